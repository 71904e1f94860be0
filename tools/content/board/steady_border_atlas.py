#!/usr/bin/env python3
"""Writes the steady-border tile atlas "Level/Border/SteadyBorderAtlas" (512 x 512 built-in PNG): tile n (1 to 17)
is the 100 x 100 square at x = (n // 4) * 102 + 1, y = (n % 4) * 102 + 1 counted from the bottom. A tile is centred
on a cell corner; its quadrants stand for the corner's cells (upper-left 1, upper-right 2, lower-left 4,
lower-right 8) and it outlines the accepted quadrants; 16 and 17 are the second looks of 5 and 10 for long vertical
edges. Run from the repository root:
    python3 -m tools.content.board.steady_border_atlas
"""
import os

from tools.content.level.level_backgrounds import png  # noqa: E402

SIZE, TILE, STRIDE = 512, 100, 102
BAND = 0.09
LINE = (92, 58, 34)
LINE_ALT = (120, 80, 48)


def inside(code, u, v):
    bit = (1 if u < 0.5 else 2) if v >= 0.5 else (4 if u < 0.5 else 8)
    return code & bit != 0


def tile_pixel(code, u, v):
    base = {16: 5, 17: 10}.get(code, code)
    if not inside(base, u, v):
        return None
    edge_u = abs(u - 0.5) < BAND and not inside(base, 1 - u, v)
    edge_v = abs(v - 0.5) < BAND and not inside(base, u, 1 - v)
    corner = abs(u - 0.5) < BAND and abs(v - 0.5) < BAND and not inside(base, 1 - u, 1 - v)
    if edge_u or edge_v or corner:
        return (*(LINE_ALT if code in (16, 17) else LINE), 255)
    return None


def main():
    tiles = {}
    for n in range(1, 18):
        tiles[n] = ((n // 4) * STRIDE + 1, (n % 4) * STRIDE + 1)

    def pixel(fu, fv):
        x, y = int(fu * SIZE), SIZE - 1 - int(fv * SIZE)
        for n, (tx, ty) in tiles.items():
            if tx <= x < tx + TILE and ty <= y < ty + TILE:
                colour = tile_pixel(n, (x - tx + 0.5) / TILE, (y - ty + 0.5) / TILE)
                return colour or (0, 0, 0, 0)
        return (0, 0, 0, 0)

    png("Level/Border/SteadyBorderAtlas", SIZE, SIZE, pixel)


if __name__ == "__main__":
    main()
