"""The body's axis inside its box and the straightened strip sampled along it.

StripGeometry.cs and StripSampler.cs in Core do the same sums in the same order (doubles throughout), so the
strip the app feeds the model is the strip the model was fitted on; `strip.py --parity` checks it.
"""
import math

import numpy as np

STRIP_ROWS = 24
STRIP_COLS = 96
# The mask grid laid over the box and a margin round it.
GRID = 40
# Candidate body rectangles: every 3 degrees, and widths as shares of the length.
ANGLES = [k * 3.0 for k in range(60)]
ASPECTS = [0.22, 0.3, 0.4, 0.5]
# The strip reaches a little past the body's ends so the end bands are not cut.
LENGTH_REACH = 1.25
WIDTH_REACH = 1.1


def _pixel(img, x, y):
    h, w = img.shape[:2]
    xi = np.clip(np.floor(x).astype(np.int64), 0, w - 1)
    yi = np.clip(np.floor(y).astype(np.int64), 0, h - 1)
    return img[yi, xi].astype(np.float64)


def _median(values):
    s = np.sort(values, axis=0)
    return s[len(s) // 2]


def estimate_axis(img, box):
    """img: H x W x 3 uint8; box: (x0, y0, x1, y1) in pixels. Returns (cx, cy, angle_degrees, half_length, half_width)."""
    h, w = img.shape[:2]
    x0, y0, x1, y1 = (float(v) for v in box)
    x0, x1 = max(0.0, min(x0, x1)), min(float(w), max(x0, x1))
    y0, y1 = max(0.0, min(y0, y1)), min(float(h), max(y0, y1))
    bw, bh = x1 - x0, y1 - y0
    if bw < 2.0 or bh < 2.0:
        cx = min(max((x0 + x1) / 2.0, 0.0), float(w))
        cy = min(max((y0 + y1) / 2.0, 0.0), float(h))
        return (cx, cy, 0.0 if bw >= bh else 90.0, max(max(bw, bh), 2.0) / 2.0 * LENGTH_REACH, max(min(bw, bh), 1.0) / 2.0 * WIDTH_REACH)
    cx, cy = (x0 + x1) / 2.0, (y0 + y1) / 2.0
    margin = max(2.0, 0.15 * max(bw, bh))
    ex0, ey0 = x0 - margin, y0 - margin
    ew, eh = bw + 2.0 * margin, bh + 2.0 * margin
    k = np.arange(GRID, dtype=np.float64)
    gx = ex0 + (k + 0.5) * (ew / GRID)
    gy = ey0 + (k + 0.5) * (eh / GRID)
    px = np.tile(gx, GRID)          # row-major: y outer, x inner
    py = np.repeat(gy, GRID)
    colours = _pixel(img, px, py)
    inside_box = (px >= x0) & (px < x1) & (py >= y0) & (py < y1)
    ring = colours[~inside_box]
    background = _median(ring)
    dist = np.sqrt(((colours - background) ** 2).sum(axis=1))
    scale = _median(dist[~inside_box])
    weight = np.clip((dist - (1.5 * scale + 6.0)) / 20.0, 0.0, 1.0)
    total = weight.sum()
    best = None
    dx, dy = px - cx, py - cy
    for angle in ANGLES:
        rad = math.radians(angle)
        c, s = math.cos(rad), math.sin(rad)
        ac, as_ = abs(c), abs(s)
        u = dx * c + dy * s
        v = -dx * s + dy * c
        for aspect in ASPECTS:
            length = min(bw / (ac + aspect * as_), bh / (as_ + aspect * ac))
            width = aspect * length
            inside = (np.abs(u) <= length / 2.0) & (np.abs(v) <= width / 2.0)
            n_in = int(inside.sum())
            if n_in < 4 or n_in == len(inside):
                continue
            w_in = weight[inside].sum()
            score = w_in / n_in - (total - w_in) / (len(inside) - n_in)
            if best is None or score > best[0]:
                best = (score, angle, length, width)
    if best is None:
        return (cx, cy, 0.0 if bw >= bh else 90.0, max(bw, bh) / 2.0 * LENGTH_REACH, min(bw, bh) / 2.0 * WIDTH_REACH)
    _, angle, length, width = best
    return (cx, cy, angle, length / 2.0 * LENGTH_REACH, width / 2.0 * WIDTH_REACH)


def _bilinear(img, x, y):
    """Bilinear sample at continuous pixel coordinates (pixel centres at +0.5), edges clamped."""
    h, w = img.shape[:2]
    fx = x - 0.5
    fy = y - 0.5
    x0 = np.floor(fx)
    y0 = np.floor(fy)
    tx = (fx - x0)[..., None]
    ty = (fy - y0)[..., None]
    xa = np.clip(x0, 0, w - 1).astype(np.int64)
    xb = np.clip(x0 + 1, 0, w - 1).astype(np.int64)
    ya = np.clip(y0, 0, h - 1).astype(np.int64)
    yb = np.clip(y0 + 1, 0, h - 1).astype(np.int64)
    f = img.astype(np.float64) if img.dtype != np.float64 else img
    top = f[ya, xa] * (1.0 - tx) + f[ya, xb] * tx
    bottom = f[yb, xa] * (1.0 - tx) + f[yb, xb] * tx
    return top * (1.0 - ty) + bottom * ty


def sample_strip(img, axis, rows=STRIP_ROWS, cols=STRIP_COLS):
    """The straightened strip, rows across the body and columns along it: rows x cols x 3 floats in 0..1."""
    cx, cy, angle, hl, hw = axis
    rad = math.radians(angle)
    ax, ay = math.cos(rad), math.sin(rad)
    nx, ny = -ay, ax
    step_u = 2.0 * hl / cols
    step_v = 2.0 * hw / rows
    sub = int(min(4, max(1, math.ceil(max(step_u, step_v)))))
    acc = np.zeros((rows, cols, 3), dtype=np.float64)
    j = np.arange(cols, dtype=np.float64)[None, :]
    i = np.arange(rows, dtype=np.float64)[:, None]
    for b in range(sub):
        v = -hw + (i + (b + 0.5) / sub) * step_v
        for a in range(sub):
            u = -hl + (j + (a + 0.5) / sub) * step_u
            x = cx + u * ax + v * nx
            y = cy + u * ay + v * ny
            acc += _bilinear(img, x, y)
    return (acc / (sub * sub) / 255.0).astype(np.float32)
