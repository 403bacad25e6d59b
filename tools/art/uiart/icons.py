"""Icons, each drawn in a 100x100 box: white symbols for buttons and full-colour item pictures."""

import math

from . import lettering
from .kit import (BLUE, CORAL, CREAM, GOLD, GREEN, GREY, INDIGO, SKY, VIOLET, WHITE, SHADOW, circle, dot_glint,
                  ellipse, f, glossy, glossy_rect, outline_of, polygon, rrect, rounded_polygon, shade, soft_shadow,
                  sparkle, star, stroke_shape, symbol)

SYMBOL_OUTLINE = "#141844"


def _gear():
    teeth = 8
    pts = []
    for i in range(teeth * 4):
        a = math.radians(i * 360 / (teeth * 4) - 90)
        r = 44 if (i % 4) in (0, 1) else 32
        pts.append((50 + r * math.cos(a), 50 + r * math.sin(a)))
    return rounded_polygon(pts, 3) + circle(50, 50, 13)


def _symbol_paths():
    return {
        "close": polygon([(20, 32), (32, 20), (50, 38), (68, 20), (80, 32), (62, 50), (80, 68), (68, 80), (50, 62),
                          (32, 80), (20, 68), (38, 50)]),
        "plus": polygon([(40, 14), (60, 14), (60, 40), (86, 40), (86, 60), (60, 60), (60, 86), (40, 86), (40, 60),
                         (14, 60), (14, 40), (40, 40)]),
        "back": rounded_polygon([(14, 50), (50, 16), (50, 36), (86, 36), (86, 64), (50, 64), (50, 84)], 5),
        "play": rounded_polygon([(30, 16), (84, 50), (30, 84)], 9),
        "info": circle(50, 22, 10) + rrect(40, 38, 20, 48, 9),
        "gear": _gear(),
        "tick": polygon([(10, 52), (24, 38), (42, 56), (78, 16), (92, 30), (42, 84)]),
        "home": rounded_polygon([(50, 12), (90, 48), (78, 48), (78, 88), (58, 88), (58, 64), (42, 64), (42, 88), (22, 88),
                                 (22, 48), (10, 48)], 4),
        "sound": rounded_polygon([(12, 36), (30, 36), (54, 14), (54, 86), (30, 64), (12, 64)], 4),
        "music": "M36 20L84 10V70C84 80 76 86 67 86C58 86 52 80 52 73C52 66 58 60 67 60C70 60 72 60 74 61V30L46 36V78"
                 "C46 88 38 94 29 94C20 94 14 88 14 81C14 74 20 68 29 68C32 68 34 68 36 69Z",
        "vibrate": rrect(32, 12, 36, 76, 8),
        "arrow_up": rounded_polygon([(50, 14), (88, 58), (64, 58), (64, 86), (36, 86), (36, 58), (12, 58)], 5),
        "arrow_down": rounded_polygon([(50, 86), (88, 42), (64, 42), (64, 14), (36, 14), (36, 42), (12, 42)], 5),
        "refresh": "",
        "share": circle(26, 50, 13) + circle(74, 24, 13) + circle(74, 76, 13),
        "edit": rounded_polygon([(18, 70), (64, 24), (78, 38), (32, 84), (14, 88)], 3),
        "list": rrect(14, 16, 72, 16, 8) + rrect(14, 42, 72, 16, 8) + rrect(14, 68, 72, 16, 8),
    }


SYMBOLS = _symbol_paths()


def _begin(svg, x, y, size):
    svg.add('<g transform="translate(%s %s) scale(%s)">' % (f(x), f(y), f(size / 100.0)))


def _end(svg):
    svg.add("</g>")


def draw_icon(svg, name, x, y, size, fill=WHITE, outline=True):
    _begin(svg, x, y, size)
    if name in SYMBOLS and SYMBOLS[name]:
        extra = ""
        d = SYMBOLS[name]
        if name == "share":
            stroke_shape(svg, "M26 50L74 24M26 50L74 76", fill, 7, outline=4, lip=4, gloss=False, shadow=False,
                         outline_colour=SYMBOL_OUTLINE)
            symbol(svg, d, fill=fill, outline_colour=SYMBOL_OUTLINE, outline=5, lip=4)
        elif name == "sound":
            symbol(svg, d, fill=fill, outline_colour=SYMBOL_OUTLINE, outline=5 if outline else 0, lip=4)
            stroke_shape(svg, "M66 34Q76 50 66 66M76 24Q94 50 76 76", fill, 8, outline=4, lip=4, gloss=False,
                         shadow=False)
        elif name == "vibrate":
            symbol(svg, d, fill=fill, outline_colour=SYMBOL_OUTLINE, outline=5, lip=4)
            svg.add('<path d="%s" fill="%s"/>' % (rrect(38, 22, 24, 48, 3), SKY))
            stroke_shape(svg, "M18 34L10 42L18 50L10 58M82 34L90 42L82 50L90 58", fill, 5, outline=3, lip=3,
                         gloss=False, shadow=False)
        elif name == "gear":
            symbol(svg, d, fill=fill, outline_colour=SYMBOL_OUTLINE, outline=5, lip=4, fill_rule="evenodd")
        elif name == "tick" and fill != WHITE:
            glossy(svg, d, fill, lip=5, outline=5, box=(10, 16, 82, 68))
        else:
            symbol(svg, d, fill=fill, outline_colour=SYMBOL_OUTLINE, outline=5 if outline else 0, lip=4 if outline else 0,
                   shadow=outline)
        _ = extra
    elif name == "refresh":
        # A circular arrow: an open ring, its head pointing on round the circle (clockwise).
        r, cx, cy = 30, 48, 54
        a0, a1 = math.radians(-60), math.radians(230)
        arc = "M%s %sA%s %s 0 1 1 %s %s" % (f(cx + r * math.cos(a0)), f(cy + r * math.sin(a0)), r, r,
                                            f(cx + r * math.cos(a1)), f(cy + r * math.sin(a1)))
        stroke_shape(svg, arc, fill, 13, outline=5, lip=4, cap="butt", gloss=False, outline_colour=SYMBOL_OUTLINE)
        tip = (cx + r * math.cos(a0) + 16, cy + r * math.sin(a0) + 10)
        base = (cx + r * math.cos(a0), cy + r * math.sin(a0))
        head = [(base[0] - 14, base[1] - 12), (base[0] + 12, base[1] + 14), (tip[0] + 6, tip[1] - 22)]
        symbol(svg, rounded_polygon(head, 3), fill=fill, outline_colour=SYMBOL_OUTLINE, lip=4)
    else:
        ITEMS[name](svg)
    _end(svg)


# ----------------------------------------------------------------------------------------------------------
# Full-colour items


def lock(svg):
    stroke_shape(svg, "M32 48V34C32 22 40 14 50 14C60 14 68 22 68 34V48", "#C9D3E6", 12, outline=5, lip=3)
    glossy_rect(svg, 18, 42, 64, 48, 14, GOLD, lip=6, outline=5)
    svg.add('<path d="%s" fill="%s"/>' % (circle(50, 60, 7) + rrect(46, 62, 8, 16, 4), "#7A4A08"))


def lock_open(svg):
    # The lock with its shackle lifted: the left leg stands free above the body. A green body says unlocked.
    stroke_shape(svg, "M32 22C32 12 40 6 50 6C60 6 68 12 68 22V48", "#C9D3E6", 12, outline=5, lip=3)
    glossy_rect(svg, 18, 42, 64, 48, 14, GREEN, lip=6, outline=5)
    svg.add('<path d="%s" fill="%s"/>' % (circle(50, 60, 7) + rrect(46, 62, 8, 16, 4), "#2C6B1E"))


def star_icon(svg, colour=GOLD):
    d = star(50, 52, 44, 22, round_by=6)
    glossy(svg, d, colour, lip=6, outline=5, box=(6, 8, 88, 84))
    dot_glint(svg, 38, 34, 7, 4)


def star_empty(svg):
    d = star(50, 52, 44, 22, round_by=6)
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="10" stroke-linejoin="round" transform="translate(0 4)"/>' % (
        d, "#10143A", "#10143A"))
    svg.add('<path d="%s" fill="%s" stroke="#10143A" stroke-width="10" stroke-linejoin="round"/>' % (d, "#2A3372"))
    svg.add('<path d="%s" fill="%s"/>' % (star(50, 54, 30, 15, round_by=4), "#222A63"))


def tick_icon(svg):
    d = SYMBOLS["tick"]
    glossy(svg, d, GREEN, lip=5, outline=5, box=(10, 16, 82, 68))


def key(svg):
    stroke_shape(svg, "M48 52L86 52M74 52V66M84 52V62", GOLD, 12, outline=5, lip=4, cap="round")
    ring = circle(30, 52, 22) + circle(30, 52, 9)
    glossy(svg, ring, GOLD, lip=5, outline=5, box=(8, 30, 44, 44), fill_rule="evenodd")
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.6"/>' % (circle(30, 52, 15), "#FFF1B8"))


def chest(svg, open_lid=False):
    wood = "#C9733A"
    if open_lid:
        # The lid stands open behind the box; coins heap up inside and shine.
        lid = "M16 46L22 12C24 6 30 4 36 4H64C70 4 76 6 78 12L84 46Z"
        glossy(svg, lid, shade(wood, -0.12), lip=0, outline=5, box=(16, 4, 68, 42), gloss=0.3)
        svg.add('<path d="%s" fill="%s" opacity="0.7"/>' % (rrect(26, 12, 48, 30, 6), shade(wood, -0.45)))
    glossy_rect(svg, 10, 44, 80, 46, 10, wood, lip=6, outline=5)
    if open_lid:
        svg.add('<path d="%s" fill="%s"/>' % (ellipse(50, 46, 38, 9), "#5A2E12"))
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (
            "M16 48C20 32 36 28 50 28C64 28 80 32 84 48Z", svg.linear([(0, "#FFF0A0"), (1, GOLD)]), "#B07710"))
        for x, y in ((34, 38), (50, 33), (66, 38)):
            svg.add('<path d="%s" fill="none" stroke="#E8961A" stroke-width="2.5"/>' % ellipse(x, y, 7, 3))
        sparkle(svg, 30, 20, 10)
        sparkle(svg, 70, 16, 7)
    else:
        glossy(svg, "M10 46C10 22 26 12 50 12C74 12 90 22 90 46Z", shade(wood, 0.08), lip=4, outline=5,
               box=(10, 12, 80, 34))
    for x in (26, 74):
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (rrect(x - 5, 16 if not open_lid else 50, 10,
                74 if not open_lid else 40, 3), GOLD, "#8A560C"))
    ly = 40 if not open_lid else 54
    glossy_rect(svg, 40, ly, 20, 22, 5, GOLD, lip=3, outline=3, shadow=False, band=False)
    svg.add('<path d="%s" fill="#6B3E08"/>' % (circle(50, ly + 9, 3.5) + rrect(48.5, ly + 10, 3, 7, 1.5)))


def gift(svg):
    glossy_rect(svg, 14, 44, 72, 46, 10, CORAL, lip=6, outline=5)
    glossy_rect(svg, 8, 30, 84, 22, 9, shade(CORAL, 0.1), lip=4, outline=5, shadow=False)
    svg.add('<path d="%s" fill="%s"/>' % (rrect(43, 30, 14, 60, 2), GOLD))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4"/>' % (rrect(43, 30, 14, 60, 2), "#B07710"))
    bow = "M50 30C36 8 18 12 24 24C28 32 40 32 50 30ZM50 30C64 8 82 12 76 24C72 32 60 32 50 30Z"
    glossy(svg, bow, GOLD, lip=2, outline=4, box=(18, 10, 64, 22), shadow=False)


def ticket(svg, colour=VIOLET, revive=False):
    body = ("M10 28C10 22 14 18 20 18H80C86 18 90 22 90 28V40C84 40 80 45 80 50C80 55 84 60 90 60V72C90 78 86 82 80 82"
            "H20C14 82 10 78 10 72V60C16 60 20 55 20 50C20 45 16 40 10 40Z")
    glossy(svg, body, colour, lip=6, outline=5, box=(10, 18, 80, 64))
    svg.add('<path d="M66 24V76" stroke="%s" stroke-width="4" stroke-dasharray="6 5" opacity="0.8"/>' % shade(colour, 0.6))
    if revive:
        heart = "M38 70C20 58 14 48 14 40C14 32 20 27 27 27C32 27 36 30 38 34C40 30 44 27 49 27C56 27 62 32 62 40C62 48 56 58 38 70Z"
        glossy(svg, heart, CORAL, lip=3, outline=4, box=(14, 27, 48, 43), shadow=False)
        symbol(svg, polygon([(34, 38), (42, 38), (42, 44), (48, 44), (48, 52), (42, 52), (42, 58), (34, 58), (34, 52),
                             (28, 52), (28, 44), (34, 44)]), outline=2.5, lip=0, shadow=False)
    else:
        glossy(svg, star(38, 50, 18, 9, round_by=3), GOLD, lip=3, outline=4, box=(20, 32, 36, 36), shadow=False)


def speed(svg):
    """Boots of speed: a lightning bolt with motion lines."""
    for y, w in ((34, 20), (52, 28), (70, 18)):
        stroke_shape(svg, "M%s %sH%s" % (8, y, 8 + w), SKY, 7, outline=3, lip=2, shadow=False, gloss=False)
    bolt = rounded_polygon([(60, 6), (30, 54), (50, 54), (40, 94), (80, 40), (58, 40), (72, 6)], 4)
    glossy(svg, bolt, GOLD, lip=5, outline=5, box=(30, 6, 50, 88))


def magnet(svg):
    d = "M16 18H40V54C40 62 44 66 50 66C56 66 60 62 60 54V18H84V54C84 76 70 90 50 90C30 90 16 76 16 54Z"
    glossy(svg, d, CORAL, lip=6, outline=5, box=(16, 18, 68, 72))
    for x in (16, 60):
        svg.add('<path d="%s" fill="%s"/>' % (rrect(x, 18, 24, 16, 3), svg.linear([(0, "#FFFFFF"), (1, "#B9C3DA")])))
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4"/>' % (rrect(x, 18, 24, 16, 3), outline_of(CORAL)))
    sparkle(svg, 88, 12, 8)


def view(svg):
    """A spyglass: sees farther."""
    stroke_shape(svg, "M22 78L44 56", "#8A5A2B", 14, outline=5, lip=4)
    glossy(svg, circle(60, 40, 30), SKY, lip=5, outline=6, box=(30, 10, 60, 60), outline_colour="#7A4A1C")
    svg.add('<path d="%s" fill="%s"/>' % (circle(60, 40, 22), svg.radial([(0, "#DFF4FF"), (0.7, SKY), (1, "#1C7FC2")],
                                                                         cx=0.4, cy=0.35, r=0.7)))
    dot_glint(svg, 52, 31, 8, 4.5)


def turn(svg):
    """Sharper turns: a curled arrow."""
    stroke_shape(svg, "M24 74C14 46 28 22 54 22C72 22 84 34 84 50", GREEN, 14, outline=5, lip=4)
    glossy(svg, rounded_polygon([(70, 50), (98, 50), (84, 74)], 4), GREEN, lip=4, outline=5, box=(70, 50, 28, 24),
           shadow=False)


def x5(svg):
    glossy(svg, star(50, 50, 48, 36, n=12, round_by=3), VIOLET, lip=5, outline=5, box=(2, 2, 96, 96))
    w = lettering.measure("x5", 40)
    lettering.draw(svg, "x5", 50 - w / 2, 28, 40, colour=GOLD, outline="#5A2A00", outline_width=7, lip=3, weight=24)


def score_boost(svg):
    """The score-gain bonus: a gold score star lifted by a green up arrow. It carries no number, because the
    bonus grows by grades and never reaches the score pickup's x5."""
    glossy(svg, star(42, 46, 38, 19, round_by=5), GOLD, lip=5, outline=5, box=(4, 8, 76, 76))
    dot_glint(svg, 32, 32, 6, 3.5)
    arrow = rounded_polygon([(75, 36), (96, 60), (85, 60), (85, 84), (65, 84), (65, 60), (54, 60)], 4)
    glossy(svg, arrow, GREEN, lip=4, outline=5, box=(54, 36, 42, 48))
    sparkle(svg, 86, 14, 8)


def invincible(svg):
    shield = "M50 6C64 16 78 20 92 20C92 60 78 86 50 96C22 86 8 60 8 20C22 20 36 16 50 6Z"
    glossy(svg, shield, SKY, lip=5, outline=5, box=(8, 6, 84, 90))
    inner = "M50 20C60 26 70 29 79 29C78 58 68 76 50 84Z"
    svg.add('<path d="%s" fill="%s" opacity="0.35"/>' % (inner, WHITE))
    glossy(svg, star(50, 50, 20, 9, round_by=3), GOLD, lip=2, outline=4, box=(30, 30, 40, 40), shadow=False)


def trophy(svg, colour=GOLD):
    stroke_shape(svg, "M24 30C8 30 8 54 30 56M76 30C92 30 92 54 70 56", colour, 8, outline=4, lip=3, shadow=False)
    cup = "M22 14H78V38C78 58 66 70 50 70C34 70 22 58 22 38Z"
    glossy(svg, cup, colour, lip=5, outline=5, box=(22, 14, 56, 56))
    glossy_rect(svg, 42, 66, 16, 14, 3, shade(colour, -0.1), lip=0, outline=4, shadow=False, band=False, glint=False)
    glossy_rect(svg, 26, 78, 48, 16, 6, shade(colour, -0.05), lip=4, outline=5, band=False)
    glossy(svg, star(50, 38, 13, 6, round_by=2), WHITE, lip=0, outline=3, shadow=False, box=(37, 25, 26, 26),
           outline_colour=outline_of(colour))


def crown(svg):
    d = rounded_polygon([(10, 30), (32, 50), (50, 18), (68, 50), (90, 30), (82, 82), (18, 82)], 5)
    glossy(svg, d, GOLD, lip=6, outline=5, box=(10, 18, 80, 64))
    for x, c in ((30, CORAL), (50, SKY), (70, GREEN)):
        glossy(svg, circle(x, 68, 6), c, lip=0, outline=3, box=(x - 6, 62, 12, 12), shadow=False)


def skull(svg):
    d = "M50 8C26 8 12 24 12 44C12 58 20 66 28 70V84C28 88 32 92 36 92H64C68 92 72 88 72 84V70C80 66 88 58 88 44C88 24 74 8 50 8Z"
    glossy(svg, d, CREAM, lip=5, outline=5, box=(12, 8, 76, 84), outline_colour="#3A3450")
    svg.add('<path d="%s" fill="#2A2440"/>' % (ellipse(34, 46, 10, 11) + ellipse(66, 46, 10, 11)))
    svg.add('<path d="%s" fill="#2A2440"/>' % polygon([(50, 58), (44, 68), (56, 68)]))
    svg.add('<path d="M40 80V90M50 80V90M60 80V90" stroke="#3A3450" stroke-width="4"/>')


def clock(svg):
    glossy(svg, circle(50, 52, 40), SKY, lip=5, outline=5, box=(10, 12, 80, 80))
    svg.add('<path d="%s" fill="%s"/>' % (circle(50, 52, 30), svg.linear([(0, WHITE), (1, "#DCE9F7")])))
    svg.add('<path d="M50 30V52L64 62" fill="none" stroke="%s" stroke-width="7" stroke-linecap="round"/>' % INDIGO)
    svg.add('<path d="%s" fill="%s"/>' % (circle(50, 52, 5), CORAL))


def video(svg):
    glossy_rect(svg, 8, 22, 64, 56, 14, WHITE, lip=5, outline=5, outline_colour=SYMBOL_OUTLINE)
    glossy(svg, rounded_polygon([(66, 42), (94, 26), (94, 74), (66, 58)], 5), WHITE, lip=5, outline=5,
           box=(66, 26, 28, 48), outline_colour=SYMBOL_OUTLINE, shadow=False)
    svg.add('<path d="%s" fill="%s"/>' % (rounded_polygon([(30, 36), (52, 50), (30, 64)], 4), SKY))


def heart(svg):
    d = "M50 90C20 68 8 52 8 36C8 22 18 12 31 12C39 12 46 16 50 24C54 16 61 12 69 12C82 12 92 22 92 36C92 52 80 68 50 90Z"
    glossy(svg, d, CORAL, lip=5, outline=5, box=(8, 12, 84, 78))


def calendar(svg):
    glossy_rect(svg, 10, 18, 80, 72, 14, CREAM, lip=5, outline=5, outline_colour="#6E5E3E")
    svg.add('<path d="%s" fill="%s"/>' % (rrect(10, 18, 80, 24, 12) , CORAL))
    for x in (30, 70):
        stroke_shape(svg, "M%s 10V26" % x, "#C9D3E6", 7, outline=3, lip=0, shadow=False, gloss=False)
    glossy(svg, SYMBOLS["tick"], GREEN, lip=3, outline=4, box=(10, 16, 82, 68), shadow=False)


def wheel(svg):
    glossy(svg, circle(50, 50, 44), GOLD, lip=5, outline=5, box=(6, 6, 88, 88))
    colours = [CORAL, SKY, GREEN, VIOLET]
    for i in range(8):
        a0 = math.radians(i * 45 - 90)
        a1 = math.radians(i * 45 - 45)
        d = "M50 50L%s %sA34 34 0 0 1 %s %sZ" % (f(50 + 34 * math.cos(a0)), f(50 + 34 * math.sin(a0)),
                                                   f(50 + 34 * math.cos(a1)), f(50 + 34 * math.sin(a1)))
        svg.add('<path d="%s" fill="%s"/>' % (d, colours[i % 4]))
    glossy(svg, circle(50, 50, 10), GOLD, lip=0, outline=3, box=(40, 40, 20, 20), shadow=False)
    glossy(svg, rounded_polygon([(40, 0), (60, 0), (50, 20)], 3), CORAL, lip=0, outline=4, box=(40, 0, 20, 20),
           shadow=False)


def slots(svg):
    glossy_rect(svg, 8, 16, 84, 70, 14, CORAL, lip=6, outline=5)
    for i in range(3):
        svg.add('<path d="%s" fill="%s"/>' % (rrect(16 + i * 24, 28, 20, 42, 5), svg.linear([(0, "#DDE4F4"), (0.5, WHITE), (1, "#DDE4F4")])))
        svg.add('<path d="%s" fill="%s"/>' % (star(26 + i * 24, 49, 7, 3.5, round_by=1), GOLD))
    glossy(svg, circle(50, 12, 8), GOLD, lip=0, outline=3, box=(42, 4, 16, 16), shadow=False)


def shop(svg):
    glossy_rect(svg, 12, 36, 76, 56, 12, SKY, lip=6, outline=5)
    stroke_shape(svg, "M34 40V28C34 18 42 12 50 12C58 12 66 18 66 28V40", "#C9D3E6", 8, outline=4, lip=0, shadow=False)
    glossy(svg, star(50, 62, 16, 8, round_by=3), GOLD, lip=2, outline=4, box=(34, 46, 32, 32), shadow=False)


def wardrobe(svg):
    shirt = "M34 14L14 26L22 46L30 42V88H70V42L78 46L86 26L66 14C62 22 56 26 50 26C44 26 38 22 34 14Z"
    glossy(svg, shirt, GREEN, lip=5, outline=5, box=(14, 14, 72, 74))
    svg.add('<path d="M30 60C42 54 58 66 70 60" fill="none" stroke="%s" stroke-width="7" opacity="0.8"/>' % GOLD)


def ranking(svg):
    glossy_rect(svg, 36, 30, 28, 62, 5, GOLD, lip=4, outline=5)
    glossy_rect(svg, 8, 50, 28, 42, 5, "#C9D3E6", lip=4, outline=5)
    glossy_rect(svg, 64, 60, 28, 32, 5, "#E0894A", lip=4, outline=5)
    glossy(svg, star(50, 16, 13, 6, round_by=2), GOLD, lip=2, outline=4, box=(37, 3, 26, 26), shadow=False)


def challenge(svg):
    flag = "M26 14C40 6 56 20 80 12V52C56 60 40 46 26 54Z"
    stroke_shape(svg, "M24 12V90", "#C9D3E6", 8, outline=4, lip=3)
    glossy(svg, flag, CORAL, lip=4, outline=5, box=(26, 8, 54, 48))
    glossy(svg, star(52, 32, 10, 5, round_by=2), GOLD, lip=0, outline=3, box=(42, 22, 20, 20), shadow=False)


def mail(svg):
    glossy_rect(svg, 8, 22, 84, 60, 10, CREAM, lip=5, outline=5, outline_colour="#6E5E3E")
    svg.add('<path d="M12 28L50 58L88 28" fill="none" stroke="#6E5E3E" stroke-width="6" stroke-linejoin="round"/>')


def kills(svg):
    stroke_shape(svg, "M20 20L80 80M80 20L20 80", "#DCE3F5", 12, outline=5, lip=4)
    for x, y in ((20, 80), (80, 80)):
        glossy(svg, circle(x, y, 9), CORAL, lip=0, outline=4, box=(x - 9, y - 9, 18, 18), shadow=False)


def food(svg):
    apple = "M50 30C40 22 14 22 14 52C14 76 32 92 42 92C46 92 48 90 50 90C52 90 54 92 58 92C68 92 86 76 86 52C86 22 60 22 50 30Z"
    glossy(svg, apple, CORAL, lip=5, outline=5, box=(14, 22, 72, 70))
    stroke_shape(svg, "M50 30C50 20 54 12 58 8", "#7A4A1C", 6, outline=3, lip=0, shadow=False, gloss=False)
    glossy(svg, "M56 18C62 6 78 6 84 12C78 22 64 24 56 18Z", GREEN, lip=0, outline=3, box=(56, 6, 28, 18), shadow=False)


def map_icon(svg):
    d = rounded_polygon([(8, 20), (36, 10), (64, 20), (92, 10), (92, 80), (64, 90), (36, 80), (8, 90)], 4)
    glossy(svg, d, "#9ED86A", lip=5, outline=5, box=(8, 10, 84, 80))
    svg.add('<path d="M36 10V80M64 20V90" stroke="%s" stroke-width="4" opacity="0.5"/>' % outline_of("#9ED86A"))
    pin = "M50 72C36 56 32 48 32 40C32 30 40 22 50 22C60 22 68 30 68 40C68 48 64 56 50 72Z"
    glossy(svg, pin, CORAL, lip=3, outline=4, box=(32, 22, 36, 50), shadow=False)
    svg.add('<path d="%s" fill="%s"/>' % (circle(50, 40, 6), WHITE))


def language(svg):
    glossy(svg, circle(50, 50, 42), SKY, lip=5, outline=5, box=(8, 8, 84, 84))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="5"/>' % (ellipse(50, 50, 18, 42), outline_of(SKY)))
    svg.add('<path d="M10 50H90M18 28H82M18 72H82" fill="none" stroke="%s" stroke-width="5"/>' % outline_of(SKY))


def contact(svg):
    bubble = "M18 14H82C88 14 92 18 92 24V62C92 68 88 72 82 72H46L26 88V72H18C12 72 8 68 8 62V24C8 18 12 14 18 14Z"
    glossy(svg, bubble, GREEN, lip=5, outline=5, box=(8, 14, 84, 74))
    for x in (30, 50, 70):
        svg.add('<path d="%s" fill="%s"/>' % (circle(x, 43, 6), WHITE))


def hand(svg):
    d = ("M40 90C30 90 22 82 20 72L12 52C10 46 14 42 18 42C22 42 25 45 27 49L32 58V18C32 12 36 8 41 8C46 8 50 12 50 18"
         "V44V34C50 29 54 26 58 26C62 26 66 29 66 34V46V40C66 35 70 32 74 32C78 32 82 35 82 40V66C82 80 74 90 60 90Z")
    glossy(svg, d, "#FFD9B8", lip=4, outline=5, box=(12, 8, 70, 82), outline_colour="#7A4A2A")


def ad_free(svg):
    glossy(svg, circle(50, 50, 42), CORAL, lip=5, outline=5, box=(8, 8, 84, 84))
    svg.add('<path d="%s" fill="%s"/>' % (circle(50, 50, 30), WHITE))
    w = lettering.measure("AD", 26)
    lettering.draw(svg, "AD", 50 - w / 2, 37, 26, colour=SKY, outline=INDIGO, outline_width=4, lip=0, weight=20,
                   shadow=False)
    stroke_shape(svg, "M26 26L74 74", CORAL, 9, outline=3, lip=0, shadow=False, gloss=False)


ITEMS = {
    "lock": lock,
    "lock_open": lock_open,
    "star": star_icon,
    "star_empty": star_empty,
    "tick_green": tick_icon,
    "key": key,
    "chest": chest,
    "chest_open": lambda svg: chest(svg, True),
    "gift": gift,
    "ticket": ticket,
    "ticket_revive": lambda svg: ticket(svg, SKY, revive=True),
    "prop_speed": speed,
    "prop_magnet": magnet,
    "prop_view": view,
    "prop_turn": turn,
    "prop_x5": x5,
    "score_boost": score_boost,
    "prop_invincible": invincible,
    "trophy": trophy,
    "crown": crown,
    "skull": skull,
    "clock": clock,
    "video": video,
    "heart": heart,
    "calendar": calendar,
    "wheel": wheel,
    "slots": slots,
    "shop": shop,
    "wardrobe": wardrobe,
    "ranking": ranking,
    "challenge": challenge,
    "mail": mail,
    "kills": kills,
    "food": food,
    "map": map_icon,
    "language": language,
    "contact": contact,
    "hand": hand,
    "no_ads": ad_free,
}

ICONS = [name for name in SYMBOLS if SYMBOLS[name]] + ["refresh"] + list(ITEMS)
