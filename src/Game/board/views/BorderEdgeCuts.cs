namespace QDRuna.Board;

/// <summary>
/// How the pieces at both ends of one axis meet a fractional window edge: the shift s moves the end piece onto
/// the edge; it gives up the near cut p (at most half a piece) and its neighbour the far cut q.
/// </summary>
public readonly record struct BorderEdgeCuts(float sLow, float pLow, float qLow, float sHigh, float pHigh, float qHigh)
{
    public static BorderEdgeCuts Of(float offset, int endIndex, int totalCount)
    {
        float f = offset % 1f;
        float sLow = f > 0 ? f : 0;
        float sHigh = f > 0 ? 1 - f : f < 0 ? -f : 0;
        if (endIndex > totalCount || endIndex < 0) sHigh = 0;
        return new BorderEdgeCuts(sLow, MathF.Min(sLow, 0.5f), MathF.Max(sLow - 0.5f, 0),
            sHigh, sHigh > 0 ? MathF.Min(sHigh, 0.5f) : 0, sHigh > 0 ? MathF.Max(sHigh - 0.5f, 0) : 0);
    }

    /// <summary>The position of the piece at index i of n + 1 along the axis and the start and length of its clip; only the index picks the rule.</summary>
    public (float pos, float clipStart, float clipLength) Place(int i, int n, float pos, float length)
    {
        float start = 0;
        if (i == 0)
        {
            if (pLow > 0)
            {
                length -= pLow * length;
                pos += sLow;
            }
        }
        else if (i == 1)
        {
            if (qLow > 0)
            {
                start = qLow * length;
                length -= start;
            }
        }
        else if (i == n - 1)
        {
            if (qHigh > 0) length -= qHigh * length;
        }
        else if (i == n && pHigh > 0)
        {
            start = pHigh * length;
            length -= start;
            pos -= sHigh;
        }
        return (pos, start, length);
    }
}
