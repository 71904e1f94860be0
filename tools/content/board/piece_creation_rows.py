#!/usr/bin/env python3
"""Gives every piece kind the shipped levels place its row in the piece creation table
(Templates/Level/ElementCreateConfig.json). The kinds below are drawn by the piece skeleton's template
"Level/Elements/SpineElements", each sub-type by its own skin there, so one row per kind covers its sub-types.
Rows already in the table are left as they are; running it again changes nothing.
"""
import json, pathlib

CONFIG = pathlib.Path(__file__).resolve().parents[3] / "content/Templates/Level/ElementCreateConfig.json"
SKELETON_KINDS = [
    "CupCake", "Waffle", "HoneyJar", "MusicNote", "JamJar", "PopcornBucket", "BubbleNozzle", "Treasure", "Lock",
    "AntiqueBox", "CottonCandyCreator", "AddStep", "Stone", "ColorCopier", "Climber", "EndlessWell", "Alternater",
    "Mushroom", "MiceBox", "FireWork", "Gift", "Fish", "Fairy", "Lollipop", "FairyDestination", "WaterPot", "FlyMob",
]


def main():
    config = json.loads(CONFIG.read_text())
    rows = config["components"][0]["fields"]["elementCreateConfigs"]
    have = {r["createName"] for r in rows}
    for name in SKELETON_KINDS:
        if name not in have:
            rows.append({"createName": name, "createPath": "Level/Elements/SpineElements", "localScale": [0.61, 0.61, 1]})
    CONFIG.write_text(json.dumps(config, indent=1, ensure_ascii=False))


if __name__ == "__main__":
    main()
