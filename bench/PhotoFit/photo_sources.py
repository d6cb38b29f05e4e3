"""Loads the photo sources the learned reader is fitted and measured on.

A source is a list of Photo records: the image file, the bodies in it and a group name (photos of one part share
a group, so folds split by group, never by photo). A body is either a rotated rectangle (centre, half length, half
width, angle in degrees: exact under any rotation) or only an axis-aligned box (x0, y0, x1, y1 in pixels).

Sources: "er-train" (the phone photos with their boxes), and from a folder written by the photo bench's --export:
"generated" (gen640 + gen1920), "varied" and "rig128" (pseudo-boxes where the classical reader read right).
"""

import csv
import math
import os
from dataclasses import dataclass, field

SOURCES = ("er-train", "generated", "varied", "rig128")


@dataclass
class Body:
    x0: float
    y0: float
    x1: float
    y1: float
    # The rotated rectangle, when known: (cx, cy, half length, half width, angle in degrees).
    rect: tuple = None
    # The radius of the outline's rounded corners, as a share of the half width (0 a rectangle, 1 a capsule).
    rounding: float = 0.3


@dataclass
class Photo:
    path: str
    width: int
    height: int
    bodies: list = field(default_factory=list)
    group: str = ""
    source: str = ""


def repo_root():
    return os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))


def photos_root():
    """../shared/photos beside the repository (or beside any folder above it, for a worktree)."""
    folder = repo_root()
    while True:
        candidate = os.path.join(os.path.dirname(folder), "shared", "photos")
        if os.path.isdir(candidate) or os.path.dirname(folder) == folder:
            return candidate
        folder = os.path.dirname(folder)


def rect_box(cx, cy, hl, hw, angle, rounding=0.3):
    """The upright box round a body taken as a rectangle with rounded corners (radius rounding x half width):
    tighter than a plain rectangle's when the body lies diagonally, the same when it lies along an axis."""
    c, s = abs(math.cos(math.radians(angle))), abs(math.sin(math.radians(angle)))
    r = rounding * min(hw, hl)
    ex, ey = (hl - r) * c + (hw - r) * s + r, (hl - r) * s + (hw - r) * c + r
    return cx - ex, cy - ey, cx + ex, cy + ey


def rounding_of(body):
    """The corner rounding that makes the rectangle's box the body's drawn box, where its slant tells (else 0.3)."""
    cx, cy, hl, hw, a = body.rect
    c, s = abs(math.cos(math.radians(a))), abs(math.sin(math.radians(a)))
    lack = c + s - 1
    if lack < 0.1 or min(hw, hl) <= 0:
        return 0.3
    rx = (hl * c + hw * s - (body.x1 - body.x0) / 2) / lack
    ry = (hl * s + hw * c - (body.y1 - body.y0) / 2) / lack
    return min(1.0, max(0.0, (rx + ry) / 2 / min(hw, hl)))


def _yolo_boxes(path, width, height):
    bodies = []
    if not os.path.exists(path):
        return bodies
    with open(path) as f:
        for line in f:
            parts = line.split()
            if len(parts) < 5:
                continue
            cx, cy, w, h = (float(v) for v in parts[1:5])
            bodies.append(Body((cx - w / 2) * width, (cy - h / 2) * height, (cx + w / 2) * width, (cy + h / 2) * height))
    return bodies


def _image_size(path):
    from PIL import Image
    with Image.open(path) as im:
        return im.size


def er_train(folder=None):
    folder = folder or os.path.join(photos_root(), "er-train")
    photos = []
    with open(os.path.join(folder, "labels.csv")) as f:
        for row in csv.DictReader(f):
            path = os.path.join(folder, "images", row["file"])
            w, h = 700, 700
            stem = os.path.splitext(row["file"])[0]
            bodies = _yolo_boxes(os.path.join(folder, "boxes", stem + ".txt"), w, h)
            photos.append(Photo(path, w, h, bodies, row["original"].split("_-")[0], "er-train"))
    return photos


def exported_set(folder, source):
    """One set written by the photo bench's --export: images/, boxes/, labels.csv and bodies.csv (every body's geometry)."""
    photos = {}
    rows = {}
    every = {}
    listed = os.path.join(folder, "bodies.csv")
    if os.path.exists(listed):
        with open(listed) as f:
            for r in csv.DictReader(f):
                rect = (float(r["cx"]), float(r["cy"]), float(r["halflength"]), float(r["halfwidth"]), float(r["angle"]))
                body = Body(float(r["x0"]), float(r["y0"]), float(r["x1"]), float(r["y1"]), rect)
                body.rounding = rounding_of(body)
                every.setdefault(r["file"], []).append(body)
    labels = os.path.join(folder, "labels.csv")
    if os.path.exists(labels):
        with open(labels) as f:
            for row in csv.DictReader(f):
                rows.setdefault(row["file"], []).append(row)
    for name in sorted(os.listdir(os.path.join(folder, "images"))):
        path = os.path.join(folder, "images", name)
        w, h = _image_size(path)
        stem = os.path.splitext(name)[0]
        bodies = _yolo_boxes(os.path.join(folder, "boxes", stem + ".txt"), w, h)
        geometry = [r for r in rows.get(name, []) if r.get("angle") not in (None, "")]
        if os.path.exists(listed):
            bodies = every.get(name, [])
        elif len(geometry) == len(bodies) and bodies:
            # The exact rectangle lets any rotation keep a tight box; matched to the YOLO boxes by centre.
            for r in geometry:
                rect = (float(r["cx"]), float(r["cy"]), float(r["halflength"]), float(r["halfwidth"]), float(r["angle"]))
                best = min(bodies, key=lambda b: ((b.x0 + b.x1) / 2 - rect[0]) ** 2 + ((b.y0 + b.y1) / 2 - rect[1]) ** 2)
                best.rect = rect
        group = rows[name][0].get("original", stem) if name in rows else stem
        photos[name] = Photo(path, w, h, bodies, group or stem, source)
    return list(photos.values())


def exported(export_dir, source):
    if source == "generated":
        sets = ["gen640", "gen1920"]
    else:
        sets = [source]
    photos = []
    for s in sets:
        folder = os.path.join(export_dir, s)
        if os.path.isdir(os.path.join(folder, "images")):
            photos += exported_set(folder, source)
    return photos


def load(source, export_dir=None):
    if source == "er-train":
        return er_train()
    if export_dir is None:
        return []
    return exported(export_dir, source)


def fold_of(group, folds=5):
    """A stable fold for a part group (the same on every run and machine)."""
    h = 0
    for ch in group.encode():
        h = (h * 131 + ch) % 1000003
    return h % folds
