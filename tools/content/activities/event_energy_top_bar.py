#!/usr/bin/env python3
"""Writes the event energy counter of the top bar: the button that stands in the lives button's place on an event
map (its icon, set by the event, the count or refill time, and the plus sign), in the package "UI" (appended to
content/UI/UI.json, or put in place of its earlier form).

Run from the repository root: python3 -m tools.content.activities.event_energy_top_bar
"""
import json

PATH = "content/UI/UI.json"

COMPONENTS = {
    "TopBarEventEnergy": {
        "size": [250, 84],
        "extension": {"type": "Button", "sound": ""},
        "children": [
            {"type": "image", "name": "bg", "src": "barBack", "size": [250, 84]},
            {"type": "loader", "name": "energyIcon", "xy": [4, 4], "size": [76, 76], "fill": "scale",
             "align": "center", "valign": "middle"},
            {"type": "text", "name": "label", "xy": [80, 0], "size": [120, 84], "text": "0", "fontSize": 34,
             "color": "#ffffff", "align": "center", "valign": "middle", "autoSize": "shrink", "singleLine": True,
             "stroke": 2, "strokeColor": "#3b2a1a"},
            {"type": "text", "name": "plus", "xy": [196, 10], "size": [50, 64], "text": "+", "fontSize": 52,
             "color": "#2ecc71", "align": "center", "valign": "middle", "autoSize": "none", "visible": False},
        ],
    },
}


def main():
    put_components(COMPONENTS)


def put_components(components):
    """Puts each component in the package, in place of its earlier form or appended."""
    with open(PATH, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for i, line in enumerate(lines):
        for name, component in components.items():
            if line.startswith('    "%s": ' % name):
                comma = "," if line.rstrip().endswith(",") else ""
                lines[i] = '    "%s": %s%s' % (name, json.dumps(component, ensure_ascii=False), comma)
    text = "\n".join(lines)
    missing = [name for name in components if '"%s":' % name not in text]
    if missing:
        end = text.rstrip().rfind("}", 0, text.rstrip().rfind("}"))
        text = text[:end].rstrip() + "".join(
            ',\n    "%s": %s' % (name, json.dumps(components[name], ensure_ascii=False)) for name in missing) + "\n  }\n}\n"
    with open(PATH, "w", encoding="utf-8") as f:
        f.write(text)


if __name__ == "__main__":
    main()
