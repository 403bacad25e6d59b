#!/usr/bin/env bash
# Rebuilds the game's fonts. Needs npm, and Debian's fonts-noto-core, fonts-noto-cjk and python3-fonttools:
#   apt-get install -y fonts-noto-core fonts-noto-cjk python3-fonttools
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
for py in python3 /usr/bin/python3; do
    if command -v "$py" >/dev/null && "$py" -c 'import fontTools' 2>/dev/null; then
        exec "$py" -B "$here/make_fonts.py"
    fi
done
echo "fontTools is missing: apt-get install -y python3-fonttools" >&2
exit 1
