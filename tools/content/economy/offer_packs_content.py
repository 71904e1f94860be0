#!/usr/bin/env python3
"""Writes the discount gift's and the starter pack's content: the UI packages "DiscountPack"
(content/UI/DiscountPack.json: the window "DiscountGiftWindow" with its two pack cards) and "StarterPack"
(content/UI/StarterPack.json: the window "StarterPackWindow"), the windows' shine effects, and the offers' texts at
the end of the language tables (keys already there are left alone). Run from anywhere:
python3 -m tools.content.economy.offer_packs_content"""
import os

from tools.content.lib import lang_tables
from tools.content.lib.elements import component as comp, image as img, text
from tools.content.lib import elements
from tools.content.lib.presets import preset
from tools.content.lib.scene import particle
from tools.content.lib.files import writer

graph = preset(elements.graph, size=(2, 2))

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
DISCOUNT_EFFECTS = "Templates/Art/AbResources/KelUI/Activity/DiscountGiftWindow/Effect/"
STARTER_EFFECTS = "Templates/Art/AbResources/KelUI/Activity/StarterPack/Effect/"
STROKE_EFFECT = "Templates/Effects/Particle/gift/gift_StrokeEffect.json"

TEXTS = [
    ("ui.DiscountGift_title", "Special offers", "优惠放送", "Ofertas especiais", "優惠放送"),
    ("ui.soldout", "Sold out", "已售罄", "Esgotado", "已售罄"),
    ("ui.DiscountGift_off", "OFF", "优惠", "DESC.", "優惠"),
    ("StarterPackWindow.packTip", "One time only!", "仅限一次！", "Só uma vez!", "僅限一次！"),
]

BUTTON_PAGES = [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}]


write = writer(ROOT)


def effect(rel, name, *children):
    write(rel, {"name": name, "children": list(children)})


def lit(light, *pictures):
    """A light and the pictures it lights, in drawing order: the light first, so that drawn behind them it makes them
    glow without veiling them."""
    return [light, *pictures]


def backlight(rel, name, colour):
    """An offer window's slow light behind its coins, with a few sparkles: the light and the sparkles' ring no wider
    than the 900-wide frame's upper part, so that they fade out inside the frame (centred 230 below its top)."""
    effect(rel, name,
           particle("rays", "Effect/Glow", colour, 4.5, 1.1, 2.0, 2, 2.0, loop=True, order=5),
           particle("sparkles", "Effect/Star", "#FFF8E1", 0.3, 0.1, 1.5, 8, 2.0, radius=2.0, loop=True, order=6))


def effects():
    # Each loop replays every few seconds: one short sweep of sparkles over the coins, the items and the button.
    for n, color in ((1, "#FFE082"), (2, "#FFD54F")):
        effect(DISCOUNT_EFFECTS + "activity_discount_storckEfffect%d.json" % n, "activity_discount_storckEfffect%d" % n,
               particle("shine", "Effect/Glow", color + "C0", 1.6, 2.2, 0.6, 20, 0.2),
               particle("stars", "Effect/Star", "#FFFDE7", 0.3, 0.1, 0.8, 60, 0.3, radius=0.6, speed=1.2))
    effect(STARTER_EFFECTS + "gift_StartPack_itemEffect.json", "gift_StartPack_itemEffect",
           particle("twinkle", "Effect/Star", "#FFFFFF", 0.4, 0.1, 0.5, 30, 0.3, radius=0.4))
    effect(STARTER_EFFECTS + "gift_StartPack_coinEffect.json", "gift_StartPack_coinEffect",
           particle("glow", "Effect/Glow", "#FFD54FB0", 2.0, 2.6, 0.7, 16, 0.3),
           particle("sparks", "Effect/Spark", "#FFF59D", 0.3, 0.1, 0.8, 40, 0.3, radius=0.8, speed=1.0))
    # The buy button's light: no taller than the button, so that it stays on the button and inside its frame.
    effect(STROKE_EFFECT, "gift_StrokeEffect",
           particle("stroke", "Effect/Glow", "#FFFFFFA0", 0.6, 1.5, 0.5, 24, 0.3, radius=0.25))


def scale_in(name, target, duration=0.25):
    return {"name": name, "items": [
        {"time": 0, "type": "scale", "target": target, "from": [0.6, 0.6], "to": [1, 1], "duration": duration, "ease": "QuadOut"},
        {"time": 0, "type": "alpha", "target": target, "from": 0, "to": 1, "duration": duration}]}


def scale_out(name, target, duration=0.2):
    return {"name": name, "items": [
        {"time": 0, "type": "scale", "target": target, "from": [1, 1], "to": [0.6, 0.6], "duration": duration, "ease": "QuadIn"},
        {"time": 0, "type": "alpha", "target": target, "from": 1, "to": 0, "duration": duration}]}


def reward_slot():
    # One further reward of a card: the colour bomb's picture in "loaderReward1", any other in "loaderReward2".
    return {"size": [110, 140], "extension": "Label", "children": [
        img("bg", "box", [7, 0], [96, 96], alpha=0.45),
        {"type": "loader", "name": "loaderReward1", "xy": [7, 0], "size": [96, 96], "fill": "scale", "align": "center", "valign": "middle", "visible": False},
        {"type": "loader", "name": "loaderReward2", "xy": [7, 0], "size": [96, 96], "fill": "scale", "align": "center", "valign": "middle"},
        text("textNumber", [0, 98], [110, 40], 28, "#4e342e")]}


def coins_box():
    # The sparkle sweeps behind the coin, clear of the amount beside it.
    return {"size": [300, 120], "opaque": False, "children": [
        *lit(graph("storckEffect", [70, 60]), img("coin", "coin", [20, 10], [100, 100])),
        text("textNum", [120, 20], [170, 80], 46, "#e65100", stroke=2, strokeColor="#fff3e0")]}


# A card's further rewards stand in rows of three between its coins and its pay band: each row centred across the
# card and the rows together centred in the space, however many the pack holds (the card's "rewardCount" page r2 to
# r8 counts the coins too).
CARD_WIDTH = 480
REWARDS_TOP, REWARDS_BOTTOM = 250, 540
SLOT_WIDTH, SLOT_HEIGHT, SLOT_PITCH, ROW_PITCH = 110, 140, 135, 142


def reward_slot_at(k, shown):
    """Where the card's reward slot `k` (from 0) stands when the card shows `shown` further rewards."""
    rows = (shown + 2) // 3
    row, col = divmod(k, 3)
    in_row = min(3, shown - row * 3) if row < rows else 3
    left = (CARD_WIDTH - (in_row * SLOT_PITCH - (SLOT_PITCH - SLOT_WIDTH))) // 2
    top = REWARDS_TOP + (REWARDS_BOTTOM - REWARDS_TOP - (rows * ROW_PITCH - (ROW_PITCH - SLOT_HEIGHT))) // 2
    return [left + col * SLOT_PITCH, top + row * ROW_PITCH]


def discount_card():
    counts = {"r%d" % n: min(n - 1, 6) for n in range(2, 9)}
    slots = [comp("picReward%d" % (k + 1), "DiscountReward", reward_slot_at(k, 6),
                  gears=[{"controller": "rewardCount", "pages": {page: {"xy": reward_slot_at(k, shown)} for page, shown in counts.items()}}])
             for k in range(6)]
    return {"size": [480, 640], "extension": {"type": "Button", "sound": ""},
            "controllers": BUTTON_PAGES + [{"name": "rewardCount", "pages": ["r2", "r3", "r4", "r5", "r6", "r7", "r8"]},
                                           {"name": "item", "pages": ["junior", "senior"]}],
            "children": [
                img("bg", "frame", [0, 0], [480, 640], gears=[
                    {"controller": "item", "pages": {"junior": {"color": "#b3e5fc"}, "senior": {"color": "#ffe0b2"}}},
                    {"controller": "button", "pages": {"down": {"color": "#dddddd"}}}]),
                # The badge stands on the card's corner, above the coins; its two lines keep inside its white ring.
                img("picTag", "badge", [350, -40], [140, 140]),
                text("textDiscount", [350, -6], [140, 56], 42, "#ffffff", stroke=3, strokeColor="#b71c1c"),
                text("textOff", [350, 40], [140, 36], 26, "#ffffff", stroke=2, strokeColor="#b71c1c"),
                comp("picCoins1", "DiscountCoins", [60, 128], display={"controller": "item", "pages": ["junior"]}),
                comp("picCoins2", "DiscountCoins", [60, 128], display={"controller": "item", "pages": ["senior"]}),
                *slots,
                img("payBand", "btnGreen", [60, 548], [360, 80]),
                text("textPay", [60, 548], [360, 76], 40, "#ffffff", stroke=2, strokeColor="#1b5e20")]}


CARD_PARTS = ["title", "picCard1", "picCard2", "closeButton"]


def fades(targets, a, b, duration):
    return [{"time": 0, "type": "alpha", "target": t, "from": a, "to": b, "duration": duration} for t in targets]


def discount_package():
    pictures = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
                "box": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
                "coin": "UI/Icon/Gold", "badge": "UI/Badge", "btnGreen": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]}}
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
         "relations": ["width-width", "height-height"]},
        comp("frame", "DiscountFrame", [380, 120])]}
    frame = {"size": [1160, 840], "pivot": [0.5, 0.5], "children": [
        img("bg", "frame", [0, 0], [1160, 840]),
        text("title", [180, 30], [800, 90], 58, "#4e342e"),
        comp("picCard1", "DiscountCard", [70, 150]),
        comp("picCard2", "DiscountCard", [610, 150]),
        comp("closeButton", "ui://Common/CloseButton", [1076, 20])],
             "transitions": [
                 {"name": "tanru", "items": scale_in("", "bg")["items"] + fades(CARD_PARTS, 0, 1, 0.25)},
                 {"name": "tanchu", "items": scale_out("", "bg")["items"] + fades(CARD_PARTS, 1, 0, 0.2)}]}
    write("UI/DiscountPack.json", {"name": "DiscountPack", "id": "dscpk032", "pictures": pictures, "components": {
        "DiscountGiftWindow": window, "DiscountFrame": frame, "DiscountCard": discount_card(),
        "DiscountCoins": coins_box(), "DiscountReward": reward_slot()}})


def starter_package():
    pictures = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
                "box": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
                "coin": "UI/Icon/Gold", "btnGreen": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]}}
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
         "relations": ["width-width", "height-height"]},
        comp("frame", "StarterFrame", [510, 150])],
              # The frame fades back in with the window's show: its hide leaves it transparent for the next opening.
              "transitions": [scale_in("tanru", "frame"), scale_out("tanchu", "frame"),
                              {"name": "still", "items": [
                                  {"time": 0, "type": "scale", "target": "frame", "from": [1, 1], "to": [1.02, 1.02], "duration": 0.8},
                                  {"time": 0.8, "type": "scale", "target": "frame", "from": [1.02, 1.02], "to": [1, 1], "duration": 0.8}]}]}
    # Every reward the pack grants: coins, the three start props and the unlimited lives.
    rewards = [comp("picReward%d" % (k + 1), "StarterReward", [60 + k * 160, 380]) for k in range(5)]
    frame = {"size": [900, 780], "children": [
        img("bg", "frame", [0, 0], [900, 780]),
        text("textTitle", [100, 30], [700, 90], 56, "#4e342e"),
        *lit(graph("coinEffect", [450, 230]), img("coinBig", "coin", [360, 140], [180, 180])),
        *rewards,
        comp("btnPay", "StarterPayButton", [270, 620]),
        comp("closeButton", "ui://Common/CloseButton", [816, 20])],
             "transitions": [scale_in("show", "bg", 0.3)]}
    reward = {"size": [150, 200], "opaque": False, "children": [
        img("bg", "box", [10, 0], [130, 130], alpha=0.45),
        {"type": "loader", "name": "icon", "xy": [15, 5], "size": [120, 120], "fill": "scale", "align": "center", "valign": "middle"},
        graph("itemEffect", [75, 65]),
        text("textRewardNum", [0, 140], [150, 50], 34, "#4e342e")]}
    button = {"size": [360, 130], "extension": {"type": "Button", "sound": ""}, "controllers": BUTTON_PAGES, "children": [
        img("bg", "btnGreen", [0, 0], [360, 130], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
        text("textPay1", [0, 10], [360, 70], 44, "#ffffff", stroke=2, strokeColor="#1b5e20"),
        text("textPay2", [0, 78], [360, 40], 26, "#fffde7"),
        graph("strokeLight", [180, 65])]}
    write("UI/StarterPack.json", {"name": "StarterPack", "id": "strpk022", "pictures": pictures, "components": {
        "StarterPackWindow": window, "StarterFrame": frame, "StarterReward": reward, "StarterPayButton": button}})


if __name__ == "__main__":
    effects()
    discount_package()
    starter_package()
    lang_tables.add_texts(TEXTS)
