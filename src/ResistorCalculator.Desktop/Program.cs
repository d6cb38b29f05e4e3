using ResistorCalculator.App;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Desktop.Window;
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Texts;

return DesktopApp.Run(loop =>
{
    var session = new AppSession(TimeProvider.System, new AppPlatform(new XdgUrlOpener(), new TextWriterLog(), loop.Touch, loop.Clipboard, new AppSettings(), SystemLanguage.Current()));
    session.QuitRequested += loop.RequestClose;
    return new AppWindowClient(session);
}, Console.Error);
