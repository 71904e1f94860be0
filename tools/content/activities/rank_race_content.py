#!/usr/bin/env python3
"""Writes the rank race's popup template (Templates/UIPopup/LimitTimeRankMainUI.json): the star bar with its three
milestone gifts (closed and opened looks) and their tips, the player's place and stars, the rank rows and the
time left; the three start tutorials (Templates/Tutorials/) and their texts. Run from anywhere:
python3 -m tools.content.activities.rank_race_content"""
import copy
import json
import os

from tools.content.lib import lang_tables
from tools.content.level import level_start_popups as ui

ROOT = ui.ROOT
TUTORIALS = ["1002.LimitRankActivityTutorial1", "1002.LimitRankActivityTutorial2", "1002.LimitRankActivityTutorial3"]
# The star bar and its gifts stand at the frame's left, the rank rows right of them and below the title and the
# player's place (the frame is 1100 × 900, its title band the top 110). The rows end a margin inside the frame's rim.
BAR_H, BAR_X, BAR_BOTTOM = 560, -480, -300
LIST_X, LIST_W = 80, 860
# The width of one award of a row: its icon and its count.
ITEM_W = 124

TEXTS = [
    ("ui.rankRaceWindow_stars", "{0} stars", "{0}颗星", "{0} estrelas", "{0}顆星"),
    ("ui.rankRaceWindow_stars_one", "{0} star", "{0}颗星", "{0} estrela", "{0}顆星"),
    ("ui.rankRaceWindow_rank", "My place", "我的排名", "Minha posição", "我的排名"),
    ("ui.rankRaceWindow_tip", "Reach the stars for this gift!", "收集星星领取礼物！", "Alcance as estrelas para este presente!", "收集星星領取禮物！"),
    ("LimitRank1", "Win levels to collect stars and race the others!", "过关收集星星，和其他玩家比赛！",
     "Vença níveis para juntar estrelas e competir!", "過關收集星星，和其他玩家比賽！"),
    ("LimitRank2", "Reach the star marks on the bar to open gifts.", "星星达到进度条上的标记就能打开礼物。",
     "Alcance as marcas da barra para abrir presentes.", "星星達到進度條上的標記就能打開禮物。"),
    ("LimitRank3", "The best places win big prizes when time is up!", "时间结束时，名次越高奖励越丰厚！",
     "As melhores posições ganham grandes prêmios no fim!", "時間結束時，名次越高獎勵越豐厚！"),
]


def rows():
    world = ui.read("Templates/UIPopup/WorldRankPopup.json")
    frame = world["children"][0]
    lst = copy.deepcopy(next(c for c in frame["children"] if c["name"] == "list"))
    own = copy.deepcopy(next(c for c in frame["children"] if c["name"] == "myRankItem"))
    row = lst["children"][0]["children"][0]["children"][0]
    # The world rank's own row names the player in the top-three layout only; this list names a lower place in the
    # lower layout, which the own row then needs as well.
    if not any(c["name"] == "userName2" for c in own["children"]):
        lower = copy.deepcopy(next(c for c in own["children"] if c["name"] == "userName1"))
        lower["name"] = "userName2"
        own["children"].insert(own["children"].index(next(c for c in own["children"] if c["name"] == "userName1")) + 1, lower)
    for r in (row, own):
        for child in r["children"]:
            if child["name"] in ("userName1", "userName2"):
                child["components"][0]["fields"]["Value"] = ""
            if child["name"] in ("userName1", "userName2"):
                child["sizeDelta"], child["anchoredPosition"] = [320, 70], [300, 0]
            if child["name"] == "userScore":
                child["components"] = [ui.label("0", 34, "#4e342e", "MiddleRight"), ui.lang("ui.rankRaceWindow_stars")]
        r["children"].append(rewards())
    row["sizeDelta"][0] = LIST_W - 20
    lst["sizeDelta"], lst["anchoredPosition"] = [LIST_W, 470], [LIST_X, -420]
    own["sizeDelta"][0], own["anchoredPosition"] = LIST_W, [LIST_X, 170]
    return lst, own


def rewards():
    """The awards of the row's band: one icon with its count, cloned for each further award."""
    # The count stands beside its icon, both level with the row's middle: clear of the row's rim and of the next icon.
    item = ui.node("Item", (ITEM_W, 60), (0, 0), [{"type": "QDRuna.Economy.DefaultItemUI"},
                                                  {"type": "Platform.UI.Widgets.LayoutElement", "fields": {"PreferredWidth": ITEM_W}}], [
        ui.node("icon", (44, 44), (-ITEM_W / 2 + 24, 0), [ui.image("UI/White")]),
        ui.node("count", (ITEM_W - 48, 40), (24, 0), [ui.label("", 24, "#4e342e", "MiddleLeft")])])
    box = ui.node("rewards", (2 * ITEM_W + 6, 80), (540, 0), [{"type": "Platform.UI.Widgets.HorizontalLayoutGroup",
                                                     "fields": {"Spacing": 6, "ChildAlignment": "MiddleCenter"}},
                                                    {"type": "QDRuna.Economy.RewardUIContent"}], [item], anchor=(0, 0.5))
    return box


def gift(i):
    closed = ui.node("closed", (90, 90), (0, 0), [ui.image("UI/Icon/Gift", "#B0BEC5")])
    opened = ui.node("opened", (90, 90), (0, 0), [ui.image("UI/Icon/Gift", "#F4B400")], active=False)
    return ui.node("gift%d" % i, (100, 100), (BAR_X + 70, BAR_BOTTOM), [ui.image("UI/White", "#00000000"), ui.BUTTON], [closed, opened])


def tip(i):
    return ui.node("Base_tips%d" % i, (320, 120), (BAR_X + 290, BAR_BOTTOM + 60 + 180 * i), [ui.image("UI/Frame/Dialog", sliced=True)],
                   [ui.text("text", (300, 100), (0, 0), "ui.rankRaceWindow_tip", 26, "#4e342e")], active=False)


def popup():
    lst, own = rows()
    bar = ui.node("starBar", (40, BAR_H), (BAR_X, BAR_BOTTOM + BAR_H / 2), [ui.image("UI/Frame/Dark", "#5D4037", sliced=True)], [
        ui.node("starProgressBar", (30, BAR_H - 10), (0, 0), [{"type": "Platform.UI.Widgets.Image", "fields": {
            "Sprite": "UI/White", "Color": "#FFCA28", "Type": "Filled", "FillMethod": "Vertical", "FillOrigin": 0, "FillAmount": 0}}])])
    frame = ui.node("Frame", (1100, 900), (0, 0), [ui.image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        ui.node("Header", (1100, 110), (0, 395), [ui.image("UI/Button/Green", sliced=True)]),
        ui.text("textTitle", (800, 100), (0, 395), "ui.rankRaceWindow_title", 48),
        ui.badge_button("btnClose", (80, 80), (500, 395), "X"),
        ui.node("timeLabel", (300, 50), (380, 300), [ui.label("", 32, "#1565C0")]),
        ui.text("rankTitle", (240, 50), (-130, 300), "ui.rankRaceWindow_rank", 30, "#4e342e"),
        ui.node("selfRankLabel", (120, 50), (60, 300), [ui.label("0", 36, "#4e342e")]),
        # The player's stars under the bar, a star beside the number.
        ui.node("selfStarIcon", (52, 52), (BAR_X - 18, BAR_BOTTOM - 50), [ui.image("UI/Icon/Star")]),
        ui.node("selfStarLabel", (100, 60), (BAR_X + 62, BAR_BOTTOM - 50), [ui.label("0", 36, "#E65100", "MiddleLeft")]),
        bar, ui.node("startBarPos", (10, 10), (BAR_X + 70, BAR_BOTTOM)), ui.node("endBarPos", (10, 10), (BAR_X + 70, BAR_BOTTOM + BAR_H)),
    ] + [gift(i) for i in range(3)] + [own, lst] + [tip(i) for i in range(3)])
    ui.write("Templates/UIPopup/LimitTimeRankMainUI.json", {
        "name": "LimitTimeRankMainUI", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": "QDRuna.Activities.LimitTimeRankActivityMainUI"}], "children": [frame]})


def tutorials():
    for n, name in enumerate(TUTORIALS, start=1):
        ui.write("Templates/Tutorials/%s.json" % name, {"name": name, "components": [{"type": "QDRuna.Home.Tutorial", "fields": {
            "delayShow": 0.2, "showMaskBg": True, "showDialog": True, "DialogContent": "LimitRank%d" % n,
            "DialogPos": [0, -250], "clickOverToStop": True}}]})


if __name__ == "__main__":
    old = os.path.join(ROOT, "Templates/UIPopup/LimitTimeRankActivityMainUI.json")
    if os.path.exists(old):
        os.remove(old)
    popup()
    tutorials()
    lang_tables.add_texts(TEXTS, rewrite=("ui.rankRaceWindow_rank",))
