#!/usr/bin/env python3
"""Writes the level editor's content under content/Resources/LevelEditor/:
- NewLevel.json, the built-in new-level template: a 9 x 9 board of random pieces with generators along the
  top row, five drop colours, one goal and the usual star thresholds, props and start props. The editor gives
  each new level its own id.
- DrawItems.json, the palette of the draw-item bar: each item is a cell record the brush paints (in the level
  file's own keys), or a border with its orientation."""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..")
OUT = os.path.join(ROOT, "content", "Resources", "LevelEditor", "NewLevel.json")
DRAW_ITEMS = os.path.join(ROOT, "content", "Resources", "LevelEditor", "DrawItems.json")
UP, DOWN, LEFT, RIGHT = 1, 2, 3, 4
SIDE_UP, SIDE_DOWN, SIDE_NONE = 2, 4, 0
ROWS = COLS = 9


def cell(row):
    entry = {"element": {"type": 1}}
    if row == ROWS - 1:
        entry["direction"] = 2
        entry["generatorId"] = 1
    return entry


def template():
    grid = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": ROWS, "colSpan": COLS,
            "cells": [cell(r) for r in range(ROWS) for _ in range(COLS)]}
    seed = {"id": 0, "grids": [grid],
            "generators": [{"id": 1, "elements": [{"type": 1, "weight": 100, "useCustom": False}]}],
            "levelGenerator": {"colorWeight": [100, 100, 100, 100, 100, 0, 0, 0, 0]},
            "collR": []}
    return {"id": 0, "moves": 25, "starScores": [1000, 3000, 7000],
            "targets": [{"type": 3, "subType": 1, "color": 1, "num": 20}],
            "props": ["Spoon", "Cross", "ColorBomb", "Add5Moves"],
            "startProps": ["Stripe", "Square", "ColorBomb"],
            "seeds": [seed], "dataVersion": 2}


def element(kind, **keys):
    return {"element": dict({"type": kind}, **keys)}


def collection(kind, rows, cols):
    return {"collection": {"type": kind, "rowSpan": rows, "colSpan": cols, "direction": UP, "occurrence": 0}}


def draw_items():
    colours = ["Red", "Blue", "Green", "Yellow", "Purple"]
    items = [(name, element(1, color=i + 1)) for i, name in enumerate(colours)]
    items += [
        ("Striped across", element(2, subType=1)),
        ("Striped down", element(2, subType=2)),
        ("Square bomb", element(2, subType=3)),
        ("Colour bomb", element(2, subType=4)),
        ("Random bomb", element(2, subType=10, randomBomb=[True, True, True, False, False])),
        ("Cupcake", element(3, hp=2)),
        ("Jam jar", element(7, hp=101)),
        ("Lock", element(14, color=1)),
        ("Extra moves", element(20, subType=1)),
        ("Stone", element(21, hp=2)),
        ("Door", element(33, subType=1, hp=3, rowSpan=2, colSpan=2)),
        ("Ice layer", {"addition": {"type": 1}}),
        ("Honey", {"addition": {"type": 2}}),
        ("Cloud", {"addition": {"type": 3, "hp": 2}}),
        ("Dye rug", {"dyeRug": 1}),
        ("Jam", {"Jam": True}),
        ("Pretzel", {"obstacle": {"type": 1}}),
        ("Chain", {"obstacle": {"type": 3}}),
        ("Generator", {"generatorId": 1, "direction": DOWN}),
        ("Direction", {"direction": DOWN}),
        ("Teleporter", {"teleId": 1}),
        ("Railroad", {"roadNode": {"exitSide": SIDE_DOWN, "entrySide": SIDE_UP}}),
        ("Railroad end", {"roadNode": {"exitSide": SIDE_NONE, "entrySide": SIDE_UP}}),
        ("Shaft", {"isShaft": True}),
        ("Disable", {"enable": False}),
        ("Camera move", {"cameraMoveToId": 1}),
        ("Nozzle", {"nozzle": {"position": DOWN, "direction": UP}}),
        ("Plank", {"plank": {"index": 0, "capacity": 10, "rowSpan": 2, "colSpan": 2,
                             "targetType": 1, "targetSubType": 0, "targetColor": 1}}),
        ("Exit", {"isExit": True}),
        ("Conveyor", {"conveyor": {"outDirection": RIGHT, "inDirection": RIGHT}}),
        ("Unicorn", collection(1, 2, 2)),
        ("Duck", collection(2, 2, 2)),
        ("Mice", collection(3, 1, 1)),
        ("Antique", collection(4, 1, 1)),
        ("Bear", collection(101, 1, 1)),
        ("Curtain", {"curtain": {"isOpen": False}}),
        ("Open curtain", {"curtain": {"isOpen": True}}),
        ("Camera target", {"cameraTarget": 1}),
    ]
    rows = [{"name": name, "cell": cell} for name, cell in items]
    rows += [{"name": "Border upright", "border": "vertical"}, {"name": "Border across", "border": "horizontal"}]
    return {"items": rows}


def write(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1)
        f.write("\n")
    print("wrote", os.path.relpath(path, ROOT))


def main():
    write(OUT, template())
    write(DRAW_ITEMS, draw_items())


if __name__ == "__main__":
    main()
