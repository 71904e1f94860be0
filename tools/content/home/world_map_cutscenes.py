#!/usr/bin/env python3
"""Writes the build cutscenes of the Island's and Downtown's tasks below content/Cutscenes/, as the House's are
written (tools/content/home/home_cutscenes.py): per task its start-build cutscene "{area}/{sBuildCSID}" (the camera goes to the
task's decor, the builder walks there and works while the hammer sounds) and its end-build cutscene
"{area}/{eBuildCSID}" (the builder cheers beside the decor). The decor spots follow tools/content/home/world_story.py (the area's
centre plus the decor's spot), as tools/content/home/world_maps.py places them; the sail to the Island is built on the House map,
so its scenes play at the decor of the House's last task.

    python3 -m tools.content.home.world_map_cutscenes
"""
import os

from tools.content.home import home_cutscenes as home  # noqa: E402
from tools.content.home import world_story as story  # noqa: E402


def decor_spot(decor_id):
    decor = story.decor(decor_id)
    at = next(a.at for a in story.AREAS if a.id == decor.area)
    return (round(at[0] + decor.spot[0], 2), round(at[1] + decor.spot[1], 2), 0)


def house_spot(task_id, tasks):
    objects = home.table('ObjectConfig')
    house = [k for k, v in home.table('AreaConfig').items() if v['mapType'] == 'House']
    return home.decor_spots(objects, house)[home.task_decor(task_id, objects)]


def main():
    tasks = home.table('TaskConfig')
    areas = {k: v for k, v in home.table('AreaConfig').items() if v['mapType'] in story.MAPS}
    completers = home.area_completers(tasks, areas)
    for task in story.TASKS:
        row = tasks[task.id]
        spot = house_spot(story.HOUSE_LAST_TASK, tasks) if task.id == story.SAIL_TASK else decor_spot(task.decor)
        completed = completers.get(task.id)
        timed = row.get('buildTime', 0) >= 1
        home.write(f"{task.area}/{row['sBuildCSID']}",
                   home.start_build(spot, task.builder, row['icon'], None, None if timed else completed))
        if row.get('eBuildCSID'):
            home.write(f"{task.area}/{row['eBuildCSID']}", home.end_build(spot, task.builder, completed if timed else None))


if __name__ == '__main__':
    main()
