"""The house's things with a count or a state, each drawn by one model in every view that shows it.

A model draws its thing and records what a player reads off it (`s.shows`): counts of buttons,
arrows, sweets, cups, stars, candles lit, open or shut. The generator draws, for every thing and
every step of its state, each view that shows the thing at that step, and refuses a difference
(`compare`). It writes the records into the pictures too (`data-thing`, `data-facts` on the
thing's group), so that a test can hold the committed pictures to the same rule.
"""

import json

import state


class Thing:
    """steps: the saved keys done at each step, cumulative (step 0 is a new game's house).
    views: view name -> the steps at which the view can be seen with the thing in it (None: all)."""

    def __init__(self, steps, views):
        self.steps = [tuple(k) for k in steps]
        self.views = views

    def visible(self, view, k):
        at = self.views[view]
        return at is None or k in at


THINGS = {
    "snowmen": Thing([()], {"HUYU": None, "YUKIDARUMA": None}),
    "fountain-rule": Thing([()], {"HUYU": None, "HUNSUI2": None}),
    "winter-candles": Thing([(), ("KEY_T17OPEN",)],
                            {"HUYUDESK": None, "CANDLEPASS": [0], "CANDLEPASSOPEN": [1]}),
    "round-window": Thing([(), ("KEY_MAGATAMA1",), ("KEY_MAGATAMA1", "KEY_MAGATAMA2")],
                          {"AKIHEYA": None, "AKIDESK": None, "MARU": [0, 1], "MARUOPEN": [2]}),
    "cabinet": Thing([(), ("KEY_KEY2",)], {"AKIHEYA": None, "TIGAI": None, "WATANA": [0], "WATANAOPEN": [1]}),
    # TIGAI's and CANDLE's later steps are room objects over their lantern (NeziHiki_Go, Nezi_Go, the candle)
    "lantern": Thing([(), ("KEY_NEZI",), ("KEY_NEZI", "KEY_HAVEITEM17")],
                     {"AKIHEYA": None, "TIGAI": [0], "CANDLE": [0]}),
    "monaka": Thing([()], {"AKIDESK": None, "MONAKA": None}),
    "shaved-ice": Thing([()], {"SOFA": None, "KORI": None}),
    "shaved-ice-1": Thing([()], {"SOFA": None, "KORI": None, "KORI1": None}),
    "shaved-ice-2": Thing([()], {"SOFA": None, "KORI": None, "KORI2": None}),
    "shaved-ice-3": Thing([()], {"SOFA": None, "KORI": None, "KORI3": None}),
    # KARENDAUP's stars are the layer Hosi1_Go over it, drawn by the calendar's own model
    "calendar": Thing([(), ("KEY_HOSI",)], {"NATU": None, "KARENDA": None, "KARENDAUP": [0]}),
    "blue-daruma": Thing([()], {"DARUMA": None, "DARUMAAO": None, "HUYUHEKOMIHUTAURA": None}),
}


# lockboxes.py adds a thing for every lock box seen from afar (box-<lock>).


def manifest():
    """The things, their steps and their views, for the test that holds the pictures to them."""
    return json.dumps({name: {"steps": [list(k) for k in t.steps], "views": t.views} for name, t in THINGS.items()},
                      indent=1, sort_keys=True) + "\n"


def fact(v):
    return ",".join(str(x) for x in v) if isinstance(v, (list, tuple)) else str(v).lower()


def begin(s, thing, box, **facts):
    """Opens the group a model draws its thing in (box: left, top, width, height), with what it
    shows; `end` closes it."""
    facts = {k: fact(v) for k, v in facts.items()}
    s.shown.append((thing, facts, tuple(box)))
    text = ";".join(f"{k}={v}" for k, v in sorted(facts.items()))
    s.open(data_thing=thing, data_facts=text, data_box=" ".join(f"{v:.0f}" for v in box))


def end(s):
    s.close()


def step_of(thing):
    """The step of a thing's state that the keys done while drawing stand for."""
    done = 0
    for k, keys in enumerate(THINGS[thing].steps):
        if all(state.done(key) for key in keys):
            done = k
    return done


def compare(draw):
    """Draws each view of every thing at every step (draw(view, keys) gives the records of the
    view drawn with those keys done) and lists every difference, and every view that shows a
    thing it is not listed for or is listed for a thing it does not show."""
    faults = []
    for name, thing in THINGS.items():
        for k, keys in enumerate(thing.steps):
            seen = {}
            for view in thing.views:
                if not thing.visible(view, k):
                    continue
                records = [f for t, f, _ in draw(view, keys) if t == name]
                if not records:
                    faults.append(f"{name}: {view} does not draw it")
                    continue
                if any(r != records[0] for r in records[1:]):
                    faults.append(f"{name}: {view} draws it twice, differently: {records}")
                seen[view] = records[0]
            faults += differences(name, k, keys, seen)
    return faults


def differences(name, k, keys, seen):
    out = []
    views = list(seen)
    for i, a in enumerate(views):
        for b in views[i + 1:]:
            shared = set(seen[a]) & set(seen[b])
            for f in sorted(shared):
                if seen[a][f] != seen[b][f]:
                    done = ", ".join(keys) or "a new game"
                    out.append(f"{name}, step {k} ({done}): {a} shows {f}={seen[a][f]}, {b} shows {f}={seen[b][f]}")
    return out


def unlisted(view, records):
    return [f"{view} draws {t}, which things.THINGS does not list for it"
            for t in sorted({r[0] for r in records}) if t not in THINGS or view not in THINGS[t].views]


def unstated(draw, states):
    """Views that show a thing as the house has come (visible at every step) whose drawing changes
    with a step, but whose scene has no state picture over the thing for that step's keys: the
    scene would go on showing a new game's picture. states: (view, name, keys, box) of the scene."""
    faults = []
    for name, thing in THINGS.items():
        for view, at in thing.views.items():
            if at is not None:
                continue
            first = [(f, b) for t, f, b in draw(view, ()) if t == name]
            for k, keys in enumerate(thing.steps[1:], 1):
                for (f0, b0), (f, b) in zip(first, [(f, b) for t, f, b in draw(view, keys) if t == name]):
                    if f == f0:
                        continue
                    cx, cy = b0[0] + b0[2] / 2, b0[1] + b0[3] / 2
                    if not any(v == view and set(keys) <= set(sk) and x <= cx <= x + w and y <= cy <= y + h
                               for v, _, sk, (x, y, w, h) in states):
                        faults.append(f"{name}: {view} draws step {k} ({', '.join(keys)}) differently, "
                                      f"but no state picture of the scene covers it there")
    return faults
