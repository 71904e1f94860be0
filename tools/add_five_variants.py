"""The Christmas login event's add-five popup "Activity/ChristmasLogin/ChristmasLoginAdd5": the default popup
"UIPopup/Add5" dressed for the season, with a red ribbon, a snow-white frame, falling snow flakes over the header,
holly gifts at the ribbon's ends and a snow bank along the bottom. Every decoration lets taps through, so the
buttons the popup builds inside "Frame" work as in the default.

Run from the repository root: python3 tools/add_five_variants.py
"""
import copy
import json
import os

TEMPLATES = os.path.join("content", "Templates")
DEFAULT = os.path.join(TEMPLATES, "UIPopup", "Add5.json")
CHRISTMAS = os.path.join(TEMPLATES, "Art", "AbResources", "Activity", "ChristmasLogin", "ChristmasLoginAdd5.json")
# Flakes over the ribbon: x, y below the frame's top edge, size.
FLAKES = [(-380, -20, 34), (-250, -70, 22), (-120, -30, 28), (20, -85, 20), (150, -25, 30), (290, -65, 24), (400, -30, 26)]


def write(path, data):
    with open(path, "w") as out:
        json.dump(data, out, indent=1)
        out.write("\n")


def picture(name, sprite, anchor, xy, size, colour, sliced=False):
    fields = {"Sprite": sprite, "Color": colour, "RaycastTarget": False}
    if sliced:
        fields.update({"Type": "Sliced", "Border": [40, 20, 40, 20]})
    return {"name": name, "rect": True, "anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": [0.5, 0.5],
            "sizeDelta": list(size), "anchoredPosition": list(xy),
            "components": [{"type": "Platform.UI.Widgets.Image", "fields": fields}]}


def dress(frame):
    frame["components"][0]["fields"]["Color"] = "#f4fbff"
    for child in frame["children"]:
        if child["name"] == "Header":
            child["components"][0]["fields"]["Sprite"] = "UI/Button/Red"
    flakes = [picture("snow%d" % i, "Effect/Star", (0.5, 1), (x, y), (s, s), "#ffffffdd") for i, (x, y, s) in enumerate(FLAKES)]
    holly = [picture("hollyLeft", "UI/Icon/Gift", (0, 1), (70, -20), (90, 90), "#43a047"),
             picture("hollyRight", "UI/Icon/Gift", (1, 1), (-150, -20), (90, 90), "#43a047")]
    snow_bank = picture("snowBank", "UI/Frame/Header", (0.5, 0), (0, 22), (860, 44), "#ffffffee", sliced=True)
    # Decorations go first, under the title, the close button and the parts built at run time.
    frame["children"] = [snow_bank] + frame["children"][:1] + flakes + holly + frame["children"][1:]


def main():
    with open(DEFAULT) as f:
        popup = json.load(f)
    christmas = copy.deepcopy(popup)
    christmas["name"] = "ChristmasLoginAdd5"
    dress(next(c for c in christmas["children"] if c["name"] == "Frame"))
    write(CHRISTMAS, christmas)


if __name__ == "__main__":
    main()
