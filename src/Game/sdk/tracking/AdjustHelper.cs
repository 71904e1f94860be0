using System.Globalization;
using System.Security.Cryptography;
using Platform;
using Platform.Device;
using Platform.Phone.Sdk;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Sdk;

/// <summary>
/// The game's attribution component: on creation it fills the attribution SDK's start settings and starts it.
/// The app token and app secret are build settings of the data folder's secrets, never written to a log; the
/// log level and environment follow the cheat mode. It also offers the attribution events (returning players,
/// first wins of two levels, a rewarded video, the first social login) and the fields of a server-to-server
/// purchase report.
/// </summary>
public sealed class AdjustHelper : Adjust
{
    public const string AppTokenSetting = "attributionAppToken";
    public const string AppSecretSetting = "attributionAppSecret";
    public const string DefaultAppToken = "wz4tx1bm9rpe";
    public const string PurchaseEventToken = "ew6pq0";

    static readonly (int days, string token, string key)[] loginEvents =
    [
        (1, "c8xrm3", "AdjustHelper_Login_2"),
        (6, "j1sweq", "AdjustHelper_Login_7"),
        (13, "b7nzu2", "AdjustHelper_Login_14"),
    ];

    sealed class State
    {
        public AdjustHelper? helper;
        public long lastLoginCheckTime = -1;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    /// <summary>The one live helper of the run, if any.</summary>
    public static AdjustHelper? Instance => state.Value.helper is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        state.Value.helper = this;
        DontDestroyOnLoad(GameObject);
        var secrets = SecretSettings.For(Runtime);
        startManually = false;
        appToken = secrets.GetOrCreate(AppTokenSetting, () => DefaultAppToken);
        appSecret = ReadSecret(secrets);
        bool cheat = GameManager.IsCheat;
        logLevel = cheat ? AttributionLogLevel.Verbose : AttributionLogLevel.Error;
        environment = cheat ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production;
        base.Awake();
        Log.Info($"[AdjustHelper] Attribution started: app token {appToken}, log level {logLevel}, environment {environment}.");
    }

    /// <summary>The stored secret, "id,part1,part2,part3,part4"; made at random on the first run of a data folder.</summary>
    static AttributionSecret? ReadSecret(SecretSettings secrets)
    {
        var parts = secrets.GetOrCreate(AppSecretSetting, NewSecretText).Split(',');
        var numbers = parts.Select(p => long.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : (long?)null).ToArray();
        if (numbers.Length == 5 && numbers.All(n => n.HasValue))
            return new AttributionSecret(numbers[0]!.Value, numbers[1]!.Value, numbers[2]!.Value, numbers[3]!.Value, numbers[4]!.Value);
        Log.Warning($"[AdjustHelper] The setting '{AppSecretSetting}' is not five whole numbers; the SDK starts without an app secret.");
        return null;
    }

    static string NewSecretText()
    {
        long Part() => BitConverter.ToInt64(RandomNumberGenerator.GetBytes(8)) & long.MaxValue;
        long[] numbers = [RandomNumberGenerator.GetInt32(1, 100), Part(), Part(), Part(), Part()];
        return string.Join(",", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void OnDestroy()
    {
        if (state.Value.helper == this) state.Value.helper = null;
    }

    public static void SendEvent(string token) => trackEvent(token);

    /// <summary>
    /// A returning player on the second, seventh or fourteenth day after install (UTC dates) sends that day's event
    /// once per install; calls within the same second do the work once.
    /// </summary>
    public static void Login(long installUTCTime)
    {
        long now = TimeUtil.GetUTCTimestamp(true);
        if (now == state.Value.lastLoginCheckTime) return;
        state.Value.lastLoginCheckTime = now;
        int days = (TimeUtil.GetDayStart(TimeUtil.FromUTCTimestamp(now)) - TimeUtil.GetDayStart(TimeUtil.FromUTCTimestamp(installUTCTime))).Days;
        foreach (var (day, token, key) in loginEvents)
        {
            if (day != days) continue;
            var prefs = Runtime.Current.Preferences;
            if (prefs.GetInt(key, 0) != 0) continue;
            prefs.SetInt(key, 1);
            prefs.Save();
            SendEvent(token);
        }
    }

    public static void FirstPassLevel(int level)
    {
        if (level == 15) SendEvent("nu8rb4");
        else if (level == 20) SendEvent("t5yzm1");
    }

    public static void PlayVideoAd() => SendEvent("r4kxw9");

    public static void FirstLoginFacebookEvent() => SendEvent("p2ewy9");

    /// <summary>The fields of a server-to-server purchase report of <paramref name="num"/> cents.</summary>
    public static Dictionary<string, object> GetIAPTrackInfo(int num, string currency)
    {
        var fields = new Dictionary<string, object>();
        UpdateServerTrack(fields);
        fields["event_token"] = PurchaseEventToken;
        fields["revenue"] = num / 100f;
        fields["currency"] = currency;
        fields["environment"] = Environment == AttributionEnvironment.Production ? "production" : "sandbox";
        return fields;
    }

    static AttributionEnvironment Environment
        => Instance?.environment ?? (GameManager.IsCheat ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production);

    public static void UpdateServerTrack(Dictionary<string, object> fields)
    {
        fields["app_token"] = Instance?.appToken ?? SecretSettings.For(Runtime.Current).GetOrCreate(AppTokenSetting, () => DefaultAppToken);
        fields["s2s"] = 1;
        var utc = new DateTimeOffset(TimeUtil.FromUTCTimestamp(TimeUtil.GetUTCTimestamp()), TimeSpan.Zero);
        fields["created_at"] = TimeZoneInfo.ConvertTime(utc, TimeUtil.LocalZone).ToString("O", CultureInfo.InvariantCulture);
        fields["adid"] = getAdid();
        var (key, id) = GetIdInfo();
        fields[key] = id;
    }

    /// <summary>The tracker's device identifier under the report key of its kind.</summary>
    public static (string key, string id) GetIdInfo()
    {
        var device = QDTracker.Instance?.TrackId ?? NativeUtil.GetDeviceIdentifier();
        string key = device.type switch
        {
            DeviceIDType.AAID => "gps_adid",
            DeviceIDType.IDFV => "idfv",
            DeviceIDType.IDFA => "idfa",
            var other => other.ToString(),
        };
        return (key, device.id);
    }
}
