#!/usr/bin/env python3
"""Writes the mailbox popup (Templates/UIPopup/MailBox.json) with its tabs, scrolling rows and accept-all button,
the letter (Templates/Popup/MailLetterPaper.json), the mail notice (Templates/UIPopup/MailPopup.json), the friend
lives box (Templates/Popup/SendAndAskLifeBox.json) with its row template, and their texts. Run from anywhere:
python3 -m tools.content.social.mail_popups"""
from tools.content.lib import lang_tables, widgets
from tools.content.level import level_start_popups as ui
from tools.content.level.level_start_popups import node, image, label, lang, text, button, BUTTON
from tools.content.lib.widgets import popup_root

INK = "#4e342e"
ROW_H = 140

TEXTS = [
    # The club service's welcome mail sends these keys as its title and content.
    ("mail.clubWelcome.title", "Welcome", "欢迎", "Boas-vindas", "歡迎"),
    # Every new player finds it at the first login, long before the clubs open: it welcomes the player to the game.
    ("mail.clubWelcome.content", "Welcome to your new home! Here are some coins to get you started.", "欢迎来到你的新家！送你一些金币，开始吧。",
     "Boas-vindas à sua nova casa! Aqui estão algumas moedas para começar.", "歡迎來到你的新家！送你一些金幣，開始吧。"),
    ("mail.boxTitle", "Mailbox", "邮箱", "Correio", "郵箱"),
    ("mail.tabAll", "All", "全部", "Tudo", "全部"),
    ("mail.tabGift", "Lives", "生命", "Vidas", "生命"),
    ("mail.tabOther", "Other", "其他", "Outros", "其他"),
    ("mail.acceptAll", "Accept all", "全部领取", "Aceitar tudo", "全部領取"),
    ("mail.accept", "Accept", "领取", "Aceitar", "領取"),
    ("mail.watch", "Watch", "观看", "Ver", "觀看"),
    ("mail.empty", "No mail yet", "暂无邮件", "Ainda sem correio", "暫無郵件"),
    ("mail.claim", "Claim", "领取", "Receber", "領取"),
    ("mail.letterTitle", "A letter", "一封信", "Uma carta", "一封信"),
    ("mail.noticeTitle", "Mail", "邮件", "Correio", "郵件"),
    ("mail.noticeText", "New mail is waiting in your mailbox.", "你的邮箱里有新邮件。", "Há correio novo na sua caixa.", "你的郵箱裡有新郵件。"),
    ("common.refillLives", "Refill lives", "补充生命", "Recarregar vidas", "補充生命"),
    ("mail.videoEnergyDes", "Watch a short video for one free life!", "观看短视频获得一条免费生命！",
     "Veja um vídeo curto e ganhe uma vida grátis!", "觀看短影片獲得一條免費生命！"),
    ("friends.sendTitle", "Send lives", "赠送生命", "Enviar vidas", "贈送生命"),
    ("friends.askTitle", "Ask for lives", "索要生命", "Pedir vidas", "索要生命"),
    ("friends.sendTitleChristmas", "Send festive lives", "赠送节日生命", "Enviar vidas festivas", "贈送節日生命"),
    ("friends.askTitleChristmas", "Ask for festive lives", "索要节日生命", "Pedir vidas festivas", "索要節日生命"),
    ("friends.send", "Send", "赠送", "Enviar", "贈送"),
    ("friends.ask", "Ask", "索要", "Pedir", "索要"),
    ("friends.invite", "Invite", "邀请", "Convidar", "邀請"),
    ("friends.login", "Connect", "连接", "Ligar", "連接"),
    ("friends.selectAll", "Select all", "全选", "Selecionar tudo", "全選"),
]


def frame(size, header, title_key, children):
    w, h = size
    return node("Frame", size, (0, 0), [image("UI/Frame/Default", "#fff6e6", sliced=True)], [
        node("Header", (w, 110), (0, h / 2 - 55), [image(header, sliced=True)]),
        text("textTitle", (w - 200, 100), (0, h / 2 - 55), title_key, 48),
        node("btnClose", (80, 80), (w / 2 - 60, h / 2 - 55), [image("UI/Icon/Close"), BUTTON]),
    ] + children)


def scroll(size, position, content_name, content_height, rows):
    content = node(content_name, (size[0], content_height), (0, 0), [], rows, anchor=(0.5, 1))
    content["pivot"] = [0.5, 1]
    viewport = node("viewport", size, (0, 0), [image("UI/White", "#00000000"), {"type": "Platform.UI.Widgets.RectMask2D"}], [content])
    return node(content_name == "T_Grid" and "scrollRect" or "scroll", size, position,
                [{"type": "Platform.UI.Widgets.ScrollRect", "fields": {"Horizontal": False, "Vertical": True}}], [viewport])


def mail_row():
    # The content takes two lines, and a longer one shrinks to fit them; both lines keep clear of the row's rim.
    content = widgets.text("", 22, INK, "MiddleLeft", ResizeTextForBestFit=True, ResizeTextMinSize=16, ResizeTextMaxSize=22)
    row = node("MailItemBase", (820, ROW_H - 10), (-3, 0), [image("UI/Frame/Default", "#fff8e1", sliced=True), BUTTON,
                                                          {"type": "QDRuna.Social.MailItemInfo"}], [
        node("icon", (80, 80), (-350, 0), [image("UI/Icon/Mail")]),
        node("textTitle", (460, 40), (-60, 30), [label("", 30, INK, "MiddleLeft")]),
        node("textContent", (460, 50), (-60, -18), [content]),
        button("BtnAccept", (180, 80), (276, 0), "UI/Button/Green", [text("title", (170, 70), (0, 0), "mail.accept", 30)]),
        button("BtnVideo", (180, 80), (276, 0), "UI/Button/Blue", [text("title", (170, 70), (0, 0), "mail.watch", 30)], active=False),
    ], anchor=(0.5, 1), active=False)
    row["pivot"] = [0.5, 1]
    return row


def mail_box():
    # A blue tab, orange while it is the current one ("checked", shown by the popup).
    tabs = [button("tab" + name, (200, 70), (-210 + 210 * i, 222), "UI/Button/Blue", [
        node("checked", (200, 70), (0, 0), [image("UI/Button/Orange", sliced=True)], active=i == 0),
        text("title", (190, 60), (0, 0), key, 30)])
            for i, (name, key) in enumerate((("All", "mail.tabAll"), ("Gift", "mail.tabGift"), ("Other", "mail.tabOther")))]
    box = popup_root("MailBox", "QDRuna.Social.MailBoxUI", frame((900, 760), "UI/Button/Green", "mail.boxTitle", tabs + [
        scroll((840, 420), (0, -50), "T_Grid", 0, [mail_row()]),
        text("Empty", (600, 80), (0, -40), "mail.empty", 36, INK, active=False),
        button("AcceptAllButton", (300, 90), (0, -320), "UI/Button/Green", [text("title", (290, 80), (0, 0), "mail.acceptAll", 32)], active=False),
    ]))
    box["components"][0]["fields"] = {"itemHeight": ROW_H}
    return box


def letter():
    return popup_root("MailLetterPaper", "QDRuna.Social.MailLetterPaper", frame((800, 760), "UI/Button/Orange", "mail.letterTitle", [
        node("textSubject", (560, 60), (-40, 210), [label("", 38, INK, "MiddleLeft")]),
        node("textContent", (680, 240), (0, 40), [label("", 32, INK)]),
        node("stampLocal", (110, 110), (290, 220), [image("UI/Icon/Mail", "#E57373")], active=False),
        node("stampMaker", (110, 110), (290, 220), [image("UI/Icon/Mail", "#64B5F6")], active=False),
        node("photo1", (300, 200), (-170, -120), [image("UI/White", "#D7CCC8")], active=False),
        node("photo2", (300, 200), (170, -120), [image("UI/White", "#D7CCC8")], active=False),
        # The reward's amount on a pill of its own just under its picture.
        node("reward", (100, 100), (0, -150), [image("UI/Icon/Life"), {"type": "QDRuna.Level.FlyProp"}],
             [widgets.amount_pill("count", (130, 44), (0, -72), "amount", 30, tint="#ffffff")], active=False),
        button("btnClaim", (300, 90), (0, -300), "UI/Button/Green", [text("title", (290, 80), (0, 0), "mail.claim", 34)]),
    ]))


def notice():
    return popup_root("MailPopup", "QDRuna.Social.MailPopup", frame((700, 460), "UI/Button/Green", "mail.noticeTitle", [
        node("envelope", (120, 120), (-230, 20), [image("UI/Icon/Mail")]),
        text("textNotice", (420, 140), (60, 20), "mail.noticeText", 32, INK),
        button("btnQuit", (280, 90), (0, -140), "UI/Button/Orange", [text("title", (270, 80), (0, 0), "ui.confirm", 34)]),
    ]))


def friend_row():
    # The head keeps inside the row's rim, below its blue band.
    row = node("itemPrefab", (240, 110), (-250, -60), [image("UI/Frame/Dialog", sliced=True), BUTTON,
                                                      {"type": "QDRuna.Social.SendMessageItem"}], [
        node("head", (64, 64), (-66, 2), [image("UI/White", "#90CAF9")], [node("letter", (64, 64), (0, 0), [label("", 34, INK)])]),
        node("name", (140, 60), (44, 0), [label("", 26, INK, "MiddleLeft")]),
        node("select", (40, 40), (95, 30), [image("UI/Icon/Check")]),
    ], anchor=(0.5, 1))
    return row


def friend_box():
    titles = [text(name, (700, 100), (0, 325), key, 46, active=False) for name, key in (
        ("titleSend", "friends.sendTitle"), ("titleAsk", "friends.askTitle"),
        ("titleSendChristmas", "friends.sendTitleChristmas"), ("titleAskChristmas", "friends.askTitleChristmas"))]
    f = frame((860, 760), "UI/Button/Orange", "mail.noticeTitle", titles + [
        scroll((780, 480), (0, -10), "itemHolder", 0, [friend_row()]),
        button("btnSelectAll", (300, 80), (-240, -310), "UI/Button/Blue", [
            text("title", (210, 60), (28, 0), "friends.selectAll", 26),
            node("tick", (36, 36), (-112, 0), [image("UI/Icon/Check")])]),
        button("btnSend", (280, 90), (150, -310), "UI/Button/Green", [text("title", (270, 80), (0, 0), "friends.send", 34)]),
        button("btnAsk", (280, 90), (150, -310), "UI/Button/Green", [text("title", (270, 80), (0, 0), "friends.ask", 34)], active=False),
        button("btnInvite", (280, 90), (150, -310), "UI/Button/Blue", [text("title", (270, 80), (0, 0), "friends.invite", 34)], active=False),
        button("btnLogin", (280, 90), (150, -310), "UI/Button/Blue", [text("title", (270, 80), (0, 0), "friends.login", 34)], active=False),
    ])
    f["children"] = [c for c in f["children"] if c["name"] != "textTitle"]
    return popup_root("SendAndAskLifeBox", "QDRuna.Social.SendMessageBox", f)


def main():
    ui.write("Templates/UIPopup/MailBox.json", mail_box())
    ui.write("Templates/Popup/MailLetterPaper.json", letter())
    ui.write("Templates/UIPopup/MailPopup.json", notice())
    ui.write("Templates/Popup/SendAndAskLifeBox.json", friend_box())
    lang_tables.add_texts(TEXTS, rewrite=("mail.clubWelcome.content",))


if __name__ == "__main__":
    main()
