"""The four language tables that content scripts append their texts to.

`add_texts` takes rows of (key, en, cn, pt, zh); a key already in the tables keeps its row and texts (unless
`rewrite` names it), a new key gets the next row in all four; `set_texts` also rewrites the texts of keys already
there.
Retired keys (RETIRED) lose their rows first, the later rows moving up; `retire_texts` takes out the rows of other
keys a script retires the same way.
"""
import json
import os

FOLDER = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content", "Resources", "GameConfig")
CODES = ("en", "cn", "pt", "zh")
# Events' log names that once stood in the tables as keys: the cards name events by their windows' titles (the
# kitchen event's title is its log name, so that key stays).
RETIRED = ("转盘活动", "幸运大转盘", "狩猎之旅", "限时排行", "飞机发射器")


def _read(name):
    with open(os.path.join(FOLDER, name), encoding="utf-8") as f:
        return json.load(f)


def _write(name, data):
    with open(os.path.join(FOLDER, name), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write("\n")


def _drop_retired(rows, langs, retired=RETIRED):
    for index in sorted((rows.pop(key) for key in retired if key in rows), reverse=True):
        for code, data in langs.items():
            del data["langConf_" + code][index]
        for key, row in rows.items():
            if row > index:
                rows[key] = row - 1


def add_texts(texts, rewrite=()):
    keys = _read("langConfKeys.json")
    langs = {code: _read("langConf_%s.json" % code) for code in CODES}
    rows = keys["langConf"]
    _drop_retired(rows, langs)
    for key, en, cn, pt, zh in texts:
        if key in rows:
            if rewrite is True or key in rewrite:
                for code, value in zip(CODES, (en, cn, pt, zh)):
                    langs[code]["langConf_" + code][rows[key]] = value
            continue
        rows[key] = max(rows.values()) + 1
        for code, value in zip(CODES, (en, cn, pt, zh)):
            langs[code]["langConf_" + code].append(value)
    _write("langConfKeys.json", keys)
    for code, data in langs.items():
        _write("langConf_%s.json" % code, data)


def set_texts(texts):
    add_texts(texts, rewrite=True)


def retire_texts(keys):
    """Takes the keys' rows out of the four tables, the later rows moving up; keys not in the tables are passed over."""
    tables = _read("langConfKeys.json")
    langs = {code: _read("langConf_%s.json" % code) for code in CODES}
    _drop_retired(tables["langConf"], langs, tuple(keys))
    _write("langConfKeys.json", tables)
    for code, data in langs.items():
        _write("langConf_%s.json" % code, data)
