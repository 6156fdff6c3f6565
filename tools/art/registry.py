"""The registry of pictures: every id with its size and the function that draws it."""

VIEWS = {}     # view name -> (season, draw(s, p, at))
PICTURES = {}  # picture id -> (w, h, draw(s))


def view(name, season):
    def deco(f):
        VIEWS[name] = (season, f)
        return f
    return deco


def picture(pid, w, h):
    def deco(f):
        PICTURES[pid] = (w, h, f)
        return f
    return deco


def add_picture(pid, w, h, f):
    PICTURES[pid] = (w, h, f)
