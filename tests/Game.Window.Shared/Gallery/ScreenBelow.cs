using Platform;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// What stands on the display besides an open screen: the toolkit's other top-level objects (the map's HUD, the top
/// bar, the loading screen and its tip) and the engine UI's other panels (the map's buttons, the level's HUD), each
/// scanned as the screen is, marked as below it and, where it is drawn after the screen, as over it.
/// </summary>
internal static class ScreenBelow
{
    /// <summary>The map's characters' speech and picture bubbles, which come and go with the map's life.</summary>
    static readonly HashSet<string> Ambient = [nameof(PanelName.SpeechBubblePanel), nameof(PanelName.ImageBubblePanel)];

    public static List<Drawn> Scan(ScreenParts screen)
    {
        var order = OrderOf(screen);
        var found = new List<Drawn>();
        foreach (var child in GRoot.Inst.Children.ToArray())
            if (OnDisplay(child) && !screen.Owns(child))
                found.AddRange(Marked(ScreenScan.Toolkit(child), Order(child).CompareTo(order) > 0, child is UserInfoWindow));
        if (!UIManager.IsInstantiated || UIManager.Instance is not { } ui) return found;
        foreach (var holder in Enum.GetValues<UIHolderType>())
            if (ui.GetHolderByType(holder) is { } layer)
                for (int i = 0; i < layer.ChildCount; i++)
                    if (layer.GetChild(i).GameObject is { } child && OnDisplay(child) && !screen.Owns(child))
                        found.AddRange(Marked(ScreenScan.Engine(child.Transform), Order(child).CompareTo(order) > 0, false));
        // A screen made of several (the map's HUD and its buttons) stands in a holder beside what is below it.
        found.RemoveAll(d => d.Target is GObject toolkit ? screen.Owns(toolkit) : d.Target is GameObject engine && screen.Owns(engine));
        return found;
    }

    /// <summary>The map's characters' speech and picture bubbles on display, scanned as what stands below a screen is.</summary>
    public static List<Drawn> MapBubbles(ScreenParts screen)
    {
        var order = OrderOf(screen);
        var found = new List<Drawn>();
        foreach (var child in GRoot.Inst.Children.ToArray())
            if (child.IsDisplayed && Ambient.Contains(child.Name) && !screen.Owns(child))
                found.AddRange(Marked(ScreenScan.Toolkit(child), Order(child).CompareTo(order) > 0, false));
        return found;
    }

    /// <summary>Where a screen is drawn among the display's layers: where its front-most part is.</summary>
    public static (int Layer, int Order) OrderOf(ScreenParts screen)
        => screen.Toolkit.Where(t => t != GRoot.Inst.ModalLayer).Select(Order).Concat(screen.Engine.Select(Order)).DefaultIfEmpty((0, 0)).Max();

    /// <summary>A top-level toolkit object that stands on the display: shown, and neither the modal shade nor a bubble of the map's life.</summary>
    public static bool OnDisplay(GObject child) => child.IsDisplayed && child != GRoot.Inst.ModalLayer && !Ambient.Contains(child.Name);

    /// <summary>A panel of an engine-UI layer that stands on the display: active, and neither the shade, the popup manager nor the tips manager.</summary>
    public static bool OnDisplay(GameObject child)
        => child.ActiveSelf && child.GetComponent<UIBoxOverlay>() == null && child.GetComponent<PopupPanelManager>() == null && child.GetComponent<TipsManager>() == null;

    static IEnumerable<Drawn> Marked(List<Drawn> drawn, bool above, bool topBar) => drawn.Select(d => d with { Below = true, Above = above, TopBar = topBar });

    /// <summary>Where a toolkit object is drawn among the display's layers: the toolkit's sorting layer, its top-level object's order.</summary>
    static (int Layer, int Order) Order(GObject target)
    {
        var top = target;
        while (top.Parent is { } parent && parent != GRoot.Inst) top = parent;
        return (SortingLayers.RankOf(UIToolkit.Current.Config.SortingLayer), top.SortingOrder);
    }

    /// <summary>Where an engine-UI object is drawn: the sorting layer and order of the canvas that sorts it.</summary>
    static (int Layer, int Order) Order(GameObject target)
    {
        for (var canvas = target.GetComponentInParent<Canvas>(); canvas != null; canvas = canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>())
            if (canvas.OverrideSorting || canvas.IsRootCanvas) return (SortingLayers.RankOf(canvas.SortingLayerName), canvas.SortingOrder);
        return (0, 0);
    }
}
