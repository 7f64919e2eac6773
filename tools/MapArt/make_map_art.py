#!/usr/bin/env python3
"""Writes the map strips, nodes, dialog parts, power-up icons and menu pictures as SVG.

The road follows the same formula as src/Tillvane.Game/Map/MapLayout.cs (keep the two together).
Run from the repository root: python3 tools/MapArt/make_map_art.py
"""
import math, os, random

ART = "src/Tillvane.Game/Content/Art"
OUT = "#4a2e1f"
P = dict(
    gl="#a6dc5c", g="#72bb3c", gd="#4b8e2a", sl="#b98250", s="#8e5c34", sd="#623d22",
    rl="#e8604f", r="#c63d30", rd="#8f2822", wl="#fbe38a", w="#f0c04c", wd="#c98f2a",
    ol="#d89e60", o="#b5743a", od="#7f4f27", pl="#c9a3e8", p="#9461c9", pd="#643c96",
    kl="#ffe0dc", k="#f9b3ac", kd="#de8580", tl="#ece6dc", t="#c4b9a8", td="#8f8473",
    ul="#fff3a6", u="#ffd23f", ud="#f5a623", yl="#d4f0ff", y="#8fd3f5", yd="#5fb0de", cs="#dcecf7",
    al="#7fd3f2", a="#3a9ad9", ad="#2470ae", cl="#fffaf0", c="#fbefd5", cd="#ecd6aa",
    bl="#d4f5b0", b="#a2e070", bd="#5fae3a", nl="#ffd08a", n="#f5962a", nd="#c8681a",
    xr="#e53935", xd="#a82520", ml="#ffe680", m="#f7c331", md="#c98a14",
    dl="#d2f6ff", d="#5cc8f0", dd="#2a86c8", hl="#ff8f8a", h="#ef4444", hd="#b52a2a",
    w1="#ffffff", g1="#7c8b93", g2="#b7c3c9", g3="#eef2f4", mu="#8a6a52",
)

def write(path, w, h, body, defs=""):
    full = os.path.join(ART, path + ".svg")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n')
        if defs:
            f.write("  <defs>\n" + defs + "  </defs>\n")
        f.write(body)
        f.write("</svg>\n")

def lg(id, *stops, x2=0, y2=1):
    s = "".join(f'      <stop offset="{o}" stop-color="{c}"/>\n' for o, c in stops)
    return f'    <linearGradient id="{id}" x1="0" y1="0" x2="{x2}" y2="{y2}">\n{s}    </linearGradient>\n'

def rg(id, *stops):
    s = "".join(f'      <stop offset="{o}" stop-color="{c}" stop-opacity="{op}"/>\n' for o, c, op in stops)
    return f'    <radialGradient id="{id}" cx="0.5" cy="0.5" r="0.5">\n{s}    </radialGradient>\n'

# ---------------- the road (same as MapLayout) ----------------
FIRST = [1, 16, 31, 48, 57, 67, 81, 87, 101]
SW, SH, ROAD_Y, SWING, MARGIN = 1600.0, 720.0, -70.0, 165.0, 110.0

def nodes_in(s): return FIRST[s] - FIRST[s - 1]
def waves(s): return 2 if nodes_in(s) >= 12 else 1
def sign(s): return 1.0 if s % 2 == 1 else -1.0
# Level and flat at both edges, so one strip's road runs on into the next.
def road_at(s, t): return ROAD_Y + sign(s) * SWING * (1.3 if waves(s) == 2 else 1.0) * math.sin(math.pi * waves(s) * t) * math.sin(math.pi * t)
def node_t(s, k): return (MARGIN + (k + 0.5) * (SW - 2 * MARGIN) / nodes_in(s)) / SW

# Strip pictures are half size: layout (x, y up, centre origin) -> picture (px, py down).
def px(t): return t * SW / 2
def py(y): return (SH / 2 - y) / 2

def road_points(s, step=0.01):
    pts, t = [], 0.0
    while t <= 1.0001:
        pts.append((px(t), py(road_at(s, t))))
        t += step
    return pts

def path_d(pts):
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts)

def near_road(s, x, y, room):
    t = x / (SW / 2)
    if t < -0.05 or t > 1.05: return False
    return abs(y - py(road_at(s, min(1, max(0, t))))) < room

def tree(x, y, r, leaf="g", fruit=None):
    out = f'  <rect x="{x - r*0.18:.1f}" y="{y:.1f}" width="{r*0.36:.1f}" height="{r*0.9:.1f}" rx="2" fill="{P["o"]}" stroke="{OUT}" stroke-width="2"/>\n'
    out += f'  <circle cx="{x:.1f}" cy="{y - r*0.3:.1f}" r="{r:.1f}" fill="{P[leaf]}" stroke="{OUT}" stroke-width="2.5"/>\n'
    out += f'  <circle cx="{x - r*0.35:.1f}" cy="{y - r*0.65:.1f}" r="{r*0.32:.1f}" fill="{P["gl"]}" opacity="0.7"/>\n'
    if fruit:
        for dx, dy in ((-0.4, 0.0), (0.35, -0.3), (0.1, 0.35), (0.45, 0.25)):
            out += f'  <circle cx="{x + dx*r:.1f}" cy="{y - r*0.3 + dy*r:.1f}" r="{r*0.14:.1f}" fill="{P[fruit]}" stroke="{OUT}" stroke-width="1"/>\n'
    return out

def pine(x, y, h):
    out = f'  <rect x="{x-3:.1f}" y="{y-4:.1f}" width="6" height="{h*0.22:.1f}" fill="{P["od"]}"/>\n'
    for i, f in enumerate((1.0, 0.78, 0.56)):
        top = y - h * (0.35 + 0.28 * i)
        out += f'  <path d="M{x - h*0.32*f:.1f} {top + h*0.36:.1f} L{x:.1f} {top - h*0.1:.1f} L{x + h*0.32*f:.1f} {top + h*0.36:.1f} Z" fill="{P["gd"] if i == 0 else P["g"]}" stroke="{OUT}" stroke-width="2" stroke-linejoin="round"/>\n'
    return out

def field(x, y, w, h, crop):
    col = {"wheat": ("w", "wd"), "soil": ("sl", "s"), "green": ("b", "bd")}[crop]
    out = f'  <rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{h:.1f}" rx="8" fill="{P[col[0]]}" stroke="{OUT}" stroke-width="2.5"/>\n'
    for i in range(1, 5):
        yy = y + h * i / 5
        out += f'  <path d="M{x+6:.1f} {yy:.1f} H{x+w-6:.1f}" stroke="{P[col[1]]}" stroke-width="2.5" stroke-linecap="round"/>\n'
    return out

def house(x, y, w, roof="r", wall="c"):
    h = w * 0.7
    out = f'  <rect x="{x:.1f}" y="{y - h:.1f}" width="{w:.1f}" height="{h:.1f}" fill="{P[wall]}" stroke="{OUT}" stroke-width="2.5"/>\n'
    out += f'  <path d="M{x - 6:.1f} {y - h:.1f} L{x + w/2:.1f} {y - h - w*0.5:.1f} L{x + w + 6:.1f} {y - h:.1f} Z" fill="{P[roof]}" stroke="{OUT}" stroke-width="2.5" stroke-linejoin="round"/>\n'
    out += f'  <rect x="{x + w*0.38:.1f}" y="{y - h*0.55:.1f}" width="{w*0.24:.1f}" height="{h*0.55:.1f}" fill="{P["o"]}" stroke="{OUT}" stroke-width="2"/>\n'
    out += f'  <rect x="{x + w*0.1:.1f}" y="{y - h*0.8:.1f}" width="{w*0.2:.1f}" height="{w*0.16:.1f}" fill="{P["yl"]}" stroke="{OUT}" stroke-width="1.5"/>\n'
    out += f'  <rect x="{x + w*0.7:.1f}" y="{y - h*0.8:.1f}" width="{w*0.2:.1f}" height="{w*0.16:.1f}" fill="{P["yl"]}" stroke="{OUT}" stroke-width="1.5"/>\n'
    return out

def rock(x, y, r):
    return (f'  <ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{r:.1f}" ry="{r*0.65:.1f}" fill="{P["t"]}" stroke="{OUT}" stroke-width="2"/>\n'
            f'  <ellipse cx="{x - r*0.3:.1f}" cy="{y - r*0.25:.1f}" rx="{r*0.35:.1f}" ry="{r*0.2:.1f}" fill="{P["tl"]}"/>\n')

def flowers(x, y, col):
    out = ""
    for dx, dy in ((0, 0), (9, 4), (-8, 5), (3, 10)):
        out += f'  <circle cx="{x+dx:.1f}" cy="{y+dy:.1f}" r="3.2" fill="{P[col]}" stroke="{OUT}" stroke-width="0.8"/>\n'
    return out

def fence(x1, y, x2):
    out = f'  <path d="M{x1:.1f} {y-10:.1f} H{x2:.1f} M{x1:.1f} {y-2:.1f} H{x2:.1f}" stroke="{P["o"]}" stroke-width="3" stroke-linecap="round"/>\n'
    x = x1
    while x <= x2:
        out += f'  <rect x="{x-2.5:.1f}" y="{y-16:.1f}" width="5" height="18" rx="1.5" fill="{P["ol"]}" stroke="{OUT}" stroke-width="1.2"/>\n'
        x += 18
    return out

def scatter(s, rnd, count, room, make, ymin=40, ymax=350, apart=34):
    out, tries, placed = "", 0, []
    while len(placed) < count and tries < count * 40:
        tries += 1
        x, y = rnd.uniform(15, 785), rnd.uniform(ymin, ymax)
        if near_road(s, x, y, room): continue
        if any((x - a) ** 2 + (y - b) ** 2 < apart ** 2 for a, b in placed): continue
        placed.append((x, y))
    for x, y in sorted(placed, key=lambda p: p[1]):
        out += make(x, y)
    return out

def strip(s):
    rnd = random.Random(1000 + s)
    defs = lg("grass", (0, P["gl"]), (0.55, P["g"]), (1, P["gd"]))
    defs += lg("water", (0, P["al"]), (1, P["a"]))
    body = f'  <rect x="0" y="0" width="800" height="360" fill="url(#grass)"/>\n'
    # soft patches of lighter and darker grass
    for i in range(14):
        x, y = rnd.uniform(0, 800), rnd.uniform(30, 350)
        body += f'  <ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{rnd.uniform(30, 70):.1f}" ry="{rnd.uniform(10, 22):.1f}" fill="{P["gl"] if i % 2 else P["gd"]}" opacity="0.25"/>\n'
    theme = {1: "fields", 2: "orchard", 3: "river", 4: "hills", 5: "meadow", 6: "vineyard", 7: "forest", 8: "town"}[s]
    under = ""
    if theme == "river":
        d = "M520 -10 C470 80 600 150 540 220 C490 280 560 330 520 370 L600 370 C640 330 570 280 620 220 C680 150 550 80 600 -10 Z"
        under += f'  <path d="{d}" fill="url(#water)" stroke="{P["ad"]}" stroke-width="3"/>\n'
        for yy in (60, 150, 250, 320):
            under += f'  <path d="M{545 + (yy % 40):.0f} {yy} q10 -6 20 0 t20 0" fill="none" stroke="{P["w1"]}" stroke-width="2" opacity="0.7"/>\n'
    if theme == "hills":
        for cx, cy, rx, ry in ((200, 120, 180, 80), (580, 110, 200, 90), (400, 320, 190, 55)):
            under += f'  <ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{P["gd"]}" opacity="0.45" stroke="{P["gd"]}" stroke-width="3"/>\n'
    if theme == "meadow":
        under += f'  <ellipse cx="610" cy="300" rx="110" ry="42" fill="url(#water)" stroke="{P["ad"]}" stroke-width="3"/>\n'
        under += f'  <ellipse cx="585" cy="290" rx="40" ry="8" fill="{P["w1"]}" opacity="0.5"/>\n'
    if theme == "town":
        under += f'  <rect x="40" y="20" width="720" height="330" rx="40" fill="{P["tl"]}" opacity="0.5"/>\n'
    body += under
    # the road: an outlined dirt track with a worn middle
    pts = road_points(s)
    d = path_d(pts)
    body += f'  <path d="{d}" fill="none" stroke="{P["sd"]}" stroke-width="40" stroke-linecap="round" stroke-linejoin="round"/>\n'
    body += f'  <path d="{d}" fill="none" stroke="{P["sl"]}" stroke-width="33" stroke-linecap="round" stroke-linejoin="round"/>\n'
    body += f'  <path d="{d}" fill="none" stroke="{P["ol"]}" stroke-width="6" stroke-dasharray="10 14" stroke-linecap="round" opacity="0.8"/>\n'
    if theme == "river":
        # a plank bridge where the road crosses the water
        t = 560 / 400.0 / 2 * 1.0
        yb = py(road_at(s, 570 / 800))
        body += f'  <rect x="505" y="{yb - 26:.1f}" width="130" height="52" rx="6" fill="{P["o"]}" stroke="{OUT}" stroke-width="3"/>\n'
        for i in range(8):
            body += f'  <path d="M{515 + i*15} {yb - 24:.1f} V{yb + 24:.1f}" stroke="{P["od"]}" stroke-width="2"/>\n'
        body += f'  <path d="M505 {yb - 26:.1f} H635 M505 {yb + 26:.1f} H635" stroke="{P["od"]}" stroke-width="5" stroke-linecap="round"/>\n'
    deco = ""
    if theme == "fields":
        deco += scatter(s, rnd, 7, 60, lambda x, y: field(x - 40, y - 22, 80, 44, rnd.choice(["wheat", "wheat", "soil", "green"])))
        deco += house(60, 110, 70, "r", "c") + fence(20, 118, 170)
        deco += scatter(s, rnd, 5, 45, lambda x, y: tree(x, y, 14))
    elif theme == "orchard":
        deco += scatter(s, rnd, 26, 42, lambda x, y: tree(x, y, rnd.uniform(13, 17), "g", rnd.choice(["h", "m", "k"])))
    elif theme == "river":
        deco += scatter(s, rnd, 12, 45, lambda x, y: tree(x, y, rnd.uniform(12, 16)) if not 480 < x < 650 else "")
        deco += scatter(s, rnd, 6, 40, lambda x, y: flowers(x, y, rnd.choice(["u", "k", "w1"])) if not 480 < x < 650 else "")
    elif theme == "hills":
        deco += scatter(s, rnd, 10, 40, lambda x, y: rock(x, y, rnd.uniform(8, 14)))
        deco += scatter(s, rnd, 8, 45, lambda x, y: tree(x, y, rnd.uniform(12, 15)))
    elif theme == "meadow":
        deco += fence(60, 90, 300) + fence(60, 330, 300)
        deco += scatter(s, rnd, 16, 38, lambda x, y: flowers(x, y, rnd.choice(["u", "k", "p", "w1"])) if not (500 < x < 720 and y > 250) else "")
        deco += scatter(s, rnd, 6, 45, lambda x, y: tree(x, y, 14))
    elif theme == "vineyard":
        for row in range(5):
            y0 = 50 + row * 68
            x = 20.0
            while x < 780:
                if not near_road(s, x, y0, 42):
                    deco += f'  <rect x="{x-2:.1f}" y="{y0-22:.1f}" width="4" height="24" fill="{P["od"]}"/>\n'
                    deco += f'  <circle cx="{x:.1f}" cy="{y0-24:.1f}" r="9" fill="{P["g"]}" stroke="{OUT}" stroke-width="1.5"/>\n'
                    deco += f'  <circle cx="{x+3:.1f}" cy="{y0-18:.1f}" r="4" fill="{P["p"]}" stroke="{OUT}" stroke-width="1"/>\n'
                x += 26
    elif theme == "forest":
        deco += scatter(s, rnd, 30, 40, lambda x, y: pine(x, y, rnd.uniform(34, 46)))
        deco += scatter(s, rnd, 5, 40, lambda x, y: rock(x, y, 9))
    elif theme == "town":
        deco += scatter(s, rnd, 11, 55, lambda x, y: house(x - 26, y + 20, 52, rnd.choice(["r", "n", "a", "p"]), rnd.choice(["c", "cl", "tl"])), 60, 345, 66)
        deco += scatter(s, rnd, 6, 40, lambda x, y: tree(x, y, 12))
    body += deco
    write(f"Map/Strip{s}", 800, 360, body, defs)

# ---------------- small pieces ----------------
def node(name, light, base, dark, glyph=None):
    defs = lg("face", (0, P[light]), (0.6, P[base]), (1, P[dark]))
    body = f'  <circle cx="48" cy="52" r="40" fill="{P[dark]}" stroke="{OUT}" stroke-width="4"/>\n'
    body += f'  <circle cx="48" cy="46" r="40" fill="url(#face)" stroke="{OUT}" stroke-width="4"/>\n'
    body += f'  <ellipse cx="40" cy="24" rx="20" ry="9" fill="{P["w1"]}" opacity="0.55"/>\n'
    write(f"Map/{name}", 96, 96, body, defs)

def star_path(cx, cy, r1, r2, n=5):
    pts = []
    for i in range(n * 2):
        a = -math.pi / 2 + i * math.pi / n
        r = r1 if i % 2 == 0 else r2
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts) + " Z"

def pieces():
    node("NodeOpen", "bl", "b", "bd")
    node("NodeCurrent", "nl", "n", "nd")
    node("NodeLocked", "g3", "g2", "g1")
    write("Map/NodeGlow", 128, 128, '  <circle cx="64" cy="64" r="62" fill="url(#glow)"/>\n',
          rg("glow", (0, P["ul"], 1), (0.35, P["ul"], 1), (0.6, P["u"], 0.6), (1, P["ud"], 0)))
    write("Map/Lock", 48, 48,
          f'  <path d="M14 22 V15 C14 6 34 6 34 15 V22" fill="none" stroke="{OUT}" stroke-width="7" stroke-linecap="round"/>\n'
          f'  <path d="M14 22 V15 C14 6 34 6 34 15 V22" fill="none" stroke="{P["g2"]}" stroke-width="3.5" stroke-linecap="round"/>\n'
          f'  <rect x="8" y="20" width="32" height="24" rx="6" fill="url(#lock)" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <circle cx="24" cy="31" r="3.5" fill="{OUT}"/><rect x="22.5" y="31" width="3" height="7" fill="{OUT}"/>\n',
          lg("lock", (0, P["ml"]), (1, P["md"])))
    write("Map/Star", 48, 48,
          f'  <path d="{star_path(24, 26, 21, 9)}" fill="url(#star)" stroke="{OUT}" stroke-width="3" stroke-linejoin="round"/>\n'
          f'  <ellipse cx="18" cy="18" rx="5" ry="3" fill="{P["w1"]}" opacity="0.7"/>\n',
          lg("star", (0, P["ml"]), (0.6, P["m"]), (1, P["md"])))
    write("Map/TopBar", 640, 40,
          f'  <rect x="-10" y="0" width="660" height="34" fill="url(#wood)"/>\n'
          f'  <path d="M-10 34 H650" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <path d="M-10 36.5 H650" stroke="{P["od"]}" stroke-width="2" opacity="0.6"/>\n'
          f'  <g stroke="{P["od"]}" stroke-width="1.5" opacity="0.45" fill="none"><path d="M30 10 C90 12 150 8 210 11"/><path d="M330 9 C390 12 450 8 520 11"/><path d="M120 24 C180 22 240 26 300 23"/><path d="M430 24 C490 22 550 26 610 23"/></g>\n',
          lg("wood", (0, P["ol"]), (0.6, P["o"]), (1, P["od"])))
    write("Map/Badge", 40, 40,
          f'  <circle cx="20" cy="20" r="17" fill="url(#badge)" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <ellipse cx="15" cy="12" rx="6" ry="3" fill="{P["w1"]}" opacity="0.6"/>\n',
          lg("badge", (0, P["hl"]), (0.6, P["h"]), (1, P["hd"])))
    teeth = ""
    for i in range(8):
        a = i * math.pi / 4
        teeth += f'<rect x="28" y="4" width="8" height="14" rx="2" transform="rotate({math.degrees(a):.0f} 32 32)"/>'
    write("Map/Gear", 64, 64,
          f'  <g fill="{P["w1"]}" stroke="{OUT}" stroke-width="3">{teeth}</g>\n'
          f'  <circle cx="32" cy="32" r="19" fill="{P["w1"]}" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <circle cx="32" cy="32" r="8" fill="{P["nd"]}" stroke="{OUT}" stroke-width="3"/>\n')
    write("Map/Home", 64, 64,
          f'  <path d="M8 32 L32 10 L56 32" fill="none" stroke="{OUT}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>\n'
          f'  <path d="M8 32 L32 10 L56 32" fill="none" stroke="{P["w1"]}" stroke-width="4" stroke-linecap="round" stroke-linejoin="round"/>\n'
          f'  <path d="M16 30 V54 H48 V30 L32 16 Z" fill="{P["w1"]}" stroke="{OUT}" stroke-width="3" stroke-linejoin="round"/>\n'
          f'  <rect x="27" y="38" width="10" height="16" rx="2" fill="{P["nd"]}" stroke="{OUT}" stroke-width="2.5"/>\n')
    write("Map/Plus", 48, 48,
          f'  <path d="M24 8 V40 M8 24 H40" stroke="{OUT}" stroke-width="12" stroke-linecap="round"/>\n'
          f'  <path d="M24 8 V40 M8 24 H40" stroke="{P["w1"]}" stroke-width="6" stroke-linecap="round"/>\n')
    write("Map/Close", 64, 64,
          f'  <circle cx="32" cy="34" r="27" fill="{P["xd"]}" stroke="{OUT}" stroke-width="3.5"/>\n'
          f'  <circle cx="32" cy="31" r="27" fill="url(#red)" stroke="{OUT}" stroke-width="3.5"/>\n'
          f'  <path d="M22 21 L42 41 M42 21 L22 41" stroke="{OUT}" stroke-width="10" stroke-linecap="round"/>\n'
          f'  <path d="M22 21 L42 41 M42 21 L22 41" stroke="{P["w1"]}" stroke-width="5" stroke-linecap="round"/>\n',
          lg("red", (0, P["hl"]), (0.6, P["h"]), (1, P["hd"])))
    write("Map/DialogFrame", 320, 290,
          f'  <rect x="3" y="3" width="314" height="284" rx="26" fill="url(#wood)" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <rect x="14" y="14" width="292" height="262" rx="16" fill="url(#cream)" stroke="{P["od"]}" stroke-width="2.5"/>\n'
          f'  <path d="M30 9 H290" stroke="{P["w1"]}" stroke-width="3" stroke-linecap="round" opacity="0.35"/>\n'
          f'  <g fill="{P["od"]}" stroke="{OUT}" stroke-width="1"><circle cx="14" cy="14" r="3"/><circle cx="306" cy="14" r="3"/><circle cx="14" cy="276" r="3"/><circle cx="306" cy="276" r="3"/></g>\n',
          lg("wood", (0, P["ol"]), (0.5, P["o"]), (1, P["od"])) + lg("cream", (0, P["cl"]), (0.7, P["c"]), (1, P["cd"])))
    write("Map/Ribbon", 420, 86,
          f'  <path d="M4 30 L50 30 L50 78 L30 66 L4 78 L18 54 Z" fill="{P["nd"]}" stroke="{OUT}" stroke-width="3" stroke-linejoin="round"/>\n'
          f'  <path d="M416 30 L370 30 L370 78 L390 66 L416 78 L402 54 Z" fill="{P["nd"]}" stroke="{OUT}" stroke-width="3" stroke-linejoin="round"/>\n'
          f'  <rect x="36" y="8" width="348" height="62" rx="14" fill="url(#rib)" stroke="{OUT}" stroke-width="3.5"/>\n'
          f'  <path d="M56 18 H364" stroke="{P["w1"]}" stroke-width="4" stroke-linecap="round" opacity="0.45"/>\n',
          lg("rib", (0, P["nl"]), (0.55, P["n"]), (1, P["nd"])))
    write("Map/Cell", 118, 126,
          f'  <rect x="3" y="7" width="112" height="116" rx="20" fill="{P["cd"]}" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <rect x="3" y="3" width="112" height="112" rx="20" fill="url(#cell)" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <rect x="12" y="88" width="94" height="22" rx="11" fill="{P["cd"]}" opacity="0.8"/>\n',
          lg("cell", (0, P["cl"]), (1, P["c"])))
    write("Map/CellSelect", 132, 140,
          f'  <rect x="4" y="4" width="124" height="132" rx="26" fill="none" stroke="{P["u"]}" stroke-width="8"/>\n'
          f'  <rect x="4" y="4" width="124" height="132" rx="26" fill="none" stroke="{P["ud"]}" stroke-width="2.5"/>\n')
    write("Map/Check", 56, 56,
          f'  <circle cx="28" cy="28" r="24" fill="url(#g)" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <path d="M16 29 L25 38 L41 19" fill="none" stroke="{OUT}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>\n'
          f'  <path d="M16 29 L25 38 L41 19" fill="none" stroke="{P["w1"]}" stroke-width="4.5" stroke-linecap="round" stroke-linejoin="round"/>\n',
          lg("g", (0, P["bl"]), (0.6, P["b"]), (1, P["bd"])))

def coin(cx, cy, r):
    return (f'  <circle cx="{cx}" cy="{cy + 3}" r="{r}" fill="{P["md"]}" stroke="{OUT}" stroke-width="3"/>\n'
            f'  <circle cx="{cx}" cy="{cy}" r="{r}" fill="url(#coin)" stroke="{OUT}" stroke-width="3"/>\n'
            f'  <circle cx="{cx}" cy="{cy}" r="{r * 0.62:.1f}" fill="none" stroke="{P["md"]}" stroke-width="2.5"/>\n')

def powerups():
    cdef = lg("coin", (0, P["ml"]), (0.6, P["m"]), (1, P["md"]))
    # 1 more money: a stack of coins with a plus
    b = coin(36, 62, 22) + coin(50, 48, 22) + coin(40, 34, 22)
    b += f'  <circle cx="64" cy="22" r="14" fill="{P["b"]}" stroke="{OUT}" stroke-width="3"/><path d="M64 14 V30 M56 22 H72" stroke="{P["w1"]}" stroke-width="4.5" stroke-linecap="round"/>\n'
    write("Map/PowerUp1", 80, 80, b, cdef)
    # 2 more time: an alarm clock with a plus
    b = f'  <circle cx="22" cy="16" r="9" fill="{P["n"]}" stroke="{OUT}" stroke-width="3"/><circle cx="58" cy="16" r="9" fill="{P["n"]}" stroke="{OUT}" stroke-width="3"/>\n'
    b += f'  <circle cx="40" cy="44" r="30" fill="url(#clock)" stroke="{OUT}" stroke-width="3.5"/><circle cx="40" cy="44" r="23" fill="{P["cl"]}" stroke="{OUT}" stroke-width="2.5"/>\n'
    b += f'  <path d="M40 44 V28 M40 44 L52 50" stroke="{OUT}" stroke-width="4" stroke-linecap="round"/><circle cx="40" cy="44" r="3" fill="{OUT}"/>\n'
    write("Map/PowerUp2", 80, 80, b, lg("clock", (0, P["hl"]), (0.6, P["h"]), (1, P["hd"])))
    # 3 double money: two coins side by side with a shine
    b = coin(28, 44, 22) + coin(54, 40, 22)
    b += f'  <path d="{star_path(66, 16, 10, 4, 4)}" fill="{P["w1"]}" stroke="{OUT}" stroke-width="1.5"/>\n'
    b += f'  <path d="M20 72 H60" stroke="{P["bd"]}" stroke-width="5" stroke-linecap="round"/><path d="M54 66 L62 72 L54 78" fill="none" stroke="{P["bd"]}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>\n'
    write("Map/PowerUp3", 80, 80, b, cdef)
    # 4 price drop: a price tag with a down arrow
    b = f'  <path d="M10 30 L34 8 H68 V42 L44 66 Z" fill="url(#tag)" stroke="{OUT}" stroke-width="3.5" stroke-linejoin="round"/>\n'
    b += f'  <circle cx="56" cy="20" r="5" fill="{P["cl"]}" stroke="{OUT}" stroke-width="2.5"/>\n'
    b += f'  <path d="M36 26 V52 M26 42 L36 54 L46 42" fill="none" stroke="{P["w1"]}" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>\n'
    write("Map/PowerUp4", 80, 80, b, lg("tag", (0, P["bl"]), (0.6, P["b"]), (1, P["bd"])))
    # 5 more customers: three heads and shoulders
    b = ""
    for cx, col, s in ((22, "p", 0.85), (58, "a", 0.85), (40, "n", 1.0)):
        b += f'  <path d="M{cx - 18*s:.1f} 76 C{cx - 18*s:.1f} {56 - 6*s:.1f} {cx + 18*s:.1f} {56 - 6*s:.1f} {cx + 18*s:.1f} 76 Z" fill="{P[col]}" stroke="{OUT}" stroke-width="3"/>\n'
        b += f'  <circle cx="{cx}" cy="{40 - 6*s:.1f}" r="{12*s:.1f}" fill="{P["k"]}" stroke="{OUT}" stroke-width="3"/>\n'
    write("Map/PowerUp5", 80, 80, b)
    # 6 fill the rating meter: a star over a bar already partly full
    b = f'  <rect x="8" y="52" width="64" height="18" rx="9" fill="{P["cd"]}" stroke="{OUT}" stroke-width="3"/>\n'
    b += f'  <rect x="10" y="54" width="28" height="14" rx="7" fill="{P["b"]}"/>\n'
    b += f'  <path d="{star_path(40, 28, 24, 10)}" fill="url(#coin)" stroke="{OUT}" stroke-width="3" stroke-linejoin="round"/>\n'
    write("Map/PowerUp6", 80, 80, b, cdef)

def menu():
    defs = lg("sky", (0, P["y"]), (0.6, P["yl"]), (1, P["cl"]))
    defs += lg("far", (0, P["gl"]), (1, P["g"])) + lg("near", (0, P["gl"]), (0.5, P["g"]), (1, P["gd"]))
    defs += rg("sun", (0, P["ul"], 1), (0.6, P["u"], 1), (1, P["ud"], 1))
    b = f'  <rect x="0" y="0" width="800" height="450" fill="url(#sky)"/>\n'
    b += f'  <circle cx="110" cy="80" r="44" fill="url(#sun)" stroke="{P["ud"]}" stroke-width="3"/>\n'
    b += f'  <path d="M-10 250 C90 200 200 190 320 225 C420 255 520 200 640 200 C720 200 770 220 810 230 V460 H-10 Z" fill="url(#far)" stroke="{P["gd"]}" stroke-width="3"/>\n'
    b += field(500, 238, 118, 38, "wheat")
    b += house(80, 292, 90, "r", "c") + fence(20, 300, 220)
    b += f'  <path d="M-10 330 C120 300 260 296 400 316 C540 336 660 306 810 312 V460 H-10 Z" fill="url(#near)" stroke="{P["gd"]}" stroke-width="3"/>\n'
    b += tree(260, 300, 20, "g", "h") + tree(300, 310, 16, "g", "m")
    for x, y in ((120, 400), (400, 380), (520, 420), (660, 395)):
        b += flowers(x, y, "u")
    write("Menu/Background", 800, 450, b, defs)
    # pig
    d = lg("pig", (0, P["kl"]), (0.6, P["k"]), (1, P["kd"]))
    b = f'  <rect x="40" y="88" width="14" height="24" rx="5" fill="{P["kd"]}" stroke="{OUT}" stroke-width="3"/><rect x="96" y="88" width="14" height="24" rx="5" fill="{P["kd"]}" stroke="{OUT}" stroke-width="3"/>\n'
    b += f'  <ellipse cx="72" cy="66" rx="54" ry="36" fill="url(#pig)" stroke="{OUT}" stroke-width="3.5"/>\n'
    b += f'  <path d="M20 58 q-12 -6 -8 -16" fill="none" stroke="{OUT}" stroke-width="3" stroke-linecap="round"/>\n'
    b += f'  <rect x="58" y="86" width="14" height="26" rx="5" fill="{P["k"]}" stroke="{OUT}" stroke-width="3"/><rect x="80" y="86" width="14" height="26" rx="5" fill="{P["k"]}" stroke="{OUT}" stroke-width="3"/>\n'
    b += f'  <circle cx="116" cy="52" r="26" fill="url(#pig)" stroke="{OUT}" stroke-width="3.5"/>\n'
    b += f'  <path d="M102 30 L98 14 L114 26 Z M124 28 L132 12 L136 30 Z" fill="{P["kd"]}" stroke="{OUT}" stroke-width="2.5" stroke-linejoin="round"/>\n'
    b += f'  <ellipse cx="132" cy="60" rx="12" ry="9" fill="{P["kd"]}" stroke="{OUT}" stroke-width="2.5"/><circle cx="128" cy="60" r="2.2" fill="{OUT}"/><circle cx="136" cy="60" r="2.2" fill="{OUT}"/>\n'
    b += f'  <circle cx="114" cy="46" r="3.2" fill="{OUT}"/><circle cx="113" cy="45" r="1" fill="{P["w1"]}"/>\n'
    write("Menu/Pig", 150, 120, b, d)
    # windmill tower and blades
    d = lg("tower", (0, P["cl"]), (1, P["cd"]), x2=1, y2=0)
    b = f'  <path d="M50 290 L70 60 H110 L130 290 Z" fill="url(#tower)" stroke="{OUT}" stroke-width="3.5" stroke-linejoin="round"/>\n'
    b += f'  <path d="M56 64 L90 26 L124 64 Z" fill="{P["r"]}" stroke="{OUT}" stroke-width="3.5" stroke-linejoin="round"/>\n'
    b += f'  <rect x="78" y="230" width="24" height="60" rx="10" fill="{P["o"]}" stroke="{OUT}" stroke-width="3"/>\n'
    b += f'  <rect x="80" y="130" width="20" height="24" rx="4" fill="{P["yl"]}" stroke="{OUT}" stroke-width="2.5"/>\n'
    write("Menu/Windmill", 180, 300, b, d)
    b = ""
    for i in range(4):
        b += (f'  <g transform="rotate({i * 90} 130 130)"><rect x="124" y="14" width="12" height="116" rx="4" fill="{P["o"]}" stroke="{OUT}" stroke-width="2.5"/>'
              f'<rect x="136" y="20" width="34" height="92" rx="4" fill="{P["cl"]}" stroke="{OUT}" stroke-width="2.5"/>'
              f'<path d="M136 44 H170 M136 68 H170 M136 92 H170" stroke="{P["cd"]}" stroke-width="2"/></g>\n')
    b += f'  <circle cx="130" cy="130" r="14" fill="{P["od"]}" stroke="{OUT}" stroke-width="3"/>\n'
    write("Menu/Blades", 260, 260, b)
    write("Menu/Mail", 64, 64,
          f'  <rect x="8" y="16" width="48" height="34" rx="5" fill="{P["w1"]}" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <path d="M10 19 L32 36 L54 19" fill="none" stroke="{OUT}" stroke-width="3" stroke-linejoin="round"/>\n')
    write("Menu/Games", 64, 64,
          f'  <rect x="6" y="18" width="52" height="30" rx="15" fill="{P["w1"]}" stroke="{OUT}" stroke-width="3"/>\n'
          f'  <path d="M20 27 V39 M14 33 H26" stroke="{OUT}" stroke-width="4" stroke-linecap="round"/>\n'
          f'  <circle cx="42" cy="29" r="3.5" fill="{P["h"]}" stroke="{OUT}" stroke-width="1.5"/><circle cx="49" cy="36" r="3.5" fill="{P["a"]}" stroke="{OUT}" stroke-width="1.5"/>\n')

for s in range(1, 9):
    strip(s)
pieces()
powerups()
menu()
print("map and menu art written")
