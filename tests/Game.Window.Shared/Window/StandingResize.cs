using System.Collections;
using System.Drawing;
using Game.Tests.Gallery;
using Platform;

namespace Game.Tests.Window;

/// <summary>
/// Screens that stand while the player resizes the window, against the same screens opened at the new shape. One boot
/// opens each screen at one shape and resizes the window under it, taking down where each object of the screen stands
/// at each shape it passes; another boot opens each screen afresh at the shape the first ended at. A screen that
/// follows the resize stands as the fresh one does.
/// </summary>
internal static class StandingResize
{
    /// <summary>How far (stage pixels) an object may stand from its place on the fresh screen: the rounding of a layout at another scale.</summary>
    const float Slack = 2;
    /// <summary>Frames between the looks at a screen that tell an object that moves by itself (a pulse, a sway) from one that stands.</summary>
    static readonly int[] LaterLooks = [13, 29];

    /// <summary>Where each object of a screen that stands still stands: its stage rectangle by its path and its number among its namesakes.</summary>
    public sealed record Layout(Dictionary<string, RectangleF> Boxes);

    /// <summary>Gives the player's window this size, as a player drags its corner, and waits for the drawing surface to take its shape.</summary>
    public static IEnumerator Resize(PointerRoad road, (int Width, int Height) size)
    {
        Raylib_cs.Raylib.SetWindowSize(size.Width, size.Height);
        float aspect = (float)size.Width / size.Height;
        yield return road.Until($"the surface takes the shape of {size.Width} × {size.Height}",
            () => Raylib_cs.Raylib.GetScreenWidth() == size.Width && Raylib_cs.Raylib.GetScreenHeight() == size.Height
                && MathF.Abs(Runtime.Current.Screen.Aspect - aspect) < 0.005f, 120);
        yield return road.Frames(10);
    }

    /// <summary>
    /// Opens each screen at the window's shape, resizes the window to each of <paramref name="shapes"/> in turn while
    /// it stands and takes down its layout there (by the entry's name and the shape), then closes it and opens it
    /// again at the last shape (a window the game keeps opens at a shape other than the one it was made at).
    /// </summary>
    public static IEnumerator Through(PointerRoad road, IReadOnlyList<ScreenEntry> entries, Func<bool> home, (int Width, int Height) start,
        (int Width, int Height)[] shapes, Dictionary<string, Layout> layouts, List<string> unopened)
    {
        foreach (var entry in entries)
        {
            yield return Resize(road, start);
            ScreenView? view = null;
            yield return Open(road, entry, home, v => view = v);
            if (view == null)
            {
                unopened.Add(entry.Name);
                continue;
            }
            foreach (var shape in shapes)
            {
                yield return Resize(road, shape);
                yield return Look(road, view, layout => layouts[Key(entry, shape)] = layout);
            }
            yield return GalleryRun.Clear(road, []);
            yield return Open(road, entry, home, v => view = v);
            if (view == null)
            {
                unopened.Add(entry.Name + " again");
                continue;
            }
            yield return Look(road, view, layout => layouts[Reopened(entry, shapes[^1])] = layout);
            yield return GalleryRun.Clear(road, []);
        }
    }

    /// <summary>The key of a screen's layout when it opened again at the shape, after it had been opened at another.</summary>
    public static string Reopened(ScreenEntry entry, (int Width, int Height) shape) => Key(entry, shape) + " reopened";

    /// <summary>Opens each screen at the window's shape and takes down its layout, by the entry's name and the shape.</summary>
    public static IEnumerator Fresh(PointerRoad road, IReadOnlyList<ScreenEntry> entries, Func<bool> home, (int Width, int Height) shape,
        Dictionary<string, Layout> layouts, List<string> unopened)
    {
        foreach (var entry in entries)
        {
            ScreenView? view = null;
            yield return Open(road, entry, home, v => view = v);
            if (view == null)
            {
                unopened.Add(entry.Name);
                continue;
            }
            yield return Look(road, view, layout => layouts[Key(entry, shape)] = layout);
            yield return GalleryRun.Clear(road, []);
        }
    }

    public static string Key(ScreenEntry entry, (int Width, int Height) shape) => $"{entry.Name} {shape.Width}x{shape.Height}";

    /// <summary>Opens the screen by its own show operation once the place below is quiet, and waits until it rests.</summary>
    static IEnumerator Open(PointerRoad road, ScreenEntry entry, Func<bool> home, Action<ScreenView?> opened)
    {
        for (int waited = 0; !home() && waited < 600; waited++) yield return null;
        if (!home()) yield return GalleryRun.Clear(road, []);
        entry.Prepare?.Invoke();
        entry.Open();
        ScreenView? view = null;
        for (int waited = 0; view == null && waited < 300; waited++)
        {
            yield return null;
            if (GalleryRun.Find(entry) is { } shown) view = ScreenView.Of(shown);
        }
        if (view != null)
        {
            var motion = new ScreenMotion(view.Parts);
            yield return GalleryRun.Rest(motion);
            yield return road.Frames(entry.Settle);
        }
        opened(view);
    }

    /// <summary>The screen's layout: what stands at the same place in looks a moment apart (what moves by itself is left out).</summary>
    static IEnumerator Look(PointerRoad road, ScreenView view, Action<Layout> taken)
    {
        var steady = Boxes(view);
        foreach (int frames in LaterLooks)
        {
            yield return road.Frames(frames);
            var later = Boxes(view);
            steady = steady.Where(b => later.TryGetValue(b.Key, out var again) && Near(b.Value, again, 0.5f)).ToDictionary(b => b.Key, b => b.Value);
        }
        taken(new Layout(steady));
    }

    static Dictionary<string, RectangleF> Boxes(ScreenView view)
    {
        var boxes = new Dictionary<string, RectangleF>();
        var seen = new Dictionary<string, int>();
        foreach (var drawn in view.Scan())
        {
            string name = $"{drawn.Kind} {drawn.Path}";
            int number = seen[name] = seen.GetValueOrDefault(name) + 1;
            boxes[number == 1 ? name : $"{name} #{number}"] = drawn.Box;
        }
        return boxes;
    }

    static bool Near(RectangleF a, RectangleF b, float slack)
        => MathF.Abs(a.X - b.X) <= slack && MathF.Abs(a.Y - b.Y) <= slack && MathF.Abs(a.Width - b.Width) <= slack && MathF.Abs(a.Height - b.Height) <= slack;

    /// <summary>The objects that stand elsewhere on the screen that stood through the resize than on the fresh one, the worst first.</summary>
    public static List<string> Differences(Layout through, Layout fresh)
        => [.. through.Boxes.Where(b => fresh.Boxes.TryGetValue(b.Key, out var f) && !Near(b.Value, f, Slack))
            .OrderByDescending(b => Distance(b.Value, fresh.Boxes[b.Key]))
            .Select(b => $"{b.Key} at {Describe(b.Value)} for {Describe(fresh.Boxes[b.Key])}")];

    static float Distance(RectangleF a, RectangleF b)
        => MathF.Max(MathF.Max(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y)), MathF.Max(MathF.Abs(a.Right - b.Right), MathF.Abs(a.Bottom - b.Bottom)));

    static string Describe(RectangleF r) => $"({r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0})";
}
