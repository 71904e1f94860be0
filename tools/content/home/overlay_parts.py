"""The home map's overlay parts shared by the overlays' generators: layout nodes, the HUD button, the fade effects,
the tabbed box "MapUIInfo" with its tabs, and placing an overlay into the map's overlay template."""
import json
from pathlib import Path
from tools.content.lib import widgets
from tools.content.lib.widgets import language as lang
from tools.content.lib.presets import preset

CONTENT = Path(__file__).resolve().parents[3] / "content"

rect = preset(widgets.rect, order=("name", "anchor", "at", "size", "components", "children", "active", "pivot"), place_first=True)
image = preset(widgets.image, order=("sprite", "raycast", "sliced", "color"), raycast=True, border=(46, 40, 46, 40),
               first=("Sprite", "RaycastTarget", "Type", "Border"))
text = preset(widgets.text, size=30, color="#ffffff", raycast=False)


def band_bottom(height):
    """How far below a dialog frame's top its blue band ends once the frame is stretched to `height`: the band is the
    top 54 of the picture's 240 pixels, 40 of them in the unstretched top slice (src/Engine/Art/UiArt.cs)."""
    return 40 + 14 * (height - 80) / 160


def write(rel, data):
    path = CONTENT / rel
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(json.dumps(data, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


def stretch(name, components=(), children=(), active=True):
    node = {"name": name, "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0],
            "components": list(components), "children": list(children)}
    if not active:
        node["active"] = False
    return node


def label(value, size=30, color="#ffffff", pos=(0, 0), box=(0, 0), key=None):
    components = widgets.words(value, size, color, key, raycast=False)
    return {"name": "title", "rect": True, "anchorMin": [0, 0], "anchorMax": [1, 1], "anchoredPosition": list(pos),
            "sizeDelta": list(box), "components": components}


FADE_IN = {"type": "QDRuna.UI.UIElementEffectFadeInAction", "fields": {"scaleDurtaion": 0.15, "fadeDurtaion": 0.15}}
FADE_OUT = {"type": "QDRuna.UI.UIElementEffectFadeOutAction", "fields": {"scaleDurtaion": 0.15, "fadeDurtaion": 0.15}}
# The hide ends with the view switched off and the show switches it on: a faded view leaves no text behind.
EFFECT = {"type": "QDRuna.UI.UIElementEffect", "fields": {"activeChange": True}}


def hud_button(name, caption, sprite, pos, icon=None, active=True, key=None):
    """A button whose picture lies in its "Content" child: the effect animates that child and switches it off when
    hidden, and the picture takes the press, so a hidden button takes none. The caption is the language text of
    the key, dark on a yellow button and white on the others."""
    ink = "#5d3a12" if sprite == "UI/Button/Yellow" else "#ffffff"
    content = [label(caption, 28, ink, pos=(0, -34), box=(0, -70), key=key)]
    if icon:
        content.insert(0, rect("icon", (0.5, 0.5), (0, 16), (64, 64), [image(icon, raycast=False)]))
    return rect(name, (0, 0), pos, (150, 130), [{"type": "Platform.UI.Widgets.Button"}, FADE_IN, FADE_OUT, EFFECT],
                [stretch("Content", [image(sprite, sliced=True)], content)], active)


# The overlays that live in the tabbed box, each reached by the tab named after its home status, in tab order.
BOX_TABS = [("MapUITask", "Task", "Tasks", "ui.missionTitleBuild"), ("MapUICharacterInfo", "CharacterInfo", "Characters", "ui.characterBook"),
            ("MapUISocial", "Social", "Friends", "MapUI.Friends")]
TAB = (200, 110)


TAB_INK = "#4a2a08"


def tab(status, caption, key, x):
    """A tab of the box: its picture takes the press, its check marks the tab that is on by turning the whole tab
    yellow. The caption is dark on both, so it reads on the orange of the others as well as on the yellow."""
    return rect(status, (0, 1), (x, -180), TAB, [{"type": "Platform.UI.Widgets.Toggle"}, FADE_IN, FADE_OUT, {"type": "QDRuna.UI.UIElementEffect"}], [
        stretch("Content", [image("UI/Button/Orange", sliced=True)], [
            stretch("check", [image("UI/Button/Yellow", raycast=False, sliced=True)], active=False),
            label(caption, 28, TAB_INK, pos=(0, 6), box=(-16, -28), key=key)])])


def info_box():
    """The tabbed box, closed until a status of one of its overlays comes in; the task list, the strip and the friend list join it."""
    tabs = rect("tabs", (0, 1), (0, 0), (1, 1), [{"type": "Platform.UI.Widgets.ToggleGroup"}],
                [tab(status, caption, key, 115 + i * (TAB[0] + 15)) for i, (_, status, caption, key) in enumerate(BOX_TABS)], pivot=(0, 1))
    blocker = stretch("eventBlocker", [{"type": "Platform.UI.Widgets.UIRaycast", "fields": {"RaycastTarget": False}}])
    shade = {"type": "QDRuna.UI.UIBoxOverlayInfo", "fields": {"alphaValue": 0.3}}
    box = {"type": "QDRuna.Home.MapUIInfo", "fields": {"userInfoParams": {"showHeart": True, "showGold": True, "showStar": True}}}
    return stretch("MapUIInfo", [shade, box], [tabs, blocker], active=False)


def place_overlay(root, overlay):
    """Puts an overlay into the map's overlay template: into the tabbed box when it has a tab there, else beside the others; an older copy of the same name goes."""
    box = next((c for c in root["children"] if c["name"] == "MapUIInfo"), None)
    if box is None:
        box = info_box()
        root["children"].append(box)
    for holder in (root, box):
        holder["children"] = [c for c in holder["children"] if c["name"] != overlay["name"]]
    if overlay["name"] in [name for name, *_ in BOX_TABS]:
        box["children"].insert(len(box["children"]) - 2, overlay)
    else:
        root["children"].insert(root["children"].index(box), overlay)


def keys(kind, frames):
    out = []
    for t, *v in frames:
        if kind == "scale":
            out.append({"time": t, "x": v[0], "y": v[0]})
        elif kind == "rotate":
            out.append({"time": t, "angle": v[0]})
        else:
            out.append({"time": t, "x": v[0], "y": v[1]})
    return out
