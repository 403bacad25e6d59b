"""Arena backgrounds: seamless 1024 px tiles (art/pictures/Map/arena_<name>.svg → UI/Map/arena_<name>.png, addressed "Map/arena_<name>"), plus
the border strip and the land beyond it.

The ground must stay calm and darker than anything that moves on it, yet finely patterned so speed can be
felt. Every pattern's period divides 1024, so the tile repeats without a seam. Meant to be drawn tiled at
about 768 world units per tile (a snake is 54 units wide), where one picture pixel is close to one screen
pixel at the closest zoom.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from battle_svglib import Doc, circle, dark, ellipse, f, group, light, path, poly, rect, reset_ids, shade

T = 1024
ROOT = ""


def save(name, d):
    d.save(os.path.join(ROOT, "art", "pictures", "Map", name + ".svg"))
    return "Map/" + name


def ground(d, top, bottom):
    # A tile must not shade from edge to edge, or the seams would show; the base is flat.
    d.add(rect(0, 0, T, T, fill=top))
    return d


def hexes(name, base, line, glow):
    reset_ids()
    d = ground(Doc(T), base, base)
    cols, rows = 8, 14          # 8 hexes across (128 px period), 14 half-rows down (73.1 px)
    w = T / cols
    r = w / 3
    h = T / rows
    sy = h / (r * math.sqrt(3) / 2)
    cells = ""
    fills = ""
    for j in range(-1, rows + 2):
        for i in range(-1, cols + 2):
            cx = i * w + (j % 2) * w / 2
            cy = j * h
            pts = [(cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a)) * sy) for a in range(0, 360, 60)]
            cells += path(poly(pts), fill="none")
            if (i * 7 + j * 3) % 11 == 0:
                fills += path(poly([(cx + (r - 6) * math.cos(math.radians(a)), cy + (r - 6) * math.sin(math.radians(a)) * sy) for a in range(0, 360, 60)]), fill=glow)
    d.add(group(fills, opacity=0.5))
    d.add(group(cells, stroke=line, stroke_width=3, stroke_linejoin="round"))
    return save(name, d)


def grid(name, base, line, mark):
    reset_ids()
    d = ground(Doc(T), base, base)
    s = 128
    g = ""
    for k in range(0, T + 1, s):
        g += rect(k - 1.5, 0, 3, T, fill=line) + rect(0, k - 1.5, T, 3, fill=line)
    for k in range(0, T + 1, s // 2):
        g += rect(k - 0.75, 0, 1.5, T, fill=line, opacity=0.45) + rect(0, k - 0.75, T, 1.5, fill=line, opacity=0.45)
    for y in range(0, T + 1, s):
        for x in range(0, T + 1, s):
            g += rect(x - 9, y - 2.5, 18, 5, rx=2.5, fill=mark) + rect(x - 2.5, y - 9, 5, 18, rx=2.5, fill=mark)
    d.add(g)
    return save(name, d)


def dots(name, base, dot, big):
    reset_ids()
    d = ground(Doc(T), base, base)
    g = ""
    s = 64
    for j in range(0, T // s + 1):
        for i in range(0, T // s + 1):
            x = i * s + (s / 2 if j % 2 else 0)
            y = j * s
            for dx in (0, -T, T):
                if (i + j * 3) % 5 == 0:
                    g += circle(x + dx, y, 9, fill=big)
                else:
                    g += circle(x + dx, y, 5, fill=dot)
    d.add(g)
    return save(name, d)


def scales(name, base, line, fill):
    reset_ids()
    d = ground(Doc(T), base, base)
    g = ""
    w = 128
    h = 64
    for j in range(-1, T // h + 2):
        for i in range(-1, T // w + 2):
            cx = i * w + (w / 2 if j % 2 else 0)
            cy = j * h
            g += path(f"M{f(cx - w / 2)} {f(cy)} A{f(w / 2)} {f(w / 2)} 0 0 0 {f(cx + w / 2)} {f(cy)}", fill=fill if (i + j) % 3 == 0 else "none",
                      stroke=line, stroke_width=3)
    d.add(g)
    return save(name, d)


def waves(name, base, line, foam):
    reset_ids()
    d = ground(Doc(T), base, base)
    g = ""
    period = 256
    for j in range(0, T // 48 + 1):
        y = j * 48 + 12
        pts = []
        for x in range(0, T + 9, 8):
            pts.append((x, y + 10 * math.sin(2 * math.pi * x / period + (j % 4) * math.pi / 2)))
        g += path(poly(pts, closed=False), fill="none", stroke=line if j % 3 else foam, stroke_width=3.5 if j % 3 else 2.5,
                  stroke_linecap="round")
    d.add(g)
    return save(name, d)


def checker(name, a, b, line):
    reset_ids()
    d = ground(Doc(T), a, a)
    g = ""
    s = 128
    for j in range(T // s):
        for i in range(T // s):
            if (i + j) % 2:
                g += rect(i * s, j * s, s, s, fill=b)
    for j in range(T // s + 1):
        for i in range(T // s + 1):
            g += circle(i * s, j * s, 5, fill=line)
    d.add(g)
    return save(name, d)


def stars(name, base, line, star):
    reset_ids()
    d = ground(Doc(T), base, base)
    g = ""
    for k in range(0, T + 1, 256):
        g += rect(k - 1, 0, 2, T, fill=line) + rect(0, k - 1, T, 2, fill=line)
    # A fixed scatter, wrapped at the edges so the tile repeats.
    seed = 7
    pts = []
    for n in range(140):
        seed = (seed * 1103515245 + 12345) % 2147483648
        x = seed % T
        seed = (seed * 1103515245 + 12345) % 2147483648
        y = seed % T
        seed = (seed * 1103515245 + 12345) % 2147483648
        r = 1.5 + (seed % 100) / 40.0
        pts.append((x, y, r))
    for x, y, r in pts:
        for dx in (-T, 0, T):
            for dy in (-T, 0, T):
                if -8 < x + dx < T + 8 and -8 < y + dy < T + 8:
                    g += circle(x + dx, y + dy, r, fill=star, opacity=0.35 + (r - 1.5) / 6)
    d.add(g)
    return save(name, d)


def argyle(name, base, diamond, line):
    reset_ids()
    d = ground(Doc(T), base, base)
    g = ""
    s = 128
    for j in range(-1, T // s + 2):
        for i in range(-1, T // s + 2):
            cx, cy = i * s, j * s
            if (i + j) % 2 == 0:
                g += path(poly([(cx, cy - s / 2), (cx + s / 2, cy), (cx, cy + s / 2), (cx - s / 2, cy)]), fill=diamond)
    for k in range(-T, 2 * T, s):
        g += path(f"M{k} 0 L{k + T} {T}", stroke=line, stroke_width=2, stroke_dasharray="10 10")
        g += path(f"M{k} {T} L{k + T} 0", stroke=line, stroke_width=2, stroke_dasharray="10 10")
    d.add(g)
    return save(name, d)


def border(name):
    """A strip that repeats along y: the inner edge is on the left (toward the arena), danger grows to +x."""
    reset_ids()
    w, h = 256, 256
    d = Doc(w, h)
    d.add(rect(0, 0, w, h, fill=d.linear([(0, "#FF5D6C"), (0.12, "#D93A52"), (0.4, "#7A1830"), (1, "#3A0E22")], 0, 0, 1, 0)))
    stripes = ""
    for k in range(-2, 6):
        y = k * 64
        stripes += path(poly([(40, y), (40, y + 32), (w, y + 32 + 120), (w, y + 120)]), fill="#FFC83D", opacity=0.22)
    d.add(group(stripes, clip_path=d.clip(rect(40, 0, w - 40, h))))
    d.add(rect(0, 0, 14, h, fill="#FFE0E4"))
    d.add(rect(14, 0, 8, h, fill="#FF5D6C"))
    d.add(rect(22, 0, 18, h, fill="#FF5D6C", opacity=0.5, filter=d.blur(6)))
    for k in range(0, h, 64):
        d.add(path(poly([(26, k + 10), (38, k + 32), (26, k + 54)]), fill="#FFE0E4", opacity=0.85))
    return save(name, d)


def danger(name):
    reset_ids()
    d = Doc(512)
    d.add(rect(0, 0, 512, 512, fill="#3A0E22"))
    clip = d.clip(rect(0, 0, 512, 512))
    g = ""
    for k in range(-512, 1024, 128):
        g += path(poly([(k, 0), (k + 48, 0), (k + 48 + 512, 512), (k + 512, 512)]), fill="#6E1630")
    d.add(group(g, clip_path=clip))
    for y in (128, 384):
        for x in (128, 384):
            cx, cy = x + (128 if y == 384 else 0), y
            cx %= 512
            d.add(path(poly([(cx, cy - 30), (cx + 34, cy + 26), (cx - 34, cy + 26)]), fill="none", stroke="#FF5D6C", stroke_width=6, stroke_linejoin="round", opacity=0.55))
            d.add(rect(cx - 3, cy - 12, 6, 20, rx=3, fill="#FF5D6C", opacity=0.55))
            d.add(circle(cx, cy + 16, 3.5, fill="#FF5D6C", opacity=0.55))
    return save(name, d)


def main(root):
    global ROOT
    ROOT = root
    return [
        hexes("arena_classic", "#1B1F4B", "#262C66", "#20265A"),
        checker("arena_meadow", "#163326", "#1A3C2D", "#23503B"),
        waves("arena_ocean", "#0F2A44", "#17395C", "#1F4A72"),
        scales("arena_desert", "#33261C", "#45331F", "#3A2B1E"),
        argyle("arena_candyland", "#2A1838", "#331E45", "#43285A"),
        stars("arena_cosmos", "#11143A", "#1A1F4E", "#7C86D8"),
        hexes("arena_volcano", "#241519", "#36201F", "#3A1A1A"),
        grid("arena_glacier", "#112638", "#1B3A52", "#24506E"),
        border("arena_border"),
        danger("arena_danger"),
    ]


if __name__ == "__main__":
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    print("\n".join(main(repo)))
