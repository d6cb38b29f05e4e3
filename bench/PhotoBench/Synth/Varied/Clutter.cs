/*
 * Paints fingers, non-resistor parts and paper tape straight into a Canvas. Finger, Tape and Disc
 * work alike: Canvas.Span limits the loop, each pixel centre is measured from the shape's own
 * origin, the distance to the outline gives a cover that fades over one pixel, and the shaded
 * colour is blended in by that cover. Part picks one of three objects and hands wires, shadows and
 * the diode's body to ResistorPainter. The class keeps no changing state, so the order of calls
 * decides what lies on top, and the order of random draws decides what a seed produces.
 */
namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>What else shares a photo with resistors: fingers holding one, and parts that are not resistors.</summary>
internal static class Clutter
{
    /// <summary>
    /// Tones as 0 to 255 channel values; Skin passes the chosen one through Shapes.Linear before
    /// scaling it, since the canvas holds linear light.
    /// </summary>
    private static readonly (int R, int G, int B)[] Skins = [(236, 196, 170), (224, 172, 140), (198, 140, 104), (160, 108, 76), (118, 78, 54), (86, 56, 40)];

    /// <summary>A finger: a round-tipped cylinder from its tip away along (dx, dy), with skin shading and, seen from above, a nail.</summary>
    public static void Finger(Canvas canvas, Random random, float tx, float ty, float dx, float dy, float radius, SceneLight light, float[] skin, bool nail, Noise2D noise)
    {
        // Longer than the canvas diagonal, so a finger whose tip is in the frame and points
        // inwards runs out of the picture. (dx, dy) must be a unit vector, because along and
        // across are used as pixel distances.
        var length = (canvas.Width + canvas.Height) * 2f;
        var (ex, ey) = (tx + dx * length, ty + dy * length);
        // A finger tapers towards its tip.
        var taper = random.Range(0.8f, 0.95f);
        var (x0, y0, x1, y1) = canvas.Span(Math.Min(tx, ex) - radius * 1.3f, Math.Min(ty, ey) - radius * 1.3f, Math.Max(tx, ex) + radius * 1.3f, Math.Max(ty, ey) + radius * 1.3f);
        // Drawn even when nail is false, so the flag does not change how far random advances.
        var nailColour = Shapes.Linear(random.Next(220, 245), random.Next(180, 210), random.Next(170, 200));
        var crease = random.Range(2.2f, 3.2f);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var (px, py) = (x + 0.5f - tx, y + 0.5f - ty);
                var along = px * dx + py * dy;
                var across = -px * dy + py * dx;
                // The radius grows from taper at the tip to full size two radii in. With radius 20
                // and taper 0.8 it is 16 at the tip, 18 at along = 20 and 20 from along = 40 on.
                var r = radius * (along < radius * 2 ? taper + (1 - taper) * Math.Max(0, along) / (radius * 2) : 1);
                // Beyond the tip the distance is taken from the tip point, which rounds the end;
                // elsewhere it is taken from the axis.
                float d = along < 0 ? MathF.Sqrt(along * along + across * across) : MathF.Abs(across);
                var cover = Math.Clamp(r - d + 0.5f, 0, 1);
                if (cover <= 0) continue;
                var u = Math.Clamp(across / r, -1, 1);
                var v = along < 0 ? Math.Clamp(along / r, -1, 0) : 0;
                // Together u, v and nz make a unit normal, of a sphere beyond the tip and of a
                // cylinder behind it. The Max guards the root on soft-edge pixels, where u² + v²
                // can pass 1.
                var nz = MathF.Sqrt(Math.Max(0, 1 - u * u - v * v));
                // Turns the normal from finger axes to canvas axes: (dx, dy) runs along the finger
                // and (-dy, dx) across it.
                var (nx, ny) = (-dy * u + dx * v, dx * u + dy * v);
                var (diffuse, specular) = light.On(nx, ny, nz, 6);
                // Lifts the shaded side, so a diffuse of 0 still gives 0.35 and 1 stays 1.
                diffuse = 0.35f + 0.65f * diffuse;
                // Light passing under the skin reddens its edges.
                var edge = 1 - nz;
                // Skin is blotchy and lined, finer towards the tip's ridges.
                var blotch = 1 + 0.12f * (noise.Fractal(along / (radius * 0.5f), across / (radius * 0.5f), 3) - 0.5f) + 0.06f * (noise.At(along / 1.5f, across / 1.5f) - 0.5f);
                var colour = new[] { skin[0] * blotch * (1 + 0.1f * edge), skin[1] * blotch * (1 - 0.25f * edge), skin[2] * blotch * (1 - 0.3f * edge) };
                if (nail)
                {
                    // The nail is an ellipse centred 0.75 r behind the tip, reaching from the tip
                    // to 1.5 r and 0.6 r to either side.
                    var (na, nc) = ((along - r * 0.75f) / (r * 0.75f), across / (r * 0.6f));
                    // Full nail colour up to 5/6 of the squared ellipse distance, then a fade to
                    // none at 1.
                    var inNail = Math.Clamp((1 - (na * na + nc * nc)) * 6, 0, 1);
                    for (var c = 0; c < 3; c++) colour[c] += (nailColour[c] - colour[c]) * inNail;
                    specular *= 1 + 2 * inNail;
                }
                // The crease of the first joint.
                var fold = MathF.Exp(-MathF.Pow((along - r * crease) / (r * 0.08f), 2)) * 0.3f;
                var shade = diffuse * (1 - fold);
                // The highlight is added equally to all three channels and after the crease, so
                // the fold darkens the skin but not the shine.
                canvas.Blend(x, y, colour[0] * shade + specular * 0.15f, colour[1] * shade + specular * 0.15f, colour[2] * shade + specular * 0.15f, cover);
            }
    }

    public static float[] Skin(Random random)
    {
        var s = Skins[random.Next(Skins.Length)];
        var k = random.Range(0.9f, 1.1f);
        // The shared k changes brightness, while the separate draw for each channel shifts the hue
        // slightly.
        return Shapes.Linear(s.R, s.G, s.B).Select(c => c * k * random.Range(0.96f, 1.04f)).ToArray();
    }

    /// <summary>
    /// A part that is no resistor: a ceramic disc capacitor on two leads, a diode (a dark body with one band) or a
    /// piece of insulated wire.
    /// </summary>
    public static void Part(Canvas canvas, Random random, float cx, float cy, float size, SceneLight light, float[] metal, Noise2D noise)
    {
        var a = random.Range(0, MathF.Tau);
        var (ux, uy) = (MathF.Cos(a), MathF.Sin(a));
        switch (random.Next(3))
        {
            case 0:
                {
                    var radius = size * random.Range(0.35f, 0.6f);
                    var leadRadius = Math.Max(0.6f, radius * 0.08f);
                    // Two parallel leads start level with the disc's centre, 0.4 of its radius to
                    // either side. For size 20 and radius 10 they lie 4 pixels off the axis and
                    // run 60 pixels.
                    var leads = new[] { -1, 1 }.Select(side => new Lead(
                        [(cx - uy * side * radius * 0.4f, cy + ux * side * radius * 0.4f), (cx - uy * side * radius * 0.4f + ux * size * 3, cy + ux * side * radius * 0.4f + uy * size * 3)], leadRadius)).ToArray();
                    ResistorPainter.PaintLeads(canvas, leads, light, metal);
                    var colour = random.Pick(0.5, 0.3, 0.2) switch { 0 => Shapes.Linear(200, 110, 40), 1 => Shapes.Linear(60, 90, 170), _ => Shapes.Linear(220, 180, 70) };
                    // Both ends are the same point, so the capsule is a round shadow, moved away
                    // from the lamp. It multiplies what is already there, so it must come before
                    // Disc or it would darken the disc itself.
                    ResistorPainter.Capsule(canvas, cx - light.Lx * radius * 0.5f, cy - light.Ly * radius * 0.5f, cx - light.Lx * radius * 0.5f, cy - light.Ly * radius * 0.5f, radius, radius * 0.4f, light.ShadowDepth);
                    Disc(canvas, cx, cy, radius, colour, light);
                    break;
                }
            case 1:
                {
                    // PaintBody asks Metal for the band's entry in Truth.Bands, so the truth must
                    // list one colour per band; Silver gives this band a metallic sheen. The zeros
                    // beside it are not read while painting.
                    var look = new ResistorLook(new SynthTruth([Resistors.BandColour.Silver], 0, 0, false), BodyKind.MetalFilm, Shapes.Linear(28, 28, 30),
                        [(0.12f, 0.24f)], [Shapes.Linear(180, 180, 185)], 0.02f, 1.2f, 0, 3);
                    var p = new Placement(cx, cy, ux, uy, size * 0.35f, size * 0.12f);
                    var leads = ResistorPainter.Leads(random, p, canvas.Width + canvas.Height, 0);
                    ResistorPainter.Shadow(canvas, p, leads, light);
                    ResistorPainter.PaintLeads(canvas, leads, light, metal);
                    // The returned SynthBody is dropped, so the caller gets no resistor position
                    // for this part.
                    ResistorPainter.PaintBody(canvas, look, p, light, noise, canvas.Width, canvas.Height);
                    break;
                }
            default:
                {
                    var colour = random.Pick(1, 1, 1, 1, 1) switch { 0 => Shapes.Linear(200, 30, 30), 1 => Shapes.Linear(30, 30, 30), 2 => Shapes.Linear(30, 60, 180), 3 => Shapes.Linear(230, 200, 40), _ => Shapes.Linear(40, 150, 60) };
                    var radius = Math.Max(1.5f, size * random.Range(0.05f, 0.09f));
                    var bend = random.Range(-0.8f, 0.8f);
                    var (mx, my) = (cx + ux * size, cy + uy * size);
                    var (vx, vy) = (ux * MathF.Cos(bend) - uy * MathF.Sin(bend), ux * MathF.Sin(bend) + uy * MathF.Cos(bend));
                    var wire = new[] { new Lead([(cx - ux * size, cy - uy * size), (mx, my), (mx + vx * size * 2, my + vy * size * 2)], radius) };
                    // The stripped end continues 0.4 of size past the insulation at half its
                    // radius. It is painted first, so the insulation covers the joint.
                    var bare = new[] { new Lead([(cx - ux * size, cy - uy * size), (cx - ux * size * 1.4f, cy - uy * size * 1.4f)], radius * 0.5f) };
                    ResistorPainter.PaintLeads(canvas, bare, light, metal);
                    ResistorPainter.PaintLeads(canvas, wire, light, colour);
                    break;
                }
        }
    }

    /// <summary>A strip of paper tape: <paramref name="strip"/>'s axis runs along it, its radius is half the strip's width.</summary>
    public static void Tape(Canvas canvas, Placement strip, SceneLight light, float[] paper, Noise2D noise)
    {
        // Half plus Radius is at least the distance to a corner, so the box holds the strip at any
        // angle.
        var reach = strip.Half + strip.Radius + 2;
        var (x0, y0, x1, y1) = canvas.Span(strip.Cx - reach, strip.Cy - reach, strip.Cx + reach, strip.Cy + reach);
        // The strip is flat, so one brightness serves all of it. Ambient 0.4 with the lamp 30° up
        // gives 0.4 + 0.6 × 0.5 = 0.7.
        var flat = light.Ambient + (1 - light.Ambient) * MathF.Sin(light.Elevation);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var (dx, dy) = (x + 0.5f - strip.Cx, y + 0.5f - strip.Cy);
                var along = dx * strip.Ux + dy * strip.Uy;
                var across = -dx * strip.Uy + dy * strip.Ux;
                // The smaller of the two covers makes a rectangle with soft sides and ends. Inside
                // it cover is 1 and hides what is beneath, so whatever the tape holds down must be
                // painted earlier.
                var cover = Math.Min(Math.Clamp(strip.Radius - MathF.Abs(across) + 0.5f, 0, 1), Math.Clamp(strip.Half - MathF.Abs(along) + 0.5f, 0, 1));
                if (cover <= 0) continue;
                // Paper fibres, and the leads pressed under the tape raise faint ridges.
                var k = flat * (1 + 0.08f * (noise.Fractal(along / 6, across / 6, 3) - 0.5f));
                canvas.Blend(x, y, paper[0] * k, paper[1] * k, paper[2] * k, cover);
            }
    }

    /// <summary>A glossy dome seen from above.</summary>
    private static void Disc(Canvas canvas, float cx, float cy, float radius, float[] colour, SceneLight light)
    {
        var (x0, y0, x1, y1) = canvas.Span(cx - radius - 1, cy - radius - 1, cx + radius + 1, cy + radius + 1);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var (dx, dy) = ((x + 0.5f - cx) / radius, (y + 0.5f - cy) / radius);
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var cover = Math.Clamp((1 - d) * radius + 0.5f, 0, 1);
                if (cover <= 0) continue;
                // A flattened dome: its sides slope, its top is nearly flat.
                var slope = 0.9f * MathF.Pow(Math.Min(1, d), 3);
                var nz = MathF.Sqrt(Math.Max(0, 1 - slope * slope));
                // A pixel centred exactly on the disc has no direction, and dividing by d = 0
                // would put NaN in the canvas.
                var (nx, ny) = d > 0 ? (dx / d * slope, dy / d * slope) : (0, 0);
                var (diffuse, specular) = light.On(nx, ny, nz, 40);
                canvas.Blend(x, y, colour[0] * diffuse + specular, colour[1] * diffuse + specular, colour[2] * diffuse + specular, cover);
            }
    }
}
