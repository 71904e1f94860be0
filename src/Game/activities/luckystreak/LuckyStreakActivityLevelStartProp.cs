using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The lucky streak's gift animation: a horseshoe of luck from which its groups fly the grade's gifts.</summary>
public sealed class LuckyStreakActivityLevelStartProp : EventStartPropAnimation
{
    public const string LandingEffectPath = "Activity/DailyEventLuckyStreak/GiftLanding";

    public PropGroup[] propGroups = [];

    protected override IReadOnlyList<EventStartPropGroup> Groups => propGroups;

    /// <summary>A lucky group: the gifts' skins and their landing sparkle.</summary>
    public sealed class PropGroup : EventStartPropGroup
    {
        protected override string LandingEffect => LandingEffectPath;

        protected override string SkinOf(AutoStartPropType type) => type switch
        {
            AutoStartPropType.Square => "cross",
            AutoStartPropType.ColorBomb => "color",
            AutoStartPropType.Line_H => "heng",
            AutoStartPropType.Line_V => "shu",
            AutoStartPropType.Plane => "feiji",
            _ => "",
        };
    }
}
