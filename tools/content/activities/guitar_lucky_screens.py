#!/usr/bin/env python3
"""Writes the screens of the guitar and lucky streaks: the guitar window "AcitivityShow" with its three steps in the
package "UI" (content/UI/UI.json; components written before are replaced in place) with its attribute set in
Templates/FGUIAttributeManager.json, the guitar player on the three home maps (idle spots, seats, the four facings of
the skeleton "GuitarStreakPlayer" with its walk, sit, stand, think, play and wave animations), the guitar warning with
its icon skeleton (skins "dj1" to "dj3"), the lucky popup (six labels, six gifts, highlight, bubble), its warning,
the level start popup's streak box, the bubble's growing curve and the texts of all of them. Run after
streak_events_a_content.py (it replaces the map templates that one writes); rebuild config0.dat afterwards.
Run from anywhere: python3 -m tools.content.activities.guitar_lucky_screens"""
import copy
import json
import os

from tools.content.home import character_book  # noqa: E402
from tools.content.lib import lang_tables  # noqa: E402
from tools.content.activities import level_events_content as shared  # noqa: E402
from tools.content.level import level_start_popups as ui  # noqa: E402
from tools.content.lib.rows import put_row
from tools.content.lib.skeletons import keys

ROOT = shared.ROOT
GUITAR = "Templates/Art/AbResources/Activity/DailyEventGuitarStreak/"
LUCKY = "Templates/Art/AbResources/Activity/DailyEventLuckyStreak/"
GUITAR_ART = "Art/AbResources/Activity/DailyEventGuitarStreak/"
LUCKY_ART = "Art/AbResources/Activity/DailyEventLuckyStreak/"
MAPS = ["House", "Island", "Downtown"]
GRADES = 6

# The guitar streak's window reads the keys of the music streak's first popup; its title names the guitar streak.
WINDOW_TEXTS = [
    ("GuitarStreak_GiveUp_Des", "Leave now and your guitar streak of {0} starts over!", "现在离开，你的吉他{0}连胜就要重新开始！",
     "Se você sair agora, sua sequência de {0} na guitarra recomeça!", "現在離開，你的吉他{0}連勝就要重新開始！"),
    ("MusicStreak_BasePop_Title", "Guitar streak", "吉他连胜", "Sequência da guitarra", "吉他連勝"),
    ("GuitarStreak_StepOne", "{0} win", "{0}连胜", "{0} vitória", "{0}連勝"),
    ("GuitarStreak_Step", "{0} wins", "{0}连胜", "{0} vitórias", "{0}連勝"),
    ("GuitarStreak_StepMore", "{0}+ wins", "{0}+连胜", "{0}+ vitórias", "{0}+連勝"),
    ("MusicStreak_BasePop_Content", "Win levels in a row: the longer your streak, the more boosters Carlos's band throws onto your next board!",
     "连续过关：连胜越多，卡洛斯的乐队在下一关抛给你的道具越多！",
     "Vença níveis seguidos: quanto maior a sequência, mais reforços a banda do Carlos lança no próximo tabuleiro!",
     "連續過關：連勝越多，卡洛斯的樂隊在下一關拋給你的道具越多！"),
]

TEXTS = [
    ("sb.Tap_on_Carlos_1", "Want to hear a song?", "想听首歌吗？", "Quer ouvir uma canção?", "想聽首歌嗎？"),
    ("sb.Tap_on_Carlos_2", "Win a level and I'll play for you!", "过一关，我就为你弹一曲！",
     "Vença um nível e eu toco para você!", "過一關，我就為你彈一曲！"),
    ("sb.Tap_on_Carlos_3", "Practice makes perfect!", "熟能生巧！", "A prática leva à perfeição!", "熟能生巧！"),
    ("GuitarStreak_GiveUp_Title", "Lose your streak?", "要失去连胜吗？", "Perder a sequência?", "要失去連勝嗎？"),
    ("LuckyStreak_GiveUp_Title", "Lose your streak?", "要失去连胜吗？", "Perder a sequência?", "要失去連勝嗎？"),
    ("LuckyStreak_GiveUp_Des", "Leave now and you lose your lucky streak of {0}!", "现在离开，你将失去{0}连胜的好运！",
     "Se sair agora, perde a sua sequência da sorte de {0}!", "現在離開，你將失去{0}連勝的好運！"),
    ("Streak_GiveUp_Keep", "Keep playing", "继续游戏", "Continuar", "繼續遊戲"),
    ("Streak_GiveUp_Quit", "Give up", "放弃", "Desistir", "放棄"),
    ("LuckyStreak_Title", "Lucky streak", "幸运连胜", "Sequência da sorte", "幸運連勝"),
    ("LuckyStreak_Bubble_A", "Win levels in a row to ride to better gifts!", "连续过关，驶向更好的礼物！",
     "Vença níveis seguidos para chegar a presentes melhores!", "連續過關，駛向更好的禮物！"),
    ("LuckyStreak_Bubble_B", "You won <color=#FC3F05>{0}</color> level in a row. Keep going!",
     "你已连续赢了<color=#FC3F05>{0}</color>关，继续加油！",
     "Venceu <color=#FC3F05>{0}</color> nível seguido. Continue!", "你已連續贏了<color=#FC3F05>{0}</color>關，繼續加油！"),
    ("LuckyStreak_Bubble_B_Plural", "You won <color=#FC3F05>{0}</color> levels in a row. Keep going!",
     "你已连续赢了<color=#FC3F05>{0}</color>关，继续加油！",
     "Venceu <color=#FC3F05>{0}</color> níveis seguidos. Continue!", "你已連續贏了<color=#FC3F05>{0}</color>關，繼續加油！"),
]


write = shared.write


# ---- the guitar window ----

STEP_W, STEP_H, STEP_GAP, STEPS_TOP = 800, 110, 15, 300
PROP, PROP_GAP, PROPS_LEFT = 80, 24, 280


def guitar_window():
    """The window: its title and the event's text beside the guitarist, the three steps of the streak as the rungs of a
    ladder (the wins each needs, the boosters it throws onto the next board, the reached one lit and ticked), the time
    left and Start."""
    def text(name, xy, size, font, color="#ffffff", **extra):
        return dict(type="text", name=name, xy=xy, size=size, text="", fontSize=font, color=color, touchable=False,
                    **{"align": "center", "valign": "middle", "autoSize": "shrink", **extra})
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000", "alpha": 0.5,
         "relations": ["width-width", "height-height"]},
        {"type": "component", "name": "frame", "src": "AcitivityShowFrame", "xy": [460, 120]},
    ], "transitions": [
        {"name": "tanru", "items": [
            {"time": 0, "type": "scale", "target": "frame", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2},
            {"time": 0, "type": "alpha", "target": "frame", "from": 0, "to": 1, "duration": 0.2}]},
        {"name": "tanchu", "items": [{"time": 0, "type": "alpha", "target": "frame", "from": 1, "to": 0, "duration": 0.2}]}]}
    steps = [{"type": "component", "name": "step%d" % k, "src": "AcitivityShowStep",
              "xy": [(1000 - STEP_W) // 2, STEPS_TOP + (k - 1) * (STEP_H + STEP_GAP)]} for k in (1, 2, 3)]
    frame = {"size": [1000, 840], "opaque": False, "children": [
        {"type": "image", "name": "bg", "src": "frameDialog", "xy": [0, 0], "size": [1000, 840], "touchable": False},
        # Dark on the white panel below the frame's band.
        text("title", [100, 64], [800, 80], 54, "#4e342e"),
        {"type": "image", "name": "picGuitarist", "src": "guitarist", "xy": [70, 150], "size": [120, 160], "touchable": False},
        text("textInfo", [210, 150], [720, 130], 32, "#4e342e", autoSize="none"),
        *steps,
        {"type": "component", "name": "picCountDown", "src": "AcitivityShowCountDown", "xy": [140, 705]},
        {"type": "component", "name": "btnStart", "src": "AcitivityShowButton", "xy": [560, 685]},
        {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [910, 10]},
    ]}
    count_down = {"size": [280, 70], "opaque": False, "children": [
        {"type": "image", "name": "bg", "src": "frameDark", "xy": [0, 0], "size": [280, 70], "touchable": False},
        text("textCountDown", [10, 0], [260, 70], 32)]}
    # A rung: the wins it needs, then the boosters it throws, each with its amount at its lower right in the rung's
    # dark brown clear of the rung's rim (the window shows as many as the step has), the tick of the reached step at its end.
    top = (STEP_H - PROP) // 2
    step = {"size": [STEP_W, STEP_H], "opaque": False, "children": [
        {"type": "image", "name": "bg", "src": "frame", "xy": [0, 0], "size": [STEP_W, STEP_H], "touchable": False},
        text("title", [36, 10], [220, STEP_H - 20], 36, "#4e342e", align="left"),
        *[dict(type="loader", name="prop%d" % i, xy=[PROPS_LEFT + i * (PROP + PROP_GAP), top], size=[PROP, PROP], fill="scale",
               align="center", valign="middle", touchable=False) for i in range(4)],
        *[text("count%d" % i, [PROPS_LEFT + i * (PROP + PROP_GAP) + 50, top + 38], [50, 36], 28, "#3e2723", align="right")
          for i in range(4)],
        {"type": "image", "name": "reached", "src": "cardCheck", "xy": [STEP_W - 90, (STEP_H - 56) // 2], "size": [56, 56],
         "touchable": False, "visible": False}]}
    button = character_book.button([320, 110], [
        {"type": "image", "name": "bg", "src": "btnGreen", "size": [320, 110],
         "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
        text("title", [0, 0], [320, 104], 44)])
    return {"AcitivityShow": window, "AcitivityShowFrame": frame, "AcitivityShowCountDown": count_down,
            "AcitivityShowStep": step, "AcitivityShowButton": button}


def ui_pictures():
    path = os.path.join(ROOT, "UI", "UI.json")
    with open(path, encoding="utf-8") as f:
        text_ = f.read()
    if '"guitarist"' not in text_:
        text_ = text_.replace('"iconInfo": "UI/Icon/Info",', '"iconInfo": "UI/Icon/Info",\n    "guitarist": "%sGuitarist",' % GUITAR_ART, 1)
        with open(path, "w", encoding="utf-8") as f:
            f.write(text_)


def attribute_set():
    path = os.path.join(ROOT, "Templates", "FGUIAttributeManager.json")
    with open(path, encoding="utf-8") as f:
        data = json.load(f)
    kind = "QDRuna.Activities.GuitarStreakMainUIAttr"
    entry = {"type": kind, "fields": {
        "framePanelPath": "frame", "windowTitlePath": "title", "closeBtnPath": "closeButton",
        "windowDes1Path": "textInfo", "lastTimeTextPath": "picCountDown/textCountDown", "btnStartPath": "btnStart"}}
    put_row(data["components"], entry, "type")
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


# ---- the guitar player ----

SEAT_Y = -0.22


def player_skeleton():
    def body(name, art, w, h, x=0.0, y=0.0):
        return {name: {name: {"sprite": art, "width": w, "height": h, "x": x, "y": y}}}
    front = {**body("body", GUITAR_ART + "Guitarist", 0.9, 1.2, y=0.6), **body("guitar", GUITAR_ART + "Guitar", 0.5, 0.75, 0.22, 0.5)}
    back = {**body("body", GUITAR_ART + "GuitaristBack", 0.9, 1.2, y=0.6), **body("guitar", GUITAR_ART + "Guitar", 0.5, 0.75, 0.3, 0.62)}
    strum = [(t * 0.25, (10 if t % 2 else -6) if 0 < t < 8 else 0) for t in range(9)]
    animations = {
        "zou": {"duration": 0.6, "bones": {"body": {
            "translate": keys("translate", [(0, 0, 0), (0.15, 0, 0.08), (0.3, 0, 0), (0.45, 0, 0.08), (0.6, 0, 0)]),
            "rotate": keys("rotate", [(0, -3), (0.3, 3), (0.6, -3)])}}},
        "zuo": {"duration": 0.9, "bones": {"body": {
            "translate": keys("translate", [(0, 0, 0), (0.9, 0, SEAT_Y)]),
            "scale": keys("scale", [(0, 1, 1), (0.5, 1.04, 0.9), (0.9, 1, 0.92)])}}},
        "zuo_moren": {"duration": 2, "bones": {"body": {
            "translate": keys("translate", [(0, 0, SEAT_Y), (2, 0, SEAT_Y)]),
            "scale": keys("scale", [(0, 1, 0.92), (1, 1.03, 0.95), (2, 1, 0.92)])}}},
        "qi": {"duration": 0.8, "bones": {"body": {
            "translate": keys("translate", [(0, 0, SEAT_Y), (0.8, 0, 0)]),
            "scale": keys("scale", [(0, 1, 0.92), (0.8, 1, 1)])}}},
        "sikao": {"duration": 6.3, "bones": {"body": {
            "rotate": keys("rotate", [(0, 0), (0.6, 8), (3, 8), (3.6, -6), (5.7, -6), (6.3, 0)])}}},
        "yanzou": {"duration": 2, "bones": {"guitar": {"rotate": keys("rotate", strum)},
                                            "body": {"translate": keys("translate", [(t * 0.25, 0, 0.06 if t % 2 else 0) for t in range(9)])}}},
        "zuo_yanzou": {"duration": 2, "bones": {"guitar": {"rotate": keys("rotate", strum)},
                                                "body": {"translate": keys("translate", [(t * 0.25, 0, SEAT_Y + (0.04 if t % 2 else 0)) for t in range(9)]),
                                                         "scale": keys("scale", [(0, 1, 0.92), (2, 1, 0.92)])}}},
        "zhaoshou": {"duration": 1.2, "bones": {"guitar": {"rotate": keys("rotate", [(0, 0), (0.2, 25), (0.4, -10), (0.6, 25), (0.8, -10), (1.2, 0)])},
                                                "body": {"translate": keys("translate", [(0, 0, 0), (0.2, 0, 0.15), (0.4, 0, 0), (1.2, 0, 0)])}}},
    }
    write("Skeletons/GuitarStreakPlayer.json", {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "guitar", "parent": "body"}],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}, {"name": "guitar", "bone": "guitar", "attachment": "guitar"}],
        "skins": {"default": front, "back": back},
        "animations": animations,
    })


# Idle spots around the map item's place (x, y, name, facing turn in degrees); "sit" spots are seats.
SPOTS = [(0, 0, "p1", 0), (-0.45, 0.2, "sit", 90), (0.45, -0.1, "p2", 0), (0.15, 0.25, "p3", 0), (-0.3, -0.25, "sit", -90)]
# Where the player plays on each map: on the House's lawn left of the house, clear of the HUD's buttons in a 16:9
# window as in a 4:3 one, wherever among its idle spots the player stands.
PLAYER_SPOTS = {"House": [-12.8, -5.2, 0], "Island": [1.6, -3.1, 0], "Downtown": [1.6, -3.1, 0]}
FACINGS = [("NPCLeftUp", "back", -1), ("NPCRightUp", "back", 1), ("NPCRight", "default", 1), ("NPCLeft", "default", -1)]


def player_template(area):
    facings = [{"name": name, "scale": [flip, 1, 1], "active": name == "NPCLeft", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "GuitarStreakPlayer", "InitialSkinName": skin,
                                                 "Loop": True, "AnimationName": "zuo_moren"}},
        {"type": "SkeletonRenderer", "fields": {"SortingOrder": 6}}]} for name, skin, flip in FACINGS]
    body = {"name": "NPCObj", "children": facings + [
        {"name": "NPCCollider", "position": [0, 0.6, 0], "components": [
            {"type": "Platform.Physics.BoxCollider", "fields": {"Size": [1.0, 1.3, 0.4]}}]},
        {"name": "speakPoint", "position": [0, 1.4, 0]}]}
    points = {"name": "Point", "children": [
        {"name": name, "position": [x, y, 0], "rotation": [0, 0, turn]} for x, y, name, turn in SPOTS]}
    write(GUITAR + "GuitarStreakPlayer_" + area + ".json", {
        "name": "GuitarStreakPlayer_" + area, "position": PLAYER_SPOTS[area],
        "components": [{"type": "QDRuna.Activities.GuitarStreakActivityMapItem"}],
        "children": [{"name": "NPC", "components": [{"type": "QDRuna.Activities.GuitarNPCController"}],
                      "children": [body, points]}]})


# ---- popups ----

def popup(name, component, frame_children, header="UI/Button/Blue"):
    frame = ui.node("Frame", (900, 620), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (900, 110), (0, 255), [ui.image(header, sliced=True)])] + frame_children)
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": component}], "children": [frame]}


def give_up_buttons():
    return [ui.button("btnContinue", (330, 110), (-190, -220), "UI/Button/Green", [ui.text("title", (300, 60), (0, 0), "Streak_GiveUp_Keep", 34)]),
            ui.button("btnClose", (330, 110), (190, -220), "UI/Button/Red", [ui.text("title", (300, 60), (0, 0), "Streak_GiveUp_Quit", 34)])]


def guitar_icon_skeleton():
    slots = ["g1", "g2", "g3"]
    places = {1: [(0, 0)], 2: [(-0.7, 0), (0.7, 0)], 3: [(-1.2, -0.1), (0, 0.2), (1.2, -0.1)]}
    skins = {"dj%d" % n: {slots[i]: {slots[i]: {"sprite": GUITAR_ART + "Guitar", "width": 1.1, "height": 1.65, "x": x, "y": y,
                                               "rotation": (i - (n - 1) / 2) * -12}}
                         for i, (x, y) in enumerate(places[n])} for n in (1, 2, 3)}
    write("Skeletons/GuitarStreakGiveUpIcon.json", {
        "bones": [{"name": "root"}, {"name": "icon", "parent": "root"}],
        "slots": [{"name": s, "bone": "icon", "attachment": s} for s in slots],
        "skins": skins,
        "animations": {"idle": {"duration": 1.6, "bones": {"icon": {"scale": keys("scale", [(0, 1, 1), (0.8, 1.06, 1.06), (1.6, 1, 1)])}}}},
    })


def guitar_give_up():
    guitar_icon_skeleton()
    write(GUITAR + "GuitarStreakGiveUp.json", popup("GuitarStreakGiveUp", "QDRuna.Activities.GuitarStreakPomptAddFive", [
        ui.text("textTitle", (700, 100), (0, 255), "GuitarStreak_GiveUp_Title", 46),
        ui.node("awardIcon", (460, 200), (0, 70), [
            {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "GuitarStreakGiveUpIcon",
                                                                        "InitialSkinName": "dj1", "AnimationName": "idle", "Loop": True}},
            {"type": "Platform.UI.Widgets.SkeletonGraphic"}]),
        ui.text("des", (760, 120), (0, -60), "GuitarStreak_GiveUp_Des", 32, "#5a3a1a"),
    ] + give_up_buttons()))


def lucky_give_up():
    write(LUCKY + "LuckyStreak_QuitComfirm.json", popup("LuckyStreak_QuitComfirm", "QDRuna.Activities.LuckyStreakPomptAddFive", [
        ui.text("textTitle", (700, 100), (0, 255), "LuckyStreak_GiveUp_Title", 46),
        ui.node("icon", (180, 180), (0, 100), [ui.image(LUCKY_ART + "LuckyStreak_GradeIcon1")]),
        ui.text("des", (760, 120), (0, -60), "LuckyStreak_GiveUp_Des", 32, "#5a3a1a"),
    ] + give_up_buttons(), header="UI/Button/Green"))


def lucky_popup():
    gap = 135
    # Labels as wide as the step between the gifts, in a size the longest grade name ("Sequência 6+") fits.
    labels = [ui.node("streakLabel%d" % k, (gap, 50), ((k - 3.5) * gap, 120), [ui.label("", 22, "#5a3a1a")]) for k in range(1, GRADES + 1)]
    gifts = [ui.node("streakGift%d" % k, (120, 120), ((k - 3.5) * gap, 20), [ui.image("UI/Frame/Default", "#ffe9c6", sliced=True)], [
        ui.node("gift", (90, 90), (0, 0), [ui.image("UI/Icon/Gift")]),
        ui.node("grade", (56, 56), (38, -38), [ui.image(LUCKY_ART + "LuckyStreak_GradeIcon%d" % k)])]) for k in range(1, GRADES + 1)]
    highlight = ui.node("highlight", (130, 130), (0, 0), [ui.image("UI/Frame/Default", "#ffd54a80", sliced=True)], active=False)
    # Below the gift row: the carriage at the left, its bubble beside it, the time left under the bubble.
    bubble = ui.node("chatBubble", (600, 110), (90, -132), [ui.image("UI/Bubble", sliced=True)], [
        ui.node("text", (520, 96), (0, 0), [ui.label("", 28, "#5a3a1a"), ui.lang("LuckyStreak_Bubble_A")])], active=False)
    timer = ui.node("time", (300, 56), (90, -250), [ui.image("UI/Frame/Dark", sliced=True)], [
        ui.node("timeLabel", (280, 52), (0, 0), [ui.label("", 30)])])
    carriage = ui.node("carriage", (140, 140), (-340, -170), [ui.image("Feature/TrainCarriage")])
    close = ui.node("btnClose", (80, 80), (410, 265), [ui.image("UI/Badge"), ui.BUTTON], [
        ui.node("title", (60, 60), (0, 0), [ui.label("X", 36)])])
    write(LUCKY + "MapUILuckyStreak.json", popup("MapUILuckyStreak", "QDRuna.Activities.LuckyStreakActivityMainUI", [
        ui.text("textTitle", (700, 100), (0, 255), "LuckyStreak_Title", 46)] + labels + gifts + [highlight, carriage, bubble, timer, close],
        header="UI/Button/Green"))


def start_box():
    write(LUCKY + "LuckyStreak_StartBox.json", ui.node("LuckyStreak_StartBox", (420, 90), (0, 330), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("GradeIcon", (80, 80), (-160, 0), [ui.image(LUCKY_ART + "LuckyStreak_GradeIcon1")]),
        ui.node("info", (300, 80), (40, 0), children=[ui.node("Text", (300, 70), (0, 0), [ui.label("", 32, "#5a3a1a")])])]))


def bubble_curve():
    with open(os.path.join(ROOT, "Resources", "CurveTemplate", "Dialog_in.json"), encoding="utf-8") as f:
        curve = json.load(f)
    write("Resources/CurveTemplate/ChatBubble_Scale.json", copy.deepcopy(curve))


if __name__ == "__main__":
    ui_pictures()
    character_book.write_components(guitar_window())
    attribute_set()
    player_skeleton()
    for m in MAPS:
        player_template(m)
    guitar_give_up()
    lucky_give_up()
    lucky_popup()
    start_box()
    bubble_curve()
    lang_tables.add_texts(TEXTS)
    lang_tables.set_texts(WINDOW_TEXTS)
