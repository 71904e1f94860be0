#!/usr/bin/env python3
"""Writes the UI packages of the sailing bar and payment overlay (content/UI/SetSail.json: "barRewardComp" and the
overlay at "ui://163zp3xikghu2y") and of the manuscripts window (content/UI/VinManuscript.json: "VinManuscriptWindow"
with its bar "barGift" and one award box per reward step), the manuscripts card's figure (skeletons ManuscriptsCard and
ManuscriptsAwardProp) and the ice-cream strip of the level-reward popup (skeleton ManuscriptsIceCream: "strike_{n-1}"
loops the cone of n scoops, "strike_15_long" the full one, "{n-1}_{n}" drops the n-th scoop). Run from anywhere:
python3 -m tools.content.activities.sailing_manuscripts_screens"""
import json
import os

from tools.content.lib import lang_tables
from tools.content.level import level_start_popups as ui
from tools.content.lib.elements import clock_clear, component as comp, event_clock, image as img, text
from tools.content.lib.transitions import alpha, scale
from tools.content.activities.level_events_content import button

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
MANUSCRIPT_BOXES = 7


def write(rel, data):
    with open(os.path.join(ROOT, rel), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def loader(name, xy, size, **extra):
    l = {"type": "loader", "name": name, "xy": list(xy), "size": list(size), "fill": "scale", "align": "center", "valign": "middle"}
    l.update(extra)
    return l


def bar(width, height, title="Percent"):
    return {"size": [width, height], "extension": {"type": "ProgressBar", "titleType": title, "min": 0, "max": 10, "value": 0}, "children": [
        img("back", "barBack", [0, 0], [width, height]),
        img("bar", "barFill", [4, 4], [width - 8, height - 8]),
        text("title", [0, 0], [width, height], 26, "#ffffff", stroke=2, strokeColor="#3e2723")]}


PICTURES = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]}, "btnGreen": "UI/Button/Green",
            "badge": "UI/Badge", "gift": "UI/Icon/Gift", "info": "UI/Icon/Info", "tick": "UI/Icon/Check",
            "bubble": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
            "barBack": {"art": "UI/Bar/Back", "scale9": [12, 12, 12, 12]},
            "barFill": {"art": "UI/Bar/Fill", "scale9": [12, 12, 12, 12]}}


# ---- sailing ----

def sail_package():
    reward = {"size": [200, 110], "extension": "Label", "opaque": False,
              "controllers": [{"name": "c1", "pages": ["timed", "counted", "flying"]}],
              "children": [
                  img("bg", "bubble", [0, 0], [200, 110]),
                  loader("loarderReward2", [10, 10], [90, 90], display={"controller": "c1", "pages": ["timed", "counted"]}),
                  comp("RewardNumber", "TimedLabel", [100, 25], display={"controller": "c1", "pages": ["timed"]}),
                  text("count", [100, 25], [95, 60], 34, "#5d4037", display={"controller": "c1", "pages": ["counted"]})]}
    bar_comp = {"size": [680, 130], "opaque": False, "children": [
        img("bg", "bubble", [0, 0], [680, 130]),
        loader("loaderReward1", [15, 15], [100, 100], pivot=[0.5, 0.5]),
        comp("barReward", "GradeBar", [130, 45]),
        comp("picReward", "RewardLabel", [470, 10])],
        "transitions": [{"name": "get", "items": [scale("loaderReward1", 0, 1, 1.25, 0.1), scale("loaderReward1", 0.1, 1.25, 1, 0.1)]}]}
    fly_item = {"size": [160, 160], "pivot": [0.5, 0.5], "anchor": True, "extension": "Label", "opaque": False, "touchable": False,
                "children": [loader("loarderReward2", [0, 0], [160, 120]),
                             text("count", [0, 115], [160, 45], 36, "#ffffff", stroke=2, strokeColor="#3e2723")],
                "transitions": [{"name": "show", "items": [scale("", 0, 0, 1, 0.2)]},
                                {"name": "hide", "items": [scale("", 0, 1, 0, 0.2)]}]}
    overlay = {"id": "kghu2y", "size": [1920, 1080], "children": [
        {"type": "graph", "name": "shade", "size": [1920, 1080], "shape": "rect", "fill": "#000000", "alpha": 0.6},
        {"type": "loader3d", "name": "title", "xy": [660, 130], "size": [600, 220]},
        {"type": "graph", "name": "point", "xy": [960, 520], "size": [4, 4], "shape": "empty"},
        text("textDes", [460, 660], [1000, 80], 40, "#ffffff", stroke=2, strokeColor="#3e2723"),
        text("textContinue", [560, 900], [800, 70], 36, "#ffe082", alpha=0),
        comp("flyItem", "FlyItem", [960, 520])],
        "transitions": [{"name": "showtips", "items": [alpha("textContinue", 0, 0, 1, 0.3)]},
                        {"name": "hidetip", "items": [alpha("textContinue", 0, 1, 0, 0.2)]},
                        {"name": "hideDes", "items": [alpha("textDes", 0, 1, 0, 0.3)]}]}
    components = {
        "barRewardComp": bar_comp,
        "GradeBar": bar(320, 44, "ValueAndMax"),
        "RewardLabel": reward,
        "TimedLabel": {"size": [95, 60], "extension": "Label", "opaque": False,
                       "children": [text("title", [0, 0], [95, 60], 30, "#5d4037")]},
        "SailingOnAward": overlay,
        "FlyItem": fly_item,
    }
    write("UI/SetSail.json", {"name": "SetSail", "id": "163zp3xi", "pictures": dict(PICTURES), "components": components})


# ---- manuscripts ----

PX, PY, PW, PH = 360, 150, 1200, 780
# The bar spans the frame but its margins; a box stands centred over its step's place, its foot just above the bar.
# The countdown and the tip stand above the box row, so no box ever covers the clock.
BAR_XY, BAR_W = (PX + 100, PY + 500), 960


def manuscript_package():
    children = [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000", "alpha": 0.6},
        img("bg", "frame", [PX, PY], [PW, PH]),
        comp("picCountDown", "CountDown", [PX + 390, PY + 130]),
        text("textTip", [PX + 100, PY + 235], [PW - 200, 90], 34, "#4e342e"),
        comp("barGift", "GiftBar", list(BAR_XY)),
    ]
    for i in range(1, MANUSCRIPT_BOXES + 1):
        children.append(comp("box%d" % i, "AwardBox", [BAR_XY[0], BAR_XY[1] - 10], pivot=[0.5, 1], anchor=True))
    children += [comp("btnHelp", "HelpButton", [PX + 40, PY + 30]),
                 comp("btnContinue", "StartButton", [PX + PW // 2 - 150, PY + 660]),
                 comp("frame", "WindowFrame", [PX, PY])]
    window = {"size": [1920, 1080], "children": children,
              "transitions": [{"name": "show", "items": [scale("bg", 0, 0.95, 1, 0.2)]}]}
    frame = {"size": [PW, PH], "opaque": False, "children": [
        text("title", [150, 30], [PW - 300, 90], 56, "#4e342e"),
        {"type": "graph", "name": "fx", "xy": [PW // 2, PH // 2], "size": [4, 4], "shape": "empty"},
        comp("closeButton", "ui://Common/CloseButton", [PW - 84, 20])],
        "transitions": [{"name": "show", "items": [alpha("fx", 0, 0, 1, 0.3)]}, {"name": "hide", "items": [alpha("fx", 0, 1, 0, 0.25)]}]}
    box = {"size": [120, 140], "pivot": [0.5, 0.5], "extension": {"type": "Button", "sound": ""},
           "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
           "children": [loader("icon", [10, 0], [100, 100], url="UI/Icon/Gift", pivot=[0.5, 0.5]),
                        text("textLevel", [0, 100], [120, 40], 30, "#5d4037"),
                        img("picGet", "tick", [70, 55], [50, 50], visible=False)]}
    help_button = {"size": [90, 90], "pivot": [0.5, 0.5], "extension": {"type": "Button", "sound": ""},
                   "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                   "children": [img("bg", "badge", [0, 0], [90, 90]), img("icon", "info", [12, 12], [66, 66])]}
    # The window moves its clock by (-25, -25) from the loader, onto the pill's left end.
    count_down = {"size": [420, 70], "extension": "Label", "opaque": False, "children": [
        img("bg", "bubble", [0, 0], [420, 70]),
        event_clock(70, (-25, -25)),
        text("textCountDown", [clock_clear(70), 6], [420 - clock_clear(70) - 20, 58], 32, "#6d4c41")]}
    start = button("btnGreen", (300, 90))
    components = {"VinManuscriptWindow": window, "WindowFrame": frame, "GiftBar": bar(BAR_W, 50, "Value"), "AwardBox": box,
                  "HelpButton": help_button, "CountDown": count_down, "StartButton": start}
    write("UI/VinManuscript.json", {"name": "VinManuscript", "id": "vinmanu1", "pictures": dict(PICTURES), "components": components})


TEXTS = [
    ("ManuscriptsActivity.WindowTitle", "Sketchbook", "画家手稿", "O caderno do pintor", "畫家手稿"),
    ("ManuscriptsActivity.info", "Win levels to fill the sketchbook: every marked page pays its reward!",
     "过关填满手稿：每到一个标记的页数就能领取奖励！",
     "Vença níveis para encher o caderno: cada página marcada dá o seu prêmio!",
     "過關填滿手稿：每到一個標記的頁數就能領取獎勵！"),
    ("ManuscriptsActivity.AwardInfoTip", "Win {0} more levels for these rewards", "再过{0}关即可获得这些奖励",
     "Vença mais {0} níveis para estes prêmios", "再過{0}關即可獲得這些獎勵"),
    # Under the level-reward popup's ice cream: the won levels it counts.
    ("ManuscriptsActivity.wins", "{0} wins", "已赢{0}关", "{0} vitórias", "已贏{0}關"),
    ("ManuscriptsActivity.oneWin", "1 win", "已赢1关", "1 vitória", "已贏1關"),
    ("ui.sailingOnRewardDes1", "You reached the harbour!", "你抵达了港口！", "Chegou ao porto!", "你抵達了港口！"),
    ("ui.sailingOnRewardDes2", "Next stop, a new prize!", "下一站，新的奖励！", "Próxima paragem, um novo prêmio!", "下一站，新的獎勵！"),
]


def attribute_set():
    """The manuscripts window's attribute set on the attribute template (its paths are the class defaults)."""
    path = os.path.join(ROOT, "Templates", "FGUIAttributeManager.json")
    with open(path, encoding="utf-8") as f:
        data = json.load(f)
    kind = "QDRuna.Activities.ManuscriptsActivityMainUIAttr"
    if all(c["type"] != kind for c in data["components"]):
        data["components"].append({"type": kind})
        with open(path, "w", encoding="utf-8") as f:
            json.dump(data, f, indent=1, ensure_ascii=False)
            f.write("\n")


MANUSCRIPTS = "Templates/Art/AbResources/KelUI/Activity/ManuscriptsActivity/"
SCOOPS = 16
SCOOP_COLOURS = ["#F8BBD0FF", "#FFF9C4FF", "#C5E1A5FF", "#B3E5FCFF", "#D1C4E9FF", "#FFE0B2FF"]


def sprite_skeleton(slots, animations):
    """Bones named as their slots under the root; each slot is (name, sprite, width, height, colour, x, y)."""
    return {"bones": [{"name": "root"}] + [{"name": n, "parent": "root", "x": x, "y": y} for n, _, _, _, _, x, y in slots],
            "slots": [{"name": n, "bone": n, "attachment": n} for n, *_ in slots],
            "skins": {"default": {n: {n: {"sprite": sp, "width": w, "height": h, "color": c}}
                                  for n, sp, w, h, c, _, _ in slots}},
            "animations": animations}


def bob(bone, duration, grow):
    return {"duration": duration, "bones": {bone: {"scale": [
        {"time": 0, "x": 1, "y": 1}, {"time": duration / 2, "x": grow, "y": grow}, {"time": duration, "x": 1, "y": 1}]}}}


def scoop(i):
    # The first scoop sits in the cone's mouth, each next one on the one below.
    return ("scoop%d" % i, "Mask/Circle", 0.55, 0.45, SCOOP_COLOURS[(i - 1) % len(SCOOP_COLOURS)], 0, -0.42 + i * 0.22)


def shown(count):
    """Slot colours that show the first count scoops and hide the others."""
    return {"scoop%d" % i: {"color": [{"time": 0, "color": scoop(i)[4] if i <= count else "#FFFFFF00"}]}
            for i in range(1, SCOOPS + 1)}


def ice_cream_skeleton():
    animations = {}
    for n in range(0, SCOOPS + 1):
        animations["strike_%d" % (n - 1)] = {"duration": 1.2, "slots": shown(n), **bob("cone", 1.2, 1.03)}
    animations["strike_15_long"] = {"duration": 2.4, "slots": shown(SCOOPS), **bob("cone", 2.4, 1.06)}
    for n in range(1, SCOOPS + 1):
        top = scoop(n)
        animations["%d_%d" % (n - 1, n)] = {"duration": 2.6, "slots": shown(n), "bones": {top[0]: {
            "translate": [{"time": 0, "x": 0, "y": 3.0}, {"time": 0.5, "x": 0, "y": 0}, {"time": 0.6, "x": 0, "y": 0.1},
                          {"time": 0.7, "x": 0, "y": 0}],
            "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.5, "x": 1.2, "y": 0.8}, {"time": 0.7, "x": 1, "y": 1}]}}}
    # The waffle cone the food truck's ice cream stands in.
    cone = ("cone", "Art/AbResources/DailyEventFoodTruck/IceCreamCone", 0.5, 0.8, "#FFFFFFFF", 0, -0.7)
    write("Skeletons/ManuscriptsIceCream.json", sprite_skeleton([cone] + [scoop(i) for i in range(1, SCOOPS + 1)], animations))


CARD_ART = "Art/AbResources/KelUI/Activity/ManuscriptsActivity/"


def card_skeletons():
    book = [("book", CARD_ART + "CardSketchbook", 1.4, 1.17, "#FFFFFFFF", 0, 0)]
    write("Skeletons/ManuscriptsCard.json", sprite_skeleton(book, {"still": bob("book", 1.0, 1.06)}))
    prop = [("pencil", CARD_ART + "CardPencil", 1.0, 0.4, "#FFFFFFFF", 0, 0)]
    write("Skeletons/ManuscriptsAwardProp.json", sprite_skeleton(prop, {"add": bob("pencil", 0.6, 1.3)}))


def skeleton_node(name, data, animation, loop, position, scale=None):
    node = {"name": name, "position": position, "components": [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": data, "AnimationName": animation, "Loop": loop}},
        {"type": "Platform.Animation.SkeletonRenderer"}]}
    if scale:
        node["scale"] = scale
    return node


def card_figure():
    # The sketchbook with its pencil, about 100 px across in the card's corner, drawn where the card hosts it.
    os.makedirs(os.path.join(ROOT, MANUSCRIPTS), exist_ok=True)
    write(MANUSCRIPTS + "ManuscriptsActivityCardSpine.json", {
        "name": "ManuscriptsActivityCardSpine", "scale": [0.7, 0.7, 1],
        "components": [{"type": "QDRuna.Activities.ManuscriptsActivityCardSpine"}],
        "children": [skeleton_node("cardSpine", "ManuscriptsCard", "still", True, [-0.15, 0.08, 0]),
                     skeleton_node("awardProp", "ManuscriptsAwardProp", "add", False, [0.3, -0.42, 0], [0.6, 0.6, 1])]})


STAR_AWARDS = "Templates/UIPopup/StarAwards.json"


def ice_cream_strip():
    """Places the ice-cream strip in the level-reward popup's activity area (after tools/content/level/star_awards_popup.py)."""
    path = os.path.join(ROOT, STAR_AWARDS)
    with open(path, encoding="utf-8") as f:
        popup = json.load(f)
    area = next(c for c in popup["children"][0]["children"] if c["name"] == "activityContent")
    # The cone stands between the role and the coin box, the won levels it counts written under it.
    area["children"] = [c for c in area.get("children", []) if c["name"] != "ManuscriptsActivityLvRewardUI"] + [ui.node(
        "ManuscriptsActivityLvRewardUI", (160, 160), (-230, 50), [{"type": "QDRuna.Activities.ManuscriptsActivityLvRewardUI"}],
        [ui.node("iceCream", (160, 160), (0, 0), [
            {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "ManuscriptsIceCream"}},
            {"type": "Platform.UI.Widgets.SkeletonGraphic"}]),
         ui.node("textWins", (200, 40), (0, -128), [ui.label("", 28, "#5a3a1a")])])]
    write(STAR_AWARDS, popup)


if __name__ == "__main__":
    ice_cream_skeleton()
    ice_cream_strip()
    card_skeletons()
    card_figure()
    sail_package()
    manuscript_package()
    attribute_set()
    lang_tables.add_texts(TEXTS)
