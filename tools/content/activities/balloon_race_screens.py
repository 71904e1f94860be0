#!/usr/bin/env python3
"""Writes the balloon race's screens and its balloon on the home map: the main popup (description panel, rank
panel with its row template and own row), the out-of-moves warning, the curves "HotBalloonDown" and
"HotBalloonUp", the panels' skeletons (ribbon, character, bubble, balloon bombs), the fire balloon's skeleton
(still, leisure, victory, ready; skins "a" to "d") and its template on each map with its speak point and lines,
the numbered default avatars "Avata0" to "Avata15" (the rivals of the races and the snowball fight) and the screens' texts at the end of the language tables
(keys already there are left alone). Run from anywhere: python3 -m tools.content.activities.balloon_race_screens"""
from tools.content.lib import lang_tables
from tools.content.activities import level_events_content as shared
from tools.content.level import level_start_popups as ui
from tools.content.lib.skeletons import even_scale
from tools.content.activities.toy_car_race_screens import close_button, text_button, time_label

BALLOON = "Templates/Art/AbResources/Activity/DailyEventBalloon/"
MAPS = ["House", "Island", "Downtown"]
ROW_HEIGHT, ROWS_PER_PAGE, ROW_WIDTH = 134, 6, 820
# The panels hang above the screen; the popup's content comes down by the shown positions.
DESC_AT, RANK_AT = (0, 1500), (1300, 1500)
BROWN, CREAM = "#5a3a1a", "#fff6e6"
AVATARS = 15
PANEL_SCALE = 0.82
# The panels' buttons: wide enough for "Classificação" to keep clear of the button's rounded ends.
BUTTON = (330, 110)

SPEECH = [("Balloon_Speak_%d" % (i + 1), en, cn, pt, zh) for i, (en, cn, pt, zh) in enumerate([
    ("Up, up and away!", "飞起来咯！", "Para cima e avante!", "飛起來咯！"),
    ("Special pieces fill my balloons!", "特殊棋子能为我充满气球！", "As peças especiais enchem os meus balões!", "特殊棋子能為我充滿氣球！"),
    ("Let's win the balloon race!", "一起赢下热气球比赛吧！", "Vamos ganhar a corrida de balões!", "一起贏下熱氣球比賽吧！"),
    ("Can we reach first place?", "我们能拿第一名吗？", "Chegamos ao primeiro lugar?", "我們能拿第一名嗎？"),
])]

TEXTS = SPEECH + [
    ("Balloon_Title", "Balloon race", "热气球比赛", "Corrida de balões", "熱氣球比賽"),
    ("Balloon_Bubble", "Let's fly!", "一起飞吧！", "Vamos voar!", "一起飛吧！"),
    ("Balloon_RuleDes", "Win levels and make special pieces: every special piece is a balloon. Collect enough to join the race!",
     "过关并制造特殊棋子：每个特殊棋子就是一个气球。收集足够的气球即可参加比赛！",
     "Vença níveis e faça peças especiais: cada peça especial é um balão. Junte o suficiente para entrar na corrida!",
     "過關並製造特殊棋子：每個特殊棋子就是一個氣球。收集足夠的氣球即可參加比賽！"),
    ("Balloon_RankDes", "Race the others with your balloons! The first 15 places win a reward box.",
     "用气球和其他玩家比赛！前15名可获得奖励宝箱。", "Corra contra os outros com os seus balões! Os 15 primeiros ganham uma caixa de prêmios.",
     "用氣球和其他玩家比賽！前15名可獲得獎勵寶箱。"),
    ("Balloon_Play", "Play", "开始", "Jogar", "開始"),
    ("Balloon_Ranking", "Ranking", "排名", "Classificação", "排名"),
    ("Balloon_Rules", "Rules", "规则", "Regras", "規則"),
    ("Balloon_Prompt_Title", "Keep your balloons?", "保留你的气球？", "Manter os balões?", "保留你的氣球？"),
    ("Balloon_Prompt_Des", "If you give up now, the balloons of this level are lost!",
     "现在放弃，本关收集的气球将会丢失！", "Se desistir agora, perde os balões deste nível!", "現在放棄，本關收集的氣球將會丟失！"),
    ("Balloon_Prompt_Keep", "Keep playing", "继续游戏", "Continuar", "繼續遊戲"),
    ("Balloon_Prompt_Quit", "Give up", "放弃", "Desistir", "放棄"),
]


def curves():
    # Coming down, the content overshoots a little and settles like a balloon landing.
    shared.write("Resources/CurveTemplate/HotBalloonDown.json", {"curves": {
        "animX": [[0, 0, 0, 0], [0.6, 1.04, 0, 0], [0.8, 0.985, 0, 0], [1, 1, 0, 0]],
        "animY": [[0, 0, 0, 0], [0.6, 1.04, 0, 0], [0.8, 0.985, 0, 0], [1, 1, 0, 0]]},
        "info": {"moveTo": True, "duration": 1.0}})
    shared.write("Resources/CurveTemplate/HotBalloonUp.json", {"curves": {
        "animX": [[0, 0, 0, 0], [0.25, -0.05, 0, 0], [1, 1, 0, 0]],
        "animY": [[0, 0, 0, 0], [0.25, -0.05, 0, 0], [1, 1, 0, 0]]},
        "info": {"moveTo": True, "duration": 0.7}})


def skeleton(name, slots, anims, skins=None):
    """A figure of one picture per slot; `slots` maps a slot to (picture, width, height, x, y)."""
    bones = [{"name": "root"}, {"name": "body", "parent": "root"}] + [{"name": s, "parent": "body", "x": v[3], "y": v[4]} for s, v in slots.items()]
    default = {s: {s: {"sprite": v[0], "width": v[1], "height": v[2]}} for s, v in slots.items()}
    data = {"bones": bones, "slots": [{"name": s, "bone": s, "attachment": s} for s in slots],
            "skins": {"default": default, **(skins or {})}, "animations": anims}
    shared.write("Skeletons/%s.json" % name, data)


def strike_still(bone, jump):
    return {
        "strike": {"duration": 0.6, "bones": {bone: {"scale": even_scale([(0, 0.2), (0.3, 1.15), (0.45, 0.95), (0.6, 1)]),
                                                     "translate": [{"time": 0, "x": 0, "y": -jump}, {"time": 0.3, "x": 0, "y": jump * 0.3},
                                                                   {"time": 0.6, "x": 0, "y": 0}]}}},
        "still": {"duration": 2, "bones": {bone: {"scale": even_scale([(0, 1), (1, 1.03), (2, 1)]),
                                                  "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 1, "x": 0, "y": 0.06}, {"time": 2, "x": 0, "y": 0}]}}},
    }


def skeletons():
    skeleton("BalloonDescRibbon", {"ribbon": ("UI/Button/Orange", 7.0, 1.1, 0, 0)}, strike_still("ribbon", 0.4))
    skeleton("BalloonDescCharacter", {"figure": ("Character/C1", 1.9, 2.85, 0, 0)}, strike_still("figure", 0.6))
    skeleton("BalloonDescBombs", {"left": ("Feature/Balloon/Red", 1.1, 1.1, -1.3, 0), "mid": ("Feature/Balloon/Yellow", 1.3, 1.3, 0, 0.3),
                                  "right": ("Feature/Balloon/Blue", 1.1, 1.1, 1.3, 0)},
             {"strike": {"duration": 0.8, "bones": {b: {"translate": [{"time": 0, "x": 0, "y": -1.5}, {"time": 0.5 + i * 0.1, "x": 0, "y": 0.2},
                                                                     {"time": 0.8, "x": 0, "y": 0}]} for i, b in enumerate(["left", "mid", "right"])}},
              "still": {"duration": 2.4, "bones": {b: {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.8 + i * 0.4, "x": 0, "y": 0.12},
                                                                    {"time": 2.4, "x": 0, "y": 0}]} for i, b in enumerate(["left", "mid", "right"])}}})
    # The farmer's speech bubble, cheering the player on.
    skeleton("BalloonDescBubble", {"bubble": ("UI/Bubble", 3.2, 1.4, 0, 0)},
             {"still": {"duration": 2, "bones": {"bubble": {"scale": even_scale([(0, 1), (1, 1.04), (2, 1)])}}}})
    # The fire balloon: the envelope's colour is the skin, the basket hangs below it.
    envelope = {"a": "Feature/Balloon/Red", "b": "Feature/Balloon/Yellow", "c": "Feature/Balloon/Blue", "d": "Feature/Balloon/Brown"}
    skeleton("FireBalloon", {"basket": ("Feature/TrainCarriage", 0.55, 0.45, 0, -0.95), "envelope": ("Feature/Balloon/Red", 1.7, 1.7, 0, 0.25)},
             {"still": {"duration": 3, "bones": {"body": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 1.5, "x": 0, "y": 0.12}, {"time": 3, "x": 0, "y": 0}]}}},
              "leisure": {"duration": 2.4, "bones": {"body": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.6, "angle": 6}, {"time": 1.8, "angle": -6},
                                                                         {"time": 2.4, "angle": 0}]}}},
              "victory": {"duration": 1.6, "bones": {"body": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.5, "x": 0, "y": 0.9},
                                                                            {"time": 1.1, "x": 0, "y": 0.7}, {"time": 1.6, "x": 0, "y": 0}],
                                                              "scale": even_scale([(0, 1), (0.5, 1.2), (1.1, 1.15), (1.6, 1)])}}},
              "ready": {"duration": 0.8, "bones": {"body": {"scale": even_scale([(0, 1), (0.3, 0.92), (0.6, 1.04), (0.8, 1)])}}}},
             {k: {"envelope": {"envelope": {"sprite": v, "width": 1.7, "height": 1.7}}} for k, v in envelope.items()})


def ui_skeleton(name, data, size, position, animation="still", loop=True):
    return ui.node(name, size, position, [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": data, "AnimationName": animation, "Loop": loop}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])


def panel_frame(size, header_y, header_h=120):
    return [ui.node("Frame", size, (0, 0), [ui.image("UI/Frame/Default", CREAM, sliced=True)]),
            ui.node("Header", (size[0], header_h), (0, header_y), [ui.image("UI/Button/Blue", sliced=True)]),
            ui.text("textTitle", (size[0] - 220, 100), (0, header_y), "Balloon_Title", 50)]


def desc_panel():
    rules = ui.node("ruleDescContent", (860, 640), (0, -30), children=[
        ui_skeleton("bubble", "BalloonDescBubble", (320, 140), (200, 230)),
        ui.text("bubbleText", (280, 110), (200, 230), "Balloon_Bubble", 32, BROWN),
        ui_skeleton("character", "BalloonDescCharacter", (190, 285), (-250, 120), loop=True),
        ui_skeleton("bombs", "BalloonDescBombs", (380, 160), (150, 60)),
        ui.node("des", (780, 200), (0, -180), [ui.label("Balloon_RuleDes", 32, BROWN), ui.lang("Balloon_RuleDes")])])
    ranks = ui.node("rankDescContent", (860, 640), (0, -30), children=[
        ui.node("cup", (220, 220), (0, 130), [ui.image("UI/Medal/1")]),
        ui.node("des", (780, 200), (0, -120), [ui.label("Balloon_RankDes", 32, BROWN), ui.lang("Balloon_RankDes")])], active=False)
    children = panel_frame((920, 1050), 452, 146) + [
        # The title band from the frame's top down to a margin above the time's ribbon, the close on its middle
        # inside the frame's rim.
        ui_skeleton("caidai", "BalloonDescRibbon", (700, 110), (0, 310)),
        time_label((0, 310)), rules, ranks,
        text_button("btnRank", "Balloon_Ranking", "UI/Button/Orange", (-200, -430), BUTTON),
        text_button("btnPlay", "Balloon_Play", "UI/Button/Green", (200, -430), BUTTON),
        close_button((380, 452))]
    return scaled(ui.node("DescUI", (920, 1050), DESC_AT, [{"type": "QDRuna.Activities.Balloon.BalloonActivityDescUI"}], children))


def row(name, colour, anchor_top=True, active=True):
    def mark(mark_name, tint):
        return ui.node(mark_name, (90, 90), (330, 0), [ui.image("UI/Icon/Gift", tint)], active=False)
    children = [
        ui.node("bg", (ROW_WIDTH, ROW_HEIGHT - 8), (0, 0), [ui.image("UI/Frame/Dialog", colour, sliced=True)]),
        ui.node("rankingFirst", (90, 90), (-340, 0), [ui.image("UI/Medal/1")], active=False),
        ui.node("rankingSecond", (90, 90), (-340, 0), [ui.image("UI/Medal/2")], active=False),
        ui.node("rankingThird", (90, 90), (-340, 0), [ui.image("UI/Medal/3")], active=False),
        ui.node("rankingNumber", (110, 70), (-340, 0), [ui.label("4", 38, BROWN)]),
        ui.node("headIcon", (100, 100), (-220, 0), [ui.image("UI/White")]),
        ui.node("userName", (300, 70), (-20, 0), [ui.label("Name", 32, BROWN, "MiddleLeft")]),
        ui.node("balloon", (60, 60), (170, 0), [ui.image("Feature/Balloon/Red")]),
        ui.node("collectNum", (100, 60), (240, 0), [ui.label("0", 34, BROWN, "MiddleLeft")]),
        mark("boxGold", "#ffd54a"), mark("boxSilver", "#d8dde6"), mark("boxBronze", "#d08a4a"), mark("boxWooden", "#9a6a3a")]
    n = ui.node(name, (ROW_WIDTH, ROW_HEIGHT), (0, 0), [{"type": "QDRuna.Activities.Balloon.BalloonActivityRankUIItem"}], children, active=active)
    if anchor_top:
        n.update({"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1]})
    return n


def rank_panel():
    list_height = ROW_HEIGHT * ROWS_PER_PAGE
    content = ui.node("content", (ROW_WIDTH, 0), (0, 0), children=[row("rankItem", "#fff8ee")])
    content.update({"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1]})
    viewport = ui.node("viewport", (ROW_WIDTH + 20, list_height), (0, 0), [ui.image("UI/White", "#00000000"), {"type": "Platform.UI.Widgets.RectMask2D"}], [content])
    own = row("selfRankItem", "#c8f0a8")
    own_list = ui.node("list", (ROW_WIDTH + 20, list_height), (0, -20),
                       [{"type": "Platform.UI.Widgets.ScrollRect", "fields": {"Horizontal": False, "Vertical": True}}], [viewport, own])
    children = panel_frame((920, 1220), 555) + [
        time_label((0, 455)), own_list,
        text_button("btnDesc", "Balloon_Rules", "UI/Button/Orange", (-200, -525), BUTTON),
        text_button("btnPlay", "Balloon_Play", "UI/Button/Green", (200, -525), BUTTON),
        close_button((380, 537))]
    return scaled(ui.node("RankUI", (920, 1220), RANK_AT, [{"type": "QDRuna.Activities.Balloon.BalloonActivityRankUI"}], children))


def scaled(panel):
    """A panel made smaller so that its full height fits the screen."""
    panel["scale"] = [PANEL_SCALE, PANEL_SCALE, 1]
    return panel


def main_popup():
    panels = {"name": "Panels", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
              "children": [desc_panel(), rank_panel()]}
    shared.write(BALLOON + "MapUIBalloonBox.json", {
        "name": "MapUIBalloonBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": "QDRuna.Activities.BalloonActivityMainUI", "fields": {
            "descUIShownPos": [-DESC_AT[0], -DESC_AT[1]], "rankUIShownPos": [-RANK_AT[0], -RANK_AT[1]]}}],
        "children": [panels]})


def warning_popup():
    frame = ui.node("Frame", (900, 640), (0, 0), [ui.image("UI/Frame/Default", CREAM, sliced=True)], [
        ui.node("Header", (900, 110), (0, 265), [ui.image("UI/Button/Blue", sliced=True)]),
        ui.text("textTitle", (700, 100), (0, 265), "Balloon_Prompt_Title", 46),
        ui_skeleton("bombs", "BalloonDescBombs", (380, 160), (-90, 110)),
        ui.node("textCountCollected", (200, 100), (190, 110), [ui.label("0", 64, BROWN)]),
        ui.node("des", (760, 120), (0, -50), [ui.label("Balloon_Prompt_Des", 32, BROWN), ui.lang("Balloon_Prompt_Des")]),
        text_button("btnKeepPlaying", "Balloon_Prompt_Keep", "UI/Button/Green", (-190, -220), (330, 110)),
        text_button("btnClose", "Balloon_Prompt_Quit", "UI/Button/Red", (190, -220), (330, 110))])
    shared.write(BALLOON + "MapUIBalloon_CollectPrompt.json", {
        "name": "MapUIBalloon_CollectPrompt", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": "QDRuna.Activities.BalloonCollectPromptAddFive"}], "children": [frame]})


# Where the balloon stands and its size on each map: on the House's lawn just left of the porch, which the screen
# shows wherever the camera comes to rest, right of where the HUD's left column reaches with the camera on any of the
# garden's points.
BALLOON_SPOTS = {"House": ([-4.44, -3.25, 0], 0.75), "Island": ([4.4, -3.6, 0], 1), "Downtown": ([4.4, -3.6, 0], 1)}


def fire_balloons():
    lines = [key for key, *_ in SPEECH]
    for area in MAPS:
        shared.write(BALLOON + "Balloon_" + area + ".json", {
            "name": "Balloon_" + area, "position": BALLOON_SPOTS[area][0], "scale": [BALLOON_SPOTS[area][1]] * 2 + [1], "components": [
                {"type": "QDRuna.Activities.Balloon.FireBalloon", "fields": {"sBubbleContex": lines}},
                {"type": "BoxCollider", "fields": {"Size": [1.7, 2.6, 0.4], "Center": [0, 0, 0]}}],
            "children": [
                {"name": "Spine", "components": [
                    {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "FireBalloon", "InitialSkinName": "a", "Loop": True, "AnimationName": "still"}},
                    {"type": "SkeletonRenderer", "fields": {"SortingOrder": 6}}]},
                {"name": "speakPoint", "localPosition": [0, 1.2, 0]}]})


def avatars():
    for n in range(0, AVATARS + 1):
        shared.write("Templates/IconPrefabs/Avata%d.json" % n, {
            "name": "Avata%d" % n, "rect": True, "sizeDelta": [96, 96],
            "components": [{"type": "Image", "fields": {"Sprite": "Character/Racer%d/Portrait" % n}}]})


if __name__ == "__main__":
    curves()
    skeletons()
    main_popup()
    warning_popup()
    fire_balloons()
    avatars()
    lang_tables.add_texts(TEXTS)
