#!/usr/bin/env python3
"""Writes the sample levels of the obstacle kinds and floor layers, one level each:
4 containers, 5 ice blocks, 6 pretzels, 7 locks and chains, 8 honey, 10 bubbles, 11 ice layers, 12 clouds, 13 red carpet,
14 floor tiles. Every board is 9 x 9 with plain pieces and a generator row on top. Running it again rewrites the
same files; rebuild the configuration pack afterwards (dotnet run --project tools/PackBuilder).
"""
import json, pathlib
from tools.content.lib.levels import write_level

OUT = pathlib.Path(__file__).resolve().parents[3] / "content/Resources/LevelData/Level"
SIZE = 9
ELEMENT, OBSTACLE, ADDITION = 3, 4, 2


def jelly_goal(color, num):
    return {"type": ELEMENT, "subType": 1, "color": color, "num": num}


def goal(item_type, sub_type, num):
    return {"type": item_type, "subType": sub_type, "color": 0, "num": num}


def written(settings):
    """The settings as the game writes them: hit points of 1 and zero values are left out."""
    return {k: v for k, v in settings.items() if k == "type" or (v > 1 if k == "hp" else v != 0)}


def level(number, moves, targets, cell_extra, grid_extra=None):
    """cell_extra(row, col) answers the extra keys of a cell (element, obstacle, addition, jam) or None; row 0 is the bottom row."""
    cells = []
    for row in range(SIZE):
        for col in range(SIZE):
            extra = cell_extra(row, col) if row < SIZE - 1 else None
            cell = {}
            if extra and "addition" in extra:
                cell["addition"] = written(extra["addition"])
            cell["element"] = extra.get("element", {"type": 1}) if extra else {"type": 1}
            if extra and extra.get("jam"):
                cell["Jam"] = True
            if extra and "obstacle" in extra:
                cell["obstacle"] = written(extra["obstacle"])
            if row == SIZE - 1:
                cell.update({"direction": 2, "generatorId": 1})
            cells.append(cell)
    grid = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": SIZE, "colSpan": SIZE}
    grid.update(grid_extra or {})
    grid["cells"] = cells
    data = {
        "id": number, "moves": moves, "starScores": [1000, 3000, 7000], "targets": targets,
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
    write_level(OUT / f"Level{number}.json", data)


def count(cell_extra):
    return sum(1 for r in range(SIZE - 1) for c in range(SIZE) if cell_extra(r, c))


def hp_sum(cell_extra, key):
    return sum(cell_extra(r, c)[key].get("hp", 1) for r in range(SIZE - 1) for c in range(SIZE) if cell_extra(r, c))


def pretzels(r, c):
    if r in (1, 4) and c % 2 == 0:
        return {"obstacle": {"type": 1, "hp": 2 if c in (2, 6) else 1}}
    return None


def bubbles(r, c):
    return {"obstacle": {"type": 2}} if (r + c) % 3 == 0 and 1 <= r <= 5 else None


def chains(r, c):
    """Column 4: three red chains between two red locks, which break only when both locks are gone; columns 1 and 7:
    a red lock and a blue lock, each under two chains of its colour. The runs stand upright, so pieces slide round
    them into every cell below while they hold."""
    if (r, c) in ((2, 4), (6, 4), (3, 1)):
        return {"element": {"type": 14, "color": 1}}
    if (r, c) == (3, 7):
        return {"element": {"type": 14, "color": 2}}
    if c == 4 and 3 <= r <= 5 or c == 1 and r in (4, 5):
        return {"obstacle": {"type": 3, "color": 1}}
    return {"obstacle": {"type": 3, "color": 2}} if c == 7 and r in (4, 5) else None


def containers(r, c):
    if r == 2 and c in (1, 4, 7):
        return {"obstacle": {"type": 4, "hp": {1: 1, 4: 3, 7: 5}[c]}}
    if r == 5 and c in (2, 6):
        return {"obstacle": {"type": 4, "hp": 2, "subType": 1}}
    return None


def ice_blocks(r, c):
    return {"obstacle": {"type": 5, "hp": 2 if c == 4 else 1}} if r == 4 and 2 <= c <= 6 else None


def ice_layers(r, c):
    return {"addition": {"type": 1, "hp": 2 if 3 <= c <= 5 else 1}} if r <= 2 else None


def honey(r, c):
    return {"addition": {"type": 2}} if r <= 1 and 1 <= c <= 7 else None


def clouds(r, c):
    return {"addition": {"type": 3, "hp": 2 if c % 2 else 1}} if r == 0 else None


def tiles(r, c):
    return {"addition": {"type": 4, "hp": 1 + (c % 3)}} if 2 <= r <= 3 else None


def red_carpet(r, c):
    return {"addition": {"type": 5}} if r == 0 and c <= 3 else None


def main():
    level(6, 25, [goal(OBSTACLE, 1, hp_sum(pretzels, "obstacle")), jelly_goal(1, 15)], pretzels)
    level(10, 31, [goal(OBSTACLE, 2, count(bubbles))], bubbles)
    level(7, 25, [jelly_goal(2, 20), jelly_goal(3, 20)], chains)
    level(4, 25, [jelly_goal(4, 25)], containers, {"possibleContainerTargetCount": 1})
    level(5, 25, [jelly_goal(1, 20), jelly_goal(5, 20)], ice_blocks)
    level(11, 25, [goal(ADDITION, 1, hp_sum(ice_layers, "addition"))], ice_layers)
    level(8, 25, [jelly_goal(2, 25)], honey)
    level(12, 25, [jelly_goal(3, 25)], clouds)
    level(14, 40, [goal(ADDITION, 4, hp_sum(tiles, "addition"))], tiles)
    level(13, 25, [jelly_goal(4, 25)], red_carpet)


if __name__ == "__main__":
    main()
