"""One model for each thing that more than one view shows: the views call these with their box, so
that a count, a mark or an open lid cannot differ from afar and close up (things.py checks it)."""

import glyphs as G
import items as I
import things as T
from words import word

SNOWMEN = [3, 3, 2, 3]
FOUNTAIN_RULE = ["left", "left", "right", "left", "right"]
KORI_CLUE = [((1, "heart"), (2, "club")), ((3, "star"), (4, "star")), ((5, "club"), (6, "heart"))]
MONAKA = [(-0.3, -0.1), (0.15, -0.2), (-0.1, 0.3), (0.35, 0.2)]  # each wafer's place on the plate


def snowmen(s, xs, cy, size, hat=True):
    """The four snowmen of the window, each with its buttons (the snowman lock's answer)."""
    T.begin(s, "snowmen", (xs[0] - size * 0.3, cy - size * 0.5, xs[-1] - xs[0] + size * 0.6, size),
            buttons=SNOWMEN)
    for cx, n in zip(xs, SNOWMEN):
        G.snowman(s, cx, cy, size, n, hat=hat)
    T.end(s)


def fountain_rule(s, x, y, w, h, far=False):
    """The fountain's plaque: the rule and the five arrows in their order, numbered below. From
    afar the plaque keeps its five arrows and leaves the words and numbers to its close-up."""
    T.begin(s, "fountain-rule", (x, y, w, h), arrows=FOUNTAIN_RULE)
    k = w / 520
    s.rect(x, y, w, h, s.linear("plq", [(0, "#b3bcc6"), (1, "#8e9aa8")]), rx=16 * k)
    s.rect(x + 20 * k, y + 20 * k, w - 40 * k, h - 40 * k, "#dfe6ee", rx=10 * k)
    if not far:
        s.text(x + w / 2, y + 80 * k, word("fountain.rule"), size=28, fill="#3f5f80")
    for i, m in enumerate(FOUNTAIN_RULE):
        cx = x + (80 + i * 90) * k
        G.symbol(s, m, cx, y + (180 if not far else 150) * k, (28 if not far else 34) * k, "#3f5f80")
        if not far:
            s.text(cx, y + 250 * k, str(i + 1), size=22, fill="#3f5f80")
    T.end(s)


def winter_candles(s, xs, wick_y, height, width, lit, flame_r):
    """The five winter candles on their stand; lit: whether they burn (the lock open)."""
    T.begin(s, "winter-candles", (xs[0] - width, wick_y - flame_r * 2, xs[-1] - xs[0] + width * 2, height + flame_r * 2),
            candles=len(xs), lit=len(xs) if lit else 0)
    for cx in xs:
        s.rect(cx - width / 2, wick_y + height * 0.08, width, height * 0.92, s.linear("wcandle", [(0, "#ffffff"), (1, "#dfe6ee")]), rx=width / 6)
        s.line(cx, wick_y + height * 0.08, cx, wick_y, "#3b2a1a", max(2, width / 10))
        if lit:
            I.flame(s, cx, wick_y - flame_r * 1.2, flame_r)
    T.end(s)


def monaka(s, cx, cy, rx, ry, r):
    """The plate of monaka: a dark oval plate with its four wafers."""
    T.begin(s, "monaka", (cx - rx, cy - ry, rx * 2, ry * 2), sweets=len(MONAKA))
    s.ellipse(cx, cy, rx, ry, "#2f2f2f")
    for dx, dy in MONAKA:
        wafer(s, cx + dx * rx, cy + dy * ry, r)
    T.end(s)


def wafer(s, cx, cy, r):
    s.circle(cx, cy, r, s.radial("monaka", [(0, "#f2d9a8"), (1, "#c99a68")]), stroke="#9a6b3f", stroke_width=max(1, r / 20))
    G.symbol(s, "flower", cx, cy, r * 0.5, "#b8862e")


def kori_plates(s, boxes, size, numbers=True):
    """The three plates of shaved ice, two cups on each, in their order."""
    x0 = min(b[0] for b in boxes)
    T.begin(s, "shaved-ice", (x0, boxes[0][1], max(b[0] + b[2] for b in boxes) - x0, boxes[0][3]),
            plates=len(boxes), cups=["+".join(f for _, f in plate) for plate in KORI_CLUE])
    for n, (x, y, w, h) in enumerate(boxes):
        kori_plate(s, n, x, y, w, h, size, numbers)
    T.end(s)


def kori_plate(s, n, x, y, w, h, size, number=True, close=False):
    """Plate n with its two cups; close: the plate fills the view and each cup carries its number."""
    T.begin(s, f"shaved-ice-{n + 1}", (x, y, w, h), cups=[f for _, f in KORI_CLUE[n]])
    s.ellipse(x + w / 2, y + h * 0.75, w / 2, h * 0.16, "#e8eef5", stroke="#8fb0cc", stroke_width=max(1.5, w / 60))
    for i, (num, f) in enumerate(KORI_CLUE[n]):
        cx = x + w * (0.3 + 0.4 * i)
        G.kori(s, cx, y + h * 0.55, size, f)
        if close:
            G.circled_number(s, num, cx, y + h + 26 * w / 600, 26)
    if number and not close:
        G.circled_number(s, n + 1, x + w / 2, y + h + 26, 18)
    T.end(s)


def blue_daruma(s, cx, cy, size):
    """The blue daruma of autumn: blue body, a dashed seam round its middle where it opens."""
    T.begin(s, "blue-daruma", (cx - size * 0.4, cy - size / 2, size * 0.8, size), body="blue", seam=True)
    G.daruma(s, cx, cy, size, body="#2e5e9e")
    s.line(cx - size * 0.3, cy - size * 0.08, cx + size * 0.3, cy - size * 0.08, "#1b3a66", max(2, size / 110),
           stroke_dasharray=f"{size / 40:.1f} {size / 60:.1f}")
    T.end(s)


STAR_DAYS = (2, 5, 1, 3)  # the days the stars fall on, in their turn


def calendar(s, x, y, w, h, small=False, stars=False):
    """The summer calendar: the month's band and its 31 days; stars: the stars are out over days
    2, 5, 1 and 3, each with its turn above it, and the day's own digit hidden under its star."""
    T.begin(s, "calendar", (x, y, w, h), days=31, stars=len(STAR_DAYS) if stars else 0)
    s.rect(x, y, w, h, "#fffaf0", rx=4, stroke="#8a7a62", stroke_width=2)
    s.rect(x, y, w, h * 0.22, "#3b5bab", rx=4)
    s.text(x + w / 2, y + h * 0.16, word("calendar.month"), size=h * 0.11, fill="#ffffff", weight="bold", far=small)
    cw, ch = w / 7, h * 0.7 / 5
    for n in range(1, 32):
        r, c = divmod(n - 1, 7)
        if stars and n in STAR_DAYS:
            continue
        s.text(x + cw * (c + 0.5), y + h * 0.3 + ch * (r + 0.75), str(n), size=min(ch * 0.6, cw * 0.48),
               fill="#c0392b" if c == 0 else "#3b2a1a", far=small)
    if stars:
        calendar_stars(s, x, y, w, h, small)
    s.circle(x + w / 2, y - 4, max(2, w / 145), "#6b4a30")
    T.end(s)


def calendar_stars(s, x, y, w, h, small=False):
    """The four stars over their days (the layer over the calendar's close-up draws only these)."""
    cw, ch = w / 7, h * 0.7 / 5
    for k, d in enumerate(STAR_DAYS):
        r, c = divmod(d - 1, 7)
        cx, cy = x + cw * (c + 0.5), y + h * 0.3 + ch * (r + 0.5)
        s.rect(cx - cw / 2 + 1, cy - ch / 2 + 1, cw - 2, ch - 2, "#fffaf0")  # the day's digit goes under its star
        s.circle(cx, cy, cw * 0.53, s.radial("hglow", [(0, "#fff4b0", 0.8), (1, "#fff4b0", 0)]))
        G.symbol(s, "starfill", cx, cy, cw * 0.43, "#f6c02a", stroke="#b8862e", sw=max(1, cw / 40))
        s.text(cx, cy + cw * 0.12, str(d), size=cw * 0.34 if small else max(14, cw * 0.34), fill="#3b2a1a", weight="bold", far=small)
        if not small:
            G.circled_number(s, k + 1, cx, cy - ch * 0.8, max(13, 15 * w / 580), "#c0392b", "#fffaf0")
