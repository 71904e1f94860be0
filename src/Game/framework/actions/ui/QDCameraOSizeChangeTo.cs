/*
 * Changes a camera's orthographic size linearly from its value at the start to an end size. The
 * state reads the size once, and each update writes start plus a share of the difference, so size
 * changes made by others are overwritten.
 */
using Platform;
using Platform.Rendering;

namespace QDRuna.Actions;

/// <summary>Zooms an orthographic camera to an end size; the object it runs under only times it.</summary>
public class QDCameraOSizeChangeTo : QDFiniteTimeAction
{
    internal readonly Camera? _camera;

    public float Endsize { get; set; }

    public QDCameraOSizeChangeTo(float duration, float size, Camera? camera) : base(duration)
    {
        Endsize = size;
        _camera = camera;
    }

    public float SizeEnd => Endsize;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDCameraOSizeChangeToState(this, target);

    public override QDCameraOSizeChangeTo Reverse() => new(Duration, -Endsize, _camera);
}

public class QDCameraOSizeChangeToState : QDFiniteTimeActionState
{
    public float PreviousSize { get; private set; }
    readonly Camera? camera;
    public float SizeDelta { get; }
    public float StartSize { get; }

    public QDCameraOSizeChangeToState(QDCameraOSizeChangeTo action, GameObject target) : base(action, target)
    {
        if (target == null) return;
        camera = action._camera;
        // Without a camera the action still runs for its duration but changes nothing.
        if (camera == null) return;
        StartSize = PreviousSize = camera.OrthographicSize;
        SizeDelta = action.Endsize - StartSize;
    }

    public override void Update(float time)
    {
        // The target is checked although it is not touched: once it is gone, the zoom stops at its
        // last size.
        if (Target == null || camera == null) return;
        // From 5 to 8 the difference is 3, so time 0.5 gives 6.5.
        float size = StartSize + SizeDelta * time;
        camera.OrthographicSize = size;
        PreviousSize = size;
    }
}
