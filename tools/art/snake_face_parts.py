"""Pictures for the face and tail rigs: eyes, pupils, mouths, brows, cheeks, accessories, the heads that
some skins bring, and tail pieces. They live in the body atlas (art/Snake_Body/Face_*, Head_*, Tail_*) so a
snake's head, face and body draw from one texture.

Sizes: 100 px = one unit = the head's size at scale 1. Every picture is centred on its own pivot.
"""
import math
import os
import re
import sys

sys.path.insert(0, os.path.dirname(__file__))
from battle_svglib import (Doc, circle, circle_d, dark, ellipse, ellipse_d, f, group, heart, light, path, poly,
                           rect, rrect_d, reset_ids, rounded_star, shade, star_points)

INK = "#1E2140"
OUT = ""


def save(name, doc):
    # Ink lines get a thin light rim under them so a face still reads on the darkest bodies.
    doc.body = [_with_rim(part) for part in doc.body]
    doc.save(os.path.join(OUT, name + ".svg"))
    return name


_INKED = re.compile(r'<(path|ellipse|circle)\b[^>]*stroke="' + INK + r'"[^>]*/>')


def _rim(match):
    el = match.group(0)
    width = re.search(r'stroke-width="([0-9.]+)"', el)
    w = float(width.group(1)) if width else 1.0
    copy = re.sub(r'stroke="' + INK + '"', 'stroke="#FFF6E0"', el)
    copy = re.sub(r'stroke-width="[0-9.]+"', f'stroke-width="{f(w + 2.6)}"', copy)
    copy = re.sub(r' fill="[^"]*"', "", copy).replace("/>", ' fill="none" stroke-opacity="0.55"/>')
    copy = re.sub(r' opacity="[^"]*"', "", copy)
    return copy + el


def _with_rim(part):
    return _INKED.sub(_rim, part) if isinstance(part, str) else part


# --- eyes --------------------------------------------------------------------------------------------

def sclera(name, r=17, rim="#2A2D52", tint="#FFFFFF"):
    reset_ids()
    s = r * 2 + 8
    c = s / 2
    d = Doc(s)
    d.add(circle(c, c + 1.2, r + 1, fill="#000000", opacity=0.25, filter=d.blur(1.2)))
    d.add(circle(c, c, r, fill=d.radial([(0, tint), (0.7, shade(tint, -0.03)), (1, shade(tint, -0.14))], cx=0.42, cy=0.38, r=0.62)))
    d.add(circle(c, c, r - 1, fill="none", stroke=rim, stroke_width=2.6))
    return save(name, d)


def eye_closed(name, r=17, up=True):
    """A shut eye: a lash arc, curving down (sleeping) or up (a happy squint, up=False)."""
    reset_ids()
    s = r * 2 + 8
    c = s / 2
    d = Doc(s)
    if up:
        dd = f"M{f(c - r)} {f(c - 2)} Q{f(c)} {f(c + r * 0.9)} {f(c + r)} {f(c - 2)}"
        lashes = "".join(path(f"M{f(c + dx)} {f(c + r * 0.35 - abs(dx) * 0.25)} l{f(dx * 0.25)} {f(5)}",
                              stroke=INK, stroke_width=2.4, stroke_linecap="round") for dx in (-9, 0, 9))
    else:
        dd = f"M{f(c - r)} {f(c + 5)} Q{f(c)} {f(c - r * 1.1)} {f(c + r)} {f(c + 5)}"
        lashes = ""
    d.add(path(dd, fill="none", stroke=INK, stroke_width=4.2, stroke_linecap="round"))
    d.add(lashes)
    return save(name, d)


def eye_x(name, r=15):
    reset_ids()
    s = r * 2 + 8
    c = s / 2
    d = Doc(s)
    k = r * 0.62
    for sx in (1, -1):
        d.add(path(f"M{f(c - k)} {f(c - k * sx)} L{f(c + k)} {f(c + k * sx)}", stroke=INK, stroke_width=5.4, stroke_linecap="round"))
    return save(name, d)


def eye_spiral(name, r=15):
    reset_ids()
    s = r * 2 + 8
    c = s / 2
    d = Doc(s)
    d.add(circle(c, c, r, fill="#FFFFFF", stroke="#2A2D52", stroke_width=2.4))
    pts = []
    for i in range(0, 140):
        a = i * 0.16
        rr = 1 + i * 0.095
        pts.append((c + rr * math.cos(a), c + rr * math.sin(a)))
    d.add(path(poly(pts, closed=False), fill="none", stroke=INK, stroke_width=2.4, stroke_linecap="round"))
    return save(name, d)


def eye_half(name, r=17):
    """An angry eye: the upper part covered by a slanted dark lid."""
    reset_ids()
    s = r * 2 + 8
    c = s / 2
    d = Doc(s)
    cl = d.clip(path(f"M0 {f(c - r * 0.55)} L{f(s)} {f(c + r * 0.05)} L{f(s)} {f(s)} L0 {f(s)} Z"))
    d.add(group([circle(c, c, r, fill=d.radial([(0, "#FFFFFF"), (1, "#DDE1EA")], cx=0.4, cy=0.5)),
                 circle(c, c, r - 1, fill="none", stroke="#2A2D52", stroke_width=2.6)], clip_path=cl))
    d.add(path(f"M{f(c - r - 2)} {f(c - r * 0.55)} L{f(c + r + 2)} {f(c + r * 0.05)}", stroke=INK, stroke_width=5, stroke_linecap="round"))
    return save(name, d)


def eye_sleepy(name, r=17):
    reset_ids()
    s = r * 2 + 10
    c = s / 2
    d = Doc(s)
    cl = d.clip(rect(0, c - 1, s, s))
    d.add(group([circle(c, c, r, fill="#FFFFFF"), circle(c, c, r - 1, fill="none", stroke="#2A2D52", stroke_width=2.6)], clip_path=cl))
    d.add(path(f"M{f(c - r - 1)} {f(c)} L{f(c + r + 1)} {f(c)}", stroke=INK, stroke_width=4.2, stroke_linecap="round"))
    for dx in (-11, -3, 5):
        d.add(path(f"M{f(c + dx)} {f(c + 1)} l{f(-3)} {f(5)}", stroke=INK, stroke_width=2, stroke_linecap="round"))
    return save(name, d)


def eye_robo(name, on="#38F0FF"):
    reset_ids()
    d = Doc(40, 34)
    d.add(path(rrect_d(3, 3, 34, 28, 8), fill="#1B1F4B", stroke="#9AA7B5", stroke_width=3))
    d.add(path(rrect_d(9, 9, 22, 16, 5), fill=on, opacity=0.35, filter=d.blur(2.5)))
    d.add(path(rrect_d(10, 10, 20, 14, 4), fill=on))
    d.add(rect(12, 12, 7, 3, rx=1.5, fill="#FFFFFF", opacity=0.85))
    return save(name, d)


def eye_robo_off(name, on="#38F0FF"):
    reset_ids()
    d = Doc(40, 34)
    d.add(path(rrect_d(3, 3, 34, 28, 8), fill="#1B1F4B", stroke="#9AA7B5", stroke_width=3))
    d.add(rect(9, 15.5, 22, 3.5, rx=1.75, fill=on))
    return save(name, d)


def eye_robo_x(name):
    reset_ids()
    d = Doc(40, 34)
    d.add(path(rrect_d(3, 3, 34, 28, 8), fill="#1B1F4B", stroke="#9AA7B5", stroke_width=3))
    d.add(path("M13 10 L27 24 M27 10 L13 24", stroke="#FF5D6C", stroke_width=3.6, stroke_linecap="round"))
    return save(name, d)


def pupil(name, r=9, iris=None, kind="round"):
    reset_ids()
    s = r * 2 + 6
    c = s / 2
    d = Doc(s)
    if kind == "round":
        d.add(circle(c, c, r, fill=d.radial([(0, "#3A3F66"), (1, "#0E1024")], cx=0.45, cy=0.4)))
    elif kind == "iris":
        d.add(circle(c, c, r, fill=d.radial([(0, light(iris, 0.2)), (0.75, iris), (1, dark(iris, 0.3))])))
        d.add(circle(c, c, r * 0.5, fill="#0E1024"))
        d.add(circle(c, c, r - 0.6, fill="none", stroke=dark(iris, 0.35), stroke_width=1.2))
    elif kind == "cat":
        d.add(circle(c, c, r, fill=d.radial([(0, "#E9FF8A"), (0.7, iris), (1, dark(iris, 0.3))])))
        d.add(path(f"M{f(c)} {f(c - r * 0.85)} Q{f(c + r * 0.32)} {f(c)} {f(c)} {f(c + r * 0.85)} Q{f(c - r * 0.32)} {f(c)} {f(c)} {f(c - r * 0.85)} Z", fill="#0E1024"))
    elif kind == "star":
        d.add(path(rounded_star(c, c + 0.5, r * 1.05, r * 0.5), fill=iris, stroke=dark(iris, 0.3), stroke_width=1.4))
    elif kind == "heart":
        d.add(path(heart(c, c, r * 0.9), fill=iris, stroke=dark(iris, 0.3), stroke_width=1.3))
    # The catch lights make the eyes look alive.
    d.add(circle(c - r * 0.38, c - r * 0.38, r * 0.34, fill="#FFFFFF"))
    d.add(circle(c + r * 0.36, c + r * 0.34, r * 0.15, fill="#FFFFFF", opacity=0.9))
    return save(name, d)


def brow(name, color=INK, w=28):
    reset_ids()
    d = Doc(w + 8, 16)
    d.add(path(f"M4 11 Q{f((w + 8) / 2)} 2 {f(w + 4)} 9", fill="none", stroke=color, stroke_width=6, stroke_linecap="round"))
    return save(name, d)


def cheek(name, color="#FF7AA8"):
    reset_ids()
    d = Doc(30, 20)
    d.add(ellipse(15, 10, 12, 7, fill=d.radial([(0, color, 1), (0.6, color, 0.8), (1, color, 0)])))
    return save(name, d)


# --- mouths (about 30 px wide, drawn at y -0.2 under the eyes) ---------------------------------------

MOUTH_IN = "#5A1330"
TONGUE = "#FF6F8E"


def _mouth_doc(w=40, h=28):
    reset_ids()
    return Doc(w, h)


def mouth_smile(name):
    d = _mouth_doc()
    shape = "M8 8 Q20 12 32 8 Q31 24 20 24 Q9 24 8 8 Z"
    d.add(path(shape, fill=MOUTH_IN))
    cl = d.clip(path(shape))
    d.add(group(ellipse(20, 25, 9, 6, fill=TONGUE), clip_path=cl))
    d.add(path(shape, fill="none", stroke=INK, stroke_width=2.8, stroke_linejoin="round"))
    return save(name, d)


def mouth_line(name):
    d = _mouth_doc(36, 20)
    d.add(path("M6 7 Q18 17 30 7", fill="none", stroke=INK, stroke_width=3.6, stroke_linecap="round"))
    return save(name, d)


def mouth_open(name):
    d = _mouth_doc(36, 36)
    d.add(ellipse(18, 18, 11, 13, fill=MOUTH_IN, stroke=INK, stroke_width=2.8))
    cl = d.clip(ellipse(18, 18, 11, 13))
    d.add(group(ellipse(18, 29, 8, 6, fill=TONGUE), clip_path=cl))
    d.add(ellipse(14, 11, 3, 2, fill="#FFFFFF", opacity=0.35))
    return save(name, d)


def mouth_chew(name, phase):
    d = _mouth_doc(40, 24)
    if phase == 0:
        d.add(path("M7 12 Q13 6 20 12 Q27 18 33 12", fill="none", stroke=INK, stroke_width=3.6, stroke_linecap="round"))
    else:
        d.add(ellipse(20, 12, 8, 5.5, fill=MOUTH_IN, stroke=INK, stroke_width=2.6))
    return save(name, d)


def mouth_grin(name, gold=False):
    d = _mouth_doc(44, 30)
    shape = "M5 7 Q22 12 39 7 Q37 26 22 26 Q7 26 5 7 Z"
    d.add(path(shape, fill=MOUTH_IN))
    cl = d.clip(path(shape))
    teeth = [rect(6, 5, 32, 8, fill="#FFFFFF")]
    teeth.append(path("M14 8 L14 13 M22 9 L22 13.5 M30 8 L30 13", stroke="#C9CCDA", stroke_width=1.2))
    if gold:
        teeth.append(rect(23, 8, 7, 6, fill="#FFC83D"))
    teeth.append(ellipse(22, 27, 9, 5, fill=TONGUE))
    d.add(group(teeth, clip_path=cl))
    d.add(path(shape, fill="none", stroke=INK, stroke_width=2.8, stroke_linejoin="round"))
    return save(name, d)


def mouth_laugh(name):
    d = _mouth_doc(44, 36)
    shape = "M5 6 Q22 10 39 6 Q38 32 22 32 Q6 32 5 6 Z"
    d.add(path(shape, fill=MOUTH_IN))
    cl = d.clip(path(shape))
    d.add(group([ellipse(22, 32, 12, 9, fill=TONGUE), rect(6, 4, 32, 5, fill="#FFFFFF")], clip_path=cl))
    d.add(path(shape, fill="none", stroke=INK, stroke_width=2.8, stroke_linejoin="round"))
    return save(name, d)


def mouth_frown(name):
    d = _mouth_doc(36, 20)
    d.add(path("M7 15 Q18 4 29 15", fill="none", stroke=INK, stroke_width=3.8, stroke_linecap="round"))
    return save(name, d)


def mouth_smirk(name):
    d = _mouth_doc(36, 22)
    d.add(path("M6 12 Q16 14 24 11 Q29 9 31 5", fill="none", stroke=INK, stroke_width=3.6, stroke_linecap="round"))
    return save(name, d)


def mouth_dead(name):
    d = _mouth_doc(40, 34)
    d.add(path("M6 10 Q12 5 18 10 Q24 15 30 10 Q33 8 35 9", fill="none", stroke=INK, stroke_width=3.4, stroke_linecap="round"))
    d.add(path("M19 11 Q18 26 24 27 Q30 27 29 12 Z", fill=TONGUE, stroke=INK, stroke_width=2.2, stroke_linejoin="round"))
    d.add(path("M24 15 L24 23", stroke=dark(TONGUE, 0.2), stroke_width=1.4, stroke_linecap="round"))
    return save(name, d)


def mouth_cat(name):
    d = _mouth_doc(40, 26)
    d.add(path("M20 6 L16 4 Q20 1 24 4 Z", fill="#FF8FB5", stroke=INK, stroke_width=1.6, stroke_linejoin="round"))
    d.add(path("M20 6 L20 11 M8 11 Q14 18 20 11 Q26 18 32 11", fill="none", stroke=INK, stroke_width=3, stroke_linecap="round", stroke_linejoin="round"))
    return save(name, d)


def mouth_fangs(name):
    d = _mouth_doc(40, 26)
    d.add(path("M6 7 Q20 17 34 7", fill="none", stroke=INK, stroke_width=3.6, stroke_linecap="round"))
    for x in (13, 27):
        d.add(path(f"M{x - 3.5} {10.5 if x < 20 else 10.5} L{x} 21 L{x + 3.5} {11.5}", fill="#FFFFFF", stroke=INK, stroke_width=1.8, stroke_linejoin="round"))
    return save(name, d)


def mouth_buck(name):
    d = _mouth_doc(36, 30)
    d.add(path("M18 6 L14 3 Q18 0 22 3 Z", fill="#FF8FB5", stroke=INK, stroke_width=1.6, stroke_linejoin="round"))
    d.add(path("M7 10 Q12 15 18 10 Q24 15 29 10", fill="none", stroke=INK, stroke_width=3, stroke_linecap="round"))
    d.add(path(rrect_d(12.5, 12, 11, 12, 2.5), fill="#FFFFFF", stroke=INK, stroke_width=2))
    d.add(path("M18 12.5 L18 23.5", stroke=INK, stroke_width=1.5))
    return save(name, d)


def mouth_grille(name, on="#38F0FF"):
    d = _mouth_doc(40, 22)
    d.add(path(rrect_d(4, 3, 32, 16, 5), fill="#1B1F4B", stroke="#9AA7B5", stroke_width=2.6))
    for x in (11, 17, 23, 29):
        d.add(rect(x - 1.2, 7, 2.4, 8, rx=1.2, fill=on))
    return save(name, d)


def mouth_grille_open(name, on="#38F0FF"):
    d = _mouth_doc(40, 22)
    d.add(path(rrect_d(4, 3, 32, 16, 5), fill="#1B1F4B", stroke="#9AA7B5", stroke_width=2.6))
    d.add(path("M9 11 L13 7 L17 15 L21 6 L25 15 L29 8 L31 11", fill="none", stroke=on, stroke_width=2.2, stroke_linejoin="round"))
    return save(name, d)


# --- accessories and effects -------------------------------------------------------------------------

def whiskers(name):
    d = _mouth_doc(90, 30)
    for side in (1, -1):
        for dy, slope in ((-4, -4), (3, 0), (10, 4)):
            x0 = 45 + side * 18
            d.add(path(f"M{f(x0)} {f(13 + dy * 0.4)} Q{f(x0 + side * 14)} {f(13 + dy)} {f(x0 + side * 26)} {f(13 + dy + slope)}",
                       fill="none", stroke=INK, stroke_width=2, stroke_linecap="round", opacity=0.85))
    return save(name, d)


def eyepatch(name):
    d = _mouth_doc(80, 50)
    d.add(path("M2 14 Q40 2 78 10", fill="none", stroke="#2B2230", stroke_width=4, stroke_linecap="round"))
    d.add(path("M26 14 Q44 10 52 18 Q54 36 40 44 Q26 42 24 28 Z", fill="#262A36", stroke="#0E1024", stroke_width=2.4, stroke_linejoin="round"))
    d.add(path("M32 20 Q38 17 44 20", fill="none", stroke="#FFFFFF", stroke_width=2, opacity=0.3, stroke_linecap="round"))
    return save(name, d)


def antenna(name):
    d = _mouth_doc(24, 40)
    d.add(path("M12 38 L12 14", stroke="#9AA7B5", stroke_width=4, stroke_linecap="round"))
    d.add(circle(12, 10, 7, fill=d.radial([(0, "#FFE3E6"), (0.5, "#FF5D6C"), (1, "#B8283A")], cx=0.4, cy=0.35), stroke="#8E1B2B", stroke_width=1.6))
    return save(name, d)


def sweat(name):
    d = _mouth_doc(20, 28)
    d.add(path("M10 2 Q18 14 17 19 Q16 26 10 26 Q4 26 3 19 Q2 14 10 2 Z", fill=d.linear([(0, "#DDF6FF"), (1, "#3DB9FF")]), stroke="#1F7FC2", stroke_width=1.8))
    d.add(ellipse(7.5, 18, 2, 3.2, fill="#FFFFFF", opacity=0.8))
    return save(name, d)


def anger(name):
    d = _mouth_doc(28, 28)
    for r in (0, 90, 180, 270):
        d.add(path("M14 3 Q15 10 11 11", fill="none", stroke="#FF3D52", stroke_width=3.6, stroke_linecap="round",
                   transform=f"rotate({r} 14 14)"))
    return save(name, d)


def sparkle(name, color="#FFE45C"):
    d = _mouth_doc(30, 30)
    d.add(path(rounded_star(15, 15, 13, 4, 4, -90), fill=color, stroke=dark(color, 0.25), stroke_width=1.2))
    d.add(circle(15, 15, 3, fill="#FFFFFF"))
    return save(name, d)


def tear(name):
    d = _mouth_doc(16, 30)
    d.add(path("M8 2 Q14 16 13 21 Q12 28 8 28 Q4 28 3 21 Q2 16 8 2 Z", fill="#7ED3FF", stroke="#2B8BD0", stroke_width=1.6))
    return save(name, d)


def fx_star(name):
    d = _mouth_doc(24, 24)
    d.add(path(rounded_star(12, 12, 10, 4.5), fill="#FFD93D", stroke="#C98A0A", stroke_width=1.4))
    return save(name, d)


# --- heads some skins bring (100 px = one unit; pointing up) -----------------------------------------

def _head_base(d, base, pattern=None):
    out = [circle(50, 51.5, 44, fill="#000000", opacity=0.4, filter=d.blur(3))]
    out.append(circle(50, 50, 42, fill=d.radial([(0, light(base, 0.1)), (0.65, base), (1, dark(base, 0.16))], cx=0.5, cy=0.45, r=0.55)))
    if pattern:
        out.append(group(pattern, clip_path=d.clip(circle(50, 50, 42))))
    out.append(circle(50, 50, 42, fill=d.radial([(0.55, "#000000", 0), (1, "#000000", 0.35)])))
    out.append(ellipse(50, 30, 20, 11, fill=d.radial([(0, "#FFFFFF", 0.6), (1, "#FFFFFF", 0)])))
    out.append(circle(50, 50, 41, fill="none", stroke=dark(base, 0.32), stroke_width=2.6))
    return out


def head(name, base, kind):
    reset_ids()
    d = Doc(120)
    d.add('<g transform="translate(10 10)">')
    ears = []
    pattern = None
    ol = dark(base, 0.32)
    if kind == "cat":
        for s in (1, -1):
            cx = 50 + s * 30
            ears.append(path(f"M{f(50 + s * 14)} 18 L{f(cx + s * 14)} -4 L{f(cx + s * 8)} 34 Z", fill=base, stroke=ol, stroke_width=2.6, stroke_linejoin="round"))
            ears.append(path(f"M{f(50 + s * 20)} 18 L{f(cx + s * 11)} 4 L{f(cx + s * 7)} 27 Z", fill="#FF9FC0"))
        pattern = [path("M36 10 Q40 22 34 30 M50 8 L50 24 M64 10 Q60 22 66 30", fill="none", stroke=dark(base, 0.2), stroke_width=5, stroke_linecap="round")]
    elif kind == "bunny":
        for s in (1, -1):
            cx = 50 + s * 20
            ears.append(path(ellipse_d(cx, 0, 10, 26), fill=base, stroke=ol, stroke_width=2.6, transform=f"rotate({s * 14} {cx} 20)"))
            ears.append(path(ellipse_d(cx, 2, 5, 18), fill="#FFB3CB", transform=f"rotate({s * 14} {cx} 20)"))
    elif kind == "frog":
        for s in (1, -1):
            ears.append(circle(50 + s * 27, 24, 18, fill=base, stroke=ol, stroke_width=2.6))
    elif kind == "robot":
        pass
    elif kind == "dragon":
        for s in (1, -1):
            ears.append(path(f"M{f(50 + s * 18)} 22 Q{f(50 + s * 34)} 4 {f(50 + s * 40)} -6 Q{f(50 + s * 38)} 14 {f(50 + s * 32)} 30 Z",
                             fill="#FFD27A", stroke="#B97A1A", stroke_width=2.4, stroke_linejoin="round"))
        pattern = [path("M40 8 L46 18 L50 6 L54 18 L60 8", fill="none", stroke="#FFC83D", stroke_width=3, stroke_linejoin="round")]
    elif kind == "caterpillar":
        for sx in (1, -1):
            ears.append(path(f"M{f(50 + sx * 12)} 16 Q{f(50 + sx * 16)} 0 {f(50 + sx * 26)} -4", fill="none", stroke="#2E7A1E", stroke_width=3.4, stroke_linecap="round"))
            ears.append(circle(50 + sx * 26, -4, 6, fill="#FFD93D", stroke="#B8861A", stroke_width=1.6))
        pattern = [circle(30, 82, 7, fill="#FFD93D", opacity=0.8), circle(70, 82, 7, fill="#FFD93D", opacity=0.8)]
    elif kind == "locomotive":
        ears.append(path("M38 4 L62 4 L58 22 L42 22 Z", fill="#2E3244", stroke="#12141E", stroke_width=2.6, stroke_linejoin="round"))
        ears.append(rect(34, -2, 32, 8, rx=3, fill="#4A4F63", stroke="#12141E", stroke_width=2.4))
        pattern = [circle(50, 50, 35, fill="none", stroke="#FFC83D", stroke_width=5)] + [
            circle(50 + 35 * math.cos(math.radians(a)), 50 + 35 * math.sin(math.radians(a)), 2.4, fill="#FFF2B0") for a in range(0, 360, 30)]
    elif kind == "bee":
        for s in (1, -1):
            ears.append(path(f"M{f(50 + s * 10)} 14 Q{f(50 + s * 18)} -2 {f(50 + s * 28)} -4", fill="none", stroke="#2B2230", stroke_width=3.4, stroke_linecap="round"))
            ears.append(circle(50 + s * 28, -4, 5.5, fill="#2B2230"))
        pattern = [rect(0, 80, 100, 9, fill="#2B2230"), rect(0, 94, 100, 9, fill="#2B2230"), path("M30 4 Q50 -4 70 4 L70 14 Q50 8 30 14 Z", fill="#2B2230")]
    d.add(*ears)
    if kind == "robot":
        d.add(path(rrect_d(9, 11, 82, 80, 24), fill="#000000", opacity=0.4, filter=d.blur(3)))
        d.add(path(rrect_d(8, 8, 84, 82, 24), fill=d.linear([(0, "#E6ECF3"), (0.5, "#AEB9C6"), (1, "#6E7C8C")])))
        d.add(path(rrect_d(8, 8, 84, 82, 24), fill="none", stroke="#4B5563", stroke_width=2.8))
        d.add(path(rrect_d(20, 14, 30, 8, 4), fill="#FFFFFF", opacity=0.6))
        for x, y in ((16, 50), (84, 50)):
            d.add(circle(x, y, 3.2, fill="#6E7C8C", stroke="#4B5563", stroke_width=1.2))
    else:
        d.add(*_head_base(d, base, pattern))
    d.add("</g>")
    return save(name, d)


# --- tails (pointing down: the top joins the body; 100 px = one unit) --------------------------------

def tail_flame(name, phase):
    reset_ids()
    d = Doc(70, 110)
    w = 3 if phase else -3
    outer = f"M35 6 Q62 30 58 60 Q56 86 {35 + w} 106 Q14 86 12 60 Q8 30 35 6 Z"
    mid = f"M35 26 Q52 44 50 66 Q48 84 {35 + w * 0.6} 96 Q22 84 20 66 Q18 44 35 26 Z"
    inner = f"M35 48 Q44 60 43 72 Q42 82 {35 + w * 0.3} 86 Q28 82 27 72 Q26 60 35 48 Z"
    d.add(path(outer, fill="#FF5D3A", opacity=0.5, filter=d.blur(3)))
    d.add(path(outer, fill="#FF5D3A", stroke="#C7301A", stroke_width=2))
    d.add(path(mid, fill="#FFA53A"))
    d.add(path(inner, fill="#FFF08A"))
    return save(name, d)


def tail_bolt(name):
    reset_ids()
    d = Doc(70, 110)
    s = poly([(40, 4), (14, 56), (32, 56), (22, 106), (58, 44), (40, 44), (52, 4)])
    d.add(path(s, fill="#FFE03D", opacity=0.55, filter=d.blur(3.5)))
    d.add(path(s, fill=d.linear([(0, "#FFF6B0"), (1, "#FFC83D")]), stroke="#C98A0A", stroke_width=2.4, stroke_linejoin="round"))
    return save(name, d)


def tail_tip(name, base):
    """A tapered tip in a body colour, for tails that end a bead body."""
    reset_ids()
    d = Doc(70, 100)
    shape = "M35 4 Q62 10 58 34 Q54 64 35 96 Q16 64 12 34 Q8 10 35 4 Z"
    d.add(path(shape, fill="#000000", opacity=0.3, transform="translate(0 3)", filter=d.blur(2)))
    d.add(path(shape, fill=d.linear([(0, dark(base, 0.1)), (0.5, light(base, 0.12)), (1, dark(base, 0.12))], 0, 0, 1, 0)))
    d.add(path(shape, fill="none", stroke=dark(base, 0.3), stroke_width=2.4))
    return save(name, d)


def shades(name):
    reset_ids()
    d = Doc(96, 40)
    lens = "M6 8 L44 8 Q46 8 45 12 Q42 32 26 32 Q10 32 7 12 Q6 8 6 8 Z"
    for tr in ("", "translate(96 0) scale(-1 1)"):
        d.add(path(lens, fill=d.linear([(0, "#3A3F66"), (1, "#0E1024")]), stroke="#0E1024", stroke_width=2.6, transform=tr or None))
        d.add(path("M12 12 L22 12 L14 22 Z", fill="#FFFFFF", opacity=0.55, transform=tr or None))
    d.add(path("M44 11 Q48 8 52 11", fill="none", stroke="#0E1024", stroke_width=4, stroke_linecap="round"))
    return save(name, d)


def glasses(name):
    reset_ids()
    d = Doc(96, 48)
    for cx in (27, 69):
        d.add(circle(cx, 24, 19, fill="#FFFFFF", opacity=0.18))
        d.add(circle(cx, 24, 19, fill="none", stroke="#2B2230", stroke_width=4.4))
        d.add(path(f"M{cx - 11} 14 Q{cx - 6} 10 {cx} 11", fill="none", stroke="#FFFFFF", stroke_width=2.4, opacity=0.8, stroke_linecap="round"))
    d.add(path("M46 22 Q48 18 50 22", fill="none", stroke="#2B2230", stroke_width=4))
    return save(name, d)


def mouth_tongue(name):
    d = _mouth_doc(40, 34)
    d.add(path("M6 8 Q20 18 34 8", fill="none", stroke=INK, stroke_width=3.6, stroke_linecap="round"))
    d.add(path("M15 13 Q14 28 21 29 Q28 29 27 13 Q21 16 15 13 Z", fill=TONGUE, stroke=INK, stroke_width=2.2, stroke_linejoin="round"))
    d.add(path("M21 17 L21 24", stroke=dark(TONGUE, 0.2), stroke_width=1.4, stroke_linecap="round"))
    return save(name, d)


def smoke(name):
    d = _mouth_doc(40, 40)
    d.add(path("M10 26 Q4 24 6 18 Q8 12 15 13 Q17 5 25 7 Q33 5 34 14 Q40 18 36 25 Q36 32 28 31 Q22 36 16 32 Q10 33 10 26 Z",
               fill=d.radial([(0, "#FFFFFF"), (1, "#D8DCEC")], cx=0.4, cy=0.35), stroke="#AEB4CC", stroke_width=1.8))
    return save(name, d)


def tail_caboose(name):
    reset_ids()
    d = Doc(80, 90)
    body = rrect_d(10, 8, 60, 62, 14)
    d.add(path(body, fill="#000000", opacity=0.3, transform="translate(0 3)", filter=d.blur(2)))
    d.add(path(body, fill=d.linear([(0, "#B81E2E"), (0.5, "#FF4D5E"), (1, "#B81E2E")], 0, 0, 1, 0), stroke="#7A1020", stroke_width=2.6))
    d.add(rect(10, 26, 60, 6, fill="#FFC83D"), rect(10, 50, 60, 4, fill="#7A1020", opacity=0.5))
    d.add(circle(40, 76, 9, fill="#FFE45C", opacity=0.5, filter=d.blur(3)))
    d.add(circle(40, 74, 7, fill="#FFE45C", stroke="#B8861A", stroke_width=2))
    for x in (18, 62):
        d.add(circle(x, 16, 2.6, fill="#FFC83D"))
    return save(name, d)


def main(root):
    global OUT
    OUT = os.path.join(root, "art", "Snake_Body")
    names = [
        sclera("Face_Eye"), 
        eye_closed("Face_Eye_Closed"), eye_closed("Face_Eye_Happy", up=False),
        eye_x("Face_Eye_X"), eye_spiral("Face_Eye_Spiral"), eye_half("Face_Eye_Half"), eye_sleepy("Face_Eye_Sleepy"),
        eye_robo("Face_Eye_Robo"), eye_robo_off("Face_Eye_Robo_Off"), eye_robo_x("Face_Eye_Robo_X"),
        pupil("Face_Pupil"), pupil("Face_Pupil_Cat", iris="#8BD62B", kind="cat"),
        pupil("Face_Pupil_Star", iris="#FFC83D", kind="star"), pupil("Face_Pupil_Red", iris="#FF3D52", kind="iris"),
        
        
        brow("Face_Brow"), cheek("Face_Cheek"), 
        mouth_smile("Face_Mouth_Smile"), mouth_line("Face_Mouth_Line"), mouth_open("Face_Mouth_Open"),
        mouth_chew("Face_Mouth_Chew1", 0), mouth_chew("Face_Mouth_Chew2", 1), mouth_grin("Face_Mouth_Grin"),
        mouth_grin("Face_Mouth_GoldTooth", gold=True), mouth_laugh("Face_Mouth_Laugh"), mouth_frown("Face_Mouth_Frown"),
        mouth_smirk("Face_Mouth_Smirk"), mouth_dead("Face_Mouth_Dead"), mouth_cat("Face_Mouth_Cat"),
        mouth_fangs("Face_Mouth_Fangs"), mouth_buck("Face_Mouth_Buck"),
        mouth_grille("Face_Mouth_Grille"), mouth_grille_open("Face_Mouth_Grille_Open"),
        whiskers("Face_Whiskers"), eyepatch("Face_Eyepatch"), antenna("Face_Antenna"), sweat("Face_Sweat"),
        anger("Face_Anger"), sparkle("Face_Sparkle"), tear("Face_Tear"), fx_star("Face_Star"),
        head("Head_Robot", "#AEB9C6", "robot"), head("Head_Dragon", "#E8362F", "dragon"),
        head("Head_Caterpillar", "#7FD94A", "caterpillar"), head("Head_Locomotive", "#D6283F", "locomotive"),
        shades("Face_Shades"), glasses("Face_Glasses"), mouth_tongue("Face_Mouth_Tongue"), smoke("Face_Smoke"),
        tail_caboose("Tail_Caboose"), tail_tip("Tail_Tip_Green", "#5BD645"), tail_tip("Tail_Tip_Red", "#E8362F"),
        tail_flame("Tail_Flame1", 0), tail_flame("Tail_Flame2", 1), tail_bolt("Tail_Bolt"),
    ]
    return names


if __name__ == "__main__":
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    print("\n".join(main(repo)))
