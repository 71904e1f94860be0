using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Utils;

namespace QDRuna.Effects;

/// <summary>
/// A particle ray that grows from its object towards a point over <see cref="showTime"/>: the object turns so that its
/// up axis points at the end, and the renderer's length scale reaches <see cref="distance"/>. With a target it keeps
/// aiming at the target's current place every frame.
/// </summary>
public sealed class LaserRay : Behaviour
{
    /// <summary>The length scale per unit of distance that makes the ray's particles meet the end point.</summary>
    public const float LengthPerUnit = 1.12f / 0.6f;

    public ParticleSystem? render;
    public float showTime;
    public float passTime;
    public float distance;
    public GameObject? target;

    /// <summary>Elapsed share of the show time; writing 1 shows the full length from the next frame on.</summary>
    public float Progress
    {
        get => showTime > 0 ? passTime / showTime : 1f;
        set => passTime = showTime * value;
    }

    /// <summary>Places <paramref name="go"/> at <paramref name="startPos"/> under <paramref name="parent"/>, turned towards the end relative to the start, and lets its ray grow.</summary>
    public static GameObject CreateRender(Transform parent, Vector3 startPos, Vector3 endPos, float showTime, GameObject go, GameObject? target)
    {
        go.Transform.LocalPosition = startPos;
        go.Transform.LocalRotation = TurnTowards(endPos);
        TransformUtil.AddChild(parent, go.Transform, false);
        var ray = go.GetComponent<LaserRay>() ?? go.AddComponent<LaserRay>();
        var renderer = go.GetComponentInChildren<ParticleSystem>(true);
        if (renderer != null) ray.RunTo(renderer, showTime, PlaneLength(endPos) * LengthPerUnit);
        if (target != null) ray.setTarget(target);
        return go;
    }

    /// <summary>The turn about z that points up (0, 1) along (x, y): clockwise (negative) to the right.</summary>
    public static Quaternion TurnTowards(Vector3 toward)
    {
        float degrees = UnsignedAngleFromUp(toward);
        if (toward.X > 0) degrees = -degrees;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    static float UnsignedAngleFromUp(Vector3 v)
    {
        float length = PlaneLength(v);
        if (length < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(v.Y / length, -1f, 1f)) * 180f / MathF.PI;
    }

    static float PlaneLength(Vector3 v) => new Vector2(v.X, v.Y).Length();

    public void RunTo(ParticleSystem renderer, float time, float length)
    {
        render = renderer;
        showTime = time;
        distance = length;
        renderer.LengthScale = 0f;
        passTime = 0f;
    }

    public void setTarget(GameObject? aim) => target = aim;

    protected override void Update()
    {
        if (render == null) return;
        if (target != null && !target.IsDestroyed) Aim(target.Transform.Position);
        passTime += Time.DeltaTime;
        render.LengthScale = Math.Min(Progress, 1f) * distance;
    }

    void Aim(Vector3 world)
    {
        var p = Transform.Parent != null ? Transform.Parent.InverseTransformPoint(world) : world;
        var toward = p - Transform.LocalPosition;
        Transform.LocalRotation = TurnTowards(toward);
        distance = PlaneLength(toward) * LengthPerUnit;
    }
}
