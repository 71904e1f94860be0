#!/usr/bin/env python3
"""Writes the obstacle and floor-layer skins and animations the obstacle and layer views ask for by name into
content/Skeletons/Obstacles.json and content/Skeletons/Additions.json.

Obstacles: "Pretzel1", "Pretzel2", "container_1" to "container_5", "IceBlock_1", "IceBlock_2" over the art
library's obstacle pictures; the box's picture hangs on the bone "box" and the piece it lets out follows the bone
"wuping". Animations: the rests, taps, pretzel breaks, the box breaks "broken_{hp}" and "broken_{hp}_0", and the
swap, hint, fall and landing moves with their direction suffixes. Floor layers: "IceLayer_{hp}", "FloorLayer_{hp}",
"Honey1", "Honey2", the cloud skins "dust_Two", "dust_Road", "dust_blank", jam "Jam_2" and "Jam_3", with "still",
"FloorLayer_fly", "break", "honey1_appear" and "jam_appear". Running it again rewrites the same entries.
"""
import json, pathlib

ROOT = pathlib.Path(__file__).resolve().parents[3] / "content/Skeletons"
DIRS = {"": (0, 0), "_u": (0, 1), "_r": (1, 0), "_d": (0, -1), "_l": (-1, 0),
        "_lu": (-1, 1), "_ru": (1, 1), "_ld": (-1, -1), "_rd": (1, -1)}


def pic(sprite, size, color=None):
    a = {"sprite": sprite, "width": size, "height": size}
    if color:
        a["color"] = color
    return {"body": {"body": a}}


def keys(kind, frames):
    if kind == "scale":
        return [{"time": t, "x": x, "y": y} for t, x, y in frames]
    if kind == "translate":
        return [{"time": t, "x": x, "y": y} for t, x, y in frames]
    return [{"time": t, "angle": a} for t, a in frames]


def anim(duration, bone="root", slots=None, **timelines):
    out = {"duration": duration}
    if timelines:
        out["bones"] = {bone: {k: keys(k, v) for k, v in timelines.items()}}
    if slots:
        out["slots"] = slots
    return out


def fade(duration, start="#FFFFFFFF", end="#FFFFFF00"):
    return {"body": {"color": [{"time": 0, "color": start}, {"time": duration, "color": end}]}}


def squash(duration, sx, sy, bone="root"):
    return anim(duration, bone, scale=[(0, 1, 1), (duration * 0.4, sx, sy), (duration, 1, 1)])


def nudge(direction, reach, duration, bone="root"):
    dx, dy = DIRS[direction]
    half = duration / 2
    return anim(duration, bone, translate=[(0, 0, 0), (half, dx * reach, dy * reach), (duration, 0, 0)])


def moves(anims, bone):
    for d in DIRS:
        # Without a direction the hint and the pushes squash in place.
        anims["hint" + d] = nudge(d, 0.12, 1.0, bone) if d else squash(1.0, 1.06, 1.06, bone)
        anims["move0" + d] = squash(0.2, 1.05, 0.95, bone)
        anims["move1" + d] = squash(0.2, 0.95, 1.05, bone)
        anims["move2" + d] = nudge(d, 0.2, 0.3, bone) if d else squash(0.3, 1.08, 0.92, bone)
        anims["move3" + d] = nudge(d, 0.25, 0.3, bone) if d else squash(0.3, 0.92, 1.08, bone)
        anims["falling" + d] = squash(0.2, 0.94, 1.06, bone)
        anims["dropped" + d] = squash(0.25, 1.12, 0.86, bone)


def box_break(duration, shrink_to, release):
    """The box shakes and shrinks; when it lets a piece out, the piece grows from the box's middle and hops."""
    a = anim(duration, "box", scale=[(0, 1, 1), (duration * 0.25, 1.12, 0.9), (duration, shrink_to, shrink_to)],
             rotate=[(0, 0), (duration * 0.15, 8), (duration * 0.3, -8), (duration * 0.45, 0)])
    if shrink_to == 0:
        a["slots"] = fade(duration)
    if release:
        a["bones"]["wuping"] = {
            "scale": keys("scale", [(0, 0.2, 0.2), (duration * 0.5, 1.15, 1.15), (duration, 1, 1)]),
            "translate": keys("translate", [(0, 0, 0), (duration * 0.5, 0, 0.25), (duration, 0, 0)]),
        }
    return a


def obstacles():
    path = ROOT / "Obstacles.json"
    data = json.loads(path.read_text())
    data["bones"] = [{"name": "root"}, {"name": "box", "parent": "root"}, {"name": "wuping", "parent": "root"}]
    data["slots"] = [{"name": "body", "bone": "box", "attachment": "body"}]
    skins, anims = data["skins"], data["animations"]
    skins["Pretzel1"] = pic("Obstacle/Pretzel/1", 0.96)
    skins["Pretzel2"] = pic("Obstacle/Pretzel/2", 0.96, "#C8905AFF")
    for hp in range(1, 6):
        skins[f"container_{hp}"] = pic(f"Obstacle/Box/{min(hp, 3)}", 0.96, None if hp <= 3 else ("#D8B890FF" if hp == 4 else "#B89068FF"))
    skins["IceBlock_1"] = pic("Obstacle/Ice/2", 0.96)
    skins["IceBlock_2"] = pic("Obstacle/Ice/3", 0.96)
    anims["still"] = {"duration": 1}
    anims["Pretzel1_still"] = {"duration": 1}
    for hp in (1, 2):
        anims[f"Pretzel{hp}_click"] = squash(0.3, 1.15, 1.15, "box")
    anims["Pretzel2_break"] = anim(0.5, "box", scale=[(0, 1, 1), (0.15, 1.2, 1.2), (0.5, 1, 1)],
                                   rotate=[(0, 0), (0.1, 10), (0.25, -10), (0.4, 0)])
    anims["click"] = squash(0.3, 1.12, 1.12, "box")
    for hp in range(1, 6):
        anims[f"broken_{hp}"] = box_break(0.7 if hp == 1 else 0.4, 0 if hp == 1 else 1, hp == 1)
        if hp > 1:
            anims[f"broken_{hp}_0"] = box_break(0.7, 0, True)
    moves(anims, "box")
    path.write_text(json.dumps(data, indent=1) + "\n")


def additions():
    path = ROOT / "Additions.json"
    data = json.loads(path.read_text())
    skins, anims = data["skins"], data["animations"]
    size = 0.6897
    skins["IceLayer_1"] = pic("Obstacle/Ice/1", size)
    skins["IceLayer_2"] = pic("Obstacle/Ice/2", size)
    skins["FloorLayer_1"] = pic("Floor/Tile/1", size)
    skins["FloorLayer_2"] = pic("Floor/Tile/2", size)
    skins["FloorLayer_3"] = pic("Floor/Tile/2", size, "#C0A0FFFF")
    skins["Honey1"] = pic("Obstacle/Honey/1", size)
    skins["Honey2"] = pic("Obstacle/Honey/2", size)
    # Clouds spill a little over their cell, so that neighbouring clouds join into one bank round their pieces.
    cloud = round(size * 1.2, 4)
    skins["dust_Two"] = pic("Floor/Cloud", cloud, "#B0B0C0FF")
    skins["dust_Road"] = pic("Floor/Cloud", cloud, "#F0E0C0FF")
    skins["dust_blank"] = pic("Floor/Cloud", cloud)
    skins["Jam_2"] = pic("Obstacle/Jam", 1.6393, "#FF8080FF")
    skins["Jam_3"] = pic("Obstacle/Jam", 1.6393, "#C060E0FF")
    # The water of a screen, one cell each at the jam's size: its body, and its top row with the surface's waves.
    skins["Water"] = pic("Floor/Water", 1.6393)
    skins["WaterSurface"] = pic("Floor/Water/Surface", 1.6393)
    anims["still"] = {"duration": 1}
    anims["FloorLayer_fly"] = anim(0.6, scale=[(0, 1, 1), (0.3, 1.2, 1.2), (0.6, 1, 1)])
    anims["break"] = anim(0.44, scale=[(0, 1, 1), (0.44, 1.3, 1.3)], slots=fade(0.44))
    anims["honey1_appear"] = anim(0.3, scale=[(0, 0.4, 0.4), (0.2, 1.1, 1.1), (0.3, 1, 1)])
    anims["jam_appear"] = anim(0.4, scale=[(0, 0.2, 0.2), (0.25, 1.1, 1.1), (0.4, 1, 1)])
    path.write_text(json.dumps(data, indent=1) + "\n")


if __name__ == "__main__":
    obstacles()
    additions()
