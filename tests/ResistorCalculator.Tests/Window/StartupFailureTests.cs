/*
 * Runs the app as a separate process in surroundings that must stop it from starting, and checks
 * its exit code and both output streams. Three causes are covered: a display that is missing or
 * unreachable, a paused X server, and a damaged font. Each test prepares the fault, calls RunApp
 * with the environment to use, and passes the result to AssertOneLineFailure. The font tests work
 * on a temporary copy of the app made by CopyApp, so the build output shared with other tests
 * stays intact.
 */
using System.Diagnostics;
using ResistorCalculator.Texts;

namespace ResistorCalculator.Tests.Window;

/// <summary>An app that cannot start says why in one line for the user and exits with an error, never with a stack trace.</summary>
public sealed class StartupFailureTests
{
    private const string Regular = "DejaVuSans.ttf";
    private const string Bold = "DejaVuSans-Bold.ttf";

    /// <summary>
    /// Each row gives DISPLAY (null removes it), LANG and the language expected: the en_ locales
    /// give English, with or without an encoding suffix, while pt_BR and C give Portuguese.
    /// </summary>
    public static TheoryData<string?, string, Language> Displays => new()
    {
        { null, "pt_BR.UTF-8", Language.Portuguese },
        { null, "en_US.UTF-8", Language.English },
        { DeadDisplay(), "C", Language.Portuguese },
        { DeadDisplay(), "en_GB", Language.English },
        { "not-a-display", "pt_BR.UTF-8", Language.Portuguese },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Without_a_usable_display_the_app_prints_one_line_in_its_language_and_exits_with_an_error(string? display, string locale, Language language)
    {
        var (code, output, errors) = RunApp(AppContext.BaseDirectory, info =>
        {
            // A child process inherits the test host's environment, so a Wayland session there
            // must be hidden for DISPLAY alone to decide the outcome.
            info.Environment.Remove("WAYLAND_DISPLAY");
            if (display is null) info.Environment.Remove("DISPLAY");
            else info.Environment["DISPLAY"] = display;
            info.Environment["LANG"] = locale;
        });

        var texts = UiTexts.For(language);
        var reason = display is null ? texts.DisplayNotSet : texts.CannotConnect(display);
        AssertOneLineFailure(code, output, errors, texts.CannotOpenWindow(reason), texts);
        // Stricter than the shared check: the whole error output, apart from surrounding white
        // space, must equal the localised message.
        Assert.Equal(texts.StartupFailure(texts.CannotOpenWindow(reason)), errors.Trim());
    }

    [WindowFact]
    public void With_a_stopped_display_server_the_app_gives_up_after_a_few_seconds_in_one_line()
    {
        using var server = XvfbServer.Start();
        // The server is paused only once it has started, so its display exists but gives no reply;
        // the wording expected is DisplayNotAnswering, not CannotConnect.
        server.Pause();
        try
        {
            var (code, output, errors) = RunApp(AppContext.BaseDirectory, info =>
            {
                info.Environment["DISPLAY"] = server.Display;
                info.Environment["LANG"] = "en_US.UTF-8";
            });

            var texts = UiTexts.English;
            AssertOneLineFailure(code, output, errors, texts.CannotOpenWindow(texts.DisplayNotAnswering(server.Display)), texts);
        }
        finally
        {
            // Runs before the using disposes the server, so it is no longer paused when it is shut
            // down.
            server.Resume();
        }
    }

    /// <summary>
    /// Each row holds a description for the failure message, the action that spoils the copied
    /// fonts folder, a fragment of the expected reason and the file to be named. With the whole
    /// folder missing, the regular face is the one reported.
    /// </summary>
    public static TheoryData<string, Action<string>, string, string> BrokenFonts => new()
    {
        { "the regular face deleted", fonts => File.Delete(Path.Combine(fonts, Regular)), "font file not found", Regular },
        { "the bold face cut short", fonts => Truncate(Path.Combine(fonts, Bold)), "unusable font file", Bold },
        { "the regular face overwritten by a web page", fonts => File.WriteAllText(Path.Combine(fonts, Regular), "<html>404</html>"), "not a TrueType font", Regular },
        { "a folder where the bold face should be", fonts => ReplaceByFolder(Path.Combine(fonts, Bold)), "cannot read font file", Bold },
        { "the fonts folder missing", fonts => Directory.Delete(fonts, recursive: true), "font file not found", Regular },
        { "glyphs damaged with the checksum rewritten", fonts => Damage(Path.Combine(fonts, Regular)), "not the font the app was built with", Regular },
    };

    [WindowTheory]
    [MemberData(nameof(BrokenFonts))]
    public void With_a_broken_font_the_app_names_the_file_in_one_line_and_exits_with_an_error(string damage, Action<string> spoil, string reason, string file)
    {
        using var server = XvfbServer.Start();
        var copy = Directory.CreateTempSubdirectory("resistor-install-");
        try
        {
            CopyApp(AppContext.BaseDirectory, copy.FullName);
            // The copy is complete before it is spoilt, and spoilt before the app starts.
            spoil(Path.Combine(copy.FullName, "Assets", "Fonts"));

            // The reasons below are the English wording.
            var (code, output, errors) = RunApp(copy.FullName, info =>
            {
                info.Environment["DISPLAY"] = server.Display;
                info.Environment["LANG"] = "en_US.UTF-8";
            });

            AssertOneLineFailure(code, output, errors, reason, UiTexts.English);
            Assert.True(errors.Contains(file, StringComparison.Ordinal), $"{damage}: the line names no file: {errors}");
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static void AssertOneLineFailure(int code, string output, string errors, string reason, UiTexts texts)
    {
        Assert.Equal(1, code);
        Assert.Equal("", output);
        // Dropping empty entries ignores the final newline, so one message counts as one line,
        // while a stack trace would add more and fail.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(texts.AppName + ": ", line);
        Assert.Contains(reason, line);
        Assert.DoesNotContain("Exception", line);
    }

    /// <summary>A display number no X server answers on: none holds its socket or lock file.</summary>
    private static string DeadDisplay()
    {
        var sockets = Path.Combine(Path.GetTempPath(), ".X11-unix");
        // Counts up from 31000 past each number with a socket or lock file: if only X31000 exists,
        // the result is :31001. Nothing is reserved, so two calls may return the same number.
        var number = 31_000;
        while (File.Exists(Path.Combine(sockets, $"X{number}")) || File.Exists(Path.Combine(Path.GetTempPath(), $".X{number}-lock"))) number++;
        return $":{number}";
    }

    /// <summary>What the app needs from a build output: its assemblies, the native library for this machine and the fonts.</summary>
    private static void CopyApp(string from, string to)
    {
        // The prefixes also match files beside the assemblies, such as a runtimeconfig.json; the
        // test assembly matches none and stays behind.
        foreach (var file in Directory.EnumerateFiles(from).Where(f => Path.GetFileName(f) is var name
                     && (name.StartsWith("ResistorCalculator.Desktop", StringComparison.Ordinal) || name.StartsWith("ResistorCalculator.Core", StringComparison.Ordinal) || name == "Raylib-cs.dll")))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in new[] { "Assets", Path.Combine("runtimes", "linux-x64") })
            CopyFolder(Path.Combine(from, folder), Path.Combine(to, folder));
    }

    private static void CopyFolder(string from, string to)
    {
        // File.Copy needs an existing folder; this call also creates missing parents, such as
        // runtimes above linux-x64.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.EnumerateDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private static void Truncate(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Keeps the first half, rounded down: 5 bytes become 2. The start of the file survives, so
        // the fault is missing data, not a wrong header.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }

    private static void Damage(string path) => File.WriteAllBytes(path, Desktop.CarefulFontDamage.Apply(File.ReadAllBytes(path)));

    private static void ReplaceByFolder(string path)
    {
        // CreateDirectory throws when a file has that name, so the file goes first.
        File.Delete(path);
        Directory.CreateDirectory(path);
    }

    private static (int Code, string Output, string Errors) RunApp(string directory, Action<ProcessStartInfo> configure) =>
        Desktop.AppProcess.Run(directory, configure);
}
