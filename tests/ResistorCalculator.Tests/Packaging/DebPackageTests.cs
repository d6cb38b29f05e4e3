/*
 * Inspects the unpacked package and runs its programs. The collection fixture builds the .deb
 * once, unpacks it and links in the machine's own fonts, and the tests share that result through
 * the package parameter. DebPackage.Run throws on a non-zero exit code, so a bare call to a
 * validator is an assertion in itself. PackageFact skips the tests where the packaging tools or
 * the virtual display are missing.
 */
using System.Text.RegularExpressions;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Packaging;

/// <summary>The .deb holds everything the app needs, declares what it loads, and the installed app runs.</summary>
[Collection(DebPackageCollection.Name)]
public sealed partial class DebPackageTests(DebPackage package)
{
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256];

    [PackageFact]
    public void The_package_holds_the_binary_fonts_launcher_entry_and_hicolor_icons()
    {
        var lib = Path.Combine(package.Root, "usr", "lib", DebPackage.Name);
        Assert.True(File.Exists(Path.Combine(lib, "libraylib.so")));
        // The faces are fonts-dejavu-core's own files, reached through links, byte for byte those the app was built with.
        foreach (var font in new[] { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf" })
        {
            var shipped = new FileInfo(Path.Combine(lib, "Assets", "Fonts", font));
            // From usr/lib, the package folder, Assets and Fonts, four steps up reach usr, so the
            // relative link resolves inside the unpacked root as well as on an installed system.
            // There the fixture has made a link to the machine's own font where the package lacks
            // the file, which lets the bytes be read on the next line.
            Assert.Equal($"../../../../share/fonts/truetype/dejavu/{font}", shipped.LinkTarget);
            Assert.Equal(File.ReadAllBytes(Path.Combine(DebPackage.RepositoryRoot(), "src", "ResistorCalculator.Desktop", "Assets", "Fonts", font)), File.ReadAllBytes(shipped.FullName));
        }
        Assert.All(IconSizes, size =>
            Assert.True(File.Exists(Path.Combine(package.Root, "usr", "share", "icons", "hicolor", $"{size}x{size}", "apps", DebPackage.Name + ".png")), $"no {size}x{size} icon"));
        Assert.StartsWith("<?xml", File.ReadAllText(Path.Combine(package.Root, "usr", "share", "icons", "hicolor", "scalable", "apps", DebPackage.Name + ".svg")));

        var entry = Path.Combine(package.Root, "usr", "share", "applications", DebPackage.Name + ".desktop");
        // The result is not needed: a validation error ends in a non-zero exit code, and Run turns
        // that into an exception carrying the tool's messages.
        DebPackage.Run("desktop-file-validate", [entry], package.Root, TimeSpan.FromSeconds(30));
        var text = File.ReadAllText(entry);
        Assert.Contains($"Icon={DebPackage.Name}\n", text);
        Assert.Contains($"StartupWMClass={DebPackage.Name}\n", text);
        Assert.Contains("MimeType=image/jpeg;image/png;image/bmp;image/gif;\n", text);

        var metainfo = Assert.Single(Directory.GetFiles(Path.Combine(package.Root, "usr", "share", "metainfo"), "*.metainfo.xml"));
        // The network is not asked: the screenshots' addresses are checked where they are published.
        DebPackage.Run("appstreamcli", ["validate", "--pedantic", "--no-net", metainfo], package.Root, TimeSpan.FromMinutes(1));
        // The metadata must list a release for the version compiled into the app, so raising the
        // version without adding an entry fails here.
        Assert.Contains($"<release version=\"{AppInfo.Version}\"", File.ReadAllText(metainfo));
    }

    [PackageFact]
    public void Every_declared_dependency_is_installed_here_and_the_binary_finds_every_library_it_links()
    {
        var depends = package.Field("Depends");
        foreach (var name in new[] { "libx11-6", "libgl1", "libxrandr2", "libxi6", "libxcursor1", "libxinerama1", "fonts-dejavu-core" })
            Assert.Contains(name, depends);
        // The C library's version is the one the binaries' symbols need, and the tool needs no culture data.
        Assert.Matches(@"(^|, )libc6 \(>= 2\.\d+\)", depends);
        Assert.DoesNotContain("libicu", depends);

        // Commas part requirements that must all hold, and bars part alternatives of which one is
        // enough: "a | b, c" needs c and either a or b. Only names are looked up; version bounds
        // are cut off and not compared.
        foreach (var group in depends.Split(',', StringSplitOptions.TrimEntries))
        {
            var alternatives = group.Split('|', StringSplitOptions.TrimEntries).Select(a => PackageName().Match(a).Value).ToArray();
            Assert.True(alternatives.Any(IsInstalled), $"none of {group} is installed");
        }

        var lib = Path.Combine(package.Root, "usr", "lib", DebPackage.Name);
        // ldd reports an unresolved library as "not found" in its ordinary output, so the text has
        // to be searched as well as the exit code checked.
        foreach (var file in new[] { DebPackage.Name, "libraylib.so" })
            Assert.DoesNotContain("not found", DebPackage.Run("ldd", [Path.Combine(lib, file)], lib, TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain("not found", DebPackage.Run("ldd", [package.Tool], lib, TimeSpan.FromSeconds(30)));
    }

    [PackageFact]
    public void The_installed_tool_reads_bands_in_the_language_of_the_locale()
    {
        // Null removes a variable from the child's environment. LC_ALL and LC_MESSAGES take
        // precedence over LANG, so a value inherited from the machine would otherwise decide the
        // language.
        string Run(string locale, params string[] args) => DebPackage.Run(package.Tool, args, package.Root, TimeSpan.FromSeconds(30),
            new Dictionary<string, string?> { ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANG"] = locale });

        Assert.Equal($"resistor {AppInfo.Version} (Resistor Calculator)\n", Run("en_US.UTF-8", "--version"));
        // Brown and black give 10, orange multiplies by 1000 and gold is 5%, hence 10 kΩ ±5%. The
        // next case passes the same English names under a Portuguese locale: only the output
        // changes language.
        Assert.Equal("10 k\u2126 \u00B15% (brown black orange gold)\n", Run("en_US.UTF-8", "decode", "brown", "black", "orange", "gold"));
        Assert.Equal("10 k\u2126 \u00B15% (marrom preto laranja dourado)\n", Run("pt_BR.UTF-8", "decode", "brown", "black", "orange", "gold"));
        // 472 reads as 47 followed by two zeros, 4700 ohms. The JSON is expected with English
        // names even under the Portuguese locale.
        Assert.Equal("{\"code\":\"472\",\"ohms\":\"4700\",\"readings\":[{\"system\":\"three-digit\",\"ohms\":\"4700\"}]}\n",
            Run("pt_BR.UTF-8", "smd", "--json", "472"));
    }

    [PackageFact]
    public void The_installed_binary_answers_version_without_a_display()
    {
        // Both display variables are removed, so the command must answer before it needs a window.
        // LC_ALL fixes the language of the expected text.
        var output = DebPackage.Run(package.Command, ["--version"], package.Root, TimeSpan.FromSeconds(30),
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = "pt_BR.UTF-8" });

        Assert.Equal($"Calculadora de Resistores {AppInfo.Version}\n", output);
        Assert.Equal(AppInfo.Version, package.Field("Version"));
    }

    [PackageFact]
    public void The_installed_app_opens_its_window_with_its_class_under_a_virtual_display()
    {
        // Declared before the app, the server is disposed after it, so the display outlasts the
        // process that draws on it.
        using var server = XvfbServer.Start();
        var info = new System.Diagnostics.ProcessStartInfo(package.Command) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = server.Display;
        using var app = System.Diagnostics.Process.Start(info)!;
        try
        {
            // With --sync, xdotool waits for a visible window of this class, so no sleep is
            // needed, and the timeout bounds a start that never shows one. The class is the one
            // the desktop entry gives as StartupWMClass. Several ids may come back; the first is
            // used.
            var window = ExternalTool.Run("xdotool", ["search", "--sync", "--onlyvisible", "--class", DebPackage.Name], server.Display, TimeSpan.FromSeconds(20))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).First().Trim();
            Assert.Contains("Calculadora de Resistores", ExternalTool.Run("xprop", ["-id", window, "WM_NAME"], server.Display));
            Assert.False(app.HasExited);
        }
        finally
        {
            // Runs after a failed assertion too, so no app process is left behind; waiting lets it
            // end before the display server is disposed.
            app.Kill(entireProcessTree: true);
            app.WaitForExit();
        }
    }

    private static bool IsInstalled(string name)
    {
        try
        {
            return DebPackage.Run("dpkg-query", ["-W", "-f=${Status}", name], "/", TimeSpan.FromSeconds(30)).Contains("installed", StringComparison.Ordinal);
        }
        catch (InvalidOperationException)
        {
            // dpkg-query exits with an error for a package it does not know, which Run reports as
            // this exception. A timeout is another type and still fails the test.
            return false;
        }
    }

    /// <summary>
    /// Takes the leading package name and stops at the first other character, so "libc6 (&gt;=
    /// 2.34)" gives "libc6".
    /// </summary>
    [GeneratedRegex(@"^[a-z0-9][a-z0-9+.\-]*")]
    private static partial Regex PackageName();
}
