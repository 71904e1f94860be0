using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The guitar that throws the streak's start props: its groups fly the props of the streak a level started with.</summary>
public sealed class GuitarStreakActivityLevelStartPropGuitar : EventStartPropAnimation
{
    public const string LandingEffectPath = "Assets/Art/AbResources/Activity/DailyEventGuitarStreak/bomb_jita.prefab";

    public PropGroup[] propGroups = [];

    protected override IReadOnlyList<EventStartPropGroup> Groups => propGroups;

    /// <summary>
    /// A guitar group: each prop strikes out of the guitar after 0.55 s, rests 0.4 s, flies to its cell for 1 s
    /// (the curtain shakes after 0.9 s) and lands 0.1 s later.
    /// </summary>
    public sealed class PropGroup : EventStartPropGroup
    {
        public PropGroup()
        {
            delayAppear = 0.55f;
            delayFly = 0.4f;
            flyTime = 0.9f;
            delayArrived = 0.1f;
        }

        protected override string AppearAnimation => "strike";

        protected override float FlightTime => 1f;

        protected override string LandingEffect => LandingEffectPath;

        protected override float LandingEffectDrop => 0f;

        protected override string SkinOf(AutoStartPropType type) => type switch
        {
            AutoStartPropType.Square => "cross",
            AutoStartPropType.ColorBomb => "color",
            AutoStartPropType.Line_H => "heng",
            AutoStartPropType.Line_V => "shu",
            _ => "",
        };
    }
}
