#!/usr/bin/env python3
"""Writes the reward window's title skeleton "Words" and the reward effects as sprite bursts. Its builders (nodes,
images, texts and labels, the close button and the header along a frame's top) serve the reward and pack popups too.

Run from the repository root: python3 -m tools.content.level.reward_presentation
"""
from tools.content.lib import widgets
from tools.content.lib.presets import preset
from tools.content.lib.files import write_json as write
from tools.content.lib.widgets import component as comp

# The title's word is written over the ribbon in the player's language, so every language's skin wears one ribbon.
RIBBON = "#FB8C00FF"
SKINS = {
    # skin: animation prefix
    "cn2": "jiangli",
    "tw2": "jiangli",
    "rewards": "rewards",
    "vesk_jiangli": "vesk_rewards",
}

image = preset(widgets.image, order=("color", "sprite"), last=("Color", "Sprite"))
text = preset(widgets.text, color="#ffffff")


def words_skeleton():
    def skin():
        return {
            "ribbon": {"ribbon": {"sprite": "UI/Frame/Header", "width": 6.0, "height": 1.6, "color": RIBBON}},
            "starL": {"star": {"sprite": "Effect/Star", "width": 0.7, "height": 0.7, "color": "#FFE082FF"}},
            "starR": {"star": {"sprite": "Effect/Star", "width": 0.7, "height": 0.7, "color": "#FFE082FF"}},
            "gift": {"gift": {"sprite": "UI/Icon/Gift", "width": 1.3, "height": 1.3}},
        }

    animations = {}
    for prefix in sorted(set(SKINS.values())):
        animations[prefix + "_appear"] = {"duration": 0.5, "bones": {
            "word": {"scale": [{"time": 0, "x": 0, "y": 0}, {"time": 0.3, "x": 1.15, "y": 1.15},
                               {"time": 0.5, "x": 1, "y": 1}]},
            "starL": {"rotate": [{"time": 0, "angle": -90}, {"time": 0.5, "angle": 0}]},
            "starR": {"rotate": [{"time": 0, "angle": 90}, {"time": 0.5, "angle": 0}]}}}
        animations[prefix + "_still"] = {"duration": 1.0, "bones": {
            "word": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.5, "x": 1.04, "y": 1.04},
                               {"time": 1.0, "x": 1, "y": 1}]},
            "gift": {"rotate": [{"time": 0, "angle": 0}, {"time": 0.25, "angle": 6}, {"time": 0.75, "angle": -6},
                                {"time": 1.0, "angle": 0}]},
            "starL": {"rotate": [{"time": 0, "angle": 0}, {"time": 1.0, "angle": -72}]},
            "starR": {"rotate": [{"time": 0, "angle": 0}, {"time": 1.0, "angle": 72}]}}}
        animations[prefix + "_disappear"] = {"duration": 0.3, "bones": {
            "word": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.1, "x": 1.1, "y": 1.1},
                               {"time": 0.3, "x": 0, "y": 0}]}}}
    return {
        "bones": [
            {"name": "root"},
            {"name": "word", "parent": "root"},
            {"name": "gift", "parent": "word", "y": 0.9},
            {"name": "starL", "parent": "word", "x": -3.1, "y": 0.3},
            {"name": "starR", "parent": "word", "x": 3.1, "y": 0.3},
        ],
        "slots": [
            {"name": "ribbon", "bone": "word", "attachment": "ribbon"},
            {"name": "gift", "bone": "gift", "attachment": "gift"},
            {"name": "starL", "bone": "starL", "attachment": "star"},
            {"name": "starR", "bone": "starR", "attachment": "star"},
        ],
        "skins": {"default": skin(), **{name: skin() for name in SKINS}},
        "animations": animations,
    }


def particles(name, **fields):
    base = {
        "Loop": False, "Shape": "Circle", "ShapeAngle": 180, "SimulationSpace": "Local",
        "UseUnscaledTime": True, "ColorOverLifetimeStart": "#ffffff",
    }
    base.update(fields)
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": base}]}


def reward_bg_light():
    # The slow golden glow behind the title, for as long as the window shows.
    return {"name": "reward_bgLight", "children": [
        particles("glow", Sprite="Effect/Glow", Loop=True, Duration=1.0, StartLifetime=2.0, StartSpeed=0,
                  StartSize=3.4, StartColor="#ffe08299", ColorOverLifetimeEnd="#ffb30000", SizeOverLifetimeEnd=1.2,
                  RateOverTime=2, ShapeRadius=0.02, MaxParticles=8),
        # Soft rays: round glows drawn long along their way out from the middle, so they fade at every edge.
        particles("rays", Sprite="Effect/Glow", Loop=True, Duration=1.0, StartLifetime=1.6, StartSpeed=0.35,
                  StartSize=0.55, LengthScale=5, StartColor="#fff59d77", ColorOverLifetimeEnd="#ffca2800", SizeOverLifetimeEnd=1.3,
                  RateOverTime=7, ShapeRadius=0.3, MaxParticles=12),
        particles("twinkles", Sprite="Effect/Star", Loop=True, Duration=1.0, StartLifetime=1.1, StartSpeed=0.5,
                  StartSize=0.22, StartColor="#fffde7", ColorOverLifetimeEnd="#ffd54f00", SizeOverLifetimeEnd=0.4,
                  RateOverTime=12, ShapeRadius=1.6, MaxParticles=30),
    ]}


def box_burst():
    # The fireworks burst over the rewards: a flash, a ring of sparks and falling confetti.
    return {"name": "BaoXiang_BaoZha", "children": [
        particles("flash", Sprite="Effect/Glow", Duration=0.1, StartLifetime=0.35, StartSpeed=0, StartSize=4.0,
                  StartColor="#fffde7dd", ColorOverLifetimeEnd="#ffe08200", SizeOverLifetimeEnd=1.6, RateOverTime=30,
                  ShapeRadius=0.05, MaxParticles=4),
        particles("sparks", Sprite="Effect/Spark", Duration=0.15, StartLifetime=0.8, StartSpeed=6.0, StartSize=0.35,
                  StartColor="#ffd54f", ColorOverLifetimeEnd="#ff6f0000", SizeOverLifetimeEnd=0.2, RateOverTime=400,
                  ShapeRadius=0.2, MaxParticles=80),
        # The confetti falls a little way and fades on the screen; it never drops past the window's bottom.
        particles("confetti", Sprite="Effect/Star", Duration=0.2, StartLifetime=1.0, StartSpeed=3.0, StartSize=0.3,
                  StartColor="#ff8a80", ColorOverLifetimeEnd="#82b1ff00", SizeOverLifetimeEnd=0.6, RateOverTime=200,
                  ShapeRadius=0.6, GravityModifier=0.4, MaxParticles=60),
    ]}


def node(name, size=None, pos=None, anchor=(0.5, 0.5), pivot=(0.5, 0.5), components=(), children=(), active=True,
         stretch=False):
    n = {"name": name, "rect": True}
    if stretch:
        n.update({"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]})
    else:
        n.update({"anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": list(pivot),
                  "sizeDelta": list(size or (100, 100)), "anchoredPosition": list(pos or (0, 0))})
    if not active:
        n["active"] = False
    if components:
        n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def label(name, size, pos, value="", colour="#4e342e", width=300, height=60, key=None, active=True):
    # A text that shrinks to fit its box; with `key`, the language tables' text for it.
    parts = [text(value, size, colour, ResizeTextForBestFit=True, ResizeTextMaxSize=size)]
    if key:
        parts.append(comp("QDRuna.UI.UITextLanguage", langKey=key))
    return node(name, size=(width, height), pos=pos, components=parts, active=active)


def stretch_header(n):
    # Lays a header along the top of its frame, across its width.
    n.update({"anchorMin": [0, 1], "anchorMax": [1, 1], "sizeDelta": [0, 110]})
    return n


def close_button():
    return node("btnClose", size=(84, 84), pos=(-50, -50), anchor=(1, 1),
                components=[image("#ffffff", "UI/Icon/Close"), comp("Platform.UI.Widgets.Button")])


def effect_parts():
    # An element effect that fades its "Content" child in and out.
    return [comp("QDRuna.UI.UIElementEffectFadeInAction"), comp("QDRuna.UI.UIElementEffectFadeOutAction"),
            comp("QDRuna.UI.UIElementEffect", activeChange=True)]


def reward_item_view():
    # One reward as icon and count; it flies to the top bar when collected.
    return node("Item", size=(150, 170), components=[comp("QDRuna.Economy.DefaultItemUI"), comp("QDRuna.Level.FlyProp")],
                children=[
                    node("bg", stretch=True, components=[image("#ffffff", "UI/Frame/Default")]),
                    # The count stands clear of the tile's bottom rim, the icon above it.
                    node("icon", size=(100, 100), pos=(0, 24), components=[image("#ffffff")]),
                    node("count", size=(150, 46), pos=(0, -50),
                         components=[text("", 34, "#4e342e", ResizeTextForBestFit=True, ResizeTextMaxSize=38)]),
                ])


def get_reward_popup():
    frame = node("Frame", size=(1100, 680), components=[image("#ffffff", "UI/Frame/Dialog")], children=[
        node("Title", size=(800, 120), pos=(0, -70), anchor=(0.5, 1), components=effect_parts(), children=[
            node("Content", stretch=True, children=[
                node("ribbon", stretch=True, components=[image("#fb8c00", "UI/Frame/Header")]),
                node("text", stretch=True, components=[text("", 54, "#ffffff")]),
            ])]),
        node("Rewards", size=(1000, 350), pos=(0, 16),
             components=[comp("Platform.UI.Widgets.GridLayoutGroup", CellSize=[150, 170], Spacing=[24, 10],
                              ChildAlignment="MiddleCenter"),
                         comp("QDRuna.UI.UIItemZoomEffcet")],
             children=[reward_item_view()]),
        # Inside the white panel, clear of its lower edge.
        node("btnContinue", size=(320, 110), pos=(0, 130), anchor=(0.5, 0),
             components=[comp("Platform.UI.Widgets.Button")] + effect_parts(), children=[
                 node("Content", stretch=True, components=[image("#ffffff", "UI/Button/Green")], children=[
                     node("label", stretch=True, components=[text("Continue", 44, "#ffffff"),
                                                             comp("QDRuna.UI.UITextLanguage", langKey="rewardBox.continue")])])]),
    ])
    return {"name": "GetRewardPopup", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp("QDRuna.Economy.GetRewardPopup")], "children": [frame]}


def skin_bg_skeleton():
    # The glow behind a skin reward: "in" grows it, "still_2" turns it, "out" shrinks it away, "still_1" stays off.
    glow = {"sprite": "Effect/Glow", "width": 2.4, "height": 2.4, "color": "#FFF59DFF"}
    return {
        "bones": [{"name": "root"}, {"name": "glow", "parent": "root"}],
        "slots": [{"name": "glow", "bone": "glow", "attachment": "glow"}],
        "skins": {"default": {"glow": {"glow": glow}}},
        "animations": {
            "in": {"duration": 0.4, "bones": {"glow": {"scale": [{"time": 0, "x": 0, "y": 0}, {"time": 0.4, "x": 1, "y": 1}]}}},
            "still_2": {"duration": 2.0, "bones": {"glow": {"rotate": [{"time": 0, "angle": 0}, {"time": 2.0, "angle": -360}]}}},
            "out": {"duration": 0.3, "bones": {"glow": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.3, "x": 0, "y": 0}]}}},
            "still_1": {"duration": 0.1, "bones": {"glow": {"scale": [{"time": 0, "x": 0, "y": 0}, {"time": 0.1, "x": 0, "y": 0}]}}},
        },
    }


def award_item_view():
    # One reward of a bubble or list: icon and amount, and for skins the glow, name, place and editor icon.
    return node("SystemAwardItemView", size=(150, 170), components=[comp("QDRuna.Economy.SystemAwardItemView")], children=[
        node("Content", stretch=True, children=[
            node("SkinBg", size=(10, 10), pos=(0, 20), components=[comp("Platform.Animation.SkeletonAnimation",
                                                                       SkeletonDataName="RewardSkinBg"),
                                                                  comp("Platform.UI.Widgets.SkeletonGraphic")]),
            node("icon", size=(96, 96), pos=(0, 20), components=[image("#ffffff")]),
            # A light plate keeps the amount readable over a dark overlay as well as on a light bubble.
            node("amountPlate", size=(130, 46), pos=(0, -60), components=[image("#fff8e1", "UI/Frame/Default")]),
            node("amount", size=(150, 44), pos=(0, -60), components=[text("", 32, "#4e342e")]),
        ]),
        node("SkinInfo", size=(260, 150), pos=(0, -150), active=False, children=[
            node("bg", stretch=True, components=[image("#fffdf5", "UI/Frame/Default")]),
            node("editorIcon", size=(64, 64), pos=(-80, 20), components=[image("#ffffff")]),
            node("skinName", size=(160, 44), pos=(40, 30), components=[text("", 26, "#4e342e")]),
            node("skinPlace", size=(240, 40), pos=(0, -40), components=[text("", 22, "#8d6e63")]),
        ]),
    ])


def reward_bubble():
    # A bubble of rewards laid out in a row; its item views come from "SystemAwardItemView/Default".
    return node("SystemRewardHorizontalBubble", size=(600, 220), components=[comp("QDRuna.Economy.SystemRewardHorizontalBubble")],
                children=[node("Items", size=(560, 190), pos=(0, 10))])


def deep_link_error_box():
    # A frame the height of a few lines under its title: the message in the middle of what is left.
    frame = node("Frame", size=(900, 360), components=[image(sprite="UI/Frame/Default", Type="Sliced", Border=[40, 40, 40, 40])], children=[
        stretch_header(node("Header", anchor=(0.5, 1), pivot=(0.5, 1),
                            components=[image(sprite="UI/Button/Red", Type="Sliced", Border=[46, 40, 46, 40])])),
        node("textTitle", size=(720, 110), pos=(0, -55), anchor=(0.5, 1),
             components=[text("", 48), comp("QDRuna.UI.UITextLanguage", langKey="rewardBox.title")]),
        node("textMsg", size=(760, 220), pos=(0, -50),
             components=[text("", 38, "#4e342e"), comp("QDRuna.UI.UITextLanguage", langKey="deepLink.award_error")]),
        node("btnClose", size=(80, 80), pos=(-60, -55), anchor=(1, 1),
             components=[image(sprite="UI/Badge"), comp("Platform.UI.Widgets.Button")],
             children=[node("title", stretch=True, components=[text("X", 40)])]),
    ])
    return {"name": "DeepLinkAwardErrorBox", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [comp("QDRuna.UI.DeepLinkAwardErrorBox")], "children": [frame]}


def main():
    write("content/Templates/Effects/Particle/Gold/reward_bgLight.json", reward_bg_light())
    write("content/Templates/FGUI/UIIEffect/BaoXiang_BaoZha.json", box_burst())
    write("content/Templates/UIPopup/GetRewardPopup.json", get_reward_popup())
    write("content/Skeletons/RewardSkinBg.json", skin_bg_skeleton())
    write("content/Templates/SystemAwardItemView/Default.json", award_item_view())
    write("content/Templates/SystemAwardItemView/SystemRewardHorizontalBubble.json", reward_bubble())
    write("content/Templates/Popup/DeepLinkAwardErrorBox.json", deep_link_error_box())


if __name__ == "__main__":
    main()
