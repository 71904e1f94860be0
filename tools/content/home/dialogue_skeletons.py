#!/usr/bin/env python3
"""Writes the story dialogue's skeletons: the speakers' emotion icons (content/Skeletons/Emotions/Emo_{feeling}.json:
"1.start" pops the balloon in, "2.idle" bobs it, "3.end" shrinks it away), the centre background
(content/Skeletons/Backgrounds/StorySpot.json: "1.start", the turning glow "2.idle" and the fade "3.end1") and the
side backdrops a dialogue item may set, the two halves of each of the House's places
(content/Skeletons/Backgrounds/Side{place}{Left|Right}.json: "idle" sways, "flash" brightens once). The pictures are
the "Dialogue/..." art of src/Engine/Art/DialogueArt.cs."""
import os
from tools.content.lib.files import write_json as write

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Skeletons")
FEELINGS = ["Smile", "Surprise", "Love", "Sweat"]
PLACES = ["Garden", "Parlour", "Bedroom"]
SIDES = ["Left", "Right"]


def one_slot(sprite, width, height, y=0.0):
    return {"bones": [{"name": "root"}, {"name": "pic", "parent": "root", "y": y}],
            "slots": [{"name": "pic", "bone": "pic", "attachment": "pic"}],
            "skins": {"default": {"pic": {"pic": {"sprite": sprite, "width": width, "height": height}}}}}


def keys(kind, *frames):
    names = {"scale": ("x", "y"), "translate": ("x", "y"), "rotate": ("angle",)}[kind]
    return [{"time": f[0], **dict(zip(names, f[1:]))} for f in frames]


def fade(*frames):
    return [{"time": t, "color": c} for t, c in frames]


def emotion(feeling):
    skeleton = one_slot(f"Dialogue/Emo/{feeling}", 1.28, 1.28, 0.64)
    skeleton["animations"] = {
        "1.start": {"duration": 0.3, "bones": {"pic": {"scale": keys("scale", (0, 0, 0), (0.2, 1.15, 1.15), (0.3, 1, 1))}}},
        "2.idle": {"duration": 1.2, "bones": {"pic": {"translate": keys("translate", (0, 0, 0), (0.6, 0, 0.08), (1.2, 0, 0))}}},
        "3.end": {"duration": 0.25, "bones": {"pic": {"scale": keys("scale", (0, 1, 1), (0.25, 0, 0))}},
                  "slots": {"pic": {"color": fade((0, "#FFFFFFFF"), (0.25, "#FFFFFF00"))}}},
    }
    return skeleton


def spot():
    skeleton = one_slot("Dialogue/Spot", 5.12, 5.12)
    skeleton["animations"] = {
        "1.start": {"duration": 0.4, "bones": {"pic": {"scale": keys("scale", (0, 0.6, 0.6), (0.4, 1, 1))}},
                    "slots": {"pic": {"color": fade((0, "#FFFFFF00"), (0.4, "#FFFFFFFF"))}}},
        "2.idle": {"duration": 6, "bones": {"pic": {"rotate": keys("rotate", (0, 0), (3, -180), (6, -360))}}},
        "3.end1": {"duration": 0.4, "slots": {"pic": {"color": fade((0, "#FFFFFFFF"), (0.4, "#FFFFFF00"))}}},
    }
    return skeleton


def side(place, half):
    skeleton = one_slot(f"Dialogue/Bg/{place}/{half}", 10.7, 8.6)
    skeleton["animations"] = {
        "idle": {"duration": 4, "bones": {"pic": {"translate": keys("translate", (0, 0, 0), (2, 0.06, 0), (4, 0, 0))}}},
        "flash": {"duration": 0.5, "slots": {"pic": {"color": fade((0, "#FFFFFFFF"), (0.15, "#FFF4C0FF"), (0.5, "#FFFFFFFF"))}}},
    }
    return skeleton


def main():
    for feeling in FEELINGS:
        write(os.path.join(ROOT, "Emotions", f"Emo_{feeling}.json"), emotion(feeling))
    write(os.path.join(ROOT, "Backgrounds", "StorySpot.json"), spot())
    for place in PLACES:
        for half in SIDES:
            write(os.path.join(ROOT, "Backgrounds", f"Side{place}{half}.json"), side(place, half))


if __name__ == "__main__":
    main()
