using System.Numerics;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The kitchen streak's ladder window (package "LilyMagic"): nine rows of consecutive wins with the reached one
/// marked, the magician's entrance, the countdown that closes the window when the run ends, and the start button.
/// Opened to lead to a level, the start button's close opens the next level's start window; opened from a level
/// window, the close goes back through the opener's action.
/// </summary>
public sealed class RiDoKitchenStreakActivityWindow : FairyWindonBase
{
    public const string PackageFile = "LilyMagic";
    public const int RowCount = 9;
    /// <summary>The window's two title lines; the first names the event.</summary>
    public const string TitleKey = "RiDoKitchenStreak.WindowTitle1", SubtitleKey = "RiDoKitchenStreak.WindowTitle2";
    public const string CharacterPath = "Assets/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/LilyMagic.prefab";
    public const string MagicWandPath = "Assets/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/Effect/active_riDo_magicWandLight.prefab";
    public const string PumpkinPath = "Assets/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/Effect/active_riDo_pumpkinLight.prefab";
    public const string TitleCn = "ui://bfcyw2cdgi63h", TitleEn = "ui://bfcyw2cdtet112", TitlePt = "ui://bfcyw2cdslcr27";
    public const string AnimIn = "in", AnimStill = "still", AnimOut = "out";
    const float EffectShowTime = 0.4f, EffectHideTime = 0.2f;
    internal static readonly Vector2 ClockOffset = new(-23, -20);

    sealed class Shared
    {
        public WindowName preWindowName;
        public bool showLevelStart;
        public bool toStartWindow;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static WindowName preWindowName => shared.Value.preWindowName;
    public static bool showLevelStart => shared.Value.showLevelStart;

    /// <summary>Set by the map's automatic opening: the start button then opens the level start window too.</summary>
    public static bool TO_STARTWINDOW { get => shared.Value.toStartWindow; set => shared.Value.toStartWindow = value; }

    GComponent? textConent, textConentEng;
    readonly GTextField?[] titles = new GTextField?[4], descriptions = new GTextField?[4];
    GLoader? loaderTitle;
    GButton? btnContinue;
    GTextField? textContinue, textCountDown;
    GLoader3D? riDoSpine;
    GList? listBuff;
    public readonly List<WinStreakItemUI> winStreakItemUIs = [];
    ActivityClockLabel? clockLabel;
    UIEffectManager? magicWandEffect, pumpkinEffect;
    RiDoKitchenStreakActivityUserModel? _userModel;
    bool clickOk, _startWindowDue;
    double _lastTimeLeft = -1;

    public override WindowName GetWindowName() => WindowName.LilyMagicWindow;

    public GList? List => listBuff;
    public string CountDownText => textCountDown?.Text ?? "";

    /// <summary>
    /// Opens the window, or the download box while the event's bundle is missing. <paramref name="levelStart"/>
    /// asks the start button to lead to the next level; <paramref name="action"/> runs once the window has closed.
    /// </summary>
    public static void ShowWindow(WindowName preName, bool levelStart, Action? action)
    {
        if (ActivityManager.Instance?.GetController(ActivityType.RiDoKitchenStreak, false) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        shared.Value.showLevelStart = levelStart;
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<RiDoKitchenStreakActivityWindow>(WindowName.LilyMagicWindow, PackageName.LilyMagic,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    /// <summary>The map's openings (entry, automatic show, after the start cutscene): no opener to go back to.</summary>
    public static void ShowFromMap() => ShowWindow(WindowName.None, true, null);

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.LilyMagicWindow)) as GComponent;
        base.OnInit();
        textConent = FGUIUtils.GetGComponent(ContentPane, "textConent");
        textConentEng = FGUIUtils.GetGComponent(ContentPane, "textConentEng");
        for (int i = 0; i < 2; i++)
        {
            titles[i] = FGUIUtils.GetGTextField(textConent, "textConent" + (i + 1));
            titles[i + 2] = FGUIUtils.GetGTextField(textConentEng, "textConentEng" + (i + 1));
            descriptions[i] = FGUIUtils.GetGTextField(textConent, "textConent" + (i + 3));
            descriptions[i + 2] = FGUIUtils.GetGTextField(textConentEng, "textConentEng" + (i + 3));
        }
        loaderTitle = FGUIUtils.GetGLoader(ContentPane, "loaderTitle");
        btnContinue = FGUIUtils.GetGButton(ContentPane, "btnContinue");
        textContinue = FGUIUtils.GetGTextField(btnContinue, "textContinue");
        btnContinue?.OnClick.Set(OnClickToStart);
        riDoSpine = FGUIUtils.GetGLoader3D(ContentPane, "riDoSpine");
        var countDown = FGUIUtils.GetGComponent(ContentPane, "picCountDown");
        textCountDown = FGUIUtils.GetGTextField(countDown, "textCountDown");
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(countDown, "clock"), ClockOffset);
        magicWandEffect = new UIEffectManager(MagicWandPath, FGUIUtils.GetGObject(ContentPane, "magicWandEffect") as GGraph);
        pumpkinEffect = new UIEffectManager(PumpkinPath, FGUIUtils.GetGObject(ContentPane, "pumpkinEffect") as GGraph);
        listBuff = FGUIUtils.GetGList(FGUIUtils.GetGComponent(ContentPane, "listBuff"), "listBuff");
        for (int i = 0; i < RowCount; i++)
            winStreakItemUIs.Add(new WinStreakItemUI(listBuff != null && i < listBuff.NumChildren ? listBuff.GetChildAt(i) as GComponent : null, i));
        SetCharacter();
        beUpdate = true;
    }

    void SetCharacter()
    {
        if (riDoSpine == null) return;
        riDoSpine.Align = AlignType.Center;
        riDoSpine.VerticalAlign = VertAlignType.Middle;
        var data = AssetUtility.LoadAsset(CharacterPath)?.GetComponentInChildren<SkeletonAnimation>(true)?.SkeletonDataName;
        if (string.IsNullOrEmpty(data)) QDDebug.LogError("[RiDoKitchenStreakActivityWindow] no character in " + CharacterPath);
        else riDoSpine.Url = data;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _userModel = ActivityManager.Instance?.GetController<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak)?.UserModel;
        UpdateViewLang();
        RefrashListBuff();
        PlayCharacter(AnimIn, false, true);
        clickOk = _startWindowDue = false;
        _lastTimeLeft = -1;
        RefreshTimeLeft();
        if (_userModel != null) _userModel.beShowMainUI = true;
        clockLabel?.ShowClockAni(false);
        magicWandEffect?.ShowEffect(UIEffectManager.ShowType.Normal, EffectShowTime, null);
        pumpkinEffect?.ShowEffect(UIEffectManager.ShowType.Normal, EffectShowTime, null);
    }

    protected override void UpdateChangeLang() => UpdateViewLang();

    /// <summary>Chinese texts for "cn" and "zh", the English group for "en" and "pt", neither for other languages.</summary>
    void UpdateViewLang()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetVisible(textConent, false);
        FGUIUtils.SetVisible(textConentEng, false);
        for (int i = 0; i < 4; i++)
        {
            FGUIUtils.SetText(titles[i], lang.GetLangByKey(i % 2 == 0 ? TitleKey : SubtitleKey));
            FGUIUtils.SetText(descriptions[i], lang.GetLangByKey("RiDoKitchenStreak.WindowDes" + (i % 2 + 1)));
        }
        var (group, title) = lang.CurLangCode switch
        {
            "cn" or "zh" => (textConent, TitleCn),
            "en" => (textConentEng, TitleEn),
            "pt" => (textConentEng, TitlePt),
            _ => ((GComponent?)null, (string?)null),
        };
        FGUIUtils.SetVisible(group, true);
        if (title != null && loaderTitle != null) loaderTitle.Url = title;
        FGUIUtils.SetText(textContinue, lang.GetLangByKey("ui.start"));
        FairyUIManager.Instance?.AutoSetText(textContinue);
    }

    /// <summary>Marks the row of the shown win count and scrolls it into view (the first row for none, the last past nine).</summary>
    void RefrashListBuff()
    {
        foreach (var row in winStreakItemUIs)
        {
            row.Refresh(_userModel);
            row.ShowAwards(RiDoKitchenStreakConfig.Instance.GetWinStreakItemData(row.Step)?.awardList ?? []);
        }
        int count = _userModel?.GetStreakCountOnUI() ?? 0;
        listBuff?.ScrollToView(ScrollRow(count));
    }

    public static int ScrollRow(int count) => Math.Min(Math.Max(count - 1, 0), RowCount - 1);

    AnimationState? CharacterState => (riDoSpine?.Content as UISkeleton)?.Animation.AnimationState;

    void PlayCharacter(string name, bool loop, bool thenStill)
    {
        if (CharacterState?.SetAnimation(0, name, loop) is not { } entry || !thenStill) return;
        void Arrived(TrackEntry done)
        {
            done.Complete -= Arrived;
            CharacterState?.SetAnimation(0, AnimStill, true);
        }
        entry.Complete += Arrived;
    }

    protected override void Update(object? param) => RefreshTimeLeft();

    /// <summary>Writes the time left when it changed; at the end of the run, or without the event, the window closes.</summary>
    void RefreshTimeLeft()
    {
        double left = _userModel?.timeLeft ?? 0;
        if (left != _lastTimeLeft)
        {
            FGUIUtils.SetText(textCountDown, _userModel == null ? "0" : UserInfo.FormatUnlimitedTime((int)Math.Max(0, left)));
            _lastTimeLeft = left;
        }
        if (_userModel == null || left <= 0) MyCloseEventHandler();
    }

    /// <summary>
    /// The start button: the window closes and, when opened to lead to a level or by itself on the map, the next
    /// level's start window follows once it has hidden (one start window, whichever of the two asked for it).
    /// </summary>
    public void OnClickToStart()
    {
        clickOk = true;
        if (TO_STARTWINDOW)
        {
            TO_STARTWINDOW = false;
            _startWindowDue = true;
        }
        MyCloseEventHandler();
        SoundManager.Instance?.MapLevelButtonOn();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        PlayCharacter(AnimOut, false, false);
        if (_userModel != null) _userModel.goStartWindow = true;
        foreach (var row in winStreakItemUIs) row.HideLight();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if ((showLevelStart && clickOk) || _startWindowDue) OpenNextLevelStartWindow();
        magicWandEffect?.HideEffect(UIEffectManager.ShowType.Normal, EffectHideTime);
        pumpkinEffect?.HideEffect(UIEffectManager.ShowType.Normal, EffectHideTime);
    }

    /// <summary>With a life, the next level's start window (the hard one for a hard level) as from the map button; without, the lives window.</summary>
    static void OpenNextLevelStartWindow()
    {
        if (GameManager.Instance?.User is not { } user) return;
        if (user.EnergyStatus.RealEnegy <= 0 && !user.EnergyStatus.IsUnLimitEnergy)
        {
            ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
            return;
        }
        SoundManager.Instance?.ButtonStart();
        TutorManager.Instance?.TutoDone();
        bool hard = HardLevelConfig.Instance.IsHardLevelType(user.CurrMaxLevel + 1);
        Action openAct = hard ? () => StartWindowHard.SetForFailPage(ShowStartBoxReason.fromMapButton)
            : () => StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
        ToolkitWindows.TryOpen(hard ? WindowName.StartWindowHard : WindowName.StartWindow, PackageName.UI,
            new FairyWindowInfo("frame/show", "tanchu", openAct, null, false));
    }
}
