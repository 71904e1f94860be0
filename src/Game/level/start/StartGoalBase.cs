using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.Level;

/// <summary>
/// The goal intro of a level start: its timed sequence, shown 1.8 s after the start, held 0.8 s (0.4 s after a
/// tap), then hidden; when it is gone the level begins (<see cref="LevelController.LevelDoStart"/>) and
/// "startGoalHide" tells the level scene to fade the board in. The sequence runs on the level's own timers.
/// </summary>
public sealed class StartGoalBase
{
    public const string START_GOAL_HIDE = LevelController.START_GOAL_HIDE;

    public const float waitDelayTime = 1.8f;
    public const float roleMoveTime = 0.2f;
    public const float waitShowTime = 0.8f;
    public const float acceShowTime = 0.4f;

    readonly LevelController _level;
    float acceValue;
    bool _accepted;

    StartGoalBase(LevelController level) => _level = level;

    /// <summary>Starts the goal intro of the running level.</summary>
    public static StartGoalBase Show(LevelController level)
    {
        var intro = new StartGoalBase(level);
        level.StartRoutine(intro.WaitShow());
        return intro;
    }

    /// <summary>A tap before the goals are held shortens their display; only the first tap counts.</summary>
    public void OnClickAcc()
    {
        if (_accepted) return;
        _accepted = true;
        acceValue = acceShowTime;
    }

    IEnumerator WaitShow()
    {
        foreach (var _ in Wait(waitDelayTime + roleMoveTime)) yield return null;
        foreach (var _ in Wait(waitShowTime - acceValue)) yield return null;
        _accepted = true;
        _level.OnLevelPreviewMoveOut();
        yield return new WaitForSeconds(roleMoveTime);
        DestructionThisPanel();
    }

    /// <summary>Waits the game seconds, frame by frame, taking a tap anywhere as the player's hurry.</summary>
    IEnumerable<object?> Wait(double seconds)
    {
        for (double waited = 0; waited < seconds - 1e-6; waited += Time.DeltaTime)
        {
            if (Runtime.Current.Input.GetMouseButtonDown(0)) OnClickAcc();
            yield return null;
        }
    }

    void DestructionThisPanel()
    {
        if (_level.IsDestroyed) return;
        _level.LevelDoStart();
        EventManager.ExecuteEvent(START_GOAL_HIDE);
    }
}
