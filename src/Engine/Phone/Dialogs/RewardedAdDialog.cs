namespace Platform.Phone.Dialogs;

public enum AdOutcome { Completed, Skipped }

/// <summary>
/// The desktop stand-in for a played ad: a count-down of <see cref="Duration"/> real seconds. A rewarded video
/// can be skipped, which forfeits the reward; an interstitial can be closed at any time, which counts as seen.
/// One ad plays at a time.
/// </summary>
public sealed class RewardedAdDialog
{
    public const float Duration = 3f;

    public bool IsShowing { get; private set; }
    public bool IsRewarded { get; private set; }
    double remaining;

    /// <summary>The seconds left of the ad.</summary>
    public float Remaining => (float)remaining;

    public event Action<AdOutcome>? Finished;

    /// <summary>Starts an ad; false when one is playing.</summary>
    public bool Show(bool rewarded)
    {
        if (IsShowing) return false;
        IsShowing = true;
        IsRewarded = rewarded;
        remaining = Duration;
        return true;
    }

    /// <summary>Counts down by a frame's real time, summed in double; the ad completes within 1e-6 s of its duration.</summary>
    public void Advance(double unscaledDelta)
    {
        if (!IsShowing) return;
        remaining = Math.Max(0, remaining - unscaledDelta);
        if (remaining <= 1e-6) End(AdOutcome.Completed);
    }

    public void Skip()
    {
        if (IsShowing && IsRewarded) End(AdOutcome.Skipped);
    }

    public void Close()
    {
        if (IsShowing && !IsRewarded) End(AdOutcome.Completed);
    }

    void End(AdOutcome outcome)
    {
        IsShowing = false;
        Finished?.Invoke(outcome);
    }
}
