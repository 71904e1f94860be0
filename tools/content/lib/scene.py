"""The components of the scene objects in the maps', rooms' and effects' templates: sprites, box colliders and particles."""


def sprite(art, order, colour=None, kind="SpriteRenderer"):
    """A sprite drawn at sorting `order`, tinted by `colour` if given; `kind` names the renderer type as written."""
    fields = {"Sprite": art, "SortingOrder": order}
    if colour:
        fields["Color"] = colour
    return {"type": kind, "fields": fields}


def box(size, centre=(0, 0, 0), trigger=False):
    """A box collider; a `trigger` reports what enters it instead of stopping it."""
    fields = {"Size": list(size), "Center": list(centre)}
    if trigger:
        fields["IsTrigger"] = True
    return {"type": "BoxCollider", "fields": fields}


def particle(name, sprite, color, size, grow, lifetime, rate, duration, radius=0.1, speed=0.0, loop=False, order=30,
             max_particles=200):
    """An object of one particle system: a circle emitting `rate` sprites a second that grow by `grow` and fade out."""
    return {"name": name, "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": sprite, "Loop": loop, "Duration": duration, "StartDelay": 0.0, "StartLifetime": lifetime,
        "StartSpeed": speed, "StartSize": size, "StartColor": color, "ColorOverLifetimeStart": "#ffffff",
        "ColorOverLifetimeEnd": "#ffffff00", "SizeOverLifetimeEnd": grow, "RateOverTime": rate, "Shape": "Circle",
        "ShapeAngle": 180.0, "ShapeRadius": radius, "SimulationSpace": "Local", "MaxParticles": max_particles,
        "GravityModifier": 0.0, "SortingOrder": order}}]}
