using System.Globalization;

namespace Engine.Tests.Window;

/// <summary>
/// One of the few places for a window test process of a run: `dotnet test` starts every test project at once (as
/// many as the machine has build nodes), and each window process holds the shipped program, its textures and a
/// software renderer, so only <see cref="Count"/> of them open windows side by side and the others wait for a place.
/// A place is a locked file in the run's own folder, so it goes with its process however the process ends; a place
/// is taken only while the machine has memory for one more window (unless no other place is taken, so the run goes on).
/// </summary>
internal static class WindowTestSlot
{
    /// <summary>The window test processes that run side by side at most (the test projects' setting "WindowTestProcesses").</summary>
    public static int Count => AppContext.GetData("WindowTestProcesses") is string count && int.TryParse(count, out int n) && n > 0 ? n : 1;

    /// <summary>What one more window process needs free before it starts: its peak, with room to spare.</summary>
    const long NeededBytes = 3L << 30;

    static FileStream? held;

    /// <summary>Waits until this process has a place; a process that has one keeps it until it ends.</summary>
    public static void Take()
    {
        if (held != null) return;
        var folder = Folder();
        Directory.CreateDirectory(folder);
        while (true)
        {
            for (int i = 0; i < Count; i++)
            {
                if (TryLock(folder, i) is not { } place) continue;
                if (AvailableBytes() >= NeededBytes || !OthersHeld(folder, i))
                {
                    held = place;
                    return;
                }
                place.Dispose();
                break;
            }
            Thread.Sleep(500);
        }
    }

    static bool OthersHeld(string folder, int mine)
    {
        for (int i = 0; i < Count; i++)
        {
            if (i == mine) continue;
            using var free = TryLock(folder, i);
            if (free == null) return true;
        }
        return false;
    }

    /// <summary>The run's folder of places: beside its window pictures, so that two checkouts do not share them.</summary>
    static string Folder()
        => AppContext.GetData("WindowCaptures") is string captures && captures.Length > 0
            ? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(captures))!, "window-slots")
            : Path.Combine(Path.GetTempPath(), "window-test-slots");

    static FileStream? TryLock(string folder, int place)
    {
        try
        {
            return new FileStream(Path.Combine(folder, $"window-{place}.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The memory the kernel says is available (MemAvailable); the most there is where it cannot be read.</summary>
    static long AvailableBytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
                if (line.StartsWith("MemAvailable:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException) { }
        return long.MaxValue;
    }
}
