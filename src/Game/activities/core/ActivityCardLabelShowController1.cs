using Platform.UI;

namespace QDRuna.Activities;

/// <summary>Event card 1: kitchen streak, music show or small plane.</summary>
public sealed class ActivityCardLabelShowController1(GComponent? card) : ActivityCardLabelShowController(card)
{
    static readonly ActivityType[] kinds = [ActivityType.RiDoKitchenStreak, ActivityType.MusicShowWinStreak, ActivityType.SmallPlane];

    protected override IReadOnlyList<ActivityType> Kinds => kinds;
}
