using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tweens;
using QDRuna;

namespace WDE;

/// <summary>
/// Moves a driver (the main camera or any object) along a path with the path's speed profile, turning it along the
/// path, by the points or towards a target; a driven camera takes the path's field of view. Finishes at the path's end.
/// </summary>
public class WEventMove : WEvent
{
    public enum DRIVERTYPE { MAINCAMERA = 0, GAMEOBJECT = 1 }
    public enum DIRTIONTYPE { CURVE = 0, POINT = 1, TARGET = 2 }

    /// <summary>How far ahead (in path fraction) a driver facing along the path looks.</summary>
    const float LookAhead = 0.05f;
    /// <summary>The least speed: a driver never stops before the end.</summary>
    const float CreepSpeed = 0.01f;
    /// <summary>The ground probe starts this far above the driver.</summary>
    const float GroundProbeHeight = 10;

    public bool isRaycastHit;
    public Transform? mPath;
    public DRIVERTYPE mDriverType;
    public Transform? mDriver;
    public DIRTIONTYPE mDirType;
    public Transform? mTarget;
    /// <summary>"/"-paths in the scene (the path also below the drama), for templates.</summary>
    public string pathName = "", driverName = "", targetName = "";
    /// <summary>Where along the path, 0 to 100.</summary>
    public double mPercent;
    /// <summary>Path fractions per second; the sign is the direction of travel.</summary>
    public float mSpeed;
    public bool firstly = true;
    float cameraSizeAt60 = -1;

    public override string GetEventType() => "Move";

    /// <summary>The field of view last given to the driven camera.</summary>
    public float CameraFieldOfView { get; private set; } = WPath.s_defaultFov;

    public override void OnStartImmediate()
    {
        mPath ??= Resolve(pathName);
        mDriver ??= Resolve(driverName);
        mTarget ??= Resolve(targetName);
    }

    Transform? Resolve(string name)
    {
        if (name.Length == 0) return null;
        return mDrama?.Transform.Find(name) ?? GameObject.Find(name)?.Transform;
    }

    public override void OnStart()
    {
        base.OnStart();
        firstly = true;
        mPercent = 0;
        mSpeed = CreepSpeed;
        UpdateSpeed();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (mDrama == null || mDrama.isFinished || IsFinish()) return;
        if (firstly) firstly = false;
        else mPercent += mSpeed * 100.0 * deltaTime;
        if (Place((float)(Math.Clamp(mPercent, 0, 100) * 0.01)) && !UpdateSpeed()) Finish();
    }

    /// <summary>Starts again from the start, or backwards from the end.</summary>
    public void BeginMove(bool forward)
    {
        mPercent = forward ? 0 : 100;
        mSpeed = forward ? CreepSpeed : -CreepSpeed;
        UpdateSpeed();
    }

    WPath? Path => mPath == null ? null : mPath.GameObject.GetComponent<WPath>();

    Transform? Driver => mDriverType == DRIVERTYPE.MAINCAMERA ? Camera.Main?.Transform : mDriver;

    /// <summary>Puts the driver at a path fraction; false when there is no path of two points or no driver.</summary>
    bool Place(float t)
    {
        var path = Path;
        var driver = Driver;
        if (path == null || path.PointCount < 2 || driver == null) return false;
        var position = path.PositionAt(t);
        driver.Position = position;
        switch (mDirType)
        {
            case DIRTIONTYPE.CURVE: driver.LookAt(path.PositionAt(t + LookAhead)); break;
            case DIRTIONTYPE.TARGET: if (mTarget != null) driver.LookAt(mTarget.Position); break;
            case DIRTIONTYPE.POINT: driver.Rotation = path.PointRotationAt(t); break;
        }
        if (mDriverType == DRIVERTYPE.MAINCAMERA && driver.GameObject.GetComponent<Camera>() is { } camera)
            SetFieldOfView(camera, CatmullRom.Evaluate(path.mPointFov, t).X);
        if (isRaycastHit) driver.Position = driver.Position with { Y = GroundBelow(driver.Position) };
        return true;
    }

    /// <summary>The map's camera draws flat: its view height follows the angle, as a perspective view at a fixed distance would.</summary>
    void SetFieldOfView(Camera camera, float degrees)
    {
        if (cameraSizeAt60 < 0) cameraSizeAt60 = camera.OrthographicSize;
        CameraFieldOfView = degrees;
        float half = Math.Clamp(degrees, 1f, 179f) * MathF.PI / 360f;
        camera.OrthographicSize = cameraSizeAt60 * MathF.Tan(half) / MathF.Tan(MathF.PI / 6f);
    }

    static float GroundBelow(Vector3 p)
    {
        var origin = p with { Y = p.Y + GroundProbeHeight };
        return Physics.Raycast(origin, -Vector3.UnitY, out var hit, float.PositiveInfinity, LayerMask.GetMask("Terrain")) ? hit.Point.Y : 0f;
    }

    /// <summary>Takes the speed from the profile at the current place; false at the end of the travel (or without a path).</summary>
    bool UpdateSpeed()
    {
        var path = Path;
        if (path == null)
        {
            QDDebug.LogError("path is null:" + GameObject.Name);
            return false;
        }
        bool forward = mSpeed >= 0;
        if ((forward && mPercent >= 100) || (!forward && mPercent <= 0))
        {
            mSpeed = 0;
            return false;
        }
        if (path.PointCount < 2) return true;
        float s = CatmullRom.Evaluate(path.mSpeeds, (float)(mPercent / 100)).Y;
        if (s == 0) s = CreepSpeed;
        mSpeed = forward ? s : -s;
        return true;
    }
}
