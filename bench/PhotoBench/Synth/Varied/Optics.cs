namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>What a lens and a shaking hand do to a photo: defocus, a focus that falls off across the frame, motion blur, vignetting, colour fringes, a soft sensor.</summary>
internal static class Optics
{
    /// <summary>A Gaussian blur of <paramref name="sigma"/> pixels, edges repeated.</summary>
    public static float[] Gaussian(float[] img, int width, int height, float sigma)
    {
        if (sigma < 0.3f) return (float[])img.Clone();
        var radius = (int)MathF.Ceiling(sigma * 2.5f);
        var kernel = Enumerable.Range(-radius, 2 * radius + 1).Select(k => MathF.Exp(-k * k / (2 * sigma * sigma))).ToArray();
        var sum = kernel.Sum();
        for (var k = 0; k < kernel.Length; k++) kernel[k] /= sum;
        var tmp = new float[img.Length];
        var output = new float[img.Length];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0;
                for (var k = -radius; k <= radius; k++)
                {
                    var i = (y * width + Math.Clamp(x + k, 0, width - 1)) * 3;
                    var w = kernel[k + radius];
                    r += img[i] * w;
                    g += img[i + 1] * w;
                    b += img[i + 2] * w;
                }
                var o = (y * width + x) * 3;
                (tmp[o], tmp[o + 1], tmp[o + 2]) = (r, g, b);
            }
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0;
                for (var k = -radius; k <= radius; k++)
                {
                    var i = (Math.Clamp(y + k, 0, height - 1) * width + x) * 3;
                    var w = kernel[k + radius];
                    r += tmp[i] * w;
                    g += tmp[i + 1] * w;
                    b += tmp[i + 2] * w;
                }
                var o = (y * width + x) * 3;
                (output[o], output[o + 1], output[o + 2]) = (r, g, b);
            }
        return output;
    }

    /// <summary>
    /// A focus that varies over the frame, as a shallow depth of field gives: each pixel blurred by its own sigma,
    /// blended from a few blurred copies.
    /// </summary>
    public static float[] Varying(float[] img, int width, int height, Func<float, float, float> sigmaAt, float most)
    {
        var levels = new[] { 0f, most / 3, most * 2 / 3, most };
        var copies = levels.Select(s => Gaussian(img, width, height, s)).ToArray();
        var output = new float[img.Length];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var s = Math.Clamp(sigmaAt(x + 0.5f, y + 0.5f), 0, most) / most * 3;
                var k = Math.Min(2, (int)s);
                var f = s - k;
                var i = (y * width + x) * 3;
                for (var c = 0; c < 3; c++) output[i + c] = copies[k][i + c] * (1 - f) + copies[k + 1][i + c] * f;
            }
        return output;
    }

    /// <summary>The blur of a camera moving <paramref name="length"/> pixels along (dx, dy) while the shutter is open.</summary>
    public static float[] Motion(float[] img, int width, int height, float length, float dx, float dy)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(length));
        var output = new float[img.Length];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0;
                for (var k = 0; k < steps; k++)
                {
                    var t = (k / (steps - 1f) - 0.5f) * length;
                    var sx = Math.Clamp((int)MathF.Round(x + dx * t), 0, width - 1);
                    var sy = Math.Clamp((int)MathF.Round(y + dy * t), 0, height - 1);
                    var i = (sy * width + sx) * 3;
                    r += img[i];
                    g += img[i + 1];
                    b += img[i + 2];
                }
                var o = (y * width + x) * 3;
                (output[o], output[o + 1], output[o + 2]) = (r / steps, g / steps, b / steps);
            }
        return output;
    }

    /// <summary>Darkens towards the corners; <paramref name="circle"/> gives a microscope's round field, dark outside it.</summary>
    public static void Vignette(float[] img, int width, int height, float strength, float circle)
    {
        var half = MathF.Sqrt(width * width + height * height) / 2;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - width / 2f) * (x + 0.5f - width / 2f) + (y + 0.5f - height / 2f) * (y + 0.5f - height / 2f)) / half;
                var k = 1 - strength * d * d;
                if (circle > 0) k *= 1 - Shapes.SmoothStep(circle - 0.12f, circle + 0.04f, d) * 0.95f;
                var i = (y * width + x) * 3;
                for (var c = 0; c < 3; c++) img[i + c] *= Math.Max(0, k);
            }
    }

    /// <summary>Red and blue magnified a little differently from green, as a cheap lens does: fringes towards the edges.</summary>
    public static float[] Fringes(float[] img, int width, int height, float amount)
    {
        var output = (float[])img.Clone();
        var (cx, cy) = (width / 2f, height / 2f);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 3;
                foreach (var (channel, k) in new[] { (0, 1 + amount), (2, 1 - amount) })
                {
                    var sx = Math.Clamp((int)MathF.Round(cx + (x - cx) * k), 0, width - 1);
                    var sy = Math.Clamp((int)MathF.Round(cy + (y - cy) * k), 0, height - 1);
                    output[o + channel] = img[(sy * width + sx) * 3 + channel];
                }
            }
        return output;
    }

    /// <summary>A photo taken at a lower resolution and enlarged: averaged down by <paramref name="factor"/>, stretched back bilinearly.</summary>
    public static float[] Soften(float[] img, int width, int height, int factor)
    {
        var (sw, sh) = ((width + factor - 1) / factor, (height + factor - 1) / factor);
        var small = new float[sw * sh * 3];
        var counts = new int[sw * sh];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var s = y / factor * sw + x / factor;
                counts[s]++;
                for (var c = 0; c < 3; c++) small[s * 3 + c] += img[(y * width + x) * 3 + c];
            }
        for (var s = 0; s < counts.Length; s++)
            for (var c = 0; c < 3; c++) small[s * 3 + c] /= counts[s];
        var output = new float[img.Length];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var fx = Math.Clamp((x + 0.5f) / factor - 0.5f, 0, sw - 1);
                var fy = Math.Clamp((y + 0.5f) / factor - 0.5f, 0, sh - 1);
                var (x0, y0) = ((int)fx, (int)fy);
                var (x1, y1) = (Math.Min(sw - 1, x0 + 1), Math.Min(sh - 1, y0 + 1));
                var (ax, ay) = (fx - x0, fy - y0);
                for (var c = 0; c < 3; c++)
                {
                    var top = small[(y0 * sw + x0) * 3 + c] * (1 - ax) + small[(y0 * sw + x1) * 3 + c] * ax;
                    var bottom = small[(y1 * sw + x0) * 3 + c] * (1 - ax) + small[(y1 * sw + x1) * 3 + c] * ax;
                    output[(y * width + x) * 3 + c] = top * (1 - ay) + bottom * ay;
                }
            }
        return output;
    }

    /// <summary>A phone's sharpening: the photo plus a share of its difference from a blurred copy, haloes at edges.</summary>
    public static float[] Sharpen(float[] img, int width, int height, float amount, float sigma)
    {
        var blurred = Gaussian(img, width, height, sigma);
        var output = new float[img.Length];
        for (var i = 0; i < img.Length; i++) output[i] = Math.Max(0, img[i] + amount * (img[i] - blurred[i]));
        return output;
    }
}
