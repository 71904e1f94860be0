/*
 * Keeps the list of visible mission cards matched to a list of screen positions, and swaps one
 * card for another after a claim. Init stores the positions, so it has to run before cards can be
 * placed; RefreshCard later brings the same cards up to date. TaskComplete starts a chain in which
 * each step begins the next, often from an animation's callback: OldCardOut, OldCardOutFinish,
 * CardMove, NewCardIn. The steps share the leaving card, the incoming mission and selectIndex
 * through fields.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The mission window's cards in their slots. After a claim the claimed card leaves to the pool; when it stood in
/// slot 0 the other card moves there first; then the incoming mission's card comes in at the last slot, or, with
/// no card left, the single all-done card at slot 0.
/// </summary>
public sealed class WhackMoleActivityTaskManage
{
    public const string _url = "ui://lxjccaa9q5dxd51";
    public const float moveTime = 0.5f;
    public const string CardName = "cardOne";

    readonly GComponent? _comp;
    readonly WhackHoleActivityTaskView _window;
    readonly WhackMoleActivityUserModel _userModel;
    /// <summary>
    /// Index the leaving card had in cardItems, or -1 when no listed card is leaving; only 0 makes
    /// CardMove shift a card.
    /// </summary>
    public int selectIndex = -1;
    WhackMoleActivityTaskOne? _oldItem;
    WhackMoleActivityMission? _newItem;
    readonly List<WhackMoleActivityTaskOne> _cardPool = [];
    /// <summary>
    /// List order is slot order: the card at index i belongs at cardItemsPos[i].
    /// </summary>
    public readonly List<WhackMoleActivityTaskOne> cardItems = [];
    List<Vector2> cardItemsPos = [];

    public WhackMoleActivityTaskManage(GComponent? comp, WhackHoleActivityTaskView window, WhackMoleActivityUserModel userModel)
    {
        _comp = comp;
        _window = window;
        _userModel = userModel;
    }

    public void Init(IReadOnlyList<WhackMoleActivityMission> missions, List<Vector2> positions)
    {
        cardItems.Clear();
        cardItemsPos = positions;
        foreach (var mission in missions)
        {
            var card = TakeFromPool() ?? CreateCard();
            card.ResetCard(mission);
            card.RefreshView();
            cardItems.Add(card);
        }
        PlaceCards();
    }

    public void RefreshCard(IReadOnlyList<WhackMoleActivityMission> missions)
    {
        for (int i = 0; i < missions.Count; i++)
        {
            if (i < cardItems.Count)
            {
                // Cards are matched by mission id, so a card already on this mission keeps it and
                // only redraws its progress and state.
                if (!cardItems[i].Equals(missions[i])) cardItems[i].ResetCard(missions[i]);
                cardItems[i].RefreshView();
                continue;
            }
            var card = CreateCard();
            card.ResetCard(missions[i]);
            card.RefreshView();
            cardItems.Add(card);
        }
        // With no missions and no cards, a single all-done card fills the list; on later calls it
        // is still there, so no second one is made.
        if (missions.Count == 0 && cardItems.Count == 0)
        {
            var done = CreateCard();
            done.ShowAllCompelet();
            cardItems.Add(done);
            PlaceCards();
            return;
        }
        foreach (var card in cardItems) card.UpdateLangView();
        PlaceCards();
    }

    void PlaceCards()
    {
        // Stops at the shorter list, so a card without a position stays where it is.
        for (int i = 0; i < cardItems.Count && i < cardItemsPos.Count; i++) cardItems[i].SetPos(cardItemsPos[i].X, cardItemsPos[i].Y);
    }

    WhackMoleActivityTaskOne? TakeFromPool()
    {
        if (_cardPool.Count == 0) return null;
        var card = _cardPool[0];
        _cardPool.RemoveAt(0);
        return card;
    }

    WhackMoleActivityTaskOne CreateCard()
    {
        var obj = UIPackage.CreateObjectFromURL(_url);
        // A failed load is logged but still yields a card object with a null component, which the
        // card's own methods tolerate.
        if (obj == null) QDDebug.LogError(string.Format("创建卡片出错，请检查资源：{0}", _url));
        else
        {
            obj.Name = CardName;
            _comp?.AddChild(obj);
        }
        return new WhackMoleActivityTaskOne(obj, _window, _userModel);
    }

    public void TaskComplete(WhackMoleActivityTaskOne? oldItem, WhackMoleActivityMission? newItem)
    {
        _oldItem = oldItem;
        _newItem = newItem;
        OldCardOut();
    }

    public void OldCardOut()
    {
        selectIndex = -1;
        if (_oldItem is not { } old)
        {
            OldCardOutFinish();
            return;
        }
        // The index is read before the animation because OldCardOutFinish removes the card, after
        // which its slot could no longer be found.
        selectIndex = cardItems.IndexOf(old);
        old.PlayOldCardMoveOutAnim(OldCardOutFinish);
    }

    public void OldCardOutFinish()
    {
        if (_oldItem is { } old)
        {
            cardItems.Remove(old);
            FGUIUtils.SetVisible(old.card, false);
            // The card is pooled before NewCardIn runs, which takes a card for the incoming
            // mission from the pool and creates none for it.
            _cardPool.Add(old);
        }
        CardMove();
    }

    public void CardMove()
    {
        // Removal has already shifted the list: when slot 0 of two is claimed, the former slot 1
        // card is now cardItems[0] and slides to position 0. When slot 1 is claimed, selectIndex
        // is 1 and nothing has to move.
        if (selectIndex == 0 && cardItems.Count > 0 && cardItemsPos.Count > 0)
        {
            cardItems[0].MoveTo(cardItemsPos[0], moveTime, NewCardIn);
            return;
        }
        NewCardIn();
    }

    public void NewCardIn()
    {
        WhackMoleActivityTaskOne card;
        int slot;
        if (_newItem is { } mission && TakeFromPool() is { } pooled)
        {
            card = pooled;
            card.ResetCard(mission);
            card.RefreshView();
            // With maxCardNum at 2 this is slot 1, which is free by now because a remaining card
            // stands in slot 0.
            slot = WhackMoleActivityUserModel.maxCardNum - 1;
        }
        else if (cardItems.Count > 0) return;
        else
        {
            card = TakeFromPool() ?? CreateCard();
            card.ShowAllCompelet();
            slot = 0;
        }
        if (slot < cardItemsPos.Count) card.SetPos(cardItemsPos[slot].X, cardItemsPos[slot].Y);
        card.PlayNewCardMoveInAnim(null);
        cardItems.Add(card);
    }

}
