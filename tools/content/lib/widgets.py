"""The UI objects of the prefabs (content/Templates/**.json and the popups' JSON): rect nodes and the widget
components they carry.

`rect` is a node laid out on its parent's rect: `anchor` (both anchorMin and anchorMax), `pivot` (`None` writes
none), `size` (sizeDelta) and `at` (anchoredPosition). A `lean` node writes its children only when it has some.
Whatever else a node carries (`tag`, `localScale`, ...) goes in by name and follows its `active`; `digits` rounds
its size and place, `place_first` writes the place before the size and `children_last` the children after all else.

The widgets' `fields` stand after the ones their builder writes, in the order given; an image writes the fields
named in `first` before all others and those in `last` after them. `raycast` (True or False) writes RaycastTarget;
left out, the widget's default holds.
"""

CENTRE = (0.5, 0.5)
FRAME_BORDER = (40, 40, 40, 40)
IMAGE = "Platform.UI.Widgets.Image"
TEXT = "Platform.UI.Widgets.Text"
BUTTON = "Platform.UI.Widgets.Button"
LANGUAGE = "QDRuna.UI.UITextLanguage"


def rect(name, size, at=(0, 0), components=(), children=(), anchor=CENTRE, pivot=CENTRE, active=True, lean=False,
         digits=None, place_first=False, children_last=False, **extra):
    node = {"name": name, "rect": True, "anchorMin": list(anchor), "anchorMax": list(anchor)}
    node.update(_placing(size, at, pivot, digits, place_first))
    node["components"] = list(components or ())
    if not children_last:
        _add_children(node, children, lean)
    if not active:
        node["active"] = False
    node.update(extra)
    if children_last:
        _add_children(node, children, lean)
    return node


def _placing(size, at, pivot, digits, place_first):
    if digits is not None:
        size, at = ([round(v, digits) for v in pair] for pair in (size, at))
    pivoting = [] if pivot is None else [("pivot", list(pivot))]
    sizing = [("sizeDelta", list(size)), ("anchoredPosition", list(at))]
    return pivoting + (sizing[::-1] if place_first else sizing)


def _add_children(node, children, lean):
    if children or not lean:
        node["children"] = list(children or ())


def image(sprite=None, color=None, sliced=False, raycast=None, border=FRAME_BORDER, first=(), last=(), **fields):
    """An Image widget; `sliced` (True, or a border of its own) draws it nine-sliced on `border`."""
    values = {}
    if sprite:
        values["Sprite"] = sprite
    if color:
        values["Color"] = color
    if raycast is not None:
        values["RaycastTarget"] = raycast
    if sliced:
        values.update(Type="Sliced", Border=list(border if sliced is True else sliced))
    values.update(fields)
    return {"type": IMAGE, "fields": _arranged(values, first, last)}


def _arranged(values, first, last):
    ends = set(first) | set(last)
    middle = {name: value for name, value in values.items() if name not in ends}
    return {**{name: values[name] for name in first if name in values}, **middle,
            **{name: values[name] for name in last if name in values}}


def text(value, size, color, align="MiddleCenter", raycast=None, **fields):
    """A Text widget; a text whose words come from its language key (see `language`) has no `value`."""
    values = {} if value is None else {"Value": value}
    values.update(FontSize=size, Color=color, Alignment=align)
    if raycast is not None:
        values["RaycastTarget"] = raycast
    values.update(fields)
    return {"type": TEXT, "fields": values}


def language(key):
    """The component that sets its node's text from the language tables' `key`."""
    return {"type": LANGUAGE, "fields": {"langKey": key}}


def words(value, font, color, key=None, **text_fields):
    """A text's components: the Text widget and, with `key`, the language component that sets it."""
    return [text(value, font, color, **text_fields)] + ([language(key)] if key else [])


def label(name, size, at, value, font, color, key=None, raycast=None, align="MiddleCenter", **node):
    """A node showing one text; with `key`, the language tables' text for it."""
    return rect(name, size, at, words(value, font, color, key, raycast=raycast, align=align), **node)


def keyed_label(name, size, at, key, font, color, raycast=None, **node):
    """A label whose text is the language tables' text for `key`; the key stands in until the tables are read."""
    return label(name, size, at, key, font, color, key, raycast, **node)


def picture(name, size, at, sprite, color=None, **node):
    """A node showing one sprite."""
    return rect(name, size, at, [image(sprite, color)], **node)


# The grey of a struck old price, its words and its line: pale beside the price, dark enough to read on a light panel.
STRUCK_GREY = "#757575"


def struck(price, length, lean=True, first=()):
    """A price label struck through: a grey line `length` wide and 3 px tall across its middle; `lean` and `first`
    shape the line's node and its image as `rect` and `image` do."""
    line = rect("strike", (length, 3), components=[image("UI/White", STRUCK_GREY, first=first)], lean=lean)
    price.setdefault("children", []).append(line)
    return price


def amount_pill(name, size, at, amount, font, tint=None, raycast=None):
    """An amount in white on a pill (UI/Bar/Back, sliced to stretch to the pill's width); `amount` names the text's
    node and `raycast` holds for the pill and its text alike."""
    pill = image("UI/Bar/Back", tint, sliced=(14, 14, 14, 14), raycast=raycast)
    words = rect(amount, size, components=[text("", font, "#ffffff", raycast=raycast)], lean=True)
    return rect(name, size, at, [pill], [words], lean=True)


def component(kind, **fields):
    """Any other component of a node; its `fields` are written only when it has some."""
    return {"type": kind, "fields": fields} if fields else {"type": kind}


def button():
    """A Button widget: its node takes the presses."""
    return {"type": BUTTON}


def popup_root(name, kind, frame):
    """A popup's root: its `kind` component on a node over the whole screen, holding the popup's `frame`."""
    return {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": [{"type": kind}], "children": [frame]}
