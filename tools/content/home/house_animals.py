#!/usr/bin/env python3
"""Adds the House map's animals in place: the animal area "GardenAnimals" in the front garden's room template (bird, bee
and butterfly points and holders, a south point off the map, two rabbits on paths under "GroundAnimals"), and on the
map template a flock of hens (skeletal wanderers), a pair of ducks (animator wanderers), a crab on three sandy patches
and a fish in a small pond;
the bird templates "Default/MapBird_{GraySparrow,BlueSparrow,YellowSparrow}", the bee "Default/MapBee" and the
butterfly "Default/MapButterBluefly"; their skeletons below Skeletons/MapAnimals/ and animators "MapBird",
"MapButterfly" and "MapDuck"; the curve templates "Bird_Glide_2d", "Bird_Glide_2d_8", "Bird_Glide_2d_o",
"Bird_Glide_2d_c", "Bird_Jump" and "Butterfly_Glide_2d". Each node is replaced by name, so the script can run again.
Run it after tools/content/home/house_map.py and tools/content/home/house_parrot.py.
"""
import os
from tools.content.lib.files import read_json as load, write_json as save
from tools.content.lib.rows import put_row

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
KELENV = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv')
DEFAULT = os.path.join(KELENV, 'Default')
SKELETONS = os.path.join(ROOT, 'Skeletons', 'MapAnimals')
ANIMATORS = os.path.join(ROOT, 'Animators')
CURVES = os.path.join(ROOT, 'Resources', 'CurveTemplate')
SORT_GROUND_ITEM, SORT_ANIMAL, SORT_BIRD = 2, 5, 7


# ---- skeletons: blocks of the plain white square on bones, with bone timelines ----

def skeleton(name, bones, parts, animations, skins=None):
    """bones: (name, parent, x, y); parts: (slot, bone, x, y, w, h, colour[, rotation]); skins: name -> colour overrides per slot."""
    def attachments(overrides):
        out = {}
        for p in parts:
            slot, _, x, y, w, h, colour = p[:7]
            a = {'sprite': 'UI/White', 'x': x, 'y': y, 'width': w, 'height': h, 'color': overrides.get(slot, colour)}
            if len(p) > 7:
                a['rotation'] = p[7]
            out[slot] = {slot: a}
        return out
    node = {'bones': [{'name': 'root'}] + [{'name': b, 'parent': parent, 'x': x, 'y': y} for b, parent, x, y in bones],
            'slots': [{'name': p[0], 'bone': p[1], 'attachment': p[0]} for p in parts],
            'skins': {'default': attachments({})},
            'animations': animations}
    for skin, overrides in (skins or {}).items():
        node['skins'][skin] = attachments(overrides)
    save(os.path.join(SKELETONS, name + '.json'), node)


def keys(kind, pairs):
    if kind == 'rotate':
        return [{'time': t, 'angle': v} for t, v in pairs]
    return [{'time': t, 'x': v[0], 'y': v[1]} for t, v in pairs]


def anim(duration, **bones):
    """bones: bone -> {kind: [(time, value)]}."""
    return {'duration': duration, 'bones': {b: {k: keys(k, v) for k, v in tl.items()} for b, tl in bones.items()}}


def rabbit():
    fur, belly, ear = '#9c7a5bff', '#e8d9c5ff', '#f3b6b0ff'
    bones = [('body', 'root', 0, 0.12), ('head', 'body', -0.16, 0.1)]
    parts = [('tail', 'body', 0.19, 0.02, 0.08, 0.08, '#f5f0e8ff'),
             ('torso', 'body', 0, 0, 0.36, 0.22, fur), ('belly', 'body', -0.02, -0.05, 0.22, 0.1, belly),
             ('earB', 'head', 0.03, 0.17, 0.05, 0.2, fur, -8), ('earF', 'head', -0.03, 0.17, 0.05, 0.2, ear, 8),
             ('skull', 'head', 0, 0, 0.2, 0.18, fur), ('eye', 'head', -0.05, 0.02, 0.035, 0.035, '#212121ff'),
             ('nose', 'head', -0.1, -0.02, 0.03, 0.03, '#e57373ff')]
    hop = {'body': {'translate': [(0, (0, 0)), (0.2, (0, 0.09)), (0.4, (0, 0))]}}
    skeleton('Rabbit', bones, parts, {
        'walk_up': anim(0.4, **hop), 'walk_down': anim(0.4, **hop),
        'idle_1': anim(1.2, head={'rotate': [(0, 0), (0.3, 12), (0.6, 0), (0.9, 12), (1.2, 0)]}),
        'idle_2': anim(1.0, body={'scale': [(0, (1, 1)), (0.5, (1.05, 0.9)), (1.0, (1, 1))]}),
    }, {'grey': {'torso': '#9e9e9eff', 'skull': '#9e9e9eff', 'earB': '#9e9e9eff'}})


def hen():
    white, red, gold = '#fafafaff', '#e53935ff', '#ffb300ff'
    bones = [('body', 'root', 0, 0.2), ('head', 'body', -0.14, 0.14), ('legs', 'root', 0, 0)]
    parts = [('legL', 'legs', -0.04, 0.06, 0.03, 0.12, gold), ('legR', 'legs', 0.04, 0.06, 0.03, 0.12, gold),
             ('tail', 'body', 0.16, 0.06, 0.12, 0.14, '#eeeeeeff', 20), ('torso', 'body', 0, 0, 0.3, 0.22, white),
             ('wing', 'body', 0.03, 0, 0.16, 0.1, '#e0e0e0ff'),
             ('skull', 'head', 0, 0, 0.13, 0.13, white), ('comb', 'head', 0.01, 0.08, 0.07, 0.05, red),
             ('beak', 'head', -0.08, 0, 0.05, 0.03, gold), ('eye', 'head', -0.03, 0.02, 0.025, 0.025, '#212121ff')]
    waddle = {'body': {'rotate': [(0, -5), (0.25, 5), (0.5, -5)]}, 'legs': {'translate': [(0, (0, 0)), (0.125, (0, 0.03)), (0.25, (0, 0)), (0.375, (0, 0.03)), (0.5, (0, 0))]}}
    skeleton('Hen', bones, parts, {
        'idle_1': anim(1.2, head={'rotate': [(0, 0), (0.3, 35), (0.5, 30), (0.7, 35), (1.2, 0)], 'translate': [(0, (0, 0)), (0.3, (-0.03, -0.1)), (0.9, (-0.03, -0.1)), (1.2, (0, 0))]}),
        'idle_2': anim(1.6, head={'rotate': [(0, 0), (0.4, -10), (1.2, 8), (1.6, 0)]}),
        'click': anim(0.6, body={'translate': [(0, (0, 0)), (0.15, (0, 0.16)), (0.3, (0, 0)), (0.45, (0, 0.08)), (0.6, (0, 0))]}),
        'move_up': anim(0.5, **waddle), 'move_down': anim(0.5, **waddle),
    })


def crab():
    red, dark = '#e64a19ff', '#bf360cff'
    bones = [('body', 'root', 0, 0.08), ('clawL', 'body', -0.16, 0.06), ('clawR', 'body', 0.16, 0.06)]
    parts = [('shell', 'body', 0, 0, 0.3, 0.14, red), ('eyeL', 'body', -0.05, 0.1, 0.04, 0.06, '#212121ff'),
             ('eyeR', 'body', 0.05, 0.1, 0.04, 0.06, '#212121ff'), ('legs', 'body', 0, -0.07, 0.34, 0.04, dark),
             ('pincerL', 'clawL', 0, 0, 0.09, 0.08, red), ('pincerR', 'clawR', 0, 0, 0.09, 0.08, red)]
    up = [(0, (1, 0.05)), (0.35, (1, 1.1)), (0.45, (1, 1))]
    down = [(0, (1, 1)), (0.1, (1, 1.1)), (0.45, (1, 0.05))]
    snap = {'rotate': [(0, 0), (0.2, 25), (0.4, 0), (0.6, 25), (0.8, 0)]}
    skeleton('Crab', bones, parts, {
        'out': anim(0.45, body={'scale': up, 'translate': [(0, (0, -0.08)), (0.35, (0, 0.02)), (0.45, (0, 0))]}),
        'in': anim(0.45, body={'scale': down, 'translate': [(0, (0, 0)), (0.45, (0, -0.08))]}),
        'stillA': anim(1.6, clawL=snap, clawR={'rotate': [(t, -a) for t, a in snap['rotate']]}),
        'stillB': anim(1.6, body={'translate': [(0, (0, 0)), (0.4, (-0.08, 0)), (1.2, (0.08, 0)), (1.6, (0, 0))]}),
        'stillC': anim(1.2, body={'scale': [(0, (1, 1)), (0.6, (1.04, 0.96)), (1.2, (1, 1))]}),
    })


def fish():
    orange = '#ff8f00ff'
    bones = [('body', 'root', 0, 0)]
    parts = [('tail', 'body', 0.13, 0, 0.1, 0.12, '#ffb74dff', 45), ('torso', 'body', 0, 0, 0.22, 0.12, orange),
             ('eye', 'body', -0.06, 0.02, 0.025, 0.025, '#212121ff')]
    def swim(dx, t):
        return anim(t, body={'translate': [(0, (0, 0)), (t / 2, (dx, 0.02)), (t, (0, 0))], 'rotate': [(0, 0), (t / 4, 6), (3 * t / 4, -6), (t, 0)]})
    skeleton('PondFish', bones, parts, {
        'moren_1': swim(-0.25, 2.0), 'moren_2': swim(0.25, 2.4), 'moren_3': swim(-0.12, 1.6), 'moren_4': swim(0.15, 1.8),
        'tiaoyue': anim(1.0, body={'translate': [(0, (0, 0)), (0.5, (0, 0.45)), (1.0, (0, 0))], 'rotate': [(0, 0), (0.5, 40), (1.0, 0)]}),
    })


def bee():
    bones = [('body', 'root', 0, 0), ('wings', 'body', 0, 0.06)]
    parts = [('wingB', 'wings', 0.02, 0.03, 0.07, 0.08, '#e3f2fdcc'), ('torso', 'body', 0, 0, 0.14, 0.1, '#fdd835ff'),
             ('stripe', 'body', 0.01, 0, 0.03, 0.1, '#212121ff'), ('wingF', 'wings', -0.02, 0.03, 0.07, 0.08, '#ffffffdd')]
    skeleton('Bee', bones, parts, {
        'fei': anim(0.2, wings={'scale': [(0, (1, 1)), (0.05, (1, 0.3)), (0.1, (1, 1)), (0.15, (1, 0.3)), (0.2, (1, 1))]},
                    body={'translate': [(0, (0, 0)), (0.1, (0, 0.02)), (0.2, (0, 0))]}),
        'tingzhi': anim(1.5, wings={'scale': [(0, (1, 1)), (0.75, (1, 0.85)), (1.5, (1, 1))]}),
    })


# ---- animators: clips on the model's parts, one state per step, switched by the integer "State" ----

def clip(length, loop, *curves):
    return {'length': length, 'loop': loop, 'curves': list(curves)}


def curve(path, prop, pairs):
    return {'path': path, 'property': prop, 'keys': [[t, v] for t, v in pairs]}


def state_animator(name, clips, order):
    """States named as the steps, with a transition between every two states when "State" equals the target's number."""
    states = [{'name': n, 'clip': n} for n in clips]
    transitions = [{'from': a, 'to': b, 'conditions': [{'parameter': 'State', 'mode': 'Equals', 'threshold': order[b]}], 'duration': 0.05}
                   for a in clips for b in clips if a != b]
    save(os.path.join(ANIMATORS, name + '.json'), {'parameters': [{'name': 'State', 'type': 'Int', 'default': 0}],
                                                 'clips': clips, 'layers': [{'name': 'Base Layer', 'default': list(clips)[0], 'states': states, 'transitions': transitions}]})


def bird_animator():
    flap = lambda t: [curve('Body/WingL', 'localEulerAngles.z', [(0, 0), (t / 2, 50), (t, 0)]), curve('Body/WingR', 'localEulerAngles.z', [(0, 0), (t / 2, -50), (t, 0)])]
    state_animator('MapBird', {
        'Idle': clip(1.6, True, curve('Body', 'localEulerAngles.z', [(0, 0), (0.3, 20), (0.5, 0), (1.6, 0)]), curve('Body/WingL', 'localEulerAngles.z', [(0, 0), (1.6, 0)]), curve('Body/WingR', 'localEulerAngles.z', [(0, 0), (1.6, 0)])),
        'TakeOff': clip(0.2, True, *flap(0.2), curve('Body', 'localEulerAngles.z', [(0, -10), (0.2, -10)])),
        'Fly': clip(0.5, True, *flap(0.5), curve('Body', 'localEulerAngles.z', [(0, 0), (0.5, 0)])),
        'Fall': clip(0.3, True, *flap(0.3), curve('Body', 'localEulerAngles.z', [(0, 10), (0.3, 10)])),
        'Jump': clip(0.3, True, *flap(0.3), curve('Body', 'localEulerAngles.z', [(0, 0), (0.3, 0)])),
    }, {'Idle': 1, 'TakeOff': 2, 'Fly': 3, 'Jump': 4, 'Fall': 6})


def butterfly_animator():
    def flap(t, low):
        return [curve('Body/WingL', 'localScale.x', [(0, 1), (t / 2, low), (t, 1)]), curve('Body/WingR', 'localScale.x', [(0, 1), (t / 2, low), (t, 1)])]
    state_animator('MapButterfly', {
        'Idle': clip(1.2, True, *flap(1.2, 0.6)),
        'Up': clip(0.4, False, *flap(0.2, 0.15)),
        'Fly': clip(0.25, True, *flap(0.25, 0.15)),
        'Fall': clip(0.5, True, *flap(0.5, 0.4)),
    }, {'Idle': 1, 'Up': 2, 'Fly': 3, 'Fall': 4})


def duck_animator():
    body = 'Body'
    clips = {
        'Idle': clip(2, True, curve(body, 'localScale.y', [(0, 1), (1, 0.95), (2, 1)]), curve(body, 'localEulerAngles.z', [(0, 0), (2, 0)])),
        'Preen': clip(1.6, True, curve(body, 'localEulerAngles.z', [(0, 0), (0.4, -18), (1.2, -18), (1.6, 0)]), curve(body, 'localScale.y', [(0, 1), (1.6, 1)])),
        'Quack': clip(0.8, True, curve(body, 'localScale.y', [(0, 1), (0.2, 1.15), (0.4, 1), (0.6, 1.15), (0.8, 1)]), curve(body, 'localEulerAngles.z', [(0, 0), (0.8, 0)])),
        'Walk': clip(0.5, True, curve(body, 'localEulerAngles.z', [(0, -6), (0.25, 6), (0.5, -6)]), curve(body, 'localScale.y', [(0, 1), (0.5, 1)])),
    }
    save(os.path.join(ANIMATORS, 'MapDuck.json'), {'clips': clips, 'layers': [{'name': 'Base Layer', 'default': 'Idle',
                                                   'states': [{'name': n, 'clip': n} for n in clips], 'transitions': []}]})


# ---- curve templates: progress along the way ("dir") and a sideways bow ("path", times the path rate) ----

def curve_template(name, dir_keys, path_keys):
    def key(t, v, slope=0):
        return [t, v, slope, slope]
    save(os.path.join(CURVES, name + '.json'), {
        'curves': {'dir': [key(*k) for k in dir_keys], 'path': [key(*k) for k in path_keys],
                   # The curve template takes its length from its position, scale and turn curves only.
                   'animScaleX': [key(0, 1), key(1, 1)]},
        'info': {'targetOffset': [0, 0], 'autoRotateForward': False}})


def curves():
    curve_template('Bird_Glide_2d', [(0, 0), (0.5, 0.5, 1.3), (1, 1)], [(0, 0), (0.5, 0.25), (1, 0)])
    # A figure of eight: the bow swings to one side, then the other.
    curve_template('Bird_Glide_2d_8', [(0, 0), (0.25, 0.2, 0.8), (0.5, 0.5, 1.4), (0.75, 0.8, 0.8), (1, 1)],
                   [(0, 0), (0.25, 0.35), (0.5, 0), (0.75, -0.35), (1, 0)])
    # A loop: the bird swings out wide, comes back past its way and lands.
    curve_template('Bird_Glide_2d_o', [(0, 0), (0.3, 0.45, 0.6), (0.6, 0.35, 0), (1, 1)], [(0, 0), (0.3, 0.2), (0.6, 0.45), (1, 0)])
    curve_template('Bird_Glide_2d_c', [(0, 0), (0.5, 0.5, 1.1), (1, 1)], [(0, 0), (0.5, 0.5), (1, 0)])
    curve_template('Bird_Jump', [(0, 0), (1, 1)], [(0, 0), (0.5, 0.6), (1, 0)])
    curve_template('Butterfly_Glide_2d', [(0, 0), (0.3, 0.25, 1), (0.7, 0.75, 1), (1, 1)], [(0, 0), (0.3, 0.3), (0.7, -0.2), (1, 0)])


# ---- templates ----

def block(name, at, size, colour, order, rotation=0, children=None):
    node = {'name': name, 'position': at, 'scale': [size[0] * 12.5, size[1] * 12.5, 1],
            'components': [{'type': 'SpriteRenderer', 'fields': {'Sprite': 'UI/White', 'SortingOrder': order, 'Color': colour}}]}
    if rotation:
        node['rotation'] = [0, 0, rotation]
    if children:
        node['children'] = children
    return node


def part(name, at, children, rotation=0):
    node = {'name': name, 'position': at, 'children': children}
    if rotation:
        node['rotation'] = [0, 0, rotation]
    return node


BIRDS = {'GraySparrow': ('#8d8d8dff', '#cfcfcfff'), 'BlueSparrow': ('#42a5f5ff', '#bbdefbff'), 'YellowSparrow': ('#fdd835ff', '#fff59dff')}


def bird(kind):
    back, belly = BIRDS[kind]
    o = SORT_BIRD
    body = part('Body', [0, 0, 0], [
        block('Tail', [0.14, 0.1, 0.01], [0.12, 0.05], back, o - 1, -20),
        block('Torso', [0, 0.12, 0], [0.22, 0.15], back, o), block('Belly', [-0.02, 0.08, -0.01], [0.14, 0.07], belly, o + 1),
        block('Head', [-0.11, 0.22, -0.01], [0.11, 0.1], back, o + 1), block('Eye', [-0.14, 0.24, -0.02], [0.025, 0.025], '#212121ff', o + 2),
        block('Beak', [-0.18, 0.21, -0.02], [0.05, 0.025], '#ffa000ff', o + 2),
        part('WingL', [0.02, 0.16, -0.02], [block('Feathers', [0.04, 0.02, 0], [0.12, 0.06], belly, o + 2)]),
        part('WingR', [0.02, 0.16, 0.01], [block('Feathers', [0.04, 0.02, 0], [0.12, 0.06], back, o - 1)]),
        block('Legs', [0, 0.02, 0], [0.06, 0.04], '#ff8f00ff', o - 1)])
    model = {'name': 'Model', 'position': [0, 0.18, 0], 'scale': [1.8, 1.8, 1.8],
             'components': [{'type': 'Animator', 'fields': {'ControllerName': 'MapBird'}}], 'children': [body]}
    return {'name': f'MapBird_{kind}', 'components': [
        {'type': 'MapBird3D', 'fields': {'idleStillTime': 2.5, 'idleTimeRate': 1.5, 'spineScale': 1.8}},
        {'type': 'BoxCollider', 'fields': {'Size': [0.9, 0.9, 0.6], 'Center': [0, 0.4, 0], 'IsTrigger': True}}], 'children': [model]}


def bee_template():
    return {'name': 'MapBee', 'components': [{'type': 'MapBee'}, {'type': 'BoxCollider', 'fields': {'Size': [0.6, 0.6, 0.4], 'IsTrigger': True}}],
            'children': [spine_child('MapAnimals/Bee', 'fei', SORT_BIRD, size=2.2)]}


def butterfly_template():
    o = SORT_BIRD
    wing = lambda name, x, rot: part(name, [x, 0, -0.01], [block('Upper', [x * 0.9, 0.05, 0], [0.12, 0.1], '#ffffffff', o, rot),
                                                          block('Lower', [x * 0.6, -0.06, 0], [0.08, 0.07], '#ffffffff', o, -rot)])
    body = part('Body', [0, 0.2, 0], [wing('WingL', -0.07, 20), wing('WingR', 0.07, -20),
                                      block('Torso', [0, 0, -0.02], [0.03, 0.16], '#4e342eff', o + 1)])
    # Each wing piece carries the colouring: the renderers below the wings are named for it.
    body['scale'] = [2, 2, 2]
    for w in body['children'][:2]:
        for piece in w['children']:
            piece['name'] = 'Wing' + piece['name']
    return {'name': 'MapButterBluefly', 'components': [
        {'type': 'MapButter3DFly', 'fields': {'_skins': ['#4fc3f7ff', '#ffb74dff', '#f06292ff', '#ba68c8ff'], 'idleStillTime': 3,
                                              'idleTimeRate': 1.5, 'flyAngleSpeed': 4, 'fallAngleSpeed': 6}},
        {'type': 'BoxCollider', 'fields': {'Size': [0.8, 0.8, 0.5], 'Center': [0, 0.3, 0], 'IsTrigger': True}}],
        'children': [{'name': 'Model', 'position': [0, 0.09, 0],
                      'components': [{'type': 'Animator', 'fields': {'ControllerName': 'MapButterfly'}}], 'children': [body]}]}


def spine_child(data, anim_name, order, loop=True, size=2):
    """The skeleton under a holder that sizes it: the code turns and mirrors the skeleton's own transform."""
    spine = {'name': 'Spine', 'components': [
        {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': data, 'AnimationName': anim_name, 'Loop': loop}},
        {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': order}}]}
    return {'name': 'Size', 'scale': [size, size, size], 'children': [spine]}


def point(name, at, component, fields):
    return {'name': name, 'position': at, 'components': [{'type': component, 'fields': fields}]}


# Where things stand on the map (world x, y; the front garden spans x -3.6 .. 3.6, y -7.2 .. -4.4).
# The birds' points lie on the ground: the lawn, two fence posts, and beside the gate clear of the name sign.
BIRD_POINTS = [((-3.1, -5.0), {'maxRadius': [0.5, 0, 0.3], 'minRadius': [0.1, 0, 0.1]}),
               ((-2.0, -6.9), {'maxRadius': [0.6, 0, 0.3], 'minRadius': [0.1, 0, 0.1]}),
               ((3.4, -7.0), {'maxRadius': [0.6, 0, 0.3], 'minRadius': [0.1, 0, 0.1]}),
               ((3.2, -4.8), {'maxRadius': [0.4, 0, 0.2], 'minRadius': [0.1, 0, 0.1]}),
               ((-5.2, -3.4), {'onlyOneBirdStand': True}),
               ((5.4, -3.2), {'onlyOneBirdStand': True}),
               ((-6.5, -7.6), {'maxRadius': [0.7, 0, 0.3], 'minRadius': [0.2, 0, 0.1]})]
BEE_POINTS = [((2.3, -5.0), True), ((2.9, -5.4), False), ((2.6, -5.9), True), ((3.3, -5.1), False)]
BUTTERFLY_POINTS = [(-2.6, -5.4), (-1.4, -6.3), (1.7, -5.3), (3.0, -6.2), (-4.6, -6.0)]
FLOWERS = [(2.3, -5.1, '#ec407aff'), (2.9, -5.5, '#ffee58ff'), (2.6, -6.0, '#ab47bcff'), (3.3, -5.2, '#ff7043ff'),
           (-2.6, -5.5, '#42a5f5ff'), (-1.4, -6.4, '#ffee58ff'), (1.7, -5.4, '#ec407aff'), (3.0, -6.3, '#ffffffff'), (-4.6, -6.1, '#ff7043ff')]


def flower(i, x, y, colour):
    return {'name': f'Flower{i}', 'position': [x, y - 0.05, 0.02], 'children': [
        block('Stem', [0, 0.06, 0], [0.02, 0.14], '#558b2fff', SORT_GROUND_ITEM),
        block('Bloom', [0, 0.14, -0.01], [0.1, 0.1], colour, SORT_GROUND_ITEM + 1, 45),
        block('Heart', [0, 0.14, -0.02], [0.04, 0.04], '#fff59dff', SORT_GROUND_ITEM + 2)]}


def rabbit_node(name, paths):
    return {'name': name, 'components': [
        {'type': 'MapTerrestrialAnimal', 'fields': {'pathes': paths, 'moveSpeed': 1.2, 'skins': ['default', 'grey'],
                                                    'idelAnims': ['idle_1', 'idle_2'], 'upMoveAnim': 'walk_up', 'downMoveAnin': 'walk_down'}},
        {'type': 'BoxCollider', 'fields': {'Size': [1.0, 0.9, 0.4], 'Center': [0, 0.4, 0]}}],
        'children': [spine_child('MapAnimals/Rabbit', 'idle_1', SORT_ANIMAL)]}


def path(camera, pts):
    return {'cameraPos': list(camera), 'points': [{'pos': [x, y, 0], 'canIdel': idle} for x, y, idle in pts]}


def burrow(name, x, y):
    return block(name, [x, y - 0.02, 0.03], [0.34, 0.14], '#5d4037ff', SORT_GROUND_ITEM)


def garden_area():
    birds = {'name': 'Birds', 'children': [point(f'BirdPoint{i}', [x, y, 0], 'MapBirdPoint', f) for i, ((x, y), f) in enumerate(BIRD_POINTS)]}
    # Fence posts for the points where one bird sits alone.
    posts = [block(f'Post{i}', [x, y - 0.25, 0.01], [0.12, 0.5], '#8d6e63ff', SORT_GROUND_ITEM) for i, ((x, y), f) in enumerate(BIRD_POINTS) if f.get('onlyOneBirdStand')]
    bees = {'name': 'Bees', 'children': [point(f'BeePoint{i}', [x, y + 0.25, 0], 'MapBeeFlyPoint', {'radius': 0.15, 'isIdlePoint': idle})
                                         for i, ((x, y), idle) in enumerate(BEE_POINTS)]}
    butterflies = {'name': 'Butterflies', 'children': [point(f'ButterflyPoint{i}', [x, y + 0.12, 0], 'MapButterflyPoint', {'radius': 0.2})
                                                       for i, (x, y) in enumerate(BUTTERFLY_POINTS)]}
    west = [(-3.3, -7.0, False), (-2.7, -6.5, True), (-2.0, -6.1, False), (-1.4, -6.6, True)]
    east = [(3.3, -7.0, False), (2.7, -6.4, True), (3.0, -5.7, False)]
    ground = {'name': 'GroundAnimals', 'children': [
        rabbit_node('RabbitWest', [path((0, -6), west), path((-12, -6), west[:3])]),
        rabbit_node('RabbitEast', [path((0, -6), east)])]}
    decor = {'name': 'Decor', 'children': [flower(i, *f) for i, f in enumerate(FLOWERS)] + posts + [burrow('BurrowWest', -3.3, -7.0), burrow('BurrowEast', 3.3, -7.0)]}
    # The area lies in the front garden's room template (centred at y -4.6), so the map manager registers it when the
    # garden loads; its own position puts its children back in map coordinates.
    return {'name': 'GardenAnimals', 'position': [0, 4.6, 0], 'components': [{'type': 'MapAnimalArea', 'fields': {'birdCount': 4, 'butterflyCount': 3, 'beeCount': 2}}],
            'children': [decor, birds, bees, butterflies, {'name': 'SouthPoint', 'position': [0.5, -14, 0], 'components': [
                {'type': 'MapBirdPoint', 'fields': {'targetBirdTypes': []}}]}, ground]}


def hens():
    template = {'name': 'Hen', 'components': [{'type': 'MapAnimal2D', 'fields': {
        '_idleAnimNames': ['idle_1', 'idle_2'], '_clickAnimName': ['click'], '_idleAnimMinTimes': 1, '_idleAnimMaxTimes': 4,
        '_moveSpeed': 0.6, '_moveUpAnimName': 'move_up', '_moveDownAnimName': 'move_down'}}],
        'children': [spine_child('MapAnimals/Hen', 'idle_1', SORT_ANIMAL),
                     {'name': 'Collider', 'components': [{'type': 'BoxCollider', 'fields': {'Size': [0.9, 0.9, 0.4], 'Center': [0, 0.44, 0]}}]}]}
    spots = [(-7.5, -5.0), (-6.4, -4.6), (-5.6, -5.6), (-7.0, -6.4), (-6.0, -7.0), (-8.2, -6.0)]
    return {'name': 'Hens', 'components': [{'type': 'MapAnimalContorller', 'fields': {'_animalNum': 3}}],
            'children': [template, {'name': 'Points', 'children': [{'name': f'P{i}', 'position': [x, y, 0]} for i, (x, y) in enumerate(spots)]}]}


def ducks():
    o = SORT_ANIMAL
    body = part('Body', [0, 0, 0], [block('Torso', [0, 0.14, 0], [0.34, 0.18], '#fafafaff', o),
                                    block('Neck', [-0.12, 0.26, -0.01], [0.08, 0.14], '#fafafaff', o),
                                    block('Head', [-0.14, 0.34, -0.01], [0.13, 0.11], '#2e7d32ff', o + 1),
                                    block('Bill', [-0.23, 0.32, -0.02], [0.08, 0.04], '#ffa000ff', o + 2),
                                    block('Eye', [-0.16, 0.36, -0.02], [0.025, 0.025], '#212121ff', o + 2),
                                    block('Feet', [0, 0.03, 0.01], [0.12, 0.04], '#ffa000ff', o - 1)])
    template = {'name': 'Duck', 'components': [{'type': 'MapAnimal3D', 'fields': {
        '_idleAnimNames': ['Idle', 'Preen'], '_idleAnimDurations': [2, 1.6], '_clickAnimName': ['Quack'], '_clickAnimDurations': [0.8],
        '_moveAnim': 'Walk', '_moveSpeed': 0.5, '_idleAnimMaxTimes': 3}}],
        'children': [{'name': 'Model', 'scale': [2, 2, 2], 'components': [{'type': 'Animator', 'fields': {'ControllerName': 'MapDuck'}}], 'children': [body]},
                     {'name': 'Collider', 'components': [{'type': 'BoxCollider', 'fields': {'Size': [0.9, 0.9, 0.4], 'Center': [0, 0.4, 0]}}]}]}
    spots = [(5.6, -5.0), (6.8, -5.6), (7.6, -4.6), (6.2, -6.8), (7.8, -7.0)]
    return {'name': 'Ducks', 'components': [{'type': 'MapAnimalContorller', 'fields': {'_animalNum': 2}}],
            'children': [template, {'name': 'Points', 'children': [{'name': f'P{i}', 'position': [x, y, 0]} for i, (x, y) in enumerate(spots)]}]}


def crab_node():
    spots = [(5.2, -8.2), (6.4, -8.6), (7.4, -8.0)]
    sand = [block(f'Sand{i}', [x, y + 0.06, 0.03], [1.0, 0.4], '#e6cf97ff', SORT_GROUND_ITEM) for i, (x, y) in enumerate(spots)]
    return {'name': 'Crab', 'components': [{'type': 'MapCrab'}], 'children': [
        {'name': 'Sand', 'children': sand},
        {'name': 'Points', 'children': [{'name': f'P{i}', 'position': [x, y, 0]} for i, (x, y) in enumerate(spots)]},
        spine_child('MapAnimals/Crab', 'stillC', SORT_ANIMAL, loop=False)]}


def pond_node():
    # On the lawn between the bench and the street, clear of the asphalt (whose kerb runs at y -8.5).
    return {'name': 'Pond', 'position': [-6.4, -7.86, 0.03], 'children': [
        block('Bank', [0, 0, 0.01], [2.4, 0.96], '#8d6e63ff', SORT_GROUND_ITEM),
        block('Water', [0, 0, 0], [2.2, 0.76], '#4fc3f7ff', SORT_GROUND_ITEM + 1),
        {'name': 'Fish', 'position': [0, 0, -0.01], 'scale': [1.8, 1.8, 1.8], 'components': [
            {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': 'MapAnimals/PondFish', 'AnimationName': 'moren_1', 'Loop': False}},
            {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': SORT_GROUND_ITEM + 2}},
            {'type': 'MapFish'}]}]}


def main():
    rabbit(); hen(); crab(); fish(); bee()
    bird_animator(); butterfly_animator(); duck_animator()
    curves()
    for kind in BIRDS:
        save(os.path.join(DEFAULT, f'MapBird_{kind}.json'), bird(kind))
    save(os.path.join(DEFAULT, 'MapBee.json'), bee_template())
    save(os.path.join(DEFAULT, 'MapButterBluefly.json'), butterfly_template())
    map_path = os.path.join(DEFAULT, 'HouseDefault', 'KelEnv.json')
    kelenv = load(map_path)
    area = next(c for c in kelenv['children'] if c['name'] == 'AnimalArea')
    area['children'] = [c for c in area['children'] if c['name'] != 'GardenAnimals']
    for node in (hens(), ducks(), crab_node(), pond_node()):
        put_row(area['children'], node, 'name')
    save(map_path, kelenv)
    room_path = os.path.join(KELENV, 'Areas', 'EntrancePrefab', 'EntrancePrefab.json')
    room = load(room_path)
    put_row(room['children'], garden_area(), 'name')
    save(room_path, room)


if __name__ == '__main__':
    main()
