using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>The cutscene step that resumes the map's bonus-level animal area and sends its bonus birds to its south point.</summary>
public sealed class KelBirdFlyEvent : CutsceneEvent
{
    public const string KindName = "kelBirdFly";

    public override void Trigger()
    {
        if (MapManager.Current?.bonusLevelMapAnimalArea is not { } area) return;
        area.PauseOrResume(false);
        area.BirdsFlyToSouth(MapAnimalGenerateSource.BonusLevel);
    }
}
