namespace QDRuna.Activities;

/// <summary>
/// How a prize wheel's labels turn with the wheel so that none stands on its head ("60" never reads "09"): an
/// amount runs along its slot's radius and reads from the centre outward, or from the rim inward where outward
/// would read leftward; a caption laid across its slot turns over where it would read leftward.
/// </summary>
public static class WheelLabelTurn
{
    /// <summary>An amount turned this far in its slot runs along the slot's radius.</summary>
    public const float AlongRadius = 90;

    /// <summary>A reading direction this close to straight up or down (in its cosine) counts as not leftward.</summary>
    const float Level = 1e-3f;

    /// <summary>
    /// Whether a text reading along <paramref name="degrees"/> from rightward reads leftward, so upside down. The
    /// cosine is the same whichever way the angles turn, so the rule holds on either toolkit.
    /// </summary>
    public static bool ReadsLeftward(float degrees) => MathF.Cos(degrees * MathF.PI / 180) < -Level;
}
