#!/usr/bin/env python3
"""Writes the map events' content: the Halloween and beach-party tables, which name their event levels: Halloween
levels 300001 to 300012 (level group 3, four periods of three), beach-party levels 200001 to 200008 (level group 2,
one run of eight). The levels themselves are written by tools/content/level/own_boards.py, each on a board of its own.
"""
import json
import os

from tools.content.activities import event_map_views  # noqa: E402
from tools.content.lib import awards
from tools.content.lib.presets import preset

CONFIG = "content/Resources/GameConfig"
HALLOWEEN_LEVELS = [[300001 + p * 3 + i for i in range(3)] for p in range(4)]
BEACH_LEVELS = [200001 + i for i in range(8)]
COINS, UNLIMITED_LIVES, PROP = 5, 4, 2


award = preset(awards.award, order=("kind", "sub", "num"))


def write(name, rows):
    with open(os.path.join(CONFIG, name + ".json"), "w", encoding="utf-8") as f:
        json.dump({name: rows}, f, indent=1, ensure_ascii=False)
        f.write("\n")


TEMPLATES = "content/Templates/Art/AbResources/Activity"


def energy_counter(name, component, icon, colour):
    """The event's energy counter in the lives counter's place: its icon and the "label" text."""
    widget = "Platform.UI.Widgets."
    return {
        "name": name, "rect": True, "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "sizeDelta": [260, 84],
        "anchoredPosition": [40, -20],
        "components": [{"type": component}, {"type": "QDRuna.UI.UIElementEffect", "fields": {"activeChange": True}}],
        "children": [{
            "name": "Content", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": widget + "Image", "fields": {"Color": colour}}],
            "children": [
                {"name": "Icon", "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "sizeDelta": [64, 64],
                 "anchoredPosition": [-88, 0], "components": [{"type": widget + "Image", "fields": {"Sprite": icon}}]},
                {"name": "label", "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "sizeDelta": [160, 60],
                 "anchoredPosition": [30, 0],
                 "components": [{"type": widget + "Text", "fields": {"Value": "3", "FontSize": 34, "Color": "#ffffff", "Alignment": "MiddleCenter"}}]},
            ]}]}


def write_counters():
    for folder, name, kind, icon, colour in [
            ("HalloweenEvent", "HalloweenCandyInfo", "HalloweenActivityEnergyPropertyView", "UI/Icon/Candy", "#4a2a5e"),
            ("BeachPartyEvent", "BeachParty_ShovelInfo", "BeachActivityEnergyPropertyView", "UI/Icon/Shovel", "#1e6f8c")]:
        with open(os.path.join(TEMPLATES, folder, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(energy_counter(name, "QDRuna.Activities." + kind, icon, colour), f, indent=1)
            f.write("\n")


MAPS = "content/Templates/Art/AbResources/KelEnv/Default"


def sprite(name, position, scale, picture, colour, order):
    fields = {"Sprite": picture, "SortingOrder": order}
    if colour:
        fields["Color"] = colour
    node = {"name": name, "position": position, "components": [{"type": "SpriteRenderer", "fields": fields}]}
    if scale:
        node["scale"] = scale
    return node


def event_map(ground, objects):
    """A small event map: its ground pieces over a backdrop, its event objects, and the collider the map's camera pans on."""
    return {
        "name": "KelEnv",
        "components": [{"type": "MapManager", "fields": {"viewSize": {
            "viewWidthMin": -12, "viewWidthMax": 12, "viewHeightMin": -8, "viewHeightMax": 8, "cameraZ": -10,
            "cameraMinOrthographicSize": 0, "cameraMaxOrthographicSize": 0}}}],
        "children": [
            {"name": "Ground", "children": ground},
            *objects,
            {"name": "EnvGround", "tag": "EnvCollider", "layer": 9,
             "components": [{"type": "BoxCollider", "fields": {"Size": [30, 40, 30], "Center": [0, 0, 1]}}]},
        ]}


HALLOWEEN_ART = "Art/AbResources/Activity/HalloweenEvent/"
BEACH_ART = "Art/AbResources/Activity/BeachPartyEvent/"


def write_maps():
    # Each map is one picture of its whole ground, covering the camera's range (24 x 16 units) at 50 pixels per unit,
    # with a few standing things in front of it; the characters' points lie on its open middle.
    maps = {
        "Halloween": [
            sprite("Night", [0, 0, 1.3], None, HALLOWEEN_ART + "Map/Night", None, -2),
            sprite("DeadTree", [-8.6, -0.4, 1], [1.3, 1.3, 1], HALLOWEEN_ART + "Map/DeadTree", None, 3),
            sprite("DeadTreeRight", [7.6, -2.6, 1], [1.1, 1.1, 1], HALLOWEEN_ART + "Map/DeadTree", None, 3),
            sprite("Pumpkin", [-5.6, -3.6, 1], [1.2, 1.2, 1], HALLOWEEN_ART + "Map/Pumpkin", None, 3),
            sprite("PumpkinRight", [5.8, 0.4, 1], None, HALLOWEEN_ART + "Map/Pumpkin", None, 3),
        ],
        "BeachParty": [
            sprite("Beach", [0, 0, 1.3], None, BEACH_ART + "Map/Beach", None, -2),
            sprite("Palm", [-7.4, 0.6, 1], [1.1, 1.1, 1], BEACH_ART + "Map/Palm", None, 3),
        ],
    }
    objects = {"Halloween": event_map_views.halloween_map_nodes(), "BeachParty": event_map_views.beach_map_nodes()}
    for name, ground in maps.items():
        folder = os.path.join(MAPS, name + "Default")
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, "KelEnv.json"), "w", encoding="utf-8") as f:
            json.dump(event_map(ground, objects[name]), f, indent=1)
            f.write("\n")


def main():
    write_counters()
    write_maps()
    common = {"energyRecoverSec": {"v0": 1800}, "energyPrice": {"v0": 90}}
    write("HalloweenActivityCommonConf", common)
    write("HalloweenActivityLevels", {"period_%d" % (p + 1): {"levels": levels} for p, levels in enumerate(HALLOWEEN_LEVELS)})
    skins = [award(COINS, 0, 150), award(COINS, 0, 250), award(COINS, 0, 350), award(COINS, 0, 500)]
    write("HalloweenActivityAwards", {
        "period_%d" % (p + 1): {"awards": [skins[p], award(UNLIMITED_LIVES, 0, 900 * (p + 1)), award(PROP, p % 3 + 1, 1)]}
        for p in range(4)})
    write("HalloweenActivePoints", {
        "p%d_%d" % (p, w): {"period": p, "progress": w, "ActivePoint": ["HalloweenPoint_%d_%d" % (p, w)]}
        for p in range(4) for w in range(4)})
    write("BeachActivityCommonConf", {"energyRecoverSec": {"v0": 1200}, "energyPrice": {"v0": 60}})
    row = {"level_%d" % (i + 1): level for i, level in enumerate(BEACH_LEVELS)}
    row["reward_1"] = [award(COINS, 0, 100)]
    row["reward_2"] = [award(COINS, 0, 200), award(PROP, 1, 1)]
    row["reward_3"] = [award(COINS, 0, 400), award(UNLIMITED_LIVES, 0, 3600)]
    write("BeachActivityLevels", {"2": row})
    write("NpcUnlock", {
        "npc_%d" % i: {"UnlockLevel": level, "UnlockNPC": npc, "NPCPoint": "BeachPoint_%d" % i}
        for i, (level, npc) in enumerate([(0, "C6"), (3, "C16"), (6, "C10")])})

if __name__ == "__main__":
    main()
