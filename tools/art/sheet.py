#!/usr/bin/env python3
"""Renders pictures into one PNG grid with each name under it (rsvg-convert and ImageMagick).

    python3 tools/art/sheet.py views.png                 every view of content/art/views/
    python3 tools/art/sheet.py boards.png boards props   every picture of those folders
    --width N   width of each cell (default 280)   --columns N (default 8)
    --art art-ja   the Japanese pictures (content/art-ja/) in place of the English
"""

import glob
import os
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))


def main(args):
    width, columns, art = 280, 8, "art"
    if "--art" in args:
        i = args.index("--art")
        art = args[i + 1]
        del args[i:i + 2]
    for flag in ("--width", "--columns"):
        if flag in args:
            i = args.index(flag)
            value = int(args[i + 1])
            del args[i:i + 2]
            width, columns = (value, columns) if flag == "--width" else (width, value)
    out, folders = args[0], args[1:] or ["views"]
    files = []
    for folder in folders:
        files += sorted(glob.glob(os.path.join(ROOT, "content", art, folder, "*.svg")))
    with tempfile.TemporaryDirectory() as tmp:
        cells = []
        for f in files:
            name = os.path.splitext(os.path.basename(f))[0]
            png = os.path.join(tmp, f"{len(cells):04}.png")
            subprocess.run(["rsvg-convert", "-w", str(width), "-b", "#7f7f7f", f, "-o", png], check=True)
            cells += ["-label", name, png]
        subprocess.run(["montage", *cells, "-tile", f"{columns}x", "-geometry", "+4+4", "-font", "DejaVu-Sans",
                        "-pointsize", "14", "-background", "#2a1d14", "-fill", "#fbf5e6", out], check=True)
    print(f"{len(files)} pictures in {out}")


if __name__ == "__main__":
    main(sys.argv[1:])
