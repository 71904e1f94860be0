#!/usr/bin/env python3
"""Writes the content of the bake, manuscripts and sailing events: the five bake tables and the manuscripts
steps (Resources/GameConfig/), their stand-in cutscenes (Cutscenes/Activity/), their runs in the everything-at-once schedule of the window tests (runs already there are left alone) and their texts at the end of the language tables (keys
already there are left alone). Rebuild config0.dat afterwards. Run from anywhere:
python3 -m tools.content.activities.level_events_a_content"""
from tools.content.lib import lang_tables
from tools.content.activities import level_events_content as shared
from tools.content.lib import awards
from tools.content.lib.presets import preset

GROUP_CAKES = {1: 3, 2: 3, 3: 3, 4: 3, 5: 3}
HOLD_BACK = {1: 2, 2: 3, 3: 4, 4: 5, 5: 6}
WEIGHTS = [(1, [100, 0, 0, 0, 0]), (3, [60, 40, 0, 0, 0]), (6, [40, 30, 30, 0, 0]), (10, [30, 25, 20, 15, 10]),
           (30, [20, 20, 20, 20, 20])]
BAKE_AWARDS = {1: [(5, 0, 150)], 2: [(5, 0, 250)], 3: [(1, 1, 1), (5, 0, 300)], 4: [(2, 1, 2), (5, 0, 400)],
               5: [(4, 0, 3600), (5, 0, 600)]}
MAPS = ["House", "Island", "Downtown"]
# At least five wins apart, so that on the window's bar (960 px for 36 wins) no two boxes of 120 px overlap.
MANUSCRIPT_STEPS = [(2, [(5, 0, 50)]), (7, [(2, 1, 1)]), (12, [(5, 0, 150)]), (17, [(1, 1, 1), (5, 0, 200)]),
                    (23, [(4, 0, 1800)]), (29, [(2, 3, 1), (5, 0, 400)]), (36, [(5, 0, 800)])]

RUNS = [
    {"activityID": 801, "type": 8, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 12},
    {"activityID": 1501, "type": 15, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 12},
    {"activityID": 3101, "type": 31, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 12},
]

TEXTS = [
    ("HappyCooking_Limit", "Your oven needs a rest: you baked all the cakes you can today. Come back tomorrow!",
     "烤箱需要休息啦：今天能烤的蛋糕已经烤完了，明天再来吧！",
     "O seu forno precisa de descansar: já cozeu todos os bolos de hoje. Volte amanhã!",
     "烤箱需要休息啦：今天能烤的蛋糕已經烤完了，明天再來吧！"),
    ("SailingOnActivity.Name", "Set sail", "扬帆起航", "Zarpar", "揚帆起航"),
    ("ui.manuscripts_title", "Sketchbook", "画家手稿", "O caderno do pintor", "畫家手稿"),
    ("ui.manuscripts_des", "Win levels: every few wins a page pays a reward!",
     "过关填满手稿：每过几关，一页手稿就会送出奖励！",
     "Vença níveis: a cada poucas vitórias uma página dá um prêmio!",
     "過關填滿手稿：每過幾關，一頁手稿就會送出獎勵！"),
    ("ui.manuscripts_progress", "Levels won: {0}   Next page at {1}", "已过关：{0}   下一页：{1}",
     "Níveis ganhos: {0}   Próxima página em {1}", "已過關：{0}   下一頁：{1}"),
    ("ui.manuscripts_btn", "Continue", "继续", "Continuar", "繼續"),
]


award = preset(awards.award, order=("kind", "sub", "num"))


table = shared.numbered_table


def bake_tables():
    shared.write("Resources/GameConfig/BakeActivityCommonConf.json",
                 {"BakeActivityCommonConf": {"cakePieceCountMin": {"v0": 15}, "cakePieceCountMax": {"v0": 25}}})
    paths = {}
    for m in MAPS:
        paths["beginCutscenePath_" + m] = "Cutscenes/Activity/Activity_BakeStart_" + m
        paths["endCutscenePath_" + m] = "Cutscenes/Activity/Activity_BakeClose_" + m
    table("BakeActivityStatic", [paths])
    table("BakeActivityCakeGroup", [{"group": g, "cakeCount": n, "lastPieceUnluckLevel": HOLD_BACK[g]} for g, n in GROUP_CAKES.items()])
    table("BakeActivityCakeGroupWeight", [{"level": level, "weights": w} for level, w in WEIGHTS])
    table("BakeActivityAwards", [{"group": g, "awards": [award(*a) for a in items]} for g, items in BAKE_AWARDS.items()])


def manuscripts_table():
    table("ManuscriptsRewardsConfig", [{"levelCount": n, "rewards": [award(*a) for a in items]} for n, items in MANUSCRIPT_STEPS])


def cutscenes():
    art = "Art/AbResources/Activity/BoardGame/Cheer"
    for m in MAPS:
        shared.write("Cutscenes/Activity/Activity_BakeStart_%s.json" % m, shared.cutscene("Baker", art))
        shared.write("Cutscenes/Activity/Activity_BakeClose_%s.json" % m, shared.cutscene("Baker", art))
    shared.write("Cutscenes/Activity/Activity_ManuscriptsStart.json", shared.cutscene("Painter", art))
    shared.write("Cutscenes/Activity/Activity_SailingOnStart.json", shared.cutscene("Sailor", art))
    shared.write("Cutscenes/Activity/Activity_SailingOnClose.json", shared.cutscene("Sailor", art))


if __name__ == "__main__":
    bake_tables()
    manuscripts_table()
    cutscenes()
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(TEXTS)
