#!/usr/bin/env python3
"""Writes the spring trees' map and window content: the tree area of each home map (three tree views with their
skeletons, soil pits, bars, icons, the can, the view point and the bubble target) named in "ActivityMapItem", the tree,
pit, bar-glow and drop skeletons, the water-can bubble's picture, the six spring popups with the parts their classes
look for, the three spring packs in the purchase tables, and the windows' language rows (rows and keys already
there are left alone). Run from anywhere: python3 -m tools.content.activities.spring_tree_content"""
import json
import os

from tools.content.lib import lang_tables  # noqa: E402
from tools.content.level.reward_presentation import comp, image, node, text  # noqa: E402
from tools.content.lib import scene  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402

sprite = preset(scene.sprite, kind="Platform.Rendering.SpriteRenderer")

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
SPRING = "Templates/Art/AbResources/Activity/SpringSale/"
MAPS = {"House": (0.0, -5.0), "Island": (0.0, -5.0)}
# Tree views of the area: type, local position, tint of the crown.
TREES = [("Apple", (-2.7, -0.4), "#8BC34AFF"), ("Cherry", (0.0, 0.4), "#F48FB1FF"), ("Cacao", (2.6, -0.2), "#A1887FFF")]
PACKS = [  # SDK id, charge id, tree, price, rewards (type, sub-type, amount)
    (938, 38, "Apple", 4.99, [(5, 0, 1500), (4, 0, 3600), (6, 0, 5)]),
    (939, 39, "Cherry", 9.99, [(5, 0, 3500), (4, 0, 7200), (1, 3, 2)]),
    (940, 40, "Cacao", 19.99, [(5, 0, 8000), (4, 0, 14400), (1, 8, 3)]),
]
TEXTS = [
    ("SpringSale_water_Content", "Pour water on the {0}: it still needs {1} drops.", "给{0}浇水：还需要{1}滴水。",
     "Regue a {0}: ainda faltam {1} gotas.", "給{0}澆水：還需要{1}滴水。"),
    ("SpringSale_AddDrop_Content", "No water left! Win a level to collect a drop.", "没有水了！通关即可获得一滴水。",
     "Sem água! Vença um nível para ganhar uma gota.", "沒有水了！過關即可獲得一滴水。"),
    ("SpringSale_Explain_Content", "Water your trees before their time runs out to harvest their rewards.",
     "在时间结束前给树浇水，即可收获奖励。", "Regue as árvores antes do tempo acabar para colher as recompensas.",
     "在時間結束前給樹澆水，即可收穫獎勵。"),
    ("SpringSale_Congratulation_Content", "You collected a drop of water!", "你获得了一滴水！", "Ganhou uma gota de água!",
     "你獲得了一滴水！"),
    ("SpringSale_Preopen_Content", "The spring sale is coming soon: plant trees and harvest their gifts!",
     "春季促销即将开始：种树并收获礼物！", "A promoção de primavera vem aí: plante árvores e colha os presentes!",
     "春季促銷即將開始：種樹並收穫禮物！"),
    ("iap.name.SpringApplePack", "Apple tree pack", "苹果树礼包", "Pacote macieira", "蘋果樹禮包"),
    ("iap.name.SpringCherryPack", "Cherry tree pack", "樱桃树礼包", "Pacote cerejeira", "櫻桃樹禮包"),
    ("iap.name.SpringCacaoPack", "Cacao tree pack", "可可树礼包", "Pacote cacaueiro", "可可樹禮包"),
    ("SpringSale_Title_ChooseWater", "Choose the water", "选择水量", "Escolha a água", "選擇水量"),
    ("SpringSale_Title_AddWater", "Water the tree", "给树浇水", "Regue a árvore", "給樹澆水"),
    ("SpringSale_Title_Info", "The spring tree", "春之树", "A árvore de primavera", "春之樹"),
    ("SpringSale_Title_Sale", "Spring sale", "春季促销", "Promoção de primavera", "春季促銷"),
    ("SpringSale_Title_Soon", "Spring sale soon", "春季促销即将开始", "Promoção de primavera em breve", "春季促銷即將開始"),
    ("SpringSale_Btn_Water", "Water", "浇水", "Regar", "澆水"),
    ("SpringSale_Btn_Play", "Play", "开始", "Jogar", "開始"),
]
# The popups' titles and button captions, each with its language key (the English the layout is drawn with).
CAPTION_KEYS = {"Choose the water": "SpringSale_Title_ChooseWater", "Water the tree": "SpringSale_Title_AddWater",
                "The spring tree": "SpringSale_Title_Info", "Spring sale": "SpringSale_Title_Sale",
                "Spring sale soon": "SpringSale_Title_Soon", "Water": "SpringSale_Btn_Water", "Play": "SpringSale_Btn_Play"}


def path_of(rel):
    return os.path.join(ROOT, rel)


def write(rel, data, indent=1):
    p = path_of(rel)
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=indent, ensure_ascii=False)
        f.write("\n")


def read(rel):
    with open(path_of(rel), encoding="utf-8") as f:
        return json.load(f)


# ---- skeletons ----

def scale_keys(*points):
    return {"scale": [{"time": t, "x": v, "y": v} for t, v in points]}


def rotate_keys(*points):
    return {"rotate": [{"time": t, "angle": a} for t, a in points]}


def tree_skeleton():
    # The crown grows by stage: 0 hides it, 1 to 4 stand bigger each; growing into period p runs from stage p to p + 1.
    stage = {0: 0.0, 1: 0.35, 2: 0.55, 3: 0.75, 4: 1.0}
    anims = {"moren_%d" % s: {"duration": 1.2, "bones": {"crown": {**scale_keys((0, v), (0.6, v * 1.03), (1.2, v)),
                                                                      **rotate_keys((0, 0), (0.6, 1.5), (1.2, 0))}}}
             for s, v in stage.items()}
    for p in (1, 2, 3):
        a, b = stage[p], stage[p + 1]
        anims["shengzhang_%d" % (p + 1)] = {"duration": 0.8, "bones": {"crown": scale_keys((0, a), (0.6, b * 1.1), (0.8, b))}}
        anims["jiaoshui_%d" % (p + 1)] = {"duration": 0.5, "bones": {"crown": {**scale_keys((0, b), (0.25, b * 0.94), (0.5, b)),
                                                                                **rotate_keys((0, 0), (0.12, -3), (0.36, 3), (0.5, 0))}}}
    return {"bones": [{"name": "root"}, {"name": "crown", "parent": "root"}],
            "slots": [{"name": "crown", "bone": "crown", "attachment": "crown"}],
            "skins": {"default": {"crown": {"crown": {"sprite": "Map/Tree", "width": 2.2, "height": 2.2, "y": 1.1}}}},
            "animations": anims}


def pit_skeleton():
    return {"bones": [{"name": "root"}, {"name": "pit", "parent": "root"}],
            "slots": [{"name": "pit", "bone": "pit", "attachment": "pit"}],
            "skins": {"default": {"pit": {"pit": {"sprite": "Map/Bush", "width": 1.2, "height": 0.5, "color": "#795548FF"}}}},
            "animations": {
                "moren_0": {"duration": 0.3, "bones": {"pit": scale_keys((0, 1), (0.3, 0))}},
                "moren_1": {"duration": 1.0, "bones": {"pit": scale_keys((0, 1), (0.5, 1.04), (1.0, 1))}},
                "jiaoshui": {"duration": 0.5, "bones": {"pit": scale_keys((0, 1), (0.2, 1.15), (0.5, 1))}}}}


def glow_skeleton():
    return {"bones": [{"name": "root"}, {"name": "glow", "parent": "root"}],
            "slots": [{"name": "glow", "bone": "glow", "attachment": "glow"}],
            "skins": {"default": {"glow": {"glow": {"sprite": "Effect/Glow", "width": 0.5, "height": 0.5, "color": "#B3E5FCFF"}}}},
            "animations": {
                "in": {"duration": 0.1, "bones": {"glow": scale_keys((0, 0), (0.1, 1))}},
                "still": {"duration": 0.3, "bones": {"glow": scale_keys((0, 1), (0.15, 1.2), (0.3, 1))}},
                "out": {"duration": 0.15, "bones": {"glow": scale_keys((0, 1), (0.15, 0))}}}}


def drop_skeleton():
    # Drawn in the popup by a skeleton graphic: 100 interface units a skeleton unit, so 1.6 fills the 160 box.
    return {"bones": [{"name": "root"}, {"name": "drop", "parent": "root"}],
            "slots": [{"name": "drop", "bone": "drop", "attachment": "drop"}],
            "skins": {"default": {"drop": {"drop": {"sprite": WATER, "width": 1.6, "height": 1.6}}}},
            "animations": {
                "still": {"duration": 1.0, "bones": {"drop": scale_keys((0, 1), (0.5, 1.05), (1.0, 1))}},
                "strike": {"duration": 0.6, "bones": {"drop": {**scale_keys((0, 1), (0.2, 1.3), (0.6, 1)),
                                                                "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.2, "x": 0, "y": 0.4},
                                                                              {"time": 0.6, "x": 0, "y": 0}]}}}}}


# ---- the map object ----

def world(name, pos, components=(), children=(), active=True, scale=None):
    n = {"name": name, "position": [pos[0], pos[1], 0]}
    if scale:
        n["scale"] = [scale[0], scale[1], 1]
    if not active:
        n["active"] = False
    if components:
        n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def skeleton(data, animation, loop, order):
    return [{"type": "SkeletonAnimation", "fields": {"SkeletonDataName": data, "AnimationName": animation, "Loop": loop}},
            {"type": "SkeletonRenderer", "fields": {"SortingOrder": order}}]


def label(value, size, order, colour="#FFFFFFFF"):
    return {"type": "Platform.Rendering.TextRenderer", "fields": {"Text": value, "CharacterSize": size, "SortingOrder": order, "Color": colour}}


# The bar pictures' size in world units (240 x 36 pixels at 100 pixels a unit): scales below give sizes in units.
BAR_W, BAR_H = 2.4, 0.36


def bar_fill(name, colour, order):
    # The fill grows from the bar's left end: its picture sits right of its own origin, so scaling x fills left to right.
    return world(name, (-0.8, 0), children=[world("fill", (0.8, 0), [sprite("UI/Bar/Fill", order, colour)], scale=(1.6 / BAR_W, 0.22 / BAR_H))])


WATER = "UI/Icon/Water"


def icon(name, picture, pos, active=False):
    # A box the map camera's ray meets (the map's taps go by 3D colliders), standing out towards the camera in front
    # of the map objects' touch boxes, so that a tap on the icon reaches it and not the object behind.
    touch = {"type": "Platform.Physics.BoxCollider", "fields": {"Size": [0.9, 0.9, 0.2], "Center": [0, 0, -1.5]}}
    return world(name, pos, [sprite(picture, 14), touch], active=active, scale=(0.7, 0.7))


def tree_view(tree, pos, colour, origin):
    panel = world("countDownPanel", (0, -0.75), children=[
        world("back", (0, 0), [sprite("UI/Bar/Back", 11)], scale=(1.7 / BAR_W, 0.3 / BAR_H)),
        bar_fill("progress", colour, 12),
        bar_fill("progressMask", "#FFFFFF40", 13),
        world("progressEffectStartPos", (-0.8, 0)),
        world("progressEffectEndPos", (0.8, 0)),
        world("progressEffect", (-0.8, 0), skeleton("SpringBarGlow", "", False, 14), active=False),
        world("waterNumText", (0, 0.02), [label("0/0", 0.22, 15)]),
        world("coldDownText", (0, -0.32), [label("", 0.22, 15, "#996410FF")]),
    ])
    icons = [icon("waterIcon%d" % p, WATER, (0.9, 1.6 + 0.3 * p)) for p in range(4)]
    return world(tree + "TreeView", pos, [{"type": "QDRuna.Economy.SpringTreeView", "fields": {"_treeType": tree}}], [
        world("soilPit", (0, -0.2), skeleton("SpringSoilPit", "moren_1", True, 9)),
        world("treeSpine", (0, -0.2), skeleton("SpringTree", "moren_0", True, 10)),
        world("treeWaterPos", (0.9, 1.2)),
        world("cameraTarget", (0, 0.8), [{"type": "QDRuna.Home.MapCameraViewPoint",
                                            "fields": {"_targetView": [origin[0] + pos[0], origin[1] + pos[1] + 0.8, 0], "cameraOrthographicSize": 4.5}}]),
        panel, *icons,
        icon("gainIcon", "UI/Icon/Gift", (0, 2.2)),
    ])


def tree_area(map_name, origin):
    views = [tree_view(t, p, c, origin) for t, p, c in TREES]
    return {"name": "SpringTree_" + map_name, "position": [origin[0], origin[1], 0],
            "components": [{"type": "QDRuna.Economy.SpringTreeMapController"},
                           {"type": "QDRuna.Home.MapCameraViewPoint", "fields": {"_targetView": [origin[0], origin[1] + 0.6, 0], "cameraOrthographicSize": 6}}],
            "children": [
                world("content", (0, 0), children=views + [
                    world("waterCan", (-4.3, 0.9), [sprite(WATER, 16)], scale=(0.6, 0.6))]),
                world("canViewPoint", (0, 0.6), [{"type": "QDRuna.Home.MapCameraViewPoint",
                                                    "fields": {"_targetView": [origin[0], origin[1] + 0.6, 0], "cameraOrthographicSize": 6}}]),
                world("bubbleRoot", (-4.3, 1.6)),
            ]}


def guide_bubble():
    write(SPRING + "SpringSale_GuideBubble.json", node(
        "SpringSale_GuideBubble", (120, 120), components=[comp("QDRuna.Economy.SpringTreeWaterCanIconView")], children=[
            node("can", (96, 96), components=[image("#ffffff", WATER)]),
            node("num", (80, 40), (30, -36), components=[text("0", 30, "#ffffff")])]))


# ---- popups ----

def ui(name, size=None, pos=None, components=(), children=(), active=True, **layout):
    """A UI node by size, position, components and children in that order (anchors and the like by name)."""
    return node(name, size, pos, components=components, children=children, active=active, **layout)


BORDER = dict(Type="Sliced", Border=[40, 40, 40, 40])


def label_ui(name, size, pos, value="", colour="#4e342e", width=600, height=60, key=None, active=True, one_line=False):
    # A one-line label shrinks a long text to its width instead of wrapping it.
    parts = [text(value, size, colour, ResizeTextForBestFit=True, ResizeTextMaxSize=size, **({"HorizontalOverflow": "Overflow"} if one_line else {}))]
    if key:
        parts.append(comp("QDRuna.UI.UITextLanguage", langKey=key))
    return ui(name, size=(width, height), pos=pos, components=parts, active=active)


def button(name, size, pos, face="UI/Button/Green", caption=None, active=True, children=()):
    kids = list(children)
    if caption:
        kids.append(label_ui("title", 36, (0, 0), caption, "#ffffff", size[0] - 20, size[1] - 10, key=CAPTION_KEYS[caption]))
    return ui(name, size=size, pos=pos, active=active,
                components=[image("#ffffff", face, Type="Sliced", Border=[46, 40, 46, 40]), comp("Platform.UI.Widgets.Button")],
                children=kids)


CLOSE_SIZE, CLOSE_INSET = 84, 50


def frame_popup(name, cls, size, title, children, root_components=()):
    # The title keeps clear of the close button on both sides, shrinking a long one to fit.
    title_width = min(700, size[0] - 2 * (CLOSE_INSET + CLOSE_SIZE // 2 + 32))
    header = ui("Header", size=(0, 110), anchor=(0.5, 1), pivot=(0.5, 1),
                  components=[image("#ffffff", "UI/Button/Red", Type="Sliced", Border=[46, 40, 46, 40])],
                  children=[label_ui("textTitle", 46, (0, 0), title, "#ffffff", title_width, 100, key=CAPTION_KEYS[title], one_line=True)])
    header.update({"anchorMin": [0, 1], "anchorMax": [1, 1], "sizeDelta": [0, 110]})
    close = ui("btnClose", size=(CLOSE_SIZE, CLOSE_SIZE), pos=(-CLOSE_INSET, -50), anchor=(1, 1),
                 components=[image("#ffffff", "UI/Icon/Close"), comp("Platform.UI.Widgets.Button")])
    frame = ui("Frame", size=size, components=[image("#ffffff", "UI/Frame/Dialog", **BORDER)], children=[header, close] + children)
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp(cls), *root_components], "children": [frame]}


def reward_view(name, pos, active=True, icon=(86, 14), amount_y=-46):
    # The amount under its icon (its size and height), both inside the row or card they stand on.
    return ui(name, (110, 130), pos, [comp("QDRuna.Economy.SystemAwardItemView")], [
        ui("Content", (110, 130), (0, 0), children=[
            ui("icon", (icon[0], icon[0]), (0, icon[1]), [image("#ffffff", "UI/Icon/Gold")]),
            ui("amount", (110, 36), (0, amount_y), [text("", 28, "#4e342e")])])], active=active)


def amount_window():
    def stepper(name, pos, sign):
        return button(name, (110, 110), pos, "UI/Button/Green", children=[
            ui(name.replace("btn", "").lower() + "Enable", (110, 110), components=[image("#ffffff", "UI/Button/Green")],
                 children=[label_ui("sign", 60, (0, 0), sign, "#ffffff", 100, 100)]),
            ui(name.replace("btn", "").lower() + "Disable", (110, 110), components=[image("#9e9e9e", "UI/Button/Green")],
                 children=[label_ui("sign", 60, (0, 0), sign, "#eeeeee", 100, 100)], active=False)])
    return frame_popup("SpringSale_ChangeDropBox", "QDRuna.Economy.SpringTreeChoseWaterNumUI", (900, 620), "Choose the water", [
        ui("stock", (260, 70), (0, 145), components=[image("#ffffff", "UI/Frame/Default", **BORDER)], children=[
            ui("stockIcon", (56, 56), (-80, 0), [image("#ffffff", WATER)]),
            label_ui("totalNum", 40, (30, 0), "0", width=140)]),
        label_ui("desc", 32, (0, 58), "", width=780, height=90),
        stepper("btnMinus", (-200, -60), "-"),
        label_ui("currentNum", 64, (0, -60), "1", width=200, height=100),
        stepper("btnPlus", (200, -60), "+"),
        button("btnConfirm", (320, 100), (0, -215), caption="Water"),
    ])


def add_water_prompt():
    return frame_popup("SpringSale_AddDropBox", "QDRuna.Economy.SpringTreeAddWaterPromptUI", (860, 520), "Water the tree", [
        ui("drop", (140, 140), (0, 90), [image("#ffffff", WATER)]),
        label_ui("desc", 34, (0, -40), "No water left! Win a level to collect a drop.", width=760, height=100, key="SpringSale_AddDrop_Content"),
        button("btnPlay", (320, 100), (0, -180), caption="Play"),
    ])


def info_window():
    rows = []
    for i, (tree, _, colour) in enumerate(TREES):
        y = 150 - i * 170
        rows.append(ui("row" + tree, (860, 150), (0, y), [comp("QDRuna.Economy.SpringTreeInfoItemUI", treeType=tree),
                                                             image("#fff8e1", "UI/Frame/Default", **BORDER)], [
            ui("treeIcon", (110, 110), (-350, 0), [image(colour.replace("FF", "", 1)[:7], "UI/Icon/Gift")]),
            # The water the tree needs: a drop and its count, written as the rewards' counts beside it ("x10").
            ui("needDrop", (60, 60), (-245, 0), [image("#ffffff", WATER)]),
            label_ui("textNeed", 36, (-165, 0), "x0", width=100),
            *[reward_view("award%d" % a, (-40 + 130 * a, 0), icon=(72, 17), amount_y=-36) for a in range(3)],
            ui("completedMark", (90, 90), (360, 0), [image("#66bb6a", "UI/Icon/Check")], active=False),
            ui("expiredMark", (90, 90), (360, 0), [image("#e53935", "UI/Icon/Close")], active=False)]))
    return frame_popup("SpringSale_ExplainPopup", "QDRuna.Economy.SpringTreeInfoUI", (940, 760), "The spring tree", rows + [
        label_ui("desc", 28, (0, -330), "Water your trees before their time runs out to harvest their rewards.", width=840, height=70,
                 key="SpringSale_Explain_Content")])


def reward_popup():
    # The heading rides a ribbon as the other spring windows' titles do; the drop and the stock share the box below.
    header = ui("Header", size=(0, 110), anchor=(0.5, 1), pivot=(0.5, 1),
                components=[image("#ffffff", "UI/Button/Red", Type="Sliced", Border=[46, 40, 46, 40])],
                children=[label_ui("desc", 40, (0, 0), "You collected a drop of water!", "#ffffff", 640, 90,
                                   key="SpringSale_Congratulation_Content")])
    header.update({"anchorMin": [0, 1], "anchorMax": [1, 1], "sizeDelta": [0, 110]})
    box = ui("Frame", (720, 400), (0, 0), [image("#ffffff", "UI/Frame/Dialog", **BORDER)], [
        header,
        ui("drop", (160, 160), (-90, -50), [comp("Platform.Animation.SkeletonAnimation", SkeletonDataName="SpringDrop", AnimationName="still"),
                                               comp("Platform.UI.Widgets.SkeletonGraphic")]),
        label_ui("num", 96, (90, -50), "0", width=200, height=130)])
    return {"name": "SpringSale_Congratulation", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp("QDRuna.Economy.SpringLevelReward"), image("#00000001"), comp("Platform.UI.Widgets.Button")],
            "children": [box]}


def pack_row(i, tree, colour):
    x = -300 + i * 300
    return ui("row" + tree, (280, 560), (x, -30), [comp("QDRuna.Economy.SpringSaleActivityIAPItemUI", treeType=tree)], [
        ui("notPurchasedBg", (280, 560), components=[image("#fff8e1", "UI/Frame/Default", **BORDER)]),
        ui("purchasedBg", (280, 560), components=[image("#c8e6c9", "UI/Frame/Default", **BORDER)], active=False),
        ui("treeIcon", (140, 140), (0, 180), [image(colour[:7], "UI/Icon/Gift")]),
        reward_view("goldAwardItemView", (0, 50)),
        reward_view("award0", (-65, -80)), reward_view("award1", (65, -80)),
        label_ui("textOriginalPrice", 26, (0, -165), "", "#9e9e9e", 240, 40),
        label_ui("textOffPrice", 26, (0, -195), "", "#e53935", 240, 36),
        button("purchaseBtn", (240, 90), (0, -240), children=[label_ui("textPrice", 36, (0, 0), "", "#ffffff", 220, 80)]),
        ui("loadingImage", (70, 70), (0, -240), [image("#ffffff", "UI/Icon/Clock")], active=False)])


def pack_window():
    return frame_popup("SpringSale_Purchase", "QDRuna.Economy.SpringSaleActivityMainUI", (960, 780), "Spring sale",
                       [pack_row(i, t, c) for i, (t, _, c) in enumerate(TREES)] + [
                           # The help button stands on the header's other end from the close button, inside the
                           # frame's rim, in the info art of the other offers' help.
                           ui("helpBtn", (72, 72), (100, -62), anchor=(0, 1),
                                components=[image("#ffffff", "UI/Icon/Info"), comp("Platform.UI.Widgets.Button")]),
                           label_ui("textTimeLeft", 30, (0, -350), "", width=600, height=50)])


def notice():
    return frame_popup("SpringSale_Preopen", "QDRuna.Economy.SpringSaleActivityPreopenUI", (860, 520), "Spring sale soon", [
        ui("trees", (160, 160), (0, 80), [image("#8BC34A", "UI/Icon/Gift", PreserveAspect=True)]),
        label_ui("textDesc", 32, (0, -70), "The spring sale is coming soon: plant trees and harvest their gifts!", width=760, height=100,
                 key="SpringSale_Preopen_Content"),
        label_ui("textTimeLeft", 30, (0, -180), "", width=400, height=50)])


# ---- packs ----

def packs():
    iap = read("Resources/GameConfig/IAPConfig.json")
    rows = iap["IAPConfig"]["IAPConf"]
    names = {938: "SpringApplePack", 939: "SpringCherryPack", 940: "SpringCacaoPack"}
    for sdk, charge, tree, price, awards in PACKS:
        if not any(r.get("iapKey") == sdk for r in rows):
            rows.append({"chargeId": charge, "iapKey": sdk, "iapNamKey": "iap.name." + names[sdk], "icon": "pack_spring_" + tree.lower(),
                         "desKey": "iap.name." + names[sdk], "buyType": 1,
                         "awards": [{"type": t, "subType": s, "num": n} if s else {"type": t, "num": n} for t, s, n in awards],
                         "discount": 0, "discountItemId": 0})
    write("Resources/GameConfig/IAPConfig.json", iap, indent=2)
    pay = read("Resources/GameConfig/DiamondPayConfig.json")
    gifts = pay["DiamondPayConfig"]["giftPayItems"]
    for sdk, *_ in PACKS:
        if sdk not in gifts:
            gifts.append(sdk)
    write("Resources/GameConfig/DiamondPayConfig.json", pay, indent=2)
    store = read("Resources/Sdk/U3DPayConfig.json")
    catalogue = read("Resources/Sdk/StoreCatalogue.json")
    for sdk, charge, tree, price, _ in PACKS:
        product = "com.qdruna.match.spring_%s_pack" % tree.lower()
        title = "%s tree pack" % tree
        if not any(i["chargeId"] == charge for i in store["items"]):
            store["items"].append({"chargeId": charge, "isMonthly": 0, "displayName": title, "gpName": product, "gpPrice": price,
                                   "miName": "mi.spring_%s_pack" % tree.lower(), "miPrice": price, "iosName": product, "iosPrice": price})
        for region in store["oppo"]:
            if not any(i["chargeIndex"] == charge for i in region["items"]):
                model = next(i for i in region["items"] if i["chargeIndex"] == 37)
                region["items"].append({"chargeIndex": charge, "chargeAmount": round(model["chargeAmount"] * price / 9.99),
                                        "chargeName": "oppo.spring_%s_pack" % tree.lower(), "chargeDesc": title, "isMonth": 0})
        if not any(p["productId"] == product for p in catalogue["products"]):
            catalogue["products"].append({"productId": product, "title": title, "price": price})
    write("Resources/Sdk/U3DPayConfig.json", store)
    write("Resources/Sdk/StoreCatalogue.json", catalogue)
    toolkit = read("Resources/CFG/UDatapayConfig.json")
    for sdk, charge, tree, price, _ in PACKS:
        if not any(i["itemId"] == sdk for i in toolkit["items"]):
            at = next(k for k, i in enumerate(toolkit["items"]) if i["itemId"] > sdk)
            toolkit["items"].insert(at, {"itemId": sdk, "content": "1_1_0_0__0_0_%d_" % charge})
        if not any(c["cId"] == charge for c in toolkit["charges"]):
            at = next(k for k, c in enumerate(toolkit["charges"]) if c["cId"] > charge)
            toolkit["charges"].insert(at, {"cId": charge, "money": price, "desc": "%s tree pack" % tree, "isGift": 1})
    write("Resources/CFG/UDatapayConfig.json", toolkit)


def main():
    write("Skeletons/SpringTree.json", tree_skeleton())
    write("Skeletons/SpringSoilPit.json", pit_skeleton())
    write("Skeletons/SpringBarGlow.json", glow_skeleton())
    write("Skeletons/SpringDrop.json", drop_skeleton())
    for map_name, origin in MAPS.items():
        write(SPRING + "SpringTree_%s.json" % map_name, tree_area(map_name, origin))
    guide_bubble()
    write(SPRING + "SpringSale_ChangeDropBox.json", amount_window())
    write(SPRING + "SpringSale_AddDropBox.json", add_water_prompt())
    write(SPRING + "SpringSale_ExplainPopup.json", info_window())
    write(SPRING + "SpringSale_Congratulation.json", reward_popup())
    write(SPRING + "SpringSale_Purchase.json", pack_window())
    write(SPRING + "SpringSale_Preopen.json", notice())
    packs()
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
