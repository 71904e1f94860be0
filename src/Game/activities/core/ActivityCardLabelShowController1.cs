using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// Event card 1: kitchen streak, music show or small plane, each with its animated figure and, where the card has
/// the text "textCount", the wins in a row beside it. The figure first shows the step the player last saw (the
/// saved <c>awardStreakCountOnUI</c>) and, once the card has come in, animates the change to the current step,
/// which then counts as seen. The small plane plays its change as it is shown.
/// </summary>
public sealed class ActivityCardLabelShowController1(GComponent? card) : ActivityCardLabelShowController(card)
{
    static readonly ActivityType[] kinds = [ActivityType.RiDoKitchenStreak, ActivityType.MusicShowWinStreak, ActivityType.SmallPlane];

    ActivityUserModel? _model;
    readonly GTextField? textCount = FGUIUtils.GetChildInGGroup(card, "textCount") as GTextField;

    /// <summary>The wins in a row the card shows.</summary>
    public string CountText => textCount?.Text ?? "";

    void SetCount(int step)
    {
        if (textCount != null) textCount.Text = RiDoKitchenStreakActivityEntry.StepText(step);
    }

    protected override IReadOnlyList<ActivityType> Kinds => kinds;

    protected override string? TemplateOf(ActivityType type) => type switch
    {
        ActivityType.RiDoKitchenStreak => RiDoKitchenActivityCardSpine.TemplatePath,
        ActivityType.MusicShowWinStreak => MusicShowActivityCardSpine.TemplatePath,
        ActivityType.SmallPlane => SmallPlaneActivityCardSpine.TemplatePath,
        _ => null,
    };

    protected override string TitleKeyOf(ActivityType type) => type switch
    {
        ActivityType.MusicShowWinStreak => MusicShowWinStreakActivityMainUI.TitleKey,
        ActivityType.SmallPlane => SmallPlaneActivityMainUI.TitleKey,
        _ => RiDoKitchenStreakActivityWindow.TitleKey,
    };

    /// <summary>The step last seen on a card and the current step of the event's saved state.</summary>
    static (int seen, int now) Steps(ActivityUserModel? model) => model switch
    {
        RiDoKitchenStreakActivityUserModel kitchen => (kitchen.awardStreakCountOnUI, kitchen.streakCount),
        MusicShowWinStreakActivityUserModel music => (music.awardStreakCountOnUI, music.streakCount),
        SmallPlaneActivityUserModel plane => (plane.awardStreakCountOnUI, plane.streakCount),
        _ => (0, 0),
    };

    static void MarkSeen(ActivityUserModel? model, int step)
    {
        switch (model)
        {
            case RiDoKitchenStreakActivityUserModel kitchen: kitchen.awardStreakCountOnUI = step; break;
            case MusicShowWinStreakActivityUserModel music: music.awardStreakCountOnUI = step; break;
            case SmallPlaneActivityUserModel plane: plane.awardStreakCountOnUI = step; break;
        }
    }

    protected override void ShowFigure(ActivityController controller, ActivityCardSpine? figure, bool forWonLevel)
    {
        _model = controller.GetUserModel();
        var (seen, now) = Steps(_model);
        SetCount(controller.Type == ActivityType.SmallPlane || (controller.Type == ActivityType.MusicShowWinStreak && !forWonLevel) ? now : seen);
        if (figure == null) return;
        switch (controller.Type)
        {
            case ActivityType.SmallPlane when forWonLevel || seen != now:
                figure.ShowAdd(seen, now, false);
                MarkSeen(_model, now);
                break;
            case ActivityType.SmallPlane: figure.Show(now); break;
            case ActivityType.MusicShowWinStreak: figure.Show(forWonLevel ? seen : now); break;
            default: figure.Show(seen); break;
        }
    }

    protected override void PlayFigureChange(bool end)
    {
        if (activityType == ActivityType.SmallPlane) return;
        var (seen, now) = Steps(_model);
        if (Figure == null || seen == now) return;
        Figure.ShowAdd(seen, now, end);
        MarkSeen(_model, now);
        SetCount(now);
    }
}
