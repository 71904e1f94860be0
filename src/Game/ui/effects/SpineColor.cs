using Platform;
using Platform.Animation;
using Platform.Rendering;

namespace QDRuna;

/// <summary>Tints the whole skeleton of the skeleton animation on its object with <see cref="color"/> while enabled; white again when disabled.</summary>
public sealed class SpineColor : Behaviour
{
    public Color color = Color.White;
    public Color _color = Color.White;

    protected override void OnEnable() => Apply(color);

    protected override void Update()
    {
        if (color != _color) Apply(color);
    }

    protected override void OnDisable() => Apply(Color.White);

    void Apply(Color tint)
    {
        _color = tint;
        if (GetComponent<SkeletonAnimation>()?.Skeleton is { } skeleton) skeleton.Color = tint;
    }
}
