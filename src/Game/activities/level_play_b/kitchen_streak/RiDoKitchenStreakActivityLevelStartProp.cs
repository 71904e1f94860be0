using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The kitchen streak's start-prop animation: its groups fly the props of the step a level started with.</summary>
public sealed class RiDoKitchenStreakActivityLevelStartProp : EventStartPropAnimation
{
    public PropGroup[] propGroups = [];

    protected override IReadOnlyList<EventStartPropGroup> Groups => propGroups;

    /// <summary>A kitchen group: the prop skins of the kitchen's props and its landing sparkle.</summary>
    public sealed class PropGroup : EventStartPropGroup
    {
        public const string LandingEffectPath = "Activity/RiDoKitchenActivity/PropFlyFinsh";

        protected override string LandingEffect => LandingEffectPath;

        protected override string SkinOf(AutoStartPropType type) => type switch
        {
            AutoStartPropType.Square => "bomb_cross",
            AutoStartPropType.ColorBomb => "brick_color",
            AutoStartPropType.Line_H => "brick0_heng",
            AutoStartPropType.Line_V => "brick0_shu",
            AutoStartPropType.Plane => "bomb_feiji",
            _ => "",
        };
    }
}
