#!/usr/bin/env python3
"""Icons of the face page: every face of the FaceInfo table in the six expressions the page lists, drawn from
the face's own rig over the classic head bead. Writes art/Face/<IconName>.svg for each name of a row's
IconName cell; owns art/Face/ (an SVG it no longer draws is removed).

The rig (Assets/GameMain/ZResources/Entity/Head/<FacePath>.json, FacePath from NewExpressionInfo) is posed
as the game poses it: setup pose, then each track of the clip at one telling moment; a part's picture is its
SVG under art/, inlined with its ids made unique. Run it after the rigs change, then the art build.

Usage: python3 tools/art/face_icons.py
"""
import json
import math
import os
import re
import sys

SIZE = 128
UNIT = 118.0  # pixels per rig unit in the icon: the head bead fills it with room for a tilt
CENTRE = (SIZE / 2, SIZE / 2 + 2)
HEAD = "Snake_Body/body_classic"

# The page's icons in order are these clips, each shown at the moment (seconds) that reads best.
EXPRESSIONS = [
    ("NormalExpression", 0.0),
    ("Eat", 0.1),
    ("Angry", 0.5),
    ("Hit1", 0.3),
    ("Hit2", 0.3),
    ("KillingSpree", 0.2),
]

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
CONTENT = os.path.join(ROOT, "Assets", "GameMain", "ZResources")
ART = os.path.join(ROOT, "art")
OUT = os.path.join(ART, "Face")


def read_table(name):
    """Rows of a data table as lists of cells (cell 0 is the empty first column)."""
    rows = []
    with open(os.path.join(CONTENT, "DataTables", "Txt", name + ".txt"), encoding="utf-8-sig") as fh:
        for line in fh:
            line = line.rstrip("\r\n")
            if line and not line.startswith("#"):
                rows.append(line.split("\t"))
    return rows


def pivots(atlas):
    with open(os.path.join(CONTENT, "UI", atlas.split("_")[0], "Atlas", atlas + ".atlas.json"), encoding="utf-8") as fh:
        sprites = json.load(fh)["sprites"]
    return {name: (s.get("pivotX", 0.5), s.get("pivotY", 0.5)) for name, s in sprites.items()}


def value_at(keys, time, pair):
    """A numeric track's value: the last key at or before the time, held when stepped, else eased linearly."""
    def v(k):
        return tuple(k["v"]) if pair else (k["v"], 0.0)

    index = -1
    for i, k in enumerate(keys):
        if k.get("t", 0.0) <= time:
            index = i
    if index < 0:
        return v(keys[0])
    a = keys[index]
    if a.get("step") or index == len(keys) - 1:
        return v(a)
    b = keys[index + 1]
    span = b["t"] - a.get("t", 0.0)
    if span <= 0:
        return v(b)
    u = (time - a.get("t", 0.0)) / span
    va, vb = v(a), v(b)
    return (va[0] + (vb[0] - va[0]) * u, va[1] + (vb[1] - va[1]) * u)


def sprite_at(keys, time):
    found = 0
    for i, k in enumerate(keys):
        if k.get("t", 0.0) <= time:
            found = i
    return keys[found].get("sprite")


def pose(rig, clip_name, time):
    poses = []
    for p in rig["parts"]:
        poses.append({
            "x": p.get("x", 0.0), "y": p.get("y", 0.0), "rot": p.get("rotation", 0.0),
            "sx": p.get("scaleX", 1.0), "sy": p.get("scaleY", 1.0),
            "alpha": max(0.0, min(1.0, p.get("alpha", 1.0))), "sprite": p.get("sprite"),
        })
    index = {p["name"]: i for i, p in enumerate(rig["parts"])}
    clip = next(c for c in rig["clips"] if c["name"] == clip_name)
    for track in clip.get("tracks", []):
        q = poses[index[track["part"]]]
        channel, keys = track["channel"], track["keys"]
        if channel == "sprite":
            q["sprite"] = sprite_at(keys, time)
        elif channel == "position":
            q["x"], q["y"] = value_at(keys, time, True)
        elif channel == "scale":
            q["sx"], q["sy"] = value_at(keys, time, True)
        elif channel == "rotation":
            q["rot"] = value_at(keys, time, False)[0]
        elif channel == "alpha":
            q["alpha"] = max(0.0, min(1.0, value_at(keys, time, False)[0]))
    return poses


def f(x):
    return ("%.3f" % x).rstrip("0").rstrip(".")


_svg_cache = {}


def picture(sprite):
    """The inner markup and size of a sprite's SVG (its viewBox is its pixel size)."""
    if sprite not in _svg_cache:
        atlas, name = sprite.rsplit("/", 1)
        with open(os.path.join(ART, atlas, name + ".svg"), encoding="utf-8") as fh:
            text = fh.read()
        head = re.search(r"<svg\b[^>]*>", text)
        width = float(re.search(r'\bwidth="([0-9.]+)', head.group(0)).group(1))
        height = float(re.search(r'\bheight="([0-9.]+)', head.group(0)).group(1))
        inner = text[head.end():text.rindex("</svg>")]
        _svg_cache[sprite] = (inner, width, height)
    return _svg_cache[sprite]


def unique_ids(markup, prefix):
    markup = re.sub(r'\bid="([^"]+)"', lambda m: f'id="{prefix}{m.group(1)}"', markup)
    markup = re.sub(r"url\(#([^)]+)\)", lambda m: f"url(#{prefix}{m.group(1)})", markup)
    return re.sub(r'href="#([^"]+)"', lambda m: f'href="#{prefix}{m.group(1)}"', markup)


def placed(sprite, transform, alpha, prefix, pivot_of):
    inner, width, height = picture(sprite)
    px, py = pivot_of.get(sprite.rsplit("/", 1)[1], (0.5, 0.5))
    # The rig is in units with y up; the picture sits on its pivot, measured from its lower-left corner.
    shift = f"translate({f(-width * px)} {f(-height * (1 - py))})"
    opacity = "" if alpha >= 1 else f' opacity="{f(alpha)}"'
    return f'<g transform="{transform} {shift}"{opacity}>{unique_ids(inner, prefix)}</g>'


def local(q):
    return (f"translate({f(q['x'] * 100)} {f(-q['y'] * 100)}) rotate({f(-q['rot'])}) "
            f"scale({f(q['sx'])} {f(q['sy'])})")


def icon(rig, clip, time, pivot_of):
    poses = pose(rig, clip, time)
    parts = rig["parts"]
    names = [p["name"] for p in parts]
    chains = []
    for i, p in enumerate(parts):
        parent = p.get("parent")
        chains.append((chains[names.index(parent)] + " " if parent else "") + local(poses[i]))
    scale = UNIT / 100.0
    root = f"translate({f(CENTRE[0])} {f(CENTRE[1])}) scale({f(scale)})"
    body = [placed(HEAD, root, 1.0, "h_", pivot_of)]
    order = sorted(range(len(parts)), key=lambda i: (parts[i].get("order", i), i))
    for n, i in enumerate(order):
        q = poses[i]
        if q["sprite"] and q["alpha"] > 0 and q["sx"] != 0 and q["sy"] != 0:
            body.append(placed(q["sprite"], root + " " + chains[i], q["alpha"], f"p{n}_", pivot_of))
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" '
            f'viewBox="0 0 {SIZE} {SIZE}">{"".join(body)}</svg>\n')


def main():
    faces = {}
    for cells in read_table("NewExpressionInfo"):
        faces[cells[1]] = cells[10]
    pivot_of = pivots("Snake_Body")
    os.makedirs(OUT, exist_ok=True)
    written = set()
    for cells in read_table("FaceInfo"):
        face_id, asset_path, icon_names = cells[1], cells[4], cells[5].split("|")
        if asset_path.rstrip("/") != "Face":
            print(f"face {face_id}: icons outside Face/ are not drawn here", file=sys.stderr)
            continue
        with open(os.path.join(CONTENT, "Entity", "Head", faces[face_id] + ".json"), encoding="utf-8") as fh:
            rig = json.load(fh)
        for name, (clip, time) in zip(icon_names, EXPRESSIONS):
            with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
                fh.write(icon(rig, clip, time, pivot_of))
            written.add(name + ".svg")
    for old in os.listdir(OUT):
        if old.endswith(".svg") and old not in written:
            os.remove(os.path.join(OUT, old))
    print(f"{len(written)} face icons in art/Face")
    return 0


if __name__ == "__main__":
    sys.exit(main())
