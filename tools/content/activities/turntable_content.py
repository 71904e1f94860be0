#!/usr/bin/env python3
"""Writes the prize wheels' content: the wheel table "TurntableConfig" (four wheels of eight slots, one grand prize
each), the level-bonus table "TurntableBonusActivityConfig" (three normal wheels and the hard wheel), the UI
package "Turntable" (content/UI/Turntable.json: the wheel window "MainTurnTableWindow", the info window
"TurnTableWindow", the slot label and the prize copy), the level-bonus popup "UIPopup/LevelBonusTurntablePopup",
the wheels' sound clips, and adds their texts and the generated player names to the end of the language tables
(keys already there are left alone).

Run from the repository root: python3 -m tools.content.activities.turntable_content
"""
import json
import math
import os

from tools.content.lib import lang_tables
from tools.content.lib import elements
from tools.content.lib.elements import component as comp, image as img
from tools.content.lib.presets import preset
from tools.content.lib import widgets
from tools.content.lib.widgets import image, language as lang
from tools.content.lib.transitions import fade
from tools.content.lib.sounds import add_sounds
from tools.content.lib import awards

text = preset(elements.text, font=34, color="#4e342e")
graph = preset(elements.graph, size=(10, 10), touch=False)
node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor"), digits=2)
label = preset(widgets.text, color="#ffffff")

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
ART = "Art/AbResources/KelUI/Activity/TurntableActivity/"


def write(rel, data, indent=1):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=indent, ensure_ascii=False)
        f.write("\n")


award = preset(awards.award, order=("kind", "sub", "num"))


COINS, START_PROP, PROP, UNLIMITED = 5, 1, 2, 4

# ---- tables ----

WHEELS = [
    (1, 3, [30, 20, 20, 10, 10, 5, 4, 1],
     [award(COINS, 0, 50), award(START_PROP, 1, 1), award(COINS, 0, 100), award(PROP, 1, 1),
      award(UNLIMITED, 0, 900), award(START_PROP, 3, 1), award(COINS, 0, 300), award(COINS, 0, 1000)]),
    (2, 3, [25, 25, 15, 15, 10, 5, 4, 1],
     [award(COINS, 0, 100), award(START_PROP, 2, 1), award(COINS, 0, 200), award(PROP, 2, 1),
      award(UNLIMITED, 0, 1800), award(START_PROP, 3, 2), award(COINS, 0, 500), award(COINS, 0, 5000)]),
    (3, 3, [25, 20, 20, 15, 10, 5, 4, 1],
     [award(COINS, 0, 200), award(START_PROP, 1, 2), award(COINS, 0, 300), award(PROP, 3, 1),
      award(UNLIMITED, 0, 3600), award(START_PROP, 3, 2), award(COINS, 0, 800), award(COINS, 0, 20000)]),
    (3, 0, [25, 20, 20, 15, 10, 5, 4, 1],
     [award(COINS, 0, 300), award(START_PROP, 2, 2), award(COINS, 0, 500), award(PROP, 4, 1),
      award(UNLIMITED, 0, 7200), award(START_PROP, 3, 3), award(COINS, 0, 1500), award(COINS, 0, 100000)]),
]


def turntable_table():
    table = {}
    for i, (wins, limit, weights, rewards) in enumerate(WHEELS):
        table[str(i + 1)] = {"winCountLimit": wins, "drawLimit": limit, "probability": weights,
                             "firstPrize": [k == 7 for k in range(8)], "Reward": rewards}
    return table


def bonus_slot(index, rate, *awards):
    return {"turntableIndex": index, "rate": rate, "awards": list(awards)}


def bonus_table():
    normal = {
        "1": [bonus_slot(0, 20, award(COINS, 0, 20)), bonus_slot(1, 15, award(START_PROP, 1, 1)),
              bonus_slot(2, 20, award(COINS, 0, 40)), bonus_slot(3, 10, award(PROP, 1, 1)),
              bonus_slot(4, 15, award(COINS, 0, 60)), bonus_slot(5, 10, award(UNLIMITED, 0, 900)),
              bonus_slot(6, 8, award(START_PROP, 2, 1)), bonus_slot(7, 2, award(COINS, 0, 200))],
        "2": [bonus_slot(0, 20, award(COINS, 0, 30)), bonus_slot(1, 15, award(PROP, 2, 1)),
              bonus_slot(2, 20, award(COINS, 0, 50)), bonus_slot(3, 10, award(START_PROP, 3, 1)),
              bonus_slot(4, 15, award(COINS, 0, 80)), bonus_slot(5, 10, award(UNLIMITED, 0, 1800)),
              bonus_slot(6, 8, award(PROP, 3, 1)), bonus_slot(7, 2, award(COINS, 0, 300))],
        "3": [bonus_slot(0, 25, award(COINS, 0, 25)), bonus_slot(1, 15, award(START_PROP, 2, 1)),
              bonus_slot(2, 20, award(COINS, 0, 45)), bonus_slot(3, 10, award(PROP, 4, 1)),
              bonus_slot(4, 12, award(COINS, 0, 70)), bonus_slot(5, 10, award(UNLIMITED, 0, 1200)),
              bonus_slot(6, 6, award(START_PROP, 1, 2)), bonus_slot(7, 2, award(COINS, 0, 250))],
    }
    hard = [bonus_slot(0, 20, award(COINS, 0, 60)), bonus_slot(1, 15, award(START_PROP, 3, 1)),
            bonus_slot(2, 20, award(COINS, 0, 100)), bonus_slot(3, 10, award(PROP, 3, 1)),
            bonus_slot(4, 15, award(COINS, 0, 150)), bonus_slot(5, 10, award(UNLIMITED, 0, 3600)),
            bonus_slot(6, 8, award(START_PROP, 3, 2)), bonus_slot(7, 2, award(COINS, 0, 500))]
    return {"TurntableBonusActivityConfig": {"NomalTurntableBonus": normal, "HardLevelTurntableBonus": hard}}


# ---- the UI package ----

def slot_children(amount_along_radius):
    """A slot's prize: its icon, its amount, the grand prize's picture and its caption. On the wheel the amount runs
    along the slot's radius from the icon's inner edge towards the hub, read outward (the window turns it to read
    inward on the wheel's left half, starting at the icon, and turns the caption over on the lower half); on the
    prize copy it stands upright under the icon. The wheel's slices are mid-toned and pale in turn (its art), so its
    words are dark, reading on both; the copy flies over the dark stage, its words light and outlined."""
    centred = {"pivot": [0.5, 0.5]}
    if amount_along_radius:
        amount = text("textRewardNum", [55 - SLOT_AMOUNT_LENGTH / 2, SLOT_AMOUNT_MIDDLE - 18], [SLOT_AMOUNT_LENGTH, 36], 30, ON_SLICE,
                      align="right", rotation=-90, **centred)
        captions = [{"color": GRAND_ON_SLICE}, {"color": HIGH_GRAND_ON_SLICE}]
    else:
        amount = text("textRewardNum", [0, 88], [110, 40], 30, "#ffffff", stroke=2, strokeColor="#3e2723")
        captions = [{"color": "#fff59d", "stroke": 2, "strokeColor": "#3e2723"}, {"color": "#e1bee7", "stroke": 2, "strokeColor": "#3e2723"}]
    return [
        {"type": "loader", "name": "loaderReward1", "xy": [15, 10], "size": [80, 80], "fill": "scale", "align": "center", "valign": "middle"},
        amount,
        # The grand prize's picture, and under it, clear of its rays, its label, which breaks onto a second line in its
        # slot rather than run past it.
        img("Reward1", "prize1", [20, 2], [70, 70]),
        img("Reward2", "prize2", [20, 2], [70, 70]),
        text("textRewardNum1", [0, 76], [110, 28], 24, fit="height", **captions[0], **centred),
        text("textRewardNum2", [0, 76], [110, 28], 24, fit="height", **captions[1], **centred),
    ]


# The words on the wheel's slices: dark enough to read on every wheel's mid-toned slice and on its pale one; the
# grand prize's caption in deep red, or deep purple on the higher wheels' purple prize.
ON_SLICE, GRAND_ON_SLICE, HIGH_GRAND_ON_SLICE = "#3e2723", "#7f1d0a", "#4a148c"
# The winner card's and the grand prize tag's header: dark on the header band, which takes the wheel's slice colour.
ON_TAG_BAND = "#3e2723"


# A slot on the wheel: its prize at the top, its amount along the radius below it, reaching towards the hub. The
# slots stand far enough in from the rim that the pointer's tip, on the rim, touches no prize.
SLOT_SIZE = (110, 190)
SLOT_RADIUS = 142
# The amount's room along the radius, from the icon's inner edge to the hub's rim, and its middle in the slot.
SLOT_AMOUNT_LENGTH, SLOT_AMOUNT_MIDDLE = 96, 142
WHEEL = 560


def wheel_face():
    children = [img("wheel%d" % k, "wheel%d" % k, [0, 0], [WHEEL, WHEEL]) for k in range(1, 5)]
    slots = []
    for i in range(8):
        a = math.radians(i * 45)
        x = WHEEL / 2 - SLOT_RADIUS * math.sin(a) - SLOT_SIZE[0] / 2
        y = WHEEL / 2 - SLOT_RADIUS * math.cos(a) - SLOT_SIZE[1] / 2
        slots.append(comp("picReward%d" % (i + 1), "SlotLabel", [round(x, 2), round(y, 2)], pivot=[0.5, 0.5], rotation=-i * 45))
    children.append(comp("picTableReward", "SlotRing", [0, 0]))
    return {
        "size": [WHEEL, WHEEL],
        "children": children,
        "transitions": [
            {"name": "change", "items": [{"time": 0, "type": "scale", "from": [1, 1], "to": [0.92, 0.92], "duration": 0.25}]},
            {"name": "change1", "items": [{"time": 0, "type": "scale", "from": [0.92, 0.92], "to": [1, 1], "duration": 0.25}]},
        ],
    }, {"size": [WHEEL, WHEEL], "opaque": False, "children": slots}


def lamps():
    children = []
    for i in range(8):
        a = math.radians(i * 45 + 22.5)
        x = 320 + 300 * math.sin(a) - 22
        y = 320 - 300 * math.cos(a) - 22
        children.append(comp("picLight%d" % (i + 1), "Lamp", [round(x, 2), round(y, 2)]))
    return {"size": [640, 640], "opaque": False, "children": children}


def main_table():
    levels = [("GrounpTable%d" % k, c) for k, c in ((1, "#ffcc80"), (2, "#90caf9"), (3, "#ce93d8"), (4, "#ffe082"))]
    children = [{"type": "graph", "name": n, "xy": [20, 120], "size": [660, 660], "shape": "ellipse", "fill": c} for n, c in levels]
    children += [
        comp("picMainTable", "WheelFace", [70, 170], pivot=[0.5, 0.5]),
        comp("picLight1", "LampRing", [30, 130]),
        # The pointer's tip rests on the wheel's rim, 250 above its middle (350, 450).
        img("pointer", "pointer", [318, 126], [64, 74]),
        text("picTitleEn1", [100, 0], [500, 70], 56, "#ffffff", "Lucky Wheel", stroke=3, strokeColor="#6d4c41"),
        text("picTitleCn1", [100, 0], [500, 70], 56, "#ffffff", "幸运转盘", stroke=3, strokeColor="#6d4c41"),
        text("picTitleCn", [100, 0], [500, 70], 56, "#ffffff", "", stroke=3, strokeColor="#6d4c41"),
        text("picTitleZh", [100, 0], [500, 70], 56, "#ffffff", "", stroke=3, strokeColor="#6d4c41"),
        text("picTitlePty", [100, 0], [500, 70], 56, "#ffffff", "Roda da Sorte", stroke=3, strokeColor="#6d4c41"),
        text("picTitlePTY", [100, 0], [500, 70], 56, "#ffffff", "", stroke=3, strokeColor="#6d4c41"),
        img("textNumber", "numberBack", [170, 70], [360, 56]),
        img("textNumber2", "numberBack", [150, 70], [400, 56], color="#d1a3ff"),
        img("picTitleCoins", "coin", [120, 70], [56, 56]),
        img("picTitleCoins2", "coin", [524, 70], [56, 56]),
    ]
    children += [text("textNum%d" % i, [185 + (i - 1) * 66, 70], [60, 56], 48, "#fff59d", stroke=3, strokeColor="#3e2723") for i in range(1, 6)]
    children += [text("textNum%d" % i, [165 + (i - 7) * 62, 70], [60, 56], 48, "#f8bbd0", stroke=3, strokeColor="#3e2723") for i in range(7, 13)]
    children += [
        comp("picBG", "SpinButton", [200, 800]),
        graph("titleEffect", (350, 35)), graph("titleRefrashEffect", (350, 100)), graph("btnEffect", (350, 850)),
        graph("btnStopEffect", (350, 850)), graph("turntableRefrashEffect", (350, 450)),
    ]
    return {"size": [700, 920], "opaque": False, "children": children}


def spin_button():
    return {
        "size": [300, 100],
        "extension": {"type": "Button", "sound": ""},
        "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
        "children": [
            {"type": "image", "name": "bg", "src": "btnOrange", "size": [300, 100],
             "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
            text("textTitle", [0, 0], [300, 90], 40, "#ffffff", stroke=2, strokeColor="#3e2723"),
        ],
        "transitions": [
            {"name": "button2", "items": [{"time": 0, "type": "scale", "from": [1, 1], "to": [0.85, 0.85], "duration": 0.12}]},
            {"name": "button3", "items": [{"time": 0, "type": "scale", "from": [0.85, 0.85], "to": [1, 1], "duration": 0.12}]},
        ],
    }


def winner_card():
    children = [img("GrounpTag%d" % k, "tag%d" % k, [0, 0], [330, 210]) for k in range(1, 5)]
    children += [text("textTitle%d" % k, [20, 8], [290, 44], 28, ON_TAG_BAND) for k in range(1, 5)]
    children += [text("textPlayerName%d" % k, [120, 70], [200, 50], 30, "#4e342e") for k in range(1, 5)]
    children += [
        comp("picPlayerHead", "PlayerHead", [20, 64]),
        img("coinIcon", "coin", [120, 130], [50, 50]),
        text("textRewardNum", [170, 130], [150, 50], 34, "#e65100", align="left"),
        graph("strokeEffect", (165, 105)),
    ]
    return {"size": [330, 210], "opaque": False, "children": children}


# The curtains take 150 units at each edge: the bar's lives and coins, and the level button, stand inside them.
LIFE_X, GOLD_X, LEVEL_X = 170, 435, 1530


def window():
    # The curtains keep to the window's edges, clear of the map's offer tags left on screen beside the wheel.
    curtains_left = {"size": [260, 1080], "opaque": False, "children": [
        img("picCurtains1_2", "curtain1", [0, 0], [150, 1080]), img("picCurtains2_1", "curtain2", [0, 0], [150, 1080])]}
    curtains_right = {"size": [260, 1080], "opaque": False, "children": [
        img("picCurtains1_1", "curtain1", [110, 0], [150, 1080]), img("picCurtains2_2", "curtain2", [110, 0], [150, 1080])]}
    gifts = {"size": [300, 200], "opaque": False, "children": [
        img("Grounp1", "gift", [0, 40], [120, 120]), img("Grounp2", "star", [150, 40], [120, 120])]}
    # The next level's button says what it is ("Level", or "Hard" on a hard level; the window writes the word) over its number.
    level_button = lambda colour: {
        "size": [220, 110], "opaque": False, "children": [
            img("bg", colour, [0, 0], [220, 110]),
            text("caption", [0, 8], [220, 34], 28, "#ffffff", stroke=2, strokeColor="#3e2723"),
            text("title", [0, 38], [220, 62], 40, "#ffffff", stroke=2, strokeColor="#3e2723"),
            text("title2", [0, 38], [220, 62], 46, "#ffffff", stroke=2, strokeColor="#3e2723")]}
    life = {"size": [240, 90], "opaque": False, "children": [
        img("bg", "bar", [30, 15], [210, 60]),
        img("n14", "life", [0, 0], [90, 90]),
        {"type": "loader", "name": "lifeUnlimited", "url": "life", "xy": [0, 0], "size": [90, 90], "fill": "scale", "color": "#ffab91"},
        text("energyNum", [20, 10], [50, 70], 40, "#ffffff", stroke=2, strokeColor="#3e2723"),
        text("countDown", [90, 15], [150, 60], 28, "#ffffff", stroke=2, strokeColor="#3e2723")]}
    gold = {"size": [240, 90], "opaque": False, "children": [
        img("bg", "bar", [30, 15], [210, 60]),
        img("coinPic", "coin", [0, 0], [90, 90]),
        img("icon", "plus", [200, 20], [40, 40]),
        text("coinNum", [90, 15], [140, 60], 34, "#ffffff", stroke=2, strokeColor="#3e2723")]}
    tip = {"size": [560, 100], "opaque": False, "children": [
        img("bg", "frame", [0, 0], [560, 100]),
        text("title", [20, 10], [520, 80], 34, "#4e342e", ubb=True)]}
    # The bar and the level button come in on the stage between the curtains, clear of them.
    shown_bar = [("btnLeveleasy", [LEVEL_X, 1200], [LEVEL_X, 900]), ("btnLevelhard", [LEVEL_X, 1200], [LEVEL_X, 900])]
    bar = [("btnLife", [LIFE_X, -200], [LIFE_X, 20]), ("btnGold", [GOLD_X, -200], [GOLD_X, 20])]
    move = lambda t, a, b, d=0.3: {"time": 0, "type": "xy", "target": t, "from": a, "to": b, "duration": d}
    frame = {"size": [20, 20], "opaque": False, "children": [graph("fx", (0, 0))],
             "transitions": [fade("show", "fx", 0, 1, 0.3), fade("hide", "fx", 1, 0, 0.25)]}
    # The wheel's frame holds its close, in the top right corner above the winner card: the wheel may be left before its spin.
    wheel_frame = dict(frame, children=frame["children"] + [comp("closeButton", "ui://Common/CloseButton", [590, -490])])
    return {
        "size": [1920, 1080],
        "children": [
            {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
            # The wheel's stage: the starry backdrop between its curtains, over the map as over the level-won panel.
            img("stage", "backdrop", [0, 0], [1920, 1080], relations=["width-width", "height-height"]),
            comp("picCurtainsLight", "CurtainsLeft", [0, 0]),
            comp("picCurtainsRight", "CurtainsRight", [1660, 0]),
            comp("picGift", "GiftGroup", [300, 820]),
            comp("picMainTurnTable", "MainTable", [610, 60]),
            comp("picGrounpTag", "WinnerCard", [1330, 220]),
            comp("btnLeveleasy", "LevelButtonEasy", [LEVEL_X, 3000]),
            comp("btnLevelhard", "LevelButtonHard", [LEVEL_X, 3000]),
            comp("btnLife", "LifeBar", [LIFE_X, -2000]),
            comp("btnGold", "GoldBar", [GOLD_X, -2000]),
            graph("coinPos", (GOLD_X + 45, 65)), graph("enterPos", (LIFE_X + 45, 65)), graph("starPos", (LEVEL_X + 110, 955)),
            comp("updateTip", "UpdateTip", [680, 500], visible=False),
            comp("frame", "WheelFrame", [950, 530]),
        ],
        "transitions": [
            {"name": "tanru", "items": [{"time": 0, "type": "alpha", "target": "picMainTurnTable", "from": 0, "to": 1, "duration": 0.3}]},
            {"name": "guanqia_show", "items": [move(t, a, b) for t, a, b in shown_bar]},
            {"name": "guanqia_hide", "items": [move(t, b, a, 0.25) for t, a, b in shown_bar]},
            {"name": "guanqia_doudong", "items": [{"time": 0, "type": "shake", "target": t, "amplitude": 6, "duration": 0.3} for t, _, _ in shown_bar]},
            {"name": "livecoins_show", "items": [move(t, a, b) for t, a, b in bar]},
            {"name": "liveconis_hide", "items": [move(t, b, a, 0.25) for t, a, b in bar]},
        ],
    }, {"CurtainsLeft": curtains_left, "CurtainsRight": curtains_right, "GiftGroup": gifts,
        "LevelButtonEasy": level_button("btnGreen"), "LevelButtonHard": level_button("btnPurple"),
        "LifeBar": life, "GoldBar": gold, "UpdateTip": tip, "WindowFrame": frame, "WheelFrame": wheel_frame}


def info_window():
    return {
        "size": [1920, 1080],
        "children": [
            {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
            comp("frame", "WindowFrame", [950, 530]),
            img("bg", "frame", [460, 140], [1000, 800]),
            text("textTitle", [560, 170], [800, 80], 52, "#4e342e"),
            text("textMainText1", [560, 270], [800, 120], 34, "#4e342e", autoSize="shrink"),
            # The rule under the wins still needed, at its size: it wraps onto a second line rather than shrinking.
            text("textMainText2", [560, 400], [800, 120], 34, "#6d4c41", autoSize="none"),
            # The wheel itself on the left, under its pointer, over the plate of its spin button; the grand prize,
            # the event's time and Continue stand in a column on the right.
            img("picPeople", "wheel1", [530, 560], [280, 280]),
            img("picPointer", "pointer", [645, 540], [50, 70]),
            # The wheel's spin: live while a spin is owed, greyed and taking no press until one is.
            comp("btnSpin", "SpinPlate", [565, 835]),
            text("textButton", [565, 835], [210, 64], 30, "#ffffff", stroke=2, strokeColor="#3e2723", touch=False),
            comp("picTag", "InfoTag", [900, 540]),
            # The grand prize's band label: the tag's header already names the grand prize above its amount, so the
            # band stays hidden and the words show once.
            text("textPrize", [920, 648], [360, 30], 22, "#e65100", visible=False),
            comp("picCountDown", "InfoClock", [900, 700]),
            comp("btnContinue", "ContinueButton", [950, 812]),
        ],
        "transitions": [
            {"name": "show", "items": [{"time": 0, "type": "scale", "target": "bg", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2}]},
            {"name": "tanru", "items": [{"time": 0, "type": "alpha", "target": "bg", "from": 0, "to": 1, "duration": 0.2}]},
            {"name": "tanchu", "items": [{"time": 0, "type": "alpha", "target": "bg", "from": 1, "to": 0, "duration": 0.2}]},
        ],
    }, {
        "InfoTag": {"size": [400, 140], "opaque": False, "children": [
            img("bg", "tag4", [0, 0], [400, 140]), img("coin", "coin", [20, 50], [60, 60]),
            text("textTag1", [90, 40], [280, 70], 48, "#e65100"), text("textTag2", [20, 0], [360, 40], 26, ON_TAG_BAND)]},
        # The time left on its pill, the clock on the pill's left end (the window moves the clock by (-35, -20)).
        "InfoClock": {"size": [400, 70], "opaque": False, "children": [
            img("bg", "bubble", [0, 0], [400, 70]),
            elements.event_clock(70, (-35, -20)),
            text("textCountDown", [elements.clock_clear(70), 6], [400 - elements.clock_clear(70) - 20, 58], 34, "#4e342e")]},
        "SpinPlate": {
            "size": [210, 70], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [{"type": "image", "name": "bg", "src": "btnOrange", "size": [210, 70],
                          "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]}]},
        "ContinueButton": {
            "size": [300, 100], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [{"type": "image", "name": "bg", "src": "btnGreen", "size": [300, 100],
                          "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
                         text("title", [0, 0], [300, 90], 40, "#ffffff", stroke=2, strokeColor="#3e2723")]},
    }


def package():
    pictures = {"backdrop": "UI/Backdrop/Win", "coin": "UI/Icon/Gold", "life": "UI/Icon/Life", "gift": "UI/Icon/Gift", "star": "UI/Icon/Star",
                "plus": "UI/Icon/Plus", "bar": "UI/Bar/Back",
                "numberBack": {"art": "UI/Bar/Back", "scale9": [14, 14, 14, 14]}, "btnOrange": "UI/Button/Orange", "btnGreen": "UI/Button/Green",
                "btnPurple": "UI/Button/Purple", "frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
                "bubble": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
                "pointer": ART + "Pointer", "lampOn": ART + "Lamp/On", "lampOff": ART + "Lamp/Off",
                "curtain1": ART + "Curtain/1", "curtain2": ART + "Curtain/2", "prize1": ART + "Prize/1", "prize2": ART + "Prize/2"}
    for k in range(1, 5):
        pictures["wheel%d" % k] = ART + "Wheel/%d" % k
        pictures["tag%d" % k] = ART + "Tag/%d" % k
    for k in range(6):
        pictures["head%d" % k] = ART + "Head/%d" % k
    face, ring = wheel_face()
    main, parts = window()
    info, info_parts = info_window()
    comps = {
        "MainTurnTableWindow": main,
        "TurnTableWindow": info,
        "MainTable": main_table(),
        "WheelFace": face,
        "SlotRing": ring,
        "SlotLabel": {"size": list(SLOT_SIZE), "extension": "Label", "opaque": False, "children": slot_children(True)},
        "PrizeCopy": {"size": [110, 130], "extension": "Label", "opaque": False,
                      "children": [graph("itemBgEffect", (55, 55)), graph("selectEffect", (55, 55))] + slot_children(False)},
        "LampRing": lamps(),
        "Lamp": {"size": [44, 44], "opaque": False, "children": [
            img("picNo", "lampOff", [0, 0], [44, 44]), img("picYes", "lampOn", [0, 0], [44, 44]), img("picYes2", "lampOn", [0, 0], [44, 44])]},
        "SpinButton": spin_button(),
        "WinnerCard": winner_card(),
        "PlayerHead": {"size": [96, 96], "opaque": False, "children": [
            {"type": "loader", "name": "head", "size": [96, 96], "fill": "scale"},
            {"type": "graph", "name": "selected", "size": [96, 96], "shape": "ellipse", "fill": "#ffffff00", "lineSize": 4, "lineColor": "#8d6e63"},
            {"type": "graph", "name": "special", "size": [96, 96], "shape": "ellipse", "fill": "#ffd54f55"},
            graph("effectKuang", (48, 48))]},
    }
    comps.update(parts)
    comps.update(info_parts)
    return {"name": "Turntable", "id": "64jxv98r", "pictures": pictures, "components": comps}


# ---- the level-bonus popup ----

def turned(angle):
    """A node's rotation by `angle` degrees, or nothing for none."""
    return {"rotation": [0, 0, angle]} if angle else {}


# A slot's label on the wheel's slices, which are dark and pale in turn (the wheel's art): light on dark, dark on pale.
LABEL_ON_DARK, LABEL_ON_PALE = "#ffffff", "#3e2723"
# The room an amount has along the radius: from the hub's rim to the icon's inner edge.
AMOUNT_LENGTH = 100


def bonus_wheel(name, art, active, settings):
    slots = []
    for i in range(8):
        a = math.radians(i * 45)
        # The amount runs along the slice's radius between the hub and the icon (the wheel turns it to read from
        # the centre outward, or inward on the wheel's left half, so that it never stands on its head).
        slots.append(node("slot%d" % i, (110, 120), (170 * math.sin(a), 170 * math.cos(a)), children=[
            node("icon", (76, 76), (0, 18), [image("UI/Icon/Gift")]),
            node("num", (AMOUNT_LENGTH, 36), (0, -70), [label("", 28, LABEL_ON_DARK if i % 2 == 0 else LABEL_ON_PALE)], **turned(90))],
            **turned(-i * 45)))
    wheel = node("turntable", (520, 520), components=[image(ART + "BonusWheel/" + art)], children=slots)
    content = {"type": "QDRuna.Activities.LevelBonusTurntableContent", "fields": settings}
    return node(name, (560, 560), (0, -15), [content], [wheel, node("pointer", (80, 110), (0, 285), [image(ART + "Pointer")], **turned(180))], active=active)


def bonus_popup():
    settings = {"addSpeed": 540, "addTime": 1.0, "midTime": 1.2, "subSpeed": 300, "minSpeed": 60, "beAdjustCenter": False}
    hard = dict(settings, beAdjustCenter=True)
    # The title stands on the frame's header band, above the wheel's pointer.
    frame = node("Frame", (900, 900), components=[image("UI/Frame/Default", "#f7ead0")], children=[
        node("Header", (900, 120), (0, 390), [image("UI/Button/Orange", sliced=True)]),
        node("textTitle", (700, 100), (0, 392), [label("ui.levelBonusTurntable_title", 52), lang("ui.levelBonusTurntable_title")]),
        bonus_wheel("NormalWheel", "Normal", True, settings),
        bonus_wheel("HardWheel", "Hard", False, hard),
        node("btnStart", (300, 100), (0, -350), [image("UI/Button/Orange"), {"type": "Platform.UI.Widgets.Button"}],
             [node("title", (300, 100), components=[label("", 40), lang("ui.turnTableBtnStar")])]),
        node("btnClose", (80, 80), (420, 410), [image("UI/Icon/Close"), {"type": "Platform.UI.Widgets.Button"}]),
    ])
    root = node("LevelBonusTurntablePopup", (0, 0), components=[{"type": "QDRuna.Activities.LevelBonusTurntablePopup"}], children=[frame])
    root["anchorMin"], root["anchorMax"] = [0, 0], [1, 1]
    return root


# ---- texts and sounds ----

TEXTS = [
    ("ui.day", "{0} day", "{0}天", "{0} dia", "{0}天"),
    ("ui.HM", "{0}h {1}m", "{0}时{1}分", "{0}h {1}m", "{0}時{1}分"),
    ("ui.MS", "{0}:{1}", "{0}:{1}", "{0}:{1}", "{0}:{1}"),
    ("ui.userInfoWindow.fullEnter", "Full", "已满", "Cheio", "已滿"),
    ("ui.turnTableBtnStar", "Spin", "转动", "Girar", "轉動"),
    ("ui.turnTableBtnStop", "Stop", "停止", "Parar", "停止"),
    ("ui.turnTableBtnGet", "Collect", "领取", "Pegar", "領取"),
    ("ui.turntableWindow_tag", "Grand prize", "头奖", "Prêmio máximo", "頭獎"),
    ("ui.turntable_cardTitle", "Grand prize winner", "头奖得主", "Ganhador do prêmio", "頭獎得主"),
    ("ui.Turntabel_updateLevelTip", "The wheel levelled up! New grand prize: ", "转盘升级了！新头奖：", "A roda subiu de nível! Novo prêmio: ", "轉盤升級了！新頭獎："),
    ("ui.turntableWindow_Title", "Lucky Wheel", "幸运转盘", "Roda da Sorte", "幸運轉盤"),
    ("ui.turntableWindow_Dis1", "Win {0} more levels to spin the wheel!", "再通过{0}关即可转动转盘！", "Vença mais {0} níveis para girar a roda!", "再通過{0}關即可轉動轉盤！"),
    ("ui.turntableWindow_Dis2", "Every spin wins a prize. Spin often and the wheel grows!", "每次转动都有奖励，转得越多转盘越大！", "Cada giro ganha um prêmio. Gire mais e a roda cresce!", "每次轉動都有獎勵，轉得越多轉盤越大！"),
    ("ui.turntableWindow_btn", "Continue", "继续", "Continuar", "繼續"),
    ("ui.grandPrize", "Grand prize", "头奖", "Prêmio máximo", "頭獎"),
    ("ui.turntableWindow_spinReady", "Your spin is waiting: spin the wheel!", "你有一次转动机会：快转转盘吧！",
     "Seu giro está esperando: gire a roda!", "你有一次轉動機會：快轉轉盤吧！"),
    ("ui.levelBonusTurntable_title", "Bonus wheel", "幸运大转盘", "Roda bônus", "幸運大轉盤"),
    ("Tutorial.TurntabelTip1", "Tap Spin to turn the wheel!", "点击转动来转动转盘！", "Toque em Girar para rodar a roda!", "點擊轉動來轉動轉盤！"),
]

FAMILY = "王李张刘陈杨黄赵吴周徐孙马朱胡郭何高林罗郑梁谢宋唐许韩冯邓曹彭曾肖田董"
GIVEN = ["小明", "静", "伟", "芳", "娜", "敏", "强", "磊", "洋", "艳", "勇", "军", "杰", "娟", "涛", "超", "霞", "平", "刚", "桂英",
         "丽", "鑫", "浩", "婷", "晨", "宇", "欣", "琳", "凯", "晶", "佳", "雪", "慧", "萌", "乐"]
ENGLISH = ["Emma", "Liam", "Olivia", "Noah", "Ava", "Oliver", "Sophia", "Elijah", "Mia", "James", "Amelia", "Lucas",
           "Harper", "Mason", "Ella", "Ethan", "Lily", "Logan", "Grace", "Jack", "Chloe", "Henry", "Zoe", "Leo", "Nora",
           "Owen", "Ruby", "Sam", "Ivy", "Max", "Alice", "Finn", "Rose", "Theo", "Luna", "Ben", "Hazel", "Kai", "Daisy",
           "Milo", "Willow", "Oscar", "Poppy", "Felix"]


def name_texts():
    rows = []
    for i in range(35):
        f = FAMILY[i]
        rows.append(("autoNameF_%d" % i, f, f, f, f))
    for i in range(35):
        g = GIVEN[i]
        rows.append(("autoNameS_%d" % i, g, g, g, g))
    for i in range(44):
        e = ENGLISH[i]
        rows.append(("autoNameE_%d" % i, e, e, e, e))
    return rows


def add_texts():
    lang_tables.add_texts(TEXTS + name_texts())


SOUNDS = {"界面落下": "show", "转动1": "tap", "转动3": "complete", "奖励物弹出": "pop", "头奖": "fanfare win", "转盘升级": "gain"}


if __name__ == "__main__":
    write("Resources/GameConfig/TurntableConfig.json", turntable_table(), 2)
    write("Resources/GameConfig/TurntableBonusActivityConfig.json", bonus_table(), 2)
    with open(os.path.join(ROOT, "UI", "Turntable.json"), "w", encoding="utf-8") as f:
        f.write("// The prize wheel's package, written by tools/turntable_content.py: the wheel window, the info window,\n"
                "// the slot label and the prize copy.\n")
        json.dump(package(), f, indent=1, ensure_ascii=False)
        f.write("\n")
    write("Templates/UIPopup/LevelBonusTurntablePopup.json", bonus_popup())
    add_texts()
    add_sounds(SOUNDS)
