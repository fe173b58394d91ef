#!/usr/bin/env python3
"""Derives the right-to-left converter's conformance fixture from Unicode's bidi test files.

Reads BidiTest.txt and BidiCharacterTest.txt (and the character data they need) as Debian's unicode-data
package installs them and writes extracts in the files' own formats:
  tests/game/localization/fixtures/BidiTest.txt           a sample of the class-sequence cases
  tests/game/localization/fixtures/BidiCharacterTest.txt  every applicable character case

The converter follows the algorithm without isolates, with the older limit of 61 embedding levels, without
paired-bracket resolution and after compatibility normalization and Arabic shaping, so only cases that those
leave alone are kept: no isolate class or character, no deeper embedding, no bracket pair, no character that
normalization or shaping would change.

Run from the repository root:  python3 tools/unicode/derive_bidi_fixture.py [UCD folder] [--all OUT]
With --all every applicable class-sequence case is written, to the folder OUT, for a full measurement.
"""
import os
import sys
import textwrap

ISOLATES = {"LRI", "RLI", "FSI", "PDI"}
# Classes that the algorithm removes before its weak rules, and the paragraph separator.
REMOVED = {"LRE", "RLE", "LRO", "RLO", "PDF", "BN", "B"}
# Of the cases of three or four classes, keep one in every so many; all shorter and longer ones are kept.
STRIDE_REMOVED = 80
STRIDE_OTHER = 200
ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
FIXTURES = os.path.join(ROOT, "tests/game/localization/fixtures")


def data_lines(path):
    with open(path, encoding="utf-8") as f:
        for line in f:
            body = line.split("#", 1)[0].strip()
            if body:
                yield body


def header(path, what):
    """The source file's own first lines (name, date, copyright), then how this extract was made."""
    with open(path, encoding="utf-8") as f:
        head = [next(f).rstrip("\n") for _ in range(5)]
    return head + ["#", "# An extract made by tools/unicode/derive_bidi_fixture.py:"] + ["# " + w for w in what] + [
        "# LICENSE-UNICODE.txt beside this file gives the terms.",
        "",
    ]


def character_data(ucd):
    bidi, ccc, decomposed = {}, {}, set()
    for r in data_lines(os.path.join(ucd, "UnicodeData.txt")):
        p = r.split(";")
        c = int(p[0], 16)
        bidi[c] = p[4]
        if p[3] != "0":
            ccc[c] = int(p[3])
        if p[5]:
            decomposed.add(c)
    shaped = set()
    for r in data_lines(os.path.join(ucd, "UnicodeData.txt")):
        p = r.split(";")
        c = int(p[0], 16)
        tag = p[5].split(" ")[0]
        if (0xFB50 <= c <= 0xFDFF or 0xFE70 <= c <= 0xFEFF) and tag in ("<initial>", "<medial>", "<final>", "<isolated>"):
            parts = p[5].split(" ")[1:]
            if len(parts) == 1:
                shaped.add(int(parts[0], 16))
    return bidi, ccc, decomposed, shaped


def brackets(ucd):
    opening, closing = {}, set()
    for r in data_lines(os.path.join(ucd, "BidiBrackets.txt")):
        a, b, kind = [x.strip() for x in r.split(";")]
        if kind == "o":
            opening[int(a, 16)] = int(b, 16)
        else:
            closing.add(int(a, 16))
    return opening, closing


# The angle brackets that are canonically equivalent to the CJK ones pair with them.
CANONICAL = {0x2329: 0x3008, 0x232A: 0x3009}


def has_bracket_pair(codes, opening, closing):
    """Whether any opening bracket is closed later in the line, as the pairing rule finds them (stack of 63)."""
    stack = []
    for c in codes:
        c = CANONICAL.get(c, c)
        if c in opening:
            if len(stack) == 63:
                return False
            stack.append(CANONICAL.get(opening[c], opening[c]))
        elif c in closing and c in stack:
            return True
    return False


def nests_too_deep(classes):
    """Whether an embedding goes deeper than the older algorithm allows (61 levels; today's allows 125).

    The converter keeps the older limit, so such a case has another answer there by design."""
    level, stack = 0, []
    for name in classes:
        if name in ("RLE", "RLO", "LRE", "LRO"):
            if level > (59 if name[0] == "R" else 58):
                return True
            stack.append(level)
            level = (level + 1) | 1 if name[0] == "R" else (level + 2) & ~1
        elif name == "PDF" and stack:
            level = stack.pop()
    return False


def derive_class_cases(ucd, out, everything):
    src = os.path.join(ucd, "BidiTest.txt")
    kept_lines = "every case" if everything else (
        "a sample of the cases: all of one, two and more than four classes, and of three or four one in "
        f"{STRIDE_REMOVED} with a removed class or a separator and one in {STRIDE_OTHER} of the others")
    lines = header(src, textwrap.wrap(kept_lines + ", without isolate classes and without embeddings deeper "
                                      "than the older algorithm's 61 levels.", 100))
    levels = reorder = None
    written = {"levels": None, "reorder": None}
    kept = cases = 0
    seen = {True: 0, False: 0}
    for body in data_lines(src):
        if body.startswith("@Levels:"):
            levels = body
            continue
        if body.startswith("@Reorder:"):
            reorder = body
            continue
        if body.startswith("@"):
            continue
        classes = body.split(";")[0].split()
        if ISOLATES & set(classes) or nests_too_deep(classes):
            continue
        if not everything and 3 <= len(classes) <= 4:
            removed = bool(REMOVED & set(classes))
            seen[removed] += 1
            if seen[removed] % (STRIDE_REMOVED if removed else STRIDE_OTHER) != 1:
                continue
        if written["levels"] != levels:
            lines.append(levels)
            written["levels"] = levels
        if written["reorder"] != reorder:
            lines.append(reorder)
            written["reorder"] = reorder
        lines.append(body)
        kept += 1
        cases += bin(int(body.split(";")[1], 16)).count("1")
    write(os.path.join(out, "BidiTest.txt"), lines)
    return kept, cases


def derive_character_cases(ucd, out):
    src = os.path.join(ucd, "BidiCharacterTest.txt")
    bidi, ccc, decomposed, shaped = character_data(ucd)
    opening, closing = brackets(ucd)
    lines = header(src, ["the cases without isolates, bracket pairs and characters that normalization or",
                         "Arabic shaping change."])
    kept = total = 0
    for body in data_lines(src):
        total += 1
        codes = [int(x, 16) for x in body.split(";")[0].split()]
        if any(bidi.get(c) in ISOLATES for c in codes):
            continue
        if has_bracket_pair(codes, opening, closing):
            continue
        # The converter works on 16-bit code units; a marked or decomposable character would be normalized.
        if any(c > 0xFFFF or c in decomposed or c in ccc or c in shaped for c in codes):
            continue
        lines.append(body)
        kept += 1
    write(os.path.join(out, "BidiCharacterTest.txt"), lines)
    return kept, total


def write(path, lines):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def main():
    args = sys.argv[1:]
    out = FIXTURES
    everything = False
    if "--all" in args:
        i = args.index("--all")
        out = args[i + 1]
        everything = True
        del args[i:i + 2]
    ucd = args[0] if args else "/usr/share/unicode"
    kept, cases = derive_class_cases(ucd, out, everything)
    chars, total = derive_character_cases(ucd, out)
    print(f"BidiTest.txt: {kept} lines, {cases} cases; BidiCharacterTest.txt: {chars} of {total} lines")


if __name__ == "__main__":
    main()
