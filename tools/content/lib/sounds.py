"""The sound clips' table, content/Resources/Audio/ClipSounds.json."""
import os

from tools.content.lib.files import read_json, write_json

CLIPS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Resources/Audio/ClipSounds.json")


def add_sounds(sounds):
    """Adds the clips of `sounds` (clip name -> sound kind) the table lacks; a clip already there keeps its kind."""
    data = read_json(CLIPS)
    for name, kind in sounds.items():
        data["clips"].setdefault(name, kind)
    write_json(CLIPS, data)
