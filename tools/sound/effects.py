"""The game's sound effects. Each builder returns a mono signal (list of floats).

Levels here are relative: the build normalises every effect to its target peak.
"""

import math

import dsp
import instruments as ins
from dsp import note_hz


def _canvas(secs):
    return dsp.zeros(dsp.samples(secs))


def _at(secs):
    return dsp.samples(secs)


def _room(dry, wet, room=0.5, damp=0.45):
    """Adds a small mono room so the effects sit in a space instead of the speaker."""
    left, right = dsp.reverb(dry, room=room, damp=damp, tail_secs=0.0)
    return [d + wet * 0.5 * (l + r) for d, l, r in zip(dry, left, right)]


# The encoder smears a sharp attack a little backwards in time; 3 ms of silence
# in front keeps the decoded file's first sample at zero (no click on start).
LEAD_IN_SECS = 0.003


def _finish(buf, fade_out=0.03, fade_in=0.001):
    buf = dsp.remove_dc(buf)
    dsp.fade_edges(buf, fade_in, fade_out)
    return dsp.zeros(dsp.samples(LEAD_IN_SECS)) + buf


def eat():
    """A tiny rising bloop: a pure sine that bends up a fifth, no noise, nothing sharp."""
    n = dsp.samples(0.085)
    freqs = dsp.curve_exp_tau(n, 430.0, 690.0, 0.018)
    ph = dsp.phase_track(freqs)
    amp = dsp.env_points(n, [(0.0, 0.0), (0.006, 1.0), (0.03, 0.7), (0.085, 0.0)])
    out = [(math.sin(p) + 0.12 * math.sin(2.0 * p)) * a for p, a in zip(ph, amp)]
    return _finish(out, fade_out=0.01)


def button():
    """Soft click-pop: a short falling blip with a muffled tap under it."""
    n = dsp.samples(0.06)
    freqs = dsp.curve_exp_tau(n, 1350.0, 880.0, 0.01)
    ph = dsp.phase_track(freqs)
    amp = dsp.env_perc(n, 0.0015, 0.014)
    blip = [math.sin(p) * a for p, a in zip(ph, amp)]
    tap = dsp.one_pole_lowpass(dsp.noise(n, 201), 3500.0)
    tap_env = dsp.env_perc(n, 0.0004, 0.003)
    out = [b + 0.6 * t * e for b, t, e in zip(blip, tap, tap_env)]
    return _finish(out, fade_out=0.015)


def close():
    """The button's lower sibling: a falling blip a fifth and more below, a darker tap."""
    n = dsp.samples(0.07)
    freqs = dsp.curve_exp_tau(n, 720.0, 430.0, 0.014)
    ph = dsp.phase_track(freqs)
    amp = dsp.env_perc(n, 0.002, 0.018)
    blip = [(math.sin(p) + 0.15 * math.sin(2.0 * p)) * a for p, a in zip(ph, amp)]
    tap = dsp.one_pole_lowpass(dsp.noise(n, 202), 2000.0)
    tap_env = dsp.env_perc(n, 0.0005, 0.004)
    out = [b + 0.6 * t * e for b, t, e in zip(blip, tap, tap_env)]
    return _finish(out, fade_out=0.018)


def _soft_square(freq, dur, tau, attack=0.002):
    """Band-limited square with rounded corners (only the first odd partials)."""
    n = dsp.samples(dur)
    tone = dsp.additive(n, freq, [(1, 1.0, None), (3, 0.22, tau * 0.6), (5, 0.08, tau * 0.4),
                                  (2, 0.1, tau * 0.5)])
    amp = dsp.env_perc(n, attack, tau)
    return [t * a for t, a in zip(tone, amp)]


def coin():
    """The two-note coin ding: a short B5 that jumps up a fourth to a ringing E6."""
    out = _canvas(0.32)
    first = _soft_square(note_hz("B5"), 0.075, 1.0)
    dsp.fade_edges(first, 0.0, 0.012)
    dsp.mix_into(out, first, 0, 0.8)
    second = _soft_square(note_hz("E6"), 0.32 - 0.07, 0.085)
    dsp.mix_into(out, second, _at(0.07), 0.9)
    dsp.mix_into(out, ins.bell(note_hz("E6"), 0.25, 0.25), _at(0.07))
    out = _room(out, 0.25, room=0.35)
    return _finish(out, fade_out=0.05)


def prop_pickup():
    """Sparkly chime: four bells up a major chord, then a shimmering beat on the top note."""
    out = _canvas(0.42)
    for k, name in enumerate(("C6", "E6", "G6", "C7")):
        dsp.mix_into(out, ins.bell(note_hz(name), 0.42 - 0.04 * k, 0.65 + 0.1 * k, tau=0.16), _at(0.04 * k))
    n = dsp.samples(0.3)
    top = note_hz("C7")
    shimmer = dsp.additive(n, top, [(1.0, 0.5, None), (1.0 + 6.0 / top, 0.5, None)])
    senv = dsp.env_points(n, [(0.0, 0.0), (0.05, 1.0), (0.3, 0.0)])
    dsp.mix_into(out, [s * e for s, e in zip(shimmer, senv)], _at(0.12), 0.18)
    out = _room(out, 0.35, room=0.45)
    return _finish(out, fade_out=0.08)


def killing_spree():
    """Bright rising flourish over two octaves, landing on a ringing major chord with sparkle."""
    out = _canvas(0.82)
    steps = ("C5", "E5", "G5", "C6", "E6", "G6")
    step = 0.052
    for k, name in enumerate(steps):
        f = note_hz(name)
        dsp.mix_into(out, ins.toy_piano(f, 0.07, 0.55 + 0.07 * k, tail=0.1), _at(step * k))
        dsp.mix_into(out, ins.bell(f, 0.3, 0.25 + 0.05 * k, tau=0.12), _at(step * k))
    land = step * len(steps)
    for name, level in (("C6", 0.45), ("E6", 0.35), ("G6", 0.35), ("C7", 0.5)):
        ring = ins.bell(note_hz(name), 0.82 - land, level, tau=0.28)
        dsp.mix_into(out, ring, _at(land))
    n = dsp.samples(0.82 - land)
    chord = dsp.zeros(n)
    for name in ("C5", "E5", "G5"):
        dsp.mix_into(chord, ins.ocarina(note_hz(name), 0.3, 0.3, tail=0.18, vibrato=False))
    dsp.mix_into(out, chord, _at(land), 0.7)
    for k, name in enumerate(("E7", "G7", "C8", "G7")):
        dsp.mix_into(out, ins.bell(note_hz(name), 0.2, 0.18, tau=0.06), _at(land + 0.06 + 0.07 * k))
    out = _room(out, 0.35, room=0.55)
    return _finish(out, fade_out=0.15)


def death():
    """A soft descending 'wah': a mellow buzz gliding down a fifth through an opening-then-closing filter."""
    dur = 0.9
    n = dsp.samples(dur)
    glide = dsp.curve_exp(n, note_hz("E4"), note_hz("A3"))
    freqs = [0.0] * n
    for i in range(n):
        t = i / dsp.SAMPLE_RATE
        wobble = 0.012 * dsp.smooth_step((t - 0.35) / 0.3) * math.sin(dsp.TWO_PI * 6.0 * t)
        droop = 1.0 - 0.06 * dsp.smooth_step((t - 0.55) / 0.35)
        freqs[i] = glide[i] * (1.0 + wobble) * droop
    partials = [(k, 1.0 / k, None) for k in range(1, 16)]
    buzz = dsp.additive(n, freqs[0], partials, freqs=freqs)
    cutoff = dsp.env_points(n, [(0.0, 300.0), (0.14, 1900.0), (0.5, 650.0), (dur, 220.0)])
    # Mostly lowpass, with some of the resonant band on top: that peak is the vowel.
    low = dsp.svf(buzz, cutoff, 4.0, "lowpass")
    band = dsp.svf(buzz, cutoff, 4.0, "bandpass")
    wah = [0.7 * a + 0.5 * b for a, b in zip(low, band)]
    amp = dsp.env_points(n, [(0.0, 0.0), (0.03, 1.0), (0.5, 0.85), (dur, 0.0)])
    out = [w * a for w, a in zip(wah, amp)]
    out = _room(out, 0.25, room=0.5)
    return _finish(out, fade_out=0.05)


def kill():
    """A round thump with a soft knock on top, then a bright fifth that rings out."""
    out = _canvas(0.5)
    thump = ins.kick(1.0, seed=107)
    dsp.mix_into(out, thump, 0, 0.9)
    n = dsp.samples(0.05)
    knock = dsp.biquad(dsp.noise(n, 1071), "bandpass", 900.0, 1.5)
    kenv = dsp.env_perc(n, 0.0005, 0.01)
    dsp.mix_into(out, [k * e for k, e in zip(knock, kenv)], 0, 1.2)
    for name, level, delay in (("G5", 0.55, 0.015), ("D6", 0.45, 0.03)):
        dsp.mix_into(out, ins.bell(note_hz(name), 0.48, level, tau=0.17), _at(delay))
    out = _room(out, 0.25, room=0.4)
    return _finish(out, fade_out=0.08)


def slot_spin():
    """Lever pulled (clack, then a lower clunk) and the reels begin to whirr, ticking faster."""
    dur = 0.62
    out = _canvas(dur)
    dsp.mix_into(out, ins.wood_tick(1500.0, 1.0, seed=110, length=0.08, body_tau=0.02), 0)
    dsp.mix_into(out, ins.wood_tick(620.0, 0.9, seed=111, length=0.1, body_tau=0.03), _at(0.065))
    dsp.mix_into(out, ins.tom(95.0, 0.35, seed=112), _at(0.065))
    start = 0.14
    n = dsp.samples(dur - start)
    whirr = dsp.noise(n, 113)
    centre = dsp.curve_exp(n, 500.0, 1400.0)
    whirr = dsp.svf(whirr, centre, 3.0, "bandpass")
    wenv = dsp.env_points(n, [(0.0, 0.0), (0.25, 0.45), (dur - start, 0.3)])
    dsp.mix_into(out, [w * e for w, e in zip(whirr, wenv)], _at(start))
    t = start
    rate = 9.0
    k = 0
    while t < dur - 0.03:
        tick = ins.wood_tick(2300.0 if k % 2 == 0 else 2050.0, 0.35, seed=120 + k % 3, length=0.035)
        dsp.mix_into(out, tick, _at(t))
        t += 1.0 / rate
        rate = min(rate * 1.22, 26.0)
        k += 1
    return _finish(out, fade_out=0.06)


def reward_popup():
    """Fanfare: a quick two-note pickup into a swelling major chord, with glitter falling over it."""
    dur = 1.0
    out = _canvas(dur)
    dsp.mix_into(out, ins.brass(note_hz("G4"), 0.07, 0.6, tail=0.04), 0)
    dsp.mix_into(out, ins.brass(note_hz("C5"), 0.07, 0.65, tail=0.04), _at(0.09))
    chord_at = 0.18
    hold = dur - chord_at - 0.28
    for name, level in (("C5", 0.5), ("E5", 0.4), ("G5", 0.4), ("C6", 0.35)):
        dsp.mix_into(out, ins.brass(note_hz(name), hold, level, tail=0.26), _at(chord_at))
    dsp.mix_into(out, ins.bell(note_hz("C7"), 0.6, 0.35, tau=0.2), _at(chord_at))
    glitter = ("E7", "G6", "C7", "A6", "D7", "G7", "E7", "C7", "A6", "E7")
    for k, name in enumerate(glitter):
        at = chord_at + 0.05 + 0.055 * k
        dsp.mix_into(out, ins.bell(note_hz(name), 0.22, 0.22 * (1.0 - 0.06 * k), tau=0.07), _at(at))
    out = _room(out, 0.4, room=0.6)
    return _finish(out, fade_out=0.2)


def reel_stop():
    """A reel drops into place: a hard little tick then a woody clunk under it."""
    out = _canvas(0.12)
    dsp.mix_into(out, ins.wood_tick(2100.0, 0.8, seed=130, length=0.05), 0)
    dsp.mix_into(out, ins.wood_tick(760.0, 1.0, seed=131, length=0.1, body_tau=0.022), _at(0.008))
    n = dsp.samples(0.1)
    clunk = dsp.additive(n, 170.0, [(1, 1.0, 0.03), (2, 0.3, 0.015)])
    cenv = dsp.env_perc(n, 0.001, 1.0)
    dsp.mix_into(out, [c * e for c, e in zip(clunk, cenv)], _at(0.008), 0.7)
    return _finish(out, fade_out=0.03)


REEL_TICKS_PER_LOOP = 12
REEL_LOOP_SAMPLES = dsp.SAMPLE_RATE  # one second exactly, so ticks sit on whole samples


def reel_loop():
    """One second of reels turning; plays looped.

    The whirr swells and falls back to silence once per tick period, and every
    period holds a whole number of samples, so the last sample leads straight
    into the first.
    """
    n = REEL_LOOP_SAMPLES
    period = n // REEL_TICKS_PER_LOOP
    out = dsp.zeros(n)
    # Noise is filtered twice round the loop and the second pass kept, so the
    # filter has settled and its state at the end matches the start.
    raw = dsp.noise(n, 112)
    whirr = dsp.svf(raw + raw, 1100.0, 1.6, "bandpass")[n:]
    whirr = dsp.one_pole_lowpass(whirr, 3000.0)
    tick_offset = 0.06  # fraction of a period: the tick lands just after the whirr's quiet point
    for i in range(n):
        phase = (i % period) / period
        out[i] = whirr[i] * 0.35 * math.sin(math.pi * phase) ** 0.6
    for k in range(REEL_TICKS_PER_LOOP):
        freq = 2400.0 if k % 2 == 0 else 2150.0
        tick = ins.wood_tick(freq, 0.8, seed=140 + k % 4, length=0.045, body_tau=0.008)
        dsp.mix_into_wrapped(out, tick, k * period + int(tick_offset * period))
    return dsp.remove_dc(out)


def goods_gain():
    """Cheerful shimmer: a quick pentatonic run of bells and a soft beating chord under it."""
    dur = 0.62
    out = _canvas(dur)
    run = ("C6", "D6", "E6", "G6", "A6", "C7", "E7")
    for k, name in enumerate(run):
        dsp.mix_into(out, ins.bell(note_hz(name), dur - 0.035 * k, 0.4 + 0.05 * k, tau=0.14), _at(0.035 * k))
    start = 0.1
    n = dsp.samples(dur - start)
    bed = dsp.zeros(n)
    for name in ("E6", "G6"):
        f = note_hz(name)
        dsp.mix_into(bed, dsp.additive(n, f, [(1.0, 0.5, None), (1.0 + 5.0 / f, 0.5, None)]))
    benv = dsp.env_points(n, [(0.0, 0.0), (0.08, 1.0), (dur - start, 0.0)])
    dsp.mix_into(out, [b * e for b, e in zip(bed, benv)], _at(start), 0.12)
    out = _room(out, 0.4, room=0.5)
    return _finish(out, fade_out=0.12)
