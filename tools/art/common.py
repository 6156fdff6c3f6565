"""View templates that many rooms share: a dial board close-up, a clue lying on a table, a medium
shot of furniture against the wall (the lock boxes are lockboxes.py's)."""

import props as P
from svg import SERIF


def backdrop(s, p, wall_to=330):
    """A medium shot: wall, lintel, and the floor in front."""
    s.rect(0, 0, 700, wall_to, s.linear("bwall", [(0, p["wall"]), (1, p["wall2"])]))
    s.rect(0, 0, 700, 26, p["beam"])
    s.rect(0, 26, 700, 12, p["wood"])
    P.post(s, p, 30, 26, 26, wall_to - 26)
    P.post(s, p, 644, 26, 26, wall_to - 26)
    P.tatami(s, p, wall_to)
    s.rect(0, wall_to - 6, 700, 8, p["wood2"])
    s.support("floor", 0, wall_to - 4, 700, 600 - wall_to + 4)


def board_view(s, p, at, names, pw, ph, rows=1, title=None, plaque_c=None, legend=None, gap=24, cy=300, title_gap=18):
    """A close-up of a board: a big plaque with one window per piece, in rows.
    The pieces are scene objects that lie in the windows; the picture draws only the windows."""
    P.surface(s, p, "wall")
    per_row = (len(names) + rows - 1) // rows
    total_w = per_row * pw + (per_row - 1) * gap
    total_h = rows * ph + (rows - 1) * gap
    x0, y0 = 350 - total_w / 2, cy - total_h / 2
    P.plaque(s, p, x0 - 40, y0 - 60 if title else y0 - 40, total_w + 80, total_h + (120 if title else 80) + (40 if legend else 0),
             c=plaque_c)
    if title:
        # the title has the plaque's top to itself, clear of the windows' frames
        # on a name plate of its own, so that it reads on every plaque's colour
        tx, ty, tw, th = s.measure(350, y0 - title_gap, title, 26, "middle", SERIF, "bold")
        s.rect(tx - 16, ty - 4, tw + 32, th + 8, "#fbf5e6", rx=8, stroke="#d8a63a", stroke_width=2)
        with s.card(x0 - 40, y0 - 60, total_w + 80, 60 - 8, None, "the plaque above its windows"):
            with s.card(tx - 16, ty - 4, tw + 32, th + 8, "#fbf5e6", "its name plate"):
                s.text(350, y0 - title_gap, title, size=26, fill="#3b2a1a", weight="bold")
    boxes = []
    for i, n in enumerate(names):
        r, c = divmod(i, per_row)
        d = (x0 + c * (pw + gap), y0 + r * (ph + gap), pw, ph)
        x, y, w, h = at(n, d)
        s.rect(x - 8, y - 8, w + 16, h + 16, "#3b2a1a", rx=14)
        s.rect(x - 3, y - 3, w + 6, h + 6, "#6b4a30", rx=12)
        boxes.append((x, y, w, h))
    if legend:
        legend(s, 350, y0 + total_h + 34)
    return boxes


def clue_table(s, p, kind="wood"):
    P.surface(s, p, kind)
    P.pillar_frame(s, p)


def open_note(s, p, x, y, w, h, lines, rot=-2):
    P.hint_card(s, p, x + w / 2, y + h / 2, w, h, lines, rot=rot)
