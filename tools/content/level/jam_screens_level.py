#!/usr/bin/env python3
"""Writes level 19, the jam level of the first level set, as a two-screen board (11 x 9; the camera shows nine rows).
The lower screen (rows 0 to 8) starts under jam but for two cells; once matches through them have spread the jam
onto them, the camera moves up to the second screen (rows 2 to 10), whose top two rows wait for the jam, helped by
two jam jars. The goal, without a count, counts at the start every cell that can take jam. Running it again
rewrites the same file; rebuild the configuration pack afterwards (dotnet run --project tools/PackBuilder).
"""
import json, pathlib
from tools.content.lib.levels import write_level

OUT = pathlib.Path(__file__).resolve().parents[3] / "content/Resources/LevelData/Level"
JAM, JAM_JAR, JELLY = 7, 7, 1
ROWS, COLS = 11, 9
JAMMED_BELOW = 9                     # the lower screen's rows start under jam, but for the open cells
OPEN_BELOW = {(4, 2), (4, 6)}
JARS = {(9, 1), (9, 7)}
CAMERA_TARGETS = {(4, 4): 1, (6, 4): 2}  # screens of rows 0-8 and 2-10


def cell(row, col):
    c = {"element": {"type": JAM_JAR if (row, col) in JARS else JELLY}}
    if row < JAMMED_BELOW and (row, col) not in OPEN_BELOW:
        c["Jam"] = True
    if (row, col) in CAMERA_TARGETS:
        c["cameraTarget"] = CAMERA_TARGETS[(row, col)]
    if row == ROWS - 1:
        c.update({"direction": 2, "generatorId": 1})
    return c


def main():
    grid = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": ROWS, "colSpan": COLS, "cameraMoveSequenceLevelBegin": "2|1",
            "cells": [cell(r, c) for r in range(ROWS) for c in range(COLS)]}
    data = {
        "id": 19, "moves": 60, "starScores": [1000, 3000, 7000], "targets": [{"type": JAM, "subType": 0, "color": 0}],
        "seeds": [{
            "id": 1, "grids": [grid],
            "generators": [{"id": 1, "elements": [{"type": 1, "weight": 100, "useCustom": False}]}],
            "levelGenerator": {"colorWeight": [100, 100, 100, 100, 100, 0, 0, 0, 0], "dropController": [{"type": 2, "maxIn": 2}]},
            "collR": [],
        }],
        "props": ["Spoon", "Cross", "ColorBomb", "Add5Moves"],
        "startProps": ["Stripe", "Square", "ColorBomb"],
        "dataVersion": 2,
    }
    write_level(OUT / "Level19.json", data)


if __name__ == "__main__":
    main()
