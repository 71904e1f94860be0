#!/usr/bin/env python3
"""Writes the pass tracks' content: the track cells of the UI packages "PassSeason1" and "PassSeason2" (the level
row "GroupRoad", the level-0 cell "GroupFreeItem", the final box "GroupFinalGift", the reward cards, level badge,
lock marker, the level strip "LevelContent", the reward bubble "ui://lsu5s5gmd81p4g" with its slots "GroupItem";
the parrot pass's preview overlay, preview bubble and preview pictures), the text bubble "ui://dr1spkj0p8v0z1tp"
of the package Common, the lock and box skeletons with their templates, the track effects as sprite bursts and
the track's texts at the end of the language tables, and the atlas "PassRewards" of the box and gift pictures the
pass tables name. pass_season_content.py writes the packages with these cells.
Run from anywhere: python3 -m tools.content.activities.pass_track_content"""
import json
import os

from tools.content.lib import lang_tables
from tools.content.activities.small_plane_content import particle, sprite, text, img, write, ROOT
from tools.content.lib import elements
from tools.content.lib.presets import preset
from tools.content.lib.transitions import fade
from tools.content.lib.skeletons import paired_keys

graph = preset(elements.graph, order=("name", "xy", "size", "visible"), size=(1, 1), touch=False, visible=True)

TRACK_EFFECTS = "Templates/Effects/Particle/txz/"
LOCK_TEMPLATES = "Templates/Art/AbResources/KelUI/Activity/"
CARD = (210, 220)
CELL = (250, 590)

TEXTS = [
    ("ui.TongXingZhen_PurchaseTips", "Buy the golden pass to open this reward", "购买黄金通行证即可解锁该奖励",
     "Compre o passe dourado para abrir este prêmio", "購買黃金通行證即可解鎖該獎勵"),
    ("ui.TongXingZhen_PurchaseTips2", "Reach this level to claim the reward", "达到该等级即可领取奖励",
     "Chegue a este nível para receber o prêmio", "達到該等級即可領取獎勵"),
    ("ui.TongXingZhen_PurchaseTips3", "Already claimed", "已经领取", "Já recebido", "已經領取"),
    ("ui.TongXingZhen_PurchaseTips4", "You are here: win levels to move on", "你在这里：赢得关卡继续前进",
     "Está aqui: vença níveis para avançar", "你在這裡：贏得關卡繼續前進"),
    ("ui.TongXingZhen_PurchaseTips5", "Win more levels to reach this level", "赢得更多关卡以达到该等级",
     "Vença mais níveis para chegar a este nível", "贏得更多關卡以達到該等級"),
    ("ui.rewardTips_OrdinaryReward", "Your reward", "你的奖励", "Seu prêmio", "你的獎勵"),
    ("ui.rewardTips_WelcomeCastle", "Welcome gift", "欢迎礼物", "Presente de boas-vindas", "歡迎禮物"),
    ("SeasonActivity.LevelFree", "FREE", "免费", "GRÁTIS", "免費"),
    ("SeasonBoxCard.Title", "Final boxes", "终极宝箱", "Baús finais", "終極寶箱"),
    ("SeasonBoxCard.Tip1", "Keep earning experience", "继续获得经验", "Continue a ganhar experiência", "繼續獲得經驗"),
    ("SeasonBoxCard.Tip2", "to fill more boxes", "来装满更多宝箱", "para encher mais baús", "來裝滿更多寶箱"),
    ("SeasonBoxCard.Tip13", "Golden pass only", "仅限黄金通行证", "Só com o passe dourado", "僅限黃金通行證"),
    ("ui.ParrotSeason.Preview1", "Preview the parrot's perch", "预览鹦鹉的栖架", "Veja o poleiro do papagaio", "預覽鸚鵡的棲架"),
    ("ui.ParrotSeason.Preview2", "Preview the parrot's arrival", "预览鹦鹉的到来", "Veja a chegada do papagaio", "預覽鸚鵡的到來"),
    ("ui.ParrotSeason.Preview3", "Preview the parrot's garden", "预览鹦鹉的花园", "Veja o jardim do papagaio", "預覽鸚鵡的花園"),
    ("ui.ParrotSeason.PreviewName1", "Parrot perch", "鹦鹉栖架", "Poleiro", "鸚鵡棲架"),
    ("ui.ParrotSeason.PreviewName2", "Parrot story", "鹦鹉故事", "História do papagaio", "鸚鵡故事"),
    ("ui.ParrotSeason.PreviewName3", "Parrot garden", "鹦鹉花园", "Jardim do papagaio", "鸚鵡花園"),
    ("ui.ParrotSeason.locked", "Claim the level 1 golden reward first", "请先领取1级黄金奖励",
     "Receba primeiro o prêmio dourado do nível 1", "請先領取1級黃金獎勵"),
    ("ui.parrotSeasonBtnTip_btnStr", "Preview", "预览", "Ver", "預覽"),
    ("ui.ParrotSeason.PreviewName1", "Parrot perch", "鹦鹉栖架", "Poleiro do papagaio", "鸚鵡棲架"),
    ("ui.ParrotSeason.PreviewName2", "Parrot's tale", "鹦鹉的故事", "História do papagaio", "鸚鵡的故事"),
    ("ui.ParrotSeason.PreviewName3", "Golden perch", "黄金栖架", "Poleiro dourado", "黃金棲架"),
]

PICTURES = {
    "cardFree": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
    "cardGold": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
    "tipBar": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]},
    "tick": "UI/Icon/Check",
    "lock": "UI/Icon/Lock",
    "clock": "UI/Icon/Clock",
    "chest": "UI/Icon/Chest",
    "infinite": "UI/Icon/Energy",
    "badge": "UI/Badge",
    "bubbleBg": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
    "barBack": "UI/Bar/Back",
    "barFill": "UI/Bar/Fill",
}

PARROT_PICTURES = {
    "hj755a": {"id": "hj755a", "art": "UI/Icon/Home"},
    "hj755b": {"id": "hj755b", "art": "UI/Icon/Brush"},
    "hj7558": {"id": "hj7558", "art": "UI/Icon/Play"},
}


def group(name, xy, size, visible=True):
    return {"type": "group", "name": name, "xy": list(xy), "size": list(size), "visible": visible}


def in_group(child, name):
    child["group"] = name
    return child


def comp(name, src, xy, visible=True):
    return {"type": "component", "name": name, "src": src, "xy": list(xy), "visible": visible}


def loader(name, xy, size, url=None, visible=True):
    l = {"type": "loader", "name": name, "xy": list(xy), "size": list(size), "fill": "scale", "align": "center",
         "valign": "middle", "visible": visible, "touchable": False}
    if url:
        l["url"] = url
    return l


def loader3d(name, xy, size):
    return {"type": "loader3d", "name": name, "xy": list(xy), "size": list(size), "align": "center", "valign": "middle",
            "visible": False}


def pop(name, target="", peak=1.12, duration=0.3):
    half = duration / 2
    return {"name": name, "items": [
        {"time": 0, "type": "scale", "target": target, "from": [1, 1], "to": [peak, peak], "duration": half, "ease": "QuadOut"},
        {"time": half, "type": "scale", "target": target, "from": [peak, peak], "to": [1, 1], "duration": half, "ease": "QuadIn"}]}


def tick_in(name="black"):
    # The claim: the claim tip goes, the tick appears and pops in.
    return {"name": name, "items": [
        {"time": 0, "type": "visible", "target": "n21", "value": "false"},
        {"time": 0, "type": "visible", "target": "textReceive", "value": "false"},
        {"time": 0, "type": "visible", "target": "n20", "value": "true"},
        {"time": 0, "type": "scale", "target": "n20", "from": [0, 0], "to": [1.3, 1.3], "duration": 0.25, "ease": "QuadOut"},
        {"time": 0.25, "type": "scale", "target": "n20", "from": [1.3, 1.3], "to": [1, 1], "duration": 0.15, "ease": "QuadIn"}]}


def button(size, children, transitions=(), controllers=()):
    return {"size": list(size), "pivot": [0.5, 0.5], "extension": {"type": "Button", "sound": ""},
            "controllers": list(controllers) + [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": children, "transitions": list(transitions)}


def claim_parts(w, h):
    # The grey veil, the claim tip and the tick every card shares.
    return [
        graph("picunlocked", (0, 0), (w, h), visible=False, shape="rect", fill="#44444488"),
        img("n21", "tipBar", (15, h - 58), (w - 30, 48), visible=False),
        text("textReceive", (15, h - 58), (w - 30, 48), 26, "#ffffff", visible=False, stroke=2, strokeColor="#1b5e20"),
        img("n20", "tick", (w - 70, h - 80), (60, 60), visible=False),
    ]


def free_card():
    w, h = CARD
    return button(CARD, [
        img("bg", "cardFree", (0, 0), CARD),
        loader("n25", (55, 12), (100, 100)),
        text("n24", (0, 114), (w, 40), 30, "#4e342e"),
        img("picInfinite", "infinite", (w - 56, 6), (50, 50), visible=False),
        graph("getEffect", (w / 2, h / 2)),
    ] + claim_parts(w, h), [tick_in(), pop("showTitle")])


def charge_card(parrot):
    w, h = CARD
    # The golden track's lights play on the card behind its picture and amount, so a locked card keeps its colours
    # whatever its reward.
    children = [
        img("n19", "cardGold", (0, 0), CARD, color="#ffe082"),
        img("picDSpecial", "cardGold", (0, 0), CARD, visible=False, color="#ffca28"),
        graph("effectSaoguang", (w / 2, h / 2)), graph("effectLizi", (w / 2, h / 2)),
        graph("effectLiuGuang", (w / 2, h / 2)), graph("getEffect", (w / 2, h / 2)),
        graph("effectLiuXing", (w / 2, 60)), graph("getEffect2", (w - 40, h - 50)),
        loader("n25", (55, 12), (100, 100)),
        text("textNormal", (0, 114), (w, 40), 30, "#4e342e"),
        text("textSpecial", (0, 114), (w, 40), 30, "#bf360c", visible=False),
        img("picInfinite", "infinite", (w - 56, 6), (50, 50), visible=False),
    ] + claim_parts(w, h) + [img("n32", "lock", (w - 60, 8), (52, 52))]
    controllers = []
    if parrot:
        # The reward's picture shows on the normal page, the preview's on the special one.
        picture = next(i for i, c in enumerate(children) if c["name"] == "n25")
        children[picture]["display"] = {"controller": "c1", "pages": ["normal"]}
        children[picture + 1:picture + 1] = [dict(loader("loadSpecial", (55, 12), (100, 100)), display={"controller": "c1", "pages": ["special"]}),
                         group("groupName", (0, 114), (w, 40), visible=False),
                         in_group(text("textName", (0, 114), (w, 40), 26, "#6a1b9a"), "groupName")]
        controllers = [{"name": "c1", "pages": ["normal", "special"]}]
    return button(CARD, children, [pop("click", peak=0.9, duration=0.2), pop("showTitle"), tick_in()],
                  controllers)


def level_badge():
    # The badge's light glows behind it and round its rim, never over its number.
    children = [graph("dengJiBtnEffect", (50, 50))]
    for colour, tint in (("Blue", "#64b5f6"), ("Pink", "#f48fb1"), ("Orange", "#ffb74d")):
        children += [group("group" + colour, (0, 0), (100, 100), visible=False),
                     in_group(img("pic" + colour, "badge", (0, 0), (100, 100), color=tint), "group" + colour),
                     in_group(text("text" + colour, (0, 20), (100, 60), 40, "#ffffff", stroke=2, strokeColor="#37474f"),
                              "group" + colour)]
    # The level-0 mark stands on a green pill over the badge's lower edge, drawn above the divider between the tracks;
    # the pill runs past the badge's sides so that "GRÁTIS" keeps clear of its rounded ends.
    children += [group("levelFree", (-16, 66), (132, 36), visible=False),
                 in_group(img("levelFreeBg", "tipBar", (-16, 66), (132, 36)), "levelFree"),
                 in_group(text("levelFreeText", (-16, 66), (132, 36), 22, "#ffffff", "FREE", stroke=2, strokeColor="#1b5e20"), "levelFree")]
    return button((100, 100), children)


def lock_marker(with_clock=False):
    children = [
        group("n36", (10, 10), (80, 80)),
        in_group(img("picLock", "lock", (10, 10), (80, 80)), "n36"),
        loader3d("lockSpine", (0, 0), (100, 100)),
        loader3d("lockSpine3", (0, 0), (100, 100)),
        graph("effectUnlock", (50, 50)), graph("effectLock", (50, 50)), graph("lightEffect", (50, 50)),
    ]
    if with_clock:
        children += [img("n33", "clock", (60, 60), (40, 40)), graph("n30", (60, 60), (40, 40)), graph("n32", (60, 60), (40, 40))]
    return button((100, 100), children)


def welcome_card():
    w, h = CARD
    return button(CARD, [
        img("bg", "cardGold", (0, 0), CARD, color="#ffe082"),
        img("icon", "chest", (55, 12), (100, 100)),
        # The name keeps clear of the wooden rim and wraps onto a second line rather than shrinking ("Presente de boas-vindas").
        text("title", (26, 114), (w - 52, 90), 24, "#4e342e", "Welcome gift", valign="top", fit="none"),
        img("n35", "lock", (w - 60, 8), (52, 52)),
    ])


def row():
    return {"size": list(CELL), "children": [
        comp("n34", "ChargeCard", (20, 10)),
        comp("picLevel", "LevelBadge", (75, 248)),
        # The lock marker of the level reached stands right of its badge, towards the next level's badge (its middle
        # inside the row, where presses find it): the levels beyond it are locked.
        comp("n35", "LockMarker", (175, 248), visible=False),
        comp("n23", "FreeCard", (20, 366)),
    ]}


def free_item():
    # The welcome row's badge and lock marker stand as a level row's: the badge under the card, the lock right of it,
    # here a little further towards level 1, clear of the "FREE" plate under the badge, which is wider than it.
    return {"size": list(CELL), "children": [
        comp("n34", "WelcomeCard", (20, 10)),
        comp("picLevel", "LevelBadge", (75, 248)),
        comp("n35", "LockMarker", (200, 248), visible=False),
        comp("n23", "FreeCard", (20, 366)),
    ]}


def final_box():
    return {"size": list(CELL), "children": [
        comp("n41", "FinalBoxButton", (10, 60)),
        comp("n42", "BoxLockMarker", (75, 248), visible=False),
    ]}


def final_box_button():
    return button((230, 470), [
        img("bg", "cardGold", (0, 0), (230, 470), color="#ffe082"),
        graph("bgEffect", (115, 200)),
        img("n51", "chest", (35, 110), (160, 160)),
        loader3d("boxSpine", (15, 90), (200, 200)),
        text("title", (0, 20), (230, 60), 32, "#4e342e"),
        text("n45", (10, 300), (210, 44), 24, "#6d4c41"),
        text("n46", (10, 344), (210, 44), 24, "#6d4c41"),
        text("n47", (10, 398), (210, 44), 24, "#bf360c"),
    ])


def level_content():
    children = [
        group("groupLevel", (0, 0), (120, 120)),
        in_group(img("bg1", "badge", (10, 10), (100, 100), color="#64b5f6"), "groupLevel"),
        in_group(img("bg2", "badge", (10, 10), (100, 100), color="#f48fb1", visible=False), "groupLevel"),
        in_group(img("bg3", "badge", (10, 10), (100, 100), color="#ffb74d", visible=False), "groupLevel"),
        in_group(img("n15", "chest", (10, 10), (100, 100), visible=False), "groupLevel"),
        in_group(text("level1", (10, 30), (100, 60), 40, "#ffffff", stroke=2, strokeColor="#37474f"), "groupLevel"),
        in_group(text("level2", (10, 30), (100, 60), 40, "#ffffff", stroke=2, strokeColor="#37474f", visible=False), "groupLevel"),
        in_group(text("level3", (10, 30), (100, 60), 40, "#ffffff", stroke=2, strokeColor="#37474f", visible=False), "groupLevel"),
        comp("n12", "ExpBar", (150, 40)),
        graph("flyPoint", (60, 60)),
    ]
    return {"size": [1200, 120], "opaque": False, "children": children}


def exp_bar():
    # The points of the level held and needed stand at the bar's end, so that an empty bar still reads and the count
    # never straddles the fill's edge.
    return {"size": [1000, 40], "extension": {"type": "ProgressBar", "max": 100, "titleType": "ValueAndMax"}, "children": [
        img("back", "barBack", (0, 0), (860, 40)), img("bar", "barFill", (0, 0), (860, 40)),
        text("title", (876, 0), (124, 40), 28, "#4e342e", align="left")]}


def item_bubble():
    children = [img("bg", "bubbleBg", (0, 0), (820, 240)), text("textTitle", (20, 12), (780, 56), 32, "#4e342e")]
    children += [comp("item%d" % i, "GroupItem", (20 + (i - 1) * 112, 80), visible=False) for i in range(1, 8)]
    return {"id": "d81p4g", "size": [820, 240], "pivot": [0.5, 1], "extension": "Label", "children": children}


def group_item():
    return {"size": [104, 140], "children": [
        loader("loaderReward", (7, 0), (90, 90)),
        text("textTitle", (0, 94), (104, 40), 26, "#4e342e", visible=False)]}


def push_slot():
    # One reward of the push windows' list: page 0 the pass itself (the list's first slot) with its name, 1 an
    # amount, 2 a star-like amount.
    return {"size": [170, 190], "extension": "Label",
            "controllers": [{"name": "c1", "pages": ["pass", "normal", "special"]}],
            "children": [
                dict(img("pass", "passCard", (40, 0), (90, 126)), display={"controller": "c1", "pages": ["pass"]}),
                dict(text("textPass", (0, 136), (170, 50), 28, "#bf360c"), display={"controller": "c1", "pages": ["pass"]}),
                {"type": "loader", "name": "n25", "xy": [30, 8], "size": [110, 110], "fill": "scale", "align": "center",
                 "valign": "middle", "display": {"controller": "c1", "pages": ["normal", "special"]}},
                dict(text("textNormal", (0, 136), (170, 50), 32, "#4e342e"),
                     display={"controller": "c1", "pages": ["normal"]}),
                dict(text("textSpecial", (0, 136), (170, 50), 34, "#bf360c"),
                     display={"controller": "c1", "pages": ["special"]}),
                img("picInfinite", "infinite", (112, 0), (54, 54), visible=False),
            ]}


def preview_overlay():
    return {"id": "hj755y", "size": [1920, 1080], "relations": ["width-width", "height-height"], "children": [
        graph("shade", (0, 0), (1920, 1080), shape="rect", fill="#00000001"),
        text("tips", (360, 60), (1200, 80), 40, "#ffffff", stroke=2, strokeColor="#000000"),
        text("title", (560, 940), (800, 70), 40, "#ffffff", stroke=2, strokeColor="#000000", alpha=0),
    ], "transitions": [fade("showtips", "title", 0, 1, 0.3), fade("hidetips", "title", 1, 0, 0.3)]}


def preview_bubble():
    return {"id": "hj754a", "size": [460, 220], "pivot": [0.5, 1], "extension": "Label", "children": [
        img("bg", "bubbleBg", (0, 0), (460, 220)),
        text("title", (20, 14), (420, 90), 28, "#4e342e"),
        {"type": "component", "name": "btnPreview", "src": "ui://Common/OkButton", "xy": [100, 112], "size": [260, 90]},
    ]}


def components(parrot):
    made = {
        "GroupRoad": row(), "GroupFreeItem": free_item(), "GroupFinalGift": final_box(),
        "FreeCard": free_card(), "ChargeCard": charge_card(parrot), "WelcomeCard": welcome_card(),
        "LevelBadge": level_badge(), "LockMarker": lock_marker(), "BoxLockMarker": lock_marker(True),
        "FinalBoxButton": final_box_button(), "LevelContent": level_content(), "ExpBar": exp_bar(),
        "GroupItem": group_item(), "PushRewardSlot": push_slot(),
    }
    if parrot:
        made.update({"PreviewOverlay": preview_overlay(), "PreviewBubble": preview_bubble()})
    else:
        made["ItemBubble"] = item_bubble()
    return made


def pictures(parrot):
    made = dict(PICTURES)
    made["passCard"] = "UI/ShopCard/pack_parrot_pass" if parrot else "UI/ShopCard/pack_pass"
    if parrot:
        made.update(PARROT_PICTURES)
    return made


# ---- the text bubble of the package Common ----

TEXT_BUBBLE = '''    // The pass track's text bubble: a balloon with the text "title".
    "TrackTextBubble": {
      "id": "p8v0z1tp",
      "size": [420, 150],
      "pivot": [0.5, 1],
      "extension": "Label",
      "children": [
        { "type": "image", "name": "bg", "src": "bubble", "size": [420, 120] },
        { "type": "image", "name": "tail", "src": "bubbleTail", "xy": [180, 114], "size": [60, 36] },
        { "type": "text", "name": "title", "xy": [20, 10], "size": [380, 100], "text": "", "fontSize": 28,
          "color": "#4e342e", "align": "center", "valign": "middle", "autoSize": "none" }
      ]
    },
'''


def common_text_bubble():
    path = os.path.join(ROOT, "UI", "Common.json")
    with open(path, encoding="utf-8") as f:
        body = f.read()
    if '"p8v0z1tp"' in body:
        return
    anchor = '    // A tip bubble: a speech balloon'
    if anchor not in body:
        raise SystemExit("Common.json: the tip bubble entry is not where it was")
    with open(path, "w", encoding="utf-8") as f:
        f.write(body.replace(anchor, TEXT_BUBBLE + anchor, 1))


# ---- skeletons and their templates ----


def lock_skeleton(colour):
    return {
        "bones": [{"name": "root"}, {"name": "lock", "parent": "root"}, {"name": "shackle", "parent": "lock", "y": 0.3}],
        "slots": [{"name": "lock", "bone": "lock", "attachment": "lock"}],
        "skins": {"default": {"lock": {"lock": {"sprite": "UI/Icon/Lock", "width": 0.8, "height": 0.8}}},
                  "lanse": {"lock": {"lock": {"sprite": "UI/Icon/Lock", "width": 0.8, "height": 0.8, "color": colour}}}},
        "animations": {
            "xiaoshi": {"duration": 0.6, "bones": {"lock": {
                "scale": paired_keys("scale", (0, (1, 1)), (0.2, (1.2, 1.2)), (0.6, (0.01, 0.01))),
                "rotate": paired_keys("rotate", (0, 0), (0.2, -12), (0.6, 20))}}},
            "chuxian": {"duration": 0.5, "bones": {"lock": {
                "scale": paired_keys("scale", (0, (0.01, 0.01)), (0.3, (1.2, 1.2)), (0.5, (1, 1)))}}},
            "suozhanshi": {"duration": 1.2, "bones": {"lock": {
                "scale": paired_keys("scale", (0, (0.01, 0.01)), (0.3, (3.2, 3.2)), (0.9, (3.0, 3.0)), (1.2, (0.5, 0.5))),
                "rotate": paired_keys("rotate", (0, 0), (0.4, -10), (0.6, 10), (0.8, 0))}}},
        },
    }


def box_skeleton():
    box = {"sprite": "UI/Icon/Chest", "width": 1.8, "height": 1.8}
    return {
        "bones": [{"name": "root"}, {"name": "box", "parent": "root"}, {"name": "shine", "parent": "root"}],
        "slots": [{"name": "shine", "bone": "shine", "attachment": "shine"}, {"name": "box", "bone": "box", "attachment": "box"}],
        "skins": {"default": {"box": {"box": box},
                              "shine": {"shine": {"sprite": "Effect/Glow", "width": 2.6, "height": 2.6, "color": "#FFF59D99"}}}},
        "animations": {
            "open": {"duration": 0.5, "bones": {"box": {"scale": paired_keys("scale", (0, (1, 1)), (0.25, (1.2, 0.85)), (0.5, (1.1, 1.1)))}}},
            "still_1": {"duration": 1.0, "bones": {"box": {"scale": paired_keys("scale", (0, (1.1, 1.1)), (0.5, (1.15, 1.05)), (1.0, (1.1, 1.1)))},
                                                   "shine": {"rotate": paired_keys("rotate", (0, 0), (1.0, 90))}}},
            "disappear_1": {"duration": 0.5, "bones": {"box": {"scale": paired_keys("scale", (0, (1.1, 1.1)), (0.5, (0.2, 0.2)))}}},
            "close": {"duration": 0.4, "bones": {"box": {"scale": paired_keys("scale", (0, (0.2, 0.2)), (0.3, (1.1, 1.1)), (0.4, (1, 1)))}}},
            "still": {"duration": 1.2, "bones": {"box": {"rotate": paired_keys("rotate", (0, 0), (0.6, 3), (1.2, 0))}}},
        },
    }


def skeleton_template(name, data):
    return {"name": name, "children": [{"name": "spine", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": data, "Loop": False}}]}]}


def skeletons():
    for data, skeleton in (("SeasonLock", lock_skeleton("#42A5F5FF")), ("ParrotSeasonLock", lock_skeleton("#66BB6AFF")),
                           ("TXZBigBox", box_skeleton())):
        write("Skeletons/%s.json" % data, skeleton)
    write(LOCK_TEMPLATES + "SeasonActivity/SeasonLock.json", skeleton_template("SeasonLock", "SeasonLock"))
    write(LOCK_TEMPLATES + "ParrotSeasonActivity/SeasonLock.json", skeleton_template("SeasonLock", "ParrotSeasonLock"))
    write(LOCK_TEMPLATES + "SeasonActivity/TXZBigBox.json", skeleton_template("TXZBigBox", "TXZBigBox"))


# ---- effects ----

def effect(name, *children):
    write(TRACK_EFFECTS + name + ".json", {"name": name, "children": list(children)})


def effects():
    for n, colour in ((1, "#90CAF9"), (2, "#F8BBD0"), (3, "#FFE0B2")):
        effect("txz_MainUI_dengJiBtnLight%d" % n, sprite("glow", "Effect/Glow", colour + "B0", 1.6, 30),
               particle("stars", "Effect/Star", "#FFFFFF", 0.2, 0.1, 0.8, 8, 1.0, radius=0.5, loop=True, order=31))
    for prefix, colour in (("txz", "#FFF59D"), ("ParrotTXZ", "#C5E1A5")):
        effect(prefix + "_ExpAward_saoGuang", particle("sweep", "Effect/Glow", colour, 1.2, 1.0, 0.8, 2, 0.6, radius=1.0, speed=1.5, order=32))
        effect(prefix + "_ExpAward_liZi", particle("sparks", "Effect/Star", colour, 0.15, 0.05, 1.0, 10, 1.0, radius=0.9, speed=0.3, loop=True, order=32))
        effect(prefix + "_ExpAward_liuGuang", sprite("flow", "Effect/Glow", colour + "60", 2.2, 29))
    effect("txz_ExpAward_linQuSaoGuang", particle("sweep", "Effect/Glow", "#FFFFFF", 1.0, 1.2, 0.6, 3, 0.5, radius=0.8, speed=1.2, order=33))
    effect("txz_ExpAward_light", sprite("glow", "Effect/Glow", "#FFF59DB0", 1.4, 30))
    effect("txz_ExpAward_liuXing", particle("star", "Effect/Star", "#FFF176", 0.3, 0.05, 0.7, 6, 1.0, radius=0.1, speed=2.0, loop=True, order=33))
    for name, colour in (("unlock", "#90CAF9"), ("unlock2", "#FFD54F"), ("lock", "#B0BEC5"), ("lock2", "#FFB74D")):
        effect("txz_ExpAward_" + name, particle("ring", "Effect/Ring", colour, 0.5, 2.2, 0.4, 40, 0.05),
               particle("burst", "Effect/Star", "#FFFFFF", 0.25, 0.1, 0.5, 60, 0.1, radius=0.2, speed=1.6))
    effect("txz_MainUI_gouLight", particle("ring", "Effect/Ring", "#A5D6A7", 0.4, 2.0, 0.4, 30, 0.05),
           sprite("glow", "Effect/Glow", "#C8E6C9A0", 1.0, 30))
    effect("txz_MainUI_boxBgLight", sprite("glow", "Effect/Glow", "#FFE082A0", 3.0, 28))


def reward_box_atlas():
    # The box and gift pictures the pass tables name for a card of several rewards; the art library's "Pass"
    # family draws them under the same names.
    tables = os.path.join(ROOT, "Resources", "GameConfig")
    with open(os.path.join(tables, "SeasonActivityConfig.json"), encoding="utf-8") as f:
        server = json.load(f)
    with open(os.path.join(tables, "ParrotPassportSeasonConfig.json"), encoding="utf-8") as f:
        parrot = json.load(f)
    names = [row[key] for row in server["ExpLevelConf"] for key in ("nomalBoxUrl", "chargeBoxUrl") if row.get(key)]
    names += [gift["giftUrl"] for table in parrot.values() for gift in table.get("GiftAwards", []) if gift.get("giftUrl")]
    write("Resources/UIPrefabs/Atals/PassRewards.json",
          {"mAtalsName": "PassRewards", "sprites": {name: name for name in sorted(set(names))}})


def main():
    reward_box_atlas()
    common_text_bubble()
    skeletons()
    effects()
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
