"""The player's controls: the menu control, the menu's panel, rows and step buttons, the mute
mark, and a plain white square that the focus ring and the menu's shade tint."""

from interface import pic, wood_panel
from registry import add_picture
from words import word

CREAM = "#f4ead2"

add_picture("art/ui/solid.svg", 8, 8, lambda s: s.rect(0, 0, 8, 8, "#ffffff"))


@pic("art/ui/menu.svg", 140, 100)
def menu_button(s):
    wood_panel(s, 4, 4, 132, 92, rx=22, gid="menubtn")
    for y in (26, 40, 54):
        s.line(48, y, 92, y, CREAM, 6, stroke_linecap="round")
    s.text(70, 84, word("ui.menu"), size=20, fill=CREAM, weight="bold")


@pic("art/ui/mute.svg", 44, 44)
def mute(s):
    s.circle(22, 22, 20, "#1a120b", stroke="#e8b04a", stroke_width=2.5, opacity=0.92)
    s.poly([(10, 18), (16, 18), (23, 11), (23, 33), (16, 26), (10, 26)], CREAM)
    s.path("M27,16 L35,28 M35,16 L27,28", stroke="#f08a6a", stroke_width=3.5, stroke_linecap="round")


@pic("art/ui/menu_panel.svg", 600, 1000)
def menu_panel(s):
    s.rect(2, 2, 596, 996, s.linear("mpanel", [(0, "#3b2818"), (1, "#22170f")]), rx=24, stroke="#e8b04a", stroke_width=4, opacity=0.98)
    s.rect(14, 14, 572, 972, "none", rx=18, stroke="#8a6a3b", stroke_width=1.5)


@pic("art/ui/menu_row.svg", 440, 64)
def menu_row(s):
    s.rect(2, 2, 436, 60, s.linear("mrow", [(0, "#fbf5e6"), (1, "#e2cfa8")]), rx=26, stroke="#b8905a", stroke_width=3)


@pic("art/ui/menu_step.svg", 64, 64)
def menu_step(s):
    s.circle(32, 32, 29, s.linear("mstep", [(0, "#fbf5e6"), (1, "#e2cfa8")]), stroke="#b8905a", stroke_width=3)


@pic("art/ui/menu_track.svg", 200, 24)
def menu_track(s):
    s.rect(1, 1, 198, 22, "#1a120b", rx=11, stroke="#8a6a3b", stroke_width=2)


# The menu's shade: see-through in the picture itself, so that it is drawn with full tint and
# the desktop's side-by-side layout takes it for a cover of the whole canvas (the menu is a
# portrait composition).
add_picture("art/ui/shade.svg", 72, 128, lambda s: s.rect(0, 0, 72, 128, "#0a0806", opacity=0.72))
