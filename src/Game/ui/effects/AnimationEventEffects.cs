using Platform;
using QDRuna.Actions;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>Spawns the particle effect an animation event names at its point relative to the animated object.</summary>
public static class AnimationEventEffects
{
    /// <summary>
    /// Places the effect at the parameter's position under the animated object, leaves it in the scene there unless
    /// it follows, turns it by the object's world rotation and removes it after its time. A parameter that does not
    /// read, or an effect that does not exist, spawns nothing.
    /// </summary>
    public static GameObject? Play(GameObject animated, string param)
    {
        var data = new AnimationEventParam(param);
        if (!data.IsValid) return null;
        if (AssetUtility.InstantiatePrefab(data.EffectPath, check: true, checkBundle: true, instantiate: true) is not { } effect) return null;
        effect.SetActive(true);
        var transform = effect.Transform;
        transform.SetParent(animated.Transform, worldPositionStays: false);
        transform.LocalPosition = data.Pos;
        if (!data.isFllow) transform.SetParent(null, worldPositionStays: true);
        transform.Rotation = EulerMath.FromEuler(transform.EulerAngles + animated.Transform.EulerAngles);
        effect.RunAction(new QDDestroy(data.existTime));
        return effect;
    }
}
