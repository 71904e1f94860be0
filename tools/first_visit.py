#!/usr/bin/env python3
"""Writes the first minutes of a new player on the home map, which the map tutorials run in their order: the
welcome story (the cutscene "Event/EV_EntranceWelcome" with its dialogue "CU_FirstVisit_1" and "CU_FirstVisit_2"),
then the tutorial "3.FirstLevelTutorial" that points at the map's Level button; after the first won level the task
and build tutorials follow as before. It adds the two dialogue rows to the close-up table, the tutorial template,
the triggers and tutorial ids (3: the welcome seen, 4: the level tutorial done) to the map's tutorial manager
(Templates/Home/TutorialManager.json; entries of the same names are replaced) and the texts.

Run from the repository root: python3 tools/first_visit.py
"""
import json
import os

import lang_tables

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
WELCOME = "EV_EntranceWelcome"
LEVEL_TUTORIAL = "3.FirstLevelTutorial"
WELCOME_ID, LEVEL_ID = 3, 4


def read(rel):
    with open(os.path.join(ROOT, rel), encoding="utf-8") as f:
        return json.load(f)


def write(rel, data, indent=1):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=indent, ensure_ascii=False)
        f.write("\n")


def line(speaker, listener, next_id, background):
    """A line of the first visit: the speaker stands left or right as the first build's lines place them."""
    left, right = ("C1", "C2")
    talk = "Spine/C1_Talk" if speaker == "C1" else speaker + "_Talk"
    return {"obj": speaker, "anim": talk, "obj2": listener, "anim2": listener + "_Idle", "next": next_id,
            "cutsceneName": "", "speakId": speaker,
            "npc1Id": left, "npc1Anim": "talk" if speaker == left else "idle", "npc1Action": [],
            "npc2Id": "", "npc2Anim": "", "npc2Action": [],
            "leftBg": background if speaker == left else "", "leftSpineAni": "", "leftSpineLoopAni": "",
            "npc3Id": right, "npc3Anim": "talk" if speaker == right else "idle", "npc3Action": [],
            "npc4Id": "", "npc4Anim": "", "npc4Action": [],
            "rightBg": background if speaker == right else "", "rightSpineAni": "", "rightSpineLoopAni": "",
            "centerSpine": "", "centerSpineOffset": [960, 540], "npcEmo": "Emo_Smile" if speaker == right else "", "npcEmoOffset": [100, -1180]}


def closeup_rows():
    table = read("Resources/GameConfig/Closeup.json")
    rows = table["Closeup"]
    rows["CU_FirstVisit_1"] = line("C2", "C1", "CU_FirstVisit_2", "Dialogue/Bg/Garden")
    rows["CU_FirstVisit_2"] = line("C1", "C2", "", "Dialogue/Bg/Garden")
    write("Resources/GameConfig/Closeup.json", table, indent=2)


def welcome_cutscene():
    """The guest's arrival under the curtain, and the welcome dialogue, which holds the cutscene until it ends."""
    cutscene = read("Cutscenes/Event/%s.json" % WELCOME)
    director = next(g for g in cutscene["groups"] if g["name"] == "Director")
    tracks = [t for t in director["tracks"] if t["name"] != "Dialogue"]
    tracks.append({"name": "Dialogue", "items": [{"kind": "dialogue", "time": 0.5, "fields": {"id": "CU_FirstVisit_1"}}]})
    director["tracks"] = tracks
    write("Cutscenes/Event/%s.json" % WELCOME, cutscene)


def level_tutorial():
    write("Templates/Tutorials/%s.json" % LEVEL_TUTORIAL, {"name": LEVEL_TUTORIAL, "components": [{"type": "QDRuna.Home.Tutorial", "fields": {
        "delayShow": 0.5, "wiatForMainWindowUIStop": True, "windowName": "MainWindow",
        "targetPath": "frame/btnLeveleasy", "clickTargetPath": "frame/btnLeveleasy",
        "showMaskBg": True, "targetMask": True, "targetMaskOffest": [-10, -10], "targetMaskSize": [160, 160],
        "showArrow": True, "arrowRotation": 90, "arrowPos": [10, -150], "showFinger": True, "fingerPos": [1774, 880],
        "showDialog": True, "DialogContent": "tutorial.map_level", "DialogPos": [860, 560], "clickOverToStop": True}}]})


def condition(kind, **fields):
    return {"type": "QDRuna.Home." + kind, "fields": fields}


def trigger(name, event, param, conditions, cutscene=None, tutorial=None):
    fields = {"triggerEventInfo": {"eventType": event, "stringParam": param}}
    if cutscene:
        fields["triggerCutsceneId"] = cutscene
    if tutorial:
        fields["triggerTutorialName"] = tutorial
    return {"name": name, "components": conditions + [{"type": "QDRuna.Home.TutorialTrigger", "fields": fields}]}


def tutorial_id(name, number, event, param):
    return {"name": name, "components": [{"type": "QDRuna.Home.TutorialId", "fields": {"id": number, "completeEventInfo": {"eventType": event, "stringParam": param}}}]}


def tutorial_manager():
    """A new player (no level won) meets the welcome on entering the map, then the level tutorial; a player who saw
    the welcome and left before the tutorial ended meets the tutorial on the next entry."""
    manager = read("Templates/Home/TutorialManager.json")
    ids = next(c for c in manager["children"] if c["name"] == "TutorialIds")
    triggers = next(c for c in manager["children"] if c["name"] == "TutorialTriggers")
    new_player = [condition("UserModelConditionLevel", level=0, compareType="Equal"),
                  condition("UserModelConditionMainMap", _isMainMap=True), condition("MapStatusCondition", status="Normal")]
    mine_ids = [tutorial_id("FirstVisitWelcomeSeen", WELCOME_ID, "CutsceneFinished", WELCOME),
                tutorial_id("FirstLevelTutorialDone", LEVEL_ID, "TutorialFinishd", LEVEL_TUTORIAL)]
    mine_triggers = [
        trigger("FirstVisitWelcome", "KelEnvControllerInitFinish", "",
                [condition("UserModelConditionTutorialId", id=WELCOME_ID, completed=False)] + new_player, cutscene="Event/" + WELCOME),
        trigger("FirstLevelAfterWelcome", "CutsceneFinished", WELCOME,
                [condition("UserModelConditionTutorialId", id=LEVEL_ID, completed=False), condition("UserModelConditionLevel", level=0, compareType="Equal")],
                tutorial=LEVEL_TUTORIAL),
        trigger("FirstLevelOnEnter", "KelEnvControllerInitFinish", "",
                [condition("UserModelConditionTutorialId", id=WELCOME_ID, completed=True),
                 condition("UserModelConditionTutorialId", id=LEVEL_ID, completed=False)] + new_player, tutorial=LEVEL_TUTORIAL),
    ]
    names = {c["name"] for c in mine_ids + mine_triggers}
    ids["children"] = [c for c in ids["children"] if c["name"] not in names] + mine_ids
    triggers["children"] = [c for c in triggers["children"] if c["name"] not in names] + mine_triggers
    write("Templates/Home/TutorialManager.json", manager)


def texts():
    lang_tables.set_texts([
        ("Cu.default.CU_FirstVisit_1", "Welcome home, <P0>! The old manor has waited years for you.",
         "欢迎回家，<P0>！这座老宅等了你好多年。", "Bem-vinda a casa, <P0>! A velha mansão esperou anos por você.",
         "歡迎回家，<P0>！這座老宅等了你好多年。"),
        ("Cu.default.CU_FirstVisit_2", "It needs so much work... Let's win a level and earn our first star!",
         "要修的地方真多……我们先赢一关，拿到第一颗星星吧！", "Precisa de tanto trabalho... Vamos vencer um nível e ganhar a primeira estrela!",
         "要修的地方真多……我們先贏一關，拿到第一顆星星吧！"),
        ("tutorial.map_level", "Tap here to play your first level!", "点这里开始你的第一关！", "Toque aqui para jogar seu primeiro nível!",
         "點這裡開始你的第一關！"),
    ])


if __name__ == "__main__":
    closeup_rows()
    welcome_cutscene()
    level_tutorial()
    tutorial_manager()
    texts()
