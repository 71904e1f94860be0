using Platform;

namespace WDE;

/// <summary>Waits for the events under another scene object (that object included), which run by their own logic.</summary>
public class WEventPlayOther : WEvent
{
    public GameObject? eventObj;
    /// <summary>The "/"-path of <see cref="eventObj"/> in the scene, for templates.</summary>
    public string eventObjName = "";
    public WEvent[] mEvents = [];

    public override string GetEventType() => "WEventPlayOther";

    public override void OnStartImmediate()
    {
        if (eventObj == null && eventObjName.Length > 0) eventObj = GameObject.Find(eventObjName);
    }

    public override void OnStart()
    {
        mEvents = eventObj == null ? [] : eventObj.GetComponentsInChildren<WEvent>().Where(e => e.IsActiveAndEnabled).ToArray();
        foreach (var ev in mEvents) ev.SetDrama(mDrama);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (Array.TrueForAll(mEvents, e => e.IsFinish())) Finish();
    }
}
