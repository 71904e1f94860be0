#!/usr/bin/env python3
"""Adds the House map's extras to its templates below content/Templates/Art/AbResources/KelEnv/, in place:
the chapter settings, the sun-light overlay with its camera, the sun's sheen that keeps to the screen's bottom-right
corner, the long-press indicator and two automatic doors
(the living-room door driven by the animator "Animators/MapAutoDoor", the bedroom door by the skeleton "MapDoor")
on the map template; a building marker named by task id over each decor object that a task with a build time
builds; and the fish bowl with its fish on the dusted living-room shelf (the fish's animator "Animators/MapBowlFish",
whose "fast" flag quickens the tail). Each node is replaced by name, so the script can run again.
Run it after changing those tables, then `dotnet run --project tools/BundleBuilder`.
"""
import os
from tools.content.lib.scene import box, sprite
from tools.content.lib.files import read_json as load, write_json as save

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
KELENV = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
LEVELS = os.path.join(ROOT, 'Resources', 'LevelData', 'Level')
ANIMATORS = os.path.join(ROOT, 'Animators')
SORT_DECOR, SORT_ROLE, SORT_BADGE = 3, 5, 6
BOWL_LAYER, LIGHT_LAYER, TRANSPARENT_LAYER, IGNORE_RAYCAST_LAYER = 11, 15, 1, 2
WHITE = 12.5  # the scale that makes the 8-pixel "UI/White" one unit across

# The decor object each task with a build time builds, and where its marker floats above it.
BUILD_MARKERS = {
    'T_EntranceFixGate': ('Entrance', 'EntranceGate'),
    'T_EntrancePlantFlowers': ('Entrance', 'EntranceFlowers'),
    'T_LivingRoomFixSofa': ('LivingRoom', 'LivingRoomSofa'),
    'T_LivingRoomLayRug': ('LivingRoom', 'LivingRoomRug'),
    'T_BedroomMakeBed': ('Bedroom', 'BedroomBed'),
}


def put(parent, node):
    """Puts a child in place of the one of the same name, or at the end."""
    children = parent.setdefault('children', [])
    for i, child in enumerate(children):
        if child['name'] == node['name']:
            children[i] = node
            return
    children.append(node)


def table(name):
    data = load(os.path.join(TABLES, name + '.json'))
    return data[name] if len(data) == 1 and name in data else data


def chapter_manager():
    levels = sum(1 for name in os.listdir(LEVELS) if name[len('Level'):-len('.json')].isdigit() and int(name[len('Level'):-len('.json')]) < 100000)
    return {'name': 'ChapterManager', 'components': [{'type': 'MapChapterManager', 'fields': {
        'MaxLevelInGame': levels, 'MaxLevelInChapter': 20, 'MaxBGCount': 3,
        'MapBGPath': 'Map/Chapter/{0}', 'MinMapBGPath': 'Map/Chapter/{0}/Small', 'PlayingMapBGPath': 'Map/Chapter/{0}/Playing'}}]}


def sun_light():
    """The light camera draws the light layer over a warm clear colour; the beams show it over the map."""
    return {'name': 'SunLight', 'components': [{'type': 'SunLightEff'}], 'children': [
        {'name': 'EffCamera', 'components': [{'type': 'Camera', 'fields': {
            'OrthographicSize': 7, 'Depth': -5, 'CullingMask': 1 << LIGHT_LAYER, 'BackgroundColor': '#fff2c2'}}]},
        {'name': 'Beams', 'layer': TRANSPARENT_LAYER, 'position': [-2, 3, 9.2], 'scale': [2.6, 2.2, 1], 'rotation': [0, 0, 8],
         'components': [sprite('Map/SunLight', 40, '#ffffff8c')]}]}


def specular():
    """The sun's sheen where the screen's bottom-right corner meets the map: a fixed plane of the map (on the layer the
    map's own rays pass through) and, under it, the glint that follows the corner as the camera moves."""
    return {'name': 'Specular', 'layer': IGNORE_RAYCAST_LAYER,
            'components': [box((120, 120, 0.02), trigger=True)],
            'children': [{'name': 'SpecularGlint', 'layer': TRANSPARENT_LAYER, 'scale': [2.4, 2.4, 1],
                          'components': [{'type': 'SpecularMoveFollowCam'}, sprite('Map/SpecularGlint', 41, '#ffffffb0')]}]}


def auto_doors():
    def leaf(name, at, colour):
        return {'name': name, 'position': at, 'children': [
            {'name': 'Doorway', 'scale': [WHITE * 0.5, WHITE * 0.9, 1], 'components': [sprite('UI/White', SORT_ROLE - 2, '#2b1d14')]},
            {'name': 'Hinge', 'position': [-0.25, 0, -0.01], 'children': [
                {'name': 'Leaf', 'position': [0.25, 0, 0], 'scale': [WHITE * 0.5, WHITE * 0.9, 1], 'components': [sprite('UI/White', SORT_ROLE - 1, colour)]}]}]}
    animated = leaf('LivingRoomDoor', [-1.0, -0.35, -0.85], '#8d5a3b')
    animated['components'] = [{'type': 'Animator', 'fields': {'ControllerName': 'MapAutoDoor'}},
                              box((1.4, 1.6, 4), trigger=True), {'type': 'MapAutoDoor'}]
    skeletal = {'name': 'BedroomDoor', 'position': [1.0, -0.35, -0.85], 'scale': [0.4, 0.55, 1], 'children': [
        {'name': 'Leaves', 'components': [
            {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': 'MapDoor', 'AnimationName': 'close_still', 'Loop': False}},
            {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': SORT_ROLE - 1}}]}],
        'components': [box((3.5, 2.9, 8), trigger=True), {'type': 'MapAutoDoorForSpine', 'fields': {
            'closeAnimName': 'close_still', 'openAnimName': 'open_still', 'closeToOpenAnimName': 'open', 'openToCloseAnimName': 'close'}}]}
    return [animated, skeletal]


def door_animator():
    def swing(length, start, end):
        return {'length': length, 'loop': False, 'curves': [{'path': 'Hinge', 'property': 'localScale.x', 'keys': [[0, start], [length, end]]}]}
    clips = {'Closed': swing(1, 1, 1), 'Opening': swing(0.35, 1, 0.12), 'Opened': swing(1, 0.12, 0.12), 'Closing': swing(0.35, 0.12, 1)}
    states = [{'name': 'Door_Close', 'clip': 'Closed'}, {'name': 'Door_Opening', 'clip': 'Opening'},
              {'name': 'Door_Open', 'clip': 'Opened'}, {'name': 'Door_Closeing', 'clip': 'Closing'}]
    transitions = [{'from': 'Door_Opening', 'to': 'Door_Open', 'hasExitTime': True, 'exitTime': 1, 'duration': 0},
                   {'from': 'Door_Closeing', 'to': 'Door_Close', 'hasExitTime': True, 'exitTime': 1, 'duration': 0}]
    save(os.path.join(ANIMATORS, 'MapAutoDoor.json'),
         {'clips': clips, 'layers': [{'name': 'Base Layer', 'default': 'Door_Close', 'states': states, 'transitions': transitions}]})


def fish_animator():
    def wag(period, degrees):
        return {'length': period, 'loop': True, 'curves': [{'path': '', 'property': 'localEulerAngles.z',
                                                             'keys': [[0, 0], [period / 4, degrees], [3 * period / 4, -degrees], [period, 0]]}]}
    save(os.path.join(ANIMATORS, 'MapBowlFish.json'), {
        'parameters': [{'name': 'fast', 'type': 'Bool', 'default': False}],
        'clips': {'Swim': wag(1.0, 6), 'SwimFast': wag(0.3, 12)},
        'layers': [{'name': 'Base Layer', 'default': 'Swim',
                    'states': [{'name': 'Swim', 'clip': 'Swim'}, {'name': 'SwimFast', 'clip': 'SwimFast'}],
                    'transitions': [
                        {'from': 'Swim', 'to': 'SwimFast', 'conditions': [{'parameter': 'fast', 'mode': 'If'}], 'duration': 0.1},
                        {'from': 'SwimFast', 'to': 'Swim', 'conditions': [{'parameter': 'fast', 'mode': 'IfNot'}], 'duration': 0.2}]}]})


def fish_bowl():
    """The bowl on the shelf: its "MapBowl" collider takes the touches, the fish swim between its points."""
    grow = {'keys': [[0, 0], [0.7, 1.15], [1, 1]]}
    points = lambda name, spots: {'name': name, 'children': [{'name': f'{name}{i}', 'position': [x, y, -0.02]} for i, (x, y) in enumerate(spots)]}
    fish = [{'name': f'Fish{i}', 'position': [x, y, -0.03], 'components': [{'type': 'MapBowlFish', 'fields': {
        'moveSpeed': 0.22, 'fastSpeed': 0.7, 'fastA': 1.2, 'appearTime': 0.8,
        'appearScaleX': grow, 'appearScaleY': grow, 'appearScaleZ': {'keys': [[0, 1], [1, 1]]}}}],
        'children': [{'name': 'Body', 'components': [{'type': 'Animator', 'fields': {'ControllerName': 'MapBowlFish'}},
                                                     sprite('Map/Fish', SORT_DECOR + 2, tint)],
                      'scale': [0.5, 0.5, 1]}]}
        for i, (x, y, tint) in enumerate([(-0.15, 0.0, None), (0.12, 0.1, '#ffd54f'), (0.0, -0.12, '#ff8a65')])]
    return {'name': 'FishBowl', 'position': [0.05, 0.62, -0.05], 'scale': [0.9, 0.9, 1],
            'components': [{'type': 'MapBowlFishController'}], 'children': [
                {'name': 'Glass', 'components': [sprite('Map/FishBowl', SORT_DECOR + 1)]},
                {'name': 'Touch', 'layer': BOWL_LAYER, 'components': [box((1.2, 1.2, 0.2))]},
                points('BornPoints', [(-0.2, 0), (0.2, 0.05), (0, -0.15)]),
                points('EndPoints', [(-0.32, 0.08), (0.3, 0.1), (0, -0.25), (-0.12, 0.22), (0.22, -0.12)]),
            ] + fish}


def building_marker(task):
    return {'name': task, 'position': [0, 1.0, -1.2], 'components': [{'type': 'MapBuildingInfoObject'}, box((1.2, 1.2, 0.2))],
            'children': [
                {'name': 'building', 'children': [
                    {'name': 'badge', 'scale': [0.8, 0.8, 1], 'components': [sprite('Map/Marker/Building', SORT_BADGE)]},
                    {'name': 'back', 'position': [0, -0.62, -0.01], 'scale': [WHITE * 1.1, WHITE * 0.34, 1], 'components': [sprite('UI/White', SORT_BADGE, '#000000a0')]},
                    {'name': 'time', 'position': [0, -0.62, -0.02], 'components': [{'type': 'TextRenderer', 'fields': {
                        'Text': '', 'CharacterSize': 0.28, 'Color': '#FFFFFFFF', 'SortingOrder': SORT_BADGE + 1}}]}]},
                {'name': 'finished', 'active': False, 'scale': [0.9, 0.9, 1], 'components': [sprite('Effect/Star', SORT_BADGE)]}]}


def main():
    kelenv_path = os.path.join(KELENV, 'Default', 'HouseDefault', 'KelEnv.json')
    kelenv = load(kelenv_path)
    put(kelenv, chapter_manager())
    put(kelenv, sun_light())
    put(kelenv, specular())
    put(kelenv, {'name': 'PressProgress', 'components': [{'type': 'EditorPressProgress'}]})
    for door in auto_doors():
        put(kelenv, door)
    save(kelenv_path, kelenv)
    door_animator()
    fish_animator()

    areas = {}
    for task, (area, decor) in BUILD_MARKERS.items():
        areas.setdefault(area, []).append((task, decor))
    for area, markers in areas.items():
        path = os.path.join(KELENV, 'Areas', f'{area}Prefab', f'{area}Prefab.json')
        room = load(path)
        spots = {c['name']: c.get('position', [0, 0, 0]) for c in room.get('children', [])}
        group = {'name': 'BuildingInfos', 'children': []}
        for task, decor in markers:
            node = building_marker(task)
            x, y, _ = spots[decor]
            node['position'] = [x, y + 1.0, -1.2]
            group['children'].append(node)
        put(room, group)
        save(path, room)

    shelf_path = os.path.join(KELENV, 'Areas', 'LivingRoomPrefab', 'LivingRoomShelf_0.json')
    shelf = load(shelf_path)
    put(shelf, fish_bowl())
    save(shelf_path, shelf)


if __name__ == '__main__':
    main()
