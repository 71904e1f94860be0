#!/usr/bin/env python3
"""Writes the sample levels of the camera and the board animations:
42 a two-screen board (16 x 9, the camera shows the lower half): a toy unicorn under floor tiles on each screen;
   freeing the lower one moves the camera up to the second;
62 a small 5 x 5 board of six colours that soon runs out of swaps, so the shuffle plays;
2 a 9 x 9 board whose pieces flow to the right from generators down its left side, with fans and the direction guide.
Running it again rewrites the same files; rebuild the configuration pack afterwards (dotnet run --project tools/PackBuilder).
"""
import json, pathlib
from tools.content.lib.levels import write_level

OUT = pathlib.Path(__file__).resolve().parents[3] / "content/Resources/LevelData/Level"
COLLECTION, ELEMENT = 1, 3
TOY_UNICORN, TILES = 1, 4


def save(number, moves, targets, grid, colors):
    data = {
        "id": number, "moves": moves, "starScores": [1000, 3000, 7000], "targets": targets,
        "seeds": [{
            "id": 1, "grids": [grid],
            "generators": [{"id": 1, "elements": [{"type": 1, "weight": 100, "useCustom": False}]}],
            "levelGenerator": {"colorWeight": colors, "dropController": [{"type": 2, "maxIn": 2}]},
            "collR": [],
        }],
        "props": ["Spoon", "Cross", "ColorBomb", "Add5Moves"],
        "startProps": ["Stripe", "Square", "ColorBomb"],
        "dataVersion": 2,
    }
    write_level(OUT / f"Level{number}.json", data)


def two_screens():
    rows, cols = 16, 9
    toys = {(1, 3), (10, 3)}
    tiled = {(r, c) for (tr, tc) in toys for r in range(tr - 1, tr + 3) for c in range(tc - 1, tc + 3)}
    cells = []
    for row in range(rows):
        for col in range(cols):
            cell = {}
            if (row, col) in tiled:
                cell["addition"] = {"type": TILES}
            cell["element"] = {"type": 1}
            if (row, col) in toys:
                cell["collection"] = {"type": TOY_UNICORN, "direction": 1, "row": row, "col": col, "rowSpan": 2, "colSpan": 2, "occurrence": 1}
            if (row, col) == (3, 4):
                cell["cameraTarget"] = 1
            if (row, col) == (11, 4):
                cell["cameraTarget"] = 2
            if row == rows - 1:
                cell.update({"direction": 2, "generatorId": 1})
            cells.append(cell)
    grid = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": rows, "colSpan": cols, "cameraMoveSequenceLevelBegin": "2|1", "cells": cells}
    save(42, 40, [{"type": COLLECTION, "subType": TOY_UNICORN, "color": 0, "num": 2}], grid, [100, 100, 100, 100, 100, 0, 0, 0, 0])


def small_board():
    size = 5
    cells = []
    for row in range(size):
        for col in range(size):
            cell = {"element": {"type": 1}}
            if row == size - 1:
                cell.update({"direction": 2, "generatorId": 1})
            cells.append(cell)
    grid = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": size, "colSpan": size, "cells": cells}
    save(62, 42, [{"type": ELEMENT, "subType": 1, "color": 1, "num": 40}], grid, [100, 100, 100, 100, 100, 100, 0, 0, 0])


def sideways_board():
    size = 9
    cells = []
    for row in range(size):
        for col in range(size):
            cell = {"element": {"type": 1}, "direction": 4}
            if col == 0:
                cell["generatorId"] = 1
            cells.append(cell)
    grid = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": size, "colSpan": size, "cells": cells}
    save(2, 30, [{"type": ELEMENT, "subType": 1, "color": 2, "num": 30}], grid, [100, 100, 100, 100, 100, 0, 0, 0, 0])


if __name__ == "__main__":
    two_screens()
    small_board()
    sideways_board()
