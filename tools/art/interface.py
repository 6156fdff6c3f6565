"""The game scene's frame and controls: backdrop, arrow bar, Back, item bar, slots, covers,
selection frame, examine control, examination panel, and the clear, congratulation and links
screens; also the window icon."""

import glyphs as G
import scenery as S
from palettes import PALETTES
from registry import add_picture
from words import lines, word

H = PALETTES["start"]
INK = "#3b2a1a"
SEASONS = ["spring", "summer", "autumn", "winter"]


def pic(pid, w, h):
    def deco(f):
        add_picture(pid, w, h, f)
        return f
    return deco


def wood_panel(s, x, y, w, h, rx=14, gid="woodpanel"):
    s.rect(x, y, w, h, s.linear(gid, [(0, "#5a3d26"), (1, "#3b2818")]), rx=rx, stroke="#b8905a", stroke_width=3)
    s.rect(x + 6, y + 6, w - 12, h * 0.35, "#ffffff", rx=rx - 4, opacity=0.06)


@pic("art/ui/backdrop.svg", 720, 1280)
def backdrop(s):
    s.rect(0, 0, 720, 1280, s.linear("bd", [(0, "#2a1c12"), (1, "#4a3222")]))
    for i in range(0, 1280, 64):  # wooden boards behind the frame
        s.line(0, i, 720, i, "#1e140c", 2, opacity=0.5)
    s.rect(0, 110, 720, 620, "#1a120b")
    # Nothing is drawn at the foot: the Hint, Examine and Menu buttons cover it, and marks there
    # peeked out from under them as if cut off.
    s.rect(4, 114, 712, 612, "none", stroke="#b8905a", stroke_width=4, rx=4)


def column(done):
    """The four seasons in a row, for the empty height of the side-by-side column's frame: the
    seasons done as their pictures on the doors and the hall's board, the others as marks."""
    def f(s):
        s.line(12, 80, 588, 80, "#b8905a", 2, opacity=0.6)
        for x in (12, 588):
            s.path(f"M{x - 8},80 L{x},72 L{x + 8},80 L{x},88 Z", fill="#b8905a", opacity=0.6)
        for i, season in enumerate(SEASONS):
            cx = 120 + i * 120
            if i < done:
                S.season_picture(s, season, cx - 48, 32, 96, 96, gid=f"col{i}")
            else:
                s.circle(cx, 80, 46, "#2a1c12", stroke="#b8905a", stroke_width=3)
                S.season_mark(s, season, cx, 80, 34 if season == "autumn" else 26, "#b8905a")
    return f


for _k in range(5):
    add_picture(f"art/ui/column_{_k}.svg", 600, 160, column(_k))


@pic("art/ui/arrowbar.svg", 700, 80)
def arrowbar(s):
    wood_panel(s, 2, 4, 696, 72, gid="bar")


def back_button(s, dim):
    s.rect(2, 2, 156, 60, s.linear("backbtn", [(0, "#fbf5e6"), (1, "#e2cfa8")]), rx=28, stroke="#b8905a", stroke_width=3)
    s.path("M56,32 L36,32 M46,20 L34,32 L46,44", stroke=INK, stroke_width=5, stroke_linecap="round", stroke_linejoin="round")
    s.text(98, 41, word("ui.back"), size=24, fill=INK, weight="bold")


add_picture("art/ui/back.svg", 160, 64, lambda s: back_button(s, False))
add_picture("art/ui/noback.svg", 160, 64, lambda s: s.rect(0, 0, 160, 64, "#1a120b", rx=30, opacity=0.65))


@pic("art/ui/itembar.svg", 350, 150)
def itembar(s):
    wood_panel(s, 1, 1, 348, 148, rx=12, gid="ibar")


@pic("art/ui/slot.svg", 64, 64)
def slot(s):
    s.rect(2, 2, 60, 60, s.linear("slot", [(0, "#f4ead2"), (1, "#dcc9a2")]), rx=9, stroke="#8a6a3b", stroke_width=2)


add_picture("art/ui/cover.svg", 64, 64, lambda s: (s.rect(2, 2, 60, 60, "#1a120b", rx=9, opacity=0.55),
                                                   s.path("M14,50 L50,14", stroke="#f4ead2", stroke_width=3, opacity=0.5)))


@pic("art/ui/frame.svg", 70, 70)
def frame(s):
    s.rect(3, 3, 64, 64, "none", rx=11, stroke="#f6c84a", stroke_width=5)
    for x, y in ((3, 3), (67, 3), (3, 67), (67, 67)):
        s.circle(x, y, 4, "#fff3c4")


@pic("art/ui/examine.svg", 230, 120)
def examine(s):
    wood_panel(s, 4, 4, 222, 112, rx=24, gid="exbtn")
    s.circle(36, 54, 15, "none", stroke="#f4ead2", stroke_width=5)
    s.line(47, 65, 60, 78, "#f4ead2", 7, stroke_linecap="round")
    s.text(141, 70, word("ui.examine"), size=28, fill="#f4ead2", weight="bold")


@pic("art/ui/item_panel.svg", 350, 300)
def item_panel(s):
    s.rect(1, 1, 348, 298, s.linear("ipanel", [(0, "#3b2818"), (1, "#22170f")]), rx=10, stroke="#e8b04a", stroke_width=2, opacity=0.97)
    s.rect(10, 10, 330, 280, "none", rx=8, stroke="#8a6a3b", stroke_width=1.5)


@pic("art/ui/close.svg", 48, 48)
def close(s):
    s.circle(24, 24, 22, "#fbf5e6", stroke="#b8905a", stroke_width=3)
    s.path("M16,16 L32,32 M32,16 L16,32", stroke=INK, stroke_width=4, stroke_linecap="round")


add_picture("art/ui/clear_fade.svg", 720, 1280, lambda s: s.rect(0, 0, 720, 1280, "#0d0906"))


@pic("art/ui/clear.svg", 720, 1280)
def clear(s):
    s.rect(0, 0, 720, 1280, s.linear("clearbg", [(0, "#1b2658"), (0.5, "#e07b4a"), (1, "#2a1c12")]))
    for i in range(40):
        s.circle((i * 97) % 720, (i * 53) % 400, 2, "#fff8d0", opacity=0.8)
    s.circle(360, 560, 260, s.radial("dawn", [(0, "#fff3c4", 0.7), (1, "#fff3c4", 0)]))
    # the front door standing open on the morning: the wall of the entrance, the two sliding
    # leaves pushed aside, and through the opening the garden path under the sunrise
    s.rect(0, 500, 720, 500, s.linear("genkanwall", [(0, "#3a2618"), (1, "#24170e")]))
    s.rect(0, 484, 720, 22, "#1e140c")
    s.rect(0, 506, 720, 6, "#000000", opacity=0.3)
    for x in range(20, 720, 60):
        s.line(x, 500, x, 1000, "#4a3222", 2, opacity=0.6)
    s.rect(210, 560, 300, 420, s.linear("morning", [(0, "#ffe7b0"), (0.6, "#fff6dc"), (1, "#f3d9a8")]))
    s.circle(360, 700, 70, s.radial("sunrise", [(0, "#fffdf0"), (1, "#ffd98a", 0.0)]))
    s.path("M210,800 Q300,760 380,790 T510,780 V980 H210 Z", fill="#9fbf86")
    s.path("M210,850 Q330,820 510,845 V980 H210 Z", fill="#7fa86a")
    for k, (cx, cy, rx) in enumerate(((360, 960, 70), (352, 900, 50), (366, 856, 34), (360, 824, 22))):
        s.ellipse(cx, cy, rx, rx * 0.32, "#b7b2a4", stroke="#8a857a", stroke_width=2)
    for x0 in (130, 510):
        s.rect(x0, 560, 80, 420, s.linear("leaf", [(0, "#6b4a30"), (1, "#4a3222")]))
        for j in range(1, 6):
            s.line(x0 + 6, 560 + j * 70, x0 + 74, 560 + j * 70, "#3a2618", 3)
        s.line(x0 + 40, 566, x0 + 40, 974, "#3a2618", 3)
    s.rect(190, 540, 20, 460, "#4a3222")
    s.rect(510, 540, 20, 460, "#4a3222")
    s.rect(170, 520, 380, 30, "#4a3222")
    # the raised wooden step of the entrance, where the four pictures stand
    s.rect(0, 980, 720, 300, s.linear("step", [(0, "#8a5e3a"), (1, "#3e2a1a")]))
    s.rect(0, 980, 720, 16, "#b0804e")
    for y in range(1040, 1280, 60):
        s.line(0, y, 720, y, "#5a3c26", 2, opacity=0.5)
    s.rect(70, 1024, 580, 182, "#000000", opacity=0.25, rx=10)
    for i, season in enumerate(SEASONS):
        S.season_picture(s, season, 90 + i * 140, 1040, 120, 150, f"clear{i}")
    s.text(360, 300, word("ending.clear"), size=110, fill="#f6d860", weight="bold")
    s.text(360, 380, word("ending.left"), size=30, fill="#fbf5e6")


@pic("art/ui/congratulation.svg", 560, 300)
def congratulation(s):
    s.rect(6, 6, 548, 288, s.linear("congr", [(0, "#fffaf0"), (1, "#f1e4c8")]), rx=24, stroke="#d8a63a", stroke_width=6)
    for i, season in enumerate(SEASONS):
        S.season_mark(s, season, 70 + i * 140, 56, 18, ["#e88aa0", "#3b5bab", "#c0392b", "#6f94b8"][i])
    s.text(280, 150, word("ending.congratulations"), size=48, fill="#b0412e", weight="bold")
    for k, ln in enumerate(lines("ending.doors")):
        s.text(280, 205 + k * 33, ln, size=22, fill=INK)


@pic("art/ui/links.svg", 600, 420)
def links(s):
    s.rect(4, 4, 592, 412, s.linear("links", [(0, "#3b2818"), (1, "#22170f")]), rx=20, stroke="#e8b04a", stroke_width=4, opacity=0.96)
    s.text(300, 56, word("ending.thanks"), size=28, fill="#f6d860", weight="bold")


def link_button(key, mark):
    def f(s):
        s.rect(4, 4, 252, 102, s.linear("lbtn", [(0, "#fbf5e6"), (1, "#e2cfa8")]), rx=22, stroke="#b8905a", stroke_width=3)
        mark(s)
        s.text(150, 66, word(key), size=26, fill=INK, weight="bold")
    return f


add_picture("art/ui/button_title.svg", 260, 110, link_button("ui.link.title", lambda s: G.symbol(s, "left", 44, 56, 14, "#b0412e")))
add_picture("art/ui/button_store.svg", 260, 110, link_button("ui.link.store", lambda s: G.symbol(s, "starfill", 44, 56, 16, "#d8a63a")))
add_picture("art/ui/button_review.svg", 260, 110, link_button("ui.link.review", lambda s: G.symbol(s, "heart", 44, 56, 16, "#e88aa0")))
add_picture("art/ui/button_music.svg", 260, 110, link_button("ui.link.music", lambda s: (s.circle(38, 68, 9, INK), s.rect(44, 30, 5, 40, INK),
                                                                                 s.path("M46,30 q14,4 14,18", stroke=INK, stroke_width=4))))


@pic("art/ui/icon.svg", 64, 64)
def icon(s):
    s.rect(2, 2, 60, 60, s.linear("icbg", [(0, "#3b2818"), (1, "#22170f")]), rx=12)
    s.poly([(6, 30), (32, 10), (58, 30)], "#b0412e")
    s.rect(14, 30, 36, 26, "#f4ead2")
    s.line(32, 30, 32, 56, "#6b4a2f", 2.5)
    s.line(14, 43, 50, 43, "#6b4a2f", 2.5)
    for (x, y), c in zip(((23, 36), (41, 36), (23, 49), (41, 49)), ("#e88aa0", "#3b5bab", "#c0392b", "#bcd4e6")):
        s.circle(x, y, 3.2, c)


# The caption strip beside Back: a line of text for a tap that does nothing.
@pic("art/ui/caption.svg", 508, 68)
def caption(s):
    s.rect(2, 2, 504, 64, "#1a120b", rx=30, stroke="#e8b04a", stroke_width=2, opacity=0.92)


# The hint control beside Examine, and the hint panel over the view with its three levels.
@pic("art/ui/hint.svg", 140, 120)
def hint(s):
    wood_panel(s, 4, 4, 132, 112, rx=24, gid="hintbtn")
    s.circle(70, 46, 22, "none", stroke="#f6c84a", stroke_width=5)
    s.path("M62,66 L78,66 M64,74 L76,74", stroke="#f6c84a", stroke_width=4, stroke_linecap="round")
    s.text(70, 104, word("ui.hint"), size=22, fill="#f4ead2", weight="bold")


@pic("art/ui/hint_panel.svg", 696, 596)
def hint_panel(s):
    s.rect(1, 1, 694, 594, s.linear("hpanel", [(0, "#3b2818"), (1, "#22170f")]), rx=18, stroke="#e8b04a", stroke_width=3, opacity=0.98)
    s.rect(12, 12, 672, 572, "none", rx=12, stroke="#8a6a3b", stroke_width=1.5)
    s.line(40, 84, 656, 84, "#8a6a3b", 1.5)


@pic("art/ui/hint_level.svg", 190, 70)
def hint_level(s):
    s.rect(2, 2, 186, 66, s.linear("hlevel", [(0, "#fbf5e6"), (1, "#e2cfa8")]), rx=24, stroke="#b8905a", stroke_width=3)
