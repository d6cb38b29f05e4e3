"""Painted strips: straightened views of made-up resistors with known bands, every colour in every place.

The photos' labels give values, and a few values make most of them, so a model fitted on them alone can learn
which look means which value rather than which band is which colour. These strips teach the colours one by one.
They are drawn in the training context's frame (CONTEXT times the strip, body where the axis estimate puts it)
and then go through the same augmentation as the photos' strips. The paints are nominal colours with wide
random wear, not the bench synthesizer's, so that its generated photos stay a source of their own.
"""
import math

import numpy as np

from band_labels import BROWN, GOLD, RED, SILVER

NOMINAL = np.array([
    (24, 22, 22), (112, 62, 34), (200, 34, 32), (236, 118, 28), (238, 206, 40), (36, 146, 66),
    (34, 76, 196), (136, 64, 176), (132, 132, 132), (238, 238, 236), (196, 156, 70), (186, 186, 192)], dtype=np.float64)

BODIES = [((190, 160, 110), (236, 212, 172)),   # beige
          ((60, 110, 170), (130, 185, 235)),     # blue
          ((120, 160, 120), (170, 210, 180)),    # green-grey
          ((140, 150, 160), (190, 200, 210)),    # grey-blue
          ((150, 70, 60), (210, 120, 100))]      # red-brown
BODY_SHARE = [0.6, 0.22, 0.06, 0.06, 0.06]


def random_bands(rng):
    roll = rng.random()
    count = 4 if roll < 0.5 else 5 if roll < 0.78 else 3
    digits = 3 if count == 5 else 2
    bands = [int(rng.integers(1, 10))] + [int(rng.integers(0, 10)) for _ in range(digits - 1)]
    bands.append(int(rng.choice([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, GOLD, SILVER], p=[.13, .13, .13, .13, .12, .1, .07, .03, .01, .01, .1, .04])))
    if count == 4:
        bands.append(int(rng.choice([GOLD, SILVER, BROWN, RED], p=[0.6, 0.2, 0.1, 0.1])))
    elif count == 5:
        bands.append(int(rng.choice([BROWN, RED, GOLD, 5, 6, 7], p=[0.5, 0.25, 0.1, 0.05, 0.05, 0.05])))
    return bands


def _smooth_noise(rng, rows, cols, cells=6):
    coarse = rng.random((cells + 1, cells + 1))
    y = np.linspace(0, cells, rows)
    x = np.linspace(0, cells, cols)
    yi, xi = np.floor(y).astype(int).clip(0, cells - 1), np.floor(x).astype(int).clip(0, cells - 1)
    ty, tx = (y - yi)[:, None], (x - xi)[None, :]
    a = coarse[yi][:, xi]
    b = coarse[yi][:, xi + 1]
    c = coarse[yi + 1][:, xi]
    d = coarse[yi + 1][:, xi + 1]
    return (a * (1 - tx) + b * tx) * (1 - ty) + (c * (1 - tx) + d * tx) * ty


def _worn(colour, body, rng):
    c = colour * rng.uniform(0.7, 1.12) + rng.normal(0, 10, 3)
    grey = c.mean()
    c = grey + (c - grey) * rng.uniform(0.6, 1.15)
    c = c * (1 - rng.uniform(0, 0.25)) + body * rng.uniform(0, 0.25) if rng.random() < 0.5 else c
    return np.clip(c, 0, 255)


def draw(rng, rows, cols, length_reach, width_reach, context):
    """One context (rows x cols x 3 uint8) and its bands in order from the left end."""
    bands = random_bands(rng)
    # Where the body sits: the axis estimate makes the strip its length x reach, the context that x context.
    body_len = cols / context / length_reach * rng.uniform(0.82, 1.12)
    body_rad = rows / context / width_reach / 2 * rng.uniform(0.75, 1.15)
    cu = cols / 2 + rng.uniform(-0.05, 0.05) * body_len
    cv = rows / 2 + rng.uniform(-0.12, 0.12) * body_rad
    u = np.arange(cols)[None, :] + 0.5 - cu
    v = np.arange(rows)[:, None] + 0.5 - cv
    # Surface: a colour with low, broad variation; a shadow beside the body.
    surface = rng.uniform(30, 245, 3)
    surface = surface.mean() + (surface - surface.mean()) * rng.uniform(0, 0.7)
    img = surface[None, None, :] * (0.85 + 0.3 * _smooth_noise(rng, rows, cols))[..., None]
    shadow_off = rng.uniform(-0.6, 0.6) * body_rad
    shadow = np.exp(-np.maximum(np.abs(v - shadow_off) - body_rad, 0) ** 2 / (2 * (0.4 * body_rad) ** 2)) * (np.abs(u) < body_len / 2 * 1.05)
    img *= (1 - rng.uniform(0.1, 0.45) * shadow)[..., None]
    # Leads from the ends.
    lead_r = max(0.7, body_rad * rng.uniform(0.12, 0.25))
    lead = (np.abs(v) <= lead_r) & (np.abs(u) > body_len / 2 * 0.9)
    lead_colour = np.full(3, rng.uniform(120, 215))
    img[lead] = lead_colour * (0.8 + 0.3 * rng.random())
    # Body: caps a little wider than the middle on carbon parts.
    kind = rng.choice(len(BODIES), p=BODY_SHARE)
    lo, hi = BODIES[kind]
    body = np.array([rng.uniform(a, b) for a, b in zip(lo, hi)])
    t = (u + body_len / 2) / body_len                                        # 0..1 along the body
    bulge = rng.uniform(0.0, 0.18)
    radius = body_rad * (1 - bulge + bulge * (np.exp(-((t - 0.1) / 0.08) ** 2) + np.exp(-((t - 0.9) / 0.08) ** 2)))
    taper = np.clip(np.minimum(t, 1 - t) / 0.04, 0, 1)
    radius = radius * np.sqrt(taper)
    inside = (np.abs(v) <= radius) & (t >= 0) & (t <= 1)
    paint = np.broadcast_to(body, (rows, cols, 3)).copy()
    n = len(bands)
    width = rng.uniform(0.06, 0.1) if n < 5 else rng.uniform(0.05, 0.08)
    first = rng.uniform(0.14, 0.24)
    step = (rng.uniform(0.12, 0.17) if n == 4 else rng.uniform(0.1, 0.13) if n == 5 else rng.uniform(0.13, 0.18))
    positions = [first + i * step for i in range(n)]
    if n >= 4:
        positions[-1] = rng.uniform(0.78, 0.88)
    for i, (b, p) in enumerate(zip(bands, positions)):
        colour = _worn(NOMINAL[b], body, rng)
        edge = np.abs(t - p) <= width / 2
        paint[np.broadcast_to(edge, (rows, cols))] = colour
    # Light across the cylinder and a highlight along it.
    across = np.clip(np.abs(v) / np.maximum(radius, 1e-6), 0, 1)
    shade = rng.uniform(0.5, 0.75) + rng.uniform(0.25, 0.5) * np.sqrt(1 - across ** 2)
    spot_v = rng.uniform(-0.6, 0.6)
    glare = rng.uniform(0, 0.6) * np.exp(-((v / np.maximum(radius, 1e-6) - spot_v) ** 2) / 0.03)
    lit = paint * shade[..., None] + 255 * glare[..., None] * rng.uniform(0.3, 1.0)
    img[inside] = lit[inside]
    return np.clip(img, 0, 255).astype(np.uint8), bands


def draw_many(seed, count, rows, cols, length_reach, width_reach, context):
    rng = np.random.default_rng(seed)
    out = np.zeros((count, rows, cols, 3), dtype=np.uint8)
    labels = []
    for k in range(count):
        out[k], bands = draw(rng, rows, cols, length_reach, width_reach, context)
        labels.append(bands)
    return out, labels
