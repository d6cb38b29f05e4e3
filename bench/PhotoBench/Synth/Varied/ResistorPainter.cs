namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>Where a resistor lies: its centre, the unit vector from its reading start towards the other cap, half its length, its radius.</summary>
internal sealed record Placement(float Cx, float Cy, float Ux, float Uy, float Half, float Radius)
{
    public (float X, float Y) At(float along, float across) => (Cx + Ux * along - Uy * across, Cy + Uy * along + Ux * across);
}

/// <summary>A lead wire: a bent line from a cap outwards.</summary>
internal sealed record Lead(IReadOnlyList<(float X, float Y)> Points, float Radius);

/// <summary>Draws a resistor's shadow, leads and body into a canvas: a lit cylinder with bulbous or plain ends, bands painted round it.</summary>
internal static class ResistorPainter
{
    /// <summary>The body's radius at <paramref name="a"/> (0 at the middle, 1 at a cap) as a share of its radius.</summary>
    public static float Profile(BodyKind kind, float bulb, float a)
    {
        if (a >= 1) return 0;
        float r = kind == BodyKind.Carbon
            ? 1 - bulb * 0.3f + bulb * MathF.Exp(-(a - 0.8f) * (a - 0.8f) / 0.01f)
            : 1 + bulb * Shapes.SmoothStep(0.72f, 0.8f, a);
        var capStart = kind == BodyKind.Carbon ? 0.92f : 0.95f;
        if (a > capStart)
        {
            var c = (a - capStart) / (1 - capStart);
            r *= MathF.Sqrt(Math.Max(0, 1 - c * c));
        }
        return r;
    }

    /// <summary>
    /// Two leads from the caps: straight out for a while, then often bent; trimmed short now and then.
    /// <paramref name="straight"/> is the least straight run before a bend (where fingers pinch the lead).
    /// </summary>
    public static Lead[] Leads(Random random, Placement p, float frame, float straight)
    {
        var radius = Math.Max(0.6f, p.Radius * random.Range(0.15f, 0.26f));
        var trimmed = straight <= 0 && random.Chance(0.2);
        var curvy = !trimmed && random.Chance(0.5);
        return [Lead(-1), Lead(1)];

        Lead Lead(int end)
        {
            var start = p.At(end * p.Half * 0.96f, 0);
            var (dx, dy) = (p.Ux * end, p.Uy * end);
            // A lead is a few body lengths long; its end often lies in the frame.
            var length = Math.Max(straight * 1.5f, p.Half * random.Range(3, 10));
            if (curvy) return Curvy(random, start, MathF.Atan2(dy, dx), Math.Max(straight, p.Half * random.Range(0.1f, 0.6f)), length, radius);
            var first = trimmed ? p.Half * random.Range(0.4f, 2f) : Math.Max(straight, p.Half * random.Range(0.3f, 3f));
            var bend = trimmed || random.Chance(0.45) ? 0 : random.Range(0.25f, 1.6f) * (random.Chance(0.5) ? 1 : -1);
            var mid = (start.X + dx * first, start.Y + dy * first);
            if (trimmed) return new Lead([start, mid], radius);
            var (bx, by) = (dx * MathF.Cos(bend) - dy * MathF.Sin(bend), dx * MathF.Sin(bend) + dy * MathF.Cos(bend));
            var rest = Math.Max(p.Half, Math.Min(frame * 2, length - first));
            return new Lead([start, mid, (mid.Item1 + bx * rest, mid.Item2 + by * rest)], radius);
        }
    }

    /// <summary>
    /// A lead bent by hand: straight for <paramref name="straight"/> pixels, then turning this way and that, its
    /// curvature wandering smoothly, for <paramref name="length"/> pixels in all.
    /// </summary>
    private static Lead Curvy(Random random, (float X, float Y) start, float heading, float straight, float length, float radius)
    {
        var step = Math.Max(2, radius * 2);
        var points = new List<(float X, float Y)> { start };
        var (x, y) = (start.X + MathF.Cos(heading) * straight, start.Y + MathF.Sin(heading) * straight);
        points.Add((x, y));
        var (wave, drift, phase) = (random.Range(0.001f, 0.012f), random.Range(-0.004f, 0.004f), random.Range(0, MathF.Tau));
        var period = random.Range(80, 400);
        for (var travelled = 0f; travelled < length; travelled += step)
        {
            heading += (wave * MathF.Sin(travelled / period * MathF.Tau + phase) + drift) * step;
            (x, y) = (x + MathF.Cos(heading) * step, y + MathF.Sin(heading) * step);
            points.Add((x, y));
        }
        return new Lead(points, radius);
    }

    /// <summary>The body's and the leads' shadows on the surface, soft at their edge.</summary>
    public static void Shadow(Canvas canvas, Placement p, IReadOnlyList<Lead> leads, SceneLight light, float height = 1)
    {
        var (ox, oy) = (-light.Lx * p.Radius * light.ShadowLength * height, -light.Ly * p.Radius * light.ShadowLength * height);
        var soft = p.Radius * light.ShadowSoftness * height;
        var (a, b) = (p.At(-p.Half, 0), p.At(p.Half, 0));
        Capsule(canvas, a.X + ox, a.Y + oy, b.X + ox, b.Y + oy, p.Radius * 1.05f, soft, light.ShadowDepth);
        foreach (var lead in leads)
            for (var k = 0; k + 1 < lead.Points.Count; k++)
                Capsule(canvas, lead.Points[k].X + ox * 0.4f, lead.Points[k].Y + oy * 0.4f, lead.Points[k + 1].X + ox * 0.4f, lead.Points[k + 1].Y + oy * 0.4f,
                    lead.Radius, Math.Max(1, lead.Radius * 1.5f * height), light.ShadowDepth * 0.6f);
    }

    /// <summary>Darkens round the segment from (ax, ay) to (bx, by): fully within <paramref name="radius"/> less the soft edge, fading out beyond.</summary>
    public static void Capsule(Canvas canvas, float ax, float ay, float bx, float by, float radius, float soft, float depth)
    {
        var reach = radius + soft;
        var (x0, y0, x1, y1) = canvas.Span(Math.Min(ax, bx) - reach, Math.Min(ay, by) - reach, Math.Max(ax, bx) + reach, Math.Max(ay, by) + reach);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var d = Shapes.ToSegment(x + 0.5f, y + 0.5f, ax, ay, bx, by).Distance;
                if (d >= reach) continue;
                canvas.Scale(x, y, 1 - depth * (1 - Shapes.SmoothStep(-soft, soft, d - radius)));
            }
    }

    /// <summary>Tinned wire: dark at its edges, a bright line where it reflects the lamp.</summary>
    public static void PaintLeads(Canvas canvas, IReadOnlyList<Lead> leads, SceneLight light, float[] metal)
    {
        // Bare metal reflects the lamp however matte the lacquer beside it is.
        var shiny = light with { Glare = Math.Max(0.5f, light.Glare) };
        foreach (var lead in leads)
            for (var k = 0; k + 1 < lead.Points.Count; k++)
            {
                var (a, b) = (lead.Points[k], lead.Points[k + 1]);
                var length = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
                if (length < 1e-3f) continue;
                var (ux, uy) = ((b.X - a.X) / length, (b.Y - a.Y) / length);
                var reach = lead.Radius + 1;
                var (x0, y0, x1, y1) = canvas.Span(Math.Min(a.X, b.X) - reach, Math.Min(a.Y, b.Y) - reach, Math.Max(a.X, b.X) + reach, Math.Max(a.Y, b.Y) + reach);
                for (var y = y0; y <= y1; y++)
                    for (var x = x0; x <= x1; x++)
                    {
                        var (px, py) = (x + 0.5f - a.X, y + 0.5f - a.Y);
                        var along = px * ux + py * uy;
                        if (along < -lead.Radius || along > length + lead.Radius) continue;
                        var across = -px * uy + py * ux;
                        var cover = Math.Clamp(lead.Radius - MathF.Abs(across) + 0.5f, 0, 1);
                        if (cover <= 0) continue;
                        var u = Math.Clamp(across / lead.Radius, -1, 1);
                        var nz = MathF.Sqrt(1 - u * u);
                        var (diffuse, specular) = shiny.On(-uy * u, ux * u, nz, 25);
                        var lit = 0.55f * diffuse + 1.6f * specular;
                        canvas.Blend(x, y, metal[0] * lit, metal[1] * lit, metal[2] * lit, cover);
                    }
            }
    }

    /// <summary>The body with its bands, lit; returns where it lies.</summary>
    public static SynthBody PaintBody(Canvas canvas, ResistorLook look, Placement p, SceneLight light, Noise2D noise, int width, int height)
    {
        var widest = p.Radius * Enumerable.Range(0, 101).Max(k => Profile(look.Kind, look.Bulb, k / 100f));
        var reach = p.Half + widest + 2;
        var (x0, y0, x1, y1) = canvas.Span(p.Cx - reach, p.Cy - reach, p.Cx + reach, p.Cy + reach);
        var phases = look.Bands.Select((_, i) => i * 2.1f + look.Wobble * 100).ToArray();
        var edge = 0.7f / (2 * p.Half);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var (dx, dy) = (x + 0.5f - p.Cx, y + 0.5f - p.Cy);
                var along = dx * p.Ux + dy * p.Uy;
                var across = -dx * p.Uy + dy * p.Ux;
                var a = MathF.Abs(along) / p.Half;
                if (a >= 1) continue;
                var r = p.Radius * Profile(look.Kind, look.Bulb, a);
                var cover = Math.Clamp(r - MathF.Abs(across) + 0.5f, 0, 1);
                if (cover <= 0 || r < 0.3f) continue;
                var u = Math.Clamp(across / r, -1, 1);
                var nz = MathF.Sqrt(1 - u * u);
                // The bulbs' slope turns the surface along the axis too.
                const float Step = 0.01f;
                var slope = (Profile(look.Kind, look.Bulb, Math.Min(0.999f, a + Step)) - Profile(look.Kind, look.Bulb, Math.Max(0, a - Step))) / (2 * Step) * p.Radius / p.Half * MathF.Sign(along);
                var nAlong = Math.Clamp(-slope, -3, 3) * nz;
                var norm = MathF.Sqrt(nAlong * nAlong + u * u + nz * nz);
                var (nx, ny, nzz) = ((p.Ux * nAlong - p.Uy * u) / norm, (p.Uy * nAlong + p.Ux * u) / norm, nz / norm);
                var t = (along + p.Half) / (2 * p.Half);
                var colour = look.Body;
                float bandShare = 0;
                var metal = false;
                for (var b = 0; b < look.Bands.Length; b++)
                {
                    // Printed bands run a little askew and bowed round the body.
                    var shift = look.Wobble * (0.6f * u * MathF.Cos(phases[b]) + 0.4f * MathF.Sin(u * 2 + phases[b]));
                    var (s, e) = (look.Bands[b].Start + shift, look.Bands[b].End + shift);
                    var share = Shapes.SmoothStep(s - edge, s + edge, t) * (1 - Shapes.SmoothStep(e - edge, e + edge, t));
                    if (share <= bandShare) continue;
                    (bandShare, metal) = (share, look.Metal(b));
                    colour = look.Paints[b];
                }
                var texture = 1 + 0.05f * (noise.At(along / 3 + x0, across / 3) - 0.5f);
                var shininess = light.Shininess * (metal ? 0.35f : 1);
                var (diffuse, specular) = light.On(nx, ny, nzz, shininess);
                specular *= metal ? 1.5f * bandShare + look.Gloss * (1 - bandShare) : look.Gloss;
                var paintK = metal ? 1 - 0.3f * bandShare : 1;
                var top = Math.Max(1e-3f, Math.Max(colour[0], Math.Max(colour[1], colour[2])));
                float Channel(int c)
                {
                    var paint = look.Body[c] + (colour[c] - look.Body[c]) * bandShare;
                    var tint = metal ? bandShare * 0.6f : 0;
                    return paint * texture * diffuse * paintK + specular * (1 - tint + tint * colour[c] / top);
                }
                canvas.Blend(x, y, Channel(0), Channel(1), Channel(2), cover);
            }
        return Where(p, look, width, height);
    }

    /// <summary>The body's axis and the upright box round its outline, cut to the photo.</summary>
    public static SynthBody Where(Placement p, ResistorLook look, int width, int height)
    {
        var (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var widest = 0f;
        for (var k = 0; k <= 400; k++)
        {
            var along = p.Half * (k / 200f - 1);
            var r = p.Radius * Profile(look.Kind, look.Bulb, MathF.Abs(along) / p.Half * 0.9999f);
            widest = Math.Max(widest, r);
            foreach (var across in new[] { -r, r })
            {
                var (x, y) = p.At(along, across);
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }
        var angle = MathF.Atan2(p.Uy, p.Ux) * 180 / MathF.PI;
        return new SynthBody(p.Cx, p.Cy, angle < 0 ? angle + 360 : angle, p.Half, widest,
            Math.Clamp(x0, 0, width), Math.Clamp(y0, 0, height), Math.Clamp(x1, 0, width), Math.Clamp(y1, 0, height));
    }
}
