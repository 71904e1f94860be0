using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>
/// The controller of the orthographic camera over the home map. The camera is a child of this object and moves
/// in this object's local x and y; the map template tilts this object over the ground plane (world x and z), so
/// the ground rectangle the camera sees is found from the camera's world position (see <see cref="cameraRect"/>).
/// One-finger drags move the camera and glide on after release, pinches (the mouse wheel on the desktop) zoom,
/// soft margins damp motion towards the bounds and spring back out of them, scripted moves play from a queue,
/// a followed object is chased at a capped speed, and short taps go to the map manager.
/// </summary>
public sealed partial class MapCamera : Behaviour
{
    public const float cameraDefaultOrthographicSize = 6f;
    public const float cameraOrthographicActionDefaultSpeed = 0.8f;
    public const float operationAgility = 5f;
    public const float scaleMultiple = 0.01f;
    public const float inchSideRate = 0.25f;
    public const float inchSideTime = 0.3f;
    public const float inchAcceleratedTime = 0.8f;
    public const float cameraFar = 1000f;
    /// <summary>Pinch pixels one notch of the mouse wheel stands for.</summary>
    public const float wheelPinchPixels = 30f;
    /// <summary>Size change of one press of W or S in the development build.</summary>
    public const float keySizeStep = 0.1f;

    public const string DragStartEvent = "MapCameraDragStart";
    public const string DragEndEvent = "MapCameraDragEnd";
    public const string ScaleStartEvent = "MapCameraScaleStart";
    public const string ScaleEndEvent = "MapCameraScaleEnd";
    public const string OrthographicUpdateEvent = "OrthographicUpdate";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public MapCamera? instance;
    }

    public static MapCamera? Instance => live.Value.instance;

    public Camera? camera;
    public Transform? cameraTF;
    ViewSize _viewSize;
    bool _dragAction;
    bool _scaleAction;
    float _sceneRate = 1;
    float _sceneDiagonalRate = MathF.Sqrt(2);
    float _lastCameraOrthographicSize;
    Vector3 _moveSpeed;
    Vector3 _inchAccelerated;
    Transform? _followTarget;
    float _followSpeed = -1;
    Action? _followFinished;
    readonly Queue<MapCameraViewPointInfo> _viewInfo = new();
    bool _operable = true;
    bool _destroyed;

    /// <summary>Offset of the ground rectangle from the camera (x and z used).</summary>
    public Vector3 cameraRectOnGroundOffest;
    /// <summary>Width and depth of the ground rectangle the camera sees.</summary>
    public Vector2 camreaLocalRect;
    /// <summary>The ground rectangle the camera sees, recomputed every frame; X and Y are its centre (world x and z).</summary>
    public Rect cameraRect;
    QDActionState? cameraSizeActionState;


    protected override void Awake()
    {
        live.Value.instance = this;
        var screen = Runtime.Current.Screen;
        _sceneRate = screen.Height > 0 ? (float)screen.Width / screen.Height : 1;
        _sceneDiagonalRate = MathF.Sqrt(_sceneRate * _sceneRate + 1);
        camera ??= GetComponentInChildren<Camera>(true);
        if (camera == null) return;
        camera.FarClipPlane = cameraFar;
        cameraTF = camera.Transform;
    }

    protected override void OnDestroy()
    {
        _destroyed = true;
        if (ReferenceEquals(live.Value.instance, this)) live.Value.instance = null;
    }

    protected override void LateUpdate() => Step();

    /// <summary>The camera's position in this object's space.</summary>
    public Vector3 LocalPosition
    {
        get => cameraTF?.LocalPosition ?? Vector3.Zero;
        set
        {
            if (cameraTF != null) cameraTF.LocalPosition = value;
        }
    }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => camera?.OrthographicSize ?? 0;
        set
        {
            if (camera != null) camera.OrthographicSize = value;
        }
    }

    public ViewSize viewSize => _viewSize;

    public void SetViewSize(ViewSize size)
    {
        _viewSize = size;
        SetOrthographicSizeToDefault();
    }

    public bool IsOperating => _dragAction || _scaleAction;

    /// <summary>User drags and zooms allowed. A change drops the running gesture silently, stops the glide and steps once.</summary>
    public bool Operable
    {
        get => _operable;
        set
        {
            if (_operable == value) return;
            _operable = value;
            _dragAction = false;
            _scaleAction = false;
            ResetSpeed();
            Step();
        }
    }

    public Vector3 MoveSpeed => _moveSpeed;

    public void ResetSpeed()
    {
        _moveSpeed = Vector3.Zero;
        _inchAccelerated = Vector3.Zero;
    }

    public void FinishViewInfo()
    {
        _viewInfo.Clear();
        ResetSpeed();
    }

    /// <summary>Zoom fraction for map markers: (size − minimum) ÷ maximum, within 0..1.</summary>
    public float CurrOrthographicSizePercent()
        => Math.Clamp((OrthographicSize - _viewSize.cameraMinSize()) / _viewSize.cameraMaxSize(), 0, 1);

    /// <summary>Clamps the zoom (while operable) and then the position to the bounds.</summary>
    public void FixCamera()
    {
        if (_destroyed || cameraTF == null) return;
        if (_operable) OrthographicSize = ClampLowerFirst(OrthographicSize, _viewSize.cameraMinSize(), _viewSize.cameraMaxSize());
        var position = cameraTF.LocalPosition;
        FixPos(ref position);
        cameraTF.LocalPosition = position;
    }

    public void FixPos(ref Vector3 position) => FixPos(ref position, OrthographicSize);

    void FixPos(ref Vector3 position, float size)
    {
        position.X = ClampLowerFirst(position.X, _viewSize.viewWidthMin + size * _sceneRate, _viewSize.viewWidthMax - size * _sceneRate);
        position.Y = ClampLowerFirst(position.Y, _viewSize.viewHeightMin + size, _viewSize.viewHeightMax - size);
        position.Z = _viewSize.cameraZ;
    }

    /// <summary>
    /// The player's scroll: where the camera sits off this object's centre, in this object's local x and y, once the
    /// zoom is back at its default size (which may pull a camera scrolled to an edge back inside the bounds).
    /// </summary>
    public Vector3 ScrollAtDefaultSize()
    {
        var position = LocalPosition;
        FixPos(ref position, cameraDefaultOrthographicSize);
        return position with { Z = 0 };
    }

    /// <summary>With bounds narrower than the view, a value below the lower bound takes it and any other takes the upper bound.</summary>
    static float ClampLowerFirst(float value, float lower, float upper) => value < lower ? lower : value > upper ? upper : value;

    /// <summary>Speed from the move since <paramref name="prev"/>; a frame time of 0 leaves the speed as it was.</summary>
    void UpdateSpeedInfo(Vector3 prev, float dt)
    {
        FixCamera();
        if (dt <= 0) return;
        _moveSpeed = (LocalPosition - prev) / dt;
        _inchAccelerated = -_moveSpeed / inchAcceleratedTime;
    }

    /// <summary>The frame step, after every update of the frame.</summary>
    void Step()
    {
        if (_destroyed || cameraTF == null) return;
        FixCamera();
        var prev = LocalPosition;
        float dt = Time.DeltaTime;
        bool driven;
        if (_viewInfo.Count > 0)
        {
            StepScriptedMove(dt);
            UpdateSpeedInfo(prev, dt);
            driven = true;
            if (_viewInfo.Count == 0)
            {
                FinishViewInfo();
                prev = LocalPosition;
            }
        }
        else if (_followTarget != null)
        {
            StepFollow(prev, dt);
            driven = true;
        }
        else
        {
            Gestures(ref dt);
            driven = false;
            if (IsOperating)
            {
                UpdateSpeedInfo(prev, dt);
                driven = true;
            }
        }
        bool spring = SoftEdges(prev, driven);
        if (!driven && !spring) Glide(dt);
        LocalPosition = spring && dt > SpringStepTime ? SpringInSteps(prev, dt)
            : new Vector3(prev.X + _moveSpeed.X * dt, prev.Y + _moveSpeed.Y * dt, prev.Z);
        FixCamera();
        if (OrthographicSize != _lastCameraOrthographicSize)
        {
            _lastCameraOrthographicSize = OrthographicSize;
            EventManager.ExecuteEvent(OrthographicUpdateEvent);
        }
        UpdateGroundRect();
    }

    /// <summary>
    /// Advances the queue by the frame time: each entry reached advances by the whole frame time, and the loop
    /// goes on past finished entries while time is left. A cut takes no time, so the entry after it is advanced
    /// once, like any other, rather than once per second a cut's −1 would add.
    /// </summary>
    void StepScriptedMove(float dt)
    {
        float remaining = dt;
        while (remaining > 0 && _viewInfo.Count > 0)
        {
            var head = _viewInfo.Peek();
            float need = head.NeedTime();
            head.Update(this, dt);
            if (head.IsFinished)
            {
                _viewInfo.Dequeue();
                if (_viewInfo.Count > 0) _viewInfo.Peek().Tigger(this);
            }
            if (need > 0) remaining -= need;
        }
    }

    void StepFollow(Vector3 prev, float dt)
    {
        if (_followTarget == null || _followTarget.GameObject.IsDestroyed)
        {
            ResetFollowInfo();
            return;
        }
        cameraTF!.Position = _followTarget.Position;
        UpdateSpeedInfo(prev, dt);
        if (_followSpeed > 0 && _moveSpeed.Length() > _followSpeed) _moveSpeed = Vector3.Normalize(_moveSpeed) * _followSpeed;
        else FollowFinished();
    }

    /// <summary>Damps motion towards a bound inside the margin, or springs a camera resting or moving away back out of it.</summary>
    bool SoftEdges(Vector3 prev, bool driven)
    {
        float size = OrthographicSize;
        float d = inchSideRate * size;
        float g = 2 * d / (inchSideTime * inchSideTime);
        bool spring = false;
        float left = _viewSize.viewWidthMin + size * _sceneRate, right = _viewSize.viewWidthMax - size * _sceneRate;
        float bottom = _viewSize.viewHeightMin + size, top = _viewSize.viewHeightMax - size;
        spring |= SoftEdge(prev.X, left, right, d, g, driven, ref _moveSpeed.X, ref _inchAccelerated.X);
        spring |= SoftEdge(prev.Y, bottom, top, d, g, driven, ref _moveSpeed.Y, ref _inchAccelerated.Y);
        return spring;
    }

    /// <summary>The longest step of a spring-back: a sixtieth of a second.</summary>
    public const float SpringStepTime = 1f / 60;

    /// <summary>
    /// A spring-back over a long frame (a map that has just loaded, a loaded machine) runs in steps of at most
    /// <see cref="SpringStepTime"/>, each with the spring speed of where it starts, so that the camera comes out of
    /// the margin and glides on as at 60 frames a second rather than flung out by a whole frame of the deepest speed.
    /// </summary>
    Vector3 SpringInSteps(Vector3 at, float dt)
    {
        int steps = (int)MathF.Ceiling(dt / SpringStepTime);
        float step = dt / steps;
        for (int i = 0; i < steps; i++)
        {
            if (i > 0 && !SoftEdges(at, false)) Glide(step);
            at = new Vector3(at.X + _moveSpeed.X * step, at.Y + _moveSpeed.Y * step, at.Z);
        }
        return at;
    }

    static bool SoftEdge(float at, float low, float high, float d, float g, bool driven, ref float speed, ref float accelerated)
    {
        if (d <= 0) return false;
        if (at - low < d)
        {
            if (driven || speed < 0)
            {
                speed *= (at - low) / d;
                return false;
            }
            speed = MathF.Sqrt(2 * g * (d - (at - low)));
            accelerated = -speed / inchAcceleratedTime;
            return true;
        }
        if (high - at < d)
        {
            if (driven || speed > 0)
            {
                speed *= (high - at) / d;
                return false;
            }
            float back = MathF.Sqrt(2 * g * (at + d - high));
            speed = -back;
            accelerated = back / inchAcceleratedTime;
            return true;
        }
        return false;
    }

    /// <summary>A released camera slows at its glide rate, reaching rest 0.8 s after release.</summary>
    void Glide(float dt)
    {
        _moveSpeed.X = GlideAxis(_moveSpeed.X, _inchAccelerated.X, dt);
        _moveSpeed.Y = GlideAxis(_moveSpeed.Y, _inchAccelerated.Y, dt);
    }

    static float GlideAxis(float v, float a, float dt)
    {
        if (v > 0) return v - Math.Min(-a * dt, v);
        if (v < 0) return v + Math.Min(a * dt, -v);
        return 0;
    }

    void UpdateGroundRect()
    {
        var world = cameraTF!.Position;
        cameraRect = new Rect(world.X + world.Y + cameraRectOnGroundOffest.X, world.Z + world.Y + cameraRectOnGroundOffest.Z, camreaLocalRect.X, camreaLocalRect.Y);
    }

    /// <summary>The point in this object's space, at the camera's depth.</summary>
    public Vector3 WorldToCameraPoint(Vector3 world) => Transform.InverseTransformPoint(world) with { Z = _viewSize.cameraZ };

    /// <summary>False only when a square of side <paramref name="width"/> around the point's ground position lies wholly outside the ground rectangle.</summary>
    public bool CheckInCamera(Vector3 world, float width)
    {
        float half = width / 2, halfW = cameraRect.Width / 2, halfH = cameraRect.Height / 2;
        if (world.X + half < cameraRect.X - halfW) return false;
        if (world.Z + half < cameraRect.Y - halfH) return false;
        if (world.X - half > cameraRect.X + halfW) return false;
        return !(world.Z - half > cameraRect.Y + halfH);
    }

    /// <summary>True within the screen widened by half a screen on every side.</summary>
    public bool CheckInMapCameraByViewport(Vector3 world)
    {
        if (camera == null) return false;
        var viewport = camera.WorldToViewportPoint(world);
        return viewport.X > -0.5f && viewport.X < 1.5f && viewport.Y > -0.5f && viewport.Y < 1.5f;
    }

    public void FollowTarget(Transform? target, float speed, Action? onFinished)
    {
        ResetFollowInfo();
        ResetSpeed();
        if (target == null) return;
        _followTarget = target;
        _followSpeed = speed;
        _followFinished = onFinished;
        Step();
    }

    public void ResetFollowInfo()
    {
        _followFinished = null;
        _followTarget = null;
        _followSpeed = -1;
    }

    public void FollowFinished()
    {
        var finished = _followFinished;
        _followFinished = null;
        finished?.Invoke();
    }

    public void SetOrthographicSize(float value)
    {
        CancelSizeAction();
        OrthographicSize = value;
        FixCamera();
    }

    public void SetOrthographicSizeToDefault() => SetOrthographicSize(cameraDefaultOrthographicSize);

    /// <summary>An eased zoom over time by the action manager; <paramref name="easeKind"/> is the framework's ease number.</summary>
    public void SetOrthographicSizeByQDAction(float value, float timeLength, int easeKind)
    {
        CancelSizeAction();
        QDFiniteTimeAction change = new QDCameraOSizeChangeTo(timeLength, value, camera);
        change = QDActionManager.CreatQDActionEase(change, easeKind) ?? change;
        cameraSizeActionState = this.RunActions(change, new QDCallFunc(() => cameraSizeActionState = null));
    }

    public void SetOrthographicSizeToDefaultByQDAction(float timeLength)
        => SetOrthographicSizeByQDAction(cameraDefaultOrthographicSize, timeLength, (int)MoveModel.InOutQuad);

    /// <summary>A zoom as a scripted move; a negative time takes 0.8 s per unit of size change.</summary>
    public void SetOrthographicSizeByMoveToAction(float value, float timeLength)
    {
        if (timeLength < 0) timeLength = Math.Abs(OrthographicSize - value) * cameraOrthographicActionDefaultSpeed;
        MoveToLocalPosition(LocalPosition, LocalPosition, OrthographicSize, value, timeLength, false, MoveModel.Unset);
    }

    public void SetOrthographicSizeToDefaultByMoveToAction(float timeLength)
        => SetOrthographicSizeByMoveToAction(cameraDefaultOrthographicSize, timeLength);

    void CancelSizeAction()
    {
        if (cameraSizeActionState == null) return;
        GameObject.StopAction(cameraSizeActionState);
        cameraSizeActionState = null;
    }
}
