#!/usr/bin/env python3
"""Writes the music show's content: its start-prop animation (groups 1 to 3 on the kitchen's prop skeleton), the
stand-in start cutscene, its run in the everything-at-once schedule of the window tests (runs already there are left alone) and its texts at the end of the language tables (keys
already there are left alone). Run from anywhere: python3 -m tools.content.activities.music_show_content"""
from tools.content.activities import level_events_content as shared
from tools.content.lib import lang_tables
from tools.content.activities import streak_events_a_content as streaks

RUNS = [{"activityID": 505, "type": 5, "startAtOffset": 0, "endAtOffset": 604800, "duration": -1, "level": 5}]

# Per number of props: the target points above the anchor and the four waits (appear, fly, flight, landing).
GROUPS = [
    ([(0, 1.6)], (0.3, 0.6, 0.5, 0.1)),
    ([(-1.1, 1.5), (1.1, 1.5)], (0.3, 0.6, 0.55, 0.1)),
    ([(-1.7, 1.3), (0, 1.9), (1.7, 1.3)], (0.3, 0.7, 0.6, 0.1)),
]

TEXTS = [
    ("ui.musicShow_progress", "Streak: {0} / {1}", "连胜：{0} / {1}", "Sequência: {0} / {1}", "連勝：{0} / {1}"),
    ("ui.musicShow_btn", "Continue", "继续", "Continuar", "繼續"),
    ("RehearseWinStreakActivity.exitTip", "Leave now and the band forgets your streak!",
     "现在离开，乐队会忘记你的连胜！", "Se sair agora, a banda esquece a sua sequência!", "現在離開，樂隊會忘記你的連勝！"),
]


def prop_template():
    groups, children = [], [
        streaks.sprite("Glow", "Effect/Glow", size=3.6, order=4, color="#B9A6FFA8"),
        streaks.sprite("Note", "Feature/MusicNote", size=1.8, order=6),
        streaks.shared_particle("Notes", "Effect/Star", "#E2D8FF", loop=True),
    ]
    for k, (points, (appear, fly, flight, arrived)) in enumerate(GROUPS, start=1):
        groups.append({"propTargets": ["PropGroups/Group%d/Point/%d" % (k, i) for i in range(len(points))],
                       "delayAppear": appear, "delayFly": fly, "flyTime": flight, "delayArrived": arrived})
        children.append({"name": "Group%d" % k, "children": [{"name": "Point", "children": [
            {"name": str(i), "position": [x, y, 0]} for i, (x, y) in enumerate(points)]}]})
    shared.write("Templates/Art/AbResources/KelUI/Activity/MusicShowActivity/LevelStartPropMusicShow.json", {
        "name": "LevelStartPropMusicShow",
        "components": [{"type": "QDRuna.Activities.MusicShowStreakActivityLevelStartPropMusic", "fields": {"propGroups": groups}}],
        "children": [streaks.bomb_anim("RiDoKitchenProp", "bomb_cross"), {"name": "PropGroups", "children": children},
                     {"name": "PropGroupsPos", "position": [0, 0.3, 0]}],
    })


if __name__ == "__main__":
    prop_template()
    shared.write("Cutscenes/Activity/Activity_MusicShowStart.json", shared.cutscene("Band", "Feature/MusicNote"))
    shared.RUNS = RUNS
    shared.schedule()
    lang_tables.add_texts(TEXTS)
