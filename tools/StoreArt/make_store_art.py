#!/usr/bin/env python3
"""Writes the store's pictures (Content/Art/Shop) from one table of looks, poses and moods.

The figures share one build: a chibi head and body, with the look's skin, hair and clothes, a face
for the mood or pose, arms and props for the pose. Run from the repository root:
    python3 tools/StoreArt/make_store_art.py
"""
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "src", "Tillvane.Game", "Content", "Art", "Shop")

OUTLINE = "#4a2e1f"
WHITE = "#ffffff"
C = {
    "grass": ("#a6dc5c", "#72bb3c", "#4b8e2a"),
    "soil": ("#b98250", "#8e5c34", "#623d22"),
    "red": ("#e8604f", "#c63d30", "#8f2822"),
    "wheat": ("#fbe38a", "#f0c04c", "#c98f2a"),
    "wood": ("#d89e60", "#b5743a", "#7f4f27"),
    "grape": ("#c9a3e8", "#9461c9", "#643c96"),
    "pink": ("#ffe0dc", "#f9b3ac", "#de8580"),
    "stone": ("#ece6dc", "#c4b9a8", "#8f8473"),
    "sun": ("#fff3a6", "#ffd23f", "#f5a623"),
    "sky": ("#d4f0ff", "#8fd3f5", "#5fb0de"),
    "water": ("#7fd3f2", "#3a9ad9", "#2470ae"),
    "cream": ("#fffaf0", "#fbefd5", "#ecd6aa"),
    "green": ("#d4f5b0", "#a2e070", "#5fae3a"),
    "orange": ("#ffd08a", "#f5962a", "#c8681a"),
    "coin": ("#ffe680", "#f7c331", "#c98a14"),
    "heart": ("#ff8f8a", "#ef4444", "#b52a2a"),
    "steel": ("#eef2f4", "#b7c3c9", "#7c8b93"),
    "ink": ("#8a6a52", "#4a2e1f", "#4a2e1f"),
    "snow": ("#ffffff", "#fffaf0", "#ecd6aa"),
}
WARN = "#e53935"


class Svg:
    def __init__(self, w, h, note):
        self.w, self.h, self.note = w, h, note
        self.defs, self.body, self.n = [], [], 0

    def grad(self, colours, y1, y2):
        self.n += 1
        gid = "g%d" % self.n
        l, b, d = colours
        self.defs.append(
            '<linearGradient id="%s" gradientUnits="userSpaceOnUse" x1="0" y1="%g" x2="0" y2="%g">'
            '<stop offset="0" stop-color="%s"/><stop offset="0.5" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>'
            % (gid, y1, y2, l, b, d))
        return "url(#%s)" % gid

    def add(self, s):
        self.body.append(s)

    def text(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n  <!-- %s -->\n  <defs>\n    %s\n  </defs>\n  %s\n</svg>\n'
                % (self.w, self.h, self.w, self.h, self.note, "\n    ".join(self.defs), "\n  ".join(self.body)))


def shape(svg, d_or_el, fill, sw=3.5, stroke=OUTLINE):
    """An outlined shape; d_or_el is a path 'd' or a complete element without fill/stroke."""
    if d_or_el.startswith("<"):
        el = d_or_el[:-2] + ' fill="%s" stroke="%s" stroke-width="%g" stroke-linejoin="round" stroke-linecap="round"/>' % (fill, stroke, sw)
    else:
        el = '<path d="%s" fill="%s" stroke="%s" stroke-width="%g" stroke-linejoin="round" stroke-linecap="round"/>' % (d_or_el, fill, stroke, sw)
    svg.add(el)


def line(svg, d, colour, w=2.5, opacity=1.0):
    svg.add('<path d="%s" fill="none" stroke="%s" stroke-width="%g" stroke-linecap="round" stroke-linejoin="round"%s/>'
            % (d, colour, w, ' opacity="%g"' % opacity if opacity < 1 else ""))


def shadow(svg, cx, cy, rx):
    svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s" opacity="0.25"/>' % (cx, cy, rx, rx * 0.2, OUTLINE))


def star_path(cx, cy, r, inner=0.45):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * inner
        pts.append("%.1f %.1f" % (cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return "M" + " L".join(pts) + " Z"


# ---------------------------------------------------------------- people

def hair_back(svg, style, hair, cx, hy, r):
    fill = svg.grad(hair, hy - r, hy + r * 1.6)
    if style in ("long", "bun_long"):
        shape(svg, "M%g %g C%g %g %g %g %g %g L%g %g C%g %g %g %g %g %g Z" % (
            cx - r * 1.05, hy, cx - r * 1.2, hy + r * 1.3, cx - r * 0.9, hy + r * 1.7, cx - r * 0.5, hy + r * 1.7,
            cx + r * 0.5, hy + r * 1.7, cx + r * 0.9, hy + r * 1.7, cx + r * 1.2, hy + r * 1.3, cx + r * 1.05, hy), fill)
    if style == "pigtails":
        for s in (-1, 1):
            shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx + s * r * 1.1, hy + r * 0.55, r * 0.32, r * 0.55), fill)
    if style == "ponytail":
        shape(svg, "M%g %g C%g %g %g %g %g %g C%g %g %g %g %g %g Z" % (
            cx + r * 0.7, hy - r * 0.5, cx + r * 1.6, hy - r * 0.4, cx + r * 1.5, hy + r * 0.9, cx + r * 1.1, hy + r * 1.3,
            cx + r * 1.1, hy + r * 0.6, cx + r * 0.9, hy, cx + r * 0.7, hy - r * 0.5), fill)
    if style in ("bun", "bun_long"):
        shape(svg, '<circle cx="%g" cy="%g" r="%g"/>' % (cx, hy - r * 1.05, r * 0.38), fill)


def hair_front(svg, style, hair, cx, hy, r):
    fill = svg.grad(hair, hy - r, hy)
    if style == "bald":
        return
    if style == "spiky":
        d = "M%g %g " % (cx - r * 1.02, hy + r * 0.1)
        for i in range(6):
            x0 = cx - r + i * r / 2.5
            d += "L%g %g L%g %g " % (x0 + r * 0.2, hy - r * 1.25, x0 + r * 0.4, hy - r * 0.55)
        d += "L%g %g C%g %g %g %g %g %g Z" % (cx + r * 1.02, hy + r * 0.1, cx + r * 0.9, hy - r * 1.2, cx - r * 0.9, hy - r * 1.2, cx - r * 1.02, hy + r * 0.1)
        shape(svg, d, fill)
        return
    # A cap of hair with a fringe; the side shapes frame the face.
    shape(svg, "M%g %g C%g %g %g %g %g %g C%g %g %g %g %g %g C%g %g %g %g %g %g C%g %g %g %g %g %g Z" % (
        cx - r * 1.04, hy + r * 0.35,
        cx - r * 1.15, hy - r * 1.05, cx + r * 1.15, hy - r * 1.05, cx + r * 1.04, hy + r * 0.35,
        cx + r * 0.85, hy - r * 0.15, cx + r * 0.5, hy - r * 0.4, cx + r * 0.1, hy - r * 0.35,
        cx - r * 0.2, hy - r * 0.1, cx - r * 0.6, hy - r * 0.2, cx - r * 0.75, hy - r * 0.35,
        cx - r * 0.85, hy - r * 0.1, cx - r * 0.95, hy + r * 0.1, cx - r * 1.04, hy + r * 0.35), fill)
    line(svg, "M%g %g a%g %g 0 0 1 %g %g" % (cx - r * 0.6, hy - r * 0.65, r * 0.7, r * 0.7, r * 0.55, -r * 0.28), WHITE, 2.5, 0.6)


def face(svg, mood, skin, cx, hy, r, blush=True):
    ey = hy + r * 0.12
    ex = r * 0.38
    dark = OUTLINE
    if mood in ("normal", "stand", "training", "sell"):
        for s in (-1, 1):
            svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s"/>' % (cx + s * ex, ey, r * 0.1, r * 0.14, dark))
            svg.add('<circle cx="%g" cy="%g" r="%g" fill="%s"/>' % (cx + s * ex - r * 0.03, ey - r * 0.05, r * 0.04, WHITE))
        if mood == "sell":
            shape(svg, "M%g %g Q%g %g %g %g Z" % (cx - r * 0.25, hy + r * 0.42, cx, hy + r * 0.85, cx + r * 0.25, hy + r * 0.42), C["heart"][2], 2)
        else:
            line(svg, "M%g %g Q%g %g %g %g" % (cx - r * 0.2, hy + r * 0.45, cx, hy + r * 0.62, cx + r * 0.2, hy + r * 0.45), dark, 2.5)
    elif mood == "happy":
        for s in (-1, 1):
            line(svg, "M%g %g q%g %g %g 0" % (cx + s * ex - r * 0.13, ey + r * 0.03, r * 0.13, -r * 0.2, r * 0.26), dark, 2.8)
        shape(svg, "M%g %g Q%g %g %g %g Z" % (cx - r * 0.32, hy + r * 0.38, cx, hy + r * 0.95, cx + r * 0.32, hy + r * 0.38), C["heart"][2], 2)
        svg.add('<path d="M%g %g Q%g %g %g %g" fill="%s"/>' % (cx - r * 0.15, hy + r * 0.62, cx, hy + r * 0.55, cx + r * 0.15, hy + r * 0.62, C["pink"][1]))
    elif mood == "angry":
        for s in (-1, 1):
            svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s"/>' % (cx + s * ex, ey + r * 0.04, r * 0.1, r * 0.11, dark))
            line(svg, "M%g %g L%g %g" % (cx + s * (ex + r * 0.2), ey - r * 0.25, cx + s * (ex - r * 0.18), ey - r * 0.1), dark, 3)
        line(svg, "M%g %g Q%g %g %g %g" % (cx - r * 0.22, hy + r * 0.6, cx, hy + r * 0.42, cx + r * 0.22, hy + r * 0.6), dark, 2.8)
        # The cross-shaped anger mark.
        ax, ay = cx + r * 0.75, hy - r * 0.55
        for a, b in ((-1, -1), (1, -1), (-1, 1), (1, 1)):
            line(svg, "M%g %g q%g %g %g %g" % (ax + a * r * 0.08, ay + b * r * 0.25, a * r * 0.05, -b * r * 0.12, a * r * 0.22, -b * r * 0.17), WARN, 3)
    elif mood == "sleep":
        for s in (-1, 1):
            line(svg, "M%g %g q%g %g %g 0" % (cx + s * ex - r * 0.13, ey, r * 0.13, r * 0.16, r * 0.26), dark, 2.8)
        svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s"/>' % (cx, hy + r * 0.55, r * 0.09, r * 0.11, dark))
    elif mood == "sick":
        for s in (-1, 1):
            line(svg, "M%g %g l%g %g M%g %g l%g %g" % (cx + s * ex - r * 0.1, ey - r * 0.1, r * 0.2, r * 0.2, cx + s * ex + r * 0.1, ey - r * 0.1, -r * 0.2, r * 0.2), dark, 2.5)
        line(svg, "M%g %g q%g %g %g 0 q%g %g %g 0" % (cx - r * 0.25, hy + r * 0.55, r * 0.12, -r * 0.1, r * 0.25, r * 0.12, r * 0.1, r * 0.25), dark, 2.3)
        svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s" opacity="0.35"/>' % (cx, hy + r * 0.05, r * 0.9, r * 0.55, C["grass"][1]))
    elif mood == "lazy":
        for s in (-1, 1):
            line(svg, "M%g %g h%g" % (cx + s * ex - r * 0.14, ey + r * 0.04, r * 0.28), dark, 3)
            line(svg, "M%g %g h%g" % (cx + s * ex - r * 0.16, ey - r * 0.08, r * 0.32), skin[2], 2)
        shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx + r * 0.05, hy + r * 0.56, r * 0.16, r * 0.2), C["heart"][2], 2)
    if blush and mood not in ("sick",):
        for s in (-1, 1):
            svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s" opacity="%g"/>' % (
                cx + s * r * 0.62, hy + r * 0.38, r * 0.16, r * 0.1, C["red"][0] if mood == "angry" else C["pink"][1], 0.9 if mood == "angry" else 0.8))


def person(svg, look, mood, cx, top, arms="down", w=None):
    """A chibi person whose head top is at 'top'; returns (head centre y, body top y, body bottom y)."""
    r = look.get("r", 26)
    hy = top + r
    by0, by1 = hy + r * 0.8, hy + r * 0.8 + look.get("body", 46)
    skin = C[look["skin"]]
    shirt = C[look["shirt"]]
    legs = C[look.get("legs", "ink")]
    shadow(svg, cx + 4, by1 + 22, 30)
    # legs and shoes
    for s in (-1, 1):
        shape(svg, "M%g %g L%g %g" % (cx + s * 9, by1 - 4, cx + s * 10, by1 + 16), "none", 11)
        line(svg, "M%g %g L%g %g" % (cx + s * 9, by1 - 4, cx + s * 10, by1 + 16), legs[1], 5)
        shape(svg, '<ellipse cx="%g" cy="%g" rx="8" ry="5"/>' % (cx + s * 11, by1 + 19), legs[2] if look.get("legs") else C["wood"][2], 3)
    hair_back(svg, look.get("hair_style", "short"), C[look["hair"]], cx, hy, r)
    # arms behind the body when down
    arm_fill = svg.grad(shirt, by0, by1)
    if arms == "down":
        for s in (-1, 1):
            shape(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 6, cx + s * 30, by0 + 22, cx + s * 24, by0 + 38), "none", 12)
            line(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 6, cx + s * 30, by0 + 22, cx + s * 24, by0 + 38), shirt[1], 5.5)
            shape(svg, '<circle cx="%g" cy="%g" r="5.5"/>' % (cx + s * 24, by0 + 40), skin[1], 3)
    # body
    body_fill = svg.grad(shirt, by0, by1)
    shape(svg, "M%g %g C%g %g %g %g %g %g L%g %g C%g %g %g %g %g %g L%g %g C%g %g %g %g %g %g Z" % (
        cx - 16, by0, cx - 22, by0 + 4, cx - 24, by0 + 14, cx - 24, by0 + 22,
        cx - 25, by1, cx - 20, by1 + 3, cx + 20, by1 + 3, cx + 25, by1,
        cx + 24, by0 + 22, cx + 24, by0 + 14, cx + 22, by0 + 4, cx + 16, by0), body_fill)
    if "apron" in look:
        ap = C[look["apron"]]
        shape(svg, "M%g %g h%g v%g q0 %g %g %g h%g q%g 0 %g %g Z" % (cx - 14, by0 + 12, 28, by1 - by0 - 14, 8, -6, 8, -16, -6, -8, -8), svg.grad(ap, by0 + 12, by1), 2.5)
        for k in range(look.get("stars", 0)):
            shape(svg, star_path(cx - 7 * (look["stars"] - 1) + 14 * k, by0 + 24, 6), C["coin"][1], 1.5)
    if "collar" in look:
        shape(svg, "M%g %g l8 9 l8 -9" % (cx - 8, by0 + 1), C[look["collar"]][0], 2.5)
    line(svg, "M%g %g q-5 8 -4 20" % (cx - 17, by0 + 8), WHITE, 3, 0.5)
    # neck + head
    head_fill = svg.grad(skin, hy - r, hy + r)
    if look.get("ears"):
        for s in (-1, 1):
            shape(svg, '<circle cx="%g" cy="%g" r="%g"/>' % (cx + s * r * 0.98, hy + r * 0.15, r * 0.22), skin[1], 3)
    shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx, hy, r * 1.02, r * 0.98), head_fill)
    hair_front(svg, look.get("hair_style", "short"), C[look["hair"]], cx, hy, r)
    face(svg, mood, skin, cx, hy, r)
    if look.get("glasses"):
        for s in (-1, 1):
            shape(svg, '<circle cx="%g" cy="%g" r="%g"/>' % (cx + s * r * 0.38, hy + r * 0.12, r * 0.24), "none", 2.2)
        line(svg, "M%g %g h%g" % (cx - r * 0.14, hy + r * 0.1, r * 0.28), OUTLINE, 2)
    if look.get("hat"):
        hat = C[look["hat"]]
        shape(svg, "M%g %g Q%g %g %g %g Z" % (cx - r * 1.05, hy - r * 0.45, cx, hy - r * 1.7, cx + r * 1.05, hy - r * 0.45), svg.grad(hat, hy - r * 1.5, hy - r * 0.4), 3)
        shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx, hy - r * 0.48, r * 1.2, r * 0.2), hat[2], 3)
    return hy, by0, by1


def animal(svg, kind, mood, cx, top):
    """Animal customers: monkey, panda, bear (bubu), penguin (tippi)."""
    r = 28
    hy = top + r
    by0, by1 = hy + r * 0.7, hy + r * 0.7 + 44
    body = {"monkey": C["wood"], "panda": C["snow"], "bubu": C["soil"], "tippi": C["water"]}[kind]
    belly = {"monkey": C["pink"], "panda": C["snow"], "bubu": C["wood"], "tippi": C["snow"]}[kind]
    limbs = {"monkey": C["wood"], "panda": C["ink"], "bubu": C["soil"], "tippi": C["sun"]}[kind]
    shadow(svg, cx + 4, by1 + 18, 30)
    for s in (-1, 1):
        shape(svg, '<ellipse cx="%g" cy="%g" rx="9" ry="7"/>' % (cx + s * 12, by1 + 13), limbs[1], 3)
    if kind == "monkey":
        line(svg, "M%g %g C%g %g %g %g %g %g" % (cx + 20, by1 - 6, cx + 44, by1, cx + 44, by0 - 4, cx + 32, by0 - 8), OUTLINE, 8)
        line(svg, "M%g %g C%g %g %g %g %g %g" % (cx + 20, by1 - 6, cx + 44, by1, cx + 44, by0 - 4, cx + 32, by0 - 8), body[1], 4)
    shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx, (by0 + by1) / 2 + 4, 25, (by1 - by0) / 2 + 8), svg.grad(body, by0, by1 + 6))
    shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx, (by0 + by1) / 2 + 8, 15, (by1 - by0) / 2 - 2), belly[0], 2)
    for s in (-1, 1):
        if kind == "tippi":
            shape(svg, "M%g %g q%g %g %g %g" % (cx + s * 22, by0 + 8, s * 14, 14, s * 6, 30), svg.grad(body, by0, by1), 3)
        else:
            shape(svg, '<ellipse cx="%g" cy="%g" rx="8" ry="13"/>' % (cx + s * 25, by0 + 22), limbs[1], 3)
    # ears
    if kind in ("panda", "bubu"):
        for s in (-1, 1):
            shape(svg, '<circle cx="%g" cy="%g" r="%g"/>' % (cx + s * r * 0.78, hy - r * 0.72, r * 0.33), limbs[1] if kind == "panda" else body[1])
    if kind == "monkey":
        for s in (-1, 1):
            shape(svg, '<circle cx="%g" cy="%g" r="%g"/>' % (cx + s * r * 1.02, hy + r * 0.05, r * 0.3), C["pink"][1])
    shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx, hy, r * 1.02, r * 0.95), svg.grad(body, hy - r, hy + r))
    if kind == "monkey":
        shape(svg, "M%g %g C%g %g %g %g %g %g C%g %g %g %g %g %g Z" % (
            cx, hy - r * 0.3, cx - r * 0.9, hy - r * 0.7, cx - r * 1.0, hy + r * 0.8, cx, hy + r * 0.85,
            cx + r * 1.0, hy + r * 0.8, cx + r * 0.9, hy - r * 0.7, cx, hy - r * 0.3), C["pink"][0], 2.5)
    if kind == "panda":
        for s in (-1, 1):
            svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" transform="rotate(%d %g %g)" fill="%s"/>' % (
                cx + s * r * 0.38, hy + r * 0.12, r * 0.24, r * 0.3, s * 25, cx + s * r * 0.38, hy + r * 0.12, OUTLINE))
    if kind == "bubu":
        shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx, hy + r * 0.5, r * 0.42, r * 0.3), C["wood"][0], 2.5)
    if kind == "tippi":
        shape(svg, '<ellipse cx="%g" cy="%g" rx="%g" ry="%g"/>' % (cx, hy + r * 0.25, r * 0.78, r * 0.62), C["snow"][0], 2)
    # eyes on the panda's patches must stay white
    if kind == "panda" and mood == "normal":
        for s in (-1, 1):
            svg.add('<circle cx="%g" cy="%g" r="%g" fill="%s"/>' % (cx + s * r * 0.38, hy + r * 0.1, r * 0.08, WHITE))
        line(svg, "M%g %g Q%g %g %g %g" % (cx - r * 0.2, hy + r * 0.5, cx, hy + r * 0.65, cx + r * 0.2, hy + r * 0.5), OUTLINE, 2.5)
    else:
        face(svg, mood, C["pink"], cx, hy, r, blush=kind != "panda")
    if kind == "tippi":
        shape(svg, "M%g %g l%g %g l%g %g Z" % (cx - r * 0.16, hy + r * 0.32, r * 0.16, r * 0.22, r * 0.16, -r * 0.22), C["sun"][1], 2)
    if kind in ("bubu", "monkey"):
        svg.add('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s"/>' % (cx, hy + r * 0.32, r * 0.12, r * 0.08, OUTLINE))
    line(svg, "M%g %g a%g %g 0 0 1 %g %g" % (cx - r * 0.65, hy - r * 0.5, r * 0.7, r * 0.7, r * 0.5, -r * 0.35), WHITE, 2.5, 0.6)


CUSTOMERS = {
    "oanh": dict(skin="pink", hair="soil", hair_style="long", shirt="heart", legs="grape"),
    "bubu": dict(animal="bubu"),
    "monkey": dict(animal="monkey"),
    "anna": dict(skin="pink", hair="wheat", hair_style="pigtails", shirt="grape", legs="sky", collar="snow"),
    "james": dict(skin="wood", hair="ink", hair_style="short", shirt="green", legs="water", glasses=True),
    "haru": dict(skin="pink", hair="ink", hair_style="bun", shirt="orange", legs="soil"),
    "panda": dict(animal="panda"),
    "adam": dict(skin="wood", hair="red", hair_style="spiky", shirt="water", legs="ink"),
    "tippi": dict(animal="tippi"),
    "kevin": dict(skin="pink", hair="soil", hair_style="short", shirt="sun", legs="stone", hat="red"),
}
MOODS = {"Normal": "normal", "Angry": "angry", "Happy": "happy"}


def customer(name, look, mood_name):
    svg = Svg(120, 170, "customer %s, %s; faces right, light from the top left." % (name, mood_name.lower()))
    mood = MOODS[mood_name]
    if "animal" in look:
        animal(svg, look["animal"], mood, 58, 18)
    else:
        person(svg, dict(look), mood, 58, 22 if not look.get("hat") else 30)
    return svg.text()


# ---------------------------------------------------------------- staff

STAFF = {
    "sakura": dict(skin="pink", hair="grape", hair_style="bun_long", shirt="cream"),
    "peter": dict(skin="pink", hair="soil", hair_style="spiky", shirt="cream"),
    "sarah": dict(skin="pink", hair="wheat", hair_style="ponytail", shirt="cream"),
    "nam": dict(skin="wood", hair="ink", hair_style="short", shirt="cream"),
}
LEVEL_APRON = ["green", "sky", "grape", "coin"]
POSES = ["stand", "sell", "training", "sleep", "sick", "lazy"]


def staff(name, level, pose):
    svg = Svg(130, 180, "%s at level %d, %s; light from the top left." % (name, level + 1, pose))
    look = dict(STAFF[name])
    look["apron"] = LEVEL_APRON[level]
    look["stars"] = level
    look["r"] = 27
    look["body"] = 50
    cx, top = 62, 30
    arms = "down" if pose in ("stand", "sick", "sleep") else "none"
    mood = {"stand": "stand", "sell": "sell", "training": "training", "sleep": "sleep", "sick": "sick", "lazy": "lazy"}[pose]
    hy, by0, by1 = person(svg, look, mood, cx, top, arms=arms)
    skin = C[look["skin"]]
    if pose == "sell":
        # both hands up holding a paper bag of goods
        shape(svg, "M%g %g h36 l-4 36 h-28 Z" % (cx + 14, by0 + 2), svg.grad(C["wood"], by0, by0 + 40), 3)
        svg.add('<circle cx="%g" cy="%g" r="6" fill="%s" stroke="%s" stroke-width="2"/>' % (cx + 26, by0 - 2, C["heart"][1], OUTLINE))
        svg.add('<circle cx="%g" cy="%g" r="5" fill="%s" stroke="%s" stroke-width="2"/>' % (cx + 37, by0, C["sun"][1], OUTLINE))
        for s, hx in ((-1, cx + 12), (1, cx + 50)):
            shape(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 8, (cx + hx) / 2, by0 + 26, hx, by0 + 16), "none", 12)
            line(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 8, (cx + hx) / 2, by0 + 26, hx, by0 + 16), C[look["shirt"]][2], 5.5)
            shape(svg, '<circle cx="%g" cy="%g" r="5.5"/>' % (hx, by0 + 16), skin[1], 3)
    if pose == "training":
        # an open book held in front, a graduation cap
        for s in (-1, 1):
            shape(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 8, cx + s * 22, by0 + 26, cx + s * 10, by0 + 30), "none", 12)
            line(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 8, cx + s * 22, by0 + 26, cx + s * 10, by0 + 30), C[look["shirt"]][2], 5.5)
        shape(svg, "M%g %g q13 -6 24 0 q11 -6 24 0 v22 q-13 -5 -24 1 q-11 -6 -24 -1 Z" % (cx - 24, by0 + 20), C["sky"][0], 3)
        line(svg, "M%g %g v22" % (cx, by0 + 20), C["sky"][2], 2)
        line(svg, "M%g %g q7 -3 14 0 M%g %g q7 -3 14 0 M%g %g q7 -3 14 0 M%g %g q7 -3 14 0" % (
            cx - 19, by0 + 27, cx - 19, by0 + 33, cx + 5, by0 + 27, cx + 5, by0 + 33), C["sky"][2], 1.6)
        for s in (-1, 1):
            shape(svg, '<circle cx="%g" cy="%g" r="5.5"/>' % (cx + s * 22, by0 + 32), skin[1], 3)
        shape(svg, "M%g %g l30 -11 l30 11 l-30 11 Z" % (cx - 30, hy - 24), C["ink"][1], 3)
        shape(svg, "M%g %g v10 q18 8 36 0 v-10" % (cx - 18, hy - 20), C["ink"][1], 3)
        line(svg, "M%g %g q10 4 12 18" % (cx, hy - 24), C["coin"][1], 2.5)
    if pose == "sleep":
        for k, (zx, zy, zs) in enumerate(((cx + 30, hy - 18, 9), (cx + 44, hy - 34, 12), (cx + 28, hy - 46, 7))):
            d = "M%g %g h%g l%g %g h%g" % (zx, zy, zs, -zs, zs, zs)
            line(svg, d, OUTLINE, 5.5)
            line(svg, d, C["sky"][1], 3)
    if pose == "sick":
        shape(svg, "M%g %g h26 a6 6 0 0 1 0 12 h-26 a6 6 0 0 1 0 -12 Z" % (cx - 13, hy - 24), C["sky"][0], 3)
        line(svg, "M%g %g L%g %g" % (cx + 4, hy + 15, cx + 28, hy + 24), OUTLINE, 6)
        line(svg, "M%g %g L%g %g" % (cx + 4, hy + 15, cx + 28, hy + 24), C["steel"][0], 3.5)
        svg.add('<circle cx="%g" cy="%g" r="3.2" fill="%s" stroke="%s" stroke-width="1.8"/>' % (cx + 28, hy + 24, WARN, OUTLINE))
        shape(svg, "M%g %g q-5 8 0 11 q5 -3 0 -11 Z" % (cx - 30, hy - 6), C["water"][0], 2)
    if pose == "lazy":
        for s, (hx, hy2) in ((-1, (cx - 6, by0 + 22)), (1, (cx + 14, by0 + 20))):
            shape(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 8, cx + s * 26, by0 + 28, hx, hy2), "none", 12)
            line(svg, "M%g %g Q%g %g %g %g" % (cx + s * 18, by0 + 8, cx + s * 26, by0 + 28, hx, hy2), C[look["shirt"]][2], 5.5)
        shape(svg, '<rect x="%g" y="%g" width="18" height="28" rx="4"/>' % (cx - 5, by0 + 8), C["ink"][1], 3)
        svg.add('<rect x="%g" y="%g" width="12" height="18" rx="2" fill="%s"/>' % (cx - 2, by0 + 12, C["sky"][1]))
        for s, hx, hy2 in ((-1, cx - 6, by0 + 22), (1, cx + 14, by0 + 20)):
            shape(svg, '<circle cx="%g" cy="%g" r="5.5"/>' % (hx, hy2), skin[1], 3)
    return svg.text()


# ---------------------------------------------------------------- store pieces

def background():
    svg = Svg(1280, 720, "the store inside: shelves on the back wall, a window, the door and the tiled floor.")
    wall = svg.grad(C["wheat"], 0, 300)
    svg.add('<rect x="0" y="0" width="1280" height="300" fill="%s"/>' % wall)
    for x in range(0, 1280, 64):
        svg.add('<rect x="%d" y="0" width="32" height="300" fill="%s" opacity="0.25"/>' % (x, C["cream"][0]))
    # floor
    svg.add('<rect x="0" y="290" width="1280" height="430" fill="%s"/>' % C["cream"][1])
    for row in range(6):
        y = 290 + row * 72
        for col in range(17):
            if (row + col) % 2 == 0:
                svg.add('<rect x="%d" y="%d" width="80" height="72" fill="%s"/>' % (col * 80 - (row % 2) * 40, y, C["cream"][2]))
    svg.add('<rect x="0" y="284" width="1280" height="14" fill="%s" stroke="%s" stroke-width="3"/>' % (C["wood"][1], OUTLINE))
    # shelves with goods
    for sx in (300, 640):
        svg.add('<rect x="%d" y="100" width="300" height="180" rx="8" fill="%s" stroke="%s" stroke-width="4"/>' % (sx, svg.grad(C["wood"], 100, 280), OUTLINE))
        for k in range(3):
            y = 150 + k * 52
            svg.add('<rect x="%d" y="%d" width="280" height="8" fill="%s"/>' % (sx + 10, y, C["wood"][2]))
            for j in range(7):
                col = ["heart", "sun", "grape", "green", "sky", "orange", "coin"][(j + k * 2 + sx // 300) % 7]
                h = 22 + (j * 7 + k * 5) % 14
                svg.add('<rect x="%d" y="%d" width="30" height="%d" rx="5" fill="%s" stroke="%s" stroke-width="2.5"/>' % (sx + 18 + j * 38, y - h, h, C[col][1], OUTLINE))
                svg.add('<rect x="%d" y="%d" width="8" height="%d" rx="3" fill="%s" opacity="0.6"/>' % (sx + 22 + j * 38, y - h + 4, h - 10, WHITE))
    # window
    svg.add('<rect x="990" y="95" width="200" height="150" rx="12" fill="%s" stroke="%s" stroke-width="4"/>' % (svg.grad(C["sky"], 95, 245), OUTLINE))
    svg.add('<path d="M1020 200 q40 -40 80 0 q40 -30 70 5 v35 h-150 Z" fill="%s" opacity="0.8"/>' % C["grass"][0])
    svg.add('<path d="M1090 95 v150 M990 170 h200" stroke="%s" stroke-width="6"/>' % C["wood"][1])
    svg.add('<rect x="990" y="95" width="200" height="150" rx="12" fill="none" stroke="%s" stroke-width="4"/>' % OUTLINE)
    svg.add('<path d="M1005 110 l40 -0" stroke="%s" stroke-width="4" stroke-linecap="round" opacity="0.7"/>' % WHITE)
    # door on the left, where customers come in
    svg.add('<rect x="40" y="70" width="170" height="222" rx="10" fill="%s" stroke="%s" stroke-width="4"/>' % (svg.grad(C["wood"], 70, 292), OUTLINE))
    svg.add('<rect x="62" y="95" width="126" height="90" rx="8" fill="%s" stroke="%s" stroke-width="3"/>' % (svg.grad(C["sky"], 95, 185), OUTLINE))
    svg.add('<circle cx="185" cy="215" r="8" fill="%s" stroke="%s" stroke-width="3"/>' % (C["coin"][1], OUTLINE))
    # awning band at the top of the wall
    for i in range(16):
        svg.add('<path d="M%d 70 h80 v26 q-20 16 -40 0 q-20 16 -40 0 Z" fill="%s" stroke="%s" stroke-width="3" stroke-linejoin="round"/>' % (i * 80, C["red"][1] if i % 2 == 0 else C["cream"][0], OUTLINE))
    # queue lanes: soft rugs in front of the counters
    for r, (y, x1) in enumerate(((585, 920), (455, 860), (325, 800))):
        svg.add('<rect x="%d" y="%d" width="%d" height="30" rx="15" fill="%s" opacity="0.3"/>' % (x1 - 660, y - 18, 660, C["red"][0]))
    return svg.text()


def counter():
    svg = Svg(200, 120, "a store counter: wooden desk with a cream top and a small till.")
    svg.add('<ellipse cx="104" cy="112" rx="92" ry="6" fill="%s" opacity="0.25"/>' % OUTLINE)
    shape(svg, '<rect x="10" y="36" width="180" height="74" rx="8"/>', svg.grad(C["wood"], 36, 110), 4)
    for x in (55, 100, 145):
        line(svg, "M%d 48 v50" % x, C["wood"][2], 2.5)
    shape(svg, '<rect x="4" y="26" width="192" height="18" rx="7"/>', svg.grad(C["cream"], 26, 44), 4)
    shape(svg, '<rect x="20" y="4" width="46" height="26" rx="5"/>', svg.grad(C["steel"], 4, 30), 3)
    svg.add('<rect x="26" y="9" width="24" height="8" rx="2" fill="%s"/>' % C["grass"][0])
    line(svg, "M72 31 h110", WHITE, 3, 0.6)
    return svg.text()


def bubble():
    svg = Svg(130, 120, "an order bubble: round cream cloud with a tail to the lower left.")
    shape(svg, "M24 100 L14 116 L40 104 Z", C["cream"][0], 4)
    shape(svg, '<rect x="6" y="6" width="118" height="98" rx="30"/>', svg.grad(C["cream"], 6, 104), 4)
    line(svg, "M24 16 q20 -6 40 -4", WHITE, 4, 0.8)
    return svg.text()


def star(filled, size=48, note=""):
    svg = Svg(size, size, note)
    c = size / 2
    if filled:
        shape(svg, star_path(c, c + 1, size * 0.44), svg.grad(C["sun"], 2, size - 2), 3)
        line(svg, "M%g %g l%g %g" % (c - size * 0.12, c - size * 0.16, -size * 0.08, size * 0.12), WHITE, 2.5, 0.8)
    else:
        shape(svg, star_path(c, c + 1, size * 0.44), C["stone"][0], 3, C["stone"][2])
    return svg.text()


def tip():
    svg = Svg(64, 64, "the tip icon: a laughing face.")
    shape(svg, '<circle cx="32" cy="32" r="27"/>', svg.grad(C["sun"], 5, 59), 3)
    for s in (-1, 1):
        line(svg, "M%g 26 q5 -7 10 0" % (32 + s * 10 - 5), OUTLINE, 3)
    shape(svg, "M18 36 Q32 56 46 36 Z", C["heart"][2], 2.5)
    line(svg, "M14 20 a20 20 0 0 1 12 -10", WHITE, 3, 0.7)
    return svg.text()


def gift(kind):
    svg = Svg(96, 96, "weather gift: %s." % {"Kem": "ice cream for sunny days", "O": "umbrella for rainy days", "Gangtay": "gloves for snowy days"}[kind])
    shadow(svg, 50, 88, 30)
    if kind == "Kem":
        shape(svg, "M30 44 L48 88 L66 44 Z", svg.grad(C["wood"], 44, 88), 3.5)
        line(svg, "M36 52 L58 70 M60 52 L42 72", C["wood"][2], 2)
        shape(svg, '<circle cx="40" cy="38" r="16"/>', svg.grad(C["pink"], 22, 54), 3.5)
        shape(svg, '<circle cx="58" cy="34" r="16"/>', svg.grad(C["cream"], 18, 50), 3.5)
        shape(svg, '<circle cx="49" cy="20" r="11"/>', svg.grad(C["heart"], 9, 31), 3.5)
        line(svg, "M42 14 a8 8 0 0 1 8 -3", WHITE, 2.5, 0.8)
    elif kind == "O":
        shape(svg, "M10 52 Q48 -4 86 52 Q76 44 67 52 Q58 44 48 52 Q38 44 29 52 Q20 44 10 52 Z", svg.grad(C["water"], 14, 52), 3.5)
        line(svg, "M48 52 V82 q0 8 -8 8 q-8 0 -8 -8", OUTLINE, 6)
        line(svg, "M48 52 V82 q0 8 -8 8 q-8 0 -8 -8", C["wood"][1], 3)
        line(svg, "M48 14 V8", OUTLINE, 4)
        line(svg, "M26 30 q10 -12 22 -14", WHITE, 3, 0.7)
    else:
        for dx, flip in ((0, 1), (30, -1)):
            x = 18 + dx
            shape(svg, "M%g 86 v-30 q0 -22 14 -22 q14 0 14 22 v30 Z" % x, svg.grad(C["red"], 34, 86), 3.5)
            shape(svg, "M%g 60 q-12 -4 -10 -16 q2 -6 8 -2 l6 10 Z" % (x + (0 if flip > 0 else 28) ), C["red"][1], 3)
            shape(svg, '<rect x="%g" y="74" width="32" height="12" rx="4"/>' % (x - 2), C["snow"][0], 3)
            line(svg, "M%g 46 q4 -8 10 -8" % (x + 4), WHITE, 2.5, 0.7)
    return svg.text()


def gift_box(kind):
    svg = Svg(110, 110, "the weather gift box%s." % (" with " + kind if kind else ", none chosen"))
    shadow(svg, 56, 100, 42)
    shape(svg, '<rect x="12" y="44" width="86" height="54" rx="8"/>', svg.grad(C["red"] if kind else C["stone"], 44, 98), 4)
    shape(svg, '<rect x="6" y="32" width="98" height="20" rx="6"/>', svg.grad(C["red"] if kind else C["stone"], 32, 52), 4)
    svg.add('<rect x="47" y="32" width="16" height="66" fill="%s" stroke="%s" stroke-width="3"/>' % (C["sun"][1], OUTLINE))
    shape(svg, "M55 32 C40 10 22 18 34 30 Z", C["sun"][1], 3)
    shape(svg, "M55 32 C70 10 88 18 76 30 Z", C["sun"][1], 3)
    if kind:
        # the chosen gift peeks from a round badge on the box
        shape(svg, '<circle cx="82" cy="76" r="22"/>', svg.grad(C["cream"], 54, 98), 3)
        inner = gift(kind)
        body = inner[inner.index("</defs>") + 7: inner.rindex("</svg>")]
        defs = inner[inner.index("<defs>") + 6: inner.index("</defs>")]
        # rename the inner gradient ids so they do not clash with the box's
        body = body.replace("url(#g", "url(#k")
        defs = defs.replace('id="g', 'id="k')
        svg.defs.append(defs)
        svg.add('<g transform="translate(63 57) scale(0.4)">%s</g>' % body)
    else:
        line(svg, "M24 58 q8 -4 14 0", WHITE, 3, 0.6)
    line(svg, "M16 40 h24", WHITE, 3, 0.6)
    return svg.text()


def care(kind):
    svg = Svg(64, 64, "care icon for a %s staff member." % kind)
    shape(svg, '<circle cx="32" cy="32" r="28"/>', svg.grad(C["cream"], 4, 60), 3)
    if kind == "sleep":
        # a cup of coffee
        shape(svg, "M16 26 h26 v16 q0 10 -13 10 q-13 0 -13 -10 Z", svg.grad(C["wood"], 26, 52), 3)
        shape(svg, "M42 30 q10 0 8 8 q-2 6 -8 5", "none", 3)
        line(svg, "M24 20 q-3 -5 0 -9 M32 20 q-3 -5 0 -9", C["stone"][2], 2.5)
    elif kind == "sick":
        # a pill capsule
        svg.add('<g transform="rotate(-35 32 32)">')
        shape(svg, "M14 24 h18 v16 h-18 a8 8 0 0 1 0 -16 Z", C["heart"][1], 3)
        shape(svg, "M32 24 h18 a8 8 0 0 1 0 16 h-18 Z", C["snow"][0], 3)
        svg.add('</g>')
        line(svg, "M20 22 l8 -4", WHITE, 2.5, 0.7)
    else:
        # a whistle
        shape(svg, "M14 30 h22 a11 11 0 1 1 -8 18 q-4 -6 -14 -8 Z", svg.grad(C["steel"], 26, 56), 3)
        svg.add('<circle cx="38" cy="40" r="4" fill="%s"/>' % OUTLINE)
        line(svg, "M40 22 l6 -8 M48 26 l8 -4", C["coin"][2], 3)
    return svg.text()


def write(path, text):
    full = os.path.join(OUT, path + ".svg")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(text)


def main():
    write("Background", background())
    write("Counter", counter())
    write("Bubble", bubble())
    write("Star/sao", star(True, 48, "a star that flies to the star counter."))
    write("Star/sao1", star(True, 32, "a filled patience star."))
    write("Star/sao0", star(False, 32, "an empty patience star."))
    write("Tip", tip())
    for name, look in CUSTOMERS.items():
        for mood in MOODS:
            write("Customer/%s/%s" % (name, mood), customer(name, look, mood))
    for name in STAFF:
        for level in range(4):
            for pose in POSES:
                write("Staff/%s%d/%s" % (name, level, pose), staff(name, level, pose))
    for kind in ("Kem", "O", "Gangtay"):
        write("ItemWeather/" + kind, gift(kind))
        write("ItemWeather/Hop_" + kind, gift_box(kind))
    write("ItemWeather/Hop_", gift_box(""))
    for kind in ("sleep", "sick", "lazy"):
        write("Care/" + kind, care(kind))


if __name__ == "__main__":
    main()
