#!/usr/bin/env python3
"""Writes the views of the two event maps: the sandcastle with its tap groups on the beach map, the map controller
objects of both maps, the beach and Halloween HUDs, the map events' popups (buy energy, intro, main, award box,
preview, quit prompts, time-up, beach level start, black cat sale) and their skeletons, and their texts.

The map templates themselves are written by tools/content/activities/map_events_content.py, which takes the nodes of this script (the
two maps' points, whose rows this script adds to the point table AllMapPointConfig, and the beach NPCs' models, skeletons
and CharactorConfig rows); run from the repository
root: python3 -m tools.content.activities.event_map_views, then python3 -m tools.content.activities.map_events_content and tools/PackBuilder.
"""
import json
import os

from tools.content.lib import lang_tables  # noqa: E402
from tools.content.level import level_start_popups  # noqa: E402
from tools.content.lib import widgets  # noqa: E402
from tools.content.lib.widgets import language as lang  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402
from tools.content.lib.files import write_json as write

CONTENT = "content"
ACTIVITY = os.path.join(CONTENT, "Templates/Art/AbResources/Activity")
SKELETONS = os.path.join(CONTENT, "Skeletons/MapEvents")
W = "Platform.UI.Widgets."
A = "QDRuna.Activities."
HEIGHTS = 9  # castle heights 0 to 8: one tap group each

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "active"))
image = preset(widgets.image, order=("sprite", "color", "sliced"))
text = preset(widgets.text, size=40, color="#5a3a1a")
label = preset(widgets.label, font=40, color="#5a3a1a")


# ---- skeletons ----

def scale_keys(*frames):
    return [{"time": t, "x": x, "y": y} for t, (x, y) in frames]


def skeleton(sprite, width, height, colour, animations, y=0):
    return {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root", "y": y}],
        "slots": [{"name": "body", "bone": "body", "attachment": "body"}],
        "skins": {"default": {"body": {"body": {"sprite": sprite, "width": width, "height": height, "color": colour}}}},
        "animations": animations,
    }


def hold(duration, scale):
    return {"duration": duration, "bones": {"body": {"scale": scale_keys((0, scale), (duration, scale))}}}


def move(duration, start, end, bounce=1.08):
    mid = (end[0] * bounce, end[1] * bounce)
    return {"duration": duration, "bones": {"body": {"scale": scale_keys((0, start), (duration * 0.7, mid), (duration, end))}}}


HALLOWEEN_ART = "Art/AbResources/Activity/HalloweenEvent/"
BEACH_ART = "Art/AbResources/Activity/BeachPartyEvent/"
CASTLE_ART = BEACH_ART + "Sandcastle/"
CASTLE_SIZE = 2.6  # the castle pictures' side in units at skeleton scale 1 (300 pixels, the foot 18 pixels up)
CASTLE_FOOT = 0.16


def castle_box(k):
    """Width and height (units at skeleton scale 1) of the castle's picture at height k, as the art library draws it."""
    px = 300 / CASTLE_SIZE
    top = 26 + (110 + k * 10 if k >= 6 else 70 + k * 6 if k >= 4 else {0: 4, 1: 30, 2: 40, 3: 55}[k])
    return (2 * (110 + k * 2) / px, (top + 10) / px)


def castle_height(k):
    """The castle's size for its still animation k (0 rubble, 1 the first heap, up to 9): its picture's extent."""
    return castle_box(min(k, HEIGHTS))


def sandcastle():
    """The sandcastle: one picture per height, swapped by its animations, which bounce as it grows and shake as it falls."""
    def at(k):
        return [{"time": 0, "name": "h%d" % k}]

    def hold_at(k):
        return {"duration": 1.0, "slots": {"body": {"attachment": at(k)}}}

    def grow(a, b):
        return {"duration": 0.8, "slots": {"body": {"attachment": [{"time": 0, "name": "h%d" % a}, {"time": 0.3, "name": "h%d" % b}]}},
                "bones": {"body": {"scale": scale_keys((0, (1, 1)), (0.3, (0.92, 1.1)), (0.55, (1.06, 0.96)), (0.8, (1, 1)))}}}

    def fall(k):
        return {"duration": 1.0, "slots": {"body": {"attachment": [{"time": 0, "name": "h%d" % k}, {"time": 0.45, "name": "h0"}]}},
                "bones": {"body": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.15, "angle": 5}, {"time": 0.3, "angle": -5}, {"time": 0.45, "angle": 0}],
                                   "scale": scale_keys((0, (1, 1)), (0.45, (1.05, 0.9)), (1.0, (1, 1)))}}}

    anims = {"still%d" % k: hold_at(k) for k in range(HEIGHTS + 1)}
    for n in range(HEIGHTS):
        anims["strike%d" % n] = grow(n, n + 1 if n else 2)
    for k in range(HEIGHTS):
        anims["broke%d" % k] = fall(k)
    pictures = {"h%d" % k: {"sprite": CASTLE_ART + str(k), "width": CASTLE_SIZE, "height": CASTLE_SIZE, "y": CASTLE_SIZE / 2 - CASTLE_FOOT}
                for k in range(HEIGHTS + 1)}
    return {
        "bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
        "slots": [{"name": "body", "bone": "body", "attachment": "h1"}],
        "skins": {"default": {"body": pictures}},
        "animations": anims,
    }


def castle_progress():
    """The HUD's castle: "still_w" for w wins and "a_b" growing (or falling) from a to b wins, each showing the castle
    the map shows at that count (the height one above the wins)."""
    def at(w):
        return {"attachment": [{"time": 0, "name": "h%d" % min(w + 1, HEIGHTS)}]}

    anims = {"still_%d" % w: {"duration": 0.5, "slots": {"body": at(w)}} for w in range(HEIGHTS)}
    for a in range(HEIGHTS):
        for b in range(HEIGHTS):
            if a != b:
                anims["%d_%d" % (a, b)] = {"duration": 0.6, "slots": {"body": {"attachment": [
                    {"time": 0, "name": "h%d" % min(a + 1, HEIGHTS)}, {"time": 0.25, "name": "h%d" % min(b + 1, HEIGHTS)}]}},
                    "bones": {"body": {"scale": scale_keys((0, (1, 1)), (0.25, (0.9, 1.1)), (0.45, (1.06, 0.96)), (0.6, (1, 1)))}}}
    pictures = {"h%d" % k: {"sprite": CASTLE_ART + str(k), "width": 1.6, "height": 1.6} for k in range(HEIGHTS + 1)}
    return {"bones": [{"name": "root"}, {"name": "body", "parent": "root"}],
            "slots": [{"name": "body", "bone": "body", "attachment": "h1"}],
            "skins": {"default": {"body": pictures}}, "animations": anims}


def slot(sprite):
    return skeleton(sprite, 0.9, 0.9, "#FFFFFFFF", {
        "still_0": hold(0.5, (0.55, 0.55)), "still_1": hold(0.5, (1, 1)),
        "still_2": {"duration": 0.8, "bones": {"body": {"scale": scale_keys((0, (1, 1)), (0.4, (1.15, 1.15)), (0.8, (1, 1)))}}},
        "strike_1": move(0.4, (1, 1), (1, 1), 1.25), "strike_2": move(0.6, (1, 1), (0.55, 0.55), 1.1)})


def figure(sprite, colour, size=1.4, height=None):
    return skeleton(sprite, size, height or size, colour, {
        "strike": move(1.2, (0.6, 0.6), (1, 1), 1.2), "strike_1": move(0.5, (1, 1), (1, 1), 1.15),
        "strike_2": move(0.6, (1, 1), (1, 1), 0.9), "in": move(0.4, (0.2, 0.2), (1, 1)), "out": move(0.3, (1, 1), (0.2, 0.2), 1),
        "still": hold(1.0, (1, 1))})


def reward_check():
    return skeleton("UI/Icon/Check", 0.6, 0.6, "#FFFFFFFF", {
        "still_0": hold(0.2, (0, 0)), "still_1": hold(0.2, (1, 1)), "strike": move(0.5, (0, 0), (1, 1), 1.3)})


def write_skeletons():
    write(os.path.join(SKELETONS, "Sandcastle.json"), sandcastle())
    write(os.path.join(SKELETONS, "CastleProgress.json"), castle_progress())
    write(os.path.join(SKELETONS, "CandySlot.json"), slot("UI/Icon/Candy"))
    write(os.path.join(SKELETONS, "ShovelSlot.json"), slot("UI/Icon/Shovel"))
    write(os.path.join(SKELETONS, "Leaf.json"), figure(BEACH_ART + "Map/Palm", "#FFFFFFFF", 1.4, 2.1))
    write(os.path.join(SKELETONS, "Helper.json"), figure("Character/C1/Portrait", "#FFFFFFFF", 1.6))
    write(os.path.join(SKELETONS, "CastleIntro.json"), figure(CASTLE_ART + "9", "#FFFFFFFF", 2.2))
    write(os.path.join(SKELETONS, "RewardCheck.json"), reward_check())


# ---- map nodes (taken by tools/content/activities/map_events_content.py) ----

def castle_group(k):
    """The tappable parts of height k: the castle's body at that height and a flag above it."""
    w, h = castle_height(k + 1 if k else 1)
    body = {"name": "body", "position": [0, round(h / 2, 4), 0], "components": [{"type": "BoxCollider", "fields": {"Size": [round(w, 4), round(h, 4), 1]}}]}
    flag = {"name": "flag", "position": [0, round(h + 0.3, 4), 0], "components": [{"type": "BoxCollider", "fields": {"Size": [0.6, 0.6, 1]}}]}
    return {"name": "collider_%d" % k, "children": [body, flag]}


BEACH_MAP_AT = (0, -2.2, 1.05)
BEACH_MAP_SCALE = 2.5
# Where each beach character stands (map coordinates): on the sand (4.7 units either side of the middle) beside the
# castle, whose widest height reaches 3.7 units from the middle, so no character covers a tap meant for the castle.
BEACH_STANDS = {"C1": (-4.25, -3.1), "C6": (4.25, -3.1), "C16": (-4.25, -1.2), "C10": (4.25, -1.2)}
BEACH_C1_POINT = "BeachPoint_C1"


def beach_npcs():
    """The beach party's NPCs in table order with the point each stands on, as the table NpcUnlock names them."""
    with open(os.path.join(CONTENT, "Resources/GameConfig/NpcUnlock.json"), encoding="utf-8") as f:
        rows = json.load(f)["NpcUnlock"].values()
    return [(row["UnlockNPC"], row["NPCPoint"].split(",")[0].strip()) for row in rows]


def beach_points():
    """(point, character, map position) of everyone on the beach map: C1, then the NPCs."""
    return [(BEACH_C1_POINT, "C1", BEACH_STANDS["C1"])] + [(point, npc, BEACH_STANDS[npc]) for npc, point in beach_npcs()]


def beach_point_node(name, character, at):
    local = [(at[0] - BEACH_MAP_AT[0]) / BEACH_MAP_SCALE, (at[1] - BEACH_MAP_AT[1]) / BEACH_MAP_SCALE, -BEACH_MAP_AT[2]]
    return {"name": name, "position": [round(v, 4) for v in local], "components": [{"type": "MapPoint", "fields": {
        "id": name, "charactorIds": [character], "charactorPositions": [[at[0], at[1], 0]]}}]}


def beach_map_nodes():
    return [{"name": "BeachMap", "position": list(BEACH_MAP_AT), "scale": [BEACH_MAP_SCALE, BEACH_MAP_SCALE, 1],
             "components": [{"type": A + "BeachPartyActivityMapController"}],
             "children": [beach_point_node(*p) for p in beach_points()] + [
                 {"name": "Sandcastle", "components": [
                     {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "MapEvents/Sandcastle", "AnimationName": "still1", "Loop": True}},
                     {"type": "SkeletonRenderer", "fields": {"SortingOrder": 2}}]},
                 {"name": "CastleColliders", "position": [0, 0, -0.05],
                  "components": [{"type": A + "VariableLevelCollider"}],
                  "children": [castle_group(k) for k in range(HEIGHTS)]}]}]


HALLOWEEN_CHARACTERS = ["C1", "C4"]


def halloween_point_ids():
    """The map points of the event's progress: one per period and win count, as the table of active points names them."""
    return [("HalloweenPoint_%d_%d" % (p, w), p, w) for p in range(4) for w in range(4)]


def halloween_point_at(p, w):
    return [-4.5 + 3 * w, 1.5 - 1.3 * p, 0]


def halloween_map_nodes():
    """The controller with the map's points below it: each point is a place where C1 or C4 stands for a stage of the event."""
    points = []
    for name, p, w in halloween_point_ids():
        at = halloween_point_at(p, w)
        points.append({"name": name, "position": at, "components": [{"type": "MapPoint", "fields": {
            "id": name, "charactorIds": [HALLOWEEN_CHARACTERS[(p + w) % 2]], "charactorPositions": [at]}}]})
    return [{"name": "HalloweenMap", "components": [{"type": A + "HalloweenActivityMapController"}], "children": points}]


# The event skins the map controllers dress characters in: skin 3 on the Halloween map, skin 2 on the beach map.
EVENT_SKINS = {3: ("#B58CFFFF", ["C1", "C4"]), 2: ("#FFD27AFF", ["C1", "C6", "C16", "C10"])}
# The beach NPCs take the figure, model and table row of C2, with their own looks drawn from their names.
NPC_MODEL = "C2"
CHARACTER_MODELS = os.path.join(CONTENT, "Templates/Art/AbResources/KelEnv/Charactors")


def write_beach_npcs():
    """The model, skeleton and rows (CharactorConfig, ObjectConfig) of each beach NPC, made from C2's; rows are added,
    never reordered."""
    def read(path):
        with open(path, encoding="utf-8") as f:
            return f.read()
    tables = {name: os.path.join(CONTENT, "Resources/GameConfig", name + ".json") for name in ("CharactorConfig", "ObjectConfig")}
    rows = {name: json.loads(read(path)) for name, path in tables.items()}
    for npc, _ in beach_npcs():
        model = json.loads(read(os.path.join(CHARACTER_MODELS, NPC_MODEL + ".json")).replace(
            '"Characters/%s"' % NPC_MODEL, '"Characters/%s"' % npc))
        model["name"] = npc
        write(os.path.join(CHARACTER_MODELS, npc + ".json"), model)
        figure = json.loads(read(os.path.join(CONTENT, "Skeletons/Characters", NPC_MODEL + ".json")))
        figure["skins"] = {"default": json.loads(json.dumps(figure["skins"]["default"]).replace(
            '"Character/%s/' % NPC_MODEL, '"Character/%s/' % npc))}
        write(os.path.join(CONTENT, "Skeletons/Characters", npc + ".json"), figure)
        for name, table in rows.items():
            table[name].setdefault(npc, json.loads(json.dumps(table[name][NPC_MODEL])))
    for name, path in tables.items():
        with open(path, "w", encoding="utf-8") as f:
            json.dump(rows[name], f, indent=2, ensure_ascii=False)
            f.write("\n")
DRESSED_SLOTS = ("body", "armL", "armR", "legL", "legR")


def write_character_event_skins():
    """Each dressed character's figure gets its event skin: the default looks with the body in the event's colour.
    Run again after the characters' skeletons are rewritten."""
    for index, (colour, names) in EVENT_SKINS.items():
        for name in names:
            path = os.path.join(CONTENT, "Skeletons/Characters", name + ".json")
            with open(path, encoding="utf-8") as f:
                data = json.load(f)
            skin = json.loads(json.dumps(data["skins"]["default"]))
            for slot in DRESSED_SLOTS:
                for attachment in skin.get(slot, {}).values():
                    attachment["color"] = colour
            data["skins"]["skin%d" % index] = skin
            with open(path, "w", encoding="utf-8") as f:
                json.dump(data, f, indent=1, ensure_ascii=False)
                f.write("\n")


def write_event_map_points():
    """The rows of the event maps' points in the point table: idle points of their character, open to every player."""
    path = os.path.join(CONTENT, "Resources/GameConfig/AllMapPointConfig.json")
    with open(path, encoding="utf-8") as f:
        table = json.load(f)
    points = [(name, HALLOWEEN_CHARACTERS[(p + w) % 2]) for name, p, w in halloween_point_ids()]
    points += [(name, character) for name, character, _ in beach_points()]
    for name, character in points:
        table[name] = {"obj": character, "active": [], "unactive": [], "type": 0, "order": 1, "mutexPoints": [],
                       "sAction": ["Idle", "Look"], "simage": "", "sdialogue": [[]], "sDelays": [[0]], "sDurations": [[2000]],
                       "mActions": [["Idle"]], "mLoopCount": [[1]], "mActionDelay": [[0]], "stopActions": [[""]],
                       "showItems": [[[]]], "hideItems": [[[]]]}
    with open(path, "w", encoding="utf-8") as f:
        json.dump(table, f, indent=2, ensure_ascii=False)
        f.write("\n")


# ---- UI helpers ----

def button(name, size, pos, caption, sprite="UI/Button/Green", anchor=(0.5, 0.5), font=40, key=None, children=()):
    return node(name, size, pos, [image(sprite, None, (46, 40, 46, 40)), {"type": W + "Button"}],
                [label("txt", size, (0, 0), caption, font, "#ffffff", key), *children], anchor)


def spine(name, data, size, pos, anim=None, loop=False):
    fields = {"SkeletonDataName": "MapEvents/" + data, "Loop": loop}
    if anim:
        fields["AnimationName"] = anim
    return node(name, size, pos, [{"type": "Platform.Animation.SkeletonAnimation", "fields": fields}, {"type": W + "SkeletonGraphic"}])


def popup(name, component, title_key, title, body, size=(900, 620), close=True):
    frame_children = [
        {"name": "Header", "rect": True, "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 110],
         "anchoredPosition": [0, 0], "components": [image("UI/Button/Orange", None, (46, 40, 46, 40))]},
        label("textTitle", (600, 110), (0, size[1] / 2 - 55), title, 48, "#ffffff", title_key),
    ]
    if close:
        # The popups' round close picture, which carries its own cross.
        frame_children.append(node("btnClose", (80, 80), (size[0] / 2 - 60, size[1] / 2 - 55), [image("UI/Icon/Close"), {"type": W + "Button"}]))
    frame = node("Frame", size, (0, 0), [image("UI/Frame/Default", None, (40, 40, 40, 40))], frame_children + list(body))
    root = {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": component}], "children": [frame]}
    return root


def slots(data, prefix, first, y=40, anim="still_1"):
    return [spine(prefix + str(i + first), data, (110, 110), (-150 + 150 * i, y), anim) for i in range(3)]


# ---- popups ----

def condition_row(name, check, y):
    """A start condition on its plate: the condition's text, and the check mark at its left end (hidden while shown)."""
    return node(name, (720, 96), (0, y), [image("UI/Bubble", None, (44, 44, 44, 44))], [
        node(check, (60, 60), (-310, 0), [image("UI/Icon/Check")]),
        label("text", (600, 90), (0, 0), "", 32)])


def buy_energy(name, component, kind, data, event):
    # Top down: the wait and its time, the slots, then the buy button (out of energy) or the count's line (with energy).
    out_layout = node("outOfEnergy", (800, 300), (0, 20), [], [
        label("hint", (760, 60), (0, 140), "Next %s in" % kind, 36, key=event + "_NextIn"),
        label("timeLabel", (400, 60), (0, 80), "00:00", 44),
        button("btnBuy", (320, 100), (0, -125), "", children=[
            node("coin", (48, 48), (-90, 0), [image("UI/Icon/Gold")]),
            label("priceLabel", (160, 80), (30, 0), "0", 40, "#ffffff")]),
    ])
    has_layout = node("hasEnergy", (800, 300), (0, 20), [], [label("hint", (760, 60), (0, -110), "You have %ss" % kind, 36, key=event + "_Have")])
    # The slots start empty: a popup that fills them only when energy is left shows them empty when none is.
    body = [*slots(data, "energy", 1, 5, "still_0"), out_layout, has_layout,
            # The way home stands under the body, in the middle like it, whether or not the buy button shows.
            button("btnHome", (240, 90), (0, -240), "Home", "UI/Button/Blue", key=event + "_Home"),
            node("flyProp", (60, 60), (0, 5), [{"type": "QDRuna.Level.FlyProp"}])]
    if component.endswith("BeachActivityBuyEnergyUI"):
        body += [spine("leafLeft", "Leaf", (140, 210), (-520, -205), "in"), spine("leafRight", "Leaf", (140, 210), (520, -205), "in")]
    return popup(name, component, event + "_BuyTitle", "More %ss" % kind, body)


def quit_prompt(name, component, data, event):
    body = [*[spine("shovel%d" % i, data, (110, 110), (-150 + 150 * i, 60), "still_1", True) for i in range(3)],
            spine("rurorar", "Helper", (180, 180), (0, -60), "strike_2"),
            label("hint", (800, 60), (0, 170), "Give up and lose it?", 36, key=event + "_QuitHint"),
            button("btnKeepPlaying", (300, 100), (-170, -230), "Keep playing", key=event + "_KeepPlaying"),
            button("btnGiveUp", (300, 100), (170, -230), "Give up", "UI/Button/Red", key=event + "_GiveUp")]
    return popup(name, component, event + "_QuitTitle", "Lose an attempt?", body)


def reward_panel(i):
    grid = node("rewardGrid", (300, 90), (0, 0), [{"type": W + "HorizontalLayoutGroup", "fields": {"Spacing": 5, "ChildAlignment": "MiddleCenter"}}])
    bg = node("rewardBg", (155, 120), (0, 130), [image("UI/Bubble", None, (44, 44, 44, 44))], [grid], active=False, tag="RaycastReciever")
    return node("reward%d" % i, (120, 120), (-40 + 160 * i, 0), [], [
        # The chests take the release that opens their panel, so it does not close the panel again.
        node("btnReward%d" % i, (110, 110), (0, 0), [image("UI/Icon/Chest"), {"type": W + "Button"}], tag="RaycastReciever"),
        spine("checkSpine", "RewardCheck", (60, 60), (40, -40), "still_0"),
        # The wins that pay the chest, under it (the overlay writes them).
        label("wins", (160, 40), (0, -78), "", 28),
        bg])


def award_view(name):
    return node(name, (90, 90), (0, 0), [{"type": "QDRuna.Economy.SystemAwardItemView"}, {"type": W + "LayoutElement", "fields": {"PreferredWidth": 90, "PreferredHeight": 90}}], [
        node("Content", (90, 90), (0, 0), [], [
            node("icon", (64, 64), (0, 8), [image("UI/Icon/Gift")]),
            label("amount", (90, 30), (0, -32), "", 24)])], active=False)


FADE_IN = {"type": "QDRuna.UI.UIElementEffectFadeInAction", "fields": {"scaleDurtaion": 0.15, "fadeDurtaion": 0.15}}
FADE_OUT = {"type": "QDRuna.UI.UIElementEffectFadeOutAction", "fields": {"scaleDurtaion": 0.15, "fadeDurtaion": 0.15}}


def sliding(element):
    """A HUD element whose looks lie in its "Content" child, which fades out while a popup is open and back after;
    the element's own rectangle keeps taking the presses."""
    looks = [c for c in element["components"] if c["type"] == W + "Image"]
    rest = [c for c in element["components"] if c["type"] != W + "Image"]
    content = {"name": "Content", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
               "components": looks, "children": element["children"]}
    element["components"] = [image("UI/White", "#ffffff00"), *rest, FADE_IN, FADE_OUT,
                             {"type": "QDRuna.UI.UIElementEffect", "fields": {"activeChange": True}}]
    element["children"] = [content]
    return element


# The avatar a player has before choosing one: the first of the built-in avatars (FGUI/UISpine/HeadImages).
FIRST_AVATAR = "Art/AbResources/KelUI/Activity/TurntableActivity/Head/0"


def settings_button():
    """The map's own settings button, below the help: it opens the settings popup, which the player's name and face
    head, so it shows the player's face, apart from the top bar's gear (the settings window)."""
    face = node("icon", (84, 84), (0, 0), [image(FIRST_AVATAR), {"type": "QDRuna.UI.PlayerHeadPicture"}])
    return button("btnSetting", (110, 110), (-80, -330), "", "UI/Button/Orange", (1, 1), children=[face])


def overlay_buttons(event):
    return [
        button("btnHome", (110, 110), (80, 80), "", "UI/Button/Blue", (0, 0), children=[node("icon", (60, 60), (0, 0), [image("UI/Icon/Back")])]),
        button("btnIntro", (110, 110), (-80, -200), "", "UI/Button/Orange", (1, 1), children=[node("icon", (60, 60), (0, 0), [image("UI/Icon/Info")])]),
        settings_button(),
    ]


def beach_overlay():
    # The panel's time at its top; under it the castle on the left, growing with the wins, and the three chests on
    # its right, each over the wins that pay it; none over another.
    top = node("Top", (760, 300), (0, -260), [image("UI/Frame/Default", "#ffffffdd", (40, 40, 40, 40))], [
        label("timeLabel", (400, 60), (0, 114), "", 34),
        *[reward_panel(i) for i in range(3)],
    ], anchor=(0.5, 1))
    for child in top["children"]:
        if child["name"].startswith("reward"):
            child["anchoredPosition"][1] = 8
    # The castle's progress stays out of the fading panel, so that it takes its pose as soon as the HUD is made.
    progress = spine("progressSpine", "CastleProgress", (180, 180), (-235, -300), "still_0")
    progress["anchorMin"] = progress["anchorMax"] = [0.5, 1]
    # The caption over the level ("Level 1"), each on its own line.
    play = node("btnPlay", (360, 130), (0, 200), [image("UI/Button/Green", None, (46, 40, 46, 40)), {"type": W + "Button"}],
                [label("txt", (360, 60), (0, 24), "Play", 40, "#ffffff", "BeachParty_Play"),
                 label("levelLabel", (360, 46), (0, -28), "", 30, "#ffffff")], (0.5, 0))
    return {"name": "MapUIBeachParty_Normal", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": A + "BeachActivityMapUI"}],
            "children": [sliding(top), progress, sliding(play), *map(sliding, overlay_buttons("BeachParty")), award_view("progPrefab"), award_view("goldPrefab")]}


def progress_bar(name, size, pos, active=True):
    """A bar of the art library: its back nine-sliced, its fill cut by the fill amount, and its count ("0/6") on it."""
    return node(name, size, pos, [image("UI/Bar/Back", None, (17, 17, 17, 17)), {"type": "QDRuna.UI.ProgressBar"}], [
        node("fill", (size[0] - 8, size[1] - 8), (0, 0), [{"type": W + "Image", "fields": {
            "Sprite": "UI/Bar/Fill", "Type": "Filled", "FillMethod": "Horizontal", "FillAmount": 0}}]),
        label("count", (size[0] - 20, size[1] - 6), (0, 0), "", size[1] * 2 // 3, "#ffffff")], active=active)


def halloween_overlay():
    # The stages' bars stand inside the dark plate's rim.
    bars = [progress_bar("p%dProgress" % (k + 1), (540, 36), (0, 0), active=k == 0) for k in range(4)]
    for bar in bars:
        bar["components"][0]["fields"].update(Color="#8e7aa8ff", RaycastTarget=False)
        bar["children"][0]["components"][0]["fields"].update(Color="#ffb74dff", RaycastTarget=False)
    # The bar's frame takes its presses: the HUD's fades bring every picture in it to full opacity, so no see-through
    # press area may lie there.
    top = node("Top", (720, 250), (0, -185), [image("UI/Frame/Default", "#ffffffdd", (40, 40, 40, 40))], [
        node("clock", (52, 52), (-80, 72), [image("UI/Icon/Clock")]),
        label("timeLabel", (300, 50), (104, 72), "", 32, align="MiddleLeft"),
        # The bar is the button: a press on the stages' bar or its pumpkin opens the stages.
        node("btnProgress", (700, 76), (0, 4), [image("UI/Frame/Dark", "#4a3560ff", (30, 30, 30, 30)), {"type": W + "Button"}], [
            *bars, node("pumpkin", (64, 64), (314, 0), [image(HALLOWEEN_ART + "Map/Pumpkin")])]),
        label("levelLabel", (200, 60), (0, -70), "1-1", 36)], anchor=(0.5, 1))
    play = button("btnPlay", (360, 130), (0, 200), "Play", anchor=(0.5, 0), key="Halloween_Play")
    return {"name": "MapUIHalloween_Normal", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": A + "HalloweenActivityMapUI"}], "children": [sliding(top), sliding(play), *map(sliding, overlay_buttons("Halloween"))]}


def stage_rewards():
    """What a stage pays: one icon with its amount beside it, cloned for each further reward, one under the other."""
    # A line as wide as the card's inner area: the icon keeps inside the card's rim.
    item = node("Item", (180, 64), (0, 0), [{"type": "QDRuna.Economy.DefaultItemUI"},
                                            {"type": W + "LayoutElement", "fields": {"PreferredWidth": 180, "PreferredHeight": 64}}], [
        node("icon", (58, 58), (-58, 0), [image("UI/White")]),
        # The count grows to fill its box (up to 38): its height, not its words, sets its size, one for every amount.
        label("count", (118, 34), (33, 0), "", 30, align="MiddleLeft")])
    return node("rewards", (180, 216), (0, -48), [{"type": W + "VerticalLayoutGroup", "fields": {"Spacing": 6, "ChildAlignment": "UpperCenter",
                                                                                                  "ChildForceExpandHeight": False}},
                                                 {"type": "QDRuna.Economy.RewardUIContent"}], [item])


def status_box():
    """Four stage cards: the stage's name, its pumpkin, what it pays (up to three rewards, one to a line) and the bar of
    the stage under way."""
    periods = []
    pumpkin = HALLOWEEN_ART + "Map/Pumpkin"
    for i in range(4):
        # The pumpkin stands clear of the rewards under it.
        periods.append(node("period%d" % i, (220, 460), (-342 + 228 * i, -40), [image("UI/Frame/Dark", "#2b1d3f33", (40, 40, 40, 40))], [
            label("name", (200, 40), (0, 196), "Stage %d" % (i + 1), 28, key="Halloween_Stage%d" % (i + 1)),
            node("skinShadow", (100, 92), (0, 118), [image(pumpkin, "#6b5a8aff")]),
            node("skin", (100, 92), (0, 118), [image(pumpkin)], active=False),
            node("checkmark", (64, 64), (58, 155), [image("UI/Icon/Check")], active=False),
            stage_rewards(),
            progress_bar("progress", (160, 34), (0, -192))]))
    return popup("HalloweenAwardBox", A + "HalloweenActivityStatusUI", "Halloween_AwardTitle", "Halloween rewards", periods, (1000, 680))


def main_popup(name, component, title_key, title, line_key, line, banner, extra=()):
    """An event's invitation: its picture under the title, its line and the button onto its map."""
    body = [node("banner", (600, 262), (0, 95), [image(banner)]),
            label("line", (760, 90), (0, -95), line, 34, key=line_key),
            button("btnOk", (320, 110), (0, -255), "Let's go", key=title_key + "_Ok"), *extra]
    return popup(name, component, title_key, title, body, (900, 700))


def gift_box(name, component, title, with_buy):
    # Each reward in a framed slot: its picture over its amount (the coins' picture is the coin, the others the popup's).
    def slot(text_name, icon_name, x, art):
        return node(text_name[:-4] + "Slot", (180, 180), (x, 0), [image("UI/Frame/Default", "#fff8e1", (40, 40, 40, 40))], [
            node(icon_name, (90, 90), (0, 27), [image(art)]),
            label(text_name, (170, 46), (0, -43), "", 36)])
    awards = node("_awardsView", (700, 180), (0, 50 if with_buy else 40), [], [
        slot("CoinText", "CoinIcon", -220, "UI/Icon/Gold"),
        slot("Award1Text", "Award1Icon", 0, "UI/Icon/Gift"),
        slot("Award2Text", "Award2Icon", 220, "UI/Icon/Gift")])
    # The price before the sale, struck through, in the strike's grey: dark enough to read on the popup's cream.
    price = widgets.struck(label("_textOriginalPrice", (300, 50), (0, -80 if with_buy else -85), "", 30, widgets.STRUCK_GREY), 140, lean=False)
    body = [awards, price]
    if with_buy:
        body += [node("btnBuy", (320, 110), (0, -200), [image("UI/Button/Green", None, (46, 40, 46, 40)), {"type": W + "Button"}], [
            node("ButtonContent", (320, 110), (0, 0), [], [label("txt", (300, 80), (0, 0), "", 40, "#ffffff")]),
            node("LoadingImage", (70, 70), (0, 0), [image("UI/Icon/Clock")], active=False)]),
            label("_textPrice", (1, 1), (0, 0), "", 2)]
    else:
        # The preview's lower part counts down to the sale's opening.
        body += [label("announce", (800, 70), (0, 170), "The black cat sale starts soon!", 38, key="BlackCat_Soon"),
                 label("_textPrice", (300, 60), (0, -150), "", 40),
                 node("timeInfo", (600, 70), (0, -225), [], [
                     node("clock", (56, 56), (-150, 0), [image("UI/Icon/Clock")]),
                     label("text", (440, 70), (110, 0), "", 36, "#b71c1c", align="MiddleLeft")])]
    return popup(name, component, "BlackCat_Title", title, body)


def write_popups():
    h = os.path.join(ACTIVITY, "HalloweenEvent")
    b = os.path.join(ACTIVITY, "BeachPartyEvent")
    c = os.path.join(ACTIVITY, "BlackCatSale")
    write(os.path.join(h, "Halloween_BuyCandies.json"), buy_energy("Halloween_BuyCandies", A + "HalloweenActivityBuyEnergyUI", "candy", "CandySlot", "Halloween"))
    write(os.path.join(b, "BeachParty_BuyShovel.json"), buy_energy("BeachParty_BuyShovel", A + "BeachActivityBuyEnergyUI", "shovel", "ShovelSlot", "BeachParty"))
    write(os.path.join(h, "Halloween_AttemptsLostPopup.json"), quit_prompt("Halloween_AttemptsLostPopup", A + "HalloweenPromptQuitLevel", "CandySlot", "Halloween"))
    write(os.path.join(b, "BeachParty_ShovelReduce.json"), quit_prompt("BeachParty_ShovelReduce", A + "BeachActivityQuitLevel", "ShovelSlot", "BeachParty"))
    write(os.path.join(h, "HalloweenInfoPopup.json"), popup("HalloweenInfoPopup", A + "HalloweenActivityIntroUI", "Halloween_InfoTitle", "How to play",
          [node("banner", (600, 262), (0, 70), [image(HALLOWEEN_ART + "Banner")]),
           label("line", (780, 120), (0, -165), "Win levels to light the pumpkins. Each play costs a candy.", 34, key="Halloween_InfoLine")], (900, 640)))
    write(os.path.join(b, "BeachParty_ExplainPopup.json"), popup("BeachParty_ExplainPopup", A + "BeachActivityIntroUI", "BeachParty_InfoTitle", "Build the sandcastle",
          [spine("spine", "CastleIntro", (240, 240), (0, 70), None),
           label("line", (780, 120), (0, -110), "Every win raises the castle. Losing your last shovel breaks it.", 32, key="BeachParty_InfoLine"),
           node("tapToContinue", (500, 60), (0, -240), [{"type": W + "CanvasGroup"}, *widgets.words("Tap to continue", 30, "#5a3a1a", "BeachParty_TapToContinue")]),
           # Over the body, below the header and inside the frame's rim: a tap anywhere there closes the popup, and the close button stays free.
           node("btnTap", (850, 480), (0, -45), [image("UI/White", "#00000001"), {"type": W + "Button"}])]))
    write(os.path.join(h, "HalloweenIntroPopup.json"), main_popup("HalloweenIntroPopup", A + "HalloweenActivityMainUI", "Halloween_MainTitle", "Halloween",
          "Halloween_MainLine", "Play the Halloween levels and win spooky rewards!", HALLOWEEN_ART + "Banner"))
    write(os.path.join(b, "Beachparty_MainPanel.json"), main_popup("Beachparty_MainPanel", A + "BeachActivityMainUI", "BeachParty_MainTitle", "Beach party",
          "BeachParty_MainLine", "Build the sandcastle on the beach: 8 wins in a row!", BEACH_ART + "Banner",
          [node("clock", (48, 48), (-80, -160), [image("UI/Icon/Clock")]), label("timeLabel", (300, 50), (104, -160), "", 32, align="MiddleLeft"),
           spine("decoL", "Leaf", (140, 210), (-520, -245), "in"), spine("decoR", "Leaf", (140, 210), (520, -245), "in")]))
    write(os.path.join(h, "HalloweenAwardBox.json"), status_box())
    write(os.path.join(h, "HalloweenPreEventInfoPopup.json"), popup("HalloweenPreEventInfoPopup", A + "HalloweenActivityPreIntroUI", "Halloween_PreTitle", "Halloween is coming",
          [node("banner", (600, 262), (0, 50), [image(HALLOWEEN_ART + "Banner")]),
           # The popup fills the rows the event's configuration names; the general line stands alone when it names none.
           label("line", (780, 120), (0, -150), "Reach the level and finish the task to join.", 34, key="Halloween_PreLine"),
           condition_row("levelRow", "levelCheckMark", -140), condition_row("taskRow", "taskCheckMark", -242)], (900, 600)))
    write(os.path.join(b, "BeachParty_TimeUp.json"), popup("BeachParty_TimeUp", A + "BeachActivityTimeUp", "BeachParty_TimeUpTitle", "The party is over",
          [node("banner", (600, 262), (0, 95), [image(BEACH_ART + "Banner")]),
           label("line", (760, 90), (0, -95), "The beach party has ended. See you next time!", 34, key="BeachParty_TimeUpLine"),
           button("btnOk", (300, 110), (0, -255), "OK", key="BeachParty_TimeUp_Ok")], (900, 700), close=False))
    write(os.path.join(b, "MapUIBeachParty_Normal.json"), beach_overlay())
    write(os.path.join(h, "MapUIHalloween_Normal.json"), halloween_overlay())
    write(os.path.join(c, "Halloween_BlackCat.json"), gift_box("Halloween_BlackCat", A + "HalloweenGiftBox", "Black cat sale", True))
    write(os.path.join(c, "Halloween_BlackCatSaleBeforeStart.json"), gift_box("Halloween_BlackCatSaleBeforeStart", A + "HalloweenGiftPreOpenBox", "Black cat sale soon", False))


def start_box():
    """The beach level start box: the level start's goals, props and Play in sea colours, with its two leaves."""
    path = os.path.join(ACTIVITY, "BeachPartyEvent", "BeachParty_StartBox.json")
    box = level_start_popups.level_start("BeachParty_StartBox", A + "BeachActivityLevelStart", "#d8f3ff", "#ffe0b2", event_rows=False)
    box["children"] += [spine("leafLeft", "Leaf", (140, 210), (-620, -285), "in"), spine("leafRight", "Leaf", (140, 210), (620, -285), "in")]
    write(path, box)


TEXTS = [
    ("Halloween_NextIn", "Next candy in", "下一颗糖果", "Próximo doce em", "下一顆糖果"),
    ("Halloween_Have", "You have candies to play", "你还有糖果", "Você tem doces", "你還有糖果"),
    ("Halloween_Home", "Home", "回家", "Início", "回家"),
    ("Halloween_BuyTitle", "More candies", "更多糖果", "Mais doces", "更多糖果"),
    ("BeachParty_NextIn", "Next shovel in", "下一把铲子", "Próxima pá em", "下一把鏟子"),
    ("BeachParty_Have", "You have shovels to dig", "你还有铲子", "Você tem pás", "你還有鏟子"),
    ("BeachParty_Home", "Home", "回家", "Início", "回家"),
    ("BeachParty_BuyTitle", "More shovels", "更多铲子", "Mais pás", "更多鏟子"),
    ("Halloween_QuitTitle", "Lose a candy?", "失去糖果？", "Perder um doce?", "失去糖果？"),
    ("Halloween_QuitHint", "Give up and lose this candy?", "放弃将失去这颗糖果", "Desistir e perder este doce?", "放棄將失去這顆糖果"),
    ("Halloween_KeepPlaying", "Keep playing", "继续", "Continuar", "繼續"),
    ("Halloween_GiveUp", "Give up", "放弃", "Desistir", "放棄"),
    ("BeachParty_QuitTitle", "Lose a shovel?", "失去铲子？", "Perder uma pá?", "失去鏟子？"),
    ("BeachParty_QuitHint", "Give up and lose this shovel?", "放弃将失去这把铲子", "Desistir e perder esta pá?", "放棄將失去這把鏟子"),
    ("BeachParty_KeepPlaying", "Keep playing", "继续", "Continuar", "繼續"),
    ("BeachParty_GiveUp", "Give up", "放弃", "Desistir", "放棄"),
    ("Halloween_InfoTitle", "How to play", "玩法", "Como jogar", "玩法"),
    ("Halloween_InfoLine", "Win levels to light the pumpkins. Each play costs a candy.", "赢得关卡点亮南瓜，每次游戏消耗一颗糖果。",
     "Vença níveis para acender as abóboras. Cada jogada custa um doce.", "贏得關卡點亮南瓜，每次遊戲消耗一顆糖果。"),
    ("BeachParty_InfoTitle", "Build the sandcastle", "建造沙堡", "Construa o castelo", "建造沙堡"),
    ("BeachParty_InfoLine", "Every win raises the castle. Losing your last shovel breaks it.", "每次胜利沙堡升高一层，失去最后一把铲子沙堡就会倒塌。",
     "Cada vitória eleva o castelo. Perder a última pá o derruba.", "每次勝利沙堡升高一層，失去最後一把鏟子沙堡就會倒塌。"),
    ("Halloween_MainTitle", "Halloween", "万圣节", "Halloween", "萬聖節"),
    ("Halloween_MainLine", "Play the Halloween levels and win spooky rewards!", "挑战万圣节关卡，赢取奖励！", "Jogue os níveis de Halloween e ganhe prêmios!", "挑戰萬聖節關卡，贏取獎勵！"),
    ("Halloween_MainTitle_Ok", "Let's go", "出发", "Vamos", "出發"),
    ("BeachParty_MainTitle", "Beach party", "海滩派对", "Festa na praia", "海灘派對"),
    ("BeachParty_MainLine", "Build the sandcastle on the beach: 8 wins in a row!", "在海滩上建造沙堡：连胜8关！", "Construa o castelo na praia: 8 vitórias seguidas!", "在海灘上建造沙堡：連勝8關！"),
    ("BeachParty_MainTitle_Ok", "Let's go", "出发", "Vamos", "出發"),
    ("Halloween_AwardTitle", "Halloween rewards", "万圣节奖励", "Prêmios de Halloween", "萬聖節獎勵"),
    ("Halloween_Stage1", "Stage 1", "第1阶段", "Etapa 1", "第1階段"),
    ("Halloween_Stage2", "Stage 2", "第2阶段", "Etapa 2", "第2階段"),
    ("Halloween_Stage3", "Stage 3", "第3阶段", "Etapa 3", "第3階段"),
    ("Halloween_Stage4", "Stage 4", "第4阶段", "Etapa 4", "第4階段"),
    ("BeachParty_TapToContinue", "Tap to continue", "点击继续", "Toque para continuar", "點擊繼續"),
    ("Halloween_PreTitle", "Halloween is coming", "万圣节即将到来", "O Halloween está chegando", "萬聖節即將到來"),
    ("Halloween_PreLine", "Reach the level and finish the task to join.", "达到等级并完成任务即可参加。", "Alcance o nível e conclua a tarefa para participar.", "達到等級並完成任務即可參加。"),
    ("BeachParty_TimeUpTitle", "The party is over", "派对结束了", "A festa acabou", "派對結束了"),
    ("BeachParty_TimeUpLine", "The beach party has ended. See you next time!", "海滩派对已结束，下次见！", "A festa na praia acabou. Até a próxima!", "海灘派對已結束，下次見！"),
    ("BeachParty_TimeUp_Ok", "OK", "好的", "OK", "好的"),
    ("BeachParty_Play", "Play", "开始", "Jogar", "開始"),
    ("BeachParty_RewardAt", "{0} wins", "赢{0}关", "{0} vitórias", "贏{0}關"),
    ("Halloween_Play", "Play", "开始", "Jogar", "開始"),
    ("BlackCat_Title", "Black cat sale", "黑猫促销", "Promoção do gato preto", "黑貓促銷"),
    ("BlackCat_Soon", "The black cat sale starts soon!", "黑猫促销即将开始！", "A promoção do gato preto começa em breve!", "黑貓促銷即將開始！"),
    ("BlackCat_StartsIn", "Starts in {0}", "{0}后开始", "Começa em {0}", "{0}後開始"),
]


def schedule_black_cat():
    """The black cat sale runs beside the Halloween event in the everything-at-once schedule the window tests serve."""
    path = os.path.join(CONTENT, "..", "tests", "Game.Window.Shared", "Window", "Fixtures", "EverythingAtOnce.gameParams.json")
    with open(path, encoding="utf-8") as f:
        params = json.load(f)
    if not any(a["type"] == 33 for a in params["Activities"]):
        params["ActivityIDs"].append({"type": 33, "activityID": 3301})
        params["Activities"].append({"activityID": 3301, "type": 33, "startAtOffset": 0, "endAtOffset": 1209600, "duration": -1, "level": 40})

    def rows(items):
        return ",\n".join("    " + json.dumps(item, ensure_ascii=False) for item in items)
    with open(path, "w", encoding="utf-8") as f:
        f.write('{\n  "ActivityIDs": [\n%s\n  ],\n  "Activities": [\n%s\n  ]\n}\n'
                % (rows(params["ActivityIDs"]), rows(params["Activities"])))


def black_cat_close_cutscene():
    """The black cat's goodbye on the house map: the view dims, the cat crosses it, and the view clears."""
    duration = 3
    data = {
        "duration": duration,
        "objects": [
            {"name": "Curtain", "position": [0, 0, 1], "scale": [200, 200, 1],
             "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "UI/White", "Color": [0, 0, 0, 0], "SortingOrder": 900}}]},
            {"name": "BlackCat", "position": [4, -1, 2], "scale": [1.5, 1.5, 1],
             "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "UI/Icon/Gift", "Color": [0.15, 0.1, 0.2, 1], "SortingOrder": 910}}]},
        ],
        "groups": [
            {"name": "Curtain", "actor": "Curtain", "tracks": [{"name": "Fade", "items": [
                {"kind": "fade", "time": 0, "duration": 0.4, "fields": {"from": 0, "alpha": 0.5}},
                {"kind": "fade", "time": duration - 0.4, "duration": 0.4, "fields": {"alpha": 0}}]}]},
            {"name": "BlackCat", "actor": "BlackCat", "tracks": [{"name": "Walk", "items": [
                {"kind": "transform", "time": 0.4, "duration": 2.2, "fields": {"position": [-4, -1, 2]}}]}]},
        ],
    }
    write(os.path.join(CONTENT, "Cutscenes/Art/AbResources/Activity/BlackCatSale/Cutscenes/E_Seasonal_Halloween_BlackCat_Intro.json"), data)


def main():
    schedule_black_cat()
    black_cat_close_cutscene()
    write_skeletons()
    write_popups()
    start_box()
    write_event_map_points()
    write_beach_npcs()
    write_character_event_skins()
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
