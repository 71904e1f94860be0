using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.Utils;

/// <summary>
/// Draw layer and order, skeleton animations, particles and transparency of a scene object and its descendants.
/// Every operation does nothing for an absent or destroyed object.
/// </summary>
public static partial class QDExtension
{
    public static void SetSortingLayer(this Component? component, string name)
    {
        if (component) SetSortingLayer(component!.GameObject, name);
    }

    /// <summary>
    /// Gives the layer to the first renderer at the first skeleton below the object, and independently to the first
    /// sprite renderer below it; the other renderers keep theirs.
    /// </summary>
    public static void SetSortingLayer(this GameObject? sceneObject, string name)
    {
        if (!sceneObject) return;
        if (SkeletonRendererOf(sceneObject!) is { } renderer) renderer.SortingLayerName = name;
        if (sceneObject!.GetComponentInChildren<SpriteRenderer>() is { } sprite) sprite.SortingLayerName = name;
    }

    /// <summary>Gives the order to the first renderer at the first skeleton below the object; sprite renderers keep theirs.</summary>
    public static void SetSortingOrder(this GameObject? sceneObject, int order)
    {
        if (sceneObject && SkeletonRendererOf(sceneObject!) is { } renderer) renderer.SortingOrder = order;
    }

    /// <summary>The layer of the first renderer at the first skeleton below the object; empty when there is none.</summary>
    public static string GetSortingLayer(this GameObject? sceneObject)
        => sceneObject && SkeletonRendererOf(sceneObject!) is { } renderer ? renderer.SortingLayerName : "";

    static Renderer? SkeletonRendererOf(GameObject sceneObject)
        => sceneObject.GetComponentInChildren<SkeletonRenderer>()?.GetComponentInChildren<Renderer>();

    /// <summary>
    /// For every skeleton below the object: wears the skin and plays the animation when they are named, with the
    /// loop flag, and poses at once.
    /// </summary>
    public static void InitSpineAnim(this GameObject? sceneObject, string? skinName, string? animName, bool loop = false)
    {
        if (!sceneObject) return;
        foreach (var animation in sceneObject!.GetComponentsInChildren<SkeletonAnimation>())
        {
            if (!string.IsNullOrEmpty(skinName))
            {
                animation.InitialSkinName = skinName;
                animation.SetSkin(skinName);
            }
            animation.Loop = loop;
            if (!string.IsNullOrEmpty(animName)) animation.AnimationName = animName;
            animation.Update(0f);
        }
    }

    /// <summary>
    /// For every skeleton below the object: starts the animation over from the set-up pose, advanced by
    /// <paramref name="startTime"/> seconds, and poses at once.
    /// </summary>
    public static void ShowSpineAnim(this GameObject? sceneObject, string animName, bool loop = false, float startTime = 0)
    {
        if (!sceneObject) return;
        foreach (var animation in sceneObject!.GetComponentsInChildren<SkeletonAnimation>())
        {
            animation.AnimationName = "";
            animation.Loop = loop;
            animation.SetToSetupPose();
            animation.AnimationName = animName;
            animation.AnimationState?.Update(startTime);
            animation.Update(0f);
        }
    }

    /// <summary>Plays the particle systems of the object and of all its descendants, emission on, depth first.</summary>
    public static void PlayParticle(this GameObject? sceneObject)
    {
        if (!sceneObject) return;
        if (sceneObject!.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Play(withChildren: false);
            particles.EmissionEnabled = true;
        }
        foreach (var child in sceneObject.Transform.Children.ToArray()) PlayParticle(child.GameObject);
    }

    /// <summary>Stops the particle systems of the object and of all its descendants; their emission is left on for the next play.</summary>
    public static void StopParticle(this GameObject? sceneObject)
    {
        if (!sceneObject) return;
        if (sceneObject!.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.EmissionEnabled = true;
            particles.Stop(withChildren: false);
        }
        foreach (var child in sceneObject.Transform.Children.ToArray()) StopParticle(child.GameObject);
    }

    public static void SetAlpha(this GameObject? sceneObject, float alpha) => SetGameObjectAlpha(sceneObject, alpha, false);

    /// <summary>
    /// Sets the alpha of the skeleton, else the sprite, else the world text of the object and of all its
    /// descendants. Only the uppermost canvas group on each path takes the alpha, so it is not applied twice.
    /// </summary>
    public static void SetGameObjectAlpha(this GameObject? sceneObject, float alpha, bool ignoreCanvasGroup = false)
    {
        if (!sceneObject) return;
        var go = sceneObject!;
        if (go.GetComponent<SkeletonAnimation>() is { } animation)
        {
            if (animation.Skeleton is { } skeleton) skeleton.A = alpha;
        }
        else if (go.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(alpha);
        else if (go.GetComponent<TextRenderer>() is { } text) text.Color = text.Color.WithAlpha(alpha);

        if (!ignoreCanvasGroup && go.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            ignoreCanvasGroup = true;
        }
        foreach (var child in go.Transform.Children.ToArray()) SetGameObjectAlpha(child.GameObject, alpha, ignoreCanvasGroup);
    }
}
