"""The animation keys of the skeletons' bones (content/Skeletons/*.json)."""


def even_scale(times):
    """Scale keys from (time, factor) pairs, the same factor along x and y."""
    return [{"time": t, "x": v, "y": v} for t, v in times]


def keys(kind, frames):
    """Keys of one bone timeline: (time, angle) pairs for "rotate", (time, x, y) triples for the others."""
    if kind == "rotate":
        return [{"time": t, "angle": a} for t, a in frames]
    return [{"time": t, "x": x, "y": y} for t, x, y in frames]


def paired_keys(kind, *frames):
    """Keys of one bone timeline: (time, angle) pairs for "rotate", (time, (x, y)) pairs for the others."""
    if kind == "rotate":
        return [{"time": t, "angle": v} for t, v in frames]
    return [{"time": t, "x": v[0], "y": v[1]} for t, v in frames]


def slot_colours(slot, times):
    """A slot's colour timeline from (time, colour) pairs."""
    return {slot: {"color": [{"time": t, "color": c} for t, c in times]}}
