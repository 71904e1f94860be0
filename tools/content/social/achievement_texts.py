"""The achievements' names in the language tables ("achievement.{id}") and the heading of their banner
("achievement.unlocked"): the games service's banner shows them in the player's language. Run from the repository
root: python3 -m tools.content.social.achievement_texts (then rebuild the pack with PackBuilder)."""
from tools.content.lib.lang_tables import add_texts

ACHIEVEMENTS = [
    ("ach_first_task", "First Steps Home", "回家的第一步", "Primeiros passos em casa", "回家的第一步"),
    ("ach_gate_mended", "The Gate Mended", "大门修好了", "O portão consertado", "大門修好了"),
    ("ach_entrance_restored", "A Welcoming Entrance", "温馨的入口", "Uma entrada acolhedora", "溫馨的入口"),
    ("ach_sofa_fixed", "A Sofa to Sit On", "能坐的沙发", "Um sofá para sentar", "能坐的沙發"),
    ("ach_living_room_fresh", "A Fresh Living Room", "焕然一新的客厅", "Uma sala renovada", "煥然一新的客廳"),
    ("ach_bedroom_cosy", "A Cosy Bedroom", "舒适的卧室", "Um quarto aconchegante", "舒適的臥室"),
    ("ach_first_decoration", "A Touch of Style", "一点格调", "Um toque de estilo", "一點格調"),
    ("ach_neighbour_couch", "The Neighbour's Couch", "邻居的沙发", "O sofá do vizinho", "鄰居的沙發"),
    ("ach_double_rainbow", "Double Rainbow", "双彩虹", "Arco-íris duplo", "雙彩虹"),
    ("ach_daily_week", "Seven Days in a Row", "连续七天", "Sete dias seguidos", "連續七天"),
    ("ach_hundred_visits", "A Hundred Visitors", "一百位访客", "Cem visitantes", "一百位訪客"),
]

TEXTS = [("achievement.unlocked", "Achievement unlocked", "成就达成", "Conquista desbloqueada", "成就達成")] + [
    ("achievement." + key, en, cn, pt, zh) for key, en, cn, pt, zh in ACHIEVEMENTS]

if __name__ == "__main__":
    add_texts(TEXTS)
