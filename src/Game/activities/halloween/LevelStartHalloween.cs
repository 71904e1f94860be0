using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The start box of the Halloween event's levels: its title reads the event's stage and win, "2-5" for stage 1 with 4 wins.</summary>
public class LevelStartHalloween : LevelStartBase
{
    public const string TemplatePath = "Assets/Art/AbResources/Activity/HalloweenEvent/HalloweenPreLevelPopup.prefab";

    public override LevelSkinType GetLevelSkinType() => LevelSkinType.Halloween;

    public override Type GetStartBoxType() => typeof(LevelStartHalloween);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        ShowTitle();
    }

    protected override void ShowTitle() => ShowEventLevelTitle(LevelGroupType.HalloweenActivity);
}
