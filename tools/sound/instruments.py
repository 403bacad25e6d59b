"""Voices shared by the effects and the theme. Each returns a mono list of floats.

Levels: a voice at velocity 1.0 peaks near 1.0 before mixing.
"""

import math

import dsp
from dsp import SAMPLE_RATE


def _padded(dur, tail):
    return dsp.samples(dur + tail)


def bell(freq, dur, vel=1.0, brightness=1.0, tau=None):
    """Glockenspiel-like strike: FM with a 1:3.5 ratio gives the slightly inharmonic ring.

    dur is the ring time; the index falls quickly so only the strike is bright.
    """
    n = dsp.samples(dur)
    if tau is None:
        tau = 0.55 * (880.0 / freq) ** 0.35
    index = dsp.env_perc(n, 0.0, 0.06)
    # High bells get a gentler index: their sidebands would otherwise pile up
    # near the top of the band (and fold back), which sounds shrill, not sparkly.
    brightness *= min(1.0, (1200.0 / freq) ** 0.7)
    index = [1.6 * brightness * v + 0.15 for v in index]
    tone = dsp.fm(n, freq, 3.5, index)
    # A quiet octave partial makes it chime rather than tonk.
    octave = dsp.additive(n, freq, [(2.0, 0.18, tau * 0.5)])
    amp = dsp.env_perc(n, 0.0015, tau, release_tail=min(0.03, dur * 0.3))
    return [(t + o) * a * vel * 0.85 for t, o, a in zip(tone, octave, amp)]


def toy_piano(freq, dur, vel=1.0, tail=0.12):
    """Struck, slightly stretched partials (the toy piano's tines), high partials die first."""
    n = _padded(dur, tail)
    stretch = 0.0006
    partials = []
    for k, amp in ((1, 1.0), (2, 0.42), (3, 0.2), (4, 0.12), (5, 0.05)):
        ratio = k * (1.0 + stretch * k * k)
        partials.append((ratio, amp, 0.45 / k ** 0.8))
    tone = dsp.additive(n, freq, partials)
    amp = dsp.env_adsr(n, 0.002, 0.4, 0.35, tail, gate=dur)
    return [t * a * vel * 0.6 for t, a in zip(tone, amp)]


def ocarina(freq, dur, vel=1.0, tail=0.08, vibrato=True):
    """Soft, hollow sustained tone (odd partials) with vibrato that arrives late."""
    n = _padded(dur, tail)
    freqs = [freq] * n
    if vibrato and dur > 0.3:
        for i in range(n):
            t = i / SAMPLE_RATE
            depth = 0.004 * dsp.smooth_step((t - 0.18) / 0.25)
            freqs[i] = freq * (1.0 + depth * math.sin(dsp.TWO_PI * 5.5 * t))
    tone = dsp.additive(n, freq, [(1, 1.0, None), (2, 0.06, None), (3, 0.12, None), (5, 0.03, None)],
                        freqs=freqs)
    amp = dsp.env_adsr(n, 0.025, 0.15, 0.8, tail, gate=dur)
    return [t * a * vel * 0.8 for t, a in zip(tone, amp)]


def e_piano(freq, dur, vel=1.0, tail=0.09):
    """Round electric-piano stab: 1:1 FM with a quickly falling index, for offbeat chords."""
    n = _padded(dur, tail)
    idx = dsp.env_perc(n, 0.0, 0.09)
    idx = [0.2 + 1.1 * v * vel for v in idx]
    tone = dsp.fm(n, freq, 1.0, idx)
    amp = dsp.env_adsr(n, 0.003, 0.3, 0.45, tail, gate=dur)
    return [t * a * vel * 0.7 for t, a in zip(tone, amp)]


def pad(freq, dur, vel=1.0, tail=0.6):
    """Warm chord bed: two detuned soft saw stacks that fade in and out slowly."""
    n = _padded(dur, tail)
    partials = [(k, 1.0 / k ** 1.6, None) for k in range(1, 8)]
    out = dsp.zeros(n)
    for cents in (-7.0, 7.0):
        f = freq * 2.0 ** (cents / 1200.0)
        dsp.mix_into(out, dsp.additive(n, f, partials), 0, 0.5)
    amp = dsp.env_adsr(n, 0.25, 0.4, 0.85, tail, gate=dur)
    return [t * a * vel * 0.45 for t, a in zip(out, amp)]


def bass(freq, dur, vel=1.0, tail=0.05):
    """Round plucked bass: a sine body with a little 2nd and 3rd harmonic so it carries on small speakers."""
    n = _padded(dur, tail)
    tone = dsp.additive(n, freq, [(1, 1.0, None), (2, 0.35, 0.18), (3, 0.14, 0.09), (4, 0.05, 0.05)])
    amp = dsp.env_adsr(n, 0.004, 0.22, 0.55, tail, gate=dur)
    out = [t * a * vel * 0.75 for t, a in zip(tone, amp)]
    return dsp.soft_clip(out, 1.2)


def brass(freq, dur, vel=1.0, tail=0.12):
    """Soft toy brass: 1:1 FM whose index follows the loudness, so it brightens as it swells."""
    n = _padded(dur, tail)
    amp = dsp.env_adsr(n, 0.03, 0.2, 0.8, tail, gate=dur)
    freqs = [freq * (1.0 + 0.003 * math.sin(dsp.TWO_PI * 5.0 * i / SAMPLE_RATE)) for i in range(n)]
    idx = [0.3 + 1.5 * a for a in amp]
    tone = dsp.fm(n, freq, 1.0, idx, freqs=freqs)
    return [t * a * vel * 0.7 for t, a in zip(tone, amp)]


# ------------------------------------------------------------------ drums

def kick(vel=1.0, seed=1):
    """Soft round kick: a falling sine with a muffled click on top."""
    n = dsp.samples(0.32)
    freqs = dsp.curve_exp_tau(n, 150.0, 48.0, 0.035)
    ph = dsp.phase_track(freqs)
    amp = dsp.env_perc(n, 0.0015, 0.11, release_tail=0.05)
    body = [math.sin(p) * a for p, a in zip(ph, amp)]
    click = dsp.one_pole_lowpass(dsp.noise(n, seed), 2500.0)
    cenv = dsp.env_perc(n, 0.0005, 0.004, release_tail=0.0)
    out = [b + c * e * 0.5 for b, c, e in zip(body, click, cenv)]
    return [v * vel * 0.95 for v in out]


def snare(vel=1.0, seed=2):
    """Soft snare: short tonal thump plus band-limited noise, no harsh crack."""
    n = dsp.samples(0.22)
    freqs = dsp.curve_exp_tau(n, 260.0, 185.0, 0.02)
    ph = dsp.phase_track(freqs)
    tone_env = dsp.env_perc(n, 0.001, 0.045)
    tone = [math.sin(p) * e for p, e in zip(ph, tone_env)]
    hiss = dsp.biquad(dsp.noise(n, seed), "bandpass", 2600.0, 0.8)
    hiss = dsp.one_pole_lowpass(hiss, 6000.0)
    hiss_env = dsp.env_perc(n, 0.001, 0.06, release_tail=0.05)
    out = [0.55 * t + 1.6 * h * e for t, h, e in zip(tone, hiss, hiss_env)]
    return [v * vel * 0.8 for v in out]


def clap(vel=1.0, seed=3):
    """Three quick noise bursts and a short tail, filtered soft."""
    n = dsp.samples(0.25)
    src = dsp.biquad(dsp.noise(n, seed), "bandpass", 1500.0, 1.2)
    env = dsp.zeros(n)
    for start, tau, level in ((0.0, 0.006, 0.8), (0.011, 0.006, 0.9), (0.022, 0.05, 1.0)):
        part = dsp.env_perc(n - dsp.samples(start), 0.0008, tau)
        dsp.mix_into(env, part, dsp.samples(start), level)
    dsp.fade_edges(env, 0.0, 0.06)
    return [s * e * vel * 2.2 for s, e in zip(src, env)]


def hat(vel=1.0, seed=4, open_hat=False):
    """Hi-hat from high-passed noise; the open one rings longer."""
    length = 0.3 if open_hat else 0.08
    n = dsp.samples(length)
    src = dsp.biquad(dsp.noise(n, seed), "highpass", 7000.0, 0.7)
    src = dsp.one_pole_lowpass(src, 12000.0)
    env = dsp.env_perc(n, 0.0008, 0.09 if open_hat else 0.018, release_tail=0.03)
    return [s * e * vel * 0.9 for s, e in zip(src, env)]


def shaker(vel=1.0, seed=5):
    n = dsp.samples(0.07)
    src = dsp.biquad(dsp.noise(n, seed), "bandpass", 6500.0, 1.0)
    env = dsp.env_points(n, [(0.0, 0.0), (0.012, 1.0), (0.07, 0.0)])
    return [s * e * vel * 1.2 for s, e in zip(src, env)]


def tom(freq, vel=1.0, seed=6):
    """Soft pitched tom for fills: a sine that drops a third as it rings."""
    n = dsp.samples(0.35)
    freqs = dsp.curve_exp_tau(n, freq * 1.35, freq, 0.05)
    ph = dsp.phase_track(freqs)
    env = dsp.env_perc(n, 0.0015, 0.12, release_tail=0.06)
    thump = dsp.one_pole_lowpass(dsp.noise(n, seed), 1800.0)
    tenv = dsp.env_perc(n, 0.0005, 0.006)
    out = [math.sin(p) * e + 0.25 * t * te for p, e, t, te in zip(ph, env, thump, tenv)]
    return [v * vel * 0.85 for v in out]


def wood_tick(freq=1900.0, vel=1.0, seed=7, length=0.06, body_tau=0.012):
    """Small wooden/plastic tick: a few damped resonant modes struck by a short noise burst."""
    n = dsp.samples(length)
    exc = dsp.noise(n, seed)
    exc_env = dsp.env_perc(n, 0.0003, 0.0015)
    exc = [e * v for e, v in zip(exc, exc_env)]
    out = dsp.zeros(n)
    for ratio, level, q in ((1.0, 1.0, 18.0), (2.31, 0.5, 14.0), (3.9, 0.25, 10.0)):
        dsp.mix_into(out, dsp.biquad(exc, "bandpass", freq * ratio, q), 0, level)
    modes = dsp.additive(n, freq, [(1.0, 0.6, body_tau), (2.31, 0.25, body_tau * 0.5)])
    menv = dsp.env_perc(n, 0.0004, 1.0)
    out = [o * 3.0 + m * e for o, m, e in zip(out, modes, menv)]
    dsp.fade_edges(out, 0.0, min(0.02, length * 0.3))
    return [v * vel for v in out]
