#!/usr/bin/env python3
"""Writes the play buttons' pictures that no event's own tool draws, 72 × 72, below Resources/Art/AbResources/Activity/:
the Christmas calendar's coloured look (a red bauble, while a win can claim a day) and its snowy look (a frosted
bauble), and the badges of the bake event (a cake), the balloon race (a balloon) and the find-ducks event (a duck).
Run from anywhere: python3 -m tools.content.home.play_button_decos"""
import math
import os

from tools.content.activities import food_truck_content

ROOT = food_truck_content.ROOT
FOLDER = "Resources/Art/AbResources/Activity/"
CLEAR = (0, 0, 0, 0)


def bauble(body, rim, cap, flake=None):
    """A round bauble on a metal cap and hanging loop, lit at its top left; a snowflake on its body when given."""
    def pixel(x, y):
        if 8 <= y <= 11 and 33 <= x <= 39 or 2 <= y <= 8 and (x in (33, 39) or y == 2 and 33 <= x <= 39):
            return rim
        if 28 <= x <= 44 and 10 <= y <= 17:
            return tuple(max(0, c - 40) for c in cap[:3]) + (255,) if y in (13, 17) else cap
        d = ((x - 36) ** 2 + (y - 42) ** 2) ** 0.5
        if d > 28:
            return (0, 0, 0, 0)
        if d > 25:
            return rim
        if flake and on_flake(x - 37, y - 44):
            return flake
        if (x - 26) ** 2 + (y - 31) ** 2 <= (12 if flake else 25):
            return (255, 255, 255, 230)
        return body
    return pixel


def on_flake(dx, dy):
    """A six-armed snowflake 15 px long, each arm with a pair of short branches."""
    r = math.hypot(dx, dy)
    if r > 15:
        return False
    for arm in range(6):
        a = arm * math.pi / 3
        along = dx * math.cos(a) + dy * math.sin(a)
        across = -dx * math.sin(a) + dy * math.cos(a)
        if along >= 0 and abs(across) <= 1.2:
            return True
        if 7 <= along <= 13 and abs(abs(across) - (along - 7) * 0.8) <= 1.1 and abs(across) <= 4.5:
            return True
    return r <= 3


def cake(x, y):
    if 20 <= y <= 28 and abs(x - 36) <= 2:
        return (255, 193, 7, 255)
    if 30 <= y <= 44 and 16 <= x <= 56:
        return (244, 143, 177, 255)
    if 44 < y <= 60 and 12 <= x <= 60:
        return (161, 103, 63, 255) if y % 6 else (255, 236, 179, 255)
    return CLEAR


def balloon(x, y):
    if ((x - 36) / 22) ** 2 + ((y - 30) / 26) ** 2 <= 1:
        return (255, 255, 255, 235) if (x - 28) ** 2 + (y - 20) ** 2 <= 20 else (229, 57, 53, 255)
    if 56 < y <= 68 and abs(x - 36 - (y - 56) * 0.2) <= 1:
        return (120, 90, 60, 255)
    return CLEAR


def duck(x, y):
    if (x - 44) ** 2 + (y - 22) ** 2 <= 11 ** 2:
        return (33, 33, 33, 255) if (x - 47) ** 2 + (y - 19) ** 2 <= 4 else (255, 214, 0, 255)
    if 52 <= x <= 64 and 22 <= y <= 28:
        return (255, 112, 67, 255)
    if ((x - 34) / 24) ** 2 + ((y - 46) / 15) ** 2 <= 1:
        return (255, 202, 40, 255)
    return CLEAR


def write(name, pixel):
    path = os.path.join(ROOT, FOLDER + name)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(food_truck_content.png(72, 72, pixel))


if __name__ == "__main__":
    write("ChristmasLogin/ChristmasLvBtnColor.png", bauble((214, 48, 49, 255), (150, 24, 30, 255), (240, 196, 64, 255)))
    write("ChristmasLogin/ChristmasLvBtnSnow.png", bauble((150, 196, 236, 255), (52, 96, 150, 255), (214, 178, 76, 255), (255, 255, 255, 255)))
    write("DailyEventBakingEvent/BakingEvent_LevelIcon.png", cake)
    write("DailyEventBalloon/BalloonLevelIcon.png", balloon)
    write("DailyEventFindingDucks/MapDuckLevelIcon.png", duck)
