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
            [("Waiter", -2.0, 0.2, (-2.5, -0.6)), ("player", -6.0, -7.5)],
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
        "trucks": [{"x": 7.5}], "can": (-10.2, 0, 0.5), "spawn": (0, 0, 1), "coins": (0, 0, -1.4), "start_coins": 20,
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
