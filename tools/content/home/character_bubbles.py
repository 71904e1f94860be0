#!/usr/bin/env python3
"""Writes the characters' bubble content: the thought-picture skeleton (content/Skeletons/RoleThoughts.json) with its
template "Assets/Art/AbResources/KelUI/Character/Interactive/Spine", the mood emoji skeletons with the emoji
template "KelEnv/MapFloatingEmoji", and the characters' speech lines in the language tables."""
import os
from tools.content.lib import lang_tables
from tools.content.lib.files import write_json

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")

# Thought pictures: animation name -> interface picture.
THOUGHTS = {
    "book": "UI/Icon/Task", "hammer": "UI/Icon/Hammer", "gift": "UI/Icon/Gift", "music": "UI/Icon/Music",
    "star": "UI/Icon/Star", "heart": "UI/Icon/Life", "food": "UI/Icon/Spoon", "broom": "UI/Icon/Broom",
    "brush": "UI/Icon/Brush", "home": "UI/Icon/Home", "sleep": "UI/Icon/Clock", "idea": "UI/Icon/Energy",
}

TEXTS = [
    ("talk.C1.tired", "Time for a short break.$Just a little one!", "休息一下吧。$就一小会儿！", "Hora de uma pausa.$Só um pouquinho!", "休息一下吧。$就一小會兒！"),
    ("talk.C2.garden", "Your garden is coming along nicely.", "你的花园越来越漂亮了。", "O seu jardim está ficando lindo.", "你的花園越來越漂亮了。"),
    ("talk.C4.hungry", "Meow? Is it dinner time?", "喵？该吃饭了吗？", "Miau? Já é hora do jantar?", "喵？該吃飯了嗎？"),
    ("talk.C9.ball", "Throw the ball, please!", "快扔球呀！", "Joga a bola, por favor!", "快扔球呀！"),
    ("talk.C6.bread", "Fresh bread for the new neighbour!", "给新邻居的新鲜面包！", "Pão fresquinho para a nova vizinha!", "給新鄰居的新鮮麵包！"),
]

EMOJIS = {"Happy": ("UI/Icon/Star", "#FFD54F"), "Angry": ("UI/Icon/Close", "#E53935"),
          "Sleeping": ("UI/Icon/Clock", "#90CAF9"), "Surprise": ("UI/Icon/Info", "#FFB74D"),
          "Fire": ("UI/Icon/Energy", "#FF7043")}


def bob(duration, lift):
    return {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": duration / 2, "x": 0, "y": lift}, {"time": duration, "x": 0, "y": 0}],
            "scale": [{"time": 0, "x": 0.85, "y": 0.85}, {"time": 0.2, "x": 1, "y": 1}, {"time": duration, "x": 1, "y": 1}]}


def thoughts():
    attachments = {name: {"sprite": art, "width": 1.1, "height": 1.1} for name, art in THOUGHTS.items()}
    animations = {name: {"duration": 1.2, "bones": {"pic": bob(1.2, 0.06)}, "slots": {"pic": {"attachment": [{"time": 0, "name": name}]}}}
                  for name in THOUGHTS}
    return {"bones": [{"name": "root"}, {"name": "pic", "parent": "root"}],
            "slots": [{"name": "pic", "bone": "pic"}],
            "skins": {"default": {"pic": attachments}},
            "animations": animations}


def emoji(art, colour):
    return {"bones": [{"name": "root"}, {"name": "face", "parent": "root"}],
            "slots": [{"name": "face", "bone": "face", "attachment": "face"}],
            "skins": {"default": {"face": {"face": {"sprite": art, "width": 0.6, "height": 0.6, "color": colour + "FF"}}}},
            "animations": {"animation": {"duration": 1.0, "bones": {"face": bob(1.0, 0.12)}}}}


def skeleton_node(name, data, active=True):
    return {"name": name, "active": active, "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": data, "Loop": False}},
        {"type": "SkeletonRenderer"}]}


def skeletons():
    write_json(os.path.join(ROOT, "Skeletons/RoleThoughts.json"), thoughts())
    write_json(os.path.join(ROOT, "Templates/Art/AbResources/KelUI/Character/Interactive/Spine.json"),
               {"name": "Spine", "children": [skeleton_node("Thought", "RoleThoughts")]}, indent=2)
    for name, (art, colour) in EMOJIS.items():
        write_json(os.path.join(ROOT, "Skeletons/Emoji%s.json" % name), emoji(art, colour))
    children = [skeleton_node("_" + name[0].lower() + name[1:], "Emoji" + name, active=False) for name in EMOJIS]
    write_json(os.path.join(ROOT, "Templates/KelEnv/MapFloatingEmoji.json"),
               {"name": "MapFloatingEmoji", "components": [{"type": "QDRuna.Home.FloatingEmoji", "fields": {}}], "children": children}, indent=2)


if __name__ == "__main__":
    skeletons()
    lang_tables.add_texts(TEXTS)
