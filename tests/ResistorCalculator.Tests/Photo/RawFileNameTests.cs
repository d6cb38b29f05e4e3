using System.Diagnostics;
using System.Text;
using ResistorCalculator.Os;
using ResistorCalculator.Photo;

namespace ResistorCalculator.Tests.Photo;

/// <summary>File names that are bytes but no UTF-8 (a Latin-1 archive, a camera's card) open by their own bytes.</summary>
public sealed class RawFileNameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("raw names").FullName;

    // .NET cannot name what the tests make here either: the system removes it.
    public void Dispose() => Process.Start("rm", ["-rf", _folder])!.WaitForExit();

    public static TheoryData<string, byte[]> Names => new()
    {
        { "plain UTF-8", "foto ação 😀.jpg"u8.ToArray() },
        { "Latin-1", [0x66, 0x6F, 0x74, 0x6F, 0xE7, 0xE3, 0x6F, 0x2E, 0x6A, 0x70, 0x67] },
        { "cut short", [0x61, 0xE2, 0x82] },
        { "overlong slash", [0xC0, 0xAF, 0x62] },
        { "encoded surrogate", [0xED, 0xA0, 0x80] },
        { "beyond Unicode", [0xF4, 0x90, 0x80, 0x80] },
        { "lone continuation then emoji", [0x80, 0xF0, 0x9F, 0x98, 0x80] },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_gives_back_its_own_bytes_and_shows_what_is_no_UTF8_as_replacement_characters(string kind, byte[] bytes)
    {
        _ = kind;
        var name = RawFileName.FromBytes(bytes);

        Assert.Equal([.. bytes, 0], RawFileName.ToBytes(name));
        Assert.Equal(Encoding.UTF8.GetString(bytes), RawFileName.Shown(name));
        Assert.Equal(Encoding.UTF8.GetString(bytes).Contains('\uFFFD'), RawFileName.HasKeptBytes(name));
    }

    [Fact]
    public void A_photo_a_folder_and_nothing_under_names_that_are_no_UTF8_are_told_apart()
    {
        var folder = Encoding.UTF8.GetBytes(_folder + "/");
        var photo = RawFileName.FromBytes([.. folder, .. "foto"u8, 0xE7, .. ".jpg"u8]);
        var subfolder = RawFileName.FromBytes([.. folder, .. "pasta"u8, 0xE7]);
        var missing = RawFileName.FromBytes([.. folder, .. "nada"u8, 0xE7, .. ".jpg"u8]);
        Create(photo, GeneratedPhotos.Readable(4242).File);
        Create(subfolder, null);

        Assert.NotNull(PhotoDecoder.Load(photo).Image);
        Assert.Equal(PhotoLoadError.Folder, PhotoDecoder.Load(subfolder).Error);
        Assert.Equal(PhotoLoadError.NotFound, PhotoDecoder.Load(missing).Error);
        // A NUL ends a name for the system, which would open the folder's own entry up to it.
        Assert.Equal(PhotoLoadError.NotFound, PhotoDecoder.Load(_folder + "\0/x.jpg").Error);
    }

    [Fact]
    public void Arguments_keep_their_bytes_when_the_command_line_has_them_and_stay_as_given_otherwise()
    {
        byte[] latin = [0x66, 0xE7, 0x2E, 0x6A, 0x70, 0x67];
        var given = new[] { "photo", Encoding.UTF8.GetString(latin), "ok.jpg" };
        byte[] commandLine = [.. "dotnet\0tool.dll\0photo\0"u8, .. latin, 0, .. "ok.jpg\0"u8];

        var kept = RawArguments.Of(given, () => commandLine);
        Assert.Equal(["photo", RawFileName.FromBytes(latin), "ok.jpg"], kept);
        Assert.Equal([.. latin, 0], RawFileName.ToBytes(kept[1]));

        // A command line that does not end with these arguments, or none at all, changes nothing.
        Assert.Equal(given, RawArguments.Of(given, () => "dotnet\0other\0args\0x\0"u8.ToArray()));
        Assert.Equal(given, RawArguments.Of(given, () => null));
    }

    /// <summary>Makes a file (or, with no content, a folder) under a name given as bytes, as only the system can.</summary>
    private static void Create(string name, byte[]? content)
    {
        var staged = Path.GetTempFileName();
        if (content is not null) File.WriteAllBytes(staged, content);
        var info = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(content is null ? "mkdir \"$(printf \"$1\")\"" : "mv \"$0\" \"$(printf \"$1\")\"");
        info.ArgumentList.Add(staged);
        info.ArgumentList.Add(Octal(RawFileName.ToBytes(name)[..^1]));
        using var process = Process.Start(info)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        File.Delete(staged);
    }

    private static string Octal(byte[] bytes) => string.Concat(bytes.Select(b => $"\\{Convert.ToString(b, 8).PadLeft(3, '0')}"));
}
