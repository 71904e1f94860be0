namespace Platform.Rendering;

/// <summary>
/// The drawing surface: its size in pixels, density and safe area. The window host sets the size from the window
/// (the design resolution on the window's relatively shorter side, following the window's shape) and raises
/// <see cref="Resized"/>.
/// </summary>
public sealed class ScreenState
{
    /// <summary>The landscape design resolution the game is laid out for.</summary>
    public const int DesignWidth = 1920;
    public const int DesignHeight = 1080;

    int width = DesignWidth, height = DesignHeight;

    public int Width { get => width; set => SetSize(value, height); }
    public int Height { get => height; set => SetSize(width, value); }
    public float Dpi { get; set; } = 96f;
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>The part of the screen free of notches and bars (the whole screen on the desktop), in pixels from the bottom-left.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public event Action<int, int>? Resized;

    /// <summary>Installed by the window host: redraws the surface for <see cref="SetResolution"/>, leaving the window as it is.</summary>
    internal Action<int, int>? ResolutionHandler { get; set; }

    /// <summary>
    /// Asks for a surface of this size: in a window the surface keeps the window's shape with this size on its
    /// relatively shorter side (the player's window keeps its size); without a window the size changes at once.
    /// </summary>
    public void SetResolution(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"[Screen] Resolution {width}x{height} refused.");
            return;
        }
        if (ResolutionHandler != null) ResolutionHandler(width, height);
        else SetSize(width, height);
    }

    /// <summary>Sets the surface size (the host calls it when the window changes).</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == this.width && height == this.height)) return;
        this.width = width;
        this.height = height;
        Resized?.Invoke(width, height);
    }
}
