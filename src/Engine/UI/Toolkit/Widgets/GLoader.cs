using System.Numerics;
using Platform.Rendering;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>
/// Shows what its url names, fitted and aligned in its box: a package picture ("ui://pkg/picture"), a package
/// component ("ui://pkg/component"), or any other text as an art name. A sprite can also be given directly.
/// Pictures can be tinted and partly filled like images.
/// </summary>
public class GLoader : GObject
{
    string url = "";
    Sprite? sprite;
    Vector4? scale9;
    LoaderFillType fill;
    bool autoSize;

    public LoaderFillType Fill { get => fill; set { fill = value; Refit(); } }
    public AlignType Align { get; set; }
    public VertAlignType VerticalAlign { get; set; }
    public bool ShrinkOnly { get; set; }
    /// <summary>Sizes the loader to its content.</summary>
    public bool AutoSize { get => autoSize; set { autoSize = value; Refit(); } }
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public float FillAmount { get; set; } = 1;
    public bool FillClockwise { get; set; } = true;
    /// <summary>The component shown when the url names one.</summary>
    public GComponent? Component { get; private set; }

    internal override Color? ColorValue { get => Color; set => Color = value ?? Color.White; }
    internal override string? IconValue { get => Url; set => Url = value ?? ""; }

    public string Url
    {
        get => url;
        set
        {
            value ??= "";
            if (url == value) return;
            url = value;
            Load();
        }
    }

    /// <summary>The picture shown; setting it clears the url.</summary>
    public Sprite? Texture
    {
        get => sprite;
        set
        {
            ClearContent();
            url = "";
            sprite = value;
            Refit();
        }
    }

    void Load()
    {
        ClearContent();
        if (url.Length == 0) return;
        if (url.StartsWith("ui://", StringComparison.Ordinal))
        {
            var item = UIPackage.GetItemByURL(url);
            switch (item?.Type)
            {
                case PackageItemType.Image:
                    sprite = item.Sprite;
                    scale9 = item.Scale9Grid;
                    break;
                case PackageItemType.Component:
                    Component = ObjectFactory.CreateComponent(item);
                    break;
                default:
                    Log.Warning($"[UI] Loader {Name}: nothing to show at '{url}'.");
                    break;
            }
        }
        else
        {
            sprite = UIToolkit.Current.Config.SpriteLookup(url);
            if (sprite == null) Log.Warning($"[UI] Loader {Name}: no art '{url}'.");
        }
        Refit();
    }

    void ClearContent()
    {
        sprite = null;
        scale9 = null;
        Component?.Dispose();
        Component = null;
    }

    Vector2 ContentSize => Component != null ? Component.Size : sprite != null ? new Vector2(sprite.Rect.Width, sprite.Rect.Height) : Vector2.Zero;

    void Refit()
    {
        if (autoSize && ContentSize != Vector2.Zero) Size = ContentSize;
    }

    /// <summary>Where the picture or component is drawn, in the loader's own coordinates; a cover fill runs past the loader's box. None when it shows nothing.</summary>
    public (Vector2 Min, Vector2 Max)? ShownBox
    {
        get
        {
            if (sprite == null && Component == null) return null;
            var (at, drawn) = ContentBox();
            return (at, at + drawn);
        }
    }

    /// <summary>The content's box in the loader: top-left and drawn size.</summary>
    (Vector2 At, Vector2 Size) ContentBox()
    {
        var content = ContentSize;
        var drawn = content * LoaderFit.Scale(content, Size, fill, ShrinkOnly);
        return (LoaderFit.Place(drawn, Size, Align, VerticalAlign), drawn);
    }

    Matrix3x2 ComponentMatrix()
    {
        var (at, drawn) = ContentBox();
        var content = ContentSize;
        return Matrix3x2.CreateScale(content.X > 0 ? drawn.X / content.X : 1, content.Y > 0 ? drawn.Y / content.Y : 1) * Matrix3x2.CreateTranslation(at);
    }

    internal override void Advance() => Component?.Advance();

    internal override GObject? HitTest(Vector2 local, bool takersOnly)
    {
        if (!IsDisplayed || !Touchable) return null;
        bool filtered = takersOnly && !TakesTouches;
        if (Component != null && Matrix3x2.Invert(ComponentMatrix(), out var inv) && Component.HitTest(Vector2.Transform(local, inv), filtered) is { } hit) return hit;
        return base.HitTest(local, takersOnly);
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha)
    {
        float alpha = parentAlpha * Alpha;
        if (Component != null)
        {
            Component.Draw(context, Component.LocalMatrix * ComponentMatrix() * toSpace, alpha);
            return;
        }
        if (sprite == null) return;
        var (at, drawn) = ContentBox();
        var fillMode = new PictureFill(FillMethod, FillOrigin, FillAmount, FillClockwise);
        bool gray = IsGrayedInTree;
        if (gray) context.PushGray();
        PictureDrawer.Draw(context, Matrix3x2.CreateTranslation(at) * toSpace, sprite, drawn.X, drawn.Y, Color with { A = Color.A * alpha }, scale9, fillMode);
        if (gray) context.PopGray();
    }

    public override void Dispose()
    {
        ClearContent();
        base.Dispose();
    }
}
