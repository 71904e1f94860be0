#!/usr/bin/env python3
"""Writes the skeleton of the board's animated effects, content/Skeletons/SpecialEffects.json, and the templates
that play it below content/Templates/Effects/Spine.

One skeleton holds every effect: a glow, a ring, a beam, six sparks on bones round the centre and two tool slots;
each effect wears the skin of its animation's name (the pictures it shows) and plays that animation:
  "laser"   the colour bomb's laser to one piece (ColorBomb_yuansu): the beam, one unit long along x (turned and
            stretched to the distance by the laser), shimmering, looped
  "laser_head"  the laser's head flying to the piece and resting on it: a pulsing glow and a turning ring, looped
  "zha"     the colour bomb's blast (ColorBomb_zha): a ring widens, sparks fly out, a flash fades
  "单个花球触发", "单个花球循环"  the colour bomb standing in its cell while its lasers fly (ColorBomb_combine, skin
            "colorBall"): it flares once, then spins and glows in a loop
  "item0"   the spoon booster: the spoon dips into the cell and scoops, with a ring
  "item1"   the broom booster: the broom sweeps across the cell
  "StartProp_DoublePlane"  the start booster's two planes crossing the board
  "Gold", "Gold2"          a spinning coin with a glow, once and twice
  "number"  a bouncing star burst behind a number
  "flying"  the clover leaf's flight, turning (clover_B)
  "select"  the board's selection of a tapped piece (Level/Grid/SpineSelect): a warm glow and a ring breathing round
            the piece, two sparks circling it, looped
The pictures are the art library's white effect pictures, tinted by the slots, and its icons. Running it again
rewrites the same files; rebuild the bundles afterwards (dotnet run --project tools/BundleBuilder).
"""
import json, math, pathlib

ROOT = pathlib.Path(__file__).resolve().parents[3] / "content"
SPARKS = 6
GOLD, WHITE, PINK = "#ffd54aff", "#ffffffff", "#ff9bf0ff"


def attachment(sprite, size, color=None, x=0.0, **extra):
    a = {"sprite": sprite, "width": size[0], "height": size[1]}
    if x:
        a["x"] = x
    if color:
        a["color"] = color
    a.update(extra)
    return a


def skins():
    sparks = {f"spark{i}": {"spark": attachment("Effect/Star", (0.45, 0.45))} for i in range(SPARKS)}
    tool = lambda sprite, size=1.1: {"tool": {"tool": attachment(sprite, (size, size))}}
    coin = {**tool("UI/Icon/Gold", 0.9), "glow": {"glow": attachment("Effect/Glow", (1.4, 1.4))}}
    return {
        # The beam picture is lit along one edge: two copies back to back make a band lit along its middle.
        "laser": {"beam": {"beam": attachment("Effect/Beam", (1.0, 0.6), x=0.5, y=0.075)},
                  "beam2": {"beam": attachment("Effect/Beam", (1.0, 0.6), x=0.5, y=-0.075, rotation=180)}},
        "laser_head": {"glow": {"glow": attachment("Effect/Glow", (1.3, 1.3))},
                       "ring": {"ring": attachment("Effect/Ring", (0.9, 0.9))},
                       **{f"spark{i}": {"spark": attachment("Effect/Star", (0.3, 0.3))} for i in range(0, SPARKS, 2)}},
        "zha": {"glow": {"glow": attachment("Effect/Glow", (1.8, 1.8))},
                "ring": {"ring": attachment("Effect/Ring", (1.2, 1.2))}, **sparks},
        "item0": {**tool("UI/Icon/Spoon"), "ring": {"ring": attachment("Effect/Ring", (1.2, 1.2))}, **sparks},
        "item1": {**tool("UI/Icon/Broom", 1.3), "glow": {"glow": attachment("Effect/Glow", (1.6, 1.6))}, **sparks},
        "StartProp_DoublePlane": {**tool("UI/Icon/Plane", 1.4), "tool2": {"tool": attachment("UI/Icon/Plane", (1.4, 1.4))},
                        "glow": {"glow": attachment("Effect/Glow", (1.2, 1.2))}},
        "Gold": coin,
        "Gold2": coin,
        "number": {"glow": {"glow": attachment("Effect/Glow", (1.6, 1.6))}, **sparks},
        "flying": {**tool("Piece/Green", 0.9), "glow": {"glow": attachment("Effect/Glow", (1.2, 1.2))}},
        "select": {"glow": {"glow": attachment("Effect/Glow", (1.9, 1.9))}, "ring": {"ring": attachment("Effect/Ring", (1.75, 1.75))},
                   **{f"spark{i}": {"spark": attachment("Effect/Star", (0.4, 0.4))} for i in (0, SPARKS // 2)}},
        "colorBall": {**tool("Piece/Red/Color", 0.9), "glow": {"glow": attachment("Effect/Glow", (1.6, 1.6))},
                      "ring": {"ring": attachment("Effect/Ring", (1.1, 1.1))}},
    }


def keys(kind, *points):
    """Keys of a bone timeline: (time, a[, b]) tuples for rotate (angle) or translate/scale (x, y)."""
    if kind == "rotate":
        return {kind: [{"time": t, "angle": a} for t, a in points]}
    return {kind: [{"time": t, "x": x, "y": y} for t, x, y in points]}


def colour(*points):
    return {"color": [{"time": t, "color": c} for t, c in points]}


def fade(c, start, end, length):
    """Shown from the start at full colour, then faded out between `start` and `end` of an animation of `length`."""
    transparent = c[:7] + "00"
    points = [(0, c), (start, c), (end, transparent)]
    if end < length:
        points.append((length, transparent))
    return colour(*points)


def sparks_out(start, end, reach, c):
    bones, slots = {}, {}
    for i in range(SPARKS):
        angle = 2 * math.pi * i / SPARKS
        x, y = round(math.cos(angle) * reach, 3), round(math.sin(angle) * reach, 3)
        bones[f"spark{i}"] = {**keys("translate", (0, 0, 0), (start, 0, 0), (end, x, y)),
                              **keys("rotate", (0, 0), (end, 180)),
                              **keys("scale", (0, 0.4, 0.4), (start, 1, 1), (end, 0.5, 0.5))}
        slots[f"spark{i}"] = fade(c, start + (end - start) * 0.5, end, end)
    return bones, slots


def animations():
    anims = {}
    # The laser's pictures are white: the laser tints them with the colour of the piece it flies to.
    shimmer = colour((0, WHITE), (0.2, "#ffffffb0"), (0.4, WHITE))
    anims["laser"] = {"duration": 0.4, "bones": {
        "beam": keys("scale", (0, 1, 1), (0.1, 1, 1.35), (0.2, 1, 0.8), (0.3, 1, 1.2), (0.4, 1, 1))},
        "slots": {"beam": shimmer, "beam2": shimmer}}
    orbit = {}
    for i in range(0, SPARKS, 2):
        angle = 2 * math.pi * i / SPARKS
        x, y = round(math.cos(angle) * 0.45, 3), round(math.sin(angle) * 0.45, 3)
        orbit[f"spark{i}"] = {**keys("translate", (0, x, y), (0.3, x * 1.3, y * 1.3), (0.6, x, y)), **keys("rotate", (0, 0), (0.6, 120))}
    anims["laser_head"] = {"duration": 0.6, "bones": {
        **orbit,
        "glow": keys("scale", (0, 0.9, 0.9), (0.3, 1.2, 1.2), (0.6, 0.9, 0.9)),
        "ring": {**keys("scale", (0, 0.8, 0.8), (0.3, 1.0, 1.0), (0.6, 0.8, 0.8)), **keys("rotate", (0, 0), (0.6, -120))}},
        "slots": {"glow": colour((0, WHITE), (0.3, "#ffffffc0"), (0.6, WHITE))}}

    bones, slots = sparks_out(0.05, 0.6, 1.4, GOLD)
    anims["zha"] = {"duration": 0.6, "bones": {
        **bones,
        "ring": keys("scale", (0, 0.3, 0.3), (0.45, 2.2, 2.2)),
        "glow": keys("scale", (0, 0.6, 0.6), (0.1, 1.3, 1.3), (0.6, 0.4, 0.4))},
        "slots": {**slots, "ring": fade(PINK, 0.2, 0.45, 0.6), "glow": fade(WHITE, 0.15, 0.6, 0.6)}}

    bones, slots = sparks_out(0.7, 1.2, 1.1, WHITE)
    anims["item0"] = {"duration": 1.5, "bones": {
        **bones,
        "tool": {**keys("translate", (0, 0.9, 1.3), (0.45, 0.1, 0.3), (0.7, 0.1, 0.1), (1.0, -0.3, 0.5), (1.5, -0.6, 1.0)),
                 **keys("rotate", (0, 35), (0.45, 10), (0.7, -25), (1.0, -50), (1.5, -60))},
        "ring": keys("scale", (0, 0.1, 0.1), (0.7, 0.1, 0.1), (1.1, 1.7, 1.7))},
        "slots": {**slots, "tool": fade(WHITE, 1.1, 1.5, 1.5), "ring": colour((0, "#ffffff00"), (0.69, "#ffffff00"), (0.7, WHITE), (1.1, "#ffffff00"))}}

    bones, slots = sparks_out(0.5, 1.1, 1.2, "#fff3c8ff")
    anims["item1"] = {"duration": 1.5, "bones": {
        **bones,
        "tool": {**keys("translate", (0, -1.2, 0.4), (0.5, 0.0, 0.1), (0.9, 1.1, 0.3), (1.5, 1.4, 0.5)),
                 **keys("rotate", (0, 30), (0.25, 10), (0.5, -15), (0.75, 10), (1.0, -20), (1.5, -30))},
        "glow": keys("scale", (0, 0.4, 0.4), (0.5, 1.3, 1.3), (1.2, 0.6, 0.6))},
        "slots": {**slots, "tool": fade(WHITE, 1.1, 1.5, 1.5), "glow": fade("#fff6c0ff", 0.6, 1.2, 1.5)}}

    anims["StartProp_DoublePlane"] = {"duration": 3.0, "bones": {
        "tool": {**keys("translate", (0, -4.5, -5.5), (1.5, 0.0, 0.0), (3.0, 4.5, 5.5)), **keys("rotate", (0, -40), (3.0, -40))},
        "tool2": {**keys("translate", (0, 4.5, -5.5), (1.5, 0.0, 0.0), (3.0, -4.5, 5.5)), **keys("rotate", (0, 40), (3.0, 40))},
        "glow": keys("scale", (0, 0.2, 0.2), (1.4, 0.2, 0.2), (1.6, 2.4, 2.4), (2.2, 0.2, 0.2))},
        "slots": {"glow": colour((0, "#ffffff00"), (1.4, "#ffffff00"), (1.6, WHITE), (2.2, "#ffffff00"), (3.0, "#ffffff00"))}}

    def spin(duration, turns):
        step = duration / (turns * 2)
        flips = [(round(i * step, 4), 1 if i % 2 == 0 else -1, 1) for i in range(turns * 2 + 1)]
        return {"duration": duration, "bones": {
            "tool": {**keys("scale", *flips), **keys("translate", (0, 0, 0), (duration / 2, 0, 0.3), (duration, 0, 0))},
            "glow": keys("scale", (0, 0.8, 0.8), (duration / 2, 1.2, 1.2), (duration, 0.8, 0.8))},
            "slots": {"glow": fade("#ffe082ff", duration * 0.6, duration, duration)}}
    anims["Gold"] = spin(1.0, 1)
    anims["Gold2"] = spin(1.0, 2)

    bones, slots = sparks_out(0.0, 0.7, 1.0, GOLD)
    anims["number"] = {"duration": 0.8, "bones": {**bones, "glow": keys("scale", (0, 0.3, 0.3), (0.2, 1.2, 1.2), (0.8, 0.9, 0.9))},
                       "slots": {**slots, "glow": fade("#fff3b0ff", 0.4, 0.8, 0.8)}}

    anims["flying"] = {"duration": 1.0, "bones": {
        "tool": keys("rotate", (0, 0), (0.5, 180), (1.0, 360)),
        "glow": keys("scale", (0, 0.9, 0.9), (0.5, 1.2, 1.2), (1.0, 0.9, 0.9))},
        "slots": {"glow": colour((0, "#c8ffc0c0"), (0.5, "#c8ffc060"), (1.0, "#c8ffc0c0"))}}
    anims["单个花球触发"] = {"duration": 0.4, "bones": {
        "tool": {**keys("scale", (0, 1, 1), (0.15, 1.3, 1.3), (0.4, 1.1, 1.1)), **keys("rotate", (0, 0), (0.4, 90))},
        "ring": keys("scale", (0, 0.4, 0.4), (0.4, 1.8, 1.8)),
        "glow": keys("scale", (0, 0.6, 0.6), (0.15, 1.4, 1.4), (0.4, 1.0, 1.0))},
        "slots": {"ring": fade(WHITE, 0.1, 0.4, 0.4), "glow": colour((0, WHITE), (0.4, "#ffffffc0"))}}
    anims["单个花球循环"] = {"duration": 0.8, "bones": {
        "tool": {**keys("scale", (0, 1.1, 1.1), (0.4, 1.2, 1.2), (0.8, 1.1, 1.1)), **keys("rotate", (0, 90), (0.4, 270), (0.8, 450))},
        "glow": keys("scale", (0, 1.0, 1.0), (0.4, 1.25, 1.25), (0.8, 1.0, 1.0))},
        "slots": {"ring": colour((0, "#ffffff00"), (0.8, "#ffffff00")), "glow": colour((0, "#ffffffc0"), (0.4, WHITE), (0.8, "#ffffffc0"))}}
    # The selection: the ring and the glow breathe together while two sparks circle the piece, one turn a loop.
    circle = {}
    for i in (0, SPARKS // 2):
        start = math.pi * i / (SPARKS // 2)
        points = [(round(k * 0.3, 2), round(math.cos(start - k * math.pi / 2) * 0.82, 3), round(math.sin(start - k * math.pi / 2) * 0.82, 3)) for k in range(5)]
        circle[f"spark{i}"] = {**keys("translate", *points), **keys("rotate", (0, 0), (1.2, -360))}
    anims["select"] = {"duration": 1.2, "bones": {
        **circle,
        "ring": keys("scale", (0, 0.96, 0.96), (0.6, 1.04, 1.04), (1.2, 0.96, 0.96)),
        "glow": keys("scale", (0, 0.95, 0.95), (0.6, 1.1, 1.1), (1.2, 0.95, 0.95))},
        "slots": {"ring": colour((0, GOLD), (0.6, "#fff3b0ff"), (1.2, GOLD)),
                  "glow": colour((0, "#ffe9a060"), (0.6, "#ffe9a0a0"), (1.2, "#ffe9a060")),
                  **{f"spark{i}": colour((0, "#fffbe0ff"), (0.6, "#ffe082ff"), (1.2, "#fffbe0ff")) for i in (0, SPARKS // 2)}}}
    return anims


def skeleton():
    bones = [{"name": "root"}, {"name": "glow", "parent": "root"}, {"name": "ring", "parent": "root"},
             {"name": "beam", "parent": "root"}, {"name": "tool", "parent": "root"}, {"name": "tool2", "parent": "root"}]
    bones += [{"name": f"spark{i}", "parent": "root"} for i in range(SPARKS)]
    slots = [{"name": "glow", "bone": "glow", "attachment": "glow"}, {"name": "ring", "bone": "ring", "attachment": "ring"},
             {"name": "beam", "bone": "beam", "attachment": "beam"}, {"name": "beam2", "bone": "beam", "attachment": "beam"}]
    slots += [{"name": f"spark{i}", "bone": f"spark{i}", "attachment": "spark"} for i in range(SPARKS)]
    slots += [{"name": "tool", "bone": "tool", "attachment": "tool"}, {"name": "tool2", "bone": "tool2", "attachment": "tool"}]
    return {"bones": bones, "slots": slots, "skins": skins(), "animations": animations()}


# Template path below Effects/Spine → (animation and skin, looped); the laser has a template of its own.
TEMPLATES = {
    "SpecialEffect/ColorBomb_zha": ("zha", False),
    "item0": ("item0", False),
    "item1": ("item1", False),
    "StartProp_DoublePlane": ("StartProp_DoublePlane", False),
    "Gold": ("Gold", False),
    "Gold2": ("Gold2", False),
    "number": ("number", False),
    "clover_B": ("flying", True),
}


def players(animation, loop, order=20):
    skin = animation
    return [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "SpecialEffects", "InitialSkinName": skin, "Loop": loop, "AnimationName": animation}},
        {"type": "SkeletonRenderer", "fields": {"SortingOrder": order}},
    ]


def template(name, animation, loop, skin=None):
    components = players(animation, loop)
    if skin:
        components[0]["fields"]["InitialSkinName"] = skin
    return {"name": name, "components": components}


# The laser's tint for each piece colour (by the colour's name), lighter than the piece so that it glows; the last
# entry serves the colours not listed.
LASER_COLOURS = [("Red", "#ff8a8aff"), ("Blue", "#8ab8ffff"), ("Green", "#9af0a0ff"), ("Yellow", "#fff08aff"),
                 ("Purple", "#d7a4ffff"), ("Brown", "#e8c49aff"), ("Pink", "#ffb0e0ff"), ("None", "#fff4fcff")]


def laser_template():
    """The colour bomb's laser: the beam stretching from the bomb and the head flying to the piece (SpineColorLaser).
    Its fly speed is the colour bomb's trail speed (cells a second), so the head lands when the trail does."""
    laser = {"type": "SpineColorLaser", "fields": {
        "flySpeed": 15, "laserColors": [{"elementColor": c, "color": rgba} for c, rgba in LASER_COLOURS]}}
    return {"name": "ColorBomb_yuansu", "components": [laser], "children": [
        {"name": "Beam", "components": players("laser", True, 20)},
        {"name": "Head", "components": players("laser_head", True, 21)},
    ]}


def write(path, data):
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(data, indent=1, ensure_ascii=False) + "\n")


def main():
    write(ROOT / "Skeletons/SpecialEffects.json", skeleton())
    for path, (animation, loop) in TEMPLATES.items():
        write(ROOT / "Templates/Effects/Spine" / (path + ".json"), template(path.split("/")[-1], animation, loop))
    write(ROOT / "Templates/Effects/Spine/SpecialEffect/ColorBomb_yuansu.json", laser_template())
    write(ROOT / "Templates/Effects/Spine/SpecialEffect/ColorBomb_combine.json", template("ColorBomb_combine", "单个花球触发", False, "colorBall"))
    # The selection marker hangs in the board's guide layer, over the piece it marks.
    write(ROOT / "Templates/Level/Grid/SpineSelect.json", template("SpineSelect", "select", True))
    print(f"{len(TEMPLATES) + 3} effect skeleton templates written")


if __name__ == "__main__":
    main()
