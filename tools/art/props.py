"""Shared props of the house: the room shell, doors, furniture, garden pieces, lock boxes.

Every prop draws into an Svg at the place it is given (top-left x, y and a size, or a centre),
using the season palette p, so that views are short compositions of these calls.
"""

import math

import glyphs as G
import things
from svg import mix

VP = (350, 250)  # vanishing point of every room view


# --- the room shell ---------------------------------------------------------------

def room(s, p, floor_y=420, wall_top=64, floor="tatami"):
    """Ceiling, lintel, plastered wall, floor and the two corner posts."""
    s.rect(0, 0, 700, wall_top, s.linear("ceil", [(0, p["beam"]), (1, p["beam2"])]))
    for x in range(0, 700, 58):
        s.line(x, 0, x + 6, wall_top, p["beam"], 2, opacity=0.5)
    s.rect(0, wall_top, 700, floor_y - wall_top, s.linear("wall", [(0, p["wall"]), (1, p["wall2"])]))
    s.rect(0, wall_top, 700, 18, s.linear("lintel", [(0, p["wood"]), (1, p["wood2"])]))
    s.rect(0, wall_top + 18, 700, 3, p["beam"], opacity=0.35)
    if floor == "tatami":
        tatami(s, p, floor_y)
    else:
        boards(s, p, floor_y)
    s.rect(0, floor_y - 7, 700, 9, p["wood2"])
    s.support("floor", 0, floor_y - 4, 700, 600 - floor_y + 4)
    post(s, p, 0, 0, 24, 600)
    post(s, p, 676, 0, 24, 600)


def post(s, p, x, y, w, h):
    s.rect(x, y, w, h, s.linear("post", [(0, p["wood2"]), (0.45, p["wood3"]), (1, p["wood2"])], x2=1, y2=0))


def fx(xb, y, y0):
    """Where a floor line that meets the back wall at xb crosses height y."""
    vy = min(VP[1], y0 - 150)
    return VP[0] + (xb - VP[0]) * (y - vy) / (y0 - vy)


def tatami(s, p, y0):
    s.rect(0, y0, 700, 600 - y0, s.linear("tatami", [(0, p["tatami2"]), (1, p["tatami"])]))
    weave = " ".join(f"M0,{y0 + i}H700" for i in range(0, 600 - y0, 6))  # the weave, as one path
    s.path(weave, stroke=p["tatami2"], stroke_width=1, opacity=0.3)
    rows = [y0, y0 + (600 - y0) * 0.42, 600]
    for y in rows[1:2]:
        s.rect(0, y - 3, 700, 6, p["heri"])
    for xb in (70, 350, 630):
        s.path(f"M{xb:.0f},{y0} L{fx(xb, 600, y0):.0f},600", stroke=p["heri"], stroke_width=7)
    s.rect(0, y0, 700, 4, p["heri"], opacity=0.7)


def boards(s, p, y0):
    s.rect(0, y0, 700, 600 - y0, s.linear("boards", [(0, p["wood2"]), (1, p["wood"])]))
    for xb in range(-700, 1500, 60):
        s.path(f"M{xb},{y0} L{fx(xb, 600, y0):.0f},600", stroke=p["beam"], stroke_width=1.5, opacity=0.5)


def sky(s, p, x, y, w, h, gid="sky"):
    s.rect(x, y, w, h, s.linear(gid, [(0, p["sky1"]), (1, p["sky2"])]))


def clip(s, cid, x, y, w, h):
    s.defs.setdefault(cid, f'<clipPath id="{cid}"><rect x="{x}" y="{y}" width="{w}" height="{h}"/></clipPath>')
    return f"url(#{cid})"


# --- doors and walls ----------------------------------------------------------------

def shoji(s, p, x, y, w, h, cols=3, rows=6, glow=None, kick=True):
    """A paper sliding door; glow tints the paper (light behind it)."""
    s.rect(x, y, w, h, p["wood2"])
    paper = s.linear("shoji" + (glow or "").strip("#"),
                     [(0, glow or p["paper"]), (1, mix(glow or p["paper"], p["paper2"], 0.6))])
    kb = h * 0.18 if kick else 0
    s.rect(x + 6, y + 6, w - 12, h - 12 - kb, paper)
    if kick:
        s.rect(x + 6, y + h - 6 - kb, w - 12, kb, s.linear("kick", [(0, p["wood"]), (1, p["wood2"])]))
    for i in range(1, cols):
        xx = x + 6 + (w - 12) * i / cols
        s.line(xx, y + 6, xx, y + h - 6 - kb, p["lattice"], 2.5)
    for j in range(1, rows):
        yy = y + 6 + (h - 12 - kb) * j / rows
        s.line(x + 6, yy, x + w - 6, yy, p["lattice"], 2.5)


def fusuma(s, p, x, y, w, h, motif="plain", handle="right"):
    s.rect(x, y, w, h, p["lacquer"])
    s.rect(x + 5, y + 5, w - 10, h - 10, s.linear("fus" + motif, [(0, p["paper"]), (1, p["paper2"])]))
    cx = x + w - 26 if handle == "right" else x + 26
    motif_draw(s, p, motif, x + 5, y + 5, w - 10, h - 10)
    s.ellipse(cx, y + h * 0.55, 9, 14, p["beam"])
    s.ellipse(cx, y + h * 0.55, 5, 9, p["gold"])


def motif_draw(s, p, motif, x, y, w, h):
    if motif == "spring":
        s.path(f"M{x},{y + h * .8} Q{x + w * .4},{y + h * .55} {x + w},{y + h * .7} L{x + w},{y + h} L{x},{y + h} Z",
               fill=p.get("leaf", "#8bbf6a"), opacity=0.5)
        for i in range(7):
            blossom(s, x + w * (0.15 + 0.12 * i), y + h * (0.25 + 0.1 * ((i * 3) % 4)), 9, p.get("bloom2", "#e98aa2"))
    elif motif == "summer":
        for j in range(4):
            yy = y + h * (0.55 + 0.11 * j)
            s.path(" ".join(f"{'M' if i == 0 else 'Q'}{x + i * w / 6:.0f},{yy:.0f}" +
                            ("" if i == 0 else f" {x + i * w / 6 + w / 12:.0f},{yy - 10:.0f}") for i in range(6)),
                   stroke=p["accent"], stroke_width=3, opacity=0.7)
        s.circle(x + w * 0.7, y + h * 0.25, w * 0.12, p["accent2"], opacity=0.6)
    elif motif == "autumn":
        for i in range(6):
            G.maple(s, x + w * (0.2 + 0.13 * i), y + h * (0.3 + 0.12 * ((i * 2) % 5)), 14,
                  [p["accent"], p["accent2"], "#d9722a"][i % 3], rot=i * 40)
    elif motif == "winter":
        s.path(f"M{x},{y + h * .75} Q{x + w * .5},{y + h * .62} {x + w},{y + h * .78} L{x + w},{y + h} L{x},{y + h} Z",
               fill="#ffffff", opacity=0.9)
        pine(s, x + w * 0.35, y + h * 0.72, h * 0.35, p["leaf2"])
        for i in range(12):
            s.circle(x + (i * 37) % w, y + (i * 53) % (h * 0.7), 3, "#ffffff", opacity=0.9)
    elif motif == "hall":
        for i in range(3):
            s.path(f"M{x + w * .1},{y + h * (.3 + .2 * i)} q{w * .2},-18 {w * .4},0 t{w * .4},0",
                   stroke=p["gold"], stroke_width=4, opacity=0.7)


def tokonoma(s, p, x, y, w, h):
    """The alcove: a darker niche on a raised polished base."""
    s.rect(x, y, w, h, p["wood2"])
    s.rect(x + 8, y + 8, w - 16, h - 30, s.linear("toko", [(0, mix(p["wall2"], p["beam"], 0.25)), (1, p["wall2"])]))
    s.rect(x, y + h - 22, w, 22, s.linear("tokobase", [(0, p["wood3"]), (1, p["wood2"])]))


def garden(s, p, x, y, w, h, season, cid="garden"):
    """What lies outside an open door, drawn inside its opening."""
    s.open(clip_path=clip(s, cid, x, y, w, h))
    sky(s, p, x, y, w, h, "sky" + cid)
    hill = {"spring": "#a9d18a", "summer": "#1e2a5c", "autumn": "#d98b4a", "winter": "#dfe8f1"}[season]
    s.path(f"M{x},{y + h * .62} Q{x + w * .3},{y + h * .45} {x + w * .6},{y + h * .58} T{x + w},{y + h * .55} "
           f"L{x + w},{y + h} L{x},{y + h} Z", fill=hill)
    ground = {"spring": "#8fc36f", "summer": "#17224a", "autumn": "#c9773c", "winter": "#f7f9fc"}[season]
    s.rect(x, y + h * 0.7, w, h * 0.3, ground)
    if season == "summer":
        for i in range(14):
            s.circle(x + (i * 67) % w, y + (i * 41) % (h * 0.5), 1.6, "#fff8d0", opacity=0.8)
    s.close()


def blossom(s, cx, cy, r, c, centre="#fff0a8"):
    for i in range(5):
        a = math.radians(i * 72 - 90)
        s.circle(cx + r * 0.55 * math.cos(a), cy + r * 0.55 * math.sin(a), r * 0.5, c)
    s.circle(cx, cy, r * 0.25, centre)


def cherry_tree(s, p, x, y, scale=1.0):
    k = scale
    s.path(f"M{x},{y} C{x - 6 * k},{y - 80 * k} {x + 20 * k},{y - 120 * k} {x - 10 * k},{y - 190 * k}",
           stroke="#6b4536", stroke_width=16 * k, stroke_linecap="round")
    s.path(f"M{x - 4 * k},{y - 110 * k} Q{x + 50 * k},{y - 150 * k} {x + 90 * k},{y - 160 * k}",
           stroke="#6b4536", stroke_width=8 * k, stroke_linecap="round")
    s.path(f"M{x - 6 * k},{y - 140 * k} Q{x - 50 * k},{y - 170 * k} {x - 80 * k},{y - 175 * k}",
           stroke="#6b4536", stroke_width=7 * k, stroke_linecap="round")
    for (dx, dy, r) in ((-10, -200, 60), (60, -170, 52), (-70, -175, 48), (20, -240, 45), (100, -150, 36), (-40, -130, 40)):
        s.circle(x + dx * k, y + dy * k, r * k, s.radial("crown", [(0, "#fbdbe3"), (1, "#f0a7ba")]))
    for i in range(16):
        blossom(s, x + ((i * 47) % 200 - 100) * k, y - (130 + (i * 31) % 120) * k, 7 * k, "#ffffff", "#e98aa2")


def pond(s, cx, cy, rx, ry, sky_c="#bfe2f2", deep="#5f9fc0"):
    s.ellipse(cx, cy + 4, rx + 10, ry + 6, "#8b8f86")
    s.ellipse(cx, cy, rx, ry, s.radial("pond", [(0, sky_c), (1, deep)]))
    s.ellipse(cx - rx * 0.3, cy - ry * 0.3, rx * 0.3, ry * 0.12, "#ffffff", opacity=0.45)


def stone(s, cx, cy, rx, ry, c="#9a9c94"):
    s.ellipse(cx, cy + ry * 0.3, rx, ry, "#6d6f68")
    s.ellipse(cx, cy, rx, ry, s.radial("stone" + c.strip("#"), [(0, mix(c, "#ffffff", 0.35)), (1, c)], cx=0.4, cy=0.35))


def pine(s, cx, base, h, c):
    s.rect(cx - 4, base - h * 0.25, 8, h * 0.25, "#6b4536")
    for i in range(3):
        w = h * (0.5 - i * 0.12)
        yy = base - h * 0.2 - i * h * 0.25
        s.poly([(cx - w / 2, yy), (cx + w / 2, yy), (cx, yy - h * 0.4)], c)
        s.path(f"M{cx - w / 2},{yy} Q{cx},{yy - 10} {cx + w / 2},{yy}", fill="#ffffff", opacity=0.9)


# --- furniture ---------------------------------------------------------------------

def low_table(s, p, x, y, w, h, depth=40, top=None):
    """A low table seen from the front and a little above: top, thick edge, two legs."""
    top = top or s.linear("tabletop", [(0, p["wood3"]), (1, p["wood"])])
    s.rect(x + 12, y + depth + 12, 14, h - depth - 12, p["wood2"])
    s.rect(x + w - 26, y + depth + 12, 14, h - depth - 12, p["wood2"])
    s.ellipse(x + w / 2, y + h + 2, w / 2, 8, "#000000", opacity=0.12)
    s.poly([(x + 18, y), (x + w - 18, y), (x + w, y + depth), (x, y + depth)], top)
    s.rect(x, y + depth, w, 12, p["wood2"])
    s.support("table", x, y, w, depth)


def shelf_box(s, p, x, y, w, h, tiers=2, back=None):
    s.rect(x, y, w, h, p["wood2"])
    s.rect(x + 8, y + 8, w - 16, h - 16, back or mix(p["wood2"], p["beam"], 0.4))
    for i in range(1, tiers):
        s.rect(x + 8, y + h * i / tiers - 5, w - 16, 10, p["wood"])
        s.support("shelf", x + 8, y + h * i / tiers - 5, w - 16, 6)
    s.rect(x, y, w, 8, p["wood3"])
    s.support("shelf", x + 8, y + h - 12, w - 16, 6)


def chigaidana(s, p, x, y, w, h):
    """Staggered shelves in an alcove: two boards at different heights joined by a post."""
    s.rect(x, y, w, h, mix(p["wall2"], p["beam"], 0.15))
    s.rect(x, y, w, 26, p["wood2"])  # the small cupboard above
    s.rect(x + 6, y + 4, w / 2 - 9, 18, p["wood3"])
    s.rect(x + w / 2 + 3, y + 4, w / 2 - 9, 18, p["wood3"])
    s.rect(x + 4, y + h * 0.42, w * 0.55, 12, p["wood"])
    s.rect(x + w * 0.45, y + h * 0.62, w * 0.55 - 4, 12, p["wood"])
    s.rect(x + w * 0.5 - 3, y + h * 0.42, 6, h * 0.2 + 12, p["wood2"])
    s.rect(x, y + h - 20, w, 20, p["wood2"])


def kamidana(s, p, x, y, w, h):
    """A household shrine on a high shelf: roofed box, doors, rope, two branches."""
    s.rect(x - 10, y + h - 16, w + 20, 16, p["wood3"])
    s.rect(x + w * 0.15, y + h * 0.35, w * 0.7, h * 0.5, "#e9d3a8")
    s.rect(x + w * 0.42, y + h * 0.45, w * 0.16, h * 0.4, "#c9a66b")
    s.poly([(x + w * 0.05, y + h * 0.38), (x + w * 0.5, y + h * 0.08), (x + w * 0.95, y + h * 0.38)], "#7d5432")
    s.path(f"M{x},{y + h * 0.28} Q{x + w / 2},{y + h * 0.4} {x + w},{y + h * 0.28}", stroke="#e8dcb5", stroke_width=6)
    for i in range(4):
        xx = x + w * (0.2 + 0.2 * i)
        s.poly([(xx - 5, y + h * 0.33), (xx + 5, y + h * 0.33), (xx, y + h * 0.48)], "#ffffff")
    for xx in (x + w * 0.08, x + w * 0.92):
        s.rect(xx - 4, y + h * 0.55, 8, h * 0.3, "#9a9c94")
        s.circle(xx, y + h * 0.5, 10, "#4f8a3a")


def tansu(s, p, x, y, w, h, open_=False, lock=True):
    """A wooden cabinet with two doors and iron fittings; open shows the dark inside."""
    things.begin(s, "cabinet", (x - (w * 0.28 if open_ else 0), y, w * (1.56 if open_ else 1), h), open=open_)
    s.ellipse(x + w / 2, y + h + 4, w / 2 + 6, 8, "#000000", opacity=0.15)
    s.rect(x, y, w, h, s.linear("tansu", [(0, p["wood3"]), (1, p["wood2"])]))
    s.rect(x, y, w, 10 * min(1, w / 380), p["wood2"])
    if open_:
        s.rect(x + 10, y + 16, w - 20, h - 26, s.linear("tansuin", [(0, "#3a2618"), (1, "#5a3c26")]))
        s.rect(x + 10, y + h * 0.55, w - 20, 8, p["wood"])
        s.poly([(x + 10, y + 16), (x - w * 0.28, y + 4), (x - w * 0.28, y + h + 4), (x + 10, y + h - 10)], p["wood"])
        s.poly([(x + w - 10, y + 16), (x + w * 1.28, y + 4), (x + w * 1.28, y + h + 4), (x + w - 10, y + h - 10)], p["wood"])
    else:
        s.rect(x + 10, y + 16, w / 2 - 12, h - 26, p["wood"], stroke=p["wood2"], stroke_width=2)
        s.rect(x + w / 2 + 2, y + 16, w / 2 - 12, h - 26, p["wood"], stroke=p["wood2"], stroke_width=2)
        k = min(1, w / 380)  # the fittings keep to the cabinet's size when it is seen from afar
        for cx in (x + 10 * k, x + w - 10 * k):
            for cy in (y + 24 * k, y + h - 24 * k):
                s.rect(cx - 8 * k, cy - 8 * k, 16 * k, 16 * k, "#3a3a3a")
        if lock:
            s.rect(x + w / 2 - 22 * k, y + h * 0.45, 44 * k, 50 * k, "#2f2f2f", rx=6 * k)
            s.circle(x + w / 2, y + h * 0.45 + 20 * k, 7 * k, "#d8a63a")
            s.rect(x + w / 2 - 3 * k, y + h * 0.45 + 24 * k, 6 * k, 14 * k, "#d8a63a")
    things.end(s)


def zabuton(s, cx, cy, w, c, c2):
    """A floor cushion in perspective with its corner tassels."""
    h = w * 0.36
    s.ellipse(cx, cy + h * 0.55, w * 0.52, h * 0.25, "#000000", opacity=0.15)
    s.poly([(cx - w * 0.42, cy - h / 2), (cx + w * 0.42, cy - h / 2), (cx + w / 2, cy + h / 2), (cx - w / 2, cy + h / 2)],
           s.linear("zab" + c.strip("#"), [(0, mix(c, "#ffffff", 0.2)), (1, c)]))
    s.rect(cx - w / 2, cy + h / 2, w, 10, c2)
    s.ellipse(cx, cy, w * 0.05, h * 0.1, c2)
    for x, y in ((cx - w * 0.42, cy - h / 2), (cx + w * 0.42, cy - h / 2), (cx - w / 2, cy + h / 2 + 6), (cx + w / 2, cy + h / 2 + 6)):
        s.circle(x, y, 4, "#d8a63a")


def andon(s, p, cx, base, h, lit=True, mark=None, num=None):
    """A paper floor lantern: four legs, a paper box, a mark painted on it."""
    w = h * 0.45
    top = base - h
    s.ellipse(cx, base, w * 0.7, 8, "#000000", opacity=0.18)
    if lit:
        s.circle(cx, top + h * 0.45, h * 0.6, s.radial("andonglow", [(0, "#fff2c0", 0.6), (1, "#fff2c0", 0)]))
    s.rect(cx - w / 2 - 4, top, w + 8, 8, p["beam"])
    paper = s.radial("andonlit", [(0, "#fff6d8"), (1, "#f2c46d")]) if lit else s.linear("andondark", [(0, p["paper"]), (1, p["paper2"])])
    s.rect(cx - w / 2, top + 8, w, h * 0.72, paper)
    for i in (1, 2):
        s.line(cx - w / 2, top + 8 + h * 0.24 * i, cx + w / 2, top + 8 + h * 0.24 * i, p["lattice"], 1.5, opacity=0.6)
    s.rect(cx - w / 2 - 4, top + 8 + h * 0.72, w + 8, 7, p["beam"])
    for x in (cx - w / 2 - 2, cx + w / 2 - 4):
        s.rect(x, top, 6, h, p["beam"])
    if mark:
        G.symbol(s, mark, cx, top + 8 + h * 0.36, w * 0.34, "#6b3b22")
    if num is not None:
        s.text(cx, base - 6, str(num), size=max(12, h * 0.09), fill="#fff3d6", weight="bold")


def lockbox(s, p, x, y, w, h, open_=False, board=True, tint=None):
    """A wooden box with a hinged lid. Closed: a small brass-rimmed board on the front.
    Open: the lid stands back and the inside glows, so the two differ at a glance."""
    tint = tint or p["wood"]
    s.ellipse(x + w / 2, y + h + 6, w / 2 + 10, 10, "#000000", opacity=0.18)
    s.rect(x, y, w, h, s.linear("box" + tint.strip("#"), [(0, mix(tint, "#ffffff", 0.15)), (1, mix(tint, "#000000", 0.25))]))
    s.rect(x, y, w, 10, mix(tint, "#000000", 0.3))
    if open_:
        s.support("box", x, y, w, h)  # what lies in it is seen over its front
        s.poly([(x + 6, y), (x + w - 6, y), (x + w - 30, y - h * 0.55), (x + 30, y - h * 0.55)],
               mix(tint, "#000000", 0.15), stroke=mix(tint, "#000000", 0.4), stroke_width=3)
        s.rect(x + 12, y - 4, w - 24, 22, s.linear("boxin", [(0, "#3a2618"), (1, "#6b4a2f")]))
        s.ellipse(x + w / 2, y + 6, w * 0.38, 16, s.radial("boxglow", [(0, "#fff1b8", 0.9), (1, "#fff1b8", 0)]))
        s.rect(x + w / 2 - 20, y + h * 0.45, 40, 30, "#d8a63a", rx=5, opacity=0.5)
    else:
        s.poly([(x - 6, y - 18), (x + w + 6, y - 18), (x + w, y + 4), (x, y + 4)],
               mix(tint, "#ffffff", 0.1), stroke=mix(tint, "#000000", 0.35), stroke_width=2)
        if board:
            s.rect(x + w * 0.2, y + h * 0.3, w * 0.6, h * 0.5, "#d8a63a", rx=8)
            s.rect(x + w * 0.2 + 6, y + h * 0.3 + 6, w * 0.6 - 12, h * 0.5 - 12, "#3b2a1a", rx=5)
            for i in range(3):
                s.rect(x + w * (0.27 + 0.16 * i), y + h * 0.42, w * 0.12, h * 0.26, "#fbf5e6", rx=3)
        s.rect(x + w / 2 - 10, y - 6, 20, 22, "#d8a63a", rx=3)


def plaque(s, p, x, y, w, h, c=None):
    """The big wooden board of a close-up, with a brass rim."""
    s.rect(x - 10, y - 10, w + 20, h + 20, "#d8a63a", rx=18)
    s.rect(x, y, w, h, s.linear("plaque" + (c or "").strip("#"), [(0, c or p["wood3"]), (1, mix(c or p["wood3"], p["wood2"], 0.7))]), rx=12)
    for i in range(6):
        s.path(f"M{x + 10},{y + 20 + i * h / 6} q{w / 3},-8 {w / 2},4 t{w / 2 - 20},-4", stroke=p["wood2"],
               stroke_width=1.5, opacity=0.35)
    for cx, cy in ((x + 18, y + 18), (x + w - 18, y + 18), (x + 18, y + h - 18), (x + w - 18, y + h - 18)):
        s.circle(cx, cy, 6, "#b8862e")


def window_slot(s, cx, cy, w, h, c="#fbf5e6"):
    """An empty window of a board, where a piece picture lies."""
    s.rect(cx - w / 2 - 6, cy - h / 2 - 6, w + 12, h + 12, "#3b2a1a", rx=10)
    s.rect(cx - w / 2, cy - h / 2, w, h, c, rx=7)
    s.rect(cx - w / 2, cy - h / 2, w, h * 0.3, "#ffffff", rx=7, opacity=0.25)


def arrows_hint(s, cx, cy, w, c="#3b2a1a"):
    """A small up-arrow under a dial: tap to turn it."""
    s.poly([(cx - w / 2, cy + w * 0.3), (cx + w / 2, cy + w * 0.3), (cx, cy - w * 0.3)], c, opacity=0.55)


def surface(s, p, kind="wood"):
    """A full-view close-up background: a table top, tatami or paper."""
    if kind == "wood":
        s.rect(0, 0, 700, 600, s.linear("surface", [(0, p["wood3"]), (1, p["wood"])]))
        for i in range(14):
            y = 20 + i * 43
            s.path(f"M0,{y} C200,{y - 14} 420,{y + 16} 700,{y - 4}", stroke=p["wood2"], stroke_width=2, opacity=0.3)
    elif kind == "tatami":
        s.rect(0, 0, 700, 600, s.linear("surface", [(0, p["tatami"]), (1, p["tatami2"])]))
        s.path(" ".join(f"M0,{i}H700" for i in range(0, 600, 6)), stroke=p["tatami2"], stroke_width=1.2, opacity=0.35)
        s.rect(0, 540, 700, 14, p["heri"])
    elif kind == "wall":
        s.rect(0, 0, 700, 600, s.linear("surface", [(0, p["wall"]), (1, p["wall2"])]))
    elif kind == "dark":
        s.rect(0, 0, 700, 600, s.linear("surface", [(0, "#2a1d14"), (1, "#4a3222")]))
    s.rect(0, 0, 700, 600, s.radial("vignette", [(0.6, "#000000", 0), (1, "#000000", 0.28)]))


def hint_card(s, p, cx, cy, w, h, lines, title=None, rot=-3):
    s.open(transform=f"rotate({rot} {cx} {cy})")
    s.rect(cx - w / 2 + 6, cy - h / 2 + 8, w, h, "#000000", opacity=0.15, rx=6)
    s.rect(cx - w / 2, cy - h / 2, w, h, s.linear("card", [(0, "#fffaf0"), (1, "#f1e4c8")]), rx=6)
    s.rect(cx - w / 2 + 10, cy - h / 2 + 10, w - 20, h - 20, "none", rx=4, stroke="#c9a66b", stroke_width=2)
    y = cy - h / 2 + 50
    with s.card(cx - w / 2 + 10, cy - h / 2 + 10, w - 20, h - 20, "#f1e4c8", "the card"):
        if title:
            s.text(cx, y, title, size=30, fill=mix(p["accent"], "#3b2a1a", 0.6), weight="bold")
            y += 46
        for ln in lines:
            s.text(cx, y, ln, size=26, fill="#3b2a1a")
            y += 38
    s.close()


def pillar_frame(s, p):
    """Dark wooden frame around a close-up, so that every view sits in the house."""
    s.rect(0, 0, 700, 14, p["beam"])
    s.rect(0, 586, 700, 14, p["beam"])
    s.rect(0, 0, 14, 600, p["beam"])
    s.rect(686, 0, 14, 600, p["beam"])
