#!/usr/bin/env python3
"""Writes the one-time popup that introduces unlimited start boosters, "Popup/UnlimitedStartPropTutorialBox": the
frame with its blue header, the title and the close badge; the three start boosters on their cards, each with the
clock badge their unlimited time runs on (the popup puts the boosters' pictures in); the line that says what
unlimited time gives; and the "Got it!" button that closes it. Its texts come from their language keys; new keys get
their rows in the four tables.

Run from the repository root: python3 -m tools.content.level.unlimited_prop_tutorial
"""
import os

from tools.content.lib import lang_tables
from tools.content.lib import widgets
from tools.content.lib.files import writer
from tools.content.lib.presets import preset

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor"), lean=True)
text = preset(widgets.keyed_label, order=("name", "size", "at", "key", "font", "color"), lean=True)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
write = writer(os.path.join(ROOT, "Templates"))

TEXTS = [
    ("ui.unlimitedProp.title", "Unlimited boosters", "无限道具", "Reforços ilimitados", "無限道具"),
    ("ui.unlimitedProp.des", "While its clock runs, a booster goes into every level for free. Pick it at the start and play!",
     "计时期间，道具可在每一关免费使用。开局时选上它，开始游戏吧！",
     "Enquanto o relógio corre, o reforço entra grátis em todos os níveis. Escolha-o no início e jogue!",
     "計時期間，道具可在每一關免費使用。開局時選上它，開始遊戲吧！"),
    ("ui.unlimitedProp.ok", "Got it!", "知道了！", "Entendi!", "知道了！"),
]

BUTTON = {"type": widgets.BUTTON}


def header():
    top = {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1]}
    ribbon = {**node("Header", (0, 110), (0, 0), [widgets.image("UI/Button/Blue", sliced=(46, 40, 46, 40))]), **top}
    title = {**text("textTitle", (-180, 110), (0, 0), "ui.unlimitedProp.title", 48, "#ffffff"), **top}
    close = {**node("btnClose", (80, 80), (-60, -55), [widgets.image("UI/Badge"), BUTTON],
                    [node("title", (80, 80), (0, 0), [widgets.text("X", 40, "#ffffff")])]),
             "anchorMin": [1, 1], "anchorMax": [1, 1]}
    return [ribbon, title, close]


def booster(index):
    """A booster's card: the picture the popup puts in, the clock badge of its unlimited time and, on a pill under the
    card, the time it has left (the popup writes it)."""
    return node("prop%d" % index, (170, 170), ((index - 1) * 220, 115), [widgets.image("UI/Frame/Default", sliced=True)], [
        node("icon", (130, 130), (0, 5), [widgets.image(None, "#ffffff", raycast=False)]),
        node("clock", (64, 64), (60, -60), [widgets.image("UI/Icon/Clock", raycast=False)]),
        widgets.amount_pill("timePlate", (170, 44), (0, -112), "time", 28, raycast=False),
    ])


def popup():
    frame = node("Frame", (900, 640), (0, 0), [widgets.image("UI/Frame/Default", sliced=True)], [
        *header(),
        *(booster(i) for i in range(3)),
        text("textDes", (780, 120), (0, -90), "ui.unlimitedProp.des", 32, "#5d4037"),
        node("btnOk", (300, 100), (0, -235), [widgets.image("UI/Button/Green", sliced=(46, 40, 46, 40)), BUTTON],
             [text("title", (300, 100), (0, 0), "ui.unlimitedProp.ok", 42, "#ffffff", raycast=False)]),
    ])
    return {"name": "UnlimitedStartPropTutorialBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Level.UnlimitedStartPropTutorialBox"}], "children": [frame]}


def main():
    lang_tables.add_texts(TEXTS)
    write(os.path.join("Popup", "UnlimitedStartPropTutorialBox.json"), popup())


if __name__ == "__main__":
    main()
