"""Cutscene timelines the events' generators share."""


def rising_prop(actor, sprite, path):
    """A stand-in opening: the actor, drawn with `sprite`, rises over the map through the points of `path` (world
    x, y, z; it starts at the first) and settles at the last."""
    return {"duration": 2.5, "objects": [
        {"name": actor, "position": list(path[0]), "scale": [2, 2, 1],
         "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": sprite, "SortingOrder": 910}}]}],
        "groups": [{"name": actor, "actor": actor, "tracks": [{"name": "Rise", "items": [
            {"kind": "transform", "time": 0.2 + i * 0.8, "duration": 0.8, "fields": {"position": list(p)}}
            for i, p in enumerate(path[1:])]}]}]}
