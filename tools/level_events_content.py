#!/usr/bin/env python3
"""Writes the content of the flower-planting and dog-treasure events: their start cutscenes
(Cutscenes/Activity/), the UI packages of their main windows (content/UI/FlowerPlanting.json with
"MainFlowerPlantingWindow", content/UI/BoneTreasure.json with "BoneTreasureWindow"), their runs in the sample
schedule Sdk/gameParams.json (runs already there are left alone) and their texts at the end of the language tables
(keys already there are left alone). Run from anywhere: python3 tools/level_events_content.py"""
import json
import os

import lang_tables

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")

RUNS = [
    {"activityID": 1001, "type": 10, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 10},
    {"activityID": 611, "type": 6, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 10},
]

TEXTS = [
    ("FlowerPlanting_Limit", "You planted all the flowers you can today. Come back tomorrow for more!",
     "今天能种的花已经种完了，明天再来吧！", "Já plantou todas as flores de hoje. Volte amanhã para mais!",
     "今天能種的花已經種完了，明天再來吧！"),
    ("ui.flowerPlanting_title", "Flower garden", "花园", "Jardim de flores", "花園"),
    ("ui.flowerPlanting_des", "Collect flowers and win: each win plants a stage!",
     "收集棋盘上的花朵并过关：每次过关种下一段。花朵长成即可领取奖励！",
     "Recolha flores e vença: cada vitória planta uma etapa!",
     "收集棋盤上的花朵並過關：每次過關種下一段。花朵長成即可領取獎勵！"),
    ("ui.flowerPlanting_progress", "Flowers grown: {0}   Stages planted: {1}", "已长成花朵：{0}   已种下：{1}",
     "Flores crescidas: {0}   Etapas plantadas: {1}", "已長成花朵：{0}   已種下：{1}"),
    ("ui.flowerPlanting_btn", "Continue", "继续", "Continuar", "繼續"),
    ("ui.boneTreasure_title", "Dog's treasure", "宠物狗的宝库", "Tesouro do cão", "寵物狗的寶庫"),
    ("ui.boneTreasure_des", "Win levels to earn bones. Every 5 bones open a treasure!",
     "过关赢取骨头，每5根骨头打开一个宝藏！", "Vença níveis para ganhar ossos. Cada 5 ossos abrem um tesouro!",
     "過關贏取骨頭，每5根骨頭打開一個寶藏！"),
    ("ui.boneTreasure_progress", "Bones: {0}   Next treasure in {1}", "骨头：{0}   距离下一个宝藏：{1}",
     "Ossos: {0}   Próximo tesouro em {1}", "骨頭：{0}   距離下一個寶藏：{1}"),
    ("ui.boneTreasure_limit", "Your dog has dug up all the bones for today. Come back tomorrow!",
     "今天的骨头已经全部挖到了，明天再来吧！", "O seu cão já desenterrou todos os ossos de hoje. Volte amanhã!",
     "今天的骨頭已經全部挖到了，明天再來吧！"),
    ("ui.boneTreasure_btn", "Continue", "继续", "Continuar", "繼續"),
]


def write(rel, data):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def cutscene(actor, sprite):
    steps = [(0.2, [-1.5, -0.6, 2]), (0.8, [0, -1, 2]), (1.4, [1.5, -0.6, 2])]
    return {"duration": 2.5,
            "objects": [{"name": actor, "position": [-3, -1, 2], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": sprite, "SortingOrder": 910}}]}],
            "groups": [{"name": actor, "actor": actor, "tracks": [{"name": "Walk", "items": [
                {"kind": "transform", "time": t, "duration": 0.6, "fields": {"position": p}} for t, p in steps]}]}]}


def cutscenes():
    write("Cutscenes/Activity/Activity_FlowerPlantingStart.json", cutscene("Gardener", "Art/AbResources/Activity/BoardGame/Cheer"))
    write("Cutscenes/Activity/Activity_DogTreasureStart.json", cutscene("Dog", "Art/AbResources/Activity/BoardGame/Cheer"))


def text(name, xy, size, font, color, value="", **extra):
    t = {"type": "text", "name": name, "xy": list(xy), "size": list(size), "text": value, "fontSize": font, "color": color,
         "align": "center", "valign": "middle", "autoSize": "shrink"}
    t.update(extra)
    return t


def img(name, src, xy, size, **extra):
    i = {"type": "image", "name": name, "src": src, "xy": list(xy), "size": list(size)}
    i.update(extra)
    return i


def fade(name, target, a, b, duration):
    return {"name": name, "items": [{"time": 0, "type": "alpha", "target": target, "from": a, "to": b, "duration": duration}]}


def package(name, pid, window_name, icon):
    """A window with a title, the event's picture, a description, a progress line, the time left and Continue."""
    pictures = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]}, "icon": icon,
                "btnGreen": "UI/Button/Green", "badge": "UI/Badge"}
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
        img("bg", "frame", [560, 180], [800, 720]),
        text("textTitle", [610, 210], [700, 90], 56, "#4e342e"),
        img("picIconBg", "badge", [835, 310], [250, 250]),
        img("picIcon", "icon", [860, 335], [200, 200]),
        text("textMainText", [620, 575], [680, 110], 32, "#4e342e"),
        text("textProgress", [620, 690], [680, 50], 30, "#2e7d32"),
        text("textCountDown", [760, 745], [400, 45], 28, "#6d4c41"),
        {"type": "component", "name": "btnContinue", "src": "ContinueButton", "xy": [810, 795]},
        {"type": "component", "name": "frame", "src": "WindowFrame", "xy": [560, 180]},
    ], "transitions": [
        {"name": "tanru", "items": [{"time": 0, "type": "scale", "target": "bg", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2}]},
        fade("tanchu", "bg", 1, 0, 0.2),
    ]}
    frame = {"size": [800, 720], "opaque": False, "children": [
        {"type": "graph", "name": "fx", "xy": [390, 350], "size": [4, 4], "shape": "empty"},
        {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [716, 20]}],
             "transitions": [fade("show", "fx", 0, 1, 0.3), fade("hide", "fx", 1, 0, 0.25)]}
    button = {"size": [300, 90], "extension": {"type": "Button", "sound": ""},
              "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
              "children": [img("bg", "btnGreen", [0, 0], [300, 90], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
                           text("title", [0, 0], [300, 84], 40, "#ffffff", stroke=2, strokeColor="#3e2723")]}
    write("UI/%s.json" % name, {"name": name, "id": pid, "pictures": pictures,
                                 "components": {window_name: window, "WindowFrame": frame, "ContinueButton": button}})


def schedule():
    """Appends the runs, one line per entry as the file keeps them."""
    path = os.path.join(ROOT, "Sdk/gameParams.json")
    with open(path, encoding="utf-8") as f:
        params = json.load(f)
    known = {a["activityID"] for a in params["Activities"]}
    for run in RUNS:
        if run["activityID"] in known:
            continue
        params["ActivityIDs"].append({"type": run["type"], "activityID": run["activityID"]})
        params["Activities"].append(run)

    def rows(items):
        return ",\n".join("    " + json.dumps(item, ensure_ascii=False) for item in items)
    with open(path, "w", encoding="utf-8") as f:
        f.write('{\n  "ActivityIDs": [\n%s\n  ],\n  "Activities": [\n%s\n  ]\n}\n'
                % (rows(params["ActivityIDs"]), rows(params["Activities"])))


if __name__ == "__main__":
    cutscenes()
    package("FlowerPlanting", "flowerp1", "MainFlowerPlantingWindow", "UI/Icon/Star")
    package("BoneTreasure", "bonetr1", "BoneTreasureWindow", "UI/Icon/Gift")
    schedule()
    lang_tables.add_texts(TEXTS)
