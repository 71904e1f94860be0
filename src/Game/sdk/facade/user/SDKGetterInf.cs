using System.Text.Json.Nodes;
using Platform;
using Platform.Phone;

namespace Pelk;

/// <summary>The game's answers to the platform side's questions about the player, handed over at start-up.</summary>
public sealed class SDKGetterInf() : JavaProxy(InterfaceClass)
{
    public const string InterfaceClass = "com.games.gp.sdks.account.SDKGetterInf";

    public override object? Invoke(string method, JavaArgs args) => method switch
    {
        "getUserData" => getUserData(),
        "GetActivityNeedDataJson" => GetActivityNeedDataJson(),
        _ => null,
    };

    public string getUserData()
    {
        Log.Info("SDKGetterInf getUserData");
        return PelkSDK.mInf?.GetUserData() ?? "";
    }

    /// <summary>The player's best score, data text, highest level and today's and total spending.</summary>
    public string GetActivityNeedDataJson()
    {
        Log.Info("SDKGetterInf GetActivityNeedDataJson");
        var inf = PelkSDK.mInf;
        var pay = PelkControl.getPayImpl();
        return new JsonObject
        {
            ["score"] = inf?.GetMaxScore() ?? 0,
            ["dropCount"] = inf?.GetUserData() ?? "",
            ["level"] = inf?.GetGameLevel(true) ?? 0,
            ["dayCharge"] = pay.TodayPay,
            ["totalPrice"] = pay.TotalPay,
        }.ToJsonString();
    }
}
