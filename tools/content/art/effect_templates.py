#!/usr/bin/env python3
"""Writes the board effect templates below content/Templates/Effects and content/Templates/Level/Effect.

Each effect is a few particle systems drawn with the art library's white effect pictures, tinted: bursts of
sparks, expanding rings, beams along a row or column, clouds and trails; the blasts and rays of the bombs, the swaps'
streaks, counters' pulses, the booster strikes, and the breaks of obstacles and floor layers (crumbs, shards,
splinters, splashes, feathers and petals that fall away as they fade). Run from the repository root:
    python3 -m tools.content.art.effect_templates
"""
import json
import os

ROOT = os.path.join("content", "Templates")

# Piece colours by their number: None, Red, Blue, Green, Yellow, Purple, Brown, Pink, MagicMirror.
COLOURS = ["#f5f5f5", "#ff5a4e", "#4aa8ff", "#5fd35a", "#ffd54a", "#b36bff", "#c08a5a", "#ff8fd0", "#bff4ff"]


def particles(name, sprite, colour, *, life, speed, size, rate, duration=0.12, shape="Circle", angle=180.0,
              radius=0.1, end_size=0.2, fade="#ffffff00", stretch=0.0, rotation=None, position=None, loop=False,
              gravity=0.0, delay=0.0):
    fields = {
        "Sprite": sprite, "Loop": loop, "Duration": duration, "StartDelay": delay, "StartLifetime": life,
        "StartSpeed": speed, "StartSize": size, "StartColor": colour, "ColorOverLifetimeStart": "#ffffff",
        "ColorOverLifetimeEnd": fade, "SizeOverLifetimeEnd": end_size, "RateOverTime": rate, "Shape": shape,
        "ShapeAngle": angle, "ShapeRadius": radius, "SimulationSpace": "Local", "MaxParticles": 300,
        "GravityModifier": gravity, "SortingOrder": 20,
    }
    if stretch:
        fields["LengthScale"] = stretch
    node = {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": fields}]}
    if rotation is not None:
        node["rotation"] = [0, 0, rotation]
    if position is not None:
        node["position"] = position
    return node


def burst(colour, scale=1.0):
    """Sparks thrown round a cell, a flash and a ring."""
    return [
        particles("sparks", "Effect/Spark", colour, life=0.45, speed=3.2 * scale, size=0.28 * scale, rate=220),
        particles("flash", "Effect/Glow", "#ffffffd0", life=0.25, speed=0, size=1.3 * scale, rate=40, duration=0.05),
        particles("ring", "Effect/Ring", colour, life=0.35, speed=0, size=0.5 * scale, rate=30, duration=0.04, end_size=3.0),
    ]


def beam(colour, rotation):
    """A line bomb's beam: two fast stretched streams leaving the cell both ways along the line, and a glow."""
    return [
        particles("beamA", "Effect/Beam", colour, life=0.5, speed=22, size=0.6, rate=160, duration=0.2, shape="Cone",
                  angle=2, radius=0.05, stretch=3.0, rotation=rotation),
        particles("beamB", "Effect/Beam", colour, life=0.5, speed=22, size=0.6, rate=160, duration=0.2, shape="Cone",
                  angle=2, radius=0.05, stretch=3.0, rotation=rotation + 180),
        particles("glow", "Effect/Glow", "#ffffffe0", life=0.3, speed=0, size=1.8, rate=40, duration=0.05),
        particles("sparks", "Effect/Star", colour, life=0.6, speed=2.5, size=0.3, rate=120, duration=0.15),
    ]


def big_blast(colour, size):
    """A bomb's blast: a wide ring, a flash, smoke and many sparks."""
    return [
        particles("ring", "Effect/Ring", colour, life=0.5, speed=0, size=size * 0.6, rate=40, duration=0.04, end_size=4.0),
        particles("flash", "Effect/Glow", "#fffbe6f0", life=0.35, speed=0, size=size * 1.2, rate=40, duration=0.05),
        particles("smoke", "Effect/Smoke", "#ffffff80", life=0.9, speed=1.2 * size, size=0.9, rate=90, duration=0.15, end_size=2.0),
        particles("sparks", "Effect/Spark", colour, life=0.7, speed=4.0 * size, size=0.35, rate=260, duration=0.15, stretch=1.5),
    ]


def glow(colour, size=1.2, life=0.6, loop=False):
    return [particles("glow", "Effect/Glow", colour, life=life, speed=0, size=size, rate=12, duration=0.3, loop=loop, end_size=1.4)]


def trail(colour):
    return [particles("trail", "Effect/Dot", colour, life=0.35, speed=0.2, size=0.3, rate=60, duration=1.0, loop=True,
                      radius=0.05)]


def cloud(colour="#ffffffb0"):
    return [particles("cloud", "Effect/Smoke", colour, life=0.8, speed=1.0, size=0.9, rate=70, duration=0.15, end_size=1.8)]


def debris(sprite, colour, *, scale=1.0, rate=140, speed=3.0, size=0.3, life=0.8, gravity=1.4, stretch=0.0,
           fade="#ffffff00"):
    """Pieces thrown up and out of a cell that fall back as they fade: crumbs, shards, feathers, petals."""
    return particles("debris", sprite, colour, life=life, speed=speed * scale, size=size * scale, rate=rate,
                     duration=0.1, radius=0.2 * scale, gravity=gravity, stretch=stretch, end_size=0.6, fade=fade)


def puff(colour, scale=1.0, life=0.7):
    return particles("puff", "Effect/Smoke", colour, life=life, speed=0.8 * scale, size=0.8 * scale, rate=60,
                     duration=0.1, radius=0.25 * scale, end_size=1.9)


def flash(colour="#ffffffd0", scale=1.0):
    return particles("flash", "Effect/Glow", colour, life=0.25, speed=0, size=1.3 * scale, rate=40, duration=0.05)


def crumbs(colour, dust, scale=1.0):
    """A baked piece crumbling: crumbs falling away, a dust puff and a short flash."""
    return [debris("Effect/Crumb", colour, scale=scale), puff(dust, scale), flash("#fff8e6c0", scale)]


def shards(colour, mist, scale=1.0):
    """A brittle piece breaking: splinters flung out along their flight, a mist and a bright flash."""
    return [debris("Effect/Shard", colour, scale=scale, rate=120, speed=3.6, size=0.26, stretch=1.6),
            puff(mist, scale, life=0.55), flash("#ffffffe0", scale),
            particles("glints", "Effect/Star", "#ffffff", life=0.5, speed=1.6 * scale, size=0.22 * scale, rate=50,
                      duration=0.1, radius=0.3 * scale)]


def splinters(colour, dust, scale=1.0):
    """A wooden box breaking open: planks' splinters, dust and a gold glint."""
    return [debris("Effect/Shard", colour, scale=scale, rate=110, speed=3.0, size=0.3, stretch=1.3),
            debris("Effect/Crumb", dust, scale=scale * 0.8, rate=60, speed=2.0, size=0.22),
            puff(dust + "90" if len(dust) == 7 else dust, scale), flash("#fff3c8c0", scale)]


def splash(colour, scale=1.0):
    """A splash of a liquid or dye: drops thrown up that fall back, a ring on the board and a glow."""
    return [debris("Effect/Dot", colour, scale=scale, rate=150, speed=3.4, size=0.32, gravity=2.0),
            particles("ring", "Effect/Ring", colour, life=0.4, speed=0, size=0.5 * scale, rate=30, duration=0.04,
                      end_size=3.2),
            particles("glow", "Effect/Glow", colour + "a0" if len(colour) == 7 else colour, life=0.45, speed=0,
                      size=1.5 * scale, rate=20, duration=0.06, end_size=1.4)]


def sparkle(colour, scale=1.0, loop=False):
    """Twinkles and a soft glow over a cell: a piece changing, a highlight, a mirror's glint."""
    return [particles("twinkles", "Effect/Star", colour, life=0.6, speed=0.8 * scale, size=0.3 * scale, rate=40,
                      duration=0.3 if not loop else 1.0, radius=0.4 * scale, loop=loop),
            particles("glow", "Effect/Glow", colour + "b0" if len(colour) == 7 else colour, life=0.6, speed=0,
                      size=1.6 * scale, rate=10, duration=0.3 if not loop else 1.0, end_size=1.3, loop=loop)]


def swirl(colour, scale=1.0):
    """A teleporter's steady pull: rings closing in, motes drawn to the middle and a glow, looping."""
    return [particles("rings", "Effect/Ring", colour, life=0.9, speed=0, size=1.6 * scale, rate=3, duration=1.0,
                      loop=True, end_size=0.2),
            particles("motes", "Effect/Dot", colour, life=0.8, speed=-0.9 * scale, size=0.18 * scale, rate=24,
                      duration=1.0, loop=True, radius=0.7 * scale),
            particles("glow", "Effect/Glow", colour + "80" if len(colour) == 7 else colour, life=1.0, speed=0,
                      size=1.4 * scale, rate=4, duration=1.0, loop=True, end_size=1.2)]


def streak(colour, rotation):
    """A swapped piece's streak: light stretched along the way it moves, and a glint where it starts."""
    return [particles("streak", "Effect/Spark", colour, life=0.25, speed=5.0, size=0.34, rate=90, duration=0.1,
                      shape="Cone", angle=6, radius=0.1, stretch=2.4, rotation=rotation),
            particles("glint", "Effect/Star", "#ffffff", life=0.3, speed=0.3, size=0.35, rate=20, duration=0.05)]


def rays(colour, count=8, scale=1.0):
    """A colour bomb's rays: beams leaving the cell every way at once, a glow and thrown stars."""
    beams = [particles(f"ray{i}", "Effect/Beam", colour, life=0.45, speed=10 * scale, size=0.45 * scale, rate=90,
                       duration=0.15, shape="Cone", angle=2, radius=0.05, stretch=2.6, rotation=i * 360 / count)
             for i in range(count)]
    return beams + [particles("glow", "Effect/Glow", "#ffffffe0", life=0.4, speed=0, size=2.2 * scale, rate=40,
                              duration=0.05),
                    particles("stars", "Effect/Star", colour, life=0.7, speed=2.8 * scale, size=0.32, rate=120,
                              duration=0.15)]


def counter(colour):
    """A counter's pulse: a ring thrown out, stars rising and a glow, as a number changes."""
    return [particles("ring", "Effect/Ring", colour, life=0.45, speed=0, size=0.6, rate=20, duration=0.04, end_size=2.6),
            particles("stars", "Effect/Star", colour, life=0.7, speed=1.2, size=0.26, rate=40, duration=0.15,
                      shape="Cone", angle=30, gravity=-0.6),
            particles("glow", "Effect/Glow", colour + "b0" if len(colour) == 7 else colour, life=0.5, speed=0,
                      size=1.5, rate=20, duration=0.05)]


def write(path, children):
    name = path.split("/")[-1]
    target = os.path.join(ROOT, *path.split("/")) + ".json"
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8") as f:
        json.dump({"name": name, "children": children}, f, indent=1)
        f.write("\n")


def main():
    effects = {}
    for n, colour in enumerate(COLOURS):
        effects[f"Effects/Particle/brick_eliminate/brick{n}_eliminate"] = burst(colour)
        effects[f"Effects/Particle/gift/gift_eliminate_{n}"] = burst(colour) + cloud()
        effects[f"Effects/Particle/explode_square/brick{n}_square"] = big_blast(colour, 1.0)
    for hp in range(4):
        effects[f"Effects/Particles/IceLayer/IceLayerBreak{hp}"] = burst("#d8f4ff", 0.9) + cloud("#e8fbffa0")
    gold, white, blue, red = "#ffd54a", "#ffffff", "#7fd0ff", "#ff7a5a"
    effects.update({
        "Effects/Particles/Bomb/EffectBombH": beam(gold, 90),
        "Effects/Particles/Bomb/EffectBombV": beam(gold, 0),
        "Effects/Particle/FireworkPillows/FireworkPillows_heng": beam(COLOURS[8], 90),
        "Effects/Particle/FireworkPillows/FireworkPillows_shu": beam(COLOURS[8], 0),
        "Effects/Particle/FireworkPillows/FireworkPillows_eliminate": burst(COLOURS[8]),
        "Effects/Particle/explode_striped/brick2_horizontal": beam(blue, 90),
        "Effects/Particle/explode_striped/brick2_vertical": beam(blue, 0),
        "Effects/Particle/explode_striped/brick1_northEast": beam(red, 45),
        "Effects/Particle/explode_striped/brick1_northWest": beam(red, -45),
        "Effects/Particles/Prop/EffectPropHammer": beam(white, 90) + burst(white),
        "Effects/Particles/Bomb/PlanBomb": big_blast(blue, 0.8),
        "Effects/Particles/Bomb/EffectBombCross": big_blast(gold, 1.3),
        "Effects/Particles/Bomb/EffectBombCross2": big_blast(red, 1.8),
        "Effects/Particles/Bomb/EffectBombPlaneAndPlane1": big_blast(blue, 1.0),
        "Effects/Particles/Bomb/EffectBombPlaneAndPlane2": big_blast(blue, 1.4),
        "Effects/Particles/Bomb/EffectBombCrossAndStripe": beam(gold, 90) + beam(gold, 0) + big_blast(gold, 1.2),
        "Effects/Particles/Bomb/EffectBombStripeAndStripe": beam(gold, 90) + beam(gold, 0),
        "Effects/Particles/Bomb/ColorBomb_ColorBomb_Explosion": big_blast("#ff9bf0", 2.6) + big_blast(gold, 2.0),
        "Effects/Spine/SpecialEffect/ColorBomb_ColorBomb": glow("#ffffffe0", 6.0, 1.2),
        "Effects/Particles/Bomb/EffectBombBorn1": burst(white, 0.8),
        "Effects/Particles/Bomb/EffectBombBorn2": burst(gold, 0.9),
        "Effects/Particles/Bomb/PlanBorn": burst(blue, 0.9),
        "Effects/Particles/Bomb/PlanLockEffect": glow("#7fd0ff90", 1.2, 0.8, loop=True),
        "Effects/Particle/bomb/bomb": burst(gold, 0.8),
        "Effects/Particle/bomb/before_bomb": glow("#ffd54ac0", 1.3),
        "Effects/Particle/bomb/activity_bomb": glow("#ff8fd0c0", 1.3),
        "Effects/Particle/activity/activity_bomb": glow("#ff8fd0c0", 1.3),
        "Effects/Particle/move_combination/move_combination_1": glow("#fff6c0e0", 2.2, 0.8) + burst(gold),
        "Effects/Particle/jam/jam_spread": burst("#e0406a", 0.8),
        "Effects/Particle/jam/jam_flying": trail("#e0406a"),
        "Effects/Particle/popcorn_flying/popcorn_flying": trail("#fff3c8"),
        "Effects/Particles/PopcornBucket/PopcornBucket_fiying": trail("#fff3c8"),
        "Effects/Particle/honey/honey_break": burst("#ffb300", 0.9),
        "Effects/Particle/honey/honey_spread": glow("#ffb300a0", 1.1),
        "Level/Effect/HoneyExplode": burst("#ffb300", 1.2),
        "Effects/Particle/Bubble/bubble_break": burst("#bfe9ff", 1.0),
        "Effects/Particles/Obstacle/PretzelBreak": burst("#c08a5a", 1.0) + cloud("#e0c9a8a0"),
        "Effects/Particle/cloud/cloud": cloud(),
        "Effects/Particle/shuffle_bottom/shuffle_bottom": cloud("#ffffff70"),
        "Level/Grid/shuffle_top": glow("#ffffffa0", 2.0, 1.0),
        "Effects/Particle/Umbrella/Umbrella_strike_flying": trail("#ffe0f0"),
        "Effects/Particle/Umbrella/Umbrella_strike_arrived": burst("#ffe0f0"),
        "Effects/Particle/progressUI/progress_flying_hua": trail(gold),
        "Effects/Particles/Candlelabra/candlelabra_break": burst("#ffa040"),
        "Effects/Particles/Candlelabra/candlelabra_arrived": burst("#ffa040", 0.8),
        "Effects/Particle/cloverB/cloverB_split": burst("#5fd35a"),
        "Effects/Particle/cloverB/cloverB_lock": glow("#5fd35a90", 1.2, 0.8, loop=True),
        "Effects/Particle/cloverB/cloverB_break": burst("#5fd35a", 1.1),
        "Effects/Spine/item2": glow("#ffffffa0", 1.4, 1.0),
        "Effects/HightCellMask": glow("#ffffff50", 1.0, 0.5),
        "Effects/Particle/Gold/xuanzhong_light": glow("#ffe082c0", 2.4, 1.0, loop=True),
        "Effects/Particle/Gold/xuanzhong_hardLight": glow("#ce93d8c0", 2.4, 1.0, loop=True),
        "Effects/Particle/common/showItemBgLight": glow("#fff3b0a0", 3.2, 1.2, loop=True),
        # The hard level's tag stands near its window's top: its light stays small enough to fade out inside the frame.
        "Effects/Particle/common/start_tagLight": glow("#ffcc80c0", 1.3, 0.8, loop=True),
    })
    effects.update(breaks_and_bombs())
    for path, children in sorted(effects.items()):
        write(path, children)
    print(f"{len(effects)} effect templates written")


def breaks_and_bombs():
    """The blasts, rays, swaps, highlights, counters, booster strikes, breaks of obstacles and floor layers, and the
    event pieces' changes."""
    gold, white, pink, cream = "#ffd54a", "#ffffff", "#ff8fd0", "#fff3c8"
    rainbow = "#ff9bf0"
    effects = {
        # The colour bomb: its rays at the pieces of its colour, the blast of the bomb itself, two bombs together.
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_1_a": rays(rainbow, 6, 0.8),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_1_b": rays(gold, 6, 0.8),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_2": burst(rainbow, 0.9),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_3": sparkle(rainbow),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_yuansu_4": burst(gold, 0.7) + sparkle(white, 0.7),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_zhadan_1_a": big_blast(rainbow, 1.4),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_zhadan_1_b": big_blast(gold, 1.2),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_zhadan_4": rays(rainbow, 8, 1.2) + big_blast(white, 1.0),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_ColorBomb_1_a": rays(rainbow, 12, 1.6) + big_blast(rainbow, 2.2),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_ColorBomb_1_b": rays(gold, 12, 1.6) + big_blast(gold, 2.0),
        "Effects/Particle/Color_ColorBomb_kel/ColorBomb_ColorBomb_2": big_blast(white, 2.8) + sparkle(rainbow, 2.0),
        # Line and area blasts: along the row, along the column, both, and the 5 × 5 square.
        "Effects/Particle/explode_striped_kel/zha_heng": beam(gold, 90),
        "Effects/Particle/explode_striped_kel/zha_shu": beam(gold, 0),
        "Effects/Particle/explode_striped_kel/zha_shizi": beam(gold, 90) + beam(gold, 0),
        "Effects/Particle/explode_striped_kel/zha_5x5_z": big_blast(gold, 2.2),
        "Effects/Particle/bomb/replace_bomb": burst(gold, 0.9) + sparkle(gold, 0.8),
        # Swaps, a piece changing into another, the boosters' own pieces, counters.
        "Effects/Particle/brick_change/brick_move": sparkle(white, 0.8),
        "Effects/Particle/brick_change/brick_move_0": sparkle(cream, 0.8),
        "Effects/Particles/Brick_Move_1": streak(cream, -90),
        "Effects/Particles/Brick_Move_2": streak(cream, 90),
        "Effects/Particles/Brick_Move_3": streak(cream, 180),
        "Effects/Particles/Brick_Move_4": streak(cream, 0),
        "Effects/Particle/brick_eliminate/brick9_eliminate": burst("#9ff0e0"),
        "Effects/Particle/brick_eliminate/brick10_eliminate": burst("#ffb86b"),
        "Effects/Particle/brick_eliminate/brick11_eliminate": burst("#d7c4ff"),
        "Effects/Particle/item0/item0": sparkle(gold, 1.2),
        "Effects/Particle/item1/item1": beam(white, 90) + beam(white, 0) + burst(gold, 1.1),
        "Effects/Particle/number/+5": counter("#8ee86a"),
        "Effects/Particle/progressUI/progress_hua": sparkle(pink, 0.9) + [debris("Effect/Petal", pink, scale=0.6, gravity=0.6)],
        # Booster strikes: the broom's sweep along the row, the spoon's scoop of one cell.
        "Effects/Particles/Prop/PropHammer": beam(white, 90) + [puff("#f0e0c8a0", 1.2)],
        "Effects/Particles/Prop/PropSpoon": big_blast(white, 1.0) + [debris("Effect/Crumb", cream, scale=0.8)],
        # Obstacles and floor layers breaking.
        "Effects/Particle/cake/cake_break": crumbs("#fff0f4", "#ffd6e4a0") + [debris("Effect/Dot", "#ff6f91", scale=0.6, rate=60)],
        "Effects/Particle/Pretzel/pretzel_break": crumbs("#c98a4b", "#e0c09aa0"),
        "Effects/Particle/ice_layer/ice_layer_break": shards("#d8f4ff", "#e8fbffa0"),
        "Effects/Particle/Waffle/waffle1_break": crumbs("#f0b860", "#f5d9a0a0", 0.8),
        "Effects/Particle/Waffle/waffle4_2_break": crumbs("#e8a848", "#f5d9a0a0", 1.0),
        "Effects/Particle/Waffle/waffle5_break": crumbs("#e09a38", "#f5d9a0a0", 1.1),
        "Effects/Particle/Waffle/waffle6_break": crumbs("#d88c30", "#f5d9a0a0", 1.25),
        "Effects/Particle/MiceBox_broken/MiceBox_broken": splinters("#b07a48", "#d8b890"),
        "Effects/Particle/antiquebox/antiquebox_break1": splinters("#9a6a3a", "#d8b890", 0.8),
        "Effects/Particle/antiquebox/antiquebox_break2_has": splinters("#9a6a3a", "#d8b890") + sparkle(gold),
        "Effects/Particle/antiquebox/antiquebox_break4_3": splinters("#8a5a30", "#d8b890", 1.1),
        "Effects/Particle/antiquebox/antiquebox_break5": splinters("#7a4a28", "#d8b890", 1.3) + sparkle(gold, 1.2),
        "Effects/Particle/tumble_wings/tumble_wings_strike": burst("#fff6e0", 0.9) + [debris("Effect/Feather", white, scale=0.7, gravity=0.5, stretch=1.2)],
        "Effects/Particle/tumble_wings/tumble_wings_break": [debris("Effect/Feather", white, rate=120, gravity=0.5, stretch=1.2), puff("#ffffffa0")],
        "Effects/Particle/Door/door_break_1": splinters("#a06a40", "#d8b890"),
        "Effects/Particle/Door/door_eliminate": splinters("#a06a40", "#d8b890", 1.3) + sparkle(gold, 1.2),
        "Effects/Particle/Mirror/Mirror_2": shards("#e8f6ff", "#ffffff90", 0.9),
        "Effects/Particles/Mirror/Mirror_1": sparkle("#e8f6ff", 1.1),
        "Effects/Particle/Umbrella/Umbrella_eliminate": [debris("Effect/Petal", "#ffb0d8", rate=120, gravity=0.7)] + burst("#ffe0f0", 0.9),
        "Effects/Particle/carpet/carpet_eliminate": [puff("#e05060a0", 1.1), debris("Effect/Dot", "#d03048", scale=0.7, rate=80)],
        "Effects/Particle/jam/jam_launch": splash("#e0406a", 0.9),
        "Effects/Particles/AlarmClock/AlarmClock_num": counter("#ffcf5a"),
        "Effects/Particles/Brick/PillowTags_eliminate": burst("#ffd0ea", 0.8) + [debris("Effect/Petal", "#ff9ccc", scale=0.6, rate=50, gravity=0.6)],
        "Effects/Particles/Lamp/Lamp_eliminate": burst("#ffe08a", 1.1) + sparkle("#fff3c0", 1.1),
        "Effects/Particles/PopcornBucket/PopcornBucket_change": [debris("Effect/Crumb", "#fff8e0", rate=110, speed=3.6, gravity=1.8), puff("#ffffffa0")],
        "Effects/Particles/RedCarpetRoll/RedCarpetRoll_eliminate": [puff("#e05060a0", 1.2)] + burst("#ff7080", 0.9),
        "Effects/Particles/RedCarpetRoll/RedCarpetRoll_roll": [puff("#d8b0a0a0", 0.8), debris("Effect/Dot", "#c03040", scale=0.5, rate=40, gravity=0.8)],
        # The teleporters' pull at the way out and the way in, shown while they wait.
        "Effects/Particle/Teleporters/Teleporters_htn": swirl("#9b7bff"),
        "Effects/Particle/Teleporters/Teleporters_top": swirl("#7fe0ff", 0.8),
        # The baking event's piece turning into its event piece.
        "Effects/Particle/activity/activity_bake_change": [puff("#fffaf0c0", 1.1)] + sparkle("#ffe6b0"),
    }
    for n in range(1, 6):
        effects[f"Effects/Particle/dye_rug/dye_rug_{n}"] = splash(COLOURS[n])
    for n, colour in enumerate(COLOURS):
        effects[f"Effects/Particles/Dye_Rug/dye_rug_{n}"] = splash(colour)
        effects[f"Effects/Particles/Lamp/Lamp_collect{n}"] = burst(colour, 0.9) + sparkle(colour, 0.8)
    return effects


if __name__ == "__main__":
    main()
