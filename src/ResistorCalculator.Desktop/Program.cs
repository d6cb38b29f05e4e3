using ResistorCalculator.App;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine.Runtime;

return DesktopApp.Run(loop =>
{
    var session = new AppSession(TimeProvider.System, new AppPlatform(new XdgUrlOpener(), new TextWriterLog(), loop.Touch, loop.Clipboard, new AppSettings()));
    session.QuitRequested += loop.RequestClose;
    return new AppWindowClient(session);
}, Console.Error);
