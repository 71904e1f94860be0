#!/usr/bin/env python3
"""Writes the room-decoration event's pictures, its finished-house photo and the cutscenes that show it:

- the mood pictures of the bundle "timelimiteddecoractivitymoodtexture" (moodtexture/TimeLimited_Mood_house1: the
  finished room, TimeLimited_Mood_house1_Unfinished: the room as an unfinished event leaves it,
  TimeLimited_Commingsoon: the coming-soon card) and the key of the letter (common/TimeLimited_Key_house1, bundle
  "timelimiteddecoractivitycommon"), drawn here;
- the sweep effect "Effects/Particle/activity_end_photos/activity_end_photos" that rides the photo's reveal edge;
- house1's finish cutscenes (Cutscenes/house1/CS_House1_Finish with the photo, CS_House1_Sofa) and the event's
  close cutscenes (common/Cutscenes/TLD_House1_Complete with the finished photo, the unfinished ones with the
  unfinished room), each photo cutscene carrying its own photo view over the screen.

    python3 -m tools.content.activities.decor_photo_content
then `dotnet run --project tools/BundleBuilder` (the pictures).
"""
import math
import os
import struct
import zlib
from tools.content.lib.files import write_json as write

CONTENT = "content"
A = "QDRuna.Activities."
W = "Platform.UI.Widgets."
MOOD_BUNDLE = os.path.join(CONTENT, "BundleSources/timelimiteddecoractivitymoodtexture")
COMMON_BUNDLE = os.path.join(CONTENT, "BundleSources/timelimiteddecoractivitycommon")
MOOD_DIR = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/moodtexture/"
COMMON_DIR = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/"
EFFECT = os.path.join(CONTENT, "Templates/Effects/Particle/activity_end_photos/activity_end_photos.json")
FINISH_CUTSCENES = os.path.join(CONTENT, "Cutscenes/house1")
CLOSE_CUTSCENES = os.path.join(CONTENT, "Cutscenes/Art/AbResources/Activity/TimeLimitedRoomDecor/common/Cutscenes")
MOOD = "TimeLimited_Mood_house1"
UNFINISHED = "TimeLimited_Mood_house1_Unfinished"
PHOTO_SIZE = (480, 300)


# ---- pictures ----

class Picture:
    """An RGBA picture drawn with filled shapes, top row first."""

    def __init__(self, width, height, colour=(0, 0, 0, 0)):
        self.width, self.height = width, height
        self.pixels = bytearray(bytes(colour) * (width * height))

    def put(self, x, y, colour):
        if not (0 <= x < self.width and 0 <= y < self.height):
            return
        i = (y * self.width + x) * 4
        alpha = colour[3] / 255
        for c in range(3):
            self.pixels[i + c] = round(self.pixels[i + c] * (1 - alpha) + colour[c] * alpha)
        self.pixels[i + 3] = max(self.pixels[i + 3], colour[3])

    def rect(self, x0, y0, x1, y1, colour):
        for y in range(max(0, y0), min(self.height, y1)):
            for x in range(max(0, x0), min(self.width, x1)):
                self.put(x, y, colour)

    def gradient(self, y0, y1, top, bottom, x0=0, x1=None):
        for y in range(y0, y1):
            t = (y - y0) / max(1, y1 - y0 - 1)
            self.rect(x0, y, self.width if x1 is None else x1, y + 1, tuple(round(a + (b - a) * t) for a, b in zip(top, bottom)))

    def ellipse(self, cx, cy, rx, ry, colour):
        for y in range(int(cy - ry), int(cy + ry) + 1):
            for x in range(int(cx - rx), int(cx + rx) + 1):
                if ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1:
                    self.put(x, y, colour)

    def png(self):
        rows = b"".join(b"\x00" + bytes(self.pixels[y * self.width * 4:(y + 1) * self.width * 4]) for y in range(self.height))

        def chunk(kind, data):
            return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
        return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", self.width, self.height, 8, 6, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b""))


def save(folder, asset_path, picture):
    path = os.path.join(folder, asset_path)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(picture.png())


def room(wall_top, wall_bottom, floor, window_sky):
    """The bare room of house1: wall, floorboards, a window with its sky."""
    w, h = PHOTO_SIZE
    p = Picture(w, h, (255, 255, 255, 255))
    p.gradient(0, 200, wall_top, wall_bottom)
    p.gradient(200, h, floor, tuple(max(0, c - 40) for c in floor[:3]) + (255,))
    for x in range(0, w, 60):
        p.rect(x, 200, x + 2, h, (0, 0, 0, 40))
    p.rect(0, 196, w, 204, (90, 60, 40, 255))
    p.rect(170, 40, 310, 150, (110, 80, 55, 255))
    p.gradient(48, 142, window_sky, (255, 255, 255, 255), 178, 302)
    p.rect(238, 48, 242, 142, (110, 80, 55, 255))
    p.rect(178, 93, 302, 97, (110, 80, 55, 255))
    return p


def finished_room():
    p = room((255, 224, 178, 255), (255, 204, 160, 255), (191, 135, 90, 255), (144, 202, 249, 255))
    for x in range(0, PHOTO_SIZE[0], 24):
        p.rect(x, 0, x + 10, 196, (255, 255, 255, 40))
    p.rect(150, 30, 180, 170, (198, 40, 40, 230))
    p.rect(300, 30, 330, 170, (198, 40, 40, 230))
    p.ellipse(240, 262, 150, 28, (121, 134, 203, 255))
    p.ellipse(240, 262, 120, 20, (159, 168, 218, 255))
    p.rect(40, 170, 170, 236, (0, 137, 123, 255))
    p.rect(40, 150, 170, 180, (0, 121, 107, 255))
    p.rect(30, 160, 50, 240, (0, 105, 92, 255))
    p.rect(160, 160, 180, 240, (0, 105, 92, 255))
    p.ellipse(80, 172, 18, 12, (255, 213, 79, 255))
    p.ellipse(130, 172, 18, 12, (244, 143, 177, 255))
    p.rect(360, 60, 460, 180, (141, 110, 99, 255))
    for y, colours in ((70, ((229, 57, 53), (67, 160, 71), (30, 136, 229))), (112, ((255, 179, 0), (94, 53, 177), (0, 172, 193)))):
        for i, c in enumerate(colours):
            p.rect(368 + i * 28, y, 388 + i * 28, y + 34, c + (255,))
    p.rect(350, 200, 356, 250, (93, 64, 55, 255))
    p.ellipse(353, 185, 26, 20, (255, 241, 118, 255))
    p.ellipse(353, 185, 60, 50, (255, 241, 118, 50))
    p.rect(250, 216, 330, 226, (121, 85, 72, 255))
    p.rect(256, 226, 262, 250, (93, 64, 55, 255))
    p.rect(318, 226, 324, 250, (93, 64, 55, 255))
    return p


def unfinished_room():
    p = room((189, 189, 189, 255), (158, 158, 158, 255), (120, 110, 100, 255), (176, 190, 197, 255))
    for x, y, s in ((60, 210, 50), (120, 225, 40), (380, 205, 60)):
        p.rect(x, y, x + s, y + s - 10, (161, 136, 127, 255))
        p.rect(x, y + s // 2 - 15, x + s, y + s // 2 - 10, (121, 85, 72, 255))
    for i in range(14):
        p.ellipse(40 + i * 31 % 420, 250 + (i * 17) % 40, 10, 5, (117, 117, 117, 160))
    p.rect(200, 150, 206, 196, (0, 0, 0, 80))
    return p


def coming_soon():
    w, h = PHOTO_SIZE
    p = Picture(w, h, (0, 0, 0, 0))
    p.gradient(0, h, (197, 202, 233, 255), (159, 168, 218, 255))
    for i in range(6):
        p.ellipse(60 + i * 75, 40 + (i % 2) * 20, 30, 14, (255, 255, 255, 120))
    roof = (92, 107, 192, 255)
    for y in range(70, 150):
        half = (y - 70) * 1.4
        p.rect(int(240 - half), y, int(240 + half), y + 1, roof)
    p.rect(140, 150, 340, 270, (121, 134, 203, 255))
    p.rect(215, 200, 265, 270, (63, 81, 181, 255))
    p.ellipse(240, 160, 26, 26, (255, 255, 255, 230))
    p.ellipse(240, 160, 12, 12, (121, 134, 203, 255))
    p.rect(228, 160, 240, 176, (255, 255, 255, 230))
    p.ellipse(240, 188, 5, 5, (255, 255, 255, 230))
    return p


def key():
    p = Picture(128, 128)
    gold, dark = (255, 202, 40, 255), (255, 143, 0, 255)
    p.ellipse(40, 64, 30, 30, dark)
    p.ellipse(40, 64, 25, 25, gold)
    p.ellipse(40, 64, 11, 11, (0, 0, 0, 0))
    for x in range(32, 52):
        for y in range(54, 75):
            if (x - 40) ** 2 + (y - 64) ** 2 <= 121:
                i = (y * 128 + x) * 4
                p.pixels[i:i + 4] = b"\x00\x00\x00\x00"
    p.rect(66, 58, 118, 70, dark)
    p.rect(66, 60, 116, 68, gold)
    p.rect(96, 70, 104, 86, dark)
    p.rect(108, 70, 116, 82, dark)
    return p


def write_pictures():
    save(MOOD_BUNDLE, MOOD_DIR + MOOD + ".png", finished_room())
    save(MOOD_BUNDLE, MOOD_DIR + UNFINISHED + ".png", unfinished_room())
    save(MOOD_BUNDLE, MOOD_DIR + "TimeLimited_Commingsoon.png", coming_soon())
    save(COMMON_BUNDLE, COMMON_DIR + "TimeLimited_Key_house1.png", key())


# ---- the sweep effect and the photo view ----


def write_effect():
    """A bright band with sparkles, as wide as the photo once the view scales it up."""
    sparks = {"name": "sparks", "components": [{"type": "Platform.Rendering.ParticleSystem", "fields": {
        "Sprite": "Effect/Star", "Loop": True, "Duration": 1.0, "StartDelay": 0.0, "StartLifetime": 0.6,
        "StartSpeed": 0.4, "StartSize": 0.25, "StartColor": "#FFF8E1", "ColorOverLifetimeStart": "#ffffff",
        "ColorOverLifetimeEnd": "#ffffff00", "SizeOverLifetimeEnd": 0.2, "RateOverTime": 40, "Shape": "Box",
        "ShapeAngle": 180.0, "ShapeRadius": 2.2, "SimulationSpace": "Local", "MaxParticles": 120,
        "GravityModifier": 0.0, "SortingOrder": 2}}]}
    band = {"name": "band", "scale": [5.0, 0.35, 1], "components": [{"type": "Platform.Rendering.SpriteRenderer", "fields": {
        "Sprite": "Effect/Glow", "Color": "#FFFDE7C0", "SortingOrder": 1}}]}
    write(EFFECT, {"name": "activity_end_photos", "children": [band, sparks]})


def photo_view():
    """The photo over the screen; its own canvas sorts above the map's windows."""
    w, h = PHOTO_SIZE
    scale = 2
    content = {"name": "content", "rect": True, "sizeDelta": [w * scale, h * scale], "active": False,
               "components": [{"type": W + "Image", "fields": {"RaycastTarget": False}}],
               "children": [
                   {"name": "effectBottom", "rect": True, "anchoredPosition": [0, -h * scale / 2], "sizeDelta": [0, 0]},
                   {"name": "effectTop", "rect": True, "anchoredPosition": [0, h * scale / 2], "sizeDelta": [0, 0]}]}
    return {"name": "TimeLimitedDecorFinishPhoto", "rect": True,
            "components": [{"type": W + "Canvas", "fields": {"SortingOrder": 650}}, {"type": W + "CanvasScaler"},
                           {"type": A + "TimeLimitedDecorActivityFinishPhotoView", "fields": {"revealShader": "Sprites/Reveal", "effectScale": w * scale / 5.0}}],
            "children": [content]}


# ---- cutscenes ----

def photo_step(photo, start, anim, duration):
    return {"kind": "timeLimitedDecorFinishPhoto", "time": start, "duration": duration,
            "fields": {"photoName": photo, "animTime": anim, "durationTime": duration}}


def sound(name, time):
    return {"kind": "sound", "time": time, "fields": {"sound": name}}


def photo_cutscene(photo, anim=1.6, duration=3.6):
    start = 0.3
    return {"duration": start + duration + 0.2, "objects": [photo_view()],
            "groups": [{"name": "Photo", "actor": "", "tracks": [
                {"name": "Photo", "items": [photo_step(photo, start, anim, duration)]},
                {"name": "Sound", "items": [sound("Economy_Stars_Gain", start + anim)]}]}]}


def write_cutscenes():
    write(os.path.join(FINISH_CUTSCENES, "CS_House1_Finish.json"), photo_cutscene(MOOD))
    sparkle = {"name": "SofaSparkle", "position": [-1.8, -0.2, -0.6], "scale": [2.2, 2.2, 1], "components": [
        {"type": "Platform.Rendering.SpriteRenderer", "fields": {"Sprite": "Effect/Glow", "Color": "#FFF59DA0", "SortingOrder": 45}}]}
    write(os.path.join(FINISH_CUTSCENES, "CS_House1_Sofa.json"), {
        "duration": 1.2, "objects": [sparkle],
        "groups": [{"name": "Sound", "actor": "", "tracks": [{"name": "Sound", "items": [sound("Economy_Stars_Gain", 0.2)]}]}]})
    write(os.path.join(CLOSE_CUTSCENES, "TLD_House1_Complete.json"), photo_cutscene(MOOD))
    for map_name in ("House", "Island", "Downtown", "Room"):
        write(os.path.join(CLOSE_CUTSCENES, "TLD_House1_Incomplete_%s.json" % map_name), photo_cutscene(UNFINISHED))


def main():
    write_pictures()
    write_effect()
    write_cutscenes()


if __name__ == "__main__":
    main()
