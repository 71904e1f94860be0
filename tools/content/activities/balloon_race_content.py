#!/usr/bin/env python3
"""Writes the content of the balloon race: its seven tables (Resources/GameConfig/), the stand-in cutscenes of
its start and close on each map (Cutscenes/Activity/), its reward box (template and skeleton) and its run in the
everything-at-once schedule of the window tests (runs already there are left alone). Rebuild config0.dat afterwards. Run from
anywhere: python3 -m tools.content.activities.balloon_race_content"""
import json
import os

from tools.content.activities import level_events_content as shared
from tools.content.lib.widgets import component
from tools.content.lib.awards import award

ROOT = shared.ROOT
MAPS = ["House", "Island", "Downtown"]
BOX = "Templates/Art/AbResources/Activity/DailyEventBalloon/TreasureBox.json"
PROP, LIVES_TIME, COINS = 1, 4, 5

RUNS = [{"activityID": 2501, "type": 25, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 4}]


def npc_group(count, gain, start, combo_per, delay, gap, minutes, passes):
    return {"minDailyPass": passes[0], "maxDailyPass": passes[1],
            "minBombCountPerMission": gain[0], "maxBombCountPerMission": gain[1], "npcCount": count,
            "comboJudgeBombCount": 8, "minComboBombPer": combo_per[0], "maxComboBombPer": combo_per[1],
            "minStartBombs": start[0], "maxStartBombs": start[1], "refreshTime": delay, "refreshTimeGap": gap,
            "minRefreshTimeDuration": minutes[0], "maxRefreshTimeDuration": minutes[1]}


# Opponent groups, from the slow ones of players who play little to the quick ones of players who play a lot.
NPC_GROUPS = {
    "N_slow": npc_group(8, (0, 2), (0, 2), (0, 110), 180, 45, (60, 150), (0, 4)),
    "N_mid": npc_group(6, (1, 3), (0, 4), (40, 140), 120, 30, (90, 210), (3, 9)),
    "N_quick": npc_group(4, (2, 4), (2, 6), (80, 180), 90, 25, (120, 270), (8, 20)),
    "N_lead": npc_group(2, (3, 5), (4, 8), (100, 200), 60, 20, (150, 300), (10, 30)),
}

# A player group fields its opponent groups in this order; a group with a higher threshold meets stronger opponents.
PLAYER_GROUPS = [
    (0, ["N_slow", "N_slow", "N_mid"]),
    (5, ["N_slow", "N_mid", "N_mid", "N_quick"]),
    (10, ["N_mid", "N_quick", "N_quick", "N_lead"]),
]

BASE_AWARDS = [
    [award(COINS, 100), award(LIVES_TIME, 1800)],
    [award(COINS, 150)],
    [award(COINS, 80), award(PROP, 1, 3)],
]

RANK_AWARDS = [
    (1, [award(COINS, 1500), award(PROP, 2, 3), award(LIVES_TIME, 7200)]),
    (2, [award(COINS, 1000), award(PROP, 1, 3), award(LIVES_TIME, 3600)]),
    (3, [award(COINS, 700), award(LIVES_TIME, 3600)]),
    (15, [award(COINS, 200)]),
]


table = shared.table


def tables():
    table("BalloonActivityCommonConf", {"baseAwardBombCount": {"v0": 30}})
    paths = {}
    for m in MAPS:
        paths["beginCutscenePath_" + m] = "Cutscenes/Activity/Activity_BalloonStart_" + m
    for m in MAPS:
        paths["perion2EndCutscenePath_" + m] = "Cutscenes/Activity/Activity_BalloonClose_" + m
    for m in MAPS:
        paths["perion0EndCutscenePath_" + m] = "Cutscenes/Activity/Activity_BalloonCloseUnreached_" + m
    table("BalloonActivityStaticConf", {"1": paths})
    table("BalloonActivityPlayerGroup", {"G%d" % (i + 1): {"DailyPassCount": passes, "NPCGroups": groups}
                                         for i, (passes, groups) in enumerate(PLAYER_GROUPS)})
    table("BalloonActivityNPCGroup", NPC_GROUPS)
    table("BalloonActivityBaseAwardsA", {str(i + 1): {"awards": a} for i, a in enumerate(BASE_AWARDS)})
    table("BalloonActivityBaseAwardsB", {str(i + 1): {"awards": a} for i, a in enumerate(BASE_AWARDS)})
    table("BalloonActivityRankAwards", {str(i + 1): {"rank": rank, "awards": a} for i, (rank, a) in enumerate(RANK_AWARDS)})


def cutscenes():
    for m in MAPS:
        for kind in ("Start", "Close", "CloseUnreached"):
            shared.write("Cutscenes/Activity/Activity_Balloon%s_%s.json" % (kind, m), shared.cutscene("FireBalloon", "Feature/Balloon/Red"))


def box_skeleton():
    """The gift box's pictures in four skins, with the gift view's animations and the race's own names for them."""
    with open(os.path.join(ROOT, "Skeletons/GiftWindow2.json"), encoding="utf-8") as f:
        data = json.load(f)
    skins = data["skins"]
    data["skins"] = {"default": skins["default"], "bao_1": skins["gift_yellow"], "bao_2": skins["gift_blue"],
                     "bao_3": skins["gift_red"], "bao_4": skins["gift_green"]}
    anims = data["animations"]
    anims.update({"strike": anims["s_shake"], "still1": anims["l_still_1"], "shou": anims["l_open1"]})
    shared.write("Skeletons/BalloonTreasureBox.json", data)


def box_template():
    centre = {"rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0]}
    shared.write(BOX, {"name": "TreasureBox", **centre, "sizeDelta": [200, 200],
                       "components": [component("QDRuna.Economy.RewardBoxConfig", sourceType="BalloonActivity", curveName="GiftBoxFly")],
                       "children": [
                           {"name": "Spine", "components": [
                               component("Platform.Animation.SkeletonAnimation", SkeletonDataName="BalloonTreasureBox", InitialSkinName="bao_1"),
                               component("Platform.UI.Widgets.SkeletonGraphic")]},
                           {"name": "image", **centre, "sizeDelta": [160, 160], "active": False,
                            "components": [component("Platform.UI.Widgets.Image", Sprite="UI/Icon/Gift", Color="#ffffff")]},
                           {"name": "rewardItemMoveBeginPos"}]})


if __name__ == "__main__":
    tables()
    cutscenes()
    box_skeleton()
    box_template()
    shared.RUNS = RUNS
    shared.schedule()
