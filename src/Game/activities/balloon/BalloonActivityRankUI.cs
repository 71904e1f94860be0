using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The race's rank panel: the opponents in a scrolled list whose rows are kept only around the visible area and
/// recycled through a pool, and the player's own row pinned to the top or bottom edge while its place is scrolled
/// away. When the player has risen since the panel last showed, the rise plays in three stages: the own row flies
/// up past the opponents with the rows after its old place following one row behind it into the place it left,
/// every row after the new place moves down to make room, and the list scrolls to the new place.
/// </summary>
public sealed class BalloonActivityRankUI : Behaviour
{
    public const float ItemHeight = 134;
    public const int ItemsPerPage = 6;
    /// <summary>Rows are kept for the entries from one before the centre index to twelve after it.</summary>
    public const int RowsBeforeCentre = 1, RowsAfterCentre = 12;
    public const float SelfRankItemMaxY = 4, SelfRankItemMinY = -676;
    const float SelfRankItemX = -10;
    const string ViewportPath = "list/viewport", ContentPath = "list/viewport/content", RowTemplateChild = "rankItem", SelfRowPath = "list/selfRankItem";
    const float RecycledRowOffsetX = 1300;
    const float BaseMoveSpeed = 12, CappedMoveSpeed = 18, LongTravel = 200, SlowDownDistance = 200, LongTravelSpeedShare = 0.125f;

    enum PromotionStage { None, SelfRowRises, RowsMakeRoom, ListScrolls }

    public BalloonActivityMainUI? parentUI;
    public BalloonActivityRankUIItem? rankItemBase;
    public BalloonActivityRankUIItem? selfRankItem;
    public RectTransform? T_Grid;
    public ScrollRect? scrollRect;
    public Text? timeLabel;

    float _startMoveSpeed;
    float _curMoveSpeed;
    readonly float _moveSpeedDelta = 0.92f;
    readonly float _minSpeed = 1.5f;
    double _lastTimeLeft = -1;
    BalloonActivityUserModel? _userModel;
    bool _isSelfRankPromoted;
    bool _isSelfRankItemMoving;
    PromotionStage _stage;
    float _rankPromotAnimTarPos;
    float _rankPromotAnimCurPos;
    float _rankPromotAnimSelfItemTarPos;
    RectTransform? _selfRankItemRectTrans;
    float _itemsMovDistBehindSelfItem;
    bool _isCurUI;
    bool _isShown;
    readonly Dictionary<int, BalloonActivityRankUIItem> _listItemUIDic = [];
    readonly Queue<BalloonActivityRankUIItem> _listItemUIPool = new();
    int _lastCenterIndex = -1;
    float _lastSelfRankItemPosY = SelfRankItemMinY;
    int _selfIndexInList;
    int _promotedFromIndex;
    float _selfRowStartY;

    /// <summary>The race's record; the running race's by default.</summary>
    public BalloonActivityUserModel? UserModel
    {
        get => _userModel;
        set => _userModel = value;
    }

    internal bool IsPromoting => _isSelfRankPromoted;
    internal bool IsCurrentAndShown => _isCurUI && _isShown;
    internal int RowsInUse => _listItemUIDic.Count;
    internal int RowsMade => _listItemUIDic.Count + _listItemUIPool.Count;
    internal float SelfRowY => _lastSelfRankItemPosY;
    internal float ListY => T_Grid?.AnchoredPosition.Y ?? 0;
    internal IReadOnlyDictionary<int, BalloonActivityRankUIItem> Rows => _listItemUIDic;

    protected override void Awake()
    {
        parentUI ??= GetComponentInParent<BalloonActivityMainUI>();
        scrollRect ??= GetComponentInChildren<ScrollRect>(true);
        if (scrollRect != null)
        {
            scrollRect.Viewport ??= Transform.Find(ViewportPath) as RectTransform;
            scrollRect.Content ??= Transform.Find(ContentPath) as RectTransform;
        }
        T_Grid ??= scrollRect?.Content ?? Transform.Find(ContentPath) as RectTransform;
        rankItemBase ??= T_Grid?.Find(RowTemplateChild)?.GetComponent<BalloonActivityRankUIItem>();
        selfRankItem ??= Transform.Find(SelfRowPath)?.GetComponent<BalloonActivityRankUIItem>();
        timeLabel ??= Transform.Find("timeLabel")?.GetComponent<Text>();
        _selfRankItemRectTrans = selfRankItem?.Transform as RectTransform;
        _userModel ??= BalloonActivityController.Current?.UserModel;
        rankItemBase?.GameObject.SetActive(false);
    }

    public void Show()
    {
        _isCurUI = true;
        _isShown = false;
        if (_userModel is not { } model) return;
        model.RefreshRankList();
        var self = model.selfRankListItemData;
        selfRankItem?.SetData(self);
        if (T_Grid != null) T_Grid.SizeDelta = new Vector2(T_Grid.SizeDelta.X, model.rankList.Count * ItemHeight);
        GiveBackAllRows();
        _isSelfRankPromoted = self.rank < model.lastShownRank && self.index < model.lastShowIndex;
        if (_isSelfRankPromoted) StartPromotion(model, self.index);
        else
        {
            _stage = PromotionStage.None;
            _isSelfRankItemMoving = false;
            _selfIndexInList = self.index;
            ScrollToIndex(Math.Max(self.index - 3, 0));
            SetVerticalScrolling(true);
        }
        PlaceSelfRow(PinnedSelfRowY(_selfIndexInList, ListY));
    }

    void StartPromotion(BalloonActivityUserModel model, int ownIndex)
    {
        _promotedFromIndex = model.lastShowIndex;
        _selfIndexInList = model.lastShowIndex;
        ScrollToIndex(Math.Max(model.lastShowIndex - 3, 0));
        _rankPromotAnimCurPos = ListY;
        _rankPromotAnimTarPos = Math.Max(ItemHeight * (ownIndex - 3), 0);
        if (_rankPromotAnimTarPos > MaxListY) _rankPromotAnimTarPos = MaxListY;
        _rankPromotAnimSelfItemTarPos = PinnedSelfRowY(ownIndex, _rankPromotAnimCurPos);
        _selfRowStartY = PinnedSelfRowY(_selfIndexInList, ListY);
        float travel = Math.Abs(_rankPromotAnimSelfItemTarPos - _selfRowStartY);
        _startMoveSpeed = travel > LongTravel ? Math.Max((model.lastShowIndex - ownIndex) * CappedMoveSpeed * LongTravelSpeedShare, CappedMoveSpeed) : BaseMoveSpeed;
        _curMoveSpeed = _startMoveSpeed;
        _isSelfRankItemMoving = true;
        _stage = PromotionStage.SelfRowRises;
        _itemsMovDistBehindSelfItem = 0;
        SetVerticalScrolling(false);
    }

    /// <summary>After the opening curve: the shown rank and index are remembered for the next opening.</summary>
    public void OnShown()
    {
        if (_userModel is { } model)
        {
            model.lastShownRank = model.selfRankListItemData.rank;
            model.lastShowIndex = model.selfRankListItemData.index;
        }
        _isShown = true;
    }

    public void Hide()
    {
        _isCurUI = false;
        _isShown = false;
    }

    protected override void Update() => Tick();

    /// <summary>One frame: the promotion's step, the rows, the own row, the timer and the closing at time up.</summary>
    public void Tick()
    {
        if (_isSelfRankPromoted && _isShown) StepPromotion();
        UpdateRows(false);
        if (!_isSelfRankItemMoving) PlaceSelfRow(PinnedSelfRowY(_selfIndexInList, ListY));
        UpdateTimer();
    }

    void UpdateTimer()
    {
        double left = _userModel?.timeLeft ?? 0;
        if (left != _lastTimeLeft || _userModel == null)
        {
            if (timeLabel != null) timeLabel.Value = _userModel == null ? "0" : UserInfo.FormatUnlimitedTime((int)left);
            _lastTimeLeft = left;
        }
        bool closeCutsceneFinished = _userModel?.isCloseCutsceneFinished ?? false;
        if (left <= 0 && _isCurUI && _isShown && !closeCutsceneFinished && !_isSelfRankPromoted) parentUI?.ClosePanel();
    }

    // ---- the promotion ----

    bool ListNeedsNoScrolling => _rankPromotAnimCurPos == _rankPromotAnimTarPos;

    void StepPromotion()
    {
        switch (_stage)
        {
            case PromotionStage.SelfRowRises: StepSelfRowRise(); break;
            case PromotionStage.RowsMakeRoom: StepRowsMakeRoom(); break;
            case PromotionStage.ListScrolls: StepListScroll(); break;
        }
    }

    void StepSelfRowRise()
    {
        float target = _rankPromotAnimSelfItemTarPos;
        if (Math.Abs(target - _lastSelfRankItemPosY) <= SlowDownDistance)
        {
            CapSpeed();
            if (ListNeedsNoScrolling || target < SelfRankItemMaxY) DecaySpeed();
        }
        PlaceSelfRow(MoveTowards(_lastSelfRankItemPosY, target, _curMoveSpeed));
        if (_lastSelfRankItemPosY != target) return;
        _curMoveSpeed = _startMoveSpeed;
        _isSelfRankItemMoving = false;
        _selfIndexInList = _userModel?.selfRankListItemData.index ?? _selfIndexInList;
        _stage = PromotionStage.RowsMakeRoom;
    }

    void StepRowsMakeRoom()
    {
        _itemsMovDistBehindSelfItem += Math.Min(_curMoveSpeed, ItemHeight - _itemsMovDistBehindSelfItem);
        if (ListNeedsNoScrolling)
        {
            CapSpeed();
            DecaySpeed();
        }
        if (_itemsMovDistBehindSelfItem < ItemHeight) return;
        _curMoveSpeed = _startMoveSpeed;
        _stage = PromotionStage.ListScrolls;
    }

    void StepListScroll()
    {
        if (Math.Abs(_rankPromotAnimTarPos - _rankPromotAnimCurPos) <= SlowDownDistance)
        {
            CapSpeed();
            DecaySpeed();
        }
        _rankPromotAnimCurPos = MoveTowards(_rankPromotAnimCurPos, _rankPromotAnimTarPos, _curMoveSpeed);
        SetListY(_rankPromotAnimCurPos);
        if (!ListNeedsNoScrolling) return;
        _isSelfRankPromoted = false;
        _stage = PromotionStage.None;
        SetVerticalScrolling(true);
    }

    void CapSpeed() => _curMoveSpeed = Math.Min(_curMoveSpeed, CappedMoveSpeed);

    void DecaySpeed() => _curMoveSpeed = Math.Max(_curMoveSpeed * _moveSpeedDelta, _minSpeed);

    static float MoveTowards(float from, float to, float step)
        => Math.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    // ---- rows ----

    float MaxListY => Math.Max(0, (T_Grid?.SizeDelta.Y ?? 0) - ItemHeight * ItemsPerPage);

    /// <summary>
    /// The own row's height in the visible area for a place in the list: its place, held between the top and the
    /// bottom pin so that it stays in view.
    /// </summary>
    static float PinnedSelfRowY(int indexInList, float listY)
        => Math.Clamp(-ItemHeight * indexInList + listY + SelfRankItemMaxY, SelfRankItemMinY, SelfRankItemMaxY);

    /// <summary>
    /// An entry's row height: its place, one row higher behind the player's place and one row lower behind the
    /// place the own row stands for, so that passed rows keep their old places until they make room. While the own
    /// row rises the rows after its old place follow it up, at most the row it left; while room is made every row
    /// after the new place comes down by what is left of one row.
    /// </summary>
    internal float RowY(int index)
    {
        int own = _userModel?.selfRankListItemData.index ?? 0;
        float y = -ItemHeight * index;
        if (own < index) y += ItemHeight;
        if (_selfIndexInList < index) y -= ItemHeight;
        if (_stage == PromotionStage.SelfRowRises && index > _promotedFromIndex)
            y += Math.Clamp(_lastSelfRankItemPosY - _selfRowStartY, 0, ItemHeight);
        if (_stage == PromotionStage.RowsMakeRoom && own < index) y += ItemHeight - _itemsMovDistBehindSelfItem;
        return y;
    }

    void PlaceSelfRow(float y)
    {
        _lastSelfRankItemPosY = y;
        if (_selfRankItemRectTrans != null) _selfRankItemRectTrans.AnchoredPosition = new Vector2(SelfRankItemX, y);
    }

    void SetListY(float y)
    {
        if (T_Grid != null) T_Grid.AnchoredPosition = new Vector2(T_Grid.AnchoredPosition.X, y);
    }

    void SetVerticalScrolling(bool on)
    {
        if (scrollRect == null) return;
        scrollRect.Vertical = on;
        scrollRect.StopMovement();
    }

    /// <summary>Scrolls the list so that the entry stands at the top, within the list's range, and refreshes the rows.</summary>
    void ScrollToIndex(int index)
    {
        SetListY(Math.Clamp(ItemHeight * index, 0, MaxListY));
        if (scrollRect is { Content: not null } scroll)
        {
            float normalised = scroll.VerticalNormalizedPosition;
            if (normalised is < 0 or > 1) scroll.VerticalNormalizedPosition = Math.Clamp(normalised, 0, 1);
        }
        UpdateRows(true);
    }

    /// <summary>
    /// Keeps rows for the opponents around the centre index only: rows out of range go back to the pool first,
    /// then the entries in range without a row get one. Every kept row is placed each frame.
    /// </summary>
    void UpdateRows(bool force)
    {
        if (_userModel is not { } model) return;
        int centre = (int)(ListY / ItemHeight);
        if (centre != _lastCenterIndex || force)
        {
            _lastCenterIndex = centre;
            int first = centre - RowsBeforeCentre, last = centre + RowsAfterCentre;
            foreach (var index in _listItemUIDic.Keys.Where(i => i < first || i > last).ToList())
            {
                GiveBack(_listItemUIDic[index]);
                _listItemUIDic.Remove(index);
            }
            for (int i = Math.Max(first, 0); i <= last && i < model.rankList.Count; i++)
                if (!model.rankList[i].isSelf && !_listItemUIDic.ContainsKey(i) && TakeRow(model.rankList[i]) is { } row) _listItemUIDic[i] = row;
        }
        foreach (var (index, row) in _listItemUIDic)
            if (row.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(0, RowY(index));
    }

    BalloonActivityRankUIItem? TakeRow(RankListItemData entry)
    {
        var row = _listItemUIPool.Count > 0 ? _listItemUIPool.Dequeue() : MakeRow();
        if (row == null) return null;
        row.SetData(entry);
        return row;
    }

    BalloonActivityRankUIItem? MakeRow()
    {
        if (rankItemBase == null || T_Grid == null) return null;
        var made = Instantiate(rankItemBase.GameObject, T_Grid, false);
        made.SetActive(true);
        if (made.Transform is RectTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            rect.Pivot = new Vector2(0.5f, 1);
        }
        return made.GetComponent<BalloonActivityRankUIItem>();
    }

    void GiveBack(BalloonActivityRankUIItem row)
    {
        if (row.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(RecycledRowOffsetX, rect.AnchoredPosition.Y);
        _listItemUIPool.Enqueue(row);
    }

    void GiveBackAllRows()
    {
        foreach (var row in _listItemUIDic.Values) GiveBack(row);
        _listItemUIDic.Clear();
        _lastCenterIndex = -1;
    }
}
