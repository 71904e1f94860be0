#!/usr/bin/env python3
"""Adds the House map's behaving decor in place: the garden lamppost that switches on when tapped and off by
itself (skeleton "MapSwitchLamp": "OffStill", "OffToOn", "OnStill", "OnToOff", "strike"), the name sign at the
gate that shows the map owner's name (skeleton "MapNameSign": "still", "swing"), the calendar board that opens
the sign-in calendar, their rows in ObjectConfig, the gate's skin group, the sorting tags over the garden (colliders in the band 398 to
407 above the map, named "{decor}Back_2" behind each garden decor, so a character standing there draws behind
it) and the characters' draw-order component. Each node is replaced by name, so the script can run again.
Run it after tools/content/home/house_map.py, then `dotnet run --project tools/PackBuilder` and `dotnet run --project tools/BundleBuilder`.
"""
import json
import os
from tools.content.lib.files import read_json as load
from tools.content.lib.rows import put_row
from tools.content.lib.skeletons import slot_colours

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
KELENV = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
SKELETONS = os.path.join(ROOT, 'Skeletons')
SORT_DECOR, SORT_ROLE = 3, 5
ENTRANCE_AT = (0, -4.6)
BEHIND_ORDER = SORT_DECOR - SORT_ROLE - 1  # with the characters' offset: one below the decor
TAG_BAND = (398.5, 406.5)

# name: (local spot in the garden, component, extra fields, click animation)
DECOR = {
    'EntranceLamppost': ((-2.0, 1.3), 'MapSwitchObject', {'autoOffTimeLength': 6}, ''),
    'EntranceNameSign': ((1.3, -2.7), 'MapSign', {'nameWidth': 1.4}, 'swing'),
    'EntranceCalendarBoard': ((3.3, -1.6), 'MapSpecialEnviromentObject', {'winName': 'DailysignWindow'}, 'Shake'),
}
ROWS = {
    'EntranceLamppost': {'clickSound': 'path_click'},
    'EntranceNameSign': {'clickAnim': 'swing', 'clickSound': 'gate_click'},
    'EntranceCalendarBoard': {'clickAnim': 'Shake', 'clickSound': 'mailbox_click'},
}


def save(path, node):
    with open(path, 'w', encoding='utf-8') as f:
        f.write(json.dumps(node, indent=1, ensure_ascii=False) + '\n')


def skeleton(name, slots, skins, animations):
    save(os.path.join(SKELETONS, name + '.json'), {
        'bones': [{'name': 'root'}] + [{'name': s, 'parent': 'root'} for s, _ in slots],
        'slots': [{'name': s, 'bone': s, 'attachment': a} for s, a in slots],
        'skins': {'default': skins}, 'animations': animations})


def lamp_skeleton():
    dark, lit = '#ffffff00', '#fff3a0ff'
    animations = {
        'OffStill': {'duration': 1, 'slots': slot_colours('glow', [(0, dark), (1, dark)])},
        'OffToOn': {'duration': 0.4, 'slots': slot_colours('glow', [(0, dark), (0.4, lit)])},
        'OnStill': {'duration': 1.2, 'slots': slot_colours('glow', [(0, lit), (0.6, '#ffe98ae0'), (1.2, lit)])},
        'OnToOff': {'duration': 0.4, 'slots': slot_colours('glow', [(0, lit), (0.4, dark)])},
        'strike': {'duration': 0.5, 'slots': slot_colours('glow', [(0, dark), (0.1, lit), (0.2, dark), (0.3, lit), (0.5, dark)])},
    }
    skeleton('MapSwitchLamp', [('post', 'post'), ('glow', 'glow')], {
        'post': {'post': {'sprite': 'Map/Decor/LivingRoomLamp/0', 'width': 1.2, 'height': 1.6}},
        'glow': {'glow': {'sprite': 'Effect/Dot', 'width': 1.3, 'height': 1.3, 'y': 0.45}}}, animations)


def sign_skeleton():
    swing = [{'time': 0, 'angle': 0}, {'time': 0.2, 'angle': 8}, {'time': 0.5, 'angle': -6}, {'time': 0.8, 'angle': 0}]
    skeleton('MapNameSign', [('board', 'board')], {
        'board': {'board': {'sprite': 'UI/Frame/Default', 'width': 1.8, 'height': 0.7, 'color': '#8d6240ff'}}},
        {'still': {'duration': 1, 'bones': {'board': {'rotate': [{'time': 0, 'angle': 0}, {'time': 1, 'angle': 0}]}}},
         'swing': {'duration': 0.8, 'bones': {'board': {'rotate': swing}}}})


def spine_look(data, animation, loop):
    return {'name': '0', 'children': [{'name': 'Piece', 'components': [
        {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': data, 'AnimationName': animation, 'Loop': loop}},
        {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': SORT_DECOR}}]}]}


def sprite_look(art):
    return {'name': '0', 'children': [{'name': 'Piece', 'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': art, 'SortingOrder': SORT_DECOR}}]}]}


def decor_node(name):
    (x, y), component, fields, _ = DECOR[name]
    look = {'EntranceLamppost': lambda: spine_look('MapSwitchLamp', 'OffStill', False),
            'EntranceNameSign': lambda: spine_look('MapNameSign', 'still', True),
            'EntranceCalendarBoard': lambda: sprite_look('Map/Decor/EntranceMailbox/1')}[name]()
    children = [{'name': 'Skins', 'children': [look]},
                {'name': 'Collider', 'components': [{'type': 'BoxCollider', 'fields': {'Size': [1.4, 1.4, 0.4], 'Center': [0, 0, 0]}}]}]
    if name == 'EntranceNameSign':
        # The name stands centred on the board (1.8 wide), within its rim.
        children.append({'name': 'SignText', 'position': [0, 0, -0.05], 'components': [
            {'type': 'TextRenderer', 'fields': {'Text': '', 'CharacterSize': 0.35, 'Color': '#fff6e0ff', 'SortingOrder': SORT_DECOR + 1}}]})
    return {'name': name, 'position': [x, y, 0], 'components': [{'type': component, 'fields': fields}], 'children': children}


def add_rows():
    path = os.path.join(TABLES, 'ObjectConfig.json')
    table = load(path)
    rows = table['ObjectConfig'] if 'ObjectConfig' in table else table
    for name, extra in ROWS.items():
        rows[name] = dict({'active': [], 'show': ['T_EntranceCleanPath'], 'hide': [], 'clickPoint': [], 'areaId': 'Entrance'}, **extra)
    with open(path, 'w', encoding='utf-8') as f:
        f.write(json.dumps(table, indent=2, ensure_ascii=False) + '\n')


def sorting_tags(room):
    """One tag behind every garden decor: the strip just above its base, as wide as the decor (not the entrance's
    cloud, which floats over the lawn with nothing standing behind it)."""
    tags = []
    centre_y = (TAG_BAND[0] + TAG_BAND[1]) / 2
    for child in room['children']:
        if child['name'] == 'IMEntrancecloud1':
            continue
        if not any(c['type'] in ('MapEnviromentObject', 'MapSwitchObject', 'MapSign', 'MapSpecialEnviromentObject') for c in child.get('components', [])):
            continue
        x, y = child['position'][0] + ENTRANCE_AT[0], child['position'][1] + ENTRANCE_AT[1]
        tags.append({'name': f"{child['name']}Back_{BEHIND_ORDER}", 'position': [x, centre_y, y + 0.45],
                     'components': [{'type': 'BoxCollider', 'fields': {'Size': [1.2, TAG_BAND[1] - TAG_BAND[0], 0.9], 'IsTrigger': True}}]})
    return {'name': 'SortingTags', 'children': tags}


def gate_skin_group():
    """The gate's skin group in "SkinGroupConfig": its three looks are the group's unlocked set (a group unlocks three),
    so the house editor offers them once the gate is painted."""
    path = os.path.join(TABLES, 'SkinGroupConfig.json')
    groups = load(path)
    rows = groups['SkinGroupConfig']
    key = next((k for k, v in rows.items() if v.get('skinIds') == ['EntranceGate']), None) or str(max([int(k) for k in rows] + [0]) + 1)
    rows[key] = {'index': [0, 1, 2], 'skinIds': ['EntranceGate'], 'mutex': []}
    with open(path, 'w', encoding='utf-8') as f:
        f.write(json.dumps(groups, indent=2, ensure_ascii=False) + '\n')


def main():
    lamp_skeleton()
    sign_skeleton()
    add_rows()
    gate_skin_group()
    room_path = os.path.join(KELENV, 'Areas', 'EntrancePrefab', 'EntrancePrefab.json')
    room = load(room_path)
    for name in DECOR:
        put_row(room['children'], decor_node(name), 'name')
    save(room_path, room)
    map_path = os.path.join(KELENV, 'Default', 'HouseDefault', 'KelEnv.json')
    kelenv = load(map_path)
    put_row(kelenv['children'], sorting_tags(room), 'name')
    save(map_path, kelenv)
    folder = os.path.join(KELENV, 'Charactors')
    for file in sorted(os.listdir(folder)):
        path = os.path.join(folder, file)
        figure = load(path)
        figure['components'] = [c for c in figure['components'] if c['type'] != 'CharacterMovement']
        figure['components'].append({'type': 'CharacterMovement', 'fields': {'orderOffset': SORT_ROLE}})
        save(path, figure)


if __name__ == '__main__':
    main()
