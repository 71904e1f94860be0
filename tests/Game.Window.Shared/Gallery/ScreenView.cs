using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>An open screen as the gallery checks it: what belongs to it, what it draws, its close and whether it has gone.</summary>
internal sealed record ScreenView
{
    public required object Screen { get; init; }
    /// <summary>What the view was made of (a screen, or the screens that stand together as one).</summary>
    public object Source { get; private init; } = null!;
    public required ScreenParts Parts { get; init; }
    /// <summary>The screen's own close button (a toolkit object or an engine-UI rectangle), or none.</summary>
    public object? Close { get; init; }
    /// <summary>Whether the screen lays a shade over what is below it.</summary>
    public bool Modal { get; init; }
    public required Func<List<Drawn>> Scan { get; init; }
    public required Func<bool> Gone { get; init; }

    /// <summary>The view of a popup, a window, a panel or an overlay.</summary>
    public static ScreenView Of(object screen) => Made(screen) with { Source = screen };

    static ScreenView Made(object screen) => screen switch
    {
        object[] several => Together(several.Select(Of).ToList()),
        PopupPanel popup => Popup(popup),
        FairyUIBase panel => Panel(panel),
        Platform.UI.Window window => Window(window),
        MapUIBase overlay => Overlay(overlay),
        Behaviour box => Box(box),
        _ => throw new ArgumentException($"no view of {screen.GetType().Name}"),
    };

    /// <summary>Screens that stand together as one (the map's HUD, its top bar and its buttons): checked as one screen.</summary>
    static ScreenView Together(List<ScreenView> views)
    {
        var parts = new ScreenParts();
        foreach (var view in views)
        {
            parts.Toolkit.AddRange(view.Parts.Toolkit);
            parts.Engine.AddRange(view.Parts.Engine);
        }
        return new ScreenView
        {
            Screen = views[0].Screen, Parts = parts, Close = views.Select(v => v.Close).FirstOrDefault(c => c != null),
            Modal = views.Any(v => v.Modal), Scan = () => views.SelectMany(v => v.Scan()).ToList(), Gone = () => views.All(v => v.Gone()),
        };
    }

    static ScreenView Popup(PopupPanel popup)
    {
        var close = Game.Tests.Window.ShippedProgram.CloseButtons(popup).MinBy(b => Depth(b.Transform, popup.Transform))?.Transform;
        var parts = new ScreenParts { Engine = { popup.GameObject } };
        if (UIBoxOverlay.Current is { } shade) parts.Engine.Add(shade.GameObject);
        return new ScreenView
        {
            Screen = popup, Parts = parts, Close = close, Modal = true,
            Scan = () => ScreenScan.Engine(popup.Transform, close),
            Gone = () => popup == null || !popup.GameObject.ActiveInHierarchy,
        };
    }

    static int Depth(Transform control, Transform root)
    {
        int depth = 0;
        for (var t = control; t != null && t != root; t = t.Parent) depth++;
        return depth;
    }

    static ScreenView Window(Platform.UI.Window window)
    {
        var close = window.CloseButton is { Visible: true, OnStage: true } button ? button : null;
        var parts = new ScreenParts { Toolkit = { window, GRoot.Inst.ModalLayer } };
        return new ScreenView
        {
            Screen = window, Parts = parts, Close = close, Modal = window.Modal && !window.FullScreenLayer,
            Scan = () => ScreenScan.Toolkit(window, close),
            Gone = () => !window.IsShowing,
        };
    }

    static ScreenView Panel(FairyUIBase panel)
    {
        var ui = panel.GetComponent<UIPanel>()?.Ui;
        var parts = new ScreenParts { Engine = { panel.GameObject } };
        if (ui != null) parts.Toolkit.Add(ui);
        return new ScreenView
        {
            Screen = panel, Parts = parts,
            Scan = () => ui == null ? [] : ScreenScan.Toolkit(ui),
            Gone = () => panel == null || !panel.GameObject.ActiveInHierarchy || ui is { OnStage: false },
        };
    }

    /// <summary>
    /// An engine-UI box of its own: what its object shows, its close ("btnClose" or "CloseButton"), and a shade when a
    /// picture that takes presses covers most of the screen. A box with a content piece has gone when it hides it.
    /// </summary>
    static ScreenView Box(Behaviour box)
    {
        var close = box.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name is PopupPanel.CloseButtonName or "CloseButton")?.Transform;
        var screen = Platform.Runtime.Current.Screen;
        bool modal = box.GetComponentsInChildren<Image>().Any(i => i.RaycastTarget && ScreenScan.StageRect(i.RectTransform) is var r && r.Width * r.Height >= 0.6f * screen.Width * screen.Height);
        return new ScreenView
        {
            Screen = box, Parts = new ScreenParts { Engine = { box.GameObject } }, Close = close, Modal = modal,
            Scan = () => [.. ScreenScan.Engine(box.Transform, close), .. ScreenScan.World(box.Transform)],
            Gone = () => !IsShown(box),
        };
    }

    /// <summary>A box is shown while its object is on and, for a scene's content piece, its content shows.</summary>
    public static bool IsShown(Behaviour box)
        => box != null && !box.IsDestroyed && box.GameObject.ActiveInHierarchy && box.GetType().GetProperty("IsShow")?.GetValue(box) is not false;

    static ScreenView Overlay(MapUIBase overlay) => new()
    {
        Screen = overlay, Parts = new ScreenParts { Engine = { overlay.GameObject } },
        Scan = () => ScreenScan.Engine(overlay.Transform),
        Gone = () => overlay == null || !overlay.IsActive(),
    };
}
