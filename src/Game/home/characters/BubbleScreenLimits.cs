using System.Numerics;
using QDRuna.Activities;

namespace QDRuna.Home;

/// <summary>
/// The screen bands a limited bubble keeps to: free of the event buttons on the left, of the gift buttons on the
/// right, and of the map's top and bottom bars, whose reach depends on where across the screen the bubble stands.
/// </summary>
public static class BubbleScreenLimits
{
    public const float ButtonMargin = 200;

    /// <summary>
    /// The body's place for a point p: x clamped into [left, W − w − right], y into the band of the label's current
    /// place; a negative side puts the body's right edge at the target's own x, a positive side its left edge.
    /// </summary>
    public static Vector2 Place(Vector2 p, float targetX, float w, float labelWidth, Vector2 label, float rootWidth,
        float left, float right, int side, float minH, float maxH)
    {
        float x = Math.Clamp(p.X, left, Math.Max(left, rootWidth - w - right));
        var (low, high) = Band(label, labelWidth, minH, maxH);
        float y = Math.Clamp(p.Y, low, high);
        if (side < 0) x = targetX - labelWidth;
        else if (side > 0) x = targetX;
        return new Vector2(x, y);
    }

    /// <summary>The vertical band for a label at that place; the named ranges are open at both ends.</summary>
    public static (float low, float high) Band(Vector2 label, float labelWidth, float minH, float maxH)
    {
        float lx = label.X;
        if (-labelWidth < lx && lx < 540) return (120, 730);
        if ((540 < lx && lx < 574) || (574 < lx && lx < 870) || (870 < lx && lx < 1170)) return (15, 730);
        if ((1170 < lx && lx < 1372) || label.Y > 1372) return (120, 730);
        return (minH, maxH);
    }

    /// <summary>200 while the hunting or the season-pass event is running, whose buttons stand on the left.</summary>
    public static float LeftMargin()
    {
        if (!ActivityManager.IsInstantiated || ActivityManager.Instance is not { } activities) return 0;
        bool running = activities.GetActivityPeriod(ActivityType.Hunting) == ActivityPeriod.Started
            || activities.GetActivityPeriod(ActivityType.PassCard) == ActivityPeriod.Started;
        return running ? ButtonMargin : 0;
    }

    /// <summary>
    /// 200 while one of the map's gift buttons (video gift, daily pack, lives offer, newcomer pack) can show. The map
    /// has no gift buttons yet, so the right edge stays free.
    /// </summary>
    public static float RightMargin() => RightMargin(giftCanShow: false);

    public static float RightMargin(bool giftCanShow) => giftCanShow ? ButtonMargin : 0;
}
