namespace QDRuna.Home;

/// <summary>A bee point: a bee rests at an idle point after arriving, and hovers at any other.</summary>
public sealed class MapBeeFlyPoint : MapInsectPoint
{
    public bool isIdlePoint;
}
