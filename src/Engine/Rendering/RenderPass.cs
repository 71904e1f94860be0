namespace Platform.Rendering;

/// <summary>
/// What one camera draws in a frame: its target (the screen when <see cref="Target"/> is null), its viewport in
/// target pixels (y down), whether it clears, and the range of the draw list's items that belong to it.
/// </summary>
public struct RenderPass
{
    public Camera Camera;
    public RenderTexture? Target;
    public int TargetWidth, TargetHeight;
    public Rect Viewport;
    public bool ClearsColor;
    public Color ClearColor;
    public int First, Count;
}
