"""Section 3 of the level design: every item of furniture and appliance, as design boxes plus what is built for them.

`boxes` are the design's boxes exactly (the navigation obstacles come from them); `parts` refine them where the
game needs more than a solid block: drawer and cabinet recesses, hollow tubs, open shelves, table legs.
A block with colour None is a collider with no visual; decor entries are visuals with no collider.
"""
from collections import namedtuple

from common import B, SIGHT_LAYER, subtract
from house_data import FOLIAGE, SHADE, SOOT, STEEL, TERRACOTTA, WOOD_DARK, WOOD_MID

Block = namedtuple("Block", "name box colour shape layer emission")
Decor = namedtuple("Decor", "name box colour shape emission")
Furnishing = namedtuple("Furnishing", "id name room flags boxes blocks decor hinged")

CLEAR = 0.01  # free play around a drawer or cabinet door in its recess


def part(name, box, colour, shape="Box", layer=0, emission=None):
    return Block(name, box, colour, shape, layer, emission)


def decor(name, box, colour, shape="Box", emission=None):
    return Decor(name, box, colour, shape, emission)


def P(pid, name, room, flags, colour, boxes, names=None, shape="Box", parts=None, decor_list=None, hinged=None,
      layers=None, shapes=None):
    """A furnishing: its design boxes and, unless given, one built block per box in its own colour."""
    if parts is None:
        names = names or ([name] if len(boxes) == 1 else [f"Block {i}" for i in range(len(boxes))])
        parts = [part(n, b, colour, (shapes or {}).get(n, shape), (layers or {}).get(n, 0)) for n, b in zip(names, boxes)]
    return Furnishing(pid, name, room, flags, boxes, parts, decor_list or [], hinged or [])


def recess(x0, x1, z0, z1, y0, y1):
    """A drawer or cabinet recess from the design's front ranges, widened by the play all round."""
    return B(x0 - CLEAR, x1 + CLEAR, z0 - CLEAR, z1 + CLEAR, y0 - CLEAR, y1 + CLEAR)


def carved(name, solid, cavities, colour):
    return [part(f"{name} {i}", b, colour) for i, b in enumerate(subtract(solid, cavities))]


def counter(name, solid, cavities, body, top, top_thickness=0.03):
    """A counter: body with its recesses in the counter colour, and a worktop slab in the top colour."""
    body_box = solid._replace(y1=solid.y1 - top_thickness)
    return carved(name, body_box, cavities, body) + [part(f"{name} Top", solid._replace(y0=body_box.y1), top)]


def legs(b, t, colour):
    """Four square legs of side t under the corners of box b's footprint, from the floor to b's bottom."""
    out = []
    for i, (x0, x1) in enumerate(((b.x0, b.x0 + t), (b.x1 - t, b.x1))):
        for j, (z0, z1) in enumerate(((b.z0, b.z0 + t), (b.z1 - t, b.z1))):
            out.append(part(f"Leg {'WE'[i]}{'SN'[j]}", B(x0, x1, z0, z1, 0, b.y0), colour))
    return out


# --- LivingRoom ---------------------------------------------------------------------------------------------
BRICK, MANTEL, SOFA = "#9A4A32", "#6B4A33", "#7A3E3A"
L1_SURROUND = B(0.075, 0.675, 2.4, 4, 0, 0.9)
L1_CHIMNEY = B(0.075, 0.475, 2.5, 3.9, 0.9, 2.6)
L1_FIREBOX = B(0.15, 0.7, 2.8, 3.6, 0, 0.6)  # 0.8 wide x 0.6 high, open to the east face
L6 = B(5.575, 5.925, 4.6, 5.8, 0, 1.9)
L6_BOARDS = [(0, 0.05), (0.42, 0.45), (0.85, 0.88), (1.28, 1.31), (1.87, 1.9)]  # the Book rests on the 0.45 board
L7 = B(2.2, 3.8, 0.075, 0.525, 0, 0.6)
L8 = B(5.25, 5.55, 0.45, 0.75, 0, 1.6)

LIVING = [
    P("L1", "Fireplace", "LivingRoom", "HN", BRICK, [L1_SURROUND, L1_CHIMNEY],
      parts=carved("Surround", L1_SURROUND._replace(y1=0.85), [L1_FIREBOX], BRICK)
      + [part("Mantel", L1_SURROUND._replace(y0=0.85), MANTEL), part("Chimney Breast", L1_CHIMNEY, BRICK)],
      decor_list=[decor("Firebox Back", B(0.15, 0.156, 2.8, 3.6, 0, 0.6), SOOT),
                  decor("Firebox Floor", B(0.15, 0.675, 2.8, 3.6, 0, 0.004), SOOT)]),
    P("L2", "Hearth", "LivingRoom", "S", "#7D3B28", [B(0.675, 1.075, 2.5, 3.9, 0, 0.05)]),
    P("L3", "Sofa", "LivingRoom", "HNS", SOFA,
      [B(3.6, 4.3, 2.1, 4.3, 0, 0.45), B(4.3, 4.5, 2.1, 4.3, 0, 0.85),
       B(3.6, 4.3, 2.1, 2.3, 0.45, 0.62), B(3.6, 4.3, 4.1, 4.3, 0.45, 0.62)],
      names=["Seat", "Back", "Arm S", "Arm N"]),
    P("L4", "Coffee Table", "LivingRoom", "HNS", WOOD_DARK, [B(2.3, 2.9, 2.7, 3.7, 0, 0.42)]),
    P("L5", "Armchair", "LivingRoom", "HNS", "#5E7A4A",
      [B(1.3, 2.1, 5.2, 6, 0, 0.45), B(1.3, 2.1, 5.8, 6, 0.45, 0.9)], names=["Seat", "Back"]),
    P("L6", "Bookshelf", "LivingRoom", "HN", "#6E4B33", [L6],
      parts=[part("Back", L6._replace(x0=5.895), "#6E4B33"),
             part("Side S", B(5.575, 5.895, 4.6, 4.63, 0, 1.9), "#6E4B33"),
             part("Side N", B(5.575, 5.895, 5.77, 5.8, 0, 1.9), "#6E4B33")]
      + [part(f"Board {i}", B(5.575, 5.895, 4.63, 5.77, y0, y1), "#6E4B33") for i, (y0, y1) in enumerate(L6_BOARDS)]
      + [part("Books 2", B(5.62, 5.88, 4.68, 5.55, 0.88, 1.12), "#8E3B3B"),
         part("Books 3", B(5.62, 5.88, 4.66, 5.35, 1.31, 1.55), "#3B5E8E")]),
    P("L7", "Sideboard", "LivingRoom", "HNS", "#7B5536", [L7],
      parts=carved("Body", L7, [recess(2.3, 2.95, 0.125, 0.535, 0.42, 0.56),   # DR1, front z 0.525, 0.4 deep
                                 recess(3.05, 3.7, 0.125, 0.535, 0.42, 0.56)], "#7B5536")),  # DR2
    P("L8", "Floor Lamp", "LivingRoom", "HN", None, [L8],
      parts=[part("Floor Lamp", L8, None)],
      decor_list=[decor("Base", L8._replace(y1=0.04), "#3A3A3F", "Cylinder"),
                  decor("Pole", B(5.385, 5.415, 0.585, 0.615, 0.04, 1.25), "#3A3A3F", "Cylinder"),
                  decor("Shade", L8._replace(y0=1.25), SHADE, "Cylinder", 0.5)]),
    P("L9", "Ottoman", "LivingRoom", "HNS", SOFA, [B(4.6, 5.1, 0.7, 1.2, 0, 0.4)]),
    P("L10", "Plant", "LivingRoom", "HN", TERRACOTTA,
      [B(0.35, 0.85, 5.65, 6.15, 0, 0.45), B(0.2, 1, 5.5, 6.3, 0.45, 1.4)],
      parts=[part("Pot", B(0.35, 0.85, 5.65, 6.15, 0, 0.45), TERRACOTTA, "Cylinder"),
             part("Foliage", B(0.2, 1, 5.5, 6.3, 0.45, 1.4), FOLIAGE, "Sphere", SIGHT_LAYER)]),
]

# --- Bedroom ------------------------------------------------------------------------------------------------
BED_WOOD = "#6E4B33"
B1 = B(1.7, 3.3, 9.8, 11.9, 0, 0.55)
B5 = B(0.5, 1.5, 6.575, 7.075, 0, 0.8)

BEDROOM = [
    P("B1", "Bed", "Bedroom", "HNS", BED_WOOD, [B1, B(1.7, 3.3, 11.8, 11.9, 0.55, 1)],
      parts=[part("Bed", B1, None), part("Headboard", B(1.7, 3.3, 11.8, 11.9, 0.55, 1), BED_WOOD)],
      decor_list=[decor("Frame", B1._replace(y1=0.3), BED_WOOD),
                  decor("Head Rail", B(1.7, 3.3, 11.8, 11.9, 0.3, 0.55), BED_WOOD),
                  decor("Mattress", B(1.72, 3.28, 9.82, 11.8, 0.3, 0.55), "#F1EFE8"),
                  decor("Cover", B(1.71, 3.29, 9.81, 11.0, 0.3, 0.56), "#5A6FA8")]),
    P("B2", "Nightstand W", "Bedroom", "HNS", BED_WOOD, [B(1.15, 1.6, 11.45, 11.9, 0, 0.55)]),
    P("B3", "Nightstand E", "Bedroom", "HNS", BED_WOOD, [B(3.4, 3.85, 11.45, 11.9, 0, 0.55)]),
    P("B4", "Wardrobe", "Bedroom", "HN", BED_WOOD, [B(4.2, 5.8, 11.3, 11.9, 0, 2)],
      decor_list=[decor("Door Line", B(4.995, 5.005, 11.295, 11.3, 0.1, 1.9), "#4A3222")]),
    P("B5", "Dresser", "Bedroom", "HNS", BED_WOOD, [B5],
      parts=carved("Body", B5, [recess(0.55, 1.45, 6.655, 7.085, 0.1, 0.35),   # DR3, front z 7.075, 0.42 deep
                                 recess(0.55, 1.45, 6.655, 7.085, 0.4, 0.65)], BED_WOOD)),  # DR4
    P("B6", "Blanket Box", "Bedroom", "HNS", WOOD_MID, [B(0.075, 0.525, 8.85, 9.75, 0, 0.45)]),
    P("B7", "Stool", "Bedroom", "HNS", WOOD_MID, [B(1.55, 1.95, 7.2, 7.6, 0, 0.45)], shape="Cylinder"),
    P("B8", "Reading Chair", "Bedroom", "HNS", "#7C6A9A",
      [B(4.9, 5.7, 7.9, 8.7, 0, 0.45), B(4.9, 5.7, 7.9, 8.1, 0.45, 0.95)], names=["Seat", "Back"]),
    P("B9", "Dressing Screen", "Bedroom", "HN", "#C9B79C", [B(0.45, 1.6, 10.28, 10.32, 0.1, 1.6)],
      parts=[part("Screen", B(0.45, 1.6, 10.28, 10.32, 0.1, 1.6), "#C9B79C"),
             part("Foot W", B(0.47, 0.52, 10.24, 10.36, 0, 0.1), BED_WOOD),
             part("Foot E", B(1.53, 1.58, 10.24, 10.36, 0, 0.1), BED_WOOD)]),
]

# --- Hall ---------------------------------------------------------------------------------------------------
CLOCK = "#5A3B25"
H3_TOP = B(9.525, 9.925, 3.6, 4.8, 0.74, 0.8)
H4 = B(6.25, 6.65, 0.3, 0.7, 0, 1.75)

HALL = [
    P("H1", "Couch", "Hall", "HNS", "#4E6E7E",
      [B(6.65, 7.3, 4.2, 5.8, 0, 0.45), B(6.45, 6.65, 4.2, 5.8, 0, 0.85)], names=["Seat", "Back"]),
    P("H8", "Grandfather Clock", "Hall", "HN", CLOCK, [B(9.55, 9.925, 3.05, 3.45, 0, 2)],
      decor_list=[decor("Face", B(9.544, 9.55, 3.15, 3.35, 1.6, 1.8), "#F1EFE8")]),
    P("H9", "Plant", "Hall", "HN", TERRACOTTA,
      [B(6.15, 6.65, 1.45, 1.95, 0, 0.45), B(6.1, 6.9, 1.3, 2.1, 0.45, 1.3)],
      parts=[part("Pot", B(6.15, 6.65, 1.45, 1.95, 0, 0.45), TERRACOTTA, "Cylinder"),
             part("Foliage", B(6.1, 6.9, 1.3, 2.1, 0.45, 1.3), FOLIAGE, "Sphere", SIGHT_LAYER)]),
    P("H2", "Shoe Bench", "Hall", "HNS", WOOD_DARK, [B(9.525, 9.925, 0.6, 1.6, 0, 0.45)]),
    P("H3", "Console Table", "Hall", "HSU", CLOCK, [H3_TOP, B(9.525, 9.925, 3.6, 4.8, 0, 0.74)],
      parts=[part("Top", H3_TOP, CLOCK)] + legs(H3_TOP, 0.04, CLOCK)),
    P("H4", "Coat Stand", "Hall", "N", None, [H4],
      parts=[part("Coat Stand", H4, None)],
      decor_list=[decor("Base", H4._replace(y1=0.05), CLOCK, "Cylinder"),
                  decor("Pole", B(6.425, 6.475, 0.475, 0.525, 0.05, 1.75), CLOCK, "Cylinder"),
                  decor("Hooks", B(6.3, 6.6, 0.35, 0.65, 1.6, 1.64), CLOCK, "Cylinder")]),
    P("H5", "Storage Boxes", "Hall", "HNS", "#C9A27A",
      [B(9.2, 9.9, 7.3, 7.9, 0, 0.6), B(9.3, 9.8, 7.35, 7.85, 0.6, 1)], names=["Box Low", "Box Top"]),
    # Hollow, so that the Umbrella can stand in it on the floor.
    P("H6", "Umbrella Stand", "Hall", "N", "#3F6B4A", [B(7, 7.3, 0.15, 0.45, 0, 0.5)],
      parts=[part("Side W", B(7, 7.02, 0.15, 0.45, 0, 0.5), "#3F6B4A"),
             part("Side E", B(7.28, 7.3, 0.15, 0.45, 0, 0.5), "#3F6B4A"),
             part("Side S", B(7.02, 7.28, 0.15, 0.17, 0, 0.5), "#3F6B4A"),
             part("Side N", B(7.02, 7.28, 0.43, 0.45, 0, 0.5), "#3F6B4A")]),
    P("H7", "Vacuum Dock", "Hall", "N", "#2B2D31", [B(8.45, 8.85, 7.7, 7.925, 0, 0.12)]),
]

# --- Bathroom -----------------------------------------------------------------------------------------------
PORCELAIN = "#FAFAF6"
T2 = B(6.075, 6.875, 10.2, 11.925, 0, 0.55)
T2_CURTAIN = B(6.86, 6.88, 10.2, 11.5, 0.6, 2)
T3 = B(9.225, 9.925, 8.6, 9.3, 0, 0.95)
T3_TUB = B(9.3, 9.85, 8.675, 9.225, 0.15, 0.93)  # tub 0.55 across, floor 0.15, closed at the top by the cover
T4 = B(6.075, 6.575, 8.8, 9.6, 0, 0.85)
WASHER = "#DDE3E8"

BATHROOM = [
    P("T1", "Toilet", "Bathroom", "HNS", PORCELAIN,
      [B(9, 9.4, 11.25, 11.925, 0, 0.42), B(9, 9.4, 11.725, 11.925, 0.42, 0.85)], names=["Bowl", "Cistern"]),
    P("T2", "Bathtub", "Bathroom", "HNS", PORCELAIN, [T2, T2_CURTAIN],
      parts=[part("Floor", T2._replace(y1=0.1), PORCELAIN),
             part("Side W", B(6.075, 6.135, 10.2, 11.925, 0.1, 0.55), PORCELAIN),
             part("Side E", B(6.815, 6.875, 10.2, 11.925, 0.1, 0.55), PORCELAIN),
             part("End S", B(6.135, 6.815, 10.2, 10.26, 0.1, 0.55), PORCELAIN),
             part("End N", B(6.135, 6.815, 11.865, 11.925, 0.1, 0.55), PORCELAIN),
             # A corner ledge at rim height, for the Shampoo the design rests at y 0.55 inside the rim.
             part("Corner Ledge", B(6.135, 6.4, 11.6, 11.865, 0.5, 0.55), PORCELAIN),
             part("Shower Curtain", T2_CURTAIN, "#6FA8C8", layer=SIGHT_LAYER)],
      decor_list=[decor("Curtain Rail", B(6.86, 6.88, 10.2, 11.925, 2.0, 2.02), STEEL)]),
    P("T3", "Washing Machine", "Bathroom", "HNS", WASHER, [T3],
      parts=carved("Shell", T3, [T3_TUB._replace(y1=1.0)], WASHER)
      + [part("Tub Cover", T3_TUB._replace(y0=0.93, y1=0.95), None)],
      decor_list=[decor("Drum Floor", T3_TUB._replace(y1=0.154), STEEL, "Cylinder")],
      # The lid turns about its back edge at the wall; an open clip may swing it, the cover collider stays.
      hinged=[("Washer Lid", (9.885, 0.95, 8.95), B(9.285, 9.885, 8.65, 9.25, 0.95, 0.97), "#C8D2DA")]),
    P("T4", "Vanity", "Bathroom", "HNS", "#E8E2D6", [T4],
      parts=carved("Body", T4, [recess(6.105, 6.575, 8.9, 9.5, 0.1, 0.75)], "#E8E2D6")),  # CB2, hinge face x 6.575
    P("T5", "Wall Shelf", "Bathroom", "", PORCELAIN, [B(7.2, 8.4, 11.725, 11.925, 0.97, 1)]),
    P("T6", "Laundry Basket", "Bathroom", "HNS", "#C9B79C", [B(6.75, 7.25, 8.25, 8.75, 0, 0.5)], shape="Cylinder"),
]

# --- Kitchen ------------------------------------------------------------------------------------------------
COUNTER, WORKTOP, FRIDGE, RANGE = "#8C6A4A", "#E8E2D6", "#E8ECEF", "#3A3A3F"
K1 = B(10.075, 10.775, 11.225, 11.925, 0, 1.85)
K1_COMPARTMENT = B(10.125, 10.725, 11.275, 11.825, 0.05, 0.85)  # 0.6 x 0.8 x 0.55
K2 = B(10.8, 11.8, 11.275, 11.925, 0, 0.95)
K2_CAVITY = B(10.9, 11.7, 11.275, 11.85, 0.1, 0.86)  # behind the oven door OV
K3 = B(11.8, 15.925, 11.325, 11.925, 0, 0.9)
K4 = B(15.325, 15.925, 7, 11.325, 0, 0.9)
K5 = B(12.4, 14, 8, 9, 0, 0.9)
TILES = "#CFE3E0"


def burners():
    return [decor(f"Burner {i}", B(x - 0.09, x + 0.09, z - 0.09, z + 0.09, 0.95, 0.954), "#1C1C1F", "Cylinder")
            for i, (x, z) in enumerate(((11.05, 11.45), (11.55, 11.45), (11.05, 11.75), (11.55, 11.75)))]


KITCHEN = [
    P("K1", "Fridge", "Kitchen", "HN", FRIDGE, [K1],
      parts=carved("Shell", K1, [K1_COMPARTMENT._replace(z0=11.2)], FRIDGE)
      + [part("Compartment Front", K1_COMPARTMENT._replace(z0=11.225, z1=11.275), None)],
      # The door is only a visual, turning about its hinge edge; the compartment front collider keeps a player in.
      hinged=[("Fridge Door", (10.775, 0, 11.205), B(10.075, 10.775, 11.185, 11.225, 0.01, 1.84), "#DDE3E6")]),
    P("K2", "Range Cooker", "Kitchen", "HNS", RANGE, [K2],
      parts=carved("Body", K2, [K2_CAVITY._replace(z0=11.2)], RANGE), decor_list=burners()),
    P("K3", "Counter N", "Kitchen", "HNS", COUNTER, [K3],
      parts=counter("Counter", K3, [recess(13.0, 13.55, 11.325, 11.825, 0.72, 0.86),   # DR5, 0.5 deep
                                    recess(13.65, 14.2, 11.325, 11.825, 0.72, 0.86),   # DR6
                                    recess(14.4, 14.95, 11.325, 11.825, 0.1, 0.8)],    # CB1
                    COUNTER, WORKTOP)),
    P("K4", "Counter E", "Kitchen", "HNS", COUNTER, [K4], parts=counter("Counter", K4, [], COUNTER, WORKTOP),
      decor_list=[decor("Sink", B(15.45, 15.85, 8.5, 9.1, 0.9, 0.903), STEEL),
                  decor("Tap", B(15.8, 15.84, 8.78, 8.82, 0.9, 1.03), STEEL, "Cylinder")]),
    P("K5", "Island", "Kitchen", "HNS", COUNTER, [K5], parts=counter("Island", K5, [], COUNTER, WORKTOP)),
    P("K6", "Bar Stool W", "Kitchen", "HNS", COUNTER, [B(12.72, 13.08, 7.42, 7.78, 0, 0.45)], shape="Cylinder"),
    P("K7", "Bar Stool E", "Kitchen", "HNS", COUNTER, [B(13.32, 13.68, 7.42, 7.78, 0, 0.45)], shape="Cylinder"),
    P("K8", "Step Stool", "Kitchen", "HNS", COUNTER, [B(14.9, 15.25, 10.95, 11.25, 0, 0.45)]),
    P("K11", "Pantry", "Kitchen", "HN", COUNTER, [B(10.075, 10.675, 7.5, 8.1, 0, 2)]),
    P("K9", "Bin", "Kitchen", "HN", STEEL, [B(10.2, 10.6, 9.4, 9.8, 0, 0.6)], shape="Cylinder"),
    P("K10", "Wall Cupboards", "Kitchen", "H", COUNTER, [B(11.8, 15.925, 11.575, 11.925, 1.45, 2.15)],
      decor_list=[decor("Tiles N", B(11.8, 15.925, 11.92, 11.925, 0.9, 1.45), TILES),
                  decor("Tiles E Low", B(15.92, 15.925, 7, 11.325, 0.9, 1.05), TILES),
                  decor("Tiles E S", B(15.92, 15.925, 7, 8.3, 1.05, 1.45), TILES),
                  decor("Tiles E N", B(15.92, 15.925, 9.3, 11.325, 1.05, 1.45), TILES)]),
]

# --- DiningRoom ---------------------------------------------------------------------------------------------
TABLE, CLOTH, BORDER, CHAIR = "#6A4128", "#E9E4D8", "#B23A3A", "#7B4F32"
D1_TOP = B(12.1, 13.9, 2.25, 3.15, 0.74, 0.78)
D1_FOOTPRINT = D1_TOP._replace(y0=0)  # he cannot walk under it; the player and the creatures can
D8 = B(15.425, 15.925, 1.5, 3.1, 0, 0.85)
SKIRTS = {
    "S": B(12.08, 13.92, 2.23, 2.25, 0.35, 0.78), "N": B(12.08, 13.92, 3.15, 3.17, 0.35, 0.78),
    "W": B(12.08, 12.1, 2.25, 3.15, 0.35, 0.78), "E": B(13.9, 13.92, 2.25, 3.15, 0.35, 0.78),
}


def border(b):
    return B(b.x0 - 0.001, b.x1 + 0.001, b.z0 - 0.001, b.z1 + 0.001, 0.35, 0.41)


def chair(pid, label, seat, back_side):
    """A chair: seat 0.45 x 0.45 up to 0.46 and a 0.05 back on the side away from the table, up to 0.95."""
    seat_box = B(seat[0], seat[1], seat[2], seat[3], 0, 0.46)
    x0, x1, z0, z1 = seat
    back = {"N": (x0, x1, z1 - 0.05, z1), "S": (x0, x1, z0, z0 + 0.05),
            "W": (x0, x0 + 0.05, z0, z1), "E": (x1 - 0.05, x1, z0, z1)}[back_side]
    back_box = B(back[0], back[1], back[2], back[3], 0.46, 0.95)
    return P(pid, f"Chair {label}", "DiningRoom", "HNS", CHAIR, [seat_box, back_box], names=["Seat", "Back"])


DINING = [
    P("D1", "Dining Table", "DiningRoom", "HSU", TABLE, [D1_FOOTPRINT],
      parts=[part("Top", D1_TOP, CLOTH)] + legs(D1_TOP, 0.06, TABLE)
      + [part(f"Cloth Skirt {k}", b, CLOTH, layer=SIGHT_LAYER) for k, b in SKIRTS.items()],
      decor_list=[decor(f"Cloth Border {k}", border(b), BORDER) for k, b in SKIRTS.items()]),
    chair("D2", "N1", (12.375, 12.825, 3.2, 3.65), "N"),
    chair("D3", "N2", (13.175, 13.625, 3.2, 3.65), "N"),
    chair("D4", "S1", (12.375, 12.825, 1.75, 2.2), "S"),
    chair("D5", "S2", (13.175, 13.625, 1.75, 2.2), "S"),
    chair("D6", "W", (11.6, 12.05, 2.475, 2.925), "W"),
    chair("D7", "E", (13.95, 14.4, 2.475, 2.925), "E"),
    P("D8", "Sideboard", "DiningRoom", "HNS", TABLE, [D8],
      parts=carved("Body", D8, [recess(15.415, 15.875, 1.55, 2.3, 0.1, 0.8),     # CB3, hinge face x 15.425
                                 recess(15.415, 15.875, 2.35, 3.05, 0.1, 0.8)], TABLE)),  # CB4
    P("D9", "Display Shelves", "DiningRoom", "HN", CHAIR, [B(10.5, 11.7, 5.075, 5.425, 0, 1.8)]),
    P("D10", "Plant", "DiningRoom", "HN", TERRACOTTA,
      [B(15.2, 15.8, 0.2, 0.8, 0, 0.5), B(15.05, 15.95, 0.1, 0.9, 0.5, 1.35)],
      parts=[part("Pot", B(15.2, 15.8, 0.2, 0.8, 0, 0.5), TERRACOTTA, "Cylinder"),
             part("Foliage", B(15.05, 15.95, 0.1, 0.9, 0.5, 1.35), FOLIAGE, "Sphere", SIGHT_LAYER)]),
]

FURNISHINGS = LIVING + BEDROOM + HALL + BATHROOM + KITCHEN + DINING
