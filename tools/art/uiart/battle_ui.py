"""The battle's UI atlases: "Battle" (HUD parts named by the screens), "BattleRank" (place medals) and
"BattleUI" (touch controls, minimap, HUD frames)."""

import math

from . import lettering
from .icons import draw_icon
from .kit import (BRONZE, CORAL, CREAM, GOLD, GREEN, GREY, INDIGO, SILVER, SKY, VIOLET, WHITE, SHADOW, Svg, circle,
                  dot_glint, ellipse, f, glossy, glossy_rect, outline_of, polygon, rounded_polygon, rrect, shade,
                  soft_shadow, sparkle, star, stroke_shape)

BONUS_GRADES = [("100", "x1", "#7C86B8"), ("150", "x1.5", GREEN), ("200", "x2", SKY), ("250", "x2.5", VIOLET),
                ("300", "x3", GOLD)]


def bonus_badge(label, colour):
    """Score-gain bonus icons: a burst badge with the multiplier."""
    svg = Svg(128, 128)
    glossy(svg, star(64, 62, 58, 48, n=14, round_by=3), colour, lip=6, outline=5, box=(6, 4, 116, 116))
    svg.add('<path d="%s" fill="%s" opacity="0.9"/>' % (circle(64, 62, 40), shade(colour, -0.25)))
    size = 40 if len(label) <= 2 else 32
    w = lettering.measure(label, size)
    lettering.draw(svg, label, 64 - w / 2, 62 - size / 2 - 6, size, colour=WHITE, outline=outline_of(colour),
                   outline_width=6, lip=3, weight=22)
    sparkle(svg, 98, 26, 10)
    return svg


def top_row(colour):
    """ui_bg_the01-03: the live ranking's row behind places 1 to 3, 9-sliced."""
    svg = Svg(320, 64, border=(36, 30, 36, 30))
    d = rrect(4, 4, 312, 52, 26)
    svg.add('<path d="%s" fill="%s" opacity="0.9"/>' % (d, svg.linear([(0, shade(colour, -0.15), 0.95),
                                                                          (1, shade(colour, -0.45), 0.85)], x2=1, y2=0)))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.9"/>' % (d, shade(colour, 0.35)))
    svg.add('<path d="%s" fill="%s" opacity="0.35"/>' % (rrect(14, 8, 292, 16, 8), WHITE))
    return svg


def mark(kind):
    if kind == "KPK_yd_shiwu":
        svg = Svg(24, 24)
        glossy(svg, circle(12, 11, 7), GREEN, lip=1.5, outline=2, box=(5, 4, 14, 14), shadow_dy=2)
    elif kind == "KPK_yd_diren":
        svg = Svg(32, 32)
        glossy(svg, circle(16, 15, 10), CORAL, lip=2, outline=2.5, box=(6, 5, 20, 20), shadow_dy=3)
    elif kind == "KPK_yd_juese":
        svg = Svg(44, 44)
        glossy(svg, circle(22, 21, 15), GOLD, lip=2, outline=3, box=(7, 6, 30, 30), shadow_dy=3)
        svg.add('<path d="%s" fill="%s"/>' % (circle(22, 21, 7), WHITE))
    else:
        svg = Svg(40, 40)
        glossy(svg, circle(20, 19, 14), "#4A4F6E", lip=2, outline=2.5, box=(6, 5, 28, 28), shadow_dy=3)
        svg.add('<path d="M13 12L27 26M27 12L13 26" stroke="%s" stroke-width="4.5" stroke-linecap="round"/>' % CORAL)
    return svg


def place_medal(rank):
    """TB_mingci_01-03: small place medals of the live ranking; first place wears a crown above."""
    colour = [GOLD, SILVER, BRONZE][rank - 1]
    svg = Svg(72, 84)
    glossy(svg, star(36, 48, 31, 26, n=10, round_by=3), colour, lip=4, outline=4, box=(5, 17, 62, 62))
    if rank == 1:
        glossy(svg, rounded_polygon([(22, 20), (25, 4), (31, 12), (36, 2), (41, 12), (47, 4), (50, 20)], 2),
               "#FFF0A0", lip=0, outline=3, box=(22, 2, 28, 18), shadow=False, outline_colour=outline_of(GOLD))
    w = lettering.measure(str(rank), 28)
    lettering.draw(svg, str(rank), 36 - w / 2, 34, 28, colour=WHITE, outline=outline_of(colour), outline_width=5,
                   lip=2, weight=22)
    return svg


def joystick_base():
    svg = Svg(320, 320)
    d = circle(160, 160, 146)
    svg.add('<path d="%s" fill="%s" opacity="0.45"/>' % (d, INDIGO))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="8" opacity="0.55"/>' % (d, WHITE))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.35"/>' % (circle(160, 160, 120), WHITE))
    for i in range(4):
        a = math.radians(i * 90 - 90)
        cx, cy = 160 + 132 * math.cos(a), 160 + 132 * math.sin(a)
        pts = [(cx + 12 * math.cos(a), cy + 12 * math.sin(a)),
               (cx + 11 * math.cos(a + 2.1), cy + 11 * math.sin(a + 2.1)),
               (cx + 11 * math.cos(a - 2.1), cy + 11 * math.sin(a - 2.1))]
        svg.add('<path d="%s" fill="%s" opacity="0.75"/>' % (rounded_polygon(pts, 2), WHITE))
    return svg


def joystick_knob():
    svg = Svg(152, 152)
    glossy(svg, circle(76, 72, 58), SKY, lip=8, outline=6, box=(18, 14, 116, 116))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="5" opacity="0.5"/>' % (circle(76, 72, 38), shade(SKY, -0.3)))
    dot_glint(svg, 56, 44, 14, 8)
    return svg


def boost_button(active):
    svg = Svg(200, 200)
    colour = GOLD if active else CORAL
    glossy(svg, circle(100, 94, 82), colour, lip=10, outline=7, box=(18, 12, 164, 164))
    bolt = rounded_polygon([(110, 34), (64, 104), (96, 104), (84, 160), (138, 82), (104, 82), (122, 34)], 5)
    glossy(svg, bolt, WHITE if not active else "#FFF6C8", lip=5, outline=6, box=(64, 34, 74, 126),
           outline_colour=outline_of(colour), shadow=False)
    dot_glint(svg, 64, 48, 16, 9)
    return svg


def minimap_frame():
    svg = Svg(320, 320, border=(60, 60, 60, 60))
    d = rrect(12, 10, 296, 296, 44)
    soft_shadow(svg, d, dy=8, blur=6, opacity=0.5)
    hole = rrect(32, 30, 256, 256, 28)
    svg.add('<path d="%s%s" fill-rule="evenodd" fill="%s" stroke="%s" stroke-width="8"/>' % (
        d, hole, svg.linear([(0, "#4A5BC8"), (1, "#242E78")]), "#0F1236"))
    svg.add('<path d="%s" fill="%s" opacity="0.55"/>' % (hole, "#0B0E2E"))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.5"/>' % (rrect(20, 18, 280, 280, 36), "#8C9CFF"))
    return svg


def hud_panel():
    """A translucent plate behind HUD numbers (score, time, kills), 9-sliced."""
    svg = Svg(200, 88, border=(40, 40, 40, 40))
    d = rrect(6, 6, 188, 72, 36)
    svg.add('<path d="%s" fill="%s" opacity="0.6"/>' % (d, "#0B0E2E"))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.4"/>' % (d, "#8C9CFF"))
    return svg


def hud_icon_plate(icon, colour):
    svg = Svg(96, 96)
    glossy(svg, circle(48, 46, 38), colour, lip=5, outline=4, box=(10, 8, 76, 76))
    draw_icon(svg, icon, 20, 18, 56)
    return svg


def buff_ring():
    """Ring behind a prop icon; the HUD fills it radially for the time left."""
    svg = Svg(112, 112)
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="12"/>' % (circle(56, 56, 46), "#0B0E2E"))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="8"/>' % (circle(56, 56, 46), GOLD))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="2.5" opacity="0.8"/>' % (circle(56, 53, 46), "#FFF0A0"))
    return svg


def buff_back():
    svg = Svg(112, 112)
    svg.add('<path d="%s" fill="%s" opacity="0.7"/>' % (circle(56, 56, 42), "#0B0E2E"))
    return svg


def pause_button():
    svg = Svg(112, 112)
    glossy(svg, circle(56, 52, 42), "#4A6BFF", lip=6, outline=5, box=(14, 10, 84, 84))
    for x in (42, 62):
        glossy_rect(svg, x - 7, 34, 14, 36, 6, WHITE, lip=3, outline=4, shadow=False, band=False, glint=False,
                    outline_colour="#141844")
    return svg


def hint_banner(colour):
    """Kill and achievement hints across the top of the arena, 9-sliced."""
    svg = Svg(360, 112, border=(80, 44, 80, 44))
    d = "M40 14H320L350 52L320 90H40L10 52Z"
    glossy(svg, d, colour, lip=6, outline=5, box=(10, 14, 340, 76))
    return svg


def countdown_disc():
    svg = Svg(200, 200)
    glossy(svg, circle(100, 96, 84), VIOLET, lip=8, outline=7, box=(16, 12, 168, 168))
    svg.add('<path d="%s" fill="%s" opacity="0.5"/>' % (circle(100, 96, 64), shade(VIOLET, -0.4)))
    return svg


def task_panel():
    svg = Svg(240, 120, border=(48, 48, 48, 48))
    d = rrect(6, 6, 228, 104, 28)
    svg.add('<path d="%s" fill="%s" opacity="0.62"/>' % (d, "#0B0E2E"))
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.45"/>' % (d, GOLD))
    return svg


def arrow_hint():
    svg = Svg(96, 96)
    glossy(svg, rounded_polygon([(48, 8), (88, 56), (64, 56), (64, 88), (32, 88), (32, 56), (8, 56)], 6), GOLD, lip=5,
           outline=5, box=(8, 8, 80, 80))
    return svg


def key_cap():
    """The keyboard key the guide draws behind a key's name: a cream cap on its darker side, 9-sliced."""
    svg = Svg(96, 96, border=(28, 32, 28, 28))
    svg.define('<filter id="s" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="3"/></filter>')
    svg.define('<linearGradient id="f" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFFFFF"/>'
               '<stop offset="1" stop-color="#E8DEC4"/></linearGradient>')
    svg.add('<rect x="8" y="14" width="80" height="76" rx="16" fill="%s" opacity="0.45" filter="url(#s)"/>' % SHADOW)
    svg.add('<rect x="8" y="10" width="80" height="76" rx="16" fill="#B9A67E"/>')
    svg.add('<rect x="8" y="6" width="80" height="70" rx="16" fill="url(#f)" stroke="#9C8A63" stroke-width="3"/>')
    svg.add('<path d="M22 14H74A10 10 0 0 1 84 24" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"'
            ' opacity="0.9"/>')
    return svg


def minimap_border():
    """The arena's edge on the minimap: a red rounded frame, 9-sliced."""
    svg = Svg(96, 96, border=(24, 24, 24, 24))
    svg.add('<rect x="6" y="6" width="84" height="84" rx="14" fill="none" stroke="#7A1420" stroke-width="9"'
            ' opacity="0.65"/>')
    svg.add('<rect x="6" y="6" width="84" height="84" rx="14" fill="none" stroke="#FF5D6C" stroke-width="5"/>')
    svg.add('<rect x="9" y="9" width="78" height="78" rx="11" fill="none" stroke="#FFB3BA" stroke-width="1.5"'
            ' opacity="0.7"/>')
    return svg


def minimap_safe():
    """The safe zone on the minimap: a faint green field in a green rounded frame, 9-sliced."""
    svg = Svg(96, 96, border=(24, 24, 24, 24))
    svg.add('<rect x="6" y="6" width="84" height="84" rx="14" fill="#5BD645" fill-opacity="0.14"/>')
    svg.add('<rect x="6" y="6" width="84" height="84" rx="14" fill="none" stroke="#1E6B14" stroke-width="8"'
            ' opacity="0.6"/>')
    svg.add('<rect x="6" y="6" width="84" height="84" rx="14" fill="none" stroke="#8CF06E" stroke-width="4"/>')
    return svg


def overlay_vignette():
    """The battle's vignette, stretched over the whole screen: clear in the middle, darker toward the edges."""
    svg = Svg(256, 256)
    svg.define('<radialGradient id="v" cx="0.5" cy="0.5" r="0.72">')
    svg.define('  <stop offset="0.55" stop-color="#0B0D24" stop-opacity="0"/>')
    svg.define('  <stop offset="0.82" stop-color="#0B0D24" stop-opacity="0.22"/>')
    svg.define('  <stop offset="1" stop-color="#0B0D24" stop-opacity="0.55"/>')
    svg.define('</radialGradient>')
    svg.add('<rect width="256" height="256" fill="url(#v)"/>')
    return svg


def build(sink):
    for name, label, colour in BONUS_GRADES:
        sink.put("Battle", name, bonus_badge(label, colour))
    for i, colour in enumerate((GOLD, SILVER, BRONZE), start=1):
        sink.put("Battle", "ui_bg_the0%d" % i, top_row(colour))
    for kind in ("KPK_yd_shiwu", "KPK_yd_juese", "KPK_yd_diren", "swx"):
        sink.put("Battle", kind, mark(kind))
    for rank in (1, 2, 3):
        sink.put("BattleRank", "TB_mingci_0%d" % rank, place_medal(rank))
    sink.put("BattleUI", "joystick_base", joystick_base())
    sink.put("BattleUI", "joystick_knob", joystick_knob())
    sink.put("BattleUI", "btn_boost", boost_button(False))
    sink.put("BattleUI", "btn_boost_on", boost_button(True))
    sink.put("BattleUI", "minimap_frame", minimap_frame())
    sink.put("BattleUI", "hud_panel", hud_panel())
    sink.put("BattleUI", "hud_score", hud_icon_plate("star", VIOLET))
    sink.put("BattleUI", "hud_kills", hud_icon_plate("kills", CORAL))
    sink.put("BattleUI", "hud_time", hud_icon_plate("clock", SKY))
    sink.put("BattleUI", "hud_alive", hud_icon_plate("heart", GREEN))
    sink.put("BattleUI", "buff_ring", buff_ring())
    sink.put("BattleUI", "buff_back", buff_back())
    sink.put("BattleUI", "btn_pause", pause_button())
    sink.put("BattleUI", "hint_banner", hint_banner(CORAL))
    sink.put("BattleUI", "hint_banner_gold", hint_banner(GOLD))
    sink.put("BattleUI", "countdown_disc", countdown_disc())
    sink.put("BattleUI", "task_panel", task_panel())
    sink.put("BattleUI", "arrow_hint", arrow_hint())
    sink.put("BattleUI", "key_cap", key_cap())
    sink.put("BattleUI", "minimap_border", minimap_border())
    sink.put("BattleUI", "minimap_safe", minimap_safe())
    sink.put("BattleUI", "overlay_vignette", overlay_vignette())
