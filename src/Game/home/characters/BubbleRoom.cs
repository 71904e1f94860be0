using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Where the characters' bubbles may stand in one frame, in the toolkit root's coordinates: clear of the map HUD's
/// buttons (the top bar's, the home window's and the map bar's) and of the bubbles placed before them in the frame.
/// A bubble that meets one is moved the shortest way out of it that keeps it on the screen, a few times at most.
/// </summary>
public sealed class BubbleRoom
{
    /// <summary>The room left between a bubble and what it stands clear of.</summary>
    public const float Gap = 8;
    const int Moves = 6;

    readonly List<Rect> hud = [];
    readonly List<Rect> placed = [];
    readonly List<Platform.UI.Widgets.Button> barButtons = [];
    bool hudRead;

    /// <summary>A new frame: the HUD is read again when a bubble asks, and no bubble stands yet.</summary>
    public void NewFrame()
    {
        placed.Clear();
        hudRead = false;
    }

    /// <summary>
    /// The place for a label whose pivot (a share of its size) would stand at <paramref name="at"/>: the same point
    /// moved until the label stands clear; the label then counts as standing there for the bubbles after it.
    /// </summary>
    public Vector2 Place(Vector2 at, Vector2 size, Vector2 pivot)
    {
        if (!hudRead) ReadHud();
        var wanted = new Rect(at.X - size.X * pivot.X, at.Y - size.Y * pivot.Y, size.X, size.Y);
        var root = GRoot.Inst;
        var clear = Clear(wanted, hud, placed, new Rect(0, 0, root.Width, root.Height));
        placed.Add(clear);
        return at + new Vector2(clear.X - wanted.X, clear.Y - wanted.Y);
    }

    /// <summary>
    /// The rectangle moved out of each obstacle it meets (with <see cref="Gap"/> around it), each time the shortest
    /// of the four ways that keeps it inside <paramref name="screen"/>; after a few moves it stays where it got to.
    /// </summary>
    public static Rect Clear(Rect wanted, IReadOnlyList<Rect> fixedObstacles, IReadOnlyList<Rect> others, Rect screen)
    {
        var rect = wanted;
        for (int move = 0; move < Moves; move++)
        {
            if ((FirstMet(rect, fixedObstacles) ?? FirstMet(rect, others)) is not { } obstacle) break;
            rect = OutOf(rect, obstacle, screen) ?? rect;
        }
        return rect;
    }

    static Rect? FirstMet(Rect rect, IReadOnlyList<Rect> obstacles)
    {
        for (int i = 0; i < obstacles.Count; i++)
            if (Meets(rect, obstacles[i])) return obstacles[i];
        return null;
    }

    static bool Meets(Rect a, Rect b) => !b.IsEmpty && a.X < b.XMax + Gap && b.X < a.XMax + Gap && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;

    /// <summary>The rectangle just beside the obstacle on its nearest side that lies on the screen; none when no side does.</summary>
    static Rect? OutOf(Rect rect, Rect obstacle, Rect screen)
    {
        Rect? best = null;
        Consider(ref best, rect, rect with { Y = obstacle.YMax + Gap }, screen);
        Consider(ref best, rect, rect with { Y = obstacle.Y - Gap - rect.Height }, screen);
        Consider(ref best, rect, rect with { X = obstacle.XMax + Gap }, screen);
        Consider(ref best, rect, rect with { X = obstacle.X - Gap - rect.Width }, screen);
        return best;
    }

    static void Consider(ref Rect? best, Rect from, Rect side, Rect screen)
    {
        if (side.X < screen.X || side.Y < screen.Y || side.XMax > screen.XMax || side.YMax > screen.YMax) return;
        if (best is { } kept && Vector2.DistanceSquared(kept.Center, from.Center) <= Vector2.DistanceSquared(side.Center, from.Center)) return;
        best = side;
    }

    /// <summary>The buttons of the map's HUD drawn now: the top bar's and the home window's, and the map bar's of the engine UI.</summary>
    void ReadHud()
    {
        hudRead = true;
        hud.Clear();
        AddButtons(UserInfoWindow.Instance);
        AddButtons(MainWindow.Instance);
        barButtons.Clear();
        if (MapUINormal.Instance is not { } bar || !bar.IsActive()) return;
        bar.GameObject.GetComponentsInChildren(barButtons);
        foreach (var button in barButtons)
            if (button.GameObject.ActiveInHierarchy && button.Transform is RectTransform rect) hud.Add(RootRect(rect));
    }

    void AddButtons(FairyWindonBase? window)
    {
        if (window is { IsShowing: true, ContentPane: { } pane }) AddButtons(pane);
    }

    void AddButtons(GComponent component)
    {
        for (int i = 0; i < component.NumChildren; i++)
        {
            if (component.GetChildAt(i) is not { IsDisplayed: true, Alpha: > 0 } child) continue;
            if (child is GButton) hud.Add(RootRect(child));
            else if (child is GComponent inner) AddButtons(inner);
        }
    }

    static Rect RootRect(GObject target) => Span(target.LocalToRoot(Vector2.Zero), target.LocalToRoot(target.Size));

    static Rect Span(Vector2 a, Vector2 b) => Rect.FromMinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>An engine-UI rectangle as a rectangle of the toolkit's root.</summary>
    static Rect RootRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float height = Runtime.Current.Screen.Height;
        Vector2 Root(Vector3 world)
        {
            var screen = Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, world);
            return GRoot.Inst.GlobalToLocal(new Vector2(screen.X, height - screen.Y));
        }
        return Span(Root(corners[0]), Root(corners[2]));
    }
}
