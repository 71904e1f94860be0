#!/usr/bin/env python3
"""Adds the House map's small pieces in place, each node replaced by name so the script can run again:

- on the map template "Default/HouseDefault/KelEnv": the signpost "IslandPortal" by the garden road (a map portal
  to the island: a tap goes there once the island is open, and shows the locked-map tip before), the night canvas
  "NightEff" (a canvas on the map camera holding the map's night tint "DayWeather"; the map switches it on once its
  camera is set) and the split scenery "Orchard" at the map's far left (a placeholder that loads the template
  "Spliters/Orchard", trees and bushes, only while it is near the camera's view);
- on each House area's closed room "Areas/{id}Lock": the touch area "LockAreaClick" over the room, shown while an
  area misses its downloaded resources, whose tap tells the player so;
- in the front garden "Areas/EntrancePrefab/EntrancePrefab": the goose "GardenGoose", a footprint walker that
  waddles along the lawn leaving webbed prints that fade after a while, with its animator "Animators/GardenGoose"
  and its row in the map-object table ObjectConfig.

Run it after tools/content/home/house_map.py and tools/content/home/house_animals.py, then `dotnet run --project tools/PackBuilder` and
`dotnet run --project tools/BundleBuilder`.

    python3 -m tools.content.home.house_map_pieces
"""
import json
import os

from tools.content.home.house_animals import block, clip, curve, load, save
from tools.content.lib.rows import put_row
from tools.content.home.task_list_overlay import night_tint
from tools.content.lib.scene import box, sprite

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
KELENV = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')
ANIMATORS = os.path.join(ROOT, 'Animators')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
HOUSE_AREAS = ['Entrance', 'LivingRoom', 'Bedroom']
ROOM = (8.2, 6.1)
SORT_GROUND_ITEM, SORT_DECOR, SORT_ANIMAL = 2, 3, 5
ORCHARD_PATH = 'Assets/Art/AbResources/KelEnv/Spliters/Orchard.prefab'
GOOSE = 'GardenGoose'


def island_portal():
    return {'name': 'IslandPortal', 'position': [-6.6, -7.0, 0], 'components': [
        sprite('Map/Signpost', SORT_DECOR), box((1.3, 1.7, 0.4), (0, 0.85, 0)),
        {'type': 'MapPortal', 'fields': {'targetMapName': 'Island'}}]}


def night_canvas():
    """A canvas in the map camera's space just before its lens, over the whole map and under every interface."""
    return {'name': 'NightEff', 'rect': True, 'active': False, 'components': [
        {'type': 'Platform.UI.Widgets.Canvas', 'fields': {'RenderMode': 'ScreenSpaceCamera', 'PlaneDistance': 1, 'SortingOrder': 100}},
        {'type': 'Platform.UI.Widgets.CanvasScaler'},
        {'type': 'MapNightEff'}], 'children': [night_tint()]}


def orchard():
    trees = [('Tree', (-1.6, 1.2), 'Map/Tree'), ('Tree', (0.4, 2.0), 'Map/Tree'), ('Tree', (1.8, 0.6), 'Map/Tree'),
             ('Bush', (-0.6, -0.6), 'Map/Bush'), ('Bush', (1.0, -1.2), 'Map/Bush'), ('Bush', (-2.2, -1.0), 'Map/Bush')]
    save(os.path.join(KELENV, 'Spliters', 'Orchard.json'), {'name': 'Orchard', 'children': [
        {'name': f'{kind}{i}', 'position': [x, y, 0], 'components': [sprite(art, SORT_DECOR)]} for i, (kind, (x, y), art) in enumerate(trees)]})
    return {'name': 'Orchard', 'position': [-13, 3, 0], 'components': [{'type': 'MapSpliter', 'fields': {'spliterPath': ORCHARD_PATH}}]}


def lock_click():
    """Behind the download badge, so that a tap on the badge stays the badge's."""
    return {'name': 'LockAreaClick', 'components': [{'type': 'LockAreaClick'}], 'children': [
        {'name': 'clickArea', 'active': False, 'position': [0, 0, 0.3], 'components': [box((ROOM[0], ROOM[1], 0.2))]}]}


def goose():
    o = SORT_ANIMAL
    body = {'name': 'Body', 'children': [block('Torso', [0, 0.16, 0], [0.32, 0.17], '#fafafaff', o),
                                         block('Tail', [0.17, 0.2, 0], [0.08, 0.06], '#eeeeeeff', o),
                                         block('Neck', [-0.13, 0.3, -0.01], [0.07, 0.18], '#fafafaff', o),
                                         block('Head', [-0.15, 0.4, -0.01], [0.11, 0.09], '#fafafaff', o + 1),
                                         block('Bill', [-0.23, 0.39, -0.02], [0.08, 0.035], '#ff9800ff', o + 2),
                                         block('Eye', [-0.17, 0.42, -0.02], [0.022, 0.022], '#212121ff', o + 2)]}
    feet = [block('FootL', [-0.05, 0.03, 0.01], [0.07, 0.035], '#ff9800ff', o - 1), block('FootR', [0.06, 0.03, 0.01], [0.07, 0.035], '#ff9800ff', o - 1)]
    walker = {'name': 'Walker', 'scale': [2, 2, 1], 'components': [{'type': 'Animator', 'fields': {'ControllerName': GOOSE}}], 'children': [body, *feet]}
    print_template = {'name': 'FootPrint', 'active': False, 'position': [0, -0.03, 0.02], 'scale': [0.25, 0.25, 1],
                      'components': [sprite('Map/FootPrint', SORT_GROUND_ITEM)]}
    return {'name': GOOSE, 'position': [-2.6, -2.7, 0], 'components': [
        {'type': 'MapFootPrint', 'fields': {'actives': [False, True], 'minActiveIndex': -1, 'footPrintStandTimeLength': 2.5}}],
        'children': [{'name': 'FootReference'}, walker, print_template]}


def goose_animator():
    """One walk across the lawn and back in 8 s, turning at each end; each foot lifts twice a second, in turn."""
    def steps(offset):
        keys = {0.0: 0.0, 8.0: 0.0}
        for k in range(16):
            lift = round(k * 0.5 + offset, 3)
            keys.update({lift + 0.01: 0.0, lift + 0.1: 0.05, lift + 0.2: 0.0})
        return sorted((t, v) for t, v in keys.items() if t <= 8)
    walk = clip(8, True,
                curve('', 'localPosition.x', [(0, -0.8), (4, 0.8), (8, -0.8)]),
                curve('', 'localScale.x', [(0, 2), (3.98, 2), (4.02, -2), (7.98, -2), (8, 2)]),
                curve('Body', 'localEulerAngles.z', [(0, -4), (0.25, 4), (0.5, -4), (8, -4)]),
                curve('FootL', 'localPosition.y', [(t, 0.03 + v) for t, v in steps(0)]),
                curve('FootR', 'localPosition.y', [(t, 0.03 + v) for t, v in steps(0.25)]))
    save(os.path.join(ANIMATORS, GOOSE + '.json'), {'clips': {'Walk': walk}, 'layers': [{'name': 'Base Layer', 'default': 'Walk',
                                                     'states': [{'name': 'Walk', 'clip': 'Walk'}], 'transitions': []}]})


def goose_row():
    path = os.path.join(TABLES, 'ObjectConfig.json')
    data = load(path)
    rows = data['ObjectConfig'] if 'ObjectConfig' in data else data
    rows[GOOSE] = {'active': [], 'show': [], 'hide': [], 'clickPoint': []}
    with open(path, 'w', encoding='utf-8') as f:
        f.write(json.dumps(data, indent=2, ensure_ascii=False) + '\n')


def main():
    kelenv_path = os.path.join(KELENV, 'Default', 'HouseDefault', 'KelEnv.json')
    kelenv = load(kelenv_path)
    for node in (island_portal(), night_canvas(), orchard()):
        put_row(kelenv['children'], node, 'name')
    save(kelenv_path, kelenv)
    for area in HOUSE_AREAS:
        path = os.path.join(KELENV, 'Areas', f'{area}Lock.json')
        lock = load(path)
        put_row(lock['children'], lock_click(), 'name')
        save(path, lock)
    garden_path = os.path.join(KELENV, 'Areas', 'EntrancePrefab', 'EntrancePrefab.json')
    garden = load(garden_path)
    put_row(garden['children'], goose(), 'name')
    save(garden_path, garden)
    goose_animator()
    goose_row()


if __name__ == '__main__':
    main()
