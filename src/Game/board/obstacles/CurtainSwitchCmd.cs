namespace QDRuna.Board;

/// <summary>After a move every curtain switches: closed ones open, open ones close; the move waits 1 s for them.</summary>
public sealed class CurtainSwitchCmd(IReadOnlyDictionary<CurtainModel, CurtainView> curtains) : BaseCommand
{
    const double SwitchTime = 1.0;

    double _passedTime;

    public override string ToString() => "CurtainSwitchCmd";

    public override void Start()
    {
        foreach (var view in curtains.Values) view.SwitchState();
        _passedTime = 0;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _passedTime += deltaTime;
        if (_passedTime >= SwitchTime - 1e-6) Done();
    }
}
