using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The food-truck event (type 24): every counted main or bonus level the player wins adds one ice cream, up to 30.
/// Seven counts pay a reward list at once, held back on the top bar until the level-end reward window flies it
/// there; the ice-cream car on the home map queues more customers as the count grows, the camera visits it at the
/// first counts, the middle cutscene plays at 15 and 30 completes the event. After the close a local mail is sent
/// once, on a later game day.
/// </summary>
public sealed partial class FoodTruckActivityController : ActivityController
{
    public const int MID_FOOD_COUNT = 15;
    public const int MAX_FOOD_COUNT = 30;
    public const string MAIN_UI_PREFAB = "Assets/Art/AbResources/DailyEventFoodTruck/MapUIFoodTruckBox.prefab";
    public const string LV_BTN_IMG = "Assets/Art/AbResources/DailyEventFoodTruck/FoodTruckLevelIcon.png";
    public const string LocalMailId = "Localmail_FoodTruck";

    /// <summary>The counts at which the car's camera cutscene is due on the house map: each count that adds a customer.</summary>
    static readonly int[] CameraCounts = [1, 3, 6, 9, 12];

    readonly FoodTruckActivityUserModel _userModel = new();
    readonly Func<IcecreamConfig> _tables;
    bool _shouldRefreshCustomers;
    bool _shouldMoveCamera;

    /// <summary>An event over <paramref name="config"/>, the loaded tables by default.</summary>
    public FoodTruckActivityController(Func<IcecreamConfig>? config = null)
    {
        _tables = config ?? (() => IcecreamConfig.Instance);
        _userModel.Config = _tables;
    }

    public FoodTruckActivityUserModel UserModel => _userModel;

    /// <summary>The reward list paid at the last reward count, for the level reward panel; none once the map shows.</summary>
    public List<SystemAwardItem>? currAwards { get; private set; }

    /// <summary>A count was added since the car last rebuilt its queue.</summary>
    public bool ShouldRefreshCustomers => _shouldRefreshCustomers;

    /// <summary>The car's camera cutscene is due on the house map.</summary>
    public bool ShouldMoveCamera => _shouldMoveCamera;

    /// <summary>Opens the event's window; the argument tells that it opened by itself.</summary>
    public Action<bool> ShowMainPopup { get; set; } = isAutoShow => PopupPanelManager.Current?.ShowFoodTruckActivityMainUI(isAutoShow);

    public Func<bool> CheatAccess { get; set; } = () => GameManager.IsCheat;

    /// <summary>The running event's controller, or none.</summary>
    public static FoodTruckActivityController? Current
        => ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController<FoodTruckActivityController>(ActivityType.DailyEvent_FoodTruck_B) : null;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["dailyeventfoodtruck.ab", "c101.ab"];
    public override ActivityType GetActivityType() => ActivityType.DailyEvent_FoodTruck_B;
    public override string GetActivityName() => "冰淇淋卡车活动";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The event has no entry button: the car on the map and the play-button decoration stand for one.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => FoodTruckActivityLvBtnDeco.Instance;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && CheatAccess()));

    protected override void OnInited()
    {
        currAwards = null;
        ClearDelayInfos();
        _shouldRefreshCustomers = _shouldMoveCamera = false;
    }

    protected override void OnUserModelDeserialized()
    {
        if (_userModel.period == 1 && _userModel.foodCount > MID_FOOD_COUNT) _userModel.period = 2;
    }

    protected override void OnReadyToShowMapScene(MapType mapType)
    {
        currAwards = null;
        ClearDelayInfos();
    }

    /// <summary>Nothing happens when the event starts: its start cutscene comes with the map's shows.</summary>
    protected override void OnStarted() { }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) AddFood();
    }

    /// <summary>One ice cream more, and the rewards of a reward count; 30 completes the event and nothing counts beyond it.</summary>
    public void AddFood()
    {
        if (_userModel.foodCount >= MAX_FOOD_COUNT) return;
        _shouldRefreshCustomers = true;
        _userModel.AddFood();
        if (_userModel.GetAwardsConfig(_userModel.foodCount) is { } awards) AddAwards(awards);
        if (_userModel.foodCount > MAX_FOOD_COUNT - 1) _userModel.isCompleted = true;
    }

    /// <summary>Open until the count reaches 30 or the time is up.</summary>
    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;

    protected override void OnClosed(bool byServer) => _shouldRefreshCustomers = false;

    public override void OnKilled() => _shouldRefreshCustomers = false;

    // ---- cutscenes ----

    MapType CurrentMapType => Environment.User?.CurrentMap ?? MapType.House;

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

    /// <summary>The complete cutscene of the map when 30 was reached, otherwise its end cutscene.</summary>
    public override string? GetCloseCutscenePath(MapType mapType)
    {
        var paths = _tables().staticItem;
        bool done = _userModel.isCompleted;
        return mapType switch
        {
            MapType.House => done ? paths.completeCutscenePath_House : paths.endCutscenePath_House,
            MapType.Island => done ? paths.completeCutscenePath_Island : paths.endCutscenePath_Island,
            MapType.Downtown => done ? paths.completeCutscenePath_Downtown : paths.endCutscenePath_Downtown,
            _ => null,
        };
    }

    /// <summary>The middle cutscene of the player's current map.</summary>
    public string? GetMidCutsceneName()
    {
        var paths = _tables().staticItem;
        return CurrentMapType switch
        {
            MapType.House => paths.midCutscenePath_House,
            MapType.Island => paths.midCutscenePath_Island,
            MapType.Downtown => paths.midCutscenePath_Downtown,
            _ => null,
        };
    }

    /// <summary>
    /// The start cutscene, the middle cutscene, the close cutscene (the customers leave first), then on the house
    /// map a due camera cutscene. True only when one of them took the screen.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene()) return true;
        if (CheckMidCutscenePlay()) return true;
        if (IsNeedPlayCloseCutscene())
        {
            IcecreamCar.instance?.RefreshCustomer(0);
            if (TryPlayCloseCutscene()) return true;
        }
        if (mapType != MapType.House || !_shouldMoveCamera) return false;
        _shouldMoveCamera = false;
        return PlayCutscene(_tables().staticItem.cameraMoveCutscene, CutsceneStartType.OtherNoBlock) != null;
    }

    /// <summary>
    /// The middle cutscene, once, when the count has reached 15 on the active main map with the car standing and
    /// the event running; true when it plays.
    /// </summary>
    public bool CheckMidCutscenePlay()
    {
        if (_userModel.period != 0 || _userModel.foodCount < MID_FOOD_COUNT || !Environment.IsActiveMainMapScene || IcecreamCar.instance == null
            || GetPeriod() != ActivityPeriod.Started || GetStatus() != ActivityStatus.Normal) return false;
        _userModel.period = 1;
        return PlayCutscene(GetMidCutsceneName(), CutsceneStartType.Event) != null;
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == GetStartCutscenePath(CurrentMapType))
        {
            if (GetPeriod() == ActivityPeriod.Started) ShowMainPopup(true);
            return;
        }
        if (cutscenePath == GetCloseCutscenePath(CurrentMapType)) return;
        if (cutscenePath == GetMidCutsceneName() && _userModel.timeLeft > 0)
        {
            IcecreamCar.instance?.RecoverCheckCustom();
            ShowMainPopup(true);
        }
    }

    // ---- the mail after the event ----

    /// <summary>
    /// On a later local game day after the latest closed food-truck event, its mail is added once; the stored
    /// state remembers it, and a running controller of the same event takes the stored flag.
    /// </summary>
    public static void DelayOption()
    {
        if (ActivityManager.Instance is not { } manager || manager.GetLastCloseConfigAndUserData(ActivityType.DailyEvent_FoodTruck_B) is not [var config, var data]) return;
        if (!data.GetBool("hasSentMail") && TimeManager.IsCrossDayLocal(data.GetLong("lastRefreshTime"), false))
        {
            Social.MailManager.current?.AddLocalMail(LocalMailId);
            data.Add("hasSentMail", true);
        }
        if (manager.GetController<FoodTruckActivityController>(ActivityType.DailyEvent_FoodTruck_B) is { } running
            && running.GetConfig().Id == config.GetInt(ActivityConfigDataModel.IdKey))
            running._userModel.hasSentMail = data.GetBool("hasSentMail");
    }
}
