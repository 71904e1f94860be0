#!/usr/bin/env python3
"""Writes the toy-car race's screens: the intro, team, start-race and race windows and the quit prompt, the race
window's five lanes (car, bubble, gas, track pieces and start lines), the skeletons of the race cars, bubbles and
gas (the teams' cars "ToyCar1" to "ToyCar5", from the art library's toy cars, with turning wheels), the car
templates "ToyCar_Spine1" to "ToyCar_Spine5", the play-button icons "ToyCarLvDecoIcon1" to
"ToyCarLvDecoIcon5" and the screens' texts at the end of the language tables (keys already there are left alone).
Run from anywhere: python3 -m tools.content.activities.toy_car_race_screens"""
from tools.content.lib import lang_tables
from tools.content.activities import level_events_content as shared
from tools.content.level import level_start_popups as ui
from tools.content.lib.skeletons import even_scale

FOLDER = "Templates/Art/AbResources/Activity/DailyEventToyCar/"
BROWN, CREAM = "#5a3a1a", "#fff6e6"
CAR_COLOURS = ["#e84a3a", "#3a7ae8", "#3ab85a", "#f0c030", "#9a4ae0"]
# The art library's toy cars (240 x 150 pictures, wheels at 56 and 58 pixels either side of the middle, 41 below it),
# drawn 1.4 units long in the skeletons.
CAR_ART = "Art/AbResources/Activity/DailyEventToyCar/"
CAR_W, CAR_H = 1.4, 0.875
WHEEL, WHEEL_X, WHEEL_Y = 0.373, (0.327, 0.338), -0.239
LANE_LEFT, LANE_GAP, FIRST_LANE_Y = -440, 118, 236
# A car is drawn this far ahead of its place on the lane: at the lowest place a race gives (50) its tail stands clear
# of the start line, which comes to rest at the lane's start (0) once the race is under way.
CAR_AHEAD = 40
# The teams' colours, light enough to read on a dark name tag: red, blue, green, yellow and purple cars.
TEAM_COLOURS = ["#ff9e80", "#90caf9", "#b9f6ca", "#ffe57f", "#e1bee7"]
# The rivals' and the player's pictures before the window sets them.
AVATAR = "Character/C1/Portrait"

TEXTS = [
    ("ToyCar_Title", "Toy car race", "玩具车比赛", "Corrida de carrinhos", "玩具車比賽"),
    ("ToyCar_Intro", "Clear red pieces in levels to earn pillows and drive your team's car ahead of the others!",
     "在关卡中消除红色棋子赢得枕头，让你的队伍赛车领先！",
     "Elimine peças vermelhas nos níveis para ganhar almofadas e levar o carro da sua equipe à frente!",
     "在關卡中消除紅色棋子贏得枕頭，讓你的隊伍賽車領先！"),
    ("ToyCar_Join", "Join", "加入", "Entrar", "加入"),
    ("ToyCar_Choose", "Choose a team", "选择队伍", "Escolha uma equipe", "選擇隊伍"),
    ("ToyCar_Joined", "Race joined", "已加入比赛", "Entrou na corrida", "已加入比賽"),
    ("ToyCar_Start", "Start", "开始", "Começar", "開始"),
    ("ToyCar_GiveUp_Title", "Leave the race?", "离开比赛？", "Sair da corrida?", "離開比賽？"),
    ("ToyCar_GiveUp_Des", "If you leave now, the {0} pillows of this level are lost!",
     "现在离开，本关的{0}个枕头将会丢失！", "Se sair agora, perde as {0} almofadas deste nível!", "現在離開，本關的{0}個枕頭將會丟失！"),
    ("ToyCar_Keep", "Keep playing", "继续游戏", "Continuar", "繼續遊戲"),
    ("ToyCar_Quit", "Give up", "放弃", "Desistir", "放棄"),
]


def skeleton(name, slots, anims):
    bones = [{"name": "root"}, {"name": "body", "parent": "root"}] + [{"name": s, "parent": "body", "x": v[3], "y": v[4]} for s, v in slots.items()]
    skin = {s: {s: {"sprite": v[0], "width": v[1], "height": v[2]}} for s, v in slots.items()}
    shared.write("Skeletons/%s.json" % name, {"bones": bones, "slots": [{"name": s, "bone": s, "attachment": s} for s in slots],
                                             "skins": {"default": skin}, "animations": anims})


def move(times):
    return [{"time": t, "x": x, "y": y} for t, x, y in times]


def turn(duration, turns):
    # A wheel turning clockwise (the car drives to the right): whole turns over the duration.
    return [{"time": 0, "angle": 0}, {"time": duration, "angle": -360 * turns}]


def car_skeleton(n):
    # A team's car: the body on the bone that drives in and bobs, its two wheels on bones of their own that turn.
    wheel = CAR_ART + "Car/Wheel"
    skeleton("ToyCar%d" % n, {"car": (CAR_ART + "Car%d/Body" % n, CAR_W, CAR_H, 0, 0),
                              "wheelBack": (wheel, WHEEL, WHEEL, -WHEEL_X[0], WHEEL_Y),
                              "wheelFront": (wheel, WHEEL, WHEEL, WHEEL_X[1], WHEEL_Y)}, {
        "in": {"duration": 0.6, "bones": {"body": {"translate": move([(0, -3, 0), (0.45, 0.2, 0), (0.6, 0, 0)])},
                                          "wheelBack": {"rotate": turn(0.6, 2)}, "wheelFront": {"rotate": turn(0.6, 2)}}},
        "still": {"duration": 2, "bones": {"body": {"scale": even_scale([(0, 1), (1, 1.03), (2, 1)])}}},
        "go": {"duration": 0.4, "bones": {"body": {"translate": move([(0, 0, 0), (0.2, 0, 0.04), (0.4, 0, 0)])},
                                         "wheelBack": {"rotate": turn(0.4, 1)}, "wheelFront": {"rotate": turn(0.4, 1)}}}})


def skeletons():
    for n in range(1, 6):
        car_skeleton(n)
    skeleton("ToyCarBubble", {"bubble": ("UI/Frame/Dialog", 1.1, 0.7, 0, 0)}, {
        "strike": {"duration": 0.4, "bones": {"body": {"scale": even_scale([(0, 0.2), (0.25, 1.15), (0.4, 1)])}}},
        "still": {"duration": 2, "bones": {"body": {"scale": even_scale([(0, 1), (1, 1.04), (2, 1)])}}}})
    skeleton("ToyCarGas", {"gas": (CAR_ART + "Car/Puff", 0.5, 0.4, 0, 0)}, {
        "in": {"duration": 0.3, "bones": {"body": {"scale": even_scale([(0, 0.2), (0.3, 1)])}}},
        "still": {"duration": 0.6, "bones": {"body": {"scale": even_scale([(0, 1), (0.3, 1.2), (0.6, 1)])}}}})


def ui_skeleton(name, data, size, position, animation="still", loop=True, active=True, skin=None):
    fields = {"SkeletonDataName": data, "AnimationName": animation, "Loop": loop}
    if skin:
        fields["InitialSkinName"] = skin
    return ui.node(name, size, position, [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": fields},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}], active=active)


def close_button(position):
    return ui.node("btnClose", (80, 80), position, [ui.image("UI/Badge"), ui.BUTTON], [ui.node("title", (80, 80), (0, 0), [ui.label("X", 40)])])


def text_button(name, key, sprite, position, size=(300, 110)):
    return ui.button(name, size, position, sprite, [ui.text("title", (size[0] - 30, 70), (0, 0), key, 36)])


def window(file, cls, size, title_key, children, scale=1.0, close=True):
    frame = ui.node("Frame", size, (0, 0), [ui.image("UI/Frame/Default", CREAM, sliced=True)], [
        ui.node("Header", (size[0], 110), (0, size[1] / 2 - 55), [ui.image("UI/Button/Blue", sliced=True)]),
        ui.text("textTitle", (size[0] - 220, 100), (0, size[1] / 2 - 55), title_key, 46)] + children
        + ([close_button((size[0] / 2 - 40, size[1] / 2 - 40))] if close else []))
    if scale != 1.0:
        frame["scale"] = [scale, scale, 1]
    shared.write(FOLDER + file + ".json", {"name": file, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
                                          "components": [{"type": "QDRuna.Activities." + cls}], "children": [frame]})


def time_label(position):
    return ui.node("timeLabel", (360, 60), position, [ui.label("0:00:00", 34, BROWN)])


def car_picture(i, size=(144, 90), position=(0, 0)):
    return ui.node("paint", size, position, [ui.image(CAR_ART + "Car%d" % (i + 1))])


def intro():
    window("ToyCarRacing_Start", "ToyCarRacingActivityIntroUI", (900, 700), "ToyCar_Title", [
        time_label((0, 215)),
        ui.node("cars", (800, 120), (0, 90), children=[car_picture(i, (128, 80), (-320 + i * 160, 0)) for i in range(5)]),
        ui.node("des", (780, 180), (0, -60), [ui.label("ToyCar_Intro", 32, BROWN), ui.lang("ToyCar_Intro")]),
        text_button("btnJoin", "ToyCar_Join", "UI/Button/Green", (0, -250))])


def choose():
    cars = []
    for i in range(5):
        x = -350 + i * 175
        # A team's name keeps inside its card's rim, on two lines where it is long.
        cars.append(ui.button("btnCar%d" % (i + 1), (160, 200), (x, 40), "UI/Frame/Dialog", [
            car_picture(i, (128, 80), (0, 30)),
            ui.node("name", (112, 60), (0, -50), [ui.label("DailyEvent_ToyCar_Name_%d" % (i + 1), 22, BROWN), ui.lang("DailyEvent_ToyCar_Name_%d" % (i + 1))]),
            ui.node("tick%d" % (i + 1), (60, 60), (50, 80), [ui.image("UI/Icon/Check")], active=False)]))
    window("ToyCarRacing_Choose", "ToyCarRacingActivitySelectTeamUI", (940, 640), "ToyCar_Choose", cars + [
        text_button("btnJoin", "ToyCar_Join", "UI/Button/Green", (0, -220))])


def joined():
    # The team's name on a name tag under its car, in the team's colour: a tag, not a button to press.
    names = [ui.node("carName%d" % (i + 1), (480, 70), (0, -60), children=[
        ui.node("bg", (480, 70), (0, 0), [ui.image("UI/Frame/Dark", sliced=True)]),
        ui.node("name", (440, 60), (0, 0), [ui.label("Car", 36, TEAM_COLOURS[i])])], active=False) for i in range(5)]
    window("ToyCarRacing_Joined", "ToyCarRacingActivityStartRaceUI", (900, 640), "ToyCar_Joined", [
        ui.node("carContainer", (300, 200), (0, 100))] + names + [
        text_button("btnStart", "ToyCar_Start", "UI/Button/Green", (0, -220))])


def give_up():
    # Its quit button is its close: no corner close beside it that would leave the level as well.
    window("ToyCarRacing_GiveUp", "ToyCarRacingLevelQuitConfirm", (900, 600), "ToyCar_GiveUp_Title", [
        ui.node("pillow", (130, 130), (0, 110), [ui.image("UI/Icon/Pillow")]),
        ui.node("des", (760, 130), (0, -30), [ui.label("ToyCar_GiveUp_Des", 32, BROWN), ui.lang("ToyCar_GiveUp_Des")]),
        text_button("btnKeepPlaying", "ToyCar_Keep", "UI/Button/Green", (-190, -200), (330, 110)),
        text_button("btnClose", "ToyCar_Quit", "UI/Button/Red", (190, -200), (330, 110))], close=False)


def lane(i):
    n = i + 1
    y = FIRST_LANE_Y - i * LANE_GAP
    car = ui.node("car%d" % n, (150, 100), (0, 0), [{"type": "QDRuna.Activities.ToyCarRacingActivityCar", "fields": {"id": n}}], [
        ui_skeleton("car", "ToyCar%d" % n, (150, 100), (CAR_AHEAD, 0)),
        ui_skeleton("gas", "ToyCarGas", (60, 60), (CAR_AHEAD - 85, -10), active=False),
        # The car's score stands in a bubble right of it, in its own lane, clear of the lanes beside it.
        ui.node("bubble", (120, 80), (CAR_AHEAD + 135, 0), [
            {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "ToyCarBubble", "AnimationName": "still"}},
            {"type": "Platform.UI.Widgets.SkeletonGraphic"}], [ui.node("scoreLabel", (110, 50), (0, 0), [ui.label("0", 30, BROWN)])], active=False)])
    car["anchoredPosition"] = [0, 0]
    pieces = [ui.node("trackLine%d" % n, (1440, 10), (720, 0), [ui.image(CAR_ART + "Dashes")]),
              ui.node("trackLine%d_1" % n, (1440, 10), (2160, 0), [ui.image(CAR_ART + "Dashes")])]
    # Before the first race the start lines stand just ahead of the cars' noses (the cars start at 0).
    start = CAR_AHEAD + 80
    return ui.node("lane%d" % n, (10, 110), (LANE_LEFT, y), children=[
        ui.node("selectedTrack%d" % n, (900, 104), (440, 0), [ui.image("UI/White", "#fff2a060")], active=False),
        ui.node("startLine%d" % n, (8, 104), (start, 0), [ui.image("UI/White", "#ffffff")]),
        ui.node("selectedStartLine%d" % n, (12, 104), (start, 0), [ui.image("UI/White", "#ffd54a")], active=False)] + pieces + [car])


def gift(i, x):
    box = ui_skeleton("box", "ToyCarGiftBox", (110, 110), (0, 10), "still1", skin="bao_%d" % (i + 1))
    box["scale"] = [0.32, 0.32, 1]
    return ui.node("gift%d" % (i + 1), (110, 110), (x, 0), children=[
        box,
        ui.node("num", (110, 40), (0, -70), [ui.label("0", 28, BROWN)]),
        ui.node("check", (50, 50), (35, -20), [ui.image("UI/Icon/Check")], active=False)])


def main_window():
    width = 760
    bar = ui.node("progressBar", (width, 36), (0, -372), [ui.image("UI/Bar/Back", sliced=(17, 17, 17, 17))], [
        ui.node("fill", (width - 8, 28), (0, 0), [{"type": "Platform.UI.Widgets.Image",
                                                  "fields": {"Sprite": "UI/Bar/Fill", "Type": "Filled", "FillAmount": 0, "FillMethod": "Horizontal"}}]),
        ui.node("seprator1", (6, 44), (-width / 2 + width * 0.185, 0), [ui.image("UI/White", BROWN)], active=False),
        ui.node("seprator2", (6, 44), (-width / 2 + width * 0.505, 0), [ui.image("UI/White", BROWN)], active=False),
        gift(0, -width / 2 + width * 0.185), gift(1, -width / 2 + width * 0.505), gift(2, width / 2)])
    # The teams' pictures, one beside each lane inside the frame's rim, ringed in the lane's car's colour; the
    # player's team wears a gold halo outside its ring, so its colour still shows.
    heads = ui.node("heads", (100, 600), (-472, 0), children=[
        ui.node("head%d" % (i + 1), (80, 80), (0, FIRST_LANE_Y - i * LANE_GAP), [ui.image(AVATAR)], [
            ui.node("ring", (96, 96), (0, 0), [ui.image("UI/Icon/Ring", CAR_COLOURS[i], raycast=False)]),
            ui.node("frame", (120, 120), (0, 0), [ui.image("UI/Icon/Ring", "#ffd54a", raycast=False)], active=False)]) for i in range(5)])
    track = ui.node("track", (900, 600), (45, 0), [ui.image(CAR_ART + "Lanes"), {"type": "Platform.UI.Widgets.RectMask2D"}],
                    [lane(i) for i in range(5)])
    window("ToyCarRacing_Main", "ToyCarRacingActivityMainUI", (1120, 980), "ToyCar_Title", [
        time_label((0, 340)),
        ui.node("myHeadIcon", (80, 80), (-420, 340), [ui.image(AVATAR)]),
        # The player's pillows: the pillow beside their number.
        ui.node("pillowIcon", (60, 60), (370, 340), [ui.image("UI/Icon/Pillow")]),
        ui.node("scoreLabel", (120, 60), (470, 340), [ui.label("0", 40, BROWN, "MiddleLeft")]),
        track, heads, bar], scale=0.86)


def cars_and_icons():
    for n in range(1, 6):
        # The "Race joined" window's car: the team's car driving in, drawn larger than on the race track.
        spine = ui_skeleton("car", "ToyCar%d" % n, (300, 200), (0, -20))
        spine["scale"] = [1.8, 1.8, 1]
        shared.write(FOLDER + "ToyCar_Spine%d.json" % n, ui.node("ToyCar_Spine%d" % n, (300, 200), (0, 0), children=[spine]))
        shared.write(FOLDER + "ToyCarLvDecoIcon%d.json" % n, ui.node("ToyCarLvDecoIcon%d" % n, (70, 44), (0, 0),
                                                                  [ui.image(CAR_ART + "Car%d" % n)]))


if __name__ == "__main__":
    skeletons()
    intro()
    choose()
    joined()
    give_up()
    main_window()
    cars_and_icons()
    lang_tables.add_texts(TEXTS)
