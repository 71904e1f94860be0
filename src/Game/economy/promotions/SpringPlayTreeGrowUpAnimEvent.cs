using Platform.Cutscenes;

namespace QDRuna.Economy;

/// <summary>The watering cutscene's step at which the water is poured and the tree's watering animations play.</summary>
public sealed class SpringPlayTreeGrowUpAnimEvent : CutsceneEvent
{
    public const string KindName = "springTreeGrowUp";

    public override void Trigger() => SpringTreeMapController.Current?.PlayWaterTreeAnim();
}
