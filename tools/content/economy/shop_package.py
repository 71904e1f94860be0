#!/usr/bin/env python3
"""Writes the shop's UI package (content/UI/Shop.json) and its glow effects (Templates/Effects/Particle/shop)."""
import json
import os
from tools.content.lib import elements
from tools.content.lib.presets import preset

# The cards' words stand on their faces' light windows: titles and counts in the shop's brown, coin amounts in the
# deep orange the offers write them in.
BROWN = "#4e342e"
AMOUNT = "#e65100"

text = preset(elements.text, font=34, color=BROWN)
graph = preset(elements.graph, size=(10, 10), touch=False)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")

PASSES = [(930, "pack_pass"), (937, "pack_parrot_pass")]
PACKS = [(921, "pack_newcomer"), (922, "pack_lives"), (923, "pack_daily"), (924, "pack_entry"), (925, "pack_advanced"),
         (926, "pack_senior"), (927, "pack_master"), (928, "pack_expert"), (929, "pack_perfect")]
COIN_CARDS = [("901_902", "shop_coin_1", "shop_coin_2"), ("903_more", "shop_coin_3", None),
              ("903_904", "shop_coin_3", "shop_coin_4"), ("905_906", "shop_coin_5", "shop_coin_6")]
BIG = [420, 700]
LITTLE = [360, 700]


def card_transitions(*targets):
    """"show" fades the slot's content in while the slot grows to full size; "hide" the reverse."""
    def items(a, b, scale_from, scale_to, duration):
        return [{"time": 0, "type": "alpha", "target": t, "from": a, "to": b, "duration": duration} for t in targets] + [
            {"time": 0, "type": "scale", "from": [scale_from] * 2, "to": [scale_to] * 2, "duration": duration, "ease": "QuadOut"}]
    return [{"name": "show", "items": items(0, 1, 0.8, 1, 0.2)}, {"name": "hide", "items": items(1, 0, 1, 0.8, 0.15)}]


def button(width, colour):
    return {
        "size": [width, 90],
        "extension": {"type": "Button", "sound": ""},
        "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
        "children": [
            {"type": "image", "name": "bg", "src": "btn" + colour, "size": [width, 90],
             "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
            text("textTitle", [0, 0], [width, 80], 36, "#ffffff", stroke=2, strokeColor="#3e2723"),
            graph("btnEffect", (width / 2, 45)),
        ],
    }


# A gift pack's card lays its content in the light window of its plain face (the window spans 38 to 381 across and
# 48 to 477 down the 420 x 700 card): the name, the coins, and the other rewards in rows of three, the card's code
# centring each row.
SLOT = 96
SLOT_PITCH = 110
SLOT_ROWS = (205, 335)


def reward_slot():
    return {
        "size": [SLOT, SLOT + 20],
        "extension": "Label",
        "children": [
            {"type": "image", "name": "bg", "src": "slot", "size": [SLOT, SLOT], "alpha": 0.5},
            {"type": "loader", "name": "loaderReward1", "xy": [5, 5], "size": [SLOT - 10, SLOT - 10], "fill": "scale", "align": "center", "valign": "middle"},
            {"type": "loader", "name": "loaderReward2", "xy": [5, 5], "size": [SLOT - 10, SLOT - 10], "fill": "scale", "align": "center", "valign": "middle"},
            text("textNumber", [0, SLOT - 16], [SLOT, 36], 26, BROWN),
        ],
    }


def pass_card(icon):
    key = {
        "size": BIG,
        "children": [
            {"type": "image", "name": "face", "src": icon, "size": BIG},
            graph("boxBgEffect", (210, 250)),
            graph("logEffect", (210, 120)),
            text("textTitle", [30, 30], [360, 80], 40, BROWN),
            graph("coinEffect", (210, 420)),
            # Wider than the coin cards' buttons: the pass's call to buy is words, not a price.
            {"type": "component", "name": "btnBuy1", "src": "ButtonPass", "xy": [40, 580]},
        ],
    }
    return key, {"size": BIG, "extension": "Label", "transitions": card_transitions("picShopKey"),
                 "children": [{"type": "component", "name": "picShopKey", "src": "PassFace_" + icon, "size": BIG}]}


def pack_card(icon):
    left = (BIG[0] - (2 * SLOT_PITCH + SLOT)) // 2
    slots = [{"type": "component", "name": "picReward%d" % (i + 1), "src": "RewardSlot",
              "xy": [left + SLOT_PITCH * (i % 3), SLOT_ROWS[i // 3]]} for i in range(6)]
    face = {
        "size": BIG,
        "children": [
            {"type": "image", "name": "face", "src": icon + "_plain", "size": BIG},
            graph("itemEffect", (210, 160)),
            text("textTitle", [50, 58], [320, 60], 36, BROWN),
            {"type": "image", "name": "coinIcon", "src": "coin", "xy": [114, 124], "size": [64, 64]},
            text("textGoldCoinsNumber", [186, 121], [170, 70], 40, AMOUNT, align="left"),
        ] + slots + [
            graph("twinkleEffect", (210, 350)),
            {"type": "component", "name": "btnPay", "src": "ButtonOrange", "xy": [60, 590]},
        ],
    }
    return face, {"size": BIG, "extension": "Label", "transitions": card_transitions("picCard1"),
                  "children": [{"type": "component", "name": "picCard1", "src": "PackFace_" + icon, "size": BIG}]}


def coin_half(icon):
    return {
        "size": [360, 340],
        "children": [
            {"type": "image", "name": "face", "src": icon, "size": [360, 340]},
            graph("itemEffect", (180, 130)),
            {"type": "component", "name": "picGoldCoinsNum", "src": "CoinNumber", "xy": [30, 180]},
            {"type": "component", "name": "btnBuy", "src": "ButtonGreen", "xy": [30, 240]},
        ],
    }


MORE_HALF = {
    "size": [360, 340],
    "children": [
        {"type": "image", "name": "face", "src": "frame", "size": [360, 340]},
        {"type": "component", "name": "btnNext", "src": "MoreButton", "xy": [30, 60]},
        text("textTitle", [30, 250], [300, 60], 38, "#4e342e"),
    ],
}


def little_card(first, second):
    children = [{"type": "component", "name": "item1", "src": "CoinHalf_" + first, "size": [360, 340]},
                {"type": "component", "name": "item2", "src": ("CoinHalf_" + second) if second else "MoreHalf", "xy": [0, 360]}]
    return {"size": LITTLE, "extension": "Label", "transitions": card_transitions("item1", "item2"), "children": children}


def package():
    pictures = {"coin": "UI/Icon/Gold", "btnGreen": "UI/Button/Green", "btnOrange": "UI/Button/Orange",
                "btnBlue": "UI/Button/Blue", "frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
                "slot": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]}}
    for _, icon in PASSES + PACKS:
        pictures[icon] = "UI/ShopCard/" + icon
    for _, icon in PACKS:
        pictures[icon + "_plain"] = "UI/ShopCard/%s/Plain" % icon
    for i in range(1, 7):
        pictures["shop_coin_%d" % i] = "UI/ShopCard/shop_coin_%d" % i
    comps = {
        "ShopWindow": {
            "size": [1920, 1080],
            "children": [
                {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
                 "relations": ["width-width", "height-height"]},
                {"type": "component", "name": "frame", "src": "ShopFrame", "relations": ["width-width"]},
            ],
            "transitions": [
                {"name": "tanru", "items": [
                    {"time": 0, "target": "frame", "type": "alpha", "from": 0, "to": 1, "duration": 0.25},
                    {"time": 0, "target": "frame", "type": "xy", "from": [0, 80], "to": [0, 0], "duration": 0.25, "ease": "QuadOut"}]},
                {"name": "tanchu", "items": [
                    {"time": 0, "target": "frame", "type": "alpha", "from": 1, "to": 0, "duration": 0.2}]},
            ],
        },
        "ShopFrame": {
            "size": [1920, 1080],
            "opaque": False,
            "children": [
                {"type": "image", "name": "bg", "src": "frame", "xy": [20, 120], "size": [1880, 940], "relations": ["width-width"]},
                text("textTitle", [660, 130], [600, 80], 52, "#4e342e", relations=["center-center"]),
                {"type": "component", "name": "listCard", "src": "CardList", "xy": [40, 230], "relations": ["width-width"]},
                {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [1810, 130], "relations": ["right-right"]},
            ],
        },
        "CardList": {
            "size": [1840, 720],
            "opaque": False,
            "children": [
                # A selection narrower than the list stands centred in it, even margins at both ends of the frame; a
                # wider one starts at its left and scrolls.
                {"type": "list", "name": "listCard", "size": [1840, 720], "layout": "singleRow", "columnGap": 30, "align": "center",
                 "scroll": "horizontal", "selectionMode": "none", "foldInvisibleItems": True, "relations": ["width-width"],
                 "items": [{"url": "ui://Shop/PassCard_" + icon} for _, icon in PASSES]
                 + [{"url": "ui://Shop/PackCard_" + icon} for _, icon in PACKS]
                 + [{"url": "ui://Shop/CoinCard_" + name} for name, _, _ in COIN_CARDS]},
            ],
        },
        "ButtonGreen": button(300, "Green"),
        "ButtonPass": button(340, "Green"),
        "ButtonOrange": button(300, "Orange"),
        "MoreButton": {
            "size": [300, 180],
            "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [
                {"type": "image", "name": "bg", "src": "btnBlue", "size": [300, 180],
                 "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
                {"type": "text", "name": "title", "size": [300, 180], "text": "+", "fontSize": 90, "color": "#ffffff",
                 "align": "center", "valign": "middle", "autoSize": "none"},
            ],
        },
        "CoinNumber": {
            "size": [300, 56],
            "children": [
                {"type": "image", "name": "coin", "src": "coin", "size": [56, 56]},
                text("textGoldCoinsNumber", [60, 0], [240, 56], 38, AMOUNT),
            ],
        },
        "RewardSlot": reward_slot(),
        "MoreHalf": MORE_HALF,
    }
    for _, icon in PASSES:
        face, card = pass_card(icon)
        comps["PassFace_" + icon] = face
        comps["PassCard_" + icon] = card
    for _, icon in PACKS:
        face, card = pack_card(icon)
        comps["PackFace_" + icon] = face
        comps["PackCard_" + icon] = card
    for i in range(1, 7):
        comps["CoinHalf_shop_coin_%d" % i] = coin_half("shop_coin_%d" % i)
    for name, first, second in COIN_CARDS:
        comps["CoinCard_" + name] = little_card(first, second)
    return {"name": "Shop", "id": "shp0pk01", "pictures": pictures, "components": comps}


def burst(name, colour, sprite="Effect/Star", size=0.3, rate=40, radius=0.4, life=0.9, speed=1.2):
    """A burst of sparkles or glows about its holder: out to `radius` (a unit is 100 pixels of the card) and on at
    `speed` for their `life`, which keeps them on the card that holds them."""
    return {"name": name, "children": [{"name": "burst", "components": [{
        "type": "Platform.Rendering.ParticleSystem",
        "fields": {"Sprite": sprite, "Loop": False, "Duration": 0.4, "StartLifetime": life, "StartSpeed": speed,
                   "StartSize": size, "StartColor": colour, "ColorOverLifetimeStart": "#ffffff",
                   "ColorOverLifetimeEnd": colour[:7] + "00", "SizeOverLifetimeEnd": 0.3, "RateOverTime": rate,
                   "Shape": "Circle", "ShapeAngle": 180, "ShapeRadius": radius, "SimulationSpace": "Local",
                   "UseUnscaledTime": True, "MaxParticles": 60}}]}]}


# The sparkles stay on their card: a card 420 wide holds a burst out to 1.4 units about its middle, a coin card's
# half (360) 1.2 units.
EFFECTS = {
    "shop_bgCard_btnEffect": burst("shop_bgCard_btnEffect", "#fff59d", radius=0.8, speed=0.6),
    "shop_activityCard_logEffect": burst("shop_activityCard_logEffect", "#ffe082", radius=0.8, speed=0.6),
    "shop_activityCard_boxEffect": burst("shop_activityCard_boxEffect", "#ffccbc", "Effect/Glow", 2.0, 10, 0.2, 1.4, 0.3),
    "shop_activityCard_coinEffect": burst("shop_activityCard_coinEffect", "#ffd54f", radius=0.8, speed=0.6),
    "shop_littleCard_btnEffect": burst("shop_littleCard_btnEffect", "#fff59d", radius=0.7, speed=0.5),
    "shop_littleCard_itemEffect": burst("shop_littleCard_itemEffect", "#ffecb3", "Effect/Glow", 1.6, 12, 0.2, 1.2, 0.3),
}
for item, twinkle, colour in [("xinRen", "xinRen", "#f8bbd0"), ("tiLi", "tiLi", "#ef9a9a"), ("meiRi", "meiRi", "#c5e1a5"),
                              ("ruMen", "ruMen", "#b3e5fc"), ("jinjei", "jinJei", "#d1c4e9"), ("gaoJi", "gaoJi", "#ffe0b2"),
                              ("daShi", "daShi", "#ffcc80"), ("zhuanJia", "zhuanJia", "#80deea"), ("wanMei", "wanMei", "#fff176")]:
    EFFECTS["shop_bgCard_" + item] = burst("shop_bgCard_" + item, colour, "Effect/Glow", 2.2, 10, 0.2, 1.4, 0.3)
    EFFECTS["shop_bgCardTwinkle_" + twinkle] = burst("shop_bgCardTwinkle_" + twinkle, colour, radius=0.9, speed=0.6)


def main():
    with open(os.path.join(ROOT, "UI", "Shop.json"), "w") as f:
        f.write("// The shop's package, written by tools/shop_package.py: the shop window with its card list of 15 slots\n"
                "// (two pass cards, nine gift packs, four coin cards), each slot with \"show\" and \"hide\".\n")
        json.dump(package(), f, indent=1)
        f.write("\n")
    folder = os.path.join(ROOT, "Templates", "Effects", "Particle", "shop")
    os.makedirs(folder, exist_ok=True)
    for name, effect in EFFECTS.items():
        with open(os.path.join(folder, name + ".json"), "w") as f:
            json.dump(effect, f, indent=1)
            f.write("\n")


if __name__ == "__main__":
    main()
