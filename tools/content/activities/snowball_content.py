#!/usr/bin/env python3
"""Writes the snowball fight's content: its six tables (Resources/GameConfig/), the skeletons of the snowman, the
countdown, the snow balls of the level-start box and the quit prompt, and the rank chest; the templates of the
snowman, the countdown, the target hint, the snowball hit with its points, the level-start box, the quit prompt,
the chest and the award character; the main window with its rank list, score steps and row, the rules window, the notice, the postcard,
the stand-in start cutscene, the play buttons' snowball badge (Resources/Art/), the event's texts and its run in the
everything-at-once schedule of the window tests (a run already there is left alone). Rebuild config0.dat afterwards. Run from
anywhere: python3 -m tools.content.activities.snowball_content"""
import copy
import json
import os

from tools.content.activities import food_truck_content
from tools.content.lib import lang_tables
from tools.content.activities import level_events_content as shared
from tools.content.level import level_start_popups as ui
from tools.content.lib.skeletons import even_scale
from tools.content.lib.awards import award as reward

ROOT = shared.ROOT
SNOW = "Templates/Art/AbResources/Activity/DailyEventSnowBall/"
SNOW_ART = "Art/AbResources/Activity/DailyEventSnowBall/"
SNOWBALL = SNOW_ART + "Snowball"
# "Level" over the play button's number: deep green, reading on the green button's pale top.
CAPTION_ON_GREEN = "#1b5e20"
# The picture a rank row shows until the code gives it the player's or a rival's.
DEFAULT_PORTRAIT = "Character/Racer0/Portrait"
MAX_LV = 5
COINS, LIVES, UNLIMITED, START_PROP = 5, 3, 4, 1
BALL = "#F2F8FFFF"
HIDDEN = "#F2F8FF00"

RUNS = [{"activityID": 3801, "type": 38, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 3}]

TEXTS = [
    ("Snowball_GiveUp_Title", "Give up the snowballs?", "放弃雪球吗？", "Desistir das bolas de neve?", "放棄雪球嗎？"),
    ("Snowball_GiveUp_Des", "Leave now and your snow level drops, and the {0} points of a win are lost!",
     "现在离开，雪球等级会下降，还会失去过关可得的{0}分！",
     "Se sair agora, o seu nível de neve desce e perde os {0} pontos da vitória!",
     "現在離開，雪球等級會下降，還會失去過關可得的{0}分！"),
    ("Snowball_GiveUp_Title", "Give up the snowballs?", "放弃雪球吗？", "Desistir das bolas de neve?", "放棄雪球嗎？"),
    ("Snowball_GiveUp_Continue", "Keep playing", "继续游戏", "Continuar", "繼續遊戲"),
    ("Snowball_GiveUp_Quit", "Give up", "放弃", "Desistir", "放棄"),
    ("Snowball_StartBox_Title", "Snowball fight", "雪球大战", "Bolas de neve", "雪球大戰"),
    ("Snowball_Reward_Title", "Snowball fight", "雪球大战", "Guerra de bolas de neve", "雪球大戰"),
    ("Snowball_Reward_Content", "Well thrown! Here is the reward of your final rank.",
     "扔得漂亮！这是你最终排名的奖励。", "Bem atirado! Eis a recompensa da sua posição final.",
     "扔得漂亮！這是你最終排名的獎勵。"),
    ("Snowball_Main_Over", "The snowball fight is over!", "雪球大战结束了！", "A guerra de bolas de neve terminou!", "雪球大戰結束了！"),
    ("Snowball_Main_Preview", "Preview", "预览", "Ver", "預覽"),
    ("Snowball_Main_Bonus", "Bonus", "奖励关", "Bônus", "獎勵關"),
    ("Snowball_Notice_Title", "Snowball fight is on!", "雪球大战开始了！", "A guerra de bolas de neve começou!", "雪球大戰開始了！"),
    ("Snowball_Notice_Des", "Win levels in a row to grow your snowballs and beat the others!",
     "连续过关让雪球变大，打败其他玩家！", "Vença níveis seguidos para aumentar as bolas e vencer os outros!", "連續過關讓雪球變大，打敗其他玩家！"),
    ("Snowball_Notice_Play", "Play", "开始", "Jogar", "開始"),
    ("Snowball_Postcard_Des", "Greetings from the snowy hill! Tap to continue.", "来自雪山的问候！点击继续。",
     "Saudações da colina nevada! Toque para continuar.", "來自雪山的問候！點擊繼續。"),
    ("Snowball_Info_Title", "How to play", "玩法说明", "Como jogar", "玩法說明"),
    ("Snowball_Info_1", "Win levels to throw snowballs", "过关就能扔雪球", "Vença níveis para atirar bolas de neve", "過關就能扔雪球"),
    ("Snowball_Info_2", "Every snowball that hits scores", "每个命中的雪球都得分", "Cada bola que acerta pontua", "每個命中的雪球都得分"),
    ("Snowball_Info_3", "Win in a row for more snowballs", "连胜得到更多雪球", "Vença seguido para ter mais bolas", "連勝得到更多雪球"),
    ("Snowball_LvReward_Title1", "Your snowball grows!", "雪球变大了！", "A sua bola de neve cresce!", "雪球變大了！"),
    ("Snowball_LvReward_Title2", "Snowball power!", "雪球能量满满！", "Poder da bola de neve!", "雪球能量滿滿！"),
    ("Snowball_Info_4", "Climb the ranking for a prize", "提升排名赢取奖励", "Suba no ranking para ganhar prêmios", "提升排名贏取獎勵"),
]


write = shared.write


table = shared.numbered_table


def tables():
    table("SnowBallStaticConf", [{"maxLv": MAX_LV, "beginLv": 2, "streakMax": 3, "addScore": 60, "addNpcCategory": "A1",
                                  "perSnowScore": 10, "operateCount": 3,
                                  "beginCutscenePath": "Cutscenes/Activity/Activity_SnowBallStart"}])
    table("SnowBallLevelConf", [{"level": lv, "snowCount": lv, "snowScore": 10 * lv, "completeScore": 20 + 10 * lv}
                                for lv in range(MAX_LV + 1)])
    table("SnowBallUserCategoryConf", [
        {"playerCategory": "A", "DailyPassCount": 20, "NPCGroups": ["A1", "A2", "B1"]},
        {"playerCategory": "B", "DailyPassCount": 10, "NPCGroups": ["A2", "B1", "B2"]},
        {"playerCategory": "C", "DailyPassCount": 5, "NPCGroups": ["B1", "B2", "C1"]},
        {"playerCategory": "D", "DailyPassCount": 2, "NPCGroups": ["B2", "C1", "C2"]},
        {"playerCategory": "E", "DailyPassCount": 0, "NPCGroups": ["C1", "C2", "D1"]},
    ])
    npc = [("A1", 4, 8, 14, 3, 7, 60), ("A2", 5, 6, 10, 3, 6, 75), ("B1", 6, 4, 8, 2, 5, 90), ("B2", 5, 3, 6, 2, 4, 120),
           ("C1", 6, 2, 5, 1, 4, 150), ("C2", 5, 1, 4, 1, 3, 180), ("D1", 4, 1, 3, 1, 2, 240)]
    table("SnowBallNpcDataConf", [{"npcCategory": c, "count": n, "refreshMin": a, "refreshMax": b, "oneLevelScoreMin": s,
                                   "oneLevelScoreMax": t, "refreshTime": m} for c, n, a, b, s, t, m in npc])
    steps = [(1, 150, [reward(COINS, 50)]), (2, 400, [reward(COINS, 100), reward(UNLIMITED, 1800)]),
             (3, 800, [reward(COINS, 200), reward(LIVES, 3), reward(START_PROP, 1, 1)])]
    table("SnowBallScoreConf", [{"grade": g, "needScore": need, "awardType": 0, "completeRewards": awards, "awards": awards,
                                 "completeTaskSkins": [], "completeTaskIcon": "IconPrefabs/Gift", "skins": [], "icon": "IconPrefabs/Gift"}
                                for g, need, awards in steps])
    bands = [(1, 500), (2, 300), (3, 200), (5, 150), (10, 100), (15, 60), (30, 40), (99, 20)]
    table("SnowBallRankAwardConf", [{"rank": r, "awards": [reward(COINS, c)] + ([reward(UNLIMITED, 3600)] if r <= 3 else [])}
                                    for r, c in bands])


# ---- skeletons ----

def snowman_skeleton():
    """A snowman of three snow circles; "power" rises it from below the screen, winds the arm up and throws ("throw")."""
    parts = {"bottom": (0, 1.1, 2.2, BALL), "middle": (0, 2.6, 1.6, BALL), "head": (0, 3.7, 1.1, BALL),
             "eyeL": (-0.2, 3.85, 0.16, "#2B2B3AFF"), "eyeR": (0.2, 3.85, 0.16, "#2B2B3AFF"),
             "nose": (0.05, 3.65, 0.22, "#FF8A3DFF"), "scarf": (0, 3.15, 1.2, "#D84343FF")}
    slots = [{"name": n, "bone": "body", "attachment": n} for n in parts]
    slots += [{"name": "arm", "bone": "arm", "attachment": "arm"}, {"name": "ball", "bone": "arm", "attachment": "ball"}]
    snow = ("bottom", "middle", "head")
    skin = {n: {n: {"sprite": SNOWBALL if n in snow else "Effect/Dot", "x": x, "y": y, "width": s, "height": s * (0.35 if n == "scarf" else 1),
                    "color": "#FFFFFFFF" if n in snow else c}}
            for n, (x, y, s, c) in parts.items()}
    skin["arm"] = {"arm": {"sprite": "UI/Frame/Default", "x": 0.5, "y": 0, "width": 1.0, "height": 0.18, "color": "#7A4E2DFF"}}
    skin["ball"] = {"ball": {"sprite": SNOWBALL, "x": 1.05, "y": 0, "width": 0.5, "height": 0.5}}
    write("Skeletons/SnowBallMan.json", {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "arm", "parent": "body", "x": 0.7, "y": 2.7}],
        "slots": slots, "skins": {"default": skin}, "events": {"throw": {}},
        "animations": {"power": {"duration": 2.8,
                                 "bones": {"body": {"translate": [{"time": 0, "x": 0, "y": -4.5}, {"time": 0.4, "x": 0, "y": 0.3},
                                                                  {"time": 0.55, "x": 0, "y": 0}, {"time": 2.4, "x": 0, "y": 0},
                                                                  {"time": 2.8, "x": 0, "y": -4.5}]},
                                           "arm": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.55, "angle": 0},
                                                              {"time": 0.8, "angle": 120}, {"time": 0.95, "angle": -20},
                                                              {"time": 1.3, "angle": 10}]}},
                                 "slots": {"ball": {"color": [{"time": 0, "color": BALL}, {"time": 0.94, "color": BALL, "curve": "stepped"},
                                                              {"time": 0.95, "color": HIDDEN}]}},
                                 "events": [{"time": 0.95, "name": "throw"}]}},
    })


def countdown_skeleton():
    """A snowy ring that pops up behind the number and melts away; one skin per number, the ring bluer the nearer the snowman."""
    tints = ["#7FC4FFFF", "#A3D5FFFF", "#C6E5FFFF", "#DDEFFFFF", "#EAF5FFFF", "#F2F8FFFF", "#F2F8FFFF", "#F2F8FFFF", "#F2F8FFFF"]
    skins = {"default": {}}
    for n, tint in enumerate(tints, start=1):
        skins[str(n)] = {"ring": {"ring": {"sprite": "Effect/Ring", "width": 2.6, "height": 2.6, "color": tint}},
                         "glow": {"glow": {"sprite": "Effect/Glow", "width": 3.2, "height": 3.2, "color": "#FFFFFF88"}}}
    write("Skeletons/SnowBallCountDown.json", {
        "bones": [{"name": "root"}, {"name": "ring", "parent": "root"}],
        "slots": [{"name": "glow", "bone": "ring", "attachment": "glow"}, {"name": "ring", "bone": "ring", "attachment": "ring"}],
        "skins": skins,
        "animations": {"animation": {"duration": 0.9,
                                     "bones": {"ring": {"scale": even_scale([(0, 0.3), (0.18, 1.2), (0.3, 1), (0.7, 1), (0.9, 1.3)])}},
                                     "slots": {"ring": {"color": [{"time": 0.6, "color": "#FFFFFFFF"}, {"time": 0.9, "color": "#FFFFFF00"}]},
                                               "glow": {"color": [{"time": 0.6, "color": "#FFFFFF88"}, {"time": 0.9, "color": "#FFFFFF00"}]}}}},
    })


def balls_skeleton():
    """A row of snow balls, one per snow level: "lv{n}" shows n of them breathing (the empty row keeps the first
    slot's breath, so no loop stands still), "lv{n}_In" brings them in, "lv{n}_Out" lets
    them go and "lv{a}Tolv{b}" melts the balls above b."""
    xs = [(i - (MAX_LV - 1) / 2) * 0.9 for i in range(MAX_LV)]
    slots = [{"name": "base", "bone": "root", "attachment": "base"}]
    skin = {"base": {"base": {"sprite": SNOW_ART + "Tray", "width": 4.9, "height": 1.1, "y": -0.3}}}
    bones = [{"name": "root"}]
    for i, x in enumerate(xs):
        bones.append({"name": "b%d" % i, "parent": "root", "x": x})
        slots.append({"name": "ball%d" % i, "bone": "b%d" % i, "attachment": "ball"})
        skin["ball%d" % i] = {"ball": {"sprite": SNOWBALL, "width": 0.75, "height": 0.75, "color": "#FFFFFFFF"}}

    def shown(n, t=0):
        return {"ball%d" % i: {"color": [{"time": t, "color": BALL if i < n else HIDDEN}]} for i in range(MAX_LV)}

    anims = {}
    for n in range(MAX_LV + 1):
        anims["lv%d" % n] = {"duration": 1.6, "slots": shown(n),
                             "bones": {"b%d" % i: {"scale": even_scale([(0, 1), (0.8, 1.08), (1.6, 1)])} for i in range(max(n, 1))}}
        anims["lv%d_In" % n] = {"duration": 0.5, "slots": shown(n),
                                "bones": {"root": {"scale": even_scale([(0, 0.2), (0.3, 1.15), (0.5, 1)])}}}
        anims["lv%d_Out" % n] = {"duration": 0.35, "slots": shown(n),
                                 "bones": {"root": {"scale": even_scale([(0, 1), (0.35, 0.1)])}}}
    for a in range(1, MAX_LV + 1):
        slots_a = shown(a)
        slots_a["ball%d" % (a - 1)] = {"color": [{"time": 0, "color": BALL}, {"time": 0.6, "color": BALL}, {"time": 1.0, "color": HIDDEN}]}
        anims["lv%dTolv%d" % (a, a - 1)] = {"duration": 1.0, "slots": slots_a,
                                             "bones": {"b%d" % (a - 1): {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.3, "x": 0, "y": 0.3},
                                                                                       {"time": 1.0, "x": 0, "y": -0.8}]}}}
    for a in range(MAX_LV):
        slots_a = shown(a)
        slots_a["ball%d" % a] = {"color": [{"time": 0, "color": HIDDEN}, {"time": 0.2, "color": BALL}]}
        anims["lv%dTolv%d" % (a, a + 1)] = {"duration": 0.8, "slots": slots_a,
                                             "bones": {"b%d" % a: {"translate": [{"time": 0, "x": 0, "y": 1.2}, {"time": 0.5, "x": 0, "y": 0},
                                                                                 {"time": 0.65, "x": 0, "y": 0.15}, {"time": 0.8, "x": 0, "y": 0}]}},
                                             "events": [{"time": 0.5, "name": "drop"}]}
    anims["power"] = {"duration": 0.9, "slots": shown(MAX_LV),
                      "bones": {"root": {"scale": even_scale([(0, 1), (0.3, 1.25), (0.6, 0.95), (0.9, 1)])}}}
    write("Skeletons/SnowBalls.json", {"bones": bones, "slots": slots, "skins": {"default": skin}, "events": {"drop": {}},
                                       "animations": anims})


def level_reward():
    """The snow-level reward view a screen hosts: the balls and the title ("Snowball_LvReward_Title" with the tail
    "1" for a rise, "2" for the power-up) fading in its canvas group."""
    title = ui.node("title", (760, 80), (0, 90), [ui.label("Snowball_LvReward_Title1", 40, "#1565C0"),
                                                  {"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": "Snowball_LvReward_Title"}},
                                                  {"type": "Platform.UI.Widgets.CanvasGroup"}, {"type": "QDRuna.UI.CanvasGroupFade"}])
    write(SNOW + "SnowBallActivityLvRewardUI.json", {
        "name": "SnowBallActivityLvRewardUI", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": "QDRuna.Activities.SnowBallActivityLvRewardUI"}],
        "children": [skeleton_ui("anim", (480, 110), (0, -20), "SnowBalls", "lv0"), title]})


def chest_skeleton():
    """The rank chest: the gift box's animations with one skin per rank from 1 to 15, gold, silver, bronze, then blue."""
    box = ui.read("Skeletons/DailyBonusBox.json")
    base = box["skins"]["bao_1"]
    colours = ["#F4B400FF", "#B0BEC5FF", "#C77B3BFF"] + ["#42A5F5FF"] * 7 + ["#7E57C2FF"] * 5
    skins = {"default": {}}
    for rank, colour in enumerate(colours, start=1):
        skin = copy.deepcopy(base)
        skin["box"]["box"]["color"] = colour
        skin["lid"]["lid"]["color"] = colour
        skins["bao_%d" % rank] = skin
    box["skins"] = skins
    write("Skeletons/SnowBallChest.json", box)


# ---- templates ----

def particle(name, art, color, size=0.35, lifetime=0.6, rate=40, duration=0.1, radius=0.3, speed=1.2, loop=False, order=40):
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": art, "Loop": loop, "Duration": duration, "StartDelay": 0.0, "StartLifetime": lifetime,
        "StartSpeed": speed, "StartSize": size, "StartColor": color, "ColorOverLifetimeStart": "#ffffff",
        "ColorOverLifetimeEnd": "#ffffff00", "SizeOverLifetimeEnd": 0.2, "RateOverTime": rate, "Shape": "Circle",
        "ShapeAngle": 180.0, "ShapeRadius": radius, "SimulationSpace": "Local", "MaxParticles": 120,
        "GravityModifier": 0.0, "SortingLayerName": "Effect", "SortingOrder": order}}]}


def world_text(name, value, size, position=(0, 0), color="#FFFFFF", order=60):
    return {"name": name, "localPosition": [position[0], position[1], 0], "components": [
        {"type": "Platform.Rendering.TextRenderer", "fields": {"Text": value, "CharacterSize": size, "Color": color,
                                                                  "SortingLayerName": "Effect", "SortingOrder": order}}]}


def skeleton_node(name, data, animation="", loop=False, order=50, skin=""):
    fields = {"SkeletonDataName": data, "Loop": loop}
    if animation:
        fields["AnimationName"] = animation
    if skin:
        fields["InitialSkinName"] = skin
    return {"name": name, "components": [{"type": "SkeletonAnimation", "fields": fields},
                                         {"type": "SkeletonRenderer", "fields": {"SortingLayerName": "Effect", "SortingOrder": order}}]}


def board_templates():
    write(SNOW + "ManThrowSnowBall.json", {"name": "ManThrowSnowBall", "children": [
        {"name": "Man", "localPosition": [1.8, 0.2, 0], "children": [skeleton_node("spine", "SnowBallMan", "power", order=70)]}]})
    write(SNOW + "SnowBallCountDown.json", {"name": "SnowBallCountDown", "children": [
        skeleton_node("spine", "SnowBallCountDown", order=55, skin="1"),
        world_text("num", "", 1.3, color="#2A5A9A", order=60)]})
    write(SNOW + "SnowBallHint.json", {"name": "SnowBallHint", "children": [
        particle("ring", "Effect/Ring", "#BFE3FF", size=1.0, lifetime=0.7, rate=6, duration=1.2, radius=0.05, speed=0.0, loop=False, order=35)]})
    write(SNOW + "LevelSnowBallBombEffect.json", {"name": "LevelSnowBallBombEffect", "children": [
        particle("puff", "Effect/Smoke", "#F2F8FF", size=0.9, lifetime=0.5, rate=60, duration=0.08, radius=0.2, speed=1.0),
        particle("flakes", "Effect/Star", "#DDF0FF", size=0.3, lifetime=0.8, rate=80, duration=0.1, radius=0.3, speed=2.0),
        world_text("score", "+0", 0.55, position=(0, 0.55), color="#FFF6C8", order=70)]})


def start_box():
    """The snowball strip of the level-start window: one row above its header, inside the screen at 16:9 (the header
    ends 390 units above the centre, the screen 540), and narrow enough to stay clear of the top bar's counters. The
    shelf of snowballs hangs below its skeleton's origin: drawn smaller and raised, the balls and the shelf stand
    inside the strip's rim."""
    plate = ui.image("UI/Frame/Dark", "#1d3b5cd9", sliced=True)
    spine = ui.node("spine", (420, 100), (130, 18), scale=[0.7, 0.7, 1], components=[
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "SnowBalls", "AnimationName": "lv0"}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])
    title = ui.text("title", (230, 90), (-225, 0), "Snowball_StartBox_Title", 30)
    write(SNOW + "SnowBall_StartBox.json", ui.node("SnowBall_StartBox", (720, 130), (0, 0), [{"type": "QDRuna.Activities.SnowBallStartBoxUI"}],
                                                   [ui.node("content", (720, 130), (0, 465), [plate], [spine, title])]))


def give_up():
    frame = ui.node("Frame", (900, 600), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (900, 110), (0, 245), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (700, 100), (0, 245), "Snowball_GiveUp_Title", 46),
        ui.node("spine", (480, 110), (0, 90), [
            {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "SnowBalls", "AnimationName": "lv1"}},
            {"type": "Platform.UI.Widgets.SkeletonGraphic"}]),
        ui.node("des", (760, 120), (0, -40), [ui.label("Snowball_GiveUp_Des", 32, "#5a3a1a"),
                                               {"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": "Snowball_GiveUp_Des"}}]),
        ui.button("btnContinue", (330, 110), (-190, -200), "UI/Button/Green", [ui.text("title", (300, 60), (0, 0), "Snowball_GiveUp_Continue", 34)]),
        ui.button("btnClose", (330, 110), (190, -200), "UI/Button/Red", [ui.text("title", (300, 60), (0, 0), "Snowball_GiveUp_Quit", 34)]),
    ])
    write(SNOW + "SnowBallGiveUp.json", {"name": "SnowBallGiveUp", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                         "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.SnowBallPomptAddFive"}],
                                         "children": [frame]})


def chest():
    write(SNOW + "SnowBall_Baoxiang.json", {
        "name": "SnowBall_Baoxiang", "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
        "sizeDelta": [200, 200], "anchoredPosition": [0, 0],
        "components": [{"type": "QDRuna.Economy.RewardBoxConfig", "fields": {"sourceType": "SnowBallActivity", "curveName": "GiftBoxFly"}}],
        "children": [{"name": "Content", "children": [{"name": "Baoxiang", "components": [
            {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "SnowBallChest", "InitialSkinName": "bao_1"}},
            {"type": "Platform.UI.Widgets.SkeletonGraphic"}]}]}, {"name": "rewardItemMoveBeginPos"}]})
    write(SNOW + "ActorSpineAward.json", ui.node("ActorSpineAward", (260, 260), (0, 0), children=[
        ui.node("snowman", (220, 300), (0, 30), [ui.image("Map/Xmas/Snowman", PreserveAspect=True)])]))


# ---- windows ----

ROW_H, ROWS_PER_PAGE, LIST_W, LIST_H = 100, 6, 900, 640
BAR_H, BAR_POS = 660, (-560, -40)
STEP_TOPS = [194, 410, 652]
STEPS = ["first", "second", "third"]
def tick_skeleton():
    """The tick of a score step: "still_0" no tick (the step is still to earn), "strike" the tick popping in, "still_1" the tick kept."""
    tick = {"tick": {"sprite": "UI/Icon/Check", "width": 0.5, "height": 0.5, "color": "#43A047FF"}}
    write("Skeletons/SnowBallTick.json", {
        "bones": [{"name": "root"}, {"name": "tick", "parent": "root"}],
        "slots": [{"name": "tick", "bone": "tick", "attachment": "tick"}],
        "skins": {"default": {"tick": tick}},
        "animations": {
            "still_0": {"duration": 0.5, "slots": {"tick": {"color": [{"time": 0, "color": "#43A04700"}]}}},
            "strike": {"duration": 0.6, "slots": {"tick": {"color": [{"time": 0, "color": "#43A04700"}, {"time": 0.2, "color": "#43A047FF"}]}},
                       "bones": {"tick": {"scale": even_scale([(0, 0.2), (0.35, 1.4), (0.6, 1)])}}},
            "still_1": {"duration": 0.5, "slots": {"tick": {"color": [{"time": 0, "color": "#43A047FF"}]}}}}})


def skeleton_ui(name, size, position, data, animation="", active=True):
    fields = {"SkeletonDataName": data}
    if animation:
        fields["AnimationName"] = animation
    return ui.node(name, size, position, [{"type": "Platform.Animation.SkeletonAnimation", "fields": fields},
                                          {"type": "Platform.UI.Widgets.SkeletonGraphic"}], active=active)


def sign(name, picture, number=None, tint="#ffffff"):
    # Inside the row's rim, top and bottom.
    children = [ui.node(number, (52, 52), (0, 0), [ui.label("", 30, "#ffffff")])] if number else None
    return ui.node(name, (60, 60), (-390, 0), [ui.image(picture, tint)], children, active=False)


def rank_row(name, tint):
    """One rank row, its top at its position: place sign, picture, name, score and the gift of the prized places."""
    gifts = [ui.node(g, (60, 60), (390, 0), [ui.image("UI/Icon/Gift", c)], active=False)
             for g, c in [("firstGiftBox", "#F4B400"), ("secondGiftBox", "#B0BEC5"), ("thirdGiftBox", "#C77B3B"), ("fifteenGiftBox", "#42A5F5")]]
    row = ui.node(name, (LIST_W - 20, ROW_H - 6), (0, 0), [ui.image("UI/Frame/Default", tint, sliced=True),
                                                          {"type": "QDRuna.Activities.SnowBallActivityRankListCell"}], [
        sign("firstRankObj", "UI/Medal/1"), sign("secondRankObj", "UI/Medal/2"), sign("thirdRankObj", "UI/Medal/3"),
        sign("fifteenRankObj", "UI/Button/Blue", "fifteenRankText"),
        ui.node("otherRankObj", (90, 60), (-390, 0), [ui.label("", 32, "#5a3a1a")], active=False),
        ui.node("headIcon", (76, 76), (-290, 0), [ui.image(DEFAULT_PORTRAIT)]),
        ui.node("userName", (380, 60), (-30, 0), [ui.label("", 32, "#5a3a1a", "MiddleLeft")]),
        ui.node("scoreText", (160, 60), (250, 0), [ui.label("0", 34, "#1565C0")])] + gifts, anchor=(0.5, 1))
    row["pivot"] = [0.5, 1]
    return row


def rank_list():
    content = ui.node("content", (LIST_W, ROW_H), (0, 0), anchor=(0.5, 1))
    content["pivot"] = [0.5, 1]
    viewport = ui.node("viewport", (LIST_W, LIST_H), (0, 0), [ui.image("UI/White", "#00000000"), {"type": "Platform.UI.Widgets.RectMask2D"},
                                                            {"type": "Platform.UI.Widgets.ScrollRect", "fields": {"Horizontal": False, "Vertical": False}}],
                       [content])
    fields = {"viewportHeight": LIST_H, "rankItemHeight": ROW_H, "rankItemsPerPage": ROWS_PER_PAGE,
              "minSelfItemY": -(LIST_H - ROW_H), "maxSelfItemY": 0}
    return ui.node("rankListUI", (LIST_W, LIST_H), (200, -20), [{"type": "QDRuna.Activities.ActivityMagicRankList", "fields": fields}],
                   [viewport, rank_row("rankItemTemplete", "#FFFFFF"), rank_row("selfRankItem", "#FFE082")])


def bar():
    segments = []
    for i, step in enumerate(STEPS):
        marker = ui.node(step + "ProgressCopyObj", (10, 10), (0, 0))
        segments.append(ui.node(step + "ProgressParent", (10, 10), (0, 0), children=[marker], anchor=(0.5, 0), active=i == 0))
    fill = ui.node("barFill", (36, BAR_H - 8), (0, 0), [ui.image("UI/Frame/Default", "#BBDEFB", sliced=True)])
    return ui.node("progressBar", (60, BAR_H), BAR_POS, [ui.image("UI/Frame/Dark", "#2A4A7A", sliced=True)], [fill] + segments)


def player_marker():
    # Anchored as the segments' markers are, whose place the window gives it.
    icon = ui.node("playerIconObj", (90, 90), (0, 0), [ui.image("UI/Badge", "#FFFFFF")],
                   [ui.node("playerIcon", (76, 76), (0, 0), [ui.image(DEFAULT_PORTRAIT)])])
    return ui.node("playerIconParent", (60, BAR_H), BAR_POS, children=[icon])


def step_button(i, step):
    y = BAR_POS[1] - BAR_H / 2 + STEP_TOPS[i]
    # The gift and its points under it in the middle of the frame, inside its rim; the tick of a reached step hangs
    # on its top right corner as a badge; the preview sign under the frame.
    return ui.button(step + "AwardBtn", (180, 150), (-420, y), "UI/Frame/Default", [
        ui.node(step + "AwardObj", (96, 96), (0, 14)),
        ui.node(step + "AwardScoreText", (130, 34), (0, -42), [ui.label("0", 28, "#5a3a1a")]),
        skeleton_ui(step + "OkSpine", (60, 60), (80, 64), "SnowBallTick", "still_0"),
        ui.text(step + "PreViewObj", (150, 36), (0, -94), "Snowball_Main_Preview", 26, "#1565C0", active=False)])


def main_window():
    # The frame stands below the top bar, which stays over the map: its header and title are not covered.
    frame = ui.node("Frame", (1500, 960), (0, -50), [ui.image("UI/Frame/Default", "#EAF5FF", sliced=True)], [
        ui.node("Header", (1500, 110), (0, 425), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (900, 100), (0, 425), "Snowball_Reward_Title", 48),
        ui.badge_button("btnClose", (80, 80), (690, 425), "X"),
        ui.badge_button("infoBtn", (80, 80), (-690, 425), "?"),
        ui.node("timeLabel", (300, 50), (500, 340), [ui.label("", 32, "#1565C0")]),
        ui.text("overText", (500, 50), (450, 340), "Snowball_Main_Over", 32, "#D84343", active=False),
        bar(), player_marker()] + [step_button(i, s) for i, s in enumerate(STEPS)] + [
        rank_list(),
        # "Level" over the number of the level the map's play button starts.
        ui.button("normalLevelBtn", (360, 110), (200, -410), "UI/Button/Green", [
            ui.node("levelCaption", (330, 40), (0, 24), [ui.label("hud.level", 28, CAPTION_ON_GREEN), ui.lang("hud.level")]),
            ui.node("normalLevelBtnLabel", (330, 56), (0, -14), [ui.label("1", 44)])]),
        ui.button("bonusLevelBtn", (360, 110), (200, -410), "UI/Button/Green", [ui.text("title", (330, 80), (0, 0), "Snowball_Main_Bonus", 40)], active=False),
    ])
    write(SNOW + "MapUISnowBallBox.json", {"name": "MapUISnowBallBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                           "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.SnowBallActivityMainUI"}],
                                           "children": [frame]})


def info_skeleton():
    """The rules window's snowball: "chuxian" brings it in, "moren" lets it breathe."""
    write("Skeletons/SnowBallExplain.json", {
        "bones": [{"name": "root"}], "slots": [{"name": "ball", "bone": "root", "attachment": "ball"}],
        "skins": {"default": {"ball": {"ball": {"sprite": SNOWBALL, "width": 1.4, "height": 1.4}}}},
        "animations": {"chuxian": {"duration": 0.45, "bones": {"root": {"scale": even_scale([(0, 0.1), (0.3, 1.2), (0.45, 1)])}}},
                       "moren": {"duration": 1.6, "bones": {"root": {"scale": even_scale([(0, 1), (0.8, 1.08), (1.6, 1)])}}}}})


def info_window():
    rows = []
    for i, word in enumerate(["One", "Two", "Three", "Four"]):
        y = 170 - i * 100
        rows.append(ui.text("des%d" % (i + 1), (560, 60), (-90, y), "Snowball_Info_%d" % (i + 1), 30, "#5a3a1a"))
        rows.append(ui.node("score%sText" % word, (160, 60), (300, y), [ui.label("+0", 34, "#1565C0")]))
    frame = ui.node("Frame", (900, 640), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (900, 110), (0, 265), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (500, 100), (0, 265), "Snowball_Info_Title", 46),
        skeleton_ui("spine", (100, 100), (-360, 265), "SnowBallExplain", "moren"),
        ui.badge_button("btnClose", (80, 80), (400, 265), "X")] + rows)
    bg = ui.node("bgBtn", (0, 0), (0, 0), [ui.image("UI/White", "#00000000"), ui.BUTTON], anchor=(0, 0))
    bg["anchorMax"] = [1, 1]
    write(SNOW + "SnowBallExplain.json", {"name": "SnowBallExplain", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                          "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.SnowBallActivityInfoUI"}],
                                          "children": [bg, frame]})


def notice():
    frame = ui.node("Frame", (900, 600), (0, 0), [ui.image("UI/Frame/Default", "#EAF5FF", sliced=True)], [
        ui.node("Header", (900, 110), (0, 245), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (700, 100), (0, 245), "Snowball_Notice_Title", 44),
        ui.badge_button("btnClose", (80, 80), (400, 245), "X"),
        skeleton_ui("spine", (480, 110), (0, 100), "SnowBalls", "lv2"),
        ui.text("des", (760, 120), (0, -30), "Snowball_Notice_Des", 32, "#5a3a1a"),
        ui.node("timeLabel", (300, 50), (0, -120), [ui.label("", 30, "#1565C0")]),
        ui.button("playBtn", (330, 110), (0, -210), "UI/Button/Green", [ui.text("title", (300, 60), (0, 0), "Snowball_Notice_Play", 36)])])
    write(SNOW + "SnowBallNotice.json", {"name": "SnowBallNotice", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                         "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.SnowBallActivityTutoUI"}],
                                         "children": [frame]})


def postcard():
    frame = ui.node("Frame", (900, 600), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        # The card's picture within the frame's border, under its greeting.
        ui.node("picture", (780, 400), (0, -50), [ui.image(SNOW_ART + "Postcard")]),
        ui.text("des", (760, 80), (0, 230), "Snowball_Postcard_Des", 32, "#1A3A6A")])
    bg = ui.node("bgBtn", (0, 0), (0, 0), [ui.image("UI/White", "#00000000"), ui.BUTTON], [frame], anchor=(0, 0))
    bg["anchorMax"] = [1, 1]
    write(SNOW + "SnowBallPostcard.json", {"name": "SnowBallPostcard", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                           "sizeDelta": [0, 0], "components": [{"type": "QDRuna.Activities.SnowBallActivityPictureUI"}],
                                           "children": [bg]})


def schedule():
    saved = shared.RUNS
    shared.RUNS = RUNS
    try:
        shared.schedule()
    finally:
        shared.RUNS = saved


def cutscene():
    """The snowman walks in, then the postcard shows and holds the cutscene until it is closed."""
    scene = shared.cutscene("Snowman", "Map/Xmas/Snowman")
    scene["duration"] = 3.0
    scene["groups"].append({"name": "Director", "tracks": [{"name": "Postcard", "items": [
        {"kind": "snowBallPostcard", "time": 2.2, "fields": {}}]}]})
    write("Cutscenes/Activity/Activity_SnowBallStart.json", scene)


def level_icon():
    """The play buttons' badge: a snowball with a blue rim and a glint, 72 × 72."""
    def pixel(x, y):
        d = ((x - 36) ** 2 + (y - 38) ** 2) ** 0.5
        if d > 30:
            return (0, 0, 0, 0)
        if d > 26:
            return (84, 140, 200, 255)
        if (x - 27) ** 2 + (y - 28) ** 2 <= 36:
            return (255, 255, 255, 255)
        shade = int(228 + 24 * (1 - d / 26))
        return (shade - 20, shade - 8, 255, 255)
    path = os.path.join(ROOT, "Resources/Art/AbResources/Activity/DailyEventSnowBall/SnowBall_LevelIcon.png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(food_truck_content.png(72, 72, pixel))


if __name__ == "__main__":
    tables()
    snowman_skeleton()
    countdown_skeleton()
    balls_skeleton()
    chest_skeleton()
    board_templates()
    start_box()
    give_up()
    chest()
    cutscene()
    tick_skeleton()
    info_skeleton()
    main_window()
    info_window()
    notice()
    postcard()
    level_reward()
    level_icon()
    lang_tables.add_texts(TEXTS)
    schedule()
