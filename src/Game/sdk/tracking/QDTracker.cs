using QDRuna.Utils;
using Platform;
using Platform.Device;

namespace QDRuna;

/// <summary>
/// Base of the analytics tracker: the settings of a queued uploader and the identity the events carry. The queue
/// itself is not run in this game: the queueing operations accept their arguments and send nothing, and only the
/// game logs the derived tracker sends directly leave the game.
/// </summary>
public class QDTracker : Behaviour
{
    public const string SignKeySetting = "trackerSignKey";
    public const string CacheInfoKeySetting = "trackerCacheInfoKey";
    const int CacheInfoKeyLength = 12;

    public bool isOn = true;
    public string? appId;
    public string? signKey;
    public string baseUrl = "";
    public string cacheInfoKey = "";
    public string cacheInfoFile = "/qdti.bin";
    public string cacheFile = "/qdt.bin";
    public int maxBatch = 20;
    public float sendInterval = 0.2f;
    public float retryDelay = 5f;
    public float saveInterval = 10f;
    public bool checkUnique = true;

    string? _facebookId;
    int _confVersion;
    DeviceID? _deviceID;

    public QDTracker()
    {
        // The keys are the build's settings; they are read here and never written to a log.
        var secrets = SecretSettings.For(Runtime.Current);
        signKey = secrets.TryGet(SignKeySetting, out var sign) ? sign : null;
        cacheInfoKey = secrets.GetOrCreateHexKey(CacheInfoKeySetting, CacheInfoKeyLength);
    }

    public static QDTracker? Instance => SingleObject.Get<QDTracker>();

    public string BaseUrl => baseUrl;

    public string? FacebookId => _facebookId;

    protected int ConfVersion
    {
        get => _confVersion;
        set => _confVersion = value;
    }

    /// <summary>The engine's device identifier of kind <see cref="DeviceIDType.RunaID"/>, made on the first request.</summary>
    public DeviceID TrackId => _deviceID ??= new DeviceID { type = DeviceIDType.RunaID, id = NativeUtil.GetDeviceIdentifier().id };

    public void UpdateUser(string? facebookId) => _facebookId = facebookId;

    public void UpdateConfVersion(int version) => _confVersion = version;

    public string GetClientType() => "Android";

    // This game keeps no analytics queue: the queueing, install and device reports send nothing.
    public void Track(string action, int level, params string[] values) { }

    public virtual void TrackInstall() { }

    public void TrackDeviceInfo() { }
}
