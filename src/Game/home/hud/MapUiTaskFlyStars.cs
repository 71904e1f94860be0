using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>Flies a star or coin icon from the top bar to a card: one icon whatever the count, none for nothing.</summary>
public sealed class MapUiTaskFlyStars : Behaviour
{
    public enum PropType { Star = 0, Coin = 1 }

    public PropType propType = PropType.Star;
    public readonly List<MapUiTaskFlyStar> stars = [];

    protected override void Awake()
    {
        if (stars.Count == 0) stars.AddRange(GetComponentsInChildren<MapUiTaskFlyStar>(true));
    }

    public void Fly(int count, Vector3 targetPos, Action? over)
    {
        if (count <= 0 || stars.Count == 0)
        {
            over?.Invoke();
            return;
        }
        stars[0].Fly(0, targetPos, propType, over);
    }
}
