#!/usr/bin/env python3
"""Writes the main levels 75 to 150: each on a board of its own shape (narrow, wide, diamond, hourglass, towers,
rings, stairs, arches, boards split by a teleporter band, two screens stacked), combining the kinds the levels before
them bring one at a time, more of them as the levels rise: two or three kinds a board up to level 90, three or four
up to 120, four to six from there on. Two levels bring kinds of their own: 76 light bulbs beside power boxes under
pretzels (a bulb lights and counts once its box is free), 83 flying mobs of one colour, more of them flying in from
off the board (again in 92, 114 and 139). Water stands over the bottom rows of 79, 107 and the lower screen of 125,
each of its pots lowering it by a row. RECIPES below is the level list, one entry a level: its size, its shape, its
colours and its kinds with where they stand; each kind that has a goal adds it (floor layers and obstacles counted
from the board, pieces by their number). Every playable cell whose cell above is a hole or off the board drops
pieces, unless a teleporter feeds it, so every cell fills.

No board is alike another shipped level beyond LevelLikeness's bound (the measure of
tests/Game.Tests/Level/LevelLikeness.cs, as tools/content/lib/level_likeness.py computes it). Running it again rewrites the same
boards and keeps each level's moves; a new level starts with START_MOVES. Then set the moves with
`python3 -m tools.content.level.level_moves 75 76 ...` (which runs tools/LevelWinRates, the headless player's and the level robot's
wins side by side) and rebuild the configuration pack (dotnet run --project tools/PackBuilder).
Usage: python3 -m tools.content.level.rising_levels [--show N]   (--show N prints level N's board as text and writes nothing)
"""
import json
import pathlib
import sys

from tools.content.level import own_boards
from tools.content.lib import level_likeness
from tools.content.lib.levels import write_level

LEVELS = own_boards.LEVELS
FIRST, LAST = 75, 150
START_MOVES = 30
ADDITION, ELEMENT, OBSTACLE, COLLECTION, JAM_GOAL, PLANK_GOAL = 2, 3, 4, 1, 7, 8
ICE, HONEY, CLOUD, TILES, CARPET = 1, 2, 3, 4, 5
PRETZEL, BUBBLE, CHAIN, CONTAINER, ICE_BLOCK = 1, 2, 3, 4, 5
JELLY = 1
POWER_SUPPLY, LAMPE, FLY_MOB, WATER_POT = 15, 16, 105, 12
FIVE_COLOURS = [100, 100, 100, 100, 100, 0, 0, 0, 0]
FOUR_COLOURS = [100, 100, 100, 100, 0, 0, 0, 0, 0]
# Sides of a road node and directions of a conveyor, as the level file writes them.
ROAD_LEFT, ROAD_RIGHT = 8, 16
UP, DOWN, LEFT, RIGHT = 1, 2, 3, 4


class Board:
    """One grid: its cells by (row from the bottom, column), each a dict of the level file's cell keys (an empty dict
    is a plain piece); the generators and drops of its seed; the goals its kinds add."""

    def __init__(self, rows, cols, hole):
        self.rows, self.cols = rows, cols
        self.cells = {(r, c): {} for r in range(rows) for c in range(cols) if not hole(r, c, rows, cols)}
        self.fed = set()
        self.grid_keys = {}
        self.drops, self.drop_limits = [], []
        self.goals = []
        # Water: the feet of the columns, whose generators feed the rising pieces, and the lowest row the water leaves.
        self.feet = set()
        self.dry_from = 0

    def order(self):
        return [(r, c) for r in range(self.rows) for c in range(self.cols) if (r, c) in self.cells]

    def has(self, r, c):
        return (r, c) in self.cells

    def drops_pieces(self, r, c):
        """The cell takes pieces from a generator: nothing above it feeds it."""
        return self.has(r, c) and not self.has(r + 1, c) and (r, c) not in self.fed

    def blank(self, r, c):
        """A plain piece with nothing on or under it, off the generators."""
        return self.has(r, c) and not self.cells[r, c] and not self.drops_pieces(r, c)

    def under_piece(self, r, c):
        """A cell a floor layer or an obstacle may join: a plain piece, maybe with another layer, off the generators."""
        cell = self.cells.get((r, c))
        return cell is not None and "element" not in cell and "cover" not in cell and not self.drops_pieces(r, c) and (r, c) not in self.feet

    def goal(self, item, sub, num=0, colour=0):
        self.goals.append({"type": item, "subType": sub, "color": colour, **({"num": num} if num else {})})


def pick(where):
    """The cells a pattern names, as a function of the board: (r, c) pairs, or a test on (r, c)."""
    if callable(where):
        return lambda b: [rc for rc in b.order() if where(*rc)]
    return lambda b: [rc for rc in where]


def take(b, where, fits):
    """The cells of the pattern a kind may take; every cell a list names must fit."""
    cells = [rc for rc in pick(where)(b) if fits(*rc)]
    if not callable(where):
        missed = [rc for rc in where if rc not in cells]
        assert not missed, f"cells {missed} do not take the kind"
    return cells


# ---- shapes: hole(r, c, rows, cols) is true where the board has no cell ----

def rectangle():
    return lambda r, c, R, C: False


def diamond(k):
    return lambda r, c, R, C: abs(r - (R - 1) / 2) + abs(c - (C - 1) / 2) > k


def hourglass(depth, low, high):
    return lambda r, c, R, C: low <= r <= high and (c < depth or c >= C - depth)


def corners(a, b):
    """A plus: the four corner blocks of a rows and b columns taken away."""
    return lambda r, c, R, C: (r < a or r >= R - a) and (c < b or c >= C - b)


def ring(r0, r1, c0, c1):
    return lambda r, c, R, C: r0 <= r <= r1 and c0 <= c <= c1


def towers(*gaps):
    return lambda r, c, R, C: c in gaps


def vase(k):
    return lambda r, c, R, C: r < k - c or r < k - (C - 1 - c)


def arrow(k):
    return lambda r, c, R, C: R - 1 - r < k - c or R - 1 - r < k - (C - 1 - c)


def stairs(k, rising=True):
    return lambda r, c, R, C: r < (c if rising else C - 1 - c) - k


def arch(c0, c1, height):
    return lambda r, c, R, C: r < height and c0 <= c <= c1


def castle(every=2):
    return lambda r, c, R, C: r == R - 1 and c % every == 1


def notches(rows_, depth):
    return lambda r, c, R, C: r in rows_ and (c < depth or c >= C - depth)


def band(*rows_):
    return lambda r, c, R, C: r in rows_


def corner_block(r0, c0):
    """An L: the block above row r0 and right of column c0 taken away."""
    return lambda r, c, R, C: r >= r0 and c >= c0


def spots(*cells):
    return lambda r, c, R, C: (r, c) in cells


def union(*shapes):
    return lambda r, c, R, C: any(s(r, c, R, C) for s in shapes)


# ---- kinds: each lays its items on the cells of its pattern it may take and adds its goal ----

def hp_of(hp, r, c):
    value = hp(r, c) if callable(hp) else hp
    return {"hp": value} if value > 1 else {}


def floor(kind, where, hp=1, goal=True):
    def lay(b):
        cells = take(b, where, lambda r, c: b.under_piece(r, c) and "addition" not in b.cells[r, c])
        for rc in cells:
            b.cells[rc]["addition"] = {"type": kind, **hp_of(hp, *rc)}
        if goal and cells:
            b.goal(ADDITION, kind)
    return lay


def ice(where, hp=1, goal=True): return floor(ICE, where, hp, goal)
def tiles(where, hp=1): return floor(TILES, where, hp)
def honey(where): return floor(HONEY, where, goal=False)
def cloud(where, hp=1): return floor(CLOUD, where, hp, goal=False)


def obstacle(kind, where, hp=1, goal=True, **extra):
    def lay(b):
        cells = take(b, where, lambda r, c: b.under_piece(r, c) and "obstacle" not in b.cells[r, c])
        for rc in cells:
            b.cells[rc]["obstacle"] = {"type": kind, **hp_of(hp, *rc), **extra}
        if goal and cells:
            b.goal(OBSTACLE, kind)
    return lay


def pretzels(where, hp=1, goal=True): return obstacle(PRETZEL, where, hp, goal)
def bubbles(where, goal=True): return obstacle(BUBBLE, where, goal=goal)
def boxes(where, hp=2): return obstacle(CONTAINER, where, hp, goal=False, subType=1)
def ice_blocks(where, hp=1): return obstacle(ICE_BLOCK, where, hp, goal=False)


def pieces(kind, where, goal=None, fields=None, fewer=0):
    """Pieces of one kind on the blank cells of the pattern; fields(r, c) gives each piece's other keys. The goal
    (when the kind has one) asks for every piece laid, less `fewer`."""
    def lay(b):
        cells = take(b, where, b.blank)
        for rc in cells:
            b.cells[rc]["element"] = {"type": kind, **(fields(*rc) if fields else {})}
        if goal and cells:
            count = sum(b.cells[rc]["element"].get("hp", 1) for rc in cells) if goal == "hp" else len(cells)
            b.goal(ELEMENT, kind, count - fewer)
    return lay


def cupcakes(where): return pieces(3, where, goal=True, fields=lambda r, c: {"hp": 3})
def waffles(where, hp=1): return pieces(4, where, goal="hp", fields=lambda r, c: hp_of(hp, r, c))
def popcorn(where): return pieces(8, where)
def copiers(where): return pieces(22, where)
def stones(where, hp=2): return pieces(21, where, fields=lambda r, c: hp_of(hp, r, c))
def fireworks(where): return pieces(99, where, fields=lambda r, c: {"hp": 3})
def wells(where): return pieces(24, where)
def add_steps(where, moves=3): return pieces(20, where, fields=lambda r, c: {"subType": moves})
def lamps(where, fewer=0): return pieces(31, where, goal=True, fields=lambda r, c: {"hp": 2}, fewer=fewer)
def cuckoos(where, fewer=0): return pieces(32, where, goal=True, fields=lambda r, c: {"hp": 2}, fewer=fewer)
def statues(where, fewer=0): return pieces(35, where, goal=True, fields=lambda r, c: {"hp": 3}, fewer=fewer)
def clocks(where, count=20): return pieces(28, where, fields=lambda r, c: {"subType": count})
def honey_jars(where): return pieces(5, where, fields=lambda r, c: {"subType": 1 + (r + c) % 2})
def nozzles(where, num): return lambda b: (pieces(9, where)(b), b.goal(OBSTACLE, BUBBLE, num))
def fish(where, colours): return pieces(102, where, fields=lambda r, c: {"color": colours[c % len(colours)]})
def gifts(where, colours): return pieces(101, where, fields=lambda r, c: {"color": colours[c % len(colours)], "subType": 1})
def climbers(where, colours): return pieces(23, where, fields=lambda r, c: {"color": colours[c % len(colours)]})
def marked(where, colours): return pieces(38, where, fields=lambda r, c: {"color": colours[c % len(colours)]})


def power_lamps(pairs):
    """Light bulbs beside power boxes, each box under a pretzel: a bulb lights once its box is uncovered, and the
    goal counts the bulbs."""
    def lay(b):
        for lamp, supply in pairs:
            assert b.blank(*lamp) and b.blank(*supply), f"bulb {lamp} and box {supply} need plain cells off the generators"
            b.cells[lamp]["element"] = {"type": LAMPE}
            b.cells[supply]["element"] = {"type": POWER_SUPPLY}
            b.cells[supply]["obstacle"] = {"type": PRETZEL}
        b.goal(ELEMENT, LAMPE, len(pairs))
    return lay


def fly_mobs(where, colour, arriving=0, active=None):
    """Flying mobs of one colour, two hits each: at the end of every move each flies onto a piece of its colour and
    takes its cell; `arriving` more wait off the board and fly in while fewer than `active` (all the board's own by
    default) stand on it. The goal counts them all in their colour."""
    def lay(b):
        cells = take(b, where, b.blank)
        for rc in cells:
            b.cells[rc]["element"] = {"type": FLY_MOB, "color": colour}
        b.goal(ELEMENT, FLY_MOB, len(cells) + arriving, colour)
        b.grid_keys["maxActiveFlyMobNum"] = active or len(cells)
    return lay


def water(point, rows, pots, colour):
    """Water over the bottom `rows` rows of the screen of the camera point at `point` (made there unless a screen
    has it already): the pieces under it rise, fed by a generator at the foot of every column, and each of the water
    pots laid at `pots` (of `colour`, cleared by matches of that colour) lowers it by a row. The pots are fewer than
    the rows above every foot, so the feet stay under water and keep feeding the rising pieces. The goal counts the
    pots."""
    def lay(b):
        feet = {}
        for r, c in b.order():
            feet.setdefault(c, r)
        dry_from = rows - len(pick(pots)(b))
        assert max(feet.values()) < dry_from, f"the pots would lower the water off a foot at row {max(feet.values())}"
        for c, r in feet.items():
            b.cells[r, c].update({"direction": 2, "generatorId": 1})
            b.feet.add((r, c))
        for rc in take(b, pots, b.blank):
            b.cells[rc]["element"] = {"type": WATER_POT, "color": colour}
        b.cells[point].setdefault("cameraTarget", 1)
        b.cells[point]["cameraWaterLevel"] = rows
        b.dry_from = dry_from
        b.goal(ELEMENT, WATER_POT, len(pick(pots)(b)), colour)
    lay.first = True
    return lay


def telephones(where):
    """A ring of telephones: each passes the ring to the next (sub-types 0, 1, 2 in turn)."""
    def lay(b):
        cells = take(b, where, b.blank)
        for i, rc in enumerate(cells):
            b.cells[rc]["element"] = {"type": 36, **({"subType": i % 3} if i % 3 else {})}
        b.goal(ELEMENT, 36, len(cells))
    return lay


def buttons(where, fewer=1):
    """Buttons linked in two batches, the lower row one, the upper the other."""
    def lay(b):
        cells = take(b, where, b.blank)
        low = min(r for r, _ in cells)
        for r, c in cells:
            b.cells[r, c]["element"] = {"type": 11, "subType": 1 if r == low else 2}
        b.goal(ELEMENT, 11, len(cells) - fewer)
    return lay


def mushrooms(alternators, grown):
    """Alternators that switch every round (every other one out of step) and grown mushrooms beside them, every one
    a goal."""
    def lay(b):
        cells = take(b, alternators, b.blank)
        for i, rc in enumerate(cells):
            b.cells[rc]["element"] = {"type": 25, **({"subType": 1} if i % 2 else {})}
        grown_cells = take(b, grown, b.blank)
        for rc in grown_cells:
            b.cells[rc]["element"] = {"type": 26, "subType": 3}
        b.goal(ELEMENT, 26, len(grown_cells))
    return lay


def cotton_candy(where, creator, num):
    def lay(b):
        pieces(10, where)(b)
        pieces(19, creator)(b)
        b.goal(ELEMENT, 10, num)
    return lay


def chains(locks, chained, colour):
    """Colour locks and the chains tied to them, each run of chains beside its lock: a lock of the colour breaks, its
    chains go. The runs stand upright, so pieces slide round them into the cells below while they hold."""
    def lay(b):
        pieces(14, locks, fields=lambda r, c: {"color": colour})(b)
        obstacle(CHAIN, chained, goal=False, color=colour)(b)
    return lay


def colour_locks(where, colours):
    return pieces(14, where, fields=lambda r, c: {"color": colours[c % len(colours)]})


def collectors(kind, collection, where):
    """Boxes holding collectibles (mice, antiques) that a hit lets out; the goal counts the boxes."""
    def lay(b):
        cells = take(b, where, b.blank)
        for r, c in cells:
            b.cells[r, c]["element"] = {"type": kind, "hp": 2}
            b.cells[r, c]["collection"] = {"type": collection, "direction": 1, "row": r, "col": c, "rowSpan": 1, "colSpan": 1, "occurrence": 0}
        b.goal(COLLECTION, collection, len(cells))
    return lay


def mice(where): return collectors(27, 3, where)
def antiques(where): return collectors(18, 4, where)


def large(kind, anchors, span, fields, goal=True):
    """Pieces covering span x span cells from their anchor upwards and rightwards; the covered cells hold no piece."""
    def lay(b):
        placed = 0
        for r, c in take(b, anchors, lambda r, c: all(b.blank(r + i, c + j) for i in range(span) for j in range(span))):
            covered = [(r + i, c + j) for i in range(span) for j in range(span)]
            for rc in covered[1:]:
                b.cells[rc]["cover"] = True
            b.cells[r, c]["element"] = {"type": kind, **fields}
            placed += 1
        if goal and placed:
            b.goal(ELEMENT, kind, placed)
    return lay


def umbrellas(anchors): return large(29, anchors, 2, {"hp": 4, "rowSpan": 2, "colSpan": 2})
def tables(anchors, hp=5): return large(30, anchors, 2, {"hp": hp})
def treasure(anchor): return large(13, anchor, 3, {"hp": 5, "rowSpan": 3, "colSpan": 3})


def door(anchor, keys, colour, locks=2):
    """A door of `locks` locks and its keys of one colour, on the board and dropped now and then."""
    def lay(b):
        large(33, anchor, 2, {"subType": 1, "hp": locks})(b)
        pieces(34, keys, fields=lambda r, c: {"color": colour})(b)
        b.drops.append({"type": 34, "weight": 3, "useCustom": True, "colorWeight": [1 if i == colour - 1 else 0 for i in range(9)]})
        b.drop_limits.append((34, 1))
    return lay


def lawnmowers(cells, colours, hp=6):
    """Lawnmowers on the bottom row, each filling with pieces of its colour, then mowing its column upwards."""
    def lay(b):
        laid = take(b, cells, b.blank)
        for i, rc in enumerate(laid):
            b.cells[rc]["element"] = {"type": 37, "color": colours[i % len(colours)], "hp": hp, "direction": UP}
        b.goal(ELEMENT, 37, len(laid))
    return lay


def road(row, c0, c1, head, tail, goal_kind=None):
    """A road along one row from column c0 to c1: `head` pieces at its start, the station or destination at its end."""
    def lay(b):
        for c in range(c0, c1 + 1):
            cell = b.cells[row, c]
            cell["roadNode"] = {"exitSide": 0 if c == c1 else ROAD_RIGHT, "entrySide": 0 if c == c0 else ROAD_LEFT}
        for i, kind in enumerate(head):
            b.cells[row, c0 + i]["element"] = {"type": kind}
        b.cells[row, c1]["element"] = {"type": tail}
        if goal_kind:
            b.goal(ELEMENT, goal_kind, 1)
    return lay


def train(row, c0, c1, tickets):
    def lay(b):
        road(row, c0, c1, [41, 41, 41], 42, goal_kind=41)(b)
        pieces(40, tickets)(b)
    return lay


def fairy(row, c0, c1, lollipops):
    def lay(b):
        road(row, c0, c1, [110], 112)(b)
        pieces(111, lollipops)(b)
    return lay


def notes(where, num, drops=True):
    """Music notes on the board (and dropped, when `drops`), leaving through the exits: every cell with a hole or
    the edge below it."""
    def lay(b):
        for r, c in b.order():
            if not b.has(r - 1, c):
                b.cells[r, c]["isExit"] = True
        laid = take(b, where, lambda r, c: b.blank(r, c) or (b.has(r, c) and set(b.cells[r, c]) == {"isExit"}))
        for i, rc in enumerate(laid):
            b.cells[rc]["element"] = {"type": 6, **({"subType": 1 + i % 3} if i % 3 else {})}
        if drops:
            b.drops.append({"type": 6, "weight": 30, "subType": 2, "useCustom": False})
            b.drop_limits.append((6, 2))
        b.goal(ELEMENT, 6, num)
    return lay


def conveyor(r, c0, c1):
    """A belt round two rows: the lower row runs left, the upper right, turning at both ends."""
    def lay(b):
        for c in range(c0, c1 + 1):
            b.cells[r, c]["conveyor"] = {"outDirection": UP if c == c0 else LEFT, "inDirection": DOWN if c == c1 else LEFT, "teleInId": 0, "teleOutId": 0}
            b.cells[r + 1, c]["conveyor"] = {"outDirection": DOWN if c == c1 else RIGHT, "inDirection": UP if c == c0 else RIGHT, "teleInId": 0, "teleOutId": 0}
    return lay


def teleports(gap_rows, cols):
    """Pieces pass the hole rows through teleporters: one above the gap in each column, its exit below. Laid before
    the other kinds, so the exits are known not to drop pieces of their own."""
    def lay(b):
        top, bottom = max(gap_rows) + 1, min(gap_rows) - 1
        for i, c in enumerate(cols):
            b.cells[top, c]["teleId"] = 1 + 2 * i
            b.cells[bottom, c]["teleId"] = 2 + 2 * i
            b.fed.add((bottom, c))
    lay.first = True
    return lay


def curtains(anchors, open_=()):
    def lay(b):
        for rc in take(b, anchors, lambda r, c: all(b.has(r + i, c + j) for i in range(3) for j in range(3)) and not b.drops_pieces(r, c)):
            b.cells[rc]["curtain"] = {"isOpen": rc in open_}
    return lay


def planks(anchors, colours, capacity=8):
    """Planks of 2 x 2 cells, each filling with pieces of its colour; the goal counts the planks."""
    def lay(b):
        laid = take(b, anchors, lambda r, c: all(b.has(r + i, c + j) and not b.drops_pieces(r + i, c + j) for i in (0, 1) for j in (0, 1)))
        for i, rc in enumerate(laid):
            b.cells[rc]["plank"] = {"index": i, "capacity": capacity, "rowSpan": 2, "colSpan": 2, "targetType": 1, "targetSubType": 0, "targetColor": colours[i % len(colours)]}
        b.goal(PLANK_GOAL, 0, len(laid))
    return lay


def dye_rugs(where, colour):
    def lay(b):
        for rc in take(b, where, lambda r, c: b.has(r, c) and not b.drops_pieces(r, c)):
            b.cells[rc]["dyeRug"] = colour
    return lay


def carpet_rolls(where, num):
    """Red-carpet rolls that unroll their carpet along their row when hit; the goal asks for that much carpet."""
    def lay(b):
        pieces(39, where)(b)
        b.goal(ADDITION, CARPET, num)
    return lay


def jam(where, jars):
    """Jam already spread over the pattern and jars that spread it on; the goal is jam on every cell."""
    def lay(b):
        for rc in take(b, where, b.has):
            b.cells[rc]["Jam"] = True
        pieces(7, jars)(b)
        b.goal(JAM_GOAL, 0)
    return lay


def edge_nozzles(bottom_cols=(), left_rows=()):
    """Bubble nozzles on the board's edge, blowing bubbles onto the cells they point at."""
    def lay(b):
        for c in bottom_cols:
            b.cells[0, c]["nozzle"] = {"position": 2, "direction": UP}
        for r in left_rows:
            b.cells[r, 0]["nozzle"] = {"position": 3, "direction": RIGHT}
    return lay


def fence(row, cols, hp=2):
    """Breakable borders between a row and the one above it: pieces pass once a match beside one breaks it."""
    def lay(b):
        borders = b.grid_keys.setdefault("borders", {})
        for c in cols:
            borders.setdefault(str(2 * row + 1), {})[str(2 * c)] = {"isSteady": False, "hp": hp}
    return lay


def screens(lower, upper):
    """Two screens stacked: camera points at the middle of each, the play starting on the lower."""
    def lay(b):
        b.cells[lower]["cameraTarget"] = 1
        b.cells[upper]["cameraTarget"] = 2
        b.grid_keys["cameraMoveSequenceLevelBegin"] = "2|1"
    return lay


def colour(colour_, num):
    return lambda b: b.goal(ELEMENT, JELLY, num, colour_)


class Level:
    def __init__(self, number, rows, cols, shape, kinds, colours=FIVE_COLOURS):
        self.number, self.rows, self.cols, self.shape, self.kinds, self.colours = number, rows, cols, shape, kinds, colours


RECIPES = []


def level(number, rows, cols, shape, *kinds, colours=FIVE_COLOURS):
    RECIPES.append(Level(number, rows, cols, shape, list(kinds), colours))


# ---- the levels ----
# level(number, rows, cols, shape, kinds..., colours=...): rows from the bottom, columns from the left.

def at(*cells):
    return list(cells)


def row(r, cols):
    return [(r, c) for c in cols]


def odd(c): return c % 2 == 1
def even(c): return c % 2 == 0


# 75 to 80: two kinds a board.
level(75, 8, 10, rectangle(),
      ice(lambda r, c: r <= 1 and (r + c) % 2 == 0, hp=lambda r, c: 2 if r == 0 else 1),
      pretzels(row(4, (1, 4, 5, 8))))
level(76, 8, 9, rectangle(),
      power_lamps([((0, 1), (1, 1)), ((0, 4), (1, 4)), ((0, 7), (1, 7))]),
      bubbles(row(3, (1, 3, 5, 7))))
level(77, 8, 9, towers(4),
      tiles(lambda r, c: r <= 2, hp=lambda r, c: 2 if r == 0 else 1),
      ice_blocks(row(4, (1, 2, 6, 7))))
level(78, 9, 10, hourglass(2, 3, 5),
      lamps(at((1, 1), (1, 8), (7, 3), (7, 6))),
      honey(lambda r, c: r <= 1 and 3 <= c <= 6))
level(79, 7, 10, rectangle(),
      water((3, 4), 4, row(5, (2, 4, 7)), 2),
      telephones(row(3, (1, 5, 8))),
      cloud(lambda r, c: r <= 1, hp=lambda r, c: 2 if (r + c) % 2 else 1),
      colour(3, 22))
level(80, 9, 7, rectangle(),
      mice(row(4, (1, 3, 5))),
      pretzels(at((2, 0), (2, 6), (6, 0), (6, 6)), hp=2))

# 81 to 90: two or three kinds.
level(81, 8, 11, corners(2, 2),
      ice(lambda r, c: r <= 2 and 3 <= c <= 7),
      chains(at((3, 3), (3, 7)), at((4, 3), (5, 3), (4, 7), (5, 7)), 2),
      colour(2, 18))
level(82, 9, 11, ring(3, 5, 4, 6),
      bubbles(at((3, 3), (4, 3), (5, 3), (3, 7), (4, 7), (5, 7))),
      waffles(row(0, range(1, 10)), hp=lambda r, c: 2 if odd(c) else 1))
level(83, 8, 10, stairs(3),
      fly_mobs(at((0, 3), (2, 5), (4, 7)), 5, arriving=3, active=4),
      ice_blocks(row(3, (0, 2, 4))),
      tiles(lambda r, c: r <= 1 and c in (0, 2)))
level(84, 9, 11, arch(4, 6, 3),
      tables(at((3, 1), (3, 8))),
      ice(lambda r, c: r <= 1 and (c <= 3 or c >= 7)))
level(85, 7, 9, castle(),
      notes(at((4, 2), (4, 6)), 3),
      pretzels(row(2, (1, 4, 7))))
level(86, 9, 8, vase(3),
      umbrellas(at((5, 3))),
      bubbles(row(3, (0, 1, 6, 7))),
      ice(lambda r, c: r <= 2 and 2 <= c <= 5))
level(87, 8, 10, notches(range(2, 5), 1),
      cotton_candy(row(3, range(3, 7)), at((5, 8)), 8),
      boxes(at((1, 2), (1, 7))))
level(88, 9, 10, corner_block(5, 7),
      lawnmowers(at((0, 2), (0, 7)), (1, 3)),
      honey(lambda r, c: 3 <= r <= 4 and 2 <= c <= 7),
      colour(4, 20))
level(89, 9, 10, band(4),
      teleports((4,), range(1, 9)),
      statues(at((1, 2), (1, 7), (6, 4)), fewer=1),
      ice(lambda r, c: 5 <= r <= 6 and odd(c)))
level(90, 8, 12, rectangle(),
      buttons(row(2, range(1, 11)) + row(5, range(3, 9))),
      ice_blocks(at((4, 0), (4, 11), (1, 5), (1, 6))),
      ice(lambda r, c: r == 0 or (r == 1 and (c <= 2 or c >= 9)), hp=2))

# 91 to 100: three kinds.
level(91, 9, 10, diamond(7),
      jam(lambda r, c: r >= 2 or (r == 1 and c not in (3, 6)), at((1, 3), (1, 6))),
      pretzels(row(4, (2, 7))))
level(92, 8, 9, hourglass(1, 3, 4),
      fish(row(5, (2, 4, 6)), (1, 3, 4)),
      cupcakes(at((1, 2), (1, 6), (5, 0))),
      cloud(lambda r, c: r == 0, hp=2),
      fly_mobs(at((3, 4), (6, 2)), 3, arriving=2, active=3))
level(93, 9, 11, towers(3, 7),
      tiles(lambda r, c: r <= 1),
      pretzels(row(4, (1, 5, 9)), hp=2),
      add_steps(at((6, 1), (6, 9))))
level(94, 7, 11, rectangle(),
      train(0, 0, 7, at((3, 2), (3, 5), (3, 8), (5, 4), (5, 9))),
      ice_blocks(row(2, (1, 4, 6, 9))),
      colour(1, 16))
level(95, 9, 8, arrow(3),
      door(at((5, 3)), at((2, 1), (2, 6)), 2),
      ice(lambda r, c: r <= 1))
level(96, 8, 10, ring(3, 4, 4, 5),
      mushrooms(row(1, (1, 3, 5, 7, 9)), at((6, 2), (6, 7))),
      pretzels(at((3, 3), (4, 3), (3, 6), (4, 6))))
level(97, 9, 10, stairs(2, rising=False),
      conveyor(5, 2, 8),
      bubbles(row(2, (6, 7, 8))),
      colour(5, 20))
level(98, 8, 11, corners(1, 3),
      planks(at((3, 1), (3, 5), (3, 8)), (1, 2, 3)),
      ice_blocks(at((1, 4), (1, 6))),
      ice(lambda r, c: r == 0 and 3 <= c <= 7))
level(99, 8, 9, spots((0, 0), (0, 8), (0, 4), (1, 4), (7, 0), (7, 8)),
      clocks(at((4, 1), (4, 7))),
      cupcakes(at((2, 2), (2, 6), (5, 4))),
      tiles(lambda r, c: r <= 1 and c != 4))
level(100, 16, 8, rectangle(),
      screens((4, 3), (12, 3)),
      tiles(lambda r, c: r <= 2, hp=lambda r, c: 2 if odd(c) else 1),
      cupcakes(at((5, 1), (5, 6))),
      pretzels(lambda r, c: 12 <= r <= 13 and even(c)),
      lamps(at((14, 1), (14, 6))))

# 101 to 110: three kinds, now and then four.
level(101, 8, 10, hourglass(2, 3, 4),
      climbers(at((0, 2), (0, 5), (0, 7)), (2, 1, 4)),
      honey_jars(at((6, 3), (6, 6))),
      colour(2, 20))
level(102, 9, 11, diamond(8),
      treasure(at((3, 4))),
      boxes(at((2, 1), (2, 9), (6, 2), (6, 8))),
      pretzels(row(1, (3, 7))))
level(103, 7, 10, vase(2),
      antiques(row(3, (2, 5, 8))),
      ice(lambda r, c: r <= 1),
      popcorn(at((5, 1), (5, 8))))
level(104, 9, 8, band(3, 4),
      teleports((3, 4), range(1, 7)),
      lamps(at((1, 2), (1, 5), (6, 1), (6, 6))),
      tiles(lambda r, c: r >= 5 and r <= 6 and 2 <= c <= 5),
      colour(1, 15))
level(105, 8, 12, towers(4, 8),
      curtains(at((1, 0), (1, 9))),
      telephones(row(4, (1, 6, 10))),
      bubbles(row(2, (5, 6, 7))))
level(106, 9, 10, union(arch(3, 6, 2), castle(3)),
      dye_rugs(row(4, range(1, 9)), 2),
      waffles(lambda r, c: r == 0 and (c <= 2 or c >= 7), hp=2),
      colour(2, 24))
level(107, 8, 9, corners(2, 1),
      water((3, 4), 5, row(6, (3, 5)), 2),
      fireworks(at((4, 2), (4, 6))),
      ice_blocks(row(2, (2, 4, 6)), hp=2),
      ice(lambda r, c: 3 <= r <= 4 and 1 <= c <= 7))
level(108, 9, 11, notches(range(4, 6), 2),
      edge_nozzles(bottom_cols=(2, 5, 8), left_rows=(1, 2)),
      pretzels(row(3, (3, 5, 7))),
      cupcakes(at((6, 2), (6, 8))))
level(109, 9, 8, corner_block(6, 6),
      fairy(3, 0, 7, at((6, 3))),
      pretzels(row(3, range(2, 6))),
      ice(lambda r, c: r <= 1))
level(110, 8, 11, ring(3, 4, 4, 6),
      stones(at((3, 2), (3, 8), (5, 5))),
      cuckoos(at((1, 1), (1, 9), (6, 2), (6, 8))),
      tiles(lambda r, c: r == 0))

# 111 to 120: four kinds.
level(111, 9, 10, stairs(1),
      nozzles(at((6, 1), (6, 5)), 12),
      ice(lambda r, c: r <= 3 and c <= 4 and (r + c) % 2 == 0),
      chains(at((3, 2)), at((4, 2), (5, 2)), 3))
level(112, 8, 10, diamond(7),
      mice(at((4, 2), (4, 7), (2, 4))),
      ice_blocks(row(5, (3, 4, 5, 6))),
      cloud(lambda r, c: r <= 1, hp=2),
      colour(4, 16))
level(113, 9, 12, towers(6),
      conveyor(2, 1, 4),
      lamps(at((3, 8), (3, 10), (6, 9))),
      pretzels(at((5, 1), (5, 4), (1, 8), (1, 10))),
      tiles(lambda r, c: r == 0))
level(114, 7, 9, rectangle(),
      notes(at((5, 1), (5, 7), (3, 4)), 4),
      ice_blocks(row(2, (2, 6))),
      honey(lambda r, c: r == 4 and 2 <= c <= 6),
      boxes(at((1, 0), (1, 8))),
      fly_mobs(at((4, 1), (4, 7)), 2, arriving=2, active=3))
level(115, 9, 10, hourglass(1, 4, 5),
      umbrellas(at((6, 4))),
      tables(at((1, 1), (1, 7))),
      ice(lambda r, c: r == 0),
      pretzels(row(3, (1, 4, 5, 8))))
level(116, 8, 11, arrow(2),
      train(1, 0, 7, at((4, 2), (4, 8), (5, 5), (3, 9), (2, 4))),
      bubbles(row(3, (0, 5, 10))),
      ice(lambda r, c: r == 0))
level(117, 9, 8, band(5),
      teleports((5,), range(0, 8)),
      cotton_candy(at((2, 3), (2, 5)), at((7, 4)), 6),
      waffles(row(0, range(0, 8)), hp=lambda r, c: 2 if c % 3 == 0 else 1),
      colour(3, 18))
level(118, 8, 10, vase(2),
      door(at((4, 4)), at((1, 2), (1, 7)), 4, locks=3),
      pretzels(row(3, (1, 8))),
      tiles(lambda r, c: r == 6 and 2 <= c <= 7))
level(119, 9, 11, corners(2, 2),
      planks(at((4, 1), (4, 8)), (2, 4)),
      marked(row(6, (3, 5, 7)), (1, 2, 3)),
      ice_blocks(row(2, range(3, 8))),
      ice(lambda r, c: r <= 1 and 3 <= c <= 7))
level(120, 16, 9, rectangle(),
      screens((4, 4), (12, 4)),
      mushrooms(row(1, (0, 2, 4, 6, 8)), at((5, 2), (5, 6), (3, 4))),
      cuckoos(at((11, 1), (11, 7), (13, 4))),
      bubbles(row(14, (0, 2, 6, 8))),
      honey(lambda r, c: r == 9 and 2 <= c <= 6))

# 121 to 130: four kinds.
level(121, 9, 10, ring(4, 5, 4, 5),
      climbers(at((0, 1), (0, 4), (0, 8)), (3, 5, 1)),
      fish(row(7, (2, 7)), (2, 4)),
      ice(lambda r, c: 1 <= r <= 2 and (r + c) % 2 == 1),
      pretzels(at((4, 3), (5, 3), (4, 6), (5, 6))))
level(122, 8, 12, castle(),
      buttons(row(1, range(2, 10)) + row(4, (1, 4, 7, 10))),
      cloud(lambda r, c: r == 0, hp=lambda r, c: 2 if even(c) else 1),
      ice_blocks(at((3, 0), (3, 11), (5, 5), (5, 6))),
      colour(5, 16))
level(123, 9, 8, diamond(5),
      telephones(at((4, 1), (2, 4), (6, 4))),
      curtains(at((3, 4))),
      tiles(lambda r, c: r <= 1),
      bubbles(at((4, 0), (4, 7))))
level(124, 8, 9, towers(4),
      antiques(at((3, 1), (3, 7), (5, 2))),
      lamps(at((1, 0), (1, 8), (5, 6))),
      honey(lambda r, c: r == 0),
      ice(lambda r, c: r == 6))
level(125, 17, 8, rectangle(),
      screens((4, 3), (12, 3)),
      water((4, 3), 4, row(6, (2, 5)), 2),
      tiles(lambda r, c: r <= 1, hp=2),
      boxes(row(4, (1, 3, 4, 6))),
      lamps(at((10, 1), (10, 6), (13, 3))),
      pretzels(lambda r, c: r == 14 and odd(c), hp=2))
level(126, 9, 11, stairs(2),
      lawnmowers(at((0, 0), (0, 1), (0, 2)), (2, 4, 5)),
      dye_rugs(row(5, range(1, 7)), 4),
      ice_blocks(at((3, 0), (3, 3), (4, 6))),
      ice(lambda r, c: 6 <= r <= 7 and c >= 6))
level(127, 8, 10, hourglass(2, 4, 5),
      jam(lambda r, c: (r >= 2 or c >= 5) and (r, c) != (2, 4), at((1, 2), (2, 4))),
      pretzels(row(2, (3, 6))),
      bubbles(at((2, 1), (2, 8))))
level(128, 9, 10, arch(4, 5, 3),
      statues(at((5, 1), (5, 8), (3, 4)), fewer=1),
      conveyor(6, 2, 7),
      tiles(lambda r, c: r <= 2 and (c <= 3 or c >= 6)),
      honey(lambda r, c: r == 4 and 3 <= c <= 6))
level(129, 7, 11, rectangle(),
      fairy(2, 0, 10, at((5, 5))),
      cupcakes(at((4, 2), (4, 8))),
      cloud(lambda r, c: r == 0, hp=2),
      ice(lambda r, c: r == 1 and even(c)),
      pretzels(row(2, (3, 5, 7))))
level(130, 9, 10, corner_block(6, 7),
      treasure(at((2, 1))),
      waffles(row(0, range(4, 10)), hp=2),
      ice_blocks(at((5, 5), (4, 7), (3, 8))),
      pretzels(at((6, 2), (7, 4))))

# 131 to 140: five kinds.
level(131, 8, 11, corners(2, 1),
      mice(at((4, 3), (4, 7))),
      chains(at((2, 2), (2, 8)), at((3, 2), (4, 2), (3, 8), (4, 8)), 4),
      ice(lambda r, c: r <= 1 and 2 <= c <= 8),
      bubbles(at((3, 5), (6, 2), (6, 8))),
      colour(4, 14))
level(132, 9, 12, towers(4, 7),
      notes(at((6, 1), (6, 5), (6, 9)), 3),
      ice_blocks(row(3, (0, 3, 8, 11))),
      honey(lambda r, c: r == 1 and c in (5, 6)),
      pretzels(at((4, 1), (4, 2), (4, 9), (4, 10))))
level(133, 9, 10, diamond(6),
      door(at((4, 4)), at((2, 3), (6, 6)), 5),
      tiles(lambda r, c: r <= 2),
      cuckoos(at((4, 1), (4, 8))),
      cloud(lambda r, c: r == 6 and 3 <= c <= 6))
level(134, 8, 10, band(4),
      teleports((4,), range(2, 8)),
      lamps(at((2, 1), (2, 8), (6, 4))),
      pretzels(at((5, 2), (5, 7), (1, 4), (1, 5))),
      ice(lambda r, c: r == 0),
      boxes(at((2, 0), (2, 9))))
level(135, 9, 11, hourglass(2, 3, 5),
      umbrellas(at((3, 4))),
      telephones(at((1, 1), (1, 9), (7, 5))),
      bubbles(row(6, (2, 8))),
      ice(lambda r, c: r == 0 and 3 <= c <= 7),
      honey(lambda r, c: r == 1 and c in (0, 1, 9, 10)))
level(136, 8, 9, vase(3),
      cotton_candy(at((4, 4), (5, 4)), at((6, 0)), 6),
      planks(at((2, 2), (2, 5)), (3, 5)),
      ice_blocks(at((4, 1), (4, 7))),
      tiles(lambda r, c: r == 6 and 2 <= c <= 6))
level(137, 9, 10, arrow(3),
      train(2, 0, 7, at((5, 3), (5, 6), (4, 1), (4, 8), (6, 5))),
      cupcakes(at((0, 4), (0, 5))),
      ice(lambda r, c: r <= 1 and (c <= 2 or c >= 7)),
      cloud(lambda r, c: r == 4 and 3 <= c <= 6))
level(138, 7, 12, rectangle(),
      buttons(row(0, range(2, 10)) + row(5, (2, 5, 6, 9))),
      conveyor(2, 1, 10),
      pretzels(at((4, 0), (4, 11))),
      ice(lambda r, c: r == 1 and (c == 0 or c == 11)))
level(139, 9, 8, stairs(1, rising=False),
      mushrooms(row(5, (1, 3, 5, 7)), at((6, 2), (6, 5))),
      ice_blocks(at((2, 6), (2, 7))),
      tiles(lambda r, c: r >= 5 and r <= 6 and c <= 1),
      honey(lambda r, c: r == 0 and c >= 6),
      fly_mobs(at((3, 3), (3, 6)), 4, arriving=2, active=3))
level(140, 16, 8, rectangle(),
      screens((4, 3), (12, 3)),
      bubbles(row(3, (1, 3, 4, 6))),
      ice(lambda r, c: r <= 1),
      waffles(at((13, 1), (13, 3), (13, 5), (11, 2), (11, 4), (11, 6)), hp=2),
      pretzels(lambda r, c: r == 14 and even(c), hp=2),
      boxes(at((9, 2), (9, 5))))

# 141 to 150: five or six kinds.
level(141, 9, 11, ring(3, 5, 5, 5),
      climbers(at((0, 2), (0, 8)), (1, 4)),
      lamps(at((4, 2), (4, 8), (7, 5))),
      ice(lambda r, c: r <= 2 and 4 <= c <= 6),
      pretzels(at((6, 4), (6, 6), (2, 1), (2, 9))),
      colour(3, 14))
level(142, 9, 10, towers(4, 5),
      mice(at((3, 1), (3, 8))),
      lamps(at((5, 2), (5, 7))),
      ice(lambda r, c: r <= 1 and c not in (0, 9)),
      ice_blocks(at((6, 0), (6, 9))),
      bubbles(row(2, (0, 3, 6, 9))))
level(143, 9, 10, corners(2, 2),
      tables(at((4, 1), (4, 7))),
      antiques(at((3, 4), (6, 5))),
      ice(lambda r, c: r <= 1 and 2 <= c <= 7),
      cloud(lambda r, c: r == 2 and 3 <= c <= 6),
      pretzels(at((7, 3), (7, 6))))
level(144, 8, 12, towers(5),
      lawnmowers(at((0, 1), (0, 8)), (3, 5)),
      cuckoos(at((4, 2), (4, 9), (6, 10))),
      dye_rugs(row(3, range(6, 12)), 1),
      ice(lambda r, c: r == 1 and c <= 4),
      ice_blocks(at((5, 0), (5, 4))))
level(145, 9, 10, band(4),
      teleports((4,), range(0, 10)),
      door(at((6, 3)), at((1, 1), (1, 8)), 3),
      cupcakes(at((2, 4))),
      tiles(lambda r, c: r == 0),
      bubbles(at((5, 0), (5, 9))))
level(146, 9, 11, diamond(8),
      treasure(at((3, 4))),
      mice(at((2, 2), (2, 8))),
      ice(lambda r, c: r == 1 and 3 <= c <= 7),
      honey(lambda r, c: r == 6 and (c <= 3 or c >= 7)),
      pretzels(at((4, 2), (4, 8))))
level(147, 8, 11, hourglass(1, 3, 4),
      notes(at((6, 3), (6, 7)), 3),
      curtains(at((1, 1), (1, 7))),
      pretzels(at((5, 1), (5, 9), (2, 5))),
      ice(lambda r, c: r == 6 and 4 <= c <= 6))
level(148, 9, 10, stairs(3, rising=False),
      fairy(4, 2, 9, at((7, 5))),
      telephones(at((6, 2), (6, 5), (6, 8))),
      ice_blocks(at((2, 7), (2, 8))),
      tiles(lambda r, c: r <= 1 and c >= 5),
      pretzels(row(4, (3, 4, 5, 6))))
level(149, 8, 9, arch(3, 5, 2),
      cotton_candy(at((4, 3), (4, 5)), at((6, 8)), 6),
      waffles(row(0, (0, 1, 7, 8)), hp=2),
      chains(at((3, 1)), at((4, 1), (5, 1), (6, 1)), 5),
      ice(lambda r, c: r == 1))
level(150, 17, 9, rectangle(),
      screens((4, 4), (12, 4)),
      tiles(lambda r, c: r <= 1),
      cupcakes(at((3, 1), (3, 7))),
      ice_blocks(row(5, (2, 4, 6))),
      lamps(at((10, 1), (10, 7), (14, 4))),
      pretzels(lambda r, c: r == 13 and even(c), hp=2),
      bubbles(at((11, 3), (11, 5)), goal=False))


# ---- writing ----

def build(recipe):
    b = Board(recipe.rows, recipe.cols, recipe.shape)
    kinds = sorted(recipe.kinds, key=lambda k: not getattr(k, "first", False))
    for i, kind in enumerate(kinds):
        before = json.dumps([sorted(b.cells.items()), b.goals, b.grid_keys], default=str)
        try:
            kind(b)
        except (AssertionError, KeyError) as fault:
            raise AssertionError(f"level {recipe.number}, kind {i + 1}: {fault}") from fault
        assert json.dumps([sorted(b.cells.items()), b.goals, b.grid_keys], default=str) != before, f"level {recipe.number}: kind {i + 1} lays nothing"
    assert 1 <= len(b.goals) <= 4, f"level {recipe.number} has {len(b.goals)} goals"
    under = [rc for rc, cell in b.cells.items() if rc[0] < b.dry_from and cell.get("addition", {}).get("type") == ICE]
    assert not under, f"level {recipe.number}: ice at {under} stays under water, where nothing breaks it"
    assert (b.rows, b.cols) != (9, 9) or len(b.cells) < 81, f"level {recipe.number} is the plain 9 x 9 square"
    return b


def cell_json(b, r, c):
    cell = b.cells[r, c]
    out = {}
    if "addition" in cell:
        out["addition"] = own_boards.written(cell["addition"])
    if "cover" in cell:
        out["enable"] = True
    else:
        out["element"] = own_boards.written(cell.get("element", {"type": 1}))
    if "obstacle" in cell:
        out["obstacle"] = own_boards.written(cell["obstacle"])
    out.update({k: v for k, v in cell.items() if k not in ("addition", "element", "obstacle", "cover")})
    if b.drops_pieces(r, c):
        jam = out.pop("Jam", None)
        out.update({"direction": 2, "generatorId": 1})
        if jam is not None:
            out["Jam"] = jam  # the level file writes jam after the generator
    return out


def level_json(recipe, b, moves):
    grid = {"id": 0, "startRow": 0, "startCol": 0, "rowSpan": b.rows, "colSpan": b.cols, **b.grid_keys,
            "cells": [cell_json(b, r, c) if b.has(r, c) else None for r in range(b.rows) for c in range(b.cols)]}
    limits = [(2, 2)] + b.drop_limits
    return {
        "id": recipe.number, "moves": moves, "starScores": [1000, 3000, 7000], "targets": b.goals,
        "seeds": [{
            "id": 1, "grids": [grid],
            "generators": [{"id": 1, "elements": [{"type": 1, "weight": 100, "useCustom": False}] + b.drops}],
            "levelGenerator": {"colorWeight": recipe.colours, "dropController": [{"type": t, "maxIn": n} for t, n in limits]},
            "collR": [],
        }],
        "props": ["Spoon", "Cross", "ColorBomb", "Add5Moves"],
        "startProps": ["Stripe", "Square", "ColorBomb"],
        "dataVersion": 2,
    }


def show(data):
    grid = data["seeds"][0]["grids"][0]
    cols = grid["colSpan"]
    print(f"level {data['id']}: {data['moves']} moves, goals {data['targets']}")
    for r in range(grid["rowSpan"] - 1, -1, -1):
        line = []
        for c in range(cols):
            cell = grid["cells"][r * cols + c]
            if cell is None:
                line.append(" .. ")
                continue
            e = cell.get("element", {}).get("type", 0)
            mark = ("E%d" % e if e not in (0, 1) else "") + ("O%d" % cell["obstacle"]["type"] if "obstacle" in cell else "") \
                + ("A%d" % cell["addition"]["type"] if "addition" in cell else "") + ("g" if "generatorId" in cell else "")
            line.append((mark or "-")[:4].center(4))
        print(f"{r:2} " + "".join(line))


def main():
    numbers = [r.number for r in RECIPES]
    assert numbers == list(range(FIRST, LAST + 1)), "RECIPES lists every level from %d to %d once" % (FIRST, LAST)
    if "--show" in sys.argv:
        number = int(sys.argv[sys.argv.index("--show") + 1])
        recipe = RECIPES[number - FIRST]
        show(level_json(recipe, build(recipe), START_MOVES))
        return
    written, faults = [], []
    for recipe in RECIPES:
        path = LEVELS / f"Level{recipe.number}.json"
        moves = json.loads(path.read_text())["moves"] if path.exists() else START_MOVES
        try:
            written.append(level_json(recipe, build(recipe), moves))
        except AssertionError as fault:
            faults.append(str(fault))
    assert not faults, "\n".join(faults)
    others = [json.loads(p.read_text()) for p in sorted(LEVELS.glob("Level*.json")) if int(p.stem[len("Level"):]) not in numbers]
    faults = level_likeness.near_copies(written, others)
    assert not faults, "\n".join(faults)
    for data in written:
        write_level(LEVELS / f"Level{data['id']}.json", data)


if __name__ == "__main__":
    main()
