"""Fits the band reader: a small CNN reading a straightened strip of the body column by column, trained with CTC
against weak labels (a value allows every band sequence that states it, read from either end).

    /usr/bin/python3 bench/PhotoFit/strip.py --out FILE.onnx [--hold-out SOURCE] [--fold K] [--export DIR]
    /usr/bin/python3 bench/PhotoFit/strip.py --parity DIR      (writes photos' pixels, axes and strips for the bench)

Sources: er-train (../shared/photos/er-train), and with --export the bench's exported sets (generated = gen640 +
gen1920, varied, rig128). --hold-out leaves a source out of the fit and measures it; --fold K (of 5) leaves the
er-train parts of fold K out (fold = part group's index mod 5, groups numbered in labels.csv order).
"""
import argparse
import csv
import io
import math
import os
import random
import sys
import time
import zlib
from multiprocessing import Pool

import numpy as np
import torch
import torch.nn as nn
import torch.nn.functional as F
from PIL import Image

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from band_labels import BLANK, COLOURS, INDEX, both_directions, sequences_for, value_of  # noqa: E402
from strip_geometry import LENGTH_REACH, STRIP_COLS, STRIP_ROWS, WIDTH_REACH, estimate_axis, sample_strip  # noqa: E402
from strip_synth import draw_many  # noqa: E402

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))


def _photos():
    """The shared photos: the nearest shared/photos above the repository (a worktree may sit deeper)."""
    here = os.path.dirname(ROOT)
    while True:
        candidate = os.path.join(here, "shared", "photos")
        if os.path.isdir(candidate) or os.path.dirname(here) == here:
            return candidate
        here = os.path.dirname(here)


PHOTOS = _photos()
# Training samples a context this much larger than the strip, so shifts, turns and scales stay inside it.
CONTEXT = 1.5
CTX_ROWS = int(STRIP_ROWS * CONTEXT)
CTX_COLS = int(STRIP_COLS * CONTEXT)
FOLDS = 5


# ---------------------------------------------------------------- data

def read_yolo(path, width, height):
    boxes = []
    if os.path.exists(path):
        for line in open(path):
            v = line.split()
            if len(v) == 5:
                cx, cy, w, h = (float(t) for t in v[1:])
                boxes.append(((cx - w / 2) * width, (cy - h / 2) * height, (cx + w / 2) * width, (cy + h / 2) * height))
    return boxes


def er_train_items():
    folder = os.path.join(PHOTOS, "er-train")
    groups = {}
    items = []
    for row in csv.DictReader(open(os.path.join(folder, "labels.csv"))):
        part = row["original"]
        cut = part.find("_-")
        if cut > 0:
            part = part[:cut]
        group = groups.setdefault(part, len(groups))
        if not row["ohms"]:
            continue
        image = os.path.join(folder, "images", row["file"])
        box_file = os.path.join(folder, "boxes", row["file"][:-4] + ".txt")
        items.append(dict(source="er-train", image=image, box_file=box_file, ohms=row["ohms"], bands=None,
                          group=group, fold=group % FOLDS, name=row["file"]))
    return items


def export_items(folder):
    """The bench's exported sets: every body with its bands (bodies.csv), photos of several resistors too."""
    items = []
    for name, source in (("gen640", "generated"), ("gen1920", "generated"), ("varied", "varied"), ("rig128", "rig128")):
        set_dir = os.path.join(folder, name)
        bodies = os.path.join(set_dir, "bodies.csv")
        if not os.path.exists(bodies):
            continue
        for i, row in enumerate(csv.DictReader(open(bodies))):
            if not row.get("ohms") or not row.get("bands"):
                continue
            bands = [INDEX[b.lower()] for b in row["bands"].split("-")]
            box = tuple(float(row[k]) for k in ("x0", "y0", "x1", "y1"))
            items.append(dict(source=source, image=os.path.join(set_dir, "images", row["file"]), box=box,
                              ohms=row["ohms"], bands=bands, group=i, fold=-1, name=f"{name}/{row['file']}/{row['body']}"))
    return items


def targets_of(item):
    if item["bands"]:
        return both_directions([item["bands"]])
    return both_directions(sequences_for(item["ohms"]))


def jitter_box(box, rng):
    x0, y0, x1, y1 = box
    w, h = x1 - x0, y1 - y0
    s = max(w, h)
    return (x0 + rng.uniform(-0.12, 0.08) * s, y0 + rng.uniform(-0.12, 0.08) * s,
            x1 + rng.uniform(-0.08, 0.12) * s, y1 + rng.uniform(-0.08, 0.12) * s)


def jpeg(ctx, rng):
    buf = io.BytesIO()
    Image.fromarray(ctx).save(buf, format="JPEG", quality=rng.randint(15, 60))
    return np.asarray(Image.open(io.BytesIO(buf.getvalue())).convert("RGB"))


def context_of(img, axis):
    cx, cy, angle, hl, hw = axis
    ctx = sample_strip(img, (cx, cy, angle, hl * CONTEXT, hw * CONTEXT), CTX_ROWS, CTX_COLS)
    return (np.clip(ctx, 0, 1) * 255 + 0.5).astype(np.uint8)


VARIANTS = 4


def prepare(item):
    """The sample's contexts: as boxed, as boxed after JPEG loss, and two with the box moved as a detector might."""
    rng = random.Random(zlib.crc32(item["name"].encode()))
    img = np.asarray(Image.open(item["image"]).convert("RGB"))
    if "box" in item:
        box = item["box"]
    else:
        boxes = read_yolo(item["box_file"], img.shape[1], img.shape[0])
        if len(boxes) != 1:
            return None
        box = boxes[0]
    out = []
    ratios = []
    for v in range(VARIANTS):
        b = box if v < 2 else jitter_box(box, rng)
        axis = estimate_axis(img, b)
        ctx = context_of(img, axis)
        if v % 2 == 1:
            ctx = jpeg(ctx, rng)
        out.append(ctx)
        ratios.append(axis[4] / max(axis[3], 1e-6))
    return np.stack(out), np.array(ratios, dtype=np.float32)


def _synth_chunk(seed):
    return draw_many(seed, 1000, CTX_ROWS, CTX_COLS, LENGTH_REACH, WIDTH_REACH, CONTEXT)


def painted(count, seed, workers=6):
    """count painted strips' contexts (N 3 H W uint8 tensor) and their exact bands, both directions allowed."""
    with Pool(workers) as pool:
        chunks = pool.map(_synth_chunk, [seed * 1000 + k for k in range((count + 999) // 1000)])
    ctx = np.concatenate([c for c, _ in chunks])[:count]
    labels = [l for _, ls in chunks for l in ls][:count]
    return torch.from_numpy(ctx).permute(0, 3, 1, 2).contiguous(), [both_directions([l]) for l in labels]


def load(items, workers=6):
    with Pool(workers) as pool:
        prepared = pool.map(prepare, items, chunksize=16)
    keep = [(it, p) for it, p in zip(items, prepared) if p is not None]
    ctx = np.stack([p[0] for _, p in keep])              # N V H W 3
    ratios = np.stack([p[1] for _, p in keep])           # N V
    return [it for it, _ in keep], ctx, ratios


# ---------------------------------------------------------------- model

class BandStrip(nn.Module):
    """Strip (N, 3, 24, 96) in 0..1 -> per-column probabilities (N, 48, 13): the 12 band colours and blank."""

    def __init__(self, width=32, kernel=3):
        super().__init__()

        def block(i, o):
            return nn.Sequential(nn.Conv2d(i, o, 3, padding=1, bias=False), nn.BatchNorm2d(o), nn.ReLU(inplace=True))

        self.features = nn.Sequential(
            block(3, width), block(width, width), nn.MaxPool2d(2),                 # 12 x 48
            block(width, 2 * width), block(2 * width, 2 * width), nn.MaxPool2d((2, 1)),   # 6 x 48
            block(2 * width, 3 * width), nn.MaxPool2d((2, 1)),                     # 3 x 48
            block(3 * width, 3 * width))
        self.sequence = nn.Sequential(
            nn.Conv1d(3 * width, 128, kernel, padding=kernel // 2), nn.ReLU(inplace=True), nn.Dropout(0.2),
            nn.Conv1d(128, 128, kernel, padding=kernel // 2), nn.ReLU(inplace=True), nn.Dropout(0.2),
            nn.Conv1d(128, BLANK + 1, 1))
        self.register_buffer("mean", torch.tensor([0.5, 0.5, 0.5]).view(1, 3, 1, 1))

    def logits(self, x):
        f = self.features((x - self.mean) * 4.0)
        f = f.mean(dim=2)                                   # N C T
        return self.sequence(f)                             # N 13 T

    def forward(self, x):
        return torch.softmax(self.logits(x), dim=1).permute(0, 2, 1)


# ---------------------------------------------------------------- augmentation

def augment(ctx, ratios, rng, train=True):
    """ctx: N 3 H W uint8 tensor of contexts; ratios: hw/hl per sample. Returns N 3 24 96 strips in 0..1."""
    n = ctx.shape[0]
    x = ctx.float() / 255.0
    if train:
        phi = torch.empty(n).uniform_(-0.12, 0.12)
        su = torch.exp(torch.empty(n).uniform_(-0.15, 0.15))
        sv = torch.exp(torch.empty(n).uniform_(-0.15, 0.2))
        tu = torch.empty(n).uniform_(-0.1, 0.1)
        tv = torch.empty(n).uniform_(-0.12, 0.12)
    else:
        phi = torch.zeros(n)
        su = sv = torch.ones(n)
        tu = tv = torch.zeros(n)
    r = torch.as_tensor(ratios).clamp(0.05, 1.0)
    c, s = torch.cos(phi), torch.sin(phi)
    theta = torch.zeros(n, 2, 3)
    theta[:, 0, 0] = c * su / CONTEXT
    theta[:, 0, 1] = -s * r * sv / CONTEXT
    theta[:, 1, 0] = s / r * su / CONTEXT
    theta[:, 1, 1] = c * sv / CONTEXT
    theta[:, 0, 2] = tu
    theta[:, 1, 2] = tv
    grid = F.affine_grid(theta, (n, 3, STRIP_ROWS, STRIP_COLS), align_corners=False)
    x = F.grid_sample(x, grid, mode="bilinear", padding_mode="border", align_corners=False)
    if not train:
        return x
    # Light: a colour temperature's cast and a tint, exposure, gamma, saturation.
    a = torch.empty(n, 1, 1).uniform_(-0.35, 0.35)
    tint = torch.empty(n, 1, 1).uniform_(-0.08, 0.08)
    gains = torch.cat([torch.exp(a), torch.exp(tint), torch.exp(-a)], dim=1).view(n, 3, 1, 1)
    gains = gains / gains.max(dim=1, keepdim=True).values.clamp(min=1.0) ** 0.5
    x = x * gains * torch.exp(torch.empty(n, 1, 1, 1).uniform_(-0.5, 0.35))
    x = x.clamp(0, 1) ** torch.exp(torch.empty(n, 1, 1, 1).uniform_(-0.35, 0.35))
    grey = x.mean(dim=1, keepdim=True)
    x = grey + (x - grey) * torch.empty(n, 1, 1, 1).uniform_(0.6, 1.4)
    # Blur on some, noise on all.
    sigma = rng.uniform(0.4, 1.6)
    k = torch.arange(-3, 4, dtype=torch.float32)
    g = torch.exp(-k ** 2 / (2 * sigma ** 2))
    g = g / g.sum()
    blurred = F.conv2d(F.pad(x, (3, 3, 0, 0), mode="replicate"), g.view(1, 1, 1, 7).repeat(3, 1, 1, 1), groups=3)
    blurred = F.conv2d(F.pad(blurred, (0, 0, 3, 3), mode="replicate"), g.view(1, 1, 7, 1).repeat(3, 1, 1, 1), groups=3)
    pick = (torch.rand(n, 1, 1, 1) < 0.4).float()
    x = blurred * pick + x * (1 - pick)
    x = x + torch.randn_like(x) * torch.empty(n, 1, 1, 1).uniform_(0, 0.04)
    # Read from either end, and either face up.
    flip = torch.rand(n) < 0.5
    x[flip] = x[flip].flip(3)
    flip = torch.rand(n) < 0.5
    x[flip] = x[flip].flip(2)
    return x.clamp(0, 1)


# ---------------------------------------------------------------- loss and decoding

def weak_ctc(log_probs, targets):
    """log_probs: T N C; targets: per sample a list of allowed sequences. -log of the summed probability of them."""
    index, flat, lengths = [], [], []
    for i, seqs in enumerate(targets):
        for s in seqs:
            index.append(i)
            flat.extend(s)
            lengths.append(len(s))
    index_t = torch.tensor(index)
    lp = log_probs[:, index_t]
    t = lp.shape[0]
    nll = F.ctc_loss(lp, torch.tensor(flat), torch.full((len(index),), t, dtype=torch.long), torch.tensor(lengths),
                     blank=BLANK, reduction="none", zero_infinity=True)
    per = torch.full((len(targets), max(len(s) for s in targets)), float("inf"))
    counts = [0] * len(targets)
    for j, i in enumerate(index):
        per[i, counts[i]] = nll[j]
        counts[i] += 1
    loss = -torch.logsumexp(-per, dim=1)
    return loss.mean()


def greedy(probs):
    """probs: T C numpy. Best path, repeats merged, blanks dropped."""
    path = probs.argmax(axis=1)
    out = []
    prev = BLANK
    for p in path:
        if p != prev and p != BLANK:
            out.append(int(p))
        prev = p
    return tuple(out)


def evaluate(model, items, ctx, ratios, label=""):
    model.eval()
    hits = {}
    counts = {}
    said = {}
    with torch.no_grad():
        for start in range(0, len(items), 256):
            x = augment(torch.from_numpy(ctx[start:start + 256, 0]).permute(0, 3, 1, 2), ratios[start:start + 256, 0], None, train=False)
            probs = model(x).numpy()
            for it, p in zip(items[start:start + 256], probs):
                seq = greedy(p)
                ok = seq in targets_of(it)
                src = it["source"]
                hits[src] = hits.get(src, 0) + ok
                counts[src] = counts.get(src, 0) + 1
                v = value_of(list(seq))
                v2 = value_of(list(reversed(seq)))
                key = "-".join(COLOURS[c] for c in seq)
                said[key] = said.get(key, 0) + 1
    model.train()
    top = sorted(said.items(), key=lambda kv: -kv[1])[:5]
    text = ", ".join(f"{s} {hits[s]}/{counts[s]} = {100.0 * hits[s] / counts[s]:.1f} %" for s in sorted(counts))
    print(f"  {label}{text}; most said: " + "; ".join(f"{k or '(none)'} x{v}" for k, v in top), flush=True)
    return {s: hits[s] / counts[s] for s in counts}


# ---------------------------------------------------------------- fit

def fit(args):
    torch.set_num_threads(args.threads)
    torch.manual_seed(args.seed)
    rng = random.Random(args.seed)
    items = [] if args.painted_only else er_train_items()
    if args.export and not args.painted_only:
        items += export_items(args.export)
    if args.limit:
        rng.shuffle(items)
        items = items[:args.limit]
    started = time.time()
    if items:
        items, ctx, ratios = load(items)
    else:
        ctx, ratios = np.zeros((0, VARIANTS, CTX_ROWS, CTX_COLS, 3), np.uint8), np.zeros((0, VARIANTS), np.float32)
    print(f"{len(items)} samples prepared in {time.time() - started:.0f} s", flush=True)

    def held(it):
        if args.hold_out and it["source"] == args.hold_out:
            return True
        return args.fold is not None and it["source"] == "er-train" and it["fold"] == args.fold

    train_idx = [i for i, it in enumerate(items) if not held(it)]
    test_idx = [i for i, it in enumerate(items) if held(it)]
    tr_items = [items[i] for i in train_idx]
    tr_targets = [targets_of(it) for it in tr_items]
    tr_ctx = torch.from_numpy(ctx[train_idx]).permute(0, 1, 4, 2, 3).contiguous()   # N V 3 H W
    tr_ratios = torch.from_numpy(ratios[train_idx])
    # Sources weigh alike whatever their size, so the fit does not learn one camera's colours alone.
    sources = sorted(set(it["source"] for it in tr_items))
    per_source = {s: sum(1 for it in tr_items if it["source"] == s) for s in sources}
    weights = torch.tensor([1.0 / per_source[it["source"]] for it in tr_items])
    if args.painted_only:
        args.synth_share = 1.0
    print("fitting on " + ", ".join(f"{s} {per_source[s]}" for s in sources) + f"; measuring {len(test_idx)}", flush=True)

    synth_ctx, synth_targets = painted(args.synth, args.seed) if args.synth > 0 else (None, [])
    synth_batch = int(round(args.batch * args.synth_share)) if args.synth > 0 else 0
    print(f"{args.synth} painted strips, {synth_batch} of every {args.batch} in a batch", flush=True)

    check = painted(1000, args.seed + 7919)
    check_ctx = check[0].permute(0, 2, 3, 1).numpy()[:, None]
    check_ratios = np.full((1000, 1), 0.25, dtype=np.float32)
    check_items = [dict(source="painted", bands=list(t[0]), ohms=None) for t in check[1]]

    model = BandStrip(args.width, args.context_kernel)
    if args.init:
        # Painted strips alone see no source, so a start fitted on them leaks nothing of a held-out one.
        model.load_state_dict(torch.load(args.init))
    opt = torch.optim.AdamW(model.parameters(), lr=args.lr, weight_decay=1e-4)
    steps = args.steps
    sched = torch.optim.lr_scheduler.OneCycleLR(opt, max_lr=args.lr, total_steps=steps, pct_start=0.1)
    started = time.time()
    running = 0.0
    for step in range(1, steps + 1):
        real = args.batch - synth_batch
        parts, targets = [], []
        if real:
            pick = torch.multinomial(weights, real, replacement=True)
            variant = torch.randint(0, VARIANTS, (real,))
            parts.append(augment(tr_ctx[pick, variant], tr_ratios[pick, variant], rng))
            targets += [tr_targets[i] for i in pick.tolist()]
        if synth_batch:
            spick = torch.randint(0, synth_ctx.shape[0], (synth_batch,))
            parts.append(augment(synth_ctx[spick], torch.full((synth_batch,), 0.25), rng))
            targets += [synth_targets[i] for i in spick.tolist()]
        x = torch.cat(parts)
        log_probs = F.log_softmax(model.logits(x), dim=1).permute(2, 0, 1)   # T N C
        loss = weak_ctc(log_probs, targets)
        opt.zero_grad()
        loss.backward()
        nn.utils.clip_grad_norm_(model.parameters(), 5.0)
        opt.step()
        sched.step()
        running = 0.98 * running + 0.02 * loss.item() if step > 1 else loss.item()
        if step % args.report == 0 or step == steps:
            print(f"step {step}/{steps} loss {running:.3f} ({time.time() - started:.0f} s)", flush=True)
            if step % (args.report * 4) == 0 or step == steps:
                if test_idx:
                    evaluate(model, [items[i] for i in test_idx], ctx[test_idx], ratios[test_idx], "held out: ")
                evaluate(model, check_items, check_ctx, check_ratios, "painted, other seed: ")
    if tr_items:
        evaluate(model, tr_items[:1500], ctx[train_idx][:1500], ratios[train_idx][:1500], "fitted on: ")
    print(f"fit took {time.time() - started:.0f} s", flush=True)
    if args.save_state:
        torch.save(model.state_dict(), args.save_state)
    export(model, args.out)


def export(model, path):
    model.eval()
    dummy = torch.zeros(1, 3, STRIP_ROWS, STRIP_COLS)
    torch.onnx.export(model, dummy, path, input_names=["strip"], output_names=["probs"], opset_version=13,
                      dynamic_axes={"strip": {0: "n"}, "probs": {0: "n"}})
    print(f"wrote {path} ({os.path.getsize(path) / 1e6:.2f} MB)")


# ---------------------------------------------------------------- parity

def parity(folder, count):
    """Writes, for a few er-train photos, the decoded pixels, the box, and this side's axis and strip, for the
    bench to redo in C# and compare."""
    os.makedirs(folder, exist_ok=True)
    items = er_train_items()[::max(1, len(er_train_items()) // count)][:count]
    with open(os.path.join(folder, "cases.csv"), "w") as out:
        out.write("name,width,height,x0,y0,x1,y1,cx,cy,angle,halflength,halfwidth,file\n")
        for k, it in enumerate(items):
            img = np.asarray(Image.open(it["image"]).convert("RGB"))
            box = read_yolo(it["box_file"], img.shape[1], img.shape[0])[0]
            if k % 4 == 3:   # boxes a detector might give: loose, and partly off the photo
                box = (box[0] - 30.5, box[1] - 7.25, box[2] + 12.0, box[3] + 40.0) if k % 8 == 3 else (-20.0, box[1], box[2], box[3])
            axis = estimate_axis(img, box)
            strip = sample_strip(img, axis)
            name = f"p{k:02d}"
            img.tofile(os.path.join(folder, name + ".rgb"))
            strip.astype("<f4").tofile(os.path.join(folder, name + ".strip"))
            out.write(",".join([name, str(img.shape[1]), str(img.shape[0])] + [repr(float(v)) for v in box] + [repr(float(v)) for v in axis] + [it["image"]]) + "\n")
    print(f"wrote {len(items)} cases to {folder}")


def main():
    p = argparse.ArgumentParser()
    p.add_argument("--out", default=os.path.join(ROOT, "src", "ResistorCalculator.Core", "Photo", "Reader", "Learned", "BandStrip.onnx"))
    p.add_argument("--hold-out", dest="hold_out")
    p.add_argument("--fold", type=int)
    p.add_argument("--export")
    p.add_argument("--steps", type=int, default=3000)
    p.add_argument("--batch", type=int, default=64)
    p.add_argument("--lr", type=float, default=3e-3)
    p.add_argument("--width", type=int, default=32)
    p.add_argument("--threads", type=int, default=6)
    p.add_argument("--seed", type=int, default=1)
    p.add_argument("--report", type=int, default=100)
    p.add_argument("--limit", type=int)
    p.add_argument("--synth", type=int, default=12000)
    p.add_argument("--synth-share", dest="synth_share", type=float, default=0.4)
    p.add_argument("--context-kernel", dest="context_kernel", type=int, default=3)
    p.add_argument("--painted-only", dest="painted_only", action="store_true")
    p.add_argument("--init", help="start from this state (from --save-state of a --painted-only fit)")
    p.add_argument("--save-state", dest="save_state")
    p.add_argument("--parity")
    p.add_argument("--parity-count", type=int, default=16)
    args = p.parse_args()
    if args.parity:
        parity(args.parity, args.parity_count)
    else:
        fit(args)


if __name__ == "__main__":
    main()
