using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI;
using Color = Platform.Rendering.Color;

namespace Game.Tests.Gallery;

/// <summary>
/// The frame last drawn, read back from the display, and the same frame drawn again with some of its items left out:
/// what a screen's picture would be without the map below it, without its glows or without its texts. Nothing steps
/// in between (the frame's own draw list is drawn again, the left-out items cut to nothing), so the two pictures
/// differ only by what was left out; the list is then put back as it was and handed to the display again.
/// </summary>
internal static class Redrawn
{
    /// <summary>The colour the cameras clear to while what is below a screen is left out: one no art uses, so any of it that shows is seen.</summary>
    public static readonly Color Sentinel = new(1, 0, 1);

    /// <summary>The frame last drawn.</summary>
    public static DrawnPicture Frame() => DrawnPicture.Of(Window.PointerRoad.LastFrame("frame"));

    /// <summary>
    /// The last frame drawn again without the items <paramref name="leaveOut"/> takes, the screen's cameras clearing
    /// to <paramref name="clear"/> when one is given (to the colour they clear to otherwise).
    /// </summary>
    public static DrawnPicture Without(Func<DrawItem, DrawList, bool> leaveOut, Color? clear = null)
    {
        var runtime = Runtime.Current;
        var list = runtime.Rendering.LastFrame;
        var cut = new List<(int Index, bool HasClip, Rect Clip)>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (!leaveOut(item, list)) continue;
            cut.Add((i, item.HasClip, item.Clip));
            item.HasClip = true;
            item.Clip = new Rect(-1, -1, 0, 0);
        }
        var cleared = new List<(int Pass, bool Clears, Color Colour)>();
        if (clear is { } colour)
            for (int p = 0; p < list.Passes.Length; p++)
            {
                ref var pass = ref Unsafe.AsRef(in list.Passes[p]);
                if (pass.Target != null) continue;
                cleared.Add((p, pass.ClearsColor, pass.ClearColor));
                (pass.ClearsColor, pass.ClearColor) = (p == FirstScreenPass(list) || pass.ClearsColor, colour);
            }
        try
        {
            runtime.Presenter?.Invoke(list);
            return Frame();
        }
        finally
        {
            foreach (var (index, hasClip, rect) in cut) (list[index].HasClip, list[index].Clip) = (hasClip, rect);
            foreach (var (p, clears, before) in cleared)
            {
                ref var pass = ref Unsafe.AsRef(in list.Passes[p]);
                (pass.ClearsColor, pass.ClearColor) = (clears, before);
            }
            runtime.Presenter?.Invoke(list);
        }
    }

    static int FirstScreenPass(DrawList list)
    {
        for (int p = 0; p < list.Passes.Length; p++)
            if (list.Passes[p].Target == null) return p;
        return -1;
    }

    /// <summary>
    /// Which items of the last frame draw the letters of a text: every text item but the eight copies, a few pixels
    /// around the letters, that a text's outline is drawn with (copies of one text, size and colour standing close
    /// together, eight or more).
    /// </summary>
    public static Func<DrawItem, DrawList, bool> Letters()
    {
        var texts = new List<DrawItem>();
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
            if (item.Kind == DrawKind.Text) texts.Add(item);
        var outline = new HashSet<int>();
        foreach (var group in texts.GroupBy(t => (t.Text, t.FontSize, t.Font, t.Color, t.Pass, t.Order)))
            foreach (var copy in group)
                if (group.Count(other => Math.Abs(other.Transform.M31 - copy.Transform.M31) <= OutlineReach
                    && Math.Abs(other.Transform.M32 - copy.Transform.M32) <= OutlineReach) >= 8)
                    outline.Add(copy.Sequence);
        return (item, _) => item.Kind == DrawKind.Text && !outline.Contains(item.Sequence);
    }

    /// <summary>How far apart, in stage pixels, the copies of a text's outline stand at most.</summary>
    const float OutlineReach = 8;

    /// <summary>The item is drawn by a world camera: the map's, the level's, not the UI's.</summary>
    public static bool InWorld(DrawItem item, DrawList list) => list.Passes[item.Pass].Camera != UIOverlay.For(Runtime.Current).Camera;

    /// <summary>A renderer of a scene object (a sprite, a skeleton, particles, a mesh): not one of those that draw the UI's trees.</summary>
    public static bool OfScene(Renderer? owner) => owner is SpriteRenderer or SkeletonRenderer or ParticleSystem or MeshRenderer or TrailRenderer or TextRenderer or ShapeRenderer;

    /// <summary>Whether a renderer belongs to the screen: it stands in the screen's engine objects or in a scene object one of its toolkit graphs hosts.</summary>
    public static Func<Renderer, bool> OwnedBy(ScreenParts parts)
    {
        var hosted = parts.Toolkit.SelectMany(Hosted).ToList();
        return renderer => parts.Owns(renderer.GameObject) || hosted.Any(root => PressProbe.IsWithin(renderer.GameObject, root));
    }

    static IEnumerable<GameObject> Hosted(GObject root)
    {
        if (root is GGraph { NativeObject.WrapTarget: { } target }) yield return target;
        if (root is GLoader { Component: { } inner }) foreach (var found in Hosted(inner)) yield return found;
        if (root is GComponent component)
            foreach (var child in component.Children)
                foreach (var found in Hosted(child)) yield return found;
    }

    /// <summary>Where an item draws on the stage (pixels, y down): its mesh's vertices or its unit square, inside its clip.</summary>
    public static RectangleF Box(DrawItem item, DrawList list)
    {
        RectangleF box;
        if (item.Kind == DrawKind.Mesh)
        {
            if (item.VertexCount == 0) return RectangleF.Empty;
            var vertices = list.Positions.Slice(item.VertexStart, item.VertexCount);
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var v in vertices) (left, top, right, bottom) = (Math.Min(left, v.X), Math.Min(top, v.Y), Math.Max(right, v.X), Math.Max(bottom, v.Y));
            box = RectangleF.FromLTRB(left, top, right, bottom);
        }
        else
        {
            var corners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }.Select(c => Vector2.Transform(c, item.Transform)).ToList();
            box = RectangleF.FromLTRB(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
        }
        return item.HasClip ? RectangleF.Intersect(box, new RectangleF(item.Clip.X, item.Clip.Y, item.Clip.Width, item.Clip.Height)) : box;
    }
}
