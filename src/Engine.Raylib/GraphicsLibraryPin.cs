using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// Keeps the graphics driver's native libraries loaded for the life of the process. Closing a window lets the
/// windowing library unload the whole GL stack, but driver threads and thread-exit hooks can still jump into it
/// afterwards, which crashes the process at random; a process that opens several windows one after another
/// (the window tests) met that now and then. Pinning every library the first window mapped keeps them in place.
/// </summary>
internal static class GraphicsLibraryPin
{
    static readonly HashSet<string> Pinned = [];

    /// <summary>Loads once more every shared library now mapped into the process, so none is unmapped later.</summary>
    public static void PinMappedLibraries()
    {
        if (!OperatingSystem.IsLinux()) return;
        string[] lines;
        try { lines = File.ReadAllLines("/proc/self/maps"); }
        catch (IOException) { return; }
        foreach (var path in lines.Select(MappedFile).OfType<string>().Distinct())
            if (Pinned.Add(path)) NativeLibrary.TryLoad(path, out _);
    }

    /// <summary>The file of a line of the process's memory map when it is a shared library.</summary>
    static string? MappedFile(string line)
    {
        int slash = line.IndexOf('/');
        if (slash < 0) return null;
        var path = line[slash..];
        return path.Contains(".so") && !path.EndsWith("(deleted)") ? path : null;
    }
}
