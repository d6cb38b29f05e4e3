#!/usr/bin/python3
"""Draws the scalable icon: the Ω emblem of the PNG icons (make-icons.sh) as one SVG, the glyph an outline of
the shipped bold face so that no font is needed to show it. Needs python3-fonttools. Writes to standard output."""
import sys
from fontTools.pens.boundsPen import BoundsPen
from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTFont

SIZE = 256
font = TTFont(sys.argv[1])
glyphs = font.getGlyphSet()
name = font.getBestCmap()[ord("Ω")]
# The PNGs set the glyph at 62 % of the side in points, centred.
scale = SIZE * 0.62 / font["head"].unitsPerEm
bounds = BoundsPen(glyphs)
glyphs[name].draw(bounds)
x0, y0, x1, y1 = bounds.bounds
dx = SIZE / 2 - (x0 + x1) / 2 * scale
dy = SIZE / 2 + (y0 + y1) / 2 * scale
path = SVGPathPen(glyphs, ntos=lambda v: f"{v:.2f}".rstrip("0").rstrip("."))
glyphs[name].draw(TransformPen(path, (scale, 0, 0, -scale, dx, dy)))
print(f'''<?xml version="1.0" encoding="UTF-8"?>
<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">
  <rect width="{SIZE}" height="{SIZE}" rx="{SIZE // 4}" fill="#58a0ff"/>
  <path fill="#16181e" d="{path.getCommands()}"/>
</svg>''')
