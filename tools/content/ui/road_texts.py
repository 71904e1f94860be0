#!/usr/bin/env python3
"""Adds to the language tables the texts of the player's road that no screen's own tool writes: the tutor's skip
button and the answers of buttons that cannot act (keys already there keep their texts); and gives texts that name
one thing on several screens one wording (these are written over).

Run from the repository root: python3 -m tools.content.ui.road_texts
"""
from tools.content.lib import lang_tables

TEXTS = [
    # key, en, cn, pt, zh
    ("tutor.skip", "Skip", "跳过", "Pular", "跳過"),
    # The map's buttons.
    ("hud.level", "Level", "关卡", "Nível", "關卡"),
    ("hud.hard", "Hard", "困难", "Difícil", "困難"),
    # "TV" reads the same in Portuguese, and stands at full size on the small button where "Vídeo" shrinks.
    ("hud.video", "TV", "视频", "TV", "視頻"),
    ("hud.ranking", "Top", "排行", "Top", "排行"),
    ("hud.download", "DL", "下载", "Baixar", "下載"),
    ("hud.club", "Club", "俱乐部", "Clube", "俱樂部"),
    # The development profile's map buttons: the level jump and the test window.
    ("hud.jump", "Go", "前往", "Ir", "前往"),
    ("hud.test", "Test", "测试", "Teste", "測試"),
]

# The kitchen event's name on the level windows' card reads as its window's title.
NAMES = [
    ("莉莉的魔法教室", "Lily's magic kitchen", "莉莉的魔法厨房", "A cozinha mágica da Lily", "莉莉的魔法廚房"),
]

if __name__ == "__main__":
    lang_tables.add_texts(TEXTS, rewrite=("hud.video",))
    lang_tables.set_texts(NAMES)
