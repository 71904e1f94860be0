using System.Globalization;
using Platform;
using QDRuna.Utils;
using QDXxtea;

namespace QDRuna.Data;

/// <summary>
/// The user save files: the user model's JSON text, XXTEA-enciphered or plain, written through the safe write.
/// A read takes the target when it deciphers and parses; otherwise the "_temp" copy, and the unreadable target
/// is copied aside as a backup so that the next save, which replaces it, loses nothing. Plain JSON is accepted
/// where deciphering fails.
/// </summary>
public static class UserSaveFile
{
    public const string BackupMarker = "_backup_";

    /// <summary>What a read found: the parsed save, and whether any file had content at all.</summary>
    public readonly record struct ReadResult(QDJSONObject? Value, bool HadContent)
    {
        /// <summary>A file had content but neither it nor its copy could be read.</summary>
        public bool IsUnreadable => HadContent && Value == null;
    }

    /// <summary>Writes the JSON text, enciphered when <paramref name="encrypt"/> is set; a failed write is logged and the previous file stays.</summary>
    public static bool Write(string path, string json, bool encrypt, string key)
    {
        bool written = encrypt ? FileUtil.SafeWriteAllBytes(path, QDXXTea.Encrypt(json, key)) : FileUtil.SafeWriteAllText(path, json);
        if (!written) Log.Error($"[UserSaveFile] Could not write the save {path}; the previous file stays.");
        return written;
    }

    /// <summary>Whether the save or its "_temp" copy holds any bytes.</summary>
    public static bool Exists(string path)
        => FileHasContent(path) || FileHasContent(path + Platform.Storage.SafeFile.TempSuffix);

    static bool FileHasContent(string path)
    {
        try { return new FileInfo(path) is { Exists: true, Length: > 0 }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    public static ReadResult Read(string path, string key)
    {
        var target = FileUtil.ReadAllBytes(path);
        var temp = FileUtil.ReadAllBytes(path + Platform.Storage.SafeFile.TempSuffix);
        bool targetHasContent = target is { Length: > 0 };
        bool tempHasContent = temp is { Length: > 0 };
        if (targetHasContent && Parse(target!, key) is { } fromTarget) return new ReadResult(fromTarget, true);
        if (targetHasContent) KeepBackup(path, target!);
        if (tempHasContent && Parse(temp!, key) is { } fromTemp)
        {
            if (targetHasContent) Log.Warning($"[UserSaveFile] {path} could not be read; its newer copy was taken.");
            return new ReadResult(fromTemp, true);
        }
        if (targetHasContent || tempHasContent) Log.Error($"[UserSaveFile] {path} and its copy could not be read; the file is kept as a backup.");
        return new ReadResult(null, targetHasContent || tempHasContent);
    }

    /// <summary>The save as JSON: deciphered with the key, or read as plain JSON text when deciphering gives nothing usable.</summary>
    public static QDJSONObject? Parse(byte[] bytes, string key)
    {
        if (AsSave(QDXXTea.DecryptToString(bytes, key)) is { } deciphered) return deciphered;
        return AsSave(FileUtil.utf8NoBOM.GetString(bytes));
    }

    static QDJSONObject? AsSave(string? text)
        => StringUtil.DeserializeFromStringToQDJson(text) is { isDict: true } value ? value : null;

    /// <summary>Copies unreadable save bytes beside the file, unless the newest backup already holds the same bytes.</summary>
    static void KeepBackup(string path, byte[] bytes)
    {
        var latest = Backups(path).LastOrDefault();
        if (latest != null && FileUtil.ReadAllBytes(latest) is { } old && old.AsSpan().SequenceEqual(bytes)) return;
        var stamp = Runtime.Current.Time.Clock.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        var backup = path + BackupMarker + stamp;
        if (FileUtil.SafeWriteAllBytes(backup, bytes)) Log.Warning($"[UserSaveFile] Kept the unreadable save as {backup}.");
        else Log.Error($"[UserSaveFile] Could not keep a backup of the unreadable save {path}.");
    }

    /// <summary>The backups of a save file, oldest first.</summary>
    public static IReadOnlyList<string> Backups(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return [];
        return [.. Directory.GetFiles(dir, Path.GetFileName(path) + BackupMarker + "*")
            .Where(f => !f.EndsWith(Platform.Storage.SafeFile.TempSuffix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)];
    }
}
