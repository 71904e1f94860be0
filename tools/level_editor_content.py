#!/usr/bin/env python3
"""Writes the level editor's built-in new-level template, content/Resources/LevelEditor/NewLevel.json:
a 9 x 9 board of random pieces with generators along the top row, five drop colours, one goal and the
usual star thresholds, props and start props. The editor gives each new level its own id."""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
OUT = os.path.join(ROOT, "content", "Resources", "LevelEditor", "NewLevel.json")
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


def main():
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "w", encoding="utf-8") as f:
        json.dump(template(), f, indent=1)
        f.write("\n")
    print("wrote", os.path.relpath(OUT, ROOT))


if __name__ == "__main__":
    main()
