"""The awards of the game's config tables: `num` of the item `kind` (of sub-kind `sub`)."""


def award(kind, num, sub=0):
    return {"type": kind, "subType": sub, "num": num}
