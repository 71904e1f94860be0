"""How far two levels are one board: the measure of tests/Game.Tests/Level/LevelLikeness.cs, for the level generators.

A board is what stands on its cells, cell by cell (every piece of another kind than the plain one, obstacle, floor
layer and board feature, each by its kind), its borders and the level's goal kinds; and its outline, the cells it
has. One board is laid over the other moved by up to MAX_SHIFT rows and columns either way and mirrored left to
right, and the best fit counts: three quarters the share of the make-up both have, a quarter the share of the cells.
"""
import json
import pathlib

ROOT = pathlib.Path(__file__).resolve().parents[3]
SEEDS = ROOT / "content/Resources/LevelData/LevelSeed"
BOUND = 0.7
MAX_SHIFT = 3
MAKE_UP_WEIGHT = 0.75


def standing(cell):
    """What stands on a cell beyond a plain piece, each by its kind: "element 3", "obstacle 1", "conveyor"."""
    for key, value in cell.items():
        if key == "generatorId" or (key == "direction" and value == 2):
            continue
        if key == "element" and value.get("type", 1) == 1 and set(value) <= {"type", "color"}:
            continue
        yield "%s %d" % (key, value["type"]) if isinstance(value, dict) and "type" in value else key


def boards(data):
    """Each seed's board: (items, goals, cells, widths); the seeds come from the level's seed table when the file has none."""
    goals = frozenset("goal %d/%d/%d" % (t["type"], t["subType"], t.get("color", 0)) for t in data["targets"])
    seeds = data.get("seeds")
    if seeds is None:
        seeds = json.loads((SEEDS / f"Level{data['id']}_Seed.json").read_text())["seeds"]
    result = []
    for seed in seeds:
        items, cells, widths = set(), set(), {}
        for g, grid in enumerate(seed["grids"]):
            cols = grid["colSpan"]
            widths[g] = cols
            for i, cell in enumerate(grid["cells"]):
                if cell is None:
                    continue
                cells.add((g, i // cols, i % cols))
                items.update((g, i // cols, i % cols, item) for item in standing(cell))
            for row, line in (grid.get("borders") or {}).items():
                items.update((g, int(row) / 2, int(col) / 2, "border") for col in line)
        result.append((items, goals, cells, widths))
    return result


def share(both, count_a, count_b):
    either = count_a + count_b - both
    return both / either if either else 1


def fit(a, b, mirror, rows, cols):
    items_a, goals_a, cells_a, _ = a
    items_b, goals_b, cells_b, widths = b

    def column(g, c):
        return (widths[g] - 1 - c if mirror else c) + cols
    items = sum((g, r + rows, column(g, c), item) in items_a for g, r, c, item in items_b) + len(goals_a & goals_b)
    cells = sum((g, r + rows, column(g, c)) in cells_a for g, r, c in cells_b)
    return MAKE_UP_WEIGHT * share(items, len(items_a) + len(goals_a), len(items_b) + len(goals_b)) \
        + (1 - MAKE_UP_WEIGHT) * share(cells, len(cells_a), len(cells_b))


def kinds(items):
    counts = {}
    for *_, item in items:
        counts[item] = counts.get(item, 0) + 1
    return counts


def upper_bound(a, b):
    """The likeness the best fit could reach: every item of a kind met by one of the other board's, every cell by a cell."""
    items_a, goals_a, cells_a, _ = a
    items_b, goals_b, cells_b, _ = b
    kinds_b = kinds(items_b)
    items = sum(min(n, kinds_b.get(k, 0)) for k, n in kinds(items_a).items()) + len(goals_a & goals_b)
    return MAKE_UP_WEIGHT * share(items, len(items_a) + len(goals_a), len(items_b) + len(goals_b)) \
        + (1 - MAKE_UP_WEIGHT) * share(min(len(cells_a), len(cells_b)), len(cells_a), len(cells_b))


def board_likeness(a, b):
    reach = upper_bound(a, b)
    if reach <= BOUND:
        return reach
    shifts = range(-MAX_SHIFT, MAX_SHIFT + 1)
    return max(fit(a, b, mirror, rows, cols) for mirror in (False, True) for rows in shifts for cols in shifts)


def likeness(a, b):
    """The likeness of two level files, 0 to 1: their most alike pair of boards."""
    return max(board_likeness(x, y) for x in boards(a) for y in boards(b))


def near_copies(written, others):
    """Each pair of a written level and another level (or a later written one) alike beyond the bound, as text."""
    faults = []
    for i, data in enumerate(written):
        for other in list(others) + written[i + 1:]:
            share_ = likeness(data, other)
            if share_ > BOUND:
                faults.append("level %d and %d are %.0f%% alike" % (data["id"], other["id"], share_ * 100))
    return faults
