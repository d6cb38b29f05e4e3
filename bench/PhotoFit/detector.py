"""Fits the body detector: photo -> axis-aligned boxes around resistor bodies, with scores.

A small fully-convolutional net predicts, on a grid at stride 8, a centre heatmap, the centre's offset inside its
cell and the box's log size (CenterNet). Its first layers are those of an ImageNet ResNet-18 (the ONNX model in the
NuGet package Microsoft.ML.DnnImageFeaturizer.ResNet18, MIT): pretrained early layers carry across cameras far
better than layers learnt from one source. The stem and the first stage stay frozen; the rest is fitted with heavy
augmentation (zoom so the body fills 3 % to 80 % of the frame, any rotation, flips, colour casts, brightness,
gamma, blur, noise, JPEG loss) so the photos need not look like the fitting ones.

Usage (run with Debian's python3, which has torch):
  python3 bench/PhotoFit/detector.py --out FILE.onnx [--hold-out SOURCE] [--fold K] [--export DIR] [--minutes M]
  python3 bench/PhotoFit/detector.py --prep PHOTO OUT.npy      (the net's input, for the parity check; PHOTO may be
                                                                 an .npy of decoded uint8 pixels, H x W x 3)

--fold K (0-4) leaves er-train's part-group fold K out of the fit. The photo bench measures the fitted nets through
the app's own BodyDetector (its --detector command).
"""

import argparse
import glob
import io
import math
import os
import random
import subprocess
import sys
import time

import numpy as np
import torch
import torch.nn as nn
import torch.nn.functional as F
from PIL import Image, ImageFilter

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import photo_sources as ps  # noqa: E402

LONG_SIDE = 320
MULTIPLE = 32
STRIDE = 8
# The app reports a body only where the heat reaches this (written into the model, read by BodyDetector).
SCORE_FLOOR = 0.3


# ---------------------------------------------------------------------------------------------------------------
# Preprocessing shared with the app (BodyDetector.cs does the same, step by step).

def input_size(width, height):
    """The net's input size for a photo: the long side brought to LONG_SIDE, each side rounded to a multiple of 32."""
    scale = LONG_SIDE / max(width, height)
    w = max(MULTIPLE, int(math.floor(width * scale / MULTIPLE + 0.5)) * MULTIPLE)
    h = max(MULTIPLE, int(math.floor(height * scale / MULTIPLE + 0.5)) * MULTIPLE)
    return w, h


def axis_weights(n_in, n_out):
    """Triangle-filter weights (bilinear, widened by the scale when shrinking, so no aliasing), rows summing to 1."""
    scale = n_in / n_out
    support = max(scale, 1.0)
    weights = np.zeros((n_out, n_in), np.float32)
    for i in range(n_out):
        centre = (i + 0.5) * scale
        lo = max(0, int(math.floor(centre - support)))
        hi = min(n_in, int(math.ceil(centre + support)))
        taps = [max(0.0, 1.0 - abs((j + 0.5 - centre) / support)) for j in range(lo, hi)]
        total = sum(taps)
        for j, t in zip(range(lo, hi), taps):
            weights[i, j] = t / total
    return weights


def preprocess(rgb):
    """uint8 H x W x 3 -> float32 3 x H' x W' in 0..255, resized by the triangle filter (rows first, then columns)."""
    h, w = rgb.shape[:2]
    ow, oh = input_size(w, h)
    img = rgb.astype(np.float32)
    wx, wy = axis_weights(w, ow), axis_weights(h, oh)
    tmp = np.einsum("ow,hwc->hoc", wx, img)
    out = np.einsum("oh,hwc->owc", wy, tmp)
    return np.ascontiguousarray(out.transpose(2, 0, 1)), (ow / w, oh / h)


# ---------------------------------------------------------------------------------------------------------------
# The net.

class BasicBlock(nn.Module):
    def __init__(self, cin, cout, stride):
        super().__init__()
        self.conv1 = nn.Conv2d(cin, cout, 3, stride, 1, bias=False)
        self.bn1 = nn.BatchNorm2d(cout)
        self.conv2 = nn.Conv2d(cout, cout, 3, 1, 1, bias=False)
        self.bn2 = nn.BatchNorm2d(cout)
        self.down = None
        if stride != 1 or cin != cout:
            self.down = nn.Sequential(nn.Conv2d(cin, cout, 1, stride, 0, bias=False), nn.BatchNorm2d(cout))

    def forward(self, x):
        y = F.relu(self.bn1(self.conv1(x)))
        y = self.bn2(self.conv2(y))
        return F.relu(y + (x if self.down is None else self.down(x)))


def conv_bn(cin, cout, stride=1):
    return nn.Sequential(nn.Conv2d(cin, cout, 3, stride, 1, bias=False), nn.BatchNorm2d(cout), nn.ReLU(inplace=True))


def separable(cin, cout, stride=1):
    """A depthwise 5 x 5 then a pointwise convolution: a wide view for few weights."""
    return nn.Sequential(nn.Conv2d(cin, cin, 5, stride, 2, groups=cin, bias=False), nn.BatchNorm2d(cin), nn.ReLU(inplace=True),
                         nn.Conv2d(cin, cout, 1, bias=False), nn.BatchNorm2d(cout), nn.ReLU(inplace=True))


class Detector(nn.Module):
    def __init__(self):
        super().__init__()
        self.register_buffer("mean", torch.zeros(1, 3, 1, 1))
        self.conv1 = nn.Conv2d(3, 64, 7, 2, 3, bias=False)
        self.bn1 = nn.BatchNorm2d(64)
        self.layer1 = nn.Sequential(BasicBlock(64, 64, 1), BasicBlock(64, 64, 1))
        self.layer2 = nn.Sequential(BasicBlock(64, 128, 2), BasicBlock(128, 128, 1))
        self.down3 = nn.Sequential(separable(128, 160, 2), separable(160, 160), separable(160, 160))
        self.down4 = nn.Sequential(separable(160, 192, 2), separable(192, 192), separable(192, 192))
        self.lat2 = nn.Conv2d(128, 96, 1)
        self.lat3 = nn.Conv2d(160, 96, 1)
        self.lat4 = nn.Conv2d(192, 96, 1)
        self.fuse = conv_bn(96, 96)
        self.head = nn.Sequential(nn.Conv2d(96, 64, 3, 1, 1), nn.ReLU(inplace=True), nn.Conv2d(64, 5, 1))
        self.head[-1].bias.data[0] = -4.0

    def frozen(self, stages=1):
        """The pretrained parts kept as they are: the stem and the first stage (and the second, with stages=2)."""
        return [self.conv1, self.bn1, self.layer1] + ([self.layer2] if stages >= 2 else [])

    def forward(self, x):
        x = x - self.mean
        x = F.max_pool2d(F.relu(self.bn1(self.conv1(x))), 3, 2, 1)
        x = self.layer1(x)
        c2 = self.layer2(x)
        c3 = self.down3(c2)
        c4 = self.down4(c3)
        p = self.lat4(c4)
        p = F.interpolate(p, scale_factor=2.0, mode="nearest") + self.lat3(c3)
        p = F.interpolate(p, scale_factor=2.0, mode="nearest") + self.lat2(c2)
        return self.head(self.fuse(p))


class Exported(nn.Module):
    """The app's view: input 1 x 3 x H x W RGB in 0..255; output heat (a probability), offsets and log sizes."""

    def __init__(self, net):
        super().__init__()
        self.net = net

    def forward(self, x):
        y = self.net(x)
        return torch.cat([torch.sigmoid(y[:, :1]), y[:, 1:]], dim=1)


def resnet18_path():
    """The ResNet-18 ONNX in the NuGet package cache (restore any project referencing the package first)."""
    out = subprocess.run(["dotnet", "nuget", "locals", "global-packages", "-l"], capture_output=True, text=True).stdout
    folder = out.split(":", 1)[1].strip() if ":" in out else ""
    found = glob.glob(os.path.join(folder, "microsoft.ml.dnnimagefeaturizer.resnet18", "*", "tools", "DnnImageModels", "ResNet18Onnx", "ResNet18.onnx"))
    if not found:
        sys.exit("ResNet18.onnx not found: restore a project referencing Microsoft.ML.DnnImageFeaturizer.ResNet18 0.23.1, or pass --resnet")
    return sorted(found)[-1]


def load_pretrained(net, path):
    """Copies the ONNX ResNet-18's stem, first and second stages (convolutions and batch norms, in graph order)."""
    import onnx
    from onnx import numpy_helper
    model = onnx.load(path)
    inits = {i.name: numpy_helper.to_array(i) for i in model.graph.initializer}
    convs, bns = [], []
    for node in model.graph.node:
        if node.op_type == "Conv":
            convs.append(inits[node.input[1]])
        elif node.op_type == "BatchNormalization":
            bns.append([inits[n] for n in node.input[1:5]])
        elif node.op_type == "Sub" and len(node.input) > 1 and node.input[1] in inits:
            pass
    # The graph's order: stem, then per block conv1, conv2 (and the shortcut, which comes first in layer2).
    t_convs = [net.conv1]
    t_bns = [net.bn1]
    for block in list(net.layer1) + list(net.layer2):
        pairs = [(block.conv1, block.bn1), (block.conv2, block.bn2)]
        if block.down is not None:
            pairs = [(block.down[0], block.down[1])] + pairs
        for c, b in pairs:
            t_convs.append(c)
            t_bns.append(b)
    # In the ONNX graph the shortcut of layer2's first block comes after the block's first conv of layer1's end; match
    # by shape instead of trusting order.
    used = [False] * len(convs)
    for conv, bn in zip(t_convs, t_bns):
        shape = tuple(conv.weight.shape)
        k = next(i for i in range(len(convs)) if not used[i] and tuple(convs[i].shape) == shape)
        used[k] = True
        w = convs[k]
        if conv is net.conv1:
            w = w[:, ::-1].copy()  # the pretrained stem reads BGR; ours gets RGB
        conv.weight.data = torch.from_numpy(np.ascontiguousarray(w))
        scale, bias, mean, var = bns[k]
        bn.weight.data = torch.from_numpy(scale.copy())
        bn.bias.data = torch.from_numpy(bias.copy())
        bn.running_mean.data = torch.from_numpy(mean.copy())
        bn.running_var.data = torch.from_numpy(var.copy())
    # The pretrained net subtracts a mean image (BGR); its per-channel average is our mean, in RGB.
    for node in model.graph.node:
        if node.op_type == "Sub":
            for n in node.input:
                if n in inits and inits[n].size >= 3:
                    m = inits[n].reshape(3, -1).mean(axis=1)[::-1].copy()
                    net.mean.data = torch.from_numpy(m.astype(np.float32)).reshape(1, 3, 1, 1)
    if float(net.mean.abs().sum()) == 0:
        net.mean.data = torch.tensor([123.0, 115.0, 103.0]).reshape(1, 3, 1, 1)


# ---------------------------------------------------------------------------------------------------------------
# Augmented samples.

SHAPES = [(320, 320), (320, 256), (256, 320), (320, 192), (192, 320)]


def colour_cast(rgb, rng):
    """Colour temperature 2,700-7,500 K seen with a camera balanced for daylight, a tint, exposure and gamma."""
    kelvin = math.exp(rng.uniform(math.log(2700), math.log(7500)))
    gains = np.array([(5500 / kelvin) ** 0.55, rng.uniform(0.92, 1.08), (kelvin / 5500) ** 0.7], np.float32)
    x = rgb.astype(np.float32) / 255.0
    x = x * gains * rng.uniform(0.45, 1.5)
    grey = x.mean(axis=2, keepdims=True)
    x = grey + (x - grey) * rng.uniform(0.6, 1.4)
    x = 0.5 + (x - 0.5) * rng.uniform(0.7, 1.3)
    x = np.clip(x, 0, 1) ** rng.uniform(0.7, 1.45)
    return x * 255.0


def finish(img, rng):
    """Blur, noise and JPEG loss on a float image; returns uint8."""
    if rng.random() < 0.35:
        im = Image.fromarray(np.clip(img, 0, 255).astype(np.uint8)).filter(ImageFilter.GaussianBlur(rng.uniform(0.4, 2.2)))
        img = np.asarray(im).astype(np.float32)
    if rng.random() < 0.5:
        img = img + np.random.default_rng(rng.getrandbits(32)).normal(0, rng.uniform(1, 10), img.shape)
    img = np.clip(img, 0, 255).astype(np.uint8)
    if rng.random() < 0.6:
        buf = io.BytesIO()
        Image.fromarray(img).save(buf, "JPEG", quality=rng.randint(25, 95))
        img = np.asarray(Image.open(io.BytesIO(buf.getvalue())).convert("RGB"))
    return img


def body_points(body):
    """A box's corners, for transforming it under quarter turns and small tilts."""
    return [(body.x0, body.y0), (body.x1, body.y0), (body.x1, body.y1), (body.x0, body.y1)]


def exact_any_angle(body):
    """Only a known rectangle (or a long thin box, nearly one) keeps a tight box under any rotation."""
    if body.rect is not None:
        return True
    w, h = body.x1 - body.x0, body.y1 - body.y0
    return max(w, h) >= 2.5 * min(w, h)


def as_rect(body):
    if body.rect is not None:
        return body
    w, h = body.x1 - body.x0, body.y1 - body.y0
    cx, cy = (body.x0 + body.x1) / 2, (body.y0 + body.y1) / 2
    rect = (cx, cy, w / 2, h / 2, 0.0) if w >= h else (cx, cy, h / 2, w / 2, 90.0)
    return ps.Body(body.x0, body.y0, body.x1, body.y1, rect)


def synthetic_negative(ow, oh, rng):
    """A frame with no resistor: flat, a gradient, or soft blotches."""
    kind = rng.random()
    base = np.array([rng.uniform(0, 255) for _ in range(3)], np.float32)
    if kind < 0.3:
        img = np.ones((oh, ow, 3), np.float32) * base
    elif kind < 0.65:
        other = np.array([rng.uniform(0, 255) for _ in range(3)], np.float32)
        t = np.linspace(0, 1, ow)[None, :, None] if rng.random() < 0.5 else np.linspace(0, 1, oh)[:, None, None]
        img = base * (1 - t) + other * t + np.zeros((oh, ow, 3), np.float32)
    else:
        small = np.random.default_rng(rng.getrandbits(32)).uniform(0, 255, (rng.randint(2, 8), rng.randint(2, 8), 3)).astype(np.uint8)
        img = np.asarray(Image.fromarray(small).resize((ow, oh), Image.BICUBIC)).astype(np.float32)
    return img


def sample(photo, rng, ow, oh):
    """One augmented frame of ow x oh from the photo and its boxes: (uint8 image, [(x0,y0,x1,y1)], [ignored boxes])."""
    im = Image.open(photo.path)
    W, H = photo.width, photo.height
    bodies = photo.bodies
    any_angle = all(exact_any_angle(b) for b in bodies)
    if any_angle:
        bodies = [as_rect(b) for b in bodies]
    if bodies and rng.random() < 0.8:
        target = rng.choice(bodies)
        long = max(2 * target.rect[2], 1.0) if target.rect else max(target.x1 - target.x0, target.y1 - target.y0, 1.0)
        fraction = math.exp(rng.uniform(math.log(0.03), math.log(0.8)))
        scale = fraction * max(ow, oh) / long
        centre = ((target.x0 + target.x1) / 2, (target.y0 + target.y1) / 2)
        margin = 0.5 * min(fraction, 0.7)
        place = (rng.uniform(0.5 - (0.5 - margin) * 0.9, 0.5 + (0.5 - margin) * 0.9) * ow,
                 rng.uniform(0.5 - (0.5 - margin) * 0.9, 0.5 + (0.5 - margin) * 0.9) * oh)
    else:
        cover = max(ow / W, oh / H)
        scale = cover * math.exp(rng.uniform(0, math.log(4)))
        centre = (rng.uniform(0, W), rng.uniform(0, H))
        place = (ow / 2, oh / 2)
    # Keep the photo covering most of the frame: far zoom-outs only where the body is small in the photo.
    scale = max(scale, 0.8 * max(ow / W, oh / H))
    angle = rng.uniform(0, 360) if any_angle else rng.randint(0, 3) * 90 + rng.uniform(-3, 3)
    flip = rng.random() < 0.5

    # Shrink before the affine warp when zooming out, so fine detail averages instead of aliasing.
    factor = 1
    if scale < 0.5:
        factor = int(min(8, math.floor(1 / scale / 1.3)))
        if factor >= 2:
            im.draft("RGB", (W // factor, H // factor))
    im = im.convert("RGB")
    fx, fy = W / im.width, H / im.height
    k = int(max(1, math.floor(1 / (scale * fx) / 1.3)))
    if k >= 2:
        im = im.reduce(k)
        fx, fy = W / im.width, H / im.height

    c, s = math.cos(math.radians(angle)), math.sin(math.radians(angle))
    # Forward map photo -> frame: q = place + scale * R * F * (p - centre).
    m = np.array([[c, -s], [s, c]]) @ np.array([[-1.0 if flip else 1.0, 0], [0, 1]]) * scale
    inv = np.linalg.inv(m)
    # Frame -> reduced photo coordinates for PIL: p' = (inv @ (q - place) + centre) / f.
    a = inv / np.array([[fx], [fy]])
    off = (np.array(centre) - inv @ np.array(place)) / np.array([fx, fy])
    mean = tuple(int(v) for v in np.asarray(im.resize((1, 1), Image.BOX)).reshape(3))
    frame = im.transform((ow, oh), Image.AFFINE, (a[0, 0], a[0, 1], off[0], a[1, 0], a[1, 1], off[1]), Image.BILINEAR, fillcolor=mean)

    boxes, ignored = [], []
    for b in bodies:
        if b.rect is not None:
            cx, cy, hl, hw, a = b.rect
            q = m @ (np.array((cx, cy)) - np.array(centre)) + np.array(place)
            u = m @ np.array((math.cos(math.radians(a)), math.sin(math.radians(a))))
            full = ps.rect_box(q[0], q[1], hl * scale, hw * scale, math.degrees(math.atan2(u[1], u[0])), b.rounding)
        else:
            pts = [m @ (np.array(p) - np.array(centre)) + np.array(place) for p in body_points(b)]
            xs, ys = [p[0] for p in pts], [p[1] for p in pts]
            full = (min(xs), min(ys), max(xs), max(ys))
        clipped = (max(0, full[0]), max(0, full[1]), min(ow, full[2]), min(oh, full[3]))
        area = (full[2] - full[0]) * (full[3] - full[1])
        if clipped[2] <= clipped[0] or clipped[3] <= clipped[1] or area <= 0:
            continue
        seen = (clipped[2] - clipped[0]) * (clipped[3] - clipped[1]) / area
        small = max(full[2] - full[0], full[3] - full[1]) < 5
        if seen >= 0.6 and not small:
            boxes.append(clipped)
        elif seen >= 0.1:
            ignored.append(clipped)
    img = colour_cast(np.asarray(frame), rng)
    return finish(img, rng), boxes, ignored


def targets(boxes, ignored, ow, oh):
    """Heatmap (with -1 where ignored), and per-cell offset/log-size targets with their weights."""
    gw, gh = ow // STRIDE, oh // STRIDE
    heat = np.zeros((gh, gw), np.float32)
    ignore = np.zeros((gh, gw), np.float32)
    reg = np.zeros((4, gh, gw), np.float32)
    regw = np.zeros((gh, gw), np.float32)
    yy, xx = np.mgrid[0:gh, 0:gw].astype(np.float32)
    for (x0, y0, x1, y1) in ignored:
        ignore[int(y0 // STRIDE):int(math.ceil(y1 / STRIDE)), int(x0 // STRIDE):int(math.ceil(x1 / STRIDE))] = 1
    for (x0, y0, x1, y1) in sorted(boxes, key=lambda b: -(b[2] - b[0]) * (b[3] - b[1])):
        cx, cy = (x0 + x1) / 2 / STRIDE, (y0 + y1) / 2 / STRIDE
        w, h = (x1 - x0) / STRIDE, (y1 - y0) / STRIDE
        ix, iy = min(gw - 1, int(cx)), min(gh - 1, int(cy))
        sx, sy = max(0.5, w / 6), max(0.5, h / 6)
        g = np.exp(-((xx - cx + 0.5) ** 2) / (2 * sx * sx) - ((yy - cy + 0.5) ** 2) / (2 * sy * sy))
        heat = np.maximum(heat, g)
        heat[iy, ix] = 1.0
        for dy in (-1, 0, 1):
            for dx in (-1, 0, 1):
                jx, jy = ix + dx, iy + dy
                if 0 <= jx < gw and 0 <= jy < gh and (dx == 0 and dy == 0 or regw[jy, jx] == 0):
                    reg[:, jy, jx] = (cx - jx, cy - jy, math.log(max(w, 0.25)), math.log(max(h, 0.25)))
                    regw[jy, jx] = 1.0 if dx == 0 and dy == 0 else 0.3
        ignore[iy, ix] = 0
    heat[(ignore > 0) & (heat < 1)] = -1
    return heat, reg, regw


class Batches(torch.utils.data.IterableDataset):
    def __init__(self, photos, negatives, batch, seed):
        self.photos, self.negatives, self.batch, self.seed = photos, negatives, batch, seed

    def __iter__(self):
        info = torch.utils.data.get_worker_info()
        rng = random.Random(self.seed * 1000 + (info.id if info else 0))
        while True:
            ow, oh = rng.choice(SHAPES)
            imgs, heats, regs, regws = [], [], [], []
            for _ in range(self.batch):
                r = rng.random()
                if r < 0.04:
                    img, boxes, ignored = finish(colour_cast(synthetic_negative(ow, oh, rng).astype(np.uint8), rng), rng), [], []
                else:
                    pool = self.negatives if (r < 0.12 and self.negatives) else self.photos
                    img, boxes, ignored = sample(rng.choice(pool), rng, ow, oh)
                h, reg, regw = targets(boxes, ignored, ow, oh)
                imgs.append(img.transpose(2, 0, 1).astype(np.float32))
                heats.append(h)
                regs.append(reg)
                regws.append(regw)
            yield (torch.from_numpy(np.stack(imgs)), torch.from_numpy(np.stack(heats)), torch.from_numpy(np.stack(regs)),
                   torch.from_numpy(np.stack(regws)))


def loss_of(out, heat, reg, regw):
    p = torch.sigmoid(out[:, 0]).clamp(1e-4, 1 - 1e-4)
    valid = (heat >= 0).float()
    pos = (heat == 1).float()
    neg = (1 - pos) * valid
    pos_loss = -(torch.log(p) * (1 - p) ** 2 * pos).sum()
    neg_loss = -(torch.log(1 - p) * p ** 2 * (1 - heat.clamp(min=0)) ** 4 * neg).sum()
    n = pos.sum().clamp(min=1)
    focal = (pos_loss + neg_loss) / n
    w = regw.unsqueeze(1)
    l1 = (F.smooth_l1_loss(out[:, 1:], reg, reduction="none", beta=0.1) * w).sum() / w.sum().clamp(min=1)
    return focal + l1, focal.item(), l1.item()


# ---------------------------------------------------------------------------------------------------------------
# Fitting, export and measuring.

def select(args):
    """The photos to fit on: every source but --hold-out, er-train without its fold --fold."""
    chosen = []
    for source in ps.SOURCES:
        if source == args.hold_out:
            continue
        photos = ps.load(source, args.export)
        if source == "er-train" and args.fold is not None:
            photos = [p for p in photos if ps.fold_of(p.group) != args.fold]
        chosen += photos
    return chosen


def fit(args):
    torch.set_num_threads(args.threads)
    torch.manual_seed(args.seed)
    photos = select(args)
    positives = [p for p in photos if p.bodies]
    negatives = [p for p in photos if not p.bodies]
    counts = {}
    for p in photos:
        counts[p.source] = counts.get(p.source, 0) + 1
    print(f"fitting on {counts} ({len(negatives)} without a resistor)", flush=True)
    net = Detector()
    load_pretrained(net, args.resnet or resnet18_path())
    for module in net.frozen(args.frozen):
        for q in module.parameters():
            q.requires_grad = False
    trainable = [q for q in net.parameters() if q.requires_grad]
    backbone = set(id(q) for q in net.layer2.parameters())
    opt = torch.optim.AdamW([
        {"params": [q for q in trainable if id(q) in backbone], "lr": args.lr * 0.3},
        {"params": [q for q in trainable if id(q) not in backbone], "lr": args.lr},
    ], weight_decay=1e-4)
    base = [g["lr"] for g in opt.param_groups]
    loader = torch.utils.data.DataLoader(Batches(positives, negatives, args.batch, args.seed), batch_size=None,
                                         num_workers=args.workers, prefetch_factor=4, persistent_workers=True)
    start = time.time()
    budget = args.minutes * 60
    step = 0
    avg = None
    for imgs, heat, reg, regw in loader:
        t = (time.time() - start) / budget
        if t >= 1 or (args.steps and step >= args.steps):
            break
        warm = min(1.0, (step + 1) / 100)
        for g, b in zip(opt.param_groups, base):
            g["lr"] = b * warm * (0.02 + 0.98 * 0.5 * (1 + math.cos(math.pi * min(t, 1))))
        net.train()
        for module in net.frozen(args.frozen):
            module.eval()
        out = net(imgs)
        loss, focal, l1 = loss_of(out, heat, reg, regw)
        opt.zero_grad()
        loss.backward()
        opt.step()
        avg = (focal, l1) if avg is None else (0.98 * avg[0] + 0.02 * focal, 0.98 * avg[1] + 0.02 * l1)
        step += 1
        if step % 50 == 0:
            print(f"step {step} {time.time() - start:.0f}s heat {avg[0]:.3f} box {avg[1]:.3f}", flush=True)
    print(f"fitted {step} steps of {args.batch} in {time.time() - start:.0f} s", flush=True)
    export(net, args.out)


def export(net, path):
    net.eval()
    model = Exported(net)
    dummy = torch.zeros(1, 3, 192, 320)
    torch.onnx.export(model, dummy, path, opset_version=13, input_names=["image"], output_names=["grid"],
                      dynamic_axes={"image": {2: "height", 3: "width"}, "grid": {2: "rows", 3: "columns"}})
    import onnx
    m = onnx.load(path)
    for key, value in (("long_side", LONG_SIDE), ("multiple", MULTIPLE), ("stride", STRIDE), ("score_floor", SCORE_FLOOR)):
        entry = m.metadata_props.add()
        entry.key, entry.value = key, str(value)
    onnx.save(m, path)
    print(f"wrote {path} ({os.path.getsize(path) / 1e6:.1f} MB)")


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--out")
    ap.add_argument("--hold-out", choices=ps.SOURCES)
    ap.add_argument("--fold", type=int)
    ap.add_argument("--export", help="folder written by the photo bench's --export")
    ap.add_argument("--resnet", help="ResNet18.onnx (found in the NuGet cache when not given)")
    ap.add_argument("--minutes", type=float, default=9.0)
    ap.add_argument("--steps", type=int, default=0)
    ap.add_argument("--batch", type=int, default=16)
    ap.add_argument("--lr", type=float, default=2e-3)
    ap.add_argument("--threads", type=int, default=5)
    ap.add_argument("--workers", type=int, default=1)
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--frozen", type=int, default=1, help="pretrained stages kept as they are (1 or 2)")
    ap.add_argument("--prep", nargs=2, metavar=("PHOTO", "OUT"))
    ap.add_argument("--show", nargs=2, metavar=("SOURCE", "PNG"), help="a sheet of augmented frames with their boxes")
    args = ap.parse_args()
    if args.prep:
        source = args.prep[0]
        rgb = np.load(source) if source.endswith(".npy") else np.asarray(Image.open(source).convert("RGB"))
        x, _ = preprocess(rgb)
        np.save(args.prep[1], x)
    elif args.show:
        show(args)
    else:
        fit(args)


def show(args):
    from PIL import ImageDraw
    photos = [p for p in ps.load(args.show[0], args.export)]
    rng = random.Random(args.seed)
    sheet = Image.new("RGB", (4 * 330, 4 * 330))
    for i in range(16):
        ow, oh = rng.choice(SHAPES)
        img, boxes, ignored = sample(rng.choice(photos), rng, ow, oh)
        im = Image.fromarray(img)
        d = ImageDraw.Draw(im)
        for b in boxes:
            d.rectangle(b, outline=(255, 0, 0))
        for b in ignored:
            d.rectangle(b, outline=(255, 255, 0))
        sheet.paste(im, ((i % 4) * 330, (i // 4) * 330))
    sheet.save(args.show[1])


if __name__ == "__main__":
    main()
