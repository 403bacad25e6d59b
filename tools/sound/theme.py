"""The main theme: a bouncy major-key tune that loops without a seam.

The score is written tracker-style: every bar is 16 sixteenth-note steps,
a note name starts a note, '-' holds it, '.' rests. The loop's last bar
walks up into the first bar's opening note, and the whole render is folded
round the loop (tails past the end are added back onto the start), so the
end leads into the start exactly as any bar leads into the next.
"""

import math
import random

import dsp
import instruments as ins
from dsp import SAMPLE_RATE

BPM = 120
STEPS_PER_BAR = 16
STEP_SECS = 60.0 / BPM / 4.0
SWING = 0.07  # off-beat sixteenths land this fraction of a step late
TAIL_SECS = 3.0  # longest ring-out folded back onto the start
EDGE_FADE_SECS = 0.004  # inside the quiet lead-in, so the downbeat is untouched
LEAD_IN_SECS = 0.01  # the file starts this long before bar 1

# ------------------------------------------------------------------ score

# (chords per bar, lead, bells) per section; a bar with two chords changes halfway.
SECTION_A = {
    "chords": ["C", "Am", "F", "G", "C", "Am", "Dm G", "C"],
    "lead": [
        "G5 - E5 . G5 - E5 . C6 - - . B5 . G5 -",
        "A5 - - . E5 . C5 - . . E5 . A5 - G5 .",
        "F5 - A5 . C6 - A5 . F5 - - . G5 . A5 -",
        "G5 - - - - - . . D5 . E5 . F5 . D5 .",
        "G5 - E5 . G5 - E5 . C6 - - . B5 . G5 -",
        "A5 - - . E5 . C5 - . . A4 . C5 - E5 .",
        "F5 - - . D5 . F5 . G5 - - . B4 . D5 .",
        "C5 - - - - - . . . . . . E5 . F5 .",
    ],
}

SECTION_A2 = {
    "chords": ["C", "Am", "F", "G", "C", "Am", "F G", "C"],
    "lead": [
        "G5 - E5 . G5 - E5 . C6 - - . B5 . G5 -",
        "A5 - - . E5 . C5 - . . E5 . A5 - G5 .",
        "F5 - A5 . C6 - A5 . F5 - - . G5 . A5 -",
        "B5 - - . A5 . G5 . D5 - - . G5 . B5 .",
        "G5 - E5 . G5 - E5 . C6 - - . B5 . G5 -",
        "A5 - - . E5 . C5 - . . A4 . C5 - E5 .",
        "A5 - - . F5 . A5 . B5 - - . G5 . D6 .",
        "C6 - - - - - - - . . . . . . . .",
    ],
}

SECTION_B = {
    "chords": ["F", "G", "Em", "Am", "Dm", "G", "C", "C"],
    "lead": [
        "A5 - - - - - G5 . F5 - - . C5 . F5 .",
        "G5 - - - - - F5 . E5 - - . D5 . B4 .",
        "E5 - - - - - D5 . E5 - G5 . B5 - - .",
        "A5 - - - - - - - G5 . E5 . C5 . E5 .",
        "F5 - - - - - E5 . D5 - - . A4 . D5 .",
        "G5 - - - F5 . E5 . D5 - - . B4 . D5 .",
        "E5 - - - - - D5 . C5 - - . G4 . C5 .",
        "E5 - - - G5 - - - C6 - - - - - . .",
    ],
}

SECTION_BREAK = {
    "chords": ["F", "G", "Am", "G"],
    "lead": [
        ". . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . .",
        ". . . . . . . . . . . . . . . .",
        ". . . . . . . . D5 . E5 . F5 . D5 .",
    ],
    "bells": [
        "C6 . A5 . F5 . A5 . C6 . . . A5 . . .",
        "B5 . G5 . D5 . G5 . B5 . . . D6 . . .",
        "C6 . A5 . E5 . A5 . C6 . . . E6 . . .",
        "D6 . B5 . G5 . B5 . D6 . . . . . . .",
    ],
}

SECTION_A3 = {
    "chords": ["C", "Am", "F", "G", "C", "Am", "F G7", "C G"],
    "lead": SECTION_A["lead"][:6] + [
        "A5 - - . F5 . A5 . B5 - - . G5 . F5 .",
        "E5 - - . C5 . . . D5 - - . E5 . F5 .",
    ],
}

# Drum patterns: x accent, o normal, . nothing.
DRUMS_MAIN = {
    "kick": "x . . . . . o . x . . . . . . .",
    "snare": ". . . . x . . . . . . . x . . .",
    "hat": "o . x . o . x . o . x . o . x .",
}
DRUMS_MAIN_SHAKER = dict(DRUMS_MAIN, shaker=". o . o . o . o . o . o . o . o")
DRUMS_B = {
    "kick": "x . . . . . . . x . . o . . . .",
    "snare": ". . . . x . . . . . . . x . . .",
    "hat": "o . x . o . x . o . x . o . . .",
    "open": ". . . . . . . . . . . . . . x .",
    "shaker": ". o . o . o . o . o . o . o . o",
}
DRUMS_BREAK = {
    "kick": "x . . . . . . . . . . . . . . .",
    "clap": ". . . . . . . . . . . . x . . .",
    "shaker": "o . o . o . o . o . o . o . o .",
}
DRUMS_BUILD = {
    "kick": "x . . . . . . . x . . . x . . .",
    "snare": ". . . . . . . . o . o . o o x x",
    "shaker": "o . o . o . o . o . o . o . o .",
}
FILL_SNARE = ". . . . . . . . . . . . . . o x"
FILL_TOMS = ". . . . . . . . . . . . x o x o"
FILL_TOMS_END = ". . . . . . . . . . x . o . o ."

# Each section: (score, bass style, drums per bar or one for all, layers)
ARRANGEMENT = [
    (SECTION_A, "bounce", [DRUMS_MAIN] * 7 + [dict(DRUMS_MAIN, snare=FILL_SNARE)], {"stabs"}),
    (SECTION_A2, "bounce", [DRUMS_MAIN_SHAKER] * 7 + [dict(DRUMS_MAIN_SHAKER, snare=FILL_SNARE)],
     {"stabs", "pad"}),
    (SECTION_B, "walk", [DRUMS_B] * 7 + [dict(DRUMS_B, toms=FILL_TOMS)], {"stabs", "pad"}),
    (SECTION_BREAK, "long", [DRUMS_BREAK] * 3 + [DRUMS_BUILD], {"pad"}),
    (SECTION_A3, "bounce", [DRUMS_MAIN_SHAKER] * 7 + [dict(DRUMS_MAIN_SHAKER, toms=FILL_TOMS_END)],
     {"stabs", "pad", "sparkle"}),
]

CHORD_TONES = {
    "C": (0, 4, 7), "Am": (9, 0, 4), "F": (5, 9, 0), "G": (7, 11, 2),
    "Em": (4, 7, 11), "Dm": (2, 5, 9), "G7": (7, 11, 2, 5),
}
CHORD_ROOT = {"C": 0, "Am": 9, "F": 5, "G": 7, "Em": 4, "Dm": 2, "G7": 7}

# Bass: R root, O octave, 5 fifth; the same tracker notation as the lead.
BASS_STYLES = {
    "bounce": "R . O . R . O . R . O . R . O .",
    "walk": "R - - . R . 5 - R - - . O . 5 .",
    "long": "R - - - - - - - R - - - 5 - - -",
}
STAB_STEPS = (2, 6, 10, 14)  # the offbeat eighths that make it bounce
SPARKLE_STEPS = (2, 6, 10, 14)
SPARKLE_ORDER = (0, 1, 2, 1)

# ------------------------------------------------------------------- mix

LEVELS = {
    "lead_piano": 0.34, "lead_ocarina": 0.16, "bells": 0.2, "sparkle": 0.085,
    "stab": 0.13, "pad": 0.05, "bass": 0.34,
    "kick": 0.45, "snare": 0.45, "clap": 0.3, "hat": 0.15, "open": 0.1, "shaker": 0.07, "toms": 0.3,
}
PAN = {
    "lead": 0.0, "bells": 0.35, "sparkle": -0.4, "stab": -0.22, "pad": 0.0, "bass": 0.0,
    "kick": 0.0, "snare": 0.08, "clap": -0.1, "hat": 0.3, "open": 0.3, "shaker": -0.35, "toms": 0.0,
}
REVERB_SEND = {
    "lead": 0.28, "bells": 0.5, "sparkle": 0.55, "stab": 0.3, "pad": 0.45,
    "snare": 0.25, "clap": 0.35, "toms": 0.25, "hat": 0.1, "shaker": 0.15,
}
DELAY_SEND = {"lead": 0.16, "bells": 0.22, "sparkle": 0.2}
REVERB_RETURN = 2.0
DELAY_FEEDBACK = 0.32


def _chord_notes(name, low):
    """Chord tones placed in the octave starting at MIDI note `low`."""
    return sorted(low + (pc - low) % 12 for pc in CHORD_TONES[name])


def _parse_line(line, bar_index):
    """Tracker line -> list of (start_step, length_steps, token) for one bar."""
    tokens = line.split()
    if len(tokens) != STEPS_PER_BAR:
        raise ValueError(f"bar {bar_index + 1}: {len(tokens)} steps in {line!r}")
    events = []
    for step, tok in enumerate(tokens):
        if tok == "-":
            if not events or events[-1][0] + events[-1][1] != step:
                raise ValueError(f"bar {bar_index + 1}: hold without a note at step {step}")
            start, length, name = events[-1]
            events[-1] = (start, length + 1, name)
        elif tok != ".":
            events.append((step, 1, tok))
    return events


class Theme:
    def __init__(self):
        self.bars = sum(len(section[0]["chords"]) for section in ARRANGEMENT)
        self.length = int(round(self.bars * STEPS_PER_BAR * STEP_SECS * SAMPLE_RATE))
        n = self.length + dsp.samples(TAIL_SECS)
        self.left = dsp.zeros(n)
        self.right = dsp.zeros(n)
        self.reverb_send = dsp.zeros(n)
        self.delay_send = dsp.zeros(n)
        self.bus_energy = {}
        self.cache = {}
        self.rng = random.Random(1000)
        self.seam_before_fade = [0.0, 0.0]

    # -------------------------------------------------------- placement

    def step_sample(self, bar, step):
        t = (bar * STEPS_PER_BAR + step) * STEP_SECS
        if step % 2 == 1:
            t += SWING * STEP_SECS
        return int(round(t * SAMPLE_RATE))

    def voice(self, key, make):
        sound = self.cache.get(key)
        if sound is None:
            sound = make()
            self.cache[key] = sound
        return sound

    def place(self, part, sound, at, gain):
        gl, gr = dsp.pan_gains(PAN[part])
        left, right = self.left, self.right
        end = min(len(left), at + len(sound))
        energy = 0.0
        for i in range(at, end):
            v = sound[i - at] * gain
            left[i] += v * gl
            right[i] += v * gr
            energy += v * v
        self.bus_energy[part] = self.bus_energy.get(part, 0.0) + energy
        send = REVERB_SEND.get(part, 0.0)
        if send:
            dsp.mix_into(self.reverb_send, sound, at, gain * send)
        send = DELAY_SEND.get(part, 0.0)
        if send:
            dsp.mix_into(self.delay_send, sound, at, gain * send)

    def humanise(self, vel):
        return vel * (1.0 + self.rng.uniform(-0.05, 0.05))

    # ----------------------------------------------------------- parts

    def render_lead(self, bar, line, part="lead"):
        for start, length, name in _parse_line(line, bar):
            freq = dsp.note_hz(name)
            dur = length * STEP_SECS - 0.03
            accent = 1.0 if start % 4 == 0 else 0.85
            at = self.step_sample(bar, start)
            vel = self.humanise(accent)
            if part == "lead":
                piano = self.voice(("piano", name, length), lambda: ins.toy_piano(freq, dur))
                self.place("lead", piano, at, LEVELS["lead_piano"] * vel)
                if length >= 2:
                    oca = self.voice(("ocarina", name, length), lambda: ins.ocarina(freq, dur))
                    self.place("lead", oca, at, LEVELS["lead_ocarina"] * vel)
            else:
                ring = self.voice(("bell", name), lambda: ins.bell(freq, 0.9))
                self.place("bells", ring, at, LEVELS["bells"] * vel)

    def render_chords(self, bar, chords, layers):
        halves = chords.split()
        span = STEPS_PER_BAR // len(halves)
        for h, chord in enumerate(halves):
            first = h * span
            if "stabs" in layers:
                for step in STAB_STEPS:
                    if first <= step < first + span:
                        self.render_stab(bar, step, chord)
            if "pad" in layers:
                dur = span * STEP_SECS
                for note in _chord_notes(chord, 55):
                    sound = self.voice(("pad", note, span),
                                       lambda: ins.pad(dsp.midi_hz(note), dur - 0.1, tail=0.5))
                    self.place("pad", sound, self.step_sample(bar, first), LEVELS["pad"])
            if "sparkle" in layers:
                tones = [n + 12 for n in _chord_notes(chord, 72)]
                for k, step in enumerate(SPARKLE_STEPS):
                    if first <= step < first + span:
                        note = tones[SPARKLE_ORDER[k] % len(tones)]
                        sound = self.voice(("sparkle", note), lambda: ins.bell(dsp.midi_hz(note), 0.5, tau=0.15))
                        self.place("sparkle", sound, self.step_sample(bar, step),
                                   LEVELS["sparkle"] * self.humanise(1.0))

    def render_stab(self, bar, step, chord):
        dur = 1.5 * STEP_SECS
        at = self.step_sample(bar, step)
        vel = self.humanise(0.9 if step % 8 == 2 else 1.0)
        for note in _chord_notes(chord, 62):
            sound = self.voice(("stab", note), lambda: ins.e_piano(dsp.midi_hz(note), dur))
            self.place("stab", sound, at, LEVELS["stab"] * vel)

    def render_bass(self, bar, chords, style):
        halves = chords.split()
        span = STEPS_PER_BAR // len(halves)
        for start, length, tok in _parse_line(BASS_STYLES[style], bar):
            chord = halves[min(len(halves) - 1, start // span)]
            root = 40 + (CHORD_ROOT[chord] - 40) % 12
            note = root + {"R": 0, "O": 12, "5": 7}[tok]
            if start % span + length > span:
                length = span - start % span  # never hold a note across a chord change
            dur = length * STEP_SECS - 0.02
            sound = self.voice(("bass", note, length), lambda: ins.bass(dsp.midi_hz(note), dur))
            vel = self.humanise(1.0 if tok == "R" else 0.8)
            self.place("bass", sound, self.step_sample(bar, start), LEVELS["bass"] * vel)

    def render_drums(self, bar, pattern):
        for part, line in pattern.items():
            tokens = line.split()
            if len(tokens) != STEPS_PER_BAR:
                raise ValueError(f"bar {bar + 1}: drum line {part!r} has {len(tokens)} steps")
            for step, tok in enumerate(tokens):
                if tok == ".":
                    continue
                vel = 1.0 if tok == "x" else 0.7
                if pattern is DRUMS_BUILD and part == "snare":
                    vel *= 0.45 + 0.55 * step / (STEPS_PER_BAR - 1)  # the roll swells
                self.render_hit(part, bar, step, self.humanise(vel))

    def render_hit(self, part, bar, step, vel):
        at = self.step_sample(bar, step)
        variant = self.rng.randrange(3)
        level = LEVELS[part] * vel
        makers = {
            "kick": lambda: ins.kick(seed=10 + variant),
            "snare": lambda: ins.snare(seed=20 + variant),
            "clap": lambda: ins.clap(seed=30 + variant),
            "hat": lambda: ins.hat(seed=40 + variant),
            "open": lambda: ins.hat(seed=50 + variant, open_hat=True),
            "shaker": lambda: ins.shaker(seed=60 + variant),
        }
        if part == "toms":
            freq = (210.0, 175.0, 145.0, 120.0)[min(3, (step - 10) // 2 if step >= 10 else 0)]
            if step % 2 == 1:
                freq *= 0.9
            sound = self.voice(("tom", freq), lambda: ins.tom(freq))
        else:
            sound = self.voice((part, variant), makers[part])
        self.place(part, sound, at, level)
        if part == "snare" and step in (4, 12):
            clap = self.voice(("clap", variant), makers["clap"])
            self.place("clap", clap, at, LEVELS["clap"] * 0.5 * vel)

    # ----------------------------------------------------------- whole

    def render(self):
        bar = 0
        for score, bass_style, drums, layers in ARRANGEMENT:
            for k, chords in enumerate(score["chords"]):
                self.render_lead(bar, score["lead"][k])
                if "bells" in score:
                    self.render_lead(bar, score["bells"][k], part="bells")
                self.render_chords(bar, chords, layers)
                self.render_bass(bar, chords, bass_style)
                self.render_drums(bar, drums[k])
                bar += 1
        self.add_returns()
        left = self.rotate(self.fold(self.master(self.left)))
        right = self.rotate(self.fold(self.master(self.right)))
        self.seam_before_fade = [abs(c[-1] - c[0]) for c in (left, right)]
        # Start and end on silence for the first play-through. When it loops, the
        # dip falls in the last bar's quiet ring-out (about -30 dB) just before the
        # downbeat, too short and too soft to hear.
        dsp.fade_edges(left, EDGE_FADE_SECS, EDGE_FADE_SECS)
        dsp.fade_edges(right, EDGE_FADE_SECS, EDGE_FADE_SECS)
        return left, right

    def add_returns(self):
        rev_l, rev_r = dsp.reverb(self.reverb_send, room=0.72, damp=0.45, tail_secs=0.0)
        # Dotted eighth on the left, quarter on the right: echoes that bounce with the beat.
        dly_l = dsp.feedback_delay(self.delay_send, 3 * STEP_SECS, DELAY_FEEDBACK, 3500.0)
        dly_r = dsp.feedback_delay(self.delay_send, 4 * STEP_SECS, DELAY_FEEDBACK, 3000.0)
        for i in range(len(self.left)):
            self.left[i] += REVERB_RETURN * rev_l[i] + 0.8 * dly_l[i]
            self.right[i] += REVERB_RETURN * rev_r[i] + 0.8 * dly_r[i]
        self.bus_energy["reverb"] = sum(v * v for v in rev_l)
        self.bus_energy["delay"] = sum(v * v for v in dly_l)

    @staticmethod
    def master(buf):
        # Take out sub-sonic rumble and DC, and round off the very top.
        buf = dsp.one_pole_highpass(buf, 25.0)
        return dsp.one_pole_lowpass(buf, 15000.0)

    def fold(self, buf):
        """Adds everything that rang past the loop's end back onto its start."""
        out = buf[:self.length]
        for i in range(self.length, len(buf)):
            out[i - self.length] += buf[i]
        return out

    @staticmethod
    def rotate(buf):
        """Starts the file a little before the first downbeat, in the quiet end of the last bar.

        The encoder smears a sharp attack backwards; with the downbeat on frame 0
        the decoded file would begin on a small click.
        """
        k = dsp.samples(LEAD_IN_SECS)
        return buf[-k:] + buf[:-k]

    def bus_report(self):
        """RMS level of each part over the whole loop, in dBFS before the final gain."""
        return {part: dsp.gain_to_db(math.sqrt(e / self.length)) if e > 0 else -math.inf
                for part, e in sorted(self.bus_energy.items())}


def render():
    theme = Theme()
    left, right = theme.render()
    return left, right, theme
