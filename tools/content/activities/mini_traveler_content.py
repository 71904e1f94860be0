#!/usr/bin/env python3
"""Writes the mini traveler's content: the UI package "MiniTraveler" (content/UI/MiniTraveler.json: the board window
with its 20 cells, die, jackpot, lap bar with three gift boxes, level buttons and tips; the reveal bubble; both help
windows), the board's effects, the first-time tutorial "Tutorial_MiniTraveler1" and the event's texts at the end of
the language tables (keys already there are left alone). Run from anywhere: python3 -m tools.content.activities.mini_traveler_content"""
import os

from tools.content.lib import lang_tables
from tools.content.lib import elements
from tools.content.lib.elements import component as comp, graph, image as img
from tools.content.lib.presets import preset
from tools.content.lib import transitions
from tools.content.lib.scene import particle
from tools.content.lib.files import writer

text = preset(elements.text, color="#ffffff", outline=2)
fade = preset(transitions.alpha, order=("target", "a", "b", "duration", "time"), time=0)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
EFFECTS = "Templates/Art/AbResources/KelUI/Activity/MiniTravelerActivity/Effect/"
BOARD_ART = "Art/AbResources/Activity/BoardGame/"

CELL, PITCH, MARGIN = 128, 136, 4
# The colour of the backdrop's outer rim line, under the rounded corners of its wooden rim.
GROUND = "#3e2723"
# Cell index -> (column, row) on the 6 x 6 ring: up the left side, along the top, down the right, back along the bottom.
PLACES = [(0, 5), (0, 4), (0, 3), (0, 2), (0, 1), (0, 0), (1, 0), (2, 0), (3, 0), (4, 0),
          (5, 0), (5, 1), (5, 2), (5, 3), (5, 4), (5, 5), (4, 5), (3, 5), (2, 5), (1, 5)]
# Single-cell labels by cell; the three pairs are labels 2, 6 and 10.
SINGLE_LABELS = {0: 0, 1: 1, 4: 3, 5: 4, 6: 5, 9: 7, 10: 8, 11: 9, 14: 11, 15: 12, 16: 13, 17: 14, 18: 15, 19: 16}
# Pair label -> (first cell, vertical, the child names of its first and second cell in board order).
PAIRS = {2: (3, True, ("picBG1", "picBG2")), 6: (7, False, ("picBG1", "picBG2")), 10: (12, True, ("picBG1", "picBG2"))}
# Tap areas: 0 the jackpot, 1 - 6 the award cells, 7 - 8 the random cells, 9 - 10 the re-roll cells.
TAP_CELLS = [0, 1, 6, 10, 11, 16, 17, 4, 9, 5, 14]

TEXTS = [
    ("ui.miniTraveler_barTitle", "Laps", "圈数", "Voltas", "圈數"),
    ("ui.miniTraveler_boardCoinTitle", "Jackpot", "奖池", "Prêmio", "獎池"),
    ("ui.miniTraveler_rolls", "Rolls", "骰子", "Lançamentos", "骰子"),
    ("ui.miniTraveler_diceClickTip2", "No rolls left! Win levels to earn more rolls.",
     "没有骰子了！通过关卡获得更多骰子。", "Sem lançamentos! Vença níveis para ganhar mais.", "沒有骰子了！通過關卡獲得更多骰子。"),
    ("ui.miniTraveler_rerool", "Roll again!", "再掷一次！", "Lance de novo!", "再擲一次！"),
    ("ui.miniTraveler_grtMaxDice", "You have won today's most rolls from levels!",
     "今天通过关卡获得的骰子已达上限！", "Já ganhou hoje o máximo de lançamentos dos níveis!", "今天通過關卡獲得的骰子已達上限！"),
    ("ui.miniTraveler_gradTip3", "Nothing this time", "这次什么都没有", "Nada desta vez", "這次什麼都沒有"),
    ("ui.ramdemCardAwerd1", "Move {0} more!", "再走{0}步！", "Ande mais {0}!", "再走{0}步！"),
    ("ui.ramdemCardAwerd2", "+{0} rolls", "+{0}次投掷", "+{0} lançamentos", "+{0}次投擲"),
    ("ui.miniTravelerCellTip1", "Stop here to win the whole jackpot! Every move adds coins to it.",
     "停在这里赢得整个奖池！每次移动都会往奖池里加金币。", "Pare aqui e ganhe o prêmio todo! Cada jogada junta moedas.",
     "停在這裡贏得整個獎池！每次移動都會往獎池裡加金幣。"),
    ("ui.miniTravelerCellTip2", "Stop on both cells of a pair to win its prize.",
     "停在一对格子的两格上即可赢得奖励。", "Pare nas duas casas de um par para ganhar o prêmio.", "停在一對格子的兩格上即可贏得獎勵。"),
    ("ui.miniTravelerCellTip3", "A surprise card: coins, props, steps or rolls!",
     "惊喜卡片：金币、道具、步数或骰子！", "Uma carta surpresa: moedas, itens, passos ou lançamentos!", "驚喜卡片：金幣、道具、步數或骰子！"),
    ("ui.miniTravelerCellTip4", "Stop here to roll again at once.", "停在这里可以立刻再掷一次。",
     "Pare aqui para lançar de novo.", "停在這裡可以立刻再擲一次。"),
    ("ui.miniTracelerHelp1_title", "How to play", "玩法说明", "Como jogar", "玩法說明"),
    ("ui.miniTracelerHelp1_tip1", "Win levels to earn rolls.", "通过关卡获得骰子。", "Vença níveis para ganhar lançamentos.", "通過關卡獲得骰子。"),
    ("ui.miniTracelerHelp1_tip2", "Tap the die to move round the board.", "点击骰子在棋盘上前进。",
     "Toque no dado para andar no tabuleiro.", "點擊骰子在棋盤上前進。"),
    ("ui.miniTracelerHelp1_tip3", "Every cell you stop on gives a prize.", "停下的每一格都有奖励。",
     "Cada casa onde parar dá um prêmio.", "停下的每一格都有獎勵。"),
    ("ui.miniTracelerHelp1_tip4", "Finish laps to open the lap gifts!", "完成圈数打开圈数礼物！",
     "Complete voltas para abrir os presentes!", "完成圈數打開圈數禮物！"),
    ("ui.miniTravelerHelp2_title", "Mini traveler", "小小旅行家", "Mini viajante", "小小旅行家"),
    ("ui.miniTravelerHelp2_dic", "Win levels to earn rolls, travel round the board and collect prizes!",
     "通过关卡获得骰子，绕着棋盘旅行，收集奖励！", "Vença níveis, ganhe lançamentos, viaje pelo tabuleiro e junte prêmios!",
     "通過關卡獲得骰子，繞著棋盤旅行，收集獎勵！"),
    ("tutorial.miniTraveler1", "Tap here to open the board and start your trip!", "点击这里打开棋盘，开始旅行！",
     "Toque aqui para abrir o tabuleiro e começar a viagem!", "點擊這裡打開棋盤，開始旅行！"),
]


write = writer(ROOT)


def button(size, children):
    return {"size": list(size), "pivot": [0.5, 0.5], "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}], "children": children}


def pressed(image):
    image["gears"] = [{"controller": "button", "pages": {"down": {"color": "#bdbdbd"}}}]
    return image


def pulse(target, big, duration, time=0):
    half = duration / 2
    return [{"time": time, "type": "scale", "target": target, "from": [1, 1], "to": [big, big], "duration": half},
            {"time": time + half, "type": "scale", "target": target, "from": [big, big], "to": [1, 1], "duration": half}]


def xy_of(cell):
    col, row = PLACES[cell]
    return [col * PITCH + MARGIN, row * PITCH + MARGIN]


ICONS = ["picColorBomb", "picCrossAndStripe", "picDoublePlane", "picAdd5Moves", "picSpoon", "picGlove", "picUnlimitEnergy", "picGold"]


def cell_component():
    """A single cell: its tile by kind, the award icon (filled from the award at run time) and amount, the select glow."""
    children = [img("bg", "cellAward", [0, 0], [CELL, CELL])]
    for name, pic in (("jackPotGroup", "cellJackPot"), ("reroolGroup", "cellRerool"), ("random1Group", "cellRandom"),
                      ("random2Group", "cellRandom")):
        children.append(img(name, pic, [0, 0], [CELL, CELL], visible=False))
    for name in ICONS:
        children.append({"type": "loader", "name": name, "xy": [24, 10], "size": [80, 80], "fill": "scale", "align": "center",
                         "valign": "middle", "visible": False})
    # The amount stands on the award cell's pale tile: dark, without the white texts' outline.
    children += [text("textNumber", [0, 88], [CELL, 36], 28, "#4e342e", outline=0),
                 img("select", "glow", [-6, -6], [CELL + 12, CELL + 12], alpha=0, touchable=False, visible=False),
                 graph("winEffect1", [64, 64], [4, 4]), graph("winEffect2", [64, 64], [4, 4])]
    return {"size": [CELL, CELL], "opaque": False, "children": children,
            "transitions": [{"name": "choose2", "items": [fade("select", 0, 1, 0.3), fade("select", 1, 0, 0.3, 0.3)]}]}


def group_cell():
    return {"size": [CELL, CELL], "opaque": False, "children": [
        img("picBGNo", "cellGroup", [0, 0], [CELL, CELL]), img("picBGYes", "cellGroupLit", [0, 0], [CELL, CELL], visible=False),
        img("select", "glow", [-6, -6], [CELL + 12, CELL + 12], alpha=0, touchable=False, visible=False),
        graph("groupEffect", [64, 64], [4, 4])],
        "transitions": [{"name": "choose2", "items": [fade("select", 0, 1, 0.3), fade("select", 1, 0, 0.3, 0.3)]}]}


def pair(vertical):
    size = [CELL, CELL + PITCH] if vertical else [CELL + PITCH, CELL]
    second = [0, PITCH] if vertical else [PITCH, 0]
    mid = [size[0] / 2 - 40, size[1] / 2 - 60]
    # The pair's two cells stand bound on one gold plate, their one prize laid across them.
    return {"size": size, "opaque": False, "children": [
        img("bind", "pairBind", [0, 0], size, touchable=False),
        comp("picBG1", "GroupCell", [0, 0]), comp("picBG2", "GroupCell", second),
        img("gift", "gift", mid, [80, 80], touchable=False),
        text("textNumber", [0, size[1] / 2 + 20], [size[0], 36], 28, touchable=False)]}


def board():
    children = []
    for cell, label in SINGLE_LABELS.items():
        children.append(comp("picLattice%d" % label, "Cell", xy_of(cell)))
    for label, (first, vertical, _) in PAIRS.items():
        children.append(comp("picLattice%d" % label, "PairV" if vertical else "PairH", xy_of(first)))
    for area, cell in enumerate(TAP_CELLS):
        children.append(img("gGraphClick%d" % area, "info", [xy_of(cell)[0] + 94, xy_of(cell)[1] + 4], [30, 30]))
    children.append(comp("picQiZi", "Chess", [xy_of(0)[0] + 16, xy_of(0)[1] - 10]))
    return {"size": [6 * PITCH, 6 * PITCH], "opaque": False, "children": children}


def chess():
    return {"size": [96, 128], "pivot": [0.5, 0.5], "opaque": False, "touchable": False, "children": [
        img("piece", "cheer", [0, 0], [96, 128]), graph("groupEffect", [48, 64], [4, 4])],
        "transitions": [
            {"name": "chess_up", "items": [{"time": 0, "type": "scale", "target": "piece", "from": [1, 1], "to": [1.15, 1.15], "duration": 0.15}]},
            {"name": "chess_down1", "items": [{"time": 0, "type": "scale", "target": "piece", "from": [1.15, 1.15], "to": [1, 1], "duration": 0.15}]},
            {"name": "chess_down2", "items": [{"time": 0, "type": "scale", "target": "piece", "from": [1.15, 1.15], "to": [0.85, 1.2], "duration": 0.1},
                                              {"time": 0.1, "type": "scale", "target": "piece", "from": [0.85, 1.2], "to": [1, 1], "duration": 0.15}]}]}


def gift_button(pic):
    return button([76, 76], [pressed(img("bg", pic, [0, 0], [76, 76]))])


def level_button(pic):
    return button([240, 130], [
        pressed(img("bg", pic, [0, 0], [240, 130])),
        text("caption", [20, 8], [200, 40], 30),
        text("title", [20, 40], [200, 80], 46, visible=False), text("title2", [20, 40], [200, 80], 54)])


def main_window():
    left, top = 552, 132
    centre_x = left + 3 * PITCH
    children = [
        # The dark ground fills the window under the backdrop, whose wooden rim rounds off at its corners.
        graph("ground", [0, 0], [1920, 1080], GROUND, touch=False, relations=["width-width", "height-height"]),
        img("bg", "backdrop", [0, 0], [1920, 1080]),
        comp("frame", "WindowFrame", [0, 0]),
        comp("picSpecialLattices4", "Board", [left, top]),
        text("textCoins", [centre_x - 200, top + 150], [400, 50], 36, "#ffe082"),
        img("picPool", "pool", [centre_x - 80, top + 200], [160, 128]),
        text("textCoinsNumber", [centre_x - 200, top + 330], [400, 56], 44, "#ffffff"),
        text("textCoinNumber", [centre_x - 150, top + 190], [300, 50], 40, "#ffeb3b", alpha=0),
        # The die's haze rises behind it, so the die stands bright in front of its light.
        graph("smokeEffect", [centre_x, top + 408], [4, 4]),
        comp("picDice", "DieHolder", [centre_x - 60, top + 392]),
        # The rolls left beside the die, named under their number.
        text("textDiceNumber2", [centre_x + 70, top + 396], [170, 50], 36, "#ffffff", align="left"),
        text("textDiceTitle", [centre_x + 70, top + 446], [190, 40], 28, "#aed581", align="left"),
        text("textDiceNumber1", [centre_x + 70, top + 350], [120, 50], 36, "#aed581", alpha=0),
        comp("diceSpine", "DieFace", [centre_x - 80, top + 190], visible=False),
        comp("picBarBG", "LapBar", [centre_x - 260, top + 536]),
        text("textTips", [centre_x - 350, top + 100], [700, 60], 40, "#ffffff", alpha=0),
        graph("propFlyPoint", [1774, 560], [20, 20]),
        comp("btnLife", "LifeButton", [40, 40]),
        comp("btnGold", "GoldButton", [340, 40]),
        comp("btnCountDown", "CountDown", [760, 30]),
        comp("blackButton", "CloseButton", [1800, 30]),
        comp("btnHelp", "HelpButton", [1690, 30]),
        comp("btnLeveleasy", "LevelButtonEasy", [1620, 880]),
        comp("btnLevelhard", "LevelButtonHard", [1620, 880], visible=False),
    ]
    show = [{"time": 0, "type": "alpha", "target": "picSpecialLattices4", "from": 0, "to": 1, "duration": 0.3}]
    centre = ["textCoins", "picPool", "textCoinsNumber", "picDice", "textDiceNumber2", "textDiceTitle", "picBarBG"]
    return {"size": [1920, 1080], "children": children, "transitions": [
        {"name": "show", "items": show},
        {"name": "hide", "items": [fade("picSpecialLattices4", 1, 0, 0.2)]},
        {"name": "gold_tip", "items": [fade("textTips", 0, 1, 0.2), fade("textTips", 1, 0, 0.3, 1.2)]},
        {"name": "touzi_number", "items": [fade("textDiceNumber1", 1, 1, 0.01), fade("textDiceNumber1", 1, 0, 0.4, 0.8)]},
        {"name": "gold_number_1", "items": [fade("textCoinNumber", 1, 1, 0.01), fade("textCoinNumber", 1, 0, 0.4, 0.8)]},
        {"name": "gold_number_2", "items": pulse("textCoinsNumber", 1.2, 0.3)},
        {"name": "daoju_zengjia", "items": pulse("btnLevelhard", 1.12, 0.3) + pulse("btnLeveleasy", 1.12, 0.3)},
        {"name": "showCenterItems", "items": [fade(t, 0, 1, 0.2) for t in centre]},
        {"name": "hideCenterItems", "items": [fade(t, 1, 0, 0.2) for t in centre]},
    ]}


def lap_bar():
    return {"size": [520, 136], "opaque": False, "extension": "Label", "children": [
        img("bg", "panel", [0, 0], [520, 136]),
        text("textBar1", [20, 8], [240, 40], 30, "#4e342e", stroke=0),
        text("textBar2", [300, 8], [200, 40], 30, "#4e342e", stroke=0),
        comp("barGift", "GiftBar", [30, 72]),
        comp("picGift1", "GiftBox1", [130, 50]), comp("picGift2", "GiftBox2", [280, 50]), comp("picGift3", "GiftBox3", [420, 50])]}


def gift_bar():
    return {"size": [440, 30], "extension": {"type": "ProgressBar", "min": 0, "max": 5, "value": 0}, "children": [
        img("back", "barBack", [0, 0], [440, 30]), img("bar", "barFill", [3, 3], [434, 24])]}


def die_holder():
    die = button([120, 120], [pressed(img("bg", "die", [0, 0], [120, 120]))])
    return {"size": [120, 120], "opaque": False, "extension": "Label", "children": [comp("picDice", "DieButton", [0, 0])]}, die


def die_face():
    return {"size": [160, 160], "opaque": False, "touchable": False, "children": [
        {"type": "loader", "name": "face", "size": [160, 160], "fill": "scale", "align": "center", "valign": "middle"}]}


def life_button():
    return {"size": [280, 90], "opaque": False, "children": [
        img("bg", "panelDark", [0, 0], [280, 90]), img("n14", "life", [10, 5], [80, 80]),
        text("energyNum", [10, 5], [80, 80], 34), {"type": "loader", "name": "lifeUnlimited", "xy": [10, 5], "size": [80, 80], "visible": False},
        text("countDown", [100, 5], [170, 80], 30), img("icon", "plus", [240, 25], [40, 40])],
        "transitions": [{"name": "lifeadd", "items": pulse("n14", 1.3, 0.3)}]}


def gold_button():
    return {"size": [300, 90], "opaque": False, "children": [
        img("bg", "panelDark", [0, 0], [300, 90]), img("n6", "coin", [10, 5], [80, 80]),
        text("coinNum", [100, 5], [180, 80], 34), img("icon", "plus", [255, 25], [40, 40])],
        "transitions": [{"name": "gold", "items": pulse("n6", 1.3, 0.2)}]}


def count_down():
    """The time left on a dark pill, the clock on its left end (the windows move the clock by (-35, -20))."""
    left = elements.clock_clear(70)
    return {"size": [400, 70], "opaque": False, "children": [
        img("bg", "panelDark", [0, 0], [400, 70]),
        elements.event_clock(70, (-35, -20)),
        text("textCountDown", [left, 5], [400 - left - 10, 60], 32)]}


def icon_button(pic, size=90):
    return button([size, size], [pressed(img("bg", pic, [0, 0], [size, size]))])


def random_layer():
    return {"size": [1920, 1080], "opaque": False, "children": [
        {"type": "graph", "name": "n1", "size": [1920, 1080], "shape": "rect", "fill": "#00000080"}]}


def random_bubble():
    return {"size": [360, 440], "pivot": [0.5, 0.5], "opaque": False, "children": [
        comp("picBG", "RandomCard", [60, 40])],
        "transitions": [
            {"name": "show", "items": [{"time": 0, "type": "scale", "target": "picBG", "from": [0.2, 0.2], "to": [1, 1], "duration": 0.25},
                                       fade("picBG", 0, 1, 0.2)]},
            {"name": "xuanzhuan", "items": [{"time": 0, "type": "scale", "target": "picBG", "from": [1, 1], "to": [-1, 1], "duration": 0.2},
                                            {"time": 0.2, "type": "scale", "target": "picBG", "from": [-1, 1], "to": [1, 1], "duration": 0.2}]},
            {"name": "hide", "items": [{"time": 0, "type": "scale", "target": "picBG", "from": [1, 1], "to": [0.2, 0.2], "duration": 0.2},
                                       fade("picBG", 1, 0, 0.2)]}]}


def random_card():
    return {"size": [240, 360], "pivot": [0.5, 0.5], "opaque": False, "children": [
        img("bg", "panel", [0, 0], [240, 360]),
        {"type": "loader", "name": "loaderCard", "xy": [20, 20], "size": [200, 260], "fill": "scale", "align": "center", "valign": "middle"},
        # Inside the panel's wooden border: a long text shrinks to the cream area.
        text("text1", [34, 288], [172, 50], 32, "#4e342e", stroke=0),
        graph("bgEffect", [120, 150], [4, 4])]}


def window_frame():
    return {"size": [1920, 1080], "opaque": False, "touchable": False, "children": [graph("fx", [958, 538], [4, 4])],
            "transitions": [{"name": "show", "items": [fade("fx", 0, 1, 0.3)]}, {"name": "hide", "items": [fade("fx", 1, 0, 0.25)]}]}


def dialog_frame(size):
    return {"size": list(size), "opaque": False, "touchable": False, "children": [graph("fx", [size[0] / 2, size[1] / 2], [4, 4])],
            "transitions": [{"name": "show", "items": [fade("fx", 0, 1, 0.3)]}, {"name": "hide", "items": [fade("fx", 1, 0, 0.25)]}]}


def help1():
    tips = [text("textTip%d" % i, [620, 250 + 110 * i], [680, 100], 34, "#4e342e", stroke=0, autoSize="none") for i in range(1, 5)]
    return {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "shade", "size": [1920, 1080], "shape": "rect", "fill": "#00000099"},
        img("bg", "panel", [560, 140], [800, 820]),
        comp("frame", "HelpFrame", [560, 140]),
        text("textTitle", [610, 170], [700, 90], 56, "#4e342e", stroke=0),
        *tips,
        # Dark on the cream panel and inside its rim, where it comes to rest after rising into place.
        text("textContinue", [610, 840], [700, 60], 34, "#2e7d32", stroke=0, visible=False)],
        "transitions": [{"name": "show", "items": [{"time": 0, "type": "scale", "target": "bg", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2}]},
                        {"name": "hide", "items": [fade("bg", 1, 0, 0.2)]}]}


def help2():
    return {"size": [1920, 1080], "children": [
        {"type": "graph", "name": "shade", "size": [1920, 1080], "shape": "rect", "fill": "#00000099"},
        img("bg", "panel", [560, 170], [800, 740]),
        comp("frame", "HelpFrame", [560, 170]),
        text("textTitle", [610, 200], [700, 90], 56, "#4e342e", stroke=0),
        img("picBoard", "cheer", [880, 300], [160, 210]),
        text("textMainText1", [620, 525], [680, 130], 32, "#4e342e", stroke=0, autoSize="none"),
        comp("picCountDown", "CountDown", [760, 670]),
        comp("btnContinue", "ContinueButton", [810, 770]),
        comp("btnHelp", "HelpButton", [590, 195])],
        "transitions": [{"name": "tanchu", "items": [fade("bg", 1, 0, 0.2)]}]}


def continue_button():
    return button([300, 90], [pressed(img("bg", "btnGreen", [0, 0], [300, 90])), text("title", [0, 0], [300, 84], 40)])


def close_button():
    return button([90, 90], [pressed(img("bg", "btnRed", [0, 0], [90, 90])), img("x", "close", [15, 15], [60, 60])])


def package():
    pictures = {
        "backdrop": {"art": "UI/Frame/Dark", "scale9": [40, 40, 40, 40]},
        "panel": {"art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
        "panelDark": {"art": "UI/Frame/Dark", "scale9": [30, 30, 30, 30]},
        "btnGreen": {"art": "UI/Button/Green", "scale9": [46, 40, 46, 40]},
        "btnOrange": {"art": "UI/Button/Orange", "scale9": [46, 40, 46, 40]},
        "btnPurple": {"art": "UI/Button/Purple", "scale9": [46, 40, 46, 40]},
        "btnRed": {"art": "UI/Button/Red", "scale9": [30, 30, 30, 30]},
        "barBack": {"art": "UI/Bar/Back", "scale9": [14, 14, 14, 14]},
        "barFill": {"art": "UI/Bar/Fill", "scale9": [12, 12, 12, 12]},
        "close": "UI/Icon/Close", "info": "UI/Icon/Info", "plus": "UI/Icon/Plus", "coin": "UI/Icon/Gold",
        "life": "UI/Icon/Life", "gift": "UI/Icon/Gift", "glow": "UI/Badge",
        "cellJackPot": BOARD_ART + "Cell/JackPot", "cellRerool": BOARD_ART + "Cell/Rerool", "cellRandom": BOARD_ART + "Cell/Random",
        # A pair's cells are plain: its one prize stands across the two.
        "cellGroup": BOARD_ART + "Cell/GroupShare", "pairBind": {"art": BOARD_ART + "Cell/PairBind", "scale9": [24, 24, 24, 24]}, "cellGroupLit": BOARD_ART + "Cell/GroupShareLit",
        "cellAward": BOARD_ART + "Cell/NormalAward", "die": BOARD_ART + "Dice/6", "cheer": BOARD_ART + "Cheer",
        "pool": BOARD_ART + "Pool/2",
        "giftGreen": "UI/Icon/Gift", "giftBlue": "UI/Icon/Chest", "giftRed": "UI/Icon/ChestOpen",
        # The reveal bubble's six card faces.
        "cardNothing": BOARD_ART + "Card/card_empty", "cardCoin": BOARD_ART + "Card/card_coins",
        "cardMove": BOARD_ART + "Card/card_move", "cardDice": BOARD_ART + "Card/card_throw",
        "cardColorBomb": "UI/Icon/Star", "cardRocket": "UI/Icon/Plane",
    }
    holder, die = die_holder()
    components = {
        "MiniTravelerWindow": main_window(), "WindowFrame": window_frame(), "Board": board(),
        "Cell": cell_component(), "GroupCell": group_cell(), "PairV": pair(True), "PairH": pair(False),
        "Chess": chess(), "LapBar": lap_bar(), "GiftBar": gift_bar(),
        "GiftBox1": gift_button("giftGreen"), "GiftBox2": gift_button("giftBlue"), "GiftBox3": gift_button("giftRed"),
        "DieHolder": holder, "DieButton": die, "DieFace": die_face(),
        "LifeButton": life_button(), "GoldButton": gold_button(), "CountDown": count_down(),
        "CloseButton": close_button(), "HelpButton": icon_button("info"),
        "LevelButtonEasy": level_button("btnGreen"), "LevelButtonHard": level_button("btnPurple"),
        "RandomItemLayer": random_layer(), "RandomItemBubble": random_bubble(), "RandomCard": random_card(),
        "MiniTravelerHelp1Window": help1(), "MiniTravelerHelp2Window": help2(), "HelpFrame": dialog_frame([800, 680]),
        "ContinueButton": continue_button(),
    }
    write("UI/MiniTraveler.json", {"name": "MiniTraveler", "id": "mtravel1", "pictures": pictures, "components": components})


def effects():
    write(EFFECTS + "active_miniTraveler_smokeEffect.json", {"name": "active_miniTraveler_smokeEffect", "children": [
        particle("smoke", "Effect/Glow", "#FFFFFF80", 1.2, 2.0, 1.2, 6, 1.0, radius=0.6, speed=0.3, loop=True)]})
    write(EFFECTS + "active_miniTraveler_HPLEffect.json", {"name": "active_miniTraveler_HPLEffect", "children": [
        particle("glow", "Effect/Glow", "#FFE082C0", 1.6, 1.2, 0.8, 8, 1.0, loop=True),
        particle("stars", "Effect/Star", "#FFF59D", 0.3, 0.1, 0.7, 20, 1.0, radius=0.6, speed=0.8, loop=True)]})
    write(EFFECTS + "active_miniTraveler_LPLEffect.json", {"name": "active_miniTraveler_LPLEffect", "children": [
        particle("glow", "Effect/Glow", "#B3E5FCA0", 1.4, 1.1, 0.8, 6, 1.0, loop=True)]})
    write(EFFECTS + "active_miniTraveler_randenCardLight.json", {"name": "active_miniTraveler_randenCardLight", "children": [
        particle("rays", "Effect/Glow", "#FFF3B0C0", 3.0, 1.2, 1.0, 4, 1.0, loop=True),
        particle("sparks", "Effect/Star", "#FFFFFF", 0.35, 0.1, 0.8, 24, 1.0, radius=1.0, speed=1.2, loop=True)]})


def tutorial():
    write("Templates/Tutorials/Tutorial_MiniTraveler1.json", {"name": "Tutorial_MiniTraveler1", "components": [{
        "type": "QDRuna.Home.Tutorial", "fields": {
            "delayShow": 0, "windowName": "MainWindow", "targetPath": "frame/btnMiniTravrler",
            "clickTargetPath": "frame/btnMiniTravrler/btnMiniTravrler", "showMaskBg": True,
            "targetMask": True, "targetMaskOffest": [-20, -20], "targetMaskSize": [190, 190], "showDialog": True,
            "DialogContent": "tutorial.miniTraveler1", "DialogPos": [960, 700], "clickOverToStop": True}}]})


if __name__ == "__main__":
    package()
    effects()
    tutorial()
    lang_tables.add_texts(TEXTS)
