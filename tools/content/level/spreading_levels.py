#!/usr/bin/env python3
"""Writes the sample levels of the obstacles that act between moves, after the floor layers:
15 cotton candy, 17 honey jars, 18 popcorn buckets, 21 bubble nozzles, 22 alternators and little
mushrooms (the jam level 19 is tools/content/level/jam_screens_level.py). Same 9 x 9 boards as tools/content/level/obstacle_levels.py;
rebuild the configuration pack afterwards (dotnet run --project tools/PackBuilder).
"""
from tools.content.level.obstacle_levels import ELEMENT, OBSTACLE, goal, jelly_goal, level

COTTON_CANDY, POPCORN_BUCKET, BUBBLE_NOZZLE, HONEY_JAR, ALTERNATER, MUSHROOM = 10, 8, 9, 5, 25, 26


def element(kind, **settings):
    """A piece as the game writes it: zero settings are left out."""
    return {"element": {"type": kind, **{k: v for k, v in settings.items() if v != 0}}}


def cotton(r, c):
    return element(COTTON_CANDY) if r == 3 and c in (3, 4, 5) else None


def honey_jars(r, c):
    if r == 4 and c == 2:
        return element(HONEY_JAR, subType=1)
    if r == 4 and c == 6:
        return element(HONEY_JAR, subType=2)
    return None


def popcorn(r, c):
    return element(POPCORN_BUCKET) if r == 5 and c in (1, 7) else None


def nozzles(r, c):
    return element(BUBBLE_NOZZLE) if r == 6 and c == 4 else None


def alternators(r, c):
    if r == 2 and c % 2 == 0:
        return element(ALTERNATER, subType=c // 2 % 2)
    return element(MUSHROOM, subType=3) if r == 5 and c in (2, 6) else None


def main():
    level(15, 25, [jelly_goal(1, 20)], cotton)
    level(17, 25, [jelly_goal(2, 20)], honey_jars)
    level(18, 25, [jelly_goal(3, 20)], popcorn)
    level(21, 29, [goal(OBSTACLE, 2, 10)], nozzles)
    level(22, 25, [jelly_goal(4, 20), goal(ELEMENT, MUSHROOM, 2)], alternators)


if __name__ == "__main__":
    main()
