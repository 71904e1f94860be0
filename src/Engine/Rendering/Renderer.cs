using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Base of everything that draws. A renderer is registered while it is enabled on an active object and adds its draw
/// items for each camera whose culling mask includes the object's layer. Its colour is multiplied by its material's
/// tint ("_Color", "Tint", and twice "_TintColor", where the shader declares them, property-block values first).
/// </summary>
public abstract class Renderer : Behaviour, ITintable, ICloneAware
{
    int sortingLayerId;
    Material? sharedMaterial;
    bool ownsMaterial;
    [NonCopied] MaterialPropertyBlock? block;

    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    /// <summary>The sorting layer's id; an unknown id draws on "Default".</summary>
    public int SortingLayerId { get => sortingLayerId; set => sortingLayerId = value; }

    public string SortingLayerName
    {
        get => SortingLayers.IdToName(sortingLayerId);
        set => sortingLayerId = SortingLayers.NameToId(value);
    }

    /// <summary>The material shared with other renderers; the kind's default material until one is set.</summary>
    public Material SharedMaterial
    {
        get => sharedMaterial ?? DefaultMaterial;
        set { sharedMaterial = value; ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: on first use a copy of the shared one replaces it.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                var source = SharedMaterial;
                sharedMaterial = new Material(source) { Name = source.Name + " (Instance)" };
                ownsMaterial = true;
            }
            return sharedMaterial!;
        }
        set { sharedMaterial = value; ownsMaterial = true; }
    }

    protected virtual Material DefaultMaterial => Runtime.Rendering.DefaultMaterial;

    public bool HasPropertyBlock => block is { IsEmpty: false };

    /// <summary>Keeps a copy of the block's values as this renderer's overrides (null clears them).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties) => block = properties == null ? null : new MaterialPropertyBlock(properties);

    /// <summary>Fills the block with this renderer's overrides (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        if (block == null) destination.Clear();
        else block.CopyInto(destination);
    }

    /// <summary>The world-space box of what this renderer draws.</summary>
    public abstract Bounds Bounds { get; }

    protected internal override void OnActivated() => Runtime.Rendering.AddRenderer(this);
    protected internal override void OnDeactivated() => Runtime.Rendering.RemoveRenderer(this);

    void ICloneAware.OnCloned(Component source)
    {
        if (source is Renderer r && r.block != null) block = new MaterialPropertyBlock(r.block);
        OnCloned(source);
    }

    /// <summary>Lets a renderer deep-copy its own state after the field copy.</summary>
    protected virtual void OnCloned(Component source) { }

    /// <summary>Adds this renderer's items for one camera.</summary>
    internal abstract void Emit(DrawList list, in CameraView view);

    /// <summary>A draw item with this renderer's colour, material, sorting, stencil and clip for one camera.</summary>
    internal DrawItem NewItem(DrawKind kind, in CameraView view, in Matrix4x4 localToWorld)
    {
        var material = SharedMaterial;
        var item = new DrawItem
        {
            Kind = kind,
            Color = Color * TintOf(material),
            Material = material,
            Properties = block,
            Stencil = StencilOf(material),
            Blend = material.Blend,
            Texture = block?.GetTexture("_MainTex") ?? material.MainTexture,
            Pass = view.Pass,
            Layer = SortingLayers.RankOfId(sortingLayerId),
            Order = SortingOrder,
            Queue = material.RenderQueue,
            Depth = view.DepthOf(localToWorld),
            Owner = this,
        };
        ApplyAncestors(ref item, in view);
        return item;
    }

    /// <summary>Whether an item made by <see cref="NewItem"/> is worth drawing: masks always, others when not fully transparent.</summary>
    internal static bool IsDrawn(in DrawItem item) => item.IsMask || item.Color.A > 0;

    Color TintOf(Material material)
    {
        var tint = Color.White;
        if (material.HasProperty("_Color")) tint *= Value(material, "_Color");
        if (material.HasProperty("Tint")) tint *= Value(material, "Tint");
        if (material.HasProperty("_TintColor"))
        {
            var t = Value(material, "_TintColor");
            tint *= new Color(2 * t.R, 2 * t.G, 2 * t.B, 2 * t.A);
        }
        return tint;
    }

    StencilState StencilOf(Material material)
    {
        var stencil = material.Stencil;
        if (block == null || stencil.Mode == StencilMode.None) return stencil;
        string refName = stencil.Mode == StencilMode.Write ? "_StencilRef" : "_MaskStencilRef";
        return block.TryGetVector(refName, out var v) ? stencil with { Reference = (int)v.X } : stencil;
    }

    Color Value(Material material, string name)
        => block != null && block.TryGetVector(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : material.GetColor(name);

    /// <summary>Applies the nearest sorting group and every rectangular mask above this renderer.</summary>
    void ApplyAncestors(ref DrawItem item, in CameraView view)
    {
        bool groupFound = false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!groupFound && go.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
            {
                groupFound = true;
                item.GroupId = group.InstanceId;
                item.GroupLayer = SortingLayers.RankOfId(group.SortingLayerId);
                item.GroupOrder = group.SortingOrder;
                item.GroupDepth = view.DepthOf(t.LocalToWorldMatrix);
            }
            if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask)
            {
                var rect = mask.SurfaceRect(in view);
                item.Clip = item.HasClip ? item.Clip.Intersect(rect) : rect;
                item.HasClip = true;
            }
        }
    }
}
