/*
 * Plays one punch tween on its own transform at each enable and after the setters. All paths end
 * in PlayEff, which reads the public fields at that moment, so a field written directly counts
 * only from the next play. The two kinds keep separate sizes and counts but share time.
 */
using System.Numerics;
using Platform;
using Platform.Tweens;

namespace QDRuna.Economy;

/// <summary>A punch on a reward icon when it appears: of its scale (zoom) or of its position (float); none while <see cref="isBen"/> is set.</summary>
public class DefaultItemUIShowEffact : Behaviour
{
    public enum ShowType
    {
        None = 0,
        Zoom = 1,
        Float = 2,
    }

    public bool isBen;
    public ShowType showType = ShowType.Zoom;
    public float time = 0.5f;
    public Vector3 deformationSize = new(1.2f, 1.2f, 1.2f);
    public int shockCount = 1;
    public Vector3 flotedSize = new(0, 1, 0);
    public int floteCount = 30;
    public bool IsManual;

    protected override void OnEnable() => PlayEff();

    public void PlayEff()
    {
        // Checked only before a start, so setting it later does not stop a running punch.
        if (isBen) return;
        switch (showType)
        {
            case ShowType.Float:
                Transform.TweenPunchPosition(flotedSize, time, floteCount, 0);
                break;
            case ShowType.Zoom:
                Transform.TweenPunchScale(deformationSize, time, shockCount, 0);
                break;
        }
    }

    /// <summary>
    /// Leaves showType alone: under Zoom, a call with time 0.3 replays the zoom over 0.3 s with the
    /// old deformationSize.
    /// </summary>
    public void SetFloatEff(Vector3 size, float time, int count)
    {
        flotedSize = size;
        this.time = time;
        floteCount = count;
        PlayEff();
    }

    public void SetZomeEff(Vector3 size, float time, int count)
    {
        deformationSize = size;
        this.time = time;
        shockCount = count;
        PlayEff();
    }

    public void SetShowType(ShowType type)
    {
        // Repeating the current type replays nothing.
        if (type == showType) return;
        showType = type;
        PlayEff();
    }
}
