using System.Numerics;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's one panel manager: opens panels by name from their templates onto the normal or popup layer root,
/// keeps each shown panel (an open panel is activated again, never copied), hides them, and passes tips to the
/// tip handlers. Every call first takes the layer roots "_NormalRoot" and "_PopupRoot" from the scene.
/// </summary>
public sealed class UPanelManager : USingletonMono<UPanelManager>
{
    public const string NormalRootName = "_NormalRoot";
    public const string PopupRootName = "_PopupRoot";

    public readonly Dictionary<string, UPanelInfo> panelInfoMap = new(StringComparer.Ordinal);
    public readonly Dictionary<string, GameObject> panelTransformMap = new(StringComparer.Ordinal);
    public Transform? normalParent, popupParent, TipRoot;
    public bool AutoCanvasOrder = true;
    public bool isAlreadyInit;
    public readonly List<string> mShownPanelStack = [];
    public URootsLayer? normalLayer, popupLayer;
    public event Action<string>? _ShowTipEvent;
    public bool UseDefaultBackKey;
    public bool useOnCloseEvent;
    public GameObject? tipsPrefab;
    public Vector3 tipsStartPos;

    void Init()
    {
        if (isAlreadyInit) return;
        isAlreadyInit = true;
        _ShowTipEvent += _ => { };
        normalParent = LayerRoot(NormalRootName);
        popupParent = LayerRoot(PopupRootName);
        normalLayer = RootsLayerOf(normalParent);
        popupLayer = RootsLayerOf(popupParent);
    }

    /// <summary>A layer root from the scene; a scene without it gets one under the manager, so panels still have a parent.</summary>
    Transform LayerRoot(string name)
    {
        if (GameObject.Find(name) is { } found) return found.Transform;
        Log.Warning($"[UPanelManager] The scene has no '{name}'; the manager makes one.");
        var root = GameObject.CreateUI(name, Transform);
        var rect = (RectTransform)root.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return root.Transform;
    }

    static URootsLayer RootsLayerOf(Transform root)
        => root.GameObject.GetComponent<URootsLayer>() ?? root.GameObject.AddComponent<URootsLayer>();

    /// <summary>Makes a panel known by name: its template and layer.</summary>
    public void AddPanelInfo(string panelName, UPanelInfo info)
    {
        Init();
        panelInfoMap[panelName] = info;
    }

    public void OpenPanel(string toPanelName, string fromPanelName, bool open)
    {
        Init();
        if (!panelInfoMap.TryGetValue(toPanelName, out var info))
        {
            Log.Warning($"[UPanelManager] No panel '{toPanelName}' is known (asked from '{fromPanelName}').");
            return;
        }
        if (!panelTransformMap.TryGetValue(toPanelName, out var panel) || panel.IsDestroyed)
        {
            if (info.trans == null)
            {
                Log.Warning($"[UPanelManager] The panel '{toPanelName}' has no template.");
                return;
            }
            panel = Instantiate(info.trans, info.type == UPanelType.Popup ? popupParent : normalParent);
            panel.Name = toPanelName;
            if (panel.GetComponent<UVisualPanel>() is { } visual) visual.panelName = toPanelName;
            Place(panel.Transform);
            panelTransformMap[toPanelName] = panel;
        }
        if (!open) return;
        mShownPanelStack.Remove(toPanelName);
        mShownPanelStack.Add(toPanelName);
        panel.SetActive(true);
        panel.SendMessage("UpdateLayerOnEnable");
    }

    static void Place(Transform panel)
    {
        panel.LocalPosition = Vector3.Zero;
        panel.LocalScale = Vector3.One;
        if (panel is not RectTransform rect) return;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
    }

    public void HidePanel(string panelName, bool isDestoryOnHide)
    {
        Init();
        if (!panelTransformMap.TryGetValue(panelName, out var panel)) return;
        if (!panel.IsDestroyed) panel.SetActive(false);
        if (isDestoryOnHide)
        {
            Destroy(panel);
            panelTransformMap.Remove(panelName);
            mShownPanelStack.Remove(panelName);
        }
        if (panelInfoMap.TryGetValue(panelName, out var info)) info.retFunc = null;
    }

    public void SetPanelSpecialFunction(string panelName, Action? callback)
    {
        Init();
        if (panelInfoMap.TryGetValue(panelName, out var info)) info.retFunc = callback;
    }

    public bool IsShown(string panelName) => panelTransformMap.TryGetValue(panelName, out var panel) && !panel.IsDestroyed && panel.ActiveInHierarchy;

    public int GetPanelRootsLayer(UPanelType type)
    {
        Init();
        return LayerOf(type)?.rootsLayer ?? 0;
    }

    public void SetPanelRootsLayer(UPanelType type, int layer)
    {
        Init();
        if (LayerOf(type) is { } roots) roots.rootsLayer = layer;
    }

    URootsLayer? LayerOf(UPanelType type) => type == UPanelType.Popup ? popupLayer : normalLayer;

    /// <summary>Passes a tip text to the tip handlers (the manager's own does nothing).</summary>
    public void ShowTips(string tip)
    {
        Init();
        _ShowTipEvent?.Invoke(tip);
    }
}
