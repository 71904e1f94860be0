using QDRuna.Activities;

namespace QDRuna.Economy;

/// <summary>The Day of the Dead sale (type 34): a run marked completed keeps its close cutscene flags when it closes.</summary>
public sealed class DayOfTheDeadPromotionController : FeaturePromotionController<DayOfTheDeadPromotionUserModel>
{
    public override string[] GetDownloadResNames() => ["dayofthedead_gift.ab"];
    public override ActivityType GetActivityType() => ActivityType.Feature_DayofDead;
    public override string GetActivityName() => "亡灵节促销";

    protected override void OnStarted() => MarkOpenCutscene();

    protected override void OnClosed(bool byServer)
    {
        if (!_userModel.isCompleted) MarkCloseCutscene();
    }
}
