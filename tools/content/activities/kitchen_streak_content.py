#!/usr/bin/env python3
"""Writes the kitchen win streak's content: the step table, the start-prop animation (template, prop skeleton,
landing sparkle), the stand-in start cutscene and the event's texts. Run from anywhere:
python3 -m tools.content.activities.kitchen_streak_content"""
import os
from tools.content.lib import lang_tables
from tools.content.lib.cutscenes import rising_prop
from tools.content.lib.scene import particle
from tools.content.lib.files import writer

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
AUTO_START_PROP = 8
LINE, SQUARE, COLOR_BOMB, LINE_H, LINE_V, PLANE = 1, 2, 3, 4, 5, 7

# (wins from step 0, [(prop kind, amount)]): at most nine steps, at most four props a step.
STEPS = [
    (1, [(LINE, 1)]),
    (2, [(SQUARE, 1)]),
    (3, [(LINE, 1), (SQUARE, 1)]),
    (5, [(COLOR_BOMB, 1), (LINE, 1)]),
    (7, [(LINE, 2), (SQUARE, 1)]),
    (9, [(COLOR_BOMB, 1), (SQUARE, 1), (LINE_H, 1)]),
    (12, [(COLOR_BOMB, 1), (SQUARE, 1), (LINE, 2)]),
    (15, [(COLOR_BOMB, 1), (PLANE, 1), (SQUARE, 1), (LINE_V, 1)]),
    (20, [(COLOR_BOMB, 2), (SQUARE, 1), (LINE, 1)]),
]

# Per number of props: the target points above the anchor and the four waits (appear, fly, flight, landing).
GROUPS = [
    ([(0, 1.6)], (0.2, 0.7, 0.5, 0.1)),
    ([(-1, 1.5), (1, 1.5)], (0.2, 0.7, 0.5, 0.1)),
    ([(-1.6, 1.4), (0, 1.9), (1.6, 1.4)], (0.2, 0.8, 0.55, 0.1)),
    ([(-2.2, 1.3), (-0.75, 1.9), (0.75, 1.9), (2.2, 1.3)], (0.2, 0.8, 0.6, 0.1)),
]

SKINS = {
    "bomb_cross": "Piece/Red/Cross",
    "brick_color": "Piece/Red/Color",
    "brick0_heng": "Piece/None/Horizontal",
    "brick0_shu": "Piece/None/Vertical",
    "bomb_feiji": "Piece/None/Square",
}

TEXTS = [
    ("RiDoKitchenStreakActivity.exitTip", "Leave now and your kitchen streak drops one step!",
     "现在离开，你的厨房连胜会下降一级！", "Se sair agora, a sua sequência na cozinha desce um degrau!",
     "現在離開，你的廚房連勝會下降一級！"),
]


write = writer(ROOT)


def step_table():
    rows = {str(i + 1): {"streakCount": wins, "iconPath": "",
                         "awardList": [{"type": AUTO_START_PROP, "subType": kind, "num": num} for kind, num in awards]}
            for i, (wins, awards) in enumerate(STEPS)}
    write("Resources/GameConfig/RiDoKitchenStreakConfig.json", {"WinStreaks": rows})


def prop_skeleton():
    """One prop on a glow: a skin per prop kind, "arrived" pops it in, "still" lets it breathe."""
    skins = {"default": {"glow": {"glow": {"sprite": "Effect/Glow", "width": 1.6, "height": 1.6, "color": "#FFE3A0C0"}}}}
    for skin, sprite in SKINS.items():
        skins[skin] = {"prop": {"prop": {"sprite": sprite, "width": 1.0, "height": 1.0}}}
    write("Skeletons/RiDoKitchenProp.json", {
        "bones": [{"name": "root"}, {"name": "prop", "parent": "root"}],
        "slots": [{"name": "glow", "bone": "prop", "attachment": "glow"}, {"name": "prop", "bone": "prop", "attachment": "prop"}],
        "skins": skins,
        "animations": {
            "arrived": {"duration": 0.3, "bones": {"prop": {"scale": [
                {"time": 0, "x": 0.4, "y": 0.4}, {"time": 0.15, "x": 1.25, "y": 1.25}, {"time": 0.3, "x": 1, "y": 1}]}}},
            "still": {"duration": 1, "bones": {"prop": {"scale": [
                {"time": 0, "x": 1, "y": 1}, {"time": 0.5, "x": 1.08, "y": 1.08}, {"time": 1, "x": 1, "y": 1}],
                "rotate": [{"time": 0, "angle": 0}, {"time": 0.25, "angle": 5}, {"time": 0.75, "angle": -5}, {"time": 1, "angle": 0}]}}},
        },
    })


def prop_template():
    groups = []
    children = [
        {"name": "Light", "scale": [3.2, 3.2, 1], "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {
            "Sprite": "Effect/Glow", "Color": "#FFD27AB0", "SortingLayerName": "Effect", "SortingOrder": 5}}]},
        particle("Sparkles", "Effect/Star", "#FFF1B8", 0.35, 0.1, 0.8, 14, 2.5, radius=1.2, speed=0.6, loop=True, order=6),
    ]
    for k, (points, (appear, fly, flight, arrived)) in enumerate(GROUPS, start=1):
        groups.append({"propTargets": ["PropGroups/Group%d/Point/%d" % (k, i) for i in range(len(points))],
                       "delayAppear": appear, "delayFly": fly, "flyTime": flight, "delayArrived": arrived})
        children.append({"name": "Group%d" % k, "children": [{"name": "Point", "children": [
            {"name": str(i), "position": [x, y, 0]} for i, (x, y) in enumerate(points)]}]})
    write("Templates/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/LevelStartPropRiDoKitchen.json", {
        "name": "LevelStartPropRiDoKitchen",
        "components": [{"type": "QDRuna.Activities.RiDoKitchenStreakActivityLevelStartProp", "fields": {"propGroups": groups}}],
        "children": [
            {"name": "BombAnim", "components": [
                {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "RiDoKitchenProp", "InitialSkinName": "bomb_cross",
                                                         "Loop": True, "AnimationName": "still"}},
                {"type": "SkeletonRenderer", "fields": {"SortingLayerName": "Effect", "SortingOrder": 10}}]},
            {"name": "PropGroups", "children": children},
            {"name": "PropGroupsPos", "position": [0, 0.3, 0]},
        ],
    })


def landing_effect():
    write("Templates/Activity/RiDoKitchenActivity/PropFlyFinsh.json", {"name": "PropFlyFinsh", "children": [
        particle("ring", "Effect/Ring", "#FFD27A", 0.8, 2.6, 0.45, 40, 0.05),
        particle("flash", "Effect/Glow", "#FFF6D8", 1.6, 1.2, 0.35, 40, 0.05),
        particle("stars", "Effect/Star", "#FFE38A", 0.3, 0.1, 0.9, 60, 0.15, radius=0.3, speed=1.4),
    ]})


def start_cutscene():
    """A stand-in opening: the streak's colour bomb rises over the map and settles."""
    write("Cutscenes/Activity/Activity_WinStreakStart.json",
          rising_prop("Prop", "Piece/Red/Color", [(0, -3, 2), (0, -0.5, 2), (0, 0, 2)]))


if __name__ == "__main__":
    step_table()
    prop_skeleton()
    prop_template()
    landing_effect()
    start_cutscene()
    lang_tables.add_texts(TEXTS)
