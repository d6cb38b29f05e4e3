using System.Globalization;

namespace PhotoBench;

/// <summary>
/// How busy the machine was while a figure was taken: the cores, the load average, and how many cores other
/// processes kept busy in the meantime (the machine's busy time less this process's and its children's), so a
/// figure taken on a shared machine says what it shared it with.
/// </summary>
internal sealed class MachineLoad
{
    /// <summary>Linux counts both files' times in clock ticks of 1/100 s on every architecture it runs on.</summary>
    private const double TicksPerSecond = 100;

    /// <summary>The busy columns of /proc/stat's first line: user, nice, system, irq, softirq, steal.</summary>
    private static readonly int[] BusyColumns = [1, 2, 3, 6, 7, 8];

    private readonly long _machineBusy = MachineBusyTicks();
    private readonly long _ownBusy = OwnBusyTicks();
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Starts counting from now.</summary>
    public static MachineLoad Start() => new();

    /// <summary>The cores other processes used on average since <see cref="Start"/>.</summary>
    public double OthersCores()
    {
        var others = MachineBusyTicks() - _machineBusy - (OwnBusyTicks() - _ownBusy);
        return Math.Max(0, others / TicksPerSecond / _watch.Elapsed.TotalSeconds);
    }

    /// <summary>The line that states the machine: its cores and the load average over 1, 5 and 15 minutes.</summary>
    public static string Describe()
    {
        var average = File.Exists("/proc/loadavg") ? string.Join(" / ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        return $"machine: {Environment.ProcessorCount} cores; load average {average} (1, 5, 15 min) before the bench";
    }

    /// <summary>Every core's time busy (user, nice, system, interrupts, steal) from the first line of /proc/stat.</summary>
    private static long MachineBusyTicks()
    {
        if (!File.Exists("/proc/stat")) return 0;
        var cells = File.ReadLines("/proc/stat").First().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return BusyColumns.Sum(i => long.Parse(cells[i], CultureInfo.InvariantCulture));
    }

    /// <summary>This process's time on the cores and that of the children it waited for, from /proc/self/stat.</summary>
    private static long OwnBusyTicks()
    {
        if (!File.Exists("/proc/self/stat")) return 0;
        // The name in parentheses may hold spaces: the fields are counted from after it, utime being the 14th of the line.
        var stat = File.ReadAllText("/proc/self/stat");
        var cells = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return Enumerable.Range(11, 4).Sum(i => long.Parse(cells[i], CultureInfo.InvariantCulture));
    }
}
