#!/usr/bin/env python3
"""Writes the map tutorials the level start window plays when the map opens it by itself for something new
(content/Templates/Tutorials/): at a start booster's first unlock, "StartProp_CrossAndStripe_Tutorial",
"StartProp_Color_Tutorial" and "StartProp_DoublePlane_Tutorial" lift that booster's card above the dimmed window
in a lit frame and end on a tap of the card, which then picks the booster (or, with none left, offers it); at the
second background unlock, "BG_Btn_Tutorial" lifts the board-background button, an arrow pointing at it, and its tap
opens the background choice. Their dialog lines go into the language tables.

Run from the repository root: python3 -m tools.content.level.start_window_tutorials
"""
import json
import os

from tools.content.lib.lang_tables import add_texts

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")

# In the start window's frame the three booster cards measure 180 x 200 and the background button 260 x 80, as the
# "UI" package lays them out. The frame moves aside for the event cards beside it, so what points at an element
# (the hole, the arrow) is placed from the element itself; the window's finger, which stands at a fixed place of
# the screen, is left out.
CARD_SIZE = (180, 200)
BACKGROUND_SIZE = (260, 96)
# The dialog (900 x 200, placed on the 1920 x 1080 screen) stands over the level's panel at the frame's top, above
# the cards and their arrow; for the background button it stands over the cards, above the button's arrow.
CARD_DIALOG = (510, 150)
BUTTON_DIALOG = (510, 470)
# The hole's rim clear of the element it shows, and the arrow (120 x 120, pointing down) above the element: above the
# background button stand the cards' lower edges; above a card stands the window's prompt, so a card has no arrow.
RIM = 14
ARROW_RISE = 130
ARROW_SIZE = 120

BOOSTERS = [
    ("StartProp_CrossAndStripe_Tutorial", 1, "tutorial.startProp.crossAndStripe",
     "New booster: the Cross and Stripe! Tap its card to start a level with it on the board.",
     "新道具：十字条纹！点它的卡片，开局时它就在棋盘上。",
     "Novo reforço: a cruz e listra! Toque no cartão para começar o nível com ela no tabuleiro.",
     "新道具：十字條紋！點它的卡片，開局時它就在棋盤上。"),
    ("StartProp_Color_Tutorial", 2, "tutorial.startProp.colorBomb",
     "New booster: the Colour Bomb! Tap its card to start a level with it on the board.",
     "新道具：彩色炸弹！点它的卡片，开局时它就在棋盘上。",
     "Novo reforço: a bomba de cor! Toque no cartão para começar o nível com ela no tabuleiro.",
     "新道具：彩色炸彈！點它的卡片，開局時它就在棋盤上。"),
    ("StartProp_DoublePlane_Tutorial", 3, "tutorial.startProp.doublePlane",
     "New booster: the Double Plane! Tap its card and every plane of the level flies as two.",
     "新道具：双飞机！点它的卡片，本关的每架飞机都会变成两架。",
     "Novo reforço: o avião duplo! Toque no cartão e cada avião do nível voa em dobro.",
     "新道具：雙飛機！點它的卡片，本關的每架飛機都會變成兩架。"),
]
BACKGROUND = ("BG_Btn_Tutorial", "tutorial.startWindow.background",
              "You can now choose the board's background! Tap here to pick one.",
              "现在可以选择棋盘背景啦！点这里挑一个。",
              "Agora você pode escolher o fundo do tabuleiro! Toque aqui para escolher um.",
              "現在可以選擇棋盤背景啦！點這裡挑一個。")


def tutorial(name, path, size, dialog_key, dialog_pos, arrow):
    """Lifts the frame's element at `path` (of `size`) until it is tapped; `arrow` points down at it."""
    return {
        "name": name,
        "components": [{
            "type": "QDRuna.Home.Tutorial",
            "fields": {
                # The window's frame pops in within 0.25 s: the element is lifted once it stands at its size.
                "delayShow": 0.5,
                "windowName": "StartWindow",
                "targetPath": path,
                "clickTargetPath": path,
                "showMaskBg": True,
                "targetMask": True,
                "targetMaskOffest": [-RIM, -RIM],
                "targetMaskSize": [size[0] + 2 * RIM, size[1] + 2 * RIM],
                "showArrow": arrow,
                "arrowRotation": 90,
                "arrowPos": [(size[0] - ARROW_SIZE) // 2, -ARROW_RISE],
                "showDialog": True,
                "DialogContent": dialog_key,
                "DialogPos": list(dialog_pos),
            },
        }],
    }


def tutorials():
    made = [tutorial(name, "frame/bombCard%d" % card, CARD_SIZE, key, CARD_DIALOG, arrow=False)
            for name, card, key, *_ in BOOSTERS]
    name, key, *_ = BACKGROUND
    made.append(tutorial(name, "frame/btnBackground", BACKGROUND_SIZE, key, BUTTON_DIALOG, arrow=True))
    return made


def texts():
    return [(key, en, cn, pt, zh) for _, _, key, en, cn, pt, zh in BOOSTERS] + [BACKGROUND[1:]]


def main():
    for made in tutorials():
        path = os.path.join(ROOT, "Templates", "Tutorials", made["name"] + ".json")
        with open(path, "w", encoding="utf-8") as f:
            json.dump(made, f, indent=1, ensure_ascii=False)
    add_texts(texts())


if __name__ == "__main__":
    main()
