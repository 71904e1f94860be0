using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.Actions;

/// <summary>Visibility, opacity, colour and particle settings of objects and object trees, as the appearance actions use them.</summary>
public static partial class QDActionExtension
{
    internal const string MainColor = "_Color";
    internal const string TintColor = "_TintColor";

    /// <summary>The enabled flag of the object's renderer; false without object or renderer.</summary>
    public static bool getVisible(this GameObject? target)
        => target != null && target.GetComponent<Renderer>() is { } renderer && renderer.Enabled;

    public static void setVisible(this GameObject? target, bool visible)
    {
        if (target != null && target.GetComponent<Renderer>() is { } renderer) renderer.Enabled = visible;
    }

    /// <summary>The object's own alpha (its children are not consulted): canvas group, else image, else sprite, else material colour, else 0.</summary>
    public static float getOpacity(this GameObject? target)
    {
        if (target == null) return 0f;
        if (target.GetComponent<CanvasGroup>() is { } group) return group.Alpha;
        if (target.GetComponent<Image>() is { } image) return image.Color.A;
        return target.GetComponent<Renderer>() switch
        {
            null => 0f,
            SpriteRenderer sprite => sprite.Color.A,
            var renderer when renderer.SharedMaterial.HasProperty(MainColor) => renderer.SharedMaterial.GetColor(MainColor).A,
            _ => 0f,
        };
    }

    public static float getOpacity(this Transform? target) => target == null ? 0f : target.GameObject.getOpacity();

    /// <summary>The text colour's alpha; 0 without a text.</summary>
    public static float getOpacity(this Text? text) => text == null ? 0f : text.Color.A;

    public static void setTextOpacity(this GameObject? target, float alpha)
    {
        if (target != null) target.GetComponent<Text>().setTextOpacity(alpha);
    }

    /// <summary>Sets the text colour's alpha, keeping red, green and blue.</summary>
    public static void setTextOpacity(this Text? text, float alpha)
    {
        if (text != null) text.Color = text.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// Sets the alpha of the object and, unless a canvas group or image on it takes the alpha, of every child:
    /// skeleton, then sprite colour or material colour ("_Color", else "_TintColor").
    /// </summary>
    public static void setOpacity(this GameObject? target, float alpha)
    {
        if (target == null) return;
        if (target.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            return;
        }
        if (target.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
            return;
        }
        if (target.GetComponent<SkeletonAnimation>() is { Skeleton: { } skeleton }) skeleton.A = alpha;
        if (target.GetComponent<Renderer>() is { } renderer) SetRendererAlpha(renderer, alpha, allowTint: true);
        foreach (var child in target.Transform.Children) child.GameObject.setOpacity(alpha);
    }

    public static void setOpacity(this Transform? target, float alpha)
    {
        if (target != null) target.GameObject.setOpacity(alpha);
    }

    /// <summary>The renderer material's main colour; clear without object or renderer.</summary>
    public static Color getColor(this GameObject? target)
    {
        if (target == null || target.GetComponent<Renderer>() is not { } renderer) return Color.Clear;
        return renderer.SharedMaterial.GetColor(MainColor);
    }

    public static void setColor(this GameObject? target, Color color)
    {
        if (target != null && target.GetComponent<Renderer>() is { } renderer) renderer.Material.SetColor(MainColor, color);
    }

    /// <summary>Alpha 0 on the sprite colour or material colour "_Color" of every renderer in the tree.</summary>
    public static void Hide(this GameObject target)
    {
        if (target.GetComponent<Renderer>() is { } renderer) SetRendererAlpha(renderer, 0f, allowTint: false);
        foreach (var child in target.Transform.Children) child.GameObject.Hide();
    }

    /// <summary>The start size of the object's particle system, else the first positive one among its descendants, else -1.</summary>
    public static float GetParticleStartSize(this GameObject target)
    {
        if (target.GetComponent<ParticleSystem>() is { } particles) return particles.StartSize;
        foreach (var child in target.Transform.Children)
        {
            float size = child.GameObject.GetParticleStartSize();
            if (size > 0f) return size;
        }
        return -1f;
    }

    public static void SetParticleSize(this GameObject target, float size) => ForEachParticleSystem(target, p => p.StartSize = size);

    public static void SetParticleSize(this Transform target, float size) => target.GameObject.SetParticleSize(size);

    public static void SetParticleColor(this GameObject target, Color color) => ForEachParticleSystem(target, p => p.StartColor = color);

    public static void SetParticleColor(this Transform target, Color color) => target.GameObject.SetParticleColor(color);

    static void ForEachParticleSystem(GameObject target, Action<ParticleSystem> set)
    {
        if (target.GetComponent<ParticleSystem>() is { } particles) set(particles);
        foreach (var child in target.Transform.Children) ForEachParticleSystem(child.GameObject, set);
    }

    /// <summary>A sprite's colour alpha, else the material's "_Color" alpha, else (when allowed) its "_TintColor" alpha.</summary>
    internal static void SetRendererAlpha(Renderer renderer, float alpha, bool allowTint)
    {
        if (renderer is SpriteRenderer sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
            return;
        }
        var material = renderer.SharedMaterial;
        if (material.HasProperty(MainColor)) SetMaterialAlpha(renderer, MainColor, alpha);
        else if (allowTint && material.HasProperty(TintColor)) SetMaterialAlpha(renderer, TintColor, alpha);
    }

    static void SetMaterialAlpha(Renderer renderer, string property, float alpha)
    {
        var material = renderer.Material;
        material.SetColor(property, material.GetColor(property).WithAlpha(alpha));
    }
}
