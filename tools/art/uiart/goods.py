"""Goods (item, ticket and prize icons that rewards and shops show) and Setting (language badges and arena
thumbnails of the settings screen)."""

import math

from . import lettering
from .icons import ITEMS
from .kit import (BLUE, CORAL, CREAM, GOLD, GREEN, INDIGO, SKY, VIOLET, WHITE, SHADOW, Svg, circle, dot_glint, ellipse,
                  f, glossy, glossy_rect, outline_of, polygon, rounded_polygon, rrect, shade, soft_shadow, sparkle,
                  star, stroke_shape)

ICON = 128


def item(draw):
    svg = Svg(ICON, ICON)
    svg.add('<g transform="translate(8 8) scale(1.12)">')
    draw(svg)
    svg.add("</g>")
    return svg


def wheel_ticket(svg):
    body = ("M10 28C10 22 14 18 20 18H80C86 18 90 22 90 28V40C84 40 80 45 80 50C80 55 84 60 90 60V72C90 78 86 82 80 82"
            "H20C14 82 10 78 10 72V60C16 60 20 55 20 50C20 45 16 40 10 40Z")
    glossy(svg, body, GOLD, lip=6, outline=5, box=(10, 18, 80, 64))
    svg.add('<path d="M66 24V76" stroke="%s" stroke-width="4" stroke-dasharray="6 5" opacity="0.8"/>' % "#FFF3C0")
    c = (38, 50)
    colours = [CORAL, SKY, GREEN, VIOLET]
    for i in range(8):
        a0 = math.radians(i * 45 - 90)
        a1 = math.radians(i * 45 - 45)
        d = "M%s %sL%s %sA17 17 0 0 1 %s %sZ" % (c[0], c[1], f(c[0] + 17 * math.cos(a0)), f(c[1] + 17 * math.sin(a0)),
                                                   f(c[0] + 17 * math.cos(a1)), f(c[1] + 17 * math.sin(a1)))
        svg.add('<path d="%s" fill="%s"/>' % (d, colours[i % 4]))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4"/>' % (circle(c[0], c[1], 17), outline_of(GOLD)))
    svg.add('<path d="%s" fill="%s"/>' % (circle(c[0], c[1], 4), WHITE))


def slot_ticket(svg):
    ITEMS["ticket"](svg)


SKIN_LOOKS = {
    # name: (bead colours along the body, accent drawing)
    "skin_11": (["#16182E", "#2E3A8C", "#3A3D4E"], "stars"),
    "skin_22": (["#3A1A14", "#FF5A1F", "#1E1412"], "cracks"),
    "skin_23": (["#BDEBFF", "#3DB9FF", "#FFFFFF"], "frost"),
    "skin_46": (["#FF4FB8", "#FFD23D", "#3DB9FF"], "confetti"),
    "skin_47": (["#4DFF8A", "#3DE0FF", "#9B6BFF"], "glow"),
}


def skin_icon(name):
    colours, accent = SKIN_LOOKS[name]
    svg = Svg(ICON, ICON)
    glossy(svg, circle(64, 62, 56), "#3E4DB8", lip=5, outline=4, box=(8, 6, 112, 112), gloss=0.25)
    # Beads along an S curve from the tail (lower left) to the head (upper right), tail first.
    p0, p1, p2, p3 = (22, 100), (30, 50), (90, 110), (86, 48)
    beads = []
    for i in range(12):
        t = i / 11.0
        x = (1 - t) ** 3 * p0[0] + 3 * (1 - t) ** 2 * t * p1[0] + 3 * (1 - t) * t * t * p2[0] + t ** 3 * p3[0]
        y = (1 - t) ** 3 * p0[1] + 3 * (1 - t) ** 2 * t * p1[1] + 3 * (1 - t) * t * t * p2[1] + t ** 3 * p3[1]
        beads.append((x, y, 8 + t * 5))
    for i, (x, y, r) in enumerate(beads):
        colour = colours[i % len(colours)]
        if accent == "glow":
            svg.add('<path d="%s" fill="%s" opacity="0.5" filter="%s"/>' % (circle(x, y, r + 4), colour, svg.blur(3)))
        glossy(svg, circle(x, y, r), colour, lip=0, outline=2.5, box=(x - r, y - r, 2 * r, 2 * r), shadow=False,
               gloss=0.45)
        if accent == "cracks" and i % 3 == 2:
            svg.add('<path d="M%s %sl4 3l-2 4" fill="none" stroke="#FFB02E" stroke-width="2"/>' % (f(x - 3), f(y - 3)))
    hx, hy, hr = 86, 40, 19
    head = colours[0] if accent != "frost" else colours[1]
    glossy(svg, ellipse(hx, hy, hr + 2, hr), head, lip=2, outline=3, box=(hx - hr, hy - hr, 2 * hr, 2 * hr), shadow=False)
    for ex in (hx - 8, hx + 8):
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="1.5"/>' % (ellipse(ex, hy - 3, 6, 7), WHITE, INDIGO))
        svg.add('<path d="%s" fill="%s"/>' % (circle(ex + 1, hy - 2, 3.4), INDIGO))
        dot_glint(svg, ex - 1, hy - 5, 1.5, 1.3, opacity=1, rotate=0)
    svg.add('<path d="M%s %sQ%s %s %s %s" fill="none" stroke="%s" stroke-width="2.5" stroke-linecap="round"/>' % (
        f(hx - 6), f(hy + 8), f(hx), f(hy + 12), f(hx + 6), f(hy + 8), INDIGO))
    if accent == "stars":
        for x, y, r in ((26, 30, 5), (100, 36, 4), (98, 98, 5)):
            sparkle(svg, x, y, r * 1.6)
    elif accent == "frost":
        for x, y in ((28, 28), (102, 40), (30, 98)):
            sparkle(svg, x, y, 8)
    elif accent == "confetti":
        for x, y, c, a in ((24, 34, GOLD, 20), (104, 30, CORAL, -30), (100, 100, GREEN, 45), (26, 96, SKY, -10)):
            svg.add('<rect x="%s" y="%s" width="10" height="5" rx="2" fill="%s" transform="rotate(%s %s %s)"/>' % (
                f(x), f(y), c, f(a), f(x), f(y)))
    elif accent == "cracks":
        sparkle(svg, 100, 34, 7)
    return svg


def face_shades():
    """face_101: a snake head in cool shades."""
    svg = Svg(ICON, ICON)
    glossy(svg, circle(64, 62, 56), "#3E4DB8", lip=5, outline=4, box=(8, 6, 112, 112), gloss=0.25)
    glossy(svg, ellipse(64, 68, 44, 38), GREEN, lip=4, outline=4, box=(20, 30, 88, 76))
    shades = "M22 52H106L100 70C96 78 84 80 76 74L70 64H58L52 74C44 80 32 78 28 70Z"
    glossy(svg, shades, "#23263A", lip=0, outline=3, box=(22, 52, 84, 28), shadow=False, gloss=0.6)
    svg.add('<path d="M34 58L42 58" stroke="%s" stroke-width="3" stroke-linecap="round" opacity="0.8"/>' % WHITE)
    svg.add('<path d="M80 58L88 58" stroke="%s" stroke-width="3" stroke-linecap="round" opacity="0.8"/>' % WHITE)
    svg.add('<path d="M50 88Q64 98 80 86" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % INDIGO)
    return svg


# ----------------------------------------------------------------------------------------------------------
# Setting

LANGUAGES = [
    ("lang_zh_cn", "CN"), ("lang_en", "EN"), ("lang_zh_tw", "TW"), ("lang_ja", "JA"), ("lang_ko", "KO"),
    ("lang_fr", "FR"), ("lang_de", "DE"), ("lang_es", "ES"), ("lang_pt", "PT"), ("lang_pt_br", "BR"),
    ("lang_ru", "RU"), ("lang_it", "IT"), ("lang_ar", "AR"), ("lang_hi", "HI"), ("lang_bn", "BN"),
    ("lang_id", "ID"), ("lang_ms", "MS"), ("lang_vi", "VI"), ("lang_fil", "FIL"), ("lang_nl", "NL"),
    ("lang_pl", "PL"), ("lang_sv", "SV"), ("lang_da", "DA"), ("lang_fi", "FI"), ("lang_el", "EL"),
    ("lang_cs", "CS"), ("lang_sk", "SK"), ("lang_hu", "HU"), ("lang_ro", "RO"), ("lang_lt", "LT"),
]
BADGE_COLOURS = [CORAL, SKY, GREEN, VIOLET, GOLD, "#4A6BFF", "#FF8A3D", "#35D6B4"]


def language_badge(index, code):
    svg = Svg(112, 112)
    colour = BADGE_COLOURS[index % len(BADGE_COLOURS)]
    bubble = "M56 10C82 10 102 28 102 52C102 76 82 94 56 94C50 94 44 93 38 91L18 102L24 84C14 76 10 64 10 52C10 28 30 10 56 10Z"
    glossy(svg, bubble, colour, lip=5, outline=5, box=(10, 10, 92, 92))
    size = 34 if len(code) < 3 else 26
    w = lettering.measure(code, size)
    lettering.draw(svg, code, 56 - w / 2, 52 - size / 2 - 6, size, colour=WHITE, outline=outline_of(colour),
                   outline_width=5, lip=3, weight=22)
    return svg


MAP_THEMES = {
    "map_classic": ("#2E3A8C", "#3A48A8", "grid"),
    "map_meadow": ("#3F9B3A", "#5BC24F", "grass"),
    "map_ocean": ("#1C6FB8", "#3DB9FF", "waves"),
    "map_desert": ("#D9A55A", "#F2C987", "dunes"),
    "map_glacier": ("#8FD3F0", "#DFF4FF", "ice"),
    "map_volcano": ("#4A1A1A", "#8C2E22", "lava"),
    "map_candyland": ("#FF9CCB", "#FFD1E6", "candy"),
    "map_cosmos": ("#1E1440", "#3A2A7A", "stars"),
}


def map_thumb(name):
    base, light, kind = MAP_THEMES[name]
    svg = Svg(240, 168)
    d = rrect(10, 8, 220, 140, 26)
    soft_shadow(svg, d, dy=9, blur=5, opacity=0.5)
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="10"/>' % (d, shade(base, -0.5), shade(base, -0.5)))
    svg.add('<path d="%s" fill="%s"/>' % (d, svg.linear([(0, light), (1, base)])))
    cp = svg.clip(d)
    g = '<g clip-path="%s">' % cp
    svg.add(g)
    if kind == "grid":
        for x in range(10, 240, 24):
            svg.add('<path d="M%d 0V168" stroke="%s" stroke-width="2" opacity="0.25"/>' % (x, WHITE))
        for y in range(8, 168, 24):
            svg.add('<path d="M0 %dH240" stroke="%s" stroke-width="2" opacity="0.25"/>' % (y, WHITE))
    elif kind == "grass":
        for i in range(28):
            x = 14 + (i * 37) % 212
            y = 20 + (i * 53) % 120
            svg.add('<path d="M%d %dl3 -8l3 8" fill="none" stroke="%s" stroke-width="2.5" stroke-linecap="round"/>' % (
                x, y, shade(base, -0.3)))
    elif kind == "waves":
        for y in range(24, 160, 22):
            svg.add('<path d="M0 %dq15 -8 30 0t30 0t30 0t30 0t30 0t30 0t30 0t30 0" fill="none" stroke="%s" '
                    'stroke-width="3" opacity="0.45"/>' % (y, WHITE))
    elif kind == "dunes":
        for y, o in ((70, 0.25), (110, 0.3), (150, 0.35)):
            svg.add('<path d="M0 %dC60 %d 100 %d 160 %dS220 %d 240 %dV168H0Z" fill="%s" opacity="%s"/>' % (
                y, y - 30, y + 10, y - 10, y - 30, y, shade(base, -0.25), f(o)))
    elif kind == "ice":
        for i in range(9):
            x = 20 + (i * 53) % 200
            y = 20 + (i * 31) % 120
            svg.add('<path d="%s" fill="%s" opacity="0.6"/>' % (polygon([(x, y - 10), (x + 8, y), (x, y + 10), (x - 8, y)]), WHITE))
    elif kind == "lava":
        svg.add('<path d="M0 120C40 100 60 140 100 118S170 90 240 112" fill="none" stroke="#FF7A1F" stroke-width="8" '
                'stroke-linecap="round"/>')
        svg.add('<path d="M30 20L60 60L50 90M150 10L170 50L210 70" fill="none" stroke="#FF9A3D" stroke-width="4" '
                'stroke-linecap="round" stroke-linejoin="round"/>')
    elif kind == "candy":
        for i in range(12):
            x = 20 + (i * 47) % 205
            y = 22 + (i * 29) % 118
            c = [CORAL, SKY, GOLD, GREEN, VIOLET][i % 5]
            svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="2"/>' % (circle(x, y, 6), c, outline_of(c)))
    else:
        for i in range(16):
            x = 14 + (i * 41) % 212
            y = 16 + (i * 37) % 128
            sparkle(svg, x, y, 3 + (i % 3) * 2)
    # A small snake crossing every arena, so thumbnails read as places to play.
    body = "M40 120C70 100 90 130 120 110S170 80 196 92"
    snake = GOLD if kind == "grass" else GREEN
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="20" stroke-linecap="round"/>' % (body, outline_of(snake)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="14" stroke-linecap="round"/>' % (body, snake))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round" opacity="0.6" transform="translate(-1 -3)"/>' % (body, shade(snake, 0.6)))
    glossy(svg, circle(198, 90, 13), snake, lip=0, outline=3, box=(185, 77, 26, 26), shadow=False)
    for ex in (194, 203):
        svg.add('<path d="%s" fill="%s"/>' % (circle(ex, 87, 3.5), WHITE))
        svg.add('<path d="%s" fill="%s"/>' % (circle(ex + 0.8, 87.5, 1.8), INDIGO))
    svg.add("</g>")
    svg.add('<path d="%s" fill="%s" opacity="0.3" clip-path="%s"/>' % (ellipse(80, 10, 120, 40), WHITE, cp))
    return svg


def build(sink):
    sink.put("Goods", "slot_ticket", item(slot_ticket))
    sink.put("Goods", "wheel_ticket", item(wheel_ticket))
    sink.put("Goods", "revive_ticket", item(ITEMS["ticket_revive"]))
    sink.put("Goods", "turn", item(ITEMS["prop_turn"]))
    sink.put("Goods", "magnet", item(ITEMS["prop_magnet"]))
    sink.put("Goods", "x5", item(ITEMS["prop_x5"]))
    sink.put("Goods", "view", item(ITEMS["prop_view"]))
    sink.put("Goods", "speed", item(ITEMS["prop_speed"]))
    sink.put("Goods", "invincible", item(ITEMS["prop_invincible"]))
    sink.put("Goods", "gift_box", item(ITEMS["gift"]))
    sink.put("Goods", "key", item(ITEMS["key"]))
    sink.put("Goods", "chest", item(ITEMS["chest"]))
    for name in SKIN_LOOKS:
        sink.put("Goods", name, skin_icon(name))
    sink.put("Goods", "face_101", face_shades())
    for i, (name, code) in enumerate(LANGUAGES):
        sink.put("Setting", name, language_badge(i, code))
    for name in MAP_THEMES:
        sink.put("Setting", name, map_thumb(name))
