using System.Numerics;

namespace Platform.UI.Widgets;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the slider:
/// the fill rectangle's anchors stretch up to the value and the handle's anchors sit at it. Changes raise
/// <see cref="OnValueChanged"/> unless made with <see cref="SetValueWithoutNotify"/>.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    float minValue, maxValue = 1, value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }
    public bool WholeNumbers { get; set; }
    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: false); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: false); } }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a share of the range (0 at the start of the direction).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0, 1);
        set => Value = minValue + Math.Clamp(value, 0, 1) * (maxValue - minValue);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    void Set(float input, bool notify)
    {
        float next = Math.Clamp(input, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (WholeNumbers) next = MathF.Round(next);
        bool changed = next != value;
        value = next;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    int Axis => Vertical ? 1 : 0;

    void ShowValue()
    {
        float at = Reversed ? 1 - NormalizedValue : NormalizedValue;
        if (FillRect != null)
        {
            var (min, max) = (Vector2.Zero, Vector2.One);
            if (Reversed) min = With(min, at); else max = With(max, at);
            (FillRect.AnchorMin, FillRect.AnchorMax) = (min, max);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = With(Vector2.Zero, at);
            HandleRect.AnchorMax = With(Vector2.One, at);
        }
    }

    Vector2 With(Vector2 v, float along) => Axis == 0 ? v with { X = along } : v with { Y = along };

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) MoveTo(data);
    }

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) MoveTo(data);
    }

    /// <summary>Sets the value where the pointer is along the slider's track (the fill's parent, or the slider).</summary>
    void MoveTo(PointerEventData data)
    {
        var track = (FillRect?.Parent ?? HandleRect?.Parent ?? Transform) as RectTransform ?? (RectTransform)Transform;
        var camera = GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, data.Position, camera, out var local)) return;
        var r = track.Rect;
        float along = Axis == 0 ? (r.Width == 0 ? 0 : (local.X - r.X) / r.Width) : (r.Height == 0 ? 0 : (local.Y - r.Y) / r.Height);
        NormalizedValue = Reversed ? 1 - along : along;
    }
}
