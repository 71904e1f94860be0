using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The music show's start-prop animation: its groups fly the props of the streak a level started with.</summary>
public sealed class MusicShowStreakActivityLevelStartPropMusic : EventStartPropAnimation
{
    public PropGroup[] propGroups = [];

    protected override IReadOnlyList<EventStartPropGroup> Groups => propGroups;

    /// <summary>A music group: the kitchen's prop skins and landing sparkle, with the timings of its content.</summary>
    public sealed class PropGroup : EventStartPropGroup
    {
        protected override string LandingEffect => RiDoKitchenStreakActivityLevelStartProp.PropGroup.LandingEffectPath;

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
