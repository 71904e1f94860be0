/*
 * Plays one camera shake at a time. StartShake saves the camera's place and size and takes over a
 * record's curves and scales, Update then sets the camera from the saved values plus the curves
 * each frame, and EndShake restores them when the longest curve has run out or StopShake is
 * called. Other code reaches the instance through Current, which Awake fills and OnDestroy
 * empties.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// Shakes the level camera along the curves of one of its shake records, in game time, and puts the camera back
/// exactly where and as large as it was. A request while a shake runs is dropped.
/// </summary>
public sealed class CameraShake : Behaviour
{
    sealed class Holder { public CameraShake? current; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The level scene's camera shake, none outside a level.</summary>
    public static CameraShake? Current => holder.Value.current is { IsDestroyed: false } current ? current : null;

    public Camera? targetCamera;
    public CameraShakeData[]? Shakes;
    public int TestIndex;

    Transform? ThisTransform;
    Camera? _mainCamera;
    AnimationCurve animX = new(), animY = new(), CameraSize = new();
    float distanceX, distanceY, sizeOffset;
    float ShakeTime;
    double startTime;
    Vector3 originalPos;
    float originalSize;
    bool isShaking;

    public bool IsShaking => isShaking;

    protected override void Awake() => holder.Value.current = this;

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this instance, so a newer one that has registered
        // stays current.
        if (holder.Value.current == this) holder.Value.current = null;
    }

    public void StartShake(int index)
    {
        // Starting again in mid-shake would save the shifted camera as the original, and EndShake
        // would then leave it displaced.
        if (isShaking) return;
        _mainCamera = targetCamera != null ? targetCamera : Camera.Main;
        if (_mainCamera == null || Shakes == null || index < 0 || index >= Shakes.Length) return;
        ThisTransform = _mainCamera.Transform;
        startTime = Time.ScaledTimeAsDouble;
        originalPos = ThisTransform.LocalPosition;
        originalSize = _mainCamera.OrthographicSize;
        var record = Shakes[index];
        (animX, animY, CameraSize) = (record.animX, record.animY, record.CameraSize);
        (distanceX, distanceY, sizeOffset) = (record.distanceX, record.distanceY, record.sizeOffset);
        // Must follow the copying of the curves, because GetMaxDuration reads the fields and not
        // the record; StrikeShake gives 0.3 s.
        ShakeTime = GetMaxDuration();
        isShaking = true;
    }

    public void StopShake()
    {
        if (isShaking) EndShake();
    }

    public void TestShake() => StartShake(TestIndex);

    /// <summary>The longest of the three curves, 0 without keys.</summary>
    public float GetMaxDuration() => Math.Max(0f, Math.Max(GetDuration(animX), Math.Max(GetDuration(animY), GetDuration(CameraSize))));

    /// <summary>
    /// The check for no keys comes first because Max throws on an empty sequence of floats.
    /// </summary>
    public static float GetDuration(AnimationCurve curve) => curve.KeyCount == 0 ? 0f : curve.Keys.Max(k => k.Time);

    protected override void Update()
    {
        if (!isShaking || ThisTransform == null || _mainCamera == null) return;
        // Subtracts in double and narrows only the small difference, so the shake stays smooth
        // however long the game has run.
        float t = (float)(Time.ScaledTimeAsDouble - startTime);
        if (t > ShakeTime)
        {
            EndShake();
            return;
        }
        // Offsets start from the saved position, so they do not add up over frames, and Z is kept.
        // In StrikeShake at 0.05 s, x moves by 0.6 * 0.08 = 0.048.
        ThisTransform.LocalPosition = new Vector3(originalPos.X + animX.Evaluate(t) * distanceX, originalPos.Y + animY.Evaluate(t) * distanceY, originalPos.Z);
        // A negative curve value shrinks the visible area and so zooms in: StrikeShake at 0.05 s
        // makes the size 0.1 smaller.
        _mainCamera.OrthographicSize = originalSize + CameraSize.Evaluate(t) * sizeOffset;
    }

    void EndShake()
    {
        isShaking = false;
        if (ThisTransform != null) ThisTransform.LocalPosition = originalPos;
        if (_mainCamera != null) _mainCamera.OrthographicSize = originalSize;
    }

    /// <summary>The level's shake 0, of the spoon and the snowball blast: a short damped jolt, mostly downwards.</summary>
    public static CameraShakeData StrikeShake() => new()
    {
        name = "strike",
        animX = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.05f, 0.6f), new Keyframe(0.1f, -0.5f), new Keyframe(0.15f, 0.3f), new Keyframe(0.2f, -0.15f), new Keyframe(0.3f, 0f)),
        animY = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.04f, -1f), new Keyframe(0.1f, 0.6f), new Keyframe(0.16f, -0.3f), new Keyframe(0.22f, 0.1f), new Keyframe(0.3f, 0f)),
        CameraSize = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.05f, -1f), new Keyframe(0.3f, 0f)),
        distanceX = 0.08f,
        distanceY = 0.15f,
        sizeOffset = 0.1f,
    };
}
