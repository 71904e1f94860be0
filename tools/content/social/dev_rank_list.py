#!/usr/bin/env python3
"""Writes the development test window's ranking popup (Templates/UIPopup/TestRankList.json): a frame with its
title and close button around the magic rank list, whose viewport shows six of the 200 simulated rows, the row
template and the player's highlighted row. Run from anywhere: python3 -m tools.content.social.dev_rank_list"""
from tools.content.level import level_start_popups as ui

ROW_H, ROWS_PER_PAGE, LIST_W, LIST_H = 100, 6, 1000, 640


def row(name, tint):
    """A rank row, its top at its position: place, name and score."""
    made = ui.node(name, (LIST_W - 20, ROW_H - 6), (0, 0), [ui.image("UI/Frame/Default", tint, sliced=True),
                                                            {"type": "QDRuna.DevTools.TestRankListRow"}], [
        ui.node("rankText", (120, 60), (-390, 0), [ui.label("", 34, "#5a3a1a")]),
        ui.node("userName", (420, 60), (-60, 0), [ui.label("", 32, "#5a3a1a", "MiddleLeft")]),
        ui.node("scoreText", (200, 60), (350, 0), [ui.label("0", 34, "#1565C0")])], anchor=(0.5, 1))
    made["pivot"] = [0.5, 1]
    return made


def rank_list():
    content = ui.node("content", (LIST_W, ROW_H), (0, 0), anchor=(0.5, 1))
    content["pivot"] = [0.5, 1]
    viewport = ui.node("viewport", (LIST_W, LIST_H), (0, 0), [ui.image("UI/White", "#00000000"), {"type": "Platform.UI.Widgets.RectMask2D"},
                                                            {"type": "Platform.UI.Widgets.ScrollRect", "fields": {"Horizontal": False, "Vertical": False}}],
                       [content])
    fields = {"viewportHeight": LIST_H, "rankItemHeight": ROW_H, "rankItemsPerPage": ROWS_PER_PAGE,
              "minSelfItemY": -(LIST_H - ROW_H), "maxSelfItemY": 0}
    return ui.node("rankList", (LIST_W, LIST_H), (0, -40), [{"type": "QDRuna.Activities.ActivityMagicRankList", "fields": fields}],
                   [viewport, row("rankItemTemplete", "#FFFFFF"), row("selfRankItem", "#FFE082")])


def main():
    frame = ui.node("Frame", (1200, 860), (0, 0), [ui.image("UI/Frame/Default", "#EAF5FF", sliced=True)], [
        ui.node("Header", (1200, 110), (0, 375), [ui.image("UI/Button/Green", sliced=True)]),
        ui.node("textTitle", (900, 100), (0, 375), [ui.label("Test ranking", 48)]),
        ui.badge_button("btnClose", (80, 80), (540, 375), "X"),
        rank_list()])
    ui.write("Templates/UIPopup/TestRankList.json", {"name": "TestRankList", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1],
                                                      "sizeDelta": [0, 0], "components": [{"type": "QDRuna.DevTools.TestRankList"}],
                                                      "children": [frame]})


if __name__ == "__main__":
    main()
