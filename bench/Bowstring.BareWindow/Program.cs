using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// A window as the plainest Raylib-cs program opens it, for the game's window figures to be read against:
//   startup        open, draw one frame, say so on standard output, close
//   frames N       draw N frames as fast as they come, then print each frame's time in milliseconds and,
//                  on a second line, the CPU milliseconds the process spent a frame (all its threads)
//   idle SECONDS   draw at 60 frames a second, as a bare program paced by Raylib does
var mode = args.Length > 0 ? args[0] : "startup";
var count = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
var (width, height) = (1280, 720);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "bare");
switch (mode)
{
    case "startup":
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        // The game logs the same words at its first frame; the start-up benchmark waits for them.
        Console.Out.WriteLine("First frame drawn.");
        Console.Out.Flush();
        break;
    case "frames":
        var times = new double[count];
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            times[i] = clock.Elapsed.TotalMilliseconds - start;
        }

        var cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / count;
        Console.Out.WriteLine(string.Join(' ', times.Select(t => t.ToString("F4", CultureInfo.InvariantCulture))));
        Console.Out.WriteLine(cpuPerFrame.ToString("F4", CultureInfo.InvariantCulture));
        break;
    case "idle":
        Raylib.SetTargetFPS(60);
        var until = Stopwatch.StartNew();
        while (until.Elapsed.TotalSeconds < count && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }

        break;
    default:
        Console.Error.WriteLine($"Unknown mode '{mode}': startup, frames N or idle SECONDS.");
        Raylib.CloseWindow();
        return 2;
}

Raylib.CloseWindow();
return 0;

