"""Battle pickups (art/Prop: the seven props as pickup_<name> with their HUD icons icon_<name>, the halo and
the spawn marker) and the battle effects
(art/Effect_Battle: boost, magnet, x5, invincibility, death, turn and the arrow)."""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from battle_svglib import (Doc, blob, circle, circle_d, dark, ellipse, f, group, light, path, poly, rect, rrect_d,
                           reset_ids, rounded_star, shade)

ROOT = ""
ATLAS = "Prop"


def save(atlas, name, d):
    d.save(os.path.join(ROOT, "art", atlas, name + ".svg"))
    return f"{atlas}/{name}"


def x5_glyph(x, y, s, fill="#FFFFFF", stroke="#1E2140", sw=3):
    """A chunky "x5" built from strokes (no font is needed to draw it)."""
    cross = f"M{f(x)} {f(y)} l{f(10 * s)} {f(10 * s)} M{f(x + 10 * s)} {f(y)} l{f(-10 * s)} {f(10 * s)}"
    five = (f"M{f(x + 30 * s)} {f(y - 8 * s)} L{f(x + 19 * s)} {f(y - 8 * s)} L{f(x + 18 * s)} {f(y + 1 * s)} "
            f"Q{f(x + 30 * s)} {f(y - 2 * s)} {f(x + 30 * s)} {f(y + 6 * s)} Q{f(x + 30 * s)} {f(y + 14 * s)} {f(x + 17 * s)} {f(y + 12 * s)}")
    out = ""
    for d, w in ((cross, 7 * s), (five, 6.4 * s)):
        out += path(d, fill="none", stroke=stroke, stroke_width=w + sw, stroke_linecap="round", stroke_linejoin="round")
    for d, w in ((cross, 7 * s), (five, 6.4 * s)):
        out += path(d, fill="none", stroke=fill, stroke_width=w, stroke_linecap="round", stroke_linejoin="round")
    return out


def badge(name, base, icon):
    """A pickup (120 px) and its icon (the same picture at 240 px: the HUD and the skill rows draw it small,
    the wardrobe's skill preview large)."""
    reset_ids()
    d = Doc(120)
    d.add(*blob(d, circle_d(60, 58, 46), base, sw=4, lip=6, bbox=(14, 12, 92, 92)))
    d.add(circle(60, 56, 36, fill="none", stroke=light(base, 0.2), stroke_width=2.5, opacity=0.7))
    d.add(icon)
    return pickup_and_icon(name, d)


def pickup_and_icon(name, d):
    out = save(ATLAS, "pickup_" + name, d)
    text = d.text().replace('width="120" height="120"', 'width="240" height="240"', 1)
    with open(os.path.join(ROOT, "art", ATLAS, "icon_" + name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text)
    return out


def icon_shadow(markup):
    return group(markup, transform="translate(0 3)", opacity=0.35) + markup


def props():
    out = []
    bolt = poly([(66, 22), (40, 62), (56, 62), (48, 94), (78, 50), (62, 50), (72, 22)])
    out.append(badge("speed", "#3DB9FF", icon_shadow(path(bolt, fill="#FFFFFF", stroke="#1F6FAE", stroke_width=3, stroke_linejoin="round"))
                     .replace('fill="#FFFFFF" stroke="#1F6FAE"', 'fill="#FFFFFF" stroke="#1F6FAE"', 1)))
    eye = (path("M24 58 Q60 22 96 58 Q60 94 24 58 Z", fill="#FFFFFF", stroke="#4A2A9A", stroke_width=3.5, stroke_linejoin="round")
           + circle(60, 58, 15, fill="#4A2A9A") + circle(60, 58, 7, fill="#1E2140") + circle(55, 53, 4, fill="#FFFFFF"))
    out.append(badge("view", "#9B6BFF", icon_shadow(eye)))
    out.append(badge("x5", "#FF9A2A", icon_shadow(x5_glyph(32, 48, 1.35, stroke="#A84E0A"))))
    mag = ("M36 30 L36 62 Q36 86 60 86 Q84 86 84 62 L84 30 L70 30 L70 62 Q70 72 60 72 Q50 72 50 62 L50 30 Z")
    magnet = (path(mag, fill="#FFFFFF", stroke="#A3123D", stroke_width=3.2, stroke_linejoin="round")
              + rect(36, 30, 14, 12, fill="#C9CCDA", stroke="#A3123D", stroke_width=3.2) + rect(70, 30, 14, 12, fill="#C9CCDA", stroke="#A3123D", stroke_width=3.2))
    out.append(badge("magnet", "#FF5D6C", icon_shadow(magnet)))
    shield = "M60 22 L90 32 Q90 72 60 94 Q30 72 30 32 Z"
    sh = (path(shield, fill="#FFFFFF", stroke="#2E7A1E", stroke_width=3.5, stroke_linejoin="round")
          + path("M60 30 L82 37 Q82 68 60 85 Z", fill="#C9F7A0") + path(rounded_star(60, 56, 13, 6), fill="#FFC83D", stroke="#B8861A", stroke_width=2))
    out.append(badge("shield", "#5BD645", icon_shadow(sh)))
    arrow = (path("M34 70 Q30 34 64 32", fill="none", stroke="#0E6E60", stroke_width=17, stroke_linecap="round")
             + path("M34 70 Q30 34 64 32", fill="none", stroke="#FFFFFF", stroke_width=11, stroke_linecap="round")
             + path("M60 18 L86 32 L60 48 Z", fill="#FFFFFF", stroke="#0E6E60", stroke_width=3.2, stroke_linejoin="round")
             + path("M50 86 Q84 86 86 58", fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.7))
    out.append(badge("turn", "#22D3B6", icon_shadow(arrow)))
    # The coin is a coin, not a badge.
    reset_ids()
    d = Doc(120)
    d.add(*blob(d, circle_d(60, 58, 44), "#FFC83D", outline="#B8861A", sw=4, lip=7, bbox=(16, 14, 88, 88)))
    d.add(circle(60, 55, 33, fill="none", stroke="#E8A21A", stroke_width=4))
    d.add(path(rounded_star(60, 56, 22, 10), fill="#FFE58A", stroke="#C98A0A", stroke_width=2.6, stroke_linejoin="round"))
    out.append(pickup_and_icon("coin", d))

    reset_ids()
    d = Doc(100)
    d.add(circle(50, 50, 48, fill=d.radial([(0, "#FFFFFF", 0), (0.5, "#FFFFFF", 0.0), (0.68, "#FFFFFF", 0.55), (0.8, "#FFFFFF", 0.35), (1, "#FFFFFF", 0)])))
    for k in range(8):
        a = k * 45
        d.add(path("M50 4 L53 20 L50 24 L47 20 Z", fill="#FFFFFF", opacity=0.55, transform=f"rotate({a} 50 50)"))
    out.append(save(ATLAS, "pickup_halo", d))

    reset_ids()
    d = Doc(100)
    d.add(circle(50, 50, 44, fill=d.radial([(0, "#5BD645", 0), (0.7, "#5BD645", 0.12), (1, "#5BD645", 0)])))
    d.add(circle(50, 50, 40, fill="none", stroke="#FFFFFF", stroke_width=4, stroke_dasharray="14 8", opacity=0.9))
    d.add(circle(50, 50, 30, fill="none", stroke="#C9F7A0", stroke_width=2.5, opacity=0.8))
    for k in range(4):
        d.add(path("M50 2 L57 14 L43 14 Z", fill="#FFFFFF", stroke="#2E7A1E", stroke_width=1.6, transform=f"rotate({k * 90 + 180} 50 50) translate(0 0)"))
    out.append(save(ATLAS, "spawn_marker", d))
    return out


def effects():
    out = []
    A = "Effect_Battle"
    reset_ids()
    d = Doc(100)
    d.add(circle(50, 50, 48, fill=d.radial([(0, "#FFFFFF", 0.9), (0.35, "#BFF0FF", 0.6), (1, "#3DB9FF", 0)])))
    out.append(save(A, "Effect_Boost_Glow", d))

    reset_ids()
    d = Doc(120, 160)
    for x, y, h, w in ((20, 40, 90, 5), (42, 20, 120, 6), (60, 50, 100, 7), (78, 24, 116, 6), (100, 44, 86, 5)):
        d.add(rect(x - w / 2, y, w, h, rx=w / 2, fill=d.linear([(0, "#FFFFFF", 0), (0.3, "#FFFFFF", 0.9), (1, "#BFF0FF", 0)])))
    out.append(save(A, "Effect_Speed_Lines", d))

    reset_ids()
    d = Doc(128)
    d.add(circle(64, 64, 58, fill="none", stroke="#FF5D6C", stroke_width=10, opacity=0.35, filter=d.blur(3)))
    d.add(circle(64, 64, 58, fill="none", stroke="#FF8A95", stroke_width=4))
    d.add(circle(64, 64, 58, fill="none", stroke="#FFFFFF", stroke_width=1.5, stroke_dasharray="6 10"))
    out.append(save(A, "Effect_Magnet_Ring", d))

    reset_ids()
    d = Doc(40)
    d.add(path(rounded_star(20, 20, 18, 5, 4), fill="#FFE3E6", stroke="#FF5D6C", stroke_width=1.5))
    out.append(save(A, "Effect_Magnet_Spark", d))

    reset_ids()
    d = Doc(96, 56)
    d.add(*blob(d, rrect_d(4, 4, 88, 46, 23), "#FF9A2A", sw=3, lip=4, bbox=(4, 4, 88, 46)))
    d.add(x5_glyph(26, 24, 1.1, stroke="#A84E0A"))
    out.append(save(A, "Effect_X5_Badge", d))

    reset_ids()
    d = Doc(40)
    d.add(path(rounded_star(20, 20, 18, 7), fill="#FFE45C", stroke="#C98A0A", stroke_width=1.5))
    d.add(circle(20, 20, 4, fill="#FFFFFF"))
    out.append(save(A, "Effect_X5_Star", d))

    reset_ids()
    d = Doc(140)
    c = 70
    d.add(circle(c, c, 64, fill=d.radial([(0, "#C9F7A0", 0.0), (0.7, "#C9F7A0", 0.18), (0.92, "#5BD645", 0.45), (1, "#5BD645", 0)])))
    hexes = ""
    r = 12
    for j in range(-6, 7):
        for i in range(-4, 5):
            cx = c + i * r * 3 + (j % 2) * r * 1.5
            cy = c + j * r * math.sqrt(3) / 2
            pts = [(cx + r * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a))) for a in range(0, 360, 60)]
            hexes += path(poly(pts), fill="none", stroke="#FFFFFF", stroke_width=1.2)
    d.add(group(hexes, clip_path=d.clip(circle(c, c, 60)), opacity=0.35))
    d.add(circle(c, c, 62, fill="none", stroke="#E9FFD6", stroke_width=3.5, opacity=0.9))
    d.add(path(f"M{c - 44} {c - 30} Q{c - 20} {c - 58} {c + 14} {c - 56}", fill="none", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.8))
    out.append(save(A, "Effect_Shield", d))

    reset_ids()
    d = Doc(160)
    d.add(path(rounded_star(80, 80, 76, 34, 10), fill=d.radial([(0, "#FFFFFF"), (0.4, "#FFE45C"), (1, "#FF7A3D")])))
    d.add(circle(80, 80, 30, fill="#FFFFFF", opacity=0.9, filter=d.blur(6)))
    out.append(save(A, "Effect_Die_Burst", d))

    reset_ids()
    d = Doc(80)
    puff = "M20 52 Q8 50 10 38 Q12 26 26 28 Q30 12 46 16 Q60 10 66 26 Q76 30 72 44 Q74 58 60 58 Q52 68 38 62 Q26 66 20 52 Z"
    d.add(path(puff, fill=d.radial([(0, "#FFFFFF"), (1, "#DCE0F0")], cx=0.4, cy=0.35), stroke="#B8BED8", stroke_width=2.2))
    out.append(save(A, "Effect_Die_Puff", d))

    reset_ids()
    d = Doc(128)
    d.add(circle(64, 64, 58, fill="none", stroke="#FFFFFF", stroke_width=8, opacity=0.9))
    d.add(circle(64, 64, 58, fill="none", stroke="#FFE45C", stroke_width=3))
    out.append(save(A, "Effect_Die_Ring", d))

    reset_ids()
    d = Doc(40)
    d.add(path(rounded_star(20, 20, 18, 8), fill="#FFD93D", stroke="#C98A0A", stroke_width=1.6))
    out.append(save(A, "Effect_Die_Star", d))

    reset_ids()
    d = Doc(100)
    d.add(path("M20 70 Q16 26 60 22", fill="none", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", stroke_dasharray="2 12", opacity=0.9))
    d.add(path("M56 8 L80 22 L56 36 Z", fill="#FFFFFF", opacity=0.95))
    out.append(save(A, "Effect_TurnTo", d))

    reset_ids()
    d = Doc(60, 60)
    d.add(path("M30 6 L54 44 Q30 34 6 44 Z", fill="#FFFFFF", stroke="#1B1F4B", stroke_width=3, stroke_linejoin="round"))
    out.append(save(A, "Effect_Arrow", d))
    return out


def main(root):
    global ROOT
    ROOT = root
    return props() + effects()


if __name__ == "__main__":
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    print("\n".join(main(repo)))
