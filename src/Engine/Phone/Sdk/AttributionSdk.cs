using System.Runtime.CompilerServices;

namespace Platform.Phone.Sdk;

/// <summary>
/// The desktop's simulated attribution SDK, one per runtime. It starts once with its settings and then tracks
/// events by token; the start (app token, log level and environment, never the secret) and every tracked event
/// go to the simulated SDK's event log, and the tracked tokens are kept for the run. Without a simulated SDK it
/// keeps the tokens only. Main thread only.
/// </summary>
public sealed class AttributionSdk
{
    public const string ClassName = "attribution";
    public const string AdidSetting = "attributionAdid";

    static readonly ConditionalWeakTable<Runtime, AttributionSdk> installed = new();

    readonly SdkContext? context;
    readonly List<string> tracked = [];

    AttributionSdk(SdkContext? context) => this.context = context;

    /// <summary>Installs the SDK of a runtime over the simulated SDK's context; the simulated SDK does this itself.</summary>
    public static AttributionSdk Install(SdkContext context)
    {
        var sdk = new AttributionSdk(context);
        installed.AddOrUpdate(context.Runtime, sdk);
        return sdk;
    }

    /// <summary>The SDK of a runtime; without a simulated SDK, one that records to no log.</summary>
    public static AttributionSdk For(Runtime runtime) => installed.GetValue(runtime, _ => new AttributionSdk(null));

    public static AttributionSdk Current => For(Runtime.Current);

    public AttributionSettings? Settings { get; private set; }

    public bool IsStarted => Settings != null;

    public IReadOnlyList<string> TrackedEvents => tracked;

    /// <summary>The device's attribution id once started (kept in the simulated SDK's settings); empty before.</summary>
    public string Adid => !IsStarted ? "" : context?.Settings.Text(AdidSetting) ?? "";

    /// <summary>Starts the SDK; a second start is ignored, as the SDK itself does.</summary>
    public void Start(AttributionSettings settings)
    {
        if (IsStarted)
        {
            Log.Warning("[Attribution] The SDK is already started; the second start is ignored.");
            return;
        }
        Settings = settings;
        if (context == null) return;
        if (context.Settings.Text(AdidSetting).Length == 0) context.Settings.Set(AdidSetting, Guid.NewGuid().ToString("N"));
        context.Events.Record(ClassName, "start", new JavaArgs([settings.AppToken, settings.LogLevel.ToString(), settings.Environment.ToString(), settings.Secret != null]));
    }

    /// <summary>Tracks one event; before the start the event is dropped, as the SDK drops it.</summary>
    public void TrackEvent(string token)
    {
        if (!IsStarted)
        {
            Log.Warning($"[Attribution] The event {token} is dropped: the SDK has not started.");
            return;
        }
        tracked.Add(token);
        context?.Events.Record(ClassName, "trackEvent", new JavaArgs([token]));
    }
}
