"""Draws the spaceships of the album and cuts each earnable one into its puzzle pieces.

Writes content/collections/spaceships/<name>/: the whole picture, one picture a piece (the whole
picture clipped to the piece and cropped to it), the cut lines, and prints the catalogue rows' pieces.
Run from the repository: python3 content/sources/collections/draw_spaceships.py
"""
import json
import os

W, H = 400, 300
OUT = "content/collections/spaceships"

WINDOW = '<circle cx="{x}" cy="{y}" r="{r}" fill="#2B7BD1"/><circle cx="{x}" cy="{y}" r="{ri}" fill="#BDE3FF"/><circle cx="{hx}" cy="{hy}" r="{rh}" fill="#FFFFFF" opacity="0.8"/>'


def window(x, y, r):
    return WINDOW.format(x=x, y=y, r=r, ri=r * 0.75, hx=x - r * 0.3, hy=y - r * 0.3, rh=r * 0.2)


def flame(x, y, length, up=False):
    d = -1 if up else 1
    return (f'<path d="M{x-26} {y} Q{x} {y+d*length*1.1} {x+26} {y} Z" fill="#FF9F1C"/>'
            f'<path d="M{x-14} {y} Q{x} {y+d*length*0.7} {x+14} {y} Z" fill="#FFD23F"/>')


SHIPS = {
    # A round-winged propeller plane, seen from the side, nose to the right.
    "zephyr": (
        '<path d="M70 150 Q70 112 120 108 L290 104 Q352 104 362 150 Q352 196 290 196 L120 192 Q70 188 70 150 Z" fill="#2EC4B6"/>'
        '<path d="M74 162 Q90 190 120 192 L290 196 Q352 196 362 150 Q330 182 270 180 L120 176 Q88 174 74 162 Z" fill="#17A398"/>'
        '<path d="M70 150 L40 84 Q36 70 52 72 L110 112 Z" fill="#FF6B6B"/>'
        '<path d="M170 160 L130 250 Q126 262 142 262 L220 262 Q232 262 236 250 L250 166 Z" fill="#FF9F1C"/>'
        '<path d="M190 166 L156 246 L222 246 L234 170 Z" fill="#D97706"/>'
        '<path d="M200 108 L180 46 Q178 36 190 36 L232 36 Q242 36 244 46 L250 106 Z" fill="#FF9F1C"/>'
        + window(300, 140, 26) + window(236, 138, 14) + window(190, 138, 14) +
        '<rect x="362" y="146" width="14" height="10" rx="4" fill="#26224A"/>'
        '<ellipse cx="382" cy="151" rx="8" ry="46" fill="#CDBFE8" opacity="0.9"/>'
    ),
    # A tall striped rocket, nose up.
    "comet": (
        flame(200, 248, 46) +
        '<path d="M200 20 Q262 80 262 170 L262 232 Q262 246 248 246 L152 246 Q138 246 138 232 L138 170 Q138 80 200 20 Z" fill="#FFF8EC"/>'
        '<path d="M200 20 Q262 80 262 170 L262 232 Q262 246 248 246 L206 246 Q236 200 236 150 Q236 70 200 20 Z" fill="#CDBFE8"/>'
        '<path d="M200 20 Q232 50 246 86 L154 86 Q168 50 200 20 Z" fill="#FF6B6B"/>'
        '<path d="M138 176 L92 226 Q86 250 106 250 L138 240 Z" fill="#FF6B6B"/>'
        '<path d="M262 176 L308 226 Q314 250 294 250 L262 240 Z" fill="#D14848"/>'
        '<rect x="138" y="206" width="124" height="16" fill="#4EA8FF"/>'
        + window(200, 140, 30)
    ),
    # A flying saucer with a glass dome and lights.
    "saucer": (
        '<ellipse cx="200" cy="250" rx="70" ry="14" fill="#FFD23F" opacity="0.45"/>'
        '<path d="M130 150 Q130 70 200 70 Q270 70 270 150 Z" fill="#BDE3FF"/>'
        '<path d="M236 80 Q270 100 270 150 L240 150 Q244 110 236 80 Z" fill="#8CC8F5"/>'
        '<ellipse cx="176" cy="104" rx="14" ry="22" fill="#FFFFFF" opacity="0.7"/>'
        '<ellipse cx="200" cy="170" rx="180" ry="52" fill="#9B6BFF"/>'
        '<path d="M20 170 Q40 222 200 222 Q360 222 380 170 Q330 204 200 204 Q70 204 20 170 Z" fill="#6E43D0"/>'
        '<ellipse cx="200" cy="150" rx="120" ry="20" fill="#B894FF"/>'
        '<circle cx="70" cy="180" r="12" fill="#FFD23F"/><circle cx="135" cy="196" r="12" fill="#2EC4B6"/>'
        '<circle cx="200" cy="201" r="12" fill="#FF6B6B"/><circle cx="265" cy="196" r="12" fill="#2EC4B6"/>'
        '<circle cx="330" cy="180" r="12" fill="#FFD23F"/>'
    ),
    # A round-bodied rocket lying on its side, fins behind, flame to the left.
    "nova": (
        '<path d="M64 126 Q10 150 64 174 Z" fill="#FF9F1C"/><path d="M64 136 Q34 150 64 164 Z" fill="#FFD23F"/>'
        '<path d="M64 110 L290 102 Q380 112 392 150 Q380 188 290 198 L64 190 Q50 150 64 110 Z" fill="#4EA8FF"/>'
        '<path d="M64 164 Q58 178 64 190 L290 198 Q380 188 392 150 Q360 178 286 180 Z" fill="#2B7BD1"/>'
        '<path d="M330 106 Q380 118 392 150 Q380 182 330 194 Q348 150 330 106 Z" fill="#FFD23F"/>'
        '<path d="M84 110 L60 40 Q58 30 70 32 L150 106 Z" fill="#FF6B6B"/>'
        '<path d="M84 190 L60 260 Q58 270 70 268 L150 194 Z" fill="#D14848"/>'
        '<rect x="150" y="104" width="22" height="92" fill="#FFF8EC"/>'
        + window(250, 146, 30)
    ),
    # A swept-wing jet, nose to the right.
    "glider": (
        '<path d="M40 140 Q24 150 40 160 L70 160 L70 140 Z" fill="#FF9F1C"/>'
        '<path d="M70 130 L300 124 Q380 130 396 150 Q380 172 300 176 L70 170 Z" fill="#FFD23F"/>'
        '<path d="M70 158 L300 166 Q380 168 396 150 Q384 176 300 176 L70 170 Z" fill="#F2A81D"/>'
        '<path d="M150 160 L96 270 Q92 282 106 280 L150 276 L250 166 Z" fill="#FF6B6B"/>'
        '<path d="M150 134 L110 36 Q108 24 122 26 L160 30 L240 128 Z" fill="#D14848"/>'
        '<path d="M74 134 L50 76 Q48 66 60 68 L110 130 Z" fill="#4EA8FF"/>'
        '<path d="M290 126 Q320 104 350 130 Z" fill="#8CC8F5"/>'
        + window(180, 146, 12) + window(216, 146, 12)
    ),
    # A ladybird-like round bug ship on three little legs of flame.
    "moonbug": (
        flame(140, 238, 34) + flame(260, 238, 34) +
        '<circle cx="200" cy="150" r="104" fill="#FF6B6B"/>'
        '<path d="M200 46 Q304 46 304 150 Q304 254 200 254 Q280 220 280 150 Q280 80 200 46 Z" fill="#D14848"/>'
        '<rect x="194" y="46" width="12" height="208" fill="#26224A" opacity="0.35"/>'
        '<circle cx="150" cy="196" r="16" fill="#26224A" opacity="0.45"/><circle cx="252" cy="200" r="14" fill="#26224A" opacity="0.45"/>'
        '<circle cx="140" cy="120" r="12" fill="#26224A" opacity="0.45"/>'
        '<path d="M200 46 Q128 46 110 100 L290 100 Q272 46 200 46 Z" fill="#26224A" opacity="0.25"/>'
        + window(200, 128, 34) +
        '<path d="M170 48 Q150 10 130 14" stroke="#26224A" stroke-width="6" fill="none" stroke-linecap="round"/>'
        '<path d="M230 48 Q250 10 270 14" stroke="#26224A" stroke-width="6" fill="none" stroke-linecap="round"/>'
        '<circle cx="130" cy="14" r="9" fill="#FFD23F"/><circle cx="270" cy="14" r="9" fill="#FFD23F"/>'
    ),
}

# Pieces as rectangles (x0, y0, x1, y1) over the 400 x 300 picture, in award order.
CUTS = {
    "saucer": [(0, 0, 200, 160), (200, 0, 400, 160), (0, 160, 200, 300), (200, 160, 400, 300)],
    "nova": [(0, 0, 160, 300), (160, 0, 280, 150), (160, 150, 280, 300), (280, 0, 400, 150), (280, 150, 400, 300)],
    "glider": [(0, 0, 140, 300), (140, 0, 270, 150), (140, 150, 270, 300), (270, 0, 400, 150), (270, 150, 400, 300)],
    "moonbug": [(0, 0, 140, 150), (140, 0, 260, 150), (260, 0, 400, 150),
                (0, 150, 140, 300), (140, 150, 260, 300), (260, 150, 400, 300)],
}


def svg(view, body, extra=""):
    x, y, w, h = view
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{x} {y} {w} {h}" width="{w}" height="{h}">{extra}{body}</svg>\n'


def write(path, text):
    with open(path, "w", encoding="utf-8") as file:
        file.write(text)


def main():
    rows = {}
    for name, body in SHIPS.items():
        folder = os.path.join(OUT, name)
        os.makedirs(folder, exist_ok=True)
        write(os.path.join(folder, name + ".svg"), svg((0, 0, W, H), body))
        pieces = []
        for index, (x0, y0, x1, y1) in enumerate(CUTS.get(name, []), start=1):
            clip = f'<defs><clipPath id="cut"><rect x="{x0}" y="{y0}" width="{x1-x0}" height="{y1-y0}" rx="10"/></clipPath></defs>'
            write(os.path.join(folder, f"part-{index}.svg"), svg((x0, y0, x1 - x0, y1 - y0), f'<g clip-path="url(#cut)">{body}</g>', clip))
            pieces.append({"picture": f"collections/spaceships/{name}/part-{index}",
                           "x": (x0 + x1) / 2 - W / 2, "y": H / 2 - (y0 + y1) / 2})
        if name in CUTS:
            lines = "".join(f'<rect x="{x0+3}" y="{y0+3}" width="{x1-x0-6}" height="{y1-y0-6}" rx="10" fill="none" stroke="#FFF8EC" stroke-width="4" stroke-dasharray="14 10" opacity="0.8"/>'
                            for x0, y0, x1, y1 in CUTS[name])
            write(os.path.join(folder, name + "-lines.svg"), svg((0, 0, W, H), lines))
        rows[name] = pieces
    print(json.dumps(rows, indent=2))


main()
