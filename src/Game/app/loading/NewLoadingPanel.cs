using System.Collections;
using Platform;
using Platform.Routines;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.Actions;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The full-screen panel over a scene change with a loading screen. It sweeps in, tells the game manager when
/// the screen is covered, shows a character picture with a line of text or an animated tip about a special
/// piece, and follows the progress others report. When the progress reaches the end it waits 0.6 s, unloads
/// what the old scene left, fades out, tells the map or the level that it has gone and destroys itself.
/// </summary>
public sealed class NewLoadingPanel : FairyUIBase
{
    public const string LOADING_COMPLETE = "loading_complete";
    public const string LEVEL_SCENE_WALLPAPER_HIDED = LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED;
    public const string LoadingTipsSkeleton = "LoadingTips";
    public const string RoleImageAtlas = "UILoadingRoleImage";
    public const string RoleImageBundle = "ui.ab";
    /// <summary>The built-in character pictures by index, and those past them in <see cref="RoleImageBundle"/>.</summary>
    public const string RoleImageBuiltIn = "FGUI/UILoadingRoleImage/bg_{0:D2}";
    public const string RoleImageInBundle = "Assets/Art/AbResources/KelUI/LoadingBG/bg_{0:D2}.png";
    /// <summary>Seconds between the progress reaching its end and the unload.</summary>
    public const float CloseDelay = 0.6f;
    /// <summary>Seconds after the fade-out starts at which the map or the level learns that the panel has gone.</summary>
    public const float GoneNoticeDelay = 0.5f;

    public static readonly string[] tipNames =
        ["2_feiji_feiji", "2_heng_shu", "2_zha_heng", "2_zha_zha", "4_feiji", "4_heng", "5_color", "5_zha", "5_zha2"];

    sealed class Shared
    {
        public NewLoadingPanel? instance;
        public int lastlastRoleIndex = -1;
        public int lastRoleIndex = -1;
        public int lastPropIndex = -1;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    GTextField? textHelp, title;
    GObject? point;
    GProgressBar? barLoading;
    GObject? picBGReward;
    GLoader? picMainBG;
    GLoader3D? loadingTip, bgAnim;
    Transition? show, hide, pointIdle;

    public int roleImgResCount = 3;
    public int maxRoleImageNum = 6;
    public float minValue;
    public float maxValue = 1;
    float currValue;
    readonly List<string> roleImgKey = [];
    readonly List<string> propKey = [];
    bool isOpen;
    bool closing;
    bool goneAnnounced;
    bool completeFired;
    int pendingTip = -1;
    Action? loadingComplete;
    Action? finishedCallback;

    /// <summary>The open panel; none once it has been destroyed.</summary>
    public static NewLoadingPanel? Instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    public static int lastlastRoleIndex => shared.Value.lastlastRoleIndex;
    public static int lastRoleIndex => shared.Value.lastRoleIndex;
    public static int lastPropIndex => shared.Value.lastPropIndex;

    /// <summary>True from creation until the fade-out has ended.</summary>
    public bool IsOpen => isOpen;

    /// <summary>The text shown under the picture.</summary>
    public string HelpText => textHelp?.Text ?? "";

    /// <summary>Whether an animated tip (true) or a character picture (false) shows.</summary>
    public bool ShowsAnimatedTip => picBGReward?.Visible ?? false;

    public double BarValue => barLoading?.Value ?? 0;

    /// <summary>Above every window and panel of the game.</summary>
    public const int SortingOrder = 1000;

    protected override void OnInit()
    {
        _curPanel?.SetSortingOrder(SortingOrder, true);
        Init();
        shared.Value.instance = this;
        Home.MapBubbles.MySpeechBubble.instance?.RemoveAllBubble();
        Home.MapBubbles.MyImageBubble.instance?.RemoveAllBubble();
        if (FairyUIManager.HomeHost is { } home)
        {
            home.SetMapOperable(false);
            home.SetMapPause(true);
        }
        foreach (var window in FairyUIManager.currOpingWindow.ToArray()) window.Hide();
        FairyUIManager.Instance?.RemoveAllWaitOpenToDo();
    }

    void Init()
    {
        for (int i = 0; i < tipNames.Length; i++) propKey.Add(string.Format("ui.loadingTips_prop{0}", i));
        for (int i = 0; i < maxRoleImageNum; i++) roleImgKey.Add(string.Format("ui.loadingTips_role{0}", i));
        isOpen = true;
        Level.MoveOverBase.canShowCard = true;
        TakeChildren();
        SoundManager.Instance?.LoadIn();
        switch (GameManager.Instance?.CurrSceneType)
        {
            case SceneType.MapScene:
                ShowOutGameLoadView();
                ShowAnim(-1, null);
                break;
            case SceneType.LevelScene:
                ShowAnim(1, null);
                ShowGoToGame();
                break;
            default:
                // Any other scene still needs the covered screen to go on with the change.
                ShowAnim(0, null);
                break;
        }
        if (title != null) title.Text = LangConfig.Current.GetLangByKey("ui.load");
        PlaceDots();
        pointIdle?.Play(-1, 0, null);
        FairyUIManager.Instance?.DestroyPanelImmediately(PanelName.JumpToolsPanel);
    }

    void TakeChildren()
    {
        textHelp = GetChild("textHelp") as GTextField;
        title = GetChild("title") as GTextField;
        point = GetChild("point");
        barLoading = GetChild("barLoading") as GProgressBar;
        bgAnim = GetChild("bgAnim") as GLoader3D;
        picBGReward = GetChildByPath("picMainBG/picBGReward");
        picMainBG = GetChildByPath("picMainBG/picMainBG") as GLoader;
        loadingTip = GetChildByPath("picMainBG/loadingTips") as GLoader3D;
        show = mainUI?.GetTransition("show");
        hide = mainUI?.GetTransition("hide");
        pointIdle = mainUI?.GetTransition("pointIdle");
    }

    /// <summary>The endless dots stand right after the centred title's text, whatever its length in the language.</summary>
    void PlaceDots()
    {
        if (title == null || point == null) return;
        point.X = title.X + (title.Width + title.TextWidth) / 2;
    }

    /// <summary>The action called when the opening has ended (the game manager's hand-over to the loading scene).</summary>
    public void SetFinishAction(Action? action) => finishedCallback = action;

    /// <summary>The action called when loading has finished, before the fade-out.</summary>
    public void SetLoadingComplet(Action? action) => loadingComplete = action;

    /// <summary>The sweep of the background (−1 towards the map, 1 into a level) and the fade-in; the finish action follows the fade-in.</summary>
    void ShowAnim(int inOut, Action? act)
    {
        var background = GameObject.GetComponent<AutoPlayLoadSpine>() ?? GameObject.AddComponent<AutoPlayLoadSpine>();
        background.autoPlays = [new AutoLoadPlay { skeleton = (bgAnim?.Content as UISkeleton)?.Animation }];
        background.ShowStar(inOut, act);
        if (show == null) Timers.Inst.CallLater(OnShowCompleted);
        else show.Play(() => OnShowCompleted(null));
    }

    /// <summary>The panel has come in: a pending language refresh of the loading tips goes out, then the scene change goes on.</summary>
    void OnShowCompleted(object? param)
    {
        LoadingTips.Instance?.SendLangChangeEventIfAsked();
        finishedCallback?.Invoke();
    }

    /// <summary>A character picture: six when the picture bundle is present, else the three built in; never one of the last two shown.</summary>
    void ShowOutGameLoadView()
    {
        int n = RoleBundlePresent() ? maxRoleImageNum : roleImgResCount;
        int index = QDRandom.GetRandomInt(0, n - 1);
        if (index == lastlastRoleIndex) index = (index + 1) % n;
        if (index == lastRoleIndex) index = (index + 1) % n;
        ShowTips(false, index);
    }

    static bool RoleBundlePresent()
    {
        if (AssetBundleManager.Instance is not { } bundles) return false;
        List<string> names = [RoleImageBundle];
        return bundles.HasAssetInfo(true, RoleImageBundle) && !bundles.HasMissingAssets(true, names);
    }

    /// <summary>The tip on the way into a level, by the player's highest reached level.</summary>
    void ShowGoToGame()
    {
        int level = GameManager.Instance?.User?.CurrMaxLevel ?? 0;
        switch (level)
        {
            case 0: ShowOutGameLoadView(); break;
            case 1: ShowTips(true, 5); break;
            case 2: ShowTips(true, 4); break;
            case 3: ShowTips(true, 8); break;
            case 4: ShowTips(true, 6); break;
            case 5: ShowTips(true, 3); break;
            case 7: ShowTips(true, 1); break;
            default:
                if (QDRandom.GetRandomInt(0, 1) == 0)
                {
                    ShowOutGameLoadView();
                    break;
                }
                int index = QDRandom.GetRandomInt(0, tipNames.Length - 1);
                if (index == lastPropIndex) index = (index + 1) % tipNames.Length;
                ShowTips(true, index);
                break;
        }
    }

    void ShowTips(bool animatedTip, int index)
    {
        if (picBGReward != null) picBGReward.Visible = animatedTip;
        if (picMainBG != null) picMainBG.Visible = !animatedTip;
        var s = shared.Value;
        if (animatedTip)
        {
            if (textHelp != null) textHelp.Text = LangConfig.Current.GetLangByKey(propKey[index]);
            pendingTip = index;
            Timers.Inst.Add(1f, 1, LoadTipAnimation);
            return;
        }
        if (s.lastRoleIndex != -1) s.lastlastRoleIndex = s.lastRoleIndex;
        s.lastRoleIndex = index;
        if (textHelp != null) textHelp.Text = LangConfig.Current.GetLangByKey(roleImgKey[index]);
        if (picMainBG == null) return;
        if (index < roleImgResCount)
        {
            ImageUtil.LoadAtlasMap(RoleImageAtlas);
            picMainBG.Url = string.Format(RoleImageBuiltIn, index);
        }
        else
        {
            picMainBG.Texture = AssetBundleManager.Instance?.LoadAsset<Sprite>(string.Format(RoleImageInBundle, index));
        }
    }

    void LoadTipAnimation(object? param)
    {
        if (IsDestroyed || loadingTip == null || pendingTip < 0) return;
        loadingTip.Align = AlignType.Center;
        loadingTip.VerticalAlign = VertAlignType.Middle;
        loadingTip.AutoSize = true;
        loadingTip.Loop = false;
        loadingTip.Url = LoadingTipsSkeleton;
        loadingTip.Animation = tipNames[pendingTip];
        loadingTip.SetToSetupPose();
        shared.Value.lastPropIndex = pendingTip;
    }

    /// <summary>
    /// The progress, stored clamped and shown as given; a rising value that reaches the end starts the closing
    /// (once), and on the way to the map tells the home that its enter animation may start.
    /// </summary>
    public float CurrValue
    {
        get => currValue;
        set
        {
            float old = currValue;
            currValue = Math.Clamp(value, minValue, maxValue);
            if (barLoading != null) barLoading.Value = value;
            if (!(old < value && value >= maxValue) || closing) return;
            closing = true;
            StartRoutine(Close());
            if (GameManager.Instance is { isMapScene: true }) KelEnvController.Current?.OnLoadingFinishedBeforeAnim(true);
        }
    }

    IEnumerator Close()
    {
        yield return new WaitForSecondsRealtime(CloseDelay);
        AssetBundleManager.Instance?.UnloadForLoadFinish(GameManager.Instance is { isLevelScene: true });
        Runtime.Current.Resources.UnloadUnusedAssets();
        GC.Collect();
        loadingComplete?.Invoke();
        SoundManager.Instance?.LoadOut();
        Timers.Inst.Add(GoneNoticeDelay, 1, AnnounceGone);
        if (hide == null) OnHideCompleted();
        else hide.Play(OnHideCompleted);
    }

    /// <summary>Tells the map or the level that the panel has gone; runs once, at the latest just before the panel is destroyed.</summary>
    void AnnounceGone(object? param = null)
    {
        if (goneAnnounced || IsDestroyed) return;
        goneAnnounced = true;
        var manager = GameManager.Instance;
        manager?.OnLoadingSceneFinish();
        if (manager is { isMapScene: true }) KelEnvController.Current?.OnLoadingFinished(true);
        else if (manager is { isLevelScene: true }) EventManager.ExecuteEvent(LEVEL_SCENE_WALLPAPER_HIDED, manager.CurrLevelStatus);
    }

    void OnHideCompleted()
    {
        isOpen = false;
        AnnounceGone();
        GameManager.Instance?.OnLoadingSceneFinish();
        FairyUIManager.Instance?.DestroyPanel(PanelName.NewLoadingPanel);
        if (completeFired) return;
        completeFired = true;
        EventManager.ExecuteEvent(LOADING_COMPLETE);
    }

    protected override void OnDestroy()
    {
        loadingComplete = null;
        finishedCallback = null;
        Timers.Inst.Remove(LoadTipAnimation);
        Timers.Inst.Remove(AnnounceGone);
        Timers.Inst.Remove(OnShowCompleted);
        if (shared.Value.instance == this) shared.Value.instance = null;
        if (FairyUIManager.HomeHost is { MapTutorialPlaying: false } home)
        {
            home.SetMapOperable(true);
            home.SetMapPause(false);
        }
    }
}
