#!/usr/bin/env python3
"""The whack-a-mole missions' content: the mission window, its cards and the in-level banner (components merged
into the WhackMoleActivity package by whack_mole_package.py), the mission-kind icons, the event's start and close
cutscenes, its three tutorials and the language rows. Run whack_mole_package.py, which calls this module."""
import json
import os

from tools.content.lib import lang_tables  # noqa: E402
from tools.content.lib import elements  # noqa: E402
from tools.content.lib.elements import component as comp  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402

text = preset(elements.text, font=36, color="#ffffff", outline=2, touch=False)
graph = preset(elements.graph, size=(10, 10), touch=False)
image = preset(elements.image, touch=False)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
W, H = 1920, 1080
CARD_W, CARD_H = 460, 520
# The panel spans x 160 to 1760; the award card (540) and the two mission cards stand 20 apart in its middle.
CARDS_LEFT = 960 - (540 + 20 + CARD_W + 20 + CARD_W) // 2

# The package's icons of the mission kinds without an element picture, by their fixed item ids.
ICONS = {"iconLine": ("q866d4k", "UI/Icon/Arrow"), "iconPlane": ("q866d4h", "UI/Icon/Plane"),
         "iconColour": ("q866d4g", "UI/Icon/Star"), "iconCross": ("q866d4l", "UI/Icon/Plus"),
         "iconPassLevel": ("q866d4j", "UI/Icon/Play"), "iconHardLevel": ("q866d4i", "UI/Icon/Trophy"),
         "iconClub": ("q866d4m", "UI/Icon/Glove"), "iconSignIn": ("q866d4n", "UI/Icon/Check")}


def loader(name, xy, size, **extra):
    l = {"type": "loader", "name": name, "xy": list(xy), "size": list(size), "fill": "scale", "align": "center",
         "valign": "middle", "touchable": False}
    l.update(extra)
    return l


def fade(name, a, b, duration, **extra):
    item = {"time": 0, "type": "alpha", "from": a, "to": b, "duration": duration}
    item.update(extra)
    return {"name": name, "items": [item]}


def pages(controller, *names):
    return {"controller": controller, "pages": list(names)}


def bar(width):
    return {"size": [width, 36], "extension": {"type": "ProgressBar", "max": 10}, "children": [
        {"type": "image", "name": "back", "src": "barBack", "size": [width, 36]},
        {"type": "image", "name": "bar", "src": "barFill", "size": [width, 36]},
        text("title", (0, 0), (width, 36), 26)]}


def get_button():
    """The claim button: "title1" while something can be claimed, "title2" otherwise."""
    return {"size": [240, 90], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [
                {"type": "image", "name": "bg", "src": "btnGreen", "size": [240, 90],
                 "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
                text("title1", (0, 0), (240, 90), 34), text("title2", (0, 0), (240, 90), 34, visible=False)]}


def task_card():
    """One mission card: 0 claimable, 1 in progress, 2 claimed, 3 all of today's missions done."""
    live = pages("c1", "0", "1", "2")
    return {"id": "q5dxd51", "size": [CARD_W, CARD_H], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "c1", "pages": ["0", "1", "2", "3"]}],
            "children": [
                image("bg", "frame", (0, 0), (CARD_W, CARD_H), color="#fff8e1"),
                loader("targetIcon", (CARD_W // 2 - 80, 30), (160, 160), display=live),
                text("textDes", (32, 200), (CARD_W - 64, 100), 34, "#5d4037", stroke=0, display=live),
                comp("bar", "TaskBar", (30, 310), display=live),
                # The label holds "Prêmio máximo:" at the size "Grand prize:" is drawn at.
                text("awardTitle", (28, 370), (240, 60), 30, "#5d4037", stroke=0, align="left", display=live),
                image("awardIcon", "WhackSpoon", (268, 365), (70, 70), display=live),
                text("awardNum", (338, 370), (100, 60), 34, "#5d4037", stroke=0, align="left", display=live),
                comp("btnGet", "TaskGetButton", (CARD_W // 2 - 120, 430), display=pages("c1", "0", "1")),
                image("claimed", "check", (CARD_W // 2 - 45, 420), (90, 90), display=pages("c1", "2")),
                text("allDone", (30, 100), (CARD_W - 60, 320), 40, "#5d4037", stroke=0, fit="none", display=pages("c1", "3")),
                graph("effect", (CARD_W // 2, CARD_H // 2))],
            "transitions": [
                {"name": "finish", "items": [{"time": 0, "type": "scale", "from": [1, 1], "to": [1.08, 1.08], "duration": 0.15},
                                             {"time": 0.15, "type": "scale", "from": [1.08, 1.08], "to": [1, 1], "duration": 0.15}]},
                {"name": "hide", "items": [{"time": 0, "type": "alpha", "from": 1, "to": 0, "duration": 0.4},
                                           {"time": 0, "type": "scale", "from": [1, 1], "to": [0.6, 0.6], "duration": 0.4}]},
                {"name": "show", "items": [{"time": 0, "type": "alpha", "from": 0, "to": 1, "duration": 0.4},
                                           {"time": 0, "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.4}]}]}


def general_card():
    """The hammer-use award card: 0 claimable, 1 in progress, 3 every award claimed."""
    live = pages("c1", "0", "1", "2")
    return {"size": [540, 520], "opaque": False,
            "controllers": [{"name": "c1", "pages": ["0", "1", "2", "3"]}],
            "children": [
                image("bg", "frame", (0, 0), (540, 520), color="#e3f2fd"),
                # The card's title on its blue band, in the window's white, clear of the pale face below.
                comp("titleLabel", "BandTitleLabel", (20, 6)),
                comp("propLabel", "PropLabel", (200, 110), display=live),
                comp("bar", "TaskBar", (70, 300), display=live),
                comp("award", "AwardLabel", (20, 345), display=live),
                comp("get", "TaskGetButton", (160, 428), display=live),
                comp("compeletLabel", "TitleLabel", (20, 200), display=pages("c1", "3"))]}


def task_window():
    frame_children = [
        image("panel", "frame", (160, 60), (1600, 960)),
        comp("picCountDown", "DayCountDown", (220, 100)),
        comp("btnHelp", "BtnHelp", (1540, 90)),
        text("title", (560, 80), (800, 90), 56),
        # The three cards, 20 apart, centred in the panel: the award card, then the two mission cards.
        comp("generalCard", "GeneralCard", (CARDS_LEFT, 220)),
        comp("cardLabelList", "CardLabelList", (CARDS_LEFT + 540 + 20, 220)),
        comp("btnStart", "TaskStartButton", (810, 870)),
        comp("closeButton", "CloseButton", (1680, 40))]
    return {"size": [W, H], "children": [
        {"type": "graph", "name": "bantou", "xy": [0, 0], "size": [W, H], "shape": "rect", "fill": "#000000", "alpha": 0.5,
         "relations": ["width-width", "height-height"]},
        comp("frame", "TaskFrame", (0, 0))],
        "transitions": [fade("tanru", 0, 1, 0.25), fade("tanchu", 1, 0, 0.2)],
        "frame": frame_children}


def banner_label(with_title):
    """A banner line: the mission's icon, its bar and, on the completed label, its text."""
    children = [image("bg", "darkPanel", (0, 0), (520, 120)),
                comp("itemLabel", "ItemLabel", (10, 10)),
                comp("bar", "BannerBar", (125, 66))]
    if with_title:
        children.append(text("title", (125, 8), (385, 50), 30))
    show = [{"time": 0, "type": "alpha", "from": 0, "to": 1, "duration": 0.3},
            {"time": 0, "type": "scale", "from": [0.8, 0.8], "to": [1, 1], "duration": 0.3}]
    transitions = [{"name": "show1" if with_title else "show", "items": show},
                   {"name": "hide", "items": [{"time": 0, "type": "alpha", "from": 1, "to": 0, "duration": 0.3}]}]
    if with_title:
        transitions.append({"name": "show2", "items": show + [
            {"time": 0.4, "label": "tag1", "type": "alpha", "from": 1, "to": 1, "duration": 0.4},
            {"time": 1.0, "label": "tag2", "type": "alpha", "from": 1, "to": 1, "duration": 0.3}]})
    return {"size": [520, 120], "opaque": False, "children": children, "transitions": transitions}


def components():
    window = task_window()
    frame = window.pop("frame")
    return {
        "WhackMokeTaskWindow": window,
        "TaskFrame": {"size": [W, H], "opaque": False, "controllers": [{"name": "c1", "pages": ["0", "1"]}],
                      "children": frame},
        "GeneralCard": general_card(),
        "TitleLabel": {"size": [520, 80], "extension": "Label", "opaque": False,
                       "children": [text("title", (0, 0), (520, 80), 40, "#5d4037", stroke=0)]},
        "BandTitleLabel": {"size": [500, 66], "extension": "Label", "opaque": False,
                           "children": [text("title", (0, 0), (500, 66), 38)]},
        "PropLabel": {"size": [160, 160], "extension": "Label", "opaque": False,
                      "children": [image("prop", "WhackSpoon", (0, 0), (160, 160))]},
        "AwardLabel": {"size": [480, 60], "extension": "Label", "opaque": False, "children": [
            text("title", (0, 0), (300, 60), 30, "#5d4037", stroke=0, align="right"),
            comp("textNum", "GiftHolder", (310, -20))]},
        "GiftHolder": {"size": [100, 100], "opaque": False, "children": [comp("buttonGift", "GiftButton", (0, 0))]},
        "GiftButton": {"size": [100, 100], "extension": {"type": "Button", "sound": ""},
                       "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                       "children": [loader("icon", (0, 0), (100, 100))],
                       "transitions": [{"name": "show", "items": [
                           {"time": 0, "type": "scale", "from": [0.2, 0.2], "to": [1, 1], "duration": 0.3}]}]},
        "TaskBar": bar(400),
        "TaskGetButton": get_button(),
        "TaskStartButton": {"size": [300, 120], "extension": {"type": "Button", "sound": ""},
                            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                            "children": [
                                {"type": "image", "name": "bg", "src": "btnGreen", "size": [300, 120]},
                                loader("icon", (15, 15), (90, 90)),
                                text("title", (110, 0), (180, 120), 50)],
                            "transitions": [{"name": "get", "items": [
                                {"time": 0, "type": "scale", "from": [1, 1], "to": [1.2, 1.2], "duration": 0.15},
                                {"time": 0.15, "type": "scale", "from": [1.2, 1.2], "to": [1, 1], "duration": 0.15}]}]},
        "CardLabelList": {"size": [900, 560], "opaque": False,
                          "children": [graph("pos0", (0, 0)), graph("pos1", (CARD_W + 20, 0))]},
        "TaskCard": task_card(),
        "WhackTaskComplete": {"size": [W, H], "opaque": False, "children": [
            comp("complete", "CompleteLabel", (20, 20), touchable=False),
            comp("incomplete0", "IncompleteLabel", (20, 150), touchable=False),
            comp("incomplete1", "IncompleteLabel", (20, 280), touchable=False)]},
        "CompleteLabel": banner_label(True),
        "IncompleteLabel": banner_label(False),
        "ItemLabel": {"size": [100, 100], "opaque": False, "children": [
            graph("itemEffect", (50, 50)), loader("item", (0, 0), (100, 100))]},
        "BannerBar": {"size": [380, 40], "opaque": False, "children": [comp("bar", "BannerProgress", (0, 0))]},
        "BannerProgress": dict(bar(380), size=[380, 40]),
    }


def pictures():
    p = {"check": "UI/Icon/Check"}
    for name, (ident, art) in ICONS.items():
        p[name] = {"id": ident, "art": art}
    return p


CUTSCENES = {
    "Activity_WhackMoleStart": [(-3, -1, 2), (-1.5, -0.6, 2), (0, -1, 2), (1.5, -0.6, 2)],
    "Activity_WhackMoleClose": [(1.5, -1, 2), (0, -0.6, 2), (-1.5, -1, 2), (-3, -0.6, 2)],
}


def cutscene(path):
    start, *steps = path
    items = [{"kind": "transform", "time": 0.2 + 0.6 * i, "duration": 0.6, "fields": {"position": list(p)}}
             for i, p in enumerate(steps)]
    return {"duration": 2.5,
            "objects": [{"name": "Mole", "position": list(start), "components": [
                {"type": "Platform.Rendering.SpriteRenderer",
                 "fields": {"Sprite": "Art/AbResources/Activity/BoardGame/Cheer", "SortingOrder": 910}}]}],
            "groups": [{"name": "Mole", "actor": "Mole", "tracks": [{"name": "Walk", "items": items}]}]}


TEXTS = [
    ("whackMole.mission.colourBombs", "Use colour bombs", "使用彩色炸弹", "Use bombas coloridas", "使用彩色炸彈"),
    ("whackMole.mission.colourLineSwap", "Swap a colour bomb with a line piece", "将彩色炸弹与直线炸弹交换",
     "Troque uma bomba colorida com uma peça de linha", "將彩色炸彈與直線炸彈交換"),
    ("whackMole.mission.collectBlue", "Collect blue pieces", "收集蓝色元素", "Colete peças azuis", "收集藍色元素"),
    ("WhackMoleActivity.Name", "Whack-a-Mole", "打地鼠", "Acerte a Toupeira", "打地鼠"),
    ("ui.WhackMole_EndTips", "Thanks for playing! Your leftover hammers became a colour bomb.",
     "感谢参与！剩余的锤子换成了一个彩色炸弹。", "Obrigado por jogar! Seus martelos restantes viraram uma bomba colorida.",
     "感謝參與！剩餘的錘子換成了一個彩色炸彈。"),
    ("ui.WhackTaskViewTitle", "Missions", "任务", "Missões", "任務"),
    ("ui.WhackTaskTitle", "Hammer rewards", "锤子奖励", "Prêmios de martelo", "錘子獎勵"),
    ("ui.WhackTaskAllCompeletTip", "Every hammer reward claimed!", "锤子奖励已全部领取！", "Todos os prêmios resgatados!",
     "錘子獎勵已全部領取！"),
    ("ui.WhackTaskAllCompeletTip2", "All of today's missions are done. New ones come tomorrow!",
     "今日任务已全部完成，明天再来吧！", "Todas as missões de hoje concluídas. Novas amanhã!", "今日任務已全部完成，明天再來吧！"),
    ("ui.WhackTaskAllCompeletTip3", "Nothing to claim yet.", "暂时没有可领取的奖励。", "Nada para resgatar ainda.",
     "暫時沒有可領取的獎勵。"),
    ("ui.unreceive", "Go", "前往", "Ir", "前往"),
    ("ui.whackHoleTaskViwe_info", "Complete missions in levels to earn hammers.$Use hammers to earn hammer rewards.",
     "在关卡中完成任务获得锤子。$使用锤子获得锤子奖励。", "Complete missões nos níveis para ganhar martelos.$Use martelos para ganhar prêmios.",
     "在關卡中完成任務獲得錘子。$使用錘子獲得錘子獎勵。"),
]


def write(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")


# Missions on the special pieces: colour bombs used, a colour bomb swapped with a line piece, blue pieces.
MISSIONS = [
    {"id": "5", "missionType": 1, "num": 3, "element": [{"type": 2, "subType": 4}], "awards": [{"type": 22, "num": 2}],
     "taskType": 1, "titleTranslate": "whackMole.mission.colourBombs"},
    {"id": "6", "missionType": 1, "num": 1, "element": [{"type": 2, "subType": 1}, {"type": 2, "subType": 4}],
     "awards": [{"type": 22, "num": 3}], "taskType": 1, "titleTranslate": "whackMole.mission.colourLineSwap"},
    {"id": "7", "missionType": 0, "num": 40, "element": [{"type": 1, "color": 2}], "awards": [{"type": 22, "num": 2}],
     "taskType": 0, "titleTranslate": "whackMole.mission.collectBlue"},
]


def add_missions():
    path = os.path.join(ROOT, "Resources", "GameConfig", "WhackMoleActivityConfig.json")
    with open(path, encoding="utf-8") as f:
        table = json.load(f)
    rows = table["WhackMoleActivityConfig"]["WhackMoleActivityMissions"]
    known = {row["id"] for row in rows}
    rows.extend(m for m in MISSIONS if m["id"] not in known)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(table, f, indent=2, ensure_ascii=False)
        f.write("\n")


# The event's tutorials: after its start window on the first start, on the round window once the first hammer is
# spent (pointing at the missions), and on the missions window (pointing at the hammer rewards).
TUTORIALS = {
    # The event's button stands in the main window's right group, which the tutorial unfolds; a tap on the button
    # ends it and opens the round.
    "Tutorial_WhackMole1": {"windowName": "MainWindow", "targetPath": "frame/listRightButton/btnWhackMole",
                            "clickTargetPath": "frame/listRightButton/btnWhackMole/button", "targetMask": True,
                            "targetMaskOffest": [-10, -10], "targetMaskSize": [130, 130],
                            "DialogContent": "whackMole.tutorial.start", "DialogPos": [960, 640]},
    "Tutorial_WhackMole3": {"windowName": "WhackMoleActivityWindow", "targetPath": "btnActivityMission", "targetMask": True,
                            "targetMaskOffest": [-14, -20], "targetMaskSize": [288, 138],
                            "DialogContent": "whackMole.tutorial.missions", "DialogPos": [600, 680]},
    "Tutorial_WhackMole4": {"windowName": "WhackMokeTaskWindow", "targetPath": "frame/generalCard", "targetMask": True,
                            "targetMaskOffest": [-10, -10], "targetMaskSize": [560, 540],
                            "DialogContent": "whackMole.tutorial.rewards", "DialogPos": [800, 320]},
}

TEXTS += [
    # The award's label on the mission window and its cards, each language with its own colon.
    ("whackMole.grandPrizeLabel", "Grand prize:", "头奖：", "Prêmio máximo:", "頭獎："),
    ("whackMole.tutorial.start", "Tap the whack-a-mole button on the map: every round costs one hammer.",
     "点击地图上的打地鼠按钮：每局消耗一把锤子。", "Toque no botão Acerte a Toupeira no mapa: cada rodada custa um martelo.",
     "點擊地圖上的打地鼠按鈕：每局消耗一把錘子。"),
    ("whackMole.tutorial.missions", "Out of hammers? Missions in levels earn you more.",
     "锤子用完了？完成关卡任务可以获得更多。", "Sem martelos? As missões nos níveis dão mais.", "錘子用完了？完成關卡任務可以獲得更多。"),
    ("whackMole.tutorial.rewards", "Every hammer you use fills this bar: claim its rewards here!",
     "每使用一把锤子，进度条就会增长：在这里领取奖励！", "Cada martelo usado enche esta barra: resgate os prêmios aqui!",
     "每使用一把錘子，進度條就會增長：在這裡領取獎勵！"),
]


def tutorial(name, fields):
    data = {"delayShow": 0.3, "showMaskBg": True, "showDialog": True, "clickOverToStop": True, **fields}
    write(os.path.join(ROOT, "Templates", "Tutorials", name + ".json"), {"name": name, "components": [{"type": "QDRuna.Home.Tutorial", "fields": data}]})


def write_content():
    add_missions()
    for name, fields in TUTORIALS.items():
        tutorial(name, fields)
    for name, path in CUTSCENES.items():
        write(os.path.join(ROOT, "Cutscenes", "Activity", name + ".json"), cutscene(path))
    lang_tables.add_texts(TEXTS)
