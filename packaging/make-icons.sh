#!/usr/bin/env bash
# Draws the app's icon, the Ω emblem of the about page (accent square, background-coloured Ω), at every size
# the window and the hicolor theme use. The PNGs are committed; run this again only when the emblem changes.
# Needs ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/ResistorCalculator.Desktop/Assets/Icons
font=src/ResistorCalculator.Desktop/Assets/Fonts/DejaVuSans-Bold.ttf
mkdir -p "$out"
for size in 16 24 32 48 64 128 256; do
  radius=$(( size / 4 ))
  point=$(( size * 62 / 100 ))
  convert -size "${size}x${size}" xc:none \
    -fill 'rgb(88,160,255)' -draw "roundrectangle 0,0 $((size - 1)),$((size - 1)) $radius,$radius" \
    -font "$font" -pointsize "$point" -fill 'rgb(22,24,30)' -gravity center -annotate +0+0 'Ω' \
    -strip "PNG32:$out/calculadora-de-resistores-$size.png"
done
