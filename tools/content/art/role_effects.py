#!/usr/bin/env python3
"""Writes the home characters' animation-event effects below content/Templates/Effects/Particle/Role/.

The characters' clips (tools/content/home/house_map.py) name these effects in their "PlayEffect" events: dust thrown up by the
broom, sparks from a repair, steam over a cup, a greeting's sparkle and the bubbles of a sleeper. Run from the
repository root:
    python3 -m tools.content.art.role_effects
"""
from tools.content.art.effect_templates import particles, write

ROLE_EFFECTS = {
    "SweepDust": [
        particles("dust", "Effect/Smoke", "#d9c7a8b0", life=0.7, speed=0.6, size=0.35, rate=40, duration=0.2, end_size=1.6),
        particles("grit", "Effect/Dot", "#b79b72", life=0.45, speed=1.1, size=0.08, rate=60, duration=0.15),
    ],
    "FixSparks": [
        particles("sparks", "Effect/Spark", "#ffd54a", life=0.3, speed=1.8, size=0.14, rate=120, duration=0.08),
        particles("flash", "Effect/Glow", "#fff6c0c0", life=0.15, speed=0, size=0.45, rate=30, duration=0.04),
    ],
    "CupSteam": [
        particles("steam", "Effect/Smoke", "#ffffff90", life=1.0, speed=0.25, size=0.18, rate=8, duration=0.6,
                  shape="Cone", angle=12, radius=0.03, end_size=2.2, gravity=-0.05),
    ],
    "WaveSparkle": [
        particles("stars", "Effect/Star", "#fff3a0", life=0.6, speed=0.7, size=0.16, rate=40, duration=0.2),
        particles("glow", "Effect/Glow", "#fffbe6a0", life=0.4, speed=0, size=0.5, rate=15, duration=0.1),
    ],
    "SleepBubble": [
        particles("bubbles", "Effect/Ring", "#cfe8ffd0", life=1.4, speed=0.35, size=0.12, rate=3, duration=1.2,
                  shape="Cone", angle=15, radius=0.02, end_size=2.5, gravity=-0.02),
    ],
}


def main():
    for name, children in ROLE_EFFECTS.items():
        write("Effects/Particle/Role/" + name, children)


if __name__ == "__main__":
    main()
