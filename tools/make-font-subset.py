#!/usr/bin/python3
"""Regenerates the game's UI font: a subset of Noto Sans CJK SC Bold holding exactly the characters the game shows.

It collects every non-ASCII character in the string and character literals under src/, the texts listed in
tools/font-texts.txt, printable ASCII and a few symbols, then writes assets/fonts/NotoSansCJKsc-Bold-Subset.otf,
the list of characters it holds (assets/fonts/charset.txt) and the licence (assets/fonts/OFL.txt).

Needs Debian's fonts-noto-cjk and python3-fonttools:  apt-get install fonts-noto-cjk python3-fonttools
"""
import pathlib
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

SOURCE = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
SOURCE_COPYRIGHT = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")
SIMPLIFIED_CHINESE = "Noto Sans CJK SC Bold"
ROOT = pathlib.Path(__file__).resolve().parent.parent
OUT_DIR = ROOT / "assets" / "fonts"
OUT_FONT = OUT_DIR / "NotoSansCJKsc-Bold-Subset.otf"
SYMBOLS = "…×•·–—‘’“”°±÷←→↑↓★☆♥✓€£¥©®™！，。：？、（）《》「」～"


def literal_texts(code: str):
    """Yields the text of every string and character literal of a C# file (escapes decoded where simple)."""
    i = 0
    n = len(code)
    while i < n:
        c = code[i]
        if code.startswith("//", i):
            i = code.find("\n", i)
            i = n if i < 0 else i
        elif code.startswith("/*", i):
            i = code.find("*/", i + 2)
            i = n if i < 0 else i + 2
        elif c == "'":
            end = i + 1
            while end < n and code[end] != "'":
                end += 2 if code[end] == "\\" else 1
            yield decode(code[i + 1:end])
            i = end + 1
        elif c in "$@\"":
            m = re.match(r'[$@]*("{3,}|")', code[i:])
            if not m:
                i += 1
                continue
            prefix = code[i:i + m.start(1)]
            quotes = m.group(1)
            start = i + m.end()
            if len(quotes) >= 3:
                end = code.find(quotes, start)
                yield code[start:end]
                i = end + len(quotes)
            elif "@" in prefix:
                end = start
                while end < n and not (code[end] == '"' and code[end + 1:end + 2] != '"'):
                    end += 2 if code[end] == '"' else 1
                yield code[start:end]
                i = end + 1
            else:
                end = start
                while end < n and code[end] != '"' and code[end] != "\n":
                    end += 2 if code[end] == "\\" else 1
                yield decode(code[start:end])
                i = end + 1
        else:
            i += 1


def decode(body: str) -> str:
    def unescape(m):
        text = m.group(0)
        if text[1] in "uUx":
            return chr(int(text[2:], 16))
        return text[1]
    return re.sub(r"\\(u[0-9a-fA-F]{4}|U[0-9a-fA-F]{8}|x[0-9a-fA-F]{1,4}|.)", unescape, body)


def wanted_characters():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars.update(SYMBOLS)
    for path in sorted((ROOT / "src").rglob("*.cs")):
        if "/obj/" in path.as_posix() or "/bin/" in path.as_posix():
            continue
        for text in literal_texts(path.read_text(encoding="utf-8")):
            chars.update(ch for ch in text if ord(ch) >= 0x20)
    for line in (ROOT / "tools" / "font-texts.txt").read_text(encoding="utf-8").splitlines():
        if not line.startswith("#"):
            chars.update(line)
    return chars


def source_font_number():
    for number, font in enumerate(TTCollection(str(SOURCE)).fonts):
        if font["name"].getDebugName(4) == SIMPLIFIED_CHINESE:
            return number
    sys.exit(f"{SOURCE} has no '{SIMPLIFIED_CHINESE}'")


def write_licence(copyright_line: str):
    text = SOURCE_COPYRIGHT.read_text(encoding="utf-8")
    paragraph = re.search(r"^License: SIL-1\.1\n((?: .*\n)+)", text, re.MULTILINE)
    if not paragraph:
        sys.exit(f"{SOURCE_COPYRIGHT} does not carry the licence text")
    lines = ["" if line == " ." else line[1:] for line in paragraph.group(1).splitlines()]
    notice = [
        copyright_line,
        "",
        "NotoSansCJKsc-Bold-Subset.otf is a subset of Noto Sans CJK SC Bold, cut down to the characters",
        "Skyline Swing shows (see charset.txt); it is a Modified Version under the licence below.",
        "",
    ]
    (OUT_DIR / "OFL.txt").write_text("\n".join(notice + lines) + "\n", encoding="utf-8")


def main():
    number = source_font_number()
    chars = wanted_characters()
    options = subset.Options()
    options.font_number = number
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.hinting = False
    options.desubroutinize = True
    font = subset.load_font(str(SOURCE), options)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars])
    subsetter.subset(font)
    OUT_DIR.mkdir(parents=True, exist_ok=True)
    subset.save_font(font, str(OUT_FONT), options)

    held = sorted(TTFont(str(OUT_FONT)).getBestCmap())
    missing = sorted(c for c in chars if ord(c) not in held)
    (OUT_DIR / "charset.txt").write_text("".join(chr(c) for c in held) + "\n", encoding="utf-8")
    write_licence(font["name"].getDebugName(0))
    print(f"{OUT_FONT.relative_to(ROOT)}: {len(held)} characters, {OUT_FONT.stat().st_size} bytes")
    if missing:
        sys.exit("the source font lacks: " + " ".join(f"U+{ord(c):04X}" for c in missing))


if __name__ == "__main__":
    main()
