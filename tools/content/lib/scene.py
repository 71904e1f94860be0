"""The components of the scene objects in the maps' and rooms' templates: sprites and box colliders."""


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
