"""Cuts the game's font out of LXGW WenKai Bold. Usage: subset.py <font to write> <text table> <font to cut>"""
import sys
from pathlib import Path

SOURCE = Path(sys.argv[3])

try:
    from fontTools import subset
    from fontTools.ttLib import TTFont
except ImportError:
    sys.exit("fontTools is missing: install the Debian package python3-fonttools.")
if not SOURCE.exists():
    sys.exit(f"{SOURCE.name} is missing: install the Debian package fonts-lxgw-wenkai.")

# The licence reserves the original name for the unchanged font.
NAMES = {1: "Ambervane Kai", 2: "Bold", 3: "AmbervaneKai-Bold", 4: "Ambervane Kai Bold", 6: "AmbervaneKai-Bold"}
COPYRIGHT_VERSION_AND_LICENCE = [0, 5, 13, 14]

LATIN_AND_PUNCTUATION = [(0x20, 0x7E), (0xA0, 0xFF), (0x2010, 0x2027), (0x3000, 0x301F), (0xFF01, 0xFF5E)]
SYMBOLS = "￥═←→↑↓▲▼◀▶●○★☆✓−≈≤≥※"
TRADE_WORDS = "翡翠镯鐲簪糯珀琥裂绺綹磨砣"


def characters(encoding, first, last):
    codes = (code.to_bytes(2, "big").decode(encoding, "ignore") for code in range(first, last + 1))
    return "".join(codes)


def wanted(table):
    text = SYMBOLS + TRADE_WORDS + characters("gb2312", 0xB0A1, 0xD7F9) + characters("big5", 0xA440, 0xC67E)
    if table.exists():
        text += table.read_bytes().decode("utf-8", "ignore")
    ranges = {code for first, last in LATIN_AND_PUNCTUATION for code in range(first, last + 1)}
    return ranges | {ord(character) for character in text if character.isprintable()}


font = TTFont(SOURCE, recalcTimestamp=False)
cutter = subset.Subsetter(subset.Options(
    name_IDs=COPYRIGHT_VERSION_AND_LICENCE, layout_features=["kern"], hinting=False, notdef_outline=True))
cutter.populate(unicodes=wanted(Path(sys.argv[2])))
cutter.subset(font)
for name_id, name in NAMES.items():
    font["name"].setName(name, name_id, platformID=3, platEncID=1, langID=0x409)
font.save(sys.argv[1])
