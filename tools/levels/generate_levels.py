#!/usr/bin/env python3
"""Writes the rooftop level layouts assets/levels/level-01.json .. level-42.json.

Every level is drawn from one fixed seed, so running the script again writes the same files byte for byte
(it carries its own random generator and rounds every number, so the Python version does not matter).
Run it from anywhere:

    python3 tools/levels/generate_levels.py          # rewrite the files
    python3 tools/levels/generate_levels.py --check  # compare only; exit 1 if a committed file differs
                                                     # or leaves something out of the hero's reach

Coordinates are metres. x runs right, y up, the street's surface is y = 0 and play happens on the plane
z = 0; the camera stands at positive z looking back at it, so scenery sits at negative z.
"""

import argparse
import json
import math
import os
import sys

from hero import HERO_HEIGHT, WEB_REACH
from reachability import HeroReach, unreachable

SEED = 0x5C71_5E1F
LEVEL_COUNT = 42
# Past the last level the game replays a random one of these scenes with the hardest line-ups.
RANDOM_SCENES = range(8, 42)
BOSS_EVERY = 6

REACH_MARGIN = 1.0

STAND_EDGE = 0.6        # how far a standing point keeps from the edge of its surface
STAND_HEADROOM = 2.3    # free space a figure needs above a standing point
FIRST_WORLD = 6         # the levels of the first world, where a newcomer learns to swing
STAND_HALF_WIDTH = 0.45
GROUND_SPACING = 1.5    # between two robots' spawn points
ITEM_SPACING = 1.0      # between any two things standing on a surface
AIR_CLEARANCE = 1.6     # between a drone's spawn point and any solid
AIR_SPACING = 2.0
BOSS_CLEARANCE = 3.0
OBSTACLE_CLEARANCE = 2.5

BILLBOARD_DEPTH = 0.6
SPREAD_TRIALS = 6

ATTEMPTS = 60
MASK = (1 << 64) - 1


class Rng:
    """splitmix64: small, fast and the same on every machine."""

    def __init__(self, seed):
        self.state = seed & MASK

    def next(self):
        self.state = (self.state + 0x9E3779B97F4A7C15) & MASK
        z = self.state
        z = ((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9) & MASK
        z = ((z ^ (z >> 27)) * 0x94D049BB133111EB) & MASK
        return z ^ (z >> 31)

    def uniform(self, a, b):
        return a + (b - a) * ((self.next() >> 11) / float(1 << 53))

    def randint(self, a, b):
        return a + self.next() % (b - a + 1)

    def chance(self, p):
        return self.uniform(0.0, 1.0) < p

    def choice(self, items):
        return items[self.randint(0, len(items) - 1)]


def snap(v):
    """Keeps every edge on a 5 cm grid so that tops and standing points match exactly."""
    return round(v * 20.0) / 20.0


class Box:
    """An axis-aligned solid in the play plane, with its depth along z."""

    def __init__(self, x0, x1, y0, y1, z_centre, depth):
        self.x0, self.x1 = snap(min(x0, x1)), snap(max(x0, x1))
        self.y0, self.y1 = snap(min(y0, y1)), snap(max(y0, y1))
        self.z_centre = z_centre
        self.depth = depth

    def distance(self, x, y):
        dx = max(self.x0 - x, 0.0, x - self.x1)
        dy = max(self.y0 - y, 0.0, y - self.y1)
        return math.hypot(dx, dy)

    def overlaps(self, x0, x1, y0, y1):
        return self.x0 < x1 and x0 < self.x1 and self.y0 < y1 and y0 < self.y1

    def json(self):
        return {
            "centre": [(self.x0 + self.x1) / 2, (self.y0 + self.y1) / 2, self.z_centre],
            "size": [self.x1 - self.x0, self.y1 - self.y0, self.depth],
        }


def wall(x0, x1, y0, y1):
    return Box(x0, x1, y0, y1, -1.0, 4.0)


def rooftop(x0, x1, y0, y1):
    return Box(x0, x1, y0, y1, -1.5, 5.0)


def billboard(x0, x1, y0, y1):
    return Box(x0, x1, y0, y1, -0.2, BILLBOARD_DEPTH)


def gap_between(a, b):
    dx = max(a.x0 - b.x1, b.x0 - a.x1, 0.0)
    dy = max(a.y0 - b.y1, b.y0 - a.y1, 0.0)
    return math.hypot(dx, dy)


def tidy(walls, roofs):
    """Drops billboards that crowd another solid: a swing needs air around its anchor."""
    kept = [b for b in walls if b.depth != BILLBOARD_DEPTH]
    for b in walls:
        if b.depth == BILLBOARD_DEPTH and all(gap_between(b, o) >= 1.5 for o in kept + roofs):
            kept.append(b)
    return kept, roofs


def is_boss_level(n):
    return n % BOSS_EVERY == 0


# ---------------------------------------------------------------------------------------------------------
# How many enemies of each class a level can field. The line-up of level t: the units forced on that level,
# possibly a mother ship forced by the cadence counter (any level from 10), then random picks while the
# line-up's power is below a target drawn from the stage band; every pick adds at least 1.0, so at most
# ceil(top of band - forced power) picks follow. Ground robots are the basic and rocket enemies; everything
# else flies, and flying kinds join the pool at level 6. The test project holds the same rule.
# ---------------------------------------------------------------------------------------------------------

STAGE_TOPS = [(3, 3.8), (5, 6.1), (17, 7.0), (23, 9.0), (31, 10.0), (None, 11.0)]
FORCED = {  # level: (ground units, air units, power)
    5: (1, 0, 1.5),
    6: (0, 1, 2.0),
    8: (0, 1, 2.5),
    10: (2, 2, 10.5),
    13: (0, 1, 2.5),
    16: (0, 1, 2.5),
    20: (0, 1, 2.5),
}


def stage_top(t):
    for last, top in STAGE_TOPS:
        if last is None or t <= last:
            return top
    raise AssertionError


def line_up_bound(t):
    ground, air, power = FORCED.get(t, (0, 0, 0.0))
    picks = max(0, math.ceil(round(stage_top(t) - power, 6)))
    ground += picks
    if t >= 10:
        air += 1
    if t >= 6:
        air += picks
    return ground, air


def layout_bound(n):
    ground, air = line_up_bound(n)
    if n in RANDOM_SCENES:
        late_ground, late_air = line_up_bound(LEVEL_COUNT + 1)
        ground, air = max(ground, late_ground), max(air, late_air)
    return ground, air


# ---------------------------------------------------------------------------------------------------------
# Shapes. Each returns (walls, rooftops): walls are building sides, towers and billboards to swing from,
# rooftops are blocks and ledges whose tops robots, hostages and loose objects stand on.
# ---------------------------------------------------------------------------------------------------------


def canyon(rng, w, h):
    left, right = -w / 2, w / 2
    tw_l, tw_r = rng.uniform(3.5, 5.0), rng.uniform(3.5, 5.0)
    walls = [wall(left, left + tw_l, 0, h * rng.uniform(0.82, 0.95)),
             wall(right - tw_r, right, 0, h * rng.uniform(0.72, 0.9))]
    inner_l, inner_r = left + tw_l, right - tw_r
    roofs = []
    gap = rng.uniform(2.5, 3.5)
    width = (inner_r - inner_l - 3 * gap) / 2
    if width >= 3.0:
        x = inner_l + gap
        for _ in range(2):
            roofs.append(rooftop(x, x + width, 0, rng.uniform(3.0, max(3.5, h * 0.28))))
            x += width + gap
    y = rng.uniform(h * 0.3, h * 0.38)
    side = rng.randint(0, 1)
    while y < h * 0.8:
        lw = rng.uniform(3.0, 4.0)
        if side == 0:
            roofs.append(rooftop(inner_l, inner_l + lw, y - 0.8, y))
        else:
            roofs.append(rooftop(inner_r - lw, inner_r, y - 0.8, y))
        side = 1 - side
        y += rng.uniform(4.5, 6.0)
    return walls, roofs


def stepped(rng, w, h):
    left, right = -w / 2, w / 2
    tower = rng.uniform(3.5, 4.5)
    count = max(2, int((w - tower) // 5.5))
    # An alley between two blocks is wide enough for a robot in it and the hero swinging in beside it.
    gaps = [rng.uniform(2.8, 3.4) for _ in range(count)]
    span = w - tower - sum(gaps)
    widths = [span / count] * count
    rise = h * 0.5 / count
    roofs = []
    x = left
    for i in range(count):
        top = 3.0 + rise * i + rng.uniform(-0.8, 0.8)
        roofs.append(rooftop(x, x + widths[i], 0, top))
        x += widths[i] + gaps[i]
    walls = [wall(right - tower, right, 0, h * rng.uniform(0.85, 0.95))]
    for i in range(1 + int(w // 14)):
        bx = left + w * (0.25 + 0.5 * i / max(1, int(w // 14))) + rng.uniform(-1.5, 1.5)
        by = h * rng.uniform(0.62, 0.78)
        walls.append(billboard(bx - 2.0, bx + 2.0, by, by + 2.2))
    if rng.chance(0.5):
        walls, roofs = mirror(walls), mirror(roofs)
    return walls, roofs


def bridge(rng, w, h):
    left, right = -w / 2, w / 2
    block = w * rng.uniform(0.3, 0.34)
    h_l, h_r = h * rng.uniform(0.3, 0.42), h * rng.uniform(0.3, 0.42)
    roofs = [rooftop(left, left + block, 0, h_l), rooftop(right - block, right, 0, h_r)]
    tw = rng.uniform(3.0, 4.0)
    walls = [wall(left, left + tw, h_l, h * rng.uniform(0.85, 0.95)),
             wall(right - tw, right, h_r, h * rng.uniform(0.8, 0.92))]
    deck = max(h_l, h_r) + rng.uniform(5.0, 7.0)
    # The bridge is broken in the middle: a whole deck from tower to tower would shut the street off from the sky.
    gap = rng.uniform(2.6, 3.4)
    split = rng.uniform(-1.0, 1.0)
    roofs.append(rooftop(left + tw, split - gap / 2, deck - 0.9, deck))
    roofs.append(rooftop(split + gap / 2, right - tw, deck - 0.9, deck))
    kiosk = rng.uniform(2.8, 3.6)
    mid = rng.uniform(-1.5, 1.5)
    roofs.append(rooftop(mid - kiosk / 2, mid + kiosk / 2, 0, rng.uniform(2.2, 3.0)))
    return walls, roofs


def shaft(rng, w, h):
    left, right = -w / 2, w / 2
    opening = rng.uniform(11.0, 13.0)
    thick = (w - opening) / 2
    walls = [wall(left, left + thick, 0, h * rng.uniform(0.88, 0.96)),
             wall(right - thick, right, 0, h * rng.uniform(0.8, 0.92))]
    inner_l, inner_r = left + thick, right - thick
    roofs = []
    y = rng.uniform(4.0, 5.0)
    side = rng.randint(0, 1)
    while y < h * 0.82:
        lw = rng.uniform(2.8, 3.6)
        if side == 0:
            roofs.append(rooftop(inner_l, inner_l + lw, y - 0.8, y))
        else:
            roofs.append(rooftop(inner_r - lw, inner_r, y - 0.8, y))
        side = 1 - side
        y += rng.uniform(3.8, 4.6)
    return walls, roofs


def plaza(rng, w, h):
    left, right = -w / 2, w / 2
    b_l, b_r = rng.uniform(4.5, 6.0), rng.uniform(4.5, 6.0)
    h_l, h_r = rng.uniform(4.0, 7.0), rng.uniform(5.0, 9.0)
    roofs = [rooftop(left, left + b_l, 0, h_l), rooftop(right - b_r, right, 0, h_r)]
    tw = rng.uniform(2.5, 3.5)
    walls = []
    if rng.chance(0.5):
        walls.append(wall(left, left + tw, h_l, h * rng.uniform(0.82, 0.92)))
    else:
        walls.append(wall(right - tw, right, h_r, h * rng.uniform(0.82, 0.92)))
    count = 2 + int(w // 12)
    inner_l, inner_r = left + b_l + 2.5, right - b_r - 2.5
    for i in range(count):
        bx = inner_l + (inner_r - inner_l) * (i + 0.5) / count + rng.uniform(-1.0, 1.0)
        by = h * (0.4 + 0.35 * ((i * 7) % count) / max(1, count - 1)) + rng.uniform(-1.0, 1.0)
        half = rng.uniform(1.5, 2.3)
        walls.append(billboard(bx - half, bx + half, by, by + rng.uniform(1.8, 2.4)))
    kiosk = rng.uniform(3.0, 3.8)
    mid = rng.uniform(-2.0, 2.0)
    roofs.append(rooftop(mid - kiosk / 2, mid + kiosk / 2, 0, rng.uniform(2.2, 3.0)))
    return walls, roofs


def arena(rng, w, h):
    """A boss fight: towers at both edges, low platforms at their feet and an open middle."""
    left, right = -w / 2, w / 2
    tw = rng.uniform(3.5, 4.5)
    walls = [wall(left, left + tw, 0, h * rng.uniform(0.85, 0.92)),
             wall(right - tw, right, 0, h * rng.uniform(0.85, 0.92))]
    pw = rng.uniform(3.5, 4.5)
    ph = rng.uniform(2.5, 3.5)
    roofs = [rooftop(left + tw, left + tw + pw, 0, ph), rooftop(right - tw - pw, right - tw, 0, ph)]
    ledge = h * rng.uniform(0.4, 0.5)
    roofs.append(rooftop(left + tw, left + tw + 3.0, ledge - 0.8, ledge))
    roofs.append(rooftop(right - tw - 3.0, right - tw, ledge - 0.8, ledge))
    by = h * rng.uniform(0.74, 0.8)
    inner = w - 2 * tw
    for bx in ((-inner / 4, inner / 4) if inner >= 16.0 else (0.0,)):
        walls.append(billboard(bx - 2.0, bx + 2.0, by, by + 2.2))
    return walls, roofs


def mirror(boxes):
    return [Box(-b.x1, -b.x0, b.y0, b.y1, b.z_centre, b.depth) for b in boxes]


SHAPES = {"canyon": canyon, "stepped": stepped, "bridge": bridge, "shaft": shaft, "plaza": plaza}


# ---------------------------------------------------------------------------------------------------------
# Placing things.
# ---------------------------------------------------------------------------------------------------------


class Spot:
    def __init__(self, x, y, surface):
        self.x, self.y, self.surface = snap(x), snap(y), surface

    def distance(self, other):
        return math.hypot(self.x - other.x, self.y - other.y)

    def json(self):
        return [self.x, self.y, 0.0]


def standing_spots(solids, surfaces, h):
    spots = []
    for index, s in enumerate(surfaces):
        x = s.x0 + STAND_EDGE
        while x <= s.x1 - STAND_EDGE + 1e-9:
            top = s.y1
            clear = top + STAND_HEADROOM <= h and not any(
                o.overlaps(x - STAND_HALF_WIDTH, x + STAND_HALF_WIDTH, top + 0.02, top + STAND_HEADROOM)
                for o in solids)
            if clear:
                spots.append(Spot(x, top, index))
            x += 0.5
    return spots


def air_spots(solids, w, h, clearance):
    spots = []
    y = 3.5
    while y <= h - 1.5 + 1e-9:
        x = -w / 2 + 1.5
        while x <= w / 2 - 1.5 + 1e-9:
            if all(o.distance(x, y) >= clearance for o in solids):
                spots.append(Spot(x, y, -1))
            x += 1.0
        y += 1.0
    return spots


def spread(rng, candidates, count, taken, spacing):
    """Picks count candidates at least spacing apart, from each other and from what is already taken.

    Each pick is the best of a few random candidates (the one farthest from everything picked), which spreads
    the picks over the level without crowding them all against its edges.
    """
    chosen = []
    pool = [c for c in candidates if all(c.distance(t) >= spacing for t in taken)]
    while len(chosen) < count:
        if not pool:
            return None
        ref = taken + chosen
        trials = [rng.choice(pool) for _ in range(SPREAD_TRIALS)]
        pick = trials[0] if not ref else max(trials, key=lambda c: min(c.distance(t) for t in ref))
        chosen.append(pick)
        pool = [c for c in pool if c.distance(pick) >= spacing]
    return chosen


def reach_point(start, walls):
    """The nearest point, within web reach, of a wall reaching above the hero's head; None when there is none."""
    head = start.y + HERO_HEIGHT
    best = None
    for b in walls:
        if b.y1 <= head:
            continue
        y0 = max(b.y0, head)
        px = min(max(start.x, b.x0), b.x1)
        py = min(max(start.y, y0), b.y1)
        d = math.hypot(px - start.x, py - start.y)
        if d <= WEB_REACH - REACH_MARGIN and (best is None or d < best[0]):
            best = (d, Spot(px, py, -1))
    return None if best is None else best[1]


# How far from the hero, across and up, the opening view shows the play area between the HUD and the banner at
# 540 x 960 (the level camera 20 units out): the first press must be on a wall the player can see.
FIRST_VIEW = 4.5


def first_press_point(start, walls):
    """Where the first level's hand shows the first press: a point on a wall's edge in the opening view, as near
    45 degrees up and to the side of the hero and as long a line as the view allows, kept clear of the wall's
    corners and far enough that the hand never covers the hero. None when no wall has such a point."""
    body = start.y + HERO_HEIGHT / 2
    best = None
    for b in walls:
        inset = 0.4
        edges = []
        steps = 16
        for i in range(steps + 1):
            t = i / steps
            x = b.x0 + inset + (b.x1 - b.x0 - 2 * inset) * t
            y = b.y0 + inset + (b.y1 - b.y0 - 2 * inset) * t
            # Only the faces turned towards the hero: a line meets those first.
            if body < b.y0:
                edges.append((x, b.y0))
            if start.x < b.x0:
                edges.append((b.x0, y))
            if start.x > b.x1:
                edges.append((b.x1, y))
        for px, py in edges:
            dx, dy = px - start.x, py - body
            d = math.hypot(dx, dy)
            if dy <= 1.0 or abs(dx) > FIRST_VIEW or dy > FIRST_VIEW or not 3.5 <= d <= WEB_REACH - REACH_MARGIN:
                continue
            # A point inside another wall (where two walls touch) would not take the press.
            if any(o is not b and o.x0 < px < o.x1 and o.y0 < py < o.y1 for o in walls):
                continue
            angle = math.degrees(math.atan2(dy, abs(dx)))
            score = abs(angle - 45.0) / 10.0 + abs(d - 7.0) / 2.0
            if best is None or score < best[0]:
                best = (score, Spot(snap(px), snap(py), -1))
    return None if best is None else best[1]


def add_ledge(rng, walls, roofs, w, h, under):
    """Hangs one more ledge on a wall's side where there is room, for levels short of standing places; `under` is
    the free height kept below it."""
    solids = walls + roofs
    for _ in range(40):
        b = rng.choice(walls)
        y = snap(rng.uniform(4.0, h - 4.0))
        if y > b.y1 - 1.0 or y - 0.8 < b.y0:
            continue
        lw = rng.uniform(2.8, 3.6)
        x0, x1 = (b.x1, b.x1 + lw) if rng.chance(0.5) else (b.x0 - lw, b.x0)
        if x0 < -w / 2 or x1 > w / 2:
            continue
        if any(o.overlaps(x0 - 1.0, x1 + 1.0, y - 0.8 - under, y + STAND_HEADROOM + 0.5) for o in solids if o is not b):
            continue
        roofs.append(rooftop(x0, x1, y - 0.8, y))
        return True
    return False


def safe_zone(roof):
    """The box on a rooftop's middle where a carried hostage is set down."""
    cx = snap((roof.x0 + roof.x1) / 2)
    return Box(cx - 1.5, cx + 1.5, roof.y1, roof.y1 + 2.5, 0.0, 3.0)


def hostage_count(n):
    if n % 4 != 3:
        return 0
    return 1 if n < 20 else 2


def place(rng, n, w, h, walls, roofs):
    ground = Box(-w / 2 - 20.0, w / 2 + 20.0, -1.0, 0.0, -2.0, 14.0)
    solids = walls + roofs
    surfaces = roofs + [Box(-w / 2, w / 2, -1.0, 0.0, -2.0, 14.0)]
    stands = standing_spots(solids, surfaces, h)
    street = len(surfaces) - 1
    need_ground, need_air = layout_bound(n)
    need_ground += 1
    need_air = max(2, need_air + 1)

    # The hero starts on a rooftop, on the outer part of one side, with a wall to swing from in reach.
    starts = [s for s in stands if s.surface != street and s.y >= 2.0 and reach_point(s, walls) is not None]
    if not starts:
        return None
    side = -1 if n == 1 or rng.chance(0.5) else 1
    outer = [s for s in starts if s.x * side >= w * 0.15]
    start = rng.choice(outer or starts)
    # Only what the hero can get to from there is a place for anything.
    reach = HeroReach(solids + [ground], -w / 2, w / 2, h, start.x, start.y, WEB_REACH)
    stands_in_reach = [s for s in stands if reach.touches_standing(s.x, s.y)]

    boss = None
    if is_boss_level(n) or n in RANDOM_SCENES:
        open_air = [s for s in air_spots(solids, w, h, BOSS_CLEARANCE)
                    if h * 0.3 <= s.y <= h * 0.7 and s.distance(start) >= 6.0 and reach.touches(s.x, s.y)]
        if not open_air:
            return None
        # Roomy enough is enough; among roomy places the boss prefers the middle of the level.
        boss = max(open_air, key=lambda s: (min(5.0, min(o.distance(s.x, s.y) for o in solids)), -abs(s.x)))

    punchable = [s for s in stands_in_reach if s.distance(start) >= 3.0 and reach.punchable_robot(s.x, s.y)]
    robots = spread(rng, punchable, need_ground, [], GROUND_SPACING)
    if robots is None:
        return None
    air_free = [s for s in air_spots(solids, w, h, AIR_CLEARANCE) if reach.touches(s.x, s.y)]
    flying_taken = [boss] if boss else []
    drones = spread(rng, [s for s in air_free if s.distance(start) >= 4.0 and (boss is None or s.distance(boss) >= 3.5)],
                    need_air, flying_taken, AIR_SPACING)
    if drones is None:
        return None
    flying_taken += drones

    standing_taken = list(robots) + [start]
    hostages = spread(rng, [s for s in stands_in_reach if s.surface != street and s.y >= 3.0 and s.distance(start) >= 4.0],
                      hostage_count(n), standing_taken, ITEM_SPACING)
    if hostages is None:
        return None
    standing_taken += hostages

    safe_zones = []
    if hostages:
        zones = [safe_zone(r) for i, r in enumerate(roofs) if r.x1 - r.x0 >= 3.4 and i not in {s.surface for s in hostages}
                 and not any(o.overlaps(r.x0 + 0.1, r.x1 - 0.1, r.y1 + 0.02, r.y1 + 2.5) for o in solids)]
        zones = [z for z in zones if reach.inside(z.x0, z.x1, z.y0, z.y1)]
        if not zones:
            return None
        safe_zones.append(rng.choice(zones))

    loose = spread(rng, [s for s in stands_in_reach if s.distance(start) >= 2.0], 1 + n // 14 if n >= 2 else 0,
                   standing_taken, ITEM_SPACING)
    if loose is None:
        return None

    keys = []
    if n % 2 == 0:
        high = sorted(air_free, key=lambda s: -s.y)[: max(1, len(air_free) // 3)]
        keys = spread(rng, high, 1, flying_taken, AIR_SPACING)
        if keys is None:
            return None
        flying_taken += keys

    bubble = None
    if n >= 2:
        middle = [s for s in air_free if h * 0.3 <= s.y <= h * 0.6 and s.distance(start) >= 4.0]
        picked = spread(rng, middle, 1, flying_taken, AIR_SPACING)
        if picked is None:
            return None
        bubble = picked[0]
        flying_taken.append(bubble)

    obstacles = []
    if n >= 4:
        roomy = [s for s in air_spots(solids, w, h, OBSTACLE_CLEARANCE) if s.distance(start) >= 5.0]
        obstacles = spread(rng, roomy, 1 + n // 15, flying_taken, 3.0)
        if obstacles is None:
            return None

    tutorial = first_press_point(start, walls) if n == 1 else None

    margin_x, margin_y = 10.0, 16.0
    return {
        "ground": ground.json(),
        "tapPlane": {"centre": [0.0, h / 2, 0.0], "size": [w + 2 * margin_x, h + 2 * margin_y, 0.1]},
        "walls": [b.json() for b in walls],
        "rooftops": [b.json() for b in roofs],
        "heroStart": start.json(),
        "groundSpawns": [s.json() for s in robots],
        "airSpawns": [s.json() for s in drones],
        "bossSpawn": boss.json() if boss else None,
        "keys": [s.json() for s in keys],
        "hostages": [s.json() for s in hostages],
        "safeZones": [b.json() for b in safe_zones],
        "looseObjects": [s.json() for s in loose],
        "powerUpBubble": bubble.json() if bubble else None,
        "tutorial": tutorial.json() if tutorial else None,
        "obstacles": [s.json() for s in obstacles],
        "scenery": [b.json() for b in skyline(rng, w, h)],
    }


def skyline(rng, w, h):
    """Background blocks well behind the play plane, wider than the level so the camera never sees their end."""
    blocks = []
    x = -w / 2 - 14.0
    while x < w / 2 + 14.0:
        bw = rng.uniform(4.0, 9.0)
        bh = rng.uniform(8.0, h * 1.25)
        z = snap(rng.uniform(-30.0, -18.0))
        blocks.append(Box(x, x + bw, 0.0, bh, z, snap(rng.uniform(6.0, 10.0))))
        x += bw + rng.uniform(0.5, 2.0)
    return blocks


def level_size(rng, n):
    w = 18.0 + 0.45 * (n - 1) + rng.uniform(-1.0, 1.0)
    h = 24.0 + 0.5 * (n - 1) + rng.uniform(-1.0, 1.0)
    if is_boss_level(n):
        w += 2.0
    return snap(w), snap(h)


def pick_shape(rng, n, previous):
    if is_boss_level(n):
        return "arena"
    if n == 1:
        return "stepped"
    names = [k for k in SHAPES if k != previous]
    return rng.choice(names)


def ledge_clearance(n):
    """The free height under a hung ledge. In the first world a newcomer must never squeeze into a slot under one and
    be unable to find the way out; later a metre is enough (a shelf the hero can be hooked out of)."""
    return STAND_HEADROOM if n <= FIRST_WORLD else 1.0


def build_level(n, previous):
    for attempt in range(ATTEMPTS):
        rng = Rng(SEED ^ (n * 0x1000193) ^ (attempt << 40))
        w, h = level_size(rng, n)
        shape = pick_shape(rng, n, previous)
        walls, roofs = tidy(*(arena if shape == "arena" else SHAPES[shape])(rng, w, h))
        for _ in range(12):
            things = place(rng, n, w, h, walls, roofs)
            if things is not None:
                layout = {"level": n, "archetype": shape,
                          "bounds": {"min": [-w / 2, 0.0], "max": [w / 2, h]}}
                layout.update(things)
                return layout
            if not add_ledge(rng, walls, roofs, w, h, ledge_clearance(n)):
                break
    raise SystemExit(f"level {n}: no layout fits after {ATTEMPTS} attempts")


# ---------------------------------------------------------------------------------------------------------
# Writing: one box or point per line keeps the files readable and their diffs small.
# ---------------------------------------------------------------------------------------------------------


def number(v):
    v = round(float(v), 3)
    if v == 0:
        v = 0.0
    return repr(v)


def inline(value):
    if isinstance(value, list):
        return "[" + ", ".join(inline(v) for v in value) + "]"
    if isinstance(value, dict):
        return "{ " + ", ".join(f"{json.dumps(k)}: {inline(v)}" for k, v in value.items()) + " }"
    if isinstance(value, float):
        return number(value)
    return json.dumps(value)


def render(layout):
    lines = ["{"]
    items = list(layout.items())
    for i, (key, value) in enumerate(items):
        comma = "," if i < len(items) - 1 else ""
        if isinstance(value, list) and value and isinstance(value[0], (list, dict)):
            lines.append(f"  {json.dumps(key)}: [")
            for j, entry in enumerate(value):
                lines.append(f"    {inline(entry)}" + ("," if j < len(value) - 1 else ""))
            lines.append(f"  ]{comma}")
        else:
            lines.append(f"  {json.dumps(key)}: {inline(value)}{comma}")
    lines.append("}")
    return "\n".join(lines) + "\n"


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--check", action="store_true", help="compare with the committed files instead of writing")
    args = parser.parse_args()
    root = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
    folder = os.path.join(root, "assets", "levels")
    os.makedirs(folder, exist_ok=True)
    stale, faults = [], []
    previous = None
    for n in range(1, LEVEL_COUNT + 1):
        layout = build_level(n, previous)
        previous = layout["archetype"]
        text = render(layout)
        path = os.path.join(folder, f"level-{n:02d}.json")
        if args.check:
            try:
                with open(path, encoding="utf-8") as f:
                    text, fresh = f.read(), text
                if text != fresh:
                    stale.append(path)
            except FileNotFoundError:
                stale.append(path)
                continue
        else:
            with open(path, "w", encoding="utf-8", newline="\n") as f:
                f.write(text)
        # The generator places everything in reach; this also holds the committed files to it.
        try:
            faults += [f"{path}: out of the hero's reach: {p}" for p in unreachable(json.loads(text), WEB_REACH)]
        except (ValueError, KeyError, TypeError) as e:
            faults.append(f"{path}: cannot be read as a layout ({e})")
    for path in stale:
        print(f"differs from the generator: {path}", file=sys.stderr)
    for fault in faults:
        print(fault, file=sys.stderr)
    if stale or faults:
        return 1
    print(f"{LEVEL_COUNT} layouts {'match' if args.check else 'written to ' + folder}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
