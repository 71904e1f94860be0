#!/usr/bin/env python3
"""Adds the texts of the rating window and the feedback window in the four languages, and lays out the older
"Rate us" popup with its description and its three buttons (rate, not now, feedback). Run from the repository
root, then rebuild the tables pack:
    python3 -m tools.content.social.comment_windows
"""
import os

from tools.content.lib import lang_tables  # noqa: E402
from tools.content.ui.rating_popups import button, lay_out, text  # noqa: E402

TEXTS = [
    ("ui.commentTitle", "Do you like the game?", "喜欢这个游戏吗？", "Você gosta do jogo?", "喜歡這個遊戲嗎？"),
    ("ui.commentDes", "Tell us what you think: a happy face takes you to the store, a sad face lets you tell us why.",
     "告诉我们你的想法：笑脸带你去商店评分，哭脸告诉我们原因。",
     "Conte o que acha: a carinha feliz leva você à loja, a triste permite nos dizer o porquê.",
     "告訴我們你的想法：笑臉帶你去商店評分，哭臉告訴我們原因。"),
    ("ui.commentTextTitle", "What should we make better?", "我们哪里需要改进？", "O que devemos melhorar?", "我們哪裡需要改進？"),
    ("ui.commentTextChoose1", "The levels are too hard", "关卡太难了", "Os níveis são difíceis demais", "關卡太難了"),
    ("ui.commentTextChoose2", "Too few rewards", "奖励太少", "Poucas recompensas", "獎勵太少"),
    ("ui.commentTextChoose3", "The game runs slowly", "游戏运行太慢", "O jogo está lento", "遊戲運行太慢"),
    ("ui.commentTextChoose4", "Something else", "其他原因", "Outro motivo", "其他原因"),
    ("ui.commentPromptText", "Tell us more...", "请告诉我们更多……", "Conte mais...", "請告訴我們更多……"),
    ("ui.commentBtnText", "Submit", "提交", "Enviar", "提交"),
    ("ui.commentInputMinTip", "Please write a few words first.", "请先写几句话。", "Escreva algumas palavras primeiro.",
     "請先寫幾句話。"),
    ("ui.commentInputMaxTip", "Your text is too long.", "你的文字太长了。", "Seu texto é longo demais.", "你的文字太長了。"),
    ("ui.commentTips", "Thank you for your feedback!", "感谢你的反馈！", "Obrigado pela sua opinião!", "感謝你的反饋！"),
    ("ui.rateUsTitle", "Rate us", "给我们评分", "Avalie-nos", "給我們評分"),
    ("ui.rateUsDes", "Enjoying the game? A rating in the store helps us a lot!",
     "喜欢这个游戏吗？在商店评分对我们帮助很大！",
     "Está gostando do jogo? Uma avaliação na loja nos ajuda muito!",
     "喜歡這個遊戲嗎？在商店評分對我們幫助很大！"),
    ("ui.rateUsRate", "Rate", "评分", "Avaliar", "評分"),
    ("ui.rateUsNotNow", "Not now", "以后再说", "Agora não", "以後再說"),
    ("ui.rateUsFeedback", "Feedback", "反馈", "Opinião", "反饋"),
]


def rate_us_widgets():
    return [
        text("textDesc", (780, 200), (0, 80), "Enjoying the game? A rating in the store helps us a lot!", 36,
             key="ui.rateUsDes"),
        button("btnRate", "Rate", "ui.rateUsRate", (-190, -90)),
        button("btnNotNow", "Not now", "ui.rateUsNotNow", (190, -90)),
        button("btnFeedback", "Feedback", "ui.rateUsFeedback", (0, -215)),
    ]


def main():
    lang_tables.add_texts(TEXTS)
    lay_out("UIPopup/RateUs", rate_us_widgets(), "ui.rateUsTitle")


if __name__ == "__main__":
    main()
