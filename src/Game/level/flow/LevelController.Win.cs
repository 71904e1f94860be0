using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The win: the level is recorded as passed (a life back, a star, the save), the congratulation shows after a short
/// wait, the moves left are paid as the bonus (skippable), and the post-win road takes the player back to the map.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>The earliest the congratulation shows after the goals are met.</summary>
    public const float WinShowDelay = 0.3f;

    /// <summary>How long the congratulation holds before the bonus is paid.</summary>
    public const float CongratulationTime = 1.5f;

    /// <summary>Coins paid by the bonus for every move left.</summary>
    public const int BonusCoinsPerMove = 10;

    JammingTimeStep _jammingTimeStep = JammingTimeStep.WaitCongratulation;
    double _jammingTimeDelay;

    public JammingTimeStep JammingStep { get => _jammingTimeStep; set => _jammingTimeStep = value; }

    /// <summary>Coins won in this level so far.</summary>
    public int CoinReward { get; private set; }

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
        StartRoutine(DelayShowWin());
        if (GameManager.Instance is { } manager) manager.GameResult = GameResult.Pass;
    }

    /// <summary>Records the win: today's pass, a life back, the level passed, one star, the win event, the save and the cloud upload.</summary>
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
        manager.SaveData();
        Data.ServerArchivesManager.Instance?.UploadArchivesByLevelSuccess();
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
        StopGuideActions();
        if (JammingStep == JammingTimeStep.Ended) yield break;
        JammingStep = JammingTimeStep.Congratulation;
        PopupPanelManager.Current?.ShowCongratulationTip();
        SoundManager.Instance?.YouDidIt();
        yield return new WaitForSeconds(CongratulationTime);
        OnHideCongratulationTip();
    }

    /// <summary>The congratulation is over: the moves left become the bonus.</summary>
    public void OnHideCongratulationTip()
    {
        if (JammingStep is JammingTimeStep.JammingTime or JammingTimeStep.Ended) return;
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
                PayBonus();
                StartRoutine(EndAWinningGame(0));
                break;
            case JammingTimeStep.WaitCongratulation:
                AddCash(HardLevelConfig.Instance.IsHardLevelType(level?.id ?? 0) ? LevelSetConfig.Current.PassHardLevelReward : LevelSetConfig.Current.PassLevelReward);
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
        CoinReward += coins;
        GamePanel.Instance?.AddCash(coins);
    }

    bool _winEnded;

    /// <summary>The won game ends: the coins go to the player, the log is sent, and after the delay the player goes back.</summary>
    public IEnumerator EndAWinningGame(float delay)
    {
        JammingStep = JammingTimeStep.Ended;
        if (_winEnded) yield break;
        _winEnded = true;
        var manager = GameManager.Instance;
        manager?.User?.AddCash(CoinReward, TrackGotSource.LevelReward);
        EventManager.ExecuteEvent(LEVEL_WIN_GOT_COIN, CoinReward);
        if (levelLog != null) levelLog.piggySaveMoneyCoins = CoinReward;
        LevelSuccOrFail(LevelLogResult.Succ);
        EventManager.ExecuteEvent(EVENT_LEVEL_COMPELETE);
        if (manager?.CurrLevelStatus is { } status) Activities.ActivityManager.Instance?.OnLevelComplete(status);
        manager?.SaveData();
        yield return new WaitForSeconds(delay);
        LevelScene.BackToMap();
    }
}
