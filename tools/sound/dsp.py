"""Signal building blocks: oscillators, envelopes, filters, delay and reverb.

Signals are plain lists of floats at SAMPLE_RATE, full scale is 1.0.
Everything is deterministic: noise comes from seeded generators.
"""

import math
import random

SAMPLE_RATE = 44100
TWO_PI = 2.0 * math.pi


def seconds(n_samples):
    return n_samples / SAMPLE_RATE


def samples(secs):
    return int(round(secs * SAMPLE_RATE))


def midi_hz(note):
    """Equal-tempered frequency of a MIDI note number (A4 = 69 = 440 Hz)."""
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


NOTE_OFFSETS = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def note_number(name):
    """'C4' -> 60, 'F#5' -> 78, 'Bb3' -> 58."""
    letter = name[0].upper()
    rest = name[1:]
    shift = 0
    while rest and rest[0] in "#b":
        shift += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    return 12 * (int(rest) + 1) + NOTE_OFFSETS[letter] + shift


def note_hz(name):
    return midi_hz(note_number(name))


def db_to_gain(db):
    return 10.0 ** (db / 20.0)


def gain_to_db(gain):
    return 20.0 * math.log10(gain) if gain > 0 else -math.inf


# ---------------------------------------------------------------- buffers

def zeros(n):
    return [0.0] * n


def mix_into(dst, src, offset=0, gain=1.0):
    """Adds src into dst starting at sample offset; what falls outside is dropped."""
    start = max(0, offset)
    end = min(len(dst), offset + len(src))
    for i in range(start, end):
        dst[i] += src[i - offset] * gain


def mix_into_wrapped(dst, src, offset, gain=1.0):
    """Adds src into dst as if dst were a loop: what runs past the end wraps to the start."""
    n = len(dst)
    for i, v in enumerate(src):
        dst[(offset + i) % n] += v * gain


def scale(buf, gain):
    return [v * gain for v in buf]


def multiply(a, b):
    return [x * y for x, y in zip(a, b)]


def peak(buf):
    return max((abs(v) for v in buf), default=0.0)


def rms(buf):
    if not buf:
        return 0.0
    return math.sqrt(sum(v * v for v in buf) / len(buf))


def normalize(buf, target_peak):
    p = peak(buf)
    return buf if p == 0 else scale(buf, target_peak / p)


def fade_edges(buf, fade_in_secs, fade_out_secs):
    """Raised-cosine fades so a sound starts and ends on exact silence."""
    n = len(buf)
    fi = min(n, samples(fade_in_secs))
    fo = min(n, samples(fade_out_secs))
    for i in range(fi):
        buf[i] *= 0.5 - 0.5 * math.cos(math.pi * i / fi)
    for i in range(fo):
        buf[n - 1 - i] *= 0.5 - 0.5 * math.cos(math.pi * i / fo)
    return buf


def soft_clip(buf, drive=1.0):
    """tanh saturation normalised so small signals keep unit gain."""
    return [math.tanh(v * drive) / drive for v in buf]


def remove_dc(buf):
    mean = sum(buf) / len(buf) if buf else 0.0
    return [v - mean for v in buf]


# -------------------------------------------------------------- envelopes

def smooth_step(x):
    """0..1 -> 0..1 with zero slope at both ends (half cosine)."""
    if x <= 0.0:
        return 0.0
    if x >= 1.0:
        return 1.0
    return 0.5 - 0.5 * math.cos(math.pi * x)


def env_adsr(n, attack, decay, sustain, release, gate=None):
    """ADSR in seconds; gate is when the key is let go (defaults to leaving room for the release).

    Attack and release use cosine segments so there are no corners to click on;
    the decay is exponential towards the sustain level.
    """
    total = seconds(n)
    if gate is None:
        gate = max(0.0, total - release)
    out = [0.0] * n
    tau = max(decay, 1e-4) / 4.6  # reaches ~1% of the way to sustain after `decay`
    level_at_gate = None
    for i in range(n):
        t = i / SAMPLE_RATE
        if t < gate:
            if t < attack:
                level = smooth_step(t / attack) if attack > 0 else 1.0
            else:
                level = sustain + (1.0 - sustain) * math.exp(-(t - attack) / tau)
            out[i] = level
        else:
            if level_at_gate is None:
                level_at_gate = out[i - 1] if i > 0 else 0.0
            r = (t - gate) / release if release > 0 else 1.0
            out[i] = level_at_gate * (1.0 - smooth_step(r))
    return out


def env_perc(n, attack, tau, release_tail=0.0):
    """Smooth attack then exponential decay with time constant tau (seconds).

    release_tail > 0 adds a cosine fade over the last release_tail seconds.
    """
    out = [0.0] * n
    a = samples(attack)
    k = math.exp(-1.0 / (tau * SAMPLE_RATE))
    level = 1.0
    for i in range(n):
        if i < a:
            out[i] = smooth_step(i / a)
        else:
            out[i] = level
            level *= k
    if release_tail > 0:
        fade_edges(out, 0.0, release_tail)
    return out


def env_points(n, points):
    """Piecewise envelope through (time, value) points with cosine-smoothed segments."""
    out = [0.0] * n
    if not points:
        return out
    j = 0
    for i in range(n):
        t = i / SAMPLE_RATE
        while j + 1 < len(points) and points[j + 1][0] <= t:
            j += 1
        t0, v0 = points[j]
        if j + 1 >= len(points) or t < t0:
            out[i] = v0 if t >= t0 else points[0][1]
            continue
        t1, v1 = points[j + 1]
        x = (t - t0) / (t1 - t0) if t1 > t0 else 1.0
        out[i] = v0 + (v1 - v0) * smooth_step(x)
    return out


def curve_exp(n, start, end):
    """Exponential glide from start to end across n samples (for pitch and cutoff)."""
    if n <= 1:
        return [float(start)] * n
    ratio = end / start
    return [start * ratio ** (i / (n - 1)) for i in range(n)]


def curve_exp_tau(n, start, end, tau):
    """Glide that approaches `end` with time constant tau (seconds), like a falling drum pitch."""
    k = math.exp(-1.0 / (tau * SAMPLE_RATE))
    out = [0.0] * n
    d = start - end
    for i in range(n):
        out[i] = end + d
        d *= k
    return out


# ------------------------------------------------------------ oscillators

def sine(n, freq, phase=0.0):
    w = TWO_PI * freq / SAMPLE_RATE
    return [math.sin(phase + w * i) for i in range(n)]


def phase_track(freqs):
    """Running phase (radians) for a per-sample frequency list, so glides stay continuous."""
    out = [0.0] * len(freqs)
    ph = 0.0
    k = TWO_PI / SAMPLE_RATE
    for i, f in enumerate(freqs):
        out[i] = ph
        ph += k * f
        if ph > 1e6:
            ph = math.fmod(ph, TWO_PI)
    return out


def additive(n, freq, partials, freqs=None):
    """Sum of sine partials.

    partials: list of (ratio, amplitude, decay_tau or None). Partials above
    the Nyquist limit are skipped so nothing aliases. freqs, when given, is a
    per-sample fundamental that overrides freq (for glides and vibrato).
    """
    out = [0.0] * n
    if freqs is None:
        base_phase = None
        top = freq
    else:
        base_phase = phase_track(freqs)
        top = max(freqs)
    nyquist = SAMPLE_RATE * 0.45
    for ratio, amp, tau in partials:
        if top * ratio >= nyquist:
            continue
        k = math.exp(-1.0 / (tau * SAMPLE_RATE)) if tau else 1.0
        level = amp
        sin = math.sin
        if base_phase is None:
            w = TWO_PI * freq * ratio / SAMPLE_RATE
            for i in range(n):
                out[i] += level * sin(w * i)
                level *= k
        else:
            for i in range(n):
                out[i] += level * sin(base_phase[i] * ratio)
                level *= k
    return out


def fm(n, freq, ratio, index_env, freqs=None, feedback=0.0):
    """Two-operator FM: a sine carrier whose phase is pushed by a modulator at freq*ratio.

    index_env is a per-sample modulation index (radians); a decaying index gives
    the bright-then-mellow shape of struck bells and electric pianos.
    """
    out = [0.0] * n
    sin = math.sin
    if freqs is None:
        wc = TWO_PI * freq / SAMPLE_RATE
        wm = wc * ratio
        prev = 0.0
        for i in range(n):
            mod = sin(wm * i + feedback * prev)
            prev = mod
            out[i] = sin(wc * i + index_env[i] * mod)
    else:
        ph = phase_track(freqs)
        for i in range(n):
            out[i] = sin(ph[i] + index_env[i] * sin(ph[i] * ratio))
    return out


def noise(n, seed):
    rng = random.Random(seed)
    u = rng.uniform
    return [u(-1.0, 1.0) for _ in range(n)]


# ---------------------------------------------------------------- filters

def one_pole_lowpass(buf, cutoff):
    a = math.exp(-TWO_PI * cutoff / SAMPLE_RATE)
    b = 1.0 - a
    out = [0.0] * len(buf)
    y = 0.0
    for i, x in enumerate(buf):
        y = b * x + a * y
        out[i] = y
    return out


def one_pole_highpass(buf, cutoff):
    lp = one_pole_lowpass(buf, cutoff)
    return [x - y for x, y in zip(buf, lp)]


def _biquad_coeffs(kind, cutoff, q):
    w0 = TWO_PI * cutoff / SAMPLE_RATE
    cw = math.cos(w0)
    alpha = math.sin(w0) / (2.0 * q)
    if kind == "lowpass":
        b0, b1, b2 = (1 - cw) / 2, 1 - cw, (1 - cw) / 2
    elif kind == "highpass":
        b0, b1, b2 = (1 + cw) / 2, -(1 + cw), (1 + cw) / 2
    elif kind == "bandpass":  # unit gain at the centre
        b0, b1, b2 = alpha, 0.0, -alpha
    else:
        raise ValueError(kind)
    a0 = 1 + alpha
    return b0 / a0, b1 / a0, b2 / a0, (-2 * cw) / a0, (1 - alpha) / a0


def biquad(buf, kind, cutoff, q=0.707):
    """Second-order filter with a fixed cutoff (Hz)."""
    b0, b1, b2, a1, a2 = _biquad_coeffs(kind, min(cutoff, SAMPLE_RATE * 0.45), q)
    out = [0.0] * len(buf)
    x1 = x2 = y1 = y2 = 0.0
    for i, x in enumerate(buf):
        y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1 = x1, x
        y2, y1 = y1, y
        out[i] = y
    return out


def svf(buf, cutoffs, q, mode="lowpass"):
    """State-variable filter whose cutoff (Hz) may change every sample.

    Trapezoidal integrators keep it stable and smooth under fast sweeps,
    which is what wah and whirr sweeps need. cutoffs: a number or a list.
    """
    n = len(buf)
    if not isinstance(cutoffs, list):
        cutoffs = [cutoffs] * n
    k = 1.0 / q
    ic1 = ic2 = 0.0
    out = [0.0] * n
    limit = SAMPLE_RATE * 0.45
    tan = math.tan
    pi_over_sr = math.pi / SAMPLE_RATE
    for i in range(n):
        g = tan(min(cutoffs[i], limit) * pi_over_sr)
        a1 = 1.0 / (1.0 + g * (g + k))
        a2 = g * a1
        a3 = g * a2
        v0 = buf[i]
        v3 = v0 - ic2
        v1 = a1 * ic1 + a2 * v3
        v2 = ic2 + a2 * ic1 + a3 * v3
        ic1 = 2.0 * v1 - ic1
        ic2 = 2.0 * v2 - ic2
        if mode == "lowpass":
            out[i] = v2
        elif mode == "bandpass":
            out[i] = v1 * k  # unit gain at the centre
        else:
            out[i] = v0 - k * v1 - v2
    return out


# ----------------------------------------------------------- delay, reverb

def feedback_delay(buf, delay_secs, feedback, damping_hz, extra_secs=0.0):
    """Echo with a lowpass in its loop so repeats get darker; returns the wet signal only."""
    d = max(1, samples(delay_secs))
    n = len(buf) + samples(extra_secs)
    line = [0.0] * d
    out = [0.0] * n
    a = math.exp(-TWO_PI * damping_hz / SAMPLE_RATE)
    lp = 0.0
    pos = 0
    src_len = len(buf)
    for i in range(n):
        delayed = line[pos]
        out[i] = delayed
        lp = (1.0 - a) * delayed + a * lp
        x = buf[i] if i < src_len else 0.0
        line[pos] = x + feedback * lp
        pos += 1
        if pos == d:
            pos = 0
    return out


# Mutually prime comb and allpass lengths (samples at 44.1 kHz); the right
# channel's are spread a little so the tail is wide but not hollow.
_COMB_LENGTHS = (1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617)
_ALLPASS_LENGTHS = (556, 441, 341, 225)
_STEREO_SPREAD = 23


def _reverb_channel(src, n, comb_lengths, allpass_lengths, feedback, damp):
    out = [0.0] * n
    src_len = len(src)
    for length in comb_lengths:
        line = [0.0] * length
        pos = 0
        store = 0.0
        d1 = damp
        d2 = 1.0 - damp
        for i in range(n):
            y = line[pos]
            out[i] += y
            store = y * d2 + store * d1
            x = src[i] if i < src_len else 0.0
            line[pos] = x + store * feedback
            pos += 1
            if pos == length:
                pos = 0
    for length in allpass_lengths:
        line = [0.0] * length
        pos = 0
        for i in range(n):
            b = line[pos]
            x = out[i]
            out[i] = b - x
            line[pos] = x + b * 0.5
            pos += 1
            if pos == length:
                pos = 0
    return out


def reverb(src, room=0.8, damp=0.3, tail_secs=2.0, stereo=True):
    """Comb-and-allpass room. Returns the wet signal (left, right), tail_secs longer than src.

    room 0..1 sets the decay (0.84 is a large hall), damp 0..1 how fast highs die.
    """
    n = len(src) + samples(tail_secs)
    feedback = 0.7 + 0.28 * room
    scaled = [v * 0.015 for v in src]  # eight combs in parallel: keep the sum near unit level
    left = _reverb_channel(scaled, n, _COMB_LENGTHS, _ALLPASS_LENGTHS, feedback, damp)
    if not stereo:
        return left, left
    right = _reverb_channel(
        scaled, n,
        tuple(c + _STEREO_SPREAD for c in _COMB_LENGTHS),
        tuple(a + _STEREO_SPREAD for a in _ALLPASS_LENGTHS),
        feedback, damp)
    return left, right


def pan_gains(pan):
    """Equal-power pan, -1 left .. +1 right."""
    angle = (pan + 1.0) * math.pi / 4.0
    return math.cos(angle), math.sin(angle)
