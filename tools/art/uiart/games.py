"""Slot machine and lucky wheel atlases, and the screens' single pictures (backgrounds, the reel strip)."""

import math

from . import lettering
from .common import coin_face
from .icons import ITEMS, draw_icon
from .kit import (BLUE, CORAL, CREAM, GOLD, GREEN, INDIGO, SKY, VIOLET, WHITE, SHADOW, Svg, circle, dot_glint, ellipse,
                  f, glossy, glossy_rect, outline_of, polygon, rounded_polygon, rrect, shade, soft_shadow, sparkle,
                  star, stroke_shape)

# The six reel symbols, in strip order (position 0 at the top of the strip).
REEL_SYMBOLS = ["coin", "star", "gift", "chest", "ticket", "x5"]
SYMBOL_SIZE = 160


def reel_symbol(svg, kind, x, y, size):
    svg.add('<g transform="translate(%s %s) scale(%s)">' % (f(x), f(y), f(size / 100.0)))
    if kind == "coin":
        coin_face(svg, 50, 48, 36)
        sparkle(svg, 76, 20, 9)
    elif kind == "star":
        ITEMS["star"](svg)
    elif kind == "x5":
        ITEMS["prop_x5"](svg)
    else:
        ITEMS[kind](svg)
    svg.add("</g>")


def symbol_sprite(kind):
    svg = Svg(SYMBOL_SIZE, SYMBOL_SIZE)
    reel_symbol(svg, kind, 10, 10, SYMBOL_SIZE - 20)
    return svg


def reel_strip():
    """The reel's texture: six symbols in one column, wrapped vertically by the reel."""
    cell = SYMBOL_SIZE
    svg = Svg(cell, cell * len(REEL_SYMBOLS))
    svg.add('<rect width="%d" height="%d" fill="%s"/>' % (cell, cell * len(REEL_SYMBOLS), "#FFF9EC"))
    for i, kind in enumerate(REEL_SYMBOLS):
        y = i * cell
        svg.add('<rect y="%d" width="%d" height="%d" fill="%s"/>' % (y, cell, cell, "#FFF6E0" if i % 2 else "#FFFDF6"))
        reel_symbol(svg, kind, 14, y + 14, cell - 28)
    return svg


def machine_frame():
    """The slot machine cabinet, with three reel windows cut through."""
    w, h = 900, 640
    svg = Svg(w, h)
    body = rrect(20, 40, 860, 560, 70)
    glossy(svg, body, CORAL, lip=16, outline=9, box=(20, 40, 860, 560), gloss=0.35)
    # Marquee.
    glossy_rect(svg, 150, 10, 600, 110, 50, GOLD, lip=10, outline=7)
    for i in range(11):
        x = 190 + i * 52
        glossy(svg, circle(x, 64, 12), WHITE if i % 2 else "#FFF09A", lip=0, outline=3, box=(x - 12, 52, 24, 24),
               shadow=False, outline_colour=outline_of(GOLD))
    # Window panel.
    # The windows are cut through, so the reels show whether they are drawn behind or in front.
    holes = ""
    for i in range(3):
        holes += rrect(100 + i * 240, 176, 220, 308, 26)
    body_cut = svg.uid("m")
    svg.define('<mask id="%s"><rect width="900" height="640" fill="white"/><path d="%s" fill="black"/></mask>' % (
        body_cut, holes))
    svg.body.insert(0, '<g mask="url(#%s)">' % body_cut)
    svg.add('</g>')
    svg.add('<path d="%s%s" fill-rule="evenodd" fill="%s" stroke="%s" stroke-width="8"/>' % (
        rrect(70, 150, 760, 360, 40), holes, "#9C1C30", "#4A0A16"))
    for i in range(3):
        x = 100 + i * 240
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="10"/>' % (rrect(x, 176, 220, 308, 26), "#4A0A16"))
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4" opacity="0.9"/>' % (rrect(x - 6, 170, 232, 320, 30), GOLD))
    # Bottom lights.
    for i in range(9):
        x = 130 + i * 80
        glossy(svg, circle(x, 552, 14), [SKY, GOLD, GREEN][i % 3], lip=0, outline=3, box=(x - 14, 538, 28, 28),
               shadow=False)
    return svg


def reel_shade():
    """Laid over each window: the reel curves away at top and bottom."""
    svg = Svg(220, 308)
    svg.add('<rect width="220" height="308" rx="26" fill="%s"/>' % svg.linear([
        (0, "#000000", 0.55), (0.22, "#000000", 0.0), (0.78, "#000000", 0.0), (1, "#000000", 0.55)]))
    svg.add('<rect x="10" y="10" width="200" height="40" rx="20" fill="%s" opacity="0.25"/>' % WHITE)
    return svg


def win_line():
    svg = Svg(760, 40, border=(30, 10, 30, 10))
    svg.add('<path d="%s" fill="%s" opacity="0.9"/>' % (rrect(6, 10, 748, 20, 10), GOLD))
    svg.add('<path d="%s" fill="%s" opacity="0.6"/>' % (rrect(14, 13, 732, 6, 3), WHITE))
    return svg


def lever(pulled):
    svg = Svg(140, 420)
    top = 250 if pulled else 40
    glossy_rect(svg, 40, 320, 60, 90, 20, "#8C8FA3", lip=6, outline=5)
    stroke_shape(svg, "M70 340L70 %d" % (top + 40), "#C9D3E6", 18, outline=5, lip=0)
    glossy(svg, circle(70, top + 30, 36), CORAL, lip=6, outline=6, box=(34, top - 6, 72, 72))
    dot_glint(svg, 58, top + 14, 10, 6)
    return svg


def prize_marker(lit):
    svg = Svg(120, 120, border=(40, 40, 40, 40))
    colour = GOLD if lit else "#3A479E"
    glossy_rect(svg, 8, 6, 104, 96, 28, colour, lip=6, outline=5, glint=lit)
    return svg


# The prize table's pattern tiles: a "?" on a colour. Tiles of one colour in a row stand for one symbol,
# whichever it is, and tiles of different colours for different symbols, so "any pair" reads as two alike and
# one other and "all different" as three unlike tiles.
PATTERN_COLOURS = [VIOLET, SKY, CORAL]


def pattern_tile(colour):
    svg = Svg(96, 96)
    # A little smaller than the symbols' 96 px, so the row keeps the same air around its pictures.
    glossy_rect(svg, 13, 10, 70, 68, 20, colour, lip=6, outline=4)
    size = 40
    lettering.draw(svg, "?", 48 - lettering.measure("?", size) / 2.0, 22, size, colour=WHITE,
                   outline=outline_of(colour), outline_width=6, lip=3)
    return svg


# ----------------------------------------------------------------------------------------------------------
# Lucky wheel

SECTOR_COLOURS = [CORAL, GOLD, SKY, GREEN, VIOLET, "#FF8A3D", "#4A6BFF", "#35D6B4"]


def wheel_disc():
    """Eight sectors; sector i lies 45*i degrees clockwise from the pointer at the top."""
    size = 720
    c = size / 2
    svg = Svg(size, size)
    soft_shadow(svg, circle(c, c, 340), dx=0, dy=14, blur=10, opacity=0.5)
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="10"/>' % (circle(c, c, 344), GOLD, outline_of(GOLD)))
    r = 300
    for i in range(8):
        a0 = math.radians(-90 + i * 45 - 22.5)
        a1 = math.radians(-90 + i * 45 + 22.5)
        d = "M%s %sL%s %sA%s %s 0 0 1 %s %sZ" % (f(c), f(c), f(c + r * math.cos(a0)), f(c + r * math.sin(a0)), r, r,
                                                  f(c + r * math.cos(a1)), f(c + r * math.sin(a1)))
        colour = SECTOR_COLOURS[i]
        svg.add('<path d="%s" fill="%s"/>' % (d, svg.radial([(0, shade(colour, -0.15)), (0.7, colour), (1, shade(colour, 0.25))],
                                                                cx=c, cy=c, r=r, units="user")))
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % (d, "#FFF6E0"))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="14"/>' % (circle(c, c, r + 8), "#C98A12"))
    svg.add('<path d="%s" fill="%s" opacity="0.22"/>' % (ellipse(c - 60, c - 140, 230, 140), WHITE))
    for i in range(24):
        a = math.radians(i * 15 - 90)
        x, y = c + 326 * math.cos(a), c + 326 * math.sin(a)
        glossy(svg, circle(x, y, 9), WHITE if i % 2 == 0 else "#FFF09A", lip=0, outline=2.5, box=(x - 9, y - 9, 18, 18),
               shadow=False, outline_colour=outline_of(GOLD))
    return svg


def wheel_pointer():
    svg = Svg(140, 170, pivot=(0.5, 0.8))
    d = "M70 160C60 130 26 96 26 64C26 38 46 18 70 18C94 18 114 38 114 64C114 96 80 130 70 160Z"
    glossy(svg, d, CORAL, lip=6, outline=6, box=(26, 18, 88, 142))
    glossy(svg, circle(70, 62, 20), GOLD, lip=0, outline=4, box=(50, 42, 40, 40), shadow=False)
    return svg


def wheel_hub():
    svg = Svg(200, 200)
    glossy(svg, circle(100, 96, 80), GOLD, lip=10, outline=7, box=(20, 16, 160, 160))
    glossy(svg, star(100, 96, 44, 22, round_by=5), WHITE, lip=3, outline=5, box=(56, 52, 88, 88), shadow=False,
           outline_colour=outline_of(GOLD))
    return svg


# ----------------------------------------------------------------------------------------------------------
# Screen backgrounds (single pictures)


def background(kind):
    """1920x1080 menu grounds: deep indigo with a soft light from the upper left and a fine scale pattern."""
    w, h = 1920, 1080
    svg = Svg(w, h)
    tops = {"menu": ("#2E3A8C", "#1B1F4B"), "reward": ("#4A2E9C", "#1B1F4B"), "loading": ("#23407A", "#121638")}
    top, bottom = tops[kind]
    svg.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, svg.linear([(0, top), (1, bottom)])))
    svg.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, svg.radial([(0, WHITE, 0.16), (1, WHITE, 0.0)], cx=0.2, cy=0.1, r=0.8)))
    pid = svg.uid("p")
    cell = 64
    svg.define('<pattern id="%s" width="%d" height="%d" patternUnits="userSpaceOnUse">'
               '<path d="M0 32A32 32 0 0 1 64 32M-32 64A32 32 0 0 1 32 64M32 64A32 32 0 0 1 96 64M-32 0A32 32 0 0 1 32 0M32 0A32 32 0 0 1 96 0" '
               'fill="none" stroke="%s" stroke-width="3" opacity="0.07"/></pattern>' % (pid, cell, cell, WHITE))
    svg.add('<rect width="%d" height="%d" fill="url(#%s)"/>' % (w, h, pid))
    # Big soft bubbles of light for depth.
    for x, y, r, o in ((1620, 220, 260, 0.06), (260, 900, 320, 0.05), (1100, 980, 200, 0.05)):
        svg.add('<path d="%s" fill="%s"/>' % (circle(x, y, r), svg.radial([(0, WHITE, o), (1, WHITE, 0.0)])))
    svg.add('<rect width="%d" height="%d" fill="%s"/>' % (w, h, svg.radial([(0.6, "#000000", 0.0), (1, "#000000", 0.35)], r=0.75)))
    return svg


def rays():
    """Rotating light rays behind rewards."""
    svg = Svg(640, 640)
    c = 320
    for i in range(16):
        a0 = math.radians(i * 22.5 - 5)
        a1 = math.radians(i * 22.5 + 5)
        d = "M%s %sL%s %sL%s %sZ" % (c, c, f(c + 320 * math.cos(a0)), f(c + 320 * math.sin(a0)),
                                      f(c + 320 * math.cos(a1)), f(c + 320 * math.sin(a1)))
        svg.add('<path d="%s" fill="%s"/>' % (d, svg.radial([(0, "#FFF3B0", 0.8), (1, "#FFF3B0", 0.0)], cx=c, cy=c, r=320, units="user")))
    svg.add('<path d="%s" fill="%s"/>' % (circle(c, c, 180), svg.radial([(0, WHITE, 0.7), (1, WHITE, 0.0)])))
    return svg


def rim_glow():
    """The advanced wheel's rim: a violet glowing ring laid over the wheel's edge."""
    svg = Svg(720, 720)
    svg.define('<filter id="b1" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="10"/></filter>')
    svg.define('<linearGradient id="g1" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#D9C2FF"/>'
               '<stop offset="0.5" stop-color="#9B6BFF"/><stop offset="1" stop-color="#6A3BDB"/></linearGradient>')
    svg.add('<circle cx="360" cy="360" r="344" fill="none" stroke="#B890FF" stroke-width="26" opacity="0.9"'
            ' filter="url(#b1)"/>')
    svg.add('<circle cx="360" cy="360" r="348" fill="none" stroke="url(#g1)" stroke-width="16"/>')
    svg.add('<circle cx="360" cy="360" r="341" fill="none" stroke="#FFFFFF" stroke-width="3" opacity="0.7"/>')
    return svg


def sector_glow():
    """The light over the prize's sector: one eighth of the wheel (45 degrees) pointing up from the centre,
    brighter toward the rim; the screen turns it onto the sector the wheel stops at."""
    svg = Svg(720, 720)
    svg.define('<filter id="b1" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="6"/></filter>')
    svg.define('<radialGradient id="g1" cx="360" cy="360" r="340" gradientUnits="userSpaceOnUse">')
    svg.define('  <stop offset="0.18" stop-color="#FFFFFF" stop-opacity="0"/>')
    svg.define('  <stop offset="0.7" stop-color="#FFFFFF" stop-opacity="0.55"/>')
    svg.define('  <stop offset="1" stop-color="#FFFFFF" stop-opacity="0.95"/>')
    svg.define('</radialGradient>')
    # The rim points at 22.5 degrees either side of straight up, radius 340, to one decimal.
    rim = "229.9 45.9A340 340 0 0 1 490.1 45.9"
    svg.add('<path d="M360 360L%sZ" fill="#FFF3B0" opacity="0.8" filter="url(#b1)"/>' % rim)
    svg.add('<path d="M360 360L%sZ" fill="url(#g1)"/>' % rim)
    svg.add('<path d="M%s" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round"/>' % rim)
    return svg


def build(sink):
    for kind in REEL_SYMBOLS:
        sink.put("Slots", "symbol_" + kind, symbol_sprite(kind))
    sink.put("Slots", "machine", machine_frame())
    sink.put("Slots", "reel_shade", reel_shade())
    sink.put("Slots", "win_line", win_line())
    sink.put("Slots", "lever", lever(False))
    sink.put("Slots", "lever_pulled", lever(True))
    sink.put("Slots", "prize_marker", prize_marker(False))
    sink.put("Slots", "prize_marker_lit", prize_marker(True))
    for i, colour in enumerate(PATTERN_COLOURS):
        sink.put("Slots", "any_%d" % (i + 1), pattern_tile(colour))
    sink.put("Wheel", "wheel", wheel_disc())
    sink.put("Wheel", "pointer", wheel_pointer())
    sink.put("Wheel", "hub", wheel_hub())
    sink.put("Wheel", "rays", rays())
    sink.put("Wheel", "rim_glow", rim_glow())
    sink.put("Wheel", "sector_glow", sector_glow())
    sink.put("pictures/Slots", "reel_strip", reel_strip())
    for kind in ("menu", "reward", "loading"):
        sink.put("pictures/Background", kind, background(kind))
