#!/usr/bin/env python3
"""Writes the daily bonus popups' content: the five-day chest popup "UIPopup/DailyBonusBox" (day boxes, gift boxes,
reward icons and their places, claim and video buttons), the reward box "UIPopup/DailyBonusRewardBox", the compact
popup "Popup/DailyBonus" with its cells, its gift box "UIRewardAnimation/DailyBonusBox" and skeleton (skins "bao_1"
and "bao_2"), the bonus-level box's text and confirm button, the bonus entry cutscene "Activity_Bird", the coin
pictures and the language rows. Run from the repository root after the popup catalogue wrote the frames:
    python3 -m tools.content.economy.daily_bonus_popups
"""
import json
import os

from tools.content.economy.video_popups import TEMPLATES, button, node, picture, text  # noqa: E402
from tools.content.lib import lang_tables
from tools.content.lib.files import write_json as write
from tools.content.lib import widgets
from tools.content.lib.widgets import component  # noqa: E402

TEXTS = [
    ("ui.DailyBonus.Title", "Daily Bonus", "每日奖励", "Bônus diário", "每日獎勵"),
    ("ui.DailyBonus.Claim", "Claim", "领取", "Resgatar", "領取"),
    ("ui.DailyBonus.Double", "Double", "双倍", "Dobrar", "雙倍"),
    ("ui.DailyBonus.Day", "Day", "天", "Dia", "天"),
    ("ui.DailyBonus.TodayGift", "Today's gift", "今日礼物", "Presente de hoje", "今日禮物"),
    ("ui.DailyBonusReward.Title", "Your Rewards", "你的奖励", "Suas recompensas", "你的獎勵"),
    ("ui.GameBonusBox.Title", "Bonus Levels", "奖励关卡", "Níveis bônus", "獎勵關卡"),
    ("ui.GameBonusBox.Desc", "You have played every open level! Fly with the birds through bonus levels while new ones are on their way.",
     "你已通关所有开放关卡！在新关卡到来前，和小鸟一起挑战奖励关卡吧。",
     "Você jogou todos os níveis abertos! Voe com os pássaros pelos níveis bônus enquanto novos estão a caminho.",
     "你已通關所有開放關卡！在新關卡到來前，和小鳥一起挑戰獎勵關卡吧。"),
    ("ui.GameBonusBox.Play", "Play", "开始", "Jogar", "開始"),
    ("ui.GoldLetter.Text", "Dear friend,\nThank you for helping us restore the old house. Please accept these coins as a small gift!",
     "亲爱的朋友：\n感谢你帮助我们修复老房子。请收下这些金币，聊表心意！",
     "Querido amigo,\nObrigado por nos ajudar a restaurar a casa antiga. Aceite estas moedas como um pequeno presente!",
     "親愛的朋友：\n感謝你幫助我們修復老房子。請收下這些金幣，聊表心意！"),
    ("ui.GoldLetter.Name", "Your neighbours", "你的邻居们", "Seus vizinhos", "你的鄰居們"),
]


def empty(name, size, position, components=None, children=None):
    return node(name, size, position, components or [], children)


def keyed(name, size, position, value, font, key, colour="#4e342e"):
    return text(name, size, position, value, font, colour, key)


def wide_button(name, label, key, position, sprite="UI/Button/Green"):
    b = button(name, label, key)
    b["sizeDelta"] = [300, 100]
    b["anchoredPosition"] = list(position)
    b["components"][0]["fields"]["Sprite"] = sprite
    b["children"][0]["sizeDelta"] = [300, 100]
    return b


def day_box(i):
    return empty("day%d" % (i + 1), (150, 180), (-320 + i * 160, 0), [component("QDRuna.Economy.DailyBonusRewardItem")], [
        picture("smallBox", (90, 90), (0, 0), "UI/Icon/Gift"),
        picture("checkMark", (56, 56), (40, -36), "UI/Icon/Check"),
        empty("itemContent", (100, 100), (0, 0), children=[
            empty("rewardsRoot", (100, 100), (0, 0), children=[picture("rewardItem", (76, 76), (0, 0), "UI/Icon/Gold")])]),
        keyed("textDay", (150, 40), (0, 70), "Day", 30, "ui.DailyBonus.Day", "#3e2723"),
        text("textNum", (150, 40), (0, -68), "%d" % (i + 1), 30),
    ])


def amount_plate(icon_size):
    """A reward's amount on a pill of its own just under its icon, so it reads on the frame and over the map."""
    return widgets.amount_pill("amountPlate", (icon_size + 20, 40), (0, -(icon_size // 2 + 22)), "textNum", 28)


def upper_rewards(slots, start, icon_size, fly_props):
    """The reward icons (each with its amount under it) waiting at `start`, and their places. Reward k flies to
    place k, so the places are listed from the middle out: a day of one reward shows it in the middle."""
    icons, places = [], []
    for k, x in enumerate(slots):
        icon = picture("icon%d" % (k + 1), (icon_size, icon_size), start, "UI/Icon/Gold")
        if fly_props:
            icon["components"].append(component("QDRuna.Level.FlyProp"))
        icon["children"] = [amount_plate(icon_size)]
        icons.append(icon)
    for k, (x, y) in enumerate(slots):
        places.append(empty("target%d" % (k + 1), (icon_size, icon_size), (x, y)))
    return empty("upperRewardsRoot", (800, 400), (0, 0), children=icons + places)


# The five-day popup: the day's rewards in a row under the title, the day's gift box under them (drawn at six
# tenths of its size by the drop), the row of days, then the two buttons.
FIVE_DAY_FRAME = (900, 740)
GIFT_BOX_AT = (0, 45)


def daily_bonus_box():
    return [
        empty("rewardItemRoot", (820, 180), (0, -140), children=[day_box(i) for i in range(5)]),
        picture("giftBox0", (180, 180), GIFT_BOX_AT, "UI/Icon/Gift"),
        picture("giftBox1", (210, 210), GIFT_BOX_AT, "UI/Icon/Gift"),
        picture("giftBox2", (240, 240), GIFT_BOX_AT, "UI/Icon/Gift"),
        upper_rewards([(0, 205), (-160, 205), (160, 205)], GIFT_BOX_AT, 90, False),
        wide_button("btnClaim", "Claim", "ui.DailyBonus.Claim", (-170, -290)),
        wide_button("btnVideo", "Double", "ui.DailyBonus.Double", (170, -290), "UI/Button/Orange"),
    ]


def reward_box():
    # Four places in a row under the title, the inner two first, so one or two rewards stand in the middle.
    slots = [(-90, 40), (90, 40), (-270, 40), (270, 40)]
    return [upper_rewards(slots, (0, -40), 120, True), wide_button("btnClaim", "Claim", "ui.DailyBonus.Claim", (0, -190))]


def compact_cell(i):
    return empty("cell%d" % (i + 1), (150, 170), (-320 + i * 160, 115), [component("QDRuna.Economy.KelUIDailyBonusCell")], [
        # Today's gift is lit on a plate under its number, which stands above the plate as every day's number does.
        node("bgSelected", (150, 128), (0, -21), [widgets.image("UI/Frame/Default", "#ffa726", sliced=True)]),
        picture("boxClosed", (90, 90), (0, -24), "UI/Icon/Gift"),
        picture("boxOpened", (90, 90), (0, -24), "UI/Icon/Star"),
        picture("checkMark", (56, 56), (45, -60), "UI/Icon/Check"),
        text("titleNormal", (150, 40), (0, 63), "%d" % (i + 1), 30),
        text("titleSelected", (150, 40), (0, 63), "%d" % (i + 1), 34, "#4e2600"),
    ])


# The compact popup's frame: the day row under the title, the day's gift box between it and the claim button.
COMPACT_FRAME = (900, 640)


def compact_popup():
    # The gift box's skeleton is drawn at 240 units with its lid above; the row of days leaves it 180, so its
    # container draws it at two thirds (the gift view that takes the box over sets its own scale).
    container = empty("boxContainer", (200, 200), (0, -75))
    container["scale"] = [0.65, 0.65, 1]
    # Under the box, what it is: the gift of the day the claim opens.
    caption = keyed("boxCaption", (400, 40), (0, -150), "Today's gift", 30, "ui.DailyBonus.TodayGift")
    return [*[compact_cell(i) for i in range(5)], container, caption,
            wide_button("btnClaim", "Claim", "ui.DailyBonus.Claim", (0, -240))]


def compact_gift_box():
    return {"name": "DailyBonusBox", "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
            "sizeDelta": [200, 200], "anchoredPosition": [0, 0],
            "components": [component("QDRuna.Economy.RewardBoxConfig", sourceType="DailyBonus", curveName="GiftBoxFly")],
            "children": [
                {"name": "box", "components": [component("Platform.Animation.SkeletonAnimation", SkeletonDataName="DailyBonusBox", InitialSkinName="bao_1"),
                                               component("Platform.UI.Widgets.SkeletonGraphic")]},
                {**picture("image", (160, 160), (0, 0), "UI/Icon/Gift"), "active": False},
                {"name": "rewardItemMoveBeginPos"}]}


def bonus_box():
    return [keyed("textDesc", (760, 200), (0, 20), "", 34, "ui.GameBonusBox.Desc"),
            wide_button("btnConfirm", "Play", "ui.GameBonusBox.Play", (0, -190))]


def bird_cutscene():
    """A bird (a star in flight) crosses the map and lands on the level button's side."""
    return {"duration": 2.4, "objects": [{"name": "BonusBird", "position": [-6, 1.5, 2], "components": [
        {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "Effect/Star", "Color": "#4fc3f7", "SortingOrder": 910}}]}],
            "groups": [{"name": "BonusBird", "actor": "BonusBird", "tracks": [{"name": "Fly", "items": [
                {"kind": "transform", "time": 0.1, "duration": 0.8, "fields": {"position": [-2.5, 2.4, 2]}},
                {"kind": "transform", "time": 0.9, "duration": 0.7, "fields": {"position": [1, 1.2, 2]}},
                {"kind": "transform", "time": 1.6, "duration": 0.7, "fields": {"position": [3.5, -0.8, 2]}}]}]}]}


def fill(path, widgets, title_key=None, size=None):
    file = os.path.join(TEMPLATES, path + ".json")
    with open(file, encoding="utf-8") as f:
        data = json.load(f)
    frame = data["children"][0]
    if size:
        frame["sizeDelta"] = list(size)
    keep = {"Header", "textTitle", "btnClose"}
    frame["children"] = [c for c in frame["children"] if c["name"] in keep] + widgets
    for child in frame["children"]:
        if title_key and child["name"] == "textTitle" and len(child["components"]) == 1:
            child["components"].append(component("QDRuna.UI.UITextLanguage", langKey=title_key))
    with open(file, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def box_skeleton():
    with open("content/Skeletons/GiftWindow2.json", encoding="utf-8") as f:
        data = json.load(f)
    skins = data["skins"]
    data["skins"] = {"default": skins["default"], "bao_1": skins["gift_red"], "bao_2": skins["gift_purple"]}
    return data


def treasure_skeleton():
    """The treasure box: the gift box's pictures with jump, fly, idle and open animations."""
    with open("content/Skeletons/GiftWindow2.json", encoding="utf-8") as f:
        data = json.load(f)
    names = {"s_shake": "jump", "l_chuxian_62": "fly", "l_still_1": "idle", "l_open1": "open"}
    data["animations"] = {new: data["animations"][old] for old, new in names.items()}
    data["skins"] = {"default": data["skins"]["default"], "treasure": data["skins"]["gift_yellow"]}
    return data


def treasure_title():
    """The treasure window's title text beside the gift window's own title skeleton."""
    path = "content/UI/UI.json"
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for i, line in enumerate(lines):
        if line.startswith('    "GiftWindow2Frame": ') and '"titleNice"' not in line:
            title = {"type": "text", "name": "titleNice", "xy": [460, 150], "size": [1000, 110], "text": "", "fontSize": 64,
                     "color": "#fff3b0", "align": "center", "valign": "middle", "autoSize": "none", "visible": False}
            comma = "," if line.rstrip().endswith(",") else ""
            frame = json.loads(line.split(": ", 1)[1].rstrip().rstrip(","))
            frame["children"].append(title)
            lines[i] = '    "GiftWindow2Frame": ' + json.dumps(frame, ensure_ascii=False) + comma
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))


def coin_pictures():
    path = "content/Resources/UIPrefabs/Atals/ItemIcon.json"
    with open(path, encoding="utf-8") as f:
        text_ = f.read()
    atlas = json.loads(text_)
    added = {name: "UI/Icon/Gold" for name in ("GoldsIcon", "Icons/GoldIcon1", "Icons/GoldIcon2", "Icons/GoldIcon3")
             if name not in atlas["sprites"]}
    if not added:
        return
    atlas["sprites"].update(added)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(atlas, f, indent=2, ensure_ascii=False)


if __name__ == "__main__":
    fill("UIPopup/DailyBonusBox", daily_bonus_box(), "ui.DailyBonus.Title", FIVE_DAY_FRAME)
    fill("UIPopup/DailyBonusRewardBox", reward_box(), "ui.DailyBonusReward.Title")
    fill("Popup/DailyBonus", compact_popup(), "ui.DailyBonus.Title", COMPACT_FRAME)
    fill("Popup/GameBonusBox", bonus_box(), "ui.GameBonusBox.Title")
    write(os.path.join(TEMPLATES, "UIRewardAnimation", "DailyBonusBox.json"), compact_gift_box())
    write("content/Skeletons/DailyBonusBox.json", box_skeleton())
    write("content/Cutscenes/Activity_Bird.json", bird_cutscene())
    write("content/Skeletons/TreasureBox.json", treasure_skeleton())
    treasure_title()
    coin_pictures()
    lang_tables.add_texts(TEXTS)
