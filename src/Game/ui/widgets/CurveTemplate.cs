/*
 * Plays keyframed curves on a target from a pooled object. Setting isExecute to true runs Begin,
 * which stores the start pose and draws the first frame; from then on Update advances a scaled
 * clock and hands the time after the delay to Animation. Animation turns that into a curve time,
 * applies the pose in absolute or relative mode, fires progress entries and, once a pass completes
 * without looping, sets isExecute to false. End then picks one of two callbacks and may pool the
 * object. Set target and info before starting, since Begin reads both.
 */
using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>
/// Drives a target's local position, scale and turn along keyframed curves: per axis or along a path, in absolute
/// or relative mode, after a delay, at a speed factor, once or looping, with progress callbacks. Obtained by name
/// through <see cref="CurveTemplates.Create"/>; when it stops with <see cref="CurveTemplateInfo.autoDestroy"/> it is
/// reset and given back to the pool.
/// </summary>
public sealed class CurveTemplate : Behaviour
{
    /// <summary>
    /// Absorbs rounding in the summed frame times; used both as seconds and as a fraction of a
    /// pass.
    /// </summary>
    const double EndTolerance = 1e-6;

    public Transform? target;
    public AnimationCurve animX = new(), animY = new(), animZ = new(), path = new(), dir = new();
    public AnimationCurve animScaleX = new(), animScaleY = new(), animRotationZ = new();
    public CurveTemplateInfo info = new();
    public Action? interruptCallBack;
    public Action? endCallBack;
    public readonly List<FloatCallBack> progressCallBacks = [];

    Vector3 originalPos, originalScale, pathDir;
    double timeCount;
    /// <summary>
    /// Progress already handled by FireProgress; it starts at -1 so that an entry at 0 still fires
    /// on the first frame.
    /// </summary>
    double lastProgress = -1;
    float _lastTime;
    bool _isExecute;
    /// <summary>
    /// A negative value means not measured yet; the getter of CurveMaxDuration then measures the
    /// curves.
    /// </summary>
    float _curveMaxDuration = -1;

    /// <summary>The pool key: the template's asset name.</summary>
    internal string templateName = "";

    public bool isExecute
    {
        get => _isExecute;
        set
        {
            if (value == _isExecute) return;
            if (value) Begin();
            else End();
        }
    }

    public float Duration => info.duration > 0 ? info.duration : CurveMaxDuration;

    public float CurveMaxDuration
    {
        get
        {
            if (_curveMaxDuration < 0) UpdateCurveMaxDuration();
            return _curveMaxDuration;
        }
    }

    /// <summary>
    /// Counted on the scaled clock, delay included, so it compares directly with timeCount and not
    /// with real seconds.
    /// </summary>
    public float Length => Duration + info.delay;

    public Vector3 GetOriginalScale() => originalScale;

    /// <summary>
    /// The path and dir curves do not count towards this length; they are sampled at the time it
    /// yields.
    /// </summary>
    public void UpdateCurveMaxDuration() =>
        _curveMaxDuration = new[] { animX, animY, animZ, animScaleX, animScaleY, animRotationZ }.Max(GetDuration);

    public static float GetDuration(AnimationCurve? curve) => curve == null || curve.KeyCount == 0 ? 0 : Math.Max(0, curve.Length);

    public double TimeCount(bool accoutDelay)
    {
        if (accoutDelay) return timeCount;
        return timeCount < info.delay ? 0 : timeCount - info.delay;
    }

    /// <summary>
    /// Not wrapped when looping: 5 seconds into passes of 2 seconds gives 2.5.
    /// </summary>
    public double Progress() => !_isExecute ? 0 : Duration > 0 ? TimeCount(false) / Duration : 1;

    /// <summary>Back to the default settings with no target and no callbacks; the curves stay as they are.</summary>
    public void Reset()
    {
        // Also turns autoDestroy back on. The curves can stay because the pool hands a template
        // out again by name without another Apply.
        info.Reset();
        target = null;
        interruptCallBack = null;
        endCallBack = null;
        progressCallBacks.Clear();
    }

    /// <summary>Takes the curves and stored settings of a template asset.</summary>
    public void Apply(CurveTemplateAsset asset)
    {
        animX = asset.AnimX; animY = asset.AnimY; animZ = asset.AnimZ; path = asset.Path; dir = asset.Dir;
        animScaleX = asset.AnimScaleX; animScaleY = asset.AnimScaleY; animRotationZ = asset.AnimRotationZ;
        var stored = asset.Info;
        var d = CurveTemplateInfo.Defaults;
        info.scale = stored.Float("scale", d.scale);
        info.moveTo = stored.Bool("moveTo", d.moveTo);
        info.path = stored.Int("path", d.path);
        info.pathRate = stored.Float("pathRate", d.pathRate);
        info.delay = stored.Float("delay", d.delay);
        info.duration = stored.Float("duration", d.duration);
        info.distanceX = stored.Float("distanceX");
        info.distanceY = stored.Float("distanceY");
        info.distanceZ = stored.Float("distanceZ");
        info.scaleX = stored.Float("scaleX", d.scaleX);
        info.scaleY = stored.Float("scaleY", d.scaleY);
        info.rotationZ = stored.Int("rotationZ");
        info.loop = stored.Bool("loop");
        info.autoDestroy = stored.Bool("autoDestroy", d.autoDestroy);
        // Drops the length measured from the previous curves.
        _curveMaxDuration = -1;
    }

    void Begin()
    {
        // Must be set before Animation(0): a run that ends on its first frame sets isExecute to
        // false, which the setter ignores while the flag is still false.
        _isExecute = true;
        timeCount = 0;
        lastProgress = -1;
        _lastTime = 0;
        if (target != null)
        {
            originalPos = target.LocalPosition;
            originalScale = target.LocalScale;
        }
        // A vector at right angles to the distance within the chosen plane and of equal length
        // there: distance (3, 4) in mode 0 gives (-4, 3, 0).
        pathDir = info.path switch
        {
            0 => new Vector3(-info.distanceY, info.distanceX, 0),
            1 => new Vector3(-info.distanceZ, 0, info.distanceX),
            2 => new Vector3(0, -info.distanceZ, info.distanceY),
            _ => pathDir,
        };
        // Shows the start pose at once, even when a delay follows.
        Animation(0);
    }

    void End()
    {
        _isExecute = false;
        // A looping run counts as interrupted whenever it stops. Otherwise the clock decides: with
        // duration 2 and delay 0.5, stopping at 1 calls interruptCallBack and reaching 2.5 calls
        // endCallBack.
        var interrupted = timeCount < Length - EndTolerance || GameObject.IsDestroyed || info.loop;
        (interrupted ? interruptCallBack : endCallBack)?.Invoke();
        if (!info.autoDestroy) return;
        // Comes after the callback because it clears both callbacks, and before Release so that
        // the pooled object holds no target.
        Reset();
        CurveTemplates.Release(this);
    }

    protected override void OnDestroy() => CurveTemplates.Forget(this);

    protected override void Update()
    {
        if (!_isExecute) return;
        // The factor speeds up the delay too: at scale 2, a delay of 1 passes in half a second.
        timeCount += Time.DeltaTime * info.scale;
        Animation((float)(timeCount - info.delay));
    }

    /// <summary>Applies the curves at a time counted from the end of the delay.</summary>
    public void Animation(float time)
    {
        if (target == null)
        {
            isExecute = false;
            return;
        }
        // During the delay neither the pose nor the progress moves.
        if (time < 0) return;
        var finished = CurveTime(time, out var t);
        // Starts from the current pose, so an axis whose curve has no keys keeps its value.
        var pos = target.LocalPosition;
        var scl = target.LocalScale;
        if (info.moveTo) ApplyAbsolute(t, ref pos, ref scl);
        else ApplyRelative(t, ref pos, ref scl);
        // The turn is set outright in both modes, even when position and scale are relative.
        if (animRotationZ.KeyCount > 0)
        {
            var e = target.LocalEulerAngles;
            target.LocalEulerAngles = new Vector3(e.X, e.Y, animRotationZ.Evaluate(t) * info.rotationZ);
        }
        target.LocalPosition = pos;
        target.LocalScale = scl;
        _lastTime = t;
        // Runs before the stop, because End may reset the template and empty the callback list.
        FireProgress();
        if (finished) isExecute = false;
    }

    /// <summary>The curve time for a time after the delay; true when a pass that does not loop is complete.</summary>
    bool CurveTime(float time, out float t)
    {
        var duration = Duration;
        // Stretches the curves over the set duration: with 4 seconds set and curves 1 second long,
        // time 2 samples them at 0.5.
        if (info.duration > 0)
        {
            var p = time / duration;
            var finished = false;
            if (p >= 1 - EndTolerance / duration)
            {
                if (info.loop) p -= MathF.Floor(p);
                else { finished = true; p = 1; }
            }
            t = p * CurveMaxDuration;
            return finished;
        }
        if (time >= duration - EndTolerance)
        {
            // Wraps into the current pass, so 7 seconds with length 3 samples at 1; a zero length
            // stays at 0 instead of dividing by it.
            if (info.loop) { t = duration > 0 ? time % duration : 0; return false; }
            t = duration;
            return true;
        }
        t = time;
        return false;
    }

    void ApplyAbsolute(float t, ref Vector3 pos, ref Vector3 scl)
    {
        if (info.path < 0)
        {
            if (animX.KeyCount > 0) pos.X = originalPos.X + animX.Evaluate(t) * info.distanceX;
            if (animY.KeyCount > 0) pos.Y = originalPos.Y + animY.Evaluate(t) * info.distanceY;
            if (animZ.KeyCount > 0) pos.Z = originalPos.Z + animZ.Evaluate(t) * info.distanceZ;
        }
        else
        {
            var d = path.KeyCount > 0 ? path.Evaluate(t) : 0;
            // The dir curve moves along the distance and path bends sideways: distance (10, 0, 0),
            // mode 0, rate 1, dir 0.5 and path 0.2 give an offset of (5, 2, 0).
            pos = originalPos + d * info.pathRate * pathDir + dir.Evaluate(t) * Distance;
        }
        if (animScaleX.KeyCount > 0) scl.X = animScaleX.Evaluate(t) * info.scaleX * originalScale.X;
        if (animScaleY.KeyCount > 0) scl.Y = animScaleY.Evaluate(t) * info.scaleY * originalScale.Y;
    }

    void ApplyRelative(float t, ref Vector3 pos, ref Vector3 scl)
    {
        // Adds only the curve's change since the last frame, so other movement of the target is
        // kept: a rise from 0.2 to 0.5 over distance 100 adds 30. When a loop wraps, the step runs
        // back to the curve's early values, so passes do not pile up.
        float Step(AnimationCurve c) => c.Evaluate(t) - c.Evaluate(_lastTime);
        if (info.path < 0)
        {
            if (animX.KeyCount > 0) pos.X += Step(animX) * info.distanceX;
            if (animY.KeyCount > 0) pos.Y += Step(animY) * info.distanceY;
            if (animZ.KeyCount > 0) pos.Z += Step(animZ) * info.distanceZ;
        }
        else
        {
            var d = path.KeyCount > 0 ? Step(path) : 0;
            pos += d * info.pathRate * pathDir + Step(dir) * Distance;
        }
        // Scale is added here, not multiplied by the original scale as in absolute mode.
        if (animScaleX.KeyCount > 0) scl.X += Step(animScaleX) * info.scaleX;
        if (animScaleY.KeyCount > 0) scl.Y += Step(animScaleY) * info.scaleY;
    }

    Vector3 Distance => new(info.distanceX, info.distanceY, info.distanceZ);

    /// <summary>
    /// Fires every entry whose value the progress crossed since the last frame. A looping template counts its
    /// passes, so an entry fires once per pass as its value is reached.
    /// </summary>
    void FireProgress()
    {
        var duration = Duration;
        var q = duration > 0 ? TimeCount(false) / duration : 1;
        // Iterates over a copy, since a callback may change the list, for instance by stopping the
        // template.
        foreach (var entry in progressCallBacks.ToArray())
        {
            if (entry.callBack == null) continue;
            if (!info.loop)
            {
                if (lastProgress < entry.floatValue && entry.floatValue <= q + EndTolerance) entry.callBack();
                continue;
            }
            // Going from 0.9 to 2.2 with an entry at 0.5 tests marks 0.5, 1.5 and 2.5, and only
            // 1.5 fires. The lower bound of 0 keeps the initial -1 from opening a pass in which an
            // entry at 1 would fire immediately.
            for (var pass = Math.Floor(Math.Max(lastProgress, 0)); pass <= Math.Floor(q); pass++)
            {
                var mark = pass + entry.floatValue;
                if (lastProgress < mark && mark <= q + EndTolerance) entry.callBack();
            }
        }
        // Includes the tolerance, so an entry fired slightly early does not fire again next frame.
        lastProgress = q + EndTolerance;
    }
}
