namespace QDRuna.Sdk;

/// <summary>A toolkit event, dispatched to the handlers listening to its tag.</summary>
public class UGameEvent
{
    public string _TAG = "";

    public UGameEvent() { }

    public UGameEvent(string tag) => _TAG = tag;
}
