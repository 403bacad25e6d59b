"""Our own rounded monoline lettering for the few words and numbers that are part of pictures (the logo,
multiplier badges, day numbers). Glyphs are centre lines in a box 100 units tall (y down, baseline 100),
drawn with a thick round stroke so they read as chunky and soft."""

from .kit import f, outline_of, shade, WHITE, SHADOW

WEIGHT = 22

GLYPHS = {
    "0": ("M30 8C12 8 7 30 7 50C7 70 12 92 30 92C48 92 53 70 53 50C53 30 48 8 30 8Z", 60),
    "1": ("M12 24L32 8V92", 48),
    "2": ("M10 28C10 12 22 6 32 6C44 6 54 14 54 28C54 50 12 66 10 92H56", 66),
    "3": ("M10 18C16 10 24 6 32 6C46 6 54 14 54 27C54 40 44 48 30 48C46 48 56 56 56 70C56 86 44 94 31 94C22 94 14 90 8 84", 66),
    "4": ("M42 92V8L6 66H60", 66),
    "5": ("M52 8H18L14 46C20 40 27 38 33 38C47 38 56 48 56 64C56 82 45 94 31 94C22 94 14 90 8 84", 66),
    "6": ("M50 12C45 8 39 6 33 6C17 6 8 24 8 54C8 80 18 94 32 94C46 94 56 83 56 68C56 53 46 44 33 44C21 44 11 52 9 62", 66),
    "7": ("M8 8H56L26 92", 64),
    "8": ("M32 48C20 48 11 41 11 27C11 14 20 6 32 6C44 6 53 14 53 27C53 41 44 48 32 48ZM32 48C46 48 56 57 56 71C56 85 46 94 32 94C18 94 8 85 8 71C8 57 18 48 32 48Z", 64),
    "9": ("M14 88C19 92 25 94 31 94C47 94 56 76 56 46C56 20 46 6 32 6C18 6 8 17 8 32C8 47 18 56 31 56C43 56 53 48 55 38", 66),
    "%": ("M16 10C9 10 6 16 6 22C6 28 9 34 16 34C23 34 26 28 26 22C26 16 23 10 16 10ZM56 10L16 90ZM56 66C49 66 46 72 46 78C46 84 49 90 56 90C63 90 66 84 66 78C66 72 63 66 56 66Z", 72),
    "x": ("M8 42L44 92M44 42L8 92", 52),
    "X": ("M8 8L56 92M56 8L8 92", 64),
    "+": ("M30 30V82M4 56H56", 60),
    "/": ("M44 6L14 94", 58),
    ".": ("M10 90V90.5", 22),
    ":": ("M10 42V42.5M10 90V90.5", 22),
    "C": ("M74 22C66 11 56 6 46 6C24 6 8 24 8 50C8 76 24 94 46 94C57 94 67 89 74 78", 80),
    "o": ("M31 40C16 40 7 52 7 67C7 82 16 94 31 94C46 94 55 82 55 67C55 52 46 40 31 40Z", 62),
    "i": ("M13 46V92M13 14V14.5", 26),
    "l": ("M13 4V76C13 88 18 94 27 93", 34),
    "V": ("M6 8L38 92L70 8", 76),
    "a": ("M52 62C52 49 43 40 30 40C17 40 8 51 8 67C8 83 17 94 30 94C43 94 52 85 52 72M52 42V92", 64),
    "e": ("M10 66H54C54 51 45 40 32 40C18 40 8 52 8 67C8 83 18 94 34 94C43 94 50 91 55 84", 64),
    "A": ("M6 92L36 8L66 92M16 64H56", 72),
    "D": ("M10 8V92H30C54 92 66 76 66 50C66 24 54 8 30 8Z", 74),
    "S": ("M56 18C50 10 42 6 32 6C18 6 10 14 10 26C10 52 58 44 58 72C58 86 48 94 32 94C22 94 12 90 6 82", 66),
    "P": ("M10 92V8H34C50 8 60 17 60 31C60 45 50 54 34 54H10", 66),
    "Y": ("M6 8L34 50L62 8M34 50V92", 68),
    "K": ("M10 8V92M58 8L12 58M28 42L60 92", 66),
    "O": ("M40 6C20 6 8 25 8 50C8 75 20 94 40 94C60 94 72 75 72 50C72 25 60 6 40 6Z", 80),
    "B": ("M10 92V8H34C48 8 56 16 56 28C56 40 48 48 34 48H10M34 48C50 48 60 56 60 70C60 84 50 92 34 92H10", 68),
    "E": ("M56 8H10V92H56M10 50H48", 64),
    "F": ("M56 8H10V92M10 50H48", 60),
    "G": ("M72 22C66 12 56 6 44 6C22 6 8 24 8 50C8 76 22 94 44 94C60 94 72 84 72 64V54H46", 80),
    "H": ("M10 8V92M62 8V92M10 50H62", 72),
    "I": ("M12 8V92", 24),
    "J": ("M48 8V68C48 84 40 94 28 94C18 94 10 88 8 80", 58),
    "L": ("M10 8V92H54", 60),
    "M": ("M10 92V8L42 64L74 8V92", 84),
    "N": ("M10 92V8L62 92V8", 72),
    "R": ("M10 92V8H34C50 8 60 17 60 31C60 45 50 54 34 54H10M36 54L62 92", 70),
    "T": ("M6 8H62M34 8V92", 68),
    "U": ("M10 8V62C10 82 22 94 36 94C50 94 62 82 62 62V8", 72),
    "W": ("M6 8L24 92L44 30L64 92L82 8", 88),
    "Z": ("M10 8H60L10 92H60", 70),
    "-": ("M8 56H40", 48),
    "?": ("M10 26C10 13 20 6 32 6C45 6 54 14 54 26C54 38 45 43 38 48C34 51 32 55 32 62M32 90V90.5", 64),
    " ": ("", 30),
}

TRACKING = 6


def measure(text, size):
    """Width in pixels of `text` at cap height `size` (stroke included)."""
    k = size / 100.0
    total = 0
    for ch in text:
        total += GLYPHS[ch][1] + TRACKING
    return (total - TRACKING + WEIGHT) * k


def path_of(text):
    """The centre lines of `text` in glyph units, starting at x = WEIGHT / 2."""
    x = WEIGHT / 2.0
    parts = []
    for ch in text:
        d, adv = GLYPHS[ch]
        if d:
            parts.append((x, d))
        x += adv + TRACKING
    return parts


def draw(svg, text, x, y, size, colour=WHITE, outline=None, weight=WEIGHT, outline_width=10, lip=6,
         shadow=True, gloss=True, top_colour=None, skew=0):
    """Draws `text` with its top-left at (x, y) and cap height `size` in pixels."""
    k = size / 100.0
    dark = outline or outline_of(colour)
    groups = []
    for gx, d in path_of(text):
        groups.append('<path d="%s" transform="translate(%s 0)"/>' % (d, f(gx)))
    inner = "".join(groups)
    base = 'transform="translate(%s %s) scale(%s)%s"' % (
        f(x), f(y + weight / 2.0 * k), f(k), (" skewX(%s)" % f(skew)) if skew else "")

    def layer(stroke, width, extra="", dy=0.0):
        return ('<g %s fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" stroke-linejoin="round"%s>'
                '<g transform="translate(0 %s)">%s</g></g>' % (base, stroke, f(width), extra, f(dy), inner))

    if shadow:
        svg.add(layer(SHADOW, weight + outline_width * 2, ' opacity="0.45" filter="%s"' % svg.blur(3 / k), dy=(lip + 5) / k))
    if lip:
        svg.add(layer(shade(dark, -0.2), weight + outline_width * 2, dy=lip / k))
    svg.add(layer(dark, weight + outline_width * 2))
    grad = svg.linear([(0, top_colour or shade(colour, 0.45)), (0.55, colour), (1, shade(colour, -0.12))],
                      x1=0, y1=-weight / 2.0, x2=0, y2=100 + weight / 2.0, units="user")
    svg.add(layer(grad, weight))
    if gloss:
        svg.add(layer(WHITE, weight * 0.28, ' opacity="0.6"', dy=-weight * 0.22))
