"""Checks of the written house shell against the design's items: each resting point sits on a collider top, and no
item's box at its point runs into a static collider (a loose body started inside one would be thrown out)."""
import re

import plan
from points import ITEMS

TOUCH = 0.006  # how far a resting height may be from the surface under it
SKIN = 0.002   # items may touch what they rest on or lean against


def colliders(root):
    out = []
    for name, o, pos, rot in plan.walk(root):
        if "rotation" in o or abs(rot[0] - 1) > 1e-9:
            continue  # the only turned colliders (the pipe) are outside, away from every item
        for c in o.get("components", []):
            if c.get("type") == "BoxCollider":
                sx, sy, sz = c["Size"]
                out.append((name, (pos[0] - sx / 2, pos[0] + sx / 2, pos[1] - sy / 2, pos[1] + sy / 2, pos[2] - sz / 2, pos[2] + sz / 2)))
    return out


def surface_under(cols, x, y, z):
    tops = [b[3] for _, b in cols if b[0] <= x <= b[1] and b[4] <= z <= b[5] and b[3] <= y + TOUCH]
    return max(tops) if tops else None


def run(root):
    cols = colliders(root)
    points = {int(m.group(1)): pos for name, o, pos, _ in plan.walk(root) if (m := re.search(r"/Item (\d+) ", name))}
    problems = []
    for n, item, x, y, z, (w, h, d) in ITEMS:
        px, py, pz = points[n]
        top = surface_under(cols, px, py, pz)
        if top is None or abs(top - py) > TOUCH:
            problems.append(f"Item {n} {item}: rests at {py}, the surface under it is at {top}")
        box = (px - w / 2 + SKIN, px + w / 2 - SKIN, py + SKIN, py + h - SKIN, pz - d / 2 + SKIN, pz + d / 2 - SKIN)
        for cname, b in cols:
            if box[0] < b[1] and box[1] > b[0] and box[2] < b[3] and box[3] > b[2] and box[4] < b[5] and box[5] > b[4]:
                problems.append(f"Item {n} {item}: runs into {cname}")
    return problems
