using System.Runtime.InteropServices;

namespace ResistorCalculator.Photo.Decoding;

/// <summary>
/// Decodes JPEG with the system's libjpeg-turbo through its TurboJPEG interface, which reports every fault as a
/// return code (its error manager stays inside the library). Warnings (data cut short, a damaged scan) count as
/// faults, and a progressive file with more scans than the library's limit is refused by it as well.
/// </summary>
internal static class TurboJpeg
{
    private const string Library = "libturbojpeg.so.0";
    private const int PixelFormatRgb = 0;
    private const int PixelFormatCmyk = 11;
    private const int ColourspaceCmyk = 3;
    private const int ColourspaceYcck = 4;
    private const int FlagStopOnWarning = 8192;
    private const int FlagLimitScans = 2048;

    /// <summary>The outcome of a decode.</summary>
    internal enum Outcome
    {
        /// <summary>Decoded.</summary>
        Decoded,
        /// <summary>The library refused the data as damaged, cut short or unsupported.</summary>
        Refused,
        /// <summary>The library is not installed.</summary>
        Missing,
    }

    /// <summary>Whether the library is installed.</summary>
    public static bool Available { get; } = NativeLibrary.TryLoad(Library, out _);

    /// <summary>The size the header of <paramref name="jpeg"/> states and whether it holds ink (CMYK or YCCK), or null when the library cannot read it.</summary>
    public static (int Width, int Height, bool Ink)? Size(byte[] jpeg)
    {
        var handle = Init();
        if (handle == 0) return null;
        try
        {
            return tjDecompressHeader3(handle, jpeg, (nuint)jpeg.Length, out var width, out var height, out _, out var colourspace) == 0 && width > 0 && height > 0
                ? (width, height, colourspace is ColourspaceCmyk or ColourspaceYcck)
                : null;
        }
        finally
        {
            _ = tjDestroy(handle);
        }
    }

    /// <summary>
    /// Decodes <paramref name="jpeg"/> to <paramref name="rgb"/>, which holds <paramref name="width"/> × <paramref name="height"/> RGB pixels.
    /// Ink (<paramref name="ink"/>) cannot be turned into RGB by the library: it is decoded as stored, which for the
    /// files print software writes is inverted CMYK, and each colour is its channel scaled by the black one.
    /// </summary>
    public static Outcome Decode(byte[] jpeg, int width, int height, byte[] rgb, bool ink = false)
    {
        var handle = Init();
        if (handle == 0) return Outcome.Missing;
        try
        {
            var flags = FlagStopOnWarning | FlagLimitScans;
            if (!ink)
                return tjDecompress2(handle, jpeg, (nuint)jpeg.Length, rgb, width, width * 3, height, PixelFormatRgb, flags) == 0 ? Outcome.Decoded : Outcome.Refused;
            var cmyk = new byte[(long)width * height * 4];
            if (tjDecompress2(handle, jpeg, (nuint)jpeg.Length, cmyk, width, width * 4, height, PixelFormatCmyk, flags) != 0) return Outcome.Refused;
            for (long i = 0, o = 0; i < cmyk.Length; i += 4, o += 3)
            {
                var k = cmyk[i + 3];
                rgb[o] = (byte)(cmyk[i] * k / 255);
                rgb[o + 1] = (byte)(cmyk[i + 1] * k / 255);
                rgb[o + 2] = (byte)(cmyk[i + 2] * k / 255);
            }
            return Outcome.Decoded;
        }
        finally
        {
            _ = tjDestroy(handle);
        }
    }

    private static nint Init()
    {
        try
        {
            return tjInitDecompress();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport(Library)]
    private static extern nint tjInitDecompress();

    [DllImport(Library)]
    private static extern int tjDecompressHeader3(nint handle, byte[] jpeg, nuint size, out int width, out int height, out int subsampling, out int colourspace);

    [DllImport(Library)]
    private static extern int tjDecompress2(nint handle, byte[] jpeg, nuint size, byte[] destination, int width, int pitch, int height, int pixelFormat, int flags);

    [DllImport(Library)]
    private static extern int tjDestroy(nint handle);
}
