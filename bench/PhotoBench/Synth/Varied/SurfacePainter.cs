/*
 * Fills a canvas with a procedural background such as wood, paper, foil or a breadboard, writing
 * unlit colour that the scene's light is applied to later. Fill first draws the whole picture's
 * parameters from the given Random, then visits each pixel and works out a base colour, a
 * brightness factor and an overlay colour with its coverage. Line and Foil are evaluated per pixel
 * from coordinates alone, while Artwork rasterises its wires once beforehand and is only looked up
 * by pixel index. The draws share one Random, so their order decides which picture a given seed
 * yields.
 */
namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>What a varied photo's resistor lies on, or is held in front of.</summary>
internal enum SurfaceKind { Plain, BrightWhite, Wood, CuttingMat, LinedPaper, SquaredPaper, Diagram, Foil, Breadboard, Cloth, Board, DarkDesk, Room }

/// <summary>
/// Paints a surface in linear light before the scene's light falls on it, at the scale <c>zoom</c> (a microscope's
/// magnification makes the paper's lines and fibres larger).
/// </summary>
internal static class SurfacePainter
{
    /// <summary>
    /// Both palettes hold sRGB values from 0 to 255. Pick converts them to linear light and chooses
    /// by array length, so entries can be added without touching other code.
    /// </summary>
    private static readonly (int R, int G, int B)[] Woods = [(214, 172, 120), (190, 140, 90), (160, 110, 70), (112, 72, 46), (140, 64, 42), (200, 160, 110)];
    private static readonly (int R, int G, int B)[] Mats = [(40, 120, 84), (52, 140, 96), (34, 100, 70), (40, 70, 130), (60, 60, 64), (30, 30, 32)];

    /// <summary>
    /// Overwrites the canvas, three floats a pixel in row order. Results are not clamped, so bright
    /// foil or jittered white may exceed 1.
    /// </summary>
    public static void Fill(Canvas canvas, Random random, SurfaceKind kind, float zoom)
    {
        var (w, h) = (canvas.Width, canvas.Height);
        var noise = new Noise2D(random);
        // The chance is rolled for the four ruled kinds alone. About 60% of those get a tilt of at
        // most 0.12 radians; otherwise the angle keeps its draw from the half turn.
        var theta = random.Range(0, MathF.PI);
        // Lined and squared sheets are mostly photographed square to the frame.
        if (kind is SurfaceKind.LinedPaper or SurfaceKind.SquaredPaper or SurfaceKind.Breadboard or SurfaceKind.CuttingMat && random.Chance(0.6)) theta = random.Range(-0.12f, 0.12f);
        var (ct, st) = (MathF.Cos(theta), MathF.Sin(theta));
        // Pattern sizes are multiplied by this, so they keep their proportion to the frame: a
        // short side of 960 at zoom 1 gives 2, and twice the zoom doubles it again.
        var scale = Math.Min(w, h) / 480f * zoom;
        var ink = kind is SurfaceKind.Diagram or SurfaceKind.Board ? Artwork(random, kind, w, h, scale) : null;
        var grain = random.Range(0.02f, 0.12f);
        // Jitter multiplies each channel separately after conversion to linear light, so it shifts
        // the hue as well as the brightness. A jitter of 0 leaves the colour alone but still
        // consumes three draws.
        float[] Colour(int r, int g, int b, float jitter) => Shapes.Linear(r, g, b).Select(c => c * random.Range(1 - jitter, 1 + jitter)).ToArray();
        // The three colours are the ground, the marks drawn over it, and a second mark or ground
        // colour whose use depends on the kind. Plain, Cloth and Room fall to the last arm.
        var (baseColour, lineColour, extra) = kind switch
        {
            SurfaceKind.BrightWhite => (Colour(random.Next(244, 256), random.Next(244, 256), random.Next(240, 256), 0.01f), Colour(150, 150, 150, 0), Colour(random.Next(60, 200), random.Next(60, 180), random.Next(50, 160), 0.1f)),
            SurfaceKind.Wood => (Pick(random, Woods, 0.08f), Colour(0, 0, 0, 0), Colour(0, 0, 0, 0)),
            SurfaceKind.CuttingMat => (Pick(random, Mats, 0.1f), Colour(random.Next(200, 240), random.Next(210, 245), random.Next(150, 230), 0.05f), Colour(230, 200, 60, 0.05f)),
            SurfaceKind.LinedPaper or SurfaceKind.SquaredPaper => (Colour(random.Next(232, 252), random.Next(232, 250), random.Next(220, 245), 0.02f), Colour(120, 150, 210, 0.1f), Colour(220, 90, 100, 0.1f)),
            SurfaceKind.Diagram => (Colour(random.Next(235, 253), random.Next(235, 253), random.Next(230, 250), 0.02f), random.Chance(0.8) ? Colour(25, 25, 30, 0.2f) : Colour(30, 50, 130, 0.2f), Colour(0, 0, 0, 0)),
            SurfaceKind.Foil => (random.Chance(0.8) ? Colour(200, 200, 206, 0.05f) : Colour(210, 170, 90, 0.08f), Colour(0, 0, 0, 0), Colour(0, 0, 0, 0)),
            SurfaceKind.Breadboard => (Colour(random.Next(225, 245), random.Next(222, 242), random.Next(205, 232), 0.02f), Colour(40, 38, 36, 0.1f), Colour(200, 40, 40, 0.1f)),
            SurfaceKind.Board => (random.Chance(0.75) ? Colour(30, 110, 60, 0.2f) : random.Chance(0.5) ? Colour(30, 50, 120, 0.2f) : Colour(30, 30, 30, 0.2f), Colour(200, 180, 120, 0.1f), Colour(235, 235, 230, 0.02f)),
            SurfaceKind.DarkDesk => (Colour(random.Next(15, 70), random.Next(15, 70), random.Next(15, 75), 0.05f), Colour(0, 0, 0, 0), Colour(0, 0, 0, 0)),
            _ => (Muted(random), Colour(0, 0, 0, 0), Muted(random)),
        };
        // These are drawn whatever the kind, so they are fixed for the whole picture; drawing them
        // inside the pixel loop would give each pixel its own pattern.
        var pitch = random.Range(18, 40) * scale;
        var thickness = Math.Max(1, random.Range(0.8f, 2.2f) * scale);
        var margin = random.Range(0.05f, 0.3f) * w;
        var ringPeriod = random.Range(14, 45) * scale;
        var facet = random.Range(8, 30) * scale;
        var foilSeed = random.Next();
        var holePitch = random.Range(9, 15) * scale;
        // A bright sheet's edge, with the desk beyond it, shows now and then.
        var edge = kind == SurfaceKind.BrightWhite && random.Chance(0.35) ? (A: random.Range(0, MathF.Tau), D: random.Range(0.3f, 0.48f) * (w + h) / 2) : (A: 0f, D: float.MaxValue);
        var pixels = canvas.Pixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var (px, py) = (x + 0.5f, y + 0.5f);
                // Rotates the pixel into the pattern's own axes, u along theta and v across it.
                // Both can be negative, which is why the repeating patterns below wrap their
                // remainders.
                var (u, v) = (px * ct + py * st, -px * st + py * ct);
                var n = noise.Fractal(px / (60 * scale), py / (60 * scale), 4);
                // Noise of 0.5 leaves the brightness at 1. With a grain of 0.1, noise of 0.75
                // gives 1.05.
                var k = 1 + grain * (n - 0.5f) * 2;
                float[] c = baseColour;
                float mix = 0;
                float[] over = lineColour;
                switch (kind)
                {
                    case SurfaceKind.Wood:
                        {
                            // Growth rings bent by the grain's flow, fine pores along it, a plank's boards in a different shade.
                            var warp = noise.Fractal(u / (400 * scale), v / (120 * scale), 3) * 120 * scale;
                            var ring = 0.5f + 0.5f * MathF.Sin((v + warp) / ringPeriod * MathF.Tau);
                            var pores = noise.At(u / (40 * scale), v / (2.5f * scale));
                            // The floor gives a whole strip of 200 * scale the same noise
                            // coordinate, so the shade is constant within a plank and jumps at its
                            // edge.
                            var board = 0.9f + 0.2f * noise.At(7.5f, MathF.Floor(v / (200 * scale)) * 3.1f);
                            // Cubing the ring keeps the dark bands narrow: a ring value of 0.5
                            // darkens by only 0.035, the full value by 0.28.
                            k *= board * (1 - 0.28f * MathF.Pow(ring, 3) - 0.1f * pores);
                            break;
                        }
                    case SurfaceKind.CuttingMat:
                        {
                            var major = Line(u, pitch * 5, thickness * 1.6f) + Line(v, pitch * 5, thickness * 1.6f);
                            // Fine lines cover at most 0.7 each, so they look fainter than the
                            // major ones, and a crossing sums to 1.4 before the cap.
                            mix = Math.Min(1, Line(u, pitch, thickness * 0.7f) * 0.7f + Line(v, pitch, thickness * 0.7f) * 0.7f + major);
                            // Lines of constant u + v run diagonally. A step of 7.07 pitches in
                            // that sum is 7.07 / √2, or about 5 pitches, measured across them,
                            // matching the major grid's spacing.
                            if (Line(u + v, pitch * 7.07f, thickness) > 0.5f) over = extra;
                            mix = Math.Max(mix, Line(u + v, pitch * 7.07f, thickness));
                            break;
                        }
                    case SurfaceKind.LinedPaper:
                        {
                            mix = Line(v, pitch, thickness) * 0.8f;
                            // The huge pitch makes the repeat fall far outside the frame, leaving
                            // a single margin line at u = margin. It replaces a ruled line only
                            // where its coverage is greater.
                            var red = Line(u - margin, 1e6f, thickness * 1.2f);
                            if (red > mix) (mix, over) = (red, extra);
                            break;
                        }
                    case SurfaceKind.SquaredPaper:
                        mix = Math.Min(1, (Line(u, pitch * 0.6f, thickness * 0.8f) + Line(v, pitch * 0.6f, thickness * 0.8f)) * 0.6f);
                        break;
                    case SurfaceKind.Diagram:
                    case SurfaceKind.Board:
                        // Ink exists for exactly these two kinds, hence the null-forgiving mark.
                        // It is indexed by pixel rather than by u and v, so theta does not turn
                        // it.
                        mix = ink![y * w + x];
                        // Undoes the packing at the end of Artwork: 2.1 means the metal colour at
                        // coverage 0.6, while a value up to 1.5 is used directly as coverage of
                        // the other colour.
                        if (kind == SurfaceKind.Board)
                        {
                            // The board's traces and pads are tinned metal, its print white.
                            over = mix > 1.5f ? lineColour : extra;
                            mix = Math.Min(1, mix > 1.5f ? mix - 1.5f : mix);
                        }
                        break;
                    case SurfaceKind.Foil:
                        k *= Foil(px / facet, py / facet, foilSeed) * (0.7f + 0.6f * noise.At(px / (facet * 6), py / (facet * 6)));
                        break;
                    case SurfaceKind.Breadboard:
                        {
                            var (i, j) = (MathF.Floor(u / holePitch), MathF.Floor(v / holePitch));
                            var (fu, fv) = (u / holePitch - i, v / holePitch - j);
                            // Adding 15 and taking the remainder again keeps the row in 0 to 14
                            // left of or above the origin: j = -1 gives row 14, not -1.
                            var row = ((int)j % 15 + 15) % 15;
                            // The layout repeats every 15 rows: two banks of five hole rows around
                            // the groove at row 5, a coloured rail at row 12, and a row at 13 that
                            // skips every sixth hole.
                            var hole = row is <= 4 or (>= 6 and <= 10) || row == 13 && ((int)i % 6 + 6) % 6 != 5;
                            // The hole's half side is 0.22 of the pitch, and its edge ramps over
                            // one pixel because the offset is turned back into pixels before
                            // clamping. The smaller of the two axes makes the shape square.
                            var square = Math.Min(Math.Clamp((0.22f - MathF.Abs(fu - 0.5f)) * holePitch + 0.5f, 0, 1), Math.Clamp((0.22f - MathF.Abs(fv - 0.5f)) * holePitch + 0.5f, 0, 1));
                            mix = hole ? square : 0;
                            var rail = row == 12 ? Math.Clamp((0.08f - MathF.Abs(fv - 0.5f)) * holePitch + 0.5f, 0, 1) : 0;
                            if (rail > 0) (mix, over) = (rail, ((int)j / 15 % 2 == 0) ? extra : Shapes.Linear(40, 70, 190));
                            // The groove is darkest along its middle, 0.8, and returns to full
                            // brightness at both edges, so it meets the neighbouring rows without
                            // a step.
                            if (row == 5) k *= 0.8f + 0.2f * MathF.Abs(fv - 0.5f) * 2;
                            break;
                        }
                    case SurfaceKind.Cloth:
                        k *= 0.8f + 0.2f * MathF.Abs(MathF.Sin(u / (1.6f * scale)) * MathF.Sin(v / (1.6f * scale)));
                        break;
                    case SurfaceKind.Room:
                        {
                            // Far behind a held part: large soft patches of colour.
                            var a = noise.At(px / (w / 3f), py / (h / 3f));
                            // The offsets sample a distant part of the same noise, so the second
                            // colour's patches do not follow the first's.
                            var b = noise.At(px / (w / 2.5f) + 31, py / (h / 2.5f) + 7);
                            c = [baseColour[0] * (0.3f + a) + extra[0] * b, baseColour[1] * (0.3f + a) + extra[1] * b, baseColour[2] * (0.3f + a) + extra[2] * b];
                            // Replaces the grain factor instead of multiplying it, so no fine
                            // texture appears on this out-of-focus ground.
                            k = 0.6f + 0.5f * b;
                            break;
                        }
                    case SurfaceKind.BrightWhite:
                        // Measures how far the pixel lies from the frame's centre in direction A;
                        // beyond D it shows the desk colour. Without an edge D is the largest
                        // float, so the test fails everywhere.
                        if (px * MathF.Cos(edge.A) + py * MathF.Sin(edge.A) - (w / 2f * MathF.Cos(edge.A) + h / 2f * MathF.Sin(edge.A)) > edge.D) (c, k) = (extra, k * 0.8f);
                        break;
                    case SurfaceKind.Plain:
                    case SurfaceKind.DarkDesk:
                    default:
                        break;
                }
                var i3 = (y * w + x) * 3;
                // Blends towards the overlay by its coverage, then scales by k, so grain and
                // shading affect the marks as much as the ground.
                for (var ch = 0; ch < 3; ch++) pixels[i3 + ch] = k * (c[ch] + (over[ch] - c[ch]) * mix);
            }
    }

    /// <summary>How much of a line of width <paramref name="thickness"/> repeating every <paramref name="pitch"/> covers coordinate <paramref name="t"/>.</summary>
    private static float Line(float t, float pitch, float thickness)
    {
        // The second remainder handles negative coordinates: with a pitch of 10, t = -3 becomes 7,
        // whose nearest line is 3 away.
        var m = ((t % pitch) + pitch) % pitch;
        var d = Math.Min(m, pitch - m);
        // The half pixel softens the edge: at thickness 2, coverage is 1 on the centre, 0.5 at
        // distance 1 and 0 from 1.5 on. Lines thinner than a pixel fade instead of dropping out.
        return Math.Clamp(thickness / 2 - d + 0.5f, 0, 1);
    }

    /// <summary>Crumpled foil: facets (cells round jittered points) each turned to the light its own way.</summary>
    private static float Foil(float x, float y, int seed)
    {
        var (cx, cy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        float best = float.MaxValue, second = float.MaxValue;
        float brightness = 1, next = 1;
        for (var j = -1; j <= 1; j++)
            for (var i = -1; i <= 1; i++)
            {
                // Each cell's point and brightness come from its hash, not from Random, so
                // neighbouring pixels agree on the same facets. Separate bytes give the x offset,
                // the y offset and the brightness.
                var hash = Hash(cx + i, cy + j, seed);
                var (sx, sy) = (cx + i + (hash & 0xFF) / 255f, cy + j + ((hash >> 8) & 0xFF) / 255f);
                var d = (x - sx) * (x - sx) + (y - sy) * (y - sy);
                // The cube makes most facets dim and a few bright: a byte fraction of 0.5 gives
                // about 0.69, and 1 gives 1.65.
                var b = 0.55f + 1.1f * MathF.Pow(((hash >> 16) & 0xFF) / 255f, 3);
                if (d < best)
                {
                    (second, best, next, brightness) = (best, d, brightness, b);
                }
                else if (d < second) (second, next) = (d, b);
            }
        // Neighbouring facets blend near their crease, which catches the light or shades.
        var gap = MathF.Sqrt(second) - MathF.Sqrt(best);
        // On the crease both sides mix half and half, so brightness is continuous when the nearest
        // and second facet swap. The mix fades out by a gap of 0.25.
        var blend = 0.5f * (1 - Shapes.SmoothStep(0, 0.25f, gap));
        // The seed's lowest bit decides for the whole sheet whether creases are lighter, up to
        // 1.35, or darker, down to 0.65.
        var crease = 1 + 0.35f * MathF.Exp(-gap * gap / 0.002f) * ((seed & 1) == 0 ? 1 : -1);
        return (brightness + (next - brightness) * blend) * crease;
    }

    private static int Hash(int x, int y, int seed)
    {
        unchecked
        {
            // Overflow is expected here and wraps, whatever the project's overflow setting. The
            // result may be negative, so callers should mask the bits they need, as Foil does.
            var h = x * 374761393 + y * 668265263 + seed * 2147483647;
            h = (h ^ (h >> 13)) * 1274126177;
            return h ^ (h >> 16);
        }
    }

    /// <summary>A desk's, a sheet's or a cloth's colour: mostly greys and muted tints, now and then a strong one.</summary>
    private static float[] Muted(Random random)
    {
        // The tint is applied in sRGB and then converted: grey 200 at strength 0.3 with a tint of
        // -1 gives 140. The clamp matters for strong tints, where 240 at 0.8 could reach 432.
        var grey = random.Next(35, 245);
        var strength = random.Chance(0.15) ? random.Range(0.4f, 0.8f) : random.Range(0, 0.3f);
        var tint = new[] { random.Range(-1, 1f), random.Range(-1, 1f), random.Range(-1, 1f) };
        return tint.Select(t => Photo.Reader.Lab.ToLinear(Math.Clamp(grey * (1 + strength * t), 5, 252))).ToArray();
    }

    private static float[] Pick(Random random, (int R, int G, int B)[] palette, float jitter)
    {
        var p = palette[random.Next(palette.Length)];
        return Shapes.Linear(p.R, p.G, p.B).Select(c => c * random.Range(1 - jitter, 1 + jitter)).ToArray();
    }

    /// <summary>
    /// A printed circuit diagram (wires on a grid, zigzag resistors, capacitors, nodes and labels), or a board's
    /// traces and pads (coverage above 1.5 marks tinned metal, below it white print).
    /// </summary>
    private static float[] Artwork(Random random, SurfaceKind kind, int w, int h, float scale)
    {
        var layer = new InkLayer(w, h);
        var grid = random.Range(30, 70) * scale;
        var thick = Math.Max(1, random.Range(1, 2.6f) * scale);
        var metal = kind == SurfaceKind.Board ? new InkLayer(w, h) : null;
        var (ox, oy) = (random.Range(0, grid), random.Range(0, grid));
        // Scales with the number of grid cells: a 480 by 480 frame with a grid of 48 has 100 cells
        // and gets 25 to 60 items.
        var count = (int)(w * h / (grid * grid) * random.Range(0.25f, 0.6f));
        for (var n = 0; n < count; n++)
        {
            // Starts lie on grid nodes and lengths are whole cells, so separate wires meet at
            // nodes and look connected.
            var (x, y) = (ox + random.Next((int)(w / grid) + 1) * grid, oy + random.Next((int)(h / grid) + 1) * grid);
            var horizontal = random.Chance(0.5);
            var length = random.Next(1, 4) * grid;
            var (ux, uy) = horizontal ? (1f, 0f) : (0f, 1f);
            var (ex, ey) = (x + ux * length, y + uy * length);
            var target = metal ?? layer;
            // 0 is a plain wire, 1 a resistor, 2 a capacitor and 3 a label without a wire. A board
            // takes 0 without a draw.
            var symbol = kind == SurfaceKind.Diagram ? random.Pick(0.4, 0.3, 0.15, 0.15) : 0;
            if (symbol == 1 && length >= grid)
            {
                // A zigzag resistor in the middle of the wire.
                var (mx, my) = ((x + ex) / 2, (y + ey) / 2);
                var (s0x, s0y) = (mx - ux * grid * 0.4f, my - uy * grid * 0.4f);
                target.Line(x, y, s0x, s0y, thick);
                var (vx, vy) = (-uy, ux);
                var (px, py) = (s0x, s0y);
                for (var z = 1; z <= 6; z++)
                {
                    // Corners alternate sides, and the sixth returns to the axis, 0.4 of a grid
                    // cell past the middle, where the second lead starts.
                    var side = z == 6 ? 0 : (z % 2 == 1 ? 1 : -1) * grid * 0.15f;
                    var (qx, qy) = (s0x + ux * grid * 0.8f * z / 6 + vx * side, s0y + uy * grid * 0.8f * z / 6 + vy * side);
                    target.Line(px, py, qx, qy, thick);
                    (px, py) = (qx, qy);
                }
                target.Line(px, py, ex, ey, thick);
                layer.Text(random, mx + vx * grid * 0.3f, my + vy * grid * 0.3f, 1, 0, grid * 0.2f, random.Next(2, 5), Math.Max(1, thick * 0.7f));
            }
            else if (symbol == 2)
            {
                var (mx, my) = ((x + ex) / 2, (y + ey) / 2);
                var (vx, vy) = (-uy * grid * 0.25f, ux * grid * 0.25f);
                // The leads stop 4 * scale short of the middle on each side, leaving the gap
                // between the two plates blank.
                target.Line(x, y, mx - ux * 4 * scale, my - uy * 4 * scale, thick);
                target.Line(mx + ux * 4 * scale, my + uy * 4 * scale, ex, ey, thick);
                target.Line(mx - ux * 4 * scale - vx, my - uy * 4 * scale - vy, mx - ux * 4 * scale + vx, my - uy * 4 * scale + vy, thick * 1.5f);
                target.Line(mx + ux * 4 * scale - vx, my + uy * 4 * scale - vy, mx + ux * 4 * scale + vx, my + uy * 4 * scale + vy, thick * 1.5f);
            }
            else if (symbol == 3) layer.Text(random, x, y, 1, 0, grid * random.Range(0.15f, 0.3f), random.Next(3, 9), Math.Max(1, thick * 0.7f));
            else target.Line(x, y, ex, ey, kind == SurfaceKind.Board ? thick * random.Range(1.5f, 4) : thick);
            if (random.Chance(0.3)) target.Dot(x, y, thick * (kind == SurfaceKind.Board ? 3 : 1.8f));
            if (kind == SurfaceKind.Diagram && random.Chance(0.05)) layer.Ring(x, y, grid * 0.3f, thick);
        }
        if (metal is null) return layer.Cover;
        // Board: traces above 1.5, print below.
        for (var i = 0; i < layer.Cover.Length; i++) layer.Cover[i] = metal.Cover[i] > 0.05f ? 1.5f + metal.Cover[i] : layer.Cover[i] * 0.9f;
        return layer.Cover;
    }
}
