#!/usr/bin/env python3
"""Writes the room-decoration event's content on screen:

- the task table "TLDActivityObjConf" of house1 (a clean-up task, six furniture tasks, the rug's skin task) and
  the rug's skin group in "SkinConfig" / "SkinInfoConfig" (looks 0 to 2);
- the rug's skin group in "SkinGroupConfig" (its three looks unlocked together);
- a row of "ObjectConfig" for each of the house's decor objects, so that their finished looks show;
- the house map "KelEnv/Default/house1Default/KelEnv": the room, its decor objects (each with the unfinished look
  -1 and the finished look 0; the rug also 1 and 2), the map controller with one indicator per task (icon, price,
  inspiration symbol, view point; the clean-up indicator marked), and a cat group that walks in once the sofa is in;
- below Activity/TimeLimitedRoomDecor/common/: the key letter, the house introduction, the rules, the end prompt,
  the add-inspiration prompt, the task confirmation, the give-up warning, the speech box, the house overlay
  "TimeLimitedUINormal" and the inspiration counter "TimeLimitedInspirationInfo"; the house list tab
  "TimeLimitedDecorHouseList" with its card and coming-soon card;
- the event's play-button icon "TimeLimitedLvDecoIcon.png" (a little house with a sparkle), shown on the main map's
  play buttons and on the house overlay's;
- the texts of all of these;
- through decor_photo_content.py, the pictures, the finished-house photo and the finish and close cutscenes.

    python3 -m tools.content.activities.decor_house_content
then `dotnet run --project tools/PackBuilder` (the tables).
"""
import json
import os

from tools.content.activities import food_truck_content  # noqa: E402
from tools.content.lib import lang_tables  # noqa: E402
from tools.content.activities import decor_photo_content  # noqa: E402
from tools.content.activities.event_map_views import node, image, text, lang, label, button, popup, sliding, settings_button, write, W, A  # noqa: E402
from tools.content.lib.scene import box, sprite  # noqa: E402
from tools.content.lib.files import writer  # noqa: E402

CONTENT = "content"
TABLES = os.path.join(CONTENT, "Resources/GameConfig")
COMMON = os.path.join(CONTENT, "Templates/Art/AbResources/Activity/TimeLimitedRoomDecor/common")
PLAY_ICON = "Art/AbResources/Activity/TimeLimitedRoomDecor/common/TimeLimitedLvDecoIcon"
# Inside the play button's upper right corner, clear of its label.
PLAY_ICON_SPOT = (140, 25)
MAP = os.path.join(CONTENT, "Templates/Art/AbResources/KelEnv/Default/house1Default/KelEnv.json")
RUG = "House1Rug"

# id, furniture ids, cost, prerequisites, priority, smoke animation, editor icon, finish cutscene
TASKS = [
    ("house1_clean", ["house1_Dust"], 0, [], 1, 1, "house1_Dust", ""),
    ("house1_floor", ["house1_Floor"], 20, ["house1_clean"], 2, 1, "house1_Floor", ""),
    ("house1_wallpaper", ["house1_Curtain"], 25, ["house1_clean"], 3, 1, "house1_Curtain", ""),
    ("house1_table", ["house1_Table"], 30, ["house1_clean"], 4, 0, "house1_Table", ""),
    ("house1_sofa", ["house1_Sofa", "house1_Cushions"], 30, ["house1_floor"], 5, 1, "house1_Sofa", "CS_House1_Sofa"),
    ("house1_lamp", ["house1_Lamp"], 35, ["house1_wallpaper"], 6, 0, "house1_Lamp", ""),
    ("house1_shelf", ["house1_Shelf", "house1_Books"], 40, ["house1_wallpaper", "house1_table"], 7, 1, "house1_Shelf", ""),
    (RUG, [], 45, ["house1_sofa", "house1_lamp"], 8, 1, "", "CS_House1_Finish"),
]
# Where each decor object stands in the room, and where each task's indicator floats: the bookcase's top stays
# below the room's top edge, the lamp under the bookcase.
DECOR_AT = {
    "house1_Dust": (0, -0.5), "house1_Floor": (0, -1.6), "house1_Curtain": (-3.2, 1.6), "house1_Table": (1.2, -1.0),
    "house1_Sofa": (-1.8, -0.4), "house1_Cushions": (-1.8, 0.1), "house1_Lamp": (3.4, 0.1), "house1_Shelf": (3.0, 1.5),
    "house1_Books": (3.0, 2.0), "house1_Rug": (0.2, -2.4),
}
INDICATOR_AT = {t[0]: (DECOR_AT[(t[1] or ["house1_Rug"])[0]][0], DECOR_AT[(t[1] or ["house1_Rug"])[0]][1] + 1.2) for t in TASKS}
# The clean-up's bubble stands in the gap between the sofa and the table, over the dust.
INDICATOR_AT["house1_clean"] = (-0.25, 0.7)


write_table = writer(TABLES, suffix=".json", indent=2)


def write_tables():
    rows = {}
    for i, (oid, furniture, cost, pre, priority, smoke, icon, cutscene) in enumerate(TASKS, 1):
        row = {"ObjectId": oid, "FurnitureIds": furniture, "HouseId": "house1", "Cost": cost, "PreObjIds": pre,
               "Priority": priority, "NeedPlaySmokeAnim": smoke}
        if icon:
            row["EditorIcon"] = icon
        if cutscene:
            row["FinishCutscene"] = cutscene
        rows[str(i)] = row
    write_table("TLDActivityObjConf", {"TLDActivityObjConf": rows})
    skins = json.load(open(os.path.join(TABLES, "SkinConfig.json"), encoding="utf-8"))
    items = skins["SkinConfig"]
    int_id = max([v["intID"] for k, v in items.items() if k != RUG] + [0]) + 1
    items[RUG] = {"objs": ["house1_Rug"], "SkinInfoId": RUG, "intID": items.get(RUG, {}).get("intID", int_id),
                  "beSkinArea": False, "areaId": "house1"}
    write_table("SkinConfig", skins)
    infos = json.load(open(os.path.join(TABLES, "SkinInfoConfig.json"), encoding="utf-8"))
    for index in range(3):
        infos["SkinInfoConfig"]["%s_%d" % (RUG, index)] = {
            "id": RUG, "index": index, "coin": 0, "areaId": "house1", "icon": "house1_Rug_%d" % index, "cutscene": [],
            "location": "house1", "editorIcon": "house1_Rug_Edit", "furnitureType": "furniture.type.rug", "initFree": index == 0}
    write_table("SkinInfoConfig", infos)


def write_rug_skin_group():
    """The rug's skin group in "SkinGroupConfig": its three looks are the group's unlocked set, so the skin chooser
    offers all three while the rug's task is being bought."""
    groups = json.load(open(os.path.join(TABLES, "SkinGroupConfig.json"), encoding="utf-8"))
    rows = groups["SkinGroupConfig"]
    key = next((k for k, v in rows.items() if v.get("skinIds") == [RUG]), None) or str(max([int(k) for k in rows] + [0]) + 1)
    rows[key] = {"index": [0, 1, 2], "skinIds": [RUG], "mutex": []}
    write_table("SkinGroupConfig", groups)
    lang_tables.add_texts([
        ("skin.name.%s_0" % RUG, "Sky-blue rug", "天蓝地毯", "Tapete azul-céu", "天藍地毯"),
        ("skin.name.%s_1" % RUG, "Rose rug", "玫瑰地毯", "Tapete rosa", "玫瑰地毯"),
        ("skin.name.%s_2" % RUG, "Meadow rug", "草地地毯", "Tapete campestre", "草地地毯"),
    ])


def write_house_decor_rows():
    """One row of the map-object table "ObjectConfig" per decor object of house1, shown without a task of its own:
    the house's tasks decide their looks, and a decor object without a row would hide every finished look. The rug
    wears the look its skin task granted."""
    path = os.path.join(TABLES, "ObjectConfig.json")
    table = json.load(open(path, encoding="utf-8"))
    for obj in DECOR_AT:
        row = {"active": [], "show": [], "hide": [], "clickPoint": [], "areaId": "house1"}
        if obj == "house1_Rug":
            row["skinId"] = RUG
        table["ObjectConfig"][obj] = row
    write_table("ObjectConfig", table)


# ---- the house map ----

# The floor's boards lie under the furniture and the rug standing on them.
FLOOR_ORDER = 19


def decor(obj):
    x, y = DECOR_AT[obj]
    looks = [-1, 0] + ([1, 2] if obj == "house1_Rug" else [])
    skins = []
    for index in looks:
        art = "Map/Decor/%s/Worn" % obj if index < 0 else "Map/Decor/%s/%d" % (obj, index)
        if obj == "house1_Dust":
            art = "Map/Decor/house1_DustPile/Worn" if index < 0 else "Effect/Star"
        skins.append({"name": str(index), "children": [{"name": "Piece", "components": [sprite(art, FLOOR_ORDER if obj == "house1_Floor" else 20)]}]})
    return {"name": obj, "position": [x, y, 0], "components": [{"type": "MapEnviromentObject"}],
            "children": [{"name": "Skins", "children": skins}, {"name": "Collider", "components": [box((1.4, 1.4, 0.4))]}]}


# The clean-up task costs nothing: its indicator says so in the player's language where the others show their price.
FREE = [("en", "Free"), ("cn", "免费"), ("pt", "Grátis"), ("zh", "免費")]


def price_text(value):
    return {"type": "TextRenderer", "fields": {"Text": value, "CharacterSize": 0.22, "Color": "#5a3a1a", "SortingOrder": 62}}


def free_label():
    return {"name": "Free", "position": [0.17, -0.25, -0.01],
            "components": [{"type": "QDRuna.UI.ShowByLanguage", "fields": {"showItems": [{"lang": code, "child": code} for code, _ in FREE]}}],
            "children": [{"name": code, "components": [price_text(word)]} for code, word in FREE]}


def indicator(task):
    oid, clean = task[0], task[0] == "house1_clean"
    x, y = INDICATOR_AT[oid]
    fields = {"IsCleanTask": True} if clean else {}
    content = {"name": "Content", "children": [
        # The bubble just holds its icon and price, so that it floats over its piece clear of the furniture beside it.
        {"name": "Bubble", "scale": [0.5, 0.5, 1], "components": [sprite("UI/Bubble", 60)]},
        {"name": "EditorIcon", "position": [0, 0.12, -0.01], "scale": [0.35, 0.35, 1], "components": [sprite("UI/White", 61)]},
        {"name": "InspirationIcon", "position": [-0.22, -0.25, -0.01], "scale": [0.22, 0.22, 1], "components": [sprite("UI/Icon/Brush", 61)]},
        {"name": "Num", "position": [0.12, -0.25, -0.01], "components": [price_text("" if clean else "0")]},
        {"name": "Collider", "components": [box((1.0, 1.0, 0.2))]}]}
    if clean:
        content["children"].insert(3, free_label())
    return {"name": oid, "position": [x, y, -1],
            "components": [{"type": A + "TimeLimitedDecorMapIndicatorObject", "fields": fields} if fields else {"type": A + "TimeLimitedDecorMapIndicatorObject"},
                           {"type": "MapCameraViewPoint", "fields": {"_targetView": [x, y - 1.2, -10], "cameraOrthographicSize": 0}}],
            "children": [content]}


def cat_group():
    path = {"name": "Path", "components": [{"type": "MapTerrestrialPath"}], "children": [
        {"name": "P%d" % i, "position": [px, py, 0], "components": [{"type": "MapTerrestrialPoint"}]}
        for i, (px, py) in enumerate([(-4.5, -2.8), (-1.0, -3.0), (2.5, -2.6), (4.5, -2.9)])]}
    cat = {"name": "Cat", "position": [-4.5, -2.8, -0.5], "scale": [0.5, 0.5, 1], "components": [sprite("Character/C4", 40)]}
    return {"name": "SofaCats", "components": [{"type": A + "TimeLimitedMapAnimalArea", "fields": {"taskId": "house1_sofa"}}],
            "children": [path, cat]}


def write_map():
    furniture = [decor(o) for t in TASKS for o in (t[1] or ["house1_Rug"])]
    write(MAP, {
        "name": "KelEnv",
        "components": [{"type": "MapManager", "fields": {"viewSize": {
            "viewWidthMin": -9, "viewWidthMax": 9, "viewHeightMin": -6, "viewHeightMax": 6, "cameraZ": -10,
            "cameraMinOrthographicSize": 0, "cameraMaxOrthographicSize": 0}}}],
        "children": [
            {"name": "Ground", "children": [
                # The floor colour round the room, far past every view the camera can take (its widest zoom on
                # the widest window, at either end of the map's bounds): no other map shows beside the room.
                {"name": "Backdrop", "position": [0, 0, 1.3], "scale": [1000, 1000, 1], "components": [sprite("UI/White", -3, "#c9b79c")]},
                {"name": "Room", "position": [0, 0.3, 1.2], "scale": [1.6, 1.6, 1], "components": [sprite("Map/Area/LivingRoom/Locked", -2)]}]},
            {"name": "TimeLimitedDecorMap", "components": [{"type": A + "TimeLimitedDecorMapController"}], "children": [
                {"name": "Furniture", "children": furniture},
                {"name": "Indicators", "children": [indicator(t) for t in TASKS]},
                {"name": "AnimalArea", "children": [cat_group()]}]},
            {"name": "EnvGround", "tag": "EnvCollider", "layer": 9, "components": [box((30, 40, 30), (0, 0, 1))]},
        ]})


# ---- popups and views ----

def keep(path, root):
    write(os.path.join(COMMON, path + ".json"), root)


def countdown(pos):
    """The event's remaining time: the widget "TimeText" writing into its child "textTime"."""
    return node("countdown", (300, 50), pos, [{"type": "QDRuna.TimeText"}],
                [label("textTime", (300, 50), (0, 0), "", 30)])


def write_popups():
    keep("TimeLimitedStartLetter", popup("TimeLimitedStartLetter", A + "TimeLimitedDecorActivityOpenMailUI", "TLD_House1_Mail_Title", "An invitation", [
        label("textContent", (760, 200), (0, 60), "", 34),
        node("imageMailKey", (140, 140), (0, -110), [image("UI/Icon/Lock", "#ffd54f")]),
        button("btnGetKey", (320, 100), (0, -230), "Take the key", key="TLD_TakeKey")], close=False))
    keep("TimeLimitedRoomIntro", popup("TimeLimitedRoomIntro", A + "TimeLimitedDecorActivityHouseBriefUI", "TLD_RoomIntro_Title", "Your room", [
        # The room's picture under the header, its name, words and time, and the button inside the frame's rim.
        node("imageHouse", (360, 220), (0, 120), [image("Map/Area/LivingRoom/Locked")]),
        label("textHouseName", (700, 60), (0, -25), "", 40),
        label("textDesc", (760, 90), (0, -100), "", 30),
        countdown((0, -170)),
        button("btnGoToHouse", (320, 100), (0, -265), "Let's go", key="TLD_GoToHouse")], (900, 700)))
    keep("TimeLimitedRuleDescription", popup("TimeLimitedRuleDescription", A + "TimeLimitedDecorActivityRuleUI", "TLD_Rules_Title", "How it works", [
        label("rule1", (780, 60), (0, 130), "Win levels to collect inspiration.", 32, key="TLD_Rule_1"),
        label("rule2", (780, 60), (0, 60), "Spend it to furnish the room.", 32, key="TLD_Rule_2"),
        label("rule3", (780, 60), (0, -10), "Finish before the time runs out!", 32, key="TLD_Rule_3"),
        countdown((0, -120))]))
    keep("TimeLimitedEndPromptPanel", popup("TimeLimitedEndPromptPanel", A + "TimeLimitedDecoActivityEndPromptUI", "TLD_End_Title", "Decoration is over", [
        node("imageHouse", (420, 260), (0, 60), [image("Map/Area/LivingRoom")]),
        label("textEnd", (760, 60), (0, -120), "The event has ended.", 32, key="TLD_End_Text"),
        button("btnConfirm", (300, 100), (0, -230), "OK", key="TLD_End_Ok")], close=False))
    keep("TimeLimitedAddInspiration", popup("TimeLimitedAddInspiration", A + "TimeLimitedDecorActivityAddInspirationPromptUI", "TLD_AddInspiration_Title", "More inspiration", [
        node("icon", (140, 140), (0, 90), [image("UI/Icon/Brush")]),
        label("textHint", (760, 80), (0, -40), "Win levels to collect more inspiration!", 32, key="TLD_AddInspiration_Text"),
        button("btnPlay", (300, 100), (0, -200), "Play", key="TLD_AddInspiration_Play")]))
    # The piece on offer on a tile of its own, its price against the inspiration held under it (the code sets both),
    # then the question.
    piece = node("piece", (260, 220), (0, 80), [image("UI/Frame/Default", "#ffe9c8", (40, 40, 40, 40))], [
        node("piecePicture", (130, 130), (0, 28), [image("Map/Decor/house1_Floor", PreserveAspect=True)]),
        node("cost", (220, 50), (0, -65), [], [
            node("icon", (44, 44), (-68, 0), [image("UI/Icon/Brush")]),
            label("textCost", (140, 50), (24, 0), "", 34)])])
    keep("TimeLimitedDecorTaskPanel", popup("TimeLimitedDecorTaskPanel", A + "TimeLimitedDecorActivityTaskFinishView", "TLD_Task_Title", "Decorate?", [
        piece,
        label("textHint", (760, 60), (0, -80), "Use your inspiration for this piece?", 32, key="TLD_Task_Text"),
        button("btnCancel", (260, 100), (-160, -180), "Not yet", "UI/Button/Red", key="TLD_Task_Cancel"),
        button("btnConfirm", (260, 100), (160, -180), "Decorate", key="TLD_Task_Confirm")], close=False))
    keep("TimeLimitedGiveUp", popup("TimeLimitedGiveUp", A + "TimeLimitedDecoAddFive", "TLD_GiveUp_Title", "Give up?", [
        node("icon", (140, 140), (0, 90), [image("UI/Icon/Brush")]),
        label("textDes", (760, 80), (0, -40), "You will lose the inspiration of this level!", 32, key="TLD_GiveUp_Text"),
        button("btnKeepPlaying", (300, 100), (-170, -200), "Keep playing", key="TLD_GiveUp_Keep"),
        button("btnGiveUp", (300, 100), (170, -200), "Give up", "UI/Button/Red", key="TLD_GiveUp_Quit")], close=False))
    box = {"name": "TimeLimitedDecorProgressDisplayBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
           "components": [{"type": A + "TimeLimitedDecorFeedBackView"}, image("UI/White", "#00000001"), {"type": W + "Button"}], "children": [
               # The character and her bubble stand above the map's play and home buttons, not over them, and the
               # bubble ends well left of the room's middle, where the tasks' bubbles and the next piece stand, on a
               # taller window too.
               node("NPC", (220, 300), (170, 430), [image("Character/C1/Portrait")], anchor=(0, 0), active=False),
               node("Dialog", (600, 200), (560, 450), [image("UI/Bubble", None, (44, 44, 44, 44))],
                    [label("Text", (520, 170), (0, 0), "", 32)], anchor=(0, 0), active=False)]}
    keep("TimeLimitedDecorProgressDisplayBox", box)


def write_overlay():
    """The house overlay and the inspiration counter of the engine-UI top bar."""
    play = button("btnPlay", (360, 130), (0, 200), "Play", anchor=(0.5, 0), key="TLD_AddInspiration_Play",
                  children=[node("deco", (70, 70), PLAY_ICON_SPOT, [image(PLAY_ICON)])])
    bonus = button("btnPlayBonus", (360, 130), (0, 200), "Bonus", "UI/Button/Purple", anchor=(0.5, 0), key="TLD_PlayBonus",
                   children=[node("deco", (70, 70), PLAY_ICON_SPOT, [image(PLAY_ICON)])])
    bonus["active"] = False
    icon_button = lambda name, pos, anchor, icon, colour="UI/Button/Orange": button(
        name, (110, 110), pos, "", colour, anchor, children=[node("icon", (60, 60), (0, 0), [image(icon)])])
    countdown_box = node("countdown", (360, 70), (0, -60), [image("UI/Frame/Default", "#ffffffdd", (40, 40, 40, 40)), {"type": "QDRuna.TimeText"}],
                         [label("textTime", (340, 60), (0, 0), "", 32)], anchor=(0.5, 1))
    keep("TimeLimitedUINormal", {
        "name": "TimeLimitedUINormal", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
        "components": [{"type": A + "TimeLimitedDecoActivityMapUI"}],
        "children": [sliding(countdown_box), sliding(play), sliding(bonus),
                     sliding(icon_button("btnHome", (80, 80), (0, 0), "UI/Icon/Home", "UI/Button/Blue")),
                     # The furniture's looks are restyled with the home map's editor pencil; the brush is inspiration's.
                     sliding(icon_button("btnEditor", (220, 80), (0, 0), "UI/Icon/Pencil", "UI/Button/Green")),
                     sliding(icon_button("btnRule", (-80, -200), (1, 1), "UI/Icon/Info")),
                     sliding(settings_button())]})
    keep("TimeLimitedInspirationInfo", node("TimeLimitedInspirationInfo", (220, 80), (0, 0), [
        image("UI/Frame/Default", "#ffffffee", (40, 40, 40, 40)), {"type": W + "Button"}, {"type": A + "TimeLimitedDecoActivityInspirationPropertyView"}], [
        node("icon", (60, 60), (-70, 0), [image("UI/Icon/Brush")]),
        label("textCount", (120, 60), (30, 0), "0", 34),
        node("addAnim", (160, 60), (30, -60), [], [label("textAdd", (160, 60), (0, 0), "+0", 32, "#2e7d32")], active=False)]))


def play_icon_pixel(x, y):
    """72 × 72: a cream house under a rose roof, a blue door, and a gold four-point sparkle at the upper right."""
    sx, sy = abs(x - 57), abs(y - 14)
    if sx * sy <= 6 and sx + sy <= 12:
        return (255, 202, 40, 255)
    if 20 <= y <= 36 and abs(x - 32) <= (y - 18) * 1.45:
        return (216, 67, 96, 255) if abs(x - 32) < (y - 18) * 1.45 - 3 or y > 34 else (150, 36, 62, 255)
    if 36 < y <= 64 and 12 <= x <= 52:
        if 42 <= y <= 64 and 27 <= x <= 37:
            return (66, 133, 244, 255)
        if x in (12, 52) or y == 64:
            return (141, 110, 99, 255)
        return (255, 243, 224, 255)
    return (0, 0, 0, 0)


def write_play_icon():
    path = os.path.join(CONTENT, "Resources", PLAY_ICON + ".png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(food_truck_content.png(72, 72, play_icon_pixel))


def house_card():
    fill = {"type": W + "Image", "fields": {"Sprite": "UI/White", "Color": "#66bb6aff", "Type": "Filled", "FillAmount": 0}}
    return node("SceneItem", (460, 560), (0, 0), [image("UI/Frame/Default", None, (40, 40, 40, 40)), {"type": W + "Button"},
                                                  {"type": A + "TimeLimitedDecorActivityHouseItemUI"}], [
        node("imageHouse", (400, 280), (0, 90), [image("Map/Area/LivingRoom")]),
        label("textHouseName", (420, 60), (0, -90), "", 36),
        node("progress", (360, 36), (0, -150), [image("UI/White", "#5d4037ff")], [
            node("fill", (360, 36), (0, 0), [fill]), label("count", (340, 32), (0, 0), "", 26, "#ffffff")]),
        node("countdown", (300, 50), (0, -210), [{"type": "QDRuna.TimeText"}], [label("textTime", (300, 50), (0, 0), "", 28)]),
        node("newMark", (90, 60), (170, 250), [image("UI/Badge")], [label("txt", (90, 60), (0, 0), "New", 24, "#ffffff", "TLD_HouseList_New")]),
        node("completeMark", (90, 90), (170, 230), [image("UI/Icon/Check")]),
        node("failureMark", (90, 90), (170, 230), [image("UI/Icon/Lock")])])


def write_house_list():
    """The house list tab, made into the HUD layer by its map button, with its two card templates."""
    # The coming-soon card is a greyed card, opaque like the rest of the list.
    coming = node("Commingsoon", (460, 560), (0, 0), [image("UI/Frame/Default", "#d9d4cbff", (40, 40, 40, 40)),
                                                       {"type": A + "TimeLimitedDecorActivityHouseComeSoonItemUI"}], [
        node("imageComeSoon", (400, 280), (0, 60), [image("Map/Area/Bedroom/Locked", "#ffffff99")]),
        label("txt", (420, 80), (0, -150), "Coming soon", 40, key="TLD_ComingSoon")])
    holder = node("itemHolder", (0, 560), (0, 0), [], [house_card(), coming])
    scroll = {"name": "scroll", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
              "components": [{"type": W + "RectMask2D"}, {"type": W + "ScrollRect", "fields": {"Horizontal": True, "Vertical": False}},
                             image("UI/White", "#ffffff00"), {"type": "QDRuna.UI.Lists.LoopList", "fields": {"_cellSpace": 40}}],
              "children": [holder]}
    panel = node("panel", (1700, 760), (0, -20), [image("UI/Frame/Default", "#fff8e1ff", (40, 40, 40, 40))], [
        label("title", (600, 80), (0, 330), "Rooms", 48, key="TLD_HouseList_Title"),
        node("list", (1600, 600), (0, -40), [], [scroll])])
    # The back button stands below the top bar, which stays over the list: its lives counter does not cover it.
    back = button("btnBack", (120, 120), (90, -240), "", "UI/Button/Blue", (0, 1), children=[node("icon", (64, 64), (0, 0), [image("UI/Icon/Back")])])
    keep("TimeLimitedDecorHouseList", {"name": "TimeLimitedDecorHouseList", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
                                       "components": [{"type": W + "CanvasGroup"}, {"type": "QDRuna.UI.CanvasGroupFade"}, {"type": A + "TimeLimitedDecorActivityMultiHouseUI"}],
                                       "children": [panel, back]})
    # The map's way to the list: one button in the normal overlay, beside the friends button.
    path = os.path.join(CONTENT, "Templates/Home/MapUI.json")
    overlay = json.load(open(path, encoding="utf-8"))
    normal = next(c for c in overlay["children"] if c["name"] == "MapUINormal")
    normal["children"] = [c for c in normal["children"] if c["name"] != "btnHouses"]
    houses = sliding(button("btnHouses", (150, 130), (1120, 240), "", "UI/Button/Orange", (0, 0),
                            children=[node("icon", (64, 64), (0, 16), [image("UI/Icon/Home")]), label("title", (150, 40), (0, -34), "Rooms", 26, "#ffffff", "TLD_HouseList_Title")]))
    # Its press area draws nothing: without a house key the button shows nothing at all and takes no press.
    houses["components"] = [{"type": W + "UIRaycast"} if c["type"] == W + "Image" else c for c in houses["components"]]
    houses["components"].append({"type": A + "TimeLimitedDecorHouseListButton"})
    normal["children"].append(houses)
    write(path, overlay)


# The give-up prompt's line, written over the first wording ("the 1 inspiration"): the count stands apart from the
# words, so that it reads for any number in every language.
GIVE_UP_TEXTS = [
    ("TLD_GiveUp_Text", "Give up now and this level's inspiration ({0}) is lost!", "现在放弃，本关的{0}点灵感就没了！",
     "Se desistir agora, a inspiração deste nível ({0}) será perdida!", "現在放棄，本關的{0}點靈感就沒了！"),
]


def write_texts():
    lang_tables.add_texts(GIVE_UP_TEXTS + [
        ("TLD_TakeKey", "Take the key", "拿钥匙", "Pegar a chave", "拿鑰匙"),
        ("TLD_RoomIntro_Title", "Your room", "你的房间", "Seu quarto", "你的房間"),
        ("TLD_GoToHouse", "Let's go", "出发", "Vamos", "出發"),
        ("TLD_Rules_Title", "How it works", "活动规则", "Como funciona", "活動規則"),
        ("TLD_Rule_1", "Win levels to collect inspiration.", "赢得关卡收集灵感。", "Vença níveis para juntar inspiração.", "贏得關卡收集靈感。"),
        ("TLD_Rule_2", "Spend it to furnish the room.", "用灵感布置房间。", "Use-a para mobiliar o quarto.", "用靈感佈置房間。"),
        ("TLD_Rule_3", "Finish before the time runs out!", "在时间结束前完成！", "Termine antes do tempo acabar!", "在時間結束前完成！"),
        ("TLD_End_Title", "Decoration is over", "装饰活动结束", "A decoração acabou", "裝飾活動結束"),
        ("TLD_End_Text", "The event has ended.", "活动已经结束。", "O evento terminou.", "活動已經結束。"),
        ("TLD_End_Ok", "OK", "好的", "OK", "好的"),
        ("TLD_AddInspiration_Title", "More inspiration", "更多灵感", "Mais inspiração", "更多靈感"),
        ("TLD_AddInspiration_Text", "Win levels to collect more inspiration!", "赢得关卡收集更多灵感！", "Vença níveis para juntar mais inspiração!", "贏得關卡收集更多靈感！"),
        ("TLD_AddInspiration_Play", "Play", "开始", "Jogar", "開始"),
        ("TLD_Task_Title", "Decorate?", "装饰？", "Decorar?", "裝飾？"),
        ("TLD_Task_Text", "Use your inspiration for this piece?", "用灵感换这件家具吗？", "Usar sua inspiração nesta peça?", "用靈感換這件傢俱嗎？"),
        ("TLD_Task_Free", "Free", "免费", "Grátis", "免費"),
        ("TLD_Task_Cancel", "Not yet", "再想想", "Ainda não", "再想想"),
        ("TLD_Task_Confirm", "Decorate", "装饰", "Decorar", "裝飾"),
        ("TLD_GiveUp_Title", "Give up?", "放弃？", "Desistir?", "放棄？"),
        ("TLD_GiveUp_Keep", "Keep playing", "继续游戏", "Continuar", "繼續遊戲"),
        ("TLD_GiveUp_Quit", "Give up", "放弃", "Desistir", "放棄"),
        ("Voriz_Obtain_Tutorial_7", "Great! Win more levels to collect inspiration for the next piece.", "太好了！赢得更多关卡来收集下一件家具的灵感。",
         "Ótimo! Vença mais níveis para juntar inspiração para a próxima peça.", "太好了！贏得更多關卡來收集下一件傢俱的靈感。"),
        ("Voriz_Obtain_Tutorial_7_Next", "Great! The next piece is within reach: tap it to place it.", "太好了！下一件家具现在就能摆放：点一下它吧。",
         "Ótimo! A próxima peça já está ao seu alcance: toque nela para colocá-la.", "太好了！下一件傢俱現在就能擺放：點一下它吧。"),
        ("Voriz_MultiScene_EnterFeedback", "This room's event is over.", "这个房间的活动已经结束了。", "O evento deste quarto acabou.", "這個房間的活動已經結束了。"),
        ("TLD_PlayBonus", "Bonus", "奖励关", "Bônus", "獎勵關"),
        ("TLD_HouseList_Title", "Rooms", "房间", "Quartos", "房間"),
        ("TLD_HouseList_New", "New", "新", "Novo", "新"),
        ("TLD_ComingSoon", "Coming soon", "敬请期待", "Em breve", "敬請期待"),
    ], rewrite={key for key, *_ in GIVE_UP_TEXTS})


def write_inspiration_top_bar():
    """The inspiration counter of the toolkit top bar, in the star button's place: the brush, the balance and the
    "+amount" that drops out below it and fades while a gain is held back (2.5 s)."""
    from tools.content.activities import event_energy_top_bar
    add = [{"time": 0, "target": "textAdd", "type": "xy", "from": [30, 60], "to": [30, 100], "duration": 0.6, "ease": "QuadOut"},
           {"time": 0, "target": "textAdd", "type": "alpha", "from": 1, "to": 1, "duration": 0},
           {"time": 1.8, "target": "textAdd", "type": "alpha", "from": 1, "to": 0, "duration": 0.7, "ease": "Linear"},
           {"time": 0, "target": "icon", "type": "scale", "from": [1, 1], "to": [1.2, 1.2], "duration": 0.15},
           {"time": 0.15, "target": "icon", "type": "scale", "from": [1.2, 1.2], "to": [1, 1], "duration": 0.15}]
    event_energy_top_bar.put_components({"TimeLimitedInspirationInfo": {
        "size": [180, 84],
        "extension": {"type": "Button", "sound": ""},
        "transitions": [{"name": "add", "items": add}],
        "children": [
            {"type": "image", "name": "bg", "src": "barBack", "size": [180, 84]},
            {"type": "loader", "name": "icon", "url": "UI/Icon/Brush", "xy": [8, 8], "size": [68, 68], "fill": "scale",
             "align": "center", "valign": "middle", "pivot": [0.5, 0.5]},
            {"type": "text", "name": "textCount", "xy": [80, 0], "size": [96, 84], "text": "0", "fontSize": 36,
             "color": "#ffffff", "align": "center", "valign": "middle", "autoSize": "none"},
            {"type": "text", "name": "textAdd", "xy": [30, 60], "size": [120, 60], "text": "+0", "fontSize": 34,
             "color": "#7CFC00", "align": "center", "valign": "middle", "autoSize": "none", "stroke": 2,
             "strokeColor": "#1b5e20", "visible": False, "touchable": False},
        ],
    }})


def main():
    write_tables()
    write_rug_skin_group()
    write_house_decor_rows()
    write_map()
    write_popups()
    write_overlay()
    write_play_icon()
    write_house_list()
    write_inspiration_top_bar()
    write_texts()
    decor_photo_content.main()


if __name__ == "__main__":
    main()
