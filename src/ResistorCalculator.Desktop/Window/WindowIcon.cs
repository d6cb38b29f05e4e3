using Raylib_cs;

namespace ResistorCalculator.Desktop.Window;

/// <summary>The window's icon: the Ω emblem at several sizes, so the desktop can pick the one it shows crisply.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>The sizes drawn, in pixels; each is a file "calculadora-de-resistores-SIZE.png".</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The folder holding the icon files next to the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Icons");

    /// <summary>The file of one size.</summary>
    public static string FileOf(string directory, int size) => Path.Combine(directory, $"calculadora-de-resistores-{size}.png");

    /// <summary>Gives the open window every icon size found in <paramref name="directory"/>; a missing file is skipped, the app still starts.</summary>
    public static int Set(string directory)
    {
        var images = new List<Image>();
        try
        {
            foreach (var size in Sizes)
            {
                var path = FileOf(directory, size);
                if (!File.Exists(path)) continue;
                var image = Raylib.LoadImage(path);
                if (image.Width == size && image.Height == size && image.Format == PixelFormat.UncompressedR8G8B8A8) images.Add(image);
                else Raylib.UnloadImage(image);
            }
            if (images.Count == 0) return 0;
            var array = images.ToArray();
            fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
            return array.Length;
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }
}
