#!/usr/bin/env python3
"""Writes the club badges: content/Resources/UI/ClubBadge/{n}.png, a shield in the badge's colour with its emblem,
and the badge holder template content/Templates/FGUI/UISpine/TeamIcons.json listing them in badge order."""
import json
import math
import os
import struct
import zlib

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..")
SIZE = 128
# (shield colour, emblem) in badge order; the order is the badge number a club keeps.
BADGES = [
    ("#e05252", "star"), ("#3d7fd6", "heart"), ("#4caf50", "diamond"), ("#f2b233", "crown"),
    ("#8e5bd6", "moon"), ("#1fa5a0", "drop"), ("#e0782f", "sun"), ("#d6457f", "flower"),
    ("#5b6bd6", "bolt"), ("#7a9a3a", "leaf"), ("#b5524a", "cross"), ("#3a8fb5", "ring"),
    ("#c9a227", "star"), ("#6b4fa0", "diamond"), ("#2f9e6e", "heart"), ("#c0392b", "crown"),
    ("#2c6fbb", "moon"), ("#d98e04", "drop"), ("#a83279", "sun"), ("#3f8f3f", "flower"),
    ("#7d5a3c", "bolt"), ("#1f7f9e", "leaf"), ("#8f3fbf", "cross"), ("#cc5a1e", "ring"),
]


def hex_rgb(text):
    return tuple(int(text[i:i + 2], 16) for i in (1, 3, 5))


def shield(x, y):
    """Signed distance (negative inside) of the shield: a rounded top half and a point at the bottom."""
    cx, top, half, mid, bottom = 64, 12, 50, 62, 118
    if y < mid:
        dx = max(abs(x - cx) - (half - 10), 0)
        dy = max(top + 10 - y, 0)
        return math.hypot(dx, dy) - 10 if dx > 0 and dy > 0 else max(abs(x - cx) - half, top - y)
    t = (y - mid) / (bottom - mid)
    width = half * (1 - t ** 1.6)
    return max(abs(x - cx) - width, y - bottom)


def star(x, y, r=26, points=5):
    a = math.atan2(y, x) + math.pi / 2
    k = (a % (2 * math.pi / points)) / (2 * math.pi / points)
    edge = r * (0.55 + 0.45 * abs(2 * k - 1) ** 1.5)
    return math.hypot(x, y) - edge


def emblem(kind, x, y):
    """Signed distance of the emblem, centred at (0, 0)."""
    if kind == "star":
        return star(x, y)
    if kind == "heart":
        x, y = abs(x) / 24, -(y - 4) / 24
        return (x * x + y * y - 1) ** 3 - x * x * y ** 3
    if kind == "diamond":
        return abs(x) / 20 + abs(y) / 28 - 1
    if kind == "crown":
        base = max(abs(x) - 24, abs(y - 10) - 8)
        spikes = min(math.hypot(x - dx, y + 14) - 7 for dx in (-20, 0, 20))
        body = max(abs(x) - 24, y - 2, -y - 10 + abs(math.sin(x / 6.4)) * 10)
        return min(base, spikes, body)
    if kind == "moon":
        return max(math.hypot(x, y) - 26, -(math.hypot(x - 12, y - 6) - 22))
    if kind == "drop":
        return math.hypot(x, y - 8) - 18 if y > 0 else abs(x) - (y + 30) * 0.6
    if kind == "sun":
        rays = star(x, y, 30, 12)
        return min(math.hypot(x, y) - 16, rays + 6)
    if kind == "flower":
        a = math.atan2(y, x)
        return math.hypot(x, y) - (18 + 8 * math.cos(5 * a))
    if kind == "bolt":
        pts = [(6, -30), (-16, 4), (-2, 4), (-8, 30), (16, -6), (2, -6)]
        return polygon(pts, x, y)
    if kind == "leaf":
        return math.hypot(x * 1.7, y) - 28 if abs(x - y * 0.3) > 1.5 else 1
    if kind == "cross":
        return min(max(abs(x) - 8, abs(y) - 26), max(abs(x) - 26, abs(y) - 8))
    if kind == "ring":
        return abs(math.hypot(x, y) - 20) - 7
    return 1


def polygon(pts, x, y):
    inside = False
    best = 1e9
    for i, (ax, ay) in enumerate(pts):
        bx, by = pts[i - 1]
        if (ay > y) != (by > y) and x < (bx - ax) * (y - ay) / (by - ay) + ax:
            inside = not inside
        ex, ey = bx - ax, by - ay
        t = max(0, min(1, ((x - ax) * ex + (y - ay) * ey) / (ex * ex + ey * ey)))
        best = min(best, math.hypot(x - ax - ex * t, y - ay - ey * t))
    return -best if inside else best


def cover(d):
    return max(0.0, min(1.0, 0.5 - d))


def badge(colour, kind):
    base = hex_rgb(colour)
    dark = tuple(int(c * 0.55) for c in base)
    rows = []
    for py in range(SIZE):
        row = bytearray([0])
        for px in range(SIZE):
            x, y = px + 0.5, py + 0.5
            d = shield(x, y)
            light = 1.18 - 0.36 * (x + y) / (2 * SIZE)
            body = tuple(min(255, int(c * light)) for c in base)
            r, g, b = dark if d > -5 else body
            e = emblem(kind, x - 64, y - 60)
            if kind == "heart":
                e = e * 40
            w = cover(e)
            r, g, b = (int(r + (255 - r) * w), int(g + (250 - g) * w), int(b + (235 - b) * w))
            a = cover(d) * 255
            row += bytes((r, g, b, int(a)))
        rows.append(bytes(row))
    return png(b"".join(rows))


def png(raw):
    def chunk(tag, data):
        return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xFFFFFFFF)
    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def main():
    folder = os.path.join(ROOT, "content", "Resources", "UI", "ClubBadge")
    os.makedirs(folder, exist_ok=True)
    names = []
    for i, (colour, kind) in enumerate(BADGES):
        with open(os.path.join(folder, f"{i}.png"), "wb") as f:
            f.write(badge(colour, kind))
        names.append(f"UI/ClubBadge/{i}")
    template = {"name": "TeamIcons", "components": [{"type": "QDRuna.UI.HoldImages", "fields": {"headImages": names}}]}
    with open(os.path.join(ROOT, "content", "Templates", "FGUI", "UISpine", "TeamIcons.json"), "w") as f:
        json.dump(template, f, indent=1)


if __name__ == "__main__":
    main()
