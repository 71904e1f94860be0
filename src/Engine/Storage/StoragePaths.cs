namespace Platform.Storage;

/// <summary>
/// Where data lives: the persistent data folder (the user's data folder, or the one given by the host),
/// its "archives" folder, and the packaged data folder (<c>content/</c>) with built-in resources below
/// "Resources/". Names that come from data are checked before they become paths: rooted paths,
/// ".." segments and backslashes are refused.
/// </summary>
public sealed class StoragePaths
{
    public const string AppFolderName = "WrenfieldHollin";

    public string PersistentDataPath { get; }
    public string ArchivesPath => Path.Combine(PersistentDataPath, "archives");
    public string StreamingAssetsPath { get; }
    public string StreamingAssetsUrl => new Uri(Path.GetFullPath(StreamingAssetsPath) + Path.DirectorySeparatorChar).AbsoluteUri;
    public string ResourcesPath => Path.Combine(StreamingAssetsPath, "Resources");

    public StoragePaths(string? dataDirectory, string? contentDirectory)
    {
        PersistentDataPath = Path.GetFullPath(dataDirectory ?? DefaultDataDirectory());
        StreamingAssetsPath = Path.GetFullPath(contentDirectory ?? FindContentDirectory() ?? "content");
        Directory.CreateDirectory(PersistentDataPath);
        Directory.CreateDirectory(ArchivesPath);
    }

    static string DefaultDataDirectory()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), "userdata");
        return Path.Combine(baseDir, AppFolderName);
    }

    /// <summary>The "content" folder beside the program, or the nearest one above the working folder.</summary>
    public static string? FindContentDirectory()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>True when a relative name from data stays inside its root: not rooted, no "..", no backslash.</summary>
    public static bool IsSafeRelative(string relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.Contains('\\') || relative.Contains('\0')) return false;
        if (Path.IsPathRooted(relative) || relative.StartsWith('/')) return false;
        foreach (var part in relative.Split('/'))
            if (part == "..") return false;
        return true;
    }

    /// <summary>A path inside a root for a relative name from data, or null (with a log line) when the name is unsafe.</summary>
    public static string? Combine(string root, string relative)
    {
        if (!IsSafeRelative(relative))
        {
            Log.Warning($"[Storage] Refused path '{relative}'.");
            return null;
        }
        return Path.Combine(root, relative);
    }

    public bool PackagedFileExists(string relative) => Combine(StreamingAssetsPath, relative) is { } p && File.Exists(p);

    public string? ReadPackagedText(string relative)
        => Combine(StreamingAssetsPath, relative) is { } p && File.Exists(p) ? File.ReadAllText(p) : null;

    public byte[]? ReadPackagedBytes(string relative)
        => Combine(StreamingAssetsPath, relative) is { } p && File.Exists(p) ? File.ReadAllBytes(p) : null;
}
