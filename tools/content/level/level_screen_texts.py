#!/usr/bin/env python3
"""Gives the texts of the level and level-start screens that stood in English in every table their four languages
(English, simplified Chinese, Portuguese, traditional Chinese): the booster recommendation and the new board
background; the level goals' titles (the default's and the Halloween event's), the new obstacle's title and the congratulation banner's words. Keys already there get these texts (set_texts).

Run from the repository root: python3 -m tools.content.level.level_screen_texts
"""
from tools.content.lib import lang_tables

TEXTS = [
    ("ui.PropRecommendWindow_title", "Try this boost!", "试试这个道具！", "Experimente este reforço!", "試試這個道具！"),
    ("ui.PropRecommendWindow_dic", "This level is tough. Take this prop into your next try and clear it faster!",
     "这一关有点难。下次挑战带上这个道具，更快过关！", "Este nível é difícil. Leve este reforço na próxima tentativa e passe mais rápido!",
     "這一關有點難。下次挑戰帶上這個道具，更快過關！"),
    ("ui.UnlockNewChessboard_title", "New board background!", "新的棋盘背景！", "Novo fundo de tabuleiro!", "新的棋盤背景！"),
    ("ui.UnlockNewChessboard_dis", "A new background for your boards is ready. Pick it from the settings menu during a level.",
     "新的棋盘背景已就绪。在关卡中从设置菜单里选择它。", "Um novo fundo para os seus tabuleiros está pronto. Escolha-o no menu de configurações durante um nível.",
     "新的棋盤背景已就緒。在關卡中從設定選單裡選擇它。"),
    ("ui.unlock_background_tips", "Unlocks after level {0}.", "第{0}关后解锁。", "Desbloqueia após o nível {0}.", "第{0}關後解鎖。"),
    ("ui.congratulationTip_title", "Congratulations!", "恭喜过关！", "Parabéns!", "恭喜過關！"),
    ("ui.levelGoals.title", "Level goals", "关卡目标", "Objetivos do nível", "關卡目標"),
    ("ui.levelGoals.halloween", "Halloween goals", "万圣节目标", "Objetivos de Halloween", "萬聖節目標"),
    ("ui.obstacleIntro.title", "New obstacle", "新障碍", "Novo obstáculo", "新障礙"),
    ("ui.congratulationTip_des", "Every goal is reached!", "所有目标都已达成！", "Todos os objetivos foram alcançados!", "所有目標都已達成！"),
]


def main():
    lang_tables.set_texts(TEXTS)


if __name__ == "__main__":
    main()
