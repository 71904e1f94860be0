#!/usr/bin/env python3
"""The map's own main button pair "MapMain" on the Normal overlay of Templates/Home/MapUI: the home button and
the play button with the next level's number ("levelNum"), at the bottom between the overlay's home button and
the main window's event column and level button. Neither button shows (src/Game/home/map/MapMain.cs): the main window's
Level button is the bar's play button. tools/content/home/home_overlays.py puts it into the overlay when it writes
the file; run that tool to regenerate:

    python3 -m tools.content.home.home_overlays
"""
from tools.content.home.overlay_parts import EFFECT, FADE_IN, FADE_OUT, image, rect, stretch, text

# Centres on the 1920 x 1080 overlay, measured from its bottom left; the overlay's home button ends at x = 1195,
# the main window's level button starts at x = 1774.
CENTRE = (1367, 90)
BUTTON = (150, 130)
GAP = 165


def button(name, sprite, icon, x, caption=None):
    content = [rect("icon", (0.5, 0.5), (0, 16 if caption else 0), (64, 64), [image(icon, raycast=False)])]
    if caption:
        content.append(caption)
    return rect(name, (0.5, 0.5), (x, 0), BUTTON, [{"type": "Platform.UI.Widgets.Button"}, FADE_IN, FADE_OUT, EFFECT],
                [stretch("Content", [image(sprite, sliced=True)], content)])


def map_main():
    level_num = {"name": "levelNum", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": [0, -34],
                 "sizeDelta": [0, -70], "components": [text("1", 34)]}
    home = button("buttonHome", "UI/Button/Orange", "UI/Icon/Home", -GAP / 2)
    play = button("buttonPlay", "UI/Button/Green", "UI/Icon/Play", GAP / 2, level_num)
    return rect("MapMain", (0, 0), CENTRE, (GAP + BUTTON[0], BUTTON[1]), [{"type": "QDRuna.Home.MapMain"}], [home, play])
