using ResistorCalculator.Desktop;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Host;
using ResistorCalculator.Host.Runtime;
using ResistorCalculator.Scenes;

return DesktopApp.Run(loop =>
{
    var session = new AppSession(TimeProvider.System, new AppPlatform(new XdgUrlOpener(), new TextWriterLog(), loop.Touch, loop.Clipboard, new AppSettings()));
    session.QuitRequested += loop.RequestClose;
    return new AppWindowClient(session);
}, Console.Error);
