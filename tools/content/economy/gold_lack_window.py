#!/usr/bin/env python3
"""Adds the coin-lack window to the "UI" package: a frame with the title, the offer's text, the free-coins button
and the buy button, and the "tanru" / "tanchu" transitions the window plays.

Run from the repository root: python3 -m tools.content.economy.gold_lack_window
"""
import os

PACKAGE = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "UI", "UI.json")
ANCHOR = "    // The typed confirmation of the cloud save.\n"
WINDOW = '''    // The coin-lack window: the smallest coin pack that covers the missing coins, with a free-coins hint.
    "GoldLackWindow": {
      "size": [1920, 1080],
      "children": [
        { "type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
          "relations": ["width-width", "height-height"] },
        { "type": "component", "name": "frame", "src": "GoldLackFrame", "xy": [510, 240], "pivot": [0.5, 0.5] }
      ],
      "transitions": [
        { "name": "tanru", "items": [
          { "time": 0, "target": "frame", "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.25, "ease": "QuadOut" } ] },
        { "name": "tanchu", "items": [
          { "time": 0, "target": "frame", "type": "scale", "from": [1, 1], "to": [0.6, 0.6], "duration": 0.2, "ease": "QuadOut" } ] }
      ]
    },
    "GoldLackFrame": {
      "size": [900, 600],
      "children": [
        { "type": "image", "name": "bg", "src": "frame", "size": [900, 600] },
        { "type": "text", "name": "title", "xy": [0, 30], "size": [900, 80], "text": "", "fontSize": 48,
          "color": "#4e342e", "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "image", "name": "coins", "src": "coinIcon", "xy": [375, 130], "size": [150, 150] },
        { "type": "text", "name": "textDescribe", "xy": [60, 300], "size": [780, 80], "text": "", "fontSize": 36,
          "color": "#4e342e", "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "component", "name": "btnFree", "src": "GoldLackButtonBlue", "xy": [120, 440] },
        { "type": "component", "name": "btnBuy", "src": "GoldLackButtonGreen", "xy": [500, 440] },
        { "type": "component", "name": "closeButton", "src": "ui://Common/CloseButton", "xy": [810, 10] }
      ]
    },
    "GoldLackButtonBlue": {
      "size": [280, 100],
      "extension": { "type": "Button" },
      "controllers": [{ "name": "button", "pages": ["up", "down", "over", "selectedOver"] }],
      "children": [
        { "type": "image", "name": "bg", "src": "btnBlue", "size": [280, 100] },
        { "type": "text", "name": "title", "size": [280, 100], "text": "", "fontSize": 34, "color": "#ffffff",
          "align": "center", "valign": "middle", "autoSize": "none" }
      ]
    },
    "GoldLackButtonGreen": {
      "size": [280, 100],
      "extension": { "type": "Button" },
      "controllers": [{ "name": "button", "pages": ["up", "down", "over", "selectedOver"] }],
      "children": [
        { "type": "image", "name": "bg", "src": "btnGreen", "size": [280, 100] },
        { "type": "text", "name": "title", "size": [280, 100], "text": "", "fontSize": 38, "color": "#ffffff",
          "align": "center", "valign": "middle", "autoSize": "none" }
      ]
    },
'''

if __name__ == "__main__":
    with open(PACKAGE, encoding="utf-8") as f:
        source = f.read()
    if '"GoldLackWindow"' not in source:
        assert ANCHOR in source
        with open(PACKAGE, "w", encoding="utf-8") as f:
            f.write(source.replace(ANCHOR, WINDOW + ANCHOR, 1))
