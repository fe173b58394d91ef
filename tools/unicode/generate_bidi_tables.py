#!/usr/bin/env python3
"""Builds the right-to-left converter's character tables and its normalization resource.

Reads the Unicode Character Database as Debian's unicode-data package installs it and writes:
  src/game/localization/bidi/UnicodeTables.g.cs            class, joining, mirror and form tables
  src/content/localization/Resources/Localization/bidi.json  decompositions and canonical compositions

Run from the repository root:  python3 tools/unicode/generate_bidi_tables.py [UCD folder]
Only the Basic Multilingual Plane is kept: the converter works on 16-bit code units.
"""
import json
import os
import sys

UCD = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/unicode"
ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
CS_OUT = os.path.join(ROOT, "src/game/localization/bidi/UnicodeTables.g.cs")
JSON_OUT = os.path.join(ROOT, "src/content/localization/Resources/Localization/bidi.json")

# The classes of the algorithm before isolates; the four isolate controls count as other neutrals.
CLASSES = ["L", "LRE", "LRO", "R", "AL", "RLE", "RLO", "PDF", "EN", "ES", "ET", "AN", "CS", "NSM", "BN", "B", "S", "WS", "ON"]
ISOLATES = {"LRI", "RLI", "FSI", "PDI"}
TAGS = ["none", "font", "noBreak", "initial", "medial", "final", "isolated", "circle", "super", "sub",
        "vertical", "wide", "narrow", "small", "square", "fraction", "compat"]
JOINING = ["R", "L", "D", "C", "U", "T"]


def read_lines(name):
    with open(os.path.join(UCD, name), encoding="utf-8") as f:
        for line in f:
            line = line.split("#", 1)[0].strip()
            if line:
                yield [p.strip() for p in line.split(";")]


def unicode_data():
    """Every BMP code point listed, ranges expanded: (code, category, combining class, bidi class, decomposition)."""
    rows = list(read_lines("UnicodeData.txt"))
    out = {}
    i = 0
    while i < len(rows):
        r = rows[i]
        code = int(r[0], 16)
        if r[1].endswith("First>"):
            last = int(rows[i + 1][0], 16)
            for c in range(code, min(last, 0xFFFE) + 1):
                out[c] = (r[2], int(r[3]), r[4], "")
            i += 2
            continue
        if code <= 0xFFFE:
            out[code] = (r[2], int(r[3]), r[4], r[5])
        i += 1
    return out


def ranges(values, default):
    """(start, count, value) runs of equal non-default values over U+0000..U+FFFE."""
    runs = []
    start = None
    current = None
    for c in range(0x10000):
        v = values.get(c, default) if c <= 0xFFFE else default
        if v != current:
            if current is not None and current != default:
                runs.append((start, c - start, current))
            start, current = c, v
    return runs


def cs_array(name, kind, numbers, per_line=24):
    lines = []
    for i in range(0, len(numbers), per_line):
        lines.append("        " + ", ".join(str(n) for n in numbers[i:i + per_line]) + ",")
    return f"    internal static readonly {kind}[] {name} =\n    [\n" + "\n".join(lines) + "\n    ];\n"


def main():
    data = unicode_data()
    bidi = {}
    category = {}
    ccc = {}
    tag = {}
    decomposition = {}
    for c, (cat, cc, bc, dec) in data.items():
        category[c] = cat
        bidi[c] = CLASSES.index("ON" if bc in ISOLATES else bc)
        if cc:
            ccc[c] = cc
        if dec:
            parts = dec.split()
            t = "none"
            if parts[0].startswith("<"):
                t = parts[0][1:-1]
                parts = parts[1:]
            chars = [int(p, 16) for p in parts]
            if all(x <= 0xFFFF for x in chars):
                decomposition[c] = chars
                if t != "none":
                    tag[c] = TAGS.index(t)

    exclusions = set()
    for r in read_lines("DerivedNormalizationProps.txt"):
        if len(r) >= 2 and r[1] == "Full_Composition_Exclusion":
            a, _, b = r[0].partition("..")
            for c in range(int(a, 16), int(b or a, 16) + 1):
                exclusions.add(c)
    compose = {}
    for c, chars in decomposition.items():
        if c in tag or len(chars) != 2 or c in exclusions:
            continue
        compose[chr(chars[0]) + chr(chars[1])] = chr(c)

    joining = {}
    for r in read_lines("ArabicShaping.txt"):
        c = int(r[0], 16)
        if 0x0600 <= c <= 0x07FF:
            joining[c] = JOINING.index(r[2])
    joining[0x200D] = JOINING.index("C")
    transparent = {c: 1 for c, cat in category.items() if cat in ("Mn", "Me", "Cf")}

    mirror = []
    for r in read_lines("BidiMirroring.txt"):
        a, b = int(r[0], 16), int(r[1], 16)
        if a <= 0xFFFF and b <= 0xFFFF:
            mirror += [a, b]

    forms = {"initial": 0, "medial": 1, "final": 2, "isolated": 3}
    presentation = []
    for c in sorted(decomposition):
        if not (0xFB50 <= c <= 0xFDFF or 0xFE70 <= c <= 0xFEFF):
            continue
        t = TAGS[tag.get(c, 0)]
        chars = decomposition[c]
        if t in forms and len(chars) == 1:
            presentation += [chars[0], forms[t], c]

    def flat(runs):
        out = []
        for s, n, v in runs:
            out += [s, n, v]
        return out

    version = "unknown"
    with open(os.path.join(UCD, "BidiMirroring.txt"), encoding="utf-8") as f:
        for line in f:
            if line.startswith("# BidiMirroring-"):
                version = line.strip()[len("# BidiMirroring-"):-len(".txt")]
                break

    body = [
        "// <auto-generated>",
        f"// Made by tools/unicode/generate_bidi_tables.py from the Unicode Character Database {version}.",
        "// Unicode data: Copyright (c) 1991-2022 Unicode, Inc. Distributed under the Unicode licence",
        "// (LICENSE-UNICODE.txt beside the shipped resources). These tables are a modified, reduced form",
        "// of that data. Regenerate rather than edit.",
        "// </auto-generated>",
        "",
        "namespace Arbolith.Localization;",
        "",
        "/// <summary>Character tables of the right-to-left converter, as (start, count, value) runs and plain pairs.</summary>",
        "internal static class UnicodeTables",
        "{",
        f"    internal const string Version = \"{version}\";",
        "",
        "    /// <summary>Bidirectional class runs (start, count, class); characters not listed are L.</summary>",
        cs_array("BidiClassRuns", "int", flat(ranges(bidi, 0))),
        "    /// <summary>Canonical combining class runs (start, count, class); characters not listed are 0.</summary>",
        cs_array("CombiningClassRuns", "int", flat(ranges(ccc, 0))),
        "    /// <summary>Decomposition tag runs (start, count, tag); characters not listed have none.</summary>",
        cs_array("DecompositionTypeRuns", "int", flat(ranges(tag, 0))),
        "    /// <summary>Arabic joining type runs for U+0600 to U+07FF and the zero-width joiner.</summary>",
        cs_array("JoiningTypeRuns", "int", flat(ranges(joining, -1))),
        "    /// <summary>Runs of characters of category Mn, Me or Cf (transparent when their joining type is not given).</summary>",
        cs_array("TransparentRuns", "int", [x for s, n, v in ranges(transparent, 0) for x in (s, n)]),
        "    /// <summary>Mirroring pairs (character, mirror).</summary>",
        cs_array("MirrorPairs", "int", mirror),
        "    /// <summary>Arabic presentation forms (letter, form, presentation character).</summary>",
        cs_array("PresentationForms", "int", presentation),
        "}",
        "",
    ]
    with open(CS_OUT, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(body))

    resource = {
        "decomMapping": {str(c): "".join(chr(x) for x in chars) for c, chars in sorted(decomposition.items())},
        "composeMapping": dict(sorted(compose.items())),
    }
    with open(JSON_OUT, "w", encoding="utf-8", newline="\n") as f:
        json.dump(resource, f, ensure_ascii=False, separators=(",", ":"))
        f.write("\n")
    print(f"{os.path.relpath(CS_OUT, ROOT)}: {len(ranges(bidi, 0))} class runs; "
          f"{os.path.relpath(JSON_OUT, ROOT)}: {len(decomposition)} decompositions, {len(compose)} compositions")


if __name__ == "__main__":
    main()
