#!/usr/bin/env python3
"""Writes the bonus levels 100001 to 100003 and every event level, each on a board of its own, combining kinds the
main levels show one or two at a time (honey, clouds and ice blocks stand beside the goals, as in the main levels):
100001 two screens stacked (17 x 7): ice on the lower screen, pretzels on the upper, the camera moving up;
100002 a narrow board with exits along the bottom: music notes placed and dropped, floor tiles above the exits;
100003 waffles of one and two hit points over two rows (the goal counts hit points), cupcakes and colour locks;
200001 an hourglass: honey at the bottom, bubbles at the waist;   200002 an arch with ice blocks and a colour goal;
200003 grown mushrooms in the top corners, alternaters down the middle, notches in the sides;
200004 colour copiers on the two diagonals of a wide board;
200005 a row of three boxes in the middle (the cell under the middle one fills once they break), pretzels beside
       it, clouds at the bottom;
200006 bays in the bottom corners, tiles, a colour goal;          200007 chains with their locks, two colours;
200008 cupcakes over ice;                                         300001 a zigzag of ice blocks over the middle rows;
300002 ice blocks on the two diagonals;                           300003 two columns of chains tied to their locks;
300004 honey in the centre, pretzels in the corners;              300005 bubbles on a row and a pair of locks;
300006 tile strips round a hole in the middle, boxes at its corners;
300007 ice in a checker over the upper rows;                      300008 clouds and bubbles;
300009 a band of red carpet rising across a wide board;           300010 a ring of ice blocks around the centre;
300011 cotton candy beside a narrow waist;                        300012 a cotton-candy maker under a V of candy.
No board is alike another shipped level beyond LevelLikeness's bound (tools/content/lib/level_likeness.py, the
measure of tests/Game.Tests/Level/LevelLikeness.cs); tools/content/level/level_curve.py leaves these levels alone.
Run from the repository root, then set their moves with tools/content/level/level_moves.py (it reruns
tools/LevelWinRates) and rebuild the configuration pack (dotnet run --project tools/PackBuilder).
"""
import json
import pathlib
from tools.content.lib import level_likeness
from tools.content.lib.levels import write_level

ROOT = pathlib.Path(__file__).resolve().parents[3]
LEVELS = ROOT / "content/Resources/LevelData/Level"
ADDITION, ELEMENT, OBSTACLE = 2, 3, 4
ICE, HONEY, CLOUD, TILES = 1, 2, 3, 4
PRETZEL, BUBBLE, CHAIN, CONTAINER, ICE_BLOCK = 1, 2, 3, 4, 5
CARPET = 5
CUPCAKE, WAFFLE, MUSIC_NOTE, COTTON_CANDY, LOCK, CANDY_CREATOR, COPIER, ALTERNATER, MUSHROOM = 3, 4, 6, 10, 14, 19, 22, 25, 26
PIECE = {"type": 1}


def hp_of(item):
    return item.get("hp", 1)


def written(item):
    """An item as the game writes it: hit points of 1 and zero values left out."""
    return {k: v for k, v in item.items() if k == "type" or (v > 1 if k == "hp" else v != 0)}


def grid(rows, cols, cell, extra=None, fed_under_holes=False):
    """cell(r, c) answers a dict of "addition", "element", "obstacle" and other cell keys, or None for a hole;
    row 0 is the bottom row; the top row drops pieces, and with fed_under_holes so does a cell under a hole."""
    cells = []
    for r in range(rows):
        for c in range(cols):
            keys = cell(r, c)
            if keys is None:
                cells.append(None)
                continue
            out = {}
            if "addition" in keys:
                out["addition"] = written(keys["addition"])
            out["element"] = written(keys.get("element", PIECE))
            if "obstacle" in keys:
                out["obstacle"] = written(keys["obstacle"])
            out.update({k: v for k, v in keys.items() if k not in ("addition", "element", "obstacle")})
            if r == rows - 1 or (fed_under_holes and cell(r + 1, c) is None):
                out.update({"direction": 2, "generatorId": 1})
            cells.append(out)
    g = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": rows, "colSpan": cols}
    g.update(extra or {})
    g["cells"] = cells
    return g


def total(g, key, kind, hp=True):
    """The hit points (or the number) of the items of one kind on the grid."""
    return sum(hp_of(c[key]) if hp else 1 for c in g["cells"] if c and key in c and c[key]["type"] == kind)


def goal(item_type, sub, num, colour=0):
    return {"type": item_type, "subType": sub, "color": colour, "num": num}


def level(number, moves, targets, g, drops=(), drop_limits=((2, 2),)):
    elements = [{"type": 1, "weight": 100, "useCustom": False}] + list(drops)
    return {
        "id": number, "moves": moves, "starScores": [1000, 3000, 7000], "targets": targets,
        "seeds": [{
            "id": 1, "grids": [g],
            "generators": [{"id": 1, "elements": elements}],
            "levelGenerator": {"colorWeight": [100, 100, 100, 100, 100, 0, 0, 0, 0],
                               "dropController": [{"type": t, "maxIn": n} for t, n in drop_limits]},
            "collR": [],
        }],
        "props": ["Spoon", "Cross", "ColorBomb", "Add5Moves"],
        "startProps": ["Stripe", "Square", "ColorBomb"],
        "dataVersion": 2,
    }


def stacked_screens():
    def cell(r, c):
        keys = {}
        if r <= 2:
            keys["addition"] = {"type": ICE, "hp": 2 if c in (2, 4) else 1}
        if 13 <= r <= 15 and c % 2 == 1:
            keys["obstacle"] = {"type": PRETZEL, "hp": 2 if r == 14 else 1}
        if (r, c) == (4, 3):
            keys["cameraTarget"] = 1
        if (r, c) == (12, 3):
            keys["cameraTarget"] = 2
        return keys
    g = grid(17, 7, cell, {"cameraMoveSequenceLevelBegin": "2|1"})
    return level(100001, 45, [goal(ADDITION, ICE, total(g, "addition", ICE)), goal(OBSTACLE, PRETZEL, total(g, "obstacle", PRETZEL))], g)


def notes_to_exits():
    def cell(r, c):
        keys = {}
        if r == 0:
            keys["isExit"] = True
        if r in (3, 4) and 1 <= c <= 5:
            keys["addition"] = {"type": TILES, "hp": 2 if c == 3 else 1}
        if (r, c) in ((7, 1), (7, 5)):
            keys["element"] = {"type": MUSIC_NOTE, "subType": 1 if c == 1 else 3}
        return keys
    g = grid(9, 7, cell)
    drops = [{"type": MUSIC_NOTE, "weight": 30, "subType": 2, "useCustom": False}]
    return level(100002, 40, [goal(ELEMENT, MUSIC_NOTE, 3), goal(ADDITION, TILES, total(g, "addition", TILES))], g, drops, [(MUSIC_NOTE, 2)])


def waffle_rows():
    def cell(r, c):
        if r <= 1 and 1 <= c <= 7:
            return {"element": {"type": WAFFLE, "hp": 2 if (r + c) % 2 else 1}}
        if (r, c) in ((4, 1), (4, 7)):
            return {"element": {"type": CUPCAKE, "hp": 3}}
        if (r, c) in ((5, 3), (5, 5)):
            return {"element": {"type": LOCK, "color": 1}}
        if (r, c) in ((3, 3), (3, 5)):
            return {"element": {"type": LOCK, "color": 3}}
        return {}
    g = grid(9, 9, cell)
    return level(100003, 40, [goal(ELEMENT, WAFFLE, total(g, "element", WAFFLE)), goal(ELEMENT, CUPCAKE, 2)], g)


def hourglass():
    def cell(r, c):
        if 3 <= r <= 5 and c in (0, 8):
            return None
        keys = {}
        if r <= 1:
            keys["addition"] = {"type": HONEY}
        if r == 5 and c in (2, 4, 6):
            keys["obstacle"] = {"type": BUBBLE}
        return keys
    g = grid(9, 9, cell)
    return level(200001, 40, [goal(OBSTACLE, BUBBLE, 3), goal(ELEMENT, 1, 20, 4)], g)


def arch():
    def cell(r, c):
        if (r == 0 and 3 <= c <= 5) or (r, c) == (1, 4):
            return None
        if r == 4 and c in (1, 3, 5, 7):
            return {"obstacle": {"type": ICE_BLOCK, "hp": 2}}
        return {}
    g = grid(9, 9, cell)
    return level(200002, 35, [goal(ELEMENT, 1, 25, 1), goal(ELEMENT, 1, 20, 3)], g)


def three_boxes():
    def cell(r, c):
        keys = {}
        if r == 4 and 3 <= c <= 5:
            keys["obstacle"] = {"type": CONTAINER, "hp": 2}
        if (r, c) in ((2, 1), (2, 7), (6, 2), (6, 6)):
            keys["obstacle"] = {"type": PRETZEL}
        if r == 0:
            keys["addition"] = {"type": CLOUD, "hp": 2 if c % 2 else 1}
        return keys
    g = grid(9, 9, cell)
    return level(200005, 35, [goal(OBSTACLE, PRETZEL, 4), goal(ELEMENT, 1, 20, 3)], g)


def corner_bays():
    def cell(r, c):
        if (r, c) in ((0, 0), (0, 1), (1, 0), (0, 7), (0, 8), (1, 8)):
            return None
        if r in (1, 2) and 2 <= c <= 6:
            return {"addition": {"type": TILES, "hp": 2 if c in (2, 6) else 1}}
        return {}
    g = grid(9, 9, cell)
    return level(200006, 35, [goal(ADDITION, TILES, total(g, "addition", TILES)), goal(ELEMENT, 1, 20, 2)], g)


def chains_and_locks():
    def cell(r, c):
        if (r, c) in ((2, 1), (6, 7)):
            return {"element": {"type": LOCK, "color": 4}}
        if c == 1 and 3 <= r <= 5 or c == 7 and 3 <= r <= 5:
            return {"obstacle": {"type": CHAIN, "color": 4}}
        return {}
    g = grid(9, 9, cell)
    return level(200007, 30, [goal(ELEMENT, 1, 18, 4), goal(ELEMENT, 1, 18, 5)], g)


def cupcakes_on_ice():
    def cell(r, c):
        keys = {}
        if r <= 1 and c % 2 == 0:
            keys["addition"] = {"type": ICE, "hp": 2 if r == 0 else 1}
        if (r, c) in ((3, 2), (3, 6), (6, 4)):
            keys["element"] = {"type": CUPCAKE, "hp": 3}
        return keys
    g = grid(9, 9, cell)
    return level(200008, 35, [goal(ELEMENT, CUPCAKE, 3), goal(ADDITION, ICE, total(g, "addition", ICE))], g)


def diagonal_ice_blocks():
    def cell(r, c):
        if 1 <= r <= 6 and (c == r + 1 or c == 7 - r):
            return {"obstacle": {"type": ICE_BLOCK, "hp": 2 if r == 3 else 1}}
        return {}
    g = grid(9, 9, cell)
    return level(300002, 35, [goal(ELEMENT, 1, 20, 3), goal(ELEMENT, 1, 18, 2)], g)


def honey_centre():
    def cell(r, c):
        if (r, c) in ((0, 0), (0, 8)):
            return None
        keys = {}
        if 3 <= r <= 5 and 3 <= c <= 5:
            keys["addition"] = {"type": HONEY}
        if (r, c) in ((1, 1), (1, 7), (6, 1), (6, 7)):
            keys["obstacle"] = {"type": PRETZEL, "hp": 2}
        return keys
    g = grid(9, 9, cell)
    return level(300004, 30, [goal(OBSTACLE, PRETZEL, total(g, "obstacle", PRETZEL)), goal(ELEMENT, 1, 18, 1)], g)


def bubbles_and_locks():
    def cell(r, c):
        if r == 1 and 1 <= c <= 7 and c != 4:
            return {"obstacle": {"type": BUBBLE}}
        if (r, c) in ((4, 0), (4, 8)):
            return {"element": {"type": LOCK, "color": 2}}
        return {}
    g = grid(9, 9, cell)
    return level(300005, 30, [goal(OBSTACLE, BUBBLE, 6), goal(ELEMENT, 1, 20, 2)], g)


def clouds_and_bubbles():
    def cell(r, c):
        keys = {}
        if r <= 1:
            keys["addition"] = {"type": CLOUD, "hp": 1 if (r + c) % 2 else 2}
        if (r, c) in ((5, 1), (5, 4), (5, 7)):
            keys["obstacle"] = {"type": BUBBLE}
        return keys
    g = grid(9, 9, cell)
    return level(300008, 35, [goal(OBSTACLE, BUBBLE, 3), goal(ELEMENT, 1, 20, 5)], g)


def ice_block_ring():
    def cell(r, c):
        if 2 <= r <= 6 and 2 <= c <= 6 and (r in (2, 6) or c in (2, 6)) and (r + c) % 2 == 0:
            return {"obstacle": {"type": ICE_BLOCK}}
        return {}
    g = grid(9, 9, cell)
    return level(300010, 30, [goal(ELEMENT, 1, 22, 5), goal(ELEMENT, 1, 18, 4)], g)


def ice_block_zigzag():
    """Ice blocks in a zigzag over the middle rows, two hits at its turns; the bottom corners cut away."""
    def cell(r, c):
        if r == 0 and c in (0, 8):
            return None
        if r == (3 if c % 4 == 0 else 5 if c % 4 == 2 else 4):
            return {"obstacle": {"type": ICE_BLOCK, "hp": 2 if c % 2 == 0 else 1}}
        return {}
    g = grid(9, 9, cell)
    return level(300001, 30, [goal(ELEMENT, 1, 18, 1), goal(ELEMENT, 1, 18, 5)], g)


def chained_columns():
    """Two columns of chains on a board of eight columns, each tied to a lock of its colour below it."""
    def cell(r, c):
        if (r, c) in ((1, 1), (1, 6)):
            return {"element": {"type": LOCK, "color": 2 if c == 1 else 3}}
        if 2 <= r <= 6 and c in (1, 6):
            return {"obstacle": {"type": CHAIN, "color": 2 if c == 1 else 3}}
        return {}
    g = grid(9, 8, cell)
    return level(300003, 30, [goal(ELEMENT, 1, 16, 2), goal(ELEMENT, 1, 16, 3)], g)


def carpet_stairs():
    """A band of red carpet rising from the bottom left to the top right of a wide board."""
    def cell(r, c):
        if r <= 1 and c >= 8:
            return None
        if c - 2 <= r <= c - 1:
            return {"addition": {"type": CARPET}}
        return {}
    g = grid(8, 10, cell)
    return level(300009, 30, [goal(ELEMENT, 1, 22, 4), goal(ELEMENT, 1, 18, 2)], g)


def cotton_candy_sides():
    """Cotton candy on both sides of a narrow waist; the candy counts for the goal."""
    def cell(r, c):
        if 4 <= r <= 5 and c in (0, 9):
            return None
        if 1 <= r <= 3 and c in (1, 2, 7, 8):
            return {"element": {"type": COTTON_CANDY}}
        return {}
    g = grid(8, 10, cell, fed_under_holes=True)
    return level(300011, 30, [goal(ELEMENT, COTTON_CANDY, 8), goal(ELEMENT, 1, 16, 1)], g)


def cotton_candy_fountain():
    """A cotton-candy maker at the bottom centre with candy in a V above it."""
    def cell(r, c):
        if r == 0 and c in (3, 5):
            return None
        if (r, c) == (0, 4):
            return {"element": {"type": CANDY_CREATOR}}
        if (r, c) in ((1, 4), (2, 3), (2, 5), (3, 2), (3, 6)):
            return {"element": {"type": COTTON_CANDY}}
        return {}
    g = grid(9, 9, cell)
    return level(300012, 30, [goal(ELEMENT, COTTON_CANDY, 7)], g)


def mushroom_corners():
    """Grown mushrooms in the top corners, a column of alternaters down the middle, notches in the sides."""
    def cell(r, c):
        if r in (3, 4) and c in (0, 8):
            return None
        if (r, c) in ((7, 1), (7, 7), (6, 0), (6, 8)):
            return {"element": {"type": MUSHROOM, "subType": 3}}
        if c == 4 and 1 <= r <= 5:
            return {"element": {"type": ALTERNATER, **({"subType": 1} if r % 2 else {})}}
        return {}
    g = grid(9, 9, cell, fed_under_holes=True)
    return level(200003, 30, [goal(ELEMENT, MUSHROOM, 4), goal(ELEMENT, 1, 16, 4)], g)


def copier_cross():
    """Colour copiers on the two diagonals of a ten-column board, crossing in the middle."""
    def cell(r, c):
        if r == 0 and c in (0, 9):
            return None
        if 1 <= r <= 7 and (c == r + 1 or c == 8 - r) and r != 4:
            return {"element": {"type": COPIER}}
        return {}
    g = grid(9, 10, cell)
    return level(200004, 30, [goal(ELEMENT, 1, 24, 3), goal(ELEMENT, 1, 18, 5)], g)


def tile_strips_round_a_hole():
    """Floor tiles on two side strips of a board with a hole in its middle, boxes on the hole's corners."""
    def cell(r, c):
        if 4 <= r <= 5 and 3 <= c <= 5:
            return None
        keys = {}
        if 1 <= r <= 6 and c in (1, 7):
            keys["addition"] = {"type": TILES, "hp": 2 if r in (3, 4) else 1}
        if (r, c) in ((3, 2), (3, 6), (6, 2), (6, 6)):
            keys["obstacle"] = {"type": CONTAINER, "hp": 2}
        return keys
    g = grid(9, 9, cell, fed_under_holes=True)
    return level(300006, 30, [goal(ADDITION, TILES, total(g, "addition", TILES)), goal(ELEMENT, 1, 18, 1)], g)


def ice_checker_above():
    """Ice in a checker over the upper rows, two hit points in the middle; the bottom corners stepped away."""
    def cell(r, c):
        if (r == 0 and c in (0, 1, 7, 8)) or (r == 1 and c in (0, 8)):
            return None
        if 4 <= r <= 7 and (r + c) % 2 == 0:
            return {"addition": {"type": ICE, "hp": 2 if 3 <= c <= 5 else 1}}
        return {}
    g = grid(9, 9, cell)
    return level(300007, 30, [goal(ADDITION, ICE, total(g, "addition", ICE))], g)


BOARDS = [stacked_screens, notes_to_exits, waffle_rows, hourglass, arch, three_boxes, corner_bays, chains_and_locks,
          cupcakes_on_ice, diagonal_ice_blocks, honey_centre, bubbles_and_locks,
          clouds_and_bubbles, ice_block_ring, ice_block_zigzag, chained_columns, carpet_stairs, cotton_candy_sides,
          cotton_candy_fountain, mushroom_corners, copier_cross, tile_strips_round_a_hole, ice_checker_above]
NUMBERS = {100001, 100002, 100003, 200001, 200002, 200003, 200004, 200005, 200006, 200007, 200008,
           300001, 300002, 300003, 300004, 300005, 300006, 300007, 300008, 300009, 300010, 300011, 300012}


def main():
    written_levels = [make() for make in BOARDS]
    assert {d["id"] for d in written_levels} == NUMBERS
    others = [json.loads(p.read_text()) for p in sorted(LEVELS.glob("Level*.json")) if int(p.stem[len("Level"):]) not in NUMBERS]
    faults = level_likeness.near_copies(written_levels, others)
    assert not faults, "\n".join(faults)
    for data in written_levels:
        write_level(LEVELS / f"Level{data['id']}.json", data)


if __name__ == "__main__":
    main()
