using Platform;

namespace QDRuna.Actions;

/// <summary>Scales the start size of the particle systems in the object's tree, as factors of the size found at the start.</summary>
public class QDScaleParticleTo : QDFiniteTimeAction
{
    public float EndScale { get; set; }
    public float StartScale { get; set; }

    public QDScaleParticleTo(float duration, float startScale, float endScale) : base(duration)
    {
        StartScale = startScale;
        EndScale = endScale;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDScaleToParticleState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDScaleParticleTo has no reverse.");
}

public class QDScaleToParticleState : QDFiniteTimeActionState
{
    public float Delta { get; }
    public float EndScale { get; }
    public float StartScale { get; }
    /// <summary>The start size of the tree's first particle system; -1 without one.</summary>
    public float OriginSize { get; }

    public QDScaleToParticleState(QDScaleParticleTo action, GameObject target) : base(action, target)
    {
        StartScale = action.StartScale;
        EndScale = action.EndScale;
        Delta = EndScale - StartScale;
        OriginSize = target.GetParticleStartSize();
    }

    public override void Update(float time)
    {
        if (LiveTransform is { } transform) transform.SetParticleSize((StartScale + Delta * time) * OriginSize);
    }
}
