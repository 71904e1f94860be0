"""Writes the welcome story a new player meets on the first visit of the map: its cutscene
"Cutscenes/Entrance/CS_EntranceWelcome" (the main character's close-up lines over the garden as it stands before
the first build, buried in leaves), the close-up rows
CU_Welcome_1 to CU_Welcome_3 and their texts, and the text of the map tutorial that then lifts the Level button
("tutorial.map_level"). The map tutorial's template and its triggers stand in the hand-made
content/Templates/Tutorials/3.MainLevelTutorial.json and content/Templates/Home/TutorialManager.json.
"""
from tools.content.home.home_cutscenes import FIRST_BUILD, closeup_row, write, write_closeups
from tools.content.lib.lang_tables import set_texts

CUTSCENE = 'Entrance/CS_EntranceWelcome'
HERO = 'C1'
# (emote, en, cn, pt, zh) of each line, said by the main character.
LINES = [
    ('Surprise', "So this is Grandma's old house... The whole garden is buried in leaves!",
     '这就是奶奶的老房子……整个花园都埋在落叶里了！',
     'Então esta é a velha casa da vovó... O jardim inteiro está coberto de folhas!',
     '這就是奶奶的老房子……整個花園都埋在落葉裡了！'),
    ('Smile', 'Every repair costs stars, and I earn a star each time I win a level.',
     '每次修缮都要花星星，而我每赢一关就能得到一颗星星。',
     'Cada conserto custa estrelas, e eu ganho uma estrela cada vez que venço um nível.',
     '每次修繕都要花星星，而我每贏一關就能得到一顆星星。'),
    ('Love', "Let's win the first level and get to work!",
     '先赢下第一关，然后开工吧！',
     'Vamos vencer o primeiro nível e começar o trabalho!',
     '先贏下第一關，然後開工吧！'),
]
TUTORIAL_TEXT = ('tutorial.map_level', 'Tap Level to play your first level and win a star!',
                 '点击“关卡”，玩第一关，赢一颗星星！', 'Toque em Nível para jogar o primeiro nível e ganhar uma estrela!',
                 '點擊「關卡」，玩第一關，贏一顆星星！')


def row_ids():
    return [f'CU_Welcome_{n + 1}' for n in range(len(LINES))]


def closeup_rows():
    ids = row_ids()
    return {ids[n]: closeup_row(HERO, None, emote, 'Entrance', ids[n + 1] if n + 1 < len(ids) else '', FIRST_BUILD, first=n == 0)
            for n, (emote, *_) in enumerate(LINES)}


def cutscene():
    """The lines are said over the house the player has just come to."""
    dialogue = {'name': 'Dialogue', 'items': [{'kind': 'dialogue', 'time': 0.4, 'fields': {'id': row_ids()[0]}}]}
    return {'duration': 1.0, 'groups': [{'name': 'Director', 'tracks': [dialogue]}]}


def main():
    write(CUTSCENE, cutscene())
    write_closeups(closeup_rows())
    set_texts([('Cu.default.' + key, *words) for key, (_, *words) in zip(row_ids(), LINES)] + [TUTORIAL_TEXT])


if __name__ == '__main__':
    main()
