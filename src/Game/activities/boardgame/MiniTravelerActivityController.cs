using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The mini traveler's event (type 13): the same dice record and rolls as the board game on server time, its
/// opening cutscene only at the first event of its kind, its closing as soon as the time is up and no roll is under
/// way, and one colour bomb for the player when its close cutscene ends with rolls left. It places no map object
/// of its own and leaves every other event's objects alone.
/// </summary>
public sealed class MiniTravelerActivityController : DiceGameActivityController
{
    public const string RES_NAME = "ui.ab";
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_MiniTravelerStart";
    public const string CloseCutscenePath = "Cutscenes/Activity/Activity_MiniTravelerClose";

    public const float CardAnimationDelay = 0.5f;

    readonly MiniTravelerActivityUserModel _userModel;

    /// <summary>The main window's card while it shows this event.</summary>
    public MiniTravelerMainCardBtn? Card { get; set; }
    /// <summary>The card's added-rolls animation is scheduled and has not ended.</summary>
    public bool addBombCountAni { get; private set; }
    /// <summary>Runs an action once after some seconds of the UI toolkit's timers.</summary>
    public Action<float, Action> Delay { get; set; } = (seconds, action) => Platform.UI.Timers.Inst.Add(seconds, 1, _ => action());

    /// <summary>An event whose record follows <paramref name="config"/>, by default the mini traveler's tables.</summary>
    public MiniTravelerActivityController(DiceGameConfig? config = null) => _userModel = new MiniTravelerActivityUserModel(config);

    public MiniTravelerActivityUserModel UserModel => _userModel;
    public override DiceGameUserModel DiceRecord => _userModel;

    public override string[] GetDownloadResNames() => [RES_NAME];
    public override ActivityType GetActivityType() => ActivityType.MiniTravelerActivity;
    /// <summary>The mini traveler's card lives in the main window's activity column, not in the event buttons.</summary>
    public override ActivityEntry? GetEntry() => null;
    /// <summary>The mini traveler decorates no play button.</summary>
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;

    public bool GetIsCanAutoShowMainUI() => GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished;

    /// <summary>Counts the start; from the second event of this kind on, the opening cutscene counts as seen.</summary>
    protected override void OnStarted()
    {
        if (ActivityManager.Instance is { } manager)
        {
            if (manager.GetActivityStartTimes(ActivityType.MiniTravelerActivity) > 0)
            {
                _userModel.isOpenCutsceneTriggered = true;
                _userModel.isOpenCutsceneFinished = true;
            }
            manager.AddActivityStartTimes(ActivityType.MiniTravelerActivity);
        }
        ChoosePolicy();
    }

    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        if (ServerNowIfKnown() is { } now) GrantDailyLoginRoll(now);
        return true;
    }

    /// <summary>The daily login roll on the server's day; it waits while no server time is known.</summary>
    public void GrantDailyLoginRoll(long serverNow)
        => GrantDailyLoginRoll(serverNow, _userModel.LastDailyLoginAwardTime != 0 && TimeManager.IsCrossDay(serverNow, _userModel.LastDailyLoginAwardTime, false));

    long? ServerNowIfKnown() => Environment.Clock switch
    {
        TimeManager { ServerTimeValid: false } or null => null,
        { } clock => clock.ServerTime,
    };

    /// <summary>
    /// On a normal map the opening cutscene when due. Without new level rolls: the intro window once per event
    /// while the board may open by itself, else the close cutscene when due. With new level rolls the card pops
    /// them up half a second later.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (!AreaConfig.IsNormalMap(mapType)) return false;
        if (TryPlayStartCutscene()) return true;
        if (_userModel.lastDiceCountInMainBtn < 1)
        {
            if (!GetIsCanAutoShowMainUI() || !_userModel.autoShowPreWidnow) return TryPlayCloseCutscene();
            _userModel.autoShowPreWidnow = false;
            MiniTravelerHelp2Window.TO_STARTWINDOW = true;
            MiniTravelerHelp2Window.ShowWindow(WindowName.MiniTravelerHelp2Window, null);
            return true;
        }
        if (addBombCountAni) return true;
        addBombCountAni = true;
        Delay(CardAnimationDelay, PlayCardAnimation);
        return true;
    }

    void PlayCardAnimation()
    {
        if (Card is { } card) card.AddDiceCount(EndCardAnimation);
        else EndCardAnimation();
    }

    void EndCardAnimation()
    {
        addBombCountAni = false;
        _userModel.lastDiceCountInMainBtn = 0;
    }

    public override bool GetIsCanClose() => GetPeriod() >= ActivityPeriod.TimeUp && _userModel.Step == BoardGameActivtyStep.None;

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == CloseCutscenePath) PayLeftRolls();
    }

    /// <summary>Rolls left at the close are paid with one colour-bomb start prop, however many they are; they stay in the record.</summary>
    public void PayLeftRolls()
    {
        if (_userModel.GetRemainingRollCount() <= 0) return;
        var bomb = new SystemAwardItem(SysteItemType.StartProp, (int)AutoStartPropType.ColorBomb, 1) { trackSource = TrackGotSource.MiniTravelerActivity };
        Environment.User?.GetAward(bomb, TrackGotSource.MiniTravelerActivity);
    }

    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => CloseCutscenePath;
}
