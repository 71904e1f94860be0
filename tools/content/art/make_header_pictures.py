#!/usr/bin/env python3
"""Writes the picture files the header-size tests read: real PNG, GIF and JPEG (baseline, progressive, with EXIF)
files of known sizes, plus truncated and hostile copies. The pictures are a flat colour, encoded here from the
file formats' own rules, so they open in any viewer."""
import os
import struct
import sys
import zlib

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "tests", "Game.Tests", "UI", "Images", "Pictures")


def png(width, height):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    rows = b"".join(b"\x00" + bytes([200, 120, 40, 255]) * width for _ in range(height))
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(rows)) + chunk(b"IEND", b""))


def lzw_stream(pixels, min_code_size=2):
    clear, end = 1 << min_code_size, (1 << min_code_size) + 1
    width = min_code_size + 1
    out, acc, n = bytearray(), 0, 0
    def put(code):
        nonlocal acc, n
        acc |= code << n
        n += width
        while n >= 8:
            out.append(acc & 0xFF)
            acc >>= 8
            n -= 8
    # Each code is a single pixel; a clear code every few codes keeps the decoder's table below the next code width.
    put(clear)
    since = 0
    for p in pixels:
        if since == (1 << width) - end - 2:
            put(clear)
            since = 0
        put(p)
        since += 1
    put(end)
    if n:
        out.append(acc & 0xFF)
    return bytes(out)


def gif_file(width, height):
    head = b"GIF89a" + struct.pack("<HHBBB", width, height, 0x80, 0, 0) + b"\x20\x60\xa0\xff\xff\xff"
    image = b"\x2c" + struct.pack("<HHHHB", 0, 0, width, height, 0)
    data = lzw_stream([0] * (width * height))
    blocks = b"".join(bytes([len(data[i:i + 255])]) + data[i:i + 255] for i in range(0, len(data), 255))
    return head + image + b"\x02" + blocks + b"\x00" + b"\x3b"


def segment(marker, payload):
    return b"\xff" + bytes([marker]) + struct.pack(">H", len(payload) + 2) + payload


DQT = segment(0xDB, b"\x00" + bytes([1] * 64))
# Standard luminance tables: DC class 0 and AC class 0.
DC_BITS = [0, 1, 5, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0]
DC_VALS = list(range(12))
AC_BITS = [0, 2, 1, 3, 3, 2, 4, 3, 5, 5, 4, 4, 0, 0, 1, 0x7D]
AC_VALS = bytes.fromhex(
    "01020300041105122131410613516107227114328191a1082342b1c11552d1f02433627282090a161718191a25262728292a3435363738"
    "393a434445464748494a535455565758595a636465666768696a737475767778797a838485868788898a92939495969798999aa2a3a4a5"
    "a6a7a8a9aab2b3b4b5b6b7b8b9bac2c3c4c5c6c7c8c9cad2d3d4d5d6d7d8d9dae1e2e3e4e5e6e7e8e9eaf1f2f3f4f5f6f7f8f9fa")
DHT = segment(0xC4, b"\x00" + bytes(DC_BITS) + bytes(DC_VALS) + b"\x10" + bytes(AC_BITS) + AC_VALS)
APP0 = segment(0xE0, b"JFIF\x00\x01\x01\x00\x00\x01\x00\x01\x00\x00")


def entropy(pattern, blocks):
    """Repeats a bit pattern once per 8x8 block, pads with ones and stuffs a zero after every FF byte."""
    bits = pattern * blocks
    bits += "1" * (-len(bits) % 8)
    out = bytearray()
    for i in range(0, len(bits), 8):
        b = int(bits[i:i + 8], 2)
        out.append(b)
        if b == 0xFF:
            out.append(0)
    return bytes(out)


def frame(marker, width, height):
    return segment(marker, struct.pack(">BHHB", 8, height, width, 1) + b"\x01\x11\x00")


def scan(ss, se):
    return segment(0xDA, b"\x01\x01\x00" + bytes([ss, se, 0]))


def jpeg_baseline(width, height, before_frame=b""):
    blocks = -(-width // 8) * -(-height // 8)
    # Every block: DC difference 0 ("00") then end of block ("1010"): a flat mid-grey picture.
    return (b"\xff\xd8" + APP0 + before_frame + DQT + frame(0xC0, width, height) + DHT + scan(0, 63)
            + entropy("001010", blocks) + b"\xff\xd9")


def jpeg_progressive(width, height):
    blocks = -(-width // 8) * -(-height // 8)
    return (b"\xff\xd8" + APP0 + DQT + frame(0xC2, width, height) + DHT + scan(0, 0) + entropy("00", blocks)
            + scan(1, 63) + entropy("1010", blocks) + b"\xff\xd9")


def exif(text):
    tiff = b"II*\x00\x08\x00\x00\x00" + struct.pack("<H", 1) + struct.pack("<HHII", 0x010E, 2, len(text), 26) \
        + b"\x00\x00\x00\x00" + text
    return segment(0xE1, b"Exif\x00\x00" + tiff)


def main():
    os.makedirs(OUT, exist_ok=True)
    files = {
        "flat-37x23.png": png(37, 23),
        "flat-41x19.gif": gif_file(41, 19),
        "flat-70x45-baseline.jpg": jpeg_baseline(70, 45),
        "flat-33x66-progressive.jpg": jpeg_progressive(33, 66),
        "flat-64x30-exif.jpg": jpeg_baseline(64, 30, exif(b"a flat grey test picture\x00" * 40)
                                              + segment(0xE2, bytes(300))),
    }
    hostile = {
        "short-24.png": files["flat-37x23.png"][:24],
        "short-10.gif": files["flat-41x19.gif"][:10],
        "scan-first.jpg": b"\xff\xd8" + APP0 + DQT + DHT + scan(0, 63) + entropy("001010", 4) + b"\xff\xd9",
        "length-0.jpg": b"\xff\xd8\xff\xe0\x00\x00" + bytes(64),
        "length-1.jpg": b"\xff\xd8\xff\xe0\x00\x01" + bytes(64),
        "length-past-end.jpg": b"\xff\xd8\xff\xe0\xff\xf0" + bytes(64),
        "cut-in-frame.jpg": jpeg_baseline(70, 45)[:len(b"\xff\xd8" + APP0 + DQT) + 6],
        "truncated-after-app.jpg": (b"\xff\xd8" + APP0 + DQT)[:-10],
        "not-a-picture.bin": b"BM6\x00\x00\x00\x00\x00\x00\x00",
    }
    for name, data in {**files, **hostile}.items():
        with open(os.path.join(OUT, name), "wb") as f:
            f.write(data)
    print(f"wrote {len(files) + len(hostile)} pictures to {os.path.normpath(OUT)}", file=sys.stderr)


if __name__ == "__main__":
    main()
