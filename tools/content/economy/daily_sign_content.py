#!/usr/bin/env python3
"""Writes the sign-in calendar's content: the window, its frame, day cells and bar in the package "UI" (appended to
content/UI/UI.json, or put in place of their earlier form), the flower and day-cell skeletons, the particles of
today's opening, and the calendar's language rows.

Run from the repository root: python3 -m tools.content.economy.daily_sign_content
"""
import json
import os

from tools.content.lib.skeletons import paired_keys
from tools.content.level.reward_presentation import particles, write  # noqa: E402
from tools.content.lib import lang_tables

TEXTS = [
    ("ui.daily_sige", "Daily Sign-in", "每日签到", "Presença diária", "每日簽到"),
    ("SeasonUIAwardTip.Receive", "Claim", "领取", "Resgatar", "領取"),
    ("ui.play_more_day", "Sign in {0} more days to open this chest!", "再签到{0}天即可打开宝箱！",
     "Entre por mais {0} dias para abrir este baú!", "再簽到{0}天即可打開寶箱！"),
    ("ui.Dailysign.tip1", "Come back on this day to claim it!", "到这一天再来领取吧！", "Volte neste dia para resgatar!", "到這一天再來領取吧！"),
    ("ui.Dailysign.tip2", "Sign in every day for bigger rewards!", "每天签到，奖励更丰厚！",
     "Entre todos os dias para prêmios maiores!", "每天簽到，獎勵更豐厚！"),
]

CHEST_DAYS = [8, 15, 22, 30]
BAR_X, BAR_W = 100, 1200
FRAME_W = 1400
# The first six days' tiles, and the seventh's, wide enough for the week's three prizes side by side.
CELL_W, CELL7_W, CELL_H, CELL_GAP = 164, 272, 230, 8
CELLS_X = (FRAME_W - 6 * (CELL_W + CELL_GAP) - CELL7_W) // 2
MARK = 6


def c(**fields):
    return fields


def day_cell(i):
    return c(type="component", name="day%d" % (i + 1), src="DailysignDayCell7" if i == 6 else "DailysignDayCell",
             xy=[CELLS_X + i * (CELL_W + CELL_GAP), 140])


def holder(name, xy, size, visible=True):
    """An empty graph that holds an effect."""
    return c(type="graph", name=name, xy=xy, size=size, shape="empty", touchable=False, visible=visible)


def cell(width, icons):
    """A day cell with the given reward parts; both kinds share the frame, the day number on its badge "picToday",
    the gold ring that marks the day the player can claim today, the opening holders and the tick's pop."""
    middle = width // 2
    return c(size=[width, CELL_H], extension="Button", children=[
        c(type="image", name="picDay", src="frame", size=[width, CELL_H]),
        c(type="graph", name="todayMark", xy=[MARK // 2, MARK // 2], size=[width - MARK, CELL_H - MARK], shape="rect",
          fill="#00000000", lineSize=MARK, lineColor="#FFC400", touchable=False, visible=False),
        c(type="image", name="picToday", src="badge", xy=[middle - 26, 4], size=[52, 52]),
        holder("effectToday", [middle, 115], [1, 1]),
        c(type="loader3d", name="picSpine", xy=[0, 0], size=[width, CELL_H], align="center", valign="middle", touchable=False, visible=False),
        c(type="text", name="textToday", xy=[0, 8], size=[width, 44], text="", fontSize=34, color="#ffffff", align="center",
          valign="middle", autoSize="none", stroke=2, strokeColor="#8e1b1b"),
        *icons,
        c(type="image", name="picGet", src="cardCheck", xy=[width - 54, 170], size=[50, 50], pivot=[0.5, 0.5], visible=False),
        holder("GetEffect", [width - 40, 190], [1, 1])],
      transitions=[c(name="nike", items=[c(time=0, target="picGet", type="scale", **{"from": [1.6, 1.6]}, to=[1, 1],
                                           duration=0.25, ease="BackOut")])])


PRIZE_W = (CELL7_W - 38) // 3


def prize(icon, amount, column, light=None):
    """One prize of the seventh day: its icon over its own amount, in its third of the tile inside the rim."""
    x = 19 + column * PRIZE_W
    return [*([holder(light, [x + PRIZE_W // 2, 101], [1, 1], visible=False)] if light else []),
            c(type="loader", name=icon, xy=[x + (PRIZE_W - 64) // 2, 68], size=[64, 64], fill="scale", align="center", valign="middle"),
            c(type="text", name=amount, xy=[x, 138], size=[PRIZE_W, 30], text="", fontSize=24, color="#4e342e", align="center",
              valign="middle", autoSize="shrink")]


def chest(day):
    """A chest on its day of the bar, its day's number on a badge under it (the window writes the number)."""
    x = BAR_X + BAR_W * day // 30 - 55
    return [c(type="component", name="btnGiftD%d" % day, src="DailysignChest", xy=[x, 520]),
            c(type="image", name="picG%d" % day, src="cardCheck", xy=[x + 20, 540], size=[70, 70], visible=False),
            c(type="image", name="badgeD%d" % day, src="badge", xy=[x + 27, 626], size=[56, 56]),
            c(type="text", name="textD%d" % day, xy=[x + 27, 626], size=[56, 56], text="", fontSize=30, color="#ffffff",
              align="center", valign="middle", autoSize="none", stroke=2, strokeColor="#8e1b1b")]


COMPONENTS = {
    "DailysignWindow": c(size=[1920, 1080], children=[
        c(type="graph", name="bantou", size=[1920, 1080], shape="rect", fill="#000000", relations=["width-width", "height-height"]),
        c(type="component", name="frame", src="DailysignWindowFrame", xy=[260, 90], pivot=[0.5, 0.5])]),
    "DailysignWindowFrame": c(size=[1400, 900], children=[
        c(type="image", name="bg", src="frame", size=[1400, 900]),
        c(type="text", name="title", xy=[0, 30], size=[1400, 80], text="", fontSize=56, color="#4e342e", align="center",
          valign="middle", autoSize="none"),
        # The flower blooms in the frame's top left corner, inside its rim, clear of the title and of the close button.
        c(type="loader3d", name="flower", xy=[28, 24], size=[120, 120], align="center", valign="middle", touchable=False),
        *[day_cell(i) for i in range(7)],
        c(type="component", name="signBar", src="DailysignBar", xy=[BAR_X, 470]),
        *[part for day in CHEST_DAYS for part in chest(day)],
        c(type="component", name="btnStart", src="ui://Common/OkButton", xy=[580, 760], title="Claim"),
        c(type="component", name="closeButton", src="ui://Common/CloseButton", xy=[1310, 20])],
      transitions=[
          c(name="tanru", items=[c(time=0, target="", type="scale", **{"from": [0.6, 0.6]}, to=[1, 1], duration=0.25, ease="QuadOut")]),
          c(name="tanchu", items=[c(time=0, target="", type="scale", **{"from": [1, 1]}, to=[0.6, 0.6], duration=0.2, ease="QuadOut")])]),
    "DailysignDayCell": cell(CELL_W, [
        holder("effectItem", [CELL_W // 2, 115], [1, 1], visible=False),
        c(type="loader", name="picItem", xy=[(CELL_W - 100) // 2, 56], size=[100, 100], fill="scale", align="center", valign="middle"),
        # The amount keeps clear of the tile's rim on the left and of the claimed tick on the right; a long one ("30 min") shrinks.
        c(type="text", name="textNum", xy=[27, 166], size=[CELL_W - 81, 44], text="", fontSize=28, color="#4e342e", align="center",
          valign="middle", autoSize="shrink")]),
    # Up to three prizes side by side inside the tile's rim, each its icon over its own amount (the window spreads the
    # ones the day pays over the tile).
    "DailysignDayCell7": cell(CELL7_W, [
        *prize("picItem1", "textNum", 0, "effectItem1"),
        *prize("picItem2", "n24", 1, "effectItem2"),
        *prize("picItem3", "n25", 2)]),
    # The bar reads the month's signed days over its fill ("0/30"), so that it reads on the first day too.
    "DailysignBar": c(size=[BAR_W, 40], extension=c(type="ProgressBar", titleType="ValueAndMax", min=0, max=30, value=0), children=[
        c(type="image", name="back", src="barBack", size=[BAR_W, 40]),
        c(type="image", name="bar", src="barFill", xy=[4, 4], size=[BAR_W - 8, 32]),
        c(type="text", name="title", size=[BAR_W, 40], text="", fontSize=26, color="#ffffff", align="center", valign="middle",
          autoSize="none", stroke=2, strokeColor="#3e2723"),
        c(type="graph", name="point", xy=[BAR_W - 10, 10], size=[20, 20], shape="rect", fill="#ffffff00", touchable=False)]),
    "DailysignChest": c(size=[110, 110], extension="Button", children=[
        c(type="image", name="icon", src="iconGift", size=[110, 110])]),
}


def append_components():
    path = "content/UI/UI.json"
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for i, line in enumerate(lines):
        for name, component in COMPONENTS.items():
            if line.startswith('    "%s": ' % name):
                comma = "," if line.rstrip().endswith(",") else ""
                lines[i] = '    "%s": %s%s' % (name, json.dumps(component, ensure_ascii=False), comma)
    text = "\n".join(lines)
    missing = [name for name in COMPONENTS if '"%s":' % name not in text]
    if not missing:
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return
    end = text.rstrip().rfind("}", 0, text.rstrip().rfind("}"))
    body = text[:end].rstrip()
    added = "".join(',\n    "%s": %s' % (name, json.dumps(COMPONENTS[name], ensure_ascii=False)) for name in missing)
    with open(path, "w", encoding="utf-8") as f:
        f.write(body + added + "\n  }\n}\n")


def flower():
    petal = {"sprite": "UI/Icon/Flower", "width": 1.1, "height": 1.1, "color": "#FFFFFFFF"}
    return {"bones": [{"name": "root"}, {"name": "bloom", "parent": "root"}],
            "slots": [{"name": "bloom", "bone": "bloom", "attachment": "bloom"}],
            "skins": {"default": {"bloom": {"bloom": petal}}},
            "animations": {
                "show": {"duration": 0.5, "bones": {"bloom": {"scale": paired_keys("scale", (0, (0, 0)), (0.35, (1.15, 1.15)), (0.5, (1, 1)))}}},
                "still": {"duration": 2.0, "bones": {"bloom": {"rotate": paired_keys("rotate", (0, 0), (1.0, 12), (2.0, 0))}}},
                "hide": {"duration": 0.3, "bones": {"bloom": {"scale": paired_keys("scale", (0, (1, 1)), (0.3, (0, 0)))}}}}}


DAY_COLOURS = ["#FFE082FF", "#FFCC80FF", "#A5D6A7FF", "#81D4FAFF", "#CE93D8FF", "#F48FB1FF", "#FFD54FFF"]


def day_skeleton():
    def skin(colour):
        return {"glow": {"glow": {"sprite": "Effect/Glow", "width": 2.2, "height": 2.2, "color": colour}}}
    return {"bones": [{"name": "root"}, {"name": "glow", "parent": "root"}],
            "slots": [{"name": "glow", "bone": "glow", "attachment": "glow"}],
            "skins": {"default": {}, **{"day%d" % (i + 1): skin(colour) for i, colour in enumerate(DAY_COLOURS)}},
            "animations": {"si": {"duration": 0.6, "bones": {"glow": {
                "scale": paired_keys("scale", (0, (0, 0)), (0.3, (1.3, 1.3)), (0.6, (1, 1))),
                "rotate": paired_keys("rotate", (0, 0), (0.6, 90))}}}}}


def opening_effects():
    """Today's opening: sparks gathering, the burst, the lasting light round the reward and the tick's flash."""
    return {
        "Gold/Dailysign_open_xi": [
            particles("gather", Sprite="Effect/Star", Loop=False, Duration=0.3, StartLifetime=0.3, StartSpeed=0.6,
                      StartSize=0.2, StartColor="#fff59d", ColorOverLifetimeEnd="#ffd54f00", SizeOverLifetimeEnd=0.4,
                      RateOverTime=80, ShapeRadius=0.9, MaxParticles=30)],
        "Gold/Dailysign_open_bao": [
            particles("flash", Sprite="Effect/Glow", Duration=0.1, StartLifetime=0.35, StartSpeed=0, StartSize=2.4,
                      StartColor="#fffde7dd", ColorOverLifetimeEnd="#ffe08200", SizeOverLifetimeEnd=1.5, RateOverTime=30,
                      ShapeRadius=0.05, MaxParticles=4),
            particles("sparks", Sprite="Effect/Spark", Duration=0.15, StartLifetime=0.5, StartSpeed=3.0, StartSize=0.25,
                      StartColor="#ffd54f", ColorOverLifetimeEnd="#ff6f0000", SizeOverLifetimeEnd=0.2, RateOverTime=300,
                      ShapeRadius=0.1, MaxParticles=40)],
        "Gold/Dailysign_open_light": [
            particles("glow", Sprite="Effect/Glow", Loop=True, Duration=1.0, StartLifetime=1.4, StartSpeed=0,
                      StartSize=1.6, StartColor="#ffe08288", ColorOverLifetimeEnd="#ffb30000", SizeOverLifetimeEnd=1.2,
                      RateOverTime=2, ShapeRadius=0.02, MaxParticles=6),
            particles("twinkles", Sprite="Effect/Star", Loop=True, Duration=1.0, StartLifetime=0.9, StartSpeed=0.3,
                      StartSize=0.16, StartColor="#fffde7", ColorOverLifetimeEnd="#ffd54f00", SizeOverLifetimeEnd=0.4,
                      RateOverTime=6, ShapeRadius=0.6, MaxParticles=12)],
        "dailysignWindow/Dailysign_gou_light": [
            particles("flash", Sprite="Effect/Glow", Duration=0.1, StartLifetime=0.35, StartSpeed=0, StartSize=1.2,
                      StartColor="#c8f7c5cc", ColorOverLifetimeEnd="#7ed95700", SizeOverLifetimeEnd=1.3, RateOverTime=30,
                      ShapeRadius=0.05, MaxParticles=4),
            particles("sparks", Sprite="Effect/Star", Duration=0.15, StartLifetime=0.45, StartSpeed=1.4, StartSize=0.18,
                      StartColor="#e8ffd8", ColorOverLifetimeEnd="#7ed95700", SizeOverLifetimeEnd=0.2, RateOverTime=60,
                      ShapeRadius=0.05, MaxParticles=12)],
    }


if __name__ == "__main__":
    append_components()
    write("content/Skeletons/DailysignWindowFlower.json", flower())
    write("content/Skeletons/DailysignDay.json", day_skeleton())
    for path, children in opening_effects().items():
        write("content/Templates/Effects/Particle/%s.json" % path, {"name": path.split("/")[-1], "children": children})
    lang_tables.add_texts(TEXTS)
