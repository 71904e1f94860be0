#!/usr/bin/env python3
"""Writes the pool manager's template "KelPoolsManager": the pooled board templates of the level place, each with
its configured count and its pool group. The manager sizes each group from the level's first board before the
level place preloads (Default always at its configured count, other groups by what the board shows). The map
place has no entries of its own yet; global entries are none. Run from the repository root:
    python3 -m tools.content.level.level_pools
"""
import json
import os

BORDER_CODES = ["0001", "0010", "0011", "0100", "0101", "0110", "0111", "1000", "1001", "1010", "1011", "1100",
                "1101", "1110", "1111"]

# (path, configured count, group). The pieces' shared template serves plain pieces, bombs and most special kinds.
LEVEL = [
    ("Level/Elements/SpineElements", 60, "Default"),
    *[("Level/Border/border_" + code, 4, "Default") for code in BORDER_CODES],
    ("Level/Additions/SpineAddition", 12, "Ice"),
    ("Level/Obstacles/Pretzel", 10, "Pretzel"),
    ("Level/Obstacles/Container", 6, "Container"),
    ("Level/Elements/CottonCandy", 8, "CottonCandy"),
    ("Level/Elements/Table", 4, "Table"),
    ("Level/Elements/Lamp", 4, "Lamp"),
    ("Level/Elements/CuckooClock", 4, "CuckooClock"),
    ("Level/Elements/Door", 2, "Door"),
    ("Level/Elements/Key", 4, "Door"),
    ("Level/Elements/TrainCarriage", 4, "Door"),
    ("Level/Elements/Statue", 4, "Statue"),
    ("Level/Elements/Telephone", 4, "Telephone"),
    ("Level/Elements/Lawnmower", 4, "Lawnmower"),
    ("Level/Elements/MarkedJelly", 8, "MarkedJelly"),
    ("Level/Additions/RedCarpetAddition", 12, "RedCarpet"),
    ("Level/Elements/RedCarpetRolls", 2, "RedCarpet"),
]


def entry(path, count, group):
    return {"path": path, "countConfig": count, "countReal": 0, "resource": "Resource", "pGroup": group}


def main():
    template = {
        "name": "KelPoolsManager",
        "components": [{
            "type": "QDRuna.KelPoolsManager",
            "fields": {"configArray": [{"array": []}, {"array": [entry(*e) for e in LEVEL]}, {"array": []}]},
        }],
    }
    out = os.path.join("content", "Templates", "KelPoolsManager.json")
    with open(out, "w", encoding="utf-8") as f:
        json.dump(template, f, indent=1)
        f.write("\n")
    print("wrote", out)


if __name__ == "__main__":
    main()
