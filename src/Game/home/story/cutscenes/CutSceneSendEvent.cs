using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// The cutscene step "sendEvent": it fires the event its "event" names, one of the map's cutscene events (a wishing
/// tree's refresh, Downtown's skin 0 hidden or shown, the beach wall's upgrade), and goes straight on. Any other name
/// fires nothing and is logged.
/// </summary>
public sealed class CutSceneSendEvent : PausingEvent
{
    public const string KindName = "sendEvent";

    /// <summary>The events a cutscene may fire, by their number in cutscene data.</summary>
    public static readonly string[] Events =
        ["CutSceneEvent_None", MapWishingTree.RefreshCutsceneEvent, MapWishingTree.ShowSkin0CutsceneEvent, MapWishingTree.EnableSkin0CutsceneEvent,
         Activities.BeachPartyActivityMapController.UpgradeWallEvent];

    public string eventName = "";

    public CutSceneSendEvent() => WillPause = false;

    public override void Configure(DataRecord fields) => eventName = fields.String("event");

    protected override void OnTrigger()
    {
        int index = Array.IndexOf(Events, eventName);
        if (index > 0) EventManager.ExecuteEvent(eventName);
        else if (index < 0) Platform.Log.Warning($"[CutSceneSendEvent] '{eventName}' is no cutscene event; nothing fired.");
        EndEvent();
    }
}
