using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The buttons of the home HUD drawn now: the home window's, the top bar's and the map's own bottom bar's.</summary>
internal static class HomeHudButtons
{
    public static GComponent Frame(FairyWindonBase window) => (GComponent)window.ContentPane!.GetChild("frame")!;

    /// <summary>The screen rectangle (stage pixels, y down) of every HUD button drawn now, by name, with the button (a toolkit object or an engine-UI object).</summary>
    public static List<(string Name, Vector2 Min, Vector2 Max, object Button)> Drawn()
    {
        var found = new List<(string, Vector2, Vector2, object)>();
        foreach (var window in new FairyWindonBase[] { MainWindow.Instance!, UserInfoWindow.Instance! })
            foreach (var button in TopButtons(Frame(window)).Where(PointerRoad.DrawnOnScreen))
                found.Add((button.Name, button.LocalToGlobal(Vector2.Zero), button.LocalToGlobal(new Vector2(button.Width, button.Height)), button));
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var button in MapUINormal.Instance!.GetComponentsInChildren<Platform.UI.Widgets.Button>())
        {
            if (!button.GetComponentsInChildren<Platform.UI.Widgets.Image>().Any(i => i.Color.A > 0)) continue;
            ((RectTransform)button.Transform).GetWorldCorners(corners);
            var a = Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, corners[0]);
            var b = Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, corners[2]);
            float height = Runtime.Current.Screen.Height;
            found.Add((button.GameObject.Name, new Vector2(a.X, height - b.Y), new Vector2(b.X, height - a.Y), button.GameObject));
        }
        return found;
    }

    /// <summary>The buttons at or below the component that no other button holds.</summary>
    public static IEnumerable<GObject> TopButtons(GComponent root)
    {
        foreach (var child in root.Children.Where(c => c.IsDisplayed))
        {
            if (child is GButton) yield return child;
            else if (child is GComponent inner) foreach (var button in TopButtons(inner)) yield return button;
        }
    }
}
