#!/usr/bin/env python3
"""Adds the widgets of the prop purchase popups to their templates: the prop's picture, name, description and
amount, the buy (or claim) button with its price, and, for the lost-level offer, the buy-button name; the purchase
popups' titles read from the language tables and their close is the round close picture. Run from the repository root
after the popup catalogue wrote the frames:
    python3 -m tools.content.level.prop_popups
"""
import json
import os
from tools.content.lib import lang_tables, widgets
from tools.content.lib.presets import preset

TEMPLATES = os.path.join("content", "Templates")

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor"), lean=True)
text = preset(widgets.label, color="#4e342e", lean=True)
picture = preset(widgets.picture, color="#ffffff", lean=True)


TEXTS = [
    ("ui.propBuy.title", "Buy booster", "购买道具", "Comprar reforço", "購買道具"),
    ("ui.propBuy.more", "More boosters", "更多道具", "Mais reforços", "更多道具"),
]
# The lost-level offer's title and buy name of each prop it can sell, whole sentences in each language: (key's prefix
# and member, English name, simplified Chinese name, Portuguese name with its article, traditional Chinese name).
SOLD_PROPS = [
    ("startProp", "Stripe", "Striped Piece", "条纹棋子", ("a", "peça listrada"), "條紋棋子"),
    ("startProp", "Square", "Cross Bomb", "十字炸弹", ("a", "bomba cruzada"), "十字炸彈"),
    ("startProp", "ColorBomb", "Colour Bomb", "彩色炸弹", ("a", "bomba de cor"), "彩色炸彈"),
    ("startProp", "CrossAndStripe", "Cross and Stripe", "十字条纹", ("a", "cruz e listra"), "十字條紋"),
    ("startProp", "DoublePlane", "Double Plane", "双飞机", ("o", "avião duplo"), "雙飛機"),
    ("gameProp", "Spoon", "Spoon", "勺子", ("a", "colher"), "勺子"),
    ("gameProp", "Cross", "Cross", "十字", ("a", "cruz"), "十字"),
    ("gameProp", "ColorBomb", "Colour Bomb", "彩色炸弹", ("a", "bomba de cor"), "彩色炸彈"),
    ("gameProp", "Glove", "Glove", "手套", ("a", "luva"), "手套"),
    ("gameProp", "Broom", "Broom", "扫帚", ("a", "vassoura"), "掃帚"),
    ("gameProp", "Add5Moves", "+5 Moves", "+5步", ("os", "+5 movimentos"), "+5步"),
]


def sold_prop_texts():
    texts = []
    for prefix, member, en, cn, (article, pt), zh in SOLD_PROPS:
        article_en = "" if en.startswith("+") else "the "
        texts.append(("%s.try.%s" % (prefix, member), "Try %s%s" % (article_en, en), "试用" + cn, "Experimente %s %s" % (article, pt), "試用" + zh))
        texts.append(("%s.buy.%s" % (prefix, member), "Buy %s%s" % (article_en, en), "购买" + cn, "Comprar " + pt, "購買" + zh))
    return texts
# The purchase popups' title keys; the claim popup keeps its own title.
TITLES = {"buy": "ui.propBuy.title", "offer": "ui.propBuy.more"}


def dress_header(frame, kind):
    """The title bound to its language key and the close drawn as the close picture instead of a badge with a typed X."""
    for child in frame["children"]:
        if child["name"] == "textTitle" and kind in TITLES:
            child["components"] = [c for c in child["components"] if c["type"] != widgets.LANGUAGE] + [widgets.language(TITLES[kind])]
        if child["name"] == "btnClose" and kind in TITLES:
            child["components"][0] = widgets.image("UI/Icon/Close")
            child.pop("children", None)


def button(name, label_nodes, colour="#3aa35c"):
    return node(name, (360, 110), (0, -200), [
        widgets.image("UI/Button/Green", colour),
        {"type": "Platform.UI.Widgets.Button"}], label_nodes)


def prop_widgets(kind):
    nodes = [
        picture("icon", (160, 160), (-250, 40), "UI/Icon/Spoon"),
        text("textName", (520, 70), (90, 110), "", 38),
        text("textDes", (520, 130), (90, 20), "", 30),
        text("textNum", (200, 60), (-250, -75), "x1", 40),
    ]
    if kind == "claim":
        nodes.append(button("btnClaim", [text("title", (360, 110), (0, 0), "OK", 44, "#ffffff")]))
    else:
        labels = [picture("coin", (60, 60), (-110, 0), "UI/Icon/Gold"), text("textPrice", (220, 110), (40, 0), "0", 44, "#ffffff")]
        nodes.append(button("btnBuy", labels))
        if kind == "offer":
            nodes.append(text("textBuyName", (600, 50), (0, -125), "", 28))
    return nodes


def main():
    lang_tables.add_texts(TEXTS + sold_prop_texts())
    for path, kind in (("UIPopup/PropBuyBox", "buy"), ("UIPopup/PropClaimBox", "claim"), ("Popup/LevelFailPropBuyBox", "offer")):
        file = os.path.join(TEMPLATES, path + ".json")
        with open(file) as f:
            data = json.load(f)
        frame = data["children"][0]
        keep = {"Header", "textTitle", "btnClose"}
        frame["children"] = [c for c in frame["children"] if c["name"] in keep] + prop_widgets(kind)
        dress_header(frame, kind)
        with open(file, "w") as f:
            json.dump(data, f, indent=1)
            f.write("\n")


if __name__ == "__main__":
    main()
