namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// The faces the app ships, known by their SHA-256 digests taken when the app was built. Only these
/// exact files reach the native rasteriser, which trusts its input: a file damaged with care (its
/// table checksums rewritten) passes every structural check and still crashes it.
/// </summary>
internal static partial class ShippedFonts
{
    /// <summary>True when <paramref name="bytes"/> are exactly the shipped file named <paramref name="fileName"/>.</summary>
    public static bool IsShipped(string fileName, ReadOnlySpan<byte> bytes)
    {
        foreach (var (file, sha256) in Digests)
            if (file == fileName) return string.Equals(Convert.ToHexString(Sha256.Hash(bytes)), sha256, StringComparison.OrdinalIgnoreCase);
        return false;
    }

    /// <summary>The file names the build took digests of.</summary>
    public static IEnumerable<string> Files => Digests.Select(d => d.File);
}
