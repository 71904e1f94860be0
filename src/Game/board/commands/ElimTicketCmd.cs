using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>A hit train ticket flies to the head of the toy train while the train runs, or is used up on the spot.</summary>
public sealed class ElimTicketCmd(ElementModel element) : ElimElementCmd(element, 0)
{
    readonly GridModel? _gridModel = Engine.PlayedLevel?.currentGrid;
    ElementTrainTicket? _ticket;
    Element? _trainHead;

    public override void Start()
    {
        base.Start();
        var train = _gridModel?.trainModel;
        _ticket = _view as ElementTrainTicket;
        if (train == null || !train.IsActive())
        {
            if (train != null && _ticket == null) train.ticketCount += 1;
            _ticket?.SetState(ElementTrainTicket.State.Eliminate);
            return;
        }
        _trainHead = LevelController.Current?.currGridView?.GetElement(train.GetTrainHead());
        if (_ticket == null) return;
        _ticket.trainHead = _trainHead;
        _ticket.SetState(ElementTrainTicket.State.Flying);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (!_ticket || !_trainHead || _ticket!.IsDone()) Done();
    }
}
