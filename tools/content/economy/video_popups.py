#!/usr/bin/env python3
"""Adds the widgets of the rewarded-video popups to their templates: the free-coins popup's description, coin
picture, reward count and watch button, and the video reward box's coin picture, count and collect button. Texts
carry their language keys. Run from the repository root after the popup catalogue wrote the frames:
    python3 -m tools.content.economy.video_popups
"""
import json
import os
from tools.content.lib import lang_tables, widgets
from tools.content.lib.presets import preset

TEMPLATES = os.path.join("content", "Templates")

node = preset(widgets.rect, order=("name", "size", "at", "components", "children"), lean=True)
text = preset(widgets.label, color="#4e342e", lean=True)
picture = preset(widgets.picture, color="#ffffff", lean=True)


# The watch buttons' waiting looks: today's videos used up, or none loaded yet.
TEXTS = [
    ("VideoWatch.Tomorrow", "Tomorrow", "明天再来", "Amanhã", "明天再來"),
    ("VideoWatch.Loading", "Loading", "加载中", "Carregando", "載入中"),
    ("VideoWatchNoVideo", "No video is ready right now, so there is no reward yet. Please try again later.",
     "暂时没有可播放的视频，暂无奖励，请稍后再试。", "Nenhum vídeo está pronto agora, então ainda não há recompensa. Tente de novo mais tarde.",
     "暫時沒有可播放的影片，暫無獎勵，請稍後再試。"),
]

# What a rewarded video pays, by the place that asks for it, on the video's own card.
PAYS_TEXTS = [
    ("VideoPays.Coins", "{0} coins", "{0} 金币", "{0} moedas", "{0} 金幣"),
    ("VideoPays.DailyDouble", "Today's bonus doubled", "今日奖励翻倍", "O bônus de hoje em dobro", "今日獎勵翻倍"),
    ("VideoPays.Life", "1 life", "1 点体力", "1 vida", "1 點體力"),
    ("VideoPays.Moves", "+{0} moves", "+{0} 步", "+{0} movimentos", "+{0} 步"),
    ("VideoPays.Booster", "A free booster", "一个免费道具", "Um reforço grátis", "一個免費道具"),
    ("VideoPays.DoubleCoins", "The level's coins doubled", "关卡金币翻倍", "As moedas do nível em dobro", "關卡金幣翻倍"),
]


def button(name, label, key):
    return node(name, (360, 110), (0, -190), [
        widgets.image("UI/Button/Green", "#ffffff"),
        {"type": "Platform.UI.Widgets.Button"}], [text("title", (360, 110), (0, 0), label, 44, "#ffffff", key)])


def free_coin_widgets():
    return [
        text("textDesc", (760, 80), (0, 130), "Watch a short video to get free coins!", 34, key="VideoFreeCoin.Desc"),
        picture("rewardIcon", (150, 150), (-90, 10), "UI/Icon/Gold"),
        text("rewardCoins", (220, 90), (90, 10), "x0", 54),
        button("btnWatch", "Watch", "VideoFreeCoin.Watch"),
    ]


def reward_box_widgets():
    # The coins' picture stands beside the count; "coin" over it is the one that flies when they are collected.
    return [
        picture("coinShown", (120, 120), (-110, -10), "UI/Icon/Gold"),
        picture("coin", (150, 150), (0, 40), "UI/Icon/Gold"),
        text("textNum", (220, 90), (60, -10), "0", 60),
        button("btnCollect", "Collect", "VideoAdsReward.Collect"),
    ]


def main():
    lang_tables.add_texts(TEXTS + PAYS_TEXTS, rewrite=("VideoPays.Moves",))
    for path, parts, title_key in (("UIPopup/VideoFreeCoinBox", free_coin_widgets(), "VideoFreeCoin.Title"),
                                     ("Popup/VideoAdsRewardBox", reward_box_widgets(), "VideoAdsReward.Title")):
        file = os.path.join(TEMPLATES, path + ".json")
        with open(file) as f:
            data = json.load(f)
        frame = data["children"][0]
        keep = {"Header", "textTitle", "btnClose"}
        frame["children"] = [c for c in frame["children"] if c["name"] in keep] + parts
        for child in frame["children"]:
            if child["name"] == "textTitle" and len(child["components"]) == 1:
                child["components"].append(widgets.language(title_key))
        with open(file, "w") as f:
            json.dump(data, f, indent=1)
            f.write("\n")


if __name__ == "__main__":
    main()
