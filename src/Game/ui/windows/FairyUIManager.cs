using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.UI;

/// <summary>
/// Opens, orders and closes the toolkit windows and full-screen panels: windows are kept by name and made on first
/// use; one window opens at a time unless stackable, a newer request taking the single waiting slot; an open list,
/// a back history, the back key closing the top window; the top bar hidden and the home map paused while a window
/// is open; panels by name; two input blocks. The full-screen HUD layers stand at <see cref="HudSortingOrder"/>;
/// the engine UI's popup, info and effect holders just above them; dialogs above those, so a dialog is drawn and
/// hit over the HUD and the popups whichever opened first, and the top bar above the dialogs, showing over a window
/// the counters it asks for.
/// </summary>
public sealed partial class FairyUIManager : Behaviour
{
    public const string AnimtorOpenNormal = "animtor_open_normal";
    public const string AnimtorCloseNormal = "animtor_close_normal";
    public const string DefaultFont = "SOURCEHANSANSCN-BOLD";
    public const string DefaultFontFamily = "Source Han Sans CN";
    const string ModalWaitUrl = "ui://dr1spkj0d1notq";
    const string ClickMaskUrl = "ui://dr1spkj0dufxz1y5";
    static readonly string[] fullScreenWindows = ["MainWindow", "UserInfoWindow", "Tutorial"];
    /// <summary>The sorting order of the full-screen layers (main window, top bar, tutorial).</summary>
    public const int HudSortingOrder = 100;
    /// <summary>The lowest sorting order of a dialog: above the full-screen layers and the engine UI's popup holders, below the loading panel.</summary>
    public const int DialogSortingOrder = HudSortingOrder + 10;
    /// <summary>The top bar's sorting order: over every dialog, below the loading panel.</summary>
    public const int TopBarSortingOrder = HudSortingOrder + 200;

    sealed class Shared
    {
        public FairyUIManager? instance;
        public readonly List<FairyWindonBase> currOpingWindow = [];
        public bool blockBtnClick;
        public bool blockClickBg;
        public IHomeWindowHost? homeHost;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    readonly Dictionary<string, FairyWindonBase> winDic = [];
    readonly Dictionary<string, UIPanel> panelDic = [];
    readonly List<FairyWindonBase> windowsSort = [];
    readonly List<string> currPanelName = [];
    public FairyWindonBase? WaitOpenWindow;
    public string WaitOpenWindowName = "";
    /// <summary>True once a level start window has begun to close; its buttons then ignore clicks.</summary>
    public bool startWindowTag;
    GObject? mask;

    public static FairyUIManager? Instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The windows open now, in opening order (last = top); it outlives a manager.</summary>
    public static IReadOnlyList<FairyWindonBase> currOpingWindow => shared.Value.currOpingWindow;

    /// <summary>The back history, oldest first.</summary>
    public IReadOnlyList<FairyWindonBase> WindowsSort => windowsSort;
    public IReadOnlyList<string> CurrPanelName => currPanelName;

    /// <summary>The home map, registered by the home environment controller while the map is set up.</summary>
    public static IHomeWindowHost? HomeHost
    {
        get => shared.Value.homeHost;
        set => shared.Value.homeHost = value;
    }

    /// <summary>While true the back key closes nothing.</summary>
    public static bool blockClickBg => shared.Value.blockClickBg;

    protected override void Awake()
    {
        shared.Value.instance = this;
        UIWindowGate.HaveWindowPenetrationClick = () => HaveWindowPenetrationClick;
        InitFont();
        var toolkit = UIToolkit.For(Runtime);
        toolkit.Config.WindowModalWaiting = ModalWaitUrl;
        toolkit.Config.BringWindowToFrontOnClick = false;
        toolkit.Config.PlaySound = WindowSounds.PlayToolkitSound;
        if (MapEditorManager.instance != null) FairyUIPackageManage.Instance?.LoadPackage(PackageName.UI);
    }

    /// <summary>The default font, also known by its family name, drawn with the toolkit's bold faces.</summary>
    static void InitFont()
    {
        var bold = Fonts.FilesOf("Bold").ToArray();
        Fonts.RegisterFamily(DefaultFont, bold);
        Fonts.RegisterFamily(DefaultFontFamily, bold);
        UIToolkit.Current.Config.DefaultFont = DefaultFont;
    }

    protected override void OnDestroy()
    {
        if (shared.Value.instance == this) shared.Value.instance = null;
    }

    // ---- opening ----

    /// <summary>
    /// Takes the window stored under the name or makes a <typeparamref name="T"/>, gives it the request and opens it
    /// or lets it wait. A shown window of another class under the same name closes first, so none is left orphaned.
    /// </summary>
    public T ShowWindow<T>(WindowName windowName, PackageName packageName, FairyWindowInfo info) where T : FairyWindonBase, new()
    {
        var name = windowName.ToString();
        if (winDic.GetValueOrDefault(name) is not T window)
        {
            if (winDic.GetValueOrDefault(name) is { } replaced)
            {
                if (ReferenceEquals(WaitOpenWindow, replaced)) RemoveAllWaitOpenToDo();
                if (replaced.Parent != null) replaced.MyCloseEventHandler();
            }
            window = new T();
            winDic[name] = window;
        }
        window.fairyWindowInfo = info;
        info.windowName = name;
        window.windowName = windowName;
        CheckNeedWaitOpenWindow(info.stackable, window, name);
        return window;
    }

    /// <summary>Opens at once when nothing is open, when stackable, or beside the mini-traveler window alone; otherwise the window takes the waiting slot.</summary>
    public void CheckNeedWaitOpenWindow(bool stackable, FairyWindonBase win, string windowName)
    {
        var open = shared.Value.currOpingWindow;
        if (open.Count == 0 || stackable || open is [{ windowName: WindowName.MiniTravelerWindow }])
        {
            OpenTheWindow(win, windowName);
            return;
        }
        WaitOpenWindow = win;
        WaitOpenWindowName = windowName;
    }

    public void OpenTheWindow(FairyWindonBase win, string windowName)
    {
        var root = UIToolkit.Current.Root;
        if (fullScreenWindows.Contains(windowName))
        {
            root.ShowWindow(win);
            win.Modal = false;
            win.MakeFullScreen();
            win.FullScreenLayer = true;
            win.SetXY(0, 0);
            win.SortingOrder = windowName == nameof(WindowName.UserInfoWindow) ? TopBarSortingOrder : HudSortingOrder;
        }
        else
        {
            if (shared.Value.currOpingWindow.Count == 0) _barUpUnderWindows = TopBar?.IsBarUp == true;
            AddWindowInOpenSort(win);
            AddWindowInSort(win);
            CheckOpenWindow(win);
            win.SortingOrder = Math.Max(win.SortingOrder, DialogSortingOrder);
            root.ShowWindow(win);
            win.Modal = false;
            PlaceDialog(win);
            if (!win.BindsOwnCloseButton) win.CloseButton?.OnClick.Set(win.MyCloseEventHandler);
        }
        QDDebug.Log($"[FairyUIManager] Window {windowName} opened.");
    }

    /// <summary>
    /// The scene is being left: its windows, its back history, its open panels, a window still waiting and the HUD
    /// being out for a popup are forgotten, so the next scene starts with an empty open list.
    /// </summary>
    public void ForgetLeftScene()
    {
        RemoveAllWaitOpenToDo();
        ResetCurrOpingWindow();
        ResetWindowSort();
        ResetCurrPanelSort();
        _hudOutForPopup = false;
    }

    /// <summary>The home map's HUD (the main window) is on the screen.</summary>
    public bool IsHudOpen => winDic.GetValueOrDefault(nameof(WindowName.MainWindow)) is { IsShowing: true };

    /// <summary>Puts a dialog window where the 1920 × 1080 layout stands on the root as it is now.</summary>
    public static void PlaceDialog(FairyWindonBase win)
    {
        var root = UIToolkit.Current.Root;
        var at = WindowPosition(root.Width, root.Height);
        win.SetXY(at.X, at.Y);
    }

    /// <summary>Where a dialog window of the 1920 × 1080 layout stands on a root of this size.</summary>
    public static System.Numerics.Vector2 WindowPosition(float rootWidth, float rootHeight) =>
        new((rootWidth / 1920 - 1) * 1920 * 0.5f, (rootHeight / 1080 - 1) * 1008 * 0.5f);

    /// <summary>A dialog opens: the top bar hides what the window does not ask for, the main window plays its opening, the map pauses unless a cutscene runs.</summary>
    void CheckOpenWindow(FairyWindonBase win)
    {
        if (!isSpecialWindow(win))
        {
            TopBar?.HideUIInfo(win.fairyWindowInfo);
            if (IsWindowLive(WindowName.MainWindow)) EventManager.ExecuteEvent(AnimtorOpenNormal);
        }
        if (HomeHost is { InCutscene: false } home)
        {
            home.SetMapOperable(false);
            home.SetMapPause(true);
        }
    }

    ITopBarWindow? TopBar => winDic.GetValueOrDefault(nameof(WindowName.UserInfoWindow)) is { Inited: true } w ? w as ITopBarWindow : null;

    bool IsWindowLive(WindowName name) => winDic.GetValueOrDefault(name.ToString()) is { Inited: true };

    public static bool isSpecialWindow(FairyWindonBase win) =>
        win.windowName is WindowName.Tutorial or WindowName.TipsWindow or WindowName.InputNameWindow;

    public static void AddWindowInOpenSort(FairyWindonBase win)
    {
        var open = shared.Value.currOpingWindow;
        if (!open.Contains(win)) open.Add(win);
    }

    /// <summary>Appends the window to the back history, first dropping it and every entry after it when present.</summary>
    public void AddWindowInSort(FairyWindonBase win)
    {
        int at = windowsSort.IndexOf(win);
        if (at >= 0) windowsSort.RemoveRange(at, windowsSort.Count - at);
        windowsSort.Add(win);
    }

    public static void RemoveWindowInOpenSort(FairyWindonBase win) => shared.Value.currOpingWindow.Remove(win);

    public void RemoveWindowInSort(FairyWindonBase win) => windowsSort.Remove(win);

    public static void ResetCurrOpingWindow() => shared.Value.currOpingWindow.Clear();

    public void ResetWindowSort() => windowsSort.Clear();

    public void ResetCurrPanelSort() => currPanelName.Clear();

    /// <summary>Forgets the waiting window.</summary>
    public void RemoveAllWaitOpenToDo()
    {
        WaitOpenWindow = null;
        WaitOpenWindowName = "";
    }

    // ---- closing ----

    /// <summary>Hides the window stored under the name; it stays in the back history.</summary>
    public void HideWindow(WindowName windowName, bool isNuomelCLsoe = false) => HideWindow(windowName.ToString());

    public void HideWindow(string name)
    {
        if (winDic.GetValueOrDefault(name) is { Parent: not null } window) window.Hide();
    }

    /// <summary>
    /// A window's hide has finished: it leaves the open list; a waiting window opens now and inherits the closed
    /// window's pending close action (after its own); a window still open below gets the top bar as it asked for it;
    /// else, the last window gone, the top bar and the map come back.
    /// </summary>
    public void CheckCloseWindow(FairyWindonBase win)
    {
        RemoveWindowInOpenSort(win);
        if (!win.BindsOwnCloseButton) win.CloseButton?.OnClick.Clear();
        win.SetBanClickBg(true);
        if (WaitOpenWindow != null && WaitOpenWindowName.Length > 0)
        {
            var waiting = WaitOpenWindow;
            var name = WaitOpenWindowName;
            if (win.fairyWindowInfo.TakeCloseAct() is { } inherited) waiting.fairyWindowInfo.closeAct += inherited;
            RemoveAllWaitOpenToDo();
            OpenTheWindow(waiting, name);
            return;
        }
        if (shared.Value.currOpingWindow is [.., var below])
        {
            // A window that stood over another hands the top bar back to what the one below asked for.
            if (!isSpecialWindow(below)) TopBar?.HideUIInfo(below.fairyWindowInfo);
            return;
        }
        if (HomeHost is not { } home) return;
        BringHudBack(home, win);
        if (!home.InCutscene)
        {
            home.SetMapOperable(true);
            if (!home.MapTutorialPlaying) home.SetMapPause(false);
        }
    }

    /// <summary>
    /// The user closes a window: when it is the last one and nothing follows it (no window waits, it holds no close
    /// action that may open the next), the HUD starts back while the window leaves, so that it stands in place and
    /// takes presses once the window has gone; the close check brings it back again, which changes nothing then.
    /// The map stays covered until the window has gone.
    /// </summary>
    public void CheckLeavingWindow(FairyWindonBase win)
    {
        if (shared.Value.currOpingWindow.Count > 0 || WaitOpenWindow != null || win.fairyWindowInfo.closeAct != null || HomeHost is not { } home) return;
        BringHudBack(home, win);
    }

    /// <summary>
    /// In the home's normal status (or on an event map) the top bar shows again and the main window's buttons come
    /// back. In another status (a home overlay such as the Home box stands) the top bar comes back only when it stood
    /// there as the first of the windows opened; the overlay keeps the main window's buttons away.
    /// </summary>
    void BringHudBack(IHomeWindowHost home, FairyWindonBase win)
    {
        if (home.IsNormal || home.OnEventMap)
        {
            TopBar?.ShowUIInfo(win.fairyWindowInfo);
            EventManager.ExecuteEvent(AnimtorCloseNormal);
        }
        else if (_barUpUnderWindows && !home.InCutscene) TopBar?.ShowUIInfo(win.fairyWindowInfo);
    }

    /// <summary>Whether the top bar stood on the screen when the first of the windows now open came.</summary>
    bool _barUpUnderWindows;

    /// <summary>The back key when no popup took it: the top open window answers it, told whether the key is shielded.</summary>
    public void OnClickESC()
    {
        var open = shared.Value.currOpingWindow;
        if (open.Count == 0) return;
        open[^1].OnBackKey(shared.Value.blockClickBg);
    }

    /// <summary>The stored window stops closing on a background tap for its current show.</summary>
    public void RemoveWindowPupopByName(WindowName windowName)
    {
        if (winDic.GetValueOrDefault(windowName.ToString()) is { } window) window.RemoveClickBgClose();
        else GameBaseInit.LogError(string.Format("需关闭空白弹出的窗口{0}关闭失败，字典中未找到。", windowName));
    }

    // ---- back history and queries ----

    /// <summary>Opens again the window <paramref name="num"/> entries back in the history (1 = newest), with new open and close actions where given.</summary>
    public bool GoBackLastWindow(int num, Action? callBack = null, Action? closeAct = null)
    {
        if (num < 1 || windowsSort.Count < num) return false;
        var window = windowsSort[windowsSort.Count - num];
        if (callBack != null) window.fairyWindowInfo.openAct = callBack;
        if (closeAct != null) window.fairyWindowInfo.closeAct = closeAct;
        CheckNeedWaitOpenWindow(false, window, window.windowName.ToString());
        return true;
    }

    /// <summary>True when no window is open, so touches reach the home map and the HUD.</summary>
    public static bool HaveWindowPenetrationClick => shared.Value.currOpingWindow.Count == 0;

    public bool CheckCanShowUI() => HaveWindowPenetrationClick && WaitOpenWindow == null;

    /// <summary>
    /// A dialog window closed already still plays its way out: it holds the screen until it is gone, so that what
    /// its closing leads to (its close action, the window waiting for it) comes before anything new.
    /// </summary>
    public static bool WindowLeaving
    {
        get
        {
            if (UIToolkit.CurrentOrNull?.Root is not { } root) return false;
            var open = shared.Value.currOpingWindow;
            for (int i = 0; i < root.NumChildren; i++)
                if (root.GetChildAt(i) is FairyWindonBase { FullScreenLayer: false } window && !isSpecialWindow(window) && !open.Contains(window)) return true;
            return false;
        }
    }

    public FairyWindonBase? CheckWindowIsShow(WindowName windowName) =>
        shared.Value.currOpingWindow.FirstOrDefault(w => w.windowName == windowName);

    // ---- panels ----

    /// <summary>The view of a panel made earlier, or none.</summary>
    public GComponent? GetPanelView(PanelName panelName) => panelDic.TryGetValue(panelName.ToString(), out var panel) ? panel.Ui : null;

    public void ShowPanel(PanelName panelName, PackageName packageName) => ShowPanel(panelName.ToString(), packageName, OpenType.None, false);

    /// <summary>Makes the panel on first request (its object, toolkit panel and behaviour class), raises the open notification and records it as open.</summary>
    public void ShowPanel(string panelName, PackageName packageName, OpenType openType, bool isAddSort)
    {
        if (!panelDic.TryGetValue(panelName, out var panel))
        {
            var go = new GameObject(panelName) { Layer = Platform.Physics.LayerMask.NameToLayer("UI") };
            go.Transform.SetParent(Transform, false);
            panel = go.AddComponent<UIPanel>();
            panel.PackageName = packageName.ToString();
            panel.ComponentName = panelName;
            panel.FitScreen = FitScreen.FitSize;
            panel.CreateUI();
            panelDic[panelName] = panel;
            if (PanelBehaviourType(panelName) is { } behaviour) go.AddComponent(behaviour);
        }
        if (panelName is "ConstructPanel" or "SucceedPanel" or "GuidePanel") panel.SetSortingOrder(2, true);
        FairyUIEngineNotifications.RaiseOpenPanel(panelName);
        CheckOpenPanel(panelName);
        QDDebug.Log($"[FairyUIManager] Panel {panelName} shown.");
    }

    /// <summary>The panel behaviour class named after the panel, when the game has one.</summary>
    static Type? PanelBehaviourType(string panelName)
    {
        var type = typeof(FairyUIBase).Assembly.GetTypes().FirstOrDefault(t => t.Name == panelName && typeof(FairyUIBase).IsAssignableFrom(t) && !t.IsAbstract);
        if (type == null) GameBaseInit.LogError("[FairyUIManager] No panel class " + panelName);
        return type;
    }

    void CheckOpenPanel(string name)
    {
        AddPanelInCurrPanelSort(name);
        if (name == "NewLoadingPanel") ForgetLeftScene();
        else if (name == "GuidePanel" && HomeHost is { } home)
        {
            home.SetMapOperable(false);
            home.SetMapPause(true);
        }
    }

    public void HidePanel(PanelName panelName) => HidePanel(panelName.ToString());

    public void HidePanel(string name)
    {
        if (!panelDic.TryGetValue(name, out var panel)) return;
        panel.GameObject.SetActive(false);
        CheckClosePanel(name);
    }

    public void DestroyPanel(PanelName panelName) => DestroyPanel(panelName, immediately: false);

    public void DestroyPanelImmediately(PanelName panelName) => DestroyPanel(panelName, immediately: true);

    void DestroyPanel(PanelName panelName, bool immediately)
    {
        var name = panelName.ToString();
        if (!panelDic.Remove(name, out var panel)) return;
        if (immediately) DestroyImmediate(panel.GameObject);
        else Destroy(panel.GameObject);
        CheckClosePanel(name);
    }

    void CheckClosePanel(string name)
    {
        if (MapEditorManager.BeMapEditorPlay) return;
        RemovePanelInCurrPanelName(name);
        if (name == "GuidePanel" && HomeHost is { IsNormal: true } home)
        {
            home.SetMapOperable(true);
            home.SetMapPause(false);
        }
        else if (name == "CharactersMainPanel") Timers.Inst.Add(0.1f, 1, AfterCharactersPanelClosed);
    }

    void AfterCharactersPanelClosed(object? param)
    {
        if (!HaveWindowPenetrationClick || currPanelName.Contains("DialoguePanel") || HomeHost is not { InCutscene: false } home) return;
        TopBar?.ShowUIInfo(null);
        EventManager.ExecuteEvent(AnimtorCloseNormal);
        if (!home.MapTutorialPlaying)
        {
            home.SetMapOperable(true);
            home.SetMapPause(false);
        }
    }

    public bool HavePanelPenetrationClick(string panelName) => currPanelName.Contains(panelName);

    public void AddPanelInCurrPanelSort(string name)
    {
        if (!currPanelName.Contains(name)) currPanelName.Add(name);
    }

    public void RemovePanelInCurrPanelName(string name) => currPanelName.Remove(name);

    // ---- input blocks ----

    /// <summary>While set, the back key closes nothing; windows set it around their own animations.</summary>
    public static void SetShieldPupop(bool value) => shared.Value.blockClickBg = value;

    /// <summary>Blocks buttons for 0.2 s of real time.</summary>
    public void OpenBlockBtnClickCoroutine() => StartRoutine(BlockButtons());

    IEnumerator BlockButtons()
    {
        shared.Value.blockBtnClick = true;
        yield return new WaitForSecondsRealtime(0.2f);
        shared.Value.blockBtnClick = false;
    }

    /// <summary>True while buttons are blocked.</summary>
    public static bool ChechCanClickButton() => shared.Value.blockBtnClick;

    public bool CheckStartWindowCanClick() => startWindowTag;

    /// <summary>With false, lays a touch mask over the top window; with true, removes it.</summary>
    public void SetWindowCanResponse(bool canClick)
    {
        if (canClick)
        {
            mask?.RemoveFromParent();
            mask = null;
            return;
        }
        var open = shared.Value.currOpingWindow;
        Window? host = open.Count > 0 ? open[^1] : null;
        if (host == null)
        {
            GameBaseInit.LogError("当前正在打开的窗口为空，启用寻找最上层窗口的方法。");
            host = UIToolkit.Current.Root.GetTopWindow();
        }
        if (host == null)
        {
            QDDebug.LogError("[FairyUIManager] SetWindowCanResponse: no window to mask.");
            return;
        }
        mask?.RemoveFromParent();
        mask = UIPackage.CreateObjectFromURL(ClickMaskUrl) ?? new GGraph { Name = "ClickMask" };
        mask.SetSize(UIToolkit.Current.Root.Width, UIToolkit.Current.Root.Height);
        host.AddChild(mask);
    }
}
