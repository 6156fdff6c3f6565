"""The 25 items of the house: slot icons, the pictures lying in the rooms, and the large
examination pictures (with the changed pictures of items 6, 8 and 14)."""

import glyphs as G
import scenery as S
from registry import add_picture
from words import lines, word

INK = "#3b2a1a"
ITEMS = range(1, 26)  # their names are the tables' "item.NN"


def key(s, cx, cy, r, c, c2, big=False):
    s.circle(cx - r * 0.45, cy, r * 0.38, "none", stroke=c, stroke_width=r * 0.2)
    s.rect(cx - r * 0.1, cy - r * 0.09, r * 1.05, r * 0.18, c, rx=r * 0.05)
    s.rect(cx + r * 0.6, cy, r * 0.14, r * 0.35, c)
    s.rect(cx + r * 0.82, cy, r * 0.14, r * 0.25 if not big else r * 0.42, c)
    s.circle(cx - r * 0.45, cy, r * 0.12, c2)


def flame(s, cx, cy, r):
    s.circle(cx, cy, r * 2.2, s.radial("flameglow", [(0, "#fff2b0", 0.7), (1, "#fff2b0", 0)]))
    s.path(f"M{cx},{cy - r * 1.6} Q{cx + r},{cy - r * 0.2} {cx},{cy + r} Q{cx - r},{cy - r * 0.2} {cx},{cy - r * 1.6} Z",
           fill=s.linear("flame", [(0, "#ffd45a"), (1, "#f0782a")]))
    s.path(f"M{cx},{cy - r * 0.6} Q{cx + r * 0.4},{cy + r * 0.2} {cx},{cy + r * 0.7} Q{cx - r * 0.4},{cy + r * 0.2} {cx},{cy - r * 0.6} Z",
           fill="#fff8d8")


def magatama(s, cx, cy, r, c, stroke="#3b2a1a"):
    s.path(f"M{cx + r * .55},{cy - r * .3} A{r * .55},{r * .55} 0 1 0 {cx - r * .1},{cy + r * .28} Q{cx + r * .1},{cy + r * .9} {cx - r * .5},{cy + r}"
           f" Q{cx + r * .75},{cy + r * .9} {cx + r * .55},{cy - r * .3} Z", fill=c, stroke=stroke, stroke_width=max(1.5, r * 0.05))
    s.circle(cx, cy - r * 0.3, r * 0.14, "#ffffff", opacity=0.8)


def draw_item(s, n, cx, cy, r):
    """Item n drawn in a circle of radius r around (cx, cy)."""
    if n == 1:
        s.path(f"M{cx - r * .6},{cy + r * .8} Q{cx - r * .75},{cy - r * .1} {cx - r * .45},{cy - r * .55} L{cx + r * .45},{cy - r * .55} "
               f"Q{cx + r * .75},{cy - r * .1} {cx + r * .6},{cy + r * .8} Z", fill=s.linear("bag", [(0, "#c9a66b"), (1, "#9a7a48")]))
        s.path(f"M{cx - r * .45},{cy - r * .55} Q{cx},{cy - r * .9} {cx + r * .45},{cy - r * .55}", fill="#5a3a22")
        s.rect(cx - r * 0.5, cy - r * 0.62, r, r * 0.12, "#7a5a3a", rx=r * 0.05)
        s.ellipse(cx, cy + r * 0.2, r * 0.28, r * 0.2, "#5a3a22")
    elif n == 2:
        s.path(f"M{cx - r * .15},{cy - r * .85} L{cx + r * .15},{cy - r * .85} L{cx + r * .2},{cy - r * .4} Q{cx + r * .6},{cy} {cx + r * .5},{cy + r * .6} "
               f"Q{cx},{cy + r * .95} {cx - r * .5},{cy + r * .6} Q{cx - r * .6},{cy} {cx - r * .2},{cy - r * .4} Z",
               fill=s.linear("tokkuri", [(0, "#ffffff"), (1, "#dfe6ee")]), stroke="#9aa6b2", stroke_width=2)
        s.rect(cx - r * 0.5, cy + r * 0.05, r, r * 0.16, "#3b5bab")
        s.circle(cx, cy + r * 0.45, r * 0.12, "#c0392b")
    elif n in (3, 9, 18):
        season = {3: "summer", 9: "autumn", 18: "winter"}[n]
        S.season_picture(s, season, cx - r * 0.7, cy - r * 0.9, r * 1.4, r * 1.8, f"item{n}")
    elif n == 4:
        s.rect(cx - r * 0.55, cy - r * 0.75, r * 1.1, r * 1.5, "#f3ead6", rx=4, stroke="#c9a66b", stroke_width=2)
        G.summer_thing(s, "morningglory", cx, cy - r * 0.1, r * 0.45)
        s.rect(cx - r * 0.55, cy + r * 0.45, r * 1.1, r * 0.3, "#4f9a6a")
        for i in range(3):
            s.ellipse(cx - r * 0.25 + i * r * 0.25, cy + r * 0.6, r * 0.06, r * 0.09, "#3b2a1a")
    elif n == 5:
        key(s, cx, cy, r, "#d8a63a", "#fbf5e6")
    elif n == 6:
        watering_can(s, cx, cy, r, False)
    elif n == 7:
        emerald(s, cx, cy, r)
    elif n == 8:
        puzzle_box(s, cx, cy, r, "shut")
    elif n == 10:
        for d in (-1, 1):
            s.path(f"M{cx + d * r * .12},{cy - r * .85} L{cx + d * r * .35},{cy + r * .85}", stroke="#6b6f76", stroke_width=r * 0.09,
                   stroke_linecap="round")
        s.rect(cx - r * 0.22, cy - r * 0.9, r * 0.44, r * 0.22, "#8e6a48", rx=3)
    elif n in (11, 12):
        magatama(s, cx, cy, r * 0.8, "#c0392b" if n == 11 else "#f4f1ea")
    elif n == 13:
        key(s, cx, cy, r, "#7d838a", "#3a3a3a", big=True)
    elif n == 14:
        s.rect(cx - r * 0.2, cy - r * 0.85, r * 0.4, r * 1.7, "#fffaf0", rx=3, stroke="#c9a66b", stroke_width=2)
        s.rect(cx - r * 0.2, cy - r * 0.2, r * 0.4, r * 0.16, "#c0392b")
    elif n == 15:
        s.path(f"M{cx - r * .3},{cy - r * .9} Q{cx - r * .6},{cy - r * .4} {cx - r * .05},{cy - r * .2}", stroke="#8a7a62", stroke_width=3)
        s.path(f"M{cx - r * .55},{cy - r * .2} L{cx - r * .55},{cy + r * .3} A{r * .55},{r * .55} 0 0 0 {cx + r * .55},{cy + r * .3} L{cx + r * .55},{cy - r * .2}",
               stroke="#c0392b", stroke_width=r * 0.3)
        for d in (-1, 1):
            s.rect(cx + d * r * 0.55 - r * 0.15, cy - r * 0.35, r * 0.3, r * 0.18, "#c9ced6")
    elif n == 16:
        s.ellipse(cx, cy + r * 0.2, r * 0.7, r * 0.55, s.radial("kettle", [(0, "#7a808a"), (1, "#3a3e45")]))
        s.path(f"M{cx + r * .6},{cy + r * .1} L{cx + r * .95},{cy - r * .25}", stroke="#3a3e45", stroke_width=r * 0.14, stroke_linecap="round")
        s.path(f"M{cx - r * .5},{cy - r * .2} Q{cx},{cy - r * .95} {cx + r * .5},{cy - r * .2}", stroke="#6b4a30", stroke_width=r * 0.08)
        for i in range(3):
            s.path(f"M{cx - r * .3 + i * r * .25},{cy - r * .45} q{r * .1},-{r * .15} 0,-{r * .3}", stroke="#ffffff", stroke_width=2, opacity=0.8)
    elif n == 17:
        s.rect(cx - r * 0.18, cy - r * 0.2, r * 0.36, r * 0.95, s.linear("candle", [(0, "#fffaf0"), (1, "#e9dcc0")]), rx=3)
        s.ellipse(cx, cy + r * 0.8, r * 0.45, r * 0.12, "#b8862e")
        flame(s, cx, cy - r * 0.45, r * 0.2)
    elif n == 19:
        s.circle(cx, cy, r * 0.7, s.radial("glass", [(0, "#ffffff"), (0.6, "#cfe9f5"), (1, "#8fc0dc")], cx=0.35, cy=0.3))
        s.ellipse(cx - r * 0.25, cy - r * 0.3, r * 0.15, r * 0.08, "#ffffff")
    elif n == 20:
        for d in (-0.25, 0.25):
            s.rect(cx + d * r - r * 0.12, cy - r * 0.4, r * 0.24, r * 1.2, s.linear("redc", [(0, "#e0463a"), (1, "#a8321e")]), rx=3)
            s.line(cx + d * r, cy - r * 0.4, cx + d * r, cy - r * 0.55, INK, 2)
        s.rect(cx - r * 0.5, cy + r * 0.2, r, r * 0.12, "#f3d27a")
    elif n == 21:
        s.rect(cx - r * 0.7, cy - r * 0.3, r * 1.4, r * 0.25, "#a0703f", rx=4)
        for d in (-1, 1):
            s.poly([(cx + d * r * 0.5, cy - r * 0.05), (cx + d * r * 0.6, cy + r * 0.8), (cx + d * r * 0.45, cy + r * 0.8), (cx + d * r * 0.38, cy - r * 0.05)], "#7d5432")
        s.rect(cx - r * 0.5, cy + r * 0.35, r, r * 0.1, "#7d5432")
    elif n == 22:
        s.poly([(cx, cy - r * 0.75), (cx + r * 0.8, cy + r * 0.6), (cx - r * 0.8, cy + r * 0.6)],
               s.linear("tstone", [(0, "#b3b8be"), (1, "#6d737a")]), stroke="#4a5058", stroke_width=2)
    elif n == 23:
        s.poly([(cx, cy - r * 0.85), (cx + r * 0.6, cy), (cx, cy + r * 0.85), (cx - r * 0.6, cy)],
               s.linear("dstone", [(0, "#b3b8be"), (1, "#6d737a")]), stroke="#4a5058", stroke_width=2)
    elif n == 24:
        key(s, cx, cy, r * 1.05, "#d8a63a", "#c0392b", big=True)
        s.circle(cx - r * 0.47, cy, r * 0.5, "none", stroke="#f3d27a", stroke_width=2)
    elif n == 25:
        s.rect(cx - r * 0.85, cy - r * 0.16, r * 0.75, r * 0.32, s.linear("handle", [(0, "#e9894a"), (1, "#b0502a")]), rx=r * 0.14)
        s.rect(cx - r * 0.12, cy - r * 0.05, r * 0.9, r * 0.1, "#b8bec6")
        s.rect(cx + r * 0.72, cy - r * 0.1, r * 0.1, r * 0.2, "#8e949c")


def watering_can(s, cx, cy, r, full):
    s.rect(cx - r * 0.55, cy - r * 0.35, r * 1.0, r * 0.95, s.linear("can", [(0, "#8fb0cc"), (1, "#5a7fa0")]), rx=r * 0.12)
    s.path(f"M{cx + r * .4},{cy} L{cx + r * .95},{cy - r * .5}", stroke="#5a7fa0", stroke_width=r * 0.14, stroke_linecap="round")
    s.ellipse(cx + r * 0.95, cy - r * 0.52, r * 0.12, r * 0.07, "#3f5f80")
    s.path(f"M{cx - r * .45},{cy - r * .35} Q{cx - r * .05},{cy - r * .9} {cx + r * .35},{cy - r * .35}", stroke="#3f5f80", stroke_width=r * 0.09)
    if full:
        s.ellipse(cx - r * 0.05, cy - r * 0.35, r * 0.45, r * 0.1, "#bfe2f2")
        for i in range(3):
            s.path(f"M{cx + r * (1.0 + .06 * i)},{cy - r * .4} q{r * .05},{r * .15} 0,{r * .25}", stroke="#6fb4dc", stroke_width=3)


def emerald(s, cx, cy, r):
    s.poly([(cx, cy - r * 0.8), (cx + r * 0.7, cy), (cx, cy + r * 0.8), (cx - r * 0.7, cy)],
           s.linear("emerald", [(0, "#7fe0a8"), (1, "#1f7a4a")]), stroke="#145a36", stroke_width=2)
    s.poly([(cx, cy - r * 0.45), (cx + r * 0.35, cy), (cx, cy + r * 0.45), (cx - r * 0.35, cy)], "#9ff0c0", opacity=0.6)


def puzzle_box(s, cx, cy, r, stage):
    """shut: a screwed wooden box; unscrewed: the screw out; lid: the lid lifted, green inside."""
    s.rect(cx - r * 0.8, cy - r * 0.3, r * 1.6, r * 0.85, s.linear("pbox", [(0, "#b8864e"), (1, "#7d5432")]), rx=6)
    for i in range(4):
        s.rect(cx - r * 0.7 + i * r * 0.38, cy - r * 0.15, r * 0.3, r * 0.55, ["#c99a68", "#8e6a48"][i % 2])
    if stage == "lid":
        s.poly([(cx - r * 0.8, cy - r * 0.3), (cx + r * 0.8, cy - r * 0.3), (cx + r * 0.6, cy - r * 0.95), (cx - r * 0.6, cy - r * 0.95)], "#a0703f")
        s.ellipse(cx, cy - r * 0.32, r * 0.6, r * 0.1, "#2a1a0f")
        emerald(s, cx, cy - r * 0.45, r * 0.25)
    else:
        s.rect(cx - r * 0.85, cy - r * 0.45, r * 1.7, r * 0.18, "#a0703f", rx=4)
    if stage == "shut":
        s.circle(cx, cy + r * 0.15, r * 0.1, "#b8bec6", stroke="#5a5a5a", stroke_width=1.5)
        s.line(cx - r * 0.07, cy + r * 0.15, cx + r * 0.07, cy + r * 0.15, "#5a5a5a", 2)
    elif stage == "unscrewed":
        s.circle(cx, cy + r * 0.15, r * 0.08, "#2a1a0f")
        s.rect(cx + r * 0.9, cy + r * 0.4, r * 0.3, r * 0.08, "#b8bec6", transform=f"rotate(30 {cx + r} {cy + r * 0.4})")


def omikuji_open(s, w, h):
    # the unfolded paper lies inside the examination card, with the card's rim all round it
    s.rect(w * 0.16, h * 0.07, w * 0.68, h * 0.86, "#fffaf0", rx=6, stroke="#c0392b", stroke_width=5)
    s.rect(w * 0.16, h * 0.07, w * 0.68, h * 0.11, "#c0392b", rx=6)
    with s.card(w * 0.16 + 4, h * 0.07, w * 0.68 - 8, h * 0.11, "#c0392b", "the paper's red head"):
        s.text(w / 2, h * 0.14, word("omikuji.head"), size=h * 0.045, fill="#ffffff", weight="bold")
    with s.card(w * 0.16 + 6, h * 0.18, w * 0.68 - 12, h * 0.74, "#fffaf0", "the paper"):
        for k, ln in enumerate(lines("omikuji.rule")):
            s.text(w / 2, h * (0.245 + k * 0.045), ln, size=h * 0.038, fill=INK)
        for i, m in enumerate(["moon", "flower", "moon", "flower", "starfill"]):
            y = h * (0.38 + i * 0.105)
            s.text(w * 0.3, y + h * 0.02, str(i + 1), size=h * 0.05, fill="#c0392b", weight="bold")
            G.symbol(s, m, w * 0.45, y, h * 0.04, "#3b2a1a")
            s.text(w * 0.56, y + h * 0.015, word(f"omikuji.{m}"), size=h * 0.04, fill=INK, anchor="start")


def tile(s, w, h):
    s.rect(4, 4, w - 8, h - 8, s.linear("slotbg", [(0, "#fffaf0"), (1, "#efe2c4")]), rx=14, stroke="#b8905a", stroke_width=3)


def icon(n, variant=None):
    def f(s):
        tile(s, 100, 100)
        if variant == "water":
            watering_can(s, 50, 54, 38, True)
        elif variant == "open":
            puzzle_box(s, 50, 66, 34, "lid")
            emerald(s, 56, 36, 24)
        elif variant == "unfolded":
            s.rect(22, 12, 56, 76, "#fffaf0", rx=3, stroke="#c0392b", stroke_width=2)
            for i, m in enumerate(["moon", "flower", "moon", "flower", "starfill"]):
                G.symbol(s, m, 50, 22 + i * 14, 5, INK)
        else:
            draw_item(s, n, 50, 52, 38)
    return f


def exam(n, stage=None):
    def f(s):
        s.rect(10, 10, 420, 420, s.radial("exambg", [(0, "#fffaf0"), (1, "#ead9b6")]), rx=26, stroke="#b8905a", stroke_width=4)
        if stage == "water":
            watering_can(s, 220, 200, 150, True)
            label = word("examine.can-full")
        elif stage == "emerald":
            emerald(s, 220, 190, 140)
            label = word("examine.second-emerald")
        elif stage in ("lid", "unscrewed"):
            puzzle_box(s, 220, 220, 170, stage)
            label = word("examine.box-lid") if stage == "lid" else word("examine.box-unscrewed")
        elif stage == "unfolded":
            omikuji_open(s, 440, 440)
            return
        else:
            draw_item(s, n, 220, 200, 150)
            label = word(f"item.{n:02}")
            if n == 8:
                # the screw is drawn, and the line says where screws are turned in this house
                s.text(220, 368, word("examine.box-shut"), size=24, fill=INK)
                s.text(220, 402, word("examine.box-turner"), size=22, fill="#6b4a30")
                return
            elif n == 14:
                label = word("examine.omikuji")
        s.text(220, 400, label, size=24, fill=INK)
    return f


def room_item(n):
    def f(s):
        s.ellipse(50, 88, 34, 7, "#000000", opacity=0.18)
        if n == 25:
            # a thin tool deep in a dark gap: it catches the light, and is drawn a little larger
            s.ellipse(50, 50, 48, 26, s.radial("glint", [(0, "#fff6d8", 0.75), (1, "#fff6d8", 0)]))
            draw_item(s, n, 50, 50, 52)
        else:
            draw_item(s, n, 50, 50, 40)
    return f


add_picture("art/items/empty.svg", 100, 100, lambda s: None)
add_picture("art/examine/none.svg", 440, 440, lambda s: None)
for _n in ITEMS:
    add_picture(f"art/items/item{_n:02}.svg", 100, 100, icon(_n))
    add_picture(f"art/props/item{_n:02}.svg", 100, 100, room_item(_n))
    add_picture(f"art/examine/item{_n:02}.svg", 440, 440, exam(_n))
add_picture("art/items/item06_water.svg", 100, 100, icon(6, "water"))
add_picture("art/items/item08_open.svg", 100, 100, icon(8, "open"))
add_picture("art/items/item14_open.svg", 100, 100, icon(14, "unfolded"))
add_picture("art/examine/item35.svg", 440, 440, exam(14, "unfolded"))
add_picture("art/examine/item36.svg", 440, 440, exam(8, "emerald"))
add_picture("art/examine/item37.svg", 440, 440, exam(8, "lid"))
add_picture("art/examine/item38.svg", 440, 440, exam(8, "unscrewed"))
add_picture("art/examine/item39.svg", 440, 440, exam(6, "water"))
