using QDRuna.Activities;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The snowball event's part on the board: a countdown of moves and, once enough moves were made, the snowman's throw.
/// Both need the event's controller; while the event pays nothing in this level or has no controller, the board
/// shows no countdown and never throws.
/// </summary>
public sealed partial class Engine
{
    void ResetSnowballEvent()
    {
        snowChecked = false;
        snowBallActivityCountNum = -1;
    }

    static bool SnowballEventPaysHere()
        => ActivityManager.Instance?.IsCanGetAwardsInLevel(ActivityType.SnowballEvent, GameManager.Instance?.CurrLevelStatus) == true;

    static ActivityController? SnowballEventController() => ActivityManager.Instance?.GetController<ActivityController>(ActivityType.SnowballEvent);

    /// <summary>After every valid swap and tapped special piece: the event's countdown, once the event and its controller are there.</summary>
    public void PlaySnowBallCountDown()
    {
        if (snowBallActivityCountNum == -1 && (!SnowballEventPaysHere() || SnowballEventController() == null)) return;
        if (snowBallActivityCountNum < 1) return;
        snowBallActivityCountNum -= 1;
    }

    /// <summary>After a level tutorial: a throw that waited for it happens now, and the board runs a round for it.</summary>
    public bool TryRingAfterTutor()
    {
        if (!TryJackThrowSnow()) return false;
        _isStable = false;
        if (!isRoundRunning) Run();
        return true;
    }

    /// <summary>The last round-end behaviour: a level in which the event pays nothing or that has no event controller never throws.</summary>
    bool TryJackThrowSnow()
    {
        if (snowChecked) return false;
        if (!SnowballEventPaysHere() || SnowballEventController() == null) snowChecked = true;
        return false;
    }
}
