#!/usr/bin/env python3
"""Writes the pictures the main window's play-button decoration host draws itself: the Christmas calendar's
coloured look (a red bauble, while a win can claim a day) and its snowy look (a frosted bauble), 72 × 72, below
Resources/Art/AbResources/Activity/ChristmasLogin/. The events' own badges come from their tools.
Run from anywhere: python3 tools/play_button_decos.py"""
import os

import food_truck_content

ROOT = food_truck_content.ROOT
FOLDER = "Resources/Art/AbResources/Activity/ChristmasLogin/"


def bauble(body, rim, cap):
    def pixel(x, y):
        if 30 <= x <= 42 and 6 <= y <= 14:
            return cap
        d = ((x - 36) ** 2 + (y - 42) ** 2) ** 0.5
        if d > 28:
            return (0, 0, 0, 0)
        if d > 25:
            return rim
        if (x - 27) ** 2 + (y - 33) ** 2 <= 25:
            return (255, 255, 255, 230)
        return body
    return pixel


def write(name, pixel):
    path = os.path.join(ROOT, FOLDER + name)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(food_truck_content.png(72, 72, pixel))


if __name__ == "__main__":
    write("ChristmasLvBtnColor.png", bauble((214, 48, 49, 255), (150, 24, 30, 255), (240, 196, 64, 255)))
    write("ChristmasLvBtnSnow.png", bauble((222, 234, 246, 255), (150, 176, 204, 255), (250, 252, 255, 255)))
