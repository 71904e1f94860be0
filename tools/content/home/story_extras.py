"""Writes the story extras: the entrance letter popup with its torn pieces, the letter overlay with its one figure and
subtitles, the cutscene that reads the letter and asks for the dog's name, the house fly-over drama, the pet naming
window's layout and their texts. Run again after changing it; it rewrites its own files and leaves the rest."""
import json
import os

from tools.content.home.home_cutscenes import FIRST_BUILD, backdrop
from tools.content.lib.lang_tables import add_texts
from tools.content.lib import widgets
from tools.content.lib.presets import preset
from tools.content.lib.files import write_json as write

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
TEMPLATES = os.path.join(ROOT, "Templates")
LETTER_POPUP = "Art/AbResources/Cutscence/Entrance/Prefab/CutsceneLetterUI"
LETTER_OVERLAY = "Art/AbResources/Cutscence/Entrance/Prefab/LetterOverlay"
DRAMA = "Home/HouseFlyover"
CUTSCENE = "Entrance/CS_EntranceLetter"

rect = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "active"), pivot=None)
image = preset(widgets.image, order=("sprite", "color", "sliced", "raycast"))
text = preset(widgets.words, order=("key", "font", "color", "align"), value=None, color="#4e342e", raycast=False)


def stretch(name, components=(), children=(), active=True):
    node = rect(name, (0, 0), components=components, children=children, active=active)
    node["anchorMin"], node["anchorMax"] = [0, 0], [1, 1]
    return node


PIECES = [("pieceTop", (-150, 140), (380, 170), 8), ("pieceMiddle", (170, 0), (420, 180), -6), ("pieceBottom", (-60, -150), (400, 160), 4)]


def letter_popup():
    pieces = [rect(name, size, pos, [image("UI/LetterPiece/%d" % (i + 1)),
                                     {"type": "QDRuna.Home.LetterImgItem", "fields": {"endDis": 220, "endMoveSpeed": 3,
                                      "animColorAlpha": [[0, 1, 0, 0], [0.45, 0, 0, 0]]}}],
                   rotation=[0, 0, angle]) for i, (name, pos, size, angle) in enumerate(PIECES)]
    paper = rect("paperContent", (1000, 640), components=[image("UI/Frame/Default", sliced=True)], children=[
        rect("letterImg", (860, 480), components=text("letter.entrance.paper", 38)),
        *pieces])
    return {"name": "CutsceneLetterUI", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Home.CutsceneLetterUI", "fields": {"paperAppearTime": 0.85, "fingerDelayAppear": 0.6,
                                                                                "fingerAppearTime": 0.3, "fingerHideTime": 0.2}}],
            "children": [stretch("blackBG", [image("UI/White", [0, 0, 0, 0.6])]),
                         paper,
                         # The hint: the hand over the middle piece and, under the pieces, the line that says what to do;
                         # both fade in and out together, out once a piece is dragged.
                         stretch("finger", [{"type": "Platform.UI.Widgets.CanvasGroup"}], [
                             rect("hand", (140, 140), (260, 60), [image("UI/Icon/Finger", raycast=False)]),
                             rect("dragHint", (760, 60), (0, -270), text("letter.entrance.drag", 34))])]}


def figure_skeleton():
    """Grandma, who wrote the letter: the villagers' rig (taken from C2's figure) wearing her own parts."""
    base = json.load(open(os.path.join(ROOT, "Skeletons", "Characters", "C2.json"), encoding="utf-8"))
    skins = json.loads(json.dumps(base["skins"]).replace('"Character/C2/', '"Character/Grandma/'))
    skel = {"bones": base["bones"], "slots": base["slots"], "skins": skins}
    sway = [{"time": t, "angle": a} for t, a in ((0, 0), (2.5, 4), (5, -4), (7.5, 4), (10, 0))]
    wave = [{"time": t, "angle": a} for t, a in ((0, 0), (1, 40), (1.6, 10), (2.2, 40), (2.8, 0), (10, 0))]
    skel["animations"] = {"animation": {"duration": 10, "bones": {
        "root": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 10, "x": 1.12, "y": 1.12}]},
        "body": {"rotate": sway}, "armR": {"rotate": wave}}}}
    return skel


def figure(name, skeleton, active=True):
    return rect(name, (400, 600), components=[{"type": "Platform.UI.Widgets.SkeletonGraphic"},
                                              {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": skeleton}}],
                active=active)


def letter_overlay():
    subtitle = rect("subtitle", (1400, 140), (0, 90), anchor=(0.5, 0), components=[
        {"type": "Platform.UI.Widgets.Text", "fields": {"FontSize": 44, "Color": "#ffffff", "Alignment": "MiddleCenter", "RaycastTarget": False}},
        {"type": "QDRuna.SubtitlePlayer"}])
    # One figure, the one handed to the overlay, standing at the middle of the screen.
    anchor = rect("SpineAnchor", (0, 0), children=[rect("SpineParent", (0, 0), (0, -260), scale=[4, 4, 1])])
    content = stretch("content", [image("UI/White", [0.08, 0.06, 0.05, 0.92])], [anchor, subtitle], active=False)
    return {"name": "LetterOverlay", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": "QDRuna.Home.Story.Letter", "fields": {"_subtitleKey": "letter.entrance.subtitle"}}],
            "children": [content, figure("Figure", "Letter/LetterFigure", active=False)]}


def drama():
    # A loop over the house at the camera's depth, starting and ending at the map's home view.
    points = [((0, -1), 0, 60), ((-7, 2), 2.2, 52), ((0, 5), 2.0, 46), ((7, 2), 2.0, 52), ((0, -1), 2.2, 60)]
    path = {"name": "Path", "components": [{"type": "WDE.WPath"}], "children": [
        {"name": "P%d" % i, "position": [x, y, -10], "components": [{"type": "WDE.WPathPoint", "fields": {"mTime": max(t, 0.1), "mFov": fov}}]}
        for i, ((x, y), t, fov) in enumerate(points)]}
    move = {"name": "Flyover", "components": [{"type": "WDE.WEventMove", "fields": {
        "mDelayTime": 0.3, "mDriverType": "MAINCAMERA", "mDirType": "POINT", "pathName": "Path"}}]}
    return {"name": "HouseFlyover", "components": [{"type": "WDE.WDrama"}], "children": [path, move]}


def closeup_row(obj, speaker, anim, action, first=True):
    """A line of the letter story over the garden on the day of the arrival (before the path is swept), which the
    first line of each conversation sets and the next keeps."""
    left, right = (backdrop("Entrance", side, FIRST_BUILD, False) if first else "" for side in (True, False))
    return {"obj": obj, "anim": "Spine/%s_Talk" % obj, "obj2": "", "anim2": "", "next": "", "cutsceneName": "", "speakId": speaker,
            "npc1Id": "C1", "npc1Anim": "talk" if speaker == "C1" else "idle", "npc1Action": [], "npc2Id": "", "npc2Anim": "", "npc2Action": [],
            "leftBg": left, "leftSpineAni": "", "leftSpineLoopAni": "", "npc3Id": "", "npc3Anim": "", "npc3Action": [],
            "npc4Id": "C9", "npc4Anim": anim, "npc4Action": action, "rightBg": right, "rightSpineAni": "", "rightSpineLoopAni": "",
            "centerSpine": "", "centerSpineOffset": [960, 540], "npcEmo": "", "npcEmoOffset": [100, -1180]}


def closeup_rows():
    path = os.path.join(ROOT, "Resources", "GameConfig", "Closeup.json")
    table = json.load(open(path, encoding="utf-8"))
    rows = table["Closeup"]
    rows["CU_Letter_1"] = dict(closeup_row("C1", "C1", "idle", []), next="CU_Letter_2")
    rows["CU_Letter_2"] = closeup_row("C9", "C9", "talk", ["Sniff"], first=False)
    rows["CU_DogName_1"] = dict(closeup_row("C1", "C1", "idle", []), next="CU_DogName_2")
    rows["CU_DogName_2"] = closeup_row("C9", "C9", "talk", ["Sniff"], first=False)
    write(path, table, indent=2)


def cutscene():
    director = [
        {"kind": "letter", "time": 0.5, "fields": {"state": "Init", "open": True}},
        {"kind": "dialogue", "time": 0.6, "fields": {"id": "CU_Letter_1"}},
        {"kind": "letterOverlay", "time": 0.7, "fields": {"template": LETTER_OVERLAY}},
        {"kind": "nameObject", "time": 0.8, "fields": {"_objectName": "C9"}},
        {"kind": "dialogue", "time": 0.9, "fields": {"id": "CU_DogName_1"}},
    ]
    write(os.path.join(ROOT, "Cutscenes", CUTSCENE + ".json"),
          {"duration": 1.2, "groups": [{"name": "Director", "tracks": [{"name": "Story", "items": director}]}]})


NAME_WINDOW = '''    // The pet naming window of story cutscenes: title, a typed name, its tip and the confirm button.
    "InputAnimNameWindow": {
      "size": [1920, 1080],
      "children": [
        { "type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
          "relations": ["width-width", "height-height"] },
        { "type": "component", "name": "frame", "src": "InputAnimNameFrame", "xy": [510, 260], "pivot": [0.5, 0.5] }
      ],
      "transitions": [
        { "name": "tanru", "items": [
          { "time": 0, "target": "frame", "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.25, "ease": "QuadOut" } ] },
        { "name": "tanchu", "items": [
          { "time": 0, "target": "frame", "type": "scale", "from": [1, 1], "to": [0.6, 0.6], "duration": 0.2, "ease": "QuadOut" } ] }
      ]
    },
    "InputAnimNameFrame": {
      "size": [900, 560],
      "children": [
        { "type": "image", "name": "bg", "src": "frame", "size": [900, 560] },
        { "type": "text", "name": "title", "xy": [0, 30], "size": [900, 80], "text": "", "fontSize": 48,
          "color": "#4e342e", "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "image", "name": "inputBg", "src": "box", "xy": [200, 170], "size": [500, 90] },
        { "type": "input", "name": "input", "xy": [210, 175], "size": [480, 80], "text": "", "fontSize": 42,
          "color": "#4e342e", "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "text", "name": "textTips", "xy": [60, 280], "size": [780, 70], "text": "", "fontSize": 28,
          "color": "#8d6e63", "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "component", "name": "btnSure", "src": "InputAnimNameSure", "xy": [330, 400] }
      ]
    },
    "InputAnimNameSure": {
      "size": [240, 80],
      "extension": { "type": "Button", "sound": "" },
      "controllers": [{ "name": "button", "pages": ["up", "down", "over", "selectedOver"] }],
      "children": [
        { "type": "image", "name": "bg", "src": "ui://Common/btnGreen", "size": [240, 80] },
        { "type": "text", "name": "title2", "xy": [2, 2], "size": [240, 80], "text": "", "fontSize": 36, "color": "#1e8449",
          "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "text", "name": "title1", "size": [240, 80], "text": "", "fontSize": 36, "color": "#ffffff",
          "align": "center", "valign": "middle", "autoSize": "none" }
      ]
    },
'''
ANCHOR = "    // The typed confirmation of the cloud save.\n"


def name_window():
    path = os.path.join(ROOT, "UI", "UI.json")
    source = open(path, encoding="utf-8").read()
    if '"InputAnimNameWindow"' in source:
        return
    assert ANCHOR in source
    open(path, "w", encoding="utf-8").write(source.replace(ANCHOR, NAME_WINDOW + ANCHOR, 1))


def music():
    path = os.path.join(ROOT, "Resources", "Audio", "ClipSounds.json")
    table = json.load(open(path, encoding="utf-8"))
    table["clips"]["Musics/Letter"] = "melody"
    write(path, table, indent=1)


SUBTITLE_TIMES = ("00:00:00,000-->00:00:02,800", "00:00:03,000-->00:00:05,600", "00:00:05,800-->00:00:07,600")
# Grandma's three lines over her figure, in each language (en, cn, pt, zh).
SUBTITLE_LINES = (
    ("My dear, if this letter has found you...", "...the old house is yours now.", "Bring it back to life, for all of us."),
    ("亲爱的，如果这封信到了你手里……", "……这座老房子就是你的了。", "让它重新焕发生机吧，为了我们大家。"),
    ("Minha querida, se esta carta chegou até você...", "...a velha casa agora é sua.", "Traga-a de volta à vida, por todos nós."),
    ("親愛的，如果這封信到了你手裡……", "……這座老房子就是你的了。", "讓它重新煥發生機吧，為了我們大家。"),
)


def subtitle(lines):
    """The timed subtitle of Grandma's lines: numbered cues, each with its time and its line."""
    return "\n\n".join(f"{n}\n{time}\n{line}" for n, (time, line) in enumerate(zip(SUBTITLE_TIMES, lines), 1))


def texts():
    add_texts([
        ("ui.InputAnimName", "Type a name", "输入名字", "Digite um nome", "輸入名字"),
        ("ui.NamingPets", "Name your pet", "给宠物起名", "Dê um nome ao seu bichinho", "給寵物起名"),
        ("ui.AnimNameFaillTips", "A name can't use _ & # @ $ ^", "名字不能包含 _ & # @ $ ^", "O nome não pode ter _ & # @ $ ^", "名字不能包含 _ & # @ $ ^"),
        ("ui.inputNameWindow.sureBtn", "OK", "确定", "OK", "確定"),
        ("ui.name_restrictions_min", "That name is too short.", "名字太短了。", "Esse nome é curto demais.", "名字太短了。"),
        ("ui.name_restrictions_max", "That name is too long.", "名字太长了。", "Esse nome é longo demais.", "名字太長了。"),
        ("letter.entrance.paper", "To my dearest,\nThe keys are under the mat. Take good care of the house.\nLove, Grandma",
         "亲爱的：\n钥匙在门垫下面。好好照顾这座房子。\n爱你的奶奶", "Querida,\nAs chaves estão debaixo do tapete. Cuide bem da casa.\nCom amor, Vovó",
         "親愛的：\n鑰匙在門墊下面。好好照顧這座房子。\n愛你的奶奶"),
        ("letter.entrance.drag", "Drag the scraps away to read the letter.", "把碎纸拖开，读读这封信。",
         "Arraste os pedaços para ler a carta.", "把碎紙拖開，讀讀這封信。"),
        ("Cu.default.CU_Letter_1", "A letter from Grandma... She left me the house!", "奶奶的信……她把房子留给了我！",
         "Uma carta da vovó... Ela me deixou a casa!", "奶奶的信……她把房子留給了我！"),
        ("Cu.default.CU_Letter_2", "Woof! Woof!", "汪！汪！", "Au! Au!", "汪！汪！"),
        ("Cu.default.CU_DogName_1", "<C9>! What a fine name for a fine dog.", "<C9>！好狗配好名字。",
         "<C9>! Que belo nome para um belo cão.", "<C9>！好狗配好名字。"),
        ("Cu.default.CU_DogName_2", "Woof!", "汪！", "Au!", "汪！"),
        ("letter.entrance.subtitle", *(subtitle(lines) for lines in SUBTITLE_LINES)),
    ], rewrite={"letter.entrance.subtitle"})


def main():
    write(os.path.join(TEMPLATES, LETTER_POPUP + ".json"), letter_popup())
    write(os.path.join(TEMPLATES, LETTER_OVERLAY + ".json"), letter_overlay())
    write(os.path.join(TEMPLATES, DRAMA + ".json"), drama())
    write(os.path.join(ROOT, "Skeletons", "Letter", "LetterFigure.json"), figure_skeleton())
    closeup_rows()
    cutscene()
    name_window()
    music()
    texts()


if __name__ == "__main__":
    main()
