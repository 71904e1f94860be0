#!/usr/bin/env python3
"""Writes the home's story cutscenes below content/Cutscenes/ from the home tables.

For every House task of TaskConfig its start-build cutscene "{area}/{sBuildCSID}" (the camera goes to the task's decor
object, the task's builder walks there and works while the hammer sounds) and its end-build cutscene
"{area}/{eBuildCSID}" (the camera on the decor, the builder cheers beside it); the close-up cutscenes the Closeup
table names; and the feedback cutscenes the click, cutscene-finish, map-entry, level-win and level-fail feedback
tables name. The decor spots follow tools/content/home/house_map.py (area centre plus the n-th spot of the room). A file the
tables name and that exists already with hand-made content (a dialogue) is kept.
"""
import json
import os

from tools.content.home import house_map  # noqa: E402

ROOT = house_map.ROOT
TABLES = house_map.TABLES
CUTSCENES = os.path.join(ROOT, 'Cutscenes')
FEEDBACK_TABLES = ['ClickFeedbackConfig', 'CutsceneFinishFeedbackConfig', 'EnterMapFeedbackConfig',
                   'LevelWinFeedbackConfig', 'LevelFailedFeedbackConfig']
HAMMER = 'Hammering Ver 1'
CHEER = 'Economy_Coins_Gain'


def table(name):
    with open(os.path.join(TABLES, name + '.json'), encoding='utf-8') as f:
        return next(iter(json.load(f).values()))


def flat(values):
    for v in values:
        if isinstance(v, list):
            yield from flat(v)
        else:
            yield v


def decor_spots(objects, areas):
    """World (x, y, z) of every House decor object, as the map template places it."""
    spots = {}
    for area in areas:
        at = house_map.AREA_AT[area]
        height = 0 if area == 'Entrance' else house_map.FLOOR
        decor = [k for k, v in objects.items() if v.get('areaId') == area]
        for n, obj in enumerate(decor):
            x, y = house_map.SPOTS[n % len(house_map.SPOTS)]
            spots[obj] = (round(at[0] + x, 2), round(at[1] + y, 2), -height)
    return spots


def task_decor(task, objects):
    for obj, row in objects.items():
        if task in flat(row.get('active', [])):
            return obj
    return None


def curtain(fade_in, fade_out, duration, alpha=0.45):
    return ({'name': 'Curtain', 'position': [0, 0, 1], 'scale': [200, 200, 1],
             'components': [{'type': 'Platform.Rendering.SpriteRenderer',
                             'fields': {'Sprite': 'UI/White', 'Color': [0, 0, 0, 0], 'SortingOrder': 900}}]},
            {'name': 'Curtain', 'actor': 'Curtain', 'tracks': [{'name': 'Fade', 'items': [
                {'kind': 'fade', 'time': 0, 'duration': fade_in, 'fields': {'from': 0, 'alpha': alpha}},
                {'kind': 'fade', 'time': duration - fade_out, 'duration': fade_out, 'fields': {'alpha': 0}}]}]})


def camera(at, time, duration):
    return {'name': 'Camera', 'actor': 'MapCamera', 'tracks': [{'name': 'Move', 'items': [
        {'kind': 'transform', 'time': time, 'duration': duration, 'revert': 'Revert',
         'fields': {'position': [at[0], at[1], -10], 'ease': 'InOutQuad'}}]}]}


def character(actor, moves, animations):
    items = [{'kind': 'transform', 'time': t, 'duration': d, 'fields': {'position': list(p)}} for t, d, p in moves]
    anims = [{'kind': 'skeletonAnimation', 'time': t, 'fields': {'animation': a, 'loop': loop}} for t, a, loop in animations]
    return {'name': actor, 'actor': actor, 'character': True,
            'tracks': [{'name': 'Moves', 'items': items}, {'name': 'Animations', 'items': anims}]}


def director(sounds, extra=None):
    tracks = [{'name': 'Sounds', 'items': [{'kind': 'sound', 'time': t, 'fields': {'sound': s}} for t, s in sounds]}]
    return {'name': 'Director', 'tracks': tracks + (extra or [])}


def beside(spot, dx=-0.8, dy=-0.4):
    return (round(spot[0] + dx, 2), round(spot[1] + dy, 2), spot[2])


def task_sign(spot, icon, duration):
    """The task's own badge over its decor: it rises in, stays while the work goes on and fades with the curtain."""
    at = [spot[0], round(spot[1] + 1.2, 2), spot[2] - 0.5]
    node = {'name': 'TaskSign', 'position': [at[0], at[1] - 0.4, at[2]], 'scale': [0.6, 0.6, 1],
            'components': [{'type': 'Platform.Rendering.SpriteRenderer',
                            'fields': {'Sprite': 'Art/AbResources/KelUI/TaskIcons/' + icon, 'Color': [1, 1, 1, 0], 'SortingOrder': 850}}]}
    group = {'name': 'TaskSign', 'actor': 'TaskSign', 'tracks': [{'name': 'Show', 'items': [
        {'kind': 'fade', 'time': 0.6, 'duration': 0.4, 'fields': {'from': 0, 'alpha': 1}},
        {'kind': 'transform', 'time': 0.6, 'duration': 0.4, 'fields': {'position': at, 'ease': 'OutBack'}},
        {'kind': 'fade', 'time': duration - 0.5, 'duration': 0.4, 'fields': {'alpha': 0}}]}]}
    return node, group


def area_complete(area, time):
    """The stop for the construction-complete window of the area, which the cutscene waits out."""
    return [{'name': 'Story', 'items': [{'kind': 'roomCompleteShare', 'time': time, 'fields': {'area': area}}]}] if area else []


def start_build(spot, builder, icon, dialogue=None, completed_area=None):
    """The builder walks to the decor and works; a build without build time is finished by this cutscene, so when
    it completes its area the cutscene stops for the construction-complete window once the work is done."""
    duration = 3.2
    obj, group = curtain(0.4, 0.4, duration, 0.35)
    sign, sign_group = task_sign(spot, icon, duration)
    extra = [{'name': 'Dialogue', 'items': [{'kind': 'dialogue', 'time': 0.5, 'fields': {'id': dialogue}}]}] if dialogue else []
    extra = extra + area_complete(completed_area, 2.7) or None
    return {'duration': duration, 'objects': [obj, sign], 'groups': [
        group, sign_group, camera(spot, 0.2, 1.0),
        character(builder, [(0.4, 1.2, beside(spot))], [(0.4, 'walk', True), (1.6, 'cheer', True), (2.8, 'idle', True)]),
        director([(1.7, HAMMER), (2.3, HAMMER)], extra)]}


def first_build(spot, builder, icon, dialogue=None):
    """The first build, told with the story steps: the curtain darkens and clears, the dialogue plays in the dark, the builder walks to the path
    while the cutscene waits, takes up the broom and sweeps along it, the badge flies off over the decor and the
    builder is sent to a map point for afterwards."""
    duration = 4.2
    sign, sign_group = task_sign(spot, icon, duration)
    sign_group['tracks'].append({'name': 'Fly', 'items': [
        {'kind': 'curve', 'time': 3.0, 'duration': 0.8, 'fields': {'curve': 'ItemFlyCurve1', 'position': [spot[0], spot[1] + 2.4, spot[2] - 0.5]}}]})
    start, end = beside(spot, -0.8, -0.4), beside(spot, 0.9, -0.7)
    walker = {'name': builder, 'actor': builder, 'character': True, 'tracks': [
        {'name': 'Walk', 'items': [
            {'kind': 'setDestinationAuto', 'time': 1.1, 'fields': {'position': list(start)}},
            {'kind': 'crossFade', 'time': 1.2, 'fields': {'state': 'Sweep_Idle', 'duration': 0.2}},
            {'kind': 'setDestination', 'time': 2.1, 'fields': {'position': list(end), 'state': 'Sweep_Idle', 'transitionDuration': 0.2}},
            {'kind': 'crossFade', 'time': 3.6, 'fields': {'state': 'Idle', 'duration': 0.3}},
            {'kind': 'buildFinish', 'time': 3.9, 'fields': {'pointName': '1_C1_S_1'}}]}]}
    screens = {'name': 'Screen', 'items': [
        {'kind': 'screen', 'time': 0, 'fields': {'behaviour': 4}},
        {'kind': 'screen', 'time': 0.6, 'fields': {'behaviour': 3}}]}
    extra = [screens] + ([{'name': 'Dialogue', 'items': [{'kind': 'dialogue', 'time': 0.5, 'fields': {'id': dialogue}}]}] if dialogue else [])
    return {'duration': duration, 'objects': [sign], 'groups': [
        sign_group, camera(spot, 0.2, 1.0), walker, director([(2.3, HAMMER)], extra)]}


FIRST_BUILD = 'T_EntranceCleanPath'


def end_build(spot, builder, completed_area=None):
    """The builder cheers beside the finished decor; when a timed build completes its area the cutscene then stops
    for the construction-complete window and goes on once it has closed."""
    duration = 3.0
    obj, group = curtain(0.4, 0.5, duration, 0.3)
    story = area_complete(completed_area, 2.0) or None
    return {'duration': duration, 'flags': {'resetMapCameraDefaultOrthographic': True}, 'objects': [obj], 'groups': [
        group, camera(spot, 0.2, 1.0),
        character(builder, [(0.3, 0.9, beside(spot, 0.9, -0.5))], [(0.3, 'walk', True), (1.2, 'cheer', False), (2.4, 'idle', True)]),
        director([(1.3, CHEER)], story)]}


def area_completers(tasks, areas):
    """Area id of each task that always completes its area: the area's finish task that needs every other one first."""
    def needs(task):
        seen, todo = set(), list(tasks.get(task, {}).get('active', []))
        while todo:
            t = todo.pop()
            if t in tasks and t not in seen:
                seen.add(t)
                todo.extend(tasks[t].get('active', []))
        return seen
    completers = {}
    for area, row in areas.items():
        finish = row.get('finish', [])
        last = [t for t in finish if set(finish) - {t} <= needs(t)]
        if len(last) == 1:
            completers[last[0]] = area
    return completers


def feedback(actor, animation, sound=None):
    groups = [character(actor, [], [(0, animation, False), (1.4, 'idle', True)])]
    if sound:
        groups.append(director([(0.2, sound)]))
    return {'duration': 1.6, 'groups': groups}


FEEDBACK_LOOKS = {
    'Cat': ('C4', 'cheer', None), 'Gate': ('C1', 'cheer', 'Hammering Ver 1'), 'Tree': ('C1', 'cheer', CHEER),
    'Neighbors': ('C2', 'talk', None), 'Enter': ('C1', 'cheer', None), 'Win': ('C1', 'cheer', CHEER),
    'Fail': ('C1', 'talk', None),
}


def has_dialogue(path):
    if not os.path.exists(path):
        return False
    with open(path, encoding='utf-8') as f:
        return '"dialogue"' in f.read()


def write(relative, node):
    path = os.path.join(CUTSCENES, relative + '.json')
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', encoding='utf-8') as f:
        json.dump(node, f, indent=1)
        f.write('\n')


def main():
    tasks = table('TaskConfig')
    objects = table('ObjectConfig')
    house = {k: v for k, v in table('AreaConfig').items() if v['mapType'] == 'House'}
    areas = list(house)
    completers = area_completers(tasks, house)
    spots = decor_spots(objects, areas)
    for task, row in tasks.items():
        if row['areaId'] not in house:
            continue  # the Island's and Downtown's tasks have their own scenes (tools/content/home/world_map_cutscenes.py)
        decor = task_decor(task, objects)
        spot = spots.get(decor, (house_map.AREA_AT[row['areaId']][0], house_map.AREA_AT[row['areaId']][1], 0))
        builder = (row.get('buildCharactors') or ['C1'])[0]
        area = row['areaId']
        start = os.path.join(CUTSCENES, area, row['sBuildCSID'] + '.json')
        dialogue = 'CU_Path_1' if has_dialogue(start) else None
        completed = completers.get(task)
        timed = row.get('buildTime', 0) >= 1
        if task == FIRST_BUILD:
            write(f"{area}/{row['sBuildCSID']}", first_build(spot, builder, row['icon'], dialogue))
        else:
            write(f"{area}/{row['sBuildCSID']}", start_build(spot, builder, row['icon'], dialogue, None if timed else completed))
        if row.get('eBuildCSID'):
            write(f"{area}/{row['eBuildCSID']}", end_build(spot, builder, completed if timed else None))
    for row in table('Closeup').values():
        name = row.get('cutsceneName', '')
        if name:
            write(name, {'duration': 2.4, 'groups': [
                character('C1', [], [(0, 'talk', True), (2.0, 'idle', True)]),
                character('C4', [], [(0.3, 'cheer', False), (1.8, 'idle', True)])]})
    for name in sorted({c for t in FEEDBACK_TABLES for r in table(t).values() for c in r.get('cutscene', []) if c}):
        actor, animation, sound = FEEDBACK_LOOKS.get(name.split('_')[1], ('C1', 'cheer', None))
        write(name, feedback(actor, animation, sound))


if __name__ == '__main__':
    main()
