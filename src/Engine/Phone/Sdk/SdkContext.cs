using Platform.Device;

namespace Platform.Phone.Sdk;

/// <summary>What every simulated service shares: the runtime, the bridge that posts replies, the settings, the event log and the token key.</summary>
public sealed class SdkContext
{
    public Runtime Runtime { get; }
    public PhoneBridge Bridge { get; }
    public string Directory { get; }
    public SdkSettings Settings { get; }
    public SdkEventLog Events { get; }
    public string TokenKey { get; }

    public SdkContext(Runtime runtime)
    {
        Runtime = runtime;
        Bridge = PhoneBridge.For(runtime);
        Directory = Path.Combine(runtime.Paths.PersistentDataPath, "sdk");
        System.IO.Directory.CreateDirectory(Directory);
        Settings = new SdkSettings(Directory, GameParamSchedule.Sample(runtime.Paths.StreamingAssetsPath), PageAddresses.Read(runtime.Paths.StreamingAssetsPath));
        Events = new SdkEventLog(Directory, () => UtcNow);
        TokenKey = LoginToken.Key(SecretSettings.For(runtime));
        StartedAt = UtcNow;
        _ = ScheduleStart;
    }

    /// <summary>When the simulated services started.</summary>
    public DateTime StartedAt { get; }

    /// <summary>The setting that keeps when the event schedule started: UTC seconds, written on the services' first run.</summary>
    public const string ScheduleStartSetting = "gameParamsStartedAt";

    /// <summary>
    /// Day 0 of the event schedule: the first run of the simulated services on this data folder, so the schedule
    /// goes on over restarts as a live server's does.
    /// </summary>
    public DateTime ScheduleStart
    {
        get
        {
            if (Settings.Text(ScheduleStartSetting) is var text && long.TryParse(text, out long seconds))
                return DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
            Settings.Set(ScheduleStartSetting, UnixSeconds);
            return DateTimeOffset.FromUnixTimeSeconds(UnixSeconds).UtcDateTime;
        }
    }

    /// <summary>Moves the schedule's start so that today is its day <paramref name="day"/>.</summary>
    public void SetScheduleDay(int day) => Settings.Set(ScheduleStartSetting, UnixSeconds - day * 86400L);

    /// <summary>The parameter service's schedule as it stands now.</summary>
    public System.Text.Json.Nodes.JsonObject ScheduleNow() => GameParamSchedule.Resolve(Settings.Object("gameParams"), ScheduleStart, UtcNow, DeviceZone());

    SdkState? archives;
    string? accountServiceUrl;

    /// <summary>The account server's address: the settings' when one is written there, else the one the program gives.</summary>
    public string AccountServiceUrl
    {
        get => Settings.Text(SdkSettings.AccountServiceSetting) is { Length: > 0 } set ? set : accountServiceUrl ?? "";
        set => accountServiceUrl = value;
    }

    string? clubServiceUrl;

    /// <summary>The club service's address: the settings' when one is written there, else the one the program gives.</summary>
    public string ClubServiceUrl
    {
        get => Settings.Text(SdkSettings.ClubServiceSetting) is { Length: > 0 } set ? set : clubServiceUrl ?? "";
        set => clubServiceUrl = value;
    }

    public DateTime UtcNow => Runtime.Time.Clock.UtcNow;

    /// <summary>
    /// The texts of the phone's own views (its store and ad dialogs, its banners) in the device's language, by key, or
    /// none for a key it does not know: the views then show their English texts. The desktop game hands in its language
    /// tables, so that the phone speaks the language the player chose.
    /// </summary>
    public Func<string, string?> Texts { get; set; } = _ => null;

    /// <summary>
    /// What a rewarded video at an ad position pays, as the game tells it, for the video's card to show; none where
    /// the game does not say.
    /// </summary>
    public Func<int, Dialogs.AdReward?> AdRewards { get; set; } = _ => null;

    /// <summary>
    /// Whether the store's purchase dialog offers a Fail button beside Pay and Cancel, to make a purchase fail on
    /// purpose: a tester's answer, which a real store's dialog does not offer. On unless the host turns it off.
    /// </summary>
    public bool StoreOffersFailure { get; set; } = true;

    /// <summary>The device's time zone; the phone writes its date texts in it. The machine's unless the game gives another.</summary>
    public Func<TimeZoneInfo> DeviceZone { get; set; } = () => TimeZoneInfo.Local;

    /// <summary>A UTC instant as the zone-less wall-clock text of the device's zone, the form the game reads as local time.</summary>
    public string DeviceDateText(DateTime utc) => DeviceDateText(utc, DeviceZone());

    public static string DeviceDateText(DateTime utc, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone)
            .ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The cloud archive of a player, kept in "sdk/archives.json".</summary>
    public ArchiveStore Archives(string uid) => new(archives ??= new SdkState(Directory, "archives.json"), uid, () => UnixSeconds);

    public long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    /// <summary>Posts a reply to the named receiver; an empty name (no receiver asked for) sends nothing.</summary>
    public void Reply(string objectName, string method, string text, float delaySeconds = 0f, Action<bool>? delivered = null)
    {
        if (string.IsNullOrEmpty(objectName)) return;
        Bridge.Post(objectName, method, text, delaySeconds, delivered);
    }
}
