namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>
/// Draws a photo from the wide range of scenes cameras other than one rig show: a part on a desk, a close-up
/// that fills the frame, a small part on a bright sheet, a USB microscope's view, a part held in the fingers,
/// several parts, or none; on any of the surfaces <see cref="SurfacePainter"/> paints, under any light, through
/// any of the lens's and camera's faults.
/// </summary>
internal static class VariedPhoto
{
    private enum Framing { Desk, CloseUp, SmallOnWhite, Microscope, Held, Several, Empty, Tape }

    private static readonly (float W, float H)[] Aspects = [(4, 3), (3, 4), (1, 1), (16, 9), (9, 16), (3, 2)];

    public static SynthPhoto Draw(Random random, int width, int height, bool allowEmpty)
    {
        var framing = (Framing)random.Pick(0.28, 0.14, 0.11, 0.13, 0.13, 0.1, allowEmpty ? 0.09 : 0, 0.05);
        var aspect = framing == Framing.Microscope ? Aspects[random.Pick(0.6, 0, 0, 0.4, 0, 0)] : Aspects[random.Pick(0.35, 0.15, 0.15, 0.15, 0.1, 0.1)];
        var area = (float)width * height;
        var w = (int)MathF.Round(MathF.Sqrt(area * aspect.W / aspect.H) / 2) * 2;
        var h = (int)MathF.Round(MathF.Sqrt(area * aspect.H / aspect.W) / 2) * 2;
        var canvas = new Canvas(w, h);
        var (longSide, shortSide) = (Math.Max(w, h), Math.Min(w, h));

        var surface = framing switch
        {
            Framing.SmallOnWhite => SurfaceKind.BrightWhite,
            Framing.Held when random.Chance(0.6) => SurfaceKind.Room,
            Framing.Microscope => (SurfaceKind)new[] { 0, 1, 2, 3, 4, 5, 6, 8, 9, 10, 7 }[random.Pick(1, 1, 0.6, 1, 0.8, 0.8, 0.6, 0.8, 0.5, 0.6, 0.3)],
            _ => (SurfaceKind)random.Pick(1.4, 1, 1, 1, 0.8, 0.8, 0.8, 0.6, 0.8, 0.6, 0.6, 0.7, 0.1),
        };
        var zoom = framing switch
        {
            Framing.Microscope => random.Range(2.5f, 6),
            Framing.CloseUp => random.Range(1.5f, 3),
            Framing.SmallOnWhite => random.Range(0.4f, 0.9f),
            _ => random.Range(0.6f, 1.6f),
        };
        SurfacePainter.Fill(canvas, random, surface, zoom);
        var glossy = surface is SurfaceKind.Foil or SurfaceKind.Board or SurfaceKind.DarkDesk or SurfaceKind.Plain;
        if (glossy && random.Chance(0.3))
            for (var spot = random.Next(1, 3); spot > 0; spot--) LampSpot(canvas, random.Range(0, w), random.Range(0, h), shortSide * random.Range(0.02f, 0.07f));

        var light = SceneLight.Draw(random, framing == Framing.Microscope, random.Chance(0.35));
        var noise = new Noise2D(random);
        var grey = random.Next(150, 205);
        var metal = Shapes.Linear(grey + random.Next(-4, 8), grey + random.Next(-4, 5), grey + random.Next(-6, 5));
        var wear = random.Range(0, 1);
        var saturation = random.Range(0.75f, 1.15f);

        // A finger's radius as a share of the held body's half length: fingertips dwarf a resistor.
        var fingerShare = random.Range(1.1f, 2);
        var count = framing switch { Framing.Several => random.Next(2, 5), Framing.Empty => 0, _ => 1 };
        var placed = new List<(ResistorLook Look, Placement Where)>();
        for (var attempt = 0; placed.Count < count && attempt < count * 30; attempt++)
        {
            var look = ResistorLook.Draw(random, wear, saturation);
            var share = framing switch
            {
                Framing.CloseUp => random.Range(0.55f, 0.92f),
                Framing.SmallOnWhite => random.Range(0.05f, 0.14f),
                Framing.Microscope => random.Range(0.5f, 0.95f),
                Framing.Held => random.Range(0.12f, 0.4f),
                Framing.Several => random.Range(0.12f, 0.3f),
                // Parts on a desk from small in the frame to large, small ones as often as large.
                _ => 0.06f * MathF.Pow(0.5f / 0.06f, random.Range(0, 1)),
            };
            var angle = random.Range(0, MathF.Tau);
            // Close-ups are mostly framed along the part.
            if (framing is Framing.CloseUp or Framing.Microscope && random.Chance(0.6))
                angle = (w >= h ? 0 : MathF.PI / 2) + random.Range(-0.3f, 0.3f) + (random.Chance(0.5) ? 0 : MathF.PI);
            // A held part leaves room in the frame for the fingers on its leads.
            var where = Fit(random, w, h, share * longSide / 2, look, angle, framing == Framing.Held ? fingerShare * 1.2f + 0.4f : 0);
            if (where is null) continue;
            if (placed.Any(p => Shapes.Between(p.Where.At(-p.Where.Half, 0), p.Where.At(p.Where.Half, 0), where.At(-where.Half, 0), where.At(where.Half, 0))
                                < (p.Where.Radius + where.Radius) * 1.4f + 4)) continue;
            placed.Add((look, where));
        }

        // Fingers hold the part by a lead, far enough out not to hide the body.
        var fingers = new List<(float Tx, float Ty, float Dx, float Dy, float Radius, bool Nail)>();
        var held = framing == Framing.Held || framing == Framing.Empty && random.Chance(0.1);
        var leads = placed.Select(p => ResistorPainter.Leads(random, p.Where, w + h, 0)).ToList();
        var tapes = new List<Placement>();
        if (framing == Framing.Tape) (placed, leads, tapes) = TapeRow(random, w, h, ResistorLook.Draw(random, wear, saturation));
        if (held)
        {
            var skin = Clutter.Skin(random);
            if (placed.Count == 1)
            {
                var p = placed[0].Where;
                var radius = p.Half * fingerShare;
                var ends = random.Chance(0.2) ? new[] { -1, 1 } : [random.Chance(0.5) ? -1 : 1];
                var reach = radius * random.Range(0.95f, 1.3f) + p.Radius;
                leads[0] = ResistorPainter.Leads(random, p, w + h, reach + radius * 2);
                foreach (var end in ends)
                {
                    var (lx, ly) = (p.Ux * end, p.Uy * end);
                    var (px, py) = p.At(end * (p.Half + reach), 0);
                    var pinch = random.Chance(0.6);
                    foreach (var side in pinch ? new[] { -1, 1 } : [random.Chance(0.5) ? -1 : 1])
                    {
                        var turn = side * random.Range(0.2f, 1f);
                        var (dx, dy) = (lx * MathF.Cos(turn) - ly * MathF.Sin(turn), lx * MathF.Sin(turn) + ly * MathF.Cos(turn));
                        var r = radius * random.Range(0.85f, 1.15f);
                        var (nx, ny) = (-ly * side, lx * side);
                        fingers.Add((px + lx * r * 0.2f + nx * r * 0.75f, py + ly * r * 0.2f + ny * r * 0.75f, dx, dy, r, random.Chance(0.5)));
                    }
                }
            }
            else
            {
                var a = random.Range(0, MathF.Tau);
                fingers.Add((random.Range(0.2f, 0.8f) * w, random.Range(0.2f, 0.8f) * h, MathF.Cos(a), MathF.Sin(a), shortSide * random.Range(0.1f, 0.25f), random.Chance(0.5)));
            }
            DrawShadowsAndParts(canvas, random, framing, surface, light, noise, metal, placed, leads, shortSide, tapes);
            foreach (var f in fingers)
            {
                if (surface != SurfaceKind.Room)
                    ResistorPainter.Capsule(canvas, f.Tx - light.Lx * f.Radius * 1.5f, f.Ty - light.Ly * f.Radius * 1.5f, f.Tx - light.Lx * f.Radius * 1.5f + f.Dx * (w + h) * 2,
                        f.Ty - light.Ly * f.Radius * 1.5f + f.Dy * (w + h) * 2, f.Radius, f.Radius * 0.8f, light.ShadowDepth * 0.7f);
            }
            foreach (var f in fingers) Clutter.Finger(canvas, random, f.Tx, f.Ty, f.Dx, f.Dy, f.Radius, light, skin, f.Nail, noise);
        }
        else DrawShadowsAndParts(canvas, random, framing, surface, light, noise, metal, placed, leads, shortSide, tapes);

        var truths = new List<SynthTruth>();
        foreach (var (look, where) in placed) truths.Add(look.Truth with { Body = ResistorPainter.Where(where, look, w, h) });

        canvas.Pixels = Lens(canvas.Pixels, w, h, random, framing, placed);
        // Mostly well exposed; now and then dim (and so noisy) or burnt out.
        var exposure = random.Pick(0.8, 0.12, 0.08) switch { 0 => random.Range(0.7f, 1.35f), 1 => random.Range(0.3f, 0.6f), _ => random.Range(1.4f, 2) };
        return new SynthPhoto(Camera.Develop(canvas.Pixels, w, h, random, exposure), w, h, truths);
    }

    /// <summary>The parts that are no resistor, the resistors' shadows, their leads and bodies.</summary>
    private static void DrawShadowsAndParts(Canvas canvas, Random random, Framing framing, SurfaceKind surface, SceneLight light, Noise2D noise, float[] metal,
        List<(ResistorLook Look, Placement Where)> placed, List<Lead[]> leads, int shortSide, List<Placement> tapes)
    {
        var others = framing switch
        {
            Framing.Empty => random.Chance(0.6) ? random.Next(1, 4) : 0,
            Framing.Desk or Framing.Several or Framing.SmallOnWhite => random.Chance(0.25) ? random.Next(1, 3) : 0,
            _ => 0,
        };
        for (var k = 0; k < others; k++)
        {
            var size = shortSide * (framing == Framing.SmallOnWhite ? random.Range(0.06f, 0.15f) : random.Range(0.1f, 0.3f));
            var (x, y) = (random.Range(0, canvas.Width), random.Range(0, canvas.Height));
            if (placed.Any(p => Shapes.ToSegment(x, y, p.Where.At(-p.Where.Half, 0).X, p.Where.At(-p.Where.Half, 0).Y, p.Where.At(p.Where.Half, 0).X, p.Where.At(p.Where.Half, 0).Y).Distance
                                < size + p.Where.Radius * 2)) continue;
            Clutter.Part(canvas, random, x, y, size, light, metal, noise);
        }
        var inAir = surface == SurfaceKind.Room;
        for (var k = 0; k < placed.Count; k++)
            if (!inAir) ResistorPainter.Shadow(canvas, placed[k].Where, leads[k], light, framing == Framing.Held ? random.Range(2, 4) : 1);
        for (var k = 0; k < placed.Count; k++) ResistorPainter.PaintLeads(canvas, leads[k], light, metal);
        var paper = random.Chance(0.7) ? Shapes.Linear(random.Next(225, 250), random.Next(220, 245), random.Next(200, 235)) : Shapes.Linear(random.Next(60, 240), random.Next(60, 240), random.Next(60, 240));
        foreach (var tape in tapes) Clutter.Tape(canvas, tape, light, paper, noise);
        for (var k = 0; k < placed.Count; k++) ResistorPainter.PaintBody(canvas, placed[k].Look, placed[k].Where, light, noise, canvas.Width, canvas.Height);
    }

    /// <summary>
    /// Parts of one value side by side on a reel's paper tape: straight leads, every part turned the same way, the
    /// tape's two strips across the leads' ends; the row shrunk to fit the frame.
    /// </summary>
    private static (List<(ResistorLook, Placement)>, List<Lead[]>, List<Placement>) TapeRow(Random random, int w, int h, ResistorLook look)
    {
        var count = random.Next(2, 7);
        var angle = random.Chance(0.6) ? random.Next(4) * MathF.PI / 2 + random.Range(-0.2f, 0.2f) : random.Range(0, MathF.Tau);
        var (ux, uy) = (MathF.Cos(angle), MathF.Sin(angle));
        var half = Math.Max(w, h) * random.Range(0.05f, 0.16f);
        var radius = half / look.LengthOverDiameter;
        var pitch = radius * 2 * random.Range(2, 3.5f);
        var leadLength = half * random.Range(2, 3.5f);
        var tapeHalf = half * random.Range(0.3f, 0.6f);
        // The row's extent along the parts and across them, turned into the frame's axes.
        var along = half + leadLength;
        var across = (count - 1) * pitch / 2 + radius * 2;
        var (ex, ey) = (along * MathF.Abs(ux) + across * MathF.Abs(uy), along * MathF.Abs(uy) + across * MathF.Abs(ux));
        var shrink = Math.Min(1, Math.Min(w * 0.48f / ex, h * 0.48f / ey));
        (half, radius, pitch, leadLength, tapeHalf, ex, ey) = (half * shrink, radius * shrink, pitch * shrink, leadLength * shrink, tapeHalf * shrink, ex * shrink, ey * shrink);
        var (cx, cy) = (random.Range(ex, Math.Max(ex + 1, w - ex)), random.Range(ey, Math.Max(ey + 1, h - ey)));
        var placed = new List<(ResistorLook, Placement)>();
        var leads = new List<Lead[]>();
        var leadRadius = Math.Max(0.6f, radius * 0.2f);
        for (var k = 0; k < count; k++)
        {
            var offset = (k - (count - 1) / 2f) * pitch;
            var p = new Placement(cx - uy * offset, cy + ux * offset, ux, uy, half, radius);
            if (radius < 2.5f) break;
            placed.Add((look, p));
            leads.Add([new Lead([p.At(-half * 0.96f, 0), p.At(-half - leadLength, 0)], leadRadius), new Lead([p.At(half * 0.96f, 0), p.At(half + leadLength, 0)], leadRadius)]);
        }
        var stripAcross = (count - 1) * pitch / 2 + pitch * random.Range(0.8f, 3);
        var tapes = new List<Placement>();
        foreach (var end in new[] { -1, 1 })
        {
            var (tx, ty) = (cx + ux * end * (half + leadLength - tapeHalf * 0.8f), cy + uy * end * (half + leadLength - tapeHalf * 0.8f));
            tapes.Add(new Placement(tx, ty, -uy, ux, stripAcross, tapeHalf));
        }
        return (placed, leads, tapes);
    }

    /// <summary>
    /// A placement of a body <paramref name="half"/> pixels half long at <paramref name="angle"/>, shrunk until it
    /// lies inside the frame, its centre anywhere that keeps it there; none if it would be too small to draw.
    /// </summary>
    private static Placement? Fit(Random random, int w, int h, float half, ResistorLook look, float angle, float around = 0)
    {
        var (ux, uy) = (MathF.Cos(angle), MathF.Sin(angle));
        var radius = half / look.LengthOverDiameter;
        var widest = radius * (1 + look.Bulb);
        var margin = Math.Min(w, h) * 0.02f + 2;
        var (ex, ey) = (half * MathF.Abs(ux) + widest * MathF.Abs(uy), half * MathF.Abs(uy) + widest * MathF.Abs(ux));
        // What must fit besides the body: fingers on the leads reach further out.
        var (ax, ay) = (ex + half * around * MathF.Abs(ux), ey + half * around * MathF.Abs(uy));
        var shrink = Math.Min(1, Math.Min((w / 2f - margin) / ax, (h / 2f - margin) / ay));
        (half, radius, ex, ey) = (half * shrink, radius * shrink, ex * shrink, ey * shrink);
        if (radius < 2.5f) return null;
        (ax, ay) = (ax * shrink, ay * shrink);
        var cx = random.Range(ax + margin, Math.Max(ax + margin + 1, w - ax - margin));
        var cy = random.Range(ay + margin, Math.Max(ay + margin + 1, h - ay - margin));
        return new Placement(cx, cy, ux, uy, half, radius);
    }

    /// <summary>
    /// Defocus, a microscope's shallow focus and round field, motion blur, a soft sensor, colour fringes,
    /// vignetting and sharpening, each now and then.
    /// </summary>
    private static float[] Lens(float[] img, int w, int h, Random random, Framing framing, List<(ResistorLook Look, Placement Where)> placed)
    {
        var scale = Math.Min(w, h) / 480f;
        if (framing == Framing.Microscope)
        {
            // The focal plane is tilted: sharp along a line through the part, blurring away from it.
            var a = random.Range(0, MathF.Tau);
            var (nx, ny) = (MathF.Cos(a), MathF.Sin(a));
            var (fx, fy) = placed.Count > 0 ? (placed[0].Where.Cx, placed[0].Where.Cy) : (w / 2f, h / 2f);
            var rate = random.Range(0.005f, 0.03f) * 480 / Math.Min(w, h);
            var most = random.Range(3, 8) * scale;
            var floor = random.Range(0, 1.2f) * scale;
            img = Optics.Varying(img, w, h, (x, y) => floor + MathF.Abs((x - fx) * nx + (y - fy) * ny) * rate * scale, most);
        }
        else
        {
            var roll = random.NextDouble();
            var sigma = roll < 0.45 ? 0 : roll < 0.85 ? random.Range(0.4f, 1.5f) : random.Range(1.5f, 3.5f);
            img = Optics.Gaussian(img, w, h, sigma * scale);
        }
        if (random.Chance(0.12))
        {
            var a = random.Range(0, MathF.PI);
            img = Optics.Motion(img, w, h, random.Range(3, 14) * scale, MathF.Cos(a), MathF.Sin(a));
        }
        if (random.Chance(framing == Framing.Microscope ? 0.5 : 0.12)) img = Optics.Soften(img, w, h, 2);
        if (random.Chance(framing == Framing.Microscope ? 0.5 : 0.15)) img = Optics.Fringes(img, w, h, random.Range(0.002f, 0.006f));
        var circle = framing == Framing.Microscope && random.Chance(0.6) ? random.Range(0.75f, 1.05f) : 0;
        Optics.Vignette(img, w, h, framing == Framing.Microscope ? random.Range(0.3f, 0.8f) : random.Range(0, 0.45f), circle);
        if (random.Chance(0.25)) img = Optics.Sharpen(img, w, h, random.Range(0.3f, 1.2f), random.Range(1, 2.5f) * scale);
        return img;
    }

    /// <summary>A lamp's reflection on a glossy surface: a clipped spot with a glow round it.</summary>
    private static void LampSpot(Canvas canvas, float cx, float cy, float radius)
    {
        var reach = radius * 3;
        var (x0, y0, x1, y1) = canvas.Span(cx - reach, cy - reach, cx + reach, cy + reach);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)) / radius;
                var glow = d < 1 ? 3f : 0.6f * MathF.Exp(-(d - 1) * 2.5f);
                var i = (y * canvas.Width + x) * 3;
                for (var c = 0; c < 3; c++) canvas.Pixels[i + c] = d < 1 ? glow : canvas.Pixels[i + c] + glow * (1 - canvas.Pixels[i + c] * 0.5f);
            }
    }
}
