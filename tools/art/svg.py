"""A tiny SVG builder: one picture, its shared gradients, and a few shape helpers."""

import math
from contextlib import contextmanager
from xml.sax.saxutils import escape

import fonts
import words
from words import SANS, SERIF, Word  # noqa: F401


def fmt(v):
    if isinstance(v, float):
        s = f"{v:.1f}"
        return s[:-2] if s.endswith(".0") else s
    return str(v)


def attrs(**kw):
    # Whole-element opacity makes the rasteriser draw the element into a layer of its own, which
    # costs far more than the element; fill and stroke opacity give the same look for one shape.
    o = kw.pop("opacity", None)
    if o is not None:
        if kw.get("fill", "none") != "none":
            kw["fill_opacity"] = o
        if kw.get("stroke") is not None:
            kw["stroke_opacity"] = o
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        out.append(f'{k.rstrip("_").replace("_", "-")}="{fmt(v)}"')
    return " ".join(out)


# Text the player reads: at least this tall (font size in the picture's pixels), and against its
# card's colour at least WCAG's 4.5:1, or 3:1 for large text (24 px, or 18.7 px bold) and numerals.
MIN_TEXT = 14
CONTRAST, CONTRAST_LARGE = 4.5, 3.0
# Characters whose vertical form is turned or moved, which a column drawn glyph by glyph lacks.
TURNING = "、。，．ー－～…‥「」『』（）［］【】〈〉《》：；！？"


class Svg:
    """One picture. Gradients are added once per file by name, so props can ask freely."""

    def __init__(self, w=700, h=600, min_text=MIN_TEXT):
        self.w, self.h = w, h
        self.min_text = min_text
        self.cards = [(0, 0, w, h, None, "the picture")]
        self.texts = []   # (value, box) of every line written
        self.words = []   # the boxes of the lines that came from a table
        self.faults = []
        self.defs = {}
        self.body = []
        self.spots = []
        self.supports = []  # (kind, x, y, w, depth): surfaces things stand on
        self.rests = []     # (name, box, kind, foot): things that stand on a surface
        self.shown = []     # (thing, facts, box): what the house's things show here (things.py)

    def spot(self, name, x, y, w, h):
        """Where a tappable thing or a piece is drawn (top-left view pixels), for the spot table."""
        self.spots.append((name, round(x), round(y), round(w), round(h)))
        return self

    def support(self, kind, x, y, w, depth):
        """A surface of this kind that things can stand on: x to x + w, its top seen from y to
        y + depth (a table seen from a little above shows depth)."""
        self.supports.append((kind, x, y, w, depth))
        return self

    def rest(self, name, box, kind, foot=1.0):
        """Declares that the thing drawn in box (a scene object's, or the view's own) stands on a
        surface of this kind; foot is where its feet are, as a fraction of the box's height (a
        picture is stretched to its box). The generator refuses a view whose thing floats."""
        self.rests.append((name, tuple(box), kind, foot))
        return box

    def floating(self):
        """The things of this picture whose feet stand on no surface of their kind."""
        out = []
        for name, (x, y, w, h), kind, foot in self.rests:
            fx, fy = x + w / 2, y + h * foot
            if not any(k == kind and sx - 2 <= fx <= sx + sw + 2 and sy - 4 <= fy <= sy + d + 4
                       for k, sx, sy, sw, d in self.supports):
                near = [f"({sx:g}, {sy:g}, {sw:g}, {d:g})" for k, sx, sy, sw, d in self.supports if k == kind]
                out.append(f"{name} floats: its feet at ({fx:g}, {fy:g}) stand on no {kind} "
                           f"({', '.join(near) or 'the view draws none'})")
        return out

    def add(self, text):
        self.body.append(text)
        return self

    def linear(self, gid, stops, x2=0, y2=1, x1=0, y1=0):
        if gid not in self.defs:
            s = "".join(f'<stop offset="{o}" stop-color="{c}"{op(a)}/>' for o, c, a in norm(stops))
            self.defs[gid] = (f'<linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">'
                              f'{s}</linearGradient>')
        return f"url(#{gid})"

    def radial(self, gid, stops, cx=0.5, cy=0.5, r=0.5):
        if gid not in self.defs:
            s = "".join(f'<stop offset="{o}" stop-color="{c}"{op(a)}/>' for o, c, a in norm(stops))
            self.defs[gid] = (f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="{r}">'
                              f'{s}</radialGradient>')
        return f"url(#{gid})"

    # shapes
    def rect(self, x, y, w, h, fill, rx=None, **kw):
        return self.add(f'<rect {attrs(x=x, y=y, width=w, height=h, rx=rx, fill=fill, **kw)}/>')

    def circle(self, cx, cy, r, fill, **kw):
        return self.add(f'<circle {attrs(cx=cx, cy=cy, r=r, fill=fill, **kw)}/>')

    def ellipse(self, cx, cy, rx, ry, fill, **kw):
        return self.add(f'<ellipse {attrs(cx=cx, cy=cy, rx=rx, ry=ry, fill=fill, **kw)}/>')

    def path(self, d, fill="none", **kw):
        return self.add(f'<path {attrs(d=d, fill=fill, **kw)}/>')

    def poly(self, pts, fill, **kw):
        p = " ".join(f"{fmt(x)},{fmt(y)}" for x, y in pts)
        return self.add(f'<polygon {attrs(points=p, fill=fill, **kw)}/>')

    def line(self, x1, y1, x2, y2, stroke, width=2, **kw):
        return self.add(f'<line {attrs(x1=x1, y1=y1, x2=x2, y2=y2, stroke=stroke, stroke_width=width, **kw)}/>')

    @contextmanager
    def card(self, x, y, w, h, bg=None, name="its card"):
        """The card, plaque or paper that the text drawn inside the block is written on: every line
        must fit inside it, and read against bg (a plain colour) when it is given."""
        self.cards.append((x, y, w, h, bg, name))
        try:
            yield
        finally:
            self.cards.pop()

    def measure(self, x, y, value, size, anchor, family, weight):
        """The box of one line of text: left, top, width, height, in the font it is drawn with."""
        family = words.family(value, family)
        w = fonts.width(value, size, family, weight)
        ascent, descent = fonts.extent(family)
        left = x - w / 2 if anchor == "middle" else x - w if anchor == "end" else x
        return left, y - size * ascent, w, size * (ascent + descent)

    def text(self, x, y, value, size=24, fill="#3b2a1a", anchor="middle", family=SERIF, weight=None, far=False, **kw):
        """One line of text. far: a thing seen from across the room, drawn to be recognised, not
        read (its close-up carries the readable text), so only its fit is checked."""
        box = self.measure(x, y, value, size, anchor, family, weight)
        self.check_text(value, box, size, fill, weight, turned="transform" in kw, far=far)
        family = words.family(value, family)
        if isinstance(value, Word):
            self.words.append(box)
        elif any(ch.isalpha() for ch in value):
            self.faults.append(f'"{value}" is written in the picture, not taken from pictures.json')
        lost = fonts.missing(value, family, weight)
        if lost:
            self.faults.append(f'"{value}" has {"".join(sorted(lost))} that {family.split(",")[0]} does not draw')
        return self.add(f'<text {attrs(x=x, y=y, font_size=size, fill=fill, text_anchor=anchor, font_family=family, font_weight=weight, **kw)}>'
                        f"{escape(value)}</text>")

    def column(self, x, y, value, size=24, fill="#3b2a1a", family=SERIF, weight=None, gap=1.1):
        """One line of text written downwards, a character under the other, its first one's top
        at y (kana and kanji read so on cards; the rasteriser has no vertical layout, so a column
        holds no punctuation that would turn)."""
        turning = [ch for ch in value if ch in TURNING]
        if turning:
            self.faults.append(f'"{value}" is written downwards with {"".join(turning)}, which turns in a column')
        kind = type(value)
        for k, ch in enumerate(value):
            self.text(x, y + size * (k * gap + fonts.extent(words.family(value, family))[0]), kind(ch), size=size,
                      fill=fill, family=family, weight=weight)
        return self

    def check_text(self, value, box, size, fill, weight, turned=False, far=False):
        cx, cy, cw, ch, bg, name = self.cards[-1]
        bx, by, bw, bh = box
        self.texts.append((value, box))
        if far:
            bg = None
        elif size < self.min_text:
            self.faults.append(f'"{value}" is {size:g} px tall, under the {self.min_text} px a player can read')
        if not turned and (bx < cx - 1 or by < cy - 1 or bx + bw > cx + cw + 1 or by + bh > cy + ch + 1):
            self.faults.append(f'"{value}" ({bx:.0f}, {by:.0f}, {bw:.0f} x {bh:.0f}) runs out of {name} '
                               f'({cx:g}, {cy:g}, {cw:g} x {ch:g})')
        if bg and fill.startswith("#") and bg.startswith("#"):
            large = size >= 24 or (weight == "bold" and size >= 18.7) or value.strip().isdigit()
            need = CONTRAST_LARGE if large else CONTRAST
            ratio = contrast(fill, bg)
            if ratio < need:
                self.faults.append(f'"{value}" reads {ratio:.2f}:1 against {name} ({fill} on {bg}), under {need}:1')

    def group(self, inner, **kw):
        return self.add(f"<g {attrs(**kw)}>{inner}</g>")

    def open(self, **kw):
        return self.add(f"<g {attrs(**kw)}>")

    def close(self):
        return self.add("</g>")

    def render(self):
        defs = f"<defs>{''.join(self.defs.values())}</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}">{defs}{"".join(self.body)}</svg>\n')


def norm(stops):
    for s in stops:
        if len(s) == 2:
            yield s[0], s[1], None
        else:
            yield s


def op(a):
    return "" if a is None else f' stop-opacity="{a}"'


def star_points(cx, cy, r, inner=0.45, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pts


def luminance(c):
    def lin(v):
        v /= 255
        return v / 12.92 if v <= 0.03928 else ((v + 0.055) / 1.055) ** 2.4
    r, g, b = (int(c[i:i + 2], 16) for i in (1, 3, 5))
    return 0.2126 * lin(r) + 0.7152 * lin(g) + 0.0722 * lin(b)


def contrast(a, b):
    """WCAG's contrast ratio of two plain colours."""
    la, lb = sorted((luminance(a), luminance(b)), reverse=True)
    return (la + 0.05) / (lb + 0.05)


def mix(c1, c2, t):
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(a, b))
