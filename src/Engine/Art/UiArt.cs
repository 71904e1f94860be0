using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Interface pictures: "UI/Frame/{Default|Dialog|Dark|Header}" (panels, 240 × 240, to be stretched), "UI/Frame/Wide"
/// (the default panel at 700 × 340, for a card drawn as one sprite), "UI/Frame/Banner" (the same at 600 × 120, a notice banner),
/// "UI/Button/{Green|Blue|Sky|Red|Yellow|Orange|Purple|Grey}" (240 × 96; Sky a pale face dark text reads on), the tags
/// "UI/Ribbon/{the same colours}" (a flat ribbon with swallowtail ends, 240 × 80, for a word set on a card, never a
/// button), "UI/Bar/{Back|Fill}" (240 × 36),
/// "UI/Badge" (a red dot), "UI/White" (a plain white square for overlays), "UI/Backdrop/Focus" (a screen shadow clear in its middle), "UI/Bubble" (a speech balloon, 240 × 240,
/// to be stretched) with its pointer "UI/Bubble/Tail" (60 × 40, pointing down), "UI/Bubble/Speaking" (the marker over
/// the one who speaks: a small balloon holding three dots, 96 × 72), "UI/Icon/{name}" (96 × 96) for
/// the names in <see cref="Icons"/>, the gift boxes "UI/Gift/{colour}" (96 × 96) in the colours of <see cref="GiftColours"/>,
/// a gauge's round face "UI/Dial" (200 × 200), a task's step markers "UI/Step/{Open|Done}" (64 × 64: a step still
/// to build and one built), a reward chest's parts "UI/Chest/{Body|Lid|Straps|LidStraps|Lock}"
/// and the world map box's pictures "UI/WorldMap/{map}" (<see cref="WorldMapArt"/>).
/// </summary>
public sealed partial class UiArt : IArtFamily
{
    public static readonly IReadOnlyList<string> Icons =
    [
        "Gold", "Star", "Life", "Energy", "Close", "Settings", "Lock", "Check", "Plus", "Minus", "Arrow", "Back",
        "Gift", "Clock", "Play", "Pause", "Info", "Mail", "Music", "Sound", "Trophy", "Hammer", "Home", "Shop",
        "Spoon", "Glove", "Broom", "Moves", "Plane", "Task", "Brush", "Voucher", "Chest", "ChestOpen",
        "MailOpen", "Finger",
        "Candy", "Shovel", "Water", "Club", "Duck", "Oven", "Snowball", "Pillow", "Search", "Flame", "Sprout", "Sparkle", "Nail", "Key", "Anchor",
        "Bat", "Moon", "Ring", "Flower", "Globe",
        "FaceHappy", "FaceSad", "Chat", "Pencil",
    ];

    public static readonly IReadOnlyList<string> ButtonStates = ["Normal", "Pressed", "Disabled"];

    /// <summary>The shop's card faces, by the pack icon names of the purchasable-item table.</summary>
    public static readonly IReadOnlyList<string> ShopCards =
    [
        "shop_coin_1", "shop_coin_2", "shop_coin_3", "shop_coin_4", "shop_coin_5", "shop_coin_6",
        "pack_newcomer", "pack_lives", "pack_daily", "pack_entry", "pack_advanced", "pack_senior", "pack_master",
        "pack_expert", "pack_perfect", "pack_pass", "pack_parrot_pass",
    ];

    /// <summary>The gift packs' faces, which also come plain ("UI/ShopCard/pack_daily/Plain"): the body and its window with no gift box, for a card that lays the pack's content in the window.</summary>
    static readonly IReadOnlyList<string> PlainShopCards = [.. ShopCards.Where(c => c.StartsWith("pack_", StringComparison.Ordinal) && !c.EndsWith("_pass", StringComparison.Ordinal))];

    static readonly IReadOnlyDictionary<string, Color> ButtonColours = new Dictionary<string, Color>
    {
        ["Green"] = new(0.24f, 0.66f, 0.2f), ["Blue"] = new(0.2f, 0.5f, 0.95f), ["Sky"] = new(0.62f, 0.8f, 1f), ["Red"] = new(0.9f, 0.25f, 0.2f),
        ["Yellow"] = new(1f, 0.78f, 0.15f), ["Orange"] = new(0.96f, 0.47f, 0.06f), ["Purple"] = new(0.6f, 0.3f, 0.85f),
        ["Grey"] = new(0.6f, 0.6f, 0.62f),
    };

    public string Name => "UI";
    public IEnumerable<string> Names =>
    [
        .. new[] { "Default", "Dialog", "Dark", "DarkHard", "Header", "Wide", "Banner" }.Select(f => $"UI/Frame/{f}"),
        .. Enumerable.Range(1, LetterPieces).Select(i => $"UI/LetterPiece/{i}"),
        .. ButtonColours.Keys.SelectMany(c => ButtonStates.Select(s => s == "Normal" ? $"UI/Button/{c}" : $"UI/Button/{c}/{s}")),
        .. ButtonColours.Keys.Select(c => $"UI/Ribbon/{c}"),
        "UI/Bar/Back", "UI/Bar/Fill", "UI/Badge", "UI/White", "UI/Bubble", "UI/Bubble/Tail", "UI/Bubble/Speaking", "UI/Backdrop/Win", "UI/Backdrop/Focus", "UI/Wallpaper/Loading", .. LoadingLeaves.Select(l => $"UI/Wallpaper/Loading/{l}"),
        .. Icons.Select(i => $"UI/Icon/{i}"),
        .. ShopCards.Select(c => $"UI/ShopCard/{c}"),
        .. PlainShopCards.Select(c => $"UI/ShopCard/{c}/Plain"),
        .. MedalColours.Select((_, i) => $"UI/Medal/{i + 1}"),
        .. ChestParts.Select(part => $"UI/Chest/{part}"), "UI/Dial", "UI/Step/Open", "UI/Step/Done",
        .. GiftColours.Keys.Select(c => $"UI/Gift/{c}"),
        .. WorldMapArt.Names,
    ];

    readonly WorldMapArt worldMaps = new();

    public ArtDrawing? Draw(ArtName name) => name.Part(0) switch
    {
        "Frame" when name.Parts.Count == 2 => Frame(name.Part(1)),
        "Button" when name.Parts.Count <= 3 && ButtonColours.TryGetValue(name.Part(1), out var c) && ButtonStates.Contains(name.Part(2, "Normal")) => Button(c, name.Part(2, "Normal")),
        "Ribbon" when name.Parts.Count == 2 && ButtonColours.TryGetValue(name.Part(1), out var ribbon) => Ribbon(ribbon),
        "Bar" when name.Part(1) is "Back" or "Fill" => Bar(name.Part(1) == "Fill"),
        "Badge" => Badge(),
        "Medal" when name.Parts.Count == 2 && int.TryParse(name.Part(1), out int place) && place >= 1 && place <= MedalColours.Count => Medal(MedalColours[place - 1]),
        "Backdrop" when name.Parts.Count == 2 && name.Part(1) == "Win" => WinBackdrop(),
        "Backdrop" when name.Parts.Count == 2 && name.Part(1) == "Focus" => FocusBackdrop(),
        "Wallpaper" when name.Parts.Count == 2 && name.Part(1) == "Loading" => LoadingWallpaper(),
        "Wallpaper" when name.Parts.Count == 3 && name.Part(1) == "Loading" && LoadingLeaves.Contains(name.Part(2)) => LoadingWallpaper(name.Part(2)),
        "White" => White(),
        "Bubble" when name.Parts.Count == 1 => Bubble(),
        "Bubble" when name.Parts.Count == 2 && name.Part(1) == "Tail" => BubbleTail(),
        "Bubble" when name.Parts.Count == 2 && name.Part(1) == "Speaking" => SpeakingMarker(),
        "Icon" when name.Parts.Count == 2 && Icons.Contains(name.Part(1)) => ArtDrawing.Centred(Icon(name.Part(1))),
        "ShopCard" when name.Parts.Count == 2 && ShopCards.Contains(name.Part(1)) => ShopCard(name.Part(1), emblem: true),
        "ShopCard" when name.Parts.Count == 3 && name.Part(2) == "Plain" && PlainShopCards.Contains(name.Part(1)) => ShopCard(name.Part(1), emblem: false),
        "LetterPiece" when name.Parts.Count == 2 && int.TryParse(name.Part(1), out int piece) && piece >= 1 && piece <= LetterPieces => LetterPiece(piece),
        "Chest" when name.Parts.Count == 2 && name.Part(1) is "Body" or "Lid" => ChestPart(name.Part(1) == "Lid"),
        "Chest" when name.Parts.Count == 2 && name.Part(1) is "Straps" or "LidStraps" => ChestStraps(name.Part(1) == "LidStraps"),
        "Chest" when name.Parts.Count == 2 && name.Part(1) == "Lock" => ChestLock(),
        "Gift" when name.Parts.Count == 2 && GiftColours.TryGetValue(name.Part(1), out var gift) => GiftBox(gift),
        "Dial" when name.Parts.Count == 1 => Dial(),
        "Step" when name.Parts.Count == 2 && name.Part(1) is "Open" or "Done" => StepMarker(name.Part(1) == "Done"),
        "WorldMap" when name.Parts.Count == 2 || name.Parts.Count == 3 && name.Part(2) == "Locked" => worldMaps.Draw(name.Part(1), name.Parts.Count == 3),
        _ => null,
    };

    /// <summary>
    /// The two parts of a reward chest that opens, drawn pale so that a skin's colour tints them: the body (260 × 170),
    /// planks between two bands and a rim at the top, and the lid (280 × 90), a rounded top with the same bands.
    /// </summary>
    static ArtDrawing ChestPart(bool lid)
    {
        var wood = new Color(0.93f, 0.9f, 0.86f);
        var band = new Color(1f, 0.99f, 0.94f);
        var p = new Painter(lid ? 280 : 260, lid ? 90 : 170);
        if (lid)
        {
            var top = Shape.RoundedRect(new(8, 10), new(264, 72), 30);
            Look.Solid(p, top, wood, Paint.Wood(wood, 41, 20));
            foreach (var x in new[] { 60f, 204f }) Look.Flat(p, Shape.Rect(new(x, 10), new(16, 72)), band);
            Look.Flat(p, Shape.Rect(new(8, 70), new(264, 12)), Palette.Darker(wood, 0.18f));
            Look.Gloss(p, new(90, 26), new(60, 8));
        }
        else
        {
            var box = Shape.RoundedRect(new(6, 8), new(248, 154), 14);
            Look.Solid(p, box, wood, Paint.Wood(wood, 42, 26));
            foreach (var x in new[] { 48f, 196f }) Look.Flat(p, Shape.Rect(new(x, 8), new(16, 154)), band);
            Look.Flat(p, Shape.Rect(new(6, 8), new(248, 14)), Palette.Darker(wood, 0.15f));
        }
        return ArtDrawing.Centred(p);
    }

    static readonly IReadOnlyList<string> ChestParts = ["Body", "Lid", "Straps", "LidStraps", "Lock"];

    static readonly Color Brass = new(0.98f, 0.78f, 0.22f);

    /// <summary>
    /// The metal straps a reward chest wears over its tinted wood, drawn in their own brass so that they stand out
    /// whatever the chest's colour: over the body (260 × 170) or the lid (280 × 90), on the same places as the wood's
    /// bands, each with its rivets.
    /// </summary>
    static ArtDrawing ChestStraps(bool lid)
    {
        var p = new Painter(lid ? 280 : 260, lid ? 90 : 170);
        var (xs, top, height) = lid ? (new[] { 60f, 204f }, 10f, 72f) : (new[] { 48f, 196f }, 8f, 154f);
        foreach (var x in xs)
        {
            Look.Solid(p, Shape.Rect(new(x - 2, top), new(20, height)), Brass, 0.6f, false);
            for (float y = top + 12; y < top + height - 6; y += lid ? 46 : 44)
            {
                p.Circle(new(x + 8, y), 3.2f, Palette.Darker(Brass, 0.45f));
                p.Circle(new(x + 7.2f, y - 0.8f), 1.4f, Palette.Lighter(Brass, 0.5f));
            }
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>The chest's lock, 96 × 112: a brass plate with a dark keyhole under a hasp that closes over the lid's edge.</summary>
    static ArtDrawing ChestLock()
    {
        var p = new Painter(96, 112);
        Look.Solid(p, Shape.RoundedRect(new(34, 4), new(28, 38), 8), Palette.Darker(Brass, 0.12f));
        var plate = Shape.RoundedRect(new(12, 30), new(72, 76), 16);
        Look.Solid(p, plate, Brass);
        p.Rim(plate, 4, Palette.Lighter(Brass, 0.4f), Painter.TowardsLight);
        var ink = new Color(0.22f, 0.12f, 0.06f);
        p.Fill(Shape.Circle(new(48, 60), 10).Union(Shape.Polygon([new(42, 62), new(54, 62), new(58, 90), new(38, 90)])), ink);
        foreach (var x in new[] { 22f, 74f }) p.Circle(new(x, 42), 3.5f, Palette.Darker(Brass, 0.45f));
        Look.Gloss(p, new(32, 42), new(10, 5), 0.6f);
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// The backdrop of a won level, 960 × 540 (drawn full screen): a deep evening blue that brightens towards the
    /// middle, with soft golden rays turning out of the centre and a scatter of small sparkles.
    /// </summary>
    static ArtDrawing WinBackdrop()
    {
        var p = new Painter(960, 540);
        var centre = new Vector2(480, 250);
        p.Rect(Vector2.Zero, new(960, 540), Paint.Radial(centre, 620, new Color(0.22f, 0.36f, 0.72f), new Color(0.06f, 0.1f, 0.28f)));
        const int rays = 16;
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays, half = MathF.PI / rays * 0.55f;
            var ray = Shape.Polygon([centre, centre + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * 900, centre + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * 900]);
            p.Fill(ray, Paint.Radial(centre, 560, new Color(1f, 0.9f, 0.55f, 0.22f), new Color(1f, 0.9f, 0.55f, 0)));
        }
        p.Circle(centre, 260, Paint.Radial(centre, 260, new Color(1f, 0.95f, 0.7f, 0.35f), new Color(1f, 0.95f, 0.7f, 0)));
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(Noise.Lattice(i, 1, 77) * 960, Noise.Lattice(i, 2, 77) * 540);
            p.Star(at, 3 + Noise.Lattice(i, 3, 77) * 5, 1.2f, 4, new Color(1f, 0.97f, 0.85f, 0.5f + Noise.Lattice(i, 4, 77) * 0.4f));
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// One strip of the loading screen's wallpaper, 321 × 540 (a third of the screen, three side by side): striped
    /// paper with its motif between a moulding at the top and a wooden dado of upright boards on a skirting at the
    /// bottom, darker towards its edges.
    /// </summary>
    /// <summary>The loading room's wall, one scene this many pixels wide: its three leaves each show a third of it.</summary>
    const int LoadingWallWidth = 960;
    static readonly string[] LoadingLeaves = ["Left", "Middle", "Right"];

    /// <summary>The whole wall, or one leaf of it (a third, one pixel more on either side so that the leaves overlap where they meet).</summary>
    static ArtDrawing LoadingWallpaper(string? leaf = null)
    {
        int third = LoadingWallWidth / 3;
        var p = leaf == null ? new Painter(LoadingWallWidth, 540) : new Painter(third + 2, 540, new(Array.IndexOf(LoadingLeaves, leaf) * third - 1, 0));
        var paper = new Color(0.98f, 0.86f, 0.78f);
        const float w = LoadingWallWidth;
        p.Rect(new(-1, 0), new(w + 2, 540), Paint.Wallpaper(paper, new Color(0.86f, 0.45f, 0.42f), 31, 40));
        var wood = new Color(0.66f, 0.44f, 0.26f);
        p.Rect(new(-1, 0), new(w + 2, 26), Paint.Wood(wood, 32, 13));
        p.Rect(new(-1, 26), new(w + 2, 5), Palette.Darker(wood, 0.35f));
        p.Rect(new(-1, 372), new(w + 2, 168), Paint.Wood(wood, 33, 28, vertical: true));
        p.Rect(new(-1, 364), new(w + 2, 10), Palette.Lighter(wood, 0.25f));
        p.Rect(new(-1, 374), new(w + 2, 4), Palette.Darker(wood, 0.4f));
        p.Rect(new(-1, 508), new(w + 2, 32), Paint.Wood(Palette.Darker(wood, 0.25f), 34, 16));
        p.Rect(new(-1, 506), new(w + 2, 4), Palette.Lighter(wood, 0.2f));
        // The room darkens towards its two ends, never at the leaves' joins.
        p.Rect(new(-1, 0), new(w + 2, 540), new Painted(q => new Color(0.2f, 0.1f, 0.05f, 0.22f * MathF.Pow(MathF.Abs(q.X / (w / 2) - 1), 3))));
        return ArtDrawing.Centred(p, 50);
    }

    sealed class Painted(Func<Vector2, Color> at) : Paint
    {
        public override Color At(Vector2 point) => at(point);
    }

    static ArtDrawing? Frame(string style)
    {
        if (style == "Wide") return WoodPanel(700, 340);
        if (style == "Banner") return WoodPanel(600, 120);
        var p = new Painter(240, 240);
        var whole = Shape.RoundedRect(new(6, 4), new(228, 228), 34);
        switch (style)
        {
            case "Default":
                return WoodPanel(240, 240);
            case "Dialog":
                var blue = new Color(0.25f, 0.45f, 0.85f);
                Look.Solid(p, whole, blue);
                p.Fill(Shape.RoundedRect(new(16, 54), new(208, 166), 24), Paint.Linear(new(0, 54), new(0, 220), Color.White, new Color(0.9f, 0.94f, 1f)));
                Look.Gloss(p, new(70, 24), new(44, 8), 0.5f);
                break;
            case "Dark":
                DarkWell(p, whole, new Color(0.86f, 0.64f, 0.32f), new Color(0.2f, 0.25f, 0.46f), new Color(0.1f, 0.12f, 0.27f));
                break;
            case "DarkHard":
                // The hard level's panel: a gilded rim round a deep crimson well.
                DarkWell(p, whole, new Color(0.95f, 0.72f, 0.26f), new Color(0.5f, 0.1f, 0.16f), new Color(0.27f, 0.04f, 0.1f));
                break;
            case "Header":
                var ribbon = Shape.RoundedRect(new(6, 64), new(228, 108), 40);
                Look.Solid(p, ribbon, new Color(0.98f, 0.5f, 0.22f));
                Look.Gloss(p, new(90, 84), new(70, 10), 0.45f);
                break;
            default:
                return null;
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>A wooden rim round a dark well lit from above, its colours from the top of the well to the bottom.</summary>
    static void DarkWell(Painter p, Shape whole, Color rim, Color top, Color bottom)
    {
        Look.Solid(p, whole, rim, Paint.Wood(rim, 13, 18));
        var well = Shape.RoundedRect(new(17, 15), new(206, 206), 24);
        p.Outline(well, 2, Palette.Darker(rim, 0.45f));
        p.Fill(well, Paint.Linear(new(0, 15), new(0, 221), top, bottom));
        p.Rim(well, 9, new Color(0.02f, 0.02f, 0.08f, 0.45f), Painter.TowardsLight);
        p.Rim(well, 4, new Color(1, 1, 1, 0.18f), -Painter.TowardsLight);
        Look.Gloss(p, new(80, 10), new(50, 4), 0.4f);
    }

    /// <summary>A cream panel in a wooden rim, drawn at its own size so that its corners keep their round.</summary>
    static ArtDrawing WoodPanel(int width, int height)
    {
        var p = new Painter(width, height);
        Look.Solid(p, Shape.RoundedRect(new(6, 4), new(width - 12, height - 12), 34), Palette.Wood, Paint.Wood(Palette.Wood, 11, 30));
        var inner = Shape.RoundedRect(new(18, 16), new(width - 36, height - 36), 24);
        p.Fill(inner, Paint.Linear(new(0, 16), new(0, height - 20), Palette.Cream, Palette.Darker(Palette.Cream, 0.06f)));
        p.Rim(inner, 8, Palette.Darker(Palette.Wood, 0.2f).WithAlpha(0.35f), Painter.TowardsLight);
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// A shop card face, 240 × 320: a body in the pack's own colour with a lighter window, and on it a gift box for a
    /// gift pack, a ticket with a star for the season pass, or a ticket with the green parrot for the parrot pass;
    /// without its <paramref name="emblem"/>, a gift pack's window is left empty. A coin pack's face is the shop's half
    /// card, 360 × 340, with a pile of the game's coins (one more per coin pack step) in its window.
    /// </summary>
    static ArtDrawing ShopCard(string pack, bool emblem)
    {
        if (pack.StartsWith("shop_coin_", StringComparison.Ordinal)) return CoinCard(pack, pack[^1] - '0');
        var p = new Painter(240, 320);
        var body = Palette.FromName(pack, 0.6f, 0.9f);
        Look.Solid(p, Shape.RoundedRect(new(6, 4), new(228, 308), 34), body);
        p.Fill(Shape.RoundedRect(new(22, 22), new(196, 196), 26), Paint.Linear(new(0, 22), new(0, 218), Palette.Lighter(body, 0.75f), Palette.Lighter(body, 0.45f)));
        if (pack == "pack_parrot_pass")
        {
            Look.Solid(p, Shape.RoundedRect(new(46, 70), new(148, 96), 16), new Color(1f, 0.86f, 0.42f));
            ParrotHead(p, new(120, 120));
        }
        else if (pack.EndsWith("_pass", StringComparison.Ordinal))
        {
            Look.Solid(p, Shape.RoundedRect(new(46, 70), new(148, 96), 16), new Color(0.98f, 0.5f, 0.22f));
            Look.Solid(p, Shape.Star(new(120, 118), 34, 16, 5), new Color(1f, 0.85f, 0.2f));
        }
        else if (emblem)
        {
            Look.Solid(p, Shape.RoundedRect(new(56, 96), new(128, 100), 12), Palette.Darker(body, 0.15f));
            Look.Solid(p, Shape.RoundedRect(new(46, 74), new(148, 34), 10), Palette.Darker(body, 0.3f));
            Look.Flat(p, Shape.RoundedRect(new(110, 74), new(20, 122), 4), new Color(1f, 0.85f, 0.3f));
        }
        Look.Gloss(p, new(70, 40), new(34, 8), 0.5f);
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// A coin pack's face at the shop's half card size: the body, and a window down to the card's count, with a pile of
    /// <paramref name="coins"/> of the game's coins standing in it over the count, the lower rows in front.
    /// </summary>
    static ArtDrawing CoinCard(string pack, int coins)
    {
        var p = new Painter(360, 340);
        var body = Palette.FromName(pack, 0.6f, 0.9f);
        Look.Solid(p, Shape.RoundedRect(new(6, 4), new(348, 328), 34), body);
        p.Fill(Shape.RoundedRect(new(22, 20), new(316, 220), 26), Paint.Linear(new(0, 20), new(0, 240), Palette.Lighter(body, 0.75f), Palette.Lighter(body, 0.45f)));
        int[] rows = coins switch { <= 1 => [1], 2 => [2], 3 => [2, 1], 4 => [3, 1], 5 => [3, 2], _ => [3, 2, 1] };
        float r = rows.Length == 1 ? 48 - 6 * rows[0] : 32;
        for (int row = rows.Length - 1; row >= 0; row--)
            for (int i = 0; i < rows[row]; i++)
                Coin(p, new(180 + (i - (rows[row] - 1) / 2f) * (2 * r - 2), 160 - r - row * 1.3f * r), r);
        Look.Gloss(p, new(90, 36), new(44, 8), 0.5f);
        return ArtDrawing.Centred(p);
    }

    /// <summary>The game's coin, as its gold icon draws it, of radius <paramref name="r"/> about <paramref name="c"/>.</summary>
    static void Coin(Painter p, Vector2 c, float r)
    {
        float k = r / 40;
        Look.Solid(p, Shape.Circle(c, r), new Color(1f, 0.76f, 0.15f));
        p.Ring(c, 29 * k, 3 * k, new Color(0.85f, 0.55f, 0.05f, 0.7f));
        Look.Flat(p, Shape.RoundedRect(c + new Vector2(-6, -20) * k, new Vector2(12, 40) * k, 5 * k), new Color(1f, 0.9f, 0.45f));
        Look.Gloss(p, c + new Vector2(-14, -16) * k, new Vector2(10, 6) * k);
    }

    /// <summary>The parrot pass's friend on its ticket: the green parrot's head with its yellow beak and its red and blue crest.</summary>
    static void ParrotHead(Painter p, Vector2 c)
    {
        Look.Solid(p, Shape.Ellipse(c + new Vector2(18, -26), new(7, 14)), PassArt.ParrotRed, 1, false);
        Look.Solid(p, Shape.Ellipse(c + new Vector2(28, -18), new(6, 12)), PassArt.ParrotBlue, 1, false);
        var head = Shape.Circle(c, 30);
        Look.Solid(p, head, PassArt.ParrotGreen, Paint.Radial(c + new Vector2(-8, -10), 44, Palette.Lighter(PassArt.ParrotGreen, 0.3f), PassArt.ParrotGreen));
        Look.Solid(p, Shape.Polygon([c + new Vector2(-26, -6), c + new Vector2(-44, 4), c + new Vector2(-24, 14)]), new Color(0.98f, 0.8f, 0.3f), 1, false);
        Look.Flat(p, Shape.Circle(c + new Vector2(-8, -8), 8), Color.White);
        Look.Flat(p, Shape.Circle(c + new Vector2(-10, -8), 4), Palette.Ink);
    }

    static ArtDrawing Button(Color c, string state)
    {
        var p = new Painter(240, 96);
        if (state == "Disabled") c = Color.Lerp(c, new Color(0.62f, 0.62f, 0.64f), 0.8f);
        float drop = state == "Pressed" ? 4 : 0;
        var face = Shape.RoundedRect(new(6, 4 + drop), new(228, 76), 34);
        if (state != "Pressed") p.Fill(Shape.RoundedRect(new(6, 12), new(228, 76), 34), Palette.Darker(c, 0.45f));
        p.Shadow(face.Moved(new(0, 8 - drop)), new(0, 3), 4, Look.ShadowColour);
        p.Outline(face, 3, Look.OutlineOf(c));
        p.Fill(face, Paint.Linear(new(0, 4 + drop), new(0, 80 + drop), Palette.Lighter(c, state == "Pressed" ? 0.1f : 0.3f), Palette.Darker(c, 0.1f)));
        p.Rim(face, 6, Palette.Darker(c, 0.35f).WithAlpha(0.5f), new(0, 1));
        if (state != "Disabled") p.Fill(Shape.RoundedRect(new(24, 10 + drop), new(192, 22), 11), new Color(1, 1, 1, state == "Pressed" ? 0.18f : 0.38f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// A tag: a flat band of the colour over two darker swallowtail ends tucked behind it, with a thin light line
    /// along its top; no raised face and no lip, so that it reads as a word set on a card rather than a button.
    /// </summary>
    static ArtDrawing Ribbon(Color c)
    {
        var p = new Painter(240, 80);
        var tail = Palette.Darker(c, 0.3f);
        foreach (var (outer, inner) in new[] { (2f, 36f), (238f, 204f) })
        {
            var end = Shape.Polygon([new(outer, 20), new(inner, 20), new(inner, 70), new(outer, 70), new((outer + inner) / 2 + (outer < inner ? -4 : 4), 45)]);
            p.Outline(end, 2, Look.OutlineOf(c));
            p.Fill(end, tail);
        }
        var band = Shape.RoundedRect(new(24, 8), new(192, 54), 4);
        p.Shadow(band, new(0, 3), 3, Look.ShadowColour);
        p.Outline(band, 3, Look.OutlineOf(c));
        p.Fill(band, Paint.Linear(new(0, 8), new(0, 62), Palette.Lighter(c, 0.12f), Palette.Darker(c, 0.06f)));
        p.Fill(Shape.RoundedRect(new(30, 12), new(180, 4), 2), new Color(1, 1, 1, 0.3f));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Bar(bool fill)
    {
        var p = new Painter(240, 36);
        var bar = Shape.RoundedRect(new(2, 2), new(236, 32), 16);
        if (fill)
        {
            var green = new Color(0.4f, 0.82f, 0.25f);
            p.Fill(bar, Paint.Linear(new(0, 2), new(0, 34), Palette.Lighter(green, 0.35f), Palette.Darker(green, 0.2f)));
            p.Fill(Shape.RoundedRect(new(12, 6), new(216, 8), 4), new Color(1, 1, 1, 0.45f));
            p.Rim(bar, 4, Palette.Darker(green, 0.4f).WithAlpha(0.6f), new(0, 1));
        }
        else
        {
            p.Fill(bar, new Color(0.16f, 0.1f, 0.18f, 0.85f));
            p.Rim(bar, 6, new Color(0, 0, 0, 0.45f), new(0, -1));
            p.Rim(bar, 3, new Color(1, 1, 1, 0.3f), new(0, 1));
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>The medals of the first three places: gold, silver and bronze.</summary>
    static readonly IReadOnlyList<Color> MedalColours = [new(1f, 0.78f, 0.15f), new(0.78f, 0.8f, 0.84f), new(0.8f, 0.5f, 0.25f)];

    /// <summary>A round medal, 96 × 96, with a white rim and a gloss; the place is written over it.</summary>
    static ArtDrawing Medal(Color colour)
    {
        var p = new Painter(96, 96);
        var disc = Shape.Circle(new(48, 46), 38);
        p.Shadow(disc, new(2, 4), 4, Look.ShadowColour);
        p.Outline(disc, 4, Color.White);
        p.Fill(disc, Paint.Lit(new(10, 8), new(86, 84), colour));
        p.Outline(Shape.Circle(new(48, 46), 28), 3, Palette.Darker(colour, 0.2f));
        Look.Gloss(p, new(34, 30), new(12, 7));
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// A step of a task group, 64 × 64: a step still to build is an empty socket sunk into the card (a cream hollow
    /// shaded from the top, in a wooden rim); a built one a raised green medal holding a white tick.
    /// </summary>
    static ArtDrawing StepMarker(bool done)
    {
        var p = new Painter(64, 64);
        var c = new Vector2(32, 31);
        var disc = Shape.Circle(c, 25);
        if (!done)
        {
            p.Outline(disc, 4, Palette.Darker(Palette.Wood, 0.25f));
            p.Fill(disc, Palette.Wood);
            var hollow = Shape.Circle(c, 19);
            p.Fill(hollow, Paint.Linear(new(0, 12), new(0, 50), Palette.Darker(Palette.Cream, 0.28f), Palette.Cream));
            p.Rim(hollow, 5, Palette.Darker(Palette.Cream, 0.4f).WithAlpha(0.6f), new(0, -1));
            return ArtDrawing.Centred(p);
        }
        var green = new Color(0.3f, 0.72f, 0.26f);
        p.Shadow(disc, new(1.5f, 3), 3, Look.ShadowColour);
        p.Outline(disc, 4, Look.OutlineOf(green));
        p.Fill(disc, Paint.Lit(new(7, 6), new(57, 56), green));
        p.Rim(disc, 4, Palette.Lighter(green, 0.35f), Painter.TowardsLight);
        Look.Sign(p, Shape.Path([new(19, 32), new(28, 41), new(45, 22)], 7));
        Look.Gloss(p, new(23, 20), new(8, 4), 0.5f);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Badge()
    {
        var p = new Painter(40, 40);
        var dot = Shape.Circle(new(20, 19), 15);
        p.Shadow(dot, new(1, 2), 2, Look.ShadowColour);
        p.Outline(dot, 3, Color.White);
        p.Fill(dot, Paint.Lit(new(5, 4), new(30, 30), new Color(0.95f, 0.18f, 0.16f)));
        Look.Gloss(p, new(15, 13), new(5, 3));
        return ArtDrawing.Centred(p);
    }

    static readonly Color BubbleEdge = Palette.Darker(Palette.Cream, 0.55f);

    static ArtDrawing Bubble()
    {
        var p = new Painter(240, 240);
        var body = Shape.RoundedRect(new(8, 6), new(224, 224), 34);
        p.Shadow(body, Look.ShadowOffset, Look.ShadowBlur, Look.ShadowColour);
        p.Outline(body, 4, BubbleEdge);
        p.Fill(body, Paint.Linear(new(0, 6), new(0, 230), Color.White, Palette.Cream));
        p.Rim(body, 6, Palette.Darker(Palette.Cream, 0.12f), new(0, 1));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing BubbleTail()
    {
        var p = new Painter(60, 40);
        var tail = Shape.Polygon([new(4, 0), new(56, 0), new(30, 36)]);
        p.Outline(tail, 4, BubbleEdge);
        p.Fill(tail, Palette.Cream);
        p.Rect(new(4, 0), new(52, 4), Palette.Cream);
        return ArtDrawing.Centred(p);
    }

    /// <summary>A small balloon with its pointer at the bottom left and three dots: someone is speaking.</summary>
    static ArtDrawing SpeakingMarker()
    {
        var p = new Painter(96, 72);
        var balloon = Shape.RoundedRect(new(6, 4), new(84, 48), 22).Union(Shape.Polygon([new(20, 44), new(40, 44), new(14, 66)]));
        p.Shadow(balloon, Look.ShadowOffset * 0.6f, Look.ShadowBlur * 0.6f, Look.ShadowColour);
        p.Outline(balloon, 3, BubbleEdge);
        p.Fill(balloon, Paint.Linear(new(0, 4), new(0, 52), Color.White, Palette.Cream));
        foreach (var x in new[] { 28f, 48f, 68f }) p.Circle(new(x, 28), 6, Palette.Darker(Palette.Cream, 0.6f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>A shadow over the screen, 480 × 270 (drawn full screen): black at the edges, clear in a soft round middle.</summary>
    static ArtDrawing FocusBackdrop()
    {
        var p = new Painter(480, 270);
        var centre = new Vector2(240, 135);
        p.Rect(Vector2.Zero, new(480, 270), new Painted(q =>
        {
            float d = Vector2.Distance(q, centre) / 150f;
            return new Color(0, 0, 0, Math.Clamp((d - 0.55f) / 0.45f, 0, 1) * 0.85f);
        }));
        return ArtDrawing.Centred(p);
    }

    /// <summary>The torn pieces of the entrance letter, "UI/LetterPiece/{1 to 3}".</summary>
    public const int LetterPieces = 3;

    /// <summary>
    /// A torn piece of an old letter, 400 × 180: yellowed paper with ragged edges, lines of faded handwriting and a
    /// soft shadow, each piece torn and written its own way.
    /// </summary>
    static ArtDrawing LetterPiece(int piece)
    {
        var p = new Painter(400, 180);
        var edge = new List<Vector2>();
        void Side(Vector2 from, Vector2 to, Vector2 outward, int seed)
        {
            for (int i = 0; i < 14; i++)
            {
                float t = i / 14f, jag = (Noise.Lattice(i, seed, piece * 31) - 0.5f) * 14;
                edge.Add(Vector2.Lerp(from, to, t) + outward * jag);
            }
        }
        Side(new(10, 12), new(390, 10), new(0, -1), 1);
        Side(new(390, 10), new(392, 168), new(1, 0), 2);
        Side(new(392, 168), new(8, 170), new(0, 1), 3);
        Side(new(8, 170), new(10, 12), new(-1, 0), 4);
        var paper = new Color(0.96f, 0.9f, 0.74f);
        var sheet = Shape.Polygon([.. edge]);
        Look.Solid(p, sheet, paper, Paint.Worn(Paint.Fabric(paper, 40 + piece, 2), new Color(0.78f, 0.66f, 0.45f), 50 + piece, 0.35f));
        var ink = new Color(0.32f, 0.24f, 0.2f, 0.75f);
        for (int line = 0; line < 4; line++)
        {
            float y = 44 + line * 32, x = 36;
            while (x < 350)
            {
                float word = 24 + Noise.Lattice(line, (int)x, piece) * 46;
                p.Line(new(x, y), new(Math.Min(x + word, 364), y + (Noise.Lattice((int)x, line, piece) - 0.5f) * 3), 4, ink);
                x += word + 14;
            }
        }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing White()
    {
        var p = new Painter(8, 8);
        p.Rect(Vector2.Zero, new(8, 8), Color.White);
        return ArtDrawing.Centred(p);
    }

    static Painter Icon(string icon)
    {
        var p = new Painter(96, 96);
        var c = new Vector2(48);
        var ink = Palette.Ink;
        switch (icon)
        {
            case "Gold":
                Coin(p, c, 40);
                break;
            case "Star":
                Look.Solid(p, Shape.Star(c + new Vector2(0, 3), 42, 20, 5).Grown(2), new Color(1f, 0.8f, 0.15f));
                Look.Gloss(p, c + new Vector2(-8, -8), new(8, 5));
                break;
            case "Life":
                Look.Solid(p, Shape.Heart(c + new Vector2(0, 2), 40), new Color(0.95f, 0.2f, 0.28f));
                Look.Gloss(p, c + new Vector2(-16, -14), new(9, 6));
                break;
            case "Energy":
                Look.Solid(p, Shape.Polygon([new(56, 6), new(20, 54), new(46, 54), new(38, 90), new(76, 40), new(50, 40)]), new Color(1f, 0.8f, 0.1f));
                break;
            case "Close":
                Look.Solid(p, Shape.Circle(c, 40), new Color(0.9f, 0.25f, 0.2f));
                Look.Sign(p, Shape.Line(new(32, 32), new(64, 64), 10).Union(Shape.Line(new(64, 32), new(32, 64), 10)));
                break;
            case "Settings":
                Look.Solid(p, Shape.Star(c, 42, 32, 8).Union(Shape.Circle(c, 30)).Minus(Shape.Circle(c, 12)), new Color(0.6f, 0.64f, 0.7f));
                break;
            case "Lock":
                Look.Solid(p, Shape.Ring(new(48, 38), 17, 8), new Color(0.7f, 0.72f, 0.76f));
                Look.Solid(p, Shape.RoundedRect(new(22, 40), new(52, 44), 8), new Color(0.98f, 0.76f, 0.2f));
                p.Circle(new(48, 58), 5, Palette.Ink);
                p.Rect(new(46, 60), new(4, 12), Palette.Ink);
                break;
            case "Check":
                Look.Solid(p, Shape.Path([new(20, 50), new(40, 70), new(78, 26)], 13), new Color(0.3f, 0.78f, 0.25f));
                break;
            case "Plus":
                Look.Solid(p, Shape.Circle(c, 40), new Color(0.3f, 0.75f, 0.25f));
                Look.Sign(p, Shape.Line(new(48, 26), new(48, 70), 11).Union(Shape.Line(new(26, 48), new(70, 48), 11)));
                break;
            case "Minus":
                Look.Solid(p, Shape.Circle(c, 40), new Color(0.9f, 0.45f, 0.2f));
                Look.Sign(p, Shape.Line(new(26, 48), new(70, 48), 11));
                break;
            case "Arrow":
                Look.Solid(p, Shape.Polygon([new(14, 36), new(52, 36), new(52, 16), new(86, 48), new(52, 80), new(52, 60), new(14, 60)]), new Color(0.25f, 0.62f, 0.95f));
                break;
            case "Back":
                Look.Solid(p, Shape.Polygon([new(82, 36), new(44, 36), new(44, 16), new(10, 48), new(44, 80), new(44, 60), new(82, 60)]), new Color(0.25f, 0.62f, 0.95f));
                break;
            case "Gift":
                Look.Solid(p, Shape.Ring(new(38, 22), 9, 5).Union(Shape.Ring(new(58, 22), 9, 5)), new Color(1f, 0.82f, 0.2f));
                Look.Solid(p, Shape.RoundedRect(new(14, 40), new(68, 48), 5), new Color(0.92f, 0.22f, 0.36f));
                Look.Solid(p, Shape.RoundedRect(new(10, 28), new(76, 16), 5), new Color(0.96f, 0.32f, 0.46f), 1, false);
                Look.Flat(p, Shape.Rect(new(42, 28), new(12, 60)), new Color(1f, 0.85f, 0.2f));
                break;
            case "Clock":
                Look.Solid(p, Shape.Circle(c, 40), new Color(0.3f, 0.62f, 0.95f));
                p.Fill(Shape.Circle(c, 31), Color.White);
                p.Line(c, new(48, 24), 6, ink);
                p.Line(c, new(64, 54), 6, ink);
                break;
            case "Play":
                Look.Solid(p, Shape.Circle(c, 40), new Color(0.3f, 0.75f, 0.25f));
                Look.Sign(p, Shape.Polygon([new(40, 28), new(70, 48), new(40, 68)]).Grown(2));
                break;
            case "Pause":
                Look.Solid(p, Shape.Circle(c, 40), new Color(0.2f, 0.5f, 0.9f));
                Look.Sign(p, Shape.RoundedRect(new(32, 28), new(12, 40), 3).Union(Shape.RoundedRect(new(52, 28), new(12, 40), 3)));
                break;
            case "Info":
                Look.Solid(p, Shape.Circle(c, 40), new Color(0.2f, 0.5f, 0.9f));
                Look.Sign(p, Shape.Circle(new(48, 28), 6).Union(Shape.Line(new(48, 44), new(48, 70), 10)));
                break;
            case "Mail":
                Look.Solid(p, Shape.RoundedRect(new(10, 22), new(76, 52), 6), Palette.Cream);
                p.Fill(Shape.Path([new(14, 26), new(48, 54), new(82, 26)], 4), Palette.Darker(Palette.Cream, 0.45f));
                break;
            case "MailOpen":
                Look.Solid(p, Shape.Path([new(10, 40), new(48, 12), new(86, 40)], 4), Palette.Darker(Palette.Cream, 0.2f));
                Look.Solid(p, Shape.RoundedRect(new(10, 40), new(76, 44), 6), Palette.Cream);
                p.Fill(Shape.Path([new(14, 80), new(48, 56), new(82, 80)], 4), Palette.Darker(Palette.Cream, 0.45f));
                break;
            case "Music":
                Look.Solid(p, Shape.Circle(new(32, 70), 12).Union(Shape.Circle(new(68, 62), 12)).Union(Shape.Line(new(42, 70), new(42, 20), 6))
                    .Union(Shape.Line(new(78, 62), new(78, 14), 6)).Union(Shape.Line(new(42, 20), new(78, 14), 8)), new Color(0.6f, 0.35f, 0.85f));
                break;
            case "Sound":
                Look.Solid(p, Shape.Polygon([new(12, 36), new(30, 36), new(52, 16), new(52, 80), new(30, 60), new(12, 60)]), new Color(0.3f, 0.62f, 0.95f));
                Look.Flat(p, Shape.Ring(new(52, 48), 22, 5).Within(Shape.Rect(new(62, 10), new(30, 76))), new Color(0.3f, 0.62f, 0.95f));
                break;
            case "Trophy":
                var gold = new Color(1f, 0.78f, 0.15f);
                Look.Solid(p, Shape.Ring(new(22, 28), 10, 5).Union(Shape.Ring(new(74, 28), 10, 5)), gold);
                Look.Solid(p, Shape.Polygon([new(22, 12), new(74, 12), new(66, 50), new(30, 50)]).Union(Shape.Rect(new(42, 48), new(12, 22))), gold);
                Look.Solid(p, Shape.RoundedRect(new(28, 70), new(40, 14), 4), new Color(0.55f, 0.32f, 0.2f));
                Look.Gloss(p, new(38, 24), new(6, 9));
                break;
            case "Hammer":
                Look.Flat(p, Shape.Line(new(30, 84), new(62, 30), 10), Palette.Wood);
                Look.Solid(p, Shape.RoundedRect(new(40, 10), new(46, 26), 6), new Color(0.6f, 0.63f, 0.68f));
                break;
            case "Chat":
                // Two speech balloons answering each other, the front one with three dots of talk.
                Look.Solid(p, Shape.RoundedRect(new(6, 8), new(58, 40), 18).Union(Shape.Polygon([new(16, 42), new(32, 42), new(10, 62)])), new Color(0.3f, 0.62f, 0.95f));
                Look.Solid(p, Shape.RoundedRect(new(30, 36), new(60, 42), 18).Union(Shape.Polygon([new(66, 72), new(82, 72), new(88, 90)])), new Color(0.3f, 0.75f, 0.25f));
                foreach (var x in new[] { 46f, 60f, 74f }) p.Circle(new(x, 57), 5, Color.White);
                break;
            case "Home":
                Look.Solid(p, Shape.Rect(new(18, 44), new(60, 42)), Palette.Cream);
                Look.Solid(p, Shape.Polygon([new(48, 8), new(90, 48), new(6, 48)]), new Color(0.88f, 0.32f, 0.22f));
                Look.Flat(p, Shape.RoundedRect(new(40, 60), new(16, 26), 6), Palette.Wood);
                break;
            case "Spoon":
                // A silver spoon: its bowl an oval drawn out along the handle with its hollow, so it never reads as a lens.
                var along = Vector2.Normalize(new(0.57f, -0.82f));
                var silver = new Color(0.76f, 0.79f, 0.84f);
                Look.Solid(p, Shape.Line(new(24, 84), new(50, 46), 9).Union(Oval(new(23, 85), along, 7, 5)), silver);
                Look.Solid(p, Oval(new(63, 27), along, 25, 16), silver);
                Look.Flat(p, Oval(new(61, 30), along, 17, 10), new Color(0.56f, 0.6f, 0.68f));
                Look.Gloss(p, new(68, 18), new(4, 7));
                break;
            case "Glove":
                var glove = Shape.RoundedRect(new(24, 38), new(48, 44), 16).Union(Shape.Ellipse(new(18, 50), new(9, 16)))
                    .Union(Shape.UnionOf(new[] { 30f, 42f, 54f, 66f }.Select(x => Shape.RoundedRect(new(x - 5, 14 + MathF.Abs(x - 48) * 0.3f), new(11, 34), 5.5f))));
                Look.Solid(p, glove, new Color(0.98f, 0.85f, 0.3f));
                p.Rect(new(24, 76), new(48, 10), new Color(0.9f, 0.3f, 0.3f));
                break;
            case "Candy":
                var wrapper = new Color(1f, 0.55f, 0.1f);
                Look.Solid(p, Shape.Polygon([new(8, 30), new(30, 42), new(30, 54), new(8, 66)]), wrapper);
                Look.Solid(p, Shape.Polygon([new(88, 30), new(66, 42), new(66, 54), new(88, 66)]), wrapper);
                Look.Solid(p, Shape.Circle(c, 22), new Color(0.55f, 0.2f, 0.7f));
                p.Ring(c, 13, 4, new Color(1f, 0.8f, 0.3f, 0.8f));
                Look.Gloss(p, c + new Vector2(-8, -9), new(6, 4));
                break;
            case "Water":
                // A drop: a round belly drawn up to a point, the tips of the sides tangent to it.
                var drop = Shape.Circle(new(48, 62), 27).Union(Shape.Polygon([new(48, 6), new(71.4f, 48.5f), new(48, 62), new(24.6f, 48.5f)]));
                Look.Solid(p, drop, new Color(0.25f, 0.62f, 0.96f));
                Look.Gloss(p, new Vector2(38, 58), new(7, 10));
                break;
            case "Duck":
                // A duckling seen from the side, facing left: a round body with a raised tail, its head over the chest, a bill and a wing.
                var yellow = new Color(1f, 0.84f, 0.2f);
                var body = Shape.Ellipse(new(54, 62), new(32, 24)).Union(Shape.Polygon([new(78, 50), new(92, 36), new(84, 62)]));
                Look.Solid(p, body, yellow);
                Look.Solid(p, Shape.Circle(new(34, 34), 20), yellow, 1, false);
                Look.Solid(p, Shape.Polygon([new(16, 32), new(2, 38), new(16, 44)]).Union(Shape.Ellipse(new(15, 38), new(6, 5))), new Color(1f, 0.55f, 0.12f), 1, false);
                p.Fill(Shape.Ellipse(new(60, 60), new(16, 11)), Palette.Darker(yellow, 0.12f));
                p.Circle(new(30, 30), 4.5f, ink);
                p.Circle(new(28.6f, 28.4f), 1.5f, Color.White);
                Look.Gloss(p, new(30, 22), new(6, 4));
                break;
            case "Oven":
                Oven(p);
                break;
            case "Snowball":
                // A packed ball of snow: blue-white, shaded at its foot, with a few flecks of frost.
                Look.Solid(p, Shape.Circle(new(48, 50), 38), new Color(0.93f, 0.97f, 1f),
                    Paint.Radial(new(38, 38), 60, new Color(1f, 1f, 1f), new Color(0.7f, 0.8f, 0.93f)));
                foreach (var (x, y) in new[] { (60f, 30f), (30f, 62f), (64f, 66f), (44f, 76f) }) p.Circle(new(x, y), 3, new Color(0.74f, 0.84f, 0.96f));
                Look.Gloss(p, new(36, 34), new(10, 7));
                break;
            case "Pillow":
                // A plump red cushion, its corners pulled out, a seam round it and a button in its middle.
                var red = new Color(0.9f, 0.26f, 0.3f);
                var pillow = Shape.RoundedRect(new(16, 22), new(64, 52), 20)
                    .Union(Shape.UnionOf(new[] { new Vector2(16, 22), new(80, 22), new(16, 74), new(80, 74) }.Select(k => Shape.Circle(k, 8))));
                Look.Solid(p, pillow, red);
                p.Ring(c, 4, 3, Palette.Darker(red, 0.35f));
                Look.Flat(p, Shape.RoundedRect(new(24, 30), new(48, 36), 14).Minus(Shape.RoundedRect(new(27, 33), new(42, 30), 12)), Palette.Lighter(red, 0.3f));
                Look.Gloss(p, new(34, 34), new(9, 5));
                break;
            case "Ring":
                // A lit hoop in pale ink, to be tinted: a portrait's rim of its team's colour.
                Look.Solid(p, Shape.Ring(new(48, 48), 42, 9), new Color(0.96f, 0.96f, 0.96f));
                Look.Gloss(p, new(34, 18), new(10, 4));
                break;
            case "Bat":
                // A bat in flight: wings spread from a round body, their trailing edges scalloped between the finger tips.
                var wing = new Color(0.13f, 0.07f, 0.18f);
                var wings = Shape.Polygon([new(40, 42), new(22, 26), new(4, 34), new(8, 50), new(18, 46), new(24, 60), new(34, 52), new(42, 60)])
                    .Union(Shape.Polygon([new(56, 42), new(74, 26), new(92, 34), new(88, 50), new(78, 46), new(72, 60), new(62, 52), new(54, 60)]));
                var batBody = Shape.Ellipse(new(48, 50), new(11, 15)).Union(Shape.Circle(new(48, 34), 10))
                    .Union(Shape.Polygon([new(40, 30), new(40, 18), new(46, 27)])).Union(Shape.Polygon([new(56, 30), new(56, 18), new(50, 27)]));
                Look.Solid(p, wings.Union(batBody), wing);
                p.Circle(new(44, 33), 2.5f, new Color(1f, 0.85f, 0.3f));
                p.Circle(new(52, 33), 2.5f, new Color(1f, 0.85f, 0.3f));
                break;
            case "Globe":
                // The languages' globe: a blue sphere under pale meridians and parallels.
                var globe = Shape.Circle(c, 40);
                Look.Solid(p, globe, new Color(0.22f, 0.55f, 0.9f), Paint.Radial(new(36, 34), 70, new Color(0.45f, 0.75f, 1f), new Color(0.13f, 0.4f, 0.78f)));
                var grid = Shape.Ring(c, 37, 4)
                    .Union(Shape.Ellipse(c, new(17, 38)).Minus(Shape.Ellipse(c, new(13, 34))))
                    .Union(Shape.Rect(new(46, 8), new(4, 80)))
                    .Union(Shape.Rect(new(8, 46), new(80, 4)))
                    .Union(Shape.Rect(new(8, 27), new(80, 4)))
                    .Union(Shape.Rect(new(8, 65), new(80, 4)));
                Look.Flat(p, grid.Within(globe), new Color(0.9f, 0.97f, 1f));
                Look.Gloss(p, new(34, 28), new(9, 6));
                break;
            case "Moon":
                // A pale full moon with a few soft craters.
                var face = new Color(1f, 0.96f, 0.78f);
                Look.Solid(p, Shape.Circle(c, 40), face, Paint.Radial(new(38, 36), 64, new Color(1f, 0.99f, 0.9f), new Color(0.93f, 0.84f, 0.56f)));
                foreach (var (x, y, r) in new[] { (34f, 56f, 8f), (60f, 36f, 6f), (60f, 64f, 5f), (40f, 32f, 4f) }) p.Circle(new(x, y), r, Palette.Darker(face, 0.12f));
                Look.Gloss(p, new(36, 30), new(9, 6));
                break;
            case "Shovel":
                Look.Flat(p, Shape.Line(new(70, 10), new(48, 52), 8), Palette.Wood);
                Look.Solid(p, Shape.RoundedRect(new(58, 4), new(24, 12), 5), Palette.Darker(Palette.Wood, 0.2f));
                Look.Solid(p, Shape.Polygon([new(36, 46), new(60, 58), new(44, 90), new(18, 78)]), new Color(0.35f, 0.7f, 0.95f));
                Look.Gloss(p, new Vector2(36, 62), new(6, 4));
                break;
            case "Broom":
                Look.Flat(p, Shape.Line(new(70, 10), new(46, 54), 8), Palette.Wood);
                Look.Solid(p, Shape.Polygon([new(38, 48), new(58, 58), new(46, 90), new(12, 74)]), new Color(0.95f, 0.78f, 0.35f));
                p.Line(new(36, 58), new(24, 80), 2, Palette.Darker(Palette.Wood, 0.2f));
                p.Line(new(46, 62), new(38, 86), 2, Palette.Darker(Palette.Wood, 0.2f));
                break;
            case "Moves":
                Look.Solid(p, Shape.Circle(c, 38), new Color(0.3f, 0.65f, 0.95f));
                Look.Sign(p, Shape.Line(new(48, 30), new(48, 66), 10).Union(Shape.Line(new(30, 48), new(66, 48), 10)));
                break;
            case "Plane":
                var plane = Shape.Polygon([new(10, 50), new(86, 14), new(60, 84), new(46, 56)]);
                Look.Solid(p, plane, new Color(0.35f, 0.7f, 0.95f));
                p.Line(new(46, 56), new(86, 14), 3, Palette.Darker(new Color(0.35f, 0.7f, 0.95f), 0.4f));
                break;
            case "Pencil":
                // A yellow pencil lying from its sharpened point at the lower left to its pink eraser, the edit of a look.
                Look.Solid(p, Shape.Line(new(32, 64), new(70, 26), 20), new Color(1f, 0.78f, 0.2f));
                Look.Flat(p, Shape.Polygon([new(25, 57), new(39, 71), new(12, 84)]), new Color(0.96f, 0.82f, 0.62f));
                Look.Flat(p, Shape.Polygon([new(17, 73), new(23, 79), new(12, 84)]), ink);
                Look.Flat(p, Shape.Line(new(70, 26), new(77, 19), 20), new Color(0.7f, 0.72f, 0.76f));
                Look.Solid(p, Shape.Line(new(78, 18), new(84, 12), 20), new Color(0.95f, 0.5f, 0.6f));
                break;
            case "Brush":
                Look.Flat(p, Shape.Line(new(70, 12), new(50, 46), 10), Palette.Wood);
                Look.Solid(p, Shape.Polygon([new(42, 40), new(60, 50), new(54, 62), new(36, 52)]), new Color(0.72f, 0.74f, 0.8f), 1, false);
                Look.Solid(p, Shape.Polygon([new(36, 52), new(54, 62), new(40, 88), new(18, 80)]), new Color(0.35f, 0.62f, 0.95f));
                p.Circle(new(22, 88), 5, new Color(0.35f, 0.62f, 0.95f));
                break;
            case "Task":
                Look.Solid(p, Shape.RoundedRect(new(14, 14), new(68, 72), 10), Palette.Cream, Paint.Fabric(Palette.Cream, 3));
                for (int i = 0; i < 3; i++)
                {
                    p.Line(new(28, 34 + i * 18), new(36, 40 + i * 18), 4, new Color(0.2f, 0.7f, 0.2f));
                    p.Line(new(42, 38 + i * 18), new(70, 38 + i * 18), 4, Palette.Darker(Palette.Cream, 0.4f));
                }
                break;
            case "Voucher":
                var ticket = new Color(0.95f, 0.35f, 0.45f);
                Look.Solid(p, Shape.RoundedRect(new(8, 26), new(80, 44), 8), ticket);
                p.Line(new(62, 30), new(62, 66), 3, Palette.Cream);
                Look.Flat(p, Shape.Ring(new(30, 40), 6, 3), Palette.Cream);
                Look.Flat(p, Shape.Ring(new(46, 56), 6, 3), Palette.Cream);
                Look.Flat(p, Shape.Line(new(26, 60), new(50, 36), 4), Palette.Cream);
                break;
            case "Club":
                // the club's shield with three members in front of it
                var shield = new Color(0.25f, 0.55f, 0.92f);
                Look.Solid(p, Shape.Polygon([new(12, 10), new(84, 10), new(84, 46), new(48, 90), new(12, 46)]), shield);
                Look.Flat(p, Shape.Polygon([new(20, 16), new(76, 16), new(76, 44), new(48, 80), new(20, 44)]), Palette.Darker(shield, 0.25f));
                foreach (var (x, y, r, colour) in new[] { (30f, 44f, 9f, new Color(1f, 0.72f, 0.25f)), (66f, 44f, 9f, new Color(0.45f, 0.82f, 0.35f)), (48f, 36f, 11f, new Color(0.95f, 0.4f, 0.45f)) })
                {
                    Look.Solid(p, Shape.Ellipse(new(x, y + r * 2.3f), new(r * 1.35f, r * 1.1f)).Within(Shape.Rect(new(x - r * 2, y + r * 0.9f), new(r * 4, r * 1.6f))), colour, 1, false);
                    Look.Solid(p, Shape.Circle(new(x, y), r), new Color(1f, 0.87f, 0.74f), 1, false);
                }
                break;
            case "Search":
                Look.Flat(p, Shape.Line(new(58, 58), new(84, 84), 12), Palette.Wood);
                Look.Solid(p, Shape.Ring(new(40, 40), 24, 9), new Color(0.62f, 0.64f, 0.7f));
                p.Fill(Shape.Circle(new(40, 40), 19.5f), new Color(0.72f, 0.9f, 1f, 0.8f));
                Look.Gloss(p, new(33, 32), new(8, 6));
                break;
            case "Flame":
                var flame = Shape.Circle(new(48, 62), 26).Union(Shape.Polygon([new(48, 4), new(72, 50), new(24, 50)]));
                Look.Solid(p, flame, new Color(1f, 0.5f, 0.15f));
                p.Fill(Shape.Circle(new(48, 68), 14).Union(Shape.Polygon([new(48, 34), new(61, 64), new(35, 64)])), new Color(1f, 0.88f, 0.35f));
                break;
            case "Sprout":
                Look.Solid(p, Shape.Polygon([new(28, 62), new(68, 62), new(62, 88), new(34, 88)]), new Color(0.8f, 0.45f, 0.3f));
                Look.Flat(p, Shape.Line(new(48, 62), new(48, 30), 6), new Color(0.3f, 0.62f, 0.28f));
                Look.Solid(p, Shape.Ellipse(new(32, 30), new(17, 9)).Union(Shape.Ellipse(new(64, 22), new(17, 9))), new Color(0.38f, 0.75f, 0.32f), 1, false);
                break;
            case "Flower":
                var petals = Shape.UnionOf(Enumerable.Range(0, 5).Select(k => Shape.Circle(c + 22 * new Vector2(MathF.Sin(k * MathF.Tau / 5), -MathF.Cos(k * MathF.Tau / 5)), 18)));
                Look.Solid(p, petals, new Color(0.96f, 0.46f, 0.64f));
                Look.Solid(p, Shape.Circle(c, 12), new Color(1f, 0.8f, 0.22f), 1, false);
                Look.Gloss(p, c + new Vector2(-4, -4), new(4, 3));
                break;
            case "Sparkle":
                Look.Solid(p, Shape.Star(new(42, 50), 36, 10, 4), new Color(1f, 0.85f, 0.25f));
                Look.Solid(p, Shape.Star(new(74, 22), 16, 5, 4), new Color(1f, 0.92f, 0.5f), 1, false);
                Look.Solid(p, Shape.Star(new(76, 76), 11, 4, 4), new Color(1f, 0.92f, 0.5f), 1, false);
                break;
            case "Nail":
                Look.Flat(p, Shape.Path(Shape.Curve(new(48, 36), new(20, 70), new(48, 86)), 5).Union(Shape.Path(Shape.Curve(new(48, 36), new(76, 70), new(48, 86)), 5)),
                    new Color(0.85f, 0.7f, 0.35f));
                Look.Solid(p, Shape.Polygon([new(44, 30), new(52, 30), new(49, 58), new(47, 58)]), new Color(0.6f, 0.63f, 0.68f), 1, false);
                Look.Solid(p, Shape.RoundedRect(new(32, 14), new(32, 16), 6), new Color(0.7f, 0.72f, 0.78f));
                break;
            case "Key":
                var bit = Shape.Line(new(44, 50), new(86, 50), 10).Union(Shape.Rect(new(70, 50), new(8, 22))).Union(Shape.Rect(new(58, 50), new(7, 16)));
                Look.Solid(p, bit.Union(Shape.Ring(new(28, 50), 18, 9)), new Color(1f, 0.78f, 0.2f));
                Look.Gloss(p, new(22, 40), new(6, 4));
                break;
            case "Anchor":
                var iron = new Color(0.42f, 0.5f, 0.66f);
                var anchorShape = Shape.Line(new(48, 26), new(48, 82), 9).Union(Shape.Line(new(30, 36), new(66, 36), 8))
                    .Union(Shape.Path(Shape.Curve(new(16, 58), new(26, 92), new(48, 84)), 8)).Union(Shape.Path(Shape.Curve(new(80, 58), new(70, 92), new(48, 84)), 8))
                    .Union(Shape.Ring(new(48, 16), 9, 6));
                Look.Solid(p, anchorShape, iron);
                break;
            case "FaceHappy":
                Face(p, happy: true);
                break;
            case "FaceSad":
                Face(p, happy: false);
                break;
            case "Chest":
                Chest(p, false);
                break;
            case "Finger":
                PointingHand(p);
                break;
            case "ChestOpen":
                Chest(p, true);
                break;
            default:
                Look.Solid(p, Shape.Ring(new(48, 34), 16, 6), Palette.Darker(new Color(0.95f, 0.55f, 0.2f), 0.3f));
                Look.Solid(p, Shape.RoundedRect(new(16, 34), new(64, 52), 8), new Color(0.95f, 0.55f, 0.2f));
                break;
        }
        return p;
    }

    /// <summary>
    /// The guide's pointing hand: a fist raising its index finger, out of a blue sleeve, so that no reward's picture (the
    /// glove booster's yellow glove) stands for it.
    /// </summary>
    static void PointingHand(Painter p)
    {
        var skin = new Color(1f, 0.82f, 0.66f);
        var hand = Shape.RoundedRect(new(28, 42), new(44, 36), 13)
            .Union(Shape.RoundedRect(new(30, 6), new(15, 46), 7.5f))
            .Union(Shape.Circle(new(53, 45), 7.5f)).Union(Shape.Circle(new(64, 48), 7f));
        Look.Solid(p, hand, skin);
        var crease = Palette.Darker(skin, 0.3f);
        p.Line(new(53, 52), new(53, 58), 2, crease);
        p.Line(new(63, 54), new(63, 60), 2, crease);
        Look.Solid(p, Shape.Ellipse(new(44, 64), new(17, 7)), skin, 1, false);
        Look.Solid(p, Shape.RoundedRect(new(26, 74), new(48, 16), 5), new Color(0.3f, 0.55f, 0.95f));
        Look.Gloss(p, new(36, 16), new(3, 6), 0.6f);
    }

    /// <summary>An oval whose long half-axis <paramref name="length"/> lies along <paramref name="along"/> (a unit vector).</summary>
    static Shape Oval(Vector2 centre, Vector2 along, float length, float width)
    {
        var across = new Vector2(-along.Y, along.X);
        Span<Vector2> rim = stackalloc Vector2[32];
        for (int i = 0; i < rim.Length; i++)
        {
            float t = MathF.Tau * i / rim.Length;
            rim[i] = centre + along * (length * MathF.Cos(t)) + across * (width * MathF.Sin(t));
        }
        return Shape.Polygon(rim);
    }

    /// <summary>
    /// A baker's oven: a brick-red body with a dial row on top and a glass door, warm light behind it, on little feet.
    /// </summary>
    static void Oven(Painter p)
    {
        var body = new Color(0.78f, 0.34f, 0.24f);
        Look.Solid(p, Shape.RoundedRect(new(12, 14), new(72, 70), 10), body);
        Look.Flat(p, Shape.Rect(new(20, 86), new(10, 6)).Union(Shape.Rect(new(66, 86), new(10, 6))), Palette.Darker(body, 0.45f));
        Look.Flat(p, Shape.RoundedRect(new(18, 20), new(60, 12), 4), Palette.Darker(body, 0.25f));
        foreach (var x in new[] { 30f, 44f, 58f }) p.Circle(new(x, 26), 3.5f, new Color(1f, 0.84f, 0.36f));
        var door = Shape.RoundedRect(new(20, 38), new(56, 38), 6);
        Look.Flat(p, door.Grown(2), Palette.Darker(body, 0.4f));
        p.Fill(door, Paint.Radial(new(48, 62), 36, new Color(1f, 0.78f, 0.4f), new Color(0.55f, 0.22f, 0.12f)));
        Look.Flat(p, Shape.RoundedRect(new(32, 40), new(32, 5), 2.5f), new Color(0.82f, 0.84f, 0.88f));
        Look.Gloss(p, new(30, 48), new(6, 4), 0.6f);
    }

    /// <summary>A wooden chest with gold bands; the open one has its lid raised over a heap of coins.</summary>
    static void Chest(Painter p, bool open)
    {
        var wood = new Color(0.62f, 0.38f, 0.18f);
        var gold = new Color(1f, 0.78f, 0.2f);
        if (open)
        {
            Look.Solid(p, Shape.RoundedRect(new(14, 10), new(68, 26), 8), Palette.Darker(wood, 0.15f));
            Look.Solid(p, Shape.Circle(new(36, 44), 12).Union(Shape.Circle(new(52, 40), 13)).Union(Shape.Circle(new(64, 46), 10)), gold);
        }
        else Look.Solid(p, Shape.RoundedRect(new(12, 22), new(72, 28), 10), Palette.Darker(wood, 0.1f));
        Look.Solid(p, Shape.RoundedRect(new(12, 46), new(72, 40), 6), wood);
        Look.Flat(p, Shape.Rect(new(12, 52), new(72, 6)), gold);
        Look.Flat(p, Shape.Rect(new(26, open ? 46 : 22), new(8, open ? 40 : 64)), gold);
        Look.Flat(p, Shape.Rect(new(62, open ? 46 : 22), new(8, open ? 40 : 64)), gold);
        if (!open) Look.Solid(p, Shape.RoundedRect(new(40, 40), new(16, 20), 4), gold);
    }

    static void Heart(Painter p, Vector2 c, float r, Paint paint)
    {
        p.Circle(c + new Vector2(-r * 0.45f, -r * 0.25f), r * 0.5f, paint);
        p.Circle(c + new Vector2(r * 0.45f, -r * 0.25f), r * 0.5f, paint);
        p.Polygon([c + new Vector2(-r * 0.92f, -r * 0.1f), c + new Vector2(r * 0.92f, -r * 0.1f), c + new Vector2(0, r * 0.95f)], paint);
    }
}
