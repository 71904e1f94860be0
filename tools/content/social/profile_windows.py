#!/usr/bin/env python3
"""Writes the profile window "ChangeHeadWindow", the background window "ChangeBackWindow" and the nickname window
"InputNameWindow" with their rows into the package "UI" (content/UI/UI.json; components written before are
replaced in place), and the texts of the three screens.

Run from the repository root: python3 -m tools.content.social.profile_windows
"""
import os

from tools.content.home.character_book import write_components  # noqa: E402
from tools.content.social import profile_texts  # noqa: E402
from tools.content.lib.lang_tables import add_texts, set_texts  # noqa: E402
from tools.content.lib import elements  # noqa: E402
from tools.content.lib.elements import image  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402

BUTTON_STATES = [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}]
BROWN = "#4e342e"

text = preset(elements.text, font=34, color=BROWN, fit="none")


def loader(name, xy, size, url="", **extra):
    return dict(type="loader", name=name, url=url, xy=xy, size=size, fill="scale", align="center", valign="middle", **extra)


def component(name, src, xy, **extra):
    return dict(type="component", name=name, src=src, xy=xy, **extra)


def graph(name, xy, size, **extra):
    return dict(type="graph", name=name, xy=xy, size=size, **extra)


def window(frame_src, frame_xy, show_frame=False):
    """A dimmed full-screen window holding its frame, with the open and close transitions."""
    tanru = [{"time": 0, "target": "frame", "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.25, "ease": "QuadOut"},
             {"time": 0, "target": "frame", "type": "alpha", "from": 0, "to": 1, "duration": 0.2}]
    if show_frame:
        # The frame fades itself in with its own "show"; the open transition only keeps the frame in place.
        tanru = [{"time": 0, "target": "frame", "type": "xy", "from": frame_xy, "to": frame_xy, "duration": 0.1}]
    return {
        "size": [1920, 1080],
        "children": [
            graph("bantou", [0, 0], [1920, 1080], shape="rect", fill="#000000", relations=["width-width", "height-height"]),
            component("frame", frame_src, frame_xy, pivot=[0.5, 0.5]),
        ],
        "transitions": [
            {"name": "tanru", "items": tanru},
            {"name": "tanchu", "items": [
                {"time": 0, "target": "frame", "type": "scale", "from": [1, 1], "to": [0.6, 0.6], "duration": 0.2, "ease": "QuadOut"},
                {"time": 0, "target": "frame", "type": "alpha", "from": 1, "to": 0, "duration": 0.2}]},
        ],
    }


def button(size, children):
    return {"size": size, "extension": {"type": "Button", "sound": ""}, "controllers": BUTTON_STATES, "children": children}


def back_components():
    look = lambda selected: {
        "size": [200, 260],
        "extension": "Label",
        # The chosen card's light shines from behind it, laid from its holder's corner at the card's middle.
        "children": ([graph("selectEffect", [100, 130], [0, 0])] if selected else []) + [
            image("bg", "btnOrange" if selected else "frameDark", [0, 0], [200, 260]),
            loader("pic", [10, 10], [180, 240]),
            image("lockImg", "cardLock", [60, 90], [80, 80]),
            # The board's name in white, outlined so that it reads on any board's picture under it (sand, sky, grass).
            text("text", [0, 192], [200, 56], font=30, color="#ffffff", outline=2),
        ],
    }
    return {
        "ChangeBackWindow": window("ChangeBackFrame", [410, 110], show_frame=True),
        "ChangeBackFrame": {
            "size": [1100, 860],
            "children": [
                image("bg", "frame", [0, 0], [1100, 860]),
                text("title", [0, 28], [1100, 70], font=48, color="#8d4a16"),
                # The chosen board over the list of boards, the apply button clear of the frame's rim.
                image("bigBg", "frameDark", [256, 100], [588, 340]),
                loader("picBackBig", [270, 112], [560, 316]),
                component("btnChangeL", "ClubArrowLeft", [150, 235]),
                component("btnChangeR", "ClubArrowRight", [880, 235]),
                component("listBackground", "ChangeBackList", [200, 455]),
                component("btnApply", "ClubButton", [430, 738]),
                component("closeButton", "ui://Common/CloseButton", [1016, 20]),
            ],
            "transitions": [{"name": "show", "items": [
                {"time": 0, "target": "bigBg", "type": "scale", "from": [0.9, 0.9], "to": [1, 1], "duration": 0.2, "ease": "QuadOut"}]}],
        },
        "ChangeBackList": {
            "size": [700, 264],
            "children": [dict(type="list", name="listBackground", xy=[0, 0], size=[700, 264], layout="SingleRow",
                              columnGap=50, selectionMode="none", defaultItem="ui://UI/ChangeBackItem")],
        },
        "ChangeBackLook": look(False),
        "ChangeBackLookOn": look(True),
        "ChangeBackItem": button([200, 260], [
            component("n0", "ChangeBackLook", [0, 0]),
            component("n1", "ChangeBackLookOn", [0, 0], visible=False),
        ]),
    }


def head_components():
    def pet_box(pet):
        # The pet's picture, its field and the edit button all lie inside the dark panel's rim.
        return {
            "size": [520, 144],
            "extension": "Label",
            "children": [
                image("bg", "frameDark", [0, 0], [520, 144], alpha=0.35),
                component("pic" + pet, "ProfileHeadLook", [16, 18]),
                # The text keeps a margin inside the field's rim, wide enough for the longest hint ("Nome do cachorro").
                image("inputBg", "frame", [136, 31], [288, 82]),
                dict(type="input", name="inputName" + pet, xy=[164, 37], size=[242, 70], text="", fontSize=24,
                     color=BROWN, prompt="", promptColor="#a1887f", singleLine=True, align="left", valign="middle",
                     autoSize="none", maxLength=16),
                component("btnChange" + pet, "ProfileEditButton", [434, 37]),
            ],
        }
    return {
        "ChangeHeadWindow": window("ChangeHeadFrame", [360, 60]),
        "ChangeHeadFrame": {
            "size": [1200, 960],
            "children": [
                image("bg", "frame", [0, 0], [1200, 960]),
                text("textLevel", [0, 26], [1200, 70], font=48, color="#8d4a16"),
                text("textYourName", [60, 120], [300, 84], align="left"),
                component("btnChangeName", "ProfileNameBox", [360, 120]),
                component("listHead", "ProfileHeadList", [60, 230]),
                component("btnChangeCat", "ProfileCatBox", [60, 690]),
                component("btnChangeDog", "ProfileDogBox", [620, 690]),
                component("btnSure", "ClubButton", [480, 850]),
                component("closeButton", "ui://Common/CloseButton", [1116, 20]),
            ],
        },
        "ProfileNameBox": {
            "size": [600, 84],
            "extension": "Label",
            "children": [
                image("bg", "frame", [0, 0], [500, 84]),
                # The field opens empty with the player's own name as its hint, so typing replaces it; that hint is
                # the name in use and reads as a filled field's text.
                dict(type="input", name="inputName", xy=[34, 6], size=[436, 72], text="", fontSize=34, color=BROWN,
                     prompt="", promptColor=BROWN, singleLine=True, align="left", valign="middle", autoSize="none",
                     maxLength=24),
                component("btnChangePlayer", "ProfileEditButton", [514, 7]),
            ],
        },
        "ProfileEditButton": button([70, 70], [
            image("bg", "btnYellow", [0, 0], [70, 70], gears=[{"controller": "button", "pages": {"down": {"color": "#b7950b"}}}]),
            # An edit button: a brush that paints a new name.
            loader("icon", [10, 10], [50, 50], url="UI/Icon/Brush"),
        ]),
        "ProfileHeadList": {
            "size": [1080, 440],
            "children": [
                image("bg", "frameDark", [0, 0], [1080, 440], alpha=0.35),
                dict(type="list", name="listHead", xy=[20, 20], size=[1040, 400], layout="flowHorizontal", columnCount=8,
                     lineGap=14, columnGap=14, selectionMode="none", defaultItem="ui://UI/ProfileHeadItem", overflow="scroll"),
            ],
        },
        "ProfileHeadLook": {
            "size": [110, 110],
            "extension": "Label",
            "children": [
                image("selected", "btnGreen", [0, 0], [110, 110], visible=False),
                image("special", "btnOrange", [0, 0], [110, 110], visible=False),
                loader("head", [8, 8], [94, 94]),
                graph("effectLight", [0, 0], [110, 110], visible=False),
                graph("effectKuang", [0, 0], [110, 110], visible=False),
            ],
        },
        "ProfileHeadItem": dict(button([116, 116], [
            component("n23", "ProfileHeadLook", [3, 3]),
            loader("n16", [78, 78], [36, 36], url="UI/Icon/Check", visible=False),
            loader("picLock", [33, 33], [50, 50], url="UI/Icon/Lock", visible=False),
        ]), transitions=[{"name": "lock", "items": [
            {"time": 0, "target": "picLock", "type": "scale", "from": [1, 1], "to": [1.3, 1.3], "duration": 0.12},
            {"time": 0.12, "target": "picLock", "type": "scale", "from": [1.3, 1.3], "to": [1, 1], "duration": 0.12}]}]),
        "ProfileCatBox": pet_box("Cat"),
        "ProfileDogBox": pet_box("Dog"),
    }


def name_components():
    return {
        # The title, the field, the room of the tip a failed name shows, the button.
        "InputNameWindow": window("InputNameFrame", [510, 290]),
        "InputNameFrame": {
            "size": [900, 500],
            "children": [
                image("bg", "frame", [0, 0], [900, 500]),
                text("title", [0, 30], [900, 70], font=46, color="#8d4a16"),
                image("inputBg", "frame", [150, 130], [600, 90]),
                dict(type="input", name="input", xy=[176, 138], size=[548, 74], text="", fontSize=36, color=BROWN,
                     prompt="", promptColor="#a1887f", singleLine=True, align="center", valign="middle",
                     autoSize="none", maxLength=24),
                text("textTips", [60, 232], [780, 100], font=30, visible=False),
                component("btnSure", "InputNameSureButton", [320, 345]),
                component("closeButton", "ui://Common/CloseButton", [816, 20]),
            ],
        },
        "InputNameSureButton": button([260, 90], [
            {"type": "group", "name": "bluegrounp"},
            {"type": "group", "name": "greengrounp"},
            image("blueBg", "btnBlue", [0, 0], [260, 90], group="bluegrounp"),
            text("title1", [0, 0], [260, 90], font=34, color="#ffffff", group="bluegrounp"),
            image("greenBg", "btnGreen", [0, 0], [260, 90], group="greengrounp"),
            text("title2", [0, 0], [260, 90], font=34, color="#ffffff", group="greengrounp"),
        ]),
    }


def main():
    write_components({**back_components(), **head_components(), **name_components()})
    add_texts(profile_texts.TEXTS)
    set_texts(profile_texts.BACKGROUND_NAMES)


if __name__ == "__main__":
    main()
