#!/usr/bin/env python3
"""Writes the level chest's content: the explanation box and the fixed reward box, the placeholder award
cutscene, the pass reward window's item glow and its head tile in the golden frame (in the package "UI",
content/UI/UI.json), and the language rows of the chest and of the pass reward window.

Run from the repository root: python3 -m tools.content.economy.level_chest_content
"""
import json
import os

from tools.content.level.reward_presentation import comp, image, node, text, write  # noqa: E402
from tools.content.lib import lang_tables
from tools.content.home.character_book import write_components  # noqa: E402


TEXTS = [
    # key, en, cn, pt, zh
    ("LevelChestReachTip", "Chest at level {0}", "第{0}关开宝箱", "Baú no nível {0}", "第{0}關開寶箱"),
    ("LevelChestOpen", "Open", "打开", "Abrir", "打開"),
    ("LevelChestBox.title", "Level chest", "关卡宝箱", "Baú de níveis", "關卡寶箱"),
    # The fixed award box pays coins of its own, not the level chest's coins and booster: it is titled as a level reward.
    ("LevelChestAwardBox.title", "Level reward", "关卡奖励", "Recompensa de nível", "關卡獎勵"),
    ("LevelChestBoxTip", "Every 5 levels a chest waits for you. Reach level {0} to open the next one: coins and a booster inside!",
     "每过5关就有一个宝箱。到达第{0}关即可打开下一个：里面有金币和道具！",
     "A cada 5 níveis um baú espera por você. Chegue ao nível {0} para abrir o próximo: moedas e um reforço!",
     "每過5關就有一個寶箱。到達第{0}關即可打開下一個：裡面有金幣和道具！"),
    ("LevelChestBoxReadyTip", "Your level {0} chest is ready: tap Open on the map for its coins and booster!",
     "第{0}关的宝箱已就绪：点击地图上的“打开”领取金币和道具！",
     "O baú do nível {0} está pronto: toque em Abrir no mapa para pegar as moedas e o reforço!",
     "第{0}關的寶箱已就緒：點擊地圖上的「打開」領取金幣和道具！"),
    ("LevelChestAwardBoxTip", "Well done! Here are your coins.", "干得好！这是你的金币。", "Muito bem! Aqui estão suas moedas.", "幹得好！這是你的金幣。"),
    ("LevelChestAwardBox.collect", "Collect", "领取", "Coletar", "領取"),
    ("ui.gift3_title", "Season Pass", "通行证", "Passe da temporada", "通行證"),
    ("ui.gift3_dis1", "Your own pass badge", "专属通行证头像框", "Seu próprio emblema do passe", "專屬通行證頭像框"),
    ("ui.gift3_dis2", "Coins for every step you climb", "每升一级都有金币", "Moedas a cada nível que você sobe", "每升一級都有金幣"),
    ("ui.gift3_dis3", "Lives: up to three extra", "生命上限额外增加三个", "Vidas: até três extras", "生命上限額外增加三個"),
    ("ui.gift3_dis4", "Five more moves when you need them", "关键时刻多五步", "Cinco movimentos a mais quando precisar", "關鍵時刻多五步"),
    ("ui.gift3_dis5", "All pass rewards are yours!", "通行证奖励全部归你！", "Todas as recompensas do passe são suas!", "通行證獎勵全部歸你！"),
    ("SeasonPurchaseWindow.nickName", "You", "你", "Você", "你"),
]


def close_button():
    return node("btnClose", size=(80, 80), pos=(-60, -55), anchor=(1, 1), components=[image(None, "UI/Icon/Close"), comp("Platform.UI.Widgets.Button")])


def ribbon(tint, title, key):
    """The popups' title ribbon on the frame's top band, within the window's width and clear of the close button,
    with the title on it."""
    return node("Header", size=(640, 120), pos=(0, -10), anchor=(0.5, 1), pivot=(0.5, 1),
                components=[image(tint, "UI/Frame/Header")], children=[
                    node("textTitle", stretch=True, components=[text(title, 44, "#ffffff"), comp("QDRuna.UI.UITextLanguage", langKey=key)])])


def frame(children):
    return node("Frame", size=(900, 560), components=[image("#ffffff", "UI/Frame/Dialog")], children=children)


def popup(name, children):
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp("QDRuna.Economy." + name)], "children": [frame(children)]}


def level_chest_box():
    return popup("LevelChestBox", [
        ribbon("#8e24aa", "Level chest", "LevelChestBox.title"),
        close_button(),
        node("chest", size=(200, 200), pos=(0, 60), components=[image(None, "UI/Icon/Chest")]),
        node("levelChestTip", size=(680, 180), pos=(0, -150), components=[text("", 36, "#4e342e")]),
    ])


def level_chest_award_box():
    return popup("LevelChestAwardBox", [
        ribbon("#e53935", "Level reward", "LevelChestAwardBox.title"),
        close_button(),
        node("tip", size=(780, 80), pos=(0, 120), components=[text("", 36, "#4e342e"), comp("QDRuna.UI.UITextLanguage", langKey="LevelChestAwardBoxTip")]),
        node("coin", size=(140, 140), pos=(-60, 0), components=[image(None, "UI/Icon/Gold")]),
        node("textNum", size=(200, 100), pos=(90, 0), components=[text("x100", 56, "#4e342e")]),
        node("btnCollect", size=(320, 110), pos=(0, -180), components=[image("#ffffff", "UI/Button/Green"), comp("Platform.UI.Widgets.Button")],
             children=[node("label", stretch=True, components=[text("Collect", 44, "#ffffff"),
                                                               comp("QDRuna.UI.UITextLanguage", langKey="LevelChestAwardBox.collect")])]),
    ])


def pass_reward_head():
    """The pass reward window's head tile: the player's head in the pass's golden frame, its name under the tile, on a line wider than the tile so
    a long name keeps the size of the other tiles' amounts."""
    return {
        "size": [260, 260],
        "opaque": False,
        "extension": "Label",
        "children": [
            {"type": "graph", "name": "effectLight", "xy": [130, 110], "size": [2, 2], "shape": "empty", "visible": False},
            {"type": "image", "name": "bg", "src": "frame", "size": [260, 220]},
            {"type": "loader", "name": "head", "xy": [50, 20], "size": [160, 160], "fill": "scale", "align": "center", "valign": "middle"},
            {"type": "loader", "name": "goldFrame", "url": "UI/Icon/Ring", "xy": [38, 8], "size": [184, 184], "fill": "scale",
             "align": "center", "valign": "middle", "color": "#ffc107", "touchable": False},
            {"type": "text", "name": "name2", "xy": [-40, 222], "size": [340, 40], "text": "", "fontSize": 32, "color": "#ffffff", "align": "center",
             "valign": "middle", "autoSize": "shrink", "singleLine": True, "stroke": 2, "strokeColor": "#4e342e"},
        ],
    }


def award_cutscene():
    # A short placeholder: the chest hops once in front of the map.
    chest = {"name": "Chest", "position": [0, -1, 2],
             "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "UI/Icon/ChestOpen", "SortingOrder": 910}}]}
    hop = [{"kind": "transform", "time": 0.2, "duration": 0.4, "fields": {"position": [0, -0.4, 2]}},
           {"kind": "transform", "time": 0.6, "duration": 0.4, "fields": {"position": [0, -1, 2]}}]
    return {"duration": 1.5, "objects": [chest], "groups": [{"name": "Chest", "actor": "Chest", "tracks": [{"name": "Hop", "items": hop}]}]}


def gift_item_glow():
    # The soft light behind each item of the pass reward window.
    glow = {"Loop": True, "Shape": "Circle", "ShapeAngle": 180, "SimulationSpace": "Local", "UseUnscaledTime": True,
            "Sprite": "Effect/Glow", "Duration": 1.0, "StartLifetime": 1.6, "StartSpeed": 0, "StartSize": 2.6,
            "StartColor": "#fff59daa", "ColorOverLifetimeStart": "#ffffff", "ColorOverLifetimeEnd": "#ffca2800",
            "SizeOverLifetimeEnd": 1.3, "RateOverTime": 2.5, "ShapeRadius": 0.02, "MaxParticles": 6}
    return {"name": "gift_item_bgLightEffect", "children": [
        {"name": "glow", "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": glow}]}]}


if __name__ == "__main__":
    write("content/Templates/UIPopup/LevelChestBox.json", level_chest_box())
    write("content/Templates/UIPopup/LevelChestAwardBox.json", level_chest_award_box())
    write("content/Cutscenes/LevelChestAwardCutscene.json", award_cutscene())
    write("content/Templates/Effects/Particle/gift/gift_item_bgLightEffect.json", gift_item_glow())
    write_components({"GiftWindow3Head": pass_reward_head()})
    lang_tables.add_texts(TEXTS, rewrite=("ui.gift3_dis4", "LevelChestAwardBox.title", "ui.gift3_title"))
