#!/usr/bin/env python3
"""Writes content/UI/LevelRobot.json: the level robot's control panel of the development profile (play/stop,
the level id, the next-level and always-win switches, the time-scale slider). The panel is a narrow column, so
that it fits the level screen's right edge between the settings menu and the bottom, clear of every control."""
import json
import os
from tools.content.lib import elements
from tools.content.lib.presets import preset

text = preset(elements.text, order=("name", "xy", "size", "value", "font", "color", "align"), font=30, color="#ffffff",
              align="left", fit="none")

W, H = 268, 376
SLIDER = 232

def check(name, xy, title):
    return {"type": "component", "name": name, "src": "RobotCheck", "xy": xy, "title": title}

panel = {
    "size": [W, H],
    "children": [
        {"type": "image", "name": "bg", "src": "frameDark", "size": [W, H]},
        text("caption", [26, 14], [120, 46], "Robot", 30, "#8fa8ff"),
        text("levelIdText", [122, 14], [120, 46], "", 30, "#ffffff", "right"),
        {"type": "component", "name": "playOrStopButton", "src": "ui://Common/OkButton", "xy": [14, 68],
         "title": "PLAY"},
        check("autoNextLevel", [24, 162], "Next level"),
        check("alwayWin", [24, 218], "Always win"),
        text("speedText", [26, 280], [216, 34], "Speed", 24, "#c0c8e0"),
        {"type": "component", "name": "sliderTimeScale", "src": "RobotSlider", "xy": [18, 320]},
    ],
}

check_button = {
    "size": [180, 50],
    "extension": {"type": "Button", "mode": "Check", "sound": ""},
    "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
    "children": [
        {"type": "image", "name": "box", "src": "barBack", "xy": [0, 5], "size": [40, 40]},
        {"type": "image", "name": "tick", "src": "tick", "xy": [4, 9], "size": [32, 32],
         "display": {"controller": "button", "pages": ["down", "selectedOver"]}},
        text("title", [50, 0], [130, 50], "", 26),
    ],
}

slider = {
    "size": [SLIDER, 40],
    "extension": {"type": "Slider", "min": 0, "max": 1, "value": 0.5, "titleType": "Percent"},
    "children": [
        {"type": "image", "name": "track", "src": "barBack", "xy": [0, 12], "size": [SLIDER, 16]},
        # The bar and the grip are drawn at the full value; the slider shortens the bar to its value.
        {"type": "image", "name": "bar", "src": "barFill", "xy": [0, 12], "size": [SLIDER, 16], "touchable": False},
        {"type": "component", "name": "grip", "src": "RobotGrip", "xy": [SLIDER - 20, 0]},
    ],
}

# A component, so the grip takes the finger (a picture alone does not).
grip = {"size": [40, 40], "children": [{"type": "image", "name": "knob", "src": "badge", "size": [40, 40]}]}

package = {
    "name": "LevelRobot",
    "id": "lvrbt001",
    "pictures": {
        "frameDark": {"art": "UI/Frame/Dark", "scale9": [40, 40, 40, 40]},
        "barBack": {"art": "UI/Bar/Back", "scale9": [6, 6, 6, 6]},
        "barFill": {"art": "UI/Bar/Fill", "scale9": [6, 6, 6, 6]},
        "tick": "UI/Icon/Check",
        "badge": "UI/Badge",
    },
    "components": {"RobotPanel": panel, "RobotCheck": check_button, "RobotSlider": slider, "RobotGrip": grip},
}

path = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "UI", "LevelRobot.json")
with open(path, "w", encoding="utf-8") as f:
    f.write("// The level robot's panel of the development profile; written by tools/robot_panel.py.\n")
    json.dump(package, f, indent=1)
    f.write("\n")
