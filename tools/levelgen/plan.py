"""Top-down plan pictures of generated templates, read back from the written JSON, as PNG (pure Python).

Visuals whose bottom is below the cut height are drawn from the lowest top to the highest, like a plan cut through
the rooms; named points are marked as dots so they can be compared with the design's plan.
"""
import json
import math
import re
import struct
import zlib


def strip_comments(text):
    out, i, in_str = [], 0, False
    while i < len(text):
        ch = text[i]
        if in_str:
            out.append(ch)
            if ch == "\\":
                out.append(text[i + 1])
                i += 1
            elif ch == '"':
                in_str = False
        elif ch == '"':
            in_str = True
            out.append(ch)
        elif text.startswith("//", i):
            while i < len(text) and text[i] != "\n":
                i += 1
            continue
        else:
            out.append(ch)
        i += 1
    return "".join(out)


def load(path):
    with open(path, encoding="utf-8") as f:
        text = strip_comments(f.read())
    return json.loads(re.sub(r",(\s*[\]}])", r"\1", text))


def q_mul(a, b):
    aw, ax, ay, az = a
    bw, bx, by, bz = b
    return (aw * bw - ax * bx - ay * by - az * bz, aw * bx + ax * bw + ay * bz - az * by,
            aw * by - ax * bz + ay * bw + az * bx, aw * bz + ax * by - ay * bx + az * bw)


def q_axis(axis, deg):
    h = math.radians(deg) / 2
    s = math.sin(h)
    return (math.cos(h), axis[0] * s, axis[1] * s, axis[2] * s)


def q_euler(e):
    """The engine's order: Z, then X, then Y."""
    return q_mul(q_mul(q_axis((0, 1, 0), e[1]), q_axis((1, 0, 0), e[0])), q_axis((0, 0, 1), e[2]))


def q_rotate(q, v):
    w, x, y, z = q
    p = q_mul(q_mul(q, (0, v[0], v[1], v[2])), (w, -x, -y, -z))
    return (p[1], p[2], p[3])


def walk(o, pos=(0, 0, 0), rot=(1, 0, 0, 0), path=""):
    """Yields (name path, object, world position, world rotation) for every object; scale is not used here."""
    lp = o.get("position", [0, 0, 0])
    wp = q_rotate(rot, lp)
    wp = (pos[0] + wp[0], pos[1] + wp[1], pos[2] + wp[2])
    wr = q_mul(rot, q_euler(o["rotation"])) if "rotation" in o else rot
    name = f"{path}/{o.get('name', '')}"
    yield name, o, wp, wr
    for c in o.get("children", []):
        yield from walk(c, wp, wr, name)


SAMPLES = {
    "Box": [(x, y, z) for x in (-0.5, 0.5) for y in (-0.5, 0.5) for z in (-0.5, 0.5)],
    "Plane": [(x, 0, z) for x in (-0.5, 0.5) for z in (-0.5, 0.5)],
}
RING = [(0.5 * math.cos(a * math.pi / 8), 0.5 * math.sin(a * math.pi / 8)) for a in range(16)]
SAMPLES["Cylinder"] = [(c, y, s) for c, s in RING for y in (-0.5, 0.5)]
SAMPLES["Cone"] = SAMPLES["Cylinder"]
SAMPLES["Capsule"] = SAMPLES["Cylinder"]
SAMPLES["Sphere"] = [(c, 0, s) for c, s in RING] + [(0, -0.5, 0), (0, 0.5, 0)]


def footprints(root, cut):
    """World footprints (convex hull in x, z) of visuals cut by the plan, with their colour and top height."""
    items = []
    for name, o, pos, rot in walk(root):
        for comp in o.get("components", []):
            if comp.get("type") != "MeshVisual":
                continue
            sz, off = comp.get("Size", [1, 1, 1]), comp.get("Offset", [0, 0, 0])
            pts = []
            for s in SAMPLES[comp.get("Shape", "Box")]:
                local = (off[0] + s[0] * sz[0], off[1] + s[1] * sz[1], off[2] + s[2] * sz[2])
                w = q_rotate(rot, local)
                pts.append((pos[0] + w[0], pos[1] + w[1], pos[2] + w[2]))
            bottom, top = min(p[1] for p in pts), max(p[1] for p in pts)
            if bottom >= cut:
                continue
            items.append((min(top, cut), hull([(p[0], p[2]) for p in pts]), comp.get("Color", "#FFFFFF")))
    items.sort(key=lambda t: t[0])
    return items


def hull(points):
    pts = sorted(set((round(x, 5), round(z, 5)) for x, z in points))
    if len(pts) < 3:
        return pts

    def cross(o, a, b):
        return (a[0] - o[0]) * (b[1] - o[1]) - (a[1] - o[1]) * (b[0] - o[0])

    lower, upper = [], []
    for p in pts:
        while len(lower) >= 2 and cross(lower[-2], lower[-1], p) <= 0:
            lower.pop()
        lower.append(p)
    for p in reversed(pts):
        while len(upper) >= 2 and cross(upper[-2], upper[-1], p) <= 0:
            upper.pop()
        upper.append(p)
    return lower[:-1] + upper[:-1]


class Canvas:
    def __init__(self, x0, z0, x1, z1, ppm):
        self.x0, self.z1, self.ppm = x0, z1, ppm
        self.w, self.h = int((x1 - x0) * ppm), int((z1 - z0) * ppm)
        self.px = bytearray(b"\xff" * (self.w * self.h * 3))

    def to_px(self, x, z):
        return (x - self.x0) * self.ppm, (self.z1 - z) * self.ppm

    def set(self, i, j, rgb):
        if 0 <= i < self.w and 0 <= j < self.h:
            k = (j * self.w + i) * 3
            self.px[k:k + 3] = bytes(rgb)

    def polygon(self, poly, rgb):
        pts = [self.to_px(x, z) for x, z in poly]
        if len(pts) < 3:
            return
        ys = [p[1] for p in pts]
        for j in range(max(0, int(min(ys))), min(self.h, int(math.ceil(max(ys))) + 1)):
            yc = j + 0.5
            xs = []
            for (ax, ay), (bx, by) in zip(pts, pts[1:] + pts[:1]):
                if (ay <= yc < by) or (by <= yc < ay):
                    xs.append(ax + (yc - ay) * (bx - ax) / (by - ay))
            xs.sort()
            for a, b in zip(xs[::2], xs[1::2]):
                for i in range(max(0, int(round(a))), min(self.w, int(round(b)))):
                    k = (j * self.w + i) * 3
                    self.px[k:k + 3] = bytes(rgb)

    def dot(self, x, z, r, rgb):
        cx, cy = self.to_px(x, z)
        for j in range(int(cy - r), int(cy + r) + 1):
            for i in range(int(cx - r), int(cx + r) + 1):
                if (i - cx) ** 2 + (j - cy) ** 2 <= r * r:
                    self.set(i, j, rgb)

    def line(self, a, b, rgb):
        (ax, ay), (bx, by) = self.to_px(*a), self.to_px(*b)
        n = int(max(abs(bx - ax), abs(by - ay))) + 1
        for t in range(n + 1):
            self.set(int(ax + (bx - ax) * t / n), int(ay + (by - ay) * t / n), rgb)

    def save(self, path):
        raw = b"".join(b"\x00" + bytes(self.px[j * self.w * 3:(j + 1) * self.w * 3]) for j in range(self.h))

        def chunk(tag, data):
            return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xFFFFFFFF)

        png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", self.w, self.h, 8, 2, 0, 0, 0))
        png += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
        with open(path, "wb") as f:
            f.write(png)


def rgb(hexcol):
    return tuple(int(hexcol[i:i + 2], 16) for i in (1, 3, 5))


POINT_COLOURS = [("Item ", (255, 215, 0)), ("Spawn ", (139, 90, 43)), ("Entrance", (90, 50, 20)),
                 ("StartPoint", (0, 80, 255)), ("Point", (255, 120, 0)), ("Transform", (0, 200, 200))]


def render(root, out_path, bounds, ppm=40, cut=1.2, nav=None):
    c = Canvas(*bounds, ppm)
    for _, poly, colour in footprints(root, cut):
        c.polygon(poly, rgb(colour))
    if nav:
        for o in nav["components"][0]["obstacles"]:
            col = (200, 0, 0) if o.get("Agents") else (255, 0, 255)
            corners = [(o["MinX"], o["MinZ"]), (o["MaxX"], o["MinZ"]), (o["MaxX"], o["MaxZ"]), (o["MinX"], o["MaxZ"])]
            for a, b in zip(corners, corners[1:] + corners[:1]):
                c.line(a, b, col)
    for name, o, pos, rot in walk(root):
        if o.get("components") or o.get("children"):
            continue
        leaf = name.rsplit("/", 1)[-1]
        colour = next((col for key, col in POINT_COLOURS if key in leaf), (150, 0, 200))
        c.dot(pos[0], pos[2], 3, colour)
        f = q_rotate(rot, (0, 0, 0.35))
        c.line((pos[0], pos[2]), (pos[0] + f[0], pos[2] + f[2]), colour)
    c.save(out_path)
