using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>A progress bar that slides its fill image inside a mask: one full length before its rest place when empty, at rest when full.</summary>
public sealed class MaskedProgressBar : ProgressBar
{
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Direction direction;
    float _size;
    float _anchored;

    protected override void Awake()
    {
        if (FillImage != null)
        {
            var rect = FillImage.RectTransform;
            _size = direction == Direction.Vertical ? rect.SizeDelta.Y : rect.SizeDelta.X;
            _anchored = direction == Direction.Vertical ? rect.AnchoredPosition.X : rect.AnchoredPosition.Y;
        }
        base.Awake();
    }

    protected override void UpdateFillView()
    {
        if (FillImage == null) return;
        var slide = _size * progress - _size;
        FillImage.RectTransform.AnchoredPosition = direction == Direction.Vertical ? new Vector2(_anchored, slide) : new Vector2(slide, _anchored);
    }
}
