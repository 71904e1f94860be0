using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.Tweens;
using Platform.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.UI;

/// <summary>
/// Shows passing tips at once, without a queue: on pooled engine-UI panels that glide to a fixed place, or on the
/// toolkit's "TipPanel" full screen, inside a component, or at the last touch on the idle home map.
/// </summary>
public sealed class TipsManager : Behaviour
{
    /// <summary>The scene's tip service with its engine-UI tip panel, made on every scene canvas.</summary>
    public const string Template = "UI/TipsManager";
    const string Package = "UI";
    const string TipComponent = "TipPanel";
    const float ToolkitTipSeconds = 2;
    const float TouchTipSeconds = 2.5f;
    const float GlideSeconds = 2;
    /// <summary>The full-screen tip's sorting order: over every dialog and the top bar, so a window's own tips show on it; below the loading panel.</summary>
    public const int FullScreenTipSortingOrder = FairyUIManager.TopBarSortingOrder + 10;
    static readonly string[] TipTexts = ["title1", "title2", "title"];
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public TipsManager? instance; }

    public TipsPanel? _tipPanel;
    public Vector3 _endPos;
    readonly List<TipsPanel> _showList = [];
    readonly List<TipsPanel> _tipList = [];
    public bool canShowPosTip = true;
    string _lastKey = "";
    public bool tipIsClose = true;
    GComponent? posTip;
    GComponent? posTipParent;
    readonly TimerCallback closePosTip;
    /// <summary>The toolkit tips up now with their close timers; they go with the manager.</summary>
    readonly Dictionary<GComponent, TimerCallback> _toolkitTips = new(ReferenceEqualityComparer.Instance);

    public TipsManager() => closePosTip = ClosePosTip;

    public static TipsManager? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Makes the scene's tip service on the canvas's info layer unless the canvas has one.</summary>
    public static void Place(GameObject canvas)
    {
        if (canvas.GetComponentInChildren<TipsManager>(true) != null || UIManager.Instance is not { } ui) return;
        if (App.AssetUtility.InstantiatePrefab(Template) is not { } tips)
        {
            QDDebug.LogError("[TipsManager]Place: no template " + Template);
            return;
        }
        ui.AddToHolder(UIHolderType.Info, tips, false);
    }

    protected override void Awake()
    {
        _tipPanel ??= GetComponentInChildren<TipsPanel>(true);
        holder.Value.instance = this;
    }

    protected override void OnDestroy()
    {
        // A scene left behind another hands the service on to the scene that stays.
        if (holder.Value.instance == this) holder.Value.instance = GameObject.FindObjectsOfType<TipsManager>().FirstOrDefault(other => other != this && !other.IsDestroyed);
        Timers.Inst.Remove(closePosTip);
        if (posTip != null) ClosePosTip(null);
        foreach (var (view, close) in _toolkitTips.ToArray())
        {
            Timers.Inst.Remove(close);
            close(null);
        }
    }

    public IReadOnlyList<TipsPanel> ShownPanels => _showList;

    public void ShowTips(string tip)
    {
        if (_tipPanel == null) return;
        var panel = TakePanel(_tipPanel);
        _showList.Add(panel);
        panel.SetText(tip);
        var t = panel.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        panel.GameObject.SetActive(true);
        t.TweenLocalMove(_endPos, GlideSeconds).SetUpdate(true);
    }

    TipsPanel TakePanel(TipsPanel template)
    {
        if (_tipList.Count == 0) return Instantiate(template.GameObject, template.Transform.Parent).GetComponent<TipsPanel>()!;
        var panel = _tipList[0];
        _tipList.RemoveAt(0);
        return panel;
    }

    protected override void Update()
    {
        for (int i = _showList.Count - 1; i >= 0; i--)
        {
            if (_showList[i].GameObject.ActiveSelf) continue;
            _tipList.Add(_showList[i]);
            _showList.RemoveAt(i);
        }
    }

    /// <summary>A full-screen tip over the windows; the same text is not shown again while it is up.</summary>
    public void ShowMyTips(string tip)
    {
        if (tip == _lastKey && !tipIsClose) return;
        _lastKey = tip;
        tipIsClose = false;
        if (CreateTip(tip) is not { } view) return;
        view.SortingOrder = FullScreenTipSortingOrder;
        GRoot.Inst.AddChild(view);
        view.MakeFullScreen();
        CloseLater(view, null, () => tipIsClose = true);
    }

    /// <summary>A tip inside a component, sized to the root and centred over the 1920 by 1080 design area.</summary>
    public void ShowMyTips(string tip, GComponent parent)
    {
        if (CreateTip(tip) is not { } view) return;
        parent.AddChild(view);
        var root = GRoot.Inst;
        view.SetSize(root.Width, root.Height);
        view.SetXY(-(root.Width / 1920 - 1) * 1920 * 0.5f, -(root.Height / 1080 - 1) * 1080 * 0.5f);
        CloseLater(view, parent, null);
    }

    /// <summary>A tip at the pointer, only on the idle home map with no window open; one at a time.</summary>
    public void ShowMyTipsOnClickPos(string tip, GComponent parent)
    {
        if (!canShowPosTip || FairyUIManager.HomeHost is not { IsNormal: true, MapTutorialPlaying: false } || FairyUIManager.currOpingWindow.Count > 0) return;
        if (CreateTip(tip) is not { } view) return;
        canShowPosTip = false;
        parent.AddChild(view);
        view.MakeFullScreen();
        if (view.GetChild("tip") is { } label) label.XY = TouchInRoot();
        posTip = view;
        posTipParent = parent;
        Timers.Inst.Add(TouchTipSeconds, 1, closePosTip);
    }

    /// <summary>The pointer through the main camera's world and viewport into root coordinates (the root is at least 1920 by 1080).</summary>
    Vector2 TouchInRoot()
    {
        var screen = Runtime.Input.MousePosition;
        if (Camera.Main is not { } camera) return screen;
        var viewport = camera.WorldToViewportPoint(camera.ScreenToWorldPoint(new Vector3(screen, 0)));
        var root = GRoot.Inst;
        return new Vector2(viewport.X * Math.Max(root.Width, 1920), (1 - viewport.Y) * Math.Max(root.Height, 1080));
    }

    void ClosePosTip(object? _)
    {
        canShowPosTip = true;
        if (posTip != null) posTipParent?.RemoveChild(posTip);
        posTip?.Dispose();
        posTip = null;
        posTipParent = null;
    }

    static GComponent? CreateTip(string tip)
    {
        if (UIPackage.CreateObject(Package, TipComponent) is not GComponent view)
        {
            QDDebug.LogError("[TipsManager]CreateTip: no component " + TipComponent + " in " + Package);
            return null;
        }
        var label = FGUIUtils.GetGComponent(view, "tip");
        foreach (var name in TipTexts)
            if (FGUIUtils.GetGTextField(label, name) is { } text) text.Text = tip;
        return view;
    }

    /// <summary>Closes the tip after its time on the toolkit's unscaled clock, so tips leave a paused screen too.</summary>
    void CloseLater(GComponent view, GComponent? parent, Action? closed)
    {
        void Close(object? _)
        {
            if (!_toolkitTips.Remove(view)) return;
            closed?.Invoke();
            parent?.RemoveChild(view);
            view.Dispose();
        }
        _toolkitTips[view] = Close;
        Timers.Inst.Add(ToolkitTipSeconds, 1, Close);
    }
}
