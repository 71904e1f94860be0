/*
 * Forwards ad calls to static methods of one Java class, looked up by name. Calls without an
 * answer go through Call and queries through Ask, which needs a fallback for the case that the
 * class or the answer can't be had. Ad types cross as integers and ad units as JSON text made by
 * ToJson. The ad configuration comes back through a named receiver, not as a return value.
 */
using System.Text.Json.Nodes;
using LAdModule.Basic;
using LAdModule.Items;
using LStarnook.Internal;
using Platform.Phone;

namespace LAdModule.Plat;

/// <summary>The store build's platform: static methods of the platform SDK's ad class, in its argument orders.</summary>
public sealed class PlatGP : IPlat
{
    const string ClassName = "com.games.gp.sdks.AdAPIV2";

    JavaClass? _java;

    /// <summary>
    /// Only a class that was found is kept; after a null the next use looks it up again.
    /// </summary>
    JavaClass? Java => _java ??= JavaClass.Find(ClassName);

    void Call(string method, params object?[] args) => AndroidHelper.CallStatic(Java, method, args);

    /// <summary>
    /// Gives the fallback when the class is missing or the call throws, so a failed query never
    /// reaches the caller as an exception; only the throw is logged.
    /// </summary>
    T Ask<T>(string method, T fallback, params object?[] args)
    {
        if (Java is not { } java) return fallback;
        try
        {
            return java.CallStatic<T>(method, args);
        }
        catch (Exception e)
        {
            Platform.Log.Error($"[PlatGP] {method} failed: {e.Message}");
            return fallback;
        }
    }

    public override bool HasAdType(string platName, AdType type) => Ask("hasAdType", false, platName, (int)type);

    public override void ShowAd(int position, AdType type, AdDetail item) => Call("ShowAd", position, ToJson(type, item).ToJsonString());

    public override void GetAdConfig(Action<string> callback)
    {
        // The Java side is given the receiver's name and method name to answer by, since the
        // delegate itself isn't passed.
        var receiver = ADStringCallback.newInstance("getADConfig", callback);
        Call("getAdConfig", receiver.Name, ADStringCallback.METHOD);
    }

    /// <summary>
    /// The fallback covers a missing class or a throw; the ?? covers a call that succeeds but
    /// returns null.
    /// </summary>
    public override string GetDefaultAdConfig() => Ask<string>("getDefaultAdConfig", "") ?? "";

    public override void LoadAd(AdType poolType, IReadOnlyList<AdDetail> items)
    {
        var list = new JsonArray([.. items.Select(i => (JsonNode)ToJson(poolType, i))]);
        Call("LoadAd", (int)poolType, list.ToJsonString());
    }

    public override void setEventObjName(string name) => Call("setEventObjName", name);
    public override void SendFacebookLog(string eventName, string data) => Call("sendFacebookLog", eventName, data);
    public override void SendFirebaseLog(string category, string action) => Call("sendFirebaseLog", category, action);
    public override void SendLTLog(string plat, AdType type, int position, string message, string unit) => Call("sendLTLog", plat, (int)type, position, message, unit);
    public override bool CheckIsVIP() => Ask("checkIsVIP", false);
    public override void log(string message) => Call("log", message);
    public override int GetBannerHeight() => Ask("getBannerHeight", 0);
    public override void HideBanner() => Call("hideBanner");
    public override bool IsBannerShown() => Ask("isBannerShown", false);
    public override void CloseFloatIcon() => Call("CloseFloatIcon");
}
