/*
 * Raises an object above the scene for a tutorial and later undoes it. Begin lifts at once or
 * leaves a request that OnEnable carries out; End lowers the object and drops the request. An
 * object under a Canvas is lifted through a Canvas of its own, any other through a SortingGroup,
 * and either is then moved in front of the map camera. The earlier state sits in _cachedTargetInfo
 * until the restoring methods read it, so _lifted keeps one lift from starting before the last is
 * undone.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.Home;

/// <summary>
/// Lifts its scene object or engine-UI element in front of the map camera onto the sorting layer "Tutor" while
/// a tutorial points at it, and puts it back afterwards. Scene data binds <see cref="Begin"/> and <see cref="End"/>.
/// </summary>
public class TutorialedObj : Behaviour
{
    public const string TutorLayer = "Tutor";
    public static float TutorZ = 5.0f;

    /// <summary>
    /// Asks for a lift at the next OnEnable. It stays set after that lift until End, and further
    /// enables do nothing while _lifted is true.
    /// </summary>
    public bool couldChangeSortingLayer;
    public Action? onBegin, onEnd;
    protected CachedTargetInfo _cachedTargetInfo = new();
    Canvas? _canvas;
    SortingGroup? _group;
    bool _lifted;

    public bool IsLifted => _lifted;

    protected override void OnEnable()
    {
        if (couldChangeSortingLayer) ChangeTargetSortingLayer();
    }

    /// <summary>Lifts now when the object is active, else when it is next enabled.</summary>
    public virtual void Begin()
    {
        if (GameObject.ActiveInHierarchy) ChangeTargetSortingLayer();
        else couldChangeSortingLayer = true;
        // Runs even when the lift is still waiting for OnEnable, so a listener can't count on
        // IsLifted being true.
        onBegin?.Invoke();
    }

    public virtual void End()
    {
        BackTargetSortingLayer();
        couldChangeSortingLayer = false;
        onEnd?.Invoke();
    }

    public virtual void ChangeTargetSortingLayer()
    {
        // A second lift would record the tutorial's own layer and position as the state to go back
        // to.
        if (_lifted) return;
        _lifted = true;
        var info = _cachedTargetInfo = new CachedTargetInfo { isUI = GetComponentInParent<Canvas>(true) != null };
        if (info.isUI) LiftCanvas(info);
        else LiftGroup(info);
        MoveInFrontOfCamera(info);
    }

    void LiftCanvas(CachedTargetInfo info)
    {
        _canvas = GetComponent<Canvas>();
        if (_canvas == null)
        {
            _canvas = GameObject.AddComponent<Canvas>();
            info.canvasOrGroupIsAdded = true;
        }
        else
        {
            info.sortingLayerName = _canvas.SortingLayerName;
            info.overrideSorting = _canvas.OverrideSorting;
            info.sortingOrder = _canvas.SortingOrder;
            info.canvasIOrGroupsActive = _canvas.Enabled;
            _canvas.Enabled = true;
        }
        _canvas.OverrideSorting = true;
        _canvas.SortingLayerName = TutorLayer;
        _canvas.SortingOrder = 0;
        // The element's own raycaster gives way to an added one during the lift; its enabled state
        // is recorded, so one that was already off stays off afterwards.
        if (GetComponent<QDGraphicRaycaster>() is { } own)
        {
            info.graphicsRaycaster = own;
            info.graphicsRaycasterEnalble = own.Enabled;
            own.Enabled = false;
        }
        info.graphicsRaycasterAdded = GameObject.AddComponent<QDGraphicRaycaster>();
    }

    void LiftGroup(CachedTargetInfo info)
    {
        _group = GetComponent<SortingGroup>();
        if (_group == null)
        {
            _group = GameObject.AddComponent<SortingGroup>();
            info.canvasOrGroupIsAdded = true;
        }
        else
        {
            info.sortingLayerName = _group.SortingLayerName;
            info.sortingOrder = _group.SortingOrder;
            info.canvasIOrGroupsActive = _group.Enabled;
            _group.Enabled = true;
        }
        _group.SortingLayerName = TutorLayer;
        _group.SortingOrder = 0;
    }

    /// <summary>The object keeps its place on screen at <see cref="TutorZ"/> in front of the map camera.</summary>
    void MoveInFrontOfCamera(CachedTargetInfo info)
    {
        if (MapManager.Current?.mapCamera?.camera is not { } camera) return;
        var from = Transform.Position;
        var screen = camera.WorldToScreenPoint(from);
        var to = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, TutorZ));
        Transform.Position = to;
        // Keeping the shift instead of the old position preserves movement made during the lift:
        // from x 2 to x 5 the shift is 3, and an object since moved to x 6 returns to x 3.
        info.posChanged = to - from;
    }

    public virtual void BackTargetSortingLayer()
    {
        if (!_lifted) return;
        _lifted = false;
        var info = _cachedTargetInfo;
        if (info.isUI) RestoreCanvas(info);
        else RestoreGroup(info);
        Transform.Position -= info.posChanged;
    }

    void RestoreCanvas(CachedTargetInfo info)
    {
        if (info.graphicsRaycasterAdded != null) DestroyImmediate(info.graphicsRaycasterAdded);
        if (info.graphicsRaycaster != null) info.graphicsRaycaster.Enabled = info.graphicsRaycasterEnalble;
        if (_canvas == null) return;
        // A canvas added by the lift is removed whole; one that was there before gets its recorded
        // sorting values back.
        if (info.canvasOrGroupIsAdded) DestroyImmediate(_canvas);
        else
        {
            _canvas.OverrideSorting = info.overrideSorting;
            _canvas.SortingLayerName = info.sortingLayerName;
            _canvas.SortingOrder = info.sortingOrder;
        }
        _canvas = null;
    }

    void RestoreGroup(CachedTargetInfo info)
    {
        if (_group == null) return;
        if (info.canvasOrGroupIsAdded) DestroyImmediate(_group);
        else
        {
            _group.SortingLayerName = info.sortingLayerName;
            _group.SortingOrder = info.sortingOrder;
        }
        _group = null;
    }
}
