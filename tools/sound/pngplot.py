"""Waveform pictures (PNG, standard library only) for checking sounds by eye."""

import struct
import zlib

BACKGROUND = (24, 28, 60)
WAVE = (120, 200, 255)
RMS = (255, 200, 61)
ZERO = (90, 90, 120)
LIMIT = (255, 93, 108)


def _png(path, width, height, rows):
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    raw = b"".join(b"\x00" + bytes(row) for row in rows)
    header = struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", header))
        f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
        f.write(chunk(b"IEND", b""))


def waveform(path, channels, limit_gain, width=1400, lane_height=260, start=0, end=None):
    """One lane per channel: min/max envelope in blue, windowed RMS in gold,
    zero line, and red lines at +/- limit_gain (the peak allowed)."""
    if end is None:
        end = len(channels[0])
    span = max(1, end - start)
    height = lane_height * len(channels)
    rows = [bytearray(BACKGROUND * width) for _ in range(height)]

    def put(x, y, colour):
        if 0 <= y < height:
            rows[y][3 * x:3 * x + 3] = bytes(colour)

    for lane, samples in enumerate(channels):
        top = lane * lane_height
        mid = top + lane_height // 2
        half = lane_height // 2 - 4

        def to_y(v):
            return mid - int(round(v * half))

        for x in range(width):
            put(x, mid, ZERO)
            put(x, to_y(limit_gain), LIMIT)
            put(x, to_y(-limit_gain), LIMIT)
        for x in range(width):
            a = start + x * span // width
            b = max(a + 1, start + (x + 1) * span // width)
            seg = samples[a:b]
            if not seg:
                continue
            lo, hi = min(seg), max(seg)
            for y in range(to_y(hi), to_y(lo) + 1):
                put(x, y, WAVE)
            r = (sum(v * v for v in seg) / len(seg)) ** 0.5
            put(x, to_y(r), RMS)
            put(x, to_y(-r), RMS)
    _png(path, width, height, rows)
