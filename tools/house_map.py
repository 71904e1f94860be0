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
Run it after changing those tables, then `dotnet run --project tools/BundleBuilder`.
"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'content')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
OUT = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')

ROOM_SCALE = 1.6
# Area centres on the map plane and the decor spots of each room (local, in room units).
AREA_AT = {'Entrance': (0, -4.6), 'LivingRoom': (-4.5, 1.6), 'Bedroom': (4.5, 1.6)}
SPOTS = [(-1.8, -0.3), (1.8, -0.3), (0, -1.4), (-2.6, 0.6), (2.6, 0.6), (0, 0.9), (-1.0, -1.9), (1.0, -1.9)]
SORT_GROUND, SORT_ROOM, SORT_TILE, SORT_DECOR, SORT_ROLE, SORT_BADGE = 0, 1, 2, 3, 5, 6
ENV_LAYER, FLOOR_LAYER = 9, 10
# Decor objects whose looks -1, 0 and 1 live in the room template; the others load every look from its file.
INLINE_LOOKS = {'EntranceGate', 'LivingRoomSofa', 'BedroomBed'}
# Decor objects with an assembly animation per skin, and those that give their build stages back once built.
ASSEMBLED = ['EntranceGate', 'LivingRoomSofa', 'LivingRoomCurtains', 'BedroomBed']
GIVE_BACK_STAGES = {'EntranceGate', 'LivingRoomCurtains'}
SKELETONS = os.path.join(ROOT, 'Skeletons')


def table(name):
    with open(os.path.join(TABLES, name + '.json'), encoding='utf-8') as f:
        data = json.load(f)
    return data[name] if len(data) == 1 and name in data else data


def write(relative, node):
    path = os.path.join(OUT, relative + '.json')
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', encoding='utf-8') as f:
        f.write(json.dumps(node, indent=1, ensure_ascii=False) + '\n')


def sprite(art, order, colour=None):
    fields = {'Sprite': art, 'SortingOrder': order}
    if colour:
        fields['Color'] = colour
    return {'type': 'SpriteRenderer', 'fields': fields}


def box(size, centre=(0, 0, 0)):
    return {'type': 'BoxCollider', 'fields': {'Size': list(size), 'Center': list(centre)}}


def stages(row):
    return len(row.get('active', []))


def look(obj, index):
    """The look of a decor index: the worn piece for the first missing stage, the bare piece for later ones."""
    if index < 0:
        worn = index == -stages_of[obj]
        return f'Map/Decor/{obj}/Worn' if worn else f'Map/Decor/{obj}/0', None if worn else '#b8b0a4'
    return f'Map/Decor/{obj}/{index}', None


def decor_look(obj, index, part_click):
    art, colour = look(obj, index)
    piece = {'name': 'Piece', 'components': [sprite(art, SORT_DECOR, colour)]}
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


def point_node(name, row, positions, area_at):
    chars = [row['obj']]
    x, y = positions
    world = [area_at[0] + x, area_at[1] + y, 0]
    return {'name': name, 'position': [x, y, 0],
            'components': [{'type': 'MapPoint', 'fields': {'id': name, 'charactorIds': chars, 'charactorPositions': [world]}}]}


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
        decor = [k for k, v in objects.items() if v.get('areaId') == area]
        room_points = {k: v for k, v in points.items() if k.startswith(area + '_') or
                       (k[0].isdigit() and list(areas).index(area) + 1 == int(k.split('_')[0]))}
        children = [{'name': 'Room', 'position': [0, 0, 0.5], 'scale': [ROOM_SCALE, ROOM_SCALE, 1],
                     'components': [sprite(f'Map/Area/{area}', SORT_ROOM)]},
                    {'name': f'zone_{row["order"] + 1}', 'layer': FLOOR_LAYER,
                     'components': [box((8.2, 6.1, 0.2), (0, 0, 1))]}]
        for n, obj in enumerate(decor):
            x, y = SPOTS[n % len(SPOTS)]
            inline = []
            for index in skin_indexes(objects[obj], skins, infos):
                node = decor_look(obj, index, part_click.get(obj) if index >= 0 else None)
                if obj in INLINE_LOOKS and index in (-1, 0, 1):
                    inline.append(dict(node, name=str(index)))
                else:
                    write(f'Areas/{area}Prefab/{obj}_{index}', node)
                if obj in ASSEMBLED and index >= 0:
                    write(f'Areas/{area}Prefab/Ani/{obj}_{index}_Ani', assembly(obj, index))
                    assembled_looks.append((f'{obj}_{index}', look(obj, index)[0]))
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
        for n, (name, prow) in enumerate(room_points.items()):
            x, y = SPOTS[(n + 3) % len(SPOTS)]
            children.append(point_node(name, prow, (x * 0.8, y * 0.8 - 0.4), at))
        write(f'Areas/{area}Prefab/{area}Prefab', {
            'name': f'{area}Prefab', 'position': [at[0], at[1], 0],
            'components': [{'type': 'MapAreaTool', 'fields': {'areaWidth': 8.2, 'areaHeight': 6.1, 'baseOrderInLayer': SORT_DECOR}}],
            'children': children})

        tiles = [{'name': f'Tile{i:02d}', 'position': [(i % 2 - 0.5) * 2.56 * ROOM_SCALE, (0.5 - i // 2) * 1.92 * ROOM_SCALE, 0.4],
                  'scale': [ROOM_SCALE, ROOM_SCALE, 1], 'components': [{'type': 'SpriteRenderer', 'fields': {'SortingOrder': SORT_TILE}}]}
                 for i in range(4)]
        badge = {'name': 'Badge', 'position': [0, 0.2, -0.2], 'scale': [0.6, 0.6, 1],
                 'components': [{'type': 'UIRotateLoading'}, box((1.2, 1.2, 0.2))],
                 'children': [
                     {'name': 'loadingView', 'components': [sprite('UI/Badge', SORT_BADGE)],
                      'children': [{'name': 'loadingImage', 'scale': [1.4, 1.4, 1], 'components': [sprite('Effect/Ring', SORT_BADGE + 1)]}]},
                     {'name': 'finishedView', 'active': False, 'components': [sprite('Effect/Star', SORT_BADGE)]}]}
        write(f'Areas/{area}Lock', {
            'name': f'{area}Lock', 'position': [at[0], at[1], 0],
            'components': [{'type': 'AreaShowThumbnailOrHD', 'fields': {'areaId': area}}],
            'children': [{'name': 'Thumbnail', 'position': [0, 0, 0.5], 'scale': [ROOM_SCALE, ROOM_SCALE, 1],
                          'components': [sprite(f'Map/Area/{area}/Worn', SORT_ROOM, '#8c8c8c')]},
                         {'name': 'HD', 'children': tiles}, badge]})

    assembly_skeleton(assembled_looks)
    write('Charactors', {'name': 'Charactors'})
    for character in characters:
        write(f'Charactors/{character}', {
            'name': character, 'scale': [0.55, 0.55, 1],
            'components': [{'type': 'MapRoleObject'},
                           {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': f'Characters/{character}', 'Loop': True}},
                           {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': SORT_ROLE}},
                           box((1.2, 2.4, 0.4), (0, 1.2, 0))]})

    ground = [{'name': f'Ground{x}_{y}', 'position': [x * 2.56, y * 2.56, 1],
               'scale': [2, 2, 1], 'components': [sprite('Map/Path' if (x + y) % 5 == 0 else 'Map/Ground', SORT_GROUND)]}
              for x in range(-7, 8) for y in range(-5, 6)]
    write('Default/HouseDefault/KelEnv', {
        'name': 'KelEnv',
        'components': [{'type': 'MapManager', 'fields': {'viewSize': {
            'viewWidthMin': -16, 'viewWidthMax': 16, 'viewHeightMin': -12, 'viewHeightMax': 12, 'cameraZ': -10,
            'cameraMinOrthographicSize': 0, 'cameraMaxOrthographicSize': 0}}}],
        'children': [
            {'name': 'Ground', 'children': ground},
            {'name': 'EnvGround', 'tag': 'EnvCollider', 'layer': ENV_LAYER, 'components': [box((40, 60, 30), (0, 0, 1))]},
            {'name': 'VisitViewPoint', 'components': [{'type': 'MapCameraViewPoint', 'fields': {'_targetView': [0, -1, -10], 'cameraOrthographicSize': 7}}]},
            {'name': 'AnimalArea', 'children': [{'name': 'BonusBirds', 'position': [0, 7, 0],
                                                 'components': [{'type': 'MapAnimalArea', 'fields': {'unlockTask': 'T_LivingRoomFixSofa'}}],
                                                 'children': [{'name': 'Tree', 'components': [sprite('Map/Tree', SORT_DECOR)]}]}]},
        ]})


if __name__ == '__main__':
    main()
