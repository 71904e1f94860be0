#!/usr/bin/env python3
"""Writes the one "Words" skeleton (content/Skeletons/Words.json) shared by the reward window's title and the success
panel's praise words. Each keeps its own skins over its own slots: the reward title's from
tools/content/level/reward_presentation.py, the praise words' from tools/content/level/level_end_views.py (their slots prefixed "praise_"). The
default skin is empty, since both screens pick a skin by language. The content build runs it as its own generator."""
import json
import os

from tools.content.level import level_end_views
from tools.content.level import reward_presentation

PATH = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Skeletons", "Words.json")


def combined():
    reward = reward_presentation.words_skeleton()
    praise = level_end_views.words_skeleton()
    default = reward["skins"].pop("default", {})
    for skin in reward["skins"].values():
        for slot, attachments in default.items():
            skin.setdefault(slot, attachments)
    renamed = {slot["name"]: "praise_" + slot["name"] for slot in praise["slots"]}
    bone_names = {bone["name"] for bone in reward["bones"]}
    skins = {"default": {}, **reward["skins"]}
    for name, skin in praise["skins"].items():
        skins[name] = {renamed[slot]: attachments for slot, attachments in skin.items()}
    return {"bones": reward["bones"] + [b for b in praise["bones"] if b["name"] not in bone_names],
            "slots": reward["slots"] + [{**slot, "name": renamed[slot["name"]]} for slot in praise["slots"]],
            "skins": skins,
            "animations": {**reward["animations"], **praise["animations"]}}


def write():
    with open(PATH, "w", encoding="utf-8") as f:
        json.dump(combined(), f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    write()
