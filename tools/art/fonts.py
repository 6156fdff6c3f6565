"""Advance widths of the house's fonts (content/fonts), read from the font files (TrueType or
OpenType) with the standard library, so that the generator can measure every line of text it
writes, in the font of the language it is drawn in."""

import os
import struct

HERE = os.path.dirname(os.path.abspath(__file__))
FONTS = os.path.join(os.path.dirname(os.path.dirname(HERE)), "content", "fonts")
FILES = {("DejaVu Serif", False): "DejaVuSerif.ttf", ("DejaVu Serif", True): "DejaVuSerif-Bold.ttf",
         ("DejaVu Sans", False): "DejaVuSans.ttf", ("DejaVu Sans", True): "DejaVuSans-Bold.ttf",
         ("Noto Serif CJK JP", False): "NotoSerifCJKjp-Regular.otf", ("Noto Serif CJK JP", True): "NotoSerifCJKjp-Bold.otf",
         ("Noto Sans CJK JP", False): "NotoSansCJKjp-Regular.otf", ("Noto Sans CJK JP", True): "NotoSansCJKjp-Bold.otf"}
# How far a line reaches above and below its baseline, as fractions of the font size: DejaVu's
# ascent and descent, and the ideographic em box of Noto CJK (the kana and kanji fill it).
EXTENTS = {"DejaVu Serif": (0.76, 0.24), "DejaVu Sans": (0.76, 0.24),
           "Noto Serif CJK JP": (0.88, 0.12), "Noto Sans CJK JP": (0.88, 0.12)}
_cache = {}


class Font:
    def __init__(self, path):
        with open(path, "rb") as f:
            data = f.read()
        count = struct.unpack(">H", data[4:6])[0]
        tables = {}
        for i in range(count):
            tag, _, offset, length = struct.unpack(">4sIII", data[12 + 16 * i:28 + 16 * i])
            tables[tag.decode("latin-1")] = (offset, length)
        self.units = struct.unpack(">H", data[tables["head"][0] + 18:tables["head"][0] + 20])[0]
        metrics = struct.unpack(">H", data[tables["hhea"][0] + 34:tables["hhea"][0] + 36])[0]
        o = tables["hmtx"][0]
        self.advances = [struct.unpack(">H", data[o + 4 * i:o + 4 * i + 2])[0] for i in range(metrics)]
        self.glyphs = self._cmap(data, tables["cmap"][0])

    @staticmethod
    def _cmap(data, base):
        count = struct.unpack(">H", data[base + 2:base + 4])[0]
        for i in range(count):
            platform, encoding, offset = struct.unpack(">HHI", data[base + 4 + 8 * i:base + 12 + 8 * i])
            t = base + offset
            if platform == 3 and encoding == 1 and struct.unpack(">H", data[t:t + 2])[0] == 4:
                segs = struct.unpack(">H", data[t + 6:t + 8])[0] // 2
                ends = struct.unpack(f">{segs}H", data[t + 14:t + 14 + 2 * segs])
                p = t + 16 + 2 * segs
                starts = struct.unpack(f">{segs}H", data[p:p + 2 * segs])
                deltas = struct.unpack(f">{segs}h", data[p + 2 * segs:p + 4 * segs])
                ro = p + 4 * segs
                offsets = struct.unpack(f">{segs}H", data[ro:ro + 2 * segs])
                glyphs = {}
                for k in range(segs):
                    for c in range(starts[k], ends[k] + 1):
                        if c == 0xFFFF:
                            continue
                        if offsets[k] == 0:
                            g = (c + deltas[k]) & 0xFFFF
                        else:
                            a = ro + 2 * k + offsets[k] + 2 * (c - starts[k])
                            g = struct.unpack(">H", data[a:a + 2])[0]
                            g = (g + deltas[k]) & 0xFFFF if g else 0
                        glyphs[c] = g
                return glyphs
        raise ValueError("no Unicode BMP character map")

    def width(self, text, size):
        adv = self.advances
        total = sum(adv[min(self.glyphs.get(ord(ch), 0), len(adv) - 1)] for ch in text)
        return total * size / self.units


def name(family):
    """The shipped family a family list is drawn in: its first name, else the sans or serif."""
    first = (family or "").split(",")[0].strip()
    if any(first == f for f, _ in FILES):
        return first
    return "DejaVu Sans" if "Sans" in first else "DejaVu Serif"


def font(family, bold):
    key = (name(family), bool(bold))
    if key not in _cache:
        _cache[key] = Font(os.path.join(FONTS, FILES[key]))
    return _cache[key]


def width(text, size, family, weight=None):
    """The advance width of one line in pixels."""
    return font(family, weight in ("bold", 700, "700")).width(text, size)


def extent(family):
    return EXTENTS[name(family)]


def missing(text, family, weight=None):
    """The characters of text that the font has no glyph for."""
    glyphs = font(family, weight in ("bold", 700, "700")).glyphs
    return {ch for ch in text if not glyphs.get(ord(ch))}
