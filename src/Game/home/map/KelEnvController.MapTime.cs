using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The time the player spends on the current map, in whole UTC seconds.</summary>
public sealed partial class KelEnvController
{
    long _currMapTimeStart;
    long _currMapTimeCount;

    /// <summary>Negative restarts the count, 0 pauses it, positive resumes it (folding in a running interval first).</summary>
    public void SetMapTimeStatus(int value)
    {
        long now = TimeUtil.GetUTCTimestamp(true);
        if (value < 0)
        {
            _currMapTimeStart = now;
            _currMapTimeCount = 0;
            return;
        }
        if (_currMapTimeStart > 0) _currMapTimeCount += now - _currMapTimeStart;
        _currMapTimeStart = value > 0 ? now : 0;
    }

    /// <summary>Seconds counted on the current map; reading it leaves a running count running.</summary>
    public long CurrMapTimeCount
    {
        get
        {
            if (_currMapTimeStart > 0) SetMapTimeStatus(1);
            return _currMapTimeCount;
        }
    }

    /// <summary>The player leaves a map: its count starts again.</summary>
    public void LeaveMapTrack(string mapType) => SetMapTimeStatus(-1);

    /// <summary>The player enters a map.</summary>
    public void EnterMapTrack(string mapType)
    {
        // Nothing is recorded on entry: the count runs from the restart made when the last map was left.
    }
}
