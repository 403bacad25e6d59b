#!/usr/bin/env python3
"""Measures the committed sound files and checks them against the rules.

For every .ogg: duration, peak and RMS (dBFS), DC offset, the first and last
sample (a sound that does not start and end near silence clicks), and for
looping sounds the step across the loop seam against the largest step inside.

    python3 tools/sound/check.py            # table, exit code 1 on any failure
    python3 tools/sound/check.py --png DIR  # also waveform (and spectrogram) pictures

Needs oggdec (vorbis-tools); the spectrograms need sox.
"""

import argparse
import math
import os
import shutil
import subprocess
import sys
import tempfile

sys.dont_write_bytecode = True

import catalog  # noqa: E402
import dsp  # noqa: E402
import pngplot  # noqa: E402
import wavfile  # noqa: E402

HERE = os.path.dirname(os.path.abspath(__file__))
SOUND_DIR = os.path.normpath(os.path.join(HERE, "..", "..", "Assets", "GameMain", "ZResources", "Sounds"))

SEAM_WINDOW_SECS = 0.05
SEAM_SLACK_DB = 3.0
EDGE_LIMIT = 0.003  # first/last sample of a one-shot: about -50 dBFS
DC_LIMIT = 0.002
SPECTROGRAMS = ("MainTheme", "Death", "KillingSpree", "Eat", "ReelLoop")


def decode(ogg_path, work_dir):
    wav_path = os.path.join(work_dir, os.path.basename(ogg_path) + ".wav")
    subprocess.run(["oggdec", "--quiet", "-o", wav_path, ogg_path], check=True)
    return wavfile.read(wav_path)


def measure(channels):
    n = len(channels[0])
    all_samples = [v for c in channels for v in c]
    result = {
        "frames": n,
        "peak": dsp.peak(all_samples),
        "rms": dsp.rms(all_samples),
        "dc": max(abs(sum(c) / n) for c in channels),
        "edge": max(max(abs(c[0]), abs(c[-1])) for c in channels),
        "seam": max(abs(c[-1] - c[0]) for c in channels),
        "max_step": max(max(abs(c[i + 1] - c[i]) for i in range(n - 1)) for c in channels),
    }
    steps = sorted(abs(c[i + 1] - c[i]) for c in channels for i in range(n - 1))
    result["median_step"] = steps[len(steps) // 2]
    return result


def boundary_levels(channels, unit):
    """RMS (dB) of the window just before and just after every unit boundary, the seam first."""
    n = len(channels[0])
    w = dsp.samples(SEAM_WINDOW_SECS)
    levels = []
    for start in range(0, n, unit):
        before = [c[(start - w + i) % n] for c in channels for i in range(w)]
        after = [c[(start + i) % n] for c in channels for i in range(w)]
        levels.append((db(dsp.rms(before)), db(dsp.rms(after))))
    return levels


def seam_like_inner(levels):
    """The seam's before/after levels must fall inside the spread of the inner boundaries."""
    (seam_before, seam_after), inner = levels[0], levels[1:]
    lo_b = min(b for b, _ in inner) - SEAM_SLACK_DB
    hi_b = max(b for b, _ in inner) + SEAM_SLACK_DB
    lo_a = min(a for _, a in inner) - SEAM_SLACK_DB
    hi_a = max(a for _, a in inner) + SEAM_SLACK_DB
    return lo_b <= seam_before <= hi_b and lo_a <= seam_after <= hi_a


def db(v):
    return dsp.gain_to_db(v) if v > 0 else -math.inf


def problems(sound, channels, rate, m):
    found = []
    want_channels = 2 if sound.music else 1
    if len(channels) != want_channels:
        found.append(f"{len(channels)} channels, want {want_channels}")
    if rate != dsp.SAMPLE_RATE:
        found.append(f"{rate} Hz, want {dsp.SAMPLE_RATE}")
    peak_db = db(m["peak"])
    if sound.music:
        if abs(peak_db - catalog.MUSIC_PEAK_TARGET_DB) > catalog.MUSIC_PEAK_TOLERANCE_DB:
            found.append(f"peak {peak_db:.2f} dBFS, want {catalog.MUSIC_PEAK_TARGET_DB} "
                         f"+/- {catalog.MUSIC_PEAK_TOLERANCE_DB}")
        if m["frames"] / rate < catalog.MUSIC_MIN_SECONDS:
            found.append(f"only {m['frames'] / rate:.1f} s long")
    elif peak_db > catalog.EFFECT_PEAK_LIMIT_DB:
        found.append(f"peak {peak_db:.2f} dBFS is over {catalog.EFFECT_PEAK_LIMIT_DB}")
    if m["dc"] > DC_LIMIT:
        found.append(f"DC offset {m['dc']:.4f}")
    if sound.looping:
        if m["seam"] > m["max_step"]:
            found.append(f"loop seam step {m['seam']:.4f} > largest inner step {m['max_step']:.4f}")
        if sound.loop_unit_frames and not seam_like_inner(m["boundaries"]):
            found.append("the loop seam's level differs from the inner bar lines")
    if m["edge"] > EDGE_LIMIT:
        found.append(f"starts or ends at {m['edge']:.4f} (click)")
    return found


def pictures(sound, ogg_path, channels, out_dir):
    limit = dsp.db_to_gain(catalog.EFFECT_PEAK_LIMIT_DB)
    pngplot.waveform(os.path.join(out_dir, f"{sound.name}.wave.png"), channels, limit)
    if sound.looping:
        # The last and first 20 ms side by side, as they play when looping.
        k = min(len(channels[0]) // 2, dsp.samples(0.02))
        joined = [c[-k:] + c[:k] for c in channels]
        pngplot.waveform(os.path.join(out_dir, f"{sound.name}.seam.png"), joined, limit, width=800)
    if sound.name in SPECTROGRAMS and shutil.which("sox"):
        subprocess.run(["sox", ogg_path, "-n", "spectrogram", "-z", "60", "-x", "1400", "-y", "400",
                        "-t", sound.name, "-o", os.path.join(out_dir, f"{sound.name}.spectrogram.png")],
                       check=True)


def run(png_dir=None, names=None):
    failures = 0
    header = (f"{'id':>5} {'name':<13} {'ch':>2} {'secs':>7} {'target':>6} {'peak dB':>8} {'rms dB':>7} "
              f"{'dc':>7} {'edge':>7} {'seam':>7} {'maxstep':>7}  result")
    print(header)
    print("-" * len(header))
    with tempfile.TemporaryDirectory() as work:
        for sound in catalog.SOUNDS:
            if names and sound.name not in names:
                continue
            path = os.path.join(SOUND_DIR, f"{sound.name}.ogg")
            if not os.path.exists(path):
                print(f"{sound.id:>5} {sound.name:<13} missing {path}")
                failures += 1
                continue
            channels, rate = decode(path, work)
            m = measure(channels)
            if sound.looping and sound.loop_unit_frames:
                m["boundaries"] = boundary_levels(channels, sound.loop_unit_frames)
            found = problems(sound, channels, rate, m)
            seam = f"{m['seam']:.4f}" if sound.looping else "-"
            print(f"{sound.id:>5} {sound.name:<13} {len(channels):>2} {m['frames'] / rate:>7.3f} "
                  f"{sound.target_secs:>6.2f} {db(m['peak']):>8.2f} {db(m['rms']):>7.1f} "
                  f"{m['dc']:>7.4f} {m['edge']:>7.4f} {seam:>7} {m['max_step']:>7.4f}  "
                  f"{'ok' if not found else 'FAIL: ' + '; '.join(found)}")
            if sound.looping:
                print(f"{'':>20}loop seam: step {m['seam']:.5f}, median inner step {m['median_step']:.5f}, "
                      f"largest inner step {m['max_step']:.5f}")
                if "boundaries" in m:
                    (sb, sa), inner = m["boundaries"][0], m["boundaries"][1:]
                    print(f"{'':>20}50 ms before/after the seam {sb:.1f}/{sa:.1f} dB; other boundaries "
                          f"{min(b for b, _ in inner):.1f}..{max(b for b, _ in inner):.1f} / "
                          f"{min(a for _, a in inner):.1f}..{max(a for _, a in inner):.1f} dB")
            failures += bool(found)
            if png_dir:
                os.makedirs(png_dir, exist_ok=True)
                pictures(sound, path, channels, png_dir)
    if png_dir:
        print(f"pictures in {png_dir}")
    print("all sounds pass" if failures == 0 else f"{failures} sound(s) fail")
    return failures == 0


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--png", metavar="DIR", help="write waveform/spectrogram pictures here (keep it outside the repo)")
    parser.add_argument("names", nargs="*", help="only these sounds")
    args = parser.parse_args()
    sys.exit(0 if run(args.png, args.names) else 1)


if __name__ == "__main__":
    main()
