#!/usr/bin/env python3
"""Adds the texts of the simulated phone's own views to the language tables, in the four languages: the store's
purchase dialog (its heading, its buttons and the title of each product the store sells, by its store name), the
ad dialog, and the achievement banner with the title of each achievement. The desktop game hands the tables to the
phone, so its views speak the language the player chose. Run from the repository root:
    python3 -m tools.content.ui.phone_texts
"""
import json
import os
import re

from tools.content.lib import lang_tables  # noqa: E402

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content")

TEXTS = [
    ("phone.purchase.heading", "Confirm purchase", "确认购买", "Confirmar compra", "確認購買"),
    ("phone.purchase.pay", "Pay", "支付", "Pagar", "支付"),
    ("phone.purchase.cancel", "Cancel", "取消", "Cancelar", "取消"),
    ("phone.purchase.fail", "Fail", "失败", "Falhar", "失敗"),
    ("phone.ad.rewarded", "Rewarded video", "奖励视频", "Vídeo premiado", "獎勵影片"),
    ("phone.ad.rewardedNote", "Watch to the end to get your reward.", "看完视频即可领取奖励。",
     "Assista até o fim para ganhar sua recompensa.", "看完影片即可領取獎勵。"),
    ("phone.ad.pays", "Watch to the end to get:", "看完视频即可获得：", "Assista até o fim para ganhar:", "看完影片即可獲得："),
    ("phone.ad.skipRule", "Skip now and the reward is lost.", "现在跳过将失去奖励。", "Se pular agora, você perde a recompensa.",
     "現在跳過將失去獎勵。"),
    ("phone.ad.interstitial", "Advertisement", "广告", "Anúncio", "廣告"),
    ("phone.ad.interstitialNote", "The game goes on when it ends.", "广告结束后游戏继续。",
     "O jogo continua quando ele terminar.", "廣告結束後遊戲繼續。"),
    ("phone.ad.skip", "Skip", "跳过", "Pular", "跳過"),
    ("phone.ad.close", "Close", "关闭", "Fechar", "關閉"),
    ("phone.achievement.unlocked", "Achievement unlocked", "成就已解锁", "Conquista desbloqueada", "成就已解鎖"),
    ("phone.achievement.list", "Achievements", "成就", "Conquistas", "成就"),
    ("phone.achievement.none", "None unlocked yet", "尚未解锁任何成就", "Nenhuma desbloqueada ainda", "尚未解鎖任何成就"),
    ("phone.achievement.close", "Close", "关闭", "Fechar", "關閉"),
]

# The achievements the games service registers (content/Sdk/Achievements.json), by id.
ACHIEVEMENTS = {
    "ach_first_task": ("首次回家", "Primeiros passos em casa", "首次回家"),
    "ach_gate_mended": ("修好大门", "O portão consertado", "修好大門"),
    "ach_entrance_restored": ("温馨的入口", "Uma entrada acolhedora", "溫馨的入口"),
    "ach_sofa_fixed": ("能坐的沙发", "Um sofá para sentar", "能坐的沙發"),
    "ach_living_room_fresh": ("焕然一新的客厅", "Uma sala renovada", "煥然一新的客廳"),
    "ach_bedroom_cosy": ("舒适的卧室", "Um quarto aconchegante", "舒適的臥室"),
    "ach_first_decoration": ("一点格调", "Um toque de estilo", "一點格調"),
    "ach_neighbour_couch": ("邻居的沙发", "O sofá do vizinho", "鄰居的沙發"),
    "ach_double_rainbow": ("双彩虹", "Arco-íris duplo", "雙彩虹"),
    "ach_daily_week": ("连续七天", "Sete dias seguidos", "連續七天"),
    "ach_hundred_visits": ("一百位访客", "Cem visitantes", "一百位訪客"),
    "ach_island_arrival": ("岛上的脚印", "Pegadas na ilha", "島上的腳印"),
    "ach_downtown_welcome": ("欢迎来到市中心", "Bem-vindo ao centro", "歡迎來到市中心"),
}

# Products whose names the game's tables do not hold already.
PRODUCTS = {
    "Big Piggy Bank": ("大存钱罐", "Cofrinho grande", "大存錢罐"),
    "Small Piggy Bank": ("小存钱罐", "Cofrinho pequeno", "小存錢罐"),
    "Pass Card": ("通行证", "Cartão do passe", "通行證"),
}

COINS = re.compile(r"^([\d,]+) Coins( \(Sale\))?$")


def read(path):
    with open(os.path.join(CONTENT, path), encoding="utf-8") as f:
        return json.load(f)


def game_names():
    """The game's own pack names: each English text of an "iap.name." row with its other languages."""
    folder = os.path.join("Resources", "GameConfig")
    rows = read(os.path.join(folder, "langConfKeys.json"))["langConf"]
    tables = {code: read(os.path.join(folder, "langConf_%s.json" % code))["langConf_" + code] for code in lang_tables.CODES}
    names = {}
    for key, row in sorted(rows.items(), key=lambda item: item[1]):
        if key.startswith("iap.name."):
            names.setdefault(tables["en"][row].lower(), tuple(tables[code][row] for code in ("cn", "pt", "zh")))
    return names


def product_texts(english, names):
    coins = COINS.match(english)
    if coins:
        digits, sale = coins.group(1), coins.group(2) is not None
        plain = digits.replace(",", "")
        pt = "{:,}".format(int(plain)).replace(",", ".")
        return (plain + "金币" + ("（特惠）" if sale else ""), pt + " moedas" + (" (promoção)" if sale else ""),
                plain + "金幣" + ("（特惠）" if sale else ""))
    if english in PRODUCTS:
        return PRODUCTS[english]
    return names[english.lower()]


def main():
    names = game_names()
    rows = list(TEXTS)
    for item in read(os.path.join("Resources", "Sdk", "U3DPayConfig.json"))["items"]:
        cn, pt, zh = product_texts(item["displayName"], names)
        rows.append(("phone.product." + item["gpName"], item["displayName"], cn, pt, zh))
    for achievement, title in read(os.path.join("Sdk", "Achievements.json")).items():
        cn, pt, zh = ACHIEVEMENTS[achievement]
        rows.append(("phone.achievement." + achievement, title, cn, pt, zh))
    lang_tables.add_texts(rows)


if __name__ == "__main__":
    main()
