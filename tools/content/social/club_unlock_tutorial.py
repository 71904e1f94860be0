#!/usr/bin/env python3
"""Writes the map tutorial the club guide plays once clubs unlock (content/Templates/Tutorials/
5.Tutorial_CommunityUnlock.json): it lifts the home HUD's club button ("frame/btnXueyuan", design place 29, 900,
180 x 160) above the dimmed map, points the arrow and the finger at it and ends on a tap of that button, which
opens the club window. Its dialog line goes into the language tables."""
import json
import os

from tools.content.lib.lang_tables import add_texts  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
NAME = "5.Tutorial_CommunityUnlock"
DIALOG_KEY = "tutorial.club_unlock"

# The club button's place on the HUD frame, as the "UI" package lays it out.
BUTTON_X, BUTTON_Y = 29, 900

TEXTS = [
    (DIALOG_KEY, "Clubs are open! Tap here to find friends to play with.", "俱乐部开放啦！点这里寻找一起玩的朋友。",
     "Os clubes estão abertos! Toque aqui para encontrar amigos para jogar.", "俱樂部開放啦！點這裡尋找一起玩的朋友。"),
]


def tutorial():
    return {
        "name": NAME,
        "components": [{
            "type": "QDRuna.Home.Tutorial",
            "fields": {
                "delayShow": 0.5,
                "wiatForMainWindowUIStop": True,
                "windowName": "MainWindow",
                "targetPath": "frame/btnXueyuan",
                "clickTargetPath": "frame/btnXueyuan/btnXueyuan",
                "showMaskBg": True,
                "targetMask": True,
                "targetMaskOffest": [-10, -10],
                "targetMaskSize": [200, 180],
                "showArrow": True,
                "arrowRotation": 90,
                "arrowPos": [30, -140],
                "showFinger": True,
                "fingerPos": [BUTTON_X + 51, BUTTON_Y + 30],
                "showDialog": True,
                "DialogContent": DIALOG_KEY,
                "DialogPos": [BUTTON_X + 221, 640],
            },
        }],
    }


def main():
    path = os.path.join(ROOT, "Templates", "Tutorials", NAME + ".json")
    with open(path, "w", encoding="utf-8") as f:
        json.dump(tutorial(), f, indent=1, ensure_ascii=False)
    add_texts(TEXTS)


if __name__ == "__main__":
    main()
