#!/usr/bin/env python3
"""The season passes' main, guide, info and push windows for the packages "PassSeason1" and "PassSeason2" (called
by pass_season_content.py, which writes the packages): the window components with the track list, level badge,
buy button and lock overlay, the track's header row "GroupTrackHead", the window effects as sprite bursts, the
first-visit tutorials and the window texts at the end of the language tables."""
import json
import os

from tools.content.lib import lang_tables
from tools.content.activities.small_plane_content import particle, sprite, text, img, write, ROOT
from tools.content.activities.pass_track_content import graph, comp, loader3d, button, fade, CELL

EFFECTS = "Templates/Effects/Particle/txz/"
TUTORIALS = os.path.join(ROOT, "Templates", "Tutorials")

TEXTS = [
    ("SeasonActivity.TipUITitle", "How the pass works", "通行证玩法", "Como funciona o passe", "通行證玩法"),
    ("SeasonActivity.TipUILevelTip", "Win levels to earn pass experience", "赢得关卡获得通行证经验",
     "Vença níveis para ganhar experiência do passe", "贏得關卡獲得通行證經驗"),
    ("SeasonActivity.TipUIExpTip", "Experience raises your pass level", "经验提升通行证等级",
     "A experiência sobe o nível do passe", "經驗提升通行證等級"),
    ("SeasonActivity.TipUIRewardTip", "Every pass level opens new rewards", "每个通行证等级都会开启新奖励",
     "Cada nível do passe abre novos prêmios", "每個通行證等級都會開啟新獎勵"),
    # Under a box of a track, the count of the rewards it holds.
    ("SeasonActivity.BoxRewards", "{0} rewards", "{0}件奖励", "{0} prêmios", "{0}件獎勵"),
    ("SeasonActivity.TipUITip1", "Free rewards for everyone", "所有人都能领取免费奖励", "Prêmios grátis para todos", "所有人都能領取免費獎勵"),
    ("SeasonActivity.TipUITip2", "Golden rewards with the pass", "购买通行证领取黄金奖励", "Prêmios dourados com o passe", "購買通行證領取黃金獎勵"),
    ("SeasonActivity.TipUITip3", "Past the last level, fill treasure boxes", "满级后继续积攒宝箱",
     "Depois do último nível, encha baús", "滿級後繼續積攢寶箱"),
    ("TrafficPermitActivity.MainUITitle", "Season Pass", "赛季通行证", "Passe da temporada", "賽季通行證"),
    # The store's name and line for the pass, written as its own windows name it.
    ("iap.name.PassCard", "Season Pass", "赛季通行证", "Passe da temporada", "賽季通行證"),
    ("iap.des.PassCard", "Season Pass for your adventure.", "赛季通行证，助你冒险。", "Passe da temporada para a sua aventura.",
     "賽季通行證，助你冒險。"),
    ("ui.ParrotSeason.title", "Parrot Pass", "鹦鹉通行证", "Passe do Papagaio", "鸚鵡通行證"),
    ("ui.ParrotSeason.PushWindowTip", "Buy the pass now and take all these rewards", "现在购买通行证即可领取这些奖励",
     "Compre o passe agora e receba todos estes prêmios", "現在購買通行證即可領取這些獎勵"),
    ("ui.ParrotSeason.Parrot", "A parrot friend joins you", "鹦鹉伙伴加入你", "Um papagaio amigo se junta a você", "鸚鵡夥伴加入你"),
    ("ui.TongXingZhen_JiaoXue1", "Pass levels", "通行证等级", "Níveis do passe", "通行證等級"),
    ("ui.ParrotSeason_JiaoXue1", "Parrot pass levels", "鹦鹉通行证等级", "Níveis do passe do papagaio", "鸚鵡通行證等級"),
    ("ui.TongXingZhen_JiaoXue2", "A normal level gives 2 experience the first time, then 1", "普通关卡首次2经验，之后1经验",
     "Um nível normal dá 2 de experiência na primeira vez, depois 1", "普通關卡首次2經驗，之後1經驗"),
    ("ui.TongXingZhen_JiaoXue3", "A hard level gives 3 the first time, then 2", "困难关卡首次3经验，之后2经验",
     "Um nível difícil dá 3 na primeira vez, depois 2", "困難關卡首次3經驗，之後2經驗"),
    ("ui.TongXingZhen_JiaoXue4", "Each level opens a free and a golden reward", "每级开启一个免费和一个黄金奖励",
     "Cada nível abre um prêmio grátis e um dourado", "每級開啟一個免費和一個黃金獎勵"),
    ("ui.TongXingZhen_JiaoXue5", "The pass ends when its time runs out", "时间结束时通行证结束",
     "O passe termina quando o tempo acaba", "時間結束時通行證結束"),
    ("ui.top_to_continue", "Tap to continue", "点击继续", "Toque para continuar", "點擊繼續"),
    ("ui.shop_active_title", "Golden pass", "黄金通行证", "Passe dourado", "黃金通行證"),
    ("ui.propBuyButton", "Buy", "购买", "Comprar", "購買"),
    ("SeasonActivity.BoughtTip", "Pass owned", "已拥有通行证", "Passe comprado", "已擁有通行證"),
    ("SeasonActivity.RoadBuy", "Golden", "黄金", "Dourado", "黃金"),
    ("SeasonActivity.PushPassEntry", "Golden track", "黄金通道", "Trilha dourada", "黃金通道"),
    ("SeasonActivity.RoadFree", "Free", "免费", "Grátis", "免費"),
    ("tutorial.pass_levels", "Win levels to fill this bar and climb the pass levels!", "赢得关卡填满进度条，提升通行证等级！",
     "Vença níveis para encher esta barra e subir de nível!", "贏得關卡填滿進度條，提升通行證等級！"),
    ("tutorial.pass_buy", "The golden pass opens a second reward at every level.", "黄金通行证在每一级多开启一个奖励。",
     "O passe dourado abre um segundo prêmio em cada nível.", "黃金通行證在每一級多開啟一個獎勵。"),
    ("tutorial.pass_track", "Your rewards wait along this track. Tap a reached one to take it!", "奖励就在这条路上，点击已达成的奖励领取！",
     "Os prêmios esperam ao longo deste caminho. Toque em um alcançado para recebê-lo!", "獎勵就在這條路上，點擊已達成的獎勵領取！"),
]

PICTURES = {
    "mainBack": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
    "passSky": "Art/AbResources/KelUI/Activity/SeasonPass/Sky",
    "goldenBand": "Art/AbResources/KelUI/Activity/SeasonPass/GoldenBand",
    "grassBank": "Art/AbResources/KelUI/Activity/SeasonPass/GrassBank",
    "grassBankRight": "Art/AbResources/KelUI/Activity/SeasonPass/GrassBankRight",
    "parrot": "Art/AbResources/KelUI/Activity/SeasonPass/Parrot",
    "tick": "UI/Icon/Check",
    "star": "UI/Icon/Star",
    "lockBig": "UI/Icon/Lock",
    "btnBlue": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]},
    "btnRound": {"art": "UI/Button/Blue", "scale9": [46, 40, 46, 40]},
    "info": "UI/Icon/Info",
}


def scale(name, a, b, duration, target=""):
    return {"name": name, "items": [{"time": 0, "type": "scale", "target": target, "from": [a, a], "to": [b, b],
                                     "duration": duration, "ease": "QuadOut"}]}


def pulse(name, target=""):
    return {"name": name, "items": [
        {"time": 0, "type": "scale", "target": target, "from": [1, 1], "to": [1.25, 1.25], "duration": 0.2, "ease": "QuadOut"},
        {"time": 0.2, "type": "scale", "target": target, "from": [1.25, 1.25], "to": [1, 1], "duration": 0.2, "ease": "QuadIn"}]}


def close(xy):
    return comp("closeButton", "ui://Common/CloseButton", xy)


def buy_button():
    # "n15" the offer title and "n19" the buy text with the price while the pass is for sale; "n17" the owned mark once bought.
    return button((360, 120), [
        img("bg", "btnBlue", (0, 0), (360, 120)),
        text("n15", (10, 6), (340, 50), 30, "#ffffff", stroke=2, strokeColor="#3e2723"),
        img("n18", "star", (18, 60), (46, 46)),
        text("n19", (68, 58), (280, 56), 30, "#ffffff", stroke=2, strokeColor="#3e2723"),
        dict(text("n17", (0, 0), (360, 120), 34, "#ffffff", "", stroke=2, strokeColor="#1b5e20"), visible=False),
        graph("effectSaoguang", (180, 60)), graph("effectSaoguang2", (180, 60)),
    ])


def guide_button():
    # Opens the guide window: the information sign on a round blue button.
    return button((110, 110), [img("bg", "btnRound", (0, 0), (110, 110)), img("icon", "info", (20, 20), (70, 70))])


def level_button():
    # Under the level strip's badge: a tap on the badge opens the info window; the holders of the badge's lights.
    return button((130, 130), [graph("hit", (0, 0), (130, 130), shape="rect", fill="#00000001")]
                  + [graph("lightEffect" + s, (65, 65)) for s in ("", "2", "3", "4", "5", "6")], [pulse("fangda")])


def track_head(parrot):
    return {"size": list(CELL), "children": [
        comp("btnRoadBuy", "RoadButton", (20, 40)),
        comp("btnRoadFree", "RoadButton", (20, 396)),
        text("textRoadBuy", (20, 40), (210, 150), 34, "#ffffff", "Golden", stroke=2, strokeColor="#3e2723", touchable=False),
        text("textRoadFree", (20, 396), (210, 150), 34, "#ffffff", "Free", stroke=2, strokeColor="#3e2723", touchable=False),
    ]}


def road_button():
    return button((210, 150), [img("bg", "btnBlue", (0, 0), (210, 150)), text("title", (0, 0), (210, 150), 32, "#ffffff")])


def push_buy_button():
    # The price on a wide button of the shop's price buttons' shape and lettering.
    return button((340, 90), [img("bg", "btnBlue", (0, 0), (340, 90)), text("title", (0, 0), (340, 90), 36, "#ffffff")])


def track_list():
    return {"size": [1800, 600], "children": [
        {"type": "list", "name": "n50", "xy": [0, 0], "size": [1800, 600], "layout": "singleRow", "columnGap": 10,
         "overflow": "scroll", "scroll": "horizontal", "selectionMode": "none"}]}


def main_frame(parrot):
    children = [
        # The title and the time left stand on the pale morning sky: dark, as the pass's other windows write them.
        text("title", (660, 20), (600, 80), 56, "#4e342e"),
        # The badge's tap area and its opening lights lie under the level strip, so the lights glow behind the badge
        # and round it; the strip lets presses through to the tap area.
        comp("btnLevel", "LevelButton", (75, 125)),
        comp("levelContent", "LevelContent", (80, 130)),
        # The top row right of the level strip: the clock (drawn a little below its loader) and the time left,
        # the close button in the corner; below them the guide button and the buy button.
        # The loader holds the clock's whole face (2.4 units), which the clock label scales down to 0.4.
        {"type": "loader3d", "name": "spineClock", "xy": [1246, -70], "size": [240, 240], "align": "center", "valign": "middle"},
        text("timeLeft", (1424, 40), (300, 60), 34, "#4e342e", align="left"),
        close((1836, 20)),
        comp("btnDes", "GuideButton", (1330, 130)),
        comp("btnBuy", "MainBuyButton", (1470, 125)),
        comp("n50", "TrackList", (60, 280)),
    ]
    if parrot:
        # The parrot of the parrot pass perches beside its title.
        children.insert(1, img("parrot", "parrot", (540, 4), (110, 110)))
    return {"size": [1920, 1080], "pivot": [0.5, 0.5], "children": children,
            "transitions": [fade("show", "", 0, 1, 0.25), fade("hide", "", 1, 0, 0.2)]}


def lock_overlay():
    return {"size": [1920, 1080], "relations": ["width-width", "height-height"], "children": [
        graph("shade", (0, 0), (1920, 1080), shape="rect", fill="#000000b0"),
        graph("black", (960, 540)),
        loader3d("lockSpine", (710, 240), (500, 500)),
        text("dicText", (460, 780), (1000, 80), 40, "#ffffff"),
    ], "transitions": [fade("show", "", 0, 1, 0.2), fade("hide", "", 1, 0, 0.25)]}


def main_window(parrot):
    name = "Season2MainWindow" if parrot else "Season1MainWindow"
    children = [
        # The morning sky over the meadow fills the window at any shape; the golden band slides down behind the level
        # strip and the golden track, and the grassy banks close the lower corners under the free track.
        # The sky runs 40 units past each side, so that a window placed a little off the screen's edge still covers it,
        # and 400 above and below (more sky, more meadow), which a window taller than the design shows.
        dict(img("bg", "passSky", (-40, -400), (2000, 1880)), relations=["width-width"]),
        img("picBack", "goldenBand", (-267, 442), (2454, 700)),
        img("n36", "grassBank", (-267, 830), (970, 250)),
        img("n37", "grassBankRight", (1216, 830), (970, 250)),
        graph("BgEffect", (960, 540)),
        comp("frame", name + "Frame", (0, 0)),
        dict(comp("blackAndSpine", "LockOverlay", (0, 0)), visible=False),
        dict(graph("clickMask", (0, 0), (1920, 1080), shape="rect", fill="#00000001"), visible=False),
    ]
    return name, {"size": [1920, 1080], "relations": ["width-width", "height-height"], "children": children}


def guide_window():
    frame = {"size": [1920, 1080], "pivot": [0.5, 0.5], "children": [
        graph("bantou", (0, 0), (1920, 1080), shape="rect", fill="#000000c0"),
        img("bg", "mainBack", (360, 120), (1200, 840)),
        text("title", (360, 150), (1200, 80), 52, "#4e342e"),
        # The three rules centred as everything under them, the tracks' captions a step below the last rule.
        text("text1", (440, 250), (1040, 60), 34, "#4e342e"),
        text("text2", (440, 315), (1040, 60), 34, "#4e342e"),
        text("text3", (440, 380), (1040, 60), 34, "#4e342e"),
        # The two tracks' captions, each over a reward of its kind: a chest on the golden track, coins on the free one.
        text("text4", (440, 475), (500, 70), 30, "#bf360c"),
        img("picGold", "chest", (640, 547), (100, 100)),
        text("text5", (980, 475), (500, 70), 30, "#2e7d32"),
        img("picFree", "coin", (1180, 547), (100, 100)),
        # The third tip, over the badge of the boxes past the last level: a caption like the other two, not a rule.
        text("text6", (610, 665), (700, 60), 30, "#6d4c41"),
        text("textContinue", (360, 860), (1200, 60), 30, "#6d4c41"),
        comp("n5", "GuideBadge", (900, 725)),
        graph("effectPrime", (960, 580)),
    ], "transitions": [scale("show", 0.6, 1, 0.25), scale("hide", 1, 0.6, 0.2)]}
    badge = {"size": [120, 120], "children": [img("icon", "star", (10, 10), (100, 100)), graph("lightEffect", (60, 60))]}
    root = {"size": [1920, 1080], "relations": ["width-width", "height-height"], "children": [comp("frame", "GuideFrame", (0, 0))]}
    return root, frame, badge


def info_window():
    frame = {"size": [1000, 700], "pivot": [0.5, 0.5], "children": [
        img("bg", "mainBack", (0, 0), (1000, 700)),
        text("title", (0, 30), (1000, 80), 50, "#4e342e"),
        text("n14", (60, 150), (880, 80), 32, "#4e342e", align="left"),
        text("n15", (60, 260), (880, 80), 32, "#4e342e", align="left"),
        text("n16", (60, 370), (880, 80), 32, "#4e342e", align="left"),
        text("n17", (60, 480), (880, 80), 32, "#4e342e", align="left"),
        close((916, 16)),
    ], "transitions": [scale("show", 0.6, 1, 0.25)]}
    root = {"size": [1920, 1080], "relations": ["width-width", "height-height"], "children": [
        graph("bantou", (0, 0), (1920, 1080), shape="rect", fill="#00000090"),
        comp("frame", "InfoFrame", (460, 190)),
        graph("lightEffect1", (700, 240)), graph("lightEffect2", (1220, 240)),
    # Opened with the frame's "show", which plays this "tanru" as well: it brings back what the hide faded out.
    ], "transitions": [fade("tanru", "", 0, 1, 0.2), fade("tanchu", "", 1, 0, 0.2)]}
    return root, frame


def push_window(parrot, slot_url):
    items = {"size": [1000, 205], "children": [
        {"type": "list", "name": "listRewards", "xy": [0, 0], "size": [1000, 200], "layout": "singleRow", "columnGap": 16,
         "overflow": "scroll", "scroll": "horizontal", "selectionMode": "none", "defaultItem": slot_url}]}
    if parrot:
        items["size"] = [1000, 296]
        items["children"].append({"type": "component", "name": "rewardPreview", "src": "PushPreviewLabel", "xy": [0, 200]})
    root = {"size": [1920, 1080], "relations": ["width-width", "height-height"], "children": [
        graph("bantou", (0, 0), (1920, 1080), shape="rect", fill="#00000090"),
        img("bg", "mainBack", (420, 200), (1080, 680)),
        text("title", (420, 230), (1080, 80), 50, "#4e342e"),
        text("textDic", (480, 320), (960, 80), 32, "#6d4c41"),
        # The rewards fill the frame's middle, the buy button its foot.
        comp("Items", "PushItems", (460, 400)),
        comp("get", "PushBuyButton", (790, 750)),
        close((1416, 216)),
    ], "transitions": [scale("tanru", 0.6, 1, 0.25), scale("tanchu", 1, 0.6, 0.2)]}
    return root, items


def preview_label():
    # The parrot who joins the player, beside the line that says so.
    return {"size": [1000, 90], "extension": "Label", "controllers": [{"name": "c1", "pages": ["on", "off"]}],
            "children": [img("parrot", "parrot", (250, 0), (90, 90)),
                         text("text", (350, 0), (500, 90), 30, "#2e7d32", align="left")]}


def components(parrot):
    """The window components of one package; the push list's slot keeps the id its window names."""
    n = "2" if parrot else "1"
    main_name, main = main_window(parrot)
    guide, guide_frame, guide_badge = guide_window()
    info, info_frame = info_window()
    slot_url = "ui://w15ia5g0wsp2g" if parrot else "ui://lsu5s5gmw09h4s"
    push, push_items = push_window(parrot, slot_url)
    made = {
        main_name: main, main_name + "Frame": main_frame(parrot), "LockOverlay": lock_overlay(),
        "MainBuyButton": buy_button(), "GuideButton": guide_button(), "LevelButton": level_button(), "TrackList": track_list(),
        "GroupTrackHead": track_head(parrot), "RoadButton": road_button(),
        "Season%sGuideWindow" % n: guide, "GuideFrame": guide_frame, "GuideBadge": guide_badge,
        "Season%sInfoWindow" % n: info, "InfoFrame": info_frame,
        "Season%sPushWindow" % n: push, "PushItems": push_items, "PushBuyButton": push_buy_button(),
    }
    if parrot:
        made["PushPreviewLabel"] = preview_label()
    return made


def slot_id(parrot):
    return "wsp2g" if parrot else "w09h4s"


def effects():
    bands = {4: "#90CAF9", 5: "#F8BBD0", 6: "#FFE0B2", 7: "#90CAF9", 8: "#F8BBD0", 9: "#FFE0B2"}
    for n, colour in bands.items():
        write(EFFECTS + "txz_MainUI_dengJi%d.json" % n, {"name": "txz_MainUI_dengJi%d" % n, "children": [
            particle("ring", "Effect/Ring", colour, 0.5, 2.4, 0.5, 40, 0.05),
            particle("stars", "Effect/Star", "#FFFFFF", 0.25, 0.1, 0.8, 50, 0.2, radius=0.3, speed=1.5)]})
    for name, colour, size in (("txz_MainUI_JinBiBG1", "#FFE082A0", 2.0), ("txz_MainUI_JinBiBG2", "#FFF59D80", 2.6),
                               ("txz_MainUI_blackEffect", "#00000060", 8.0), ("txz_MainUI_BgLight", "#C5CAE960", 9.0),
                               ("txz_MainUI_ParrotBgLight", "#C5E1A560", 9.0), ("txz_Guide_light1", "#FFF59DB0", 2.0),
                               ("txz_Guide_light2", "#FFE082B0", 1.4), ("txz_info_lightEffect1", "#FFF59DA0", 1.2),
                               ("txz_info_lightEffect2", "#FFE082A0", 1.2)):
        write(EFFECTS + name + ".json", {"name": name, "children": [sprite("glow", "Effect/Glow", colour, size, 30)]})
    for name in ("txz_MainUI_btnBuyStork", "txz_MainUI_btnBuyStork2"):
        write(EFFECTS + name + ".json", {"name": name, "children": [
            particle("sweep", "Effect/Glow", "#FFFFFF", 1.0, 1.2, 0.6, 3, 0.5, radius=1.0, speed=1.5, order=33)]})


def tutorial(name, window, target, key):
    data = {"name": name, "components": [{"type": "QDRuna.Home.Tutorial", "fields": {
        "delayShow": 0.4, "windowName": window, "targetPath": target, "showMaskBg": True, "targetMask": True,
        "showDialog": True, "DialogContent": key, "DialogPos": [960, 760], "clickOverToStop": True}}]}
    with open(os.path.join(TUTORIALS, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)


def tutorials():
    for window, names in (("Season1MainWindow", ("Unlock_TongXinZhen", "Unlock_TongXinZhen4", "Unlock_TongXinZhen5")),
                          ("Season2MainWindow", (None, "Unlock_TongXinZhenParrot5", "Unlock_TongXinZhenParrot6"))):
        for name, (target, key) in zip(names, (("frame/levelContent", "tutorial.pass_levels"), ("frame/btnBuy", "tutorial.pass_buy"),
                                               ("frame/n50", "tutorial.pass_track"))):
            if name:
                tutorial(name, window, target, key)


def attributes():
    path = os.path.join(ROOT, "Templates", "FGUIAttributeManager.json")
    with open(path, encoding="utf-8") as f:
        data = json.load(f)
    kind = "QDRuna.Activities.SeasonActivityMainUIAttr"
    if not any(c.get("type") == kind for c in data["components"]):
        data["components"].append({"type": kind, "fields": {
            "windowInPath": "frame/show", "windowOutPath": "frame/hide", "closeBtnPath": "frame/closeButton",
            "windowTitlePath": "frame/title", "timeLeftPath": "frame/timeLeft", "btnDesPath": "frame/btnDes",
            "btnBuyPath": "frame/btnBuy", "levelContentPath": "frame/levelContent"}})
        with open(path, "w", encoding="utf-8") as f:
            json.dump(data, f, indent=1, ensure_ascii=False)
            f.write("\n")


# Rows written as they stand here although the tables held them: the pass's name as its pack and the store name it.
REWRITTEN = ("ui.ParrotSeason.title", "iap.name.PassCard", "iap.des.PassCard")


def main():
    effects()
    tutorials()
    attributes()
    lang_tables.add_texts(TEXTS, rewrite=REWRITTEN)
