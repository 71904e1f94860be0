using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A hit train ticket flies to the head of the toy train while the train runs, or is used up on the spot; on a board
/// played without views it counts for the train at once.
/// </summary>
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
        if (train != null && _ticket == null)
        {
            // No view flies the ticket: it reaches the train at once.
            train.ticketCount += 1;
            return;
        }
        if (train == null || !train.IsActive())
        {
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
