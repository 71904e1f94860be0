using System.Numerics;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// A picture attached to a slot: the named sprite drawn centred at its place in the bone's space, turned (degrees)
/// and scaled. Its size is in skeleton units; a size of 0 takes the sprite's own size.
/// </summary>
public sealed class Attachment(string name, string spriteName)
{
    public string Name { get; } = name;
    public string SpriteName { get; } = spriteName;
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    public float Width { get; init; }
    public float Height { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>The unit square (y down) onto the attachment's rectangle in its bone's space.</summary>
    public Matrix3x2 UnitToBone(Vector2 spriteSize)
    {
        float w = Width > 0 ? Width : spriteSize.X;
        float h = Height > 0 ? Height : spriteSize.Y;
        return new Matrix3x2(w, 0, 0, -h, -w / 2, h / 2)
             * Matrix3x2.CreateScale(ScaleX, ScaleY)
             * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
             * Matrix3x2.CreateTranslation(X, Y);
    }
}
