/*
 * Steers the race through the hooks of its ActivityController base: level hooks turn pillows into
 * score, map hooks decide which cutscene or window opens, and the cutscene hook leads on to the
 * intro window or the team gift box. Score, team and award log live in _userModel, where a log
 * entry goes from 1 (waiting) to 2 (given). _scoreLastLevel and _flyPillowComplete keep the race
 * from closing while new pillows are still to be shown, and _isShowingAwards keeps it from
 * finishing while a gift box is open.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The toy-car race (type 30). After the start cutscene the player joins one of five teams; red jelly pieces
/// cleared in counted levels earn pillows that race four simulated teams. Three personal milestones pay on the way;
/// when the time is up and no rival is ahead, the team award is paid with the win close cutscene.
/// </summary>
public sealed partial class ToyCarRacingActivityController : ActivityController, IToyCarRace
{
    public const int NPC_GROUP_COUNT = 4;
    public const int NPC_COUNT = 4;
    public const string EVT_PERIOD_CHANGED = "ToyCarRacingActivityController.EVT_PERIOD_CHANGED";
    const string Folder = "Assets/Art/AbResources/Activity/DailyEventToyCar/";
    public const string MAIN_UI_PREFAB = Folder + "ToyCarRacing_Main.prefab";
    public const string INTRO_UI_PREFAB = Folder + "ToyCarRacing_Start.prefab";
    public const string SELECT_TEAM_UI_PREFAB = Folder + "ToyCarRacing_Choose.prefab";
    public const string START_RACE_UI_PREFAB = Folder + "ToyCarRacing_Joined.prefab";
    public const string BTN_DECO_TEMPLETE = Folder + "ToyCarLvDecoIcon{0}.prefab";
    public const string LEVEL_UI_QUIT_CONFIRM = Folder + "ToyCarRacing_GiveUp.prefab";
    public const string UI_CAR_SPINE_TEMPLETE = Folder + "ToyCar_Spine{0}.prefab";
    /// <summary>
    /// The placeholder takes the gift id: 1 to 3 for the milestones, 4 for the team award.
    /// </summary>
    public const string UI_GIFT_BOX_TEMPLETE = Folder + "ToyCar_GiftBox{0}.prefab";
    public const string LEVEL_GRID_EFFECT_PATH = LevelController.ToyCarEffectPathFormat;

    readonly ToyCarRacingActivityUserModel _userModel;
    readonly Func<ToyCarActivityConfig> _tables;
    /// <summary>
    /// Pillows of the last level that are already in the score; OnLevelCompleted subtracts it so
    /// that they are not added twice.
    /// </summary>
    int _scoreLastLevel;
    /// <summary>
    /// False from the moment a level raises the score until the pillows count as shown; meanwhile
    /// neither closing nor the automatic race window is allowed.
    /// </summary>
    bool _flyPillowComplete = true;
    bool _isShowingAwards;
    /// <summary>
    /// Guards the registration, so that a repeated OnInited does not add the handler twice.
    /// </summary>
    bool _listensForPeriod;

    public ToyCarRacingActivityController(Func<ToyCarActivityConfig>? config = null)
    {
        // Kept as a function, so each read asks for the current tables instead of holding on to
        // one instance.
        _tables = config ?? (() => ToyCarActivityConfig.Current);
        _userModel = new ToyCarRacingActivityUserModel(_tables)
        {
            EventConfig = GetConfig,
            LastDayPassCount = () => Environment.User?.DailyPassLevelCount?.DailyPassLevelCount ?? 0,
        };
        // Set here because a property initializer cannot refer to an instance method.
        PresentGift = ShowGiftBox;
    }

    /// <summary>The running race's controller, or none.</summary>
    public static ToyCarRacingActivityController? Current
        => ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController<ToyCarRacingActivityController>(ActivityType.ToyCarEvent) : null;

    public ToyCarRacingActivityUserModel UserModel => _userModel;
    public ToyCarActivityConfig Tables => _tables();
    public int scoreLastLevel => _scoreLastLevel;
    public bool flyPillowComplete => _flyPillowComplete;
    public bool isShowingAwards => _isShowingAwards;

    public int scoreMagnification => _tables().scoreMagnification;
    public int? carId => _userModel.carId;

    /// <summary>The pillows of the running level.</summary>
    public Func<int> LevelPillows { get; set; } = () => LevelController.Current?.levelLog?.redElementCountForCarEvent ?? 0;

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    /// <summary>Opens the race window; false when there is no popup manager.</summary>
    public Func<bool> ShowMainWindow { get; set; } = () =>
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        popups.ShowToyCarRacingActivityMainUI();
        return true;
    };

    /// <summary>Opens the intro window after the start cutscene.</summary>
    public Action ShowIntroWindow { get; set; } = () => PopupPanelManager.Current?.ShowToyCarRacingActivityIntroUI(true);

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["dailyeventtoycar.ab", FB_HEAD_PORTRAIT_AB_NAME, "c104.ab", "c105.ab", "c104_model.ab", "c105_model.ab"];
    public override ActivityType GetActivityType() => ActivityType.ToyCarEvent;
    public override string GetActivityName() => "赛车活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The race has no event button; the track on the map stands for it.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => ToyCarRacingActivityLvBtnDeco.Instance;
    public override bool GetIsMapItemsReady() => ToyCarRacingActivityMapController.Instance != null;
    public override bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => false;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    /// <summary>
    /// Until the player has joined a team, wins add no pillows, since both level hooks ask this
    /// first.
    /// </summary>
    public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus) => base.IsCanGetAwardsInLevel(levelStatus) && _userModel.IsJoined;

    public override bool GetIsCanShowLvBtnDeco() => base.GetIsCanShowLvBtnDeco() && _userModel.IsJoined;

    protected override void OnInited()
    {
        ClearDelayInfos();
        _scoreLastLevel = 0;
        _flyPillowComplete = true;
        _isShowingAwards = false;
        _grantedTeamAwards = null;
        // Registered once and kept until StopListeningForPeriod, which also clears the flag so
        // that a later OnInited can register again.
        if (!_listensForPeriod) EventManager.RegisterEvent(EVT_PERIOD_CHANGED, OnPeriodChanged);
        _listensForPeriod = true;
    }

    /// <summary>The race's elements on the map and every play-button decoration follow the joining.</summary>
    public void OnPeriodChanged()
    {
        RefreshResidentElements();
        if (ActivityManager.IsInstantiated) ActivityManager.Instance?.UpdateLvBtnDecoStatus();
    }

    void StopListeningForPeriod()
    {
        if (_listensForPeriod) EventManager.UnregisterEvent(EVT_PERIOD_CHANGED, OnPeriodChanged);
        _listensForPeriod = false;
    }

    /// <summary>
    /// Values held back for a gift box are added with a delay of float.MaxValue, so leftovers have
    /// to be removed explicitly before the map shows the top bar.
    /// </summary>
    protected override void OnReadyToShowMapScene(MapType mapType) => ClearDelayInfos();

    /// <summary>Rivals without a head picture get one each, distinct while pictures last.</summary>
    protected override void OnStarted()
    {
        // The pattern also rejects null and an empty array; rivals then stay as they are.
        if (FB_HEAD_PIC_PATHES is not { Length: > 0 } pictures) return;
        var used = new HashSet<int>();
        foreach (var npc in _userModel.npcs)
        {
            if (!string.IsNullOrEmpty(npc.headPicPath)) continue;
            // Once every index is taken, the loop below could not find a free one and would not
            // end. With 3 pictures, the fourth rival empties the set and may repeat one.
            if (used.Count >= pictures.Length) used.Clear();
            int index;
            do index = Actions.QDRandom.GetRandomInt(0, pictures.Length - 1);
            while (!used.Add(index));
            npc.headPicPath = pictures[index];
        }
    }

    // ---- levels ----

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        _scoreLastLevel = 0;
        _flyPillowComplete = true;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        _scoreLastLevel = LevelPillows();
        AddScoreAfterLevel(_scoreLastLevel);
    }

    /// <summary>Pillows collected after the win (the level's closing bonus) are added as the difference.</summary>
    public override void OnLevelCompleted(LevelStatus levelStatus)
    {
        if (!IsCanGetAwardsInLevel(levelStatus)) return;
        int count = LevelPillows();
        // With 12 pillows at the win and 15 now, the win added 12 and this adds 3; the line below
        // then stores the full 15.
        AddScoreAfterLevel(count - _scoreLastLevel);
        _scoreLastLevel = count;
    }

    public void AddScoreAfterLevel(int count)
    {
        // A level without new pillows leaves _flyPillowComplete alone, so it does not hold up the
        // closing.
        if (count <= 0) return;
        _flyPillowComplete = false;
        _userModel.score += count;
        // Both updates run after the score is raised, so that they work from the new total.
        _userModel.RefreshNPCs();
        _userModel.UpdatePersonalAwardsLog();
    }

    public void OnFlyPillowComplete()
    {
        _scoreLastLevel = 0;
        _flyPillowComplete = true;
    }

    // ---- the map ----

    public override void CheckNoBlockMapSceneAutoShow(MapType mapType)
    {
        // Reaching the map's non-blocking step counts the pillows as shown, which releases the
        // closing check, unless the close cutscene was already triggered.
        if (!Environment.IsActiveMainMapScene || _userModel.isCloseCutsceneTriggered) return;
        OnFlyPillowComplete();
    }

    /// <summary>
    /// Tries the start cutscene, then the race window for a waiting milestone, then the close
    /// cutscene, and returns true at the first that opens, so one call opens at most one of them. A
    /// waiting milestone thus comes before the close cutscene.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (!Environment.IsActiveMainMapScene) return false;
        if (TryPlayStartCutscene())
        {
            _userModel.RefreshNPCs();
            return true;
        }
        // ShowMainWindow stands last because calling it opens the window; && reaches it only when
        // all the other conditions hold.
        if (_flyPillowComplete && ActivityManager.IsStarted2TimeUp(GetPeriod()) && GetStatus() == ActivityStatus.Normal
            && _userModel.HasWaitingMilestone && ShowMainWindow())
            return true;
        if (!TryPlayCloseCutscene()) return false;
        // The team award is granted as the close cutscene begins, not when its box appears. Id 4
        // makes the top bar hold the coins and lives back, and the entry of 2 tells
        // OnCutsceneCompleted to show the box without granting again.
        if (_userModel.awardsGotLog[ToyCarRacingActivityUserModel.TeamAwardEntry] == 1)
        {
            _grantedTeamAwards = _tables().GetTeamAwards();
            AddAwardsToUser(4, _grantedTeamAwards);
            _userModel.awardsGotLog[ToyCarRacingActivityUserModel.TeamAwardEntry] = 2;
        }
        StopListeningForPeriod();
        return true;
    }

    /// <summary>
    /// A win of 12 pillows just as time runs out keeps the race open until OnFlyPillowComplete
    /// resets both fields.
    /// </summary>
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0 && _scoreLastLevel < 1 && _flyPillowComplete;

    protected override void OnClosed(bool byServer)
    {
        // A close by the server leaves the rivals and the award log untouched here. Otherwise the
        // rivals are refreshed first, so the team award entry is updated after their last change.
        if (byServer) return;
        _userModel.RefreshNPCs();
        _userModel.UpdateTeamAwardLog();
    }

    /// <summary>
    /// With a gift box open the race is not finished yet; OnOpenGiftViewClosed clears the flag and
    /// then ends it.
    /// </summary>
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished && !_isShowingAwards;

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (cutscenePath == GetStartCutscenePath(map))
        {
            // A start cutscene that ends after the period has moved on opens no intro window.
            if (GetPeriod() == ActivityPeriod.Started) ShowIntroWindow();
        }
        else if (cutscenePath == GetCloseCutscenePath(map) && _userModel.awardsGotLog[ToyCarRacingActivityUserModel.TeamAwardEntry] == 2)
            ShowOpenGiftView(4, _grantedTeamAwards ?? _tables().GetTeamAwards(), null);
    }

    /// <summary>
    /// Maps other than these three give null, so they have no start cutscene, and
    /// OnCutsceneCompleted matches no real path there.
    /// </summary>
    public override string? GetStartCutscenePath(MapType mapType)
    {
        var paths = _tables().staticItem;
        return mapType switch
        {
            MapType.House => paths.beginCutscenePath_House,
            MapType.Island => paths.beginCutscenePath_Island,
            MapType.Downtown => paths.beginCutscenePath_Downtown,
            _ => null,
        };
    }

    public override string? GetCloseCutscenePath(MapType mapType)
    {
        var paths = _tables().staticItem;
        // Both 1 and 2 must count as won: the entry turns from 1 to 2 as the cutscene begins, and
        // OnCutsceneCompleted asks for the path again afterwards. Testing for 1 alone would then
        // give the lose path, and the team gift box would not open.
        bool won = _userModel.awardsGotLog[ToyCarRacingActivityUserModel.TeamAwardEntry] != 0;
        return mapType switch
        {
            MapType.House => won ? paths.winCutscenePath_House : paths.loseCutscenePath_House,
            MapType.Island => won ? paths.winCutscenePath_Island : paths.loseCutscenePath_Island,
            MapType.Downtown => won ? paths.winCutscenePath_Downtown : paths.loseCutscenePath_Downtown,
            _ => null,
        };
    }
}
