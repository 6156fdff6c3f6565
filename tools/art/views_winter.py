"""Winter: the snow room with its fountain, lamp, snowmen, recess, stone slab and candles."""

import common as C
import glyphs as G
import lockboxes as B
import models as M
import things as T
import props as P
import state
from registry import view
from views_autumn import light_board
from words import word

CANDLE_X = [110, 230, 350, 470, 590]


def snow_garden(s, p, x, y, w, h, cid):
    s.open(clip_path=P.clip(s, cid, x, y, w, h))
    P.sky(s, p, x, y, w, h, "sky" + cid)
    s.path(f"M{x},{y + h * .55} Q{x + w * .3},{y + h * .4} {x + w * .6},{y + h * .5} T{x + w},{y + h * .45} V{y + h} H{x} Z",
           fill=s.linear("snow" + cid, [(0, "#ffffff"), (0.55, "#f4f8fb"), (1, "#d6e2ec")]))
    # soft drifts near the front, so that the snow field has depth
    for k in range(3):
        s.ellipse(x + w * (0.18 + 0.33 * k), y + h * (0.9 + 0.03 * (k % 2)), w * 0.2, h * 0.035, "#c3d3e1", opacity=0.35)
    for i in range(int(w / 40)):
        s.circle(x + (i * 53) % w, y + (i * 37) % (h * 0.5), 2.5, "#ffffff", opacity=0.9)
    s.close()


def basin(s, cx, cy, r, mark):
    s.ellipse(cx, cy + r * 0.5, r, r * 0.3, "#7a8a9a")
    s.rect(cx - r * 0.3, cy + r * 0.5, r * 0.6, r * 0.9, "#8e9aa8")
    s.ellipse(cx, cy + r * 0.4, r * 0.85, r * 0.2, "#bcd4e6")
    s.ellipse(cx, cy + r * 0.2, r * 0.9, r * 0.12, "#ffffff")
    if mark:
        s.circle(cx, cy + r * 1.0, r * 0.22, "#eef5fb")
        G.symbol(s, mark, cx, cy + r * 1.0, r * 0.13, "#3f5f80")


@view("HUYU", "winter")
def huyu(s, p, at):
    P.room(s, p, floor_y=440)
    snow_garden(s, p, 24, 82, 652, 358, "huyu")
    for xx in range(24, 676, 163):
        s.rect(xx, 82, 8, 358, p["wood2"])
    x, y, w, h = at("AAAYukidaruma", (20, 65, 200, 90))
    s.rect(x, y, w, h, p["wood2"], rx=4)
    snow_garden(s, p, x + 6, y + 6, w - 12, h - 12, "ranma")
    M.snowmen(s, [x + 30 + i * (w - 60) / 3 for i in range(4)], y + h * 0.55, h * 0.62, hat=False)
    x, y, w, h = at("Huyudenki_Go", (290, 35, 300, 130))
    s.rect(x + 10, y + 10, w - 20, h - 20, "#5b6470", rx=16)
    s.line(x + 40, 0, x + 40, y + 10, "#3b4652", 3)
    s.line(x + w - 40, 0, x + w - 40, y + 10, "#3b4652", 3)
    x, y, w, h = at("AAAAHunsui1", (25, 260, 150, 200))
    basin(s, x + w * 0.3, y + h * 0.35, w * 0.28, None)
    basin(s, x + w * 0.72, y + h * 0.35, w * 0.28, None)
    s.rect(x + w * 0.45, y + h * 0.05, w * 0.1, h * 0.4, "#8e9aa8")
    x, y, w, h = at("AAAAHunsui2", (195, 260, 130, 200))
    M.fountain_rule(s, x + 4, y + h * 0.25, w - 8, (w - 8) * 300 / 520, far=True)
    x, y, w, h = at("AAAASekiban", (360, 235, 160, 110))
    s.ellipse(x + w / 2, y + h * 0.8, w / 2, h * 0.18, "#dfe8f1")
    s.rect(x + 10, y + 10, w - 20, h - 30, s.linear("slab", [(0, "#a9aeb4"), (1, "#7d838a")]), rx=8)
    s.path(f"M{x + 10},{y + 16} Q{x + w / 2},{y} {x + w - 10},{y + 16}", fill="#ffffff")
    if state.done("KEY_PANEL2_3"):
        # opened, as SEKIBAN shows it: the dark hollow and its glow
        s.rect(x + 30, y + 22, w - 60, h - 52, "#1f252b", rx=6)
        s.ellipse(x + w / 2, y + h * 0.5, w * 0.22, h * 0.1, s.radial("slabglowfar", [(0, "#f7fbff", 0.5), (1, "#f7fbff", 0)]))
    x, y, w, h = at("AAAHunsuipass", (540, 250, 140, 180))
    B.far_box(s, p, x + 10, y + 60, w - 20, h - 70, 14)
    G.symbol(s, "left", x + w * 0.38, y + 105, 10, "#ffffff")
    G.symbol(s, "right", x + w * 0.62, y + 105, 10, "#ffffff")
    x, y, w, h = at("AAAAHuyudesk", (320, 450, 240, 100))
    P.low_table(s, p, x, y + 10, w, h - 10, depth=34)
    s.rest("Item16_Ari2", at("Item16_Ari2", (480, 439, 60, 50)), "table", foot=0.89)


@view("HUNSUI1", "winter")
def hunsui1(s, p, at):
    snow_garden(s, p, 0, 0, 700, 600, "h1")
    s.rect(330, 160, 40, 260, "#8e9aa8")
    for cx, m in ((190, "left"), (510, "right")):
        basin(s, cx, 300, 130, m)
        s.text(cx, 530, word(f"fountain.{m}-basin"), size=28, fill="#3f5f80")


@view("HUNSUI2", "winter")
def hunsui2(s, p, at):
    snow_garden(s, p, 0, 0, 700, 600, "h2")
    M.fountain_rule(s, 90, 150, 520, 300)
    s.path("M90,160 Q350,120 610,160", stroke="#ffffff", stroke_width=18, stroke_linecap="round")


@view("HUYUDESK", "winter")
def huyudesk(s, p, at):
    C.backdrop(s, p, 230)
    snow_garden(s, p, 90, 40, 520, 190, "hdesk")
    P.low_table(s, p, 20, 280, 660, 290, depth=170)
    x, y, w, h = at("AAAAdarumasuzipass", (50, 140, 200, 200))
    G.daruma(s, x + w / 2, y + h / 2 + 10, h * 0.9, body="#6f94b8")
    for i in range(3):
        s.rect(x + w * 0.22, y + h * (0.58 + 0.1 * i), w * 0.56, 10, "#ffffff", opacity=0.8)
    x, y, w, h = at("AAAACandlepass", (400, 140, 240, 200))
    s.rect(x + 10, y + h - 40, w - 20, 24, "#3a3a3a", rx=6)
    # they burn from afar as in CANDLEPASSOPEN; one lit on the board shows here too (WinterCandleFar)
    M.winter_candles(s, far_candles(x, w), y + h * 0.3, h * 0.5, 18, state.done("KEY_T17OPEN"), 6)
    s.rest("Item16_Ari", at("Item16_Ari", (270, 314, 160, 120)), "table", foot=0.85)


def far_candles(x, w):
    """Where HUYUDESK's candles stand in the box of its candle spot."""
    return [x + 30 + i * (w - 60) / 4 for i in range(5)]


@view("HUNSUIPASSUP", "winter")
def hunsuipassup(s, p, at):
    light_board(s, p, at, [f"AAPush_Tika3_{i + 1}" for i in range(2)], ["left", "right"], word("lock.fountain"), "#8fb0cc")


@view("HUNSUIPASSOPEN", "winter")
def hunsuipassopen(s, p, at):
    C.backdrop(s, p, 260)
    s.rect(40, 470, 620, 30, p["wood"])
    T.begin(s, "box-14", (130, 300, 440, 180), open=True)
    P.lockbox(s, p, 130, 300, 440, 180, open_=True, tint=B.BY_LOCK[14].tint)
    T.end(s)
    bx, by, bw, bh = at("AAAYukidarumapass", (200, 180, 300, 240))
    s.rect(bx, by, bw, bh, "#d8a63a", rx=12)
    s.rect(bx + 8, by + 8, bw - 16, bh - 16, "#3f5f80", rx=9)
    for i in range(4):
        G.snowman(s, bx + 40 + i * (bw - 80) / 3, by + bh / 2 + 10, bh * 0.5, 1, hat=False)


@view("YUKIDARUMA", "winter")
def yukidaruma(s, p, at):
    snow_garden(s, p, 0, 0, 700, 600, "yd")
    s.rect(0, 380, 700, 220, s.linear("snowbank", [(0, "#ffffff"), (1, "#dfe8f1")]))
    M.snowmen(s, [110 + i * 160 for i in range(4)], 230, 230)
    for i in range(4):
        # the order stands at each snowman's foot, whole, over the bank
        G.circled_number(s, i + 1, 110 + i * 160, 362, 16, "#3f5f80", "#ffffff")
    x, y, w, h = at("AAAHuyuhekomi", (70, 395, 220, 150))
    s.rect(x, y, w, h, s.linear("stonewall", [(0, "#a9aeb4"), (1, "#7d838a")]), rx=10)
    s.rect(x + 30, y + 30, w - 60, h - 50, "#4a5560", rx=8)
    x, y, w, h = at("AAAHuyuhekomiHuta", (420, 395, 200, 150))
    s.ellipse(x + w / 2, y + h * 0.85, w * 0.5, h * 0.12, "#c9d8e6")
    s.ellipse(x + w / 2, y + h * 0.55, w * 0.42, h * 0.32, s.radial("lid", [(0, "#b8c2cc"), (1, "#7d838a")]))
    s.rect(x + w / 2 - 16, y + h * 0.4, 32, 12, "#5a6470", rx=4)


@view("YUKIDARUMAPASSUP", "winter")
def yukidarumapassup(s, p, at):
    C.board_view(s, p, at, [f"AAPush_Change7_{i + 1}" for i in range(4)], 130, 170, title=word("lock.snowman"), plaque_c="#a9c3dc")


def recess(s, p, open_):
    s.rect(0, 0, 700, 600, s.linear("stonebg", [(0, "#b8c2cc"), (1, "#8e9aa8")]))
    for i in range(7):
        for j in range(6):
            s.rect(j * 120 - (i % 2) * 60, i * 90, 116, 86, "none", stroke="#7d838a", stroke_width=2)
    s.rect(120, 110, 460, 380, "#3f4a55", rx=20)
    s.rect(140, 130, 420, 340, s.linear("recessin", [(0, "#2a323a"), (1, "#4a5560")]), rx=14)
    if open_:
        s.ellipse(350, 140, 200, 40, s.radial("wglow", [(0, "#f7fbff", 0.5), (1, "#f7fbff", 0)]))


@view("HUYUHEKOMI", "winter")
def huyuhekomi(s, p, at):
    recess(s, p, False)
    x, y, w, h = at("ABaru_ari", (220, 170, 260, 260))
    s.rect(x, y, w, h, s.linear("shutter", [(0, "#9aa6b2"), (1, "#6d7884")]), rx=12)
    s.circle(x + w / 2, y + h / 2, w * 0.22, "#2a323a")
    s.circle(x + w / 2, y + h / 2, w * 0.22, "none", stroke="#d7e4f0", stroke_width=3)


@view("HUYUHEKOMIOPEN", "winter")
def huyuhekomiopen(s, p, at):
    recess(s, p, True)
    x, y, w, h = at("Tama2_Go", (150, 250, 100, 100))
    s.circle(x + w / 2, y + h / 2, w * 0.46, "#2a323a", stroke="#d7e4f0", stroke_width=3)
    x, y, w, h = at("AAAAhuyudeki", (430, 200, 140, 200))
    s.rect(x + 20, y + 20, w - 40, h - 40, "#e9eef3", rx=10, stroke="#5a6470", stroke_width=3)
    s.rect(x + w / 2 - 14, y + h / 2 - 10, 28, 50, "#5a6470", rx=6)
    s.text(x + w / 2, y + 48, word("switch.off"), size=16, fill="#3f5f80")


@view("HUYUHEKOMIHUTA", "winter")
def huyuhekomihuta(s, p, at):
    snow_garden(s, p, 0, 0, 700, 600, "huta")
    x, y, w, h = at("AAAHuyuhekomiHutaura", (170, 120, 360, 360))
    s.circle(x + w / 2, y + h / 2 + 10, w / 2, "#5a6470", opacity=0.4)
    s.circle(x + w / 2, y + h / 2, w / 2 - 6, s.radial("lidf", [(0, "#c7d1dc"), (1, "#7d838a")]))
    s.rect(x + w / 2 - 40, y + h / 2 - 14, 80, 28, "#5a6470", rx=8)
    s.text(x + w / 2, y + h + 50, word("lid.turn-over"), size=22, fill="#3f5f80")


@view("HUYUHEKOMIHUTAURA", "winter")
def huyuhekomihutaura(s, p, at):
    snow_garden(s, p, 0, 0, 700, 600, "hutaura")
    s.circle(350, 300, 174, s.radial("lidb", [(0, "#dfe6ee"), (1, "#9aa6b2")]))
    # autumn's blue daruma as it sits apart in DARUMA, with a maple leaf for the room it sits in
    M.blue_daruma(s, 350, 270, 200)
    G.maple(s, 440, 200, 26, "#c0392b", rot=20)
    s.text(350, 430, word("daruma.look-inside"), size=30, fill="#2e3f5f", weight="bold")


@view("DARUMASUZIPASS", "winter")
def darumasuzipass(s, p, at):
    C.backdrop(s, p, 260)
    P.low_table(s, p, 40, 440, 620, 150, depth=60)
    bx, by, bw, bh = at("AAAAdarumasuzipassup", (190, 180, 320, 240))
    G.daruma(s, bx + bw / 2, by + bh / 2, bh * 1.2, body="#6f94b8")
    for i in range(3):
        s.rect(bx + 30, by + bh * (0.45 + 0.15 * i), bw - 60, bh * 0.1, "#ffffff", rx=4)
        s.text(bx + bw / 2, by + bh * (0.53 + 0.15 * i), "0", size=bh * 0.09, fill="#3f5f80", weight="bold")


@view("DARUMASUZIPASSUP", "winter")
def darumasuzipassup(s, p, at):
    C.board_view(s, p, at, [f"AAPush_Change8_{i + 1}" for i in range(3)], 150, 190, title=word("lock.striped-daruma"), plaque_c="#6f94b8")


@view("DARUMASUZIPASSOPEN", "winter")
def darumasuzipassopen(s, p, at):
    C.backdrop(s, p, 260)
    P.low_table(s, p, 40, 440, 620, 150, depth=60)
    s.ellipse(350, 430, 170, 60, s.radial("suzibot", [(0, "#8fb0cc"), (1, "#6f94b8")]))
    s.ellipse(350, 400, 140, 40, "#3a4652")
    s.ellipse(350, 395, 120, 30, s.radial("suziglow", [(0, "#f7fbff", 0.8), (1, "#f7fbff", 0)]))
    s.open(transform="rotate(-24 200 250)")
    s.path("M90,330 C90,160 310,160 310,330 Z", fill="#6f94b8")
    s.ellipse(200, 260, 56, 40, "#f7e6cf")
    s.close()
    at("Item19_Ari", (290, 280, 120, 120))


def slab(s, p, at, x, y, w, h):
    s.rect(x, y + 10, w, h, "#5a6470", rx=16, opacity=0.4)
    s.rect(x, y, w, h, s.linear("slabup", [(0, "#b3b8be"), (1, "#80868d")]), rx=16)
    s.path(f"M{x},{y + 20} Q{x + w / 2},{y - 16} {x + w},{y + 20} V{y + 8} Q{x + w / 2},{y - 26} {x},{y + 8} Z", fill="#ffffff")


@view("SEKIBAN", "winter")
def sekiban(s, p, at):
    snow_garden(s, p, 0, 0, 700, 600, "seki")
    x, y, w, h = at("AAAASekibanup", (150, 150, 400, 300))
    slab(s, p, at, x, y, w, h)
    for n, d, shape in (("Panel2_1Hiki_Go", (262, 250, 65, 60), "triangle"), ("Panel2_2Hiki_Go", (380, 248, 60, 65), "diamond")):
        px, py, pw, ph = at(n, d)
        hollow(s, shape, px, py, pw, ph)
    px, py, pw, ph = at("Panel2_5Hiki_Go", (250, 325, 200, 20))
    s.rect(px, py, pw, ph, "#5a6470", rx=ph / 2)
    at("Panel2_3Hiki_Go", (225, 210, 250, 180))


def hollow(s, shape, x, y, w, h):
    cx, cy = x + w / 2, y + h / 2
    if shape == "triangle":
        s.poly([(cx, y + 4), (x + w - 4, y + h - 4), (x + 4, y + h - 4)], "#4a5058")
    else:
        s.poly([(cx, y + 4), (x + w - 4, cy), (cx, y + h - 4), (x + 4, cy)], "#4a5058")


@view("SEKIBANUP", "winter")
def sekibanup(s, p, at):
    snow_garden(s, p, 0, 0, 700, 600, "sekiup")
    x, y, w, h = at("ASekiban_ari", (100, 120, 500, 360))
    slab(s, p, at, x, y, w, h)
    for n, d, shape in (("Panel2_1_Go", (175, 200, 130, 120), "triangle"), ("Panel2_2_Go", (410, 195, 120, 130), "diamond")):
        px, py, pw, ph = at(n, d)
        hollow(s, shape, px, py, pw, ph)
    px, py, pw, ph = at("Panel2_5_Go", (150, 350, 400, 40))
    s.rect(px, py, pw, ph, "#5a6470", rx=ph / 2)
    s.rect(px + 6, py + 6, pw - 12, ph - 12, "#3f4a55", rx=ph / 2 - 6)
    at("Item24_Ari", (275, 265, 150, 90))
    at("Panel2_3_Go", (100, 120, 500, 360))


def candle_row(s, p, wick_y, lit=False):
    s.rect(40, wick_y + 150, 620, 30, "#3a3a3a", rx=8)
    for cx in CANDLE_X:
        s.rect(cx - 22, wick_y + 130, 44, 24, "#5a5a5a", rx=4)
    M.winter_candles(s, CANDLE_X, wick_y, 134, 32, lit, 13)


@view("CANDLEPASS", "winter")
def candlepass(s, p, at):
    C.backdrop(s, p, 200)
    s.rect(0, 0, 700, 600, "#1f2a3a", opacity=0.35)
    for i in range(5):
        at(f"AAPush_Tentou2_{i + 1}", (CANDLE_X[i] - 50, 210, 100, 220))
    candle_row(s, p, 270)
    for i in range(5):
        # each candle's number on a plate of its own, to be read in the dim room
        s.rect(CANDLE_X[i] - 18, 496, 36, 34, "#fffaf0", rx=8, stroke="#3a3a3a", stroke_width=2)
        with s.card(CANDLE_X[i] - 18, 496, 36, 34, "#fffaf0", "its plate"):
            s.text(CANDLE_X[i], 521, str(i + 1), size=24, fill="#2a2f36", weight="bold")


@view("CANDLEPASSOPEN", "winter")
def candlepassopen(s, p, at):
    C.backdrop(s, p, 200)
    s.rect(0, 0, 700, 600, "#1f2a3a", opacity=0.25)
    s.ellipse(350, 230, 340, 160, s.radial("candleglow", [(0, "#fff1b8", 0.45), (1, "#fff1b8", 0)]))
    candle_row(s, p, 205, lit=True)  # the five candles burn, as they were lit in CANDLEPASS
    s.rect(250, 420, 200, 150, s.linear("drawerw", [(0, "#3a3a3a"), (1, "#1f1f1f")]), rx=8)
    s.rect(262, 430, 176, 110, "#14181c", rx=6)
    at("Item23_Ari", (270, 455, 160, 90))
