using ResistorCalculator.Desktop;
using ResistorCalculator.Desktop.Demo;

return DesktopApp.Run(loop => new DemoClient(loop.Wake, TimeProvider.System, loop.Clipboard, loop.RequestClose), Console.Error);
