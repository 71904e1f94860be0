#!/usr/bin/env python3
"""Writes the lives pack's and the daily pack's content: the UI packages "LivesPack" (content/UI/LivesPack.json: the
window "LivesPackWindow") and "DailyPack" (content/UI/DailyPack.json: the window "DailyGiftWindow"), each with its
coins, three reward slots and the pay button with the struck-through price, the windows' light effects as sprite
bursts, and their texts at the end of the language tables (keys already there are left alone).
Run from anywhere: python3 -m tools.content.economy.lives_pack_content"""
from tools.content.lib import lang_tables

from tools.content.economy.offer_packs_content import (BUTTON_PAGES, backlight, comp, effect, graph, img, lit, particle,
                                                       scale_in, scale_out, text, write)

EFFECTS = "Templates/Effects/Particle/gift/"
DAILY_EFFECTS = "Templates/Art/AbResources/KelUI/Activity/DailyPack/Effect/"

TEXTS = [
    ("Iap.GiftEnergy.name", "Lives Deal", "生命特惠", "Oferta de vidas", "生命特惠"),
    ("ui.RMB", "$", "元", "US$", "元"),
]


def effects():
    backlight(EFFECTS + "gift_LivesPack_bgEffect.json", "gift_LivesPack_bgEffect", "#FFCDD2A0")
    effect(EFFECTS + "gift_LivesPack_coinHuaGuang.json", "gift_LivesPack_coinHuaGuang",
           particle("glow", "Effect/Glow", "#FFD54FB0", 2.0, 2.6, 0.7, 16, 0.3),
           particle("sparks", "Effect/Spark", "#FFF59D", 0.3, 0.1, 0.8, 40, 0.3, radius=0.8, speed=1.0))
    effect(EFFECTS + "gift_LivesPack_itemHuaGuang.json", "gift_LivesPack_itemHuaGuang",
           particle("twinkle", "Effect/Star", "#FFFFFF", 0.4, 0.1, 0.5, 30, 0.3, radius=1.6))


def daily_effects():
    backlight(DAILY_EFFECTS + "gift_DailyPack_bgEffect.json", "gift_DailyPack_bgEffect", "#E1BEE7A0")
    effect(DAILY_EFFECTS + "gift_DailyPack_coinSaoGuang.json", "gift_DailyPack_coinSaoGuang",
           particle("sweep", "Effect/Glow", "#FFE082B0", 2.2, 2.4, 0.6, 18, 0.3),
           particle("sparks", "Effect/Spark", "#FFF59D", 0.3, 0.1, 0.8, 40, 0.3, radius=0.8, speed=1.0))
    effect(DAILY_EFFECTS + "gift_DailyPack_itemSaoGuang.json", "gift_DailyPack_itemSaoGuang",
           particle("twinkle", "Effect/Star", "#FFFFFF", 0.4, 0.1, 0.5, 30, 0.3, radius=1.6))


def daily_package():
    pictures = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
                "box": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
                "coin": "UI/Icon/Gold", "btnGreen": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]}}
    # The frame's three colour loops tint its ribbon.
    def tint(name, colour):
        return {"name": name, "items": [
            {"time": 0, "type": "color", "target": "ribbon", "from": "#ffffff", "to": colour, "duration": 1.0},
            {"time": 1.0, "type": "color", "target": "ribbon", "from": colour, "to": "#ffffff", "duration": 1.0}]}
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
         "relations": ["width-width", "height-height"]},
        comp("frame", "DailyPackFrame", [510, 150])],
              "transitions": [scale_in("tanru", "frame"), scale_out("tanchu", "frame")]}
    # The slots in the order of their names: colour bombs, unlimited lives, cross-and-stripe props.
    rewards = [comp("picReward%d" % (k + 1), "DailyPackReward", [135 + k * 220, 370]) for k in range(3)]
    main = {"size": [500, 200], "opaque": False, "children": [
        graph("bgLightEffect", [250, 100]),
        *lit(graph("coinEffect", [140, 100]), img("coinBig", "coin", [60, 20], [160, 160])),
        text("picBG2", [230, 60], [260, 80], 56, "#e65100", align="left")]}
    frame = {"size": [900, 780], "children": [
        img("bg", "frame", [0, 0], [900, 780]),
        img("ribbon", "box", [60, 24], [780, 100], alpha=0.6),
        text("picTitle", [100, 30], [700, 90], 56, "#4e342e"),
        comp("picMainBG", "DailyPackMain", [200, 130]),
        *rewards,
        graph("itemEffect", [450, 450]),
        comp("btnPay", "DailyPackPayButton", [270, 620]),
        comp("closeButton", "ui://Common/CloseButton", [816, 20])],
             "transitions": [scale_in("show", "bg", 0.3), tint("purple", "#e1bee7"), tint("yellow", "#fff59d"), tint("pink", "#f8bbd0")]}
    reward = {"size": [190, 220], "opaque": False, "children": [
        img("bg", "box", [20, 0], [150, 150], alpha=0.45),
        {"type": "loader", "name": "icon", "xy": [30, 10], "size": [130, 130], "fill": "scale", "align": "center", "valign": "middle"},
        text("textRewardNum", [0, 160], [190, 50], 34, "#4e342e")]}
    button = {"size": [360, 130], "extension": {"type": "Button", "sound": ""}, "controllers": BUTTON_PAGES, "children": [
        img("bg", "btnGreen", [0, 0], [360, 130], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
        text("textCost1", [0, 8], [360, 70], 44, "#ffffff", stroke=2, strokeColor="#1b5e20"),
        text("textCost2", [100, 78], [160, 40], 28, "#e8f5e9"),
        {"type": "graph", "name": "strike", "xy": [120, 97], "size": [120, 3], "shape": "rect", "fill": "#c62828"},
        graph("strokeLightEffect", [180, 65])]}
    write("UI/DailyPack.json", {"name": "DailyPack", "id": "dlpk020", "pictures": pictures, "components": {
        "DailyGiftWindow": window, "DailyPackFrame": frame, "DailyPackMain": main, "DailyPackReward": reward,
        "DailyPackPayButton": button}})


def package():
    pictures = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
                "box": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
                "coin": "UI/Icon/Gold", "btnGreen": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]}}
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
         "relations": ["width-width", "height-height"]},
        comp("frame", "LivesPackFrame", [510, 130])],
              "transitions": [scale_in("tanru", "frame"), scale_out("tanchu", "frame"),
                              {"name": "still", "items": [
                                  {"time": 0, "type": "scale", "target": "frame", "from": [1, 1], "to": [1.02, 1.02], "duration": 0.8},
                                  {"time": 0.8, "type": "scale", "target": "frame", "from": [1.02, 1.02], "to": [1, 1], "duration": 0.8}]}]}
    # The slots in the order of their names: cross-and-stripe props, unlimited lives, colour bombs.
    rewards = [comp("picReward%d" % (k + 1), "LivesPackReward", [135 + k * 220, 370]) for k in range(3)]
    # The old price stands struck above the pay button, clear of it, as the other offers show theirs.
    frame = {"size": [900, 820], "children": [
        img("bg", "frame", [0, 0], [900, 820]),
        graph("bgLightEffect", [450, 230]),
        text("textTitle", [100, 30], [700, 90], 56, "#4e342e"),
        *lit(graph("picCoinEffect", [380, 220]), img("coinBig", "coin", [300, 140], [160, 160])),
        text("textNumber", [470, 180], [260, 80], 56, "#e65100", align="left"),
        *rewards,
        graph("itemEffect", [450, 450]),
        text("textCost2", [270, 592], [360, 44], 30, "#757575"),
        {"type": "graph", "name": "strike", "xy": [390, 613], "size": [120, 3], "shape": "rect", "fill": "#757575"},
        comp("btnPay", "LivesPackPayButton", [270, 650]),
        comp("closeButton", "ui://Common/CloseButton", [816, 20])],
             "transitions": [scale_in("show", "bg", 0.3)]}
    reward = {"size": [190, 220], "opaque": False, "children": [
        img("bg", "box", [20, 0], [150, 150], alpha=0.45),
        {"type": "loader", "name": "icon", "xy": [30, 10], "size": [130, 130], "fill": "scale", "align": "center", "valign": "middle"},
        text("textTitle", [0, 160], [190, 50], 34, "#4e342e")]}
    # The current price in the button's middle.
    button = {"size": [360, 130], "extension": {"type": "Button", "sound": ""}, "controllers": BUTTON_PAGES, "children": [
        img("bg", "btnGreen", [0, 0], [360, 130], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
        text("textCost1", [0, 30], [360, 70], 44, "#ffffff", stroke=2, strokeColor="#1b5e20"),
        graph("strokeLightEffect", [180, 65])]}
    write("UI/LivesPack.json", {"name": "LivesPack", "id": "lvpk023", "pictures": pictures, "components": {
        "LivesPackWindow": window, "LivesPackFrame": frame, "LivesPackReward": reward, "LivesPackPayButton": button}})


if __name__ == "__main__":
    effects()
    package()
    daily_effects()
    daily_package()
    # The pack's name as its gift popup, the lives window and the store write it.
    lang_tables.add_texts(TEXTS, rewrite=("Iap.GiftEnergy.name",))
