using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The engine-UI side of every scene: splits the scene's canvas into the holder layers of <see cref="UIHolderType"/>,
/// caches single UI objects by class (global ones move from scene to scene, a second object of a cached class is
/// destroyed), owns the loading overlay, and handles the back key once per frame.
/// </summary>
public sealed class UIManager : MSingleton<UIManager>
{
    static readonly UIHolderType[] createOrderHolders = [UIHolderType.HUD, UIHolderType.Box, UIHolderType.Info, UIHolderType.Effect];
    static readonly UIHolderType[] showOrderHolders = [UIHolderType.HUD, UIHolderType.Box, UIHolderType.Info, UIHolderType.Effect];

    readonly Dictionary<UIHolderType, RectTransform> _holders = [];
    readonly OrderedDictionary<Type, UICacheInfo> _cacheObjects = [];
    UILoadingOverlay? _UILoadingOverlay;

    /// <summary>Seconds during which the back key is ignored; the map HUD sets it after its home and world-map buttons.</summary>
    public float backBlockTime;

    /// <summary>The current scene's back-key checks.</summary>
    public IBackKeyScene? BackKeyScene { get; set; }

    /// <summary>Called after a popup joins the Box holder, so that the dark overlay follows the popups.</summary>
    public Action? BoxHolderChanged { get; set; }

    // ---- hierarchy ----

    /// <summary>Builds the holders under the canvas of the root object "/UI"; nothing when it or its canvas is missing.</summary>
    public void CreateUIHierarchy() => SetCanvas(GameObject.Find("/UI")?.GetComponent<Canvas>());

    /// <summary>Builds (or finds) the holders under a canvas, places the loading overlay last and re-attaches the cached objects.</summary>
    public void SetCanvas(Canvas? uiCanvas)
    {
        if (uiCanvas == null) return;
        var canvas = uiCanvas.Transform;
        foreach (var type in createOrderHolders)
        {
            _holders[type] = FindHolder(canvas, type) ?? CreateHolder(type, canvas);
            SortAmongToolkitLayers(_holders[type].GameObject, type);
        }
        foreach (var type in showOrderHolders) _holders[type].SetAsLastSibling();
        CreateUILoadingOverlay(canvas);
        foreach (var info in _cacheObjects.Values.ToArray()) AddToHolder(info);
    }

    static RectTransform? FindHolder(Transform canvas, UIHolderType type)
    {
        for (int i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i) is RectTransform child && child.GameObject.Name == type.ToString()) return child;
        return null;
    }

    static RectTransform CreateHolder(UIHolderType type, Transform canvas)
    {
        var holder = (RectTransform)GameObject.CreateUI(type.ToString()).Transform;
        Stretch(holder);
        if (type == UIHolderType.HUD)
            while (canvas.ChildCount > 0) canvas.GetChild(0).SetParent(holder, false);
        holder.SetParent(canvas, false);
        return holder;
    }

    /// <summary>
    /// The holders draw on the toolkit's UI layer below its dialog windows: the scene's own panels just under the
    /// toolkit's full-screen layers (the map HUD), the popup, info and effect holders above them in holder order. A
    /// dialog window covers and dims every holder; a popup covers the HUD and takes its presses.
    /// </summary>
    static void SortAmongToolkitLayers(GameObject holder, UIHolderType type)
    {
        if (holder.GetComponent<Canvas>() != null) return;
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Platform.UI.UIToolkit.Current.Config.SortingLayer;
        canvas.SortingOrder = type == UIHolderType.HUD ? FairyUIManager.HudSortingOrder - 1 : FairyUIManager.HudSortingOrder + (int)type;
        holder.AddComponent<QDGraphicRaycaster>();
    }

    static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }

    void CreateUILoadingOverlay(Transform root)
    {
        if (_UILoadingOverlay == null)
            _UILoadingOverlay = GameObject.CreateUI("UILoadingOverlay").AddComponent<UILoadingOverlay>();
        Stretch((RectTransform)_UILoadingOverlay.Transform);
        _UILoadingOverlay.Transform.SetParent(root, false);
        _UILoadingOverlay.Transform.SetAsLastSibling();
    }

    /// <summary>Prepares a scene change: holders are forgotten, the overlay and global objects park under the manager, per-scene entries are dropped.</summary>
    public void ResetUIHierarchy()
    {
        _holders.Clear();
        if (_UILoadingOverlay != null) _UILoadingOverlay.Transform.SetParent(Transform, false);
        var perScene = new List<Type>();
        foreach (var (type, info) in _cacheObjects)
        {
            if (info.GlobalCache()) info.CacheGameObject().Transform.SetParent(Transform, false);
            else perScene.Add(type);
        }
        foreach (var type in perScene) _cacheObjects.Remove(type);
    }

    public RectTransform? GetHolderByType(UIHolderType type) => _holders.GetValueOrDefault(type);

    /// <summary>Re-parents an object into a holder as its last child; nothing before the holders exist.</summary>
    public void AddToHolder(UIHolderType holderType, GameObject? child, bool worldStay)
    {
        var holder = GetHolderByType(holderType);
        if (holder == null || child == null) return;
        child.Transform.SetParent(holder, worldStay);
        child.Transform.SetAsLastSibling();
        if (holderType == UIHolderType.Box) BoxHolderChanged?.Invoke();
    }

    public void AddToHolder(UICacheInfo? info)
    {
        if (info == null) return;
        AddToHolder(info.HolderType(), info.CacheGameObject(), false);
    }

    // ---- cache ----

    /// <summary>Caches an object under class <typeparamref name="T"/>; a second object of the class is destroyed and answers false.</summary>
    public bool AddCacheGameObject<T>(UICacheInfo info) where T : UICacheInfo
    {
        if (_cacheObjects.ContainsKey(typeof(T)))
        {
            Destroy(info.CacheGameObject());
            return false;
        }
        _cacheObjects.Add(typeof(T), info);
        AddToHolder(info);
        return true;
    }

    public T? GetCacheGameObject<T>() where T : class, UICacheInfo => GetCacheGameObject(typeof(T)) as T;

    public UICacheInfo? GetCacheGameObject(Type type) => _cacheObjects.GetValueOrDefault(type);

    // ---- loading overlay ----

    /// <summary>Switches the loading overlay on; no counting, the last switch wins.</summary>
    public void ShowUILoadingOverlay() => _UILoadingOverlay?.GameObject.SetActive(true);

    public void HideUILoadingOverlay() => _UILoadingOverlay?.GameObject.SetActive(false);

    public bool IsUILoadingOverlayShown => _UILoadingOverlay != null && _UILoadingOverlay.GameObject.ActiveSelf;

    // ---- back key ----

    protected override void Update()
    {
        if (backBlockTime > 0)
        {
            // Real time, so that a paused game (time scale 0) does not keep the key blocked.
            backBlockTime -= Runtime.Time.UnscaledDeltaTime;
            return;
        }
        if (BackKeyScene is not { BackKeyReady: true } scene || !Runtime.Input.BackPressed) return;
        // As on a phone, the back key first puts away the keyboard of the field being typed in.
        if (Platform.UI.UIToolkit.Current?.Stage is { Focus: not null } stage)
        {
            stage.Focus = null;
            return;
        }
        if (scene.BlocksBeforeEscape() || EscapeTraverse.CanEscape() || scene.BlocksAfterEscape()) return;
        var windows = FairyUIManager.Instance;
        if (windows == null || FairyUIManager.HaveWindowPenetrationClick) scene.BackWithoutWindow();
        else windows.OnClickESC();
    }
}
