#!/usr/bin/env python3
"""Synthesises every game sound, encodes it to Ogg Vorbis and checks the result.

    python3 tools/sound/build.py                 # everything (the theme takes a few minutes)
    python3 tools/sound/build.py Eat Coin        # only these
    python3 tools/sound/build.py --wav DIR       # also keep the rendered WAVs in DIR

Needs python3 (standard library only) and oggenc/oggdec from vorbis-tools.
Output goes to Assets/GameMain/ZResources/Sounds/<name>.ogg.
"""

import argparse
import os
import shutil
import subprocess
import sys
import tempfile
import time

sys.dont_write_bytecode = True

import catalog  # noqa: E402
import check  # noqa: E402
import dsp  # noqa: E402
import wavfile  # noqa: E402

# Lossy coding can push peaks up a little; re-encode quieter until the decoded file meets its target.
MAX_ENCODE_TRIES = 5
PEAK_MARGIN_DB = 0.15


def encode(wav_path, ogg_path, sound):
    subprocess.run(["oggenc", "--quiet", "-q", str(sound.quality), "-s", str(sound.id),
                    "-c", f"TITLE={sound.name}", "-o", ogg_path, wav_path], check=True)


def decoded_peak(ogg_path, work_dir):
    channels, _ = check.decode(ogg_path, work_dir)
    return dsp.peak([v for c in channels for v in c])


def build_one(sound, work_dir, keep_dir):
    started = time.time()
    channels = sound.make()
    rendered_peak = max(dsp.peak(c) for c in channels)
    if rendered_peak == 0:
        raise RuntimeError(f"{sound.name} rendered silence")
    gain = dsp.db_to_gain(sound.peak_db) / rendered_peak
    wav_path = os.path.join(work_dir, f"{sound.name}.wav")
    ogg_path = os.path.join(check.SOUND_DIR, f"{sound.name}.ogg")
    for _ in range(MAX_ENCODE_TRIES):
        wavfile.write(wav_path, [dsp.scale(c, gain) for c in channels], dsp.SAMPLE_RATE)
        encode(wav_path, ogg_path, sound)
        peak_db = dsp.gain_to_db(decoded_peak(ogg_path, work_dir))
        over = peak_db - sound.peak_db
        if over <= PEAK_MARGIN_DB and (not sound.music or over >= -catalog.MUSIC_PEAK_TOLERANCE_DB):
            break
        gain *= dsp.db_to_gain(-over)
    else:
        raise RuntimeError(f"{sound.name}: decoded peak stays at {peak_db:.2f} dBFS")
    if keep_dir:
        shutil.copy(wav_path, os.path.join(keep_dir, f"{sound.name}.wav"))
    print(f"built {sound.name:<13} {len(channels[0]) / dsp.SAMPLE_RATE:7.3f} s  "
          f"decoded peak {peak_db:6.2f} dBFS  ({time.time() - started:.1f} s)")
    return channels


def report_theme():
    """Mix levels of the theme's parts, for balancing by numbers."""
    import theme
    t = theme.Theme()
    t.render()
    print(f"theme: {t.bars} bars at {theme.BPM} bpm, {t.length} frames; "
          f"seam step before the edge fade: {max(t.seam_before_fade):.5f}")
    for part, level in t.bus_report().items():
        print(f"  {part:<8} {level:7.1f} dB rms (before the final gain)")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("names", nargs="*", help="only build these sounds")
    parser.add_argument("--wav", metavar="DIR", help="keep the rendered WAV files here")
    parser.add_argument("--mix-report", action="store_true", help="print the theme's part levels and stop")
    args = parser.parse_args()
    if args.mix_report:
        report_theme()
        return
    for tool in ("oggenc", "oggdec"):
        if not shutil.which(tool):
            sys.exit(f"{tool} not found: install vorbis-tools")
    known = {s.name for s in catalog.SOUNDS}
    unknown = [n for n in args.names if n not in known]
    if unknown:
        sys.exit(f"unknown sound(s): {', '.join(unknown)}; known: {', '.join(sorted(known))}")
    os.makedirs(check.SOUND_DIR, exist_ok=True)
    if args.wav:
        os.makedirs(args.wav, exist_ok=True)
    with tempfile.TemporaryDirectory() as work:
        for sound in catalog.SOUNDS:
            if not args.names or sound.name in args.names:
                build_one(sound, work, args.wav)
    print()
    sys.exit(0 if check.run(names=args.names) else 1)


if __name__ == "__main__":
    main()
