#!/usr/bin/env python3
"""Writes the parts the level generator assembles levels from, under src/Saporia.Game/Content/LevelGen.

- Templates: a room with its trucks, garbage can, exit, decor and start coins, the spawn points of its cookers, its
  drink machine and its table group, a start area (what is open from the start), an unlock area (what is bought
  later: staff, the player's pad, a second truck) and alternative table groups, kept hidden in the template.
- Cooker pads and drink machine pads: one unlock pad over the station's upgrade pad and its versions, with the pad at
  the asset's origin, so the generator can put it at any spawn point.
The rooms are built by tools/make_levels.py's writer. Run it from the repository root: python3 tools/make_levelgen.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from make_levels import Level, Node, at, walk  # noqa: E402
from level_plans import lawn, WOOD, CHERRY, ASH, SKY, LEMON, CORAL, LILAC, MINT_TILE, WALL_LAV, WALL_SKY, WALL_SUN, LAWN, MEADOW, SPRING, BLUE_POT, PINK_POT, YELLOW_POT  # noqa: E402,F401

OUT = os.path.join(os.path.dirname(__file__), "..", "src", "Saporia.Game", "Content", "LevelGen")

COOKERS = ["Burger", "Fries", "Pizza", "Hotdog", "Nuggets", "Taco", "Donut", "Steak"]
DRINKS = ["Soda", "CoffeeCup", "Slushie"]


def merge_components(root):
    for n in walk(root):
        merged, order = {}, []
        for t, f in n.components:
            if t in merged:
                merged[t].update(f)
            else:
                merged[t] = dict(f)
                order.append(t)
        n.components = [(t, merged[t]) for t in order]


def hide_guarded(root):
    """Whatever a pad guards starts hidden, so a table not bought yet is never seated."""
    for n in walk(root):
        for t, f in n.components:
            if t == "UnlockArea" and "unlockedGO" in f:
                f["unlockedGO"].active = False


def detach(node):
    """Makes a node built inside a scratch level the root of its own asset."""
    node.parent = None
    return node


def station_pad(kind, name):
    """A cooker or drink machine pad with its unlock pad at the origin."""
    scratch = Level({"name": "Scratch", "width": 10, "depth": 11.2, "kitchen": 9, "versions": 4})
    if kind == "cooker":
        # back - 4.4 - 1.2 = 0: the pad sits at the origin, the conveyor behind it.
        pad = scratch.cooker(scratch.root, name, 0, name="CookerUnlockArea" + name)
        for n in walk(pad):
            if n.template == "Pads/Upgradable":
                # The generator opens it: the first cooker's once the start pads are bought, the others at once.
                n.comp("Upgradable", canUpgrade=False)
    else:
        pad = scratch.drink(scratch.root, name, 0, 1.0)
        pad.name = "DrinkUnlockArea" + name
    merge_components(pad)
    hide_guarded(pad)
    return detach(pad)


def template(plan):
    # The generator's rooms have no chain of their own: their pads come from the generator's choices.
    plan.setdefault("chain", [])
    lv = Level(plan)
    lv.build_room()
    root, p = lv.root, plan
    kitchen = root.add(Node("Kitchen"))
    lv.truck(kitchen, 1, p["trucks"][0])
    lv.cans.append(at(kitchen, "GarbageCan", p["can"], template="Stations/GarbageCan"))
    spawns = root.add(Node("Spawns"))
    player_spawn = at(spawns, "PlayerSpawn", p["spawn"])
    player_spawn.comp("ModelRenderer", model="spawn_marker", castShadows=False, visible=False)
    customer_spawn = at(spawns, "CustomerSpawn", (p.get("door", 0), 0, lv.front - 4.5))
    cooker_spawns = [at(spawns, "CookerSpawn%d" % i, (x, 0, lv.back - 5.6)) for i, x in enumerate(p["cookers"])]
    dx, dz = p["drink"]
    drink_spawn = at(spawns, "DrinkSpawn", (dx, 0, dz - 1.0))
    table_spawn = at(spawns, "TableSpawn", p["table_spawn"])

    start = root.add(Node("StartArea"))
    opened = start.add(Node("StartOpen"))
    pause = start.add(Node("StartPause"))
    later = root.add(Node("UnlockArea"))
    start.comp("UpgradeGroup", upgradeGOs=[opened, pause, later])
    table_upgrades = later.add(Node("TableUpgrades"))
    table_upgrades.comp("UpgradeGroup", upgradeGOs=[])
    enabler = later.add(Node("StartCookerUpgradeEnabler"))
    enabler.comp("UpgradeEnabler")
    staff = later.add(Node("Staff"))
    for kind, x, z, pad_at in p["staff"]:
        lv.staff(staff, kind, x, z, pad_at)
    lv.player_upgrade(staff, *p["player"])
    if len(p["trucks"]) > 1:
        lv.second_truck(staff, 2, p["trucks"][1])

    holder = root.add(Node("TableGroups", active=False))
    groups = []
    for g, tables in enumerate(p["table_groups"]):
        group = at(holder, "TableGroup%s" % "ABC"[g], p["table_spawn"])
        costs = [10, 20, 30, 45, 60, 80, 100, 120]
        for i, t in enumerate(tables):
            kind = t[2] if len(t) > 2 else "Tables/RoundTable"
            lv.table(group, "Table%d" % (i + 1), t[0], t[1], kind=kind, cost=costs[min(i, len(costs) - 1)])
        groups.append(group)

    lv.decor()
    coins = at(root, "StartCoins", p["coins"])
    coins.comp("CoinGroup")
    n, cols = 20, 5
    for i in range(n):
        cx, cz = i % cols, i // cols
        at(coins, "Coin%d" % (i + 1), (p["coins"][0] + (cx - (cols - 1) / 2) * 0.42, 0.05, p["coins"][2] + (cz - (n // cols - 1) / 2) * 0.42), template="Props/Coin")
    side, ez = p["exit"]
    ex = lv.W / 2 if side == "right" else -lv.W / 2
    exit_ = at(root, "Exit", (ex, 0, ez), rot=[0, 90 if side == "right" else -90, 0])
    exit_.comp("LevelCompleteArea", cost=p["exit_cost"])
    label = at(root, "LevelText", (0, 3.4, lv.back + 0.2))
    label.comp("WorldLabel", size=1.3, color="#FFFFFF", outlineColor=p.get("label", "#B8452F"))
    floor = [n for n in walk(root) if n.name == "Floor"][0]
    dining = [c for c in floor.children if c.name == "DiningFloor"][0]
    kitchen_floor = [c for c in floor.children if c.name == "KitchenFloor"][0]
    root.components.insert(0, ("LevelTemplate", {
        "tableGroups": groups,
        "kitchenFloorMRs": [kitchen_floor],
        "diningFloorMRs": [dining],
        "tableSpawnPos": table_spawn,
        "drinkSpawnPos": drink_spawn,
        "cookerSpawnPos": cooker_spawns,
        "startArea": start,
        "unlockArea": later,
        "tableUpgradeGroup": table_upgrades,
        "startUpgradeGroup": start,
        "startCookerUpgradeEnabler": enabler,
    }))
    root.components.insert(0, ("Level", {
        "generatedLevel": True,
        "trucks": lv.trucks,
        "garbageCans": lv.cans,
        "startCoins": coins,
        "playerSpawnPos": player_spawn,
        "customerSpawnPos": customer_spawn,
        "levelCompleteArea": exit_,
        "maxOrderPerCustomerList": [1, 2, 2, 3],
        "maxCustomerPerTableList": [1, 2, 2, 2],
        "overrideFirstTable": True,
        "levelStars": p["stars"],
        "levelText": label,
        "mainPlayerUpgradable": lv.player_pad,
    }))
    merge_components(root)
    hide_guarded(root)
    return root


TEMPLATES = [
    {
        "name": "TemplateGarden", "width": 22, "depth": 22, "kitchen": 10, "stars": 50,
        "trucks": [{"x": -8.5}, {"x": 7.0}], "can": (10.2, 0, 0.6), "spawn": (0, 0, 0), "coins": (0, 0, -2.2),
        "door": 3, "exit": ("left", -8), "exit_cost": 360,
        "dining": WOOD, "tiles": SKY, "walls": WALL_SUN, "grass": MEADOW, "label": "#D9822B",
        "cookers": [-3.8, 0.4, 4.6], "drink": (-9.5, 2.6), "table_spawn": (0, 0, -3.4),
        "staff": [("Waiter", -3.5, 0.4, (-4.5, -0.8))], "player": (8.4, -9.0),
        "table_groups": [
            [(-6.0, -3.4), (-1.0, -3.4), (4.0, -3.4), (8.0, -3.4), (-4.0, -7.8, "Tables/BarTable"), (3.0, -7.8, "Tables/BarTable")],
            [(-6.5, -3.4), (-1.5, -3.4), (3.5, -3.4), (-4.0, -7.6), (1.0, -7.6), (6.0, -7.6)],
        ],
        "decor": [
            ("decor_plant", (-9.2, 0, -10.2), None, YELLOW_POT), ("decor_plant", (9.2, 0, -10.2), None, YELLOW_POT),
            ("decor_window", (9.8, 0, -5), [0, 90, 0]), ("decor_window", (9.8, 0, 4.5), [0, 90, 0]),
            ("decor_window", (-1, 0, 10.8)),
            ("decor_flowerbed", (-5, 0, -12)), ("decor_flowerbed", (9, 0, -12)),
        ] + lawn(22, 22),
    },
    {
        "name": "TemplateHarbour", "width": 22, "depth": 24, "kitchen": 10, "stars": 60,
        "trucks": [{"x": 7.5}], "can": (10.2, 0, 0.6), "spawn": (0, 0, 1), "coins": (0, 0, -1.4),
        "door": 0, "exit": ("right", -9), "exit_cost": 400, "tall": "Left",
        "dining": ASH, "tiles": LEMON, "walls": WALL_SKY, "grass": LAWN, "label": "#2E6FB8",
        "cookers": [0.0, 4.2, -4.2], "drink": (-10.0, 3.0), "table_spawn": (0, 0, -2.8),
        "staff": [("Waiter", -2.8, 1.2, (-3.8, 0.0)), ("Unloader", 8.5, 7.0, (8.5, 7.0))], "player": (-8.2, -10.0),
        "table_groups": [
            [(-6.0, -2.8), (-1.0, -2.8), (4.0, -2.8), (8.0, -2.8), (-5.0, -7.4), (0.0, -7.4), (5.0, -7.4)],
            [(-7.0, -2.8), (-2.0, -2.8), (3.0, -2.8), (8.0, -2.8), (-4.5, -7.4, "Tables/BarTable"), (1.0, -7.4, "Tables/BarTable"), (6.5, -7.4, "Tables/BarTable")],
        ],
        "decor": [
            ("decor_plant", (-10.2, 0, -11.2), None, BLUE_POT), ("decor_plant", (10.2, 0, -6.0), None, BLUE_POT),
            ("decor_window", (-10.8, 0, -6), [0, -90, 0]), ("decor_window", (-10.8, 0, -1), [0, -90, 0]),
            ("decor_umbrella", (-6, 0, -14.5), None, ["#FFFFFF", "#3E8EDE", "#5A5F6E"]),
            ("decor_umbrella", (6, 0, -14.5), None, ["#FFFFFF", "#3E8EDE", "#5A5F6E"]),
        ] + lawn(22, 24),
    },
    {
        "name": "TemplateMarket", "width": 26, "depth": 24, "kitchen": 10, "stars": 70,
        "trucks": [{"x": -10.5}, {"x": 9.0}], "can": (12.2, 0, 0.6), "spawn": (0, 0, 1), "coins": (0, 0, -1.4),
        "door": 4, "exit": ("right", -9), "exit_cost": 440, "tall": "Left",
        "dining": CHERRY, "tiles": LILAC, "walls": WALL_LAV, "grass": SPRING, "label": "#6A4FC8",
        "cookers": [-5.9, -1.7, 2.5], "drink": (10.3, 2.6), "table_spawn": (0, 0, -2.8),
        "staff": [("Waiter", -5.5, 1.2, (-6.5, 0.0)), ("Unloader", -11.0, 8.8, (-11.0, 8.8))], "player": (-10.5, -10.0),
        "table_groups": [
            [(-9.0, -2.8), (-3.0, -2.8), (1.0, -2.8), (6.0, -2.8), (-8.0, -7.4), (-3.0, -7.4), (2.0, -7.4), (7.0, -7.4)],
            [(-8.0, -2.8), (-2.0, -2.8), (4.0, -2.8), (-6.0, -7.4, "Tables/BarTable"), (0.0, -7.4, "Tables/BarTable"), (6.0, -7.4, "Tables/BarTable")],
        ],
        "decor": [
            ("decor_plant", (-12.2, 0, -11.2), None, PINK_POT), ("decor_plant", (12.2, 0, -6), None, PINK_POT),
            ("decor_window", (-12.8, 0, -6), [0, -90, 0]), ("decor_window", (-12.8, 0, 5), [0, -90, 0]),
            ("decor_bench", (-3, 0, -14.5)), ("decor_umbrella", (10, 0, -14.5), None, ["#FFFFFF", "#8A6FE0", "#5A5F6E"]),
        ] + lawn(26, 24),
    },
]


def write(name, node):
    with open(os.path.join(OUT, name + ".json"), "w") as f:
        json.dump(node.to_json(), f, indent=1)
        f.write("\n")
    print("wrote", name)


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    for plan in TEMPLATES:
        write(plan["name"], template(plan))
    for food in COOKERS:
        write("Cooker" + food, station_pad("cooker", food))
    for drink in DRINKS:
        write("Drink" + drink, station_pad("drink", drink))
