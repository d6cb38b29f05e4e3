using Raylib_cs;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// The window's icon: the Ω emblem at several sizes, so the desktop can pick the one it shows crisply.
/// The files are read and decoded (<see cref="Load"/>, any thread) while the window opens, and given
/// to it (<see cref="Set"/>) once it is open.
/// </summary>
internal sealed unsafe class WindowIcon : IDisposable
{
    /// <summary>The sizes drawn, in pixels; each is a file "calculadora-de-resistores-SIZE.png".</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    private Image[] _images;

    private WindowIcon(Image[] images) => _images = images;

    /// <summary>The folder holding the icon files next to the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Icons");

    /// <summary>The file of one size.</summary>
    public static string FileOf(string directory, int size) => Path.Combine(directory, $"calculadora-de-resistores-{size}.png");

    /// <summary>Reads every icon size found in <paramref name="directory"/>; a missing or unreadable file is skipped, the app still starts. Needs no window.</summary>
    public static WindowIcon Load(string directory)
    {
        var images = new List<Image>();
        foreach (var size in Sizes)
        {
            var path = FileOf(directory, size);
            if (!File.Exists(path)) continue;
            var image = Raylib.LoadImage(path);
            if (image.Width == size && image.Height == size && image.Format == PixelFormat.UncompressedR8G8B8A8) images.Add(image);
            else Raylib.UnloadImage(image);
        }
        return new WindowIcon([.. images]);
    }

    /// <summary>Gives the open window the sizes read; returns how many.</summary>
    public int Set()
    {
        if (_images.Length == 0) return 0;
        fixed (Image* first = _images) Raylib.SetWindowIcons(first, _images.Length);
        return _images.Length;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var image in _images) Raylib.UnloadImage(image);
        _images = [];
    }
}
