"""The manifest of generated files, content/GENERATED.md: every file a generator or a builder writes and who writes it."""
import os

HEADER = """# Generated files

Written by the content build (`python3 -m tools.content`); do not edit by hand. Each file below is written by the
generator or builder named beside it: change that generator (or the tables it reads) and run the build again, never
the file itself, or the next build undoes the edit and CI fails on the difference. Where several generators write
one file, each writes its own part (its rows of a table, its entries of a package, its children of a template) in
the order named, which is the build's order.

**A file under `content/` that is not listed here is hand-made**: edit it directly (the generators that read it,
such as the House map's templates reading the home tables, pick the change up on the next build).

| File | Written by |
|---|---|
"""


def write(path, writers):
    """writers: repository path -> the generators that write it, in the build's order."""
    rows = "".join("| `%s` | %s |\n" % (name, ", ".join("`%s`" % w for w in writers[name])) for name in sorted(writers))
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(HEADER + rows)


def builder_outputs(repo, folders):
    """The files now in the builders' output folders (relative to repo), sorted."""
    found = []
    for folder in folders:
        for base, dirs, files in os.walk(os.path.join(repo, folder)):
            dirs.sort()
            found += [os.path.relpath(os.path.join(base, f), repo).replace(os.sep, "/") for f in sorted(files)]
    return found
