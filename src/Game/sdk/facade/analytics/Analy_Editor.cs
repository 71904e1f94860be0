namespace Pelk;

/// <summary>The desktop stub: the editor has no analytics service, so every event is dropped.</summary>
public sealed class Analy_Editor : IAnaly
{
    /// <summary>Nothing to start.</summary>
    public override void Init() { }

    /// <summary>Dropped: no analytics service.</summary>
    public override void SendLog(string category, string action, string label) { }

    /// <summary>Dropped: no analytics service.</summary>
    public override void SendStreamEvent(string eventName, string param, bool newUserEvent) { }

    /// <summary>Dropped: no analytics service.</summary>
    public override void SendViewCharges(string pageName, List<int> ids) { }

    /// <summary>Dropped: no analytics service.</summary>
    public override void SendCallCharge(string pageName, int chargeId) { }

    /// <summary>Dropped: no analytics service.</summary>
    public override void SendChargeSuccess(string pageName, int chargeId) { }

    /// <summary>Dropped: no analytics service.</summary>
    public override void SendStreamEventJson(string eventName, string json, bool newUserEvent) { }
}
