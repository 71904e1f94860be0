using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The win: the level is recorded as passed (a life back, a star, the save), the congratulation's figure pays the
/// pass reward into the HUD's coin counter after a short wait, the moves left are paid as the bonus (skippable),
/// the counted coins go to the player and the reward steps take the player back to the map.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>The earliest the congratulation shows after the goals are met.</summary>
    public const float WinShowDelay = 0.3f;

    /// <summary>Coins paid by the bonus for every move left.</summary>
    public const int BonusCoinsPerMove = 10;

    JammingTimeStep _jammingTimeStep = JammingTimeStep.WaitCongratulation;
    double _jammingTimeDelay;

    public JammingTimeStep JammingStep { get => _jammingTimeStep; set => _jammingTimeStep = value; }

    int _coinsWithoutPanel;
    bool _congratulationOver;

    /// <summary>Coins won in this level so far: the HUD's counter, or the controller's own count on a board run without a HUD.</summary>
    public int CoinReward => GamePanel.Instance?.CoinReward ?? _coinsWithoutPanel;

    /// <summary>The earliest game time of the congratulation; a later moment already stored stays.</summary>
    public float jammingTimeDelay
    {
        get => (float)_jammingTimeDelay;
        set => _jammingTimeDelay = Math.Max(Time.ScaledTimeAsDouble + value, _jammingTimeDelay);
    }

    /// <summary>Once per attempt, the level status counts one more play.</summary>
    public void AddLevelPlayCount()
    {
        if (IsPlayCountAdded || GameManager.Instance?.CurrLevelStatus is not { } status) return;
        IsPlayCountAdded = true;
        status.PlayCount += 1;
    }

    public void OnLevelSucceed()
    {
        jammingTimeDelay = WinShowDelay;
        PlayStep = LevelPlayStep.JammingTime;
        SaveLevelWinData();
        SettingsBar.Current?.OnLevelWin();
        StartRoutine(DelayShowWin());
        Home.OrderActionMissionEditorTip.canOpen = true;
        if (GameManager.Instance is { } manager) manager.GameResult = GameResult.Pass;
    }

    /// <summary>Records the win: today's pass, a life back, the level passed, one star, the win event and the save.</summary>
    public void SaveLevelWinData()
    {
        var manager = GameManager.Instance;
        if (manager?.User is not { } user || manager.CurrLevelStatus is not { } status) return;
        user.DailyPassLevelCount?.OnPassLevel();
        if (status.IsMainOrBonusLevel)
        {
            user.failCount = 0;
            user.EnergyStatus.AddEnergy(1, TrackGotSource.LevelReward, false);
        }
        status.IsPass = true;
        if (user.LevelStatus is { } progress && progress.Level == status.Level) progress.IsPass = true;
        user.StarInfo.AddStar(1, TrackGotSource.LevelReward);
        EventManager.ExecuteEvent(EVENT_LEVEL_WIN, status);
        Activities.ActivityManager.Instance?.OnLevelWin(status);
        Sdk.FirebaseSendEventManager.Instance?.OnLevelWin(status);
        manager.SaveData();
        if (status.IsMainOrBonusLevel) Social.CommunityManager.Instance?.SetPlayerInfo(Social.MemberType.pass, status.Level + 1);
    }

    IEnumerator DelayShowWin()
    {
        JammingStep = JammingTimeStep.WaitCongratulation;
        GamePanel.Instance?.LevelCompelet();
        if (levelLog != null && level != null) levelLog.moveStepLevelBeforeJammingTime = level.moves;
        double now = Time.ScaledTimeAsDouble;
        double wait = now < _jammingTimeDelay ? _jammingTimeDelay - now + WinShowDelay : WinShowDelay;
        yield return new WaitForSeconds((float)wait);
        GamePanel.Instance?.ShowLevelSkip();
        SkipController.Current?.SetSkip(true);
        StopGuideActions();
        if (JammingStep == JammingTimeStep.Ended) yield break;
        JammingStep = JammingTimeStep.Congratulation;
        PopupPanelManager.Current?.ShowCongratulationTip();
        SoundManager.Instance?.YouDidIt();
        if (_congratulationOver || CongratulationBase.current != null) yield break;
        Log.Warning("[LevelController] The congratulation could not show; the pass reward is paid at once.");
        AddCash(CongratulationBase.PassReward(level?.id ?? 0));
        OnHideCongratulationTip();
    }

    /// <summary>The congratulation is over: the moves left become the bonus, once.</summary>
    public void OnHideCongratulationTip()
    {
        if (_congratulationOver || JammingStep is JammingTimeStep.JammingTime or JammingTimeStep.Ended) return;
        _congratulationOver = true;
        StartRoutine(PlayBonusThenEnd());
    }

    /// <summary>Skips the end-of-level show: a skip before the congratulation pays the pass reward, then the bonus is paid at once.</summary>
    public void SetSkip()
    {
        switch (JammingStep)
        {
            case JammingTimeStep.JammingTime:
                JammingStep = JammingTimeStep.Ended;
                Board.Engine.Instance.SkipLevel();
                break;
            case JammingTimeStep.Congratulation:
                JammingStep = JammingTimeStep.Ended;
                CongratulationBase.current?.SetSkip();
                PayBonus();
                StartRoutine(EndAWinningGame(0));
                break;
            case JammingTimeStep.WaitCongratulation:
                AddCash(CongratulationBase.PassReward(level?.id ?? 0));
                JammingStep = JammingTimeStep.Ended;
                PayBonus();
                StartRoutine(EndAWinningGame(0));
                break;
        }
    }

    /// <summary>Every move left is paid in coins and spent.</summary>
    void PayBonus()
    {
        if (level == null || level.moves <= 0) return;
        AddCash(level.moves * BonusCoinsPerMove);
        level.moves = 0;
    }

    public void AddCash(int coins)
    {
        if (GamePanel.Instance is { } panel) panel.AddCash(coins);
        else _coinsWithoutPanel += coins;
    }

    /// <summary>Coins settled by a skip: counted at once, without the counter's coin show.</summary>
    public void AddCashBySkip(int coins)
    {
        if (GamePanel.Instance is { } panel) panel.AddCashBySkip(coins);
        else _coinsWithoutPanel += coins;
    }

    bool _winEnded;

    /// <summary>
    /// The won game ends: the tap-to-skip goes with the show it skipped, the counted coins go to the player once, the
    /// log is sent, and after the delay the reward steps start.
    /// </summary>
    public IEnumerator EndAWinningGame(float delay)
    {
        JammingStep = JammingTimeStep.Ended;
        if (_winEnded) yield break;
        _winEnded = true;
        if (GamePanel.Instance is { IsSkipShown: true } panel) panel.SetOnClickSkip(false);
        var manager = GameManager.Instance;
        int coins = CoinReward;
        manager?.User?.AddCash(coins, TrackGotSource.LevelReward);
        EventManager.ExecuteEvent(LEVEL_WIN_GOT_COIN, coins);
        if (levelLog != null)
        {
            levelLog.piggySaveMoneyCoins = coins;
            levelLog.CachePiggyStage(Activities.ActivityManager.Instance?.GetController<Economy.SaveMoneyActivityController>(Activities.ActivityType.SaveMoney_B));
        }
        LevelSuccOrFail(LevelLogResult.Succ);
        EventManager.ExecuteEvent(EVENT_LEVEL_COMPELETE);
        if (manager?.CurrLevelStatus is { } status) Activities.ActivityManager.Instance?.OnLevelComplete(status);
        manager?.SaveData();
        yield return new WaitForSeconds(delay);
        yield return null;
        RewardPanelController.current.Excute(RewardPanelController.ExcuteStatues.WaitingBeforeAll);
        SoundManager.Instance?.PlayLevelWinBGM();
    }
}
