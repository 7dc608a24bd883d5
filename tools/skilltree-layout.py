#!/usr/bin/env python3
"""Lays the skill tree out from its unlock graph and writes the positions as data.

Reads src/Delvemore/Scrips/SkillTreeData/graph.tsv and nodes.tsv, places every node on rings around the
root (MoreRock1) by its distance in the graph, each node's branch getting an angle share by its size, then
nudges nodes until no two overlap and no line passes under a node it does not join. Writes
src/Delvemore/Scrips/SkillTreeData/layout.tsv:

    node  <stem>  <x>  <y>              centre of the node's button, tree units (y up)
    line  <index> <from stem> <to stem> one of the tree's lines, from the node bought to the node revealed
    last  <n>     <from stem> <to stem> the line before key piece n (lastLine<n>)

Run it after editing the graph:  python3 tools/skilltree-layout.py
It exits non-zero when it cannot meet the rules (and writes nothing).
"""
import math, os, sys, collections

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DATA = os.path.join(ROOT, "src/Delvemore/Scrips/SkillTreeData")
NODE = 96.0          # a node's button is NODE x NODE
GAP = 36.0           # at least this much between two buttons
CLEAR = NODE * 0.5 + 10  # a line keeps this far from the centre of any node it does not join
RING = 185.0         # distance between rings
FIRST = 260.0        # radius of the first ring
SPRING = 0.12        # share of the way to its neighbours a node moves in one spring round
SPRING_ROUNDS = 200

def rows(name):
    with open(os.path.join(DATA, name), encoding="utf-8") as f:
        return [l.rstrip("\n").split("\t") for l in f if l.strip() and not l.startswith("#")]

stems = [r[2] for r in rows("nodes.tsv")]
edges = []  # (line id, parent, child)
children = collections.defaultdict(list)
for stem, lines, revealed, also in rows("graph.tsv"):
    rev = revealed.split(",")
    if lines != "-":
        for li, c in zip(lines.split(","), rev):
            edges.append(("line", int(li), stem, c))
    else:
        n = int(also.replace("lastLine", ""))
        edges.append(("last", n, stem, rev[0]))
    children[stem].extend(rev)

# Tree by breadth-first search: each node hangs under its first parent found.
parent = {"MoreRock1": None}
order = ["MoreRock1"]
depth = {"MoreRock1": 0}
q = collections.deque(["MoreRock1"])
while q:
    n = q.popleft()
    for c in children[n]:
        if c not in parent:
            parent[c] = n
            depth[c] = depth[n] + 1
            order.append(c)
            q.append(c)
kids = collections.defaultdict(list)
for c in order[1:]:
    kids[parent[c]].append(c)

weight = {}
for n in reversed(order):
    weight[n] = 1 + sum(weight[c] for c in kids[n])

pos = {}
def place(n, a0, a1):
    d = depth[n]
    a = (a0 + a1) / 2
    r = 0 if d == 0 else FIRST + (d - 1) * RING
    pos[n] = [r * math.cos(a), r * math.sin(a)]
    total = sum(weight[c] for c in kids[n])
    cur = a0
    for c in kids[n]:
        share = (a1 - a0) * weight[c] / total
        place(c, cur, cur + share)
        cur += share
def place_all():
    place("MoreRock1", -math.pi, math.pi)
    pos["MoreRock1"] = [0.0, 0.0]
place_all()

def crosses(a, b, c, d):
    def side(p, q, r):
        return (r[1] - p[1]) * (q[0] - p[0]) - (q[1] - p[1]) * (r[0] - p[0])
    return (side(c, d, a) > 0) != (side(c, d, b) > 0) and (side(a, b, c) > 0) != (side(a, b, d) > 0)

def crossings(among, against):
    """Pairs of lines, one from among and one from against, that cross (lines sharing a node never count)."""
    n = 0
    for _, _, p, c in among:
        if pos.get(p) is None or pos.get(c) is None:
            continue
        for _, _, q, d in against:
            if len({p, c, q, d}) < 4 or pos.get(q) is None or pos.get(d) is None:
                continue
            if crosses(pos[p], pos[c], pos[q], pos[d]):
                n += 1
    return n

def subtree(n):
    out = {n}
    for c in kids[n]:
        out |= subtree(c)
    return out

# Siblings take their turns around their parent in the order that crosses fewest lines: two neighbouring
# branches trade places whenever that lowers the crossings of the lines that touch them.
for sweep in range(4):
    better = False
    for p in order:
        ks = kids[p]
        for i in range(len(ks) - 1):
            moved = subtree(ks[i]) | subtree(ks[i + 1])
            touching = [e for e in edges if e[2] in moved or e[3] in moved]
            before = crossings(touching, edges)
            ks[i], ks[i + 1] = ks[i + 1], ks[i]
            place_all()
            if crossings(touching, edges) < before:
                better = True
            else:
                ks[i], ks[i + 1] = ks[i + 1], ks[i]
                place_all()
    if not better:
        break

# The town node has no parent and never shows; it sits apart, below the tree.
for s in stems:
    if s not in pos:
        pos[s] = None

def seg_dist(p, a, b):
    ax, ay = a; bx, by = b; px, py = p
    dx, dy = bx - ax, by - ay
    L = dx * dx + dy * dy
    t = 0 if L == 0 else max(0, min(1, ((px - ax) * dx + (py - ay) * dy) / L))
    cx, cy = ax + t * dx, ay + t * dy
    return math.hypot(px - cx, py - cy), (cx, cy)

def problems():
    out = []
    placed = [s for s in pos if pos[s] is not None]
    cell = NODE + GAP
    grid = collections.defaultdict(list)
    for s in placed:
        grid[(int(pos[s][0] // cell), int(pos[s][1] // cell))].append(s)
    for s in placed:
        gx, gy = int(pos[s][0] // cell), int(pos[s][1] // cell)
        for dx in (-1, 0, 1):
            for dy in (-1, 0, 1):
                for o in grid[(gx + dx, gy + dy)]:
                    if o <= s:
                        continue
                    a, b = pos[s], pos[o]
                    if abs(a[0] - b[0]) < cell and abs(a[1] - b[1]) < cell:
                        out.append(("overlap", s, o))
    for kind, idx, p, c in edges:
        for s in placed:
            if s == p or s == c:
                continue
            q = pos[s]
            if q[0] < min(pos[p][0], pos[c][0]) - CLEAR or q[0] > max(pos[p][0], pos[c][0]) + CLEAR \
                    or q[1] < min(pos[p][1], pos[c][1]) - CLEAR or q[1] > max(pos[p][1], pos[c][1]) + CLEAR:
                continue
            d, _ = seg_dist(q, pos[p], pos[c])
            if d < CLEAR:
                out.append(("under", s, (p, c)))
    return out

# Pull each node a little toward the nodes it shares lines with, so that a node with two parents does
# not hang far from one of them; the repair below then pushes apart what came too close.
neighbours = collections.defaultdict(list)
for kind, idx, p, c in edges:
    neighbours[p].append(c); neighbours[c].append(p)
for _ in range(SPRING_ROUNDS):
    moved = {}
    for s, ns in neighbours.items():
        if s == "MoreRock1" or pos[s] is None:
            continue
        tx = sum(pos[n][0] for n in ns) / len(ns); ty = sum(pos[n][1] for n in ns) / len(ns)
        moved[s] = [pos[s][0] + (tx - pos[s][0]) * SPRING, pos[s][1] + (ty - pos[s][1]) * SPRING]
    pos.update(moved)

for it in range(1500):
    probs = problems()
    if it % 50 == 0:
        print("round", it, len(probs), file=sys.stderr, flush=True)
    if not probs:
        break
    for kind, s, other in probs:
        if kind == "overlap" and s == "MoreRock1":
            s, other = other, s
        if kind == "overlap":
            a, b = pos[s], pos[other]
            dx, dy = a[0] - b[0], a[1] - b[1]
            if dx == 0 and dy == 0:
                dx = 1
            L = math.hypot(dx, dy)
            step = 12.0
            a[0] += dx / L * step; a[1] += dy / L * step
            if other != "MoreRock1":
                b[0] -= dx / L * step; b[1] -= dy / L * step
        else:
            p, c = other
            d, (cx, cy) = seg_dist(pos[s], pos[p], pos[c])
            a = pos[s]
            dx, dy = a[0] - cx, a[1] - cy
            if d == 0:
                dx, dy = -(pos[c][1] - pos[p][1]), pos[c][0] - pos[p][0]
            L = math.hypot(dx, dy) or 1
            if s != "MoreRock1":
                a[0] += dx / L * 14.0; a[1] += dy / L * 14.0
            # The line gives way too: its far end moves the other way.
            for end in (c, p):
                if end != "MoreRock1":
                    pos[end][0] -= dx / L * 8.0; pos[end][1] -= dy / L * 8.0
                    break
else:
    print("layout: could not meet the rules:", problems()[:10], file=sys.stderr)
    sys.exit(1)

ys = [p[1] for p in pos.values() if p is not None]
xs = [p[0] for p in pos.values() if p is not None]
for s in stems:
    if pos[s] is None:
        pos[s] = [0.0, min(ys) - 400.0]

with open(os.path.join(DATA, "layout.tsv"), "w", encoding="utf-8", newline="\n") as f:
    f.write("# written by tools/skilltree-layout.py from graph.tsv; node <stem> <x> <y> | line <index> <from> <to> | last <n> <from> <to>\n")
    for s in stems:
        f.write(f"node\t{s}\t{pos[s][0]:.0f}\t{pos[s][1]:.0f}\n")
    for kind, idx, p, c in sorted(edges, key=lambda e: (e[0], e[1])):
        f.write(f"{kind}\t{idx}\t{p}\t{c}\n")
print(f"layout: {len(stems)} nodes, {len(edges)} lines, {crossings(edges, edges) // 2} crossings, {it} rounds, x {min(xs):.0f}..{max(xs):.0f}, y {min(ys):.0f}..{max(ys):.0f}")
