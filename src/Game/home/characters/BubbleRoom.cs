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
        var clear = Clear(wanted, hud.Concat(placed), new Rect(0, 0, root.Width, root.Height));
        placed.Add(clear);
        return at + new Vector2(clear.X - wanted.X, clear.Y - wanted.Y);
    }

    /// <summary>
    /// The rectangle moved out of each obstacle it meets (with <see cref="Gap"/> around it), each time the shortest
    /// of the four ways that keeps it inside <paramref name="screen"/>; after a few moves it stays where it got to.
    /// </summary>
    public static Rect Clear(Rect wanted, IEnumerable<Rect> obstacles, Rect screen)
    {
        var list = obstacles.ToList();
        var rect = wanted;
        for (int move = 0; move < Moves; move++)
        {
            var hit = list.FirstOrDefault(o => Meets(rect, o));
            if (hit.IsEmpty) break;
            rect = OutOf(rect, hit, screen) ?? rect;
        }
        return rect;
    }

    static bool Meets(Rect a, Rect b) => !b.IsEmpty && a.X < b.XMax + Gap && b.X < a.XMax + Gap && a.Y < b.YMax + Gap && b.Y < a.YMax + Gap;

    /// <summary>The rectangle just beside the obstacle on its nearest side that lies on the screen; none when no side does.</summary>
    static Rect? OutOf(Rect rect, Rect obstacle, Rect screen)
    {
        Rect[] sides =
        [
            rect with { Y = obstacle.YMax + Gap },
            rect with { Y = obstacle.Y - Gap - rect.Height },
            rect with { X = obstacle.XMax + Gap },
            rect with { X = obstacle.X - Gap - rect.Width },
        ];
        return sides.Where(side => side.X >= screen.X && side.Y >= screen.Y && side.XMax <= screen.XMax && side.YMax <= screen.YMax)
            .Select(side => (Rect?)side).MinBy(side => Vector2.DistanceSquared(side!.Value.Center, rect.Center));
    }

    /// <summary>The buttons of the map's HUD drawn now: the top bar's and the home window's, and the map bar's of the engine UI.</summary>
    void ReadHud()
    {
        hudRead = true;
        hud.Clear();
        foreach (var window in new FairyWindonBase?[] { UserInfoWindow.Instance, MainWindow.Instance })
            if (window is { IsShowing: true, ContentPane: { } pane }) AddButtons(pane);
        if (MapUINormal.Instance is { } bar && bar.IsActive())
            foreach (var button in bar.GetComponentsInChildren<Platform.UI.Widgets.Button>())
                if (button.GameObject.ActiveInHierarchy && button.Transform is RectTransform rect) hud.Add(RootRect(rect));
    }

    void AddButtons(GComponent component)
    {
        foreach (var child in component.Children)
        {
            if (!child.IsDisplayed || child.Alpha <= 0) continue;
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
