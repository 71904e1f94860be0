using System.Text;

namespace Platform.Storage;

/// <summary>
/// Files written so that a crash never leaves a half-written target: the content goes to the path plus
/// "_temp" first and then replaces the target. Readers prefer a leftover "_temp" copy, which is complete
/// whenever the replace did not happen.
/// </summary>
public static class SafeFile
{
    public const string TempSuffix = "_temp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static void WriteAllText(string path, string content) => WriteAllBytes(path, Encoding.UTF8.GetBytes(content));

    /// <summary>The content of the "_temp" copy when one is left, else of the file; null when neither exists.</summary>
    public static byte[]? ReadAllBytes(string path)
    {
        var temp = path + TempSuffix;
        if (File.Exists(temp)) return File.ReadAllBytes(temp);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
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
