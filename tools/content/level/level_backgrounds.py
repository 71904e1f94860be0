#!/usr/bin/env python3
"""Writes the board backgrounds the level's background chooser offers (garden, beach, bedroom) as built-in PNG
pictures: the 1920 x 1080 level backdrops "Level/Bg/LevelBg{i}" and the chooser's selected, unselected and big looks
"FGUI/UIBgImage/{SelectZoom|UnselectZoom|Big}/{i}". Run from the repository root:
    python3 -m tools.content.level.level_backgrounds
"""
import math
import os
import struct
import zlib

ROOT = os.path.join("content", "Resources")


def png(path, w, h, pixel):
    rows = bytearray()
    for y in range(h):
        rows.append(0)
        for x in range(w):
            rows.extend(pixel(x / w, y / h))
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xffffffff)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b"")
    full = os.path.join(ROOT, path + ".png")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "wb") as out:
        out.write(data)


def mix(a, b, t):
    t = max(0.0, min(1.0, t))
    return tuple(int(a[i] + (b[i] - a[i]) * t) for i in range(3))


def garden(u, v, sun=0.05, aspect=0.5625):
    # The sun rises over the top of the level's board, in the sky no part of the HUD covers; <aspect> (the picture's
    # height over its width) keeps it round.
    if (u - 0.5) ** 2 + ((v - sun) * aspect) ** 2 < 0.0022:
        return (255, 236, 150)
    hill = 0.62 + 0.05 * math.sin(u * 9.0)
    if v > hill:
        shade = 0.08 * math.sin(u * 60 + v * 40)
        return mix((110, 178, 90), (70, 130, 60), (v - hill) * 2.5 + shade)
    return mix((150, 205, 240), (225, 240, 250), v / hill)


def beach(u, v):
    if v < 0.45:
        return mix((120, 190, 235), (215, 238, 250), v / 0.45)
    wave = 0.62 + 0.02 * math.sin(u * 30)
    if v < wave:
        return mix((40, 140, 190), (90, 195, 215), (v - 0.45) / (wave - 0.45))
    if v < wave + 0.015:
        return (245, 250, 250)
    return mix((240, 214, 160), (214, 180, 120), (v - wave) * 2.2 + 0.05 * math.sin(u * 80))


def bedroom(u, v):
    if v > 0.7:
        plank = int(u * 10) % 2
        return mix((170, 115, 75), (140, 90, 58), 0.4 * plank + (v - 0.7))
    if 0.66 < v <= 0.7:
        return (120, 80, 55)
    if 0.15 < u < 0.4 and 0.18 < v < 0.48:
        return mix((200, 225, 245), (160, 200, 235), (v - 0.18) * 3) if abs(u - 0.275) > 0.006 else (240, 232, 220)
    stripe = int(u * 24) % 2
    return mix((236, 196, 206), (222, 176, 190), 0.6 * stripe + v * 0.3)


SCENES = [garden, beach, bedroom]


def looks(aspect):
    """The scenes as the chooser's pictures of that shape show them: the garden's sun whole, below the frame's top."""
    return [lambda u, v: garden(u, v, sun=0.13, aspect=aspect), beach, bedroom]


def framed(scene, border, dim):
    def pixel(u, v):
        edge = min(u, v, 1 - u, 1 - v)
        if edge < 0.035:
            return (*border, 255)
        colour = scene((u - 0.035) / 0.93, (v - 0.035) / 0.93)
        if dim:
            grey = sum(colour) // 3
            colour = mix(colour, (grey, grey, grey), 0.45)
        return (*colour, 255)
    return pixel


def main():
    for i, (scene, card, big) in enumerate(zip(SCENES, looks(240 / 180), looks(270 / 480))):
        png("Level/Bg/LevelBg%d" % i, 1920, 1080, lambda u, v, s=scene: (*s(u, v), 255))
        png("FGUI/UIBgImage/SelectZoom/%d" % i, 180, 240, framed(card, (255, 214, 79), False))
        png("FGUI/UIBgImage/UnselectZoom/%d" % i, 180, 240, framed(card, (140, 120, 100), True))
        png("FGUI/UIBgImage/Big/%d" % i, 480, 270, framed(big, (255, 244, 214), False))


if __name__ == "__main__":
    main()
