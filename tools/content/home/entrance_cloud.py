#!/usr/bin/env python3
"""Adds the House map's entrance cloud "IMEntrancecloud1" in place: a cloud of three puffs floating over the lawn
beyond the garden (the home controller shows or hides it; the Christmas login window hides it during its preview),
in the Entrance area's template with its always-shown row in ObjectConfig. The node is replaced by name, so the
script can run again. Run it after tools/content/home/house_map.py, then `dotnet run --project tools/PackBuilder` and
`dotnet run --project tools/BundleBuilder`.
"""
import json
import os
from tools.content.lib.files import read_json as load
from tools.content.lib.rows import put_row

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
ROOM = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv', 'Areas', 'EntrancePrefab', 'EntrancePrefab.json')
TABLE = os.path.join(ROOT, 'Resources', 'GameConfig', 'ObjectConfig.json')
CLOUD = 'IMEntrancecloud1'
# In the Entrance area's space (the area stands at (0, -4.6)): over the lawn up and left of the house, clear of its roof.
AT = (-11.5, 11.4)
# Above the decor and the characters, below the markers.
ORDER = 40
PUFFS = [('Left', (-0.9, -0.1), 1.3), ('Middle', (0, 0.25), 1.8), ('Right', (1.0, -0.05), 1.4)]


def cloud_node():
    puffs = [{'name': name, 'position': [x, y, -0.01 * i], 'scale': [size, size * 0.8, 1],
              'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': 'Floor/Cloud', 'SortingOrder': ORDER + i}}]}
             for i, (name, (x, y), size) in enumerate(PUFFS)]
    return {'name': CLOUD, 'position': [AT[0], AT[1], 0], 'components': [{'type': 'MapEnviromentObject'}],
            'children': [{'name': 'Skins', 'children': [{'name': '0', 'children': puffs}]}]}


def main():
    room = load(ROOM)
    put_row(room['children'], cloud_node(), 'name')
    with open(ROOM, 'w', encoding='utf-8') as f:
        f.write(json.dumps(room, indent=1, ensure_ascii=False) + '\n')
    table = load(TABLE)
    table['ObjectConfig'][CLOUD] = {'active': [], 'show': [], 'hide': [], 'clickPoint': [], 'areaId': 'Entrance'}
    with open(TABLE, 'w', encoding='utf-8') as f:
        f.write(json.dumps(table, indent=2, ensure_ascii=False) + '\n')


if __name__ == '__main__':
    main()
