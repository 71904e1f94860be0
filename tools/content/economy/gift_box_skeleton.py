"""Writes content/Skeletons/GiftWindow2.json: the reward gift box (a chest: its body and its lid hinged at the back,
one skin per chest colour, with brass straps and a lock in their own colour) with its shake, fly-in, land, idle and
open animations."""
import json
import os

COLOURS = {"gift_new": "#E53935FF", "gift_yellow": "#FDD835FF", "gift_blue": "#1E88E5FF", "gift_green": "#43A047FF",
           "gift_red": "#C62828FF", "gift_purple": "#8E24AAFF",
           # The mini traveler's three lap gifts.
           "gift_1_lv": "#66BB6AFF", "gift_1_lan": "#42A5F5FF", "gift_1_hong": "#EF5350FF"}


BODY = (2.2, 1.45)
LID = (2.4, 0.78)
# The lid's hinge runs along the body's back top edge: the lid bone sits there and the lid stands on it, so it never
# leaves the body while it swings open.
HINGE_Y = 0.56
MOUTH_BACK = 0.76
UNTINTED = "#FFFFFFFF"
# On a light chest (a yellow one) the brass is darkened to bronze, so that the straps and the lock still stand out.
BRONZE = "#8C8C8CFF"


def fittings(colour):
    r, g, b = (int(colour[i:i + 2], 16) / 255 for i in (1, 3, 5))
    return BRONZE if 0.299 * r + 0.587 * g + 0.114 * b > 0.6 else UNTINTED


def skin(colour):
    # The body and the lid are the pale reward-chest pieces, both tinted with the skin's colour so that the lid
    # matches the chest it closes; the straps and the lock keep their brass, or bronze on a light chest.
    metal = fittings(colour)
    return {
        "box": {"box": {"sprite": "UI/Chest/Body", "width": BODY[0], "height": BODY[1], "color": colour}},
        "straps": {"straps": {"sprite": "UI/Chest/Straps", "width": BODY[0], "height": BODY[1], "color": metal}},
        "lid": {"lid": {"sprite": "UI/Chest/Lid", "y": LID[1] / 2, "width": LID[0], "height": LID[1], "color": colour}},
        "lidStraps": {"lidStraps": {"sprite": "UI/Chest/LidStraps", "y": LID[1] / 2, "width": LID[0], "height": LID[1],
                                    "color": metal}},
        "lock": {"lock": {"sprite": "UI/Chest/Lock", "width": 0.5, "height": 0.58, "color": metal}},
        # The open chest's mouth, in shade, along the body's top edge up to the hinge.
        "inside": {"inside": {"sprite": "UI/Chest/Body", "y": 0.61, "width": 2.0, "height": 0.3, "color": "#2A1633FF"}},
        "shine": {"shine": {"sprite": "Effect/Glow", "width": 3.4, "height": 3.4, "color": "#FFF59D99"}},
    }


def keys(kind, *frames):
    return [dict(time=t, **({"angle": v} if kind == "rotate" else {"x": v[0], "y": v[1]})) for t, v in frames]


ANIMATIONS = {
    "s_shake": {"duration": 0.4, "bones": {"box": {"rotate": keys("rotate", (0, 0), (0.1, 8), (0.2, -8), (0.3, 5), (0.4, 0))}}},
    "l_chuxian_62": {"duration": 0.55, "bones": {"box": {"rotate": keys("rotate", (0, -20), (0.35, 10), (0.55, 0))}}},
    "l_chuxian_61": {"duration": 0.5, "bones": {"box": {"scale": keys("scale", (0, (1.2, 0.8)), (0.25, (0.9, 1.1)), (0.5, (1, 1)))}}},
    "l_still_1": {"duration": 1.2, "bones": {
        "box": {"scale": keys("scale", (0, (1, 1)), (0.6, (1.05, 0.95)), (1.2, (1, 1)))},
        "shine": {"rotate": keys("rotate", (0, 0), (1.2, 90))}}},
    # The lock drops open, then the lid swings back on its hinge along the body's back edge: seen edge-on half way,
    # it ends standing up behind the open mouth, its inner face taller than the closed lid and in shade, its foot on
    # the hinge all the while.
    "l_open1": {"duration": 0.6, "slots": {
        "lid": {"color": [{"time": 0, "color": "#FFFFFFFF"}, {"time": 0.3, "color": "#FFFFFFFF"}, {"time": 0.6, "color": "#A8A8A8FF"}]},
        "lidStraps": {"color": [{"time": 0, "color": "#FFFFFFFF"}, {"time": 0.3, "color": "#FFFFFFFF"}, {"time": 0.6, "color": "#B8B8B8FF"}]},
        "inside": {"attachment": [{"time": 0.3, "name": "inside"}]}}, "bones": {
        "lid": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.3, "x": 0, "y": (MOUTH_BACK - HINGE_Y) / 2},
                              {"time": 0.6, "x": 0, "y": MOUTH_BACK - HINGE_Y}],
                "scale": keys("scale", (0, (1, 1)), (0.3, (1, 0.3)), (0.6, (1, 1.25)))},
        "lock": {"rotate": keys("rotate", (0, 0), (0.15, -18), (0.6, -18)),
                 "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.15, "x": 0, "y": -0.12}, {"time": 0.6, "x": 0, "y": -0.12}]},
        "box": {"scale": keys("scale", (0, (1, 1)), (0.2, (1.15, 0.85)), (0.6, (1, 1)))}},
        # The gift-box popup starts its background on "texiao" and its first page on "open".
        "events": [{"time": 0.2, "name": "texiao"}, {"time": 0.35, "name": "open"}]},
}

SKELETON = {
    "bones": [{"name": "root"}, {"name": "box", "parent": "root"}, {"name": "lid", "parent": "box", "y": HINGE_Y},
              {"name": "lock", "parent": "box", "y": 0.6}, {"name": "shine", "parent": "root"}],
    "slots": [{"name": "shine", "bone": "shine", "attachment": "shine"}, {"name": "box", "bone": "box", "attachment": "box"},
              {"name": "straps", "bone": "box", "attachment": "straps"}, {"name": "inside", "bone": "box"},
              {"name": "lid", "bone": "lid", "attachment": "lid"}, {"name": "lidStraps", "bone": "lid", "attachment": "lidStraps"},
              {"name": "lock", "bone": "lock", "attachment": "lock"}],
    "skins": {"default": {}, **{name: skin(colour) for name, colour in COLOURS.items()}},
    "events": {"texiao": {}, "open": {}},
    "animations": ANIMATIONS,
}

if __name__ == "__main__":
    path = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Skeletons", "GiftWindow2.json")
    with open(path, "w") as f:
        json.dump(SKELETON, f, indent=1)
        f.write("\n")
