using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>
/// Writes strip coordinates into a striped background's vertex colours: red runs 0 to 1 across one strip period
/// horizontally and green vertically, for a material that reads them as its strip coordinates. The period is the
/// element's rectangle, or a larger minimum set on the component.
/// </summary>
public sealed class UIStripbg : Behaviour
{
    /// <summary>The minimum horizontal strip period; -1 takes the rectangle's width.</summary>
    public int stripWidth = -1;
    /// <summary>The minimum vertical strip period; -1 takes the rectangle's height.</summary>
    public int stripHeight = -1;
    public int stripOffsetX;
    public int stripOffsetY;
    public RectTransform? _trans;

    protected override void Awake() => _trans ??= Transform as RectTransform;

    /// <summary>Rewrites the red and green of each vertex colour; positions are relative to the rectangle's pivot. Blue and alpha stay.</summary>
    public void ModifyMesh(Mesh mesh)
    {
        var rect = _trans?.Rect ?? default;
        float width = Math.Max(rect.Width, stripWidth);
        float height = Math.Max(rect.Height, stripHeight);
        if (width <= 0 || height <= 0)
        {
            QDDebug.LogError("[UIStripbg] " + GameObject.Name + ": no strip period (the rectangle has no size and no minimum is set).");
            return;
        }
        var vertices = mesh.Vertices;
        var colors = mesh.Colors.Length == vertices.Length ? mesh.Colors : Enumerable.Repeat(Color.White, vertices.Length).ToArray();
        for (int i = 0; i < vertices.Length; i++)
        {
            var c = (Color32)colors[i];
            colors[i] = c with
            {
                R = ToByte(StripCoordinate(vertices[i].X, stripOffsetX, width)),
                G = ToByte(StripCoordinate(vertices[i].Y, stripOffsetY, height)),
            };
        }
        mesh.Colors = colors;
    }

    /// <summary>The position's place in its period, 0 to 1; the far edge of a period gives 1, not 0.</summary>
    static float StripCoordinate(float position, int offset, float period)
    {
        float u = (position + offset % period) / period + 0.5f;
        float wrapped = u - MathF.Floor(u);
        return u * wrapped == 0 ? u : wrapped;
    }

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
