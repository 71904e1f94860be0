#!/usr/bin/env python3
"""Writes the content of the flower-planting and dog-treasure events: their start cutscenes (Cutscenes/Activity/),
the UI packages of their windows (content/UI/FlowerPlanting.json with the garden "MainFlowerPlantingWindow" of 13
stage labels "picPotFlower{g}_{j}" and five reward pictures, the info window "FlowerPlantingWindow", the help
layout "HelpFlowerPlantingWindow" and the light label; content/UI/BoneTreasure.json with "BoneTreasureWindow"),
the light, frame and card effects, the dog's skeletons and templates, the tutorial "Tutorial_FlowerPlanting", the
lighting sound, their runs in the everything-at-once schedule of the window tests (runs already there are left alone) and their
texts at the end of the language tables (keys already there are left alone). The garden's stage pictures for the
in-level flower bar (FLOWER_STAGE_PICTURES) are written into PassSeason1 by tools/content/activities/pass_season_content.py.
Run from anywhere: python3 -m tools.content.activities.level_events_content"""
import json
import os

from tools.content.lib import lang_tables
from tools.content.lib.elements import clock_clear, component as comp, event_clock, image as img, text
from tools.content.lib.transitions import alpha, fade, scale
from tools.content.lib.scene import particle
from tools.content.lib.files import writer
from tools.content.lib.sounds import add_sounds

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")

# Texts this script sets even where another script added the key first: the dog's gift bubble names the bones still
# needed; the garden's help says what a full pot does (its daily cap of 200 stages is far beyond the 13 its pots hold).
REWRITTEN_TEXTS = [
    ("helpFlowerPlanting_tip4", "Full pots start a new flower.", "种满的花盆会开始种新的一朵。", "Vasos completos começam uma flor nova.",
     "種滿的花盆會開始種新的一朵。"),
    ("ui.boneTreasureTip1", "Dig up {0} more bones for this treasure!", "再挖{0}根骨头就能得到这个宝藏！",
     "Desenterre mais {0} ossos para este tesouro!", "再挖{0}根骨頭就能得到這個寶藏！"),
    ("ui.flowerPlating_tip3", "Every flower in bloom gives you the reward under its pot.",
     "每朵盛开的花都会送上花盆下的奖励。", "Cada flor que desabrocha dá a você o prêmio do seu vaso.",
     "每朵盛開的花都會送上花盆下的獎勵。"),
]

RUNS = [
    {"activityID": 1001, "type": 10, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 10},
    {"activityID": 611, "type": 6, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 10},
]

TEXTS = [
    ("FlowerPlanting_Limit", "You planted all the flowers you can today. Come back tomorrow for more!",
     "今天能种的花已经种完了，明天再来吧！", "Já plantou todas as flores de hoje. Volte amanhã para mais!",
     "今天能種的花已經種完了，明天再來吧！"),
    ("ui.flowerPlanting_title", "Flower garden", "花园", "Jardim de flores", "花園"),
    ("ui.flowerPlating_title", "How to grow flowers", "如何种花", "Como cultivar flores", "如何種花"),
    ("ui.flowerPlating_tip1", "Collect the flowers on the board and win the level: one stage of a pot is planted.",
     "收集棋盘上的花朵并过关：花盆里就种下一段。", "Colete as flores do tabuleiro e vença o nível: uma etapa de um vaso é plantada.",
     "收集棋盤上的花朵並過關：花盆裡就種下一段。"),
    ("ui.flowerPlating_tip2", "Each pot grows in stages. Plant its last stage and the flower blooms!",
     "每个花盆分段生长，种下最后一段，花朵就会盛开！", "Cada vaso cresce por etapas. Plante a última e a flor desabrocha!",
     "每個花盆分段生長，種下最後一段，花朵就會盛開！"),
    ("ui.helpFlowerPlanting_title", "Flower garden", "花园", "Jardim de flores", "花園"),
    ("ui.helpFlowerPlanting_des", "Win levels with the board's flowers collected to grow your garden.",
     "收集棋盘上的花朵并过关，让花园长起来。", "Vença níveis com as flores coletadas para fazer o jardim crescer.",
     "收集棋盤上的花朵並過關，讓花園長起來。"),
    ("helpFlowerPlanting_tip2", "Each win plants one stage of a pot.", "每次过关种下一段。",
     "Cada vitória planta uma etapa de um vaso.", "每次過關種下一段。"),
    ("helpFlowerPlanting_tip3", "A full pot blooms and pays its reward.", "种满的花盆会开花并送上奖励。",
     "Um vaso completo floresce e dá a sua recompensa.", "種滿的花盆會開花並送上獎勵。"),
    ("tutorial.flowerPlanting", "Win levels to grow these flowers. Every flower in bloom pays a reward!",
     "过关让这些花长大，每朵盛开的花都有奖励！", "Vença níveis para fazer crescer estas flores. Cada flor dá uma recompensa!",
     "過關讓這些花長大，每朵盛開的花都有獎勵！"),
    ("DogTreasureActivity.Name", "Dog's treasure", "宠物狗的宝库", "Tesouro do cão", "寵物狗的寶庫"),
    ("ui.start", "Start", "开始", "Começar", "開始"),
    ("ui.dogTreasure_maxBone", "Your dog has dug up all of today's bones. Come back tomorrow!",
     "今天的骨头已经全部挖到了，明天再来吧！", "O seu cão já desenterrou todos os ossos de hoje. Volte amanhã!",
     "今天的骨頭已經全部挖到了，明天再來吧！"),
    ("DogTreasureActivity.info", "Win levels to earn bones: every 5 bones dig up a treasure. At most 120 bones a day.",
     "过关赢取骨头：每5根骨头挖出一个宝藏。每天最多120根。",
     "Vença níveis para ganhar ossos: cada 5 ossos desenterram um tesouro. No máximo 120 ossos por dia.",
     "過關贏取骨頭：每5根骨頭挖出一個寶藏。每天最多120根。"),
]


write = writer(ROOT)


def table(name, rows):
    """Writes the game's config table `name` with its `rows` as given."""
    write("Resources/GameConfig/%s.json" % name, {name: rows})


def numbered_table(name, rows):
    """Writes the game's config table `name` with its `rows` keyed "1", "2", ... in order."""
    write("Resources/GameConfig/%s.json" % name, {name: {str(i + 1): row for i, row in enumerate(rows)}})


def cutscene(actor, sprite):
    steps = [(0.2, [-1.5, -0.6, 2]), (0.8, [0, -1, 2]), (1.4, [1.5, -0.6, 2])]
    return {"duration": 2.5,
            "objects": [{"name": actor, "position": [-3, -1, 2], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": sprite, "SortingOrder": 910}}]}],
            "groups": [{"name": actor, "actor": actor, "tracks": [{"name": "Walk", "items": [
                {"kind": "transform", "time": t, "duration": 0.6, "fields": {"position": p}} for t, p in steps]}]}]}


def cutscenes():
    write("Cutscenes/Activity/Activity_FlowerPlantingStart.json", cutscene("Gardener", "Art/AbResources/Activity/BoardGame/Cheer"))
    write("Cutscenes/Activity/Activity_DogTreasureStart.json", cutscene("Dog", "Art/AbResources/Activity/BoardGame/Cheer"))


def appear(target):
    """A window's show: its frame grows in and fades back in, since its hide leaves it transparent for the next opening."""
    return {"name": "tanru", "items": [scale(target, 0, 0.9, 1, 0.2), alpha(target, 0, 0, 1, 0.2)]}


def tint(target, t, a, b, duration):
    item = {"time": t, "type": "color", "target": target, "to": b, "duration": duration}
    if a:
        item["from"] = a
    return item


PICTURES = {"frame": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]}, "btnGreen": "UI/Button/Green",
            "btnBlue": "UI/Button/Blue", "badge": "UI/Badge", "gift": "UI/Icon/Gift", "info": "UI/Icon/Info",
            "bubble": {"art": "UI/Bubble", "scale9": [44, 44, 44, 44]}}


def frame(size):
    """The window frame over the panel: its close button in the top right corner and the show/hide effect holder."""
    w, h = size
    return {"size": [w, h], "opaque": False, "children": [
        {"type": "graph", "name": "fx", "xy": [w // 2 - 10, h // 2 - 10], "size": [4, 4], "shape": "empty"},
        comp("closeButton", "ui://Common/CloseButton", [w - 84, 20])],
        "transitions": [fade("show", "fx", 0, 1, 0.3), fade("hide", "fx", 1, 0, 0.25)]}


def button(bg, size, font=40):
    w, h = size
    return {"size": [w, h], "pivot": [0.5, 0.5], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            # The title shrinks to the button's face, clear of its rounded ends.
            "children": [img("bg", bg, [0, 0], [w, h], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
                         text("title", [w // 10, 0], [w - w // 5, h - 6], font, "#ffffff", stroke=2, strokeColor="#3e2723")]}


def icon_button(icon, size):
    w, h = size
    return {"size": [w, h], "pivot": [0.5, 0.5], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [img("bg", "badge", [0, 0], [w, h], gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}]),
                         img("icon", icon, [w // 8, h // 8], [w * 3 // 4, h * 3 // 4])]}


def count_down(text_name, clock_moved_by, width=420):
    """A time pill: the clock loader "clock" on its left end (the window moves the clock by clock_moved_by) and the
    time left in the text named text_name."""
    left = clock_clear(70)
    return {"size": [width, 70], "extension": "Label", "opaque": False, "children": [
        img("bg", "bubble", [0, 0], [width, 70]),
        event_clock(70, clock_moved_by),
        text(text_name, [left, 6], [width - left - 20, 58], 32, "#6d4c41")]}


# ---- the flower garden ----

FLOWER_ROOT = "Art/AbResources/KelUI/Activity/FlowerActivity/"
STAGES = [2, 2, 3, 3, 3]
# The garden's package carries the id of the light label's address "ui://1iyjehbabsfb3l".
FLOWER_PACKAGE_ID = "1iyjehba"
# The garden's windows move their clock by this from the clock's loader.
FLOWER_CLOCK_MOVED_BY = (-36, -21)
# The stage pictures the in-level flower bar shows, by address: they live in the package "lsu5s5gm" (PassSeason1),
# in group and stage order.
FLOWER_STAGE_IDS = ["m35g2b", "m35g2a", "m35g2g", "m35g2f", "m35g2e", "m35g2d", "m35g2c", "m35g2j", "m35g2i", "m35g2h",
                    "m35g2m", "m35g2k", "m35g2l"]


def stage_pictures():
    return [(g, j) for g in range(1, 6) for j in range(1, STAGES[g - 1] + 1)]


FLOWER_STAGE_PICTURES = {sid: {"id": sid, "art": "%sPot%d_%d" % (FLOWER_ROOT, g, j)}
                         for sid, (g, j) in zip(FLOWER_STAGE_IDS, stage_pictures())}

GREY = "#707070"
PANEL_XY, PANEL_SIZE = (330, 120), (1260, 860)
POT_SIZE = (130, 150)


def pot_xy(g, j):
    """A group's pots stand in its column, on the rows of the tallest's: every column ends on the bottom row, over its
    reward, so a shorter flower leaves its top rows empty and the rows run straight across the window."""
    lift = (max(STAGES) - STAGES[g - 1]) * 165
    return [420 + (g - 1) * 230, 300 + lift + (j - 1) * 165]


def stage_label(g, j):
    """One stage of a group's flower: "graying" greys it, "hui_color" lights it with a pop, "recovery" lights it at once."""
    w, h = POT_SIZE
    return {"size": [w, h], "pivot": [0.5, 0.5], "extension": "Label", "opaque": False,
            "children": [img("pic", "pot%d_%d" % (g, j), [0, 0], [w, h])],
            "transitions": [
                {"name": "graying", "items": [tint("pic", 0, None, GREY, 0.15)]},
                {"name": "hui_color", "items": [tint("pic", 0, GREY, "#ffffff", 0.6), scale("", 0, 1, 1.15, 0.3), scale("", 0.3, 1.15, 1, 0.3)]},
                {"name": "recovery", "items": [tint("pic", 0, None, "#ffffff", 0)]}]}


def flower_main_window():
    px, py = PANEL_XY
    children = [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
        img("bg", "frame", PANEL_XY, PANEL_SIZE),
        text("textTitle", [px + 160, py + 30], [PANEL_SIZE[0] - 320, 90], 56, "#4e342e"),
        comp("picCountDown", "CountDown", [750, py + 120]),
        # The light label is put in at child index 4, over the panel and under the stages.
    ]
    for g in range(1, 6):
        for j in range(1, STAGES[g - 1] + 1):
            children.append(comp("picPotFlower%d_%d" % (g, j), "Stage%d_%d" % (g, j), pot_xy(g, j)))
        children.append(img("picReward%d" % g, "gift", [445 + (g - 1) * 230, 800], [80, 80], pivot=[0.5, 0.5]))
    children += [comp("btnHelp", "HelpButton", [px + 40, py + 30]),
                 comp("frame", "WindowFrame", PANEL_XY)]
    transitions = [
        appear("bg"),
        fade("tanchu", "bg", 1, 0, 0.2),
    ] + [{"name": "daoju%d" % g, "items": [scale("picReward%d" % g, 0, 1, 1.4, 0.3), scale("picReward%d" % g, 0.3, 1.4, 0, 0.3)]}
         for g in range(1, 6)]
    return {"size": [1920, 1080], "children": children, "transitions": transitions}


def info_window(texts, continue_button):
    """A panel of a title and three tips with the continue text at its foot, or (the help layout) three closer tips, a
    fourth one, the time left and a continue button, all inside the frame's rim."""
    px, py = 460, 180
    children = [{"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
                img("bg", "frame", [px, py], [1000, 720]),
                text("textTitle", [px + 100, py + 30], [800, 90], 56, "#4e342e")]
    top, step, pot, line = (115, 105, [80, 92], 100) if continue_button else (130, 150, [95, 110], 110)
    for k, tip in enumerate(texts):
        children.append(img("picTip%d" % (k + 1), "pot%d_%d" % (k + 3, 3), [px + 60, py + top + k * step], pot))
        # A tip wraps onto further lines rather than shrinking out of reading, so that the tips read at one size.
        children.append(text(tip, [px + 190, py + top + k * step], [740, line], 32, "#4e342e", align="left", fit="none"))
    if continue_button:
        children.append(text("textMainTitle4", [px + 130, py + 430], [740, 40], 28, "#6d4c41"))
        children.append(comp("picCountDown", "CountDown", [px + 290, py + 475]))
        children.append(comp("btnContinue", "ContinueButton", [px + 280, py + 590]))
    else:
        children.append(text("textContinue", [px + 200, py + 620], [600, 60], 34, "#2e7d32"))
    children.append(comp("frame", "InfoFrame", [px, py]))
    return {"size": [1920, 1080], "children": children,
            "transitions": [appear("bg"), fade("tanchu", "bg", 1, 0, 0.2),
                            {"name": "show", "items": [scale("bg", 0, 0.95, 1, 0.2)]}]}


def flower_package():
    pictures = dict(PICTURES)
    pictures.update({"pot%d_%d" % (g, j): FLOWER_ROOT + "Pot%d_%d" % (g, j) for g, j in stage_pictures()})
    pictures["light"] = FLOWER_ROOT + "Light"
    components = {
        "MainFlowerPlantingWindow": flower_main_window(),
        "FlowerPlantingWindow": info_window(["textTips1", "textTips2", "textTips3"], False),
        "HelpFlowerPlantingWindow": info_window(["textMainText1", "textMainTitle2", "textMainTitle3"], True),
        "WindowFrame": frame(PANEL_SIZE),
        "InfoFrame": frame((1000, 720)),
        "CountDown": count_down("textCountDown", FLOWER_CLOCK_MOVED_BY),
        "HelpButton": icon_button("info", (90, 90)),
        # Wide enough for "Continuar jogando" at the size "Keep playing" is drawn at.
        "ContinueButton": button("btnGreen", (440, 90)),
        # The light behind a stage that lights up: its effect plays in the graph "effect".
        "FlowerLight": {"id": "bsfb3l", "size": [200, 200], "pivot": [0.5, 0.5], "extension": "Label", "opaque": False,
                        "touchable": False, "children": [img("glow", "light", [0, 0], [200, 200]),
                                                         {"type": "graph", "name": "effect", "xy": [100, 100], "size": [4, 4], "shape": "empty"}]},
    }
    for g, j in stage_pictures():
        components["Stage%d_%d" % (g, j)] = stage_label(g, j)
    write("UI/FlowerPlanting.json", {"name": "FlowerPlanting", "id": FLOWER_PACKAGE_ID, "pictures": pictures, "components": components})


# ---- the dog's treasure ----

DOG_ROOT = "Templates/Art/AbResources/KelUI/Activity/DogTreasureActivity/"
# The dog's window moves its clock by this from the clock's loader.
DOG_CLOCK_MOVED_BY = (-35, -20)


def bone_package():
    pictures = dict(PICTURES)
    px, py, w, h = 460, 150, 1000, 780
    window = {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000"},
        img("bg", "frame", [px, py], [w, h]),
        comp("picTitle", "TitleLabel", [px + 150, py + 30]),
        comp("picGou", "DogLabel", [px + 300, py + 115]),
        comp("picNumber", "NumberLabel", [px + 330, py + 445]),
        text("textTitle", [px + 100, py + 445], [800, 90], 34, "#c62828", visible=False),
        comp("btnGift", "GiftButton", [px + 700, py + 430]),
        comp("picCountDown", "CountDown", [px + 290, py + 555]),
        comp("btnHelp", "HelpButton", [px + 40, py + 30]),
        # Start stands 45 px above the frame's lower edge, clear of its rim.
        comp("btnContinue", "StartButton", [px + 350, py + 645]),
        comp("frame", "WindowFrame", [px, py]),
    ], "transitions": [
        appear("bg"),
        fade("tanchu", "bg", 1, 0, 0.2),
        {"name": "still", "items": [scale("picGou", 0, 1, 1.03, 0.6), scale("picGou", 0.6, 1.03, 1, 0.6)]},
    ]}
    gift = icon_button("gift", (120, 120))
    gift["transitions"] = [{"name": "click", "items": [scale("", 0, 1, 0.85, 0.15), scale("", 0.15, 0.85, 1, 0.2)]}]
    start = button("btnGreen", (300, 90))
    start["children"][1]["name"] = "textContinue"
    components = {
        "BoneTreasureWindow": window,
        "WindowFrame": frame((w, h)),
        "TitleLabel": {"size": [700, 90], "extension": "Label", "opaque": False,
                       "children": [text("title", [0, 0], [700, 90], 56, "#4e342e")]},
        "DogLabel": {"size": [400, 320], "pivot": [0.5, 0.5], "extension": "Label", "opaque": False,
                     "children": [{"type": "loader3d", "name": "spineDog", "xy": [0, 0], "size": [400, 320]}]},
        "NumberLabel": {"size": [340, 90], "extension": "Label", "opaque": False, "children": [
            img("bg", "bubble", [0, 0], [340, 90]),
            {"type": "graph", "name": "picFrameEffect", "xy": [170, 45], "size": [4, 4], "shape": "empty"},
            text("textNumber", [20, 6], [300, 78], 48, "#5d4037")]},
        "GiftButton": gift,
        "CountDown": count_down("textCountDown", DOG_CLOCK_MOVED_BY),
        "HelpButton": icon_button("info", (90, 90)),
        "StartButton": start,
    }
    write("UI/BoneTreasure.json", {"name": "BoneTreasure", "id": "bonetr1", "pictures": pictures, "components": components})


def skeleton(sprite, size, animations):
    w, h = size
    return {"bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
            "slots": [{"name": "body", "bone": "body", "attachment": "body"}],
            "skins": {"default": {"body": {"body": {"sprite": sprite, "width": w, "height": h}}}},
            "animations": animations}


def sway(duration, angle, grow):
    return {"duration": duration, "bones": {"body": {
        "rotate": [{"time": 0, "angle": 0}, {"time": duration / 4, "angle": angle}, {"time": duration / 2, "angle": 0},
                   {"time": duration * 3 / 4, "angle": -angle}, {"time": duration, "angle": 0}],
        "scale": [{"time": 0, "x": 1, "y": 1}, {"time": duration / 2, "x": grow, "y": grow}, {"time": duration, "x": 1, "y": 1}]}}}


def shrink(duration):
    return {"duration": duration, "bones": {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": duration, "x": 0, "y": 0}]}}}


def skeleton_template(name, data, animation, loop):
    return {"name": name, "components": [{"type": "Platform.Animation.SkeletonAnimation",
                                          "fields": {"SkeletonDataName": data, "AnimationName": animation, "Loop": loop}}]}


def effects_and_skeletons():
    write("Templates/Art/AbResources/KelUI/Activity/MiniTravelerActivity/Effect/active_miniTraveler_groupEffect.json",
          {"name": "active_miniTraveler_groupEffect", "children": [
              particle("ring", "Effect/Ring", "#FFF59D", 1.0, 2.6, 0.5, 40, 0.05),
              particle("stars", "Effect/Star", "#FFFFFF", 0.35, 0.1, 0.8, 80, 0.15, radius=0.4, speed=1.8)]})
    write(DOG_ROOT + "Effect/active_dog_SaoGuang1.json", {"name": "active_dog_SaoGuang1", "children": [
        particle("sweep", "Effect/Glow", "#FFF8E1C0", 1.4, 1.6, 0.7, 30, 0.2, radius=1.2, speed=0.4)]})
    # The dog of the window ("still" looping, "xiaoshi" as it leaves) and of the level cards ("gou" wags it; the
    # award prop pops with "add").
    write("Skeletons/BoneTreasureDog.json", skeleton("Character/PetDog", (3.2, 3.2), {
        "still": sway(1.6, 3, 1.04), "xiaoshi": shrink(0.3)}))
    write("Skeletons/DogTreasureCard.json", skeleton("Character/PetDog", (1.4, 1.4), {"gou": sway(0.8, 8, 1.12)}))
    write("Skeletons/DogTreasureAwardProp.json", skeleton("UI/Icon/Gift", (0.9, 0.9), {"add": sway(0.6, 10, 1.3)}))
    write(DOG_ROOT + "BoneTreasure.json", skeleton_template("BoneTreasure", "BoneTreasureDog", "still", True))
    # The card's dog with the gift at its feet, about 100 px across in the card's corner; drawn where the card hosts it.
    drawn = lambda part: dict(part, components=part["components"] + [{"type": "Platform.Animation.SkeletonRenderer"}])
    write(DOG_ROOT + "DogTreasureActivityCardSpine.json", {
        "name": "DogTreasureActivityCardSpine", "scale": [0.7, 0.7, 1],
        "components": [{"type": "QDRuna.Activities.DogTreasureActivityCardSpine"}],
        "children": [dict(drawn(skeleton_template("cardSpine", "DogTreasureCard", "gou", False)), position=[-0.15, 0.08, 0]),
                     dict(drawn(skeleton_template("awardProp", "DogTreasureAwardProp", "add", False)), position=[0.35, -0.4, 0],
                          scale=[0.6, 0.6, 1])]})


def tutorial():
    write("Templates/Tutorials/Tutorial_FlowerPlanting.json", {"name": "Tutorial_FlowerPlanting", "components": [{
        "type": "QDRuna.Home.Tutorial", "fields": {
            "delayShow": 0, "windowName": "MainFlowerPlantingWindow", "targetPath": "picPotFlower1_1", "showMaskBg": True,
            "targetMask": True, "targetMaskOffest": [-20, -20], "targetMaskSize": [170, 190], "showDialog": True,
            # The dialog (900 x 200) stands on the screen left of the tutorial's continue button in the corner.
            "DialogContent": "tutorial.flowerPlanting", "DialogPos": [420, 850], "clickOverToStop": True}}]})


SOUNDS = {"活动界面点亮花朵": "gain"}


def schedule():
    """Appends the runs to the everything-at-once schedule the window tests serve, one line per entry as the file
    keeps them; the shipped schedule is tools/content/activities/event_schedule.py's."""
    path = os.path.join(ROOT, "..", "tests", "Game.Window.Shared", "Window", "Fixtures", "EverythingAtOnce.gameParams.json")
    with open(path, encoding="utf-8") as f:
        params = json.load(f)
    known = {a["activityID"] for a in params["Activities"]}
    for run in RUNS:
        if run["activityID"] in known:
            continue
        params["ActivityIDs"].append({"type": run["type"], "activityID": run["activityID"]})
        params["Activities"].append(run)

    def rows(items):
        return ",\n".join("    " + json.dumps(item, ensure_ascii=False) for item in items)
    with open(path, "w", encoding="utf-8") as f:
        f.write('{\n  "ActivityIDs": [\n%s\n  ],\n  "Activities": [\n%s\n  ]\n}\n'
                % (rows(params["ActivityIDs"]), rows(params["Activities"])))


if __name__ == "__main__":
    cutscenes()
    flower_package()
    bone_package()
    effects_and_skeletons()
    tutorial()
    add_sounds(SOUNDS)
    schedule()
    lang_tables.add_texts(TEXTS)
    lang_tables.set_texts(REWRITTEN_TEXTS)
