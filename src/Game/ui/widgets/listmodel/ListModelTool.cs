/*
 * Replaces a finished card through a chain of steps that TaskComplete starts. OldCardOut animates
 * the card away, and its end callback pools the card and runs CardsMove, which closes the gap and
 * sets a timer for NewCardsIn. The steps share selectIndex and the pending entries. cardItemsPos
 * is only read here, so its slot positions must come from outside.
 */
using System.Numerics;
using Platform.UI;

namespace QDRuna.UI.Lists;

/// <summary>
/// Cards in slot order with a pool for reuse: when an entry is done its card flies out, the cards behind it move up
/// one slot 0.2 s apart, and the new entries join at the end, pooled cards first.
/// </summary>
public sealed class ListModelTool
{
    public const float MoveStagger = 0.2f;

    public int selectIndex = -1;
    ListCardModelTool? _oldItem;
    List<ListCardModelTool>? _newItems;
    public readonly List<ListCardModelTool> _cardPool = [];
    public readonly List<ListCardModelTool> cardItems = [];
    public readonly List<Vector2> cardItemsPos = [];

    public void InitList(IEnumerable<ListCardModelTool> items)
    {
        cardItems.Clear();
        foreach (var item in items) cardItems.Add(TakeCard(item));
    }

    public void TaskComplete(ListCardModelTool? oldItem, List<ListCardModelTool>? newItems)
    {
        (_oldItem, _newItems) = (oldItem, newItems);
        OldCardOut();
    }

    void OldCardOut()
    {
        selectIndex = -1;
        var old = _oldItem;
        if (old == null)
        {
            CardsMove();
            return;
        }
        // Taken before the removal, so that afterwards this index points at the first card behind
        // the gap.
        selectIndex = cardItems.IndexOf(old);
        var pos = old._self?.XY ?? Vector2.Zero;
        var scale = old._self?.Scale ?? Vector2.One;
        old.OldCardOutToDo();
        old.MoveTo(pos + old._hideOffsetPos, scale + old._hideOffsetScale, old._hideTime, old._hideCurveName, () =>
        {
            cardItems.Remove(old);
            _cardPool.Add(old);
            CardsMove();
        }, 0);
    }

    void CardsMove()
    {
        if (selectIndex == -1 || cardItemsPos.Count < cardItems.Count)
        {
            if (selectIndex != -1) QDDebug.LogWarning("The list has no slot position for every card; the cards stay where they are");
            NewCardsIn();
            return;
        }
        float delay = 0;
        // With four cards and index 1 removed, the cards now at 1 and 2 start after 0 and 0.2 s,
        // and the new cards follow at 0.4 s.
        for (int i = selectIndex; i < cardItems.Count; i++)
        {
            var card = cardItems[i];
            card.MoveTo(cardItemsPos[i], Vector2.One, card._moveTime, card._moveCurveName, null, delay);
            delay += MoveStagger;
        }
        Timers.Inst.Add(delay, 1, _ => NewCardsIn());
    }

    void NewCardsIn()
    {
        if (_newItems == null || _newItems.Count == 0) return;
        foreach (var item in _newItems) cardItems.Add(TakeCard(item));
    }

    /// <summary>
    /// A pooled card is refreshed from the item and returned in its place, so the list may hold
    /// another object than the one passed in.
    /// </summary>
    ListCardModelTool TakeCard(ListCardModelTool item)
    {
        if (_cardPool.Count == 0) return item;
        var card = _cardPool[0];
        _cardPool.RemoveAt(0);
        card.RefreshCard(item);
        return card;
    }
}
