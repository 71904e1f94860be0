#!/usr/bin/env python3
"""The tutor window's and the guide panel's shared layout "GuidePanel" with its parts, written into the UI package
"Game" by tools/content/level/game_panel.py: the dark mask "maskBg", the frames over the moves counter, the goals and the booster
buttons, the board's cell-hole picture "hightCellsMask", the dialog "guideDialog" (text "text", transitions "in" and
"out"), the arrow "guideArrow", the continue button, the hand "guideFinger" and the hint beside the character.

Run alone (python3 -m tools.content.level.guide_panel), it writes these layouts over their entries in content/UI/Game.json and
leaves the package's other entries as they are.
"""
import json
import re

PICTURES = {
    "guideRole": {"id": "gp30", "art": "Character/C1/Portrait"},
    "tutorBox": {"id": "gp31", "art": "UI/Bubble", "scale9": [44, 44, 44, 44]},
    "tutorButton": {"id": "gp32", "art": "UI/Button/Orange", "scale9": [46, 40, 46, 40]},
}

_COMPONENTS = r"""{
  // The tutor window and the guide panel: the dark mask "maskBg", the frames over the moves counter, the goals and
  // the booster buttons, the board's cell-hole picture "hightCellsMask", the dialog "guideDialog" (text "text",
  // transitions "in" and "out"), the arrow "guideArrow", the continue button and the hand "guideFinger".
  // Holes, frames, the arrow and the cell-hole picture take no touches, so a tap on them reaches the mask below.
  // The holes and frames lie over the landscape HUD: moves and goals in the left column, kept at the top left, the
  // boosters in the right column, kept at the right edge like the buttons; the plane hole is placed over the bar
  // when it opens. The continue button stands at the bottom right, below the boosters.
  "GuidePanel": {
   "size": [1920, 1080],
   "opaque": false,
   "children": [
    { "type": "graph", "name": "maskBg", "size": [1920, 1080], "shape": "rect", "fill": "#000000B0", "relations": ["width-width", "height-height"] },
    { "type": "loader", "name": "hightCellsMask", "size": [1920, 1080], "fill": "scale", "touchable": false, "relations": ["width-width", "height-height"] },
    { "type": "component", "name": "movesMask", "src": "TutorHole", "xy": [50, 110], "size": [410, 170] },
    { "type": "graph", "name": "movesMaskImg", "touchable": false, "xy": [40, 104], "size": [430, 180], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060" },
    { "type": "component", "name": "targetsMask", "src": "TutorHole", "xy": [45, 288], "size": [420, 478] },
    { "type": "graph", "name": "targetsMaskImg", "touchable": false, "xy": [40, 286], "size": [430, 482], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060" },
    { "type": "component", "name": "spoonMask", "src": "TutorHole", "xy": [1420, 320], "size": [240, 240], "relations": ["right-right"] },
    { "type": "graph", "name": "spoonMaskImg", "touchable": false, "xy": [1415, 315], "size": [250, 250], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060", "relations": ["right-right"] },
    { "type": "component", "name": "broomMask", "src": "TutorHole", "xy": [1420, 560], "size": [240, 240], "relations": ["right-right"] },
    { "type": "graph", "name": "broomMaskImg", "touchable": false, "xy": [1415, 555], "size": [250, 250], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060", "relations": ["right-right"] },
    { "type": "component", "name": "gloveMask", "src": "TutorHole", "xy": [1420, 800], "size": [240, 240], "relations": ["right-right"] },
    { "type": "graph", "name": "gloveMaskImg", "touchable": false, "xy": [1415, 795], "size": [250, 250], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060", "relations": ["right-right"] },
    { "type": "component", "name": "plane", "src": "TutorHole", "size": [394, 390] },
    { "type": "component", "name": "turnTable", "src": "TutorHole", "xy": [860, 380], "size": [200, 200], "relations": ["middle-middle", "center-center"] },
    { "type": "component", "name": "guideDialog", "src": "TutorDialog", "xy": [500, 500] },
    { "type": "component", "name": "guideArrow", "src": "TutorArrow", "xy": [900, 500], "pivot": [0.5, 0.5] },
    { "type": "component", "name": "btnContinue", "src": "TutorContinue", "xy": [1680, 950], "relations": ["bottom-bottom", "right-right"] },
    { "type": "loader3d", "name": "guideFinger", "size": [160, 160] },
    { "type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000", "relations": ["width-width", "height-height"] },
    { "type": "loader", "name": "loadImg", "size": [400, 400], "fill": "scale" },
    { "type": "component", "name": "prop1", "src": "TutorHole", "xy": [1420, 320], "size": [240, 240], "relations": ["right-right"] },
    { "type": "component", "name": "prop2", "src": "TutorHole", "xy": [1420, 560], "size": [240, 240], "relations": ["right-right"] },
    { "type": "component", "name": "prop3", "src": "TutorHole", "xy": [1420, 800], "size": [240, 240], "relations": ["right-right"] },
    { "type": "component", "name": "muBiao", "src": "TutorHole", "xy": [45, 288], "size": [420, 478] },
    { "type": "component", "name": "buShu", "src": "TutorHole", "xy": [50, 110], "size": [410, 170] },
    { "type": "graph", "name": "zheGoal", "touchable": false, "xy": [40, 286], "size": [430, 482], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060" },
    { "type": "graph", "name": "zheStep", "touchable": false, "xy": [40, 104], "size": [430, 180], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060" },
    { "type": "graph", "name": "zheProp1", "touchable": false, "xy": [1415, 315], "size": [250, 250], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060", "relations": ["right-right"] },
    { "type": "graph", "name": "zheProp2", "touchable": false, "xy": [1415, 555], "size": [250, 250], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060", "relations": ["right-right"] },
    { "type": "graph", "name": "zheProp3", "touchable": false, "xy": [1415, 795], "size": [250, 250], "shape": "rect", "fill": "#00000000", "lineSize": 6, "lineColor": "#FFE060", "relations": ["right-right"] },
    { "type": "component", "name": "btnClose", "src": "GuideClose", "size": [1920, 1080], "relations": ["width-width", "height-height"] },
    { "type": "component", "name": "guide", "src": "GuideHint" }
   ]
  },
  // The guide panel's hint: the speech frame "n0" with the character "n5" beside the text "textGuide" of "n4".
  // Centred on the screen, it fits between the goals column and the boosters' column, so that the goal counts and the
  // booster a hint names stay in sight.
  "GuideHint": {
   "size": [900, 300],
   "opaque": false,
   "children": [
    { "type": "component", "name": "n0", "src": "GuideRole", "xy": [0, 0] },
    { "type": "component", "name": "n4", "src": "GuideText", "xy": [228, 30] }
   ]
  },
  "GuideRole": {
   "size": [900, 300],
   "extension": "Label",
   "opaque": false,
   "children": [
    { "type": "image", "name": "n0", "src": "evPanel", "xy": [190, 0], "size": [710, 300] },
    { "type": "image", "name": "n5", "src": "guideRole", "xy": [0, 50], "size": [200, 200] }
   ]
  },
  // The hint's words wrap onto as many lines as they need, at one size in every language.
  "GuideText": {
   "size": [640, 240],
   "extension": "Label",
   "opaque": false,
   "children": [
    { "type": "text", "name": "textGuide", "size": [640, 240], "text": "", "fontSize": 36, "color": "#2E3A59", "align": "left", "valign": "middle", "autoSize": "none" }
   ]
  },
  "GuideClose": {
   "size": [1920, 1080],
   "extension": { "type": "Button", "mode": "Common", "sound": "" },
   "children": [ { "type": "graph", "name": "bg", "size": [1920, 1080], "shape": "rect", "fill": "#00000000", "relations": ["width-width", "height-height"] } ]
  },
  "TutorHole": {
   "size": [200, 200],
   "opaque": false,
   "children": [ { "type": "graph", "name": "n1", "size": [200, 200], "shape": "rect", "fill": "#FFFFFF20", "touchable": false, "relations": ["width-width", "height-height"] } ]
  },
  "TutorDialog": {
   "size": [900, 220],
   "children": [
    { "type": "image", "name": "bg", "src": "tutorBox", "size": [900, 220] },
    { "type": "text", "name": "text", "xy": [56, 30], "size": [788, 160], "text": "", "fontSize": 38, "color": "#4E342E", "align": "left", "valign": "middle", "autoSize": "none" }
   ],
   "transitions": [
    { "name": "in", "items": [ { "time": 0, "type": "alpha", "from": 0, "to": 1, "duration": 0.25 } ] },
    { "name": "out", "items": [ { "time": 0, "type": "alpha", "from": 1, "to": 0, "duration": 0.2 } ] }
   ]
  },
  "TutorArrow": {
   "size": [120, 120],
   "opaque": false,
   "children": [ { "type": "image", "name": "icon", "src": "arrow", "size": [120, 120], "touchable": false } ]
  },
  "TutorContinue": {
   "size": [220, 100],
   "extension": { "type": "Button", "mode": "Common", "sound": "" },
   "children": [
    { "type": "image", "name": "bg", "src": "tutorButton", "size": [220, 100] },
    { "type": "text", "name": "title", "size": [220, 100], "text": "", "fontSize": 40, "color": "#FFFFFF", "align": "center", "valign": "middle", "autoSize": "shrink" }
   ]
  }
}"""


def components():
    """The layouts by name, in the order the package lists them."""
    return json.loads(re.sub(r"^\s*//.*$", "", _COMPONENTS, flags=re.M))


def _block(text, name):
    """The span of the component's entry "  "name": {...}" in the package text, from its key to its closing brace."""
    start = text.index('\n  "%s": {' % name) + 1
    end = text.index("\n  }", start) + len("\n  }")
    return start, end


def patch_package(path):
    """Writes these layouts over their entries in the package file, leaving every other entry as it is."""
    with open(path, encoding="utf-8") as f:
        text = f.read()
    for name, layout in components().items():
        rendered = json.dumps({name: layout}, indent=1, ensure_ascii=False).split("\n")[1:-1]
        start, end = _block(text, name)
        text = text[:start] + "\n".join(" " + line for line in rendered).rstrip(",") + text[end:]
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


if __name__ == "__main__":
    import os
    patch_package(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "UI", "Game.json"))
