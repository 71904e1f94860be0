using System.Globalization;
using System.Text.Json.Nodes;
using Platform;

namespace Pelk;

/// <summary>
/// The receiver on "JavaCallback11" through which the platform side pushes rewards, deductions, mail counts,
/// page requests and server parameters. Its messages go through the fixed table below, never to a method found
/// by the name a message carries, and only the in-process platform side posts them. Each message is traced at
/// the info level: they are the platform's normal traffic, not failures.
/// </summary>
public sealed class SDKCallbackInf : Behaviour, IMessageTable
{
    public SDKCallback? callback;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public bool Receive(string method, object? argument)
    {
        var text = argument as string ?? "";
        switch (method)
        {
            case "onMailCountChanged":
                Log.Info("SDKCallbackInf onMailCountChanged:" + text);
                callback?.OnMailCountChanged(Number(text));
                return true;
            case "giveUserReward":
                Log.Info("SDKCallbackInf giveUserReward:" + text);
                giveUserReward(text);
                return true;
            case "reduceUserItems":
                Log.Info("SDKCallbackInf reduceUserItems:" + text);
                callback?.OnGotServerData(text, [GRewardItem.ParseDeduction(text)]);
                return true;
            case "commonMethod":
                commonMethod(text);
                return true;
            case "onGotPackListData":
                Log.Info("SDKCallbackInf onGotPackListData:" + text);
                PelkSDK.OnGotPackageListData(text);
                return true;
            case "jumpPage":
                Log.Info("SDKCallbackInf jumpPage : " + text);
                callback?.JumpPage(text);
                return true;
            case "UseUIMode":
                Log.Info("SDKCallbackInf UseUIMode:" + text);
                callback?.UseUIMode(Number(text));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A reward message: {"status", "data": [reward texts]}. An empty text, a text that is no JSON object and a
    /// "status" of "0" grant nothing; otherwise the rewards reach the game in list order.
    /// </summary>
    void giveUserReward(string text)
    {
        if (text.Length == 0) return;
        if (PayConfigJson.Parse(text) is not JsonObject message)
        {
            Log.Error("解析出来的数据 = " + text);
            return;
        }
        if (PayConfigJson.Text(message, "status") == "0") return;
        var items = message["data"] is JsonArray list
            ? list.Select(r => GRewardItem.Parse(r is JsonValue v ? v.ToString() : "")).ToList()
            : [];
        if (items.Count == 0)
        {
            Log.Warning("[SDKCallbackInf] A reward message without rewards: " + text);
            return;
        }
        callback?.OnGotServerData(text, items);
    }

    static void commonMethod(string text)
    {
        var json = PayConfigJson.Parse(text);
        Log.Info("commonMethod:" + PayConfigJson.Text(json, "method") + "," + PayConfigJson.Text(json, "param"));
    }

    static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
