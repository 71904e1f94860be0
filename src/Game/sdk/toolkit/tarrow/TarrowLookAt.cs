using Platform;
using Platform.Rendering;

namespace Tarrow;

/// <summary>Keeps its object facing a target, the main camera when none is set; with neither it switches itself off.</summary>
public sealed class TarrowLookAt : Behaviour
{
    public Transform? target;
    public Transform? self;

    protected override void Start()
    {
        self = Transform;
        if (target == null && Camera.Main is { } main) target = main.Transform;
        if (target == null) Enabled = false;
    }

    protected override void Update()
    {
        if (self != null && target is { IsDestroyed: false }) self.LookAt(target.Position);
    }
}
