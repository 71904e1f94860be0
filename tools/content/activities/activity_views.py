#!/usr/bin/env python3
"""Writes the shared event views' content: the pre-open popup "Popup/PreOpenEventPop" with its one-, two- and
three-condition layouts, the clock templates and skeletons, the play-button decoration template, and the UI
package "Game" (the event entry button, the information label and the life-exit warning "popDescribeNew").

Run from the repository root: python3 -m tools.content.activities.activity_views
"""
import json
import os
from tools.content.lib import widgets
from tools.content.lib.widgets import language as lang
from tools.content.lib.presets import preset

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "active"))
image = preset(widgets.image, order=("color", "sprite", "sliced"), first=("Color",))
text = preset(widgets.text, size=40, color="#5a3a1a")

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")


def write(rel, data, header=None):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        if header:
            f.write("// " + header + "\n")
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


# ---- the pre-open popup ----

def condition_layout(name, rows):
    height = 120
    top = (rows - 1) * height / 2
    children = []
    for i in range(rows):
        y = top - i * height
        children.append(node("row%d" % i, (720, 100), (0, y), [image(None, "UI/Bubble", (44, 44, 44, 44))], [
            node("box", (64, 64), (-310, 0), [image("#d9c4a0")]),
            node("checkmark", (64, 64), (-310, 0), [image(None, "UI/Icon/Check")], active=False),
            node("text", (600, 96), (40, 0), [text("", 34, "#5a3a1a", "MiddleLeft")]),
        ]))
    return node(name, (760, rows * height), (0, -65), [], children, active=False)


def pre_open_popup():
    # Tall enough for three rows under the tip; fewer rows stand centred in the same field.
    frame = node("Frame", (900, 580), (0, 0), [image(None, "UI/Frame/Default", (40, 40, 40, 40))], [
        node("Header", (900, 110), (0, 235), [image(None, "UI/Button/Blue", (46, 40, 46, 40))]),
        node("textTitle", (700, 110), (0, 235), [text("ui.preOpenEvent_title", 48, "#ffffff"), lang("PreOpenEvent_Pop_Title"), lang("ui.preOpenEvent_title")]),
        node("btnClose", (80, 80), (390, 235), [image(None, "UI/Badge"), {"type": "Platform.UI.Widgets.Button"}], [
            node("title", (80, 80), (0, 0), [text("X", 40, "#ffffff")])]),
        node("textTip", (800, 60), (0, 145), [text("ui.preOpenEvent_conditions", 34), lang("PreOpenEvent_Pop_Tip"), lang("ui.preOpenEvent_conditions")]),
        condition_layout("oneCondition", 1),
        condition_layout("twoCondition", 2),
        condition_layout("threeCondition", 3),
    ])
    root = {"name": "PreOpenEventPop", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Activities.ActivityPreOpenPopupDefault"}], "children": [frame]}
    write("Templates/Popup/PreOpenEventPop.json", root)


# ---- clocks ----

def clock_skeleton(name, animation, face_size, swing):
    hand = face_size * 0.42
    return {
        "bones": [{"name": "root"}, {"name": "face", "parent": "root"}, {"name": "hand", "parent": "face"}],
        "slots": [{"name": "face", "bone": "face", "attachment": "face"},
                  {"name": "hand", "bone": "hand", "attachment": "hand"}],
        "skins": {"default": {
            "face": {"face": {"sprite": "UI/Icon/Clock", "width": face_size, "height": face_size}},
            "hand": {"hand": {"sprite": "UI/White", "width": face_size * 0.06, "height": hand, "y": hand / 2,
                              "color": "#7B3F00FF"}}}},
        "animations": {animation: {"duration": 1, "bones": {
            "hand": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.5, "angle": -180}, {"time": 1, "angle": -360}]},
            "face": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.25, "angle": swing}, {"time": 0.5, "angle": 0},
                                {"time": 0.75, "angle": -swing}, {"time": 1, "angle": 0}],
                     "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.5, "x": 1.06, "y": 1.06}, {"time": 1, "x": 1, "y": 1}]}}}},
    }


def clock_template(name, skeleton, animation):
    return {"name": name, "components": [{"type": "Platform.Animation.SkeletonAnimation",
                                          "fields": {"SkeletonDataName": skeleton, "AnimationName": animation, "Loop": True}}]}


def clocks():
    write("Skeletons/ActivityClock.json", clock_skeleton("ActivityClock", "1", 2.4, 8))
    write("Skeletons/ActivityDayClock.json", clock_skeleton("ActivityDayClock", "animation", 0.7, 5))
    write("Templates/Art/AbResources/KelUI/Activity/ActivityClock.json", clock_template("ActivityClock", "ActivityClock", "1"))
    write("Templates/Art/AbResources/KelUI/Activity/ActivityDayClock.json",
          clock_template("ActivityDayClock", "ActivityDayClock", "animation"))


# ---- play-button decoration ----

def play_button_deco():
    badge = node("ActivityPlayBtnDeco", (72, 72), (0, 0), [image("#ffffff", "UI/Icon/Gift")], [
        node("glow", (90, 90), (0, 0), [image("#ffd70066")]),
    ])
    write("Templates/Art/AbResources/Activity/Common/ActivityPlayBtnDeco.json", badge)


# ---- the UI package "Game" ----

def img(name, src, xy, size, color=None, visible=True, fill=None, group=None):
    c = {"type": "image", "name": name, "src": src, "xy": list(xy), "size": list(size)}
    if color:
        c["color"] = color
    if fill is not None:
        c.update({"fillMethod": "vertical", "fillOrigin": "bottom", "fillAmount": fill})
    if not visible:
        c["visible"] = False
    if group:
        c["group"] = group
    return c


def comp(name, src, xy, group=None, visible=True, **extra):
    c = {"type": "component", "name": name, "src": src, "xy": list(xy)}
    if group:
        c["group"] = group
    if not visible:
        c["visible"] = False
    c.update(extra)
    return c


def game_package():
    bottle_colours = ["#f9e79f", "#f8c471", "#f5b041", "#eb984e", "#dc7633", "#ba4a00"]
    bottle = {"size": [90, 140], "opaque": False, "extension": "Label", "children": [
        img("glass", "evWhite", (0, 0), (90, 140), "#d6eaf8")] + [
        img("buff%d" % (i + 1), "evWhite", (8, 8), (74, 124), bottle_colours[i], fill=(i + 1) / 6) for i in range(6)]}
    bottle_frame = {"size": [120, 170], "opaque": False, "children": [
        comp("picBottle1", "LilyBottle", (15, 15)),
        img("exitLilyBigCloss1", "evClose", (60, 0), (60, 60))],
        "transitions": [{"name": "reduce1", "items": [
            {"time": 0, "target": "picBottle1", "type": "scale", "from": [1, 1], "to": [0.85, 0.85], "duration": 0.3},
            {"time": 0.3, "target": "picBottle1", "type": "scale", "from": [0.85, 0.85], "to": [1, 1], "duration": 0.3},
            {"time": 0, "target": "exitLilyBigCloss1", "type": "alpha", "from": 0, "to": 1, "duration": 0.4}]}]}
    basket = {"size": [300, 100], "opaque": False, "children": [
        img("img%d" % (i + 1), "evMusic", (i * 100, 0), (96, 96)) for i in range(3)]}
    music_exit = {"size": [360, 160], "opaque": False, "extension": "Label", "children": [
        comp("basket", "MusicBasket", (30, 30)),
        img("closeTag", "evClose", (280, 0), (70, 70))],
        "transitions": [{"name": "bianhui", "items": [
            {"time": 0, "target": "basket", "type": "alpha", "from": 1, "to": 0.4, "duration": 0.5},
            {"time": 0.5, "target": "basket", "type": "alpha", "from": 0.4, "to": 1, "duration": 0.5}]}]}
    plane_button = {"size": [180, 120], "opaque": False, "extension": "Button", "children": [
        img("icon", "evPlane", (0, 12), (96, 96)),
        {"type": "text", "name": "textNum", "xy": [100, 30], "size": [80, 60], "text": "0", "fontSize": 44,
         "color": "#ffffff", "align": "center", "valign": "middle", "stroke": 2, "strokeColor": "#1b4f72"}]}
    plane_exit = {"size": [220, 140], "opaque": False, "extension": "Label", "children": [
        comp("exitsmallPlane", "PlaneButton", (20, 10), touchable=False)],
        "transitions": [{"name": "1", "items": [
            {"time": 0, "target": "exitsmallPlane", "type": "scale", "from": [1, 1], "to": [1.15, 1.15], "duration": 0.25},
            {"time": 0.25, "target": "exitsmallPlane", "type": "scale", "from": [1.15, 1.15], "to": [1, 1], "duration": 0.25}]}]}
    pop = {"size": [760, 300], "opaque": False, "pivot": [0.5, 0.5], "children": [
        img("bg", "evPanel", (0, 0), (760, 300)),
        {"type": "loader3d", "name": "animeNpc", "xy": [10, 60], "size": [180, 220], "align": "center", "valign": "bottom"},
        {"type": "text", "name": "textDescribe", "xy": [200, 20], "size": [540, 90], "text": "", "fontSize": 32,
         "color": "#5a3a1a", "align": "center", "valign": "middle", "autoSize": "none"},
        {"type": "group", "name": "groupLily"},
        {"type": "group", "name": "groupLily2", "group": "groupLily"},
        comp("exitLilySmall", "LilyBottleFrame", (280, 120), group="groupLily2"),
        img("evArrow", "evArrow", (420, 170), (80, 60), group="groupLily2"),
        comp("exitLilyBig", "LilyBottleFrame", (520, 120), group="groupLily2"),
        comp("exitLilySmall1", "LilyBottleFrame", (400, 120), group="groupLily"),
        {"type": "group", "name": "groupShow"},
        img("musicStage", "evBox", (250, 120), (460, 170), group="groupShow"),
        comp("exitShow", "MusicExit", (300, 125), group="groupShow"),
        comp("exitsmallPlane", "PlaneExit", (360, 130), visible=False)],
        "transitions": [
            {"name": "tanru", "items": [
                {"time": 0, "target": "", "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.25},
                {"time": 0, "target": "", "type": "alpha", "from": 0, "to": 1, "duration": 0.2}]},
            {"name": "tanchu", "items": [
                {"time": 0, "target": "", "type": "alpha", "from": 1, "to": 0, "duration": 0.2}]},
            {"name": "reduceLily", "items": [
                {"time": 0, "target": "exitLilySmall", "type": "alpha", "from": 1, "to": 0.3, "duration": 0.4},
                {"time": 0.4, "target": "exitLilySmall", "type": "alpha", "from": 0.3, "to": 1, "duration": 0.4},
                {"time": 0, "target": "exitLilyBig", "type": "scale", "from": [1, 1], "to": [0.9, 0.9], "duration": 0.4},
                {"time": 0.4, "target": "exitLilyBig", "type": "scale", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.4}]}]}
    entry = {"size": [120, 130], "opaque": False, "children": [
        comp("button", "ActivityEntryButtonFace", (0, 0))]}
    entry_face = {"size": [120, 130], "extension": "Button", "children": [
        img("bg", "evRound", (4, 0), (112, 112)),
        {"type": "loader", "name": "icon", "xy": [16, 8], "size": [88, 88], "url": "UI/Icon/Gift", "fill": "scale"},
        img("timeBg", "evBar", (0, 92), (120, 38)),
        {"type": "text", "name": "numCount", "xy": [0, 92], "size": [120, 38], "text": "", "fontSize": 24,
         "color": "#ffffff", "align": "center", "valign": "middle", "autoSize": "none"}]}
    info = {"size": [600, 60], "opaque": False, "extension": "Label", "children": [
        img("bg", "evDark", (0, 0), (600, 60)),
        {"type": "text", "name": "title", "xy": [10, 0], "size": [580, 60], "text": "", "fontSize": 28,
         "color": "#ffffff", "align": "center", "valign": "middle", "autoSize": "none"}]}
    pictures = {"evWhite": "UI/White", "evClose": "UI/Icon/Close", "evMusic": "UI/Icon/Music", "evPlane": "UI/Icon/Plane",
                "evArrow": "UI/Icon/Arrow", "evPanel": {"art": "UI/Frame/Dialog", "scale9": [24, 24, 24, 24]},
                "evRound": "UI/Badge", "evBox": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
                "evBar": {"art": "UI/Bar/Back", "scale9": [14, 14, 14, 14]},
                "evDark": {"art": "UI/Frame/Dark", "scale9": [30, 30, 30, 30]}}
    components = {
        "popDescribeNew": pop, "LilyBottle": bottle, "LilyBottleFrame": bottle_frame, "MusicBasket": basket,
        "MusicExit": music_exit, "PlaneButton": plane_button, "PlaneExit": plane_exit,
        "ActivityEntryButton": entry, "ActivityEntryButtonFace": entry_face, "ActivityInfoLabel": info}
    merge_into_game_package(pictures, components)


def merge_into_game_package(pictures, components):
    """The package "Game" also holds the level panel (tools/content/level/game_panel.py writes it): the event views are added
    to the file as it stands, replacing only their own entries, so run this script after that one."""
    path = os.path.join(ROOT, "UI", "Game.json")
    header, package = "", {"name": "Game", "id": "gamepnl1", "pictures": {}, "components": {}}
    if os.path.exists(path):
        text = open(path, encoding="utf-8").read()
        header, body = text[:text.index("{")], text[text.index("{"):]
        package = json.loads(body)
    before = json.dumps(package)
    package.setdefault("pictures", {}).update(pictures)
    package.setdefault("components", {}).update(components)
    if json.dumps(package) == before:
        return  # already holds them: the file keeps its layout (the level-end windows' entries one line each)
    with open(path, "w", encoding="utf-8") as f:
        f.write(header)
        json.dump(package, f, indent=1, ensure_ascii=False)
        f.write("\n")

if __name__ == "__main__":
    pre_open_popup()
    clocks()
    play_button_deco()
    game_package()
