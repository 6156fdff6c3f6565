"""The house's lock boxes, one row each: the box's colour, where it stands, its item, the views that
show it from afar, and the two close-ups drawn from the row (closed: its board, the spot that leads
to the board's close-up; open: the lid back and what lies inside)."""

from collections import namedtuple

import common as C
import glyphs as G
import items as I
import props as P
import state
import things as T
from registry import view
from words import lines, word

# lock: its number (KEY_T<lock>OPEN); on: "table" or "shelf"; item: the item it holds;
# far: the views that show it from the room (a thing of things.THINGS when there are any);
# shut / opened: its close-ups (None where a room draws its own, or the board is the close-up);
# spot: the closed close-up's spot over its board; face: draws the board's dials as they start;
# inside: draws what the open box shows.
Box = namedtuple("Box", "lock season tint on item far shut opened spot face inside")


# A lock box shows its dials as they start, so that it never reads as a code.
def lanterns(s, bx, by, bw, bh):
    for i, m in enumerate(["circle"] * 3):
        cx = bx + bw * (0.18 + 0.32 * i)
        s.rect(cx - 26, by + bh / 2 - 26, 52, 52, "#fffaf0", rx=5)
        G.symbol(s, m, cx, by + bh / 2, 14, "#6b3b22")


def kana(s, bx, by, bw, bh):
    for i, k in enumerate(["a"] * 4):
        cx = bx + bw * (0.13 + 0.25 * i)
        s.rect(cx - 22, by + bh / 2 - 28, 44, 56, "#fffaf0", rx=4)
        G.kana(s, k, cx, by + bh / 2, 36)


def dango(s, bx, by, bw, bh):
    for i in range(4):
        cx = bx + bw * (0.13 + 0.25 * i)
        s.rect(cx - 22, by + 6, 44, bh - 12, "#fffaf0", rx=4)
        G.dango(s, cx, by + bh / 2, bh - 20, 1)


def stars(s, bx, by, bw, bh):
    for i in range(4):
        cw = bw / 4
        s.rect(bx + i * cw + 4, by + 4, cw - 8, bh - 8, "#1f3557", rx=6, stroke="#f6d860", stroke_width=2)
        s.text(bx + i * cw + cw / 2, by + bh / 2 + 12, "0", size=bh * 0.45, fill="#f6d860")


def fans(s, bx, by, bw, bh):
    for i, t in enumerate(["fan"] * 3):
        cw = bw / 3
        s.rect(bx + i * cw + 4, by + 4, cw - 8, bh - 8, "#e8f1fb", rx=6)
        G.summer_thing(s, t, bx + i * cw + cw / 2, by + bh / 2, bh * 0.35)


def daruma_lamps(s, bx, by, bw, bh):
    for i, m in enumerate(["circle", "triangle", "square", "diamond"]):
        cw = bw / 4
        s.circle(bx + i * cw + cw / 2, by + bh / 2, min(cw, bh) * 0.38, "#5a4030")
        G.symbol(s, m, bx + i * cw + cw / 2, by + bh / 2, min(cw, bh) * 0.2, "#f3d27a")


def leaves(s, bx, by, bw, bh):
    for i in range(4):
        cw = bw / 4
        s.rect(bx + i * cw + 4, by + 4, cw - 8, bh - 8, "#fbeedd", rx=6)
        G.maple(s, bx + i * cw + cw / 2, by + bh / 2, cw * 0.3, "#8e6a48")


def fountain_lamps(s, bx, by, bw, bh):
    for i, m in enumerate(["left", "right"]):
        cx = bx + bw * (0.3 + 0.4 * i)
        s.circle(cx, by + bh / 2, bh * 0.34, "#3f5f80")
        G.symbol(s, m, cx, by + bh / 2, bh * 0.18, "#dfe8f1")


def snowmen(s, bx, by, bw, bh):
    for i in range(4):
        cw = bw / 4
        s.rect(bx + i * cw + 4, by + 4, cw - 8, bh - 8, "#eef5fb", rx=6)
        G.snowman(s, bx + i * cw + cw / 2, by + bh / 2 + 4, bh * 0.7, 1, hat=False)


def rests(spot, box):
    """The open box shows its item lying in it."""
    return lambda s, p, at: s.rest(spot, at(spot, box), "box", foot=0.85)


def lantern_note(s, p, at):
    P.hint_card(s, p, 350, 450, 500, 250, lines("note.AKARIPASSOPEN"), title=word("note.AKARIPASSOPEN.title"), rot=-2)


BOXES = [
    Box(2, "spring", "#c99a68", "table", None, ["DESK1"], "AKARIPASS", "AKARIPASSOPEN", "AAkaripassup", lanterns,
        lantern_note),
    Box(3, "spring", "#b0412e", "shelf", 2, ["HEKOMIOPEN"], "HIRAGANAPASS", "HIRAGANAPASSOPEN", "AHiraganapassup", kana,
        rests("Item2_Ari", (300, 180, 100, 100))),
    Box(4, "spring", "#e88aa0", "shelf", 1, ["AKARI"], "DANGOPASS", "DANGOPASSOPEN", "ADangopassup", dango,
        rests("Item1_Ari", (300, 180, 100, 100))),
    Box(6, "summer", "#e88aa0", "table", 5, ["SOFA"], None, "KORIPASSOPEN", None, None,
        rests("Item5_Ari", (280, 290, 140, 140))),
    Box(7, "summer", "#2e3f7f", "table", 4, ["NATU", "NIDAN"], None, "HANABIPASSOPEN", None, None,
        rests("Item4_Ari", (280, 280, 140, 160))),
    Box(8, "summer", "#2e3f7f", "table", 8, ["SOFA"], "HOSIPASS", "HOSIPASSOPEN", "AAHosipassup", stars,
        rests("Item8_Ari", (270, 295, 160, 130))),
    Box(9, "summer", "#4f9a6a", "table", 9, ["NATU", "NIDAN"], "HONPASS", "HONPASSOPEN", "AAHonpassup", fans,
        rests("Item9_Ari", (270, 240, 160, 200))),
    # ZABUTONPASS draws its box among the cushions itself
    Box(10, "autumn", "#7a4a2a", "table", 18, [], None, "ZABUTONPASSOPEN", None, None,
        rests("Item18_Ari", (270, 240, 160, 200))),
    Box(11, "autumn", "#c0392b", "shelf", 11, ["AKIHEYA", "TIGAI"], "DARUMAPASS", "DARUMAPASSOPEN", "AAADarumapassup",
        daruma_lamps, rests("Item11_Ari", (290, 270, 120, 140))),
    Box(12, "autumn", "#a8321e", "table", 15, ["AKIDESK"], "KAEDEPASS", "KAEDEPASSOPEN", "AAAKaedepassup", leaves,
        rests("Item15_Ari", (280, 260, 140, 160))),
    # MONAKAPASS is the board hanging over the brazier, drawn by its room
    Box(13, "autumn", "#6b4a30", "table", 20, ["AKIHEYA", "TIGAI"], "MONAKAPASS", "MONAKAPASSOPEN", None, None,
        rests("Item20_Ari", (270, 260, 160, 160))),
    # HUNSUIPASSOPEN is drawn by its room: the open box makes room for the snowman lock's board
    Box(14, "winter", "#6f94b8", "table", None, ["HUYU"], "HUNSUIPASS", "HUNSUIPASSOPEN", "AAAHunsuipassup",
        fountain_lamps, None),
    Box(15, "winter", "#6f94b8", "table", 22, [], "YUKIDARUMAPASS", "YUKIDARUMAPASSOPEN", "AAAYukidarumapassup",
        snowmen, rests("Item22_Ari", (280, 270, 140, 140))),
]
BY_LOCK = {b.lock: b for b in BOXES}


def thing(box):
    """The box's thing in things.THINGS, or None for a box no room shows."""
    return f"box-{box.lock}" if box.far else None


def box_view(s, p, at, box, open_):
    """A lock box standing on its table or shelf. Closed: its board is the spot that leads to the
    close-up, and the board's rectangle is returned. Open: the lid stands back and the inside glows."""
    C.backdrop(s, p, 260)
    if thing(box):
        T.begin(s, thing(box), (40, 100, 620, 420), open=open_)
        T.end(s)
    if box.on == "table":
        P.low_table(s, p, 40, 440, 620, 150, depth=60)
    else:
        s.rect(40, 470, 620, 30, p["wood"])
        s.rect(40, 500, 620, 16, p["wood2"])
    if not open_:
        bx, by, bw, bh = at(box.spot, (190, 180, 320, 240))
        x, y, w, h = bx - 34, by - 10, bw + 68, min(bh + 50, 480 - by)
        P.lockbox(s, p, x, y, w, h, board=False, tint=box.tint)
        s.rect(bx, by + 20, bw, bh - 40, "#d8a63a", rx=12)
        s.rect(bx + 8, by + 28, bw - 16, bh - 56, "#3b2a1a", rx=9)
        return (bx + 18, by + 38, bw - 36, bh - 76)
    P.lockbox(s, p, 150, 330, 400, 150, open_=True, tint=box.tint)


def far_box(s, p, x, y, w, h, lock):
    """A lock box seen from the room: open once its lock is (as its close-up shows it), with its
    item showing over the rim until the item is taken."""
    box = BY_LOCK[lock]
    opened = state.done(f"KEY_T{lock}OPEN")
    shown = bool(opened and box.item and not state.done(f"KEY_HAVEITEM{box.item}"))
    if thing(box):
        T.begin(s, thing(box), (x, y - min(w, h) * 0.4, w, h + min(w, h) * 0.4), open=opened, item=shown)
    P.lockbox(s, p, x, y, w, h, open_=opened, board=False, tint=box.tint)
    if shown:
        r = min(w, h) * 0.32
        I.draw_item(s, box.item, x + w / 2, y - r * 0.25, r)
    if thing(box):
        T.end(s)


def steps(box):
    """The saved keys done at each step: shut, open, and its item taken."""
    open_ = f"KEY_T{box.lock}OPEN"
    return [(), (open_,)] + ([(open_, f"KEY_HAVEITEM{box.item}")] if box.item else [])


def closed(box):
    return lambda s, p, at: box.face(s, *box_view(s, p, at, box, False))


def opened(box):
    def draw(s, p, at):
        box_view(s, p, at, box, True)
        box.inside(s, p, at)
    return draw


for _box in BOXES:
    if _box.face:
        view(_box.shut, _box.season)(closed(_box))
    if _box.inside:
        view(_box.opened, _box.season)(opened(_box))
    if _box.far:
        _views = {v: None for v in _box.far}
        if _box.shut:
            _views[_box.shut] = [0]
        _views[_box.opened] = [1, 2] if _box.item else [1]
        T.THINGS[thing(_box)] = T.Thing(steps(_box), _views)
