#!/usr/bin/env python3
"""Writes the sample levels of the board pieces with views of their own:
43 planks filled in index order (two red planks, a marked-piece plank), 48 tables with their plates, 49 statues,
67 lawnmowers running left and right, 68 alarm clocks that can run out, 69 cuckoo clocks, 70 telephones ringing
in turn, 71 a door with keys, 72 lamps with tables.
Same 9 x 9 boards as tools/content/level/obstacle_levels.py; rebuild the configuration pack afterwards
(dotnet run --project tools/PackBuilder).
"""
from tools.content.level.between_moves_levels import level, element, plank, PLANK_GOAL, CLOCK, CUCKOO_CLOCK, TELEPHONE, LAWNMOWER, LEFT, RIGHT
from tools.content.level.obstacle_levels import ELEMENT, goal, jelly_goal

MARKED_JELLY, TABLE, LAMP, STATUE, DOOR, KEY = 38, 30, 31, 35, 33, 34


def planks(r, c):
    if (r, c) == (4, 1):
        return {"plank": plank(2, 6, 1)}
    if (r, c) == (4, 6):
        return {"plank": plank(1, 6, 1)}
    if (r, c) == (1, 4):
        return {"plank": {**plank(0, 3, 0), "rowSpan": 1, "colSpan": 1, "targetType": MARKED_JELLY}}
    if r == 6 and c in (1, 3, 5, 7):
        return element(MARKED_JELLY, color=1 + c // 2 % 3)
    return None


def lawnmowers(r, c):
    if (r, c) == (2, 0):
        return element(LAWNMOWER, color=1, hp=5, direction=RIGHT)
    if (r, c) == (5, 8):
        return element(LAWNMOWER, color=3, hp=5, direction=LEFT)
    return None


def clocks(r, c):
    return element(CLOCK, subType=8 if c == 4 else 12) if r == 3 and c in (1, 4, 7) else None


def cuckoo_clocks(r, c):
    return element(CUCKOO_CLOCK, hp=2) if (r, c) in ((2, 2), (2, 6), (5, 4)) else None


def telephones(r, c):
    subtypes = {(3, 1): 2, (3, 4): 1, (3, 7): 1, (6, 4): 3}
    return element(TELEPHONE, subType=subtypes[(r, c)]) if (r, c) in subtypes else None


def door_and_keys(r, c):
    if (r, c) == (6, 4):
        return element(DOOR, subType=1, hp=3)
    if (r, c) in ((1, 1), (1, 7), (3, 4)):
        return element(KEY, color=3)
    return None


def tables(r, c):
    return element(TABLE, hp=8 if c == 4 else 5) if r == 3 and c in (1, 4, 7) else None


def statues(r, c):
    return element(STATUE, hp=3) if (r, c) in ((2, 2), (2, 6), (5, 2), (5, 6)) else None


def lamps_and_tables(r, c):
    if (r, c) in ((0, 8), (2, 1), (2, 7), (6, 4)):
        return element(LAMP, hp=2)
    if (r, c) == (4, 4):
        return element(TABLE, hp=4)
    return None


def main():
    level(43, 30, [goal(PLANK_GOAL, 0, 3)], planks)
    level(67, 4, [goal(ELEMENT, LAWNMOWER, 2)], lawnmowers)
    level(68, 20, [jelly_goal(2, 25)], clocks)
    level(69, 25, [goal(ELEMENT, CUCKOO_CLOCK, 3)], cuckoo_clocks)
    level(70, 25, [goal(ELEMENT, TELEPHONE, 4)], telephones)
    level(71, 25, [goal(ELEMENT, DOOR, 1), jelly_goal(3, 10)], door_and_keys)
    level(48, 25, [goal(ELEMENT, TABLE, 3)], tables)
    level(49, 36, [goal(ELEMENT, STATUE, 4)], statues)
    level(72, 25, [goal(ELEMENT, LAMP, 4), goal(ELEMENT, TABLE, 1)], lamps_and_tables)


if __name__ == "__main__":
    main()
