#!/usr/bin/env python3
"""Writes the content of the food-truck event and its ice-cream car: the two tables (Resources/GameConfig/), the
thirteen stand-in cutscenes (Cutscenes/Activity/), the van's and the customers' skeletons, the van on each map with
its wait points, five customers, end points, speak point and lines, the ice cream's skeleton with its counts, the
event's window, the ice cream in the level-end reward window (Templates/UIPopup/StarAwards.json, after
tools/content/level/star_awards_popup.py), the play-button picture, the run in the everything-at-once schedule of the window tests (runs
already there are left alone) and the texts at the end of the language tables (keys already there are left alone).
Rebuild config0.dat afterwards. Run from anywhere: python3 -m tools.content.activities.food_truck_content"""
import json
import os
import struct
import zlib

from tools.content.lib import lang_tables
from tools.content.activities import level_events_content as shared
from tools.content.level import level_start_popups as ui
from tools.content.lib.awards import award

ROOT = shared.ROOT
MAPS = ["House", "Island", "Downtown"]
CAR = "Templates/Art/AbResources/Activity/DailyEventFoodTruck/"
WINDOW = "Templates/Art/AbResources/DailyEventFoodTruck/MapUIFoodTruckBox.json"
STAR_AWARDS = "Templates/UIPopup/StarAwards.json"
ICON = "Resources/Art/AbResources/DailyEventFoodTruck/FoodTruckLevelIcon.png"
PROP, START_PROP, LIVES_TIME, COINS = 2, 1, 4, 5
MAX_COUNT = 30
REWARD_COUNTS = [2, 5, 9, 15, 18, 23, 30]
WAIT_POINTS = 5
CUSTOMERS = ["C1", "C2", "C4", "C9", "C1"]

RUNS = [{"activityID": 2401, "type": 24, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 4}]


REWARDS = {
    2: [award(COINS, 50)],
    5: [award(COINS, 80), award(PROP, 1, 1)],
    9: [award(LIVES_TIME, 1800), award(COINS, 100)],
    15: [award(COINS, 200), award(START_PROP, 1, 1), award(PROP, 1, 3)],
    18: [award(COINS, 150), award(LIVES_TIME, 3600)],
    23: [award(COINS, 200), award(PROP, 1, 2), award(START_PROP, 1, 2)],
    30: [award(COINS, 500), award(LIVES_TIME, 7200), award(PROP, 2, 1), award(START_PROP, 2, 3)],
}

SPEECH = [("FoodTruck_Speak_%d" % (i + 1), en, cn, pt, zh) for i, (en, cn, pt, zh) in enumerate([
    ("Ice cream! Fresh ice cream!", "冰淇淋！新鲜的冰淇淋！", "Sorvete! Sorvete fresquinho!", "冰淇淋！新鮮的冰淇淋！"),
    ("Win levels and the queue grows!", "过关越多，排队的人越多！", "Vença níveis e a fila cresce!", "過關越多，排隊的人越多！"),
    ("Who wants a double scoop?", "谁要双球冰淇淋？", "Quem quer duas bolas?", "誰要雙球冰淇淋？"),
    ("Thirty ice creams to go!", "目标是三十个冰淇淋！", "Faltam trinta sorvetes!", "目標是三十個冰淇淋！"),
])]

TEXTS = SPEECH + [
    ("FoodTruck_Title", "Ice-cream truck", "冰淇淋卡车", "Caminhão de sorvete", "冰淇淋卡車"),
    ("FoodTruck_GiftAt", "{0} wins", "赢{0}关", "{0} vitórias", "贏{0}關"),
    ("FoodTruck_Des", "Win levels to make ice creams: every win is one more scoop. Reach the gift counts for rewards!",
     "过关制作冰淇淋：每次过关多一个冰淇淋球。达到礼物数量即可获得奖励！",
     "Vença níveis para fazer sorvetes: cada vitória é mais uma bola. Alcance as contagens dos presentes para ganhar prêmios!",
     "過關製作冰淇淋：每次過關多一個冰淇淋球。達到禮物數量即可獲得獎勵！"),
    ("FoodTruck_Play", "Play", "开始", "Jogar", "開始"),
]


table = shared.table


def cutscene_path(kind, m):
    return "Cutscenes/Activity/Activity_FoodTruck%s_%s" % (kind, m)


def tables():
    paths = {"cameraMoveCutscene": "Cutscenes/Activity/Activity_FoodTruckCamera_House"}
    for kind, key in (("Start", "beginCutscenePath_"), ("Mid", "midCutscenePath_"), ("End", "endCutscenePath_"),
                      ("Complete", "completeCutscenePath_")):
        for m in MAPS:
            paths[key + m] = cutscene_path(kind, m)
    table("IcecreamStaticConf", {"1": paths})
    table("IcecreamRewardConf", {str(i + 1): {"levelCount": c, "rewards": REWARDS[c]} for i, c in enumerate(REWARD_COUNTS)})


def cutscenes():
    for kind in ("Start", "Mid", "End", "Complete"):
        for m in MAPS:
            shared.write(cutscene_path(kind, m) + ".json", shared.cutscene("IceCreamVan", "UI/Icon/Gift"))
    shared.write("Cutscenes/Activity/Activity_FoodTruckCamera_House.json", shared.cutscene("IceCreamVan", "UI/Icon/Gift"))


def sprite_skeleton(slots, animations, events=None, skins=None):
    """Bones named as their slots under the root; each slot is (name, sprite, width, height, colour, x, y)."""
    data = {"bones": [{"name": "root"}] + [{"name": n, "parent": "root", "x": x, "y": y} for n, _, _, _, _, x, y in slots],
            "slots": [{"name": n, "bone": n, "attachment": n} for n, *_ in slots],
            "skins": {"default": {n: {n: {"sprite": sp, "width": w, "height": h, "color": c}} for n, sp, w, h, c, _, _ in slots},
                      **(skins or {})},
            "animations": animations}
    if events:
        data["events"] = {e: {} for e in events}
    return data


def bob(bone, duration, grow):
    return {bone: {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": duration / 2, "x": grow, "y": grow}, {"time": duration, "x": 1, "y": 1}]}}


def van_skeleton():
    slots = [("body", "Feature/TrainCarriage", 2.6, 1.6, "#F8BBD0FF", 0, 0.9), ("window", "Feature/TrainCarriage", 1.0, 0.6, "#B3E5FCFF", 0.5, 1.1),
             ("sign", "Feature/Balloon/Yellow", 0.7, 0.7, "#FFFFFFFF", -0.6, 1.95)]
    # "enter" serves one customer: the hatch opens, the ice cream is handed over at "deliver", the hatch closes.
    enter = {"duration": 2.6, "bones": {"window": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.4, "x": 1.25, "y": 1.3},
                                                             {"time": 2.2, "x": 1.25, "y": 1.3}, {"time": 2.6, "x": 1, "y": 1}]},
                                        "sign": {"rotate": [{"time": 0, "angle": 0}, {"time": 1.3, "angle": 20}, {"time": 2.6, "angle": 0}]}},
             "events": [{"time": 1.3, "name": "deliver"}]}
    still = {"duration": 2.0, "bones": bob("sign", 2.0, 1.08)}
    shared.write("Skeletons/IcecreamCar.json", sprite_skeleton(slots, {"enter": enter, "stillC": still}, ["deliver"]))


def customer_skeletons():
    def figure(tint):
        return sprite_skeleton(
            [("figure", "Character/C1", 0.8, 1.2, tint, 0, 0.6), ("cone", "Feature/Balloon/Red", 0.25, 0.25, "#FFFFFF00", 0.3, 0.8)],
            {"dengdai": {"duration": 1.6, "bones": bob("figure", 1.6, 1.03)},
             "na": {"duration": 1.0, "slots": {"cone": {"color": [{"time": 0, "color": "#FFFFFF00"}, {"time": 0.3, "color": "#F8BBD0FF"}]}},
                    "bones": {"figure": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.4, "x": 0, "y": 0.15}, {"time": 1.0, "x": 0, "y": 0}]}}},
             "zou_1": {"duration": 0.6, "bones": {"figure": {"rotate": [{"time": 0, "angle": -4}, {"time": 0.3, "angle": 4}, {"time": 0.6, "angle": -4}]}}},
             "zou_2": {"duration": 0.6, "slots": {"cone": {"color": [{"time": 0, "color": "#F8BBD0FF"}]}},
                       "bones": {"figure": {"rotate": [{"time": 0, "angle": -4}, {"time": 0.3, "angle": 4}, {"time": 0.6, "angle": -4}]}}}},
            skins={who: {"figure": {"figure": {"sprite": "Character/" + who, "width": 0.8, "height": 1.2, "color": tint}}} for who in sorted(set(CUSTOMERS))})
    shared.write("Skeletons/IcecreamCustomerFront.json", figure("#FFFFFFFF"))
    shared.write("Skeletons/IcecreamCustomerBack.json", figure("#8C8C8CFF"))


ICE_CREAM_ART = "Art/AbResources/DailyEventFoodTruck/"


def scoop(i):
    colours = ["#F8BBD0FF", "#FFF9C4FF", "#C5E1A5FF", "#B3E5FCFF", "#D1C4E9FF", "#FFE0B2FF"]
    return ("scoop%d" % i, ICE_CREAM_ART + "IceCreamScoop", 0.5, 0.36, colours[(i - 1) % len(colours)], 0, -0.3 + i * 0.1)


def shown(count):
    return {"scoop%d" % i: {"color": [{"time": 0, "color": scoop(i)[4] if i <= count else "#FFFFFF00"}]} for i in range(1, MAX_COUNT + 1)}


def ice_cream_skeleton():
    """The ice cream of the window's bar and of the level-end panel: "strike_{k}" stands at k scoops, "{a}_{b}" drops the
    scoop b on, "strike_15_long" and "shortToLong" are the cone grown at the middle count."""
    anims = {}
    for k in range(0, MAX_COUNT + 1):
        anims["strike_%d" % k] = {"duration": 1.2, "slots": shown(k), "bones": bob("cone", 1.2, 1.03)}
    anims["strike_15_long"] = {"duration": 2.4, "slots": shown(15), "bones": {"cone": {"scale": [{"time": 0, "x": 1, "y": 1.3}, {"time": 1.2, "x": 1.03, "y": 1.34}, {"time": 2.4, "x": 1, "y": 1.3}]}}}
    anims["shortToLong"] = {"duration": 0.8, "slots": shown(15), "bones": {"cone": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.8, "x": 1, "y": 1.3}]}}}
    for b in range(1, MAX_COUNT + 1):
        top = scoop(b)[0]
        anims["%d_%d" % (b - 1, b)] = {"duration": 2.6, "slots": shown(b), "bones": {top: {
            "translate": [{"time": 0, "x": 0, "y": 3.0}, {"time": 0.5, "x": 0, "y": 0}, {"time": 0.6, "x": 0, "y": 0.08}, {"time": 0.7, "x": 0, "y": 0}],
            "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.5, "x": 1.2, "y": 0.8}, {"time": 0.7, "x": 1, "y": 1}]}}}
    cone = ("cone", ICE_CREAM_ART + "IceCreamCone", 0.5, 0.8, "#FFFFFFFF", 0, -0.7)
    shared.write("Skeletons/FoodTruckIceCream.json", sprite_skeleton([cone] + [scoop(i) for i in range(1, MAX_COUNT + 1)], anims))
    shared.write("Skeletons/FoodTruckCharacter.json", sprite_skeleton(
        [("figure", "Character/C2", 1.6, 2.4, "#FFFFFFFF", 0, 0)],
        {"moren_2": {"duration": 1.0, "bones": {"figure": {"translate": [{"time": 0, "x": 0, "y": -0.4}, {"time": 0.5, "x": 0, "y": 0.2}, {"time": 1.0, "x": 0, "y": 0}]}}},
         "moren_1": {"duration": 2.0, "bones": bob("figure", 2.0, 1.03)}}))


def skeleton(name, data, animation="", loop=False, skin=""):
    fields = {"SkeletonDataName": data, "Loop": loop}
    if animation:
        fields["AnimationName"] = animation
    if skin:
        fields["InitialSkinName"] = skin
    return {"name": name, "components": [{"type": "SkeletonAnimation", "fields": fields}, {"type": "SkeletonRenderer", "fields": {"SortingOrder": 6}}]}


def van(area):
    points = [{"name": "waitPoint%d" % i, "position": [1.0 + 0.75 * i, -0.2, 0]} for i in range(WAIT_POINTS)]
    customers = []
    for i, who in enumerate(CUSTOMERS):
        front, back = skeleton("SpineZheng", "IcecreamCustomerFront", skin=who), skeleton("SpineBei", "IcecreamCustomerBack", skin=who)
        customers.append({"name": "Customer%d" % (i + 1), "active": False,
                          "components": [{"type": "QDRuna.Activities.IcecreamCarCustomer"}], "children": [front, back]})
    position, size = VAN_SPOTS[area]
    return {"name": "FoodTruck_" + area, "position": position, "scale": [size, size, 1], "components": [
        {"type": "QDRuna.Activities.IcecreamCar", "fields": {"sBubbleContex": [key for key, *_ in SPEECH]}},
        {"type": "BoxCollider", "fields": {"Size": [2.8, 2.2, 0.4], "Center": [0, 0.9, 0]}}],
        "children": [skeleton("Spine", "IcecreamCar", "stillC", True),
                     {"name": "WaitPoints", "children": points},
                     {"name": "CustomPool", "children": customers},
                     {"name": "endPoint1", "position": [0, -2.2, 0]},
                     {"name": "endPoint2", "position": [0, 2.0, 0]},
                     {"name": "speakPoint", "position": [0, 2.4, 0]}]}


# Where the van parks and its size on each map: in the House's car park at the bottom left, between the HUD's buttons.
VAN_SPOTS = {"House": ([-10.35, -7.95, 0], 0.85), "Island": ([-7.0, -3.4, 0], 1), "Downtown": ([-7.0, -3.4, 0], 1)}


def vans():
    for area in MAPS:
        shared.write(CAR + "FoodTruck_" + area + ".json", van(area))


def ui_skeleton(name, data, size, position, animation="", loop=False):
    fields = {"SkeletonDataName": data, "Loop": loop}
    if animation:
        fields["AnimationName"] = animation
    return ui.node(name, size, position, [{"type": "Platform.Animation.SkeletonAnimation", "fields": fields},
                                          {"type": "Platform.UI.Widgets.SkeletonGraphic"}])


def reward_bubble():
    """The next gift's rewards in a speech bubble: the row of items on the bubble's picture, a margin round them."""
    bubble = ui.read("Templates/SystemAwardItemView/SystemRewardHorizontalBubble.json")
    items = next(c for c in bubble["children"] if c["name"] == "Items")
    items["components"] = [ui.image("UI/Bubble", sliced=True),
                           {"type": "Platform.UI.Widgets.HorizontalLayoutGroup", "fields": {"Padding": {"Left": 24, "Right": 24, "Top": 20, "Bottom": 20}}}]
    bubble["name"] = "awardsBubble"
    # Under the gift it lists, over the wins it needs while it is open.
    bubble["anchoredPosition"] = [400, -150]
    bubble["active"] = False
    return bubble


def window():
    """The truck's window: the title on its band, the text across the top; the van and its seller on the left with the
    time left on its pill under them; in the middle the stand where the ice cream grows a scoop a win (room for all
    30), the count at its foot; the next gift with the wins it needs on the right; Play at the bottom."""
    brown, cream = "#5a3a1a", "#fff6e6"
    w, h = 1100, 880
    # The next reward's gift box, a bigger box for each later count; the press goes through it to the gift button.
    colours = ["Yellow", "Green", "Blue", "Pink", "Red", "Purple"]
    gift_boxes = ui.node("giftBoxImages", (160, 160), (400, 70), [], [
        ui.node("giftBox%d" % c, (140, 140), (0, 0), [ui.image("UI/Gift/" + colours[min(i, len(colours) - 1)], raycast=False)], active=False)
        for i, c in enumerate(REWARD_COUNTS)])
    frame = ui.node("Frame", (w, h), (0, 0), [ui.image("UI/Frame/Default", cream, sliced=True)], [
        ui.node("Header", (w, 120), (0, h / 2 - 60), [ui.image("UI/Button/Blue", sliced=True)]),
        ui.text("textTitle", (800, 100), (0, h / 2 - 60), "FoodTruck_Title", 48),
        ui.node("des", (980, 96), (0, 268), [ui.label("FoodTruck_Des", 28, brown), ui.lang("FoodTruck_Des")]),
        ui.node("picVan", (360, 240), (-300, 50), [ui.image(ICE_CREAM_ART + "IceCreamVan", raycast=False)]),
        ui_skeleton("characterSpine", "FoodTruckCharacter", (150, 230), (-40, 30), "moren_1", True),
        ui.node("coneStand", (200, 460), (150, -10), [ui.image("UI/Frame/Default", "#fffdf8", sliced=True)]),
        # The cone's foot stands just above the count; 30 scoops reach the stand's top.
        ui_skeleton("progressBarSpine", "FoodTruckIceCream", (170, 340), (150, -70)),
        ui.node("countLabel", (180, 36), (150, -200), [ui.label("", 32, brown)]),
        ui.button("btnGiftBox", (180, 180), (400, 70), "UI/Frame/Default", [], active=True),
        gift_boxes,
        ui.node("giftBoxLevel", (240, 56), (400, -55), [ui.label("", 34, brown)]),
        ui.node("timePill", (300, 64), (-300, -250), [ui.image("UI/Frame/Dark", sliced=True)], [
            ui.node("timeLabel", (280, 60), (0, 0), [ui.label("", 32)])]),
        ui.button("btnPlay", (320, 110), (0, -350), "UI/Button/Green", [ui.text("title", (290, 70), (0, 0), "FoodTruck_Play", 38)]),
        ui.node("btnClose", (80, 80), (520, h / 2 - 50), [ui.image("UI/Badge"), ui.BUTTON], [ui.node("title", (80, 80), (0, 0), [ui.label("X", 40)])]),
        reward_bubble()])
    shared.write(WINDOW, {"name": "MapUIFoodTruckBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
                          "components": [{"type": "QDRuna.Activities.FoodTruckActivityMainUI"}], "children": [frame]})


def level_reward_panel():
    """The ice cream in the level-end reward window's activity area, with a reward pivot at each reward count's scoop."""
    popup = ui.read(STAR_AWARDS)
    area = next(c for c in popup["children"][0]["children"] if c["name"] == "activityContent")
    pivots = [{"name": "RewardPivot%d" % c, "position": [0, -0.3 + c * 0.1, 0]} for c in REWARD_COUNTS]
    spine = ui_skeleton("IceCreamSpine", "FoodTruckIceCream", (160, 160), (0, 0))
    spine["children"] = pivots
    panel = ui.node("FoodTruckActivityLvRewardUI", (160, 160), (230, 40), [{"type": "QDRuna.Activities.FoodTruckActivityLvRewardUI"}],
                    [spine, {"name": "TargetTrans", "position": [0, 1.6, 0]}])
    area["children"] = [c for c in area.get("children", []) if c["name"] != panel["name"]] + [panel]
    shared.write(STAR_AWARDS, popup)


def png(width, height, pixel):
    rows = b"".join(b"\x00" + b"".join(bytes(pixel(x, y)) for x in range(width)) for y in range(height))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b""))


def play_button_icon():
    """A cone with a pink scoop, 64 × 64."""
    def pixel(x, y):
        if (x - 32) ** 2 + (y - 22) ** 2 <= 16 ** 2:
            return (248, 187, 208, 255)
        if 30 <= y <= 60 and abs(x - 32) <= (60 - y) * 0.45:
            return (215, 168, 110, 255)
        return (0, 0, 0, 0)
    path = os.path.join(ROOT, ICON)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(png(64, 64, pixel))


if __name__ == "__main__":
    tables()
    cutscenes()
    van_skeleton()
    customer_skeletons()
    ice_cream_skeleton()
    vans()
    window()
    level_reward_panel()
    play_button_icon()
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(TEXTS)
