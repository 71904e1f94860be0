"""Writing a level file in the repository's format.

A level's board, goals and generators belong to the generator that lays it out; its moves belong to
tools/content/level/level_moves.py, which tunes them from the headless player's win rates. So a level that is
already on disk keeps its moves when a generator writes it again.
"""
import json


def write_level(path, data):
    stored = json.loads(path.read_text()) if path.exists() else {}
    if "moves" in data and "moves" in stored:
        data["moves"] = stored["moves"]
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(data, separators=(",", ":"), ensure_ascii=False))
