using System.Diagnostics;
using Raylib_cs;

// The baseline: a plain raylib program. By default it busy-renders one text at 60 fps; with "pulse"
// it animates one rectangle a step every 30 ms, drawing each step once. Reports its first presented
// frame once, with the CPU time spent until then.
var pulse = args is ["pulse"];
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(480, 854, "Bare window");
Raylib.SetTargetFPS(pulse ? 0 : 60);
var first = true;
var step = 0;
var clock = Stopwatch.StartNew();
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    if (pulse)
    {
        var size = 100 + Math.Abs(step % 100 - 50);
        Raylib.DrawRectangle(240 - size / 2, 427 - size / 2, size, size, Color.Blue);
    }
    else Raylib.DrawText("Hello", 20, 20, 20, Color.Black);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"first-frame-ms: {(DateTime.Now - self.StartTime).TotalMilliseconds:F0}");
        Console.WriteLine($"first-frame-cpu-ms: {self.TotalProcessorTime.TotalMilliseconds:F0}");
    }
    if (pulse)
    {
        step++;
        var next = TimeSpan.FromMilliseconds(30 * step) - clock.Elapsed;
        if (next > TimeSpan.Zero) Thread.Sleep(next);
    }
}
Raylib.CloseWindow();
