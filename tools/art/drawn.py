"""The pictures drawn by hand (content/art/title/, content/art/ads/): their English is the house's
own and stays as drawn; another language's copy puts each line's text from the table in place,
"ad.<picture>.<n>" for the n-th line of an ad, drawn and checked in that language's font."""

import glob
import os
import re
from xml.sax.saxutils import escape, unescape

import words
from svg import Svg

FOLDERS = ("title", "ads")
TEXT = re.compile(r"<text([^>]*)>([^<]*)</text>")
SIZE = re.compile(r'<svg[^>]*\bwidth="([\d.]+)"[^>]*\bheight="([\d.]+)"')


def attribute(attrs, name, default=None):
    m = re.search(rf'\b{name}="([^"]*)"', attrs)
    return m.group(1) if m else default


def key(pid, n):
    return f"ad.{os.path.splitext(os.path.basename(pid))[0]}.{n}"


def redraw(art, pid, faults):
    """The picture pid with its lines in the language being drawn, or None if it has no lines."""
    with open(os.path.join(art, pid[len("art/"):]), encoding="utf-8") as f:
        text = f.read()
    w, h = (float(v) for v in SIZE.search(text).groups())
    s = Svg(w, h)
    lines = []

    def line(m):
        attrs, drawn = m.group(1), unescape(m.group(2))
        k = key(pid, len(lines) + 1)
        english = words.table("en").get(k)
        if english is not None and english != drawn:
            faults.append(f'{pid}: the picture draws "{drawn}", en/pictures.json says "{english}" for {k}')
        value = words.word(k)
        lines.append(value)
        family = attribute(attrs, "font-family", words.SERIF)
        box = s.measure(float(attribute(attrs, "x", 0)), float(attribute(attrs, "y", 0)), value,
                        float(attribute(attrs, "font-size", 16)), attribute(attrs, "text-anchor", "start"),
                        family, attribute(attrs, "font-weight"))
        s.check_text(value, box, float(attribute(attrs, "font-size", 16)), attribute(attrs, "fill", "#000000"),
                     attribute(attrs, "font-weight"))
        attrs = attrs.replace(f'font-family="{family}"', f'font-family="{words.family(value, family)}"')
        return f"<text{attrs}>{escape(value)}</text>"

    text = TEXT.sub(line, text)
    faults += [f"{pid}: {fault}" for fault in s.faults]
    return text if lines else None


def pictures(art):
    for folder in FOLDERS:
        for path in sorted(glob.glob(os.path.join(art, folder, "*.svg"))):
            yield "art/" + os.path.relpath(path, art).replace(os.sep, "/")
