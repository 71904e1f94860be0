namespace QDRuna.Home;

/// <summary>The tap animation of a decor part.</summary>
public enum ClickAniEnum
{
    None = 0,
    Shake = 1,
    Change = 2,
    Spine = 3,
}
