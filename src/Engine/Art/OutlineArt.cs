using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// "Outline/Board": the 16 corner pieces of a board outline in one 416 × 416 atlas, piece k the 100 × 100 square at
/// x = (k div 4) × 104 + 3, y = (k mod 4) × 104 + 3 counted from the bottom-left. A piece is centred on a cell corner;
/// its quarters stand for the cells around it (bit 1 upper left, 2 upper right, 4 lower left, 8 lower right), and it
/// draws a frame band (a dark edge, a gold trim, a cream band and a light inlay, nested) around the quarters whose bit is set, reaching out from them into the missing ones. The band's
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
    const float Trim = 13.5f;
    const float Band = 11;
    const float Inlay = 6;

    static readonly Color EdgeColour = new(0.4f, 0.24f, 0.14f);
    static readonly Color TrimColour = new(0.86f, 0.62f, 0.3f);
    static readonly Color BandColour = new(0.99f, 0.93f, 0.8f);
    static readonly Color InlayColour = new(1f, 0.98f, 0.92f);

    public string Name => "Outline";
    public IEnumerable<string> Names => ["Outline/Board"];

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Part(0) != "Board") return null;
        var p = new Painter(Size, Size);
        for (int k = 0; k < 16; k++)
        {
            var topLeft = new Vector2(k / 4 * Pitch + Margin, Size - (k % 4 * Pitch + Margin + Piece));
            DrawBand(p, topLeft, k, Edge, EdgeColour);
            DrawBand(p, topLeft, k, Trim, TrimColour);
            DrawBand(p, topLeft, k, Band, BandColour);
            DrawBand(p, topLeft, k, Inlay, InlayColour);
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// Each set quarter grown by the width towards the piece's centre, its inner corner rounded. Bands that meet the
    /// piece's edge run on into its margin, so sampling at the edge blends no transparent texels into the seam.
    /// </summary>
    static void DrawBand(Painter p, Vector2 piece, int code, float width, Color colour)
    {
        const float Bleed = 2;
        var centre = piece + new Vector2(Half);
        for (int bit = 0; bit < 4; bit++)
        {
            if ((code & (1 << bit)) == 0) continue;
            bool right = bit is 1 or 3, lower = bit >= 2;
            float x0 = right ? centre.X : piece.X - Bleed, x1 = right ? piece.X + Piece + Bleed : centre.X;
            float y0 = lower ? centre.Y : piece.Y - Bleed, y1 = lower ? piece.Y + Piece + Bleed : centre.Y;
            float wideX0 = right ? x0 - width : x0, wideX1 = right ? x1 : x1 + width;
            float tallY0 = lower ? y0 - width : y0, tallY1 = lower ? y1 : y1 + width;
            p.Rect(new Vector2(wideX0, y0), new Vector2(wideX1 - wideX0, y1 - y0), colour);
            p.Rect(new Vector2(x0, tallY0), new Vector2(x1 - x0, tallY1 - tallY0), colour);
            p.Circle(centre, width, colour);
        }
    }
}
