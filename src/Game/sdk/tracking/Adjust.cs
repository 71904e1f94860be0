using Platform;
using Platform.Phone.Sdk;

namespace QDRuna.Sdk;

/// <summary>
/// The attribution SDK's start component: it holds the SDK's start settings and, unless it is started by hand,
/// starts the SDK with them on creation. Events and the device's attribution id go through its static calls.
/// </summary>
public class Adjust : Behaviour
{
    public bool startManually;
    public string appToken = "";
    public AttributionSecret? appSecret;
    public AttributionLogLevel logLevel = AttributionLogLevel.Info;
    public AttributionEnvironment environment = AttributionEnvironment.Sandbox;

    protected override void Awake()
    {
        if (!startManually) AttributionSdk.Current.Start(new AttributionSettings(appToken, appSecret, logLevel, environment));
    }

    public static void trackEvent(string eventToken) => AttributionSdk.Current.TrackEvent(eventToken);

    public static string getAdid() => AttributionSdk.Current.Adid;
}
