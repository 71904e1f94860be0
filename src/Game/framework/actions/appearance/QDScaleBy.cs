/*
 * Scales relative to the size found at the start. It reuses QDScaleTo with the end scales read as
 * factors; the state replaces the deltas and leaves the interpolation to the inherited Update.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Multiplies the object's local scale by factors.</summary>
public class QDScaleBy : QDScaleTo
{
    public QDScaleBy(float duration, float scale) : base(duration, scale) { }

    public QDScaleBy(float duration, float scaleX, float scaleY, float scaleZ) : base(duration, scaleX, scaleY, scaleZ) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDScaleByState(this, target);

    public override QDScaleBy Reverse() => new(Duration, 1f / EndScaleX, 1f / EndScaleY, 1f / EndScaleZ);
}

public class QDScaleByState : QDScaleToState
{
    public QDScaleByState(QDScaleBy action, GameObject target) : base(action, target)
    {
        // A start of 2 with a factor of 3 gives a delta of 4, so the scale ends at 6.
        DeltaX = StartScaleX * EndScaleX - StartScaleX;
        DeltaY = StartScaleY * EndScaleY - StartScaleY;
        DeltaZ = StartScaleZ * EndScaleZ - StartScaleZ;
    }
}
