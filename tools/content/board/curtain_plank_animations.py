#!/usr/bin/env python3
"""Writes the animations the curtain and plank views ask for into Skeletons/Curtain.json and Skeletons/Plank.json:
the curtain's resting poses "still_1" (closed) and "still_2" (open), its moves "close" (it opens, 1.533 s) and "open"
(it closes, 1.267 s) and its sways "shank_1" and "shank_2"; the plank's arrival "shake" and its wipe "still".
"""
import json, pathlib

SKELETONS = pathlib.Path(__file__).resolve().parents[3] / "content/Skeletons"


def sway(duration, angle):
    return {"duration": duration, "bones": {"root": {"rotate": [
        {"time": 0, "angle": 0}, {"time": duration / 4, "angle": angle},
        {"time": duration * 3 / 4, "angle": -angle}, {"time": duration, "angle": 0}]}}}


def rest(duration=0.1):
    return {"duration": duration, "bones": {}}


def update(name, animations):
    path = SKELETONS / f"{name}.json"
    data = json.loads(path.read_text())
    data.setdefault("animations", {}).update(animations)
    path.write_text(json.dumps(data, indent=1, ensure_ascii=False) + "\n")


def main():
    update("Curtain", {
        "still_1": rest(), "still_2": rest(),
        "close": sway(1.533, 3), "open": sway(1.267, 3),
        "shank_1": sway(0.4, 2), "shank_2": sway(0.4, 2),
    })
    update("Plank", {"shake": sway(0.3, 3), "still": sway(1.5, 1)})


if __name__ == "__main__":
    main()
