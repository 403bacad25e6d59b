"""Atlases of the screens between battles: CommonHome, Home, Ranking, Challenge, Wardrobe, Shop, SignIn, Mode."""

import math

from . import faces, lettering
from .common import coin_face, tier_badge
from .icons import draw_icon, trophy
from .kit import (BLUE, BRONZE, CORAL, CREAM, GOLD, GREEN, GREY, INDIGO, SILVER, SKY, VIOLET, WHITE, SHADOW, Svg,
                  circle, dot_glint, ellipse, f, glossy, glossy_rect, outline_of, polygon, rounded_polygon, rrect,
                  shade, soft_shadow, sparkle, star, stroke_shape, symbol)


def scaled(svg, x, y, size, draw):
    svg.add('<g transform="translate(%s %s) scale(%s)">' % (f(x), f(y), f(size / 100.0)))
    draw(svg)
    svg.add("</g>")


# ----------------------------------------------------------------------------------------------------------
# CommonHome and Home


def portrait_sprite(draw, size=128):
    svg = Svg(size, size)
    scaled(svg, 0, 0, size, draw)
    return svg


def avatar_frame():
    svg = Svg(160, 160)
    ring = circle(80, 78, 70) + circle(80, 78, 56)
    glossy(svg, ring, GOLD, lip=6, outline=5, box=(10, 8, 140, 140), fill_rule="evenodd")
    for i in range(8):
        a = math.radians(i * 45 - 90)
        svg.add('<path d="%s" fill="%s" opacity="0.8"/>' % (circle(80 + 63 * math.cos(a), 78 + 63 * math.sin(a), 2.8), "#FFF3C0"))
    return svg


def level_badge():
    svg = Svg(96, 96)
    glossy(svg, star(48, 50, 44, 32, n=8, round_by=5), VIOLET, lip=5, outline=5, box=(4, 6, 88, 88))
    svg.add('<path d="%s" fill="%s" opacity="0.6"/>' % (circle(48, 50, 26), shade(VIOLET, -0.35)))
    return svg


def name_plate():
    svg = Svg(240, 80, border=(40, 36, 40, 36))
    d = rrect(6, 6, 228, 60, 30)
    svg.add('<path d="%s" fill="%s" opacity="0.7"/>' % (d, "#0B0E2E"))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.5"/>' % (d, "#8C9CFF"))
    return svg


def currency_bar():
    """The coin counter capsule; the coin sits on its left end."""
    svg = Svg(280, 96, border=(96, 40, 48, 40))
    d = rrect(30, 16, 240, 60, 30)
    svg.add('<path d="%s" fill="%s" transform="translate(0 4)"/>' % (d, "#070920"))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="6"/>' % (d, svg.linear([(0, "#0B0E2E"), (1, "#1E2566")]), "#070920"))
    coin_face(svg, 44, 44, 32)
    sparkle(svg, 62, 20, 8)
    return svg


def more_toggle(up):
    svg = Svg(112, 112)
    glossy(svg, circle(56, 52, 42), "#4A6BFF", lip=6, outline=5, box=(14, 10, 84, 84))
    draw_icon(svg, "arrow_up" if up else "arrow_down", 30, 26, 52)
    return svg


def side_button(icon, colour):
    """Square side-column buttons of the home screen, 136x136."""
    svg = Svg(144, 144)
    glossy_rect(svg, 12, 10, 120, 112, 34, colour, lip=8, outline=5)
    draw_icon(svg, icon, 30, 22, 84)
    return svg


def play_button():
    """The big start button, 9-sliced; the play triangle sits in the left border."""
    svg = Svg(480, 184, border=(150, 80, 80, 70))
    glossy_rect(svg, 12, 10, 456, 148, 64, GREEN, lip=14, outline=7)
    draw_icon(svg, "play", 40, 34, 100)
    return svg


def logo():
    """"Coil Vale": chunky lettering over a coiled snake."""
    svg = Svg(900, 370)
    # The snake coils behind the words: one thick curve, banded, with a head at the right.
    body = "M120 280C60 270 40 210 90 180C140 150 210 200 260 180C330 150 300 70 380 70C460 70 470 150 560 150C650 150 660 90 740 100C800 108 830 150 820 190"
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="96" stroke-linecap="round" opacity="0.45" '
            'transform="translate(6 18)" filter="%s"/>' % (body, SHADOW, svg.blur(8)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="90" stroke-linecap="round"/>' % (body, outline_of(GREEN)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="76" stroke-linecap="round"/>' % (body, GREEN))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="76" stroke-linecap="round" stroke-dasharray="2 40" '
            'opacity="0.35"/>' % (body, shade(GREEN, -0.4)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="22" stroke-linecap="round" opacity="0.5" '
            'transform="translate(-6 -18)"/>' % (body, shade(GREEN, 0.6)))
    # Head.
    glossy(svg, ellipse(830, 200, 62, 54), GREEN, lip=6, outline=7, box=(768, 146, 124, 108))
    for x in (808, 852):
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="4"/>' % (ellipse(x, 188, 17, 19), WHITE, INDIGO))
        svg.add('<path d="%s" fill="%s"/>' % (ellipse(x + 3, 192, 9, 11), INDIGO))
        dot_glint(svg, x - 2, 184, 4, 3.5, opacity=1, rotate=0)
    svg.add('<path d="M812 226Q830 240 848 226" fill="none" stroke="%s" stroke-width="6" stroke-linecap="round"/>' % INDIGO)
    svg.add('<path d="M830 235V252M830 252L822 260M830 252L838 260" fill="none" stroke="%s" stroke-width="5" '
            'stroke-linecap="round"/>' % CORAL)
    top = "Coil"
    bottom = "Vale"
    lettering.draw(svg, top, 150, 100, 120, colour=GOLD, outline="#5A2A00", outline_width=14, lip=10, weight=26)
    w = lettering.measure(bottom, 120)
    lettering.draw(svg, bottom, 720 - w, 200, 120, colour=SKY, outline="#0A2A5A", outline_width=14, lip=10, weight=26)
    sparkle(svg, 160, 100, 22)
    sparkle(svg, 560, 206, 16)
    return svg


def online_gift():
    svg = Svg(144, 144)
    glossy(svg, circle(72, 68, 60), VIOLET, lip=7, outline=5, box=(12, 8, 120, 120))
    from .icons import gift
    scaled(svg, 28, 20, 88, gift)
    return svg


# ----------------------------------------------------------------------------------------------------------
# Ranking


def trophy_sprite(colour):
    svg = Svg(112, 112)
    scaled(svg, 6, 6, 100, lambda s: trophy(s, colour))
    return svg


def tier_emblem(level):
    """ui_btn_dengji01-05: the tier emblem shown large on the ranking screen."""
    svg = Svg(220, 220)
    glow = svg.radial([(0, WHITE, 0.55), (1, WHITE, 0.0)])
    svg.add('<path d="%s" fill="%s"/>' % (circle(110, 106, 104), glow))
    # The emblem has room around the crest, so it takes the crest at full size.
    inner = tier_badge(level, inset=False)
    svg.defs.extend(inner.defs)
    svg.add('<g transform="translate(20 14) scale(1.125)">')
    svg.body.extend(inner.body)
    svg.add("</g>")
    return svg


# ----------------------------------------------------------------------------------------------------------
# Challenge


def challenge_star(lit):
    svg = Svg(64, 64)
    d = star(32, 33, 28, 14, round_by=4)
    if lit:
        glossy(svg, d, GOLD, lip=4, outline=4, box=(4, 5, 56, 56))
    else:
        svg.add('<path d="%s" fill="#10143A" stroke="#10143A" stroke-width="8" stroke-linejoin="round" transform="translate(0 3)"/>' % d)
        svg.add('<path d="%s" fill="#2A3372" stroke="#10143A" stroke-width="8" stroke-linejoin="round"/>' % d)
    return svg


def challenge_button(kind):
    """01 ready to claim, 02 not reached yet, 03 claimed. Neither 02 nor 03 can be pressed: 02 wears the grey of
    every disabled button, 03 a darker, flat grey."""
    colour = {"01": GREEN, "02": GREY, "03": "#8C8FA3"}[kind]
    svg = Svg(240, 108, border=(48, 50, 48, 40))
    glossy_rect(svg, 8, 6, 224, 84, 36, colour, lip=8, outline=5, glint=kind != "03")
    return svg


def status_icon(kind):
    svg = Svg(72, 72)
    colour = GREEN if kind == "gou" else GOLD
    glossy(svg, circle(36, 34, 30), colour, lip=4, outline=4, box=(6, 4, 60, 60))
    if kind == "gou":
        draw_icon(svg, "tick", 14, 12, 44)
    else:
        glossy(svg, star(36, 35, 18, 9, round_by=3), WHITE, lip=2, outline=3, box=(18, 17, 36, 36), shadow=False,
               outline_colour=outline_of(GOLD))
    return svg


# ----------------------------------------------------------------------------------------------------------
# Wardrobe


def show_frame(kind):
    """ui_bg_zhanshikuang01 owned, 02 worn, 03 locked: skin card frames, 9-sliced."""
    colour = {"01": "#4E5DB4", "02": GOLD, "03": "#5A5F7E"}[kind]
    svg = Svg(240, 280, border=(56, 60, 56, 56))
    d = rrect(10, 8, 220, 252, 36)
    hole = rrect(26, 24, 188, 220, 24)
    if kind == "02":
        glow = svg.blur(7)
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="14" opacity="0.8" filter="%s"/>' % (d, "#FFE27A", glow))
    soft_shadow(svg, d, dy=10, blur=6, opacity=0.5)
    svg.add('<path d="%s" fill="%s" transform="translate(0 6)"/>' % (d, shade(colour, -0.4)))
    svg.add('<path d="%s%s" fill-rule="evenodd" fill="%s" stroke="%s" stroke-width="8"/>' % (
        d, hole, svg.linear([(0, shade(colour, 0.35)), (0.5, colour), (1, shade(colour, -0.2))]), outline_of(colour)))
    inside = svg.linear([(0, "#3B4AA8"), (1, "#1E2566")]) if kind != "03" else svg.linear([(0, "#3A3E58"), (1, "#23263A")])
    svg.add('<path d="%s" fill="%s"/>' % (hole, inside))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4" opacity="0.4"/>' % (hole, "#0B0E2E"))
    svg.add('<path d="%s" fill="%s" opacity="0.4"/>' % (rrect(22, 12, 196, 10, 5), WHITE))
    return svg


def worn_mark():
    svg = Svg(80, 80)
    glossy(svg, circle(40, 38, 32), GREEN, lip=5, outline=4, box=(8, 6, 64, 64))
    draw_icon(svg, "tick", 16, 14, 48)
    return svg


def tab_icon(kind):
    svg = Svg(96, 96)
    if kind == "colour":
        glossy(svg, "M48 10C72 10 90 26 90 46C90 60 80 64 70 62C60 60 54 66 58 76C62 86 54 90 46 90C24 90 8 72 8 50C8 28 26 10 48 10Z",
               CREAM, lip=4, outline=4, box=(8, 10, 82, 80), outline_colour="#6E5E3E")
        for x, y, c in ((30, 36, CORAL), (50, 26, GOLD), (70, 36, GREEN), (28, 58, SKY), (44, 72, VIOLET)):
            glossy(svg, circle(x, y, 8), c, lip=0, outline=2.5, box=(x - 8, y - 8, 16, 16), shadow=False)
    elif kind == "upgrade":
        glossy(svg, rounded_polygon([(48, 8), (88, 50), (64, 50), (64, 88), (32, 88), (32, 50), (8, 50)], 6), GREEN,
               lip=5, outline=5, box=(8, 8, 80, 80))
    elif kind == "skin":
        body = "M14 76C4 62 16 48 30 54C44 60 50 42 62 42C70 42 74 48 74 54"
        stroke_shape(svg, body, GREEN, 20, outline=4, lip=4)
        glossy(svg, circle(70, 38, 16), GREEN, lip=3, outline=4, box=(54, 22, 32, 32), shadow=False)
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="2"/>' % (circle(74, 34, 5), WHITE, INDIGO))
        svg.add('<path d="%s" fill="%s"/>' % (circle(75, 35, 2.5), INDIGO))
    else:
        glossy(svg, circle(48, 48, 40), GOLD, lip=5, outline=5, box=(8, 8, 80, 80))
        for x in (34, 62):
            svg.add('<path d="%s" fill="%s"/>' % (ellipse(x, 42, 6, 8), INDIGO))
        svg.add('<path d="M30 58Q48 76 66 58" fill="none" stroke="%s" stroke-width="6" stroke-linecap="round"/>' % INDIGO)
    return svg


def swatch_ring():
    svg = Svg(112, 112)
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="10"/>' % (circle(56, 54, 44), outline_of(GOLD)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="6"/>' % (circle(56, 54, 44), GOLD))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="2" opacity="0.8"/>' % (circle(56, 52, 44), "#FFF3C0"))
    return svg


def select_frame():
    """The wardrobe's selection frame around the chosen card: a sky-blue glowing rim, 9-sliced."""
    svg = Svg(240, 280, border=(56, 60, 56, 56))
    svg.define('<filter id="b1" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="5"/></filter>')
    svg.add('<rect x="8" y="8" width="224" height="264" rx="40" fill="none" stroke="#3DB9FF" stroke-width="14"'
            ' opacity="0.85" filter="url(#b1)"/>')
    svg.add('<rect x="10" y="10" width="220" height="260" rx="38" fill="none" stroke="#BFEAFF" stroke-width="7"/>')
    svg.add('<rect x="14" y="14" width="212" height="252" rx="34" fill="none" stroke="#FFFFFF" stroke-width="2"'
            ' opacity="0.8"/>')
    return svg


def pedestal():
    svg = Svg(520, 160)
    soft_shadow(svg, ellipse(260, 104, 240, 40), dx=0, dy=10, blur=8, opacity=0.55)
    svg.add('<path d="%s" fill="%s"/>' % (ellipse(260, 104, 236, 44), shade(BLUE, -0.3)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="6"/>' % (
        ellipse(260, 84, 236, 44), svg.linear([(0, "#5E6FD8"), (1, "#2E3A8C")]), "#141844"))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4" opacity="0.6"/>' % (ellipse(260, 80, 200, 32), "#9AA8FF"))
    return svg


# ----------------------------------------------------------------------------------------------------------
# Shop


def offer_card(colour):
    svg = Svg(280, 340, border=(60, 80, 60, 80))
    glossy_rect(svg, 10, 8, 260, 308, 40, colour, lip=10, outline=6, band=False)
    svg.add('<path d="%s" fill="%s"/>' % (rrect(26, 24, 228, 200, 28), svg.linear([(0, WHITE, 0.45), (1, WHITE, 0.1)])))
    # A stitched inner rim frames whatever the card holds.
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" stroke-dasharray="10 7" opacity="0.6"/>' % (
        rrect(20, 18, 240, 288, 32), shade(colour, 0.6)))
    return svg


def price_tag():
    svg = Svg(200, 84, border=(40, 36, 40, 36))
    glossy_rect(svg, 8, 6, 184, 62, 31, GREEN, lip=6, outline=4)
    return svg


def banner():
    svg = Svg(420, 120, border=(80, 40, 80, 40))
    d = "M30 14H390L408 58L390 102H30L12 58Z"
    glossy(svg, d, VIOLET, lip=6, outline=5, box=(12, 14, 396, 88))
    return svg


def coin_pack(level):
    """Shop coin packs, richer with each level."""
    svg = Svg(200, 176)
    soft_shadow(svg, ellipse(100, 150, 80, 14), dx=0, dy=0, blur=5, opacity=0.45)
    layouts = {
        1: [(100, 96, 44, 1.0)],
        2: [(78, 112, 36, 0.5), (124, 112, 36, 0.5), (100, 84, 42, 1.0)],
        3: [(60, 130, 32, 0.5), (140, 130, 32, 0.5), (100, 134, 34, 0.5), (74, 106, 34, 0.5), (126, 106, 34, 0.5),
            (100, 78, 40, 1.0)],
    }
    for x, y, r, t in layouts[level]:
        coin_face(svg, x, y, r, t)
    sparkle(svg, 150, 42, 14)
    if level == 3:
        sparkle(svg, 46, 70, 10)
    return svg


# ----------------------------------------------------------------------------------------------------------
# Sign-in


def day_card(kind):
    """Sign-in day cards: normal, today (glowing gold rim), claimed (dimmed with a stamp), and the wide day 7."""
    wide = kind == "day7"
    w = 420 if wide else 200
    svg = Svg(w, 260, border=(56, 60, 56, 96))
    d = rrect(10, 8, w - 20, 228, 34)
    if kind == "today":
        svg.add('<path d="%s" fill="none" stroke="#FFE27A" stroke-width="16" opacity="0.85" filter="%s"/>' % (d, svg.blur(7)))
    colour = {"normal": CREAM, "today": "#FFF0B8", "claimed": "#D9D2C0", "day7": "#E7DBFF"}[kind]
    head = {"normal": "#4A6BFF", "today": GOLD, "claimed": "#8C8FA3", "day7": VIOLET}[kind]
    glossy_rect(svg, 10, 8, w - 20, 228, 34, colour, lip=10, outline=5, band=False, glint=False,
                outline_colour=shade(head, -0.5))
    cp = svg.clip(d)
    svg.add('<path d="%s" fill="%s" clip-path="%s"/>' % (rrect(10, 8, w - 20, 60, 0), head, cp))
    svg.add('<path d="%s" fill="%s" opacity="0.35" clip-path="%s"/>' % (rrect(10, 8, w - 20, 22, 0), WHITE, cp))
    return svg


def claimed_tick():
    """The mark on a signed day of the sign-in week: a green sticker with a cream ring and a white tick, set a
    little askew like a stamp pressed by hand."""
    svg = Svg(120, 120)
    svg.add('<g transform="rotate(-8 60 60)">')
    glossy(svg, circle(60, 56, 48), GREEN, lip=6, outline=5, box=(12, 8, 96, 96))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="5" opacity="0.9"/>' % (circle(60, 56, 38), CREAM))
    svg.add("</g>")
    draw_icon(svg, "tick", 28, 22, 64)
    return svg


# ----------------------------------------------------------------------------------------------------------
# Modes


def mode_icon(kind):
    svg = Svg(220, 220)
    colour = {"endless": GREEN, "survival": CORAL, "timelimit": SKY, "team": "#4A6BFF", "speed": GOLD,
              "activity": VIOLET}[kind]
    glossy(svg, circle(110, 104, 94), colour, lip=10, outline=7, box=(16, 10, 188, 188))
    svg.add('<path d="%s" fill="%s" opacity="0.35"/>' % (circle(110, 104, 72), shade(colour, -0.35)))
    if kind == "endless":
        loop = "M110 104C90 76 50 76 50 104C50 132 90 132 110 104C130 76 170 76 170 104C170 132 130 132 110 104Z"
        stroke_shape(svg, loop, WHITE, 20, outline=6, lip=5)
        glossy(svg, circle(164, 86, 16), WHITE, lip=2, outline=5, box=(148, 70, 32, 32), outline_colour="#141844",
               shadow=False)
        svg.add('<path d="%s" fill="%s"/>' % (circle(168, 82, 4), INDIGO))
    elif kind == "survival":
        from .icons import heart
        scaled(svg, 50, 46, 120, heart)
    elif kind == "timelimit":
        from .icons import clock
        scaled(svg, 46, 38, 128, clock)
    elif kind == "team":
        for x, c in ((72, CORAL), (148, GREEN), (110, GOLD)):
            y = 118 if x != 110 else 96
            glossy(svg, circle(x, y, 30), c, lip=4, outline=5, box=(x - 30, y - 30, 60, 60))
            for ex in (x - 10, x + 10):
                svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="2.5"/>' % (ellipse(ex, y - 4, 7, 8), WHITE, INDIGO))
                svg.add('<path d="%s" fill="%s"/>' % (circle(ex + 1, y - 2, 3.5), INDIGO))
    elif kind == "speed":
        from .icons import speed
        scaled(svg, 40, 36, 136, speed)
    else:
        from .icons import trophy as trophy_icon
        scaled(svg, 46, 36, 128, trophy_icon)
    dot_glint(svg, 66, 44, 16, 9)
    return svg


def mode_card(colour):
    svg = Svg(300, 400, border=(70, 90, 70, 90))
    glossy_rect(svg, 12, 10, 276, 360, 48, colour, lip=12, outline=6, band=False)
    svg.add('<path d="%s" fill="%s"/>' % (rrect(30, 28, 240, 230, 34), svg.linear([(0, WHITE, 0.4), (1, WHITE, 0.05)])))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" stroke-dasharray="10 7" opacity="0.6"/>' % (
        rrect(22, 20, 256, 340, 40), shade(colour, 0.6)))
    return svg


# ----------------------------------------------------------------------------------------------------------


def build(sink):
    sink.put("CommonHome", "ZJM_tb_touxiang", portrait_sprite(faces.default_portrait))
    sink.put("CommonHome", "avatar_frame", avatar_frame())
    sink.put("CommonHome", "level_badge", level_badge())
    sink.put("CommonHome", "name_plate", name_plate())
    sink.put("CommonHome", "currency_bar", currency_bar())
    sink.put("Home", "ui_btn_more01", more_toggle(False))
    sink.put("Home", "ui_btn_more02", more_toggle(True))
    sink.put("Home", "logo", logo())
    sink.put("Home", "btn_play", play_button())
    sink.put("Home", "btn_online_gift", online_gift())
    for icon, colour in (("shop", SKY), ("wardrobe", GREEN), ("ranking", GOLD), ("calendar", CORAL), ("wheel", VIOLET),
                         ("slots", CORAL), ("challenge", "#4A6BFF"), ("gear", "#4A6BFF"), ("video", SKY),
                         ("gift", VIOLET), ("no_ads", CORAL), ("star", GOLD), ("list", GREEN), ("map", GREEN)):
        sink.put("Home", "side_" + icon, side_button(icon, colour))
    for i in range(1, 56):
        sink.put("Ranking", str(i), portrait_sprite(lambda s, i=i: faces.portrait(s, i)))
    for level in range(1, 6):
        sink.put("Ranking", "ui_btn_dengji0%d" % level, tier_emblem(level))
    for i, colour in enumerate((GOLD, SILVER, BRONZE), start=1):
        sink.put("Ranking", "PH_jiangbei_0%d" % i, trophy_sprite(colour))
    sink.put("Challenge", "ui_bg_tiaozhanxing01", challenge_star(True))
    sink.put("Challenge", "ui_bg_tiaozhanxing02", challenge_star(False))
    for kind in ("01", "02", "03"):
        sink.put("Challenge", "ui_bnt_tiaozhan" + kind, challenge_button(kind))
        sink.put("Wardrobe", "ui_bg_zhanshikuang" + kind, show_frame(kind))
    sink.put("Challenge", "ui_bg_renwulan-gou", status_icon("gou"))
    sink.put("Challenge", "ui_bg_renwulan-xing", status_icon("xing"))
    sink.put("Wardrobe", "worn_mark", worn_mark())
    for kind in ("colour", "upgrade", "skin", "face"):
        sink.put("Wardrobe", "tab_" + kind, tab_icon(kind))
    sink.put("Wardrobe", "swatch_ring", swatch_ring())
    sink.put("Wardrobe", "pedestal", pedestal())
    sink.put("Wardrobe", "select_frame", select_frame())
    for name, colour in (("offer_sky", SKY), ("offer_gold", GOLD), ("offer_violet", VIOLET), ("offer_green", GREEN)):
        sink.put("Shop", name, offer_card(colour))
    sink.put("Shop", "price_tag", price_tag())
    sink.put("Shop", "banner", banner())
    for level in (1, 2, 3):
        sink.put("Shop", "coin_pack%d" % level, coin_pack(level))
    for kind in ("normal", "today", "claimed", "day7"):
        sink.put("SignIn", "day_" + kind, day_card(kind))
    sink.put("SignIn", "claimed_tick", claimed_tick())
    for kind in ("endless", "survival", "timelimit", "team", "speed", "activity"):
        sink.put("Mode", "mode_" + kind, mode_icon(kind))
    for name, colour in (("card_green", GREEN), ("card_sky", SKY), ("card_coral", CORAL), ("card_gold", GOLD),
                         ("card_violet", VIOLET), ("card_blue", "#4A6BFF")):
        sink.put("Mode", name, mode_card(colour))
