#!/usr/bin/env python3
"""Writes the sample levels of the board features that act between moves:
23 colour copiers, 26 planks, 27 curtains, 28 a conveyor belt, 29 dye rugs, 31 alarm clocks, 32 cuckoo clocks,
33 telephones, 34 lawnmowers.
Same 9 x 9 boards as tools/content/level/obstacle_levels.py; rebuild the configuration pack afterwards
(dotnet run --project tools/PackBuilder).
"""
import json
from tools.content.level import obstacle_levels
from tools.content.level.obstacle_levels import ELEMENT, goal, jelly_goal
from tools.content.lib.levels import write_level

PLANK_GOAL = 8
CLOCK, CUCKOO_CLOCK, TELEPHONE, LAWNMOWER, COLOR_COPIER = 28, 32, 36, 37, 22
UP, DOWN, LEFT, RIGHT = 1, 2, 3, 4
FEATURES = ("plank", "curtain", "conveyor", "dyeRug")


def level(number, moves, targets, cell_extra):
    """Writes the level with obstacle_levels.level, then adds the feature keys (plank, curtain, conveyor, dye rug) to their cells."""
    obstacle_levels.level(number, moves, targets, cell_extra)
    path = obstacle_levels.OUT / f"Level{number}.json"
    data = json.loads(path.read_text())
    cells = data["seeds"][0]["grids"][0]["cells"]
    size = obstacle_levels.SIZE
    for row in range(size - 1):
        for col in range(size):
            extra = cell_extra(row, col) or {}
            for key in FEATURES:
                if key in extra:
                    cells[row * size + col][key] = extra[key]
    write_level(path, data)


def element(kind, **settings):
    return {"element": {"type": kind, **{k: v for k, v in settings.items() if v != 0}}}


def planks(r, c):
    if (r, c) == (4, 1):
        return {"plank": plank(0, 8, 1)}
    if (r, c) == (4, 6):
        return {"plank": plank(0, 8, 2)}
    return None


def plank(index, capacity, colour):
    return {"index": index, "capacity": capacity, "rowSpan": 2, "colSpan": 2, "targetType": 1, "targetSubType": 0,
            "targetColor": colour}


def curtains(r, c):
    if (r, c) == (2, 0):
        return {"curtain": {"isOpen": False}}
    if (r, c) == (2, 6):
        return {"curtain": {"isOpen": True}}
    return None


def belt(r, c):
    """A closed belt over rows 2 and 3 from column 1 to 7: right along row 3, left along row 2."""
    if not 1 <= c <= 7 or r not in (2, 3):
        return None
    if r == 3:
        into, out = (UP if c == 1 else RIGHT), (DOWN if c == 7 else RIGHT)
    else:
        into, out = (DOWN if c == 7 else LEFT), (UP if c == 1 else LEFT)
    return {"conveyor": {"outDirection": out, "inDirection": into, "teleInId": 0, "teleOutId": 0}}


def rugs(r, c):
    return {"dyeRug": 1 if c % 2 == 0 else 2} if r == 3 and 1 <= c <= 7 else None


def clocks(r, c):
    return element(CLOCK, subType=20) if r == 4 and c in (2, 6) else None


def cuckoo_clocks(r, c):
    return element(CUCKOO_CLOCK, hp=2) if r == 4 and c in (1, 3, 5, 7) else None


def telephones(r, c):
    return element(TELEPHONE, subType=c // 3) if r == 4 and c in (1, 4, 7) else None


def lawnmowers(r, c):
    if (r, c) == (0, 2):
        return element(LAWNMOWER, color=1, hp=6, direction=UP)
    if (r, c) == (0, 6):
        return element(LAWNMOWER, color=2, hp=6, direction=UP)
    return None


def copiers(r, c):
    return element(COLOR_COPIER) if r in (2, 5) and c in (2, 4, 6) else None


def main():
    level(26, 16, [goal(PLANK_GOAL, 0, 2)], planks)
    level(27, 25, [jelly_goal(1, 25)], curtains)
    level(28, 25, [jelly_goal(2, 25)], belt)
    level(29, 25, [jelly_goal(1, 30)], rugs)
    level(31, 25, [jelly_goal(3, 20)], clocks)
    level(32, 25, [goal(ELEMENT, CUCKOO_CLOCK, 4)], cuckoo_clocks)
    level(33, 25, [goal(ELEMENT, TELEPHONE, 3)], telephones)
    level(34, 20, [goal(ELEMENT, LAWNMOWER, 2)], lawnmowers)
    level(23, 25, [jelly_goal(4, 25)], copiers)


if __name__ == "__main__":
    main()
