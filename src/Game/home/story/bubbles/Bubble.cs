using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>
/// The base of the world bubbles: an engine-UI bubble over a scene object that follows it on screen, with a show
/// delay, a show time, a pause and an optional padding that keeps its background inside the screen.
/// </summary>
public abstract class Bubble<T> : Behaviour where T : Bubble<T>
{
    public const string BackgroundImageName = "BackgroundImage", ContentName = "content";

    public GameObject? content;
    public bool isCache = true;
    public GameObject? target;
    public Vector2 _offset;
    protected RectTransform? _rectTransform;
    protected RectTransform? _backgroundImageRectTransform;
    public double _delayTime = -1;
    public double _showTime = -1;
    public bool _usePadding;
    protected Vector2 _backgroundImagePositionBak;
    bool _isActive;
    protected bool _pause;
    bool _setUp;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value) return;
            _isActive = value;
            _delayTime = -1;
            _showTime = -1;
            _pause = false;
            GameObject.SetActive(value);
            if (!value && !isCache) Destroy(GameObject);
        }
    }

    public bool Paused => _pause;

    public virtual void PauseOrResume(bool pause)
    {
        if (_isActive && pause != _pause) _pause = pause;
    }

    protected override void Awake() => SetUp();

    /// <summary>Finds the bubble's rect and its background's, and keeps the background's template place.</summary>
    protected virtual void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        _rectTransform = Transform as RectTransform;
        content ??= Transform.Find(ContentName)?.GameObject;
        _backgroundImageRectTransform = content?.Transform.Find(BackgroundImageName) as RectTransform;
        if (_backgroundImageRectTransform != null) _backgroundImagePositionBak = _backgroundImageRectTransform.AnchoredPosition;
    }

    protected override void Update() => Step(Runtime.Time.DeltaTimeAsDouble);

    /// <summary>One frame of the bubble: follow, wait, show and count down.</summary>
    protected void Step(double deltaTime)
    {
        SetUp();
        if (target is not { IsDestroyed: false })
        {
            IsActive = false;
            return;
        }
        if (_pause)
        {
            content?.SetActive(false);
            return;
        }
        if (_delayTime > 0)
        {
            _delayTime -= deltaTime;
            if (_delayTime > 1e-6)
            {
                content?.SetActive(false);
                return;
            }
            _delayTime = 0;
            ShowAnim();
        }
        if (!_isActive || IsDestroyed) return;
        content?.SetActive(true);
        UpdateViews();
        if (_showTime > 0)
        {
            _showTime -= deltaTime;
            if (_showTime <= 1e-6)
            {
                _showTime = -1;
                HideAnim();
            }
        }
    }

    /// <summary>The target as a point of the canvas, through the main camera's viewport.</summary>
    public Vector2 TargetScreenPosition
    {
        get
        {
            if (target == null || Camera.Main is not { } camera) return Vector2.Zero;
            var viewport = camera.WorldToViewportPoint(target.Transform.Position);
            var size = CanvasSize;
            return new Vector2(viewport.X * size.X, viewport.Y * size.Y);
        }
    }

    static Vector2 CanvasSize => BubbleExtension.canvasRectTransform?.Size ?? new Vector2(1920, 1080);

    Vector2 BackgroundCentre
    {
        get
        {
            var own = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
            if (_backgroundImageRectTransform is not { } bg) return own;
            return bg.AnchoredPosition + own + bg.Size / 2;
        }
    }

    public Vector2 DirectionToTarget => TargetScreenPosition - BackgroundCentre;

    public bool IsBackgroundImageOnLeftOfTarget => BackgroundCentre.X < TargetScreenPosition.X;

    /// <summary>The bubble goes to the target's point plus its offset; with padding its background stays inside the screen's margins.</summary>
    public virtual void UpdateViews()
    {
        var position = TargetScreenPosition + _offset;
        if (_rectTransform != null) _rectTransform.AnchoredPosition = position;
        if (_backgroundImageRectTransform is not { } bg) return;
        var p = position + _backgroundImagePositionBak;
        if (_usePadding) p = Clamp(p, bg.Size, CanvasSize);
        bg.AnchoredPosition = p - position;
    }

    /// <summary>A background at p of that size kept inside the screen's margins.</summary>
    public static Vector2 Clamp(Vector2 p, Vector2 background, Vector2 canvas)
    {
        float x = Math.Clamp(p.X, BubbleExtension.PaddingLeft, Math.Max(BubbleExtension.PaddingLeft, canvas.X - BubbleExtension.PaddingRight - background.X));
        float y = Math.Clamp(p.Y, BubbleExtension.PaddingBottom, Math.Max(BubbleExtension.PaddingBottom, canvas.Y - BubbleExtension.PaddingTop - background.Y));
        return new Vector2(x, y);
    }

    /// <summary>The bubble's entrance; a bubble without one simply appears.</summary>
    public virtual void ShowAnim() { }

    public virtual void HideAnim() => IsActive = false;

    public virtual void Stop() => HideAnim();
}
