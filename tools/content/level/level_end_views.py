"""The won level's content, written by tools/content/level/game_panel.py: the congratulation and success panels of the package
"Game", the cheering figure "FGUI/UISpine/NvZhuRoleSpine" (plain, "_en" and "_pt") with its coin start points,
lights and star effect, the success panel's role, praise words and star, the star's arrival sparkle, and the
banner's slide curves "YunSlideDown" and "YunSlideUp".
"""
import json
import os
from tools.content.lib import elements
from tools.content.lib.elements import component as comp, image
from tools.content.lib.presets import preset
from tools.content.lib.files import write_json

text = preset(elements.text, order=("name", "xy", "size", "value", "font", "color"), font=44, color="#fff3e0", fit="none",
              outline=3)

CONTENT = "content"
TEMPLATES = os.path.join(CONTENT, "Templates")
SKELETONS = os.path.join(CONTENT, "Skeletons")
CURVES = os.path.join(CONTENT, "Resources", "CurveTemplate")

# The figure's cheers: the violet one of hard levels, the blue one of the others, each with the language suffixes.
CHEER_BASES = ["gqwanchengdianzan_zise", "gqwanchengdianzan_lanse"]
CHEER_SUFFIXES = ["", "_fanti", "_yw", "_pw"]
# The coin start points in launch order (figure units), and the moments the cheer gives birth to a coin.
COIN_POINTS = [(-0.55, 1.15), (0.55, 1.15), (-0.35, 1.45), (0.35, 1.45), (0.0, 1.7)]
COIN_EVENTS = [0.35, 0.55, 0.75, 0.95, 1.15]
CHEER_TIME = 1.6
# The praise banner keeps the ribbon's own orange in every language, so the heading over it reads on it.
WORD_SKINS = {"cn3": "#ffffff", "tw3": "#ffffff", "well done": "#ffffff", "vesk_zhenbucuo": "#ffffff"}
WORD_ANIMATIONS = {"cn3": "zhenbucuo", "tw3": "zhenbucuo", "well done": "Well done", "vesk_zhenbucuo": "vesk_zhenbucuo"}


write = preset(write_json, ascii=True)


def character_parts():
    """The main character's bones, slots and everyday look (its event skins stay on the map)."""
    with open(os.path.join(SKELETONS, "Characters", "C1.json")) as f:
        c1 = json.load(f)
    return c1["bones"], c1["slots"], {"default": c1["skins"]["default"]}


def cheer(colour_shift):
    """Arms up and down with a hop; a coin event at each throw."""
    arm = [{"time": 0, "angle": 0}, {"time": 0.25, "angle": 150}, {"time": 0.45, "angle": 110}, {"time": 0.65, "angle": 150},
           {"time": 0.85, "angle": 110}, {"time": 1.05, "angle": 150}, {"time": 1.3, "angle": 120}, {"time": CHEER_TIME, "angle": 0}]
    hop = [{"time": 0, "x": 0, "y": 0}]
    for i, t in enumerate(COIN_EVENTS):
        hop += [{"time": t - 0.1, "x": 0, "y": 0.16}, {"time": t + 0.05, "x": 0, "y": 0}]
    hop.append({"time": CHEER_TIME, "x": 0, "y": 0})
    return {
        "duration": CHEER_TIME,
        "bones": {
            "armL": {"rotate": [{"time": k["time"], "angle": -k["angle"]} for k in arm]},
            "armR": {"rotate": arm},
            "hip": {"translate": hop},
            "head": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.5, "angle": 6 * colour_shift}, {"time": CHEER_TIME, "angle": 0}]},
        },
        "events": [{"time": t, "name": "coin"} for t in COIN_EVENTS],
    }


def role_skeleton():
    bones, slots, skins = character_parts()
    animations = {}
    for b, base in enumerate(CHEER_BASES):
        for suffix in CHEER_SUFFIXES:
            animations[base + suffix] = cheer(1 if b == 0 else -1)
    return {"bones": bones, "slots": slots, "skins": skins, "events": {"coin": {}}, "animations": animations}


def particles(name, sprite, colour, *, life, speed, size, rate, duration=1.0, radius=0.3, loop=True, end_size=0.3):
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": sprite, "Loop": loop, "Duration": duration, "StartLifetime": life, "StartSpeed": speed,
        "StartSize": size, "StartColor": colour, "ColorOverLifetimeStart": "#ffffff", "ColorOverLifetimeEnd": "#ffffff00",
        "SizeOverLifetimeEnd": end_size, "RateOverTime": rate, "Shape": "Circle", "ShapeAngle": 180,
        "ShapeRadius": radius, "SimulationSpace": "Local", "UseUnscaledTime": True, "MaxParticles": 200}}]}


def light(name, colour):
    return {"name": name, "active": False, "position": [0, 1.0, 0.1], "scale": [1, 1, 1], "children": [
        {"name": "glow", "scale": [6, 6, 1], "components": [{"type": "SpriteRenderer", "fields": {"Sprite": "Effect/Glow", "Color": colour, "SortingOrder": 990}}]},
        particles("rays", "Effect/Spark", colour, life=0.8, speed=1.5, size=0.35, rate=25, radius=1.2)]}


def role_template(name):
    return {
        "name": name,
        "scale": [2.2, 2.2, 1],
        "components": [{"type": "QDRuna.Level.LevelCompleteRoleSpine", "fields": {"flyTime": 0.6, "offset": [0, 0, 0]}}],
        "children": [
            light("LightEffect1", "#64b5f6cc"),
            light("LightEffect2", "#ba68c8cc"),
            dict(particles("StarEffect", "Effect/Star", "#fff59d", life=0.9, speed=1.2, size=0.3, rate=20, radius=1.0),
                 active=False, position=[0, 1.2, 0]),
            {"name": "Figure", "components": [
                {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "NvZhuRoleSpine", "InitialSkinName": "default", "Loop": False}},
                {"type": "SkeletonRenderer", "fields": {"SortingOrder": 1000}}]},
            {"name": "CoinBornPos", "children": [{"name": "p%d" % i, "position": [x, y, 0]} for i, (x, y) in enumerate(COIN_POINTS)]},
        ],
    }


def success_role_skeleton():
    bones, slots, skins = character_parts()
    wave = {"duration": 1.2, "bones": {
        "armR": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.3, "angle": 140}, {"time": 0.6, "angle": 100},
                            {"time": 0.9, "angle": 140}, {"time": 1.2, "angle": 0}]},
        "hip": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.3, "x": 0, "y": 0.12}, {"time": 0.6, "x": 0, "y": 0},
                              {"time": 0.9, "x": 0, "y": 0.12}, {"time": 1.2, "x": 0, "y": 0}]}}}
    sway = {"duration": 2.0, "bones": {
        "body": {"rotate": [{"time": 0, "angle": 0}, {"time": 1, "angle": 4}, {"time": 2, "angle": 0}]},
        "head": {"rotate": [{"time": 0, "angle": 0}, {"time": 1, "angle": -5}, {"time": 2, "angle": 0}]}}}
    return {"bones": bones, "slots": slots, "skins": skins, "animations": {"gqjiesuanguzhang": wave, "gqjiesuanguzhang_xunhuan": sway}}


def words_skeleton():
    skins = {}
    for skin, colour in WORD_SKINS.items():
        skins[skin] = {"banner": {"banner": {"sprite": "UI/Frame/Header", "width": 5.0, "height": 1.5, "color": colour}},
                       "starL": {"star": {"sprite": "UI/Icon/Star", "x": -2.7, "width": 1.0, "height": 1.0}},
                       "starR": {"star": {"sprite": "UI/Icon/Star", "x": 2.7, "width": 1.0, "height": 1.0}}}
    animations = {}
    for skin, base in WORD_ANIMATIONS.items():
        animations[base + "_appear"] = {"duration": 0.4, "bones": {"root": {"scale": [
            {"time": 0, "x": 0.2, "y": 0.2}, {"time": 0.25, "x": 1.15, "y": 1.15}, {"time": 0.4, "x": 1, "y": 1}]}}}
        animations[base + "_still"] = {"duration": 1.0, "bones": {"root": {"scale": [
            {"time": 0, "x": 1, "y": 1}, {"time": 0.5, "x": 1.04, "y": 1.04}, {"time": 1.0, "x": 1, "y": 1}]}}}
        animations[base + "_disappear"] = {"duration": 0.3, "bones": {"root": {"scale": [
            {"time": 0, "x": 1, "y": 1}, {"time": 0.3, "x": 0, "y": 0}]}}}
    return {"bones": [{"name": "root"}],
            "slots": [{"name": "banner", "bone": "root", "attachment": "banner"},
                      {"name": "starL", "bone": "root", "attachment": "star"},
                      {"name": "starR", "bone": "root", "attachment": "star"}],
            "skins": skins, "animations": animations}


def star_skeleton():
    return {"bones": [{"name": "root"}], "slots": [{"name": "star", "bone": "root", "attachment": "star"}],
            "skins": {"default": {"star": {"star": {"sprite": "UI/Icon/Star", "width": 1.6, "height": 1.6}}}},
            "animations": {
                "tanru": {"duration": 0.5, "bones": {"root": {
                    "scale": [{"time": 0, "x": 0, "y": 0}, {"time": 0.3, "x": 1.3, "y": 1.3}, {"time": 0.5, "x": 1, "y": 1}],
                    "rotate": [{"time": 0, "angle": -90}, {"time": 0.5, "angle": 0}]}}},
                "still": {"duration": 1.6, "bones": {"root": {"scale": [
                    {"time": 0, "x": 1, "y": 1}, {"time": 0.8, "x": 1.08, "y": 1.08}, {"time": 1.6, "x": 1, "y": 1}]}}},
                "shine": {"duration": 2.0, "bones": {"root": {"rotate": [{"time": 0, "angle": 0}, {"time": 2.0, "angle": 360}]}}}}}


def slide_curve(values):
    keys = [[t, v, 0, 0] for t, v in values]
    return {"curves": {"animY": keys}, "info": {"moveTo": True}}


# ---- the package "Game" ----

def loader3d(name, xy, size, **extra):
    node = {"type": "loader3d", "name": name, "xy": xy, "size": size, "align": "center", "valign": "middle"}
    node.update(extra)
    return node


def fade(name, targets, start, end, time=0.25):
    return {"name": name, "items": [{"time": 0, "target": t, "type": "alpha", "from": start, "to": end, "duration": time}
                                    for t in targets]}


def pulse(name, target, scale=1.25, time=0.12):
    return {"name": name, "items": [
        {"time": 0, "target": target, "type": "scale", "from": [1, 1], "to": [scale, scale], "duration": time, "ease": "QuadOut"},
        {"time": time, "target": target, "type": "scale", "from": [scale, scale], "to": [1, 1], "duration": time, "ease": "QuadOut"}]}


def button_parts(size, bg):
    return {"size": size, "extension": {"type": "Button", "mode": "Common", "sound": ""},
            "controllers": [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}],
            "children": [image("bg", bg, [0, 0], size, gears=[{"controller": "button", "pages": {"down": {"color": "#cccccc"}}}])]}


def counter(icon_name, icon, number_name, extra_children, transition):
    part = button_parts([380, 130], "frame")
    part["children"] += [
        {"type": "loader", "name": "icon", "xy": [300, 30], "size": [70, 70], "fill": "scale", "src": "ui://Game/plus", "visible": False},
        image(icon_name, icon, [10, 5], [120, 120], pivot=[0.5, 0.5]),
        text(number_name, [130, 10], [200, 110], "0", 70),
        *extra_children]
    part["transitions"] = [transition]
    return part


def succeed_panel():
    middle = ["middle-middle", "center-center"]
    slot = {"type": "group", "name": "iconGroup"}
    children = [
        image("bg", "winBackdrop", [0, 0], [1920, 1080], relations=["width-width", "height-height"]),
        comp("ClickGraph", "ClickCatcher", [0, 0], relations=["width-width", "height-height"]),
        comp("btnGold", "SucceedGold", [560, 50], visible=False),
        comp("btnStar", "SucceedStar", [1000, 50], visible=False),
        loader3d("n27", [810, 360], [300, 300], url="SucceedStar", animation="shine", loop=True, relations=middle),
        graph("starModel", [960, 510], [4, 4], relations=middle),
        image("picStar", "star", [900, 450], [120, 120], visible=False, pivot=[0.5, 0.5], relations=middle),
        loader3d("title", [510, 115], [600, 200], scale=[1.5, 1.5], relations=middle),
        text("textTitle", [560, 205], [800, 120], "", 68, color="#fff8e1", stroke=5, strokeColor="#4e2a10", relations=middle),
        loader3d("roleSpine", [240, 360], [420, 600], scale=[3, 3], relations=middle),
        slot,
        *[comp("icon%d" % (i + 1), "RewardSlot", [860 + i * 220, 600], group="iconGroup", visible=False, relations=middle)
          for i in range(4)],
        comp("btnCard1", "SucceedCards", [1450, 380], visible=False, relations=middle),
        text("textContinue", [460, 940], [1000, 90], "", 52, alpha=0, relations=["bottom-bottom", "center-center"]),
    ]
    transitions = [
        fade("show", ["btnGold", "btnStar"], 0, 1, 0.3),
        fade("showtips", ["textContinue"], 0, 1, 0.3),
        fade("uiIn", ["title", "textTitle", "roleSpine", "n27", "btnCard1", "icon1"], 0, 1, 0.25),
        fade("uiOut", ["title", "textTitle", "roleSpine", "n27", "btnCard1", "icon1"], 1, 0, 0.25),
    ]
    return {"size": [1920, 1080], "opaque": True, "children": children, "transitions": transitions}


def reward_slot():
    return {"size": [200, 320], "extension": "Label", "opaque": False, "children": [
        {"type": "loader", "name": "loader", "xy": [50, 134], "size": [100, 100], "fill": "scale", "pivot": [0.5, 0.5]},
        text("title", [0, 240], [200, 70], "0", 56, pivot=[0.5, 0.5])]}


def succeed_cards():
    card = [0, 0]
    return {"size": [300, 520], "extension": "Label", "opaque": False, "children": [
        comp("btnActivity1", "ActivityCard", card, visible=False),
        comp("btnActivity2", "ActivityCard", [0, 270])],
        "transitions": [
            {"name": "in", "items": [{"time": 0, "target": "btnActivity1", "type": "xy", "from": [320, 0], "to": [0, 0], "duration": 0.3},
                                     {"time": 0.1, "target": "btnActivity2", "type": "xy", "from": [320, 270], "to": [0, 270], "duration": 0.3}]},
            {"name": "in2", "items": [{"time": 0, "target": "btnActivity2", "type": "xy", "from": [320, 270], "to": [0, 270], "duration": 0.3}]},
            {"name": "out", "items": [{"time": 0, "target": "btnActivity1", "type": "xy", "from": [0, 0], "to": [320, 0], "duration": 0.3},
                                      {"time": 0, "target": "btnActivity2", "type": "xy", "from": [0, 270], "to": [320, 270], "duration": 0.3}]},
            {"name": "out2", "items": [{"time": 0, "target": "btnActivity2", "type": "xy", "from": [0, 270], "to": [320, 270], "duration": 0.3}]}]}


def components():
    empty = {"size": [1920, 1080], "opaque": False, "children": [graph("holder", [0, 0], [4, 4])]}
    catcher = {"size": [1920, 1080], "extension": {"type": "Button", "mode": "Common", "sound": ""},
               "children": [graph("hit", [0, 0], [1920, 1080], "#00000001", relations=["width-width", "height-height"])]}
    card = button_parts([300, 250], "frame")
    card["children"] += [{"type": "loader", "name": "icon", "xy": [20, 20], "size": [260, 160], "fill": "scale"},
                         text("title", [0, 185], [300, 60], "", 40),
                         graph("spineHolder", [240, 60], [4, 4], touchable=False)]
    return {
        "CongratulationPanel": empty,
        "CongratulationPanelHard": empty,
        "SucceedPanel": succeed_panel(),
        "SucceedGold": counter("n6", "gold", "coinNum", [], pulse("gold", "n6")),
        "SucceedStar": counter("n7", "star", "starsNum", [graph("lightEffect", [70, 65], [4, 4])], pulse("star_add", "n7", 1.35, 0.15)),
        "SucceedCards": succeed_cards(),
        "RewardSlot": reward_slot(),
        "ActivityCard": card,
        "ClickCatcher": catcher,
    }


PICTURES = {"star": "UI/Icon/Star", "plus": "UI/Icon/Plus", "winBackdrop": "UI/Backdrop/Win"}


def write_assets():
    role = role_skeleton()
    write(os.path.join(SKELETONS, "NvZhuRoleSpine.json"), role)
    for suffix in ("", "_en", "_pt"):
        name = "NvZhuRoleSpine" + suffix
        write(os.path.join(TEMPLATES, "FGUI", "UISpine", name + ".json"), role_template(name))
    write(os.path.join(SKELETONS, "RoleSpineLevelSuccess.json"), success_role_skeleton())
    write(os.path.join(SKELETONS, "SucceedStar.json"), star_skeleton())
    write(os.path.join(TEMPLATES, "FGUI", "UISpine", "SucceedPanel.json"), {"name": "SucceedPanel", "scale": [2, 2, 1], "components": [
        {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "SucceedStar", "InitialSkinName": "default", "Loop": False}},
        {"type": "SkeletonRenderer"}]})
    write(os.path.join(TEMPLATES, "Effects", "Particle", "Gold", "arrived_star_still_little.json"), {
        "name": "arrived_star_still_little", "scale": [1.5, 1.5, 1], "children": [
            particles("twinkle", "Effect/Star", "#fff59d", life=0.8, speed=0.6, size=0.25, rate=12, radius=0.4)]})
    write(os.path.join(CURVES, "YunSlideDown.json"), slide_curve([(0, 1), (0.7, -0.04), (1, 0)]))
    write(os.path.join(CURVES, "YunSlideUp.json"), slide_curve([(0, 0), (0.25, -0.05), (1, 1)]))
