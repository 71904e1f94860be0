#!/usr/bin/env python3
"""Adds the widgets of the rewarded-video popups to their templates: the free-coins popup's description, coin
picture, reward count and watch button, and the video reward box's coin picture, count and collect button. Texts
carry their language keys. Run from the repository root after the popup catalogue wrote the frames:
    python3 -m tools.content.economy.video_popups
"""
import json
import os

TEMPLATES = os.path.join("content", "Templates")


def node(name, size, position, components, children=None):
    n = {"name": name, "rect": True, "anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5],
         "sizeDelta": list(size), "anchoredPosition": list(position), "components": components}
    if children:
        n["children"] = children
    return n


def text(name, size, position, value, font, colour="#4e342e", key=None):
    components = [{"type": "Platform.UI.Widgets.Text", "fields": {
        "Value": value, "FontSize": font, "Color": colour, "Alignment": "MiddleCenter"}}]
    if key:
        components.append({"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": key}})
    return node(name, size, position, components)


def image(name, size, position, sprite):
    return node(name, size, position, [{"type": "Platform.UI.Widgets.Image", "fields": {"Sprite": sprite, "Color": "#ffffff"}}])


def button(name, label, key):
    return node(name, (360, 110), (0, -190), [
        {"type": "Platform.UI.Widgets.Image", "fields": {"Sprite": "UI/Button/Green", "Color": "#ffffff"}},
        {"type": "Platform.UI.Widgets.Button"}], [text("title", (360, 110), (0, 0), label, 44, "#ffffff", key)])


def free_coin_widgets():
    return [
        text("textDesc", (760, 80), (0, 130), "Watch a short video to get free coins!", 34, key="VideoFreeCoin.Desc"),
        image("rewardIcon", (150, 150), (-90, 10), "UI/Icon/Gold"),
        text("rewardCoins", (220, 90), (90, 10), "x0", 54),
        button("btnWatch", "Watch", "VideoFreeCoin.Watch"),
    ]


def reward_box_widgets():
    return [
        image("coin", (150, 150), (0, 40), "UI/Icon/Gold"),
        text("textNum", (300, 90), (0, -70), "0", 60),
        button("btnCollect", "Collect", "VideoAdsReward.Collect"),
    ]


def main():
    for path, widgets, title_key in (("UIPopup/VideoFreeCoinBox", free_coin_widgets(), "VideoFreeCoin.Title"),
                                     ("Popup/VideoAdsRewardBox", reward_box_widgets(), "VideoAdsReward.Title")):
        file = os.path.join(TEMPLATES, path + ".json")
        with open(file) as f:
            data = json.load(f)
        frame = data["children"][0]
        keep = {"Header", "textTitle", "btnClose"}
        frame["children"] = [c for c in frame["children"] if c["name"] in keep] + widgets
        for child in frame["children"]:
            if child["name"] == "textTitle" and len(child["components"]) == 1:
                child["components"].append({"type": "QDRuna.UI.UITextLanguage", "fields": {"langKey": title_key}})
        with open(file, "w") as f:
            json.dump(data, f, indent=1)
            f.write("\n")


if __name__ == "__main__":
    main()
