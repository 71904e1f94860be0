using System.Text;

namespace Platform.Storage;

/// <summary>
/// Files written so that a crash never leaves a half-written target: the content goes to the path plus
/// "_temp" first, is flushed to disk, and then replaces the target in one rename. A leftover "_temp" is
/// therefore a write that never finished and may be cut short, so readers take the target and fall back
/// on the "_temp" copy only when there is no target. A runtime without durable writes skips the flush.
/// </summary>
public static class SafeFile
{
    public const string TempSuffix = "_temp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + TempSuffix;
        try
        {
            // The content goes in one write, so the stream keeps no buffer of its own.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: Runtime.CurrentOrNull?.DurableWrites ?? true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A write that did not finish leaves no copy behind for a later read to mistake for newer content.
            DeleteQuietly(temp);
            throw;
        }
    }

    static void DeleteQuietly(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SafeFile: could not remove the unfinished copy {temp}: {e.Message}");
        }
    }

    public static void WriteAllText(string path, string content) => WriteAllBytes(path, Encoding.UTF8.GetBytes(content));

    /// <summary>The content of the file, else of a leftover "_temp" copy; null when neither exists.</summary>
    public static byte[]? ReadAllBytes(string path)
    {
        if (File.Exists(path)) return File.ReadAllBytes(path);
        var temp = path + TempSuffix;
        return File.Exists(temp) ? File.ReadAllBytes(temp) : null;
    }

    public static string? ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }

    public static bool Exists(string path) => File.Exists(path) || File.Exists(path + TempSuffix);

    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(path + TempSuffix);
    }
}
