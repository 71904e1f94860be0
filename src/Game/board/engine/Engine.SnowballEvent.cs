using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Board;

/// <summary>
/// The snowball event's part on the board: a countdown of moves and, once enough moves were made, the snowman's
/// throw, at most once per level. A level in which the event pays nothing, or without the event's controller, shows
/// no countdown and never throws.
/// </summary>
public sealed partial class Engine
{
    /// <summary>Swaps and tapped special pieces of the level, the moves the snowman waits for.</summary>
    int _snowOperateCount;

    void ResetSnowballEvent()
    {
        snowChecked = false;
        snowBallActivityCountNum = -1;
        _snowOperateCount = 0;
    }

    static bool SnowballEventPaysHere()
        => ActivityManager.Instance?.IsCanGetAwardsInLevel(ActivityType.SnowballEvent, GameManager.Instance?.CurrLevelStatus) == true;

    static SnowBallActivityController? SnowballEventController() => ActivityManager.Instance?.GetController<SnowBallActivityController>(ActivityType.SnowballEvent);

    /// <summary>
    /// After every valid swap and tapped special piece: the first time the level counts and has snowballs, the
    /// counter starts at the event's move count; while it is at least 1 its number shows and it goes down by one.
    /// </summary>
    public void PlaySnowBallCountDown()
    {
        _snowOperateCount += 1;
        if (snowBallActivityCountNum == -1)
        {
            if (!SnowballEventPaysHere() || SnowballEventController() is not { } controller || controller.GetSnowCount(true) < 1) return;
            snowBallActivityCountNum = controller.GetOperateCount();
        }
        if (snowBallActivityCountNum < 1) return;
        _commander.AddWholeTimeCmd(new SnowBallActivityCountDownCmd(snowBallActivityCountNum));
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

    /// <summary>
    /// The last round-end behaviour. It waits while the level's moves are fewer than the event's move count or a
    /// tutorial of the level is still due; then, once per level, the snowman throws the balls of the level's snow
    /// level when there are any and they score.
    /// </summary>
    bool TryJackThrowSnow()
    {
        if (snowChecked) return false;
        if (!SnowballEventPaysHere() || SnowballEventController() is not { } controller)
        {
            snowChecked = true;
            return false;
        }
        if (_snowOperateCount < controller.GetOperateCount() || LevelTutorialDue()) return false;
        snowChecked = true;
        int count = controller.GetSnowCount(true), score = controller.GetPerSnowScore();
        if (count < 1 || score <= 0) return false;
        AddCommond(new SnowManCmd(count, score));
        return true;
    }

    bool LevelTutorialDue() => _level != null && TutorManager.Instance?.CheckHasNextTutorial(TutorManager.LEVEL_SCENE, _level.id) == true;
}
