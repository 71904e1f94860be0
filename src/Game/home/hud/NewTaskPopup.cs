/*
 * Queues the ids of newly available tasks and shows them as cards once a Task cutscene has
 * finished. Events feed the queue and set pleaseShow; Update then waits, puts queued ids on cards
 * with FillFirst and starts the shuffle with UpdateLast. From there the cards' clips carry it on:
 * a leaving card calls OnItemSlideOutEvent, and each card moves its neighbour through pre.
 * showingFirst and showingLast bound the run in use and are either both null or both set; HideAll
 * drops the run and the queue together.
 */
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using State = QDRuna.Home.NewTaskPopupItem.State;

namespace QDRuna.Home;

/// <summary>
/// The stack of new-task cards on the map: the tasks that became available are announced after the next task
/// cutscene has ended, one card each, sliding in one after another, staying 2 s and sliding out; the cards form a
/// ring of <see cref="maxCount"/>, the run shown going from the newest forward to the oldest. A tap on a card opens
/// the task list.
/// </summary>
public sealed class NewTaskPopup : Behaviour
{
    public const string HIDE_NEW_TASK_POPUP = "HIDE_NEW_TASK_POPUP";
    public const float DEFAULT_WAIT_TIME = 0.5f;
    public const float HideGap = 0.07f;

    public NewTaskPopupItem? _itemPrefab;
    public int maxCount = 3;
    /// <summary>
    /// The order is fixed after Awake; Next and Pre wrap around its ends, and each card's pre is
    /// the card that Pre gives for its node.
    /// </summary>
    public readonly LinkedList<NewTaskPopupItem> itemsAll = new();
    public LinkedListNode<NewTaskPopupItem>? showingFirst, showingLast;
    public float itemDefaultLocalPosY;
    public int cutSceneCount;
    /// <summary>
    /// Seconds left before cards may appear. It runs on below zero afterwards, which is how Update
    /// tells a show already begun from one still waiting.
    /// </summary>
    public double _waitBeforeShow = DEFAULT_WAIT_TIME;
    public readonly LinkedList<string> _neadToShowTaskIds = new();

    bool _pleaseShow;

    public bool pleaseShow
    {
        get => _pleaseShow;
        set
        {
            _pleaseShow = value;
            if (value) _waitBeforeShow = DEFAULT_WAIT_TIME;
        }
    }

    static UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        EventManager.RegisterEvent<string>(TaskInfo.NewTaskEvent, NewTaskComming);
        EventManager.RegisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.RegisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        ModelBinder<string>.Bind(HIDE_NEW_TASK_POPUP, HideAll);
        _itemPrefab ??= GetComponentInChildren<NewTaskPopupItem>(true);
        if (_itemPrefab == null) return;
        itemDefaultLocalPosY = _itemPrefab.Transform.LocalPosition.Y;
        _itemPrefab.container = this;
        _itemPrefab.SetState(State.None);
        itemsAll.AddLast(_itemPrefab);
        for (int i = 2; i <= maxCount; i++)
        {
            var copy = EngineObject.Instantiate(_itemPrefab.GameObject, Transform, false).GetComponent<NewTaskPopupItem>()!;
            copy.GameObject.Name = "item" + i;
            copy.Transform.LocalScale = _itemPrefab.Transform.LocalScale;
            copy.Transform.LocalPosition = _itemPrefab.Transform.LocalPosition;
            copy.Transform.LocalRotation = _itemPrefab.Transform.LocalRotation;
            copy.pre = itemsAll.Last!.Value;
            copy.container = this;
            copy.SetState(State.None);
            itemsAll.AddLast(copy);
        }
        // Closes the ring: with three cards the first one's pre is the third. A ring of one points
        // to itself.
        _itemPrefab.pre = itemsAll.Last!.Value;
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<string>(TaskInfo.NewTaskEvent, NewTaskComming);
        EventManager.UnregisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.UnregisterEvent<Platform.Cutscenes.Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        ModelBinder<string>.Unbind(HIDE_NEW_TASK_POPUP, HideAll);
    }

    public void NewTaskComming(string id)
    {
        // Update puts the cards away unless this flag is set, so it is raised together with
        // queuing the id.
        if (User is { } user) user.NewTaskAvailable = true;
        _neadToShowTaskIds.AddLast(id);
    }

    /// <summary>Task, Event and Tutor starts (and their combinations) count as blocking.</summary>
    public static bool Counts(CutsceneStartType type) => (type & ~CutsceneStartType.Block) == 0 && type != CutsceneStartType.None;

    public void OnCutsceneStart(Platform.Cutscenes.Cutscene cutscene, CutsceneStartType type)
    {
        if (Counts(type)) cutSceneCount++;
    }

    public void OnCutsceneFinished(Platform.Cutscenes.Cutscene cutscene, CutsceneStartType type)
    {
        // Clamped at zero: a finish without a counted start would otherwise leave -1, and the next
        // cutscene would bring the count only to 0 and not block the cards.
        if (Counts(type)) cutSceneCount = Math.Max(0, cutSceneCount - 1);
        if (type != CutsceneStartType.Task) return;
        if (_neadToShowTaskIds.Count == 0) HideAll();
        else pleaseShow = true;
    }

    public void OnKelEnvStatusChanged(KelEnvStatus status)
    {
        if (status == KelEnvStatus.Editer) HideAll();
    }

    public LinkedListNode<NewTaskPopupItem> Next(LinkedListNode<NewTaskPopupItem> node) => node.Next ?? itemsAll.First!;

    public LinkedListNode<NewTaskPopupItem> Pre(LinkedListNode<NewTaskPopupItem> node) => node.Previous ?? itemsAll.Last!;

    protected override void Update()
    {
        if (!_pleaseShow) return;
        if (User?.NewTaskAvailable != true)
        {
            HideAll();
            return;
        }
        if (UIBoxOverlay.HasBox() || cutSceneCount >= 1)
        {
            // Blocked during the wait, the 0.5 s start over, so they must pass unbroken; blocked
            // after it, the cards and the queue are dropped.
            if (_waitBeforeShow > 0) _waitBeforeShow = DEFAULT_WAIT_TIME;
            else HideAll();
            return;
        }
        _waitBeforeShow -= Time.DeltaTime;
        if (_waitBeforeShow > 0) return;
        // The oldest card has finished leaving, so the run shrinks by one towards the newest; when
        // the only card left is gone, the show ends.
        if (showingLast != null && showingLast.Value.TestState(State.None))
        {
            if (showingLast == showingFirst)
            {
                showingFirst = showingLast = null;
                _pleaseShow = false;
            }
            else showingLast = Pre(showingLast);
        }
        FillFirst();
        UpdateLast();
    }

    /// <summary>
    /// Puts the next queued id on a card. With nothing shown, the ring's first card slides in and
    /// the method calls itself to prepare a second; otherwise the card before showingFirst is taken
    /// and left Waiting. With cards A, B, C and ids 1 to 3, A slides in with 1, C waits with 2, and
    /// 3 stays queued until C is sliding in or still, then goes to B.
    /// </summary>
    public void FillFirst()
    {
        if (_neadToShowTaskIds.Count == 0 || itemsAll.First == null) return;
        if (showingFirst == null)
        {
            showingFirst = showingLast = itemsAll.First;
            var card = showingFirst.Value;
            card.Transform.LocalPosition = card.Transform.LocalPosition with { Y = itemDefaultLocalPosY };
            card.SetState(State.SlideIn);
            card.SetIcon(TakePending());
            FillFirst();
            return;
        }
        if (!showingFirst.Value.IsStill() && !showingFirst.Value.TestState(State.SlideIn)) return;
        var free = Pre(showingFirst);
        // The ring is full when the card before the newest is the oldest; the id then stays
        // queued.
        if (free == showingLast) return;
        showingFirst = free;
        free.Value.SetState(State.Waiting);
        free.Value.SetIcon(TakePending());
    }

    string TakePending()
    {
        var id = _neadToShowTaskIds.First!.Value;
        _neadToShowTaskIds.RemoveFirst();
        return id;
    }

    /// <summary>
    /// Makes room for a waiting card once all the others stand still. If the run fills the ring the
    /// oldest slides out, otherwise it moves down. In a ring of three, a single shown card moves
    /// down; with two shown, the older leaves and OnItemSlideOutEvent sends the other down.
    /// </summary>
    public void UpdateLast()
    {
        if (showingFirst == null || showingFirst == showingLast || !showingFirst.Value.TestState(State.Waiting)) return;
        for (var node = Next(showingFirst); ; node = Next(node))
        {
            if (!node.Value.IsStill()) return;
            if (node == showingLast) break;
        }
        showingLast!.Value.SetState(Next(showingLast) == showingFirst ? State.SlideOutBeforeEvent : State.MoveDownBeforeEvent1);
    }

    /// <summary>Puts every card away: still cards slide out 0.07 s apart, oldest first.</summary>
    public void HideAll()
    {
        _pleaseShow = false;
        _neadToShowTaskIds.Clear();
        if (showingFirst == null || showingLast == null) return;
        // A waiting card has not slid in yet, so it goes straight to None instead of through the
        // slide-out.
        if (showingFirst.Value.TestState(State.Waiting)) showingFirst.Value.SetState(State.None);
        if (showingFirst == showingLast) showingFirst.Value.SetState(State.SlideOutBeforeEvent);
        else
        {
            float x = HideGap;
            for (var node = showingLast; ; node = Pre(node))
            {
                var card = node.Value;
                if (card.CouldSlideOut()) card.SetState(State.SlideOutBeforeEvent);
                else if (card.IsStill())
                {
                    // Sets the time left, not the state: two still cards get 0.07 and 0.14 s, and
                    // each one's own Update starts its slide-out after the run has been forgotten
                    // here.
                    card.SetRemainShowTime(x);
                    x += HideGap;
                }
                if (node == showingFirst) break;
            }
        }
        showingFirst = showingLast = null;
    }

    /// <summary>
    /// The slide-out clip's event: with a new card waiting, the still card before the leaving one moves down. When
    /// the waiting card itself comes next (a ring of two), nothing would ever move down to let it in, so it slides in.
    /// </summary>
    public void OnItemSlideOutEvent(NewTaskPopupItem item)
    {
        if (showingFirst == null || showingLast == null || !showingFirst.Value.TestState(State.Waiting)) return;
        if (item.pre?.IsStill() == true)
        {
            // The oldest end moves on by one card now, so the run no longer waits for the leaving
            // card to reach None.
            showingLast = Pre(showingLast);
            item.pre.SetState(State.MoveDownBeforeEvent1);
        }
        else if (item.pre == showingFirst.Value && showingLast.Value == item)
        {
            showingLast = showingFirst;
            item.pre.SetState(State.SlideIn);
        }
    }

    public void OnItemClick()
    {
        // Hiding comes first, so the cards go even when a box, a cutscene or the map's resources
        // keep the task list from opening.
        HideAll();
        if (User is not { } user) return;
        user.NewTaskAvailable = false;
        if (UIBoxOverlay.HasBox() || cutSceneCount > 0) return;
        if (MapManager.Current is { } map && !map.AreaResouceIsOK()) return;
        // The task list stands for Task only when the status comes from the map, not from the mission window.
        if (KelEnvController.Current is { } home) MapUIRouter.HandOver(home, KelEnvStatus.Task);
    }
}
