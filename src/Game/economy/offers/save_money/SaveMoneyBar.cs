namespace QDRuna.Economy;

/// <summary>
/// The save-money popup's bar in two segments: the first fills up to the first target F, the second from F to the
/// second target S; the segment widths Lf and Ls are parts of the bar's width L. Each division is guarded, so a
/// missing table (targets 0) or a bar without width shows an empty bar.
/// </summary>
public readonly record struct SaveMoneyBar(int first, int second, double firstLength, double secondLength, double length)
{
    /// <summary>The fill for <paramref name="coins"/> past the first target: the first segment and the second's share.</summary>
    public double Past(int coins)
    {
        if (length <= 0) return 0;
        double share = second > first ? Math.Max(0, coins - first) / (double)(second - first) : 0;
        return (firstLength + secondLength * share) / length;
    }

    /// <summary>The fill for <paramref name="coins"/> before the first target: their share of the first segment.</summary>
    public double Before(int coins)
    {
        if (length <= 0 || first <= 0) return 0;
        return coins / (double)first * firstLength / length;
    }

    /// <summary>The first segment full.</summary>
    public double FirstFull => length > 0 ? firstLength / length : 0;

    /// <summary>The fill the popup opens with for the count it showed last, by the targets the bank reached.</summary>
    public double Opening(int shown, bool firstReached, bool secondReached)
    {
        if (first <= 0 && second <= 0) return 0;
        if (firstReached && secondReached && shown >= second) return 1;
        if (firstReached && shown >= first) return Past(shown);
        return Before(shown);
    }

    /// <summary>The fill the count runs to for the coins now in the bank.</summary>
    public double Target(int coins, bool firstReached, bool secondReached)
    {
        if (first <= 0 && second <= 0) return 0;
        if (!firstReached) return Before(coins);
        return secondReached ? Math.Min(1, Past(coins)) : Past(coins);
    }
}
