#!/usr/bin/env python3
"""Development aid: lists every shipped level with its goal kinds, piece kinds (the plain piece, Jelly, among them),
obstacles, floor layers, board features, moves and win rate (from LevelData/WinRates.md), one line a level, and the
first level showing each kind.
Usage: python3 -m tools.content.level.level_catalogue [--firsts]   (--firsts: where each kind first shows, the levels
that bring several new kinds at once, the event pieces the shipped schedule's events place, the kinds the board gives
no rule of their own, and the piece kinds in no level)
"""
import json, pathlib, re, sys

ROOT = pathlib.Path(__file__).resolve().parents[3]
LEVELS = ROOT / "content/Resources/LevelData/Level"
SEEDS = ROOT / "content/Resources/LevelData/LevelSeed"
WIN_RATES = ROOT / "content/Resources/LevelData/WinRates.md"
BOARD = ROOT / "src/Game/board"
SCHEDULE = ROOT / "content/Sdk/gameParams.json"
# The pieces an event puts on whatever level is played while it runs, by the event kind (ActivityType) that places them.
EVENT_PIECES = {"BakeEventElement": "HappyCooking", "FlowerPlanting": "FlowerPlanting"}
# The kinds no level lays out because the board gives them no rule of their own, with the reason.
WITHOUT_RULES = {
    "Book": "nothing hits, moves or fills a book: the board view only shows its colour and count",
    "Mob": "no rule, look or goal of its own; the flying mob is the kind that plays",
}


def enum(path, folder=BOARD):
    """The members of the C# enum in the file, value -> name."""
    text = (folder / path).read_text()
    return {int(v): n for n, v in re.findall(r"^\s*(\w+) = (-?\d+),", text, re.M)}


ELEMENTS = enum("elements/ElementType.cs")
OBSTACLES = enum("elements/obstacles/ObstacleType.cs")
ADDITIONS = enum("elements/obstacles/AdditionType.cs")
COLLECTIONS = enum("model/CollectionType.cs")
EVENTS = enum("activities/config/ActivityType.cs", ROOT / "src/Game")
GOAL_KINDS = {1: "collection", 2: "floor", 3: "piece", 4: "obstacle", 5: "collection", 7: "jam", 8: "plank"}
FEATURE_KEYS = ("conveyor", "teleId", "roadNode", "dyeRug", "isExit", "nozzle", "plank", "curtain", "cameraTarget",
                "isShaft", "cameraWaterLevel", "Jam", "jam")


def win_rates():
    rates = {}
    for line in WIN_RATES.read_text().splitlines():
        cols = [c.strip() for c in line.strip("|").split("|")]
        if len(cols) >= 3 and cols[0].isdigit():
            rates[int(cols[0])] = int(cols[2])
    return rates


def seeds_of(number, data):
    if "seeds" in data:
        return data["seeds"]
    table = SEEDS / f"Level{number}_Seed.json"
    return json.loads(table.read_text())["seeds"] if table.exists() else []


def goal_name(t):
    kind = GOAL_KINDS.get(t["type"], f"kind{t['type']}")
    sub = t.get("subType", 0)
    if t["type"] == 3:
        name = ELEMENTS.get(sub, sub)
        return f"{name}:{t.get('color', 0)}" if sub == 1 else str(name)
    if t["type"] == 4:
        return "obstacle:" + OBSTACLES.get(sub, str(sub))
    if t["type"] == 2:
        return "floor:" + ADDITIONS.get(sub, str(sub))
    if t["type"] == 1:
        return "collect:" + COLLECTIONS.get(sub, str(sub))
    return kind


def catalogue(path):
    data = json.loads(path.read_text())
    number = data["id"]
    pieces, obstacles, floors, features = set(), set(), set(), set()
    for seed in seeds_of(number, data):
        if seed.get("itemGeneratorManager", {}).get("UseNewMethod"):
            features.add("itemManager")
        for gen in seed.get("generators", []):
            for e in gen.get("elements", []):
                pieces.add(ELEMENTS.get(e["type"], str(e["type"])))
        for grid in seed["grids"]:
            if grid["rowSpan"] > 9:
                features.add("tallBoard")
            if grid.get("borders"):
                features.add("borders")
            for cell in grid["cells"]:
                if not cell:
                    continue
                if cell.get("element"):
                    e = cell["element"]
                    pieces.add(ELEMENTS.get(e["type"], str(e["type"])) + (f"/{e['subType']}" if e["type"] == 2 else ""))
                if cell.get("obstacle"):
                    obstacles.add(OBSTACLES.get(cell["obstacle"]["type"], "?"))
                if cell.get("addition"):
                    floors.add(ADDITIONS.get(cell["addition"]["type"], "?"))
                if cell.get("collection"):
                    features.add("collect:" + COLLECTIONS.get(cell["collection"].get("type", 0), "?"))
                if cell.get("direction") and not cell.get("generatorId") and cell["direction"] != 2:
                    features.add("flow")
                features.update(k for k in FEATURE_KEYS if cell.get(k))
    if "diff" in data:
        features.add("diff")
    return {"id": number, "moves": data["moves"], "goals": [goal_name(t) for t in data["targets"]],
            "pieces": sorted(pieces), "obstacles": sorted(obstacles), "floors": sorted(floors), "features": sorted(features)}


def main():
    rates = win_rates()
    levels = sorted((catalogue(p) for p in LEVELS.glob("Level*.json")), key=lambda l: l["id"])
    firsts = {}
    for l in levels:
        for key in ("pieces", "obstacles", "floors", "features"):
            for kind in l[key]:
                firsts.setdefault(kind, l["id"])
        print(f"{l['id']:>6} m{l['moves']:>3} w{rates.get(l['id'], '-'):>3} | goals {','.join(l['goals'])} | "
              f"pieces {','.join(l['pieces'])} | obst {','.join(l['obstacles'])} | floor {','.join(l['floors'])} | "
              f"feat {','.join(l['features'])}")
    if "--firsts" in sys.argv:
        for kind, number in sorted(firsts.items(), key=lambda kv: kv[1]):
            print(f"{kind:>24} first in {number}")
        introduced = {}
        for kind, number in firsts.items():
            introduced.setdefault(number, []).append(kind)
        for number, kinds in sorted(introduced.items()):
            if len(kinds) > 1 and number < 100000:
                print(f"level {number} brings {len(kinds)} kinds at once: {', '.join(sorted(kinds))}")
        scheduled = {EVENTS.get(a["type"]) for a in json.loads(SCHEDULE.read_text())["Activities"]}
        placed = {kind: event for kind, event in EVENT_PIECES.items() if event in scheduled}
        for kind, event in placed.items():
            print(f"{kind:>24} placed at level start while the {event} event runs")
        for kind, reason in WITHOUT_RULES.items():
            print(f"{kind:>24} without a rule of its own: {reason}")
        shown = {k.split("/")[0] for k in firsts} | set(placed) | set(WITHOUT_RULES)
        print("piece kinds in no level:", ", ".join(n for n in ELEMENTS.values() if n not in shown and n != "None") or "none")


if __name__ == "__main__":
    main()
