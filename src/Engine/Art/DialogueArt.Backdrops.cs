using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class DialogueArt
{
    /// <summary>
    /// A place a conversation stands in: the scene of one area, drawn as a wide picture whose two halves are the
    /// dialogue's side backdrops. The right half opens with a post in the foreground (its <see cref="Divider"/>),
    /// which stands where the halves meet, so that the join is an edge the eye reads as the post's and the scene
    /// behind it may shift as the silent side steps out. The scene draws each of its area's tasks done or not as
    /// the <see cref="Stage"/> says.
    /// </summary>
    sealed record Place(string Name, Action<Painter, Stage> Scene, Action<Painter> Divider)
    {
        public string Area => AreaOf(Name);
    }

    /// <summary>Which of a place's tasks are done, the place's look at one moment of its story.</summary>
    readonly record struct Stage(IReadOnlySet<string> Done)
    {
        public bool Has(string task) => Done.Contains(task);
    }

    /// <summary>
    /// A half is as large as the dialogue's side loader at 1920 × 1080 (the stage between the letterbox bars, and
    /// half the width and the silent side's outward step besides), so it shows one to one there.
    /// </summary>
    public const int HalfWidth = 1070, SceneHeight = 860;

    /// <summary>
    /// The right half starts this far into the scene: the halves overlap by 120, the width by which they reach past
    /// each other whenever one side speaks, so that while a side speaks the two show the scene continuously.
    /// </summary>
    public const int RightFrom = 950;

    public const int SceneWidth = RightFrom + HalfWidth;

    /// <summary>The width of the post that opens the right half, over the join.</summary>
    public const int DividerWidth = 84;

    /// <summary>
    /// No object of a scene stands between these, only the sky, the ground or the wall: the left half's part that
    /// the right half covers while a side speaks and shows when neither does, and the post.
    /// </summary>
    public const float ClearFrom = 930, ClearTo = RightFrom + DividerWidth + 24;

    public const string Left = "Left", Right = "Right", Before = "Before", After = "After";

    const string Root = "Dialogue/Bg/";

    IReadOnlyList<Place> Places => places ??= [.. HousePlaces(), .. WorldPlaces()];
    IReadOnlyList<Place>? places;

    /// <summary>The places and the area each stands for.</summary>
    static readonly (string Place, string Area)[] PlaceAreas =
    [
        ("Garden", "Entrance"), ("Parlour", "LivingRoom"), ("Bedroom", "Bedroom"), ("Cove", "IMEntrance"), ("Hangar", "IRuzarersRoom"),
        ("Cabin", "IPlayersBedroom"), ("Cliff", "ILighthouse"), ("Square", "DMayorsOffice"), ("Cottage", "DRuzarersCottage"),
        ("Street", "DMainStreet"), ("Park", "DTownPark"),
    ];

    public static IEnumerable<string> PlaceNames => PlaceAreas.Select(p => p.Place);

    /// <summary>The place a conversation in an area stands in; none for an area no place stands for.</summary>
    public static string? PlaceOf(string area) => PlaceAreas.FirstOrDefault(p => p.Area == area).Place;

    static string AreaOf(string place) => PlaceAreas.FirstOrDefault(p => p.Place == place).Area ?? "";

    Place? PlaceNamed(string name) => Places.FirstOrDefault(p => p.Name == name);

    /// <summary>The backdrop of a side of a place with every task of its area done.</summary>
    public static string Backdrop(string place, bool left) => Root + place + "/" + (left ? Left : Right);

    /// <summary>The backdrop of a side of a place as it stands before or after <paramref name="task"/> is built.</summary>
    public static string Told(string place, bool left, bool after, string task) => Backdrop(place, left) + "/" + (after ? After : Before) + "/" + task;

    /// <summary>
    /// The backdrop a close-up row names, as the player's own area stands: a told backdrop (before or after a task)
    /// becomes the stage of the tasks <paramref name="finished"/> says are done, the told task not yet before it and
    /// done after it. Any other name comes back as it is.
    /// </summary>
    public static string AsBuilt(string name, Func<string, bool> finished)
    {
        var parsed = ArtName.Parse(name);
        if (parsed.Family != "Dialogue" || parsed.Parts.Count != 5 || parsed.Part(0) != "Bg" || parsed.Part(2) is not (Left or Right) || parsed.Part(3) is not (Before or After)) return name;
        var tasks = TaskIconArt.TasksOf(AreaOf(parsed.Part(1)));
        string told = parsed.Part(4);
        if (!tasks.Contains(told)) return name;
        var mask = string.Concat(tasks.Select(t => (t == told ? parsed.Part(3) == After : finished(t)) ? '1' : '0'));
        return Backdrop(parsed.Part(1), parsed.Part(2) == Left) + "/" + mask;
    }

    /// <summary>
    /// The stage a backdrop's last parts name: none (every task done), one digit per task of the area in the
    /// table's order ("1" done), or a task told before or after (the tasks before it in the table's order done);
    /// null for anything else.
    /// </summary>
    static Stage? StageOf(string area, IReadOnlyList<string> rest)
    {
        var tasks = TaskIconArt.TasksOf(area);
        switch (rest.Count)
        {
            case 0:
                return new Stage(tasks.ToHashSet());
            case 1 when rest[0].Length == tasks.Length && rest[0].All(c => c is '0' or '1'):
                return new Stage(tasks.Where((_, i) => rest[0][i] == '1').ToHashSet());
            case 2 when rest[0] is Before or After && Array.IndexOf(tasks, rest[1]) is var at and >= 0:
                return new Stage(tasks.Take(rest[0] == After ? at + 1 : at).ToHashSet());
            default:
                return null;
        }
    }

    ArtDrawing? SideBackdrop(ArtName name)
    {
        if (name.Parts.Count < 3 || PlaceNamed(name.Part(1)) is not { } place || name.Part(2) is not (Left or Right)) return null;
        if (StageOf(place.Area, [.. name.Parts.Skip(3)]) is not { } stage) return null;
        return ArtDrawing.Centred(Half(place, stage, name.Part(2) == Left));
    }

    /// <summary>One half of a place's scene; the right one with its post over the join.</summary>
    static Painter Half(Place place, Stage stage, bool left)
    {
        var p = new Painter(HalfWidth, SceneHeight, new Vector2(left ? 0 : RightFrom, 0));
        place.Scene(p, stage);
        if (!left) place.Divider(p);
        // No frame: the backdrop stands at the screen's edge and runs off it, as a scene behind its speaker does.
        return p;
    }

    /// <summary>
    /// The finished area as a picture of 640 × 360: the middle of its place's scene with every task done (without
    /// the post of the dialogue's join); none for an area no place stands for.
    /// </summary>
    public ArtDrawing? FinishedArea(string area)
    {
        if (Places.FirstOrDefault(p => p.Area == area) is not { } place) return null;
        const int width = SceneHeight * 16 / 9;
        var p = new Painter(width, SceneHeight, new Vector2((SceneWidth - width) / 2, 0));
        place.Scene(p, StageOf(area, [])!.Value);
        return ArtDrawing.Centred(p.Shrunk(640f / width));
    }

    /// <summary>Every side backdrop of every place, finished.</summary>
    static IEnumerable<string> BackdropNames => PlaceNames.SelectMany(p => new[] { Backdrop(p, true), Backdrop(p, false) });

    // ---- posts over the join ----

    /// <summary>
    /// A foreground post over the join from the top of the scene to its bottom: its left side is the right half's
    /// own edge (a dark edge line, so the join reads as the post's outline), lit on its left and shaded on its right,
    /// with <paramref name="bands"/> across it at the heights given.
    /// </summary>
    static void Post(Painter p, Color colour, Paint fill, params float[] bands)
    {
        var body = Shape.Rect(new(RightFrom - 4, -4), new(DividerWidth + 4, SceneHeight + 8));
        p.Shadow(Shape.Rect(new(RightFrom, -20), new(DividerWidth, SceneHeight + 40)), new(14, 0), 12, Look.ShadowColour);
        p.Fill(body, fill);
        p.Rect(new(RightFrom + DividerWidth - 18, -4), new(18, SceneHeight + 8), Palette.Darker(colour, 0.25f).WithAlpha(0.55f));
        p.Rect(new(RightFrom + 4, -4), new(12, SceneHeight + 8), Palette.Lighter(colour, 0.35f).WithAlpha(0.5f));
        foreach (var y in bands)
        {
            var band = Shape.Rect(new(RightFrom - 4, y), new(DividerWidth + 12, 26));
            p.Outline(band, 3, Look.OutlineOf(colour));
            p.Fill(band, Paint.Lit(new(RightFrom, y), new(DividerWidth + 12, 26), Palette.Darker(colour, 0.1f)));
        }
        p.Rect(new(RightFrom - 4, -4), new(8, SceneHeight + 8), Look.OutlineOf(colour));
        p.Rect(new(RightFrom + DividerWidth - 2, -4), new(5, SceneHeight + 8), Look.OutlineOf(colour));
    }

    static void WoodPost(Painter p, Color wood, int seed, params float[] bands) => Post(p, wood, Paint.Wood(wood, seed, 14, vertical: true), bands);

    /// <summary>Ivy climbing a post: leaves along its right side and across its face.</summary>
    static void Ivy(Painter p, int seed)
    {
        var leaf = new Color(0.3f, 0.6f, 0.28f);
        var stem = Shape.Path([.. Enumerable.Range(0, 18).Select(i => new Vector2(RightFrom + 50 + 26 * MathF.Sin(i * 0.9f + seed), i * 52f))], 5);
        p.Fill(stem, new Color(0.36f, 0.42f, 0.2f));
        for (int i = 0; i < 34; i++)
        {
            float y = i * 26 + Noise.Lattice(i, 1, seed) * 14, x = RightFrom + 30 + Noise.Lattice(i, 2, seed) * 80;
            var shape = Shape.Ellipse(new(x, y), new(14, 10));
            p.Outline(shape, 2, Look.OutlineOf(leaf));
            p.Fill(shape, Paint.Lit(new(x - 14, y - 10), new(28, 20), Color.Lerp(leaf, new Color(0.45f, 0.72f, 0.3f), Noise.Lattice(i, 3, seed))));
        }
    }

    // ---- pieces of the scenes ----

    /// <summary>Stands a map piece in the scene, scaled, with the middle of its bottom edge at <paramref name="foot"/>.</summary>
    void Stand(Painter p, string piece, Vector2 foot, float scale)
    {
        var picture = map.Draw(ArtName.Parse(piece))!.Picture;
        var sized = scale > 1 ? picture.Enlarged(scale) : scale < 1 ? picture.Shrunk(scale) : picture;
        p.Draw(sized, (int)MathF.Round(foot.X - sized.Width / 2f), (int)MathF.Round(foot.Y - sized.Height));
    }

    /// <summary>A decor object of the map in the look its tasks give it: the look of the last of them done, else worn.</summary>
    static string DecorLook(Stage stage, string decor, params string[] tasks)
    {
        var done = tasks.LastOrDefault(stage.Has);
        return done == null ? $"Map/Decor/{decor}/Worn" : TaskIconArt.SubjectOf(done) is { } look && look.StartsWith($"Map/Decor/{decor}/", StringComparison.Ordinal) ? look : $"Map/Decor/{decor}/0";
    }

    static void Sky(Painter p, Color top, Color bottom, float to) => p.Rect(new(-10, -10), new(SceneWidth + 20, to + 10), Paint.Linear(new(0, 0), new(0, to), top, bottom));

    static void Ground(Painter p, float from, Paint paint) => p.Rect(new(-10, from), new(SceneWidth + 20, SceneHeight - from + 10), paint);

    static void Cloud(Painter p, Vector2 at, float r, Color colour)
        => p.Fill(Shape.Circle(at, r).Union(Shape.Circle(at + new Vector2(r * 0.9f, r * 0.2f), r * 0.75f)).Union(Shape.Circle(at - new Vector2(r * 0.85f, -r * 0.25f), r * 0.65f)), colour);

    static void Gulls(Painter p, params Vector2[] at)
    {
        foreach (var g in at)
            p.Fill(Shape.Path(Shape.Curve(g - new Vector2(16, 0), g - new Vector2(8, 10), g), 3).Union(Shape.Path(Shape.Curve(g, g + new Vector2(8, -10), g + new Vector2(16, 0)), 3)), Palette.Ink.WithAlpha(0.8f));
    }

    static void Sea(Painter p, float top, float bottom, Color near, Color far, int seed)
    {
        p.Rect(new(-10, top), new(SceneWidth + 20, bottom - top), Paint.Linear(new(0, top), new(0, bottom), far, near));
        for (int i = 0; i < 40; i++)
        {
            float x = Noise.Lattice(i, 1, seed) * SceneWidth, y = top + 12 + Noise.Lattice(i, 2, seed) * (bottom - top - 24), w = 18 + Noise.Lattice(i, 3, seed) * 26;
            p.Fill(Shape.Path(Shape.Curve(new(x, y), new(x + w / 2, y - 5), new(x + w, y)), 3), Color.White.WithAlpha(0.45f));
        }
    }

    /// <summary>Fallen leaves in autumn colours scattered over a rectangle of the ground; more of them the thicker.</summary>
    static void Leaves(Painter p, Vector2 from, Vector2 size, int count, int seed)
    {
        Color[] colours = [new(0.82f, 0.5f, 0.18f), new(0.72f, 0.36f, 0.16f), new(0.88f, 0.68f, 0.22f), new(0.58f, 0.4f, 0.2f)];
        for (int i = 0; i < count; i++)
        {
            var at = from + new Vector2(Noise.Lattice(i, 1, seed) * size.X, Noise.Lattice(i, 2, seed) * size.Y);
            float r = 9 + Noise.Lattice(i, 3, seed) * 7, turn = Noise.Lattice(i, 4, seed) * MathF.PI;
            var along = new Vector2(MathF.Cos(turn), MathF.Sin(turn) * 0.5f) * r;
            var across = new Vector2(-along.Y, along.X) * 0.45f;
            var leaf = Shape.Polygon([at - along, at + across, at + along, at - across]);
            var colour = colours[i % colours.Length];
            p.Outline(leaf, 1.5f, Look.OutlineOf(colour).WithAlpha(0.7f));
            p.Fill(leaf, colour);
        }
    }
}
