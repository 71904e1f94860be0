using Platform;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>The kitchen streak's start props, flown by its prop animation above the board's layers; input waits meanwhile.</summary>
public sealed class UseRiDoStartPropCmd(CellModel[] cells, List<AutoStartPropType> awards) : EventStartPropCmd(cells, awards)
{
    public const string PrefabPath = "Assets/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/LevelStartPropRiDoKitchen.prefab";

    public override string ToString() => "UseRiDoStartPropCmd";

    protected override string TemplatePath => PrefabPath;

    protected override Transform? Holder => EffectController.Current?.uiGridEffectsHolder;

    protected override void OnFlightStarted() => beWaiting = true;
}
