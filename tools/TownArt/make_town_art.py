"""The town's pictures (buildings, decorations, wheel, prizes, staff portraits, research, media and
technology pictures, the village): flat shapes in the game's palette, written as SVG files."""
import os, math
# Run from the repository root: python3 tools/TownArt/make_town_art.py
ART = "src/Tillvane.Game/Content/Art"
O = "#4a2e1f"; W = "#ffffff"
P = dict(grassL="#a6dc5c", grass="#72bb3c", grassD="#4b8e2a", soilL="#b98250", soil="#8e5c34", soilD="#623d22",
 redL="#e8604f", red="#c63d30", redD="#8f2822", wheatL="#fbe38a", wheat="#f0c04c", wheatD="#c98f2a",
 woodL="#d89e60", wood="#b5743a", woodD="#7f4f27", grapeL="#c9a3e8", grape="#9461c9", grapeD="#643c96",
 pinkL="#ffe0dc", pink="#f9b3ac", pinkD="#de8580", stoneL="#ece6dc", stone="#c4b9a8", stoneD="#8f8473",
 sunL="#fff3a6", sun="#ffd23f", sunD="#f5a623", skyL="#d4f0ff", sky="#8fd3f5", skyD="#5fb0de", cloud="#dcecf7",
 waterL="#7fd3f2", water="#3a9ad9", waterD="#2470ae", creamL="#fffaf0", cream="#fbefd5", creamD="#ecd6aa",
 bgL="#d4f5b0", bg="#a2e070", bgD="#5fae3a", orL="#ffd08a", orng="#f5962a", orD="#c8681a", warn="#e53935", warnD="#a82520",
 coinL="#ffe680", coin="#f7c331", coinD="#c98a14", diaL="#d2f6ff", dia="#5cc8f0", diaD="#2a86c8",
 heartL="#ff8f8a", heart="#ef4444", heartD="#b52a2a", steelL="#eef2f4", steel="#b7c3c9", steelD="#7c8b93")
GR = {  # name: (light, mid, dark)
 "cream": ("creamL","cream","creamD"), "grass": ("grassL","grass","grassD"), "sky": ("skyL","sky","skyD"),
 "wood": ("woodL","wood","woodD"), "red": ("redL","red","redD"), "wheat": ("wheatL","wheat","wheatD"),
 "grape": ("grapeL","grape","grapeD"), "pink": ("pinkL","pink","pinkD"), "stone": ("stoneL","stone","stoneD"),
 "sun": ("sunL","sun","sunD"), "water": ("waterL","water","waterD"), "green": ("bgL","bg","bgD"),
 "orange": ("orL","orng","orD"), "coin": ("coinL","coin","coinD"), "dia": ("diaL","dia","diaD"),
 "steel": ("steelL","steel","steelD"), "heart": ("heartL","heart","heartD"), "soil": ("soilL","soil","soilD"),
}
def defs(names):
    out = []
    for n in names:
        a,b,c = GR[n]
        out.append(f'<linearGradient id="{n}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{P[a]}"/><stop offset="0.55" stop-color="{P[b]}"/><stop offset="1" stop-color="{P[c]}"/></linearGradient>')
    return "<defs>" + "".join(out) + "</defs>"
def svg(path, w, h, body, grads):
    full = os.path.join(ART, path + ".svg")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    open(full, "w").write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n  {defs(grads)}\n' + "\n".join(body) + "\n</svg>\n")
def st(sw=3.5): return f'stroke="{O}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"'
def shadow(cx, cy, rx, ry=7): return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{O}" opacity="0.22"/>'
def rect(x,y,w,h,fill,rx=4,sw=3.5): return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{rx}" fill="{fill}" {st(sw)}/>'
def circ(cx,cy,r,fill,sw=3): return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}" {st(sw)}/>'
def path(d, fill="none", sw=3.5, extra=""):
    strokes = st(sw) if "stroke=" not in extra else f'stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"'
    return f'<path d="{d}" fill="{fill}" {strokes} {extra}/>'
def hl(d, sw=3): return f'<path d="{d}" stroke="{W}" stroke-width="{sw}" opacity="0.5" stroke-linecap="round" fill="none"/>'
def window(x,y,w=24,h=24):
    return rect(x,y,w,h,"url(#sky)",3,2.5) + path(f"M{x+w/2} {y} V{y+h} M{x} {y+h/2} H{x+w}", sw=1.8)
def door(x,y,w=30,h=42):
    return rect(x,y,w,h,"url(#wood)",4,2.8) + f'<circle cx="{x+w-7}" cy="{y+h/2+2}" r="2.2" fill="{O}"/>'
def star(cx, cy, r, fill):
    pts = []
    for i in range(10):
        a = -math.pi/2 + i*math.pi/5
        rr = r if i%2==0 else r*0.45
        pts.append(f"{cx+rr*math.cos(a):.1f},{cy+rr*math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" fill="{fill}" {st(2)}/>'
def diamond(cx, cy, s):
    return (f'<path d="M{cx-s} {cy-s*0.35} L{cx-s*0.5} {cy-s*0.85} L{cx+s*0.5} {cy-s*0.85} L{cx+s} {cy-s*0.35} L{cx} {cy+s} Z" fill="url(#dia)" {st(2.5)}/>'
            + f'<path d="M{cx-s} {cy-s*0.35} H{cx+s} M{cx-s*0.5} {cy-s*0.85} L{cx} {cy+s} L{cx+s*0.5} {cy-s*0.85}" fill="none" stroke="{P["diaD"]}" stroke-width="1.5"/>')
def coin(cx, cy, r):
    return circ(cx, cy, r, "url(#coin)", 2.5) + f'<circle cx="{cx}" cy="{cy}" r="{r*0.65}" fill="none" stroke="{P["coinD"]}" stroke-width="2"/>' + star(cx, cy, r*0.45, P["coinL"])

# ---------------- icons used by signs and pictures ----------------
def icon(kind, cx, cy, s):
    k = kind
    if k == "person":
        return circ(cx, cy-s*0.35, s*0.32, P["orL"], 2.2) + path(f"M{cx-s*0.6} {cy+s*0.7} C{cx-s*0.6} {cy+s*0.05} {cx+s*0.6} {cy+s*0.05} {cx+s*0.6} {cy+s*0.7} Z", P["orng"], 2.2)
    if k == "cart":
        return (path(f"M{cx-s*0.8} {cy-s*0.5} H{cx-s*0.5} L{cx-s*0.25} {cy+s*0.3} H{cx+s*0.6} L{cx+s*0.8} {cy-s*0.3} H{cx-s*0.4}", P["redL"], 2.4)
                + circ(cx-s*0.15, cy+s*0.6, s*0.15, P["stoneD"], 2) + circ(cx+s*0.45, cy+s*0.6, s*0.15, P["stoneD"], 2))
    if k == "tv":
        return rect(cx-s*0.8, cy-s*0.55, s*1.6, s*1.1, "url(#steel)", 5, 2.5) + rect(cx-s*0.62, cy-s*0.4, s*1.24, s*0.8, "url(#sky)", 3, 2) + path(f"M{cx-s*0.3} {cy-s*0.9} L{cx} {cy-s*0.55} L{cx+s*0.3} {cy-s*0.9}", sw=2.4)
    if k == "glass":
        return circ(cx-s*0.15, cy-s*0.15, s*0.5, "url(#sky)", 3) + path(f"M{cx+s*0.2} {cy+s*0.2} L{cx+s*0.75} {cy+s*0.75}", sw=6) + hl(f"M{cx-s*0.4} {cy-s*0.3} Q{cx-s*0.3} {cy-s*0.5} {cx-s*0.1} {cy-s*0.5}", 2)
    if k == "wheel":
        out = [circ(cx, cy, s*0.8, P["creamL"], 2.5)]
        cols = [P["red"], P["sun"], P["dia"], P["bg"]]
        for i in range(8):
            a1 = i*math.pi/4; a2 = a1 + math.pi/4
            out.append(f'<path d="M{cx} {cy} L{cx+s*0.72*math.cos(a1):.1f} {cy+s*0.72*math.sin(a1):.1f} A{s*0.72} {s*0.72} 0 0 1 {cx+s*0.72*math.cos(a2):.1f} {cy+s*0.72*math.sin(a2):.1f} Z" fill="{cols[i%4]}" stroke="{O}" stroke-width="1.5"/>')
        out.append(circ(cx, cy, s*0.16, P["coin"], 2))
        return "".join(out)
    if k == "gear":
        out = []
        for i in range(8):
            a = i*math.pi/4
            out.append(f'<rect x="{cx-s*0.16:.1f}" y="{cy-s*0.95:.1f}" width="{s*0.32:.1f}" height="{s*0.4:.1f}" rx="2" fill="url(#steel)" {st(2)} transform="rotate({i*45} {cx} {cy})"/>')
        out.append(circ(cx, cy, s*0.66, "url(#steel)", 2.5)); out.append(circ(cx, cy, s*0.25, P["creamL"], 2))
        return "".join(out)
    if k == "sprout":
        return path(f"M{cx} {cy+s*0.8} V{cy-s*0.1}", sw=3.5) + path(f"M{cx} {cy} C{cx-s*0.8} {cy-s*0.1} {cx-s*0.8} {cy-s*0.8} {cx-s*0.1} {cy-s*0.6} Z", "url(#grass)", 2.5) + path(f"M{cx} {cy+s*0.2} C{cx+s*0.8} {cy+s*0.1} {cx+s*0.8} {cy-s*0.6} {cx+s*0.1} {cy-s*0.35} Z", "url(#grass)", 2.5) + rect(cx-s*0.7, cy+s*0.6, s*1.4, s*0.3, "url(#soil)", 4, 2.2)
    if k == "barn":
        return rect(cx-s*0.7, cy-s*0.2, s*1.4, s*1.0, "url(#red)", 3, 2.5) + path(f"M{cx-s*0.85} {cy-s*0.15} L{cx} {cy-s*0.85} L{cx+s*0.85} {cy-s*0.15} Z", "url(#wood)", 2.5) + rect(cx-s*0.28, cy+s*0.2, s*0.56, s*0.6, P["creamL"], 2, 2) + path(f"M{cx-s*0.28} {cy+s*0.2} L{cx+s*0.28} {cy+s*0.8} M{cx+s*0.28} {cy+s*0.2} L{cx-s*0.28} {cy+s*0.8}", sw=1.8)
    if k == "pond":
        return f'<ellipse cx="{cx}" cy="{cy+s*0.2}" rx="{s*0.9}" ry="{s*0.55}" fill="url(#water)" {st(2.5)}/>' + path(f"M{cx-s*0.45} {cy+s*0.2} C{cx-s*0.2} {cy-s*0.1} {cx+s*0.25} {cy-s*0.05} {cx+s*0.35} {cy+s*0.2} C{cx+s*0.25} {cy+s*0.45} {cx-s*0.2} {cy+s*0.5} {cx-s*0.45} {cy+s*0.2} Z M{cx+s*0.35} {cy+s*0.2} L{cx+s*0.6} {cy} L{cx+s*0.6} {cy+s*0.4} Z", P["orL"], 2)
    if k == "bread":
        return path(f"M{cx-s*0.85} {cy+s*0.35} C{cx-s*0.95} {cy-s*0.55} {cx+s*0.95} {cy-s*0.55} {cx+s*0.85} {cy+s*0.35} Z", "url(#wheat)", 2.5) + path(f"M{cx-s*0.4} {cy-s*0.2} L{cx-s*0.2} {cy+s*0.1} M{cx} {cy-s*0.3} L{cx+s*0.2} {cy} M{cx+s*0.4} {cy-s*0.2} L{cx+s*0.6} {cy+s*0.05}", sw=2)
    if k == "grill":
        return rect(cx-s*0.8, cy-s*0.1, s*1.6, s*0.35, "url(#steel)", 4, 2.5) + path(f"M{cx-s*0.5} {cy+s*0.25} L{cx-s*0.7} {cy+s*0.85} M{cx+s*0.5} {cy+s*0.25} L{cx+s*0.7} {cy+s*0.85}", sw=3) + path(f"M{cx-s*0.4} {cy-s*0.25} C{cx-s*0.5} {cy-s*0.5} {cx-s*0.25} {cy-s*0.6} {cx-s*0.35} {cy-s*0.85} M{cx+s*0.2} {cy-s*0.25} C{cx+s*0.1} {cy-s*0.5} {cx+s*0.35} {cy-s*0.6} {cx+s*0.25} {cy-s*0.85}", sw=2.5)
    if k == "juice":
        return path(f"M{cx-s*0.5} {cy-s*0.5} L{cx-s*0.38} {cy+s*0.8} H{cx+s*0.38} L{cx+s*0.5} {cy-s*0.5} Z", "url(#orange)", 2.5) + path(f"M{cx+s*0.15} {cy-s*0.5} L{cx+s*0.35} {cy-s*0.95}", sw=3) + circ(cx-s*0.55, cy-s*0.55, s*0.22, "url(#grape)", 2)
    if k == "milk":
        return path(f"M{cx-s*0.45} {cy-s*0.35} L{cx-s*0.2} {cy-s*0.7} H{cx+s*0.2} L{cx+s*0.45} {cy-s*0.35} V{cy+s*0.85} H{cx-s*0.45} Z", P["creamL"], 2.5) + rect(cx-s*0.45, cy, s*0.9, s*0.4, "url(#sky)", 2, 2) + rect(cx-s*0.2, cy-s*0.9, s*0.4, s*0.2, "url(#red)", 2, 2)
    if k == "flyer":
        return path(f"M{cx-s*0.6} {cy-s*0.8} H{cx+s*0.35} L{cx+s*0.6} {cy-s*0.55} V{cy+s*0.85} H{cx-s*0.6} Z", P["creamL"], 2.5) + rect(cx-s*0.4, cy-s*0.55, s*0.8, s*0.45, "url(#red)", 3, 2) + path(f"M{cx-s*0.4} {cy+s*0.15} H{cx+s*0.4} M{cx-s*0.4} {cy+s*0.4} H{cx+s*0.25} M{cx-s*0.4} {cy+s*0.62} H{cx+s*0.35}", sw=2)
    if k == "magazine":
        return rect(cx-s*0.65, cy-s*0.85, s*1.3, s*1.7, "url(#grape)", 5, 2.5) + star(cx, cy-s*0.2, s*0.35, P["sunL"]) + path(f"M{cx-s*0.45} {cy+s*0.35} H{cx+s*0.45} M{cx-s*0.45} {cy+s*0.6} H{cx+s*0.2}", sw=2.2, extra=f'stroke="{W}"')
    if k == "internet":
        return circ(cx, cy, s*0.8, "url(#sky)", 2.5) + path(f"M{cx-s*0.8} {cy} H{cx+s*0.8} M{cx} {cy-s*0.8} C{cx-s*0.5} {cy-s*0.3} {cx-s*0.5} {cy+s*0.3} {cx} {cy+s*0.8} C{cx+s*0.5} {cy+s*0.3} {cx+s*0.5} {cy-s*0.3} {cx} {cy-s*0.8} M{cx-s*0.65} {cy-s*0.45} H{cx+s*0.65} M{cx-s*0.65} {cy+s*0.45} H{cx+s*0.65}", sw=2) + path(f"M{cx-s*0.5} {cy-s*0.2} C{cx-s*0.3} {cy-s*0.5} {cx} {cy-s*0.3} {cx-s*0.1} {cy} C{cx-s*0.3} {cy+s*0.2} {cx-s*0.6} {cy+s*0.1} {cx-s*0.5} {cy-s*0.2} Z", "url(#grass)", 1.8)
    if k == "radio":
        return rect(cx-s*0.85, cy-s*0.35, s*1.7, s*1.05, "url(#orange)", 8, 2.5) + circ(cx-s*0.4, cy+s*0.17, s*0.3, P["woodD"], 2) + rect(cx+s*0.05, cy-s*0.15, s*0.6, s*0.22, P["creamL"], 2, 2) + path(f"M{cx-s*0.6} {cy-s*0.35} L{cx+s*0.4} {cy-s*0.95}", sw=2.5)
    if k == "camera":
        return rect(cx-s*0.75, cy-s*0.45, s*1.5, s*1.0, "url(#steel)", 6, 2.5) + circ(cx, cy+s*0.05, s*0.35, "url(#sky)", 2.5) + rect(cx-s*0.3, cy-s*0.65, s*0.6, s*0.22, P["stoneD"], 3, 2)
    if k == "clipboard":
        return rect(cx-s*0.6, cy-s*0.8, s*1.2, s*1.65, "url(#wood)", 5, 2.5) + rect(cx-s*0.45, cy-s*0.6, s*0.9, s*1.3, P["creamL"], 2, 2) + rect(cx-s*0.25, cy-s*0.92, s*0.5, s*0.25, "url(#steel)", 3, 2) + path(f"M{cx-s*0.3} {cy-s*0.25} l{s*0.1} {s*0.1} l{s*0.2} -{s*0.2} M{cx-s*0.3} {cy+s*0.15} l{s*0.1} {s*0.1} l{s*0.2} -{s*0.2} M{cx+s*0.05} {cy-s*0.2} H{cx+s*0.35} M{cx+s*0.05} {cy+s*0.2} H{cx+s*0.35}", sw=2)
    raise ValueError(k)

# ---------------- buildings ----------------
def building(path_, level, wall, roof, roofcol, sign, extra_fn=None):
    w, h = 230, 200
    body = [shadow(115, 192, 100)]
    g = ["cream", "grass", "sky", "wood", roofcol, "steel", "red", "sun", "grape", "orange", "dia", "wheat", "coin", "water", "soil", "stone", "green"]
    g = list(dict.fromkeys(g))
    if level == 1:
        bx, by, bw, bh = 40, 92, 150, 96
        body.append(rect(bx, by, bw, bh, f"url(#{wall})"))
        body.append(path(f"M{bx-16} {by+6} L115 36 L{bx+bw+16} {by+6} Z", f"url(#{roofcol})"))
        body.append(hl(f"M{bx} {by-2} L112 46"))
        body.append(door(100, 146))
        body.append(window(54, 112)); body.append(window(152, 112))
        body.append(circ(115, 72, 20, P["creamL"], 2.8)); body.append(icon(sign, 115, 72, 14))
    else:
        bx, by, bw, bh = 22, 70, 186, 118
        body.append(rect(bx, by, bw, bh, f"url(#{wall})"))
        body.append(rect(bx-6, by+52, bw+12, 8, f"url(#wood)", 2, 2.5))
        body.append(path(f"M{bx-16} {by+6} L{bx+20} 22 H{bx+bw-20} L{bx+bw+16} {by+6} Z", f"url(#{roofcol})"))
        body.append(hl(f"M{bx+4} {by-2} L{bx+24} 30"))
        body.append(door(96, 140, 38, 48))
        for x in (36, 70, 136, 170): body.append(window(x, 84, 22, 22))
        body.append(window(42, 142, 26, 26)); body.append(window(162, 142, 26, 26))
        body.append(rect(40, 168, 30, 8, "url(#grass)", 3, 2)); body.append(rect(160, 168, 30, 8, "url(#grass)", 3, 2))
        for x in (44, 52, 60, 164, 172, 180): body.append(f'<circle cx="{x+2}" cy="167" r="3" fill="{P["pink"]}" stroke="{O}" stroke-width="1.2"/>')
        body.append(circ(115, 48, 24, P["creamL"], 2.8)); body.append(icon(sign, 115, 48, 17))
        # a pennant line over the roof
        body.append(path("M30 30 Q115 2 200 30", sw=2))
        for i, x in enumerate(range(44, 200, 26)):
            y = 26 - 12*math.sin((x-30)/170*math.pi)
            body.append(f'<path d="M{x-6} {y:.1f} L{x+6} {y:.1f} L{x} {y+12:.1f} Z" fill="{[P["red"],P["sun"],P["dia"]][i%3]}" stroke="{O}" stroke-width="1.5"/>')
    if extra_fn: body.append(extra_fn(level))
    svg(path_, w, h, body, g)

def awning(level):
    y = 92 if level == 1 else 70
    x0, x1 = (34, 196) if level == 1 else (16, 214)
    n = 6 if level == 1 else 8
    step = (x1-x0)/n
    out = []
    for i in range(n):
        out.append(f'<path d="M{x0+i*step:.1f} {y} H{x0+(i+1)*step:.1f} V{y+16} Q{x0+(i+0.5)*step:.1f} {y+24} {x0+i*step:.1f} {y+16} Z" fill="{P["red"] if i%2==0 else P["creamL"]}" stroke="{O}" stroke-width="2"/>')
    return "".join(out)
def antenna(level):
    if level == 1: return path("M170 60 V20", sw=3) + circ(170, 18, 5, P["warn"], 2)
    return path("M186 40 V0", sw=3) + circ(186, 6, 5, P["warn"], 2) + path("M200 14 Q210 6 200 -2 M172 14 Q162 6 172 -2", sw=2) + path("M40 60 C34 44 58 36 60 52 Z", "url(#steel)", 2)
def dome(level):
    if level == 1: return ""
    return path("M150 70 C150 40 200 40 200 70 Z", "url(#sky)", 2.5)
def bulbs(level):
    y = 92 if level == 1 else 70
    return "".join(f'<circle cx="{x}" cy="{y+4}" r="4" fill="{P["sunL"] if i%2==0 else P["heartL"]}" stroke="{O}" stroke-width="1.5"/>' for i, x in enumerate(range(48, 190, 18)))
def solar(level):
    if level == 1: return ""
    return rect(150, 28, 44, 22, "url(#dia)", 2, 2) + path("M165 28 V50 M180 28 V50 M150 39 H194", sw=1.5)

B = [("staff", "cream", "person", "green", None), ("superMarket", "cream", "cart", "red", awning), ("multimedia", "stone", "tv", "grape", antenna),
     ("marketResearch", "cream", "glass", "water", dome), ("lottery", "wheat", "wheel", "orange", bulbs), ("technology", "steel", "gear", "dia", solar)]
for folder, wall, sign, roofcol, extra in B:
    for lv in (1, 2):
        building(f"Town/Deco/{folder}/{lv}", lv, wall, None, roofcol, sign, extra)

# ---------------- decorations ----------------
def deco(place, lv):
    g = ["grass", "wood", "stone", "water", "sun", "red", "steel", "pink", "cream", "wheat", "dia", "coin"]
    if place == 0:  # centre bottom: flower bed / fountain
        w, h = 170, 110
        b = [shadow(85, 100, 75, 8)]
        if lv == 1:
            b.append(f'<ellipse cx="85" cy="80" rx="72" ry="22" fill="url(#soil)" {st(3)}/>')
            for i, x in enumerate(range(30, 150, 20)):
                b.append(path(f"M{x} 80 V62", sw=2.5)); b.append(circ(x, 58, 8, [P["pink"], P["sun"], P["redL"], P["grapeL"]][i%4], 2))
            g.append("soil")
        else:
            b.append(f'<ellipse cx="85" cy="82" rx="78" ry="24" fill="url(#stone)" {st(3)}/>')
            b.append(f'<ellipse cx="85" cy="78" rx="62" ry="15" fill="url(#water)" {st(2.5)}/>')
            b.append(rect(76, 36, 18, 42, "url(#stone)", 4, 2.5)); b.append(f'<ellipse cx="85" cy="36" rx="26" ry="8" fill="url(#stone)" {st(2.5)}/>')
            b.append(path("M85 28 C70 8 54 20 50 60 M85 28 C100 8 116 20 120 60 M85 28 V6", sw=3, extra=f'stroke="{P["waterL"]}"'))
            b.append(hl("M40 76 Q60 70 80 72"))
        svg(f"Town/Deco/place{place}_{lv}", w, h, b, g)
    elif place in (1, 3):  # trees / windmill
        w, h = 80, 150
        b = [shadow(40, 142, 30, 6)]
        if place == 1:
            b.append(rect(34, 90, 12, 52, "url(#wood)", 3, 2.5))
            if lv == 1: b.append(circ(40, 70, 32, "url(#grass)", 3))
            else:
                b.append(circ(40, 58, 36, "url(#grass)", 3)); b.append(circ(22, 86, 20, "url(#grass)", 3)); b.append(circ(58, 86, 20, "url(#grass)", 3))
                for (x, y) in ((28, 50), (52, 44), (40, 72), (20, 84), (60, 88)): b.append(circ(x, y, 5, P["redL"], 1.8))
            b.append(hl("M20 54 Q28 40 42 38"))
        else:
            if lv == 1:
                b.append(rect(30, 70, 20, 72, "url(#stone)", 3, 2.5)); b.append(circ(40, 56, 18, "url(#cream)", 2.5)); b.append(path("M40 56 V46 M40 56 L47 60", sw=2))
            else:
                b.append(path("M22 142 L30 50 H50 L58 142 Z", "url(#cream)", 3)); b.append(path("M26 52 L40 30 L54 52 Z", "url(#red)", 3))
                b.append(circ(40, 40, 4, P["steel"], 1.5))
                for a in (20, 110, 200, 290):
                    r = math.radians(a); b.append(path(f"M40 40 L{40+34*math.cos(r):.1f} {40+34*math.sin(r):.1f}", sw=5, extra=f'stroke="{P["wood"]}"'))
                b.append(door(32, 112, 16, 30))
        svg(f"Town/Deco/place{place}_{lv}", w, h, b, g)
    elif place == 2:  # centre: lamp / clock post
        w, h = 70, 150
        b = [shadow(35, 144, 24, 5)]
        if lv == 1:
            b.append(rect(31, 50, 8, 92, "url(#steel)", 3, 2.5)); b.append(path("M20 50 L35 22 L50 50 Z", "url(#sun)", 2.5)); b.append(rect(24, 136, 22, 8, "url(#stone)", 2, 2))
        else:
            b.append(rect(28, 60, 14, 82, "url(#steel)", 3, 2.5)); b.append(circ(35, 40, 26, "url(#cream)", 3)); b.append(path("M35 40 V24 M35 40 L46 46", sw=3))
            b.append(path("M14 20 Q35 4 56 20", sw=3)); b.append(rect(20, 134, 30, 10, "url(#stone)", 3, 2))
        svg(f"Town/Deco/place{place}_{lv}", w, h, b, g)
    else:  # 4 left bottom bench / 5 right bottom cart
        w, h = 120, 90
        b = [shadow(60, 84, 52, 6)]
        if place == 4:
            b.append(rect(10, 40, 100, 12, "url(#wood)", 3, 2.5)); b.append(rect(10, 56, 100, 10, "url(#wood)", 3, 2.5))
            b.append(path("M20 66 V84 M100 66 V84", sw=4))
            if lv == 2:
                b.append(path("M10 40 V10 M10 10 H30", sw=3)); b.append(circ(34, 14, 7, P["sunL"], 2))
                b.append(circ(96, 70, 9, "url(#grass)", 2)); b.append(circ(86, 74, 7, P["pink"], 2))
        else:
            b.append(rect(14, 34, 84, 34, "url(#wood)", 4, 3)); b.append(circ(30, 72, 10, P["stoneD"], 2.5)); b.append(circ(82, 72, 10, P["stoneD"], 2.5))
            b.append(path("M98 44 L116 30", sw=4))
            for i, x in enumerate(range(24, 96, 14)): b.append(circ(x, 32, 7, [P["redL"], P["sun"], P["grass"], P["orng"]][i%4], 2))
            if lv == 2:
                b.append(path("M14 34 V6 H98 V34", sw=3)); b.append(awning_small())
        svg(f"Town/Deco/place{place}_{lv}", w, h, b, g)
def awning_small():
    return "".join(f'<path d="M{14+i*14} 6 H{28+i*14} V16 Q{21+i*14} 22 {14+i*14} 16 Z" fill="{P["red"] if i%2==0 else P["creamL"]}" stroke="{O}" stroke-width="1.8"/>' for i in range(6))
for p in range(6):
    for lv in (1, 2): deco(p, lv)

# ---------------- grounds ----------------
def ground(path_, village=False):
    w, h = 1280, 720
    b = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#sky)"/>']
    b.append(f'<path d="M0 250 C200 170 360 210 520 190 C700 160 900 200 1080 170 C1180 160 1240 180 1280 190 V720 H0 Z" fill="{P["grassL"]}" opacity="0.7"/>')
    b.append(f'<path d="M0 300 C240 250 420 280 640 260 C860 240 1060 270 1280 250 V720 H0 Z" fill="url(#grass)"/>')
    for (x, y, s) in ((150, 90, 1), (520, 60, 0.8), (980, 100, 1.1)):
        b.append(f'<path d="M{x-50*s} {y+20*s} C{x-60*s} {y-5*s} {x-25*s} {y-20*s} {x-5*s} {y-5*s} C{x+5*s} {y-30*s} {x+45*s} {y-25*s} {x+45*s} {y} C{x+70*s} {y} {x+70*s} {y+25*s} {x+45*s} {y+25*s} H{x-45*s} Z" fill="{P["creamL"]}" stroke="{P["cloud"]}" stroke-width="3"/>')
    if not village:
        # plaza and streets
        b.append(f'<path d="M0 470 C300 440 980 440 1280 470 V560 C980 530 300 530 0 560 Z" fill="url(#stone)" {st(3)}/>')
        b.append(f'<ellipse cx="640" cy="500" rx="230" ry="70" fill="url(#stone)" {st(3)}/>')
        b.append(f'<path d="M560 300 L520 470 M720 300 L760 470" stroke="{P["stoneD"]}" stroke-width="3" opacity="0.5"/>')
        b.append(f'<path d="M500 300 H780 L800 470 H480 Z" fill="{P["stoneL"]}" opacity="0.8"/>')
        for x in range(40, 1280, 90):
            b.append(f'<path d="M{x} 515 h40" stroke="{P["stoneL"]}" stroke-width="5" stroke-linecap="round"/>')
        for (x, y) in ((90, 360), (330, 610), (960, 620), (1200, 380), (260, 330), (1040, 330)):
            b.append(f'<path d="M{x} {y} l-8 -16 M{x} {y} l0 -18 M{x} {y} l8 -16" stroke="{P["grassD"]}" stroke-width="3" stroke-linecap="round"/>')
        b.append(f'<path d="M0 680 H1280 V720 H0 Z" fill="{P["grassD"]}" opacity="0.6"/>')
    else:
        for i in range(5):
            y = 300 + i*40
            b.append(f'<path d="M{780 + i*20} {y} H1280 V{y+28} H{790+i*20} Z" fill="{P["wheat"] if i%2==0 else P["wheatL"]}" {st(2)}/>')
        b.append(f'<path d="M560 720 C600 600 560 500 640 420 C700 360 860 340 1280 330" stroke="{P["soilL"]}" stroke-width="60" fill="none" stroke-linecap="round"/>')
        b.append(f'<path d="M0 500 C200 470 420 470 620 440" stroke="{P["soilL"]}" stroke-width="46" fill="none" stroke-linecap="round"/>')
        b.append(f'<ellipse cx="160" cy="640" rx="120" ry="36" fill="url(#water)" {st(3)}/>')
        for (x, y) in ((60, 380), (360, 600), (1000, 640), (1220, 560)):
            b.append(f'<circle cx="{x}" cy="{y}" r="26" fill="url(#grass)" {st(3)}/>')
    svg(path_, w, h, b, ["sky", "grass", "stone", "wheat", "water"])
ground("Town/Ground")
ground("VilageResearch/Ground", village=True)

# ---------------- small pieces ----------------
svg("Town/NotePanel", 300, 96, [rect(4, 4, 292, 88, "url(#cream)", 18, 3.5), hl("M24 12 H276")], ["cream"])
svg("Town/Busy", 64, 64, [circ(32, 32, 28, "url(#sun)", 3), path("M22 16 H42 M22 48 H42 M24 16 C24 30 40 30 40 32 C40 34 24 34 24 48 M40 16 C40 30 24 30 24 32 C24 34 40 34 40 48", sw=2.5), f'<path d="M27 44 H37 L32 38 Z" fill="{P["soil"]}"/>'], ["sun"])
svg("Town/Lock", 38, 44, [path("M11 20 V13 C11 3 27 3 27 13 V20", sw=4), rect(4, 19, 30, 22, "url(#coin)", 5, 3), circ(19, 29, 3, P["woodD"], 1.5)], ["coin"])
# wheel
def wheel():
    w = 460; c = 230; R = 220; r = 200
    b = [circ(c, c, R, "url(#wood)", 4)]
    cols = [P["redL"], P["creamL"], P["sun"], P["creamL"], P["dia"], P["creamL"], P["bg"], P["creamL"], P["grapeL"], P["creamL"], P["orL"], P["creamL"]]
    for i in range(12):
        # segment i is centred on 90 + 30 i degrees counter-clockwise (y up), i.e. 270 - 30 i in the picture (y down)
        a0 = math.radians(-90 - 30*i - 15); a1 = math.radians(-90 - 30*i + 15)
        x0, y0 = c + r*math.cos(a0), c + r*math.sin(a0); x1, y1 = c + r*math.cos(a1), c + r*math.sin(a1)
        b.append(f'<path d="M{c} {c} L{x0:.1f} {y0:.1f} A{r} {r} 0 0 1 {x1:.1f} {y1:.1f} Z" fill="{cols[i]}" stroke="{O}" stroke-width="3"/>')
    for i in range(24):
        a = math.radians(i*15)
        b.append(f'<circle cx="{c+210*math.cos(a):.1f}" cy="{c+210*math.sin(a):.1f}" r="5" fill="{P["sunL"]}" stroke="{O}" stroke-width="1.5"/>')
    svg("Town/Wheel", w, w, b, ["wood"])
wheel()
svg("Town/WheelPointer", 64, 80, [path("M8 10 H56 L32 74 Z", "url(#red)", 3.5), circ(32, 18, 7, P["creamL"], 2.5)], ["red"])
svg("Town/WheelLight", 90, 90, [circ(45, 45, 40, "url(#coin)", 3.5), star(45, 45, 22, P["coinL"])], ["coin"])
def wback(n):
    b = [circ(260, 260, 250, "url(#sun)" if n > 1 else "url(#orange)", 4)]
    for i in range(16):
        a = math.radians(i*22.5)
        lit = (n == 2 and i%2 == 0) or (n == 3 and i%2 == 1)
        b.append(f'<circle cx="{260+238*math.cos(a):.1f}" cy="{260+238*math.sin(a):.1f}" r="9" fill="{P["creamL"] if lit else P["woodD"]}" stroke="{O}" stroke-width="2"/>')
    svg(f"Town/WheelBack{n}", 520, 520, b, ["sun", "orange"])
for n in (1, 2, 3): wback(n)
def glow():
    b = []
    for i in range(12):
        a0 = math.radians(i*30 - 6); a1 = math.radians(i*30 + 6)
        b.append(f'<path d="M110 110 L{110+105*math.cos(a0):.1f} {110+105*math.sin(a0):.1f} L{110+105*math.cos(a1):.1f} {110+105*math.sin(a1):.1f} Z" fill="{P["sunL"]}" opacity="0.8"/>')
    b.append(f'<circle cx="110" cy="110" r="60" fill="{P["sunL"]}" opacity="0.6"/>')
    b.append(f'<circle cx="110" cy="110" r="40" fill="{P["creamL"]}"/>')
    svg("Town/PrizeGlow", 220, 220, b, ["sun"])
glow()
# lottery fixed prizes 23..29 → 0..6
def lot(i):
    b = [circ(36, 36, 32, P["creamL"], 3)]
    if i == 0: b += [diamond(26, 40, 12), diamond(46, 40, 12), diamond(36, 24, 12)]
    elif i == 1: b += [coin(28, 40, 14), coin(44, 32, 14)]
    elif i == 2: b += [diamond(36, 34, 20)] + [star(58, 14, 9, P["sunL"])]
    elif i == 3: b += [coin(36, 36, 18)]
    elif i == 4: b += [diamond(36, 36, 16)]
    elif i == 5: b += [path("M22 22 L50 50 M50 22 L22 50", sw=7, extra=f'stroke="{P["warn"]}"')]
    else: b += [path("M52 30 A18 18 0 1 0 50 46", sw=6, extra=f'stroke="{P["bgD"]}"'), path("M44 22 L54 32 L60 20 Z", P["bgD"], 2)]
    svg(f"Town/ImageLoteryItem/{i}", 72, 72, b, ["dia", "coin"])
for i in range(7): lot(i)

# ---------------- staff portraits ----------------
PEOPLE = {"sakura": (P["pinkD"], "bun", "pink"), "peter": (P["soilD"], "short", "sky"), "sarah": (P["wheat"], "long", "green"), "nam": (P["woodD"], "spiky", "orange")}
def person(cx, top, scale, hair, style, shirt, level, w):
    s = scale
    b = []
    b.append(path(f"M{cx-60*s} {top+290*s} C{cx-62*s} {top+200*s} {cx-40*s} {top+170*s} {cx} {top+168*s} C{cx+40*s} {top+170*s} {cx+62*s} {top+200*s} {cx+60*s} {top+290*s} Z", f"url(#{shirt})", 3))
    if level >= 2: b.append(path(f"M{cx-28*s} {top+178*s} L{cx-24*s} {top+290*s} H{cx+24*s} L{cx+28*s} {top+178*s} Q{cx} {top+196*s} {cx-28*s} {top+178*s} Z", P["creamL"], 2.5))
    if level >= 3: b.append(path(f"M{cx-12*s} {top+182*s} L{cx} {top+210*s} L{cx+12*s} {top+182*s} Z", P["red"], 2))
    b.append(rect(cx-12*s, top+150*s, 24*s, 22*s, P["orL"], 3, 2.5))
    if style == "long": b.append(path(f"M{cx-52*s} {top+160*s} C{cx-60*s} {top+60*s} {cx+60*s} {top+60*s} {cx+52*s} {top+160*s} Z", hair, 3))
    if style == "bun": b.append(circ(cx, top+52*s, 22*s, hair, 3))
    b.append(circ(cx, top+112*s, 48*s, P["orL"], 3))
    if style == "short": b.append(path(f"M{cx-48*s} {top+108*s} C{cx-50*s} {top+56*s} {cx+50*s} {top+56*s} {cx+48*s} {top+108*s} C{cx+30*s} {top+86*s} {cx-20*s} {top+84*s} {cx-48*s} {top+108*s} Z", hair, 3))
    elif style == "spiky": b.append(path(f"M{cx-48*s} {top+104*s} L{cx-40*s} {top+66*s} L{cx-24*s} {top+78*s} L{cx-10*s} {top+56*s} L{cx+6*s} {top+74*s} L{cx+22*s} {top+58*s} L{cx+32*s} {top+78*s} L{cx+48*s} {top+70*s} L{cx+48*s} {top+104*s} C{cx+20*s} {top+86*s} {cx-20*s} {top+86*s} {cx-48*s} {top+104*s} Z", hair, 3))
    else: b.append(path(f"M{cx-48*s} {top+106*s} C{cx-50*s} {top+60*s} {cx+50*s} {top+60*s} {cx+48*s} {top+106*s} C{cx+20*s} {top+84*s} {cx-10*s} {top+80*s} {cx-48*s} {top+106*s} Z", hair, 3))
    b.append(f'<circle cx="{cx-17*s}" cy="{top+116*s}" r="{5*s}" fill="{O}"/><circle cx="{cx+17*s}" cy="{top+116*s}" r="{5*s}" fill="{O}"/>')
    b.append(path(f"M{cx-14*s} {top+134*s} C{cx-6*s} {top+142*s} {cx+6*s} {top+142*s} {cx+14*s} {top+134*s}", sw=3))
    b.append(f'<circle cx="{cx-30*s}" cy="{top+132*s}" r="{6*s}" fill="{P["pink"]}" opacity="0.8"/><circle cx="{cx+30*s}" cy="{top+132*s}" r="{6*s}" fill="{P["pink"]}" opacity="0.8"/>')
    if level >= 4: b.append(path(f"M{cx-30*s} {top+60*s} L{cx-34*s} {top+30*s} L{cx-14*s} {top+46*s} L{cx} {top+22*s} L{cx+14*s} {top+46*s} L{cx+34*s} {top+30*s} L{cx+30*s} {top+60*s} Z", "url(#coin)", 2.5))
    return b
for name, (hair, style, shirt) in PEOPLE.items():
    for lv in range(1, 5):
        b = [shadow(100, 292, 70, 6)] + person(100, 0, 1.0, hair, style, shirt, lv, 200)
        for k in range(lv): b.append(star(24 + k*22, 22, 10, P["sun"]))
        svg(f"Town/fullavatarStaff/{name}{lv}", 200, 300, b, ["pink", "sky", "green", "orange", "coin"])

# ---------------- research packages, media kinds, technology ----------------
for f in range(2):
    for k in range(5):
        b = [rect(5, 5, 100, 100, "url(#cream)", 16, 3.5), icon("person" if f == 0 else "clipboard", 55, 48, 28)]
        if f == 0: b.append(icon("glass", 74, 58, 14))
        for j in range(k + 1): b.append(star(55 - k*9 + j*18, 90, 8, P["sun"]))
        svg(f"Town/ImageMaketReseach/{f*5+k}", 110, 110, b, ["cream", "sky", "wood", "steel", "orange"])
for i, kind in enumerate(["flyer", "magazine", "internet", "radio", "tv"]):
    b = [rect(5, 5, 120, 120, "url(#cream)", 18, 3.5), icon(kind, 65, 66, 40)]
    svg(f"Town/ImageMultimedia/{i}", 130, 130, b, ["cream", "sky", "red", "grape", "grass", "orange", "steel", "wood"])
TK = ["sprout", "barn", "pond", "bread", "grill", "juice", "milk"]
for k in range(1, 8):
    for lv in range(1, 5):
        b = [rect(4, 4, 76, 76, "url(#cream)", 14, 3), icon(TK[k-1], 42, 38, 24)]
        for j in range(lv): b.append(star(42 - (lv-1)*7 + j*14, 70, 6, P["sun"]))
        svg(f"Town/ImageTechnogy/{k}_{lv}", 84, 84, b, ["cream", "grass", "soil", "red", "wood", "water", "wheat", "steel", "orange", "grape", "sky"])
        b = [circ(85, 85, 80, "url(#sun)", 3.5)]
        for i in range(12):
            a0 = math.radians(i*30 - 7); a1 = math.radians(i*30 + 7)
            b.append(f'<path d="M85 85 L{85+78*math.cos(a0):.1f} {85+78*math.sin(a0):.1f} L{85+78*math.cos(a1):.1f} {85+78*math.sin(a1):.1f} Z" fill="{P["sunL"]}" opacity="0.7"/>')
        b.append(circ(85, 80, 52, P["creamL"], 3)); b.append(icon(TK[k-1], 85, 76, 34))
        for j in range(lv): b.append(star(85 - (lv-1)*11 + j*22, 146, 10, P["coin"]))
        svg(f"Town/TechnogyItemResult/0{k}_{lv}", 170, 170, b, ["sun", "cream", "grass", "soil", "red", "wood", "water", "wheat", "steel", "orange", "grape", "sky"])

# ---------------- village ----------------
ROOFS = ["red", "grape", "dia", "orange", "green", "wood", "water", "pink"]
def house(i, selected):
    b = []
    if selected: b.append(f'<ellipse cx="95" cy="100" rx="92" ry="78" fill="{P["sunL"]}" opacity="0.8"/>')
    b.append(shadow(95, 162, 80))
    b.append(rect(30, 76, 130, 84, "url(#cream)" if i % 2 == 0 else "url(#wheat)"))
    b.append(path("M14 82 L95 24 L176 82 Z", f"url(#{ROOFS[i]})"))
    b.append(hl("M30 76 L92 32"))
    b.append(door(80, 116, 30, 44))
    b.append(window(44, 96, 24, 22)); b.append(window(122, 96, 24, 22))
    if i % 3 == 0: b.append(rect(128, 34, 18, 30, "url(#stone)", 2, 2.5))
    if selected:
        b.append(circ(160, 30, 20, "url(#sun)", 3)); b.append(path("M160 18 V32", sw=4)); b.append(f'<circle cx="160" cy="40" r="2.6" fill="{O}"/>')
    svg(f"VilageResearch/{'House/' if selected else ''}house{i}", 190, 170, b, ["cream", "wheat", "sky", "wood", "stone", "sun", ROOFS[i]])
SHIRTS = ["red", "sky", "green", "orange", "grape", "pink", "wheat", "dia"]
HAIR = [P["soilD"], P["wheat"], P["woodD"], P["stoneD"], P["pinkD"], P["soilD"], P["woodD"], P["stoneL"]]
for i in range(8):
    house(i, False); house(i, True)
    b = [shadow(28, 86, 20, 4)]
    b.append(rect(18, 62, 8, 24, P["soilD"], 3, 2)); b.append(rect(30, 62, 8, 24, P["soilD"], 3, 2))
    b.append(path("M10 66 C8 44 16 36 28 36 C40 36 48 44 46 66 Z", f"url(#{SHIRTS[i]})", 2.5))
    b.append(circ(28, 24, 14, P["orL"], 2.5))
    b.append(path("M14 22 C14 8 42 8 42 22 C34 16 22 16 14 22 Z", HAIR[i], 2.5))
    if i in (3, 7): b.append(path("M10 16 H46 L38 8 H18 Z", "url(#wheat)", 2))
    b.append(f'<circle cx="23" cy="25" r="1.8" fill="{O}"/><circle cx="33" cy="25" r="1.8" fill="{O}"/>')
    svg(f"VilageResearch/villager{i}", 56, 90, b, [SHIRTS[i], "wheat"])
svg("VilageResearch/Speech", 120, 90, [path("M14 8 H106 Q114 8 114 16 V60 Q114 68 106 68 H52 L34 86 L38 68 H14 Q6 68 6 60 V16 Q6 8 14 8 Z", P["creamL"], 3.5), hl("M18 14 H100")], ["cream"])
print("ok")
