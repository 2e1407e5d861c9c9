"""Builds the house shell template (scene 2): floors, walls with their openings, furniture, garden, lights, points."""
import random

from common import (B, CEIL, HALF_T, box_obj, centre, collider, group, obj, point, size, sun_rotation, visual)
from furniture import FURNISHINGS
from house_data import FABRIC_COLOURS, FLOOR_TEXTURES, FLOORS, OPENINGS, ROOMS, WALL_COLOURS, WALL_RUNS, WALL_TEXTURES
from points import house_points

FLOOR_DEPTH = 0.02


def room_floor(room):
    x0, x1, z0, z1 = ROOMS[room]
    return B(x0 + HALF_T, x1 - HALF_T, z0 + HALF_T, z1 - HALF_T, -FLOOR_DEPTH, 0)


def hidden_under_furniture(x0, x1, z0, z1):
    """Whether a floor tile lies wholly under furniture that stands on the floor and blocks walking."""
    for p in FURNISHINGS:
        if "N" not in p.flags:
            continue
        for b in p.boxes:
            if b.y0 <= 0.01 and b.x0 <= x0 and b.x1 >= x1 and b.z0 <= z0 and b.z1 >= z1:
                return True
    return False


def floors():
    out = [obj("Floor Slab", centre(B(-0.075, 16.075, -0.075, 12.075, -0.1, 0)),
               components=[collider(size(B(-0.075, 16.075, -0.075, 12.075, -0.1, 0)))])]
    for room, (base, second, tile) in FLOORS.items():
        f = room_floor(room)
        # Floors only receive shadows; casting them would cost a full-screen pass for nothing.
        out.append(box_obj(f"Floor {room}", f, base, collide=False, shadows=False, texture=FLOOR_TEXTURES[room]))
        if not second:
            continue
        rx0, rx1, rz0, rz1 = ROOMS[room]
        i = 0
        nx, nz = round((rx1 - rx0) / tile), round((rz1 - rz0) / tile)
        for a in range(nx):
            for c in range(nz):
                if (a + c) % 2 == 0:
                    continue
                x0, x1 = max(rx0 + a * tile, f.x0), min(rx0 + (a + 1) * tile, f.x1)
                z0, z1 = max(rz0 + c * tile, f.z0), min(rz0 + (c + 1) * tile, f.z1)
                if x1 - x0 < 1e-3 or z1 - z0 < 1e-3 or hidden_under_furniture(x0, x1, z0, z1):
                    continue
                # A hair above the base floor so the two colours never fight.
                out.append(box_obj(f"{room} Tile {i}", B(x0, x1, z0, z1, -0.005, 0.001), second, collide=False, shadows=False,
                                   texture=FLOOR_TEXTURES[room]))
                i += 1
    for o in OPENINGS:
        if o.kind == "window":
            continue
        lo, hi = o.centre - o.width / 2, o.centre + o.width / 2
        t = (o.line - HALF_T, o.line + HALF_T)
        b = B(lo, hi, t[0], t[1], -FLOOR_DEPTH, 0) if o.axis == "z" else B(t[0], t[1], lo, hi, -FLOOR_DEPTH, 0)
        out.append(box_obj(f"Threshold {o.id}", b, "#8A6A4A", collide=False, shadows=False))
    return group("Floors", out)


def wall_side(axis, line, lo_side, span, openings):
    """One 0.075 half of a wall run: full-height blocks between openings, sills and lintels over them."""
    start, end, colours = span
    t0, t1 = (line - HALF_T, line) if lo_side else (line, line + HALF_T)
    cuts = {start, end}
    cuts |= {u for u, _ in colours if start < u < end}
    for o in openings:
        cuts |= {o.centre - o.width / 2, o.centre + o.width / 2}
    cuts = sorted(c for c in cuts if start <= c <= end)
    blocks = []
    for a, b in zip(cuts, cuts[1:]):
        mid = (a + b) / 2
        room = next(k for u, k in colours if mid < u)
        hole = next((o for o in openings if o.centre - o.width / 2 < mid < o.centre + o.width / 2), None)
        spans = [(0, CEIL, "")] if hole is None else [(0, hole.bottom, f" sill {hole.id}"), (hole.top, CEIL, f" lintel {hole.id}")]
        for y0, y1, what in spans:
            if y1 - y0 < 1e-6:
                continue
            box = B(a, b, t0, t1, y0, y1) if axis == "z" else B(t0, t1, a, b, y0, y1)
            blocks.append((room, what, box))
    # Neighbouring full-height blocks of one colour become one.
    merged = []
    for room, what, box in blocks:
        if merged and not what and not merged[-1][1] and merged[-1][0] == room:
            prev = merged[-1][2]
            if axis == "z" and abs(prev.x1 - box.x0) < 1e-9:
                merged[-1] = (room, what, prev._replace(x1=box.x1))
                continue
            if axis == "x" and abs(prev.z1 - box.z0) < 1e-9:
                merged[-1] = (room, what, prev._replace(z1=box.z1))
                continue
        merged.append((room, what, box))
    return merged


def walls():
    out = []
    for axis, line, side_a, side_b in WALL_RUNS:
        openings = [o for o in OPENINGS if o.axis == axis and o.line == line]
        for lo_side, span in ((True, side_a), (False, side_b)):
            for i, (room, what, box) in enumerate(wall_side(axis, line, lo_side, span, openings)):
                face = {("x", True): "W", ("x", False): "E", ("z", True): "S", ("z", False): "N"}[(axis, lo_side)]
                name = f"Wall {axis}={line:g} {face} {room}{what}" + ("" if what else f" {i}")
                out.append(box_obj(name, box, WALL_COLOURS[room], texture=WALL_TEXTURES.get(room, "plaster")))
    return group("Walls", out)


def fabric(colour):
    return "fabric" if colour in FABRIC_COLOURS else None


def furniture():
    out = []
    for p in FURNISHINGS:
        children = []
        for prt in p.blocks:
            children.append(box_obj(prt.name, prt.box, prt.colour, shape=prt.shape, show=prt.colour is not None,
                                    layer=prt.layer or None, emission=prt.emission, texture=fabric(prt.colour)))
        for d in p.decor:
            children.append(box_obj(d.name, d.box, d.colour, shape=d.shape, collide=False, emission=d.emission, texture=fabric(d.colour)))
        for name, hinge, b, colour in p.hinged:
            c = centre(b)
            off = (c[0] - hinge[0], c[1] - hinge[1], c[2] - hinge[2])
            children.append(obj(name, hinge, components=[visual("Box", size(b), colour, offset=off)]))
        title = f"{p.id} {p.name}"
        if len(children) == 1 and not p.hinged and not p.decor:
            only = children[0]
            only["name"] = title
            out.append(only)
        else:
            out.append(group(title, children))
    return group("Furniture", out)


def garden():
    grass = B(-4, 20, -8, 16, -0.1, 0)
    c = centre(grass)
    out = [
        # The grass shows a centimetre below the house floors; its collider top is the ground at 0.
        obj("Grass", c, components=[visual("Box", (24, 0.09, 24), "#7FB36A", offset=(0, -0.005, 0), shadows=False, texture="grass"),
                                    collider(size(grass))]),
        box_obj("Front Path", B(7.4, 8.6, -7.9, -1.6, -0.02, 0), "#CDBE9F", collide=False, shadows=False),
        box_obj("Porch", B(7.0, 9.0, -1.6, -0.075, 0, 0.05), "#B9A58A", shadows=False, texture="wood"),
        box_obj("Fence S", B(-4, 20, -8, -7.9, 0, 1), "#8A5E3B"),
        box_obj("Fence N", B(-4, 20, 15.9, 16, 0, 1), "#8A5E3B"),
        box_obj("Fence W", B(-4, -3.9, -7.9, 15.9, 0, 1), "#8A5E3B"),
        box_obj("Fence E", B(19.9, 20, -7.9, 15.9, 0, 1), "#8A5E3B"),
    ]
    for i, (x, z) in enumerate(((-2, -5), (17.5, -4.5), (-2.5, 13), (18, 12.5)), 1):
        out.append(group(f"Tree {i}", [
            box_obj("Trunk", B(x - 0.15, x + 0.15, z - 0.15, z + 0.15, 0, 2.0), "#6E4B33", shape="Cylinder"),
            box_obj("Foliage", B(x - 1.2, x + 1.2, z - 1.2, z + 1.2, 1.4, 3.8), "#4F8F45", shape="Sphere", collide=False),
        ]))
    # Horizontal along z: the object turns its cylinder's Y axis onto +Z; the mouth ring is at z 12.9.
    pipe_len = 12.9 - 12.075
    out.append(obj("Sewage Pipe", (8.0, 0.25, (12.075 + 12.9) / 2), rotation=(90, 0, 0),
                   components=[visual("Cylinder", (0.4, pipe_len, 0.4), "#6E747A"), collider((0.4, pipe_len, 0.4))],
                   children=[obj("Mouth", (0, pipe_len / 2, 0), components=[visual("Cylinder", (0.46, 0.04, 0.46), "#4A4F55")],
                                 children=[obj("Mouth Dark", (0, 0.021, 0), components=[visual("Cylinder", (0.34, 0.002, 0.34), "#141414")])])]))
    return group("Garden", out)


def collection_area():
    pallet = B(10.2, 11.8, -3.7, -2.5, 0, 0.08)
    return obj("CollectionArea", centre(pallet), tag="Ground",
               components=[visual("Box", size(pallet), "#E0B33C"), collider(size(pallet))],
               children=[obj("Ring", (0, 0.041, 0), components=[visual("Cylinder", (1.0, 0.002, 1.0), "#FFD200", shadows=False)]),
                         obj("Ring Inner", (0, 0.0425, 0), components=[visual("Cylinder", (0.8, 0.002, 0.8), "#E0B33C", shadows=False)])])


# Ivy under W1 and W2: the climbable panel on the outer wall face, up to the window sill, as a wooden trellis with
# leaves. Each is built facing out of its wall (local +z), its origin at the foot of the wall face.
IVY = [  # id, foot of the wall face, bearing out of the wall, leaf seed
    ("IV1", (3.0, 0, -HALF_T), 180, 7),
    ("IV2", (-HALF_T, 0, 9.3), 270, 11),
]
IVY_WIDTH, IVY_HEIGHT, IVY_DEPTH = 1.2, 0.9, 0.045
IVY_GREENS = ("#2F7A34", "#3C8B3C", "#25662B")
TRELLIS = "#9C7A52"


def ivy_leaves(seed):
    """Leaves thick at the foot and along the uprights, thinning towards the sill; the same for every run."""
    rng = random.Random(seed)
    out = []
    for i in range(56):
        along = rng.uniform(-IVY_WIDTH / 2 + 0.04, IVY_WIDTH / 2 - 0.04)
        # Nudge towards the nearest upright, where the ivy holds on.
        post = round(along / 0.285) * 0.285
        along += (post - along) * 0.4
        up = IVY_HEIGHT * (1 - rng.random() ** 0.7) * 0.98 + 0.03
        w = rng.uniform(0.08, 0.13)
        out.append(obj(f"Leaf {i}", (along, up, IVY_DEPTH + rng.uniform(0.0, 0.02)), rotation=(0, 0, rng.uniform(-40, 40)),
                       components=[visual("Sphere", (w, w * rng.uniform(0.6, 0.8), 0.025), rng.choice(IVY_GREENS), shadows=False)]))
    return out


def ivy():
    out = []
    for iid, foot, bearing, seed in IVY:
        children = [obj("Climbable", (0, IVY_HEIGHT / 2, IVY_DEPTH / 2),
                        components=[collider((IVY_WIDTH, IVY_HEIGHT, IVY_DEPTH)), {"type": "Climbable"}])]
        for i, x in enumerate((-0.57, -0.285, 0, 0.285, 0.57)):
            children.append(obj(f"Upright {i}", (x, IVY_HEIGHT / 2, 0.008),
                                components=[visual("Box", (0.025, IVY_HEIGHT, 0.015), TRELLIS)]))
        for i, y in enumerate((0.15, 0.45, 0.75, 0.885)):
            children.append(obj(f"Rail {i}", (0, y, 0.023), components=[visual("Box", (IVY_WIDTH, 0.025, 0.015), TRELLIS)]))
        for i, (x, lean) in enumerate(((-0.3, 6), (0.05, -4), (0.4, 5))):
            children.append(obj(f"Stem {i}", (x, IVY_HEIGHT * 0.42, 0.035), rotation=(0, 0, lean),
                                components=[visual("Cylinder", (0.016, IVY_HEIGHT * 0.84, 0.016), "#4A5A2A", shadows=False)]))
        children += ivy_leaves(seed)
        out.append(obj(f"Ivy {iid}", foot, rotation=(0, bearing, 0), children=children))
    return out


# Mouse holes: the dark arch sits on the room face of the wall, facing into the room; "Entrance" is where rats step out.
MOUSE_HOLES = [
    ("MH1", (15.2, 0, 5.5 + HALF_T), 0, (15.2, 0, 5.95)),
    ("MH2", (4.8, 0, 6.5 - HALF_T), 180, (4.8, 0, 6.05)),
    ("MH3", (6 - HALF_T, 0, 10.5), 270, (5.55, 0, 10.5)),
    ("MH4", (10 - HALF_T, 0, 5.4), 270, (9.55, 0, 5.4)),
]


def mouse_holes():
    out = []
    for hid, face, bearing, entrance in MOUSE_HOLES:
        depth = abs(entrance[0] - face[0]) + abs(entrance[2] - face[2])
        out.append(obj(f"MouseHole {hid}", face, rotation=(0, bearing, 0), children=[
            obj("Arch", (0, 0.045, 0.004), components=[visual("Box", (0.22, 0.09, 0.01), "#1E1A18", shadows=False)]),
            obj("Arch Top", (0, 0.09, 0.004), rotation=(90, 0, 0),
                components=[visual("Cylinder", (0.22, 0.01, 0.22), "#1E1A18", shadows=False)]),
            obj("Entrance", (0, 0, depth)),
        ]))
    return group("MouseHoles", out)


SUN_DIRECTION = (0.35, -0.80, 0.48)
LAMPS = {  # room lamps at the room centre, 2.4 up: colour, range
    "Kitchen": ("#FFF4E0", 7), "Bathroom": ("#E8F6FF", 5), "LivingRoom": ("#FFD9A0", 7),
    "Bedroom": ("#FFE2B8", 6), "DiningRoom": ("#FFE6C0", 7), "Hall": ("#FFE8C8", 6),
}


def lights():
    out = [obj("Sun", (8, 10, 6), rotation=sun_rotation(SUN_DIRECTION),
               components=[{"type": "DirectionalLight", "Color": "#FFF1D6", "Intensity": 1.0, "CastShadows": True}])]
    for room, (colour, rng) in LAMPS.items():
        x0, x1, z0, z1 = ROOMS[room]
        out.append(obj(f"Lamp {room}", ((x0 + x1) / 2, 2.4, (z0 + z1) / 2),
                       components=[{"type": "PointLight", "Color": colour, "Intensity": 1.0, "Range": rng}]))
    return group("Lights", out)


def build():
    children = [floors(), walls(), furniture(), garden(), collection_area()] + ivy() + [mouse_holes(), lights(),
                                                                                          group("Points", house_points())]
    return obj("House", children=children)
