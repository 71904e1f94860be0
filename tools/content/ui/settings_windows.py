#!/usr/bin/env python3
"""Writes the settings window "NewSettingsWindow", the avatar window "NewHeadWindow" and the download window
"DownloadWindow" (the language window is tools/content/ui/language_settings.py's) into the package "UI" (content/UI/UI.json; components written before are replaced in place), the
views of the download popup, the storage popup and the update popup (content/Templates/Popup), and their texts.

Run from the repository root: python3 -m tools.content.ui.settings_windows
"""
import json
import os

from tools.content.home.character_book import write_components  # noqa: E402
from tools.content.lib.lang_tables import add_texts  # noqa: E402
from tools.content.social.profile_windows import button, component, graph, image, loader, text, window  # noqa: E402
from tools.content.lib import widgets  # noqa: E402
from tools.content.lib.widgets import image as sprite  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402

POPUPS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Templates", "Popup")
BROWN = "#4e342e"

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "active"), lean=True,
              children_last=True)
label = preset(widgets.label, order=("name", "value", "size", "at", "font", "color"), font=34, color=BROWN, raycast=False,
               lean=True)


def caption_button(size, art, down):
    return button(size, [
        image("bg", art, [0, 0], size, gears=[{"controller": "button", "pages": {"down": {"color": down}}}]),
        text("title", [0, 0], size, font=32, color="#ffffff"),
    ])


def toggle(size):
    """A check button: green while on, grey once the player switched the sound off (selected)."""
    body = button(size, [
        image("on", "btnGreen", [0, 0], size, display={"controller": "button", "pages": ["up", "over"]}),
        image("off", "frameDark", [0, 0], size, display={"controller": "button", "pages": ["down", "selectedOver"]}),
        text("title", [0, 0], size, font=30, color="#ffffff"),
    ])
    body["extension"]["mode"] = "Check"
    return body


def head_look(size=160):
    return {
        "size": [size, size],
        "extension": "Label",
        "children": [
            image("selected", "btnGreen", [0, 0], [size, size], visible=False),
            image("special", "btnOrange", [0, 0], [size, size], visible=False),
            loader("head", [10, 10], [size - 20, size - 20]),
            graph("effectLight", [0, 0], [size, size], visible=False),
            graph("effectKuang", [size // 2, size // 2], [1, 1], visible=False),
        ],
    }


def settings_components():
    head = button([200, 240], [
        component("picCollege", "SettingsHeadLook", [20, 0]),
        text("title", [0, 170], [200, 60], font=28),
    ])
    return {
        "NewSettingsWindow": window("NewSettingsFrame", [410, 90]),
        "NewSettingsFrame": {
            "size": [1100, 900],
            "children": [
                image("bg", "frame", [0, 0], [1100, 900]),
                text("textLevel", [0, 26], [1100, 70], font=48, color="#8d4a16"),
                text("textTip", [60, 100], [980, 50], font=28, color="#8d6e63"),
                component("btnHead", "SettingsHeadButton", [80, 170]),
                text("textPlayerId", [300, 190], [700, 60], font=32, align="left"),
                component("btnLanguage", "SettingsButton", [300, 270]),
                component("btnSave", "SettingsSaveButton", [80, 430]),
                component("btnRecovery", "SettingsButton", [580, 430], visible=False),
                component("btnMusic", "SettingsToggle", [80, 560]),
                component("btnSound", "SettingsToggle", [580, 560]),
                component("btnPrivacy", "SettingsButton", [80, 690]),
                component("btnCall", "SettingsButton", [580, 690]),
                text("textCall", [580, 690], [440, 90], font=32, color="#ffffff", touchable=False),
                component("closeButton", "ui://Common/CloseButton", [1016, 20]),
            ],
        },
        "SettingsHeadLook": head_look(),
        "SettingsHeadButton": head,
        "SettingsButton": caption_button([440, 90], "btnBlue", "#1f618d"),
        "SettingsSaveButton": caption_button([940, 100], "btnOrange", "#a04000"),
        "SettingsToggle": toggle([440, 90]),
    }


def head_window_components():
    return {
        "NewHeadWindow": window("NewHeadFrame", [560, 190]),
        "NewHeadFrame": {
            "size": [800, 700],
            "children": [
                image("bg", "frame", [0, 0], [800, 700]),
                text("title", [0, 30], [800, 70], font=48, color="#8d4a16"),
                component("head", "SettingsHeadLook", [320, 140]),
                text("textDescribe", [60, 330], [680, 180], font=32),
                component("sure", "ui://Common/OkButton", [280, 560]),
                component("closeButton", "ui://Common/CloseButton", [716, 20]),
            ],
        },
    }


def download_components():
    return {
        "DownloadWindow": window("DownloadFrame", [510, 250]),
        "DownloadFrame": {
            "size": [900, 580],
            "children": [
                image("bg", "frame", [0, 0], [900, 580]),
                text("title", [0, 30], [900, 70], font=48, color="#8d4a16"),
                text("textDes", [60, 130], [780, 140], font=32),
                text("textDesNo", [60, 130], [780, 140], font=32, color="#c0392b", visible=False),
                component("barDownload", "DownloadBar", [100, 310]),
                component("btnSure", "ui://Common/OkButton", [330, 450]),
                component("closeButton", "ui://Common/CloseButton", [816, 20]),
            ],
        },
        "DownloadBar": {
            "size": [700, 56],
            "extension": {"type": "ProgressBar", "titleType": "Percent", "min": 0, "max": 1, "value": 0},
            "children": [
                image("back", "barBack", [0, 0], [700, 56]),
                image("bar", "barFill", [4, 4], [692, 48]),
                # Outlined, the count reads over the bar's light fill and its dark track alike.
                text("textProg", [0, 0], [700, 56], font=28, color="#ffffff", outline=2),
            ],
        },
    }


# ---- engine-UI popups ----

def popup_button(name, caption, pos, art="UI/Button/Green", active=True, key=None):
    return node(name, (300, 90), pos, [sprite(art, Type="Sliced", Border=[46, 40, 46, 40]), {"type": "Platform.UI.Widgets.Button"}],
                [label("title", caption, (300, 90), (0, 0), font=36, color="#ffffff", key=key)], active=active)


def progress_bar(name, size, pos):
    fill = node("fill", (size[0] - 8, size[1] - 8), (0, 0), [sprite("UI/White", "#FFC94DFF", RaycastTarget=False, FillAmount=0,
                                                                   Type="Filled", FillMethod="Horizontal")])
    body = node(name, size, pos, [sprite("UI/White", "#2A1E35FF", RaycastTarget=False), {"type": "QDRuna.UI.ProgressBar"}], [fill])
    return body


def frame_children(path):
    with open(path, encoding="utf-8") as f:
        data = json.load(f)
    frame = next(c for c in data["children"] if c["name"] == "Frame")
    return data, frame


def replace_children(frame, names, new):
    frame["children"] = [c for c in frame["children"] if c["name"] not in names] + new


def write_popup(name, data):
    with open(os.path.join(POPUPS, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def download_box():
    data, frame = frame_children(os.path.join(POPUPS, "ResourcesDownloadBox.json"))
    info = node("downloadInfoView", (860, 420), (0, -60), children=[
        label("downloadSize", "", (700, 60), (0, 130)),
        label("downloadCount", "", (700, 50), (0, 70), font=30),
        progress_bar("downloadProgress", (700, 56), (0, 0)),
        popup_button("downloadStartButton", "Start", (0, -110)),
        popup_button("downloadPauseButton", "Pause", (0, -110), art="UI/Button/Orange", active=False),
    ])
    disconnected = node("disconnectView", (860, 420), (0, -60), active=False, children=[
        label("text", "No connection. The download goes on once you are online again.", (760, 200), (0, 40)),
    ])
    replace_children(frame, {"downloadInfoView", "disconnectView"}, [info, disconnected])
    write_popup("ResourcesDownloadBox", data)


def storage_box():
    data, frame = frame_children(os.path.join(POPUPS, "NotEnoughStorageBox.json"))
    replace_children(frame, {"textDescribe", "btnClose2", "btnOK"}, [
        label("textDescribe", STORAGE_TEXTS[0][1], (780, 200), (0, 40)),
        popup_button("btnOK", "OK", (0, -170), key="ui.confirm"),
    ])
    write_popup("NotEnoughStorageBox", data)


def update_box():
    data, frame = frame_children(os.path.join(POPUPS, "UpdateGamePanel.json"))
    title = next(c for c in frame["children"] if c["name"] == "textTitle")
    title["components"] = [c for c in title["components"] if c["type"] != widgets.LANGUAGE] + [widgets.language("update.title")]
    replace_children(frame, {"textDescribe", "btnConfirm"}, [
        label("textDescribe", "A new version of the game is ready. Update it to visit this home.", (780, 200), (0, 40), key="update.des"),
        popup_button("btnConfirm", "Update", (0, -170), key="maintenance.update"),
    ])
    write_popup("UpdateGamePanel", data)


# The storage popup tells a desktop player of the computer's disk.
STORAGE_TEXTS = [
    ("download.noStorage_des", "There is not enough free space on this computer for the new content. Free some space and try again.",
     "电脑的可用空间不足，无法下载新内容。请清理空间后重试。", "Não há espaço livre suficiente neste computador para o novo conteúdo. Libere espaço e tente de novo.",
     "電腦的可用空間不足，無法下載新內容。請清理空間後重試。"),
]

# The download window opens with its download under way: it says so, and its OK leaves the download running.
DOWNLOAD_TEXTS = [
    ("ui.download_resource_tips", "New content is downloading. Tap OK to play on while it finishes.", "新内容正在下载。点击确定，下载完成前可以继续游戏。",
     "O novo conteúdo está sendo baixado. Toque em OK para continuar jogando enquanto ele termina.", "新內容正在下載。點擊確定，下載完成前可以繼續遊戲。"),
]

TEXTS = [
    ("ui.downloading", "Downloading", "下载中", "Baixando", "下載中"),
    ("ui.downloadCompleteTip", "Reload", "重新加载", "Recarregar", "重新載入"),
    ("ui.downloadBtn", "The new content is ready. Reload the map to see it.", "资源已下载完成，重新加载地图即可查看。",
     "O novo conteúdo está pronto. Recarregue o mapa para vê-lo.", "資源已下載完成，重新載入地圖即可查看。"),
    ("ui.InsufficientSpace", "Not enough storage for the download.", "存储空间不足，无法下载。",
     "Espaço insuficiente para o download.", "儲存空間不足，無法下載。"),
    ("ui.settings", "Settings", "设置", "Configurações", "設定"),
    ("ui.settingsTip", "Keep your progress safe in the cloud.", "将进度保存在云端。", "Guarde seu progresso na nuvem.", "將進度保存在雲端。"),
    ("ui.uid", "ID", "ID", "ID", "ID"),
    ("UID", "UID:", "UID:", "UID:", "UID:"),
    ("ui.headButtonTip", "Avatar", "头像", "Avatar", "頭像"),
    ("ui.language", "Language", "语言", "Idioma", "語言"),
    ("ui.setting_privacyTitle", "Privacy", "隐私政策", "Privacidade", "隱私政策"),
    ("ui.settingCustomerService", "Delete account", "注销账号", "Excluir conta", "註銷帳號"),
    ("ui.saveButtonTip0", "Save to cloud", "云存档", "Salvar na nuvem", "雲存檔"),
    ("ui.saveButtonTip1", "Log out", "退出登录", "Sair da conta", "登出"),
    ("ui.logOutError_title", "Log out", "退出登录", "Sair da conta", "登出"),
    ("ui.logOutNoUpload", "No", "不上传", "Não", "不上傳"),
    ("ui.musicOn", "Music: on", "音乐：开", "Música: ligada", "音樂：開"),
    ("ui.musicOff", "Music: off", "音乐：关", "Música: desligada", "音樂：關"),
    ("ui.soundOn", "Sound: on", "音效：开", "Som: ligado", "音效：開"),
    ("ui.soundOff", "Sound: off", "音效：关", "Som: desligado", "音效：關"),
    ("ui.logOutError_des", "Upload your progress before logging out?$Without it, progress since the last upload stays on this device only.",
     "退出前上传进度吗？$不上传的话，上次上传后的进度只保留在本设备上。",
     "Enviar seu progresso antes de sair da conta?$Sem isso, o progresso desde o último envio fica só neste aparelho.",
     "登出前上傳進度嗎？$不上傳的話，上次上傳後的進度只保留在本裝置上。"),
    ("ui.cloudMain_btn1", "Upload", "上传", "Enviar", "上傳"),
    ("ui.yunData_back", "Retry", "重试", "Tentar de novo", "重試"),
    ("ui.uploadFailed_des", "The upload failed. You are still logged in.", "上传失败，仍保持登录。",
     "O envio falhou. Você continua conectado.", "上傳失敗，仍保持登入。"),
    ("ui.NewHeadWindow_title", "New avatar", "新头像", "Novo avatar", "新頭像"),
    ("ui.NewHeadWindow_dic", "A new avatar is yours. Use it now?", "获得了新头像，现在使用吗？", "Um novo avatar é seu. Usar agora?", "獲得了新頭像，現在使用嗎？"),
    ("ui.NewHeadWindow_btn", "Use", "使用", "Usar", "使用"),
    ("update.title", "Update available", "有新版本", "Atualização disponível", "有新版本"),
    ("update.des", "A new version of the game is ready. Update it to visit this home.", "游戏有新版本了，更新后即可拜访这个家。",
     "Uma nova versão do jogo está pronta. Atualize para visitar esta casa.", "遊戲有新版本了，更新後即可拜訪這個家。"),
    ("ui.quitSave_title", "Logged out", "已退出登录", "Sessão encerrada", "已登出"),
    ("ui.quitSave_des", "Your account was logged in on another device. You now play as a guest.", "你的账号已在其他设备登录，现在以游客身份游戏。",
     "Sua conta entrou em outro aparelho. Agora você joga como visitante.", "你的帳號已在其他裝置登入，現在以遊客身份遊戲。"),
]


def main():
    components = {}
    components.update(settings_components())
    components.update(head_window_components())
    components.update(download_components())
    write_components(components)
    download_box()
    storage_box()
    update_box()
    add_texts(TEXTS + STORAGE_TEXTS + DOWNLOAD_TEXTS,
              rewrite={key for key, *_ in STORAGE_TEXTS + DOWNLOAD_TEXTS} | {"ui.saveButtonTip1", "ui.logOutError_title", "ui.logOutError_des", "ui.logOutNoUpload"})


if __name__ == "__main__":
    main()
