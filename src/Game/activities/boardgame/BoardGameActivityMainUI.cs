/*
 * Shows a DiceBoard as a popup and drives it with frame time. Awake finds the parts,
 * OnShowEffectStart makes the board and its cells, and the end of the opening scroll lets the
 * rules resume. From then on Update steps the die, the pool label and the token, then the rules,
 * and copies their state to the cells. The rules ask for each show through the IDiceBoardView
 * methods, and the die, card and award report back when done, which lets the roll go on.
 * ClosePanel starts the closing scroll, at whose end the controller and Current let go of the
 * board.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Utils;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The "Board game" popup: the ring of cells laid round the square from its four corner anchors, the token, the
/// die, the jackpot pool and the interface root (time left, dice left, the play or bonus button, the rules). It
/// opens with a scroll unrolling, then resumes the saved step of the event's record and plays every queued roll by
/// itself (<see cref="DiceBoard"/>); the views here only show what the rules ask, each for its own length, and
/// report back. It closes at the next idle moment once its event has ended; the back key closes it only when idle.
/// </summary>
public class BoardGameActivityMainUI : PopupPanel, IDiceBoardView
{
    public const double ScrollOpenSeconds = 0.6;
    public const double ScrollCloseSeconds = 0.4;
    public const double DieRollSeconds = 1.2;
    /// <summary>
    /// A roll of 1.2 seconds thus runs through twelve faces, 1 to 6 twice, before the rolled value
    /// shows.
    /// </summary>
    public const double DieFaceSeconds = 0.1;
    public const double DieHoldSeconds = 2;
    public const double AddPoolLabelSeconds = 1;
    public const string DieSpritePath = "Art/AbResources/Activity/BoardGame/Dice/";
    public const string PoolSpritePath = "Art/AbResources/Activity/BoardGame/Pool/";
    public const int PoolLevels = 4;
    /// <summary>The collection popup's source key for the board's awards.</summary>

    sealed class Slot
    {
        public BoardGameActivityMainUI? open;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    /// <summary>The open board; none while it is closed.</summary>
    public static BoardGameActivityMainUI? Current => current.Value.open;

    /// <summary>
    /// Indexed by place on the ring and as long as the grid. A slot stays null where the row or its
    /// template is missing, so readers check for null. Cells inside group holders are stored here
    /// too.
    /// </summary>
    BoardGameActivityCellView?[] _cells = [];
    readonly List<BoardGameActivityCellGroupAwardHolder> _shardCellHolders = [];
    readonly Dictionary<BoardGameActivitySideType, Transform> _anchors = [];
    BoardGameActivityCheer? _cheer;
    RectTransform? _scrollAnimMask;
    /// <summary>
    /// The mask's size as laid out, taken in Awake before any scroll shrinks it; each step of the
    /// scroll is computed from it.
    /// </summary>
    Vector2 _scrollFullSize;
    GameObject? _UIRoot, _roolSpine, _playButton, _bonusButton;
    Image? _dieImage, _poolImage;
    Text? _timeLabel, _rollsLabel, _jackCoinText, _addJackCoinText;

    /// <summary>
    /// Seconds since the scroll began; -1 means that none runs. The die and label timers below use
    /// the same mark for "not running".
    /// </summary>
    double _scrollTime = -1;
    bool _scrollOpening;
    bool _rootShownByScroll;
    /// <summary>
    /// The die has two phases, one timer each: _dieTime counts the roll up, then _dieHoldLeft
    /// counts down how long the result stays in view.
    /// </summary>
    double _dieTime = -1, _dieHoldLeft = -1;
    int _dieValue;
    double _addLabelLeft = -1;
    int _jackCoinLevel;
    /// <summary>
    /// _UIIsActive is the state the interface root should have; _playUIAnim is true while the root
    /// itself has yet to follow it.
    /// </summary>
    bool _UIIsActive, _playUIAnim;
    bool _listening;

    public BoardGameActivityController? Controller { get; private set; }
    public BoardGameActivityUserModel? UserModel { get; private set; }
    public DiceBoard? Board { get; private set; }
    public bool IsAutoShow { get; private set; }
    public bool MarkAutoClose { get; set; }
    public int JackCoinLevel => _jackCoinLevel;
    public int DieFace { get; private set; }
    public IReadOnlyList<BoardGameActivityCellView?> CellViews => _cells;
    public IReadOnlyList<BoardGameActivityCellGroupAwardHolder> Holders => _shardCellHolders;
    public BoardGameActivityCheer? Cheer => _cheer;
    public Text? JackCoinText => _jackCoinText;
    public GameObject? UIRoot => _UIRoot;

    protected override void Awake()
    {
        // Set before base.Awake so that the base class finds the content already in place.
        mainContent = TransformUtil.FindSubChild(Transform, "Content");
        base.Awake();
        _scrollAnimMask = TransformUtil.FindSubChild(Transform, "_scrollAnimMask") as RectTransform;
        if (_scrollAnimMask != null) _scrollFullSize = _scrollAnimMask.SizeDelta;
        // A side whose anchor is not found has no entry; its cells are then not placed and
        // GetCellPos answers null for them.
        foreach (var side in Enum.GetValues<BoardGameActivitySideType>())
            if (TransformUtil.FindSubChild(Transform, BoardGameActivityBoardLayout.AnchorName(side)) is { } anchor) _anchors[side] = anchor;
        _cheer = TransformUtil.FindSubChild(Transform, "Cheer")?.GameObject.GetComponent<BoardGameActivityCheer>();
        _UIRoot = Find("_UIRoot");
        _roolSpine = Find("_roolSpine");
        _playButton = Find("_playButton");
        _bonusButton = Find("_bonusButton");
        _dieImage = _roolSpine?.GetComponent<Image>();
        _poolImage = Find("Pool")?.GetComponent<Image>();
        _timeLabel = Find("_timeLabel")?.GetComponent<Text>();
        _rollsLabel = Find("_rollsLabel")?.GetComponent<Text>();
        _jackCoinText = Find("_jackCoinText")?.GetComponent<Text>();
        _addJackCoinText = Find("_addJackCoinText")?.GetComponent<Text>();
        _playButton?.GetComponent<Button>()?.OnClick.AddListener(OnPlayClick);
        _bonusButton?.GetComponent<Button>()?.OnClick.AddListener(OnPlayClick);
        Find("btnIntro")?.GetComponent<Button>()?.OnClick.AddListener(ShowIntroUI);
        current.Value.open = this;
        Controller = ActivityManager.Instance?.GetController<BoardGameActivityController>(ActivityType.BoardGame);
        UserModel = Controller?.UserModel;
        // An event that closed before this popup was made raises no further close event for it, so
        // the record's flag is read here and the board closes at its first idle moment.
        if (UserModel != null) MarkAutoClose = UserModel.isClosed;
        EventManager.RegisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdateUI);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = true;
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    /// <summary>
    /// DIY leaves the show and hide effects to this class: StepScroll itself calls OnShowEffectDone
    /// and OnHideEffectDone when the scroll ends.
    /// </summary>
    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.DIY;

    // ---- opening ----

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        // Only a boolean true in the popup's data counts as opened by itself; null or any other
        // value reads as false.
        IsAutoShow = AnimInfo?.data is true;
        if (UserModel == null || Controller == null)
        {
            QDDebug.LogError("[BoardGameActivityMainUI] the board game's controller is not there; the board closes");
            // With no board the popup still plays its opening scroll, and OnShowEffectDone then
            // closes it.
            Board = null;
        }
        else
        {
            // A popup that is shown again keeps its rules and cells, so they are built on the
            // first showing only. The board must exist before InitCells, whose last step copies
            // the board's state to the cells.
            if (Board == null)
            {
                Board = new DiceBoard(UserModel, DiceBoardVariant.BoardGame, this);
                InitCells();
            }
            Controller.OpenBoard = Board;
            // Hiding clears Current, and Awake does not run again for a kept popup, so each
            // showing registers it anew.
            current.Value.open = this;
        }
        InitJackCoin();
        _roolSpine?.SetActive(false);
        // Needs the cells from InitCells: GetCellPos takes the ring's size from their array and
        // rejects every index while it is empty.
        if (UserModel != null) PutCheerOn(UserModel.CurrIndex);
        _UIRoot?.SetActive(false);
        _UIIsActive = false;
        _playUIAnim = false;
        _rootShownByScroll = false;
        UpdatePlayButtons();
        _cheer?.ShowAnim();
        StartScroll(opening: true);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (Board == null)
        {
            ClosePanel();
            return;
        }
        // The saved step resumes only now, so that no die or walk plays behind a half-open scroll.
        Board.Resume();
        UpdateUI();
    }

    /// <summary>Builds every cell and group holder from the grid rows: runs of group rows go to one holder each.</summary>
    void InitCells()
    {
        // Walks the ring once and gathers neighbouring group rows until another kind of row ends
        // the run. With group rows at 3, 4 and 5 and a normal row at 6, the holder for three cells
        // is built on reaching 6, and then cell 6 itself.
        var config = UserModel!.Config;
        int n = config.GridCount;
        _cells = new BoardGameActivityCellView?[n];
        var group = new List<(int Index, BoardGameActivityGridConfig Row)>();
        for (int i = 0; i < n; i++)
        {
            var row = config.GetGridConfig(i);
            if (row == null) continue;
            if (group.Count > 0 && row.CellType != BoardGameActivtyCellType.GroupAward) BuildHolder(group, n);
            if (row.CellType == BoardGameActivtyCellType.GroupAward) group.Add((i, row));
            else BuildCell(i, row, n);
        }
        // A run that reaches the last index has no later row to end it, so it is built here. Runs
        // do not continue from the last cell to cell 0.
        if (group.Count > 0) BuildHolder(group, n);
        SyncCells();
    }

    void BuildCell(int index, BoardGameActivityGridConfig row, int n)
    {
        var side = BoardGameActivityBoardLayout.SideOf(index, n);
        bool corner = BoardGameActivityBoardLayout.IsCorner(index, n);
        var name = BoardGameActivityBoardLayout.CellTemplateName(row, side, corner);
        // Instantiate has already logged the missing template; the slot stays null and the rest of
        // the ring is still built.
        if (Instantiate(name) is not { } made) return;
        var cell = made.GetComponent<BoardGameActivityCellView>() ?? made.AddComponent<BoardGameActivityCellView>();
        cell.Init(row, side, corner);
        _cells[index] = cell;
        AddCellToHolder(made.Transform, side, index, 1);
    }

    void BuildHolder(List<(int Index, BoardGameActivityGridConfig Row)> group, int n)
    {
        // The whole run is laid on the side of its first cell, and the template is chosen by that
        // side and the run's length.
        var side = BoardGameActivityBoardLayout.SideOf(group[0].Index, n);
        var name = BoardGameActivityBoardLayout.GroupTemplateName(side, group.Count);
        if (Instantiate(name) is { } made && made.GetComponent<BoardGameActivityCellGroupAwardHolder>() is { } holder)
        {
            // Init also writes the holder's own cells into _cells at their ring indexes, so that
            // GetCell and SyncCells reach them like single cells.
            holder.Init(side, [.. group], _cells);
            AddCellToHolder(made.Transform, side, group[0].Index, group.Count);
            _shardCellHolders.Add(holder);
        }
        // Cleared even when no holder could be made, or the next run would begin with this one's
        // rows.
        group.Clear();
    }

    GameObject? Instantiate(string templateName)
    {
        var path = string.Format(BoardGameActivityBoardLayout.CellTemplateFormat, templateName);
        var made = AssetUtility.InstantiatePrefab(path);
        if (made == null) QDDebug.LogError("[BoardGameActivityMainUI] no cell template " + path);
        return made;
    }

    /// <summary>Puts a cell or holder on its side: on the anchor for the corner, else centred on its run of cells.</summary>
    void AddCellToHolder(Transform view, BoardGameActivitySideType side, int index, int count)
    {
        if (!_anchors.TryGetValue(side, out var anchor)) return;
        view.SetParent(anchor, false);
        // On these two sides a later cell goes in front of the earlier ones in the sibling list,
        // on the other two behind them.
        if (side is BoardGameActivitySideType.LeftBottom or BoardGameActivitySideType.LeftUp) view.SetAsFirstSibling();
        else view.SetAsLastSibling();
        view.LocalRotation = Quaternion.Identity;
        view.LocalScale = Vector3.One;
        // Worked distances: the first cell after a corner lies at 66 + 78.4 = 144.4 and the second
        // at 3 * 66 + 78.4 = 276.4. A run of three starting right after the corner also gets
        // 276.4, the place of its middle cell.
        view.LocalPosition = SideDirection(side) * BoardGameActivityBoardLayout.Distance(index, count, UserModel!.Config.GridCount);
    }

    /// <summary>The unit direction from a side's anchor towards the next anchor, in the anchors' space.</summary>
    Vector3 SideDirection(BoardGameActivitySideType side)
    {
        var (from, towards) = BoardGameActivityBoardLayout.SideAnchors(side);
        if (!_anchors.TryGetValue(from, out var a) || !_anchors.TryGetValue(towards, out var b)) return Vector3.Zero;
        var d = b.LocalPosition - a.LocalPosition;
        // Anchors on the same spot give zero instead of a division by zero; the side's cells then
        // all lie on the anchor.
        return d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>A cell's place in the board's space (where the token stands on it); none for an index off the board.</summary>
    public Vector3? GetCellPos(int index)
    {
        int n = _cells.Length;
        if (index < 0 || index >= n)
        {
            QDDebug.LogError("[BoardGameActivityMainUI]GetCellPos: index = " + index + ", cells.Length = " + n);
            return null;
        }
        var side = BoardGameActivityBoardLayout.SideOf(index, n);
        if (!_anchors.TryGetValue(side, out var anchor)) return null;
        // The anchor's position counts within its parent, so the parent's own position is added to
        // reach the space the token moves in. The count of 1 gives the cell's own centre, also for
        // a cell inside a group.
        return anchor.LocalPosition + anchor.Parent!.LocalPosition + SideDirection(side) * BoardGameActivityBoardLayout.Distance(index, 1, n);
    }

    public BoardGameActivityCellView? GetCell(int index)
    {
        if (index >= 0 && index < _cells.Length) return _cells[index];
        QDDebug.LogError("[BoardGameActivityMainUI]GetCell: index = " + index + ", cells.Length = " + _cells.Length);
        return null;
    }

    void PutCheerOn(int index)
    {
        // With an index off the board or a missing anchor the token stays where it is.
        if (_cheer != null && GetCellPos(index) is { } pos) _cheer.Put(pos);
    }

    // ---- the scroll ----

    void StartScroll(bool opening)
    {
        // The direction must be set before ApplyScroll reads it: progress 0 means height 0 when
        // opening and full height when closing.
        _scrollOpening = opening;
        _scrollTime = 0;
        ApplyScroll(0);
    }

    void StepScroll(double dt)
    {
        double length = _scrollOpening ? ScrollOpenSeconds : ScrollCloseSeconds;
        _scrollTime += dt;
        double t = Math.Min(1, _scrollTime / length);
        ApplyScroll(t);
        // Once less than 0.2 of the 0.6 seconds remain, the interface root may appear ahead of the
        // scroll's end, but only if no roll is under way or queued. The flag makes this a single
        // check per opening.
        if (_scrollOpening && !_rootShownByScroll && length - _scrollTime < 0.2)
        {
            _rootShownByScroll = true;
            if (UserModel is { Step: BoardGameActivtyStep.None, HasRoll: false }) SetRootActive(true);
        }
        if (t < 1) return;
        // Reset before the callbacks, so that IsScrolling is already false in them and a scroll
        // started from there would not be wiped out.
        _scrollTime = -1;
        if (_scrollOpening) OnShowEffectDone();
        else OnHideEffectDone();
    }

    /// <summary>The mask unrolls from the middle: its height follows an ease-out of the progress.</summary>
    void ApplyScroll(double t)
    {
        if (_scrollAnimMask == null) return;
        // Halfway through, opening shows 1 - 0.25 = 75% of the height and closing 25%; both move
        // fast at first and slow down towards the end.
        double shown = _scrollOpening ? 1 - (1 - t) * (1 - t) : (1 - t) * (1 - t);
        _scrollAnimMask.SizeDelta = new Vector2(_scrollFullSize.X, (float)(_scrollFullSize.Y * shown));
    }

    public bool IsScrolling => _scrollTime >= 0;

    // ---- every frame ----

    protected override void Update()
    {
        double dt = Time.DeltaTimeAsDouble;
        // Runs before the check for the record, because a board without its controller still has
        // to finish the scroll in order to close.
        if (_scrollTime >= 0) StepScroll(dt);
        if (UserModel == null) return;
        // Whole seconds, cut to the range of int before the cast: a negative rest shows as 0.
        if (_timeLabel != null) _timeLabel.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(Math.Floor(UserModel.timeLeftForDisplay), 0, int.MaxValue));
        if (_rollsLabel != null) _rollsLabel.Value = LangConfig.Current.GetLangByKey("BoardGame_Rolls", UserModel.LeftRolls.Count);
        // The die steps before the rules, so a roll that ends in this frame is reported before
        // Board.Update runs.
        StepDie(dt);
        StepPoolLabel(dt);
        _cheer?.Tick(dt);
        // The rules stand still while the popup opens or closes; the die, label and token timers
        // above run on regardless.
        if (Board != null && !IsShowingOrHiding())
        {
            Board.Update(dt);
            if (MarkAutoClose && Board.IsIdel)
            {
                // Cleared before closing, so the request is used up once. A mark set during a roll
                // waits here until the board is idle.
                MarkAutoClose = false;
                ClosePanel();
            }
        }
        SyncCells();
        UpdateUI();
        // A pending change of the root waits until the countdown to the next automatic roll is no
        // longer running, which a negative time marks; without a board -1 stands in.
        if (_playUIAnim && (Board?.AutoRollTimeLeft ?? -1) < 0 && !IsShowingOrHiding()) PlayUIAnim(_UIIsActive);
    }

    /// <summary>The cells follow the rules: lit group cells, the walk's target marked, a paying group's bright amount.</summary>
    void SyncCells()
    {
        if (Board == null) return;
        int target = Board.TargetIndex;
        for (int i = 0; i < _cells.Length; i++)
        {
            if (_cells[i] is not { } cell) continue;
            // Views are touched only where they differ from the rules, so running this each frame
            // switches nothing needlessly.
            if (cell.GridConfig?.CellType == BoardGameActivtyCellType.GroupAward && cell.IsActive != Board.Cells.IsLit(i)) cell.SetActive(Board.Cells.IsLit(i));
            if ((i == target) != cell.IsNoticeShown)
            {
                if (i == target) cell.ShowNotice();
                else cell.HideNotice();
            }
        }
        foreach (var holder in _shardCellHolders)
        {
            // Relies on the loop above having just updated IsActive. The count check is needed
            // because All answers true for an empty holder, which would then show as paying.
            bool paying = holder.Cells.Count > 0 && holder.Cells.All(c => c.IsActive);
            if (paying != holder.IsAwardActive) holder.SetAwardActive(paying);
        }
    }

    // ---- the interface root ----

    /// <summary>The root shows while no roll is under way and nothing is open above the board; each change flips the pending animation.</summary>
    public void UpdateUI()
    {
        if (UserModel == null) return;
        bool active = UserModel.Step == BoardGameActivtyStep.None && IsTopmost;
        if (active == _UIIsActive) return;
        _UIIsActive = active;
        // Flipping instead of setting lets two changes cancel out: if the root should show and
        // then hide again before the animation played, nothing is pending and it simply stays
        // hidden.
        _playUIAnim = !_playUIAnim;
    }

    public void PlayUIAnim(bool show)
    {
        _playUIAnim = false;
        SetRootActive(show);
    }

    void SetRootActive(bool show)
    {
        // Records the state along with the object, so that the next UpdateUI compares against what
        // is really shown.
        _UIIsActive = show;
        _UIRoot?.SetActive(show);
    }

    public void UpdatePlayButtons()
    {
        // One condition drives both buttons, so exactly one of the two is switched on.
        bool bonus = BonusLevelDue();
        _playButton?.SetActive(!bonus);
        _bonusButton?.SetActive(bonus);
    }

    /// <summary>This game has no bonus levels between main levels yet, so the play button always shows.</summary>
    static bool BonusLevelDue() => false;

    // ---- IDiceBoardView ----

    public bool IsTopmost => !IsShowingOrHiding() && (UIBoxOverlay.Current is not { } overlay || overlay.LastUIBoxOverlayInfo == _uiBoxOverlayInfo);

    public void PlayDie(int value)
    {
        UpdateUI();
        _dieValue = value;
        _dieTime = 0;
        // Ends the hold of an earlier roll, which would otherwise hide the die in the middle of
        // this one.
        _dieHoldLeft = -1;
        _roolSpine?.SetActive(true);
        ShowDieFace(1);
    }

    void StepDie(double dt)
    {
        if (_dieTime >= 0)
        {
            _dieTime += dt;
            // The small tolerance absorbs rounding in the summed frame times, so the roll does not
            // last a frame too long.
            if (_dieTime < DieRollSeconds - 1e-9)
            {
                // At 0.75 seconds, 0.75 / 0.1 gives 7, 7 % 6 is 1, and face 2 shows.
                ShowDieFace((int)(_dieTime / DieFaceSeconds) % 6 + 1);
                return;
            }
            // Both timers are set before the rules hear of the result, because their answer may
            // start another die through PlayDie, whose values must not be overwritten. The die
            // stays in view for the hold while the rules already go on.
            _dieTime = -1;
            ShowDieFace(_dieValue);
            _dieHoldLeft = DieHoldSeconds;
            Board?.OnRoolAnimComplete();
            return;
        }
        if (_dieHoldLeft < 0) return;
        _dieHoldLeft -= dt;
        if (_dieHoldLeft <= 1e-9)
        {
            _dieHoldLeft = -1;
            _roolSpine?.SetActive(false);
        }
    }

    void ShowDieFace(int face)
    {
        DieFace = face;
        if (_dieImage != null) _dieImage.Sprite = Platform.Art.ArtLibrary.Current.Sprite(DieSpritePath + face);
    }

    void InitJackCoin()
    {
        if (UserModel == null) return;
        // The level comes from the amount in the pool at each showing; afterwards PlayPool passes
        // on the level the rules report.
        _jackCoinLevel = UserModel.Config.GetJackCoinSpineLevel(UserModel.JackCoin);
        ShowPool();
        _addJackCoinText?.GameObject.SetActive(false);
    }

    void ShowPool()
    {
        if (_jackCoinText != null) _jackCoinText.Value = UserModel!.JackCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Pictures are numbered 1 to 4: level 0 shows picture 1 and level 6 picture 4, while the
        // field keeps the real level.
        if (_poolImage != null) _poolImage.Sprite = Platform.Art.ArtLibrary.Current.Sprite(PoolSpritePath + Math.Clamp(_jackCoinLevel, 1, PoolLevels));
    }

    public void PlayPool(int added, int oldLevel, int newLevel)
    {
        _jackCoinLevel = newLevel;
        ShowPool();
        // The amount and picture are refreshed in any case; only an addition of at least 1 shows
        // the "+" label. A further addition while it shows replaces the text and starts its second
        // anew.
        if (added < 1 || _addJackCoinText == null) return;
        _addJackCoinText.Value = "+" + added;
        _addJackCoinText.GameObject.SetActive(true);
        _addLabelLeft = AddPoolLabelSeconds;
    }

    void StepPoolLabel(double dt)
    {
        if (_addLabelLeft < 0) return;
        _addLabelLeft -= dt;
        if (_addLabelLeft > 1e-9) return;
        _addLabelLeft = -1;
        _addJackCoinText?.GameObject.SetActive(false);
    }

    public void PlayJump(int fromIndex, int toIndex, bool last)
    {
        if (_cheer == null || GetCellPos(fromIndex) is not { } from || GetCellPos(toIndex) is not { } to) return;
        int n = _cells.Length;
        // Comparing the two sides tells the token whether it rounds a corner: on a ring of 40
        // cells, 3 to 4 stays on one side, while 9 to 10 changes from side 0 to side 1. The hop
        // takes the rules' own jump length.
        _cheer.Move(BoardGameActivityBoardLayout.SideOf(fromIndex, n), BoardGameActivityBoardLayout.SideOf(toIndex, n), from, to, DiceBoard.JumpSeconds, last);
    }

    public void ShowRandomCard(BoardGameActivityRandomGridConfig card)
    {
        var manager = PopupPanelManager.Current;
        if (manager == null)
        {
            // Without a popup manager no card opens and no closing event would come, so the rules
            // are told at once and do not wait for it.
            Board?.OnRandomAnimFinish();
            return;
        }
        // Registered before the card is shown so that its closing cannot be missed.
        EventManager.RegisterEvent(BoardGameActivityRandomView.VIEW_CLOSED, OnRandomViewClosed);
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BoardGameActivityRandomView));
        info.data = card;
        manager.ShowBox(info);
    }

    void OnRandomViewClosed()
    {
        // Unregistered before reporting: if the rules answer with another card, its new
        // registration must not be removed afterwards.
        EventManager.UnregisterEvent(BoardGameActivityRandomView.VIEW_CLOSED, OnRandomViewClosed);
        Board?.OnRandomAnimFinish();
    }

    /// <summary>Credits the award at once and shows it in the collection popup; its closing lets the next roll follow.</summary>
    public void ShowAward(SystemAwardItem award)
    {
        // Credited before the popup opens, so the award does not depend on the popup being shown
        // or closed.
        CreditAward(award);
        var manager = PopupPanelManager.Current;
        if (manager == null)
        {
            Board?.OnAwardAnimFinish();
            return;
        }
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(CollectAwardsView));
        info.data = new CollectAwardsView.CollectAwardsViewData([award], null, null, null, RewardBoxSourceType.BoardGameActivity);
        // The popup object exists only after loading, so the handler that reports its closing is
        // attached then.
        info.onLoadDone = popup => popup.OnHideDone += OnCollectAwardsViewClosed;
        manager.ShowBox(info);
    }

    void OnCollectAwardsViewClosed() => Board?.OnAwardAnimFinish();

    public void CreditAward(SystemAwardItem award) => Controller?.Environment.User?.GetAward(award, award.trackSource);

    public void CloseForCutscene(int cutsceneType)
    {
        // The type waits in the controller, whose next automatic check on the map plays the
        // cutscene and opens the board again afterwards.
        if (Controller != null) Controller.AutoPlayCutsceneType = cutsceneType;
        ClosePanel();
    }

    // ---- buttons, back key and closing ----

    public void OnPlayClick()
    {
        // Refuses while a roll is under way; a missing board does not block the button, a missing
        // user does. The start box then offers the level after the highest one, 42 for a
        // CurrMaxLevel of 41.
        if (Board is { IsIdel: false } || Controller?.Environment.User is not { } user) return;
        SoundManager.Instance?.ButtonStart();
        ClosePanel();
        PopupPanelManager.Current?.ShowStartBox(user.CurrMaxLevel + 1, PopupPanelWayType.Normal, ShowStartBoxReason.fromGameBoardActivity, null);
    }

    public void ShowIntroUI() => PopupPanelManager.Current?.ShowBoardGameActivityIntroUI(false);

    void OnActivityClosed(ActivityType type)
    {
        // Only marks the wish to close; Update carries it out when the board is idle, so a running
        // roll is played to its end.
        if (type == ActivityType.BoardGame) MarkAutoClose = true;
    }

    /// <summary>The close button acts only while the board is idle: a roll under way is never cut off.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding() || Board is { IsIdel: false }) return;
        base.OnClose();
        ClosePanel();
    }

    /// <summary>The back key is taken in any case; it closes the board only when idle (never during a walk).</summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return true;
        if (!IsShowingOrHiding() && (Board == null || Board.IsIdel)) ClosePanel();
        return true;
    }

    public void ClosePanel()
    {
        // Further calls during hiding are ignored, as they would start the closing scroll again.
        if (IsHiding()) return;
        // Comes before SaveData so that whatever it changes in the record is part of the save.
        Board?.FinishRool();
        GameManager.Instance?.SaveData();
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BoardGameActivityMainUI)));
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        _cheer?.HideAnim();
        SetRootActive(false);
        StartScroll(opening: false);
    }

    /// <summary>A closed board no longer holds its event open, also when its popup is kept for the next opening.</summary>
    protected override void OnHideEffectDone()
    {
        // Lets go only of its own board, in case the controller already holds another; while
        // OpenBoard is set, a board that is not idle keeps the event from closing.
        if (Controller != null && Controller.OpenBoard == Board) Controller.OpenBoard = null;
        if (current.Value.open == this) current.Value.open = null;
        base.OnHideEffectDone();
    }

    protected override void OnDestroy()
    {
        // Undoes the registrations of Awake, and the card's as well, in case the board is
        // destroyed while a card is open.
        if (_listening)
        {
            EventManager.UnregisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdateUI);
            EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
            EventManager.UnregisterEvent(BoardGameActivityRandomView.VIEW_CLOSED, OnRandomViewClosed);
            _listening = false;
        }
        if (Board != null)
        {
            Board.Dispose();
            if (Controller?.OpenBoard == Board) Controller.OpenBoard = null;
        }
        if (current.Value.open == this) current.Value.open = null;
        base.OnDestroy();
    }
}
