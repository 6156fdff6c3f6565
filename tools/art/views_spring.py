"""Spring: the garden room, its veranda, pond, recess, lanterns and desk."""

import math

import common as C
import glyphs as G
import lockboxes as B
import props as P
import scenery as S
import state
from registry import view
from words import lines, reads_kana, word

LANTERN_MARKS = ["square", "star", "triangle"]  # lanterns 1, 2, 3


@view("NIWA", "spring")
def niwa(s, p, at):
    P.room(s, p, floor_y=400)
    # the left side of the room stands open onto the garden
    P.garden(s, p, 24, 82, 346, 518, "spring", "niwa")
    s.rect(24, 420, 346, 180, s.linear("lawn", [(0, "#8fc36f"), (1, "#6fa954")]))
    P.cherry_tree(s, p, 290, 330, 0.9)
    x, y, w, h = at("Aengawa", (40, 160, 160, 200))
    # the veranda: boards running out along the garden, under the eaves
    s.poly([(x, y + h * 0.62), (x + w, y + h * 0.5), (x + w, y + h), (x, y + h)], s.linear("engawa", [(0, p["wood3"]), (1, p["wood"])]))
    for i in range(1, 6):
        s.line(x, y + h * (0.62 + 0.076 * i), x + w, y + h * (0.5 + 0.1 * i), p["wood2"], 1.5, opacity=0.7)
    s.rect(x + 6, y, 12, h * 0.66, p["wood2"])
    s.rect(x, y, w, 12, p["beam2"])
    P.shoji(s, p, x + w - 46, y + 12, 40, h * 0.5, cols=1, rows=4, kick=False)
    s.rect(370, 82, 14, 318, p["wood2"])
    s.rect(24, 400, 346, 20, s.linear("edge", [(0, p["wood"]), (1, p["wood2"])]))
    x, y, w, h = at("AIke", (180, 415, 220, 110))
    P.pond(s, x + w / 2, y + h / 2 + 6, w / 2 - 8, h / 2 - 14)
    P.stone(s, x + 14, y + h - 8, 18, 8)
    P.stone(s, x + w - 20, y + 14, 14, 7)
    # the wall with its recess
    x, y, w, h = at("AHekomi", (395, 155, 130, 170))
    s.rect(x, y, w, h, p["wood2"], rx=4)
    s.rect(x + 10, y + 10, w - 20, h - 20, s.linear("hekomi", [(0, "#6b4a30"), (1, "#8e6a48")]), rx=3)
    if state.done("KEY_T1OPEN"):
        # the tile board has slid away: the passage of HEKOMIOPEN with its kana box
        s.rect(x + 14, y + 14, w - 28, h - 28, s.linear("recessopen", [(0, "#6b4a30"), (1, "#a07a52")]), rx=3)
        s.ellipse(x + w / 2, y + 22, w * 0.42, 12, s.radial("recessglow", [(0, "#fff1b8", 0.6), (1, "#fff1b8", 0)]))
        P.lockbox(s, p, x + 24, y + h - 70, 50, 40, open_=state.done("KEY_T3OPEN"), board=False, tint=B.BY_LOCK[3].tint)
        s.ellipse(x + w - 38, y + h - 38, 24, 7, "#f4f0e6", stroke="#c9a66b", stroke_width=1.5)
    else:
        s.rect(x + 24, y + 30, w - 48, h - 60, "#3b2a1a", rx=4, stroke="#d8a63a", stroke_width=3)
        for i in range(6):
            r, c = divmod(i, 3)
            s.rect(x + 30 + c * (w - 60) / 3, y + 38 + r * (h - 76) / 2, (w - 60) / 3 - 4, (h - 76) / 2 - 6, "#2a1d14", rx=2)
    x, y, w, h = at("AAkari", (555, 145, 110, 170))
    for i in range(3):
        P.andon(s, p, x + w * (0.2 + 0.3 * i), y + h - (i % 2) * 12, h * (0.62 + 0.1 * (i % 2)), lit=True)
    x, y, w, h = at("ADesk1", (420, 415, 200, 110))
    P.low_table(s, p, x, y + 10, w, h - 10, depth=36)
    # the lantern lock's box and the sake tray of DESK1, opened as they are close up
    s.rect(x + 30, y + 14, 44, 20, p["wood3"], rx=3, stroke=p["wood2"], stroke_width=2)
    if state.done("KEY_T2OPEN"):
        s.poly([(x + 32, y + 14), (x + 72, y + 14), (x + 66, y + 2), (x + 38, y + 2)], p["wood2"])
        s.ellipse(x + 52, y + 15, 16, 4, "#fff1b8", opacity=0.8)
    s.rect(x + 110, y + 16, 60, 16, "#b0412e", rx=3)
    if state.done("KEY_T5OPEN"):
        s.rect(x + 150, y + 30, 26, 10, "#5a1a14", rx=2)
        s.ellipse(x + 163, y + 33, 9, 3, "#fff1b8", opacity=0.8)


@view("ENGAWA", "spring")
def engawa(s, p, at):
    P.garden(s, p, 0, 0, 700, 360, "spring", "engawa")
    P.cherry_tree(s, p, 520, 330, 1.3)
    P.stone(s, 150, 330, 40, 16)
    s.rect(0, 0, 700, 30, p["beam"])
    P.post(s, p, 40, 0, 30, 380)
    P.boards(s, p, 360)
    s.rect(0, 352, 700, 12, p["wood2"])
    x, y, w, h = at("AKaruta", (120, 420, 200, 90))
    for i in range(4):
        cx = x + 22 + i * (w - 44) / 3
        s.open(transform=f"rotate({-10 + i * 7} {cx} {y + h / 2})")
        s.rect(cx - 20, y + 10, 40, 58, "#fffaf0", rx=4, stroke=p["accent"], stroke_width=3)
        s.close()
    x, y, w, h = at("AManju", (420, 420, 170, 90))
    s.ellipse(x + w / 2, y + h * 0.6, w / 2, h * 0.32, "#f4f0e6", stroke="#c9a66b", stroke_width=3)
    for i in range(4):
        cx, cy = x + w * (0.23 + 0.18 * i), y + h * (0.44 + 0.08 * (i % 2))
        s.ellipse(cx, cy, 20, 15, s.radial("manju", [(0, "#fffaf0"), (1, "#e4cfa8")], cx=0.4, cy=0.35), stroke="#c9a66b", stroke_width=1.5)
        G.symbol(s, "flower", cx, cy - 3, 4, "#e98aa2")


@view("KARUTA", "spring")
def karuta(s, p, at):
    C.clue_table(s, p, "tatami")
    for i, k in enumerate(["a", "e", "o", "ke"]):
        x, y, w, h = 70 + i * 150, 120, 120, 190
        s.open(transform=f"rotate({(-4, 3, -2, 4)[i]} {x + w / 2} {y + h / 2})")
        s.rect(x + 5, y + 8, w, h, "#000000", opacity=0.15, rx=6)
        s.rect(x, y, w, h, "#fffaf0", rx=6, stroke=p["accent"], stroke_width=5)
        s.rect(x + 10, y + 10, w - 20, h - 20, "none", rx=3, stroke=p["accent2"], stroke_width=2)
        if reads_kana():
            # a reading card: its verse in columns from the right, the first kana the one that counts
            verse = lines(f"karuta.{k}")
            with s.card(x + 10, y + 10, w - 20, h - 20, "#fffaf0", "the card"):
                for c, ln in enumerate(verse):
                    s.column(x + w / 2 + (len(verse) / 2 - c - 0.5) * 34, y + 22, ln, size=26, fill="#2a1d14")
        else:
            G.kana(s, k, x + w / 2, y + 88, 90)
            s.text(x + w / 2, y + h - 18, word(f"karuta.{k}"), size=20, fill="#6b4a30")
        s.close()
        G.circled_number(s, i + 1, x + w / 2, 380, 24)
    s.text(350, 480, word("karuta.rule"), size=24, fill="#3b2a1a")


@view("MANJU", "spring")
def manju(s, p, at):
    C.clue_table(s, p, "wood")
    s.ellipse(250, 330, 190, 110, "#f4f0e6", stroke="#c9a66b", stroke_width=4)
    for cx, cy in ((190, 300), (290, 290), (240, 360), (330, 350)):
        s.ellipse(cx, cy, 52, 38, s.radial("manju", [(0, "#fffaf0"), (1, "#e4cfa8")], cx=0.4, cy=0.35))
        G.symbol(s, "flower", cx, cy - 6, 8, "#e98aa2")
    P.hint_card(s, p, 515, 280, 290, 280, lines("note.MANJU"),
                title=word("note.title"), rot=4)


@view("IKE", "spring")
def ike(s, p, at):
    S_sky = P.sky
    S_sky(s, p, 0, 0, 700, 260)
    s.path("M0,230 Q200,170 420,210 T700,190 V600 H0 Z", fill="#9fd07e")
    s.rect(0, 300, 700, 300, s.linear("lawn", [(0, "#8fc36f"), (1, "#6fa954")]))
    P.cherry_tree(s, p, 600, 300, 1.0)
    x, y, w, h = at("AAAAIkeup", (170, 300, 360, 150))
    P.pond(s, x + w / 2, y + h / 2, w / 2 - 10, h / 2 - 10)
    S.bamboo_fountain(s, x + w - 40, y + 40, 0.35)
    x, y, w, h = at("AIkeIsi", (110, 460, 480, 110))
    for i in range(6):
        P.stone(s, x + 40 + i * (w - 80) / 5, y + h / 2 + (i % 2) * 14 - 7, 38, 18)
    for i in range(6):
        P.blossom(s, 60 + i * 113, 120 + (i * 37) % 90, 8, "#f6c1cd")


@view("IKEISI", "spring")
def ikeisi(s, p, at):
    s.rect(0, 0, 700, 600, s.linear("moss", [(0, "#8fc36f"), (1, "#5e9e4a")]))
    for i in range(40):
        s.circle((i * 97) % 700, (i * 61) % 600, 3, "#4f8a3a", opacity=0.5)
    numbers = {2: 1, 5: 2, 0: 3, 3: 4}
    for i in range(6):
        r, c = divmod(i, 3)
        cx, cy = 150 + c * 200, 120 + r * 150
        P.stone(s, cx, cy, 80, 48, "#a9aaa2")
        if i in numbers:
            G.circled_number(s, numbers[i], cx, cy - 4, 26, "#3b2a1a", "#e9e6dc")
    s.rect(110, 400, 480, 170, s.linear("tablet", [(0, "#b9b9b0"), (1, "#8e8f88")]), rx=14)
    s.rect(122, 412, 456, 146, "none", rx=10, stroke="#6d6f68", stroke_width=3)
    rule = lines("tablet.rule")
    for k, ln in enumerate(rule[:-1]):
        s.text(350, 452 + k * 36, ln, size=25, fill="#2f2f2a")
    # the last line ends just before the numbers it leads to, in every language
    s.text(374, 452 + (len(rule) - 1) * 36 + 6, rule[-1], size=25, fill="#2f2f2a", anchor="end")
    for i in range(4):
        G.circled_number(s, i + 1, 392 + i * 42, 522, 16, "#2f2f2a", "#d7d5cc")


@view("IKEUP", "spring")
def ikeup(s, p, at):
    s.rect(0, 0, 700, 600, s.linear("ikeupgrass", [(0, "#a3cf82"), (1, "#74ad57")]))
    # tufts of grass over the lawn, so that the close look at the pond is not an empty field
    for i in range(14):
        gx, gy = (i * 131) % 680 + 10, 60 + (i * 83) % 520
        s.path(f"M{gx - 8},{gy} q4,-16 8,-18 M{gx},{gy} q0,-18 2,-22 M{gx + 8},{gy} q-2,-14 -6,-18", stroke="#5e9e4a",
               stroke_width=2.5, opacity=0.7)
    x, y, w, h = at("AKumi_ari", (60, 200, 420, 330))
    P.pond(s, x + w / 2, y + h / 2, w / 2, h / 2)
    for i, (dx, dy, c) in enumerate(((0.3, 0.4, "#f39a4a"), (0.6, 0.65, "#ffffff"), (0.45, 0.7, "#e8582e"))):
        s.ellipse(x + w * dx, y + h * dy, 26, 10, c, transform=f"rotate({i * 30 - 20} {x + w * dx} {y + h * dy})")
    for i in range(5):
        s.ellipse(x + w * (0.2 + 0.15 * i), y + h * 0.2, 24, 10, "#5e9e4a")
    # stones set along the near rim
    for k in range(7):
        a = math.radians(190 + k * 26.7)
        P.stone(s, x + w / 2 + (w / 2 + 6) * math.cos(a), y + h / 2 - (h / 2 + 4) * math.sin(a), 16 + (k % 3) * 3, 8 + (k % 2) * 2)
    x, y, w, h = at("AAAASisiodosi", (480, 130, 200, 300))
    S.bamboo_fountain(s, x + w / 2 + 20, y + h - 20, 0.7)
    for i in range(4):
        P.stone(s, 500 + i * 40, 520 + (i % 2) * 20, 30, 14)


def fountain_view(s, p, stage):
    s.rect(0, 0, 700, 600, s.linear("fgarden", [(0, "#a9d18a"), (1, "#6fa954")]))
    s.rect(0, 0, 700, 120, "#cfe8f5")
    s.path("M0,120 Q300,80 700,110 V160 H0 Z", fill="#a9d18a")
    for i in range(7):
        P.stone(s, 60 + i * 95, 540 + (i % 2) * 20, 44, 18)
    S.bamboo_fountain(s, 400, 470, 1.3, stage)


@view("SISIODOSI", "spring")
def sisiodosi(s, p, at):
    fountain_view(s, p, "rest")
    at("AAASISIODOSI", (160, 140, 400, 330))


@view("HEKOMI", "spring")
def hekomi(s, p, at):
    C.backdrop(s, p, 520)
    s.rect(140, 70, 420, 400, p["wood2"], rx=6)
    s.rect(156, 86, 388, 368, s.linear("recess", [(0, "#5a3c26"), (1, "#8e6a48")]), rx=4)
    x, y, w, h = at("AHekomipass", (200, 120, 300, 300))
    s.rect(x, y, w, h, "#d8a63a", rx=10)
    s.rect(x + 8, y + 8, w - 16, h - 16, "#3b2a1a", rx=8)
    for i in range(6):
        r, c = divmod(i, 3)
        s.rect(x + 22 + c * (w - 44) / 3, y + 40 + r * (h - 80) / 2, (w - 44) / 3 - 10, (h - 80) / 2 - 10, "#2a1d14", rx=6)


@view("HEKOMIPASS", "spring")
def hekomipass(s, p, at):
    names = [f"Push_Omoteura_{i + 1}" for i in range(6)]
    for x, y, w, h in C.board_view(s, p, at, names, 130, 150, rows=2, title=word("lock.tiles")):
        s.rect(x, y, w, h, s.linear("dark", [(0, "#3a2a1e"), (1, "#22170f")]), rx=10)
        s.rect(x + 8, y + 8, w - 16, h - 16, "none", rx=8, stroke="#5a4030", stroke_width=2)


@view("HEKOMIOPEN", "spring")
def hekomiopen(s, p, at):
    C.backdrop(s, p, 540)
    s.rect(70, 70, 560, 420, p["wood2"], rx=6)
    s.rect(86, 86, 528, 388, s.linear("recessopen", [(0, "#6b4a30"), (1, "#a07a52")]), rx=4)
    s.ellipse(350, 100, 240, 50, s.radial("recessglow", [(0, "#fff1b8", 0.6), (1, "#fff1b8", 0)]))
    s.rect(86, 430, 528, 16, p["wood3"])
    x, y, w, h = at("AHiraganapass", (100, 175, 200, 250))
    B.far_box(s, p, x, y + 60, w, h - 70, 3)
    s.rect(x + 14, y + 100, w - 28, 70, "#d8a63a", rx=6)
    # a lock box seen from afar shows its dials as they start, so that it never reads as a code
    for i, k in enumerate(["a"] * 4):
        cw = (w - 44) / 4
        s.rect(x + 20 + i * (cw + 2), y + 106, cw - 2, 58, "#fffaf0", rx=3)
        G.kana(s, k, x + 20 + i * (cw + 2) + cw / 2 - 1, y + 135, cw * 0.8, width=10)
    x, y, w, h = at("ADango", (420, 285, 200, 150))
    s.ellipse(x + w / 2, y + h * 0.72, w / 2, h * 0.24, "#f4f0e6", stroke="#c9a66b", stroke_width=3)
    for i, n in enumerate((2, 1, 4, 3)):
        cx = x + w * (0.2 + 0.2 * i)
        G.dango(s, cx, y + h * 0.5, h * 0.75, n)


@view("AKARI", "spring")
def akari(s, p, at):
    C.backdrop(s, p, 300)
    P.shoji(s, p, 80, 40, 540, 260, cols=6, rows=4, glow=p["light"], kick=False)
    for i in range(3):
        x, y, w, h = at(f"AAkari{i + 1}", (70 + i * 150, 190, 120, 300))
        P.andon(s, p, x + w / 2, y + h, h * 0.9, lit=True)
    x, y, w, h = at("ADangopass", (520, 380, 150, 110))
    B.far_box(s, p, x, y + 30, w, h - 30, 4)
    # its dials as they start, one ball each, like every lock box seen from afar
    for i in range(4):
        s.rect(x + 14 + i * 32, y + 50, 26, 34, "#fffaf0", rx=3)
        G.dango(s, x + 27 + i * 32, y + 67, 30, 1)


def akari_close(s, p, n):
    C.backdrop(s, p, 330)
    P.shoji(s, p, 60, 40, 580, 290, cols=6, rows=4, glow=p["light"], kick=False)
    P.andon(s, p, 350, 560, 470, lit=True, mark=LANTERN_MARKS[n - 1])
    G.circled_number(s, n, 350, 510, 28, "#3b2a1a", "#fff3d6")


@view("AKARI1", "spring")
def akari1(s, p, at):
    akari_close(s, p, 1)


@view("AKARI2", "spring")
def akari2(s, p, at):
    akari_close(s, p, 2)


@view("AKARI3", "spring")
def akari3(s, p, at):
    akari_close(s, p, 3)


@view("DESK1", "spring")
def desk1(s, p, at):
    C.backdrop(s, p, 260)
    P.shoji(s, p, 90, 40, 520, 220, cols=6, rows=3, glow=p["light"], kick=False)
    P.low_table(s, p, 20, 330, 660, 240, depth=120)
    x, y, w, h = at("AAkaripassue", (50, 80, 200, 100))
    s.open(transform=f"rotate(-4 {x + w / 2} {y + h / 2})")
    s.rect(x + 10, y + 8, w - 20, h - 16, "#fffaf0", rx=4, stroke="#c9a66b", stroke_width=3)
    s.text(x + w / 2, y + 36, word("note.hint"), size=18, fill=p["accent"], weight="bold")
    for i in range(2):
        s.line(x + 30, y + 52 + i * 16, x + w - 30, y + 52 + i * 16, "#8a7a62", 2)
    s.circle(x + w / 2, y + 12, 5, "#b0412e")
    s.close()
    x, y, w, h = at("AAkaripass", (50, 260, 200, 200))
    B.far_box(s, p, x + 10, y + 70, w - 20, h - 80, 2)
    s.rect(x + 28, y + 100, w - 56, 60, "#d8a63a", rx=6)
    # a lock box seen from afar shows its dials as they start, so that it never reads as a code
    for i, m in enumerate(["circle"] * 3):
        cw = (w - 70) / 3
        s.rect(x + 34 + i * (cw + 1), y + 106, cw - 2, 48, "#fffaf0", rx=4)
        G.symbol(s, m, x + 34 + i * (cw + 1) + cw / 2 - 1, y + 130, 12, "#6b3b22")
    x, y, w, h = at("ASakazukipass", (390, 260, 260, 200))
    s.rect(x + 10, y + 80, w - 20, h - 90, s.linear("tray", [(0, "#b0412e"), (1, "#7a2a1f")]), rx=10)
    for i in range(4):
        cx = x + 40 + i * (w - 80) / 3
        s.path(f"M{cx - 18},{y + 96} L{cx + 18},{y + 96} L{cx + 12},{y + 124} L{cx - 12},{y + 124} Z", fill="#fffaf0",
               stroke="#c9a66b", stroke_width=2)
    dx, dy, dw, dh = at("TutiHiki_Go", (460, 410, 120, 40))
    s.ellipse(dx + dw / 2, dy + dh / 2, dw / 2, dh / 2 - 4, "#e9d3a8", stroke="#c9a66b", stroke_width=2)


def legend_marks(marks, color="#3b2a1a"):
    def draw(s, cx, y):
        for i, m in enumerate(marks):
            G.symbol(s, m, cx + (i - (len(marks) - 1) / 2) * 52, y, 13, color)
    return draw


@view("AKARIPASSUP", "spring")
def akaripassup(s, p, at):
    C.board_view(s, p, at, [f"APush_Change1_{i + 1}" for i in range(3)], 150, 190, title=word("lock.lantern"),
                 legend=legend_marks(["circle", "triangle", "square", "star"]))


@view("AKARIPASSUE", "spring")
def akaripassue(s, p, at):
    C.clue_table(s, p, "wood")
    P.hint_card(s, p, 350, 300, 480, 320, lines("note.AKARIPASSUE"), title=word("note.hint"), rot=2)
    s.ellipse(560, 480, 50, 14, "#e9d3a8", stroke="#c9a66b", stroke_width=2)


@view("HIRAGANAPASSUP", "spring")
def hiraganapassup(s, p, at):
    C.board_view(s, p, at, [f"APush_Change2_{i + 1}" for i in range(4)], 130, 170, title=word("lock.kana"), plaque_c="#c0614a")


@view("DANGO", "spring")
def dango(s, p, at):
    C.clue_table(s, p, "wood")
    s.ellipse(350, 330, 300, 170, "#f4f0e6", stroke="#c9a66b", stroke_width=5)
    s.ellipse(350, 330, 260, 140, "none", stroke="#e98aa2", stroke_width=2)
    for i, n in enumerate((2, 1, 4, 3)):
        cx = 170 + i * 120
        G.dango(s, cx, 300, 210, n)
        G.circled_number(s, i + 1, cx, 470, 20)


@view("DANGOPASSUP", "spring")
def dangopassup(s, p, at):
    C.board_view(s, p, at, [f"APush_Change3_{i + 1}" for i in range(4)], 130, 170, title=word("lock.dango"), plaque_c="#e8b0bc")


def sake_tray(s, p, at, open_):
    C.clue_table(s, p, "tatami")
    s.rect(60, 150, 580, 320, "#000000", opacity=0.15, rx=20)
    s.rect(50, 140, 580, 320, s.linear("traylac", [(0, "#b0412e"), (1, "#6e241b")]), rx=20)
    s.rect(66, 156, 548, 288, "none", rx=14, stroke="#d8a63a", stroke_width=3)
    boxes = []
    for i in range(4):
        # the open tray keeps the cups where they stood, still full
        x, y, w, h = at(f"APush_Tentou1_{i + 1}", (65 + i * 150, 190, 120, 140))
        s.path(f"M{x + 20},{y + 50} L{x + w - 20},{y + 50} L{x + w - 32},{y + 110} L{x + 32},{y + 110} Z", fill="#fffaf0",
               stroke="#c9a66b", stroke_width=3)
        if open_:
            s.ellipse(x + w / 2, y + 52, w / 2 - 22, 9, s.linear("sake", [(0, "#f7f0d8"), (1, "#e8dab0")]), stroke="#c9a66b",
                      stroke_width=2)
            s.ellipse(x + w / 2 - 8, y + 50, 12, 3, "#ffffff", opacity=0.8)
        else:
            s.ellipse(x + w / 2, y + 50, w / 2 - 20, 10, "#f3ead6", stroke="#c9a66b", stroke_width=2)
        G.circled_number(s, i + 1, x + w / 2, y + h + 18, 16, "#3b2a1a", "#fff3d6")
        boxes.append((x, y, w, h))
    if open_:
        # the drawer stands pulled out beside the dish, lit inside, the summer card standing in it
        s.rect(470, 480, 190, 105, s.linear("drawer", [(0, "#8e2a22"), (1, "#5a1a14")]), rx=8)
        s.rect(485, 500, 160, 70, "#3a2618", rx=6)
        s.support("drawer", 485, 500, 160, 70)
        s.ellipse(565, 545, 70, 16, s.radial("drawerglow", [(0, "#fff1b8", 0.8), (1, "#fff1b8", 0)]))
        s.rest("Item3_Ari", at("Item3_Ari", (515, 470, 100, 110)), "drawer", foot=0.88)
    else:
        # the shut drawer is the tray's front, behind the dish that stands before the tray
        s.rect(150, 378, 400, 40, s.linear("drawer", [(0, "#8e2a22"), (1, "#5a1a14")]), rx=8)
        s.rect(330, 390, 40, 12, "#d8a63a", rx=4)
    x, y, w, h = at("Atuti_ari", (240, 425, 220, 90))
    s.ellipse(x + w / 2, y + h / 2, w / 2, h / 2, s.radial("dish", [(0, "#fffaf0"), (1, "#e9d3a8")]), stroke="#c9a66b", stroke_width=3)
    s.ellipse(x + w / 2, y + h / 2, w / 2 - 18, h / 2 - 10, "none", stroke="#c9a66b", stroke_width=2)
    if open_:
        # the earth stays in the dish, as it lay when the cups drank
        s.ellipse(x + w / 2, y + h * 0.55, w * 0.38, h * 0.28, "#5a3a22")
        for i in range(6):
            s.circle(x + w * (0.25 + 0.1 * i), y + h * (0.45 + 0.05 * (i % 2)), max(1.5, h * 0.04), "#7a5232")


@view("SAKAZUKIPASS", "spring")
def sakazukipass(s, p, at):
    sake_tray(s, p, at, False)


@view("SAKAZUKIPASSOPEN", "spring")
def sakazukipassopen(s, p, at):
    sake_tray(s, p, at, True)
