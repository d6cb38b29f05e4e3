using ResistorCalculator.App;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;

return DesktopApp.Run(loop =>
{
    var session = new AppSession(TimeProvider.System, new AppPlatform(new XdgUrlOpener(), new TextWriterLog(), loop.Touch, loop.Clipboard, new AppSettings(), SystemLanguage.Current()));
    session.QuitRequested += loop.RequestClose;
    // Work posted from other threads (an opener's answer) must end the window's wait for input.
    session.Runtime.WakeRequested += loop.Wake;
    return new AppWindowClient(session);
}, Console.Error);
