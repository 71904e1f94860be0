using System.Globalization;
using System.Text;
using Platform;
using Platform.Storage;

namespace QDRuna.Utils;

/// <summary>
/// The framework's file toolbox. The safe writes go to the target's path plus "_temp", flushed to disk, which
/// then replaces the target, so a crash never leaves neither the old nor the new content. The safe byte and
/// text reads take the target when it can be read and the copy otherwise; the object reads prefer a readable
/// copy, which is the newer content when a write stopped before the replace. Failures answer null or false.
/// </summary>
public static class FileUtil
{
    public static readonly Encoding utf8NoBOM = new UTF8Encoding(false);

    public static readonly string[] SizeSuffixes = ["Bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    static string TempOf(string path) => path + SafeFile.TempSuffix;

    // ---- safe forms ----

    public static bool SafeWriteAllBytes(string path, byte[]? bytes)
    {
        if (bytes == null) return false;
        try
        {
            SafeFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return false;
        }
    }

    public static bool SafeWriteAllText(string path, string? text) => text != null && SafeWriteAllBytes(path, utf8NoBOM.GetBytes(text));

    /// <summary>Stores a text (or nothing) in an object file, safely.</summary>
    public static bool SafeBinaryFormatterWrite(string path, string? text) => SafeWriteAllBytes(path, ObjectFile.OfText(text));

    /// <summary>Stores a list of records in an object file, safely.</summary>
    public static bool SafeBinaryFormatterWrite<T>(string path, IEnumerable<T>? records) where T : IFileRecord<T>
        => SafeWriteAllBytes(path, ObjectFile.OfList(records));

    public static byte[]? SafeReadAllBytes(string path) => ReadAllBytes(path) ?? ReadAllBytes(TempOf(path));

    public static string? SafeReadAllText(string path) => ReadAllText(path, null) ?? ReadAllText(TempOf(path), null);

    /// <summary>The text of an object file; a readable "_temp" copy wins over the target.</summary>
    public static string? SafeBinartFormatterReadText(string path)
    {
        string? value = null;
        foreach (var candidate in new[] { path, TempOf(path) })
            if (ReadObjectDocument(candidate) is { } doc && ObjectFile.TryText(doc, out var text)) value = text;
        return value;
    }

    /// <summary>
    /// The records of an object file; a readable "_temp" copy wins, but an empty one does not: it is a write that
    /// stopped before any content, not a list without records. Never null: empty when nothing could be read.
    /// </summary>
    public static List<T> SafeBinartFormatterReadList<T>(string path) where T : IFileRecord<T>
    {
        List<T>? value = IsEmptyFile(path) ? [] : null;
        foreach (var candidate in new[] { path, TempOf(path) })
            if (ReadObjectDocument(candidate) is { } doc && ObjectFile.TryList<T>(doc, out var records)) value = records;
        return value ?? [];
    }

    // ---- plain forms ----

    public static byte[]? ReadAllBytes(string path)
    {
        // A missing file is the usual case (a fresh player's queues and temporary copies): no exception for it.
        if (!File.Exists(path)) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return null;
        }
    }

    public static bool WriteAllBytes(string path, byte[]? bytes)
    {
        if (bytes == null) return false;
        try
        {
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return false;
        }
    }

    public static string? ReadAllText(string path, Encoding? encoding)
    {
        try
        {
            return File.ReadAllText(path, encoding ?? utf8NoBOM);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return null;
        }
    }

    public static bool WriteAllText(string path, string? text, Encoding? encoding)
    {
        if (text == null) return false;
        try
        {
            File.WriteAllText(path, text, encoding ?? utf8NoBOM);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return false;
        }
    }

    /// <summary>The content of an object file: a <see cref="string"/>, or the records as a JSON list; null on any failure.</summary>
    public static object? ReadObject(string path)
    {
        if (ReadObjectDocument(path) is not { } doc) return null;
        if (ObjectFile.TryText(doc, out var text)) return text;
        return doc.Get("items");
    }

    /// <summary>Writes a text to an object file straight to the path (no temporary copy).</summary>
    public static bool WriteObject(string path, string? text) => WriteAllBytes(path, ObjectFile.OfText(text));

    public static bool WriteObject<T>(string path, IEnumerable<T>? records) where T : IFileRecord<T> => WriteAllBytes(path, ObjectFile.OfList(records));

    static QDJSONObject? ReadObjectDocument(string path) => ReadAllBytes(path) is { } bytes ? ObjectFile.Read(bytes) : null;

    static bool IsEmptyFile(string path)
    {
        try
        {
            return File.Exists(path) && new FileInfo(path).Length == 0;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return false;
        }
    }

    // ---- encoding ----

    public static string ByteArrToString(byte[] bytes, Encoding? encoding = null) => (encoding ?? utf8NoBOM).GetString(bytes);

    public static byte[] StringToByteArr(string text, Encoding? encoding = null) => (encoding ?? utf8NoBOM).GetBytes(text);

    // ---- directories and files ----

    /// <summary>
    /// Copies a directory tree; with <paramref name="sync"/>, files of the destination that the source does not
    /// have are deleted and directories that it does not have are logged (not deleted).
    /// </summary>
    public static void CopyDirectory(string sourcePath, string destinationPath, string fileFilter = "*", bool skipMeta = true, bool sync = false)
    {
        if (sourcePath == destinationPath || !Directory.Exists(sourcePath)) return;
        var keptDirectories = new HashSet<string>(StringComparer.Ordinal);
        var keptFiles = new HashSet<string>(StringComparer.Ordinal);
        foreach (var directory in Directory.GetDirectories(sourcePath, "*", SearchOption.AllDirectories))
        {
            var target = Rebase(directory, sourcePath, destinationPath);
            Directory.CreateDirectory(target);
            if (sync) keptDirectories.Add(target);
        }
        Directory.CreateDirectory(destinationPath);
        foreach (var file in Directory.GetFiles(sourcePath, fileFilter, SearchOption.AllDirectories))
        {
            if (skipMeta && file.EndsWith(".meta", StringComparison.Ordinal)) continue;
            var target = Rebase(file, sourcePath, destinationPath);
            File.Copy(file, target, overwrite: true);
            if (sync) keptFiles.Add(target);
        }
        if (sync) RemoveStale(destinationPath, keptDirectories, keptFiles, skipMeta);
    }

    /// <summary>The path below the destination for a path below the source: only the leading source part is replaced.</summary>
    static string Rebase(string path, string sourcePath, string destinationPath) => destinationPath + path[sourcePath.Length..];

    static void RemoveStale(string destinationPath, HashSet<string> keptDirectories, HashSet<string> keptFiles, bool skipMeta)
    {
        foreach (var directory in Directory.GetDirectories(destinationPath, "*", SearchOption.AllDirectories))
            if (!keptDirectories.Contains(directory) && Directory.Exists(directory)) Log.Error("DELETE DIRECTORY:" + directory);
        foreach (var file in Directory.GetFiles(destinationPath, "*", SearchOption.AllDirectories))
        {
            if (keptFiles.Contains(file) || !File.Exists(file)) continue;
            if (skipMeta && file.EndsWith(".meta", StringComparison.Ordinal) && keptFiles.Contains(file[..^".meta".Length])) continue;
            File.Delete(file);
        }
    }

    /// <summary>Gives a file or directory a new name in its own directory; the name must be a plain file name.</summary>
    public static bool RenameFile(string path, string newName)
    {
        if (string.IsNullOrEmpty(newName) || newName != Path.GetFileName(newName) || newName is "." or "..") return false;
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(Path.GetDirectoryName(path) ?? "", newName));
                return true;
            }
            if (Directory.Exists(path))
            {
                var parent = Directory.GetParent(Path.TrimEndingDirectorySeparator(path))!.FullName;
                Directory.Move(path, Path.Combine(parent, newName));
                return true;
            }
            return false;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return false;
        }
    }

    /// <summary>A size with its unit, "1.5 KB": the unit grows while the rounded number reaches 1000, dividing by 1024.</summary>
    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        if (value < 0) return "-" + SizeSuffix(value == long.MinValue ? long.MaxValue : -value, 1);
        decimal size = value;
        int unit = 0;
        while (Math.Round(size, decimalPlaces) >= 1000 && unit < SizeSuffixes.Length - 1)
        {
            size /= 1024;
            unit++;
        }
        return string.Format(CultureInfo.InvariantCulture, "{0:n" + decimalPlaces + "} {1}", size, SizeSuffixes[unit]);
    }

    /// <summary>True when both files exist with the same bytes.</summary>
    public static bool FileEquals(string path1, string path2)
    {
        var first = new FileInfo(path1);
        var second = new FileInfo(path2);
        if (!first.Exists || !second.Exists || first.Length != second.Length) return false;
        return File.ReadAllBytes(path1).AsSpan().SequenceEqual(File.ReadAllBytes(path2));
    }

    public static void DeleteFile(string path)
    {
        if (!File.Exists(path)) return;
        Log.Error("   存在删除 文件");
        File.Delete(path);
    }

    static bool IsFileFailure(Exception e)
        => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
