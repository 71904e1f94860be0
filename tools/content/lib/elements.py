"""The elements of a UI package's layouts (content/UI/*.json): texts, pictures, graphs and nested components.

Each takes the element's name and place (`xy`, `size` in the layout's pixels) and its look; whatever else an
element carries (`visible`, `group`, `relations`, `pivot`, ...) goes in by name and stands after them, in the
order given. A key given that way which the builder already wrote keeps its place and takes the new value.
`touch` (True or False) writes the element's `touchable`; left out, the element has none and the package's
default holds. `outline` is a text's stroke width in OUTLINE's brown. A graph with `paint` is a rectangle of that
colour; without, an empty holder that effects and hit areas hang on.
"""

OUTLINE = "#3e2723"


def _finish(element, touch, extra):
    if touch is not None:
        element["touchable"] = touch
    element.update(extra)
    return element


def text(name, xy, size, font, color, value="", align="center", valign="middle", fit="shrink", outline=0, touch=None,
         **extra):
    element = {"type": "text", "name": name, "xy": list(xy), "size": list(size), "text": value, "fontSize": font,
               "color": color, "align": align, "valign": valign, "autoSize": fit}
    if outline:
        element.update(stroke=outline, strokeColor=OUTLINE)
    return _finish(element, touch, extra)


def image(name, src, xy, size, touch=None, **extra):
    return _finish({"type": "image", "name": name, "src": src, "xy": list(xy), "size": list(size)}, touch, extra)


def graph(name, xy, size, paint=None, touch=None, **extra):
    element = {"type": "graph", "name": name, "xy": list(xy), "size": list(size), "shape": "rect" if paint else "empty"}
    if paint:
        element["fill"] = paint
    return _finish(element, touch, extra)


def component(name, src, xy, **extra):
    return _finish({"type": "component", "name": name, "src": src, "xy": list(xy)}, None, extra)


# The drawn half-widths of the events' animated clocks at their scales, swinging, in layout pixels: the event clock
# (ActivityClock) and the whack-a-mole missions' day clock (ActivityDayClock).
CLOCK_RADIUS = 53
DAY_CLOCK_RADIUS = 59


def event_clock(pill_height, moved_by, name="clock"):
    """The loader of an event window's animated clock on a time pill `pill_height` high. The clock is centred on its
    loader, and the window moves it by `moved_by` (the offset its code gives the clock), so the loader stands that
    far back from the middle of the pill's left end, where the clock then stands. The time's text begins at
    `clock_clear(pill_height)`."""
    half = pill_height / 2
    return {"type": "loader3d", "name": name, "xy": [half - moved_by[0], half - moved_by[1]], "size": [0, 0],
            "align": "center", "valign": "middle", "touchable": False}


def clock_clear(pill_height, radius=CLOCK_RADIUS):
    """Where a time pill's text may begin, clear of the clock (of that drawn half-width) `event_clock` stands on its
    left end."""
    return pill_height // 2 + radius + 4
