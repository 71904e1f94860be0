using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using PColor = Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Platform.RaylibHost;

/// <summary>Draws a platform draw list into the current raylib target, item by item in list order.</summary>
internal sealed class RaylibDrawer(RaylibTextures textures, RaylibFonts fonts)
{
    const int EllipseSegments = 48;

    public void Draw(DrawList list)
    {
        Raylib.ClearBackground(ToRaylib(list.ClearColor));
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawQuad(item, item.Texture); break;
                case DrawKind.Rectangle: DrawQuad(item, null); break;
                case DrawKind.Ellipse: DrawEllipse(item); break;
                case DrawKind.Text: DrawText(item); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
    }

    void DrawQuad(in DrawItem item, Platform.Rendering.Texture? texture)
    {
        var m = item.Transform;
        var p0 = Vector2.Transform(new Vector2(0, 0), m);
        var p1 = Vector2.Transform(new Vector2(0, 1), m);
        var p2 = Vector2.Transform(new Vector2(1, 1), m);
        var p3 = Vector2.Transform(new Vector2(1, 0), m);
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        uint textureId = Rlgl.GetTextureIdDefault();
        if (texture != null)
        {
            var gpu = textures.Get(texture);
            textureId = gpu.Id;
            u0 = (float)item.Source.X / texture.Width;
            v0 = (float)item.Source.Y / texture.Height;
            u1 = (float)(item.Source.X + item.Source.Width) / texture.Width;
            v1 = (float)(item.Source.Y + item.Source.Height) / texture.Height;
        }
        var c = ToRaylib(item.Color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void DrawEllipse(in DrawItem item)
    {
        var m = item.Transform;
        var c = ToRaylib(item.Color);
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), m);
        Rlgl.CheckRenderBatchLimit(EllipseSegments * 3);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int s = 0; s < EllipseSegments; s++)
        {
            float a0 = s * MathF.Tau / EllipseSegments, a1 = (s + 1) * MathF.Tau / EllipseSegments;
            var e0 = Vector2.Transform(new Vector2(0.5f + 0.5f * MathF.Cos(a0), 0.5f + 0.5f * MathF.Sin(a0)), m);
            var e1 = Vector2.Transform(new Vector2(0.5f + 0.5f * MathF.Cos(a1), 0.5f + 0.5f * MathF.Sin(a1)), m);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(e1.X, e1.Y);
            Rlgl.Vertex2f(e0.X, e0.Y);
        }
        Rlgl.End();
    }

    void DrawText(in DrawItem item)
    {
        var m = item.Transform;
        var origin = new Vector2(m.M31, m.M32);
        float scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        Raylib.DrawTextPro(fonts.Font, item.Text ?? "", origin, Vector2.Zero, rotation, item.FontSize * scale, 0, ToRaylib(item.Color));
    }

    static RColor ToRaylib(PColor c)
    {
        var v = c.ToRgba32();
        return new RColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
