#!/usr/bin/env python3
"""Gives the texts of the level and level-start screens that stood in English in every table their four languages
(English, simplified Chinese, Portuguese, traditional Chinese): the booster recommendation and the new board
background; the level goals' titles (the default's and the Halloween event's), the new obstacle's title, the congratulation banner's words,
the boosters' and start props' descriptions and hints, and the moves' texts. Keys already there get these texts (set_texts).

Run from the repository root: python3 -m tools.content.level.level_screen_texts
"""
from tools.content.lib import lang_tables

TEXTS = [
    # The title stands at its full size over the booster in every language.
    ("ui.PropRecommendWindow_title", "Try this booster!", "试试这个道具！", "Use este reforço!", "試試這個道具！"),
    ("ui.PropRecommendWindow_dic", "This level is tough. Take this booster into your next try and clear it faster!",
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
    # What each booster does, as the guide and the booster windows tell it, and the hint of its button.
    ("gameProp.des.Spoon", "Tap a piece on the board to scoop it away.", "点击棋盘上的一个棋子，用勺子把它舀走。",
     "Toque em uma peça do tabuleiro para tirá-la com a colher.", "點擊棋盤上的一個棋子，用勺子把它舀走。"),
    ("gameProp.des.Cross", "Tap a cell to blast its whole row and column.", "点击一个格子，炸掉它所在的整行和整列。",
     "Toque em uma casa para explodir a linha e a coluna inteiras.", "點擊一個格子，炸掉它所在的整行和整列。"),
    ("gameProp.des.ColorBomb", "Tap a piece to clear every piece of its colour.", "点击一个棋子，消除所有同色的棋子。",
     "Toque em uma peça para tirar todas as peças da mesma cor.", "點擊一個棋子，消除所有同色的棋子。"),
    ("gameProp.des.Glove", "Swap any two neighbouring pieces.", "交换任意两个相邻的棋子。",
     "Troque duas peças vizinhas quaisquer.", "交換任意兩個相鄰的棋子。"),
    ("gameProp.des.Broom", "Tap a cell to sweep its row and column clean.", "点击一个格子，扫清它所在的行和列。",
     "Toque em uma casa para varrer a linha e a coluna dela.", "點擊一個格子，掃清它所在的行和列。"),
    ("gameProp.tip.Spoon", "Tap to use the Spoon.", "点击使用勺子。", "Toque para usar a colher.", "點擊使用勺子。"),
    ("gameProp.tip.Cross", "Tap to use the Cross.", "点击使用十字。", "Toque para usar a cruz.", "點擊使用十字。"),
    ("gameProp.tip.ColorBomb", "Tap to use the Colour Bomb.", "点击使用彩色炸弹。", "Toque para usar a bomba de cor.", "點擊使用彩色炸彈。"),
    ("gameProp.tip.Glove", "Tap to use the Glove.", "点击使用手套。", "Toque para usar a luva.", "點擊使用手套。"),
    ("gameProp.tip.Broom", "Tap to use the Broom.", "点击使用扫帚。", "Toque para usar a vassoura.", "點擊使用掃帚。"),
    # The start props' descriptions and hints, each a whole sentence in each language.
    ("startProp.des.Stripe", "Start with the Striped Piece.", "开局获得条纹棋子。", "Comece o nível com uma peça listrada.", "開局獲得條紋棋子。"),
    ("startProp.tip.Stripe", "Tap to use the Striped Piece.", "点击使用条纹棋子。", "Toque para usar a peça listrada.", "點擊使用條紋棋子。"),
    ("startProp.des.Square", "Start with the Cross Bomb.", "开局获得十字炸弹。", "Comece o nível com uma bomba cruzada.", "開局獲得十字炸彈。"),
    ("startProp.tip.Square", "Tap to use the Cross Bomb.", "点击使用十字炸弹。", "Toque para usar a bomba cruzada.", "點擊使用十字炸彈。"),
    ("startProp.des.ColorBomb", "Start with the Colour Bomb.", "开局获得彩色炸弹。", "Comece o nível com uma bomba de cor.", "開局獲得彩色炸彈。"),
    ("startProp.tip.ColorBomb", "Tap to use the Colour Bomb.", "点击使用彩色炸弹。", "Toque para usar a bomba de cor.", "點擊使用彩色炸彈。"),
    ("startProp.des.CrossAndStripe", "Start with the Cross and Stripe.", "开局获得十字条纹。", "Comece o nível com a cruz e listra.", "開局獲得十字條紋。"),
    ("startProp.tip.CrossAndStripe", "Tap to use the Cross and Stripe.", "点击使用十字条纹。", "Toque para usar a cruz e listra.", "點擊使用十字條紋。"),
    ("startProp.des.DoublePlane", "Start with the Double Plane.", "开局获得双飞机。", "Comece o nível com um avião duplo.", "開局獲得雙飛機。"),
    ("startProp.tip.DoublePlane", "Tap to use the Double Plane.", "点击使用双飞机。", "Toque para usar o avião duplo.", "點擊使用雙飛機。"),
    # Moves are "movimentos" in Portuguese wherever a level counts them.
    ("gameProp.name.Add5Moves", "+5 Moves", "+5步", "+5 movimentos", "+5步"),
    ("gameProp.des.Add5Moves", "Five more moves to reach your goals.", "再多五步来完成目标。", "Mais cinco movimentos para cumprir seus objetivos.", "再多五步來完成目標。"),
    ("gameProp.tip.Add5Moves", "Adds 5 moves.", "增加5步。", "Adiciona 5 movimentos.", "增加5步。"),
    ("ui.text_nomoves", "No more moves!", "没有可移动的了！", "Sem movimentos!", "沒有可移動的了！"),
]


def main():
    lang_tables.set_texts(TEXTS)


if __name__ == "__main__":
    main()
