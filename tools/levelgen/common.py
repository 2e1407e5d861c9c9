"""Shared helpers for the level generators: objects as plain dicts in the content loader's format.

Boxes are written as design ranges in the design's own order, B(x0, x1, z0, z1, y0, y1), so every number can be
found again in the level design tables.
"""
import json
import math
from collections import namedtuple

WALL_T = 0.15
HALF_T = WALL_T / 2
CEIL = 2.6
SIGHT_LAYER = 11  # sight-only parts: seen by the old man, passed through by the player

Box = namedtuple("Box", "x0 x1 y0 y1 z0 z1")


def B(x0, x1, z0, z1, y0, y1):
    """A box from design ranges in the design's order: x, z, y."""
    return Box(min(x0, x1), max(x0, x1), min(y0, y1), max(y0, y1), min(z0, z1), max(z0, z1))


def size(b):
    return (b.x1 - b.x0, b.y1 - b.y0, b.z1 - b.z0)


def centre(b):
    return ((b.x0 + b.x1) / 2, (b.y0 + b.y1) / 2, (b.z0 + b.z1) / 2)


def num(v):
    r = round(v, 4)
    if r == 0:
        r = 0.0
    return int(r) if r == int(r) else r


def v3(x, y, z):
    return [num(x), num(y), num(z)]


def visual(shape, sz, colour, offset=None, emission=None, shadows=None, texture=None):
    c = {"type": "MeshVisual", "Shape": shape, "Size": v3(*sz), "Color": colour}
    if texture:
        c["Texture"] = texture
    if offset and any(abs(o) > 1e-9 for o in offset):
        c["Offset"] = v3(*offset)
    if emission:
        c["Emission"] = emission
    if shadows is False:
        c["CastShadows"] = False
    return c


def collider(sz, centre_off=None, trigger=False):
    c = {"type": "BoxCollider", "Size": v3(*sz)}
    if centre_off and any(abs(o) > 1e-9 for o in centre_off):
        c["Center"] = v3(*centre_off)
    if trigger:
        c["IsTrigger"] = True
    return c


def obj(name, position=None, rotation=None, components=None, children=None, layer=None, tag=None):
    o = {"name": name}
    if tag:
        o["tag"] = tag
    if layer:
        o["layer"] = layer
    if position is not None and any(abs(p) > 1e-9 for p in position):
        o["position"] = v3(*position)
    if rotation is not None and any(abs(r) > 1e-9 for r in rotation):
        o["rotation"] = v3(*rotation)
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def box_obj(name, b, colour, shape="Box", collide=True, show=True, layer=None, tag=None, emission=None, children=None, shadows=None,
            texture=None):
    """An axis-aligned box object at the box's centre: a visual of the shape fitted to the box and a static collider."""
    comps = []
    if show:
        comps.append(visual(shape, size(b), colour, emission=emission, shadows=shadows, texture=texture))
    if collide:
        comps.append(collider(size(b)))
    return obj(name, centre(b), components=comps, layer=layer, tag=tag, children=children)


def point(name, x, y, z, bearing=0.0):
    """An empty placement point; bearing is the design's facing, which is the engine's yaw."""
    return obj(name, (x, y, z), rotation=(0, bearing % 360, 0))


def group(name, children):
    return obj(name, children=children)


def sun_rotation(d):
    """Pitch and yaw (degrees) that turn forward (0,0,1) onto direction d: yaw about +Y, positive pitch looks down."""
    x, y, z = d
    n = math.sqrt(x * x + y * y + z * z)
    x, y, z = x / n, y / n, z / n
    yaw = math.degrees(math.atan2(x, z))
    pitch = math.degrees(math.asin(-y))
    return (pitch, yaw % 360, 0.0)


def subtract(solid, cavities):
    """The solid box minus cavity boxes, as a few boxes: cut on every cavity plane, then merge cells greedily."""
    xs = sorted({solid.x0, solid.x1} | {c for cav in cavities for c in (cav.x0, cav.x1) if solid.x0 < c < solid.x1})
    ys = sorted({solid.y0, solid.y1} | {c for cav in cavities for c in (cav.y0, cav.y1) if solid.y0 < c < solid.y1})
    zs = sorted({solid.z0, solid.z1} | {c for cav in cavities for c in (cav.z0, cav.z1) if solid.z0 < c < solid.z1})
    nx, ny, nz = len(xs) - 1, len(ys) - 1, len(zs) - 1

    def empty(i, j, k):
        cx, cy, cz = (xs[i] + xs[i + 1]) / 2, (ys[j] + ys[j + 1]) / 2, (zs[k] + zs[k + 1]) / 2
        return any(c.x0 < cx < c.x1 and c.y0 < cy < c.y1 and c.z0 < cz < c.z1 for c in cavities)

    filled = {(i, j, k) for i in range(nx) for j in range(ny) for k in range(nz) if not empty(i, j, k)}
    out = []
    # Largest slabs first: grow along x, then z, then y.
    for j in range(ny):
        for k in range(nz):
            for i in range(nx):
                if (i, j, k) not in filled:
                    continue
                i1 = i
                while (i1 + 1, j, k) in filled:
                    i1 += 1
                k1 = k
                while all((a, j, k1 + 1) in filled for a in range(i, i1 + 1)):
                    k1 += 1
                j1 = j
                while all((a, j1 + 1, c) in filled for a in range(i, i1 + 1) for c in range(k, k1 + 1)):
                    j1 += 1
                for a in range(i, i1 + 1):
                    for bb in range(j, j1 + 1):
                        for c in range(k, k1 + 1):
                            filled.discard((a, bb, c))
                out.append(Box(xs[i], xs[i1 + 1], ys[j], ys[j1 + 1], zs[k], zs[k1 + 1]))
    return out


def count_objects(o):
    return 1 + sum(count_objects(c) for c in o.get("children", []))


def write_template(path, root, note):
    with open(path, "w", encoding="utf-8") as f:
        f.write("// Generated by tools/levelgen (python3 tools/levelgen/build.py); edit the generator, not this file.\n")
        f.write(f"// {note}\n")
        json.dump(root, f, indent=1, ensure_ascii=False)
        f.write("\n")
