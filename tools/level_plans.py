"""The plans of the hand-built restaurants that tools/make_levels.py writes.

A plan's chain is the order in which the player buys pads: each step shows once every pad of the steps before it
is bought. Cookers are ("cooker", food, x[, pad name]), drink machines ("drink", drink, x, z), tables
("table", x, z, price[, template]), staff (kind, idle x, idle z, (pad x, pad z)[, levels: one keeps the pad from
upgrading]), a further truck ("truck", index into trucks) and the player's own pad ("player", x, z). The level's last
table opens the completion pad.
"""

WOOD = ["#F2CF9B", "#EBC088", "#DDAE73", "#C99A66"]
CHERRY = ["#E9A27A", "#DE9068", "#CF7F58", "#B06848"]
ASH = ["#F4E3C3", "#EAD5AE", "#DCC399", "#C2A77A"]
MINT_TILE = ["#F4FFF8", "#8FDDB8", "#D8ECE2", "#BFE3D0"]
ROSE_TILE = ["#FFF3F3", "#F7A7B5", "#EBD6DA", "#E3B8C2"]
SKY = ["#FFF6E8", "#7CC6DF", "#D8E6EC"]
LEMON = ["#FFFBEA", "#FFD36B", "#EDE3C8"]
LILAC = ["#F8F3FF", "#B9A4F2", "#E2DAF2"]
CORAL = ["#FFF4EC", "#FF9C7A", "#EEDDD2"]
GREEN_TILE = ["#F1FFF0", "#86D98A", "#DAEBD8"]
WALL_CLASSIC = ["#FFF1D6", "#F26B5B", "#4FB5C9"]
WALL_MINT = ["#EFFFF6", "#2FB39A", "#FF9F43"]
WALL_BLUSH = ["#FFEDEF", "#E8587A", "#5AA9E6"]
WALL_SUN = ["#FFF6D8", "#F59E2E", "#6A8CE8"]
WALL_LAV = ["#F6F0FF", "#8A6FE0", "#F5B942"]
WALL_SKY = ["#EEF8FF", "#3E8EDE", "#FF6B5B"]
LAWN = ["#8FD46E", "#79C35C"]
MEADOW = ["#9EDB72", "#83C95A"]
SPRING = ["#86D47E", "#6CC06A"]

GREEN_PLANT = None
BLUE_POT = ["#4FA6E0", "#5DBB63", "#7ED67A"]
YELLOW_POT = ["#F5C242", "#4FB35A", "#7AD26E"]
PINK_POT = ["#EE7A9A", "#5DBB63", "#8FE07E"]
BLOSSOM = ["#A8733F", "#F49AC1", "#FFC2DA"]
AUTUMN = ["#A8733F", "#F2A33A", "#F7C35A"]


def lawn(width, depth, extra=()):
    """Trees, bushes, lamps and benches around the building."""
    w, d = width / 2, depth / 2
    items = [
        ("decor_tree", (-w - 4, 0, -d + 2)), ("decor_tree", (w + 4.5, 0, 1)), ("decor_tree", (-w - 5, 0, d - 3), None, BLOSSOM),
        ("decor_bush", (-w - 2, 0, -d - 1.5)), ("decor_bush", (w + 2, 0, -d - 1.5), None, ["#58B85A", "#7AD26E", "#FFD23F"]),
        ("decor_lamp", (-w + 1, 0, -d - 2.4)), ("decor_lamp", (w - 1, 0, -d - 2.4)),
        ("decor_bench", (w + 2.5, 0, -d + 4), [0, -90, 0]),
        ("decor_tree", (w + 5, 0, d + 3), None, AUTUMN), ("decor_bush", (-w - 1.8, 0, 2)),
    ]
    return items + list(extra)


PLANS = [
    {
        "name": "Level1", "width": 14, "depth": 18, "kitchen": 9, "stars": 12, "versions": 3,
        "trucks": [{"x": -4.5}], "can": (5.6, 0, 7.6), "spawn": (-1, 0, -0.5), "coins": (0, 0, -2.3), "start_coins": 20,
        "door": 0, "exit": ("right", -6.5), "exit_cost": 60,
        "dining": WOOD, "tiles": SKY, "walls": WALL_CLASSIC, "grass": LAWN,
        "orders": [1, 2, 2, 3], "guests": [1, 2, 2, 2],
        "chain": [
            [("cooker", "Burger", 1.5, "CookerUnlockAreaBurger"), ("table", -3.5, -3.6, 10)],
            [("Waiter", -2.0, 0.2, (-5.0, -7.0), 1)],
            [("table", 3.0, -3.6, 20)],
        ],
        "decor": [
            ("decor_plant", (-6.2, 0, -8.2)), ("decor_plant", (6.2, 0, -3.4), None, BLUE_POT),
            ("decor_window", (0.5, 0, 8.8)), ("decor_window", (4.5, 0, 8.8)),
            ("decor_window", (6.8, 0, 3.5), [0, 90, 0]), ("decor_window", (6.8, 0, -1.0), [0, 90, 0]),
            ("decor_shelf", (-6.4, 0, 4.5), [0, 90, 0]),
            ("decor_flowerbed", (-5.5, 0, -10)), ("decor_flowerbed", (5.5, 0, -10)),
        ] + lawn(14, 18),
    },
    {
        "name": "Level2", "width": 16, "depth": 20, "kitchen": 9, "stars": 20, "versions": 3,
        "trucks": [{"x": -5.5}], "can": (7.0, 0, 8.8), "spawn": (-1.5, 0, 0), "coins": (-1.5, 0, -2), "start_coins": 20,
        "door": -3, "exit": ("right", -7), "exit_cost": 100, "tall": "Left",
        "dining": CHERRY, "tiles": LEMON, "walls": WALL_SUN, "grass": MEADOW,
        "chain": [
            [("cooker", "Burger", 1.0), ("table", -4.5, -3.2, 10)],
            [("table", 1.0, -3.2, 20)],
            [("cooker", "Fries", 5.5)],
            [("drink", "Soda", -6.6, 2.6)],
            [("Waiter", -2.0, 0.2, (-2.5, -0.6)), ("player", -5.4, -8.2)],
            [("table", 5.0, -3.2, 35)],
        ],
        "decor": [
            ("decor_plant", (-7.2, 0, -9.2), None, YELLOW_POT), ("decor_plant", (7.2, 0, -4.6), None, YELLOW_POT),
            ("decor_plant", (-7.2, 0, -0.3)),
            ("decor_window", (-7.8, 0, -4), [0, -90, 0], ["#FFFFFF", "#9FD8FF", "#F59E2E"]),
            ("decor_window", (-7.8, 0, 5), [0, -90, 0], ["#FFFFFF", "#9FD8FF", "#F59E2E"]),
            ("decor_window", (1, 0, 9.8), None, ["#FFFFFF", "#9FD8FF", "#F59E2E"]),
            ("decor_umbrella", (-9.5, 0, -12.5), None, ["#FFFFFF", "#F59E2E", "#5A5F6E"]),
            ("decor_flowerbed", (3, 0, -11)), ("decor_flowerbed", (-9, 0, -11)),
        ] + lawn(16, 20),
    },
    {
        "name": "Level3", "width": 18, "depth": 20, "kitchen": 9, "stars": 30,
        "trucks": [{"x": -7.0}, {"x": 5.5}], "can": (-8.2, 0, 0.5), "spawn": (0, 0, 0), "coins": (0, 0, -2), "start_coins": 20,
        "door": 2, "exit": ("left", -7), "exit_cost": 260, "tall": "Right",
        "dining": ASH, "tiles": CORAL, "walls": WALL_BLUSH, "grass": SPRING, "label": "#C23B5A",
        "chain": [
            [("cooker", "Pizza", -1.5), ("table", -5.5, -3.2, 10)],
            [("table", 0.0, -3.2, 20)],
            [("drink", "Soda", 6.0, 2.6)],
            [("cooker", "Burger", 3.0)],
            [("table", 5.5, -3.2, 35)],
            [("truck", 1)],
            [("Unloader", -7.5, 6.8, (-7.5, 6.8)), ("player", 7.2, -8.0)],
            [("drink", "CoffeeCup", -6.5, 3.2)],
            [("Waiter", 2.0, 0.3, (1.2, -0.6))],
            [("table", 0.0, -7.2, 70, "Tables/BarTable")],
        ],
        "decor": [
            ("decor_plant", (8.2, 0, -9.2), None, PINK_POT), ("decor_plant", (-8.2, 0, -9.2), None, PINK_POT),
            ("decor_window", (8.8, 0, -4), [0, 90, 0]), ("decor_window", (8.8, 0, 0), [0, 90, 0]),
            ("decor_window", (0.8, 0, 9.8)), ("decor_shelf", (8.4, 0, 6.5), [0, 90, 0], ["#B9804A", "#E8587A", "#FFD23F", "#5AA9E6"]),
            ("decor_flowerbed", (-6, 0, -11), None, ["#B9804A", "#6B4A2F", "#E8587A", "#FFFFFF", "#FFD23F"]),
            ("decor_flowerbed", (8, 0, -11), None, ["#B9804A", "#6B4A2F", "#E8587A", "#FFFFFF", "#FFD23F"]),
        ] + lawn(18, 20),
    },
    {
        "name": "Level4", "width": 18, "depth": 22, "kitchen": 10, "stars": 36,
        "trucks": [{"x": 6.0}], "can": (-8.2, 0, 2.0), "spawn": (0, 0, 0), "coins": (0, 0, -2.2), "start_coins": 20,
        "door": -5, "exit": ("right", -8), "exit_cost": 320, "tall": "Left",
        "dining": WOOD, "tiles": GREEN_TILE, "walls": WALL_MINT, "grass": LAWN, "label": "#1F8A76",
        "chain": [
            [("cooker", "Hotdog", -2.5), ("table", -5.0, -3.4, 10)],
            [("table", 0.0, -3.4, 20)],
            [("cooker", "Fries", -7.0)],
            [("drink", "Slushie", 6.0, 1.5)],
            [("table", 5.0, -3.4, 35)],
            [("Waiter", -2.0, 0.6, (-2.8, -0.8)), ("player", -7.5, -9.5)],
            [("cooker", "Nuggets", 2.0)],
            [("table", -3.0, -7.6, 60, "Tables/BarTable")],
            [("Unloader", 6.2, 6.4, (6.2, 6.4))],
            [("table", 2.5, -7.6, 90, "Tables/BarTable")],
        ],
        "decor": [
            ("decor_plant", (-8.2, 0, -10.2), None, BLUE_POT), ("decor_plant", (8.2, 0, -5.4), None, BLUE_POT),
            ("decor_window", (-8.8, 0, -5), [0, -90, 0], ["#FFFFFF", "#BFF0FF", "#2FB39A"]),
            ("decor_window", (-8.8, 0, 0), [0, -90, 0], ["#FFFFFF", "#BFF0FF", "#2FB39A"]),
            ("decor_window", (-8.8, 0, 6), [0, -90, 0], ["#FFFFFF", "#BFF0FF", "#2FB39A"]),
            ("decor_umbrella", (-10.5, 0, -13.5), None, ["#FFFFFF", "#2FB39A", "#5A5F6E"]),
            ("decor_umbrella", (10.5, 0, -13.5), None, ["#FFFFFF", "#2FB39A", "#5A5F6E"]),
            ("decor_bench", (2, 0, -13.5)),
        ] + lawn(18, 22),
    },
    {
        "name": "Level5", "width": 22, "depth": 22, "kitchen": 10, "stars": 44,
        "trucks": [{"x": -8.5}, {"x": 7.0}], "can": (10.2, 0, 0.6), "spawn": (0, 0, 0), "coins": (0, 0, -2.2), "start_coins": 20,
        "door": 3, "exit": ("left", -8), "exit_cost": 420,
        "dining": CHERRY, "tiles": LILAC, "walls": WALL_LAV, "grass": MEADOW, "label": "#6A4FC8",
        "chain": [
            [("cooker", "Taco", -3.8), ("table", -6.0, -3.4, 10)],
            [("table", -1.0, -3.4, 20)],
            [("cooker", "Burrito", 0.4)],
            [("drink", "Soda", -9.5, 2.6)],
            [("table", 4.0, -3.4, 35)],
            [("Waiter", -3.5, 0.4, (-4.5, -0.8)), ("player", 8.4, -9.0)],
            [("truck", 1)],
            [("cooker", "Burger", 4.6)],
            [("table", 8.0, -3.4, 60)],
            [("Unloader", -9.0, 7.8, (-9.0, 7.8))],
            [("table", -4.0, -7.8, 90, "Tables/BarTable")],
            [("Waiter", 1.5, 0.4, (0.8, -0.8))],
            [("table", 3.0, -7.8, 120, "Tables/BarTable")],
        ],
        "decor": [
            ("decor_plant", (-9.2, 0, -10.2), None, PINK_POT), ("decor_plant", (9.2, 0, -10.2), None, PINK_POT),
            ("decor_window", (9.8, 0, -5), [0, 90, 0], ["#FFFFFF", "#CFE8FF", "#8A6FE0"]),
            ("decor_window", (9.8, 0, 4.5), [0, 90, 0], ["#FFFFFF", "#CFE8FF", "#8A6FE0"]),
            ("decor_window", (-1, 0, 10.8), None, ["#FFFFFF", "#CFE8FF", "#8A6FE0"]),
            ("decor_flowerbed", (-5, 0, -12), None, ["#B9804A", "#6B4A2F", "#B9A4F2", "#FFFFFF", "#FF8FB1"]),
            ("decor_flowerbed", (9, 0, -12), None, ["#B9804A", "#6B4A2F", "#B9A4F2", "#FFFFFF", "#FF8FB1"]),
        ] + lawn(20, 22),
    },
    {
        "name": "Level6", "width": 22, "depth": 24, "kitchen": 10, "stars": 52,
        "trucks": [{"x": 7.5}], "can": (10.2, 0, 0.6), "spawn": (0, 0, 1), "coins": (0, 0, -1.4), "start_coins": 20,
        "door": 0, "exit": ("right", -9), "exit_cost": 520, "tall": "Left",
        "dining": ASH, "tiles": ROSE_TILE[:3], "walls": WALL_BLUSH, "grass": SPRING, "label": "#C23B5A",
        "chain": [
            [("cooker", "Donut", 0.0), ("table", -6.0, -2.8, 10)],
            [("table", -1.0, -2.8, 20)],
            [("drink", "CoffeeCup", -10.0, 3.0)],
            [("cooker", "Cake", 4.2)],
            [("table", 4.0, -2.8, 35)],
            [("Waiter", -2.8, 1.2, (-3.8, 0.0)), ("player", -8.2, -10.0)],
            [("cooker", "Croissant", -4.2)],
            [("table", 8.0, -2.8, 60)],
            [("Unloader", 8.5, 7.0, (8.5, 7.0))],
            [("table", -5.0, -7.4, 90)],
            [("cooker", "Waffle", -8.4)],
            [("table", 0.0, -7.4, 110)],
            [("Waiter", 2.2, 1.2, (1.5, 0.0))],
            [("table", 5.0, -7.4, 140)],
        ],
        "decor": [
            ("decor_plant", (-10.2, 0, -11.2), None, YELLOW_POT), ("decor_plant", (10.2, 0, -6.0), None, YELLOW_POT),
            ("decor_window", (-10.8, 0, -6), [0, -90, 0], ["#FFFFFF", "#FFE3EA", "#E8587A"]),
            ("decor_window", (-10.8, 0, -1), [0, -90, 0], ["#FFFFFF", "#FFE3EA", "#E8587A"]),
            ("decor_window", (-10.8, 0, 6), [0, -90, 0], ["#FFFFFF", "#FFE3EA", "#E8587A"]),
            ("decor_umbrella", (-6, 0, -14.5), None, ["#FFFFFF", "#E8587A", "#5A5F6E"]),
            ("decor_umbrella", (6, 0, -14.5), None, ["#FFFFFF", "#E8587A", "#5A5F6E"]),
        ] + lawn(22, 24),
    },
    {
        "name": "Level7", "width": 22, "depth": 24, "kitchen": 10, "stars": 60,
        "trucks": [{"x": -8.5}, {"x": 7.0}], "can": (10.2, 0, 0.8), "spawn": (0, 0, 1), "coins": (0, 0, -1.4), "start_coins": 20,
        "door": -4, "exit": ("left", -9.5), "exit_cost": 640,
        "dining": WOOD, "tiles": CORAL, "walls": WALL_SKY, "grass": LAWN, "label": "#2E6FB8",
        "chain": [
            [("cooker", "Spaghetti", -3.8), ("table", -7.0, -2.8, 10)],
            [("table", -2.0, -2.8, 20)],
            [("cooker", "Pizza", 0.4)],
            [("drink", "Slushie", -10.0, 3.0)],
            [("table", 3.0, -2.8, 35)],
            [("Waiter", -4.5, 1.2, (-5.5, 0.0)), ("player", 9.4, -10.0)],
            [("truck", 1)],
            [("cooker", "Steak", 4.6)],
            [("table", 8.0, -2.8, 60)],
            [("Unloader", -9.0, 8.8, (-9.0, 8.8))],
            [("table", -4.5, -7.4, 90, "Tables/BarTable")],
            [("drink", "Soda", 8.0, 3.5)],
            [("table", 1.0, -7.4, 120, "Tables/BarTable")],
            [("Waiter", 2.0, 1.2, (1.2, 0.0))],
            [("table", 6.5, -7.4, 150, "Tables/BarTable")],
        ],
        "decor": [
            ("decor_plant", (-10.2, 0, -11.2), None, BLUE_POT), ("decor_plant", (10.2, 0, -11.2), None, BLUE_POT),
            ("decor_window", (10.8, 0, -6), [0, 90, 0], ["#FFFFFF", "#D2EEFF", "#3E8EDE"]),
            ("decor_window", (10.8, 0, 5.5), [0, 90, 0], ["#FFFFFF", "#D2EEFF", "#3E8EDE"]),
            ("decor_window", (-1.5, 0, 11.8), None, ["#FFFFFF", "#D2EEFF", "#3E8EDE"]),
            ("decor_flowerbed", (3, 0, -13)), ("decor_flowerbed", (-10, 0, -13)),
        ] + lawn(22, 24),
    },
    {
        "name": "Level8", "width": 26, "depth": 24, "kitchen": 10, "stars": 70,
        "trucks": [{"x": -10.5}, {"x": 9.0}], "can": (12.2, 0, 0.6), "spawn": (0, 0, 1), "coins": (0, 0, -1.4), "start_coins": 20,
        "door": 4, "exit": ("right", -9), "exit_cost": 780, "tall": "Left",
        "dining": CHERRY, "tiles": MINT_TILE[:3], "walls": WALL_MINT, "grass": MEADOW, "label": "#1F8A76",
        "chain": [
            [("cooker", "Fish", -5.9), ("table", -9.0, -2.8, 10)],
            [("table", -3.0, -2.8, 20)],
            [("drink", "CoffeeCup", 10.3, 2.6)],
            [("cooker", "Crab", -1.7)],
            [("table", 1.0, -2.8, 35)],
            [("Waiter", -5.5, 1.2, (-6.5, 0.0)), ("player", -10.5, -10.0)],
            [("cooker", "IceCreamCone", 2.5)],
            [("table", 6.0, -2.8, 60)],
            [("truck", 1)],
            [("Unloader", -11.0, 8.8, (-11.0, 8.8))],
            [("table", -8.0, -7.4, 90)],
            [("cooker", "Pie", 6.7)],
            [("table", -3.0, -7.4, 120)],
            [("drink", "Soda", -11.5, 2.6)],
            [("Waiter", 1.0, 1.2, (0.2, 0.0))],
            [("table", 2.0, -7.4, 150)],
            [("table", 7.0, -7.4, 180)],
        ],
        "decor": [
            ("decor_plant", (-12.2, 0, -11.2), None, YELLOW_POT), ("decor_plant", (12.2, 0, -6), None, YELLOW_POT),
            ("decor_window", (-12.8, 0, -6), [0, -90, 0], ["#FFFFFF", "#C8F5EA", "#2FB39A"]),
            ("decor_window", (-12.8, 0, -1), [0, -90, 0], ["#FFFFFF", "#C8F5EA", "#2FB39A"]),
            ("decor_window", (-12.8, 0, 5), [0, -90, 0], ["#FFFFFF", "#C8F5EA", "#2FB39A"]),
            ("decor_umbrella", (-8, 0, -14.5), None, ["#FFFFFF", "#2FB39A", "#5A5F6E"]),
            ("decor_bench", (-3, 0, -14.5)),
            ("decor_umbrella", (10, 0, -14.5), None, ["#FFFFFF", "#F59E2E", "#5A5F6E"]),
        ] + lawn(26, 24),
    },
]


# Drive-through windows: the restaurant, the side wall, the window's z, its price and the chain step it opens with.
DRIVE_THRUS = {
    "Level2": ("right", 0.2, 30, 3),
    "Level4": ("left", -1.2, 40, 3),
}
for _plan in PLANS:
    if _plan["name"] in DRIVE_THRUS:
        _side, _z, _cost, _step = DRIVE_THRUS[_plan["name"]]
        _plan["chain"].insert(_step, [("drive", _side, _z, _cost)])

# The idle booth of a restaurant with room for it by the front wall: the booth's x and its upgrade pad's x.
IDLE_BOOTHS = {
    "Level1": (3.4, 1.1), "Level2": (0.4, 2.7), "Level3": (-5.8, -3.6),
    "Level6": (8.0, 5.7), "Level7": (3.6, 1.3), "Level8": (9.5, 11.6),
}
for _plan in PLANS:
    if _plan["name"] in IDLE_BOOTHS:
        _plan["idle_booth"] = IDLE_BOOTHS[_plan["name"]]

# Mouse holes (x, z, turn: the hole's room side faces -Z before the turn) and the cheese trap's spot.
MOUSE_HOLES = {
    "Level3": {"holes": [(-8.75, 7.5, -90), (8.75, 4.0, 90)], "trap": (3.0, 0, -0.5)},
    "Level5": {"holes": [(-10.75, 6.0, -90), (10.75, 3.5, 90)], "trap": (2.0, 0, 0.0)},
}
for _plan in PLANS:
    if _plan["name"] in MOUSE_HOLES:
        _plan["mice"] = MOUSE_HOLES[_plan["name"]]

# The wheel of fortune by a side wall (x, z, turn), turned to face the camera, its spin pad in front of it.
WHEELS = {
    "Level2": (-6.3, -4.4, 30),
    "Level4": (7.9, -1.5, 0),
}
for _plan in PLANS:
    if _plan["name"] in WHEELS:
        _plan["wheel"] = WHEELS[_plan["name"]]


# The VIP corner of a restaurant: the middle of its raised floor (x, z[, width]). Only the VIP cohort sees it.
VIP_AREAS = {
    "Level6": (9.0, -6.6, 3.8),
    "Level8": (10.2, -3.6),
}


# --- each restaurant's own look ---------------------------------------------------------------------------------
# Floors, walls and windows, a front corner left out as a garden (side, width, depth), pictures on the back wall and
# the outdoor theme that replaces the plain lawn. The first restaurant keeps its classic look.

def outdoor(width, depth, theme, door=0):
    """Props around the building by theme; nothing stands on the patio before the door or the road."""
    w, d = width / 2, depth / 2
    clear = lambda x: abs(x - door) > 4.6  # noqa: E731 (the patio's width)
    front = [x for x in (-w + 1.5, -w + 5, w - 5, w - 1.5) if clear(x)]
    if theme == "beach":
        items = [("decor_palm", (-w - 3.5, 0, -d + 3)), ("decor_palm", (w + 3.5, 0, 2)), ("decor_palm", (-w - 4, 0, d - 2)),
                 ("decor_palm", (w + 4.5, 0, d + 2)), ("decor_picnic", (w + 4, 0, -d + 2.5), None, ["#F2D3A0", "#B98A52", "#2FB39A", "#FFFFFF"]),
                 ("decor_picnic", (-w - 4, 0, 3), None, ["#F2D3A0", "#B98A52", "#F59E2E", "#FFFFFF"])]
        items += [("decor_fence", (x, 0, -d - 1.3)) for x in front]
    elif theme == "forest":
        items = [("decor_pine", (-w - 3, 0, -d + 2)), ("decor_pine", (-w - 5.5, 0, 1)), ("decor_pine", (w + 3.2, 0, -d + 3)),
                 ("decor_pine", (w + 5.5, 0, 3)), ("decor_pine", (-w - 3.5, 0, d + 1)), ("decor_pine", (w + 3.5, 0, d + 2)),
                 ("decor_barrel", (w + 1.6, 0, -d + 6)), ("decor_barrel", (w + 2.4, 0, -d + 6.6)), ("decor_crates", (-w - 2, 0, d - 4))]
        items += [("decor_lantern", (x, 0, -d - 1.5)) for x in front]
    elif theme == "harbour":
        items = [("decor_palm", (-w - 3.5, 0, -d + 3)), ("decor_palm", (w + 3.5, 0, -d + 4)), ("decor_barrel", (-w - 2, 0, 2)),
                 ("decor_barrel", (-w - 2.8, 0, 2.8)), ("decor_crates", (w + 2, 0, 3)), ("decor_crates", (-w - 2.5, 0, d - 3)),
                 ("decor_picnic", (w + 4.5, 0, d - 3), None, ["#E6EEF2", "#5A7A8C", "#3E8EDE", "#FFFFFF"])]
        items += [("decor_fence", (x, 0, -d - 1.3), None, ["#CFE3EE"]) for x in front]
    elif theme == "diner":
        items = [("decor_picnic", (-w - 4, 0, -d + 3)), ("decor_picnic", (w + 4, 0, -d + 3), None, ["#D9A566", "#8C6A4A", "#F59E2E", "#FFFFFF"]),
                 ("decor_picnic", (w + 4.5, 0, 3)), ("decor_tree", (-w - 4.5, 0, 2)), ("decor_tree", (-w - 4, 0, d + 2), None, AUTUMN),
                 ("decor_tree", (w + 4.5, 0, d + 2)), ("decor_hedge", (-w - 1.8, 0, d - 3), [0, 90, 0])]
        items += [("decor_hedge", (x, 0, -d - 1.4)) for x in front]
    elif theme == "piazza":  # a paved square: slim cypresses, planters and lanterns along the front, a fountain to one side
        cypress = [0.6, 1.5, 0.6]
        items = [("decor_pine", (-w - 2.5, 0, -d + 2), None, ["#8A5A36", "#3E7D4F", "#4F9A5E"], cypress),
                 ("decor_pine", (-w - 2.5, 0, 1), None, ["#8A5A36", "#3E7D4F", "#4F9A5E"], cypress),
                 ("decor_pine", (-w - 2.5, 0, d - 2), None, ["#8A5A36", "#3E7D4F", "#4F9A5E"], cypress),
                 ("decor_fountain", (-w - 6, 0, -d + 6)), ("decor_barrel", (w + 1.8, 0, d + 1.5)), ("decor_crates", (-w - 3, 0, d + 2)),
                 ("decor_picnic", (-w - 6.5, 0, 4), None, ["#E9DCC8", "#8C6A4A", "#E07A5F", "#FFFFFF"])]
        items += [("decor_planter", (x, 0, -d - 1.3), None, ["#C9795B", "#4F9A5E", "#7ED67A"]) for x in front]
        items += [("decor_lantern", (x, 0, -d - 2.6)) for x in front]
    elif theme == "orchard":  # blossom and fruit trees, a pink fence, picnic tables in the grass
        items = [("decor_tree", (-w - 4, 0, -d + 3), None, BLOSSOM), ("decor_tree", (w + 4.5, 0, -d + 4), None, BLOSSOM),
                 ("decor_tree", (w + 4, 0, 2), None, ["#A8733F", "#F7C6D2", "#FFE3EA"]), ("decor_tree", (-w - 4.5, 0, d + 1)),
                 ("decor_tree", (w + 4.5, 0, d + 2), None, BLOSSOM), ("decor_bush", (w + 2, 0, -d - 1.5), None, ["#58B85A", "#7AD26E", "#FF8FB1"]),
                 ("decor_picnic", (w + 5, 0, -2), None, ["#FFFFFF", "#E8587A", "#F7B6C6", "#FFFFFF"])]
        items += [("decor_fence", (x, 0, -d - 1.3), None, ["#F7C6D2"]) for x in front]
    else:  # garden
        items = [("decor_hedge", (-w - 2, 0, -d + 3), [0, 90, 0]), ("decor_hedge", (w + 2, 0, -d + 3), [0, 90, 0]),
                 ("decor_fountain", (w + 5, 0, 0)), ("decor_tree", (-w - 4.5, 0, 0), None, BLOSSOM), ("decor_tree", (-w - 4, 0, d + 2)),
                 ("decor_hedge", (w + 2, 0, d - 2), [0, 90, 0]), ("decor_picnic", (-w - 4, 0, -d + 7))]
        items += [("decor_lantern", (x, 0, -d - 1.5)) for x in front]
    return items


def pictures(width, depth, xs, colours=None):
    return [("decor_picture", (x, 0, depth / 2 - 0.2), None, colours) for x in xs]


LOOKS = {
    "Level2": {  # a diner: red and cream checker, panelled walls, a striped kitchen, picnic tables and hedges outside
        "tables": [(-4.2, -2.4), (0.6, -5.4), (4.6, -3.4)],  # zig-zag from the kitchen to the front windows
        "floor": "floor_dining_tiles", "dining": ["#FFF7E6", "#F26B5B", "#FFD36B", "#E3C9A8"],
        "kitchen_floor": "floor_kitchen_stripes", "wall_style": "panel", "window": "decor_window_round",
        "outdoor": "diner", "decor": pictures(16, 20, [-2.5, 2.5]) + [("decor_menu", (-0.2, 0, -12.3))]
        + [("decor_awning", (-3, 0, -10.2), None, ["#FFFFFF", "#F26B5B"])]
        + [("decor_windowbox", (-7.55, 0.75, z), [0, 90, 0], ["#B9804A", "#5DBB63", "#F26B5B", "#FFD36B"]) for z in (-4, 5)],
    },
    "Level3": {  # a log cabin: wide boards, wooden panelling, pines and barrels around
        "floor": "floor_dining_boards", "dining": ["#E8B98A", "#DDA877", "#CF9968", "#A8744A"],
        "kitchen_floor": "floor_kitchen_inlay", "wall_style": "panel", "window": "decor_window_tall",
        "walls": ["#FFF3E6", "#B5643C", "#E8587A"], "notch": ("right", 4, 3.5), "player_at": (4.2, -8.0),
        "tables": [(-5.5, -3.0), (0.0, -4.6), (5.2, -3.0), (0.6, -8.2)],  # staggered, the bar table by the door
        "drop": [(8.2, -9.2)], "outdoor": "forest", "grass": ["#6FB35C", "#5EA04E"], "decor": pictures(18, 20, [-3, 1.5], ["#8A5A36", "#FFE9B8", "#E8587A", "#5DBB63"])
        + [("decor_planter", (x, 0, -11.3), None, ["#8A5A36", "#2F8F57", "#43A866"]) for x in (-6.5, 6.0)],
    },
    "Level4": {  # a beach kiosk: sand-coloured boards, stone walls, bond tiles, palms, fences and parasols
        "floor": "floor_dining_parquet", "dining": ["#F6E3BF", "#EED6AA", "#E4C894", "#C9AC7A"],
        "kitchen_floor": "floor_kitchen_bond", "wall_style": "stone", "outdoor": "beach",
        "decor": pictures(18, 22, [-4, 2.5], ["#FFFFFF", "#BFF0FF", "#2FB39A", "#F59E2E"]),
    },
    "Level5": {  # a garden cantina: parquet, brick walls, a corner garden, a fountain and hedges
        "floor": "floor_dining_stone", "dining": ["#F2B38A", "#E9A27A", "#DE9068", "#B06848"],
        "kitchen_floor": "floor_kitchen_inlay", "wall_style": "brick",
        "walls": ["#FFF4E8", "#8A6FE0", "#F5B942", "#D98A6B"], "window": "decor_window_tall",
        "notch": ("right", 4, 4), "player_at": (6.2, -8.4),
        # a cluster of three on the left, a pair on the right, the bar tables by the front wall
        "tables": [(-7.0, -3.0), (-2.6, -5.0), (2.2, -3.0), (7.0, -3.2), (-4.4, -8.4), (2.8, -8.0)], "drop": [(9.2, -10.2)], "outdoor": "garden", "grass": ["#A3D96B", "#8CC95A"],
        "decor": pictures(22, 22, [-5, 1.5])
        + [("decor_windowbox", (10.55, 0.6, z), [0, -90, 0], ["#B06848", "#5DBB63", "#FF8FB1", "#F5B942"]) for z in (-5, 4.5)],
    },
    "Level6": {  # a patisserie: pink and white tiles, panelled walls, a garden corner, window boxes and lanterns
        "floor": "floor_dining_tiles", "dining": ["#FFFFFF", "#F7B6C6", "#E8587A", "#EBD6DA"],
        "kitchen_floor": "floor_kitchen_bond", "wall_style": "panel", "window": "decor_window_round",
        "walls": ["#FFF5F7", "#E8587A", "#5AA9E6", "#F7C6D2"],
        "notch": ("left", 4, 4), "player_at": (-4.4, -10.3),
        "drop": [(-10.2, -11.2)], "outdoor": "garden",
        "decor": pictures(22, 24, [-3, 1.5], ["#FFFFFF", "#FFE3EA", "#E8587A", "#F5B942"]),
    },
    "Level7": {  # a trattoria: flagstones, brick walls, bond tiles, pines, barrels and crates
        "floor": "floor_dining_stone", "dining": ["#E9DCC8", "#DCCBB2", "#CDB99C", "#A8977E"],
        "tiles": ["#FFF4EC", "#E07A5F", "#EEDDD2"], "wall_style": "brick",
        "window": "decor_window_tall", "outdoor": "forest",
        # three round tables in a row with a fourth behind them, the bar tables in a line on the right
        "tables": [(-8.0, -2.8), (-3.8, -2.8), (0.4, -2.8), (-5.9, -6.6), (6.0, -2.6), (6.0, -5.4), (6.0, -8.2)], "decor": pictures(22, 24, [-5.5, 2.5], ["#5A4636", "#FFE9B8", "#E07A5F", "#5DBB63"]),
    },
    "Level8": {  # a harbour grill: deck boards, panelled walls, a corner garden, barrels, crates and palms
        "floor": "floor_dining_boards", "dining": ["#D9E6EC", "#C9D9E2", "#B8CCD8", "#8FA8B8"],
        "kitchen_floor": "floor_kitchen_stripes", "tiles": ["#FFFFFF", "#3E8EDE", "#D2E4F0"], "wall_style": "panel",
        "walls": ["#F4FBFF", "#3E8EDE", "#FF9F43", "#9CC7DE"], "window": "decor_window_round",
        "notch": ("left", 4, 4), "player_at": (-6.6, -10.4),  # the tables in waves, every other one set back
        "tables": [(-9.5, -3.0), (-5.0, -4.4), (-0.5, -3.0), (4.0, -4.4), (-8.2, -7.4), (-3.4, -8.6), (1.4, -7.4), (6.2, -8.6)], "drop": [(-12.2, -11.2)], "outdoor": "harbour",
        "decor": pictures(26, 24, [-6, 1.5], ["#5A7A8C", "#D2EEFF", "#3E8EDE", "#FFFFFF"]),
    },
}

for _plan in PLANS:
    _look = LOOKS.get(_plan["name"])
    if not _look:
        continue
    for _key in ("floor", "dining", "kitchen_floor", "tiles", "wall_style", "walls", "window", "notch", "grass"):
        if _key in _look:
            _plan[_key] = _look[_key]
    # Tables keep their order and prices in the chain; a look may set where each one stands.
    _spots = iter(_look.get("tables", []))
    for _step in _plan["chain"]:
        for _i, _item in enumerate(_step):
            if _item[0] == "table":
                _spot = next(_spots, None)
                if _spot:
                    _step[_i] = (_item[0],) + tuple(_spot) + tuple(_item[3:])
    if "player_at" in _look:
        for _step in _plan["chain"]:
            for _i, _item in enumerate(_step):
                if _item[0] == "player":
                    _step[_i] = ("player",) + tuple(_look["player_at"])
    _gone = _look.get("drop", [])
    _lawn = lawn(_plan["width"], _plan["depth"]) + lawn(_plan["width"] - 2, _plan["depth"])
    _plan["decor"] = [_d for _d in _plan["decor"] if _d not in _lawn and (_d[1][0], _d[1][2]) not in _gone]
    _plan["decor"] += _look.get("decor", []) + outdoor(_plan["width"], _plan["depth"], _look["outdoor"], _plan.get("door", 0))

# The VIP corners go in last, so a prop that would stand on the raised floor gives way to it.
for _plan in PLANS:
    if _plan["name"] in VIP_AREAS:
        _plan["vip"] = _vip = VIP_AREAS[_plan["name"]]
        _reach = (_vip[2] if len(_vip) > 2 else 4.4) / 2 + 0.6
        _plan["decor"] = [_d for _d in _plan["decor"] if abs(_d[1][0] - _vip[0]) > _reach or abs(_d[1][2] - _vip[1]) > _reach]


# --- each restaurant's own kitchen --------------------------------------------------------------------------------
# A kitchen along a side wall takes its trucks through that wall; an island stands in the room with the dining
# around it. A kitchen rewrites where the room's stations, staff, tables and props stand (and may resize the room);
# the chain's order and prices stay as planned above. Cookers stand by their place along the kitchen's wall (world x
# on the back wall, world z on a side wall), drink machines by (x, z, turn): turned 90 a machine has its back to the
# right wall, turned -90 to the left one.

def planters(xs, z, colours=None):
    return [("decor_planter", (x, 0, z), None, colours) for x in xs]


def kitchen_walls(width, depth, side, spots, model="decor_window"):
    """Windows (or any wall prop) along a wall, at the given places along it, facing into the room."""
    w, d = width / 2, depth / 2
    if side == "back":
        return [(model, (x, 0, d - 0.2)) for x in spots]
    sign = -1 if side == "left" else 1
    return [(model, (sign * (w - 0.2), 0, z), [0, sign * 90, 0]) for z in spots]


KITCHENS = {
    "Level2": {  # the diner cooks along its left wall, its truck pulling in from the side road; the dining room takes the right and the front
        "width": 20, "depth": 20, "kitchen": 10.5, "kitchen_side": "left", "kitchen_inset": 1.6, "tall": "Left",
        "kitchen_patch": [(-10, -3.4, 0.6, 10), (0.6, 7.2, 2.4, 10)],
        "trucks": [{"x": 5.6}], "can": (9.0, 0, 9.0), "spawn": (-1.4, 0, 0.5), "coins": (-0.2, 0, 0.1),
        "door": -3, "exit": ("right", -7), "wheel": (-6.3, -4.4, 30),
        "cookers": {"Burger": 2.0, "Fries": -2.2},
        "drinks": {"Soda": (1.5, 8.6, 0)},
        "tables": [(2.6, 3.6), (6.4, -3.0), (2.2, -6.0)],
        "staff": [(0.8, -1.6, (0.4, -2.6))], "player": (-5.4, -8.2),
        "decor": [("decor_plant", (-9.2, 0, -9.2), None, YELLOW_POT), ("decor_plant", (9.2, 0, -4.6), None, YELLOW_POT),
                  ("decor_plant", (5.0, 0, 9.2))]
        + kitchen_walls(20, 20, "left", [-5.0]) + kitchen_walls(20, 20, "right", [6.0])
        + pictures(20, 20, [5.0]) + [("decor_menu", (-0.2, 0, -12.3))]
        + [("decor_awning", (-3, 0, -10.2), None, ["#FFFFFF", "#F26B5B"])]
        + [("decor_windowbox", (-9.55, 0.75, -5.0), [0, 90, 0], ["#B9804A", "#5DBB63", "#F26B5B", "#FFD36B"])]
        + [("decor_windowbox", (9.55, 0.75, 6.0), [0, -90, 0], ["#B9804A", "#5DBB63", "#F26B5B", "#FFD36B"])],
        "outdoor": "diner",
    },
    "Level4": {  # the beach kiosk's kitchen runs along the right wall, a service aisle behind its cookers; its truck comes up the beach on that side
        "width": 25, "depth": 20, "kitchen": 10.5, "kitchen_side": "right", "kitchen_inset": 1.6, "tall": "Right",
        "trucks": [{"x": 7.5}], "can": (11.7, 0, 9.0), "spawn": (0.4, 0, -1.4), "coins": (0.4, 0, -3.8),
        "door": -5, "exit": ("left", 3.6), "wheel": (-10.8, 9.0, 0), "grass": ["#F2DDA4", "#E6CC8A"],
        "cookers": {"Hotdog": 2.6, "Fries": -1.6, "Nuggets": -5.8},
        "drinks": {"Slushie": (3.8, 8.8, 0)},
        # round tables across the middle, the two bar tables along the back wall like a beach bar
        "tables": [(-2.8, -3.0), (-3.2, 3.4), (-8.2, -5.8), (-7.0, 7.7), (-2.2, 7.7)],
        "staff": [(0.0, 1.2, (-0.6, 0.2)), (8.6, 7.4, (8.6, 7.4))], "player": (-10.5, -8.0),
        "decor": [("decor_plant", (-11.7, 0, -9.2), None, BLUE_POT), ("decor_plant", (1.6, 0, 9.2), None, BLUE_POT)]
        + kitchen_walls(25, 20, "left", [-6.4]) + kitchen_walls(25, 20, "back", [-4.6])
        + pictures(25, 20, [-10.2], ["#FFFFFF", "#BFF0FF", "#2FB39A", "#F59E2E"])
        + [("decor_awning", (-5, 0, -10.2), None, ["#FFFFFF", "#2FB39A"])] + planters([-10.6, 0.0], -11.0, ["#F2D3A0", "#3FAE5A", "#6FCB68"]),
        "outdoor": "beach",
    },
    "Level5": {  # the cantina cooks in the L's short leg along the right wall, behind the garden corner; both trucks come in on that side
        "kitchen": 10.5, "kitchen_side": "right", "kitchen_inset": 1.6, "tall": "Right",
        "kitchen_patch": [(0.6, -7, 11, 11), (-2.0, 8.8, 0.6, 11)],
        "trucks": [{"x": 9.2}, {"x": 2.6}], "can": (10.0, 0, -6.2), "spawn": (0.6, 0, 3.0), "coins": (0.2, 0, 1.4),
        "mice": {"holes": [(-10.75, 6.0, -90), (-6.0, 10.75, 0)], "trap": (-2.5, 0, -2.0)},
        "cookers": {"Taco": 5.6, "Burrito": -0.6, "Burger": -4.6},
        "drinks": {"Soda": (-0.8, 10.3, 0)},
        # a cluster of four by the kitchen, two more across the room, the bar tables in the front wing
        "tables": [(-1.4, 2.4), (-5.6, 6.6), (-3.6, -2.4), (-7.6, 1.4), (-5.8, -7.2), (2.6, -9.0)],
        "staff": [(0.0, 3.4, (-0.4, 4.4)), (7.4, 9.6, (7.4, 9.6)), (0.0, -2.6, (-0.6, -3.8))], "player": (5.2, -9.0),
        "decor": [("decor_plant", (-10.2, 0, -10.2), None, PINK_POT), ("decor_plant", (-10.2, 0, 10.2), None, PINK_POT)]
        + kitchen_walls(22, 22, "left", [-4.0, 2.5]) + pictures(22, 22, [-8.5, -3.5])
        + [("decor_windowbox", (-10.55, 0.6, z), [0, 90, 0], ["#B06848", "#5DBB63", "#FF8FB1", "#F5B942"]) for z in (-4.0, 2.5)],
        "outdoor": "garden",
    },
    "Level6": {  # the patisserie bakes in the L's long leg behind the garden corner, turning along the back wall; its truck comes in at the side
        "width": 24, "depth": 26, "kitchen": 10.5, "kitchen_side": "left", "kitchen_inset": 1.6, "tall": "Right",
        "trucks": [{"x": -6.5}], "can": (10.6, 0, 10.0), "spawn": (-3.6, 0, -2.7), "coins": (-4.6, 0, -5.0),
        "door": 0, "exit": ("right", -10.0), "idle_booth": (8.0, 5.7), "vip": (9.0, -6.4, 3.8), "grass": ["#8ED98A", "#7BC879"],
        "cookers": {"Donut": -0.6, "Cake": 3.6, "Croissant": 7.8, "Waffle": (1.5, 8.6, 0)},
        "drinks": {"CoffeeCup": (5.5, 12.3, 0)},
        # a ring of round tables about the middle of the room, one more in the front wing by the garden
        "tables": [(-1.6, -3.6), (6.5, -2.0), (-4.5, -11.0), (10.0, 2.0), (5.5, 3.8), (9.5, 6.5), (2.5, -7.5)],
        "staff": [(-0.5, 0.5, (-0.2, 1.0)), (-5.0, -7.0, (-5.0, -7.0)), (3.5, 1.0, (3.2, 1.4))], "player": (10.5, -2.2),
        "decor": [("decor_plant", (11.2, 0, -12.2), None, YELLOW_POT), ("decor_plant", (-7.4, 0, -12.2), None, YELLOW_POT)]
        + kitchen_walls(24, 26, "right", [-0.5, 8.5]) + pictures(24, 26, [9.5], ["#FFFFFF", "#FFE3EA", "#E8587A", "#F5B942"])
        + [("decor_windowbox", (11.55, 0.75, z), [0, -90, 0], ["#FFFFFF", "#5DBB63", "#E8587A", "#F5B942"]) for z in (-0.5, 8.5)]
        + [("decor_awning", (0, 0, -13.2), None, ["#FFFFFF", "#E8587A"])],
        "outdoor": "orchard",
    },
    "Level7": {  # a split trattoria: the cookers along the right wall with their trucks outside it, the drinks bar on the left wall
        "width": 26, "depth": 26, "kitchen": 10.5, "kitchen_side": "right", "kitchen_inset": 1.6, "tall": "Right",
        "trucks": [{"x": 10.5}, {"x": 0.8}], "can": (4.0, 0, 12.2), "spawn": (1.6, 0, 1.7), "coins": (2.4, 0, -0.1),
        "door": -3, "exit": ("left", -9.0), "idle_booth": (-7.5, -9.8), "grass": ["#E8D3B0", "#D9C09A"],
        "cookers": {"Spaghetti": 4.6, "Pizza": -4.6, "Steak": -8.8},
        "drinks": {"Slushie": (-12.3, 3.0, -90), "Soda": (-12.3, -2.5, -90)},
        # four round tables in a square, the three bar tables along the back wall under its windows
        "tables": [(-1.5, 0.5), (-2.0, 5.0), (-6.5, 3.0), (-6.5, -3.5), (-9.0, 11.3), (-4.2, 11.3), (0.4, 11.3)],
        "staff": [(-1.5, -3.0, (-2.0, -3.5)), (7.0, 10.0, (7.0, 10.0)), (0.0, 7.5, (-1.0, 7.8))], "player": (0.0, -10.5),
        "decor": [("decor_plant", (-12.2, 0, -12.2), None, BLUE_POT), ("decor_plant", (-12.2, 0, 12.2), None, BLUE_POT)]
        + kitchen_walls(26, 26, "left", [8.0, -5.8]) + kitchen_walls(26, 26, "back", [-6.6, -1.8])
        + pictures(26, 26, [-11.2], ["#5A4636", "#FFE9B8", "#E07A5F", "#5DBB63"])
        + [("decor_windowbox", (-12.55, 0.75, z), [0, 90, 0], ["#C9795B", "#4F9A5E", "#E07A5F", "#FFD36B"]) for z in (8.0, -5.8)]
        + [("decor_awning", (-3, 0, -13.2), None, ["#FFFFFF", "#E07A5F"])],
        "outdoor": "piazza",
    },
    "Level8": {  # the harbour grill cooks on an island in the middle of the room, the tables all round it
        "width": 30, "depth": 24, "kitchen_inset": 4.4, "tall": "Left",
        "kitchen_patch": [(-10.6, -2.0, 10.6, 7.0), (-4.2, 9.4, 9.6, 12)],
        "trucks": [{"x": -3.5}, {"x": 4.5}], "can": (-8.5, 0, 11.3), "spawn": (-3.0, 0, -2.5), "coins": (-2.8, 0, 0.1),
        "door": 0, "exit": ("right", -9.0), "idle_booth": (6.0, 8.2), "vip": (12.6, -3.0, 3.6), "grass": ["#C4CED4", "#B3BEC5"],
        "cookers": {"Fish": -2.1, "Crab": 2.1, "IceCreamCone": -6.3, "Pie": 6.3},
        "drinks": {"CoffeeCup": (-9.6, 1.2, 90), "Soda": (9.6, 1.2, -90)},
        "tables": [(-3.0, -5.3), (3.0, -5.3), (-12.5, 3.5), (12.5, 3.5), (-8.5, -5.3), (8.5, -5.3), (-12.5, 8.5), (12.5, 8.5)],
        "staff": [(-1.5, -2.6, (-1.0, -3.0)), (-4.0, 8.6, (-4.0, 8.6)), (1.5, -2.6, (1.4, -3.2))], "player": (-4.5, -10.5),
        "decor": [("decor_plant", (14.2, 0, -11.2), None, YELLOW_POT), ("decor_plant", (-14.2, 0, 11.2), None, YELLOW_POT)]
        + kitchen_walls(30, 24, "left", [4.8]) + kitchen_walls(30, 24, "right", [5.0]) + pictures(30, 24, [-11.5, 12.0], ["#5A7A8C", "#D2EEFF", "#3E8EDE", "#FFFFFF"])
        + [("decor_windowbox", (14.55, 0.75, 5.0), [0, -90, 0], ["#5A7A8C", "#5DBB63", "#FF9F43", "#FFFFFF"])]
        + [("decor_awning", (0, 0, -12.2), None, ["#FFFFFF", "#3E8EDE"])],
        "outdoor": "harbour",
    },
}


def place_kitchen(plan, kitchen):
    for key in ("width", "depth", "kitchen", "kitchen_side", "kitchen_inset", "kitchen_patch", "tall", "trucks", "can",
                "spawn", "coins", "door", "exit", "wheel", "grass", "idle_booth", "vip", "notch", "mice"):
        if key in kitchen:
            plan[key] = kitchen[key]
    tables, staff = iter(kitchen.get("tables", [])), iter(kitchen.get("staff", []))
    for step in plan["chain"]:
        for i, item in enumerate(step):
            kind = item[0]
            if kind == "cooker" and item[1] in kitchen.get("cookers", {}):
                step[i] = (kind, item[1], kitchen["cookers"][item[1]]) + tuple(item[3:])
            elif kind == "drink" and item[1] in kitchen.get("drinks", {}):
                step[i] = (kind, item[1]) + tuple(kitchen["drinks"][item[1]])
            elif kind == "table" and "tables" in kitchen:
                step[i] = (kind,) + tuple(next(tables)) + tuple(item[3:])
            elif kind in ("Waiter", "Unloader") and "staff" in kitchen:
                x, z, pad = next(staff)
                step[i] = (kind, x, z, pad) + tuple(item[4:])
            elif kind == "player" and "player" in kitchen:
                step[i] = ("player",) + tuple(kitchen["player"])
    if "decor" in kitchen:
        plan["decor"] = kitchen["decor"] + outdoor(plan["width"], plan["depth"], kitchen["outdoor"], plan.get("door", 0))
    if plan.get("vip"):
        vip = plan["vip"]
        reach = (vip[2] if len(vip) > 2 else 4.4) / 2 + 0.6
        plan["decor"] = [d for d in plan["decor"] if abs(d[1][0] - vip[0]) > reach or abs(d[1][2] - vip[1]) > reach]


for _plan in PLANS:
    if _plan["name"] in KITCHENS:
        place_kitchen(_plan, KITCHENS[_plan["name"]])

# Where the character starts (and the start coins beside it), so that the opening view shows the first cooker's and
# the first table's pads whole in a narrow portrait window, clear of the HUD's side buttons.
OPENINGS = {"Level3": ((-3.4, 0, 0.9), (-2.6, 0, -0.9))}
for _plan in PLANS:
    if _plan["name"] in OPENINGS:
        _plan["spawn"], _plan["coins"] = OPENINGS[_plan["name"]]
