using ResistorCalculator.Ads.Local;
using ResistorCalculator.App;
using ResistorCalculator.Desktop.CommandLine;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Engine;
using ResistorCalculator.Os;
using ResistorCalculator.Texts;

// Help, version and usage errors answer before anything touches the display. A window needs no console
// before the first frame: making its writers takes longer than the display check.
// A photo named in bytes that are no UTF-8 is opened by those bytes.
var launch = AppCommandLine.Parse(RawArguments.Of(args), SystemLanguage.Current());
if (!launch.OpensWindow && launch.Answer(Console.Out, Console.Error) is { } exitCode) return exitCode;

return DesktopApp.Run(loop =>
{
    var time = TimeProvider.System;
    var settings = new AppSettings();
    // No ad network serves a desktop: the local layer shows demonstration ads for the build's ad units.
    var ads = new LocalAdSdk(time, LocalAdSettings.Of(settings));
    // The desktop's own file chooser through the portal, else GNOME's or KDE's dialog program; else the path field.
    var files = new FileChooserChain(new PortalFileChooser(), DialogProgramChooser.Zenity(), DialogProgramChooser.Kdialog());
    var platform = new AppPlatform(new XdgUrlOpener(), new TextWriterLog(), loop.Touch, loop.Clipboard, settings, SystemLanguage.Current(), files);
    var session = new AppSession(time, platform, ads, ads.Overlay);
    if (launch.PhotoPath is { } photo) session.OpenPhoto(photo);
    session.QuitRequested += loop.RequestClose;
    // Work posted from other threads (an opener's answer) must end the window's wait for input.
    session.Runtime.WakeRequested += loop.Wake;
    return new AppWindowClient(session);
    // A start-up failure's line must not itself fail on a closed or full standard error.
}, () => new GuardedWriter(Console.Error));
