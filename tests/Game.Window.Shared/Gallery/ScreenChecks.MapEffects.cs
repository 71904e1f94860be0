using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of what the scene below a screen draws over it, read from the drawn picture.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A pixel this much different (one channel, 0 to 1) once the scene's effects are left out was drawn by them.</summary>
    const float EffectShows = 0.04f;
    /// <summary>The grid, in stage pixels, a screen's grounds are read on.</summary>
    const int EffectGrid = 2;
    /// <summary>So many pixels of the grid drawn over by effects make a sparkle a player sees.</summary>
    const int EffectPixels = 6;

    /// <summary>
    /// Nothing the scene below a window or popup draws among the UI (the map's twinkles and particles, an effect another
    /// screen left behind) shows over the screen's opaque grounds (its frame, its header, its panels and the texts on
    /// them): where the picture drawn again without those effects (<paramref name="without"/>) differs inside a ground,
    /// they were drawn over it. These effects are scene objects, not part of the screen's element tree, so only the
    /// drawn picture shows them; the picture is drawn again only when one of them lies over a ground.
    /// </summary>
    public static IEnumerable<string> MapEffects(IReadOnlyList<Drawn> drawn, DrawnPicture frame, IReadOnlyList<DrawnEffect> effects, Func<DrawnPicture> without, SizeF size)
    {
        var grounds = Grounds(drawn, size);
        var near = effects.Where(e => grounds.Any(g => g.Rect.IntersectsWith(e.Box))).ToList();
        if (near.Count == 0) yield break;
        var redrawn = without();
        var pixels = new Dictionary<Drawn, int>();
        var names = new Dictionary<Drawn, SortedSet<string>>();
        foreach (var (ground, rect) in grounds)
            for (int y = (int)MathF.Ceiling(rect.Top); y < rect.Bottom; y += EffectGrid)
                for (int x = (int)MathF.Ceiling(rect.Left); x < rect.Right; x += EffectGrid)
                {
                    if (frame.Difference(redrawn, x, y) < EffectShows || grounds.Last(g => g.Rect.Contains(x, y)).Ground != ground) continue;
                    pixels[ground] = pixels.GetValueOrDefault(ground) + 1;
                    if (!names.TryGetValue(ground, out var seen)) names[ground] = seen = [];
                    foreach (var effect in near.Where(e => e.Box.Contains(x, y))) seen.Add(effect.Path);
                }
        foreach (var (ground, count) in pixels)
            if (count >= EffectPixels)
                yield return $"{ground.Path}: {(names[ground].Count == 0 ? "a scene effect" : string.Join(", ", names[ground]))}, not of the screen, shows over it";
    }

    /// <summary>
    /// No bubble of the map (a character's speech or thought) shows while a window or popup covers the map: a bubble
    /// belongs to the map, so what covers the map hides it, and one left showing reads as said over the screen (a line
    /// beside its header, one cut by its frame's edge). The bubbles are the map's own toolkit objects, scanned beside the
    /// screen (<paramref name="map"/>); a part is seen where it lies on the stage and no opaque picture of the screen
    /// hides it whole. The decoration house's task bubbles and furniture are scenery of the map's world, dimmed with it.
    /// </summary>
    public static IEnumerable<string> MapBubblesUnderScreen(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> map, SizeF size)
    {
        var covers = drawn.Where(IsOpaque).Select(d => d.Drawing).ToList();
        var parts = map.Where(d => d.Kind != DrawnKind.Touchable && Shown(d) && !d.Path.StartsWith(MapLayer.Furniture, StringComparison.Ordinal)
            && !d.Path.StartsWith(MapLayer.TaskBubble, StringComparison.Ordinal));
        foreach (var bubble in parts.GroupBy(d => BubbleOf(d.Path)))
        {
            var seen = bubble.Where(d => OnStage(d, size) is { Width: >= 1, Height: >= 1 } at && !covers.Any(c => Within(at, c))).ToList();
            if (seen.Count == 0) continue;
            var words = seen.Where(d => d.Kind == DrawnKind.Text && d.Text.Trim().Length > 0).Select(d => $" saying \"{Short(d.Text.ReplaceLineEndings(" "))}\"").FirstOrDefault() ?? "";
            yield return $"{bubble.Key}: a bubble of the map{words} shows while the screen covers the map";
        }
    }

    /// <summary>
    /// Where a screen is opaque, in the order it is drawn: the inner area of its plates (a frame, a header, a panel, a
    /// button) and the drawing of its large pictures, each shown whole with its full alpha.
    /// </summary>
    static List<(Drawn Ground, RectangleF Rect)> Grounds(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        var grounds = new List<(Drawn, RectangleF)>();
        foreach (var d in drawn)
        {
            if (d is not { Kind: DrawnKind.Picture, Missing: null, Glow: false, Below: false } || d.Alpha < 0.99f || d.Look == StandIn.Blur) continue;
            RectangleF? rect = IsPlate(d) ? d.Inner : Area(d.Drawing) >= 0.3f * size.Width * size.Height ? d.Drawing : null;
            if (rect is not { } r) continue;
            r = RectangleF.Intersect(RectangleF.Intersect(r, d.Visible), stage);
            if (r.Width >= 8 && r.Height >= 8) grounds.Add((d, r));
        }
        return grounds;
    }
}
