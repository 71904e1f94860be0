namespace Platform.UI;

/// <summary>How an object follows a resize of its parent. Left and top keep their distance by themselves.</summary>
public enum RelationType
{
    LeftLeft,
    RightRight,
    CenterCenter,
    WidthWidth,
    TopTop,
    BottomBottom,
    MiddleMiddle,
    HeightHeight,
}

/// <summary>The relations of one object to its parent's size: when the parent grows by (dw, dh), the object
/// keeps its distance to the right or bottom edge, stays centred, or grows with it.</summary>
public sealed class Relations(GObject owner)
{
    readonly List<RelationType> types = [];

    public IReadOnlyList<RelationType> Types => types;

    public void Add(RelationType type)
    {
        if (!types.Contains(type)) types.Add(type);
    }

    public void Remove(RelationType type) => types.Remove(type);
    public void Clear() => types.Clear();

    /// <summary>Parses "right-right", "center-center", "width-width" and the like; false for unknown names.</summary>
    public static bool TryParse(string text, out RelationType type)
    {
        type = default;
        var name = text.Replace("-", "").Replace("_", "");
        return Enum.TryParse(name, ignoreCase: true, out type) && Enum.IsDefined(type);
    }

    internal void ParentResized(float dw, float dh)
    {
        if (types.Count == 0) return;
        float x = owner.X, y = owner.Y, w = owner.Width, h = owner.Height;
        foreach (var type in types)
        {
            switch (type)
            {
                case RelationType.RightRight: x += dw; break;
                case RelationType.CenterCenter: x += dw / 2; break;
                case RelationType.WidthWidth: w += dw; break;
                case RelationType.BottomBottom: y += dh; break;
                case RelationType.MiddleMiddle: y += dh / 2; break;
                case RelationType.HeightHeight: h += dh; break;
            }
        }
        owner.SetXY(x, y);
        owner.SetSize(w, h);
    }
}
