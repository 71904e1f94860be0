#!/usr/bin/env python3
"""Sets every shipped level's moves so that its wins in 100 headless plays (tools/LevelWinRates) come closest to
its block's aim: each block of ten main levels aims lower than the block before, the side and bonus levels aim at
the middle. Each level's moves are found by bisection over whole runs of the win-rate tool, which rewrites the
table (content/Resources/LevelData/WinRates.md) at the end. Level 1 keeps its moves: its tutor plays it.
Usage: python3 -m tools.content.level.level_moves [level ...]   (only the levels named, when some are; then rebuild the configuration pack: dotnet run --project tools/PackBuilder)
"""
import json, pathlib, subprocess, sys

ROOT = pathlib.Path(__file__).resolve().parents[3]
LEVELS = ROOT / "content/Resources/LevelData/Level"
TABLE = ROOT / "content/Resources/LevelData/WinRates.md"
BLOCK_AIMS = [72, 64, 57, 50, 44, 38, 33, 28, 26, 24, 22, 20, 18, 16, 14]
SIDE_AIM = 50
FIXED = {1}
LOWEST, HIGHEST = 8, 60
ROUNDS = 7


def aim(number):
    return BLOCK_AIMS[min((number - 1) // 10, len(BLOCK_AIMS) - 1)] if number < 100000 else SIDE_AIM


def set_moves(number, moves):
    path = LEVELS / f"Level{number}.json"
    text = path.read_text()
    data = json.loads(text)
    if data["moves"] != moves:
        data["moves"] = moves
        path.write_text(json.dumps(data, separators=(",", ":"), ensure_ascii=False))


def moves_of(number):
    return json.loads((LEVELS / f"Level{number}.json").read_text())["moves"]


def win_rates(levels):
    """The wins in 100 plays per level; the tool replaces the table's rows of the levels named, all when none is."""
    subprocess.run(["dotnet", "run", "-c", "Release", "--project", str(ROOT / "tools/LevelWinRates"), "--", "100", *map(str, levels)],
                   check=True, cwd=ROOT, stdout=subprocess.DEVNULL)
    wins = {}
    for line in TABLE.read_text().splitlines():
        cells = [c.strip() for c in line.split("|")]
        if len(cells) > 3 and cells[1].isdigit():
            wins[int(cells[1])] = int(cells[3])
    return wins


def main():
    numbers = sorted(int(p.stem[len("Level"):]) for p in LEVELS.glob("Level*.json"))
    named = {int(a) for a in sys.argv[1:]}
    tuned = [n for n in numbers if n not in FIXED and (not named or n in named)]
    bounds = {n: [LOWEST, HIGHEST] for n in tuned}
    best = {n: (10 ** 6, moves_of(n)) for n in tuned}
    for _ in range(ROUNDS):
        wins = win_rates(sorted(named))
        for n in tuned:
            moves = moves_of(n)
            miss = abs(wins[n] - aim(n))
            if miss < best[n][0]:
                best[n] = (miss, moves)
            lo, hi = bounds[n]
            if wins[n] < aim(n):
                lo = moves + 1
            else:
                hi = moves - 1
            bounds[n] = [lo, hi]
            set_moves(n, max(LOWEST, min(HIGHEST, (lo + hi) // 2)) if lo <= hi else best[n][1])
    for n in tuned:
        set_moves(n, best[n][1])
    win_rates(sorted(named))


if __name__ == "__main__":
    main()
