#!/usr/bin/env python3
"""Sets every shipped level's moves from its wins in 100 headless plays (tools/LevelWinRates), in two steps:

1. Each level named (every level when none is) is brought to its block's aim for the heaviest-first player by
   bisection over whole runs of the win-rate tool: each block of ten main levels aims lower than the block before,
   the side, bonus and event levels aim at the middle. Level 1 keeps its moves: its tutor plays it.
2. The curve of both players: every main level is played at a few moves either side of its moves from step 1, and
   the moves are chosen, one level at a time, so that the blocks of ten are won less often block by block by both
   the heaviest-first player and the level robot (by MARGIN wins at least), every level is won at least LEAST_WINS
   times, once at least in the first SOAK_SEEDS plays (the seeds the soak test plays) and, from level 10, never every
   time, keeping each level as near its block's aim for the heaviest-first player as that allows. The robot plays towards the goals and wins more than the heaviest-first player, more on
   some kinds than on others, so its block means only fall where the moves of a few levels give way to it.

The tool rewrites the table (content/Resources/LevelData/WinRates.md) at the end; the runs between write a scratch
table. Usage: python3 -m tools.content.level.level_moves [--threads N] [--aims-only] [level ...] (N threads for the
win-rate tool, 4 by default; --aims-only runs step 1 alone and rewrites only the named levels' rows, for side, bonus
and event levels, which step 2 leaves alone; then rebuild the configuration pack: dotnet run --project tools/PackBuilder).
"""
import json
import pathlib
import subprocess
import sys
import tempfile

ROOT = pathlib.Path(__file__).resolve().parents[3]
LEVELS = ROOT / "content/Resources/LevelData/Level"
TABLE = ROOT / "content/Resources/LevelData/WinRates.md"
BLOCK_AIMS = [72, 64, 57, 50, 44, 38, 33, 28, 26, 24, 22, 20, 18, 16, 14]
SIDE_AIM = 50
FIXED = {1}
LOWEST, HIGHEST = 8, 60
ROUNDS = 7
MAX_MAIN = 100000
# The curve of both players: the moves tried either side of step 1's, the least fall from block to block, the
# fewest wins a level may have, and the weight of a broken bound against a win of distance from the aim.
SPREAD = range(-4, 5)
MARGIN = 1.0
LEAST_WINS = 5
SOAK_SEEDS = 20
BREACH = 1000


def aim(number):
    return BLOCK_AIMS[min((number - 1) // 10, len(BLOCK_AIMS) - 1)] if number < MAX_MAIN else SIDE_AIM


def set_moves(number, moves):
    path = LEVELS / f"Level{number}.json"
    data = json.loads(path.read_text())
    if data["moves"] != moves:
        data["moves"] = moves
        path.write_text(json.dumps(data, separators=(",", ":"), ensure_ascii=False))


def moves_of(number):
    return json.loads((LEVELS / f"Level{number}.json").read_text())["moves"]


def win_rates(levels, threads, table=TABLE):
    """Both players' wins in 100 plays per level, {level: (heaviest first, robot)}; the table written is `table`,
    whose rows of the levels named the tool replaces (all of them when none is named)."""
    subprocess.run(["dotnet", "run", "-c", "Release", "--project", str(ROOT / "tools/LevelWinRates"), "--",
                    "--out", str(table), "--threads", str(threads), "100", *map(str, levels)],
                   check=True, cwd=ROOT, stdout=subprocess.DEVNULL)
    wins = {}
    for line in table.read_text().splitlines():
        cells = [c.strip() for c in line.split("|")]
        if len(cells) > 8 and cells[1].isdigit():
            wins[int(cells[1])] = (int(cells[3]), int(cells[7]))
    return wins


def soak_wins(levels, threads, folder):
    """The heaviest-first player's wins in its first SOAK_SEEDS plays of each level, from the tool's play traces."""
    traces = folder / "traces.txt"
    subprocess.run(["dotnet", "run", "-c", "Release", "--project", str(ROOT / "tools/LevelWinRates"), "--",
                    "--traces", str(traces), "--threads", str(threads), str(SOAK_SEEDS), *map(str, levels)],
                   check=True, cwd=ROOT, stdout=subprocess.DEVNULL)
    wins = {n: 0 for n in levels}
    for line in traces.read_text().splitlines():
        head, outcome = line.split(":", 1)
        if outcome.strip().startswith("Won"):
            wins[int(head.split()[1])] += 1
    return wins


def bisect_to_aims(tuned, named, threads, scratch):
    """Step 1: each tuned level's moves by bisection towards its block's aim for the heaviest-first player."""
    bounds = {n: [LOWEST, HIGHEST] for n in tuned}
    best = {n: (10 ** 6, moves_of(n)) for n in tuned}
    for _ in range(ROUNDS):
        wins = win_rates(sorted(named), threads, scratch)
        for n in tuned:
            moves, won = moves_of(n), wins[n][0]
            if abs(won - aim(n)) < best[n][0]:
                best[n] = (abs(won - aim(n)), moves)
            lo, hi = bounds[n]
            if won < aim(n):
                lo = moves + 1
            else:
                hi = moves - 1
            bounds[n] = [lo, hi]
            set_moves(n, max(LOWEST, min(HIGHEST, (lo + hi) // 2)) if lo <= hi else best[n][1])
    for n in tuned:
        set_moves(n, best[n][1])


def sweep(main, threads, scratch):
    """Every main level's wins at each spread of moves around its own, {level: {moves: (heaviest first, robot, heaviest
    first in the soak's seeds)}}."""
    start = {n: moves_of(n) for n in main}
    tried = {n: {} for n in main}
    for offset in SPREAD:
        for n in main:
            if n not in FIXED:
                set_moves(n, max(LOWEST, min(HIGHEST, start[n] + offset)))
        wins = win_rates(main, threads, scratch)
        soak = soak_wins(main, threads, scratch.parent)
        for n in main:
            tried[n][moves_of(n)] = wins[n] + (soak[n],)
    for n in main:
        set_moves(n, start[n])
    return tried


def block_means(choice, tried, player):
    blocks = {}
    for n, moves in choice.items():
        blocks.setdefault((n - 1) // 10, []).append(tried[n][moves][player])
    return [sum(w) / len(w) for _, w in sorted(blocks.items())]


def cost(choice, tried):
    """How far the levels stand from their aims, and every bound the choice breaks, weighed by BREACH."""
    near = sum(abs(tried[n][m][0] - aim(n)) for n, m in choice.items())
    breaches = 0.0
    for player in (0, 1):
        means = block_means(choice, tried, player)
        breaches += sum(max(0.0, means[b] - means[b - 1] + MARGIN) for b in range(1, len(means)))
    for n, m in choice.items():
        won, _, soaked = tried[n][m]
        breaches += max(0, LEAST_WINS - won) + (max(0, won - 99) if n >= 10 else 0) + (1 if soaked == 0 else 0)
    return near + BREACH * breaches


def both_curves(main, threads, scratch):
    """Step 2: the moves of every main level, one change at a time, each the change that lowers the cost most."""
    tried = sweep(main, threads, scratch)
    choice = {n: moves_of(n) for n in main}
    current = cost(choice, tried)
    while True:
        best = None
        for n in main:
            if n in FIXED:
                continue
            for moves in tried[n]:
                if moves == choice[n]:
                    continue
                trial = {**choice, n: moves}
                value = cost(trial, tried)
                if value < current - 1e-9 and (best is None or value < best[0]):
                    best = (value, n, moves)
        if best is None:
            break
        current, n, moves = best
        choice[n] = moves
    for n, moves in choice.items():
        set_moves(n, moves)
    print("block means, heaviest first:", " ".join("%.1f" % m for m in block_means(choice, tried, 0)))
    print("block means, level robot:   ", " ".join("%.1f" % m for m in block_means(choice, tried, 1)))


def main():
    args = sys.argv[1:]
    threads = 4
    if args[:1] == ["--threads"]:
        threads, args = int(args[1]), args[2:]
    aims_only = args[:1] == ["--aims-only"]
    args = args[1:] if aims_only else args
    numbers = sorted(int(p.stem[len("Level"):]) for p in LEVELS.glob("Level*.json"))
    named = {int(a) for a in args}
    tuned = [n for n in numbers if n not in FIXED and (not named or n in named)]
    main_levels = [n for n in numbers if n < MAX_MAIN]
    with tempfile.TemporaryDirectory() as folder:
        scratch = pathlib.Path(folder) / "WinRates.md"
        scratch.write_text(TABLE.read_text())
        bisect_to_aims(tuned, named, threads, scratch)
        if not aims_only:
            both_curves(main_levels, threads, scratch)
    win_rates(sorted(named) if aims_only else [], threads)


if __name__ == "__main__":
    main()
