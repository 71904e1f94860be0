namespace QDRuna.Sdk;

/// <summary>Tells the toolkit's listeners that one of the game's data values changed.</summary>
public class UGameDataChanedEvent : UGameEvent
{
    public const string EVENT_TAG = "LGameDataChanedEvent";

    public int dataId;

    public UGameDataChanedEvent() : base(EVENT_TAG) { }

    public UGameDataChanedEvent(int dataId) : this() => this.dataId = dataId;
}
