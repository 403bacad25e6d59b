#!/usr/bin/env python3
"""Checks the game's dictionaries against the English one.

For every language of the settings list it reports keys missing from or extra to English, texts whose
placeholders ({0}, {1:N0}, ...) differ from English, rules sheets ("title#name|value#...") whose shape
differs, colour markup that differs, and characters that no shipped font can draw. The launch dictionary
(Configs/DefaultDictionary.json) is checked the same way, and against the main dictionaries: a key in
both is refused at load.

Usage: python3 tools/i18n/check.py [--repo PATH] [--quiet]
Exit status 0 when nothing is wrong, 1 otherwise.
"""

import argparse
import json
import os
import re
import struct
import sys
import unicodedata

ASSETS = os.path.join("Assets", "GameMain")
DICTIONARY = os.path.join(ASSETS, "ZResources", "Localization", "{0}", "Dictionaries", "Default.json")
BUILT_IN = os.path.join(ASSETS, "Configs", "DefaultDictionary.json")
LANGUAGE_TABLE = os.path.join(ASSETS, "ZResources", "DataTables", "Txt", "LanguageTypeInfo.txt")
FONTS = os.path.join(ASSETS, "ZResources", "Fonts")

# Faces every language can fall back on, then the regional CJK face each CJK language prefers.
BASE_FONTS = [
    "Nunito/Nunito-Black.ttf",
    "Noto/NotoSans-Bold.ttf",
    "Noto/NotoSansArabic-Bold.ttf",
    "Noto/NotoSansDevanagari-Bold.ttf",
    "Noto/NotoSansBengali-Bold.ttf",
]
CJK_FONTS = {
    "ChineseSimplified": "Noto/NotoSansCJKsc-Bold.otf",
    "ChineseTraditional": "Noto/NotoSansCJKtc-Bold.otf",
    "Japanese": "Noto/NotoSansCJKjp-Bold.otf",
    "Korean": "Noto/NotoSansCJKkr-Bold.otf",
}

PLACEHOLDER = re.compile(r"\{(\d+)(,-?\d+)?(:[^{}]*)?\}")
COLOUR = re.compile(r"</?color(=#[0-9A-Fa-f]{6,8})?>")


# ---- fonts -------------------------------------------------------------------------------------------

def read_cmap(path):
    """Returns the set of code points a TrueType/OpenType font maps to a glyph other than .notdef."""
    with open(path, "rb") as f:
        data = f.read()
    num_tables = struct.unpack_from(">H", data, 4)[0]
    cmap = None
    for i in range(num_tables):
        tag, _, offset, _ = struct.unpack_from(">4sIII", data, 12 + 16 * i)
        if tag == b"cmap":
            cmap = offset
    if cmap is None:
        raise ValueError(f"{path}: no cmap table")

    count = struct.unpack_from(">H", data, cmap + 2)[0]
    subtables = []
    for i in range(count):
        platform, encoding, offset = struct.unpack_from(">HHI", data, cmap + 4 + 8 * i)
        fmt = struct.unpack_from(">H", data, cmap + offset)[0]
        unicode = platform == 0 or (platform == 3 and encoding in (1, 10))
        if unicode and fmt in (4, 12):
            subtables.append((fmt, cmap + offset))
    # The full-range table holds everything the BMP one does.
    subtables.sort(key=lambda s: -s[0])
    codes = set()
    for fmt, at in subtables[:1]:
        codes |= read_format12(data, at) if fmt == 12 else read_format4(data, at)
    return codes


def read_format4(data, at):
    seg_x2 = struct.unpack_from(">H", data, at + 6)[0]
    ends_at = at + 14
    starts_at = ends_at + seg_x2 + 2
    deltas_at = starts_at + seg_x2
    ranges_at = deltas_at + seg_x2
    codes = set()
    for s in range(seg_x2 // 2):
        end = struct.unpack_from(">H", data, ends_at + 2 * s)[0]
        start = struct.unpack_from(">H", data, starts_at + 2 * s)[0]
        delta = struct.unpack_from(">h", data, deltas_at + 2 * s)[0]
        range_offset = struct.unpack_from(">H", data, ranges_at + 2 * s)[0]
        for c in range(start, end + 1):
            if c == 0xFFFF:
                continue
            if range_offset == 0:
                glyph = (c + delta) & 0xFFFF
            else:
                where = ranges_at + 2 * s + range_offset + 2 * (c - start)
                glyph = struct.unpack_from(">H", data, where)[0]
                if glyph:
                    glyph = (glyph + delta) & 0xFFFF
            if glyph:
                codes.add(c)
    return codes


def read_format12(data, at):
    groups = struct.unpack_from(">I", data, at + 12)[0]
    codes = set()
    for g in range(groups):
        start, end, glyph = struct.unpack_from(">III", data, at + 16 + 12 * g)
        for c in range(start, end + 1):
            if glyph + (c - start):
                codes.add(c)
    return codes


def invisible(c):
    """Controls, variation selectors and format characters draw nothing of their own."""
    if c < 0x20 or 0x7F <= c < 0xA0 or 0xFE00 <= c <= 0xFE0F:
        return True
    return unicodedata.category(chr(c)) == "Cf"


def is_han(c):
    return 0x3400 <= c <= 0x9FFF or 0xF900 <= c <= 0xFAFF or 0x20000 <= c <= 0x2FFFF


# ---- dictionaries -----------------------------------------------------------------------------------

def read_dictionary(path, language):
    """Texts of the objects whose "Language" is the language, in order; raises on a malformed file."""
    with open(path, encoding="utf-8") as f:
        elements = json.load(f, object_pairs_hook=list)
    texts = {}
    duplicates = []
    for element in elements:
        members = dict(element)
        if "Language" not in members:
            raise ValueError("an object without \"Language\"")
        if members["Language"] != language:
            continue
        for key, value in element:
            if key == "Language":
                continue
            if not isinstance(value, str):
                raise ValueError(f"\"{key}\" is not a string")
            if key in texts:
                duplicates.append(key)
            texts[key] = value
    return texts, duplicates


def read_languages(repo):
    languages = []
    with open(os.path.join(repo, LANGUAGE_TABLE), encoding="utf-8") as f:
        for line in f:
            if line.startswith("#") or not line.strip():
                continue
            columns = line.rstrip("\n").split("\t")
            languages.append(columns[5])
    return languages


def placeholders(text):
    return sorted(set(m.group(0) for m in PLACEHOLDER.finditer(text)))


def stray_brace(text):
    rest = PLACEHOLDER.sub("", text)
    return "{" in rest or "}" in rest


def sheet_shape(text):
    """Number of rows and the '|' count of each, for texts that use the rules-sheet separators."""
    if "#" not in text and "|" not in text:
        return None
    return [row.count("|") for row in text.split("#")]


def compare(problems, where, key, english, text):
    if placeholders(english) != placeholders(text):
        problems.append(f"{where} \"{key}\": placeholders {placeholders(text)}, English has {placeholders(english)}")
    if stray_brace(text):
        problems.append(f"{where} \"{key}\": a brace that is no placeholder")
    if sheet_shape(english) != sheet_shape(text):
        problems.append(f"{where} \"{key}\": '#'/'|' separators differ from English")
    if COLOUR.findall(english) != COLOUR.findall(text):
        problems.append(f"{where} \"{key}\": colour markup differs from English")
    if english.count("/s/") != text.count("/s/"):
        problems.append(f"{where} \"{key}\": \"/s/\" line breaks differ from English")
    if "/" in english and PLACEHOLDER.search(english):
        # A score of the next rank: the part before the first '/' is shown alone at the top rank.
        if english.index("/") < english.find("{1}") and english.find("{0}") < english.index("/"):
            slash = text.find("/")
            if slash < 0 or "{0}" not in text[:slash] or "{1}" not in text[slash:]:
                problems.append(f"{where} \"{key}\": needs {{0}} before its first '/' and {{1}} after it")
    if text.strip() == "":
        problems.append(f"{where} \"{key}\": empty text")


def glyphs(problems, warnings, where, key, text, covered, regional):
    missing = sorted({ord(ch) for ch in text if not invisible(ord(ch)) and ord(ch) not in covered})
    if missing:
        codes = " ".join(f"U+{c:04X} {chr(c)}" for c in missing)
        problems.append(f"{where} \"{key}\": no font draws {codes}")
    if regional is not None:
        foreign = sorted({ord(ch) for ch in text if is_han(ord(ch)) and ord(ch) not in regional and ord(ch) in covered})
        if foreign:
            codes = " ".join(f"U+{c:04X} {chr(c)}" for c in foreign)
            warnings.append(f"{where} \"{key}\": drawn from another region's CJK face: {codes}")


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--repo", default=os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..")))
    parser.add_argument("--quiet", action="store_true", help="print only the problems and the summary")
    args = parser.parse_args()
    repo = args.repo

    fonts = {name: read_cmap(os.path.join(repo, FONTS, name)) for name in BASE_FONTS + list(CJK_FONTS.values())}
    covered = set().union(*fonts.values())

    languages = read_languages(repo)
    english_path = os.path.join(repo, DICTIONARY.format("English"))
    english, _ = read_dictionary(english_path, "English")
    built_in_english, _ = read_dictionary(os.path.join(repo, BUILT_IN), "English")

    problems, warnings = [], []
    for language in languages:
        regional = fonts[CJK_FONTS[language]] if language in CJK_FONTS else None
        found = []
        path = DICTIONARY.format(language)
        full = os.path.join(repo, path)
        if not os.path.exists(full):
            problems.append(f"{path}: missing")
            texts = {}
        else:
            try:
                texts, duplicates = read_dictionary(full, language)
            except (ValueError, json.JSONDecodeError) as e:
                problems.append(f"{path}: unreadable: {e}")
                texts, duplicates = {}, []
            for key in duplicates:
                found.append(f"{path} \"{key}\": given twice")
            for key in english:
                if key not in texts:
                    found.append(f"{path} \"{key}\": missing")
            for key, text in texts.items():
                if key not in english:
                    found.append(f"{path} \"{key}\": not an English key")
                    continue
                compare(found, path, key, english[key], text)
                glyphs(found, warnings, path, key, text, covered, regional)

        built_in, _ = read_dictionary(os.path.join(repo, BUILT_IN), language)
        for key in built_in_english:
            if key not in built_in:
                found.append(f"{BUILT_IN} [{language}] \"{key}\": missing")
        for key, text in built_in.items():
            if key in texts or key in english:
                found.append(f"{BUILT_IN} [{language}] \"{key}\": also in {path}; the load refuses a key twice")
            if key not in built_in_english:
                found.append(f"{BUILT_IN} [{language}] \"{key}\": not an English key")
            else:
                compare(found, BUILT_IN, key, built_in_english[key], text)
            glyphs(found, warnings, f"{BUILT_IN} [{language}]", key, text, covered, regional)

        problems.extend(found)
        if not args.quiet:
            state = "ok" if not found else f"{len(found)} problem(s)"
            print(f"{language:20} {len(texts):4}/{len(english)} keys  {state}")

    for line in problems:
        print("ERROR " + line)
    for line in warnings:
        print("WARN  " + line)
    print(f"{len(languages)} languages, {len(english)} English keys: {len(problems)} problem(s), {len(warnings)} warning(s)")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
