"""Placement points the game's scenes refer to by name: empty objects with a position and a yaw (the design's bearing)."""
from common import point

# The old man's spots, named as his fields: x, y, z, bearing.
OLD_MAN_START = (3.0, 0.0, 8.2, 0)
OLD_MAN_SPOTS = {
    "bedSpot": (3.75, 0.0, 10.6, 90),
    "bedSitToLie": (3.1, 0.0, 10.6, 90),
    "bedSleep": (2.5, 0.55, 10.75, 0),
    "sofaSpot": (3.2, 0.0, 3.2, 270),
    "sofaSitting": (3.9, 0.0, 3.2, 270),
    "couchSpot": (7.75, 0.0, 5.0, 90),
    "couchSitting": (7.0, 0.0, 5.0, 90),
    "toiletSpot": (9.2, 0.0, 10.75, 180),
    "toiletSitting": (9.2, 0.0, 11.4, 180),
    "doorDisposalSpot": (8.0, 0.0, -0.9, 180),
    "toiletDisposalSpot": (9.2, 0.0, 10.45, 0),
    "fridgeDisposalSpot": (10.45, 0.0, 10.5, 0),
    "fridgeInside": (10.425, 0.08, 11.6, 180),
    "ovenDisposalSpot": (11.3, 0.0, 10.5, 0),
    "ovenInside": (11.3, 0.12, 11.62, 180),
    "washingMachineDisposalSpot": (8.5, 0.0, 8.95, 90),
    "washingMachineInside": (9.575, 0.16, 8.95, 270),
}

SPAWNS = {  # creatures and pickups
    "R1": (11.2, 0.0, 6.3, 90), "R2": (10.8, 0.0, 0.8, 0), "R3": (0.7, 0.0, 7.6, 90),
    "C1": (15.0, 0.0, 7.3, 270), "V1": (8.65, 0.0, 7.35, 180), "RT": (1.5, 0.0, 1.3, 90),
    "BT": (4.9, 0.0, 10.8, 180), "FP": (11.7, 0.0, 9.7, 0), "KN": (14.2, 0.905, 11.62, 90),
}

ITEMS = [  # number, name, x, y (the surface it rests on), z, size w x h x d
    (1, "Spoon", 12.7, 0.9, 8.3, (0.04, 0.02, 0.18)),
    (2, "Saucepan", 11.3, 0.95, 11.55, (0.34, 0.1, 0.18)),
    (3, "Canned Food", 13.3, 0.9, 11.6, (0.08, 0.11, 0.08)),
    (4, "Milk Bottle", 13.6, 0.9, 8.5, (0.08, 0.25, 0.08)),
    (5, "Apple", 13.2, 0.9, 8.7, (0.08, 0.08, 0.08)),
    (6, "Cereal Box", 15.6, 0.9, 7.6, (0.07, 0.3, 0.2)),
    (7, "Plastic Cup", 12.6, 0.9, 8.7, (0.08, 0.1, 0.08)),
    (8, "Cutting Board", 12.6, 0.9, 11.62, (0.4, 0.02, 0.25)),
    (9, "Shampoo", 6.25, 0.55, 11.75, (0.07, 0.2, 0.05)),
    (10, "Towel", 7, 0.5, 8.5, (0.3, 0.06, 0.2)),
    (11, "Toilet Roll", 8.7, 0, 11.7, (0.11, 0.1, 0.11)),
    (12, "Toothbrush", 6.3, 0.85, 9.05, (0.02, 0.02, 0.19)),
    (13, "Glass Jar", 7.6, 1, 11.82, (0.09, 0.12, 0.09)),
    (14, "Remote", 2.6, 0.42, 3, (0.05, 0.02, 0.18)),
    (15, "Book", 5.72, 0.45, 5, (0.15, 0.22, 0.03)),
    (16, "Cushion", 3.95, 0.45, 2.65, (0.4, 0.12, 0.4)),
    (17, "Wooden Figurine", 0.6, 0.9, 3.85, (0.06, 0.15, 0.06)),
    (18, "Vase", 3.4, 0.6, 0.3, (0.12, 0.25, 0.12)),
    (19, "Candle Holder", 0.6, 0.9, 2.55, (0.08, 0.15, 0.08)),
    (20, "Wine Bottle", 12.6, 0.78, 2.6, (0.08, 0.3, 0.08)),
    (21, "Plate", 13.4, 0.78, 2.9, (0.25, 0.02, 0.25)),
    (22, "Fork", 13.7, 0.78, 2.9, (0.02, 0.01, 0.19)),
    (23, "Napkin", 11.82, 0.46, 2.7, (0.2, 0.02, 0.2)),
    (24, "Bread", 13, 0.78, 2.45, (0.25, 0.1, 0.12)),
    (25, "Alarm Clock", 3.62, 0.55, 11.65, (0.1, 0.1, 0.06)),
    (26, "Pillow", 2.5, 0.55, 11.45, (0.6, 0.12, 0.4)),
    (27, "Newspaper", 1.37, 0.55, 11.65, (0.3, 0.01, 0.2)),
    (28, "Water Bottle", 1.25, 0.8, 6.8, (0.07, 0.22, 0.07)),
    (29, "Jewellery Box", 0.8, 0.8, 6.8, (0.15, 0.08, 0.1)),
    (30, "Umbrella", 7.15, 0, 0.3, (0.06, 0.85, 0.06)),
    (31, "Keys", 9.72, 0.45, 1.1, (0.08, 0.02, 0.05)),
    (32, "Shoe Box", 8.7, 0, 7.55, (0.33, 0.12, 0.2)),
    (33, "Soda Can", 7, 0.45, 4.4, (0.066, 0.12, 0.066)),
    (34, "Walking Stick", 6.9, 0, 1.3, (0.03, 0.03, 0.9)),
]


def house_points():
    pts = [point("StartPoint", 8.0, 0, -4.6, 0),
           point("ToiletTransform", 9.2, 0.45, 11.5, 180),
           point("FlushedOutTransform", 9.0, 0, 13.4, 90),
           point("OldManStart", *OLD_MAN_START),
           point("BellPoint", 6.4, 0, -1.6, 0)]
    pts += [point(name, *v) for name, v in OLD_MAN_SPOTS.items()]
    pts += [point(f"Spawn {sid}", *v) for sid, v in SPAWNS.items()]
    pts += [point(f"Item {n} {name}", x, y, z, 0) for n, name, x, y, z, _ in ITEMS]
    return pts


WAITING_POINTS = {
    "StartPoint": (4.0, 0, 1.6, 0),
    "BellPoint": (5.6, 0, 2.2, 0),
    "ChestPoint": (1.6, 0, 6.6, 180),
    "PotPoint": (4.0, 0, 6.2, 180),
    "StarterKitPoint": (6.4, 0.3, 6.0, 210),
}


def waiting_points():
    return [point(name, *v) for name, v in WAITING_POINTS.items()]
