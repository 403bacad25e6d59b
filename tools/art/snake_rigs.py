"""Face and tail rigs with their clips: Assets/GameMain/ZResources/Entity/Head/SnakeFace_<id>.json (faces),
SnakeHead_<id>.json (faces that bring a head) and SnakeTail_<id>.json, and the UI twins UISnake...json (the same rig, shown by the screens' snakes).

Units: one unit is the head's size at scale 1; y points forward (toward where the snake is going). The face
reads upright when the snake heads up the screen: eyes in front, mouth behind them.
Clips every face has: NormalExpression (idle with a blink), Eat, Masticate, KillingSpree, Angry, Hit1,
Hit2, Sarcasm, Vectory, Kill, Kill2 and the death faces Dead and Dead2. A tail's first clip is its wag.
"""
import json
import os

ATLAS = "Snake_Body/"
EYE_X = 0.19
EYE_Y = 0.1
MOUTH_Y = -0.2


def S(name):
    return None if name is None else ATLAS + name


class Rig:
    def __init__(self, name):
        self.name = name
        self.parts = []
        self.clips = []
        self.index = {}

    def part(self, name, parent=None, sprite=None, x=0.0, y=0.0, rot=0.0, sx=1.0, sy=1.0, alpha=1.0, order=0):
        p = {"name": name}
        if parent:
            p["parent"] = parent
        if sprite:
            p["sprite"] = S(sprite)
        for k, v, d in (("x", x, 0), ("y", y, 0), ("rotation", rot, 0), ("scaleX", sx, 1), ("scaleY", sy, 1), ("alpha", alpha, 1)):
            if abs(v - d) > 1e-9:
                p[k] = round(v, 4)
        p["order"] = order
        self.index[name] = p
        self.parts.append(p)

    def has(self, name):
        return name in self.index

    def setup(self, name, key, default):
        return self.index[name].get(key, default)

    def clip(self, name, duration, loop, tracks):
        self.clips.append({"name": name, "duration": round(duration, 4), "loop": loop, "tracks": tracks.export(self)})

    def json(self):
        return {"name": self.name, "parts": self.parts, "clips": self.clips}


class Tracks:
    def __init__(self):
        self.data = {}

    def key(self, part, channel, t, v, step=False):
        self.data.setdefault((part, channel), []).append((t, v, step))
        return self

    def keys(self, part, channel, items):
        for it in items:
            self.key(part, channel, *it)
        return self

    def export(self, rig):
        out = []
        for (part, channel), keys in self.data.items():
            if not rig.has(part):
                continue
            keys.sort(key=lambda k: k[0])
            ks = []
            for t, v, step in keys:
                k = {"t": round(t, 4)}
                if channel == "sprite":
                    k["sprite"] = S(v)
                elif isinstance(v, (tuple, list)):
                    k["v"] = [round(v[0], 4), round(v[1], 4)]
                else:
                    k["v"] = round(v, 4)
                if step:
                    k["step"] = True
                ks.append(k)
            out.append({"part": part, "channel": channel, "keys": ks})
        return out


class Face:
    """What a character is made of; the clips are shared and pick these pictures."""

    def __init__(self, name, eye="Face_Eye", pupil="Face_Pupil", closed="Face_Eye_Closed", mouth="Face_Mouth_Smile",
                 eat="Face_Mouth_Open", grin="Face_Mouth_Grin", dead_eye="Face_Eye_X", cheek="Face_Cheek",
                 head=None, eyes=None, pupil_y=0.035, pupil_scale=1.0, lashes=False, brows=False, extras=(),
                 eye_scale=1.0, mouth_scale=1.0, mouth_y=MOUTH_Y, blink_pupil=True, happy="Face_Eye_Happy",
                 robot=False, pulse=True):
        self.__dict__.update(locals())
        del self.__dict__["self"]
        self.eyes = eyes or [("L", -EYE_X, EYE_Y), ("R", EYE_X, EYE_Y)]


def build_face(face, file):
    rig = Rig(file)
    rig.part("face")
    if face.head:
        rig.part("head", "face", face.head, order=0)
    if face.cheek:
        for side, sx in (("L", -1), ("R", 1)):
            rig.part("cheek" + side, "face", face.cheek, x=0.26 * sx, y=-0.1, alpha=0.9, order=1)
    for side, x, y in face.eyes:
        mirror = -1 if side == "L" else 1
        rig.part("eye" + side, "face", face.eye, x=x, y=y, sx=face.eye_scale * (mirror if face.eye == "Face_Eye_Half" else 1),
                 sy=face.eye_scale, order=2)
        if face.pupil:
            rig.part("pupil" + side, "eye" + side, face.pupil, y=face.pupil_y, sx=face.pupil_scale, sy=face.pupil_scale, order=3)
        if face.lashes:
            rig.part("lash" + side, "eye" + side, "Face_Lashes", x=0.04 * mirror, y=0.16, sx=-mirror * 0.9, sy=0.9,
                     rot=-18 * mirror, order=4)
    for side, sx in (("L", -1), ("R", 1)):
        rig.part("brow" + side, "face", "Face_Brow", x=0.19 * sx, y=0.33, rot=(-14 if face.brows else 0) * -sx,
                 alpha=1.0 if face.brows else 0.0, sx=-sx, order=5)
    rig.part("mouth", "face", face.mouth, y=face.mouth_y, sx=face.mouth_scale, sy=face.mouth_scale, order=2)
    for ex in face.extras:
        rig.part(*ex)
    rig.part("sweat", "face", "Face_Sweat", x=0.36, y=0.3, alpha=0, order=7)
    rig.part("anger", "face", "Face_Anger", x=0.33, y=0.38, alpha=0, order=7)
    rig.part("tear", "face", "Face_Tear", x=-0.26, y=-0.02, alpha=0, order=7)
    rig.part("sparkA", "face", "Face_Sparkle", x=-0.36, y=0.34, alpha=0, order=7)
    rig.part("sparkB", "face", "Face_Sparkle", x=0.4, y=0.12, alpha=0, sx=0.7, sy=0.7, order=7)
    rig.part("starA", "face", "Face_Star", x=0.0, y=0.46, alpha=0, order=7)
    for name, dur, loop, maker in CLIPS:
        rig.clip(name, dur, loop, maker(rig, face))
    return rig


def eye_names(rig):
    return [p["name"] for p in rig.parts if p["name"].startswith("eye")]


def blink(tr, rig, face, t, hold=0.08):
    """Squash the eyes, show them shut, open again."""
    for e in eye_names(rig):
        sx = rig.setup(e, "scaleX", 1)
        sy = rig.setup(e, "scaleY", 1)
        side = e[3:]
        tr.key(e, "scale", t - 0.06, (sx, sy)).key(e, "scale", t, (sx, sy * 0.25))
        tr.key(e, "scale", t + 0.001, (sx, sy)).key(e, "scale", t + hold, (sx, sy)).key(e, "scale", t + hold + 0.001, (sx, sy * 0.3))
        tr.key(e, "scale", t + hold + 0.07, (sx, sy))
        tr.key(e, "sprite", t - 1e-3, face.eye).key(e, "sprite", t, face.closed).key(e, "sprite", t + hold, face.eye)
        if face.pupil:
            tr.key("pupil" + side, "alpha", t - 1e-3, 1, True).key("pupil" + side, "alpha", t, 0, True).key("pupil" + side, "alpha", t + hold, 1, True)


def eyes_to(tr, rig, face, t0, t1, sprite, hide_pupils=True):
    for e in eye_names(rig):
        side = e[3:]
        tr.key(e, "sprite", 0, face.eye).key(e, "sprite", t0, sprite)
        if t1 is not None:
            tr.key(e, "sprite", t1, face.eye)
        if face.pupil and hide_pupils:
            tr.key("pupil" + side, "alpha", 0, 1, True).key("pupil" + side, "alpha", t0, 0, True)
            if t1 is not None:
                tr.key("pupil" + side, "alpha", t1, 1, True)


def look(tr, rig, face, keys):
    for e in eye_names(rig):
        side = e[3:]
        if face.pupil:
            tr.keys("pupil" + side, "position", [(t, (x, face.pupil_y + y)) for t, x, y in keys])


def bounce(tr, t0, t1, amount=0.12, times=1):
    span = (t1 - t0) / times
    for i in range(times):
        a = t0 + i * span
        tr.key("face", "scale", a, (1, 1)).key("face", "scale", a + span * 0.35, (1 + amount, 1 - amount * 0.5))
        tr.key("face", "scale", a + span * 0.7, (1 - amount * 0.4, 1 + amount * 0.4)).key("face", "scale", a + span, (1, 1))


def show(tr, part, t0, t1, fade=0.12, peak=1.0):
    tr.key(part, "alpha", 0, 0).key(part, "alpha", t0, 0).key(part, "alpha", t0 + fade, peak)
    tr.key(part, "alpha", t1 - fade, peak).key(part, "alpha", t1, 0)


def mouth(tr, items):
    tr.keys("mouth", "sprite", items)


def c_idle(rig, face):
    tr = Tracks()
    blink(tr, rig, face, 2.6)
    blink(tr, rig, face, 3.2 if face.name not in ("Sleepy",) else 3.9, hold=0.06 if face.name != "Sleepy" else 0.4)
    look(tr, rig, face, [(0, 0, 0), (0.9, 0, 0), (1.1, -0.035, 0.005), (1.7, -0.035, 0.005), (1.9, 0.035, 0.005),
                         (2.3, 0.035, 0.005), (2.45, 0, 0), (4, 0, 0)])
    tr.keys("mouth", "scale", [(0, (face.mouth_scale, face.mouth_scale)), (2, (face.mouth_scale * 1.06, face.mouth_scale * 0.94)),
                               (4, (face.mouth_scale, face.mouth_scale))])
    for c in ("cheekL", "cheekR"):
        tr.keys(c, "alpha", [(0, 0.9), (2, 0.6), (4, 0.9)])
    if face.robot:
        tr.keys("antenna", "rotation", [(0, -8), (1, 8), (2, -8), (3, 8), (4, -8)])
    if getattr(face, "idle_extra", None):
        face.idle_extra(tr, rig, face)
    return tr


def c_eat(rig, face):
    tr = Tracks()
    m = face.mouth_scale
    mouth(tr, [(0, face.eat)])
    tr.keys("mouth", "scale", [(0, (m * 0.6, m * 0.6)), (0.1, (m * 1.25, m * 1.25)), (0.25, (m * 1.1, m * 1.1))])
    for e in eye_names(rig):
        sx, sy = rig.setup(e, "scaleX", 1), rig.setup(e, "scaleY", 1)
        tr.keys(e, "scale", [(0, (sx, sy)), (0.1, (sx * 1.06, sy * 1.12)), (0.25, (sx, sy))])
    look(tr, rig, face, [(0, 0, 0.02)])
    return tr


def c_chew(rig, face):
    tr = Tracks()
    m = face.mouth_scale
    chew1, chew2 = ("Face_Mouth_Grille", "Face_Mouth_Grille_Open") if face.robot else ("Face_Mouth_Chew1", "Face_Mouth_Chew2")
    items = []
    for i in range(6):
        items.append((i * 0.1, chew1 if i % 2 == 0 else chew2, True))
    items.append((0.6, face.mouth, True))
    mouth(tr, items)
    tr.keys("mouth", "scale", [(i * 0.1, (m * (1.08 if i % 2 else 0.95), m * (0.9 if i % 2 else 1.05))) for i in range(7)])
    for c in ("cheekL", "cheekR"):
        tr.keys(c, "scale", [(i * 0.1, (1.25, 1.25) if i % 2 == 0 else (1.0, 1.0)) for i in range(7)])
        tr.keys(c, "alpha", [(0, 1)])
    bounce(tr, 0, 0.6, 0.04, 3)
    return tr


def c_spree(rig, face):
    tr = Tracks()
    eyes_to(tr, rig, face, 0, 1.15, "Face_Eye_Robo_Off" if face.robot else face.happy)
    mouth(tr, [(0, "Face_Mouth_Grille_Open" if face.robot else "Face_Mouth_Laugh"), (1.15, face.mouth)])
    bounce(tr, 0, 1.2, 0.14, 3)
    for p, t0 in (("sparkA", 0.0), ("sparkB", 0.15), ("starA", 0.3)):
        show(tr, p, t0, t0 + 0.8)
        tr.keys(p, "rotation", [(t0, 0), (t0 + 0.8, 180)])
        tr.keys(p, "scale", [(t0, (0.4, 0.4)), (t0 + 0.3, (1.2, 1.2)), (t0 + 0.8, (0.6, 0.6))])
    return tr


def c_angry(rig, face):
    tr = Tracks()
    for side, sx in (("L", -1), ("R", 1)):
        tr.keys("brow" + side, "alpha", [(0, 0), (0.1, 1), (0.9, 1), (1.0, 0 if not face.brows else 1)])
        tr.keys("brow" + side, "rotation", [(0, 0), (0.12, 22 * sx), (0.9, 22 * sx), (1.0, 0)])
        tr.keys("brow" + side, "position", [(0, (0.19 * sx, 0.33)), (0.12, (0.16 * sx, 0.27)), (0.9, (0.16 * sx, 0.27)), (1.0, (0.19 * sx, 0.33))])
    mouth(tr, [(0, "Face_Mouth_Frown" if not face.robot else "Face_Mouth_Grille_Open"), (1.0, face.mouth)])
    show(tr, "anger", 0.05, 0.95)
    tr.keys("anger", "scale", [(0.05, (0.6, 0.6)), (0.25, (1.15, 1.15)), (0.45, (0.9, 0.9)), (0.65, (1.15, 1.15)), (0.95, (1, 1))])
    tr.keys("face", "rotation", [(0, 0), (0.1, 4), (0.2, -4), (0.3, 3), (0.4, -3), (0.5, 0)])
    return tr


def c_hit(rig, face, strong):
    tr = Tracks()
    dur = 0.8 if strong else 0.6
    eyes_to(tr, rig, face, 0, dur - 0.1, "Face_Eye_Robo_X" if face.robot else ("Face_Eye_Spiral" if strong else face.closed))
    mouth(tr, [(0, "Face_Mouth_Grille_Open" if face.robot else ("Face_Mouth_Open" if strong else "Face_Mouth_Frown")), (dur - 0.1, face.mouth)])
    amp = 10 if strong else 6
    tr.keys("face", "rotation", [(0, 0), (0.06, amp), (0.14, -amp), (0.22, amp * 0.6), (0.3, -amp * 0.5), (0.4, 0)])
    tr.keys("face", "scale", [(0, (1.15, 0.85)), (0.12, (0.92, 1.08)), (0.25, (1, 1))])
    show(tr, "sweat", 0.05, dur)
    tr.keys("sweat", "position", [(0.05, (0.36, 0.32)), (dur, (0.38, 0.2))])
    if strong:
        show(tr, "tear", 0.1, dur)
        tr.keys("tear", "position", [(0.1, (-0.26, -0.02)), (dur, (-0.28, -0.16))])
        for e in eye_names(rig):
            tr.keys(e, "rotation", [(0, 0), (dur - 0.1, -540), (dur - 0.099, 0)])
    return tr


def c_sarcasm(rig, face):
    tr = Tracks()
    tr.keys("browR", "alpha", [(0, 0), (0.1, 1), (0.9, 1), (1.0, 1 if face.brows else 0)])
    tr.keys("browR", "position", [(0, (0.19, 0.33)), (0.12, (0.19, 0.4)), (0.9, (0.19, 0.4)), (1.0, (0.19, 0.33))])
    tr.keys("browR", "rotation", [(0, rig.setup("browR", "rotation", 0)), (0.12, -10), (0.9, -10), (1.0, rig.setup("browR", "rotation", 0))])
    mouth(tr, [(0, "Face_Mouth_Grille_Open" if face.robot else "Face_Mouth_Smirk"), (1.0, face.mouth)])
    look(tr, rig, face, [(0, 0, 0), (0.15, 0.05, 0.01), (0.85, 0.05, 0.01), (1.0, 0, 0)])
    for e in eye_names(rig):
        sx, sy = rig.setup(e, "scaleX", 1), rig.setup(e, "scaleY", 1)
        tr.keys(e, "scale", [(0, (sx, sy)), (0.15, (sx, sy * 0.78)), (0.85, (sx, sy * 0.78)), (1.0, (sx, sy))])
    tr.keys("face", "rotation", [(0, 0), (0.2, -6), (0.8, -6), (1.0, 0)])
    return tr


def c_victory(rig, face):
    tr = Tracks()
    eyes_to(tr, rig, face, 0, 1.2, "Face_Eye_Robo_Off" if face.robot else face.happy)
    mouth(tr, [(0, "Face_Mouth_Grille_Open" if face.robot else "Face_Mouth_Laugh"), (1.2, face.mouth)])
    bounce(tr, 0, 1.2, 0.1, 2)
    tr.keys("face", "rotation", [(0, 0), (0.3, 8), (0.6, -8), (0.9, 8), (1.2, 0)])
    for p, t0 in (("sparkA", 0.0), ("sparkB", 0.2), ("starA", 0.4)):
        show(tr, p, t0, t0 + 0.7)
        tr.keys(p, "rotation", [(t0, 0), (t0 + 0.7, -140)])
    return tr


def c_kill(rig, face, variant):
    tr = Tracks()
    if variant == 1:
        mouth(tr, [(0, "Face_Mouth_Grille_Open" if face.robot else face.grin), (0.9, face.mouth)])
        for side, sx in (("L", -1), ("R", 1)):
            tr.keys("brow" + side, "alpha", [(0, 0), (0.1, 1), (0.8, 1), (0.9, 1 if face.brows else 0)])
            tr.keys("brow" + side, "rotation", [(0, 0), (0.1, 16 * sx), (0.8, 16 * sx), (0.9, rig.setup("brow" + side, "rotation", 0))])
        for e in eye_names(rig):
            sx, sy = rig.setup(e, "scaleX", 1), rig.setup(e, "scaleY", 1)
            tr.keys(e, "scale", [(0, (sx, sy)), (0.1, (sx * 1.05, sy * 0.8)), (0.8, (sx * 1.05, sy * 0.8)), (0.9, (sx, sy))])
        bounce(tr, 0, 0.5, 0.1)
        show(tr, "sparkB", 0.05, 0.7)
    else:
        eyes_to(tr, rig, face, 0, 0.9, "Face_Eye_Robo_Off" if face.robot else face.happy)
        mouth(tr, [(0, "Face_Mouth_Grille_Open" if face.robot else "Face_Mouth_Laugh"), (0.9, face.mouth)])
        tr.keys("face", "rotation", [(0, 0), (0.15, -7), (0.3, 7), (0.45, -7), (0.6, 7), (0.75, 0)])
        show(tr, "sparkA", 0.0, 0.7)
    return tr


def c_dead(rig, face, variant):
    tr = Tracks()
    if variant == 1:
        eyes_to(tr, rig, face, 0.05, None, "Face_Eye_Robo_X" if face.robot else face.dead_eye)
        mouth(tr, [(0, face.eat), (0.05, "Face_Mouth_Grille_Open" if face.robot else "Face_Mouth_Dead")])
        tr.keys("face", "scale", [(0, (1.25, 0.75)), (0.12, (0.9, 1.1)), (0.25, (1.05, 0.95)), (0.4, (1, 1))])
        tr.keys("face", "rotation", [(0, 0), (0.08, 12), (0.16, -10), (0.24, 6), (0.32, -3), (0.4, 0)])
    else:
        eyes_to(tr, rig, face, 0.05, None, "Face_Eye_Robo_X" if face.robot else "Face_Eye_Spiral")
        mouth(tr, [(0, "Face_Mouth_Grille_Open" if face.robot else "Face_Mouth_Open")])
        for e in eye_names(rig):
            tr.keys(e, "rotation", [(0, 0), (1.0, -720)])
        tr.keys("face", "scale", [(0, (0.8, 1.2)), (0.15, (1.1, 0.9)), (0.3, (1, 1))])
    for p in ("browL", "browR"):
        tr.keys(p, "alpha", [(0, 0)])
    tr.keys("sweat", "alpha", [(0, 0), (0.1, 1)])
    for c in ("cheekL", "cheekR"):
        tr.keys(c, "alpha", [(0, 0.9), (0.2, 0)])
    return tr


CLIPS = [
    ("NormalExpression", 4.0, True, c_idle),
    ("Eat", 0.25, False, c_eat),
    ("Masticate", 0.6, False, c_chew),
    ("KillingSpree", 1.2, False, c_spree),
    ("Angry", 1.0, False, c_angry),
    ("Hit1", 0.6, False, lambda r, fc: c_hit(r, fc, False)),
    ("Hit2", 0.8, False, lambda r, fc: c_hit(r, fc, True)),
    ("Sarcasm", 1.0, False, c_sarcasm),
    ("Vectory", 1.2, False, c_victory),
    ("Kill", 0.9, False, lambda r, fc: c_kill(r, fc, 1)),
    ("Kill2", 0.9, False, lambda r, fc: c_kill(r, fc, 2)),
    ("Dead", 1.0, False, lambda r, fc: c_dead(r, fc, 1)),
    ("Dead2", 1.0, False, lambda r, fc: c_dead(r, fc, 2)),
]


def kitty(**kw):
    return Face("Kitty", pupil="Face_Pupil_Cat", mouth="Face_Mouth_Cat",
                extras=[("whiskers", "face", "Face_Whiskers", 0.0, -0.14, 0, 1, 1, 1, 1)], **kw)


def shades_idle(tr, rig, face):
    # The shades slip down the nose now and then, and the eyes blink over them.
    tr.keys("shades", "position", [(0, (0, 0.11)), (2.2, (0, 0.11)), (2.45, (0, -0.06)), (3.45, (0, -0.06)), (3.7, (0, 0.11)), (4, (0, 0.11))])


def cheeky_idle(tr, rig, face):
    tr.keys("eyeL", "sprite", [(0, face.eye, True), (1.0, "Face_Eye_Happy", True), (1.45, face.eye, True)])
    tr.keys("pupilL", "alpha", [(0, 1, True), (1.0, 0, True), (1.45, 1, True)])
    tr.keys("mouth", "rotation", [(0, 0), (1.0, -8), (1.45, -8), (1.6, 0)])


def smoke_idle(tr, rig, face):
    for k, t0 in (("smokeA", 0.0), ("smokeB", 1.3), ("smokeC", 2.6)):
        t1 = min(4.0, t0 + 1.3)
        tr.keys(k, "position", [(0, (0.02, 0.62)), (t0, (0.02, 0.62)), (t1, (0.1, 0.98))])
        tr.keys(k, "alpha", [(0, 0), (t0, 0), (t0 + 0.1, 0.9), (t1, 0)])
        tr.keys(k, "scale", [(0, (0.5, 0.5)), (t0, (0.5, 0.5)), (t1, (1.2, 1.2))])


class Named:
    """A face whose rig file has the table's name."""

    def __init__(self, file, face, idle_extra=None):
        self.file = file
        self.face = face
        self.face.idle_extra = idle_extra


SMOKE = [(k, "face", "Face_Smoke", 0.02, 0.62, 0, 0.5, 0.5, 0, 8) for k in ("smokeA", "smokeB", "smokeC")]

FACES = [
    Named("SnakeFace_100", Face("Smiley")),
    Named("SnakeFace_101", Face("CoolShades", mouth="Face_Mouth_Smirk", extras=[("shades", "face", "Face_Shades", 0, 0.11, 0, 1, 1, 1, 6)]), shades_idle),
    Named("SnakeFace_102", Face("Cheeky", mouth="Face_Mouth_Tongue"), cheeky_idle),
    Named("SnakeFace_103", Face("Sleepy", eye="Face_Eye_Sleepy", pupil_y=-0.075, pupil_scale=0.72, mouth="Face_Mouth_Line", eat="Face_Mouth_Chew2")),
    Named("SnakeFace_104", Face("Grumpy", eye="Face_Eye_Half", pupil_y=-0.03, pupil_scale=0.9, brows=True, mouth="Face_Mouth_Frown", cheek=None)),
    Named("SnakeFace_105", Face("Nerd", mouth="Face_Mouth_Buck", pupil_scale=0.85, cheek=None,
                               extras=[("glasses", "face", "Face_Glasses", 0, 0.1, 0, 1, 1, 1, 6)])),
    Named("SnakeFace_106", Face("StarEyes", pupil="Face_Pupil_Star", pupil_y=0.02)),
    Named("SnakeFace_107", Face("Vampire", pupil="Face_Pupil_Red", mouth="Face_Mouth_Fangs", brows=True, cheek=None)),
    Named("SnakeFace_108", Face("Pirate", eyes=[("R", EYE_X, EYE_Y)], mouth="Face_Mouth_GoldTooth", grin="Face_Mouth_GoldTooth", brows=True,
                                extras=[("patch", "face", "Face_Eyepatch", -0.12, 0.18, 0, 1, 1, 1, 6)])),
    Named("SnakeFace_109", kitty()),
    # Heads that skins bring along with their own tails.
    Named("SnakeHead_622", Face("Robo", eye="Face_Eye_Robo", pupil=None, closed="Face_Eye_Robo_Off", mouth="Face_Mouth_Grille",
                                eat="Face_Mouth_Grille_Open", cheek=None, robot=True, head="Head_Robot",
                                extras=[("antenna", "face", "Face_Antenna", 0.0, 0.52, 0, 1, 1, 1, 0)])),
    Named("SnakeHead_623", Face("Dragon", pupil="Face_Pupil_Cat", mouth="Face_Mouth_Fangs", brows=True, cheek=None, head="Head_Dragon")),
    Named("SnakeHead_624", Face("Caterpillar", pupil="Face_Pupil", head="Head_Caterpillar")),
    Named("SnakeHead_625", Face("Locomotive", mouth="Face_Mouth_Smile", head="Head_Locomotive", cheek=None, extras=SMOKE), smoke_idle),
]


def tail(name, parts, clip):
    rig = Rig(name)
    rig.part("tail")
    rig.part("joint", "tail", order=0)
    for p in parts:
        rig.part(*p)
    tr = Tracks()
    dur = clip(tr)
    rig.clip("Wag", dur, True, tr)
    return rig


def sway(amp, dur, part="joint"):
    def make(tr):
        tr.keys(part, "rotation", [(0, -amp), (dur / 2, amp), (dur, -amp)])
        return dur
    return make


def flame(tr):
    tr.keys("pic", "sprite", [(0, "Tail_Flame1", True), (0.12, "Tail_Flame2", True), (0.24, "Tail_Flame1", True)])
    tr.keys("pic", "scale", [(0, (0.8, 0.8)), (0.12, (0.75, 0.86)), (0.24, (0.8, 0.8))])
    tr.keys("joint", "rotation", [(0, -6), (0.12, 6), (0.24, -6)])
    return 0.24


def bolt(tr):
    tr.keys("pic", "alpha", [(0, 1), (0.1, 0.7), (0.2, 1), (0.9, 1)])
    tr.keys("joint", "rotation", [(0, -10), (0.45, 10), (0.9, -10)])
    return 0.9


def caboose(tr):
    tr.keys("joint", "rotation", [(0, -5), (0.6, 5), (1.2, -5)])
    tr.keys("pic", "scale", [(0, (1, 1)), (0.3, (1.03, 0.97)), (0.6, (1, 1)), (0.9, (1.03, 0.97)), (1.2, (1, 1))])
    return 1.2


TAILS = [
    tail("SnakeTail_622", [("pic", "joint", "Tail_Bolt", 0, -0.45, 0, 1, 1, 1, 1)], bolt),
    tail("SnakeTail_623", [("tip", "joint", "Tail_Tip_Red", 0, -0.3, 0, 0.9, 0.8, 1, 0),
                           ("pic", "joint", "Tail_Flame1", 0, -0.62, 0, 0.8, 0.8, 1, 1)], flame),
    tail("SnakeTail_624", [("pic", "joint", "Tail_Tip_Green", 0, -0.38, 0, 1, 1, 1, 1)], sway(10, 1.2)),
    tail("SnakeTail_625", [("pic", "joint", "Tail_Caboose", 0, -0.3, 0, 1, 1, 1, 1)], caboose),
]


def write(root, rig):
    folder = os.path.join(root, "Assets", "GameMain", "ZResources", "Entity", "Head")
    os.makedirs(folder, exist_ok=True)
    data = rig.json()
    for prefix in ("Snake", "UISnake"):
        name = prefix + rig.name[len("Snake"):]
        data["name"] = name
        with open(os.path.join(folder, name + ".json"), "w", encoding="utf-8", newline="\n") as fh:
            json.dump(data, fh, indent=1)
            fh.write("\n")
    return rig.name


def main(root):
    names = [write(root, build_face(n.face, n.file)) for n in FACES]
    names += [write(root, t) for t in TAILS]
    return names


if __name__ == "__main__":
    repo = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
    print("\n".join(main(repo)))
