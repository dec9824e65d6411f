"""Where the hero can get to in a layout: a flood fill over the play plane z = 0, inside the level's bounds.

The plane is cut into square cells. A cell is open when the hero's round body, centred on it, touches no solid
(walls, rooftops, the street). A cell is held when a web line from it can catch, within web reach, a solid that
rises above the body's centre less RISE (a swing carries the hero a little past the highest point it pulls
towards). A line sticks to the first solid it meets; the nearest point of the solids that rise that high is
always in sight (a line to it crosses nothing nearer that rises as high), so no line of sight is cast. From the
start the hero moves to a neighbouring open cell: sideways or up only into held cells, where a line can carry it;
down always, by falling. Momentum is left out, so the fill errs on the short side.

A thing is in reach when a reached cell lies within a fist's reach of it (of a standing figure's chest), a safe
zone when a reached cell lies inside it, and a ground robot when the hero can also be beside it, clear of its
body and within a fist's reach, on both sides: a robot met from one side only, in an alley or against a wall,
lasts. The test project holds the same rule (tests/Skyline.Game.Tests/Levels/HeroReach.cs and LayoutReach.cs);
change both together.
"""

import math

from hero import BODY_RADIUS, FIST_REACH, STAND_HEIGHT

CELL = 0.1
# Cell centres sit a quarter cell off the 5 cm grid that every edge and point of a layout keeps to, so no centre
# falls on the border of a solid or of a reach, and every machine's rounding gives the same cells.
CELL_OFFSET = 0.025
ROBOT_HALF_WIDTH = 0.3
ROBOT_HEIGHT = 1.8
RISE = 2.0


class HeroReach:
    def __init__(self, solids, x_min, x_max, y_max, start_x, start_y, web_reach):
        """solids: objects with x0, x1, y0, y1 (the street among them); start: the hero's standing point."""
        self.k0 = math.ceil((x_min - CELL_OFFSET) / CELL)
        self.nx = math.floor((x_max - CELL_OFFSET) / CELL) - self.k0 + 1
        self.ny = math.floor((y_max - CELL_OFFSET) / CELL) + 1
        self.open = self._open_cells(solids)
        held = self._held_cells(solids, web_reach)
        self.reached = bytearray(self.nx * self.ny)
        self.start = self._cell(start_x, start_y + STAND_HEIGHT)
        if self.start is not None and self.open[self.start]:
            self._fill(held)

    def _x(self, i):
        return (self.k0 + i) * CELL + CELL_OFFSET

    @staticmethod
    def _y(j):
        return j * CELL + CELL_OFFSET

    def _cell(self, x, y):
        """The cell whose centre is nearest the point."""
        i, j = round((x - CELL_OFFSET) / CELL) - self.k0, round((y - CELL_OFFSET) / CELL)
        return j * self.nx + i if 0 <= i < self.nx and 0 <= j < self.ny else None

    def _columns(self, a, b):
        """The cells of a row whose centres lie in [a, b]."""
        lo = max(0, math.ceil((a - CELL_OFFSET) / CELL) - self.k0)
        hi = min(self.nx - 1, math.floor((b - CELL_OFFSET) / CELL) - self.k0)
        return lo, hi

    def _rows(self, a, b):
        return max(0, math.ceil((a - CELL_OFFSET) / CELL)), min(self.ny - 1, math.floor((b - CELL_OFFSET) / CELL))

    def _open_cells(self, solids):
        cells = bytearray([1]) * (self.nx * self.ny)
        r = BODY_RADIUS
        for b in solids:
            j_lo, j_hi = self._rows(b.y0 - r, b.y1 + r)
            for j in range(j_lo, j_hi + 1):
                dy = max(b.y0 - self._y(j), 0.0, self._y(j) - b.y1)
                if dy >= r:
                    continue
                s = math.sqrt(r * r - dy * dy)
                lo, hi = self._columns(b.x0 - s, b.x1 + s)
                if lo <= hi:
                    cells[j * self.nx + lo:j * self.nx + hi + 1] = bytes(hi - lo + 1)
        return cells

    def _held_cells(self, solids, reach):
        cells = bytearray(self.nx * self.ny)
        for j in range(self.ny):
            y = self._y(j)
            for b in solids:
                if b.y1 <= y - RISE:
                    continue
                dy = max(b.y0 - y, 0.0, y - b.y1)
                if dy > reach:
                    continue
                s = math.sqrt(reach * reach - dy * dy)
                lo, hi = self._columns(b.x0 - s, b.x1 + s)
                if lo <= hi:
                    cells[j * self.nx + lo:j * self.nx + hi + 1] = b"\x01" * (hi - lo + 1)
        return cells

    def _fill(self, held):
        nx, size, free, reached = self.nx, len(self.open), self.open, self.reached
        # Open cells that a line can carry the hero into from any side.
        carried = (int.from_bytes(free, "little") & int.from_bytes(held, "little")).to_bytes(size, "little")
        reached[self.start] = 1
        todo = [self.start]
        while todo:
            c = todo.pop()
            i = c % nx
            for n, ok in ((c - 1, i > 0), (c + 1, i < nx - 1), (c + nx, c + nx < size)):
                if ok and carried[n] and not reached[n]:
                    reached[n] = 1
                    todo.append(n)
            n = c - nx
            if n >= 0 and free[n] and not reached[n]:
                reached[n] = 1
                todo.append(n)

    def started(self):
        return self.start is not None and self.open[self.start]

    def _any_in(self, x0, x1, y0, y1, within=None):
        i_lo, i_hi = self._columns(x0, x1)
        j_lo, j_hi = self._rows(y0, y1)
        for j in range(j_lo, j_hi + 1):
            for i in range(i_lo, i_hi + 1):
                if self.reached[j * self.nx + i] and (within is None or within(self._x(i), self._y(j))):
                    return True
        return False

    def touches(self, x, y):
        """A reached cell lies within a fist's reach of the point."""
        d = FIST_REACH
        return self._any_in(x - d, x + d, y - d, y + d, lambda cx, cy: math.hypot(cx - x, cy - y) <= d)

    def touches_standing(self, x, y):
        return self.touches(x, y + STAND_HEIGHT)

    def inside(self, x0, x1, y0, y1):
        return self._any_in(x0, x1, y0, y1)

    def beside_robot(self, x, y, side):
        """The hero can be on that side (-1 or 1) of a robot standing at (x, y), clear of it and within a punch."""
        near = ROBOT_HALF_WIDTH + BODY_RADIUS
        a, b = (x + near, x + near + FIST_REACH) if side > 0 else (x - near - FIST_REACH, x - near)
        return self._any_in(a, b, y + BODY_RADIUS, y + ROBOT_HEIGHT)

    def punchable_robot(self, x, y):
        return self.beside_robot(x, y, -1) and self.beside_robot(x, y, 1)


class _Solid:
    def __init__(self, box):
        (cx, cy, _), (w, h, _) = box["centre"], box["size"]
        self.x0, self.x1, self.y0, self.y1 = cx - w / 2, cx + w / 2, cy - h / 2, cy + h / 2


def unreachable(layout, web_reach):
    """What of a written layout the hero cannot get to, worded for a person; empty when everything is in reach."""
    solids = [_Solid(b) for b in layout["walls"] + layout["rooftops"] + [layout["ground"]]]
    (x_min, _), (x_max, y_max) = layout["bounds"]["min"], layout["bounds"]["max"]
    start = layout["heroStart"]
    reach = HeroReach(solids, x_min, x_max, y_max, start[0], start[1], web_reach)
    if not reach.started():
        return [f"the hero's start {start} has no room for the body"]
    found = []
    for p in layout["groundSpawns"]:
        for side, name in ((-1, "left"), (1, "right")):
            if not reach.beside_robot(p[0], p[1], side):
                found.append(f"ground spawn {p}: no room to punch from the {name}")
    standing = [("hostage", p) for p in layout["hostages"]] + [("loose object", p) for p in layout["looseObjects"]]
    found += [f"{what} {p}: out of reach" for what, p in standing if not reach.touches_standing(p[0], p[1])]
    flying = [("air spawn", p) for p in layout["airSpawns"]] + [("key", p) for p in layout["keys"]]
    for member, what in (("bossSpawn", "boss spawn"), ("powerUpBubble", "power-up bubble")):
        if layout.get(member):
            flying.append((what, layout[member]))
    found += [f"{what} {p}: out of reach" for what, p in flying if not reach.touches(p[0], p[1])]
    for z in layout["safeZones"]:
        s = _Solid(z)
        if not reach.inside(s.x0, s.x1, s.y0, s.y1):
            found.append(f"safe zone at {z['centre']}: out of reach")
    return found
