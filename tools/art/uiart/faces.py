"""Snake-head portraits for player icons: a round head with big eyes, a pattern and an accessory,
in a 100-unit box."""

import math

from .kit import (CORAL, CREAM, GOLD, GREEN, INDIGO, SKY, VIOLET, WHITE, circle, dot_glint, ellipse, f, glossy,
                  outline_of, polygon, rounded_polygon, rrect, shade, sparkle, star, stroke_shape)

HEAD_COLOURS = [GREEN, SKY, CORAL, VIOLET, GOLD, "#FF8A3D", "#35D6B4", "#FF7EB6", "#8FD14F", "#5B8CFF", "#C17BFF"]
BACKDROPS = ["#3E4DB8", "#2E3A8C", "#4A2E8C", "#1F5C8C", "#2E8C6A", "#8C2E5A"]
PATTERNS = ["none", "spots", "stripes", "belly", "freckles"]
EYES = ["round", "happy", "sleepy", "wink", "star", "big"]
MOUTHS = ["smile", "open", "tongue", "cat", "grin"]
HATS = ["none", "crown", "bow", "leaf", "horns", "cap", "headphones", "halo", "glasses", "antenna"]


def backdrop(svg, colour):
    glossy(svg, circle(50, 50, 46), colour, lip=0, outline=3, box=(4, 4, 92, 92), gloss=0.25, shadow=False,
           outline_colour=shade(colour, -0.55))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="2" opacity="0.35"/>' % (circle(50, 50, 40), WHITE))


def head(svg, colour, pattern):
    d = "M50 24C74 24 88 40 88 60C88 80 72 92 50 92C28 92 12 80 12 60C12 40 26 24 50 24Z"
    glossy(svg, d, colour, lip=3, outline=3.5, box=(12, 24, 76, 68), gloss=0.45, shadow_dy=4)
    cp = svg.clip(d)
    dark = shade(colour, -0.22)
    if pattern == "spots":
        for x, y, r in ((24, 46, 6), (76, 44, 5), (70, 82, 6), (30, 82, 5)):
            svg.add('<path d="%s" fill="%s" clip-path="%s"/>' % (circle(x, y, r), dark, cp))
    elif pattern == "stripes":
        # Chevrons down the forehead.
        for y in (30, 38):
            svg.add('<path d="M40 %sL50 %sL60 %s" fill="none" stroke="%s" stroke-width="4.5" stroke-linecap="round" '
                    'stroke-linejoin="round"/>' % (f(y), f(y + 6), f(y), dark))
    elif pattern == "belly":
        svg.add('<path d="%s" fill="%s" clip-path="%s"/>' % (ellipse(50, 92, 28, 16), shade(colour, 0.55), cp))
    elif pattern == "freckles":
        for x, y in ((26, 70), (31, 74), (24, 76), (74, 70), (69, 74), (76, 76)):
            svg.add('<path d="%s" fill="%s"/>' % (circle(x, y, 1.8), dark))
    # Cheeks.
    for x in (25, 75):
        svg.add('<path d="%s" fill="%s" opacity="0.45"/>' % (ellipse(x, 70, 7, 4.5), CORAL))


def eyes(svg, kind, lid="#3A3D4E"):
    for side in (-1, 1):
        cx = 50 + side * 15
        cy = 54
        if kind in ("happy", "wink") and (kind == "happy" or side == 1):
            stroke_shape(svg, "M%s %sQ%s %s %s %s" % (f(cx - 8), f(cy + 3), f(cx), f(cy - 9), f(cx + 8), f(cy + 3)),
                         INDIGO, 4.5, outline=0, lip=0, shadow=False, gloss=False)
            continue
        if kind == "sleepy":
            svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="2.5"/>' % (ellipse(cx, cy, 10, 11), WHITE, INDIGO))
            svg.add('<path d="%s" fill="%s"/>' % (ellipse(cx, cy + 3, 5, 5.5), INDIGO))
            svg.add('<path d="M%s %sA11 11 0 0 1 %s %sZ" fill="%s" stroke="%s" stroke-width="2.5"/>' % (
                f(cx - 10.5), f(cy), f(cx + 10.5), f(cy), lid, INDIGO))
            svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3"/>' % ("M%s %sQ%s %s %s %s" % (
                f(cx - 10), f(cy - 1), f(cx), f(cy + 2), f(cx + 10), f(cy - 1)), INDIGO))
            continue
        r = 12 if kind == "big" else 10
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="2.5"/>' % (ellipse(cx, cy, r, r + 1.5), WHITE, INDIGO))
        if kind == "star":
            svg.add('<path d="%s" fill="%s"/>' % (star(cx + 1, cy + 1, 7, 3.4, round_by=1), INDIGO))
        else:
            svg.add('<path d="%s" fill="%s"/>' % (ellipse(cx + side * 1.5, cy + 2, r * 0.56, r * 0.62), INDIGO))
        dot_glint(svg, cx - 2 + side, cy - 2, 2.6, 2.2, opacity=1, rotate=0)


def mouth(svg, kind):
    if kind == "smile":
        svg.add('<path d="M42 74Q50 81 58 74" fill="none" stroke="%s" stroke-width="3.5" stroke-linecap="round"/>' % INDIGO)
    elif kind == "open":
        svg.add('<path d="M42 73Q50 73 58 73Q56 84 50 84Q44 84 42 73Z" fill="%s" stroke="%s" stroke-width="2.5" '
                'stroke-linejoin="round"/>' % ("#7A1E3A", INDIGO))
    elif kind == "tongue":
        svg.add('<path d="M43 74Q50 79 57 74" fill="none" stroke="%s" stroke-width="3.5" stroke-linecap="round"/>' % INDIGO)
        svg.add('<path d="M50 77V86M50 86L46 90M50 86L54 90" fill="none" stroke="%s" stroke-width="3" '
                'stroke-linecap="round"/>' % CORAL)
    elif kind == "cat":
        svg.add('<path d="M40 73Q45 79 50 73Q55 79 60 73" fill="none" stroke="%s" stroke-width="3.2" '
                'stroke-linecap="round"/>' % INDIGO)
    else:
        svg.add('<path d="M40 72H60Q58 82 50 82Q42 82 40 72Z" fill="%s" stroke="%s" stroke-width="2.5" '
                'stroke-linejoin="round"/>' % (WHITE, INDIGO))


def hat(svg, kind, colour):
    if kind == "crown":
        glossy(svg, rounded_polygon([(34, 30), (38, 12), (46, 22), (50, 8), (54, 22), (62, 12), (66, 30)], 2), GOLD,
               lip=2, outline=2.5, box=(34, 8, 32, 22), shadow=False)
    elif kind == "bow":
        d = "M50 24C40 12 28 14 30 24C32 32 42 30 50 26ZM50 24C60 12 72 14 70 24C68 32 58 30 50 26Z"
        glossy(svg, d, "#FF7EB6", lip=1.5, outline=2.5, box=(30, 12, 40, 20), shadow=False)
        glossy(svg, circle(50, 25, 4.5), "#FF7EB6", lip=0, outline=2, box=(45, 20, 9, 9), shadow=False)
    elif kind == "leaf":
        stroke_shape(svg, "M50 26C50 20 52 16 54 14", "#7A4A1C", 3, outline=1.5, lip=0, shadow=False, gloss=False)
        glossy(svg, "M54 16C60 4 76 6 78 10C72 20 60 22 54 16Z", GREEN, lip=0, outline=2, box=(54, 4, 24, 18),
               shadow=False)
    elif kind == "horns":
        for s in (-1, 1):
            d = "M%s 30C%s 20 %s 12 %s 8C%s 16 %s 24 %s 32Z" % (
                f(50 + s * 16), f(50 + s * 18), f(50 + s * 22), f(50 + s * 28), f(50 + s * 26), f(50 + s * 24),
                f(50 + s * 24))
            glossy(svg, d, CREAM, lip=0, outline=2.5, box=(30, 8, 40, 24), shadow=False, outline_colour="#6E5E3E")
    elif kind == "cap":
        cap = "M24 36C24 18 36 12 50 12C64 12 76 18 76 36Z"
        glossy(svg, cap, shade(colour, -0.0) if colour != CORAL else SKY, lip=0, outline=3, box=(24, 12, 52, 24),
               shadow=False)
        glossy(svg, rrect(54, 30, 32, 8, 4), CORAL if colour != CORAL else SKY, lip=0, outline=2.5,
               box=(54, 30, 32, 8), shadow=False)
    elif kind == "headphones":
        stroke_shape(svg, "M18 58C18 28 32 18 50 18C68 18 82 28 82 58", "#4A4F6E", 5, outline=2, lip=0, shadow=False)
        for x in (14, 86):
            glossy(svg, rrect(x - 7, 50, 14, 22, 6), CORAL, lip=0, outline=2.5, box=(x - 7, 50, 14, 22), shadow=False)
    elif kind == "halo":
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="7"/>' % (ellipse(50, 16, 18, 5), shade(GOLD, -0.45)))
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="4"/>' % (ellipse(50, 16, 18, 5), "#FFF0A0"))
    elif kind == "glasses":
        for x in (35, 65):
            svg.add('<path d="%s" fill="%s" fill-opacity="0.25" stroke="%s" stroke-width="3.5"/>' % (
                circle(x, 54, 13), SKY, INDIGO))
        svg.add('<path d="M48 52H52" stroke="%s" stroke-width="3.5"/>' % INDIGO)
    elif kind == "antenna":
        for s in (-1, 1):
            stroke_shape(svg, "M%s 28L%s 12" % (f(50 + s * 8), f(50 + s * 16)), shade(colour, -0.3), 3, outline=1.5,
                         lip=0, shadow=False, gloss=False)
            glossy(svg, circle(50 + s * 16, 11, 5), GOLD, lip=0, outline=2, box=(44 + s * 16, 6, 10, 10), shadow=False)


def portrait(svg, index):
    """A distinct portrait for every index: colours, pattern, eyes, mouth and headwear are stepped
    through at co-prime rates so neighbours always differ."""
    colour = HEAD_COLOURS[index % len(HEAD_COLOURS)]
    back = BACKDROPS[(index * 5) % len(BACKDROPS)]
    backdrop(svg, back)
    hatkind = HATS[(index * 3) % len(HATS)]
    head(svg, colour, PATTERNS[(index * 2) % len(PATTERNS)])
    eyekind = EYES[(index * 7) % len(EYES)]
    eyes(svg, eyekind, lid=shade(colour, -0.1))
    mouth(svg, MOUTHS[(index * 3 + index // 5 + 1) % len(MOUTHS)])
    hat(svg, hatkind, colour)


def default_portrait(svg):
    backdrop(svg, "#3E4DB8")
    head(svg, GREEN, "belly")
    eyes(svg, "round")
    mouth(svg, "smile")
