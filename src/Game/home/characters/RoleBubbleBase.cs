using System.Numerics;
using Platform;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One character's bubble in the toolkit's root: it waits for its delay, then follows the character's head for its
/// show time and closes, handing its component back to the pool. The manager steps it every frame.
/// </summary>
public abstract class RoleBubbleBase
{
    public static readonly Vector3 bubbleOffset = new(0, 1.8f, 0);
    public const float minH = 130, maxH = 700;

    protected readonly RoleBubbleManage manage;
    public string _id = "";
    public Transform? _targetObj;
    public bool updateTage;
    public double _deleyTime, _showTime, _curTime;
    public bool _limit;
    public int _leftOrRight;

    protected RoleBubbleBase(RoleBubbleManage manage) => this.manage = manage;

    /// <summary>Gives the bubble its key, its limit (the main character's keys) and its side.</summary>
    public void Configure(string id, bool limit, int leftOrRight)
    {
        _id = id;
        _limit = limit;
        _leftOrRight = leftOrRight;
    }

    public void Open(Transform target, double delayTime, double showTime, string text)
    {
        _targetObj = target;
        _deleyTime = delayTime;
        _showTime = showTime;
        _curTime = 0;
        InitView(text);
        manage.StartIE(_id, () =>
        {
            OpenAnim();
            updateTage = true;
        }, delayTime);
    }

    /// <summary>One frame: an open bubble follows its target until its show time is over or the target is gone.</summary>
    public void Update(double deltaTime)
    {
        if (!updateTage) return;
        if (_targetObj is { IsDestroyed: false } && _curTime < _showTime)
        {
            _curTime += deltaTime;
            UpdateView();
        }
        else Close(null);
    }

    public bool IsOpen => updateTage;

    // The text and picture bubbles fill these three steps; the base has nothing to draw.
    protected virtual void InitView(string text) { }

    protected virtual void OpenAnim() { }

    protected virtual void UpdateView() { }

    public virtual void Close(Action? followUp)
    {
        CloseAnim(followUp);
        _targetObj = null;
        updateTage = false;
        _deleyTime = _showTime = _curTime = 0;
        manage.StopIE(_id);
        ReturnComponent();
    }

    protected virtual void CloseAnim(Action? followUp) => followUp?.Invoke();

    protected abstract void ReturnComponent();

    /// <summary>A world point as a point of the toolkit's root.</summary>
    protected static Vector2 ScreenPoint(Vector3 world)
    {
        var p = FairyUIManager.Instance?.WorldToViewportPoint(world, false) ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The least room left between a bubble standing over a head and the head, for its pointer.</summary>
    public const float PointerRoom = 40;

    /// <summary>
    /// Where the label goes: over the head point, kept inside the screen bands for the main character, then moved
    /// clear of the HUD's buttons and of the bubbles placed before it in the frame. A bubble that would cross the
    /// window's top edge comes down to it while room for its pointer is left over the head; with no such room it
    /// stands as far under the head as it would stand over it, its pointer turning up to the head. None crosses the
    /// window's sides: each stays whole and points at its speaker.
    /// </summary>
    protected Vector2 LabelPosition(Platform.UI.GObject label, float width)
    {
        var head = _targetObj!.Position;
        var p = ScreenPoint(head + bubbleOffset);
        var root = Platform.UI.GRoot.Inst;
        if (_limit)
            p = BubbleScreenLimits.Place(p, ScreenPoint(head).X, width, label.Width, new Vector2(label.X, label.Y), root.Width,
                BubbleScreenLimits.LeftMargin(), BubbleScreenLimits.RightMargin(), _leftOrRight, minH, maxH);
        var pivot = label.PivotAsAnchor ? label.Pivot : Vector2.Zero;
        var size = label.Size;
        var corner = new Vector2(p.X - size.X * pivot.X, p.Y - size.Y);
        if (corner.Y < 0)
            corner.Y = size.Y + PointerRoom <= ScreenPoint(head).Y ? 0 : ScreenPoint(head - bubbleOffset).Y;
        corner.X = Math.Clamp(corner.X, 0, Math.Max(0, root.Width - size.X));
        return manage.room.Place(corner + size * pivot, size, pivot);
    }

    /// <summary>
    /// The label shows only while the map is uncovered: no toolkit window open and no popup standing over the map. A
    /// bubble belongs to the map, so whatever covers the map hides it; it shows again once the map is free.
    /// </summary>
    protected static bool MapUncovered => FairyUIManager.HaveWindowPenetrationClick && !FairyUIManager.PopupCoversMap;
}
