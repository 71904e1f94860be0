#!/usr/bin/env python3
"""Writes the turntable's figure on the level windows' event card (the first wheel's picture under its pointer, the
grand prize's gold coin and its amount "coinNum" under it) and the card's background light shown once the wheel is due
(Templates/Art/AbResources/KelUI/Activity/TurntableActivity/). Run from anywhere: python3 -m tools.content.activities.turntable_card"""
from tools.content.activities import level_events_content as shared

TURN = "Templates/Art/AbResources/KelUI/Activity/TurntableActivity/"
TURN_ART = "Art/AbResources/KelUI/Activity/TurntableActivity/"


def picture(name, position, scale, sprite, color="#FFFFFFFF", order=5):
    return {"name": name, "position": list(position), "scale": [scale, scale, 1],
            "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": sprite, "Color": color, "SortingOrder": order}}]}


def figure():
    # The wheel with its pointer, the grand prize's gold coin and amount in a row under it, all centred on the
    # holder: about 80 px across and 115 px high on the start windows' card, clear of the card's rim, its title
    # and its bar.
    wheel = picture("wheel", (0, 0.12, 0), 0.19, TURN_ART + "Wheel/1")
    pointer = picture("pointer", (0, 0.62, 0), 0.22, TURN_ART + "Pointer", order=6)
    coin = picture("coin", (-0.37, -0.62, 0), 0.4, "UI/Icon/Gold", order=7)
    amount = {"name": "coinNum", "position": [-0.14, -0.62, 0], "components": [
        {"type": "Platform.Rendering.TextRenderer", "fields": {"Text": "0", "CharacterSize": 0.32, "Color": "#5D4037",
                                                              "Anchor": [0, 0.5], "SortingOrder": 8}}]}
    shared.write(TURN + "TurntableActivityCardSpine.json", {
        "name": "TurntableActivityCardSpine", "scale": [0.75, 0.75, 1],
        "components": [{"type": "QDRuna.Activities.TurntableActivityCardSpine", "fields": {"delayFadeOut": 0.2}}],
        "children": [wheel, pointer, coin, amount]})


def light():
    shared.write(TURN + "Effect/active_turntable_bgLightEffect.json", {"name": "active_turntable_bgLightEffect", "children": [
        shared.particle("glow", "Effect/Glow", "#FFE08290", 1.6, 1.2, 1.0, 6, 1.0, radius=0.3, loop=True),
        shared.particle("sparks", "Effect/Star", "#FFFFFFFF", 0.25, 0.1, 0.7, 12, 1.0, radius=0.6, speed=0.8, loop=True)]})


if __name__ == "__main__":
    figure()
    light()
