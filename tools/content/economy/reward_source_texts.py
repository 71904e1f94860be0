#!/usr/bin/env python3
"""Writes the lines a reward box shows under its rewards to say what they pay for, into the language tables: each
takes the title of its source in its {0} (the mail's title, the character's name, the event's name, the days of
signing in). The game names them in src/Game/economy/rewards/RewardSourceTexts.cs.

Run from the repository root: python3 -m tools.content.economy.reward_source_texts
"""
from tools.content.lib.lang_tables import add_texts

TEXTS = [
    ("gift.des.mail", "From your mail “{0}”", "来自邮件“{0}”", "Do seu correio “{0}”", "來自郵件「{0}」"),
    ("gift.des.character", "A gift from {0}!", "来自{0}的礼物！", "Um presente de {0}!", "來自{0}的禮物！"),
    ("gift.des.event", "{0}: your reward!", "{0}：你的奖励！", "{0}: sua recompensa!", "{0}：你的獎勵！"),
    ("gift.des.signIn", "For signing in {0} days!", "签到{0}天的奖励！", "Por entrar {0} dias!", "簽到{0}天的獎勵！"),
]


def main():
    add_texts(TEXTS)


if __name__ == "__main__":
    main()
