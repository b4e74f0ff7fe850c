using System.Diagnostics;
using Raylib_cs;

namespace Brunora.Bench;

/// <summary>
/// The yardstick start-up is held against: a process that opens a raylib window as the game does,
/// clears and presents one frame, and prints how long after the process started that was.
/// </summary>
public static class BareWindow
{
    public const string Argument = "bare-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"{(DateTime.Now - process.StartTime).TotalMilliseconds:0}");
        Raylib.CloseWindow();
        return 0;
    }
}
