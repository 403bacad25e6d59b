"""Food for the six themes: art/Food_<Theme>/<name>.svg, 100 px (one unit) each, drawn chunky and glossy so
each one reads at a glance even when it is small on screen."""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from battle_svglib import (Doc, blob, circle, circle_d, dark, ellipse, ellipse_d, f, group, heart, light, path, poly,
                           rect, rrect_d, reset_ids, rounded_star, shade)

ROOT = ""


def new():
    reset_ids()
    return Doc(100)


def save(theme, name, d):
    d.save(os.path.join(ROOT, "art", "Food_" + theme, name + ".svg"))
    return f"Food_{theme}/{name}"


def leaf(cx, cy, rot, col="#4CC23A", s=1.0):
    d = f"M0 0 Q{f(8 * s)} {f(-10 * s)} {f(22 * s)} {f(-6 * s)} Q{f(12 * s)} {f(6 * s)} 0 0 Z"
    return (path(d, fill=col, stroke=dark(col, 0.28), stroke_width=2, transform=f"translate({f(cx)} {f(cy)}) rotate({f(rot)})")
            + path(f"M2 -1 L{f(18 * s)} {f(-5 * s)}", stroke=light(col, 0.2), stroke_width=1.4, transform=f"translate({f(cx)} {f(cy)}) rotate({f(rot)})"))


def stem(x1, y1, x2, y2, col="#7A4A26"):
    return path(f"M{f(x1)} {f(y1)} Q{f((x1 + x2) / 2 + 4)} {f((y1 + y2) / 2)} {f(x2)} {f(y2)}", fill="none", stroke=col, stroke_width=4.5, stroke_linecap="round")


# --- fruit -------------------------------------------------------------------------------------------

def fruit():
    out = []
    d = new()
    shape = "M50 30 C64 18 90 24 88 52 C86 76 68 92 50 86 C32 92 14 76 12 52 C10 24 36 18 50 30 Z"
    d.add(*blob(d, shape, "#FF4D5E", bbox=(12, 22, 76, 70)), stem(50, 32, 54, 12), leaf(54, 18, -20))
    out.append(save("Fruit", "apple", d))

    d = new()
    shape = "M18 30 Q22 24 28 28 Q40 64 84 70 Q90 74 86 80 Q40 92 18 30 Z"
    d.add(*blob(d, shape, "#FFD93D", bbox=(18, 30, 66, 55)))
    d.add(path("M22 26 L18 18 L24 16 L28 26 Z", fill="#8A6A2A", stroke="#5C4518", stroke_width=1.6))
    d.add(path("M30 40 Q44 70 80 76", fill="none", stroke="#E0A21A", stroke_width=2, opacity=0.7))
    out.append(save("Fruit", "banana", d))

    d = new()
    for x, y in ((36, 40), (52, 38), (68, 42), (44, 54), (60, 55), (52, 69), (38, 68) if False else (52, 69)):
        pass
    berries = [(36, 42), (52, 39), (68, 43), (44, 56), (60, 57), (52, 72)]
    d.add(stem(52, 30, 50, 12), leaf(52, 22, -150, s=1.1))
    for x, y in berries:
        d.add(*blob(d, circle_d(x, y, 11), "#9B4BE0", sw=2.4, lip=2.5, bbox=(x - 11, y - 11, 22, 22)))
    out.append(save("Fruit", "grape", d))

    d = new()
    d.add(path("M36 60 Q40 30 58 14 M66 62 Q62 34 58 14", fill="none", stroke="#5E8C2A", stroke_width=4, stroke_linecap="round"))
    d.add(leaf(58, 16, -30))
    for x, y in ((34, 66), (66, 68)):
        d.add(*blob(d, circle_d(x, y, 17), "#E8283F", bbox=(x - 17, y - 17, 34, 34)))
    out.append(save("Fruit", "cherry", d))

    d = new()
    d.add(*blob(d, circle_d(50, 54, 36), "#FF9A2A", bbox=(14, 18, 72, 72)))
    for x, y in ((36, 44), (58, 40), (66, 62), (42, 70), (52, 56)):
        d.add(circle(x, y, 1.6, fill=dark("#FF9A2A", 0.12), opacity=0.7))
    d.add(leaf(52, 20, -40), circle(50, 19, 3.5, fill="#6B8E23"))
    out.append(save("Fruit", "orange", d))

    d = new()
    shape = "M50 90 C30 80 14 58 16 40 C18 24 34 22 50 28 C66 22 82 24 84 40 C86 58 70 80 50 90 Z"
    seeds = "".join(ellipse(x, y, 1.8, 2.8, fill="#FFF2A8") for x, y in ((34, 42), (50, 40), (66, 42), (40, 56), (58, 56), (50, 70), (30, 56), (70, 56)))
    d.add(*blob(d, shape, "#FF3D52", bbox=(16, 26, 68, 64), extra=seeds))
    d.add(path("M30 28 L38 14 L46 24 L52 10 L58 24 L66 14 L72 28 Q50 36 30 28 Z", fill="#4CC23A", stroke="#2E7A1E", stroke_width=2, stroke_linejoin="round"))
    out.append(save("Fruit", "strawberry", d))

    d = new()
    shape = "M8 36 L92 36 Q88 88 50 90 Q12 88 8 36 Z"
    rind = path("M8 36 L92 36 Q88 88 50 90 Q12 88 8 36 Z", fill="#3FAE38")
    flesh = path("M15 36 L85 36 Q82 80 50 82 Q18 80 15 36 Z", fill="#FF5D6C")
    pale = path("M15 36 L85 36 Q84 44 84 46 L16 46 Q16 44 15 36 Z", fill="#FFC7C7", opacity=0.0)
    seeds = "".join(ellipse(x, y, 2, 3.4, fill="#2B2230") for x, y in ((34, 48), (50, 52), (66, 48), (42, 64), (58, 64)))
    d.add(path(shape, fill="#000000", opacity=0.3, transform="translate(2 3.5)", filter=d.blur(2)))
    d.add(rind, path("M12 36 L88 36 Q85 84 50 86 Q15 84 12 36 Z", fill="#FFF6E0"), flesh, pale, seeds)
    d.add(rect(8, 33, 84, 6, rx=3, fill="#FF8A95"))
    d.add(path(shape, fill="none", stroke="#22701F", stroke_width=3, stroke_linejoin="round"))
    d.add(ellipse(30, 42, 9, 3, fill="#FFFFFF", opacity=0.6))
    out.append(save("Fruit", "watermelon", d))

    d = new()
    shape = "M50 20 C60 20 62 34 64 44 C78 52 82 68 76 80 C68 94 32 94 24 80 C18 68 22 52 36 44 C38 34 40 20 50 20 Z"
    d.add(*blob(d, shape, "#B8E04A", bbox=(22, 20, 56, 72)), stem(50, 22, 52, 8), leaf(52, 12, -10, s=0.9))
    out.append(save("Fruit", "pear", d))
    return out


# --- cakes -------------------------------------------------------------------------------------------

def cakes():
    out = []
    d = new()
    cup = "M20 54 L80 54 L72 90 L28 90 Z"
    d.add(*blob(d, cup, "#3DB9FF", bbox=(20, 54, 60, 36), extra="".join(rect(x, 50, 4, 44, fill="#FFFFFF", opacity=0.35) for x in (30, 42, 54, 66))))
    frost = "M16 56 Q14 40 30 38 Q30 22 50 22 Q70 22 70 38 Q86 40 84 56 Q50 64 16 56 Z"
    d.add(*blob(d, frost, "#FF8FCB", shadow=False, bbox=(16, 22, 68, 40)))
    d.add(*blob(d, circle_d(52, 20, 8), "#FF3D52", sw=2.2, lip=2, shadow=False, bbox=(44, 12, 16, 16)))
    for x, y, c in ((32, 46, "#FFD93D"), (46, 36, "#5BD645"), (62, 46, "#FFFFFF"), (70, 50, "#3DB9FF")):
        d.add(rect(x, y, 7, 3, rx=1.5, fill=c, transform=f"rotate(30 {x} {y})"))
    out.append(save("Cake", "cupcake", d))

    d = new()
    ring = circle_d(50, 52, 38) + " " + circle_d(50, 52, 12)
    d.add(path(ring, fill="#000000", opacity=0.3, transform="translate(2 3.5)", filter=d.blur(2), fill_rule="evenodd"))
    d.add(path(ring, fill="#E0A25A", fill_rule="evenodd", stroke="#9C5E22", stroke_width=3))
    icing = "M18 50 Q16 22 50 18 Q84 22 82 50 Q80 60 74 58 Q70 72 60 64 Q52 76 44 66 Q34 74 30 62 Q20 66 18 50 Z"
    d.add(path(icing + " " + circle_d(50, 50, 13), fill="#FF7AC6", fill_rule="evenodd", stroke="#C23E8A", stroke_width=2.4))
    for x, y, c, r in ((30, 36, "#FFD93D", 20), (44, 26, "#FFFFFF", -30), (64, 30, "#3DB9FF", 40), (70, 46, "#5BD645", 0), (28, 52, "#FFFFFF", 60), (58, 62, "#FFD93D", -20)):
        d.add(rect(x - 4, y - 1.5, 8, 3, rx=1.5, fill=c, transform=f"rotate({r} {x} {y})"))
    d.add(ellipse(32, 28, 8, 4, fill="#FFFFFF", opacity=0.6, transform="rotate(-30 32 28)"))
    out.append(save("Cake", "donut", d))

    d = new()
    top = "M14 44 L62 18 L88 40 Z"
    side = "M14 44 L88 40 L88 78 L14 84 Z"
    d.add(path(side, fill="#000000", opacity=0.3, transform="translate(2 3.5)", filter=d.blur(2)))
    d.add(path(side, fill="#FFE2B8", stroke="#B97A3A", stroke_width=3, stroke_linejoin="round"))
    d.add(path("M14 56 L88 53 L88 60 L14 63 Z", fill="#FF5D8F"), path("M14 71 L88 67 L88 72 L14 76 Z", fill="#8A4B2A"))
    d.add(path(top, fill="#FFF6E0", stroke="#B97A3A", stroke_width=3, stroke_linejoin="round"))
    d.add(path("M14 44 Q24 52 30 44 Q40 54 48 43 Q58 52 66 42 Q76 50 88 40", fill="#FFF6E0", stroke="#E5C9A0", stroke_width=2))
    d.add(*blob(d, circle_d(62, 24, 8), "#FF3D52", sw=2, lip=2, shadow=False, bbox=(54, 16, 16, 16)))
    out.append(save("Cake", "strawberry_cake", d))

    d = new()
    for y, c in ((62, "#9B6BFF"), (38, "#9B6BFF")):
        d.add(*blob(d, ellipse_d(50, y, 36, 14), c, bbox=(14, y - 14, 72, 28)))
    d.add(rect(18, 46, 64, 8, rx=4, fill="#FFF6E0", stroke="#D9C7A8", stroke_width=2))
    out.append(save("Cake", "macaron", d))

    d = new()
    cup = "M22 56 L78 56 L72 90 L28 90 Z"
    d.add(*blob(d, cup, "#FF9FCB", bbox=(22, 56, 56, 34), extra="".join(rect(x, 52, 3, 42, fill="#FFFFFF", opacity=0.35) for x in (32, 44, 56, 68))))
    top = "M14 60 Q10 38 28 30 Q36 14 52 18 Q70 14 78 30 Q92 38 86 60 Q50 66 14 60 Z"
    chips = "".join(ellipse(x, y, 4, 3, fill="#4A2410") for x, y in ((32, 40), (50, 30), (66, 42), (42, 52), (60, 54)))
    d.add(*blob(d, top, "#B8733A", shadow=False, bbox=(12, 16, 76, 46), extra=chips))
    out.append(save("Cake", "muffin", d))

    d = new()
    body = "M12 50 Q12 34 28 34 L72 34 Q88 34 88 50 Q88 66 72 66 L28 66 Q12 66 12 50 Z"
    d.add(*blob(d, body, "#E8B060", bbox=(12, 34, 76, 32)))
    d.add(*blob(d, "M14 44 Q14 30 28 30 L72 30 Q86 30 86 44 Q86 50 80 50 L20 50 Q14 50 14 44 Z", "#6B3A1E", sw=2.4, lip=2.5, shadow=False, bbox=(14, 30, 72, 20)))
    d.add(path("M24 40 Q40 34 52 40 Q64 46 78 38", fill="none", stroke="#FFF0C8", stroke_width=3, stroke_linecap="round"))
    out.append(save("Cake", "eclair", d))

    d = new()
    top = "M14 44 L62 18 L88 40 Z"
    side = "M14 44 L88 40 L88 78 L14 84 Z"
    d.add(path(side, fill="#000000", opacity=0.3, transform="translate(2 3.5)", filter=d.blur(2)))
    d.add(path(side, fill="#FFE9A6", stroke="#C9962A", stroke_width=3, stroke_linejoin="round"))
    d.add(path("M14 74 L88 69 L88 78 L14 84 Z", fill="#C8823A"))
    d.add(path(top, fill="#FFF6D2", stroke="#C9962A", stroke_width=3, stroke_linejoin="round"))
    d.add(path("M30 40 Q44 30 62 30 Q74 34 80 40", fill="none", stroke="#FF5D6C", stroke_width=5, stroke_linecap="round"))
    out.append(save("Cake", "cheesecake", d))

    d = new()
    shape = "M50 14 Q84 14 86 50 Q84 86 50 86 Q16 86 14 50 Q16 14 50 14 Z"
    sw = []
    for i in range(0, 170):
        a = i * 0.11
        r = 3 + i * 0.2
        sw.append((50 + r * math.cos(a), 50 + r * math.sin(a)))
    d.add(*blob(d, shape, "#FFE2B8", bbox=(14, 14, 72, 72), extra=path(poly(sw, closed=False), fill="none", stroke="#FF7AA8", stroke_width=6, stroke_linecap="round")))
    out.append(save("Cake", "roll_cake", d))


    return out


# --- balls -------------------------------------------------------------------------------------------

def ball(d, base, extra, stroke=None):
    d.add(*blob(d, circle_d(50, 50, 38), base, outline=stroke, bbox=(12, 12, 76, 76), extra=extra))


def balls():
    out = []
    d = new()
    pent = lambda cx, cy, r: poly([(cx + r * math.cos(math.radians(-90 + 72 * i)), cy + r * math.sin(math.radians(-90 + 72 * i))) for i in range(5)])
    ex = path(pent(50, 50, 12), fill="#2B2F44")
    for i in range(5):
        a = math.radians(-90 + 72 * i + 36)
        cx, cy = 50 + 31 * math.cos(a), 50 + 31 * math.sin(a)
        ex += path(pent(cx, cy, 11), fill="#2B2F44")
        ex += path(f"M{f(50 + 12 * math.cos(a))} {f(50 + 12 * math.sin(a))} L{f(50 + 21 * math.cos(a))} {f(50 + 21 * math.sin(a))}", stroke="#2B2F44", stroke_width=2)
    ball(d, "#F4F4F6", ex, "#5A6075")
    out.append(save("Ball", "soccer", d))

    d = new()
    ex = (path("M12 50 L88 50 M50 12 L50 88", stroke="#5A2A10", stroke_width=2.6)
          + path("M24 20 Q40 50 24 80 M76 20 Q60 50 76 80", fill="none", stroke="#5A2A10", stroke_width=2.6))
    ball(d, "#FF8A2A", ex)
    out.append(save("Ball", "basketball", d))

    d = new()
    ex = path("M20 22 Q44 50 20 78 M80 22 Q56 50 80 78", fill="none", stroke="#FFFFFF", stroke_width=4)
    ball(d, "#D6F03C", ex)
    out.append(save("Ball", "tennis", d))

    d = new()
    cols = ["#FF5D6C", "#FFFFFF", "#3DB9FF", "#FFFFFF", "#FFD93D", "#FFFFFF"]
    ex = ""
    for i, c in enumerate(cols):
        a0, a1 = math.radians(i * 60 - 90), math.radians(i * 60 - 30)
        ex += path(f"M50 50 L{f(50 + 60 * math.cos(a0))} {f(50 + 60 * math.sin(a0))} L{f(50 + 60 * math.cos(a1))} {f(50 + 60 * math.sin(a1))} Z", fill=c)
    ex += circle(50, 50, 7, fill="#FFFFFF", stroke="#C9CCDA", stroke_width=1.5)
    ball(d, "#FFFFFF", ex, "#8A90A8")
    out.append(save("Ball", "beach_ball", d))

    d = new()
    stitches = ""
    for side in (1, -1):
        cx = 50 + side * 44
        stitches += path(f"M{f(50 + side * 22)} 16 Q{f(50 + side * 8)} 50 {f(50 + side * 22)} 84", fill="none", stroke="#E8283F", stroke_width=2.2)
        for t in range(6):
            y = 22 + t * 11
            x = 50 + side * (22 - 14 * math.sin(math.pi * (y - 16) / 68))
            stitches += path(f"M{f(x - 3)} {f(y - 2)} L{f(x + 3)} {f(y + 2)}", stroke="#E8283F", stroke_width=1.8)
    ball(d, "#FBF7EE", stitches, "#8A8270")
    out.append(save("Ball", "baseball", d))

    d = new()
    ex = (path("M50 12 Q36 40 50 50 Q64 60 50 88", fill="none", stroke="#2E5BD8", stroke_width=3)
          + path("M14 40 Q40 40 50 50 Q60 62 86 60", fill="none", stroke="#FFC83D", stroke_width=3)
          + path("M50 12 Q36 40 14 40 L12 50 Q40 46 50 50", fill="#FFD93D", opacity=0.9)
          + path("M86 60 Q60 62 50 88 L62 86 Q66 66 88 56", fill="#3D7BFF", opacity=0.9))
    ball(d, "#FFFFFF", ex, "#6B7390")
    out.append(save("Ball", "volleyball", d))

    d = new()
    ex = circle(40, 34, 5.5, fill="#0E1024") + circle(56, 32, 5.5, fill="#0E1024") + circle(50, 46, 5.5, fill="#0E1024")
    ex += path("M20 62 Q40 76 70 66", fill="none", stroke="#7CB8FF", stroke_width=4, opacity=0.5)
    ball(d, "#2E5BD8", ex, "#162E7A")
    out.append(save("Ball", "bowling", d))

    d = new()
    shape = "M10 50 Q10 22 50 18 Q90 22 90 50 Q90 78 50 82 Q10 78 10 50 Z"
    laces = path("M34 50 L66 50", stroke="#FFFFFF", stroke_width=3.4, stroke_linecap="round")
    laces += "".join(path(f"M{x} 44 L{x} 56", stroke="#FFFFFF", stroke_width=3, stroke_linecap="round") for x in (40, 47, 54, 61))
    laces += path("M22 32 Q16 50 22 68 M78 32 Q84 50 78 68", fill="none", stroke="#FFFFFF", stroke_width=3)
    d.add(group(blob(d, shape, "#B8662A", bbox=(10, 18, 80, 64), extra=laces), transform="rotate(-25 50 50)"))
    out.append(save("Ball", "rugby", d))
    return out


# --- dishes ------------------------------------------------------------------------------------------

def delicacies():
    out = []
    d = new()
    d.add(*blob(d, "M14 62 L86 62 Q88 80 74 84 L26 84 Q12 80 14 62 Z", "#E8A33A", bbox=(14, 62, 72, 22)))
    d.add(path("M10 58 Q30 50 50 60 Q70 50 90 58 L88 66 L12 66 Z", fill="#5BD645", stroke="#2E7A1E", stroke_width=2))
    d.add(rect(12, 50, 76, 12, rx=6, fill="#8A4B2A", stroke="#5A2A10", stroke_width=2.5))
    d.add(path("M16 50 L84 50 L78 58 L70 52 L60 60 L50 52 L40 60 L30 52 L22 58 Z", fill="#FFD93D", stroke="#C98A0A", stroke_width=1.8))
    d.add(*blob(d, "M14 50 Q14 16 50 16 Q86 16 86 50 Z", "#F0A040", shadow=False, bbox=(14, 16, 72, 34)))
    for x, y in ((34, 28), (50, 24), (62, 32), (42, 38), (70, 40)):
        d.add(ellipse(x, y, 2.4, 1.5, fill="#FFF6E0"))
    out.append(save("Delicacy", "burger", d))

    d = new()
    shape = "M50 92 L12 22 Q50 6 88 22 Z"
    tops = "".join(circle(x, y, r, fill="#D6283F", stroke="#9C1A2C", stroke_width=1.5) for x, y, r in ((42, 36, 7), (60, 40, 6.5), (50, 60, 6), (36, 26, 0)))
    d.add(*blob(d, shape, "#FFC83D", bbox=(12, 10, 76, 80), extra=tops + "".join(circle(x, y, 2, fill="#3FAE38") for x, y in ((54, 28), (46, 50), (64, 30)))))
    d.add(path("M10 22 Q50 4 90 22 L88 30 Q50 12 12 30 Z", fill="#D9974A", stroke="#8A4B14", stroke_width=2.6, stroke_linejoin="round"))
    out.append(save("Delicacy", "pizza", d))

    d = new()
    d.add(*blob(d, rrect_d(16, 30, 68, 44, 20), "#FFFFFF", outline="#9CA3B8", bbox=(16, 30, 68, 44)))
    d.add(path(rrect_d(36, 24, 28, 56, 8), fill="#262A36"))
    d.add(*blob(d, rrect_d(14, 26, 72, 26, 13), "#FF8A4A", sw=2.6, lip=3, shadow=False, bbox=(14, 26, 72, 26),
                extra="".join(path(f"M{x} 28 Q{x + 6} 38 {x} 50", fill="none", stroke="#FFD1B0", stroke_width=3) for x in (28, 42, 56, 70))))
    out.append(save("Delicacy", "sushi", d))

    d = new()
    shape = "M10 64 Q12 30 50 26 Q88 30 90 64 Q70 74 50 72 Q30 74 10 64 Z"
    pleats = "".join(path(f"M{x} 30 Q{x + 3} 38 {x} 46", fill="none", stroke="#D9C7A8", stroke_width=2.4) for x in (30, 40, 50, 60, 70))
    d.add(*blob(d, shape, "#FFF3DC", outline="#B9A27A", bbox=(10, 26, 80, 48), extra=pleats))
    d.add(path("M16 62 Q50 52 84 62", fill="none", stroke="#D9C7A8", stroke_width=3))
    out.append(save("Delicacy", "dumpling", d))

    d = new()
    bowl = "M8 48 L92 48 Q90 86 50 88 Q10 86 8 48 Z"
    d.add(path("M30 16 L40 50 M44 12 L50 48", stroke="#8A4B2A", stroke_width=4.5, stroke_linecap="round"))
    noodles = "".join(path(f"M{x} 48 Q{x + 6} 34 {x + 12} 48", fill="none", stroke="#FFD56A", stroke_width=4, stroke_linecap="round") for x in range(14, 80, 10))
    d.add(noodles)
    d.add(*blob(d, bowl, "#FF5D6C", bbox=(8, 48, 84, 40), extra=rect(8, 60, 84, 5, fill="#FFFFFF", opacity=0.7)))
    d.add(ellipse(50, 48, 42, 5, fill="#F0A040", stroke="#A35A1A", stroke_width=2))
    d.add(circle(34, 46, 7, fill="#FFFFFF", stroke="#D9C7A8", stroke_width=1.6), circle(34, 46, 3.4, fill="#FFB81F"))
    d.add(path("M58 42 L72 38 L70 48 Z", fill="#5BD645", stroke="#2E7A1E", stroke_width=1.6))
    out.append(save("Delicacy", "noodles", d))

    d = new()
    white = "M20 30 Q34 10 56 18 Q82 14 86 40 Q92 66 70 78 Q48 92 28 78 Q8 62 20 30 Z"
    d.add(*blob(d, white, "#FFFFFF", outline="#A8AEC2", bbox=(12, 14, 78, 76)))
    d.add(*blob(d, circle_d(52, 50, 17), "#FFB81F", sw=2.6, lip=3, shadow=False, bbox=(35, 33, 34, 34)))
    out.append(save("Delicacy", "fried_egg", d))

    d = new()
    shell = "M8 44 Q8 86 50 86 Q92 86 92 44 Q50 58 8 44 Z"
    d.add(path("M12 46 Q14 24 30 28 Q36 14 50 22 Q64 14 70 28 Q86 24 88 46 Z", fill="#5BD645", stroke="#2E7A1E", stroke_width=2.4, stroke_linejoin="round"))
    for x, y in ((30, 36), (48, 32), (66, 36)):
        d.add(*blob(d, circle_d(x, y, 7), "#FF3D52", sw=1.8, lip=1.5, shadow=False, bbox=(x - 7, y - 7, 14, 14)))
    d.add(path("M20 44 Q34 36 44 44 Q56 36 68 44 Q76 38 82 44", fill="none", stroke="#FFD93D", stroke_width=4, stroke_linecap="round"))
    d.add(*blob(d, shell, "#F5C04A", bbox=(8, 44, 84, 42)))
    d.add(path("M24 62 L28 68 M46 66 L48 72 M66 62 L62 68", stroke="#C98A2A", stroke_width=2.4, stroke_linecap="round"))
    out.append(save("Delicacy", "taco", d))

    d = new()
    d.add(path("M60 62 L80 84", stroke="#FFF6E0", stroke_width=9, stroke_linecap="round"))
    d.add(circle(84, 82, 6, fill="#FFF6E0", stroke="#C9B89A", stroke_width=2), circle(78, 88, 6, fill="#FFF6E0", stroke="#C9B89A", stroke_width=2))
    meat = "M20 30 Q34 10 56 18 Q76 26 70 52 Q66 66 56 68 Q36 74 22 60 Q12 46 20 30 Z"
    d.add(*blob(d, meat, "#C8662A", bbox=(14, 16, 60, 56)))
    out.append(save("Delicacy", "drumstick", d))
    return out


# --- sweets ------------------------------------------------------------------------------------------

def sugars():
    out = []
    d = new()
    d.add(rect(47, 50, 6, 44, rx=3, fill="#FFF6E0", stroke="#C9B89A", stroke_width=1.6))
    sw = ""
    for i in range(0, 90):
        pass
    spiral = []
    for i in range(0, 220):
        a = i * 0.12
        r = 2 + i * 0.13
        spiral.append((50 + r * math.cos(a), 36 + r * math.sin(a)))
    ex = path(poly(spiral, closed=False), fill="none", stroke="#FFFFFF", stroke_width=5.5, stroke_linecap="round")
    d.add(*blob(d, circle_d(50, 36, 30), "#FF5DA8", bbox=(20, 6, 60, 60), extra=ex))
    out.append(save("Sugar", "swirl_pop", d))

    d = new()
    for s in (1, -1):
        d.add(path(f"M{50 + s * 22} 50 L{50 + s * 44} 30 L{50 + s * 40} 50 L{50 + s * 44} 70 Z", fill="#FFD93D", stroke="#C98A0A", stroke_width=2.4, stroke_linejoin="round"))
    d.add(*blob(d, ellipse_d(50, 50, 26, 20), "#FF5D6C", bbox=(24, 30, 52, 40),
                extra=path("M36 32 L52 68 M52 30 L68 64", stroke="#FFFFFF", stroke_width=4, opacity=0.6)))
    out.append(save("Sugar", "wrapped_candy", d))

    d = new()
    cane = "M36 92 L36 36 Q36 12 56 12 Q76 12 76 36 L76 42"
    d.add(path(cane, fill="none", stroke="#000000", stroke_width=17, opacity=0.3, stroke_linecap="round", transform="translate(2 3)", filter=d.blur(2)))
    d.add(path(cane, fill="none", stroke="#A3123D", stroke_width=17, stroke_linecap="round"))
    d.add(path(cane, fill="none", stroke="#FFFFFF", stroke_width=13, stroke_linecap="round"))
    d.add(path(cane, fill="none", stroke="#FF3D52", stroke_width=13, stroke_linecap="butt", stroke_dasharray="8 8"))
    d.add(path("M32 90 L32 38 Q32 18 48 15", fill="none", stroke="#FFFFFF", stroke_width=3, opacity=0.6, stroke_linecap="round"))
    out.append(save("Sugar", "candy_cane", d))

    d = new()
    bear = (circle_d(34, 22, 9) + " " + circle_d(66, 22, 9) + " " + circle_d(50, 34, 20) + " " + ellipse_d(50, 66, 24, 24) + " "
            + circle_d(24, 56, 9) + " " + circle_d(76, 56, 9) + " " + circle_d(32, 86, 10) + " " + circle_d(68, 86, 10))
    col = "#5BD645"
    d.add(path(bear, fill="#000000", opacity=0.3, transform="translate(2 3.5)", filter=d.blur(2)))
    d.add(path(bear, fill=col, opacity=0.95))
    d.add(path(bear, fill="none", stroke=dark(col, 0.3), stroke_width=2.4))
    d.add(circle(43, 32, 2.6, fill="#1E2140"), circle(57, 32, 2.6, fill="#1E2140"), ellipse(50, 40, 4, 3, fill=dark(col, 0.25)))
    d.add(ellipse(42, 56, 7, 10, fill="#FFFFFF", opacity=0.45), ellipse(40, 26, 5, 3, fill="#FFFFFF", opacity=0.6))
    out.append(save("Sugar", "gummy_bear", d))

    d = new()
    d.add(*blob(d, "M12 26 L88 26 L88 82 L12 82 Z", "#6B3A1E", bbox=(12, 26, 76, 56),
                extra="".join(path(rrect_d(x, y, 20, 14, 3), fill="#8A4B2A", stroke="#4A2410", stroke_width=1.4) for x in (16, 40, 64) for y in (30, 48, 66))))
    d.add(path("M8 50 L92 50 L92 88 L8 88 Z", fill="#3DB9FF", stroke="#1F6FAE", stroke_width=3))
    d.add(path("M8 50 L24 58 L40 50 L56 58 L72 50 L92 58", fill="none", stroke="#BFF0FF", stroke_width=2))
    d.add(path(heart(50, 70, 7), fill="#FF5D6C", stroke="#FFFFFF", stroke_width=2))
    out.append(save("Sugar", "chocolate", d))

    d = new()
    cols = ["#FF5D6C", "#FFD93D", "#5BD645", "#9B6BFF", "#3DB9FF"]
    for i, (x, y, r) in enumerate(((30, 34, -30), (62, 28, 20), (50, 54, 60), (28, 70, 10), (70, 66, -40))):
        c = cols[i]
        d.add(*blob(d, ellipse_d(x, y, 15, 10), c, sw=2.2, lip=2.5, bbox=(x - 15, y - 10, 30, 20)) if False else [])
        d.add(group(blob(d, ellipse_d(0, 0, 15, 10), c, sw=2.2, lip=2.5, bbox=(-15, -10, 30, 20)), transform=f"translate({x} {y}) rotate({r})"))
    out.append(save("Sugar", "jelly_bean", d))

    d = new()
    d.add(rect(47, 52, 6, 42, rx=3, fill="#FFF6E0", stroke="#C9B89A", stroke_width=1.6))
    fluff = "M50 6 Q66 4 72 16 Q88 18 86 34 Q92 48 78 56 Q72 68 56 64 Q50 72 42 64 Q26 68 22 56 Q8 48 14 34 Q12 18 28 16 Q34 4 50 6 Z"
    d.add(*blob(d, fluff, "#FFA8D8", bbox=(10, 4, 80, 66), extra=path("M20 40 Q40 26 60 36 Q72 42 84 34", fill="none", stroke="#B9E6FF", stroke_width=8, opacity=0.8, stroke_linecap="round")))
    out.append(save("Sugar", "cotton_candy", d))

    d = new()
    d.add(rect(47, 54, 6, 40, rx=3, fill="#FFF6E0", stroke="#C9B89A", stroke_width=1.6))
    d.add(*blob(d, circle_d(50, 36, 30), "#FFC83D", bbox=(20, 6, 60, 60),
                extra=path(rounded_star(50, 36, 18, 8), fill="#FF7A3D", opacity=0.85) + circle(50, 36, 6, fill="#FFF6C8")))
    out.append(save("Sugar", "lollipop", d))
    return out


# --- cars (side view, toy-like) ----------------------------------------------------------------------

def wheel(cx, cy, r=10):
    return (circle(cx, cy, r, fill="#2B2F44", stroke="#0E1024", stroke_width=2) + circle(cx, cy, r * 0.45, fill="#C9CCDA")
            + circle(cx - 1.5, cy - 1.5, r * 0.15, fill="#FFFFFF"))


def car(d, body, roof, color, windows, wheels=((28, 74), (72, 74)), extra=""):
    d.add(ellipse(50, 84, 40, 4, fill="#000000", opacity=0.3, filter=d.blur(2)))
    d.add(*blob(d, body, color, bbox=(8, 40, 84, 36), extra=extra))
    if roof:
        d.add(*blob(d, roof, color, shadow=False, lip=0, bbox=(24, 22, 52, 24)))
    for w in windows:
        d.add(path(w, fill=d.linear([(0, "#DDF6FF"), (1, "#7CC8F0")]), stroke=dark(color, 0.3), stroke_width=2))
        d.add(path(w, fill="#FFFFFF", opacity=0.3, transform="translate(0 -2) scale(1 1)"))
    for x, y in wheels:
        d.add(wheel(x, y))


def cars():
    out = []
    d = new()
    car(d, "M6 72 L6 34 Q6 30 10 30 L62 30 L62 72 Z M62 72 L62 40 L80 40 Q92 44 94 58 L94 72 Z", None, "#E8283F",
        ["M66 44 L78 44 Q86 46 88 56 L66 56 Z"], wheels=((22, 74), (78, 74)),
        extra=rect(6, 52, 88, 5, fill="#FFFFFF", opacity=0.85))
    d.add(path("M8 22 L60 14 M8 30 L60 22", stroke="#C9CCDA", stroke_width=3, stroke_linecap="round"))
    d.add("".join(path(f"M{x} {27 - (x - 8) * 0.154} L{x} {19 - (x - 8) * 0.154}", stroke="#C9CCDA", stroke_width=2.4) for x in (16, 28, 40, 52)))
    d.add(rect(64, 32, 8, 6, rx=2, fill="#3DB9FF"))
    out.append(save("Car", "fire_engine", d))

    d = new()
    d.add(ellipse(50, 86, 40, 4, fill="#000000", opacity=0.3, filter=d.blur(2)))
    d.add(*blob(d, "M30 66 L30 40 L56 40 L62 26 L80 26 L84 44 L90 50 L90 66 Z", "#5BD645", bbox=(30, 26, 60, 40)))
    d.add(path("M60 30 L66 30 L66 42 L58 42 Z", fill="#BFF0FF", stroke="#2E7A1E", stroke_width=2))
    d.add(rect(40, 18, 5, 22, rx=2, fill="#4A4F63"))
    d.add(circle(32, 66, 20, fill="#2B2F44", stroke="#0E1024", stroke_width=2), circle(32, 66, 9, fill="#FFC83D"))
    for k in range(8):
        d.add(rect(30, 44, 4, 6, fill="#0E1024", transform=f"rotate({k * 45} 32 66)"))
    d.add(wheel(78, 72, 12))
    out.append(save("Car", "tractor", d))

    d = new()
    car(d, "M8 70 L8 56 Q10 46 24 44 L76 44 Q90 46 92 58 L92 70 Q92 74 88 74 L12 74 Q8 74 8 70 Z",
        "M26 46 L34 26 Q36 22 42 22 L62 22 Q66 22 68 26 L76 46 Z", "#FFC83D",
        ["M32 44 L38 28 L49 28 L49 44 Z", "M53 44 L53 28 L63 28 L70 44 Z"],
        extra="".join(rect(x, 58, 6, 6, fill="#2B2F44") for x in range(10, 92, 12)))
    d.add(path(rrect_d(40, 12, 20, 10, 3), fill="#FFF6E0", stroke="#B8861A", stroke_width=2))
    d.add("".join(rect(x, 15, 3, 3, fill="#1E2140") for x in (43, 49, 55)) + "".join(rect(x, 18, 3, 3, fill="#1E2140") for x in (46, 52)))
    out.append(save("Car", "taxi", d))

    d = new()
    car(d, rrect_d(6, 24, 88, 50, 10), None, "#3DB9FF",
        [rrect_d(12, 32, 16, 14, 3), rrect_d(32, 32, 16, 14, 3), rrect_d(52, 32, 16, 14, 3), rrect_d(72, 32, 16, 14, 3)],
        wheels=((24, 74), (76, 74)), extra=rect(6, 54, 88, 5, fill="#FFFFFF", opacity=0.8))
    out.append(save("Car", "bus", d))

    d = new()
    car(d, "M6 72 L6 28 L60 28 L60 72 Z M60 72 L60 40 L80 40 Q92 44 94 58 L94 72 Z", None, "#3DB9FF",
        ["M64 44 L78 44 Q86 46 88 56 L64 56 Z"], wheels=((22, 74), (78, 74)),
        extra=rect(6, 28, 54, 44, fill="#FFD6EA") + path("M6 36 Q14 44 22 36 Q30 44 38 36 Q46 44 54 36 L60 36 L60 28 L6 28 Z", fill="#FF7AC6"))
    d.add(path("M26 26 L34 26 L30 38 Z", fill="#F0B45A", stroke="#B9782A", stroke_width=1.6), circle(30, 22, 7, fill="#FFF6E0", stroke="#D9C7A8", stroke_width=1.6))
    d.add(rect(16, 46, 34, 16, rx=4, fill="#FFFFFF", stroke="#1F6FAE", stroke_width=2))
    out.append(save("Car", "ice_cream_truck", d))

    d = new()
    car(d, "M8 70 L8 56 Q10 46 24 44 L76 44 Q90 46 92 58 L92 70 Q92 74 88 74 L12 74 Q8 74 8 70 Z",
        "M26 46 L34 26 Q36 22 42 22 L62 22 Q66 22 68 26 L76 46 Z", "#F4F4F6",
        ["M32 44 L38 28 L49 28 L49 44 Z", "M53 44 L53 28 L63 28 L70 44 Z"], extra=rect(8, 52, 84, 10, fill="#2E5BD8"))
    d.add(rect(40, 14, 9, 8, rx=2, fill="#FF3D52"), rect(51, 14, 9, 8, rx=2, fill="#3DB9FF"))
    out.append(save("Car", "police_car", d))

    d = new()
    car(d, "M6 66 Q6 56 16 54 L40 50 Q50 40 64 42 L80 46 Q94 50 94 62 L94 68 Q94 72 90 72 L10 72 Q6 72 6 66 Z", None, "#9B6BFF",
        ["M46 50 Q52 44 62 46 L64 52 L46 52 Z"], wheels=((24, 72), (76, 72)),
        extra=circle(30, 60, 7, fill="#FFFFFF") + path("M28 57 L31 55 L31 65", fill="none", stroke="#1E2140", stroke_width=2.4, stroke_linecap="round", stroke_linejoin="round"))
    d.add(path("M6 52 L18 52 L18 44 L8 40 Z", fill="#7A4FE0", stroke="#4A2A9A", stroke_width=2))
    out.append(save("Car", "racer", d))

    d = new()
    car(d, "M8 70 L8 48 Q8 44 14 44 L86 44 Q92 44 92 50 L92 70 Q92 74 88 74 L12 74 Q8 74 8 70 Z",
        "M22 46 L22 24 Q22 20 28 20 L64 20 Q70 20 74 26 L82 46 Z", "#FF9A2A",
        ["M28 44 L28 26 L46 26 L46 44 Z", "M50 44 L50 26 L66 26 L76 44 Z"], wheels=((26, 74), (74, 74)))
    d.add(circle(26, 74, 13, fill="none", stroke="#2B2F44", stroke_width=2), circle(74, 74, 13, fill="none", stroke="#2B2F44", stroke_width=2))
    out.append(save("Car", "jeep", d))
    return out


def main(root):
    global ROOT
    ROOT = root
    return fruit() + cakes() + balls() + delicacies() + sugars() + cars()


if __name__ == "__main__":
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    print("\n".join(main(repo)))
