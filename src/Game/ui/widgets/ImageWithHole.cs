using System.Numerics;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// An image drawn as a frame around a rectangular hole, so that what lies behind the hole shows through: eight
/// quads, the sprite's inner rectangle stretched over the hole and its outer rectangle over the frame. The lists
/// may name several holes, but each clears the mesh before it is laid, so only the last one is drawn.
/// </summary>
public class ImageWithHole : Image
{
    static readonly Vector2[] s_VertScratch = new Vector2[4];
    static readonly Vector2[] s_UVScratch = new Vector2[4];

    public Vector2[] Center = [new(0, 0), new(100, 200)];
    public float[] Width = [100, 300];
    public float[] Height = [100, 200];
    bool toldOfHoles;

    protected override bool OnPopulateMesh(VertexHelper toFill)
    {
        var outer = OuterUV;
        var inner = InnerUV;
        var rect = RectTransform.Rect;
        int holes = Math.Min(Center.Length, Math.Min(Width.Length, Height.Length));
        TellOfHoles(holes);
        Color32 colour = Color;
        for (int i = 0; i < holes; i++)
        {
            var half = new Vector2(Width[i], Height[i]) * 0.5f;
            s_VertScratch[0] = new Vector2(rect.X, rect.Y);
            s_VertScratch[1] = Center[i] - half;
            s_VertScratch[2] = Center[i] + half;
            s_VertScratch[3] = new Vector2(rect.Width + rect.X, rect.Height + rect.Y);
            s_UVScratch[0] = new Vector2(outer.X, outer.Y);
            s_UVScratch[1] = new Vector2(inner.X, inner.Y);
            s_UVScratch[2] = new Vector2(inner.Z, inner.W);
            s_UVScratch[3] = new Vector2(outer.Z, outer.W);
            toFill.Clear();
            for (int x = 0; x < 3; x++)
            {
                for (int y = 0; y < 3; y++)
                {
                    if (x == 1 && y == 1) continue;
                    AddQuad(toFill, new Vector2(s_VertScratch[x].X, s_VertScratch[y].Y), new Vector2(s_VertScratch[x + 1].X, s_VertScratch[y + 1].Y),
                        colour, new Vector2(s_UVScratch[x].X, s_UVScratch[y].Y), new Vector2(s_UVScratch[x + 1].X, s_UVScratch[y + 1].Y));
                }
            }
        }
        return true;
    }

    /// <summary>Overlapping frames cannot simply be combined, so a second hole is dropped; say so once.</summary>
    void TellOfHoles(int holes)
    {
        if (holes <= 1 || toldOfHoles) return;
        toldOfHoles = true;
        QDDebug.LogWarning($"[ImageWithHole] {GameObject.Name} lists {holes} holes; only the last one is drawn.");
    }

    public static void AddQuad(VertexHelper vertexHelper, Vector2 posMin, Vector2 posMax, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        int n = vertexHelper.currentVertCount;
        vertexHelper.AddVert(new Vector3(posMin.X, posMin.Y, 0), color, new Vector2(uvMin.X, uvMin.Y));
        vertexHelper.AddVert(new Vector3(posMin.X, posMax.Y, 0), color, new Vector2(uvMin.X, uvMax.Y));
        vertexHelper.AddVert(new Vector3(posMax.X, posMax.Y, 0), color, new Vector2(uvMax.X, uvMax.Y));
        vertexHelper.AddVert(new Vector3(posMax.X, posMin.Y, 0), color, new Vector2(uvMax.X, uvMin.Y));
        vertexHelper.AddTriangle(n, n + 1, n + 2);
        vertexHelper.AddTriangle(n + 2, n + 3, n);
    }
}
