#!/usr/bin/env python3
"""Writes the trails of the flights and their arrivals below content/Templates: the goal flights from the board
to the goal panel (target_flying, target_flying2, the envelope goals' "_xin" trails, arrived_target), the star and
coin flights home, the lives' trail, the bubbles and the key flying across the board, the chandelier leaving by an
exit, the flights of board pieces (the tumbling wings' feathers, the candelabra's missiles, the music notes and the
gravestones' ghosts of the collected pieces, with their launches from the board, the bubbles behind a flying mob), the
light of a mission card's star and the burst of a group card's tick. A trail is a ribbon that follows the flying object, sparkles left in
the world and a glow on the object; an arrival is a burst and a flash. Same format as tools/content/art/effect_templates.py.
Run from the repository root:
    python3 -m tools.content.art.flight_effects
"""
import os
from tools.content.art.guide_effects import write

ROOT = os.path.join("content", "Templates")


def system(name, sprite, colour, *, life, speed, size, rate, duration, loop, space="Local", radius=0.1,
           fade="#ffffff00", end_size=0.2, max_particles=200):
    fields = {
        "Sprite": sprite, "Loop": loop, "Duration": duration, "StartLifetime": life, "StartSpeed": speed,
        "StartSize": size, "StartColor": colour, "ColorOverLifetimeStart": "#ffffff", "ColorOverLifetimeEnd": fade,
        "SizeOverLifetimeEnd": end_size, "RateOverTime": rate, "Shape": "Circle", "ShapeAngle": 180,
        "ShapeRadius": radius, "SimulationSpace": space, "UseUnscaledTime": True, "MaxParticles": max_particles,
    }
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": fields}]}


def trail(head, tail, sparkle="Effect/Star", width=0.28, glow="#fff3b0aa", glow_size=0.9):
    """A ribbon from the head colour fading to the tail colour, sparkles shed in the world and a glow."""
    ribbon = {"name": "ribbon", "components": [{"type": "Platform.Rendering.TrailRenderer", "fields": {
        "Time": 0.3, "StartWidth": width, "EndWidth": 0, "StartColor": head + "cc", "EndColor": tail + "00",
        "MinVertexDistance": 0.05}}]}
    return [
        ribbon,
        system("sparkles", sparkle, head, life=0.45, speed=0.4, size=0.22, rate=40, duration=5, loop=True,
               space="World", fade=tail + "00"),
        system("glow", "Effect/Glow", glow, life=0.25, speed=0, size=glow_size, rate=24, duration=1, loop=True,
               max_particles=20),
    ]


def arrival(colour, flash="#fff8e1cc"):
    """Sparks thrown out where a flight lands and a short flash."""
    return [
        system("burst", "Effect/Spark", colour, life=0.4, speed=2.0, size=0.25, rate=110, duration=0.15, loop=False,
               radius=0.05, fade="#ffa00000"),
        system("flash", "Effect/Glow", flash, life=0.3, speed=0, size=1.4, rate=30, duration=0.1, loop=False,
               fade="#ffe08200"),
    ]


def launch(colour, sparkle, flash="#fff8e1cc"):
    """Where a collected piece leaves the board: its pictures thrown up round it and a flash."""
    return [
        system("launch", sparkle, colour, life=0.7, speed=1.6, size=0.32, rate=60, duration=0.2, loop=False,
               radius=0.2, fade=colour + "00", end_size=0.5),
        system("flash", "Effect/Glow", flash, life=0.3, speed=0, size=1.3, rate=30, duration=0.1, loop=False,
               fade="#ffe08200"),
    ]


def star_light():
    """The slow glow and twinkles round a mission card's star."""
    return [
        system("glow", "Effect/Glow", "#fff3b0b0", life=1.2, speed=0, size=1.6, rate=3, duration=1.2, loop=True,
               end_size=1.3, max_particles=8),
        system("rays", "Effect/Ring", "#ffe08280", life=1.0, speed=0, size=0.6, rate=2, duration=1.0, loop=True,
               end_size=2.4, max_particles=6),
        system("twinkles", "Effect/Star", "#fffde7", life=0.8, speed=0.3, size=0.18, rate=6, duration=1.0, loop=True,
               radius=0.5, max_particles=20),
    ]


def tick_burst():
    """A green flash and sparks thrown out once where a group card's tick appears."""
    return [
        system("flash", "Effect/Glow", "#c8f7c5cc", life=0.35, speed=0, size=1.2, rate=30, duration=0.1, loop=False,
               fade="#7ed95700", max_particles=4),
        system("sparks", "Effect/Star", "#e8ffd8", life=0.45, speed=1.4, size=0.2, rate=60, duration=0.15, loop=False,
               radius=0.05, fade="#7ed95700", max_particles=12),
    ]


def main():
    gold, orange = "#ffd54f", "#ff8f00"
    effects = {
        "Effects/Particle/target/target_flying": trail(gold, orange),
        "Effects/Particle/target/target_flying2": trail("#b3e5fc", "#4aa8ff", glow="#e1f5feaa"),
        "Effects/Particle/target/target_flying_xin": trail("#ff8fd0", "#e0407a", sparkle="Effect/Dot", glow="#ffd6ecaa"),
        "Effects/Particle/target/target_flying2_xin": trail("#ffc1e3", "#ff5a9e", sparkle="Effect/Dot", width=0.22,
                                                            glow="#ffe4f2aa", glow_size=0.7),
        "Effects/Particle/target/arrived_target": arrival(gold),
        "Effects/Particle/target/Chandelier_Flying": trail("#ffe9a8", "#ffa040", glow="#fff6d8aa", glow_size=1.1),
        "Effects/Particle/Gold/Star_flying_y": trail("#fff176", "#ffc107", glow="#fffde7bb", glow_size=1.0),
        "Effects/Particle/Gold/Gold_flying": trail(gold, orange, sparkle="Effect/Spark", width=0.22),
        "Effects/Particle/Gold/Heart_flying_Particle": trail("#ff6f7a", "#d81b3c", sparkle="Effect/Dot",
                                                             glow="#ffd0d6aa"),
        "Effects/Particle/Bubble/bubble_flying": trail("#dff6ff", "#7fd0ff", sparkle="Effect/Ring", width=0.2,
                                                       glow="#e8fbffaa", glow_size=0.7),
        "Effects/Particle/Bubble/bubble_flying_far": trail("#dff6ff", "#7fd0ff", sparkle="Effect/Ring", width=0.32,
                                                           glow="#e8fbffaa", glow_size=1.0),
        "Effects/Particle/Door/key_flying": trail("#ffe082", "#c79100", sparkle="Effect/Spark", width=0.24),
        "Effects/Particle/tumble_wings/tumble_wings_flying": trail("#ffffff", "#c8d8ff", sparkle="Effect/Feather", width=0.24,
                                                                   glow="#f4f8ffaa", glow_size=0.8),
        "Effects/Particles/Candlelabra/candlelabra_flying": trail("#ffcf5a", "#ff6a20", sparkle="Effect/Spark", width=0.3,
                                                                 glow="#ffe6a0cc", glow_size=1.0),
        "Effects/Particles/music/Music_target_flying": launch("#c9a0ff", "Effect/Note"),
        "Effects/Particles/music/Music_target_flying2": trail("#d8b8ff", "#8a5cff", sparkle="Effect/Note", glow="#efe4ffaa"),
        "Effects/Particle/activity/Gravestone_target_flying": launch("#b8f0c8", "Effect/Smoke", flash="#e0ffe8aa"),
        "Effects/Particle/activity/Gravestone_target_flying2": trail("#c8ffd8", "#6a58a8", sparkle="Effect/Smoke",
                                                                    glow="#e4fff0aa"),
        "FGUI/UIIEffect/Mission_startLight": star_light(),
        "FGUI/UIIEffect/Mission_gou": tick_burst(),
    }
    # The bubbles behind a flying mob, in the colour of the mob's pieces (the piece colours by number).
    for n, colour in enumerate(["#f5f5f5", "#ff5a4e", "#4aa8ff", "#5fd35a", "#ffd54a", "#b36bff", "#c08a5a", "#ff8fd0", "#bff4ff"]):
        effects[f"Effects/Particle/fly_mob/FlyMob_bubble_{n}"] = trail("#ffffff", colour, sparkle="Effect/Ring", width=0.16,
                                                                       glow=colour + "88", glow_size=0.6)
    for path, children in effects.items():
        write(path, children)


if __name__ == "__main__":
    main()
