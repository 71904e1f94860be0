#!/usr/bin/env python3
"""Writes the level chest event's content: the chest table, the window's template, the stand-in start cutscene
and the event's texts. Run from anywhere: python3 -m tools.content.activities.pass_level_chest_content"""
import os
from tools.content.lib import lang_tables
from tools.content.lib.cutscenes import rising_prop
from tools.content.lib import widgets
from tools.content.lib.widgets import language as lang
from tools.content.lib.presets import preset
from tools.content.lib.files import writer
from tools.content.lib.widgets import button

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "active", "anchor"))
image = preset(widgets.image, color="#ffffff", raycast=True)
text = preset(widgets.text, order=("value", "size", "color", "raycast"), color="#5a3a1a", raycast=False)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
COINS, PROP, UNLIMITED_LIVES = 5, 2, 4

# (won levels, [(type, subType, amount)])
CHESTS = [
    (3, [(COINS, 0, 50), (PROP, 1, 1)]),
    (6, [(COINS, 0, 100), (PROP, 2, 1), (UNLIMITED_LIVES, 0, 900)]),
    (10, [(COINS, 0, 200), (PROP, 1, 1), (PROP, 3, 1), (UNLIMITED_LIVES, 0, 1800)]),
]

TEXTS = [
    ("passLevelChest.condition1", "Win {0} levels to open this chest",
     "通过{0}关即可打开宝箱", "Vença {0} níveis para abrir este baú", "通過{0}關即可打開寶箱"),
    ("passLevelChest.tutorial", "Win levels to fill the track and open the chests!",
     "过关填满进度条，打开宝箱吧！", "Vença níveis para encher a trilha e abrir os baús!", "過關填滿進度條，打開寶箱吧！"),
    ("passLevelChest.desc", "Every level you win counts!",
     "每通过一关都算数！", "Cada nível vencido conta!", "每通過一關都算數！"),
]

TRACK_FROM, TRACK_TO, TRACK_Y = -340, 340, -50


write = writer(ROOT)


def chest_table():
    rows = {str(i + 1): {"levelCount": count, "rewards": [{"type": t, "subType": s, "num": n} for t, s, n in rewards]}
            for i, (count, rewards) in enumerate(CHESTS)}
    write("Resources/GameConfig/PassLevelChestConfig.json", {"PassLevelChestConfig": rows})


def reward_cell(name, x):
    return node(name, (90, 110), (x, -20), [{"type": "QDRuna.Economy.SystemAwardItemView"}], [
        node("Content", (90, 110), (0, 0), children=[
            node("icon", (72, 72), (0, 12), [image("UI/Icon/Gold", raycast=False)]),
            node("amount", (90, 34), (0, -40), [text("", 26)])])])


def chest(i):
    """Children by position: closed, unused, animation, opened; then the count, the details panel."""
    info = node("chestInfo", (420, 200), (0, 190), [image("UI/Frame/Dialog", sliced=True, raycast=False),
                                                   {"type": "QDRuna.Activities.PassLevelChestInfo"}], [
        node("chestInfoTip", (400, 50), (0, 65), [text("", 28)]),
        node("rewardList", (400, 120), (0, -10), children=[reward_cell("cell0", -150)])], active=False)
    return node("chest%d" % i, (120, 120), (0, TRACK_Y), [image("UI/White", "#00000000"), button(),
                                                         {"type": "QDRuna.Activities.PassLevelChestBox"}], [
        node("closed", (110, 110), (0, 0), [image("UI/Icon/Gift", raycast=False)]),
        node("unused", (110, 110), (0, 0), active=False),
        node("animation", (110, 110), (0, 0), [{"type": "QDRuna.UI.ActiveShowBoxAnimationContorl"}], active=False),
        node("opened", (110, 110), (0, 0), [image("UI/Icon/Gift", "#ffffff80", raycast=False)], [
            node("check", (64, 64), (30, -30), [image("UI/Icon/Check", raycast=False)])], active=False),
        node("passLevelCount", (80, 44), (0, -85), [image("UI/Badge", raycast=False)], [
            node("passLevelCount", (80, 44), (0, 0), [text("", 28, "#ffffff")])]),
        info])


def window():
    track = node("track", (TRACK_TO - TRACK_FROM + 40, 44), (0, TRACK_Y), [image("UI/Frame/Dark", "#00000040", sliced=True, raycast=False)], [
        node("passLevelProgress", (TRACK_TO - TRACK_FROM, 28), (0, 0),
             [image("UI/White", "#FFC94DFF", raycast=False, FillAmount=0, Type="Filled", FillMethod="Horizontal")])])
    # The frame holds the header, the line and the clock over the track and its chests, closing below their counts;
    # the first visit's tip is a band joined under the frame, its top over the frame's lower rim.
    frame = node("Frame", (900, 450), (0, 0), [image("UI/Frame/Default", sliced=True)], [
        node("Header", (900, 110), (0, 170), [image("UI/Button/Red", sliced=True, raycast=False)]),
        node("textTitle", (720, 110), (0, 170), [text("ui.passLevelChestWindow_title", 48, "#ffffff"), lang("ui.passLevelChestWindow_title")]),
        node("desc", (760, 50), (0, 85), [text("passLevelChest.desc", 30), lang("passLevelChest.desc")]),
        node("timeBadge", (260, 54), (0, 30), [image("UI/Button/Blue", sliced=True, raycast=False)], [
            node("timeLabel", (240, 54), (0, 0), [text("", 30, "#ffffff")])]),
        track,
        node("startPosTF", (10, 10), (TRACK_FROM, TRACK_Y)),
        node("endPosTF", (10, 10), (TRACK_TO, TRACK_Y)),
        node("chestBoxs", (900, 300), (0, 0), children=[chest(i) for i in range(len(CHESTS))]),
        node("tutorialDialog", (840, 110), (0, -262), [image("UI/Frame/Dialog", sliced=True, raycast=False)], [
            node("tip", (780, 56), (0, -20), [text("passLevelChest.tutorial", 32, ResizeTextForBestFit=True, ResizeTextMinSize=24, ResizeTextMaxSize=32),
                                             lang("passLevelChest.tutorial")])], active=False),
        node("btnClose", (80, 80), (390, 170), [image("UI/Badge"), button()], [
            node("title", (80, 80), (0, 0), [text("X", 40, "#ffffff")])]),
    ])
    root = {"name": "PassLevelChestActivityMainUI", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Activities.PassLevelChestActivityMainUI",
                            "fields": {"delayTutorialDialogQuickOver": 1.0, "delayTutorialDialogOver": 5.0}}],
            "children": [frame]}
    write("Templates/UIPopup/PassLevelChestActivityMainUI.json", root)


def start_cutscene():
    """A stand-in opening: a chest rises over the map and settles."""
    write("Cutscenes/Activity_PassLevelChestCutscene.json",
          rising_prop("Chest", "UI/Icon/Gift", [(0, -3, 2), (0, -0.4, 2), (0, 0, 2)]))


if __name__ == "__main__":
    chest_table()
    window()
    start_cutscene()
    lang_tables.add_texts(TEXTS)
