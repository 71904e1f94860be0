using QDRuna.Sdk;

namespace QDRuna.Activities;

/// <summary>The one-shot analytics event of the season-pass purchase (pack 930) of an install.</summary>
public sealed class TXZFirebase : FirebaseEventBase
{
    public const string EventName = "pay_pass";

    public TXZFirebase() => UpdateEventName();

    public override void UpdateEventName() => eventName = EventName;
}
