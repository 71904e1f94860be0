using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Builds a plain engine-UI text or image panel beside a start element, on one of its sides, at a gap from it;
/// the finished panel is placed under a parent of the caller's choice (the start element by default).
/// </summary>
public sealed class UGUICreater
{
    public const string PanelName = "CreateByUGUICreater";

    public RectTransform? _parent;
    public RectTransform? _startUI;
    public StartSide _startSide;
    public Vector2 _sizeItem;
    public float _distanceWithStartUI;
    public Vector3 _offset3DWithStartUI;
    /// <summary>The anchored position last used.</summary>
    public Vector2 vOffset;
    /// <summary>The size last used.</summary>
    public Vector2 vSize;

    public UGUICreater() { }

    public UGUICreater(RectTransform? parent, RectTransform? startUI, StartSide startSide, Vector2 sizeItem,
        float distanceWithStartUI, Vector3 offset3DWithStartUI)
    {
        _parent = parent;
        _startUI = startUI;
        _startSide = startSide;
        _sizeItem = sizeItem;
        _distanceWithStartUI = distanceWithStartUI;
        _offset3DWithStartUI = offset3DWithStartUI;
    }

    /// <summary>
    /// A new panel with a UI text (<paramref name="isText"/>) or a UI image beside the start element, or none
    /// without a start element, without a side or with a zero size.
    /// </summary>
    public RectTransform? CreateUGUIPanel(bool isText)
    {
        if (_startUI == null || _startSide == StartSide.UnKnown || _sizeItem.X + _sizeItem.Y == 0) return null;
        var panel = GameObject.CreateUI(PanelName, _startUI);
        panel.Layer = LayerMask.NameToLayer("UI");
        if (isText) panel.AddComponent<Text>();
        else panel.AddComponent<Image>();
        var rect = (RectTransform)panel.Transform;

        _distanceWithStartUI = Math.Abs(_distanceWithStartUI);
        var (anchor, pivot) = PlaceBySide(_distanceWithStartUI);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = vOffset;
        rect.SizeDelta = _sizeItem;
        vSize = _sizeItem;

        _parent ??= _startUI;
        rect.SetParent(_parent, false);
        rect.LocalPosition += _offset3DWithStartUI;
        return rect;
    }

    /// <summary>The anchors (both corners alike) and pivot of a side; sets the offset coordinate the side moves along.</summary>
    (Vector2 Anchor, Vector2 Pivot) PlaceBySide(float distance)
    {
        switch (_startSide)
        {
            case StartSide.Left:
                vOffset.X = -distance;
                return (new(0, 0.5f), new(1, 0.5f));
            case StartSide.Right:
                vOffset.X = distance;
                return (new(1, 0.5f), new(0, 0.5f));
            case StartSide.Up:
                vOffset.Y = distance;
                return (new(0.5f, 1), new(0.5f, 0));
            case StartSide.Down:
                vOffset.Y = -distance;
                return (new(0.5f, 0), new(0.5f, 1));
            default:
                return (Vector2.Zero, Vector2.Zero);
        }
    }
}
