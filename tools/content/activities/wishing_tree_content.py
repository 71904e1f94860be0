#!/usr/bin/env python3
"""The house's wishing tree on the map: writes

- the tree decor "BedroomWishtree" of Templates/.../BedroomPrefab as a wishing tree (type House);
- its looks BedroomWishtree_1 .. _3 (one per tree version of the WishingTreeConf table), each with its ribbon
  slots in hanging order ("ribbons", each slot a child "Ribbon" sprite), the hidden label "ui" and the fly node
  carrying the flying ribbon skeleton;
- Skeletons/WishingTreeRibbon: the flying ribbon, its animation "flying" (a flutter) and "enter" (a pop-in);
- Resources/CurveTemplate/Sidai_flying: the ribbon's flight, an arc to its slot with a turn.

    python3 -m tools.content.activities.wishing_tree_content  (tools/content/home/house_map.py runs it after writing the rooms)
"""
import json
import math
from pathlib import Path

CONTENT = Path(__file__).resolve().parents[3] / "content"
AREA = CONTENT / "Templates" / "Art" / "AbResources" / "KelEnv" / "Areas" / "BedroomPrefab"
COLOURS = ["#e53935", "#fdd835", "#1e88e5", "#43a047", "#8e24aa", "#fb8c00"]
RIBBONS = {1: 10, 2: 12, 3: 14}


def write(path, data):
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(data, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


def ribbon(i, count):
    """Slots go round the crown from the bottom up, every other one drawn mirrored."""
    turn = i / count
    x = round(0.55 * math.cos(turn * 5.5) * (1 - 0.4 * turn), 3)
    y = round(0.05 + 0.6 * turn, 3)
    angle = round(-20 + 40 * (i % 3) / 2, 1)
    sprite = {"type": "SpriteRenderer", "fields": {"Sprite": "UI/White", "SortingOrder": 4, "Color": COLOURS[i % len(COLOURS)], "FlipX": i % 2 == 1}}
    return {"name": "r%d" % i, "position": [x, y, 0], "children": [
        {"name": "Ribbon", "rotation": [0, 0, angle], "scale": [0.06, 0.22, 1], "components": [sprite]}]}


def look(version):
    count = RIBBONS[version]
    fly = {"name": "flyNode", "active": False, "children": [
        {"name": "flyRibbon", "components": [
            {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "WishingTreeRibbon", "AnimationName": "flying", "Loop": False}},
            {"type": "SkeletonRenderer", "fields": {"SortingOrder": 5}}]}]}
    return {"name": "BedroomWishtree_%d" % version, "components": [{"type": "MapWishingTreeItem"}], "children": [
        {"name": "Piece", "components": [{"type": "SpriteRenderer", "fields": {"Sprite": "Map/Decor/BedroomWishtree/%d" % min(version, 2), "SortingOrder": 3}}]},
        {"name": "ribbons", "children": [ribbon(i, count) for i in range(count)]},
        {"name": "ui", "active": False},
        fly,
    ]}


def ribbon_skeleton():
    flutter = {"duration": 0.8, "bones": {"ribbon": {"rotate": [{"time": t, "angle": a} for t, a in ((0, -15), (0.2, 15), (0.4, -15), (0.6, 15), (0.8, 0))]}}}
    enter = {"duration": 0.4, "bones": {"ribbon": {"scale": [{"time": 0, "x": 0.1, "y": 0.1}, {"time": 0.3, "x": 1.2, "y": 1.2}, {"time": 0.4, "x": 1, "y": 1}]}}}
    write(CONTENT / "Skeletons" / "WishingTreeRibbon.json", {
        "bones": [{"name": "root"}, {"name": "ribbon", "parent": "root"}],
        "slots": [{"name": "ribbon", "bone": "ribbon", "attachment": "ribbon"}],
        "skins": {"default": {"ribbon": {"ribbon": {"sprite": "UI/White", "width": 0.06, "height": 0.22, "color": "#e53935ff"}}}},
        "animations": {"flying": flutter, "enter": enter}})


def curve():
    keys = lambda pts: [[t, v, 0, 0] for t, v in pts]
    write(CONTENT / "Resources" / "CurveTemplate" / "Sidai_flying.json", {
        "curves": {"animX": keys([(0, 0), (0.9, 1)]), "animY": keys([(0, 0), (0.45, 1.35), (0.9, 1)]),
                   "animRotationZ": keys([(0, 0), (0.9, 1)])},
        "info": {"moveTo": True}})


def patch_area():
    path = AREA / "BedroomPrefab.json"
    root = json.loads(path.read_text(encoding="utf-8"))

    def walk(node):
        if node.get("name") == "BedroomWishtree":
            node["components"] = [{"type": "MapWishingTree", "fields": {"wishTreeType": "House"}}]
            return True
        return any(walk(c) for c in node.get("children", []))

    walk(root)
    write(path, root)


def main():
    patch_area()
    for v in RIBBONS:
        write(AREA / ("BedroomWishtree_%d.json" % v), look(v))
    ribbon_skeleton()
    curve()


if __name__ == "__main__":
    main()
