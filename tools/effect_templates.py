#!/usr/bin/env python3
"""Writes the board effect templates below content/Templates/Effects and content/Templates/Level/Effect.

Each effect is a few particle systems drawn with the art library's white effect pictures, tinted: bursts of
sparks, expanding rings, beams along a row or column, clouds and trails. Run from the repository root:
    python3 tools/effect_templates.py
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
        "Effects/Particle/common/start_tagLight": glow("#ffcc80c0", 1.8, 0.8, loop=True),
    })
    for path, children in sorted(effects.items()):
        write(path, children)
    print(f"{len(effects)} effect templates written")


if __name__ == "__main__":
    main()
