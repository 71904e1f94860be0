using Platform;

namespace QDRuna;

/// <summary>
/// Places one object mirrored across the UI stage from this component's node on its first frame, and lends the UI
/// stage camera to screens that place themselves against it (through the last one created).
/// </summary>
public sealed class SetFairyUILocation : Behaviour
{
    static readonly RuntimeScoped<Holder> current = new(() => new Holder());

    sealed class Holder { public SetFairyUILocation? instance; }

    public GameObject? obj;
    public GameObject? stageCanmer;

    public static SetFairyUILocation? instance => current.Value.instance is { IsDestroyed: false } known ? known : null;

    protected override void Awake() => current.Value.instance = this;

    protected override void Start()
    {
        if (!obj) return;
        var at = obj!.Transform.LocalPosition;
        obj.Transform.LocalPosition = at with { X = -Transform.LocalPosition.X };
    }
}
