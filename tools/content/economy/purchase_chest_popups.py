#!/usr/bin/env python3
"""Writes the purchase result box and the chest reward popup: their templates, the chest skeleton "ChestBox" and
their language rows.

Run from the repository root: python3 -m tools.content.economy.purchase_chest_popups
"""
import os

from tools.content.level.reward_presentation import comp, effect_parts, image, node, reward_item_view, text, write  # noqa: E402
from tools.content.lib.lang_tables import add_texts
from tools.content.lib.skeletons import paired_keys

TEXTS = [
    # key, en, cn, pt, zh
    ("purchasePrompt.succ_title", "Thank you!", "购买成功", "Obrigado!", "購買成功"),
    ("purchasePrompt.title_failed", "Purchase failed", "购买失败", "Falha na compra", "購買失敗"),
    ("purchasePrompt.des_failed", "The purchase did not go through. Nothing was charged.",
     "购买未完成，没有扣费。", "A compra não foi concluída. Nada foi cobrado.", "購買未完成，沒有扣費。"),
    ("purchasePrompt.button_failed", "OK", "确定", "OK", "確定"),
    ("purchasePrompt.title_serverError", "Server error", "服务器错误", "Erro do servidor", "伺服器錯誤"),
    ("purchasePrompt.des_serverError", "The store could not be reached. Please try again later.",
     "无法连接商店，请稍后再试。", "Não foi possível acessar a loja. Tente novamente mais tarde.", "無法連線商店，請稍後再試。"),
    ("purchasePrompt.button_serverError", "OK", "确定", "OK", "確定"),
    ("purchasePrompt.title_invalid", "Purchase not valid", "购买无效", "Compra inválida", "購買無效"),
    ("purchasePrompt.des_invalid", "This purchase could not be confirmed.", "此次购买无法确认。",
     "Esta compra não pôde ser confirmada.", "此次購買無法確認。"),
    ("purchasePrompt.button_invalid", "OK", "确定", "OK", "確定"),
]

CHEST_COLOURS = {"box0": ("#8D6E63FF", "#6D4C41FF"), "box1": ("#90A4AEFF", "#607D8BFF"),
                 "box2": ("#FFB300FF", "#FF8F00FF"), "box3": ("#7E57C2FF", "#5E35B1FF")}
GIFT_SKINS = ["gift_green", "gift_yellow", "gift_purple"]
SLOTS_X = [-440, -220, 0, 220, 440]


def chest_skeleton():
    def skin(body, lid):
        return {
            "body": {"body": {"sprite": "UI/Chest/Body", "width": 2.6, "height": 1.7, "color": body}},
            "lid": {"lid": {"sprite": "UI/Chest/Lid", "width": 2.8, "height": 0.9, "color": lid}},
            "lock": {"lock": {"sprite": "UI/Icon/Lock", "width": 0.7, "height": 0.7, "color": "#FFE082FF"}},
            "glow": {"glow": {"sprite": "Effect/Glow", "width": 4.2, "height": 4.2, "color": "#FFF59DAA"}},
        }
    return {
        "bones": [{"name": "root"}, {"name": "glow", "parent": "root", "y": 0.6}, {"name": "body", "parent": "root"},
                  {"name": "lid", "parent": "body", "y": 1.0}, {"name": "lock", "parent": "body", "y": 0.45}],
        "slots": [{"name": "glow", "bone": "glow", "attachment": "glow"}, {"name": "body", "bone": "body", "attachment": "body"},
                  {"name": "lid", "bone": "lid", "attachment": "lid"}, {"name": "lock", "bone": "lock", "attachment": "lock"}],
        "skins": {"default": {}, **{name: skin(*colours) for name, colours in CHEST_COLOURS.items()}},
        "animations": {
            "jump": {"duration": 0.6, "bones": {
                "body": {"translate": [{"time": 0, "x": 0, "y": 6}, {"time": 0.35, "x": 0, "y": 0}, {"time": 0.45, "x": 0, "y": 0.3},
                                       {"time": 0.6, "x": 0, "y": 0}],
                         "scale": paired_keys("scale", (0, (0.9, 1.1)), (0.35, (1.2, 0.8)), (0.45, (0.95, 1.05)), (0.6, (1, 1)))},
                "glow": {"scale": paired_keys("scale", (0, (0, 0)), (0.6, (0, 0)))}}},
            "shake": {"duration": 0.5, "bones": {
                "body": {"rotate": paired_keys("rotate", (0, 0), (0.1, 7), (0.2, -7), (0.3, 5), (0.4, -3), (0.5, 0))},
                "glow": {"scale": paired_keys("scale", (0, (0, 0)), (0.5, (0.6, 0.6)))}}},
            "open": {"duration": 0.5, "bones": {
                "lid": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.25, "x": 0.05, "y": 0.3}, {"time": 0.5, "x": 0.1, "y": 0.35}],
                        "rotate": paired_keys("rotate", (0, 0), (0.5, -12))},
                "lock": {"scale": paired_keys("scale", (0, (1, 1)), (0.2, (0, 0)))},
                "body": {"scale": paired_keys("scale", (0, (1, 1)), (0.15, (1.12, 0.88)), (0.5, (1, 1)))},
                "glow": {"scale": paired_keys("scale", (0, (0.6, 0.6)), (0.5, (1.2, 1.2)))}}},
            "still": {"duration": 1.6, "bones": {
                "lid": {"translate": [{"time": 0, "x": 0.1, "y": 0.35}, {"time": 1.6, "x": 0.1, "y": 0.35}],
                        "rotate": paired_keys("rotate", (0, -12), (1.6, -12))},
                "lock": {"scale": paired_keys("scale", (0, (0, 0)), (1.6, (0, 0)))},
                "glow": {"scale": paired_keys("scale", (0, (1.2, 1.2)), (0.8, (1.35, 1.35)), (1.6, (1.2, 1.2))),
                         "rotate": paired_keys("rotate", (0, 0), (1.6, 60))}}},
        },
    }


def spine(data, skin):
    return node("spine", size=(10, 10), components=[comp("Platform.Animation.SkeletonAnimation", SkeletonDataName=data, InitialSkinName=skin),
                                                    comp("Platform.UI.Widgets.SkeletonGraphic")])


def step(name, data, skin, animations):
    # A first box step: it plays its arrival and hands over to its opened box when done or skipped.
    return node(name, size=(300, 300), active=False,
                components=[comp("QDRuna.Economy.GetDailyRewardSkipIdem", animations=animations, nextAnimationName=name + "_open",
                                 titleName="Title")],
                children=[spine(data, skin)])


def opened(name, data, skin, open_anim, idle_anim):
    return node(name + "_open", size=(300, 300), active=False,
                components=[comp("QDRuna.Economy.GetDailyRewardBouttonOpen", openAnimation=open_anim, idleAnimation=idle_anim,
                                 openEffectDaliyTime=0.15, lightEffectDailyTime=0.35)],
                children=[
                    node("lightEffect", size=(520, 520), pos=(0, 60), active=False, components=[image("#fff59d88", "Effect/Glow")]),
                    spine(data, skin),
                    node("openEffect", size=(420, 420), pos=(0, 80), active=False, components=[image("#ffffffcc", "Effect/Spark")]),
                ])


def title(key):
    return node("Title", size=(800, 120), pos=(0, 420), components=effect_parts(), children=[
        node("Content", stretch=True, children=[
            node("ribbon", stretch=True, components=[image("#fb8c00", "UI/Frame/Header")]),
            node("text", stretch=True, components=[text("", 54, "#ffffff"), comp("QDRuna.UI.UITextLanguage", langKey=key)]),
        ])])


def continue_button(name, y, effect=True):
    return node(name, size=(320, 110), pos=(0, y), components=[comp("Platform.UI.Widgets.Button")] + (effect_parts() if effect else []), children=[
        node("Content", stretch=True, components=[image("#ffffff", "UI/Button/Green")], children=[
            node("label", stretch=True, components=[text("Continue", 44, "#ffffff"),
                                                    comp("QDRuna.UI.UITextLanguage", langKey="rewardBox.continue")])])])


def chest_popup():
    boxes = [step("box%d" % i, "ChestBox", "box%d" % i, ["jump", "shake"]) for i in range(len(CHEST_COLOURS))]
    gifts = [step("gift%d" % i, "GiftWindow2", skin, ["l_chuxian_61", "s_shake"]) for i, skin in enumerate(GIFT_SKINS)]
    opened_boxes = [opened("box%d" % i, "ChestBox", "box%d" % i, "open", "still") for i in range(len(CHEST_COLOURS))]
    opened_gifts = [opened("gift%d" % i, "GiftWindow2", skin, "l_open1", "l_still_1") for i, skin in enumerate(GIFT_SKINS)]
    item = reward_item_view()
    item["active"] = False
    rewards = node("Rewards", size=(1200, 220), pos=(0, -110), components=[comp("QDRuna.UI.UIItemChestEffect", waitTime=0.1, downTime=0.2)],
                   children=[*[node("slot%d" % i, size=(10, 10), pos=(x, 0)) for i, x in enumerate(SLOTS_X)], item])
    return {"name": "GetChestPopup", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp("QDRuna.Economy.GetChestPopup")],
            # The title is drawn over the chest's glow, and the whole stands clear of the map's buttons left below it.
            "children": [
                node("boxHolder", size=(400, 400), pos=(0, 150), children=[
                    node("boxShowList", stretch=True, children=boxes),
                    node("GiftBoxShowList", stretch=True, children=gifts),
                    node("boxSteps", stretch=True, children=opened_boxes + opened_gifts),
                    node("birthPoint", size=(10, 10), pos=(0, 40)),
                ]),
                title("rewardBox.title"),
                rewards,
                continue_button("btnContinue", -270),
            ]}


def purchase_prompt_box():
    item = reward_item_view()
    succ = node("succView", stretch=True, children=[
        node("succHeader", size=(800, 120), pos=(0, -10), anchor=(0.5, 1), pivot=(0.5, 1), children=[
            node("ribbon", stretch=True, components=[image("#43a047", "UI/Frame/Header")]),
            node("text", stretch=True, components=[text("", 54, "#ffffff"), comp("QDRuna.UI.UITextLanguage", langKey="purchasePrompt.succ_title")]),
        ]),
        # The pack's name heads the white panel under the dialog's blue band, over the rewards.
        node("succName", size=(900, 70), pos=(0, 130), components=[text("", 44, "#4e342e"), comp("QDRuna.UI.UITextLanguage")]),
        node("Rewards", size=(1000, 380), pos=(0, -20),
             components=[comp("Platform.UI.Widgets.GridLayoutGroup", CellSize=[150, 170], Spacing=[24, 20], ChildAlignment="MiddleCenter"),
                         comp("QDRuna.UI.UIItemZoomEffcet")],
             children=[item]),
        # The buttons stand inside the white panel, clear of its lower edge.
        continue_button("succButton", -200, effect=False),
    ])
    failed = node("failedView", stretch=True, active=False, children=[
        node("failedHeader", size=(800, 120), pos=(0, -10), anchor=(0.5, 1), pivot=(0.5, 1), children=[
            node("ribbon", stretch=True, components=[image("#e53935", "UI/Frame/Header")]),
            node("failedTitle", stretch=True, components=[text("", 54, "#ffffff"), comp("QDRuna.UI.UITextLanguage", langKey="purchasePrompt.title_")]),
        ]),
        node("failedDes", size=(860, 240), pos=(0, 30), components=[text("", 40, "#4e342e"), comp("QDRuna.UI.UITextLanguage", langKey="purchasePrompt.des_")]),
        node("btnFailed", size=(320, 110), pos=(0, -200), components=[image("#ffffff", "UI/Button/Green"), comp("Platform.UI.Widgets.Button")],
             children=[node("failedButton", stretch=True, components=[text("", 44, "#ffffff"),
                                                                     comp("QDRuna.UI.UITextLanguage", langKey="purchasePrompt.button_")])]),
    ])
    frame = node("Frame", size=(1100, 680), components=[image("#ffffff", "UI/Frame/Dialog")], children=[succ, failed])
    return {"name": "PurchasePromptBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp("QDRuna.Economy.PurchasePromptBox")], "children": [frame]}


if __name__ == "__main__":
    write("content/Skeletons/ChestBox.json", chest_skeleton())
    write("content/Templates/UIPopup/GetChestPopup.json", chest_popup())
    write("content/Templates/UIPopup/PurchasePromptBox.json", purchase_prompt_box())
    add_texts(TEXTS)
