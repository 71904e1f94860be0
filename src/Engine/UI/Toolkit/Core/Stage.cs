using System.Numerics;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// The toolkit's input: one finger (the engine's first touch) hit-tested against the root in draw order, the
/// topmost object first. Touch events bubble from the object under the finger to its ancestors. A click goes
/// to the deepest object that holds both where the touch began and where it ended, unless the finger dragged an
/// object or a scroll pane meanwhile; clicks on the same object within 0.3 s of unscaled time count up. The
/// stage's own listeners hear every touch and click, on the UI or not. Positions are stage pixels with y down.
/// </summary>
public sealed class Stage
{
    public const float DoubleClickInterval = 0.3f;

    readonly UIToolkit toolkit;
    readonly List<GObject> downChain = [];
    List<GObject> hoverChain = [];
    /// <summary>The chain under the pointer as this frame finds it, before it becomes <see cref="hoverChain"/>.</summary>
    List<GObject> hoverNext = [];
    readonly List<ScrollPane> touchedPanes = [];
    GObject? dragCandidate, dragging;
    Vector2 touchStart, dragGrab;
    bool clickCancelled;
    GObject? lastClickTarget;
    float lastClickTime = float.NegativeInfinity;
    int lastClickCount;
    GTextInput? focus;

    /// <summary>The stage of the current runtime's toolkit.</summary>
    public static Stage Inst => UIToolkit.Current.Stage;

    public EventListener OnTouchBegin { get; } = new(null, "onTouchBegin");
    public EventListener OnTouchMove { get; } = new(null, "onTouchMove");
    public EventListener OnTouchEnd { get; } = new(null, "onTouchEnd");
    public EventListener OnClick { get; } = new(null, "onClick");

    internal Stage(UIToolkit toolkit) => this.toolkit = toolkit;

    /// <summary>The object the current (or last) touch began on; null when it began off the UI.</summary>
    public GObject? TouchTarget { get; private set; }

    public bool IsTouching { get; private set; }

    /// <summary>The finger's (or the mouse pointer's) position in stage pixels.</summary>
    public Vector2 TouchPosition => ToStage(toolkit.Runtime.Input.MousePosition);

    /// <summary>True when the pointer is over a touchable toolkit object now.</summary>
    public bool IsTouchOnUI => HitTest(TouchPosition) != null;

    /// <summary>The input field receiving typed text, or null.</summary>
    public GTextInput? Focus
    {
        get => focus;
        set
        {
            if (focus == value) return;
            var old = focus;
            focus = value;
            old?.HandleFocusChanged(false);
            focus?.HandleFocusChanged(true);
        }
    }

    Vector2 ToStage(Vector2 screen) => new(screen.X, toolkit.Runtime.Screen.Height - screen.Y);

    /// <summary>
    /// The topmost touchable object at a stage point, or null; also null where an engine-UI graphic drawn above the
    /// object's window or layer (a popup over the HUD) takes the point.
    /// </summary>
    public GObject? HitTest(Vector2 stagePoint)
    {
        var hit = HitTestRoot(stagePoint);
        return hit != null && IsCoveredAt(stagePoint, hit) ? null : hit;
    }

    /// <summary>The topmost touchable toolkit object at a stage point, whatever the engine UI draws over it.</summary>
    internal GObject? HitTestRoot(Vector2 stagePoint)
    {
        var root = toolkit.Root;
        if (!Matrix3x2.Invert(root.LocalMatrix, out var inv)) return null;
        var hit = root.HitTest(Vector2.Transform(stagePoint, inv));
        return hit == root ? null : hit;
    }

    readonly List<Widgets.RaycastResult> coverHits = [];

    /// <summary>Whether the engine UI's topmost hit at the point is drawn above the top-level object holding <paramref name="hit"/>.</summary>
    bool IsCoveredAt(Vector2 stagePoint, GObject hit)
    {
        if (Widgets.EventSystem.Current is not { } events) return false;
        var top = hit;
        while (top.Parent is { } parent && parent != toolkit.Root) top = parent;
        events.RaycastAll(new Widgets.PointerEventData { Position = new Vector2(stagePoint.X, toolkit.Runtime.Screen.Height - stagePoint.Y) }, coverHits);
        var engine = coverHits.Find(r => r.Module is not StageRaycaster && r.IsValid);
        coverHits.Clear();
        if (!engine.IsValid) return false;
        int layer = Rendering.SortingLayers.RankOf(toolkit.Config.SortingLayer);
        return engine.SortingLayer > layer || engine.SortingLayer == layer && engine.SortingOrder > top.SortingOrder;
    }

    internal void ProcessInput()
    {
        var input = toolkit.Runtime.Input;
        ProcessHover(input);
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            var position = ToStage(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began: TouchBegan(position); break;
                case TouchPhase.Moved: TouchMoved(position); break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled: TouchEnded(position, touch.Phase == TouchPhase.Ended); break;
            }
        }
        focus?.ProcessKeys(input);
    }

    void ProcessHover(InputState input)
    {
        var target = HitTestRoot(TouchPosition);
        var chain = hoverNext;
        chain.Clear();
        for (var o = target; o != null; o = o.Parent) chain.Add(o);
        foreach (var old in hoverChain)
            if (!chain.Contains(old))
            {
                old.HandleRollOver(false);
                old.OnRollOut.Invoke(Context(old, TouchPosition));
            }
        foreach (var now in chain)
            if (!hoverChain.Contains(now))
            {
                now.HandleRollOver(true);
                now.OnRollOver.Invoke(Context(now, TouchPosition));
            }
        (hoverChain, hoverNext) = (chain, hoverChain);
        if (input.MouseWheel != 0) FindPane(target)?.Wheel(input.MouseWheel);
    }

    static ScrollPane? FindPane(GObject? from)
    {
        for (var o = from; o != null; o = o.Parent)
            if (o is GComponent { ScrollPane: { } pane }) return pane;
        return null;
    }

    void TouchBegan(Vector2 position)
    {
        IsTouching = true;
        var target = HitTest(position);
        TouchTarget = target;
        touchStart = position;
        clickCancelled = false;
        dragging = null;
        dragCandidate = null;
        downChain.Clear();
        touchedPanes.Clear();
        for (var o = target; o != null; o = o.Parent)
        {
            downChain.Add(o);
            if (dragCandidate == null && o.Draggable) dragCandidate = o;
            if (o is GComponent { ScrollPane: { } pane }) { touchedPanes.Add(pane); pane.TouchBegan(position); }
        }
        toolkit.Root.CloseOutsidePopups(target);
        Focus = FindInput(target);
        var context = Context(target, position);
        foreach (var o in downChain) o.HandleTouchBegin();
        Bubble(target, o => o.OnTouchBegin, context);
        OnTouchBegin.Invoke(context);
    }

    static GTextInput? FindInput(GObject? target)
    {
        for (var o = target; o != null; o = o.Parent)
            if (o is GTextInput { Editable: true } input) return input;
        return null;
    }

    void TouchMoved(Vector2 position)
    {
        if (!IsTouching) return;
        var context = Context(TouchTarget, position);
        Bubble(TouchTarget, o => o.OnTouchMove, context);
        OnTouchMove.Invoke(context);
        if (dragging == null && dragCandidate != null && Vector2.Distance(position, touchStart) > toolkit.Config.TouchDragSensitivity)
            StartDrag(dragCandidate, position);
        if (dragging != null) MoveDragged(position);
        else MovePanes(position);
    }

    /// <summary>
    /// The innermost touched pane that the finger drags along its axis takes the touch; the others keep still, so
    /// nested panes share one finger by direction.
    /// </summary>
    void MovePanes(Vector2 position)
    {
        if (touchedPanes.Find(p => p.IsDragged) is { } dragged)
        {
            dragged.TouchMoved(position, dominantAxisOnly: false);
            return;
        }
        bool nested = touchedPanes.Count > 1;
        foreach (var pane in touchedPanes)
            if (pane.TouchMoved(position, dominantAxisOnly: nested))
            {
                clickCancelled = true;
                return;
            }
    }

    void StartDrag(GObject target, Vector2 position)
    {
        dragging = target;
        clickCancelled = true;
        var parent = (GObject?)target.Parent;
        dragGrab = (parent?.GlobalToLocal(touchStart) ?? touchStart) - target.XY;
        target.OnDragStart.Invoke(Context(target, position));
    }

    void MoveDragged(Vector2 position)
    {
        var target = dragging!;
        var local = target.Parent?.GlobalToLocal(position) ?? position;
        target.XY = local - dragGrab;
        target.OnDragMove.Invoke(Context(target, position));
    }

    void TouchEnded(Vector2 position, bool released)
    {
        if (!IsTouching) return;
        IsTouching = false;
        var context = Context(TouchTarget, position);
        foreach (var o in downChain) o.HandleTouchEnd();
        Bubble(TouchTarget, o => o.OnTouchEnd, context);
        OnTouchEnd.Invoke(context);
        foreach (var pane in touchedPanes) pane.TouchEnded();
        if (dragging != null) EndDrag(position);
        else if (released && !clickCancelled) Click(position);
        downChain.Clear();
        touchedPanes.Clear();
        dragCandidate = null;
    }

    void EndDrag(Vector2 position)
    {
        var dragged = dragging!;
        dragging = null;
        dragged.OnDragEnd.Invoke(Context(dragged, position));
        bool wasTouchable = dragged.Touchable;
        dragged.Touchable = false;
        var dropTarget = HitTest(position);
        dragged.Touchable = wasTouchable;
        if (dropTarget == null) return;
        var drop = Context(dropTarget, position);
        drop.Data = dragged;
        Bubble(dropTarget, o => o.OnDrop, drop);
    }

    void Click(Vector2 position)
    {
        var endTarget = HitTest(position);
        var clickTarget = endTarget == null ? null : downChain.FirstOrDefault(o => o is not GRoot && Contains(o, endTarget));
        var context = Context(clickTarget, position);
        float now = toolkit.Runtime.Time.UnscaledTime;
        if (clickTarget != null)
        {
            bool repeat = clickTarget == lastClickTarget && now - lastClickTime < DoubleClickInterval;
            lastClickCount = repeat ? lastClickCount + 1 : 1;
            lastClickTarget = clickTarget;
            lastClickTime = now;
            context.Input.ClickCount = lastClickCount;
            for (GObject? o = clickTarget; o != null && !context.PropagationStopped; o = o.Parent)
            {
                o.HandleClick(context);
                o.OnClick.Invoke(context);
            }
        }
        OnClick.Invoke(context);
    }

    static bool Contains(GObject container, GObject obj)
    {
        for (GObject? o = obj; o != null; o = o.Parent)
            if (o == container) return true;
        return false;
    }

    static void Bubble(GObject? from, Func<GObject, EventListener> listener, EventContext context)
    {
        for (var o = from; o != null && !context.PropagationStopped; o = o.Parent) listener(o).Invoke(context);
    }

    static EventContext Context(GObject? initiator, Vector2 position) => new()
    {
        Initiator = initiator,
        Input = new InputEvent { Position = position },
    };

    /// <summary>Forgets a disposed or removed object held by the touch in progress.</summary>
    internal void Forget(GObject obj)
    {
        if (TouchTarget == obj) TouchTarget = null;
        if (dragging == obj) dragging = null;
        if (dragCandidate == obj) dragCandidate = null;
        downChain.Remove(obj);
        hoverChain.Remove(obj);
        if (lastClickTarget == obj) lastClickTarget = null;
        if (focus == obj) Focus = null;
    }
}
