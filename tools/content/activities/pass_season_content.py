#!/usr/bin/env python3
"""Writes the season passes' purchase content: the UI packages "PassSeason1" (content/UI/PassSeason1.json, with the
purchase window "Season1PurchaseWindow" and the pass experience icon "ui://lsu5s5gmsvdvm") and "PassSeason2" (the
parrot twin "Season2PurchaseWindow"), the purchase lights as sprite bursts, the home button's gain light, and the
window texts at the end of the language tables (keys already there are left alone). The packages also carry the
track cells of pass_track_content.py.
Run from anywhere: python3 -m tools.content.activities.pass_season_content"""
from tools.content.lib import lang_tables
from tools.content.activities import level_events_content
from tools.content.activities import pass_track_content
from tools.content.activities import pass_window_content
from tools.content.activities.small_plane_content import particle, sprite, text, img, write, ROOT
from tools.content.lib import elements
from tools.content.lib.presets import preset

graph = preset(elements.graph, order=("name", "xy", "visible"), size=(1, 1), touch=False, visible=True)

PURCHASE_EFFECTS = "Templates/Effects/Particle/txz/"

TEXTS = [
    ("SeasonPurchaseWindow.freeGiftTip", "Bonus gift at once", "立即获得额外礼物", "Presente bônus imediato", "立即獲得額外禮物"),
    ("SeasonPurchaseWindow.packDescTip", "Opens the golden track: a reward at every pass level",
     "开启黄金奖励线：每个通行证等级都有奖励", "Abre a linha dourada: um prêmio em cada nível do passe",
     "開啟黃金獎勵線：每個通行證等級都有獎勵"),
    ("SeasonPurchaseWindow.extraTip", "Plus the final treasure boxes", "另有最终宝箱", "Mais os baús finais", "另有最終寶箱"),
    ("SeasonPurchaseWindow.energyTip", "Unlimited lives", "无限体力", "Vidas ilimitadas", "無限體力"),
    ("SeasonPurchaseWindow.iconTip", "Golden avatar frame", "黄金头像框", "Moldura dourada", "黃金頭像框"),
    ("SeasonPurchaseWindow.packageTip", "Coins and boosters", "金币和道具", "Moedas e reforços", "金幣和道具"),
]

PICTURES = {
    "frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
    "box": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
    "btnGreen": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]},
    "life": "UI/Icon/Life",
    "gift": "UI/Icon/Gift",
    "coin": "UI/Icon/Gold",
    "goldMedal": "UI/Medal/1",
}


def scale(name, target, a, b, duration):
    return {"name": name, "items": [{"time": 0, "type": "scale", "target": target, "from": [a, a], "to": [b, b],
                                     "duration": duration, "ease": "QuadOut"}]}


def buy_button():
    # The buy button: the price in "title", the light "CouponsEffect" over it.
    return {
        "size": [340, 100],
        "extension": {"type": "Button", "sound": ""},
        "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
        "children": [
            {"type": "image", "name": "bg", "src": "btnGreen", "size": [340, 100],
             "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
            text("title", (0, 0), (340, 92), 40, "#ffffff", stroke=2, strokeColor="#3e2723"),
            graph("CouponsEffect", (170, 50)),
        ],
    }


def avatar_label():
    # The avatar-frame preview "n39": the player's own avatar ("head", set by the window) inside the golden frame the
    # pass gives, with the holder "effectKuang" of its light.
    return {
        "size": [150, 150],
        "extension": "Label",
        "children": [
            # The frame: the gold medal round the avatar, its gold and white rim showing past the avatar's edge.
            img("goldenFrame", "goldMedal", (0, 0), (150, 150), touch=False),
            pass_track_content.loader("head", (29, 26), (92, 92)),
            graph("effectKuang", (75, 75)),
        ],
    }


# The three rewards stand in one column of pictures (the avatar in its frame, the heart, the coin) centred at x 575,
# their names in one column beside it.
REWARD_NAMES_X = 670


def reward_row(icon, name, y):
    return [img("icon_" + name, icon, (540, y), (70, 70)),
            text(name, (REWARD_NAMES_X, y), (340, 70), 30, "#4e342e", align="left")]


def frame(face):
    children = [
        img("bg", "frame", (0, 0), (1040, 780)),
        text("title", (0, 30), (1040, 80), 52, "#4e342e"),
        text("n22", (60, 110), (920, 70), 34, "#6d4c41"),
        img("face", face, (70, 200), (300, 400)),
        graph("tagEffect", (220, 250)),
        graph("rewardEffect", (220, 420)),
        # The right column's heading, on two lines at the size of the rewards under it, clear of the frame's rim.
        text("n34", (400, 176), (560, 80), 30, "#4e342e", fit="none"),
        {"type": "component", "name": "n39", "src": "AvatarLabel", "xy": [500, 245]},
        text("name2", (500, 395), (150, 40), 26, "#6d4c41"),
        text("n17", (REWARD_NAMES_X, 290), (340, 60), 30, "#4e342e", align="left"),
        text("n33", (60, 610), (420, 50), 28, "#6d4c41"),
        text("n31", (60, 660), (420, 50), 28, "#2e7d32"),
        {"type": "component", "name": "n23", "src": "BuyButton", "xy": [600, 640]},
        {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [956, 20]},
    ]
    children += reward_row("life", "n13", 460) + reward_row("coin", "n21", 540)
    return {
        "size": [1040, 780],
        "pivot": [0.5, 0.5],
        "transitions": [scale("show", "", 0.6, 1, 0.25), scale("hide", "", 1, 0.6, 0.2)],
        "children": children,
    }


def window():
    return {
        "size": [1920, 1080],
        "children": [
            {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
             "relations": ["width-width", "height-height"]},
            {"type": "component", "name": "frame", "src": "PurchaseFrame", "xy": [440, 150], "pivot": [0.5, 0.5]},
        ],
    }


def package(name, package_id, window_name, face, extra_pictures, parrot):
    pictures = dict(PICTURES)
    pictures["face"] = face
    pictures.update(extra_pictures)
    pictures.update(pass_track_content.pictures(parrot))
    pictures.update(pass_window_content.PICTURES)
    track = pass_track_content.components(parrot)
    track["PushRewardSlot"]["id"] = pass_window_content.slot_id(parrot)
    write("UI/%s.json" % name, {
        "name": name,
        "id": package_id,
        "pictures": pictures,
        "components": {
            window_name: window(),
            "PurchaseFrame": frame("face"),
            "BuyButton": buy_button(),
            "AvatarLabel": avatar_label(),
            **track,
            **pass_window_content.components(parrot),
        },
    })


def effects():
    # The label light and the reward light pop up and stay; the buy-button light glints; the avatar frame shines.
    write(PURCHASE_EFFECTS + "txz_Purchase_light1.json", {"name": "txz_Purchase_light1", "children": [
        sprite("glow", "Effect/Glow", "#FFE08AC0", 2.2, 30),
        particle("stars", "Effect/Star", "#FFF3B0", 0.3, 0.1, 0.8, 24, 1.0, radius=0.8, speed=0.6, loop=True, order=31),
    ]})
    write(PURCHASE_EFFECTS + "txz_Purchase_light2.json", {"name": "txz_Purchase_light2", "children": [
        sprite("glow", "Effect/Glow", "#FFD54FA0", 3.0, 30),
        particle("sparks", "Effect/Star", "#FFFFFF", 0.25, 0.05, 1.0, 18, 1.0, radius=1.2, speed=0.4, loop=True, order=31),
    ]})
    write(PURCHASE_EFFECTS + "txz_Purchase_light4.json", {"name": "txz_Purchase_light4", "children": [
        particle("glint", "Effect/Star", "#FFFDE7", 0.4, 0.1, 0.6, 10, 1.0, radius=1.0, loop=True, order=32),
    ]})
    write("Templates/Effects/Particle/mainWindow/ActiveBtn_flyCoin_light.json", {"name": "ActiveBtn_flyCoin_light", "children": [
        particle("ring", "Effect/Ring", "#FFE38A", 0.6, 2.0, 0.4, 40, 0.05),
        particle("stars", "Effect/Star", "#FFF1B8", 0.25, 0.1, 0.6, 60, 0.15, radius=0.3, speed=1.4),
    ]})


def main():
    # "lsu5s5gm" + "svdvm": the pass experience icon the home buttons' gain label shows; the flower garden's stage
    # pictures that the in-level flower bar shows by address live here too.
    package("PassSeason1", "lsu5s5gm", "Season1PurchaseWindow", "UI/ShopCard/pack_pass",
            {"svdvm": {"id": "svdvm", "art": "UI/Icon/Star"}, **level_events_content.FLOWER_STAGE_PICTURES}, False)
    package("PassSeason2", "w15ia5g0", "Season2PurchaseWindow", "UI/ShopCard/pack_parrot_pass", {}, True)
    effects()
    pass_window_content.main()
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
