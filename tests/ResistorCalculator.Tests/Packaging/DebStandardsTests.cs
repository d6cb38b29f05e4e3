/*
 * Judges a built Debian package from the outside. The tests take the .deb file, its file tree and
 * its command-line tool from the shared DebPackage fixture, then compare them with the repository
 * or hand them to lintian, man and Debian's update-mime. Captured starts lintian, man and the
 * packaged tool in a fixed language and returns the exit code with both streams, while update-mime
 * goes through DebPackage.Run. What a test has to write goes into a temporary directory, so the
 * package tree stays as the other tests expect it.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ResistorCalculator.Tests.Packaging;

/// <summary>The .deb as Debian's tools judge it: lintian, the copyright file, the manual pages and the mailcap trigger.</summary>
[Collection(DebPackageCollection.Name)]
public sealed partial class DebStandardsTests(DebPackage package)
{
    private static readonly string[] ShippedProjects = ["Core", "Desktop", "Cli"];

    [PackageFact]
    public void Lintian_finds_no_error_and_no_warning_even_pedantic()
    {
        // A display limit of 0 lifts lintian's cap on how often one tag is printed, so no
        // occurrence is cut from the output that is searched below.
        var tags = Captured("lintian", "--pedantic", "--display-info", "--tag-display-limit", "0", package.DebFile);

        Assert.DoesNotContain(tags.Out.Split('\n'), line => line.StartsWith("E: ", StringComparison.Ordinal) || line.StartsWith("W: ", StringComparison.Ordinal));
    }

    [PackageFact]
    public void The_copyright_file_is_machine_readable_and_covers_every_shipped_library_the_fonts_and_the_photos_the_model_was_fitted_on()
    {
        var copyright = File.ReadAllText(Path.Combine(package.Root, "usr", "share", "doc", DebPackage.Name, "copyright"));

        // The closing newline makes this the whole first line, not merely the start of a longer
        // one.
        Assert.StartsWith("Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/\n", copyright);
        var repository = DebPackage.RepositoryRoot();
        // Versions are kept centrally, apart from the references. ToDictionary throws on a package
        // listed twice, and the lookup further down throws on a reference with no central version,
        // so either one fails the test.
        var versions = XDocument.Load(Path.Combine(repository, "Directory.Packages.props")).Descendants("PackageVersion")
            .ToDictionary(p => (string)p.Attribute("Include")!, p => (string)p.Attribute("Version")!);
        // Every package the shipped projects reference is compiled in or shipped beside them.
        var shipped = ShippedProjects
            .SelectMany(project => XDocument.Load(Path.Combine(repository, "src", $"ResistorCalculator.{project}", $"ResistorCalculator.{project}.csproj")).Descendants("PackageReference"))
            .Select(reference => (string)reference.Attribute("Include")!).Distinct().ToArray();
        // Assert.All passes on an empty list, so without this line finding no references at all
        // would look like full coverage.
        Assert.NotEmpty(shipped);
        Assert.All(shipped, id => Assert.Matches($@"\nFiles: {Regex.Escape(id.ToLowerInvariant())}/{Regex.Escape(versions[id])}/", copyright));
        Assert.Contains("\nFiles: src/ResistorCalculator.Desktop/Assets/Fonts/*\n", copyright);
        foreach (var credit in new[] { "rig128", "resistor_detection_combined_with_ceramic_caps", "CC BY 4.0", "Raif Bayır, Eralp Özcan and\n İlker Önalan", "ODbL v1.0" })
            Assert.Contains(credit, copyright);
        // Each licence named is given in full.
        foreach (Match named in LicenseField().Matches(copyright))
            foreach (var licence in named.Groups[1].Value.Split(" or "))
                Assert.Contains($"\nLicense: {licence}\n ", copyright);
    }

    [PackageFact]
    public void The_manual_pages_are_the_programs_help_and_man_reads_them_without_a_warning()
    {
        // The search goes through all subfolders, so pages in language folders would count as
        // well. Adding or dropping a page means changing the number below.
        var pages = Directory.GetFiles(Path.Combine(package.Root, "usr", "share", "man"), "*.1.gz", SearchOption.AllDirectories);
        Assert.Equal(4, pages.Length);
        foreach (var page in pages)
        {
            // With -l man reads this very file instead of searching for an installed page by name.
            // Its warnings go to standard error, which is why that stream must be empty.
            var shown = Captured("man", "--warnings", "-E", "UTF-8", "-l", page);
            Assert.Equal("", shown.Errors);
            Assert.Equal(0, shown.Code);
        }

        var resistor = Captured("man", "-E", "UTF-8", "-l", Path.Combine(package.Root, "usr", "share", "man", "man1", "resistor.1.gz")).Out;
        foreach (var command in new[] { "decode", "encode", "smd", "photo" })
        {
            // The first help line without its "Usage: " start must appear in the page. Captured
            // runs the tool in English, which the cut of a fixed length relies on.
            var usage = Captured(package.Tool, command, "--help").Out.Split('\n')[0];
            Assert.Contains(usage["Usage: ".Length..], Flat(resistor));
        }
    }

    [PackageFact]
    public void Installing_offers_the_app_for_photos_but_leaves_mailcap_as_it_was()
    {
        // Debian's update-mime, which the mailcap package runs when a launcher entry is installed, run on the
        // package's files and writing its own copy: what /etc/mailcap would become.
        var work = Directory.CreateTempSubdirectory("resistor-mailcap-");
        try
        {
            // Runs a copy of update-mime whose paths point into the work directory, and returns
            // the mailcap it writes for the given launcher folder.
            string MailcapAfterInstall(string applications)
            {
                var mailcap = Path.Combine(work.FullName, "mailcap");
                // The second call must not start from the first one's result. Delete does nothing
                // when the file is not there yet.
                File.Delete(mailcap);
                // The paths are replaced together with their quotes, so "/etc/mailcap" does not
                // also match the start of "/etc/mailcap.order". Nothing here creates the order and
                // conf files, which keeps the machine's own settings out of the result.
                var script = File.ReadAllText("/usr/sbin/update-mime")
                    .Replace("\"/etc/mailcap\"", $"\"{mailcap}\"")
                    .Replace("\"/etc/mailcap.order\"", $"\"{Path.Combine(work.FullName, "order")}\"")
                    .Replace("\"/etc/update-mime.conf\"", $"\"{Path.Combine(work.FullName, "conf")}\"")
                    .Replace("\"/usr/lib/mime/packages\"", $"\"{Path.Combine(package.Root, "usr", "lib", "mime", "packages")}\"")
                    .Replace("\"/usr/share/applications\"", $"\"{applications}\"");
                var copy = Path.Combine(work.FullName, "update-mime");
                File.WriteAllText(copy, script);
                DebPackage.Run("perl", [copy], work.FullName, TimeSpan.FromMinutes(1));
                return File.ReadAllText(mailcap);
            }

            var entries = Path.Combine(package.Root, "usr", "share", "applications");
            Assert.DoesNotContain(DebPackage.Name, MailcapAfterInstall(entries));

            // The same entry from a package without the mailcap file would be made the viewer of every image type it names.
            var other = Directory.CreateDirectory(Path.Combine(work.FullName, "applications")).FullName;
            // Content stays the same and the file name changes. This is the counter-check: it
            // shows that update-mime does act on such an entry, so the absence asserted above
            // comes from the package's own files.
            File.Copy(Path.Combine(entries, DebPackage.Name + ".desktop"), Path.Combine(other, "other-viewer.desktop"));
            Assert.Contains("\nimage/gif; calculadora-de-resistores %s;", MailcapAfterInstall(other));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>
    /// man wraps long lines, so each run of white space becomes one space before a usage line is
    /// searched for.
    /// </summary>
    private static string Flat(string page) => Regex.Replace(page, @"\s+", " ");

    private static (int Code, string Out, string Errors) Captured(string file, params string[] arguments)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // The programs choose their language by the variable alone; man needs a locale the machine has.
        info.Environment["LANG"] = file == "man" ? "C.UTF-8" : "en_US.UTF-8";
        // LC_ALL and LC_MESSAGES take precedence over LANG, so values inherited from the test
        // machine would undo the choice above.
        info.Environment.Remove("LC_ALL");
        info.Environment.Remove("LC_MESSAGES");
        info.Environment["MANPAGER"] = "cat";
        // A fixed width keeps the page's layout independent of the terminal the tests run in.
        info.Environment["MANWIDTH"] = "200";
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs. A child that fills a pipe nobody empties
        // would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), $"{file} did not finish");
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Matches a License field whose next line is not indented, that is, one that names licences
    /// without giving their text. "License: A or B" yields two names, and each needs a field of its
    /// own followed by indented text.
    /// </summary>
    [GeneratedRegex(@"\nLicense: ([^\n]+)\n(?! )")]
    private static partial Regex LicenseField();
}
