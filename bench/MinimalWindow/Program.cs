using Raylib_cs;

// The baseline of bench/idle-map.sh: a Raylib window opened the way the game opens its own (resizable, vertical sync
// asked for, 1280 × 720) that only clears and presents, at the game's frame rate, until it is stopped.
int rate = args.Length > 0 && int.TryParse(args[0], out int asked) && asked > 0 ? asked : 60;
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "Minimal window");
Raylib.SetTargetFPS(rate);
Console.WriteLine($"[MinimalWindow] Clearing and presenting at {rate} frames a second.");
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkGreen);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
