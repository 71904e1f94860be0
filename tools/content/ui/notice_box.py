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
     "Notifications are turned off. Allow them in your phone's settings to hear when your lives are full.",
     "通知已关闭。请在手机设置中允许通知，以便在生命回满时收到提醒。",
     "As notificações estão desligadas. Permita-as nas configurações do celular para saber quando suas vidas estiverem cheias.",
     "通知已關閉。請在手機設定中允許通知，以便在生命回滿時收到提醒。"),
]


def widgets():
    return [
        text("content", (780, 220), (0, 40),
             "Notifications are turned off. Allow them in your phone's settings to hear when your lives are full.", 36),
        button("btnOK", "OK", "ui.confirm", (0, -170)),
    ]


def main():
    lay_out("Popup/Notifications", widgets(), "notification_title")
    lang_tables.add_texts(TEXTS)


if __name__ == "__main__":
    main()
