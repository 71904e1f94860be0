#!/usr/bin/env python3
"""Lays out the notice box that tells the player notifications are not allowed (its message and OK button on
the frame) and adds its texts in the four languages. Run from the repository root, then rebuild the tables pack:
    python3 -m tools.content.ui.notice_box
"""
import os

from tools.content.lib import lang_tables  # noqa: E402
from tools.content.ui.rating_popups import button, lay_out, text  # noqa: E402

TEXTS = [
    ("notification_title", "Notice", "提示", "Aviso", "提示"),
    ("notification_disallowed",
     "Notifications are turned off. Turn them on in your computer's notification settings to hear when your lives are full.",
     "通知已关闭。请在电脑的通知设置中开启，以便在生命回满时收到提醒。",
     "As notificações estão desligadas. Ative-as nas configurações de notificação do computador para saber quando suas vidas estiverem cheias.",
     "通知已關閉。請在電腦的通知設定中開啟，以便在生命回滿時收到提醒。"),
]


def widgets():
    return [
        text("content", (780, 220), (0, 40),
             "Notifications are turned off. Turn them on in your computer's notification settings to hear when your lives are full.", 36),
        button("btnOK", "OK", "ui.confirm", (0, -170)),
    ]


def main():
    lay_out("Popup/Notifications", widgets(), "notification_title")
    lang_tables.set_texts(TEXTS)


if __name__ == "__main__":
    main()
