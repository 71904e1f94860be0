#!/usr/bin/env python3
"""Writes the level's background object "Level/Bg/LevelBg": the template with its picture, its four animated corner
pieces and the fade-in overlay; the corner pictures "Level/Bg/Corner{slot}" (built-in PNGs); and the corner
skeletons "Level/Bg/Slot{slot}Corner{k}" (k: left-up, left-down, right-up, right-down), each with the skins "lu",
"ld", "ru", "rd" and the looping animation "still". Slots hold the chooser's backgrounds 1, 2 and 0 (the adapter
maps background 0 to slot 2, 1 to 0, 2 to 1); and the Halloween and beach levels' own background objects, one
picture each. Run from the repository root after tools/content/level/level_backgrounds.py:
    python3 -m tools.content.level.level_bg_object
"""
import math
import os

from tools.content.level.level_backgrounds import png  # noqa: E402
from tools.content.lib.files import write_json
from tools.content.lib.presets import preset

# Per slot: the background picture and the corner look (two colours of a cluster of round leaves or shells).
SLOTS = [
    ("Level/Bg/LevelBg1", (250, 225, 190), (240, 150, 120)),   # beach: shells
    ("Level/Bg/LevelBg2", (200, 120, 150), (250, 220, 120)),   # bedroom: ribbons and bulbs
    ("Level/Bg/LevelBg0", (80, 150, 70), (235, 110, 140)),     # garden: leaves and flowers
]
SKINS = ["lu", "ld", "ru", "rd"]
CORNER_SIZE = 3.2           # units of the 1920 x 1080 artwork at 100 pixels per unit (19.2 x 10.8)
HALF_W, HALF_H = 9.6, 5.4


def corner_picture(index, base, accent):
    blobs = [(0.18, 0.18, 0.3), (0.5, 0.1, 0.2), (0.1, 0.5, 0.2), (0.4, 0.38, 0.16), (0.72, 0.08, 0.12), (0.08, 0.76, 0.12)]
    dots = [(0.3, 0.28, 0.07), (0.55, 0.2, 0.05), (0.2, 0.58, 0.05)]

    def pixel(u, v):
        for x, y, r in dots:
            if (u - x) ** 2 + (v - y) ** 2 < r * r:
                return (*accent, 255)
        for x, y, r in blobs:
            d = math.sqrt((u - x) ** 2 + (v - y) ** 2)
            if d < r:
                shade = 0.75 + 0.25 * (1 - d / r)
                return (int(base[0] * shade), int(base[1] * shade), int(base[2] * shade), 255)
        return (0, 0, 0, 0)

    png("Level/Bg/Corner%d" % index, 192, 192, pixel)


def skeleton(slot):
    mirror = {"lu": (1, 1), "ld": (1, -1), "ru": (-1, 1), "rd": (-1, -1)}
    skins = {skin: {"pic": {"pic": {"sprite": "Level/Bg/Corner%d" % slot, "width": CORNER_SIZE, "height": CORNER_SIZE,
                                    "scaleX": sx, "scaleY": sy}}} for skin, (sx, sy) in mirror.items()}
    return {
        "bones": [{"name": "root"}, {"name": "sway", "parent": "root"}],
        "slots": [{"name": "pic", "bone": "sway", "attachment": "pic"}],
        "skins": skins,
        "animations": {"still": {"duration": 3.0, "bones": {"sway": {
            "rotate": [{"time": 0, "angle": 0}, {"time": 1.5, "angle": 3}, {"time": 3.0, "angle": 0}],
            "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 1.5, "x": 1.04, "y": 1.04}, {"time": 3.0, "x": 1, "y": 1}]}}}},
    }


def corner_child(name, data, skin, position, order, active=True):
    return {"name": name, "active": active, "position": position, "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": data, "InitialSkinName": skin, "Loop": True}},
        {"type": "SkeletonRenderer", "fields": {"SortingOrder": order}}]}


def template():
    low = -32768
    inset_x, inset_y = HALF_W - CORNER_SIZE / 2, HALF_H - CORNER_SIZE / 2
    places = [[-inset_x, inset_y], [-inset_x, -inset_y], [inset_x, inset_y], [inset_x, -inset_y]]
    names = ["LUP", "LDown", "RUP", "RDown"]
    shown = 2
    children = [{"name": "bgSprite", "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {
        "Sprite": SLOTS[shown][0], "Color": "#b3c2d1ff", "SortingOrder": low}}]}]
    children += [corner_child("bgSpine" + names[k], "Level/Bg/Slot%dCorner%d" % (shown, k), SKINS[k], places[k] + [0], low + 2)
                 for k in range(4)]
    children.append({"name": "changeBgSprite", "active": False, "position": [0, 0, -0.01], "components": [
        {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": SLOTS[shown][0], "Color": "#b3c2d100", "SortingOrder": low + 1}}]})
    children += [corner_child("changeBgSpine" + names[k], "Level/Bg/Slot%dCorner%d" % (shown, k), SKINS[k], places[k] + [-0.01], low + 3, False)
                 for k in range(4)]
    return {"name": "LevelBg", "components": [{"type": "QDRuna.Level.LevelBgAdapter", "fields": {
        "bgList": [s[0] for s in SLOTS],
        "spineObj": ["Level/Bg/Slot%dCorner%d" % (s, k) for s in range(len(SLOTS)) for k in range(4)]}}],
        "children": children}


# The map events' levels stand on backdrops of their own (the art library draws them at the 1920 x 1080 design size):
# one picture whatever background the player chose, without corner pieces.
EVENT_BACKDROPS = {
    "HalloweenEvent": ("Art/AbResources/Activity/HalloweenEvent/LevelBg", "#ffffffff"),
    "BeachPartyEvent": ("Art/AbResources/Activity/BeachPartyEvent/LevelBg", "#e8eef4ff"),
}


def event_template(picture, colour):
    low = -32768
    return {"name": "LevelBg", "components": [{"type": "QDRuna.Level.LevelBgAdapter", "fields": {"bgList": [picture] * len(SLOTS), "spineObj": []}}],
            "children": [
                {"name": "bgSprite", "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {
                    "Sprite": picture, "Color": colour, "SortingOrder": low}}]},
                {"name": "changeBgSprite", "active": False, "position": [0, 0, -0.01], "components": [
                    {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": picture, "Color": colour[:7] + "00", "SortingOrder": low + 1}}]}]}


write = preset(write_json, ascii=True)


def main():
    for slot, (_, base, accent) in enumerate(SLOTS):
        corner_picture(slot, base, accent)
        for k in range(4):
            write(os.path.join("content", "Skeletons", "Level", "Bg", "Slot%dCorner%d.json" % (slot, k)), skeleton(slot))
    write(os.path.join("content", "Templates", "Level", "Bg", "LevelBg.json"), template())
    for folder, (picture, colour) in EVENT_BACKDROPS.items():
        write(os.path.join("content", "Templates", "Art", "AbResources", "Activity", folder, "LevelBg", "LevelBg.json"), event_template(picture, colour))


if __name__ == "__main__":
    main()
