using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Board pieces of the special kinds that have no plain-piece look of their own: "Feature/Balloon/{colour}", a
/// climber's balloon in a piece colour (any case), carrying that colour's piece as its badge so colours read by
/// shape as well (100 × 100, the string hanging to the bottom), and the other kinds' own looks (FeatureArt.Kinds).
/// </summary>
public sealed partial class FeatureArt : IArtFamily
{
    const int Size = 100;
    static readonly string[] BalloonColours = ["None", "Red", "Blue", "Green", "Yellow", "Purple", "Brown", "Pink"];
    readonly PieceArt pieces = new();

    public string Name => "Feature";
    public IEnumerable<string> Names => BalloonColours.Select(c => $"Feature/Balloon/{c}").Concat(KindNames).Append("Feature/Door");

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Part(0) == "Door") return name.Parts.Count == 1 ? ArtDrawing.Centred(Door()) : null;
        if (name.Part(0) != "Balloon") return DrawKind(name);
        if (name.Parts.Count != 2) return null;
        var colour = BalloonColours.FirstOrDefault(c => c.Equals(name.Part(1), StringComparison.OrdinalIgnoreCase));
        return colour == null ? null : ArtDrawing.Centred(Balloon(colour));
    }

    Painter Balloon(string colour)
    {
        var p = new Painter(Size, Size);
        var tint = colour == "None" ? Palette.Cream : Palette.Pieces[colour];
        p.Fill(Shape.Path([new(50, 78), new(46, 84), new(53, 90), new(48, 97)], 2.2f), Look.OutlineOf(tint));
        var body = Shape.Ellipse(new(50, 40), new(30, 35)).Union(Shape.Polygon([new(44, 73), new(56, 73), new(50, 80)]));
        Look.Solid(p, body, tint);
        Look.Gloss(p, new(38, 24), new(9, 12));
        if (pieces.Draw(ArtName.Parse("Piece/" + colour)) is { } badge)
        {
            var small = badge.Picture.Shrunk(0.36f);
            p.Draw(small, 50 - small.Width / 2, 44 - small.Height / 2);
        }
        return p;
    }
}
