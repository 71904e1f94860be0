using System.Globalization;

namespace Game.Desktop;

/// <summary>The program's switches: --headless, --frames N, --screenshot FILE, --data-dir DIR, --level N, --dev, --engine-launcher, --engine-level-hud, --editor [N], --robot, --map-editor, --test-code CODE, --event-day N, --map NAME.</summary>
public sealed record CommandLine(bool Headless, int Frames, string? ScreenshotPath, string? DataDirectory, int? Level, bool Development)
{
    public const int DefaultHeadlessFrames = 600;

    /// <summary>--engine-launcher: the development run starts the engine-UI launcher instead of the toolkit one.</summary>
    public bool EngineLauncher { get; init; }

    /// <summary>--editor [N]: the development run opens the level editor, on level N when given (0: the editor's own choice).</summary>
    public int? Editor { get; init; }

    /// <summary>--engine-level-hud: the development run opens levels with the engine-UI top bar, mascot and skip button.</summary>
    public bool EngineLevelHud { get; init; }

    /// <summary>--robot: the development run's level robot plays the level that --level N opens.</summary>
    public bool Robot { get; init; }

    /// <summary>--map-editor: the development run starts in the map-editor scene instead of the launch.</summary>
    public bool MapEditor { get; init; }

    /// <summary>--test-code CODE: the development run tries the debug access code once the start-up component exists.</summary>
    public string? TestCode { get; init; }

    /// <summary>--event-day N: the development run's event schedule stands at its day N (0 is its first day).</summary>
    public int? EventDay { get; init; }

    /// <summary>--map NAME: the development run puts the saved player on a later home map (Island, Downtown) with the maps before it built.</summary>
    public string? Map { get; init; }

    /// <summary>Why the switches cannot run together, or null when they can.</summary>
    public string? Conflict => Headless && ScreenshotPath != null
        ? "--screenshot needs the window: it cannot be used with --headless (run it under xvfb-run instead)."
        : null;

    public static CommandLine Parse(string[] args)
    {
        bool headless = false, dev = false, engineLauncher = false, engineLevelHud = false, robot = false, mapEditor = false;
        int frames = 0;
        int? level = null, editor = null, eventDay = null;
        string? screenshot = null, dataDir = null, testCode = null, map = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless": headless = true; break;
                case "--dev": dev = true; break;
                case "--engine-launcher": engineLauncher = true; break;
                case "--engine-level-hud": engineLevelHud = true; break;
                case "--robot": robot = true; break;
                case "--map-editor": mapEditor = true; break;
                case "--frames": frames = PositiveInt(args, ref i, "--frames"); break;
                case "--level": level = PositiveInt(args, ref i, "--level"); break;
                case "--editor": editor = OptionalPositiveInt(args, ref i); break;
                case "--screenshot": screenshot = Value(args, ref i, "--screenshot"); break;
                case "--data-dir": dataDir = Value(args, ref i, "--data-dir"); break;
                case "--test-code": testCode = Value(args, ref i, "--test-code"); break;
                case "--event-day": eventDay = NonNegativeInt(args, ref i, "--event-day"); break;
                case "--map": map = Value(args, ref i, "--map"); break;
                default: Console.Error.WriteLine($"Unknown switch '{args[i]}' ignored."); break;
            }
        }
        if (headless && frames == 0) frames = DefaultHeadlessFrames;
        return new CommandLine(headless, frames, screenshot, dataDir, level, dev) { EngineLauncher = engineLauncher, EngineLevelHud = engineLevelHud, Editor = editor, Robot = robot, MapEditor = mapEditor, TestCode = testCode, EventDay = eventDay, Map = map };
    }

    /// <summary>A positive number after the switch when the next argument is one, else 0 (nothing consumed).</summary>
    static int OptionalPositiveInt(string[] args, ref int i)
    {
        if (i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            i++;
            return n;
        }
        return 0;
    }

    static string? Value(string[] args, ref int i, string name)
    {
        if (i + 1 < args.Length) return args[++i];
        Console.Error.WriteLine($"{name} needs a value.");
        return null;
    }

    static int? NonNegativeInt(string[] args, ref int i, string name)
    {
        var text = Value(args, ref i, name);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return n;
        Console.Error.WriteLine($"{name} needs a number of days from 0; '{text}' ignored.");
        return null;
    }

    static int PositiveInt(string[] args, ref int i, string name)
    {
        var text = Value(args, ref i, name);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        Console.Error.WriteLine($"{name} needs a positive number; '{text}' ignored.");
        return 0;
    }
}
