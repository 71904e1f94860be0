#!/usr/bin/env python3
"""Where a toolkit object of the shipped layouts stands in the desktop window.

    python3 tools/ui_point.py <package> <component> <child-path> <window-w> <window-h>

Prints "X Y": the middle of the child (a path of child names, "frame/btnStart") in window pixels counted from the window's top-left, the way a window system places the mouse.

The layouts are the packages in content/UI/*.json, drawn on the 1920 x 1080 design surface:
- the drawing surface keeps the window's shape with 1920 x 1080 on its relatively shorter side, and the toolkit's
  root is that surface scaled so that it holds the design size in both directions;
- panels (components named "...Panel") and the full-screen HUD windows are sized to the root at its top-left, so
  their children's relations move them with the root's growth;
- every other window keeps its design size and stands at the dialog position (centred across, on a 1008-unit band
  down, as the window manager places it).
"""
import json
import sys
from pathlib import Path

DESIGN_W, DESIGN_H = 1920, 1080
FULL_SCREEN_WINDOWS = {"MainWindow", "UserInfoWindow", "Tutorial"}
CONTENT_UI = Path(__file__).resolve().parent.parent / "content" / "UI"


def fail(message):
    print(f"ui_point: {message}", file=sys.stderr)
    sys.exit(1)


def load_package(name, cache={}):
    if name not in cache:
        path = CONTENT_UI / f"{name}.json"
        if not path.is_file():
            fail(f"no package {name} ({path})")
        text = "\n".join(line for line in path.read_text(encoding="utf-8").splitlines() if not line.lstrip().startswith("//"))
        cache[name] = json.loads(text)
    return cache[name]


def component(package, name):
    """The component and the package it lives in; "ui://Package/Name" names one of another package."""
    if name.startswith("ui://"):
        package, name = name[len("ui://"):].split("/", 1)
    found = load_package(package).get("components", {}).get(name)
    if found is None:
        fail(f"no component {name} in package {package}")
    return package, found


def surface_size(ww, wh):
    if ww * DESIGN_H >= wh * DESIGN_W:
        return round(ww * DESIGN_H / wh), DESIGN_H
    return DESIGN_W, round(wh * DESIGN_W / ww)


def root_size(sw, sh):
    scale = min(sw / DESIGN_W, sh / DESIGN_H)
    return sw / scale, sh / scale, scale


def relation_shift(relations, grow_w, grow_h):
    """How far a child's relations to a parent that grew by (grow_w, grow_h) move it."""
    dx = dy = 0.0
    for relation in relations or []:
        if relation == "center-center":
            dx += grow_w / 2
        elif relation == "right-right":
            dx += grow_w
        elif relation == "middle-middle":
            dy += grow_h / 2
        elif relation == "bottom-bottom":
            dy += grow_h
    return dx, dy


def find_child(children, name):
    return next((child for child in children if child.get("name") == name), None)


def child_size(package, child):
    if "size" in child:
        return child["size"]
    if child.get("src"):
        return component(package, child["src"])[1].get("size", [0, 0])
    return [0, 0]


def locate(package, name, path, root_w, root_h):
    """Top-left and size of the object at the path, in root units."""
    package, top = component(package, name)
    size = top.get("size", [DESIGN_W, DESIGN_H])
    if name in FULL_SCREEN_WINDOWS or name.endswith("Panel"):
        x, y = 0.0, 0.0
        grow = (root_w - size[0], root_h - size[1])
    else:
        x = (root_w / DESIGN_W - 1) * DESIGN_W * 0.5
        y = (root_h / DESIGN_H - 1) * 1008 * 0.5
        grow = (0.0, 0.0)
    current = top
    for part in path.split("/"):
        child = find_child(current.get("children", []), part)
        if child is None:
            fail(f"no child {part} on the path {path} of {name}")
        dx, dy = relation_shift(child.get("relations"), *grow)
        cx, cy = child.get("xy", [0, 0])
        x, y = x + cx + dx, y + cy + dy
        size = child_size(package, child)
        grow = (0.0, 0.0)
        current = child
        if child.get("src"):
            package, current = component(package, child["src"])
    return x, y, size


def main(argv):
    if len(argv) != 6:
        fail("usage: ui_point.py <package> <component> <child-path> <window-w> <window-h>")
    package, name, path = argv[1:4]
    try:
        ww, wh = int(argv[4]), int(argv[5])
    except ValueError:
        fail(f"the window size {argv[4]} x {argv[5]} is not two whole numbers")
    if ww <= 0 or wh <= 0:
        fail(f"the window size {ww} x {wh} is empty")
    sw, sh = surface_size(ww, wh)
    root_w, root_h, scale = root_size(sw, sh)
    x, y, size = locate(package, name, path, root_w, root_h)
    mid_x = (x + size[0] / 2) * scale * ww / sw
    mid_y = (y + size[1] / 2) * scale * wh / sh
    print(f"{round(mid_x)} {round(mid_y)}")


if __name__ == "__main__":
    main(sys.argv)
