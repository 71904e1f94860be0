#!/usr/bin/env python3
"""Writes the board game's views: the board popup "BoardGameMain" (the scroll mask, the four corner anchors, the
pool, the die, the token and the interface root), the random-card view "BoardGameRandomView", the rules popup
"BoardGameDescription", every cell template "Board/{Kind}_{Side}_{Corner|Side}" and
"Board/NormalAward_{Side}_{Corner|Side}_{award}", the group holders "Board/GroupAward_{Side}_{n}", the
map object "BoardGameMapObject_{map}", the stand-in cutscenes of both dice events and the mini traveler's own
tables (Resources/GameConfig/MiniTraveler/); and adds the board game's texts to the end of the language tables
(keys already there are left alone).

Run from the repository root: python3 -m tools.content.activities.board_game_views
"""
import json
import os
from tools.content.lib import lang_tables
from tools.content.lib import widgets
from tools.content.lib.widgets import language as lang
from tools.content.lib.presets import preset
from tools.content.lib.files import writer
from tools.content.lib import awards
from tools.content.lib.widgets import button

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "active"), digits=3)
image = preset(widgets.image, order=("sprite", "color", "sliced"))
text = preset(widgets.text, value="", size=40, color="#5a3a1a")

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
FOLDER = "Templates/Art/AbResources/Activity/BoardGame/"
ART = "Art/AbResources/Activity/BoardGame/"

CORNER_HALF_WIDTH = 78.4
SIDE_HALF_WIDTH = 66
ANCHOR = CORNER_HALF_WIDTH * 2 + SIDE_HALF_WIDTH * 2 * 5  # corner to corner of a 24-cell board: 816.8

SIDES = ["LeftBottom", "LeftUp", "RightUp", "RightBottom"]
# the unit direction each side runs in, from its anchor towards the next
DIRECTIONS = {"LeftBottom": (0, 1), "LeftUp": (1, 0), "RightUp": (0, -1), "RightBottom": (-1, 0)}
# the unit direction from a side towards the middle of the board
INWARD = {"LeftBottom": (1, 0), "LeftUp": (0, -1), "RightUp": (-1, 0), "RightBottom": (0, 1)}
ANCHORS = {"LeftBottom": (-1, -1), "LeftUp": (-1, 1), "RightUp": (1, 1), "RightBottom": (1, -1)}

START_PROPS = {"Stripe": "Piece/Yellow/Horizontal", "Square": "Piece/Green/Square", "ColorBomb": "Piece/Red/Color",
               "Spoon": "UI/Icon/Spoon", "Glove": "UI/Icon/Glove", "Bloom": "Piece/Pink/Square",
               "CrossAndStripe": "Piece/Blue/Cross", "DoublePlane": "UI/Icon/Plane"}
PROPS = {"Spoon": "UI/Icon/Spoon", "Cross": "Piece/Purple/Cross", "ColorBomb": "Piece/Red/Color",
         "Add5Moves": "UI/Icon/Moves", "Glove": "UI/Icon/Glove", "Broom": "UI/Icon/Broom"}
PLAIN_AWARDS = {"Diamond": "UI/Icon/Gold", "UnlimitEnergy": "UI/Icon/Life", "Energy": "UI/Icon/Energy", "Star": "UI/Icon/Star"}

TEXTS = [
    ("Boardgame_AnticheatPopup",
     "You have won all the dice that levels give today. Come back tomorrow for more!",
     "今天通过关卡获得的骰子已达上限，明天再来吧！",
     "Você já ganhou todos os dados dos níveis de hoje. Volte amanhã para mais!",
     "今天通過關卡獲得的骰子已達上限，明天再來吧！"),
    ("BoardGame_Title", "Board Game", "棋盘游戏", "Jogo de Tabuleiro", "棋盤遊戲"),
    ("BoardGame_Rolls", "Dice: {0}", "骰子：{0}", "Dados: {0}", "骰子：{0}"),
    ("BoardGame_Play", "Play", "开始", "Jogar", "開始"),
    ("BoardGame_Bonus", "Bonus", "奖励关", "Bônus", "獎勵關"),
    ("BoardGame_Continue", "Tap to continue", "点击继续", "Toque para continuar", "點擊繼續"),
    ("BoardGame_Intro_Title", "How to play", "玩法说明", "Como jogar", "玩法說明"),
    ("BoardGame_Intro_Dice", "Win levels to earn dice; a new die waits every day.",
     "通过关卡获得骰子，每天还会送一个骰子。",
     "Vença níveis para ganhar dados; um dado novo espera por você todo dia.",
     "通過關卡獲得骰子，每天還會送一個骰子。"),
    ("BoardGame_Intro_Jackpot", "Each roll adds coins to the jackpot. Land on the jackpot to win it.",
     "每次投掷都会增加奖池金币。停在奖池格赢取奖池。",
     "Cada jogada aumenta o prêmio. Pare no prêmio para ganhá-lo.",
     "每次投擲都會增加獎池金幣。停在獎池格贏取獎池。"),
    ("BoardGame_Intro_Group", "Visit every cell of a group to open its gift.",
     "走遍同组的每一格打开礼物。",
     "Visite todas as casas de um grupo para abrir o presente.",
     "走遍同組的每一格打開禮物。"),
    ("BoardGame_Card_card_coins", "Coins!", "金币！", "Moedas!", "金幣！"),
    ("BoardGame_Card_card_move", "Move on!", "继续前进！", "Avance!", "繼續前進！"),
    ("BoardGame_Card_card_throw", "Lucky throw", "幸运投掷", "Jogada da sorte", "幸運投擲"),
    ("BoardGame_Card_card_dance", "Party time!", "派对时间！", "Hora da festa!", "派對時間！"),
    ("BoardGame_Card_card_empty", "Better luck next time", "下次好运", "Mais sorte na próxima", "下次好運"),
]


write = writer(ROOT)


def stretch(name, components=(), children=()):
    n = node(name, (0, 0), components=components, children=children)
    n["anchorMin"], n["anchorMax"] = [0, 0], [1, 1]
    return n


def label_button(name, pos, colour, key, size=(300, 110), active=True):
    return node(name, size, pos, [image("UI/Button/" + colour), button()],
                [node("title", size, components=[text("", 44, "#ffffff"), lang(key)])], active=active)


# ---- cells ----

def cell_node(name, kind_sprite, size, icon=None, lit_sprite=None):
    children = [node("notice", (size + 24, size + 24), components=[image("UI/White", "#fff35c80")], active=False)]
    children.append(node("bg", (size, size), components=[image(ART + "Cell/" + kind_sprite)]))
    if lit_sprite:
        children.append(node("bgLit", (size, size), components=[image(ART + "Cell/" + lit_sprite)], active=False))
    if icon:
        children.append(node("icon", (64, 64), (0, 12), [image(icon)]))
        children.append(node("num", (size, 40), (0, -size / 2 + 26), [text("", 30, "#5a3a1a")]))
    return node(name, (size, size), components=[{"type": "QDRuna.Activities.BoardGameActivityCellView"}], children=children)


def single_cells():
    for side in SIDES:
        for place, size in (("Corner", CORNER_HALF_WIDTH * 2), ("Side", SIDE_HALF_WIDTH * 2)):
            for kind in ("JackPot", "Rerool", "Random"):
                name = "%s_%s_%s" % (kind, side, place)
                write(FOLDER + "Board/" + name + ".json", cell_node(name, kind, size))
            awards = [(k, v) for k, v in PLAIN_AWARDS.items()]
            awards += [("StartProp_" + k, v) for k, v in START_PROPS.items()]
            awards += [("Prop_" + k, v) for k, v in PROPS.items()]
            for award, icon in awards:
                name = "NormalAward_%s_%s_%s" % (side, place, award)
                write(FOLDER + "Board/" + name + ".json", cell_node(name, "NormalAward", size, icon))


def group_holders():
    width = SIDE_HALF_WIDTH * 2
    for side in SIDES:
        dx, dy = DIRECTIONS[side]
        for count in range(1, 5):
            name = "GroupAward_%s_%d" % (side, count)
            length = width * count
            size = (length, width) if dx else (width, length)
            cells = []
            for k in range(count):
                offset = (k - (count - 1) / 2) * width
                cell = cell_node("cell%d" % k, "GroupAward", width, lit_sprite="GroupAwardLit")
                cell["anchoredPosition"] = [round(dx * offset, 3), round(dy * offset, 3)]
                cells.append(cell)
            frame = node("frame", (size[0] + 12, size[1] + 12), components=[image("UI/White", "#f2b53c")])
            ix, iy = INWARD[side]
            # The group's gift on a pill on the felt, inside the felt's gold border and clear of the cells.
            award = node("awardLabel", (184, 64), (ix * (width / 2 + 150), iy * (width / 2 + 95)), [image("UI/Frame/Dark", sliced=True)], [
                node("_awardIcon", (52, 52), (-54, 0), [image("UI/Icon/Gift")]),
                node("_activeAwardLabel", (116, 56), (28, 0), [text("", 34, "#ffe45c")], active=False),
                node("_unactiveAwardLabel", (116, 56), (28, 0), [text("", 34, "#ffffff")]),
            ])
            holder = node(name, size, components=[{"type": "QDRuna.Activities.BoardGameActivityCellGroupAwardHolder"}],
                          children=[frame] + cells + [award])
            write(FOLDER + "Board/" + name + ".json", holder)


# ---- the board popup ----

def board():
    half = ANCHOR / 2
    anchors = [node("_%sRoot" % side, (10, 10), (ANCHORS[side][0] * half, ANCHORS[side][1] * half)) for side in SIDES]
    # The pool's amount on a plate at the foot of its heap of coins, inside the heap's picture.
    pool = node("Pool", (220, 180), (0, 110), [image(ART + "Pool/1")], [
        node("amountPlate", (170, 52), (0, -62), [image("UI/Bar/Back", None, (12, 12, 12, 12), raycast=False)]),
        node("_jackCoinText", (170, 52), (0, -62), [text("0", 40, "#ffffff")]),
        node("_addJackCoinText", (200, 56), (0, 120), [text("", 44, "#2e7d32")], active=False),
    ])
    die = node("_roolSpine", (150, 150), (0, -180), [image(ART + "Dice/1")], active=False)
    cheer = node("Cheer", (96, 128), components=[image(ART + "Cheer"), {"type": "QDRuna.Activities.BoardGameActivityCheer"}])
    cells = node("Cells", (10, 10), children=anchors)
    # Scaled to stand inside the frame's rim, top and bottom.
    return node("Board", (ANCHOR + 200, ANCHOR + 200), (-250, -10), [image("UI/Frame/Default", sliced=True)],
                [node("Felt", (ANCHOR - 150, ANCHOR - 150), components=[image(ART + "Felt")]), cells, pool, die, cheer],
                scale=[0.92, 0.92, 1])


def main_popup():
    # The interface stands on the side panel, inside the frame; the rules button keeps clear of the title.
    ui_root = node("_UIRoot", (520, 900), (560, 0), children=[
        node("textTitle", (350, 90), (-60, 330), [text("", 52, "#ffffff", ResizeTextForBestFit=True, ResizeTextMaxSize=52), lang("BoardGame_Title")]),
        node("timeBg", (360, 70), (0, 240), [image("UI/Frame/Dark", sliced=True)], [
            node("clock", (56, 56), (-140, 0), [image("UI/Icon/Clock")]),
            node("_timeLabel", (260, 70), (30, 0), [text("", 38, "#ffffff")]),
        ]),
        node("_rollsLabel", (420, 70), (0, 150), [text("", 44, "#ffffff")]),
        label_button("_playButton", (0, -200), "Green", "BoardGame_Play"),
        label_button("_bonusButton", (0, -200), "Orange", "BoardGame_Bonus", active=False),
        node("btnIntro", (90, 90), (205, 330), [image("UI/Icon/Info"), button()]),
    ])
    content = node("Content", (1700, 1000), children=[
        node("Frame", (1700, 1000), components=[image("UI/Frame/Dialog", sliced=True)]),
        node("Side", (540, 940), (560, 0), [image("UI/Frame/Dark", None, True)]),
        board(),
        ui_root,
        node("btnClose", (96, 96), (800, 450), [image("UI/Icon/Close"), button()]),
    ])
    # The popup stands clear of the top bar: a little lower and smaller than the screen's middle.
    mask = node("_scrollAnimMask", (1700, 1000), (0, -56))
    del mask["components"], mask["children"]
    mask.update({"scale": [0.88, 0.88, 1], "components": [{"type": "Platform.UI.Widgets.RectMask2D"}], "children": [content]})
    popup = stretch("BoardGameMain", [{"type": "QDRuna.Activities.BoardGameActivityMainUI"}], [mask])
    write(FOLDER + "BoardGameMain.json", popup)


def random_view():
    # The card's title stands on a ribbon across its top, clear of the card's own colour. Neither the card nor its
    # "tap to continue" takes a press: a tap on them, as anywhere, reaches the dark overlay behind, which closes it
    # once it is in. The card stands high enough for its ribbon to pass above the board's top row of cells, not
    # across it.
    card = node("Card", (420, 560), (0, 130), [image(ART + "Card/card_coins", raycast=False)], [
        node("ribbon", (500, 100), (0, 250), [image("UI/Button/Orange", None, (46, 40, 46, 40), raycast=False)]),
        node("_cardLabel", (440, 80), (0, 252), [text("", 44, "#ffffff", raycast=False)]),
        # The amount stands on the card's cream face, well clear of its coloured border.
        node("_numPropLabel", (300, 70), (0, -184), [text("", 52, "#7a4a10", raycast=False)], active=False),
        node("_numMoveLabel", (300, 70), (0, -184), [text("", 52, "#2e7d32", raycast=False)], active=False),
    ])
    popup = stretch("BoardGameRandomView", [{"type": "QDRuna.Activities.BoardGameActivityRandomView"}], [
        card,
        # Under the card on the board's baize, clear of the cells' amounts and the map's buttons at the foot of the screen.
        node("_continueLabel", (600, 50), (0, -190), [text("", 36, "#ffffff", raycast=False), lang("BoardGame_Continue")], active=False),
    ])
    write(FOLDER + "BoardGameRandomView.json", popup)


def rule_card(name, x, pictures, key):
    return node(name, (440, 660), (x, -60), [image("UI/Frame/Default", "#fff6e6", sliced=True)],
                pictures + [node("text", (380, 240), (0, -100), [text("", 38, "#5a3a1a"), lang(key)])])


def description():
    # The rules page stands over the whole board, a little larger than it, so the board never shows in part around
    # it: one card for each rule, its picture over its words.
    group = [node("cell%d" % k, (112, 112), (118 * (k - 1), 130), [image(ART + "Cell/GroupAwardLit")]) for k in range(3)]
    group.append(node("gift", (110, 110), (0, 200), [image("UI/Icon/Gift")]))
    popup = stretch("BoardGameDescription", [{"type": "QDRuna.Activities.BoardGameActivityIntroUI"}], [
        node("Frame", (1540, 920), (0, -56), [image("UI/Frame/Dialog", sliced=True)], [
            node("Header", (1540, 120), (0, 400), [image("UI/Button/Blue", sliced=True)]),
            node("textTitle", (900, 110), (0, 400), [text("", 56, "#ffffff"), lang("BoardGame_Intro_Title")]),
            rule_card("dice", -490, [node("die", (180, 180), (0, 150), [image(ART + "Dice/5")])], "BoardGame_Intro_Dice"),
            rule_card("jackpot", 0, [node("pool", (250, 200), (0, 150), [image(ART + "Pool/3")])], "BoardGame_Intro_Jackpot"),
            rule_card("group", 490, group, "BoardGame_Intro_Group"),
            node("btnClose", (96, 96), (700, 400), [image("UI/Icon/Close"), button()]),
        ]),
    ])
    write(FOLDER + "BoardGameDescription.json", popup)


# ---- map pieces ----

# Where the stand stands and its size on each map: on the House's lawn between the house's corner and the road, below
# the HUD's buttons and whole inside a 16:9 window's right edge (past it, whole, in the narrower view of a 4:3 one).
MAP_OBJECT_SPOTS = {"House": ([9.0, -4.1, 0], 0.66), "Island": ([3.2, -2.4, 0], 1)}


def map_object():
    """The board game's stand on the home map: a board with the token and a die, clicked through its collider."""
    for area in ("House", "Island"):
        position, size = MAP_OBJECT_SPOTS[area]
        obj = {"name": "BoardGameMapObject_" + area, "position": position, "scale": [size, size, 1], "components": [
            {"type": "QDRuna.Activities.BoardGameActivityMapController"},
            {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": ART + "Cell/JackPot", "SortingOrder": 5}},
            {"type": "Platform.Physics.BoxCollider2D", "fields": {"Size": [1.3, 1.3]}},
        ], "children": [
            {"name": "die", "localPosition": [0.45, 0.35, 0], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": ART + "Dice/6", "SortingOrder": 6}}]},
            {"name": "token", "localPosition": [-0.3, 0.4, 0], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": ART + "Cheer", "SortingOrder": 6}}]},
        ]}
        write(FOLDER + "BoardGameMapObject_" + area + ".json", obj)


# ---- stand-in cutscenes ----

def cutscene(name, duration, token_path, sound):
    """A short scene over the map: the view dims, the token hops along, a die tumbles in, and the view clears."""
    data = {
        "duration": duration,
        "objects": [
            {"name": "Curtain", "position": [0, 0, 1], "scale": [200, 200, 1],
             "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "UI/White", "Color": [0, 0, 0, 0], "SortingOrder": 900}}]},
            {"name": "Token", "position": list(token_path[0]),
             "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": ART + "Cheer", "SortingOrder": 910}}]},
            {"name": "Die", "position": [0, 3, 2],
             "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": ART + "Dice/6", "SortingOrder": 910}}]},
        ],
        "groups": [
            {"name": "Curtain", "actor": "Curtain", "tracks": [{"name": "Fade", "items": [
                {"kind": "fade", "time": 0, "duration": 0.4, "fields": {"from": 0, "alpha": 0.5}},
                {"kind": "fade", "time": duration - 0.4, "duration": 0.4, "fields": {"alpha": 0}}]}]},
            {"name": "Token", "actor": "Token", "tracks": [{"name": "Hop", "items": [
                {"kind": "transform", "time": 0.4 + i * 0.5, "duration": 0.5, "fields": {"position": list(p)}}
                for i, p in enumerate(token_path[1:])]}]},
            {"name": "Die", "actor": "Die", "tracks": [{"name": "Drop", "items": [
                {"kind": "transform", "time": 0.4, "duration": 0.8, "fields": {"position": [0.8, 0.2, 2]}}]}]},
            {"name": "Director", "tracks": [{"name": "Signals", "items": [
                {"kind": "sound", "time": 1.2, "fields": {"sound": sound}}]}]},
        ],
    }
    write("Cutscenes/" + FOLDER[len("Templates/"):] + "Cutscenes/" + name + ".json", data)


def cutscenes():
    cutscene("CS_Board_Start_House", 3, [(-3, -1, 2), (-2, -0.6, 2), (-1, -1, 2), (0, -0.6, 2), (1, -1, 2)], "Economy_Coins_Gain")
    cutscene("CS_Board_Close_House", 3, [(1, -1, 2), (0, -0.6, 2), (-1, -1, 2), (-2, -0.6, 2), (-3, -1, 2)], "Economy_Coins_Gain")
    cutscene("CS_Board_Start_Island", 3, [(-3, -1, 2), (-2, -0.6, 2), (-1, -1, 2), (0, -0.6, 2), (1, -1, 2)], "Economy_Coins_Gain")
    cutscene("CS_Board_Close_Island", 3, [(1, -1, 2), (0, -0.6, 2), (-1, -1, 2), (-2, -0.6, 2), (-3, -1, 2)], "Economy_Coins_Gain")
    cutscene("CS_Board_Dance_House", 3.5, [(0, -1, 2), (0.6, -0.4, 2), (0, -1, 2), (-0.6, -0.4, 2), (0, -1, 2), (0.6, -0.4, 2)], "Economy_Coins_Gain")


# ---- the mini traveler's own tables (built-in resources below GameConfig/MiniTraveler/) ----

award = preset(awards.award, order=("kind", "sub", "num"))


def mini_traveler_tables():
    """Twenty cells, groups 2-3, 7-8 and 12-13, three lap gifts, cards of every kind, a weight for every key."""
    cells = [
        {"type": 0}, {"type": 4, "award": award(5, 0, 20)},
        {"type": 3, "award": award(1, 3, 1)}, {"type": 3}, {"type": 2},
        {"type": 1}, {"type": 4, "award": award(2, 1, 1)},
        {"type": 3, "award": award(5, 0, 100)}, {"type": 3}, {"type": 2},
        {"type": 4, "award": award(4, 0, 1800)}, {"type": 4, "award": award(5, 0, 30)},
        {"type": 3, "award": award(1, 8, 1)}, {"type": 3}, {"type": 1},
        {"type": 2}, {"type": 4, "award": award(2, 4, 1)}, {"type": 4, "award": award(5, 0, 40)},
        {"type": 4, "award": award(1, 9, 1)}, {"type": 2},
    ]
    assert len(cells) == 20
    tables = {
        "BoardGameActivityCommon": {"Version": {"val": 1}, "DailyLevelRollMax": {"val": 5}, "PerRollAddPool": {"val": 10},
                                    "ReactiveGroupGridAddPool": {"val": 20}, "JackCoinAnimLevel": {"val": [200, 500, 1000]}},
        "BoardGameActivityGrid": {str(i): c for i, c in enumerate(cells)},
        "BoardGameActivityGift": {
            "1": {"turnsNum": 1, "awards": [award(5, 0, 200)]},
            "2": {"turnsNum": 3, "awards": [award(1, 3, 1), award(5, 0, 300)]},
            "3": {"turnsNum": 5, "awards": [award(4, 0, 3600), award(5, 0, 1000)]},
        },
        "BoardGameActivityRandomGrid": {
            "M_Coins": {"weight": 30, "award": award(5, 0, 50), "skin": "card_coins"},
            "M_ColorBomb": {"weight": 10, "award": award(1, 3, 1), "skin": "card_coins"},
            "M_Cross": {"weight": 10, "award": award(1, 8, 1), "skin": "card_coins"},
            "M_Move": {"weight": 20, "move": 2, "skin": "card_move"},
            "M_Throw": {"weight": 20, "addThrow": 1, "skin": "card_throw"},
            "M_Nothing": {"weight": 10, "skin": "card_empty", "noReward": "ui.miniTraveler_gradTip3"},
        },
        "BoardGameActivityRollRandom": {str(i + 1): {"type": t, "subType": st, "weight": w} for i, (t, st, w) in enumerate(
            [(0, 0, 5), (1, 0, 10), (2, 0, 20), (3, 1, 15), (4, 1, 15), (4, 2, 10), (4, 4, 5), (4, 5, 25)])},
        "BoardGameActivityRollPolicy": {
            "TravelA": {"res": [2, 3, 0], "random": ["", "", ""]},
            "TravelB": {"res": [4, 0, 5], "random": ["", "", ""]},
        },
    }
    for name, rows in tables.items():
        with open(os.path.join(ROOT, "Resources/GameConfig/MiniTraveler", name + ".json"), "w", encoding="utf-8") as f:
            json.dump({name: rows}, f, indent=2, ensure_ascii=False)
            f.write("\n")


def mini_traveler_cutscenes():
    """The mini traveler's stand-in opening and closing scenes ("Cutscenes/Activity/…")."""
    for name, path in (("Activity_MiniTravelerStart", [(-3, -1, 2), (-1.5, -0.6, 2), (0, -1, 2), (1.5, -0.6, 2)]),
                       ("Activity_MiniTravelerClose", [(1.5, -1, 2), (0, -0.6, 2), (-1.5, -1, 2), (-3, -0.6, 2)])):
        data = {"duration": 2.5, "objects": [
            {"name": "Traveler", "position": list(path[0]),
             "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": ART + "Cheer", "SortingOrder": 910}}]}],
            "groups": [{"name": "Traveler", "actor": "Traveler", "tracks": [{"name": "Walk", "items": [
                {"kind": "transform", "time": 0.2 + i * 0.6, "duration": 0.6, "fields": {"position": list(p)}}
                for i, p in enumerate(path[1:])]}]}]}
        write("Cutscenes/Activity/" + name + ".json", data)


# ---- texts ----

if __name__ == "__main__":
    single_cells()
    group_holders()
    main_popup()
    random_view()
    description()
    map_object()
    cutscenes()
    os.makedirs(os.path.join(ROOT, "Resources/GameConfig/MiniTraveler"), exist_ok=True)
    mini_traveler_tables()
    mini_traveler_cutscenes()
    lang_tables.retire_texts(["BoardGame_Intro_Text"])
    lang_tables.add_texts(TEXTS)
