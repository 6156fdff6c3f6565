"""The hall, the season board and the four doors."""

import props as P
import scenery as S
from palettes import PALETTES
import state
from registry import view
from words import word

SEASONS = ["spring", "summer", "autumn", "winter"]
DOOR_MOTIF = {"spring": "spring", "summer": "summer", "autumn": "autumn", "winter": "winter"}


def door_pair(s, p, x, y, w, h, season, awake):
    """A pair of fusuma into a season; an asleep door is dim and its picture frame empty."""
    sp = PALETTES[season]
    P.fusuma(s, sp, x, y, w / 2, h, DOOR_MOTIF[season] if awake else "plain", "right")
    P.fusuma(s, sp, x + w / 2, y, w / 2, h, DOOR_MOTIF[season] if awake else "plain", "left")
    if not awake:
        s.rect(x, y, w, h, "#2a1d14", opacity=0.28)


def picture_frame(s, x, y, w, h):
    """The empty frame where a season's picture will hang."""
    s.rect(x, y, w, h, "#3b2a1a", rx=6, opacity=0.35)
    s.rect(x + 6, y + 6, w - 12, h - 12, "none", rx=4, stroke="#d8a63a", stroke_width=3, stroke_dasharray="10 6")


@view("SAISYO", "start")
def saisyo(s, p, at):
    P.room(s, p, floor_y=400, floor="boards")
    for i, season in enumerate(SEASONS):
        x, y, w, h = at(f"AAAAE{i + 1}", (20 + i * 170, 120, 150, 240))
        door_pair(s, p, x, y, w, h, season, season == "spring")
        fx, fy, fw, fh = at(f"Zeboe{i + 1}Hiki_Go", (x + 30, y + 35, 90, 110))
        if season == "spring":
            S.season_picture(s, "spring", fx, fy, fw, fh, "hall")
        else:
            picture_frame(s, fx, fy, fw, fh)
        S.season_mark(s, season, x + w / 2, y + h - 28, 11, "#3b2a1a")
        s.rect(x - 4, y + h, w + 8, 8, p["wood2"])
    # the season board on its low stand
    x, y, w, h = at("AAAATou", (40, 460, 220, 110))
    s.rect(x + 20, y + h - 10, 10, 18, p["beam"])
    s.rect(x + w - 30, y + h - 10, 10, 18, p["beam"])
    P.plaque(s, p, x + 10, y + 10, w - 20, h - 26)
    for i, season in enumerate(SEASONS):
        fx = x + 24 + i * (w - 48) / 4
        fw = (w - 48) / 4 - 8
        # a season's card stands on the board from afar once it is placed close up (TOU)
        if season == "spring" or state.done(f"KEY_ZEBO{i + 1}"):
            S.season_picture(s, season, fx, y + 22, fw, h - 50, "tou" + season)
        else:
            s.rect(fx, y + 22, fw, h - 50, "#3b2a1a", rx=4, opacity=0.45)
    # the front door, down in the stone-floored entrance
    x, y, w, h = at("AApushButton_Door", (440, 460, 220, 110))
    s.rect(x - 10, y + h - 6, w + 20, 14, "#8b8f86")
    S.front_door(s, p, x, y, w, h - 8)
    for dx in (0.3, 0.42):
        s.ellipse(x + w * dx, y + h + 14, 14, 7, "#6f94b8")


@view("TOU", "start")
def tou(s, p, at):
    P.surface(s, p, "wall")
    x, y, w, h = at("ZeboPanel", (40, 190, 620, 220))
    P.plaque(s, p, x, y - 60, w, h + 150)
    s.text(x + w / 2, y - 18, word("board.title"), size=30, fill="#3b2a1a", weight="bold")
    for i, season in enumerate(SEASONS):
        d = (x + 20 + i * 150, y + 25, 130, 170)
        fx, fy, fw, fh = at(f"Zebopanel{i + 1}_Go", d) if i else d
        if season == "spring":
            S.season_picture(s, "spring", fx, fy, fw, fh, "board")
        else:
            picture_frame(s, fx, fy, fw, fh)
        S.season_mark(s, season, fx + 12, fy + fh + 34, 14, "#3b2a1a")
        s.text(fx + 32, fy + fh + 42, word(f"season.{season}"), size=21, fill="#3b2a1a", anchor="start")


def door_with_picture(s, p, season, x, y, w, h, awake):
    """The door of a season seen close; awake, it carries its picture (the way in)."""
    door_pair(s, p, x, y, w, h, season, awake)
    fx, fy, fw, fh = x + w * 0.17, y + h * 0.16, w * 0.66, w * 0.66 * 1.2
    if awake:
        S.season_picture(s, season, fx, fy, fw, fh, "door")
    else:
        picture_frame(s, fx, fy, fw, fh)
    S.season_mark(s, season, x + w / 2, y + h - 50, 16, "#3b2a1a")


def entrance(s, p, at, season, awake):
    P.room(s, p, floor_y=530, floor="boards")
    n = SEASONS.index(season) + 1
    x, y, w, h = at(f"Zeboe{n}_Go", (200, 90, 300, 440))
    at(f"AAAAZebo{n}", (x, y, w, h))
    s.rect(x - 16, y - 12, w + 32, h + 12, p["beam2"])
    door_with_picture(s, p, season, x, y, w, h, awake)
    s.text(x + w / 2, 570, word(f"season.{season}"), size=26, fill="#fbf5e6")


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
