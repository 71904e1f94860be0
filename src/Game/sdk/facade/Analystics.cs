/*
 * Passes analytics calls with their arguments unchanged to the module PelkControl picks. The
 * module is looked up again at each call, so the wrapper holds no state of its own. The first call
 * of any kind creates the module, but nothing here runs Init unless the caller does.
 */
namespace Pelk;

/// <summary>The facade's analytics wrapper; events are dropped while no analytics module is chosen.</summary>
public sealed class Analystics
{
    static IAnaly? Module => PelkControl.getAnalyImpl();

    public void Init() => Module?.Init();
    public void SendLog(string category, string action, string label) => Module?.SendLog(category, action, label);
    public void SendStreamEvent(string eventName, string param, bool newUserEvent) => Module?.SendStreamEvent(eventName, param, newUserEvent);
    public void SendStreamEventJson(string eventName, string json, bool newUserEvent) => Module?.SendStreamEventJson(eventName, json, newUserEvent);
    public void SendViewCharges(string pageName, List<int> ids) => Module?.SendViewCharges(pageName, ids);
    public void SendCallCharge(string pageName, int chargeId) => Module?.SendCallCharge(pageName, chargeId);
    public void SendChargeSuccess(string pageName, int chargeId) => Module?.SendChargeSuccess(pageName, chargeId);
}
