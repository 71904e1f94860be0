using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Textures and sprites by asset name, drawn from code on first use and kept (see README.md for the names). A name
/// is looked up as: an alias, a PNG picture among the built-in resources, then the family named by its first part.
/// Small drawings share atlas pages so they batch; large ones get a texture each. A name nothing draws gets a
/// magenta-and-black placeholder and one log line, never a failure. The built-in families' drawings are made once
/// per process and shared by every runtime: such a family draws a name the same way each time, and a drawing is only
/// read once made, so drawings known to come can be made ahead on other threads (<see cref="DrawAhead"/>) while the
/// runtime waits; a name asked for while it is being drawn waits for that drawing. Large drawings (a texture each)
/// are kept by a runtime only while something uses them, and by the process up to a budget (<see cref="Art.LargeDrawings"/>),
/// so a long play does not keep every backdrop and map picture it ever showed.
/// </summary>
public sealed class ArtLibrary
{
    static readonly ConditionalWeakTable<Runtime, ArtLibrary> all = new();
    static readonly ConcurrentDictionary<string, Lazy<ArtDrawing?>> builtInDrawings = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<(string File, long Length, DateTime Written), Lazy<ArtDrawing?>> resourceDrawings = new();
    static readonly LargeDrawings largeDrawings = new(LargeDrawings.ProcessBudget);

    /// <summary>Threads at most that make drawings ahead at once: they run beside the game's own frames.</summary>
    static readonly int AheadThreads = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    readonly Runtime runtime;
    readonly Dictionary<string, IArtFamily> families = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal);
    /// <summary>The sprites packed in the atlas's pages, kept with their pages.</summary>
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    /// <summary>The sprites of large drawings and the textures by name, kept while something else holds them.</summary>
    readonly Dictionary<string, WeakReference<Sprite>> largeSprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, WeakReference<Texture2D>> textures = new(StringComparer.Ordinal);
    readonly HashSet<string> missing = new(StringComparer.Ordinal);
    readonly HashSet<IArtFamily> builtInFamilies = [];
    readonly ArtAtlas atlas = new();
    readonly List<SpriteRequest> requests = [];
    bool requestsTicked;

    ArtLibrary(Runtime runtime)
    {
        this.runtime = runtime;
        IArtFamily[] builtIn = [new PieceArt(), new ObstacleArt(), new FloorArt(), new UiArt(), new MapArt(), new CharacterArt(), new EffectArt(), new MaskArt(), new OutlineArt(), new BundleArt(), new DialogueArt(), new FeatureArt(), new PassArt(), new VideoArt()];
        foreach (var family in builtIn) AddFamily(family);
        builtInFamilies.UnionWith(builtIn);
    }

    public static ArtLibrary For(Runtime runtime) => all.GetValue(runtime, r => new ArtLibrary(r));
    public static ArtLibrary Current => For(Runtime.Current);

    public IReadOnlyCollection<string> Families => families.Keys;

    /// <summary>The family drawing names that start with a name, if any.</summary>
    public IArtFamily? FamilyNamed(string name) => families.GetValueOrDefault(name);

    /// <summary>Adds (or replaces) the family that draws names starting with its name.</summary>
    public void AddFamily(IArtFamily family) => families[family.Name] = family;

    /// <summary>Lets a name (say one the game's data uses) be drawn as another asset name.</summary>
    public void Alias(string name, string drawnAs)
    {
        aliases[name] = drawnAs;
        sprites.Remove(name);
        largeSprites.Remove(name);
        textures.Remove(name);
    }

    /// <summary>The drawing of a name, or null when nothing draws it (no placeholder is made or logged).</summary>
    public ArtDrawing? Drawing(string name) => Picture(name);

    /// <summary>Whether something draws this name (no placeholder needed).</summary>
    public bool Has(string name) => Picture(name) != null;

    /// <summary>Whether the sprite of a name is made: showing it draws nothing.</summary>
    public bool IsMade(string name) => sprites.ContainsKey(name) || LargeSprite(name) != null;

    /// <summary>
    /// Whether making the sprite of a name waits for no drawing made ahead: its drawing is done, or the name was never
    /// given to <see cref="DrawAhead"/>.
    /// </summary>
    public bool IsDrawn(string name) => IsMade(name) || !builtInDrawings.TryGetValue(name, out var drawing) || drawing.IsValueCreated;

    /// <summary>The sprite of a name: packed in a shared page when small.</summary>
    public Sprite Sprite(string name)
    {
        if (sprites.TryGetValue(name, out var known)) return known;
        if (LargeSprite(name) is { } large) return large;
        var drawing = PictureOrPlaceholder(name);
        if (IsLarge(drawing.Picture))
        {
            var texture = Texture(name);
            var sprite = Rendering.Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), drawing.Pivot, drawing.PixelsPerUnit, name);
            largeSprites[name] = new WeakReference<Sprite>(sprite);
            return sprite;
        }
        var (page, rect) = atlas.Add(drawing.Picture);
        return sprites[name] = Rendering.Sprite.Create(page, rect, drawing.Pivot, drawing.PixelsPerUnit, name);
    }

    /// <summary>A drawing too large for the atlas's pages: it gets a texture of its own.</summary>
    static bool IsLarge(Painter picture) => picture.Width > ArtAtlas.MaxPacked || picture.Height > ArtAtlas.MaxPacked;

    Sprite? LargeSprite(string name) => largeSprites.TryGetValue(name, out var kept) && kept.TryGetTarget(out var sprite) ? sprite : null;

    /// <summary>
    /// Starts loading the sprite of a name. The request is done late in the frame that is running (or the next one
    /// when none is); its sprite is none when nothing draws the name, so no placeholder is made for it.
    /// </summary>
    public SpriteRequest LoadSpriteAsync(string name)
    {
        var request = new SpriteRequest(name);
        requests.Add(request);
        if (!requestsTicked)
        {
            runtime.AddLateSystem(new RequestPump(this));
            requestsTicked = true;
        }
        return request;
    }

    sealed class RequestPump(ArtLibrary library) : IFrameSystem
    {
        public void Tick(TimeState time)
        {
            var due = library.requests.ToArray();
            library.requests.Clear();
            foreach (var request in due) request.Complete(library.Has(request.Name) ? library.Sprite(request.Name) : null);
        }
    }

    /// <summary>The picture of a name as a texture of its own (for materials and mask sprites cut from it).</summary>
    public Texture2D Texture(string name)
    {
        if (textures.TryGetValue(name, out var kept) && kept.TryGetTarget(out var known)) return known;
        var texture = PictureOrPlaceholder(name).Picture.ToTexture(name);
        textures[name] = new WeakReference<Texture2D>(texture);
        return texture;
    }

    ArtDrawing PictureOrPlaceholder(string name)
    {
        var drawing = Picture(name);
        if (drawing != null) return drawing;
        if (missing.Add(name)) Log.Warning($"[Art] No drawing for '{name}'; a placeholder is shown.");
        return Placeholder();
    }

    ArtDrawing? Picture(string name)
    {
        if (aliases.TryGetValue(name, out var target) && target != name) return Picture(target);
        if (FromResources(name) is { } picture) return picture;
        var parsed = ArtName.Parse(name);
        if (!families.TryGetValue(parsed.Family, out var family)) return null;
        return builtInFamilies.Contains(family) ? BuiltIn(name, family, parsed).Value : family.Draw(parsed);
    }

    /// <summary>
    /// The drawing of a built-in family's name, made on first use by whichever thread comes first and kept finished
    /// (its colours as bytes): a small drawing stays for the process's life, a large one while the budget of large
    /// drawings has room for it.
    /// </summary>
    static Lazy<ArtDrawing?> BuiltIn(string name, IArtFamily family, ArtName parsed)
    {
        if (builtInDrawings.TryGetValue(name, out var known))
        {
            if (known.IsValueCreated) largeDrawings.Used(name);
            return known;
        }
        return builtInDrawings.GetOrAdd(name, _ => new Lazy<ArtDrawing?>(() => Finished(name, family.Draw(parsed)), LazyThreadSafetyMode.ExecutionAndPublication));
    }

    static ArtDrawing? Finished(string name, ArtDrawing? drawing)
    {
        if (drawing == null) return null;
        drawing.Picture.Finish();
        if (IsLarge(drawing.Picture))
            foreach (var dropped in largeDrawings.Kept(name, drawing.Picture.Width * (long)drawing.Picture.Height * 4))
                builtInDrawings.TryRemove(dropped, out _);
        return drawing;
    }

    /// <summary>
    /// Makes the drawings of the names ahead, on threads beside the caller's, for names a built-in family draws (a
    /// name drawn as another, a picture of the resources or a name nothing draws is left to the first use). Answers
    /// at once, with the work that ends when they are made; what is asked for before its drawing is done waits for it.
    /// </summary>
    public Task DrawAhead(IEnumerable<string> names)
    {
        var due = new List<Lazy<ArtDrawing?>>();
        foreach (var name in names.Distinct(StringComparer.Ordinal))
        {
            if (aliases.ContainsKey(name) || IsMade(name) || IsResourcePicture(name)) continue;
            var parsed = ArtName.Parse(name);
            if (!families.TryGetValue(parsed.Family, out var family) || !builtInFamilies.Contains(family)) continue;
            var drawing = BuiltIn(name, family, parsed);
            if (!drawing.IsValueCreated) due.Add(drawing);
        }
        if (due.Count == 0) return Task.CompletedTask;
        return Task.Run(() => Parallel.ForEach(due, new ParallelOptions { MaxDegreeOfParallelism = AheadThreads }, MakeAhead));
    }

    static void MakeAhead(Lazy<ArtDrawing?> drawing)
    {
        try
        {
            _ = drawing.Value;
        }
        catch (Exception e)
        {
            Log.Warning($"[Art] A drawing made ahead failed: {e.Message}");
        }
    }

    bool IsResourcePicture(string name)
        => Platform.Storage.StoragePaths.IsSafeRelative(name) && runtime.Resources.Locate(name) is { } file
           && file.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A PNG picture shipped under the name (content can replace any drawing this way), decoded once per process for
    /// each version of its file and shared, finished, by every runtime.
    /// </summary>
    ArtDrawing? FromResources(string name)
    {
        if (!IsResourcePicture(name)) return null;
        var file = new FileInfo(runtime.Resources.Locate(name)!);
        var resources = runtime.Resources;
        return resourceDrawings.GetOrAdd((file.FullName, file.Length, file.LastWriteTimeUtc),
            _ => new Lazy<ArtDrawing?>(() => Decoded(resources.LoadBytes(name)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    static ArtDrawing? Decoded(byte[]? bytes)
    {
        var image = bytes == null ? null : PngCodec.Decode(bytes);
        return image == null ? null : ArtDrawing.Centred(Painter.Finished(image));
    }

    static ArtDrawing Placeholder()
    {
        var p = new Painter(64, 64);
        var magenta = new Color(1, 0, 1);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                p.Rect(new Vector2(x * 16, y * 16), new Vector2(16, 16), (x + y) % 2 == 0 ? magenta : Color.Black);
        return ArtDrawing.Centred(p);
    }
}
