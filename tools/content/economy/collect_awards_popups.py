#!/usr/bin/env python3
"""Writes the collect-awards and gift-box popups: their templates, the slide animator, the background skeleton and
the gift box template of the gift-box popup.

Run from the repository root: python3 -m tools.content.economy.collect_awards_popups
"""
from tools.content.lib import widgets
from tools.content.lib.presets import preset
from tools.content.lib.files import write_json as write

text = preset(widgets.words, color="#ffffff")


def node(name, size=(0, 0), pos=(0, 0), anchor=(0.5, 0.5), components=(), children=(), stretch=False, active=True):
    n = {"name": name, "rect": True}
    if stretch:
        n.update(anchorMin=[0, 0], anchorMax=[1, 1], sizeDelta=[0, 0])
    else:
        n.update(anchorMin=list(anchor), anchorMax=list(anchor), pivot=[0.5, 0.5], sizeDelta=list(size), anchoredPosition=list(pos))
    if components:
        n["components"] = list(components)
    if children:
        n["children"] = list(children)
    if not active:
        n["active"] = False
    return n


def row(name, y):
    return node(name, (1200, 200), (0, y), components=[{"type": "Platform.UI.Widgets.HorizontalLayoutGroup",
                                                          "fields": {"Spacing": 40, "ChildAlignment": "MiddleCenter"}}])


def skeleton_node(name, data, size, pos=(0, 0), skin=None):
    fields = {"SkeletonDataName": data}
    if skin:
        fields["InitialSkinName"] = skin
    return node(name, size, pos, components=[{"type": "Platform.Animation.SkeletonAnimation", "fields": fields},
                                            {"type": "Platform.UI.Widgets.SkeletonGraphic"}])


def popup(name, cls, extra, rows=(60, -190)):
    content = node("Content", stretch=True, components=[{"type": "Platform.Animation.Animator", "fields": {"ControllerName": "CollectAwardsView"}}],
                   children=[
                       skeleton_node("bgEffect", "CollectAwardsBg", (10, 10), (0, 40)),
                       *extra,
                       node("title", (1000, 100), (0, 380), components=text("", 64, "#fff3c4")),
                       node("introduceWord", (1200, 70), (0, 300), components=text("", 38, "#ffffff")),
                       row("itemsHolder", rows[0]),
                       row("itemsHolderLine2", rows[1]),
                       node("charactorHolder", (300, 400), (-700, -120), components=[{"type": "QDRuna.Home.CharactorCommonReward"}]),
                       node("continueView", (800, 70), (0, -310), components=text("Tap to continue", 40, "#ffffff", "collectAwards.continue")),
                   ])
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": cls},
                           {"type": "Platform.UI.Widgets.Image", "fields": {"Color": "#00000000"}},
                           {"type": "Platform.UI.Widgets.Button"}],
            "children": [content]}


def animator():
    def slide(name, frames):
        return {"length": frames[-1][0], "loop": False, "curves": [
            {"path": "", "property": "localScale.x", "keys": [[t, s] for t, s in frames]},
            {"path": "", "property": "localScale.y", "keys": [[t, s] for t, s in frames]}]}
    return {"clips": {"SlideIn": slide("SlideIn", [(0, 0.6), (0.2, 1.05), (0.35, 1)]),
                      "SlideOut": slide("SlideOut", [(0, 1), (0.1, 1.05), (0.3, 0)]),
                      "Idle": slide("Idle", [(0, 1), (1, 1)])},
            "layers": [{"name": "Base Layer", "default": "Idle", "states": [
                {"name": "SlideIn", "clip": "SlideIn"}, {"name": "SlideOut", "clip": "SlideOut"}, {"name": "Idle", "clip": "Idle"}],
                "transitions": []}]}


def background():
    def keys(kind, *frames):
        return [dict(time=t, **({"angle": v} if kind == "rotate" else {"x": v[0], "y": v[1]})) for t, v in frames]
    return {
        "bones": [{"name": "root"}, {"name": "rays", "parent": "root"}, {"name": "glow", "parent": "root"}],
        "slots": [{"name": "rays", "bone": "rays", "attachment": "rays"}, {"name": "glow", "bone": "glow", "attachment": "glow"}],
        "skins": {"default": {
            "rays": {"rays": {"sprite": "Effect/Glow", "width": 12, "height": 12, "color": "#FFE08266"}},
            "glow": {"glow": {"sprite": "Effect/Glow", "width": 7, "height": 7, "color": "#FFF8E1AA"}}}},
        "animations": {
            "in": {"duration": 0.4, "bones": {"rays": {"scale": keys("scale", (0, (0, 0)), (0.4, (1, 1)))},
                                               "glow": {"scale": keys("scale", (0, (0, 0)), (0.3, (1.2, 1.2)), (0.4, (1, 1)))}}},
            "still_1": {"duration": 4, "bones": {"rays": {"rotate": keys("rotate", (0, 0), (4, 360))},
                                                  "glow": {"scale": keys("scale", (0, (1, 1)), (2, (1.08, 1.08)), (4, (1, 1)))}}},
            "still_0": {"duration": 0.3, "bones": {"rays": {"scale": keys("scale", (0, (1, 1)), (0.3, (0, 0)))},
                                                    "glow": {"scale": keys("scale", (0, (1, 1)), (0.3, (0, 0)))}}},
        },
    }


def gift_box(name, skin, source):
    return {"name": name, "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
            "sizeDelta": [300, 300],
            "components": [{"type": "QDRuna.Economy.RewardBoxConfig", "fields": {"sourceType": source, "curveName": "GiftBoxFly"}}],
            "children": [
                # The reward popups' box is drawn smaller than the reward window's, to stand between their title and rows.
                {**skeleton_node("box", "GiftWindow2", (10, 10), (0, -40), skin), "scale": [0.8, 0.8, 1]},
                node("image", (220, 220), components=[{"type": "Platform.UI.Widgets.Image", "fields": {"Color": "#ffffff", "Sprite": "UI/Icon/Gift"}}]),
                node("rewardItemMoveBeginPos", (10, 10), (0, 60)),
            ]}


if __name__ == "__main__":
    write("content/Templates/Popup/CollectAwardsView.json", popup("CollectAwardsView", "QDRuna.Economy.CollectAwardsView", []))
    # The gift box stands between the title and the rewards it lets out, which fill the rows under it.
    write("content/Templates/Popup/OpenGiftView.json", popup("OpenGiftView", "QDRuna.Economy.OpenGiftView",
                                                             [node("animationContainer", (10, 10), (0, 170))], rows=(-90, -230)))
    write("content/Animators/CollectAwardsView.json", animator())
    write("content/Skeletons/CollectAwardsBg.json", background())
    for skin, source in [("gift_green", "Gift"), ("gift_red", "BonusGift"), ("gift_yellow", "DailyBonus"),
                         ("gift_purple", "HalloweenActivity"), ("gift_new", "Gift")]:
        write(f"content/Templates/Effects/GiftBox/{skin}.json", gift_box(skin, skin, source))
