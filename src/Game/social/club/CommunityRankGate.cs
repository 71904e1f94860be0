using Platform;

namespace QDRuna.Social;

/// <summary>
/// Holds back rank requests: the first ask of a run (or after a reset) sends at once, later asks at most once
/// per <see cref="IntervalSeconds"/> of unscaled time after the last reply, success or not.
/// </summary>
public sealed class CommunityRankGate
{
    public const double IntervalSeconds = 180;

    /// <summary>Unscaled time of the last reply; 0 lets the next ask send at once.</summary>
    public double requestRefreshTime;
    public bool requestLoading;

    /// <summary>True while a request is on its way or when <paramref name="send"/> was just called.</summary>
    public bool Request(Action send)
    {
        if (requestLoading) return true;
        // The first ask is told apart by the unset time itself: shifting it back by the interval and adding the
        // interval again need not give the same time back, which would hold the first ask for no reason.
        if (requestRefreshTime != 0 && Time.UnscaledTimeAsDouble < requestRefreshTime + IntervalSeconds) return false;
        send();
        return true;
    }

    public void Sent() => requestLoading = true;

    public void Answered()
    {
        requestLoading = false;
        requestRefreshTime = Time.UnscaledTimeAsDouble;
    }

    public void Reset() => requestRefreshTime = 0;
}
