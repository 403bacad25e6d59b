"""Common atlas: the shared widgets, currency and item icons, rank badges and medals."""

import math

from . import lettering
from .icons import ICONS, draw_icon
from .kit import (BLUE, BRONZE, CORAL, CREAM, GOLD, GREEN, GREY, INDIGO, SILVER, SKY, VIOLET, WHITE, SHADOW,
                  Svg, circle, dot_glint, ellipse, f, glossy, glossy_rect, lip_of, outline_of, polygon, rrect,
                  rounded_polygon, shade, soft_shadow, sparkle, star, symbol)

ATLAS = "Common"

BUTTON_COLOURS = {
    "green": GREEN,
    "blue": "#4A6BFF",
    "gold": GOLD,
    "sky": SKY,
    "coral": CORAL,
    "violet": VIOLET,
    "grey": GREY,
}


def button(colour, icon=None):
    """A 9-sliced main button, 300x132: 100 px face, 10 px lip, room for the shadow."""
    svg = Svg(300, 132, border=(60, 58, 60, 50))
    glossy_rect(svg, 10, 8, 280, 100, 44, colour, lip=10)
    if icon:
        draw_icon(svg, icon, 26, 22, 72)
    return svg


def video_badge(size=112):
    """The medallion that marks a rewarded-video button: a white disc on the button's left end with a sky
    camera on it. It is its own sprite so that a stretched button never squashes it."""
    svg = Svg(size, size)
    k = size / 112.0
    face = 92 * k
    x0 = (size - face) / 2
    y0 = 4 * k
    glossy(svg, circle(size / 2, y0 + face / 2, face / 2), WHITE, lip=6 * k, outline=5 * k,
           outline_colour="#0A5E9C", box=(x0, y0, face, face), gloss=0.35)
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-opacity="0.55"/>' % (
        circle(size / 2, y0 + face / 2, face / 2 - 7 * k), "#BFE6FF", f(3 * k)))
    # The camera, centred a little left so that the lens cone balances it.
    cam = "#1E9BE8"
    cx, cy = size / 2 - 6 * k, y0 + face / 2 + 1 * k
    glossy_rect(svg, cx - 24 * k, cy - 17 * k, 38 * k, 34 * k, 10 * k, SKY, lip=3 * k, outline=3.5 * k,
                outline_colour="#0A5E9C", shadow=False, glint=False)
    glossy(svg, rounded_polygon([(cx + 12 * k, cy - 5 * k), (cx + 32 * k, cy - 16 * k), (cx + 32 * k, cy + 16 * k),
                                 (cx + 12 * k, cy + 5 * k)], 3 * k),
           cam, lip=3 * k, outline=3.5 * k, outline_colour="#0A5E9C", shadow=False,
           box=(cx + 12 * k, cy - 16 * k, 20 * k, 32 * k))
    svg.add('<path d="%s" fill="%s"/>' % (
        rounded_polygon([(cx - 11 * k, cy - 9 * k), (cx + 5 * k, cy), (cx - 11 * k, cy + 9 * k)], 2.5 * k), WHITE))
    return svg


def round_button(colour, icon=None, size=128):
    svg = Svg(size, size)
    pad = size * 0.08
    face = size - pad * 2 - size * 0.08
    glossy(svg, circle(size / 2, pad + face / 2, face / 2), colour, lip=size * 0.06, outline=size * 0.04,
           box=(pad, pad, face, face))
    dot_glint(svg, size * 0.33, pad + face * 0.2, size * 0.07, size * 0.04)
    if icon:
        s = face * 0.62
        draw_icon(svg, icon, (size - s) / 2, pad + (face - s) / 2, s)
    return svg


def panel():
    """The indigo dialog body, 9-sliced."""
    svg = Svg(200, 200, border=(72, 80, 72, 72))
    d = rrect(12, 10, 176, 170, 48)
    soft_shadow(svg, d, dy=12, blur=8, opacity=0.55)
    svg.add('<path d="%s" fill="%s" transform="translate(0 8)"/>' % (d, shade(INDIGO, -0.35)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="10"/>' % (d, "#0F1236", "#0F1236"))
    svg.add('<path d="%s" fill="%s"/>' % (d, svg.linear([(0, "#3A48A8"), (0.18, BLUE), (1, "#232C72")])))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4" stroke-opacity="0.55"/>' % (
        rrect(20, 18, 160, 154, 40), "#5E6FD8"))
    return svg


def card(colour=CREAM, name=None):
    """The cream card that sits on panels, 9-sliced, inset look (light from the upper left)."""
    svg = Svg(160, 160, border=(56, 60, 56, 52))
    d = rrect(8, 8, 144, 140, 36)
    svg.add('<path d="%s" fill="%s" transform="translate(0 6)"/>' % (d, shade(colour, -0.28)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="6"/>' % (d, shade(colour, -0.45), shade(colour, -0.45)))
    svg.add('<path d="%s" fill="%s"/>' % (d, svg.linear([(0, WHITE), (0.25, colour), (1, shade(colour, -0.06))])))
    cp = svg.clip(d)
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="8" stroke-opacity="0.35" clip-path="%s" '
            'transform="translate(3 4)"/>' % (d, shade(colour, -0.5), cp))
    return svg


def ribbon(colour=CORAL):
    """The title ribbon of dialogs: a raised band with folded tails, 9-sliced between the tails."""
    svg = Svg(560, 150, border=(150, 40, 150, 40))
    dark = outline_of(colour)
    back = shade(colour, -0.35)
    # Tails behind the band, notched at the ends.
    for side in (0, 1):
        if side == 0:
            pts = [(8, 50), (92, 50), (92, 128), (8, 128), (36, 89)]
            fold = [(70, 108), (92, 128), (92, 108)]
        else:
            pts = [(552, 50), (468, 50), (468, 128), (552, 128), (524, 89)]
            fold = [(490, 108), (468, 128), (468, 108)]
        d = rounded_polygon(pts, 6)
        soft_shadow(svg, d, dy=10, blur=5, opacity=0.4)
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="9" stroke-linejoin="round"/>' % (d, back, dark))
        svg.add('<path d="%s" fill="%s"/>' % (polygon(fold), shade(colour, -0.6)))
    glossy_rect(svg, 60, 14, 440, 96, 26, colour, lip=10, outline=5)
    # Stitching along the band.
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" stroke-dasharray="10 8" stroke-opacity="0.5"/>' % (
        rrect(72, 24, 416, 76, 18), shade(colour, 0.55)))
    return svg


def tab(selected):
    """A tab button; the selected one is gold and raised, the other sunk into the panel."""
    svg = Svg(260, 120, border=(50, 52, 50, 44))
    if selected:
        glossy_rect(svg, 8, 6, 244, 92, 30, GOLD, lip=10)
    else:
        glossy_rect(svg, 8, 14, 244, 84, 30, "#3C4BA8", lip=6, shadow=False, glint=False,
                    outline_colour="#151A4A")
    return svg


def row(kind):
    """List row backgrounds: plain, alternate and the player's own (gold)."""
    colours = {"row": CREAM, "row_alt": "#F3E6C8", "row_self": "#FFE08A", "row_dark": "#3A479E"}
    colour = colours[kind]
    svg = Svg(200, 112, border=(44, 48, 44, 40))
    outline = shade(colour, -0.45) if kind != "row_dark" else "#151A4A"
    glossy_rect(svg, 8, 6, 184, 90, 26, colour, lip=6, outline=4, shadow=True, band=False, glint=False,
                outline_colour=outline, shadow_opacity=0.3)
    return svg


def bar_frame():
    svg = Svg(160, 64, border=(30, 30, 30, 30))
    d = rrect(6, 6, 148, 46, 23)
    svg.add('<path d="%s" fill="%s" transform="translate(0 5)"/>' % (d, shade(INDIGO, 0.12)))
    svg.add('<path d="%s" fill="#0E1134" stroke="#0E1134" stroke-width="8"/>' % d)
    svg.add('<path d="%s" fill="%s"/>' % (d, svg.linear([(0, "#0A0D2C"), (1, "#252C66")])))
    return svg


def bar_fill(colour):
    svg = Svg(120, 44, border=(20, 20, 20, 20))
    d = rrect(4, 4, 112, 36, 18)
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="4"/>' % (d, shade(colour, -0.2), outline_of(colour)))
    svg.add('<path d="%s" fill="%s"/>' % (rrect(4, 4, 112, 30, 15),
                                          svg.linear([(0, shade(colour, 0.35)), (1, colour)])))
    svg.add('<path d="%s" fill="%s" opacity="0.55"/>' % (rrect(12, 8, 96, 9, 4.5), WHITE))
    return svg


def toggle(on):
    svg = Svg(176, 96)
    colour = GREEN if on else "#6A7196"
    track = rrect(10, 14, 156, 64, 32)
    glossy(svg, track, colour, lip=6, outline=5, box=(10, 14, 156, 64), gloss=0.35)
    cx = 134 if on else 42
    glossy(svg, circle(cx, 44, 28), CREAM, lip=5, outline=4, box=(cx - 28, 16, 56, 56), outline_colour="#8A7D63")
    dot_glint(svg, cx - 10, 32, 8, 4.5)
    if on:
        draw_icon(svg, "tick", 30, 26, 40, outline=False)
    return svg


def slider_track():
    svg = Svg(120, 48, border=(24, 22, 24, 22))
    d = rrect(6, 8, 108, 28, 14)
    svg.add('<path d="%s" fill="#0E1134" stroke="#0E1134" stroke-width="8"/>' % d)
    svg.add('<path d="%s" fill="%s"/>' % (d, svg.linear([(0, "#0A0D2C"), (1, "#2A3270")])))
    return svg


def slider_fill():
    svg = Svg(100, 40, border=(18, 18, 18, 18))
    d = rrect(4, 6, 92, 24, 12)
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (d, SKY, outline_of(SKY)))
    svg.add('<path d="%s" fill="%s" opacity="0.6"/>' % (rrect(10, 9, 80, 7, 3.5), WHITE))
    return svg


def slider_knob():
    svg = Svg(84, 84)
    glossy(svg, circle(42, 38, 30), GOLD, lip=6, outline=5, box=(12, 8, 60, 60))
    dot_glint(svg, 32, 24, 9, 5)
    return svg


def check_box(checked):
    svg = Svg(88, 88)
    glossy_rect(svg, 10, 8, 66, 64, 18, CREAM, lip=6, outline=4, band=False, glint=False,
                outline_colour="#8A7D63")
    if checked:
        draw_icon(svg, "tick", 10, 0, 76, fill=GREEN)
    return svg


def red_dot():
    svg = Svg(48, 48)
    glossy(svg, circle(24, 22, 15), "#FF3B4E", lip=3, outline=3, box=(9, 7, 30, 30), shadow_dy=4)
    dot_glint(svg, 19, 15, 5, 3)
    return svg


def coin_face(svg, cx, cy, r, tilt=1.0):
    """One gold coin seen slightly from above: rim, face, embossed snake-coil mark and glints."""
    ry = r * tilt
    edge = r * 0.16
    dark = "#A4610C"
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s"/>' % (
        ellipse(cx, cy + edge, r, ry), "#C97A12", dark, f(r * 0.09)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s"/>' % (
        ellipse(cx, cy, r, ry), svg.linear([(0, "#FFE9A0"), (0.5, GOLD), (1, "#F0A21E")]), dark, f(r * 0.09)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" opacity="0.9"/>' % (
        ellipse(cx, cy, r * 0.74, ry * 0.74), "#E8961A", f(r * 0.08)))
    # Embossed coil: a spiral that stands for the game.
    pts = []
    for i in range(40):
        t = i / 39.0
        a = math.radians(-60 + t * 600)
        rr = r * (0.50 - 0.40 * t)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a) * tilt))
    spiral = "M" + "L".join("%s %s" % (f(x), f(y)) for x, y in pts)
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round"/>' % (
        spiral, "#E08A12", f(r * 0.16)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" opacity="0.8" '
            'transform="translate(%s %s)"/>' % (spiral, "#FFF1B8", f(r * 0.06), f(-r * 0.03), f(-r * 0.04)))
    hl = ellipse(cx - r * 0.32, cy - ry * 0.38, r * 0.34, ry * 0.16)
    svg.add('<path d="%s" fill="%s" opacity="0.75" transform="rotate(-30 %s %s)"/>' % (
        hl, WHITE, f(cx - r * 0.32), f(cy - ry * 0.38)))


def coin_icon(size, coins):
    """Coin piles: `coins` is a list of (x, y, r, tilt) in a 100-unit box, back to front."""
    svg = Svg(size, size)
    k = size / 100.0
    soft_shadow(svg, ellipse(size / 2, size * 0.86, size * 0.40, size * 0.08), dx=0, dy=0, blur=3 * k, opacity=0.45)
    for x, y, r, tilt in coins:
        coin_face(svg, x * k, y * k, r * k, tilt)
    sparkle(svg, coins[-1][0] * k + coins[-1][2] * k * 0.55, coins[-1][1] * k - coins[-1][2] * k * 0.6, 9 * k)
    return svg


COIN_PILES = {
    "coin1": [(50, 48, 36, 1.0)],
    "coin2": [(62, 40, 28, 1.0), (40, 58, 30, 1.0)],
    "coin3": [(50, 72, 32, 0.45), (50, 62, 32, 0.45), (50, 52, 32, 0.45), (50, 40, 32, 0.45)],
    "coin4": [(34, 74, 26, 0.45), (34, 64, 26, 0.45), (68, 74, 26, 0.45), (68, 64, 26, 0.45), (68, 54, 26, 0.45),
              (68, 44, 26, 0.45), (50, 50, 28, 1.0)],
    "coin5": [(24, 76, 20, 0.5), (76, 76, 20, 0.5), (50, 78, 22, 0.5), (36, 64, 22, 0.5), (64, 64, 22, 0.5),
              (50, 52, 22, 0.5), (32, 46, 20, 1.0), (68, 44, 20, 1.0), (50, 34, 24, 1.0)],
}


def coin_sack():
    """coin6: the biggest pack, a bulging sack spilling coins."""
    svg = Svg(128, 128)
    sack = "M64 22C52 22 46 28 50 36C30 46 16 66 18 86C20 110 42 118 64 118C86 118 108 110 110 86C112 66 98 46 78 36C82 28 76 22 64 22Z"
    glossy(svg, sack, "#C98A4B", lip=5, outline=5, box=(18, 22, 92, 96), gloss=0.35)
    svg.add('<path d="M46 38Q64 46 82 38" fill="none" stroke="%s" stroke-width="8" stroke-linecap="round"/>' % "#6B3E16")
    svg.add('<path d="M46 38Q64 46 82 38" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % GOLD)
    coin_face(svg, 30, 104, 16, 0.5)
    coin_face(svg, 98, 102, 16, 0.5)
    coin_face(svg, 64, 84, 24, 1.0)
    sparkle(svg, 96, 62, 9)
    return svg


def medal(colour, number):
    """paiming1-3: a medal on a ribbon with its place."""
    svg = Svg(112, 128)
    for x0, c in ((30, CORAL), (60, "#4A6BFF")):
        d = polygon([(x0, 6), (x0 + 22, 6), (x0 + 34, 56), (x0 + 12, 56)]) if x0 == 30 else \
            polygon([(x0 + 22, 6), (x0, 6), (x0 - 12, 56), (x0 + 10, 56)])
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="6" stroke-linejoin="round"/>' % (d, c, outline_of(c)))
    glossy(svg, circle(56, 78, 38), colour, lip=6, outline=5, box=(18, 40, 76, 76))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4" opacity="0.8"/>' % (circle(56, 78, 28), shade(colour, -0.2)))
    w = lettering.measure(str(number), 40)
    lettering.draw(svg, str(number), 56 - w / 2, 56, 40, colour=WHITE, outline=outline_of(colour), outline_width=7,
                   lip=3, weight=24)
    return svg


TIER_COLOURS = [BRONZE, SILVER, GOLD, "#59E1D0", VIOLET]


def tier_badge(level, inset=True):
    """ui_bg_paiwei01-05: ranked tier crests, richer with each tier: wings from the third, a crown from the
    fourth, a gem on every tier above the first. Without inset the crest fills its 160 grid and its tip's lip,
    outline and shadow reach past the bottom edge, for pictures that give it room."""
    colour = TIER_COLOURS[level - 1]
    svg = Svg(160, 160)
    if inset:
        # Drawn on a 160 grid, then shrunk so that the tip's lip, outline and shadow stay inside the sprite.
        svg.add('<g transform="translate(8 1) scale(0.9)">')
    if level >= 3:
        wings = ("M34 50C18 46 8 36 6 24C16 30 26 32 36 30C24 40 26 56 34 66C22 64 12 56 8 46C14 50 22 52 30 52Z"
                 "M126 50C142 46 152 36 154 24C144 30 134 32 124 30C136 40 134 56 126 66C138 64 148 56 152 46"
                 "C146 50 138 52 130 52Z")
        glossy(svg, wings, shade(colour, 0.1), lip=3, outline=4, box=(6, 24, 148, 42), gloss=0.4, shadow=False)
    shield = "M80 18C96 28 114 32 132 32C132 84 116 124 80 148C44 124 28 84 28 32C46 32 64 28 80 18Z"
    glossy(svg, shield, colour, lip=7, outline=6, box=(28, 18, 104, 130))
    inner = "M80 36C92 43 104 46 116 46C114 84 102 110 80 128C58 110 46 84 44 46C56 46 68 43 80 36Z"
    svg.add('<path d="%s" fill="%s" opacity="0.9"/>' % (inner, svg.linear([(0, shade(colour, -0.28)), (1, shade(colour, -0.05))])))
    glossy(svg, star(80, 82, 28, 13, n=5), WHITE if level < 3 else "#FFF3B0", lip=3, outline=4, box=(52, 54, 56, 56),
           outline_colour=shade(colour, -0.55), shadow=False)
    if level >= 4:
        crown = rounded_polygon([(56, 30), (62, 10), (72, 21), (80, 6), (88, 21), (98, 10), (104, 30)], 3)
        glossy(svg, crown, GOLD if level == 4 else "#FFE27A", lip=3, outline=4, box=(56, 6, 48, 24), shadow=False)
    if level >= 2:
        gem = CORAL if level < 5 else SKY
        gy = 138 if level < 4 else 140
        glossy(svg, rounded_polygon([(80, gy - 10), (90, gy), (80, gy + 10), (70, gy)], 2), gem, lip=0, outline=3,
               box=(70, gy - 10, 20, 20), shadow=False)
    if inset:
        svg.add("</g>")
    return svg


def icon_sprite(name, size=112, **kw):
    svg = Svg(size, size)
    pad = size * 0.06
    draw_icon(svg, name, pad, pad, size - pad * 2, **kw)
    return svg


def white():
    """A plain white square for tinted fills: dimmed backdrops, input blockers, flashes."""
    svg = Svg(16, 16, border=(4, 4, 4, 4))
    svg.add('<rect width="16" height="16" fill="%s"/>' % WHITE)
    return svg


def scroll_fade():
    """The "more below" fade at a list's lower edge: white, clear at the top and solid at the bottom, tinted
    to the ground it sits on. Smooth-stepped so that it has no visible start."""
    svg = Svg(32, 128)
    stops = [(i / 8.0, WHITE, (i / 8.0) ** 2 * (3 - 2 * (i / 8.0))) for i in range(9)]
    svg.add('<rect width="32" height="128" fill="%s"/>' % svg.linear(stops))
    return svg


def build(sink):
    sink.put(ATLAS, "white", white())
    sink.put(ATLAS, "scroll_fade", scroll_fade())
    for name, colour in BUTTON_COLOURS.items():
        sink.put(ATLAS, "btn_" + name, button(colour))
        sink.put(ATLAS, "btn_round_" + name, round_button(colour))
    # The video button is a plain sky pill; layouts put the video badge on its left end.
    sink.put(ATLAS, "btn_video", button(SKY))
    sink.put(ATLAS, "badge_video", video_badge())
    sink.put(ATLAS, "btn_close", round_button(CORAL, icon="close", size=112))
    sink.put(ATLAS, "btn_back", round_button("#4A6BFF", icon="back", size=112))
    sink.put(ATLAS, "btn_info", round_button(SKY, icon="info", size=96))
    sink.put(ATLAS, "btn_plus", round_button(GREEN, icon="plus", size=72))
    sink.put(ATLAS, "btn_settings", round_button("#4A6BFF", icon="gear", size=112))
    sink.put(ATLAS, "panel", panel())
    sink.put(ATLAS, "card", card())
    sink.put(ATLAS, "ribbon", ribbon())
    sink.put(ATLAS, "ribbon_blue", ribbon("#4A6BFF"))
    sink.put(ATLAS, "tab_on", tab(True))
    sink.put(ATLAS, "tab_off", tab(False))
    for kind in ("row", "row_alt", "row_self", "row_dark"):
        sink.put(ATLAS, kind, row(kind))
    sink.put(ATLAS, "bar_frame", bar_frame())
    for name, colour in (("green", GREEN), ("gold", GOLD), ("sky", SKY), ("violet", VIOLET), ("coral", CORAL)):
        sink.put(ATLAS, "bar_fill_" + name, bar_fill(colour))
    sink.put(ATLAS, "toggle_on", toggle(True))
    sink.put(ATLAS, "toggle_off", toggle(False))
    sink.put(ATLAS, "slider_track", slider_track())
    sink.put(ATLAS, "slider_fill", slider_fill())
    sink.put(ATLAS, "slider_knob", slider_knob())
    sink.put(ATLAS, "check_box", check_box(False))
    sink.put(ATLAS, "check_box_on", check_box(True))
    sink.put(ATLAS, "red_dot", red_dot())
    for name, coins in COIN_PILES.items():
        sink.put(ATLAS, name, coin_icon(112, coins))
    sink.put(ATLAS, "coin6", coin_sack())
    sink.put(ATLAS, "TB_jinbi1", coin_icon(96, [(50, 48, 38, 1.0)]))
    for i, colour in enumerate((GOLD, SILVER, BRONZE), start=1):
        sink.put(ATLAS, "paiming%d" % i, medal(colour, i))
    for level in range(1, 6):
        sink.put(ATLAS, "ui_bg_paiwei0%d" % level, tier_badge(level))
    for name in ICONS:
        sink.put(ATLAS, "icon_" + name, icon_sprite(name))
