#!/usr/bin/env python3
"""Adds the piece skins and animations the piece view asks for by name to content/Skeletons/SpineElements.json.

Skins: "brick{colour}_0" and "sign_brick{colour}_1" for colours 0 to 7 (the pictures of the colour's plain piece),
"FireworkPillowS", the colour copier's "Mirror", the alternater's "safe_layer1" and "safe_layer2", and the skins of
the other kinds the board lays out on this skeleton (tea cups, waffles, jars, buckets, gifts, water pots, flying mobs
and the rest, drawn by the "Feature" art family; see kind_skins). Animations:
idle fidgets, swap hints towards each direction, bomb hints, taps, swap moves, falls, landings, the bomb reactions
and the elimination, all drawn by the root bone; the kinds that name theirs with a prefix (climber "Balloon_",
colour copier "Mirror_", alternater "safe_", tea cup "Cake_") get their rest, appearance, tap, fall, landing, elimination and their
own moves; the flying mob its marked moves, its stunned sway and its flight. Running it again rewrites the same entries.
"""
import json, pathlib

PATH = pathlib.Path(__file__).resolve().parents[3] / "content/Skeletons/SpineElements.json"
COLOURS = ["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink"]
DIRS = {"_u": (0, 1), "_r": (1, 0), "_d": (0, -1), "_l": (-1, 0),
        "_lu": (-1, 1), "_ru": (1, 1), "_ld": (-1, -1), "_rd": (1, -1)}
FOLDED = ["", "_u", "_r", "_d", "_l"]
ALL = FOLDED + ["_lu", "_ru", "_ld", "_rd"]


def scale(*keys):
    return {"scale": [{"time": t, "x": x, "y": y} for t, x, y in keys]}


def anim(duration, **bones):
    root = {}
    for kind, keys in bones.items():
        root.update(keys if isinstance(keys, dict) else {kind: keys})
    return {"duration": duration, "bones": {"root": root}}


def nudge(direction, reach, duration):
    dx, dy = DIRS.get(direction, (0, 0))
    half = duration / 2
    return anim(duration,
                translate={"translate": [{"time": 0, "x": 0, "y": 0}, {"time": half, "x": dx * reach, "y": dy * reach},
                                         {"time": duration, "x": 0, "y": 0}]},
                scale=scale((0, 1, 1), (half, 1.06, 1.06), (duration, 1, 1)))


def squash(duration, sx, sy):
    return anim(duration, scale=scale((0, 1, 1), (duration * 0.4, sx, sy), (duration, 1, 1)))


def sprite_skin(like, sprite):
    """A skin shaped like another, its one attachment showing another picture."""
    body = dict(like["body"]["body"], sprite=sprite)
    return {"body": {"body": body}}


def fade_out(duration, end_scale):
    a = anim(duration, scale=scale((0, 1, 1), (duration * 0.3, 1.15, 1.15), (duration, end_scale, end_scale)))
    a["slots"] = {"body": {"color": [{"time": 0, "color": "#FFFFFFFF"}, {"time": duration, "color": "#FFFFFF00"}]}}
    return a


def prefixed_kinds(anims):
    """The climber's, colour copier's and alternater's own names, each built like the plain piece's."""
    bob = anim(1.6, translate={"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.8, "x": 0, "y": 0.08}, {"time": 1.6, "x": 0, "y": 0}]},
               rotate={"rotate": [{"time": 0, "angle": -4}, {"time": 0.8, "angle": 4}, {"time": 1.6, "angle": -4}]})
    appear = anim(0.4, scale=scale((0, 0.2, 0.2), (0.25, 1.15, 1.15), (0.4, 1, 1)))
    for prefix in ["Balloon_", "Mirror_", "safe_", "Cake_"]:
        anims[prefix + "still"] = bob if prefix == "Balloon_" else anim(1.0, scale=scale((0, 1, 1), (0.5, 1.03, 1.03), (1.0, 1, 1)))
        anims[prefix + "show"] = appear
        anims[prefix + "click"] = anims["click"]
        anims[prefix + "eliminate"] = fade_out(0.4, 0.3)
        for d in FOLDED:
            anims[prefix + "falling" + d] = anims["falling" + d]
            anims[prefix + "hint" + d] = anims["hint" + d]
        for d in ALL:
            anims[prefix + "dropped" + d] = anims["dropped" + d]
    anims["Balloon_flying"] = bob
    anims["Balloon_generate"] = appear
    anims["Balloon_away"] = _away()
    for name, (dx, dy) in {"Balloon_fly_l": (-1, 0), "Balloon_fly_r": (1, 0), "Balloon_fly_d": (0, -1), "Balloon_fly_up": (0, 1)}.items():
        anims[name] = anim(0.35, translate={"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.2, "x": dx * 0.15, "y": dy * 0.15},
                                                          {"time": 0.35, "x": 0, "y": 0}]},
                           scale=scale((0, 1, 1), (0.2, 0.92, 1.08), (0.35, 1, 1)))
    anims["Mirror_change"] = anim(0.5, rotate={"rotate": [{"time": 0, "angle": 0}, {"time": 0.5, "angle": 360}]},
                                  scale=scale((0, 1, 1), (0.25, 1.2, 1.2), (0.5, 1, 1)))


def kind_skins():
    """The skin of each piece kind the view names (see Element.SkinOf), each showing the kind's own picture."""
    def sprite(name):
        return {"body": {"body": {"sprite": "Feature/" + name, "width": 1.4754, "height": 1.4754}}}
    skins = {}
    for n in range(1, 6):
        skins[f"cake_{n}"] = sprite(f"TeaCup/{n}")
        skins[f"waffle{n}"] = sprite(f"Waffle/{n}")
        # The treasure chest covers its 3 × 3 cells from the lower-left one it is anchored at.
        skins[f"Waffle{n}"] = {"body": {"body": {"sprite": f"Feature/Treasure/{n}", "width": 2.9 / 0.61, "height": 2.9 / 0.61,
                                                 "x": 1 / 0.61, "y": 1 / 0.61}}}
        skins[f"Stone_{n}"] = sprite(f"Stone/{n}")
        skins[f"MiceBox_{n}"] = sprite(f"MiceBox/{n}")
        skins[f"AddStep_{n}"] = sprite(f"AddStep/{n}")
        skins[f"antiquebox_{n}"] = sprite(f"AntiqueBox/{n}")
    skins["antiquebox_1_none"] = sprite("AntiqueBox/1")
    skins["antiquebox_1_has"] = sprite("AntiqueBox/1/Has")
    skins["antique"] = sprite("Antique")
    skins["HoneyJar"] = sprite("HoneyJar/1")
    for n in (2, 3):
        skins[f"HoneyJar{n}"] = sprite(f"HoneyJar/{n}")
    for n in range(4):
        skins[f"JamJar_{n}"] = sprite(f"JamJar/{n}")
        skins[f"PopcornBucket_{n}"] = sprite(f"PopcornBucket/{n}")
        skins[f"candlelabra_{n}"] = sprite(f"Candelabra/{n}")
    for n in range(3):
        skins[f"BubbleNozzle_{n}"] = sprite(f"BubbleNozzle/{n}")
    for number, colour in enumerate(COLOURS):
        skins[f"Gift_{number}"] = sprite(f"Gift/{colour}")
        skins[f"WaterPot_{number}"] = sprite(f"WaterPot/{colour}")
        skins[f"FlyMob{number}"] = sprite(f"FlyMob/{colour}")
        skins[f"ColorLock_{number}"] = sprite(f"ColorLock/{colour}")
        skins[f"clover{number}_0"] = sprite(f"Clover/{colour}")
    skins["Mushroom_normal"] = sprite("Mushroom/Normal")
    skins["Mushroom_little"] = sprite("Mushroom/Little")
    for kind in ["EndlessWell", "Fairy", "FairyDestination", "Lollipop", "MusicNote", "CottonCandyCreator"]:
        skins[kind] = sprite(kind)
    return skins


def fly_mob_animations(anims):
    """The flying mob's own names: its swap moves ("move0A", "move1A", and "B" once stunned), the dizzy sway of a
    mob with one hit point left ("stun_A"), the shake as it gets its hit point back ("stun_B"), its flight ("flying")
    and its landing on the piece it eats ("landing")."""
    for d in ALL:
        for mark in ("A", "B"):
            anims["move0" + mark + d] = anims["move0" + d]
            anims["move1" + mark + d] = anims["move1" + d]
    anims["stun_A"] = anim(1.2, rotate={"rotate": [{"time": 0, "angle": -10}, {"time": 0.6, "angle": 10}, {"time": 1.2, "angle": -10}]},
                           scale=scale((0, 1, 1), (0.6, 0.94, 0.94), (1.2, 1, 1)))
    anims["flying"] = anim(0.6, translate={"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.3, "x": 0, "y": 0.1}, {"time": 0.6, "x": 0, "y": 0}]},
                           scale=scale((0, 1, 1), (0.3, 1.08, 0.94), (0.6, 1, 1)))
    anims["stun_B"] = anim(0.5, rotate={"rotate": [{"time": 0, "angle": 0}, {"time": 0.12, "angle": -14}, {"time": 0.25, "angle": 12},
                                                   {"time": 0.38, "angle": -6}, {"time": 0.5, "angle": 0}]},
                           scale=scale((0, 1, 1), (0.25, 1.12, 1.12), (0.5, 1, 1)))
    anims["landing"] = anim(0.4, scale=scale((0, 1.15, 0.8), (0.15, 0.9, 1.12), (0.4, 1, 1)))


def hit_animations(anims):
    """The reactions the hit kinds play by name: a jolt as a layer breaks or a jar, bucket or candelabra is struck, a
    squash and stretch as a jar or bucket fires, a nod on a tap, a pop as a goal copy shows."""
    jolt = anim(0.35, scale=scale((0, 1, 1), (0.1, 1.14, 0.9), (0.35, 1, 1)),
                rotate={"rotate": [{"time": 0, "angle": 0}, {"time": 0.1, "angle": -6}, {"time": 0.22, "angle": 5}, {"time": 0.35, "angle": 0}]})
    for n in range(1, 7):
        anims[f"Waffle_broken_{n}"] = jolt
        anims[f"MiceBox_broken_{n}"] = jolt
        anims[f"antiquebox_broken_{n}"] = jolt
        anims[f"Cake_eliminate_{n + 1}_{n}"] = jolt
    anims["antiquebox_broken_2_has"] = anims["antiquebox_broken_2_none"] = jolt
    for name in ["MiceBox_click", "antiquebox_click", "antiquebox_click_1"]:
        anims[name] = anims["click"]
    anims["strike"] = jolt
    anims["launch"] = anim(0.7, scale=scale((0, 1, 1), (0.2, 0.85, 1.2), (0.4, 1.15, 0.9), (0.7, 1, 1)))
    for n in range(3):
        anims[f"broken{n}_{n + 1}"] = jolt
        for m in range(n + 1, 4):
            anims[f"break_{n}_{m}"] = jolt
    anims["broken3_0"] = anims["launch"]
    anims["eliminate_collect"] = anims["eliminate"]
    anims["MiceBox_has_still"] = anim(1.2, scale=scale((0, 1, 1), (0.6, 1.04, 0.97), (1.2, 1, 1)))
    anims["Waffle_show"] = anim(0.4, scale=scale((0, 0.2, 0.2), (0.25, 1.15, 1.15), (0.4, 1, 1)))


def _away():
    """The climber leaving the board: it rises out of its cell as it fades."""
    a = fade_out(0.9, 0.6)
    a["bones"]["root"]["translate"] = [{"time": 0, "x": 0, "y": 0}, {"time": 0.9, "x": 0, "y": 2.5}]
    return a


def main():
    data = json.loads(PATH.read_text())
    skins, anims = data["skins"], data["animations"]
    for number, colour in enumerate(COLOURS):
        skins[f"brick{number}_0"] = skins[colour]
        skins[f"sign_brick{number}_1"] = skins[colour]
    skins["FireworkPillowS"] = skins["Color"]
    skins["Mirror"] = sprite_skin(skins["Red"], "Piece/MagicMirror")
    skins["safe_layer1"] = sprite_skin(skins["Red"], "Piece/AlternaterColor")
    skins["safe_layer2"] = sprite_skin(skins["Red"], "Piece/AlternaterColor")

    anims["idle"] = squash(0.5, 1.08, 0.94)
    anims["brick_idle1"] = squash(0.5, 1.1, 0.9)
    anims["brick_idle2"] = anim(0.6, rotate={"rotate": [{"time": 0, "angle": 0}, {"time": 0.15, "angle": 8},
                                                        {"time": 0.45, "angle": -8}, {"time": 0.6, "angle": 0}]})
    anims["brick_idle3"] = anim(0.5, translate={"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.25, "x": 0, "y": 0.12},
                                                              {"time": 0.5, "x": 0, "y": 0}]})
    for d in FOLDED:
        anims["hint" + d] = nudge(d, 0.12, 1.0)
        anims["Bomb_hint" + d] = nudge(d, 0.12, 1.0)
        anims["falling" + d] = squash(0.2, 0.94, 1.06)
        anims["move3" + d] = nudge(d, 0.25, 0.3)
        anims["move_combination" + d] = squash(0.3, 1.15, 1.15)
    for name in ["hint_caiqiu", "hint_zhadan", "hint_shizi", "hint_heng", "hint_shu"]:
        anims[name] = anim(1.0, scale=scale((0, 1, 1), (0.5, 1.12, 1.12), (1.0, 1, 1)))
    for d in ALL:
        anims["move0" + d] = squash(0.2, 1.05, 0.95)
        anims["move1" + d] = squash(0.2, 0.95, 1.05)
        anims["dropped" + d] = squash(0.25, 1.12, 0.86)
        anims["Bomb_dropped" + d] = squash(0.25, 1.12, 0.86)
    anims["click"] = squash(0.3, 1.18, 1.18)
    anims["affected"] = squash(0.3, 0.9, 1.1)
    anims["shake"] = anim(0.2, rotate={"rotate": [{"time": 0, "angle": 0}, {"time": 0.05, "angle": 6},
                                                  {"time": 0.15, "angle": -6}, {"time": 0.2, "angle": 0}]})
    anims["explode_color"] = anim(0.4, scale=scale((0, 1, 1), (0.2, 1.25, 1.25), (0.4, 1, 1)),
                                  rotate={"rotate": [{"time": 0, "angle": 0}, {"time": 0.4, "angle": 360}]})
    anims["explode_square_2"] = squash(0.4, 1.2, 1.2)
    anims["eliminate"] = anim(0.3, scale=scale((0, 1, 1), (0.1, 1.15, 1.15), (0.3, 0.2, 0.2)))
    anims["eliminate"]["slots"] = {"body": {"color": [{"time": 0, "color": "#FFFFFFFF"}, {"time": 0.3, "color": "#FFFFFF00"}]}}
    prefixed_kinds(anims)
    hit_animations(anims)
    fly_mob_animations(anims)
    skins.update(kind_skins())
    PATH.write_text(json.dumps(data, indent=1) + "\n")


if __name__ == "__main__":
    main()
