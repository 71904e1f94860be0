"""The UI objects of the prefabs (content/Templates/**.json and the popups' JSON): rect nodes and the widget
components they carry.

`rect` is a node laid out on its parent's rect: `anchor` (both anchorMin and anchorMax), `pivot`, `size`
(sizeDelta) and `at` (anchoredPosition). A `lean` node writes its children only when it has some. Whatever else a
node carries (`tag`, `scale`, ...) goes in by name and stands last. The widgets' `fields` stand after the ones
their builder writes, in the order given; `raycast` (True or False) writes RaycastTarget, left out the widget's
default holds.
"""

CENTRE = (0.5, 0.5)
FRAME_BORDER = (40, 40, 40, 40)
IMAGE = "Platform.UI.Widgets.Image"
TEXT = "Platform.UI.Widgets.Text"
LANGUAGE = "QDRuna.UI.UITextLanguage"


def rect(name, size, at=(0, 0), components=(), children=(), anchor=CENTRE, pivot=CENTRE, active=True, lean=False,
         **extra):
    node = {"name": name, "rect": True, "anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": list(pivot),
            "sizeDelta": list(size), "anchoredPosition": list(at), "components": list(components or ())}
    if children or not lean:
        node["children"] = list(children or ())
    if not active:
        node["active"] = False
    node.update(extra)
    return node


def image(sprite=None, color=None, sliced=False, raycast=None, border=None, **fields):
    """An Image widget; `sliced` draws it nine-sliced on FRAME_BORDER, `border` on a border of its own."""
    values = {}
    if sprite:
        values["Sprite"] = sprite
    if color:
        values["Color"] = color
    if raycast is not None:
        values["RaycastTarget"] = raycast
    if sliced or border:
        values.update(Type="Sliced", Border=list(border or FRAME_BORDER))
    values.update(fields)
    return {"type": IMAGE, "fields": values}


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


def label(name, size, at, value, font, color, key=None, raycast=None, **node):
    """A node showing one text; with `key`, the language tables' text for it."""
    return rect(name, size, at, [text(value, font, color, raycast=raycast)] + ([language(key)] if key else []), **node)


def keyed_label(name, size, at, key, font, color, raycast=None, **node):
    """A label whose text is the language tables' text for `key`; the key stands in until the tables are read."""
    return label(name, size, at, key, font, color, key, raycast, **node)
