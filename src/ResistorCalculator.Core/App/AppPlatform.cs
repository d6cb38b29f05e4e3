using ResistorCalculator.Engine;
using ResistorCalculator.Texts;

namespace ResistorCalculator.App;

/// <summary>What the machine gives the app: the URL opener, the log, touch input, the clipboard, the build's settings, the language to start in and the file chooser.</summary>
public sealed record AppPlatform(IUrlOpener Urls, IDebugLog Log, ITouchInput Touch, IClipboard? Clipboard, AppSettings Settings, Language Language = Language.Portuguese, IFileChooser? Files = null);
