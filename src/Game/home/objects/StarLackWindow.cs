using Platform.UI;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Opened when a task costs more stars than the player has: it offers to go and play a level. Closed in any
/// other way than by its play button, it runs the callback it was given.
/// </summary>
public sealed class StarLackWindow : FairyWindonBase
{
    public GTextField? title;
    public GTextField? textDes;
    public GButton? btnStart;
    Action? _callBack;
    public bool showToMisson = true;

    /// <summary>Opens the window; <paramref name="callBack"/> runs when it closes without the play button.</summary>
    public static StarLackWindow? Open(Action? callBack)
    {
        var window = FairyUIManager.Instance?.ShowWindow<StarLackWindow>(WindowName.StarLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
        window?.SetCallBack(callBack);
        return window;
    }

    /// <summary>The callback slot: set before each opening, kept for the hide.</summary>
    public void SetCallBack(Action? callBack) => _callBack = callBack;

    public override WindowName GetWindowName() => WindowName.StarLackWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(StarLackWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        textDes = FGUIUtils.GetGTextField(frame, "textDec");
        btnStart = FGUIUtils.GetGButton(frame, "btnStart");
        btnStart?.OnClick.Set(OnClickPlay);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        if (title != null) title.Text = lang.GetLangByKey("ui.out_of_stars");
        if (textDes != null) textDes.Text = lang.GetLangByKey("addStar.des");
        if (btnStart != null) btnStart.Title = lang.GetLangByKey("ui.play");
        FairyUIManager.Instance?.AutoSetText(btnStart?.GetChild("title") as GTextField);
        showToMisson = true;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (showToMisson) _callBack?.Invoke();
    }

    /// <summary>
    /// The play button: with a stored life the start window of the next level opens (the hard one for a hard
    /// level), else the lives-lack window.
    /// </summary>
    public void OnClickPlay()
    {
        showToMisson = false;
        MyCloseEventHandler();
        var user = GameManager.Instance?.User;
        if (user != null && user.EnergyStatus.RealEnegy >= 1)
        {
            SoundManager.Instance?.ButtonStart();
            int next = user.LevelStatus.Level + 1;
            var name = HardLevelConfig.Instance.IsHardLevelType(next) ? WindowName.StartWindowHard : WindowName.StartWindow;
            var info = new FairyWindowInfo("frame/show", "tanchu", OnStartWindowOpened, null, false);
            Open(name, info);
            return;
        }
        Open(WindowName.LifeLackWindow, new FairyWindowInfo("tanru", "tanchu"));
    }

    /// <summary>The start window opened from here clears the manager's opening order.</summary>
    static void OnStartWindowOpened() => FairyUIManager.Instance?.ResetWindowSort();

    static void Open(WindowName name, FairyWindowInfo info)
    {
        if (!ToolkitWindows.TryOpen(name, PackageName.UI, info)) QDDebug.Log("[StarLackWindow] no window class for " + name);
    }
}
