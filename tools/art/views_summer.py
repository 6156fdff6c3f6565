"""Summer: the room of the indigo night, its sofa corner, shelf, plant, calendar, books."""

import common as C
import glyphs as G
import lockboxes as B
import props as P
import items as I
import models as M
import scenery as S
import state
from registry import view
from words import lines, word

NIGHT = "#141c44"


def night_window(s, p, x, y, w, h, cid):
    """A window onto the summer night: stars, roofs and a little moon."""
    s.rect(x - 8, y - 8, w + 16, h + 16, p["wood2"])
    s.open(clip_path=P.clip(s, cid, x, y, w, h))
    s.rect(x, y, w, h, s.linear("night" + cid, [(0, "#0b1130"), (1, "#2e3f7f")]))
    for i in range(int(w * h / 900)):
        s.circle(x + (i * 67) % w, y + (i * 41) % (h * 0.7), 1.4, "#fff8d0", opacity=0.8)
    S.night_town(s, x, y + h * 0.6, w, h * 0.4)
    s.close()


def summer_room(s, p, floor_y=420):
    P.room(s, p, floor_y=floor_y, floor="tatami")
    s.rect(0, 0, 700, 600, "#1f2a66", opacity=0.3)  # the room at night, lit from inside
    s.circle(350, 60, 260, s.radial("lamp", [(0, "#ffe6b0", 0.35), (1, "#ffe6b0", 0)]))


@view("NATU", "summer")
def natu(s, p, at):
    summer_room(s, p, 400)
    x, y, w, h = at("AAAAHanabi", (20, 90, 160, 140))
    night_window(s, p, x + 6, y + 6, w - 12, h - 12, "natuwin")
    S.firework(s, x + w * 0.6, y + h * 0.35, 22, "#f6d860", "#f39a4a")
    P.shoji(s, p, x + w - 40, y, 40, h, cols=1, rows=4, kick=False)
    x, y, w, h = at("AAKarenda", (230, 95, 120, 130))
    M.calendar(s, x + 10, y + 6, w - 20, h - 12, small=True, stars=state.done("KEY_HOSI"))
    x, y, w, h = at("AANidan", (475, 115, 150, 250))
    P.shelf_box(s, p, x, y + 10, w, h - 10, tiers=2)
    # the shelf's two boxes in the colours of NIDAN: the firework lock above, the summer lock below
    B.far_box(s, p, x + 24, y + 60, w - 48, 50, 7)
    B.far_box(s, p, x + 24, y + 60 + (h - 10) / 2, w - 48, 50, 9)
    x, y, w, h = at("AASofa", (30, 315, 240, 150))
    sofa(s, p, x, y, w, h)
    x, y, w, h = at("AAPlant", (320, 365, 120, 150))
    pot(s, x + w / 2, y + h, w * 0.7)
    # what PLANT shows in the pot: soil, seeds, the firm press (the bloom is PlantHiki_Go)
    cx, rim = x + w / 2, y + h - w * 0.7 * 0.88 + 4
    if state.done("KEY_PLANT0"):
        s.ellipse(cx, rim, w * 0.32, 5, "#3a2616" if state.done("KEY_PLANT2") else "#6a4428")
    if state.done("KEY_PLANT1") and not state.done("KEY_PLANT2"):
        for i in range(4):
            s.ellipse(cx - 15 + i * 10, rim - 1, 2.5, 1.8, "#e9d3a8")
    x, y, w, h = at("AAAAYukasita", (270, 515, 240, 70))
    s.rect(x, y, w, h, s.linear("hatchb", [(0, p["wood"]), (1, p["wood2"])]), rx=4)
    for i in range(1, 4):
        s.line(x + w * i / 4, y + 4, x + w * i / 4, y + h - 4, p["beam"], 2)
    if state.done("KEY_KEY"):
        # unlocked and lifted, as YUKASITAOPEN shows it: the dark space under the floor
        s.rect(x + w * 0.2, y + 8, w * 0.6, h - 16, "#120c08", rx=3)
        s.poly([(x + w * 0.2, y + 8), (x + w * 0.8, y + 8), (x + w * 0.74, y - 18), (x + w * 0.26, y - 18)], p["wood3"],
               stroke=p["wood2"], stroke_width=2)
    else:
        s.rect(x + w / 2 - 16, y + h / 2 - 8, 32, 16, "#3a3a3a", rx=3)
    s.circle(x + w / 2, y + h / 2, 4, "#d8a63a")
    s.circle(560, 470, 40, s.radial("mosq", [(0, "#8fae4a"), (1, "#5f7a2a")]))
    s.path("M560,430 q10,-20 0,-40", stroke="#cfd8e0", stroke_width=2, opacity=0.7)


def sofa(s, p, x, y, w, h):
    """A low rattan sofa with indigo cushions."""
    s.ellipse(x + w / 2, y + h, w / 2, 10, "#000000", opacity=0.2)
    s.rect(x, y, w, h * 0.55, s.linear("rattan", [(0, "#c9a66b"), (1, "#9a7a48")]), rx=14)
    for i in range(1, 8):
        s.line(x + w * i / 8, y + 6, x + w * i / 8, y + h * 0.5, "#8a6a3a", 2, opacity=0.6)
    s.rect(x - 6, y + h * 0.45, w + 12, h * 0.35, s.linear("cush", [(0, "#3b5bab"), (1, "#26397a")]), rx=12)
    s.rect(x + w * 0.5 - 2, y + h * 0.47, 4, h * 0.3, "#1b2a5a")
    s.rect(x + 8, y + h * 0.8, 12, h * 0.2, "#7a5a3a")
    s.rect(x + w - 20, y + h * 0.8, 12, h * 0.2, "#7a5a3a")


def pot(s, cx, base, w):
    s.ellipse(cx, base, w * 0.6, 8, "#000000", opacity=0.2)
    s.path(f"M{cx - w / 2},{base - w * 0.8} L{cx + w / 2},{base - w * 0.8} L{cx + w * 0.36},{base} L{cx - w * 0.36},{base} Z",
           fill=s.linear("pot", [(0, "#d9722a"), (1, "#a8501e")]))
    s.rect(cx - w * 0.55, base - w * 0.88, w * 1.1, w * 0.14, "#c0602a", rx=4)


@view("SOFA", "summer")
def sofa_view(s, p, at):
    summer_room(s, p, 420)
    x, y, w, h = at("AAHon", (400, 100, 220, 200))
    # the bookcase of HON1 from afar: three shelves, the gap with its two hollows, their emeralds
    bookshelf(s, p, x, y, w, h)
    cy = y + 16 + h / 3 + (h / 3 - 28) / 2
    for k, cx in enumerate((x + w / 2 - w * 0.11, x + w / 2 + w * 0.11)):
        s.poly([(cx, cy - 11), (cx + 11, cy), (cx, cy + 11), (cx - 11, cy)], "#1a120b")
        if state.done(f"KEY_PANEL{k + 1}"):
            I.emerald(s, cx, cy, 11)
    x, y, w, h = at("AAKoripass", (35, 115, 150, 150))
    B.far_box(s, p, x + 8, y + 40, w - 16, h - 50, 6)
    for i, m in enumerate(["heart", "club", "star"]):
        s.rect(x + 20 + i * (w - 40) / 3, y + 60, (w - 40) / 3 - 6, 40, "#fffaf0", rx=4)
        G.symbol(s, m, x + 20 + i * (w - 40) / 3 + ((w - 40) / 3 - 6) / 2, y + 80, 9, "#3b2a1a")
    x, y, w, h = at("AAHosipass", (210, 90, 160, 120))
    B.far_box(s, p, x + 8, y + 30, w - 16, h - 40, 8)
    for i in range(4):
        s.rect(x + 20 + i * (w - 40) / 4, y + 50, (w - 40) / 4 - 6, 34, "#1f3557", rx=4, stroke="#f6d860", stroke_width=1.5)
    G.symbol(s, "starfill", x + w / 2, y + 24, 10, "#f6d860")
    x, y, w, h = at("AAAADriba", (330, 425, 200, 90))
    sofa(s, p, x - 60, y - 90, w + 120, h + 100)
    s.rect(x + w / 2 - 6, y + 8, 12, h - 30, "#0d1430", rx=4)
    x, y, w, h = at("AAKori", (35, 360, 150, 120))
    P.low_table(s, p, x, y + 40, w, h - 40, depth=20)
    pw = (w - 8) / 3
    M.kori_plates(s, [(x + 4 + i * pw, y + 18, pw, 40) for i in range(3)], 22, numbers=False)


@view("KORI", "summer")
def kori(s, p, at):
    C.clue_table(s, p, "wood")
    M.kori_plates(s, [at(f"AAKori{n + 1}", (45 + n * 220, 210, 170, 220)) for n in range(3)], 80)


FLAVOUR_NAME = {"heart": "strawberry", "club": "melon", "star": "lemon"}


def kori_close(s, p, n):
    C.clue_table(s, p, "wood")
    M.kori_plate(s, n, 50, 110, 600, 400, 280, close=True)
    for i, (num, f) in enumerate(M.KORI_CLUE[n]):
        s.text(50 + 600 * (0.3 + 0.4 * i), 100, word(f"kori.{FLAVOUR_NAME[f]}"), size=28, fill="#3b2a1a")


@view("KORI1", "summer")
def kori1(s, p, at):
    kori_close(s, p, 0)


@view("KORI2", "summer")
def kori2(s, p, at):
    kori_close(s, p, 1)


@view("KORI3", "summer")
def kori3(s, p, at):
    kori_close(s, p, 2)


def numbered_windows(s, names, at, defaults):
    for i, n in enumerate(names):
        x, y, w, h = at(n, defaults[i])
        s.rect(x - 8, y - 8, w + 16, h + 16, "#3b2a1a", rx=14)
        G.circled_number(s, i + 1, x - 2, y - 2, 14, "#3b2a1a", "#fff3d6")


@view("KORIPASS", "summer")
def koripass(s, p, at):
    names = [f"APush_Iroiro1_{i + 1}" for i in range(6)]
    # the title stands higher, so that the numbers can sit on the window corners clear of it
    boxes = C.board_view(s, p, at, names, 130, 150, rows=2, title=word("lock.shaved-ice"), plaque_c="#9fc6e0", title_gap=32)
    for i, (x, y, w, h) in enumerate(boxes):
        # just outside the piece's rounded corner, where the piece lying in the window leaves it seen
        G.circled_number(s, i + 1, x - 8, y - 8, 13, "#3b2a1a", "#fff3d6")


@view("NIDAN", "summer")
def nidan(s, p, at):
    summer_room(s, p, 520)
    P.shelf_box(s, p, 60, 80, 290, 460, tiers=2)
    x, y, w, h = at("AAHanabipass", (90, 115, 220, 150))
    B.far_box(s, p, x, y + 40, w, h - 40, 7)
    s.circle(x + w * 0.33, y + h * 0.62, 22, "#c0392b", stroke="#f6d860", stroke_width=3)
    s.circle(x + w * 0.7, y + h * 0.62, 12, "#f2a7c3", stroke="#f6d860", stroke_width=2)
    x, y, w, h = at("AAHonpass", (90, 355, 220, 150))
    B.far_box(s, p, x, y + 40, w, h - 40, 9)
    # a lock box seen from afar shows its dials as they start, so that it never reads as a code
    for i, t in enumerate(["fan"] * 3):
        G.summer_thing(s, t, x + w * (0.25 + 0.25 * i), y + h * 0.62, 18)
    x, y, w, h = at("Nezihako", (450, 200, 140, 200))
    screw_peg(s, p, x, y, w, h)


def screw_peg(s, p, x, y, w, h):
    """A brass peg with a screwdriver's blade, turning in a plate: drawn and named as the thing
    that undoes screws, so that the screwed-shut puzzle box is brought to it."""
    s.rect(x + 10, y + 10, w - 20, h - 20, s.linear("pegwall", [(0, p["wood3"]), (1, p["wood2"])]), rx=8,
           stroke=p["wood2"], stroke_width=2)
    cx, cy = x + w / 2, y + h * 0.4
    s.circle(cx, cy, 30, "#d8a63a", stroke="#8a6a2a", stroke_width=3)
    # the blade points out of the plate, as a screwdriver's tip
    s.rect(cx - 5, cy - 24, 10, 48, "#b8bec6", rx=2, stroke="#5a5a5a", stroke_width=1.5)
    s.rect(cx - 14, cy - 3, 28, 6, "#8e949c", rx=2)
    # it turns
    s.path(f"M{cx - 38},{cy - 10} A40,40 0 0 1 {cx + 10},{cy - 39}", stroke="#3b2a1a", stroke_width=3)
    s.poly([(cx + 10, cy - 46), (cx + 20, cy - 38), (cx + 8, cy - 32)], "#3b2a1a")
    name = lines("peg.name")  # its last line sits on the plate's foot
    for k, ln in enumerate(name):
        s.text(cx, y + h - 34 - (len(name) - 1 - k) * 24, ln, size=20, fill="#3b2a1a", weight="bold")


@view("HANABIPASS", "summer")
def hanabipass(s, p, at):
    C.clue_table(s, p, "dark")
    P.plaque(s, p, 80, 60, 540, 470, c="#2e3f7f")
    x, y, w, h = at("Button1_Go", (200, 85, 300, 90))
    s.rect(x - 8, y - 8, w + 16, h + 16, "#d8a63a", rx=12)
    for name, d, big in (("Button1_1", (130, 250, 180, 180), True), ("ButtonPass1_2", (390, 250, 180, 180), False)):
        x, y, w, h = at(name, d)
        s.circle(x + w / 2, y + h / 2 + 6, w / 2, "#0d1430")
        s.circle(x + w / 2, y + h / 2, w / 2 - 4, s.radial("btn" + name, [(0, "#e86a5a"), (1, "#a8321e")]), stroke="#f6d860", stroke_width=4)
        S.firework(s, x + w / 2, y + h / 2, (w / 2 - 20) if big else (w / 2 - 20) * 0.45, "#f6d860", "#ffffff")
        s.text(x + w / 2, y + h + 36, word("hanabi.big") if big else word("hanabi.small"), size=24, fill="#fbf5e6")


@view("HANABI", "summer")
def hanabi(s, p, at):
    x, y, w, h = at("DoorMove_Go", (70, 60, 560, 400))
    summer_room(s, p, 520)
    night_window(s, p, x, y, w, h, "hanabiwin")
    s.rect(x - 20, y + h + 8, w + 40, 20, p["wood"])


@view("PLANT", "summer")
def plant(s, p, at):
    summer_room(s, p, 440)
    x, y, w, h = at("Aplant_ari", (220, 160, 260, 360))
    pot(s, x + w / 2, y + h - 10, w * 0.6)
    # the empty pot shows its hollow: a near-black inside under a lit inner wall, so that the
    # earth (brown, crumbly) reads at once when it goes in
    cx, cy = x + w / 2, y + h - 10 - w * 0.5
    s.ellipse(cx, cy, w * 0.3, 12, "#1c120b")
    s.path(f"M{cx - w * 0.3},{cy} A{w * 0.3},12 0 0 1 {cx + w * 0.3},{cy} A{w * 0.3},7 0 0 0 {cx - w * 0.3},{cy} Z", fill="#9a4a1e")


@view("KARENDA", "summer")
def karenda(s, p, at):
    summer_room(s, p, 520)
    x, y, w, h = at("AAKarendaup", (220, 110, 260, 340))
    M.calendar(s, x, y, w, h, stars=state.done("KEY_HOSI"))


@view("KARENDAUP", "summer")
def karendaup(s, p, at):
    P.surface(s, p, "wall")
    M.calendar(s, 60, 40, 580, 520)  # its stars are the layer Hosi1_Go, drawn by the same model
    at("Hosi1_Go", (0, 0, 700, 600))


@view("HOSIPASSUP", "summer")
def hosipassup(s, p, at):
    C.board_view(s, p, at, [f"APush_Change4_{i + 1}" for i in range(4)], 130, 170, title=word("lock.star"), plaque_c="#3b4f96")
    at("Hosi2_Go", (0, 0, 700, 600))


def bookshelf(s, p, x, y, w, h, gap=True):
    P.shelf_box(s, p, x, y, w, h, tiers=3)
    for t in range(3):
        for i in range(12):
            if gap and t == 1 and i in (4, 5, 6, 7):
                continue
            c = ["#3b5bab", "#c0392b", "#e0a82e", "#4f9a6a", "#8e6a48"][(i + t) % 5]
            s.rect(x + 14 + i * (w - 28) / 12, y + 16 + t * h / 3, (w - 28) / 12 - 3, h / 3 - 28, c, rx=2)


@view("HON1", "summer")
def hon1(s, p, at):
    summer_room(s, p, 560)
    x, y, w, h = at("AEmeraru_ari", (170, 190, 360, 220))
    bookshelf(s, p, x - 100, y - 120, w + 200, h + 240)
    for n in ("Panel1_Go", "Panel2_Go"):
        px, py, pw, ph = at(n, (250, 250, 100, 100))
        s.rect(px + 6, py + 6, pw - 12, ph - 12, "#2a1d14", rx=6)
        s.poly([(px + pw / 2, py + 18), (px + pw - 18, py + ph / 2), (px + pw / 2, py + ph - 18), (px + 18, py + ph / 2)], "#1a120b")


@view("HON2", "summer")
def hon2(s, p, at):
    # the bookcase of HON1, as it stands: the emeralds in their hollows on the middle shelf
    summer_room(s, p, 560)
    bookshelf(s, p, 70, 70, 560, 460)
    for n, d in (("Panel1Hiki_Go", (250, 250, 100, 100)), ("Panel2Hiki_Go", (350, 250, 100, 100))):
        px, py, pw, ph = at(n, d)
        s.rect(px + 6, py + 6, pw - 12, ph - 12, "#2a1d14", rx=6)
    # the diary has slid forward out of the bottom shelf and stands on its board
    x, y, w, h = at("AAHonopen", (265, 370, 170, 160))
    board = 70 + 460 - 8
    s.rect(x + 10, y + 6, w - 20, board - y - 6, s.linear("book", [(0, "#3b5bab"), (1, "#26397a")]), rx=6,
           stroke="#1a2a5a", stroke_width=2)
    s.rect(x + 18, y + 6, 8, board - y - 6, "#2a3f8a")
    for k, ln in enumerate(lines("diary.spine")):
        s.text(x + w / 2 + 4, y + 62 + k * 28, ln, size=22, fill="#f6d860", weight="bold")
    s.rest("AAHonopen", (x + 10, y + 6, w - 20, board - y - 6), "shelf")


@view("HONOPEN", "summer")
def honopen(s, p, at):
    C.clue_table(s, p, "wood")
    x, y, w, h = at("Book1_Go", (90, 80, 520, 420))
    s.rect(x - 14, y - 10, w + 28, h + 26, "#26397a", rx=12)
    for name, d, side in (("AAPush_Book1_2", (5, 150, 90, 300), "left"), ("AAPush_Book1_1", (605, 150, 90, 300), "right")):
        bx, by, bw, bh = at(name, d)
        s.circle(bx + bw / 2, by + bh / 2, 30, "#3b2a1a", opacity=0.6)
        G.symbol(s, side, bx + bw / 2, by + bh / 2, 16, "#fbf5e6")


@view("HONPASSUP", "summer")
def honpassup(s, p, at):
    C.board_view(s, p, at, [f"APush_Change5_{i + 1}" for i in range(3)], 150, 190, title=word("lock.summer"), plaque_c="#6fae7a")


def floor_hatch(s, p, at, open_):
    s.rect(0, 0, 700, 600, s.linear("fboards", [(0, p["wood2"]), (1, p["wood"])]))
    for i in range(12):
        s.line(i * 60, 0, i * 60, 600, p["beam"], 2, opacity=0.5)
    if open_:
        s.rect(150, 190, 400, 300, "#120c08", rx=6)
        s.rect(150, 190, 400, 60, s.linear("hole", [(0, "#3a2618"), (1, "#120c08")]))
        s.poly([(150, 190), (550, 190), (580, 90), (120, 90)], p["wood3"], stroke=p["beam"], stroke_width=3)
        s.ellipse(350, 420, 150, 40, s.radial("holelight", [(0, "#ffe6b0", 0.5), (1, "#ffe6b0", 0)]))
    else:
        x, y, w, h = at("AKey_ari", (170, 210, 360, 220))
        s.rect(x, y, w, h, s.linear("hatch", [(0, p["wood3"]), (1, p["wood"])]), rx=6, stroke=p["beam"], stroke_width=4)
        for i in range(1, 6):
            s.line(x + w * i / 6, y + 6, x + w * i / 6, y + h - 6, p["wood2"], 2)
        s.rect(x + w / 2 - 30, y + h / 2 - 24, 60, 48, "#3a3a3a", rx=6)
        s.circle(x + w / 2, y + h / 2 - 4, 8, "#d8a63a")
        s.rect(x + w / 2 - 3, y + h / 2, 6, 14, "#d8a63a")


@view("YUKASITA", "summer")
def yukasita(s, p, at):
    floor_hatch(s, p, at, False)


@view("YUKASITAOPEN", "summer")
def yukasitaopen(s, p, at):
    floor_hatch(s, p, at, True)
    at("Item6_Ari", (270, 290, 160, 140))


@view("DRIBA", "summer")
def driba(s, p, at):
    s.rect(0, 0, 700, 600, s.linear("cushbg", [(0, "#3b5bab"), (1, "#1b2a5a")]))
    s.rect(0, 0, 330, 600, s.linear("cushl", [(0, "#3b5bab"), (1, "#26397a")]), rx=40)
    s.rect(370, 0, 330, 600, s.linear("cushr", [(0, "#26397a"), (1, "#3b5bab")]), rx=40)
    x, y, w, h = at("Item25_Ari", (250, 380, 200, 80))
    s.rect(310, 0, 80, 600, "#0a0f26")
    s.ellipse(350, y + h / 2, 60, 30, s.radial("glint", [(0, "#ffe6b0", 0.35), (1, "#ffe6b0", 0)]))
