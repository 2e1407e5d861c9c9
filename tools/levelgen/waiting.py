"""Builds the waiting area template (scene 1): a closed burrow room 8 x 8 with ribs, decorations, lanterns and points."""
import math

from common import B, box_obj, group, obj, sun_rotation, visual
from points import waiting_points

ROOM = 8.0
WALL = 0.3  # walls stand outside the 0..8 square, so the room's own coordinates are its free floor
CEILING = 2.4
WALLS, RIBS, FLOOR, CEILING_COLOUR = "#D8B98C", "#7A5230", "#8E6440", "#CDB08A"
BRASS, DOOR_GREEN, SKY = "#C9A227", "#3F6B4A", "#9FD3F0"
LANTERN = "#FFC879"

RIB_W = 0.15
POST_TOP = 1.5
HAUNCH = 0.9  # each rib leans in 0.9 m from the wall to the ceiling beam


def shell():
    return [
        box_obj("Floor", B(-WALL, ROOM + WALL, -WALL, ROOM + WALL, -0.1, 0), FLOOR, shadows=False, texture="wood"),
        box_obj("Wall S", B(-WALL, ROOM + WALL, -WALL, 0, 0, CEILING), WALLS, texture="plaster"),
        box_obj("Wall N", B(-WALL, ROOM + WALL, ROOM, ROOM + WALL, 0, CEILING), WALLS, texture="plaster"),
        box_obj("Wall W", B(-WALL, 0, 0, ROOM, 0, CEILING), WALLS, texture="plaster"),
        box_obj("Wall E", B(ROOM, ROOM + WALL, 0, ROOM, 0, CEILING), WALLS, texture="plaster"),
        box_obj("Ceiling", B(-WALL, ROOM + WALL, -WALL, ROOM + WALL, CEILING, CEILING + 0.15), CEILING_COLOUR, texture="plaster"),
    ]


def rib(index, along, at):
    """A rib across the room: a post on each wall, a brace leaning in at 45 degrees, and a beam under the ceiling."""
    h = RIB_W / 2
    parts = []
    length = math.hypot(HAUNCH, CEILING - POST_TOP)
    for end, (face, inward) in enumerate(((0.0, 1), (ROOM, -1))):
        post = (face, face + inward * RIB_W)
        lo, hi = min(post), max(post)
        box = B(lo, hi, at - h, at + h, 0, POST_TOP) if along == "x" else B(at - h, at + h, lo, hi, 0, POST_TOP)
        parts.append(box_obj(f"Post {end}", box, RIBS))
        mid_a = face + inward * (HAUNCH / 2)
        mid_y = (POST_TOP + CEILING) / 2 - h
        if along == "x":
            # Turning about Z lifts the brace's long X axis towards Y.
            parts.append(obj(f"Brace {end}", (mid_a, mid_y, at), rotation=(0, 0, 45 * inward),
                             components=[visual("Box", (length, RIB_W, RIB_W), RIBS), {"type": "BoxCollider", "Size": [round(length, 4), RIB_W, RIB_W]}]))
        else:
            # Turning about X tips the brace's long Z axis down for a positive angle.
            parts.append(obj(f"Brace {end}", (at, mid_y, mid_a), rotation=(-45 * inward, 0, 0),
                             components=[visual("Box", (RIB_W, RIB_W, length), RIBS), {"type": "BoxCollider", "Size": [RIB_W, RIB_W, round(length, 4)]}]))
    lo, hi = HAUNCH, ROOM - HAUNCH
    beam = B(lo, hi, at - h, at + h, CEILING - RIB_W, CEILING) if along == "x" else B(at - h, at + h, lo, hi, CEILING - RIB_W, CEILING)
    parts.append(box_obj("Beam", beam, RIBS))
    return group(f"Rib {index}", parts)


def decorations():
    door = obj("Round Door", (4.0, 0.75, 0.0), rotation=(90, 0, 0), children=[
        obj("Frame", (0, 0.01, 0), components=[visual("Cylinder", (1.7, 0.02, 1.7), RIBS)]),
        obj("Leaf", (0, 0.025, 0), components=[visual("Cylinder", (1.5, 0.03, 1.5), DOOR_GREEN)]),
        obj("Knob", (0.45, 0.06, 0), components=[visual("Sphere", (0.09, 0.09, 0.09), BRASS)]),
    ])
    # The room's north face is at z 8; turning the disc the other way keeps it on the room side.
    window = obj("Round Window", (4.0, 1.5, ROOM), rotation=(-90, 0, 0), children=[
        obj("Frame", (0, 0.01, 0), components=[visual("Cylinder", (1.16, 0.02, 1.16), RIBS)]),
        obj("Sky", (0, 0.022, 0), components=[visual("Cylinder", (1.0, 0.01, 1.0), SKY, emission=0.8)]),
        obj("Bar H", (0, 0.03, 0), components=[visual("Box", (1.0, 0.01, 0.05), RIBS)]),
        obj("Bar V", (0, 0.03, 0), components=[visual("Box", (0.05, 0.01, 1.0), RIBS)]),
    ])
    rug = group("Rug", [
        box_obj("Rug Edge", B(2.5, 5.5, 3, 5, 0, 0.008), "#B5533C", collide=False, texture="fabric"),
        box_obj("Rug Field", B(2.75, 5.25, 3.25, 4.75, 0, 0.01), "#D9833F", collide=False, texture="fabric"),
    ])
    shelf = group("Shelf", [
        box_obj("Side W", B(6.8, 6.83, 7.6, 7.9, 0, 1.6), RIBS),
        box_obj("Side E", B(7.77, 7.8, 7.6, 7.9, 0, 1.6), RIBS),
        box_obj("Back", B(6.83, 7.77, 7.87, 7.9, 0, 1.6), RIBS),
    ] + [box_obj(f"Board {i}", B(6.83, 7.77, 7.6, 7.87, y0, y0 + 0.03), RIBS) for i, y0 in enumerate((0.02, 0.52, 1.02, 1.57))]
      + [box_obj(f"Jar {i}", B(x - 0.06, x + 0.06, 7.68, 7.8, y, y + h), c, shape="Cylinder")
         for i, (x, y, h, c) in enumerate(((7.0, 0.55, 0.16, "#6FA8C8"), (7.3, 0.55, 0.2, "#B23A3A"), (7.5, 1.05, 0.14, BRASS)))])
    stool = box_obj("Stool", B(1.3, 1.7, 3.4, 3.8, 0, 0.45), "#8A5E3B", shape="Cylinder")
    crate = box_obj("Crate", B(6.2, 6.6, 5.8, 6.2, 0, 0.3), "#A0703F")  # the starter-kit character stands on it
    return [door, window, rug, shelf, stool, crate]


def lanterns():
    out = []
    for i, (x, y, z) in enumerate(((1.0, 1.6, 1.0), (7.0, 1.6, 4.0)), 1):
        out.append(obj(f"Lantern {i}", (x, y, z),
                       components=[{"type": "PointLight", "Color": LANTERN, "Intensity": 1.0, "Range": 6},
                                   visual("Box", (0.16, 0.22, 0.16), LANTERN, emission=0.9, shadows=False)],
                       children=[obj("Cap", (0, 0.13, 0), components=[visual("Cylinder", (0.2, 0.04, 0.2), "#3A3A3F")]),
                                 obj("Chain", (0, (CEILING - y + 0.15) / 2, 0),
                                     components=[visual("Cylinder", (0.015, CEILING - y - 0.15, 0.015), "#3A3A3F", shadows=False)])]))
    # Soft light through the round window; the ceiling would shadow a real sun, so this one casts none.
    out.append(obj("Fill Light", (4, 2.2, 4), rotation=sun_rotation((0.35, -0.80, 0.48)),
                   components=[{"type": "DirectionalLight", "Color": "#FFF1D6", "Intensity": 0.5, "CastShadows": False}]))
    return out


def build():
    ribs = [rib(0, "x", 8 / 3), rib(1, "x", 16 / 3), rib(2, "z", 8 / 3), rib(3, "z", 16 / 3)]
    children = [group("Shell", shell()), group("Ribs", ribs), group("Decorations", decorations()),
                group("Lights", lanterns()), group("Points", waiting_points())]
    return obj("Waiting Area", children=children)
