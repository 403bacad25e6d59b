#!/usr/bin/env python3
"""Writes the SVG sources of the UI atlases and screen pictures into art/.

Owns the folders listed in uiart.OWNED; every .svg in them is regenerated, and stale ones are removed.
Run from anywhere: python3 tools/art/gen_ui.py [Atlas ...]
"""

import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from uiart import BUILDERS  # noqa: E402
from uiart.kit import Sink  # noqa: E402


def main(args):
    root = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
    sink = Sink(os.path.join(root, "art"))
    chosen = [b for b in BUILDERS if not args or b[0] in args]
    owned = []
    for name, folders, build in chosen:
        build(sink)
        owned.extend(folders)
    written = sink.write(owned)
    print("%d SVG files, %d changed" % (len(sink.files), written))


if __name__ == "__main__":
    main(sys.argv[1:])
