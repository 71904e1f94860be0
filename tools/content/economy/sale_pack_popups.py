#!/usr/bin/env python3
"""Writes the five sale pack popups (the coin sale, the featured coin sale, the app-store feature pack, the festival
sale and its preview) with the named parts their classes look for, and the language rows of their texts.

Run from the repository root: python3 -m tools.content.economy.sale_pack_popups
"""
import os

from tools.content.level.reward_presentation import close_button, comp, image, label, node, stretch_header, write  # noqa: E402
from tools.content.lib.lang_tables import add_texts  # noqa: E402
from tools.content.lib import widgets
from tools.content.lib.presets import preset

ROOT = "content/Templates/Art/AbResources/"
PACK_ICONS = ["pack_newcomer", "pack_value", "pack_junior_offer", "pack_senior_offer"]
TEXTS = [
    # key, en, cn, pt, zh
    ("coinSale.title_NewcomerPack", "Newcomer sale", "新手特惠", "Oferta de iniciante", "新手特惠"),
    ("coinSale.title_ValuePack", "Value sale", "超值特惠", "Oferta de valor", "超值特惠"),
    ("coinSale.title_JuniorOffer", "Junior sale", "初级特惠", "Oferta júnior", "初級特惠"),
    ("coinSale.title_SeniorOffer", "Senior sale", "高级特惠", "Oferta sênior", "高級特惠"),
    ("coinSale.off", "Sale!", "特惠！", "Promoção!", "特惠！"),
    ("coinSale.featureTitle", "Featured sale", "精选特惠", "Oferta em destaque", "精選特惠"),
    ("coinSale.storeTitle", "Jungle sale", "丛林特惠", "Oferta da selva", "叢林特惠"),
    ("coinSale.festivalTitle", "Festival sale", "节日特惠", "Oferta do festival", "節日特惠"),
    ("coinSale.comingSoon", "Coming soon: the festival sale!", "节日特惠即将开始！", "Em breve: a oferta do festival!", "節日特惠即將開始！"),
    ("coinSale.buy", "Buy", "购买", "Comprar", "購買"),
    # A sale's preview: the time left until the sale opens.
    ("coinSale.startsIn", "Starts in {0}", "{0}后开始", "Começa em {0}", "{0}後開始"),
    ("coinSale.comingSoonHint", "A festival pack of coins at a festival price.", "节日礼包：超值金币，节日价格。",
     "Um pacote de moedas do festival a preço de festa.", "節日禮包：超值金幣，節日價格。"),
]
BORDER = dict(Type="Sliced", Border=[40, 40, 40, 40])
struck = preset(widgets.struck, first=("Color",))


def festival_art(pos, scale=1.0):
    """The festival's picture: the pack's card between two candles."""
    def size(w, h):
        return (int(w * scale), int(h * scale))
    x, y = pos
    return [node("packCard", size=size(200, 260), pos=(x, y), components=[image("#ffffff", "UI/ShopCard/pack_expert", PreserveAspect=True)]),
            node("candleLeft", size=size(90, 90), pos=(x - int(160 * scale), y - int(70 * scale)), components=[image("#ffffff", "UI/Icon/Flame")]),
            node("candleRight", size=size(90, 90), pos=(x + int(160 * scale), y - int(70 * scale)), components=[image("#ffffff", "UI/Icon/Flame")])]


def header(key, colour):
    return node("Header", size=(0, 110), anchor=(0.5, 1), pivot=(0.5, 1),
                components=[image("#ffffff", "UI/Button/" + colour, Type="Sliced", Border=[46, 40, 46, 40])],
                children=[label("Title", 46, (0, 0), colour="#ffffff", width=700, height=100, key=key)])


def buy_button(price_name, pos=(0, -200)):
    # The buy button: its content gives way to the turning spinner while a purchase runs.
    return node("btnBuy", size=(300, 100), pos=pos,
                components=[image("#ffffff", "UI/Button/Green", Type="Sliced", Border=[46, 40, 46, 40]), comp("Platform.UI.Widgets.Button")],
                children=[node("ButtonContent", stretch=True, children=[label(price_name, 40, (0, 0), colour="#ffffff", width=260, height=80)]),
                          node("LoadingImage", size=(64, 64), active=False, components=[image("#ffffff", "UI/Icon/Clock")])])


def popup(name, cls, frame_children):
    frame = node("Frame", size=(1000, 640), components=[image("#ffffff", "UI/Frame/Dialog", **BORDER)], children=frame_children)
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp(cls)], "children": [frame]}


def sale_tag(pos):
    """The sale's word on a red ribbon, so it reads as the offer's tag and not as a button."""
    return node("PriceOffPlate", size=(220, 72), pos=pos, components=[image("#ffffff", "UI/Ribbon/Red")],
                children=[label("PriceOff", 30, (0, 0), colour="#ffffff", width=176, height=50, key="coinSale.off")])


def coin_sale():
    boxes = node("GoldBoxes", size=(260, 220), pos=(-300, 40), children=[
        node(icon, stretch=True, active=i == 0, components=[image("#ffffff", "UI/ShopCard/" + icon.replace("_value", "_advanced")
                                                                  .replace("_junior_offer", "_entry").replace("_senior_offer", "_senior"),
                                                                  PreserveAspect=True)])
        for i, icon in enumerate(PACK_ICONS)])
    # The rows stand far enough apart for the icons the popup shows at their own size (about 100 px) not to touch.
    rewards = [
        node("coinIcon", size=(60, 60), pos=(20, 150), components=[image("#ffffff", "UI/Icon/Gold")]),
        label("Gold", 40, (160, 150), width=200),
        node("UnlimiLifeImage", size=(60, 60), pos=(20, 50), components=[image("#ffffff", "UI/Icon/Life")]),
        label("UnlimiLife", 36, (160, 50), width=200),
        node("ItemGroup", size=(300, 70), pos=(90, -62), children=[
            node("ItemIcon", size=(60, 60), pos=(-70, 0), components=[image("#ffffff", "UI/Icon/Gift")]),
            label("ItemText", 36, (70, 0), width=200)]),
    ]
    # The struck price stands beside the buy button's price it is struck for.
    prices = [struck(label("OriginalPrice", 34, (-90, -200), colour=widgets.STRUCK_GREY, width=240), 150),
              label("Price1", 40, (-300, -170), width=240, active=False),
              sale_tag((330, 178))]
    return popup("CoinScaleGiftBox", "QDRuna.Economy.CoinSaleGiftBoxPop",
                 [stretch_header(header("coinSale.title_", "Orange")), boxes, *rewards, *prices, buy_button("Price2", (200, -200)), close_button()])


def reward_row(count, pos, width):
    """
    A centred row of reward slots, each a framed picture "PropIcon" over its amount "Text"; the popup fills them in
    order. A slot is wide enough for an amount of time ("3 hours") to keep clear of its rim.
    """
    return node("Items", size=(width, 150), pos=pos,
                components=[comp("Platform.UI.Widgets.HorizontalLayoutGroup", Spacing=16, ChildAlignment="MiddleCenter",
                                 ChildControlWidth=False, ChildControlHeight=False, ChildForceExpandWidth=False, ChildForceExpandHeight=False)],
                children=[node("item%d" % i, size=(140, 150), components=[image("#fff8e1", "UI/Frame/Default", **BORDER)], children=[
                    node("PropIcon", size=(80, 80), pos=(0, 22), components=[image("#ffffff", "UI/Icon/Gift", PreserveAspect=True)]),
                    label("Text", 26, (0, -40), width=120, height=34)]) for i in range(count)])


def feature_sale():
    items = reward_row(5, (0, -10), width=780)
    return popup("CoinScaleFeatureGiftBox", "QDRuna.Economy.CoinSaleFeatureGiftBoxPop", [
        stretch_header(header("coinSale.featureTitle", "Purple")),
        node("coinIcon", size=(70, 70), pos=(-80, 150), components=[image("#ffffff", "UI/Icon/Gold")]),
        label("Gold", 44, (60, 150), width=220),
        items,
        struck(label("OriginalPrice", 34, (-200, -200), colour=widgets.STRUCK_GREY, width=240), 150),
        label("Price1", 40, (-250, -200), width=240, active=False),
        sale_tag((330, 150)),
        buy_button("Price2", (200, -200)), close_button()])


def store_pack():
    return popup("AmazonGiftBox", "QDRuna.Economy.AmazonGiftBox", [
        stretch_header(header("coinSale.storeTitle", "Green")),
        node("picture", size=(150, 150), pos=(0, 115), components=[image("#ffffff", "UI/ShopCard/pack_master", PreserveAspect=True)]),
        reward_row(6, (0, -55), width=920),
        buy_button("_textPrice", (0, -210)), close_button()])


def festival_sale():
    # The festival's picture on the left; on the right the coins, the struck price and the buy button with the price.
    awards = node("_awardsView", size=(300, 80), pos=(200, 110), children=[
        node("coinIcon", size=(70, 70), pos=(-90, 0), components=[image("#ffffff", "UI/Icon/Gold")]),
        label("CoinText", 44, (50, 0), width=200)])
    content = node("Content", size=(600, 60), pos=(0, 180), children=[label("TimeInfo", 30, (0, 0), width=600)])
    button = buy_button("_textPrice", (200, -150))
    button["children"].append(node("Content", stretch=True, active=False,
                                   children=[label("txt", 24, (0, 0), colour="#ffffff", width=260, height=30)]))
    return popup("DayOfTheDead_SalePopup", "QDRuna.Economy.DayOfTheDeadGiftBox", [
        stretch_header(header("coinSale.festivalTitle", "Red")), content, *festival_art((-230, -20)), awards,
        label("sale", 36, (200, 20), colour="#e53935", width=300, key="coinSale.off"),
        struck(label("_textOriginalPrice", 34, (200, -50), colour=widgets.STRUCK_GREY, width=300), 150), button, close_button()])


def festival_preview():
    # The announcement over the festival's picture; under the picture the time left until the sale opens (its
    # content's row, set below the picture), then the hint.
    content = node("Content", size=(800, 120), pos=(0, 150), children=[
        label("announce", 44, (0, 0), width=800, height=100, key="coinSale.comingSoon"),
        label("TimeInfo", 32, (0, -355), colour="#bf360c", width=600)])
    return popup("DayOfTheDead_Promotional", "QDRuna.Economy.DayOfTheDeadGiftPreOpenBox",
                 [stretch_header(header("coinSale.festivalTitle", "Red")), content, *festival_art((0, -40)),
                  label("hint", 32, (0, -265), colour="#6d4c41", width=800, height=50, key="coinSale.comingSoonHint"), close_button()])


if __name__ == "__main__":
    write(ROOT + "KelUI/CoinSaleGiftBox/CoinScaleGiftBox.json", coin_sale())
    write(ROOT + "Activity/CommonFeature/CoinScaleFeatureGiftBox.json", feature_sale())
    write(ROOT + "Activity/AmazonGift/AmazonGiftBox.json", store_pack())
    write(ROOT + "Activity/DayOfTheDeadSale/DayOfTheDead_SalePopup.json", festival_sale())
    write(ROOT + "Activity/DayOfTheDeadSale/DayOfTheDead_Promotional.json", festival_preview())
    add_texts(TEXTS)
