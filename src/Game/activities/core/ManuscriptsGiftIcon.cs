namespace QDRuna.Activities;

/// <summary>The gift pictures "lb2_01" .. "lb2_06" the manuscripts card shows by the won levels counted.</summary>
public static class ManuscriptsGiftIcon
{
    public const int Last = 6;

    /// <summary>The first step whose level count is above <paramref name="num"/>, counted from 1; past the sixth step, 7 (no gift left to show).</summary>
    public static int For(int num, IReadOnlyList<ManuscriptsRewardItem> steps)
    {
        for (int i = 0; i < Last && i < steps.Count; i++)
            if (num < steps[i].levelCount) return i + 1;
        return Last + 1;
    }
}
