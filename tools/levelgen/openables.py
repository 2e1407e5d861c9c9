"""Section 2 of the level design: the doors, the pet flap, the windows, the drawers, the cabinet doors and the oven door.

Every part is a body on layer 6 tagged "Pickable" with its `Openable` on the body's object. A hinged part hangs under a
frame at its hinge point turned to its closed bearing, so that its own origin is the hinge and its local angle is 0
when shut; a drawer hangs under a rail whose origin is its closed pose and whose +z points out of the front.
"""
from collections import namedtuple

from common import obj, v3, visual, write_template
from furniture import BED_WOOD, COUNTER, RANGE, TABLE

PICKABLE, INTERACTABLE = "Pickable", 6
HINGE_PLAY = 0.08   # a leaf's collider starts this far from a hinge in a wall: a full swing clears the jamb
EDGE_PLAY = 0.005   # free play between a collider and the frame around it
WALL_PLAY = 0.04    # a leaf in a wall sags and leans on its hinge when pulled hard; it must not catch on the frame
TURN_DRAG, SLIDE_DRAG = 2, 2  # hinge and runner friction: a part let go comes to rest instead of gliding on
OPEN_ANGLE = 30     # degrees a hinged part must be turned to count as opened
DOOR_MASS, WINDOW_MASS, DRAWER_MASS, CABINET_MASS, FLAP_MASS = 12, 3, 1.5, 2, 1

FLAP_SWING = 85
FLAP_DRAG = 6  # hung under its hinge it swings back by its weight, its middle on an arc: this much drag settles it

# Drawers: travel 0 -> 0.35 from the closed pose, anchored half way, counted open from 0.15 out.
DRAWER_LIMIT, DRAWER_OPEN = 0.175, 0.15

DOOR, WINDOW, GLASS, FRAME, FLAP, BRASS, STEEL_DARK = "#3F6B4A", "#F4F1EA", "#BFE3F099", "#F4F1EA", "#C07A2E", "#C9A227", "#1C1C1F"
SIDEBOARD, VANITY = "#7B5536", "#E8E2D6"
DRAWER_INSIDE = "#C9B08A"

# id, kind, hinge point, closed bearing, angle range, leaf size (width along the leaf, height, thickness), extra
Leaf = namedtuple("Leaf", "id name kind hinge bearing lo hi width height thick colour extra")
LEAVES = [
    Leaf("D0", "Front Door", "Door", (7.55, 0.12, 0.0), 90, -90, 0, 0.85, 2.0, 0.04, DOOR, {"locked": True, "openRotY": -90}),
    Leaf("D1", "Living Room Door", "Door", (6.0, 0.12, 2.55), 0, -90, 0, 0.85, 2.0, 0.04, DOOR, {"locked": True, "openRotY": -90}),
    Leaf("D2", "Bedroom Door", "Door", (6.0, 0.12, 6.8), 0, -90, 0, 0.85, 2.0, 0.04, DOOR, {"locked": True, "openRotY": -90}),
    Leaf("D3", "Bathroom Door", "Door", (7.55, 0.12, 8.0), 90, -90, 0, 0.85, 2.0, 0.04, DOOR, {"locked": True, "openRotY": -90}),
    Leaf("W1", "Living Room Window", "Window", (2.5, 0.9, 0.0), 90, -90, 0, 1.0, 1.1, 0.04, WINDOW, {}),
    Leaf("W2", "Bedroom Window", "Window", (0.0, 0.9, 8.8), 0, 0, 90, 1.0, 1.1, 0.04, WINDOW, {}),
    Leaf("W3", "Kitchen Window", "Window", (16.0, 1.05, 9.3), 180, 0, 90, 1.0, 1.1, 0.04, WINDOW, {}),
    Leaf("W4", "Dining Room Window", "Window", (13.5, 0.9, 0.0), 270, 0, 90, 1.0, 1.1, 0.04, WINDOW, {}),
    Leaf("CB1", "Kitchen Cabinet", "Cabinet", (14.95, 0.1, 11.325), 270, -90, 0, 0.55, 0.7, 0.02, COUNTER, {"autoClose": (3, 50, 5)}),
    Leaf("CB2", "Vanity Cabinet", "Cabinet", (6.575, 0.1, 8.9), 0, 0, 90, 0.6, 0.65, 0.02, VANITY, {}),
    Leaf("CB3", "Sideboard Cabinet S", "Cabinet", (15.425, 0.1, 1.55), 0, -90, 0, 0.75, 0.7, 0.02, TABLE, {}),
    Leaf("CB4", "Sideboard Cabinet N", "Cabinet", (15.425, 0.1, 3.05), 180, 0, 90, 0.7, 0.7, 0.02, TABLE, {"autoClose": (3, 50, 5)}),
]

# id, name, front centre (x, y, z) when shut, bearing out of the front, front width, height, depth, colour
Drawer = namedtuple("Drawer", "id name front bearing width height depth colour")
DRAWERS = [
    Drawer("DR1", "Sideboard Drawer W", (2.625, 0.49, 0.525), 0, 0.65, 0.14, 0.4, SIDEBOARD),
    Drawer("DR2", "Sideboard Drawer E", (3.375, 0.49, 0.525), 0, 0.65, 0.14, 0.4, SIDEBOARD),
    Drawer("DR3", "Dresser Drawer Low", (1.0, 0.225, 7.075), 0, 0.9, 0.25, 0.42, BED_WOOD),
    Drawer("DR4", "Dresser Drawer High", (1.0, 0.525, 7.075), 0, 0.9, 0.25, 0.42, BED_WOOD),
    Drawer("DR5", "Counter Drawer W", (13.275, 0.79, 11.325), 180, 0.55, 0.14, 0.5, COUNTER),
    Drawer("DR6", "Counter Drawer E", (13.925, 0.79, 11.325), 180, 0.55, 0.14, 0.5, COUNTER),
]


def body(mass, slides=False):
    return {"type": "Rigidbody", "Mass": mass, ("Drag" if slides else "AngularDrag"): SLIDE_DRAG if slides else TURN_DRAG}


def box_collider(size, centre):
    return {"type": "BoxCollider", "Size": v3(*size), "Center": v3(*centre)}


def openable(kind, open_type, anchor, **fields):
    c = {"type": "Openable", "set": {"type": kind}, "openType": open_type, "anchorTransform": f"#{anchor}"}
    c.update(fields)
    return c


def with_id(oid, o):
    return {"id": oid, **o}


def part(pid, name, components, children, position=None):
    return with_id(pid, obj(name, position, components=components, children=children, layer=INTERACTABLE, tag=PICKABLE))


def hinged_fields(leaf, axis):
    f = {"axis": v3(*axis), "minAngle": leaf.lo, "maxAngle": leaf.hi, "openThreshold": OPEN_ANGLE}
    if leaf.extra.get("locked"):
        f["isLocked"] = True
    if "autoClose" in leaf.extra:
        delay, spring, damper = leaf.extra["autoClose"]
        f.update({"autoClose": True, "closeDelay": delay, "springForce": spring, "springDamper": damper})
    return f


def side_leaf(leaf):
    """A door, window or cabinet door on a vertical hinge: the leaf reaches along its frame's +z from the hinge."""
    in_wall = leaf.kind in ("Door", "Window")
    start, play = (HINGE_PLAY, WALL_PLAY) if in_wall else (EDGE_PLAY, EDGE_PLAY)
    length = leaf.width - start - play
    collider = box_collider((leaf.thick, leaf.height - 2 * play, length), (0, leaf.height / 2, start + length / 2))
    comps = [body({"Door": DOOR_MASS, "Window": WINDOW_MASS}.get(leaf.kind, CABINET_MASS)), collider]
    children = []
    if leaf.kind == "Window":
        children += window_visuals(leaf)
    else:
        comps.append(visual("Box", (leaf.thick, leaf.height, leaf.width), leaf.colour, offset=(0, leaf.height / 2, leaf.width / 2)))
        knob_y = 1.0 if leaf.kind == "Door" else leaf.height - 0.08
        for side in (-1, 1):
            x = side * (leaf.thick / 2 + 0.015)
            children.append(obj("Knob", (x, knob_y, leaf.width - 0.07),
                                components=[visual("Sphere", (0.04, 0.04, 0.03), BRASS, shadows=False)]))
    comps.append(openable(leaf.kind, "Rotation", f"{leaf.id}Hinge", **hinged_fields(leaf, (0, 1, 0))))
    if "openRotY" in leaf.extra:
        comps.append({"type": "Door", "openable": f"#{leaf.id}", "openRotY": leaf.extra["openRotY"]})
    return with_id(f"{leaf.id}Hinge", obj(f"{leaf.id} {leaf.name}", leaf.hinge, rotation=(0, leaf.bearing % 360, 0),
                                          children=[part(leaf.id, f"{leaf.id} Leaf", comps, children)]))


def window_visuals(leaf):
    """A white casement frame of four bars round a pane of glass."""
    w, h, t, bar = leaf.width, leaf.height, leaf.thick, 0.06
    bars = [("Frame Bottom", (t, bar, w), (0, bar / 2, w / 2)), ("Frame Top", (t, bar, w), (0, h - bar / 2, w / 2)),
            ("Frame Hinge Side", (t, h - 2 * bar, bar), (0, h / 2, bar / 2)),
            ("Frame Free Side", (t, h - 2 * bar, bar), (0, h / 2, w - bar / 2))]
    out = [obj(name, centre, components=[visual("Box", size, FRAME)]) for name, size, centre in bars]
    out.append(obj("Glass", (0, h / 2, w / 2), components=[visual("Box", (t / 2, h - 2 * bar, w - 2 * bar), GLASS, shadows=False)]))
    room_side = 1 if leaf.hi > 0 else -1  # the leaf swings into the room, towards its local +x for a positive range
    out.append(obj("Handle", (room_side * (t / 2 + 0.015), h / 2, w - bar / 2),
                   components=[visual("Box", (0.02, 0.12, 0.025), BRASS, shadows=False)]))
    return out


def pet_flap():
    """F1: a flap hanging from its top edge in the front wall, free both ways and sprung back shut after a let-go.

    The design's -75..75 leaves the flap's edge 0.61 up, under the player's 0.70: he passes under it only past 81 degrees.
    Its collider keeps 3 cm off the jambs, clear of the shoe bench H2 (from x 9.525) that it sweeps over in the hall.
    The body's origin, which is its centre of mass, sits in the middle of the flap, under the hinge: so the flap hangs
    shut and falls back by itself after the player has pushed through it (no hand lets go of it then).
    """
    width, height, thick, top = 0.5, 0.8, 0.02, WALL_PLAY
    w, h = width - 2 * 0.03, height - top - 0.01
    middle = top + h / 2
    fields = {"axis": v3(1, 0, 0), "minAngle": -FLAP_SWING, "maxAngle": FLAP_SWING, "openThreshold": OPEN_ANGLE,
              "autoClose": True, "closeDelay": 0.5, "springForce": 20, "springDamper": 2}
    comps = [dict(body(FLAP_MASS), Drag=FLAP_DRAG), box_collider((w, h, thick), (0, 0, 0)),
             visual("Box", (width, height, thick), FLAP, offset=(0, middle - height / 2, 0)),
             openable("Door", "Rotation", "F1Hinge", **fields)]
    return with_id("F1Hinge", obj("F1 Pet Flap", (9.3, 0.82, 0.0), children=[part("F1", "F1 Flap", comps, [], (0, -middle, 0))]))


def oven_door():
    """OV: the oven door, on a hinge along its bottom edge, dropping open towards the kitchen (bearing 180)."""
    width, height, thick = 0.8, 0.76, 0.05
    fields = {"axis": v3(1, 0, 0), "minAngle": -90, "maxAngle": 0, "openThreshold": OPEN_ANGLE}
    comps = [body(CABINET_MASS),
             box_collider((width - 2 * EDGE_PLAY, height - 2 * EDGE_PLAY, thick), (0, height / 2, -thick / 2)),
             visual("Box", (width, height, thick), RANGE, offset=(0, height / 2, -thick / 2)),
             openable("Cabinet", "Rotation", "OVHinge", **fields)]
    children = [obj("Window", (0, 0.4, -thick - 0.001), components=[visual("Box", (0.5, 0.3, 0.004), STEEL_DARK, shadows=False)]),
                obj("Handle", (0, height - 0.07, -thick - 0.025), components=[visual("Cylinder", (0.03, 0.6, 0.03), "#B8BCC4")],
                    rotation=(0, 0, 90))]
    return with_id("OVHinge", obj("OV Oven Door", (11.3, 0.1, 11.275), children=[part("OV", "OV Door", comps, children)]))


def drawer(d):
    """A drawer under its rail: origin on the front face, box reaching back into the recess, a knob on the front."""
    size = (d.width, d.height, d.depth)
    fields = {"slideDirection": "Forward", "maxLimit": DRAWER_LIMIT, "openPosition": DRAWER_OPEN, "shouldLatch": False}
    comps = [body(DRAWER_MASS, slides=True), box_collider(size, (0, 0, -d.depth / 2)),
             visual("Box", (d.width - 0.02, d.height - 0.02, d.depth - 0.02), DRAWER_INSIDE, offset=(0, 0, -d.depth / 2)),
             openable("Drawer", "Position", f"{d.id}Anchor", **fields)]
    children = [obj("Front", (0, 0, -0.01), components=[visual("Box", (d.width, d.height, 0.02), d.colour)]),
                obj("Knob", (0, 0, 0.012), components=[visual("Sphere", (0.035, 0.035, 0.025), BRASS, shadows=False)])]
    return with_id(f"{d.id}Rail", obj(f"{d.id} {d.name}", d.front, rotation=(0, d.bearing % 360, 0), children=[
        with_id(f"{d.id}Anchor", obj("Anchor", (0, 0, DRAWER_LIMIT))),
        part(d.id, f"{d.id} Drawer", comps, children),
    ]))


def build():
    children = [side_leaf(leaf) for leaf in LEAVES[:4]] + [pet_flap()] + [side_leaf(leaf) for leaf in LEAVES[4:]]
    children += [drawer(d) for d in DRAWERS] + [oven_door()]
    return obj("Openables", children=children)


def write(path):
    write_template(path, build(), "The house's doors, pet flap, windows, drawers, cabinet doors and oven door: bodies on hinges and slides.")
