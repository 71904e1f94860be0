#!/usr/bin/env python3
"""Writes the character book's content: the mission window's character page (the tabs, the character list and
the character panel) and the book window with its page slots, details, page buttons and red dots in the package
"UI" (content/UI/UI.json; components written before are replaced in place), the page-turning skeleton
"BookSpine", the characters' films "CG/{id}" below content/Cutscenes/, and the texts of both windows.

Run from the repository root: python3 -m tools.content.home.character_book
"""
import json
import os

from tools.content.lib.lang_tables import add_texts, set_texts  # noqa: E402
from tools.content.lib import elements  # noqa: E402
from tools.content.lib.elements import component as comp, image  # noqa: E402
from tools.content.lib.presets import preset  # noqa: E402

text = preset(elements.text, font=34, color="#4e342e", align="left", fit="none")

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")
UI = os.path.join(ROOT, "UI", "UI.json")
TABLES = os.path.join(ROOT, "Resources", "GameConfig")

TEXTS = [
    ("ui.missionTitleNPC", "Characters", "角色", "Personagens", "角色"),
    ("ui.missionTitlePhoto", "Photo album", "相册", "Álbum de fotos", "相冊"),
    ("ui.MissionCharactInfoSynopsis", "About", "简介", "Sobre", "簡介"),
    ("ui.MissionCharactInfoInteres", "Fun fact", "趣事", "Curiosidade", "趣事"),
    ("CharacterPageWindow.CharacterPageNum", "Page ", "页码 ", "Página ", "頁碼 "),
    ("ui.characterInfoTitle", "Character", "角色", "Personagem", "角色"),
]

# Rows of the first tables that stood in English in every language: the book's, the characters' and their talk.
TRANSLATED = [
    ("ui.lockedRoleDes", "Finish more tasks to meet this character.", "完成更多任务来认识这个角色。",
     "Conclua mais tarefas para conhecer este personagem.", "完成更多任務來認識這個角色。"),
    ("ui.funFacts", "Fun facts", "趣事", "Curiosidades", "趣事"),
    ("character.relation.C3", "The old gardener", "老园丁", "O velho jardineiro", "老園丁"),
    ("character.bio.C3", "Hollin has tended the manor's garden for forty years and knows every root by name.",
     "霍林照料庄园的花园已有四十年，每一条根都叫得出名字。",
     "O Hollin cuida do jardim da mansão há quarenta anos e conhece cada raiz pelo nome.",
     "霍林照料莊園的花園已有四十年，每一條根都叫得出名字。"),
    ("character.relation.C5", "The postman", "邮递员", "O carteiro", "郵差"),
    ("character.bio.C5", "Rudo brings the mail on his red bicycle and never misses a chance to chat.",
     "鲁多骑着红色自行车送信，从不错过聊天的机会。",
     "O Rudo traz as cartas na bicicleta vermelha e nunca perde uma chance de bater papo.",
     "魯多騎著紅色腳踏車送信，從不錯過聊天的機會。"),
    ("character.relation.C6", "The baker next door", "隔壁的面包师", "A padeira da casa ao lado", "隔壁的麵包師"),
    ("character.bio.C6", "Mira bakes bread at dawn and leaves a loaf on the manor's step.",
     "米拉天一亮就烤面包，还会在庄园门前的台阶上放一条。",
     "A Mira assa pão de madrugada e deixa um na escada da mansão.",
     "米拉天一亮就烤麵包，還會在莊園門前的台階上放一條。"),
    ("character.relation.C7", "The inventor", "发明家", "O inventor", "發明家"),
    ("character.bio.C7", "Ruzarer builds flying machines in the attic and is always short of parts.",
     "鲁扎勒在阁楼里造飞行机器，零件总是不够用。",
     "O Ruzarer constrói máquinas voadoras no sótão e sempre fica sem peças.",
     "魯扎勒在閣樓裡造飛行機器，零件總是不夠用。"),
    ("funfact.FF003", "Grew up visiting this manor every summer.", "从小每年夏天都来这座庄园。",
     "Cresceu visitando esta mansão todo verão.", "從小每年夏天都來這座莊園。"),
    ("funfact.FF004", "Can name every flower in the garden.", "叫得出花园里每一种花的名字。",
     "Sabe o nome de todas as flores do jardim.", "叫得出花園裡每一種花的名字。"),
    ("funfact.FF005", "Keeps a sketchbook of every room restored.", "为每一间修好的房间画了素描。",
     "Tem um caderno de desenhos de cada cômodo restaurado.", "為每一間修好的房間畫了素描。"),
    ("funfact.FF006", "Writes letters to friends all over the world.", "给世界各地的朋友写信。",
     "Escreve cartas para amigos do mundo inteiro.", "給世界各地的朋友寫信。"),
    ("funfact.FF007", "Has never missed a neighbourhood picnic.", "从没错过一次街坊野餐。",
     "Nunca perdeu um piquenique do bairro.", "從沒錯過一次街坊野餐。"),
    ("funfact.FF008", "Sleeps on the sofa's left cushion only.", "只睡沙发左边的垫子。",
     "Só dorme na almofada esquerda do sofá.", "只睡沙發左邊的墊子。"),
    ("funfact.FF009", "Hunts socks when nobody is looking.", "没人看着时就去抓袜子。",
     "Caça meias quando ninguém está olhando.", "沒人看著時就去抓襪子。"),
    ("funfact.FF010", "Barks at the postman, then wags at him.", "先冲邮递员叫，再冲他摇尾巴。",
     "Late para o carteiro e depois abana o rabo para ele.", "先衝郵差叫，再衝他搖尾巴。"),
    ("funfact.FF011", "Buries bones under the wish tree.", "把骨头埋在许愿树下。",
     "Enterra ossos debaixo da árvore dos desejos.", "把骨頭埋在許願樹下。"),
    ("funfact.FF012", "Planted the oak by the gate as a boy.", "小时候在大门边种下了那棵橡树。",
     "Plantou o carvalho do portão quando era menino.", "小時候在大門邊種下了那棵橡樹。"),
    ("funfact.FF013", "Talks to the roses every morning.", "每天早上都和玫瑰说话。",
     "Conversa com as rosas todas as manhãs.", "每天早上都和玫瑰說話。"),
    ("funfact.FF014", "Has delivered over a million letters.", "已经送出了一百多万封信。",
     "Já entregou mais de um milhão de cartas.", "已經送出了一百多萬封信。"),
    ("funfact.FF015", "Rings his bell twice for good news.", "有好消息时会按两下车铃。",
     "Toca a campainha duas vezes quando a notícia é boa.", "有好消息時會按兩下車鈴。"),
    ("funfact.FF016", "Her cinnamon rolls won the town fair.", "她的肉桂卷在镇上的集市上得了奖。",
     "Os pãezinhos de canela dela ganharam a feira da cidade.", "她的肉桂捲在鎮上的市集上得了獎。"),
    ("funfact.FF017", "Wakes up at four every morning.", "每天凌晨四点起床。",
     "Acorda às quatro da manhã todos os dias.", "每天凌晨四點起床。"),
    ("funfact.FF018", "Once flew a kite carrying a teacup.", "曾经放过一只挂着茶杯的风筝。",
     "Uma vez empinou uma pipa carregando uma xícara.", "曾經放過一隻掛著茶杯的風箏。"),
    ("funfact.FF019", "Keeps every spare screw in jam jars.", "把每一颗多余的螺丝都收在果酱瓶里。",
     "Guarda cada parafuso que sobra em potes de geleia.", "把每一顆多餘的螺絲都收在果醬瓶裡。"),
    ("talk.C1.welcome", "So this is the old manor!", "原来这就是那座老庄园！", "Então esta é a velha mansão!", "原來這就是那座老莊園！"),
    ("talk.C1.path", "Much better. Now the gate.", "好多了。接下来是大门。", "Bem melhor. Agora o portão.", "好多了。接下來是大門。"),
    ("talk.C2.hello", "Welcome to the neighbourhood!", "欢迎来到我们街区！", "Bem-vinda ao bairro!", "歡迎來到我們街區！"),
    ("area.desc1.Entrance", "The way in: a path, a gate and new neighbours.", "入口：一条小路、一扇大门和新邻居。",
     "A entrada: um caminho, um portão e novos vizinhos.", "入口：一條小路、一扇大門和新鄰居。"),
    ("area.desc1.LivingRoom", "Where the family gathers in the evening.", "一家人晚上相聚的地方。",
     "Onde a família se reúne à noite.", "一家人晚上相聚的地方。"),
    ("area.desc1.Bedroom", "Rest well under the wishing tree.", "在许愿树下好好休息。",
     "Descanse bem sob a árvore dos desejos.", "在許願樹下好好休息。"),
]

BUTTON_STATES = [{"name": "button", "pages": ["up", "down", "over", "selectedOver"]}]
SLOTS = 4
PAGES = 4
PAGE_COLOURS = ["#FFF3E0", "#E8F5E9", "#E3F2FD", "#FCE4EC"]


def loader(name, xy, size, **extra):
    return dict(type="loader", name=name, xy=xy, size=size, fill="scale", align="center", valign="middle", **extra)


def button(size, children, controllers=(), **extra):
    return dict(size=size, extension={"type": "Button", "sound": ""}, controllers=list(controllers) + BUTTON_STATES,
                children=children, **extra)


def slide(target, frm, to, duration=0.3, show=None, hide_at=None):
    items = []
    if show is not None:
        items.append({"time": 0, "target": target, "type": "visible", "value": "true"})
    items.append({"time": 0, "target": target, "type": "xy", "from": frm, "to": to, "duration": duration, "ease": "QuadOut"})
    if hide_at is not None:
        items.append({"time": hide_at, "target": target, "type": "visible", "value": "false"})
    return items


# The task window's page tabs: wide enough for "Personagens" at about its full size.
TAB = [300, 90]


def mission_components():
    frame_at, out_left, out_right = [360, 150], [-1300, 150], [1960, 150]
    window = {
        "size": [1920, 1080],
        "children": [
            {"type": "graph", "name": "bantou", "size": [1920, 1080], "shape": "rect", "fill": "#000000",
             "relations": ["width-width", "height-height"]},
            comp("frame", "MissionFrame", frame_at, pivot=[0.5, 0.5]),
            comp("charactorInfo", "MissionCharactInfo", frame_at, visible=False),
        ],
        "transitions": [
            {"name": "tanru", "items": slide("frame", out_left, frame_at)},
            {"name": "tanchu", "items": slide("frame", frame_at, out_left)},
            {"name": "Npctanru", "items": slide("charactorInfo", out_right, frame_at, show=True)},
            {"name": "Npctanchu", "items": slide("charactorInfo", frame_at, out_right, hide_at=0.3)},
        ],
    }
    build, npc = {"controller": "page", "pages": ["build"]}, {"controller": "page", "pages": ["npc"]}
    frame = {
        "size": [1200, 860],
        "controllers": [{"name": "page", "pages": ["build", "npc"]}, {"name": "done", "pages": ["list", "done"]}],
        "children": [
            # The frame's height follows the build page's cards (the window sets it); its picture follows the frame.
            # The two page tabs stand in a row inside the frame, under the gift bar and over the page.
            image("bg", "frame", [0, 0], [1200, 860], relations=["width-width", "height-height"]),
            comp("picMission", "MissionTab", [40, 150], relatedController="page", relatedPage="build", mode="Radio",
                 selected=True),
            comp("btnNpcYes", "MissionNpcTab", [40 + TAB[0] + 20, 150], relatedController="page", relatedPage="npc", mode="Radio"),
            {"type": "group", "name": "buildPage", "display": build},
            {"type": "group", "name": "npcPage", "display": npc},
            loader("roomImg", [1000, 20], [110, 110], group="buildPage"),
            comp("picProgressBar1", "MissionGiftBar", [340, 40], group="buildPage"),
            {"type": "list", "name": "listMission", "xy": [50, 260], "size": [1100, 560], "layout": "SingleColumn",
             "lineGap": 14, "foldInvisibleItems": True, "defaultItem": "MissionCardItem",
             "display": {"controller": "done", "pages": ["list"]}, "group": "buildPage"},
            comp("picDone", "MissionDone", [50, 260], display={"controller": "done", "pages": ["done"]}, group="buildPage"),
            text("textNpc", [50, 40], [900, 90], font=48, group="npcPage"),
            {"type": "list", "name": "listNpc", "xy": [60, 260], "size": [1080, 560], "layout": "flowHorizontal",
             "columnCount": 5, "lineGap": 20, "columnGap": 20, "selectionMode": "none", "defaultItem": "MissionNpcItem",
             "group": "npcPage"},
            comp("closeButton", "ui://Common/CloseButton", [1120, 16]),
        ],
        "transitions": [
            {"name": "tanru", "items": [
                {"time": 0, "target": "", "type": "scale", "from": [0.6, 0.6], "to": [1, 1], "duration": 0.25, "ease": "QuadOut"}]},
            {"name": "tanchu", "items": [
                {"time": 0, "target": "", "type": "scale", "from": [1, 1], "to": [0.6, 0.6], "duration": 0.2, "ease": "QuadOut"}]},
        ],
    }

    def tab(first, second, text="MissionTabText"):
        return button(TAB, [
            comp(first, text, [0, 0], display={"controller": "button", "pages": ["up", "over"]}),
            comp(second, text, [0, 0], display={"controller": "button", "pages": ["down", "selectedOver"]}),
        ])

    # A tab's caption keeps clear of the plate's rounded ends, a long one shrinking to fit.
    caption = [35, 0], [TAB[0] - 70, TAB[1]]
    npc_tab_text = {
        "size": TAB, "extension": "Label",
        "children": [image("bg", "btnOrange", [0, 0], TAB),
                     text("textName", *caption, font=38, color="#ffffff", align="center", fit="shrink")],
    }
    tab_text = {
        "size": TAB, "extension": "Label",
        "children": [image("bg", "btnOrange", [0, 0], TAB),
                     text("textBuild", *caption, font=38, color="#ffffff", align="center", fit="shrink")],
    }
    unlocked, red = {"controller": "c1", "pages": ["unlocked"]}, {"controller": "c2", "pages": ["red"]}
    npc_item = button([196, 240], [
        image("bg", "box", [0, 0], [196, 240]),
        loader("loadNo", [18, 14], [160, 160], display={"controller": "c1", "pages": ["locked"]}),
        loader("loadYes", [18, 14], [160, 160], display=unlocked),
        text("textName", [0, 180], [196, 50], font=30, align="center", singleLine=True),
        image("redSpot", "badge", [150, 6], [36, 36], display=red),
    ], controllers=[{"name": "c1", "pages": ["locked", "unlocked"]}, {"name": "c2", "pages": ["none", "red"]}])
    panel = {
        "size": [1200, 860], "extension": "Label",
        "children": [
            image("bg", "frame", [0, 0], [1200, 860]),
            image("photoBg", "box", [50, 110], [440, 580]),
            loader("picNpc", [60, 120], [420, 560]),
            comp("picName", "MissionNameLabel", [50, 24]),
            text("textTitle1", [540, 110], [600, 60], font=38, color="#8d4a16"),
            comp("textMain1Label", "MissionPanelText", [540, 180]),
            text("textTitle2", [540, 460], [600, 60], font=38, color="#8d4a16"),
            comp("textMain2Label", "MissionPanelText", [540, 530]),
            comp("btnCamera", "MissionIconButton", [80, 720], icon="ui://UI/iconPlay"),
            comp("gift", "MissionIconButton", [300, 720], icon="ui://UI/iconGift"),
            comp("closeButton", "ui://Common/CloseButton", [1120, 16]),
        ],
    }
    name_label = {"size": [440, 80], "extension": "Label",
                  "children": [image("bg", "btnYellow", [0, 0], [440, 80]),
                               text("textName", [0, 0], [440, 80], font=40, align="center", singleLine=True)]}
    panel_text = {"size": [600, 260], "extension": "Label",
                  "children": [text("textMain1", [0, 0], [600, 260], font=30, valign="top"),
                               text("textMain2", [0, 0], [600, 260], font=30, valign="top")]}
    icon_button = button([160, 120], [
        image("bg", "btnBlue", [0, 0], [160, 120], gears=[{"controller": "button", "pages": {"down": {"color": "#1f618d"}}}]),
        {"type": "loader", "name": "icon", "xy": [36, 16], "size": [88, 88], "fill": "scale"},
    ])
    return {
        "MissionWindow": window, "MissionFrame": frame, "MissionTab": tab("picMission", "picMissionYes"),
        "MissionTabText": tab_text, "MissionNpcTab": tab("picNpcNo", "btnNpcYes", "MissionNpcTabText"), "MissionNpcTabText": npc_tab_text,
        "MissionNpcItem": npc_item, "MissionCharactInfo": panel, "MissionNameLabel": name_label,
        "MissionPanelText": panel_text, "MissionIconButton": icon_button,
    }


def book_components():
    # Two rows of two cards, clear of the page buttons under them.
    slots = [(130, 140), (450, 140), (130, 465), (450, 465)]
    children = [
        image("picBook", "frameDark", [0, 0], [1600, 900]),
        image("picBookPaper", "frame", [20, 20], [1560, 860]),
    ]
    for i, colour in enumerate(PAGE_COLOURS):
        # The right page stops short of the book's right margin, where its arrow stands.
        children.append(image("bg%d" % i, "box", [830, 40], [630, 820], color=colour, visible=i == 0))
    children += [
        text("pageNum", [90, 60], [640, 70], font=44, align="center"),
        loader("characterPhoto", [860, 70], [280, 320]),
        text("characterName", [1160, 80], [280, 80], font=44, singleLine=True, fit="shrink"),
        text("characterDes", [1160, 170], [280, 240], font=28, valign="top"),
        image("picPaper1", "box", [860, 430], [570, 180]),
        image("picPaper2", "box", [860, 630], [570, 180]),
        text("funFact1", [900, 440], [490, 160], font=28),
        text("funFact2", [900, 640], [490, 160], font=28),
        comp("btnLeft", "BookArrowLeft", [20, 410]),
        comp("btnRight", "BookArrowRight", [1475, 410]),
    ]
    for i, xy in enumerate(slots):
        children.append(comp("slot%d" % (i + 1), "BookCharacterSlot", list(xy)))
    for i in range(PAGES):
        children.append(comp("btnP%d" % (i + 1), "BookPageButton", [160 + i * 130, 810], title=str(i + 1)))
    frame = {
        "size": [1600, 900], "opaque": False, "children": children,
        "transitions": [
            {"name": "show", "items": [
                {"time": 0, "target": "", "type": "scale", "from": [0.7, 0.7], "to": [1, 1], "duration": 0.3, "ease": "QuadOut"},
                {"time": 0, "target": "", "type": "alpha", "from": 0, "to": 1, "duration": 0.3}]},
            {"name": "out", "items": [
                {"time": 0, "target": "", "type": "scale", "from": [1, 1], "to": [0.7, 0.7], "duration": 0.25, "ease": "QuadIn"},
                {"time": 0, "target": "", "type": "alpha", "from": 1, "to": 0, "duration": 0.25}]},
        ],
    }
    page_items = ["pageNum", "characterPhoto", "characterName", "characterDes", "picPaper1", "picPaper2", "funFact1",
                  "funFact2"] + ["slot%d" % (i + 1) for i in range(SLOTS)]

    def fade(frm, to):
        return [{"time": 0, "target": name, "type": "alpha", "from": frm, "to": to, "duration": 0.2} for name in page_items]

    frame["transitions"] += [{"name": "disappear", "items": fade(1, 0)}, {"name": "appear", "items": fade(0, 1)}]
    window = {
        "size": [1920, 1080],
        "children": [
            # The deep blue under the panel's rounded rim, so no map shows at the window's edges.
            elements.graph("bgFill", [0, 0], [1920, 1080], "#1a1f45", relations=["width-width", "height-height"]),
            image("bgImg", "frameDark", [0, 0], [1920, 1080], relations=["width-width", "height-height"]),
            {"type": "loader3d", "name": "bookSpine", "xy": [160, 90], "size": [1600, 900], "fill": "none",
             "align": "center", "valign": "middle", "visible": False},
            comp("frame", "BookFrame", [160, 90], pivot=[0.5, 0.5]),
            comp("closeButton", "ui://Common/CloseButton", [1816, 40]),
        ],
    }
    # A card: its head and name take the tap that selects it; the strip under them holds the gift button while
    # the character's unlock gift waits.
    slot = {
        "size": [300, 310], "opaque": False,
        "children": [
            image("cardBg", "box", [0, 0], [300, 310], touchable=False),
            comp("btnCharacter", "BookSlotButton", [0, 0]),
            image("selectFlag", "frameDialog", [-8, -8], [316, 326], visible=False, touchable=False),
            loader("lockedHead", [65, 15], [170, 170], touchable=False),
            comp("unlock", "BookSlotUnlocked", [0, 0], touchable=False),
            text("characterName", [0, 188], [300, 52], font=34, align="center", singleLine=True, touchable=False),
            comp("btnGift", "BookGiftButton", [110, 244]),
        ],
        "transitions": [{"name": "still", "items": [
            {"time": 0, "target": "btnGift", "type": "rotation", "from": 0, "to": 12, "duration": 0.15},
            {"time": 0.15, "target": "btnGift", "type": "rotation", "from": 12, "to": -12, "duration": 0.3},
            {"time": 0.45, "target": "btnGift", "type": "rotation", "from": -12, "to": 0, "duration": 0.15},
            {"time": 0.6, "target": "btnGift", "type": "rotation", "from": 0, "to": 0, "duration": 0.6}]}],
    }
    slot_button = button([300, 240], [])
    unlocked = {"size": [300, 240], "opaque": False, "children": [loader("head", [65, 15], [170, 170])]}
    gift = button([80, 58], [image("bg", "btnOrange", [0, 0], [80, 58]), image("n41", "iconGift", [20, 9], [40, 40])],
                  pivot=[0.5, 0.5])

    def arrow(turn):
        return button([100, 100], [image("bg", "btnYellow", [0, 0], [100, 100]),
                                   image("icon", "arrowDown", [10, 10], [80, 80], rotation=turn, pivot=[0.5, 0.5])])
    page_button = button([110, 70], [
        image("bg", "btnBlue", [0, 0], [110, 70], display={"controller": "button", "pages": ["up", "over"]}),
        image("bgSelected", "btnOrange", [0, 0], [110, 70], display={"controller": "button", "pages": ["down", "selectedOver"]}),
        text("title", [0, 0], [110, 70], font=36, color="#ffffff", align="center"),
        comp("redDot", "BookRedDot", [80, -10], visible=False),
    ])
    page_button["extension"]["mode"] = "Check"
    red_dot = {"size": [36, 36], "extension": "Label", "opaque": False,
               "children": [image("dot", "badge", [0, 0], [36, 36]),
                            {"type": "graph", "name": "lightEffect", "xy": [18, 18], "size": [1, 1], "shape": "empty"}]}
    return {
        "CharactersMainWindow": window, "BookFrame": frame, "BookCharacterSlot": slot, "BookSlotButton": slot_button,
        "BookSlotUnlocked": unlocked, "BookGiftButton": gift, "BookArrowLeft": arrow(180), "BookArrowRight": arrow(0),
        "BookPageButton": page_button,
        "BookRedDot": red_dot,
    }


def write_components(components):
    """Replaces each named component where it stands (its whole body) or appends it at the end of the components."""
    with open(UI, encoding="utf-8") as f:
        text_ = f.read()
    for name, body in components.items():
        encoded = json.dumps(body, ensure_ascii=False)
        key = '\n    "%s": ' % name
        start = text_.find(key)
        if start < 0:
            end = text_.rstrip().rfind("}", 0, text_.rstrip().rfind("}"))
            text_ = text_[:end].rstrip() + ',\n    "%s": %s' % (name, encoded) + "\n  }\n}\n"
            continue
        value = start + len(key)
        depth, i, in_string = 0, value, False
        while True:
            ch = text_[i]
            if in_string:
                if ch == "\\":
                    i += 1
                elif ch == '"':
                    in_string = False
            elif ch == '"':
                in_string = True
            elif ch in "{[":
                depth += 1
            elif ch in "}]":
                depth -= 1
                if depth == 0:
                    break
            i += 1
        text_ = text_[:value] + encoded + text_[i + 1:]
    with open(UI, "w", encoding="utf-8") as f:
        f.write(text_)


def ui_pictures():
    with open(UI, encoding="utf-8") as f:
        text_ = f.read()
    if '"iconPlay"' not in text_:
        text_ = text_.replace('"iconInfo": "UI/Icon/Info",', '"iconInfo": "UI/Icon/Info",\n    "iconPlay": "UI/Icon/Play",', 1)
        with open(UI, "w", encoding="utf-8") as f:
            f.write(text_)


def book_spine():
    """The open book: two pages either side of the spine and a leaf that turns over it ("fan1" to the left, the
    next page; "fan2" to the right, the page before). The leaf is shown only while it turns."""
    page = {"sprite": "UI/White", "width": 7.7, "height": 8.6, "color": "#FFF8E1FF"}
    leaf = dict(page, x=3.9, color="#FFECB3FF")

    def turn(frm, to):
        return {"duration": 0.8,
                "bones": {"leaf": {"scale": [{"time": 0, "x": frm, "y": 1}, {"time": 0.4, "x": 0.02, "y": 1.03},
                                             {"time": 0.8, "x": to, "y": 1}]}},
                "slots": {"leaf": {"attachment": [{"time": 0, "name": "leaf"}, {"time": 0.8, "name": None}]}}}

    data = {
        "bones": [{"name": "root"}, {"name": "leaf", "parent": "root"}],
        "slots": [{"name": "cover", "bone": "root", "attachment": "cover"},
                  {"name": "left", "bone": "root", "attachment": "left"},
                  {"name": "right", "bone": "root", "attachment": "right"},
                  {"name": "leaf", "bone": "leaf"}],
        "skins": {"default": {
            "cover": {"cover": {"sprite": "UI/White", "width": 16, "height": 9, "color": "#6D4C41FF"}},
            "left": {"left": dict(page, x=-3.9)},
            "right": {"right": dict(page, x=3.9)},
            "leaf": {"leaf": leaf}}},
        "animations": {"fan1": turn(1, -1), "fan2": turn(-1, 1)},
    }
    with open(os.path.join(ROOT, "Skeletons", "BookSpine.json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


def films():
    """One film per character that names one: the map darkens, the character steps in, turns to the camera and
    cheers under a spotlight, then the map comes back."""
    with open(os.path.join(TABLES, "CharacterInfo.json"), encoding="utf-8") as f:
        rows = next(iter(json.load(f).values())).values()
    at = [0.0, -2.0]
    for row in rows:
        path = row.get("CGPath", "")
        if not path:
            continue
        who = row["CharacterId"]
        objects = [
            {"name": "Curtain", "position": [0, 0, 1], "scale": [200, 200, 1], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "UI/White", "Color": [0, 0, 0, 0], "SortingOrder": 900}}]},
            {"name": "Spot", "position": [at[0], at[1] - 0.4, -0.4], "scale": [5, 5, 1], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "Effect/Glow", "Color": [1, 0.95, 0.7, 0], "SortingOrder": 901}}]},
            {"name": "Star", "position": [at[0] + 1.6, at[1] + 1.4, -0.5], "scale": [1.2, 1.2, 1], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "Effect/Star", "Color": [1, 0.85, 0.3, 0], "SortingOrder": 903}}]},
            {"name": "Figure", "position": [at[0] - 6, at[1] - 1, -0.5], "scale": [1.6, 1.6, 1], "components": [
                {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "Character/" + who, "Color": [1, 1, 1, 1], "SortingOrder": 902}}]},
        ]
        groups = [
            {"name": "Curtain", "actor": "Curtain", "tracks": [{"name": "Fade", "items": [
                {"kind": "fade", "time": 0, "duration": 0.5, "fields": {"from": 0, "alpha": 0.85}},
                {"kind": "fade", "time": 4.0, "duration": 0.5, "fields": {"alpha": 0}}]}]},
            {"name": "Spot", "actor": "Spot", "tracks": [{"name": "Fade", "items": [
                {"kind": "fade", "time": 1.2, "duration": 0.5, "fields": {"from": 0, "alpha": 0.9}},
                {"kind": "fade", "time": 3.8, "duration": 0.5, "fields": {"alpha": 0}}]}]},
            {"name": "Figure", "actor": "Figure", "tracks": [{"name": "Move", "items": [
                {"kind": "transform", "time": 0.4, "duration": 1.2, "fields": {"position": [at[0], at[1] - 1, -0.5], "ease": "OutBack"}},
                {"kind": "transform", "time": 2.0, "duration": 0.3, "fields": {"position": [at[0], at[1] - 0.6, -0.5], "ease": "OutQuad"}},
                {"kind": "transform", "time": 2.3, "duration": 0.3, "fields": {"position": [at[0], at[1] - 1, -0.5], "ease": "InQuad"}},
                {"kind": "fade", "time": 3.9, "duration": 0.5, "fields": {"alpha": 0}}]}]},
            {"name": "Star", "actor": "Star", "tracks": [{"name": "Show", "items": [
                {"kind": "fade", "time": 2.1, "duration": 0.3, "fields": {"from": 0, "alpha": 1}},
                {"kind": "fade", "time": 3.4, "duration": 0.4, "fields": {"alpha": 0}}]}]},
            {"name": "Camera", "actor": "MapCamera", "tracks": [{"name": "Move", "items": [
                {"kind": "transform", "time": 0, "duration": 0.6, "revert": "Revert", "fields": {"position": [at[0], at[1], -10], "ease": "InOutQuad"}}]}]},
            {"name": "Director", "tracks": [{"name": "Sounds", "items": [
                {"kind": "sound", "time": 2.1, "fields": {"sound": "Economy_Coins_Gain"}}]}]},
        ]
        film = {"duration": 4.6, "flags": {"resetMapCameraDefaultOrthographic": True}, "objects": objects, "groups": groups}
        target = os.path.join(ROOT, "Cutscenes", path + ".json")
        os.makedirs(os.path.dirname(target), exist_ok=True)
        with open(target, "w", encoding="utf-8") as f:
            json.dump(film, f, indent=1, ensure_ascii=False)
            f.write("\n")


def head_icons():
    """The strip's head collection: each character's bust in table order (head and shoulders without a backdrop, so
    that a character not met yet shows as the shape of its figure), the grey head as the default, and the
    silhouette shader its material is made with."""
    with open(os.path.join(TABLES, "CharacterInfo.json"), encoding="utf-8") as f:
        ids = [row["CharacterId"] for row in next(iter(json.load(f).values())).values()]
    heads = ["Character/%s/Bust" % who for who in ids]
    template = {"name": "CharacterHeadIcons", "components": [{"type": "QDRuna.Home.CharacterHeadIconCollection", "fields": {
        "headIcons": heads, "headDefaultIcon": "Character/HeadIconHui/HeadIcon_%s_hui" % ids[0],
        "silhouetteShader": "Sprites/Silhouette"}}]}
    folder = os.path.join(ROOT, "Templates", "CharacterInfoHead")
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, "CharacterHeadIcons.json"), "w", encoding="utf-8") as f:
        json.dump(template, f, indent=1)
        f.write("\n")


def main():
    head_icons()
    ui_pictures()
    write_components({**mission_components(), **book_components()})
    book_spine()
    films()
    add_texts(TEXTS)
    set_texts(TRANSLATED)


if __name__ == "__main__":
    main()
