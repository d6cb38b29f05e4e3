using ResistorCalculator.Host;
using ResistorCalculator.Host.Ui;

namespace ResistorCalculator.Scenes;

/// <summary>What the machine gives the app: the URL opener, the log, touch input, the clipboard and the build's settings.</summary>
public sealed record AppPlatform(IUrlOpener Urls, IDebugLog Log, ITouchInput Touch, IClipboard? Clipboard, AppSettings Settings);
