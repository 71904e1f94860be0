using System.Numerics;
using Platform;
using Platform.Tweens;
using QDRuna;

namespace WDE;

/// <summary>
/// An authored path: its points are its direct children in order. It keeps each point's pose, times and view
/// angle, and derives the path fraction at each point, the speed keys (fraction, speed, 0) and the view-angle keys.
/// </summary>
public class WPath : Behaviour
{
    public static float s_defaultFov = 60;
    /// <summary>Samples of the spline per point when the point fractions are measured.</summary>
    const int SamplesPerPoint = 20;

    /// <summary>The start speed in path fractions per second; negative: the first segment's speed.</summary>
    public float mInitSpeed = -1;
    public readonly List<Vector3> mChildrenPos = [], mChildrenForward = [], mChildrenUp = [];
    public readonly List<float> mTimes = [], mChange2NextSpeedTimes = [], mPointFovData = [];
    public float[] mPointPercent = [];
    public readonly List<Vector3> mSpeeds = [], mSpeedsAtPoint = [], mPointFov = [];
    public Transform? mTrans;
    public bool mInited;

    protected override void Start() => EnsureBuilt();

    /// <summary>Builds the path from its children the first time it is needed.</summary>
    public void EnsureBuilt()
    {
        mTrans ??= Transform;
        if (mInited) return;
        mInited = true;
        InitPathPoints();
    }

    public int PointCount { get { EnsureBuilt(); return mChildrenPos.Count; } }

    public void InitPathPoints()
    {
        mChildrenPos.Clear(); mChildrenForward.Clear(); mChildrenUp.Clear();
        mTimes.Clear(); mChange2NextSpeedTimes.Clear(); mPointFovData.Clear();
        mSpeeds.Clear(); mSpeedsAtPoint.Clear(); mPointFov.Clear();
        mPointPercent = [];
        foreach (var child in Transform.Children)
        {
            var point = child.GameObject.GetComponent<WPathPoint>() ?? child.GameObject.AddComponent<WPathPoint>();
            mTimes.Add(point.mTime);
            mChildrenPos.Add(child.Position);
            mChildrenForward.Add(child.Forward);
            mChildrenUp.Add(child.Up);
            mPointFovData.Add(point.mFov);
            mChange2NextSpeedTimes.Add(point.mTimeToNextSpeed);
        }
        CalcData();
    }

    public void CalcData()
    {
        if (mChildrenPos.Count < 2) return;
        CalcPercents();
        CalcSpeeds();
        CalcFovs();
    }

    /// <summary>The share of the spline's samples at which each point lies (the parameter, spread evenly over the samples).</summary>
    void CalcPercents()
    {
        int n = mChildrenPos.Count;
        int samples = SamplesPerPoint * n;
        int step = samples / (n - 1);
        mPointPercent = new float[n];
        for (int k = 2; k < samples; k++)
            if (k % step == 0 && k / step < n - 1) mPointPercent[k / step] = (float)k / samples;
        mPointPercent[0] = 0;
        mPointPercent[n - 1] = 1;
    }

    void CalcSpeeds()
    {
        mSpeeds.Clear();
        mSpeedsAtPoint.Clear();
        mSpeeds.Add(Vector3.Zero);
        mSpeedsAtPoint.Add(Vector3.Zero);
        for (int i = 0; i + 1 < mChildrenPos.Count; i++)
        {
            float from = mPointPercent[i], to = mPointPercent[i + 1];
            float time = SegmentTime(i + 1);
            float v = (to - from) / time;
            float change = mChange2NextSpeedTimes[i];
            if (change >= 0) mSpeeds.Add(new Vector3(from + (to - from) * change / time, v, 0));
            var key = new Vector3(to, v, 0);
            mSpeeds.Add(key);
            mSpeedsAtPoint.Add(key);
        }
        mSpeeds[0] = mInitSpeed < 0 ? mSpeeds[1] : new Vector3(0, mInitSpeed + 0.01f, 0);
        mSpeedsAtPoint[0] = mSpeeds[0];
    }

    /// <summary>The seconds to reach a point; a time that is not positive would give an endless speed, so the default 1 is used.</summary>
    float SegmentTime(int point)
    {
        float time = mTimes[point];
        if (time > 0) return time;
        QDDebug.LogError($"[WPath] {GameObject.Name}: point {point} has time {time}; 1 is used.");
        return 1;
    }

    void CalcFovs()
    {
        mPointFov.Clear();
        foreach (float fov in mPointFovData) mPointFov.Add(new Vector3(fov >= 0 ? fov : s_defaultFov, 0, 0));
    }

    /// <summary>Puts a new first point in front of the path, travelled at the speed of the segment after it. Needs two points already.</summary>
    public void AddInitPoint(Vector3 position, Vector3 forward, Vector3 up, float fov)
    {
        EnsureBuilt();
        if (mChildrenPos.Count < 2)
        {
            QDDebug.LogError($"[WPath] {GameObject.Name}: AddInitPoint needs a path of two points.");
            return;
        }
        mChildrenPos.Insert(0, position);
        mChildrenForward.Insert(0, forward);
        mChildrenUp.Insert(0, up);
        mTimes.Insert(0, 0);
        mChange2NextSpeedTimes.Insert(0, -1);
        mPointFovData.Insert(0, fov);
        CalcData();
        float speed = mSpeedsAtPoint[2].Y;
        if (speed > 0) mTimes[1] = mPointPercent[1] / speed;
        CalcData();
    }

    public Vector3[] GetPointsPos() { EnsureBuilt(); return [.. mChildrenPos]; }
    public Vector3[] GetPointsForward() { EnsureBuilt(); return [.. mChildrenForward]; }
    public Vector3[] GetPointsUp() { EnsureBuilt(); return [.. mChildrenUp]; }
    public Vector3[] GetSpeeds() { EnsureBuilt(); return [.. mSpeeds]; }
    public Vector3[] GetSpeedAtPoints() { EnsureBuilt(); return [.. mSpeedsAtPoint]; }
    public Vector3[] GetFovs() { EnsureBuilt(); return [.. mPointFov]; }
    public float[] GetChange2NextSpeedTimes() { EnsureBuilt(); return [.. mChange2NextSpeedTimes]; }
    public float[] GetPointPercents() { EnsureBuilt(); return mPointPercent; }
    public float GetPointPercent(int i) { EnsureBuilt(); return mPointPercent[i]; }
    public float GetTime(int i) { EnsureBuilt(); return mTimes[i]; }

    /// <summary>The pose at a path fraction: the spline through the points, and the rotation from the points' forward and up vectors.</summary>
    public Vector3 PositionAt(float t) => CatmullRom.Evaluate(mChildrenPos, t);

    public Quaternion PointRotationAt(float t)
    {
        var forward = Vector3.Normalize(CatmullRom.Evaluate(mChildrenForward, t));
        var up = Vector3.Normalize(CatmullRom.Evaluate(mChildrenUp, t));
        return EulerMath.LookRotation(forward, up);
    }
}
