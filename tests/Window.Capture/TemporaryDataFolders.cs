using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Tests.Window;

/// <summary>
/// The data folders window runs make for themselves when a test names none. A test may read or boot again on the
/// folder after its run (a road answers its folder), so each is kept while its test process lives: the process removes
/// its folders as it ends, and the first run of a later process removes those a process that ended without that left
/// (each folder's name carries its process's id). A test run leaves no saves, downloaded bundles or databases behind.
/// </summary>
static class TemporaryDataFolders
{
    const string Prefix = "window-test-";
    static readonly ConcurrentQueue<string> made = new();

    static TemporaryDataFolders()
    {
        RemoveLeftOver();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveMade();
    }

    /// <summary>A new empty folder under the temporary folder, removed when the process ends.</summary>
    public static string Make()
    {
        var folder = Directory.CreateTempSubdirectory($"{Prefix}{Environment.ProcessId}-").FullName;
        made.Enqueue(folder);
        return folder;
    }

    static void RemoveMade()
    {
        while (made.TryDequeue(out var folder)) Remove(folder);
    }

    /// <summary>The folders of earlier test processes that are no longer running.</summary>
    static void RemoveLeftOver()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            var name = Path.GetFileName(folder).AsSpan(Prefix.Length);
            int dash = name.IndexOf('-');
            if (dash > 0 && int.TryParse(name[..dash], out int process) && !IsRunning(process)) Remove(folder);
        }
    }

    static bool IsRunning(int process)
    {
        try
        {
            using var found = Process.GetProcessById(process);
            return !found.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[window tests] the data folder {folder} stays: {e.Message}");
        }
    }
}
