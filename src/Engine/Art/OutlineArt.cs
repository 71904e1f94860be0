using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// "Outline/Board": the 16 corner pieces of a board outline in one 416 × 416 atlas, piece k the 100 × 100 square at
/// x = (k div 4) × 104 + 3, y = (k mod 4) × 104 + 3 counted from the bottom-left. A piece is centred on a cell corner;
/// its quarters stand for the cells around it (bit 1 upper left, 2 upper right, 4 lower left, 8 lower right), and it
/// draws a frame band around the quarters whose bit is set, reaching out from them into the missing ones. The band's
/// part over the set quarters is meant to be hidden by the board's stencil.
/// </summary>
public sealed class OutlineArt : IArtFamily
{
    const int Size = 416;
    const int Pitch = 104;
    const int Margin = 3;
    const int Piece = 100;
    const float Half = Piece / 2f;
    const float Edge = 16;
    const float Band = 11;

    static readonly Color EdgeColour = new(0.42f, 0.27f, 0.16f);
    static readonly Color BandColour = new(0.98f, 0.92f, 0.78f);

    public string Name => "Outline";

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Part(0) != "Board") return null;
        var p = new Painter(Size, Size);
        for (int k = 0; k < 16; k++)
        {
            var topLeft = new Vector2(k / 4 * Pitch + Margin, Size - (k % 4 * Pitch + Margin + Piece));
            DrawBand(p, topLeft, k, Edge, EdgeColour);
            DrawBand(p, topLeft, k, Band, BandColour);
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>Each set quarter grown by the width towards the piece's centre, its inner corner rounded.</summary>
    static void DrawBand(Painter p, Vector2 piece, int code, float width, Color colour)
    {
        var centre = piece + new Vector2(Half);
        for (int bit = 0; bit < 4; bit++)
        {
            if ((code & (1 << bit)) == 0) continue;
            bool right = bit is 1 or 3, lower = bit >= 2;
            var quarter = piece + new Vector2(right ? Half : 0, lower ? Half : 0);
            var wideTopLeft = new Vector2(right ? quarter.X - width : quarter.X, quarter.Y);
            var tallTopLeft = new Vector2(quarter.X, lower ? quarter.Y - width : quarter.Y);
            p.Rect(wideTopLeft, new Vector2(Half + width, Half), colour);
            p.Rect(tallTopLeft, new Vector2(Half, Half + width), colour);
            p.Circle(centre, width, colour);
        }
    }
}
