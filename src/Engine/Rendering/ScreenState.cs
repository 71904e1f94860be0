namespace Platform.Rendering;

/// <summary>The drawing surface: its size in pixels (the design resolution unless the host says otherwise) and density.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = DesignWidth;
    public int Height { get; set; } = DesignHeight;
    public float Dpi { get; set; } = 96f;

    /// <summary>The portrait design resolution the game is laid out for.</summary>
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;

    public float Aspect => Height == 0 ? 1 : (float)Width / Height;
}
