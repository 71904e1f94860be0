#!/usr/bin/env python3
"""The visit bar and the friend list of the home map: writes into Templates/Home/MapUI (kept when
tools/content/home/home_overlays.py writes the file again, which runs this file's patch)

- the overlay "MapUIVisit": the host's picture and name, add-friend and favourite buttons, the back button and the
  hidden tip template "unlockItem" (its content pops in by the animator state "MapUIVisitAppear",
  Animators/MapVisitUnlockSkinItem);
- the overlay "MapUISocial": the visitor counts with the new-visits badge, the sliding frame whose masked strip
  holds the friend card template "itemPrefab" (pooled by the overlay), the visit-a-neighbour card and the
  social-network card, and a back button;
- the Normal overlay's "btnFriends", which opens the friend list once the neighbours were met;
- their texts, through tools/content/lib/lang_tables.py.

    python3 -m tools.content.home.visit_overlays
"""
import json
from pathlib import Path

from tools.content.lib import lang_tables
from tools.content.home.overlay_parts import CONTENT, rect, stretch, image, text

DARK = "#3b2a1a"


def named_text(name, value, size, pos, box, color=DARK, key=None, align="MiddleCenter"):
    """A text; with a language key its words are the key's in the player's language."""
    parts = [text(value, size, color, align=align)]
    if key:
        parts.append({"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": key}})
    return rect(name, (0.5, 0.5), pos, box, parts)


def button(name, caption, key, sprite, anchor, pos, size=(220, 90), active=True, font=30):
    return rect(name, anchor, pos, size, [image(sprite, sliced=True), {"type": "Platform.UI.Widgets.Button"}],
                [named_text("title", caption, font, (0, 0), size, "#ffffff", key)], active)


def unlock_tip():
    content = stretch("appear", [{"type": "Platform.Animation.Animator", "fields": {"ControllerName": "MapVisitUnlockSkinItem"}},
                                 image("UI/Frame/Dialog", raycast=False, sliced=True)], [
        rect("icon", (0, 0.5), (80, 0), (110, 110), [image("UI/Frame/Default", raycast=False)]),
        named_text("des", "You found a decoration!", 32, (60, 22), (420, 50)),
        named_text("furnitureType", "", 26, (60, -26), (420, 40), "#7a5a3a"),
    ])
    return rect("unlockItem", (0.5, 0.5), (0, -260), (580, 140), [{"type": "QDRuna.Home.MapVisitUnlockSkinItem"}], [content], False)


def friends_button():
    from tools.content.home.overlay_parts import hud_button
    # In the bar's place after the chapters button, before the level button, not over the map.
    return hud_button("btnFriends", "Friends", "UI/Button/Green", (1450, 90), "UI/Icon/Gift", active=False, key="MapUI.Friends")


def visit_bar():
    host = rect("host", (0.5, 1), (0, -200), (760, 150), [], [
        stretch("frameNormal", [image("UI/Frame/Dialog", raycast=True, sliced=True)]),
        stretch("frameBestFriend", [image("UI/Frame/Header", raycast=True, sliced=True)], active=False),
        rect("userIcon", (0, 0.5), (85, 0), (120, 120), [image("UI/Frame/Default", raycast=False)]),
        named_text("userName", "", 38, (-60, 0), (360, 60)),
        button("btnAddFriend", "Add friend", "visit.addFriend", "UI/Button/Green", (1, 0.5), (-130, 0)),
        button("btnBecomeBestFriend", "Favourite", "visit.favourite", "UI/Button/Orange", (1, 0.5), (-130, 0), active=False),
        button("btnRemoveBestFriend", "Unfavourite", "visit.unfavourite", "UI/Button/Purple", (1, 0.5), (-130, 0), active=False),
    ])
    back = button("btnBack", "Home", "ui.home", "UI/Button/Red", (1, 0), (-130, 90), (200, 110))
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


# A card's place in the grid; its frame stands inset in it, so cards keep a gap between them.
CARD = (600, 200)
GAP = 24
FIRST = (25, -25)
ROWS = 3
FRAME_HEIGHT = ROWS * CARD[1] - 2 * FIRST[1]
# Three columns of cards and their margins, a little narrower than the screen: the list is a box over the map.
FRAME_WIDTH = 2 * FIRST[0] + 3 * CARD[0] + 10


def card_node(name, children, components=(), active=True):
    return rect(name, (0, 1), FIRST, CARD, list(components), children, active, pivot=(0, 1))


def card_frame(name, sprite, active=True):
    node = stretch(name, [image(sprite, raycast=True, sliced=True)], active=active)
    node["sizeDelta"] = [-GAP, -GAP]
    return node


def friend_card():
    # Inside the frame: the player's picture, name and "Level" with its number on the left, the two buttons on the right, the ✕ in
    # the frame's corner, all clear of the frame's rim.
    return card_node("itemPrefab", [
        card_frame("frameNormal", "UI/Frame/Default"),
        card_frame("frameBest", "UI/Frame/Header", active=False),
        rect("headIcon", (0, 0.5), (95, 0), (120, 120), [image("UI/Frame/Default", raycast=False)]),
        named_text("fullName", "", 32, (-95, 30), (200, 50)),
        # The friend's highest level, named by its caption.
        named_text("levelCaption", "Level", 26, (-115, -28), (90, 44), "#7a5a3a", "ui.level", align="MiddleRight"),
        named_text("levelText", "", 28, (-25, -28), (80, 44), "#7a5a3a", align="MiddleLeft"),
        # Wide enough for the longest caption ("Presentear") with room on either side.
        button("btnVisit", "Visit", "visit.visit", "UI/Button/Green", (1, 0.5), (-175, 32), (200, 64), font=28),
        button("btnSendGift", "Gift", "visit.gift", "UI/Button/Orange", (1, 0.5), (-175, -36), (200, 56), font=26),
        rect("sended", (1, 0.5), (-175, -36), (56, 56), [image("UI/Icon/Check", raycast=False)], active=False),
        rect("btnDelete", (1, 1), (-36, -36), (40, 40), [image("UI/Icon/Close"), {"type": "Platform.UI.Widgets.Button"}]),
        rect("btnDeleteBest", (1, 1), (-36, -36), (40, 40), [image("UI/Icon/Close"), {"type": "Platform.UI.Widgets.Button"}], active=False),
    ], [{"type": "QDRuna.Home.MapUISocialItem"}], active=False)


def friend_list():
    neighbour = card_node("visitNeighbour", [
        card_frame("frame", "UI/Frame/Default"),
        named_text("title", "Visit a neighbour", 32, (-80, 0), (360, 60), key="visit.neighbour"),
        button("btnVisitNeighbour", "Go", "visit.go", "UI/Button/Green", (1, 0.5), (-110, 0), (150, 90)),
    ])
    network = card_node("facebookItem", [
        card_frame("frame", "UI/Frame/Default"),
        named_text("title", "Find friends", 32, (-80, 0), (360, 60), key="visit.findFriends"),
        button("btnConnect", "Connect", "friends.login", "UI/Button/Blue", (1, 0.5), (-110, 0), (150, 90), font=26),
        button("btnInvite", "Invite", "visit.invite", "UI/Button/Blue", (1, 0.5), (-110, 0), (150, 90), active=False, font=26),
    ])
    holder = rect("itemHolder", (0, 1), (0, 0), (0, 800), [], [friend_card(), neighbour, network], pivot=(0, 1))
    scroll = stretch("scroll", [{"type": "Platform.UI.Widgets.RectMask2D"}, {"type": "Platform.UI.Widgets.ScrollRect", "fields": {"Horizontal": False, "Vertical": False}},
                                image("UI/White", raycast=True, color="#ffffff00")], [holder])
    # Three cards to a column fill the frame, which starts below the tabbed box's tabs and ends above the back button.
    # The frame keeps one margin round its cards (the overlay sizes it so), so it is a well with an even rim.
    frame = rect("content", (0.5, 0.5), (0, -60), (FRAME_WIDTH, FRAME_HEIGHT), [image("UI/Frame/Dark", raycast=True, sliced=True)], [scroll])
    # The visits on a plate like the top bar's counters: the word and, beside it, the count.
    visitors = rect("visitorGroup", (0.5, 1), (0, -150), (400, 80), [{"type": "Platform.UI.Widgets.CanvasGroup"}, {"type": "QDRuna.UI.CanvasGroupFade"},
                                                                     image("UI/Bar/Back", raycast=False, sliced=(12, 12, 12, 12))], [
        named_text("caption", "Visitors", 32, (-70, 0), (220, 60), "#ffffff", "visit.visitors", align="MiddleRight"),
        named_text("visitorTotal", "0", 36, (118, 0), (124, 60), "#ffffff", align="MiddleLeft"),
        rect("badge", (1, 1), (-20, -10), (70, 70), [image("UI/Badge", raycast=False)], [named_text("visitorNew", "", 28, (0, 0), (70, 70), "#ffffff")]),
    ])
    back = button("btnBack", "Back", "ui.back", "UI/Button/Red", (1, 0), (-130, 90), (200, 110))
    social = {"type": "QDRuna.Home.MapUISocial", "fields": {"layoutColCount": 4, "layoutRowCount": ROWS, "contentDefaultWidth": FRAME_WIDTH,
                                                           "contentDefaultHeight": FRAME_HEIGHT, "visibleLefeMostOffset": 0}}
    return stretch("MapUISocial", [{"type": "Platform.UI.Widgets.CanvasGroup"}, {"type": "QDRuna.UI.CanvasGroupFade"}, social],
                   [visitors, frame, back], active=False)


def overlays():
    return [visit_bar(), friend_list()]


def replace(parent, ours):
    """Puts each of ours where the child of its name stands (at the end when there is none)."""
    children = parent["children"]
    for node in ours:
        at = next((i for i, c in enumerate(children) if c["name"] == node["name"]), None)
        if at is None:
            children.append(node)
        else:
            children[at] = node


def patch_map_ui():
    from tools.content.home.overlay_parts import place_overlay
    path = CONTENT / "Templates" / "Home" / "MapUI.json"
    root = json.loads(path.read_text(encoding="utf-8"))
    for overlay in overlays():
        place_overlay(root, overlay)
    normal = next(c for c in root["children"] if c["name"] == "MapUINormal")
    replace(normal, [friends_button()])
    path.write_text(json.dumps(root, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


TEXTS = [
    ("AddFriendSendedToast", "Friend request sent!", "好友请求已发送！", "Pedido de amizade enviado!", "好友請求已發送！"),
    ("AddNeighbr_remove_favorite", "Remove {0} from your favourite neighbours?", "将{0}移出最爱邻居？",
     "Remover {0} dos vizinhos favoritos?", "將{0}移出最愛鄰居？"),
    ("AddNeighbr_to_favorite", "Add {0} to your favourite neighbours?", "将{0}设为最爱邻居？",
     "Adicionar {0} aos vizinhos favoritos?", "將{0}設為最愛鄰居？"),
    ("delete_nonfacebook_neighbor_confirm", "Remove {0} from your neighbours?", "将{0}从邻居中删除？",
     "Remover {0} dos seus vizinhos?", "將{0}從鄰居中刪除？"),
    ("MapUIVisitFoundUnlockSkinDes", "You found {0}!", "你发现了{0}！", "Você encontrou {0}!", "你發現了{0}！"),
    ("furnitureType.name.furniture.type.bed", "Bed", "床", "Cama", "床"),
    ("furnitureType.name.furniture.type.gate", "Gate", "大门", "Portão", "大門"),
    ("furnitureType.name.furniture.type.pet", "Pet house", "宠物屋", "Casa de pet", "寵物屋"),
    ("furnitureType.name.furniture.type.sofa", "Sofa", "沙发", "Sofá", "沙發"),
    ("furnitureType.name.furniture.type.wall", "Wall", "墙", "Parede", "牆"),
    ("visit.addFriend", "Add friend", "加好友", "Adicionar", "加好友"),
    ("visit.favourite", "Favourite", "设为最爱", "Favoritar", "設為最愛"),
    ("visit.unfavourite", "Unfavourite", "取消最爱", "Desfavoritar", "取消最愛"),
    ("ui.home", "Home", "回家", "Início", "回家"),
    ("visit.visit", "Visit", "拜访", "Visitar", "拜訪"),
    ("visit.gift", "Gift", "送礼", "Presentear", "送禮"),
    ("visit.neighbour", "Visit a neighbour", "拜访邻居", "Visitar um vizinho", "拜訪鄰居"),
    ("visit.go", "Go", "前往", "Ir", "前往"),
    ("visit.findFriends", "Find friends", "寻找好友", "Encontrar amigos", "尋找好友"),
    ("visit.invite", "Invite", "邀请", "Convidar", "邀請"),
    ("visit.visitors", "Visitors", "访客", "Visitantes", "訪客"),
]

if __name__ == "__main__":
    patch_map_ui()
    appear_animator()
    lang_tables.add_texts(TEXTS)
