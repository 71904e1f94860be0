#!/usr/bin/env python3
"""Writes the system boxes every scene can show, the no-connection popup "Popup/NetworkDisconnectivityBox", the help
popup "UIPopup/HelpBox" and the development cheat panel "Popup/CheatPanel" (content/Templates), and the texts of the
title screen and its windows: the cover panel's captions and tagline, the help window's lines, those boxes' texts
and the locked level's notice.

Run from the repository root: python3 -m tools.content.ui.system_boxes
"""
import os

from tools.content.lib.files import write_json
from tools.content.lib.lang_tables import add_texts, set_texts
from tools.content.lib.widgets import image as sprite, popup_root as popup
from tools.content.ui.language_settings import WHITE, button, frame, label, node, toggle

TEMPLATES = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Templates")

TEXTS = [
    ("ui.connecting", "Connecting...", "连接中……", "Conectando...", "連線中……"),
    # key, en, cn, pt, zh
    # The cover panel's captions and the title's tagline.
    ("ui.Help_title", "Help", "帮助", "Ajuda", "說明"),
    ("cover.settings", "Settings", "设置", "Opções", "設定"),
    ("cover.musicOff", "Music off", "音乐关", "Sem música", "音樂關"),
    ("cover.soundOff", "Sound off", "音效关", "Sem som", "音效關"),
    ("cover.tagline", "Match pieces. Earn stars. Restore the house.", "消除棋子，赢取星星，修复房子。",
     "Combine peças. Ganhe estrelas. Restaure a casa.", "消除棋子，贏取星星，修復房子。"),
    ("cover.skipPreLevelTutorials", "Skip pre-level tutorials", "跳过关前教学", "Pular tutoriais antes do nível", "跳過關前教學"),
    ("cover.skipInLevelTutorials", "Skip in-level tutorials", "跳过关内教学", "Pular tutoriais no nível", "跳過關內教學"),
    # The help window of the title and the help popup of the settings: how the game is played.
    ("ui.Help_des1", "Swap two neighbouring pieces to line up three or more of one colour.",
     "交换相邻的两个棋子，让三个或更多同色棋子连成一线。", "Troque duas peças vizinhas para alinhar três ou mais da mesma cor.",
     "交換相鄰的兩個棋子，讓三個或更多同色棋子連成一線。"),
    ("ui.Help_des2", "Line up four or five to make a special piece, then set it off for a big blast.",
     "四个或五个连成一线会变成特殊棋子，引爆它能清除一大片。", "Alinhe quatro ou cinco para criar uma peça especial e detone-a.",
     "四個或五個連成一線會變成特殊棋子，引爆它能清除一大片。"),
    ("ui.Help_des3", "Reach a level's goals before the moves run out to win stars.", "在步数用完前完成关卡目标，赢得星星。",
     "Cumpra os objetivos antes que os movimentos acabem para ganhar estrelas.", "在步數用完前完成關卡目標，贏得星星。"),
    ("ui.Help_des4", "Spend your stars on the house's tasks and bring the old home back to life.", "用星星完成房子的任务，让老房子重现生机。",
     "Use as estrelas nas tarefas da casa e devolva a vida ao velho lar.", "用星星完成房子的任務，讓老房子重現生機。"),
    ("ui.Help_start", "Ready? Press Start to begin.", "准备好了吗？点击开始游戏。", "Pronto? Toque em Começar para jogar.",
     "準備好了嗎？點擊開始遊戲。"),
    ("ui.Help_startBtn", "Got it", "知道了", "Entendi", "知道了"),
    # The no-connection popup.
    ("net.disconnected_title", "No connection", "网络未连接", "Sem conexão", "網路未連線"),
    ("net.disconnected_des", "You are offline. Check your connection and try again.", "你现在处于离线状态，请检查网络后重试。",
     "Você está sem conexão. Verifique a rede e tente de novo.", "你現在處於離線狀態，請檢查網路後重試。"),
    # The development cheat panel.
    ("cheat.title", "Cheats", "作弊", "Trapaças", "作弊"),
    ("cheat.saveUserData", "Save progress", "保存进度", "Salvar progresso", "保存進度"),
    ("cheat.cheatMove", "Tap to walk", "点击移动", "Tocar para andar", "點擊移動"),
    ("cheat.dailyBonusAlwaysOpen", "Daily bonus", "每日奖励常开", "Bônus diário", "每日獎勵常開"),
    ("cheat.changeSkinPlayAnim", "Skin animation", "换装动画", "Animar visual", "換裝動畫"),
    ("cheat.pullUserFailed", "Skip server save", "忽略服务器存档", "Ignorar servidor", "忽略伺服器存檔"),
]

# The notice of a level beyond the opened ones says why it does not open.
NOTICES = [
    ("CommingSoon.textMiddle", "You have played every level for now. New levels are coming soon!", "你已玩完目前所有的关卡，新关卡即将推出！",
     "Você jogou todos os níveis por enquanto. Novos níveis em breve!", "你已玩完目前所有的關卡，新關卡即將推出！"),
    # The cloud save's typed confirmation: the word a player of each language types, quoted in the line that asks for it.
    ("ui.saveSure_key", "replace", "replace", "substituir", "replace"),
    ("ui.saveSure_tips", "The progress on this device will be replaced by the cloud save. Type \"{0}\" to confirm.",
     "本机进度将被云存档替换。输入“{0}”确认。", "O progresso neste aparelho será substituído pelo da nuvem. Digite \"{0}\" para confirmar.",
     "本機進度將被雲存檔替換。輸入「{0}」確認。"),
]

GREEN = "UI/Button/Green"


def help_line(index, icon, y):
    """One line of the help popup: the icon of what it tells and its text."""
    return node("line%d" % index, (760, 80), (0, y), children=[
        node("icon", (70, 70), (-340, 0), [sprite(icon, RaycastTarget=False)]),
        label("text", "", (660, 80), (50, 0), font=30, key="ui.Help_des%d" % index, align="MiddleLeft"),
    ])


HELP_ICONS = ["Piece/Red", "Piece/Blue/Horizontal", "UI/Icon/Moves", "UI/Icon/Star"]


def help_box():
    lines = [help_line(i + 1, icon, 150 - i * 92) for i, icon in enumerate(HELP_ICONS)]
    return popup("HelpBox", "QDRuna.UI.HelpBox", frame((900, 640), GREEN, "Help", "ui.Help_title", lines + [
        button("btnOk", "Got it", (300, 90), (0, -240), key="ui.Help_startBtn"),
    ]))


def network_box():
    return popup("NetworkDisconnectivityBox", "QDRuna.UI.NetworkDisconnectivityBox",
                 frame((900, 560), GREEN, "No connection", "net.disconnected_title", [
                     node("icon", (120, 120), (0, 100), [sprite("UI/Icon/Info", RaycastTarget=False)]),
                     label("textDescribe", "", (760, 140), (0, -30), key="net.disconnected_des"),
                     button("btnOk", "OK", (300, 90), (0, -180), key="ui.confirm"),
                 ]))


# (the switch's name, which is the cheat panel's switch it sets, its caption key, its icon)
CHEATS = [
    ("saveUserData", "cheat.saveUserData", "Home"),
    ("cheatMove", "cheat.cheatMove", "Play"),
    ("dailyBonusAlwaysOpen", "cheat.dailyBonusAlwaysOpen", "Gift"),
    ("changeSkinPlayAnim", "cheat.changeSkinPlayAnim", "Brush"),
    ("pullUserFailed", "cheat.pullUserFailed", "Close"),
]


def cheat_panel():
    switches = [toggle(name, "", key, icon, (380, 90), (-200 + 400 * (i % 2), 90 - 110 * (i // 2)))
                for i, (name, key, icon) in enumerate(CHEATS)]
    return popup("CheatPanel", "QDRuna.DevTools.CheatPanel", frame((900, 500), GREEN, "Cheats", "cheat.title", switches))


# The loading tip names the title screen's settings button by its caption (cover.settings).
TIPS = [
    ("ui.LoadingTips_11", "Tap the Settings button on the title screen to switch music and sound.", "在标题画面点击设置按钮可开关音乐和音效。",
     "Toque no botão Opções na tela inicial para música e som.", "在標題畫面點擊設定按鈕可開關音樂和音效。"),
]


def main():
    add_texts(TEXTS)
    set_texts(NOTICES + TIPS)
    write_json(os.path.join(TEMPLATES, "Popup", "NetworkDisconnectivityBox.json"), network_box())
    write_json(os.path.join(TEMPLATES, "UIPopup", "HelpBox.json"), help_box())
    write_json(os.path.join(TEMPLATES, "Popup", "CheatPanel.json"), cheat_panel())


if __name__ == "__main__":
    main()
