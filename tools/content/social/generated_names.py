#!/usr/bin/env python3
"""The generated names of the game's simulated people ("visit.generate.name.N"): visitors and the rivals of the
events' rankings, each ranking naming every rival once. The first ten stand in the tables already; these follow
them, enough for the largest ranking (the balloon race fields up to 24 rivals) with room to spare. CommonConfig's
"VisitingGeneratedRandomNameCount" counts them all. Run from the repository root:
python3 -m tools.content.social.generated_names"""
from tools.content.lib import lang_tables

FIRST = 10
# (English, simplified Chinese, Brazilian Portuguese, traditional Chinese)
NAMES = [
    ("Ava", "艾娃", "Ana", "艾娃"), ("Ethan", "伊森", "Davi", "伊森"), ("Grace", "格蕾丝", "Alice", "格蕾絲"),
    ("Henry", "亨利", "Heitor", "亨利"), ("Ruby", "露比", "Laura", "露比"), ("Jack", "杰克", "Miguel", "傑克"),
    ("Lily", "莉莉", "Lívia", "莉莉"), ("Oscar", "奥斯卡", "Arthur", "奧斯卡"), ("Zoe", "佐伊", "Júlia", "佐伊"),
    ("Max", "马克斯", "Bernardo", "馬克斯"), ("Ella", "埃拉", "Beatriz", "埃拉"), ("Finn", "芬恩", "Gael", "芬恩"),
    ("Nora", "诺拉", "Helena", "諾拉"), ("Hugo", "雨果", "Pedro", "雨果"), ("Rosa", "罗莎", "Valentina", "羅莎"),
    ("Samuel", "塞缪尔", "Samuel", "塞繆爾"), ("Luna", "露娜", "Luna", "露娜"), ("Felix", "菲利克斯", "Felipe", "菲利克斯"),
    ("Ivy", "艾薇", "Manuela", "艾薇"), ("Owen", "欧文", "Gustavo", "歐文"), ("Hazel", "黑兹尔", "Cecília", "黑茲爾"),
    ("Jasper", "贾斯珀", "Joaquim", "賈斯珀"), ("Daisy", "黛西", "Lara", "黛西"), ("Milo", "米洛", "Matheus", "米洛"),
    ("Poppy", "波比", "Yasmin", "波比"), ("Arlo", "阿洛", "Benício", "阿洛"), ("Freya", "弗蕾娅", "Marina", "弗蕾婭"),
    ("Rowan", "罗恩", "Rafael", "羅恩"), ("Violet", "维奥莱特", "Lorena", "維奧萊特"), ("Eli", "伊莱", "Enzo", "伊萊"),
]

if __name__ == "__main__":
    lang_tables.add_texts([("visit.generate.name.%d" % (FIRST + i), en, cn, pt, zh) for i, (en, cn, pt, zh) in enumerate(NAMES)])
