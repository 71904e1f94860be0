#!/usr/bin/env python3
"""The visit bar and the friend list of the home map: writes into Templates/Home/MapUI (kept when
tools/home_overlays.py writes the file again, which runs this file's patch)

- the overlay "MapUIVisit": the host's picture and name, add-friend and favourite buttons, the back button and the
  hidden tip template "unlockItem" (its content pops in by the animator state "MapUIVisitAppear",
  Animators/MapVisitUnlockSkinItem);
- their texts, through tools/lang_tables.py.

    python3 tools/visit_overlays.py
"""
import json
from pathlib import Path

import lang_tables
from home_overlays import CONTENT, rect, stretch, image, text

DARK = "#3b2a1a"


def named_text(name, value, size, pos, box, color=DARK):
    return rect(name, (0.5, 0.5), pos, box, [text(value, size, color)])


def button(name, caption, sprite, anchor, pos, size=(220, 90), active=True):
    return rect(name, anchor, pos, size, [image(sprite, sliced=True), {"type": "Platform.UI.Widgets.Button"}],
                [named_text("title", caption, 30, (0, 0), size, "#ffffff")], active)


def unlock_tip():
    content = stretch("appear", [{"type": "Platform.Animation.Animator", "fields": {"ControllerName": "MapVisitUnlockSkinItem"}},
                                 image("UI/Frame/Dialog", raycast=False, sliced=True)], [
        rect("icon", (0, 0.5), (80, 0), (110, 110), [image("UI/Frame/Default", raycast=False)]),
        named_text("des", "You found a decoration!", 32, (60, 22), (420, 50)),
        named_text("furnitureType", "", 26, (60, -26), (420, 40), "#7a5a3a"),
    ])
    return rect("unlockItem", (0.5, 0.5), (0, -260), (580, 140), [{"type": "QDRuna.Home.MapVisitUnlockSkinItem"}], [content], False)


def visit_bar():
    host = rect("host", (0.5, 1), (0, -200), (760, 150), [], [
        stretch("frameNormal", [image("UI/Frame/Dialog", raycast=True, sliced=True)]),
        stretch("frameBestFriend", [image("UI/Frame/Header", raycast=True, sliced=True)], active=False),
        rect("userIcon", (0, 0.5), (85, 0), (120, 120), [image("UI/Frame/Default", raycast=False)]),
        named_text("userName", "", 38, (-60, 0), (360, 60)),
        button("btnAddFriend", "Add friend", "UI/Button/Green", (1, 0.5), (-130, 0)),
        button("btnBecomeBestFriend", "Favourite", "UI/Button/Orange", (1, 0.5), (-130, 0), active=False),
        button("btnRemoveBestFriend", "Unfavourite", "UI/Button/Purple", (1, 0.5), (-130, 0), active=False),
    ])
    back = button("btnBack", "Home", "UI/Button/Red", (1, 0), (-130, 90), (200, 110))
    return stretch("MapUIVisit", [{"type": "QDRuna.Home.MapUIVisit"}], [host, back, unlock_tip()], active=False)


def appear_animator():
    keys = [[0, 0.3], [0.15, 1.1], [0.25, 1]]
    clip = {"length": 0.25, "loop": False, "curves": [{"path": "", "property": p, "keys": keys} for p in ("localScale.x", "localScale.y")]}
    still = {"length": 0.1, "loop": True, "curves": [{"path": "", "property": p, "keys": [[0, 1], [0.1, 1]]} for p in ("localScale.x", "localScale.y")]}
    data = {"parameters": [], "clips": {"MapUIVisitAppear": clip, "Still": still},
            "layers": [{"name": "Base Layer", "default": "Still",
                        "states": [{"name": "Still", "clip": "Still"}, {"name": "MapUIVisitAppear", "clip": "MapUIVisitAppear"}],
                        "transitions": []}]}
    (CONTENT / "Animators" / "MapVisitUnlockSkinItem.json").write_text(json.dumps(data, indent=1) + "\n", encoding="utf-8")


def overlays():
    return [visit_bar()]


def patch_map_ui():
    path = CONTENT / "Templates" / "Home" / "MapUI.json"
    root = json.loads(path.read_text(encoding="utf-8"))
    ours = overlays()
    root["children"] = [c for c in root["children"] if c["name"] not in {o["name"] for o in ours}] + ours
    path.write_text(json.dumps(root, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


TEXTS = [
    ("AddFriendSendedToast", "Friend request sent!", "好友请求已发送！", "Pedido de amizade enviado!", "好友請求已發送！"),
    ("AddNeighbr_remove_favorite", "Remove {0} from your favourite neighbours?", "将{0}移出最爱邻居？",
     "Remover {0} dos vizinhos favoritos?", "將{0}移出最愛鄰居？"),
    ("AddNeighbr_to_favorite", "Add {0} to your favourite neighbours?", "将{0}设为最爱邻居？",
     "Adicionar {0} aos vizinhos favoritos?", "將{0}設為最愛鄰居？"),
    ("MapUIVisitFoundUnlockSkinDes", "You found {0}!", "你发现了{0}！", "Você encontrou {0}!", "你發現了{0}！"),
    ("furnitureType.name.furniture.type.bed", "Bed", "床", "Cama", "床"),
    ("furnitureType.name.furniture.type.gate", "Gate", "大门", "Portão", "大門"),
    ("furnitureType.name.furniture.type.pet", "Pet house", "宠物屋", "Casa de pet", "寵物屋"),
    ("furnitureType.name.furniture.type.sofa", "Sofa", "沙发", "Sofá", "沙發"),
    ("furnitureType.name.furniture.type.wall", "Wall", "墙", "Parede", "牆"),
]

if __name__ == "__main__":
    patch_map_ui()
    appear_animator()
    lang_tables.add_texts(TEXTS)
