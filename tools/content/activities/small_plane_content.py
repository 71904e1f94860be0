#!/usr/bin/env python3
"""Writes the small-plane event's content: the table "SmallPlaneConfig" (bar sizes and planes per full bar by the
streak saved at level start, experience per special swap kind), the HUD's plane-bar effects and the flying plane
and light, the UI package "SmallPlane" (content/UI/SmallPlane.json: the main window "SmallPlaneWindow") and the
event's texts at the end of the language tables (keys already there are left alone). Run from anywhere:
python3 -m tools.content.activities.small_plane_content"""
import os

from tools.content.lib import lang_tables
from tools.content.lib.elements import clock_clear, event_clock, image as img, text
from tools.content.lib.transitions import fade
from tools.content.lib.scene import particle
from tools.content.lib.files import writer

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
EFFECTS = "Templates/Art/AbResources/KelUI/Activity/SmallPlaneActivity/Effect/"

# Index: the streak saved at level start (0 to 3). A streak of 0 never fills the bar.
MAX_EXP = [0, 30, 26, 22]
PLANES = [0, 1, 2, 3]
EXPERIENCE = {
    "plane": 5, "rocket": 5, "bomb": 6, "colorBomb": 8,
    "rocket_rocket": 10, "plane_plane": 10, "bomb_bomb": 12, "colorBomb_colorBomb": 20,
    "rocket_plane": 10, "bomb_plane": 11, "bomb_rocket": 11,
    "colorBomb_plane": 14, "colorBomb_rocket": 14, "colorBomb_bomb": 15,
}

TEXTS = [
    ("RehearseSmallPlaneActivity.exitTip", "Leave now and you lose your plane streak!",
     "现在离开，你的飞机连胜将会失去！", "Se sair agora, perde a sua sequência de aviões!", "現在離開，你的飛機連勝將會失去！"),
    ("ui.smallPlane_tutorialTip2", "Special pieces fill the plane bar. A full bar sends planes onto the board!",
     "特殊元素会填充飞机进度条，进度条满后飞机会飞到棋盘上！",
     "As peças especiais enchem a barra dos aviões. Barra cheia, aviões no tabuleiro!",
     "特殊元素會填充飛機進度條，進度條滿後飛機會飛到棋盤上！"),
    ("ui.smallPlane_tutorialTip3", "Win a level to get your planes going again!",
     "赢得一关，让你的飞机重新起飞！", "Vença um nível para voltar a lançar os seus aviões!", "贏得一關，讓你的飛機重新起飛！"),
    ("ui.smallPlaneWindow_title", "Paper planes", "纸飞机", "Aviões de papel", "紙飛機"),
    ("ui.smallPlaneWindow_des", "Win levels in a row: the longer your streak, the more planes every full bar launches!",
     "连续过关：连胜越多，每次进度条满时发射的飞机越多！",
     "Vença níveis seguidos: quanto maior a sequência, mais aviões cada barra cheia lança!",
     "連續過關：連勝越多，每次進度條滿時發射的飛機越多！"),
    ("ui.smallPlaneWindow_btn", "Continue", "继续", "Continuar", "繼續"),
    ("ui.smallPlane_title", "Paper planes", "纸飞机", "Aviões de papel", "紙飛機"),
    ("ui.smallPlane_tips", "Win levels in a row: the longer your streak, the more planes every full bar launches!",
     "连续过关：连胜越多，每次进度条满时发射的飞机越多！",
     "Vença níveis seguidos: quanto maior a sequência, mais aviões cada barra cheia lança!",
     "連續過關：連勝越多，每次進度條滿時發射的飛機越多！"),
    ("ui.smallPlane_btn", "Continue", "继续", "Continuar", "繼續"),
    ("ui.smallPlane_info", "Special pieces fill the plane bar.$A full bar sends planes onto the board.$Losing a level ends the streak.",
     "特殊元素会填充飞机进度条。$进度条满后飞机会飞到棋盘上。$输掉一关连胜就会结束。",
     "As peças especiais enchem a barra dos aviões.$Barra cheia, aviões no tabuleiro.$Perder um nível acaba com a sequência.",
     "特殊元素會填充飛機進度條。$進度條滿後飛機會飛到棋盤上。$輸掉一關連勝就會結束。"),
]


write = writer(ROOT)


def table():
    write("Resources/GameConfig/SmallPlaneConfig.json",
          {"SmallPlaneConfig": {"maxExpList": MAX_EXP, "expList": PLANES, **EXPERIENCE}})


def sprite(name, art, color, scale, order):
    return {"name": name, "scale": [scale, scale, 1], "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {
        "Sprite": art, "Color": color, "SortingLayerName": "Effect", "SortingOrder": order}}]}


def effects():
    # The plane that flies from the bar onto a piece, and the lights that fly from special pieces to the bar: the
    # first child is the trail, which goes dark when the flight ends.
    write(EFFECTS + "active_smallPlane_collectLightEffect.json", {"name": "active_smallPlane_collectLightEffect", "children": [
        particle("trail", "Effect/Star", "#FFF3B0", 0.35, 0.1, 0.5, 40, 3.0, radius=0.05, loop=True, order=40),
        sprite("glow", "Effect/Glow", "#FFE08AC0", 1.4, 41),
        sprite("plane", "UI/Icon/Plane", "#FFFFFF", 0.9, 42),
    ]})
    write(EFFECTS + "active_smallPlane_collectActivieEffect.json", {"name": "active_smallPlane_collectActivieEffect", "children": [
        particle("ring", "Effect/Ring", "#FFE38A", 0.8, 2.4, 0.4, 40, 0.05),
        particle("stars", "Effect/Star", "#FFF1B8", 0.3, 0.1, 0.6, 80, 0.1, radius=0.3, speed=1.6),
    ]})
    write(EFFECTS + "active_smallPlane_collectCompleteEffect.json", {"name": "active_smallPlane_collectCompleteEffect", "children": [
        particle("glow", "Effect/Glow", "#FFD54FA0", 2.4, 1.1, 0.8, 6, 1.0, loop=True),
        particle("sparks", "Effect/Spark", "#FFF59D", 0.3, 0.1, 0.7, 20, 1.0, radius=1.0, speed=0.8, loop=True),
    ]})
    write(EFFECTS + "active_smallPlane_lightShanShuoEffect.json", {"name": "active_smallPlane_lightShanShuoEffect", "children": [
        particle("twinkle", "Effect/Star", "#FFFFFF", 0.5, 0.2, 0.3, 30, 0.3, loop=True),
    ]})
    write(EFFECTS + "active_smallPlane_generatePlaneEffect.json", {"name": "active_smallPlane_generatePlaneEffect", "children": [
        particle("burst", "Effect/Ring", "#B3E5FC", 1.0, 3.0, 0.5, 60, 0.05),
        particle("flash", "Effect/Glow", "#FFFFFFD0", 2.0, 0.4, 0.35, 40, 0.05),
        particle("stars", "Effect/Star", "#FFE38A", 0.35, 0.1, 0.9, 90, 0.15, radius=0.4, speed=2.2),
    ]})


def package():
    pictures = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]}, "plane": "UI/Icon/Plane",
                "btnGreen": "UI/Button/Green", "badge": "UI/Badge", "info": "UI/Icon/Info",
                "bubble": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]}}
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
        img("bg", "frame", [560, 170], [800, 740]),
        text("textTitle", [610, 200], [700, 90], 56, "#4e342e"),
        img("picPlaneBg", "badge", [835, 275], [250, 250]),
        img("picPlane", "plane", [860, 300], [200, 200]),
        text("textMainText", [620, 532], [680, 120], 32, "#4e342e", autoSize="none"),
        # The time left stands above Continue: its clock, drawn left of the text, clear of the button, and the button
        # inside the frame's rim.
        {"type": "component", "name": "picCountDown", "src": "PicCountDown", "xy": [760, 665]},
        {"type": "component", "name": "btnCountDown", "src": "ContinueButton", "xy": [810, 790]},
        {"type": "component", "name": "frame", "src": "WindowFrame", "xy": [560, 170]},
        {"type": "component", "name": "btnHelp", "src": "HelpButton", "xy": [590, 195]},
    ], "transitions": [
        {"name": "tanru", "items": [{"time": 0, "type": "scale", "target": "bg", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2},
                                    {"time": 0, "type": "alpha", "target": "bg", "from": 0, "to": 1, "duration": 0.2}]},
        fade("tanchu", "bg", 1, 0, 0.2),
        {"name": "show", "items": [{"time": 0, "type": "scale", "target": "picPlane", "from": [0.8, 0.8], "to": [1, 1], "duration": 0.3}]},
    ]}
    # The time left on its pill, the clock on the pill's left end (the window moves the clock by (-35, -20)).
    left = clock_clear(70)
    count_down = {"size": [400, 70], "opaque": False, "children": [
        img("bg", "bubble", [0, 0], [400, 70]),
        event_clock(70, (-35, -20)),
        text("textCountDown", [left, 6], [400 - left - 20, 58], 30, "#6d4c41")]}
    help_button = {"size": [80, 80], "extension": {"type": "Button", "sound": ""},
                   "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                   "children": [img("bg", "info", [0, 0], [80, 80], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}])]}
    # The frame lies over the panel: its close button in the top right corner, its effect holder in the middle.
    frame = {"size": [800, 740], "opaque": False, "children": [
        {"type": "graph", "name": "fx", "xy": [390, 360], "size": [4, 4], "shape": "empty"},
        {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [716, 20]}],
             "transitions": [fade("show", "fx", 0, 1, 0.3), fade("hide", "fx", 1, 0, 0.25)]}
    button = {"size": [300, 90], "extension": {"type": "Button", "sound": ""},
              "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
              "children": [img("bg", "btnGreen", [0, 0], [300, 90], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
                           text("title", [0, 0], [300, 84], 40, "#ffffff", stroke=2, strokeColor="#3e2723")]}
    write("UI/SmallPlane.json", {"name": "SmallPlane", "id": "smplane1", "pictures": pictures,
                                 "components": {"SmallPlaneWindow": window, "WindowFrame": frame, "ContinueButton": button,
                                                                "PicCountDown": count_down, "HelpButton": help_button}})


if __name__ == "__main__":
    table()
    effects()
    package()
    lang_tables.add_texts(TEXTS)
