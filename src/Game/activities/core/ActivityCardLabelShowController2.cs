using Platform.UI;

namespace QDRuna.Activities;

/// <summary>Event card 2: dog treasure, manuscripts or turntable.</summary>
public sealed class ActivityCardLabelShowController2(GComponent? card) : ActivityCardLabelShowController(card)
{
    static readonly ActivityType[] kinds = [ActivityType.DogTreasure, ActivityType.Manuscripts, ActivityType.Turntable];

    protected override IReadOnlyList<ActivityType> Kinds => kinds;
}
