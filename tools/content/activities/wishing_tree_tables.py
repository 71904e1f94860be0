#!/usr/bin/env python3
"""Writes the three wishing-tree tables (house, island, downtown) into content/Resources/GameConfig/.

Each row ends at "MaxTaps" (text; the last row has none and is unlimited), shows its "TreeVersion" as the tree's
skin and hangs one ribbon per "TapsPerRibbon" visits. Rebuild config0.dat with tools/PackBuilder afterwards.
"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Resources", "GameConfig")

TABLES = {
    "WishingTreeConf": [(10, 1, 2), (30, 1, 4), (60, 2, 5), (120, 2, 10), (240, 3, 12), (None, 3, 20)],
    "IslandWishingTreeConf": [(12, 1, 3), (36, 1, 4), (80, 2, 8), (160, 2, 10), (None, 3, 20)],
    "DowntownWishingTreeConf": [(20, 1, 20), (100, 2, 40), (None, 3, 100)],
}


def rows(spec):
    out = {}
    for i, (max_taps, version, per_ribbon) in enumerate(spec, 1):
        row = {"TreeVersion": version, "TapsPerRibbon": per_ribbon}
        if max_taps is not None:
            row = {"MaxTaps": str(max_taps), **row}
        out[str(i)] = row
    return out


for name, spec in TABLES.items():
    with open(os.path.join(ROOT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump({name: rows(spec)}, f, indent=1, ensure_ascii=False)
        f.write("\n")
