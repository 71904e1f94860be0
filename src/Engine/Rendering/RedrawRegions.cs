using System.Numerics;

namespace Platform.Rendering;

/// <summary>What of the screen must be drawn again this frame; see <see cref="RedrawRegions"/>.</summary>
public enum RedrawKind
{
    /// <summary>Nothing on the screen changed: the last frame's pixels stand.</summary>
    Nothing,
    /// <summary>Only <see cref="RedrawRegions.Regions"/> changed: draw the screen passes there, over the last frame.</summary>
    Regions,
    /// <summary>Draw the whole screen.</summary>
    Full,
}

/// <summary>
/// Compares each frame's draw list with the one before and answers where the screen's pixels can have changed, so a
/// backend that keeps the last frame's pixels draws only there: the places every item that moved, changed, came or
/// went covered before and covers now. A pixel outside them is covered by the same items, unchanged and in the same
/// order, as in the last frame, so it would be drawn the same. Items under a later opaque item that covers the whole
/// view are hidden and neither drawn nor compared (<see cref="FirstShown"/>). The whole screen is drawn when the
/// passes change (a camera, its viewport or clear, the target's size), when the first screen pass does not clear all of
/// its target, when a camera drawing into a texture comes after a screen pass, when unchanged items swap order, and when
/// the changes cover most of the screen.
/// </summary>
public sealed class RedrawRegions
{
    /// <summary>The size, in screen pixels, of the squares changes are gathered in.</summary>
    const int Tile = 16;
    /// <summary>Past this share of the screen (in changed squares, or in the regions they are joined into) one full draw
    /// is cheaper than the regions.</summary>
    const float FullShare = 0.6f;
    /// <summary>Frames between two full draws all the same, so a change the comparison missed would not stay for long
    /// (a full draw of the idle map costs about what twenty of its frames drawn in regions cost).</summary>
    const int FullEvery = 300;
    int sinceFull;
    /// <summary>More separate regions than this are joined, the closest first: each region draws all items again.</summary>
    const int MaxRegions = 24;
    /// <summary>Two regions whose box around both adds fewer screen pixels than this are joined too, the closest first:
    /// on the software renderer a region's own draw calls cost about what filling that many more pixels does.</summary>
    const long JoinBelow = 8192;
    /// <summary>How far, in screen pixels, an item's pixels can reach past its rectangle on a target of another size than
    /// the screen: filtering, the rounding to the target's pixels and its coarser pixels reach that far (drawing frames
    /// both ways, regions and whole, still showed items' edges differing at 4).</summary>
    const float ScaledReach = 8;
    /// <summary>The same on a target of the screen's own pixels, where an item colours only the pixels whose centres it
    /// covers, all within a pixel of its rectangle.</summary>
    const float OwnPixelsReach = 2;
    float reach = ScaledReach;

    Dictionary<(int Pass, int Owner, int Occurrence), Seen> seen = [], next = [];
    /// <summary>Where the items that could not be compared lay in the last frame and lie in this one: nothing tells
    /// whether they stay, so their last places are drawn again too.</summary>
    List<TileSpan> uncompared = [], uncomparedNext = [];
    readonly Dictionary<(int, int), int> occurrences = [];
    readonly List<PassKey> passKeys = [], previousPassKeys = [];
    readonly List<RectInt> regions = [];
    readonly Dictionary<(int Texture, int Version), bool> opaque = [];
    readonly Dictionary<int, long> drawnTextures = [];
    readonly RenderTextureContent contentOf;

    /// <summary>Where text items draw, from the backend's glyphs; without it, a box wide enough for any font.</summary>
    readonly TextInk? textInk;

    public RedrawRegions(TextInk? textInk = null)
    {
        contentOf = TryGetContent;
        this.textInk = textInk;
    }
    bool[] dirty = [];
    TileSpan[] itemTiles = [];
    int columns, rows, width, height;
    /// <summary>Changed squares marked this frame; -1 once they are enough for a full draw (then no more are compared).</summary>
    int dirtyCount;
    int firstShownPass = -1, firstShown;
    bool clearHidden;
    bool full = true;

    readonly record struct Seen(long Print, TileSpan Tiles, int Index);

    /// <summary>The regions to draw again (screen pixels, y down) when the plan is <see cref="RedrawKind.Regions"/>.</summary>
    public IReadOnlyList<RectInt> Regions => regions;

    /// <summary>The first item of <paramref name="pass"/> that shows (the ones before it are hidden under an opaque cover).</summary>
    public int FirstShown(int pass, in RenderPass p) => pass == firstShownPass ? firstShown : p.First;

    /// <summary>Whether an opaque cover of the whole view hides the clear of <paramref name="pass"/>, so it needs none.</summary>
    public bool ClearHidden(int pass) => pass == firstShownPass && clearHidden;

    /// <summary>Whether a shown item of a screen pass of the frame last planned can draw within <paramref name="region"/>
    /// or a few pixels around it (one that cannot needs no drawing there). The margin holds the whole target pixels
    /// a region of screen pixels touches on a target of another size.</summary>
    public bool Touches(int item, RectInt region)
    {
        const int margin = 4;
        var t = itemTiles[item];
        return t.X0 * Tile < region.XMax + margin && (t.X1 + 1) * Tile > region.X - margin
            && t.Y0 * Tile < region.YMax + margin && (t.Y1 + 1) * Tile > region.Y - margin;
    }

    /// <summary>The last frame's pixels are lost (the target was made again): the next plan draws everything.</summary>
    public void Invalidate() => full = true;

    /// <summary>Plans a frame's screen drawn into a target that keeps its pixels from the last frame.</summary>
    public RedrawKind Plan(DrawList list, int targetWidth, int targetHeight)
    {
        regions.Clear();
        reach = targetWidth == list.Width && targetHeight == list.Height ? OwnPixelsReach : ScaledReach;
        bool passesSame = CollectPasses(list, targetWidth, targetHeight);
        if (list.Width != width || list.Height != height) Resize(list.Width, list.Height);
        Array.Clear(dirty);
        if (itemTiles.Length < list.Count) itemTiles = new TileSpan[Math.Max(list.Count, itemTiles.Length * 2)];
        StampTextures(list);
        bool wasFull = full || ++sinceFull >= FullEvery;
        full = false;
        dirtyCount = wasFull || !passesSame || !RegionsPossible(list) ? -1 : 0;
        bool orderKept = Compare(list);
        (seen, next) = (next, seen);
        next.Clear();
        (uncompared, uncomparedNext) = (uncomparedNext, uncompared);
        uncomparedNext.Clear();
        if (dirtyCount < 0 || !orderKept)
        {
            sinceFull = 0;
            return RedrawKind.Full;
        }
        return Gather();
    }

    void Resize(int w, int h)
    {
        width = w;
        height = h;
        columns = Math.Max(1, (w + Tile - 1) / Tile);
        rows = Math.Max(1, (h + Tile - 1) / Tile);
        dirty = new bool[columns * rows];
        full = true;
    }

    /// <summary>Records the frame's passes; answers whether they are those of the last frame.</summary>
    bool CollectPasses(DrawList list, int targetWidth, int targetHeight)
    {
        previousPassKeys.Clear();
        previousPassKeys.AddRange(passKeys);
        passKeys.Clear();
        foreach (ref readonly var p in list.Passes)
            passKeys.Add(new PassKey(p.Camera, p.Target, p.TargetWidth, p.TargetHeight, p.Viewport, p.ClearsColor, p.ClearColor, targetWidth, targetHeight));
        if (passKeys.Count != previousPassKeys.Count) return false;
        for (int i = 0; i < passKeys.Count; i++) if (passKeys[i] != previousPassKeys[i]) return false;
        return true;
    }

    /// <summary>Regions need the screen's first pass to clear all of it, and every camera drawing into a texture to come first.</summary>
    static bool RegionsPossible(DrawList list)
    {
        bool screenSeen = false;
        foreach (ref readonly var p in list.Passes)
        {
            if (p.Target != null)
            {
                if (screenSeen) return false;
                continue;
            }
            if (!screenSeen && !(p.ClearsColor && p.Viewport == new Rect(0, 0, p.TargetWidth, p.TargetHeight))) return false;
            screenSeen = true;
        }
        return true;
    }

    /// <summary>Records the screen's items for the next frame and marks where they changed against the last one, unless
    /// the frame is drawn whole all the same; answers whether unchanged items kept their order.</summary>
    bool Compare(DrawList list)
    {
        occurrences.Clear();
        firstShownPass = -1;
        bool orderKept = true;
        int lastUnchanged = -1, index = 0;
        var passes = list.Passes;
        for (int pass = 0; pass < passes.Length; pass++)
        {
            ref readonly var p = ref passes[pass];
            if (p.Target != null) continue;
            int first = p.First;
            if (firstShownPass < 0)
            {
                firstShownPass = pass;
                (first, clearHidden) = FirstVisible(list, in p);
                firstShown = first;
            }
            for (int i = first; i < p.First + p.Count; i++, index++)
            {
                ref readonly var item = ref list.Items[i];
                var tiles = itemTiles[i] = Tiles(list, in item, p.Viewport);
                if (!Fingerprint.TryTake(list, in item, contentOf, out var print))
                {
                    Mark(tiles);
                    uncomparedNext.Add(tiles);
                    continue;
                }
                int owner = item.Owner!.InstanceId;
                int occurrence = ++System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(occurrences, (pass, owner), out _);
                var key = (pass, owner, occurrence);
                next[key] = new Seen(print, tiles, index);
                if (dirtyCount < 0) continue;
                bool wasThere = seen.TryGetValue(key, out var before);
                if (wasThere && before.Print == print && before.Tiles == tiles)
                {
                    if (before.Index < lastUnchanged) orderKept = false;
                    lastUnchanged = before.Index;
                    continue;
                }
                Mark(tiles);
                if (wasThere) Mark(before.Tiles);
            }
        }
        if (dirtyCount >= 0)
        {
            foreach (var (key, before) in seen)
                if (!next.ContainsKey(key)) Mark(before.Tiles);
            foreach (var before in uncompared) Mark(before);
        }
        return orderKept;
    }

    /// <summary>The changed squares as regions, or the whole screen when they cover most of it.</summary>
    RedrawKind Gather()
    {
        if (dirtyCount == 0) return RedrawKind.Nothing;
        // Runs of changed squares along each row, joined with the run of the same span on the row above.
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                if (!dirty[y * columns + x]) continue;
                int x0 = x;
                while (x + 1 < columns && dirty[y * columns + x + 1]) x++;
                int above = RegionEndingAt(x0 * Tile, (x - x0 + 1) * Tile, y * Tile);
                if (above >= 0) regions[above] = regions[above] with { Height = regions[above].Height + Tile };
                else regions.Add(new RectInt(x0 * Tile, y * Tile, (x - x0 + 1) * Tile, Tile));
            }
        }
        JoinRegions();
        long area = 0;
        foreach (var g in regions) area += Area(g);
        if (area >= FullShare * width * height)
        {
            regions.Clear();
            return RedrawKind.Full;
        }
        for (int i = 0; i < regions.Count; i++)
        {
            var g = regions[i];
            regions[i] = new RectInt(g.X, g.Y, Math.Min(g.XMax, width) - g.X, Math.Min(g.YMax, height) - g.Y);
        }
        return RedrawKind.Regions;
    }

    /// <summary>
    /// Stamps each render texture drawn this frame with its passes' clears and items, so items showing it change when
    /// what is drawn into it changes; one that cannot be told (an item of its passes cannot be compared) has no stamp.
    /// </summary>
    void StampTextures(DrawList list)
    {
        drawnTextures.Clear();
        foreach (ref readonly var p in list.Passes)
        {
            if (p.Target == null) continue;
            int id = p.Target.InstanceId;
            if (drawnTextures.TryGetValue(id, out long stamp) && stamp == long.MinValue) continue;
            stamp = stamp * 1_000_003 + new PassKey(p.Camera, p.Target, p.TargetWidth, p.TargetHeight, p.Viewport, p.ClearsColor, p.ClearColor, 0, 0).GetHashCode();
            for (int i = p.First; i < p.First + p.Count && stamp != long.MinValue; i++)
                stamp = Fingerprint.TryTake(list, in list.Items[i], contentOf, out var print) ? stamp * 1_000_003 + print : long.MinValue;
            drawnTextures[id] = stamp;
        }
    }

    /// <summary>A stamp of what the passes of the frame last planned draw into <paramref name="texture"/> (equal stamps,
    /// equal pictures); false when none draws into it or what they draw cannot be told.</summary>
    public bool TryGetContent(RenderTexture texture, out long stamp)
    {
        stamp = 0;
        if (!drawnTextures.TryGetValue(texture.InstanceId, out long drawn) || drawn == long.MinValue) return false;
        stamp = drawn * 31 + texture.Version;
        return true;
    }

    /// <summary>Joins the closest regions, pair by pair, while they are more than <see cref="MaxRegions"/> or while a
    /// pair's box around both adds fewer than <see cref="JoinBelow"/> pixels.</summary>
    void JoinRegions()
    {
        while (regions.Count > 1)
        {
            long most = regions.Count > MaxRegions ? long.MaxValue : JoinBelow;
            if (!JoinClosestPair(most)) return;
        }
    }

    /// <summary>Joins the two regions whose box around both adds the least area to what they cover, if that is less than
    /// <paramref name="most"/>; answers whether it did.</summary>
    bool JoinClosestPair(long most)
    {
        long best = long.MaxValue;
        int bi = 0, bj = 1;
        for (int i = 0; i < regions.Count; i++)
            for (int j = i + 1; j < regions.Count; j++)
            {
                long added = Area(Union(regions[i], regions[j])) - Area(regions[i]) - Area(regions[j]);
                if (added < best) (best, bi, bj) = (added, i, j);
            }
        if (best >= most) return false;
        regions[bi] = Union(regions[bi], regions[bj]);
        regions.RemoveAt(bj);
        return true;
    }

    static RectInt Union(RectInt a, RectInt b)
    {
        int x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new RectInt(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }

    static long Area(RectInt r) => (long)r.Width * r.Height;

    int RegionEndingAt(int x, int w, int bottom)
    {
        for (int i = 0; i < regions.Count; i++)
            if (regions[i].X == x && regions[i].Width == w && regions[i].YMax == bottom) return i;
        return -1;
    }

    /// <summary>The last item of the pass that hides all before it and the pass's clear, or its first item when none
    /// does (masks before it keep them all).</summary>
    (int First, bool Covered) FirstVisible(DrawList list, in RenderPass pass)
    {
        (int First, bool Covered) shown = (pass.First, false);
        for (int i = pass.First; i < pass.First + pass.Count; i++)
        {
            ref readonly var item = ref list.Items[i];
            if (item.Stencil.Mode != StencilMode.None) return shown;
            if (CoversOpaquely(in item, pass.Viewport)) shown = (i, true);
        }
        return shown;
    }

    /// <summary>Whether the item paints every pixel of the view fully opaque with the plain sprite drawing.</summary>
    bool CoversOpaquely(in DrawItem item, Rect view)
    {
        if (item.Kind is not (DrawKind.Sprite or DrawKind.Rectangle) || item.Properties != null) return false;
        if (item.Material != null && item.Material.Shader.Name != BuiltinShaders.SpritesDefault) return false;
        if (item.Color.A < 1 || (item.Blend != BlendFactors.Alpha && item.Blend != BlendFactors.Opaque)) return false;
        if (item.HasClip && !Contains(item.Clip, view)) return false;
        var m = item.Transform;
        if (m.M12 != 0 || m.M21 != 0) return false;
        var r = new Rect(Math.Min(m.M31, m.M31 + m.M11), Math.Min(m.M32, m.M32 + m.M22), Math.Abs(m.M11), Math.Abs(m.M22));
        if (!Contains(r, view)) return false;
        return item.Kind == DrawKind.Rectangle || item.Texture is Texture2D t && IsOpaque(t, item.Source);
    }

    static bool Contains(Rect outer, Rect inner)
        => outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    /// <summary>Whether a whole picture (not a part of an atlas, whose neighbours filtering could reach) has no transparent texel.</summary>
    bool IsOpaque(Texture2D texture, Rect source)
    {
        if (texture.IsDestroyed || !texture.IsReadable || texture.WrapMode != TextureWrapMode.Clamp) return false;
        if (source != new Rect(0, 0, texture.Width, texture.Height)) return false;
        var cacheKey = (texture.InstanceId, texture.Version);
        if (opaque.TryGetValue(cacheKey, out bool known)) return known;
        var pixels = texture.RawPixels;
        bool all = pixels.Length >= texture.Width * texture.Height * 4;
        for (int a = 3; all && a < pixels.Length; a += 4) all = pixels[a] == 255;
        opaque[cacheKey] = all;
        return all;
    }

    // ---- where items lie, in squares of the screen ----

    readonly record struct TileSpan(int X0, int Y0, int X1, int Y1);

    TileSpan Tiles(DrawList list, in DrawItem item, Rect view)
    {
        var b = Bounds(list, in item);
        if (item.HasClip) b = Intersect(b, item.Clip);
        b = Intersect(b, view);
        if (!(b.Width > 0 && b.Height > 0)) return new TileSpan(0, 0, -1, -1);
        return new TileSpan(Math.Max(0, (int)((b.X - reach) / Tile)), Math.Max(0, (int)((b.Y - reach) / Tile)),
            Math.Min(columns - 1, (int)((b.XMax + reach) / Tile)), Math.Min(rows - 1, (int)((b.YMax + reach) / Tile)));
    }

    Rect Bounds(DrawList list, in DrawItem item)
    {
        if (item.Kind == DrawKind.Mesh)
        {
            var positions = list.Positions.Slice(item.VertexStart, item.VertexCount);
            if (positions.IsEmpty) return default;
            Vector2 lo = positions[0], hi = positions[0];
            foreach (var v in positions) { lo = Vector2.Min(lo, v); hi = Vector2.Max(hi, v); }
            return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
        var (x0, y0, x1, y1) = item.Kind != DrawKind.Text ? (0f, 0f, 1f, 1f) : textInk != null ? Corners(textInk(in item)) : TextBox(in item);
        if (x1 <= x0 || y1 <= y0) return default;
        var m = item.Transform;
        var c0 = Vector2.Transform(new Vector2(x0, y0), m);
        var c1 = Vector2.Transform(new Vector2(x1, y0), m);
        var c2 = Vector2.Transform(new Vector2(x0, y1), m);
        var c3 = Vector2.Transform(new Vector2(x1, y1), m);
        var min = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
        var max = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static (float X0, float Y0, float X1, float Y1) Corners(Rect r) => (r.X, r.Y, r.XMax, r.YMax);

    /// <summary>
    /// A box, in the text's layout pixels, that holds all its glyphs: each line is aligned within the measured box (which
    /// may be empty) and no glyph is wider than one and a half times the font size, nor reaches further past its line.
    /// </summary>
    static (float X0, float Y0, float X1, float Y1) TextBox(in DrawItem item)
    {
        int lines = 0, longest = 0;
        foreach (var line in (item.Text ?? "").AsSpan().EnumerateLines())
        {
            lines++;
            longest = Math.Max(longest, line.Length);
        }
        float size = item.FontSize, widest = 1.5f * size * longest, lineHeight = size * Math.Max(1, item.LineSpacing);
        float x0 = Math.Min(0, item.Source.Width - widest) - size, x1 = Math.Max(item.Source.Width, widest) + size;
        return (x0, -size, x1, Math.Max(item.Source.Height, lines * lineHeight) + size);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new Rect(x, y, Math.Min(a.XMax, b.XMax) - x, Math.Min(a.YMax, b.YMax) - y);
    }

    /// <summary>Marks the squares of <paramref name="s"/> changed; once most of the screen is, the frame is drawn whole.</summary>
    void Mark(TileSpan s)
    {
        if (dirtyCount < 0) return;
        for (int y = s.Y0; y <= s.Y1; y++)
            for (int x = s.X0; x <= s.X1; x++)
            {
                ref bool d = ref dirty[y * columns + x];
                if (d) continue;
                d = true;
                dirtyCount++;
            }
        if (dirtyCount >= FullShare * dirty.Length) dirtyCount = -1;
    }

    readonly record struct PassKey(Camera? Camera, RenderTexture? Target, int Width, int Height, Rect Viewport, bool Clears, Color Clear,
        int TargetWidth, int TargetHeight);

    /// <summary>A 64-bit hash of everything of an item that decides the pixels it draws; two items of the same hash are
    /// taken to draw the same.</summary>
    static class Fingerprint
    {
        /// <summary>False for an item that cannot be compared: one with no owner, or one reading a render texture whose
        /// content <paramref name="drawnContent"/> cannot tell.</summary>
        public static bool TryTake(DrawList list, in DrawItem item, RenderTextureContent drawnContent, out long print)
        {
            print = 0;
            if (item.Owner == null || item.Texture is { IsDestroyed: true }) return false;
            long content = item.Texture?.Version ?? 0;
            if (item.Texture is RenderTexture rt && !drawnContent(rt, out content)) return false;
            long materialStamp = 0, propertiesStamp = 0;
            if (item.Material != null && !item.Material.TryGetContentStamp(drawnContent, out materialStamp)) return false;
            if (item.Properties != null && !item.Properties.TryGetContentStamp(drawnContent, out propertiesStamp)) return false;
            var h = new Hash64();
            var m = item.Transform;
            h.Add((int)item.Kind); h.Add(m.M11); h.Add(m.M12); h.Add(m.M21); h.Add(m.M22); h.Add(m.M31); h.Add(m.M32);
            h.Add(item.Color.R); h.Add(item.Color.G); h.Add(item.Color.B); h.Add(item.Color.A);
            h.Add(item.Texture?.InstanceId ?? 0); h.Add(content); h.Add(item.Source);
            h.Add(item.Material?.InstanceId ?? 0); h.Add(item.Material?.Shader.InstanceId ?? 0); h.Add(materialStamp);
            h.Add(item.Properties == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.Properties) + 1L);
            h.Add(propertiesStamp);
            h.Add(((long)item.Stencil.Mode << 40) ^ ((long)item.Stencil.Compare << 32) ^ (uint)item.Stencil.Reference);
            h.Add(((long)item.Blend.Source << 32) ^ (long)item.Blend.Destination);
            h.Add(item.HasClip ? 1 : 0);
            if (item.HasClip) h.Add(item.Clip);
            if (item.Kind == DrawKind.Text)
            {
                h.Add(item.Text); h.Add(item.FontSize); h.Add(item.Font); h.Add(item.Alignment); h.Add(item.LineSpacing);
            }
            if (item.Kind == DrawKind.Mesh)
            {
                h.Add(list.Positions.Slice(item.VertexStart, item.VertexCount));
                h.Add(list.TextureCoordinates.Slice(item.VertexStart, item.VertexCount));
                h.Add(list.VertexColors.Slice(item.VertexStart, item.VertexCount));
                h.Add(list.Indices.Slice(item.IndexStart, item.IndexCount));
            }
            print = h.Value;
            return true;
        }
    }

    /// <summary>A 64-bit running hash (multiply, rotate, multiply per word).</summary>
    struct Hash64
    {
        const ulong Prime1 = 0x9E3779B185EBCA87, Prime2 = 0xC2B2AE3D27D4EB4F;
        ulong value;

        public readonly long Value => (long)value;

        public void Add(long v) => value = System.Numerics.BitOperations.RotateLeft(value ^ ((ulong)v * Prime2), 31) * Prime1;
        public void Add(float v) => Add((long)BitConverter.SingleToInt32Bits(v));
        public void Add(Rect r)
        {
            Add(r.X); Add(r.Y); Add(r.Width); Add(r.Height);
        }

        public void Add(string? text)
        {
            if (text == null) { Add(-1L); return; }
            Add(text.Length);
            Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(text.AsSpan()));
        }

        public void Add<T>(ReadOnlySpan<T> values) where T : unmanaged
            => Add(System.Runtime.InteropServices.MemoryMarshal.AsBytes(values));

        void Add(ReadOnlySpan<byte> bytes)
        {
            var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, long>(bytes);
            foreach (long w in words) Add(w);
            long tail = 0;
            for (int i = words.Length * 8; i < bytes.Length; i++) tail = (tail << 8) | bytes[i];
            Add(tail ^ ((long)bytes.Length << 56));
        }
    }
}
