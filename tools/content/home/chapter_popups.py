#!/usr/bin/env python3
"""Writes the two chapter popups below content/Templates/UIPopup/: "MapChapterPopup" (the scrolling row of chapter
cards, its card template "ChapterItem" kept hidden inside the row) and "MapChapterUnlockPopup" (one card announcing
a newly reached chapter). A card holds "chapterBg" (the chapter's small background), "chapterTitle", "levelTip",
and the lock views "lockBG" and "lockTitleBG".
"""
import json
import os
from tools.content.lib import widgets
from tools.content.lib.widgets import rect
from tools.content.lib.presets import preset
from tools.content.lib.lang_tables import add_texts

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content', 'Templates', 'UIPopup')
CARD_W, CARD_H, GAP, VIEW_W, VIEW_H = 240, 330, 40, 860, 380

image = preset(widgets.image, order=('sprite', 'color'), raycast=True, first=('Sprite', 'RaycastTarget'))
text = preset(widgets.text, color='#ffffff', raycast=False)


def card(name='ChapterItem', active=True):
    return rect(name, (CARD_W, CARD_H), anchor=(0, 0.5), components=[image('UI/Frame/Default', sliced=[40, 40, 40, 40], raycast=False),
                                                                     {'type': 'QDRuna.Home.MapChapterItemUI'}], children=[
        rect('chapterBg', (CARD_W - 30, 118), (0, 60), components=[{'type': 'Platform.UI.Widgets.RawImage', 'fields': {'RaycastTarget': False}}]),
        rect('chapterTitle', (CARD_W - 20, 60), (0, -40), components=[text('', 34, '#4e342e')]),
        rect('levelTip', (CARD_W - 20, 50), (0, -100), components=[text('', 26, '#6d4c41')]),
        rect('lockBG', (CARD_W - 30, 118), (0, 60), components=[image('UI/White', '#00000099', raycast=False)]),
        rect('lockTitleBG', (70, 70), (0, 60), components=[image('UI/Icon/Lock', raycast=False)]),
    ], active=active)


TEXTS = [
    ("MapUI.Chapters", "Chapters", "章节", "Capítulos", "章節"),
    ("MapUI.NewChapter", "New chapter", "新章节", "Novo capítulo", "新章節"),
]


def frame(size, title, body, key):
    # A matte banner under the title: a glossy button picture would lay its shine over the words.
    header = rect('Header', (0, 110), anchor=(0, 1), pivot=(0.5, 1), components=[image('UI/Frame/Banner', sliced=[30, 30, 30, 30])])
    header['anchorMax'] = [1, 1]
    title_node = rect('textTitle', (-180, 110), anchor=(0, 1), pivot=(0.5, 1),
                      components=[text(title, 48, '#4e342e'), {'type': 'QDRuna.UI.UITextLanguage', 'fields': {'langKey': key}}])
    title_node['anchorMax'] = [1, 1]
    close = rect('btnClose', (80, 80), (-60, -55), anchor=(1, 1), components=[image('UI/Badge'), {'type': 'Platform.UI.Widgets.Button'}],
                 children=[rect('title', (80, 80), components=[text('X', 40)])])
    return rect('Frame', size, components=[image('UI/Frame/Default', sliced=[40, 40, 40, 40])], children=[header, title_node] + body + [close])


def popup(name, component, size, title, key, body, fields=None):
    behaviour = {'type': component, 'fields': fields} if fields else {'type': component}
    node = {'name': name, 'rect': True, 'anchorMin': [0, 0], 'anchorMax': [1, 1], 'sizeDelta': [0, 0],
            'components': [behaviour], 'children': [frame(size, title, body, key)]}
    with open(os.path.join(OUT, name + '.json'), 'w', encoding='utf-8') as f:
        f.write(json.dumps(node, indent=1, ensure_ascii=False) + '\n')


def main():
    content = rect('content', (VIEW_W, VIEW_H), anchor=(0, 0.5), pivot=(0, 0.5), children=[card(active=False)])
    viewport = rect('viewport', (0, 0), anchor=(0, 0), components=[image('UI/White', '#00000000'), {'type': 'Platform.UI.Widgets.RectMask2D'}], children=[content])
    viewport['anchorMax'] = [1, 1]
    scroll = rect('list', (VIEW_W, VIEW_H), (0, -40), components=[{'type': 'Platform.UI.Widgets.ScrollRect', 'fields': {'Horizontal': True, 'Vertical': False}}],
                  children=[viewport])
    add_texts(TEXTS)
    # The player's chapter opens as the first of three equal cards filling the row, the later chapters beside it:
    # a row centred on chapter 1 would leave the left third of the box empty.
    row = {'chapterWidth': CARD_W, 'chapterWidthSpace': GAP, 'startPosX': (VIEW_W - 3 * CARD_W - 2 * GAP) / 2 + CARD_W / 2,
           'centerScale': 1, 'smallScale': 1}
    popup('MapChapterPopup', 'QDRuna.Home.MapChapterPopup', (900, 560), 'Chapters', 'MapUI.Chapters', [scroll], row)
    popup('MapChapterUnlockPopup', 'QDRuna.Home.MapChapterUnlockPopup', (600, 560), 'New chapter', 'MapUI.NewChapter',
          [rect('card', (CARD_W, CARD_H), (0, -30), children=[dict(card(), anchorMin=[0.5, 0.5], anchorMax=[0.5, 0.5])])])


if __name__ == '__main__':
    main()
