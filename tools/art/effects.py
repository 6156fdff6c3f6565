"""Room objects that the managers show and hide, and the effect layers over the view frame:
fades, the shoji that slides open on the fireworks, the winter lamp, bursts, blossom, snow,
moon, candle flames, the bamboo fountain's stages, the plant's stages, the season pictures."""

import glyphs as G
import models
import items as I
import props as P
import scenery as S
from palettes import PALETTES
from registry import add_picture
import views_autumn
from views_autumn import lantern
from views_spring import fountain_view
from views_start import door_with_picture
from views_winter import hollow
from words import word

SP, SU, AU, WI = (PALETTES[k] for k in ("spring", "summer", "autumn", "winter"))


def pic(pid, w, h):
    def deco(f):
        add_picture(pid, w, h, f)
        return f
    return deco


# --- the two fade chains: element 0 clear, 13 fully covered ------------------------

def fade(k, dark):
    def f(s):
        if k == 0:
            return
        t = k / 13
        if dark:  # chain 1: dusk falls over the view, an ink wash from the edges
            s.rect(0, 0, 700, 600, "#1a120b", opacity=round(t, 3))
            s.rect(0, 0, 700, 600, s.radial("inkedge", [(0, "#1a120b", 0), (1, "#1a120b", round(min(1, t * 1.5), 3))]))
        else:  # chain 2: two paper doors close over the view
            w = 350 * t
            for x in (0, 700 - w):
                s.rect(x, 0, w, 600, s.linear("fpaper", [(0, "#fbf5e6"), (1, "#efe2c4")]))
                for i in range(1, 4):
                    s.line(x + w * i / 4, 0, x + w * i / 4, 600, "#7a5535", 2, opacity=round(t, 3))
            s.rect(0, 0, 700, 600, "#f4efe2", opacity=round(t ** 3, 3))
    return f


for _k in range(14):
    add_picture(f"art/fx/fade_{_k:02}.svg", 700, 600, fade(_k, True))
    add_picture(f"art/fx/fade2_{_k:02}.svg", 700, 600, fade(_k, False))
add_picture("art/fx/none.svg", 700, 600, lambda s: None)


# --- the shoji of the fireworks window, sliding open in six steps -------------------

def shoji_step(k):
    def f(s):
        s.rect(0, 0, 560, 400, "none", stroke=SU["wood2"], stroke_width=10)
        w = 280 * (1 - k / 5 * 0.86)
        P.shoji(s, SU, 0, 0, w, 400, cols=3, rows=5, glow="#fbf0dc", kick=False)
        P.shoji(s, SU, 560 - w, 0, w, 400, cols=3, rows=5, glow="#fbf0dc", kick=False)
    return f


for _k in range(6):
    add_picture(f"art/fx/shoji_{_k}.svg", 560, 400, shoji_step(_k))


# --- the winter lamp: dark at rest (element 0), then lit with one candle marked with its turn
CANDLE_ORDER = [4, 0, 3, 1, 2]


def lamp(frame):
    """The winter lamp: dark while its switch is off (frame None); once on, lit, and from frame 1
    on showing one candle of the order in turn."""
    def f(s):
        on = frame is not None
        s.rect(4, 4, 292, 122, s.linear("lampbody", [(0, "#fff4c8"), (1, "#f2d98a")]) if on else "#5b6470", rx=18,
               stroke="#3b4652", stroke_width=5)
        frame_ = frame or 0
        for i in range(5):
            x = 40 + i * 55
            lit = frame_ > 0 and CANDLE_ORDER[frame_ - 1] == i
            s.rect(x - 9, 62, 18, 44, "#fffaf0" if lit else "#8a929c", rx=3, stroke="#3b4652", stroke_width=2)
            if lit:
                s.circle(x, 60, 26, s.radial("lampsoft", [(0, "#fff2b0", 0.9), (1, "#fff2b0", 0)]))
                I.flame(s, x, 50, 8)
                G.circled_number(s, frame_, x, 22, 13, "#c0392b", "#fffaf0")
    return f


for _k in range(6):
    add_picture(f"art/fx/lamp_{_k}.svg", 300, 130, lamp(_k))
add_picture("art/fx/lamp_off.svg", 300, 130, lamp(None))


# --- layers over the view frame ----------------------------------------------------
BURSTS = [(-150, 150, 90), (120, 190, 40), (200, 80, 40), (40, 120, 90), (-220, 60, 40)]


def burst(i):
    x, y, r = BURSTS[i]
    cols = [("#f6d860", "#f39a4a"), ("#f2a7c3", "#ffffff"), ("#8fd0ff", "#ffffff"), ("#e8463e", "#f6d860"), ("#b8f28a", "#ffffff")][i]

    def f(s):
        cx, cy = 350 + x, 300 - y
        s.circle(cx, cy, r * 1.4, s.radial(f"bglow{i}", [(0, cols[0], 0.35), (1, cols[0], 0)]))
        S.firework(s, cx, cy, r, cols[0], cols[1], rays=24 if r > 60 else 14)
        if r > 60:
            S.firework(s, cx, cy, r * 0.55, cols[1], cols[0], rays=12)
    return f


for _i in range(5):
    add_picture(f"art/fx/hanabi_{_i + 1}.svg", 700, 600, burst(_i))


@pic("art/fx/hanabi_still.svg", 700, 600)
def bursts_still(s):
    """With reduced motion: the five bursts in a row, left to right in the order they go up."""
    s.rect(120, 66, 460, 196, "#0d1230", rx=18, opacity=0.55)
    for i, (_, _, r) in enumerate(BURSTS):
        cols = [("#f6d860", "#f39a4a"), ("#f2a7c3", "#ffffff"), ("#8fd0ff", "#ffffff"), ("#e8463e", "#f6d860"), ("#b8f28a", "#ffffff")][i]
        cx, cy, rr = 170 + i * 90, 140, (38 if r > 60 else 18)
        S.firework(s, cx, cy, rr, cols[0], cols[1], rays=24 if r > 60 else 14)
        G.circled_number(s, i + 1, cx, 226, 15, "#c0392b", "#fffaf0")


def scatter(n, seed):
    pts = []
    a = seed
    for _ in range(n):
        a = (a * 1103515245 + 12345) % 2 ** 31
        x = 20 + a % 660
        a = (a * 1103515245 + 12345) % 2 ** 31
        pts.append((x, 20 + a % 560, a % 360))
    return pts


@pic("art/fx/sakura.svg", 700, 600)
def sakura(s):
    for x, y, rot in scatter(26, 7):
        s.ellipse(x, y, 7, 4, "#f7c6d5", transform=f"rotate({rot} {x} {y})", opacity=0.9)
        s.ellipse(x + 2, y, 2, 1, "#e98aa2", transform=f"rotate({rot} {x} {y})")


@pic("art/fx/yuki.svg", 700, 600)
def yuki(s):
    for x, y, r in scatter(60, 3):
        s.circle(x, y, 2 + r % 4, "#ffffff", opacity=0.85)


@pic("art/fx/tuki.svg", 700, 600)
def tuki(s):
    s.circle(350, 180, 110, s.radial("moonglow", [(0, "#fff3c4", 0.5), (1, "#fff3c4", 0)]))
    s.circle(350, 180, 62, s.radial("moon", [(0, "#fffbe6"), (1, "#f3d27a")]))
    for dx, dy, r in ((-18, -12, 10), (20, 16, 8), (6, -26, 5)):
        s.circle(350 + dx, 180 + dy, r, "#e8c66a", opacity=0.5)


def candle_flame(x, y, r):
    return lambda s: I.flame(s, x, y, r)


add_picture("art/fx/candle_lantern.svg", 700, 600, candle_flame(350, 265, 16))
add_picture("art/fx/candle_shelf.svg", 700, 600, candle_flame(410, 148, 9))
for _i, _x in enumerate([110, 230, 350, 470, 590]):
    add_picture(f"art/fx/wintercandle_{_i + 1}.svg", 700, 600, candle_flame(_x, 188, 13))


# --- room objects ------------------------------------------------------------------
for _k, _stage in enumerate(["fill", "tip", "done"]):
    add_picture(f"art/props/sisiodosi{_k + 1}.svg", 700, 600, lambda s, st=_stage: fountain_view(s, SP, st))


def plant(stage):
    def f(s):
        cx, base = 130, 370  # the soil lies in the rim of the pot that PLANT draws
        if stage >= 1:
            s.ellipse(cx, base - 150, 78, 12, "#6a4428")
            for i in range(7):
                s.circle(cx - 54 + i * 18, base - 151 + (i % 2) * 4, 2.5, "#8a6038")
        if stage >= 2:
            for i in range(5):
                s.ellipse(cx - 40 + i * 20, base - 152, 4, 3, "#e9d3a8")
        if stage >= 3:
            s.ellipse(cx, base - 150, 78, 12, "#3a2616")
            s.path(f"M{cx - 60},{base - 150} q30,-6 60,0 t60,0", stroke="#2a1a0f", stroke_width=2)
        if stage >= 4:
            s.path(f"M{cx},{base - 150} C{cx - 20},{base - 220} {cx + 30},{base - 260} {cx},{base - 330}", stroke="#3f8f3a", stroke_width=6)
            for dx, dy in ((-30, -210), (34, -240), (-26, -280)):
                s.ellipse(cx + dx, base + dy, 26, 12, "#5fbf5a", transform=f"rotate({dx} {cx + dx} {base + dy})")
            for dx, dy in ((24, -300), (-34, -250), (0, -335)):
                G.summer_thing(s, "morningglory", cx + dx, base + dy, 24)
    return f


for _k in range(4):
    add_picture(f"art/props/plant{_k + 1}.svg", 260, 360, plant(_k + 1))
add_picture("art/props/plant_far.svg", 80, 80, lambda s: (G.summer_thing(s, "morningglory", 40, 34, 18),
                                                          s.path("M40,50 L40,80", stroke="#3f8f3a", stroke_width=4)))


def zeboe(season):
    def f(s):
        door_with_picture(s, PALETTES["start"], season, 0, 0, 300, 440, True)
    return f


for _n, _season in ((2, "summer"), (3, "autumn"), (4, "winter")):
    add_picture(f"art/props/zeboe{_n}.svg", 300, 440, zeboe(_season))
    add_picture(f"art/props/zeboe{_n}_small.svg", 90, 110, lambda s, se=_season: S.season_picture(s, se, 0, 0, 90, 110, "small"))
    add_picture(f"art/props/zebopanel{_n}.svg", 130, 170, lambda s, se=_season: S.season_picture(s, se, 0, 0, 130, 170, "panel"))


@pic("art/props/hosi1.svg", 700, 600)
def hosi1(s):
    # the stars over the calendar of KARENDAUP, drawn as the calendar's own model draws them
    models.calendar_stars(s, 60, 40, 580, 520)


@pic("art/props/hosi2.svg", 700, 600)
def hosi2(s):
    # a glowing rim round each dial and a star under it; above would cover the board's title
    for i in range(4):
        x = 54 + i * 154 + 65
        s.rect(x - 74, 200, 148, 200, "none", rx=18, stroke="#f6d860", stroke_width=6, opacity=0.8)
        G.symbol(s, "starfill", x, 418, 13, "#f6d860")


add_picture("art/props/emerald.svg", 100, 100, lambda s: I.emerald(s, 50, 50, 44))


@pic("art/props/akarousoku.svg", 300, 80)
def akarousoku(s):
    # each candle stands in its holder's cup (KAKEZIKU draws the holders under this picture)
    for cx in (90, 210):
        s.rect(cx - 11, 20, 22, 36, "#c0392b", rx=3)
        views_autumn.candle_cup(s, cx, 48)
        I.flame(s, cx, 12, 7)


@pic("art/props/akarousoku_glow.svg", 260, 150)
def akarousoku_glow(s):
    s.ellipse(130, 75, 130, 75, s.radial("redglow", [(0, "#ffcf8a", 0.55), (1, "#ffcf8a", 0)]))
    P.zabuton(s, 88, 95, 100, "#c0392b", "#7a2a1f")
    P.zabuton(s, 176, 85, 100, "#e0a82e", "#9a6a1a")


@pic("art/props/fire.svg", 240, 100)
def fire(s):
    s.ellipse(120, 40, 90, 20, "#c0392b", opacity=0.8)
    for dx in (-50, -15, 20, 55):
        I.flame(s, 120 + dx, 26, 12)


# a candle of the winter board lit, as the desk's candle shows it (HUYUDESK's WinterCandleFar)
add_picture("art/props/candle_flame_far.svg", 24, 30, lambda s: I.flame(s, 12, 16.8, 6))
add_picture("art/props/fire_far.svg", 80, 40, lambda s: [I.flame(s, x, 22, 6) for x in (25, 40, 55)])


@pic("art/props/isu.svg", 80, 60)
def isu(s):
    I.draw_item(s, 21, 40, 30, 34)


@pic("art/props/item13_far.svg", 60, 80)
def item13_far(s):
    s.open(transform="rotate(90 30 40)")
    I.key(s, 30, 40, 26, "#7d838a", "#3a3a3a", big=True)
    s.close()


add_picture("art/props/item16_far.svg", 60, 50, lambda s: I.draw_item(s, 16, 30, 28, 22))
add_picture("art/props/item25_far.svg", 60, 30, lambda s: I.draw_item(s, 25, 30, 15, 26))


@pic("art/props/item17_empty.svg", 120, 120)
def item17_empty(s):
    """The inside of the opened lantern once its candle is taken: laid over where it stood."""
    s.rect(0, 0, 120, 120, "#1a1410")
    s.ellipse(60, 106, 22, 6, "#6b5a3a")


for _n in (1, 2):
    add_picture(f"art/props/magatama{_n}.svg", 90, 110, lambda s, n=_n: I.magatama(s, 45, 44, 44, "#c0392b" if n == 1 else "#f4f1ea"))


def lantern_open(w, h, candle=False):
    """The lantern with its screws out and its front open; close up, its lit candle stands inside
    where Item17_Ari lies (the far picture has the candle as a room object of its own)."""
    def f(s):
        lantern(s, w / 2, 0, h, open_=True)
        s.rect(w * 0.72, h * 0.9, w * 0.1, h * 0.04, "#b8b8b8")
        if candle:
            I.draw_item(s, 17, w / 2, h * 0.573, h * 0.183)
    return f


add_picture("art/props/nezi.svg", 220, 300, lantern_open(220, 300, candle=True))
# the far one lies exactly over the lantern that TIGAI draws (130 high in its 160 × 130 spot)
add_picture("art/props/nezi_far.svg", 130, 130, lantern_open(130, 130))
add_picture("art/props/item17_far.svg", 50, 50, lambda s: I.draw_item(s, 17, 25, 25, 23.8))


def fitted(shape, w, h):
    def f(s):
        hollow(s, shape, 0, 0, w, h)
        I.draw_item(s, 22 if shape == "triangle" else 23, w / 2, h / 2 + (h * 0.06 if shape == "triangle" else 0), min(w, h) / 2 - 4)
    return f


add_picture("art/props/panel2_1.svg", 130, 120, fitted("triangle", 130, 120))
add_picture("art/props/panel2_1_far.svg", 65, 60, fitted("triangle", 65, 60))
add_picture("art/props/panel2_2.svg", 120, 130, fitted("diamond", 120, 130))
add_picture("art/props/panel2_2_far.svg", 60, 65, fitted("diamond", 60, 65))


def slab_open(w, h, key=False):
    """The opened slab: a dark hollow with a glow in its middle, where the front-door key lies."""
    def f(s):
        s.rect(0, 0, w, h, s.linear("slabopen", [(0, "#3f4a55"), (1, "#2a323a")]), rx=16)
        s.rect(w * 0.1, h * 0.1, w * 0.8, h * 0.8, "#1f252b", rx=12)
        s.ellipse(w / 2, h * 0.66, w * 0.3, h * 0.15, s.radial("slabglow", [(0, "#f7fbff", 0.5), (1, "#f7fbff", 0)]))
        if key:
            I.draw_item(s, 24, w / 2, h * 0.66, w * 0.075)
    return f


def slab_hollow(w, h, box):
    """The part of the opened slab under the key, without it: laid over the key once it is taken."""
    x, y, bw, bh = box

    def f(s):
        s.open(transform=f"translate({-x} {-y})")
        slab_open(w, h)(s)
        s.close()
    return (bw, bh, f)


add_picture("art/props/panel2_3.svg", 500, 360, slab_open(500, 360, key=True))
add_picture("art/props/panel2_3_far.svg", 250, 180, slab_open(250, 180))
add_picture("art/props/item24_far.svg", 85, 50, lambda s: I.draw_item(s, 24, 42.5, 25, 18.75))
# the key's box in the slab (HouseGen's KeyHollow): centre (250, 237.6) of the 500 × 360 slab,
# below the middle, where the slab itself takes the stones and the kettle
add_picture("art/props/item24_empty.svg", *slab_hollow(500, 360, (165, 192.6, 170, 90)))


@pic("art/props/panel2_4.svg", 400, 40)
def panel2_4(s):
    s.rect(6, 6, 388, 28, s.linear("runwater", [(0, "#bfe2f2"), (1, "#6fb4dc")]), rx=14)
    for i in range(8):
        s.path(f"M{30 + i * 46},20 q10,-6 20,0", stroke="#ffffff", stroke_width=2)
    s.path("M200,6 q10,-10 4,-30", stroke="#ffffff", stroke_width=2, opacity=0.7)


def channel_glow(w, h):
    return lambda s: s.rect(2, 2, w - 4, h - 4, s.linear("chglow", [(0, "#dff4ff"), (1, "#9fd3ee")]), rx=h / 2 - 2, opacity=0.85)


add_picture("art/props/panel2_5.svg", 400, 40, channel_glow(400, 40))
add_picture("art/props/panel2_5_far.svg", 200, 20, channel_glow(200, 20))


@pic("art/props/switch_on.svg", 140, 200)
def switch_on(s):
    s.rect(20, 20, 100, 160, "#fff6dc", rx=10, stroke="#5a6470", stroke_width=3)
    s.rect(56, 60, 28, 50, "#d8a63a", rx=6)
    s.text(70, 48, word("switch.on"), size=16, fill="#c0392b", weight="bold")
    s.circle(70, 140, 10, "#f6d860")


def ball_in(w, h):
    return lambda s: I.draw_item(s, 19, w / 2, h / 2, w * 0.6)


add_picture("art/props/tama2.svg", 100, 100, ball_in(100, 100))
add_picture("art/props/tama2_far.svg", 60, 60, ball_in(60, 60))


def soil(w, h):
    def f(s):
        s.ellipse(w / 2, h * 0.55, w * 0.38, h * 0.28, "#5a3a22")
        for i in range(6):
            s.circle(w * (0.25 + 0.1 * i), h * (0.45 + 0.05 * (i % 2)), max(1.5, h * 0.04), "#7a5232")
    return f


add_picture("art/props/tuti.svg", 220, 90, soil(220, 90))
add_picture("art/props/tuti_far.svg", 120, 40, soil(120, 40))
