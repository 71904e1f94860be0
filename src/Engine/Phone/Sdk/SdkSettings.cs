using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// The editable settings of the simulated SDK, "sdk/settings.json" in the data folder, made with defaults on
/// first run: the channel id, the club service, account service, asset-pack, privacy-page and store-page addresses, VIP, the
/// server parameters (the event schedule), the product-list parameters, the remote parameters, the ad
/// configuration and the help and about texts.
/// </summary>
public sealed class SdkSettings
{
    /// <summary>The address of the account and cloud-archive server the devices share; empty keeps accounts on the device.</summary>
    public const string AccountServiceSetting = "accountServiceUrl";

    /// <summary>The address of the club service; empty leaves the club requests unanswered (a network failure).</summary>
    public const string ClubServiceSetting = "clubServiceUrl";

    readonly SdkState state;
    readonly JsonObject defaultSchedule;
    readonly IReadOnlyDictionary<string, string> pageAddresses;

    /// <param name="pages">The packaged page addresses (<see cref="PageAddresses"/>): the defaults of the page settings.</param>
    public SdkSettings(string directory, JsonObject? schedule = null, IReadOnlyDictionary<string, string>? pages = null)
    {
        defaultSchedule = schedule ?? GameParamSchedule.Empty();
        pageAddresses = pages ?? new Dictionary<string, string>();
        state = new SdkState(directory, "settings.json");
        bool changed = false;
        foreach (var (key, value) in Defaults())
        {
            if (state.Root.ContainsKey(key)) continue;
            state.Root[key] = value;
            changed = true;
        }
        if (changed) state.Save();
    }

    IEnumerable<(string, JsonNode?)> Defaults()
    {
        yield return ("channelId", "9999999");
        yield return (ClubServiceSetting, "");
        yield return (AccountServiceSetting, "");
        yield return (AppBundleClass.PackUrlSetting, "");
        yield return (GpsdkClass.PrivacyPageSetting, "");
        foreach (var (_, setting) in GpsdkClass.StorePages) yield return (setting, pageAddresses.GetValueOrDefault(setting, ""));
        yield return ("isVip", false);
        yield return ("gameParams", defaultSchedule);
        yield return ("packParams", new JsonObject());
        yield return ("remoteParams", new JsonObject());
        yield return ("adConfig", "");
        yield return (AdApiClass.FailUnitsSetting, new JsonArray());
        yield return ("helpText", "help");
        yield return ("aboutText", "about");
    }

    public string Text(string key) => state.Root[key] is JsonValue v ? v.ToString() : "";

    /// <summary>A page's address: the setting's, or the packaged one where the setting is empty (as older folders wrote it).</summary>
    public string PageAddress(string key) => Text(key) is { Length: > 0 } set ? set : pageAddresses.GetValueOrDefault(key, "");

    public bool Flag(string key) => state.Root[key] is JsonValue v && v.TryGetValue(out bool b) && b;

    public JsonObject Object(string key) => state.Section(key);

    /// <summary>A list of texts; none when the setting is missing or no list.</summary>
    public IReadOnlyList<string> Texts(string key)
        => state.Root[key] is JsonArray list ? [.. list.Select(v => v is JsonValue t ? t.ToString() : "")] : [];

    public void Remove(string key)
    {
        if (state.Root.Remove(key)) state.Save();
    }

    public void Set(string key, JsonNode? value)
    {
        state.Root[key] = value;
        state.Save();
    }
}
