#!/usr/bin/env python3
"""Splits the window tests into shards of about equal size, whole test classes at a time.

Reads `dotnet test --list-tests` output on stdin; writes one test filter per shard, a line each, to stdout.
The tests outside the window namespaces are not in any shard: they run in their own pass.
A class weighs its number of tests, except the screen gallery's classes: each of their tests boots the program once
and opens dozens of screens, so it weighs as many ordinary window tests as GALLERY_WEIGHT says.
"""
import re
import sys
from collections import Counter

GALLERY_WEIGHT = 12

shards = int(sys.argv[1])
classes = Counter()
for line in sys.stdin:
    m = re.match(r"\s+((?:Game|Engine)\.Tests\.Window\.[A-Za-z0-9_]+)\.", line)
    if m:
        classes[m.group(1)] += GALLERY_WEIGHT if m.group(1).split(".")[-1].startswith("Gallery") else 1

loads = [[0, []] for _ in range(shards)]
for name, count in sorted(classes.items(), key=lambda kv: (-kv[1], kv[0])):
    lightest = min(loads, key=lambda load: load[0])
    lightest[0] += count
    lightest[1].append(name)

for _, names in loads:
    print("|".join(f"FullyQualifiedName~{name}." for name in sorted(names)))
