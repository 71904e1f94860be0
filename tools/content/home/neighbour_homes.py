#!/usr/bin/env python3
"""Writes content/Servers/Neighbours.json: the stored players of the loopback game server whose homes every
player may visit (social info and uploaded user record by player id)."""
import json
import pathlib

ROOT = pathlib.Path(__file__).resolve().parents[3]
TASKS = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntrancePlantFlowers",
         "T_EntranceFixMailbox", "T_EntranceMeettheNeighbors", "T_LivingRoomCleanFloor", "T_LivingRoomDustShelves",
         "T_LivingRoomFixSofa", "T_LivingRoomPaintWalls", "T_LivingRoomHangCurtains", "T_LivingRoomLayRug",
         "T_LivingRoomLightFireplace"]


def home(name, level, avatar, tasks, skins):
    user = {
        "levelStatus": {"level": level},
        "Save_DataVersion": 2,
        "avatarId": avatar,
        "tasks": {t: {"status": 3, "starNum": 1, "activeTime": -1} for t in tasks},
        "skins": {sid: {"ownSkins": [index], "unlockedSkins": [index], "currSkin": index} for sid, index in skins.items()},
    }
    return {"socialInfo": {"name": name, "fbId": "", "fbName": name}, "user": user}


NEIGHBOURS = {
    "neighbour01": home("Rosa", 46, 3, TASKS, {"EntranceGate": 2, "LivingRoomSofa": 3, "LivingRoomSet": 2}),
}

if __name__ == "__main__":
    out = ROOT / "content" / "Servers" / "Neighbours.json"
    out.write_text(json.dumps(NEIGHBOURS, indent=2) + "\n", encoding="utf-8")
    print("wrote", out)
