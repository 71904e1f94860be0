#!/usr/bin/env python3
"""Writes the content of the toy-car race: its six tables (Resources/GameConfig/), the stand-in cutscenes of its
start and of its won and lost close on each map (Cutscenes/Activity/), the two crash cutscenes of the track, the
car names in the language tables, and its run in the everything-at-once schedule of the window tests (runs already there
are left alone). Rebuild config0.dat afterwards. Run from anywhere: python3 -m tools.content.activities.toy_car_race_content"""
import json
import os

from tools.content.lib import lang_tables
from tools.content.activities import level_events_content as shared
from tools.content.lib.widgets import component
from tools.content.lib.awards import award

MAPS = ["House", "Island", "Downtown"]
PROP, LIVES_TIME, COINS = 1, 4, 5
CRASH = "Cutscenes/Art/AbResources/Activity/DailyEventToyCar/Cutscenes/"
# The map's track cars and the event's cutscenes show the red team's toy car of the art library.
TRACK_CAR = "Art/AbResources/Activity/DailyEventToyCar/Car1"

RUNS = [{"activityID": 3001, "type": 30, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 4}]


def npc_group(passes, pillows, minutes):
    return {"minDailyPass": passes[0], "maxDailyPass": passes[1], "minPillowCountPerMission": pillows[0],
            "maxPillowCountPerMission": pillows[1], "refreshSpeed": minutes}


# Rival teams from the slow ones of players who play little to the quick ones of players who play a lot.
NPC_GROUPS = {
    "Slow": npc_group((3, 6), (4, 9), 45),
    "Steady": npc_group((5, 9), (6, 12), 35),
    "Quick": npc_group((8, 14), (8, 15), 25),
    "Lead": npc_group((12, 20), (10, 18), 20),
}

PLAYER_GROUPS = {
    "A": (0, ["Slow", "Slow", "Steady", "Steady"]),
    "B": (5, ["Slow", "Steady", "Steady", "Quick"]),
    "C": (12, ["Steady", "Quick", "Quick", "Lead"]),
    "D": (25, ["Quick", "Quick", "Lead", "Lead"]),
}

MILESTONES = [
    (60, [award(COINS, 50), award(LIVES_TIME, 900)]),
    (200, [award(COINS, 120), award(PROP, 1, 3)]),
    (450, [award(COINS, 300), award(PROP, 1, 3), award(LIVES_TIME, 3600)]),
]

TEAM_AWARDS = [
    [award(COINS, 500), award(LIVES_TIME, 3600)],
    [award(COINS, 400), award(PROP, 2, 3)],
]

CAR_NAMES = [("DailyEvent_ToyCar_Name_%d" % (i + 1), en, cn, pt, zh) for i, (en, cn, pt, zh) in enumerate([
    ("Red Rocket", "红色火箭", "Foguete Vermelho", "紅色火箭"),
    ("Blue Bolt", "蓝色闪电", "Raio Azul", "藍色閃電"),
    ("Green Gecko", "绿色壁虎", "Lagartixa Verde", "綠色壁虎"),
    ("Yellow Bee", "黄色蜜蜂", "Abelha Amarela", "黃色蜜蜂"),
    ("Purple Comet", "紫色彗星", "Cometa Roxo", "紫色彗星"),
])]


table = shared.table


def tables():
    table("ToyCarActivityCommonConf", {"scoreMagnification": {"v0": 1}})
    paths = {}
    for kind in ("begin", "lose", "win"):
        for m in MAPS:
            paths["%sCutscenePath_%s" % (kind, m)] = "Cutscenes/Activity/Activity_ToyCar%s_%s" % (kind.capitalize(), m)
    table("ToyCarStaticConf", {"1": paths})
    table("ToyCarActivityPlayerGroup", {gid: {"DailyMinPassCount": n, **{"NPCGroup%d" % (i + 1): g for i, g in enumerate(groups)}}
                                        for gid, (n, groups) in PLAYER_GROUPS.items()})
    table("ToyCarActivityNPCGroup", NPC_GROUPS)
    table("ToyCarActivityPersonalAwards", {str(i + 1): {"score": s, "awards": a} for i, (s, a) in enumerate(MILESTONES)})
    table("ToyCarActivityTeamAwards", {str(i + 1): {"awards": a} for i, a in enumerate(TEAM_AWARDS)})


def cutscenes():
    for kind in ("Begin", "Lose", "Win"):
        for m in MAPS:
            shared.write("Cutscenes/Activity/Activity_ToyCar%s_%s.json" % (kind, m), shared.cutscene("ToyCar", TRACK_CAR))
    for name in ("E_DailyEvent_RaceTrack_CarBoom", "E_DailyEvent_RaceTrack_CarBoom2"):
        shared.write(CRASH + name + ".json", shared.cutscene("CrashCar", TRACK_CAR))


def track_skeleton():
    """A toy car driving its loop "2_xunhuan" round the track, turning round at both ends to face the way it goes."""
    loop = [{"time": t, "x": x, "y": y} for t, x, y in [(0, -1.6, 0), (1, 0, 0.35), (2, 1.6, 0), (3, 0, -0.35), (4, -1.6, 0)]]
    facing = [{"time": t, "x": x, "y": 1} for t, x in [(0, 1), (1.9, 1), (2.1, -1), (3.9, -1), (4, 1)]]
    shared.write("Skeletons/ToyCarTrackCar.json", {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
        "slots": [{"name": "car", "bone": "body", "attachment": "car"}],
        "skins": {"default": {"car": {"car": {"sprite": TRACK_CAR, "width": 0.72, "height": 0.45}}}},
        "animations": {"2_xunhuan": {"duration": 4, "bones": {"body": {"translate": loop, "scale": facing}}}}})


def car(name, x, y, extra=None):
    """A toy car on the track's lane at (x, y), small enough to ride the lane."""
    return {"name": name, "position": [x, y, 0], "scale": [0.6, 0.6, 1], "children": [{"name": "Spine", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "ToyCarTrackCar", "Loop": True, "AnimationName": "2_xunhuan"}},
        {"type": "SkeletonRenderer", "fields": {"SortingOrder": 6}}]}] + (extra or [])}


# Where the track lies on each map: on the House's lawn left of the house, the one stretch of open ground wide enough
# that the HUD's buttons leave clear in a 16:9 window as in a 4:3 one.
TRACK_SPOTS = {"House": [-11.75, -0.6, 0], "Island": [-4.2, -3.4, 0], "Downtown": [-4.2, -3.4, 0]}


def tracks():
    for m in MAPS:
        shared.write("Templates/Art/AbResources/Activity/DailyEventToyCar/ToyCarRaceTrack_%s.json" % m, {
            "name": "ToyCarRaceTrack_" + m, "position": TRACK_SPOTS[m],
            "components": [{"type": "QDRuna.Activities.ToyCarRacingActivityMapController"},
                           {"type": "BoxCollider", "fields": {"Size": [3.6, 1.3, 0.4], "Center": [0, 0, 0]}}],
            "children": [
                {"name": "Ground", "components": [{"type": "Platform.Rendering.SpriteRenderer",
                                                    "fields": {"Sprite": "Art/AbResources/Activity/DailyEventToyCar/Track", "SortingOrder": 5}}]},
                {"name": "Cars", "children": [car("Car1", -0.8, 0.36), car("Car2", 0.6, 0.36), car("FlyCar", -0.1, -0.32)]}]})


def gift_boxes():
    """The milestone boxes 1 to 3 (their own skeleton wears "bao_" + id) and the team box 4 (its child "Spine")."""
    with open(os.path.join(shared.ROOT, "Skeletons/GiftWindow2.json"), encoding="utf-8") as f:
        data = json.load(f)
    skins = data["skins"]
    data["skins"] = {"default": skins["default"], "bao_1": skins["gift_yellow"], "bao_2": skins["gift_blue"],
                     "bao_3": skins["gift_red"], "bao_4": skins["gift_green"]}
    anims = data["animations"]
    anims.update({"strike": anims["s_shake"], "still1": anims["l_still_1"], "shou": anims["l_open1"]})
    shared.write("Skeletons/ToyCarGiftBox.json", data)
    centre = {"rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0]}
    for n in range(1, 5):
        spine = [component("Platform.Animation.SkeletonAnimation", SkeletonDataName="ToyCarGiftBox", InitialSkinName="bao_%d" % min(n, 4)),
                 component("Platform.UI.Widgets.SkeletonGraphic")]
        root = [component("QDRuna.Economy.RewardBoxConfig", sourceType="ToyCarActivity", curveName="GiftBoxFly")]
        children = [{"name": "image", **centre, "sizeDelta": [160, 160], "active": False,
                     "components": [component("Platform.UI.Widgets.Image", Sprite="UI/Icon/Gift", Color="#ffffff")]},
                    {"name": "rewardItemMoveBeginPos"}]
        if n == 4:
            children.insert(0, {"name": "Spine", "components": spine})
        else:
            root = spine + root
        shared.write("Templates/Art/AbResources/Activity/DailyEventToyCar/ToyCar_GiftBox%d.json" % n,
                     {"name": "ToyCar_GiftBox%d" % n, **centre, "sizeDelta": [200, 200], "components": root, "children": children})


if __name__ == "__main__":
    gift_boxes()
    tables()
    cutscenes()
    track_skeleton()
    tracks()
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(CAR_NAMES)
