"""Character sets the shipped CJK fonts are cut down to.

Each set is built from a legacy national standard through Python's own codecs, so the lists need no
download: a code in the standard's table that decodes is one character of the set.
"""


def _decode_rows(codec, lead_bytes, trail_bytes):
    chars = set()
    for lead in lead_bytes:
        for trail in trail_bytes:
            try:
                ch = bytes([lead, trail]).decode(codec)
            except UnicodeDecodeError:
                continue
            if len(ch) == 1:
                chars.add(ch)
    return chars


def _range(first, last):
    return {chr(c) for c in range(first, last + 1)}


# Punctuation and forms every CJK face carries: ideographic punctuation, full- and half-width forms,
# general punctuation (quotes, ellipsis, dashes) and the ASCII block so mixed runs stay in one face.
COMMON = (
    _range(0x0020, 0x007E)
    | _range(0x00A0, 0x00FF)
    | _range(0x2000, 0x206F)
    | _range(0x2190, 0x21FF)
    | _range(0x2460, 0x24FF)
    | _range(0x25A0, 0x25FF)
    | _range(0x2600, 0x26FF)
    | _range(0x3000, 0x303F)
    | _range(0x3200, 0x32FF)
    | _range(0xFE30, 0xFE4F)
    | _range(0xFF00, 0xFFEF)
)

KANA = _range(0x3040, 0x309F) | _range(0x30A0, 0x30FF) | _range(0x31F0, 0x31FF)

# EUC rows are lead bytes 0xA1 + (row - 1); trail bytes 0xA1..0xFE are the 94 cells of a row.
_CELLS = range(0xA1, 0xFF)


def _euc_rows(codec, first_row, last_row):
    return _decode_rows(codec, range(0xA0 + first_row, 0xA0 + last_row + 1), _CELLS)


def simplified_chinese():
    """GB2312: symbol rows 1-9 and the 3,755 level-1 Hanzi (rows 16-55)."""
    return COMMON | _euc_rows("gb2312", 1, 9) | _euc_rows("gb2312", 16, 55)


def traditional_chinese():
    """Big5: symbols (A1-A3) and the 5,401 frequently used characters (A440-C67E)."""
    trail = list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF))
    symbols = _decode_rows("big5", range(0xA1, 0xA4), trail)
    common = {
        ch
        for ch in _decode_rows("big5", range(0xA4, 0xC7), trail)
        if (ch.encode("big5")[0], ch.encode("big5")[1]) <= (0xC6, 0x7E)
    }
    return COMMON | symbols | common


def japanese():
    """JIS X 0208: non-kanji rows 1-8 (kana, symbols, Greek and Cyrillic) and the 2,965 level-1 kanji."""
    return COMMON | KANA | _euc_rows("euc_jp", 1, 8) | _euc_rows("euc_jp", 16, 47) | _range(0xFF61, 0xFF9F)


def korean():
    """KS X 1001: symbol rows 1-12 (incl. compatibility jamo) and the 2,350 common Hangul syllables."""
    return COMMON | _euc_rows("euc_kr", 1, 12) | _euc_rows("euc_kr", 16, 40)
