#!/usr/bin/env python3
"""Writes the content of the find-ducks event and the Christmas calendar: their tables (Resources/GameConfig/), the
ducks' objects on the three home maps, the ducks' popups (main, lives with its heart and flight curve, sale), the
duck sale's two packs in the store tables (rows added once), the Christmas map object with its decorated objects
and their map-object rows, the Christmas congratulation and start popups, the stand-in cutscenes (start and close by map, the
fourteen day cutscenes), the runs in the everything-at-once schedule of the window tests (runs already there are left alone)
and the texts. Rebuild config0.dat afterwards. Run from anywhere: python3 -m tools.content.activities.ducks_christmas_content"""
import copy
import json
import os

from tools.content.level import add_five_variants as dressing
from tools.content.activities import level_events_content as shared
from tools.content.level import level_start_popups as ui
from tools.content.lib import lang_tables
from tools.content.lib.widgets import struck
from tools.content.lib.skeletons import keys

MAPS = ["House", "Island", "Downtown"]
DUCKS = "Templates/Art/AbResources/Activity/DailyEventFindingDucks/"
XMAS = "Templates/Art/AbResources/Activity/ChristmasLogin/"
DUCK_ART = "Art/AbResources/Activity/DailyEventFindingDucks/"
XMAS_DAY_CUTSCENES = "Cutscenes/Art/AbResources/Activity/ChristmasLogin/Cutscenes/"
AFTER_PHASE_SECONDS = 3 * 86400

RUNS = [
    {"activityID": 2701, "type": 27, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 6},
    {"activityID": 3701, "type": 37, "startAtOffset": 0, "endAtOffset": 1209600, "duration": -1, "level": 3},
]

# A calendar day previews map objects by their map-object id, each in its skin 1: house objects with a second look.
# The island map has no object with a second look yet, so its days preview nothing rather than another map's objects.
HOUSE_SKINS = ["LivingRoomWallpaper", "LivingRoomCurtains"]
ISLAND_SKINS = []

TEXTS = [
    ("DailyEvent_Ducks_Title", "Find the Ducks", "找鸭子", "Encontre os Patos", "找鴨子"),
    ("DailyEvent_Ducks_Intro", "Win levels and tap the ducks hidden at home. Every 5 ducks give you unlimited lives!",
     "赢得关卡并点击家中藏着的鸭子。每找到5只鸭子即可获得无限生命！",
     "Vença níveis e toque nos patos escondidos em casa. A cada 5 patos, vidas ilimitadas!",
     "贏得關卡並點擊家中藏著的鴨子。每找到5隻鴨子即可獲得無限生命！"),
    ("DailyEvent_Ducks_Full", "All of today's ducks are home. Come back tomorrow!", "今天的鸭子都回家了，明天再来吧！",
     "Todos os patos de hoje estão em casa. Volte amanhã!", "今天的鴨子都回家了，明天再來吧！"),
    ("DailyEvent_Ducks_Help", "Ducks hide by their eggs on your home map. Tap one to bring it to its mother!",
     "鸭子藏在家园地图的蛋旁边，点击它把它带回妈妈身边！",
     "Os patos se escondem junto aos ovos no mapa da casa. Toque em um para levá-lo à mãe!",
     "鴨子藏在家園地圖的蛋旁邊，點擊它把它帶回媽媽身邊！"),
    ("DailyEvent_Ducks_Sale_Title", "Duck Sale", "鸭子特惠", "Oferta dos Patos", "鴨子特惠"),
    ("ChristmasLogin_Calendar_Title", "Christmas Calendar", "圣诞日历", "Calendário de Natal", "聖誕日曆"),
    ("ChristmasLogin_Calendar_Tip", "Win a level to open the next day!", "赢得关卡即可打开下一天！",
     "Vença um nível para abrir o próximo dia!", "贏得關卡即可打開下一天！"),
    ("ChristmasLogin_Calendar_AllDone", "You opened every day. Merry Christmas!", "所有日子都打开了，圣诞快乐！",
     "Você abriu todos os dias. Feliz Natal!", "所有日子都打開了，聖誕快樂！"),
    ("ChristmasLogin_Calendar_Close", "Wonderful!", "太棒了！", "Maravilha!", "太棒了！"),
    ("ui.congratulations", "Congratulations", "恭喜", "Parabéns", "恭喜"),
    ("ui.bonus", "Bonus", "奖励", "Bônus", "獎勵"),
    ("ChristmasLogin_Start_Title", "Christmas is coming", "圣诞节就要到了", "O Natal está chegando", "聖誕節就要到了"),
    ("ChristmasLogin_Start_Tip", "Win a level each day to open a day of the Christmas calendar. Fourteen days, fourteen surprises for your home!",
     "每天赢得一关，打开圣诞日历的一天。十四天，十四份给家园的惊喜！",
     "Vença um nível por dia para abrir um dia do calendário de Natal. Catorze dias, catorze surpresas para a sua casa!",
     "每天贏得一關，打開聖誕日曆的一天。十四天，十四份給家園的驚喜！"),
    ("ChristmasLogin_Pre_Level", "Reach the event's level", "达到活动要求的关卡", "Alcance o nível do evento", "達到活動要求的關卡"),
    ("ChristmasLogin_Pre_Task", "Finish the event's tasks", "完成活动要求的任务", "Conclua as tarefas do evento", "完成活動要求的任務"),
    ("DailyEvent_Ducks_tippop", "You found all the ducks you can today. Come back tomorrow to find more!",
     "今天能找到的鸭子都找到了，明天再来找更多吧！", "Você encontrou todos os patos de hoje. Volte amanhã para encontrar mais!",
     "今天能找到的鴨子都找到了，明天再來找更多吧！"),
]


table = shared.numbered_table


def tables():
    paths = {}
    for m in MAPS:
        paths["beginCutscenePath_" + m] = "Cutscenes/Activity/Activity_FindDucksStart_" + m
        paths["endCutscenePath_" + m] = "Cutscenes/Activity/Activity_FindDucksClose_" + m
    table("FindDucksStaticConf", [paths])
    days = []
    for d in range(1, 15):
        house = HOUSE_SKINS[(d - 1) % len(HOUSE_SKINS)]
        days.append({"Day": d, "SkinHollin": [house] if d % 3 else [house, HOUSE_SKINS[d % len(HOUSE_SKINS)]],
                     "SkinIsland": ISLAND_SKINS,
                     "MCut": "Xmas_House_%02d" % d, "ICut": "Xmas_Island_%02d" % d, "IMist": "Xmas_IslandMist_%02d" % d})
    table("ChristmasActivity", days)
    table("ChristmasActivityCommonConf", [{
        "value": AFTER_PHASE_SECONDS,
        "cutsceneBeginHouse": "Cutscenes/Activity/Activity_ChristmasStart_House",
        "cutsceneBeginIsland": "Cutscenes/Activity/Activity_ChristmasStart_Island",
        "cutsceneBeginIslandLock": "Cutscenes/Activity/Activity_ChristmasStart_IslandLock",
        "cutsceneEndHouseUnlockAll": "Cutscenes/Activity/Activity_ChristmasEnd_House_All",
        "cutsceneEndHouseNoUnlockAll": "Cutscenes/Activity/Activity_ChristmasEnd_House",
        "cutsceneEndIslandUnlockAll": "Cutscenes/Activity/Activity_ChristmasEnd_Island_All",
        "cutsceneEndIslandNoUnlockAll": "Cutscenes/Activity/Activity_ChristmasEnd_Island",
        "cutsceneEndLockIslandUnlockAll": "Cutscenes/Activity/Activity_ChristmasEnd_IslandLock_All",
        "cutsceneEndLockIslandNoUnlockAll": "Cutscenes/Activity/Activity_ChristmasEnd_IslandLock",
    }])


def sprite(name, art, position, size, order=6, color=None):
    fields = {"Sprite": art, "SortingOrder": order}
    if color:
        fields["Color"] = color
    return {"name": name, "position": [position[0], position[1], 0], "scale": [size, size, 1],
            "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": fields}]}


# Egg points on each map: (x, y, easy). Eleven points, six of them easy ("_e_" in the name), seven drawn a day.
EGG_POINTS = [(-4.2, -1.8, True), (-2.0, -3.4, True), (0.6, -2.2, True), (2.8, -3.6, True), (4.4, -1.4, True),
              (-0.8, -4.2, True), (3.4, -0.6, False), (-5.2, -3.6, False), (1.8, -4.8, False), (-3.2, -0.4, False),
              (5.4, -3.0, False)]
# The duck mother's paths on the map's ground: each a loop of points (x, y).
MOM_PATHS = [[(-3.0, -2.8), (-1.6, -2.6), (-0.6, -3.2), (-1.8, -3.8)],
             [(-0.2, -1.4), (1.2, -1.2), (2.0, -2.0), (0.8, -2.6)],
             [(2.6, -2.8), (3.8, -2.4), (4.6, -3.2), (3.4, -3.8)]]
MOM_FACINGS = [("duckLeftUp", "back", -1), ("duckRightUp", "back", 1), ("duckRight", "default", 1), ("duckLeft", "default", -1)]


def duck_skeletons():
    """The duck mother (four facings from two skins), the duck at an egg, and the flying duck with skins 1 to 5."""
    def body(art, w, h, y, color=None):
        attachment = {"sprite": art, "width": w, "height": h, "x": 0, "y": y}
        if color:
            attachment["color"] = color
        return attachment
    mom_skin = lambda color: {"body": {"body": body(DUCK_ART + "MotherDuckBody", 1.2, 0.8, 0.4, color)},
                              "head": {"head": body(DUCK_ART + "MotherDuckHead", 0.7, 0.64, 0.95, color)}}
    shared.write("Skeletons/FindDucksMom.json", {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "head", "parent": "body"}],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}, {"name": "head", "bone": "head", "attachment": "head"}],
        "skins": {"default": mom_skin("#fff3c0ff"), "back": mom_skin("#e8d89cff")},
        "animations": {
            "moren": {"duration": 2.0, "bones": {"body": {"scale": keys("scale", [(0, 1, 1), (1, 1.03, 0.96), (2, 1, 1)])},
                                                "head": {"rotate": keys("rotate", [(0, 0), (1, 6), (2, 0)])}}},
            "zou": {"duration": 0.5, "bones": {"body": {"rotate": keys("rotate", [(0, -5), (0.25, 5), (0.5, -5)]),
                                                       "translate": keys("translate", [(0, 0, 0), (0.25, 0, 0.05), (0.5, 0, 0)])}}},
            "xiaopao": {"duration": 0.3, "bones": {"body": {"rotate": keys("rotate", [(0, -9), (0.15, 9), (0.3, -9)]),
                                                           "translate": keys("translate", [(0, 0, 0), (0.15, 0, 0.12), (0.3, 0, 0)])}}},
            "dianji": {"duration": 1.2, "bones": {"body": {"translate": keys("translate", [(0, 0, 0), (0.2, 0, 0.3), (0.4, 0, 0), (0.6, 0, 0.2), (0.8, 0, 0), (1.2, 0, 0)])},
                                                 "head": {"rotate": keys("rotate", [(0, 0), (0.3, -18), (0.6, 18), (1.2, 0)])}}},
        },
    })
    shared.write("Skeletons/FindDucksMapDuck.json", {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}],
        "skins": {"default": {"body": {"body": body(DUCK_ART + "Duckling", 0.6, 0.54, 0.3)}}},
        "animations": {"idle": {"duration": 1.6, "bones": {"body": {"rotate": keys("rotate", [(0, -6), (0.8, 6), (1.6, -6)])}}}},
    })
    colours = ["#fff3c0ff", "#ffd98aff", "#f6f0e0ff", "#ffe0b0ff", "#fff8a0ff"]
    shared.write("Skeletons/FindDucksFlyDuck.json", {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}],
        "skins": {str(n + 1): {"body": {"body": body(DUCK_ART + "Duckling", 0.8, 0.72, 0, c)}} for n, c in enumerate(colours)},
        "animations": {"in": {"duration": 1.0, "bones": {"body": {
            "translate": keys("translate", [(0, 0, 0), (0.4, 0, 1.2), (1.0, 0.6, 3.0)]),
            "scale": keys("scale", [(0, 0.3, 0.3), (0.4, 1.2, 1.2), (1.0, 0.6, 0.6)])}}}},
    })


def duck_model(n):
    """One of the two ducks sitting in an egg."""
    return {"name": "MapDuck_%d" % n, "children": [{"name": "Spine", "scale": [0.9 + 0.2 * n, 0.9 + 0.2 * n, 1], "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "FindDucksMapDuck", "Loop": True, "AnimationName": "idle"}},
        {"type": "SkeletonRenderer", "fields": {"SortingOrder": 7}}]}]}


def egg_point(i, x, y, easy):
    name = ("egg_e_%d" if easy else "egg_h_%d") % i
    egg = sprite("Egg", "Effect/Glow", (0, 0), 0.8, order=5, color="#fff6dcff")
    return {"name": name, "position": [x, y, 0],
            "components": [{"type": "QDRuna.Activities.FindDucksMapItem"}],
            "children": [egg, {"name": "Point", "children": [
                {"name": "0", "components": [{"type": "Platform.Physics.BoxCollider", "fields": {"Size": [0.9, 0.9, 0.6]}}]}]}]}


def mother():
    facings = [{"name": name, "scale": [0.8 * flip, 0.8, 1], "active": name == "duckLeftUp", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "FindDucksMom", "InitialSkinName": skin,
                                                 "Loop": True, "AnimationName": "moren"}},
        {"type": "SkeletonRenderer", "fields": {"SortingOrder": 7}}]} for name, skin, flip in MOM_FACINGS]
    body = {"name": "Body", "components": [
        {"type": "QDRuna.Activities.DuckMomCollider"},
        {"type": "Platform.Physics.SphereCollider", "fields": {"Radius": 1.2, "IsTrigger": True}}],
        "children": facings + [{"name": "Collider", "position": [0, 0.5, 0], "components": [
            {"type": "Platform.Physics.BoxCollider", "fields": {"Size": [1.0, 1.0, 0.6]}}]}]}
    points = [{"name": "%d_%d" % (p, i), "position": [x, y, 0]}
              for p, path in enumerate(MOM_PATHS) for i, (x, y) in enumerate(path)]
    return {"name": "Mother", "components": [{"type": "QDRuna.Activities.DuckMomAnimal"}],
            "children": [body, {"name": "DuckPoint", "children": points}]}


def duck_objects():
    """The egg points and the duck mother, one object per map; the two egg ducks and the flying duck."""
    for m in MAPS:
        points = [egg_point(i, x, y, easy) for i, (x, y, easy) in enumerate(EGG_POINTS)]
        shared.write(DUCKS + "FindDucks_" + m + ".json", {
            "name": "FindDucks_" + m, "position": [0, 0, 0],
            "components": [{"type": "QDRuna.Activities.FindDucksActivityMapDucksManager"}],
            "children": [{"name": "Ducks", "children": points}, mother()]})
    for n in (0, 1):
        shared.write(DUCKS + "MapDuck_%d.json" % n, duck_model(n))
    shared.write(DUCKS + "MapDuck.json", {
        "name": "MapDuck", "rect": True, "sizeDelta": [120, 120],
        "components": [{"type": "QDRuna.Activities.FindDucksActivityMapDuckFly"}],
        "children": [{"name": "Spine", "rect": True, "sizeDelta": [120, 120], "active": False, "components": [
            {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "FindDucksFlyDuck", "InitialSkinName": "1"}},
            {"type": "Platform.UI.Widgets.SkeletonGraphic"}]}]})


# The calendar's days show the Christmas things of the home map in turn: bare before the day opens, dressed after.
XMAS_THINGS = ["Pine", "Wreath", "Snowman", "Gifts"]
CALENDAR_FRAME = (1160, 800)
# "Level" over the play button's number: deep green, reading on the green button's pale top.
CAPTION_ON_GREEN = "#1b5e20"


def day_thing(d, dressed=True):
    return "Map/Xmas/" + XMAS_THINGS[(d - 1) % len(XMAS_THINGS)] + ("" if dressed else "/Plain")


def calendar_skeletons():
    """The strike mark of a claimed day (a red tick) and the reward picture with one skin per day: that day's thing."""
    tick = {"sprite": "UI/Icon/Check", "width": 0.6, "height": 0.6, "x": 0, "y": 0, "color": "#ffffffff"}
    shared.write("Skeletons/XmasCalendarMark.json", {
        "bones": [{"name": "root"}, {"name": "mark", "parent": "root"}],
        "slots": [{"name": "mark", "bone": "mark", "attachment": "mark"}],
        "skins": {"default": {"mark": {"mark": tick}}},
        "animations": {
            "still_0": {"duration": 0.1, "slots": {"mark": {"color": [{"time": 0, "color": "#ffffff00"}, {"time": 0.1, "color": "#ffffff00"}]}}},
            "still_1": {"duration": 0.1, "slots": {"mark": {"color": [{"time": 0, "color": "#ffffffff"}, {"time": 0.1, "color": "#ffffffff"}]}}},
            "strike": {"duration": 0.6, "bones": {"mark": {"scale": keys("scale", [(0, 2.4, 2.4), (0.4, 0.9, 0.9), (0.6, 1, 1)]),
                                                         "rotate": keys("rotate", [(0, -40), (0.6, 0)])}},
                       "slots": {"mark": {"color": [{"time": 0, "color": "#ffffff00"}, {"time": 0.3, "color": "#ffffffff"}]}}},
        },
    })
    skins = {str(d): {"gift": {"gift": {"sprite": day_thing(d), "width": 2.0, "height": 2.2, "x": 0, "y": 0}}} for d in range(1, 15)}
    shared.write("Skeletons/XmasCalendarReward.json", {
        "bones": [{"name": "root"}, {"name": "gift", "parent": "root"}],
        "slots": [{"name": "gift", "bone": "gift", "attachment": "gift"}],
        "skins": skins,
        "animations": {
            "in": {"duration": 0.5, "bones": {"gift": {"scale": keys("scale", [(0, 0.1, 0.1), (0.35, 1.15, 1.15), (0.5, 1, 1)])}}},
            "still_2": {"duration": 2.0, "bones": {"gift": {"rotate": keys("rotate", [(0, -6), (1, 6), (2, -6)])}}},
            "out": {"duration": 0.3, "bones": {"gift": {"scale": keys("scale", [(0, 1, 1), (0.3, 0, 0)])}}},
        },
    })


def ui_skeleton(name, size, position, data, skin=None, active=True):
    fields = {"SkeletonDataName": data}
    if skin:
        fields["InitialSkinName"] = skin
    return ui.node(name, size, position, [{"type": "SkeletonAnimation", "fields": fields},
                                          {"type": "Platform.UI.Widgets.SkeletonGraphic"}], active=active)


def thing(d, dressed, tint="#ffffff"):
    return ui.node("picture", (96, 96), (0, 22), [ui.image(day_thing(d, dressed), tint, PreserveAspect=True)])


def calendar_cell(d):
    """A day: locked (its thing still bare, a lock), the next day to claim (dressed, in a lit border), or opened."""
    col, row = (d - 1) % 7, (d - 1) // 7
    size = (140, 170)
    label = lambda colour: ui.node("day", (120, 40), (0, -52), [ui.label(str(d), 30, colour)])
    locked = ui.node("notArrive", size, (0, 0), [ui.image("UI/Frame/Default", "#c9d6e3", sliced=True), ui.BUTTON], [
        thing(d, False, "#dde6ee"), ui.node("lock", (44, 44), (42, 56), [ui.image("UI/Icon/Lock")]), label("#44546a")])
    arriving = ui.node("arriving", size, (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True), ui.BUTTON], [
        # Today's light: a tint laid exactly over the day's plate, so the plate's rim is drawn once.
        ui.node("normalBorder", size, (0, 0), [ui.image("UI/Frame/Default", "#ffd24a90", sliced=True)]),
        ui.node("redBorder", size, (0, 0), [ui.image("UI/Frame/Default", "#e8402aa0", sliced=True)]),
        thing(d, True), label("#5a3a1a")])
    arrived = ui.node("arrived", size, (0, 0), [ui.image("UI/Frame/Default", "#ffe9c8", sliced=True), ui.BUTTON], [
        thing(d, True), label("#5a3a1a"),
        ui.node("markBack", (60, 60), (40, 52), [ui.image("UI/Badge", "#43a047")]),
        ui_skeleton("mark", (60, 60), (40, 52), "XmasCalendarMark")])
    return ui.node("day%d" % d, size, (-450 + 150 * col, 150 - 190 * row), [], [locked, arriving, arrived])


def play_button(name, deco, position):
    """A play button: its Christmas decoration on the left (coloured while a win claims a day, snowy otherwise), and
    "Level" over the level number, or "Bonus" for a bonus level."""
    art = "Art/AbResources/Activity/ChristmasLogin/ChristmasLvBtn"
    caption = ([ui.node("levelCaption", (220, 40), (30, 24), [ui.label("hud.level", 28, CAPTION_ON_GREEN), ui.lang("hud.level")]),
                ui.node("normalLvText", (220, 56), (30, -16), [ui.label("1", 46)])] if deco == "normal"
               else [ui.node("bonusText", (220, 70), (30, 0), [ui.label("ui.bonus", 40), ui.lang("ui.bonus")])])
    return ui.node(name, (360, 120), position, [ui.image("UI/Button/Green", sliced=True), ui.BUTTON], [
        ui.node(deco + "ColorDeco", (90, 90), (-125, 6), [ui.image(art + "Color")]),
        ui.node(deco + "SnowDeco", (90, 90), (-125, 6), [ui.image(art + "Snow")])] + caption)


def calendar_popup():
    path = os.path.join(shared.ROOT, XMAS + "ChristmasLoginCalendar.json")
    with open(path, encoding="utf-8") as f:
        popup = json.load(f)
    frame = popup["children"][0]
    frame["sizeDelta"] = list(CALENDAR_FRAME)
    kept = [c for c in frame["children"] if c["name"] in ("Header", "textTitle", "btnClose")]
    for c in kept:
        if c["name"] == "textTitle":
            c["components"] = [ui.label("Christmas Calendar", 40), ui.lang("ChristmasLogin_Calendar_Title")]
    # The day's reward stands over the calendar on a panel of its own, above the play buttons, whose captions it
    # leaves clear; the dimmed frame around it takes the press that closes it.
    reward = ui.node("rewardObj", CALENDAR_FRAME, (0, 0), [ui.image("UI/White", "#00000099"), ui.BUTTON], [
        ui.node("rewardPanel", (620, 500), (0, 50), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
            ui_skeleton("rewardSpine", (280, 280), (0, 60), "XmasCalendarReward", skin="1"),
            ui.text("rewardTip", (560, 70), (0, -160), "ChristmasLogin_Calendar_Close", 40, "#5a3a1a")])], active=False)
    frame["children"] = kept + [calendar_cell(d) for d in range(1, 15)] + [
        ui.text("notArriveNotifyText", (900, 50), (0, -185), "ChristmasLogin_Calendar_Tip", 32, "#5a3a1a"),
        ui.text("arrivedAllNotifyText", (900, 50), (0, -185), "ChristmasLogin_Calendar_AllDone", 32, "#5a3a1a", active=False),
        play_button("normalPlayBtn", "normal", (0, -300)), play_button("bonusPlayBtn", "bonus", (0, -300)), reward]
    shared.write(XMAS + "ChristmasLoginCalendar.json", popup)


def condition_row(name, key, mark, y):
    box = ui.node(name + "Box", (90, 90), (300, y), [ui.image("UI/Frame/Default", "#ffffff", sliced=True)],
                  [ui.node(mark, (70, 70), (0, 0), [ui.image("UI/Icon/Check")])])
    return [ui.text(name, (520, 80), (-90, y), key, 34, "#5a3a1a"), box]


def start_popup():
    """The start popup: its tutorial form explains the calendar and leads to the next level ("Let's go"); its
    pre-open form ticks the level and task conditions still to be met. The close button is the frame's own."""
    tutorial = ui.node("startTotuObj", (860, 440), (0, -50), [], [
        ui.node("picGift", (150, 150), (0, 120), [ui.image("UI/Icon/Gift")]),
        ui.text("tipText", (780, 130), (0, -20), "ChristmasLogin_Start_Tip", 32, "#5a3a1a"),
        ui.button("letsGoBtn", (320, 100), (0, -150), "UI/Button/Green", [ui.text("title", (300, 80), (0, 4), "ui.let_is_go", 40)])])
    pre_open = ui.node("preOpenObj", (860, 440), (0, -50), [], [
        ui.text("tipText", (780, 70), (0, 150), "PreOpenEvent_Pop_Tip", 34, "#5a3a1a")]
        + condition_row("levelCondition", "ChristmasLogin_Pre_Level", "levelCheckMark", 50)
        + condition_row("taskCondition", "ChristmasLogin_Pre_Task", "taskCheckMark", -70), active=False)
    framed(XMAS + "ChristmasLoginMain.json", "ChristmasLogin_Start_Title", "Christmas is coming", [tutorial, pre_open])


def duck_popup_skeleton():
    """The mother and the babies in the popup: "in" and "still"."""
    animations = {
        "in": {"duration": 0.5, "bones": {"body": {"scale": keys("scale", [(0, 0.2, 0.2), (0.35, 1.1, 1.1), (0.5, 1, 1)])}}},
        "still": {"duration": 2.0, "bones": {"body": {"rotate": keys("rotate", [(0, -4), (1, 4), (2, -4)]),
                                                     "scale": keys("scale", [(0, 1, 1), (1, 1.03, 0.97), (2, 1, 1)])}}},
    }
    for name, art, (w, h) in (("FindDucksPopupDuck", "Duckling", (1.0, 0.9)), ("FindDucksPopupMother", "MotherDuck", (1.4, 1.2))):
        shared.write("Skeletons/%s.json" % name, {
            "bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
            "slots": [{"name": "body", "bone": "body", "attachment": "body"}],
            "skins": {"default": {"body": {"body": {"sprite": DUCK_ART + art, "width": w, "height": h, "x": 0, "y": h / 2}}}},
            "animations": animations,
        })


def close_art(button):
    """The popups' round close picture, which carries its own cross."""
    button["components"] = [ui.image("UI/Icon/Close"), ui.BUTTON]
    button["children"] = []


def framed(path, title_key, title, children, size=None):
    """An existing popup template keeping its frame, header and close button, with a new title and content (and the
    frame's size, when given)."""
    full = os.path.join(shared.ROOT, path)
    with open(full, encoding="utf-8") as f:
        popup = json.load(f)
    frame = popup["children"][0]
    kept = [c for c in frame["children"] if c["name"] in ("Header", "textTitle", "btnClose")]
    for c in kept:
        if c["name"] == "textTitle":
            c["components"] = [ui.label(title, 40), ui.lang(title_key)]
        if c["name"] == "btnClose":
            close_art(c)
    frame["children"] = kept + children
    if size:
        frame["sizeDelta"] = list(size)
    shared.write(path, popup)


def bubble(name, key, active):
    return ui.node(name, (540, 160), (150, 50), [ui.image("UI/Frame/Default", "#ffffff", sliced=True)],
                   [ui.text("text", (460, 140), (0, 0), key, 26, "#5a3a1a")], active=active)


def duck_main_popup():
    """The mother duck beside her tip, a row of five babies (a duck's outline for each one still to find) and the
    unlimited lives the five bring."""
    babies = []
    for k in range(1, 6):
        x = -340 + 110 * k
        babies.append(ui.node("baby%dShadow" % k, (80, 72), (x, -110), [ui.image(DUCK_ART + "Duckling", "#5a3a1a40", PreserveAspect=True)]))
        babies.append(dict(ui_skeleton("baby%d" % k, (80, 80), (x, -140), "FindDucksPopupDuck"), scale=[0.8, 0.8, 1]))
    framed(DUCKS + "FindingDucks.json", "DailyEvent_Ducks_Title", "Find the Ducks", [
        ui_skeleton("mother", (160, 160), (-250, -10), "FindDucksPopupMother")] + babies + [
        bubble("introBubble", "DailyEvent_Ducks_Intro", True),
        bubble("fullBubble", "DailyEvent_Ducks_Full", False),
        bubble("helpBubble", "DailyEvent_Ducks_Help", False),
        ui.node("timeLabel", (300, 50), (0, 170), [ui.label("", 30, "#5a3a1a")]),
        ui.node("livesIcon", (70, 70), (330, -100), [ui.image("UI/Icon/Life")]),
        ui.node("unlimitEnergyTimeLabel", (200, 44), (330, -155), [ui.label("", 28, "#e8402a")]),
        ui.button("helpBtn", (80, 80), (-370, -240), "UI/Button/Blue", [ui.node("q", (60, 60), (0, 0), [ui.label("?", 40)])]),
        ui.button("playBtn", (300, 100), (0, -240), "UI/Button/Green", [ui.text("title", (280, 60), (0, 0), "ui.start", 36)]),
    ], size=(900, 640))


def heart_skeleton():
    """The lives popup's heart: "fly" (a small beating heart on its way), "in" (it lands big), "still" (it beats)."""
    heart = {"sprite": "UI/Icon/Life", "width": 1.6, "height": 1.6, "x": 0, "y": 0}
    shared.write("Skeletons/FindDucksHeart.json", {
        "bones": [{"name": "root"}, {"name": "heart", "parent": "root"}],
        "slots": [{"name": "heart", "bone": "heart", "attachment": "heart"}],
        "skins": {"default": {"heart": {"heart": heart}}},
        "animations": {
            "fly": {"duration": 0.6, "bones": {"heart": {"scale": keys("scale", [(0, 0.5, 0.5), (0.3, 0.65, 0.65), (0.6, 0.5, 0.5)])}}},
            "in": {"duration": 0.5, "bones": {"heart": {"scale": keys("scale", [(0, 0.5, 0.5), (0.3, 1.25, 1.25), (0.5, 1, 1)])}}},
            "still": {"duration": 1.2, "bones": {"heart": {"scale": keys("scale", [(0, 1, 1), (0.3, 1.08, 1.08), (0.6, 1, 1), (1.2, 1, 1)])}}},
        },
    })
    # The heart's way to the lives counter: x straight on, y in a slight arc, shrinking as it goes.
    shared.write("Resources/CurveTemplate/Heart_fuhuo_FlyCurve2.json", {
        "curves": {"animX": [[0, 0, 0, 1.4], [1, 1, 0.8, 0]], "animY": [[0, 0, 0, 0.6], [0.5, 0.55, 1.1, 1.1], [1, 1, 1.4, 0]],
                   "animScaleX": [[0, 1, 0, 0], [1, 0.45, 0, 0]], "animScaleY": [[0, 1, 0, 0], [1, 0.45, 0, 0]]},
        "info": {"targetOffset": [0, 0], "autoRotateForward": False}})


def duck_lives_popup():
    """The lives popup: the heart flies in over the dark overlay, then waits for a tap above the plate that names what
    it carries (unlimited lives) and for how long; the plate fades in and out with the heart's landing and flight."""
    # The heart lands on the screen's middle; the plate stands below its tip.
    plate = ui.node("rewardPlate", (560, 180), (0, -245), [ui.image("UI/Frame/Dark", "#000000c0", sliced=True),
                                                           {"type": "Platform.UI.Widgets.CanvasGroup"}], [
        ui.text("rewardName", (500, 60), (0, 38), "ui.unlimit_lives", 40, "#ffe9a8"),
        ui.node("heartTime", (500, 70), (0, -32), [ui.label("", 48, "#ffffff")])])
    popup = {"name": "FindingDucksMapEnergyUI", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
             "components": [{"type": "QDRuna.Activities.FindDucksActivityMapEnergyUI"}],
             "children": [
                 ui.node("trail", (220, 220), (0, 0), [ui.image("Effect/Glow", "#ff8a9aa0")], active=False),
                 ui_skeleton("skeleton", (280, 280), (0, 0), "FindDucksHeart"),
                 plate,
                 ui.text("continueText", (600, 60), (0, -390), "ui.top_to_continue", 36, active=False)]}
    shared.write(DUCKS + "FindingDucksMapEnergyUI.json", popup)


# The offer, top to bottom: the duck of the pack, its rewards in a row of like tiles (the coins first) over the struck
# price, and the buy button; the code centres the tiles a pack fills on the row's middle.
TILE_PITCH, ROW_Y = 152, -40


def reward_tile(name, x, icon):
    # A reward's picture and amount inside its tile's rim.
    return ui.node(name, (140, 160), (x, ROW_Y), [ui.image("UI/Frame/Default", "#fff8e1", sliced=True)], [
        ui.node(icon, (72, 72), (0, 20), [ui.image("UI/Icon/Gold" if name == "GoldInfo" else "Effect/Star")]),
        ui.node("Num", (118, 26), (0, -36), [ui.label("", 24, "#5a3a1a")])])


def duck_offer_view(name, active):
    # The coins' tile and the three further rewards' tiles, laid as one row centred on the view.
    tiles = [reward_tile("GoldInfo", -1.5 * TILE_PITCH, "coin")]
    tiles += [reward_tile("PropItem%d" % n, (n - 1.5) * TILE_PITCH, "Icon") for n in (1, 2, 3)]
    return ui.node(name, (860, 520), (0, 20), [], [
        {**ui_skeleton("duck", (220, 200), (0, 60), "FindDucksPopupDuck"), "scale": [1.5, 1.5, 1]},
        struck(ui.node("OriginalPrice", (240, 44), (0, -150), [ui.label("", 30, "#8a7a6a")]), 140),
        ui.node("CurrentPrice", (200, 50), (280, 70), [ui.label("", 32, "#e8402a")], active=False)] + tiles, active=active)


def duck_offer():
    # The buy button below the view carries the price.
    buy = ui.button("btnBuy", (300, 100), (0, -245), "UI/Button/Green", [
        ui.node("Content", (280, 80), (0, 0), [], [ui.node("Text", (260, 60), (0, 0), [ui.label("", 36)])]),
        ui.node("LoadingImage", (60, 60), (0, 0), [ui.image("Effect/Ring")], active=False)])
    framed(DUCKS + "MapUIDucksPromo.json", "DailyEvent_Ducks_Sale_Title", "Duck Sale", [
        duck_offer_view("_babyView", True), duck_offer_view("_mamaView", False), buy], size=(900, 680))


# The decorated objects: id, art-library picture, map position (the foot), size, threshold. The fir and the wreath on
# its post stand on the lawn left of the house (the fir behind the guitar player's spot, clear of him wherever he
# stands), the gift pile on the paved square right of the garden and the snowman on the lawn beyond it, clear of the
# house and of the HUD wherever in the garden the camera starts, in a 16:9 window as in a 4:3 one (whose side buttons
# come further down over the garden). The event's progress stays 0, so a threshold of 0 or less wears the Christmas
# look whenever the map is entered; the gift pile (threshold 1) keeps its plain crate.
DECORATIONS = [("XmasPine", "Map/Xmas/Pine", (-12.6, -3.3), 1, -1), ("XmasWreath", "Map/Xmas/Wreath", (-10.7, -3.5), 1, -1),
               ("XmasSnowman", "Map/Xmas/Snowman", (8.8, -7.5), 0.92, -1), ("XmasGifts", "Map/Xmas/Gifts", (5.7, -5.85), 1, 1)]


def decorated_object(obj, picture, at, size, threshold):
    skins = [{"name": str(i), "children": [sprite("Picture", picture if i == 1 else picture + "/Plain", (0, 0), size, order=5)]} for i in (0, 1)]
    return {"name": obj, "position": [at[0], at[1], 0],
            "components": [{"type": "QDRuna.Home.MapEnviromentObject"},
                           {"type": "QDRuna.Activities.ChristmasMapObejct", "fields": {"_progress": threshold}}],
            "children": [{"name": "Skins", "children": skins}]}


def decoration_rows():
    """Map-object rows of the decorated objects: always shown, no build stages, in the entrance area."""
    def rows(data):
        for obj, *_ in DECORATIONS:
            data["ObjectConfig"].setdefault(obj, {"active": [], "show": [], "hide": [], "clickPoint": [], "areaId": "Entrance"})
    edit("Resources/GameConfig/ObjectConfig.json", rows)


def christmas_map():
    decorations = [decorated_object(*row) for row in DECORATIONS]
    shared.write(XMAS + "ChristmasMap.json", {
        "name": "ChristmasMap", "components": [{"type": "QDRuna.Activities.ChristmasActivityMapController"}],
        "children": decorations})
    decoration_rows()


# The duck sale's two packs: (item id, name, icon, price, coins, other rewards as (item type, number)). The icon
# "duck2" shows the mother-duck layout, any other the babies'.
DUCK_PACKS = [(941, "DuckBabyPack", "duck1", 2.99, 1500, [(101, 1), (5, 1800)]),
              (942, "DuckMotherPack", "duck2", 6.99, 4500, [(101, 1), (102, 1), (5, 3600)])]
DUCK_PACK_TEXTS = [
    ("iap.name.DuckBabyPack", "Duckling Pack", "小鸭礼包", "Pacote Patinho", "小鴨禮包"),
    ("iap.des.DuckBabyPack", "Coins, a booster and unlimited lives for the ducklings' friends!", "金币、道具和无限生命，送给小鸭的朋友们！",
     "Moedas, um reforço e vidas ilimitadas para os amigos dos patinhos!", "金幣、道具和無限生命，送給小鴨的朋友們！"),
    ("iap.name.DuckMotherPack", "Mother Duck Pack", "鸭妈妈礼包", "Pacote Mamãe Pata", "鴨媽媽禮包"),
    ("iap.des.DuckMotherPack", "Mother duck's big pack: coins, boosters and an hour of unlimited lives!", "鸭妈妈的大礼包：金币、道具和一小时无限生命！",
     "O grande pacote da mamãe pata: moedas, reforços e uma hora de vidas ilimitadas!", "鴨媽媽的大禮包：金幣、道具和一小時無限生命！"),
]


def edit(rel, change):
    path = os.path.join(shared.ROOT, rel)
    with open(path, encoding="utf-8") as f:
        text = f.read()
    indent = len(text.split("\n")[1]) - len(text.split("\n")[1].lstrip())
    data = json.loads(text)
    change(data)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=indent, ensure_ascii=False)
        f.write("\n")


def duck_pay_items():
    """The duck packs' rows in the pack table, the store's charge and regional tables, its catalogue and the toolkit's charge table."""
    def snake(name):
        return "".join("_" + c.lower() if c.isupper() else c for c in name).lstrip("_")

    def iap(data):
        rows = data["IAPConfig"]["IAPConf"]
        for item, name, icon, _, coins, rewards in DUCK_PACKS:
            if not any(r["iapKey"] == item for r in rows):
                rows.append({"chargeId": item - 900, "iapKey": item, "iapNamKey": "iap.name." + name, "icon": icon,
                             "desKey": "iap.des." + name, "buyType": 0,
                             "awards": [{"type": 2, "num": coins}] + [{"type": t, "num": n} for t, n in rewards],
                             "discount": 0, "discountItemId": 0})

    def charges(data):
        for item, name, _, price, _, _ in DUCK_PACKS:
            charge = item - 900
            if any(r["chargeId"] == charge for r in data["items"]):
                continue
            title = shared_title(name)
            data["items"].append({"chargeId": charge, "isMonthly": 0, "displayName": title,
                                  "gpName": "com.qdruna.match." + snake(name), "gpPrice": price, "miName": "mi." + snake(name),
                                  "miPrice": price, "iosName": "com.qdruna.match." + snake(name), "iosPrice": price})
            for group in data["oppo"]:
                rate = group["items"][0]["chargeAmount"] / 0.99
                group["items"].append({"chargeIndex": charge, "chargeAmount": int(round(rate * price)),
                                       "chargeName": "oppo." + snake(name), "chargeDesc": title, "isMonth": 0})

    def catalogue(data):
        for _, name, _, price, _, _ in DUCK_PACKS:
            product = "com.qdruna.match." + snake(name)
            if not any(p["productId"] == product for p in data["products"]):
                data["products"].append({"productId": product, "title": shared_title(name), "price": price})

    def toolkit_charges(data):
        for item, name, _, price, _, _ in DUCK_PACKS:
            charge = item - 900
            if not any(i["itemId"] == item for i in data["items"]):
                data["items"].append({"itemId": item, "content": "1_1_0_0__0_0_%d_" % charge})
            if not any(c["cId"] == charge for c in data["charges"]):
                data["charges"].append({"cId": charge, "money": price, "desc": shared_title(name), "isGift": 1})

    edit("Resources/GameConfig/IAPConfig.json", iap)
    edit("Resources/CFG/UDatapayConfig.json", toolkit_charges)
    edit("Resources/Sdk/U3DPayConfig.json", charges)
    edit("Resources/Sdk/StoreCatalogue.json", catalogue)
    lang_tables.add_texts(DUCK_PACK_TEXTS)


def shared_title(name):
    return next(en for key, en, _, _, _ in DUCK_PACK_TEXTS if key == "iap.name." + name)


def christmas_congratulation():
    """The congratulation popup of a level the Christmas event counts: the default one in the Christmas dress."""
    with open(os.path.join(shared.ROOT, "Templates/UIPopup/congratulation.json"), encoding="utf-8") as f:
        popup = json.load(f)
    dressing.variant(popup, "ChristmasLogincongratulation", lambda frame: dressing.dress(frame, right_gift_x=-70), os.path.join(shared.ROOT, XMAS + "ChristmasLogincongratulation.json"))


def cutscenes():
    for m in MAPS:
        shared.write("Cutscenes/Activity/Activity_FindDucksStart_%s.json" % m, shared.cutscene("Duck", "Piece/Yellow"))
        shared.write("Cutscenes/Activity/Activity_FindDucksClose_%s.json" % m, shared.cutscene("Duck", "Piece/Yellow"))
    for name in ("Start_House", "Start_Island", "Start_IslandLock", "End_House_All", "End_House", "End_Island_All",
                 "End_Island", "End_IslandLock_All", "End_IslandLock"):
        shared.write("Cutscenes/Activity/Activity_Christmas%s.json" % name, shared.cutscene("Sleigh", "Effect/Star"))
    for d in range(1, 15):
        for kind in ("House", "Island", "IslandMist"):
            shared.write(XMAS_DAY_CUTSCENES + "Xmas_%s_%02d.json" % (kind, d), shared.cutscene("Gift", "Effect/Star"))


if __name__ == "__main__":
    tables()
    duck_skeletons()
    duck_objects()
    christmas_map()
    christmas_congratulation()
    calendar_skeletons()
    calendar_popup()
    start_popup()
    duck_popup_skeleton()
    duck_main_popup()
    duck_offer()
    heart_skeleton()
    duck_lives_popup()
    duck_pay_items()
    cutscenes()
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(TEXTS)
