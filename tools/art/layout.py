"""Where things stand in each view.

The scene (content/scenes/GameScene/) owns the spot positions. When it exists, every spot,
piece and room object of a view is read from it, so that a picture draws its things exactly
under their spots; where a view has no scene yet, the composition's own default is used and
recorded, so that the table in spots.md can guide the scene.
"""

import glob
import json
import os
import re

CELL_W, CELL_H = 700, 600


def strip_comments(text):
    text = re.sub(r"//[^\n]*", "", text)
    text = re.sub(r"/\*.*?\*/", "", text, flags=re.S)
    return re.sub(r",(\s*[}\]])", r"\1", text)


def load_scene(folder):
    """Boxes of every object under a view cell, in top-left view pixels, keyed by view then name,
    and the things drawn by state: (view, name, keys, picture ids) of every StatePicture."""
    objs = []
    for f in sorted(glob.glob(os.path.join(folder, "*.json"))):
        with open(f, encoding="utf-8") as fh:
            objs += json.loads(strip_comments(fh.read())).get("objects", [])
    by_name = {}
    for o in objs:
        by_name.setdefault(o["name"], o)
    views, states, pictured = {}, [], {}
    for o in objs:
        chain, cur = [], o
        while cur is not None:
            chain.append(cur)
            parent = cur.get("parent")
            cur = by_name.get(parent.split("/")[-1]) if parent else None
        # chain: the object, its parents ..., up to the root; find the view cell in it
        for i, c in enumerate(chain):
            if c.get("parent", "").split("/")[-1] == "move":
                view = c["name"]
                if i == 0:
                    break
                x, y = 0.0, 0.0
                scale = 1.0
                for c2 in reversed(chain[:i]):
                    px, py = (c2.get("pos") or [0, 0])[:2]
                    x += px * scale
                    y += py * scale
                    scale *= c2.get("scale", 1)
                w, h = (o.get("size") or [0, 0])[:2]
                w, h = w * scale, h * scale
                views.setdefault(view, {})[o["name"]] = (x - w / 2 + CELL_W / 2, CELL_H / 2 - y - h / 2, w, h)
                state = False
                for c in o.get("components", []):
                    if c.get("type") == "StatePicture":
                        states.append((view, o["name"], c["Keys"], c["Pictures_Sp"]))
                        state = True
                if o.get("picture") and not state and not o["picture"].endswith("/empty.svg"):
                    pictured.setdefault(view, {})[o["name"]] = (views[view][o["name"]], o.get("active", True))
                break
    return views, states, pictured


class Layout:
    def __init__(self, scene_folder=None):
        self.scene, self.states, self.drawn = load_scene(scene_folder) if scene_folder and os.path.isdir(scene_folder) else ({}, [], {})
        self.used = {}

    def box(self, view, name, default):
        """The box of a named thing of a view: the scene's if it has one, else the default."""
        b = self.scene.get(view, {}).get(name)
        src = "scene" if b else "art"
        b = b or default
        self.used.setdefault(view, []).append((name, src, tuple(round(v) for v in b)))
        return b

    def pictured(self, view):
        """The objects of a view that draw a picture of their own over it: box, shown at load."""
        return self.drawn.get(view, {})

    def names(self, view):
        return self.scene.get(view, {})
