"""Runs one generator as a program and records the repository files it writes, for the content build's manifest.

python3 -m tools.content.lib.recording MODULE RECORD  runs MODULE (for example tools.content.home.house_map) as
__main__ and writes to RECORD the sorted repository paths it opened for writing, one a line.
"""
import os
import runpy
import sys

REPO = os.path.realpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", ".."))
WRITING = os.O_WRONLY | os.O_RDWR | os.O_CREAT | os.O_APPEND | os.O_TRUNC


def written_path(args):
    path, mode, flags = args
    if path is None or isinstance(path, int):
        return None
    writes = any(c in mode for c in "wax+") if isinstance(mode, str) else bool(flags & WRITING)
    if not writes:
        return None
    full = os.path.realpath(os.fsdecode(path))
    return os.path.relpath(full, REPO) if full.startswith(REPO + os.sep) else None


def main():
    module, record = sys.argv[1], sys.argv[2]
    written = set()

    def hook(event, args):
        if event == "open":
            path = written_path(args)
            if path is not None:
                written.add(path.replace(os.sep, "/"))

    sys.argv = [module]
    sys.addaudithook(hook)
    try:
        runpy.run_module(module, run_name="__main__", alter_sys=True)
    finally:
        with open(record, "w", encoding="utf-8") as f:
            f.write("".join(p + "\n" for p in sorted(written)))


if __name__ == "__main__":
    main()
