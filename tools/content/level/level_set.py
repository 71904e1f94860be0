#!/usr/bin/env python3
"""Writes the levels that fill the first level set's gaps, each combining kinds the earlier sample levels show
one at a time:
9 ice blocks (obstacle 5) on a diamond board;
20 special pieces already on the board, two-hit boxes and ice; its seeds live in its seed table (the pack's
   "seeds_20" and the resource LevelData/LevelSeed/Level20_Seed), not in the level file;
61 water over the bottom rows of a board whose bottom corners are cut away, three blue water pots on a shelf of
   ice blocks each lowering it by a row, and ice under it that shows once the water has gone down;
63 two-layer ice and bubbles (obstacle 2) with a colour goal;
64 red carpet (floor layer 5) and bubbles on a board with holes, a colour goal beside them;
65 containers dropped through the item generator manager ("UseNewMethod"), four colours weighted by it;
110001 the side road's first level: boxes and ice on a small board.
Running it again rewrites the same files; rebuild the configuration pack afterwards (dotnet run --project tools/PackBuilder).
"""
import json, pathlib
from tools.content.lib.levels import write_level

RESOURCES = pathlib.Path(__file__).resolve().parents[3] / "content/Resources"
OUT = RESOURCES / "LevelData/Level"
ADDITION, ELEMENT, OBSTACLE = 2, 3, 4
WATER_POT = 12
FIVE_COLOURS = [100, 100, 100, 100, 100, 0, 0, 0, 0]


def plain_generator():
    return [{"id": 1, "elements": [{"type": 1, "weight": 100, "useCustom": False}]}]


def write(path, data):
    write_level(path, data)


def save(number, moves, targets, grid, colours=FIVE_COLOURS, manager=None, seed_table=False, drops=(), drop_limits=()):
    generators = plain_generator()
    generators[0]["elements"] += list(drops)
    limits = [{"type": 2, "maxIn": 2}] + [{"type": t, "maxIn": n} for t, n in drop_limits]
    seed = {"id": 1, "grids": [grid], "generators": generators,
            "levelGenerator": {"colorWeight": colours, "dropController": limits}, "collR": []}
    if manager is not None:
        seed["itemGeneratorManager"] = manager
    data = {"id": number, "moves": moves, "starScores": [1000, 3000, 7000], "targets": targets}
    if seed_table:
        write(RESOURCES / f"GameConfig/seeds_{number}.json", {"seeds": [seed]})
        write(RESOURCES / f"LevelData/LevelSeed/Level{number}_Seed.json", {"seeds": [seed]})
    else:
        data["seeds"] = [seed]
    data.update({"props": ["Spoon", "Cross", "ColorBomb", "Add5Moves"], "startProps": ["Stripe", "Square", "ColorBomb"], "dataVersion": 2})
    write(OUT / f"Level{number}.json", data)


def board(rows, cols, layers, holes=()):
    """Rows from the bottom; generators on the top row; layers(row, col) gives the cell's extra members."""
    cells = []
    for row in range(rows):
        for col in range(cols):
            if (row, col) in holes:
                cells.append(None)
                continue
            cell = ordered({"element": {"type": 1}, **layers(row, col)})
            if row == rows - 1:
                cell.update({"direction": 2, "generatorId": 1})
            cells.append(cell)
    return {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": rows, "colSpan": cols, "cells": cells}


def target(kind, sub, colour=0, num=None):
    t = {"type": kind, "subType": sub, "color": colour}
    if num is not None:
        t["num"] = num
    return t


def ordered(cell):
    """The writer's member order: addition, element, obstacle."""
    return {k: cell[k] for k in ("addition", "element", "obstacle") if k in cell}


def level61():
    """Water over the five bottom rows: the pieces under it rise, fed by a generator at the foot of every column; each
    of the three blue pots on the shelf of ice blocks lowers it by a row, uncovering the ice below, which nothing
    breaks under water. The pots are fewer than the rows above every foot, so the feet stay under water."""
    blue, rows = 2, 5
    pots = {(6, c) for c in (2, 4, 6)}
    def layers(r, c):
        cell = {"element": {"type": WATER_POT, "color": blue} if (r, c) in pots else {"type": 1}}
        if r == 5 and c in (2, 4, 6): cell["obstacle"] = {"type": 5}
        if 2 <= r <= 3 and 2 <= c <= 6: cell["addition"] = {"type": 1, "hp": 2} if c == 4 else {"type": 1}
        return ordered(cell)
    holes = {(0, 0), (0, 1), (0, 7), (0, 8)}
    grid = board(9, 9, layers, holes)
    for c in range(9):
        foot = min(r for r in range(9) if (r, c) not in holes)
        grid["cells"][foot * 9 + c].update({"direction": 2, "generatorId": 1})
    grid["cells"][4 * 9 + 4].update({"cameraTarget": 1, "cameraWaterLevel": rows})
    save(61, 35, [target(ELEMENT, WATER_POT, blue, len(pots)), target(ADDITION, 1)], grid)


def level63():
    def layers(r, c):
        cell = {"element": {"type": 1}}
        if r <= 2 and 2 <= c <= 6: cell["addition"] = {"type": 1, "hp": 2} if c % 2 == 0 else {"type": 1}
        if r == 4 and c % 2 == 1: cell["obstacle"] = {"type": 2}
        return ordered(cell)
    save(63, 26, [target(ADDITION, 1), target(ELEMENT, 1, 3, 18)], board(9, 9, layers))


def level9():
    holes = {(r, c) for r in range(9) for c in range(9) if abs(r - 4) + abs(c - 4) > 6}
    def layers(r, c):
        cell = {"element": {"type": 1}}
        if (r + c) % 4 == 0 and 2 <= r <= 6: cell["obstacle"] = {"type": 5}
        return ordered(cell)
    save(9, 22, [target(ELEMENT, 1, 1, 20), target(ELEMENT, 1, 4, 20)], board(9, 9, layers, holes))


def level20():
    bombs = {(4, 2): 1, (4, 6): 2, (2, 4): 4}
    def layers(r, c):
        cell = {"element": {"type": 2, "subType": bombs[(r, c)]} if (r, c) in bombs else {"type": 1}}
        if r == 6 and 1 <= c <= 7: cell["obstacle"] = {"type": 1, "hp": 2}
        if r <= 1: cell["addition"] = {"type": 1}
        return ordered(cell)
    save(20, 24, [target(OBSTACLE, 1), target(ADDITION, 1)], board(9, 9, layers), seed_table=True)


def level65():
    four = [{"element": {"type": 1, "color": c}, "weight": 1000} for c in (1, 2, 3, 4)]
    manager = {"UseNewMethod": True,
               "itemGenerators": [{"generatorID": 1, "geneConditionDefault": [], "generatorWeights": {"mode": 0, "elemWeights": four}}],
               "weightedItems": four}
    def layers(r, c):
        cell = {"element": {"type": 1}}
        if r in (2, 3) and c in (1, 3, 5, 7): cell["obstacle"] = {"type": 4, "hp": 2}
        return ordered(cell)
    save(65, 20, [target(ELEMENT, 1, 2, 45)], board(9, 8, layers), manager=manager)


def level64():
    holes = {(4, 0), (4, 8), (5, 0), (5, 8)}
    def layers(r, c):
        cell = {"element": {"type": 1}}
        if r <= 2: cell["addition"] = {"type": 5}
        if r == 6 and c in (2, 4, 6): cell["obstacle"] = {"type": 2}
        return ordered(cell)
    save(64, 19, [target(ELEMENT, 1, 5, 22), target(OBSTACLE, 2)], board(9, 9, layers, holes))


def level110001():
    def layers(r, c):
        cell = {"element": {"type": 1}}
        if r == 3 and c in (1, 5): cell["obstacle"] = {"type": 1}
        if r == 0: cell["addition"] = {"type": 1}
        return ordered(cell)
    save(110001, 22, [target(ADDITION, 1), target(ELEMENT, 1, 2, 15)], board(7, 7, layers))


for make in (level61, level63, level9, level20, level65, level64, level110001):
    make()
