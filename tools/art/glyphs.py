"""Marks and little pictures drawn as shapes, so no clue depends on a font or on colour alone."""

import math

from svg import mix, star_points

KANA_STROKES = {  # brush strokes in a 100 x 100 box
    "a": ["M20 32 L72 28", "M44 12 Q40 52 52 86", "M62 44 Q50 82 28 80 Q12 76 24 60 Q42 46 66 52 Q88 62 74 84"],
    "i": ["M28 24 Q22 56 30 74 Q34 82 40 72", "M66 32 Q78 44 80 64"],
    "u": ["M40 12 Q52 16 62 18", "M28 42 Q56 28 68 46 Q72 68 42 92"],
    "e": ["M40 12 Q52 16 62 18", "M26 42 L68 40 L28 88 Q40 70 52 76 Q58 88 80 84"],
    "o": ["M16 34 L60 32", "M38 12 L38 80 Q38 94 26 88 Q14 80 28 68 Q50 54 70 60 Q86 70 70 88", "M70 20 Q78 26 82 36"],
    "ka": ["M16 40 Q40 34 54 36 Q64 40 58 64 Q54 84 40 80", "M38 14 Q36 52 18 86", "M72 30 Q82 44 86 60"],
    "ki": ["M24 26 L68 22", "M20 44 L76 38", "M40 10 L64 62", "M68 62 Q38 58 36 72 Q40 88 74 86"],
    "ku": ["M64 12 L30 50 L64 88"],
    "ke": ["M24 18 Q18 52 26 84", "M42 40 L86 36", "M66 14 Q72 52 64 72 Q56 88 40 94"],
}
KANA_ORDER = ["a", "i", "u", "e", "o", "ka", "ki", "ku", "ke"]


def kana(s, key, cx, cy, size, c="#2a1d14", width=None):
    k = size / 100
    s.open(transform=f"translate({cx - size / 2:.1f} {cy - size / 2:.1f}) scale({k:.3f})")
    for d in KANA_STROKES[key]:
        s.path(d, stroke=c, stroke_width=width or 9, stroke_linecap="round", stroke_linejoin="round")
    s.close()


def symbol(s, name, cx, cy, r, c, stroke=None, sw=None):
    """Circle, triangle, square, star, diamond, heart, club, moon, flower, left, right."""
    st = dict(stroke=stroke, stroke_width=sw) if stroke else {}
    if name == "circle":
        s.circle(cx, cy, r, "none", stroke=c, stroke_width=r * 0.28)
    elif name == "triangle":
        s.poly([(cx, cy - r), (cx + r * 0.95, cy + r * 0.7), (cx - r * 0.95, cy + r * 0.7)], "none", stroke=c,
               stroke_width=r * 0.24, stroke_linejoin="round")
    elif name == "square":
        s.rect(cx - r * 0.8, cy - r * 0.8, r * 1.6, r * 1.6, "none", stroke=c, stroke_width=r * 0.26)
    elif name == "star":
        s.poly(star_points(cx, cy, r * 1.05), "none", stroke=c, stroke_width=r * 0.2, stroke_linejoin="round")
    elif name == "starfill":
        s.poly(star_points(cx, cy, r * 1.05), c, **st)
    elif name == "diamond":
        s.poly([(cx, cy - r), (cx + r * 0.75, cy), (cx, cy + r), (cx - r * 0.75, cy)], "none", stroke=c,
               stroke_width=r * 0.24, stroke_linejoin="round")
    elif name == "heart":
        s.path(f"M{cx},{cy + r * 0.85} C{cx - r * 1.4},{cy - r * 0.1} {cx - r * 0.7},{cy - r * 1.1} {cx},{cy - r * 0.4} "
               f"C{cx + r * 0.7},{cy - r * 1.1} {cx + r * 1.4},{cy - r * 0.1} {cx},{cy + r * 0.85} Z", fill=c, **st)
    elif name == "club":
        for dx, dy in ((0, -0.45), (-0.45, 0.1), (0.45, 0.1)):
            s.circle(cx + dx * r, cy + dy * r, r * 0.4, c, **st)
        s.poly([(cx, cy), (cx + r * 0.3, cy + r), (cx - r * 0.3, cy + r)], c, **st)
    elif name == "moon":
        s.path(f"M{cx + r * .25},{cy - r * .97} A{r},{r} 0 1 0 {cx + r * .25},{cy + r * .97} "
               f"A{r * 1.25},{r * 1.25} 0 0 1 {cx + r * .25},{cy - r * .97} Z", fill=c, **st)
    elif name == "flower":
        for i in range(5):
            a = math.radians(i * 72 - 90)
            s.ellipse(cx + r * 0.52 * math.cos(a), cy + r * 0.52 * math.sin(a), r * 0.42, r * 0.42, c, **st)
        s.circle(cx, cy, r * 0.28, "#fff3c4")
    elif name == "left":
        s.poly([(cx - r, cy), (cx + r * 0.7, cy - r * 0.85), (cx + r * 0.7, cy + r * 0.85)], c, **st)
    elif name == "right":
        s.poly([(cx + r, cy), (cx - r * 0.7, cy - r * 0.85), (cx - r * 0.7, cy + r * 0.85)], c, **st)
    else:
        raise ValueError(name)


def circled_number(s, n, cx, cy, r, c="#3b2a1a", bg="#fbf5e6"):
    s.circle(cx, cy, r, bg, stroke=c, stroke_width=max(2, r * 0.14))
    with s.card(cx - r * 0.8, cy - r * 0.8, r * 1.6, r * 1.6, bg, "its circle"):
        s.text(cx, cy + r * 0.38, str(n), size=r * 1.1, fill=c, weight="bold")


def digit(s, n, cx, cy, size, c="#2a1d14"):
    s.text(cx, cy + size * 0.36, str(n), size=size, fill=c, weight="bold")


def dango(s, cx, cy, size, balls):
    """A skewer with 1 to 4 balls, each ball a different soft colour and all counted by shape."""
    cols = ["#f6b8c6", "#fbf5e6", "#9cc96b", "#f3d27a"]
    r = size * 0.12
    s.line(cx, cy - size * 0.46, cx, cy + size * 0.46, "#b8904e", size * 0.04, stroke_linecap="round")
    top = cy - size * 0.34
    for i in range(balls):
        y = top + i * r * 2.05
        s.circle(cx, y + r, r, cols[i], stroke="#7a5535", stroke_width=2)
        s.ellipse(cx - r * 0.35, y + r * 0.6, r * 0.3, r * 0.18, "#ffffff", opacity=0.6)


def summer_thing(s, name, cx, cy, r):
    if name == "fan":  # uchiwa
        s.rect(cx - r * 0.08, cy + r * 0.2, r * 0.16, r * 0.9, "#b8904e", rx=3)
        s.circle(cx, cy - r * 0.15, r * 0.7, "#f3f0e6", stroke="#3b5bab", stroke_width=r * 0.06)
        s.path(f"M{cx - r * .5},{cy - r * .1} q{r * .25},-{r * .3} {r * .5},0 t{r * .5},0", stroke="#3b5bab", stroke_width=r * 0.1)
        for i in range(5):
            a = math.radians(200 + i * 35)
            s.line(cx, cy + r * 0.2, cx + r * 0.66 * math.cos(a), cy - r * 0.15 + r * 0.66 * math.sin(a), "#b8904e", 1.2, opacity=0.6)
    elif name == "goldfish":
        s.path(f"M{cx + r * .3},{cy} L{cx + r * .95},{cy - r * .5} Q{cx + r * .75},{cy} {cx + r * .95},{cy + r * .5} Z", fill="#f39a4a")
        s.ellipse(cx - r * 0.15, cy, r * 0.55, r * 0.36, "#e8582e")
        s.circle(cx - r * 0.45, cy - r * 0.08, r * 0.07, "#1a1a1a")
        s.path(f"M{cx - r * .1},{cy - r * .3} q{r * .2},-{r * .3} {r * .35},-{r * .05}", fill="#f39a4a")
    elif name == "chime":  # furin
        s.line(cx, cy - r, cx, cy - r * 0.55, "#555", 2)
        s.path(f"M{cx - r * .45},{cy + r * .05} Q{cx - r * .45},{cy - r * .6} {cx},{cy - r * .6} Q{cx + r * .45},{cy - r * .6} {cx + r * .45},{cy + r * .05} Z",
               fill="#cfe6f5", stroke="#3b5bab", stroke_width=2)
        s.line(cx, cy + r * 0.05, cx, cy + r * 0.35, "#555", 2)
        s.rect(cx - r * 0.16, cy + r * 0.35, r * 0.32, r * 0.6, "#e88aa0", rx=2)
    elif name == "watermelon":
        s.path(f"M{cx - r * .9},{cy - r * .2} A{r * .9},{r * .9} 0 0 0 {cx + r * .9},{cy - r * .2} Z", fill="#3f8f3a")
        s.path(f"M{cx - r * .78},{cy - r * .2} A{r * .78},{r * .78} 0 0 0 {cx + r * .78},{cy - r * .2} Z", fill="#e8463e")
        for i in range(5):
            s.ellipse(cx - r * 0.45 + i * r * 0.22, cy + r * (0.1 + 0.12 * (i % 2)), r * 0.04, r * 0.07, "#1a1a1a")
    elif name == "morningglory":
        for i in range(5):
            a = math.radians(i * 72 - 90)
            s.circle(cx + r * 0.38 * math.cos(a), cy + r * 0.38 * math.sin(a), r * 0.42, "#6f5bd0")
        s.circle(cx, cy, r * 0.5, "#8f7ee6")
        s.circle(cx, cy, r * 0.18, "#ffffff")
        s.path(f"M{cx + r * .5},{cy + r * .5} q{r * .3},{r * .2} {r * .4},{r * .5}", stroke="#4f9a6a", stroke_width=3)
    elif name == "firefly":
        s.circle(cx + r * 0.25, cy + r * 0.2, r * 0.55, s.radial("ffglow", [(0, "#f4ff8a", 0.9), (1, "#f4ff8a", 0)]))
        s.ellipse(cx - r * 0.1, cy - r * 0.05, r * 0.35, r * 0.2, "#2a2a2a")
        s.circle(cx - r * 0.45, cy - r * 0.1, r * 0.12, "#d9462e")
        s.ellipse(cx + r * 0.3, cy + r * 0.12, r * 0.22, r * 0.16, "#e9ff6a")
        s.ellipse(cx - r * 0.05, cy - r * 0.3, r * 0.3, r * 0.12, "#cfd8e0", opacity=0.8)
    else:
        raise ValueError(name)


def autumn_thing(s, name, cx, cy, r):
    if name == "moon":
        s.circle(cx, cy, r * 0.75, s.radial("amoon", [(0, "#fff8d8"), (1, "#f3d27a")]))
        s.circle(cx - r * 0.2, cy - r * 0.15, r * 0.12, "#e8c66a", opacity=0.6)
        s.circle(cx + r * 0.25, cy + r * 0.2, r * 0.09, "#e8c66a", opacity=0.6)
    elif name == "maple":
        maple(s, cx, cy, r * 0.85, "#c0392b")
    elif name == "persimmon":
        s.ellipse(cx, cy + r * 0.1, r * 0.75, r * 0.6, s.radial("kaki", [(0, "#f7a24a"), (1, "#d9641e")], cx=0.4, cy=0.35))
        s.poly(star_points(cx, cy - r * 0.45, r * 0.35, 0.4, 4), "#4f7d3f")
        s.rect(cx - r * 0.04, cy - r * 0.75, r * 0.08, r * 0.25, "#6b4536")
    elif name == "chestnut":
        s.path(f"M{cx},{cy - r * .75} Q{cx + r * .75},{cy - r * .1} {cx + r * .65},{cy + r * .4} Q{cx},{cy + r * .8} {cx - r * .65},{cy + r * .4} "
               f"Q{cx - r * .75},{cy - r * .1} {cx},{cy - r * .75} Z", fill="#8a4a26")
        s.path(f"M{cx - r * .62},{cy + r * .35} Q{cx},{cy + r * .8} {cx + r * .62},{cy + r * .35} L{cx + r * .55},{cy + r * .6} Q{cx},{cy + r * .85} {cx - r * .55},{cy + r * .6} Z",
               fill="#d9b27a")
        s.ellipse(cx - r * 0.2, cy - r * 0.2, r * 0.12, r * 0.25, "#b8733e", opacity=0.7)
    elif name == "rabbit":
        s.ellipse(cx - r * 0.18, cy - r * 0.55, r * 0.12, r * 0.4, "#ffffff", stroke="#9a8a7a", stroke_width=2)
        s.ellipse(cx + r * 0.12, cy - r * 0.58, r * 0.12, r * 0.4, "#ffffff", stroke="#9a8a7a", stroke_width=2)
        s.ellipse(cx + r * 0.1, cy + r * 0.35, r * 0.6, r * 0.42, "#ffffff", stroke="#9a8a7a", stroke_width=2)
        s.circle(cx - r * 0.1, cy - r * 0.05, r * 0.32, "#ffffff", stroke="#9a8a7a", stroke_width=2)
        s.circle(cx - r * 0.2, cy - r * 0.1, r * 0.06, "#c0392b")
    else:
        raise ValueError(name)


def snowman(s, cx, cy, size, buttons, hat=True):
    r1, r2 = size * 0.22, size * 0.3
    s.ellipse(cx, cy + size * 0.47, size * 0.3, size * 0.05, "#8fb0cc", opacity=0.4)
    s.circle(cx, cy + size * 0.18, r2, s.radial("snowb", [(0, "#ffffff"), (1, "#d7e4f0")], cx=0.4, cy=0.35), stroke="#9fb8cf", stroke_width=2)
    s.circle(cx, cy - size * 0.25, r1, s.radial("snowb", [(0, "#ffffff"), (1, "#d7e4f0")], cx=0.4, cy=0.35), stroke="#9fb8cf", stroke_width=2)
    s.circle(cx - r1 * 0.35, cy - size * 0.28, size * 0.025, "#2a2a2a")
    s.circle(cx + r1 * 0.35, cy - size * 0.28, size * 0.025, "#2a2a2a")
    s.poly([(cx, cy - size * 0.24), (cx + size * 0.1, cy - size * 0.21), (cx, cy - size * 0.2)], "#e9894a")
    if hat:
        s.rect(cx - r1 * 0.7, cy - size * 0.25 - r1 * 1.35, r1 * 1.4, r1 * 0.55, "#b0412e", rx=4)
    s.path(f"M{cx - r1},{cy - size * 0.08} Q{cx},{cy - size * 0.02} {cx + r1},{cy - size * 0.08}", stroke="#3f5f80", stroke_width=size * 0.05,
           stroke_linecap="round")
    # the buttons stand well below the scarf, so that its knot never reads as one more from afar
    # and keep a size and a spacing that a small snowman (the window of HUYU) still shows apart
    gap = max(size * 0.1, 6.5)
    for i in range(buttons):
        s.circle(cx, cy + size * 0.1 + i * gap, max(size * 0.036, 2.6), "#2a2a2a")


def daruma(s, cx, cy, size, body="#c0392b", mark=None, eyes=(True, True), digits=None):
    """A round daruma: red (or blue) body, pale face, a mark on the belly."""
    w, h = size * 0.8, size
    s.ellipse(cx, cy + h * 0.47, w * 0.45, h * 0.06, "#000000", opacity=0.18)
    s.path(f"M{cx},{cy - h * .5} C{cx + w * .62},{cy - h * .5} {cx + w * .62},{cy + h * .5} {cx},{cy + h * .5} "
           f"C{cx - w * .62},{cy + h * .5} {cx - w * .62},{cy - h * .5} {cx},{cy - h * .5} Z",
           fill=s.radial("daruma" + body.strip("#"), [(0, mix(body, "#ffffff", 0.25)), (1, body)], cx=0.4, cy=0.3))
    s.ellipse(cx, cy - h * 0.15, w * 0.3, h * 0.19, "#f7e6cf")
    for i, dx in enumerate((-0.12, 0.12)):
        s.circle(cx + dx * w, cy - h * 0.17, w * 0.07, "#ffffff", stroke="#1a1a1a", stroke_width=2)
        if eyes[i]:
            s.circle(cx + dx * w, cy - h * 0.17, w * 0.035, "#1a1a1a")
    s.path(f"M{cx - w * .2},{cy - h * .29} q{w * .08},-{h * .05} {w * .16},0 M{cx + w * .04},{cy - h * .29} q{w * .08},-{h * .05} {w * .16},0",
           stroke="#1a1a1a", stroke_width=3)
    s.path(f"M{cx - w * .22},{cy - h * .02} q{w * .22},{h * .06} {w * .44},0", stroke="#1a1a1a", stroke_width=2.5)
    s.ellipse(cx, cy + h * 0.22, w * 0.24, h * 0.16, "#f2d38a", stroke="#b8862e", stroke_width=2)
    if mark:
        symbol(s, mark, cx, cy + h * 0.22, h * 0.1, "#3b2a1a")
    if digits:
        s.text(cx, cy + h * 0.27, digits, size=h * 0.14, fill="#3b2a1a", weight="bold")


def kori(s, cx, cy, size, flavour):
    """A cup of shaved ice; the syrup's colour goes with a mark on the cup (♥ ♣ ★)."""
    syrup = {"heart": "#e8463e", "club": "#5fbf5a", "star": "#f3d23a"}[flavour]
    w = size * 0.8
    s.ellipse(cx, cy + size * 0.42, w * 0.4, size * 0.05, "#000000", opacity=0.15)
    s.poly([(cx - w * 0.42, cy), (cx + w * 0.42, cy), (cx + w * 0.22, cy + size * 0.4), (cx - w * 0.22, cy + size * 0.4)],
           s.linear("glass", [(0, "#e8f4fb"), (1, "#b9d9ec")]), stroke="#8fb0cc", stroke_width=2)
    s.path(f"M{cx - w * .44},{cy} Q{cx - w * .4},{cy - size * .5} {cx},{cy - size * .52} Q{cx + w * .4},{cy - size * .5} {cx + w * .44},{cy} Z",
           fill="#ffffff", stroke="#d7e4f0", stroke_width=2)
    s.path(f"M{cx - w * .36},{cy - size * .08} Q{cx - w * .2},{cy - size * .46} {cx},{cy - size * .48} Q{cx + w * .2},{cy - size * .46} {cx + w * .36},{cy - size * .08} "
           f"Q{cx},{cy - size * .2} {cx - w * .36},{cy - size * .08} Z", fill=syrup, opacity=0.85)
    symbol(s, flavour, cx, cy + size * 0.2, size * 0.1, "#3b2a1a")


MAPLE = [(0, 1.0), (14, 0.62), (28, 0.5), (38, 0.86), (52, 0.58), (66, 0.36), (84, 0.62), (100, 0.5), (112, 0.3),
         (140, 0.16)]  # half a maple leaf from the top lobe round to the stem, angle and radius


def maple(s, cx, cy, r, c, rot=0, stroke=None):
    """A maple leaf: five toothed lobes and a stem."""
    half = MAPLE
    pts = []
    for a, rr in half + [(360 - a, rr) for a, rr in reversed(half)]:
        t = math.radians(rot - 90 + a)
        pts.append((cx + r * rr * math.cos(t), cy + r * rr * math.sin(t)))
    s.poly(pts, c, stroke=stroke, stroke_width=2 if stroke else None, stroke_linejoin="round")
    vein = mix(c, "#000000", 0.3)
    for a in (0, 38, -38, 84, -84):
        t = math.radians(rot - 90 + a)
        s.line(cx, cy, cx + r * 0.7 * math.cos(t), cy + r * 0.7 * math.sin(t), vein, max(1, r / 18))
    t = math.radians(rot + 90)
    s.line(cx, cy, cx + r * 0.75 * math.cos(t), cy + r * 0.75 * math.sin(t), vein, max(1.5, r / 10))
