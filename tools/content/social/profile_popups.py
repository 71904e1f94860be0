#!/usr/bin/env python3
"""Completes the nickname popup "UIPopup/ChangeNameNew" (its name field with the emoji filter and its confirm
button "btnSure") and the avatar popup "UIPopup/RoleHeadBox" (the avatar buttons under "_avatars", one per built-in
avatar in avatar order, and the marker "_selectedIndicator"); it also puts the cat and the dog at their avatar places and writes the two profile lights. Run from the repository root:
python3 -m tools.content.social.profile_popups
"""
import json
import os

from tools.content.art.effect_templates import glow, write as write_effect  # noqa: E402
from tools.content.lib import widgets  # noqa: E402
from tools.content.lib.widgets import image, rect  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Templates")
AVATARS = os.path.join(ROOT, "FGUI", "UISpine", "HeadImages.json")
BROWN = "#4e342e"

label = preset(widgets.label, order=("name", "size", "value", "font", "color"), at=(0, 0), color="#ffffff")


def replace_children(frame, names, nodes):
    frame["children"] = [c for c in frame["children"] if c.get("name") not in names] + nodes


def name_popup():
    path = os.path.join(ROOT, "UIPopup", "ChangeNameNew.json")
    with open(path, encoding="utf-8") as f:
        box = json.load(f)
    frame = box["children"][0]
    field = rect("input", (620, 100), (0, 10), [
        image("UI/Bubble", Type="Sliced", Border=[44, 44, 44, 44]),
        {"type": "Platform.UI.Widgets.InputField", "fields": {"CharacterLimit": 24}},
        {"type": "QDRuna.Social.InputEmojiFilter"},
    ], [label("text", (590, 90), "", 42, BROWN)])
    sure = rect("btnSure", (300, 100), (0, -170), [
        image("UI/Button/Green", Type="Sliced", Border=[46, 40, 46, 40]),
        {"type": "Platform.UI.Widgets.Button"},
    ], [label("title", (300, 100), "OK", 42)])
    replace_children(frame, {"input", "btnSure"}, [field, sure])
    write(path, box)


def avatar_order():
    """The profile window shows the cat as avatar 12 and the dog as avatar 4."""
    with open(AVATARS, encoding="utf-8") as f:
        holder = json.load(f)
    heads = holder["components"][0]["fields"]["headImages"]
    for picture, place in (("Character/C4/Portrait", 12), ("Character/C9/Portrait", 4)):
        at = heads.index(picture)
        heads[at], heads[place] = heads[place], heads[at]
    write(AVATARS, holder)


def avatar_popup():
    path = os.path.join(ROOT, "UIPopup", "RoleHeadBox.json")
    with open(path, encoding="utf-8") as f:
        box = json.load(f)
    with open(AVATARS, encoding="utf-8") as f:
        pictures = json.load(f)["components"][0]["fields"]["headImages"]
    frame = box["children"][0]
    columns, cell = 8, 104
    rows = (len(pictures) + columns - 1) // columns
    buttons = []
    for i, picture in enumerate(pictures):
        x = (i % columns - (columns - 1) / 2) * cell
        y = -(i // columns - (rows - 1) / 2) * cell
        buttons.append(rect("avatar%d" % i, (92, 92), (x, y), [
            image(picture)]))
    # A pick applies at once: the frame holds its header and the avatars' rows with an even margin between the
    # header's drawn edge (101 of its 110) and the frame's rim (15).
    header, rim, margin = 101, 15, 60
    height = header + rim + 2 * margin + rows * cell
    frame["sizeDelta"] = [frame["sizeDelta"][0], height]
    avatars = rect("_avatars", (columns * cell, rows * cell), (0, -(header - rim) / 2), children=buttons)
    marker = rect("_selectedIndicator", (40, 40), (0, 0), [image("UI/Icon/Check")])
    replace_children(frame, {"_avatars", "_selectedIndicator"}, [avatars, marker])
    title = next(c for c in frame["children"] if c.get("name") == "textTitle")
    title["components"] = [c for c in title["components"] if c["type"] != "QDRuna.UI.UITextLanguage"] + [
        {"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": "ui.choose_avatar"}}]
    write(path, box)


def write(path, data):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def effects():
    """The light behind a chosen background and the plain light around a chosen avatar."""
    write_effect("Effects/Particle/common/changeBack_BgLight", glow("#fff3b0a0", 2.1, 1.2, loop=True))
    write_effect("Effects/Particle/txz/txz_head_NotPurchased", glow("#b3e5fcb0", 1.6, 0.9, loop=True))


if __name__ == "__main__":
    effects()
    avatar_order()
    name_popup()
    avatar_popup()
