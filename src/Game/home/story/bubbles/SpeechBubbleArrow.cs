using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>The speech bubble's arrow: it sits on the background's edge towards the target and turns to point at it.</summary>
public sealed class SpeechBubbleArrow : Behaviour
{
    public RectTransform? _backgroundImage;
    public Vector2 _offset = new(30, 10);
    public RectTransform? rectTransform;
    public Vector2 lastDirection;

    protected override void Awake()
    {
        rectTransform = Transform as RectTransform;
        _backgroundImage ??= Transform.Parent?.Find("BackgroundImage") as RectTransform;
    }

    /// <summary>Moves only for a change of at least one unit on some axis.</summary>
    public void UpdateViews(Vector2 direction)
    {
        if (Math.Abs(direction.X - lastDirection.X) < 1 && Math.Abs(direction.Y - lastDirection.Y) < 1) return;
        lastDirection = direction;
        rectTransform ??= Transform as RectTransform;
        _backgroundImage ??= Transform.Parent?.Find("BackgroundImage") as RectTransform;
        if (_backgroundImage == null || rectTransform == null) return;
        var size = _backgroundImage.Size;
        float x = Math.Clamp(direction.X + size.X / 2, _offset.X, Math.Max(_offset.X, size.X - _offset.X));
        bool up = direction.Y > 0;
        float y = up ? size.Y - _offset.Y : _offset.Y;
        rectTransform.AnchoredPosition = _backgroundImage.AnchoredPosition + new Vector2(x, y);
        rectTransform.LocalScale = new Vector3(direction.X > 0 ? -1 : 1, up ? -1 : 1, 1);
    }
}
