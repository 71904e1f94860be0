#!/usr/bin/env python3
"""Writes the Island and Downtown home maps from the story in tools/content/home/world_story.py:

- table rows, added or replaced by key and never reordered: the areas (AreaConfig, the island's old "IslandBeach"
  placeholder becoming its four areas), the tasks (TaskConfig, the sail to the island waiting on the House's last
  task and the flight to Downtown on the island's last; every row's icon its picture "{area}/{task}", the House's
  retired tasks taken out), the decor objects (ObjectConfig, no row naming a retired task), the characters' points
  (AllMapPointConfig), the map row of Downtown (MapConfig), the characters (CharactorConfig, CharacterInfo, FunFacts),
  the skin sets (SkinConfig, SkinInfoConfig, SkinGroupConfig) and every text in the four languages;
- the map templates "Default/{Island|Downtown}Default/KelEnv" (map manager, ground, walkable ground, the chapter
  pictures of the map, the bonus birds, night canvas and the portals back home and onwards), per area its closed
  template "Areas/{id}Lock" and open template "Areas/{id}Prefab/{id}Prefab" with the decor, its looks
  "{obj}_{index}", its building markers and its points;
- the wishing trees: the island's sandcastle (flags that pop up on its towers, skeleton "IslandFlag") and the
  Downtown welcome sign that counts its visitors (digit skeleton "SignDigits", number flight "WelcomeSignFlyNum");
- the walkable grounds Resources/Navigation/{Island,Downtown}, and the models and skeletons of the characters who
  live on the new maps (C12 to C15, and C5 and C7 of the House's book, who come along).

    python3 -m tools.content.home.world_maps && python3 -m tools.content.home.world_map_cutscenes && python3 -m tools.content.home.character_book
    dotnet run --project tools/PackBuilder && dotnet run --project tools/BundleBuilder
"""
import copy
import json
import os

from tools.content.home import map_extras  # noqa: E402
from tools.content.lib.lang_tables import add_texts  # noqa: E402
from tools.content.home.task_list_overlay import night_tint  # noqa: E402
from tools.content.home import world_story as story  # noqa: E402
from tools.content.home import house_build_stories  # noqa: E402
from tools.content.lib.scene import box, sprite  # noqa: E402
from tools.content.lib.files import read_json as load, write_json as save

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
KELENV = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')
SKELETONS = os.path.join(ROOT, 'Skeletons')
NAVIGATION = os.path.join(ROOT, 'Resources', 'Navigation')

ROOM_SCALE = 1.6
ROOM = (8.2, 6.1)
SORT_GROUND, SORT_SCENERY, SORT_ROOM, SORT_TILE, SORT_DECOR, SORT_ROLE, SORT_BADGE = -1, 0, 1, 2, 3, 5, 6
ENV_LAYER, FLOOR_LAYER = 9, 10
TREE_VERSIONS = (1, 2, 3)
FLAG_COLOURS = ['Red', 'Yellow', 'Blue', 'Green', 'Purple']


# ---- files ----


def template(relative, node):
    save(os.path.join(KELENV, relative + '.json'), node)


def edit_table(name, change, indent=2):
    """Hands the table's rows to `change`, which adds or replaces rows by key; the file keeps every other row in place."""
    path = os.path.join(TABLES, name + '.json')
    data = load(path)
    rows = data[name] if name in data else data
    change(rows)
    save(path, data, indent)


def put(rows, key, value):
    rows[key] = value


def skeleton_node(name, data, order, animation='', loop=True, position=(0, 0, 0), scale=None, active=True):
    node = {'name': name, 'position': list(position), 'components': [
        {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': data, 'AnimationName': animation, 'Loop': loop}},
        {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': order}}]}
    if scale:
        node['scale'] = list(scale)
    if not active:
        node['active'] = False
    return node


# ---- the story's layout ----

def stages(decor):
    return len(decor.active)


def look_art(decor, index):
    """The picture of a look: "Worn" before the first stage, "Stage{k}" between stages, the skin number once built."""
    if index < 0:
        done = stages(decor) + index
        return f'Map/Decor/{decor.id}/Worn' if done == 0 else f'Map/Decor/{decor.id}/Stage{done}'
    return f'Map/Decor/{decor.id}/{index}'


def look_indexes(decor):
    indexes = list(range(-stages(decor), 0)) + [0]
    if decor.skin_id:
        indexes += [1, 2]
    if decor.id in TREE_DECOR:
        indexes += [v for v in TREE_VERSIONS if v not in indexes]
    return indexes


TREE_DECOR = {'IMEntranceSandCastle': 'Island', 'DMayorsOfficeWelcomeSign': 'Downtown'}

def waited_for(task_id):
    """The task that makes a task available: a character the task's own cutscene walks is on the map from then on,
    so the cutscene finds it."""
    return next(t.active[0] for t in story.TASKS if t.id == task_id)


# Where the characters idle on each area, relative to its centre: (character, spot, the task that brings them, the
# task that sends them away, idle actions, their line).
POINTS = {
    'IMEntrance': [('C1', (-0.8, -1.2), '', '', ['Look', 'Idle'], 'talk.C1.island'),
                   ('C1', (0.9, 0.9), story.ISLAND_TREE_TASK, '', ['Wave', 'Idle'], 'talk.C1.mist'),
                   ('C7', (2.3, -1.0), waited_for(story.SAIL_TASK), 'T_IMEntranceEnterGate', ['Fix', 'Idle'], 'talk.C7.boat'),
                   ('C13', (-1.5, -1.9), story.ISLAND_TREE_TASK, '', ['Sit', 'Idle'], 'talk.C13.castle'),
                   ('C12', (3.4, -0.5), 'T_IMEntranceInvestigateMysteriousFigure', '', ['Look', 'Idle'], 'talk.C12.mist'),
                   ('C5', (-2.2, 0.7), waited_for('T_IMEntranceGreetRudovevo'), '', ['Read', 'Idle'], 'talk.C5.fish')],
    'IRuzarersRoom': [('C1', (1.2, -0.9), 'T_IMEntranceEnterGate', '', ['Look', 'Idle'], 'talk.C1.workshop'),
                      ('C7', (-1.2, 0.6), 'T_IMEntranceEnterGate', '', ['Fix', 'Idle'], 'talk.C7.parts'),
                      ('C13', (2.9, -1.3), 'T_IRuzarersRoomClearRunway', '', ['Wave', 'Idle'], 'talk.C13.runway')],
    'IPlayersBedroom': [('C1', (0.6, 0.2), 'T_IRuzarersRoomClearRunway', '', ['Idle', 'Look'], 'talk.C1.cabin'),
                        ('C12', (-1.0, -1.2), 'T_IPlayersBedroomHangHammock', '', ['Sleep', 'Idle'], 'talk.C12.nap')],
    'ILighthouse': [('C1', (-0.4, -1.6), 'T_IPlayersBedroomHangHammock', '', ['Look', 'Idle'], 'talk.C1.cliff'),
                    ('C12', (1.6, -1.2), 'T_ILighthouseFixLamp', '', ['Look', 'Idle'], 'talk.C12.lamp'),
                    ('C5', (-1.6, -1.9), 'T_ILighthouseRaiseFlag', '', ['Wave', 'Idle'], 'talk.C5.flag')],
    'DMayorsOffice': [('C1', (0.6, -1.4), '', '', ['Look', 'Idle'], 'talk.C1.town'),
                      ('C7', (-2.2, -2.1), waited_for(story.TRAVEL_TASK), '', ['Fix', 'Idle'], 'talk.C7.plane'),
                      ('C14', (1.2, 0.4), waited_for('T_DMayorsOfficeP1MeetTheMayor'), '', ['Wave', 'Idle'], 'talk.C14.hello'),
                      ('C15', (2.2, 0.9), waited_for('T_DMayorsOfficeP1FixClockTower'), '', ['Look', 'Idle'], 'talk.C15.time')],
    'DRuzarersCottage': [('C1', (-0.6, 0.0), 'T_DMayorsOfficeP1MeetTheMayor', '', ['Look', 'Idle'], 'talk.C1.cottage'),
                         ('C7', (1.0, -1.0), 'T_DRuzarersCottageP1OpenShutters', '', ['Read', 'Idle'], 'talk.C7.home')],
    'DMainStreet': [('C1', (-0.4, -0.8), 'T_DRuzarersCottageP1OpenShutters', '', ['Look', 'Idle'], 'talk.C1.street'),
                    ('C15', (1.2, 0.4), 'T_DMainStreetP1FixAwning', '', ['Fix', 'Idle'], 'talk.C15.shop'),
                    ('C14', (-1.4, 0.6), 'T_DMainStreetP1BusStop', '', ['Wave', 'Idle'], 'talk.C14.bus')],
    'DTownPark': [('C1', (0.2, -1.0), 'T_DMainStreetP1Streetlamps', '', ['Look', 'Idle'], 'talk.C1.park'),
                  ('C14', (-0.4, 0.4), 'T_DTownParkP1FixBenches', '', ['Sit', 'Idle'], 'talk.C14.park'),
                  ('C7', (0.9, 1.9), 'T_DTownParkP1UnveilStatue', '', ['Wave', 'Idle'], 'talk.C7.statue')],
}

TALK_TEXTS = [
    ('talk.C1.island', 'So this is the island!', '原来这就是那座小岛！', 'Então esta é a ilha!', '原來這就是那座小島！'),
    ('talk.C1.mist', 'Someone is out there in the mist.', '雾里好像有人。', 'Está alguém lá fora na névoa.', '霧裡好像有人。'),
    ('talk.C7.boat', 'She sails like new!', '它开起来跟新的一样！', 'Navega como nova!', '它開起來跟新的一樣！'),
    ('talk.C13.castle', 'One more tower today!', '今天再加一座塔！', 'Hoje mais uma torre!', '今天再加一座塔！'),
    ('talk.C12.mist', 'The mist lifts at noon.', '雾到中午就散了。', 'A névoa levanta ao meio-dia.', '霧到中午就散了。'),
    ('talk.C5.fish', 'Not a single bite all morning.', '一上午一条鱼都没咬钩。', 'Nem uma dentada a manhã toda.', '一上午一條魚都沒咬鉤。'),
    ('talk.C1.workshop', 'What a wonderful workshop.', '多棒的工坊啊。', 'Que oficina maravilhosa.', '多棒的工坊啊。'),
    ('talk.C7.parts', 'Now where did I put that spanner?', '我把扳手放哪儿了？', 'Onde é que pus a chave inglesa?', '我把扳手放哪兒了？'),
    ('talk.C13.runway', 'Ready for take-off!', '准备起飞！', 'Pronto para descolar!', '準備起飛！'),
    ('talk.C1.cabin', 'I could live here.', '我真想住在这儿。', 'Eu podia viver aqui.', '我真想住在這兒。'),
    ('talk.C12.nap', 'Just five minutes...', '就睡五分钟……', 'Só cinco minutos...', '就睡五分鐘……'),
    ('talk.C1.cliff', 'You can see the whole sea from here.', '从这里能看见整片大海。', 'Daqui vê-se o mar inteiro.', '從這裡能看見整片大海。'),
    ('talk.C12.lamp', 'Old Bright shines again.', '老亮亮又亮起来了。', 'A Velha Brilhante volta a brilhar.', '老亮亮又亮起來了。'),
    ('talk.C5.flag', 'Wrenfield will see that flag!', '雷恩菲尔德一定会看到那面旗！', 'Wrenfield vai ver aquela bandeira!', '雷恩菲爾德一定會看到那面旗！'),
    ('talk.C1.town', 'Downtown, at last!', '终于到市中心了！', 'Finalmente, a Baixa!', '終於到市中心了！'),
    ('talk.C7.plane', 'The Wren needs a rest.', '“鹪鹩号”需要歇一歇。', 'A Carriça precisa de descansar.', '「鷦鷯號」需要歇一歇。'),
    ('talk.C14.hello', 'Welcome to Downtown!', '欢迎来到市中心！', 'Bem-vindos à Baixa!', '歡迎來到市中心！'),
    ('talk.C15.time', 'Right on time.', '分秒不差。', 'Mesmo a horas.', '分秒不差。'),
    ('talk.C1.cottage', 'It smells of old books.', '这里有股旧书的味道。', 'Cheira a livros antigos.', '這裡有股舊書的味道。'),
    ('talk.C7.home', 'Home sweet home.', '还是家里好。', 'Lar, doce lar.', '還是家裡好。'),
    ('talk.C1.street', 'The shops are waking up.', '商店都醒过来了。', 'As lojas estão acordando.', '商店都醒過來了。'),
    ('talk.C15.shop', 'Tick, tock, open shop!', '嘀嗒嘀嗒，开店啦！', 'Tique-taque, loja aberta!', '嘀嗒嘀嗒，開店啦！'),
    ('talk.C14.bus', 'The bus is due any minute.', '公交车马上就到。', 'O ônibus está chegando.', '公車馬上就到。'),
    ('talk.C1.park', 'Listen to the ducks!', '听，鸭子在叫！', 'Ouçam os patos!', '聽，鴨子在叫！'),
    ('talk.C14.park', 'My favourite bench.', '这是我最喜欢的长椅。', 'O meu banco preferido.', '這是我最喜歡的長椅。'),
    ('talk.C7.statue', 'Is that really me?', '那真的是我吗？', 'Sou mesmo eu?', '那真的是我嗎？'),
]


def point_name(area_id, character, n):
    return f'{area_id}_{character}_S_{n}'


def points_of(area_id):
    counts = {}
    for character, spot, start, end, actions, line in POINTS[area_id]:
        counts[character] = counts.get(character, 0) + 1
        yield point_name(area_id, character, counts[character]), character, spot, start, end, actions, line


def point_row(character, start, end, actions, line, order):
    return {'obj': character, 'active': [start] if start else [], 'unactive': [end] if end else [], 'type': 0, 'order': order,
            'mutexPoints': [], 'sAction': actions, 'simage': '', 'sdialogue': [[line]], 'sDelays': [[500]], 'sDurations': [[2500]],
            'mActions': [actions], 'mLoopCount': [[2] * len(actions)], 'mActionDelay': [[0] * len(actions)],
            'stopActions': [[''] * len(actions)], 'showItems': [[[] for _ in actions]], 'hideItems': [[[] for _ in actions]]}


# ---- tables ----

def area_rows(rows):
    rows.pop('IslandBeach', None)
    for a in story.AREAS:
        tasks = [t.id for t in story.TASKS if t.area == a.id]
        put(rows, a.id, {'intId': a.int_id, 'active': a.active, 'order': a.order, 'finish': tasks, 'charactorInfo': a.characters,
                         'mapType': a.map, 'areaCompleteIcon': a.id + 'Complete'})


def task_icon(task_id, area_id):
    """A task's picture, below the task icons' folder of the bundles and the art library: "{area}/{task}"."""
    return f'{area_id}/{task_id}'


def task_rows(rows):
    for retired in house_build_stories.RETIRED:
        rows.pop(retired, None)
    for t in story.TASKS:
        row = {'intID': t.int_id, 'active': t.active, 'star': t.star, 'icon': task_icon(t.id, t.area), 'buildTime': t.build_time,
               'areaId': t.area, 'buildCharactors': [t.builder] + t.helpers, 'unLockCharactor': t.unlock_characters,
               'unLockFunFact': t.fun_facts, 'localMailWhenFinish': [], 'sBuildCSID': f'CS_{t.id[2:]}Start', 'eBuildCSID': f'CS_{t.id[2:]}End'}
        if t.build_time > 0:
            row['buildIcon'] = 'C1_Builder'
        if t.group_pre:
            row['groupPre'] = t.group_pre
        if t.skin:
            row['buildForSkin'] = True
        put(rows, t.id, row)
    for task_id, row in rows.items():
        row['icon'] = task_icon(task_id, row['areaId'])


def without_retired(tasks):
    """A decor row's task list (build stages may be lists of their own) without the retired House tasks."""
    kept = []
    for entry in tasks:
        if isinstance(entry, list):
            entry = without_retired(entry)
            if entry:
                kept.append(entry)
        elif entry not in house_build_stories.RETIRED:
            kept.append(entry)
    return kept


def object_rows(rows):
    for row in rows.values():
        for column in ('active', 'show', 'hide'):
            if column in row:
                row[column] = without_retired(row[column])
    for d in story.DECOR:
        row = {'active': d.active, 'show': d.show, 'hide': [''] if d.show else [], 'clickPoint': [], 'areaId': d.area,
               'clickSound': 'path_click'}
        if d.click == 'Spine':
            row.update({'clickAnim': 'Spine', 'clickAnimSpine': ['Shake']})
        elif d.click:
            row['clickAnim'] = d.click
        if d.skin_id:
            row.update({'skinId': d.skin_id, 'noumenonObj': 1})
        put(rows, d.id, row)
    for character in story.VISITING_CAST + [c.id for c in story.CHARACTERS]:
        rows.setdefault(character, {'active': [], 'show': [], 'hide': [], 'clickPoint': [], 'areaId': ''})


def point_rows(rows):
    for a in story.AREAS:
        for order, (name, character, _, start, end, actions, line) in enumerate(points_of(a.id), 1):
            put(rows, name, point_row(character, start, end, actions, line, order))


def map_rows(rows):
    rows.setdefault('Downtown', {'MapType': 'Downtown', 'CarRacingMapPos': 'CarRacing/DowntownPos', 'CarRacingHideMapGO': 'DowntownBus',
                                 'BonusLevelMapAnimalArea': 'AnimalArea/DowntownBirds'})


def character_rows(rows):
    for character in story.VISITING_CAST + [c.id for c in story.CHARACTERS]:
        rows.setdefault(character, {'defaultWalk': 'Walk', 'walkStartTasks': [], 'walkEndTasks': [], 'walks': []})


# The book's four pages of four slots: the house's eight characters on the first two, the Island's and Downtown's
# on a page each.
HOUSE_PAGES = [['C1', 'C2', 'C4', 'C9'], ['C3', 'C5', 'C6', 'C7']]


def book_rows(rows):
    for row in rows.values():
        for page, characters in enumerate(HOUSE_PAGES):
            if row['CharacterId'] in characters:
                row['groupId'] = page
    keys = {row['CharacterId']: key for key, row in rows.items()}
    next_key = max(int(k) for k in rows) + 1
    rewards = [{'type': 5, 'subType': 0, 'num': 250}, {'type': 2, 'subType': 2, 'num': 1}, {'type': 5, 'subType': 0, 'num': 300}, {'type': 2, 'subType': 3, 'num': 1}]
    for c, reward in zip(story.CHARACTERS, rewards):
        key = keys.get(c.id)
        if key is None:
            key, next_key = str(next_key), next_key + 1
        rows[key] = {'CharacterId': c.id, 'Name': f'Introduce.Name.{c.id}', 'FullName': f'character.fullName.{c.id}',
                     'Relationship': f'character.relation.{c.id}', 'Biography': f'character.bio.{c.id}', 'ScreenIndex': c.screen,
                     'TaskID': c.task, 'groupId': c.group, 'CGPath': f'CG/{c.id}', 'UnlockRewards': [reward]}


def fun_fact_rows(rows):
    keys = {row['FunFactID']: key for key, row in rows.items()}
    next_key = max(int(k) for k in rows) + 1
    for f in story.FUN_FACTS:
        key = keys.get(f.id)
        if key is None:
            key, next_key = str(next_key), next_key + 1
        rows[key] = {'FunFactID': f.id, 'CharacterID': f.character, 'Text': f'funfact.{f.id}', 'TaskID': f.task}


def skin_rows(rows):
    next_id = max(r['intID'] for r in rows.values()) + 1
    for decor_id in story.SKINS:
        d = story.decor(decor_id)
        row = rows.get(decor_id)
        rows[decor_id] = {'objs': [decor_id], 'SkinInfoId': decor_id, 'intID': row['intID'] if row else next_id, 'beSkinArea': False, 'areaId': d.area}
        if not row:
            next_id += 1


def skin_info_rows(rows):
    for decor_id, (prices, kind, _) in story.SKINS.items():
        d = story.decor(decor_id)
        for index in range(3):
            row = {'id': decor_id, 'index': index, 'coin': 0 if index == 0 else prices[index - 1], 'areaId': d.area, 'icon': f'{decor_id}_{index}',
                   'cutscene': [], 'location': d.area, 'editorIcon': f'{decor_id}_Edit', 'furnitureType': kind}
            if index == 0:
                row['initFree'] = True
            put(rows, f'{decor_id}_{index}', row)


def skin_group_rows(rows):
    """Each skin set's group: its three looks unlocked together, so a built object wears its first look (an object
    whose set has no group would go on wearing its unbuilt look) and the house editor offers all three."""
    for decor_id in story.SKINS:
        key = next((k for k, v in rows.items() if v.get('skinIds') == [decor_id]), None) or str(max([int(k) for k in rows] + [0]) + 1)
        rows[key] = {'index': [0, 1, 2], 'skinIds': [decor_id], 'mutex': []}


def texts():
    rows = []
    for a in story.AREAS:
        rows += [(f'Name.{a.id}', *a.names), (f'area.desc.{a.id}', *a.descs), (f'area.desc1.{a.id}', *a.descs1)]
    rows.append(('Name.Downtown', 'Downtown', '市中心', 'a Baixa', '市中心'))
    for t in story.TASKS:
        rows.append((f'task.name.{t.id}', *t.names))
    for c in story.CHARACTERS:
        rows += [(f'Introduce.Name.{c.id}', *c.names), (f'character.fullName.{c.id}', *c.full_name),
                 (f'character.relation.{c.id}', *c.relation), (f'character.bio.{c.id}', *c.bio)]
    for f in story.FUN_FACTS:
        rows.append((f'funfact.{f.id}', *f.texts))
    for _, (_, kind, names) in story.SKINS.items():
        rows.append((f'furnitureType.name.{kind}', *names))
    rows += TALK_TEXTS
    add_texts(rows)


def tables():
    edit_table('AreaConfig', area_rows)
    edit_table('TaskConfig', task_rows)
    edit_table('ObjectConfig', object_rows)
    edit_table('AllMapPointConfig', point_rows)
    edit_table('MapConfig', map_rows)
    edit_table('CharactorConfig', character_rows)
    edit_table('CharacterInfo', book_rows)
    edit_table('FunFacts', fun_fact_rows)
    edit_table('SkinConfig', skin_rows)
    edit_table('SkinInfoConfig', skin_info_rows)
    edit_table('SkinGroupConfig', skin_group_rows)
    texts()


# ---- area templates ----

def decor_look(decor, index):
    return {'name': f'{decor.id}_{index}', 'children': [{'name': 'Piece', 'components': [sprite(look_art(decor, index), SORT_DECOR)]}]}


def flag_slots(count):
    """The island castle's flag slots, round its towers from the bottom up: each slot's child names the flag's skin."""
    slots = []
    for i in range(count):
        tower = i % 4
        x = (-0.5, 0.5, -0.22, 0.22)[tower]
        y = round(0.35 + 0.18 * (i // 4) + (0.28 if tower >= 2 else 0), 3)
        colour = FLAG_COLOURS[i % len(FLAG_COLOURS)]
        slots.append({'name': f'r{i}', 'position': [x, y, -0.01], 'children': [
            {'name': colour, 'scale': [0.5, 0.5, 1], 'components': [sprite(f'Map/Flag/{colour}', SORT_DECOR + 1)]}]})
    return slots


def castle_look(decor, version):
    count = {1: 6, 2: 9, 3: 12}[version]
    fly = skeleton_node('flyNode', 'IslandFlag', SORT_DECOR + 2, 'enter', False, active=False)
    fly['components'][0]['fields']['InitialSkinName'] = FLAG_COLOURS[0]
    return {'name': f'{decor.id}_{version}', 'components': [{'type': 'IslandWishingTreeItem'}], 'children': [
        {'name': 'Piece', 'components': [sprite(f'Map/Decor/{decor.id}/{version}', SORT_DECOR)]},
        {'name': 'ribbons', 'children': flag_slots(count)},
        {'name': 'ui', 'active': False},
        fly]}


def sign_look(decor, version):
    return {'name': f'{decor.id}_{version}', 'components': [{'type': 'DowntownWishingTreeItem'}], 'children': [
        {'name': 'Piece', 'components': [sprite(f'Map/Decor/{decor.id}/{version}', SORT_DECOR)]},
        {'name': 'ui', 'active': False}]}


def tree_component(decor):
    if decor.id == 'IMEntranceSandCastle':
        return {'type': 'IslandMapWishingTree', 'fields': {'wishTreeType': 'Island'}}
    return {'type': 'DowntownMapWishingTree', 'fields': {'wishTreeType': 'Downtown'}}


def sign_counter():
    """The visitor count painted on the sign, four digits wide, and the number that flies in for new visits."""
    digit = skeleton_node('digit', 'SignDigits', SORT_DECOR + 2, '', False, scale=(0.55, 0.55, 1))
    return [{'name': 'Counter', 'position': [-0.27, 0.18, -0.02], 'components': [
        {'type': 'SpineNum', 'fields': {'_offset': [0.18, 0, 0], '_lengthMax': 4}}], 'children': [digit]},
        skeleton_node('flyNum', 'WelcomeSignFlyNum', SORT_DECOR + 3, 'flying', False, active=False)]


def building_markers(area_id):
    markers = []
    for t in story.TASKS:
        if t.area != area_id or t.build_time <= 0:
            continue
        d = story.decor(t.decor)
        node = map_extras.building_marker(t.id)
        node['position'] = [d.spot[0], d.spot[1] + 1.1, -1.2]
        markers.append(node)
    return {'name': 'BuildingInfos', 'children': markers}


def decor_node(decor):
    components = [tree_component(decor)] if decor.id in TREE_DECOR else [{'type': 'MapEnviromentObject'}]
    children = [{'name': 'Skins'}, {'name': 'Collider', 'components': [box((1.4, 1.4, 0.4), (0, 0.6, 0))]}]
    if decor.id == 'DMayorsOfficeWelcomeSign':
        children += sign_counter()
    return {'name': decor.id, 'position': [decor.spot[0], decor.spot[1], 0], 'components': components, 'children': children}


def point_node(area, name, character, spot):
    world = [round(area.at[0] + spot[0], 3), round(area.at[1] + spot[1], 3), 0]
    return {'name': name, 'position': [spot[0], spot[1], 0],
            'components': [{'type': 'MapPoint', 'fields': {'id': name, 'charactorIds': [character], 'charactorPositions': [world]}}]}


def area_prefab(area):
    decor = [d for d in story.DECOR if d.area == area.id]
    children = [{'name': 'Room', 'position': [0, 0, 0.5], 'scale': [ROOM_SCALE, ROOM_SCALE, 1], 'components': [sprite(f'Map/Area/{area.id}', SORT_ROOM)]},
                {'name': f'zone_{area.order + 1}', 'layer': FLOOR_LAYER, 'components': [box((ROOM[0], ROOM[1], 0.2), (0, 0, 1))]}]
    for d in decor:
        children.append(decor_node(d))
        for index in look_indexes(d):
            if d.id == 'IMEntranceSandCastle' and index in TREE_VERSIONS:
                node = castle_look(d, index)
            elif d.id == 'DMayorsOfficeWelcomeSign' and index in TREE_VERSIONS:
                node = sign_look(d, index)
            else:
                node = decor_look(d, index)
            template(f'Areas/{area.id}Prefab/{d.id}_{index}', node)
    for name, character, spot, *_ in points_of(area.id):
        children.append(point_node(area, name, character, spot))
    children.append(building_markers(area.id))
    template(f'Areas/{area.id}Prefab/{area.id}Prefab', {
        'name': f'{area.id}Prefab', 'position': [area.at[0], area.at[1], 0],
        'components': [{'type': 'MapAreaTool', 'fields': {'areaWidth': ROOM[0], 'areaHeight': ROOM[1], 'baseOrderInLayer': SORT_DECOR}}],
        'children': children})


def area_lock(area):
    tiles = [{'name': f'Tile{i:02d}', 'position': [(i % 2 - 0.5) * 2.56 * ROOM_SCALE, (0.5 - i // 2) * 1.92 * ROOM_SCALE, 0.4],
              'scale': [ROOM_SCALE, ROOM_SCALE, 1], 'components': [{'type': 'SpriteRenderer', 'fields': {'SortingOrder': SORT_TILE}}]}
             for i in range(4)]
    badge = {'name': 'Badge', 'position': [0, 0.2, -0.2], 'components': [{'type': 'UIRotateLoading'}, box((1.3, 1.3, 0.2))], 'children': [
        {'name': 'loadingView', 'components': [sprite('Map/Download/Badge', SORT_BADGE)],
         'children': [{'name': 'loadingImage', 'components': [sprite('Map/Download/Spinner', SORT_BADGE + 1)]}]},
        {'name': 'finishedView', 'active': False, 'components': [sprite('Map/Download/Done', SORT_BADGE)]}]}
    click = {'name': 'LockAreaClick', 'components': [{'type': 'LockAreaClick'}], 'children': [
        {'name': 'clickArea', 'active': False, 'position': [0, 0, 0.3], 'components': [box((ROOM[0], ROOM[1], 0.2))]}]}
    template(f'Areas/{area.id}Lock', {
        'name': f'{area.id}Lock', 'position': [area.at[0], area.at[1], 0],
        'components': [{'type': 'AreaShowThumbnailOrHD', 'fields': {'areaId': area.id}}],
        'children': [{'name': 'Thumbnail', 'position': [0, 0, 0.5], 'scale': [ROOM_SCALE, ROOM_SCALE, 1],
                      'components': [sprite(f'Map/Area/{area.id}/Locked', SORT_ROOM)]},
                     {'name': 'HD', 'children': tiles}, badge, click]})


# ---- map templates ----

# The walkable ground of each map, polygons of [x, y, height] on the map plane: the open ground of each area and the
# paths between them.
def quad(x0, y0, x1, y1):
    return [[x0, y0, 0], [x1, y0, 0], [x1, y1, 0], [x0, y1, 0]]


def area_floor(area_id, bottom=-2.7, top=2.7, left=-3.8, right=3.8):
    x, y = story.area(area_id).at
    return quad(x + left, y + bottom, x + right, y + top)


NAV = {
    'Island': lambda: [
        area_floor('IMEntrance', bottom=-1.9),
        quad(1.3, -8.65, 2.1, -7.4),                 # the jetty
        quad(-0.9, -2.9, 0.9, 3.9),                  # the path up from the cove to the cliff
        area_floor('IRuzarersRoom'), quad(-5.6, 0.0, -0.6, 1.4),
        area_floor('IPlayersBedroom'), quad(0.6, -0.6, 5.6, 0.8),
        area_floor('ILighthouse', bottom=-2.9, top=1.6),
    ],
    'Downtown': lambda: [
        area_floor('DMayorsOffice', top=1.0),
        quad(-0.8, -2.3, 0.8, -1.6),                 # the square's way up to the high street
        quad(-16, -1.85, 16, -0.15),                 # the high street across the town, pavements and road
        area_floor('DRuzarersCottage', bottom=-3.0),
        area_floor('DMainStreet', bottom=-3.0),
        quad(-0.7, -0.5, 0.7, 4.1),                  # the lane up to the park
        area_floor('DTownPark', bottom=-2.7),
    ],
}

# The view reaches further south than the House's (-12): the entrance areas lie south of the map's middle, and the
# camera that centres on the player's character there must frame them whole above the map's bottom buttons.
VIEW_BOTTOM = -16

MAP_SETTINGS = {
    'Island': {'ground': 'Map/Island/Ground', 'home': (-2.4, -9.0), 'onward': (-14.0, -1.8), 'onward_map': 'Downtown',
               'onward_task': story.TRAVEL_TASK, 'home_name': 'IslandBoat', 'onward_name': 'DowntownPortal',
               'home_art': 'Map/Signpost', 'onward_art': 'Map/Signpost/Plane', 'birds': 'IslandBirds', 'bird_task': story.ISLAND_TREE_TASK,
               'visit': (0, -3, -10)},
    'Downtown': {'ground': 'Map/Downtown/Ground', 'home': (-4.6, -8.6), 'onward': (4.6, -8.6), 'onward_map': 'Island',
                 'onward_task': '', 'home_name': 'DowntownBus', 'onward_name': 'IslandPortal',
                 'home_art': 'Map/Signpost/House', 'onward_art': 'Map/Signpost', 'birds': 'DowntownBirds', 'bird_task': story.DOWNTOWN_TREE_TASK,
                 'visit': (0, -2, -10)},
}


# The still scenery round each map's areas, off the walkable ground: (picture, x, y, scale). Downtown's neighbours'
# roofs fill the blocks between its streets, with trees and hedges along the pavements; the island has palms, rocks
# and beach shrubs round its cove and cliffs.
def _mirrored(items):
    return items + [(art, -x, y, k) for art, x, y, k in items]


SCENERY = {
    'Downtown': _mirrored([
        ('Map/Roof/0', 8.3, -4.4, 1.5), ('Map/Roof/1', 12.7, -4.4, 1.5), ('Map/Roof/2', 8.3, -8.6, 1.5), ('Map/Roof/0', 12.7, -8.6, 1.5),
        ('Map/Roof/1', 8.3, -12.8, 1.5), ('Map/Roof/2', 12.7, -12.8, 1.5), ('Map/Roof/2', 8.6, 8.8, 1.5), ('Map/Roof/1', 13.0, 8.8, 1.5),
        ('Map/Roof/0', 2.4, -13.2, 1.3),
        ('Map/Tree', 2.5, 1.2, 0.9), ('Map/Shrub/Town', 2.6, 3.0, 1.2), ('Map/Shrub/Town', 1.6, -9.2, 1.2), ('Map/Tree', 3.4, -10.2, 0.9),
        ('Map/Tree', 6.2, -6.4, 0.8), ('Map/Tree', 6.2, -10.6, 0.8), ('Map/Shrub/Town', 6.3, 6.6, 1.2), ('Map/Tree', 15.0, 0.6, 0.8),
    ]),
    'Island': [
        ('Map/Palm', -4.9, -4.0, 1.0), ('Map/Palm', 4.8, -6.6, 1.1), ('Map/Palm', -5.4, -7.4, 0.9), ('Map/Rock', 5.6, -4.4, 1.2),
        ('Map/Rock', -3.6, -9.2, 1.0), ('Map/Shrub/Beach', 4.6, -2.6, 1.2), ('Map/Shrub/Beach', -4.6, 3.8, 1.2), ('Map/Palm', -3.6, 5.6, 1.0),
        ('Map/Palm', 4.2, 4.6, 1.0), ('Map/Rock', 3.4, 9.6, 1.2), ('Map/Shrub/Beach', -14.4, -3.6, 1.2), ('Map/Palm', 14.6, -3.2, 1.0),
        ('Map/Palm', -14.2, 5.2, 1.0), ('Map/Rock', 14.6, 4.6, 1.0),
    ],
}


def scenery(map_name):
    return {'name': 'Scenery', 'children': [
        {'name': f'{art.split("/")[-1]}{i:02d}', 'position': [x, y, 1.0], 'scale': [k, k, 1], 'components': [sprite(art, SORT_SCENERY)]}
        for i, (art, x, y, k) in enumerate(SCENERY[map_name])]}


def portal(name, at, art, target, task=''):
    fields = {'targetMapName': target}
    if task:
        fields['TaskId'] = task
    return {'name': name, 'position': [at[0], at[1], 0], 'components': [
        sprite(art, SORT_DECOR), box((1.3, 1.7, 0.4), (0, 0.85, 0)), {'type': 'MapPortal', 'fields': fields}]}


def chapter_manager(map_name):
    node = map_extras.chapter_manager()
    fields = node['components'][0]['fields']
    fields.update({'MapBGPath': f'Map/Chapter/{map_name}/{{0}}', 'MinMapBGPath': f'Map/Chapter/{map_name}/{{0}}/Small',
                   'PlayingMapBGPath': f'Map/Chapter/{map_name}/{{0}}/Playing'})
    return node


def night_canvas():
    return {'name': 'NightEff', 'rect': True, 'active': False, 'components': [
        {'type': 'Platform.UI.Widgets.Canvas', 'fields': {'RenderMode': 'ScreenSpaceCamera', 'PlaneDistance': 1, 'SortingOrder': 100}},
        {'type': 'Platform.UI.Widgets.CanvasScaler'}, {'type': 'MapNightEff'}], 'children': [night_tint()]}


def bird_area(name, task):
    return {'name': 'AnimalArea', 'children': [{'name': name, 'position': [0, 10, 0],
                                                'components': [{'type': 'MapAnimalArea', 'fields': {'TaskId': task}}],
                                                'children': [{'name': 'Tree', 'components': [sprite('Map/Palm' if name == 'IslandBirds' else 'Map/Tree', SORT_DECOR)]}]}]}


def map_template(map_name):
    s = MAP_SETTINGS[map_name]
    onward = portal(s['onward_name'], s['onward'], s['onward_art'], s['onward_map'], s['onward_task'])
    template(f'Default/{map_name}Default/KelEnv', {
        'name': 'KelEnv',
        'components': [{'type': 'MapManager', 'fields': {'viewSize': {
            'viewWidthMin': -16, 'viewWidthMax': 16, 'viewHeightMin': VIEW_BOTTOM, 'viewHeightMax': 12, 'cameraZ': -10,
            'cameraMinOrthographicSize': 0, 'cameraMaxOrthographicSize': 0}}}],
        'children': [
            {'name': 'Ground', 'children': [{'name': 'Land', 'position': [0, 0, 1.2], 'components': [sprite(s['ground'], SORT_GROUND)]}]},
            scenery(map_name),
            {'name': 'NavMesh', 'components': [{'type': 'NavMeshSurface', 'fields': {'DataPath': f'Navigation/{map_name}'}}]},
            {'name': 'EnvGround', 'tag': 'EnvCollider', 'layer': ENV_LAYER, 'components': [box((48, 60, 30), (0, 0, 1))]},
            {'name': 'VisitViewPoint', 'components': [{'type': 'MapCameraViewPoint', 'fields': {'_targetView': list(s['visit']), 'cameraOrthographicSize': 7}}]},
            chapter_manager(map_name),
            {'name': 'PressProgress', 'components': [{'type': 'EditorPressProgress'}]},
            bird_area(s['birds'], s['bird_task']),
            portal(s['home_name'], s['home'], s['home_art'], 'House'),
            onward,
            night_canvas(),
        ]})
    save(os.path.join(NAVIGATION, map_name + '.json'), {'plane': 'xy', 'cellSize': 0.2, 'areas': [{'points': p} for p in NAV[map_name]()]})


# ---- characters ----

def character_model(character):
    """The map model, made from C2's as the other villagers' are: the figure plays the character's own skeleton."""
    base = load(os.path.join(KELENV, 'Charactors', 'C2.json'))
    model = json.loads(json.dumps(base).replace('"Characters/C2"', f'"Characters/{character}"'))
    model['name'] = character
    template(f'Charactors/{character}', model)


def character_skeleton(character):
    base = load(os.path.join(SKELETONS, 'Characters', 'C2.json'))
    figure = copy.deepcopy(base)
    figure['skins'] = {'default': json.loads(json.dumps(base['skins']['default']).replace('"Character/C2/', f'"Character/{character}/'))}
    save(os.path.join(SKELETONS, 'Characters', character + '.json'), figure)


# ---- wishing-tree skeletons ----

def flag_skeleton():
    """A flag on a pin, one skin per colour; "enter" pops it up out of the sand, "flying" flutters it."""
    skins = {colour: {'flag': {'flag': {'sprite': f'Map/Flag/{colour}', 'width': 0.5, 'height': 0.5}}} for colour in FLAG_COLOURS}
    skins['default'] = skins[FLAG_COLOURS[0]]
    enter = {'duration': 0.5, 'bones': {'flag': {'translate': [{'time': 0, 'x': 0, 'y': -0.3}, {'time': 0.3, 'x': 0, 'y': 0.06}, {'time': 0.5, 'x': 0, 'y': 0}],
                                                 'scale': [{'time': 0, 'x': 0.2, 'y': 0.2}, {'time': 0.3, 'x': 1.15, 'y': 1.15}, {'time': 0.5, 'x': 1, 'y': 1}]}}}
    flutter = {'duration': 0.8, 'bones': {'flag': {'rotate': [{'time': t, 'angle': a} for t, a in ((0, -8), (0.2, 8), (0.4, -8), (0.6, 8), (0.8, 0))]}}}
    save(os.path.join(SKELETONS, 'IslandFlag.json'), {
        'bones': [{'name': 'root'}, {'name': 'flag', 'parent': 'root'}],
        'slots': [{'name': 'flag', 'bone': 'flag', 'attachment': 'flag'}],
        'skins': skins, 'animations': {'enter': enter, 'flying': flutter}})


def digit_skeletons():
    """The sign's painted digits (skins "0" to "9") and the little number that flies onto the sign for new visitors."""
    skins = {str(n): {'digit': {'digit': {'sprite': f'Map/Digit/{n}', 'width': 0.3, 'height': 0.4}}} for n in range(10)}
    skins['default'] = skins['0']
    save(os.path.join(SKELETONS, 'SignDigits.json'), {
        'bones': [{'name': 'root'}, {'name': 'digit', 'parent': 'root'}],
        'slots': [{'name': 'digit', 'bone': 'digit', 'attachment': 'digit'}], 'skins': skins,
        'animations': {'still': {'duration': 0.1, 'bones': {}}}})
    fly = {'duration': 1.0,
           'bones': {'plus': {'translate': [{'time': 0, 'x': 0.9, 'y': 1.4}, {'time': 0.7, 'x': 0.82, 'y': -0.99}, {'time': 1.0, 'x': 0.82, 'y': -0.99}],
                              'scale': [{'time': 0, 'x': 0.4, 'y': 0.4}, {'time': 0.4, 'x': 1.3, 'y': 1.3}, {'time': 0.7, 'x': 1, 'y': 1}, {'time': 1.0, 'x': 0.2, 'y': 0.2}]}},
           'slots': {'plus': {'color': [{'time': 0, 'color': '#ffffff00'}, {'time': 0.15, 'color': '#ffffffff'}, {'time': 0.85, 'color': '#ffffffff'}, {'time': 1.0, 'color': '#ffffff00'}]}},
           'events': [{'time': 0.7, 'name': 'count'}]}
    save(os.path.join(SKELETONS, 'WelcomeSignFlyNum.json'), {
        'bones': [{'name': 'root'}, {'name': 'plus', 'parent': 'root'}],
        'slots': [{'name': 'plus', 'bone': 'plus', 'attachment': 'plus'}],
        'skins': {'default': {'plus': {'plus': {'sprite': 'Map/Digit/Plus', 'width': 0.5, 'height': 0.5}}}},
        'events': {'count': {}}, 'animations': {'flying': fly}})


def main():
    tables()
    for a in story.AREAS:
        area_prefab(a)
        area_lock(a)
    for map_name in story.MAPS:
        map_template(map_name)
    for character in story.VISITING_CAST + [c.id for c in story.CHARACTERS]:
        character_model(character)
        character_skeleton(character)
    flag_skeleton()
    digit_skeletons()


if __name__ == '__main__':
    main()
