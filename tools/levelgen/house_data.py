"""The house (scene 2) as data, copied from the level design tables; the builders turn it into objects."""
from collections import namedtuple

# Rooms: x range, z range on the wall centre lines.
ROOMS = {
    "Kitchen": (10, 16, 5.5, 12),
    "Bathroom": (6, 10, 8, 12),
    "LivingRoom": (0, 6, 0, 6.5),
    "Bedroom": (0, 6, 6.5, 12),
    "DiningRoom": (10, 16, 0, 5.5),
    "Hall": (6, 10, 0, 8),
}

# Floor colours; a second colour makes a check of square tiles of the given edge.
FLOORS = {
    "Kitchen": ("#D9CBA3", "#BFAE85", 0.75),
    "Bathroom": ("#BFD8DE", None, 0),
    "LivingRoom": ("#9C6B45", None, 0),
    "Bedroom": ("#A77C55", None, 0),
    "DiningRoom": ("#8E5E3C", None, 0),
    "Hall": ("#7E6A55", "#6B5845", 1.0),
}

# The front end's built-in material patterns, laid over the colours above.
FLOOR_TEXTURES = {"Kitchen": "stone", "Bathroom": "tiles", "LivingRoom": "wood", "Bedroom": "wood", "DiningRoom": "wood", "Hall": "stone"}
WALL_TEXTURES = {"LivingRoom": "wallpaper", "Bedroom": "wallpaper", "DiningRoom": "wallpaper"}  # the rest are plaster
# Upholstery, bedding and table linen by their design colour: sofa, armchair, cover, couch, cloth, shower curtain.
FABRIC_COLOURS = {"#7A3E3A", "#5E7A4A", "#5A6FA8", "#4E6E7E", "#E9E4D8", "#B23A3A", "#6FA8C8"}

WALL_COLOURS = {
    "Kitchen": "#F2E6C9",
    "Bathroom": "#E6F2F4",
    "LivingRoom": "#E9D8B8",
    "Bedroom": "#D9D2E6",
    "DiningRoom": "#EFD9C4",
    "Hall": "#D8C7A8",
    "Outside": "#CFC0A4",
}

# Openings: id -> (wall axis, wall line, centre along the wall, width, bottom, top).
# Doorways are 0.9 wide and 2.15 high; windows take their casement leaf's 1.0 width.
Opening = namedtuple("Opening", "id axis line centre width bottom top kind")
OPENINGS = [
    Opening("D0", "z", 0, 8.0, 0.9, 0, 2.15, "door"),
    Opening("D1", "x", 6, 3.0, 0.9, 0, 2.15, "door"),
    Opening("D2", "x", 6, 7.25, 0.9, 0, 2.15, "door"),
    Opening("D3", "z", 8, 8.0, 0.9, 0, 2.15, "door"),
    Opening("A1", "x", 10, 6.75, 0.9, 0, 2.15, "arch"),
    Opening("A2", "x", 10, 2.5, 0.9, 0, 2.15, "arch"),
    Opening("A3", "z", 5.5, 13.0, 0.9, 0, 2.15, "arch"),
    Opening("F1", "z", 0, 9.3, 0.5, 0.02, 0.82, "flap"),
    Opening("W1", "z", 0, 3.0, 1.0, 0.9, 2.0, "window"),
    Opening("W2", "x", 0, 9.3, 1.0, 0.9, 2.0, "window"),
    # The table gives W3 a top of 2.0, but its 1.1 m leaf from 1.05 reaches 2.15: the opening fits the leaf.
    Opening("W3", "x", 16, 8.8, 1.0, 1.05, 2.15, "window"),
    Opening("W4", "z", 0, 13.0, 1.0, 0.9, 2.0, "window"),
]

# Wall runs: (axis, line, side A (lower coordinate side), side B), each side = (from, to, [(until, colour key)...]).
# Along a side the colour key holds until the coordinate given; the outer faces take the outside colour.
WALL_RUNS = [
    ("z", 0, (-0.075, 16.075, [(99, "Outside")]), (0, 16, [(6, "LivingRoom"), (10, "Hall"), (99, "DiningRoom")])),
    ("z", 12, (0, 16, [(6, "Bedroom"), (10, "Bathroom"), (99, "Kitchen")]), (-0.075, 16.075, [(99, "Outside")])),
    ("x", 0, (0, 12, [(99, "Outside")]), (0.075, 11.925, [(6.5, "LivingRoom"), (99, "Bedroom")])),
    ("x", 16, (0.075, 11.925, [(5.5, "DiningRoom"), (99, "Kitchen")]), (0, 12, [(99, "Outside")])),
    ("x", 6, (0.075, 11.925, [(6.5, "LivingRoom"), (99, "Bedroom")]), (0.075, 11.925, [(8, "Hall"), (99, "Bathroom")])),
    ("x", 10, (0.075, 11.925, [(8, "Hall"), (99, "Bathroom")]), (0.075, 11.925, [(5.5, "DiningRoom"), (99, "Kitchen")])),
    ("z", 6.5, (0.075, 5.925, [(99, "LivingRoom")]), (0.075, 5.925, [(99, "Bedroom")])),
    ("z", 8, (6.075, 9.925, [(99, "Hall")]), (6.075, 9.925, [(99, "Bathroom")])),
    ("z", 5.5, (10.075, 15.925, [(99, "DiningRoom")]), (10.075, 15.925, [(99, "Kitchen")])),
]

# Colours the design leaves open are picked to sit with each room's set.
WOOD_DARK = "#6B4A33"
WOOD_MID = "#8A5E3B"
TERRACOTTA = "#B8643C"
FOLIAGE = "#3F7F3A"
SHADE = "#F2E3C0"
STEEL = "#B8BCC4"
SOOT = "#2A2220"
