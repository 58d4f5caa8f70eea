#!/usr/bin/env python3
"""Checks a screenshot the game wrote: a real picture (not blank), and, optionally, that the loading
screen's tip was drawn in the stored language (from the list of drawn texts the game writes beside it),
or that the picture moved against an earlier frame of the same run (a backdrop that stands still fails)."""
import json
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise SystemExit(f"{path}: not a PNG")
    pos, idat, width, height, ctype, depth = 8, b"", 0, 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if depth != 8 or ctype not in (2, 6):
        raise SystemExit(f"{path}: unexpected PNG format (depth {depth}, colour type {ctype})")
    bpp = 4 if ctype == 6 else 3
    raw = zlib.decompress(idat)
    stride = width * bpp
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        f = raw[i]
        line = bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if f == 1:
                line[x] = (line[x] + a) & 255
            elif f == 2:
                line[x] = (line[x] + b) & 255
            elif f == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, bpp, rows


def check_picture(path):
    width, height, bpp, rows = read_png(path)
    colours = set()
    lit = 0
    samples = 0
    for y in range(0, height, 7):
        row = rows[y]
        for x in range(0, width, 7):
            px = row[x * bpp:x * bpp + 3]
            colours.add(px)
            samples += 1
            if sum(px) > 60:
                lit += 1
    if len(colours) < 64 or lit < samples // 50:
        raise SystemExit(f"{path}: the picture looks blank ({len(colours)} colours, {lit} of {samples} samples lit)")
    print(f"{path}: {width}x{height}, {len(colours)} colours in the sample, {100 * lit // samples}% lit")


def check_tip(path, langbase, language):
    drawn = open(path + ".txt", encoding="utf-8").read()
    table = {d["descriptionCode"]: d["descriptionItems"] for d in json.load(open(langbase, encoding="utf-8"))["descriptions"]}

    def text(code):
        for item in table.get(code, []):
            if item["language"] == language:
                return item["descriptionItem"]
        return code

    # Russian numbers its tips with "№" and a no-break space, the other languages with "#".
    head = text("tip") + (" №\u00a0" if language == "RU" else " #")
    lines = drawn.splitlines()
    for n in range(1, 46):
        # The game lists one drawn text a line, with the text's own line breaks as spaces.
        wanted = f"{head}{n}\n{text('tip' + str(n))}".replace("\n", " ")
        if wanted in lines:
            print(f"{path}: tip {n} drawn in {language}")
            return
    raise SystemExit(f"{path}: no tip in {language} among the drawn texts")


def check_moved(path, earlier, least=0.002):
    w1, h1, bpp1, rows1 = read_png(earlier)
    w2, h2, bpp2, rows2 = read_png(path)
    if (w1, h1) != (w2, h2):
        raise SystemExit(f"{path}: not the size of {earlier}")
    changed = samples = 0
    for y in range(0, h1, 3):
        a, b = rows1[y], rows2[y]
        for x in range(0, w1, 3):
            samples += 1
            pa, pb = a[x * bpp1:x * bpp1 + 3], b[x * bpp2:x * bpp2 + 3]
            if abs(pa[0] - pb[0]) + abs(pa[1] - pb[1]) + abs(pa[2] - pb[2]) > 24:
                changed += 1
    share = changed / samples
    if share < least:
        raise SystemExit(f"{path}: the picture stood still since {earlier} ({100 * share:.2f}% of samples changed)")
    print(f"{path}: {100 * share:.2f}% of samples changed since {earlier}")


if __name__ == "__main__":
    args = sys.argv[1:]
    if not args:
        raise SystemExit("usage: check_screenshot.py FILE.png [--tip LANGBASE.json LANG | --moved EARLIER.png]")
    check_picture(args[0])
    if len(args) >= 4 and args[1] == "--tip":
        check_tip(args[0], args[2], args[3])
    if len(args) >= 3 and args[1] == "--moved":
        check_moved(args[0], args[2])
