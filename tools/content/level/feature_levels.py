#!/usr/bin/env python3
"""Writes the sample levels of the pieces that move or act on their own:
24 climbers, 25 mice in their boxes, 39 linked buttons, 40 train tickets beside plain pieces, 44 umbrellas,
45 door and keys, 46 lamps, 47 music notes and exits, 74 bubbles inside the board (the goal) and at the stream heads
(these break after the first move). Same 9 x 9 boards with a generator row on top as tools/content/level/obstacle_levels.py; rebuild the configuration pack afterwards
(dotnet run --project tools/PackBuilder).
"""
import json

from tools.content.level.obstacle_levels import ELEMENT, OBSTACLE, OUT, SIZE, goal, jelly_goal
from tools.content.lib.levels import write_level

COLLECTION = 1
CLIMBER, MUSIC_NOTE, BUTTON, MICE_BOX, UMBRELLA, LAMP, DOOR, KEY, TICKET = 23, 6, 11, 27, 29, 31, 33, 34, 40
MICE = 3


ORDER = ["subType", "color", "hp", "rowSpan", "colSpan"]


def piece(kind, **settings):
    """A piece as the game writes it: keys in the writer's order, zero values and one hit point left out."""
    kept = {k: settings[k] for k in ORDER if settings.get(k, 0) != 0 and not (k == "hp" and settings[k] == 1)}
    return {"type": kind, **kept}


def level(number, moves, targets, cell_extra, drops=None):
    """cell_extra(row, col) answers extra cell keys (an "element" replaces the plain piece) or None; row 0 is the bottom row."""
    cells = []
    for row in range(SIZE):
        for col in range(SIZE):
            cell = {"element": {"type": 1}}
            extra = cell_extra(row, col)
            if extra:
                cell.update(extra)
                if cell["element"] is None:
                    del cell["element"]
            if row == SIZE - 1:
                cell.update({"direction": 2, "generatorId": 1})
            cells.append(cell)
    elements = [{"type": 1, "weight": 100, "useCustom": False}] + (drops or [])
    data = {
        "id": number, "moves": moves, "starScores": [1000, 3000, 7000], "targets": targets,
        "seeds": [{
            "id": 1,
            "grids": [{"id": 0, "startRow": 0, "startCol": 0, "rowSpan": SIZE, "colSpan": SIZE, "cells": cells}],
            "generators": [{"id": 1, "elements": elements}],
            "levelGenerator": {"colorWeight": [100, 100, 100, 100, 100, 0, 0, 0, 0],
                               "dropController": [{"type": d["type"], "maxIn": 1} for d in drops or []]},
            "collR": [],
        }],
        "props": ["Spoon", "Cross", "ColorBomb", "Add5Moves"],
        "startProps": ["Stripe", "Square", "ColorBomb"],
        "dataVersion": 2,
    }
    write_level(OUT / f"Level{number}.json", data)


def climbers(r, c):
    return {"element": piece(CLIMBER, color=1 + c % 4)} if r in (0, 1) and c in (1, 4, 7) else None


def bubbles(r, c):
    if r == SIZE - 1 and c % 2 == 0:
        return {"obstacle": {"type": 2}}
    inside = ((2, 1), (2, 4), (2, 7), (4, 2), (4, 6), (6, 3), (6, 5))
    return {"obstacle": {"type": 2}} if (r, c) in inside else None


def mice(r, c):
    if r == 3 and 1 <= c <= 7:
        box = {"element": piece(MICE_BOX, hp=2)}
        if c % 2 == 1:
            box["collection"] = {"type": MICE, "direction": 1, "row": r, "col": c, "rowSpan": 1, "colSpan": 1, "occurrence": 0}
        return box
    return None


def buttons(r, c):
    if r == 2 and 1 <= c <= 7:
        return {"element": piece(BUTTON, subType=1, hp=2 if c == 4 else 1)}
    if r == 5 and c in (2, 3, 5, 6):
        return {"element": piece(BUTTON, subType=2)}
    return None


def doors(r, c):
    if r == 6 and c == 4:
        return {"element": piece(DOOR, subType=1, hp=2)}
    return {"element": piece(KEY, color=3)} if r == 1 and c in (2, 6) else None


def umbrellas(r, c):
    if (r, c) == (3, 1):
        return {"element": piece(UMBRELLA, rowSpan=2, colSpan=2, hp=4)}
    if (r, c) in ((3, 2), (4, 1), (4, 2)):
        return {"element": None, "enable": True}
    return None


def lamps(r, c):
    return {"element": piece(LAMP, hp=2)} if (r, c) in ((0, 0), (2, 6), (5, 4), (6, 0), (7, 8)) else None


def music_notes(r, c):
    if r == 0:
        return {"isExit": True, "element": piece(MUSIC_NOTE)} if c == 4 else {"isExit": True}
    return {"element": piece(MUSIC_NOTE)} if (r, c) in ((6, 2), (6, 6)) else None


def tickets(r, c):
    return {"element": piece(TICKET)} if r == 2 and c in (2, 4, 6) else None


def main():
    level(24, 25, [jelly_goal(1, 20)], climbers)
    level(74, 25, [goal(OBSTACLE, 2, 7)], bubbles)
    level(25, 25, [goal(COLLECTION, MICE, 4)], mice)
    level(39, 20, [goal(ELEMENT, BUTTON, 11)], buttons)
    level(45, 30, [goal(ELEMENT, DOOR, 1), jelly_goal(3, 10)], doors, [{"type": KEY, "weight": 3, "useCustom": True, "colorWeight": [0, 0, 1, 0, 0, 0, 0, 0, 0]}])
    level(44, 25, [goal(ELEMENT, UMBRELLA, 1)], umbrellas)
    level(46, 25, [goal(ELEMENT, LAMP, 5)], lamps)
    level(47, 25, [goal(ELEMENT, MUSIC_NOTE, 3)], music_notes)
    level(40, 25, [jelly_goal(2, 20)], tickets)


if __name__ == "__main__":
    main()
