#!/usr/bin/env python3
"""Writes the popup form of the level start and the lives popups:

- "UIPopup/LevelStart" and the Halloween event's "HalloweenPreLevelPopup": the sliding backdrop with the normal and
  hard backgrounds and the titles, four goal icons (copies of "Level/Require/RequireIcon"), three start-prop
  buttons (copies of "UIPopup/StartPropButton", each with its description bubble), Play and Retry with the toy
  car's holder, the video-bonus button and its icon, the running events' row and the tag bar;
- "Popup/ObstaclesIntroducePanel" and the Halloween event's "HalloweenObstacleIntroductionsPopup": the new obstacle's
  video, its description and the continue button;
- "UIPopup/EnergyBox" and "UIPopup/EnergyUnlimitedBox": the countdown, the refill for coins, mail, ask and send;
  the unlimited time;
- the bubble's animator "StartPropDes";
- the popups' texts at the end of the language tables (keys already there are left alone).

Run from the repository root: python3 -m tools.content.level.level_start_popups
"""
import copy
import json
import os
from tools.content.lib import lang_tables
from tools.content.lib import widgets
from tools.content.lib.widgets import language as lang
from tools.content.lib.presets import preset
from tools.content.lib.files import writer

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "active"), lean=True)
image = preset(widgets.image, color="#ffffff")
label = preset(widgets.text, order=("value", "size", "color", "align"), color="#ffffff")
text = preset(widgets.keyed_label, order=("name", "size", "at", "key", "font", "color", "active"), color="#ffffff", lean=True)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
TEMPLATES = os.path.join(ROOT, "Templates")


def read(rel):
    with open(os.path.join(ROOT, rel), encoding="utf-8") as f:
        return json.load(f)


write = writer(ROOT)


BUTTON = {"type": "Platform.UI.Widgets.Button"}


def button(name, size, position, sprite, children, active=True):
    return node(name, size, position, [image(sprite, sliced=True), BUTTON], children, active=active)


def badge_button(name, size, position, sign, font=40):
    """A round red badge with a white sign on it (the close "X", the help "?"), drawn whole: the badge is too small to slice."""
    return node(name, size, position, [image("UI/Badge"), BUTTON], [node("title", size, (0, 0), [label(sign, font)])])


def slide(name, size, position, distance, children, sprite=None):
    comps = [{"type": "QDRuna.Level.LevelStartBGEffect", "fields": {"time": 0.45, "distanceY": position[1] + distance}}]
    if sprite:
        comps.insert(0, image(sprite, "#fff6e6", sliced=True))
    return node(name, size, position, comps, children)


# Four goal icons side by side fill the goals' box; the tags and the running events take the room beside it.
GOAL_SPACING = 130
GOALS_WIDTH = 560
SIDE_X = 406
SIDE_PLATE = "#000000b3"


def goal_icons():
    icon = read("Templates/Level/Require/RequireIcon.json")
    icons = []
    for i in range(4):
        copy_ = copy.deepcopy(icon)
        copy_["name"] = "goal%d" % i
        copy_["anchoredPosition"] = [(i - 1.5) * GOAL_SPACING, -10]
        # The goal's amount stands centred on its badge, up to three figures; the icon shows it once set up.
        for child in copy_.get("children", []):
            if child["name"] in ("numBg", "geshu"):
                child["active"] = False
                child["sizeDelta"] = [72, 40]
            if child["name"] == "geshu":
                child["components"][0]["fields"]["Alignment"] = "MiddleCenter"
        icons.append(copy_)
    return icons


def no_rays(component):
    component["fields"]["RaycastTarget"] = False
    return component


def description_bubble():
    """The bubble takes no taps: it shows over its neighbours' buttons."""
    return node("description", (300, 110), (0, 175), [
        no_rays(image("UI/Frame/Dialog", "#fffaf0", sliced=True)),
        {"type": "QDRuna.Level.StartPropDes"},
        {"type": "Platform.Animation.Animator", "fields": {"ControllerName": "StartPropDes"}}],
        [node("desText", (280, 100), (0, 0), [no_rays(label("", 24, "#4e342e")), lang("")])])


def prop_buttons():
    button_ = read("Templates/UIPopup/StartPropButton.json")
    props = []
    for i in range(3):
        copy_ = copy.deepcopy(button_)
        copy_["name"] = "prop%d" % i
        copy_["anchorMin"] = copy_["anchorMax"] = [0.5, 0.5]
        copy_["anchoredPosition"] = [(i - 1) * 240, -20]
        for comp in copy_["components"]:
            if comp["type"].endswith(".Prop"):
                comp.setdefault("fields", {})["uiIndex"] = i
        copy_.setdefault("children", []).append(description_bubble())
        props.append(copy_)
    return props


# The goals' row: the middle of the goals' box, the running events at its left and the tags at its right; the
# sliding panel that holds the box and its label.
GOALS_Y = 135
GOALS_PANEL_Y = 140


def tag_bar():
    """The tags beside the start: the win streak and the level chest, or the packs of a retry, in two slots. A pack's
    tag names the pack over its price."""
    def tag(name, item, sprite, event="Undefined"):
        # An event's tag reads beside its icon; a pack's name spans the plate's top and its price stands beside the
        # icon below, inside the rim.
        if item == "None":
            texts = [node("label", (136, 70), (26, 0), [label("", 26)])]
            icon = node("img", (44, 44), (-80, 0), [image(sprite)])
        else:
            texts = [node("name", (146, 28), (0, 17), [label("", 24, "#ffe9a8", ResizeTextForBestFit=True, ResizeTextMinSize=21, ResizeTextMaxSize=24)]),
                     node("label", (120, 30), (22, -16), [label("", 26, ResizeTextForBestFit=True, ResizeTextMinSize=20, ResizeTextMaxSize=26)])]
            icon = node("img", (36, 36), (-62, -16), [image(sprite)])
        return node(name, (216, 84), (0, 0), [image("UI/Frame/Dark", SIDE_PLATE, sliced=True),
                                             {"type": "QDRuna.Level.TagShow", "fields": {"itemID": item, "activityType": event}}],
                    [*texts, icon], active=False)
    holder = node("tags", (10, 10), (0, 0), children=[
        tag("streakTag", "None", "UI/Icon/Trophy", "RiDoKitchenStreak"), tag("chestTag", "None", "UI/Icon/Gift", "PassLevelChest"),
        tag("cardTag", "LivesDealPack", "UI/Icon/Life"), tag("buttonTag", "SeniorPack", "UI/Icon/Gift")], active=False)
    # Right of the goals, inside the frame: the two slots one above the other.
    return node("tagBar", (216, 170), (SIDE_X, GOALS_Y), [{"type": "QDRuna.Level.TagControl"}], [
        node("bg", (216, 170), (0, 0), [image("UI/Frame/Dark", "#00000080", sliced=True)], active=False),
        holder,
        node("item1", (216, 84), (0, 43), active=False),
        node("item2", (216, 84), (0, -43), active=False)])


def activity_row():
    def entry(name, kind, sprite):
        return node(name, (200, 60), (0, 0), [image("UI/Frame/Dark", SIDE_PLATE, sliced=True),
                                             {"type": "QDRuna.Level.LevelStartActivityEntry", "fields": {"activityType": kind}}],
                    [node("icon", (50, 50), (-70, 0), [image(sprite)]), node("time", (140, 50), (25, 0), [label("", 24)])])
    # Left of the goals, inside the frame: the running events one above the other.
    return node("activityContent", (200, 150), (-SIDE_X, GOALS_Y), [{"type": "QDRuna.Level.LevelstartActivityContent"}], [
        node("content", (200, 150), (0, 0), children=[
            node("label0", (200, 60), (0, 38), children=[entry("kitchenStreak", "RiDoKitchenStreak", "UI/Icon/Trophy")]),
            node("label1", (200, 60), (0, -38), children=[entry("levelChest", "PassLevelChest", "UI/Icon/Gift")])])])


def level_start(name, component, tint, hard_tint, event_rows=True):
    """The start popup; <event_rows> adds the running events' row and the tag bar, which only the main start drives."""
    backdrop = [
        node("nomalBG", (1100, 780), (0, 0), [image("UI/Frame/Default", tint, sliced=True)]),
        node("hardBG", (1100, 780), (0, 0), [image("UI/Frame/Default", hard_tint, sliced=True)], [
            node("hardBadge", (200, 56), (0, 300), [image("UI/Button/Purple", sliced=True)], [
                node("hardLevelTitle", (200, 56), (0, 0), [label("", 30), lang("ui.level_pass")])])], active=False),
        node("Header", (1100, 130), (0, 325), [image("UI/Button/Orange", "#ffffff", sliced=True)]),
        text("levelTitle", (700, 110), (0, 330), "ui.level_pass", 54),
        text("bonusLevelTitle", (700, 110), (0, 330), "ui.bonus_level", 54, active=False),
    ]
    # The label keeps clear of the header above it and of the goals' box below it.
    goals = node("goals", (GOALS_WIDTH, 160), (0, GOALS_Y - GOALS_PANEL_Y), [image("UI/Frame/Dark", "#00000030", sliced=True)], goal_icons())
    panels = node("Panels", (1100, 780), (0, 0), children=[
        slide("GoalsPanel", (700, 240), (0, GOALS_PANEL_Y), 80, [text("goalsLabel", (600, 50), (0, 101), "ui.goals", 34, "#5a3a1a"), goals]),
        slide("PropsPanel", (800, 300), (0, -105), -80, [
            text("propsLabel", (600, 50), (0, 125), "ui.select_props", 34, "#5a3a1a"),
            node("props", (760, 240), (0, -10), children=prop_buttons())]),
    ])
    body = node("Body", (1100, 780), (0, 0), children=[slide("Top", (1100, 780), (0, 0), 60, backdrop), panels])
    play_label = [node("title", (340, 110), (0, 0), [label("ui.play", 48), lang("ui.play")]),
                  node("Content", (340, 110), (0, 0), children=[node("ToyCarContainer", (100, 100), (150, 40))])]
    retry_label = [node("title", (340, 110), (0, 0), [label("ui.retry", 48), lang("ui.retry")]),
                   node("Content", (340, 110), (0, 0), children=[node("ToyCarContainer", (100, 100), (150, 40))])]
    frame = node("Frame", (1100, 780), (0, 0), children=[
        body,
        button("buttonPlay", (360, 110), (0, -310), "UI/Button/Green", play_label),
        button("buttonRetry", (360, 110), (0, -310), "UI/Button/Green", retry_label, active=False),
        button("watchVideoButton", (170, 110), (330, -310), "UI/Button/Orange", [
            node("play", (60, 60), (-40, 0), [image("UI/Icon/Play")]),
            node("icon", (70, 70), (35, 0), [image("UI/Icon/Gift")])], active=False),
        *([activity_row()] if event_rows else []),
        # The close stands on the header inside the frame's top right corner.
        node("btnClose", (80, 80), (500, 340), [image("UI/Icon/Close"), BUTTON]),
        *([tag_bar()] if event_rows else []),
    ])
    snow = {"items": [{"activityObjPath": "Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBall_StartBoxDeco.prefab",
                       "activityObjParentPath": "Frame/Body/Top", "normalObjPath": ""}]}
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": component, "fields": {"_snowBallObjsConfig": snow} if component.endswith(".LevelStart") else {}}],
            "children": [frame]}


def obstacle_introduction(name, tint, header):
    """The "New obstacle" popup of the event levels: the video's screen (its stand-in frames play while the video
    does), the obstacle's description and the continue button."""
    video = node("video", (480, 300), (0, 40), [image("Video/iceblock/0"), {"type": "Platform.Media.VideoPlayer", "fields": {"IsLooping": True}},
                                               {"type": "Platform.Media.VideoStandInFrames"}])
    # The frame reaches 40 px below the continue button, clear of its rim.
    frame = node("Frame", (900, 660), (0, 0), [image("UI/Frame/Default", tint, sliced=True)], [
        node("Header", (900, 110), (0, 275), [image(header, sliced=True)]),
        text("textTitle", (700, 100), (0, 278), "obstacle.new_title", 48),
        node("screen", (500, 320), (0, 40), [image("UI/Frame/Dark", "#2a2a3aff", sliced=True)]),
        video,
        node("des", (800, 60), (0, -160), [label("", 32, "#5a3a1a"), lang("")]),
        button("btnContinue", (360, 100), (0, -250), "UI/Button/Green", [text("title", (340, 90), (0, 0), "rewardBox.continue", 40)]),
    ])
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Level.ObstaclesIntroducePanel"}], "children": [frame]}


def energy_box():
    frame = node("Frame", (900, 620), (0, 0), [image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        node("Header", (900, 120), (0, 250), [image("UI/Button/Orange", sliced=True)]),
        text("textTitle", (700, 110), (0, 255), "ui.more_lives", 50),
        node("heart", (160, 160), (-250, 80), [image("UI/Icon/Life")]),
        node("flyProp", (60, 60), (-250, 80), [image("UI/Icon/Life", "#ffffff80")], active=False),
        text("nextLifeLabel", (420, 50), (120, 120), "ui.next_life_in", 32, "#5a3a1a"),
        node("countdownText", (420, 80), (120, 60), [label("", 56, "#c0392b")]),
        button("btnBuy", (360, 110), (-200, -110), "UI/Button/Green", [
            node("coin", (60, 60), (-120, 0), [image("UI/Icon/Gold")]),
            node("title", (160, 50), (20, 22), [label("ui.fill_lives", 28), lang("ui.fill_lives")]),
            node("textPrice", (200, 50), (20, -22), [label("900", 36)])]),
        button("btnMail", (360, 110), (200, -110), "UI/Button/Blue", [
            node("icon", (60, 60), (-120, 0), [image("UI/Icon/Mail")]),
            node("title", (240, 100), (30, 0), [label("ui.free_lives_mail", 30), lang("ui.free_lives_mail")])]),
        button("btnAsk", (300, 90), (-170, -240), "UI/Button/Orange", [
            node("title", (300, 90), (0, 0), [label("ui.ask_lives", 30), lang("ui.ask_lives")])]),
        button("btnSend", (300, 90), (170, -240), "UI/Button/Purple", [
            node("title", (300, 90), (0, 0), [label("ui.send_lives", 30), lang("ui.send_lives")])]),
        node("btnClose", (80, 80), (410, 270), [image("UI/Icon/Close"), BUTTON]),
    ])
    return {"name": "EnergyBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Level.EnergyBox"}], "children": [frame]}


def energy_unlimited_box():
    frame = node("Frame", (800, 480), (0, 0), [image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        node("Header", (800, 120), (0, 180), [image("UI/Button/Orange", sliced=True)]),
        text("textTitle", (600, 110), (0, 185), "ui.unlimit_lives", 50),
        node("heart", (150, 150), (-230, 15), [image("UI/Icon/Energy")]),
        text("forLabel", (420, 50), (90, 70), "ui.lives_unlimited_for", 32, "#5a3a1a"),
        node("timeShow", (420, 90), (90, 5), [label("0:00:00", 60, "#c0392b")]),
        button("btnOk", (260, 90), (0, -165), "UI/Button/Green", [node("title", (260, 90), (0, 0), [label("ui.sure", 36), lang("ui.sure")])]),
        node("btnClose", (80, 80), (360, 200), [image("UI/Icon/Close"), BUTTON]),
    ])
    return {"name": "EnergyUnlimitedBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Level.EnergyUnlimitedBox"}], "children": [frame]}


def scale_clip(length, keys):
    return {"length": length, "loop": False, "curves": [
        {"path": "", "property": "localScale.x", "keys": keys}, {"path": "", "property": "localScale.y", "keys": keys}]}


def bubble_animator():
    return {"clips": {
        "Closed": scale_clip(0.1, [[0, 0], [0.1, 0]]),
        "Openning": scale_clip(0.25, [[0, 0], [0.18, 1.08], [0.25, 1]]),
        "Opened": scale_clip(0.1, [[0, 1], [0.1, 1]]),
        "Closing": scale_clip(0.2, [[0, 1], [0.2, 0]])},
        "layers": [{"name": "Base Layer", "default": "Closed", "states": [
            {"name": "Closed", "clip": "Closed"}, {"name": "Openning", "clip": "Openning"},
            {"name": "Opened", "clip": "Opened"}, {"name": "Closing", "clip": "Closing"}], "transitions": []}]}


TEXTS = [
    ("ui.goals", "Goals", "目标", "Objetivos", "目標"),
    ("obstacle.new_title", "New obstacle", "新障碍", "Novo obstáculo", "新障礙"),
    ("ui.bonus_level", "Bonus level", "奖励关卡", "Nível bônus", "獎勵關卡"),
    ("ui.next_life_in", "Next life in", "下一条生命", "Próxima vida em", "下一條生命"),
    ("ui.free_lives_mail", "Free lives", "免费生命", "Vidas grátis", "免費生命"),
    ("ui.ask_lives", "Ask friends", "向好友索要", "Pedir a amigos", "向好友索要"),
    ("ui.send_lives", "Send lives", "赠送生命", "Enviar vidas", "贈送生命"),
    ("levelStart.videoBonusGot", "You already have a booster bonus", "您已获得道具加成", "Você já tem um bônus de reforço", "您已獲得道具加成"),
    ("DailyEvent_Streak_Icon_Common", "Streak ", "连胜 ", "Sequência ", "連勝 "),
    ("UnlimitedPrelevelBooster_Prelevel_Guide1", "Unlimited striped candy for now!", "限时无限条纹糖！", "Doce listrado ilimitado por agora!", "限時無限條紋糖！"),
    ("UnlimitedPrelevelBooster_Prelevel_Guide2", "Unlimited wrapped candy for now!", "限时无限包装糖！", "Doce embrulhado ilimitado por agora!", "限時無限包裝糖！"),
    ("UnlimitedPrelevelBooster_Prelevel_Guide3", "Unlimited colour bomb for now!", "限时无限彩色炸弹！", "Bomba de cor ilimitada por agora!", "限時無限彩色炸彈！"),
]


def main():
    write("Templates/UIPopup/LevelStart.json", level_start("LevelStart", "QDRuna.Level.LevelStart", "#fff6e6", "#f3d9ff"))
    write("Templates/Art/AbResources/Activity/HalloweenEvent/HalloweenPreLevelPopup.json",
          level_start("HalloweenPreLevelPopup", "QDRuna.Activities.LevelStartHalloween", "#ffd9a8", "#e0b0ff", event_rows=False))
    write("Templates/Popup/ObstaclesIntroducePanel.json", obstacle_introduction("ObstaclesIntroducePanel", "#fff6e6", "UI/Button/Green"))
    write("Templates/Art/AbResources/Activity/HalloweenEvent/HalloweenObstacleIntroductionsPopup.json",
          obstacle_introduction("HalloweenObstacleIntroductionsPopup", "#f3e6ff", "UI/Button/Purple"))
    write("Templates/UIPopup/EnergyBox.json", energy_box())
    write("Templates/UIPopup/EnergyUnlimitedBox.json", energy_unlimited_box())
    write("Animators/StartPropDes.json", bubble_animator())
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
