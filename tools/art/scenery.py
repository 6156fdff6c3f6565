"""Larger pieces of scenery that several pictures share: the four seasonal pictures, the
front door, the fireworks and the bamboo fountain."""

import math

import props as P
from glyphs import maple, symbol

SEASON_MARK = {"spring": "flower", "summer": "starfill", "autumn": "maple", "winter": "snow"}


def snow_crystal(s, cx, cy, r, c, w=None):
    for i in range(6):
        a = math.radians(i * 60)
        x2, y2 = cx + r * math.cos(a), cy + r * math.sin(a)
        s.line(cx, cy, x2, y2, c, w or r * 0.16, stroke_linecap="round")
        for t in (0.55,):
            bx, by = cx + r * t * math.cos(a), cy + r * t * math.sin(a)
            for d in (-1, 1):
                b = a + d * math.radians(40)
                s.line(bx, by, bx + r * 0.3 * math.cos(b), by + r * 0.3 * math.sin(b), c, (w or r * 0.16) * 0.8,
                       stroke_linecap="round")


def season_mark(s, season, cx, cy, r, c):
    if season == "spring":
        symbol(s, "flower", cx, cy, r, c)
    elif season == "summer":
        firework(s, cx, cy, r, c, c)
    elif season == "autumn":
        maple(s, cx, cy, r, c)
    else:
        snow_crystal(s, cx, cy, r, c)


def season_picture(s, season, x, y, w, h, gid=""):
    """The painted picture of a season, as it hangs on its door and fits into the hall board."""
    bg = {"spring": ("#fde8ee", "#f4b6c6"), "summer": ("#1b2658", "#3b4f96"),
          "autumn": ("#f8d27a", "#e0843a"), "winter": ("#f2f7fc", "#b9d2e8")}[season]
    s.rect(x, y, w, h, "#d8a63a", rx=6)
    s.rect(x + 5, y + 5, w - 10, h - 10, s.linear("sp" + season + gid, [(0, bg[0]), (1, bg[1])]), rx=4)
    cx, cy, k = x + w / 2, y + h / 2, min(w, h) / 100
    if season == "spring":
        s.path(f"M{x + 8},{y + h * .75} Q{cx},{y + h * .5} {x + w - 8},{y + h * .3}", stroke="#6b4536", stroke_width=5 * k)
        for i in range(5):
            t = 0.15 + i * 0.17
            P.blossom(s, x + 8 + (w - 16) * t, y + h * (0.72 - 0.42 * t) - 6 * k, 10 * k, "#ffffff" if i % 2 else "#f08aa4")
    elif season == "summer":
        firework(s, cx - w * 0.15, cy - h * 0.12, 26 * k, "#f6d860", "#f39a4a")
        firework(s, cx + w * 0.2, cy + h * 0.05, 17 * k, "#f2a7c3", "#ffffff")
        s.path(f"M{x + 5},{y + h - 12} q{w * .25},-{h * .12} {w * .5},0 t{w * .5 - 10},0 V{y + h - 5} H{x + 5} Z", fill="#0d1430")
    elif season == "autumn":
        s.circle(cx + w * 0.18, cy - h * 0.2, 15 * k, "#fff3c4")
        for i, (dx, dy, c) in enumerate(((-0.2, 0.05, "#c0392b"), (0.05, 0.2, "#a8321e"), (0.22, 0.02, "#e0a82e"))):
            maple(s, cx + w * dx, cy + h * dy, 17 * k, c, rot=i * 35)
    else:
        s.path(f"M{x + 5},{y + h * .72} Q{cx},{y + h * .6} {x + w - 5},{y + h * .75} V{y + h - 5} H{x + 5} Z", fill="#ffffff")
        P.pine(s, cx - w * 0.12, y + h * 0.76, h * 0.5, "#3f6f5a")
        snow_crystal(s, cx + w * 0.22, cy - h * 0.2, 12 * k, "#ffffff")
    season_mark(s, season, x + w - 14 * k, y + 14 * k, 7 * k, "#ffffff" if season == "summer" else "#3b2a1a")


def firework(s, cx, cy, r, c1, c2, rays=16):
    for i in range(rays):
        a = math.radians(i * 360 / rays)
        s.line(cx + r * 0.25 * math.cos(a), cy + r * 0.25 * math.sin(a), cx + r * math.cos(a), cy + r * math.sin(a),
               c1 if i % 2 == 0 else c2, max(1.5, r * 0.07), stroke_linecap="round")
        s.circle(cx + r * 1.08 * math.cos(a), cy + r * 1.08 * math.sin(a), max(1.5, r * 0.05), c1)
    s.circle(cx, cy, r * 0.16, "#ffffff")


def front_door(s, p, x, y, w, h):
    """The heavy front door of the hall: a dark lattice door with a brass lock."""
    s.rect(x - 8, y - 8, w + 16, h + 8, p["beam"])
    s.rect(x, y, w, h, s.linear("fdoor", [(0, "#5a3a24"), (1, "#3b2616")]))
    for i in range(1, 6):
        s.line(x + w * i / 6, y + 10, x + w * i / 6, y + h * 0.62, "#2a1a0f", 4)
    s.rect(x + 8, y + 10, w - 16, h * 0.6, "#f3e4c4", opacity=0.22)
    s.rect(x, y + h * 0.64, w, 6, "#2a1a0f")
    s.rect(x + w - 30, y + h * 0.45, 18, 40, "#d8a63a", rx=4)
    s.circle(x + w - 21, y + h * 0.45 + 14, 4, "#3b2616")
    s.rect(x - 14, y + h, w + 28, 12, "#6d6f68")


def bamboo_fountain(s, cx, base, k=1.0, stage="rest"):
    """A bamboo rocker on a stand above a stone basin; stage: rest, fill, tip, done."""
    s.ellipse(cx, base, 120 * k, 26 * k, "#6d6f68")
    s.ellipse(cx, base - 6 * k, 110 * k, 22 * k, "#8b8f86")
    s.ellipse(cx, base - 8 * k, 92 * k, 16 * k, "#4f86a8" if stage in ("tip", "done") else "#5e6a66")
    if stage in ("tip", "done"):
        s.ellipse(cx - 20 * k, base - 12 * k, 30 * k, 5 * k, "#bfe2f2", opacity=0.7)
    # supply pipe from the left
    s.rect(cx - 230 * k, base - 200 * k, 14 * k, 200 * k, "#8fae4a")
    s.rect(cx - 230 * k, base - 206 * k, 120 * k, 14 * k, "#9cc15a")
    if stage in ("fill", "tip"):
        s.path(f"M{cx - 110 * k},{base - 196 * k} q{12 * k},{10 * k} {18 * k},{40 * k}", stroke="#bfe2f2", stroke_width=6 * k,
               stroke_linecap="round")
    # stand
    s.rect(cx - 14 * k, base - 150 * k, 10 * k, 140 * k, "#7a6a3a")
    s.rect(cx + 26 * k, base - 150 * k, 10 * k, 140 * k, "#7a6a3a")
    ang = {"rest": -18, "fill": -8, "tip": 26, "done": -18}[stage]
    s.open(transform=f"rotate({ang} {cx + 10 * k} {base - 140 * k})")
    s.rect(cx - 110 * k, base - 152 * k, 230 * k, 24 * k, s.linear("bamboo", [(0, "#b7d36a"), (1, "#6f9a2e")]), rx=10 * k)
    for t in (0.3, 0.62):
        s.rect(cx - 110 * k + 230 * k * t, base - 154 * k, 5 * k, 28 * k, "#5f8a28")
    s.ellipse(cx - 110 * k, base - 140 * k, 7 * k, 12 * k, "#e9f2c8" if stage != "fill" else "#bfe2f2")
    s.close()
    s.ellipse(cx + 10 * k, base - 140 * k, 7 * k, 7 * k, "#4a3222")
    s.ellipse(cx + 130 * k, base - 30 * k, 26 * k, 16 * k, "#7a7c74")  # the knocking stone


def night_town(s, x, y, w, h):
    """Roofs under the summer night sky."""
    pts = [(x, y + h)]
    xx = x
    i = 0
    while xx < x + w:
        rw = 40 + (i * 37) % 50
        top = y + h - 30 - (i * 23) % 40
        pts += [(xx, top + 10), (xx + rw / 2, top), (xx + rw, top + 10)]
        xx += rw
        i += 1
    pts.append((x + w, y + h))
    s.poly(pts, "#0a0f26")
    for j in range(9):
        s.rect(x + 20 + j * (w - 40) / 9, y + h - 18 - (j % 3) * 6, 6, 6, "#f3d27a", opacity=0.8)
