namespace Platform.UI.Widgets;

public enum BarDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A bar showing a value between <see cref="MinValue"/> and <see cref="MaxValue"/>: a filled <see cref="FillImage"/>
/// shows the fraction as its fill amount, a <see cref="FillRect"/> spans that fraction of its parent by its anchors.
/// Changes raise <see cref="OnValueChanged"/>.
/// </summary>
public sealed class ProgressBar : Behaviour
{
    float value, min, max = 1;

    public Image? FillImage { get; set; }
    public RectTransform? FillRect { get; set; }
    public BarDirection Direction { get; set; }
    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => min; set { min = value; Set(this.value, false); } }
    public float MaxValue { get => max; set { max = value; Set(this.value, false); } }
    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        bool changed = v != value;
        value = v;
        Show();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable() => Show();

    void Show()
    {
        float f = NormalizedValue;
        if (FillImage != null) FillImage.FillAmount = f;
        if (FillRect == null) return;
        var (anchorMin, anchorMax) = Direction switch
        {
            BarDirection.RightToLeft => (new System.Numerics.Vector2(1 - f, 0), System.Numerics.Vector2.One),
            BarDirection.BottomToTop => (System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1, f)),
            BarDirection.TopToBottom => (new System.Numerics.Vector2(0, 1 - f), System.Numerics.Vector2.One),
            _ => (System.Numerics.Vector2.Zero, new System.Numerics.Vector2(f, 1)),
        };
        FillRect.AnchorMin = anchorMin;
        FillRect.AnchorMax = anchorMax;
    }
}
