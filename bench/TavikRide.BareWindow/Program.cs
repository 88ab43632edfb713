using Raylib_cs;

// The yardstick for the game's start-up and memory: the same window library, a window of the
// game's size cleared each frame, nothing else. Prints when its first frame is on screen.
int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 120;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "bare window");
Raylib.SetTargetFPS(60);
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (i == 0) Console.Error.WriteLine("First frame");
}
Raylib.CloseWindow();
