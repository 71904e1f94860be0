"""Puts a task's build cutscene together beat by beat, for tools/content/home/home_cutscenes.py and tools/content/home/world_map_cutscenes.py.

A beat is one thing that happens on the way: the camera frames the decor, the builder or the helper walks up (on the
map's walkable ground, "walk", which the cutscene waits for, or straight, "stroll"), takes a working pose, the decor
itself shakes, swings, drops in, grows or takes its colour (its own steps on the map's decor object, put back when the
cutscene ends), an effect rises around it (dust, sparks, petals, feathers...), a close-up dialogue is said, a sound
plays. BEATS lists them all. The structure of a cutscene (`structure`) is what a player sees happen in it, without
its places and times: every group's steps in their order, with the names of the fields they set.
"""

HAMMER = 'Hammering Ver 1'
CHEER = 'Economy_Coins_Gain'
EFFECT_ORDER = 860


def curtain(fade_in, fade_out, duration, alpha=0.45):
    """The dimming over the map while the build plays: far larger than the view wherever the camera goes."""
    return ({'name': 'Curtain', 'position': [0, 0, 1], 'scale': [4000, 4000, 1],
             'components': [{'type': 'Platform.Rendering.SpriteRenderer',
                             'fields': {'Sprite': 'UI/White', 'Color': [0, 0, 0, 0], 'SortingOrder': 900}}]},
            {'name': 'Curtain', 'actor': 'Curtain', 'tracks': [{'name': 'Fade', 'items': [
                {'kind': 'fade', 'time': 0, 'duration': fade_in, 'fields': {'from': 0, 'alpha': alpha}},
                {'kind': 'fade', 'time': duration - fade_out, 'duration': fade_out, 'fields': {'alpha': 0}}]}]})


def camera(at, time, duration):
    return {'name': 'Camera', 'actor': 'MapCamera', 'tracks': [{'name': 'Move', 'items': [camera_move(at, time, duration)]}]}


def camera_move(at, time, duration, ease='InOutQuad'):
    return {'kind': 'transform', 'time': time, 'duration': duration, 'revert': 'Revert',
            'fields': {'position': [round(at[0], 2), round(at[1], 2), -10], 'ease': ease}}


def task_sign(spot, icon, duration, time=0.6):
    """The task's own badge over its decor: it rises in, stays while the work goes on and fades before the end."""
    at = [spot[0], round(spot[1] + 1.2, 2), spot[2] - 0.5]
    node = {'name': 'TaskSign', 'position': [at[0], at[1] - 0.4, at[2]], 'scale': [0.6, 0.6, 1],
            'components': [{'type': 'Platform.Rendering.SpriteRenderer',
                            'fields': {'Sprite': 'Art/AbResources/KelUI/TaskIcons/' + icon, 'Color': [1, 1, 1, 0], 'SortingOrder': 850}}]}
    group = {'name': 'TaskSign', 'actor': 'TaskSign', 'tracks': [{'name': 'Show', 'items': [
        {'kind': 'fade', 'time': time, 'duration': 0.4, 'fields': {'from': 0, 'alpha': 1}},
        {'kind': 'transform', 'time': time, 'duration': 0.4, 'fields': {'position': at, 'ease': 'OutBack'}},
        {'kind': 'fade', 'time': max(duration - 0.5, time + 0.5), 'duration': 0.4, 'fields': {'alpha': 0}}]}]}
    return node, group


def area_complete(area, time):
    """The stop for the construction-complete window of the area, which the cutscene waits out."""
    return [{'name': 'Story', 'items': [{'kind': 'roomCompleteShare', 'time': time, 'fields': {'area': area}}]}] if area else []


class Place:
    """Where a build happens: the decor's world spot (x, y, height towards the camera as -z), the decor object's name on
    the map and its place in its room (None when the task has no decor), and a function that puts a standing point on
    the walkable ground."""

    def __init__(self, spot, decor=None, decor_local=None, ground=None):
        self.spot, self.decor, self.decor_local = spot, decor, decor_local
        self.ground = ground or (lambda p: p)

    def beside(self, dx, dy):
        return self.ground((round(self.spot[0] + dx, 2), round(self.spot[1] + dy, 2), self.spot[2]))


class Scene:
    """A build cutscene being told: the beats add their steps at the scene's running time."""

    def __init__(self, place, builder, helper, icon, lines):
        self.place, self.builder, self.helper, self.icon = place, builder, helper, icon
        self.lines = list(lines)  # the dialogue rows still to say, one first row per dialogue beat
        self.time = 0.2
        self.objects, self.groups, self.flags = [], {}, {}
        self.effects = 0
        self.curtain = False
        self.sign = False

    def add(self, group, actor, item, character=False):
        if group is None:
            raise ValueError('a helper beat in a build without a helper')
        g = self.groups.setdefault(group, {'name': group, 'tracks': [{'name': 'Steps', 'items': []}]})
        if actor:
            g['actor'] = actor
        if character:
            g['character'] = True
        g['tracks'][0]['items'].append(item)

    def step(self, kind, fields, duration=None, revert=False):
        item = {'kind': kind, 'time': round(self.time, 2), 'fields': fields}
        if duration is not None:
            item = dict(item, duration=duration)
        if revert:
            item['revert'] = 'Revert'
        return item

    def effect(self, sprite, offsets, scale, shown_by_step):
        """A cutscene object of sprites around the decor, hidden until its first step shows it; its group name."""
        self.effects += 1
        name = f'Effect{self.effects}'
        x, y, z = self.place.spot
        node = {'name': name, 'position': [x, round(y + 0.3, 2), round(z - 0.6, 2)], 'children': [
            {'name': f'{sprite.split("/")[-1]}{n}', 'position': [dx, dy, 0], 'scale': [scale, scale, 1],
             'components': [{'type': 'Platform.Rendering.SpriteRenderer',
                             'fields': {'Sprite': sprite, 'Color': [1, 1, 1, 1 if shown_by_step else 0], 'SortingOrder': EFFECT_ORDER}}]}
            for n, (dx, dy) in enumerate(offsets)]}
        if shown_by_step:
            node['active'] = False
        self.objects.append(node)
        return name

    def node(self, completed_area=None):
        duration = round(self.time + 0.6, 2)
        objects, groups = list(self.objects), list(self.groups.values())
        if self.sign:
            sign, sign_group = task_sign(self.place.spot, self.icon, duration)
            objects.append(sign)
            groups.append(sign_group)
        if self.curtain:
            obj, group = curtain(0.4, 0.4, duration, 0.3)
            objects.insert(0, obj)
            groups.insert(0, group)
        if completed_area:
            groups.append({'name': 'Director', 'tracks': area_complete(completed_area, round(duration - 0.4, 2))})
        node = {'duration': duration}
        if self.flags:
            node['flags'] = self.flags
        if objects:
            node['objects'] = objects
        node['groups'] = groups
        return node


# ---- the beats ----

def _camera(scene):
    scene.add('Camera', 'MapCamera', camera_move(scene.place.spot, scene.time, 1.0))
    scene.time += 0.6


def _pan(scene):
    x, y, _ = scene.place.spot
    scene.add('Camera', 'MapCamera', camera_move((x + 0.9, y + 0.4), scene.time, 1.4, 'InOutSine'))
    scene.time += 0.8


def _walk(who, dx, dy):
    def beat(scene):
        actor = getattr(scene, who)
        scene.add(actor, actor, scene.step('setDestinationAuto', {'position': list(scene.place.beside(dx, dy))}), True)
        scene.time += 0.3
    return beat


def _stroll(who, dx, dy):
    def beat(scene):
        actor = getattr(scene, who)
        scene.add(actor, actor, scene.step('skeletonAnimation', {'animation': 'walk', 'loop': True}), True)
        scene.add(actor, actor, scene.step('transform', {'position': list(scene.place.beside(dx, dy))}, 1.1), True)
        scene.time += 1.1
        scene.add(actor, actor, scene.step('skeletonAnimation', {'animation': 'idle', 'loop': True}), True)
        scene.time += 0.2
    return beat


def _pose(who, state, hold=0.8):
    def beat(scene):
        actor = getattr(scene, who)
        scene.add(actor, actor, scene.step('crossFade', {'state': state, 'duration': 0.2}), True)
        scene.time += hold
    return beat


def _play(who, animation, hold=1.0):
    def beat(scene):
        actor = getattr(scene, who)
        scene.add(actor, actor, scene.step('skeletonAnimation', {'animation': animation, 'loop': False}), True)
        scene.time += hold
    return beat


def _sneeze(scene):
    scene.add(scene.builder, scene.builder, scene.step('playAnimation', {'state': 'Sniff'}), True)
    scene.time += 0.6


def _cheer(scene):
    _play('builder', 'cheer', 0.2)(scene)
    scene.add('Director', None, scene.step('sound', {'sound': CHEER}))
    scene.time += 0.9


def _hammer(scene):
    for _ in range(2):
        scene.add('Director', None, scene.step('sound', {'sound': HAMMER}))
        scene.time += 0.5


def _dialogue(scene):
    if not scene.lines:
        raise ValueError('a dialogue beat without lines left to say')
    scene.add('Director', None, scene.step('dialogue', {'id': scene.lines.pop(0)}))
    scene.time += 0.3


def _sound(scene, sound):
    if sound:
        scene.add('Director', None, scene.step('sound', {'sound': sound}))


def _decor(moves, sound=None):
    """Steps on the decor object itself, each (kind, fields, duration), with their sound; they are put back when the
    cutscene ends."""
    def beat(scene):
        if not scene.place.decor:
            return
        _sound(scene, sound)
        local = scene.place.decor_local
        for kind, fields, duration in moves:
            fields = {k: ([round(local[0] + v[0], 2), round(local[1] + v[1], 2), 0] if k == 'position' else v) for k, v in fields.items()}
            if 'position' in fields:
                fields['local'] = True
            scene.add(scene.place.decor, scene.place.decor, scene.step(kind, fields, duration, revert=True))
            scene.time += duration
        scene.time += 0.1
    return beat


def _rise(sprite, offsets, steps, scale=0.5, sound=None):
    """An effect around the decor with its sound: its sprites show, move and fade by the steps (kind, fields, duration,
    pause)."""
    def beat(scene):
        _sound(scene, sound)
        name = scene.effect(sprite, offsets, scale, steps[0] is SHOW)
        x, y, z = scene.place.spot
        start = scene.time
        for kind, fields, duration, pause in steps:
            if 'position' in fields:
                fields = dict(fields, position=[round(x + fields['position'][0], 2), round(y + fields['position'][1], 2), round(z - 0.6, 2)])
            scene.add(name, name, scene.step(kind, fields, duration))
            scene.time += pause
        scene.time = max(scene.time, start + 0.4)
    return beat


def _flag(name):
    def beat(scene):
        scene.flags[name] = True
    return beat


def _set(attribute):
    def beat(scene):
        setattr(scene, attribute, True)
    return beat


APPEAR = ('fade', {'from': 0, 'alpha': 1}, 0.3, 0.2)
VANISH = ('fade', {'alpha': 0}, 0.4, 0.4)
SHOW = ('activation', {'active': True}, None, 0.1)
HIDE = ('activation', {'active': False}, None, 0.2)
ROUND = [(-0.5, 0), (0.4, 0.2), (0, 0.5)]
WIDE = [(-0.9, -0.2), (-0.3, 0.4), (0.3, -0.1), (0.9, 0.3)]

BEATS = {
    'curtain': _set('curtain'), 'sign': _set('sign'), 'reset': _flag('resetMapCameraDefaultOrthographic'),
    'camera': _camera, 'pan': _pan, 'dialogue': _dialogue, 'hammer': _hammer, 'cheer': _cheer, 'sneeze': _sneeze,
    'walk': _walk('builder', -0.8, -0.4), 'stroll': _stroll('builder', -0.9, -0.5),
    'helperWalk': _walk('helper', 0.9, -0.5), 'helperStroll': _stroll('helper', 1.0, -0.6),
    'look': _pose('builder', 'Look'), 'fix': _pose('builder', 'Fix', 1.0), 'sweep': _pose('builder', 'Sweep_Idle', 1.0),
    'sniff': _pose('builder', 'Sniff'), 'read': _pose('builder', 'Read', 1.0), 'sit': _pose('builder', 'Sit', 1.0),
    'sleep': _pose('builder', 'Sleep', 1.2), 'wave': _pose('builder', 'Wave'),
    'helperWave': _pose('helper', 'Wave'), 'helperSniff': _pose('helper', 'Sniff'), 'helperSit': _pose('helper', 'Sit', 1.0),
    'helperCheer': _play('helper', 'cheer'),
    # The decor's own moves.
    'shake': _decor([('transform', {'rotation': [0, 0, 7]}, 0.12), ('transform', {'rotation': [0, 0, -6]}, 0.12),
                     ('transform', {'rotation': [0, 0, 4]}, 0.12), ('transform', {'rotation': [0, 0, 0]}, 0.12)], sound='Obstacle_Box_Decrease'),
    'wiggle': _decor([('transform', {'scale': [1.12, 0.92, 1]}, 0.15), ('transform', {'scale': [0.94, 1.08, 1]}, 0.15),
                      ('transform', {'scale': [1, 1, 1]}, 0.15)]),
    'swing': _decor([('transform', {'rotation': [0, 0, 12], 'ease': 'OutSine'}, 0.3),
                     ('transform', {'rotation': [0, 0, -8], 'ease': 'InOutSine'}, 0.4),
                     ('transform', {'rotation': [0, 0, 0], 'ease': 'OutElastic'}, 0.5)], sound='Curtain_SFX_Ver'),
    'bounce': _decor([('transform', {'scale': [1.18, 1.18, 1], 'ease': 'OutQuad'}, 0.2),
                      ('transform', {'scale': [1, 1, 1], 'ease': 'OutBounce'}, 0.5)], sound='Economy_Stars_Spend'),
    'squash': _decor([('transform', {'scale': [1.15, 0.8, 1]}, 0.15), ('transform', {'scale': [0.92, 1.12, 1]}, 0.15),
                      ('transform', {'scale': [1.04, 0.97, 1]}, 0.12), ('transform', {'scale': [1, 1, 1], 'ease': 'OutElastic'}, 0.4)]),
    'fadeIn': _decor([('fade', {'from': 0.25, 'alpha': 1}, 1.2)], sound='Obstacle_Soap_Spread'),
    'drop': _decor([('transform', {'position': (0, 2.4)}, 0), ('transform', {'position': (0, 0), 'ease': 'OutBounce'}, 0.7)], sound='Chandelier_Drop'),
    'grow': _decor([('transform', {'scale': [0.2, 0.2, 1]}, 0), ('transform', {'scale': [1, 1, 1], 'ease': 'OutBack'}, 0.7)]),
    'stretch': _decor([('transform', {'scale': [0.55, 1, 1]}, 0.2), ('transform', {'scale': [1.1, 1, 1], 'ease': 'OutQuad'}, 0.3),
                       ('fade', {'from': 0.6, 'alpha': 1}, 0.3), ('transform', {'scale': [1, 1, 1]}, 0.2)], sound='Door_Open_Ver_2'),
    'unroll': _decor([('transform', {'scale': [0.1, 1, 1]}, 0), ('fade', {'from': 0.5, 'alpha': 1}, 0.2),
                      ('transform', {'scale': [1, 1, 1], 'ease': 'OutQuad'}, 0.8)], sound='Carpet_Unroll_Ver'),
    'dig': _decor([('transform', {'position': (0, -0.12)}, 0.15), ('transform', {'position': (0, 0)}, 0.15),
                   ('transform', {'position': (0, -0.12)}, 0.15), ('transform', {'position': (0, 0), 'ease': 'OutBack'}, 0.2)], sound='Stone_Crack_Ver_1_Nrm'),
    # Effects around the decor.
    'puffs': _rise('Effect/Smoke', ROUND, [APPEAR, ('transform', {'position': (0, 1.0), 'ease': 'OutQuad'}, 1.0, 0.6), VANISH], 0.6, sound='Obstacle_Soap_Clear'),
    'smoke': _rise('Effect/Smoke', [(0, 0.6)], [APPEAR, ('transform', {'position': (0.2, 2.2), 'scale': [1.6, 1.6, 1]}, 1.6, 1.0), VANISH], 0.7, sound='Candelabra_Lit_2_Ver_1'),
    'sparkles': _rise('Effect/Spark', WIDE, [('transform', {'scale': [1.3, 1.3, 1], 'ease': 'OutBack'}, 0.3, 0.1), APPEAR,
                                             ('transform', {'rotation': [0, 0, 90]}, 0.6, 0.5), VANISH], sound='Economy_Stars_Gain'),
    'stars': _rise('Effect/Star', ROUND, [APPEAR, ('curve', {'curve': 'ItemFlyCurve2', 'position': (0, 2.6)}, 0.9, 0.8), VANISH], 0.4),
    'petals': _rise('Effect/Petal', WIDE, [APPEAR, ('transform', {'position': (0.3, -0.8), 'rotation': [0, 0, 140]}, 1.2, 0.9), VANISH], 0.35),
    'feathers': _rise('Effect/Feather', ROUND, [APPEAR, ('transform', {'position': (0.8, 0.6), 'rotation': [0, 0, 40]}, 0.7, 0.6),
                                                ('transform', {'position': (1.4, -0.2), 'rotation': [0, 0, -30]}, 0.7, 0.6), VANISH], 0.4, sound='Obstacle_Rope_Decrease'),
    'glow': _rise('Effect/Glow', [(0, 0.2)], [('fade', {'from': 0, 'alpha': 0.9}, 0.3, 0.3), ('fade', {'alpha': 0.4}, 0.3, 0.3),
                                              ('fade', {'alpha': 0.9}, 0.3, 0.3), VANISH], 1.4, sound='Lamp_Turn_On_Ver_1'),
    'sparks': _rise('Effect/Spark', ROUND, [SHOW, ('transform', {'position': (0, 1.6), 'ease': 'OutQuad'}, 0.8, 0.8), HIDE], 0.3, sound='Candelabra_Lit_1_Ver_1'),
    'drops': _rise('Effect/Dot', WIDE, [APPEAR, ('transform', {'position': (0, -0.6), 'scale': [0.5, 0.5, 1], 'ease': 'InQuad'}, 0.5, 0.4),
                                        VANISH], 0.25),
    'hearts': _rise('Dialogue/Emo/Love', [(-0.3, 0.6), (0.4, 0.9)],
                    [('transform', {'position': (0, 1.8), 'scale': [0.6, 0.6, 1], 'ease': 'OutQuad'}, 1.0, 0.2), APPEAR, VANISH], 0.3, sound='Gain Life Ver 1'),
    'shards': _rise('Effect/Shard', WIDE, [SHOW, ('transform', {'position': (0, -0.4), 'rotation': [0, 0, 200]}, 0.6, 0.5), VANISH], 0.3, sound='Obstacle_Glass_Decrease'),
    'crumbs': _rise('Effect/Crumb', ROUND, [SHOW, ('transform', {'position': (0, 0.5)}, 0.4, 0.3), VANISH], 0.3, sound='Obstacle_Book_Decrease'),
    'note': _rise('Effect/Note', [(0.3, 0.7)], [APPEAR, ('transform', {'position': (0.6, 1.6)}, 0.5, 0.4),
                                                ('transform', {'position': (0.2, 2.2)}, 0.5, 0.4), VANISH], 0.5, sound='Harp_Match_Adjacent_Ver_1_Nrm'),
    'ring': _rise('Effect/Ring', [(0, 0.2)], [APPEAR, ('transform', {'scale': [2.4, 2.4, 1], 'ease': 'OutQuad'}, 0.8, 0.6), VANISH], 0.6, sound='Target_Complete'),
    'spray': _rise('Effect/Dot', ROUND, [SHOW, ('curve', {'curve': 'ItemFlyCurve1', 'position': (0.6, 1.4)}, 0.8, 0.7), HIDE], 0.2, sound='Balloon_Fly_Away_Ver_1_Nrm'),
}


def compose(place, builder, helper, icon, beats, lines, completed_area=None):
    """The cutscene of the beats, said with the dialogue rows `lines` (the first row of each dialogue beat)."""
    scene = Scene(place, builder, helper, icon, lines)
    for beat in beats:
        BEATS[beat](scene)
    if scene.lines:
        raise ValueError(f'dialogue rows left unsaid: {scene.lines}')
    return scene.node(completed_area)


def structure(node):
    """What happens in a cutscene without its places, times and names: per group its role and its steps in time
    order with the fields they set, the groups sorted; then the effect objects' pictures kinds and flags."""
    objects = {o['name'] for o in node.get('objects', [])}

    def role(group):
        if group.get('character'):
            return 'character'
        actor = group.get('actor')
        return 'director' if not actor else 'camera' if actor == 'MapCamera' else 'own object' if actor in objects else 'map object'

    groups = []
    for group in node.get('groups', []):
        items = sorted((i for t in group['tracks'] for i in t['items']), key=lambda i: (i['time'], i['kind']))
        groups.append((role(group), tuple((i['kind'], tuple(sorted(i.get('fields', {})))) for i in items)))
    return tuple(sorted(groups)), tuple(sorted(node.get('flags', {})))
