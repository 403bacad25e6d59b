#!/usr/bin/env python3
"""Lists every "Atlas/sprite" (or single picture path) that the data tables name but art/ does not draw.

Usage: python3 tools/art/check_refs.py [tables folder]   (default: the repository's DataTables/Txt)
Exit code 1 when something is missing. Comment lines (starting with '#') are skipped.
"""

import os
import re
import sys

REF = re.compile(r"(?<![\w/])([A-Z][A-Za-z0-9]*(?:_[A-Za-z0-9]+)?)/([A-Za-z0-9_\-]+)(?![\w/])")


def main(args):
    root = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
    tables = args[0] if args else os.path.join(root, "Assets", "GameMain", "ZResources", "DataTables", "Txt")
    art = os.path.join(root, "art")
    missing = {}
    for name in sorted(os.listdir(tables)):
        if not name.endswith(".txt"):
            continue
        with open(os.path.join(tables, name), encoding="utf-8-sig") as fh:
            for line in fh:
                if line.startswith("#"):
                    continue
                for atlas, sprite in REF.findall(line):
                    drawn = os.path.exists(os.path.join(art, atlas, sprite + ".svg")) or \
                        os.path.exists(os.path.join(art, "pictures", atlas, sprite + ".svg"))
                    if not drawn:
                        missing.setdefault(atlas, set()).add((sprite, name))
    for atlas in sorted(missing):
        sprites = sorted(missing[atlas])
        print("%s: %s" % (atlas, ", ".join("%s (%s)" % (s, t) for s, t in sprites)))
    if not missing:
        print("every sprite the tables name is drawn.")
    return 1 if missing else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
