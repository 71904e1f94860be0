#!/usr/bin/env python3
"""Writes the home characters' life on the map: what they do at their points, their talks and tap answers.

- AllMapPointConfig: C2 at its garden point and C1 on the porch take a tea break (sit with the cup, a thought bubble
  and a line, then stand up), C1 looks out of the bedroom window with a thought bubble and a line; Mira (C6), the
  baker next door, stands by the gate from its repair on, where the gate's and the flowers' stories walk her.
- TalkConfig and ClickFeedbackConfig: talk rows for C2 and C9; tap rows for C1, C2, C9 and the mailbox, the
  flowers and the lamp (tap-count ranges: the first taps and the later ones answer differently).
- MultiRoleInteractionConfig: the meetings of C1 with C2 and with C9.
- SupportingInteractionConfig: the supporting characters' part at the garden points.
- the short feedback cutscenes these rows name (below content/Cutscenes/), and the garden puppy of the House map
  (a behaviour-queue character that wanders between its cutscene points) with its point cutscenes.
Run it after changing the rows here; then `dotnet run --project tools/PackBuilder`.
"""
import json
import os

from tools.content.home import home_cutscenes  # noqa: E402
from tools.content.lib.rows import put_row
from tools.content.lib.files import writer

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '..', 'content')
TABLES = os.path.join(ROOT, 'Resources', 'GameConfig')
HOUSE_MAP = os.path.join(ROOT, 'Templates', 'Art', 'AbResources', 'KelEnv', 'Default', 'HouseDefault', 'KelEnv.json')


def load(name):
    with open(os.path.join(TABLES, name + '.json'), encoding='utf-8') as f:
        return json.load(f)


save = writer(TABLES, suffix='.json', indent=2)


def performance(items, stop):
    """The point columns of one action group: items are (action, loops, delay, show, hide, image, image delay,
    image duration, lines of (key, delay, duration)); the last item's stop action ends the stay."""
    return {
        'mActions': [[i[0] for i in items]], 'mLoopCount': [[i[1] for i in items]], 'mActionDelay': [[i[2] for i in items]],
        'showItems': [[i[3] for i in items]], 'hideItems': [[i[4] for i in items]],
        'image': [[i[5] for i in items]], 'imageDelay': [[i[6] for i in items]], 'imageDuration': [[i[7] for i in items]],
        'stopActions': [['' for _ in items[:-1]] + [stop]],
        'translateKeys': [[[k for k, _, _ in i[8]] for i in items]],
        'delay': [[[d for _, d, _ in i[8]] for i in items]],
        'duration': [[[t for _, _, t in i[8]] for i in items]],
    }


# Points this generator adds whole (the entrance template, finished by hand, holds their map points).
NEW_POINTS = {
    '1_C6_S_1': {'obj': 'C6', 'active': ['T_EntranceFixGate'], 'unactive': [], 'type': 0, 'order': 1, 'mutexPoints': [],
                 'sAction': ['Idle'], 'simage': '', 'sdialogue': [['talk.C6.bread']], 'sDelays': [[500]], 'sDurations': [[2500]],
                 'mActions': [['Wave', 'Idle']], 'mLoopCount': [[1, 2]], 'mActionDelay': [[0, 0]], 'stopActions': [['', '']],
                 'showItems': [[[], []]], 'hideItems': [[[], []]]},
}

POINTS = {
    # C2's tea break: sits down with the cup, thinks of the garden and says so, drinks, then stands up. She lives in
    # her garden from the gate's paint on, so the neighbours' meeting that it opens finds her there.
    '1_C2_S_1': dict(active=['T_EntrancePaintGate'], sAction=['Idle'], **performance([
        ('Sit', 3, 0, ['Cup'], [], 'heart', 500, 2500, [('talk.C2.garden', 0, 3000)]),
        ('Drink_Idle', 2, 0, [], ['Cup'], '', 0, 0, []),
    ], 'StandUp')),
    # C1's tea break on the porch, the same way. C1 walks there but is never born there (order 0, below the garden
    # points): the camera starts on C1, and from the porch it would frame the roof and push the lawn's event objects
    # under the HUD.
    '1_C1_S_3': dict(sAction=['Idle'], order=0, **performance([
        ('Sit', 3, 0, ['Cup'], [], 'food', 500, 2500, [('talk.C1.tired', 0, 3000)]),
        ('Drink_Idle', 2, 0, [], ['Cup'], '', 0, 0, []),
    ], 'StandUp')),
    # C1 at the bedroom window: looks out, dreams of a finished home and takes a breath.
    '3_C1_S_1': dict(sAction=['Look'], **performance([
        ('Look', 3, 0, [], [], 'home', 500, 2500, [('talk.C1.tired', 0, 2500)]),
        ('Idle', 1, 0, [], [], '', 0, 0, []),
    ], 'Stand')),
}

TALKS = {
    'Talk_C2_Garden': {'obj': 'C2', 'delay': 500, 'image': 'heart', 'actions': ['Sit', 'Idle'], 'points': ['1_C2_S_1']},
    'Talk_C2_Any': {'obj': 'C2', 'delay': 0, 'image': '', 'actions': ['Idle', 'Wave'], 'points': []},
    'Talk_C9_Ball': {'obj': 'C9', 'delay': 0, 'image': 'star', 'actions': ['Idle', 'Sniff'], 'points': []},
    'Talk_C9_Garden': {'obj': 'C9', 'delay': 1000, 'image': '', 'actions': ['Sit'], 'points': ['1_C9_S_1']},
}


def tap(obj, counts, cutscenes, active=None):
    return {'obj': obj, 'mutex': 0, 'actions': [], 'clickCount': counts, 'active': active or [],
            'unactive': [''] * len(active or []), 'cutscene': cutscenes, 'unlockMaps': ['House'], 'activeActivity': ''}


TAPS = {
    'CF_Main_First': tap('C1', [1, 0, 2], ['Feedback_Main_Wave']),
    'CF_Main_Again': tap('C1', [3, 0], ['Feedback_Main_Cheer', 'Feedback_Main_Shrug']),
    'CF_Neighbor': tap('C2', [0], ['Feedback_Neighbor_Wave', 'Feedback_Neighbor_Laugh']),
    'CF_Dog_First': tap('C9', [1, 0, 3], ['Feedback_Dog_Wag', 'Feedback_Dog_Bark']),
    'CF_Dog_Tired': tap('C9', [4, 0], ['Feedback_Dog_Sit']),
    'CF_Mailbox': tap('EntranceMailbox', [0], ['Feedback_Mailbox_Letter'], ['T_EntranceFixMailbox']),
    'CF_Flowers': tap('EntranceFlowers', [0], ['Feedback_Flowers_Smell'], ['T_EntrancePlantFlowers']),
    'CF_Lamp': tap('LivingRoomLamp', [0], ['Feedback_Lamp_Flicker'], ['T_LivingRoomPaintWalls']),
}

# Who reacts in each new feedback cutscene, how, and with which sound.
LOOKS = {
    'Main_Wave': ('C1', 'cheer', None), 'Main_Cheer': ('C1', 'cheer', home_cutscenes.CHEER), 'Main_Shrug': ('C1', 'talk', None),
    'Neighbor_Wave': ('C2', 'cheer', None), 'Neighbor_Laugh': ('C2', 'talk', None),
    'Dog_Wag': ('C9', 'cheer', None), 'Dog_Bark': ('C9', 'talk', None), 'Dog_Sit': ('C9', 'idle', None),
    'Mailbox_Letter': ('C1', 'talk', None), 'Flowers_Smell': ('C1', 'cheer', None), 'Lamp_Flicker': ('C1', 'talk', None),
    'Puppy_Sniff': ('Puppy', 'talk', None), 'Puppy_Hop': ('Puppy', 'cheer', None),
}

MEETINGS = {
    'Meet_C1_C2': {'roles': 'C1|1_C1_S_1,C2|1_C2_S_1', 'distance': 3.0, 'cutscenesName': 'Feedback_Neighbor_Laugh'},
    'Meet_C1_C9': {'roles': 'C1|1_C1_S_4,C9|1_C9_S_1', 'distance': 2.5, 'cutscenesName': 'Feedback_Dog_Wag'},
}

SUPPORTING = {
    '1_C2_S_1': {'dialogueIndex': [['talk.C2.garden'], ['talk.C2.hello']], 'leadAction': [['Wave', 'Idle']], 'supportingRuleAction': [['Sit', 'Drink_Idle']]},
    '1_C9_S_1': {'dialogueIndex': [['talk.C9.ball']], 'leadAction': [['Idle']], 'supportingRuleAction': [['Sniff', 'Sit']]},
}

# The garden puppy and the spots where it plays (world x, y on the garden).
PUPPY_AT = (2.6, -6.4, 0)
PUPPY_SPOTS = {'PuppySpot_Flowers': ((2.9, -5.4, 0), ['Feedback_Puppy_Sniff']),
               'PuppySpot_Lawn': ((1.2, -6.9, 0), ['Feedback_Puppy_Hop', 'Feedback_Puppy_Sniff']),
               'PuppySpot_Fence': ((3.3, -7.0, 0), ['Feedback_Puppy_Hop'])}


def puppy():
    figure = {'name': 'Figure', 'scale': [0.35, 0.35, 1], 'children': [{'name': 'Body', 'components': [
        {'type': 'SkeletonAnimation', 'fields': {'SkeletonDataName': 'Characters/C9', 'AnimationName': 'idle', 'Loop': True}},
        {'type': 'SkeletonRenderer', 'fields': {'SortingOrder': 5}}]}]}
    return {'name': 'Puppy', 'position': list(PUPPY_AT), 'components': [
        {'type': 'NavMeshAgent', 'fields': {'Speed': 0.8, 'StoppingDistance': 0.1, 'UpdateRotation': False}},
        {'type': 'CharacterMovement'}, {'type': 'BehaviourManager'}, {'type': 'CharacterUserInput'},
        {'type': 'CharacterAI', 'fields': {'ScanRadius': 3.0}}], 'children': [figure]}


def spot(name, at, cutscenes):
    return {'name': name, 'tag': 'CutscenePoint', 'position': list(at),
            'components': [{'type': 'CutscenePoint', 'fields': {'Cutscenes': cutscenes}}]}


def patch_house_map():
    with open(HOUSE_MAP, encoding='utf-8') as f:
        house = json.load(f)
    for node in [puppy()] + [spot(n, at, cs) for n, (at, cs) in PUPPY_SPOTS.items()]:
        put_row(house['children'], node, 'name')
    with open(HOUSE_MAP, 'w', encoding='utf-8') as f:
        json.dump(house, f, indent=1, ensure_ascii=False)
        f.write('\n')


def main():
    points = load('AllMapPointConfig')
    points.update(NEW_POINTS)
    for key, columns in POINTS.items():
        points[key].update(columns)
    save('AllMapPointConfig', points)
    for name, rows in (('TalkConfig', TALKS), ('ClickFeedbackConfig', TAPS)):
        table = load(name)
        table[name].update(rows)
        save(name, table)
    save('MultiRoleInteractionConfig', MEETINGS)
    save('SupportingInteractionConfig', SUPPORTING)
    for look, (actor, animation, sound) in LOOKS.items():
        home_cutscenes.write('Feedback_' + look, home_cutscenes.feedback(actor, animation, sound))
    patch_house_map()


if __name__ == '__main__':
    main()
