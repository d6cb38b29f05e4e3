using ResistorCalculator.Engine;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.App;

/// <summary>What the machine gives the app: the URL opener, the log, touch input, the clipboard and the build's settings.</summary>
public sealed record AppPlatform(IUrlOpener Urls, IDebugLog Log, ITouchInput Touch, IClipboard? Clipboard, AppSettings Settings);
