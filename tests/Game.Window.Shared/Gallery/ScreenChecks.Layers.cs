using System.Drawing;
using System.Numerics;

namespace Game.Tests.Gallery;

/// <summary>The check of what lies over an item's picture: another item's text, picture, plate or glow, whatever their parents, rows or turn.</summary>
internal static partial class ScreenChecks
{
    /// <summary>What lies over this share of the smaller of the two, or more, hides a part of the picture a player sees.</summary>
    const float OverShare = 0.2f;
    /// <summary>An item's picture covers this share of the stage or less (a card's picture, an icon, a figure of a row).</summary>
    const float ItemShare = 0.03f;
    /// <summary>A glow pales what lies within this share of its radius from its middle, where its light is strong; its fading rim leaves things seen.</summary>
    const float PalingReach = 0.5f;
    /// <summary>Points a turned text's lines are read at, each way, to find how much of them lies on a picture.</summary>
    const int QuadSteps = 8;

    /// <summary>
    /// No text, picture, plate or glow drawn after an item's picture lies over it unless it belongs to that item: a
    /// count on its own icon and a badge on its own card go with it, a text written inside a picture is its sign's, and a
    /// part standing inside a larger picture as its ground (an icon on a card's face) stands on it. Words lie across no
    /// picture, their own item's either (a prize's name across its sun), and a light drawn over an item pales it (a
    /// pack's shine over its booster); sparkles leave it seen. A pair's one prize laid across its two cells stands on
    /// them. What is compared is what is drawn, on both sides: a picture's opaque part, a text's lines as they are turned.
    /// </summary>
    public static IEnumerable<string> OverOtherItems(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var found = new HashSet<string>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var item = drawn[i];
            if (!IsItemPicture(item, size)) continue;
            var picture = item.Drawing;
            for (int j = i + 1; j < drawn.Count; j++)
            {
                var over = drawn[j];
                if (!Covers(over, size) || IsUnder(over, item) || IsUnder(item, over) || Layered(over.Visible, item.Visible)) continue;
                bool words = Says(over) && IsWords(ScreenLanguage.Plain(over.Text));
                if (Parent(over.Path) == Parent(item.Path) && !words) continue;
                var seen = DrawnOf(over);
                // A text written inside a picture is its sign's; anything else smaller inside it, or standing on it and rising above it, stands on it.
                if (Within(seen, picture) && (over.Kind == DrawnKind.Text || Area(seen) <= GroundShare * Area(picture)) || over.Kind != DrawnKind.Text && StandsOnTop(seen, picture)) continue;
                if (!words && LaidAcrossItsTiles(drawn, j, item, seen, size)) continue;
                var (on, whole) = AreaOn(over, picture);
                bool glow = over.Glow || over.Look == StandIn.Blur;
                // A light over a tile that holds something drawn after it (a glow behind today's coin) lights the tile, not the thing.
                if (glow ? IsSparkle(over) || !Pales(over.Visible, picture) || drawn.Skip(j + 1).Any(p => !p.Glow && Shown(p) && Within(SeenOf(p), picture))
                    : on < OverShare * Math.Min(whole, Area(picture))) continue;
                string what = over.Kind == DrawnKind.Text ? "text" : IsPlate(over) ? "plate" : "picture";
                string fault = glow ? $"{over.Path}: a light drawn over {item.Path}, paling it"
                    : words && Parent(over.Path) == Parent(item.Path) ? $"{Named(over)}: words lying across {item.Path}, the picture beside them"
                    : $"{Named(over)}: a {what} lying over {item.Path}, a picture of another item";
                if (found.Add(fault)) yield return fault;
            }
        }
    }

    /// <summary>
    /// On a screen that stands on the map (its HUD, a box beside the decoration house), the map's bubbles keep clear of
    /// each other and of what stands with them: a character's bubble runs into no other bubble (a thought bubble into a
    /// speech bubble), no text or plate of the screen runs into a bubble of the map (the coin bar, a speech box into a
    /// task's bubble) where no frame of the screen hides it, and a task's bubble lies over no furniture but its own
    /// task's (an offer's bubble over the armchair beside its place), a piece it lies within being its ground.
    /// </summary>
    public static IEnumerable<string> AmongMapBubbles(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> map, SizeF size)
    {
        var bubbles = map.Where(d => d.Kind != DrawnKind.Touchable && Shown(d) && !d.Path.StartsWith(MapLayer.Furniture, StringComparison.Ordinal))
            .GroupBy(d => BubbleOf(d.Path)).Select(g => (Name: g.Key, Box: g.Select(d => d.Visible).Aggregate(RectangleF.Union), g.First().Above)).ToList();
        for (int i = 0; i < bubbles.Count; i++)
            for (int j = i + 1; j < bubbles.Count; j++)
                if (Meets(bubbles[i].Box, bubbles[j].Box))
                    yield return $"{bubbles[j].Name}: a bubble of the map running into the bubble {bubbles[i].Name}";
        var frames = drawn.Where(d => IsOpaque(d) && Area(OnStage(d, size)) >= FrameShare * size.Width * size.Height).ToList();
        var parts = drawn.Where(d => Shown(d) && !frames.Contains(d) && (Says(d) || IsHoldingPlate(d, size) && Area(OnStage(d, size)) < FrameShare * size.Width * size.Height)).ToList();
        foreach (var bubble in bubbles)
            foreach (var part in parts)
            {
                var meet = RectangleF.Intersect(SeenOf(part), bubble.Box);
                if (Meets(SeenOf(part), bubble.Box) && (bubble.Above || !frames.Any(f => Beyond(meet, f.Visible) <= 0)))
                    yield return $"{Named(part)}: runs into the map's bubble {bubble.Name}";
            }
        foreach (var bubble in bubbles.Where(b => b.Name.StartsWith(MapLayer.TaskBubble, StringComparison.Ordinal)))
            foreach (var piece in map.Where(d => d.Path.StartsWith(MapLayer.Furniture, StringComparison.Ordinal) && d.Path[MapLayer.Furniture.Length..] != bubble.Name[MapLayer.TaskBubble.Length..]))
                if (Area(RectangleF.Intersect(bubble.Box, piece.Visible)) >= OverShare * Math.Min(Area(bubble.Box), Area(piece.Visible))
                    && !(Within(bubble.Box, piece.Visible) && Area(bubble.Box) <= GroundShare * Area(piece.Visible)))
                    yield return $"{bubble.Name}: the task's bubble lies over the furniture {piece.Path}";
    }

    /// <summary>The bubble a part of the map's bubbles belongs to: its top object ("ImageBubblePanel"), or the task's bubble itself.</summary>
    static string BubbleOf(string path) => path.StartsWith(MapLayer.TaskBubble, StringComparison.Ordinal) ? path : path.Split('/')[0];

    /// <summary>What is seen of an object: a text's letters, a picture's opaque part (its clear margins hide nothing).</summary>
    static RectangleF DrawnOf(Drawn d) => d.Kind == DrawnKind.Text ? SeenOf(d) : d.Drawing;

    /// <summary>
    /// A part laid across the tiles of its own holder stands on them as on one ground, as a pair's one prize does
    /// across its two cells: the item's picture is a tile of a part of the holder, like tiles of the holder's other
    /// parts (the same art, side by side) meet what is laid, and it lies inside them together.
    /// </summary>
    static bool LaidAcrossItsTiles(IReadOnlyList<Drawn> drawn, int laid, Drawn tile, RectangleF seen, SizeF size)
    {
        string holder = Parent(drawn[laid].Path) + "/";
        if (!tile.Path.StartsWith(holder, StringComparison.Ordinal) || Parent(tile.Path) + "/" == holder) return false;
        var tiles = drawn.Take(laid).Where(d => d.Art == tile.Art && d.Path.StartsWith(holder, StringComparison.Ordinal) && Parent(d.Path) + "/" != holder
            && IsItemPicture(d, size) && Meets(d.Drawing, seen)).ToList();
        if (tiles.Count < 2 || tiles.Select(d => Parent(d.Path)).Distinct().Count() != tiles.Count) return false;
        for (int a = 0; a < tiles.Count; a++)
            for (int b = a + 1; b < tiles.Count; b++)
                if (Meets(tiles[a].Drawing, tiles[b].Drawing)) return false;
        var ground = tiles.Select(d => d.Drawing).Aggregate(RectangleF.Union);
        return Within(seen, ground) && Area(seen) <= GroundShare * tiles.Sum(d => Area(d.Drawing));
    }

    /// <summary>The picture of an item: a drawing seen at full strength, no larger than a card's (a scene's figures and backdrops are grounds, a faint one a decoration).</summary>
    static bool IsItemPicture(Drawn d, SizeF size) => IsFigure(d, size) && d.Alpha >= OpaqueAlpha && Area(OnStage(d, size)) < ItemShare * size.Width * size.Height;

    /// <summary>A picture stands on another, rising above it: its middle and its foot on it, no wider than it (a pawn on its cell).</summary>
    static bool StandsOnTop(RectangleF seen, RectangleF ground)
        => ground.Contains(Middle(seen)) && seen.Bottom <= ground.Bottom + Tolerance && seen.Left >= ground.Left - Tolerance && seen.Right <= ground.Right + Tolerance;

    /// <summary>Whether a glow pales a picture: the picture's middle lies where the glow's light is strong.</summary>
    static bool Pales(RectangleF glow, RectangleF picture)
        => Vector2.Distance(new(Middle(glow).X, Middle(glow).Y), new(Middle(picture).X, Middle(picture).Y)) <= PalingReach * Math.Min(glow.Width, glow.Height) / 2;

    /// <summary>A sparkle: particles of stars or sparks, points of light that leave what they twinkle over seen.</summary>
    static bool IsSparkle(Drawn glow) => glow.Art is "Effect/Star" or "Effect/Spark";

    /// <summary>What can hide a part of a picture under it: a text that says something, a figure, a small plate, a glow.</summary>
    static bool Covers(Drawn d, SizeF size)
        => Shown(d) && !IsBackdrop(d, size) && (Says(d) || IsFigure(d, size)
            || d.Kind == DrawnKind.Picture && d.Missing == null && d.Alpha >= 0.3f && (IsPlate(d) || d.Glow) && Area(OnStage(d, size)) < FrameShare * size.Width * size.Height);

    /// <summary>Two pictures about one middle: the layers of one thing (a lamp's lit and unlit faces, a star and its halo).</summary>
    static bool Layered(RectangleF a, RectangleF b)
        => Math.Abs(Middle(a).X - Middle(b).X) <= Tolerance && Math.Abs(Middle(a).Y - Middle(b).Y) <= Tolerance;

    /// <summary>How much of what is seen of an object lies on a picture, and how much is seen of it: a turned text read along its lines, anything else by its rectangle.</summary>
    static (float On, float Whole) AreaOn(Drawn over, RectangleF picture)
    {
        if (over is not { Kind: DrawnKind.Text, Quad: { Length: 4 } quad })
        {
            var seen = DrawnOf(over);
            return (Area(RectangleF.Intersect(seen, picture)), Area(seen));
        }
        var (along, across) = (quad[1] - quad[0], quad[3] - quad[0]);
        float whole = Math.Abs(along.X * across.Y - along.Y * across.X);
        int on = 0;
        for (int u = 0; u < QuadSteps; u++)
            for (int v = 0; v < QuadSteps; v++)
            {
                var point = quad[0] + along * ((u + 0.5f) / QuadSteps) + across * ((v + 0.5f) / QuadSteps);
                if (picture.Contains(point.X, point.Y)) on++;
            }
        return (whole * on / (QuadSteps * QuadSteps), whole);
    }
}
