#!/usr/bin/python3
"""Writes the Japanese fonts the game ships: Noto Sans CJK JP and Noto Serif CJK JP, regular and
bold, cut down to the characters that the string tables use (every text of every
content/strings/<language>/*.json, and printable ASCII), with their licence.

    /usr/bin/python3 tools/fonts/subset.py              write them into content/fonts/
    /usr/bin/python3 tools/fonts/subset.py --out DIR    write them into DIR (the package build)

The full fonts come from Debian's fonts-noto-cjk (/usr/share/fonts/opentype/noto/*.ttc) and
fontTools from python3-fonttools; run it again whenever a table's text changes (a test finds a
character the shipped fonts lack).
"""

import argparse
import json
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
SOURCE = "/usr/share/fonts/opentype/noto"
# The shipped file, the collection it is cut from, and the face of it.
FACES = [("NotoSansCJKjp-Regular.otf", "NotoSansCJK-Regular.ttc", "Noto Sans CJK JP"),
         ("NotoSansCJKjp-Bold.otf", "NotoSansCJK-Bold.ttc", "Noto Sans CJK JP"),
         ("NotoSerifCJKjp-Regular.otf", "NotoSerifCJK-Regular.ttc", "Noto Serif CJK JP"),
         ("NotoSerifCJKjp-Bold.otf", "NotoSerifCJK-Bold.ttc", "Noto Serif CJK JP")]
LICENCE = "NotoCJK-LICENSE"


def characters(strings):
    """Printable ASCII and every character of every text in the tables."""
    found = {chr(c) for c in range(0x20, 0x7F)}

    def walk(value):
        if isinstance(value, str):
            found.update(value)
        elif isinstance(value, dict):
            for v in value.values():
                walk(v)
        elif isinstance(value, list):
            for v in value:
                walk(v)

    for language in sorted(os.listdir(strings)):
        folder = os.path.join(strings, language)
        for name in sorted(os.listdir(folder)) if os.path.isdir(folder) else []:
            if name.endswith(".json"):
                with open(os.path.join(folder, name), encoding="utf-8") as f:
                    walk(json.load(f))
    found.discard("\n")
    return found


def face(collection, family):
    for font in collection.fonts:
        if font["name"].getDebugName(1) == family:
            return font
    raise SystemExit(f"subset: no face {family} in the collection")


def cut(source, family, chars, target):
    font = face(TTCollection(source), family)
    options = subset.Options()
    options.layout_features = []  # the rasteriser draws glyph by glyph, without shaping
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.recalc_timestamp = False  # the same tables give the same bytes
    sub = subset.Subsetter(options)
    sub.populate(unicodes=[ord(c) for c in chars])
    sub.subset(font)
    font.recalcTimestamp = False
    font.save(target, reorderTables=True)
    return font["name"].getDebugName(0)


def licence(copyrights):
    """The fonts' copyright lines and the SIL Open Font License, from the Debian package."""
    with open("/usr/share/doc/fonts-noto-cjk/copyright", encoding="utf-8") as f:
        lines = f.read().split("\n")
    text = []
    for i, line in enumerate(lines[:-1]):
        # the licence's own paragraph: its name, then the indented text
        if line == "License: SIL-1.1" and lines[i + 1].startswith(" "):
            for body in lines[i + 1:]:
                if not body.startswith(" "):
                    break
                text.append("" if body.strip() == "." else body[1:])
            break
    if not text:
        raise SystemExit("subset: the SIL Open Font License text was not found in fonts-noto-cjk's copyright")
    head = ["Noto Sans CJK JP and Noto Serif CJK JP, cut down to the characters the game's texts use",
            "(tools/fonts/subset.py) from Debian's fonts-noto-cjk. Source: https://github.com/googlefonts/noto-cjk", ""]
    return "\n".join(head + sorted(set(copyrights)) + [""] + text).rstrip() + "\n"


def main(args):
    parser = argparse.ArgumentParser(description="Cut the Japanese fonts down to the tables' characters.")
    parser.add_argument("--out", default=os.path.join(ROOT, "content", "fonts"))
    parser.add_argument("--strings", default=os.path.join(ROOT, "content", "strings"))
    parser.add_argument("--source", default=SOURCE)
    opts = parser.parse_args(args)
    chars = characters(opts.strings)
    os.makedirs(opts.out, exist_ok=True)
    copyrights = []
    for target, source, family in FACES:
        path = os.path.join(opts.source, source)
        if not os.path.isfile(path):
            raise SystemExit(f"subset: {path} is missing (apt-get install fonts-noto-cjk)")
        copyrights.append(cut(path, family, chars, os.path.join(opts.out, target)))
    with open(os.path.join(opts.out, LICENCE), "w", encoding="utf-8") as f:
        f.write(licence(copyrights))
    sizes = sum(os.path.getsize(os.path.join(opts.out, t)) for t, _, _ in FACES)
    print(f"subset: {len(chars)} characters, {len(FACES)} faces, {sizes / 1024:.0f} KiB in {opts.out}")


if __name__ == "__main__":
    main(sys.argv[1:])
