#!/usr/bin/env python3
"""Gives the board pieces with a view of their own (lamps, train tickets) and the light bulb and power box their
templates and create-config rows (the bulb "Lampe_off" and "Lampe_on" and the box on the special pieces' skeleton),
and the held pieces their skins in content/Skeletons (with the special pieces' show, flight, arrival, strike and
balloon-away animations): climber balloons "Balloon_{colour}" (the art
"Feature/Balloon/{colour}"), umbrellas
"umbrella_{subType}", lamps "lamp_1" (dark) and "lamp_2" (lit), the train ticket, the key and the button, and the endless well's flying
note "Level/Elements/MusicNote". Running it again rewrites the
same entries; rebuild the bundles afterwards (dotnet run --project tools/BundleBuilder).
"""
import json, pathlib
from tools.content.lib.rows import put_row

ROOT = pathlib.Path(__file__).resolve().parents[3] / "content"
SIDE = 1.4754
# The balloon of each climber colour number; the mirror colour (8) flies a plain one.
BALLOON_COLOURS = ["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink", "None"]


def skin(sprite, size=SIDE):
    return {"body": {"body": {"sprite": sprite, "width": size, "height": size}}}


def keys(kind, *points):
    """A bone timeline: (time, angle) keys for "rotate", (time, x, y) keys for "translate" and "scale"."""
    if kind == "rotate":
        return {kind: [{"time": t, "angle": a} for t, a in points]}
    return {kind: [{"time": t, "x": x, "y": y} for t, x, y in points]}


def special_animations():
    """The goal-copy and reaction animations of the special pieces: a pop as the copy appears, a slow bob and turn
    in flight, a pop and fade on arrival, a shake when struck, and the balloon rising away as it fades."""
    fade = lambda start, end: {"body": {"color": [{"time": 0, "color": "#FFFFFFFF"}, {"time": start, "color": "#FFFFFFFF"},
                                                  {"time": end, "color": "#FFFFFF00"}]}}
    return {
        "show": {"duration": 0.66, "bones": {"root": keys("scale", (0, 0.2, 0.2), (0.4, 1.2, 1.2), (0.66, 1, 1))}},
        "flying": {"duration": 1.0, "bones": {"root": {**keys("rotate", (0, -8), (0.5, 8), (1.0, -8)),
                                                       **keys("scale", (0, 1, 1), (0.5, 1.08, 1.08), (1.0, 1, 1))}}},
        "arrived": {"duration": 1.0, "bones": {"root": keys("scale", (0, 1, 1), (0.2, 1.3, 1.3), (1.0, 0.6, 0.6))},
                    "slots": fade(0.3, 1.0)},
        "strike": {"duration": 1.0, "bones": {"root": keys("rotate", (0, 0), (0.1, 10), (0.25, -10), (0.4, 6), (0.55, -4), (0.7, 0), (1.0, 0))}},
        "Balloon_away": {"duration": 0.95, "bones": {"root": {**keys("translate", (0, 0, 0), (0.95, 0, 2.5)),
                                                             **keys("rotate", (0, 0), (0.5, 6), (0.95, -4))}},
                         "slots": fade(0.45, 0.95)},
    }


def template(name, skeleton, skin_name, view):
    return {"name": name, "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": skeleton, "InitialSkinName": skin_name, "Loop": True, "AnimationName": "still"}},
        {"type": "SkeletonRenderer"},
        {"type": view},
        {"type": "PooledObj", "fields": {"place": 2}},
    ]}


def write(path, data):
    """Writes the JSON as the content files are kept: one-space indents, a final newline only where there was one."""
    ending = "\n" if not path.exists() or path.read_text().endswith("\n") else ""
    path.write_text(json.dumps(data, indent=1, ensure_ascii=False) + ending)


def main():
    pieces_path = ROOT / "Skeletons/SpineElements.json"
    pieces = json.loads(pieces_path.read_text())
    for number in range(9):
        pieces["skins"][f"Balloon_{number}"] = skin(f"Feature/Balloon/{BALLOON_COLOURS[number]}")
    for sub_type in range(10):
        pieces["skins"][f"umbrella_{sub_type}"] = skin("Feature/Umbrella", 2 * SIDE)
    write(pieces_path, pieces)

    special_path = ROOT / "Skeletons/SpecialElements.json"
    special = json.loads(special_path.read_text())
    special["skins"].update({"lamp_1": skin("Feature/Lamp/Off"), "lamp_2": skin("Feature/Lamp/On"), "TrainTicket": skin("Feature/TrainTicket"),
                             "brick1_0": skin("Feature/TrainTicket"), "Key": skin("Feature/Key"), "Button": skin("Feature/Button"),
                             "Lampe_off": skin("Feature/Lampe/Off"), "Lampe_on": skin("Feature/Lampe/On"), "PowerSupply": skin("Feature/PowerSupply")})
    special["animations"].update(special_animations())
    write(special_path, special)

    write(ROOT / "Templates/Level/Elements/Lamp.json", template("Lamp", "SpecialElements", "lamp_1", "ElementLamp"))
    write(ROOT / "Templates/Level/Elements/TrainTicket.json", template("TrainTicket", "SpecialElements", "TrainTicket", "ElementTrainTicket"))
    # The note an endless well sends to its goal: the piece skeleton in the note's skin, with no view of its own.
    note = template("MusicNote", "SpineElements", "MusicNote", "")
    note["components"] = [c for c in note["components"] if c["type"]]
    write(ROOT / "Templates/Level/Elements/MusicNote.json", note)
    # The light bulb and the power box: the special pieces' skeleton in their skins, drawn by the general piece view,
    # which leaves a kind without a skin rule in the skin it starts with (the bulb turns "Lampe_on" as it lights).
    for name, start_skin in (("Lampe", "Lampe_off"), ("PowerSupply", "PowerSupply")):
        piece = template(name, "SpecialElements", start_skin, "")
        piece["components"] = [c for c in piece["components"] if c["type"]]
        write(ROOT / f"Templates/Level/Elements/{name}.json", piece)

    config_path = ROOT / "Templates/Level/ElementCreateConfig.json"
    config = json.loads(config_path.read_text())
    rows = config["components"][0]["fields"]["elementCreateConfigs"]
    for name in ("Lamp", "TrainTicket", "Lampe", "PowerSupply"):
        put_row(rows, {"createName": name, "createPath": f"Level/Elements/{name}", "localScale": [0.61, 0.61, 1]}, "createName")
    write(config_path, config)


if __name__ == "__main__":
    main()
