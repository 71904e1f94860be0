using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The ring passes to the next telephone: the old one rings off, the new one starts ringing 0.2 s later; the move waits 0.7 s.</summary>
public sealed class RingNextTelephoneCmd : BaseCommand
{
    const double WaitTime = 0.7;

    readonly Grid? _grid;
    readonly GridModel? _gridModel;
    double _waitTime;

    public RingNextTelephoneCmd()
    {
        _grid = LevelController.Current?.currGridView;
        _gridModel = _grid?.model ?? Engine.PlayedLevel?.currentGrid;
    }

    public override string ToString() => "RingNextTelephoneCmd";

    public override void Start()
    {
        _waitTime = WaitTime;
        if (_gridModel == null) return;
        (_grid?.GetElement(_gridModel.GetCurrentTelephone()) as ElementTelephone)?.RingOff();
        _gridModel.NextTelephone();
        (_grid?.GetElement(_gridModel.GetCurrentTelephone()) as ElementTelephone)?.BeginRing();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _waitTime -= deltaTime;
        if (_waitTime <= 1e-6) Done();
    }
}
