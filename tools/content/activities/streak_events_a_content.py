#!/usr/bin/env python3
"""Writes the content of the guitar and lucky streaks: their tables (Resources/GameConfig/), the guitar that throws
the guitar props and the lucky streak's gift animation (templates, prop skeletons, landing effects), the
carriage on the home maps and the map-item rows (the guitar player is guitar_lucky_screens.py's), the stand-in cutscenes and the runs in the
everything-at-once schedule of the window tests (runs already there are left alone). Rebuild config0.dat afterwards. Run from
anywhere: python3 -m tools.content.activities.streak_events_a_content"""
import json
import os

from tools.content.activities import level_events_content as shared
from tools.content.lib.skeletons import even_scale

ROOT = shared.ROOT
AUTO_START_PROP = 8
LINE, SQUARE, COLOR_BOMB, LINE_H, LINE_V, PLANE = 1, 2, 3, 4, 5, 7
GUITAR = "Templates/Art/AbResources/Activity/DailyEventGuitarStreak/"
LUCKY = "Templates/Art/AbResources/Activity/DailyEventLuckyStreak/"
MAPS = ["House", "Island", "Downtown"]

# Grade -> gifts: grade 0 (no streak) gives nothing; higher streaks use grade 6.
LUCKY_GRADES = {
    0: [],
    1: [(LINE_H, 1)],
    2: [(SQUARE, 1)],
    3: [(LINE_V, 1), (SQUARE, 1)],
    4: [(COLOR_BOMB, 1), (LINE_H, 1)],
    5: [(COLOR_BOMB, 1), (SQUARE, 1), (LINE_V, 1)],
    6: [(COLOR_BOMB, 1), (PLANE, 1), (SQUARE, 1), (LINE_H, 1)],
}

RUNS = [
    {"activityID": 3601, "type": 36, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 3},
    {"activityID": 2601, "type": 26, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 4},
]

SKINS = {"cross": "Piece/Red/Cross", "color": "Piece/Red/Color", "heng": "Piece/None/Horizontal",
         "shu": "Piece/None/Vertical", "feiji": "Piece/None/Square"}

# Target points above the object per number of props (group k has exactly k points).
GROUP_POINTS = [
    [(0, 1.7)],
    [(-1.1, 1.5), (1.1, 1.5)],
    [(-1.7, 1.3), (0, 1.9), (1.7, 1.3)],
    [(-2.3, 1.1), (-0.8, 1.9), (0.8, 1.9), (2.3, 1.1)],
]
LUCKY_WAITS = (0.2, 0.7, 0.6, 0.1)


write = shared.write


table = shared.numbered_table


def tables():
    table("GuitarStreakStaticConf", [{"beginCutscenePath_House": "Cutscenes/Activity/Activity_GuitarStreakStart_House",
                                      "endCutscenePath_House": "Cutscenes/Activity/Activity_GuitarStreakClose_House"}])
    paths = {}
    for m in MAPS:
        paths["beginCutscenePath_" + m] = "Cutscenes/Activity/Activity_LuckyStreakStart_" + m
        paths["endCutscenePath_" + m] = "Cutscenes/Activity/Activity_LuckyStreakClose_" + m
    table("LuckyStreakStaticConf", [paths])
    table("LuckyStreakRewardsConf", [{"streakCount": g, "rewards": [{"type": AUTO_START_PROP, "subType": k, "num": n} for k, n in gifts]}
                                     for g, gifts in LUCKY_GRADES.items()])


def map_item_rows():
    path = os.path.join(ROOT, "Resources/GameConfig/ActivityMapItem.json")
    with open(path, encoding="utf-8") as f:
        data = json.load(f)
    rows = data["ActivityMapItem"]
    if not any(r["name"] == "DailyEvent_GuitarStreak" for r in rows.values()):
        rows[str(max(int(k) for k in rows) + 1)] = {
            "name": "DailyEvent_GuitarStreak",
            "mapItemPath": "Assets/Art/AbResources/Activity/DailyEventGuitarStreak/{0}.prefab",
            "mapItemName": "GuitarStreakPlayer_{0}"}
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write("\n")


def prop_skeleton(name, glow, skins):
    """One prop on a glow: a skin per prop kind; "strike" bursts it out, "arrived" pops it in, "still" breathes."""
    sk = {"default": {"glow": {"glow": {"sprite": "Effect/Glow", "width": 1.6, "height": 1.6, "color": glow}}}}
    for skin in skins:
        sk[skin] = {"prop": {"prop": {"sprite": SKINS[skin], "width": 1.0, "height": 1.0}}}
    write("Skeletons/%s.json" % name, {
        "bones": [{"name": "root"}, {"name": "prop", "parent": "root"}],
        "slots": [{"name": "glow", "bone": "prop", "attachment": "glow"}, {"name": "prop", "bone": "prop", "attachment": "prop"}],
        "skins": sk,
        "animations": {
            "strike": {"duration": 0.35, "bones": {"prop": {
                "scale": even_scale([(0, 0.2), (0.15, 1.35), (0.35, 1)]),
                "rotate": [{"time": 0, "angle": -90}, {"time": 0.35, "angle": 0}]}}},
            "arrived": {"duration": 0.3, "bones": {"prop": {"scale": even_scale([(0, 0.4), (0.15, 1.25), (0.3, 1)])}}},
            "still": {"duration": 1, "bones": {"prop": {
                "scale": even_scale([(0, 1), (0.5, 1.08), (1, 1)]),
                "rotate": [{"time": 0, "angle": 0}, {"time": 0.25, "angle": 5}, {"time": 0.75, "angle": -5}, {"time": 1, "angle": 0}]}}},
        },
    })


def sprite(name, art, position=(0, 0), size=1.0, order=5, color=None):
    fields = {"Sprite": art, "SortingLayerName": "Effect", "SortingOrder": order}
    if color:
        fields["Color"] = color
    return {"name": name, "localPosition": [position[0], position[1], 0], "scale": [size, size, 1],
            "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": fields}]}


def groups_of(waits=None):
    groups, children = [], []
    for k, points in enumerate(GROUP_POINTS, start=1):
        group = {"propTargets": ["PropGroups/Group%d/Point/%d" % (k, i) for i in range(len(points))]}
        if waits:
            group.update(dict(zip(("delayAppear", "delayFly", "flyTime", "delayArrived"), waits)))
        groups.append(group)
        children.append({"name": "Group%d" % k, "children": [{"name": "Point", "children": [
            {"name": str(i), "position": [x, y, 0]} for i, (x, y) in enumerate(points)]}]})
    return groups, children


def bomb_anim(skeleton, skin):
    return {"name": "BombAnim", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": skeleton, "InitialSkinName": skin, "Loop": True, "AnimationName": "still"}},
        {"type": "SkeletonRenderer", "fields": {"SortingLayerName": "Effect", "SortingOrder": 10}}]}


def guitar_template():
    """The guitar at the board's centre: a big music note on a warm glow, with notes around; the props strike out of it."""
    groups, children = groups_of()
    body = [sprite("Glow", "Effect/Glow", size=4.2, order=4, color="#FFC36AA8"),
            sprite("Guitar", "Feature/MusicNote", size=2.4, order=6),
            shared_particle("Notes", "Effect/Star", "#FFE9A8", loop=True)]
    write(GUITAR + "LevelStartPropGuitar.json", {
        "name": "LevelStartPropGuitar",
        "components": [{"type": "QDRuna.Activities.GuitarStreakActivityLevelStartPropGuitar", "fields": {"propGroups": groups}}],
        "children": [bomb_anim("GuitarStreakProp", "cross"), {"name": "Body", "children": body}, {"name": "PropGroups", "children": children}],
    })


def lucky_template():
    """The lucky streak's gifts rise from a four-leaf clover on a green glow."""
    groups, children = groups_of(LUCKY_WAITS)
    body = [sprite("Glow", "Effect/Glow", size=3.6, order=4, color="#9BE37AA8"),
            sprite("Clover", "Feature/Clover/Green", size=2.0, order=6),
            shared_particle("Sparkles", "Effect/Star", "#E8FFB8", loop=True)]
    write(LUCKY + "LevelStartPropLuckyStreak.json", {
        "name": "LevelStartPropLuckyStreak",
        "components": [{"type": "QDRuna.Activities.LuckyStreakActivityLevelStartProp", "fields": {"propGroups": groups}}],
        "children": [bomb_anim("LuckyStreakProp", "cross"), {"name": "Body", "children": body}, {"name": "PropGroups", "children": children}],
    })


def shared_particle(name, art, color, loop=False, size=0.35, lifetime=0.8, rate=14, duration=2.5, radius=1.2, speed=0.6):
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": art, "Loop": loop, "Duration": duration, "StartDelay": 0.0, "StartLifetime": lifetime,
        "StartSpeed": speed, "StartSize": size, "StartColor": color, "ColorOverLifetimeStart": "#ffffff",
        "ColorOverLifetimeEnd": "#ffffff00", "SizeOverLifetimeEnd": 0.1, "RateOverTime": rate, "Shape": "Circle",
        "ShapeAngle": 180.0, "ShapeRadius": radius, "SimulationSpace": "Local", "MaxParticles": 200,
        "GravityModifier": 0.0, "SortingOrder": 30}}]}


def landing_effects():
    for path, colour in ((GUITAR + "bomb_jita.json", "#FFC36A"), ("Templates/Activity/DailyEventLuckyStreak/GiftLanding.json", "#B8F27A")):
        write(path, {"name": os.path.basename(path)[:-5], "children": [
            shared_particle("ring", "Effect/Ring", colour, size=0.8, lifetime=0.45, rate=40, duration=0.05, radius=0.1, speed=0.0),
            shared_particle("flash", "Effect/Glow", "#FFF6D8", size=1.6, lifetime=0.35, rate=40, duration=0.05, radius=0.1, speed=0.0),
            shared_particle("stars", "Effect/Star", colour, size=0.3, lifetime=0.9, rate=60, duration=0.15, radius=0.3, speed=1.4),
        ]})


def map_skeleton(name, art, size, anims):
    """A map figure of one picture, moved by its animations."""
    write("Skeletons/%s.json" % name, {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}],
        "skins": {"default": {"body": {"body": {"sprite": art, "width": size, "height": size}}}},
        "animations": anims,
    })


def map_objects():
    map_skeleton("LuckyStreakCarriage", "Feature/TrainCarriage", 1.6, {
        "still": {"duration": 2, "bones": {"body": {"scale": even_scale([(0, 1), (1, 1.03), (2, 1)])}}},
        "enter": {"duration": 0.6, "bones": {"body": {"translate": [
            {"time": 0, "x": 0, "y": 0}, {"time": 0.2, "x": 0, "y": 0.3}, {"time": 0.4, "x": 0, "y": -0.05}, {"time": 0.6, "x": 0, "y": 0}]}}},
    })
    # Where the carriage waits and its size on each map: at the House's car park by the road on the left, clear of
    # the HUD's buttons in a 16:9 window as in a 4:3 one.
    spots = {"House": ([-13.0, -7.35, 0], 0.85), "Island": ([-3.2, -2.6, 0], 1), "Downtown": ([-3.2, -2.6, 0], 1)}
    for area in MAPS:
        position, size = spots[area]
        write(LUCKY + "LuckyStreakCarriage_" + area + ".json", {
            "name": "LuckyStreakCarriage_" + area, "position": position, "scale": [size, size, 1], "components": [
                {"type": "QDRuna.Activities.LuckyStreakCarriage"},
                {"type": "Platform.Physics.BoxCollider", "fields": {"Size": [1.6, 1.4, 0.4]}}],
            "children": [
                {"name": "Carriage", "components": [
                    {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "LuckyStreakCarriage", "Loop": True, "AnimationName": "still"}},
                    {"type": "SkeletonRenderer", "fields": {"SortingOrder": 6}}]},
                {"name": "Clover", "position": [0, 0.75, 0], "scale": [0.5, 0.5, 1], "components": [
                    {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "Feature/Clover/Green", "SortingOrder": 7}}]}]})


def cutscenes():
    write("Cutscenes/Activity/Activity_GuitarStreakStart_House.json", shared.cutscene("Guitarist", "Feature/MusicNote"))
    write("Cutscenes/Activity/Activity_GuitarStreakClose_House.json", shared.cutscene("Guitarist", "Feature/MusicNote"))
    for m in MAPS:
        write("Cutscenes/Activity/Activity_LuckyStreakStart_%s.json" % m, shared.cutscene("Carriage", "Feature/TrainCarriage"))
        write("Cutscenes/Activity/Activity_LuckyStreakClose_%s.json" % m, shared.cutscene("Carriage", "Feature/TrainCarriage"))


if __name__ == "__main__":
    tables()
    map_item_rows()
    prop_skeleton("GuitarStreakProp", "#FFD9A0C0", ["cross", "color", "heng", "shu"])
    prop_skeleton("LuckyStreakProp", "#C8F2A0C0", ["cross", "color", "heng", "shu", "feiji"])
    guitar_template()
    lucky_template()
    landing_effects()
    map_objects()
    cutscenes()
    shared.RUNS = RUNS
    shared.schedule()
