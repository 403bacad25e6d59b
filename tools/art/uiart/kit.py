"""Drawing kit shared by the UI art scripts: palette, colour shading, SVG documents and the glossy,
chunky look of the game (darker outline of the shape's own hue, top highlight, bottom lip, soft shadow,
light from the upper left)."""

import colorsys
import math
import os

# The one palette of the game.
INDIGO = "#1B1F4B"
BLUE = "#2E3A8C"
CREAM = "#FFF6E0"
GREEN = "#5BD645"
GOLD = "#FFC83D"
SKY = "#3DB9FF"
CORAL = "#FF5D6C"
VIOLET = "#9B6BFF"
GREY = "#A3A8BD"
WHITE = "#FFFFFF"
SILVER = "#C9D3E6"
BRONZE = "#E0894A"

SHADOW = "#0B0E2E"


def _rgb(hex_colour):
    h = hex_colour.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def _hex(rgb):
    return "#" + "".join("%02X" % max(0, min(255, round(c * 255))) for c in rgb)


def shade(colour, amount):
    """Darker (amount < 0) or lighter (amount > 0) in its own hue; -1 is black, +1 white."""
    h, l, s = colorsys.rgb_to_hls(*_rgb(colour))
    if amount < 0:
        l = l * (1 + amount)
        s = min(1.0, s * (1 - amount * 0.15))
    else:
        l = l + (1 - l) * amount
    return _hex(colorsys.hls_to_rgb(h, l, s))


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def outline_of(colour):
    return shade(colour, -0.52)


def lip_of(colour):
    return shade(colour, -0.30)


def f(v):
    """Number for SVG: short, locale free, stable."""
    if abs(v - round(v)) < 1e-6:
        return str(int(round(v)))
    return ("%.2f" % v).rstrip("0").rstrip(".")


# ----------------------------------------------------------------------------------------------------------
# Documents


class Svg:
    """One SVG file. Elements are plain strings; ids are unique inside the file."""

    def __init__(self, width, height, border=None, pivot=None):
        self.width = width
        self.height = height
        self.border = border
        self.pivot = pivot
        self.defs = []
        self.body = []
        self._next = 0

    def uid(self, prefix):
        self._next += 1
        return "%s%d" % (prefix, self._next)

    def add(self, element):
        self.body.append(element)

    def define(self, element):
        self.defs.append(element)

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, units=None):
        gid = self.uid("g")
        u = ' gradientUnits="userSpaceOnUse"' if units == "user" else ""
        s = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(o), c, (' stop-opacity="%s"' % f(a)) if a is not None and a < 1 else "") for o, c, a in _stops(stops))
        self.define('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>' % (
            gid, f(x1), f(y1), f(x2), f(y2), u, s))
        return "url(#%s)" % gid

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, units=None):
        gid = self.uid("r")
        u = ' gradientUnits="userSpaceOnUse"' if units == "user" else ""
        foc = ""
        if fx is not None:
            foc = ' fx="%s" fy="%s"' % (f(fx), f(fy))
        s = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(o), c, (' stop-opacity="%s"' % f(a)) if a is not None and a < 1 else "") for o, c, a in _stops(stops))
        self.define('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s%s>%s</radialGradient>' % (
            gid, f(cx), f(cy), f(r), foc, u, s))
        return "url(#%s)" % gid

    def blur(self, deviation):
        fid = self.uid("b")
        self.define('<filter id="%s" x="-50%%" y="-50%%" width="200%%" height="200%%">'
                    '<feGaussianBlur stdDeviation="%s"/></filter>' % (fid, f(deviation)))
        return "url(#%s)" % fid

    def clip(self, d):
        cid = self.uid("c")
        self.define('<clipPath id="%s"><path d="%s"/></clipPath>' % (cid, d))
        return "url(#%s)" % cid

    def text(self):
        attrs = 'xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d"' % (
            self.width, self.height, self.width, self.height)
        if self.border:
            attrs += ' data-border="%s"' % " ".join(str(int(b)) for b in self.border)
        if self.pivot:
            attrs += ' data-pivot="%s %s"' % (f(self.pivot[0]), f(self.pivot[1]))
        lines = ["<svg %s>" % attrs]
        if self.defs:
            lines.append("  <defs>")
            lines.extend("    " + d for d in self.defs)
            lines.append("  </defs>")
        lines.extend("  " + b for b in self.body)
        lines.append("</svg>")
        return "\n".join(lines) + "\n"


def _stops(stops):
    for s in stops:
        if len(s) == 2:
            yield s[0], s[1], None
        else:
            yield s


class Sink:
    """Collects the SVGs of one script run and writes each folder it owns, removing stale files there."""

    def __init__(self, art_root):
        self.art_root = art_root
        self.files = {}

    def put(self, atlas, name, svg):
        key = "%s/%s.svg" % (atlas, name)
        if key in self.files:
            raise ValueError("drawn twice: " + key)
        self.files[key] = svg.text()

    def write(self, owned_folders):
        for folder in owned_folders:
            path = os.path.join(self.art_root, folder)
            if os.path.isdir(path):
                for name in os.listdir(path):
                    full = os.path.join(path, name)
                    if name.endswith(".svg") and os.path.isfile(full):
                        key = "%s/%s" % (folder, name)
                        if key not in self.files:
                            os.remove(full)
        written = 0
        for key in sorted(self.files):
            full = os.path.join(self.art_root, key)
            os.makedirs(os.path.dirname(full), exist_ok=True)
            old = None
            if os.path.exists(full):
                with open(full, encoding="utf-8") as fh:
                    old = fh.read()
            if old != self.files[key]:
                with open(full, "w", encoding="utf-8", newline="\n") as fh:
                    fh.write(self.files[key])
                written += 1
        return written


# ----------------------------------------------------------------------------------------------------------
# Paths


def rrect(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return ("M%s %sH%sA%s %s 0 0 1 %s %sV%sA%s %s 0 0 1 %s %sH%sA%s %s 0 0 1 %s %sV%sA%s %s 0 0 1 %s %sZ" % (
        f(x + r), f(y), f(x + w - r), f(r), f(r), f(x + w), f(y + r), f(y + h - r), f(r), f(r), f(x + w - r),
        f(y + h), f(x + r), f(r), f(r), f(x), f(y + h - r), f(y + r), f(r), f(r), f(x + r), f(y)))


def circle(cx, cy, r):
    return "M%s %sA%s %s 0 1 1 %s %sA%s %s 0 1 1 %s %sZ" % (
        f(cx - r), f(cy), f(r), f(r), f(cx + r), f(cy), f(r), f(r), f(cx - r), f(cy))


def ellipse(cx, cy, rx, ry):
    return "M%s %sA%s %s 0 1 1 %s %sA%s %s 0 1 1 %s %sZ" % (
        f(cx - rx), f(cy), f(rx), f(ry), f(cx + rx), f(cy), f(rx), f(ry), f(cx - rx), f(cy))


def polygon(points):
    return "M" + "L".join("%s %s" % (f(x), f(y)) for x, y in points) + "Z"


def rounded_polygon(points, radius):
    """A closed polygon whose corners are rounded with quadratic curves of about `radius`."""
    n = len(points)
    out = []
    for i in range(n):
        p0 = points[i - 1]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        a = _toward(p1, p0, radius)
        b = _toward(p1, p2, radius)
        out.append(("L" if out else "M") + "%s %s" % (f(a[0]), f(a[1])))
        out.append("Q%s %s %s %s" % (f(p1[0]), f(p1[1]), f(b[0]), f(b[1])))
    return "".join(out) + "Z"


def _toward(p, q, dist):
    dx, dy = q[0] - p[0], q[1] - p[1]
    length = math.hypot(dx, dy) or 1
    t = min(dist, length / 2) / length
    return p[0] + dx * t, p[1] + dy * t


def star_points(cx, cy, outer, inner, n=5, rotation=-90):
    pts = []
    for i in range(n * 2):
        r = outer if i % 2 == 0 else inner
        a = math.radians(rotation + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def star(cx, cy, outer, inner=None, n=5, round_by=None):
    inner = inner if inner is not None else outer * 0.5
    return rounded_polygon(star_points(cx, cy, outer, inner, n), round_by if round_by is not None else outer * 0.12)


def translate(d_attr_value_list, dx, dy):
    return 'transform="translate(%s %s)"' % (f(dx), f(dy))


# ----------------------------------------------------------------------------------------------------------
# The look


def soft_shadow(svg, d, dx=3, dy=8, blur=5, opacity=0.45):
    svg.add('<path d="%s" fill="%s" opacity="%s" transform="translate(%s %s)" filter="%s"/>' % (
        d, SHADOW, f(opacity), f(dx), f(dy), svg.blur(blur)))


def glossy(svg, d, colour, lip=8, outline=5, shadow=True, highlight=True, box=None, gloss=0.55,
           shadow_dy=None, outline_colour=None, body=None, rim=True, fill_rule=None):
    """The game's standard chunky shape: shadow, lip below, outline of its own hue, a body lit from the
    upper left and a glossy highlight. `box` (x, y, w, h) bounds the shape, for the highlight."""
    dark = outline_colour or outline_of(colour)
    rule = ' fill-rule="%s"' % fill_rule if fill_rule else ""
    if shadow:
        soft_shadow(svg, d, dy=(shadow_dy if shadow_dy is not None else lip + 5))
    if lip:
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round" '
                'transform="translate(0 %s)"%s/>' % (d, lip_of(colour), dark, f(outline * 2), f(lip), rule))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"%s/>' % (
        d, dark, dark, f(outline * 2), rule))
    fill = body or svg.linear([(0, shade(colour, 0.30)), (0.5, colour), (1, shade(colour, -0.10))])
    svg.add('<path d="%s" fill="%s"%s/>' % (d, fill, rule))
    if box and highlight:
        x, y, w, h = box
        cp = svg.clip(d)
        # Light from the upper left: a broad sheen over the top, brightest on the left.
        sheen = svg.linear([(0, WHITE, gloss), (1, WHITE, 0.0)])
        hd = ellipse(x + w * 0.42, y + h * 0.08, w * 0.62, h * 0.42)
        svg.add('<path d="%s" fill="%s" clip-path="%s"/>' % (hd, sheen, cp))
        if rim:
            # A thin dark band inside the bottom edge gives the body its roundness.
            svg.add('<path d="%s" fill="none" stroke="%s" stroke-opacity="0.35" stroke-width="%s" '
                    'clip-path="%s" transform="translate(0 %s)"/>' % (
                        d, shade(colour, -0.35), f(max(3, outline * 1.2)), cp, f(-max(2, outline * 0.6))))


def sparkle(svg, cx, cy, r, opacity=0.95):
    """A small four-pointed glint, the brightest spot of a glossy surface."""
    pts = []
    for i in range(8):
        rr = r if i % 2 == 0 else r * 0.28
        a = math.radians(-90 + i * 45)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    svg.add('<path d="%s" fill="%s" opacity="%s"/>' % (polygon(pts), WHITE, f(opacity)))


def dot_glint(svg, cx, cy, rx, ry, opacity=0.9, rotate=-30):
    svg.add('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s" opacity="%s" transform="rotate(%s %s %s)"/>' % (
        f(cx), f(cy), f(rx), f(ry), WHITE, f(opacity), f(rotate), f(cx), f(cy)))


def stroke_shape(svg, d, colour, width, outline=4, cap="round", shadow=True, lip=4, gloss=True, outline_colour=None):
    """A chunky line drawing (for symbols): the path is stroked thick in `colour` over its darker outline."""
    dark = outline_colour or outline_of(colour)
    if shadow:
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" '
                'stroke-linejoin="round" opacity="0.4" transform="translate(2 %s)" filter="%s"/>' % (
                    d, SHADOW, f(width + outline * 2), cap, f(lip + 4), svg.blur(3)))
    if lip:
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" '
                'stroke-linejoin="round" transform="translate(0 %s)"/>' % (d, dark, f(width + outline * 2), cap, f(lip)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"/>' % (
        d, dark, f(width + outline * 2), cap))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round"/>' % (
        d, colour, f(width), cap))
    if gloss:
        svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="%s" stroke-linejoin="round" '
                'opacity="0.55" transform="translate(%s %s)"/>' % (
                    d, shade(colour, 0.6), f(max(2, width * 0.28)), cap, f(-width * 0.12), f(-width * 0.18)))


def symbol(svg, d, fill=WHITE, outline_colour=None, outline=5, lip=4, shadow=True, fill_rule="nonzero"):
    """A filled glyph (icon symbol) with a dark outline and a small drop: white symbols on coloured buttons."""
    dark = outline_colour or shade(INDIGO, -0.2)
    rule = ' fill-rule="%s"' % fill_rule if fill_rule != "nonzero" else ""
    if shadow:
        svg.add('<path d="%s" fill="%s" opacity="0.35" transform="translate(2 %s)" filter="%s"%s/>' % (
            d, SHADOW, f(lip + 3), svg.blur(2.5), rule))
    if lip:
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round" '
                'transform="translate(0 %s)"%s/>' % (d, dark, dark, f(outline * 2), f(lip), rule))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round"%s/>' % (
        d, dark, dark, f(outline * 2), rule))
    body = fill
    if fill == WHITE:
        body = svg.linear([(0, WHITE), (1, "#DCE3F5")])
    svg.add('<path d="%s" fill="%s"%s/>' % (d, body, rule))


def glossy_rect(svg, x, y, w, h, r, colour, lip=10, outline=5, shadow=True, band=True, glint=True,
                outline_colour=None, body=None, shadow_opacity=0.45):
    """A rounded box in the game's look, built so that its middle can be 9-slice stretched: the gloss is a
    band of even height across the top, not a blob."""
    d = rrect(x, y, w, h, r)
    dark = outline_colour or outline_of(colour)
    if shadow:
        soft_shadow(svg, d, dx=3, dy=lip + 5, blur=5, opacity=shadow_opacity)
    if lip:
        svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s" transform="translate(0 %s)"/>' % (
            d, lip_of(colour), dark, f(outline * 2), f(lip)))
    svg.add('<path d="%s" fill="%s" stroke="%s" stroke-width="%s"/>' % (d, dark, dark, f(outline * 2)))
    fill = body or svg.linear([(0, shade(colour, 0.28)), (0.55, colour), (1, shade(colour, -0.14))])
    svg.add('<path d="%s" fill="%s"/>' % (d, fill))
    # Inner rim: darker along the bottom, lighter along the top, so the face reads as a soft cushion.
    cp = svg.clip(d)
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-opacity="0.45" stroke-width="6" clip-path="%s" '
            'transform="translate(0 -3)"/>' % (d, shade(colour, -0.30), cp))
    if band:
        inset = max(6, r * 0.22)
        bh = h * 0.40
        br = max(4, min(r - inset * 0.6, bh / 2))
        sheen = svg.linear([(0, WHITE, 0.62), (1, WHITE, 0.10)])
        svg.add('<path d="%s" fill="%s"/>' % (rrect(x + inset, y + inset * 0.55, w - inset * 2, bh, br), sheen))
    if glint:
        dot_glint(svg, x + r * 0.62, y + h * 0.24, max(3, r * 0.16), max(2, r * 0.09), opacity=0.85)
