#!/usr/bin/env python3
"""Writes the sample levels of the board features:
16 cotton candy with its foam corner items, 35 teleporters across a gap in the board,
37 bubble nozzles beside the left and bottom edges, 38 red-carpet rolls that unroll carpet along their rows,
41 a toy train on its road with tickets to collect, 66 a conveyor belt through two teleports.
Same 9 x 9 boards as tools/content/level/obstacle_levels.py; rebuild the configuration pack afterwards
(dotnet run --project tools/PackBuilder).
"""
import json
from tools.content.level import obstacle_levels
from tools.content.level.obstacle_levels import ADDITION, ELEMENT, goal, jelly_goal
from tools.content.lib.levels import write_level

TICKET, CARRIAGE, STATION = 40, 41, 42
UP, DOWN, LEFT, RIGHT = 2, 4, 8, 16
OWN_KEYS = ("element", "obstacle", "addition", "jam")


def level(number, moves, targets, cell_extra, grid_extra=None):
    """Writes the level with obstacle_levels.level, then adds every other key of a cell's extra (road nodes, nozzles,
    conveyors, teleporters, falling directions) to its cell."""
    obstacle_levels.level(number, moves, targets, cell_extra, grid_extra)
    path = obstacle_levels.OUT / f"Level{number}.json"
    data = json.loads(path.read_text())
    cells = data["seeds"][0]["grids"][0]["cells"]
    size = obstacle_levels.SIZE
    for row in range(size - 1):
        for col in range(size):
            cell = cells[row * size + col]
            for key, value in (cell_extra(row, col) or {}).items():
                if key not in OWN_KEYS:
                    cell[key] = value
            if cell.get("enable") is False:
                cells[row * size + col] = None  # a hole, written as the game writes one
    write_level(path, data)


def toy_train(r, c):
    """A road along the bottom row, left to right: three carriages on its first cells, the station on its last;
    six tickets wait in rows 3 and 5."""
    extra = {}
    if r == 0:
        extra["roadNode"] = {"exitSide": 0 if c == 8 else RIGHT, "entrySide": 0 if c == 0 else LEFT}
        if c <= 2:
            extra["element"] = {"type": CARRIAGE}
        elif c == 8:
            extra["element"] = {"type": STATION}
    elif (r, c) in ((3, 1), (3, 4), (3, 7), (5, 2), (5, 5), (5, 8)):
        extra["element"] = {"type": TICKET}
    return extra or None


def portals(r, c):
    """Row 4 is a gap from column 1 to 7; each column's entrance above it (odd id) sends its pieces to the exit
    below it (the next even id)."""
    if 1 <= c <= 7:
        if r == 4:
            return {"enable": False}
        if r in (3, 5):
            return {"teleId": 2 * c + (1 if r == 5 else 2)}
    return None


def nozzles(r, c):
    """Nozzles beside the left edge (rows 2, 4, 6) and under the bottom row (columns 2, 4, 6), pointing in."""
    if c == 0 and r in (2, 4, 6):
        return {"nozzle": {"position": 3, "direction": 4}}
    if r == 0 and c in (2, 4, 6):
        return {"nozzle": {"position": 2, "direction": 1}}
    return None


def cotton(r, c):
    """A block of cotton candy in the middle of the board and a creator beside it."""
    if 3 <= r <= 4 and 3 <= c <= 5:
        return {"element": {"type": 10}}
    if (r, c) == (4, 6):
        return {"element": {"type": 19}}
    return None


def carpet_rolls(r, c):
    """Three rolls; a dye rug at (5, 6) stops the carpet of the roll beside it."""
    if (r, c) in ((2, 4), (5, 2), (6, 7)):
        return {"element": {"type": 39}}
    if (r, c) == (5, 5):
        return {"dyeRug": 2}
    return None


def teleport_belt(r, c):
    """Rows 2 and 5 run right from column 1 to 7; the end of each row is a teleport into the start of the other."""
    if r not in (2, 5) or not 1 <= c <= 7:
        return None
    conveyor = {"outDirection": 4, "inDirection": 4, "teleInId": 0, "teleOutId": 0}
    if c == 7:
        conveyor["teleInId"] = 1 if r == 2 else 2
    if c == 1:
        conveyor["teleOutId"] = 2 if r == 2 else 1
    return {"conveyor": conveyor}


def main():
    level(66, 25, [jelly_goal(2, 25)], teleport_belt)
    level(38, 25, [goal(ADDITION, 5, 20)], carpet_rolls)
    level(16, 25, [goal(ELEMENT, 10, 6)], cotton)
    level(37, 25, [jelly_goal(4, 25)], nozzles)
    level(35, 25, [jelly_goal(3, 25)], portals)
    level(41, 30, [goal(ELEMENT, CARRIAGE, 1), jelly_goal(1, 10)], toy_train)


if __name__ == "__main__":
    main()
