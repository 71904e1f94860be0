using System.Collections;
using System.Numerics;
using LevelEditor;
using Platform;
using Platform.Rendering;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>The level editor's screen as a player's pointer meets it: cells of the grid, the draw items of the bar, presses that land.</summary>
internal static class EditorHand
{
    public static LEGrid Grid => LevelEditorController.current!.grid!;

    /// <summary>The screen point of a grid position (cell centres at whole numbers), <paramref name="dx"/> cells to the right.</summary>
    public static Vector2 CellPoint(int row, int col, float dx = 0)
    {
        var screen = Camera.Main!.WorldToScreenPoint(Grid.Transform.TransformPoint(new Vector3(col + dx, row, 0)));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The button of the draw item of that name, in the order of the draw-item table.</summary>
    public static RectTransform DrawItem(string name)
    {
        var text = Runtime.Current.Paths.ReadPackagedText(LEDrawItems.TablePath);
        var names = QDJSON.Deserialize(text)!.Get("items")!.list!.Select(i => i!.GetString("name")!).ToList();
        return (RectTransform)LevelEditorController.current!.mainUI!.drawItemBar!.Transform.GetChild(names.IndexOf(name));
    }

    /// <summary>Presses a draw item that shows whole on the screen and takes the press at its middle; else the road stops.</summary>
    public static IEnumerator PressDrawItem(PointerRoad road, string name)
    {
        var item = DrawItem(name);
        if (!WhollyOnScreen(item)) throw new PointerRoad.RoadStop($"the draw item {name} does not show whole on the screen");
        if (!Reaches(item)) throw new PointerRoad.RoadStop($"a press on the draw item {name} lands elsewhere");
        yield return road.Tap(item);
    }

    /// <summary>Types a user name into the login box, presses Login and waits until the login's version switch has ended.</summary>
    public static IEnumerator LogIn(PointerRoad road, string user)
    {
        var login = LELoginAndVersionSelect.current!;
        yield return road.Until("the login box shows", () => login.isShowing, 600);
        yield return road.Tap((RectTransform)login.inputUsername!.Transform);
        road.Input.TypedText = user;
        yield return road.Frames(2);
        road.Input.TypedText = "";
        yield return road.Tap((RectTransform)login.buttonLogin!.Transform);
        yield return road.Until($"Login takes {user} and closes the box", () => !login.isShowing && LevelEditorController.model is { } model && model.username == user, 600);
        yield return road.Until("the login's version switch ends",
            () => LevelEditorController.model is { isSwitchingVersion: false } && LEWaitingPanel.current is { showCount: 0 }
                  && LEAlertPanel.current is not { GameObject.ActiveSelf: true } && LevelEditorController.current is { IsLevelOpen: true }, 1500);
        yield return road.Frames(5);
    }

    public static bool WhollyOnScreen(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var screen = Runtime.Current.Screen;
        foreach (var corner in corners)
        {
            var p = Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, corner);
            if (p.X < 0 || p.Y < 0 || p.X > screen.Width || p.Y > screen.Height) return false;
        }
        return true;
    }

    /// <summary>A press at the rectangle's middle lands on it or on something inside it.</summary>
    public static bool Reaches(RectTransform target)
    {
        var hit = Platform.UI.Widgets.EventSystem.Current?.RaycastAt(PointerRoad.ScreenPoint(target)).GameObject;
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == target) return true;
        return false;
    }
}
