/*
 * Checks how file addresses from other programs become paths and then photos or refusals.
 * PhotoPath turns the address text into a path or names the other computer, and PhotoDecoder loads
 * the path. File names that are not valid UTF-8 cannot be made through the ordinary file calls, so
 * the helpers at the end create, link and remove such files through libc. One test also pastes an
 * address into the photo page to see the refusal arrive there.
 */
using ResistorCalculator.Os;
using ResistorCalculator.Pages.Photo;
using ResistorCalculator.Photo;
using ResistorCalculator.Tests.Ads;
using ResistorCalculator.Tests.Fakes;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Pages;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Photo;

/// <summary>File addresses and names that another program hands over: escapes of a name in another encoding, another computer's file, a link to nothing.</summary>
[Collection(AdsCollection.Name)]
public sealed class PhotoAddressTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("photo-address").FullName;
    /// <summary>
    /// Paths with names that are not UTF-8. A test adds its path before it creates the file, so
    /// Dispose clears up even when the test fails halfway, and it must do so before the folder is
    /// deleted.
    /// </summary>
    private readonly List<string> _raw = [];

    public void Dispose()
    {
        // .NET cannot name a file whose name is no UTF-8: the system removes it by its bytes.
        foreach (var path in _raw) _ = unlink(RawFileName.ToBytes(path));
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_copied_file_whose_name_is_Latin_1_opens_by_its_bytes()
    {
        // 0xE9 is "é" in Latin-1, but followed by "i" it is no valid UTF-8. The string made here
        // has to give the same bytes back through ToBytes.
        var name = RawFileName.FromBytes([.. "lat"u8, 0xE9, .. "in.png"u8]);
        var path = Path.Combine(_folder, name);
        _raw.Add(path);
        // Closed at once, so the photo is fully written before it is loaded.
        using (var file = PhotoFileOf(path)) file.Write(HostileImages.Png(32, 24));

        // A file manager's clipboard text: the action on the first line, the address on the
        // second. The path has to come from the second alone.
        var address = $"copy\nfile://{_folder}/lat%E9in.png\n";
        Assert.Equal(path, PhotoPath.From(address));
        Assert.True(PhotoDecoder.Load(PhotoPath.From(address)!).Succeeded);
        // UTF-8 escapes and a lone "%" read as before.
        Assert.Equal("/home/ana/ç 100%.jpg", PhotoPath.From("file:///home/ana/%C3%A7%20100%.jpg"));
    }

    [Fact]
    public void Another_computers_file_is_refused_with_that_reason()
    {
        Assert.Equal("otherhost", PhotoPath.OtherComputer("file://otherhost/home/ana/foto.jpg"));
        Assert.Null(PhotoPath.From("file://otherhost/home/ana/foto.jpg"));
        // No host and "localhost" both mean this computer.
        Assert.Null(PhotoPath.OtherComputer("file:///home/ana/foto.jpg"));
        Assert.Null(PhotoPath.OtherComputer("file://localhost/home/ana/foto.jpg"));

        // The same address through the page: the user must see this reason and not a plain "not
        // found".
        var clipboard = new MemoryClipboard { Content = "file://otherhost/home/ana/foto.jpg\n" };
        var app = new SessionHarness(clipboard: clipboard).StartPastInterstitial();
        app.Open(PhotoPage.Name);
        app.ClickWidget(PhotoScreen.PathField);
        app.Press(Key.V, KeyModifiers.Control);
        app.Frames(2);
        Assert.Equal(PhotoLoadError.OnAnotherComputer, app.Session.Context.Photo.LoadError);
    }

    [Fact]
    public void A_link_to_nothing_is_not_found()
    {
        var link = Path.Combine(_folder, "gone.jpg");
        // The link itself exists and only its target is missing, which must still count as not
        // found.
        File.CreateSymbolicLink(link, Path.Combine(_folder, "never-there.jpg"));
        Assert.Equal(PhotoLoadError.NotFound, PhotoDecoder.Load(link).Error);
        var raw = Path.Combine(_folder, RawFileName.FromBytes([.. "l"u8, 0xE9, .. ".jpg"u8]));
        _raw.Add(raw);
        // The same case with a raw name, which takes a different way to the file; symlink returns
        // 0 on success.
        Assert.Equal(0, symlink(RawFileName.ToBytes(Path.Combine(_folder, "never-there.jpg")), RawFileName.ToBytes(raw)));
        Assert.Equal(PhotoLoadError.NotFound, PhotoDecoder.Load(raw).Error);
    }

    /// <summary>
    /// The stream owns the descriptor, so disposing of it closes the file.
    /// </summary>
    private static FileStream PhotoFileOf(string path) => new(new Microsoft.Win32.SafeHandles.SafeFileHandle(Create(path), ownsHandle: true), FileAccess.Write);

    private static nint Create(string path)
    {
        var descriptor = open(RawFileName.ToBytes(path), 0x41 | 0x80, 0x1A4);
        // A negative descriptor means failure and must not be wrapped in a handle.
        if (descriptor < 0) throw new IOException($"cannot create {path}");
        return descriptor;
    }

    /// <summary>
    /// Paths go as bytes because marshalling a string would encode the name anew. C reads up to a
    /// zero byte and marshalling adds none, so the array has to end with its own.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int unlink(byte[] path);

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int symlink(byte[] target, byte[] link);
}
