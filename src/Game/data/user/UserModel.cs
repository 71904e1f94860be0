using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The player's whole saved state: coins, lives, stars, item counts, level progress, settings, one-time flags
/// and the registered sub-models. One instance is the current user; others (a server copy, an offline copy, a
/// visited home) change only their own state: no notifications, no sync marks.
/// Records whose owning subsystem is not part of this build are kept as their raw saved JSON.
/// </summary>
public sealed partial class UserModel
{
    public const string UIDChangeEvent = "UserModelUIDChangeEvent";
    public const string ServerOverriderEvent = "UserModel_ServerOverriderEvent";
    public const string DEVIDChangeEvent = "UserModelDEVIDChangeEvent";
    public const string FRIEND_LIST_CHANGE_EVENT = "FRIEND_LIST_CHANGE_EVENT";
    public const string USER_MODEL_RESET_EVENT = "USER_MODEL_RESET_EVENT";
    public const string FACEBOOK_TAG_CHANGED = "FACEBOOK_TAG_CHANGED";
    public const string OBJECT_NAME_CHANGED = "OBJECT_NAME_CHANGED";
    public const string USER_MODEL_LANGUAGE_CODE_CHANGED = "USER_MODEL_LANGUAGE_CODE_CHANGED";
    public const string UpdateGiftSendEvent = "UserModelUpdateGiftSendEvent";
    public const string UpdateGiftAskedEvent = "UserModelUpdateGiftAskedEvent";
    public const string Save_DataVersion = "Save_DataVersion";
    public const string Save_EntranceTaskChange = "Save_EntranceTaskChange";
    public const int MaxHeadIconCount = 6;
    public const int FORCE_RESET_FRIEND_LIST_GAP_TIME = 43200;
    const int dataVersion = 2;

    sealed class Shared
    {
        public string uid = "";
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The id of the signed-in player; names the per-user save files.</summary>
    public static string UID
    {
        get => shared.Value.uid;
        set => shared.Value.uid = value ?? "";
    }

    int _syncNum = -1;
    bool _syncIsDirty;
    int _configVersion;
    int _installTime;
    PlatformType _loginPlatform;
    EnergyStatus? energyStatus;
    readonly Dictionary<string, int> _props = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _unlockProps = new(StringComparer.Ordinal);
    int _cash;
    double _todayOnlineTime;
    double _lastLoginTime;
    bool _musicEnabled;
    bool _soundEnabled;
    int _tutorIndex;
    readonly HashSet<int> _passedTutorIndexSet = [];
    readonly HashSet<int> _completedTutorialIds = [];
    readonly Dictionary<string, bool> _events = new(StringComparer.Ordinal);
    double _lastDailyRewardTime;
    int _currentVisitCount;
    int _visitOtherCount;
    int _lastVisitCount = -1;
    LevelStatus? _levelStatus;
    readonly Dictionary<string, string> _objNames = new(StringComparer.Ordinal);
    QDJSONObject _dirtyPayload = QDJSONObject.CreateDict();
    public int Ad_viewCount;
    int _avatarId;
    bool _newTaskAvailable;
    string _getFriendListLastAccectTime = "-1";
    int _nextTimeResetGetFriendListTime = -1;
    readonly bool _currUser;
    List<string>? _versionRewardsList;
    readonly HashSet<int> _updateScorelevels = [];
    public int clickActionLimitTime = 7200;
    readonly Dictionary<string, float> _lastClickActionTime = new(StringComparer.Ordinal);
    readonly HashSet<string> _noticeSkinIds = new(StringComparer.Ordinal);
    readonly List<StartPropType> _activeStartProps = [];
    readonly List<StartPropType> _recoverStartProps = [];
    readonly List<StartPropType> _activeUnlimitedStartProps = [];
    public StartPropType tutorialStartProp;
    bool _usedUnlimitedStartProp;
    MapType _currentMap = MapType.House;
    MapType _lastMap = MapType.House;
    public int cutsceneCoinNum = 1000;
    int _currReceivedIndex = -1;
    int _currBackGroundIndex;
    long _physicalEneryTime;
    public int[] unlockLevel = [0, 11, 31];
    public string[] langKeys = ["ui.garden", "ui.beach", "ui.bedroom"];
    public long nextUploadTime = -1;
    public int failCount;
    public int coldCount;
    public bool musicBeClick;
    public bool soundBeClick;
    public float alphaMapNight;
    public long uploadArchiveTime;
    public int autoShowStartWindow;
    public bool needSkipUIShow;

    /// <summary>Saved records whose owner is not part of this build, passed through unchanged.</summary>
    readonly KeptRecords _kept = new();

    public UserModel(bool currUser) => _currUser = currUser;

    /// <summary>A model in new-player state, restored from <paramref name="curJson"/> when given, stamped with an install time.</summary>
    public static UserModel Create(bool currUser, QDJSONObject? curJson, UserDataDeserializeType type)
    {
        var user = new UserModel(currUser);
        // The mailbox exists before the save is read, so the mail rebuild the load fires finds it.
        if (currUser) _ = QDRuna.Social.MailManager.current;
        user.Reset();
        if (curJson != null) user.DeserializeFromJson(curJson, type);
        else if (currUser) QDRuna.Social.CommunityManager.Instance?.Reset();
        if (user._installTime == 0) user._installTime = (int)Math.Truncate(TimeUtil.GetUTCTimestamp());
        return user;
    }

    // ---- plain reads ----

    public bool CurrUser => _currUser;
    public int DataVersion => dataVersion;
    public EnergyStatus EnergyStatus => energyStatus!;
    public int SyncNum { get => _syncNum; set => _syncNum = value; }
    public bool SyncIsDirty { get => _syncIsDirty; set => _syncIsDirty = value; }
    public int ConfigVersion => _configVersion;
    public PlatformType LoginPlatform => _loginPlatform;
    public double TodayOnlineTime => _todayOnlineTime;
    public double LastLoginTime => _lastLoginTime;
    public double LastDailyRewardTime => _lastDailyRewardTime;
    public int TutorIndex { get => _tutorIndex; set => _tutorIndex = value; }
    public bool NewTaskAvailable { get => _newTaskAvailable; set => _newTaskAvailable = value; }
    /// <summary>The server's time of the last friend-list fetch; "-1" makes the next fetch replace the list.</summary>
    public string getFriendListLastAccectTime
    {
        get => _getFriendListLastAccectTime;
        set => _getFriendListLastAccectTime = value ?? "";
    }
    public int currentVisitCount { get => _currentVisitCount; set => _currentVisitCount = value; }
    public int visitOtherCount { get => _visitOtherCount; set => _visitOtherCount = value; }
    public int lastVisitCount => _lastVisitCount;
    public int currReceivedIndex => _currReceivedIndex;
    /// <summary>Counts one more sign-in chest received; the count never wraps.</summary>
    public void ReceiveSignInChest() => _currReceivedIndex++;
    public int currBackGroundIndex { get => _currBackGroundIndex; set => _currBackGroundIndex = value; }
    public long physicalEneryTime { get => _physicalEneryTime; set => _physicalEneryTime = value; }
    public int avataId { get => _avatarId; set => _avatarId = value; }
    /// <summary>The map the player is on; a normal map is also kept as <see cref="LastMap"/>, the map a fresh start returns to.</summary>
    public MapType CurrentMap
    {
        get => _currentMap;
        set
        {
            _currentMap = value;
            if (AreaConfig.IsNormalMap(value)) _lastMap = value;
            if (_currUser) Notify(ModelPropKey.CurrentMap, value);
        }
    }
    public MapType LastMap => _lastMap;

    /// <summary>The current map is a normal home map, not an event map or a room-decoration house.</summary>
    public bool IsInNormalMap() => !AreaConfig.IsActivityMap(_currentMap);
    public int MaxLevelCount => GetMaxLevelCount();
    public int Cash => _cash;
    public QDJSONObject DirtyPayload => _dirtyPayload;
    public IReadOnlyCollection<int> PassedTutorIndexSet => _passedTutorIndexSet;
    public IReadOnlyCollection<int> CompletedTutorialIds => _completedTutorialIds;
    public IReadOnlyDictionary<string, bool> Events => _events;
    public IReadOnlyDictionary<string, string> ObjNames => _objNames;
    public IReadOnlyDictionary<string, bool> UnlockProps => _unlockProps;
    public IReadOnlyDictionary<string, int> Props => _props;
    public IReadOnlyCollection<int> UpdateScorelevels => _updateScorelevels;
    public IReadOnlyDictionary<string, float> LastClickActionTime => _lastClickActionTime;
    public ISet<string> NoticeSkinIds => _noticeSkinIds;

    /// <summary>The raw saved value of a record whose owner is not part of this build, or none.</summary>
    public QDJSONObject? GetKeptRecord(string key) => _kept.Get(key);

    public int InstallTime
    {
        get => _installTime;
        set
        {
            if (_installTime != value) _installTime = value;
        }
    }

    /// <summary>The player's main levels; a new one tells the views of the player's level (the current user only).</summary>
    public LevelStatus LevelStatus
    {
        get => _levelStatus!;
        set
        {
            _levelStatus = value;
            NotifyLevelChanged(value);
        }
    }

    /// <summary>Tells the views of the player's level that it changed, when the status is the current user's own.</summary>
    public void NotifyLevelChanged(LevelStatus status)
    {
        if (_currUser && ReferenceEquals(status, _levelStatus)) Notify(ModelPropKey.UserLevel, CurrMaxLevel);
    }

    /// <summary>The highest passed main level.</summary>
    public int CurrMaxLevel => LevelStatus.IsPass ? LevelStatus.Level : LevelStatus.Level - 1;

    /// <summary>The coins; never below 0.</summary>
    public int CashBase
    {
        get => _cash;
        set
        {
            _cash = Math.Max(value, 0);
            if (_currUser) Notify(ModelPropKey.UserCash, _cash);
        }
    }

    public bool MusicEnabled
    {
        get => _musicEnabled;
        set
        {
            if (_musicEnabled == value) return;
            _musicEnabled = value;
            if (_currUser) Notify(ModelPropKey.UserMusic, value);
        }
    }

    public bool SoundEnabled
    {
        get => _soundEnabled;
        set
        {
            if (_soundEnabled == value) return;
            _soundEnabled = value;
            if (_currUser) Notify(ModelPropKey.UserSound, value);
        }
    }

    public List<string> VersionRewardsList => _versionRewardsList ??= [];

    /// <summary>The start props chosen for the next level; the level start windows clear and fill it.</summary>
    public List<StartPropType> activeStartProps => _activeStartProps;
    public List<StartPropType> activeUnlimitedStartProps => _activeUnlimitedStartProps;
    public IReadOnlyList<StartPropType> recoverStartProps => _recoverStartProps;
    public bool usedUnlimitedStartProp => _usedUnlimitedStartProp;

    // ---- one-time flags and small saved values ----

    public bool giveAwayGoldCoinsIsGet { get; set; }
    public bool autoBgBoardTutorial1 { get; set; }
    public bool autoBgBoardTutorial2 { get; set; }
    public bool firstLoadTip { get; set; }
    public bool tongXinZhenTutor { get; set; }
    public bool tongXinZhenTutor2 { get; set; }
    public bool tongXinZhenTutor3 { get; set; }
    public bool tongXinZhenParrotTutor { get; set; }
    public bool tongXinZhenParrotTutor2 { get; set; }
    public bool tongXinZhenParrotTutor3 { get; set; }
    public bool collegeTutorial { get; set; }
    public bool isUserAddFive { get; set; }
    public bool isGetPass { get; set; }
    public bool isGetParrotPass { get; set; }
    public bool testBuyTXZ { get; set; }
    public bool firstTXZUp { get; set; }
    public bool firstParrotTXZUp { get; set; }
    /// <summary>Season-pass purchase stage: 1 after a purchase, 2 once experience was added since.</summary>
    public int dayTXZPurchase { get; set; }
    public bool firstJoinCollage { get; set; }
    /// <summary>The first-lives mail was made.</summary>
    public bool firstEnery { get; set; }
    public bool joinCollegeWindow { get; set; }
    public float allCost { get; set; }
    public int dailyFrequency { get; set; }
    public bool testLog { get; set; }
    public bool canJump { get; set; }
    public bool firstConstructTutor { get; set; }
    public double taskActivityIndex { get; set; }

    /// <summary>Adds money spent in a purchase.</summary>
    public void AddCostToUser(float cost) => allCost += cost;

    /// <summary>Marks the data changed since the last upload to the game server (the current user only).</summary>
    public void MarkUserDataSyncIsDirty()
    {
        if (_currUser) _syncIsDirty = true;
    }

    /// <summary>The owner's save of progress that must be on disk when it is made; set by the owner that saves the player.</summary>
    internal Action? progressMade;

    /// <summary>The player built, spent or claimed something: the owner saves it (the current user only).</summary>
    public void KeepProgress()
    {
        if (_currUser) progressMade?.Invoke();
    }

    static void Notify(ModelPropKey key, object? value) => ModelBinder.OnPropChanged(key.ToString(), value);
}
