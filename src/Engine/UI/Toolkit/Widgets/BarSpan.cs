namespace Platform.UI;

/// <summary>
/// Where the "bar" (horizontal) and "bar_v" (vertical) children of a progress bar or slider start, and how much
/// of the component's size they leave free, as laid out in the package; the full bar length follows the size.
/// </summary>
internal struct BarSpan
{
    float widthDelta, heightDelta;

    public float StartX { get; private set; }
    public float StartY { get; private set; }

    public void Measure(GComponent owner)
    {
        if (owner.GetChild("bar") is { } bar)
        {
            widthDelta = owner.Width - bar.Width;
            StartX = bar.X;
        }
        if (owner.GetChild("bar_v") is { } barV)
        {
            heightDelta = owner.Height - barV.Height;
            StartY = barV.Y;
        }
    }

    public readonly float FullWidth(GComponent owner) => owner.Width - widthDelta;
    public readonly float FullHeight(GComponent owner) => owner.Height - heightDelta;
}
