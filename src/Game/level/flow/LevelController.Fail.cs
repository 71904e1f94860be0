using System.Collections;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The two failure roads: out of moves (or a clock run out) opens the extra-moves offer, whose decline or useless
/// pack records the loss; no swap left and no shuffle possible records the loss at once and shows its notice. Both
/// end the attempt and take the player back.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Game seconds between running out of moves and the offer.</summary>
    public const float AddFiveBoxDelay = 0.5f;

    /// <summary>The clocks' time-over animation plays this long before the failed box.</summary>
    public const float ClockTimeOverDelay = 1f;

    /// <summary>The "No more moves!" notice of a board that cannot be shuffled shows this long before the attempt ends.</summary>
    public const float NoShuffleNoticeLength = 2f;

    bool _attemptEnded;

    /// <summary>
    /// No swap left and no shuffle possible: play stops and the loss is recorded; the HUD shows its "No more moves!"
    /// notice over the board, and when it has been read the attempt ends. No extra moves are offered: they would not
    /// give the board a swap.
    /// </summary>
    void FailWithoutShuffle()
    {
        PlayStep = LevelPlayStep.Ended;
        LevelEndWithFailure();
        AddLevelPlayCount();
        GamePanel.Instance?.PlayNoMovesNotice();
        StartRoutine(EndAttemptAfterNotice());
    }

    IEnumerator EndAttemptAfterNotice()
    {
        yield return new WaitForSeconds(NoShuffleNoticeLength);
        EndLevelThenShowStartBox();
    }

    /// <summary>Out of moves: play stops and the extra-moves offer opens after a short wait.</summary>
    public void OnLevelFail()
    {
        PlayStep = LevelPlayStep.Ended;
        if (levelLog != null) levelLog.failedCount += 1;
        StartRoutine(ShowAddFiveBoxWithDelay());
    }

    IEnumerator ShowAddFiveBoxWithDelay()
    {
        yield return new WaitForSeconds(AddFiveBoxDelay);
        // Without a window manager the offer cannot open, and the level is lost at once.
        if (PopupPanelManager.Current is { } popups && FairyUIManager.Instance != null) popups.ShowAdd5Box(true);
        else OnAddFiveLevelHide(null);
    }

    /// <summary>A pack was taken: more moves, and a clock that ran out no longer fails the level.</summary>
    public void OnConfirmAddFive(AddMovesData pack)
    {
        if (levelLog != null) levelLog.addFiveStep += 1;
        if (level != null) level.moves += pack.AddMove;
        _levelFailed = LevelFailReason.None;
    }

    /// <summary>The offer closed: with moves and no fail reason play resumes, else the level is lost (a taken pack refunded).</summary>
    public void OnAddFiveLevelHide(AddMovesData? pack)
    {
        if (level == null || level.moves < 1 || pack == null || _levelFailed != LevelFailReason.None)
        {
            // A paid pack that cannot resume the level is given back before the loss.
            if (pack != null) GameManager.Instance?.User?.AddCash(pack.Cost, Economy.TrackGotSource.AddMoves);
            LevelEndWithFailure();
            float delay = 0;
            if (_levelFailed == LevelFailReason.ClockTimeUp)
            {
                PlayClockTimeOverAnim();
                delay = ClockTimeOverDelay;
            }
            StartRoutine(ShowFailedBox(delay));
            return;
        }
        PlayStep = LevelPlayStep.Playing;
        Board.Engine.Instance.TryTriggerClockCountUp(pack.AddMove);
        GiveAddFiveAwards(pack.AddBoosters);
        AddElementFromBufferToBoard();
        if (Board.Engine.Instance.isStable) StartGuideActions();
    }

    /// <summary>
    /// The pack's extras: start props become bombs waiting for the board (a colour bomb, a cross for the square, a
    /// pair of one direction's stripes drawn once per award), a spoon goes to the player's stock.
    /// </summary>
    public void GiveAddFiveAwards(List<Economy.SystemAwardItem> boosters)
    {
        foreach (var item in boosters)
        {
            int subType = Convert.ToInt32(item.subType);
            if (item.type == Economy.SysteItemType.Prop && subType == (int)PropsType.Spoon)
            {
                GameManager.Instance?.User?.GetAward(item, Economy.TrackGotSource.AddMoves);
                continue;
            }
            if (item.type != Economy.SysteItemType.StartProp) continue;
            BombType? kind = (StartPropType)subType switch
            {
                StartPropType.ColorBomb => BombType.Color,
                StartPropType.Square => BombType.Cross,
                StartPropType.Stripe => Platform.SharedRandom.Range(1, 3) == 1 ? BombType.Horizontal : BombType.Vertical,
                _ => null,
            };
            if (kind is not { } bomb) continue;
            for (int i = 0; i < item.num; i++) AddElementToBuffer(ElementModel.CreateBomb(bomb, ElementColor.None));
        }
    }

    /// <summary>Every clock at 0 on the board plays its time-over animation.</summary>
    public void PlayClockTimeOverAnim()
    {
        if (level?.currentGrid is not { } grid) return;
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetCellAt(row, col)?.element is { type: ElementType.Clock, subType: < 1 })
                    GetElementView(row, col)?.ShowAnim("Over_over", false, 0f, true);
    }

    /// <summary>Records a loss; nothing without a game manager.</summary>
    public void LevelEndWithFailure()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.GameResult = GameResult.Fail;
        LevelSuccOrFail(LevelLogResult.Failed);
        if (manager.CurrLevelStatus is { } status) Activities.ActivityManager.Instance?.OnLevelFaild(status);
        // Nothing waits for the interstitial's answer.
        if (manager.CurrLevelStatus is { IsMainOrBonusLevel: true }) Economy.KelVideoAds.Instance?.ShowInterstitial(Economy.AdsPosition.LevelFailed, null);
    }

    /// <summary>The attempt's bookkeeping at every ending: the level log is completed and sent, the offline log dropped.</summary>
    public void LevelSuccOrFail(LevelLogResult result)
    {
        UpdateLevelLogInfo(result);
        if (levelLog != null) Sdk.Tracker.Instance?.TrackLevelDetail(levelLog, result);
        EndGamePlayTrack(result);
        if (GameManager.Instance?.User is { } user) user.OfflinelevelLog = null;
    }

    /// <summary>The game closes in the middle of the level: the log completed as a quit of the app, to keep offline.</summary>
    public QDJSONObject? QuitAppLevelLog()
    {
        if (levelLog == null || PlayStep is not (LevelPlayStep.Playing or LevelPlayStep.Ended)) return null;
        UpdateLevelLogInfo(LevelLogResult.QuitApp);
        return levelLog.SerializeToJson();
    }

    IEnumerator ShowFailedBox(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (GameManager.Instance?.User?.EnergyStatus is { Energy: < 1 })
        {
            Sdk.PushManager.Instance?.PushEnergyEmpty();
            EndAttempt(LevelScene.BackToMap);
        }
        else EndLevelThenShowStartBox();
    }

    /// <summary>
    /// Ends the attempt, the one place that decides where a lost level leads: with the level's event energy spent,
    /// the map; otherwise, once the panel and the board have gone, a due prop recommendation that hands over to the
    /// retry box, or the retry box of the lost level at once.
    /// </summary>
    public void EndLevelThenShowStartBox()
    {
        if (GameManager.Instance?.CurrLevelStatus is { } status && EventEnergySpent(status))
        {
            if (_attemptEnded) return;
            _attemptEnded = true;
            SoundManager.Instance?.PlayLevelFailBGM();
            LevelScene.BackToMap();
            return;
        }
        EndAttempt(OpenFailedLevelStart);
    }

    void OpenFailedLevelStart()
    {
        if (TryRecommendProp()) return;
        RetryStartBox.Open(level?.id ?? GameManager.Instance?.CurrLevelStatus?.Level ?? 0);
    }

    /// <summary>Once per attempt: the panel and the board hide, then <paramref name="next"/>.</summary>
    void EndAttempt(Action next)
    {
        if (_attemptEnded) return;
        _attemptEnded = true;
        if (GamePanel.Instance is { } panel) panel.HideTargetAndBoard(next);
        else next();
    }

    /// <summary>A beach or Halloween level whose event still pays in the level has no energy left for another try.</summary>
    static bool EventEnergySpent(LevelStatus status)
    {
        var type = status.IsBeachActivityLevel ? Activities.ActivityType.BranchLevelEvent
            : status.IsHalloweenActivityLevel ? Activities.ActivityType.Halloween_Event_A : (Activities.ActivityType?)null;
        if (type is not { } eventType || Activities.ActivityManager.Instance is not { } activities || !activities.IsCanGetAwardsInLevel(eventType, status)) return false;
        return activities.GetController(eventType, false) is Activities.MapEventActivityController { } controller && controller.GetCurEnergy(false) < 1;
    }

    /// <summary>Completes the level log: the goals' state, the result, the play count, the coins, the time and the moves left.</summary>
    public void UpdateLevelLogInfo(LevelLogResult result)
    {
        if (levelLog == null || level == null) return;
        levelLog.targetInfo = string.Join(";", level.targets.Select(t => $"{(int)t.type}.{(t.isComplete ? t.numReq : t.numElim)}.{t.numReq}"));
        levelLog.result = result;
        levelLog.challengeCount = GameManager.Instance?.CurrLevelStatus?.PlayCount ?? 0;
        levelLog.coinObtained = CoinReward;
        levelLog.timePassed = (long)TimeCount;
        levelLog.moveStepLeft = level.moves;
    }
}
