using System.Globalization;
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> that the finger sets: its "bar" child widens (or "bar_v"
/// grows in height) up to the value, its "grip" child sits at the end of the bar and is dragged along it, and its
/// "title" text shows the value. A tap on the track moves the value there when <see cref="ChangeOnClick"/>. Every
/// change by the finger raises <see cref="OnChanged"/>; setting <see cref="Value"/> in code does not.
/// </summary>
public class GSlider : GComponent
{
    internal override bool TakesTouches => true;

    double min, max = 100, value;
    BarSpan span;
    bool dragging;
    Vector2 dragStartLocal;
    float dragStartPercent;

    public ProgressTitleType TitleType { get; set; }
    public bool Reverse { get; set; }
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }
    public bool ChangeOnClick { get; set; } = true;
    public bool CanDrag { get; set; } = true;

    public EventListener OnChanged { get; }
    /// <summary>Raised when the finger lets go of the grip.</summary>
    public EventListener OnGripTouchEnd { get; }

    public GSlider()
    {
        OnChanged = new EventListener(this, "onChanged");
        OnGripTouchEnd = new EventListener(this, "onGripTouchEnd");
        OnTouchBegin.Add(TouchBegan);
        OnTouchMove.Add(TouchMoved);
        OnTouchEnd.Add(TouchEnded);
    }

    public double Min { get => min; set { min = value; Show(); } }
    public double Max { get => max; set { max = value; Show(); } }

    public double Value
    {
        get => value;
        set { this.value = Limit(value); Show(); }
    }

    double Limit(double v)
    {
        v = Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        return WholeNumbers ? Math.Round(v) : v;
    }

    float Percent => max - min == 0 ? 0 : (float)Math.Clamp((value - min) / (max - min), 0, 1);
    float FullWidth => span.FullWidth(this);
    float FullHeight => span.FullHeight(this);
    bool Vertical => GetChild("bar") == null && GetChild("bar_v") != null;

    void Show()
    {
        float percent = Percent;
        if (GetChild("title") is { } title) title.TextValue = TitleText();
        if (GetChild("bar") is { } bar) ShowBar(bar, percent, horizontal: true, FullWidth);
        if (GetChild("bar_v") is { } barV) ShowBar(barV, percent, horizontal: false, FullHeight);
        if (GetChild("grip") is { } grip) PlaceGrip(grip, percent);
    }

    void ShowBar(GObject bar, float percent, bool horizontal, float full)
    {
        float length = MathF.Round(full * percent);
        if (horizontal)
        {
            bar.Width = length;
            if (Reverse) bar.X = span.StartX + (full - length);
        }
        else
        {
            bar.Height = length;
            if (Reverse) bar.Y = span.StartY + (full - length);
        }
    }

    void PlaceGrip(GObject grip, float percent)
    {
        float along = Reverse ? 1 - percent : percent;
        if (Vertical) grip.Y = span.StartY + FullHeight * along - grip.Height / 2;
        else grip.X = span.StartX + FullWidth * along - grip.Width / 2;
    }

    string TitleText() => TitleType switch
    {
        ProgressTitleType.ValueAndMax => $"{Number(value)}/{Number(max)}",
        ProgressTitleType.Value => Number(value),
        ProgressTitleType.Max => Number(max),
        _ => Number(Percent * 100) + "%",
    };

    static string Number(double v) => Math.Round(v).ToString(CultureInfo.InvariantCulture);

    // ---- the finger ----

    void TouchBegan(EventContext context)
    {
        var local = GlobalToLocal(context.Input.Position);
        if (GetChild("grip") is { } grip && IsInside(context.Initiator, grip))
        {
            if (!CanDrag) return;
            dragging = true;
            dragStartLocal = local;
            dragStartPercent = Percent;
            return;
        }
        if (ChangeOnClick) SetByFinger(PercentAt(local));
    }

    void TouchMoved(EventContext context)
    {
        if (!dragging) return;
        var delta = GlobalToLocal(context.Input.Position) - dragStartLocal;
        float full = Vertical ? FullHeight : FullWidth;
        float moved = full == 0 ? 0 : (Vertical ? delta.Y : delta.X) / full;
        SetByFinger(dragStartPercent + (Reverse ? -moved : moved));
    }

    void TouchEnded()
    {
        if (!dragging) return;
        dragging = false;
        OnGripTouchEnd.Call();
    }

    float PercentAt(Vector2 local)
    {
        float along = Vertical ? (FullHeight == 0 ? 0 : (local.Y - span.StartY) / FullHeight) : (FullWidth == 0 ? 0 : (local.X - span.StartX) / FullWidth);
        return Reverse ? 1 - along : along;
    }

    void SetByFinger(float percent)
    {
        double next = Limit(min + Math.Clamp(percent, 0, 1) * (max - min));
        if (next == value) return;
        value = next;
        Show();
        OnChanged.Call();
    }

    static bool IsInside(GObject? obj, GObject container)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == container) return true;
        return false;
    }

    internal override void HandleSizeChanged(float dw, float dh)
    {
        base.HandleSizeChanged(dw, dh);
        Show();
    }

    /// <summary>Remembers the full size of the bars as laid out.</summary>
    internal void PartsCreated()
    {
        span.Measure(this);
        Show();
    }
}
