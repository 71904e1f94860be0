#!/usr/bin/env python3
"""Writes the spring sale's content: the five spring tables (trees, start cutscenes, planting and harvest
cutscenes, watering cutscenes, masked map objects) for the home maps, the stand-in cutscenes they name (the watering ones pour the water at their grow step, the planting ones run the
new tree's bar), the gift
box "UIRewardAnimation/BonusGift" that presents a harvest, the sale's run in the everything-at-once schedule of the window tests (runs already there are left alone) and the trees' names at the end of the language tables
(keys already there are left alone). Run from anywhere: python3 -m tools.content.activities.spring_sale_content"""
import os

from tools.content.lib import lang_tables
from tools.content.activities import level_events_content as shared
from tools.content.lib.files import writer

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
CONFIG = "Resources/GameConfig/"
CUTSCENES = "Cutscenes/Art/AbResources/Activity/SpringSale/Cutscenes/"
MAPS = ["House", "Island"]
TREES = ["Apple", "Cherry", "Cacao"]

# Per tree: lifetime in days and the harvest (reward type, sub-type, amount): 5 coins, 6 stars, 3 lives, 4 unlimited-life seconds.
TREE_ROWS = {
    "Apple": (3, [(5, 0, 100), (6, 0, 2)]),
    "Cherry": (4, [(5, 0, 200), (4, 0, 1800)]),
    "Cacao": (5, [(5, 0, 300), (6, 0, 5), (3, 0, 2)]),
}
THRESHOLDS = (3, 6, 10)

# Scene objects of each home map hidden while the tree area shows ("MaskObjs" may be one name).
MASKS = {"House": ["EntranceFlowers", "EntranceFountain"], "Island": "IslandBoat"}

RUNS = [{"activityID": 4001, "type": 40, "startAtOffset": 0, "endAtOffset": 1209600, "duration": -1, "level": 10}]

TEXTS = [
    ("SpringSale_Description_ Content1", "Apple tree", "苹果树", "Macieira", "蘋果樹"),
    ("SpringSale_Description_ Content2", "Cherry tree", "樱桃树", "Cerejeira", "櫻桃樹"),
    ("SpringSale_Description_ Content3", "Cacao tree", "可可树", "Cacaueiro", "可可樹"),
]


write = writer(ROOT)


def table(name, rows):
    write(CONFIG + name + ".json", {name: rows})


def tables():
    germinant, branch, luxuriant = THRESHOLDS
    table("SpringTreeConf", {tree: {
        "TreeType": tree, "GerminantNeedWaterCount": germinant, "HasBranchNeedWaterCount": branch,
        "LuxuriantNeedWaterCount": luxuriant, "LifeTimeDays": days,
        "AwardItems": [{"type": t, "subType": s, "num": n} for t, s, n in awards]}
        for tree, (days, awards) in TREE_ROWS.items()})
    table("SpringSaleCutsceneConf", {m: {"MapType": m, "StartCutsceneName": "SpringSale_Start_" + m} for m in MAPS})
    table("SpringTreeCutsceneConf", {"%s_%s" % (m, t): {
        "MapType": m, "TreeType": t,
        "FirstTimePlantCutscenePath": "SpringTree_PlantFirst_" + t, "NotFirstTimePlantCutscenePath": "SpringTree_Plant_" + t,
        "FirstTimeGetAwardCutscenePath": "SpringTree_HarvestFirst_" + t, "NotFirstTimeGetAwardCutscenePath": "SpringTree_Harvest_" + t}
        for m in MAPS for t in TREES})
    table("SpringWaterCutscene", {"%s_%d" % (m, n): {"MapType": m, "CutsceneLength": n, "CutscenePath": "SpringTree_Water_%d" % n}
                                  for m in MAPS for n in range(4)})
    table("SpringTreeMaskObjConf", {m: {"MapType": m, "MaskObjs": MASKS[m]} for m in MAPS})


def sprite(name, picture, xy, scale=1):
    return {"name": name, "position": [xy[0], xy[1], 2], "scale": [scale, scale, 1],
            "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": picture, "SortingOrder": 910}}]}


def cutscene(duration, objects, tracks, sound, steps=()):
    """A stand-in: a dimmed curtain, the actors' moves, one sound step and the tree steps (kind, time), all within the duration."""
    curtain = {"name": "Curtain", "position": [0, 0, 1], "scale": [200, 200, 1], "components": [
        {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "UI/White", "Color": [0, 0, 0, 0], "SortingOrder": 900}}]}
    fade = {"name": "Curtain", "actor": "Curtain", "tracks": [{"name": "Fade", "items": [
        {"kind": "fade", "time": 0, "duration": 0.3, "fields": {"from": 0, "alpha": 0.4}},
        {"kind": "fade", "time": duration - 0.3, "duration": 0.3, "fields": {"alpha": 0}}]}]}
    director = {"name": "Director", "tracks": [{"name": "Signals", "items": [
        {"kind": "sound", "time": duration / 2, "fields": {"sound": sound}}] + [{"kind": k, "time": t} for k, t in steps]}]}
    return {"duration": duration, "objects": [curtain] + objects, "groups": [fade] + tracks + [director]}


def grow(actor, to_scale, start, length):
    return {"name": actor, "actor": actor, "tracks": [{"name": "Grow", "items": [
        {"kind": "transform", "time": start, "duration": length, "fields": {"scale": [to_scale, to_scale, 1]}}]}]}


def rise(actor, to_xy, start, length):
    return {"name": actor, "actor": actor, "tracks": [{"name": "Rise", "items": [
        {"kind": "transform", "time": start, "duration": length, "fields": {"position": [to_xy[0], to_xy[1], 2]}}]}]}


def cutscenes():
    for m in MAPS:
        write(CUTSCENES + "SpringSale_Start_%s.json" % m,
              cutscene(2.5, [sprite("Tree", "Map/Tree", (0, -1), 0.2)], [grow("Tree", 1, 0.3, 1.4)], "UI_Popup_Open_1"))
    for t in TREES:
        for first in (True, False):
            duration = 3 if first else 2
            write(CUTSCENES + "SpringTree_Plant%s_%s.json" % ("First" if first else "", t),
                  cutscene(duration, [sprite("Sapling", "Map/Bush", (0, -1), 0.1)], [grow("Sapling", 0.6, 0.3, duration - 0.8)], "Economy_Stars_Gain",
                           [("springTreeWaterProgress", duration - 1.0)]))
            write(CUTSCENES + "SpringTree_Harvest%s_%s.json" % ("First" if first else "", t),
                  cutscene(duration, [sprite("Tree", "Map/Tree", (0, -1)), sprite("Gift", "UI/Icon/Gift", (0, 0), 0.5)],
                           [rise("Gift", (0, 2), 0.3, duration - 0.8)], "Economy_Coins_Gain"))
    for n in range(4):
        write(CUTSCENES + "SpringTree_Water_%d.json" % n,
              cutscene(1.5 + 0.5 * n, [sprite("Drop", "UI/Icon/Energy", (0, 3), 0.5), sprite("Tree", "Map/Tree", (0, -1), 0.4 + 0.2 * n)],
                       [rise("Drop", (0, 0), 0.2, 0.6), grow("Tree", 0.6 + 0.2 * n, 0.8, 0.5 * n + 0.4)], "Chandelier_Drop",
                       [("springTreeGrowUp", 0.8)]))


def gift_box():
    """The harvest's gift box: the daily bonus box's skeleton, reporting itself as a bonus gift."""
    write("Templates/UIRewardAnimation/BonusGift.json", {
        "name": "BonusGift", "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
        "sizeDelta": [200, 200], "anchoredPosition": [0, 0],
        "components": [{"type": "QDRuna.Economy.RewardBoxConfig", "fields": {"sourceType": "BonusGift", "curveName": "GiftBoxFly"}}],
        "children": [
            {"name": "box", "components": [
                {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "DailyBonusBox", "InitialSkinName": "bao_2"}},
                {"type": "Platform.UI.Widgets.SkeletonGraphic"}]},
            {"name": "rewardItemMoveBeginPos"}]})


if __name__ == "__main__":
    tables()
    cutscenes()
    gift_box()
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(TEXTS)
