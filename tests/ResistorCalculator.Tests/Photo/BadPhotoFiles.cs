using System.Buffers.Binary;
using System.Diagnostics;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo;

/// <summary>
/// One file of every kind that gives no reading, made in a folder on demand: what the page and the tool must
/// each answer with a clear reason. A case names the load error, or for a photo that decodes, the read error.
/// </summary>
internal static class BadPhotoFiles
{
    /// <summary>The case names, for theory data.</summary>
    public static readonly string[] Names =
        ["not an image", "truncated jpeg", "zero bytes", "folder", "named pipe", "bomb", "missing", "no resistor", "several resistors"];

    /// <summary>Makes the file of case <paramref name="name"/> in <paramref name="folder"/>; returns its path and why it gives no reading.</summary>
    public static (string Path, PhotoLoadError? Load, PhotoReadError? Read) Make(string name, string folder)
    {
        var path = Path.Combine(folder, name.Replace(' ', '-') + Extension(name));
        switch (name)
        {
            case "not an image":
                File.WriteAllText(path, "these are notes, not a photo\n");
                return (path, PhotoLoadError.NotAnImage, null);
            case "truncated jpeg":
                var whole = GeneratedPhotos.Readable(77).File;
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                return (path, PhotoLoadError.Corrupt, null);
            case "zero bytes":
                File.WriteAllBytes(path, []);
                return (path, PhotoLoadError.Empty, null);
            case "folder":
                Directory.CreateDirectory(path);
                return (path, PhotoLoadError.Folder, null);
            case "named pipe":
                // No writer ever comes: opening it the usual way would wait for good. Unreadable even for root.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                return (path, PhotoLoadError.Unreadable, null);
            case "bomb":
                File.WriteAllBytes(path, PngHeader(100_000, 100_000));
                return (path, PhotoLoadError.TooLarge, null);
            case "missing":
                return (path, PhotoLoadError.NotFound, null);
            case "no resistor":
                File.WriteAllBytes(path, Png(PhotoImage.Filled(320, 240, 120, 140, 160)));
                return (path, null, PhotoReadError.NoResistor);
            case "several resistors":
                File.WriteAllBytes(path, new PhotoSynthesizer(3).Several(2));
                return (path, null, PhotoReadError.SeveralResistors);
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, null);
        }
    }

    private static string Extension(string name) => name is "bomb" or "no resistor" or "zero bytes" ? ".png" : ".jpg";

    /// <summary>A PNG that is only a header claiming the given size: decoding it would take width × height × 3 bytes.</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var bytes = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 };
        bytes.AddRange("IHDR"u8.ToArray());
        var size = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(size, width);
        BinaryPrimitives.WriteInt32BigEndian(size.AsSpan(4), height);
        bytes.AddRange(size);
        bytes.AddRange(new byte[] { 8, 2, 0, 0, 0, 0, 0, 0, 0 });
        return bytes.ToArray();
    }

    public static byte[] Png(PhotoImage image)
    {
        using var output = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(image.Rgb, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }
}
