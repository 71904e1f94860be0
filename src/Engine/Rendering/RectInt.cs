namespace Platform.Rendering;

/// <summary>A rectangle of whole pixels; in textures (<see cref="X"/>, <see cref="Y"/>) is its bottom-left corner.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
}
