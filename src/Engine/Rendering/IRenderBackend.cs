namespace Platform.Rendering;

/// <summary>What the window backend offers the headless side beyond drawing the frame's list.</summary>
public interface IRenderBackend
{
    /// <summary>The last drawn pixels of a block of a render texture (the screen when null), RGBA rows from the bottom.</summary>
    byte[] ReadPixels(RenderTexture? source, RectInt block);
}
