#!/usr/bin/env bash
# Rebuilds the shipped UI font: LXGW WenKai Bold (SIL OFL 1.1, Debian's fonts-lxgw-wenkai)
# cut down to ASCII, GB2312 and CJK/full-width punctuation, so the repo stays small
# while every simplified-Chinese text the game can show still has a glyph.
# Needs: apt-get install fonts-lxgw-wenkai fonttools
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
out="$here/../../src/NetCafe/resources/字体"
src=/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Bold.ttf
chars=$(mktemp)
python3 - "$chars" <<'PY'
import sys
cs = set(chr(c) for c in range(0x20, 0x7f))
for hi in range(0xA1, 0xF8):
    for lo in range(0xA1, 0xFF):
        try:
            cs.update(bytes([hi, lo]).decode('gb2312'))
        except UnicodeDecodeError:
            pass
cs.update(chr(c) for c in range(0x3000, 0x3040))   # CJK symbols and punctuation
cs.update(chr(c) for c in range(0xFF00, 0xFFF0))   # full-width forms
cs.update('·—–…‘’“”×÷←↑→↓★☆♥●○■□▲△◆◇✓✔✕✗')
open(sys.argv[1], 'w', encoding='utf-8').write(''.join(sorted(cs)))
PY
tmp=$(mktemp --suffix=.ttf)
pyftsubset "$src" --text-file="$chars" --output-file="$tmp" \
  --layout-features='*' --no-hinting --desubroutinize
# A subset is a modified version under the OFL, which may not carry the reserved
# font names, so the family is renamed.
/usr/bin/python3 - "$tmp" "$out/NetCafeKai-Bold.ttf" <<'PY'
import sys
from fontTools.ttLib import TTFont
f = TTFont(sys.argv[1])
names = {1: 'NetCafe Kai', 2: 'Bold', 3: 'NetCafe Kai Bold; subset of LXGW WenKai', 4: 'NetCafe Kai Bold', 6: 'NetCafeKai-Bold', 16: 'NetCafe Kai', 17: 'Bold'}
for rec in list(f['name'].names):
    if rec.nameID in names:
        rec.string = names[rec.nameID]
f.save(sys.argv[2])
PY
rm -f "$tmp"
cp /usr/share/doc/fonts-lxgw-wenkai/copyright "$out/NetCafeKai-LICENSE.txt"
rm -f "$chars"
ls -l "$out"
