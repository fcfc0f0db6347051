#!/usr/bin/env python3
"""Writes the hand-built restaurants under src/Saporia.Game/Content/Levels from the plans at the bottom.

Every plan is a room (width along X, depth along Z, the door in the front wall), its kitchen along the back wall, a
side wall or standing in the room as an island, its trucks on roads that lead out through the kitchen's wall, its
cookers and drink machines, its tables, staff and the chain of pads the player buys in order. Positions in a plan are world positions; the writer turns them into positions local to each parent.
Run it from the repository root: python3 tools/make_levels.py
"""
import json
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "src", "Saporia.Game", "Content", "Levels")


def r(v):
    return round(v, 3)


class Node:
    def __init__(self, name, pos=(0, 0, 0), template=None, rot=None, scale=None, active=None):
        self.name, self.pos, self.template, self.rot, self.scale, self.active = name, pos, template, rot, scale, active
        self.components, self.children, self.parent = [], [], None

    def add(self, child):
        child.parent = self
        self.children.append(child)
        return child

    def comp(self, type_, **fields):
        self.components.append((type_, fields))
        return self

    def world(self):
        if self.parent is None:
            return (0, 0, 0)
        p = self.parent.world()
        return tuple(p[i] + self.pos[i] for i in range(3))

    def path(self):
        if self.parent is None:
            return "@"
        parts, n = [], self
        while n.parent is not None:
            parts.append(n.name)
            n = n.parent
        return "@" + "/".join(reversed(parts))

    def to_json(self):
        d = {"name": self.name}
        if self.template:
            d["template"] = self.template
        if self.parent is not None:
            d["position"] = [r(v) for v in self.pos]
        if self.rot:
            d["rotation"] = list(self.rot)
        if self.scale is not None:
            d["scale"] = self.scale
        if self.active is not None:
            d["active"] = self.active
        if self.components:
            d["components"] = [{"type": t, "fields": {k: resolve(v) for k, v in f.items()}} if f else {"type": t} for t, f in self.components]
        if self.children:
            d["children"] = [c.to_json() for c in self.children]
        return d


def resolve(v):
    if isinstance(v, Node):
        return v.path()
    if isinstance(v, list):
        return [resolve(x) for x in v]
    return v


SIGN_AT = (0.3, 4.4, 3.0)  # from the spawn: a little right, above head height, behind the character


def at(parent, name, world, **kw):
    """A child placed at a world position (parents are never rotated)."""
    pw = parent.world()
    return parent.add(Node(name, tuple(world[i] - pw[i] for i in range(3)), **kw))


def solid(node, centre, size, carve=True):
    node.comp("BoxCollider", center=list(centre), size=list(size))
    node.comp("NavObstacle", center=list(centre), size=list(size), carve=carve)


def model(node, name, colors=None, shadows=True, tint=None):
    f = {"model": name}
    if colors:
        f["colors"] = colors
    if not shadows:
        f["castShadows"] = False
    if tint:
        f["tint"] = tint
    return node.comp("ModelRenderer", **f)


def turned(origin, yaw, ox, oz):
    """origin (x, z) plus the offset (ox, oz) in a frame turned yaw degrees (a positive turn swings +Z toward +X)."""
    a = math.radians(yaw)
    c, s = math.cos(a), math.sin(a)
    return (origin[0] + ox * c + oz * s, origin[1] - ox * s + oz * c)


def yaw_rot(yaw):
    return [0, yaw, 0] if yaw else None


class Level:
    def __init__(self, plan):
        self.p = plan
        W, D = plan["width"], plan["depth"]
        self.W, self.D = W, D
        self.back, self.front = D / 2, -D / 2
        self.kitchen_front = self.back - plan.get("kitchen", 9)
        self.root = Node(plan["name"])
        self.tables, self.trucks, self.cans, self.drives = [], [], [], []
        self.steps = []
        self.player_pad = None
        self.player_pad2 = None
        self.names = {}
        # The kitchen stands along one wall ("back", "left" or "right"): its stations face away from that wall and
        # the trucks arrive through it. An inset moves the cookers that far into the room, as an island.
        self.kside = plan.get("kitchen_side", "back")
        self.kyaw = {"back": 0, "left": -90, "right": 90}[self.kside]
        self.kinset = plan.get("kitchen_inset", 0)

    def kitchen_point(self, along, inward):
        """A world (x, z) along the kitchen wall (world x on the back wall, world z on a side wall), inward from it."""
        W = self.W
        if self.kside == "left":
            return (-W / 2 + inward, along)
        if self.kside == "right":
            return (W / 2 - inward, along)
        return (along, self.back - inward)

    def unique(self, name):
        self.names[name] = self.names.get(name, 0) + 1
        return name if self.names[name] == 1 else name + str(self.names[name])

    # --- the building -------------------------------------------------------------------------------------------
    def build_room(self):
        p, W, D = self.p, self.W, self.D
        outside = self.root.add(Node("Outside"))
        model(outside.add(Node("Grass")), "grass", colors=p.get("grass"), shadows=False)
        road = at(outside, "Road", (0, 0, self.front - 10.2))
        model(road, "road", shadows=False)
        for i, tx in enumerate(p["trucks"]):
            lx, lz = self.kitchen_point(tx["x"], -18)
            lane = at(outside, "TruckLane%d" % (i + 1), (lx, 0, lz), rot=yaw_rot(self.kyaw + 90))
            model(lane, "road", shadows=False)
            lane.scale = [0.5, 1, 0.75]
        # A paved patio before the door: guests arrive and queue there, not in the doorway.
        door = p.get("door", 0)
        # It reaches a little into the room so that the doorway joins the two walkable areas.
        patio = at(outside, "Patio", (door, 0.005, self.front - 4.0))
        patio.comp("NavSurface", center=[0, 0, 0.3], size=[7.6, 8.6])
        look = patio.add(Node("Paving", scale=[r(7.6 / 14), 1, r(8.0 / 6)]))
        model(look, "floor_kitchen", colors=["#EFE9DF", "#D9D0C2", "#CFC5B6"], shadows=False)
        floor = self.root.add(Node("Floor"))
        # A notch is a front corner left out of the building (side, width, depth): the room turns into an L around a
        # little garden, and the floor's walkable area leaves the corner out.
        notch = p.get("notch")
        nside, nw, nd = notch if notch else ("left", 0, 0)
        nsign = -1 if nside == "left" else 1
        if notch:
            rest = (self.front + nd + self.back) / 2
            floor.comp("NavSurface", center=[0, 0, r(rest)], size=[W - 0.7, r(D - nd - 0.7)])
            floor.add(Node("FrontWing")).comp("NavSurface", center=[r(-nsign * nw / 2), 0, r(self.front + nd / 2 + 0.3)], size=[r(W - nw - 0.7), r(nd + 0.6)])
        else:
            floor.comp("NavSurface", center=[0, 0, 0], size=[W - 0.7, D - 0.7])
        self.floors(floor, nside if notch else None, nd)
        self.walls = self.root.add(Node("Walls"))
        bays = [(t["x"] - 1.4, t["x"] + 1.4) for t in p["trucks"]]
        self.wall_line("Back", "x", self.back, -W / 2, W / 2, bays if self.kside == "back" else [], tall=True)
        door = p.get("door", 0)
        lo, hi = (-W / 2 + nw, W / 2) if nside == "left" else (-W / 2, W / 2 - nw)
        self.wall_line("Front", "x", self.front, lo, hi, [(door - 2, door + 2)], tall=False)
        exit_side, ez = p["exit"]
        for side, x in (("Left", -W / 2), ("Right", W / 2)):
            gaps = [(ez - 1.5, ez + 1.5)] if side.lower() == exit_side else []
            gaps += bays if side.lower() == self.kside else []
            start = self.front + nd if side.lower() == nside else self.front
            self.wall_line(side, "z", x, start, self.back, gaps, tall=(side == p.get("tall", "Right")))
        if notch:
            corner = nsign * (W / 2 - nw)
            self.wall_line("NotchFront", "x", self.front + nd, min(corner, nsign * W / 2), max(corner, nsign * W / 2), [], tall=False)
            self.wall_line("NotchSide", "z", corner, self.front, self.front + nd, [], tall=False)
            garden = at(outside, "NotchGarden", (nsign * (W / 2 - nw / 2), 0.13, self.front + nd / 2))
            model(garden, "grass", colors=p.get("grass"), shadows=False)
            garden.scale = [r(nw / 70), 1, r(nd / 70)]
            gx, gz = nsign * (W / 2 - nw / 2), self.front + nd / 2
            model(at(outside, "NotchTree", (gx - nsign * 0.4, 0, gz + 0.4)), "decor_tree", colors=["#A8733F", "#F49AC1", "#FFC2DA"])
            model(at(outside, "NotchBush", (gx + nsign * 1.1, 0, gz - 1.0)), "decor_bush")
            model(at(outside, "NotchBench", (gx - nsign * 0.6, 0, gz - 1.2)), "decor_bench")
        model(at(self.root, "Door", (door, 0, self.front)), "door")
        for i, tx in enumerate(p["trucks"]):
            bx, bz = self.kitchen_point(tx["x"], 0.95)
            bar = at(self.walls, "LoadingBay%d" % (i + 1), (bx, 0, bz), rot=yaw_rot(self.kyaw))
            solid(bar, (0, 1, 0), (2.8, 2, 0.3))

    def floors(self, floor, nside, nd):
        """The dining floor and the kitchen's tiles: a strip along the kitchen's wall, or the plan's own patch."""
        p, W, D = self.p, self.W, self.D
        kd = p.get("kitchen", 9)
        if self.kside == "back" and not p.get("kitchen_patch"):
            dining_rect = (-W / 2, self.front, W / 2, self.kitchen_front)
            kitchen_rect = (-W / 2, self.kitchen_front, W / 2, self.back)
        elif p.get("kitchen_patch"):
            dining_rect, kitchen_rect = (-W / 2, self.front, W / 2, self.back), p["kitchen_patch"]
        else:
            start = self.front + nd if nside == self.kside else self.front
            if self.kside == "left":
                kitchen_rect, dining_rect = (-W / 2, start, -W / 2 + kd, self.back), (-W / 2 + kd, self.front, W / 2, self.back)
            else:
                kitchen_rect, dining_rect = (W / 2 - kd, start, W / 2, self.back), (-W / 2, self.front, W / 2 - kd, self.back)
        x0, z0, x1, z1 = dining_rect
        # A dining floor of another shape is laid in pieces near the model's own size, so its pattern keeps its shape.
        nx, nz = (1, 1) if self.kside == "back" and not p.get("kitchen_patch") else (max(1, round((x1 - x0) / 14)), max(1, round((z1 - z0) / 12)))
        for i in range(nx):
            for j in range(nz):
                a, b = x0 + (x1 - x0) * i / nx, x0 + (x1 - x0) * (i + 1) / nx
                c, d = z0 + (z1 - z0) * j / nz, z0 + (z1 - z0) * (j + 1) / nz
                name = "DiningFloor" if nx * nz == 1 else "DiningFloor%d" % (i * nz + j + 1)
                dining = at(floor, name, ((a + b) / 2 or 0, 0.01, (c + d) / 2))
                model(dining, p.get("floor", "floor_dining"), colors=p.get("dining"), shadows=False)
                dining.scale = [r((b - a) / 14), 1, r((d - c) / 12)]
        patches = kitchen_rect if isinstance(kitchen_rect, list) else [kitchen_rect]
        for i, (x0, z0, x1, z1) in enumerate(patches):
            # The tile model is 14 by 6: a strip that runs along Z is the model turned a quarter.
            along_z = (z1 - z0) > (x1 - x0)
            name = "KitchenFloor" if i == 0 else "KitchenFloor%d" % (i + 1)
            kitchen = at(floor, name, ((x0 + x1) / 2 or 0, 0.011 + 0.001 * i, (z0 + z1) / 2), rot=[0, 90, 0] if along_z else None)
            model(kitchen, p.get("kitchen_floor", "floor_kitchen"), colors=p.get("tiles"), shadows=False)
            kitchen.scale = [r((z1 - z0) / 14), 1, r((x1 - x0) / 6)] if along_z else [r((x1 - x0) / 14), 1, r((z1 - z0) / 6)]

    def wall_line(self, name, axis, fixed, lo, hi, gaps, tall):
        pieces, start = [], lo
        for a, b in sorted(gaps):
            if a - start > 0.3:
                pieces.append((start, a))
            start = b
        if hi - start > 0.3:
            pieces.append((start, hi))
        for i, (a, b) in enumerate(pieces):
            length, mid = b - a, (a + b) / 2
            pos = (mid, 0, fixed) if axis == "x" else (fixed, 0, mid)
            wall = at(self.walls, "Wall%s%d" % (name, i + 1), pos, rot=None if axis == "x" else [0, 90, 0])
            thick = 0.35
            solid(wall, (0, 1.1, 0), (length + thick, 2.2, thick))
            base = 5 if length < 9 else (14 if length < 16 else 18)
            look = wall.add(Node("Model", scale=[r(length / base), 1, 1]))
            style = self.p.get("wall_style")
            kind = ("wall_tall_%d" if tall else "wall_low_%d") % base
            model(look, kind.replace("wall_", "wall_%s_" % style) if style else kind, colors=self.p.get("walls"))

    # --- the stations -------------------------------------------------------------------------------------------
    def truck(self, parent, i, t):
        x, z = self.kitchen_point(t["x"], 1.2)
        route = at(parent, "TruckRoute%d" % i, (x, 0, z), template="Stations/Truck", rot=yaw_rot(self.kyaw))
        self.trucks.append(route.path() + "/Truck")
        return route

    def cooker(self, parent, food, x, name=None):
        versions = self.p.get("versions", 4)
        """An unlock pad over the cooker's upgrade pad and its versions, one per level."""
        # A cooker stands by its place along the kitchen's wall, or at its own (x, z, turn) round a corner.
        o, yaw = ((x[0], x[1]), x[2]) if isinstance(x, tuple) else (self.kitchen_point(x, 4.4 + self.kinset), self.kyaw)
        px, pz = turned(o, yaw, 0, -1.2)
        pad = at(parent, name or self.unique("CookerUnlockArea" + food), (px, 0, pz), template="Pads/UnlockArea")
        guarded = at(pad, "Cooker" + food + "Station", (o[0], 0, 0))
        ux, uz = turned(o, yaw, 1.85, 1.2)
        up = at(guarded, self.unique("Cooker" + food + "Upgrade"), (ux, 0, uz), template="Pads/Upgradable")
        self.upgradable(up, "Stations/Cooker_" + food, (o[0], 0, o[1]), versions, solid_box=((0, 0.6, -0.7), (1.6, 1.2, 5.8)), yaw=yaw)
        pad.comp("UnlockArea", unlockedGO=guarded, cost=10)
        return pad

    def drink(self, parent, drink, x, z, yaw=0):
        """A drink machine with its back to +Z, or turned yaw degrees (its back to a side wall)."""
        versions = self.p.get("versions", 4)
        px, pz = turned((x, z), yaw, 0, -1.0)
        pad = at(parent, self.unique("DrinkUnlockArea" + drink), (px, 0, pz), template="Pads/UnlockArea")
        guarded = at(pad, "Drink" + drink + "Station", (x, 0, 0))
        ux, uz = turned((x, z), yaw, 1.6, -0.2)
        up = at(guarded, self.unique("DrinkMachine" + drink + "Upgrade"), (ux, 0, uz), template="Pads/Upgradable")
        self.upgradable(up, "Stations/DrinkMachine_" + drink, (x, 0, z), versions, solid_box=((0, 0.9, 0.25), (1.3, 1.8, 0.8)), yaw=yaw)
        pad.comp("UnlockArea", unlockedGO=guarded, cost=10)
        return pad

    def upgradable(self, up, template, world, versions, solid_box, yaw=0):
        levels = []
        tints = ["#FFFFFF", "#FFF0C8", "#E6F4FF", "#FFE0F0", "#E8FFE0"]
        for v in range(versions):
            lv = at(up, "Level%d" % v, up.world())
            st = at(lv, "Station", world, template=template, rot=yaw_rot(yaw))
            solid(st, *solid_box)
            if v > 0:
                st.comp("ModelRenderer", tint=tints[v % len(tints)])
            lv.comp("UpgradeLevel", cost=0, root=lv)
            levels.append(lv)
        up.comp("Upgradable", upgradeLevels=levels)

    def table(self, parent, name, x, z, kind="Tables/RoundTable", cost=10, free=False, rot=None):
        if free:
            t = at(parent, name, (x, 0, z), template=kind, rot=rot)
            self.tables.append(t)
            return t
        pad = at(parent, name + "UnlockArea", (x, 0, z), template="Pads/UnlockArea")
        t = at(pad, name, (x, 0, z), template=kind, rot=rot)
        pad.comp("UnlockArea", unlockedGO=t, cost=cost)
        self.tables.append(t)
        return pad

    def staff(self, parent, kind, x, z, pad_at, versions=None):
        pad = at(parent, self.unique(kind + "UnlockArea"), (pad_at[0], 0, pad_at[1]), template="Pads/UnlockArea")
        guarded = at(pad, kind + "Team", (pad_at[0], 0, pad_at[1]))
        up = at(guarded, self.unique(kind + "Upgrade"), (pad_at[0], 0, pad_at[1]), template="Pads/Upgradable")
        levels = []
        for v in range(versions or self.p.get("versions", 4)):
            lv = at(up, "Level%d" % v, up.world())
            lv.comp("UpgradeLevel", cost=0, root=lv)
            levels.append(lv)
        at(up, kind, (x, 0, z), template="Staff/" + kind)
        up.comp("Upgradable", upgradeLevels=levels)
        pad.comp("UnlockArea", unlockedGO=guarded, cost=20)
        return pad

    def second_truck(self, parent, i, t):
        if "pad" in t:
            px, pz = t["pad"]
        elif self.kside == "back":
            px, pz = min(t["x"] + 2.6, self.W / 2 - 1.6), self.back - 3.2
        else:
            px, pz = turned(self.kitchen_point(t["x"], 1.2), self.kyaw, 2.6, -2.0)
        pad = at(parent, "TruckUnlockArea%d" % i, (px, 0, pz), template="Pads/UnlockArea")
        gx, gz = self.kitchen_point(t["x"], 0)
        guarded = at(pad, "TruckBay%d" % i, (gx, 0, gz))
        self.truck(guarded, i, t)
        pad.comp("UnlockArea", unlockedGO=guarded, cost=10)
        return pad

    def player_upgrade(self, parent, x, z):
        """Both variants of the player's pad stand on one spot; the cohort shows one and hides the other."""
        first = self.player_pad_variant(parent, "MainPlayerUpgradable", x, z, speeds=[5.0, 5.6, 6.2, 6.8])
        self.player_pad2 = self.player_pad_variant(parent, "MainPlayerUpgradable2", x, z, speeds=[5.0, 5.5, 6.0, 6.5])
        self.player_pad = first
        return first

    def player_pad_variant(self, parent, kind, x, z, speeds):
        pad = at(parent, kind, (x, 0, z), template="Pads/" + kind)
        levels = []
        for v, cost in enumerate([0, 40, 80, 140]):
            lv = at(pad, "Level%d" % v, pad.world())
            lv.comp("UpgradeLevel", cost=cost, root=lv)
            levels.append(lv)
        pad.comp(kind, upgradeLevels=levels, stackUpgrades=[5, 7, 9, 12], speedUpgrades=speeds)
        return pad

    def drive_thru(self, parent, side, z, cost):
        """A drive-through window in the side wall, its counter inside and its car lane outside, behind an unlock pad."""
        sign = 1 if side == "right" else -1
        x = sign * (self.W / 2 - DRIVE_WALL)
        pad = at(parent, self.unique("DriveThruUnlockArea"), (x - sign * 2.6, 0, z), template="Pads/UnlockArea")
        window = at(pad, self.unique("DriveThru"), (x, 0, z), template="Stations/DriveThru", rot=None if sign > 0 else [0, 180, 0])
        pad.comp("UnlockArea", unlockedGO=window, cost=cost)
        self.drives.append(window)
        return pad

    def drive_lanes(self):
        """Where the car lanes run: nothing of the decor may stand on them."""
        lanes = []
        for step in self.p["chain"]:
            for item in step:
                if item[0] == "drive":
                    sign = 1 if item[1] == "right" else -1
                    lanes.append((sign * (self.W / 2 + DRIVE_LANE - DRIVE_WALL), item[2]))
        return lanes

    def on_truck_lane(self, pos):
        """Whether a prop outside would stand on a truck's road (the road runs out from the kitchen's wall)."""
        for t in self.p["trucks"]:
            x0, z0 = self.kitchen_point(t["x"], 0)
            x1, z1 = self.kitchen_point(t["x"], -40)
            if min(x0, x1) - 2.6 < pos[0] < max(x0, x1) + 2.6 and min(z0, z1) - 2.6 < pos[2] < max(z0, z1) + 2.6:
                return True
        return False

    def idle_booth(self, x, pad_x):
        """The idle booth with its back to the front wall, its counter facing the room, its upgrade pad beside it."""
        z = self.front + 1.2
        booth = at(self.root, "IdleBooth", (x, 0, z), template="Stations/IdleBooth")
        up = at(booth, "IdleBoothUpgrade", (pad_x, 0, z + 0.6), template="Pads/Upgradable")
        levels = []
        for v, cost in enumerate([0, 60, 140, 260]):
            lv = at(up, "Level%d" % v, up.world())
            lv.comp("UpgradeLevel", cost=cost, root=lv)
            levels.append(lv)
        up.comp("Upgradable", upgradeLevels=levels)
        booth.comp("IdleBooth", upgradable=up)

    def mice(self, plan):
        """Mouse holes along the walls and the spot the cheese trap is laid at; the switch removes them all outside
        the mouse-trap cohort."""
        mice = self.root.add(Node("Mice"))
        spot = at(mice, "CheeseTrapSpot", plan["trap"])
        mice.comp("MouseTrapABManager", useThisSpawnPosition=True, cheeseTrapSpawnPosition=spot)
        mice.comp("CheeseTrapManager", spawnPosition=spot)
        for i, (x, z, turn) in enumerate(plan["holes"]):
            at(mice, "MouseHole%d" % (i + 1), (x, 0, z), template="Props/MouseHole", rot=[0, turn, 0])

    def vip_area(self, spot):
        """A raised, carpeted corner roped off on its open sides, the VIP table in its middle. It starts hidden: the
        level shows it only to the VIP cohort. The ropes are looks only, so nobody is ever penned in."""
        x, z = spot[0], spot[1]
        size = spot[2] if len(spot) > 2 else VIP_DAIS
        half = size / 2
        area = at(self.root, "VIPArea", (x, 0, z), active=False)
        dais = at(area, "Dais", (x, 0, z))
        model(dais, "vip_dais", shadows=False)
        dais.scale = [r(size / VIP_DAIS), 1, r(size / VIP_DAIS)]
        open_side = 1 if x < 0 else -1  # the side that faces the middle of the room
        for i, sign in enumerate((-1, 1)):
            rope = at(area, "RopeFront%d" % (i + 1), (x + sign * (half - 0.8), 0.05, z - half + 0.1))
            model(rope, "vip_rope")
            rope.scale = [0.8, 1, 1]
        model(at(area, "RopeSide", (x + open_side * (half - 0.1), 0.05, z - half + 1.5), rot=[0, 90, 0]), "vip_rope")
        table = at(area, "VIPTable", (x, 0, z + 0.3), template="Tables/VIPTable")
        return area, table

    # --- the whole level ----------------------------------------------------------------------------------------
    def build(self):
        p = self.p
        self.build_room()
        kitchen = self.root.add(Node("Kitchen"))
        for i, t in enumerate(p["trucks"]):
            if i == 0:
                self.truck(kitchen, 1, t)
        can = at(kitchen, "GarbageCan", p["can"], template="Stations/GarbageCan")
        self.cans.append(can)
        counter = p.get("counter")
        if counter:
            c = at(kitchen, "Counter", counter)
            model(c, "counter")
            solid(c, (0, 0.5, 0), (4.2, 1, 1))
        dining = self.root.add(Node("DiningRoom"))
        for i, (x, z, kind) in enumerate(p.get("free_tables", [])):
            self.table(dining, "Table%d" % (len(self.tables) + 1), x, z, kind=kind, free=True)
        prog = self.root.add(Node("Progression"))
        entries = []
        for s, step in enumerate(p["chain"]):
            node = prog.add(Node("Step%d" % s))
            pads = []
            for item in step:
                pads.append(self.chain_item(node, item))
            for pad in pads:
                pad.comp("UnlockArea", upgradeGroup=prog) if pad.template == "Pads/UnlockArea" else None
            entries.append(node)
            for k in range(len([x for x in pads if x.template == "Pads/UnlockArea"]) - 1):
                entries.append(prog.add(Node("Step%dPause%d" % (s, k + 1))))
        prog.comp("UpgradeGroup", upgradeGOs=entries)
        # Upgrade pads stay closed until the first table and cooker are both bought, so the start coins cannot
        # be spent on an upgrade before the restaurant earns anything.
        opener = prog.children[0] if len(p["chain"]) < 2 else [c for c in prog.children if c.name == "Step1"][0]
        for n in walk(self.root):
            if n.template == "Pads/Upgradable":
                n.comp("Upgradable", canUpgrade=False)
                at(opener, "Open" + n.name, opener.world()).comp("UpgradeEnabler", upgradable=n)
        # merge the two UnlockArea entries of each pad into one
        for n in walk(self.root):
            merged = {}
            comps = []
            for t, f in n.components:
                if t in merged:
                    merged[t].update(f)
                else:
                    merged[t] = dict(f)
                    comps.append(t)
            n.components = [(t, merged[t]) for t in comps]
        # Whatever a pad guards starts hidden, so a table in a step not shown yet is never seated.
        for n in walk(self.root):
            for t, f in n.components:
                if t == "UnlockArea" and "unlockedGO" in f:
                    f["unlockedGO"].active = False
        self.decor()
        if p.get("idle_booth"):
            self.idle_booth(*p["idle_booth"])
        if p.get("mice"):
            self.mice(p["mice"])
        vip = self.vip_area(p["vip"]) if p.get("vip") else None
        if p.get("wheel"):
            x, z, turn = p["wheel"]
            at(self.root, "WheelOfFortune", (x, 0, z), template="Props/WheelOfFortune", rot=[0, turn, 0])
        spawns = self.root.add(Node("Spawns"))
        ps = at(spawns, "PlayerSpawn", p["spawn"])
        ps.comp("ModelRenderer", model="spawn_marker", castShadows=False, visible=False)
        cs = at(spawns, "CustomerSpawn", (p.get("door", 0), 0, self.front - 4.5))
        coins = at(self.root, "StartCoins", p["coins"])
        coins.comp("CoinGroup")
        n = p.get("start_coins", 20)
        cols = 5
        for i in range(n):
            cx, cz = i % cols, i // cols
            at(coins, "Coin%d" % (i + 1), (p["coins"][0] + (cx - (cols - 1) / 2) * 0.42, 0.05, p["coins"][2] + (cz - (n // cols - 1) / 2) * 0.42), template="Props/Coin")
        side, ez = p["exit"]
        ex = self.W / 2 if side == "right" else -self.W / 2
        exit_ = at(self.root, "Exit", (ex, 0, ez), rot=[0, 90 if side == "right" else -90, 0])
        exit_.comp("LevelCompleteArea", cost=p["exit_cost"], tables=self.tables)
        # The level's sign floats over the floor behind the spawn, where the opening view shows it whole, below the HUD.
        sx, _, sz = p["spawn"]
        label = at(self.root, "LevelText", (sx + SIGN_AT[0], SIGN_AT[1], sz + SIGN_AT[2]))
        label.comp("WorldLabel", size=1.3, color="#FFFFFF", outlineColor=p.get("label", "#B8452F"))
        label.comp("LevelSign")
        fields = {
            "tables": self.tables,
            "cookerParents": [prog],
            "drinkMachinesParents": [prog],
            "trucks": self.trucks,
            "garbageCans": self.cans,
            "startCoins": coins,
            "playerSpawnPos": ps,
            "customerSpawnPos": cs,
            "levelCompleteArea": exit_,
            "maxOrderPerCustomerList": p.get("orders", [1, 2, 2, 3]),
            "maxCustomerPerTableList": p.get("guests", [1, 2, 2, 2]),
            "overrideFirstTable": True,
            "levelStars": p["stars"],
            "levelText": label,
        }
        if self.player_pad:
            fields["mainPlayerUpgradable"] = self.player_pad
            fields["mainPlayerUpgradable2"] = self.player_pad2
        if self.drives:
            fields["driveThrus"] = self.drives
        if vip:
            fields["vipArea"], fields["vipTable"] = vip
        self.root.components.insert(0, ("Level", fields))
        return self.root

    def chain_item(self, node, item):
        kind = item[0]
        if kind == "cooker":
            return self.cooker(node, item[1], item[2], name=item[3] if len(item) > 3 else None)
        if kind == "drink":
            return self.drink(node, *item[1:5])
        if kind == "table":
            _, x, z, cost = item[:4]
            tkind = item[4] if len(item) > 4 else "Tables/RoundTable"
            return self.table(node, "Table%d" % (len(self.tables) + 1), x, z, kind=tkind, cost=cost)
        if kind in ("Waiter", "Unloader"):
            return self.staff(node, kind, item[1], item[2], item[3], *item[4:5])
        if kind == "truck":
            return self.second_truck(node, item[1] + 1, self.p["trucks"][item[1]])
        if kind == "player":
            return self.player_upgrade(node, item[1], item[2])
        if kind == "drive":
            return self.drive_thru(node, item[1], item[2], item[3])
        raise ValueError(kind)

    def decor(self):
        deco = self.root.add(Node("Decor"))
        lanes = self.drive_lanes()
        for i, d in enumerate(self.p.get("decor", [])):
            name, pos = d[0], d[1]
            if any(abs(pos[0] - lx) < 3.6 or (abs(pos[0] - lx) < 5.5 and abs(pos[2] - lz) < 2.5) for lx, lz in lanes):
                continue
            if self.on_truck_lane(pos):
                continue
            n = at(deco, "%s%d" % (name.split("_")[1].capitalize(), i + 1), pos, rot=d[2] if len(d) > 2 and d[2] else None)
            if name == "decor_window" and self.p.get("window"):
                name = self.p["window"]
            model(n, name, colors=d[3] if len(d) > 3 else None, shadows=name not in ("decor_rug",))
            if len(d) > 4:
                n.scale = d[4]
            if name in ("decor_plant", "decor_shelf", "decor_bench", "decor_flowerbed") and inside(self, pos):
                size = {"decor_plant": (0.8, 1.2, 0.8), "decor_shelf": (1.8, 1.8, 0.6), "decor_bench": (1.8, 1, 0.6), "decor_flowerbed": (3, 0.6, 1)}[name]
                solid(n, (0, size[1] / 2, 0), size)


# The VIP corner's raised floor is this wide and deep unless its plan says otherwise.
VIP_DAIS = 4.4

# The drive-through's counter stands this far inside its wall, its car lane this far outside the counter.
DRIVE_WALL = 1.3
DRIVE_LANE = 4.3


def inside(level, pos):
    return abs(pos[0]) < level.W / 2 and level.front < pos[2] < level.back


def walk(n):
    yield n
    for c in n.children:
        yield from walk(c)


def write(plan):
    root = Level(plan).build()
    with open(os.path.join(OUT, plan["name"] + ".json"), "w") as f:
        json.dump(root.to_json(), f, indent=1)
        f.write("\n")


from level_plans import PLANS  # noqa: E402

if __name__ == "__main__":
    for plan in PLANS:
        write(plan)
        print("wrote", plan["name"])
