/*
 * Draws a long ranking with a small set of recycled row views and plays the player's climb as a
 * chain of per-frame phases. Show comes first: it stores the list and either places everything at
 * rest or calls StartPromotion. From then on Update does the work, running StepPromotion while a
 * climb lasts and then UpdateItemByPos, which binds views to the rows near the scroll position.
 * The phases share one speed and _selfIndexInList, the place where the list currently leaves a gap
 * for the player's row; _selfRankData holds the final place.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Activities;

/// <summary>
/// A long ranking in a vertical scroll view. Row views exist only for the visible stretch (at most 14, pooled);
/// the player's own row floats above the list, kept inside a band of the view. When the player climbed since the
/// ranking was last shown, the own row rises from its old place to the new one, the overtaken rows make room and
/// the list scrolls to the new place; <see cref="isAlreadyPlayAnimEnd"/> tells when that is over. Speeds are in
/// position units per frame. Row i of the content sits at y = −i × the row height.
/// </summary>
public sealed class ActivityMagicRankList : Behaviour
{
    public const float ReleasedOffsetX = 1300;
    /// <summary>
    /// With row 20 at the top of the view, rows 19 to 32 keep their views.
    /// </summary>
    const int RowsAbove = 1, RowsBelow = 12;

    /// <summary>The data of one row: whether it is the player's and its 0-based place in the list.</summary>
    public abstract class ItemDataBase
    {
        public abstract bool isSelf { get; }
        /// <summary>
        /// Keys the shown views and is multiplied into the row's y, so two rows of one list must
        /// not share a value.
        /// </summary>
        public abstract int index { get; }
    }

    /// <summary>The view of one row.</summary>
    public abstract class ItemUIBase : Behaviour
    {
        /// <summary>
        /// Runs again on each relayout and on views taken from the pool, so it has to overwrite
        /// whatever an earlier row left behind.
        /// </summary>
        public abstract void SetData(ItemDataBase data);
        public abstract ItemDataBase? GetData();
    }

    public ItemUIBase? rankItemTemplete;
    public ItemUIBase? selfRankItem;
    public RectTransform? ListItemContainer;
    public ScrollRect? scrollRect;
    public float viewportHeight;
    public float moveSpeedDownDelta = 0.92f;
    public float minSpeed = 1.5f;
    public float maxSpeed = 18;
    public int rankItemHeight;
    public int rankItemsPerPage;
    public float minSelfItemY, maxSelfItemY;

    public bool isAlreadyPlayAnimEnd;
    float _startMoveSpeed, _curMoveSpeed;
    bool _isSelfRankPromoted, _isSelfRankItemMoving;
    Vector2 _rankPromotAnimTarPos, _rankPromotAnimCurPos, _rankPromotAnimSelfItemTarPos;
    RectTransform? _selfRankItemRectTrans;
    /// <summary>
    /// How far the rows behind the landed own row have moved down, from 0 to one row height;
    /// reaching the full height ends that phase.
    /// </summary>
    float _itemsMovDistBehindSelfItem;
    IReadOnlyList<ItemDataBase>? _rankList;
    ItemDataBase? _selfRankData;
    int _lastShowIndex = -1;
    readonly Dictionary<int, ItemUIBase> _listItemUIDic = [];
    readonly Queue<ItemUIBase> _listItemUIPool = new();
    /// <summary>
    /// The top row's index when views were last bound; an unchanged value lets UpdateItemByPos skip
    /// the walk over the list.
    /// </summary>
    int _lastCenterIndex = -1;
    float _lastSelfRankItemPosY;
    /// <summary>
    /// The slot left free for the own row: the old index while it rises, the new one from the frame
    /// after it lands.
    /// </summary>
    int _selfIndexInList;

    public int SelfIndexInList => _selfIndexInList;
    public bool IsPromoting => _isSelfRankPromoted;
    public IReadOnlyDictionary<int, ItemUIBase> ShownRows => _listItemUIDic;
    public RectTransform? SelfRow => _selfRankItemRectTrans;
    public float CurrentSpeed => _curMoveSpeed;
    public float StartSpeed => _startMoveSpeed;

    /// <summary>Parts the scene leaves unset are found by name: "content", "rankItemTemplete", "selfRankItem" and the scroll view below.</summary>
    protected override void Awake()
    {
        scrollRect ??= GetComponentInChildren<ScrollRect>(true);
        ListItemContainer ??= Child("content")?.Transform as RectTransform;
        rankItemTemplete ??= Child(nameof(rankItemTemplete))?.GetComponent<ItemUIBase>();
        selfRankItem ??= Child(nameof(selfRankItem))?.GetComponent<ItemUIBase>();
        if (scrollRect != null)
        {
            // The container is looked up before this block because it is also the fallback for the
            // scroll view's content.
            scrollRect.Viewport ??= scrollRect.Transform as RectTransform;
            scrollRect.Content ??= ListItemContainer;
        }
        _selfRankItemRectTrans = selfRankItem?.Transform as RectTransform;
        rankItemTemplete?.GameObject.SetActive(false);
        _lastSelfRankItemPosY = _selfRankItemRectTrans?.AnchoredPosition.Y ?? 0;
    }

    GameObject? Child(string name) => QDRuna.Utils.TransformUtil.FindSubChild(Transform, name)?.GameObject;

    float ContentY => ListItemContainer?.AnchoredPosition.Y ?? 0;

    float ContentHeight => (_rankList?.Count ?? 0) * rankItemHeight;

    /// <summary>
    /// The largest scroll offset. 50 rows of 100 units at 7 per page give 5000 - 700 = 4300; a list
    /// shorter than a page gives 0.
    /// </summary>
    float LastPageY => Math.Max(0, ContentHeight - rankItemHeight * rankItemsPerPage);

    int HalfPage => rankItemsPerPage / 2;

    /// <summary>
    /// Converts a content place to view space by adding the scroll offset, then holds it in the
    /// band: index 5 at height 100 and offset 300 gives -200. The inner Max keeps Clamp from
    /// throwing when the upper limit is below the lower one.
    /// </summary>
    Vector2 CalculateSelfItemAnchoredPos(int index)
        => new(0, Math.Clamp(-index * rankItemHeight + ContentY, minSelfItemY, Math.Max(minSelfItemY, maxSelfItemY)));

    /// <summary>
    /// Closes the gap at the player's final index, then opens one at _selfIndexInList. Climbing
    /// from 5 to 2 at height 100, row 4 first sits at -300, since only the first shift applies;
    /// once the gap index is 2 both shifts cancel out and it sits at -400.
    /// </summary>
    Vector3 CalculateNPCItemPos(int index)
    {
        float y = -index * rankItemHeight;
        int selfIndex = _selfRankData?.index ?? int.MaxValue;
        if (selfIndex < index) y += rankItemHeight;
        if (_selfIndexInList < index) y -= rankItemHeight;
        return new Vector3(0, y, 0);
    }

    /// <summary>Shows a ranking; <paramref name="lastIndex"/> is the player's index when it was last shown.</summary>
    public void Show(IReadOnlyList<ItemDataBase> rankList, int lastIndex)
    {
        _rankList = rankList;
        _lastShowIndex = lastIndex;
        _selfRankData = rankList.FirstOrDefault(r => r.isSelf);
        if (_selfRankData != null) selfRankItem?.SetData(_selfRankData);
        if (ListItemContainer != null) ListItemContainer.SizeDelta = new Vector2(ListItemContainer.SizeDelta.X, ContentHeight);
        int now = _selfRankData?.index ?? 0;
        if (_selfRankData != null && now < lastIndex) StartPromotion(now, lastIndex);
        else
        {
            _isSelfRankPromoted = false;
            isAlreadyPlayAnimEnd = true;
            _selfIndexInList = now;
            ScrollToItem(Math.Max(0, now - HalfPage));
            SetScrollable(true);
        }
    }

    /// <summary>
    /// The order matters: the gap index and the scroll go first, while _isSelfRankItemMoving is
    /// still off, so that UpdateItemByPos puts the own row at its old place. The rise is then
    /// measured from there, and its target uses the scroll offset before the list moves.
    /// </summary>
    void StartPromotion(int now, int last)
    {
        _isSelfRankPromoted = true;
        isAlreadyPlayAnimEnd = false;
        _selfIndexInList = last;
        ScrollToItem(Math.Max(0, last - HalfPage));
        _rankPromotAnimCurPos = ListItemContainer?.AnchoredPosition ?? Vector2.Zero;
        _rankPromotAnimTarPos = new Vector2(0, Math.Min(Math.Max(0, rankItemHeight * (now - HalfPage)), LastPageY));
        _rankPromotAnimSelfItemTarPos = CalculateSelfItemAnchoredPos(now);
        float selfY = _selfRankItemRectTrans?.AnchoredPosition.Y ?? 0;
        // A rise longer than a quarter of the view scales with the places gained: 16 places start
        // at 18 * 16 * 0.125 = 36, and 8 or fewer at 18. A shorter rise starts at about 12.
        float speed = _rankPromotAnimSelfItemTarPos.Y - selfY > viewportHeight / 4
            ? Math.Max(maxSpeed * (last - now) * 0.125f, maxSpeed)
            : maxSpeed * 0.67f;
        _curMoveSpeed = _startMoveSpeed = speed;
        _isSelfRankItemMoving = true;
        _itemsMovDistBehindSelfItem = 0;
        SetScrollable(false);
    }

    public void SetScrollable(bool on)
    {
        if (scrollRect != null) scrollRect.Vertical = on;
    }

    /// <summary>Scrolls so the row with that index is at the top, within the content's pages.</summary>
    void ScrollToItem(int index)
    {
        if (_rankList == null) return;
        int position = 0;
        for (int i = _rankList.Count - 1; i >= 0; i--)
        {
            if (_rankList[i].index != index) continue;
            position = i;
            break;
        }
        if (ListItemContainer != null) ListItemContainer.AnchoredPosition = new Vector2(0, Math.Clamp(position * rankItemHeight, 0, LastPageY));
        UpdateItemByPos(true);
    }

    void UpdateItemByPos(bool force)
    {
        if (_rankList == null) return;
        // During the rise RiseSelfRow owns the own row's position; otherwise the row follows its
        // place in the content as the list scrolls.
        if (!_isSelfRankItemMoving && _selfRankItemRectTrans != null)
        {
            var pos = CalculateSelfItemAnchoredPos(_selfIndexInList);
            if (pos.Y != _lastSelfRankItemPosY)
            {
                _selfRankItemRectTrans.AnchoredPosition = pos;
                _lastSelfRankItemPosY = pos.Y;
            }
        }
        int top = rankItemHeight > 0 ? (int)(ContentY / rankItemHeight) : 0;
        if (top == _lastCenterIndex && !force) return;
        _lastCenterIndex = top;
        for (int i = 0; i < _rankList.Count; i++)
        {
            var row = _rankList[i];
            // The own row has its own floating view, so it never takes one from the pool.
            if (row.isSelf) continue;
            if (i < top - RowsAbove || i > top + RowsBelow) DestroyItem(row.index);
            else CreateItem(row);
        }
    }

    void CreateItem(ItemDataBase row)
    {
        if (!_listItemUIDic.TryGetValue(row.index, out var view))
        {
            if (!_listItemUIPool.TryDequeue(out view))
            {
                if (rankItemTemplete == null || ListItemContainer == null) return;
                view = Instantiate(rankItemTemplete.GameObject, ListItemContainer, false).GetComponent<ItemUIBase>()!;
                // The template was switched off in Awake and its clone starts inactive too. The
                // top anchor set below makes y = 0 the content's upper edge.
                view.GameObject.SetActive(true);
                if (view.Transform is RectTransform rect) rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            }
            _listItemUIDic[row.index] = view;
        }
        var p = CalculateNPCItemPos(row.index);
        if (view.Transform is RectTransform r) r.AnchoredPosition = new Vector2(p.X, p.Y);
        else view.Transform.LocalPosition = p;
        view.SetData(row);
    }

    /// <summary>
    /// Removing the key first makes repeated calls for the same index harmless, since the view is
    /// shifted and pooled once. CreateItem later overwrites the shifted position.
    /// </summary>
    void DestroyItem(int index)
    {
        if (!_listItemUIDic.Remove(index, out var view)) return;
        view.Transform.LocalPosition += new Vector3(ReleasedOffsetX, 0, 0);
        _listItemUIPool.Enqueue(view);
    }

    protected override void Update()
    {
        if (_rankList == null || _selfRankData == null || _selfRankItemRectTrans == null) return;
        if (_isSelfRankPromoted) StepPromotion();
        UpdateItemByPos(false);
    }

    /// <summary>
    /// Runs one phase per frame: rise, make room, scroll, finish. The exact comparison with the
    /// target works because RiseSelfRow cuts its last step to land precisely on it.
    /// </summary>
    void StepPromotion()
    {
        var self = _selfRankItemRectTrans!;
        if (_isSelfRankItemMoving && self.AnchoredPosition.Y != _rankPromotAnimSelfItemTarPos.Y)
        {
            RiseSelfRow(self);
            return;
        }
        _isSelfRankItemMoving = false;
        _selfIndexInList = _selfRankData!.index;
        if (_itemsMovDistBehindSelfItem < rankItemHeight) MakeRoom();
        else if (ContentY > _rankPromotAnimTarPos.Y) ScrollTowardsTarget();
        else
        {
            _isSelfRankPromoted = false;
            SetScrollable(true);
            isAlreadyPlayAnimEnd = true;
        }
    }

    void RiseSelfRow(RectTransform self)
    {
        float y = self.AnchoredPosition.Y, target = _rankPromotAnimSelfItemTarPos.Y;
        if (target - y < viewportHeight / 4)
        {
            _curMoveSpeed = Math.Min(_curMoveSpeed, maxSpeed);
            // Braking here is for a rise that ends the motion or stops below the band's top; when
            // the row lands at the top with scrolling still to come, it keeps its speed.
            if (ContentY <= _rankPromotAnimTarPos.Y || target < maxSelfItemY) SlowDown();
        }
        y = Math.Min(y + _curMoveSpeed, target);
        self.AnchoredPosition = new Vector2(self.AnchoredPosition.X, y);
        _lastSelfRankItemPosY = y;
        float contentLocalY = ListItemContainer?.LocalPosition.Y ?? 0;
        // Rows behind the old place trail the own row, the next one a row height below it;
        // subtracting the content's y turns view space into content space.
        foreach (var (index, view) in _listItemUIDic)
        {
            if (index <= _selfIndexInList) continue;
            var p = view.Transform.LocalPosition;
            view.Transform.LocalPosition = new Vector3(p.X, y - contentLocalY - rankItemHeight * (index - _selfIndexInList), p.Z);
        }
        if (y < target) return;
        _itemsMovDistBehindSelfItem = 0;
        _curMoveSpeed = _startMoveSpeed;
    }

    void MakeRoom()
    {
        if (ContentY <= _rankPromotAnimTarPos.Y) SlowDown();
        // Cutting the last step to the remainder stops the rows at one full height: at a steady 18
        // and height 100, five steps make 90 and the sixth is 10.
        float step = Math.Min(_curMoveSpeed, rankItemHeight - _itemsMovDistBehindSelfItem);
        foreach (var (index, view) in _listItemUIDic)
            if (index > _selfIndexInList) view.Transform.LocalPosition -= new Vector3(0, step, 0);
        _itemsMovDistBehindSelfItem += step;
        if (_itemsMovDistBehindSelfItem >= rankItemHeight) _curMoveSpeed = _startMoveSpeed;
    }

    /// <summary>
    /// A climb scrolls towards smaller offsets, and Max stops the list at the target instead of
    /// passing it.
    /// </summary>
    void ScrollTowardsTarget()
    {
        if (ContentY - _rankPromotAnimTarPos.Y < viewportHeight / 4) SlowDown();
        if (ListItemContainer != null)
            ListItemContainer.AnchoredPosition = new Vector2(ListItemContainer.AnchoredPosition.X, Math.Max(_rankPromotAnimTarPos.Y, ContentY - _curMoveSpeed));
    }

    /// <summary>
    /// Caps the speed before braking, so 36 becomes 18 * 0.92 = 16.56 in one frame. The minSpeed
    /// floor keeps the motion from fading out before its target.
    /// </summary>
    void SlowDown()
    {
        if (_curMoveSpeed > maxSpeed) _curMoveSpeed = maxSpeed;
        _curMoveSpeed = Math.Max(_curMoveSpeed * moveSpeedDownDelta, minSpeed);
    }
}
