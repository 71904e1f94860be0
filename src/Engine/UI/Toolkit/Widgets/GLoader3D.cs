using System.Numerics;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>
/// Shows a skeletal animation in the UI: made from its url by the toolkit's skeleton loader, or given directly. It
/// fits and aligns the skeleton's box in its own box like a picture loader, plays the named animation and skin, and
/// draws it in place among the UI. The skeleton's object is active (and animates) only while the loader is shown.
/// </summary>
public class GLoader3D : GObject, IHostedContent
{
    string url = "";
    string animation = "";
    string skin = "";
    bool loop, owned, seen, placed;
    Matrix3x2 placement = Matrix3x2.Identity;

    public IUISkeleton? Content { get; private set; }
    public LoaderFillType Fill { get; set; }
    public AlignType Align { get; set; }
    public VertAlignType VerticalAlign { get; set; }
    public bool ShrinkOnly { get; set; }
    /// <summary>Sizes the loader to its content.</summary>
    public bool AutoSize { get; set; }

    public GLoader3D()
    {
        Touchable = false;
        UIToolkit.Current.AddHosted(this);
    }

    /// <summary>The skeleton's address; a new one replaces (and destroys) the skeleton the loader made before.</summary>
    public string Url
    {
        get => url;
        set
        {
            if (url == value) return;
            url = value ?? "";
            var made = url.Length == 0 ? null : UIToolkit.Current.Config.SkeletonLoader(url);
            if (made == null && url.Length > 0) Log.Warning($"[UI] Loader {Name}: no skeleton for '{url}'.");
            SetContent(made, owns: true);
        }
    }

    internal override string? IconValue { get => Url; set => Url = value ?? ""; }

    /// <summary>Shows a skeleton made elsewhere; the loader does not destroy it.</summary>
    public void SetSkeleton(IUISkeleton? skeleton)
    {
        url = "";
        SetContent(skeleton, owns: false);
    }

    void SetContent(IUISkeleton? skeleton, bool owns)
    {
        var old = Content;
        if (old != null && old != skeleton && owned) EngineObject.Destroy(old.GameObject);
        Content = skeleton;
        owned = owns;
        placed = false;
        if (skeleton == null) return;
        if (skin.Length > 0) skeleton.SetSkin(skin);
        if (animation.Length > 0) skeleton.Play(animation, loop);
        if (AutoSize && skeleton.Bounds is { } box) Size = box.Max - box.Min;
    }

    public string Animation
    {
        get => animation;
        set { animation = value ?? ""; if (animation.Length > 0) Content?.Play(animation, loop); }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; if (animation.Length > 0) Content?.Play(animation, loop); }
    }

    public string Skin
    {
        get => skin;
        set { skin = value ?? ""; if (skin.Length > 0) Content?.SetSkin(skin); }
    }

    public void SetToSetupPose() => Content?.SetToSetupPose();

    /// <summary>Where the skeleton's box was drawn at the last frame, in the loader's own coordinates; none before a frame placed it.</summary>
    public (Vector2 Min, Vector2 Max)? ShownBox
        => placed && Content?.Bounds is { } box ? (Vector2.Transform(box.Min, placement), Vector2.Transform(box.Max, placement)) : null;

    /// <summary>Fits the skeleton's box into the loader's box; its origin goes where the fitted box puts it.</summary>
    internal override void Advance()
    {
        seen = true;
        if (Content == null) return;
        if (!Content.GameObject.ActiveSelf) Content.GameObject.SetActive(true);
        if (Content.Bounds is not { } box) return;
        var size = box.Max - box.Min;
        var scale = LoaderFit.Scale(size, Size, Fill, ShrinkOnly);
        var topLeft = LoaderFit.Place(size * scale, Size, Align, VerticalAlign);
        placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(topLeft - box.Min * scale);
        placed = true;
    }

    void IHostedContent.EndFrame()
    {
        if (!seen && Content != null && Content.GameObject.ActiveSelf) Content.GameObject.SetActive(false);
        seen = false;
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha)
        => Content?.Draw(context, placement * toSpace, parentAlpha * Alpha);

    public override void Dispose()
    {
        SetContent(null, owns: false);
        UIToolkit.CurrentOrNull?.RemoveHosted(this);
        base.Dispose();
    }
}
