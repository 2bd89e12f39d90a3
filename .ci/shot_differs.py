# Prints "differs NAME", "same NAME" or "unreadable NAME" for each shot against the reference frame (the first
# argument). Plain Python: a fresh machine has no imaging library. The reference is decoded once.
import sys, zlib, struct
from itertools import accumulate

def pixels(path):
    data = open(path, "rb").read()
    pos, idat, w, h, ct = 8, b"", 0, 0, 0
    while pos < len(data):
        ln, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + ln]
        if kind == b"IHDR":
            w, h, _, ct = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + ln
    raw = zlib.decompress(idat)
    bpp = {2: 3, 6: 4}.get(ct, 3)
    stride = w * bpp
    rows, prev = [], bytes(stride)
    for y in range(h):
        kind = raw[y * (stride + 1)]
        line = raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)]
        if kind == 2:
            line = bytes([(v + u) & 255 for v, u in zip(line, prev)])
        elif kind == 1:
            out = bytearray(stride)
            for k in range(bpp):
                out[k::bpp] = bytes(accumulate(line[k::bpp], lambda s, v: (s + v) & 255))
            line = bytes(out)
        elif kind in (3, 4):
            line = bytearray(line)
            for i in range(stride):
                a = line[i - bpp] if i >= bpp else 0
                b = prev[i]
                if kind == 3:
                    line[i] = (line[i] + (a + b) // 2) & 255
                else:
                    c = prev[i - bpp] if i >= bpp else 0
                    p = a + b - c
                    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                    line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
            line = bytes(line)
        rows.append(line)
        prev = line
    return w, h, bpp, rows

w, h, bpp, ref = pixels(sys.argv[1])
for path in sys.argv[2:]:
    name = path.rsplit("/", 1)[-1][:-4]
    try:
        w2, h2, bpp2, shot = pixels(path)
        if (w, h) != (w2, h2):
            print("differs", name)
            continue
        # Every 4th pixel each way; a pixel differs when a channel moves by more than a tenth.
        points = [(x, y) for y in range(0, h, 4) for x in range(0, w, 4)]
        moved = sum(1 for x, y in points if max(abs(ref[y][x * bpp + i] - shot[y][x * bpp2 + i]) for i in range(3)) > 24)
        print("differs" if moved / len(points) >= 0.01 else "same", name)
    except Exception as e:
        print("unreadable", name)
