#!/usr/bin/env python3
"""Gives the main level set its shapes and its combinations, run after the tools that write the single levels:
- a large piece (umbrella, table, door) stands alone on the cells it covers: no piece is laid out under it;
- the levels named in SHAPES lose cells at the bottom and the sides (holes, notches, narrow boards, a vase), only
  plain cells and only from below, so every cell left still fills from its column's generator;
- level 42's two screens are joined by a one-column neck, the lower screen filled by generators of its own;
- the levels named in COMBINE get one or two kinds met earlier beside their own (ice under the pieces, pretzels, ice blocks,
  boxes), with its goal where the kind has one;
- levels 6, 10, 11, 14, 19 and 49 ask for fewer of their kind, so they are won within the moves of their block;
- levels 34, 39 and 67 add a colour goal to their feature goal, and level 51 puts waffles of one and two hit points,
  cupcakes and colour locks on one board;
- the bonus levels 100001 to 100003 and the event levels of tools/content/level/own_boards.py keep the boards that tool writes;
- every shipped level has its row in the hard-level table (the bonus and side levels as ordinary levels), so
  winning one finds its coin rate without a complaint;
- level 73's lower screen stands in water over its three bottom rows, fed by a generator at the foot of every column,
  with two water pots that each lower it by a row;
- level 36 drops its line bombs through the item generator manager, whose common generator gives plain pieces once
  a bonus round has run long, so its level-end bonus ends;
- the level set's bound (the table LevelSetConf, "maxOpenedLevel") is the number of main levels, so every main level
  opens and the bonus levels follow the last of them.
Moves are set afterwards by tools/content/level/level_moves.py. Running it again rewrites the same files; rebuild the
configuration pack afterwards (dotnet run --project tools/PackBuilder).
"""
import json, pathlib
from tools.content.lib.levels import write_level

LEVELS = pathlib.Path(__file__).resolve().parents[3] / "content/Resources/LevelData/Level"
HARD_TABLE = pathlib.Path(__file__).resolve().parents[3] / "content/Resources/GameConfig/HardLevelConf.json"
LEVEL_SET = pathlib.Path(__file__).resolve().parents[3] / "content/Resources/GameConfig/LevelSetConf.json"
MAX_MAIN_LEVEL = 100000
LARGE = {29, 30, 33}
PLAIN_KEYS = {"element", "generatorId", "direction"}
ADDITION, ELEMENT, OBSTACLE = 2, 3, 4


def load(number):
    return json.loads((LEVELS / f"Level{number}.json").read_text())


def save(number, data):
    write_level(LEVELS / f"Level{number}.json", data)


class Board:
    """One grid's cells by row (from the bottom) and column."""

    def __init__(self, grid):
        self.grid, self.rows, self.cols = grid, grid["rowSpan"], grid["colSpan"]

    def __getitem__(self, rc):
        return self.grid["cells"][rc[0] * self.cols + rc[1]]

    def __setitem__(self, rc, cell):
        self.grid["cells"][rc[0] * self.cols + rc[1]] = cell

    def inside(self, r, c):
        return 0 <= r < self.rows and 0 <= c < self.cols

    def plain(self, r, c):
        cell = self[r, c]
        return cell is not None and set(cell) <= PLAIN_KEYS and cell.get("element") == {"type": 1}

    def has_generator(self, r, c):
        return self[r, c] is not None and "generatorId" in self[r, c]


def grids(data):
    return [Board(g) for seed in data.get("seeds") or [] for g in seed["grids"]]


def clear_large_covers(data):
    for board in grids(data):
        for r in range(board.rows):
            for c in range(board.cols):
                cell = board[r, c]
                if not cell or cell.get("element", {}).get("type") not in LARGE:
                    continue
                for dr, dc in ((0, 1), (1, 0), (1, 1)):
                    if board.inside(r + dr, c + dc) and board[r + dr, c + dc] and "element" in board[r + dr, c + dc]:
                        rest = {k: v for k, v in board[r + dr, c + dc].items() if k != "element"}
                        board[r + dr, c + dc] = rest or {"enable": True}


# Shapes: the cells a shape takes away, by (row from the bottom, column) on a 9 x 9 board.
def narrow(r, c): return c in (0, 8)
def vase(r, c): return r <= 2 and (c <= 2 - r or c >= 6 + r)
def notch(r, c): return r <= 1 and 3 <= c <= 5
def twin(r, c): return r <= 3 and c == 4
def steps(r, c): return (c <= 1 and r <= 3) or (c >= 7 and r <= 1)
def corners(r, c): return r <= 1 and c in (0, 1, 7, 8)
def slim(r, c): return c in (0, 1) or (c == 8 and r <= 4)
def pillars(r, c): return r <= 2 and c in (2, 6)


SHAPES = {
    3: corners, 6: notch, 10: twin, 12: vase, 17: steps, 21: narrow, 24: pillars, 31: vase, 32: narrow, 33: notch,
    34: slim, 37: corners, 39: twin, 40: steps, 43: narrow, 44: vase, 46: pillars, 49: notch, 50: corners, 51: vase,
    52: narrow, 53: steps, 54: twin, 56: slim, 57: pillars, 58: notch, 60: corners, 63: narrow, 65: vase,
    67: steps, 68: twin, 69: notch, 70: vase, 71: narrow, 72: corners, 74: slim,
}


def shapeable(board):
    for r in range(board.rows):
        for c in range(board.cols):
            cell = board[r, c]
            if cell and (cell.get("direction", 2) != 2 or set(cell) - {"element", "obstacle", "addition", "generatorId", "direction", "enable"}):
                return False
    return (board.rows, board.cols) == (9, 9)


def cut(board, takes):
    """Takes a shape's cells column by column from the bottom, stopping at the first cell it may not take."""
    for c in range(board.cols):
        whole_column = all(takes(r, c) for r in range(board.rows))
        for r in range(board.rows):
            if not takes(r, c) or not (board.plain(r, c) or board[r, c] is None):
                break
            if board.has_generator(r, c) and not whole_column:
                break
            board[r, c] = None


def shape(data, takes):
    for board in grids(data):
        if shapeable(board):
            cut(board, takes)


def neck(data):
    """Level 42: rows 7 and 8 join the two screens through column 4 only; the lower screen's top row drops pieces."""
    board = grids(data)[0]
    for r in (7, 8):
        for c in range(board.cols):
            if c != 4 and board.plain(r, c):
                board[r, c] = None
    for c in range(board.cols):
        if c != 4 and board[6, c] is not None and "generatorId" not in board[6, c]:
            board[6, c] = {**board[6, c], "direction": 2, "generatorId": 1}


def on_plain(board, where, member):
    for r in range(board.rows):
        for c in range(board.cols):
            if where(r, c) and board.plain(r, c) and not board.has_generator(r, c):
                board[r, c] = ordered({**board[r, c], **member(r, c)})


def ordered(cell):
    return {k: cell[k] for k in ("addition", "element", "obstacle") if k in cell} | {k: v for k, v in cell.items() if k not in ("addition", "element", "obstacle")}


def add_target(data, target):
    if target not in data["targets"]:
        data["targets"].append(target)


def ice(data):
    for board in grids(data):
        on_plain(board, lambda r, c: r <= 2 and (r + c) % 2 == 0, lambda r, c: {"addition": {"type": 1, "hp": 2} if c in (3, 4, 5) else {"type": 1}})
    add_target(data, {"type": ADDITION, "subType": 1, "color": 0})


def pretzels(data):
    for board in grids(data):
        on_plain(board, lambda r, c: r in (3, 5) and c % 3 == 1, lambda r, c: {"obstacle": {"type": 1, "hp": 2} if c == 4 else {"type": 1}})
    add_target(data, {"type": OBSTACLE, "subType": 1, "color": 0})


def ice_blocks(data):
    for board in grids(data):
        on_plain(board, lambda r, c: r == 1 and c % 2 == 1, lambda r, c: {"obstacle": {"type": 5, "hp": 2}})


def boxes(data):
    for board in grids(data):
        on_plain(board, lambda r, c: r == 4 and c in (1, 2, 6, 7), lambda r, c: {"obstacle": {"type": 4, "hp": 2, "subType": 1}})


COMBINE = {
    31: [pretzels], 32: [ice], 33: [ice_blocks], 34: [boxes], 37: [pretzels], 39: [ice], 40: [pretzels, ice],
    42: [pretzels], 43: [ice_blocks, ice], 44: [ice, pretzels], 45: [pretzels, ice],
    46: [pretzels, ice], 47: [ice_blocks, pretzels], 48: [ice, boxes], 49: [boxes, ice], 50: [ice, pretzels],
    52: [pretzels, ice], 53: [ice, ice_blocks], 54: [boxes, ice], 55: [ice_blocks, boxes], 56: [ice, pretzels],
    57: [pretzels, ice], 58: [ice_blocks, ice], 59: [ice], 60: [ice, boxes], 62: [ice, pretzels], 65: [ice],
    66: [pretzels, ice], 67: [ice], 68: [pretzels], 69: [ice], 70: [boxes], 71: [ice_blocks], 72: [pretzels], 74: [ice],
}

# The goal counts of levels whose whole board's worth took twice the moves of their neighbours, by (type, sub-type).
GOAL_COUNTS = {6: {(4, 1): 9, (3, 1): 12}, 10: {(4, 2): 9}, 11: {(2, 1): 22}, 14: {(2, 4): 20}, 19: {(7, 0): 18}, 49: {(3, 35): 3}}


def goal_counts(data, counts):
    for target in data["targets"]:
        if (target["type"], target["subType"]) in counts:
            target["num"] = counts[target["type"], target["subType"]]


COLOUR_GOALS = {34: (2, 24), 39: (3, 22), 67: (4, 20)}


def colour_goal(data, colour, num):
    add_target(data, {"type": ELEMENT, "subType": 1, "color": colour, "num": num})


def waffles_cupcakes_locks(data):
    """Waffles keep their places, every other one with one hit point; cupcakes and colour locks join them."""
    board = grids(data)[0]
    waffles = [(r, c) for r in range(board.rows) for c in range(board.cols) if board[r, c] and board[r, c].get("element", {}).get("type") == 4]
    hp = 0
    for i, rc in enumerate(waffles):
        board[rc]["element"] = {"type": 4} if i % 2 == 0 else {"type": 4, "hp": 2}
        hp += 1 if i % 2 == 0 else 2
    on_plain(board, lambda r, c: (r, c) in ((6, 1), (6, 7)), lambda r, c: {"element": {"type": 3, "hp": 3}})
    on_plain(board, lambda r, c: (r, c) in ((4, 0), (4, 8), (2, 4)), lambda r, c: {"element": {"type": 14, "color": 1 + c % 4}})
    for target in data["targets"]:
        if target["type"] == ELEMENT and target["subType"] == 4:
            target["num"] = hp
    add_target(data, {"type": ELEMENT, "subType": 3, "color": 0, "num": 2})


def weighted(kind, colour, weight, sub=None):
    element = {"type": kind, "color": colour} | ({"subType": sub} if sub else {})
    return {"element": element, "weight": weight}


def managed_bombs(data):
    """Nine plain pieces in ten and one line bomb, four colours, through the item generator manager."""
    drops = [weighted(1, c, 225) for c in (1, 2, 3, 4)] + [weighted(2, c, 25, sub=1) for c in (1, 2, 3, 4)]
    data["seeds"][0]["itemGeneratorManager"] = {
        "UseNewMethod": True,
        "itemGenerators": [{"generatorID": 1, "geneConditionDefault": [], "generatorWeights": {"mode": 0, "elemWeights": drops}}],
        "weightedItems": [weighted(1, c, 1000) for c in (1, 2, 3, 4)],
    }


WATER_POT = 12


def lower_screen_water(data, rows, pots, colour):
    """The screen of camera point 1 under `rows` rows of water, a generator at the foot of every column feeding the
    pieces that rise under it, and water pots of `colour` on plain cells, one a row of water less (the goal counts
    them), fewer than the rows above the feet, which stay under water."""
    board = grids(data)[0]
    point = next(board[r, c] for r in range(board.rows) for c in range(board.cols) if board[r, c] and board[r, c].get("cameraTarget") == 1)
    point["cameraWaterLevel"] = rows
    for c in range(board.cols):
        foot = min(r for r in range(board.rows) if board[r, c] is not None)
        assert foot < rows - len(pots)
        board[foot, c] = {**board[foot, c], "direction": 2, "generatorId": 1}
    on_plain(board, lambda r, c: (r, c) in pots, lambda r, c: {"element": {"type": WATER_POT, "color": colour}})
    assert all(board[rc]["element"] == {"type": WATER_POT, "color": colour} for rc in pots), "a water pot's cell is not a plain piece"
    add_target(data, {"type": ELEMENT, "subType": WATER_POT, "color": colour, "num": len(pots)})


def hard_level_rows(numbers):
    table = json.loads(HARD_TABLE.read_text())
    rows = table["HardLevelConf"]
    for number in numbers:
        rows.setdefault(str(number), {"level": number, "hardLevelType": 0})
    HARD_TABLE.write_text(json.dumps(table, indent=2, ensure_ascii=False) + "\n")


def level_set_bound(numbers):
    """Sets "maxOpenedLevel" to the number of main levels, the table's other rows kept, one row a line."""
    main_levels = [n for n in numbers if n <= MAX_MAIN_LEVEL]
    assert main_levels == list(range(1, len(main_levels) + 1)), "the main levels run from 1 without a gap"
    table = json.loads(LEVEL_SET.read_text())
    (name, rows), = table.items()
    rows["maxOpenedLevel"] = {"Value": len(main_levels)}
    lines = ",\n".join('    "%s": { "Value": %d }' % (key, row["Value"]) for key, row in rows.items())
    LEVEL_SET.write_text('{\n  "%s": {\n%s\n  }\n}\n' % (name, lines))


def main():
    numbers = sorted(int(p.stem[len("Level"):]) for p in LEVELS.glob("Level*.json"))
    for number in numbers:
        data = load(number)
        clear_large_covers(data)
        if number in SHAPES:
            shape(data, SHAPES[number])
        if number == 42:
            neck(data)
        for kind in COMBINE.get(number, []):
            kind(data)
        if number in GOAL_COUNTS:
            goal_counts(data, GOAL_COUNTS[number])
        if number in COLOUR_GOALS:
            colour_goal(data, *COLOUR_GOALS[number])
        if number == 51:
            waffles_cupcakes_locks(data)
        if number == 36:
            managed_bombs(data)
        if number == 73:
            lower_screen_water(data, 3, {(5, 3), (6, 6)}, 2)
        save(number, data)
    hard_level_rows(numbers)
    level_set_bound(numbers)


if __name__ == "__main__":
    main()
