"""The content build: every generator in its order, then the configuration pack and the asset bundles.

Run from the repository root:  python3 -m tools.content [--no-build]
It runs each generator of tools/content/order.py as its own program (python3 -m tools.content.<package>.<name>),
then `dotnet run --project tools/PackBuilder` (content/config0.dat) and `dotnet run --project tools/BundleBuilder`
(content/AssetBundles, content/ServerContent, content/ImageCache), passing --no-build to both when given it, and
writes content/GENERATED.md, the list of every generated file and its generator. On a checkout whose content is up
to date it changes no file; CI checks that.
"""
import os
import subprocess
import sys
import tempfile
import time

from tools.content import manifest
from tools.content.order import GENERATORS

REPO = os.path.realpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
BUILDERS = [
    ("tools/PackBuilder", ["content/config0.dat"]),
    ("tools/BundleBuilder", ["content/AssetBundles", "content/ServerContent", "content/ImageCache"]),
]


def run_generator(module, record):
    done = subprocess.run([sys.executable, "-m", "tools.content.lib.recording", "tools.content." + module, record],
                          cwd=REPO, capture_output=True, text=True)
    if done.returncode != 0:
        sys.stderr.write(done.stdout + done.stderr)
        sys.exit("content: tools.content.%s failed (exit %d)" % (module, done.returncode))
    with open(record, encoding="utf-8") as f:
        return f.read().split()


def run_builder(project, no_build):
    command = ["dotnet", "run", "--project", project] + (["--no-build"] if no_build else [])
    done = subprocess.run(command, cwd=REPO, capture_output=True, text=True)
    if done.returncode != 0:
        sys.stderr.write(done.stdout + done.stderr)
        sys.exit("content: %s failed (exit %d)" % (" ".join(command), done.returncode))


def outputs_of(outputs):
    files = [o for o in outputs if os.path.isfile(os.path.join(REPO, o))]
    return files + manifest.builder_outputs(REPO, [o for o in outputs if os.path.isdir(os.path.join(REPO, o))])


def main(args):
    no_build = "--no-build" in args
    started = time.monotonic()
    writers = {}
    with tempfile.TemporaryDirectory() as scratch:
        record = os.path.join(scratch, "written")
        for module in GENERATORS:
            for path in run_generator(module, record):
                writers.setdefault(path, []).append("tools.content." + module)
    for project, outputs in BUILDERS:
        run_builder(project, no_build)
        for path in outputs_of(outputs):
            writers.setdefault(path, []).append(project)
    manifest.write(os.path.join(REPO, "content", "GENERATED.md"), writers)
    print("content: %d generators and %d builders wrote %d files in %.0f s; the list is content/GENERATED.md"
          % (len(GENERATORS), len(BUILDERS), len(writers), time.monotonic() - started))


if __name__ == "__main__":
    main(sys.argv[1:])
