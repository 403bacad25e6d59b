"""Body beads for every body colour: art/Snake_Body/Body_<Pattern>_<Colour>.svg.

A bead is a 100 px disc (radius 41) with a soft shadow around it. Beads sit 0.4 of their size apart and
each one draws over the one behind it, so only the rear crescent of a bead shows (y 51..91 on the spine):
patterns are centred there, and the spine highlight lines up from bead to bead into one glossy tube.
Local up (the top of the picture) points toward the head.
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from battle_svglib import (Doc, circle, circle_d, dark, ellipse, f, group, heart, light, mix, path, poly,
                           rect, reset_ids, rounded_star, shade)

R = 41.0
C = 50.0


def _disc_clip(doc):
    return doc.clip(circle(C, C, R))


def _base(doc, base):
    return doc.radial([(0, light(base, 0.1)), (0.62, base), (1, dark(base, 0.16))], cx=0.5, cy=0.56, r=0.55)


def bead(name, base, pattern=None, accent=None, metal=None, rim=None):
    reset_ids()
    doc = Doc(100)
    accent = accent or light(base, 0.25)
    doc.add(circle(C, C + 1.5, R + 3.5, fill="#000000", opacity=0.42, filter=doc.blur(3.2)))
    cl = _disc_clip(doc)
    inner = []
    if metal:
        inner.append(rect(0, 0, 100, 100, fill=doc.linear(metal, 0, 0, 1, 0)))
    else:
        inner.append(circle(C, C, R, fill=_base(doc, base)))
    if pattern:
        inner.append(pattern(doc, base, accent))
    # Roundness over the pattern: the rim falls into shade.
    inner.append(circle(C, C, R, fill=doc.radial([(0.5, "#000000", 0), (0.82, "#000000", 0.12), (1, "#000000", 0.42)])))
    # Spine gloss, in the visible crescent.
    inner.append(ellipse(C, 64, 15, 24, fill=doc.radial([(0, "#FFFFFF", 0.55), (0.7, "#FFFFFF", 0.16), (1, "#FFFFFF", 0)])))
    inner.append(ellipse(C, 66, 5.5, 10, fill=doc.radial([(0, "#FFFFFF", 0.85), (1, "#FFFFFF", 0)])))
    doc.add(group(inner, clip_path=cl))
    doc.add(circle(C, C, R - 1.2, fill="none", stroke=rim or dark(base, 0.3), stroke_width=2.6))
    doc.save(os.path.join(OUT, name + ".svg"))
    return name


# Patterns: each returns markup drawn inside the disc.

def p_stripe(doc, base, acc):
    return (rect(0, 57, 100, 22, fill=acc) + rect(0, 57, 100, 3, fill=dark(acc, 0.12), opacity=0.6)
            + rect(0, 76, 100, 3, fill=light(acc, 0.15), opacity=0.6))


def p_twostripe(doc, base, acc):
    return rect(0, 55, 100, 9, fill=acc) + rect(0, 72, 100, 9, fill=acc)


def p_spots(doc, base, acc):
    return (circle(34, 67, 8, fill=acc) + circle(64, 75, 6.5, fill=acc) + circle(57, 57, 4, fill=acc)
            + circle(75, 60, 3, fill=acc) + circle(25, 82, 3.5, fill=acc))


def p_dots(doc, base, acc):
    out = ""
    for row, y in enumerate(range(14, 96, 13)):
        for x in range(8 + (row % 2) * 7, 96, 14):
            out += circle(x, y, 3.6, fill=acc)
    return out


def p_scales(doc, base, acc):
    hi = light(base, 0.14)
    d = "M12 48 Q14 92 50 92 Q86 92 88 48 Q70 70 50 70 Q30 70 12 48 Z"
    return (path(d, fill=hi, opacity=0.9)
            + path("M12 48 Q30 70 50 70 Q70 70 88 48", fill="none", stroke=dark(base, 0.2), stroke_width=3)
            + path("M22 60 Q50 86 78 60", fill="none", stroke=acc, stroke_width=3, opacity=0.7))


def p_star(doc, base, acc):
    return (path(rounded_star(C, 68, 15, 7), fill=acc, stroke=dark(acc, 0.25), stroke_width=1.6)
            + circle(45, 63, 2.4, fill="#FFFFFF", opacity=0.8))


def p_hearts(doc, base, acc):
    return (path(heart(C, 67, 11), fill=acc, stroke=dark(acc, 0.2), stroke_width=1.5)
            + path(heart(22, 60, 5), fill=acc, opacity=0.8) + path(heart(78, 60, 5), fill=acc, opacity=0.8))


def p_split(doc, base, acc):
    return rect(0, 0, 50, 100, fill=doc.linear([(0, acc), (1, mix(acc, base, 0.5))], 0, 0, 1, 0))


def p_gradient(doc, base, acc):
    return circle(C, 72, 34, fill=doc.radial([(0, acc), (0.7, acc, 0.5), (1, acc, 0)]))


def p_candy(doc, base, acc):
    out = ""
    for k in range(-6, 8):
        x = k * 16
        out += path(poly([(x, 100), (x + 8, 100), (x + 108, 0), (x + 100, 0)]), fill=acc)
    return out


def p_zigzag(doc, base, acc):
    pts = [(x, 60 if (x // 10) % 2 == 0 else 74) for x in range(-10, 111, 10)]
    top = poly(pts, closed=False)
    pts2 = [(x, y + 9) for x, y in reversed(pts)]
    return path(top + " L" + " L".join(f"{f(x)} {f(y)}" for x, y in pts2) + " Z", fill=acc)


def p_leopard(doc, base, acc):
    ring = dark(base, 0.45)
    out = ""
    for cx, cy, r in ((34, 68, 8), (63, 74, 7), (52, 56, 5), (78, 58, 4.5), (22, 82, 4.5)):
        out += circle(cx, cy, r * 0.7, fill=acc)
        out += path(f"M{f(cx - r)} {f(cy)} A{f(r)} {f(r)} 0 0 1 {f(cx + r * 0.3)} {f(cy - r)}", fill="none",
                    stroke=ring, stroke_width=3, stroke_linecap="round")
        out += path(f"M{f(cx + r)} {f(cy - r * 0.2)} A{f(r)} {f(r)} 0 0 1 {f(cx - r * 0.2)} {f(cy + r)}", fill="none",
                    stroke=ring, stroke_width=3, stroke_linecap="round")
    return out


def p_galaxy(doc, base, acc):
    out = circle(40, 70, 22, fill=doc.radial([(0, acc, 0.75), (1, acc, 0)]))
    out += circle(66, 60, 16, fill=doc.radial([(0, "#FF7AD9", 0.5), (1, "#FF7AD9", 0)]))
    for x, y, r in ((30, 60, 1.6), (58, 80, 1.3), (70, 68, 2.0), (44, 86, 1.1), (22, 74, 1.2), (52, 62, 1.0),
                    (80, 56, 1.2), (36, 52, 1.0), (62, 48, 1.1)):
        out += circle(x, y, r, fill="#FFFFFF")
    out += path(rounded_star(48, 70, 4.5, 1.6, 4, -90), fill="#FFFFFF")
    return out


def p_flame(doc, base, acc):
    d = ("M6 50 Q14 70 22 62 Q24 84 36 74 Q40 96 50 80 Q60 96 64 74 Q76 84 78 62 Q86 70 94 50 "
         "L94 100 L6 100 Z")
    d2 = "M24 70 Q32 86 40 78 Q46 94 50 84 Q54 94 60 78 Q68 86 76 70 L76 100 L24 100 Z"
    return path(d, fill=acc, transform="translate(0 -22)") + path(d2, fill="#FFE45C", transform="translate(0 -14)")


def p_checker(doc, base, acc):
    out = ""
    s = 14
    for j in range(0, 8):
        for i in range(0, 8):
            if (i + j) % 2 == 0:
                out += rect(i * s - 6, j * s - 2, s, s, fill=acc)
    return out


def p_honey(doc, base, acc):
    out = ""
    r = 9
    h = r * math.sqrt(3)
    for j in range(-1, 8):
        for i in range(-1, 8):
            cx = i * r * 3 + (j % 2) * r * 1.5
            cy = j * h / 2 + 4
            pts = [(cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a))) for a in range(0, 360, 60)]
            out += path(poly(pts), fill="none", stroke=acc, stroke_width=2.4)
    return out


def p_bubbles(doc, base, acc):
    out = ""
    for cx, cy, r in ((34, 68, 9), (62, 76, 7), (58, 57, 5), (78, 62, 4), (24, 82, 4), (46, 86, 3)):
        out += circle(cx, cy, r, fill=acc, opacity=0.35, stroke=light(acc, 0.2), stroke_width=1.6)
        out += circle(cx - r * 0.35, cy - r * 0.35, r * 0.25, fill="#FFFFFF", opacity=0.9)
    return out


def p_neon(doc, base, acc):
    return (circle(C, C, 31, fill="none", stroke=acc, stroke_width=9, opacity=0.35, filter=doc.blur(3))
            + circle(C, C, 31, fill="none", stroke=acc, stroke_width=3.5)
            + circle(C, C, 31, fill="none", stroke="#FFFFFF", stroke_width=1.2, opacity=0.8))


def p_lava(doc, base, acc):
    cracks = "M10 62 L28 66 L36 78 L52 74 L60 88 M36 78 L30 92 M52 74 L66 64 L84 68 L92 60 M66 64 L72 52"
    return (path(cracks, fill="none", stroke=acc, stroke_width=7, opacity=0.45, filter=doc.blur(2),
                 stroke_linecap="round", stroke_linejoin="round")
            + path(cracks, fill="none", stroke=acc, stroke_width=3, stroke_linecap="round", stroke_linejoin="round")
            + path(cracks, fill="none", stroke="#FFF1A8", stroke_width=1.1, stroke_linecap="round"))


def p_camo(doc, base, acc):
    a2 = dark(base, 0.14)
    return (path("M14 58 Q26 50 36 60 Q44 70 34 78 Q20 84 14 72 Z", fill=acc)
            + path("M52 66 Q64 56 76 64 Q86 74 74 82 Q60 90 54 80 Z", fill=a2)
            + path("M40 84 Q48 80 54 88 Q50 96 42 94 Z", fill=acc)
            + path("M70 46 Q80 44 86 52 Q82 58 72 56 Z", fill=acc)
            + path("M22 88 Q30 86 32 94 L20 96 Z", fill=a2))


def p_zebra(doc, base, acc):
    out = ""
    for y, w in ((54, 7), (70, 8), (86, 6)):
        out += path(f"M4 {y - 6} Q22 {y + 4} 34 {y} Q42 {y - 3} 48 {y + 2} L48 {y + 2 + w * 0.4} "
                    f"Q38 {y + w} 26 {y + w} Q12 {y + w} 4 {y + 2} Z", fill=acc)
        out += path(f"M96 {y - 6} Q78 {y + 4} 66 {y} Q58 {y - 3} 52 {y + 2} L52 {y + 2 + w * 0.4} "
                    f"Q62 {y + w} 74 {y + w} Q88 {y + w} 96 {y + 2} Z", fill=acc)
    return out


def p_tiger(doc, base, acc):
    out = ""
    for y in (56, 72, 88):
        out += path(f"M4 {y - 8} Q24 {y - 2} 34 {y + 2} Q22 {y + 4} 4 {y + 4} Z", fill=acc)
        out += path(f"M96 {y - 8} Q76 {y - 2} 66 {y + 2} Q78 {y + 4} 96 {y + 4} Z", fill=acc)
    return out


def p_ice(doc, base, acc):
    return (path("M20 58 L32 70 L26 86 Z", fill="#FFFFFF", opacity=0.65)
            + path("M50 56 L62 66 L54 90 L44 74 Z", fill="#FFFFFF", opacity=0.55)
            + path("M70 60 L84 68 L74 82 Z", fill="#FFFFFF", opacity=0.7)
            + path("M50 56 L54 90 M32 70 L26 86", fill="none", stroke=acc, stroke_width=1.3))


def p_flower(doc, base, acc):
    out = ""
    cx, cy = C, 68
    for k in range(6):
        a = math.radians(k * 60)
        out += ellipse(cx + math.cos(a) * 9, cy + math.sin(a) * 9, 7, 5, fill=acc, stroke=dark(acc, 0.15),
                       stroke_width=1, transform=f"rotate({f(k * 60)} {f(cx + math.cos(a) * 9)} {f(cy + math.sin(a) * 9)})")
    return out + circle(cx, cy, 6, fill="#FFD23D", stroke="#E0A21A", stroke_width=1.4)


def p_ring(doc, base, acc):
    return circle(C, 70, 17, fill="none", stroke=acc, stroke_width=7) + circle(C, 70, 5, fill=acc)


def p_rainbow(doc, base, acc):
    cols = ["#FF5D6C", "#FF9F43", "#FFD93D", "#5BD645", "#3DB9FF", "#9B6BFF"]
    return "".join(rect(i * 100 / 6, 0, 100 / 6 + 0.5, 100, fill=c) for i, c in enumerate(cols))


def p_pearl(doc, base, acc):
    return circle(C, 66, 36, fill=doc.radial([(0, "#FFFFFF", 0.7), (0.4, "#FFD6F2", 0.6), (0.75, "#B9E6FF", 0.5), (1, "#B9E6FF", 0)],
                                             cx=0.42, cy=0.4))


def p_diamond(doc, base, acc):
    return path(poly([(C, 52), (66, 70), (C, 88), (34, 70)]), fill=acc, stroke=dark(acc, 0.2), stroke_width=1.5) + \
        path(poly([(C, 52), (66, 70), (C, 70)]), fill="#FFFFFF", opacity=0.35)


def p_bolt(doc, base, acc):
    return path(poly([(56, 50), (38, 72), (50, 72), (42, 92), (64, 66), (52, 66), (60, 50)]), fill=acc,
                stroke=dark(acc, 0.3), stroke_width=1.6, stroke_linejoin="round")


def p_cross(doc, base, acc):
    return rect(0, 62, 100, 12, fill=acc) + rect(44, 0, 12, 100, fill=acc)


METAL_GOLD = [(0, "#8A5A12"), (0.22, "#FFE9A6"), (0.4, "#E3A62A"), (0.6, "#FFF6D2"), (0.8, "#B7791A"), (1, "#7A4E10")]
METAL_CHROME = [(0, "#4B5563"), (0.22, "#F2F6FA"), (0.42, "#9AA7B5"), (0.6, "#FFFFFF"), (0.8, "#7D8A99"), (1, "#3D4654")]
METAL_COPPER = [(0, "#6B2E16"), (0.22, "#FFC6A3"), (0.42, "#C8663A"), (0.6, "#FFE0CC"), (0.8, "#9C4724"), (1, "#5C2512")]
METAL_STEEL = [(0, "#1F2937"), (0.25, "#8FA3B8"), (0.45, "#4B5E72"), (0.62, "#B8C7D6"), (0.82, "#3A4A5C"), (1, "#1B2430")]


def p_classic(doc, base, acc):
    return ellipse(C, 69, 13, 10, fill=acc) + ellipse(46, 66, 4, 3, fill="#FFFFFF", opacity=0.6)


def p_watermelon(doc, base, acc):
    out = rect(0, 0, 100, 100, fill="#FF5D6C")
    out += circle(C, C, R, fill="none", stroke="#FFF6E0", stroke_width=8)
    out += circle(C, C, R, fill="none", stroke="#3FAE38", stroke_width=5)
    for x, y in ((38, 64), (60, 70), (50, 82), (30, 78), (70, 58)):
        out += ellipse(x, y, 2.4, 3.6, fill="#2B2230")
    return out


def p_blossom(doc, base, acc):
    out = ""
    cx, cy = C, 64
    for k in range(5):
        a = k * 72 - 90
        px, py = cx + math.cos(math.radians(a)) * 15, cy + math.sin(math.radians(a)) * 15
        out += ellipse(px, py, 13, 10, fill=acc, stroke=dark(acc, 0.18), stroke_width=1.4,
                       transform=f"rotate({f(a)} {f(px)} {f(py)})")
    return out + circle(cx, cy, 8, fill="#FFD23D", stroke="#E0A21A", stroke_width=1.6) + circle(cx - 2, cy - 2, 2.4, fill="#FFFFFF", opacity=0.7)


def p_pumpkin(doc, base, acc):
    out = ""
    for x in (22, 36, 50, 64, 78):
        out += path(f"M{x} 8 Q{x + (x - 50) * 0.5} 50 {x} 92", fill="none", stroke=acc, stroke_width=3.2, opacity=0.8)
    return out


def p_robot(doc, base, acc):
    out = path("M10 50 L90 50", stroke=dark(base, 0.2), stroke_width=2.4)
    out += path("M10 78 L90 78", stroke=dark(base, 0.2), stroke_width=2.4)
    for x in (24, 50, 76):
        out += circle(x, 64, 3.4, fill=light(base, 0.2), stroke=dark(base, 0.3), stroke_width=1.2)
    return out + rect(40, 82, 20, 4, rx=2, fill=acc)


def p_cloud(doc, base, acc):
    return (circle(34, 70, 14, fill="#FFFFFF") + circle(52, 62, 17, fill="#FFFFFF") + circle(68, 72, 13, fill="#FFFFFF")
            + rect(34, 70, 34, 14, fill="#FFFFFF") + ellipse(50, 84, 24, 4, fill=acc, opacity=0.5))


def p_choco(doc, base, acc):
    return (path("M4 58 Q18 50 30 60 Q44 70 56 58 Q70 48 82 60 Q90 66 98 62", fill="none", stroke=acc, stroke_width=5, stroke_linecap="round")
            + path("M4 78 Q20 70 34 80 Q48 88 60 78 Q74 70 98 80", fill="none", stroke=acc, stroke_width=4, stroke_linecap="round"))


# Every body colour named by the body colour table: (sprite, base, pattern, accent).
BODIES = [
    ("body_red", "#FF4D5E", None, None),
    ("body_orange", "#FF9232", None, None),
    ("body_yellow", "#FFC83D", None, None),
    ("body_lime", "#B8F03C", None, None),
    ("body_green", "#5BD645", None, None),
    ("body_mint", "#6FF2C0", None, None),
    ("body_teal", "#22C7B0", None, None),
    ("body_cyan", "#38E1FF", None, None),
    ("body_sky", "#3DB9FF", None, None),
    ("body_blue", "#4A6CF7", None, None),
    ("body_indigo", "#4B3FC8", None, None),
    ("body_violet", "#9B6BFF", None, None),
    ("body_purple", "#8C3BD9", None, None),
    ("body_magenta", "#E23BD0", None, None),
    ("body_pink", "#FF7AC6", None, None),
    ("body_coral", "#FF6F61", None, None),
    ("body_peach", "#FFB38A", None, None),
    ("body_cream", "#FFF0C8", None, None),
    ("body_white", "#F4F1EA", None, None),
    ("body_classic", "#5BD645", p_classic, "#FFF6E0"),
    ("body_grey", "#8A93A6", None, None),
    ("body_charcoal", "#4A4F63", None, None),
    ("body_black", "#2E3244", None, None),
    ("body_brown", "#A0643A", None, None),
    ("body_polka_red", "#FF4D5E", p_spots, "#FFFFFF"),
    ("body_polka_blue", "#3D7BFF", p_spots, "#FFFFFF"),
    ("body_stripe_candy", "#FFFFFF", p_candy, "#FF4D5E"),
    ("body_stripe_bee", "#FFC83D", p_stripe, "#2E2A33"),
    ("body_zebra", "#F6F6F6", p_zebra, "#262A36"),
    ("body_tiger", "#FF8C1A", p_tiger, "#2B2230"),
    ("body_leopard", "#F5B548", p_leopard, "#C9792A"),
    ("body_scales_green", "#3FBF4A", p_scales, "#D2FFA8"),
    ("body_scales_blue", "#2E7BE0", p_scales, "#BDF3FF"),
    ("body_watermelon", "#FF5D6C", p_watermelon, None),
    ("body_galaxy", "#1E1B4B", p_galaxy, "#6D5BFF"),
    ("body_lava", "#3B2430", p_lava, "#FF7A1F"),
    ("body_blossom", "#8FE07A", p_blossom, "#FFD1EC"),
    ("body_star", "#22306E", p_star, "#FFD93D"),
    ("body_heart", "#FFF4F8", p_hearts, "#FF5D8F"),
    ("body_camo", "#6E8B3D", p_camo, "#A5B86A"),
    ("body_rainbow", "#FFFFFF", p_rainbow, None),
    ("body_checker", "#F2F2F2", p_checker, "#2F3444"),
    ("body_neon_green", "#13261F", p_neon, "#5CFF7A"),
    ("body_neon_pink", "#2A1630", p_neon, "#FF4FD8"),
    ("body_bubble", "#BFE9FF", p_bubbles, "#FFFFFF"),
    ("body_ice", "#8FDCFF", p_ice, "#5AB8E8"),
    ("body_honeycomb", "#FFB627", p_honey, "#C97A0A"),
    ("body_pumpkin", "#FF8A1F", p_pumpkin, "#C8560A"),
    ("body_robot", "#AEB9C6", p_robot, "#38F0FF"),
    ("body_dragon", "#E8362F", p_scales, "#FFC83D"),
    ("body_cloud", "#9FD8FF", p_cloud, "#7CB8E8"),
    ("body_choco", "#6B3A1E", p_choco, "#FFF0C8"),
]

METALS = [
    ("body_gold", "#E3A62A", METAL_GOLD),
    ("body_silver", "#9AA7B5", METAL_CHROME),
]

OUT = ""


def main(root):
    global OUT
    OUT = os.path.join(root, "art", "Snake_Body")
    names = []
    for name, base, pat, acc in BODIES:
        names.append(bead(name, base.upper(), pat, acc))
    for name, base, grad in METALS:
        names.append(bead(name, base, None, None, metal=grad))
    return names


if __name__ == "__main__":
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    print("\n".join(main(repo)))
