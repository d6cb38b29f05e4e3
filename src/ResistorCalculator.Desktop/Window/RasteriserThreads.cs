using System.Globalization;
using System.Runtime.InteropServices;

namespace ResistorCalculator.Desktop.Window;

/// <summary>
/// Caps the threads of Mesa's software rasteriser (llvmpipe), unless the user has chosen a number. llvmpipe
/// wakes every one of its threads for every frame and waits for them all, however little the frame draws:
/// with a thread for each of 15 cores, that wake and wait was most of the CPU of a pulse step that redraws
/// one button. Four threads still draw a whole window in about the time fifteen take on a busy machine, and
/// llvmpipe draws the same pixels whatever their number. Other drivers ignore the setting.
/// </summary>
internal static partial class RasteriserThreads
{
    private const string Variable = "LP_NUM_THREADS";
    private const int Most = 4;

    /// <summary>
    /// Sets the cap in the process's environment, where the driver reads it when the window's GL context is made;
    /// call before then, while no other thread reads the environment.
    /// </summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        var threads = Math.Clamp(Environment.ProcessorCount, 1, Most).ToString(CultureInfo.InvariantCulture);
        try
        {
            // A value the user set stays: the call never overwrites.
            setenv(Variable, threads, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
