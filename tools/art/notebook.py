"""The notebook control and the frame of its pictures, the ending's numbers card, the band
under the banner strip, and the front door's unlocked look."""

import scenery as S
from interface import INK, SEASONS, pic, wood_panel
from items import key
from words import word


@pic("art/ui/notebook.svg", 140, 120)
def notebook(s):
    wood_panel(s, 4, 4, 132, 112, rx=24, gid="notebtn")
    # an open notebook: two pages and ruled lines
    s.path("M42,30 Q56,24 70,32 Q84,24 98,30 L98,70 Q84,64 70,72 Q56,64 42,70 Z", fill="#f4ead2", stroke="#f6c84a", stroke_width=3)
    s.line(70, 32, 70, 72, "#b8905a", 2)
    for k in range(3):
        s.line(48, 42 + k * 9, 64, 40 + k * 9, "#8a6a3b", 1.5)
        s.line(76, 40 + k * 9, 92, 42 + k * 9, "#8a6a3b", 1.5)
    s.text(70, 104, word("ui.notebook"), size=22, fill="#f4ead2", weight="bold")


@pic("art/ui/notebook_frame.svg", 100, 86)
def notebook_frame(s):
    s.rect(1, 1, 98, 84, "#f4ead2", rx=6, stroke="#e8b04a", stroke_width=2)


@pic("art/ui/clear_numbers.svg", 600, 100)
def clear_numbers(s):
    s.rect(2, 2, 596, 96, "#22170f", rx=20, stroke="#e8b04a", stroke_width=3, opacity=0.94)


@pic("art/ui/banner_band.svg", 720, 110)
def banner_band(s):
    """The house's own band in the banner strip: the four seasons in a row on the wood."""
    s.rect(0, 0, 720, 110, s.linear("band", [(0, "#3b2818"), (1, "#2a1c12")]))
    s.line(24, 55, 696, 55, "#b8905a", 2, opacity=0.6)
    for i, season in enumerate(SEASONS):
        cx = 180 + i * 120
        s.circle(cx, 55, 34, "#2a1c12", stroke="#b8905a", stroke_width=3)
        S.season_mark(s, season, cx, 55, 26 if season == "autumn" else 20, "#b8905a")


@pic("art/props/door_unlocked.svg", 220, 110)
def door_unlocked(s):
    """Over the front door once unlocked: morning light through its lattice, the key turned in the lock."""
    h = 102
    s.rect(8, 10, 204, h * 0.6, "#ffe7b0", opacity=0.55)
    s.rect(180, 12, 30, h * 0.58, s.linear("doorlight", [(0, "#fff6dc", 0.0), (1, "#fff6dc", 0.8)], x2=1, y2=0))
    # the key's bow sticks out of the brass plate, lying flat: turned
    key(s, 166, h * 0.45 + 14, 30, "#f3d27a", "#c0392b", big=True)
    s.circle(199, h * 0.45 + 14, 6, INK)
