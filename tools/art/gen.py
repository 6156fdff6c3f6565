#!/usr/bin/env python3
"""Draws every picture of the house into content/art/, and the Japanese copy of every picture
that carries words into content/art-ja/ (the words come from content/strings/<language>/pictures.json).

    python3 tools/art/gen.py            write every picture in every language, then tools/art/spots.md
    python3 tools/art/gen.py NIWA TOU   write only these views (quick look while drawing)
    --scene DIR    read the spot positions from another copy of the game scene
    --boxes        outline every spot of the scene over its view (to check alignment; not for commit)

Views take the positions of their spots from content/scenes/GameScene/ when it is there.
"""

import os
import shutil
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
sys.path.insert(0, HERE)

from layout import Layout  # noqa: E402
from palettes import PALETTES  # noqa: E402
from registry import PICTURES, VIEWS  # noqa: E402
from svg import MIN_TEXT, Svg  # noqa: E402
import drawn  # noqa: E402
import state  # noqa: E402
import things  # noqa: E402
import words  # noqa: E402
import views_start, views_spring, views_summer, views_autumn, views_winter  # noqa: E402,F401
import items, sprites, effects, interface, controls, notebook  # noqa: E402,F401

ART = os.path.join(ROOT, "content", "art")


def folder(language):
    """Where a language's pictures go: English's are the house's own, another language's hold
    only the pictures that carry words, at the same paths."""
    return ART if language == "en" else f"{ART}-{language}"


def write(pid, s, text=None, region=None):
    """Writes the picture s (or its text) in the language being drawn; in another language than
    English only if it carries words (inside region, for a cut of a view)."""
    if words.LANG == "en" or carries_words(s, region):
        save(pid, text or s.render())


def save(pid, text):
    path = os.path.join(folder(words.LANG), pid[len("art/"):])
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def carries_words(s, region):
    if region is None:
        return bool(s.words)
    x, y, w, h = region
    return any(bx < x + w and x < bx + bw and by < y + h and y < by + bh for bx, by, bw, bh in s.words)


def draw_view(name, layout, boxes=False, faults=None):
    season, f = VIEWS[name]
    s = Svg()
    f(s, PALETTES[season], lambda n, d: layout.box(name, n, d))
    if faults is not None:
        faults += [f"{name}: {fault}" for fault in s.floating() + s.faults + hidden_text(s, layout, name)]
        faults += things.unlisted(name, s.shown)
    if boxes:
        for n, (x, y, w, h) in layout.names(name).items():
            s.rect(x, y, w, h, "none", stroke="#ff00ff", stroke_width=2, stroke_dasharray="6 4")
            s.add(f'<text x="{x + 4:g}" y="{y + 14:g}" font-size="11" fill="#ff00ff" font-family="DejaVu Sans">{n}</text>')
    return s


def draw_picture(pid, faults):
    w, h, f = PICTURES[pid]
    # props and item pictures are drawn small inside views; their text is checked where it is read
    s = Svg(w, h, min_text=0 if pid.startswith(("art/props/", "art/items/")) else MIN_TEXT)
    f(s)
    faults += [f"{pid}: {fault}" for fault in s.faults]
    return s


def draw_states(layout, only, faults):
    """Each state of a thing: its view drawn with the state's keys done, cut to the thing's box
    (checked as the view is: a state shows what the view shows once the house has come so far)."""
    count = 0
    for view, name, keys, pids in layout.states:
        if only and view not in only:
            continue
        x, y, w, h = layout.names(view)[name]
        season, f = VIEWS[view]
        for k, pid in enumerate(pids):
            if not pid.startswith("art/states/"):
                continue  # a room object with pictures of its own
            state.DONE = set(keys[:k])
            s = Svg()
            f(s, PALETTES[season], lambda n, d: layout.names(view).get(n) or d)
            state.DONE = set()
            faults += [f"{pid}: {fault}" for fault in s.floating() + s.faults]
            text = s.render().replace(f'viewBox="0 0 700 600"', f'viewBox="{x:g} {y:g} {w:g} {h:g}"', 1)
            text = text.replace('width="700" height="600"', f'width="{w:g}" height="{h:g}"', 1)
            write(pid, s, text, (x, y, w, h))
            count += 1
    return count


def thing_faults(layout):
    """Every thing drawn alike in every view at every step of its state, and followed by a state
    picture wherever a view shows it as the house has come."""
    def draw(view, keys):
        season, f = VIEWS[view]
        state.DONE = set(keys)
        s = Svg()
        try:
            f(s, PALETTES[season], lambda n, d: layout.names(view).get(n) or d)
        finally:
            state.DONE = set()
        return s.shown
    states = [(v, n, keys, layout.names(v)[n]) for v, n, keys, _ in layout.states]
    return things.compare(draw) + things.unstated(draw, states)


def hidden_text(s, layout, view):
    """Text of the view that a piece or room object with a picture of its own lies over (layers
    over the whole view, such as the stars, draw only where they mean to)."""
    out = []
    for value, (x, y, w, h) in s.texts:
        for name, ((ox, oy, ow, oh), shown) in layout.pictured(view).items():
            if ow >= 700 and oh >= 600:
                continue
            if not shown and ox <= x and oy <= y and x + w <= ox + ow and y + h <= oy + oh:
                continue  # a changed picture of the place that the text belongs to (a switch turned on)
            if x < ox + ow - 1 and ox < x + w - 1 and y < oy + oh - 1 and oy < y + h - 1:
                out.append(f'"{value}" lies under {name}')
    return out


def spot_table(layout):
    lines = ["# Where things are drawn in each view",
             "",
             "Generated by `tools/art/gen.py`. Boxes are view pixels: left, top, width, height (top-left origin,",
             "y down) and the scene's centre offset (x, y up). `scene` rows took their box from the game scene;",
             "`art` rows are where the picture draws the thing, for the scene to align its spot with.",
             "",
             "| View | Thing | From | Box (l, t, w, h) | Scene pos (x, y) |",
             "|---|---|---|---|---|"]
    for v in sorted(layout.used):
        for name, src, (x, y, w, h) in layout.used[v]:
            lines.append(f"| {v} | {name} | {src} | {x}, {y}, {w}, {h} | {x + w / 2 - 350:g}, {300 - y - h / 2:g} |")
    return "\n".join(lines) + "\n"


def draw_language(language, layout, names, only, boxes, faults):
    """Every picture asked for, in one language."""
    words.LANG = language
    mine = []
    if not only and language != "en":
        shutil.rmtree(folder(language), ignore_errors=True)
    if not only:
        states = os.path.join(folder(language), "states")
        for old in os.listdir(states) if os.path.isdir(states) else []:
            os.remove(os.path.join(states, old))
    for name in names:
        if name in VIEWS:
            write(f"art/views/{name}.svg", draw_view(name, layout, boxes, mine))
        elif name in PICTURES:
            write(name, draw_picture(name, mine))
    states = draw_states(layout, only, mine)
    if not only:
        for pid in sorted(PICTURES):
            write(pid, draw_picture(pid, mine))
        for pid in drawn.pictures(ART):
            text = drawn.redraw(ART, pid, mine)  # in English too, to hold the table to the picture
            if text and language != "en":
                save(pid, text)
    faults += mine if language == "en" else [f"{language}: {fault}" for fault in mine]
    return states


def main(args):
    scene = os.path.join(ROOT, "content", "scenes", "GameScene")
    if "--scene" in args:
        i = args.index("--scene")
        scene = args[i + 1]
        del args[i:i + 2]
    boxes = "--boxes" in args
    only = [a for a in args if a != "--boxes"]
    layout = Layout(scene)
    names = only or sorted(VIEWS)
    faults = []
    for language in words.LANGUAGES:
        states = draw_language(language, layout, names, only, boxes, faults)
        if language == "en" and not only:
            with open(os.path.join(HERE, "spots.md"), "w", encoding="utf-8") as fh:
                fh.write(spot_table(layout))
            with open(os.path.join(HERE, "things.json"), "w", encoding="utf-8") as fh:
                fh.write(things.manifest())
    faults += words.faults(complete=not only)
    if not only:
        faults += thing_faults(layout)
    print(f"{len(names)} views, {states} states, {0 if only else len(PICTURES)} other pictures, "
          f"in {len(words.LANGUAGES)} languages")
    if faults:
        print("\n".join(faults), file=sys.stderr)
        sys.exit(1)


if __name__ == "__main__":
    main(sys.argv[1:])
