#!/usr/bin/env python3
"""Adds the House map's pet parrot in place: the parrot on the map template (its body "ParrotBody" drawn from round
pieces, the animator "Animators/MapParrot" with "Idle", "Preen", "Flap" and "Sing"), its two stands as decor objects
of the front garden ("EntranceParrotPerch" and "EntranceParrotCastle", each counting once its skin 1 is owned), their
rows in ObjectConfig, SkinConfig and SkinInfoConfig with the skin names, the looks of both, the table
"MapParrotConfig" (idle, special, click and recover cutscenes per stand and the idle interval), those cutscenes and
the two flight curves "ParrotFlightCurve" and "ParrotGlideCurve", and the cheer "CS_Skin_ParrotStand" after a stand skin is bought. Each node is replaced by name, so the script can
run again. Run it after tools/content/home/house_map.py, then `dotnet run --project tools/PackBuilder` and
`dotnet run --project tools/BundleBuilder`.
"""
import os

from tools.content.lib import lang_tables
from tools.content.lib.files import read_json as load, write_json as save
from tools.content.lib.rows import put_row

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
KELENV = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')
ROOM = os.path.join(KELENV, 'Areas', 'EntrancePrefab')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
CURVES = os.path.join(ROOT, 'Resources', 'CurveTemplate')
CUTSCENES = os.path.join(ROOT, 'Cutscenes')
ANIMATORS = os.path.join(ROOT, 'Animators')
ENTRANCE_AT = (0, -4.6)
SORT_DECOR, SORT_PARROT = 3, 6
STAND_TOP = 0.62
# stand kind, decor, local spot in the garden, price of the stand skin, skin id number, English / Chinese names
STANDS = [
    (1, 'EntranceParrotPerch', (-3.5, -0.5), 300, 6, ('Parrot perch', '鹦鹉栖架', 'Poleiro', '鸚鵡棲架')),
    (2, 'EntranceParrotCastle', (-4.2, -1.6), 600, 7, ('Parrot castle', '鹦鹉城堡', 'Castelo do papagaio', '鸚鵡城堡')),
]
KIND_NAMES = {1: 'Perch', 2: 'Castle'}


def dot(name, at, scale, colour, order=SORT_PARROT):
    """A solid piece of the parrot's body."""
    return {'name': name, 'position': at, 'scale': [scale[0] * 12.5, scale[1] * 12.5, 1],
            'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': 'UI/White', 'SortingOrder': order, 'Color': colour}}]}


def parrot():
    """A green parrot about one unit tall: tail, body, wing, head, eye and beak."""
    model = [dot('Tail', [0.16, 0.12, 0.02], [0.1, 0.36, 1], '#2e7d32ff', SORT_PARROT - 1),
             dot('Torso', [0, 0.36, 0], [0.3, 0.44, 1], '#43a047ff'),
             dot('Wing', [0.06, 0.34, -0.01], [0.16, 0.3, 1], '#1b5e20ff', SORT_PARROT + 1),
             dot('Head', [-0.05, 0.68, -0.01], [0.24, 0.22, 1], '#e53935ff', SORT_PARROT + 1),
             dot('Eye', [-0.1, 0.71, -0.02], [0.05, 0.05, 1], '#212121ff', SORT_PARROT + 2),
             dot('Beak', [-0.21, 0.65, -0.02], [0.09, 0.08, 1], '#ffb300ff', SORT_PARROT + 2)]
    body = {'name': 'ParrotBody', 'components': [
        {'type': 'Animator', 'fields': {'ControllerName': 'MapParrot'}},
        {'type': 'BoxCollider', 'fields': {'Size': [0.8, 1.0, 0.4], 'Center': [0, 0.5, 0]}}],
        'children': [{'name': 'Model', 'children': model}]}
    return {'name': 'MapParrot', 'components': [{'type': 'MapParrot'}],
            'children': [{'name': 'Parrot', 'active': False, 'children': [body]}]}


def animator():
    def keys(prop, pairs):
        return {'path': 'Model', 'property': prop, 'keys': [list(p) for p in pairs]}
    clips = {
        'Idle': {'length': 2, 'loop': True, 'curves': [keys('localScale.y', [(0, 1), (1, 0.96), (2, 1)]), keys('localEulerAngles.z', [(0, 0), (2, 0)])]},
        'Preen': {'length': 0.8, 'loop': True, 'curves': [keys('localEulerAngles.z', [(0, 0), (0.2, 14), (0.6, -6), (0.8, 0)])]},
        'Flap': {'length': 0.3, 'loop': True, 'curves': [keys('localPosition.y', [(0, 0), (0.15, 0.12), (0.3, 0)])]},
        'Sing': {'length': 0.6, 'loop': True, 'curves': [keys('localScale.y', [(0, 1), (0.3, 1.12), (0.6, 1)]), keys('localEulerAngles.z', [(0, -5), (0.3, 5), (0.6, -5)])]},
    }
    states = [{'name': n, 'clip': n} for n in clips]
    save(os.path.join(ANIMATORS, 'MapParrot.json'), {'clips': clips, 'layers': [{'name': 'Base Layer', 'default': 'Idle', 'states': states, 'transitions': []}]})


def stand_world(spot):
    return [spot[0] + ENTRANCE_AT[0], spot[1] + ENTRANCE_AT[1] + STAND_TOP, -0.05]


def block(name, at, size, colour):
    return {'name': name, 'position': at, 'scale': [size[0] * 12.5, size[1] * 12.5, 1],
            'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': 'UI/White', 'SortingOrder': SORT_DECOR, 'Color': colour}}]}


def look(obj, index):
    """The stand's looks drawn from blocks: a low plinth as base, a wooden perch or a little stone castle as skin 1."""
    wood, stone, dark = '#8d6e63ff', '#b0a99fff', '#6d4c41ff'
    pieces = [block('Plinth', [0, -0.6, 0], [0.7, 0.14], dark)]
    if index == 1 and obj.endswith('Perch'):
        pieces += [block('Pole', [0, 0, 0], [0.1, 1.2], wood), block('Perch', [0, 0.55, -0.01], [0.8, 0.07], wood)]
    elif index == 1:
        pieces += [block('Keep', [0, -0.05, 0], [0.9, 0.95], stone), block('Gate', [0, -0.33, -0.01], [0.28, 0.4], dark)]
        pieces += [block(f'Merlon{i}', [x, 0.5, 0], [0.18, 0.16], stone) for i, x in enumerate((-0.36, 0, 0.36))]
        pieces += [block('Flag', [0.2, 0.78, -0.01], [0.22, 0.14], '#e53935ff'), block('Mast', [0.08, 0.7, -0.01], [0.03, 0.3], dark)]
    return {'name': f'{obj}_{index}', 'children': pieces}


def stand_node(kind, obj, spot):
    """The stand decor, whose taps also reach its stand: the stand's own model and the point the parrot sits on are children."""
    bar = {'name': 'Bar', 'position': [0, STAND_TOP - 0.05, -0.02], 'scale': [0.9, 0.08, 1],
           'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': 'UI/White', 'SortingOrder': SORT_DECOR + 1, 'Color': '#8d6e63ff'}}]}
    stand = {'type': 'MapParrotStandObj', 'fields': {'standEnum': 'ParrotPerch' if kind == 1 else 'ParrotCastle', 'skinName': obj, 'skinIndex': 1}}
    return {'name': obj, 'position': [spot[0], spot[1], 0], 'components': [{'type': 'MapEnviromentObject'}, stand],
            'children': [{'name': 'Skins'},
                         {'name': 'Collider', 'components': [{'type': 'BoxCollider', 'fields': {'Size': [1.4, 1.4, 0.4], 'Center': [0, 0, 0]}}]},
                         {'name': 'Stand', 'active': False, 'children': [bar]},
                         {'name': 'StandPoint', 'position': [0, STAND_TOP, -0.05]}]}


def tables():
    objects_path = os.path.join(TABLES, 'ObjectConfig.json')
    objects = load(objects_path)
    skins_path = os.path.join(TABLES, 'SkinConfig.json')
    skins = load(skins_path)
    infos_path = os.path.join(TABLES, 'SkinInfoConfig.json')
    infos = load(infos_path)
    texts = []
    for kind, obj, _, price, number, names in STANDS:
        objects['ObjectConfig'][obj] = {'active': [], 'show': ['T_LivingRoomFixSofa'], 'hide': [], 'clickPoint': ['Entrance_Parrot_P1'],
                                        'areaId': 'Entrance', 'clickAnim': 'Shake', 'skinId': obj}
        skins['SkinConfig'][obj] = {'objs': [obj], 'SkinInfoId': obj, 'intID': number, 'beSkinArea': False, 'areaId': 'Entrance'}
        for index, coin in ((0, 0), (1, price)):
            infos['SkinInfoConfig'][f'{obj}_{index}'] = {'id': obj, 'index': index, 'coin': coin, 'areaId': 'Entrance', 'icon': f'{obj}_{index}',
                                                        'cutscene': ['CS_Skin_ParrotStand'] if index else [], 'location': 'Entrance', 'editorIcon': f'{obj}_Edit', 'furnitureType': 'furniture.type.pet'}
        en, cn, pt, zh = names
        texts += [(f'skin.name.{obj}_0', 'Stand base', '底座', 'Base', '底座'), (f'skin.name.{obj}_1', en, cn, pt, zh)]
    save(objects_path, objects, 2)
    save(skins_path, skins, 2)
    save(infos_path, infos, 2)
    lang_tables.add_texts(texts)


def parrot_table():
    rows = []
    for kind, _, _, _, _, _ in STANDS:
        name = KIND_NAMES[kind]
        rows.append({'StandPoint': kind,
                     'parrotIdleCutscenes': [f'CS_Parrot_{name}_Idle1', f'CS_Parrot_{name}_Idle2'],
                     'parrotSpecialCutscenes': [f'CS_Parrot_{name}_Sing'],
                     'parrotClickCutscenes': [f'CS_Parrot_{name}_Click'],
                     'parrotRecoverCutscene': f'CS_Parrot_{name}_Recover'})
    path = os.path.join(TABLES, 'MapParrotConfig.json')
    table = load(path)
    body = table['MapParrotConfig']
    body['Common']['idleIntervalTime'] = 8
    # Every state change restarts both timers, so the special scene comes only when it is due before the next
    # idle one: a player who stops touching the screen for 6 s sees it, one who keeps touching sees idle scenes.
    body['Common']['specialIntervalTime'] = 6
    body['StandPoint'] = rows
    save(path, table, 2)


def cross_fade(time, state):
    return {'kind': 'crossFade', 'time': time, 'fields': {'state': state, 'duration': 0.1}}


def cutscene(name, duration, items):
    save(os.path.join(CUTSCENES, name + '.json'), {
        'duration': duration, 'groups': [{'name': 'Parrot', 'actor': 'ParrotBody', 'tracks': [{'name': 'Parrot', 'items': items}]}]})


def stand_bought_cutscene():
    """The cheer after a stand skin is bought: the main character cheers under a sparkle; the stands count again at its end."""
    gate = load(os.path.join(CUTSCENES, 'CS_Skin_Gate1.json'))
    save(os.path.join(CUTSCENES, 'CS_Skin_ParrotStand.json'), gate)


def cutscenes():
    stand_bought_cutscene()
    for kind, _, spot, _, _, _ in STANDS:
        name = KIND_NAMES[kind]
        curve = 'ParrotFlightCurve' if kind == 1 else 'ParrotGlideCurve'
        cutscene(f'CS_Parrot_{name}_Idle1', 2.4, [cross_fade(0, 'Preen'), cross_fade(1.6, 'Idle')])
        cutscene(f'CS_Parrot_{name}_Idle2', 1.6, [cross_fade(0, 'Flap'), cross_fade(0.9, 'Idle')])
        cutscene(f'CS_Parrot_{name}_Sing', 3.2, [cross_fade(0, 'Sing'), cross_fade(2.8, 'Idle')])
        cutscene(f'CS_Parrot_{name}_Click', 1.2, [cross_fade(0, 'Flap'), cross_fade(0.8, 'Idle')])
        cutscene(f'CS_Parrot_{name}_Recover', 3.2, [
            cross_fade(0, 'Flap'),
            {'kind': 'setMapParrot', 'time': 0, 'fields': {'fly': True, 'pause': True, 'curve': curve, 'duration': 3, 'fallTime': 1,
                                                          'position': stand_world(spot), 'rotation': [0, 0, 0]}},
            cross_fade(3.1, 'Idle')])


def curve(name, bump, rise):
    """Progress along the way ("dir") with a sideways bow ("path", scaled by the flight's path rate) and a lift."""
    def key(t, v, slope=0):
        return [t, v, slope, slope]
    save(os.path.join(CURVES, name + '.json'), {
        'curves': {'dir': [key(0, 0), key(0.5, 0.5 + rise, 1.2), key(1, 1)],
                   'path': [key(0, 0), key(0.5, bump), key(1, 0)],
                   # The curve template takes its length from its position, scale and turn curves only.
                   'animScaleX': [key(0, 1), key(1, 1)]},
        'info': {'targetOffset': [0, 0], 'autoRotateForward': False}})


def main():
    animator()
    tables()
    parrot_table()
    cutscenes()
    curve('ParrotFlightCurve', 0.35, 0.05)
    curve('ParrotGlideCurve', 0.2, -0.05)
    room_path = os.path.join(ROOM, 'EntrancePrefab.json')
    room = load(room_path)
    for kind, obj, spot, _, _, _ in STANDS:
        put_row(room['children'], stand_node(kind, obj, spot), 'name')
        # A stand without a chosen skin wears its base, which it also keeps as index -1.
        for index in (-1, 0, 1):
            save(os.path.join(ROOM, f'{obj}_{index}.json'), look(obj, max(index, 0)) | {'name': f'{obj}_{index}'})
    save(room_path, room)
    map_path = os.path.join(KELENV, 'Default', 'HouseDefault', 'KelEnv.json')
    kelenv = load(map_path)
    put_row(kelenv['children'], parrot(), 'name')
    save(map_path, kelenv)


if __name__ == '__main__':
    main()
