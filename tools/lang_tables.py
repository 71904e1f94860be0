"""The four language tables that content scripts append their texts to.

`add_texts` takes rows of (key, en, cn, pt, zh); a key already in the tables keeps its row and texts, a new key
gets the next row in all four.
"""
import json
import os

FOLDER = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "Resources", "GameConfig")
CODES = ("en", "cn", "pt", "zh")


def _read(name):
    with open(os.path.join(FOLDER, name), encoding="utf-8") as f:
        return json.load(f)


def _write(name, data):
    with open(os.path.join(FOLDER, name), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write("\n")


def add_texts(texts):
    keys = _read("langConfKeys.json")
    langs = {code: _read("langConf_%s.json" % code) for code in CODES}
    rows = keys["langConf"]
    for key, en, cn, pt, zh in texts:
        if key in rows:
            continue
        rows[key] = max(rows.values()) + 1
        for code, value in zip(CODES, (en, cn, pt, zh)):
            langs[code]["langConf_" + code].append(value)
    _write("langConfKeys.json", keys)
    for code, data in langs.items():
        _write("langConf_%s.json" % code, data)


def set_texts(texts):
    """Like `add_texts`, but a key already in the tables gets the given texts in all four languages."""
    keys = _read("langConfKeys.json")
    langs = {code: _read("langConf_%s.json" % code) for code in CODES}
    rows = keys["langConf"]
    for key, en, cn, pt, zh in texts:
        if key not in rows:
            rows[key] = max(rows.values()) + 1
            for code in CODES:
                langs[code]["langConf_" + code].append("")
        for code, value in zip(CODES, (en, cn, pt, zh)):
            langs[code]["langConf_" + code][rows[key]] = value
    _write("langConfKeys.json", keys)
    for code, data in langs.items():
        _write("langConf_%s.json" % code, data)
