/*
 * Declares the contract for an analytics backend; with no default bodies, an implementation has to
 * supply every operation. The shop events carry charge ids, not store product names, and one view
 * event can cover several ids.
 */
namespace Pelk;

/// <summary>The analytics module: stream events, category logs and the three shop events.</summary>
public abstract class IAnaly
{
    public abstract void Init();
    public abstract void SendLog(string category, string action, string label);
    public abstract void SendStreamEvent(string eventName, string param, bool newUserEvent);
    public abstract void SendViewCharges(string pageName, List<int> ids);
    public abstract void SendCallCharge(string pageName, int chargeId);
    public abstract void SendChargeSuccess(string pageName, int chargeId);
    public abstract void SendStreamEventJson(string eventName, string json, bool newUserEvent);
}
