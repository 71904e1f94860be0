#!/usr/bin/env python3
"""Writes the home's story cutscenes below content/Cutscenes/ from the home tables.

For every House task of TaskConfig its start-build cutscene "{area}/{sBuildCSID}" and its end-build cutscene
"{area}/{eBuildCSID}", each told by the task's own story (tools/content/home/house_build_stories.py: who helps, the beats, put
together by tools/content/home/build_scenes.py, and the close-up lines, written to the Closeup table and the language tables); the
first build keeps its told start cutscene. Then the close-up cutscenes the Closeup table names, and the feedback
cutscenes the click, cutscene-finish, map-entry, level-win and level-fail feedback tables name. The decor spots
follow tools/content/home/house_map.py (area centre plus the decor's spot in its room); standing points lie on the House's
walkable ground. No two build cutscenes of the three maps have one structure (build_scenes.structure).
"""
import json
import os

from tools.content.home import build_scenes  # noqa: E402
from tools.content.home import house_map  # noqa: E402
from tools.content.home import house_build_stories  # noqa: E402
from tools.content.home import world_story  # noqa: E402
from tools.content.lib.lang_tables import retire_texts, set_texts  # noqa: E402

ROOT = house_map.ROOT
TABLES = house_map.TABLES
CUTSCENES = os.path.join(ROOT, 'Cutscenes')
FEEDBACK_TABLES = ['ClickFeedbackConfig', 'CutsceneFinishFeedbackConfig', 'EnterMapFeedbackConfig',
                   'LevelWinFeedbackConfig', 'LevelFailedFeedbackConfig']
HAMMER, CHEER = build_scenes.HAMMER, build_scenes.CHEER
CLOSEUP = os.path.join(TABLES, 'Closeup.json')


def table(name):
    with open(os.path.join(TABLES, name + '.json'), encoding='utf-8') as f:
        return next(iter(json.load(f).values()))


def flat(values):
    for v in values:
        if isinstance(v, list):
            yield from flat(v)
        else:
            yield v


def decor_places(objects, areas):
    """Place in its room (x, y) of every House decor object, as the map template puts it."""
    places = {}
    for area in areas:
        decor = [k for k, v in objects.items() if v.get('areaId') == area]
        for n, obj in enumerate(decor):
            places[obj] = house_map.GARDEN_SPOTS.get(obj, house_map.SPOTS[n % len(house_map.SPOTS)])
    return places


def decor_spots(objects, areas):
    """World (x, y, z) of every House decor object, as the map template places it."""
    spots = {}
    for obj, (x, y) in decor_places(objects, areas).items():
        area = objects[obj]['areaId']
        at = house_map.AREA_AT[area]
        height = 0 if area == 'Entrance' else house_map.FLOOR
        spots[obj] = (round(at[0] + x, 2), round(at[1] + y, 2), -height)
    return spots


def on_ground(point):
    """The nearest point of the House's walkable ground at the point's height (x, y, -height)."""
    x, y, z = point
    best = None
    for polygon in house_map.NAV_AREAS:
        if len({h for _, _, h in polygon}) != 1 or abs(polygon[0][2] + z) > 1e-6:
            continue
        xs, ys = [p[0] for p in polygon], [p[1] for p in polygon]
        at = (min(max(x, min(xs) + 0.2), max(xs) - 0.2), min(max(y, min(ys) + 0.2), max(ys) - 0.2))
        distance = (at[0] - x) ** 2 + (at[1] - y) ** 2
        if best is None or distance < best[0]:
            best = (distance, at)
    return (round(best[1][0], 2), round(best[1][1], 2), z) if best else point


def task_decor(task, objects):
    for obj, row in objects.items():
        if task in flat(row.get('active', [])):
            return obj
    return None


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


def first_build(spot, builder, icon, dialogue=None, afterwards=None):
    """The first build, told with the story steps: the curtain darkens with a caption that sets the scene, the
    dialogue plays in the dark (its first line takes the caption away) and the curtain clears, the builder walks to
    the path while the cutscene waits, takes up the broom and sweeps along it, says the `afterwards` lines over the
    swept path, the badge flies off over the decor and the builder is sent to a map point for afterwards."""
    def later(time):
        return round(time + CAPTION_HOLD, 2)
    duration = later(4.2)
    sign, sign_group = build_scenes.task_sign(spot, icon, duration, later(0.6))
    sign_group['tracks'].append({'name': 'Fly', 'items': [
        {'kind': 'curve', 'time': later(3.0), 'duration': 0.8, 'fields': {'curve': 'ItemFlyCurve1', 'position': [spot[0], spot[1] + 2.4, spot[2] - 0.5]}}]})
    start, end = beside(spot, -0.8, -0.4), beside(spot, 0.9, -0.7)
    walker = {'name': builder, 'actor': builder, 'character': True, 'tracks': [
        {'name': 'Walk', 'items': [
            {'kind': 'setDestinationAuto', 'time': later(1.1), 'fields': {'position': list(start)}},
            {'kind': 'crossFade', 'time': later(1.2), 'fields': {'state': 'Sweep_Idle', 'duration': 0.2}},
            {'kind': 'setDestination', 'time': later(2.1), 'fields': {'position': list(end), 'state': 'Sweep_Idle', 'transitionDuration': 0.2}},
            {'kind': 'crossFade', 'time': later(3.6), 'fields': {'state': 'Idle', 'duration': 0.3}},
            {'kind': 'buildFinish', 'time': later(3.9), 'fields': {'pointName': '1_C1_S_1'}}]}]}
    screens = {'name': 'Screen', 'items': [
        {'kind': 'screen', 'time': 0, 'fields': {'behaviour': 4, 'caption': FIRST_BUILD_CAPTION[0]}},
        {'kind': 'screen', 'time': later(0.6), 'fields': {'behaviour': 3}}]}
    said = [(later(0.5), dialogue), (later(3.7), afterwards)]
    lines = [{'kind': 'dialogue', 'time': time, 'fields': {'id': line}} for time, line in said if line]
    extra = [screens] + ([{'name': 'Dialogue', 'items': lines}] if lines else [])
    return {'duration': duration, 'objects': [sign], 'groups': [
        sign_group, build_scenes.camera(spot, 0.2, 1.0), walker, director([(later(2.3), HAMMER)], extra)]}


# The caption stands alone on the dark curtain for this long before the first line of the first build.
CAPTION_HOLD = 1.2
FIRST_BUILD_CAPTION = ('story.caption.firstBuild', 'Later that day, at the old manor…', '当天晚些时候，在老宅……',
                       'Mais tarde, no velho casarão…', '當天晚些時候，在老宅……')
FIRST_BUILD = 'T_EntranceCleanPath'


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


def write(relative, node):
    path = os.path.join(CUTSCENES, relative + '.json')
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', encoding='utf-8') as f:
        json.dump(node, f, indent=1)
        f.write('\n')


# The place each of the House's areas talks in (the art library's dialogue places, src/Engine/Art/DialogueArt.*.cs):
# the front garden outside, each room its own inside; the Island's and Downtown's areas talk in the place of their
# kind in tools/content/home/world_story.py.
HOUSE_PLACES = {'Entrance': 'Garden', 'LivingRoom': 'Parlour', 'Bedroom': 'Bedroom'}


def place_of(area):
    kind = next((a.kind for a in world_story.AREAS if a.id == area), None)
    return kind.capitalize() if kind else HOUSE_PLACES[area]


def backdrop(area, left, task, after):
    """A side backdrop of a close-up line said about `task` in its area: one half of the area's place, as it stands
    before the task is built or after (the game draws the area's other tasks as the player has built them)."""
    return f"Dialogue/Bg/{place_of(area)}/{'Left' if left else 'Right'}/{'After' if after else 'Before'}/{task}"


def closeup_row(speaker, listener, emote, area, next_id, task, after=False, first=True, seats=None):
    """A close-up line before the two halves of the area's place, which hold the scene also while the curtain hides
    the map. The figures stand in the slots `seats` gives them for the whole conversation (a character to a slot
    0 to 3, slots 0 and 1 the left pair, 2 and 3 the right), the speaker talking and the others listening; without
    seats the speaker stands on the left and the listener on the right. The first line of a conversation sets the
    backdrop; the lines after it keep it standing (a backdrop named again would leave and come back between the
    lines, showing the map in between)."""
    left, right = (backdrop(area, side, task, after) if first else '' for side in (True, False))
    seats = seats or {speaker: 0, **({listener: 2} if listener and listener != speaker else {})}
    slots = {}
    for who, slot in seats.items():
        slots[f'npc{slot + 1}Id'] = who
        slots[f'npc{slot + 1}Anim'] = 'talk' if who == speaker else 'idle'
    row = {'obj': speaker, 'anim': f'{speaker}_Talk', 'obj2': listener or '', 'anim2': f'{listener}_Idle' if listener else '',
           'next': next_id, 'cutsceneName': '', 'speakId': speaker}
    for n in range(1, 5):
        row.update({f'npc{n}Id': slots.get(f'npc{n}Id', ''), f'npc{n}Anim': slots.get(f'npc{n}Anim', ''), f'npc{n}Action': []})
    order = ['obj', 'anim', 'obj2', 'anim2', 'next', 'cutsceneName', 'speakId', 'npc1Id', 'npc1Anim', 'npc1Action', 'npc2Id', 'npc2Anim',
             'npc2Action', 'leftBg', 'leftSpineAni', 'leftSpineLoopAni', 'npc3Id', 'npc3Anim', 'npc3Action', 'npc4Id', 'npc4Anim',
             'npc4Action', 'rightBg', 'rightSpineAni', 'rightSpineLoopAni', 'centerSpine', 'centerSpineOffset', 'npcEmo', 'npcEmoOffset']
    row.update({'leftBg': left, 'leftSpineAni': '', 'leftSpineLoopAni': '', 'rightBg': right, 'rightSpineAni': '', 'rightSpineLoopAni': '',
                'centerSpine': '', 'centerSpineOffset': [960, 540], 'npcEmo': f'Emo_{emote}' if emote else '', 'npcEmoOffset': [100, -1180]})
    return {key: row[key] for key in order}


# The main character's slot in every conversation she takes part in (the left pair's outer figure), and the slots the
# others take in the order they come in: the right pair, then the left pair's inner one.
MAIN_CHARACTER = 'C1'
OTHER_SLOTS = (2, 3, 1)


def conversation_seats(cast):
    """The slot of each character of a conversation for all its lines: the main character on the left, the others
    on the right in the order they come in; without the main character the first to come in takes the left. A
    figure so keeps its side for the whole conversation, the pair it stands in turning the speaker to the front."""
    cast = list(dict.fromkeys(cast))
    first = MAIN_CHARACTER if MAIN_CHARACTER in cast else cast[0]
    others = [who for who in cast if who != first]
    if len(others) > len(OTHER_SLOTS):
        raise ValueError(f'{len(cast)} characters in one conversation: {cast}; four figures stand at most')
    return {first: 0, **dict(zip(others, OTHER_SLOTS))}


def partner(group, k, fallback):
    """The one line k of a conversation is said to: the next speaker who is someone else, else the last one before, else the fallback."""
    speaker = group[k][0]
    after = [line[0] for line in group[k + 1:] if line[0] != speaker]
    before = [line[0] for line in group[:k] if line[0] != speaker]
    return after[0] if after else before[-1] if before else fallback


def story_lines(task, story, area, builder, conversation=False):
    """The close-up rows of the task's story, chained per group, and their texts; the first row of each group. Each
    line's listener is the builder's helper (the builder when the helper talks), or in a conversation the one
    the line answers or is answered by (for a line alone in its group, the last other speaker of the talk before it).
    Each character of a group keeps one slot for all its lines
    (`conversation_seats`), standing from the first line it speaks or is spoken to in (the main character, who
    takes part in the story's every scene, from the first line of any conversation she is in)."""
    rows, texts, firsts = {}, [], []
    n = 0
    for after, group in ((False, story.before), (True, story.after)):
        if not group:
            continue
        ids = [f'CU_{task[2:]}_{n + k + 1}' for k in range(len(group))]
        n += len(group)
        firsts.append(ids[0])
        pairs = []
        for k, (speaker, emote, *words) in enumerate(group):
            listener = story.helper if speaker == builder else builder
            if conversation:
                # A line said to no one of its own group (the one said once the work is done) is said to the last
                # one of the talk before it.
                earlier = [line[0] for line in story.before if line[0] != speaker]
                alone = not listener or listener == speaker
                listener = partner(group, k, earlier[-1] if alone and earlier else listener)
            pairs.append((speaker, listener if listener != speaker else None))
        seats = conversation_seats([who for pair in pairs for who in pair if who])
        come = [MAIN_CHARACTER] if MAIN_CHARACTER in seats else []
        for k, ((speaker, emote, *words), (_, listener)) in enumerate(zip(group, pairs)):
            come += [who for who in (speaker, listener) if who and who not in come]
            standing = {who: seats[who] for who in come}
            rows[ids[k]] = closeup_row(speaker, listener, emote, area, ids[k + 1] if k + 1 < len(ids) else '', task, after,
                                       first=k == 0, seats=standing)
            texts.append(('Cu.default.' + ids[k], *words))
    return rows, texts, firsts


FIRST_BUILD_LINES = 'CU_Path_'


def first_build_lines():
    """The first build's close-up rows and texts: Ellie alone before the leaves (its first line with the story's
    spotlight, its last announcing the gate to come), and once the path is swept the lines over the clean path, the
    next of them only once the path's task is done."""
    before, after = house_build_stories.FIRST_BUILD_BEFORE, house_build_stories.FIRST_BUILD_AFTER
    ids = [f'{FIRST_BUILD_LINES}{k + 1}' for k in range(len(before) + len(after))]
    rows, texts = {}, []
    for k, (speaker, emote, *words) in enumerate(before + after):
        told_after = k >= len(before)
        ends = k + 1 in (len(before), len(ids))
        rows[ids[k]] = closeup_row(speaker, None, emote, 'Entrance', '' if ends else ids[k + 1], FIRST_BUILD, told_after,
                                   first=k in (0, len(before)))
        texts.append(('Cu.default.' + ids[k], *words))
    rows[ids[0]]['centerSpine'] = 'StorySpot,1.start,2.idle'
    rows[ids[len(before) - 1]]['activeTaskIds'] = ['T_EntranceFixGate']
    rows[ids[len(before)]]['unlockTaskIds'] = [FIRST_BUILD]
    # The last line is said by no figure of its own: it keeps the one the line before stood.
    rows[ids[-1]]['npc1Id'] = rows[ids[-1]]['npc1Anim'] = ''
    return rows, texts, ids[0], ids[len(before)]


def met_before(task, tasks):
    """The characters the player has met before the task: those every task it waits for unlocks."""
    met, todo, seen = {'C1'}, list(tasks[task].get('active', [])), set()
    while todo:
        t = todo.pop()
        if t in tasks and t not in seen:
            seen.add(t)
            met.update(tasks[t].get('unLockCharactor', []))
            todo.extend(tasks[t].get('active', []))
    return met


def house_builds(tasks, objects, house):
    """The House's build cutscenes by path, and the close-up rows and texts their stories say."""
    completers = area_completers(tasks, house)
    places = decor_places(objects, list(house))
    spots = decor_spots(objects, list(house))
    scenes, rows, texts = {}, {}, []
    for task, row in tasks.items():
        area = row['areaId']
        if area not in house:
            continue  # the Island's and Downtown's tasks have their own scenes (tools/content/home/world_map_cutscenes.py)
        decor = task_decor(task, objects)
        centre = house_map.AREA_AT[area]
        spot = spots.get(decor, (centre[0], centre[1], 0 if area == 'Entrance' else -house_map.FLOOR))
        builder = (row.get('buildCharactors') or ['C1'])[0]
        story = house_build_stories.STORIES[task]
        if story.helper and story.helper not in met_before(task, tasks) | set(row.get('buildCharactors', [])):
            raise ValueError(f'{task}: {story.helper} helps before the player has met them')
        completed = completers.get(task)
        timed = row.get('buildTime', 0) >= 1
        lines, line_texts, firsts = story_lines(task, story, area, builder)
        rows.update(lines)
        texts.extend(line_texts)
        place = build_scenes.Place(spot, decor, places.get(decor), on_ground)
        said = len([b for b in story.start if b == 'dialogue'])
        if not timed and said < len(firsts):
            raise ValueError(f'{task} finishes in its start cutscene, which must say all its lines')
        if task == FIRST_BUILD:
            first_rows, first_texts, opening, closing = first_build_lines()
            rows.update(first_rows)
            texts.extend(first_texts)
            scenes[f"{area}/{row['sBuildCSID']}"] = first_build(spot, builder, row['icon'], opening, closing)
        else:
            scenes[f"{area}/{row['sBuildCSID']}"] = build_scenes.compose(
                place, builder, story.helper, row['icon'], story.start, firsts[:said], None if timed else completed)
        if row.get('eBuildCSID'):
            scenes[f"{area}/{row['eBuildCSID']}"] = build_scenes.compose(
                place, builder, story.helper, row['icon'], story.end, firsts[said:], completed if timed else None)
    return scenes, rows, texts


def check_structures(tasks):
    """Stops when two build cutscenes of the three maps tell the same structure."""
    seen, shared = {}, []
    for row in tasks.values():
        for column in ('sBuildCSID', 'eBuildCSID'):
            if not row.get(column):
                continue
            path = os.path.join(CUTSCENES, row['areaId'], row[column] + '.json')
            if not os.path.exists(path):
                continue
            with open(path, encoding='utf-8') as f:
                shape = build_scenes.structure(json.load(f))
            if shape in seen:
                shared.append(f'{row[column]} tells the structure of {seen[shape]}')
            seen.setdefault(shape, row[column])
    if shared:
        raise ValueError('\n'.join(shared))


# Close-up lines that no story says, with no text in any language.
RETIRED_LINES = ('CU_Cat_1',)


def retire_tasks():
    """Takes the close-up lines of the retired House tasks and the retired lines out of the Closeup table, and their
    texts and the tasks' names out of the language tables."""
    with open(CLOSEUP, encoding='utf-8') as f:
        data = json.load(f)
    prefixes = tuple(f'CU_{task[2:]}_' for task in house_build_stories.RETIRED)
    lines = [key for key in data['Closeup'] if key.startswith(prefixes) or key in RETIRED_LINES]
    for key in lines:
        del data['Closeup'][key]
    with open(CLOSEUP, 'w', encoding='utf-8') as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write('\n')
    retire_texts([f'Cu.default.{key}' for key in lines] + [f'task.name.{task}' for task in house_build_stories.RETIRED])


def write_closeups(rows):
    with open(CLOSEUP, encoding='utf-8') as f:
        data = json.load(f)
    data['Closeup'].update(rows)
    with open(CLOSEUP, 'w', encoding='utf-8') as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write('\n')


def main():
    tasks = table('TaskConfig')
    house = {k: v for k, v in table('AreaConfig').items() if v['mapType'] == 'House'}
    scenes, rows, texts = house_builds(tasks, table('ObjectConfig'), house)
    for path, node in scenes.items():
        write(path, node)
    retire_tasks()
    write_closeups(rows)
    set_texts(texts + [FIRST_BUILD_CAPTION])
    check_structures(tasks)
    for name in sorted({c for t in FEEDBACK_TABLES for r in table(t).values() for c in r.get('cutscene', []) if c}):
        actor, animation, sound = FEEDBACK_LOOKS.get(name.split('_')[1], ('C1', 'cheer', None))
        write(name, feedback(actor, animation, sound))


if __name__ == '__main__':
    main()
