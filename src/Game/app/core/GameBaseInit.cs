using System.Numerics;
using Platform;
using Platform.UI.Immediate;

namespace QDRuna.App;

/// <summary>
/// The launch scene's component of development switches and the target frame rate. It publishes itself as
/// <see cref="Instance"/> for every subsystem to read and owns the switchable error log. In the Release profile
/// the release values are applied as soon as the component is created.
/// </summary>
public sealed partial class GameBaseInit : Behaviour, IImmediateGui
{
    /// <summary>Channels in which <see cref="CheckChannel"/> leaves the switches alone.</summary>
    static readonly string[] TestChannels = ["999999999", "8000010"];

    sealed class Published
    {
        public GameBaseInit? instance;
        public string appPersistentDataPath = "";
        public BuildProfile profile = BuildProfile.Release;
        public Func<string>? channelSource;
        public bool engineUILauncherAsked;
        public string? pendingTestCode;
    }

    static readonly RuntimeScoped<Published> published = new(() => new Published());

    /// <summary>The live component, or none.</summary>
    public static GameBaseInit? Instance => published.Value.instance;

    /// <summary>The application's persistent data directory, stored when the component is created.</summary>
    public static string AppPersistentDataPath => published.Value.appPersistentDataPath;

    /// <summary>The profile of this run; the desktop program sets Development when started with --dev.</summary>
    public static BuildProfile Profile
    {
        get => published.Value.profile;
        set => published.Value.profile = value;
    }

    /// <summary>Whether the development run was asked for the engine-UI launcher; the desktop program sets it with --engine-launcher.</summary>
    public static bool EngineUILauncherAsked
    {
        get => published.Value.engineUILauncherAsked;
        set => published.Value.engineUILauncherAsked = value;
    }

    /// <summary>A debug access code the desktop program was started with, tried once when the component is created.</summary>
    public static string? PendingTestCode
    {
        get => published.Value.pendingTestCode;
        set => published.Value.pendingTestCode = value;
    }

    /// <summary>The platform SDK's channel id, registered by the SDK facade; no source reads as an ordinary channel.</summary>
    public static Func<string>? ChannelSource
    {
        get => published.Value.channelSource;
        set => published.Value.channelSource = value;
    }

    public bool beRewardStarByCreat;
    public bool bePassAllTutorial;
    public bool bePassAllTutorialByLV;
    public bool beUserPhoneAccount;
    public bool beLoadLevelDataFormResource;
    public bool beLoadLevelTutorialFormResource;
    public bool beLoadTaskConfigFormResource;
    public bool beLoadAreaConfigFormResource;
    public bool beLoadLangConfigByJson;
    public bool beTestAllLevel;
    public bool beBuildMapAni;
    public bool beTestAddLevelStar;
    public int AddLevelStar;
    public bool beShowLog;
    public bool beAssetUtilLog;
    public bool beAssetBundleLog;
    public bool hideSaveDataByServer;
    public bool beShowDailyEntyStill;
    public bool loadAssetWithoutBundle;
    public bool loadAssetFormPersonData;
    /// <summary>Every manifest bundle counts as present. Off: the desktop ships part of its bundles and downloads the rest.</summary>
    public bool hasAllBundle;
    public bool beShowFPS;
    public int targetFrameRate = 60;
    public bool beElimContinute;
    public bool beSlowElementSpeed;
    public bool beDisappearSquareShake;
    public bool bePropElementBombShader;
    public bool bePropElementBombByShader;
    public bool beDisappearElementEffect;
    public bool beCloseSpecialElementCollect;
    public bool beChangeColorAndCross5x5;
    /// <summary>When not empty, the board shows this combo animation in place of its own choice.</summary>
    public string comboAnim = "";
    public bool beOpenDailyWindow;
    public bool beRoleLog;
    public bool testMapSkinShakeAni;
    public bool testMapSkinChangeAni;
    public int tastUnlockTaskNameTag;
    public bool testGiftButton;
    public bool testMail;
    public string testMailDatas = "";
    public int testSeasonExpAdd;
    public bool testLiuHai;
    public bool removeAllTestBtn;
    public bool testJumpTXZ;
    public bool testCommunityUtrlIphone;
    public int testCollegeChat = -1;
    /// <summary>The number of a window name (63 is the flower-planting main window).</summary>
    public int testWindowName = 63;
    public float totalFlightTime = 1.2f;
    public bool passYun;
    public bool removeABForEnterGame;
    public bool useSmallBundle;
    public bool testPass;
    public bool testCollgeHelp;
    public bool testPropRecommend;
    public Vector3 testVe3, testVe32, testVe33;
    public bool testTurntableTag;
    public bool beTestPayment;
    /// <summary>The launch scene starts the engine-UI launcher instead of the toolkit one (development runs only).</summary>
    public bool beUseEngineUILauncher;

    public bool beAssetUtilityLog => beShowLog && beAssetUtilLog;
    public bool BeAssetBundleLog => beShowLog && beAssetBundleLog;

    protected override void Awake()
    {
        var state = published.Value;
        state.instance = this;
        state.appPersistentDataPath = Runtime.Paths.PersistentDataPath;
        DontDestroyOnLoad(GameObject);
        if (state.profile == BuildProfile.Release) CheckChannel();
    }

    protected override void Start()
    {
        var state = published.Value;
        if (state.pendingTestCode is not { } code) return;
        state.pendingTestCode = null;
        if (!OpenTestControl(code)) Log.Warning("[GameBaseInit] the test code does not open a test control here.");
    }

    protected override void OnEnable() => published.Value.instance = this;

    protected override void OnDisable()
    {
        var state = published.Value;
        if (ReferenceEquals(state.instance, this)) state.instance = null;
    }

    /// <summary>Writes to the error log while the log switch of the live component is on.</summary>
    public static void LogError(string text)
    {
        if (Instance is { beShowLog: true }) Log.Error(text);
    }

    /// <summary>Writes a progress line while the log switch of the live component is on.</summary>
    public static void LogInfo(string text)
    {
        if (Instance is { beShowLog: true }) Log.Info(text);
    }

    /// <summary>Writes a fallback line while the log switch of the live component is on.</summary>
    public static void LogWarning(string text)
    {
        if (Instance is { beShowLog: true }) Log.Warning(text);
    }

    /// <summary>Adjusts the shaders of objects loaded from bundles; only the engine's editor needs it, so it does nothing here.</summary>
    public static void AssetBundleAdjustShader(GameObject gameObject) { }

    /// <summary>The desktop program's development run: the log writes and the test buttons for any level appear.</summary>
    public void ApplyDevelopmentSwitches()
    {
        beShowLog = true;
        beTestAllLevel = true;
        beUseEngineUILauncher = EngineUILauncherAsked;
    }

    /// <summary>The release reset: outside the test channels every switch takes its release value.</summary>
    public void CheckChannel() => CheckChannel(ChannelSource?.Invoke() ?? "");

    internal void CheckChannel(string channelId)
    {
        if (Array.IndexOf(TestChannels, channelId) >= 0) return;
        ApplyReleaseValues();
    }

    void ApplyReleaseValues()
    {
        beRewardStarByCreat = false;
        bePassAllTutorial = false;
        bePassAllTutorialByLV = false;
        beLoadLevelDataFormResource = true;
        beLoadLevelTutorialFormResource = true;
        beLoadTaskConfigFormResource = true;
        beLoadAreaConfigFormResource = true;
        beLoadLangConfigByJson = true;
        beTestAllLevel = false;
        beBuildMapAni = false;
        beTestAddLevelStar = false;
        AddLevelStar = 0;
        beShowLog = false;
        hideSaveDataByServer = true;
        beShowDailyEntyStill = false;
        loadAssetFormPersonData = false;
        hasAllBundle = false;
        beShowFPS = false;
        targetFrameRate = 60;
        beElimContinute = true;
        beSlowElementSpeed = false;
        beDisappearSquareShake = false;
        bePropElementBombShader = true;
        bePropElementBombByShader = true;
        beDisappearElementEffect = false;
        beCloseSpecialElementCollect = true;
        beChangeColorAndCross5x5 = false;
        comboAnim = "";
        beOpenDailyWindow = false;
        beRoleLog = false;
        testMapSkinShakeAni = true;
        testMapSkinChangeAni = false;
        testGiftButton = false;
        testSeasonExpAdd = -1;
        testLiuHai = false;
        removeAllTestBtn = true;
        testJumpTXZ = false;
        testCollegeChat = -1;
        testWindowName = 63;
        totalFlightTime = 1.2f;
        passYun = false;
        removeABForEnterGame = true;
        useSmallBundle = false;
        testPass = false;
        testVe3 = testVe32 = testVe33 = Vector3.Zero;
        testTurntableTag = false;
        beTestPayment = false;
        beUseEngineUILauncher = false;
    }
}
