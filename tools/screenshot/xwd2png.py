#!/usr/bin/env python3
"""Converts an X window dump (xwd, ZPixmap, 16 to 32 bits a pixel) to PNG without ImageMagick.

Usage: xwd2png.py IN.xwd OUT.png   prints the picture's size and its number of distinct colours.
"""
import struct
import sys
import zlib

HEADER_FIELDS = 25  # 32-bit big-endian words before the window name
ZPIXMAP = 2
MSB_FIRST = 1


def read_xwd(data):
    h = struct.unpack(">25I", data[: HEADER_FIELDS * 4])
    header_size, _version, pixmap_format, _depth, width, height = h[0], h[1], h[2], h[3], h[4], h[5]
    byte_order, bits_per_pixel, bytes_per_line = h[7], h[11], h[12]
    red_mask, green_mask, blue_mask = h[14], h[15], h[16]
    ncolors = h[19]
    if pixmap_format != ZPIXMAP or bits_per_pixel not in (16, 24, 32):
        raise ValueError(f"unsupported dump: format {pixmap_format}, {bits_per_pixel} bits a pixel")
    offset = header_size + ncolors * 12
    pixels = data[offset:]
    step = bits_per_pixel // 8
    endian = "big" if byte_order == MSB_FIRST else "little"
    masks = [(m, (m & -m).bit_length() - 1, m >> ((m & -m).bit_length() - 1)) for m in (red_mask, green_mask, blue_mask)]
    rows = []
    for y in range(height):
        line = pixels[y * bytes_per_line : y * bytes_per_line + width * step]
        row = bytearray()
        for x in range(0, width * step, step):
            v = int.from_bytes(line[x : x + step], endian)
            for mask, shift, top in masks:
                row.append(((v & mask) >> shift) * 255 // top if top else 0)
        rows.append(bytes(row))
    return width, height, rows


def write_png(path, width, height, rows):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)

    raw = b"".join(b"\x00" + r for r in rows)
    ihdr = struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", ihdr) + chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b""))


def main():
    if len(sys.argv) != 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    with open(sys.argv[1], "rb") as f:
        width, height, rows = read_xwd(f.read())
    write_png(sys.argv[2], width, height, rows)
    colours = {r[i : i + 3] for r in rows for i in range(0, len(r), 3)}
    print(f"{width}x{height} {len(colours)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
