namespace ResistorCalculator.Engine;

/// <summary>Facts of this build that the about page shows; its name and description are texts of each language.</summary>
public static class AppInfo
{
    /// <summary>The version of this build as major.minor.patch.</summary>
    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
