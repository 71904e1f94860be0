#!/usr/bin/env python3
"""Writes the whack-a-mole UI package (content/UI/WhackMoleActivity.json) and the skeletons of its animals and
tap hammer (content/Skeletons/WhackMole/)."""
import json
import os

from tools.content.activities import whack_mole_missions
from tools.content.lib import lang_tables
from tools.content.lib import elements
from tools.content.lib.elements import image
from tools.content.lib.presets import preset

text = preset(elements.text, font=36, color="#ffffff", outline=2, touch=False)
# A text on a window's light panel.
body = preset(elements.text, font=36, color="#4e342e", touch=False)
graph = preset(elements.graph, size=(10, 10), touch=False)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
W, H = 1920, 1080
ROWS, COLS = 3, 3
HOLE_W, HOLE_H = 260, 200
GRID_X, GRID_Y = 560, 300
BOXES = {"gift_yellow": "#ffd54f", "gift_green": "#81c784", "gift_blue": "#64b5f6", "gift_pink": "#f48fb1",
         "gift_red": "#e57373", "gift_purple": "#ba68c8"}
WHACK_ART = "Art/AbResources/KelUI/Activity/WhackMoleActivity/"
KINDS = {"Mole": ("Mole", 4, 1, 1), "RaccoonCat": ("RaccoonCat", 6, 2, 0), "Rabbit": ("Rabbit", 2, 1, 0)}
TAUNTS = {"Mole": ["win0", "win1", "specialIdle0", "specialIdle1"],
          "RaccoonCat": ["win0", "win1", "win2", "win3", "specialIdle0", "specialIdle1"],
          "Rabbit": ["specialIdle0", "win0"]}
HITS = {"Mole": ["hit0"], "RaccoonCat": ["hit0", "hit1"], "Rabbit": ["hit0"]}


def button(size, colour, *children):
    return {
        "size": list(size),
        "extension": {"type": "Button", "sound": ""},
        "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
        "children": [
            {"type": "image", "name": "bg", "src": "btn" + colour, "size": list(size),
             "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
            text("title", (0, 0), size, 34),
            {"type": "loader", "name": "icon", "xy": [10, 10], "size": [size[1] - 20, size[1] - 20], "fill": "scale",
             "touchable": False},
        ] + list(children),
    }


def pulse(name, target=None, scale=1.2, duration=0.3):
    item = {"time": 0, "type": "scale", "from": [1, 1], "to": [scale, scale], "duration": duration / 2}
    back = {"time": duration / 2, "type": "scale", "from": [scale, scale], "to": [1, 1], "duration": duration / 2}
    if target:
        item["target"] = back["target"] = target
    return {"name": name, "items": [item, back]}


def fade_in(name, duration=0.25):
    return {"name": name, "items": [{"time": 0, "type": "alpha", "from": 0, "to": 1, "duration": duration}]}


def fade_out(name, duration=0.2):
    return {"name": name, "items": [{"time": 0, "type": "alpha", "from": 1, "to": 0, "duration": duration}]}


def popup_frame(size, children):
    x, y = (W - size[0]) // 2, (H - size[1]) // 2
    return [elements.graph("bantou", (0, 0), (W, H), "#000000", alpha=0.5, relations=["width-width", "height-height"]),
            {"type": "image", "name": "panel", "src": "frame", "xy": [x, y], "size": list(size)}] + \
        [dict(c, xy=[c["xy"][0] + x, c["xy"][1] + y]) for c in children]


def holes():
    slots, items = [], []
    for r in range(ROWS):
        for c in range(COLS):
            x, y = GRID_X + c * (HOLE_W + 20), GRID_Y + r * (HOLE_H + 20)
            slots.append({"type": "component", "name": "slot%d_%d" % (r, c), "src": "AnimSlot", "xy": [x, y],
                          "group": "HoleAnimLine%d" % (r + 1)})
            items.append({"type": "component", "name": "hole%d_%d" % (r, c), "src": "Hole", "xy": [x, y],
                          "group": "HoleLine%d" % (r + 1)})
    anim_groups = [{"type": "group", "name": "HoleAnimLine%d" % (i + 1)} for i in range(4)]
    hole_groups = [{"type": "group", "name": "HoleLine%d" % (i + 1)} for i in range(4)]
    return ({"size": [W, H], "opaque": False, "children": anim_groups + slots},
            {"size": [W, H], "opaque": False, "children": hole_groups + items})


def main_window():
    c1 = {"controller": "c1", "pages": ["start", "play", "end", "skip"]}
    return {
        "size": [W, H],
        "controllers": [{"name": "c1", "pages": ["start", "play", "end", "skip"]}],
        "children": [
            image("BG", "meadow", (0, 0), (W, H), touchable=False, relations=["width-width", "height-height"]),
            image("BG1", "field", (GRID_X - 40, GRID_Y - 60), (COLS * (HOLE_W + 20) + 60, ROWS * (HOLE_H + 20) + 80), touchable=False),
            # The round's animals wait beside the field on the start page.
            image("decoMole", "mole", (GRID_X - 300, GRID_Y + 420), (220, 176), touchable=False, display={"controller": "c1", "pages": ["start"]}),
            image("decoRabbit", "rabbit", (GRID_X + COLS * (HOLE_W + 20) + 60, GRID_Y + 380), (200, 160), touchable=False,
                  display={"controller": "c1", "pages": ["start"]}),
            {"type": "component", "name": "HoleAnim1", "src": "HoleAnimGrid", "xy": [0, 0]},
            {"type": "component", "name": "HoleItem1", "src": "HoleItemGrid", "xy": [0, 0]},
            {"type": "component", "name": "PlayScore", "src": "PlayScore", "xy": [560, 40]},
            {"type": "component", "name": "numLabel", "src": "NumLabel", "xy": [860, 150]},
            {"type": "component", "name": "PlayTime", "src": "PlayTime", "xy": [80, 300], "display": {"controller": "c1", "pages": ["play", "end", "skip"]}},
            {"type": "component", "name": "PlayCountDown", "src": "PlayCountDown", "xy": [760, 420], "display": {"controller": "c1", "pages": ["play", "skip"]}},
            {"type": "component", "name": "btnGold", "src": "BtnGold", "xy": [80, 40]},
            {"type": "component", "name": "picCountDown", "src": "PicCountDown", "xy": [80, 140]},
            {"type": "component", "name": "btnHelp", "src": "BtnHelp", "xy": [1720, 150]},
            {"type": "component", "name": "btnActivityMission", "src": "BtnMission", "xy": [1560, 880],
             "display": {"controller": "c1", "pages": ["start"]}},
            # Below the last row of holes, so a press on it never lands on a hole.
            {"type": "component", "name": "btnStart", "src": "StartLabel", "xy": [810, GRID_Y + ROWS * (HOLE_H + 20) - 20], "display": {"controller": "c1", "pages": ["start"]}},
            {"type": "component", "name": "btnSkip", "src": "BtnSkip", "xy": [1560, 880], "display": {"controller": "c1", "pages": ["play"]}},
            {"type": "component", "name": "picTip", "src": "PicTip", "xy": [0, 0], "visible": False},
            {"type": "component", "name": "frame", "src": "CloseFrame", "xy": [0, 0], "relations": ["width-width"]},
        ],
        "transitions": [fade_in("tanru"), fade_out("tanchu"), fade_in("show2", 0.3)],
    }


def components():
    anim_grid, hole_grid = holes()
    gifts = [{"type": "component", "name": "btnScoreGift%d" % (i + 1), "src": "ScoreGift", "xy": [200 + 240 * i, 0]}
             for i in range(3)]
    c = {
        "WhackMoleActivityWindow": main_window(),
        "HoleAnimGrid": anim_grid,
        "HoleItemGrid": hole_grid,
        "AnimSlot": {"size": [HOLE_W, HOLE_H], "opaque": False, "overflow": "hidden", "children": [
            image("opening", "holeBack", (0, 0), (HOLE_W, HOLE_H), touchable=False),
            # At rest the animal stands in the opening, its lower edge behind the mound of the hole's front layer.
            {"type": "loader3d", "name": "animalSpine", "xy": [30, 44], "size": [HOLE_W - 60, HOLE_H - 30],
             "align": "center", "valign": "bottom", "touchable": False},
            text("n1", (0, HOLE_H - 40), (HOLE_W, 36), 24, visible=False)]},
        "Hole": {"size": [HOLE_W, HOLE_H], "opaque": False, "children": [
            image("rim", "holeFront", (0, 0), (HOLE_W, HOLE_H), touchable=False),
            {"type": "component", "name": "BtnWhackHole", "src": "HoleButton", "xy": [0, 0]},
            graph("effect", (HOLE_W // 2, HOLE_H // 2))]},
        "HoleButton": {"size": [HOLE_W, HOLE_H], "extension": {"type": "Button", "sound": ""},
                       "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                       "children": [elements.graph("hit", (0, 0), (HOLE_W, HOLE_H), "#00000001")]},
        "PlayScore": {"size": [800, 100], "opaque": False,
                      "controllers": [{"name": "c1", "pages": ["idle", "started", "grade1", "grade2", "all", "reward"]}],
                      "children": [
                          {"type": "component", "name": "scoreBar", "src": "ScoreBar", "xy": [0, 40]},
                          graph("start", (0, 40)), graph("end", (800, 40))] + gifts},
        "ScoreBar": {"size": [800, 30], "extension": {"type": "ProgressBar", "max": 5000}, "children": [
            {"type": "image", "name": "back", "src": "barBack", "size": [800, 30]},
            {"type": "image", "name": "bar", "src": "barFill", "size": [800, 30]}]},
        "ScoreGift": {"size": [110, 110], "extension": {"type": "Button", "sound": ""},
                      "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                      "children": [
                          {"type": "loader", "name": "loadGift", "size": [90, 90], "xy": [10, 0], "fill": "scale"},
                          text("score", (0, 80), (110, 34), 26)]},
        # The round's score on a dark pill under the score bar, clear of the sky's clouds behind it.
        "NumLabel": {"size": [200, 70], "opaque": False, "children": [
            image("bg", "darkPanel", (0, 0), (200, 70), touchable=False),
            text("num", (10, 0), (180, 70), 52, "#fff59d")]},
        "PlayTime": {"size": [200, 120], "opaque": False, "children": [
            {"type": "image", "name": "clockIcon", "src": "clock", "size": [80, 80], "xy": [60, 0]},
            text("num", (0, 80), (200, 50), 44)], "transitions": [pulse("time", None, 1.3)]},
        "PlayCountDown": {"size": [400, 240], "opaque": False,
                          "controllers": [{"name": "c2", "pages": ["countdown", "skip"]}],
                          "children": [
                              text("num", (0, 0), (400, 240), 180, display={"controller": "c2", "pages": ["countdown"]}),
                              text("jumpText", (0, 60), (400, 120), 72, display={"controller": "c2", "pages": ["skip"]}),
                              graph("effect", (200, 120))],
                          "transitions": [pulse("CountDown", None, 1.4, 0.4), pulse("skip", None, 1.2, 0.4)]},
        "BtnGold": {"size": [300, 80], "extension": {"type": "Button", "sound": ""},
                    "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                    "children": [image("bg", "darkPanel", (0, 0), (300, 80)),
                                 {"type": "image", "name": "n6", "src": "coin", "size": [70, 70], "xy": [5, 5]},
                                 {"type": "loader", "name": "icon", "size": [70, 70], "xy": [5, 5]},
                                 text("coinNum", (80, 0), (210, 80), 40, "#fff59d")],
                    "transitions": [pulse("gold", "n6")]},
        # The time left on a dark pill, the clock on its left end: the windows move the event clock by (-35, -20)
        # from its loader, the missions their day clock by (-30, -35).
        "PicCountDown": time_pill((-35, -20), elements.CLOCK_RADIUS),
        "DayCountDown": time_pill((-30, -35), elements.DAY_CLOCK_RADIUS),
        "BtnHelp": button((110, 110), "Blue", image("sign", "info", (20, 20), (70, 70), touchable=False)),
        "BtnMission": mission_button(),
        "StartLabel": {"size": [300, 120], "extension": "Label", "opaque": False, "children": [
            {"type": "component", "name": "btnStart", "src": "StartButton", "xy": [0, 0]}]},
        "StartButton": button((300, 120), "Green"),
        "BtnSkip": button((260, 110), "Orange", text("textSkip", (0, 0), (260, 110), 40)),
        "PicTip": {"size": [220, 60], "opaque": False, "children": [text("textTip", (0, 0), (220, 60), 40, "#fff59d")],
                   "transitions": [{"name": "show", "items": [
                       {"time": 0, "type": "alpha", "from": 1, "to": 0, "duration": 0.8}]}]},
        "CloseFrame": {"size": [W, 140], "opaque": False, "children": [
            {"type": "component", "name": "closeButton", "src": "CloseButton", "xy": [W - 140, 30], "relations": ["right-right"]}]},
        "CloseButton": button((100, 100), "Red", text("x", (0, 0), (100, 100), 56, text="X")),
        "Integral": {"id": "jkck27", "size": [200, 80], "opaque": False,
                     "controllers": [{"name": "c1", "pages": ["rabbit", "raccoonCat", "mole"]}],
                     "children": [
                         text("TZ", (0, 0), (200, 80), 56, "#e53935", display={"controller": "c1", "pages": ["rabbit"]}),
                         text("DSP", (0, 0), (200, 80), 56, "#ffb300", display={"controller": "c1", "pages": ["raccoonCat"]}),
                         text("DS", (0, 0), (200, 80), 56, "#fff59d", display={"controller": "c1", "pages": ["mole"]})],
                     "transitions": [{"name": "show", "items": [
                         {"time": 0, "type": "alpha", "from": 1, "to": 0, "duration": 0.8}]}]},
        # The result: under the column heads, a row per animal (its picture, its hits, its points), then the total,
        # and at the foot the way on: a tap anywhere goes on to the reward.
        "WhackMoleScoreWindow": {"size": [W, H],
                                 "controllers": [{"name": "c1", "pages": ["played", "skipped"]}],
                                 "children": popup_frame((900, 760), [
                                     text("title", (0, 30), (900, 80), 56),
                                     body("textHits", (300, 130), (220, 50), 30, "#8d6e63"),
                                     body("textPoints", (560, 130), (220, 50), 30, "#8d6e63")] + [
                                     child for k, look in enumerate(["mole", "raccoon", "rabbit"]) for child in (
                                         image("icon%d" % (k + 1), look, (170, 180 + 90 * k), (100, 80), touch=False),
                                         body("text%d_1" % (k + 1), (300, 185 + 90 * k), (220, 70), 44, text="0"),
                                         body("text%d_2" % (k + 1), (560, 185 + 90 * k), (220, 70), 44, text="0"))] + [
                                     body("textAll", (100, 470), (420, 80), 44, "#5d4037"),
                                     body("textAllNum", (560, 470), (220, 80), 56, "#e65100", text="0"),
                                     body("textJump", (0, 570), (900, 70), 34, "#8d6e63", display={"controller": "c1", "pages": ["skipped"]}),
                                     body("textContinue", (0, 660), (900, 60), 32, "#2e7d32")]),
                                 "transitions": [fade_in("tanru"), fade_out("tanchu")]},
        "WhackMokeCloseWindow": {"size": [W, H], "children": popup_frame((900, 640), [
            # The title stands in the middle of the panel's band, its descenders ("Quit game") clear of the band's edge.
            text("title", (0, 12), (900, 80), 56),
            body("textDescribe", (60, 120), (780, 120), 36),
            # The hits so far, under each animal's picture.
            {"type": "component", "name": "goal1", "src": "Goal", "xy": [90, 250], "icon": "ui://WhackMoleActivity/mole"},
            {"type": "component", "name": "goal2", "src": "Goal", "xy": [350, 250], "icon": "ui://WhackMoleActivity/raccoon"},
            {"type": "component", "name": "goal3", "src": "Goal", "xy": [610, 250], "icon": "ui://WhackMoleActivity/rabbit"},
            {"type": "component", "name": "btnExit", "src": "ExitButton", "xy": [120, 480]},
            {"type": "component", "name": "btnContinue", "src": "ContinueButton", "xy": [480, 480]}]),
            "transitions": [fade_in("tanru"), fade_out("tanchu")]},
        "Goal": {"size": [200, 180], "extension": "Label", "opaque": False, "children": [
            {"type": "loader", "name": "icon", "size": [150, 120], "xy": [25, 0], "fill": "scale", "align": "center", "valign": "middle"},
            body("textNum", (0, 124), (200, 56), 44, text="0")]},
        "ExitButton": button((300, 110), "Red"),
        "ContinueButton": button((300, 110), "Green"),
        "WhackMokeHelpWindow": {"size": [W, H], "children": popup_frame((1000, 760), [
            text("title", (0, 30), (1000, 80), 56)] + [
            # The rules wrap onto a second line at one size rather than each shrinking to a line of its own.
            body("textTip%d" % i, (60, 140 + 120 * i), (880, 110), 34, align="left", fit="none") for i in range(4)] + [
            body("textTip4", (0, 660), (1000, 70), 32, "#2e7d32")]),
            "transitions": [fade_in("tanru"), fade_out("tanchu")]},
        # The start window: its help button at the panel's top left, the close picture the other windows use at its
        # top right (the window's "frame"), the explanation, the clock and "continue".
        "WhackMoleMainWindow": {"size": [W, H], "children": popup_frame((1000, 760), [
            text("textTitle", (0, 30), (1000, 90), 60),
            body("textMainText1", (80, 160), (840, 300), 38, autoSize="none"),
            {"type": "component", "name": "picCountDown", "src": "PicCountDown", "xy": [350, 480]},
            {"type": "component", "name": "btnHelp", "src": "InfoButton", "xy": [30, 30]},
            {"type": "component", "name": "btnContinue", "src": "ContinueButton", "xy": [350, 600]},
            {"type": "component", "name": "frame", "src": "PanelFrame", "xy": [0, 0]}]),
            "transitions": [fade_in("tanru"), fade_out("tanchu")]},
        "PanelFrame": {"size": [1000, 760], "opaque": False, "children": [
            {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [1000 - 84, 20]}]},
        "InfoButton": {"size": [90, 90], "pivot": [0.5, 0.5], "extension": {"type": "Button", "sound": ""},
                       "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                       "children": [image("bg", "badge", (0, 0), (90, 90)), image("icon", "info", (12, 12), (66, 66))]},
    }
    return c


def time_pill(clock_moved_by, clock_radius):
    left = elements.clock_clear(70, clock_radius)
    return {"size": [300, 70], "opaque": False, "children": [
        image("bg", "darkPanel", (0, 0), (300, 70), touchable=False),
        elements.event_clock(70, clock_moved_by),
        text("textCountDown", (left, 0), (300 - left - 8, 70), 36)]}


def mission_button():
    # The missions' list sign on the left, the title the window writes ("Missions") to its right, the red point on the corner.
    made = button((260, 110), "Purple", image("sign", "task", (14, 14), (82, 82), touchable=False),
                  {"type": "image", "name": "redPoint", "src": "badge", "xy": [230, -10], "size": [40, 40], "touchable": False})
    title = next(c for c in made["children"] if c["name"] == "title")
    title.update({"xy": [96, 0], "size": [146, 110]})
    return made


def package():
    pictures = {"coin": "UI/Icon/Gold", "clock": "UI/Icon/Clock", "badge": "UI/Badge",
                "barBack": "UI/Bar/Back", "barFill": "UI/Bar/Fill",
                "frame": {"art": "UI/Frame/Dialog", "scale9": [40, 40, 40, 40]},
                "field": {"art": WHACK_ART + "Field", "scale9": [70, 70, 70, 70]}, "meadow": WHACK_ART + "Meadow",
                "holeBack": WHACK_ART + "HoleBack", "holeFront": WHACK_ART + "HoleFront", "mole": WHACK_ART + "Mole", "rabbit": WHACK_ART + "Rabbit",
                "raccoon": WHACK_ART + "RaccoonCat",
                "darkPanel": {"art": "UI/Frame/Dark", "scale9": [40, 40, 40, 40]},
                "btnGreen": "UI/Button/Green", "btnBlue": "UI/Button/Blue", "btnRed": "UI/Button/Red",
                "btnOrange": "UI/Button/Orange", "btnPurple": "UI/Button/Purple", "WhackSpoon": "UI/Icon/Hammer",
                "info": "UI/Icon/Info", "task": "UI/Icon/Task"}
    for name in BOXES:
        pictures[name] = "UI/Icon/Gift"
    pictures.update(whack_mole_missions.pictures())
    return {"name": "WhackMoleActivity", "id": "lxjccaa9", "pictures": pictures,
            "components": dict(components(), **whack_mole_missions.components())}


def animal(look, taunts, hits):
    """The animal's picture on a head bone under a body bone: "out" pops it up out of its hole, taunts turn and bob
    the head, hits squash the body."""
    skin = {"animal": {"animal": {"sprite": WHACK_ART + look, "width": 1.6, "height": 1.28, "y": 0.64}}}
    pop = {"body": {"translate": [{"time": 0, "x": 0, "y": -0.6}, {"time": 0.2, "x": 0, "y": 0.08}, {"time": 0.3, "x": 0, "y": 0}],
                    "scale": [{"time": 0, "x": 0.9, "y": 1.1}, {"time": 0.2, "x": 1.05, "y": 0.95}, {"time": 0.3, "x": 1, "y": 1}]}}
    anims = {"out": {"duration": 0.3, "bones": pop}, "in": {"duration": 0.3, "bones": {"head": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.3, "angle": -20}]}}},
             "idle": {"duration": 1.0, "bones": {"head": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.5, "x": 0, "y": 0.05}, {"time": 1.0, "x": 0, "y": 0}]}}}}
    for i, name in enumerate(taunts):
        d = 0.6 + 0.1 * i
        anims[name] = {"duration": d, "bones": {"head": {"rotate": [{"time": 0, "angle": 0}, {"time": d / 2, "angle": 15 if i % 2 else -15}, {"time": d, "angle": 0}]}}}
    for i, name in enumerate(hits):
        anims[name] = {"duration": 0.3, "bones": {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.15, "x": 1.2, "y": 0.7 + 0.1 * i}, {"time": 0.3, "x": 1, "y": 1}]}}}
    return {"bones": [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "head", "parent": "body"}],
            "slots": [{"name": "animal", "bone": "head", "attachment": "animal"}],
            "skins": {"default": skin}, "animations": anims}


def hammer():
    return {"bones": [{"name": "root"}, {"name": "hammer", "parent": "root"}],
            "slots": [{"name": "hammer", "bone": "hammer", "attachment": "hammer"}],
            "skins": {"default": {"hammer": {"hammer": {"sprite": "UI/Icon/Hammer", "width": 1.2, "height": 1.2, "x": 0.4, "y": 0.4}}}},
            "animations": {"animation": {"duration": 0.25, "bones": {"hammer": {"rotate": [
                {"time": 0, "angle": 40}, {"time": 0.12, "angle": -30}, {"time": 0.25, "angle": 0}]}}}}}


TEXTS = [
    ("ui.whackMoleActivityMain_Jump", "Skipped!", "已跳过！", "Pulado!", "已跳過！"),
    ("ui.skip", "Skip", "跳过", "Pular", "跳過"),
    ("ui.WhackMoleActivity_hammerTip", "No hammers left: finish missions to get more.", "锤子用完了：完成任务获得更多。",
     "Sem martelos: complete missões para ganhar mais.", "錘子用完了：完成任務獲得更多。"),
    ("ui.whackMoleScore_Title", "Round over", "本轮结束", "Fim da rodada", "本輪結束"),
    ("ui.whackMoleScore_Sum", "Total", "总分", "Total", "總分"),
    ("whackMole.score.hits", "Hits", "击中", "Acertos", "擊中"),
    ("whackMole.score.points", "Points", "得分", "Pontos", "得分"),
    ("ui.whackMoleScore_Jump", "The round was skipped: the first gift is yours.", "本轮已跳过：获得第一个礼物。",
     "A rodada foi pulada: o primeiro presente é seu.", "本輪已跳過：獲得第一個禮物。"),
    ("ui.whackMokeClose_des", "Leave the round? Your hammer comes back.", "离开本轮？锤子会退还。",
     "Sair da rodada? Seu martelo volta.", "離開本輪？錘子會退還。"),
    ("ui.back", "Back", "返回", "Voltar", "返回"),
    ("ui.moveOver_continue", "Continue", "继续", "Continuar", "繼續"),
    ("ui.WhackMokeHelpTitle", "Whack-a-mole", "打地鼠", "Acerte a toupeira", "打地鼠"),
    ("ui.WhackMokeHelpTip0", "Spend a hammer to play a timed round.", "花一把锤子开始限时一轮。",
     "Use um martelo para jogar uma rodada.", "花一把錘子開始限時一輪。"),
    ("ui.WhackMokeHelpTip1", "Tap the animals as they rise; quick hits in a row score more.", "趁动物冒出时点击；连击得分更高。",
     "Toque nos animais quando surgirem; acertos seguidos valem mais.", "趁動物冒出時點擊；連擊得分更高。"),
    ("ui.WhackMokeHelpTip2", "Leave the rabbit alone, and do not tap empty holes: misses cost time.", "别打兔子，也别点空洞：失误会扣时间。",
     "Deixe o coelho em paz e não toque em buracos vazios: erros custam tempo.", "別打兔子，也別點空洞：失誤會扣時間。"),
    ("ui.WhackMokeHelpTip3", "Reach the score marks to win their gifts. Missions give more hammers.", "达到分数线赢取礼物。完成任务获得更多锤子。",
     "Alcance as marcas de pontos para ganhar presentes. Missões dão mais martelos.", "達到分數線贏取禮物。完成任務獲得更多錘子。"),
    ("ui.whackMoleScoreGiftTitle", "Gift", "礼物", "Presente", "禮物"),
    ("whackMole.mission.signIn", "Sign in today", "今日签到", "Entre hoje", "今日簽到"),
    ("whackMole.mission.hardLevels", "Win hard levels", "通过困难关卡", "Vença níveis difíceis", "通過困難關卡"),
    ("whackMole.mission.helpClub", "Help club mates", "帮助俱乐部成员", "Ajude colegas do clube", "幫助俱樂部成員"),
    ("whackMole.mission.stars", "Spend stars", "花费星星", "Gaste estrelas", "花費星星"),
]


def particles(name, sprite, colour, life, speed, size, rate, duration, end_size=0.2):
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": sprite, "Loop": False, "Duration": duration, "StartLifetime": life, "StartSpeed": speed,
        "StartSize": size, "StartColor": colour, "ColorOverLifetimeStart": "#ffffff", "ColorOverLifetimeEnd": "#ffffff00",
        "SizeOverLifetimeEnd": end_size, "RateOverTime": rate, "Shape": "Circle", "ShapeAngle": 180, "ShapeRadius": 0.1,
        "SimulationSpace": "Local", "MaxParticles": 200, "SortingOrder": 20}}]}


EFFECTS = {
    # The hit on a hole: sparks and a flash.
    "active_whack_jiZhong": [particles("sparks", "Effect/Spark", "#fff59d", 0.4, 3.0, 0.3, 200, 0.1),
                             particles("flash", "Effect/Glow", "#ffffffd0", 0.25, 0, 1.4, 40, 0.05)],
    # The skip: a ring that widens and a shower of stars.
    "active_whack_tiaoGuo": [particles("ring", "Effect/Ring", "#ffcc80", 0.5, 0, 0.8, 30, 0.05, 4.0),
                             particles("stars", "Effect/Spark", "#ffe082", 0.6, 4.0, 0.35, 160, 0.2)],
}


def write(path, data):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")


def main():
    write(os.path.join(ROOT, "UI", "WhackMoleActivity.json"), package())
    folder = os.path.join(ROOT, "Skeletons", "WhackMole")
    os.makedirs(folder, exist_ok=True)
    for kind, (look, _, _, _) in KINDS.items():
        write(os.path.join(folder, kind + ".json"), animal(look, TAUNTS[kind], HITS[kind]))
    write(os.path.join(folder, "Hammer.json"), hammer())
    effects = os.path.join(ROOT, "Templates", "Art", "AbResources", "KelUI", "Activity", "WhackMoleActivity", "Effect")
    for name, children in EFFECTS.items():
        write(os.path.join(effects, name + ".json"), {"name": name, "children": children})
    lang_tables.add_texts(TEXTS)
    whack_mole_missions.write_content()


if __name__ == "__main__":
    main()
