/*
 * Checks the photo command on generated pictures and on files that cannot be read, both as plain
 * lines and as JSON. Tests write their files to a temporary folder, run the tool through CliRun
 * and compare its output with the truth the generator reported or with the shared tables of
 * messages and codes. One test starts the tool as a separate process instead, because it needs a
 * file name in raw bytes. The exit code is Failure as soon as one file gives no reading, yet the
 * other files are still read.
 */
using System.Text.Json;
using ResistorCalculator.Cli;
using ResistorCalculator.Os;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;
using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Photo;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Cli;

public sealed class PhotoCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own and may reuse
    /// file names without a clash.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("photo-cli").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A generated photo the reader reads right, and what it shows.</summary>
    private (string Path, SynthTruth Truth) ReadablePhoto()
    {
        var (file, truth) = GeneratedPhotos.Readable(77);
        // The name holds a space and a ç, so the tests that use this photo also cover such a path
        // from the argument to the output.
        var path = Path.Combine(_folder, "resistor ç 1.jpg");
        File.WriteAllBytes(path, file);
        return (path, truth);
    }

    /// <summary>
    /// Holds names and not files: the rows are made without a test instance, and so before there is
    /// a folder to write to.
    /// </summary>
    public static TheoryData<string> BadFiles => new(BadPhotoFiles.Names);

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_gives_no_reading_is_its_reason_and_exit_1_and_the_files_beside_it_are_still_read(string name)
    {
        var (good, _) = ReadablePhoto();
        // Make gives the path and the error to expect, of loading or of reading. The load error is
        // looked at first, and read!.Value relies on a read error being set when there is none.
        var (bad, load, read) = BadPhotoFiles.Make(name, _folder);
        var message = load is { } l ? PhotoTexts.Portuguese.LoadErrors[l] : PhotoTexts.Portuguese.ReadErrors[read!.Value];
        var code = load is { } c ? ErrorCodes.Of(c) : ErrorCodes.Of(read!.Value);

        // The bad file stands first, so a reading on the second line shows that the run went on
        // after the failure.
        var json = CliRun.Of("photo", "--json", bad, good);
        // With --json the reason is part of the object on stdout, so stderr stays empty although
        // the exit is Failure.
        Assert.Equal((ExitCode.Failure, ""), (json.ExitCode, json.Error));
        var lines = json.OutLines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal((bad, message, code), (lines[0].GetProperty("file").GetString(), lines[0].GetProperty("error").GetString(), lines[0].GetProperty("errorCode").GetString()));
        Assert.False(lines[0].TryGetProperty("ohms", out _));
        Assert.True(lines[1].TryGetProperty("ohms", out _));
        // A photo of several says how many resistors it holds; no other failure has the count.
        Assert.Equal(read == PhotoReadError.SeveralResistors ? 2 : (int?)null, lines[0].TryGetProperty("resistors", out var count) ? count.GetInt32() : null);

        // Without --json the same reason moves to stderr. TrimEnd takes off only closing line
        // breaks, so a second message would fail the comparison.
        var plain = CliRun.Of("photo", bad);
        Assert.Equal((ExitCode.Failure, "", $"resistor: {bad}: {message}"), (plain.ExitCode, plain.Out, plain.Error.TrimEnd('\n')));
    }

    [Fact]
    public void Json_gives_one_object_a_file_with_english_bands_exact_decimals_and_exit_0()
    {
        var (path, truth) = ReadablePhoto();
        var run = CliRun.Of("photo", path, "--json");

        Assert.Equal((ExitCode.Ok, ""), (run.ExitCode, run.Error));
        var json = JsonDocument.Parse(Assert.Single(run.OutLines)).RootElement;
        Assert.Equal(path, json.GetProperty("file").GetString());
        Assert.Equal(truth.Bands.Select(ColourWords.Of), json.GetProperty("bands").EnumerateArray().Select(b => b.GetString()));
        // ohms must be a JSON string, as GetString throws on a number. The invariant culture keeps
        // a decimal comma on the test machine from changing the value, and comparing decimals
        // ignores trailing zeros.
        Assert.Equal(truth.Ohms, decimal.Parse(json.GetProperty("ohms").GetString()!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(truth.Tolerance, decimal.Parse(json.GetProperty("tolerance").GetString()!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.InRange(json.GetProperty("confidence").GetDouble(), 0.0, 1.0);
        // Sure exactly when the confidence reached the sure line's 0.8.
        Assert.Equal(json.GetProperty("confidence").GetDouble() >= PhotoReading.SureConfidence, json.GetProperty("sure").GetBoolean());
        Assert.False(json.TryGetProperty("error", out _));
    }

    [Fact]
    public void Any_file_not_read_gives_its_error_object_and_exit_1_while_the_others_are_still_read()
    {
        var (path, _) = ReadablePhoto();
        var text = Path.Combine(_folder, "notes.jpg");
        File.WriteAllText(text, "not a photo");
        var missing = Path.Combine(_folder, "missing.png");

        // Text behind a .jpg name, a good photo, a path that does not exist and a folder go into
        // one run. The lines must come in that order, each failure with its own reason.
        var run = CliRun.Of("photo", "--json", text, path, missing, _folder);

        Assert.Equal(ExitCode.Failure, run.ExitCode);
        var lines = run.OutLines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal([text, path, missing, _folder], lines.Select(l => l.GetProperty("file").GetString()));
        Assert.Equal("Não é uma imagem JPEG, PNG, BMP ou GIF.", lines[0].GetProperty("error").GetString());
        Assert.True(lines[1].TryGetProperty("ohms", out _));
        Assert.Equal("Arquivo não encontrado.", lines[2].GetProperty("error").GetString());
        Assert.Equal("É uma pasta, não uma foto.", lines[3].GetProperty("error").GetString());
    }

    [Fact]
    public void Plain_output_is_one_line_a_file_read_and_the_reason_on_stderr_for_the_others()
    {
        var (path, truth) = ReadablePhoto();
        var empty = Path.Combine(_folder, "empty.jpg");
        File.WriteAllBytes(empty, []);

        var run = CliRun.Of("photo", path, empty);

        Assert.Equal(ExitCode.Failure, run.ExitCode);
        var line = Assert.Single(run.OutLines);
        Assert.StartsWith($"{path}: ", line);
        Assert.Contains(" · ", line);
        // The colour names are Portuguese here because no locale is set, whereas the JSON bands
        // keep the English words of ColourWords.
        Assert.Contains(string.Join(' ', truth.Bands.Select(ResistorCalculator.Texts.UiTexts.Portuguese.ColourName)), line);
        Assert.Equal($"resistor: {empty}: O arquivo está vazio.", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void A_name_with_a_line_break_or_bytes_that_are_no_utf8_stays_one_line_and_valid_json()
    {
        var (path, _) = ReadablePhoto();
        var broken = Path.Combine(_folder, "two\nlines.jpg");
        File.Copy(path, broken);
        // As the command line hands over a Latin-1 name: the byte 0xE7 kept, which no text can hold.
        var latin = RawFileName.FromBytes([.. System.Text.Encoding.UTF8.GetBytes(_folder + "/foto"), 0xE7, .. ".jpg"u8]);

        var json = CliRun.Of("photo", "--json", broken, latin);
        Assert.Equal(ExitCode.Failure, json.ExitCode);
        var lines = json.OutLines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // JSON can escape a line break, so the first name comes back unchanged after parsing. The
        // byte 0xE7 alone is no valid UTF-8 and is shown as U+FFFD.
        Assert.Equal([broken, _folder + "/foto\uFFFD.jpg"], lines.Select(l => l.GetProperty("file").GetString()));
        Assert.True(lines[0].TryGetProperty("ohms", out _));
        // No file was made under the Latin-1 name, so not-found is the right answer; this run
        // checks only how the name is shown.
        Assert.Equal("not-found", lines[1].GetProperty("errorCode").GetString());

        var plain = CliRun.Of("photo", broken, latin);
        // A plain line has no escapes, so the line break in the name becomes U+FFFD, which keeps
        // the output to one line a file.
        Assert.StartsWith(Path.Combine(_folder, "two\uFFFDlines.jpg: "), Assert.Single(plain.OutLines));
        Assert.Equal($"resistor: {_folder}/foto\uFFFD.jpg: {PhotoTexts.Portuguese.LoadErrors[PhotoLoadError.NotFound]}", Assert.Single(plain.ErrorLines));
    }

    [Fact]
    public void The_tool_opens_a_file_named_in_bytes_that_are_no_utf8_by_those_bytes()
    {
        var (path, truth) = ReadablePhoto();
        // ProcessStartInfo takes arguments as strings and cannot carry these bytes, so a shell
        // makes them with printf: octal 347 and 343 are 0xE7 and 0xE3. Exit 9 tells a failed copy
        // from a failure of the tool, 2>&1 puts its errors into the captured output, and the exit
        // code is saved before rm overwrites it.
        var info = new System.Diagnostics.ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add("-c");
        // The shell makes the name, as a file from a Latin-1 archive has it, hands the tool those bytes and removes it after.
        info.ArgumentList.Add("name=\"$(printf 'foto\\347\\343o.jpg')\" && cp \"$1\" \"$name\" || exit 9; \"$0\" \"$2\" photo --json \"$name\" 2>&1; code=$?; rm -f \"$name\"; exit $code");
        // After the script, sh -c takes the next arguments as $0, $1 and $2, so the order matters:
        // the dotnet host, the photo to copy, the tool's dll.
        info.ArgumentList.Add(Harness.ShellRedirect.DotnetHost);
        info.ArgumentList.Add(path);
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ResistorCalculator.Cli.dll"));
        info.WorkingDirectory = _folder;
        using var process = System.Diagnostics.Process.Start(info)!;
        // The output is read to its end before the wait: a child that fills the pipe would block,
        // and waiting first would then run into the timeout.
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.True(process.ExitCode == 0, output);
        var line = JsonDocument.Parse(output).RootElement;
        // Each of the two bytes becomes its own U+FFFD. The right bands below show that the file
        // was opened by its real bytes, since no file has the name as shown.
        Assert.Equal("foto\uFFFD\uFFFDo.jpg", line.GetProperty("file").GetString());
        Assert.Equal(truth.Bands.Select(ColourWords.Of), line.GetProperty("bands").EnumerateArray().Select(b => b.GetString()));
    }

    /// <summary>
    /// An option alone does not count as a file, and an unknown option is bad usage even with a
    /// file name after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "photo" }, "needs at least one file")]
    [InlineData(new[] { "photo", "--json" }, "needs at least one file")]
    [InlineData(new[] { "photo", "--fast", "a.jpg" }, "unknown option '--fast'")]
    public void Bad_usage_exits_2(string[] args, string message)
    {
        var run = CliRun.InEnglish(args);
        Assert.Equal((ExitCode.Usage, ""), (run.ExitCode, run.Out));
        Assert.Contains(message, run.Error);
    }
}
