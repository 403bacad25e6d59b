"""Small helpers shared by the battle and snake art scripts: colours, gradients and SVG documents.

Every picture is written by hand-tuned code, never traced. Coordinates are SVG pixels (y down); a
100 px picture is one world unit at scale 1.
"""
import colorsys
import math
import os

_ids = [0]


def uid(prefix="g"):
    _ids[0] += 1
    return f"{prefix}{_ids[0]}"


def reset_ids():
    _ids[0] = 0


def rgb(hexstr):
    h = hexstr.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def hexc(r, g, b):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(v * 255))) for v in (r, g, b))


def shade(hexstr, light=0.0, sat=0.0, hue=0.0):
    """Moves a colour's lightness and saturation by the given amounts (-1..1) and its hue by degrees."""
    r, g, b = rgb(hexstr)
    h, l, s = colorsys.rgb_to_hls(r, g, b)
    l = max(0.0, min(1.0, l + light))
    s = max(0.0, min(1.0, s + sat))
    h = (h + hue / 360.0) % 1.0
    return hexc(*colorsys.hls_to_rgb(h, l, s))


def dark(c, amount=0.22):
    return shade(c, -amount, 0.05)


def light(c, amount=0.2):
    return shade(c, amount)


def mix(a, b, t):
    ra, rb = rgb(a), rgb(b)
    return hexc(*(x + (y - x) * t for x, y in zip(ra, rb)))


def f(v):
    """A number as short SVG text."""
    s = ("%.2f" % v).rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


class Doc:
    """One SVG picture: definitions plus body, written out with a view box."""

    def __init__(self, w, h=None):
        self.w = w
        self.h = h if h is not None else w
        self.defs = []
        self.body = []

    def add(self, *parts):
        self.body.extend(parts)
        return self

    def define(self, text):
        self.defs.append(text)

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, units="objectBoundingBox"):
        i = uid("r")
        fxy = "" if fx is None else f' fx="{f(fx)}" fy="{f(fy)}"'
        s = "".join(_stop(o, c, a) for o, c, a in _norm(stops))
        self.define(f'<radialGradient id="{i}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{fxy} gradientUnits="{units}">{s}</radialGradient>')
        return f"url(#{i})"

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, units="objectBoundingBox"):
        i = uid("l")
        s = "".join(_stop(o, c, a) for o, c, a in _norm(stops))
        self.define(f'<linearGradient id="{i}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" gradientUnits="{units}">{s}</linearGradient>')
        return f"url(#{i})"

    def clip(self, shape):
        i = uid("c")
        self.define(f'<clipPath id="{i}">{shape}</clipPath>')
        return f"url(#{i})"

    def blur(self, sd):
        i = uid("b")
        self.define(f'<filter id="{i}" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="{f(sd)}"/></filter>')
        return f"url(#{i})"

    def pattern(self, w, h, content):
        i = uid("p")
        self.define(f'<pattern id="{i}" width="{f(w)}" height="{f(h)}" patternUnits="userSpaceOnUse">{content}</pattern>')
        return f"url(#{i})"

    def text(self):
        d = f"<defs>{''.join(self.defs)}</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(self.w)}" height="{f(self.h)}" '
                f'viewBox="0 0 {f(self.w)} {f(self.h)}">{d}{"".join(self.body)}</svg>\n')

    def save(self, path):
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8", newline="\n") as fh:
            fh.write(self.text())


def _norm(stops):
    out = []
    for s in stops:
        if len(s) == 2:
            out.append((s[0], s[1], 1.0))
        else:
            out.append(s)
    return out


def _stop(o, c, a):
    op = "" if a >= 1 else f' stop-opacity="{f(a)}"'
    return f'<stop offset="{f(o)}" stop-color="{c}"{op}/>'


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append(f'{k}="{f(v) if isinstance(v, (int, float)) else v}"')
    return " ".join(out)


def circle(cx, cy, r, **kw):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" {attrs(**kw)}/>'


def ellipse(cx, cy, rx, ry, **kw):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" {attrs(**kw)}/>'


def rect(x, y, w, h, rx=0, **kw):
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(rx)}" {attrs(**kw)}/>'


def path(d, **kw):
    return f'<path d="{d}" {attrs(**kw)}/>'


def group(content, **kw):
    return f'<g {attrs(**kw)}>{"".join(content) if isinstance(content, list) else content}</g>'


def poly(points, closed=True):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in points)
    return d + (" Z" if closed else "")


def star_points(cx, cy, r_out, r_in, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rounded_star(cx, cy, r_out, r_in, n=5, rot=-90):
    """A star with softened tips (quadratic joins), friendlier than a sharp one."""
    pts = star_points(cx, cy, r_out, r_in, n, rot)
    d = ""
    m = len(pts)
    for i in range(m):
        p0 = pts[i - 1]
        p1 = pts[i]
        p2 = pts[(i + 1) % m]
        a = ((p0[0] + p1[0]) / 2, (p0[1] + p1[1]) / 2)
        b = ((p1[0] + p2[0]) / 2, (p1[1] + p2[1]) / 2)
        if i == 0:
            d += f"M{f(a[0])} {f(a[1])} "
        d += f"Q{f(p1[0])} {f(p1[1])} {f(b[0])} {f(b[1])} "
    return d + "Z"


def heart(cx, cy, s):
    """A heart about 2s wide centred on (cx, cy)."""
    return (f"M{f(cx)} {f(cy + s * 0.9)} C{f(cx - s * 1.2)} {f(cy + s * 0.1)} {f(cx - s * 1.1)} {f(cy - s * 0.9)} "
            f"{f(cx)} {f(cy - s * 0.35)} C{f(cx + s * 1.1)} {f(cy - s * 0.9)} {f(cx + s * 1.2)} {f(cy + s * 0.1)} "
            f"{f(cx)} {f(cy + s * 0.9)} Z")


def blob(doc, shape_d, base, outline=None, sw=3.0, lip=4.0, gloss=True, shadow=True, bbox=None, extra=None):
    """The house style for a chunky object: soft shadow, own-hue outline, body gradient, a darker bottom lip
    and a highlight at the upper left. shape_d is the outline path; bbox (x, y, w, h) places the gloss;
    extra is markup drawn inside the shape (clipped) before the lip and gloss."""
    out = []
    outline = outline or dark(base, 0.3)
    if shadow:
        out.append(path(shape_d, fill="#000000", opacity=0.3, transform="translate(2 3.5)", filter=doc.blur(2.0)))
    cl = doc.clip(path(shape_d))
    inner = []
    if lip:
        inner.append(path(shape_d, fill=dark(base, 0.16)))
    fill = doc.linear([(0, light(base, 0.1)), (0.6, base), (1, shade(base, -0.06))])
    inner.append(path(shape_d, fill=fill, transform=f"translate(0 {f(-lip)})" if lip else None))
    if extra:
        inner.append(extra if isinstance(extra, str) else "".join(extra))
    if gloss and bbox:
        x, y, w, h = bbox
        g = doc.radial([(0, "#FFFFFF", 0.9), (0.6, "#FFFFFF", 0.35), (1, "#FFFFFF", 0)])
        cx, cy = x + w * 0.32, y + h * 0.24
        inner.append(ellipse(cx, cy, w * 0.24, h * 0.14, fill=g, transform=f"rotate(-28 {f(cx)} {f(cy)})"))
        inner.append(ellipse(cx - w * 0.06, cy - h * 0.02, w * 0.06, h * 0.04, fill="#FFFFFF", opacity=0.9,
                             transform=f"rotate(-28 {f(cx)} {f(cy)})"))
    out.append(group(inner, clip_path=cl))
    out.append(path(shape_d, fill="none", stroke=outline, stroke_width=sw, stroke_linejoin="round"))
    return out


def circle_d(cx, cy, r):
    return (f"M{f(cx - r)} {f(cy)} A{f(r)} {f(r)} 0 1 0 {f(cx + r)} {f(cy)} "
            f"A{f(r)} {f(r)} 0 1 0 {f(cx - r)} {f(cy)} Z")


def ellipse_d(cx, cy, rx, ry):
    return (f"M{f(cx - rx)} {f(cy)} A{f(rx)} {f(ry)} 0 1 0 {f(cx + rx)} {f(cy)} "
            f"A{f(rx)} {f(ry)} 0 1 0 {f(cx - rx)} {f(cy)} Z")


def rrect_d(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} V{f(y + h - r)} "
            f"A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x + r)} A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} "
            f"V{f(y + r)} A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)} Z")
