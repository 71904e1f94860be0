#!/usr/bin/env python3
"""Writes the built-in template "MaintenanceBox" (its own canvas above every other UI, a full-screen touch mask, the
new-version view with its store button, the frame with the launch and play stop views and their quit buttons),
lays out the connected-account popup's OK button, and adds their texts in the four languages. Run from the
repository root, then rebuild the tables pack:
    python3 -m tools.content.ui.maintenance_box
"""
import json
import os

from tools.content.lib import lang_tables  # noqa: E402
from tools.content.ui.rating_popups import button, lay_out, node, text  # noqa: E402

TEMPLATES = os.path.join("content", "Templates")

TEXTS = [
    ("maintenance.title", "Maintenance", "维护中", "Manutenção", "維護中"),
    ("maintenance.initDesc",
     "The game is under maintenance right now. Please come back a little later!",
     "游戏正在维护中，请稍后再来！",
     "O jogo está em manutenção agora. Volte um pouco mais tarde!",
     "遊戲正在維護中，請稍後再來！"),
    ("maintenance.playDesc",
     "The game is going into maintenance. Your progress is saved; please come back a little later!",
     "游戏即将进入维护，你的进度已保存，请稍后再来！",
     "O jogo está entrando em manutenção. Seu progresso está salvo; volte um pouco mais tarde!",
     "遊戲即將進入維護，你的進度已保存，請稍後再來！"),
    ("maintenance.quit", "Quit", "退出", "Sair", "退出"),
    ("maintenance.newVersionTitle", "New version", "新版本", "Nova versão", "新版本"),
    ("maintenance.newVersionDesc",
     "A new version of the game is ready. Update it to keep playing!",
     "游戏有新版本了，更新后即可继续游戏！",
     "Uma nova versão do jogo está pronta. Atualize para continuar jogando!",
     "遊戲有新版本了，更新後即可繼續遊戲！"),
    ("maintenance.update", "Update", "更新", "Atualizar", "更新"),
    ("facebook.connectedDesc", "Your account is connected.", "你的账号已连接。", "Sua conta está conectada.", "你的帳號已連接。"),
    ("facebook.connectedOK", "OK", "确定", "OK", "確定"),
]


def stretch(name, components, children=None):
    n = {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
         "components": components}
    if children:
        n["children"] = children
    return n


def frame(name, children):
    return node(name, (960, 600), (0, 0), [
        {"type": "Platform.UI.Widgets.Image", "fields": {"Sprite": "UI/Frame/Default", "Type": "Sliced",
                                                         "Border": [40, 40, 40, 40]}}], children)


def title(key, value):
    return text("textTitle", (860, 100), (0, 220), value, 52, key=key)


def stop_view(name, key, value):
    return node(name, (960, 600), (0, 0), [], [
        text("Description", (820, 240), (0, 30), value, 38, key=key),
        button("btnQuit", "Quit", "maintenance.quit", (0, -200)),
    ])


def maintenance_box():
    new_version = frame("NewVersionView", [
        title("maintenance.newVersionTitle", "New version"),
        text("Description", (820, 240), (0, 30), "A new version of the game is ready. Update it to keep playing!",
             38, key="maintenance.newVersionDesc"),
        button("btnStore", "Update", "maintenance.update", (0, -200)),
    ])
    new_version["active"] = False
    main_view = frame("MainView", [title("maintenance.title", "Maintenance")])
    main_view["active"] = False
    init_view = stop_view("InitStateView", "maintenance.initDesc",
                          "The game is under maintenance right now. Please come back a little later!")
    init_view["active"] = False
    other_view = stop_view("OtherStateView", "maintenance.playDesc",
                           "The game is going into maintenance. Your progress is saved; please come back a little later!")
    other_view["active"] = False
    return stretch("MaintenanceBox", [
        {"type": "Platform.UI.Widgets.Canvas", "fields": {"OverrideSorting": True, "SortingLayerName": "UILoading"}},
        {"type": "Platform.UI.Widgets.CanvasScaler"},
        {"type": "QDRuna.QDGraphicRaycaster"},
        {"type": "QDRuna.App.MaintenanceBox"},
    ], [
        stretch("TouchMask", [{"type": "Platform.UI.Widgets.Image", "fields": {"Color": "#000000aa"}}]),
        new_version, main_view, init_view, other_view,
    ])


def write(path, data):
    with open(os.path.join(TEMPLATES, path + ".json"), "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


def main():
    write("MaintenanceBox", maintenance_box())
    lay_out("Popup/FacebookConnectedBox", [
        text("textDesc", (780, 200), (0, 40), "Your account is connected.", 38, key="facebook.connectedDesc"),
        button("btnOK", "OK", "facebook.connectedOK", (0, -170)),
    ], "facebook.connectedTitle")
    lang_tables.add_texts(TEXTS + [("facebook.connectedTitle", "Connected", "已连接", "Conectado", "已連接")])


if __name__ == "__main__":
    main()
