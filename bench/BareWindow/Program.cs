using System.Diagnostics;
using Raylib_cs;

// Busy-renders at 60 fps like a plain raylib program; reports the first presented frame once.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(480, 854, "Bare window");
Raylib.SetTargetFPS(60);
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    Raylib.DrawText("Hello", 20, 20, 20, Color.Black);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"first-frame-ms: {ms:F0}");
    }
}
Raylib.CloseWindow();
