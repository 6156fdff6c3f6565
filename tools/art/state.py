"""How far the house has come, while a view is drawn for one of its things' states.

A view draws everything as a new game has it unless a saved key is done here: the generator
draws a view once more for each state of a thing (the scene's StatePicture objects) with the
keys of that state done, and cuts the thing's box out of it.
"""

DONE = set()


def done(key):
    return key in DONE
