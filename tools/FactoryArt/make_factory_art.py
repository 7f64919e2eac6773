#!/usr/bin/env python3
"""Writes the factory's SVG pictures (machines, floor, markers, effects) in the game's flat style.

Run from the repository root: python3 tools/FactoryArt/make_factory_art.py
The machine pictures share one drawing per kind, so levels and states stay consistent.
"""
import os

ART = "src/Tillvane.Game/Content/Art/Factory"
O = "#4a2e1f"  # outline
P = {
    "wood": ("#d89e60", "#b5743a", "#7f4f27"), "red": ("#e8604f", "#c63d30", "#8f2822"),
    "steel": ("#eef2f4", "#b7c3c9", "#7c8b93"), "stone": ("#ece6dc", "#c4b9a8", "#8f8473"),
    "wheat": ("#fbe38a", "#f0c04c", "#c98f2a"), "sun": ("#fff3a6", "#ffd23f", "#f5a623"),
    "sky": ("#d4f0ff", "#8fd3f5", "#5fb0de"), "water": ("#7fd3f2", "#3a9ad9", "#2470ae"),
    "grape": ("#c9a3e8", "#9461c9", "#643c96"), "cream": ("#fffaf0", "#fbefd5", "#ecd6aa"),
    "green": ("#d4f5b0", "#a2e070", "#5fae3a"), "orange": ("#ffd08a", "#f5962a", "#c8681a"),
    "coin": ("#ffe680", "#f7c331", "#c98a14"), "diamond": ("#d2f6ff", "#5cc8f0", "#2a86c8"),
    "soil": ("#b98250", "#8e5c34", "#623d22"), "pink": ("#ffe0dc", "#f9b3ac", "#de8580"),
    "heart": ("#ff8f8a", "#ef4444", "#b52a2a"),
}
WARN, WARN_DARK = "#e53935", "#a82520"


def grad(gid, c, y0=0, y1=1, user=None):
    if user:
        return (f'<linearGradient id="{gid}" gradientUnits="userSpaceOnUse" x1="0" y1="{user[0]}" x2="0" y2="{user[1]}">'
                f'<stop offset="0" stop-color="{c[0]}"/><stop offset="0.55" stop-color="{c[1]}"/><stop offset="1" stop-color="{c[2]}"/></linearGradient>')
    return (f'<linearGradient id="{gid}" x1="0" y1="{y0}" x2="0" y2="{y1}">'
            f'<stop offset="0" stop-color="{c[0]}"/><stop offset="0.55" stop-color="{c[1]}"/><stop offset="1" stop-color="{c[2]}"/></linearGradient>')


GREY = ('<filter id="grey" filterUnits="userSpaceOnUse" x="0" y="0" width="{w}" height="{h}" color-interpolation-filters="sRGB">'
        '<feColorMatrix type="saturate" values="0"/><feComponentTransfer><feFuncR type="linear" slope="0.6" intercept="0.35"/>'
        '<feFuncG type="linear" slope="0.6" intercept="0.35"/><feFuncB type="linear" slope="0.6" intercept="0.35"/></feComponentTransfer></filter>')


def write(path, w, h, defs, body, comment):
    full = os.path.join(ART, path + ".svg")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n')
        f.write(f'  <!-- {comment} -->\n')
        f.write(f'  <defs>{"".join(defs)}</defs>\n')
        f.write(body)
        f.write('</svg>\n')


S = f'stroke="{O}" stroke-width="3.5" stroke-linejoin="round" stroke-linecap="round"'
S2 = f'stroke="{O}" stroke-width="2.5" stroke-linejoin="round" stroke-linecap="round"'
TRIM = {1: "wood", 2: "steel", 3: "coin", 4: "diamond"}


def level_plate(cx, y, level):
    """A small plate with one rivet per level, in the level's trim colour."""
    out = f'<rect x="{cx-26}" y="{y}" width="52" height="14" rx="6" fill="url(#trim)" {S2}/>'
    for i in range(level):
        x = cx - 6 * (level - 1) + 12 * i
        out += f'<circle cx="{x}" cy="{y+7}" r="3.4" fill="{P["cream"][0]}" stroke="{O}" stroke-width="1.6"/>'
    return out


def bakery(state, level):
    fire = state == "working"
    door = f'url(#fire)' if fire else P["soil"][2]
    return (f'<path d="M26 150 V92 C26 54 56 34 85 34 C114 34 144 54 144 92 V150 Z" fill="url(#body)" {S}/>'
            f'<path d="M40 86 C44 62 62 48 85 46" stroke="#ffffff" stroke-width="5" fill="none" opacity="0.45" stroke-linecap="round"/>'
            f'<path d="M34 106 H136 M30 128 H140 M58 84 V106 M112 84 V106 M85 106 V128 M50 128 V150 M120 128 V150" stroke="{P["red"][2]}" stroke-width="2" opacity="0.6"/>'
            f'<path d="M58 150 V112 C58 96 70 88 85 88 C100 88 112 96 112 112 V150 Z" fill="{door}" {S}/>'
            f'<rect x="108" y="14" width="20" height="34" rx="4" fill="url(#trim)" {S}/>'
            f'<rect x="20" y="146" width="130" height="14" rx="6" fill="url(#trim)" {S}/>'
            + level_plate(85, 62, level))


def grill(state, level):
    glow = state == "working"
    coals = (f'<path d="M44 92 q10 -12 20 0 q10 -12 20 0 q10 -12 20 0 q10 -12 20 0" stroke="{P["sun"][2] if glow else P["steel"][2]}" stroke-width="5" fill="none" stroke-linecap="round"/>')
    return (f'<path d="M44 40 H126 L140 70 H30 Z" fill="url(#hood)" {S}/>'
            f'<rect x="72" y="12" width="26" height="30" rx="4" fill="url(#trim)" {S}/>'
            f'<rect x="26" y="70" width="118" height="68" rx="12" fill="url(#body)" {S}/>'
            f'<rect x="38" y="80" width="94" height="30" rx="8" fill="{P["soil"][2]}" {S2}/>' + coals +
            f'<path d="M40 100 H130" stroke="{P["steel"][0]}" stroke-width="3" opacity="0.7"/>'
            f'<path d="M36 76 C60 74 90 74 110 76" stroke="#ffffff" stroke-width="4" fill="none" opacity="0.5" stroke-linecap="round"/>'
            f'<path d="M40 138 L34 160 M130 138 L136 160" {S}/>'
            f'<rect x="22" y="150" width="126" height="10" rx="5" fill="url(#trim)" {S2}/>'
            + level_plate(85, 116, level))


def juicer(state, level):
    full = state == "working"
    juice_h = 40 if full else 22
    return (f'<rect x="30" y="112" width="110" height="44" rx="10" fill="url(#body)" {S}/>'
            f'<path d="M48 40 H122 L116 112 H54 Z" fill="{P["sky"][0]}" opacity="0.85" {S}/>'
            f'<path d="M{54+ (40-juice_h)*0.08:.1f} {112-juice_h} H{116-(40-juice_h)*0.08:.1f} L116 112 H54 Z" fill="url(#juice)" stroke="none"/>'
            f'<circle cx="72" cy="{104-juice_h//2}" r="7" fill="{P["red"][1]}" stroke="{P["red"][2]}" stroke-width="2"/>'
            f'<circle cx="96" cy="{100-juice_h//2}" r="6" fill="{P["grape"][1]}" stroke="{P["grape"][2]}" stroke-width="2"/>'
            f'<path d="M48 40 H122 L116 112 H54 Z" fill="none" {S}/>'
            f'<path d="M58 48 L62 100" stroke="#ffffff" stroke-width="5" opacity="0.6" stroke-linecap="round"/>'
            f'<rect x="42" y="22" width="86" height="20" rx="8" fill="url(#trim)" {S}/>'
            f'<rect x="78" y="6" width="14" height="18" rx="4" fill="url(#trim)" {S2}/>'
            f'<path d="M140 126 H154 V140" fill="none" {S}/>'
            + level_plate(85, 128, level))


def dairy(state, level):
    return (f'<path d="M40 54 C40 40 130 40 130 54 V140 C130 154 40 154 40 140 Z" fill="url(#body)" {S}/>'
            f'<ellipse cx="85" cy="52" rx="45" ry="12" fill="{P["cream"][0]}" {S}/>'
            f'<path d="M40 84 C60 92 110 92 130 84 V102 C110 110 60 110 40 102 Z" fill="url(#band)" {S2}/>'
            f'<path d="M52 62 C50 80 50 110 54 132" stroke="#ffffff" stroke-width="6" opacity="0.6" fill="none" stroke-linecap="round"/>'
            f'<path d="M70 20 H100 L96 44 H74 Z" fill="url(#trim)" {S}/>'
            f'<rect x="130" y="112" width="20" height="12" rx="4" fill="url(#trim)" {S2}/>'
            f'<path d="M148 124 V132" {S2}/>'
            + (f'<ellipse cx="148" cy="140" rx="4" ry="6" fill="{P["cream"][0]}" {S2}/>' if state == "working" else "")
            + f'<rect x="30" y="146" width="110" height="12" rx="6" fill="url(#trim)" {S2}/>'
            + level_plate(85, 116, level))


KINDS = {
    1: ("bakery", bakery, "red", {"fire": "sun"}),
    2: ("grill", grill, "steel", {"hood": "red"}),
    3: ("juicer", juicer, "stone", {"juice": "orange"}),
    4: ("dairy", dairy, "cream", {"band": "water"}),
}


def machine_defs(kind, level, w, h):
    name, draw, body, extra = KINDS[kind]
    d = [grad("body", P[body]), grad("trim", P[TRIM[level]])]
    for k, v in extra.items():
        d.append(grad(k, P[v]))
    d.append(GREY.format(w=w, h=h))
    return d


def machine_body(kind, level, state):
    name, draw, body, extra = KINDS[kind]
    s = 0.88 + 0.04 * level
    inner = draw(state, level)
    g = f'<g transform="translate({85*(1-s):.1f} {170*(1-s):.1f}) scale({s:.2f})">{inner}</g>'
    if state == "broken":
        g = f'<g filter="url(#grey)">{g}</g>'
        g += (f'<path d="M70 {170-110*s:.0f} l10 14 l-8 8 l12 16" stroke="{O}" stroke-width="3" fill="none" stroke-linecap="round" stroke-linejoin="round"/>'
              f'<g opacity="0.85"><circle cx="118" cy="30" r="12" fill="{P["stone"][2]}"/><circle cx="132" cy="20" r="9" fill="{P["stone"][1]}"/><circle cx="106" cy="18" r="8" fill="{P["stone"][1]}"/></g>')
    return g


def machines():
    w, h = 170, 170
    for k in KINDS:
        for l in range(1, 5):
            for state in ("idle", "working", "broken"):
                body = f'<ellipse cx="92" cy="162" rx="66" ry="7" fill="{O}" opacity="0.25"/>\n' + machine_body(k, l, state) + "\n"
                write(f"Machine/{k}/lv{l}-{state}", w, h, machine_defs(k, l, w, h), body,
                      f"{KINDS[k][0]} at level {l}, {state}; stands on its position's pad, products leave at its lower left.")
            # purchase-popup icon: the idle machine on a round cream plate
            body = (f'<circle cx="64" cy="64" r="58" fill="url(#plate)" {S}/>'
                    f'<g transform="translate(14 12) scale(0.6)">{machine_body(k, l, "idle")}</g>\n')
            defs = machine_defs(k, l, 128, 128) + [grad("plate", P["cream"])]
            write(f"Button/Images/Machine/{k}-lv{l}", 128, 128, defs, body, f"{KINDS[k][0]} at level {l} in the purchase popup.")


def floor():
    w, h = 1700, 980
    cx, cy = w / 2, h / 2

    def pt(x, y):  # world units to picture units
        return (cx + x * 100, cy - y * 100)

    def belt(points, gid):
        d = "M" + " L".join(f"{x:.0f} {y:.0f}" for x, y in (pt(*p) for p in points))
        return (f'<path d="{d}" stroke="{O}" stroke-width="64" fill="none" stroke-linejoin="round" stroke-linecap="round"/>'
                f'<path d="{d}" stroke="{P["steel"][2]}" stroke-width="57" fill="none" stroke-linejoin="round" stroke-linecap="round"/>'
                f'<path d="{d}" stroke="{P["soil"][2]}" stroke-width="44" fill="none" stroke-linejoin="round" stroke-linecap="round"/>'
                f'<path d="{d}" stroke="{P["soil"][1]}" stroke-width="40" fill="none" stroke-dasharray="6 22" stroke-linejoin="round"/>')
    a = [(-2.6, 1.22), (-1.83, 0.86), (0.18, -0.09), (2.15, -1.03), (3.76, -1.79), (6.71, -0.13), (7.6, 0.38)]
    b = [(-6.4, 0.05), (-5.61, -0.32), (-3.57, -1.58), (-0.94, -3.2), (0.0, -3.69), (6.71, -0.13)]
    defs = [grad("wall", P["cream"], user=(0, 300)), grad("boards", P["wood"], user=(0, h)),
            grad("door", P["steel"]), grad("crate", P["wood"])]
    body = f'<rect x="0" y="0" width="{w}" height="{h}" fill="url(#boards)"/>\n'
    # floor boards, slanted like the conveyor
    for i in range(-12, 30):
        x0 = i * 80
        body += f'<path d="M{x0} 0 L{x0-460} {h}" stroke="{P["wood"][2]}" stroke-width="3" opacity="0.45"/>'
    body += f'\n<rect x="0" y="0" width="{w}" height="230" fill="url(#wall)"/>'
    body += f'<rect x="0" y="222" width="{w}" height="16" fill="{P["wood"][2]}"/>'
    for i in range(9):
        x = 90 + i * 200
        body += (f'<rect x="{x}" y="48" width="120" height="110" rx="10" fill="{P["sky"][0]}" {S}/>'
                 f'<path d="M{x+60} 48 V158 M{x} 103 H{x+120}" stroke="{O}" stroke-width="3"/>'
                 f'<path d="M{x+12} 64 L{x+40} 60" stroke="#ffffff" stroke-width="5" opacity="0.7" stroke-linecap="round"/>')
    # the exit to the storage at the right, where both belts end
    ex, ey = pt(7.3, 0.6)
    body += f'\n<rect x="{ex-80:.0f}" y="{ey-150:.0f}" width="170" height="170" rx="14" fill="url(#door)" {S}/>'
    for i in range(5):
        body += f'<path d="M{ex-70:.0f} {ey-130+i*30:.0f} H{ex+80:.0f}" stroke="{P["steel"][2]}" stroke-width="4"/>'
    body += "\n" + belt(a, "a") + "\n" + belt(b, "b") + "\n"
    # crates and sacks in the corners, away from the positions
    for (x, y) in [(-7.6, -3.9), (-7.0, -4.2), (6.8, -3.9), (7.5, -3.5)]:
        px, py = pt(x, y)
        body += (f'<rect x="{px-45:.0f}" y="{py-45:.0f}" width="90" height="80" rx="8" fill="url(#crate)" {S}/>'
                 f'<path d="M{px-45:.0f} {py-5:.0f} H{px+45:.0f} M{px-40:.0f} {py-40:.0f} L{px+40:.0f} {py+30:.0f}" stroke="{P["wood"][2]}" stroke-width="3"/>')
    write("Floor", w, h, defs, body, "The factory floor with both conveyor routes, larger than the screen (17 x 9.8 world units).")


def pad(path, comment, locked):
    w, h = 170, 96
    defs = [grad("pad", P["stone"] if locked else P["green"]), grad("lock", P["coin"]), grad("shackle", P["steel"])]
    body = f'<ellipse cx="85" cy="52" rx="78" ry="38" fill="url(#pad)" {S}/>'
    body += f'<ellipse cx="85" cy="52" rx="58" ry="26" fill="none" stroke="{P["stone"][2] if locked else P["green"][2]}" stroke-width="3" stroke-dasharray="10 8"/>'
    if locked:
        body += (f'<path d="M72 46 V34 C72 22 98 22 98 34 V46" fill="none" stroke="{O}" stroke-width="9" stroke-linecap="round"/>'
                 f'<path d="M72 46 V34 C72 22 98 22 98 34 V46" fill="none" stroke="{P["steel"][1]}" stroke-width="4" stroke-linecap="round"/>'
                 f'<rect x="64" y="44" width="42" height="32" rx="7" fill="url(#lock)" {S}/>'
                 f'<circle cx="85" cy="57" r="4" fill="{O}"/><path d="M85 58 V67" stroke="{O}" stroke-width="3.5" stroke-linecap="round"/>')
    else:
        body += (f'<path d="M85 34 V70 M67 52 H103" stroke="{O}" stroke-width="11" stroke-linecap="round"/>'
                 f'<path d="M85 34 V70 M67 52 H103" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/>')
    write(path, w, h, defs, body + "\n", comment)


def small():
    # selection ring under a tapped position or machine
    write("Cicle", 190, 100, [], f'<ellipse cx="95" cy="50" rx="88" ry="42" fill="none" stroke="{P["sun"][1]}" stroke-width="6" stroke-dasharray="14 9"/>\n',
          "The ring under the position whose popup is open.")
    # broken icon: a red warning disc with a crossed gear
    write("IconFail", 64, 64, [grad("warn", (P["heart"][0], WARN, WARN_DARK))],
          f'<circle cx="32" cy="32" r="27" fill="url(#warn)" {S}/>'
          f'<path d="M32 14 V36" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/><circle cx="32" cy="47" r="4.5" fill="#ffffff"/>\n',
          "Shown on a broken machine.")
    # repair: a wrench over a spanner
    write("Repair", 96, 96, [grad("tool", P["steel"]), grad("grip", P["orange"])],
          f'<ellipse cx="50" cy="88" rx="30" ry="4" fill="{O}" opacity="0.25"/>'
          f'<g transform="rotate(-40 48 48)"><rect x="42" y="26" width="12" height="56" rx="5" fill="url(#grip)" {S}/>'
          f'<path d="M36 10 H60 V30 C60 36 36 36 36 30 Z" fill="url(#tool)" {S}/><rect x="44" y="6" width="8" height="14" fill="{P["steel"][0]}" stroke="none"/></g>'
          f'<g transform="rotate(40 48 48)"><rect x="43" y="18" width="10" height="64" rx="5" fill="url(#tool)" {S}/>'
          f'<circle cx="48" cy="16" r="11" fill="url(#tool)" {S}/><circle cx="48" cy="14" r="4.5" fill="{P["steel"][2]}"/></g>\n',
          "The free repair running on a machine.")
    # steam puff of a working machine
    write("Steam", 64, 64, [],
          f'<g fill="#ffffff" stroke="{P["stone"][1]}" stroke-width="2.5"><circle cx="24" cy="38" r="14"/><circle cx="40" cy="30" r="16"/><circle cx="34" cy="44" r="12"/></g>\n',
          "A puff that rises from a working machine.")
    # sell: a coin with an arrow leaving
    write("Sell", 80, 80, [grad("coin", P["coin"]), grad("plate", P["orange"])],
          f'<circle cx="40" cy="40" r="34" fill="url(#plate)" {S}/>'
          f'<circle cx="36" cy="44" r="16" fill="url(#coin)" {S2}/><path d="M36 36 V52" stroke="{P["coin"][2]}" stroke-width="4" stroke-linecap="round"/>'
          f'<path d="M46 30 L62 16 M52 15 H63 V26" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>\n',
          "The sell button of a machine popup.")
    # speed-up: a diamond on a green round button
    write("Pay", 80, 80, [grad("plate", P["green"]), grad("gem", P["diamond"])],
          f'<circle cx="40" cy="40" r="34" fill="url(#plate)" {S}/>'
          f'<path d="M24 34 L32 22 H48 L56 34 L40 58 Z" fill="url(#gem)" {S2}/><path d="M24 34 H56 M32 22 L40 58 L48 22" stroke="{P["diamond"][2]}" stroke-width="1.8" fill="none"/>\n',
          "The speed-up button of a queue.")
    # product and queue plates
    write("QueuePlate", 120, 120, [grad("plate", P["cream"])],
          f'<circle cx="60" cy="60" r="54" fill="url(#plate)" {S}/><circle cx="60" cy="60" r="44" fill="none" stroke="{P["cream"][2]}" stroke-width="3"/>\n',
          "The round plate behind a popup button.")


def empty_slots():
    for folder, grey in (("Button/Images/Product", False), ("Button/Images/ProductBlackWhite", True)):
        for n, dash in (("16", "8 7"), ("17", "4 6")):
            defs = [grad("plate", P["cream"])] + ([GREY.format(w=96, h=96)] if grey else [])
            body = (f'<circle cx="48" cy="48" r="36" fill="url(#plate)" opacity="0.75" stroke="{P["cream"][2]}" stroke-width="4" stroke-dasharray="{dash}"/>'
                    f'<path d="M48 34 V62 M34 48 H62" stroke="{P["cream"][2]}" stroke-width="6" stroke-linecap="round"/>\n')
            write(f"{folder}/{n}", 96, 96, defs, body, "An empty queue slot.")


if __name__ == "__main__":
    machines()
    floor()
    pad("Lock", "A locked machine position.", True)
    pad("UnLock", "An open, free machine position.", False)
    small()
    empty_slots()
