using System.Numerics;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>
/// Shows a skeletal animation in the UI: made from its url by the toolkit's skeleton loader, or given directly.
/// It fits and aligns the skeleton in its box like a picture loader, and plays the named animation and skin.
/// </summary>
public class GLoader3D : GObject
{
    readonly GoWrapper wrapper = new();
    string url = "";
    string animation = "";
    string skin = "";
    bool loop;
    bool owned;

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
        wrapper.Attach(this);
    }

    /// <summary>The skeleton's address; a new one replaces (and destroys) the skeleton the loader made before.</summary>
    public string Url
    {
        get => url;
        set
        {
            if (url == value) return;
            url = value;
            var made = string.IsNullOrEmpty(value) ? null : UIToolkit.Current.Config.SkeletonLoader(value);
            if (made == null && !string.IsNullOrEmpty(value)) Log.Warning($"[UI] No skeleton for '{value}'.");
            SetContent(made, owned: true);
        }
    }

    internal override string? IconValue { get => Url; set => Url = value ?? ""; }

    /// <summary>Shows a skeleton made elsewhere; the loader does not destroy it.</summary>
    public void SetSkeleton(IUISkeleton? skeleton)
    {
        url = "";
        SetContent(skeleton, owned: false);
    }

    void SetContent(IUISkeleton? skeleton, bool owned)
    {
        var old = Content;
        bool oldOwned = this.owned;
        Content = skeleton;
        this.owned = owned;
        wrapper.SetWrapTarget(skeleton?.GameObject);
        if (old != null && old != skeleton && oldOwned) EngineObject.Destroy(old.GameObject);
        if (skeleton == null) return;
        if (AutoSize) Size = skeleton.Size;
        if (skin.Length > 0) skeleton.SetSkin(skin);
        if (animation.Length > 0) skeleton.Play(animation, loop);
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

    internal override void Advance()
    {
        if (Content == null) return;
        var size = Content.Size;
        var scale = LoaderFit.Scale(size, Size, Fill, ShrinkOnly);
        var drawn = size * scale;
        var topLeft = LoaderFit.Place(drawn, Size, Align, VerticalAlign);
        wrapper.Offset = topLeft + Content.Pivot * drawn;
        wrapper.Follow();
        var t = Content.GameObject.Transform;
        t.LocalScale = new Vector3(t.LocalScale.X * scale.X, t.LocalScale.Y * scale.Y, 1);
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha) => wrapper.Place(context, toSpace, parentAlpha * Alpha);

    public override void Dispose()
    {
        SetContent(null, owned: false);
        wrapper.Detach();
        base.Dispose();
    }
}
