using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// What both season passes add to the event base: experience for counted wins, the gain shown when the player
/// arrives on the map with new experience (then the main pass window once, or the daily purchase reminder), the
/// reminder armed once per game day, and the end once the time is over.
/// </summary>
public abstract class SeasonPassController<TModel> : ActivityController where TModel : SeasonPassUserModel, new()
{
    /// <summary>Seconds between arriving on the map and the gain animation.</summary>
    public const float GainDelay = 0.5f;

    protected readonly TModel _userModel = new();
    /// <summary>The gain animation is scheduled or playing.</summary>
    public bool addCountAnim;
    /// <summary>The gain animation ended early; the follow-up is skipped once.</summary>
    public bool canceToDo;

    protected SeasonPassController() => _userModel.Player = () => Environment.User;

    public TModel UserModel => _userModel;

    /// <summary>
    /// Plays the gain on the HUD's pass button and runs the follow-up when it ends. Without a button the gain
    /// counts as shown at once.
    /// </summary>
    public Action<Action>? PlayGain { get; set; }

    /// <summary>Schedules the gain after its delay; the toolkit's timers by default.</summary>
    public Action<float, Action> Schedule { get; set; } = (delay, act) => UIToolkit.Current.Timers.Add(delay, 1, _ => act());

    /// <summary>Opens a pass window by name; the window a later screen registers, or a log line.</summary>
    public Action<WindowName> OpenWindow { get; set; } = name =>
    {
        if (!ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"))) QDDebug.Log("[SeasonPass] no window class for " + name);
    };

    protected abstract WindowName MainWindowName { get; }

    /// <summary>The main window opened by the pass itself plays the progress animation whatever its tutorials.</summary>
    protected abstract void MarkPassiveOpen();
    protected abstract WindowName PushWindowName { get; }
    protected abstract bool FirstWindowShown { get; set; }
    protected abstract int LevelExp(LevelHardType hardType, int playCount);

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    public string? GetMidCutsceneName() => null;

    /// <summary>Main and bonus levels count; in the development profile the levels of the other group too.</summary>
    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && GameManager.IsCheat));

    protected override void OnStarted() => RefreshResidentElements();

    /// <summary>A counted win earns the experience of the level's kind, more on its first play.</summary>
    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _userModel.AddExp(LevelExp(HardLevelConfig.Instance.GetHardType(levelStatus.Level), levelStatus.PlayCount));
    }

    /// <summary>While the pass counts down on the map, a new game day arms the purchase reminder.</summary>
    public override bool Refresh(double delta)
    {
        if (!base.Refresh(delta)) return false;
        if (Environment.Clock != null && TimeManager.IsCrossDay(Environment.ServerTime, _userModel.lastPutSeasonTime, false))
        {
            _userModel.lastPutSeasonTime = Environment.ServerTime;
            if (Environment.User is { dayTXZPurchase: 0 } player) player.dayTXZPurchase = 1;
        }
        return true;
    }

    /// <summary>The opening cutscene, else the gain of experience not yet shown; true while either holds the map.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene() || TryPlayCloseCutscene()) return true;
        if (_userModel.lastAnimExp < _userModel.exp)
        {
            if (addCountAnim) return true;
            addCountAnim = true;
            Schedule(GainDelay, () => (PlayGain ?? ShowGainAtOnce)(FollowUp));
            return true;
        }
        return addCountAnim;
    }

    void ShowGainAtOnce(Action followUp)
    {
        _userModel.lastAnimExp = _userModel.exp;
        followUp();
    }

    /// <summary>After the gain: the main pass window the first time, else the purchase reminder when it is due.</summary>
    public void FollowUp()
    {
        addCountAnim = false;
        if (!canceToDo && Environment.User is { } player && FairyUIManager.HaveWindowPenetrationClick)
        {
            if (!FirstWindowShown)
            {
                FirstWindowShown = true;
                MarkPassiveOpen();
                OpenWindow(MainWindowName);
            }
            else if (!_userModel.hasTrafficPermit && player.dayTXZPurchase == 2)
            {
                player.dayTXZPurchase = 0;
                OpenWindow(PushWindowName);
            }
        }
        canceToDo = false;
    }

    /// <summary>The pass has no close cutscene; the club forgets the player's pass card.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        if (CommunityManager.IsInstantiated) CommunityManager.Instance?.RemovePassCard();
    }
}
