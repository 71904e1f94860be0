/*
 * Moves an effect object with a routine while Update turns its trail by the movement seen between
 * frames. CreateRender places the object under its parent, makes sure it carries the component and
 * calls RunTo. RunTo starts the arc and schedules the destruction from the same delay and flight
 * time, so both end together. All positions are local to the parent.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna.Utils;

namespace QDRuna.Effects;

/// <summary>
/// An effect that flies from a start to an end point along a sine arc bent upwards by one unit, after a delay in game
/// time, and is destroyed when the flight is over; its <see cref="trail"/> transform turns to face the motion.
/// </summary>
public sealed class Trail : Behaviour
{
    public const float DefaultShowTime = 0.6f;
    static readonly Vector3 Bending = new(0, 1, 0);

    public Transform? trail;
    public Vector3 lastPos;
    public Vector3 curPos;

    public static GameObject CreateRender(Transform parent, Vector3 startPos, Vector3 endPos, GameObject go)
        => CreateRender(parent, startPos, endPos, 0f, DefaultShowTime, default, go);

    public static GameObject CreateRender(Transform parent, Vector3 startPos, Vector3 endPos, float delayTime, float showTime, TrailConfig config, GameObject go)
    {
        go.Transform.LocalPosition = startPos;
        TransformUtil.AddChild(parent, go.Transform, false);
        var flight = go.GetComponent<Trail>() ?? go.AddComponent<Trail>();
        // A trail transform that is already set is kept; otherwise the flying object itself is
        // turned.
        flight.trail ??= go.Transform;
        flight.RunTo(startPos, endPos, delayTime, showTime, config);
        return go;
    }

    public void RunTo(Vector3 startPos, Vector3 endPos, float delayTime, float showTime, TrailConfig config)
    {
        StartRoutine(Arc(startPos, endPos, delayTime, showTime));
        Destroy(GameObject, delayTime + showTime);
    }

    public static Vector3 interpolatePoint(Vector3 startPos, Vector3 endPos, float ratio) => startPos + (endPos - startPos) * ratio;

    IEnumerator Arc(Vector3 startPos, Vector3 endPos, float delayTime, float showTime)
    {
        if (delayTime > 0) yield return new WaitForSeconds(delayTime);
        // Read after the delay, so that the ratio starts near 0 however long the wait was.
        double t0 = Time.ScaledTimeAsDouble;
        while (Time.ScaledTimeAsDouble < t0 + showTime)
        {
            float r = showTime > 0 ? (float)((Time.ScaledTimeAsDouble - t0) / showTime) : 1f;
            // The sine lifts the straight line: nothing at r = 0, about 0.71 units at r = 0.25,
            // the full unit at r = 0.5.
            Transform.LocalPosition = interpolatePoint(startPos, endPos, r) + Bending * MathF.Sin(Math.Clamp(r, 0f, 1f) * MathF.PI);
            yield return null;
        }
    }

    protected override void Start()
    {
        lastPos = Vector3.Zero;
        curPos = Vector3.Zero;
    }

    protected override void Update()
    {
        if (trail == null) return;
        curPos = trail.LocalPosition;
        // A frame without movement keeps the last facing, because Atan2(0, 0) would turn it to
        // angle 0. A step of (1, 1) gives 45 degrees about Z.
        if (curPos != lastPos)
        {
            var d = curPos - lastPos;
            trail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        }
        lastPos = curPos;
    }
}
