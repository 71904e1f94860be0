using System.Globalization;
using Platform.Storage;

namespace Platform.Device;

/// <summary>
/// What the game asks the device about itself: a device identifier that stays the same for one data folder
/// ("device_id" in it), the free bytes of the volume holding the data folder, the system language and locale,
/// the model and name, and the screen orientation that follows the window's shape.
/// </summary>
public sealed class DeviceInfo(Runtime runtime)
{
    const string IdentifierFile = "device_id";

    public static DeviceInfo Current => new(Runtime.Current);

    /// <summary>A 32-digit hexadecimal identifier made on first use and kept in the data folder.</summary>
    public string DeviceIdentifier
    {
        get
        {
            var file = Path.Combine(runtime.Paths.PersistentDataPath, IdentifierFile);
            var stored = SafeFile.ReadAllText(file)?.Trim();
            if (stored is { Length: 32 } && stored.All(char.IsAsciiHexDigit)) return stored;
            var created = Guid.NewGuid().ToString("N");
            SafeFile.WriteAllText(file, created);
            return created;
        }
    }

    public long FreeDiskBytes => FreeBytesAt(runtime.Paths.PersistentDataPath);

    /// <summary>Free bytes of the volume holding <paramref name="path"/>; 0 (with a log line) when it cannot be read.</summary>
    public static long FreeBytesAt(string path)
    {
        try { return new DriveInfo(Path.GetFullPath(path)).AvailableFreeSpace; }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning($"[Device] Free space of {path} is unknown: {e.Message}");
            return 0;
        }
    }

    /// <summary>The user's culture name, such as "en-US".</summary>
    public string Locale => CultureInfo.CurrentUICulture.Name;

    /// <summary>The two-letter country of the locale in upper case ("US"), empty when the locale has none.</summary>
    public string Country => CountryOf(CultureInfo.CurrentUICulture);

    /// <summary>The two-letter language of the locale ("en").</summary>
    public string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public SystemLanguage SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    public string Model => Environment.OSVersion.Platform.ToString();

    public string Name => Environment.MachineName;

    public ScreenOrientation Orientation
        => runtime.Screen.Width >= runtime.Screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase))
                return SystemLanguage.ChineseTraditional;
            return name.Length > 2 ? SystemLanguage.ChineseSimplified : SystemLanguage.Chinese;
        }
        return culture.TwoLetterISOLanguageName switch
        {
            "en" => SystemLanguage.English,
            "pt" => SystemLanguage.Portuguese,
            _ => SystemLanguage.Unknown,
        };
    }

    static string CountryOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name == "") return "";
        try { return new RegionInfo(culture.Name).TwoLetterISORegionName.ToUpperInvariant(); }
        catch (ArgumentException) { return ""; }
    }
}
