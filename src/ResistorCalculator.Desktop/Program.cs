using ResistorCalculator.App;
using ResistorCalculator.Desktop.CommandLine;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;

// Help, version and usage errors answer before anything touches the display.
var launch = AppCommandLine.Parse(args, SystemLanguage.Current());
if (launch.Answer(Console.Out, Console.Error) is { } exitCode) return exitCode;

return DesktopApp.Run(loop =>
{
    var session = new AppSession(TimeProvider.System, new AppPlatform(new XdgUrlOpener(), new TextWriterLog(), loop.Touch, loop.Clipboard, new AppSettings(), SystemLanguage.Current()));
    session.QuitRequested += loop.RequestClose;
    // Work posted from other threads (an opener's answer) must end the window's wait for input.
    session.Runtime.WakeRequested += loop.Wake;
    return new AppWindowClient(session);
}, Console.Error);
