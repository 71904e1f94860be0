#!/usr/bin/env python3
"""Writes content/Servers/Friends.json: the stored players of the loopback game server a new player starts as
friends with (social info and uploaded user record by player id), so the friend lives box has people to list.
Run from anywhere: python3 -m tools.content.social.friend_players"""
import json

from tools.content.home.neighbour_homes import ROOT, TASKS, home

FRIENDS = {
    "friend01": home("Mila", 38, 1, TASKS[:8], {}),
    "friend02": home("Oskar", 27, 4, TASKS[:6], {}),
    "friend03": home("Yuki", 52, 2, TASKS, {"LivingRoomSofa": 2, "EntranceGate": 1}),
    "friend04": home("Tomas", 15, 5, TASKS[:4], {}),
    "friend05": home("Aisha", 64, 6, TASKS, {"LivingRoomSofa": 3, "EntranceGate": 2}),
    "friend06": home("Leon", 9, 0, TASKS[:2], {}),
    "friend07": home("Nora", 31, 3, TASKS[:7], {}),
}

if __name__ == "__main__":
    out = ROOT / "content" / "Servers" / "Friends.json"
    out.write_text(json.dumps(FRIENDS, indent=2) + "\n", encoding="utf-8")
    print("wrote", out)
