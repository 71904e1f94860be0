using System.Text.Json.Nodes;
using Platform.Phone;

namespace Game.Tests.Sdk.Ads;

/// <summary>
/// The platform's ad class as a test scripts it: configuration answers taken from a queue (empty when it runs
/// out), a default configuration, every call recorded; loads answered only when the test says so.
/// </summary>
public sealed class ScriptedAdPlatform : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.AdAPIV2";

    public readonly Queue<string> configAnswers = new();
    public string defaultConfig = "";
    public bool vip;
    public readonly List<(string method, object?[] args)> Calls = [];
    string eventObject = "";

    public ScriptedAdPlatform() : base(ClassName)
    {
        OnVoid("getAdConfig", a =>
        {
            Record("getAdConfig", a);
            PhoneBridge.Current.Post(a.Text(0), a.Text(1), configAnswers.Count > 0 ? configAnswers.Dequeue() : "");
        });
        On("getDefaultAdConfig", _ => defaultConfig);
        On("hasAdType", _ => true);
        On("checkIsVIP", _ => vip);
        OnVoid("setEventObjName", a => eventObject = a.Text(0));
    }

    protected override object? Unknown(string method, JavaArgs args)
    {
        Record(method, args);
        return null;
    }

    void Record(string method, JavaArgs args) => Calls.Add((method, Enumerable.Range(0, args.Count).Select(i => args[i]).ToArray()));

    public IEnumerable<string> Firebase => Calls.Where(c => c.method == "sendFirebaseLog").Select(c => (string)c.args[0]!);

    public int ConfigRequests => Calls.Count(c => c.method == "getAdConfig");

    /// <summary>The unit ids of each load request, in order.</summary>
    public List<string[]> Loads => [.. Calls.Where(c => c.method == "LoadAd")
        .Select(c => JsonNode.Parse((string)c.args[1]!)!.AsArray().Select(u => (string)u!["unit"]!).ToArray())];

    /// <summary>Sends an ad event for a unit, as the platform does, with its "revert" dictionary.</summary>
    public void Event(string method, string network, string unit, int unitType, int pool, int code = 0)
    {
        var revert = new JsonObject { ["channel"] = network, ["unit"] = unit, ["unitType"] = unitType, ["pool"] = pool };
        PhoneBridge.Current.Post(eventObject, method, new JsonObject { ["revert"] = revert, ["code"] = code, ["msg"] = "m" }.ToJsonString());
    }
}
