"""Draws the wardrobe's drawer pictures, one garment each, in the game's flat style.

Run from the repository: python3 content/sources/collections/draw_outfits.py
"""
import os

OUT = "content/collections/outfits"

GARMENTS = {
    # A red cape with a golden star clasp and a blue eye mask: the hero.
    "hero": '<path d="M60 40 L140 40 L176 180 Q100 200 24 180 Z" fill="#FF6B6B"/>'
            '<path d="M100 40 L140 40 L176 180 Q140 190 110 192 Q130 120 100 40 Z" fill="#D14848"/>'
            '<path d="M100 26 l9 18 20 3 -15 14 4 20 -18 -10 -18 10 4 -20 -15 -14 20 -3 Z" fill="#FFD23F"/>'
            '<path d="M40 110 Q100 92 160 110 Q150 138 120 132 L100 122 L80 132 Q50 138 40 110 Z" fill="#4EA8FF" opacity="0.95"/>'
            '<circle cx="78" cy="116" r="7" fill="#FFF8EC"/><circle cx="122" cy="116" r="7" fill="#FFF8EC"/>',
    "cap": '<path d="M36 120 Q36 50 100 50 Q164 50 164 120 Z" fill="#4EA8FF"/>'
           '<path d="M120 54 Q164 64 164 120 L140 120 Q142 80 120 54 Z" fill="#2B7BD1"/>'
           '<path d="M30 118 L184 118 Q192 140 170 140 L30 140 Z" fill="#2B7BD1"/><circle cx="100" cy="50" r="9" fill="#FF9F1C"/>',
    "scarf": '<path d="M30 70 Q100 100 170 70 L170 100 Q100 130 30 100 Z" fill="#FF9F1C"/>'
             '<path d="M120 104 L150 190 L120 190 L100 110 Z" fill="#D97706"/>'
             '<rect x="124" y="176" width="30" height="10" fill="#FFF8EC"/><rect x="50" y="80" width="14" height="30" fill="#FFF8EC" opacity="0.8"/>'
             '<rect x="100" y="90" width="14" height="30" fill="#FFF8EC" opacity="0.8"/>',
    "crown": '<path d="M30 150 L40 60 L74 100 L100 44 L126 100 L160 60 L170 150 Z" fill="#FFD23F"/>'
             '<path d="M30 150 L170 150 L166 172 L34 172 Z" fill="#F2A81D"/>'
             '<circle cx="100" cy="124" r="12" fill="#FF6B6B"/><circle cx="62" cy="128" r="8" fill="#2EC4B6"/><circle cx="138" cy="128" r="8" fill="#9B6BFF"/>',
    "wizard": '<path d="M100 14 L160 160 L40 160 Z" fill="#9B6BFF"/><path d="M100 14 L160 160 L124 160 Z" fill="#6E43D0"/>'
              '<ellipse cx="100" cy="164" rx="84" ry="18" fill="#6E43D0"/>'
              '<path d="M86 70 l5 10 11 2 -8 7 2 11 -10 -5 -10 5 2 -11 -8 -7 11 -2 Z" fill="#FFD23F"/><circle cx="118" cy="118" r="6" fill="#FFD23F"/>',
    "pirate": '<path d="M20 130 Q40 50 100 60 Q160 50 180 130 Q100 110 20 130 Z" fill="#26224A"/>'
              '<path d="M20 130 Q100 110 180 130 Q100 150 20 130 Z" fill="#4B32A8"/>'
              '<circle cx="100" cy="90" r="14" fill="#FFF8EC"/><rect x="90" y="104" width="20" height="6" rx="3" fill="#FFF8EC"/>',
    "bowtie": '<path d="M100 100 L30 60 Q18 100 30 140 Z" fill="#FF6B6B"/><path d="M100 100 L170 60 Q182 100 170 140 Z" fill="#D14848"/>'
              '<rect x="86" y="84" width="28" height="32" rx="10" fill="#FF9F1C"/>'
              '<circle cx="50" cy="90" r="6" fill="#FFF8EC"/><circle cx="150" cy="110" r="6" fill="#FFF8EC"/>',
    "helmet": '<circle cx="100" cy="100" r="76" fill="#FFF8EC"/><path d="M150 44 Q176 70 176 100 Q176 150 130 170 Q160 130 150 44 Z" fill="#CDBFE8"/>'
              '<ellipse cx="100" cy="104" rx="52" ry="44" fill="#4EA8FF"/><ellipse cx="82" cy="88" rx="14" ry="10" fill="#BDE3FF"/>'
              '<rect x="60" y="168" width="80" height="18" rx="8" fill="#FF9F1C"/>',
    "chef": '<circle cx="66" cy="80" r="34" fill="#FFF8EC"/><circle cx="134" cy="80" r="34" fill="#FFF8EC"/><circle cx="100" cy="62" r="40" fill="#FFF8EC"/>'
            '<rect x="58" y="96" width="84" height="64" rx="8" fill="#FFF8EC"/><rect x="58" y="140" width="84" height="20" rx="6" fill="#CDBFE8"/>',
    "flowers": '<path d="M30 120 Q100 160 170 120" stroke="#17A398" stroke-width="12" fill="none" stroke-linecap="round"/>'
               + "".join(f'<circle cx="{x}" cy="{y}" r="16" fill="{c}"/><circle cx="{x}" cy="{y}" r="6" fill="#FFD23F"/>'
                         for x, y, c in ((40, 118, "#FF6B6B"), (72, 136, "#9B6BFF"), (100, 142, "#4EA8FF"), (128, 136, "#FF9F1C"), (160, 118, "#FF6B6B"))),
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, body in GARMENTS.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as file:
            file.write(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" width="200" height="200">{body}</svg>\n')


main()
