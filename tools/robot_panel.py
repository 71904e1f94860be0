#!/usr/bin/env python3
"""Writes content/UI/LevelRobot.json: the level robot's control panel of the development profile (play/stop,
the level id, the next-level and always-win switches, the time-scale slider)."""
import json
import os

W, H = 420, 330

def text(name, xy, size, value, font=30, color="#ffffff", align="left"):
    return {"type": "text", "name": name, "xy": xy, "size": size, "text": value, "fontSize": font,
            "color": color, "align": align, "valign": "middle", "autoSize": "none"}

def check(name, xy, title):
    return {"type": "component", "name": name, "src": "RobotCheck", "xy": xy, "title": title}

panel = {
    "size": [W, H],
    "children": [
        {"type": "graph", "name": "bg", "size": [W, H], "shape": "rect", "fill": "#202840", "lineSize": 2,
         "lineColor": "#8fa8ff"},
        text("caption", [20, 10], [200, 50], "Robot", 32, "#8fa8ff"),
        text("levelIdText", [220, 10], [180, 50], "", 32, "#ffffff", "right"),
        {"type": "component", "name": "playOrStopButton", "src": "ui://Common/OkButton", "xy": [90, 70],
         "title": "PLAY"},
        check("autoNextLevel", [20, 165], "Next level"),
        check("alwayWin", [220, 165], "Always win"),
        text("speedText", [20, 225], [380, 36], "Speed", 26, "#c0c8e0"),
        {"type": "component", "name": "sliderTimeScale", "src": "RobotSlider", "xy": [20, 265]},
    ],
}

check_button = {
    "size": [180, 50],
    "extension": {"type": "Button", "mode": "Check", "sound": ""},
    "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
    "children": [
        {"type": "graph", "name": "box", "xy": [0, 5], "size": [40, 40], "shape": "rect", "fill": "#3a4466",
         "lineSize": 2, "lineColor": "#8fa8ff"},
        {"type": "graph", "name": "tick", "xy": [8, 13], "size": [24, 24], "shape": "rect", "fill": "#7ee07e",
         "display": {"controller": "button", "pages": ["down", "selectedOver"]}},
        text("title", [50, 0], [130, 50], "", 26),
    ],
}

slider = {
    "size": [380, 40],
    "extension": {"type": "Slider", "min": 0, "max": 1, "value": 0.5, "titleType": "Percent"},
    "children": [
        {"type": "graph", "name": "track", "xy": [0, 14], "size": [380, 12], "shape": "rect", "fill": "#3a4466"},
        # The bar and the grip are drawn at the full value; the slider shortens the bar to its value.
        {"type": "graph", "name": "bar", "xy": [0, 14], "size": [380, 12], "shape": "rect", "fill": "#8fa8ff",
         "touchable": False},
        {"type": "graph", "name": "grip", "xy": [360, 0], "size": [40, 40], "shape": "ellipse", "fill": "#ffffff"},
    ],
}

package = {
    "name": "LevelRobot",
    "id": "lvrbt001",
    "components": {"RobotPanel": panel, "RobotCheck": check_button, "RobotSlider": slider},
}

path = os.path.join(os.path.dirname(__file__), "..", "content", "UI", "LevelRobot.json")
with open(path, "w", encoding="utf-8") as f:
    f.write("// The level robot's panel of the development profile; written by tools/robot_panel.py.\n")
    json.dump(package, f, indent=1)
    f.write("\n")
