#!/usr/bin/env python3
"""Writes the effect templates of the level's guides and reveals below content/Templates/Effects:
the direction guide's arrow gust (drawn pointing up; the guide turns it) and the cotton candy's idle puff (the
sparkle under a revealed antique box or mouse is the goal flight's trail of tools/content/art/flight_effects.py). Same format as tools/content/art/effect_templates.py. Run from the repository root:
    python3 -m tools.content.art.guide_effects
"""
import json
import os

ROOT = os.path.join("content", "Templates")


def particles(name, sprite, colour, *, life, speed, size, rate, duration, shape="Circle", angle=180.0, radius=0.1,
              end_size=0.2, stretch=0.0, position=None):
    fields = {
        "Sprite": sprite, "Loop": False, "Duration": duration, "StartDelay": 0.0, "StartLifetime": life,
        "StartSpeed": speed, "StartSize": size, "StartColor": colour, "ColorOverLifetimeStart": "#ffffff",
        "ColorOverLifetimeEnd": "#ffffff00", "SizeOverLifetimeEnd": end_size, "RateOverTime": rate, "Shape": shape,
        "ShapeAngle": angle, "ShapeRadius": radius, "SimulationSpace": "Local", "MaxParticles": 120,
        "GravityModifier": 0.0, "SortingOrder": 20,
    }
    if stretch:
        fields["LengthScale"] = stretch
    node = {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": fields}]}
    if position is not None:
        node["position"] = position
    return node


def write(path, children):
    target = os.path.join(ROOT, *path.split("/")) + ".json"
    os.makedirs(os.path.dirname(target), exist_ok=True)
    with open(target, "w", encoding="utf-8") as f:
        json.dump({"name": path.split("/")[-1], "children": children}, f, indent=1)
        f.write("\n")


def main():
    write("Effects/Particles/Fanner/GridFanEffect_Dir", [
        particles("gust", "Effect/Beam", "#e8f6ffc0", life=0.35, speed=2.4, size=0.22, rate=40, duration=0.15,
                  shape="Cone", angle=12, radius=0.25, stretch=2.0, end_size=0.6, position=[0, -0.3, 0]),
        particles("dots", "Effect/Dot", "#ffffffa0", life=0.3, speed=1.8, size=0.12, rate=30, duration=0.15,
                  shape="Cone", angle=20, radius=0.3, position=[0, -0.3, 0]),
    ])
    write("Effects/Particle/CottonCandy/CottonCandy_still", [
        particles("puff", "Effect/Smoke", "#ffc2e6b0", life=0.9, speed=0.5, size=0.7, rate=40, duration=0.2, end_size=1.6),
        particles("sugar", "Effect/Star", "#ffffffd0", life=0.8, speed=0.9, size=0.15, rate=30, duration=0.3),
    ])


if __name__ == "__main__":
    main()
