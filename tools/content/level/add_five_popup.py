#!/usr/bin/env python3
"""Writes the add-five popup "UIPopup/Add5", drawn like the out-of-moves window:

- the frame with its header ribbon, the title "ui.out_of_moves" and the text "ui.almost_there_what";
- four goal icons (copies of "Level/Require/RequireIcon") whose count stands under the picture and whose done or
  open mark sits at the picture's corner, so the count stays readable;
- each offer's pack above its own button, so a player sees which button gives what: the coin pack "Add5Info" (the
  plus-moves picture with "+5" or "+10" and the pack's booster with its count, "AwardItem") above the coin button,
  and the video's pack "videoPack" (the plus-moves picture with the video's moves) above the video button;
  "Add5Icon", where the flight of the moves to the panel starts, on the coin pack's moves picture;
- the coin button "btnBuy" with the coin sign and the price, and the video button "btnVideo" with the play sign, the
  moves sign and "+3";
- the countdown "LabelCountdown" and the starter-pack entry "GiftNoviceEntryBtn" below the frame.

Then run tools/content/level/add_five_variants.py, which dresses this layout for the Christmas and Halloween events.
Run from the repository root: python3 -m tools.content.level.add_five_popup
"""
import copy
import json
import os
from tools.content.lib import widgets
from tools.content.lib.presets import preset

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "active"), lean=True)
image = preset(widgets.image, order=("sprite", "color", "sliced", "raycast"), color="#ffffff", raycast=False)
text = preset(widgets.keyed_label, raycast=False, lean=True)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
TEMPLATES = os.path.join(ROOT, "Templates")
BROWN = "#4e342e"
# The two offers side by side: the video's on the left, the coins' on the right, each pack above its button.
VIDEO_X, BUY_X = -200, 170
PACK_Y, BUTTON_Y = -105, -235


def label(value, font, colour="#ffffff", bold=False):
    return [widgets.text(value, font, colour, raycast=False, **({"FontStyle": "Bold"} if bold else {}))]


def button(name, size, position, sprite, children):
    return node(name, size, position, [image(sprite, sliced=True, raycast=True), {"type": "Platform.UI.Widgets.Button"}], children)


def goal_icons():
    """Four slots "Require1".."Require4", each a holder of one goal icon; the popup centres the ones it shows."""
    with open(os.path.join(TEMPLATES, "Level", "Require", "RequireIcon.json"), encoding="utf-8") as f:
        icon = json.load(f)
    slots = []
    for i in range(4):
        copy_ = copy.deepcopy(icon)
        # The goal holds its tile and the count under it: tall enough for both, wide enough for "Faltam 20".
        copy_["sizeDelta"] = [180, 220]
        for child in copy_.get("children", []):
            if child["name"] == "numBg":
                child["active"] = False
            elif child["name"] == "geshu":
                # "3 left" under the picture, in the frame's brown.
                child["anchoredPosition"] = [0, -84]
                child["sizeDelta"] = [180, 44]
                child["components"][0]["fields"].update({"FontSize": 32, "Color": BROWN})
            elif child["name"] in ("Image", "uncomplete"):
                child["anchoredPosition"] = [48, 48]
                child["sizeDelta"] = [44, 44]
        slots.append(node("Require%d" % (i + 1), (160, 160), (0, 0), children=[copy_]))
    return node("goals", (800, 200), (0, 60), children=slots)


def pack_picture():
    """The plus-moves picture with its moves, and the booster the pack adds from the second failure on."""
    award = node("AwardItem", (220, 120), (120, 0), children=[
        node("plus", (56, 56), (-80, 0), [image("UI/Icon/Plus")]),
        node("componentImg", (100, 100), (10, 0), [image("UI/Icon/Spoon")]),
        node("component2Text", (90, 50), (80, -34), label("x1", 36, BROWN, True)),
    ])
    return node("Add5Info", (460, 140), (BUY_X, PACK_Y), children=[
        node("movesPicture", (120, 120), (-150, 0), [image("UI/Icon/Moves")]),
        node("textIncreasedSteps", (120, 90), (-40, 0), label("+5", 64, "#2e7d32", True)),
        award,
    ])


def video_pack():
    """The moves a watched video gives, shown over the video button as the coin pack is over the coin button."""
    return node("videoPack", (300, 140), (VIDEO_X, PACK_Y), children=[
        node("movesPicture", (120, 120), (-50, 0), [image("UI/Icon/Moves")]),
        node("textVideoSteps", (120, 90), (60, 0), label("+3", 64, "#2e7d32", True)),
    ])


def buy_button():
    return button("btnBuy", (340, 110), (BUY_X, BUTTON_Y), "UI/Button/Green", [
        node("coin", (70, 70), (-100, 0), [image("UI/Icon/Gold")]),
        node("title", (220, 100), (40, 0), label("0", 48, "#ffffff", True)),
    ])


def video_button():
    return button("btnVideo", (300, 110), (VIDEO_X, BUTTON_Y), "UI/Button/Orange", [
        node("play", (64, 64), (-90, 0), [image("UI/Icon/Play")]),
        node("moves", (64, 64), (0, 0), [image("UI/Icon/Moves")]),
        node("title", (100, 100), (80, 0), label("+3", 44, "#ffffff", True)),
    ])


def starter_entry():
    # A press opens the starter pack's own popup.
    return button("GiftNoviceEntryBtn", (460, 80), (0, -385), "UI/Button/Red", [
        # The gift stands on the button's face, which sits above the button's lower rim.
        node("gift", (56, 56), (-180, 5), [image("UI/Icon/Gift")]),
        node("title", (360, 70), (30, 0), label("", 34, "#ffffff", True)),
    ])


def popup():
    frame = node("Frame", (900, 640), (0, 0), [image("UI/Frame/Default", sliced=True, raycast=True)], [
        node("Header", (900, 110), (0, 265), [image("UI/Button/Blue", sliced=True)]),
        text("textTitle", (700, 100), (0, 268), "ui.out_of_moves", 52, "#ffffff"),
        text("textDescribe", (760, 60), (0, 170), "ui.almost_there_what", 32, "#6d4c41"),
        goal_icons(),
        pack_picture(),
        video_pack(),
        node("Add5Icon", (10, 10), (BUY_X - 150, PACK_Y)),
        node("LabelCountdown", (120, 90), (360, -105), label("", 60, "#c0392b")),
        video_button(),
        buy_button(),
        node("btnClose", (80, 80), (420, 290), [image("UI/Icon/Close", raycast=True), {"type": "Platform.UI.Widgets.Button"}]),
        starter_entry(),
    ])
    return {"name": "Add5", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Level.AddFiveStep"}], "children": [frame]}


def main():
    with open(os.path.join(TEMPLATES, "UIPopup", "Add5.json"), "w", encoding="utf-8") as f:
        json.dump(popup(), f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    main()
