#!/usr/bin/env python3
"""Writes the piggy bank's content: the UI package "PiggyBank" (content/UI/PiggyBank.json: the map entry
"PiggyBankEntry", the bank window, its info window and the level reward window), the pig skeleton "PiggyBankPig"
(animations "idle" and "add", skins "empty", "have" and "full"), the bank window's three effects, the save-money
popups' skeleton "SaveMoneyBank" (their templates: tools/content/economy/save_money_popups.py), the save-money table "SaveMoneyStaticConf" (the amounts of the piggy bank's first bank), and the texts at the
end of the language tables (keys already there are left alone). Run from anywhere: python3 -m tools.content.economy.piggy_bank_content"""
import json
import os

from tools.content.lib import lang_tables

from tools.content.activities.small_plane_content import particle, text, img, fade, write, ROOT
from tools.content.lib.elements import clock_clear, event_clock

ART = "Art/AbResources/KelUI/Activity/PiggyBankActivity/"
EFFECTS = "Templates/Art/AbResources/KelUI/Activity/PiggyBankActivity/Effect/"

TEXTS = [
    ("ui.piggyBankActivity_title", "Piggy bank", "存钱罐", "Cofrinho", "存錢罐"),
    ("ui.piggyBankLevelReward_title", "Coins for your piggy bank!", "存钱罐进账啦！", "Moedas para o seu cofrinho!", "存錢罐進帳啦！"),
    ("ui.piggyBankActivity_lock", "Empty", "空空如也", "Vazio", "空空如也"),
    ("ui.piggyBankActivity_full", "Full!", "已存满！", "Cheio!", "已存滿！"),
    ("ui.piggyBankActivity_dic", "Win levels to fill the piggy bank! From {0} coins you can break it open.",
     "赢得关卡来填满存钱罐！存满{0}金币即可打开。", "Vença níveis para encher o cofrinho! A partir de {0} moedas pode abri-lo.",
     "贏得關卡來填滿存錢罐！存滿{0}金幣即可打開。"),
    ("ui.piggyBankActivity_dic1", "Every level you win drops more coins in. Break it open whenever you like!",
     "每赢一关都会存入更多金币。随时可以打开！", "Cada nível ganho deposita mais moedas. Abra-o quando quiser!",
     "每贏一關都會存入更多金幣。隨時可以打開！"),
    ("ui.piggyBankActivity_dic2", "The piggy bank is full! Break it open to take all the coins.",
     "存钱罐已存满！打开它拿走所有金币。", "O cofrinho está cheio! Abra-o para levar todas as moedas.",
     "存錢罐已存滿！打開它拿走所有金幣。"),
    ("ui.piggyBankActivity_buyTip", "Save more coins before you break the piggy bank!",
     "再多存些金币才能打开存钱罐！", "Poupe mais moedas antes de abrir o cofrinho!", "再多存些金幣才能打開存錢罐！"),
    ("ui.piggyBankInfo_title", "How the piggy bank works", "存钱罐说明", "Como funciona o cofrinho", "存錢罐說明"),
    ("ui.piggyBankInfo_dic", "The piggy bank holds up to this many coins:", "存钱罐最多可存入金币：",
     "O cofrinho guarda até esta quantidade de moedas:", "存錢罐最多可存入金幣："),
    ("ui.piggyBankInfo_tip1", "Win levels to save coins", "赢得关卡存入金币", "Vença níveis para poupar moedas", "贏得關卡存入金幣"),
    ("ui.piggyBankInfo_tip2", "Break it open from here", "从这里起可以打开", "A partir daqui pode abri-lo", "從這裡起可以打開"),
    ("ui.piggyBankInfo_tip3", "The bank is full", "存钱罐存满", "O cofrinho está cheio", "存錢罐存滿"),
    ("ui.saveMoney_notEnough", "Save {0} coins to break the bank!", "存满{0}金币即可打开！", "Poupe {0} moedas para abrir!",
     "存滿{0}金幣即可打開！"),
    ("ui.saveMoney_enoughFirst", "You can break the bank now, or keep saving!", "现在可以打开，也可以继续存！",
     "Já pode abrir, ou continue a poupar!", "現在可以打開，也可以繼續存！"),
    ("ui.saveMoney_enoughSecond", "The bank is full: break it open!", "存满了：快打开吧！", "Está cheio: abra-o!", "存滿了：快打開吧！"),
    ("ui.saveMoney_infoTitle", "Save up to {0} coins", "最多存入{0}金币", "Poupe até {0} moedas", "最多存入{0}金幣"),
]

# The offset the bank window's code moves its clock by (PiggyBankActivityWindow.ClockOffset).
CLOCK_MOVED_BY = (-35, -20)


def pig_skeleton():
    def skin(name):
        return {"body": {"body": {"sprite": ART + "Pig/" + name, "width": 3.0, "height": 2.6}}}
    coin = {"coin": {"coin": {"sprite": ART + "Coin", "width": 0.8, "height": 0.8}}}
    skins = {"default": coin, "empty": skin("empty"), "have": skin("have"), "full": skin("full")}
    return {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "coin", "parent": "root", "y": 3.0}],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}, {"name": "coin", "bone": "coin", "attachment": "coin"}],
        "skins": skins,
        "animations": {
            # The pig breathes; the coin waits out of sight above it.
            "idle": {"duration": 1.6, "bones": {
                "body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.8, "x": 1.03, "y": 0.97}, {"time": 1.6, "x": 1, "y": 1}]},
                "coin": {"scale": [{"time": 0, "x": 0, "y": 0}, {"time": 1.6, "x": 0, "y": 0}]}}},
            # A coin drops into the slot and the pig bounces.
            "add": {"duration": 1.0, "bones": {
                "coin": {"translate": [{"time": 0, "x": 0, "y": 2.0}, {"time": 0.45, "x": 0, "y": -1.6}, {"time": 1.0, "x": 0, "y": -1.6}],
                         "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.45, "x": 1, "y": 1}, {"time": 0.5, "x": 0, "y": 0},
                                   {"time": 1.0, "x": 0, "y": 0}]},
                "body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.5, "x": 1, "y": 1}, {"time": 0.62, "x": 1.12, "y": 0.88},
                                   {"time": 0.8, "x": 0.96, "y": 1.05}, {"time": 1.0, "x": 1, "y": 1}]}}},
        },
    }


def bank_skeleton():
    """The save-money popups' skeleton: the curtain, the light, the pig whose fill steps between the targets and the
    target mark, each its own skin so one popup part shows one of them. Every animation the popups ask for is here."""
    def pose(duration, pig=1.0, light=1.0, mark=1.0, curtain_drop=0.0):
        return {"duration": duration, "bones": {
            "pig": {"scale": [{"time": 0, "x": pig * 0.96, "y": pig * 0.96}, {"time": duration, "x": pig, "y": pig}]},
            "light": {"scale": [{"time": 0, "x": light, "y": light}, {"time": duration, "x": light, "y": light}]},
            "mark": {"scale": [{"time": 0, "x": mark, "y": mark}, {"time": duration, "x": mark, "y": mark}]},
            "curtain": {"translate": [{"time": 0, "x": 0, "y": curtain_drop}, {"time": duration, "x": 0, "y": 0}]}}}
    animations = {"strike": pose(0.6, light=1.2, mark=1.3, curtain_drop=1.2), "still": pose(1.0),
                  "still_0": pose(1.0, mark=0.0), "still_1": pose(1.0, pig=0.9), "still_2": pose(1.0, pig=1.0),
                  "still_3": pose(1.0, pig=1.1), "strike_1_2": pose(0.6, pig=1.05), "strike_2_3": pose(0.6, pig=1.15)}
    return {
        "bones": [{"name": "root"}, {"name": "pig", "parent": "root"}, {"name": "light", "parent": "root", "y": 0.4},
                  {"name": "mark", "parent": "root"}, {"name": "curtain", "parent": "root"}],
        "slots": [{"name": "curtain", "bone": "curtain", "attachment": "curtain"},
                  {"name": "light", "bone": "light", "attachment": "light"}, {"name": "pig", "bone": "pig", "attachment": "pig"},
                  {"name": "mark", "bone": "mark", "attachment": "mark"}],
        "skins": {
            "default": {},
            "curtain": {"curtain": {"curtain": {"sprite": "UI/Frame/Header", "width": 7.6, "height": 0.5, "color": "#E57373FF"}}},
            "light": {"light": {"light": {"sprite": "Effect/Glow", "width": 4.0, "height": 4.0, "color": "#FFF3B080"}}},
            "pig": {"pig": {"pig": {"sprite": ART + "Pig/have", "width": 3.0, "height": 2.6}}},
            "mark": {"mark": {"mark": {"sprite": "UI/Icon/Check", "width": 0.6, "height": 0.6}}}},
        "animations": animations,
    }


def effects():
    write(EFFECTS + "activity_piggy_bgEffect.json", {"name": "activity_piggy_bgEffect", "children": [
        particle("rays", "Effect/Glow", "#FFE9A0A0", 6.0, 1.2, 2.0, 2, 2.0, loop=True, order=5),
        particle("sparkles", "Effect/Star", "#FFF8E1", 0.3, 0.1, 1.5, 10, 2.0, radius=3.0, loop=True, order=6),
    ]})
    write(EFFECTS + "activity_piggy_storckEffect1.json", {"name": "activity_piggy_storckEffect1", "children": [
        particle("twinkle", "Effect/Star", "#FFFFFF", 0.45, 0.1, 0.6, 30, 0.4, radius=1.4, speed=0.4),
    ]})
    write(EFFECTS + "activity_piggy_storckEffect2.json", {"name": "activity_piggy_storckEffect2", "children": [
        particle("shine", "Effect/Spark", "#FFE082", 0.3, 0.1, 0.5, 40, 0.4, radius=3.0, speed=0.3),
    ]})


def mark(name, xy):
    """A grade mark on the coin bar, centred on its x: a tick and the grade's count under it."""
    return {"type": "component", "name": name, "src": "GradeMark", "xy": list(xy), "pivot": [0.5, 0], "anchor": True}


def entry():
    # The entry's "button": c1 is its first controller (empty, filling, full); the pig shows the page's fill.
    pages = ["empty", "filling", "full"]
    pigs = [img("pig_" + p, "pig" + p.capitalize(), [10, 18], [100, 86], display={"controller": "c1", "pages": [p]}) for p in pages]
    button = {"size": [120, 150], "extension": {"type": "Button", "sound": ""},
              "controllers": [{"name": "c1", "pages": pages}, {"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
              "children": [img("bg", "btnPink", [0, 0], [120, 150], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
                           *pigs,
                           text("numCount", [0, 0], [120, 26], 22, "#ffffff", stroke=2, strokeColor="#5d1f3a"),
                           text("textCount", [0, 100], [120, 26], 24, "#fff59d", stroke=2, strokeColor="#5d1f3a"),
                           # The state text names an empty or a full bank; while it fills only the count shows.
                           text("text", [0, 122], [120, 26], 22, "#ffffff", stroke=2, strokeColor="#5d1f3a",
                                display={"controller": "c1", "pages": ["empty", "full"]})]}
    holder = {"size": [120, 150], "opaque": False, "children": [{"type": "component", "name": "button", "src": "PiggyBankEntryButton"}]}
    return holder, button


def bank_window():
    pages = ["empty", "filling", "full"]
    pigs = [img("pig_" + p, "pig" + p.capitalize(), [820, 230], [280, 240], display={"controller": "c1", "pages": [p]}) for p in pages]
    bar = {"size": [700, 140], "opaque": False, "children": [
        {"type": "component", "name": "CoinsProgressBar", "src": "CoinsBar", "xy": [0, 40]},
        {"type": "graph", "name": "start", "xy": [0, 40], "size": [2, 2], "shape": "empty"},
        {"type": "graph", "name": "end", "xy": [700, 40], "size": [2, 2], "shape": "empty"},
        {"type": "graph", "name": "storckEffect", "xy": [350, 58], "size": [4, 4], "shape": "empty"},
        mark("FirstCoinGrade", [0, 80]),
        mark("unlockCoinsGrade", [175, 80]),
        mark("maxCoinsGradeGObj", [700, 80])]}
    coins_bar = {"size": [700, 36], "extension": {"type": "ProgressBar", "max": 100},
                 "children": [img("back", "barBack", [0, 0], [700, 36]), img("bar", "barFill", [0, 0], [700, 36])]}
    grade = {"size": [160, 60], "opaque": False, "children": [img("tick", "tick", [68, 0], [24, 24]),
                                                               text("count", [0, 24], [160, 34], 26, "#4e342e")]}
    # The time left on its pill, the clock on the pill's left end.
    left = clock_clear(70)
    count_down = {"size": [360, 70], "opaque": False, "children": [
        img("bg", "pill", [0, 0], [360, 70]),
        event_clock(70, CLOCK_MOVED_BY),
        text("textCountDown", [left, 6], [360 - left - 20, 58], 30, "#6d4c41")]}
    tip = {"size": [700, 50], "opaque": False, "children": [
        img("coin", "coin", [200, 5], [40, 40]),
        text("textCount", [245, 0], [180, 50], 34, "#e65100", align="left"),
        text("text", [430, 0], [260, 50], 30, "#6d4c41", align="left")]}
    window = {"size": [1920, 1080], "controllers": [{"name": "c1", "pages": pages}], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
        img("bg", "frame", [510, 130], [900, 840]),
        {"type": "graph", "name": "bgEffect", "xy": [960, 370], "size": [4, 4], "shape": "empty"},
        text("Title", [560, 150], [800, 80], 54, "#4e342e"),
        *pigs,
        {"type": "graph", "name": "storckEffect", "xy": [960, 370], "size": [4, 4], "shape": "empty"},
        # Under the pig: the time left, the line, the bar with its marks, the coins held and the buy button, which
        # keeps clear of the frame's rim.
        {"type": "component", "name": "picCountDown", "src": "CountDown", "xy": [780, 484]},
        text("textMain", [570, 578], [780, 90], 30, "#4e342e", autoSize="none"),
        {"type": "component", "name": "CoinsProgressBar", "src": "CoinsBarFrame", "xy": [610, 640]},
        {"type": "component", "name": "picTip", "src": "CoinTip", "xy": [610, 782]},
        {"type": "component", "name": "btnBuy", "src": "BuyButton", "xy": [810, 850]},
        {"type": "component", "name": "btnHelp", "src": "HelpButton", "xy": [545, 160]},
        {"type": "component", "name": "frame", "src": "WindowFrame", "xy": [510, 130]},
    ], "transitions": [
        # The show fades the window back in: its hide leaves it transparent for the next opening.
        {"name": "tanru", "items": [{"time": 0, "type": "scale", "target": "bg", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2},
                                    {"time": 0, "type": "alpha", "target": "bg", "from": 0, "to": 1, "duration": 0.2}]},
        fade("tanchu", "bg", 1, 0, 0.2),
    ]}
    return window, bar, coins_bar, grade, count_down, tip


def info_window():
    rows = []
    for i, y in ((1, 420), (2, 520), (3, 620)):
        rows += [img("coin%d" % i, "coin", [600, y + 10], [50, 50]),
                 text("textCount%d" % i, [660, y], [200, 70], 36, "#e65100", align="left"),
                 text("text%d" % i, [870, y], [460, 70], 30, "#4e342e", align="left")]
    return {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
        img("bg", "frame", [560, 160], [800, 760]),
        text("title", [600, 180], [720, 80], 50, "#4e342e"),
        text("textTips", [600, 280], [720, 60], 30, "#4e342e"),
        text("textCount", [600, 340], [720, 60], 44, "#e65100"),
        *rows,
        text("textContinue", [600, 820], [720, 60], 30, "#8d6e63"),
    ], "transitions": [fade("show", "bg", 0, 1, 0.2), fade("hide", "bg", 1, 0, 0.2)]}


def level_reward_window():
    pop = {"size": [260, 120], "opaque": False, "extension": "Label", "children": [
        img("bg", "bubble", [0, 0], [260, 120]),
        text("text", [20, 10], [220, 80], 48, "#e65100")]}
    return {"size": [1920, 1080], "controllers": [{"name": "c1", "pages": ["normal", "hard"]}], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#1a0d1380"},
        # Top to bottom: the counting coins, the pig (its coin drops in from above its head) and, under it, the
        # ribbon with its title.
        img("ribbon", "ribbon", [410, 740], [1100, 150], color="#f8bbd0",
            gears=[{"controller": "c1", "pages": {"hard": {"color": "#b39ddb"}}}]),
        text("textTitle", [460, 760], [1000, 90], 56, "#ffffff", stroke=3, strokeColor="#5d1f3a"),
        text("countAdd", [760, 110], [400, 110], 90, "#ffd54f", stroke=4, strokeColor="#5d1f3a"),
        {"type": "loader3d", "name": "spinePiggy", "xy": [810, 330], "size": [300, 300]},
        {"type": "component", "name": "textPop", "src": "AmountBubble", "xy": [1130, 400], "pivot": [0.5, 1], "visible": False},
    ], "transitions": [
        {"name": "tanru", "items": [{"time": 0, "type": "alpha", "target": "bantou", "from": 0, "to": 1, "duration": 0.2}]},
        fade("tanchu", "bantou", 1, 0, 0.2),
        {"name": "show", "items": [{"time": 0, "type": "scale", "target": "spinePiggy", "from": [0.3, 0.3], "to": [1, 1], "duration": 0.4},
                                   {"time": 0, "type": "alpha", "target": "countAdd", "from": 0, "to": 1, "duration": 0.3}]},
        {"name": "hide", "items": [{"time": 0, "type": "alpha", "target": "spinePiggy", "from": 1, "to": 0, "duration": 0.3},
                                   {"time": 0, "type": "alpha", "target": "textPop", "from": 1, "to": 0, "duration": 0.3}]},
        {"name": "add", "items": [{"time": 0, "type": "scale", "target": "textPop", "from": [0.2, 0.2], "to": [1, 1], "duration": 0.3}]},
    ]}, pop


def package():
    pictures = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]}, "btnGreen": "UI/Button/Green",
                "btnPink": "UI/Button/Red", "barBack": "UI/Bar/Back", "barFill": "UI/Bar/Fill", "tick": "UI/Icon/Check",
                "coin": "UI/Icon/Gold", "info": "UI/Icon/Info", "bubble": ART + "Bubble",
                "pill": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
                "ribbon": {"art": "UI/Button/Red", "scale9": [46, 40, 46, 40]}, "pigEmpty": ART + "Pig/empty", "pigFilling": ART + "Pig/have", "pigFull": ART + "Pig/full"}
    holder, entry_button = entry()
    window, bar, coins_bar, grade, count_down, tip = bank_window()
    reward, pop = level_reward_window()
    frame = {"size": [900, 840], "opaque": False, "children": [
        {"type": "graph", "name": "fx", "xy": [440, 410], "size": [4, 4], "shape": "empty"},
        {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [816, 20]}],
             "transitions": [fade("show", "fx", 0, 1, 0.3), fade("hide", "fx", 1, 0, 0.25)]}
    buy = {"size": [300, 90], "extension": {"type": "Button", "sound": ""},
           "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
           "children": [img("bg", "btnGreen", [0, 0], [300, 90], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
                        text("title", [0, 0], [300, 84], 40, "#ffffff", stroke=2, strokeColor="#3e2723")]}
    help_button = {"size": [70, 70], "extension": {"type": "Button", "sound": ""},
                   "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                   "children": [img("icon", "info", [0, 0], [70, 70], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}])]}
    write("UI/PiggyBank.json", {"name": "PiggyBank", "id": "piggy29", "pictures": pictures, "components": {
        "PiggyBankEntry": holder, "PiggyBankEntryButton": entry_button,
        "PiggyBankActivityWindow": window, "CoinsBarFrame": bar, "CoinsBar": coins_bar, "GradeMark": grade,
        "CountDown": count_down, "CoinTip": tip, "BuyButton": buy, "HelpButton": help_button, "WindowFrame": frame,
        "PiggyBankInfoWindow": info_window(),
        "PiggyBankLevelRewardWindow": reward, "AmountBubble": pop}})


def skeletons():
    for name, data in (("PiggyBankPig", pig_skeleton()), ("SaveMoneyBank", bank_skeleton())):
        with open(os.path.join(ROOT, "Skeletons", name + ".json"), "w", encoding="utf-8") as f:
            json.dump(data, f, indent=1, ensure_ascii=False)
            f.write("\n")


def save_money_table():
    """The save-money bank is the piggy bank to a player, under the same name and picture: it breaks open and is full
    at the amounts of the piggy bank's first bank."""
    with open(os.path.join(ROOT, "Resources", "GameConfig", "PiggyBankActivityConfig.json"), encoding="utf-8") as f:
        first_bank = json.load(f)["PiggyBankActivityConfig"]["PiggyBank"][0]
    first, second = first_bank["unlockGrade"], first_bank["maxGrade"]
    write("Resources/GameConfig/SaveMoneyStaticConf.json",
          {"SaveMoneyStaticConf": {"1": {"firstTargetCount": first, "secondTargetCount": second}}})


if __name__ == "__main__":
    effects()
    package()
    skeletons()
    save_money_table()
    lang_tables.add_texts(TEXTS)
