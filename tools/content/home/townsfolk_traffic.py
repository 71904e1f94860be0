#!/usr/bin/env python3
"""Writes the House map's townsfolk and traffic.

The models below content/Templates/Art/AbResources/KelEnv/Pedestrian/ (each ships in its own downloaded bundle
"{name in lower case}_model.ab"): five walkers with four direction skeletons ("Skeletons/Townsfolk/{name}":
walk, stand, sit, talk and wave), two pedestrians with up and down skeletons, and two cars with turning wheels.
On the map template "Default/HouseDefault/KelEnv" it puts the walker group "Townsfolk" (two street paths, a
standing place, a bench where two chat, a special place where the baker waves now and then), the pedestrian square
"PedestrianSquare" (a 3 x 3 grid of points "row_col"), the road "Traffic" (two lanes round a corner) and the car
park "CarPark" (four places). Each node is replaced by name, so the script can run again.
Run it after changing them, then `dotnet run --project tools/BundleBuilder`.
"""
import copy
import os
from tools.content.lib.files import read_json as load, write_json as save

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
KELENV = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')
MODELS = os.path.join(KELENV, 'Pedestrian')
SKELETONS = os.path.join(ROOT, 'Skeletons')
MAP = os.path.join(KELENV, 'Default', 'HouseDefault', 'KelEnv.json')
SORT_ROLE, SORT_CAR = 5, 4
WHITE = 12.5  # the scale that makes the 8-pixel "UI/White" one unit across
FIGURE = 0.5

WALKERS = {'TownBaker': '#fff1e0', 'TownPostman': '#dbe8ff', 'TownGardener': '#e4ffd8', 'TownTeacher': '#f3e0ff', 'TownPainter': '#ffe9c4'}
PEDESTRIANS = {'TownJogger': '#ffe0e6', 'TownShopper': '#fff8c8'}
CARS = {'TownCarRed': '#d9493b', 'TownCarBlue': '#3b6fd9'}
DIRECTIONS = ['NPCLeftUp', 'NPCRightUp', 'NPCRight', 'NPCLeft']


def put(parent, node):
    children = parent.setdefault('children', [])
    for i, child in enumerate(children):
        if child['name'] == node['name']:
            children[i] = node
            return
    children.append(node)


def figure_skeleton(name, tint):
    """The cast's human skeleton with the townsperson's own parts and tint, and the walkers' poses."""
    skeleton = copy.deepcopy(load(os.path.join(SKELETONS, 'Characters', 'C1.json')))
    skeleton['skins'] = {'default': skeleton['skins']['default']}  # the cast's event skins are not the townsfolk's
    for slots in skeleton['skins']['default'].values():
        for attachment in slots.values():
            attachment['sprite'] = attachment['sprite'].replace('Character/C1/', f'Character/{name}/')
    for slot in skeleton['slots']:
        if slot['name'] != 'mouth':
            slot['color'] = tint + 'ff'
    animations = skeleton['animations']
    sit = copy.deepcopy(animations['idle'])
    sit.setdefault('bones', {})['hip'] = {'translate': [{'time': 0, 'x': 0, 'y': -0.18}]}
    for leg in ('legL', 'legR'):
        sit['bones'][leg] = {'rotate': [{'time': 0, 'angle': 80 if leg == 'legL' else 75}]}
    skeleton['animations'] = {'walk': animations['walk'], 'stand': animations['idle'], 'sit': sit,
                              'talk': animations['talk'], 'wave': animations['cheer']}
    save(os.path.join(SKELETONS, 'Townsfolk', name + '.json'), skeleton)


def skeleton_child(name, skeleton, mirrored, order):
    return {'name': name, 'scale': [-FIGURE if mirrored else FIGURE, FIGURE, 1], 'components': [
        {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': 'Townsfolk/' + skeleton, 'AnimationName': 'stand', 'Loop': True}},
        {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': order}}]}


def walker(name):
    return {'name': name, 'components': [{'type': 'MapNPCObject'}],
            'children': [skeleton_child(d, name, d in ('NPCLeftUp', 'NPCLeft'), SORT_ROLE) for d in DIRECTIONS]}


def pedestrian(name):
    return {'name': name, 'components': [{'type': 'PedestrianObject2D', 'fields': {'moveSpeed': 1.1, '_moveAnimName': 'walk'}}],
            'children': [skeleton_child('Down', name, False, SORT_ROLE), skeleton_child('Up', name, True, SORT_ROLE)]}


def white(name, at, size, colour, order):
    return {'name': name, 'position': at, 'scale': [WHITE * size[0], WHITE * size[1], 1],
            'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': 'UI/White', 'SortingOrder': order, 'Color': colour}}]}


def car(name, colour):
    """A car seen from above, pointing along x: body, windscreen, roof and four wheels that turn while it drives."""
    wheels = [{'name': f'Wheel{i}', 'position': [x, y, 0.01], 'components': [{'type': 'MapCarWheel', 'fields': {'_rotateSpeed': 540}}],
               'children': [white('Tyre', [0, 0, 0], (0.36, 0.16), '#222222', SORT_CAR - 1)]}
              for i, (x, y) in enumerate([(-0.42, 0.36), (0.42, 0.36), (-0.42, -0.36), (0.42, -0.36)])]
    return {'name': name, 'components': [{'type': 'MapCarObject'}], 'children': wheels + [
        white('Body', [0, 0, 0], (1.5, 0.72), colour, SORT_CAR),
        white('Windscreen', [0.3, 0, -0.01], (0.22, 0.56), '#bfe3ff', SORT_CAR + 1),
        white('Roof', [-0.12, 0, -0.01], (0.56, 0.6), colour, SORT_CAR + 1)]}


def waypoints(points):
    return [{'name': f'P{i}', 'position': [x, y, 0]} for i, (x, y) in enumerate(points)]


def townsfolk():
    anims = {'moveSpeed': 0.8, 'hindingAnimTime': 1, 'moveAnimName': 'walk', 'sitStillAnimName': 'sit',
             'standStillName': 'stand', 'chatStillName': 'talk'}

    def controller(name, fields=None, children=None, position=(0, 0)):
        return {'name': name, 'position': [position[0], position[1], 0],
                'components': [{'type': 'MapNPCController', 'fields': dict(anims, **(fields or {}))}], 'children': children or []}

    def idle(name, at, kind, extra=None, children=None):
        return {'name': name, 'position': [at[0], at[1], 0], 'components': [{'type': 'MapNPCIdlePoint', 'fields': dict({'PointType': kind}, **(extra or {}))}],
                'children': children or []}

    # The townsfolk keep to the ground clear of the HUD: the street comes in along the road from the left and its
    # walkers fade away before the gate, left of the name sign and above the bottom buttons; the corner's walk up the
    # house's right side ends below the buttons down the right edge.
    paths = [controller('Street', children=waypoints([(-12.5, -5.6), (-6, -5.9), (-3, -6.9), (-1.0, -7.5)])),
             controller('Corner', children=waypoints([(12.5, -5.0), (10.2, -5.0), (10.2, -2.6)]))]
    still = [controller('Pavement', children=[
        idle('Lamp', (-10.5, -4.9), 'IdleStand'),
        idle('Bench', (-7.5, -6.9), 'IdleChat', children=[{'name': 'Seat1', 'position': [-0.45, 0, 0]}, {'name': 'Seat2', 'position': [0.45, 0, 0]}]),
        idle('Fence', (-3.0, -6.5), 'IdleSit')])]
    first = next(iter(WALKERS))
    special = [controller('Bakery', children=[
        idle('Doorstep', (-4.6, -6.2), 'IdleSpecial', {'specialNPCName': first, 'specialAnimName': 'wave', 'specialNPCIdleRate': 0.5})])]
    bench = white('BenchSeat', [-7.5, -7.05, 0.02], (1.5, 0.3), '#8b5a2b', SORT_ROLE - 1)
    return {'name': 'Townsfolk', 'components': [{'type': 'MapNPCManager', 'fields': {
        '_objNames': list(WALKERS), '_maxMoveNum': 2, '_maxStillNum': 2}}],
        'children': [{'name': 'path', 'children': paths}, {'name': 'stillPath', 'children': still},
                     {'name': 'specialPath', 'children': special}, bench]}


def square():
    # The pedestrians cross the square's left part, clear of the gift tags down the HUD's right edge.
    points = [{'name': f'{r}_{c}', 'position': [4.4 + 1.2 * c, -5.2 - 1.2 * r, 0]} for r in range(3) for c in range(3)]
    paving = white('Paving', [6.6, -6.4, 0.3], (4.6, 3.4), '#d8cfc0', -1)
    return {'name': 'PedestrianSquare', 'components': [{'type': 'PedestrianArea', 'fields': {
        '_pedestrianNames': list(PEDESTRIANS), '_maxNum': 2}}], 'children': [paving, {'name': 'points', 'children': points}]}


def traffic():
    def lane(name, points):
        return {'name': name, 'components': [{'type': 'MapCarController', 'fields': {'moveSpeed': 3, 'rotateRadius': 1.2}}],
                'children': waypoints(points)}
    road = {'name': 'MainRoad', 'children': [
        lane('0', [(-22, -9.8), (11.9, -9.8), (11.9, 6)]),
        lane('1', [(11.1, 6), (11.1, -9.0), (-22, -9.0)])]}
    asphalt = [white('Asphalt', [-5.1, -9.4, 0.3], (34.8, 1.8), '#55585e', -1),
               white('AsphaltCorner', [11.5, -1.65, 0.3], (1.8, 15.7), '#55585e', -1)]
    return {'name': 'Traffic', 'components': [{'type': 'MapCarManager', 'fields': {'_objNames': list(CARS)}}],
            'children': [road]}, asphalt


def car_park():
    places = [{'name': f'Place{i}', 'position': [-16 + 2 * i, -7.7, 0], 'rotation': [0, 0, 90]} for i in range(4)]
    # The car park's own picture: its bays, painted on asphalt behind a kerb, lie under the four places.
    ground = {'name': 'ParkGround', 'position': [-13, -7.7, 0.3],
              'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': 'Map/CarPark', 'SortingOrder': -1}}]}
    return {'name': 'CarPark', 'components': [{'type': 'MapCarParkManager', 'fields': {
        '_objNames': list(CARS), '_minCarNum': 1, '_maxCarNum': 3}}], 'children': [ground, {'name': 'parkPoints', 'children': places}]}


def main():
    for name, tint in {**WALKERS, **PEDESTRIANS}.items():
        figure_skeleton(name, tint)
    for name in WALKERS:
        save(os.path.join(MODELS, name + '.json'), walker(name))
    for name in PEDESTRIANS:
        save(os.path.join(MODELS, name + '.json'), pedestrian(name))
    for name, colour in CARS.items():
        save(os.path.join(MODELS, name + '.json'), car(name, colour))
    env = load(MAP)
    road, asphalt = traffic()
    streets = {'name': 'Streets', 'children': asphalt}
    for node in (streets, townsfolk(), square(), road, car_park()):
        put(env, node)
    save(MAP, env)


if __name__ == '__main__':
    main()
