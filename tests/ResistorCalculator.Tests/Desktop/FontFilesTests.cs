/*
 * Checks that FontFiles.Load accepts the bundled faces and refuses a folder where a face is
 * missing, broken or merely different. The refusal tests write font files into a temporary folder
 * owned by the test instance, load from there and inspect the StartupException message. Damage
 * holds files expected to fail on their structure, while SoundButForeign holds files that pass
 * TrueTypeCheck and must be caught by comparison with the shipped faces. The remaining tests look
 * at the real fonts folder and the list of digests taken at build time.
 */
using ResistorCalculator.Desktop.Fonts;
using ResistorCalculator.Desktop.Window;

namespace ResistorCalculator.Tests.Desktop;

public sealed class FontFilesTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test instance, so a file written by one test can't satisfy the
    /// lookup of another; Dispose removes it with its contents.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("resistor-fonts-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_bundled_faces_are_sound_and_copied_next_to_the_app()
    {
        var fonts = FontFiles.Load(FontFiles.DefaultDirectory);

        Assert.Null(TrueTypeCheck.Problem(fonts.Regular));
        Assert.Null(TrueTypeCheck.Problem(fonts.Bold));
        Assert.True(File.Exists(Path.Combine(FontFiles.DefaultDirectory, "LICENSE.txt")));
    }

    public static TheoryData<string, Func<byte[], byte[]>, string> Damage => new()
    {
        { "one flipped byte in the glyphs", b => Flip(b, b.Length / 2), "is damaged" },
        { "cut short", b => b[..(b.Length / 3)], "outside the file" },
        { "random bytes after a valid signature", b => [0, 1, 0, 0, .. Enumerable.Range(0, 4000).Select(i => (byte)(i * 31))], "" },
        { "not a font at all", _ => "<html>not found</html>"u8.ToArray(), "not a TrueType font" },
        { "empty", _ => [], "too short" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_files_are_refused_before_the_rasteriser_sees_them(string damage, Func<byte[], byte[]> spoil, string reason)
    {
        var good = File.ReadAllBytes(Path.Combine(FontFiles.DefaultDirectory, FontFiles.RegularFile));
        // Both files come from the regular face, so the bold one is not the shipped bold either.
        // The error must still name the regular file, the one that was spoiled.
        WriteFonts(spoil(good), good);

        var error = Assert.Throws<StartupException>(() => FontFiles.Load(_folder.FullName));

        Assert.Contains(reason, error.Message);
        Assert.Contains(FontFiles.RegularFile, error.Message);
        // No label in Damage contains a newline, so the result depends on the message alone, which
        // must fit on one line.
        Assert.DoesNotContain('\n', error.Message + damage);
    }

    /// <summary>
    /// Each row maps the two good faces to the pair that gets written. In both rows the regular
    /// file ends up wrong; in the swap the bold one does too.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[], (byte[] Regular, byte[] Bold)>> SoundButForeign => new()
    {
        { "glyphs damaged with the table checksum rewritten", (regular, bold) => (CarefulFontDamage.Apply(regular), bold) },
        { "the two faces swapped", (regular, bold) => (bold, regular) },
    };

    [Theory]
    [MemberData(nameof(SoundButForeign))]
    public void A_file_that_passes_the_table_check_but_is_not_the_shipped_face_is_refused(string what, Func<byte[], byte[], (byte[] Regular, byte[] Bold)> make)
    {
        var (regular, bold) = make(
            File.ReadAllBytes(Path.Combine(FontFiles.DefaultDirectory, FontFiles.RegularFile)),
            File.ReadAllBytes(Path.Combine(FontFiles.DefaultDirectory, FontFiles.BoldFile)));
        // Shows that the structural check has no objection, so the refusal below must come from
        // the later comparison with the shipped face.
        Assert.Null(TrueTypeCheck.Problem(regular));
        WriteFonts(regular, bold);

        var error = Assert.Throws<StartupException>(() => FontFiles.Load(_folder.FullName));

        Assert.True(error.Message.Contains(FontFiles.RegularFile, StringComparison.Ordinal), what);
        Assert.EndsWith("not the font the app was built with", error.Message);
    }

    [Fact]
    public void The_build_took_digests_of_exactly_the_faces_in_the_fonts_folder()
    {
        var shipped = Directory.EnumerateFiles(FontFiles.DefaultDirectory, "*.ttf").Select(Path.GetFileName).Order();

        // Both sides are sorted because directory enumeration promises no order. A face without a
        // digest fails here, and so does a digest without a face.
        Assert.Equal(shipped, ShippedFonts.Files.Order());
    }

    [Fact]
    public void A_missing_face_is_named_in_the_error()
    {
        var good = File.ReadAllBytes(Path.Combine(FontFiles.DefaultDirectory, FontFiles.RegularFile));
        // Only the regular face is written, and it is the genuine one, so the bold file is the
        // first thing Load can complain about.
        File.WriteAllBytes(Path.Combine(_folder.FullName, FontFiles.RegularFile), good);

        var error = Assert.Throws<StartupException>(() => FontFiles.Load(_folder.FullName));

        Assert.StartsWith("font file not found", error.Message);
        Assert.Contains(FontFiles.BoldFile, error.Message);
    }

    private void WriteFonts(byte[] regular, byte[] bold)
    {
        File.WriteAllBytes(Path.Combine(_folder.FullName, FontFiles.RegularFile), regular);
        File.WriteAllBytes(Path.Combine(_folder.FullName, FontFiles.BoldFile), bold);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // The caller also writes the unspoiled array as the other face, so the flip must not touch
        // it.
        var copy = (byte[])bytes.Clone();
        // XOR with 0xFF inverts all eight bits, so the byte changes whatever it held: 0x00 becomes
        // 0xFF and 0x7F becomes 0x80.
        copy[at] ^= 0xFF;
        return copy;
    }
}
