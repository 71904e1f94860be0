"""The event dresses of the add-five popup, each the default popup "UIPopup/Add5" decorated:
- the Christmas login event's "Activity/ChristmasLogin/ChristmasLoginAdd5": a red ribbon, a snow-white frame,
  snow flakes on the header clear of its title, red gifts at the ribbon's ends and a snow bank along the bottom;
- the Halloween event's "Activity/HalloweenEvent/Halloween_Add5": a purple ribbon, a pumpkin-coloured frame, a
  pale moon beside the title and bats along the header, candies at the ribbon's ends and a row of candies along the bottom.
Every decoration lets taps through, so the buttons the popup builds inside "Frame" work as in the default.

Run from the repository root: python3 -m tools.content.level.add_five_variants
"""
import copy
import json
import os
from tools.content.lib.files import write_json
from tools.content.lib.presets import preset

TEMPLATES = os.path.join("content", "Templates")
DEFAULT = os.path.join(TEMPLATES, "UIPopup", "Add5.json")
CHRISTMAS = os.path.join(TEMPLATES, "Art", "AbResources", "Activity", "ChristmasLogin", "ChristmasLoginAdd5.json")
HALLOWEEN = os.path.join(TEMPLATES, "Art", "AbResources", "Activity", "HalloweenEvent", "Halloween_Add5.json")
# Flakes on the ribbon, clear of the title: small ones along the top edge above the letters, larger ones between the
# title and the gifts at the ends. x, y below the frame's top edge, size.
FLAKES = [(-300, -42, 26), (-240, -72, 18), (-180, -10, 14), (-70, -8, 12), (60, -9, 14), (175, -8, 12), (240, -70, 18), (300, -40, 26)]


write = preset(write_json, ascii=True)


def picture(name, sprite, anchor, xy, size, colour, sliced=False):
    fields = {"Sprite": sprite, "Color": colour, "RaycastTarget": False}
    if sliced:
        fields.update({"Type": "Sliced", "Border": [40, 20, 40, 20]})
    return {"name": name, "rect": True, "anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": [0.5, 0.5],
            "sizeDelta": list(size), "anchoredPosition": list(xy),
            "components": [{"type": "Platform.UI.Widgets.Image", "fields": fields}]}


# Bats along the ribbon's lower edge, clear of the title in every language: x, y below the frame's top edge, size.
BATS = [(-350, -80, 24), (-262, -84, 22), (262, -84, 22), (350, -80, 24)]


def dress(frame, right_gift_x=-150):
    """The Christmas dress; the right gift stands further in where the header's right end holds a close button (the
    add-five popup), a popup without one mirrors the left gift (right_gift_x=-70)."""
    frame["components"][0]["fields"]["Color"] = "#f4fbff"
    for child in frame["children"]:
        if child["name"] == "Header":
            child["components"][0]["fields"]["Sprite"] = "UI/Button/Red"
    flakes = [picture("snow%d" % i, "UI/Icon/Snowball", (0.5, 1), (x, y), (s, s), "#ffffffff") for i, (x, y, s) in enumerate(FLAKES)]
    holly = [picture("hollyLeft", "UI/Icon/Gift", (0, 1), (70, -50), (80, 80), "#ffffffff"),
             picture("hollyRight", "UI/Icon/Gift", (1, 1), (right_gift_x, -50), (80, 80), "#ffffffff")]
    snow_bank = picture("snowBank", "UI/Frame/Header", (0.5, 0), (0, 22), (860, 44), "#ffffffee", sliced=True)
    # Decorations go first, under the title, the close button and the parts built at run time.
    frame["children"] = [snow_bank] + frame["children"][:1] + flakes + holly + frame["children"][1:]


def dress_halloween(frame):
    frame["components"][0]["fields"]["Color"] = "#ffe9cc"
    for child in frame["children"]:
        if child["name"] == "Header":
            child["components"][0]["fields"]["Sprite"] = "UI/Button/Purple"
    moon = picture("moon", "UI/Icon/Moon", (0.5, 1), (-262, -14), (64, 64), "#ffffffff")
    bats = [picture("bat%d" % i, "UI/Icon/Bat", (0.5, 1), (x, y), (s * 2, s * 2), "#ffffffff") for i, (x, y, s) in enumerate(BATS)]
    # The candies sit on the ribbon's ends, inside the frame's top edge.
    candies = [picture("candyLeft", "UI/Icon/Candy", (0, 1), (70, -48), (90, 90), "#ff8f00"),
               picture("candyRight", "UI/Icon/Candy", (1, 1), (-150, -48), (90, 90), "#8e24aa")]
    # The row rides the wooden rim along the bottom edge, inside the frame's outline.
    row = [picture("candyRow%d" % i, "UI/Icon/Candy", (0.5, 0), (x, 18), (30, 30), colour)
           for i, (x, colour) in enumerate(zip(range(-360, 361, 120), ["#ff8f00", "#8e24aa"] * 4))]
    # Decorations go first, under the title, the close button and the parts built at run time.
    frame["children"] = row + frame["children"][:1] + [moon] + bats + candies + frame["children"][1:]


def variant(popup, name, decorate, path):
    dressed = copy.deepcopy(popup)
    dressed["name"] = name
    decorate(next(c for c in dressed["children"] if c["name"] == "Frame"))
    write(path, dressed)


def main():
    with open(DEFAULT) as f:
        popup = json.load(f)
    variant(popup, "ChristmasLoginAdd5", dress, CHRISTMAS)
    variant(popup, "Halloween_Add5", dress_halloween, HALLOWEEN)


if __name__ == "__main__":
    main()
