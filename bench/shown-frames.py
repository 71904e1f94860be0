#!/usr/bin/env python3
"""Counts the frames an X window shows per second over a time: every change of its pixels (a swap, or parts of its
back buffer put on screen) reports damage to the X server's DAMAGE extension; the changes of one frame come within a
millisecond or two of each other, so a report more than FRAME_GAP_MS after the last one starts a new frame.

    bench/shown-frames.py WINDOW_ID SECONDS     # prints the frames per second, e.g. 59.9
"""
import ctypes
import ctypes.util
import sys
import time

FRAME_GAP_MS = 3
DAMAGE_REPORT_RAW_RECTANGLES = 0


class DamageNotify(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("drawable", ctypes.c_ulong), ("damage", ctypes.c_ulong),
                ("level", ctypes.c_int), ("more", ctypes.c_int), ("timestamp", ctypes.c_ulong)]


class Event(ctypes.Union):
    _fields_ = [("notify", DamageNotify), ("pad", ctypes.c_long * 24)]


def main():
    window, seconds = int(sys.argv[1], 0), float(sys.argv[2])
    x11 = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
    damage = ctypes.CDLL(ctypes.util.find_library("Xdamage") or "libXdamage.so.1")
    x11.XOpenDisplay.restype = ctypes.c_void_p
    x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
    x11.XPending.argtypes = [ctypes.c_void_p]
    x11.XNextEvent.argtypes = [ctypes.c_void_p, ctypes.POINTER(Event)]
    damage.XDamageQueryExtension.argtypes = [ctypes.c_void_p, ctypes.POINTER(ctypes.c_int), ctypes.POINTER(ctypes.c_int)]
    damage.XDamageCreate.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int]
    damage.XDamageCreate.restype = ctypes.c_ulong
    display = x11.XOpenDisplay(None)
    if not display:
        sys.exit("shown-frames: no X display")
    base, error = ctypes.c_int(), ctypes.c_int()
    if not damage.XDamageQueryExtension(display, ctypes.byref(base), ctypes.byref(error)):
        sys.exit("shown-frames: the X display has no DAMAGE extension")
    damage.XDamageCreate(display, window, DAMAGE_REPORT_RAW_RECTANGLES)
    frames, last, first = 0, None, None
    event = Event()
    end = time.monotonic() + seconds
    while time.monotonic() < end:
        while x11.XPending(display):
            x11.XNextEvent(display, ctypes.byref(event))
            if event.notify.type != base.value:
                continue
            stamp = event.notify.timestamp
            if first is None:
                first = stamp
            elif last is None or stamp - last > FRAME_GAP_MS:
                frames += 1
            last = stamp
        time.sleep(0.002)
    span = (last - first) / 1000 if first is not None and last is not None and last > first else 0
    print(f"{frames / span:.1f}" if span > 0 else "0.0")


main()
