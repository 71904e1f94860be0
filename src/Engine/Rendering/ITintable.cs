namespace Platform.Rendering;

/// <summary>Something drawn with a colour whose alpha fades it: renderers, and the UI and animation components built on them.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
