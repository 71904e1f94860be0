"""The map panel's gift-pack tags, one per gift pack that has a popup of its own to sell it (the starter, lives,
daily and master packs): a button with the pack's picture, a glow and its name, which opens that popup. The panel
shows only the first pack that can still be bought. Used by home_overlays.py.
"""
import json
import os

IAP = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Resources", "GameConfig", "IAPConfig.json")
PACKS = (921, 922, 923, 927)


def _packs():
    with open(IAP, encoding="utf-8") as f:
        rows = next(iter(json.load(f).values()))["IAPConf"]
    return {row["iapKey"]: row for row in rows}


def _node(name, pos, size, components, children=(), active=True):
    n = {"name": name, "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
         "anchoredPosition": list(pos), "sizeDelta": list(size), "components": components, "children": list(children)}
    if not active:
        n["active"] = False
    return n


def _image(sprite, color="#ffffff"):
    return {"type": "Platform.UI.Widgets.Image", "fields": {"Sprite": sprite, "Color": color, "RaycastTarget": False, "PreserveAspect": True}}


# The tag's face, which takes the tap; its name's plate, wide enough for the longest pack name with room at the
# plate's rounded ends, reaches a little past it on either side.
TAG_W = 150
PLATE_W = 190


def _tag(row):
    # The first child is the tag's picture group, switched on with the tag; the name lies on a dark plate under
    # it, readable over any ground of the map.
    face = _node("face", (0, 0), (150, 150), [], [
        _node("roImg", (0, 10), (150, 150), [_image("UI/Icon/Star", "#fff59d80")]),
        _node("img", (0, 14), (110, 110), [_image("UI/ShopCard/" + row["icon"])]),
    ])
    plate = _node("plate", (0, -60), (PLATE_W, 44), [
        {"type": "Platform.UI.Widgets.Image", "fields": {"Sprite": "UI/Bar/Back", "Color": "#3b2a1acc", "RaycastTarget": False,
                                                         "Type": "Sliced", "Border": [16, 16, 16, 16]}}])
    name = _node("text", (0, -60), (PLATE_W - 40, 34), [
        {"type": "Platform.UI.Widgets.Text", "fields": {"Value": "", "FontSize": 20, "Color": "#ffffff", "Alignment": "MiddleCenter",
                                                        "RaycastTarget": False, "ResizeTextForBestFit": True, "ResizeTextMaxSize": 20}},
        {"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": row["iapNamKey"]}}])
    return _node("tag%d" % row["iapKey"], (0, 0), (TAG_W, 150), [
        {"type": "Platform.UI.Widgets.UIRaycast"},
        {"type": "Platform.UI.Widgets.Button"},
        {"type": "QDRuna.Economy.TagShow", "fields": {"itemID": row["iapKey"]}}], [face, plate, name], active=False)


def gift_tags():
    packs = _packs()
    # Left of the home window's right-hand button column, which may reach down to the level button.
    group = _node("giftTags", (-230, 420), (TAG_W, 150), [{"type": "QDRuna.Economy.Control3GiftShow"}],
                  [_tag(packs[key]) for key in PACKS if key in packs])
    group.update({"anchorMin": [1, 0], "anchorMax": [1, 0]})
    return group
