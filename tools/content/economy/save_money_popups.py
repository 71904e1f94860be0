#!/usr/bin/env python3
"""Writes the save-money bank's three popups (the main popup with the bank, its count, the two-segment bar and the buy
button; the explanation; the notice of the coins still missing) with the named parts their classes look for, and the
language rows of their texts (keys already there are left alone).

Run from the repository root: python3 -m tools.content.economy.save_money_popups
"""
import os

from tools.content.level.reward_presentation import close_button, comp, image, label, node, stretch_header, text, write  # noqa: E402
from tools.content.lib import lang_tables  # noqa: E402

ROOT = "content/Templates/Art/AbResources/Activity/PiggyBank/"
SKELETON = "SaveMoneyBank"
BORDER = dict(Type="Sliced", Border=[40, 40, 40, 40])
BAR_WIDTH = 720
FIRST_SEGMENT = 360
TEXTS = [
    # key, en, cn, pt, zh
    ("ui.saveMoney_infoFirst", "From {0} coins you can break the bank open!", "存满{0}金币即可打开存钱罐！",
     "A partir de {0} moedas pode abrir o cofrinho!", "存滿{0}金幣即可打開存錢罐！"),
    ("ui.saveMoney_notifyTitle", "Keep saving", "继续存钱", "Continue a poupar", "繼續存錢"),
    ("ui.saveMoney_infoTip1", "Every won level saves coins in the bank.", "每赢一关，存钱罐就会存入金币。",
     "Cada nível vencido guarda moedas no cofrinho.", "每贏一關，存錢罐就會存入金幣。"),
    ("ui.saveMoney_infoTip2", "Buy the bank from {0} coins and keep them all.", "存满{0}金币后即可购买存钱罐，金币全归你。",
     "Compre o cofrinho a partir de {0} moedas e fique com todas.", "存滿{0}金幣後即可購買存錢罐，金幣全歸你。"),
    ("ui.saveMoney_infoTip3", "At {0} coins the bank is full.", "存到{0}金币时存钱罐就满了。", "Com {0} moedas o cofrinho fica cheio.",
     "存到{0}金幣時存錢罐就滿了。"),
]


def spine(name, skin, pos, size=(300, 300)):
    return node(name, size=size, pos=pos, components=[
        comp("Platform.Animation.SkeletonAnimation", SkeletonDataName=SKELETON, InitialSkinName=skin, Loop=True),
        comp("Platform.UI.Widgets.SkeletonGraphic")])


def header(key):
    return node("Header", size=(0, 110), anchor=(0.5, 1), pivot=(0.5, 1),
                components=[image("#ffffff", "UI/Button/Red", Type="Sliced", Border=[46, 40, 46, 40])],
                children=[label("Title", 46, (0, 0), colour="#ffffff", width=700, height=100, key=key)])


def popup(name, cls, size, children):
    frame = node("Frame", size=size, components=[image("#ffffff", "UI/Frame/Dialog", **BORDER)], children=children)
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp(cls)], "children": [frame]}


def bar():
    # The bar's two segments end at the two targets; their marks and counts stand over the segment ends.
    left = -BAR_WIDTH / 2
    second_segment = BAR_WIDTH - FIRST_SEGMENT
    return [
        node("progress", size=(BAR_WIDTH, 44), pos=(0, -120), components=[comp("QDRuna.UI.ScaleProgressBar")], children=[
            node("back", stretch=True, components=[image("#ffffff", "UI/Bar/Back")]),
            node("mainImage", size=(BAR_WIDTH, 44), components=[image("#ffffff", "UI/Bar/Fill")]),
            # A star riding the bar's head.
            node("fillImage", size=(56, 56), anchor=(0, 0.5), components=[image("#ffffff", "UI/Icon/Star")]),
        ]),
        node("firstPercentFullObj", size=(FIRST_SEGMENT, 4), pos=(left + FIRST_SEGMENT / 2, -150)),
        node("secondPercentFullObj", size=(second_segment, 4), pos=(left + FIRST_SEGMENT + second_segment / 2, -150)),
        spine("firstOkSpine", "mark", (left + FIRST_SEGMENT, -82), (60, 60)),
        spine("secondOkSpine", "mark", (left + BAR_WIDTH, -82), (60, 60)),
        label("firstTargetText", 30, (left + FIRST_SEGMENT, -172), width=160, height=44),
        label("secondTargetText", 30, (left + BAR_WIDTH - 20, -172), width=160, height=44),
    ]


def buy_button():
    # The button's face is its "Content", which greys while the bank cannot be bought; the spinner stands in for
    # the whole button while the store works.
    return [
        node("purchaseBtn", size=(320, 96), pos=(0, -285), components=[comp("Platform.UI.Widgets.Button")], children=[
            node("Content", stretch=True, components=[image("#ffffff", "UI/Button/Green", Type="Sliced", Border=[46, 40, 46, 40])],
                 children=[label("priceText", 40, (0, 0), colour="#ffffff", width=280, height=80)])]),
        node("loadingImage", size=(72, 72), pos=(0, -285), active=False, components=[image("#ffffff", "UI/Icon/Clock")]),
    ]


def main_popup():
    # The curtain rests behind the header: its strike drops it out below the header and draws it back up.
    return popup("PiggyBank_Buypoup", "QDRuna.Economy.SaveMoneyActivityMainUI", (1000, 720), [
        spine("curtainSpine", "curtain", (0, 300), (760, 60)),
        stretch_header(header("ui.piggyBankActivity_title")),
        # Inside the header's left end, clear of its rounded corner.
        node("infoBtn", size=(72, 72), pos=(100, -62), anchor=(0, 1),
             components=[image("#ffffff", "UI/Icon/Info"), comp("Platform.UI.Widgets.Button")]),
        # The time left starts right after its clock.
        node("clock", size=(48, 48), pos=(240, 200), components=[image("#ffffff", "UI/Icon/Clock")]),
        node("textTimeLeft", size=(200, 50), pos=(374, 200), components=[
            text("", 30, "#4e342e", align="MiddleLeft", ResizeTextForBestFit=True, ResizeTextMaxSize=30)]),
        # The bank over its count, the count over the bar, the bar's note over the button.
        spine("lightSpine", "light", (0, 160), (360, 360)),
        spine("pigSpine", "pig", (0, 135), (300, 260)),
        node("coin", size=(52, 52), pos=(-120, -18), components=[image("#ffffff", "UI/Icon/Gold")]),
        node("numberText", size=(220, 64), pos=(20, -18), components=[
            text("0", 54, "#e65100", ResizeTextForBestFit=True, ResizeTextMaxSize=54), comp("QDRuna.UI.CountingNumber")]),
        *bar(),
        label("noEnoughFirstNotifyText", 30, (0, -215), width=820, height=50, key="ui.saveMoney_notEnough"),
        label("enoughFirstNotifyText", 30, (0, -215), width=820, height=50, key="ui.saveMoney_enoughFirst", active=False),
        label("enoughSecondNotifyText", 30, (0, -215), width=820, height=50, key="ui.saveMoney_enoughSecond", active=False),
        *buy_button(),
        close_button(),
    ])


def info_popup():
    # Three rows, each with a coin: how the bank fills, from how many coins it can be bought (the first target) and
    # when it is full (the second target); the popup gives the rows their amounts.
    # The rows stand right of the pig, each text clear of its coin and of the frame's rim; the pig's skeleton draws
    # at its own size (290 × 252), so it is scaled down for its snout to stay inside the frame's rim, clear of the coins.
    tips = [node("row%d" % i, size=(580, 80), pos=(125, 40 - 85 * i), children=[
        node("coin", size=(50, 50), pos=(-265, 0), components=[image("#ffffff", "UI/Icon/Gold")]),
        label("tip%d" % i, 30, (35, 0), width=490, height=80, key="ui.saveMoney_infoTip%d" % i)]) for i in (1, 2, 3)]
    return popup("PiggyBank_Explainpoup", "QDRuna.Economy.SaveMoneyActivityInfoUI", (900, 640), [
        stretch_header(header("ui.piggyBankInfo_title")),
        label("titleText", 34, (0, 170), width=800, height=70, key="ui.saveMoney_infoFirst"),
        {**spine("spine", "pig", (-290, -80), (290, 252)), "scale": [0.8, 0.8, 1]},
        *tips,
        close_button(),
    ])


def notify_popup():
    return popup("PiggyBank_Promptpoup", "QDRuna.Economy.SaveMoneyActivityNotifyUI", (800, 420), [
        stretch_header(header("ui.saveMoney_notifyTitle")),
        node("coin", size=(80, 80), pos=(0, 40), components=[image("#ffffff", "UI/Icon/Gold")]),
        label("notifyText", 34, (0, -80), width=700, height=90, key="ui.saveMoney_notEnough"),
        close_button(),
    ])


if __name__ == "__main__":
    write(ROOT + "PiggyBank_Buypoup.json", main_popup())
    write(ROOT + "PiggyBank_Explainpoup.json", info_popup())
    write(ROOT + "PiggyBank_Promptpoup.json", notify_popup())
    lang_tables.add_texts(TEXTS)
