#!/usr/bin/env python3
"""Writes the bake exchange popup (Templates/.../DailyEventBakingEvent/BakingEventExchange.json: the cake places
"cakes/A1" to "cakes/E3", group by group with the configured set sizes, each with its cake animation "spine" and its
empty pictures "brown" and "gray"; the group rewards "awards/award1" to "award5"; the play buttons and the reward
count), the gift box BakingEventGiftBox.json (reward-box source BakingActivity, skins "jiangli_1" to "jiangli_5"),
the baked cake of a host screen BakeActivityLvRewardUI.json, the skeletons BakeCake ("still", "strike", "in",
"out"), BakeAward and BakeGiftBox, and the reward count's text. Run from anywhere:
python3 -m tools.content.activities.bake_exchange_screens"""
import copy
import json
import os

from tools.content.lib import lang_tables
from tools.content.level import level_start_popups as ui
from tools.content.lib.skeletons import even_scale
from tools.content.lib.skeletons import slot_colours

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
BAKE = "Templates/Art/AbResources/Activity/DailyEventBakingEvent/"
# "Level" over the play button's number: deep green, reading on the green button's pale top.
CAPTION_ON_GREEN = "#1b5e20"
EXCHANGE_TITLE, BONUS = "HappyCooking_Exchange_Title", "ui.bonus"
COLOURS = ["#F48FB1FF", "#FFCC80FF", "#A5D6A7FF", "#90CAF9FF", "#CE93D8FF"]


def set_sizes():
    with open(os.path.join(ROOT, "Resources/GameConfig/BakeActivityCakeGroup.json"), encoding="utf-8") as f:
        rows = json.load(f)["BakeActivityCakeGroup"].values()
    return {row["group"]: row["cakeCount"] for row in rows}


def cake_skeleton(sizes):
    skins = {"default": {}}
    for g, n in sizes.items():
        for i in range(1, n + 1):
            skins["%s%d" % (chr(64 + g), i)] = {"cake": {"cake": {"sprite": "Feature/BakeCake", "width": 1.0, "height": 1.0, "color": COLOURS[g - 1]}}}
    ui.write("Skeletons/BakeCake.json", {
        "bones": [{"name": "root"}, {"name": "cake", "parent": "root"}],
        "slots": [{"name": "cake", "bone": "cake", "attachment": "cake"}],
        "skins": skins,
        "animations": {
            "still": {"duration": 0.5, "bones": {"cake": {"scale": even_scale([(0, 1)])}}},
            "in": {"duration": 0.5, "slots": slot_colours("cake", [(0, "#FFFFFF00"), (0.2, "#FFFFFFFF")]),
                   "bones": {"cake": {"scale": even_scale([(0, 0.2), (0.35, 1.15), (0.5, 1)])}}},
            "out": {"duration": 0.4, "slots": slot_colours("cake", [(0, "#FFFFFFFF"), (0.4, "#FFFFFF00")]),
                    "bones": {"cake": {"scale": even_scale([(0, 1), (0.4, 0.3)]),
                                       "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.4, "x": 0, "y": 1.2}]}}},
            "strike": {"duration": 0.67, "slots": slot_colours("cake", [(0, "#FFFFFF00"), (0.15, "#FFFFFFFF")]),
                       "bones": {"cake": {"scale": even_scale([(0, 2.2), (0.35, 0.85), (0.55, 1.1), (0.67, 1)]),
                                          "translate": [{"time": 0, "x": 0, "y": 1.5}, {"time": 0.35, "x": 0, "y": 0}]}}}}})


def award_skeleton():
    ui.write("Skeletons/BakeAward.json", {
        "bones": [{"name": "root"}, {"name": "gift", "parent": "root"}, {"name": "shine", "parent": "root"}],
        "slots": [{"name": "shine", "bone": "shine", "attachment": "shine"}, {"name": "gift", "bone": "gift", "attachment": "gift"}],
        "skins": {"default": {"gift": {"gift": {"sprite": "UI/Icon/Gift", "width": 1.0, "height": 1.0, "color": "#FFFFFFFF"}},
                              "shine": {"shine": {"sprite": "Effect/Glow", "width": 1.6, "height": 1.6, "color": "#FFF59D00"}}}},
        "animations": {
            "strike": {"duration": 0.8, "slots": slot_colours("shine", [(0, "#FFF59D00"), (0.3, "#FFF59DCC"), (0.8, "#FFF59D66")]),
                       "bones": {"gift": {"scale": even_scale([(0, 1), (0.3, 1.4), (0.5, 1.2), (0.8, 1.3)])},
                                 "shine": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.8, "angle": 90}]}}},
            "out": {"duration": 0.4, "slots": slot_colours("gift", [(0, "#FFFFFFFF"), (0.4, "#FFFFFF00")]),
                    "bones": {"gift": {"scale": even_scale([(0, 1.3), (0.4, 0.2)])}}},
            "still_out": {"duration": 0.3, "slots": {**slot_colours("gift", [(0, "#FFFFFF00")]), **slot_colours("shine", [(0, "#FFF59D00")])}},
            "in": {"duration": 0.4, "slots": slot_colours("gift", [(0, "#FFFFFF00"), (0.3, "#FFFFFFFF")]),
                   "bones": {"gift": {"scale": even_scale([(0, 0.2), (0.3, 1.15), (0.4, 1)])}}}}})


def gift_box_skeleton():
    box = ui.read("Skeletons/DailyBonusBox.json")
    base = box["skins"]["bao_1"]
    skins = {"default": {}}
    for g, colour in enumerate(COLOURS, start=1):
        skin = copy.deepcopy(base)
        skin["box"]["box"]["color"] = colour
        skin["lid"]["lid"]["color"] = colour
        skins["jiangli_%d" % g] = skin
    box["skins"] = skins
    ui.write("Skeletons/BakeGiftBox.json", box)


def gift_box():
    ui.write(BAKE + "BakingEventGiftBox.json", {
        "name": "BakingEventGiftBox", "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
        "sizeDelta": [200, 200], "anchoredPosition": [0, 0],
        "components": [{"type": "QDRuna.Economy.RewardBoxConfig", "fields": {"sourceType": "BakingActivity", "curveName": "GiftBoxFly"}}],
        "children": [{"name": "Content", "children": [{"name": "Box", "components": [
            {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "BakeGiftBox", "InitialSkinName": "jiangli_1"}},
            {"type": "Platform.UI.Widgets.SkeletonGraphic"}]}]}, {"name": "rewardItemMoveBeginPos"}]})


def skeleton(name, size, position, data, animation="", skin=""):
    fields = {"SkeletonDataName": data}
    if animation:
        fields["AnimationName"] = animation
    if skin:
        fields["InitialSkinName"] = skin
    return ui.node(name, size, position, [{"type": "Platform.Animation.SkeletonAnimation", "fields": fields},
                                          {"type": "Platform.UI.Widgets.SkeletonGraphic"}])


def exchange(sizes):
    places, awards = [], []
    for g, n in sizes.items():
        x = -560 + (g - 1) * 280
        for i in range(1, n + 1):
            y = 170 - (i - 1) * 130
            places.append(ui.node("%s%d" % (chr(64 + g), i), (120, 120), (x, y), children=[
                ui.node("brown", (110, 110), (0, 0), [ui.image("Feature/BakeCake", "#8D6E63FF")]),
                ui.node("gray", (110, 110), (0, 0), [ui.image("Feature/BakeCake", "#9E9E9EFF")], active=False),
                skeleton("spine", (110, 110), (0, 0), "BakeCake", "still", "%s%d" % (chr(64 + g), i))]))
        awards.append(skeleton("award%d" % g, (110, 110), (x, 170 - n * 130), "BakeAward"))
    # The frame stands a little low so that its header keeps clear of the top bar left on screen above it.
    frame = ui.node("Frame", (1500, 860), (0, -20), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (1500, 110), (0, 375), [ui.image("UI/Button/Purple", sliced=True)]),
        ui.node("textTitle", (1100, 100), (0, 375), [ui.label(EXCHANGE_TITLE, 48), ui.lang(EXCHANGE_TITLE)]),
        ui.node("timeLabel", (420, 60), (0, 285), [ui.label("", 32, "#6d4c41")]),
        ui.node("cakes", (1500, 600), (0, 0), children=places),
        ui.node("awards", (1500, 600), (0, 0), children=awards),
        ui.node("rewardCountLabel", (480, 60), (-440, -365), [ui.label("", 32, "#5a3a1a", "MiddleLeft")]),
        # "Level" over the number of the level the map's play button starts, centred under the cakes.
        ui.button("normalLevelBtn", (330, 110), (0, -350), "UI/Button/Green", [
            ui.node("levelCaption", (300, 40), (0, 24), [ui.label("hud.level", 28, CAPTION_ON_GREEN), ui.lang("hud.level")]),
            ui.node("normalLevelBtnLabel", (300, 56), (0, -14), [ui.label("", 44)])]),
        ui.button("bonusLevelBtn", (330, 110), (0, -350), "UI/Button/Purple", [ui.node("bonusLevelBtnLabel", (300, 70), (0, 0), [ui.label(BONUS, 40), ui.lang(BONUS)])], active=False),
        ui.node("btnInfo", (90, 90), (-660, 375), [ui.image("UI/Icon/Info"), ui.BUTTON]),
        ui.node("btnClose", (80, 80), (690, 375), [ui.image("UI/Badge"), ui.BUTTON], [ui.node("title", (80, 80), (0, 0), [ui.label("X", 40)])]),
    ])
    ui.write(BAKE + "BakingEventExchange.json", {"name": "BakingEventExchange", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                                "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.BakeActivityMainUI"}],
                                                "children": [frame]})


def oven_skeleton():
    """The oven: "still_1" at rest and "plus" filling it over 10/3 s (the quit warning freezes it part way)."""
    ui.write("Skeletons/BakeOven.json", {
        "bones": [{"name": "root"}, {"name": "fill", "parent": "root", "y": -0.15}],
        "slots": [{"name": "oven", "bone": "root", "attachment": "oven"}, {"name": "fill", "bone": "fill", "attachment": "fill"}],
        # The cake rises in the oven's glass door.
        "skins": {"default": {"oven": {"oven": {"sprite": "UI/Icon/Oven", "width": 1.6, "height": 1.6}},
                              "fill": {"fill": {"sprite": "Feature/BakeCake", "width": 0.8, "height": 0.6}}}},
        "animations": {
            "still_1": {"duration": 0.5, "bones": {"root": {"scale": even_scale([(0, 1)])}}},
            "plus": {"duration": 10 / 3, "bones": {"fill": {"scale": [{"time": 0, "x": 1, "y": 0}, {"time": 10 / 3, "x": 1, "y": 1}]}}}}})


def give_up():
    frame = ui.node("Frame", (900, 640), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (900, 110), (0, 265), [ui.image("UI/Button/Red", sliced=True)]),
        ui.text("textTitle", (700, 100), (0, 265), "HappyCooking_GiveUp_Title", 46),
        ui.node("ovenContainer", (700, 320), (0, 40), children=[
            skeleton("oven", (240, 220), (0, 50), "BakeOven", "still_1"),
            ui.text("ovenText", (700, 80), (0, -110), "HappyCooking_GiveUp_Oven", 32, "#5a3a1a")]),
        ui.node("cakeContainer", (700, 320), (0, 40), children=[
            skeleton("cake", (220, 220), (0, 50), "BakeCake", "still", "A1"),
            ui.text("cakeText", (700, 80), (0, -110), "HappyCooking_GiveUp_Cake", 32, "#5a3a1a")], active=False),
        ui.button("btnContinue", (330, 110), (-190, -220), "UI/Button/Green", [ui.text("title", (300, 60), (0, 0), "HappyCooking_GiveUp_Continue", 34)]),
        ui.button("btnClose", (330, 110), (190, -220), "UI/Button/Red", [ui.text("title", (300, 60), (0, 0), "HappyCooking_GiveUp_Quit", 34)]),
    ])
    ui.write(BAKE + "BakingEventGiveUp.json", {"name": "BakingEventGiveUp", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                              "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.BakeEventLevelQuitConfirm"}],
                                              "children": [frame]})


def level_reward():
    """The baked cake that a host screen brings in, holds and sends out ("in", "still", "out")."""
    ui.write(BAKE + "BakeActivityLvRewardUI.json", {
        "name": "BakeActivityLvRewardUI", "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
        "sizeDelta": [0, 0], "anchoredPosition": [0, 0], "components": [{"type": "QDRuna.Activities.BakeActivityLvRewardUI"}],
        "children": [skeleton("cake", (260, 260), (0, 0), "BakeCake", "still", "C3")]})


def intro():
    frame = ui.node("Frame", (900, 640), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (900, 110), (0, 265), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (700, 100), (0, 265), "HappyCooking_Intro_Title", 46),
        ui.node("timeLabel", (420, 60), (0, 170), [ui.label("", 32, "#6d4c41")]),
        skeleton("cake", (200, 200), (-250, 20), "BakeCake", "still", "C3"),
        ui.text("textDes", (480, 260), (110, 20), "HappyCooking_Intro_Des", 32, "#5a3a1a"),
        ui.button("btnPlay", (330, 110), (0, -220), "UI/Button/Green", [ui.text("title", (300, 60), (0, 0), "ui.start", 38)]),
        ui.node("btnClose", (80, 80), (390, 265), [ui.image("UI/Badge"), ui.BUTTON], [ui.node("title", (80, 80), (0, 0), [ui.label("X", 40)])]),
    ])
    ui.write(BAKE + "BakingEventStart.json", {"name": "BakingEventStart", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                             "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.BakeActivityIntroUI"}],
                                             "children": [frame]})


TEXTS = [
    ("HappyCooking_Intro_Title", "Bake event", "烘焙活动", "Evento de confeitaria", "烘焙活動"),
    ("HappyCooking_Intro_Des", "Collect cake pieces in levels to fill the oven. Every full oven bakes a cake; a full set pays a reward!",
     "在关卡中收集蛋糕坯填满烤箱。每满一炉烤出一个蛋糕，集齐一套就能领取奖励！",
     "Colete pedaços de bolo nos níveis para encher o forno. Cada forno cheio assa um bolo; um conjunto completo dá um prêmio!",
     "在關卡中收集蛋糕坯填滿烤箱。每滿一爐烤出一個蛋糕，集齊一套就能領取獎勵！"),
    (EXCHANGE_TITLE, "Bake shop", "烘焙小店", "Confeitaria", "烘焙小店"),
    (BONUS, "Bonus", "奖励", "Bônus", "獎勵"),
    ("HappyCooking_RedeemTimes", "Rewards collected", "已兑换次数", "Prêmios recebidos", "已兌換次數"),
    ("HappyCooking_GiveUp_Title", "Give up the cakes?", "放弃蛋糕吗？", "Desistir dos bolos?", "放棄蛋糕嗎？"),
    ("HappyCooking_GiveUp_Oven", "You have {0} cake pieces in the oven. Leave now and they are lost!",
     "烤箱里已有{0}块蛋糕坯，现在离开就会失去它们！", "Você tem {0} pedaços de bolo no forno. Se sair agora, vai perdê-los!",
     "烤箱裡已有{0}塊蛋糕坯，現在離開就會失去它們！"),
    ("HappyCooking_GiveUp_Cake", "Your cake is baked! Win the level to keep it.", "蛋糕已经烤好了！过关才能保住它。",
     "Seu bolo está pronto! Vença o nível para ficar com ele.", "蛋糕已經烤好了！過關才能保住它。"),
    ("HappyCooking_GiveUp_Continue", "Keep playing", "继续游戏", "Continuar jogando", "繼續遊戲"),
    ("HappyCooking_GiveUp_Quit", "Give up", "放弃", "Desistir", "放棄"),
]

if __name__ == "__main__":
    sizes = set_sizes()
    cake_skeleton(sizes)
    award_skeleton()
    gift_box_skeleton()
    gift_box()
    exchange(sizes)
    oven_skeleton()
    give_up()
    level_reward()
    intro()
    # Rows whose texts changed since the tables were first made are written again.
    lang_tables.add_texts(TEXTS, rewrite=("HappyCooking_GiveUp_Oven", "HappyCooking_GiveUp_Cake", "HappyCooking_GiveUp_Continue"))
