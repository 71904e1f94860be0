using System.Globalization;
using System.Text.Json.Nodes;
using Platform;
using Platform.Phone;

namespace Pelk;

/// <summary>
/// The store build: events go to static methods of "com.games.gp.sdks.analysis.Analystics"; without that class
/// nothing is sent. The shop events describe charges by the store charge configuration.
/// </summary>
public sealed class Analy_GP : IAnaly
{
    public const string JavaClassName = "com.games.gp.sdks.analysis.Analystics";

    JavaClass? mJava;

    public override void Init() => mJava = JavaClass.Find(JavaClassName);

    public override void SendLog(string category, string action, string label) => mJava?.CallStatic("Send", category, action, label);

    public override void SendStreamEvent(string eventName, string param, bool newUserEvent)
        => mJava?.CallStatic("sendStreamEvent", eventName, param, newUserEvent ? 1 : 0);

    public override void SendStreamEventJson(string eventName, string json, bool newUserEvent)
        => mJava?.CallStatic("sendStreamEventJson", eventName, json, newUserEvent ? 1 : 0);

    /// <summary>Nothing is sent for an empty list.</summary>
    public override void SendViewCharges(string pageName, List<int> ids)
    {
        if (mJava == null || ids is not { Count: > 0 }) return;
        var list = new JsonArray();
        foreach (var id in ids)
            if (Description(id) is { } description) list.Add(description);
        mJava.CallStatic("sendViewCharges", pageName, list.ToJsonString());
    }

    public override void SendCallCharge(string pageName, int chargeId) => SendCharge("sendCallCharge", pageName, chargeId);

    public override void SendChargeSuccess(string pageName, int chargeId) => SendCharge("sendChargeSuccess", pageName, chargeId);

    void SendCharge(string method, string pageName, int chargeId)
    {
        if (mJava == null || Description(chargeId) is not { } description) return;
        mJava.CallStatic(method, pageName, description.ToJsonString());
    }

    /// <summary>A charge as "id", "name", "index" and "price" texts; none, with a log line, for an id the table does not know.</summary>
    public static JsonObject? Description(int chargeId)
    {
        if (U3DPayConfig.GetPayItem(chargeId) is not { } item)
        {
            Log.Warning($"[Analytics] No charge item for charge id {chargeId}; it is not described.");
            return null;
        }
        return new JsonObject
        {
            ["id"] = item.chargeName,
            ["name"] = item.chargeDesc,
            ["index"] = item.chargeIndex.ToString(CultureInfo.InvariantCulture),
            ["price"] = item.chargeAmount.ToString(CultureInfo.InvariantCulture),
        };
    }
}
