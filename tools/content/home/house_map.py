#!/usr/bin/env python3
"""Writes the House map's templates below content/Templates/Art/AbResources/KelEnv/ from the home tables.

The map template "Default/HouseDefault/KelEnv" (map manager, ground, colliders, view point, bird area), the
characters' parent "Charactors" and one model per character of CharactorConfig, and per House area of AreaConfig
its lock template "Areas/{id}Lock" (thumbnail, 2 x 2 high-resolution tile holder, download badge) and its unlock
template "Areas/{id}Prefab/{id}Prefab" (the room, its decor objects of ObjectConfig, its points of
AllMapPointConfig), with the decor looks "Areas/{id}Prefab/{obj}_{index}" for every build stage and skin (a few
decor objects carry their looks -1, 0 and 1 as the children "Skins/-1", "Skins/0", "Skins/1" instead), and the
assembly animations "Areas/{id}Prefab/Ani/{obj}_{index}_Ani" of the skins of the decor objects that have them
(the skeleton "DecorAssembly", written to content/Skeletons/).
It also writes the House's walkable ground "Resources/Navigation/House" (garden, porch steps, porch, hall and the
two upstairs rooms on the map's x-y plane, heights towards the camera, and the garden road that leads off the map)
and the characters' animators "Animators/C1" and "Animators/MapRole" (procedural postures of each figure's body,
with the effect events of tools/content/art/role_effects.py and the greeting's and the repair's state sounds).
Run it after changing those tables, then `dotnet run --project tools/BundleBuilder`.
"""
import json
import os
from tools.content.lib.scene import box, sprite
from tools.content.lib.files import write_json

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
OUT = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')

ROOM_SCALE = 1.6
RESOURCES = os.path.join(ROOT, 'Resources')
ANIMATORS = os.path.join(ROOT, 'Animators')
FLOOR = 0.8  # the height of the porch, the hall and the upstairs rooms above the garden
# The walkable ground in world (x, y) with heights: polygons of [x, y, height].
NAV_AREAS = [
    [[-3.6, -7.2, 0], [3.6, -7.2, 0], [3.6, -4.4, 0], [-3.6, -4.4, 0]],                 # garden
    [[-1.6, -4.4, 0], [1.6, -4.4, 0], [1.6, -3.2, FLOOR], [-1.6, -3.2, FLOOR]],         # porch steps
    [[-3.6, -3.2, FLOOR], [3.6, -3.2, FLOOR], [3.6, -1.9, FLOOR], [-3.6, -1.9, FLOOR]],  # porch
    [[-1.0, -1.9, FLOOR], [1.0, -1.9, FLOOR], [1.0, 0.4, FLOOR], [-1.0, 0.4, FLOOR]],    # hall
    [[-8.0, -1.0, FLOOR], [-1.0, -1.0, FLOOR], [-1.0, 4.1, FLOOR], [-8.0, 4.1, FLOOR]],  # living room
    [[1.0, -1.0, FLOOR], [8.0, -1.0, FLOOR], [8.0, 4.1, FLOOR], [1.0, 4.1, FLOOR]],      # bedroom
    [[-24.0, -6.2, 0], [-3.6, -6.2, 0], [-3.6, -5.2, 0], [-24.0, -5.2, 0]],             # the road off the map
]
# Where each point stands: world (x, y, height).
POINT_AT = {
    # The main character only goes to points on screen, and the camera starts on it: its points lie close together.
    '1_C1_S_1': (-1.0, -6.0, 0), '1_C1_S_2': (1.6, -6.2, 0), '1_C1_S_3': (1.2, -2.5, FLOOR), '1_C1_S_4': (0.4, -6.9, 0),
    '1_C2_S_1': (0.5, -5.0, 0), '1_C6_S_1': (2.4, -7.3, 0), '1_C4_S_1': (-2.8, -2.4, FLOOR), '1_C4_S_2': (3.0, -7.0, 0),
    '1_C9_S_1': (-3.0, -4.8, 0), '1_C9_S_2': (1.8, -2.2, FLOOR),
    'Entrance_Gate_P1': (0, -7.0, 0), 'Entrance_Parrot_P1': (-1.5, -4.8, 0),
    '2_C4_S_1': (-5.5, 1.0, FLOOR), '2_C1_S_1': (-3.0, 2.5, FLOOR),
    'LivingRoom_Sofa_P1': (-6.5, 2.8, FLOOR), 'LivingRoom_Sofa_P2': (-5.8, 3.2, FLOOR),
    '3_C9_S_1': (5.0, 1.0, FLOOR), '3_C1_S_1': (3.0, 2.5, FLOOR), 'Bedroom_Tree_P1': (6.5, 2.8, FLOOR),
}
# Area centres on the map plane and the decor spots of each room (local, in room units).
AREA_AT = {'Entrance': (0, -4.6), 'LivingRoom': (-4.5, 1.6), 'Bedroom': (4.5, 1.6)}
SPOTS = [(-1.8, -0.3), (1.8, -0.3), (0, -1.4), (-2.6, 0.6), (2.6, 0.6), (0, 0.9), (-1.0, -1.9), (1.0, -1.9)]
# The front garden's decor beside its path: nothing stands on the porch steps or the path itself.
GARDEN_SPOTS = {'EntrancePath': (-1.3, -1.0), 'EntranceGate': (0, -2.3), 'EntranceParrotStand': (-2.4, -0.1),
                'EntranceFlowers': (2.5, -0.6), 'EntranceMailbox': (1.7, -2.1), 'EntranceFountain': (-2.7, -1.9),
                'EntranceScaffold': (3.1, 0.9)}
SORT_GROUND, SORT_HOUSE, SORT_ROOM, SORT_TILE, SORT_DECOR, SORT_ROLE, SORT_BADGE = -1, 0, 1, 2, 3, 5, 6
ENV_LAYER, FLOOR_LAYER = 9, 10
# Decor objects whose looks -1, 0 and 1 live in the room template; the others load every look from its file.
INLINE_LOOKS = {'EntranceGate', 'LivingRoomSofa', 'BedroomBed'}
# Decor objects with an assembly animation per skin, and those that give their build stages back once built.
ASSEMBLED = ['EntranceGate', 'LivingRoomSofa', 'LivingRoomCurtains', 'BedroomBed']
GIVE_BACK_STAGES = {'EntranceGate', 'LivingRoomCurtains'}
SKELETONS = os.path.join(ROOT, 'Skeletons')
# Decor that the generators adding it lay out in the entrance's template themselves (the switch lamp, the calendar
# board and the name sign of tools/content/home/house_decor_behaviours.py, the cloud of entrance_cloud.py, the
# Christmas decorations of tools/content/activities/ducks_christmas_content.py): no look file of its own here.
PLACED_ELSEWHERE = {'EntranceCalendarBoard', 'EntranceLamppost', 'EntranceNameSign', 'IMEntrancecloud1',
                    'XmasGifts', 'XmasPine', 'XmasSnowman', 'XmasWreath'}
# Templates finished by hand after this generator laid them out (the rooms' floor objects and inner doors, the
# living-room lamp's look, the map's later children): written only when missing, so those edits stay.
FINISHED_BY_HAND = {'Areas/EntrancePrefab/EntrancePrefab', 'Areas/LivingRoomPrefab/LivingRoomPrefab',
                    'Areas/BedroomPrefab/BedroomPrefab', 'Areas/LivingRoomPrefab/LivingRoomLamp_0',
                    'Default/HouseDefault/KelEnv'}


def table(name):
    with open(os.path.join(TABLES, name + '.json'), encoding='utf-8') as f:
        data = json.load(f)
    return data[name] if len(data) == 1 and name in data else data


def write(relative, node):
    path = os.path.join(OUT, relative + '.json')
    if relative in FINISHED_BY_HAND and os.path.exists(path):
        return
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', encoding='utf-8') as f:
        f.write(json.dumps(node, indent=1, ensure_ascii=False) + '\n')


# The front door over the house's doorway: its trigger covers the porch before it, so a character walking onto
# the porch or through the hall opens it (skeleton "MapDoor", written by tools/content/home/home_overlays.py).
FRONT_DOOR = {'name': 'FrontDoor', 'position': [0.0, -1.82, 0.9], 'components': [
    {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': 'MapDoor', 'AnimationName': 'close_still', 'Loop': False}},
    {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': 1}},
    {'type': 'BoxCollider', 'fields': {'Size': [3.6, 1.8, 4], 'Center': [0, -0.8, 0], 'IsTrigger': True}},
    {'type': 'MapDoor', 'fields': {'openAniName': 'open', 'openIdleAni': 'open_still', 'closeAniName': 'close', 'closeIdleAni': 'close_still'}}]}


def stages(row):
    return len(row.get('active', []))


def look(obj, index):
    """The look of a decor index: the worn piece before its first stage, "Stage{n}" once n of its stages are done
    (the piece as those stages leave it), the skin's own look once built."""
    if index < 0:
        done = stages_of[obj] + index
        return f'Map/Decor/{obj}/Worn' if done == 0 else f'Map/Decor/{obj}/Stage{done}'
    return f'Map/Decor/{obj}/{index}'


def decor_look(obj, index, part_click):
    piece = {'name': 'Piece', 'components': [sprite(look(obj, index), SORT_DECOR)]}
    if part_click:
        piece['children'] = [{
            'name': 'Knob', 'position': [0.45, 0.35, -0.01], 'scale': [0.35, 0.35, 1],
            'components': [sprite('Effect/Star', SORT_DECOR + 1), box((1, 1, 0.2)),
                           {'type': 'MapObjectItemClick', 'fields': {'_clickAniEnum': part_click}}],
        }]
    return {'name': f'{obj}_{index}', 'children': [piece]}


def assembly(obj, index):
    """The assembly animation of a skin: the look growing into place with a sparkle, played part after part."""
    def part(name, skin, at):
        return {'name': name, 'position': at,
                'components': [{'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': 'DecorAssembly', 'InitialSkinName': skin, 'Loop': False}},
                               {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': SORT_DECOR + 1}}]}
    return {'name': f'{obj}_{index}_Ani',
            'components': [{'type': 'SpineAnimOneByOne', 'fields': {'animName': 'build', 'deltaTime': 0.15}}],
            'children': [part('Look', f'{obj}_{index}', [0, 0, 0]), part('Sparkle', 'Sparkle', [0.4, 0.4, -0.02])]}


def assembly_skeleton(looks):
    """Skins: one per assembled look and the sparkle; animation "build": a 0.6 s grow with a small overshoot."""
    skins = {name: {'body': {'body': {'sprite': art, 'width': 1.2, 'height': 1.2}}} for name, art in looks}
    skins['Sparkle'] = {'body': {'body': {'sprite': 'Effect/Star', 'width': 0.5, 'height': 0.5}}}
    keys = [(0, 0.2), (0.4, 1.15), (0.6, 1)]
    node = {'bones': [{'name': 'root'}], 'slots': [{'name': 'body', 'bone': 'root', 'attachment': 'body'}], 'skins': skins,
            'animations': {'build': {'duration': 0.6, 'bones': {'root': {'scale': [{'time': t, 'x': v, 'y': v} for t, v in keys]}}}}}
    with open(os.path.join(SKELETONS, 'DecorAssembly.json'), 'w', encoding='utf-8') as f:
        f.write(json.dumps(node, indent=1, ensure_ascii=False) + '\n')


def skin_indexes(row, skins, infos):
    indexes = list(range(-stages(row), 0)) + [0]
    skin = skins.get(row.get('skinId', ''))
    if skin:
        indexes += sorted({i['index'] for i in infos.values() if i['id'] == skin['SkinInfoId'] and i['index'] > 0})
    return indexes


def point_node(name, row, area_at):
    x, y, h = POINT_AT[name]
    world = [x, y, -h]
    return {'name': name, 'position': [x - area_at[0], y - area_at[1], -h],
            'components': [{'type': 'MapPoint', 'fields': {'id': name, 'charactorIds': [row['obj']], 'charactorPositions': [world]}}]}


def bob(period, height, path='Figure/Body'):
    return {'path': path, 'property': 'localPosition.y', 'keys': [[0, 0], [period / 2, height], [period, 0]]}


def squash(length, low, loop_back=True, path='Figure/Body'):
    keys = [[0, 1], [length / 2, low], [length, 1]] if loop_back else [[0, low], [length, 1]]
    return {'path': path, 'property': 'localScale.y', 'keys': keys}


def tilt(length, degrees, path='Figure/Body'):
    return {'path': path, 'property': 'localEulerAngles.z', 'keys': [[0, 0], [length / 4, degrees], [3 * length / 4, -degrees], [length, 0]]}


def lean(degrees, path='Figure/Body'):
    return {'path': path, 'property': 'localEulerAngles.z', 'keys': [[0, degrees], [1, degrees]]}


def still(path='Figure/Body'):
    return [{'path': path, 'property': p, 'keys': [[0, v], [1, v]]}
            for p, v in (('localPosition.y', 0), ('localScale.y', 1), ('localEulerAngles.z', 0))]


def held_items():
    """The things a character can hold, hidden until an animation state shows them: a broom and a cup."""
    return [{'name': 'Broom', 'active': False, 'position': [0.55, 0.9, -0.01], 'scale': [1.1, 1.1, 1], 'rotation': [0, 0, -20],
             'components': [sprite('UI/Icon/Broom', SORT_ROLE + 1)]},
            {'name': 'Cup', 'active': False, 'position': [0.45, 1.05, -0.01], 'scale': [0.5, 0.5, 1],
             'components': [sprite('Feature/TeaCup/1', SORT_ROLE + 1)]}]


def role_animator():
    """The postures every character's animator knows, as curves on the figure's body."""
    clips = {
        'Idle': {'length': 2, 'loop': True, 'curves': [squash(2, 0.97), lean(0)]},
        'Stand': {'length': 1, 'loop': True, 'curves': still()},
        'Walk': {'length': 0.5, 'loop': True, 'curves': [bob(0.5, 0.08), tilt(0.5, 3)]},
        'Run': {'length': 0.3, 'loop': True, 'curves': [bob(0.3, 0.16), lean(-6)]},
        'StairsUp': {'length': 0.6, 'loop': True, 'curves': [bob(0.6, 0.12), lean(8)]},
        'StairsDown': {'length': 0.6, 'loop': True, 'curves': [bob(0.6, 0.05), lean(-8)]},
        'Sit': {'length': 1.5, 'loop': True, 'curves': [{'path': 'Figure/Body', 'property': 'localScale.y', 'keys': [[0, 0.78], [0.75, 0.8], [1.5, 0.78]]}, lean(0)]},
        'StandUp': {'length': 0.5, 'loop': False, 'curves': [squash(0.5, 0.78, loop_back=False), lean(0)]},
        'Wave': {'length': 1, 'loop': True, 'curves': [tilt(1, 10), bob(1, 0.05)]},
        'Look': {'length': 1.2, 'loop': True, 'curves': [tilt(1.2, 6), squash(1.2, 1.0)]},
        'Sniff': {'length': 0.8, 'loop': True, 'curves': [bob(0.8, -0.06), lean(-12)]},
        'Sleep': {'length': 2.4, 'loop': True, 'curves': [{'path': 'Figure/Body', 'property': 'localScale.y', 'keys': [[0, 0.7], [1.2, 0.76], [2.4, 0.7]]}, lean(0)]},
        'Read': {'length': 1.6, 'loop': True, 'curves': [lean(-5), squash(1.6, 0.98)]},
        'Fix': {'length': 0.4, 'loop': True, 'curves': [bob(0.4, -0.05), tilt(0.4, 8)]},
        'Sweep_Idle': {'length': 0.8, 'loop': True, 'curves': [tilt(0.8, 12), bob(0.8, -0.04)]},
        'Drink_Idle': {'length': 1.6, 'loop': True, 'curves': [lean(-4), squash(1.6, 0.98)]},
    }
    # Held items: the broom comes out as the sweep starts, the cup at the start of a drink; standing
    # idle puts everything away.
    behaviours = {
        'Idle': [{'kind': 'ContorllerRoleHoldItem', 'fields': {'removeAll': True}}],
        'Sweep_Idle': [{'kind': 'ContorllerRoleHoldItem', 'fields': {'times': [0], 'showOrHide': [True], 'items': ['Broom']}}],
        'Drink_Idle': [{'kind': 'ContorllerRoleHoldItem', 'fields': {'removeAll': True, 'times': [0.1], 'showOrHide': [True], 'items': ['Cup']}}],
    }
    # Effects thrown by the clips (tools/content/art/role_effects.py), at points in the character's own coordinates: the
    # sweep's dust and the repair's sparks stay where they fell, the steam, the greeting's sparkle and the
    # sleeper's bubbles move with the character.
    effect_events = {
        'Sweep_Idle': (0.4, 'Role/SweepDust', (0.55, 0.1, -0.05), False, 0.8),
        'Fix': (0.2, 'Role/FixSparks', (0.4, 0.6, -0.05), False, 0.4),
        'Drink_Idle': (0.8, 'Role/CupSteam', (0.45, 1.25, -0.05), True, 1.2),
        'Wave': (0.25, 'Role/WaveSparkle', (0.5, 1.3, -0.05), True, 0.7),
        'Sleep': (1.2, 'Role/SleepBubble', (0.3, 1.4, -0.05), True, 1.6),
    }
    for name, (time, effect, at, follow, exist) in effect_events.items():
        param = f'{effect}|{at[0]}|{at[1]}|{at[2]}|{follow}|{exist}|{time}'
        clips[name]['events'] = [{'time': time, 'function': 'PlayEffect', 'string': param}]
    # A greeting chimes with its sparkle and a repair knocks with its sparks, once per visit of the state.
    behaviours['Wave'] = [{'kind': 'AnimStateCheck', 'fields': {'sfxTime': 0.1, 'sfxName': 'fairy'}}]
    behaviours['Fix'] = [{'kind': 'AnimStateCheck', 'fields': {'sfxTime': 0.15, 'sfxName': 'Hammering Ver 1'}}]
    states = [dict({'name': name, 'clip': name}, **({'behaviours': behaviours[name]} if name in behaviours else {})) for name in clips]
    return {'clips': clips, 'layers': [{'name': 'Base Layer', 'default': 'Stand', 'states': states, 'transitions': []}]}


def main():
    areas = {k: v for k, v in table('AreaConfig').items() if v['mapType'] == 'House'}
    objects = table('ObjectConfig')
    skins = table('SkinConfig')
    infos = table('SkinInfoConfig')
    points = table('AllMapPointConfig')
    characters = table('CharactorConfig')
    global stages_of
    stages_of = {k: stages(v) for k, v in objects.items()}
    part_click = {'EntranceMailbox': 'Change', 'BedroomWindow': 'Shake'}
    assembled_looks = []

    for area, row in areas.items():
        at = AREA_AT[area]
        decor = [k for k, v in objects.items() if v.get('areaId') == area and k not in PLACED_ELSEWHERE]
        room_points = {k: v for k, v in points.items() if k.startswith(area + '_') or
                       (k[0].isdigit() and list(areas).index(area) + 1 == int(k.split('_')[0]))}
        children = [{'name': 'Room', 'position': [0, 0, 0.5], 'scale': [ROOM_SCALE, ROOM_SCALE, 1],
                     'components': [sprite(f'Map/Area/{area}', SORT_ROOM)]},
                    {'name': f'zone_{row["order"] + 1}', 'layer': FLOOR_LAYER,
                     'components': [box((8.2, 6.1, 0.2), (0, 0, 1))]}]
        for n, obj in enumerate(decor):
            x, y = GARDEN_SPOTS.get(obj, SPOTS[n % len(SPOTS)])
            inline = []
            for index in skin_indexes(objects[obj], skins, infos):
                node = decor_look(obj, index, part_click.get(obj) if index >= 0 else None)
                if obj in INLINE_LOOKS and index in (-1, 0, 1):
                    inline.append(dict(node, name=str(index)))
                else:
                    write(f'Areas/{area}Prefab/{obj}_{index}', node)
                if obj in ASSEMBLED and index >= 0:
                    write(f'Areas/{area}Prefab/Ani/{obj}_{index}_Ani', assembly(obj, index))
                    assembled_looks.append((f'{obj}_{index}', look(obj, index)))
            fields = {}
            if obj in ASSEMBLED:
                fields['beHasAni'] = True
            if obj in GIVE_BACK_STAGES:
                fields['beDestroyByActive'] = True
            component = {'type': 'MapEnviromentObject', 'fields': fields} if fields else {'type': 'MapEnviromentObject'}
            children.append({'name': obj, 'position': [x, y, 0],
                             'components': [component],
                             'children': [{'name': 'Skins', 'children': inline} if inline else {'name': 'Skins'},
                                          {'name': 'Collider', 'components': [box((1.4, 1.4, 0.4))]}]})
        for name, prow in room_points.items():
            children.append(point_node(name, prow, at))
        write(f'Areas/{area}Prefab/{area}Prefab', {
            'name': f'{area}Prefab', 'position': [at[0], at[1], 0],
            'components': [{'type': 'MapAreaTool', 'fields': {'areaWidth': 8.2, 'areaHeight': 6.1, 'baseOrderInLayer': SORT_DECOR}}],
            'children': children})

        tiles = [{'name': f'Tile{i:02d}', 'position': [(i % 2 - 0.5) * 2.56 * ROOM_SCALE, (0.5 - i // 2) * 1.92 * ROOM_SCALE, 0.4],
                  'scale': [ROOM_SCALE, ROOM_SCALE, 1], 'components': [{'type': 'SpriteRenderer', 'fields': {'SortingOrder': SORT_TILE}}]}
                 for i in range(4)]
        badge = {'name': 'Badge', 'position': [0, 0.2, -0.2], 'scale': [1, 1, 1],
                 'components': [{'type': 'UIRotateLoading'}, box((1.3, 1.3, 0.2))],
                 'children': [
                     {'name': 'loadingView', 'components': [sprite('Map/Download/Badge', SORT_BADGE)],
                      'children': [{'name': 'loadingImage', 'components': [sprite('Map/Download/Spinner', SORT_BADGE + 1)]}]},
                     {'name': 'finishedView', 'active': False, 'components': [sprite('Map/Download/Done', SORT_BADGE)]}]}
        write(f'Areas/{area}Lock', {
            'name': f'{area}Lock', 'position': [at[0], at[1], 0],
            'components': [{'type': 'AreaShowThumbnailOrHD', 'fields': {'areaId': area}}],
            'children': [{'name': 'Thumbnail', 'position': [0, 0, 0.5], 'scale': [ROOM_SCALE, ROOM_SCALE, 1],
                          'components': [sprite(f'Map/Area/{area}/Locked', SORT_ROOM)]},
                         {'name': 'HD', 'children': tiles}, badge]})

    assembly_skeleton(assembled_looks)
    write('Charactors', {'name': 'Charactors'})
    for character in characters:
        write(f'Charactors/{character}', {
            'name': character,
            'components': [{'type': 'MapRoleObject', 'fields': {'waitIdleIntervalTime': 2.5}},
                           {'type': 'AnimationEventPlayEffect'},
                           {'type': 'NavMeshAgent', 'fields': {'Speed': 1.5, 'StoppingDistance': 0.1, 'UpdateRotation': False}},
                           {'type': 'Animator', 'fields': {'ControllerName': 'C1' if character == 'C1' else 'MapRole'}},
                           box((0.66, 1.32, 0.4), (0, 0.66, 0))],
            'children': [{'name': 'Figure', 'scale': [0.55, 0.55, 1], 'children': [
                {'name': 'Body', 'components': [
                    {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': f'Characters/{character}', 'Loop': True}},
                    {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': SORT_ROLE}}]},
                {'name': 'HoldItems', 'children': held_items()}]},
                {'name': 'Shadow', 'position': [0, 0.02, 0.05], 'scale': [0.9, 0.25, 1], 'components': [
                    {'type': 'RoleShadowControl'}, sprite('Effect/Dot', SORT_ROLE - 1, [0, 0, 0, 0.3])]},
                {'name': 'headRoot', 'position': [0, 1.47, 0]}]})
    animator = role_animator()
    for name in ('C1', 'MapRole'):
        write_json(os.path.join(ANIMATORS, name + '.json'), animator)
    write_json(os.path.join(RESOURCES, 'Navigation', 'House.json'), {'plane': 'xy', 'cellSize': 0.2, 'areas': [{'points': a} for a in NAV_AREAS]})

    # One seamless garden picture under everything, and the house's walls, hall, porch and steps around its rooms.
    ground = [{'name': 'Lawn', 'position': [0, 0, 1.2], 'components': [sprite('Map/Lawn', SORT_GROUND)]},
              {'name': 'House', 'position': [0, 0.6, 1], 'components': [sprite('Map/House/Body', SORT_HOUSE)]}]
    write('Default/HouseDefault/KelEnv', {
        'name': 'KelEnv',
        'components': [{'type': 'MapManager', 'fields': {'viewSize': {
            'viewWidthMin': -16, 'viewWidthMax': 16, 'viewHeightMin': -12, 'viewHeightMax': 12, 'cameraZ': -10,
            'cameraMinOrthographicSize': 0, 'cameraMaxOrthographicSize': 0}}}],
        'children': [
            {'name': 'Ground', 'children': ground},
            {'name': 'NavMesh', 'components': [{'type': 'NavMeshSurface', 'fields': {'DataPath': 'Navigation/House'}}]},
            {'name': 'EnvGround', 'tag': 'EnvCollider', 'layer': ENV_LAYER, 'components': [box((40, 60, 30), (0, 0, 1))]},
            {'name': 'VisitViewPoint', 'components': [{'type': 'MapCameraViewPoint', 'fields': {'_targetView': [0, -1, -10], 'cameraOrthographicSize': 7}}]},
            FRONT_DOOR,
            {'name': 'AnimalArea', 'children': [{'name': 'BonusBirds', 'position': [0, 7, 0],
                                                 'components': [{'type': 'MapAnimalArea', 'fields': {'TaskId': 'T_LivingRoomFixSofa'}}],
                                                 'children': [{'name': 'Tree', 'components': [sprite('Map/Tree', SORT_DECOR)]}]}]},
        ]})


if __name__ == '__main__':
    main()
    from tools.content.activities import wishing_tree_content
    wishing_tree_content.main()
