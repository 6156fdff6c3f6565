"""The pieces of the boards: every element of every sprite set, in the scene's cycle order.
A piece is a small tile that lies in a window of its board; each carries a shape or a word
as well as its colour, so that no lock is told by colour alone."""

import math

import glyphs as G
import props as P
import scenery as S
from items import emerald, flame
from registry import add_picture
from words import lines, word

INK = "#3b2a1a"
LANTERN = ["circle", "triangle", "square", "star"]
KANA = G.KANA_ORDER
SUMMER = ["fan", "goldfish", "chime", "watermelon", "morningglory", "firefly"]
AUTUMN = ["moon", "maple", "persimmon", "chestnut", "rabbit"]
FLAVOURS = [("strawberry", "heart", "#e8463e"), ("melon", "club", "#5fbf5a"), ("lemon", "star", "#f1d23a")]
LEAVES = [("red", "#c0392b"), ("green", "#4f9a45"), ("yellow", "#e9c334"), ("orange", "#e67e22")]
LIGHTS = ["circle", "triangle", "square", "diamond", "moon", "flower", "star", "left", "right"]


def piece(w, h, bg, draw, caption=None, cap_c=INK, frame="#7a5535"):
    def f(s):
        s.rect(3, 3, w - 6, h - 6, s.linear("pc" + bg.strip("#"), [(0, bg), (1, P.mix(bg, "#000000", 0.12))]), rx=12,
               stroke=frame, stroke_width=4)
        s.rect(9, 9, w - 18, h * 0.3, "#ffffff", rx=8, opacity=0.18)
        draw(s)
        if caption:
            # the caption has a strip of its own along the foot of the piece, over whatever the
            # piece draws there
            plate = P.mix(bg, "#ffffff", 0.55)
            s.rect(10, h - 38, w - 20, 28, plate, rx=6)
            with s.card(10, h - 38, w - 20, 28, plate, "its caption strip"):
                s.text(w / 2, h - 17, word(caption), size=17, fill=cap_c)
    return f


def stripes_piece(i):
    def draw(s):
        s.circle(75, 82, 60, s.radial("stripeb", [(0, "#8fb0cc"), (1, "#3f6f9e")]))
        for k in (-1, 1):
            s.rect(18, 82 + k * 38 - 6, 114, 12, "#eef5fb", rx=6)
        s.circle(75, 82, 32, "#fffaf0", stroke=INK, stroke_width=2)
        s.text(75, 96, str(i), size=40, fill=INK, weight="bold")
    return draw


for _i, _m in enumerate(LANTERN):
    add_picture(f"art/boards/lantern_{_i}.svg", 150, 190,
                piece(150, 190, "#fff1cf", lambda s, m=_m: (s.circle(75, 88, 58, s.radial("lglow", [(0, "#fff7dc"), (1, "#f4cf7f")])),
                                                           G.symbol(s, m, 75, 88, 34, "#6b3b22")), f"piece.lantern.{_m}"))
for _i, _k in enumerate(KANA):
    add_picture(f"art/boards/kana_{_i}.svg", 130, 170,
                piece(130, 170, "#fffaf0", lambda s, k=_k: G.kana(s, k, 65, 76, 92), f"piece.kana.{_k}", frame="#c0392b"))
for _i in range(4):
    add_picture(f"art/boards/dango_{_i}.svg", 130, 170,
                piece(130, 170, "#fdf0e0", lambda s, n=_i + 1: G.dango(s, 65, 72, 120, n), f"piece.dango.{_i + 1}"))
for _i in range(10):
    add_picture(f"art/boards/digit_{_i}.svg", 130, 170,
                piece(130, 170, "#1f3557", lambda s, n=_i: (G.symbol(s, "starfill", 65, 78, 52, "#2e4a7a"),
                                                             s.text(65, 104, str(n), size=76, fill="#f6d860", weight="bold")),
                      frame="#d8a63a"))
    add_picture(f"art/boards/stripe_{_i}.svg", 150, 190, piece(150, 190, "#dfe9f3", stripes_piece(_i)))
for _i, _k in enumerate(SUMMER):
    add_picture(f"art/boards/summer_{_i}.svg", 150, 190,
                piece(150, 190, "#e8f1fb", lambda s, k=_k: G.summer_thing(s, k, 75, 82, 56), f"piece.summer.{_k}"))
for _i, _k in enumerate(AUTUMN):
    add_picture(f"art/boards/autumn_{_i}.svg", 130, 170,
                piece(130, 170, "#fbeedd", lambda s, k=_k: G.autumn_thing(s, k, 65, 76, 50), f"piece.autumn.{_k}"))
for _i in range(3):
    add_picture(f"art/boards/snowman_{_i}.svg", 130, 170,
                piece(130, 170, "#eef5fb", lambda s, n=_i + 1: G.snowman(s, 65, 78, 128, n, hat=False),
                      f"piece.snowman.{_i + 1}"))
for _name, _mark, _c in FLAVOURS:
    def _flavour(s, mark=_mark, c=_c):
        s.path("M25,70 Q25,18 65,16 Q105,18 105,70 Z", fill="#ffffff")
        s.path("M30,66 Q36,26 65,24 Q94,26 100,66 Q65,54 30,66 Z", fill=c, opacity=0.9)
        s.poly([(22, 70), (108, 70), (94, 110), (36, 110)], "#cfe6f5", stroke="#8fb0cc", stroke_width=2)
        G.symbol(s, mark, 65, 90, 13, INK)
    add_picture(f"art/boards/flavour_{_name}.svg", 130, 150, piece(130, 150, "#fffaf0", _flavour, f"piece.flavour.{_name}"))
for _name, _c in LEAVES:
    add_picture(f"art/boards/leaf_{_name}.svg", 130, 170,
                piece(130, 170, "#fbeedd", lambda s, c=_c: G.maple(s, 65, 76, 50, c, stroke="#3b2a1a"), f"piece.leaf.{_name}"))


def light(mark):
    """The lit state of a flash-board light: a soft glow over the light's mark."""
    def f(s):
        s.circle(60, 72, 58, s.radial("soft", [(0, "#fff6c8", 0.95), (0.6, "#ffe38a", 0.6), (1, "#ffe38a", 0)]))
        s.circle(60, 72, 44, s.radial("lit", [(0, "#fffbe6"), (1, "#f7d46a")]))
        G.symbol(s, "starfill" if mark == "star" else mark, 60, 72, 24, "#7a4a1a")
    return f


for _m in LIGHTS:
    add_picture(f"art/boards/light_{_m}.svg", 120, 160, light(_m))


def press_mark(again):
    """The mark over a light for a moment after a press: a ring round its glow with short rays;
    a press again while it shows doubles the ring and turns the rays, so each press is seen."""
    def f(s):
        cx, cy = 75, 82  # the light's centre, in a box 15 px wider and 10 px taller each side
        s.circle(cx, cy, 62, "none", stroke="#fff1b8", stroke_width=5, opacity=0.95)
        if again:
            s.circle(cx, cy, 52, "none", stroke="#ffd45a", stroke_width=3, opacity=0.9)
        for k in range(8):
            a = math.pi * (k / 4 + (1 / 8 if again else 0))
            s.line(cx + 66 * math.cos(a), cy + 66 * math.sin(a), cx + 74 * math.cos(a), cy + 74 * math.sin(a),
                   "#fff1b8", width=4, stroke_linecap="round")
    return f


for _i in range(2):
    add_picture(f"art/boards/press_{_i}.svg", 150, 180, press_mark(_i == 1))


def tile_up(s):
    s.rect(2, 2, 126, 146, s.linear("tileup", [(0, "#fff6dc"), (1, "#f2d9a8")]), rx=10, stroke="#d8a63a", stroke_width=3)
    P.blossom(s, 65, 75, 34, "#f08aa4")


add_picture("art/boards/tile_up.svg", 130, 150, tile_up)


def cup_full(s):
    s.path("M20,50 L100,50 L88,110 L32,110 Z", fill="#fffaf0", stroke="#c9a66b", stroke_width=3)
    s.ellipse(60, 52, 38, 9, s.linear("sake", [(0, "#f7f0d8"), (1, "#e8dab0")]), stroke="#c9a66b", stroke_width=2)
    s.ellipse(52, 50, 12, 3, "#ffffff", opacity=0.8)
    for i in range(3):
        s.path(f"M{44 + i * 14},34 q4,-6 0,-12", stroke="#c9a66b", stroke_width=2, opacity=0.5)


add_picture("art/boards/cup_full.svg", 120, 140, cup_full)
add_picture("art/boards/candle_lit.svg", 100, 220, lambda s: flame(s, 50, 44, 13))


def burst_display(kind):
    def f(s):
        s.rect(3, 3, 294, 84, s.linear("disp", [(0, "#0b1130"), (1, "#1e2a5c")]), rx=12, stroke="#d8a63a", stroke_width=4)
        if kind == 0:
            s.circle(150, 45, 3, "#5a6a9a")  # the night sky, waiting
        elif kind == 1:
            S.firework(s, 150, 45, 34, "#f6d860", "#f39a4a")
            s.text(250, 52, word("fireworks.big"), size=18, fill="#f6d860")
        else:
            S.firework(s, 150, 45, 16, "#f2a7c3", "#ffffff")
            s.text(250, 52, word("fireworks.small"), size=18, fill="#f2a7c3")
    return f


for _i in range(3):
    add_picture(f"art/boards/fireworks_{_i}.svg", 300, 90, burst_display(_i))


def burst_count(lit):
    """The firework lock's five dots under its display: one lights for every burst entered."""
    def f(s):
        s.rect(2, 2, 196, 32, "#0b1130", rx=16, stroke="#d8a63a", stroke_width=2)
        for i in range(5):
            on = i < lit
            s.circle(36 + i * 32, 18, 9 if on else 7, "#f6d860" if on else "#3a4670", stroke="#fff3c0" if on else None,
                     stroke_width=2 if on else None)
    return f


for _k in range(6):
    add_picture(f"art/boards/burst_count_{_k}.svg", 200, 36, burst_count(_k))


def page_picture(s, i, cx, cy):
    """The drawing on a right-hand page: the page's own subject, never one of the summer lock's
    pictures, so that only page 4 reads as the lock's answer."""
    if i == 1:
        s.path(f"M{cx - 34},{cy + 10} L{cx + 34},{cy + 10} L{cx + 24},{cy + 58} L{cx - 24},{cy + 58} Z", fill="#c0602a")
        s.path(f"M{cx},{cy + 10} C{cx - 6},{cy - 20} {cx + 8},{cy - 40} {cx},{cy - 60}", stroke="#3f8f3a", stroke_width=5)
        for dx, dy, rot in ((-20, -30, -30), (20, -46, 30)):
            s.ellipse(cx + dx, cy + dy, 18, 8, "#5fbf5a", transform=f"rotate({rot} {cx + dx} {cy + dy})")
    elif i == 2:
        for dx, dy, r in ((-40, 20, 18), (0, -24, 24), (42, 12, 16)):
            G.symbol(s, "starfill", cx + dx, cy + dy, r, "#f6c02a", stroke="#b8862e", sw=2)
    elif i == 3:
        S.firework(s, cx, cy, 52, "#e0a82e", "#3b5bab")
    elif i == 5:
        G.maple(s, cx, cy, 44, "#c0392b")
    elif i == 6:
        for dx in (-34, 34):
            emerald(s, cx + dx, cy, 40)
    elif i == 7:
        s.circle(cx, cy, 40, "#b8bec6", stroke="#5a5a5a", stroke_width=4)
        s.line(cx - 26, cy, cx + 26, cy, "#5a5a5a", 7)
    elif i == 8:
        for dx, dy in ((-30, -10), (0, 24), (30, -16)):
            s.path(f"M{cx + dx},{cy + dy - 26} C{cx + dx + 18},{cy + dy} {cx + dx + 14},{cy + dy + 18} {cx + dx},{cy + dy + 18} "
                   f"C{cx + dx - 14},{cy + dy + 18} {cx + dx - 18},{cy + dy} {cx + dx},{cy + dy - 26} Z", fill="#6fb4dc")
    else:
        G.symbol(s, "moon", cx, cy, 44, "#e0a82e")


def page(i):
    def f(s):
        s.rect(6, 6, 508, 408, s.linear("paper", [(0, "#fffaf0"), (1, "#f1e4c8")]), rx=10, stroke="#7a5535", stroke_width=4)
        if i == 0:
            # the cover: one face, no fold for the title to cross
            s.rect(26, 26, 468, 368, "none", rx=6, stroke="#26397a", stroke_width=3)
            s.text(260, 170, word("diary.title"), size=40, fill="#26397a", weight="bold")
            s.text(260, 220, word("diary.subtitle"), size=24, fill=INK)
            S.firework(s, 260, 310, 40, "#e0a82e", "#3b5bab")
            return
        s.rect(250, 10, 20, 400, s.linear("gutter", [(0, "#e8d8b8"), (0.5, "#cdb88e"), (1, "#e8d8b8")], x2=1, y2=0))
        s.text(130, 44, word("diary.page", n=i), size=16, fill="#8a7a62")
        for k, ln in enumerate(lines(f"diary.{i}")):
            s.text(130, 150 + k * 34, ln, size=18, fill=INK)
        if i == 4:
            for k, thing in enumerate(["firefly", "goldfish", "watermelon"]):
                y = 100 + k * 110
                G.summer_thing(s, thing, 312, y, 34)
                s.text(354, y + 8, word(f"diary.night.{k + 1}"), size=18, fill=INK, anchor="start")
        else:
            page_picture(s, i, 392, 210)
    return f


for _i in range(10):
    add_picture(f"art/boards/book_{_i}.svg", 520, 420, page(_i))
