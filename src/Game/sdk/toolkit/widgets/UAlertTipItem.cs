using Platform;
using Platform.Tweens;
using UIFrame;

namespace QDRuna.Sdk;

/// <summary>A tip that comes in front of its siblings and rises by two, then three eighths of the screen height before it goes.</summary>
public class UAlertTipItem : Behaviour
{
    public const float StepSeconds = 1f;
    public const float LingerSeconds = 0.5f;

    public RectTransform? mRectTrans;

    protected override void Awake()
    {
        mRectTrans = Transform as RectTransform;
        Transform.SetAsLastSibling();
    }

    /// <summary>Rises to its start Y + (H / 8) × 2, then + (H / 8) × 3 (whole units; H the screen height in pixels), waits, and removes its object.</summary>
    public void startMove()
    {
        int step = Runtime.Screen.Height / 8;
        float y = Transform.LocalPosition.Y;
        Tweening.Sequence(Transform)
            .Append(DotweenHelper.DOLocalMoveY(Transform, y + step * 2, StepSeconds, true))
            .Append(DotweenHelper.DOLocalMoveY(Transform, y + step * 3, StepSeconds, true))
            .AppendInterval(LingerSeconds)
            .AppendCallback(() => Destroy(GameObject));
    }
}
