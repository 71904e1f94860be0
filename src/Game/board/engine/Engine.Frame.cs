using Platform;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The engine's frame. While a round runs it steps the queue and the falling, then asks, step by step, what the
/// board still has to play out; a step that started something ends the frame, and the next frames come back to it.
/// When nothing is left the round ends. The water moves by what the round's water pots asked for each time the
/// board settles, before the camera may move on.
/// </summary>
public sealed partial class Engine
{
    protected override void Update() => Tick(Time.DeltaTime);

    /// <summary>One frame of the engine with the frame's scaled time.</summary>
    public void Tick(float deltaTime)
    {
        if (bePauseGame) return;
        UpdateAppearElements();
        if (!isRoundRunning) return;

        _commander.Update(deltaTime);
        ExitElements();
        NewMoveElements();
        HandleMoveDoneElements();
        UpdateMiceHelper();
        _elimChecker.Refresh();

        bool collapsed = grid != null && CheckCollapseable(grid);
        bool secondBombs = _commander.StartSecondBombCmds();
        if (collapsed || secondBombs)
        {
            UpdateElementMoveSpeedInfo();
            return;
        }
        if (!_commander.isEmpty) return;
        var controller = LevelController.Current;
        if (controller?.BeDoSwaping() == true) return;

        bool complete = _level?.isComplete == true;
        if (complete && PlayOutCompleteLevel(controller)) return;
        if (!complete && CheckStableStateBasedTasks()) return;
        if (UpdateWaterLevel()) return;
        if (controller?.PlayStep == LevelPlayStep.Playing && TriggerCameraTrack(ShowCombo())) return;
        if (!complete && !_roundInfo.isCameraMoved)
        {
            if (_roundInfo.isSwapDoneThisRound) { if (CheckRoundEndTasks()) return; }
            else if (_roundInfo.isUsedPropThisRound && CheckRoundEndTasksUseProp()) return;
        }
        if (_commander.HasWholeTimeCmdRunning()) return;
        EndRoundAtStableBoard();
    }

    void UpdateAppearElements()
    {
        for (int i = appearElements.Count - 1; i >= 0; i--)
        {
            var view = appearElements[i];
            if (view != null) view.UpdateAppear();
            if (view == null || view.element is not { isDead: false } || !view.BeAppear)
            {
                if (view != null) view.ResetAlpha();
                appearElements.RemoveAt(i);
            }
        }
    }

    /// <summary>With the goals complete: the small-plane event, the popcorn buckets and the level-end bonus still play out.</summary>
    bool PlayOutCompleteLevel(LevelController? controller)
    {
        if (controller?.AddSmallPlaneEventToBoard() == true) return true;
        if (TriggerPopcorns()) return true;
        var bombs = FindExistBombs();
        if (bombs.Count == 0 || controller?.PlayStep != LevelPlayStep.JammingTime) return false;
        _roundInfo.jammingTimeAutoBombTimes += 1;
        UpdateElementMoveSpeedInfo();
        TriggerJammingBomb(0.7f, bombs);
        return true;
    }

    void EndRoundAtStableBoard()
    {
        if (!_isStable)
        {
            _level?.currentGrid?.lampRoads.CheckLightRoadLinked(_level);
            TrackGridState();
        }
        _isStable = true;
        Stop();
        ModelBinder.OnPropChanged("OnGridStable", null, 0f);
    }

    /// <summary>The delay the camera waits for the combo shown for this round's matches; both counters go back to 0.</summary>
    public float ShowCombo()
    {
        float delay = 0f;
        var controller = LevelController.Current;
        if (controller is not { inTutor: true })
        {
            var anim = ComboAnimFor(_comboMatchCount, _comboElimCount);
            var cheat = GameBaseInit.Instance?.comboAnim;
            if (!string.IsNullOrEmpty(cheat)) anim = cheat;
            if (anim != null && controller != null) delay = controller.ShowCombAnim(anim);
        }
        ResetComboInfo();
        return delay;
    }

    /// <summary>The combo animation for a round's matches and eliminated pieces, or none.</summary>
    public static string? ComboAnimFor(int matches, int eliminated)
    {
        if (matches > 7 || eliminated >= 24) return "big";
        if (matches > 5 || eliminated >= 18) return "middle";
        if (matches > 3 || eliminated >= 12) return "small";
        return null;
    }
}
