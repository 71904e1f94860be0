#!/usr/bin/env python3
"""The home map's overlays and the world map: writes

- Templates/Home/MapUI: the overlay router with the Normal overlay (editor and world map buttons along the
  bottom between the main window's task buttons and level chest and its play button, clear of all three, the top
  bar holding settings and mail;
  the development unlock button above them; the map's main button pair from tools/content/home/map_main_buttons.py) and the
  editor overlay (its back button at the bottom right), and the tabbed box "MapUIInfo" holding the task list, the
  character strip and the friend list, with one tab each at the top left (a tab is named after its overlay's home
  status), a touch blocker and a light shade under it;
- Templates/Popup/MapUIWorldMap: the world map box with one icon per map (House, Island, Downtown), each a
  skeleton "WorldMapIcon" with its lock tip;
- Skeletons/WorldMapIcon: the icon's entrances and loops ("in_0", "still_0", "in_1", "still_1", "in_1_A",
  "still_1_A", "strike"), one skin per map with the map's own picture, under mist while locked and clear once open;
- Templates/MapSwitchAnim and Skeletons/MapSwitch: the map-switch cover ("in" folds over the screen, "out"
  unfolds off it);
- Skeletons/MapDoor: the house's front door ("open", "open_still", "close", "close_still"; the door itself stands
  in the House map that tools/content/home/house_map.py writes);

    python3 -m tools.content.home.home_overlays
"""
from tools.content.home.overlay_parts import EFFECT, FADE_IN, FADE_OUT, hud_button, image, keys, label, lang, place_overlay, rect, stretch, text, write

def map_ui():
    normal = stretch("MapUINormal", [{"type": "QDRuna.Home.MapUINormal"}], [
        # The editor restyles the built decorations (a pencil, apart from the task button's hammer); the world button
        # opens the world map (a globe, apart from the top bar's stars).
        hud_button("btnEditor", "Editor", "UI/Button/Purple", (790, 90), "UI/Icon/Pencil", key="MapUI.Editor"),
        hud_button("btnWorldMap", "World", "UI/Button/Blue", (955, 90), "UI/Icon/Globe", key="MapUI.World"),
        hud_button("btnUnlockMap", "Unlock", "UI/Button/Red", (790, 240), active=False, key="MapUI.Unlock"),
        # The chapter list's button, in the bar's place left free beside the play button.
        hud_button("btnMapChapters", "Chapters", "UI/Button/Yellow", (1285, 90), "UI/Icon/Trophy", key="MapUI.Chapters"),
    ])
    back = rect("btnBack", (0, 0), (790, 90), (150, 130), [{"type": "Platform.UI.Widgets.Button"}, FADE_IN, FADE_OUT, EFFECT],
                [stretch("Content", [image("UI/Button/Red", sliced=True)], [rect("icon", (0.5, 0.5), (0, 14), (60, 60), [image("UI/Icon/Back", raycast=False)]),
                                         label("Back", 28, pos=(0, -34), box=(0, -70), key="ui.back")])])
    # The editor overlay starts active so that it hears the first edit request (a long press sends it before the
    # status turns to the editor); the router puts it away for the status the map starts in.
    # What the mode is for, said while nothing on the map can change its look yet.
    hint = rect("hint", (0.5, 1), (0, -170), (1300, 90), [image("UI/Frame/Dark", raycast=False, sliced=True)],
                [label("Nothing to restyle yet: build a decoration, then change its look here.", 32, key="MapUI.EditorHint")], active=False)
    editer = stretch("MapUIEditer", [{"type": "QDRuna.Home.MapUIEditer"}], [back, hint])
    from tools.content.home.task_list_overlay import overlays, normal_buttons
    normal["children"] += normal_buttons()
    from tools.content.economy.gift_tags import gift_tags
    normal["children"].append(gift_tags())
    from tools.content.home.visit_overlays import overlays as visit_overlays, friends_button
    normal["children"].append(friends_button())
    from tools.content.home.map_main_buttons import map_main
    normal["children"].append(map_main())
    root = stretch("MapUI", [{"type": "QDRuna.Home.MapUIRouter"}], [normal, editer])
    for overlay in [*overlays(), *visit_overlays()]:
        place_overlay(root, overlay)
    write("Templates/Home/MapUI.json", root)


MAPS = [("House", "#e57373", (-280, 0)), ("Island", "#4fc3f7", (0, 0)), ("Downtown", "#ffb74d", (280, 0))]
TILE = 220


def icon(name, color, pos):
    """A map's icon: its tile (the map's picture on the map's colour) with the map's name under it, one target that
    takes the press over both."""
    skeleton = rect("anim", (0.5, 0.5), (0, 0), (10, 10), [
        {"type": "Platform.Animation.SkeletonAnimation", "fields": {"SkeletonDataName": "WorldMapIcon", "InitialSkinName": name}},
        {"type": "Platform.UI.Widgets.SkeletonGraphic"}])
    # The tip rises from above the icon's padlock, dark and bold on the box's light frame.
    tip_text = text("Locked", 40, "#3b2a1a")
    tip_text["fields"]["FontStyle"] = "Bold"
    tip = rect("lockTips", (0.5, 1), (0, -TILE / 2), (300, 60), [tip_text, lang("MapUI.Locked")], active=False, pivot=(0.5, -2.1))
    tile = rect("tile", (0.5, 1), (0, -TILE / 2), (TILE, TILE), [image("UI/Frame/Default", sliced=True, color=color, raycast=False)], [skeleton])
    return rect(name, (0.5, 0.5), pos, (260, TILE + 70), [
        {"type": "Platform.UI.Widgets.UIRaycast"},
        {"type": "QDRuna.Home.WorldMapPointIcon"}], [
        tile, rect("name", (0.5, 0), (0, 30), (260, 50), [text(name, 34, "#3b2a1a"), lang("MapUI.Map." + name)]), tip])


def world_map():
    frame = rect("Frame", (0.5, 0.5), (0, 0), (1100, 640), [image("UI/Frame/Default", sliced=True)], [
        # A matte banner under the title: a glossy button picture would lay its shine over the words.
        rect("Header", (0.5, 1), (0, -55), (1100, 110), [image("UI/Frame/Banner", raycast=False, sliced=(30, 30, 30, 30))]),
        rect("textTitle", (0.5, 1), (0, -55), (900, 110), [text("World map", 48, "#4e342e"), lang("MapUI.WorldMap")]),
        rect("btnClose", (1, 1), (-60, -55), (80, 80), [image("UI/Badge"), {"type": "Platform.UI.Widgets.Button"}],
             [label("X", 40)]),
        rect("Points", (0.5, 0.5), (0, -40), (1000, 420), [], [icon(*m) for m in MAPS]),
    ])
    write("Templates/Popup/MapUIWorldMap.json", {**stretch("MapUIWorldMap", [{"type": "QDRuna.Home.WorldMapBox"}], [frame])})


def pin_anim(duration, pictures, scale=None, rotate=None, lock=None, glow=None):
    """One of the icon's animations: the map's picture shown (its "locked" or "open" look, at the times given), the
    pin's pop and turn, the padlock's and the glow's scale."""
    bones = {}
    if scale:
        bones["pin"] = {"scale": keys("scale", scale)}
    if rotate:
        bones.setdefault("pin", {})["rotate"] = keys("rotate", rotate)
    if lock:
        bones["lock"] = {"scale": keys("scale", lock)}
    if glow:
        bones["glow"] = {"scale": keys("scale", glow)}
    return {"duration": duration, "bones": bones, "slots": {"pin": {"attachment": [{"time": t, "name": n} for t, n in pictures]}}}


WORLD_MAP_PICTURE = 1.9


def icon_skeleton():
    """The world map icon: each map's skin holds its own picture, "locked" (under mist) and "open"; the padlock and
    the glow of the current map are shared."""
    picture = {"width": WORLD_MAP_PICTURE, "height": WORLD_MAP_PICTURE}
    skins = {"default": {
        "glow": {"glow": {"sprite": "Effect/Glow", "width": 2.8, "height": 2.8, "color": "#fff59d99"}},
        "lock": {"lock": {"sprite": "UI/Icon/Lock", "width": 0.6, "height": 0.6}}}}
    for name, _, _ in MAPS:
        skins[name] = {"pin": {"open": dict(picture, sprite=f"UI/WorldMap/{name}"), "locked": dict(picture, sprite=f"UI/WorldMap/{name}/Locked")}}
    locked, opened = [(0, "locked")], [(0, "open")]
    write("Skeletons/WorldMapIcon.json", {
        "bones": [{"name": "root"}, {"name": "glow", "parent": "root"}, {"name": "pin", "parent": "root", "y": 0.2},
                  {"name": "lock", "parent": "pin"}],
        "slots": [{"name": "glow", "bone": "glow", "attachment": "glow"}, {"name": "pin", "bone": "pin", "attachment": "open"},
                  {"name": "lock", "bone": "lock", "attachment": "lock"}],
        "skins": skins,
        "animations": {
            "in_0": pin_anim(0.4, locked, scale=[(0, 0), (0.3, 1.15), (0.4, 1)], lock=[(0, 1), (0.4, 1)], glow=[(0, 0), (0.4, 0)]),
            "still_0": pin_anim(1.0, locked, lock=[(0, 1), (0.5, 1.08), (1.0, 1)], glow=[(0, 0), (1.0, 0)]),
            "in_1": pin_anim(0.4, opened, scale=[(0, 0), (0.3, 1.15), (0.4, 1)], lock=[(0, 0), (0.4, 0)], glow=[(0, 0), (0.4, 0)]),
            "still_1": pin_anim(1.2, opened, scale=[(0, 1), (0.6, 1.05), (1.2, 1)], lock=[(0, 0), (1.2, 0)], glow=[(0, 0), (1.2, 0)]),
            "in_1_A": pin_anim(0.5, opened, scale=[(0, 0), (0.35, 1.25), (0.5, 1.1)], lock=[(0, 0), (0.5, 0)], glow=[(0, 0), (0.5, 1)]),
            "still_1_A": pin_anim(1.0, opened, scale=[(0, 1.1), (0.5, 1.18), (1.0, 1.1)], lock=[(0, 0), (1.0, 0)],
                                  glow=[(0, 1), (0.5, 1.15), (1.0, 1)]),
            # The padlock swells and bursts; as it goes the mist clears off the map's picture.
            "strike": pin_anim(0.6, [(0, "locked"), (0.3, "open")], rotate=[(0, 0), (0.15, -12), (0.3, 12), (0.45, 0)],
                               lock=[(0, 1), (0.3, 1.4), (0.6, 0)], glow=[(0, 0), (0.6, 1)]),
        }})


def map_switch():
    write("Skeletons/MapSwitch.json", {
        "bones": [{"name": "root"}, {"name": "sheet", "parent": "root"}],
        "slots": [{"name": "sheet", "bone": "sheet", "attachment": "sheet"}],
        "skins": {"default": {"sheet": {"sheet": {"sprite": "UI/Wallpaper/Loading", "width": 24, "height": 13.5}}}},
        "animations": {
            "in": {"duration": 0.5, "bones": {"sheet": {"scale": keys("scale", [(0, 0), (0.5, 1)]),
                                                         "rotate": keys("rotate", [(0, 90), (0.5, 0)])}}},
            "out": {"duration": 0.5, "bones": {"sheet": {"scale": keys("scale", [(0, 1), (0.5, 0)]),
                                                          "rotate": keys("rotate", [(0, 0), (0.5, -90)])}}},
        }})
    write("Templates/MapSwitchAnim.json", {"name": "MapSwitchAnim", "layer": 5, "components": [{"type": "QDRuna.Home.MapSwitchAnim"}],
        "children": [{"name": "Anim", "layer": 5, "components": [
            {"type": "SkeletonAnimation", "fields": {"SkeletonDataName": "MapSwitch", "Loop": False, "UnscaledTime": True}},
            {"type": "SkeletonRenderer"}]}]})


def door():
    """The front door: a dark doorway behind a teal leaf that folds to its hinge ("open") and swings back ("close")."""
    def leaf(duration, frames):
        return {"duration": duration, "bones": {"leaf": {"scale": [{"time": t, "x": x, "y": 1} for t, x in frames]}}}
    write("Skeletons/MapDoor.json", {
        "bones": [{"name": "root"}, {"name": "doorway", "parent": "root"}, {"name": "hinge", "parent": "root", "x": -0.8},
                  {"name": "leaf", "parent": "hinge", "x": 0.8}],
        "slots": [{"name": "doorway", "bone": "doorway", "attachment": "doorway"}, {"name": "leaf", "bone": "leaf", "attachment": "leaf"}],
        "skins": {"default": {
            "doorway": {"doorway": {"sprite": "UI/White", "width": 1.6, "height": 1.4, "color": "#2b1d14ff"}},
            "leaf": {"leaf": {"sprite": "UI/Frame/Default", "width": 1.6, "height": 1.4, "color": "#4f8f8aff"}}}},
        "animations": {
            "open": leaf(0.35, [(0, 1), (0.35, 0.12)]),
            "open_still": leaf(1.0, [(0, 0.12), (1.0, 0.12)]),
            "close": leaf(0.35, [(0, 0.12), (0.35, 1)]),
            "close_still": leaf(1.0, [(0, 1), (1.0, 1)]),
        }})


TEXTS = [
    ("MapUI.Editor", "Editor", "编辑", "Editar", "編輯"),
    ("MapUI.EditorHint", "Nothing to restyle yet: build a decoration, then change its look here.",
     "还没有可以换外观的装饰：先建造装饰，再来这里换外观。", "Nada para redecorar ainda: construa uma decoração e mude o visual dela aqui.",
     "還沒有可以換外觀的裝飾：先建造裝飾，再來這裡換外觀。"),
    ("MapUI.World", "World", "世界", "Mundo", "世界"),
    ("MapUI.Unlock", "Unlock", "解锁", "Desbloquear", "解鎖"),
    ("MapUI.Home", "Home", "家园", "Casa", "家園"),
    ("MapUI.Friends", "Friends", "好友", "Amigos", "好友"),
    ("MapUI.Chapters", "Chapters", "章节", "Capítulos", "章節"),
    ("MapUI.WorldMap", "World map", "世界地图", "Mapa do mundo", "世界地圖"),
    ("MapUI.Locked", "Locked", "未解锁", "Bloqueado", "未解鎖"),
    ("MapUI.Map.House", "House", "庄园", "Casa", "莊園"),
    ("MapUI.Map.Island", "Island", "小岛", "Ilha", "小島"),
    ("MapUI.Map.Downtown", "Downtown", "市中心", "Centro", "市中心"),
    ("MapUI.MapLockedTips", "This map opens later in the story.", "这张地图将在后续剧情中开放。", "Este mapa abre mais adiante na história.", "這張地圖將在後續劇情中開放。"),
]

if __name__ == "__main__":
    from tools.content.lib import lang_tables
    lang_tables.add_texts(TEXTS)
    map_ui()
    world_map()
    icon_skeleton()
    map_switch()
    door()
