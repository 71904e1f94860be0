using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The round: a hammer pays for it, a countdown leads into timed play, animals are sent out on drawn intervals
/// (moles only at first, the tutorial's forced counts, the same-type limit), taps score by kind and combo, missed
/// taps cost play time after their free streaks, and settlement pays every grade the score reached. All timers
/// run on scaled time, so the quit confirmation's pause stands the round still.
/// </summary>
public sealed partial class WhackMoleActivityMainUI
{
    public enum WhackPlayStep
    {
        Init = 0,
        DownCount = 1,
        Playing = 2,
        Jump = 3,
        EndAni = 4,
        Settle = 5,
        Reward = 6,
    }

    public const double MissCost = 0.5;
    public const double EndAniSeconds = 0.6;
    /// <summary>Names under a tap that take no hammer and cost nothing.</summary>
    static readonly string[] PassThroughNames = ["btnSkip", "btnGold", "btnHelp", "loadGift", "n1", "bantou", "closeButton"];

    WhackPlayStep playStep, prePlayStep;
    double preDownCount;
    double _curPlayingTime;
    int _lastPlayingTime;
    double _lastOutTime;
    double _animOutInterval;
    int intervalType = 1;
    int useSameIntervalTypeCount;
    readonly List<int> tutorialAnimOutIndex = [];
    bool isJump;
    int _allScore;
    int hintComboCount;
    double hintComboIntervalTime;
    readonly Dictionary<WhackMoleAnimType, int> _whackAnimCounts = [];
    readonly Dictionary<WhackMoleAnimType, int> _whackAnimScores = [];
    readonly List<SystemAwardItem> allReward = [];
    readonly List<WhackMoleActivityHammer> hammerPool = [];
    double _curEndAniTime;
    string _oldNum = "";
    bool canShowHammer;
    public readonly int outMaxClickCount = 0;
    public readonly int inMaxClickCount = 3;
    public readonly double coolDownTime = 2.0;
    int curOutClickCount, curInClickCount;
    double curOutCoolDownTime, curInCoolDownTime;

    public WhackPlayStep PlayStep => playStep;
    public WhackPlayStep PrePlayStep => prePlayStep;
    public double CurPlayingTime => _curPlayingTime;
    public int AllScore => _allScore;
    public int IntervalType => intervalType;
    public int UseSameIntervalTypeCount => useSameIntervalTypeCount;
    public double AnimOutInterval => _animOutInterval;
    public IReadOnlyList<int> TutorialAnimOutIndex => tutorialAnimOutIndex;
    public IReadOnlyDictionary<WhackMoleAnimType, int> WhackAnimCounts => _whackAnimCounts;
    public IReadOnlyDictionary<WhackMoleAnimType, int> WhackAnimScores => _whackAnimScores;
    public IReadOnlyList<SystemAwardItem> AllReward => allReward;
    public bool IsJump => isJump;
    public bool CanShowHammer => canShowHammer;
    public int HintComboCount => hintComboCount;
    public int CurInClickCount => curInClickCount;
    public int CurOutClickCount => curOutClickCount;
    public int ActiveHammers => hammerPool.Count(h => h.Active) + _hammersOut.Count;

    readonly HashSet<WhackMoleActivityHammer> _hammersOut = [];

    static double Now => Time.ScaledTimeAsDouble;

    void SetPlayStep(WhackPlayStep step)
    {
        prePlayStep = playStep;
        playStep = step;
        switch (step)
        {
            case WhackPlayStep.Init: EnterInit(); break;
            case WhackPlayStep.DownCount: EnterDownCount(); break;
            case WhackPlayStep.Playing: EnterPlaying(); break;
            case WhackPlayStep.Jump: EnterJump(); break;
            case WhackPlayStep.EndAni: EnterEndAni(); break;
            case WhackPlayStep.Settle: EnterSettle(); break;
            case WhackPlayStep.Reward: EnterReward(); break;
        }
    }

    void EnterInit()
    {
        canShowHammer = false;
        c1?.SetSelectedIndex(0);
        allReward.Clear();
        whackHoleGrid?.Reset();
        whackMoleAnimGrid?.Reset();
        scoreView?.Reset();
        isJump = false;
        ClearStreaks();
        CheckMissionTutorial();
    }

    /// <summary>After the first hammer ever spent, on the event's first start, the tutorial shows where hammers come from.</summary>
    void CheckMissionTutorial()
    {
        if (_userModel is not { tutorOne: false, tutorTwo: false } record || record.whackMoleHammerGet - record.whackMoleHammer != 1
            || (ActivityManager.Instance?.GetActivityStartTimes(ActivityType.WhackMole) ?? 0) > 1) return;
        record.tutorOne = true;
        Home.TutorialManager.Current?.Play(MissionTutorial);
    }

    void ClearStreaks()
    {
        curOutClickCount = curInClickCount = 0;
        curOutCoolDownTime = curInCoolDownTime = 0;
    }

    /// <summary>With a hammer the countdown starts; without one a tip says where hammers come from.</summary>
    public void OnClickToStart()
    {
        if (playStep != WhackPlayStep.Init) return;
        if ((_userModel?.whackMoleHammer ?? 0) >= 1) SetPlayStep(WhackPlayStep.DownCount);
        else TipsManager.Instance?.ShowTips(LangConfig.Current.GetLangByKey("ui.WhackMoleActivity_hammerTip"));
    }

    void EnterDownCount()
    {
        var config = WhackMoleActivityConfig.Instance;
        c1?.SetSelectedIndex(1);
        _userModel?.UseWhackMoleHammer(1);
        FGUIUtils.SetVisible(btnSkip, false);
        c2?.SetSelectedIndex(0);
        preDownCount = config.WhackMolePlayCountDown;
        _curPlayingTime = config.WhackMolePlayTime;
        _lastPlayingTime = config.WhackMolePlayTime;
        intervalType = 1;
        _lastOutTime = Now;
        _animOutInterval = -1;
        DrawTutorialCounts(config);
        _allScore = 0;
        _whackAnimCounts.Clear();
        _whackAnimScores.Clear();
        hintComboCount = 0;
        if (playTimeNum != null) playTimeNum.Text = ((int)_curPlayingTime).ToString();
        if (countDownNum != null) countDownNum.Text = ((int)Math.Ceiling(preDownCount)).ToString();
        scoreView?.Init();
    }

    /// <summary>The four send-out counts at which interval class 2 is forced: a, b, b + 1 and b + 2.</summary>
    void DrawTutorialCounts(WhackMoleActivityConfig config)
    {
        int a = Actions.QDRandom.GetRandomInt(config.TutorTwoAnimOutTimelRange[0], config.TutorTwoAnimOutTimelRange[1]);
        int b = Actions.QDRandom.GetRandomInt(a + config.TutorThreeAnimOutTimelRange[0], a + config.TutorThreeAnimOutTimelRange[1]);
        tutorialAnimOutIndex.Clear();
        tutorialAnimOutIndex.AddRange([a, b, b + 1, b + 2]);
    }

    void EnterPlaying()
    {
        canShowHammer = true;
        _lastOutTime = Now;
        FGUIUtils.SetVisible(btnSkip, true);
    }

    /// <summary>The skip counts only during play: a skip from any other step would settle a round that took no hammer.</summary>
    public void OnClickToSkip()
    {
        if (playStep != WhackPlayStep.Playing) return;
        SoundManager.Instance?.PlayWhackJump();
        canShowHammer = false;
        SetPlayStep(WhackPlayStep.Jump);
    }

    void EnterJump()
    {
        _curEndAniTime = EndAniSeconds;
        isJump = true;
        whackHoleGrid?.SetJump();
        c1?.SetSelectedIndex(3);
        c2?.SetSelectedIndex(1);
        skipTransition?.Play();
        skipEffect ??= new UIEffectManager(SkipEffectPath, skipEffectGraph);
        skipEffect.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
    }

    void EnterEndAni()
    {
        canShowHammer = false;
        c1?.SetSelectedIndex(2);
        Refresh();
        _curEndAniTime = EndAniSeconds;
        WhackMokeHelpWindow.Instance?.CloseIfShown();
        whackHoleGrid?.SetCloseAllEffect();
    }

    /// <summary>The result window opens and every grade reached is paid at once; a skipped round pays at least the first grade.</summary>
    void EnterSettle()
    {
        SetBgMove(false);
        var config = WhackMoleActivityConfig.Instance;
        int score = scoreView?.GetAllScore() ?? _allScore;
        if (isJump && score < config.GetMinWhackScore()) score = config.GetMinWhackScore();
        allReward.Clear();
        allReward.AddRange(config.GetAllRewardByScore(score));
        var user = ActivityEnvironment.Game.User;
        foreach (var item in allReward) user?.GetAward(item, TrackGotSource.WhackMoleActivityScoreAward);
        int total = _allScore;
        var scores = new Dictionary<WhackMoleAnimType, int>(_whackAnimScores);
        var counts = new Dictionary<WhackMoleAnimType, int>(_whackAnimCounts);
        bool jumped = isJump;
        WhackMoleScoreWindow.Open(() => WhackMoleScoreWindow.Instance?.Refresh(total, scores, counts, jumped),
            () => SetPlayStep(WhackPlayStep.Reward));
    }

    void EnterReward()
    {
        scoreView?.SetC1Selected(5);
        if (allReward.Count > 0)
        {
            var info = new GetRewardInfo(RewardShowType.Nomal, [.. allReward], null);
            GiftWindow1.Open(info, BackToStart, "", false, WindowName.UserInfoWindow, stackable: true);
        }
        else BackToStart();
    }

    void BackToStart()
    {
        SetBgMove(true);
        show2?.Play();
        SetPlayStep(WhackPlayStep.Init);
    }

    /// <summary>Hides or shows the play display: score, coins, clocks, buttons and the field.</summary>
    void SetBgMove(bool visible)
    {
        foreach (var part in new[] { playScore, btnGold, playTime, CloseButton, btnSkip, picTip, btnActivityMission, btnHelp, numLabel, bg1,
                     FGUIUtils.GetGObject(ContentPane, "HoleAnim1"), FGUIUtils.GetGObject(ContentPane, "HoleItem1") })
            FGUIUtils.SetVisible(part, visible);
    }

    // ---- per frame ----

    void StepFrame(double dt)
    {
        switch (playStep)
        {
            case WhackPlayStep.DownCount: CountDown(dt); break;
            case WhackPlayStep.Playing: Play(dt); break;
            case WhackPlayStep.Jump:
                _curEndAniTime -= dt;
                if (_curEndAniTime <= 0)
                {
                    SetPlayStep(WhackPlayStep.EndAni);
                    skipEffect?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
                }
                break;
            case WhackPlayStep.EndAni:
                _curEndAniTime -= dt;
                if (_curEndAniTime <= 0) SetPlayStep(WhackPlayStep.Settle);
                break;
        }
    }

    /// <summary>Each new whole number sounds and pulses; at 0 play begins, with a last sound for the start.</summary>
    void CountDown(double dt)
    {
        preDownCount -= dt;
        string text = ((int)Math.Ceiling(preDownCount)).ToString();
        if (text != _oldNum)
        {
            SoundManager.Instance?.PlayWhackCountDown();
            CountDownSounds++;
            countDownTransition?.Play();
            _oldNum = text;
        }
        if (countDownNum != null) countDownNum.Text = text;
        if (preDownCount <= 0)
        {
            if (countDownNum != null) countDownNum.Text = "";
            SetPlayStep(WhackPlayStep.Playing);
        }
    }

    /// <summary>Countdown sounds played since the window was made.</summary>
    public int CountDownSounds { get; private set; }

    void Play(double dt)
    {
        _curPlayingTime -= dt;
        if (_curPlayingTime < 0)
        {
            SetPlayStep(WhackPlayStep.EndAni);
            return;
        }
        int whole = (int)_curPlayingTime;
        if (whole != _lastPlayingTime)
        {
            if (whole <= 10) playTimeTransition?.Play();
            _lastPlayingTime = whole;
            if (playTimeNum != null) playTimeNum.Text = whole.ToString();
        }
        scoreView?.RefreshScore(_allScore);
        SendOut();
        hintComboIntervalTime -= dt;
        if (hintComboIntervalTime <= 0) hintComboCount = 0;
    }

    void CountDownStreaks(double dt)
    {
        if (curOutClickCount > 0 && curOutCoolDownTime > 0) curOutCoolDownTime -= dt;
        else curOutClickCount = 0;
        if (curInClickCount > 0 && curInCoolDownTime > 0) curInCoolDownTime -= dt;
        else curInClickCount = 0;
    }

    /// <summary>
    /// Sends animals out once the drawn interval has passed: moles for the first send-outs, drawn kinds after,
    /// into random free holes; then draws the next interval class and its wait.
    /// </summary>
    void SendOut()
    {
        if (whackMoleAnimGrid == null || whackHoleGrid == null) return;
        if (!(Now > _lastOutTime + _animOutInterval)) return;
        var config = WhackMoleActivityConfig.Instance;
        var kind = whackMoleAnimGrid.AllOutCount < config.TutorialMoleOutTime ? WhackMoleAnimType.Mole : WhackMoleAnimType.None;
        if (!whackHoleGrid.GetOutHoles(whackMoleAnimGrid.GetOutAnims(kind))) return;
        _lastOutTime = Now;
        int k = whackMoleAnimGrid.AllOutCount;
        if (tutorialAnimOutIndex.Contains(k)) intervalType = 2;
        else if (tutorialAnimOutIndex.Count > 0 && k < tutorialAnimOutIndex[0]) intervalType = 1;
        else
        {
            double elapsed = config.WhackMolePlayTime - _curPlayingTime;
            int next = config.GetAnimOutIntervalType(intervalType, useSameIntervalTypeCount, (float)elapsed);
            if (next != intervalType) useSameIntervalTypeCount = 0;
            intervalType = next;
        }
        useSameIntervalTypeCount++;
        _animOutInterval = config.GetAnimOutIntervalTime(intervalType);
    }

    // ---- taps ----

    /// <summary>A touch anywhere during play strikes a hammer there; off the holes (and off the window's buttons) it costs play time.</summary>
    void OnStageTouchBegin(EventContext context)
    {
        if (!IsShowing || !canShowHammer) return;
        var target = Stage.Inst.TouchTarget;
        if (target != null && !IsOnWindow(target)) return;
        if (NamedOnPath(target, PassThroughNames)) return;
        if (target != null && !NamedOnPath(target, [WhackHoleView.ButtonName]))
        {
            curOutCoolDownTime = coolDownTime;
            curOutClickCount++;
            if (curOutClickCount > outMaxClickCount) _curPlayingTime -= MissCost;
        }
        StrikeHammer(Stage.Inst.TouchPosition);
    }

    bool IsOnWindow(GObject target)
    {
        for (var o = target; o != null; o = o.Parent)
            if (o == ContentPane) return true;
        return false;
    }

    bool NamedOnPath(GObject? target, string[] names)
    {
        for (var o = target; o != null && o != ContentPane; o = o.Parent)
            if (Array.IndexOf(names, o.Name) >= 0) return true;
        return false;
    }

    void StrikeHammer(Vector2 stagePoint)
    {
        if (ContentPane == null) return;
        WhackMoleActivityHammer hammer;
        if (hammerPool.Count > 0)
        {
            hammer = hammerPool[^1];
            hammerPool.RemoveAt(hammerPool.Count - 1);
        }
        else hammer = new WhackMoleActivityHammer(ContentPane, BackToHammerPool);
        _hammersOut.Add(hammer);
        hammer.Refresh(stagePoint);
    }

    void BackToHammerPool(WhackMoleActivityHammer hammer)
    {
        _hammersOut.Remove(hammer);
        if (!hammerPool.Contains(hammer)) hammerPool.Add(hammer);
    }

    /// <summary>A missed tap on a hole: free for the first three of a streak, then each costs play time.</summary>
    public void OnMissHole()
    {
        curInCoolDownTime = coolDownTime;
        curInClickCount++;
        if (curInClickCount > inMaxClickCount) _curPlayingTime -= MissCost;
    }

    /// <summary>A hit: outside play it is a missed tap; in play it ends the miss streaks, scores by kind and combo and strikes the animal.</summary>
    public void OnHandleWhackAnim(WhackHoleView hole)
    {
        if (playStep != WhackPlayStep.Playing)
        {
            OnMissHole();
            return;
        }
        ClearStreaks();
        var kind = hole.GetAnimType();
        if (kind == WhackMoleAnimType.None) return;
        var config = WhackMoleActivityConfig.Instance;
        hintComboIntervalTime = config.HintCombInterval;
        hintComboCount++;
        _whackAnimCounts[kind] = _whackAnimCounts.GetValueOrDefault(kind) + 1;
        if (kind == WhackMoleAnimType.Rabbit) hintComboCount = 0;
        int score = config.GetWhackAnimScore(kind, hintComboCount);
        _whackAnimScores[kind] = _whackAnimScores.GetValueOrDefault(kind) + score;
        _allScore = Math.Max(0, _allScore + score);
        whackHoleGrid?.OnHandleWhackAnim(hole, score);
    }

    public void OnHandleWhackHoleAnimLeave(WhackHoleView hole) => whackHoleGrid?.OnHandleWhackHoleAnimLeave(hole);

    /// <summary>Hole protection is never raised by the round, so no overlay is ever active.</summary>
    public bool CheckHasProtectView() => false;

    // ---- leaving ----

    /// <summary>
    /// The close button or the event running out: at the start screen and after play the window closes; during
    /// the countdown, play and the skip the quit confirmation asks first, and leaving through it gives the hammer back.
    /// </summary>
    void LeaveEarly()
    {
        canShowHammer = false;
        SetBgMove(false);
        whackHoleGrid?.SetCloseAllEffect();
        if (playStep is WhackPlayStep.DownCount or WhackPlayStep.Playing or WhackPlayStep.Jump)
        {
            if (WhackMokeCloseWindow.IsOpen) return;
            var scores = new Dictionary<WhackMoleAnimType, int>(_whackAnimScores);
            var counts = new Dictionary<WhackMoleAnimType, int>(_whackAnimCounts);
            WhackMokeCloseWindow.Open(() => WhackMokeCloseWindow.instanc?.Refresh(scores, counts, ExitRound), () =>
            {
                canShowHammer = playStep is WhackPlayStep.Playing;
                SetBgMove(true);
            });
            return;
        }
        SetBgMove(true);
        CloseWindow();
    }

    void ExitRound()
    {
        _userModel?.ReturnWhackMoleHammer(1);
        whackHoleGrid?.SetHide();
        playStep = WhackPlayStep.Init;
        CloseWindow();
    }
}
