#!/usr/bin/python3
"""Builds the game's fonts and the list of characters it draws.

Run with Debian's Python (it has fontTools):  /usr/bin/python3 tools/FontPrep/fontprep.py
Rerun whenever texts change (tables, screen strings, strings in the game code); it rewrites

  assets/Fonts/charset.txt                 every character the game draws (the backend loads only these glyphs)
  assets/Fonts/WenQuanYiMicroHei-Subset.ttf  face 0 of wqy-microhei.ttc cut down to Latin, punctuation, all of
                                           GB2312 (6,763 hanzi: every common Simplified character) and the charset
  assets/Fonts/DejaVuSans-Bold.ttf         Latin display face, copied unchanged
  assets/Fonts/*.copyright, Apache-2.0.txt the licences, copied from the Debian packages

Options: --tables DIR (default assets/DBTab, repeatable), --code DIR (default src/Game, repeatable),
--check (write nothing; exit 1 if charset.txt or the font is out of date).
"""
import argparse
import glob
import io
import json
import os
import re
import shutil
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
FONTS = os.path.join(ROOT, "assets", "Fonts")
WQY = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
DEJAVU = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"
CJK_OUT = "WenQuanYiMicroHei-Subset.ttf"
LATIN_OUT = "DejaVuSans-Bold.ttf"

# Drawn whatever the texts say: printable ASCII, Latin-1, the punctuation of both languages and a few symbols
# (the same ones the window backend always rasterises).
ALWAYS = (
    "".join(chr(c) for c in range(0x20, 0x7F))
    + "".join(chr(c) for c in range(0xA0, 0x100))
    + "‘’“”•…—–−★☆♥♡✓✔←→↑↓∞€™"
    + "、。〈〉《》「」『』【】〔〕"
    + "！＂＃＄％＆＇（）＊＋，－．／：；＜＝＞？＠［＼］＾＿｀｛｜｝～￥"
)

LINE_WIDTH = 64


def gb2312():
    """All 6,763 hanzi of GB2312 (level 1: the 3,755 most common, level 2: 3,008 more)."""
    chars = []
    for hi in range(0xB0, 0xF8):
        for lo in range(0xA1, 0xFF):
            try:
                chars.append(bytes([hi, lo]).decode("gb2312"))
            except UnicodeDecodeError:
                pass
    return chars


def table_chars(dirs):
    chars = set()

    def walk(v):
        if isinstance(v, str):
            chars.update(v)
        elif isinstance(v, dict):
            for k, x in v.items():
                chars.update(k)
                walk(x)
        elif isinstance(v, list):
            for x in v:
                walk(x)

    files = []
    for d in dirs:
        files += sorted(glob.glob(os.path.join(d, "*.json")))
    for f in files:
        with open(f, encoding="utf-8-sig") as fh:
            walk(json.load(fh))
    return chars, files


def screen_chars(path):
    chars = set()
    with open(path, encoding="utf-8") as fh:
        for line in fh:
            line = line.rstrip("\r\n")
            if not line.startswith("#"):
                chars.update(line)
    return chars


def code_string_chars(dirs):
    """Characters inside string and char literals of C# sources (comments are skipped)."""
    chars = set()
    token = re.compile(
        r'//[^\n]*|/\*.*?\*/|"""(?:.|\n)*?"""|@"(?:[^"]|"")*"|\$?@?"(?:[^"\\\n]|\\.)*"|\'(?:[^\'\\\n]|\\.)+\'',
        re.S,
    )
    files = []
    for d in dirs:
        files += sorted(glob.glob(os.path.join(d, "**", "*.cs"), recursive=True))
    for f in files:
        if os.sep + "obj" + os.sep in f or os.sep + "bin" + os.sep in f:
            continue
        with open(f, encoding="utf-8-sig") as fh:
            text = fh.read()
        for m in token.finditer(text):
            lit = m.group(0)
            if lit.startswith("//") or lit.startswith("/*"):
                continue
            chars.update(c for c in lit if c not in "\r\n\t")
    return chars, files


def charset_text(chars):
    ordered = sorted(chars, key=ord)
    lines = ["".join(ordered[i:i + LINE_WIDTH]) for i in range(0, len(ordered), LINE_WIDTH)]
    return "\n".join(lines) + "\n"


def cmap_of(font_file, number=0):
    from fontTools.ttLib import TTFont
    return set(TTFont(font_file, fontNumber=number, lazy=True).getBestCmap().keys())


def build_subset(chars, out_file):
    from fontTools import subset

    options = subset.Options()
    options.font_number = 0
    options.hinting = False
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.recalc_timestamp = False
    options.drop_tables += ["FFTM"]
    font = subset.load_font(WQY, options, dontLoadGlyphNames=True)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(ord(c) for c in chars))
    subsetter.subset(font)
    buf = io.BytesIO()
    subset.save_font(font, buf, options)
    return buf.getvalue()


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--tables", action="append", help="folder of table JSON files (default assets/DBTab)")
    ap.add_argument("--code", action="append", help="folder of C# game code (default src/Game)")
    ap.add_argument("--check", action="store_true", help="only report whether the outputs are up to date")
    args = ap.parse_args()
    tables = args.tables or [os.path.join(ROOT, "assets", "DBTab")]
    code = args.code or [os.path.join(ROOT, "src", "Game")]

    drawn = set(ALWAYS)
    tchars, tfiles = table_chars(tables)
    cchars, cfiles = code_string_chars(code)
    drawn |= tchars | cchars | screen_chars(os.path.join(ROOT, "tools", "FontPrep", "screen_strings.txt"))
    drawn -= set("\r\n\t\ufeff")

    wqy = cmap_of(WQY)
    missing = sorted(c for c in drawn if ord(c) not in wqy)
    if missing:
        print("characters the CJK face lacks (change the texts): " + " ".join(f"{c} U+{ord(c):04X}" for c in missing), file=sys.stderr)
        return 1

    font_chars = set(drawn) | set(gb2312())
    font_chars |= {chr(c) for c in range(0xA0, 0x100) if c in wqy}
    font_chars |= {chr(c) for c in range(0x3000, 0x3040) if c in wqy}
    font_chars |= {chr(c) for c in range(0xFF01, 0xFF5F) if c in wqy}
    font_chars |= {chr(c) for c in range(0x2010, 0x2070) if c in wqy}

    text = charset_text(drawn)
    subset_bytes = build_subset(font_chars, os.path.join(FONTS, CJK_OUT))
    outputs = {
        "charset.txt": text.encode("utf-8"),
        CJK_OUT: subset_bytes,
    }
    copies = {
        LATIN_OUT: DEJAVU,
        "fonts-wqy-microhei.copyright": "/usr/share/doc/fonts-wqy-microhei/copyright",
        "fonts-dejavu-core.copyright": "/usr/share/doc/fonts-dejavu-core/copyright",
        "Apache-2.0.txt": "/usr/share/common-licenses/Apache-2.0",
    }
    for name, src in copies.items():
        with open(src, "rb") as fh:
            outputs[name] = fh.read()

    stale = []
    for name, data in outputs.items():
        path = os.path.join(FONTS, name)
        old = open(path, "rb").read() if os.path.exists(path) else None
        if old != data:
            stale.append(name)
            if not args.check:
                os.makedirs(FONTS, exist_ok=True)
                with open(path, "wb") as fh:
                    fh.write(data)

    cjk = sum(1 for c in drawn if ord(c) >= 0x2E80)
    print(f"{len(drawn)} characters drawn ({cjk} CJK) from {len(tfiles)} tables, {len(cfiles)} code files and the screen strings")
    print(f"{CJK_OUT}: {len(font_chars)} characters, {len(subset_bytes)} bytes")
    if args.check:
        print("out of date: " + ", ".join(stale) if stale else "up to date")
        return 1 if stale else 0
    print("rewrote: " + ", ".join(stale) if stale else "nothing changed")
    return 0


if __name__ == "__main__":
    sys.exit(main())
