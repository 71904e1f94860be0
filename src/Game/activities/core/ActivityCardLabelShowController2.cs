using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>Event card 2: dog treasure, manuscripts or turntable. At a won level's end the turntable's card grants a due spin.</summary>
public sealed class ActivityCardLabelShowController2(GComponent? card) : ActivityCardLabelShowController(card)
{
    static readonly ActivityType[] kinds = [ActivityType.DogTreasure, ActivityType.Manuscripts, ActivityType.Turntable];

    protected override IReadOnlyList<ActivityType> Kinds => kinds;

    /// <summary>
    /// When the card shows the turntable and its record grants a spin, <paramref name="hidePanel"/> runs and the wheel
    /// window opens with <paramref name="next"/> as its continuation; otherwise (or when the window cannot open, the
    /// spin then staying owed for the map) <paramref name="next"/> runs at once.
    /// </summary>
    public void CheckTurntableDraw(Action hidePanel, Action next)
    {
        var turntable = activityType == ActivityType.Turntable
            ? ActivityManager.Instance?.GetController(ActivityType.Turntable, false) as TurntableActivityController : null;
        if (turntable == null || !turntable.UserModel.RequestDraw())
        {
            next();
            return;
        }
        hidePanel();
        if (!TurntableActivityMainUI.ShowWindow(WindowName.None, next)) next();
    }
}
