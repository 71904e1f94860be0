using Platform.Cutscenes;

namespace QDRuna.Economy;

/// <summary>The planting cutscene's step at which the new tree's bar runs to its first water.</summary>
public sealed class SpringPlayWaterProgressAnimEvent : CutsceneEvent
{
    public const string KindName = "springTreeWaterProgress";

    public override void Trigger() => SpringTreeMapController.Current?.PlayAddOneWaterAnim();
}
