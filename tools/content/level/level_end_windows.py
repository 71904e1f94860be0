#!/usr/bin/env python3
"""Writes the out-of-moves and quit-level windows' layouts and texts.

The package "LevelEnd" (content/UI/LevelEnd.json) holds the frames, buttons, counters and cards; its id makes the
two booster icons reachable as "ui://rjsdf72rbzjqtd" and "ui://rjsdf72rbzjqte". The four window components
("MoveOverWindow", "MoveOverWindowHard", "LifeExitWindow", "LifeExitWindowHard") are appended to the package
"Game" without touching its other entries. Run from the repository root.
"""
import json
import os
import re
from tools.content.lib import lang_tables
from tools.content.lib import elements
from tools.content.lib.elements import image
from tools.content.lib.presets import preset

text = preset(elements.text, order=("name", "xy", "size", "value", "font", "color"), font=36, color="#4e342e", fit="none")
graph = preset(elements.graph, size=(2, 2), touch=False)

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
WINDOWS = ["MoveOverWindow", "MoveOverWindowHard", "LifeExitWindow", "LifeExitWindowHard"]


def loader(name, xy, size, url="", **extra):
    node = {"type": "loader", "name": name, "xy": xy, "size": size, "url": url, "fill": "scale",
            "align": "center", "valign": "middle"}
    node.update(extra)
    return node


def button(size, bg, pressed, children):
    return {"size": size, "extension": {"type": "Button", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver", "disabled"]}],
            "children": [image("bg", bg, [0, 0], size,
                               gears=[{"controller": "button", "pages": {"down": {"color": pressed},
                                                                           "disabled": {"color": "#9e9e9e"}}}])] + children}


def pop(target, delay=0.0):
    return [{"time": delay, "target": target, "type": "scale", "from": [0.3, 0.3], "to": [1, 1], "duration": 0.25,
             "ease": "QuadOut"},
            {"time": delay, "target": target, "type": "alpha", "from": 0, "to": 1, "duration": 0.2}]


# The buy button: wide enough for the pack's name at its full size in every language ("+5 movimentos").
BUY_WIDTH = 560


def buy_button():
    """The pack in one row: the plus-moves picture, the plus sign and the booster icons of the failure's pack (or, for
    a pack without boosters, its name "textMoves") at the left, the price with its coin sign (or "continueText" for a
    free +5 prop) at the right, across the button's middle."""
    children = [
        {"type": "component", "name": "picAddStep", "src": "MoveOverPlusMoves", "xy": [22, 15], "pivot": [0.5, 0.5]},
        image("n10", "plus", [164, 43], [44, 44], pivot=[0.5, 0.5]),
        {"type": "component", "name": "Res1", "src": "MoveOverBooster", "xy": [212, 20], "pivot": [0.5, 0.5]},
        {"type": "component", "name": "Res2", "src": "MoveOverBooster", "xy": [302, 20], "pivot": [0.5, 0.5]},
        loader("pointFly", [32, 25], [80, 80], "ui://LevelEnd/moves", visible=False),
        # The price keeps clear of the button's rounded right end, a price of four figures shrinking to its box.
        image("picGold", "gold", [414, 41], [48, 48]),
        text("textNum", [464, 35], [76, 60], "900", 40, "#ffffff", align="left", fit="shrink", stroke=2, strokeColor="#1e5631"),
        text("continueText", [370, 35], [176, 60], "", 36, "#ffffff", fit="shrink", stroke=2, strokeColor="#1e5631", visible=False),
        text("textMoves", [140, 35], [252, 60], "", 38, "#ffffff", fit="shrink", stroke=2, strokeColor="#1e5631", visible=False),
        graph("lightEffect", [72, 65]),
        graph("lightEffect2", [257, 65]),
        graph("strokeEffect", [BUY_WIDTH // 2, 65]),
    ]
    comp = button([BUY_WIDTH, 130], "btnGreen", "#1e8449", children)
    comp["transitions"] = [
        {"name": "7", "items": pop("picAddStep")},
        {"name": "3", "items": pop("picAddStep") + pop("n10", 0.1) + pop("Res1", 0.2)},
        {"name": "4", "items": pop("picAddStep") + pop("n10", 0.1) + pop("Res1", 0.2) + pop("Res2", 0.3)},
        {"name": "5", "items": pop("picAddStep") + pop("n10", 0.1) + pop("Res2", 0.2)},
        {"name": "6", "items": pop("picAddStep") + pop("n10", 0.1) + pop("Res1", 0.2)},
        {"name": "8", "items": pop("picAddStep") + pop("n10", 0.1) + pop("Res1", 0.2) + pop("Res2", 0.3)},
    ]
    return comp


def goal(picture, open_parts, height=170):
    """A goal slot: the goal's picture, or the skeletal icon the level's panel shows for that kind, over a box."""
    return {"size": [150, height], "extension": "Label", "children": [
        image("bg", "box", [0, 0], [150, 150], alpha=0.4),
        loader(picture, [15, 10], [120, 120]),
        {"type": "loader3d", "name": "load3D", "xy": [5, 5], "size": [140, 140], "align": "center", "valign": "middle",
         "fill": "scale", "visible": False},
    ] + open_parts}


# The frames stand between the level panel's goal column and the booster column, their left part kept for the
# role (which is drawn over the frame, in front of it), the content centred in the rest.
FRAME_WIDTH = 920
ROLE_PART = 250
CONTENT_CENTRE = ROLE_PART + (FRAME_WIDTH - ROLE_PART) // 2
FRAME_X = 490
GOAL_STEP = 170


def move_over_goal(count):
    return goal("Picgoal", [count, image("yes", "check", [95, 100], [56, 56], visible=False)], 200)


def goal_row(src, y):
    left = CONTENT_CENTRE - 75 - GOAL_STEP
    return [{"type": "component", "name": "goal%d" % k, "src": src, "xy": [left + GOAL_STEP * (k - 1), y]} for k in (1, 2, 3)]


def frame_texts(hard, describe_y):
    return [
        text("title", [ROLE_PART, 34], [FRAME_WIDTH - ROLE_PART - 90, 80], "", 56, "#ffffff" if hard else "#4e342e", fit="shrink",
             stroke=3, strokeColor="#6a1b9a" if hard else "#fff3e0"),
        text("textDescribe", [ROLE_PART + 20, describe_y], [FRAME_WIDTH - ROLE_PART - 40, 70], "", 32, "#ffffff" if hard else "#6d4c41",
             fit="shrink"),
    ]


def pop_transitions(target):
    """The window's way in and out: `target` (the layout itself when empty) grows from 0.6 to its size, and shrinks back."""
    return [
        {"name": "tanru", "items": [
            {"time": 0, "target": target, "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.25,
             "ease": "QuadOut"}]},
        {"name": "tanchu", "items": [
            {"time": 0, "target": target, "type": "scale", "from": [1, 1], "to": [0.6, 0.6], "duration": 0.2,
             "ease": "QuadOut"}]}]


def move_over_frame(hard):
    frame = {"size": [FRAME_WIDTH, 640], "extension": "Label", "children": [
        image("bg", "frameHard" if hard else "frame", [0, 0], [FRAME_WIDTH, 640]),
    ] + frame_texts(hard, 120) + goal_row("MoveOverGoalHard" if hard else "MoveOverGoal", 210) + [
        {"type": "component", "name": "btnBuyStep", "src": "MoveOverBuyButton", "xy": [CONTENT_CENTRE - BUY_WIDTH // 2, 450]},
        {"type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [FRAME_WIDTH - 84, 20]},
    ]}
    # The ordinary window comes back from the shop with the frame's own "frame/tanru" and leaves with its "frame/tanchu".
    if not hard:
        frame["transitions"] = pop_transitions("")
    return frame


# The warning stands centred over the goals and the buttons, a clear margin from the frame's right rim.
LIFE_EXIT_DESCRIBE_WIDTH = 560


def life_exit_frame(hard):
    title, _ = frame_texts(hard, 220)
    describe = text("textDescribe", [CONTENT_CENTRE - LIFE_EXIT_DESCRIBE_WIDTH // 2, 220], [LIFE_EXIT_DESCRIBE_WIDTH, 70], "", 32,
                    "#ffffff" if hard else "#6d4c41", fit="shrink")
    return {"size": [FRAME_WIDTH, 620], "extension": "Label", "children": [
        image("bg", "frameHard" if hard else "frame", [0, 0], [FRAME_WIDTH, 620]),
        title,
        loader("life", [CONTENT_CENTRE - 50, 118], [100, 100], "ui://LevelEnd/life"),
        describe,
    ] + goal_row("LifeExitGoal", 300) + [
        {"type": "component", "name": "btnExit", "src": "LifeExitQuitButton", "xy": [CONTENT_CENTRE - 295, 490]},
        {"type": "component", "name": "btnContinue", "src": "LifeExitBackButton", "xy": [CONTENT_CENTRE + 15, 490]},
    ]}


def pass_card():
    return {"size": [800, 250], "extension": "Label", "children": [
        image("bg", "frame", [0, 0], [800, 250], color="#b784d6"),
        text("textTitle", [30, 14], [740, 56], "", 36, "#ffffff"),
        text("textMaintext", [30, 70], [740, 60], "", 28, "#ffffff"),
        {"type": "component", "name": "btnBuy", "src": "MoveOverWideButton", "xy": [260, 140]},
    ]}


def pack_card():
    slots = [{"type": "component", "name": "picReward%d" % k, "src": "MoveOverPackReward", "xy": [20 + 100 * (k - 1), 76],
              "visible": False} for k in range(1, 7)]
    return {"size": [800, 250], "extension": "Label", "children": [
        image("bg", "frame", [0, 0], [800, 250], color="#e0705e"),
        graph("itemEffect", [400, 125]),
        text("textTitle", [30, 10], [570, 56], "", 36, "#ffffff", align="left"),
    ] + slots + [{"type": "component", "name": "btnPay", "src": "MoveOverPayButton", "xy": [620, 110]}]}


def window(frame_src, frame_y, frame_height, extra):
    """A window of the level's end: its dark background, the frame and the role standing in the frame's left part,
    its feet near the frame's bottom once it has slid in (the slide ends 50 units below its layout place)."""
    role_height = frame_height - 140
    children = [{"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
                 "relations": ["width-width", "height-height"]},
                {"type": "component", "name": "frame", "src": frame_src, "xy": [FRAME_X, frame_y], "pivot": [0.5, 0.5]},
                {"type": "loader3d", "name": "roleSpine", "xy": [FRAME_X + 10, frame_y + frame_height - 20 - 50 - role_height],
                 "size": [ROLE_PART - 20, role_height], "url": "", "align": "center", "valign": "bottom", "fill": "scale",
                 "visible": False}] + extra
    return {"size": [1920, 1080], "children": children, "transitions": pop_transitions("frame")}


def move_over_window(hard):
    extra = [
        # The coin counter lands right of the panel's goal column (its "Level N" title stays readable).
        {"type": "component", "name": "btnGold", "src": "ui://LevelEnd/MoveOverCoinCounter", "xy": [480, 14]},
        {"type": "component", "name": "btnAddSteps", "src": "ui://LevelEnd/MoveOverAddStepsCounter", "xy": [1631, 38]},
        {"type": "component", "name": "buyCardMoveover", "src": "ui://LevelEnd/MoveOverCards", "xy": [FRAME_X + FRAME_WIDTH // 2 - 400, 800],
         "visible": False},
    ]
    frame = "ui://LevelEnd/MoveOverFrameHard" if hard else "ui://LevelEnd/MoveOverFrame"
    return window(frame, 140, 640, extra)


def life_exit_window(hard):
    frame = "ui://LevelEnd/LifeExitFrameHard" if hard else "ui://LevelEnd/LifeExitFrame"
    return window(frame, 150, 620, [])


def package():
    counter_text = dict(font=40, color="#ffffff", stroke=2, strokeColor="#3e2723")
    wide = button([280, 96], "btnBlue", "#1f618d", [text("title", [0, 0], [280, 96], "", 32, "#ffffff")])
    return {
        "name": "LevelEnd",
        "id": "rjsdf72r",
        "pictures": {
            "bzjqtd": {"id": "bzjqtd", "art": "Piece/Red/Horizontal"},
            "bzjqte": {"id": "bzjqte", "art": "Piece/Red/Color"},
            "frame": {"id": "le00", "art": "UI/Frame/Default", "scale9": [40, 40, 40, 40]},
            # The hard level's frame: the gilded rim round a crimson well of the hard level's HUD.
            "frameHard": {"id": "le01", "art": "UI/Frame/DarkHard", "scale9": [40, 40, 40, 40]},
            "btnGreen": {"id": "le02", "art": "UI/Button/Green", "scale9": [46, 40, 46, 40]},
            "btnRed": {"id": "le03", "art": "UI/Button/Red", "scale9": [46, 40, 46, 40]},
            "btnBlue": {"id": "le04", "art": "UI/Button/Blue", "scale9": [46, 40, 46, 40]},
            "box": {"id": "le05", "art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
            "plus": {"id": "le06", "art": "UI/Icon/Plus"},
            "moves": {"id": "le07", "art": "UI/Icon/Moves"},
            "gold": {"id": "le08", "art": "UI/Icon/Gold"},
            "check": {"id": "le09", "art": "UI/Icon/Check"},
            "cross": {"id": "le10", "art": "UI/Icon/Close"},
            "life": {"id": "le11", "art": "UI/Icon/Life"},
            "counter": {"id": "le12", "art": "UI/Frame/Dark", "scale9": [40, 40, 40, 40]},
            "square": {"id": "le13", "art": "Piece/Blue/Square"},
        },
        "components": {
            # The out-of-moves frames: title, description, three goal slots, the buy button and the close button.
            "MoveOverFrame": move_over_frame(False),
            "MoveOverFrameHard": move_over_frame(True),
            # The pack on the buy button: the plus-moves picture ("pic1" paid, "pic2" after a free prop landed),
            # the plus sign "n10", the booster icons "Res1" and "Res2", the coin sign and price or "continueText".
            "MoveOverBuyButton": buy_button(),
            "MoveOverPlusMoves": {"size": [120, 100], "extension": "Label", "children": [
                image("pic1", "moves", [10, 0], [100, 100]),
                image("pic2", "moves", [10, 0], [100, 100], color="#fff59d", visible=False),
                text("plusFive", [0, 52], [120, 36], "+5", 28, "#ffffff", stroke=2, strokeColor="#1e5631"),
            ]},
            "MoveOverBooster": {"size": [90, 90], "extension": "Label", "children": [
                loader("picItem", [0, 0], [90, 90], "ui://LevelEnd/square")]},
            # The count stands under its goal's box, not across the box's edge: dark on the pale frame, white on the hard one.
            "MoveOverGoal": move_over_goal(text("textNum", [0, 152], [150, 46], "", 38, "#3e2723")),
            "MoveOverGoalHard": move_over_goal(text("textNum", [0, 152], [150, 46], "", 38, "#ffffff", stroke=2, strokeColor="#3e2723")),
            "MoveOverCoinCounter": button([260, 90], "counter", "#3e2723", [
                loader("icon", [-10, -5], [100, 100], "ui://LevelEnd/gold"),
                image("coin", "gold", [10, 10], [70, 70]),
                text("coinNum", [85, 0], [170, 90], "0", **counter_text)]),
            "MoveOverAddStepsCounter": button([240, 90], "counter", "#3e2723", [
                graph("effect", [45, 45]),
                image("n16", "moves", [10, 10], [70, 70]),
                text("starsNum", [85, 0], [150, 90], "0", **counter_text)]),
            # The promotion card holder: the season pass, the parrot season pass and the starter pack, one at a time.
            "MoveOverCards": {"size": [800, 250], "opaque": False, "extension": "Label", "children": [
                {"type": "component", "name": "buyCardSeason1", "src": "MoveOverPassCard", "visible": False},
                {"type": "component", "name": "buyCardSeason2", "src": "MoveOverPassCard", "visible": False},
                {"type": "component", "name": "buycardStarterPack", "src": "MoveOverPackCard", "visible": False}]},
            "MoveOverPassCard": pass_card(),
            "MoveOverPackCard": pack_card(),
            "MoveOverPackReward": {"size": [96, 150], "extension": "Label", "children": [
                image("bg", "box", [0, 0], [96, 96], alpha=0.45),
                loader("loaderReward1", [0, 0], [96, 96], visible=False),
                loader("loaderReward2", [0, 0], [96, 96]),
                text("textNumber", [0, 100], [96, 44], "", 26, "#ffffff")]},
            # The price stands inside the button's rounded ends, a longer price shrinking to fit.
            "MoveOverPayButton": button([160, 90], "btnGreen", "#1e8449", [
                graph("btnEffect", [80, 45]), text("textTitle", [14, 0], [132, 90], "", 28, "#ffffff", fit="shrink")]),
            "MoveOverWideButton": wide,
            # The quit-level frames: title, the life lost, description, three goals with tick or cross, quit and back.
            "LifeExitFrame": life_exit_frame(False),
            "LifeExitFrameHard": life_exit_frame(True),
            "LifeExitGoal": goal("picgoal", [
                image("yes", "check", [95, 100], [56, 56], visible=False),
                image("no", "cross", [95, 100], [56, 56], visible=False)]),
            "LifeExitQuitButton": button([280, 100], "btnRed", "#922b21", [
                text("title", [0, 0], [280, 100], "", 40, "#ffffff", stroke=2, strokeColor="#641e16")]),
            "LifeExitBackButton": button([280, 100], "btnGreen", "#1e8449", [
                text("title", [0, 0], [280, 100], "", 40, "#ffffff", stroke=2, strokeColor="#1e5631")]),
        },
    }


def append_windows():
    path = os.path.join(ROOT, "UI", "Game.json")
    with open(path, encoding="utf-8") as f:
        source = f.read()
    body = re.sub(r"^\s*//.*$", "", source, flags=re.M)
    existing = json.loads(body)["components"]
    entries = {
        "MoveOverWindow": move_over_window(False),
        "MoveOverWindowHard": move_over_window(True),
        "LifeExitWindow": life_exit_window(False),
        "LifeExitWindowHard": life_exit_window(True),
    }
    # A window already in the package is written again in its place (one line per entry).
    for name, comp in entries.items():
        if name in existing:
            line = re.compile(r"^  %s: .*?(,?)$" % re.escape(json.dumps(name)), re.M)
            source = line.sub(lambda m: "  %s: %s%s" % (json.dumps(name), json.dumps(comp, separators=(", ", ": ")), m.group(1)),
                              source, count=1)
    added = "".join(",\n  %s: %s" % (json.dumps(name), json.dumps(comp, separators=(", ", ": ")))
                    for name, comp in entries.items() if name not in existing)
    if not added:
        with open(path, "w", encoding="utf-8") as f:
            f.write(source)
        return
    # The file ends with the closing braces of the last component, of "components" and of the package: the new
    # entries go after the last component.
    trimmed = source.rstrip()
    package_end = trimmed.rfind("}")
    components_end = trimmed[:package_end].rstrip().rfind("}")
    last_entry_end = trimmed[:components_end].rstrip().rfind("}")
    source = source[:last_entry_end + 1] + added + source[last_entry_end + 1:]
    with open(path, "w", encoding="utf-8") as f:
        f.write(source)


TEXTS = [
    ("ui.out_of_moves", "Out of moves!", "步数用完了！", "Sem movimentos!", "步數用完了！"),
    ("ui.almost_there_what", "You're almost there! Keep playing?", "就差一点了！继续吗？", "Você está quase lá! Continuar?",
     "就差一點了！繼續嗎？"),
    ("ui.FailureCard_pass_dic", "Get the season pass for extra rewards!", "获取赛季通行证，赢取更多奖励！",
     "Pegue o passe da temporada para mais prêmios!", "獲取賽季通行證，贏取更多獎勵！"),
    ("ui.you_will_lose", "If you quit now, you will lose a life!", "现在退出将失去一条生命！",
     "Se sair agora, você perderá uma vida!", "現在退出將失去一條生命！"),
    ("Push.Title.FullLife", "Your lives are full!", "生命已满！", "Suas vidas estão cheias!", "生命已滿！"),
    ("Push.Content.FullLife1", "Your lives are back. Come and play!", "生命回来了，快来玩吧！",
     "Suas vidas voltaram. Venha jogar!", "生命回來了，快來玩吧！"),
    ("Push.Content.FullLife2", "All lives refilled: the house is waiting!", "生命已补满，房子在等你！",
     "Vidas cheias: a casa está esperando!", "生命已補滿，房子在等你！"),
    ("Push.Content.FullLife3", "Ready for the next level? Your lives are full.", "准备好下一关了吗？生命已满。",
     "Pronto para o próximo nível? Vidas cheias.", "準備好下一關了嗎？生命已滿。"),
    ("Push.Content.FullLife4", "Full lives, fresh boards. Let's go!", "生命满满，新关卡等你！",
     "Vidas cheias, tabuleiros novos. Vamos!", "生命滿滿，新關卡等你！"),
    ("Push.Content.FullLife5", "Your lives have refilled. Time to match!", "生命已恢复，快来消除吧！",
     "Suas vidas recarregaram. Hora de combinar!", "生命已恢復，快來消除吧！"),
]


if __name__ == "__main__":
    with open(os.path.join(ROOT, "UI", "LevelEnd.json"), "w", encoding="utf-8") as f:
        f.write("// The out-of-moves and quit-level windows' parts; written by tools/level_end_windows.py.\n")
        json.dump(package(), f, indent=1, ensure_ascii=False)
        f.write("\n")
    append_windows()
    lang_tables.add_texts(TEXTS)
