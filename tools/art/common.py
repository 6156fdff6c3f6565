"""View templates that many rooms share: a lock box on a surface, a dial board close-up,
a clue lying on a table, a medium shot of furniture against the wall."""

import props as P


def backdrop(s, p, wall_to=330):
    """A medium shot: wall, lintel, and the floor in front."""
    s.rect(0, 0, 700, wall_to, s.linear("bwall", [(0, p["wall"]), (1, p["wall2"])]))
    s.rect(0, 0, 700, 26, p["beam"])
    s.rect(0, 26, 700, 12, p["wood"])
    P.post(s, p, 30, 26, 26, wall_to - 26)
    P.post(s, p, 644, 26, 26, wall_to - 26)
    P.tatami(s, p, wall_to)
    s.rect(0, wall_to - 6, 700, 8, p["wood2"])


def box_view(s, p, at, spot, open_, tint=None, label=None, on="table"):
    """A lock box standing on a table or shelf. Closed: its small board is the spot that leads to
    the close-up. Open: the lid stands back, the inside glows."""
    backdrop(s, p, 300)
    if on == "table":
        P.low_table(s, p, 90, 360, 520, 170, depth=70)
    else:
        s.rect(70, 380, 560, 30, p["wood"])
        s.rect(70, 410, 560, 14, p["wood2"])
    x, y, w, h = 200, 240, 300, 150
    P.lockbox(s, p, x, y, w, h, open_=open_, board=False, tint=tint)
    if not open_:
        bx, by, bw, bh = at(spot, (x + 40, y + 30, w - 80, h - 54))
        s.rect(bx, by, bw, bh, "#d8a63a", rx=10)
        s.rect(bx + 7, by + 7, bw - 14, bh - 14, "#3b2a1a", rx=7)
        return (bx + 14, by + 14, bw - 28, bh - 28)
    if label:
        s.text(350, 560, label, size=24, fill=p["ink"])
    return (x + 40, y - 10, w - 80, 70)


def board_view(s, p, at, names, pw, ph, rows=1, title=None, plaque_c=None, legend=None, gap=24, cy=300):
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
        s.text(350, y0 - 18, title, size=26, fill="#3b2a1a", weight="bold")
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
