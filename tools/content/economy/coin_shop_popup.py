#!/usr/bin/env python3
"""Writes the coin-shop popup "UIPopup/ShopPopup": two gift rows, the daily pack and the entry pack, the coin list
with its "more" control, the row animations' timings and the buttons' status handles; and its language rows.

Run from the repository root: python3 -m tools.content.economy.coin_shop_popup
"""
import json
import os

from tools.content.level.reward_presentation import comp, image, node, text, write  # noqa: E402
from tools.content.lib.lang_tables import add_texts, set_texts  # noqa: E402

TEXTS = [
    # key, en, cn, pt, zh
    ("timeDisplaySize20.hour", "{0}h", "{0}小时", "{0}h", "{0}小時"),
    ("timeDisplaySize20.minute", "{0}min", "{0}分钟", "{0}min", "{0}分鐘"),
    ("diamondShop.title", "Coin shop", "金币商店", "Loja de moedas", "金幣商店"),
    ("diamondShop.more", "More", "更多", "Mais", "更多"),
    ("diamondShop.bought", "Bought today", "今日已购", "Comprado hoje", "今日已購"),
]

# (pack id, card face, hidden until "more")
GIFT_ROWS = [(925, "pack_advanced", False), (926, "pack_senior", False), (923, "pack_daily", True), (924, "pack_entry", True)]
GIFT_REWARDS = {925: 3, 926: 4, 923: 4, 924: 2}
COIN_ROWS = [(901 + i, "shop_coin_%d" % (i + 1)) for i in range(6)]

ROW_EFFECT = dict(fristGoTimeForItem=0.15, intervalTimeForItem=0.08, flyTimeForItem=0.3, appearForItem=1400.0,
                  appearIncrement=200.0, SpringbackDistance=30.0, SpringbackTime=0.12, WaitTime=0.0)


def label(name, key, size, colour="#ffffff", value=""):
    return node(name, stretch=True, components=[text(value, size, colour, ResizeTextForBestFit=True, ResizeTextMaxSize=size),
                                                comp("QDRuna.UI.UITextLanguage", langKey=key)])


def status_button(name, size, colour, key, pos=(0, 0), label_name="label"):
    # A button with its disabled and loading views; the handle switches between them during a purchase.
    return node(name + "Status", size=size, pos=pos, components=[comp("QDRuna.UI.UIButtonStatusHandle")], children=[
        node("enableView", stretch=True, children=[
            node(name, stretch=True, components=[image("#ffffff", "UI/Button/" + colour, Type="Sliced", Border=[46, 40, 46, 40]),
                                                 comp("Platform.UI.Widgets.Button")],
                 children=[label(label_name, key, 34)])]),
        node("disenableView", stretch=True, active=False,
             components=[image("#ffffff", "UI/Button/Grey", Type="Sliced", Border=[46, 40, 46, 40])],
             children=[label("label", key, 34, "#eeeeee")]),
        node("loadingView", size=(64, 64), active=False, components=[image("#ffffff", "UI/Icon/Clock")]),
    ])


def slot(i, x):
    return node("slot%d" % i, size=(84, 96), pos=(x, -30), children=[
        node("icon", size=(56, 56), pos=(0, 14), components=[image("#ffffff", "UI/Icon/Gift", PreserveAspect=True)]),
        node("text", size=(84, 34), pos=(0, -34), components=[text("", 28, "#4e342e", ResizeTextForBestFit=True, ResizeTextMaxSize=28)]),
    ])


def gift_row(pack, face, hidden):
    n = GIFT_REWARDS[pack]
    xs = [(i - (n - 1) / 2) * 90 for i in range(n)]
    # Top to bottom with a clear gap between each: the pack's picture, its name, its rewards, the buy button.
    parts = [
        node("icon", size=(150, 100), pos=(0, 118), components=[image("#ffffff", "UI/ShopCard/" + face, PreserveAspect=True)]),
        node("name", size=(340, 40), pos=(0, 42), components=[text("", 34, "#4e342e", ResizeTextForBestFit=True, ResizeTextMaxSize=34),
                                                              comp("QDRuna.UI.UITextLanguage")]),
        *[slot(i, x) for i, x in enumerate(xs)],
        status_button("btnBuy", (250, 76), "Green", "common.buyRMB", pos=(0, -134), label_name="price"),
    ]
    if pack == 923:
        parts.append(node("btnBenBuy", size=(250, 76), pos=(0, -134), active=False,
                          components=[image("#ffffff", "UI/Button/Grey", Type="Sliced", Border=[46, 40, 46, 40])],
                          children=[label("label", "diamondShop.bought", 28)]))
    body = node("body", stretch=True, components=[image("#fff8e1", "UI/Frame/Default", Type="Sliced", Border=[40, 40, 40, 40])],
                children=parts)
    return node("gift%d" % pack, size=(400, 380), active=not hidden,
                components=[comp("QDRuna.Economy.DiamondShopGiftItem", giftSDKItemID=pack, IsHide=hidden),
                            comp("Platform.UI.Widgets.CanvasGroup")],
                children=[body])


COIN_CARD = (280, 300)


def coin_row(pack, face, shown):
    # The body's fifth child is the price tag, which the coin list's appear animation places. The buy button stands
    # on the card's cream, clear of its wooden rim.
    body = node("body", stretch=True, components=[image("#fff8e1", "UI/Frame/Default", Type="Sliced", Border=[40, 40, 40, 40])],
                children=[
                    node("icon", size=(170, 150), pos=(0, 55), components=[image("#ffffff", "UI/ShopCard/" + face, PreserveAspect=True)]),
                    node("count", size=(200, 46), pos=(10, -36), components=[text("", 38, "#4e342e")]),
                    node("coin", size=(44, 44), pos=(-100, -36), components=[image("#ffffff", "UI/Icon/Gold")]),
                    status_button("btnBuy", (230, 76), "Green", "", pos=(0, -96), label_name="price"),
                    node("priceTag", size=(10, 10), pos=(0, -110)),
                ])
    return node("coin%d" % pack, size=COIN_CARD, active=shown,
                components=[comp("QDRuna.Economy.ShopItem", ItemID=pack, IsHide=not shown), comp("Platform.UI.Widgets.CanvasGroup")],
                children=[body])


def more_row():
    body = node("body", stretch=True, children=[status_button("btnMore", (200, 100), "Blue", "diamondShop.more")])
    return node("more", size=(220, COIN_CARD[1]), components=[comp("QDRuna.Level.MoreItem"), comp("Platform.UI.Widgets.CanvasGroup")],
                children=[body])


def strip(name, y, height, rows, *more):
    return node(name, size=(1800, height), pos=(0, y),
                components=[comp("Platform.UI.Widgets.HorizontalLayoutGroup", Spacing=20, ChildAlignment="MiddleCenter",
                                 ChildControlWidth=False, ChildControlHeight=False, ChildForceExpandWidth=False,
                                 ChildForceExpandHeight=False), *more],
                children=rows)


def shop_popup():
    # Below the title ribbon (its lower edge 110 under the frame's top), the gift cards, then the coin cards; the frame
    # keeps clear of the top bar above it.
    gifts = strip("giftList", 110, 380, [gift_row(*row) for row in GIFT_ROWS])
    coins = strip("ShopItemGold", -240, COIN_CARD[1], [coin_row(pack, face, i < 3) for i, (pack, face) in enumerate(COIN_ROWS)] + [more_row()],
                  comp("QDRuna.Economy.ShopItemGold"), comp("QDRuna.Economy.ShopShowItemEffect", **ROW_EFFECT))
    title = node("title", size=(700, 100), pos=(0, -10), anchor=(0.5, 1), pivot=(0.5, 1),
                 components=[image("#ffffff", "UI/Button/Blue", Type="Sliced", Border=[46, 40, 46, 40]), comp("Platform.UI.Widgets.CanvasGroup")],
                 children=[label("textTitle", "diamondShop.title", 48)])
    close = node("closeStatus", size=(84, 84), pos=(-50, -50), anchor=(1, 1),
                 components=[comp("QDRuna.UI.UIButtonStatusHandle")], children=[
                     node("enableView", stretch=True, children=[
                         node("btnClose", stretch=True, components=[image("#ffffff", "UI/Icon/Close"), comp("Platform.UI.Widgets.Button")])]),
                     node("disenableView", stretch=True, active=False, components=[image("#9e9e9e", "UI/Icon/Close")]),
                 ])
    frame = node("trans", size=(1320, 850), components=[image("#ffffff", "UI/Frame/Dialog", Type="Sliced", Border=[40, 40, 40, 40])],
                 children=[title, gifts, coins, close])
    return {"name": "ShopPopup", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp("QDRuna.Economy.DiamondShopBox", contractionState=[1320, 850], extendState=[1900, 960]),
                           comp("QDRuna.Economy.ShopShowItemEffect", **ROW_EFFECT)],
            "children": [frame]}


# The coin packs' names and lines write their coins as every other count of the game does: the bare number and
# "coins" in lower case ("1000 coins").
COIN_PACKS = [1000, 5500, 13000, 26000, 55000, 120000]


def coin_pack_texts():
    rows = []
    for coins in COIN_PACKS:
        rows.append(("iap.name.Gold%d" % coins, "%d coins" % coins, "%d金币" % coins, "%d moedas" % coins, "%d金幣" % coins))
        rows.append(("iap.des.Gold%d" % coins, "%d coins for your adventure." % coins, "%d金币，助你冒险。" % coins,
                     "%d moedas para a sua aventura." % coins, "%d金幣，助你冒險。" % coins))
    return rows


if __name__ == "__main__":
    write("content/Templates/UIPopup/ShopPopup.json", shop_popup())
    add_texts(TEXTS)
    set_texts(coin_pack_texts())
