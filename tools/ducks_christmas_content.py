#!/usr/bin/env python3
"""Writes the content of the find-ducks event and the Christmas calendar: their tables (Resources/GameConfig/), the
ducks' objects on the three home maps, the Christmas map object, the stand-in cutscenes (start and close by map,
the fourteen day cutscenes), the runs in the sample schedule Sdk/gameParams.json (runs already there are left
alone) and the ducks' daily-limit text. Rebuild config0.dat afterwards. Run from anywhere:
python3 tools/ducks_christmas_content.py"""
import level_events_content as shared
import lang_tables

MAPS = ["House", "Island", "Downtown"]
DUCKS = "Templates/Art/AbResources/Activity/DailyEventFindingDucks/"
XMAS = "Templates/Art/AbResources/Activity/ChristmasLogin/"
XMAS_DAY_CUTSCENES = "Cutscenes/Art/AbResources/Activity/ChristmasLogin/Cutscenes/"
AFTER_PHASE_SECONDS = 3 * 86400

RUNS = [
    {"activityID": 2701, "type": 27, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 6},
    {"activityID": 3701, "type": 37, "startAtOffset": 0, "endAtOffset": 1209600, "duration": -1, "level": 3},
]

HOUSE_SKINS = ["EntranceGate_1", "LivingRoomSofa_1", "LivingRoomSet_1", "BedroomBed_1", "EntranceGate_2", "LivingRoomSofa_2",
               "LivingRoomSet_2", "BedroomBed_2", "LivingRoomSofa_3", "LivingRoomSet_3", "BedroomBed_3"]

TEXTS = [
    ("DailyEvent_Ducks_tippop", "You found all the ducks you can today. Come back tomorrow to find more!",
     "今天能找到的鸭子都找到了，明天再来找更多吧！", "Você encontrou todos os patos de hoje. Volte amanhã para encontrar mais!",
     "今天能找到的鴨子都找到了，明天再來找更多吧！"),
]


def table(name, rows):
    shared.write("Resources/GameConfig/%s.json" % name, {name: {str(i + 1): row for i, row in enumerate(rows)}})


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
                     "SkinIsland": "EntranceGate_%d" % (1 + d % 2),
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
    return {"name": name, "localPosition": [position[0], position[1], 0], "scale": [size, size, 1],
            "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": fields}]}


EGG_POINTS = [(-4.2, -1.8), (-2.0, -3.4), (0.6, -2.2), (2.8, -3.6), (4.4, -1.4), (-0.8, -4.2), (3.4, -0.6)]


def duck_objects():
    """The ducks at their egg points and the duck mother, one object per map."""
    for m in MAPS:
        ducks = [sprite("e_%d" % i, "Piece/Yellow", (x, y), 0.45) for i, (x, y) in enumerate(EGG_POINTS)]
        shared.write(DUCKS + "FindDucks_" + m + ".json", {
            "name": "FindDucks_" + m, "position": [0, 0, 0],
            "components": [{"type": "QDRuna.Activities.FindDucksActivityMapDucksManager"}],
            "children": [{"name": "Ducks", "children": ducks},
                         sprite("Mother", "Piece/Yellow", (-3.0, -2.8), 0.8, order=7, color="#fff3c0ff")]})


def christmas_map():
    lights = [sprite("light_%d" % i, "Effect/Star", (x, 2.4 + 0.3 * (i % 2)), 0.35, order=8, color="#ffe08aff")
              for i, x in enumerate((-4.5, -3.0, -1.5, 0.0, 1.5, 3.0, 4.5))]
    shared.write(XMAS + "ChristmasMap.json", {
        "name": "ChristmasMap", "components": [{"type": "QDRuna.Activities.ChristmasActivityMapController"}],
        "children": [{"name": "Lights", "children": lights}]})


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
    duck_objects()
    christmas_map()
    cutscenes()
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(TEXTS)
