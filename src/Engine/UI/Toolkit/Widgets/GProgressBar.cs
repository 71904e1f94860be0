using System.Globalization;

namespace Platform.UI;

/// <summary>What a progress bar's title shows.</summary>
public enum ProgressTitleType { Percent, ValueAndMax, Value, Max }

/// <summary>
/// A bar between <see cref="Min"/> and <see cref="Max"/>: its "bar" child widens (or fills, when it is a filled
/// picture), its "bar_v" child grows in height, and its "title" text shows the value. <see cref="TweenValue"/>
/// moves the shown value over time; the value itself is the target at once.
/// </summary>
public class GProgressBar : GComponent
{
    double min, max = 100, value;
    BarSpan span;

    public ProgressTitleType TitleType { get; set; }
    /// <summary>Grows from the right (or the bottom) instead.</summary>
    public bool Reverse { get; set; }

    public double Min { get => min; set { min = value; Update(this.value); } }
    public double Max { get => max; set { max = value; Update(this.value); } }

    public double Value
    {
        get => value;
        set
        {
            GTween.Kill(this, TweenPropType.Progress);
            this.value = value;
            Update(value);
        }
    }

    /// <summary>Moves the shown value from where it is to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public GTweener TweenValue(double target, float duration)
    {
        double shown = GTween.GetTween(this, TweenPropType.Progress) is { } running ? running.Value.X : value;
        GTween.Kill(this, TweenPropType.Progress);
        value = target;
        return GTween.To((float)shown, (float)target, duration).SetTarget(this, TweenPropType.Progress).SetEase(EaseType.Linear);
    }

    /// <summary>Shows a value without changing <see cref="Value"/>.</summary>
    public void Update(double shown)
    {
        double range = max - min;
        float percent = range == 0 ? 0 : (float)Math.Clamp((shown - min) / range, 0, 1);
        if (GetChild("title") is { } title) title.TextValue = TitleText(shown);
        float fullWidth = span.FullWidth(this), fullHeight = span.FullHeight(this);
        if (GetChild("bar") is { } bar) ShowPart(bar, percent, horizontal: true, fullWidth);
        if (GetChild("bar_v") is { } barV) ShowPart(barV, percent, horizontal: false, fullHeight);
    }

    void ShowPart(GObject part, float percent, bool horizontal, float full)
    {
        switch (part)
        {
            case GImage { FillMethod: not FillMethod.None } image: image.FillAmount = percent; return;
            case GLoader { FillMethod: not FillMethod.None } loader: loader.FillAmount = percent; return;
        }
        if (horizontal)
        {
            float w = MathF.Round(full * percent);
            part.Width = w;
            if (Reverse) part.X = span.StartX + (full - w);
        }
        else
        {
            float h = MathF.Round(full * percent);
            part.Height = h;
            if (Reverse) part.Y = span.StartY + (full - h);
        }
    }

    string TitleText(double shown) => TitleType switch
    {
        ProgressTitleType.ValueAndMax => $"{Math.Round(shown).ToString(CultureInfo.InvariantCulture)}/{Math.Round(max).ToString(CultureInfo.InvariantCulture)}",
        ProgressTitleType.Value => Math.Round(shown).ToString(CultureInfo.InvariantCulture),
        ProgressTitleType.Max => Math.Round(max).ToString(CultureInfo.InvariantCulture),
        _ => (max - min == 0 ? 0 : Math.Round((shown - min) / (max - min) * 100)).ToString(CultureInfo.InvariantCulture) + "%",
    };

    internal override void HandleSizeChanged(float dw, float dh)
    {
        base.HandleSizeChanged(dw, dh);
        Update(GTween.GetTween(this, TweenPropType.Progress)?.Value.X ?? value);
    }

    /// <summary>Remembers the full size of the bars as laid out.</summary>
    internal void PartsCreated()
    {
        span.Measure(this);
        Update(value);
    }
}
