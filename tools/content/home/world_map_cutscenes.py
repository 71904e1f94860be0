#!/usr/bin/env python3
"""Writes the build cutscenes of the Island's and Downtown's tasks below content/Cutscenes/, as the House's are
written (tools/content/home/home_cutscenes.py): per task its start-build cutscene "{area}/{sBuildCSID}" and its end-build
cutscene "{area}/{eBuildCSID}", each told by the task's own story (tools/content/home/world_build_stories.py, put together by
tools/content/home/build_scenes.py), with the close-up conversation it holds written to the Closeup table (each line
before the backdrop of its place) and the language tables: the conversation before the work, and the line said once
it is done (world_build_stories.AFTER), at the end of the start cutscene or, for a timed build, in its end cutscene. The
decor spots follow tools/content/home/world_story.py (the area's centre plus the decor's spot), as tools/content/home/world_maps.py places
them; the sail to the Island is built on the House map, so its scenes play at the decor of the House's last task.

    python3 -m tools.content.home.world_map_cutscenes
"""
import os

from tools.content.home import build_scenes  # noqa: E402
from tools.content.home import home_cutscenes as home  # noqa: E402
from tools.content.home import world_build_stories  # noqa: E402
from tools.content.lib.lang_tables import set_texts  # noqa: E402
from tools.content.home import world_story as story  # noqa: E402


def decor_spot(decor_id):
    decor = story.decor(decor_id)
    at = next(a.at for a in story.AREAS if a.id == decor.area)
    return (round(at[0] + decor.spot[0], 2), round(at[1] + decor.spot[1], 2), 0)


def house_spot(task_id, tasks):
    objects = home.table('ObjectConfig')
    house = [k for k, v in home.table('AreaConfig').items() if v['mapType'] == 'House']
    return home.decor_spots(objects, house)[home.task_decor(task_id, objects)]


def check_conversation(task, lines):
    """Stops unless the task's close-up is a conversation of two to six lines between people of its place: two of them
    at least, each one of the area's characters or of the task's builders."""
    people = set(story.area(task.area).characters) | {task.builder, *task.helpers}
    speakers = {line[0] for line in lines}
    if not 2 <= len(lines) <= 6 or len(speakers) < 2 or not speakers <= people:
        raise ValueError(f'{task.id}: {len(lines)} lines by {sorted(speakers)}, not a conversation of 2 to 6 lines between {sorted(people)}')


def said_last(beats):
    """The beats with the line said once the work is done: last, or before the scene's closing reset."""
    if beats and beats[-1] == 'reset':
        return beats[:-1] + ['dialogue', 'reset']
    return beats + ['dialogue']


def main():
    tasks = home.table('TaskConfig')
    areas = {k: v for k, v in home.table('AreaConfig').items() if v['mapType'] in story.MAPS}
    completers = home.area_completers(tasks, areas)
    rows, texts = {}, []
    for task in story.TASKS:
        row = tasks[task.id]
        told = world_build_stories.STORIES[task.id]
        helper = task.helpers[0] if task.helpers else None
        check_conversation(task, told.before)
        timed = row.get('buildTime', 0) >= 1
        start, end = (told.start, said_last(told.end)) if timed else (said_last(told.start), told.end)
        tale = home.house_build_stories.Story(helper, start, end, told.before, [world_build_stories.AFTER[task.id]])
        lines, line_texts, firsts = home.story_lines(task.id, tale, task.area, task.builder, conversation=True)
        rows.update(lines)
        texts.extend(line_texts)
        if task.id == story.SAIL_TASK:
            place = build_scenes.Place(house_spot(story.HOUSE_LAST_TASK, tasks), ground=home.on_ground)
        else:
            place = build_scenes.Place(decor_spot(task.decor), task.decor, story.decor(task.decor).spot)
        completed = completers.get(task.id)
        said = start.count('dialogue')
        home.write(f"{task.area}/{row['sBuildCSID']}", build_scenes.compose(
            place, task.builder, helper, row['icon'], start, firsts[:said], None if timed else completed))
        if row.get('eBuildCSID'):
            home.write(f"{task.area}/{row['eBuildCSID']}", build_scenes.compose(
                place, task.builder, helper, row['icon'], end, firsts[said:], completed if timed else None))
    home.write_closeups(rows)
    set_texts(texts)
    home.check_structures(tasks)


if __name__ == '__main__':
    main()
