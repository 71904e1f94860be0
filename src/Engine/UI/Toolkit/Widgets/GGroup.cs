using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A named set of siblings (those whose <see cref="GObject.Group"/> is this group). Its rectangle is the bounds
/// of its shown members; moving it moves them, and hiding it hides them. It draws nothing and takes no touches.
/// </summary>
public class GGroup : GObject
{
    bool boundsDirty = true, updating;

    public GGroup() => Touchable = false;

    public IEnumerable<GObject> Members => Parent?.Children.Where(c => c.Group == this) ?? [];

    internal void MarkBoundsDirty() => boundsDirty = true;

    /// <summary>Brings the group's rectangle up to date with its members now.</summary>
    public void EnsureBoundsCorrect()
    {
        if (!boundsDirty) return;
        boundsDirty = false;
        var shown = Members.Where(m => m.Visible).ToList();
        if (shown.Count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var m in shown)
        {
            var topLeft = m.PivotAsAnchor ? m.XY - m.Pivot * m.Size : m.XY;
            min = Vector2.Min(min, topLeft);
            max = Vector2.Max(max, topLeft + m.Size);
        }
        updating = true;
        try
        {
            SetXY(min.X, min.Y);
            SetSize(max.X - min.X, max.Y - min.Y);
        }
        finally { updating = false; }
    }

    internal override void HandlePositionChanged(float dx, float dy)
    {
        base.HandlePositionChanged(dx, dy);
        if (updating) return;
        foreach (var m in Members.ToArray()) m.SetXY(m.X + dx, m.Y + dy);
        boundsDirty = true;
    }

    internal override void Advance() => EnsureBoundsCorrect();
}
