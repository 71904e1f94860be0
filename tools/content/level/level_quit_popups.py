#!/usr/bin/env python3
"""Writes the quit-level popups "UIPopup/LevelQuitConfirm" and "UIPopup/LevelQuitConfirmUnlimitedLife": a frame with
its purple header, the title and the close badge; under it what leaving costs (a heart and the warning that a life is
lost, or, while unlimited lives run, the lightning of unlimited lives and the line that leaving costs none); the row
with the level's goals, each with what it still asks under it (the add-five popup's icons; the popup centres the
ones it shows); and the green continue and red quit buttons. Every
text comes from its language key; the keys that are new get their rows in the four tables.

Run from the repository root: python3 -m tools.content.level.level_quit_popups
"""
import os

from tools.content.level import add_five_popup
from tools.content.lib import lang_tables
from tools.content.lib import widgets
from tools.content.lib.files import writer
from tools.content.lib.presets import preset

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor"), lean=True)
text = preset(widgets.keyed_label, order=("name", "size", "at", "key", "font", "color"), lean=True)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
write = writer(os.path.join(ROOT, "Templates"))

TEXTS = [
    ("ui.levelQuit.title", "Quit level?", "退出关卡？", "Sair do nível?", "退出關卡？"),
    ("ui.levelQuit.unlimited", "Your unlimited lives are on: leaving costs you no life.", "无限体力生效中：现在退出不会失去体力。",
     "Suas vidas ilimitadas estão ativas: sair não custa nenhuma vida.", "無限體力生效中：現在退出不會失去體力。"),
]

BUTTON = {"type": widgets.BUTTON}
FRAME = (900, 640)


def header():
    """The purple ribbon across the frame's top with the title, and the round close button at its right end."""
    top = {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1]}
    ribbon = {**node("Header", (0, 110), (0, 0), [widgets.image("UI/Button/Purple", sliced=(46, 40, 46, 40))]), **top}
    title = {**text("textTitle", (-180, 110), (0, 0), "ui.levelQuit.title", 48, "#ffffff"), **top}
    close = {**node("btnClose", (80, 80), (-60, -55), [widgets.image("UI/Icon/Close"), BUTTON]), "anchorMin": [1, 1], "anchorMax": [1, 1]}
    return [ribbon, title, close]


def cost(unlimited):
    """What leaving costs: a life (the heart) or, with unlimited lives, nothing (the lightning)."""
    sprite, key = ("UI/Icon/Energy", "ui.levelQuit.unlimited") if unlimited else ("UI/Icon/Life", "ui.you_will_lose")
    return [
        # Under the ribbon, clear of the text below it, which may take two lines.
        node("costIcon", (64, 64), (0, 176), [widgets.image(sprite, raycast=False)]),
        text("textCost", (800, 70), (0, 100), key, 32, "#5d4037"),
    ]


def choice(name, sprite, key, x):
    return node(name, (340, 110), (x, -235), [widgets.image(sprite, sliced=(46, 40, 46, 40)), BUTTON],
                [text("title", (340, 110), (0, 0), key, 44, "#ffffff", raycast=False)])


def popup(name, unlimited):
    frame = node("Frame", FRAME, (0, 0), [widgets.image("UI/Frame/Default", sliced=True)], [
        *header(),
        *cost(unlimited),
        {**add_five_popup.goal_icons(), "anchoredPosition": [0, -35]},
        choice("btnContinue", "UI/Button/Green", "ui.moveOver_continue", -200),
        choice("btnQuit", "UI/Button/Red", "ui.quit", 200),
    ])
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Level.LevelQuit"}], "children": [frame]}


def main():
    lang_tables.add_texts(TEXTS)
    write(os.path.join("UIPopup", "LevelQuitConfirm.json"), popup("LevelQuitConfirm", unlimited=False))
    write(os.path.join("UIPopup", "LevelQuitConfirmUnlimitedLife.json"), popup("LevelQuitConfirmUnlimitedLife", unlimited=True))


if __name__ == "__main__":
    main()
