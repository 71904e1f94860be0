#!/usr/bin/env python3
"""Writes the screens of the kitchen streak and the music show's window: the UI package "LilyMagic" (content/UI/LilyMagic.json: the ladder
window "LilyMagicWindow" with its nine rows, title pictures by language, countdown and start button), the
magician's skeleton and template, the window's effects, the map entry button and the texts at the end of the
language tables (keys already there are left alone). The music show's UI package "Performance"
(content/UI/Performance.json: the window "PerformanceWindow" with its three steps) and its step light. Run from anywhere: python3 -m tools.content.activities.streak_event_screens"""
import os

from tools.content.lib import lang_tables
from tools.content.lib import elements
from tools.content.lib.presets import preset
from tools.content.lib import scene
from tools.content.lib.files import writer

text = preset(elements.text, color="#ffffff", outline=2, touch=False)
img = preset(elements.image, touch=False)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
KITCHEN = "Templates/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/"
MUSIC = "Templates/Art/AbResources/KelUI/Activity/MusicShowActivity/"
PLANE = "Templates/Art/AbResources/KelUI/Activity/SmallPlaneActivity/"
KITCHEN_ART = "Art/AbResources/KelUI/Activity/RiDoKitchenActivity/"
RIBBON = KITCHEN_ART + "TitleRibbon"
# The kitchen card's prop picture per step: the strongest prop the step brings.
KITCHEN_STEP_PICTURES = ["Piece/None/Horizontal", "Piece/None/Square", "Piece/None/Square", "Piece/Red/Color", "Piece/None/Square",
                         "Piece/Red/Color", "Piece/Red/Color", "Piece/Red/Color", "Piece/Red/Color"]
MUSIC_STEP_PICTURES = ["UI/Icon/Music", "UI/Icon/Star", "UI/Icon/Chest"]
ROWS = 9
# A text on a light panel or row: dark, without the white texts' outline.
ON_PANEL = "#3e2723"
# The kitchen's and the music show's windows move their clock by this from the clock's loader.
CLOCK_MOVED_BY = (-23, -20)

TEXTS = [
    ("WinningStreak", " wins", "连胜", " vitórias", "連勝"),
    ("WinningStreakOne", " win", "连胜", " vitória", "連勝"),
    ("ui.start", "Start", "开始", "Começar", "開始"),
    ("RiDoKitchenStreak.WindowTitle1", "Lily's magic kitchen", "莉莉的魔法厨房", "A cozinha mágica da Lily", "莉莉的魔法廚房"),
    ("RiDoKitchenStreak.WindowTitle2", "Win in a row!", "连续获胜！", "Vença seguido!", "連續獲勝！"),
    ("RiDoKitchenStreak.WindowDes1", "Every step of the ladder puts boosters on your next board.",
     "阶梯的每一级都会在下一关放上道具。", "Cada degrau da escada coloca reforços no seu próximo tabuleiro.",
     "階梯的每一級都會在下一關放上道具。"),
    ("RehearseWinStreakActivity.Tip", "Win levels in a row to climb the three steps of the show: each step throws more boosters onto your next board!",
     "连续过关，登上演出的三个台阶：每一级都会在下一关抛出更多道具！",
     "Vença níveis seguidos para subir os três degraus do espetáculo: cada degrau lança mais reforços no próximo tabuleiro!",
     "連續過關，登上演出的三個台階：每一級都會在下一關拋出更多道具！"),
    ("ui.MusicShow.Title", "Music show", "音乐演出", "Espetáculo de música", "音樂演出"),
    ("ui.musicTips", "Each win in a row lights one more step.$Losing a level puts the show back to the start.",
     "每连胜一次点亮一个台阶。$输掉一关演出会回到起点。", "Cada vitória seguida acende mais um degrau.$Perder um nível faz o espetáculo recomeçar.",
     "每連勝一次點亮一個台階。$輸掉一關演出會回到起點。"),
    ("RiDoKitchenStreak.WindowDes2", "Losing a level costs one step.", "输掉一关会下降一级。",
     "Perder um nível custa um degrau.", "輸掉一關會下降一級。"),
]


write = writer(ROOT)


def holder(name, xy):
    return {"type": "graph", "name": name, "xy": list(xy), "size": [4, 4], "shape": "empty", "touchable": False}


def fade(name, target, a, b, duration):
    item = {"time": 0, "type": "alpha", "from": a, "to": b, "duration": duration}
    if target:
        item["target"] = target
    return {"name": name, "items": [item]}


def time_pill():
    """The time left on a dark pill, the clock on its left end."""
    left = elements.clock_clear(70)
    return {"size": [360, 70], "opaque": False, "children": [
        img("bg", "darkPanel", [0, 0], [360, 70]),
        elements.event_clock(70, CLOCK_MOVED_BY),
        text("textCountDown", [left, 0], [360 - left - 10, 70], 34)]}


def text_group(prefix, xy):
    # The title stands on the ribbon across the window's top band, a margin clear of the ribbon's two stars (the
    # group stands 40 px right of the ribbon's left end), shrinking where a language's title is longer; under the
    # band, on the window's light panel, the call in warm orange and the rules dark, without the white title's
    # outline.
    return {"size": [760, 346], "opaque": False, "children": [
        text(prefix + "1", [110, 0], [540, 80], 48),
        text(prefix + "2", [0, 126], [760, 70], 40, "#e65100", outline=0),
        # The two rules wrap onto a second line at one size rather than shrinking.
        text(prefix + "3", [0, 196], [760, 75], 30, ON_PANEL, outline=0, fit="none"),
        text(prefix + "4", [0, 271], [760, 75], 30, ON_PANEL, outline=0, fit="none"),
    ]}


def package():
    pictures = {
        "frame": {"art": "UI/Frame/Dialog", "scale9": [40, 40, 40, 40]},
        "darkPanel": {"art": "UI/Frame/Dark", "scale9": [40, 40, 40, 40]},
        "row": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
        "btnGreen": "UI/Button/Green", "badge": "UI/Badge", "check": "UI/Icon/Check", "star": "UI/Icon/Star",
        # The title pictures, one per language group.
        # The title pictures, one per language group: the ribbon the window's title stands on.
        "titleCn": {"id": "gi63h", "art": RIBBON},
        "titleEn": {"id": "tet112", "art": RIBBON},
        "titlePt": {"id": "slcr27", "art": RIBBON},
    }
    rows = [{"url": "WinStreakItem", "name": "row%d" % i} for i in range(ROWS)]
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000", "alpha": 0.5,
         "relations": ["width-width", "height-height"]},
        {"type": "component", "name": "frame", "src": "WindowFrame", "xy": [260, 90]},
        {"type": "loader", "name": "loaderTitle", "xy": [260, 100], "size": [840, 108], "fill": "scaleFree", "touchable": False},
        {"type": "component", "name": "textConent", "src": "TextGroupCn", "xy": [300, 114], "visible": False},
        {"type": "component", "name": "textConentEng", "src": "TextGroupEng", "xy": [300, 114], "visible": False},
        {"type": "loader3d", "name": "riDoSpine", "xy": [420, 760], "size": [0, 0], "touchable": False},
        holder("magicWandEffect", [560, 560]),
        holder("pumpkinEffect", [380, 820]),
        # The time left stands right of Lily, clear of her; the ladder inside the frame's rim.
        {"type": "component", "name": "picCountDown", "src": "PicCountDown", "xy": [600, 860]},
        {"type": "component", "name": "listBuff", "src": "ListBuff", "xy": [1080, 220]},
        {"type": "component", "name": "btnContinue", "src": "StartButton", "xy": [1190, 860]},
    ], "transitions": [fade("tanru", "", 0, 1, 0.2), fade("tanchu", "", 1, 0, 0.2)]}
    frame = {"size": [1400, 900], "opaque": False, "children": [
        img("bg", "frame", [0, 0], [1400, 900]),
        holder("fx", [700, 450]),
        {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [1310, 10]},
    ], "transitions": [{"name": "show", "items": [
        {"time": 0, "type": "scale", "target": "bg", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2},
        {"time": 0, "type": "alpha", "target": "bg", "from": 0, "to": 1, "duration": 0.2}]}]}
    count_down = time_pill()
    list_box = {"size": [540, 600], "opaque": False, "children": [
        {"type": "list", "name": "listBuff", "xy": [0, 0], "size": [540, 600], "layout": "SingleColumn", "lineGap": 10,
         "overflow": "scroll", "scroll": "vertical", "selectionMode": "none", "items": rows},
    ]}
    # Rows from the top: nine wins in a row down to one, as a ladder is climbed from below.
    row = {"size": [540, 110], "opaque": False, "children": [
        img("bg", "row", [0, 0], [540, 110]),
        img("picBG1", "check", [20, 20], [70, 70], visible=False),
        {"type": "component", "name": "picRewardBG", "src": "RowReward", "xy": [100, 5]},
    ]}
    # The step's number on its badge, then the props the step puts on the board, each with its amount at its
    # lower right.
    awards = []
    for i in range(4):
        awards += [{"type": "loader", "name": "award%d" % i, "xy": [108 + i * 78, 6], "size": [64, 64], "fill": "scale",
                    "align": "center", "valign": "middle", "touchable": False},
                   text("count%d" % i, [108 + i * 78 + 24, 50], [54, 36], 30, ON_PANEL, outline=0, align="right")]
    reward = {"size": [420, 100], "extension": "Label", "opaque": False, "children": [
        holder("itemEffect", [50, 50]),
        {"type": "component", "name": "picRank", "src": "RowRank", "xy": [0, 5]},
        *awards,
    ]}
    rank = {"size": [90, 90], "extension": "Label", "opaque": False, "children": [
        img("bg", "badge", [0, 0], [90, 90]),
        text("title", [0, 0], [90, 86], 38),
    ]}
    button = {"size": [360, 110], "extension": {"type": "Button", "sound": ""},
              "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
              "children": [{"type": "image", "name": "bg", "src": "btnGreen", "size": [360, 110],
                            "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
                           text("textContinue", [0, 0], [360, 104], 44)]}
    write("UI/LilyMagic.json", {"name": "LilyMagic", "id": "bfcyw2cd", "pictures": pictures, "components": {
        "LilyMagicWindow": window, "WindowFrame": frame, "TextGroupCn": text_group("textConent", None),
        "TextGroupEng": text_group("textConentEng", None), "PicCountDown": count_down, "ListBuff": list_box,
        "WinStreakItem": row, "RowReward": reward, "RowRank": rank, "StartButton": button}})


def character():
    # Lily the magician in three parts of the art library: her robe with its sleeves, her head under the starry hat,
    # and the wand that swings while she waits.
    skeleton = {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "head", "parent": "body", "y": 1.75},
                  {"name": "wand", "parent": "body", "x": 0.95, "y": 1.0}],
        "slots": [{"name": "wand", "bone": "wand", "attachment": "wand"}, {"name": "body", "bone": "body", "attachment": "body"},
                  {"name": "head", "bone": "head", "attachment": "head"}],
        "skins": {"default": {
            "body": {"body": {"sprite": KITCHEN_ART + "Lily/Robe", "width": 1.8, "height": 2.2, "y": 0.6}},
            "head": {"head": {"sprite": KITCHEN_ART + "Lily/Head", "width": 1.6, "height": 2.0, "y": 0.45}},
            "wand": {"wand": {"sprite": KITCHEN_ART + "Lily/Wand", "width": 0.9, "height": 0.9, "y": 0.3}}}},
        "animations": {
            "in": {"duration": 0.5, "bones": {"body": {"scale": [{"time": 0, "x": 0, "y": 0}, {"time": 0.35, "x": 1.1, "y": 1.1},
                                                                 {"time": 0.5, "x": 1, "y": 1}]}}},
            "still": {"duration": 1.6, "bones": {
                "body": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.8, "x": 0, "y": 0.12}, {"time": 1.6, "x": 0, "y": 0}]},
                "wand": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.4, "angle": 20}, {"time": 1.2, "angle": -20}, {"time": 1.6, "angle": 0}]}}},
            "out": {"duration": 0.3, "bones": {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.3, "x": 0, "y": 0}]}}},
        },
    }
    write("Skeletons/LilyMagic.json", skeleton)
    write(KITCHEN + "LilyMagic.json", {"name": "LilyMagic", "scale": [90, 90, 1], "components": [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "LilyMagic", "AnimationName": "still", "Loop": True}}]})


def particle(*args, loop=True, **kwargs):
    """The streak screens' effects loop unless told otherwise and hold at most 120 particles."""
    return scene.particle(*args, loop=loop, max_particles=120, **kwargs)


def effects():
    write(KITCHEN + "Effect/active_riDo_magicWandLight.json", {"name": "active_riDo_magicWandLight", "children": [
        particle("sparks", "Effect/Star", "#FFF3B0", 0.4, 0.1, 0.8, 14, 1.0, radius=0.5, speed=0.6)]})
    write(KITCHEN + "Effect/active_riDo_pumpkinLight.json", {"name": "active_riDo_pumpkinLight", "children": [
        particle("glow", "Effect/Glow", "#FFB74D90", 2.0, 1.2, 1.2, 4, 1.2)]})
    write(KITCHEN + "Effect/active_riDo_itemBgLight.json", {"name": "active_riDo_itemBgLight", "children": [
        particle("glow", "Effect/Glow", "#FFE08AA0", 1.6, 1.3, 1.0, 5, 1.0)]})


def performance():
    pictures = {"frame": {"art": "UI/Frame/Dialog", "scale9": [40, 40, 40, 40]},
                "darkPanel": {"art": "UI/Frame/Dark", "scale9": [40, 40, 40, 40]},
                "btnGreen": "UI/Button/Green", "badge": "UI/Badge", "music": "UI/Icon/Music", "info": "UI/Icon/Info"}
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000", "alpha": 0.5,
         "relations": ["width-width", "height-height"]},
        {"type": "component", "name": "frame", "src": "PerformanceFrame", "xy": [460, 130]},
    ], "transitions": [
        {"name": "tanru", "items": [{"time": 0, "type": "scale", "target": "frame", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2},
                                    {"time": 0, "type": "alpha", "target": "frame", "from": 0, "to": 1, "duration": 0.2}]},
        fade("tanchu", "frame", 1, 0, 0.2)]}
    frame_children = [img("bg", "frame", [0, 0], [1000, 820]),
                      text("textTitle", [100, 30], [800, 90], 56),
                      # Dark on the light frame, without the white titles' outline, so the body reads.
                      text("textMainText", [80, 130], [840, 140], 32, "#3e2723", outline=0, autoSize="none"),
                      {"type": "component", "name": "btnHelp", "src": "HelpButton", "xy": [30, 30]},
                      {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [910, 10]},
                      {"type": "component", "name": "picCountDown", "src": "PicCountDown", "xy": [320, 580]},
                      {"type": "component", "name": "btnContinue", "src": "PlayButton", "xy": [340, 690]}]
    for k in (1, 2, 3):
        frame_children.append({"type": "component", "name": "picReward%d" % k, "src": "Step", "xy": [100 + (k - 1) * 280, 300 - (k - 1) * 30]})
    # Each step's highlight pulses its picture while the step is reached.
    pulses = [{"name": str(k), "items": [
        {"time": 0, "type": "scale", "target": "picReward%d" % k, "from": [1, 1], "to": [1.08, 1.08], "duration": 0.4},
        {"time": 0.4, "type": "scale", "target": "picReward%d" % k, "from": [1.08, 1.08], "to": [1, 1], "duration": 0.4}]} for k in (1, 2, 3)]
    frame = {"size": [1000, 820], "opaque": False, "children": frame_children, "transitions": pulses}
    step = {"size": [240, 240], "opaque": False, "children": [
        holder("itemEffect", [120, 120]), img("bg", "badge", [20, 20], [200, 200]), img("icon", "music", [60, 60], [120, 120])]}
    count_down = time_pill()
    play = {"size": [320, 100], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [{"type": "image", "name": "bg", "src": "btnGreen", "size": [320, 100],
                          "gears": [{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]},
                         text("title", [0, 0], [320, 96], 42)]}
    help_button = {"size": [80, 80], "extension": {"type": "Button", "sound": ""},
                   "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
                   "children": [{"type": "image", "name": "bg", "src": "info", "size": [80, 80]}]}
    write("UI/Performance.json", {"name": "Performance", "id": "perfor1", "pictures": pictures, "components": {
        "PerformanceWindow": window, "PerformanceFrame": frame, "Step": step, "PicCountDown": count_down,
        "PlayButton": play, "HelpButton": help_button}})
    write("Templates/Art/AbResources/KelUI/Activity/ManuscriptsActivity/Effect/active_musicShow_lightEffect.json",
          {"name": "active_musicShow_lightEffect", "scale": [1, 1, 1], "children": [
              particle("glow", "Effect/Glow", "#FFF59DB0", 2.2, 1.2, 1.0, 5, 1.0),
              particle("notes", "Effect/Star", "#E2D8FF", 0.4, 0.1, 0.9, 10, 1.0, radius=0.8, speed=0.5)]})


def skeleton_part(name, parent="root", **pose):
    bone = {"name": name, "parent": parent}
    bone.update(pose)
    return bone


def skeleton_object(name, data, skin, animation, loop=True):
    return {"name": name, "components": [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": data, "InitialSkinName": skin,
                                                                    "AnimationName": animation, "Loop": loop}},
        {"type": "Platform.Animation.SkeletonRenderer"}]}


def picture(name, position, scale, sprite=None):
    fields = {"SortingOrder": 5}
    if sprite:
        fields["Sprite"] = sprite
    return {"name": name, "position": list(position), "scale": [scale, scale, 1],
            "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": fields}]}


def cards():
    # Kitchen: the pumpkin (skin "pumpkin") shrinks into the magician (skin "rido"), who then waits holding the step's prop.
    body = {"width": 1.0, "height": 1.0}
    write("Skeletons/RiDoKitchenCard.json", {
        "bones": [{"name": "root"}, skeleton_part("body")],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}],
        "skins": {"default": {}, "pumpkin": {"body": {"body": dict(body, sprite=KITCHEN_ART + "CardPumpkin")}},
                  "rido": {"body": {"body": dict(body, sprite=KITCHEN_ART + "CardMagician")}}},
        "animations": {
            "still_l": {"duration": 1.2, "bones": {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.6, "x": 1.06, "y": 0.95},
                                                                      {"time": 1.2, "x": 1, "y": 1}]}}},
            "pumpking_suoxiao": {"duration": 0.267, "bones": {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.267, "x": 0.2, "y": 0.2}]}}},
            "still_change": {"duration": 0.167, "bones": {"body": {"scale": [{"time": 0, "x": 0.2, "y": 0.2}, {"time": 0.167, "x": 1, "y": 1}]}}},
            "still_s": {"duration": 1.6, "bones": {"body": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.8, "x": 0, "y": 0.06},
                                                                          {"time": 1.6, "x": 0, "y": 0}]}}},
        }})
    # Each figure stands in the card's corner beside the title, about 100 px across.
    write(KITCHEN + "RiDoKitchenActivityCardSpine.json", {"name": "RiDoKitchenActivityCardSpine", "scale": [0.75, 0.75, 1], "components": [
        {"type": "QDRuna.Activities.RiDoKitchenActivityCardSpine", "fields": {"arwItems": KITCHEN_STEP_PICTURES}}], "children": [
        skeleton_object("spine", "RiDoKitchenCard", "pumpkin", "still_l"),
        picture("picture", [0.25, -0.2, 0], 0.9),
        {"name": "jiangLi", "active": False, "children": [picture("ribbon", [-0.3, -0.35, 0], 0.35, "UI/Icon/Star")]},
        {"name": "effectLight", "active": False, "children": [particle("flash", "Effect/Glow", "#FFF3B0C0", 1.2, 1.4, 0.3, 30, 0.1, loop=False)]},
        {"name": "effectLight2", "active": False, "children": [particle("sparks", "Effect/Star", "#FFE082", 0.2, 0.1, 0.5, 60, 0.1, radius=0.3, speed=0.8, loop=False)]},
    ]})
    # Music show: an empty stage at step 0 ("still2", its background light on), the step's picture from step 1 ("still1").
    write("Skeletons/MusicShowCard.json", {
        "bones": [{"name": "root"}, skeleton_part("stage"), skeleton_part("note", "stage", y=0.45)],
        "slots": [{"name": "stage", "bone": "stage", "attachment": "stage"}, {"name": "note", "bone": "note", "attachment": "note"}],
        "skins": {"default": {"stage": {"stage": {"sprite": "UI/Badge", "width": 1.1, "height": 0.7, "y": -0.2, "color": "#7E57C2FF"}},
                              "note": {"note": {"sprite": "UI/Icon/Music", "width": 0.4, "height": 0.4}}}},
        "animations": {
            "still1": {"duration": 1.0, "bones": {"note": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.5, "angle": 12}, {"time": 1.0, "angle": 0}]}}},
            "still2": {"duration": 2.0, "bones": {"note": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 1.0, "x": 0, "y": 0.05}, {"time": 2.0, "x": 0, "y": 0}]}}},
            "show": {"duration": 0.6, "bones": {"stage": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.3, "x": 1.2, "y": 1.2}, {"time": 0.6, "x": 1, "y": 1}]},
                                               "note": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.6, "angle": 360}]}}},
        }})
    write(MUSIC + "MusicShowActivityCardSpine.json", {"name": "MusicShowActivityCardSpine", "scale": [0.75, 0.75, 1], "components": [
        {"type": "QDRuna.Activities.MusicShowActivityCardSpine", "fields": {"spiteList": MUSIC_STEP_PICTURES}}], "children": [
        {"name": "bgEffect", "children": [particle("glow", "Effect/Glow", "#B9A6FF90", 1.4, 1.1, 1.2, 4, 1.2)]},
        skeleton_object("spine", "MusicShowCard", "default", "still2"),
        picture("picture", [0.3, -0.25, 0], 0.9),
    ]})
    # Small plane: the dial's face with its four stops, and the needle ("img", its hub on the face's middle) with the
    # plane riding below the hub; the flash lights the dial. About 80 px across on the start windows' card.
    dial = "Art/AbResources/KelUI/Activity/SmallPlaneActivity/"
    write(PLANE + "SmallPlanActivityCardSpine.json", {"name": "SmallPlanActivityCardSpine", "scale": [0.5, 0.5, 1], "components": [
        {"type": "QDRuna.Activities.SmallPlaneActivityCardSpine"}], "children": [
        picture("face", [0, 0, 0], 1.0, dial + "CardDial"),
        picture("plane", [0, -0.38, 0], 0.4, "UI/Icon/Plane"),
        {"name": "img", "rotation": [0, 0, 35], "children": [picture("needle", [0, 0, 0], 1.0, dial + "CardNeedle")]},
        {"name": "lightEffect", "active": False, "children": [particle("twinkle", "Effect/Star", "#FFFFFF", 0.3, 0.2, 0.3, 40, 0.2, radius=0.7, loop=False)]},
    ]})


def card_holders():
    # The start windows' card (UI.json is written by hand) and the level-won panel's card carry the figure's holder.
    holder_line = '{ "type": "graph", "name": "spineHolder", "xy": [62, 70], "size": [4, 4], "shape": "empty", "touchable": false },'
    path = os.path.join(ROOT, "UI/UI.json")
    with open(path, encoding="utf-8") as f:
        ui = f.read()
    anchor = '{ "type": "image", "name": "bg", "src": "box", "size": [320, 240] },'
    if '"spineHolder"' not in ui and anchor in ui:
        ui = ui.replace(anchor, anchor + "\n        " + holder_line, 1)
        with open(path, "w", encoding="utf-8") as f:
            f.write(ui)


    # The level-won panel's card (package "Game", written by tools/content/level/game_panel.py with tools/content/level/level_end_views.py):
    # the holder goes in as the card's last child, leaving the rest of the file as it stands.
    path = os.path.join(ROOT, "UI/Game.json")
    with open(path, encoding="utf-8") as f:
        game = f.read()
    card_at = game.index('\n  "ActivityCard": {')
    close = game.index("\n    }\n   ]\n  },", card_at)
    if '"spineHolder"' not in game[card_at:close]:
        holder = ('\n    },\n    {\n     "type": "graph",\n     "name": "spineHolder",\n     "xy": [\n      240,\n      60\n     ],\n'
                  '     "size": [\n      4,\n      4\n     ],\n     "shape": "empty",\n     "touchable": false')
        game = game[:close] + holder + game[close:]
        with open(path, "w", encoding="utf-8") as f:
            f.write(game)


if __name__ == "__main__":
    package()
    performance()
    cards()
    card_holders()
    character()
    effects()
    lang_tables.add_texts(TEXTS)
