namespace ResistorCalculator.Desktop.Window;

/// <summary>The app cannot start: no display, or a missing or broken font file. The message is one line for the user.</summary>
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
