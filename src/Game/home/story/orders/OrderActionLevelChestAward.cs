using Platform.Cutscenes;
using QDRuna.Economy;

namespace QDRuna.Home;

/// <summary>
/// Marks the level chest's award cutscene as seen once it has played through. It puts nothing on screen itself,
/// so it never ends a pass of the map-entry queue.
/// </summary>
public sealed class OrderActionLevelChestAward : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.LevelChestAward;

    /// <summary>Listens for the award cutscene's end; the handler is shared, so every map set-up keeps one listener.</summary>
    public OrderActionLevelChestAward()
        => EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneComplete);

    public bool Execute() => false;

    static void OnCutsceneComplete(Cutscene cutscene, CutsceneStartType startType)
    {
        if (cutscene.AssetPath != LevelChestManager.AwardCutscenePath || LevelChestManager.Instance is not { } chest) return;
        chest.isAwardCutsceneTriggered = true;
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneComplete);
    }
}
