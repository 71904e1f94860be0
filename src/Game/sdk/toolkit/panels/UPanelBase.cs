using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.Sdk;

/// <summary>
/// Base of a toolkit panel class: one instance per class, opened and hidden by name through the panel manager.
/// While enabled, with the manager's automatic canvas order on, the panel's canvases and renderers are lifted above
/// the panels already shown on its layer, and the layer's root order follows; disabling puts them back.
/// </summary>
public abstract class UPanelBase<T> : UVisualPanel where T : UPanelBase<T>
{
    sealed class Holder
    {
        public T? instance;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public string curLanguageCode = "";
    public Canvas? panelCanvas;
    public List<Canvas> canvases = [];
    public List<Renderer> rendereres = [];
    public int maxLayer;
    public int deltaLayer;
    public int lastPanelLayer;
    bool layerApplied;

    public static T? Instance
    {
        get
        {
            var h = holder.Value;
            if (h.instance is not { IsDestroyed: false }) h.instance = GameObject.FindObjectOfType<T>();
            if (h.instance == null) Log.Error("缺少实例" + typeof(T));
            return h.instance;
        }
    }

    protected override void Awake()
    {
        holder.Value.instance = (T)this;
        panelName = GameObject.Name;
        SetParticleIgnoreTimeScale();
        _Awake();
    }

    protected override void OnEnable()
    {
        _OnEnable();
        CheckLanguage();
        UpdateLayerOnEnable();
    }

    protected override void OnDisable()
    {
        _OnDisable();
        RestoreLayer();
    }

    protected virtual void _Awake() { }
    protected virtual void _OnEnable() { }
    protected virtual void _OnDisable() { }

    public void ShowPanel(string toPanelName) => USingletonMono<UPanelManager>.Instance?.OpenPanel(toPanelName, panelName, true);

    /// <summary>Opens the panel of class <typeparamref name="TPanel"/>, hiding (and with <paramref name="destroyThis"/> destroying) this one first when asked.</summary>
    public void ShowPanel<TPanel>(bool closeThis, bool destroyThis) where TPanel : UPanelBase<TPanel>
    {
        if (closeThis) HidePanelSelf(destroyThis);
        ShowPanel(typeof(TPanel).Name);
    }

    public void HidePanelSelf(bool destroyOnHide) => USingletonMono<UPanelManager>.Instance?.HidePanel(panelName, destroyOnHide);

    public void SetParticleIgnoreTimeScale()
    {
        if (!needPraticleIgnoreTimeScale) return;
        var particles = GameObject.GetComponent<USetParticleSysIgnoreTimeScale>() ?? GameObject.AddComponent<USetParticleSysIgnoreTimeScale>();
        particles.Enabled = true;
    }

    /// <summary>Refreshes every toolkit text under the panel, inactive ones included, when the language changed since the last check.</summary>
    public void CheckLanguage()
    {
        var current = ULanguageManager.languageCode;
        if (curLanguageCode.Length == 0) curLanguageCode = current;
        if (curLanguageCode == current) return;
        curLanguageCode = current;
        foreach (var item in GameObject.GetComponentsInChildren<ULanguageItem>(true)) item.UpdateText();
    }

    /// <summary>
    /// Lifts the panel above the panels shown on its layer. The manager asks for it when it opens the panel, and
    /// enabling asks too; the lift is applied once per showing, so the two never stack.
    /// </summary>
    public void UpdateLayerOnEnable()
    {
        if (layerApplied || USingletonMono<UPanelManager>.Instance is not { AutoCanvasOrder: true } manager) return;
        layerApplied = true;
        lastPanelLayer = manager.GetPanelRootsLayer(panelType) + 1;
        ApplyFixedLayers();
        Collect();
        int lowest = Lowest();
        deltaLayer = Math.Max(0, lastPanelLayer - lowest);
        if (panelCanvas == null)
        {
            panelCanvas = GameObject.AddComponent<Canvas>();
            panelCanvas.OverrideSorting = true;
            GameObject.AddComponent<QDGraphicRaycaster>();
            canvases.Insert(0, panelCanvas);
        }
        maxLayer = int.MinValue;
        foreach (var canvas in canvases) maxLayer = Math.Max(maxLayer, canvas.SortingOrder += deltaLayer);
        foreach (var renderer in rendereres) maxLayer = Math.Max(maxLayer, renderer.SortingOrder += deltaLayer);
        manager.SetPanelRootsLayer(panelType, maxLayer);
    }

    /// <summary>Takes the lift back off; the layer's root falls back only when this panel was the top one.</summary>
    void RestoreLayer()
    {
        if (!layerApplied) return;
        layerApplied = false;
        foreach (var canvas in canvases) if (!canvas.IsDestroyed) canvas.SortingOrder -= deltaLayer;
        foreach (var renderer in rendereres) if (!renderer.IsDestroyed) renderer.SortingOrder -= deltaLayer;
        if (USingletonMono<UPanelManager>.Instance is { } manager && manager.GetPanelRootsLayer(panelType) == maxLayer)
            manager.SetPanelRootsLayer(panelType, lastPanelLayer - 1);
    }

    void ApplyFixedLayers()
    {
        foreach (var fixedLayer in GameObject.GetComponentsInChildren<UResetPanelChilrenLayer>(true))
        {
            var go = fixedLayer.GameObject;
            if (go.GetComponent<Canvas>() is { } canvas) Fix(canvas, fixedLayer.thisLayer);
            else if (go.GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = fixedLayer.thisLayer;
            else Fix(go.AddComponent<Canvas>(), fixedLayer.thisLayer);
            Destroy(fixedLayer);
        }
    }

    static void Fix(Canvas canvas, int order)
    {
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    void Collect()
    {
        panelCanvas = GameObject.GetComponent<Canvas>();
        canvases = [.. GameObject.GetComponentsInChildren<Canvas>(true)];
        rendereres = [.. GameObject.GetComponentsInChildren<Renderer>(true).Where(r => r is not Canvas)];
        foreach (var canvas in canvases) canvas.OverrideSorting = true;
    }

    /// <summary>The lowest order among the panel's canvases and renderers; a panel with none counts as order 0, the order of the canvas it gets.</summary>
    int Lowest()
    {
        var orders = canvases.Select(c => c.SortingOrder).Concat(rendereres.Select(r => r.SortingOrder)).ToList();
        return orders.Count == 0 ? 0 : orders.Min();
    }
}
