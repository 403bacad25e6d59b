"""Builds the fonts under Assets/GameMain/ZResources/Fonts from their packaged sources.

Sources: the Nunito family from its npm package, Noto Sans (Greek and wider Latin), Noto Sans Arabic,
Devanagari and Bengali from Debian's fonts-noto-core, and Noto Sans CJK from fonts-noto-cjk. The script
copies the small faces as they are and cuts the CJK collection down to one face per region, each holding
the characters of charsets.py. Run it through make-fonts.sh, which checks the tools first.
"""

import glob
import os
import shutil
import subprocess
import sys
import tarfile
import tempfile

from fontTools import subset
from fontTools.ttLib import TTCollection

import charsets

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "Assets", "GameMain", "ZResources", "Fonts")

NUNITO_PACKAGE = "@expo-google-fonts/nunito"
NUNITO_MEMBER = "package/900Black/Nunito_900Black.ttf"
NUNITO_LICENCE = "package/LICENSE_FONT"

NOTO_CORE = ["NotoSans-Bold.ttf", "NotoSansArabic-Bold.ttf", "NotoSansDevanagari-Bold.ttf", "NotoSansBengali-Bold.ttf"]
CJK_COLLECTION = "NotoSansCJK-Bold.ttc"

# Face names inside the collection, and the character set each region's file keeps.
CJK_FACES = [
    ("Noto Sans CJK SC Bold", "NotoSansCJKsc-Bold.otf", charsets.simplified_chinese),
    ("Noto Sans CJK TC Bold", "NotoSansCJKtc-Bold.otf", charsets.traditional_chinese),
    ("Noto Sans CJK JP Bold", "NotoSansCJKjp-Bold.otf", charsets.japanese),
    ("Noto Sans CJK KR Bold", "NotoSansCJKkr-Bold.otf", charsets.korean),
]


def package_file(package, name):
    """Finds an installed file of a Debian package by its base name."""
    listing = subprocess.run(["dpkg", "-L", package], check=True, capture_output=True, text=True).stdout
    for line in listing.splitlines():
        if os.path.basename(line) == name:
            return line
    sys.exit(f"{name} is not in the installed package {package}")


def make_nunito(work):
    subprocess.run(["npm", "pack", NUNITO_PACKAGE, "--silent"], check=True, cwd=work, stdout=subprocess.DEVNULL)
    tgz = glob.glob(os.path.join(work, "*.tgz"))[0]
    dest = os.path.join(OUT, "Nunito")
    os.makedirs(dest, exist_ok=True)
    with tarfile.open(tgz) as tar:
        with tar.extractfile(NUNITO_MEMBER) as src, open(os.path.join(dest, "Nunito-Black.ttf"), "wb") as dst:
            shutil.copyfileobj(src, dst)
        with tar.extractfile(NUNITO_LICENCE) as src, open(os.path.join(dest, "OFL.txt"), "wb") as dst:
            shutil.copyfileobj(src, dst)


def make_noto_core():
    dest = os.path.join(OUT, "Noto")
    os.makedirs(dest, exist_ok=True)
    for name in NOTO_CORE:
        shutil.copyfile(package_file("fonts-noto-core", name), os.path.join(dest, name))


def face_index(collection_path, full_name):
    for i, font in enumerate(TTCollection(collection_path).fonts):
        if font["name"].getDebugName(4) == full_name:
            return i
    sys.exit(f"{full_name} is not in {collection_path}")


def make_cjk():
    source = package_file("fonts-noto-cjk", CJK_COLLECTION)
    dest = os.path.join(OUT, "Noto")
    for full_name, file_name, chars in CJK_FACES:
        text = "".join(sorted(chars()))
        options = [
            source,
            f"--font-number={face_index(source, full_name)}",
            f"--text={text}",
            "--name-IDs=*",
            "--notdef-outline",
            "--no-hinting",
            f"--output-file={os.path.join(dest, file_name)}",
        ]
        subset.main(options)


def write_noto_licence():
    """The Noto faces share the Open Font License; their copyright lines come from the fonts themselves."""
    from fontTools.ttLib import TTFont

    dest = os.path.join(OUT, "Noto")
    notices = []
    for path in sorted(glob.glob(os.path.join(dest, "*.[ot]tf"))):
        notice = TTFont(path)["name"].getDebugName(0)
        line = f"{os.path.basename(path)}: {notice}"
        notices.append(line)
    with open(os.path.join(OUT, "Nunito", "OFL.txt"), encoding="utf-8") as f:
        body = f.read()
    # The Open Font License text starts at its own first line; Nunito's copyright line stands before it.
    body = body[body.index("This Font Software is licensed"):]
    with open(os.path.join(dest, "OFL.txt"), "w", encoding="utf-8") as f:
        f.write("\n".join(notices) + "\n\n")
        f.write("The CJK faces are subsets of Noto Sans CJK (with Reserved Font Name 'Source' for its Adobe\n")
        f.write("origin), cut down to the character sets in tools/fonts/charsets.py.\n\n")
        f.write(body)


def main():
    os.makedirs(OUT, exist_ok=True)
    with tempfile.TemporaryDirectory() as work:
        make_nunito(work)
    make_noto_core()
    make_cjk()
    write_noto_licence()
    for path in sorted(glob.glob(os.path.join(OUT, "*", "*"))):
        print(f"{os.path.getsize(path):>10,}  {os.path.relpath(path, ROOT)}")


if __name__ == "__main__":
    main()
