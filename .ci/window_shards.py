#!/usr/bin/env python3
"""Splits the window tests into shards of about equal running time, whole test classes at a time.

Reads `dotnet test --list-tests` output on stdin; writes one test filter per shard, a line each, to stdout.
The tests outside the window namespaces are not in any shard: they run in their own pass.
A class weighs the seconds its tests take: an ordinary window test about TEST_SECONDS, the screen gallery's classes
(each test boots the program once and opens dozens of screens) what GALLERY_SECONDS measured for the whole class on a
loaded machine; a gallery class not yet measured weighs GALLERY_TEST_SECONDS a test.
"""
import re
import sys
from collections import Counter

TEST_SECONDS = 25
GALLERY_TEST_SECONDS = 600
GALLERY_SECONDS = {
    "GalleryTitleWindowTests": 917,
    "GalleryShopWindowTests": 1033,
    "GalleryHomeWindowTests": 504,
    "GalleryRewardsWindowTests": 604,
    "GalleryLevelStartWindowTests": 375,
    "GalleryLevelWindowTests": 1505,
    "GalleryEventsWindowTests": 402,
    "GalleryGamesWindowTests": 657,
    "GalleryPassesWindowTests": 328,
    # Its three boots took 47 s on a quiet machine, where the social class took 61 s: scaled as that class is.
    "GalleryEventMapsWindowTests": 155,
    "GallerySocialWindowTests": 200,
    "GallerySizesWindowTests": 206,
}


def weight(name, tests):
    short = name.split(".")[-1]
    if short in GALLERY_SECONDS:
        return GALLERY_SECONDS[short]
    return tests * (GALLERY_TEST_SECONDS if short.startswith("Gallery") else TEST_SECONDS)


shards = int(sys.argv[1])
tests = Counter()
for line in sys.stdin:
    m = re.match(r"\s+((?:Game|Engine)\.Tests\.Window\.[A-Za-z0-9_]+)\.", line)
    if m:
        tests[m.group(1)] += 1

loads = [[0, []] for _ in range(shards)]
for name, seconds in sorted(((name, weight(name, count)) for name, count in tests.items()), key=lambda kv: (-kv[1], kv[0])):
    lightest = min(loads, key=lambda load: load[0])
    lightest[0] += seconds
    lightest[1].append(name)

for _, names in loads:
    print("|".join(f"FullyQualifiedName~{name}." for name in sorted(names)))
