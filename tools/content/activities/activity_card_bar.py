#!/usr/bin/env python3
"""Gives the level windows' event cards their gift bar: the component "ActivityCardBar" of the UI package (the bar
"picBar", the gift picture "loaderGoal", the bone count "textGuTou" and the transitions "full1", "gutou" and
"number") and a hidden "picTagBar" of it on the start windows' card (UI.json) and the level-won panel's card
(Game.json); and the award label "ActivityAwardInfoLabel" (a text "text1" over three reward cells of its group
"itemGroup", each a count "textNum" and a picture "pic2"). Files already carrying them are left alone. Run from anywhere: python3 -m tools.content.activities.activity_card_bar"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")

BAR = """    // The event card's bar toward the next gift: "full1" pulses the gift once the bar is full, "gutou" pops the
    // bone won and "number" its count.
    "ActivityCardBar": {
      "size": [300, 60],
      "children": [
        { "type": "component", "name": "picBar", "src": "ActivityCardBarFill", "xy": [10, 14], "size": [230, 32] },
        { "type": "loader", "name": "loaderGoal", "xy": [236, 0], "size": [60, 60], "fill": "scale", "align": "center", "valign": "middle", "pivot": [0.5, 0.5] },
        { "type": "text", "name": "textGuTou", "xy": [90, -30], "size": [80, 40], "text": "+1", "fontSize": 30, "color": "#6d4c41",
          "align": "center", "valign": "middle", "autoSize": "none", "alpha": 0, "pivot": [0.5, 0.5] },
        { "type": "graph", "name": "numEffect", "xy": [130, -10], "size": [2, 2], "shape": "empty" },
        { "type": "graph", "name": "bgEffect", "xy": [266, 30], "size": [2, 2], "shape": "empty" }
      ],
      "transitions": [
        { "name": "full1", "items": [
          { "time": 0, "target": "loaderGoal", "type": "scale", "from": [1, 1], "to": [1.15, 1.15], "duration": 0.3 },
          { "time": 0.3, "target": "loaderGoal", "type": "scale", "from": [1.15, 1.15], "to": [1, 1], "duration": 0.3 } ] },
        { "name": "gutou", "items": [
          { "time": 0, "target": "textGuTou", "type": "alpha", "from": 0, "to": 1, "duration": 0.2 },
          { "time": 0, "target": "textGuTou", "type": "scale", "from": [0.4, 0.4], "to": [1.2, 1.2], "duration": 0.3 },
          { "time": 0.3, "target": "textGuTou", "type": "scale", "from": [1.2, 1.2], "to": [1, 1], "duration": 0.2 } ] },
        { "name": "number", "items": [
          { "time": 0, "target": "textGuTou", "type": "xy", "from": [90, -30], "to": [110, 10], "duration": 0.3 },
          { "time": 0, "target": "textGuTou", "type": "alpha", "from": 1, "to": 0, "duration": 0.3 },
          { "time": 0.3, "target": "textGuTou", "type": "xy", "from": [110, 10], "to": [90, -30], "duration": 0 } ] }
      ]
    },
    // The bar reads its count over the fill ("2/5"), so that an empty bar reads as nothing won yet.
    "ActivityCardBarFill": {
      "size": [230, 32],
      "extension": { "type": "ProgressBar", "min": 0, "max": 5, "value": 0, "titleType": "ValueAndMax" },
      "children": [
        { "type": "image", "name": "back", "src": "barBack", "size": [230, 32] },
        { "type": "image", "name": "bar", "src": "barFill", "xy": [3, 3], "size": [224, 26] },
        { "type": "text", "name": "title", "xy": [16, 0], "size": [198, 32], "text": "", "fontSize": 25, "color": "#ffffff",
          "align": "center", "valign": "middle", "autoSize": "none", "stroke": 2, "strokeColor": "#3e2723" }
      ]
    },
"""
LABEL = """    // An event's award label: a text over a row of reward cells, the cells being the members of "itemGroup".
    "ActivityAwardInfoLabel": {
      "size": [420, 200],
      "children": [
        { "type": "image", "name": "bg", "src": "box", "size": [420, 200] },
        { "type": "text", "name": "text1", "xy": [10, 6], "size": [400, 60], "text": "", "fontSize": 28, "color": "#4e342e",
          "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "group", "name": "itemGroup" },
        { "type": "component", "name": "item0", "src": "ActivityAwardItemCell", "xy": [20, 76], "group": "itemGroup" },
        { "type": "component", "name": "item1", "src": "ActivityAwardItemCell", "xy": [150, 76], "group": "itemGroup" },
        { "type": "component", "name": "item2", "src": "ActivityAwardItemCell", "xy": [280, 76], "group": "itemGroup" }
      ]
    },
    "ActivityAwardItemCell": {
      "size": [120, 116],
      "children": [
        { "type": "loader", "name": "pic2", "xy": [20, 0], "size": [80, 80], "fill": "scale", "align": "center", "valign": "middle" },
        { "type": "text", "name": "textNum", "xy": [0, 80], "size": [120, 36], "text": "", "fontSize": 26, "color": "#4e342e",
          "align": "center", "valign": "middle", "autoSize": "none" }
      ]
    },
"""
START_CHILD = '{ "type": "component", "name": "picTagBar", "src": "ActivityCardBar", "xy": [10, 122], "visible": false },'
WON_CHILD = {"type": "component", "name": "picTagBar", "src": "ui://UI/ActivityCardBar", "xy": [0, 110], "visible": False}


def patch_start_card():
    path = os.path.join(ROOT, "UI/UI.json")
    with open(path, encoding="utf-8") as f:
        ui = f.read()
    if '"ActivityCardBar"' in ui:
        return
    holder = '{ "type": "graph", "name": "spineHolder", "xy": [62, 70], "size": [4, 4], "shape": "empty", "touchable": false },'
    card_at = ui.index('    "StartActivityCard": {')
    at = ui.index(holder, card_at) + len(holder)
    ui = ui[:at] + "\n        " + START_CHILD + ui[at:]
    anchor = '    "StartCardTag": {'
    ui = ui.replace(anchor, BAR + anchor, 1)
    with open(path, "w", encoding="utf-8") as f:
        f.write(ui)


def add_award_label():
    path = os.path.join(ROOT, "UI/UI.json")
    with open(path, encoding="utf-8") as f:
        ui = f.read()
    if '"ActivityAwardInfoLabel"' in ui:
        return
    anchor = '    "StartCardTag": {'
    with open(path, "w", encoding="utf-8") as f:
        f.write(ui.replace(anchor, LABEL + anchor, 1))


def patch_won_card():
    # The level-won panel's card (package "Game"): the bar goes in as the card's last child, the rest of the file stays.
    path = os.path.join(ROOT, "UI/Game.json")
    with open(path, encoding="utf-8") as f:
        game = f.read()
    card_at = game.index('\n  "ActivityCard": {')
    close = game.index("\n    }\n   ]\n  },", card_at)
    if '"picTagBar"' in game[card_at:close]:
        return
    body = json.dumps(WON_CHILD, indent=1, ensure_ascii=False)
    lines = body.split("\n")[1:-1]
    entry = "\n    },\n    {\n" + "\n".join("    " + line for line in lines)
    game = game[:close] + entry + game[close:]
    with open(path, "w", encoding="utf-8") as f:
        f.write(game)


if __name__ == "__main__":
    patch_start_card()
    add_award_label()
    patch_won_card()
