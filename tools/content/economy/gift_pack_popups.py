#!/usr/bin/env python3
"""Writes the four gift-pack popups and the coin top-up popup with the named parts their classes look for:
title, description, price, one reward slot per reward of the pack and the buy button with its buy content; and
the language rows of their texts.

Run from the repository root: python3 -m tools.content.economy.gift_pack_popups
"""
import json
import os

from tools.content.level.reward_presentation import close_button, comp, image, label, node, write  # noqa: E402
from tools.content.lib.lang_tables import add_texts, set_texts  # noqa: E402

TEMPLATES = "content/Templates/UIPopup/"
IAP = "content/Resources/GameConfig/IAPConfig.json"
BORDER = dict(Type="Sliced", Border=[40, 40, 40, 40])
POPUPS = [
    # class, pack, header colour, description key, titled by the pack's name key
    ("GiftEnergyBox", 922, "Red", "giftPack.des_LivesDealPack", True),
    ("GiftDailyBox", 923, "Blue", "giftPack.des_DailyPack", True),
    ("GiftNoviceBox", 921, "Green", "giftPack.des_NewcomerPack", True),
    ("GiftMasterBox", 927, "Purple", "giftPack.des_MasterPack", False),
]
# A configured price reads in the store's own form in every language ("USD 2.99"), so an old price
# beside a new one on a sale popup, and a pack's price beside the store's, show the one form. The coin top-up's tip
# names the coins and leaves the price ({0}) to the buy button under it, so the popup says its price once.
PRICE_TEXTS = [
    ("common.buyRMB", "USD {0}", "USD {0}", "USD {0}", "USD {0}"),
    ("BuyCoin.tip", "{1} coins to keep you playing!", "获得{1}金币，继续闯关！", "{1} moedas para você continuar jogando!", "獲得{1}金幣，繼續闖關！"),
    # The coin shortage's second button takes the bare amount: its currency is written as the store writes it beside.
    ("{0}元购买", "Buy for USD {0}", "USD {0} 购买", "Comprar por USD {0}", "USD {0} 購買"),
    # The daily pack brings coins, unlimited lives and two start boosters.
    ("giftPack.des_DailyPack", "Today's pack: coins, boosters and unlimited lives!", "今日礼包：金币、道具和无限生命！",
     "Pacote do dia: moedas, reforços e vidas infinitas!", "今日禮包：金幣、道具和無限生命！"),
]
TEXTS = [
    # key, en, cn, pt, zh
    ("giftPack.des_LivesDealPack", "Out of lives? Keep playing with this pack!", "生命不足？用这个礼包继续闯关！",
     "Sem vidas? Continue jogando com este pacote!", "生命不足？用這個禮包繼續闖關！"),
    # The lives pack's line while lives are left: its gift tag on the map opens it whatever the lives.
    ("giftPack.des_LivesDealPack_more", "Unlimited lives, coins and boosters in one pack!", "无限生命、金币和道具，一包全有！",
     "Vidas infinitas, moedas e reforços em um só pacote!", "無限生命、金幣和道具，一包全有！"),
    ("giftPack.des_NewcomerPack", "A welcome pack for new players!", "新手专享礼包！", "Um pacote de boas-vindas para novos jogadores!", "新手專享禮包！"),
    ("giftPack.des_MasterPack", "The master's pack: a big pile of coins and boosters!", "大师礼包：大量金币和道具！",
     "O pacote do mestre: muitas moedas e reforços!", "大師禮包：大量金幣和道具！"),
    ("BuyCoinBox.title", "More coins", "购买金币", "Mais moedas", "購買金幣"),
    ("common.buyLabel", "Buy {0}", "{0} 购买", "Comprar {0}", "{0} 購買"),
    ("是否购买{0}金币？", "Buy {0} coins?", "是否购买{0}金币？", "Comprar {0} moedas?", "是否購買{0}金幣？"),
    ("免费领取按钮", "Free coins come with videos on the map!", "免费金币请在地图上观看视频领取！",
     "Moedas grátis vêm com vídeos no mapa!", "免費金幣請在地圖上觀看影片領取！"),
]


def header(colour, key=None):
    title = label("textTitle", 48, (0, 0), colour="#ffffff", width=700, height=100, key=key)
    title.update({"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [-180, 110]})
    bar = node("Header", components=[image("#ffffff", "UI/Button/" + colour, Type="Sliced", Border=[46, 40, 46, 40])])
    bar.update({"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 110]})
    return [bar, title]


def buy_button(pos=(0, -220)):
    # The buy content: a money price, or a coin cost with the coin icon.
    content = node("buyContent", stretch=True, components=[comp("QDRuna.Economy.BuyContentUI")], children=[
        node("rmbContent", stretch=True, children=[label("rmbPriceLabel", 38, (0, 0), colour="#ffffff", width=380, height=80)]),
        node("coinContent", stretch=True, active=False, children=[
            node("coinIcon", size=(60, 60), pos=(-70, 0), components=[image("#ffffff", "UI/Icon/Gold")]),
            label("coinCostNum", 40, (40, 0), colour="#ffffff", width=180, height=80)])])
    # The payment-waiting overlay: a turning clock over the button while the store is asked; it blocks the toolkit windows.
    waiting = node("payWaiting", stretch=True, active=False, components=[image("#00000080"), comp("QDRuna.Economy.UIControlForPay")],
                   children=[node("clock", size=(64, 64), components=[image("#ffffff", "UI/Icon/Clock")])])
    # Wide enough for "Buy" and the store's price on one line in every language ("Comprar USD 9.99").
    return node("btnBuy", size=(420, 110), pos=pos,
                components=[image("#ffffff", "UI/Button/Green", Type="Sliced", Border=[46, 40, 46, 40]), comp("Platform.UI.Widgets.Button")],
                children=[content, waiting])


def reward_slots(count):
    # The count stands on the slot's cream, clear of its wooden rim and rounded corners, however long the amount.
    width = 176
    start = -(count - 1) * width / 2
    return node("Rewards", size=(width * count, 180), pos=(0, 10), children=[
        node("slot%d" % i, size=(160, 172), pos=(start + i * width, 0), components=[image("#fff8e1", "UI/Frame/Default", **BORDER)], children=[
            node("icon", size=(92, 92), pos=(0, 26), components=[image("#ffffff", "UI/Icon/Gift", PreserveAspect=True)]),
            label("text", 30, (0, -44), width=118, height=40)]) for i in range(count)])


def popup(name, cls, frame_children, size=(1000, 680)):
    frame = node("Frame", size=size, components=[image("#ffffff", "UI/Frame/Dialog", **BORDER)], children=frame_children)
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp(cls)], "children": [frame]}


def reward_counts():
    with open(IAP, encoding="utf-8") as f:
        table = json.load(f)
    rows = next(iter(table.values()))["IAPConf"]
    return {row["iapKey"]: len(row["awards"]) for row in rows}, {row["iapKey"]: row["iapNamKey"] for row in rows}


def gift_popup(name, pack, colour, des_key, keyed_title, counts, names):
    # The title follows the pack's name key; the master pack's title is the plain name the code sets. The price is
    # said once, on the buy button: these packs have no worth of their own to strike beside it.
    parts = header(colour, names[pack] if keyed_title else None) + [
        label("textDes", 34, (0, 180), width=820, height=70, key=des_key),
        reward_slots(counts[pack]),
    ]
    return popup(name, "QDRuna.Economy." + name, parts + [buy_button(), close_button()])


def buy_coins_popup():
    return popup("BuyCoinsBox", "QDRuna.Economy.BuyCoinsBox", header("Orange", "BuyCoinBox.title") + [
        node("coins", size=(200, 200), pos=(0, 90), components=[image("#ffffff", "UI/Icon/Gold", PreserveAspect=True)]),
        label("buyTip", 36, (0, -60), width=820, height=70),
        buy_button((0, -190)), close_button()], size=(900, 620))


if __name__ == "__main__":
    counts, names = reward_counts()
    for name, pack, colour, des_key, keyed_title in POPUPS:
        write(TEMPLATES + name + ".json", gift_popup(name, pack, colour, des_key, keyed_title, counts, names))
    write(TEMPLATES + "BuyCoinsBox.json", buy_coins_popup())
    add_texts(TEXTS)
    set_texts(PRICE_TEXTS)
