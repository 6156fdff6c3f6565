"""Autumn: the maple room with its alcove, staggered shelves, shrine, daruma and round window."""

import common as C
import glyphs as G
import lockboxes as B
import items as I
import models as M
import things as T
import props as P
import state
from registry import view
from words import lines, word

DARUMA_MARKS = ["triangle", "triangle", "diamond", "circle", "square"]
LEAVES = [("red", "#c0392b"), ("yellow", "#e9c334"), ("orange", "#e67e22"), ("green", "#4f9a45")]
SCROLL = ["rabbit", "persimmon", "maple", "chestnut"]


def both_jewels():
    return state.done("KEY_MAGATAMA1") and state.done("KEY_MAGATAMA2")


def round_window(s, p, cx, cy, r, open_=False, gid="maru"):
    """The round window: latticed paper until both magatamas are in its frame, then slid open
    onto the autumn dusk (as MARUOPEN shows it)."""
    T.begin(s, "round-window", (cx - r - 14, cy - r - 14, 2 * r + 28, 2 * r + 28), open=open_)
    s.circle(cx, cy, r + 14, p["wood2"])
    if open_:
        s.circle(cx, cy, r, s.linear("dusk" + gid, [(0, "#1b2658"), (1, "#e07b4a")]))
        s.path(f"M{cx - r},{cy + r * 0.45} Q{cx},{cy + r * 0.2} {cx + r},{cy + r * 0.5} L{cx + r * 0.8},{cy + r * 0.8} L{cx - r * 0.8},{cy + r * 0.8} Z",
               fill="#5a2a1a")
        for i in range(4):
            G.maple(s, cx - r * 0.6 + i * r * 0.4, cy + r * (0.3 + 0.1 * (i % 2)), r * 0.1, ["#c0392b", "#e0a82e"][i % 2])
    else:
        s.circle(cx, cy, r, s.radial("maruglow" + gid, [(0, "#fff3d6"), (1, "#f2d9a8")]))
        for i in range(-3, 4):
            s.line(cx + i * r / 4, cy - r * (1 - (i / 4) ** 2) ** 0.5, cx + i * r / 4, cy + r * (1 - (i / 4) ** 2) ** 0.5, p["lattice"], 2.5)
        for j in range(-2, 3):
            hw = r * (1 - (j / 3) ** 2) ** 0.5
            s.line(cx - hw, cy + j * r / 3, cx + hw, cy + j * r / 3, p["lattice"], 2.5)
        G.maple(s, cx + r * 0.3, cy - r * 0.3, r * 0.22, "#c0392b", rot=20)
    s.circle(cx, cy, r, "none", stroke=p["beam"], stroke_width=6)
    T.end(s)


def scroll(s, x, y, w, h, inner=None):
    s.rect(x + w / 2 - 2, y - 26, 4, 26, "#6b4a30")
    s.rect(x - 8, y - 6, w + 16, 12, "#6b4a30", rx=5)
    s.rect(x, y, w, h, s.linear("scroll", [(0, "#d9c9a0"), (1, "#c8b484")]))
    s.rect(x + w * 0.08, y + h * 0.08, w * 0.84, h * 0.78, "#fbf5e6")
    s.rect(x - 10, y + h - 4, w + 20, 14, "#6b4a30", rx=6)
    if inner:
        inner(x + w * 0.08, y + h * 0.08, w * 0.84, h * 0.78)
    else:
        G.maple(s, x + w / 2, y + h * 0.35, w * 0.18, "#c0392b")
        s.circle(x + w * 0.68, y + h * 0.2, w * 0.08, "#e0a82e")
        s.path(f"M{x + w * .15},{y + h * .7} Q{x + w * .5},{y + h * .55} {x + w * .85},{y + h * .72}", stroke="#6b4a30", stroke_width=2)


@view("AKIHEYA", "autumn")
def akiheya(s, p, at):
    P.room(s, p, floor_y=380)
    x, y, w, h = at("AAAKamitana", (340, 55, 200, 90))
    P.kamidana(s, p, x + 20, y, w - 40, h)
    s.rect(x - 10, y + h - 6, w + 20, 10, p["wood2"])
    x, y, w, h = at("AAATigai", (180, 95, 160, 230))
    P.chigaidana(s, p, x, y + 40, w, h - 10)
    # what TIGAI holds, small: the daruma lock above, the lantern and the fortune lock below, the cabinet on the floor
    upper, lower, floor = y + 40 + (h - 10) * 0.42, y + 40 + (h - 10) * 0.62, y + 40 + h - 30
    B.far_box(s, p, x + 8, upper - 22, 40, 22, 11)
    opened = state.done("KEY_NEZI")
    lantern(s, x + w * 0.58, lower - 40, 40, open_=opened, candle=opened and not state.done("KEY_HAVEITEM17"))
    B.far_box(s, p, x + w * 0.72, lower - 20, 38, 20, 13)
    P.tansu(s, p, x + 12, floor - 40, 44, 40, open_=state.done("KEY_KEY2"))
    x, y, w, h = at("AAAKakeziku", (440, 170, 120, 200))
    P.tokonoma(s, p, x - 10, y - 30, w + 20, h + 40)
    scroll(s, x + w * 0.25, y, w * 0.5, h * 0.72)
    # the candle stand under the scroll, with the red candles once they stand there (KAKEZIKU)
    cx = x + w / 2
    s.rect(cx - 22, y + h - 18, 44, 6, "#2f2f2f", rx=2)
    if state.done("KEY_AKAROUSOKU"):
        for dx in (-12, 12):
            s.rect(cx + dx - 3, y + h - 32, 6, 14, "#c0392b", rx=1)
            I.flame(s, cx + dx, y + h - 37, 3.5)
    x, y, w, h = at("AAAAMaru", (570, 145, 120, 150))
    round_window(s, p, x + w / 2, y + h / 2, min(w, h) / 2 - 14, open_=both_jewels(), gid="room")
    x, y, w, h = at("AAADaruma", (25, 145, 130, 150))
    # the daruma shelf as DARUMA draws it, the blue one at its end
    k = w / 660
    with s.scaled(x - 20 * k, y + h - 30 - 380 * k, k):
        daruma_shelf(s, p)
    # the dark corner that only the red candles light
    x, y, w, h = at("AkaRousoku2_Go", (280, 395, 260, 150))
    s.ellipse(x + w / 2, y + h / 2, w * 0.75, h * 0.75, s.radial("dark", [(0, "#120c08", 0.75), (1, "#120c08", 0)]))
    zx, zy, zw, zh = at("AAAZabutonpass", (310, 435, 200, 100))
    P.zabuton(s, zx + zw * 0.3, zy + zh * 0.6, zw * 0.5, "#5a2a20", "#3a1a14")
    P.zabuton(s, zx + zw * 0.68, zy + zh * 0.5, zw * 0.5, "#5a3a20", "#3a2414")
    x, y, w, h = at("AAAAkidesk", (20, 395, 220, 110))
    k = w / DESK[2]
    with s.scaled(x - DESK[0] * k, y + h - (DESK[1] + DESK[3]) * k, k):
        desk(s, p, lambda n, d: d, far=True)
    for i in range(4):
        G.maple(s, 560 + i * 30, 500 + (i % 2) * 30, 12, ["#c0392b", "#e0a82e"][i % 2], rot=i * 50)
    s.rest("Isu_Go", at("Isu_Go", (350, 332, 80, 60)), "floor", foot=0.95)


DESK = (20, 300, 660, 270)  # the desk's table in its close-up


@view("AKIDESK", "autumn")
def akidesk(s, p, at):
    C.backdrop(s, p, 240)
    round_window(s, p, 540, 130, 80, open_=both_jewels(), gid="desk")
    desk(s, p, at)


def desk(s, p, at, far=False):
    """The desk and what lies on it, as its close-up draws them; the room draws the same, small
    (far: the tongs, a room object of the close-up, are drawn in the picture until taken)."""
    P.low_table(s, p, *DESK, depth=140)
    x, y, w, h = at("AAAKaedepass", (60, 150, 220, 180))
    B.far_box(s, p, x + 10, y + 60, w - 20, h - 70, 12)
    for i, (name, c) in enumerate(LEAVES):
        G.maple(s, x + 40 + i * (w - 80) / 3, y + 110, 16, "#6b4a30")
    x, y, w, h = at("AAAMonaka", (410, 325, 220, 150))
    M.monaka(s, x + w * 0.4, y + h * 0.6, w * 0.4, h * 0.25, 19)
    s.rect(x + w * 0.62, y + 20, w * 0.34, h * 0.6, "#fffaf0", rx=4, stroke="#c9a66b", stroke_width=2,
           transform=f"rotate(8 {x + w * 0.8} {y + h * 0.5})")
    box = s.rest("Item10_Ari", at("Item10_Ari", (230, 350, 160, 80)), "table", foot=0.88)
    if far and not state.done("KEY_HAVEITEM10"):
        x, y, w, h = box
        s.open(transform=f"translate({x:.1f} {y:.1f}) scale({w / 100:.3f} {h / 100:.3f})")
        I.room_item(10)(s)
        s.close()


@view("DARUMA", "autumn")
def daruma(s, p, at):
    C.backdrop(s, p, 330)
    daruma_shelf(s, p, at)


def daruma_shelf(s, p, at=lambda n, d: d):
    """The shelf of five daruma with their marks, and the blue one apart at its end."""
    s.rect(20, 380, 660, 30, p["wood3"])
    s.rect(20, 410, 660, 14, p["wood2"])
    for i in range(5):
        G.daruma(s, 80 + i * 100, 300, 150, mark=DARUMA_MARKS[i])
    x, y, w, h = at("AAAADarumaao", (560, 240, 120, 200))
    M.blue_daruma(s, x + w / 2, y + h / 2 + 10, h * 0.7)


@view("DARUMAAO", "autumn")
def darumaao(s, p, at):
    C.clue_table(s, p, "wood")
    x, y, w, h = at("AAAADarumaaoopen", (220, 120, 260, 360))
    M.blue_daruma(s, x + w / 2, y + h / 2, h * 0.95)


@view("DARUMAAOOPEN", "autumn")
def darumaaoopen(s, p, at):
    C.clue_table(s, p, "wood")
    s.ellipse(350, 420, 150, 100, s.radial("aobot", [(0, "#4f7fc0"), (1, "#2e5e9e")]))
    s.ellipse(350, 380, 130, 40, "#f3ead6")
    s.text(350, 398, "1  6  8", size=48, fill="#3b2a1a", weight="bold")
    s.open(transform="rotate(-18 230 200)")
    s.path("M120,260 C120,110 340,110 340,260 Z", fill="#2e5e9e")
    s.ellipse(230, 200, 60, 40, "#f7e6cf")
    s.close()
    s.text(520, 150, word("daruma.look-inside"), size=26, fill="#3b2a1a")


@view("ZABUTONPASS", "autumn")
def zabutonpass(s, p, at):
    C.backdrop(s, p, 260)
    s.rect(0, 0, 700, 600, "#120c08", opacity=0.35)
    P.zabuton(s, 200, 520, 300, "#6b2a20", "#3a1a14")
    P.zabuton(s, 500, 510, 300, "#6b4a20", "#3a2414")
    bx, by, bw, bh = at("AAAZabutonpassup", (190, 180, 320, 240))
    P.lockbox(s, p, bx - 30, by, bw + 60, bh + 40, board=False, tint=B.BY_LOCK[10].tint)
    s.rect(bx, by + 30, bw, bh - 50, "#d8a63a", rx=12)
    s.rect(bx + 8, by + 38, bw - 16, bh - 66, "#3b2a1a", rx=9)
    # a lock box seen from afar shows its dials as they start, so that it never reads as a code
    for i, t in enumerate(["moon"] * 4):
        cw = (bw - 36) / 4
        s.rect(bx + 18 + i * cw + 3, by + 50, cw - 6, bh - 90, "#fbeedd", rx=5)
        G.autumn_thing(s, t, bx + 18 + i * cw + cw / 2, by + 50 + (bh - 90) / 2, cw * 0.4)


@view("ZABUTONPASSUP", "autumn")
def zabutonpassup(s, p, at):
    C.board_view(s, p, at, [f"APush_Change6_{i + 1}" for i in range(4)], 130, 170, title=word("lock.autumn"), plaque_c="#c97a4a")


def light_board(s, p, at, names, marks, title, c):
    for (x, y, w, h), m in zip(C.board_view(s, p, at, names, 120, 160, title=title, plaque_c=c), marks):
        s.circle(x + w / 2, y + h / 2 - 8, w * 0.42, s.radial("lamp_off", [(0, "#6b5a4a"), (1, "#3b2a1a")]))
        G.symbol(s, m, x + w / 2, y + h / 2 - 8, w * 0.22, "#a08a6a")


@view("DARUMAPASSUP", "autumn")
def darumapassup(s, p, at):
    light_board(s, p, at, [f"APush_Tika1_{i + 1}" for i in range(4)], ["circle", "triangle", "square", "diamond"],
                word("lock.daruma"), "#c0614a")


@view("TIGAI", "autumn")
def tigai(s, p, at):
    C.backdrop(s, p, 560)
    P.chigaidana(s, p, 20, 40, 660, 520)
    x, y, w, h = at("AAADarumapass", (40, 95, 180, 130))
    B.far_box(s, p, x + 10, y + 40, w - 20, h - 40, 11)
    for i, m in enumerate(["circle", "triangle", "square", "diamond"]):
        G.symbol(s, m, x + 38 + i * (w - 76) / 3, y + 80, 9, "#f3d27a")
    x, y, w, h = at("AAACandle", (330, 95, 160, 130))
    lantern(s, x + w / 2, y, h)
    x, y, w, h = at("AAAWatana", (40, 335, 180, 170))
    P.tansu(s, p, x + 10, y + 10, w - 20, h - 10, open_=state.done("KEY_KEY2"))
    x, y, w, h = at("AAAMonakapass", (450, 335, 200, 130))
    fx_, fy_, fw_, fh_ = at("FireHiki_Go", (510, 470, 80, 40))
    bw = fw_ * 1.15
    brazier(s, fx_ + fw_ / 2, fy_ + fh_ * 0.4 + bw * 0.6, bw)
    B.far_box(s, p, x + w * 0.55, y + 40, w * 0.45, h - 40, 13)
    for i, m in enumerate(["moon", "flower", "starfill"]):
        G.symbol(s, m, x + w * 0.62 + i * w * 0.12, y + 80, 7, "#f3d27a")


def lantern(s, cx, y, h, open_=False, candle=None):
    """The iron hanging lantern of the shelves, held shut by two screws; open, its candle burns
    inside until it is taken (candle: drawn here; None where a room object of its own shows it)."""
    w = h * 0.7
    T.begin(s, "lantern", (cx - w / 2, y, w, h), open=open_, **({} if candle is None else {"candle": candle}))
    s.line(cx, y, cx, y + h * 0.12, "#3a3a3a", 3)
    s.poly([(cx - w * 0.45, y + h * 0.25), (cx + w * 0.45, y + h * 0.25), (cx, y + h * 0.1)], "#3a3a3a")
    s.rect(cx - w * 0.38, y + h * 0.25, w * 0.76, h * 0.62, "#2f2f2f", rx=4)
    s.rect(cx - w * 0.3, y + h * 0.3, w * 0.6, h * 0.5, s.radial("lanternin", [(0, "#fff1b8"), (1, "#c9863a")]) if not open_ else "#1a1410")
    if not open_:
        for i in (-1, 0, 1):
            s.line(cx + i * w * 0.15, y + h * 0.3, cx + i * w * 0.15, y + h * 0.8, "#2f2f2f", 2.5)
    for dx in (-0.38, 0.38):
        s.circle(cx + dx * w, y + h * 0.84, max(3, h * 0.03), "#b8b8b8", stroke="#5a5a5a", stroke_width=1.5)
    s.rect(cx - w * 0.42, y + h * 0.87, w * 0.84, h * 0.08, "#3a3a3a", rx=3)
    if candle:
        s.rect(cx - w * 0.08, y + h * 0.55, w * 0.16, h * 0.25, "#fffaf0")
        I.flame(s, cx, y + h * 0.5, h * 0.06)
    T.end(s)


def brazier(s, cx, base, w):
    s.ellipse(cx, base, w * 0.6, 8, "#000000", opacity=0.2)
    s.rect(cx - w / 2, base - w * 0.6, w, w * 0.6, s.linear("hibachi", [(0, "#8e6a48"), (1, "#5a3c26")]), rx=8)
    s.ellipse(cx, base - w * 0.6, w / 2, w * 0.12, "#3a2a20")
    s.ellipse(cx, base - w * 0.6, w * 0.4, w * 0.08, "#8a8a86")


@view("KAMITANA", "autumn")
def kamitana(s, p, at):
    C.backdrop(s, p, 480)
    s.rect(0, 0, 700, 600, "#f0dcc0", opacity=0.2)
    P.kamidana(s, p, 180, 60, 340, 260)
    s.rect(150, 320, 400, 22, p["wood2"])
    # the gap between the shrine's support and the wall: a dark slot in a wooden surround
    x, y, w, h = at("Item12_Ari", (450, 385, 160, 70))
    s.rect(x - 16, y - 16, w + 32, h + 32, p["wood2"], rx=6)
    s.rect(x - 10, y - 10, w + 20, h + 20, s.linear("gapdepth", [(0, "#050302"), (1, "#2a1c12")]), rx=4)
    s.rect(x - 10, y - 10, w + 20, 8, "#000000", opacity=0.5, rx=4)
    s.line(x - 16, y + h + 16, x + w + 16, y + h + 16, p["beam"], 3)
    x, y, w, h = at("AIsu_ari", (160, 430, 260, 100))
    s.ellipse(x + w / 2, y + h * 0.7, w / 2, h * 0.25, "#000000", opacity=0.12)
    # where a stool would stand under the shelf: the tatami a little pressed, no outline drawn
    s.ellipse(x + w / 2, y + h * 0.62, w * 0.36, h * 0.16, "#6b5a3a", opacity=0.12)


@view("KAMITANAUE", "autumn")
def kamitanaue(s, p, at):
    s.rect(0, 0, 700, 600, s.linear("shelftop", [(0, "#e9d3a8"), (1, p["wood3"])]))
    P.kamidana(s, p, 150, 40, 400, 260)
    s.rect(0, 300, 700, 300, s.linear("ledge", [(0, p["wood3"]), (1, p["wood"])]))
    s.rect(0, 296, 700, 10, p["wood2"])
    for dx in (120, 580):
        s.rect(dx - 30, 330, 60, 40, "#fffaf0", rx=4)
        s.circle(dx, 340, 14, "#fffaf0", stroke="#c9a66b", stroke_width=2)
    at("Item14_Ari", (280, 275, 140, 90))
    x, y, w, h = at("AAAAkiheya", (100, 505, 500, 70))
    s.rect(x, y, w, h, p["wood2"], rx=10, opacity=0.55)
    s.poly([(x + 30, y + h / 2 - 8), (x + 54, y + h / 2 - 8), (x + 42, y + h / 2 + 10)], "#fbf5e6")
    s.text(x + w / 2, y + h / 2 + 9, word("way.climb-down"), size=24, fill="#fbf5e6")


@view("WATANA", "autumn")
def watana(s, p, at):
    C.backdrop(s, p, 520)
    x, y, w, h = at("AKey2_ari", (200, 150, 300, 300))
    P.tansu(s, p, 120, 60, 460, 460)
    s.rect(x + w / 2 - 40, y + h / 2 - 50, 80, 100, "#2f2f2f", rx=10)
    s.circle(x + w / 2, y + h / 2 - 14, 14, "#d8a63a")
    s.rect(x + w / 2 - 6, y + h / 2 - 6, 12, 34, "#d8a63a")


@view("WATANAOPEN", "autumn")
def watanaopen(s, p, at):
    C.backdrop(s, p, 520)
    P.tansu(s, p, 120, 60, 460, 460, open_=True)  # the cabinet of WATANA, where it stands
    x, y, w, h = at("AAAKaede", (370, 160, 220, 200))
    s.rect(x, y + 20, w, h - 40, "#fbf5e6", rx=6)
    for i, (name, c) in enumerate(LEAVES):
        G.maple(s, x + 30 + i * (w - 60) / 3, y + h / 2, 20, c, rot=i * 20)
    at("Item21_Ari", (110, 345, 180, 150))


@view("KAEDE", "autumn")
def kaede(s, p, at):
    C.clue_table(s, p, "wood")
    s.rect(50, 80, 600, 440, "#fbf5e6", rx=10)
    for i, (name, c) in enumerate(LEAVES):
        cx = 130 + i * 147
        G.maple(s, cx, 250, 62, c, rot=(-10, 8, -4, 12)[i])
        G.circled_number(s, i + 1, cx, 390, 24)
        s.text(cx, 460, word(f"kaede.{name}"), size=26, fill="#3b2a1a")


@view("KAEDEPASSUP", "autumn")
def kaedepassup(s, p, at):
    C.board_view(s, p, at, [f"AAPush_Iroiro2_{i + 1}" for i in range(4)], 130, 170, title=word("lock.maple"), plaque_c="#c0614a")


@view("CANDLE", "autumn")
def candle(s, p, at):
    C.backdrop(s, p, 540)
    s.rect(0, 0, 700, 600, "#2a1a10", opacity=0.25)
    x, y, w, h = at("ANezi_ari", (240, 110, 220, 300))
    s.line(x + w / 2, 20, x + w / 2, y, "#3a3a3a", 4)
    lantern(s, x + w / 2, y, h)
    at("Item17_Ari", (290, 220, 120, 120))


@view("KAKEZIKU", "autumn")
def kakeziku(s, p, at):
    # the wall and posts round the alcove, so that the view is the house to its edges
    C.backdrop(s, p, 600)
    P.tokonoma(s, p, 40, 30, 620, 560)
    x, y, w, h = at("AAAKakezikuup", (240, 60, 220, 360))
    scroll(s, x + 10, y + 20, w - 20, h - 40)
    x, y, w, h = at("AAkarousoku_ari", (200, 490, 300, 80))
    s.rect(x + 20, y + h - 20, w - 40, 16, "#2f2f2f", rx=4)
    for i in range(2):
        # a holder: a cup on the stand with its spike; the red candles stand in the cup
        # (art/props/akarousoku.svg draws the cup's front again over a candle's foot)
        cx = x + w * (0.3 + 0.4 * i)
        s.rect(cx - 2, y + 36, 4, 14, "#5a5a5a")
        candle_cup(s, cx, y + 48)


def candle_cup(s, cx, y):
    s.rect(cx - 16, y, 32, 14, "#3a3a3a", rx=3)
    s.rect(cx - 16, y, 32, 4, "#5a5a5a", rx=2)


@view("KAKEZIKUUP", "autumn")
def kakezikuup(s, p, at):
    P.surface(s, p, "wall")

    def inner(x, y, w, h):
        with s.card(x, y, w, h, "#fbf5e6", "the scroll's paper"):
            s.text(x + w / 2, y + 40, word("scroll.title"), size=26, fill="#6b2a1a", weight="bold")
            for i, thing in enumerate(SCROLL):
                cy = y + 100 + i * (h - 130) / 4
                G.autumn_thing(s, thing, x + w * 0.2, cy, 34)
                s.text(x + w * 0.36, cy + 10, word(f"scroll.{i + 1}"), size=28, fill="#3b2a1a", anchor="start")
    scroll(s, 150, 40, 400, 520, inner)


@view("MONAKA", "autumn")
def monaka_view(s, p, at):
    C.clue_table(s, p, "wood")
    M.monaka(s, 220, 360, 170, 100, 46)
    P.hint_card(s, p, 500, 280, 280, 300, lines("note.MONAKA"), title=word("note.title"), rot=3)


@view("MONAKAPASS", "autumn")
def monakapass(s, p, at):
    C.backdrop(s, p, 300)
    x, y, w, h = at("AFire_ari", (230, 440, 240, 100))
    brazier(s, x + w / 2, y + h * 0.4 + w * 0.75 * 0.6, w * 0.75)
    bx, by, bw, bh = at("AAAMonakapassup", (200, 110, 300, 200))
    T.begin(s, "box-13", (bx, by, bw, bh), open=False)
    T.end(s)
    # the board hangs from the lintel on two cords, over the brazier it answers to
    for cx in (bx + 50, bx + bw - 50):
        s.line(cx, 36, cx, by - 8, "#3b2a1a", 3)
        s.circle(cx, 38, 5, "#8a6a2a")
    s.rect(bx - 10, by - 10, bw + 20, bh + 20, "#d8a63a", rx=14)
    s.rect(bx, by, bw, bh, "#3b2a1a", rx=10)
    for i, m in enumerate(["moon", "flower", "starfill"]):
        cx = bx + bw * (0.2 + 0.3 * i)
        s.circle(cx, by + bh / 2, bw * 0.11, "#5a4030")
        G.symbol(s, m, cx, by + bh / 2, bw * 0.06, "#f3d27a")


@view("MONAKAPASSUP", "autumn")
def monakapassup(s, p, at):
    light_board(s, p, at, [f"AAPush_Tika2_{i + 1}" for i in range(3)], ["moon", "flower", "starfill"], word("lock.fortune"), "#8e6a48")


@view("MARU", "autumn")
def maru(s, p, at):
    C.backdrop(s, p, 560)
    x, y, w, h = at("AAAAMaruup", (160, 110, 380, 380))
    round_window(s, p, x + w / 2, y + h / 2, min(w, h) / 2 - 16, gid="big")
    for dx in (-0.16, 0.16):
        s.ellipse(x + w * (0.5 + dx), y + h * 0.88, 18, 12, "#3b2a1a", opacity=0.5)


@view("MARUUP", "autumn")
def maruup(s, p, at):
    s.rect(0, 0, 700, 600, s.linear("maruframe", [(0, p["wood3"]), (1, p["wood2"])]))
    s.circle(350, -300, 720, "none", stroke=p["beam"], stroke_width=8)
    x, y, w, h = at("AMagatama_ari", (200, 220, 300, 200))
    s.rect(x, y, w, h, "#5a3c26", rx=16)
    for n, d in (("Magatama1_Go", (245, 265, 90, 110)), ("Magatama2_Go", (365, 265, 90, 110))):
        mx, my, mw, mh = at(n, d)
        s.circle(mx + mw / 2, my + mh * 0.38, mw * 0.36, "#2a1a0f")
        s.path(f"M{mx + mw * .86},{my + mh * .38} Q{mx + mw * .8},{my + mh} {mx + mw * .2},{my + mh * .92}", stroke="#2a1a0f", stroke_width=mw * 0.2,
               stroke_linecap="round")
    s.text(350, y + h + 50, word("maru.two-hollows"), size=24, fill="#fbf5e6")


@view("MARUOPEN", "autumn")
def maruopen(s, p, at):
    C.backdrop(s, p, 560)
    round_window(s, p, 350, 290, 230, open_=True, gid="open")
    x, y, w, h = at("AAAAMaruKagi", (390, 160, 160, 160))
    kx, ky, kw, kh = at("Item13_Ari2", (440, 200, 60, 80))
    s.rect(x + 10, ky + kh - 6, w - 20, 14, p["wood3"], rx=4)


@view("MARUKAGI", "autumn")
def marukagi(s, p, at):
    s.rect(0, 0, 700, 600, s.linear("sill", [(0, "#1b2658"), (1, "#e07b4a")]))
    s.circle(520, 120, 60, s.radial("kagimoon", [(0, "#fffbe6"), (1, "#f3d27a")]))
    s.path("M0,330 Q200,280 420,320 T700,300 V420 H0 Z", fill="#5a2a1a")
    for i in range(6):
        G.maple(s, 60 + i * 120, 300 + (i % 2) * 30, 16, ["#c0392b", "#e0a82e"][i % 2], rot=i * 30)
    # the little shelf inside the window, close: the key lies on its plank
    kx, ky, kw, kh = at("Item13_Ari", (270, 190, 160, 220))
    top = ky + kh * 0.86
    s.rect(kx - 90, top + 4, kw + 180, 22, "#000000", opacity=0.25, rx=4)
    s.rect(kx - 90, top, kw + 180, 18, s.linear("kagiplank", [(0, p["wood3"]), (1, p["wood2"])]), rx=4)
    for bx in (kx - 60, kx + kw + 50):
        s.poly([(bx, top + 18), (bx + 10, top + 18), (bx + 10, top + 60), (bx, top + 44)], p["wood2"])
    s.circle(350, 300, 560, "none", stroke=p["wood2"], stroke_width=260)
    s.rect(0, 420, 700, 180, s.linear("sillwood", [(0, p["wood3"]), (1, p["wood2"])]))
    s.rect(0, 416, 700, 8, p["beam"])
    x, y, w, h = at("AAAAMaruopen", (50, 505, 600, 70))
    s.rect(x, y, w, h, p["wood2"], rx=10, opacity=0.55)
    G.symbol(s, "left", x + 42, y + h / 2, 11, "#fbf5e6")
    s.text(x + w / 2, y + h / 2 + 9, word("way.round-window"), size=24, fill="#fbf5e6")
