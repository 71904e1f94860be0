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


def track_cutscene(spot, crash):
    """A team's toy car racing along the track's top straight (outer lane) at the map's spot; in a crash it hops off
    the lane with a spin, and lands back on it."""
    x, y = spot[0], spot[1] + 1.02 * TRACK_SCALE
    left, right = x - STRAIGHT * TRACK_SCALE, x + STRAIGHT * TRACK_SCALE
    size = round(0.26 / 0.6 * TRACK_SCALE, 3)  # the car in proportion to the track
    car = {"name": "Car", "position": [left, y, 2], "scale": [size, size, 1],
           "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": CAR_ART % 1, "SortingOrder": 910}}]}
    if crash:
        mid = (left + right) / 2
        items = [{"kind": "transform", "time": 0, "duration": 0.8, "fields": {"position": [mid, y, 2]}},
                 {"kind": "transform", "time": 0.8, "duration": 0.5, "fields": {"position": [mid + 0.3, y + 0.6, 2], "rotation": [0, 0, 200]}},
                 {"kind": "transform", "time": 1.3, "duration": 0.5, "fields": {"position": [mid + 0.6, y, 2], "rotation": [0, 0, 360]}},
                 {"kind": "transform", "time": 1.8, "duration": 0.7, "fields": {"position": [right, y, 2]}}]
    else:
        items = [{"kind": "transform", "time": 0.2, "duration": 2.1, "fields": {"position": [right, y, 2]}}]
    return {"duration": 2.5, "objects": [car], "groups": [{"name": "Car", "actor": "Car", "tracks": [{"name": "Drive", "items": items}]}]}


def cutscenes():
    for kind in ("Begin", "Lose", "Win"):
        for m in MAPS:
            shared.write("Cutscenes/Activity/Activity_ToyCar%s_%s.json" % (kind, m), track_cutscene(TRACK_SPOTS[m], False))
    for name in ("E_DailyEvent_RaceTrack_CarBoom", "E_DailyEvent_RaceTrack_CarBoom2"):
        shared.write(CRASH + name + ".json", track_cutscene(TRACK_SPOTS["House"], True))


CAR_ART = "Art/AbResources/Activity/DailyEventToyCar/Car%d"
TEAMS = 5
# The track picture of the art library: 640 x 260 pixels at 100 per unit, straights 1.6 units either side of the
# middle, lane k's centre line turning at radius 1.12 - 0.2 k (lane 0 the outer one).
STRAIGHT, LANE_RADII = 1.6, [round(1.12 - 0.2 * k, 2) for k in range(TEAMS)]
LOOP_SECONDS = 4.0


def lane_loop(radius):
    """Keys of one lap round a stadium lane, even in speed: the top straight to the right, the right turn, the bottom
    straight to the left, the left turn; the car faces the way it goes, turning round in the middle of each turn."""
    import math
    turn = math.pi * radius
    length = 4 * STRAIGHT + 2 * turn
    points = []
    for i in range(9):
        points.append((2 * STRAIGHT * i / 8, -STRAIGHT + 2 * STRAIGHT * i / 8, radius))
    for i in range(1, 9):
        a = math.pi / 2 - math.pi * i / 8
        points.append((2 * STRAIGHT + turn * i / 8, STRAIGHT + radius * math.cos(a), radius * math.sin(a)))
    for i in range(1, 9):
        points.append((2 * STRAIGHT + turn + 2 * STRAIGHT * i / 8, STRAIGHT - 2 * STRAIGHT * i / 8, -radius))
    for i in range(1, 9):
        a = -math.pi / 2 - math.pi * i / 8
        points.append((4 * STRAIGHT + turn + turn * i / 8, -STRAIGHT + radius * math.cos(a), radius * math.sin(a)))
    t = lambda along: round(LOOP_SECONDS * along / length, 4)
    translate = [{"time": t(d), "x": round(x, 4), "y": round(y, 4)} for d, x, y in points]
    right, left = t(2 * STRAIGHT + turn / 2), t(4 * STRAIGHT + 1.5 * turn)
    facing = [{"time": 0, "x": 1, "y": 1}, {"time": right, "x": 1, "y": 1}, {"time": round(right + 0.05, 4), "x": -1, "y": 1},
              {"time": left, "x": -1, "y": 1}, {"time": round(left + 0.05, 4), "x": 1, "y": 1}, {"time": LOOP_SECONDS, "x": 1, "y": 1}]
    return translate, facing


def track_skeletons():
    """Team n's toy car driving its loop "2_xunhuan" round lane n - 1 of the track."""
    for n in range(1, TEAMS + 1):
        translate, facing = lane_loop(LANE_RADII[n - 1])
        shared.write("Skeletons/ToyCarTrackCar%d.json" % n, {
            "bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
            "slots": [{"name": "car", "bone": "body", "attachment": "car"}],
            "skins": {"default": {"car": {"car": {"sprite": CAR_ART % n, "width": 0.6, "height": 0.375}}}},
            "animations": {"2_xunhuan": {"duration": LOOP_SECONDS, "bones": {"body": {"translate": translate, "scale": facing}}}}})


def car(name, n):
    """Team n's car on the track, riding its own lane."""
    return {"name": name, "children": [{"name": "Spine", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "ToyCarTrackCar%d" % n, "Loop": True, "AnimationName": "2_xunhuan"}},
        {"type": "SkeletonRenderer", "fields": {"SortingOrder": 6}}]}]}


# Where the track lies on each map, drawn at 0.36 (2.3 x 0.94 units). On the House: on the lawn right of the porch,
# between the garden lamp and the board game's pawn, above the paved square (whose Christmas gifts and snowman stand
# below it). The run's first view of the map turns onto the track, as far as the map's edges let it: the track stands
# well inside the screen, above the HUD's bottom row and the development profile's test buttons, left of the side
# tags. In the views on the player's character, at the map's lower edge, it stays above the newcomer pack's tag
# (16:9) and below the side buttons' arrow (4:3).
TRACK_SCALE = 0.36
TRACK_SPOTS = {"House": [7.4, -4.0, 0], "Island": [-4.2, -3.4, 0], "Downtown": [-4.2, -3.4, 0]}


def tracks():
    for m in MAPS:
        shared.write("Templates/Art/AbResources/Activity/DailyEventToyCar/ToyCarRaceTrack_%s.json" % m, {
            "name": "ToyCarRaceTrack_" + m, "position": TRACK_SPOTS[m], "scale": [TRACK_SCALE, TRACK_SCALE, 1],
            "components": [{"type": "QDRuna.Activities.ToyCarRacingActivityMapController"},
                           {"type": "BoxCollider", "fields": {"Size": [6.4, 2.6, 0.4], "Center": [0, 0, 0]}}],
            "children": [
                {"name": "Ground", "components": [{"type": "Platform.Rendering.SpriteRenderer",
                                                    "fields": {"Sprite": "Art/AbResources/Activity/DailyEventToyCar/Track", "SortingOrder": 5}}]},
                # The fifth car is the one whose laps may end in a crash scene.
                {"name": "Cars", "children": [car("Car%d" % n, n) for n in range(1, TEAMS)] + [car("FlyCar", TEAMS)]}]})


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
    track_skeletons()
    tracks()
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(CAR_NAMES)
