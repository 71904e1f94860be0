#!/usr/bin/env python3
"""Gives the board pieces with a view of their own (telephones, cuckoo clocks, lawnmowers, tables with their plates
and flower, statues) their skeletons in content/Skeletons, their templates below Templates/Level/Elements and their
create-config rows, the umbrella the skeleton "Umbrella" with a panel slot per collected colour ("5_1" to "7_7"),
and the plank its template "SpinePlank": the board image cut in nine (over the skeleton "Plank"),
a hidden second copy, the centre anchor of the awaited piece with its counter, the wiper ("PlankWiper") and its mask. Running it again rewrites the same entries; rebuild the bundles afterwards
(dotnet run --project tools/BundleBuilder).
"""
import json, pathlib
from tools.content.lib.rows import put_row

ROOT = pathlib.Path(__file__).resolve().parents[3] / "content"
SIDE = 1.4754
# A 2 × 2 kind is anchored at its lower-left cell: its look sits half a cell up and right of the anchor, 1.9 cells wide.
QUAD_AT = 0.5 / 0.61
QUAD_SIDE = 1.9 / 0.61
COLOURS = {1: "Red", 2: "Blue", 3: "Green", 4: "Yellow", 5: "Purple", 6: "Brown", 7: "Pink"}


def attachment(sprite, size=SIDE, color=None, **extra):
    a = {"sprite": sprite, "width": size, "height": size, **extra}
    if color:
        a["color"] = color
    return a


def skin(sprite, size=SIDE, color=None):
    return {"body": {"body": attachment(sprite, size, color)}}


def wobble(duration, angle):
    return {"duration": duration, "bones": {"root": {"rotate": [{"time": 0, "angle": 0}, {"time": duration / 4, "angle": angle},
                                                               {"time": 3 * duration / 4, "angle": -angle}, {"time": duration, "angle": 0}]}}}


def pulse(duration, scale):
    return {"duration": duration, "bones": {"root": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": duration / 2, "x": scale, "y": scale},
                                                              {"time": duration, "x": 1, "y": 1}]}}}


def fall(duration, dx):
    return {"duration": duration, "bones": {"root": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": duration, "x": dx, "y": -1.2}],
                                                    "rotate": [{"time": 0, "angle": 0}, {"time": duration, "angle": 90 if dx > 0 else -90}]}},
            "slots": {"body": {"color": [{"time": 0, "color": "FFFFFFFF"}, {"time": duration, "color": "FFFFFF00"}]}}}


def sway(duration, angle, lift):
    """A looped flight: the piece rocks from side to side and bobs up twice."""
    q = duration / 4
    return {"duration": duration, "bones": {"root": {
        "rotate": [{"time": 0, "angle": 0}, {"time": q, "angle": angle}, {"time": 3 * q, "angle": -angle}, {"time": duration, "angle": 0}],
        "translate": [{"time": 0, "x": 0, "y": 0}, {"time": q, "x": 0, "y": lift}, {"time": 2 * q, "x": 0, "y": 0},
                      {"time": 3 * q, "x": 0, "y": lift}, {"time": duration, "x": 0, "y": 0}]}}}


def skeleton(name, skins, animations, bones=(), slots=()):
    return {"skeleton": {"name": name}, "bones": [{"name": "root"}, *bones],
            "slots": [{"name": "body", "bone": "root", "attachment": "body"}, *slots], "skins": skins, "animations": animations}


# The lawnmower's charge bar under its cart: the fill hangs on the bone "charge" from the bar's left end, and the
# progress animation "plus" (posed by time: 0 empty, 2 full) stretches it; the cart brightens as it fills.
CHARGE_AT, CHARGE_WIDTH = (-0.55, -0.62), 1.1
CHARGE_BONES = [{"name": "charge", "parent": "root", "x": CHARGE_AT[0], "y": CHARGE_AT[1]}]
CHARGE_SLOTS = [{"name": "chargeBack", "bone": "root", "attachment": "chargeBack"}, {"name": "charge", "bone": "charge", "attachment": "charge"}]


def charge_bar():
    return {"chargeBack": {"chargeBack": {"sprite": "Feature/LawnmowerCharge/Back", "width": CHARGE_WIDTH + 0.08, "height": 0.22, "y": CHARGE_AT[1]}},
            "charge": {"charge": {"sprite": "Feature/LawnmowerCharge/Fill", "width": CHARGE_WIDTH, "height": 0.16, "x": CHARGE_WIDTH / 2}}}


def charge_progress(duration):
    return {"duration": duration, "bones": {"charge": {"scale": [{"time": 0, "x": 0, "y": 1}, {"time": duration, "x": 1, "y": 1}]}},
            "slots": {"body": {"color": [{"time": 0, "color": "B8B8B8FF"}, {"time": duration, "color": "FFFFFFFF"}]}}}


def template(name, skeleton_name, skin_name, view, children=(), animation="still"):
    return {"name": name, "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": skeleton_name, "InitialSkinName": skin_name, "Loop": True, "AnimationName": animation}},
        {"type": "SkeletonRenderer"},
        {"type": view},
        {"type": "PooledObj", "fields": {"place": 2}},
    ], "children": list(children)}


def part(name, skeleton_name, skin_name, position, scale=1.0):
    return {"name": name, "position": position, "scale": [scale, scale, 1], "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": skeleton_name, "InitialSkinName": skin_name, "Loop": True, "AnimationName": "still"}},
        {"type": "SkeletonRenderer"},
    ]}


def sprite_child(name, sprite, position, active=True):
    node = {"name": name, "position": position, "scale": [0.5, 0.5, 1], "components": [{"type": "SpriteRenderer", "fields": {"Sprite": sprite}}]}
    if not active:
        node["active"] = False
    return node


def digit(name, x):
    return {"name": name, "position": [x, 0, 0], "components": [
        {"type": "TextRenderer", "fields": {"Text": "0", "CharacterSize": 0.6, "Color": "#3A2A20FF"}}]}


def clock_number():
    """The count drawn on the clock face: one digit below 10, two from 10 on."""
    return {"name": "number", "position": [0, -0.05, -0.02], "components": [{"type": "AlarmClockNumber"}],
            "children": [digit("dan", 0), digit("fu1", -0.16), digit("fu2", 0.16)]}


def write(path, data):
    """Writes the JSON as the content files are kept: one-space indents, a final newline."""
    path.write_text(json.dumps(data, indent=1, ensure_ascii=False) + "\n")


def features():
    skins = {
        "Telephone": skin("Feature/Telephone"),
        "Statue": skin("Map/Decor/StoneStand", color="D8D2C8FF"),
        "Table": {"body": {"body": attachment("Map/Decor/GardenTable", QUAD_SIDE, x=QUAD_AT, y=QUAD_AT)}},
        "Plate": skin("Mask/Circle", 0.36, "FFFFFFFF"),
        "Flower": skin("Map/Decor/FlowerPlant", 0.7),
    }
    for number, colour in COLOURS.items():
        skins[f"Cart_{number}"] = skin(f"Feature/Lawnmower/{colour}")
    for number in range(8):
        skins[f"AlarmClock_{number}"] = skin(f"Feature/AlarmClock/{COLOURS.get(number, 'None')}")
    anims = {
        "change": wobble(0.3, 12), "Over_show": pulse(0.6, 1.3), "Over_still": wobble(0.8, 6), "Over_+5": pulse(0.8, 1.25),
        "eliminate": pulse(0.4, 0.2), "eliminate_collect": pulse(0.4, 0.2),
        "still": {"duration": 1.0}, "still1": {"duration": 1.0}, "still2": wobble(0.4, 10), "strike_1": wobble(0.5, 20),
        "strike_2": pulse(0.4, 0.85), "click": pulse(0.3, 1.12), "collect": pulse(0.3, 1.15), "shake": wobble(0.3, 6),
        "go": pulse(0.4, 1.2), "plus": charge_progress(2.0), "affected": wobble(0.733, 5), "strike_1_7": wobble(1.1, 8),
        "strike_8": pulse(1.0, 0.2), "Shake": wobble(0.9, 12), "eliminate1458": fall(0.88, -0.6),
        "eliminate23": fall(0.88, 0.5), "eliminate67": fall(0.88, 0.8), "strike_1_0": pulse(0.8, 0.1),
    }
    for hp in range(1, 5):
        anims[f"still_{hp}"] = {"duration": 1.0}
        for lower in range(0, hp):
            anims[f"strike_{hp}_{lower}"] = wobble(0.6, 12)
    for number in COLOURS:
        skins[f"Cart_{number}"].update(charge_bar())
    return skeleton("BoardFeatures", skins, anims, CHARGE_BONES, CHARGE_SLOTS)


def cuckoo(look, sprite):
    anims = {"still": {"duration": 1.0}, "open": pulse(1.333, 1.15), "close": pulse(0.767, 0.9), "click": pulse(0.3, 1.1),
             "eliminate": pulse(0.5, 0.2), "eliminate_collect": pulse(0.5, 0.2)}
    return skeleton("CuckooClock" + look, {"default": skin(sprite)}, anims)


SLICES = ("leftTop", "rightTop", "middleTop", "leftMiddle", "center", "rightMiddle", "leftBottom", "middleBottom", "rightBottom")


def slices(name, active=True):
    node = {"name": name, "components": [{"type": "PlankGridSlices"}], "children": [
        {"name": piece, "components": [{"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "Plank", "InitialSkinName": "default"}},
                                       {"type": "SkeletonRenderer"}]} for piece in SLICES]}
    if not active:
        node["active"] = False
    return node


def plank_template():
    return {"name": "SpinePlank", "components": [{"type": "PlankView"}, {"type": "PooledObj", "fields": {"place": 2}}], "children": [
        slices("GridBk"),
        slices("Effect"),
        {"name": "ErasureMask", "position": [-0.7712, 0.2746, -0.1], "scale": [0, 1, 1],
         "components": [{"type": "SpriteRenderer", "fields": {"Sprite": "Mask/Square", "Color": "#FFF3D6A0"}}]},
        {"name": "Target", "position": [0.5, 0.5, -0.5], "children": [
            {"name": "TargetParent"},
            {"name": "TargetNum", "position": [0.32, -0.32, -0.05],
             "components": [{"type": "TextRenderer", "fields": {"Text": "", "CharacterSize": 0.35, "Color": "#FFFFFFFF"}}]},
        ]},
        {"name": "Erasure", "position": [-0.5, 0.5, -0.4], "components": [
            {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "PlankWiper", "InitialSkinName": "default", "Loop": True, "AnimationName": "jingtai"}},
            {"type": "SkeletonRenderer"}]},
    ]}


def wiper():
    return skeleton("PlankWiper", {"default": skin("UI/Icon/Brush", 0.8)},
                    {"jingtai": wobble(1.2, 4), "dongtai": {"duration": 1.5, "bones": {"root": {"translate": [
                        {"time": 0, "x": 0, "y": 0}, {"time": 0.375, "x": 0.8, "y": -0.2}, {"time": 0.75, "x": 0, "y": -0.4},
                        {"time": 1.125, "x": 0.8, "y": -0.6}, {"time": 1.5, "x": 0, "y": -0.8}]}}}})


def umbrella():
    """The umbrella with its colour panels: slots "{prefix}{colour}" for the prefixes 5_, 6_ and 7_, empty until a colour is got."""
    slots = [{"name": "body", "bone": "root", "attachment": "body"}]
    attachments = {"body": {"body": attachment("Feature/Umbrella", 2 * SIDE)}}
    for prefix in ("5_", "6_", "7_"):
        for number, colour in COLOURS.items():
            name = f"{prefix}{number}"
            angle = (number - 1) * 6.2832 / 7
            import math
            x, y = round(0.95 * math.cos(angle), 3), round(0.95 * math.sin(angle), 3)
            slots.append({"name": name, "bone": "root"})
            attachments[name] = {name: attachment(f"Piece/{colour}", 0.6, None, x=x, y=y)}
    anims = {"still": {"duration": 1.0}, "click": pulse(0.3, 1.05), "affected": wobble(0.867, 4), "strike": pulse(0.5, 1.1),
             "eleminate": pulse(0.6, 0.2), "flying": sway(1.0, 8, 0.12)}
    return {"skeleton": {"name": "Umbrella"}, "bones": [{"name": "root", "x": QUAD_AT, "y": QUAD_AT}], "slots": slots, "skins": {"default": attachments}, "animations": anims}


def umbrella_template():
    return {"name": "Umbrella", "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "Umbrella", "InitialSkinName": "default", "Loop": True, "AnimationName": "still"}},
        {"type": "SkeletonRenderer"},
        {"type": "ElementUmbrellaSpine", "fields": {"_skeletonDataAssets": ["Umbrella"]}},
        {"type": "PooledObj", "fields": {"place": 2}},
    ]}


def main():
    write(ROOT / "Skeletons/Umbrella.json", umbrella())
    write(ROOT / "Skeletons/PlankWiper.json", wiper())
    write(ROOT / "Templates/Level/Elements/SpinePlank.json", plank_template())
    write(ROOT / "Skeletons/BoardFeatures.json", features())
    write(ROOT / "Skeletons/CuckooClockClose.json", cuckoo("Close", "Feature/CuckooClock/Close"))
    write(ROOT / "Skeletons/CuckooClockOpen.json", cuckoo("Open", "Feature/CuckooClock/Open"))
    elements = ROOT / "Templates/Level/Elements"
    plates = [part(f"plate{i}", "BoardFeatures", "Plate", [(0.5 - 0.75 + 0.5 * ((i - 1) % 4)) / 0.61, (0.5 + 0.25 - 0.5 * ((i - 1) // 4)) / 0.61, -0.001])
              for i in range(1, 9)]
    templates = {
        "Telephone": template("Telephone", "BoardFeatures", "Telephone", "ElementTelephone",
                              [sprite_child("smoke", "Effect/Smoke", [0.5, 0.6, -0.01], active=False)], "still1"),
        "CuckooClock": template("CuckooClock", "CuckooClockClose", "default", "ElementCuckooClock"),
        "Lawnmower": template("Lawnmower", "BoardFeatures", "Cart_1", "ElementLawnmower",
                              [{"name": "collect", "position": [0, 0.3, -0.01]}, {"name": "run", "position": [0, 0.3, -0.01]}]),
        "Table": template("Table", "BoardFeatures", "Table", "ElementTable",
                          [part("flower", "BoardFeatures", "Flower", [QUAD_AT, (0.5 + 0.85) / 0.61, -0.002])] + plates),
        "Statue": template("Statue", "BoardFeatures", "Statue", "ElementStatue"),
        "Clock": template("Clock", "BoardFeatures", "AlarmClock_0", "ElementAlarmClock", [clock_number()]),
    }
    templates["Umbrella"] = umbrella_template()
    for name, data in templates.items():
        write(elements / f"{name}.json", data)
    config_path = ROOT / "Templates/Level/ElementCreateConfig.json"
    config = json.loads(config_path.read_text())
    rows = config["components"][0]["fields"]["elementCreateConfigs"]
    for name in templates:
        put_row(rows, {"createName": name, "createPath": f"Level/Elements/{name}", "localScale": [0.61, 0.61, 1]}, "createName")
    write(config_path, config)


if __name__ == "__main__":
    main()
