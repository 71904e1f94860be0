#!/usr/bin/env python3
"""Writes the language and settings screens: the language popup and its confirmation (content/Templates/Popup),
the settings popup "UIPopup/SettingNew", the toolkit language window's list and its item "ui://dr1spkj0xjs2z2hf"
(content/UI), the level's folding settings bar (content/Templates/Level/Layouts/SettingsBar with its animator
content/Animators/SettingsBar), the per-language pictures below content/Resources/MultiLanguage/, the per-language
flag skeleton content/Skeletons/LanguageFlag and their texts.

Run from the repository root: python3 -m tools.content.ui.language_settings
"""
import os
import struct
import zlib

from tools.content.home.character_book import write_components  # noqa: E402
from tools.content.lib.lang_tables import add_texts  # noqa: E402
from tools.content.social.profile_windows import component, image, text, window  # noqa: E402
from tools.content.lib import widgets  # noqa: E402
from tools.content.lib.widgets import image as sprite, popup_root as popup  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402
from tools.content.lib.files import writer  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
BROWN = "#4e342e"
WHITE = "#ffffff"
CODES = ["en", "zh", "cn", "pt"]
ITEM_ID = "xjs2z2hf"

node = preset(widgets.rect, order=("name", "size", "at", "components", "children", "anchor", "pivot", "active"), lean=True,
              children_last=True)
label_widget = preset(widgets.words, order=("value", "font", "color", "key", "align"), font=34, color=BROWN, raycast=False)
label = preset(widgets.label, order=("name", "value", "size", "at", "font", "color", "key", "align"), at=(0, 0), font=34,
               color=BROWN, raycast=False, lean=True)


# ---- engine-UI nodes ----

def stretch(name, components=None, children=None, active=True):
    body = node(name, (0, 0), components=components, children=children, active=active)
    body["anchorMin"], body["anchorMax"] = [0, 0], [1, 1]
    return body


def sliced(art, color=None):
    return sprite(art, color, Type="Sliced", Border=[46, 40, 46, 40])


def button(name, caption, size, pos, art="UI/Button/Green", key=None, font=34):
    return node(name, size, pos, [sliced(art), {"type": "Platform.UI.Widgets.Button"}],
                [label("title", caption, size, font=font, color=WHITE, key=key)])


def toggle(name, caption, key, icon, size, pos, on=True):
    """A switch: green with its tick while on, grey once switched off (the toggle's graphic is the child "checkmark")."""
    return node(name, size, pos, [sliced("UI/Button/Blue", "#9e9e9eff"), {"type": "Platform.UI.Widgets.Toggle", "fields": {"IsOn": on}}], [
        node("checkmark", size, components=[sliced("UI/Button/Green"), ]),
        # The icon stands on the plate's face, which sits above the plate's lower rim.
        node("icon", (64, 64), (-size[0] / 2 + 55, 4), [sprite("UI/Icon/" + icon, RaycastTarget=False)]),
        label("title", caption, (size[0] - 110, size[1]), (40, 0), font=32, color=WHITE, key=key),
    ])


def frame(size, header_art, title, title_key, children):
    return node("Frame", size, components=[sprite("UI/Frame/Default", Type="Sliced", Border=[40, 40, 40, 40])], children=[
        header(header_art),
        title_node(title, title_key),
        close_button(),
    ] + children)


def header(art):
    body = node("Header", (0, 110), anchor=(0, 1), pivot=(0.5, 1), components=[sliced(art)])
    body["anchorMax"] = [1, 1]
    return body


def title_node(value, key):
    body = node("textTitle", (-180, 110), anchor=(0, 1), pivot=(0.5, 1), components=label_widget(value, 48, WHITE, key))
    body["anchorMax"] = [1, 1]
    return body


def close_button():
    return node("btnClose", (80, 80), (-60, -55), [sprite("UI/Badge"), {"type": "Platform.UI.Widgets.Button"}],
                [stretch("title", label_widget("X", 40, WHITE))], anchor=(1, 1))


write_json = writer(ROOT)


# ---- the language popup and its confirmation ----

ITEM_H = 110
VIEW_H = ITEM_H * len(CODES)


def language_item():
    return node("firstItem", (0, ITEM_H), components=[
        sprite("UI/Button/Blue", Type="Sliced", Border=[46, 40, 46, 40]),
        {"type": "Platform.UI.Widgets.Button"},
        {"type": "Platform.UI.Widgets.LayoutElement", "fields": {"PreferredHeight": ITEM_H, "MinHeight": ITEM_H}},
        {"type": "QDRuna.UI.LanguageSettingBoxItem"},
    ], children=[
        # The current language's plate: green over the offered blue, shown with the check mark.
        stretch("chosenPlate", [sprite("UI/Button/Green", Type="Sliced", Border=[46, 40, 46, 40], RaycastTarget=False)], active=False),
        label("langNameText", "", (520, ITEM_H - 10), key="ui.langName_", color=WHITE, font=40),
        node("langNameImg", (10, 10), components=[sprite("UI/White", RaycastTarget=False)], active=False),
        node("checkMark", (70, 70), (240, 0), [sprite("UI/Icon/Check", RaycastTarget=False)], active=False),
    ])


def scroll_curve():
    """Eases from 0 to 1 over one second of curve time (a third of a second on screen)."""
    return {"keys": [[0, 0, 0, 0], [0.6, 0.85, 1.1, 1.1], [1, 1, 0, 0]]}


def language_box():
    holder = node("_itemsHolder", (0, ITEM_H * len(CODES)), anchor=(0.5, 1), pivot=(0.5, 1), components=[
        {"type": "Platform.UI.Widgets.VerticalLayoutGroup", "fields": {"Spacing": 0, "ChildForceExpandHeight": False}},
        {"type": "Platform.UI.Widgets.ContentSizeFitter", "fields": {"VerticalFit": "PreferredSize"}},
    ], children=[language_item()])
    holder["anchorMin"], holder["anchorMax"] = [0, 1], [1, 1]
    viewport = node("viewport", (640, VIEW_H), (0, -50), [{"type": "Platform.UI.Widgets.RectMask2D"}], [holder])
    body = popup("LanguageSettingBox", "QDRuna.UI.LanguageSettingBox",
                 frame((900, VIEW_H + 230), "UI/Button/Purple", "Language", "ui.language", [viewport]))
    body["components"][0]["fields"] = {"_scrollSpeedChangeCurve": scroll_curve()}
    return body


def confirm_box():
    return popup("LanguageSettingComfirmBox", "QDRuna.UI.LanguageSettingComfirmBox",
                 frame((900, 560), "UI/Button/Purple", "Change language?", "ui.languageConfirm_title", [
                     label("textDescribe", "The game reloads in the chosen language.", (760, 200), (0, 40), key="ui.languageConfirm_des"),
                     button("btnSure", "OK", (300, 90), (0, -170), key="ui.languageConfirm_ok"),
                 ]))


# ---- the settings popup ----

def dropdown():
    row = node("Item", (0, 80), anchor=(0.5, 1), pivot=(0.5, 1), components=[
        sprite("UI/White", "#fff3e0ff"), {"type": "Platform.UI.Widgets.Toggle"}], children=[
        label("ItemLabel", "", (400, 80), font=32)])
    row["anchorMin"], row["anchorMax"] = [0, 1], [1, 1]
    content = node("Content", (0, 320), anchor=(0.5, 1), pivot=(0.5, 1), children=[row])
    content["anchorMin"], content["anchorMax"] = [0, 1], [1, 1]
    template = node("Template", (0, 320), anchor=(0.5, 0), pivot=(0.5, 1), components=[sprite("UI/White", "#8d6e63ff")],
                    children=[content], active=False)
    template["anchorMin"], template["anchorMax"] = [0, 0], [1, 0]
    return node("languageDropDown", (420, 84), (-120, -40), [sliced("UI/Button/Orange"), {"type": "Platform.UI.Widgets.Dropdown"}], [
        label("Label", "", (340, 84), (-20, 0), font=34, color=WHITE),
        node("arrow", (50, 50), (170, 0), [sprite("UI/Icon/Arrow", RaycastTarget=False)], scale=(1, -1, 1)),
        template,
    ])


# Each language's tip, shown only while the game speaks it; the tables hold it as "ui.languageTip".
SHOW_TIPS = [
    ("en", "Pick a language: it applies at once."),
    ("cn", "选择语言：立即生效。"),
    ("zh", "選擇語言：立即生效。"),
    ("pt", "Escolha um idioma: vale na hora."),
]


def language_tips():
    items = [{"lang": code, "child": "tip_" + code} for code, _ in SHOW_TIPS]
    return node("languageTip", (860, 50), (0, -120), [{"type": "QDRuna.UI.ShowByLanguage", "fields": {"showItems": items}}],
                [label("tip_" + code, value, (860, 50), font=28, color="#8d6e63", key="ui.languageTip") for code, value in SHOW_TIPS])


def language_flag():
    return node("languageFlag", (120, 80), (-400, -40), [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "LanguageFlag", "AnimationName": "idle", "Loop": True}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"},
        {"type": "QDRuna.UI.MultiLaunguageSpine"},
    ])


def setting_box():
    body = popup("SettingNew", "QDRuna.UI.SettingBox", frame((1100, 820), "UI/Button/Blue", "Settings", "ui.settings", [
        node("userHeadImg", (150, 150), (-420, 220), [sprite("UI/Badge")]),
        node("nickName", (340, 80), (-150, 220), label_widget("", 40, align="MiddleLeft") + [{"type": "QDRuna.UI.TextFont"}]),
        button("btnName", "Rename", (210, 84), (170, 220), art="UI/Button/Blue", key="ui.changeName", font=30),
        button("btnAvatar", "Avatar", (210, 84), (390, 220), art="UI/Button/Blue", key="ui.headButtonTip", font=30),
        toggle("musicToggle", "Music", "ui.music", "Music", (420, 96), (-230, 80)),
        toggle("soundToggle", "Sound", "ui.sound", "Sound", (420, 96), (230, 80)),
        language_flag(),
        dropdown(),
        node("languagePicture", (90, 54), (150, -40), [sprite("MultiLanguage/en/ui/LangTag_en", RaycastTarget=False),
                                                       {"type": "QDRuna.UI.MultiLaunguageImage", "fields": {"_spriteName": "LangTag"}}],
             [label("code", "EN", (90, 54), font=30, color=WHITE, key="ui.languageCode")]),
        button("btnLanguage", "Language", (240, 84), (380, -40), art="UI/Button/Purple", key="ui.language", font=30),
        language_tips(),
        button("btnUserId", "ID", (280, 90), (-330, -230), art="UI/Button/Blue", key="ui.userId"),
        button("btnHelp", "Help", (280, 90), (0, -230), art="UI/Button/Blue", key="ui.help"),
        button("btnShare", "Share", (280, 90), (330, -230), art="UI/Button/Blue", key="ui.share"),
        node("version", (300, 40), (340, -350), label_widget("", 24, "#8d6e63", align="MiddleRight") + [{"type": "QDRuna.UI.VersionText"}]),
    ]))
    # The player's name is drawn in the bold Chinese font this loader keeps.
    body["components"].append({"type": "QDRuna.UI.TextFontLoad"})
    return body


# ---- the level's settings bar ----

BAR_BUTTONS = [("btExit", "Back", "Exit", "ui.exit"), ("btBGM", "Music", "Music", "ui.music"), ("btSounds", "Sound", "Sound", "ui.sound")]


def bar_toggle(name, icon, pos):
    return node(name, (110, 110), pos, [sprite("UI/Button/Blue", "#9e9e9eff", Type="Sliced", Border=[46, 40, 46, 40]),
                                         {"type": "Platform.UI.Widgets.Toggle", "fields": {"IsOn": True}}], [
        node("checkmark", (110, 110), components=[sliced("UI/Button/Green")]),
        node("icon", (76, 76), components=[sprite("UI/Icon/" + icon, RaycastTarget=False)]),
    ])


def settings_bar():
    panel_children = []
    for i, (name, icon, _, _) in enumerate(BAR_BUTTONS):
        pos = (0, -(i + 1) * 130)
        if name == "btExit":
            panel_children.append(node(name, (110, 110), pos, [sliced("UI/Button/Red"), {"type": "Platform.UI.Widgets.Button"}],
                                       [node("icon", (76, 76), components=[sprite("UI/Icon/" + icon, RaycastTarget=False)])]))
        else:
            panel_children.append(bar_toggle(name, icon, pos))
    buttons = node("buttons", (130, 0), (0, -70), pivot=(0.5, 1), children=panel_children, scale=(1, 0, 1))
    bar = node("SettingsBar", (130, 130), (-110, -300), anchor=(1, 1), components=[
        {"type": "Platform.Animation.Animator", "fields": {"ControllerName": "SettingsBar"}},
        {"type": "QDRuna.Level.SettingsBar"},
    ], children=[
        buttons,
        node("btSetting", (120, 120), components=[sliced("UI/Button/Orange"), {"type": "Platform.UI.Widgets.Toggle", "fields": {"IsOn": True}}],
             children=[node("icon", (84, 84), components=[sprite("UI/Icon/Settings", RaycastTarget=False)])]),
        node("optionFlag", (40, 40), (-80, 0), [sprite("UI/Icon/Arrow", RaycastTarget=False)], scale=(-1, 1, 1)),
        node("uid", (420, 40), (-340, 0), label_widget("", 26, WHITE, align="MiddleRight"), active=False),
    ])
    backdrop = stretch("bg", [sprite("UI/White", "#00000080"), {"type": "Platform.UI.Widgets.Button"}], active=False)
    return {"name": "SettingsBarRoot", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "children": [backdrop, bar]}


def bar_animator():
    def fold(frames):
        return {"length": frames[-1][0], "loop": False, "curves": [
            {"path": "buttons", "property": "localScale.y", "keys": [[t, v] for t, v in frames]}]}
    return {"clips": {"Closed": fold([(0, 0), (0.1, 0)]), "Openning": fold([(0, 0), (0.18, 1.08), (0.25, 1)]),
                      "Opened": fold([(0, 1), (0.1, 1)]), "Closing": fold([(0, 1), (0.2, 0)])},
            "layers": [{"name": "Base Layer", "default": "Closed", "states": [
                {"name": "Closed", "clip": "Closed"}, {"name": "Openning", "clip": "Openning"},
                {"name": "Opened", "clip": "Opened"}, {"name": "Closing", "clip": "Closing"}],
                "transitions": [
                    {"from": "Openning", "to": "Opened", "hasExitTime": True, "exitTime": 1, "duration": 0},
                    {"from": "Closing", "to": "Closed", "hasExitTime": True, "exitTime": 1, "duration": 0}]}]}


# ---- the toolkit language window ----

def toolkit_components():
    return {
        "SettingLanguageWindow": window("SettingLanguageFrame", [560, 190]),
        "SettingLanguageFrame": {
            "size": [800, 640],
            "children": [
                image("bg", "frame", [0, 0], [800, 640]),
                text("title", [0, 30], [800, 70], font=48, color="#8d4a16"),
                {"type": "list", "name": "listLanguage", "xy": [150, 130], "size": [500, 440], "layout": "SingleColumn",
                 "lineGap": 16, "selectionMode": "single", "defaultItem": "ui://dr1spkj0" + ITEM_ID, "overflow": "scroll"},
                component("closeButton", "ui://Common/CloseButton", [716, 20]),
            ],
        },
    }


LANGUAGE_ITEM = '''    // One language of the language window: its name; the tick shows on the selected (current) language.
    "LanguageItem": {
      "id": "%s",
      "size": [500, 96],
      "extension": { "type": "Button", "mode": "Check", "sound": "" },
      "controllers": [{ "name": "button", "pages": ["up", "down", "over", "selectedOver"] }],
      "children": [
        { "type": "image", "name": "bg", "src": "langItemBg", "xy": [0, 0], "size": [500, 96] },
        { "type": "text", "name": "title", "xy": [0, 0], "size": [500, 96], "text": "", "fontSize": 38, "color": "#ffffff",
          "align": "center", "valign": "middle", "autoSize": "none" },
        { "type": "image", "name": "gou", "src": "tick", "xy": [420, 18], "size": [60, 60],
          "display": { "controller": "button", "pages": ["down", "selectedOver"] } }
      ]
    },
''' % ITEM_ID


COMMON_PICTURES = {"tick": '{ "art": "UI/Icon/Check" }', "langItemBg": '{ "art": "UI/Button/Blue", "scale9": [46, 40, 46, 40] }'}


def common_language_item():
    """Adds the item and its pictures to the package "Common" (left as they are when there already)."""
    path = os.path.join(ROOT, "UI", "Common.json")
    with open(path, encoding="utf-8") as f:
        body = f.read()
    for name, picture in COMMON_PICTURES.items():
        if '"%s":' % name not in body:
            body = body.replace('  "pictures": {\n', '  "pictures": {\n    "%s": %s,\n' % (name, picture), 1)
    anchor = '  "components": {\n'
    if anchor not in body:
        raise SystemExit("Common.json: no components section")
    if '"%s"' % ITEM_ID not in body:
        body = body.replace(anchor, anchor + LANGUAGE_ITEM, 1)
    with open(path, "w", encoding="utf-8") as f:
        f.write(body)


# ---- pictures and the flag skeleton ----

def png(width, height, pixel):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    rows = b"".join(b"\x00" + b"".join(bytes(pixel(x, y)) for x in range(width)) for y in range(height))
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b""))


def pill_picture(width, height, fill):
    """A rounded banner of one colour, for a label to be laid over it."""
    radius = height // 3

    def pixel(x, y):
        cx = min(max(x, radius), width - 1 - radius)
        cy = min(max(y, radius), height - 1 - radius)
        return fill if (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius else (0, 0, 0, 0)
    return png(width, height, pixel)


TAG_COLOURS = {"en": (30, 80, 160, 255), "zh": (190, 40, 40, 255), "cn": (210, 50, 40, 255), "pt": (20, 130, 70, 255)}


def pictures():
    out = os.path.join(ROOT, "Resources", "MultiLanguage")
    files = {}
    for code in CODES:
        files[os.path.join(code, "ui", "LangTag_%s.png" % code)] = pill_picture(90, 54, TAG_COLOURS[code])
    for name, data in files.items():
        path = os.path.join(out, name)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "wb") as f:
            f.write(data)


def flag_skeleton():
    """The language mark beside the settings' language choice: the languages' globe, upright and the same in every
    language's skin (the skin follows the language, the picture need not)."""
    def skin():
        return {"globe": {"globe": {"sprite": "UI/Icon/Globe", "width": 0.8, "height": 0.8}}}
    return {
        "bones": [{"name": "root"}, {"name": "flag", "parent": "root"}],
        "slots": [{"name": "globe", "bone": "flag", "attachment": "globe"}],
        "skins": {"default": skin(), **{code: skin() for code in CODES}},
        # A slow breath of the globe, upright.
        "animations": {"idle": {"duration": 2, "bones": {"flag": {"scale": [
            {"time": 0, "x": 1, "y": 1}, {"time": 1, "x": 1.05, "y": 1.05}, {"time": 2, "x": 1, "y": 1}]}}}},
    }


TEXTS = [
    ("ui.settingLanguage_title", "Language", "语言", "Idioma", "語言"),
    ("ui.langName_en", "English", "English", "English", "English"),
    ("ui.langName_zh", "繁體中文", "繁體中文", "繁體中文", "繁體中文"),
    ("ui.langName_cn", "简体中文", "简体中文", "简体中文", "简体中文"),
    ("ui.langName_pt", "Português", "Português", "Português", "Português"),
    ("ui.languageConfirm_title", "Change language?", "切换语言？", "Mudar o idioma?", "切換語言？"),
    ("ui.languageConfirm_des", "The game reloads in the chosen language.", "游戏将以所选语言重新加载。",
     "O jogo recarrega no idioma escolhido.", "遊戲將以所選語言重新載入。"),
    ("ui.languageConfirm_ok", "Change", "切换", "Mudar", "切換"),
    ("ui.music", "Music", "音乐", "Música", "音樂"),
    ("ui.sound", "Sound", "音效", "Som", "音效"),
    ("ui.changeName", "Rename", "改名", "Renomear", "改名"),
    ("ui.userId", "Player ID", "玩家ID", "ID do jogador", "玩家ID"),
    ("ui.share", "Share", "分享", "Compartilhar", "分享"),
    ("ui.exit", "Exit", "退出", "Sair", "退出"),
    ("ui.languageTip", *(dict(SHOW_TIPS)[code] for code in ("en", "cn", "pt", "zh"))),
    ("ui.languageCode", "EN", "CN", "PT", "ZH"),
]


def main():
    write_json("Templates/Popup/LanguageSettingBox.json", language_box())
    write_json("Templates/Popup/LanguageSettingComfirmBox.json", confirm_box())
    write_json("Templates/UIPopup/SettingNew.json", setting_box())
    write_json("Templates/Level/Layouts/SettingsBar.json", settings_bar())
    write_json("Animators/SettingsBar.json", bar_animator())
    write_json("Skeletons/LanguageFlag.json", flag_skeleton())
    common_language_item()
    write_components(toolkit_components())
    pictures()
    add_texts(TEXTS)


if __name__ == "__main__":
    main()
