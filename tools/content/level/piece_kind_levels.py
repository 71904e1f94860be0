#!/usr/bin/env python3
"""Writes the sample levels of the piece kinds no other generator lays out, one kind a level:
50 tea cups (three hits each), 51 waffles, 52 fireworks, 53 clover fish, 54 gifts, 55 antique boxes holding
antiques, 56 an endless well, 57 stones, 58 extra-move pieces, 59 the fairy beside her road,
60 a treasure chest.
Same 9 x 9 boards as tools/content/level/obstacle_levels.py; rebuild the configuration pack afterwards
(dotnet run --project tools/PackBuilder).
"""
import json
from tools.content.level import board_feature_levels
from tools.content.level import obstacle_levels
from tools.content.level.between_moves_levels import element
from tools.content.level.obstacle_levels import ELEMENT, OBSTACLE, goal, jelly_goal
from tools.content.lib.levels import write_level

CUP_CAKE, WAFFLE, TREASURE, ANTIQUE_BOX, ADD_STEP, STONE, ENDLESS_WELL, FIREWORK, GIFT, FISH = 3, 4, 13, 18, 20, 21, 24, 99, 101, 102
FAIRY, LOLLIPOP, FAIRY_DESTINATION = 110, 111, 112
RIGHT, LEFT = 16, 8
COLLECTION, ANTIQUE = 1, 4


def level(number, moves, targets, cell_extra):
    """Writes the level with board_feature_levels.level; a cell a big piece covers is written with no piece of its own."""
    board_feature_levels.level(number, moves, targets, cell_extra)
    path = obstacle_levels.OUT / f"Level{number}.json"
    data = json.loads(path.read_text())
    for cell in data["seeds"][0]["grids"][0]["cells"]:
        if cell and "element" in cell and cell["element"] is None:
            del cell["element"]
    write_level(path, data)


def cups(r, c):
    return element(CUP_CAKE, hp=3) if r == 4 and c in (1, 3, 5, 7) else None


def waffles(r, c):
    return element(WAFFLE, hp=2) if r == 2 and 2 <= c <= 6 else None


def fireworks(r, c):
    return element(FIREWORK, hp=3) if (r, c) in ((3, 2), (3, 6)) else None


def fish(r, c):
    return element(FISH, color=1 + c // 2 % 4) if r == 4 and c in (1, 4, 7) else None


def gifts(r, c):
    return element(GIFT, color=1 + c % 4, subType=1) if r == 3 and c in (2, 4, 6) else None


def antique_boxes(r, c):
    if r == 3 and c in (2, 6):
        return {**element(ANTIQUE_BOX, hp=2), "collection": {"type": ANTIQUE, "direction": 1, "row": r, "col": c, "rowSpan": 1, "colSpan": 1, "occurrence": 0}}
    return None


def endless_well(r, c):
    return element(ENDLESS_WELL) if (r, c) == (4, 4) else None


def stones(r, c):
    return element(STONE, hp=2) if r == 5 and c in (2, 4, 6) else None


def add_steps(r, c):
    return element(ADD_STEP, subType=3) if (r, c) in ((2, 1), (2, 7)) else None


def fairy_road(r, c):
    """A road along row 4 from the fairy on its left end to her destination on the right, pretzels on the road
    between and a lollipop beside it."""
    if r == 5 and c == 4:
        return element(LOLLIPOP)
    if r != 4:
        return None
    extra = {"roadNode": {"exitSide": 0 if c == 8 else RIGHT, "entrySide": 0 if c == 0 else LEFT}}
    if c == 0:
        extra.update(element(FAIRY))
    elif c == 8:
        extra.update(element(FAIRY_DESTINATION))
    elif 2 <= c <= 6:
        extra["obstacle"] = {"type": 1}
    return extra


def treasure(r, c):
    """A 3 x 3 treasure chest in the middle of the board; its other cells hold no piece of their own."""
    if (r, c) == (3, 3):
        return element(TREASURE, hp=5, rowSpan=3, colSpan=3)
    if 3 <= r <= 5 and 3 <= c <= 5:
        return {"element": None, "enable": True}
    return None


def main():
    level(50, 25, [goal(ELEMENT, CUP_CAKE, 4)], cups)
    level(51, 25, [goal(ELEMENT, WAFFLE, 10)], waffles)
    level(52, 20, [jelly_goal(2, 25)], fireworks)
    level(53, 19, [jelly_goal(3, 25)], fish)
    level(54, 19, [jelly_goal(1, 25)], gifts)
    level(55, 18, [goal(COLLECTION, ANTIQUE, 2)], antique_boxes)
    level(56, 20, [jelly_goal(4, 25)], endless_well)
    level(57, 16, [jelly_goal(1, 20)], stones)
    level(58, 20, [jelly_goal(2, 30)], add_steps)
    level(59, 25, [goal(OBSTACLE, 1, 5)], fairy_road)
    level(60, 20, [goal(ELEMENT, TREASURE, 1), jelly_goal(3, 30)], treasure)


if __name__ == "__main__":
    main()
