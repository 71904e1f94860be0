using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The stand-in frames of the game's short videos, which the desktop does not decode: "Video/{file}/{frame}", the
/// file being the video's file name without its extension (any case). The obstacle introductions "iceblock" and
/// "chain" play six frames each (0 to 5, 480 × 300) on a patch of board: the board at rest, a swap lines three pieces
/// up beside the obstacle, the match bursts and the obstacle loses a layer (the ice block has two), until the last hit
/// breaks it in sparkles. The obstacle stands in every frame, drawn as the board draws it at its hits left, so the
/// picture always shows what the introduction names.
/// </summary>
public sealed class VideoArt : IArtFamily
{
    public const int Frames = 6;
    const int W = 480, H = 300, Cell = 84;

    enum Step { Rest, Hint, Burst, Break }

    /// <summary>
    /// Per video: its obstacle, what each frame shows and the obstacle's picture level in it. The levels are the
    /// board's: a two-hit ice block is drawn at level 3 and a one-hit block at 2, as the board's skins draw them; the
    /// breaking frame keeps the last hit's look under its sparkles.
    /// </summary>
    static readonly Dictionary<string, (string Obstacle, Step[] Steps, int[] Levels)> Videos = new(StringComparer.OrdinalIgnoreCase)
    {
        ["iceblock"] = ("Ice", [Step.Rest, Step.Hint, Step.Burst, Step.Hint, Step.Break, Step.Rest], [3, 3, 2, 2, 2, 3]),
        ["chain"] = ("Chain", [Step.Rest, Step.Rest, Step.Hint, Step.Hint, Step.Break, Step.Rest], [1, 1, 1, 1, 1, 1]),
    };

    /// <summary>The obstacle's picture a frame of a video draws over the board, or null for no such frame.</summary>
    public static string? ObstacleIn(string video, int frame)
        => Videos.TryGetValue(video, out var v) && frame is >= 0 and < Frames ? $"Obstacle/{v.Obstacle}/{v.Levels[frame]}" : null;

    /// <summary>The board patch, 5 × 3 cells; the obstacle covers the middle one, and the swap of the bottom row's blue and green lines three greens up under it.</summary>
    static readonly string[,] Board =
    {
        { "Blue", "Purple", "Yellow", "Purple", "Green" },
        { "Yellow", "Red", "Red", "Blue", "Yellow" },
        { "Green", "Green", "Blue", "Green", "Yellow" },
    };

    readonly PieceArt pieces = new();
    readonly ObstacleArt obstacles = new();

    public string Name => "Video";
    public IEnumerable<string> Names => Videos.Keys.SelectMany(v => Enumerable.Range(0, Frames).Select(f => $"Video/{v}/{f}"));

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Parts.Count != 2 || !Videos.TryGetValue(name.Part(0), out var video) || !int.TryParse(name.Part(1), out int frame) || frame is < 0 or >= Frames)
            return null;
        return ArtDrawing.Centred(Frame(ObstacleIn(name.Part(0), frame)!, video.Steps[frame], frame));
    }

    Painter Frame(string obstacle, Step step, int frame)
    {
        var p = new Painter(W, H);
        var screen = Shape.RoundedRect(new(4, 4), new(W - 8, H - 8), 22);
        p.Fill(screen, Paint.Linear(new(0, 4), new(0, H - 4), new Color(0.2f, 0.28f, 0.45f), new Color(0.1f, 0.14f, 0.26f)));
        var origin = new Vector2((W - 5 * Cell) / 2f, (H - 3 * Cell) / 2f);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 5; col++)
            {
                var at = origin + new Vector2(col * Cell, row * Cell);
                p.Fill(Shape.RoundedRect(at + new Vector2(2), new(Cell - 4, Cell - 4), 10), (row + col) % 2 == 0 ? new Color(0.86f, 0.9f, 1f, 0.9f) : new Color(0.74f, 0.8f, 0.95f, 0.9f));
                bool matched = step is Step.Burst or Step.Break;
                if (matched && row == 2 && col <= 2) continue;
                string colour = matched && row == 2 && col == 3 ? "Blue" : Board[row, col];
                Place(p, pieces.Draw(ArtName.Parse("Piece/" + colour))!, at);
            }
        var middle = origin + new Vector2(2 * Cell, Cell);
        if (step is Step.Burst or Step.Break)
            for (int col = 0; col <= 2; col++) Burst(p, origin + new Vector2(col * Cell + Cell / 2f, Cell * 2.5f));
        Place(p, obstacles.Draw(ArtName.Parse(obstacle))!, middle);
        if (step == Step.Break) Sparkles(p, middle + new Vector2(Cell / 2f), frame);
        if (step == Step.Hint) SwapArrow(p, origin + new Vector2(2 * Cell + Cell / 2f, Cell * 2.5f), origin + new Vector2(3 * Cell + Cell / 2f, Cell * 2.5f));
        p.Outline(screen, 5, new Color(0.08f, 0.08f, 0.14f));
        p.Rim(screen, 6, Color.White.WithAlpha(0.25f), Painter.TowardsLight);
        return p;
    }

    static void Place(Painter p, ArtDrawing drawing, Vector2 cellTopLeft, float scale = 1)
    {
        var picture = drawing.Picture.Shrunk(scale * Cell / drawing.Picture.Width);
        p.Draw(picture, (int)(cellTopLeft.X + (Cell - picture.Width) / 2f), (int)(cellTopLeft.Y + (Cell - picture.Height) / 2f));
    }

    static void Burst(Painter p, Vector2 c)
    {
        p.Circle(c, 40, Paint.Radial(c, 40, new Color(1f, 0.95f, 0.6f, 0.9f), new Color(1f, 0.8f, 0.3f, 0)));
        p.Star(c, 30, 12, 8, new Color(1f, 1f, 0.85f, 0.95f));
    }

    static void Sparkles(Painter p, Vector2 c, int frame)
    {
        p.Circle(c, 44, Paint.Radial(c, 44, new Color(1f, 1f, 0.8f, 0.55f), new Color(1f, 1f, 0.8f, 0)));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4 + frame * 0.4f;
            p.Star(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 34, 9, 3, 4, Color.White);
        }
    }

    /// <summary>A curved two-headed arrow over two side-by-side cells: the swap the player makes next.</summary>
    static void SwapArrow(Painter p, Vector2 from, Vector2 to)
    {
        var up = new Vector2(0, -Cell * 0.55f);
        Vector2 a = from + up * 0.5f, b = to + up * 0.5f;
        var line = Shape.Path(Shape.Curve(a, (a + b) / 2 + up, b, 10), 7);
        var heads = Shape.Polygon([a + new Vector2(-10, -6), a + new Vector2(10, -10), a + new Vector2(0, 12)])
            .Union(Shape.Polygon([b + new Vector2(10, -6), b + new Vector2(-10, -10), b + new Vector2(0, 12)]));
        Look.Sign(p, line.Union(heads), 1, new Color(1f, 0.9f, 0.3f));
    }
}
