"""Reading and writing JSON as the repository keeps it: `indent`-space indents and a final newline, non-ASCII
characters as they are unless `ascii` escapes them; a written file's folders are made as needed and a `header`
goes first as a "//" line."""
import json
import os


def write_json(path, data, indent=1, ascii=False, header=None):
    if os.path.dirname(path):
        os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        if header:
            f.write("// " + header + "\n")
        json.dump(data, f, indent=indent, ensure_ascii=ascii)
        f.write("\n")


def writer(root, suffix="", **options):
    """A `write(rel, data)` for the files below `root`, each named `rel` + `suffix`, written with write_json's
    `options`."""
    def write(rel, data):
        write_json(os.path.join(root, rel + suffix), data, **options)
    return write


def read_json(path):
    with open(path, encoding="utf-8") as f:
        return json.load(f)
