using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>
/// A torn piece of the letter popup. Dragging moves it; once it has been dragged farther than <see cref="endDis"/>
/// from where it lay it flies off along the drag, fading by <see cref="animColorAlpha"/>, and is hidden when the
/// curve ends. Drags during the flight are ignored; only <see cref="InitView"/> brings it back.
/// </summary>
public sealed class LetterImgItem : Behaviour, IBeginDragHandler, IDragHandler
{
    public bool init;
    public int endDis = 200;
    public float endMoveSpeed = 3f;
    public AnimationCurve animColorAlpha = AnimationCurve.Linear(0, 1, 0.4f, 0);
    public Vector3 _localV3;
    public RectTransform? rectTF;
    public Vector3 initPos;
    public bool startDrag, isEnd, startEnd;
    public double startTime, endingTime;
    public Vector3 endDir;

    /// <summary>The flight counts as over within this much of the curve's length.</summary>
    const double EndTolerance = 1e-6;

    public bool StartDrag => startDrag;
    public bool IsEnd => isEnd;
    public bool BeEnding => startEnd;

    /// <summary>Back where it lay, whole and at rest.</summary>
    public void InitView()
    {
        if (!init)
        {
            init = true;
            _localV3 = Transform.LocalPosition;
            rectTF = Transform as RectTransform;
            initPos = Anchored;
        }
        Transform.LocalPosition = _localV3;
        Anchored = initPos;
        startDrag = isEnd = startEnd = false;
        GameObject.setOpacity(1);
    }

    Vector3 Anchored
    {
        get => rectTF == null ? Transform.LocalPosition : new Vector3(rectTF.AnchoredPosition, 0);
        set
        {
            if (rectTF != null) rectTF.AnchoredPosition = new Vector2(value.X, value.Y);
            else Transform.LocalPosition = value;
        }
    }

    public void OnBeginDrag(PointerEventData data) => startDrag = true;

    public void OnDrag(PointerEventData data) => DragBy(ToLocal(data.Delta));

    /// <summary>The pointer's move in screen pixels as a move in the piece's parent units.</summary>
    Vector3 ToLocal(Vector2 delta)
    {
        float scale = Transform.Parent?.LossyScale.X ?? 1f;
        if (scale == 0) scale = 1;
        return new Vector3(delta.X / scale, delta.Y / scale, 0);
    }

    /// <summary>Moves the piece unless it is flying; beyond the threshold the flight starts.</summary>
    public void DragBy(Vector3 move)
    {
        if (startEnd || isEnd) return;
        Anchored += move;
        endDir = Anchored - initPos;
        if (endDir.Length() <= endDis) return;
        startEnd = true;
        startTime = Time.ScaledTimeAsDouble;
        endingTime = animColorAlpha.Length;
    }

    protected override void Update()
    {
        if (!startEnd) return;
        double since = Time.ScaledTimeAsDouble - startTime;
        if (since + EndTolerance < endingTime)
        {
            GameObject.setOpacity(animColorAlpha.Evaluate((float)since));
            Anchored += endDir * endMoveSpeed * Time.DeltaTime;
            return;
        }
        GameObject.SetActive(false);
        isEnd = true;
        startEnd = false;
    }
}
