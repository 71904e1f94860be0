#!/usr/bin/env python3
"""Writes the map events' content: the Halloween and beach-party tables and their event levels.

The event levels are copies of main levels with their own numbers: Halloween levels 300001 to 300012 (level
group 3, four periods of three), beach-party levels 200001 to 200008 (level group 2, one run of eight).
Run from the repository root, then rebuild the pack with tools/PackBuilder.
"""
import json
import os

CONFIG = "content/Resources/GameConfig"
LEVELS = "content/Resources/LevelData/Level"
SEEDS = "content/Resources/LevelData/LevelSeed"
HALLOWEEN_LEVELS = [[300001 + p * 3 + i for i in range(3)] for p in range(4)]
BEACH_LEVELS = [200001 + i for i in range(8)]
COINS, UNLIMITED_LIVES, PROP = 5, 4, 2


def award(kind, sub, num):
    return {"type": kind, "subType": sub, "num": num}


def write(name, rows):
    with open(os.path.join(CONFIG, name + ".json"), "w", encoding="utf-8") as f:
        json.dump({name: rows}, f, indent=1, ensure_ascii=False)
        f.write("\n")


def copy_level(source, number):
    with open(os.path.join(LEVELS, "Level%d.json" % source), encoding="utf-8") as f:
        level = json.load(f)
    level["id"] = number
    with open(os.path.join(LEVELS, "Level%d.json" % number), "w", encoding="utf-8") as f:
        json.dump(level, f, separators=(",", ":"))
    seed = os.path.join(SEEDS, "Level%d_Seed.json" % source)
    if os.path.exists(seed):
        with open(seed, encoding="utf-8") as f:
            text = f.read()
        with open(os.path.join(SEEDS, "Level%d_Seed.json" % number), "w", encoding="utf-8") as f:
            f.write(text)


def main():
    common = {"energyRecoverSec": {"v0": 1800}, "energyPrice": {"v0": 90}}
    write("HalloweenActivityCommonConf", common)
    write("HalloweenActivityLevels", {"period_%d" % (p + 1): {"levels": levels} for p, levels in enumerate(HALLOWEEN_LEVELS)})
    skins = [award(COINS, 0, 150), award(COINS, 0, 250), award(COINS, 0, 350), award(COINS, 0, 500)]
    write("HalloweenActivityAwards", {
        "period_%d" % (p + 1): {"awards": [skins[p], award(UNLIMITED_LIVES, 0, 900 * (p + 1)), award(PROP, p % 3 + 1, 1)]}
        for p in range(4)})
    write("HalloweenActivePoints", {
        "p%d_%d" % (p, w): {"period": p, "progress": w, "ActivePoint": ["HalloweenPoint_%d_%d" % (p, w)]}
        for p in range(4) for w in range(4)})
    write("BeachActivityCommonConf", {"energyRecoverSec": {"v0": 1200}, "energyPrice": {"v0": 60}})
    row = {"level_%d" % (i + 1): level for i, level in enumerate(BEACH_LEVELS)}
    row["reward_1"] = [award(COINS, 0, 100)]
    row["reward_2"] = [award(COINS, 0, 200), award(PROP, 1, 1)]
    row["reward_3"] = [award(COINS, 0, 400), award(UNLIMITED_LIVES, 0, 3600)]
    write("BeachActivityLevels", {"2": row})
    write("NpcUnlock", {
        "npc_%d" % i: {"UnlockLevel": level, "UnlockNPC": npc, "NPCPoint": "BeachPoint_%d" % i}
        for i, (level, npc) in enumerate([(0, "C6"), (3, "C16"), (6, "C10")])})
    for p, levels in enumerate(HALLOWEEN_LEVELS):
        for i, number in enumerate(levels):
            copy_level(5 + p * 3 + i, number)
    for i, number in enumerate(BEACH_LEVELS):
        copy_level(20 + i, number)


if __name__ == "__main__":
    main()
