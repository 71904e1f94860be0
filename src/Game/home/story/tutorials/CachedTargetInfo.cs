using System.Numerics;
using Platform.UI.Widgets;

namespace QDRuna.Home;

/// <summary>What lifting an object in front of the tutorial changed, so that it can be undone.</summary>
public sealed class CachedTargetInfo
{
    public bool canvasOrGroupIsAdded;
    public bool isUI;
    public bool canvasIOrGroupsActive;
    public GraphicRaycaster? graphicsRaycaster;
    public QDGraphicRaycaster? graphicsRaycasterAdded;
    public bool graphicsRaycasterEnalble;
    public bool overrideSorting;
    public string sortingLayerName = "";
    public int sortingOrder;
    public Vector3 posChanged;
}
