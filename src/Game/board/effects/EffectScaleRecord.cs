using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// An effect's local scale and the start sizes of the particle systems below it as its template had them, taken
/// before the effect is scaled, so that it goes back to its pool exactly as it came.
/// </summary>
sealed class EffectScaleRecord
{
    Vector3 _localScale;
    readonly List<(ParticleSystem system, float size)> _particleSizes = [];

    public float scale { get; private set; }

    public static EffectScaleRecord Take(GameObject effect, float scale)
    {
        var record = new EffectScaleRecord { _localScale = effect.Transform.LocalScale, scale = scale };
        if (scale != 1f)
            foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(true))
                if (system.GameObject != effect) record._particleSizes.Add((system, system.StartSizeMultiplier));
        return record;
    }

    public void Restore(GameObject effect)
    {
        effect.Transform.LocalScale = _localScale;
        foreach (var (system, size) in _particleSizes)
            if (system) system.StartSizeMultiplier = size;
    }
}
