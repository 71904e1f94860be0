namespace QDRuna.Activities;

/// <summary>Where the race window places things: the cars' targets from the five scores and the milestone bar's fill.</summary>
public static class ToyCarRaceTrack
{
    /// <summary>The bar's share of each milestone stretch; the marks fall at 0.185, 0.505 and 1.</summary>
    public static readonly float[] awardProgresPerents = [0.185f, 0.32f, 0.495f];

    /// <summary>
    /// A car's target x: 350 when all scores are 0, 500 when all are equal otherwise; else 350 at the middle of the
    /// lowest and highest score (in whole numbers), 650 at the highest and 50 as far below the middle.
    /// </summary>
    public static float CarTarget(int score, int lo, int hi)
    {
        if (lo == hi) return hi == 0 ? 350f : 500f;
        int mid = (lo + hi) / 2;
        return (float)(score - mid) / (hi - mid) * 300f + 350f;
    }

    /// <summary>The bar's value for score <paramref name="s"/> against the milestone scores m1 &lt; m2 &lt; m3.</summary>
    public static float Progress(int s, int m1, int m2, int m3)
    {
        var p = awardProgresPerents;
        if (s <= m1) return m1 > 0 ? p[0] * s / m1 : p[0];
        if (s <= m2) return p[0] + (float)(s - m1) / (m2 - m1) * p[1];
        if (s <= m3) return p[0] + p[1] + (float)(s - m2) / (m3 - m2) * p[2];
        return 1f;
    }
}
