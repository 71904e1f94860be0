using Platform;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>The lucky streak's gifts, flown by its gift animation above the board's layers; input waits meanwhile.</summary>
public sealed class UseLuckyStreakStartPropCmd(CellModel[] cells, List<AutoStartPropType> awards) : EventStartPropCmd(cells, awards)
{
    public const string PrefabPath = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LevelStartPropLuckyStreak.prefab";

    public override string ToString() => "UseLuckyStreakStartPropCmd";

    protected override string TemplatePath => PrefabPath;

    protected override Transform? Holder => EffectController.Current?.uiGridEffectsHolder;

    protected override void OnFlightStarted() => beWaiting = true;
}
