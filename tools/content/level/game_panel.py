#!/usr/bin/env python3
"""Writes the level HUD's content: the package "Game" (content/UI/Game.json) with the component "GamePanel" in its
normal and hard layouts and the goal label "GoalItem", the HUD's effect templates, the goal pictures of the shipped
levels (Templates/Requires/), the engine-UI goal icon "Level/Require/RequireIcon" and the won level's panels and figures
(tools/content/level/level_end_views.py). Run from the repository root:
    python3 -m tools.content.level.game_panel
"""
import json
import os

from tools.content.level import guide_panel  # noqa: E402
from tools.content.level import level_end_views  # noqa: E402
from tools.content.lib import elements  # noqa: E402
from tools.content.lib.elements import component as comp, graph, image  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402
from tools.content.lib.files import write_json

text = preset(elements.text, order=("name", "xy", "size", "value", "font", "color", "align"), font=40, color="#fff3e0",
              fit="none", outline=3)

TEMPLATES = os.path.join("content", "Templates")

PICTURES = {
    "frame": {"art": "UI/Frame/Dark", "scale9": [40, 40, 40, 40]},
    "frameHard": {"art": "UI/Frame/Header", "scale9": [40, 40, 40, 40]},
    "gold": "UI/Icon/Gold",
    "moves": "UI/Icon/Moves",
    "check": "UI/Icon/Check",
    "lock": "UI/Icon/Lock",
    "settings": "UI/Icon/Settings",
    "music": "UI/Icon/Music",
    "sound": "UI/Icon/Sound",
    "exit": "UI/Icon/Back",
    "brush": "UI/Icon/Brush",
    "spoon": "UI/Icon/Spoon",
    "broom": "UI/Icon/Broom",
    "glove": "UI/Icon/Glove",
    "hammer": "UI/Icon/Hammer",
    "plane": "UI/Icon/Plane",
    "flower": "Feature/PlantingFlower",
    "arrow": "UI/Icon/Arrow",
    "play": "UI/Icon/Play",
    "button": {"art": "UI/Button/Green", "scale9": [30, 30, 30, 30]},
    "buttonRed": {"art": "UI/Button/Red", "scale9": [30, 30, 30, 30]},
    "barBack": {"art": "UI/Bar/Back", "scale9": [12, 12, 12, 12]},
    "barFill": {"art": "UI/Bar/Fill", "scale9": [12, 12, 12, 12]},
    "badge": "UI/Badge",
    **level_end_views.PICTURES,
    "planeBg": "UI/Badge",
    "planeNeedle": "UI/Bar/Fill",
}


def pulse(name, target, scale=1.15, time=0.25):
    return {"name": name, "items": [
        {"time": 0, "target": target, "type": "scale", "from": [1, 1], "to": [scale, scale], "duration": time, "ease": "QuadOut"},
        {"time": time, "target": target, "type": "scale", "from": [scale, scale], "to": [1, 1], "duration": time, "ease": "QuadOut"}]}


BOOSTER_ICONS = ["spoon", "broom", "glove"]


# The landscape screen keeps the board in its middle: the left column (x 30 to 470) holds the level number, the
# moves and the goals, the right column (x 1420 to 1900, kept at the right edge) the event bars, the settings and
# the boosters. Both fit the 1080 design height and stay at the top of a taller screen.
RIGHT = ["right-right"]
BOOSTER_X = 1430
BOOSTER_Y = [330, 570, 810]
PROP_SIZE = 220


def layout(prefix, group, frame, hard):
    """One layout: the left frame with the level number, the moves and three goal rows; the boosters on the right."""
    nodes = [
        image(prefix + "frame", frame, [30, 30], [440, 900], group=group),
        text(prefix + "textLevel", [50, 45], [400, 80], "", 60, "#ffe0b2" if not hard else "#ffcdd2", group=group),
        image(prefix + "movesIcon", "moves", [60, 140], [110, 110], group=group),
        text(prefix + "textStep", [180, 115], [270, 160], "0", 140, pivot=[0.5, 0.5], group=group),
        graph(prefix + "stepEffect", [315, 195], [10, 10], group=group),
        graph(prefix + "stepFiveEffect", [315, 195], [10, 10], group=group),
    ]
    goal_order = [1, 2, 3] if not hard else [3, 2, 1]
    for slot, number in enumerate(goal_order):
        nodes.append(comp(prefix + "goal%d" % number, "GoalItem", [50, 290 + slot * 160], group=group))
    for slot in range(3):
        by = BOOSTER_Y[slot]
        nodes.append(comp(prefix + "btnProp%d" % (slot + 1), "PropButton", [BOOSTER_X, by], icon="ui://Game/" + BOOSTER_ICONS[slot],
                          group=group, relations=RIGHT))
        nodes.append(comp(prefix + "lock%d" % (slot + 1), "LockLabel", [BOOSTER_X + 65, by + 65], group=group, visible=False,
                          relations=RIGHT))
    nodes.append({"type": "group", "name": prefix + "leftGroup"})
    return nodes


def settings():
    """The settings button at the top right with its menu dropping down beside the boosters; the debug buttons."""
    right = RIGHT
    nodes = [
        comp("btnSettings", "IconCheck", [1700, 30], icon="ui://Game/settings", relations=right),
        image("picD1", "frame", [1680, 220], [220, 760], visible=False, relations=right),
        comp("btnMusic", "IconCheck", [1700, 240], icon="ui://Game/music", visible=False, relations=right),
        comp("btnSound", "IconCheck", [1700, 420], icon="ui://Game/sound", visible=False, relations=right),
        comp("btnBackground", "IconButton", [1700, 600], icon="ui://Game/brush", visible=False, relations=right),
        comp("btnExit", "IconButton", [1700, 780], icon="ui://Game/exit", visible=False, relations=right),
        comp("jump", "TextButton", [40, 950], title="WIN"),
        comp("btnDead", "TextButton", [290, 950], title="1 MOVE"),
    ]
    middle = ["middle-middle", "center-center"]
    nodes += [
        {"type": "group", "name": "changeBg"},
        image("changeBgFrame", "frame", [460, 300], [1000, 480], group="changeBg", relations=middle),
        {"type": "list", "name": "listBackGround", "xy": [620, 340], "size": [680, 260], "layout": "singleRow",
         "columnGap": 20, "defaultItem": "ui://Game/BackgroundItem", "group": "changeBg", "relations": middle},
        comp("btnChangeBgL", "IconButton", [490, 400], icon="ui://Game/arrow", group="changeBg", scale=[-1, 1], relations=middle),
        comp("btnChangeBgR", "IconButton", [1320, 400], icon="ui://Game/arrow", group="changeBg", relations=middle),
        comp("btnYes", "TextButton", [700, 640], title="OK", group="changeBg", relations=middle),
        comp("btnNo", "TextButton", [1000, 640], title="X", group="changeBg", relations=middle),
    ]
    return nodes


def event_bars():
    """The plane bar at the top of the right column, left of the settings button; the flower bar below the goals panel."""
    return [
        comp("picBarPlane", "SmallPlaneButton", [1430, 30], visible=False, relations=RIGHT),
        comp("barFlower1", "FlowerBar", [60, 975], visible=False, relations=["bottom-bottom"]),
        comp("barFlower2", "FlowerBar", [60, 975], visible=False, relations=["bottom-bottom"]),
        comp("picFlowerCollection", "FlowerCollection", [60, 965], visible=False, relations=["bottom-bottom"]),
    ]


def overlay():
    full = ["width-width", "height-height"]
    bottom = ["bottom-bottom", "center-center"]
    nodes = [
        graph("picBlackN", [0, 0], [1920, 1080], "#000000aa", visible=False, relations=full),
        graph("picBlackH", [0, 0], [1920, 1080], "#2a0000aa", visible=False, relations=full),
        text("textTitle", [460, 460], [1000, 110], "", 80, visible=False, relations=bottom),
        text("textDes", [360, 570], [1200, 150], "", 52, visible=False, relations=bottom),
        graph("zheSettings", [1690, 20], [200, 200], "#00000088", visible=False, relations=RIGHT),
        graph("zheBanzi", [1390, 20], [300, 280], "#00000088", visible=False, relations=RIGHT),
    ]
    for slot, icon in enumerate(["iconHammer", "iconBigHammer", "iconGlove"]):
        by = BOOSTER_Y[slot]
        nodes.append(image(icon, BOOSTER_ICONS[slot], [BOOSTER_X + 20, by + 20], [180, 180], visible=False, relations=RIGHT))
        for cover, colour in (("zheU", "#00000088"), ("zheP", "#ffffff33"), ("zheFree", "#4caf5066")):
            nodes.append(graph(cover + str(slot + 1), [BOOSTER_X, by], [PROP_SIZE, PROP_SIZE], colour, visible=False, relations=RIGHT))
    return nodes


def game_panel():
    children = [
        {"type": "group", "name": "normal"},
        {"type": "group", "name": "hard"},
        *layout("n_", "normal", "frame", False),
        *layout("h_", "hard", "frameHard", True),
        {"type": "group", "name": "goldGroup"},
        image("picGold", "gold", [60, 790], [120, 120], group="goldGroup", pivot=[0.5, 0.5]),
        text("countGold", [200, 790], [260, 120], "0", 100, align="left", group="goldGroup", pivot=[0, 0.5]),
        {"type": "group", "name": "GroupUse"},
        text("textSkip", [460, 600], [1000, 120], "", 80, pivot=[0.5, 0.5], relations=["bottom-bottom", "center-center"]),
        graph("textSkipEffect", [960, 660], [10, 10], relations=["bottom-bottom", "center-center"]),
        text("textNomoves", [360, 380], [1200, 160], "", 120, pivot=[0.5, 0.5], relations=["middle-middle", "center-center"]),
        text("textReset", [360, 540], [1200, 120], "", 80, pivot=[0.5, 0.5], relations=["middle-middle", "center-center"]),
        *settings(),
        *event_bars(),
        *overlay(),
    ]
    transitions = [
        {"name": "tanru", "items": [
            {"time": 0, "target": "", "type": "alpha", "from": 0, "to": 1, "duration": 0.3, "ease": "Linear"}]},
        {"name": "tanchu", "items": [
            {"time": 0, "target": "", "type": "alpha", "from": 1, "to": 0, "duration": 0.3, "ease": "Linear"}]},
        {"name": "no_moves", "items": [
            {"time": 0, "target": "textNomoves", "type": "alpha", "from": 0, "to": 1, "duration": 0.3},
            {"time": 0, "target": "textReset", "type": "alpha", "from": 0, "to": 1, "duration": 0.3},
            {"time": 1.7, "target": "textNomoves", "type": "alpha", "from": 1, "to": 0, "duration": 0.3},
            {"time": 1.7, "target": "textReset", "type": "alpha", "from": 1, "to": 0, "duration": 0.3}]},
        {"name": "step_1", "items": [
            {"time": 0, "target": "n_textStep", "type": "scale", "from": [1, 1], "to": [1.2, 1.2], "duration": 0.3},
            {"time": 0, "target": "h_textStep", "type": "scale", "from": [1, 1], "to": [1.2, 1.2], "duration": 0.3},
            {"time": 0, "target": "n_textStep", "type": "color", "from": "#fff3e0", "to": "#ff5252", "duration": 0.3},
            {"time": 0, "target": "h_textStep", "type": "color", "from": "#fff3e0", "to": "#ff5252", "duration": 0.3},
            {"time": 0.3, "target": "n_textStep", "type": "scale", "from": [1.2, 1.2], "to": [1, 1], "duration": 0.3},
            {"time": 0.3, "target": "h_textStep", "type": "scale", "from": [1.2, 1.2], "to": [1, 1], "duration": 0.3},
            {"time": 0.3, "target": "n_textStep", "type": "color", "from": "#ff5252", "to": "#fff3e0", "duration": 0.3},
            {"time": 0.3, "target": "h_textStep", "type": "color", "from": "#ff5252", "to": "#fff3e0", "duration": 0.3}]},
        {"name": "skip", "items": [
            {"time": 0, "target": "textSkip", "type": "alpha", "from": 0, "to": 1, "duration": 0.4},
            {"time": 0, "target": "textSkip", "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.4}]},
        {"name": "skip2", "items": [
            {"time": 0, "target": "textSkip", "type": "alpha", "from": 1, "to": 0.5, "duration": 0.6, "ease": "Linear"},
            {"time": 0.6, "target": "textSkip", "type": "alpha", "from": 0.5, "to": 1, "duration": 0.6, "ease": "Linear"}]},
        {"name": "gold", "items": [
            {"time": 0, "target": "countGold", "type": "alpha", "from": 0, "to": 1, "duration": 0.2}]},
        pulse("gold_add", "picGold", 1.25, 0.12),
    ]
    for prefix, name in (("n_", "easy_tishi_"), ("h_", "hard_tishi_")):
        for slot in range(1, 4):
            transitions.append(pulse(name + str(slot), prefix + "btnProp%d" % slot, 1.15, 0.3))
    return {"size": [1920, 1080], "opaque": False, "children": children, "transitions": transitions}


def goal_item():
    """One goal row of the left column: the goal's picture, and its count or tick to the right."""
    return {
        "size": [400, 150],
        "extension": "Label",
        "opaque": False,
        "children": [
            {"type": "loader", "name": "picItem", "xy": [20, 5], "size": [140, 140], "fill": "scale", "align": "center",
             "valign": "middle"},
            {"type": "loader3d", "name": "load3D", "xy": [20, 5], "size": [140, 140], "align": "center", "valign": "middle",
             "fill": "scale", "visible": False},
            text("title", [170, 15], [210, 120], "0", 96),
            image("picYes", "check", [220, 20], [110, 110], visible=False, pivot=[0.5, 0.5]),
            graph("effect", [90, 75], [4, 4]),
        ],
        "transitions": [{"name": "nike", "items": [
            {"time": 0, "target": "picYes", "type": "scale", "from": [2, 2], "to": [1, 1], "duration": 0.3, "ease": "QuadOut"},
            {"time": 0, "target": "picYes", "type": "alpha", "from": 0, "to": 1, "duration": 0.2}]}],
    }


def button(size, bg, extra=None, mode="Common"):
    children = [
        {"type": "image", "name": "bg", "src": bg, "size": size,
         "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
        {"type": "loader", "name": "icon", "xy": [10, 10], "size": [size[0] - 20, size[1] - 20], "fill": "scale",
         "align": "center", "valign": "middle"},
    ]
    children += extra or []
    return {"size": size, "extension": {"type": "Button", "mode": mode, "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}], "children": children}


def package():
    pictures = {}
    for index, (name, value) in enumerate(PICTURES.items()):
        pictures[name] = dict(value, id="gp%02d" % index) if isinstance(value, dict) else {"id": "gp%02d" % index, "art": value}
    pictures.update(guide_panel.PICTURES)
    return {
        "name": "Game",
        "id": "gamepnl1",
        "pictures": pictures,
        "components": {
            **guide_panel.components(),
            "GamePanel": game_panel(),
            "GoalItem": goal_item(),
            "PropButton": booster_button(),
            "LockLabel": {"size": [90, 90], "extension": "Label", "opaque": False, "children": [
                image("icon", "lock", [0, 0], [90, 90]), text("title", [0, 0], [90, 90], "", 40)]},
            "IconButton": button([180, 180], "button"),
            "IconCheck": button([180, 180], "button", [
                graph("off", [20, 80], [140, 16], "#d32f2f", display={"controller": "button", "pages": ["selectedOver"]})],
                "Check"),
            "TextButton": button([240, 110], "buttonRed", [text("title", [0, 0], [240, 110], "", 44)]),
            "BackgroundItem": {"size": [120, 180], "extension": "Label", "children": [
                {"type": "loader", "name": "pic", "size": [120, 180], "fill": "scale"},
                image("lockImg", "lock", [35, 60], [50, 50], visible=False),
                text("text", [0, 140], [120, 40], "", 24)]},
            "FlowerBar": {"size": [300, 80], "extension": {"type": "ProgressBar", "max": 15}, "children": [
                image("back", "barBack", [60, 24], [240, 32]),
                image("bar", "barFill", [60, 24], [240, 32]),
                image("picFlower", "flower", [0, 0], [80, 80])]},
            "SmallPlaneButton": plane_button(),
            "PlaneDial": {"size": [200, 200], "opaque": False, "pivot": [0.5, 0.5], "children": [
                image("needle", "planeNeedle", [92, 0], [16, 100]),
                graph("lightEffect", [100, 10], [4, 4])]},
            "PlaneProgress": {"size": [200, 28], "extension": {"type": "ProgressBar", "max": 100}, "children": [
                image("back", "barBack", [0, 0], [200, 28]),
                image("bar", "barFill", [0, 0], [200, 28])]},
            "FlowerCollection": {"size": [300, 100], "children": [
                {"type": "loader", "name": "loaderFloewr", "size": [100, 100], "fill": "scale"},
                text("textNum", [100, 0], [200, 100], "", 32),
                graph("zheFlower", [0, 0], [300, 100], "#00000088", visible=False)]},
            **level_end_views.components(),
        },
    }


def booster_button():
    """A booster button: the normal and hard backgrounds, the picture, the count on its frame or the plus sign, the free
    label, the holder of the selection effect and the selection pulse "xuanzhong"."""
    down = [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]
    return {"size": [PROP_SIZE, PROP_SIZE], "extension": {"type": "Button", "mode": "Common", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [
                image("picDi", "button", [0, 0], [PROP_SIZE, PROP_SIZE], gears=down),
                image("picDi2", "buttonRed", [0, 0], [PROP_SIZE, PROP_SIZE], visible=False, gears=down),
                graph("diffuseEffect", [110, 110], [10, 10], visible=False),
                {"type": "loader", "name": "picProp", "xy": [20, 20], "size": [180, 180], "fill": "scale",
                 "align": "center", "valign": "middle", "pivot": [0.5, 0.5]},
                image("picK", "badge", [146, 146], [74, 74]),
                image("picPlus", "plus", [150, 150], [66, 66], visible=False),
                text("textNum", [146, 146], [74, 74], "0", 46),
                # The free label stands on the button's face, above its lower rim.
                image("bgWuxian", "badge", [20, 150], [180, 56], visible=False),
                text("tipWuxian", [20, 150], [180, 56], "", 40, "#c8e6c9", visible=False)],
            "transitions": [{"name": "xuanzhong", "items": [
                {"time": 0, "target": "picProp", "type": "scale", "from": [1, 1], "to": [1.12, 1.12], "duration": 0.35, "ease": "QuadOut"},
                {"time": 0.35, "target": "picProp", "type": "scale", "from": [1.12, 1.12], "to": [1, 1], "duration": 0.35, "ease": "QuadIn"}]}]}


def plane_button():
    """The small-plane event's button: the dial and bar of the experience, the planes a full bar gives and the effects' holders."""
    return {"size": [240, 260], "extension": {"type": "Button", "sound": ""}, "opaque": True,
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [
                image("picMainBG", "planeBg", [0, 0], [240, 240]),
                comp("barEffectLabel", "PlaneDial", [20, 20]),
                image("picPlane", "plane", [45, 45], [150, 150], pivot=[0.5, 0.5]),
                comp("barSmallPlane", "PlaneProgress", [20, 228]),
                image("numBg", "badge", [160, 150], [80, 80]),
                text("textNum", [160, 150], [80, 80], "", 44),
                graph("collectActivie", [120, 120], [4, 4]),
                graph("collectComplete", [120, 120], [4, 4]),
                graph("generatePlane", [120, 120], [4, 4]),
                graph("zhePlane", [0, 0], [240, 260], "#00000088", visible=False)],
            "transitions": [pulse("zengjia", "picPlane", 1.2, 0.12), pulse("mange", "picPlane", 1.4, 0.25)]}


def particles(name, sprite, colour, *, life, speed, size, rate, duration=0.15, radius=0.1, end_size=0.2,
              fade="#ffffff00", loop=False):
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": sprite, "Loop": loop, "Duration": duration, "StartLifetime": life, "StartSpeed": speed,
        "StartSize": size, "StartColor": colour, "ColorOverLifetimeStart": "#ffffff", "ColorOverLifetimeEnd": fade,
        "SizeOverLifetimeEnd": end_size, "RateOverTime": rate, "Shape": "Circle", "ShapeAngle": 180,
        "ShapeRadius": radius, "SimulationSpace": "Local", "UseUnscaledTime": True, "MaxParticles": 200}}]}


EFFECTS = {
    # The flash behind the moves counter at each step of the count-up, and the bigger one at its end.
    "Effects/Particle/Gold/game_stepLight": [
        particles("flash", "Effect/Glow", "#fff59dcc", life=0.3, speed=0, size=1.6, rate=30, duration=0.1),
        particles("sparks", "Effect/Spark", "#ffe082", life=0.35, speed=2.0, size=0.25, rate=90)],
    "Effects/Particle/Gold/game_stepFiveLight": [
        particles("flash", "Effect/Glow", "#fff59d", life=0.45, speed=0, size=2.6, rate=40, duration=0.12),
        particles("ring", "Effect/Ring", "#ffd54f", life=0.4, speed=0, size=1.0, rate=20, end_size=3.0, duration=0.1),
        particles("sparks", "Effect/Spark", "#ffe082", life=0.5, speed=3.2, size=0.3, rate=160)],
    # The "+5" that flies to the moves counter, and its arrival there.
    "Effects/Particle/number/fly_number": [
        particles("glow", "Effect/Glow", "#fff176", life=0.25, speed=0, size=1.2, rate=40, duration=1.2, loop=True),
        particles("trail", "Effect/Star", "#ffe082", life=0.4, speed=0.4, size=0.3, rate=40, duration=1.2, loop=True)],
    "Effects/Particle/number/arrived_number": [
        particles("flash", "Effect/Glow", "#fff59d", life=0.4, speed=0, size=2.0, rate=30, duration=0.1),
        particles("stars", "Effect/Star", "#ffd54f", life=0.6, speed=2.6, size=0.3, rate=120)],
    # The light behind the tap-to-skip text and the sparkle of a goal that collects a piece.
    "FGUI/UIIEffect/qizi_textSkip": [
        particles("shine", "Effect/Glow", "#fff8e188", life=1.0, speed=0, size=4.0, rate=3, duration=1.0, loop=True,
                  end_size=1.0)],
    # The glow under a booster button while its booster is chosen, and the highlight on an engine-UI bar's item.
    "Effects/Particle/Gold/xuanzhongGame_diffuse": [
        particles("glow", "Effect/Glow", "#fff59dc0", life=1.0, speed=0, size=2.0, rate=12, duration=0.3, loop=True,
                  end_size=1.8)],
    "Effects/Particle/item_highlight/item_highlight": [
        particles("glow", "Effect/Glow", "#ffffffa0", life=1.0, speed=0, size=1.6, rate=12, duration=0.3, loop=True,
                  end_size=1.4)],
    "FGUI/UIIEffect/qizi_shouji": [
        particles("sparks", "Effect/Spark", "#ffffff", life=0.4, speed=2.0, size=0.2, rate=80, duration=0.1),
        particles("ring", "Effect/Ring", "#fff59d", life=0.35, speed=0, size=0.5, rate=10, end_size=2.5, duration=0.05)],
}

# Goal pictures by goal resource name (the goals of the shipped levels and the common kinds).
GOAL_PICTURES = {
    **{"brick%d" % n: "Piece/" + c for n, c in enumerate(
        ["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink", "MagicMirror"])},
    **{"Gift_%d" % n: "Feature/Gift/" + c for n, c in enumerate(["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink"])},
    **{"FlyMob%d" % n: "Feature/FlyMob/" + c for n, c in enumerate(["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink"])},
    "WaterPot": "Feature/WaterPot/None", "Lampe": "Feature/Lampe/On",
    "Toy": "UI/Icon/Gift", "Mice": "Feature/MiceBox/1", "Antique": "Feature/Antique",
    "IceLayer": "Obstacle/Ice/1", "Honey": "Obstacle/Honey", "Cloud": "Floor/Cloud", "Tiles": "Floor/Tile/1",
    "RedCarpet": "Floor/Carpet", "Pretzel": "Obstacle/Pretzel", "Bubble": "Obstacle/Bubble", "Chain": "Obstacle/Chain",
    "Jam": "Obstacle/Jam", "Plank": "UI/Icon/Hammer", "Mushroom": "Feature/Mushroom/Normal", "Door": "Feature/Door",
    "Button": "Feature/Button", "Lollipop": "Feature/Lollipop", "Lollipop_f": "Feature/Lollipop", "Cake": "Feature/TeaCup/1",
    "Pretzel_f": "Obstacle/Pretzel",
    # The piece kinds a goal can name, each by its own board picture.
    "Waffle": "Feature/Waffle/1", "Treasure": "Feature/Treasure/1", "CottonCandy": "Obstacle/Cotton/1",
    "Telephone": "Feature/Telephone", "CuckooClock": "Feature/CuckooClock/Close", "Lawnmower": "Feature/Lawnmower/None",
    "Umbrella": "Feature/Umbrella", "Lamp": "Feature/Lamp/On", "MusicNote": "Feature/MusicNote", "EndlessWell": "Feature/MusicNote",
    "Table": "Map/Decor/GardenTable", "Statue": "Map/Decor/StoneStand", "Clock": "Feature/AlarmClock/None",
    "Alternater": "Piece/AlternaterColor", "Climber": "Feature/Balloon/None", "ColorCopier": "Piece/MagicMirror",
    "HoneyJar": "Feature/HoneyJar/1", "JamJar": "Feature/JamJar/3", "PopcornBucket": "Feature/PopcornBucket/3",
    "FireWork": "Feature/Candelabra/3", "Fish": "Feature/Clover/None", "Stone": "Feature/Stone/1",
    "AddStep": "Feature/AddStep/1", "Key": "Feature/Key", "TrainTicket": "Feature/TrainTicket",
}


def sprite_template(name, sprite):
    return {"name": name, "components": [{"type": "SpriteRenderer", "fields": {"Sprite": sprite}}]}


def require_icon():
    """The engine-UI goal icon: background, picture, skeletal icon holder, number and the two marks."""
    def node(name, size, position=(0, 0), components=(), children=(), active=True):
        n = {"name": name, "rect": True, "sizeDelta": list(size), "anchoredPosition": list(position),
             "components": list(components)}
        if children:
            n["children"] = list(children)
        if not active:
            n["active"] = False
        return n

    def img(sprite, colour="#ffffff"):
        return {"type": "Platform.UI.Widgets.Image", "fields": {"Sprite": sprite, "Color": colour, "RaycastTarget": False}}

    return {
        "name": "RequireIcon", "rect": True, "sizeDelta": [120, 120],
        "components": [{"type": "QDRuna.Level.Require"}],
        "children": [
            node("bg", (120, 120), components=[img("UI/Frame/Default", "#00000055")]),
            node("itemRenderBg", (110, 110), components=[img("UI/Badge", "#ffffff22")]),
            node("itemRender", (96, 96), components=[img("Piece/None")]),
            node("mubiao", (96, 96)),
            # The amount stands centred on its badge, up to three figures.
            node("numBg", (72, 40), (30, -44), components=[img("UI/Badge", "#3e2723cc")]),
            node("geshu", (72, 40), (30, -44), components=[{"type": "Platform.UI.Widgets.Text", "fields": {
                "Value": "0", "FontSize": 32, "Color": "#ffffff", "Alignment": "MiddleCenter", "RaycastTarget": False}}]),
            node("Image", (50, 50), (34, -38), components=[img("UI/Icon/Check")], active=False),
            node("uncomplete", (50, 50), (34, -38), components=[img("UI/Icon/Close")], active=False),
        ],
    }


def arrived_animations():
    """The goal skeleton's arrive animations: a short swell of the whole icon."""
    path = os.path.join("content", "Skeletons", "Require.json")
    with open(path) as f:
        data = json.load(f)
    swell = {"duration": 0.4, "bones": {"root": {"scale": [
        {"time": 0, "x": 1, "y": 1}, {"time": 0.12, "x": 1.3, "y": 1.3}, {"time": 0.4, "x": 1, "y": 1}]}}}
    for name in ("arrived", "Waffle_arrived"):
        data["animations"][name] = swell
    with open(path, "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


write = preset(write_json, ascii=True)


def write_package(path):
    """The package "Game" as this generator first laid it out. The events' views, the level-end windows and the
    guide's layouts were added to it afterwards, partly by hand (the events' entry buttons, the flower and music
    bars), so a package already there is left as it stands: change it in place."""
    if os.path.exists(path):
        return
    with open(path, "w") as out:
        out.write("// The level HUD: the game panel in its normal (\"n_\") and hard (\"h_\") layouts, its goal label and buttons; the won level's panels.\n")
        json.dump(package(), out, indent=1)
        out.write("\n")


def main():
    write_package(os.path.join("content", "UI", "Game.json"))
    for name, nodes in EFFECTS.items():
        write(os.path.join(TEMPLATES, name + ".json"), {"name": name.split("/")[-1], "children": nodes})
    for name, sprite in GOAL_PICTURES.items():
        write(os.path.join(TEMPLATES, "Requires", name + ".json"), sprite_template(name, sprite))
    write(os.path.join(TEMPLATES, "Level", "Require", "RequireIcon.json"), require_icon())
    arrived_animations()
    level_end_views.write_assets()


if __name__ == "__main__":
    main()
