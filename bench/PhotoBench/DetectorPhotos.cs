using System.Globalization;
using System.Text;

namespace PhotoBench;

/// <summary>A photo with the boxes of the bodies in it (fractions of its width and height), for measuring the body detector.</summary>
internal sealed record DetectorPhoto(string Path, IReadOnlyList<(float X0, float Y0, float X1, float Y1)> Bodies, string Group);

/// <summary>
/// The detector's sources as the fitting script (bench/PhotoFit/photo_sources.py) reads them: er-train, and the sets
/// the bench's --export writes (generated = gen640 + gen1920, varied, rig128). Folds of er-train follow the
/// script's hash of the part group, so a fold measured here is the fold left out there.
/// </summary>
internal static class DetectorPhotos
{
    public static readonly string[] Sources = ["er-train", "generated", "varied", "rig128"];

    public static List<DetectorPhoto> Load(string source, string erFolder, string? exportFolder)
    {
        if (source == "er-train") return Folder(erFolder, GroupOfOriginal);
        if (exportFolder is null) return [];
        var sets = source == "generated" ? new[] { "gen640", "gen1920" } : [source];
        return sets.Select(s => System.IO.Path.Combine(exportFolder, s)).Where(d => Directory.Exists(System.IO.Path.Combine(d, "images")))
            .SelectMany(d => Folder(d, (_, stem) => stem)).ToList();
    }

    /// <summary>The fold (0 to <paramref name="folds"/> - 1) of a part group, the same hash as the fitting script's.</summary>
    public static int FoldOf(string group, int folds = 5)
    {
        long h = 0;
        foreach (var b in Encoding.UTF8.GetBytes(group)) h = (h * 131 + b) % 1000003;
        return (int)(h % folds);
    }

    private static string GroupOfOriginal(string original, string stem)
    {
        var cut = original.IndexOf("_-", StringComparison.Ordinal);
        return cut >= 0 ? original[..cut] : original;
    }

    private static List<DetectorPhoto> Folder(string folder, Func<string, string, string> group)
    {
        var originals = new Dictionary<string, string>();
        var labels = System.IO.Path.Combine(folder, "labels.csv");
        if (File.Exists(labels))
        {
            var header = File.ReadLines(labels).First().Split(',');
            var at = Array.IndexOf(header, "original");
            foreach (var cells in File.ReadLines(labels).Skip(1).Select(l => l.Split(',')))
                if (at >= 0 && cells.Length > at) originals.TryAdd(cells[0], cells[at]);
        }
        var photos = new List<DetectorPhoto>();
        foreach (var path in Directory.GetFiles(System.IO.Path.Combine(folder, "images")).Order(StringComparer.Ordinal))
        {
            var name = System.IO.Path.GetFileName(path);
            var stem = System.IO.Path.GetFileNameWithoutExtension(path);
            var boxFile = System.IO.Path.Combine(folder, "boxes", stem + ".txt");
            var bodies = new List<(float, float, float, float)>();
            if (File.Exists(boxFile))
            {
                foreach (var line in File.ReadLines(boxFile))
                {
                    var v = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
                    if (v.Length == 4) bodies.Add((v[0] - v[2] / 2, v[1] - v[3] / 2, v[0] + v[2] / 2, v[1] + v[3] / 2));
                }
            }
            photos.Add(new DetectorPhoto(path, bodies, group(originals.GetValueOrDefault(name, stem), stem)));
        }
        return photos;
    }
}
