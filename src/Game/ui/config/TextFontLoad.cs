using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>
/// Keeps the one bold Chinese font that <see cref="TextFont"/> gives texts: the live loader loads it on the first
/// request, mapping its path onto the installed bold CJK faces.
/// </summary>
public sealed class TextFontLoad : Behaviour
{
    public const string FontPath = "Fonts/SOURCEHANSANSCN-BOLD";
    public const string FontName = "SOURCEHANSANSCN-BOLD";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public TextFontLoad? current; }

    string? _font;

    public static TextFontLoad? Current => holder.Value.current is { IsDestroyed: false } live ? live : null;

    protected override void Awake() => holder.Value.current = this;

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
    }

    /// <summary>The font of the live loader, loaded when first asked for; none without a loader.</summary>
    public static string? GetFont()
    {
        if (Current is not { } loader) return null;
        if (loader._font == null) loader.LoadFont();
        return loader._font;
    }

    public void LoadFont()
    {
        Fonts.RegisterFamily(FontPath, [.. Fonts.FilesOf(Fonts.BoldCjkFamily)]);
        _font = FontPath;
    }

    /// <summary>The name of a font given by its path ("Fonts/SOURCEHANSANSCN-BOLD" is "SOURCEHANSANSCN-BOLD").</summary>
    public static string NameOf(string font) => font[(font.LastIndexOf('/') + 1)..];
}
