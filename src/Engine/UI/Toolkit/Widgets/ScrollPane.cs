using System.Numerics;

namespace Platform.UI;

public enum ScrollType { Vertical, Horizontal, Both }

/// <summary>
/// Scrolls the children of a component with overflow Scroll: the finger drags the content (once it moved further
/// than the drag sensitivity, which cancels the tap), a release keeps it gliding with decaying speed, the mouse
/// wheel steps it, and code sets the position, animated or at once. Positions stay between 0 and the content size
/// minus the view size. The content size is the children's bounds unless a list sets it.
/// </summary>
public sealed class ScrollPane
{
    /// <summary>Speed kept per 1/60 s while gliding.</summary>
    const float Deceleration = 0.94f;
    const float StopSpeed = 20f;
    const float AnimationTime = 0.3f;

    readonly GComponent owner;
    float posX, posY;
    Vector2 contentSize;
    bool contentSizeFixed;
    Vector2 touchStart, posAtTouch, lastTouch, velocity;
    float lastTouchTime;
    bool touching, gliding;
    GTweener? animation;

    public ScrollType ScrollType { get; set; } = ScrollType.Vertical;
    /// <summary>Whether the finger scrolls the content (code can always scroll it).</summary>
    public bool TouchEffect { get; set; } = true;
    public bool Inertia { get; set; } = true;
    public bool IsDragged { get; private set; }
    public EventListener OnScroll { get; }
    public EventListener OnScrollEnd { get; }

    internal ScrollPane(GComponent owner)
    {
        this.owner = owner;
        OnScroll = new EventListener(owner, "onScroll");
        OnScrollEnd = new EventListener(owner, "onScrollEnd");
    }

    public GComponent Owner => owner;
    public float ViewWidth => owner.Width;
    public float ViewHeight => owner.Height;
    public float ContentWidth => contentSize.X;
    public float ContentHeight => contentSize.Y;
    float MaxX => Math.Max(0, contentSize.X - ViewWidth);
    float MaxY => Math.Max(0, contentSize.Y - ViewHeight);

    public float PosX { get => posX; set => SetPosX(value, false); }
    public float PosY { get => posY; set => SetPosY(value, false); }
    public float PercX { get => MaxX == 0 ? 0 : posX / MaxX; set => SetPosX(value * MaxX, false); }
    public float PercY { get => MaxY == 0 ? 0 : posY / MaxY; set => SetPosY(value * MaxY, false); }

    public void SetPosX(float value, bool ani) => ScrollTo(new Vector2(value, posY), ani);
    public void SetPosY(float value, bool ani) => ScrollTo(new Vector2(posX, value), ani);
    public void ScrollTop(bool ani = false) => SetPosY(0, ani);
    public void ScrollBottom(bool ani = false) => SetPosY(MaxY, ani);
    public void ScrollLeft(bool ani = false) => SetPosX(0, ani);
    public void ScrollRight(bool ani = false) => SetPosX(MaxX, ani);

    /// <summary>Scrolls so that a child is in view; with <paramref name="setFirst"/> it comes to the top (or left).</summary>
    public void ScrollToView(GObject child, bool ani = false, bool setFirst = false)
        => ScrollToView(new Rendering.Rect(child.X, child.Y, child.Width, child.Height), ani, setFirst);

    /// <summary>Scrolls so that a rectangle of the content is in view.</summary>
    public void ScrollToView(Rendering.Rect rect, bool ani = false, bool setFirst = false)
    {
        var target = new Vector2(posX, posY);
        if (ScrollType != ScrollType.Horizontal)
        {
            if (setFirst || rect.Y < posY || rect.Height > ViewHeight) target.Y = rect.Y;
            else if (rect.YMax > posY + ViewHeight) target.Y = rect.YMax - ViewHeight;
        }
        if (ScrollType != ScrollType.Vertical)
        {
            if (setFirst || rect.X < posX || rect.Width > ViewWidth) target.X = rect.X;
            else if (rect.XMax > posX + ViewWidth) target.X = rect.XMax - ViewWidth;
        }
        ScrollTo(target, ani);
    }

    /// <summary>Sets the content size (lists lay out their items themselves); the position is kept in range.</summary>
    internal void SetContentSize(float width, float height)
    {
        contentSizeFixed = true;
        contentSize = new Vector2(width, height);
        Clamp();
    }

    internal void ContentChanged()
    {
        if (!contentSizeFixed) contentSize = ChildrenBounds();
        Clamp();
    }

    Vector2 ChildrenBounds()
    {
        var max = Vector2.Zero;
        foreach (var child in owner.Children)
            if (child.IsDisplayed) max = Vector2.Max(max, child.XY + child.Size);
        return max;
    }

    void ScrollTo(Vector2 target, bool ani)
    {
        animation?.Kill();
        animation = null;
        target = ClampPoint(target);
        if (!ani)
        {
            Move(target);
            return;
        }
        animation = GTween.To(new Vector2(posX, posY), target, AnimationTime).SetEase(EaseType.CubicOut).SetTarget(this)
            .OnUpdate(t => Move(new Vector2(t.Value.X, t.Value.Y)))
            .OnComplete(() => { animation = null; OnScrollEnd.Call(); });
    }

    void Move(Vector2 p)
    {
        p = ClampPoint(p);
        if (p.X == posX && p.Y == posY) return;
        posX = p.X;
        posY = p.Y;
        OnScroll.Call();
    }

    Vector2 ClampPoint(Vector2 p) => new(
        ScrollType == ScrollType.Vertical ? 0 : Math.Clamp(p.X, 0, MaxX),
        ScrollType == ScrollType.Horizontal ? 0 : Math.Clamp(p.Y, 0, MaxY));

    void Clamp() => Move(new Vector2(posX, posY));

    // ---- touch ----

    internal void TouchBegan(Vector2 stagePoint)
    {
        if (!TouchEffect) return;
        animation?.Kill();
        animation = null;
        gliding = false;
        touching = true;
        IsDragged = false;
        touchStart = lastTouch = owner.GlobalToLocal(stagePoint);
        posAtTouch = new Vector2(posX, posY);
        velocity = Vector2.Zero;
        lastTouchTime = Now;
    }

    /// <summary>
    /// The finger moved; answers true once this pane is being dragged (so the tap is cancelled). With
    /// <paramref name="dominantAxisOnly"/> a one-axis pane starts only when the finger moved more along its axis than across.
    /// </summary>
    internal bool TouchMoved(Vector2 stagePoint, bool dominantAxisOnly)
    {
        if (!touching) return false;
        var local = owner.GlobalToLocal(stagePoint);
        var delta = local - touchStart;
        if (!IsDragged)
        {
            if (!StartsDrag(delta, dominantAxisOnly)) return false;
            IsDragged = true;
        }
        float now = Now, dt = now - lastTouchTime;
        if (dt > 0) velocity = Vector2.Lerp(velocity, (lastTouch - local) / dt, 0.5f);
        lastTouch = local;
        lastTouchTime = now;
        Move(posAtTouch - delta);
        return true;
    }

    bool StartsDrag(Vector2 delta, bool dominantAxisOnly)
    {
        float x = Math.Abs(delta.X), y = Math.Abs(delta.Y);
        var (along, across) = ScrollType switch { ScrollType.Vertical => (y, x), ScrollType.Horizontal => (x, y), _ => (delta.Length(), 0f) };
        return along > UIToolkit.Current.Config.TouchDragSensitivity && (!dominantAxisOnly || along >= across);
    }

    internal void TouchEnded()
    {
        if (!touching) return;
        touching = false;
        if (!IsDragged) return;
        IsDragged = false;
        if (Inertia && velocity.Length() > StopSpeed && Now - lastTouchTime < 0.1f) gliding = true;
        else OnScrollEnd.Call();
    }

    internal void Wheel(float steps)
    {
        float step = UIToolkit.Current.Config.DefaultScrollStep * steps;
        if (ScrollType == ScrollType.Horizontal) SetPosX(posX - step, false);
        else SetPosY(posY - step, false);
    }

    float Now => UIToolkit.Current.Runtime.Time.UnscaledTime;

    internal void Advance()
    {
        if (!contentSizeFixed) ContentChanged();
        if (!gliding) return;
        float dt = UIToolkit.Current.Runtime.Time.UnscaledDeltaTime;
        var before = new Vector2(posX, posY);
        Move(before + velocity * dt);
        velocity *= MathF.Pow(Deceleration, dt * 60);
        bool blocked = new Vector2(posX, posY) == before;
        if (velocity.Length() < StopSpeed || blocked)
        {
            gliding = false;
            velocity = Vector2.Zero;
            OnScrollEnd.Call();
        }
    }
}
