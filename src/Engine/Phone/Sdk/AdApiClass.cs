using System.Text.Json.Nodes;
using Platform.Phone.Dialogs;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.AdAPIV2": the ad networks. Ad events go to the object named by "setEventObjName" with
/// {revert, code, msg}, "revert" carrying the unit's own dictionary back. The configuration request answers the
/// setting "adConfig" (empty by default); the default configuration is "Sdk/AdDefaultConfig.json" of the game's
/// data. "LoadAd" answers each listed unit after a short delay drawn from a seeded source (at most
/// <see cref="LoadSeconds"/>): "onLoadFail" for the unit ids the setting "adFailUnits" lists, else
/// "onLoadSuccess". "ShowAd" plays the ad screen (a negative position is a rewarded video, which can be
/// skipped; an interstitial can be closed): "onStartShow", then "onPlaySuccess" or "onPlayFail" (code 6
/// skipped, 4 another ad playing), then "onClose". Logs go to the event log.
/// </summary>
public sealed class AdApiClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.AdAPIV2";
    public const float LoadSeconds = 1f;
    public const string DefaultConfigFile = "Sdk/AdDefaultConfig.json";
    public const string FailUnitsSetting = "adFailUnits";
    const int LoadSeed = 20261227;
    public const int SkippedCode = 6;
    public const int PlayingCode = 4;

    readonly SdkContext context;
    readonly Random loadDelays = new(LoadSeed);
    string eventObject = "";
    JsonNode? showing;

    public RewardedAdDialog Dialog { get; } = new();

    public AdApiClass(SdkContext context) : base(ClassName)
    {
        this.context = context;
        Dialog.Finished += OnFinished;
        OnVoid("setEventObjName", a => eventObject = a.Text(0));
        OnVoid("getAdConfig", a => context.Reply(a.Text(0), a.Text(1), context.Settings.Text("adConfig")));
        On("getDefaultAdConfig", _ => DefaultConfig());
        On("hasAdType", _ => true);
        OnVoid("LoadAd", a => Load(a.Text(1)));
        OnVoid("ShowAd", a => Show(a.Int(0), a.Text(1)));
        On("checkIsVIP", _ => context.Settings.Flag("isVip"));
        On("getBannerHeight", _ => 0);
        On("isBannerShown", _ => false);
        OnVoid("hideBanner", _ => { });
        OnVoid("CloseFloatIcon", _ => { });
        foreach (var log in new[] { "sendLTLog", "sendFirebaseLog", "sendFacebookLog", "log" })
            OnVoid(log, a => context.Events.Record(ClassName, log, a));
    }

    void Load(string unitsJson)
    {
        if (SdkReply.Parse(unitsJson) is not JsonArray units) return;
        var failing = context.Settings.Texts(FailUnitsSetting);
        foreach (var unit in units)
        {
            float delay = LoadSeconds * (0.5f + 0.5f * (float)loadDelays.NextDouble());
            bool fails = failing.Contains((string?)unit?["unit"] ?? "");
            if (fails) Send("onLoadFail", unit, 3, "no fill", delay);
            else Send("onLoadSuccess", unit, 0, "", delay);
        }
    }

    string DefaultConfig()
    {
        var path = Path.Combine(context.Runtime.Paths.StreamingAssetsPath, DefaultConfigFile);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    void Show(int position, string unitJson)
    {
        var unit = SdkReply.Parse(unitJson);
        if (!Dialog.Show(rewarded: position < 0))
        {
            Send("onPlayFail", unit, PlayingCode, "another ad is playing");
            return;
        }
        showing = unit;
        Send("onStartShow", unit, 0, "");
        RewardedAdView.Show(Dialog, context.Texts, Dialog.IsRewarded ? context.AdRewards(position) : null);
    }

    void OnFinished(AdOutcome outcome)
    {
        var unit = showing;
        showing = null;
        if (outcome == AdOutcome.Completed) Send("onPlaySuccess", unit, 0, "");
        else Send("onPlayFail", unit, SkippedCode, "skipped");
        Send("onClose", unit, 0, "");
    }

    void Send(string method, JsonNode? unit, int code, string message, float delay = 0f)
    {
        var body = new JsonObject { ["revert"] = (unit as JsonObject)?["revert"]?.DeepClone(), ["code"] = code, ["msg"] = message };
        if (eventObject == "") Log.Warning($"[Phone] Ad event {method} has no receiver; setEventObjName was not called.");
        context.Reply(eventObject, method, body.ToJsonString(), delay);
    }
}
