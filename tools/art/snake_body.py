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


# (name, base, pattern, accent, metal gradient, rim)
METAL_GOLD = [(0, "#8A5A12"), (0.22, "#FFE9A6"), (0.4, "#E3A62A"), (0.6, "#FFF6D2"), (0.8, "#B7791A"), (1, "#7A4E10")]
METAL_CHROME = [(0, "#4B5563"), (0.22, "#F2F6FA"), (0.42, "#9AA7B5"), (0.6, "#FFFFFF"), (0.8, "#7D8A99"), (1, "#3D4654")]
METAL_COPPER = [(0, "#6B2E16"), (0.22, "#FFC6A3"), (0.42, "#C8663A"), (0.6, "#FFE0CC"), (0.8, "#9C4724"), (1, "#5C2512")]
METAL_STEEL = [(0, "#1F2937"), (0.25, "#8FA3B8"), (0.45, "#4B5E72"), (0.62, "#B8C7D6"), (0.82, "#3A4A5C"), (1, "#1B2430")]

BODIES = [
    # Plain glossy colours (also the custom colour editor's choices).
    ("Body_Plain_Green", "#5BD645", None, None),
    ("Body_Plain_Yellow", "#FFC83D", None, None),
    ("Body_Plain_Red", "#FF5D6C", None, None),
    ("Body_Plain_Sky", "#3DB9FF", None, None),
    ("Body_Plain_Violet", "#9B6BFF", None, None),
    ("Body_Plain_Orange", "#FF9232", None, None),
    ("Body_Plain_Pink", "#FF7AC6", None, None),
    ("Body_Plain_Teal", "#22D3B6", None, None),
    ("Body_Plain_White", "#F4F1EA", None, None),
    ("Body_Plain_Black", "#3A3F55", None, None),
    ("Body_Plain_Lime", "#B8F03C", None, None),
    ("Body_Plain_Blue", "#4A6CF7", None, None),
    # Patterns.
    ("Body_Stripe_Green", "#4CC23A", p_stripe, "#C9F7A0"),
    ("Body_Stripe_Bee", "#FFC83D", p_stripe, "#3A2E2A"),
    ("Body_Stripe_Coral", "#FF5D6C", p_twostripe, "#FFF6E0"),
    ("Body_Spots_Red", "#FF4D5E", p_spots, "#FFF6E0"),
    ("Body_Spots_Giraffe", "#FFC24A", p_spots, "#A8602A"),
    ("Body_Dots_Pink", "#FF8FCB", p_dots, "#FFFFFF"),
    ("Body_Scales_Teal", "#1FB89E", p_scales, "#B5FFE9"),
    ("Body_Scales_Dragon", "#8C3BD9", p_scales, "#FFC83D"),
    ("Body_Scales_Gold", "#F0A81E", p_scales, "#FFF2B0"),
    ("Body_Star_Blue", "#2E5BD8", p_star, "#FFD93D"),
    ("Body_Star_Violet", "#7A4FE0", p_star, "#FFFFFF"),
    ("Body_Hearts_Pink", "#FF6FB1", p_hearts, "#FFFFFF"),
    ("Body_Split_Sunset", "#FF5D6C", p_split, "#FFC83D"),
    ("Body_Gradient_Ocean", "#2447C9", p_gradient, "#4DE8FF"),
    ("Body_Gradient_Mint", "#2FB572", p_gradient, "#E4FF7A"),
    ("Body_Candy_Red", "#FFFFFF", p_candy, "#FF4D5E"),
    ("Body_Candy_Mint", "#FFFFFF", p_candy, "#38D39F"),
    ("Body_Zigzag_Orange", "#FF8A2A", p_zigzag, "#FFE9B8"),
    ("Body_Leopard", "#F5B548", p_leopard, "#C9792A"),
    ("Body_Galaxy", "#1E1B4B", p_galaxy, "#6D5BFF"),
    ("Body_Flame", "#E8361F", p_flame, "#FF9A1F"),
    ("Body_Checker_Black", "#F2F2F2", p_checker, "#2F3444"),
    ("Body_Honey", "#FFB627", p_honey, "#C97A0A"),
    ("Body_Bubbles_Aqua", "#2BA8F2", p_bubbles, "#BFF0FF"),
    ("Body_Neon_Cyan", "#1A1F3D", p_neon, "#38F0FF"),
    ("Body_Neon_Magenta", "#221634", p_neon, "#FF4FD8"),
    ("Body_Lava", "#3B2430", p_lava, "#FF7A1F"),
    ("Body_Camo", "#6E8B3D", p_camo, "#A5B86A"),
    ("Body_Zebra", "#F6F6F6", p_zebra, "#262A36"),
    ("Body_Tiger", "#FF8C1A", p_tiger, "#2B2230"),
    ("Body_Ice", "#8FDcff", p_ice, "#5AB8E8"),
    ("Body_Flower", "#7FD957", p_flower, "#FFFFFF"),
    ("Body_Ring_Purple", "#9B6BFF", p_ring, "#FFD1F4"),
    ("Body_Rainbow", "#FFFFFF", p_rainbow, None),
    ("Body_Pearl", "#F3E9FF", p_pearl, None),
    ("Body_Diamond_Blue", "#3D7BFF", p_diamond, "#BDF3FF"),
    ("Body_Bolt", "#2D2F5E", p_bolt, "#FFE03D"),
    ("Body_Cross_Red", "#FFFFFF", p_cross, "#FF4D5E"),
]

METALS = [
    ("Body_Metal_Gold", "#E3A62A", METAL_GOLD),
    ("Body_Metal_Chrome", "#9AA7B5", METAL_CHROME),
    ("Body_Metal_Copper", "#C8663A", METAL_COPPER),
    ("Body_Metal_Steel", "#4B5E72", METAL_STEEL),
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
