namespace ResistorCalculator.PhotoSynth.Varied;

/// <summary>
/// The light on a scene: the direction towards the lamp in the photo's plane and its height above it (radians), the
/// share of light from all round, how strong and how tight its reflection is on lacquer, whether a microscope's
/// ring of LEDs lights from the lens (a reflection along the top of every cylinder), and the shadows it casts.
/// </summary>
internal sealed record SceneLight(float Lx, float Ly, float Elevation, float Ambient, float Glare, float Shininess, bool Ring, float ShadowLength, float ShadowSoftness, float ShadowDepth)
{
    public static SceneLight Draw(Random random, bool microscope, bool glaring)
    {
        var a = random.Range(0, MathF.Tau);
        var glare = glaring ? random.Range(0.8f, 2.5f) : random.Range(0, 0.6f);
        return new SceneLight(MathF.Cos(a), MathF.Sin(a), random.Range(0.5f, 1.4f), random.Range(0.2f, 0.5f), glare, random.Range(12, 160), microscope && random.Chance(0.7),
            random.Range(0.2f, 1.6f), random.Range(0.3f, 1.5f), random.Range(0.15f, 0.6f));
    }

    /// <summary>The light on a surface point of normal (nx, ny, nz): the diffuse share and the reflection of the lamp (and ring).</summary>
    public (float Diffuse, float Specular) On(float nx, float ny, float nz, float shininess)
    {
        var (ce, se) = (MathF.Cos(Elevation), MathF.Sin(Elevation));
        var (lx, ly, lz) = (Lx * ce, Ly * ce, se);
        var diffuse = Ambient + (1 - Ambient) * Math.Max(0, nx * lx + ny * ly + nz * lz);
        // The half-way vector between the lamp and the camera above.
        var (hx, hy, hz) = (lx, ly, lz + 1);
        var norm = MathF.Sqrt(hx * hx + hy * hy + hz * hz);
        var facing = Math.Max(0, (nx * hx + ny * hy + nz * hz) / norm);
        var specular = Glare * MathF.Pow(facing, shininess);
        if (Ring) specular += Glare * 0.8f * MathF.Pow(Math.Max(0, nz), shininess * 0.5f);
        return (diffuse, specular);
    }
}
