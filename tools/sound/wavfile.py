"""16-bit PCM WAV reading and writing with the standard library."""

import array
import sys
import wave

FULL_SCALE = 32767.0


def write(path, channels, sample_rate):
    """channels: a list of equal-length float lists (1 for mono, 2 for stereo), full scale 1.0."""
    n = len(channels[0])
    if any(len(c) != n for c in channels):
        raise ValueError("channels differ in length")
    data = array.array("h", bytes(2 * n * len(channels)))
    count = len(channels)
    for ch, samples in enumerate(channels):
        for i, v in enumerate(samples):
            s = int(round(v * FULL_SCALE))
            if s > 32767 or s < -32768:
                raise ValueError(f"{path}: sample {i} of channel {ch} is over full scale ({v:.4f})")
            data[i * count + ch] = s
    if sys.byteorder == "big":
        data.byteswap()
    with wave.open(str(path), "wb") as w:
        w.setnchannels(count)
        w.setsampwidth(2)
        w.setframerate(sample_rate)
        w.writeframes(data.tobytes())


def read(path):
    """Returns (channels, sample_rate) with samples as floats, full scale 1.0."""
    with wave.open(str(path), "rb") as w:
        if w.getsampwidth() != 2:
            raise ValueError(f"{path}: expected 16-bit samples")
        count = w.getnchannels()
        rate = w.getframerate()
        data = array.array("h")
        data.frombytes(w.readframes(w.getnframes()))
    if sys.byteorder == "big":
        data.byteswap()
    inv = 1.0 / FULL_SCALE
    channels = [[v * inv for v in data[ch::count]] for ch in range(count)]
    return channels, rate
