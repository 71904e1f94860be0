#!/usr/bin/env python3
"""The task list over the home map (home status Task): writes

- the overlay "MapUITask" into Templates/Home/MapUI (kept when tools/content/home/home_overlays.py writes the file again, which
  takes it from here): a row holder along the bottom with the card template ("item": its sliding "Content" with
  icon, title, group counter, build timer, tick, the four buttons, star and coin icons, and the star and coin
  fliers with their control points), the video-ads entry, the coming-soon panel, and the points where the top
  bar's star and coin counters stand, from which the paid icons fly;
- the new-task cards "NewTaskPopup" into the same file (a ring of three cards at the left edge, the newest on
  top, older ones moving down a step) and their animation controller Animators/NewTaskPopupItem (the integer
  "State" and the trigger "ChangeState" choose Waiting 1, Still 2, SlideIn 3, SlideOut 4 and MoveDown 5; the clips
  call the card back at their event points);
- the gift bar "MapUIGift" at the top of the task list (a dark cover for the rest of the screen, the bar with its
  fill, counter and running light, and the container of the gift box) and the gift box
  UIRewardAnimation/Gift (its still picture over the animated box);
- the add-star box's message and level button (Templates/Popup/AddStarBox);
- the speed-up box's views (Templates/Popup/TimeSpeedUpBox): while building, the builder's figure, the time left
  and the price button with its coin (or the free label); once the time is up, the finished view with its button;
- the home button of the Normal overlay (it opens the task list) with the new-task mark, a skeleton
  Skeletons/NewTaskMark ("in" pops it in, "still" pulses, "out" shrinks it away), the task list's back button,
  the night tint (placed on the map by tools/content/home/house_map_pieces.py), and the next level's number on the add-star box's level button;
- the character strip "MapUICharacterInfo" (home status CharacterInfo): a panel of head icons, met characters
  first, with its back button;
- the curves "window2_in" (a card or the coming-soon panel sliding in, overshooting a little) and "window2_out"
  (sliding out);
- the texts of the card buttons.

    python3 -m tools.content.home.task_list_overlay
"""
import json
from pathlib import Path

from tools.content.lib import lang_tables
from tools.content.home.overlay_parts import band_bottom, rect, stretch, image, text, hud_button, keys, write
from tools.content.lib.rows import put_row

CONTENT = Path(__file__).resolve().parents[3] / "content"
CARD = (300, 380)


# How far below a frame's top a title on its band begins, clear of the rim.
TitleFromTop = 22


def named_text(name, value, size, pos, box, color="#ffffff", key=None):
    """A text; with a language key its words are the key's in the player's language."""
    parts = [text(value, size, color)]
    if key:
        parts.append({"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": key}})
    return rect(name, (0.5, 0.5), pos, box, parts)


def button(name, sprite, caption, icon=None, active=True):
    children = [named_text("text", caption, 34, (20 if icon else 0, 0), (200, 70))]
    if icon:
        children.insert(0, rect(icon[0], (0.5, 0.5), (-60, 0), (56, 56), [image(icon[1], raycast=False)]))
    return rect(name, (0.5, 0), (0, 60), (240, 90), [image(sprite, sliced=True), {"type": "Platform.UI.Widgets.Button"}],
                children, active)


def flier(name, kind, icon):
    star = rect("star0", (0.5, 0.5), (0, 0), (1, 1), [{"type": "QDRuna.Home.MapUiTaskFlyStar"}], [
        rect("Content", (0.5, 0.5), (0, 0), (1.6, 1.6), [{"type": "Platform.UI.Widgets.CanvasGroup"}],
             [rect("Image", (0.5, 0.5), (0, 0), (1.6, 1.6), [image(icon, raycast=False)])], active=False),
        rect("ctl1", (0.5, 0.5), (-500, 700), (1, 1)),
        rect("ctl2", (0.5, 0.5), (-150, 500), (1, 1)),
    ])
    return rect(name, (0.5, 0.5), (0, 0), (1, 1), [{"type": "QDRuna.Home.MapUiTaskFlyStars", "fields": {"propType": kind}}], [star])


def card():
    group = rect("group", (0.5, 0), (0, 128), (220, 36), [image("UI/Bar/Back", raycast=False)], [
        rect("groupImage", (0, 0), (110, 18), (220, 36), [{"type": "Platform.UI.Widgets.Image", "fields": {
            "Sprite": "UI/Bar/Fill", "RaycastTarget": False, "Type": "Filled", "FillMethod": "Horizontal"}}]),
        named_text("groupText", "0/0", 26, (0, 0), (220, 36)),
    ], active=False)
    content = rect("Content", (0.5, 0.5), (0, 0), CARD, [image("UI/Frame/Dialog", raycast=False, sliced=True)], [
        rect("icon", (0.5, 1), (0, -110), (170, 170), [image("UI/Icon/Task", raycast=False)]),
        named_text("title", "", 28, (0, -20), (280, 60), "#3b2a1a"),
        group,
        named_text("buildView", "00:00", 32, (0, -60), (240, 44), "#3b2a1a"),
        rect("gou", (0.5, 0.5), (0, 60), (150, 150), [image("UI/Icon/Check", raycast=False)], active=False),
        button("btnActive", "UI/Button/Green", "0", ("star", "UI/Icon/Star")),
        button("btnActiveFree", "UI/Button/Green", "Free", active=False),
        button("btnBuilding", "UI/Button/Blue", "0", ("coin", "UI/Icon/Gold"), active=False),
        button("btnBuildFinish", "UI/Button/Orange", "Finish", active=False),
        flier("flyStar", 0, "UI/Icon/Star"),
        flier("flyCoin", 1, "UI/Icon/Gold"),
    ])
    return rect("item", (0.5, 0.5), (0, 0), CARD, [{"type": "Platform.UI.Widgets.CanvasGroup"}, {"type": "QDRuna.Home.MapUITaskItem"}],
                [content], active=False)


def task_overlay():
    holder = rect("itemsHolder", (0.5, 0), (0, 440), (CARD[0], CARD[1]), [], [card()])
    ads = rect("videoAds", (0.5, 0.5), (0, 0), CARD, [image("UI/Frame/Dialog", sliced=True)],
               [rect("icon", (0.5, 0.5), (0, 0), (120, 120), [image("UI/Icon/Play", raycast=False)])], active=False)
    holder["children"].append(ads)
    soon = rect("commingsoon", (0.5, 0), (0, 440), (900, 300), [], [
        rect("panel", (0.5, 0.5), (0, 0), (900, 300), [image("UI/Frame/Dialog", raycast=False, sliced=True)], [
            named_text("title", "More tasks coming soon!", 46, (0, 30), (820, 80), "#3b2a1a", key="task.comingSoon"),
            named_text("sub", "Play levels and collect stars meanwhile.", 30, (0, -50), (820, 60), "#5d4a3a", key="task.comingSoonSub"),
        ])], active=False)
    origins = [rect("flyFromStar", (0, 1), (430, -60), (1, 1)), rect("flyFromCoin", (0, 1), (700, -60), (1, 1))]
    return stretch("MapUITask", [{"type": "QDRuna.Home.MapUITask"}], [holder, soon, gift_bar(), back_button(), *origins], active=False)


def back_button():
    """An overlay's way back to the map, at the right edge above the main window's play button."""
    return rect("btnBack", (1, 0), (-100, 330), (150, 130), [image("UI/Frame/Default", color="#ffffff00"), {"type": "Platform.UI.Widgets.Button"}], [
        stretch("Content", [image("UI/Button/Red", raycast=False, sliced=True)], [
            rect("icon", (0.5, 0.5), (0, 14), (60, 60), [image("UI/Icon/Back", raycast=False)]),
            named_text("title", "Back", 28, (0, -40), (140, 40), key="ui.back")])])


def home_button():
    """The Normal overlay's home button with the new-task mark at its top right corner. The mark lies in the button's
    picture, which the button's effect fades, scales and switches off, so the mark leaves and comes back with it."""
    button = hud_button("btnHome", "Home", "UI/Button/Green", (1120, 90), "UI/Icon/Task", key="MapUI.Home")
    button["components"].append({"type": "QDRuna.Home.ButtonHome"})
    mark = rect("caution", (1, 1), (-14, -14), (10, 10), [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "NewTaskMark", "Loop": False}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])
    next(child for child in button["children"] if child["name"] == "Content")["children"].append(mark)
    return button


def new_task_mark():
    write("Skeletons/NewTaskMark.json", {
        "bones": [{"name": "root"}, {"name": "mark", "parent": "root"}],
        "slots": [{"name": "mark", "bone": "mark", "attachment": "mark"}, {"name": "sign", "bone": "mark", "attachment": "sign"}],
        "skins": {"default": {
            "mark": {"mark": {"sprite": "UI/Badge", "width": 0.56, "height": 0.56}},
            "sign": {"sign": {"sprite": "UI/Icon/Info", "width": 0.34, "height": 0.34}}}},
        "animations": {
            "in": {"duration": 0.4, "bones": {"mark": {"scale": keys("scale", [(0, 0), (0.28, 1.25), (0.4, 1)])}}},
            "still": {"duration": 1.0, "bones": {"mark": {"scale": keys("scale", [(0, 1), (0.5, 1.12), (1.0, 1)])}}},
            "out": {"duration": 0.25, "bones": {"mark": {"scale": keys("scale", [(0, 1), (0.25, 0)])}}},
        }})


def night_tint():
    """The map's night tint: a dark blue cover over the map, shown only at night (tools/content/home/house_map_pieces.py puts it on the map's night canvas)."""
    return stretch("DayWeather", [{"type": "QDRuna.Home.DayWeatherController"}], [
        stretch("nightBack", [image("UI/Frame/Default", raycast=False, color="#0d1b4a00")], active=False)])


def gift_bar():
    gray = rect("grayImg", (0.5, 0.5), (0, 0), (6000, 4000), [image("UI/Frame/Default", raycast=False, color="#00000000")], active=False)
    bar = rect("progress", (0.5, 0.5), (-40, 0), (520, 56), [image("UI/Bar/Back", raycast=False)], [
        rect("fill", (0.5, 0.5), (0, 0), (510, 46), [{"type": "Platform.UI.Widgets.Image", "fields": {
            "Sprite": "UI/Bar/Fill", "RaycastTarget": False, "Type": "Filled", "FillMethod": "Horizontal", "FillAmount": 0}}]),
        rect("flowLightRoot", (0, 0.5), (0, 0), (1, 1), [], [
            rect("flowLight", (0.5, 0.5), (0, 0), (60, 60), [image("UI/Icon/Star", raycast=False, color="#ffffffb0")])], active=False),
        named_text("text", "0/0", 32, (0, 0), (500, 50)),
        rect("star", (0, 0.5), (0, 0), (70, 70), [image("UI/Icon/Star", raycast=False)]),
    ])
    box = rect("boxContainer", (0.5, 0.5), (280, 10), (150, 150))
    # Right of the middle: the box's three tabs reach x 645 of the 1920 on its left, the top bar's stars begin at 1500.
    return rect("MapUIGift", (0.5, 1), (120, -200), (700, 160), [{"type": "QDRuna.Home.MapUIGift"}], [gray, bar, box])


def gift_box():
    """The gift box of the bar: its still picture shows while the bar runs; the animated box shakes and opens."""
    still = rect("image", (0.5, 0.5), (0, 0), (150, 150), [image("UI/Icon/Gift", raycast=False)])
    animated = {"name": "box", "scale": [0.5, 0.5, 1], "components": [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "DailyBonusBox", "InitialSkinName": "bao_2"}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}]}
    box = rect("Gift", (0.5, 0.5), (0, 0), (150, 150), [
        {"type": "QDRuna.Economy.RewardBoxConfig", "fields": {"sourceType": "Gift", "curveName": "GiftBoxFly"}}],
        [animated, still, {"name": "rewardItemMoveBeginPos"}])
    path = CONTENT / "Templates" / "UIRewardAnimation" / "Gift.json"
    path.write_text(json.dumps(box, indent=1) + "\n", encoding="utf-8")


def new_task_popup():
    root = rect("Root", (0.5, 0.5), (0, 0), (200, 200), [image("UI/Frame/Dialog", sliced=True), {"type": "Platform.UI.Widgets.Button"}], [
        rect("icon", (0.5, 0.5), (0, 15), (130, 130), [image("UI/Icon/Task", raycast=False)]),
        named_text("new", "New!", 34, (0, -72), (190, 50), "#c0392b"),
    ], active=False)
    item = rect("item", (0, 0.5), (170, 220), (200, 200), [
        {"type": "Platform.Animation.Animator", "fields": {"ControllerName": "NewTaskPopupItem"}},
        {"type": "QDRuna.Home.NewTaskPopupItem"}], [root])
    return stretch("NewTaskPopup", [{"type": "QDRuna.Home.NewTaskPopup", "fields": {"maxCount": 3}}], [item])


def character_strip():
    # Twelve heads side by side: 12 × 116 and 11 gaps of 8 fill the 1480 of the strip.
    head = rect("headPrefab", (0.5, 0.5), (0, 0), (116, 190), [image("UI/Frame/Default", color="#ffffff00"),
                                                              {"type": "Platform.UI.Widgets.Button"}, {"type": "QDRuna.Home.CharacterInfoHeadIcon"}], [
        rect("head", (0.5, 1), (0, -58), (108, 108), [image("Character/HeadIconHui/HeadIcon_C1_hui", raycast=False)]),
        named_text("name", "???", 24, (0, -62), (116, 40), "#3b2a1a"),
        rect("noti", (1, 1), (-14, -12), (34, 34), [image("UI/Badge", raycast=False)], active=False),
    ], active=False)
    heads = rect("headParent", (0.5, 0.5), (0, 0), (1480, 230), [
        {"type": "Platform.UI.Widgets.HorizontalLayoutGroup", "fields": {"Spacing": 8, "ChildAlignment": "MiddleCenter"}}], [head])
    # The title stands wholly on the frame's blue band, in white, clear of the rim above it, above the heads in the
    # middle; the panel stands high enough for the Back button at the lower right to stay clear of its corner.
    band = band_bottom(400)
    panel = rect("panel", (0.5, 0.5), (0, 80), (1600, 400), [image("UI/Frame/Dialog", raycast=True, sliced=True)], [
        named_text("title", "Characters", 36, (0, round(200 - (TitleFromTop + band - 6) / 2)), (900, round(band - 6 - TitleFromTop)), "#ffffff", key="ui.missionTitleNPC"),
        heads,
    ])
    return stretch("MapUICharacterInfo", [{"type": "Platform.UI.Widgets.CanvasGroup"}, {"type": "QDRuna.UI.CanvasGroupFade"},
                                          {"type": "QDRuna.Home.MapUICharacterInfo"}], [panel, back_button()], active=False)


def overlays():
    return [task_overlay(), new_task_popup(), character_strip()]


def normal_buttons():
    """The Normal overlay's buttons this file adds."""
    return [home_button()]


def clip(length, loop=False, x=None, y=None, events=()):
    curves = []
    if x:
        curves.append({"path": "Root", "property": "localPosition.x", "keys": [list(k) for k in x]})
    if y:
        curves.append({"path": "Root", "property": "localPosition.y", "keys": [list(k) for k in y]})
    out = {"length": length, "loop": loop, "curves": curves}
    if events:
        out["events"] = [{"time": t, "function": f, "string": a} for t, f, a in events]
    return out


def animator():
    away = -520
    states = [("Waiting", 1), ("Still", 2), ("SlideIn", 3), ("SlideOut", 4), ("MoveDown", 5)]
    data = {
        "parameters": [{"name": "State", "type": "Int", "default": 1}, {"name": "ChangeState", "type": "Trigger"}],
        "clips": {
            "Waiting": clip(0.1, True, x=[(0, away), (0.1, away)], y=[(0, 0), (0.1, 0)]),
            "Still": clip(0.1, True, x=[(0, 0), (0.1, 0)], y=[(0, 0), (0.1, 0)]),
            "SlideIn": clip(0.35, x=[(0, away), (0.25, 20), (0.35, 0)], y=[(0, 0), (0.35, 0)], events=[(0.35, "SetState", "2")]),
            "SlideOut": clip(0.3, x=[(0, 0), (0.3, away)], y=[(0, 0), (0.3, 0)],
                             events=[(0.12, "SlideOutEvent", ""), (0.2, "SetState", "8")]),
            "MoveDown": clip(0.3, x=[(0, 0), (0.3, 0)], y=[(0, 0), (0.3, -240)],
                             events=[(0.1, "SetState", "5"), (0.29, "SetState", "6"), (0.3, "SetState", "2")]),
        },
        "layers": [{
            "name": "Base Layer", "default": "Waiting",
            "states": [{"name": n, "clip": n} for n, _ in states],
            "transitions": [{"from": "Any", "to": n, "duration": 0, "conditions": [
                {"parameter": "ChangeState", "mode": "If"}, {"parameter": "State", "mode": "Equals", "threshold": v}]}
                for n, v in states],
        }],
    }
    (CONTENT / "Animators" / "NewTaskPopupItem.json").write_text(json.dumps(data, indent=1) + "\n", encoding="utf-8")


def add_star_box():
    """The add-star box's message and its level button, added to the popup's frame."""
    path = CONTENT / "Templates" / "Popup" / "AddStarBox.json"
    box = json.loads(path.read_text(encoding="utf-8"))
    frame = box["children"][0]
    ours = [
        named_text("textTip", "Win levels to earn more stars!", 36, (0, 40), (760, 160), "#3b2a1a", "addStar.des"),
        rect("btnPlay", (0.5, 0.5), (0, -170), (320, 110), [image("UI/Button/Green", sliced=True), {"type": "Platform.UI.Widgets.Button"}],
             [named_text("title", "Play", 40, (0, 14), (300, 60), key="ui.play"),
              rect("textLevel", (0.5, 0.5), (0, -28), (300, 44), [text("Level 1", 28, "#fff59d"), {"type": "QDRuna.Home.LevelPropertyView"}])]),
    ]
    frame["children"] = [c for c in frame["children"] if c["name"] not in {o["name"] for o in ours}] + ours
    path.write_text(json.dumps(box, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


def time_speed_up_box():
    """The speed-up box's building and finished views, added to the popup's frame."""
    path = CONTENT / "Templates" / "Popup" / "TimeSpeedUpBox.json"
    box = json.loads(path.read_text(encoding="utf-8"))
    frame = box["children"][0]
    price = rect("btnSpeedUp", (0.5, 0.5), (170, -170), (320, 110), [image("UI/Button/Green", sliced=True), {"type": "Platform.UI.Widgets.Button"}], [
        rect("coin", (0.5, 0.5), (-95, 0), (64, 64), [image("UI/Icon/Gold", raycast=False)]),
        named_text("costText", "0", 44, (30, 0), (200, 100)),
        named_text("costTextFree", "Free", 44, (0, 0), (300, 100), "#fff59d", "task.active.free"),
    ])
    building = rect("buildingView", (0.5, 0.5), (0, 0), (860, 480), [], [
        rect("charactorIcon", (0.5, 0.5), (-230, -120), (10, 10), [{"type": "QDRuna.Home.CharacterUISpine"}]),
        rect("clock", (0.5, 0.5), (90, 60), (70, 70), [image("UI/Icon/Clock", raycast=False)]),
        named_text("countDownText", "00:00", 52, (220, 60), (240, 80), "#3b2a1a"),
        named_text("textTip", "Finish the work now?", 34, (170, -50), (480, 60), "#5d4a3a", "task.speedUp_tip"),
        price,
    ])
    finished = rect("finishedView", (0.5, 0.5), (0, 0), (860, 480), [], [
        named_text("textDone", "The work is done!", 44, (0, 40), (760, 100), "#3b2a1a", "task.speedUp_done"),
        rect("btnOk", (0.5, 0.5), (0, -170), (320, 110), [image("UI/Button/Orange", sliced=True), {"type": "Platform.UI.Widgets.Button"}],
             [named_text("title", "Finish", 44, (0, 0), (300, 100), key="task.build.finish")]),
    ], active=False)
    ours = [building, finished]
    frame["children"] = [c for c in frame["children"] if c["name"] not in {o["name"] for o in ours}] + ours
    path.write_text(json.dumps(box, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


def curve(keys):
    return [[t, v, 0, 0] for t, v in keys]


def curves():
    folder = CONTENT / "Resources" / "CurveTemplate"
    slide_in = {"curves": {"animX": curve([(0, 0), (0.5, 1.03), (23 / 30, 1)])}, "info": {"moveTo": True}}
    slide_out = {"curves": {"animX": curve([(0, 0), (0.3, 1)])}, "info": {"moveTo": True}}
    for name, data in (("window2_in", slide_in), ("window2_out", slide_out)):
        (folder / (name + ".json")).write_text(json.dumps(data, indent=1) + "\n", encoding="utf-8")


def patch_map_ui():
    from tools.content.home.overlay_parts import place_overlay
    path = CONTENT / "Templates" / "Home" / "MapUI.json"
    root = json.loads(path.read_text(encoding="utf-8"))
    root["children"] = [c for c in root["children"] if c["name"] != "DayWeather"]
    for overlay in overlays():
        place_overlay(root, overlay)
    normal = next(c for c in root["children"] if c["name"] == "MapUINormal")
    for button in normal_buttons():
        put_row(normal["children"], button, "name")
    path.write_text(json.dumps(root, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


TEXTS = [
    ("task.active.free", "Free", "免费", "Grátis", "免費"),
    ("task.build.finish", "Finish", "完成", "Concluir", "完成"),
    ("TextLabelLevel", "Level {0}", "第{0}关", "Nível {0}", "第{0}關"),
    ("task.speedUp_tip", "Finish the work now?", "立即完成工作？", "Concluir a obra agora?", "立即完成工作？"),
    ("task.speedUp_done", "The work is done!", "工作完成了！", "A obra está pronta!", "工作完成了！"),
    ("task.comingSoon", "More tasks coming soon!", "更多任务即将到来！", "Mais tarefas em breve!", "更多任務即將到來！"),
    ("task.starGiftDes", "For the stars you spent on the house!", "奖励你为房子花费的星星！", "Pelas estrelas que você gastou na casa!", "獎勵你為房子花費的星星！"),
    ("task.comingSoonSub", "Play levels and collect stars meanwhile.", "在此期间去闯关收集星星吧。", "Enquanto isso, jogue níveis e junte estrelas.", "在此期間去闖關收集星星吧。"),
]

# The tabbed box's tab of the character strip reads the row the older tables left in English; the star box's tip is
# written "Vença" (the older tables misspelt it).
FIXED_TEXTS = [
    ("ui.characterBook", "Characters", "角色", "Personagens", "角色"),
    ("addStar.des", "Win levels to earn more stars!", "过关可以赢得更多星星！", "Vença níveis para ganhar mais estrelas!", "過關可以贏得更多星星！"),
]

if __name__ == "__main__":
    patch_map_ui()
    new_task_mark()
    gift_box()
    animator()
    add_star_box()
    time_speed_up_box()
    curves()
    lang_tables.add_texts(TEXTS)
    lang_tables.set_texts(FIXED_TEXTS)
