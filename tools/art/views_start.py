"""The hall, the season board and the four doors."""

import props as P
import scenery as S
from registry import view

SEASONS = ["spring", "summer", "autumn", "winter"]
DOOR_MOTIF = {"spring": "spring", "summer": "summer", "autumn": "autumn", "winter": "winter"}


def door_pair(s, p, x, y, w, h, season, awake):
    """A pair of fusuma into a season; an asleep door is dim and its picture frame empty."""
    P.fusuma(s, p, x, y, w / 2, h, DOOR_MOTIF[season] if awake else "plain", "right")
    P.fusuma(s, p, x + w / 2, y, w / 2, h, DOOR_MOTIF[season] if awake else "plain", "left")
    if not awake:
        s.rect(x, y, w, h, "#2a1d14", opacity=0.28)


def picture_frame(s, x, y, w, h):
    """The empty frame where a season's picture will hang."""
    s.rect(x, y, w, h, "#3b2a1a", rx=6, opacity=0.35)
    s.rect(x + 6, y + 6, w - 12, h - 12, "none", rx=4, stroke="#d8a63a", stroke_width=3, stroke_dasharray="10 6")


@view("SAISYO", "start")
def saisyo(s, p, at):
    P.room(s, p, floor_y=440, floor="boards")
    x, y, w, h = at("AApushButton_Door", (40, 110, 110, 330))
    S.front_door(s, p, x, y, w, h)
    for i, season in enumerate(SEASONS):
        x, y, w, h = at(f"AAAAE{i + 1}", (176 + i * 96, 104, 90, 336))
        door_pair(s, p, x, y, w, h, season, season == "spring")
        fx, fy, fw, fh = x + w * 0.14, y + h * 0.2, w * 0.72, w * 0.72
        if season == "spring":
            S.season_picture(s, "spring", fx, fy, fw, fh, "hall")
        else:
            picture_frame(s, fx, fy, fw, fh)
        S.season_mark(s, season, x + w / 2, y + h - 26, 10, "#3b2a1a")
    x, y, w, h = at("AAAATou", (572, 150, 94, 170))
    s.rect(x + w / 2 - 2, y - 40, 4, 40, "#6b4a30")
    P.plaque(s, p, x + 6, y + 6, w - 12, h - 12)
    for i, season in enumerate(SEASONS):
        cx, cy = x + w * (0.3 if i % 2 == 0 else 0.7), y + h * (0.3 if i < 2 else 0.68)
        if season == "spring":
            S.season_picture(s, "spring", cx - 16, cy - 22, 32, 44, "tou")
        else:
            s.rect(cx - 16, cy - 22, 32, 44, "#3b2a1a", rx=4, opacity=0.5)
    # a step down into the hall, with slippers
    s.rect(24, 500, 652, 16, p["wood2"], opacity=0.6)
    for dx in (300, 340):
        s.ellipse(dx, 548, 16, 26, "#6f94b8")
        s.ellipse(dx, 540, 12, 12, "#3f5f80")


@view("TOU", "start")
def tou(s, p, at):
    P.surface(s, p, "wall")
    x, y, w, h = at("AAAAZebopanel", (90, 90, 520, 420))
    P.plaque(s, p, x, y, w, h)
    s.text(x + w / 2, y + 52, "The four seasons", size=30, fill="#3b2a1a", weight="bold")
    for i, season in enumerate(SEASONS):
        cx = x + w * (0.14 + 0.24 * i)
        fx, fy, fw, fh = at(f"Zebopanel{i + 1}_Go", (cx - 50, y + 110, 100, 140))
        if season == "spring":
            S.season_picture(s, "spring", fx, fy, fw, fh, "board")
        else:
            picture_frame(s, fx, fy, fw, fh)
        S.season_mark(s, season, fx + fw / 2, fy + fh + 40, 16, "#3b2a1a")
        s.text(fx + fw / 2, fy + fh + 86, season, size=22, fill="#3b2a1a")


def entrance(s, p, at, season, awake):
    P.room(s, p, floor_y=470, floor="boards")
    x, y, w, h = 120, 90, 460, 380
    door_pair(s, p, x, y, w, h, season, awake)
    fx, fy, fw, fh = at(f"Zeboe{SEASONS.index(season) + 1}_Go", (250, 150, 200, 200))
    if awake:
        S.season_picture(s, season, fx, fy, fw, fh, "door")
    else:
        picture_frame(s, fx, fy, fw, fh)
    S.season_mark(s, season, 350, 440, 16, "#3b2a1a")
    s.text(350, 520, season, size=28, fill="#3b2a1a")


@view("E1", "start")
def e1(s, p, at):
    entrance(s, p, at, "spring", True)


@view("E2", "start")
def e2(s, p, at):
    entrance(s, p, at, "summer", False)


@view("E3", "start")
def e3(s, p, at):
    entrance(s, p, at, "autumn", False)


@view("E4", "start")
def e4(s, p, at):
    entrance(s, p, at, "winter", False)
