using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The state of the home map's HUD that window roads wait for.</summary>
public static class MapHud
{
    /// <summary>
    /// The map with its HUD shown and taking presses, no window open or still leaving, no popup over it and no event's
    /// first-time tutorial, which a closing event window leaves over the map while the HUD comes back.
    /// </summary>
    public static bool Free => GameManager.Instance is { isMapScene: true }
        && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !WindowLeaving && !PopupPanelManager.HasPopupOnScreen()
        && !EventTutorialOverTheMap;

    /// <summary>
    /// The free map with no coins, stars or hearts still flying into the top bar: the map holds its next arrival (the
    /// task window after a win, say) until the flight has landed, so a map free during a flight may still open one.
    /// </summary>
    public static bool FreeAndLanded => Free && UserInfoWindow.Instance is { allFlyDown: 0 };

    static bool EventTutorialOverTheMap => TutorialManager.Current?.Tutorial is { } tutorial && ShippedProgram.IsEventTutorialOverTheMap(tutorial.GameObject.Name);

    /// <summary>A window closed already still stands on the stage while it plays its way out (the HUD comes back meanwhile).</summary>
    static bool WindowLeaving => GRoot.Inst.Children.OfType<FairyWindonBase>().Any(w => !w.FullScreenLayer);

    /// <summary>The home window's right group unfolded by its arrow, as a player unfolds it to reach a button folded away.</summary>
    internal static IEnumerator UnfoldRightGroup(PointerRoad road)
    {
        var window = MainWindow.Instance!;
        if (window.rightStrip is not { state: not MapButtonEntryGroupContent.State.Expanded }) yield break;
        yield return road.Tap(window.ContentPane!.GetChildByPath("frame/rightArrow")!);
        yield return road.Until("the right group unfolds", () => window.rightStrip.state == MapButtonEntryGroupContent.State.Expanded, 120);
        yield return road.Frames(5);
    }

    /// <summary>A press on a button of the right group, or on a part of it: unfolded first when the folded group hides it.</summary>
    internal static IEnumerator TapInRightGroup(PointerRoad road, GObject button)
    {
        yield return road.Until("the home window's buttons are in", () => MainWindow.Instance is { uIIsShow: true, show.Playing: false }, 120);
        yield return road.Frames(2);
        if (FoldedAway(button)) yield return UnfoldRightGroup(road);
        yield return road.Tap(button);
    }

    /// <summary>The object stands in the right group's strip outside what the strip shows.</summary>
    internal static bool FoldedAway(GObject target)
    {
        if (MainWindow.Instance?.listRightButton is not { } strip) return false;
        var inStrip = false;
        for (var at = target.Parent; at != null; at = at.Parent) inStrip |= at == strip;
        if (!inStrip) return false;
        var middle = target.LocalToGlobal(new System.Numerics.Vector2(target.Width / 2, target.Height / 2));
        var min = strip.LocalToGlobal(System.Numerics.Vector2.Zero);
        var max = strip.LocalToGlobal(new System.Numerics.Vector2(strip.Width, strip.Height));
        return middle.X < min.X || middle.X > max.X || middle.Y < min.Y || middle.Y > max.Y;
    }
}
