#!/usr/bin/env python3
"""Writes the scroll mask's skeleton (a rolling scroll with "open" and "close") and the two ready templates the
event windows place: the scroll mask (a picture filled from the right with the scroll on its edge) and the eased
progress bar with its head. Run from the repository root:
    python3 -m tools.content.ui.scroll_widgets
"""
import os
from tools.content.lib import widgets
from tools.content.lib.presets import preset
from tools.content.lib.files import writer

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
ROLL = 0.5

node = preset(widgets.rect, order=("name", "size", "components", "children", "anchor", "at"), lean=True)
image = preset(widgets.image, color="#ffffff")


def spin(turns):
    return [{"time": 0, "angle": 0}, {"time": ROLL / 2, "angle": 180 * turns}, {"time": ROLL, "angle": 360 * turns}]


SKELETON = {
    "bones": [{"name": "root"}, {"name": "rod", "parent": "root"}, {"name": "knobTop", "parent": "rod", "y": 2.6},
              {"name": "knobBottom", "parent": "rod", "y": -2.6}],
    "slots": [{"name": "rod", "bone": "rod", "attachment": "rod"},
              {"name": "knobTop", "bone": "knobTop", "attachment": "knob"},
              {"name": "knobBottom", "bone": "knobBottom", "attachment": "knob"}],
    "skins": {"default": {
        "rod": {"rod": {"sprite": "UI/Frame/Default", "width": 0.9, "height": 5.4, "color": "#D7B98AFF"}},
        "knobTop": {"knob": {"sprite": "UI/Badge", "width": 1.2, "height": 1.2, "color": "#8D6E63FF"}},
        "knobBottom": {"knob": {"sprite": "UI/Badge", "width": 1.2, "height": 1.2, "color": "#8D6E63FF"}},
    }},
    "animations": {
        "open": {"duration": ROLL, "bones": {"knobTop": {"rotate": spin(1)}, "knobBottom": {"rotate": spin(1)}}},
        "close": {"duration": ROLL, "bones": {"knobTop": {"rotate": spin(-1)}, "knobBottom": {"rotate": spin(-1)}}},
    },
}


SCROLL_MASK = node("ScrollAnimMask", (1200, 600), [
    image("UI/Frame/Default", Type="Filled", FillMethod="Horizontal", FillOrigin=1, FillAmount=0),
    {"type": "QDRuna.UI.ScrollAnimMask"},
], [node("scroll", (1200, 600), [
    {"type": "Platform.UI.Widgets.SkeletonGraphic"},
    {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "ScrollAnimMask"}},
])])

PROGRESS_BAR = node("ScaleProgressBar", (720, 44), [{"type": "QDRuna.UI.ScaleProgressBar"}], [
    {**node("back", (0, 0), [image("UI/Bar/Back")]), "anchorMin": [0, 0], "anchorMax": [1, 1]},
    node("mainImage", (720, 44), [image("UI/Bar/Fill")]),
    node("fillImage", (28, 56), [image("Effect/Glow", "#fff59d")], anchor=(0, 0.5)),
])


write = writer(CONTENT, ascii=True)


if __name__ == "__main__":
    write("Skeletons/ScrollAnimMask.json", SKELETON)
    write("Templates/UI/ScrollAnimMask.json", SCROLL_MASK)
    write("Templates/UI/ScaleProgressBar.json", PROGRESS_BAR)
