"""The transitions of a UI package's layouts: named lists of timed items, each moving one part (`target`, the
layout itself when empty) from `a` to `b` over `duration` seconds from `time`."""


def alpha(target, time, a, b, duration):
    return {"time": time, "type": "alpha", "target": target, "from": a, "to": b, "duration": duration}


def scale(target, time, a, b, duration):
    return {"time": time, "type": "scale", "target": target, "from": [a, a], "to": [b, b], "duration": duration}


def fade(name, target, a, b, duration):
    """A transition of one item: `target`'s alpha from `a` to `b`."""
    return {"name": name, "items": [alpha(target, 0, a, b, duration)]}
