using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.Tweens;
using QDRuna.Actions;
using QDRuna.Board;

namespace QDRuna.UI;

/// <summary>
/// The colour bomb's laser: its head flies from the bomb to one target piece at a fixed speed and answers the flight
/// time, while its beam, one unit long along x, turns towards the target and stretches behind the head; both wear the
/// laser colour of the target's piece colour.
/// </summary>
public sealed class SpineColorLaser : Behaviour
{
    /// <summary>The laser's colour for one piece colour.</summary>
    public sealed class LaserColor
    {
        public ElementColor elementColor;
        public Color color;
    }

    public Vector3 initLocalScale = Vector3.One;
    public float flySpeed;
    public Transform? laserTF;
    public Transform? laserColorTF;
    /// <summary>The beam from the bomb to the head, the child "Beam" unless set; <see cref="laserTF"/> is the child "Head" unless set.</summary>
    public Transform? beamTF;
    public List<LaserColor> laserColors = [];

    /// <summary>Moves the laser from the local origin to the vector's end; answers the flight time (0, at the end at once, without a speed).</summary>
    public float StartFly(Vector2 vec, ElementColor colorType)
    {
        // A laser made from its template finds its head and its beam by name.
        laserTF ??= Transform.Find("Head");
        beamTF ??= Transform.Find("Beam");
        if (laserTF == null) return 0;
        var end = new Vector3(vec.X, vec.Y, 0);
        if (flySpeed <= 0)
        {
            QDDebug.LogError("[SpineColorLaser]StartFly: flySpeed <= 0");
            laserTF.LocalPosition = end;
            return 0;
        }
        var duration = vec.Length() / flySpeed;
        laserTF.LocalPosition = Vector3.Zero;
        laserTF.GameObject.RunAction(new QDMoveTo(duration, end, false));
        StretchBeam(vec, duration);
        if (laserColors.Count > 0) Tint(GetColor(colorType));
        return duration;
    }

    void StretchBeam(Vector2 vec, float duration)
    {
        if (beamTF == null) return;
        beamTF.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(vec.Y, vec.X));
        beamTF.LocalScale = initLocalScale with { X = 0 };
        beamTF.TweenScale(initLocalScale with { X = initLocalScale.X * vec.Length() }, duration);
    }

    void Tint(Color color)
    {
        foreach (var player in GameObject.GetComponentsInChildren<SkeletonAnimation>())
            if (player.Skeleton is { } skeleton) skeleton.Color = color;
    }

    /// <summary>The colour of the first entry for the piece colour, else of the last entry; white without entries.</summary>
    public Color GetColor(ElementColor colorType)
    {
        if (laserColors.Count == 0) return Color.White;
        return (laserColors.Find(c => c.elementColor == colorType) ?? laserColors[^1]).color;
    }

    /// <summary>Grows the laser from nothing to the distance's length in the time the flight takes.</summary>
    public void ScaleLaser(float actualDistance)
    {
        if (laserTF == null) return;
        laserTF.LocalScale = Vector3.Zero;
        var to = new Vector3(initLocalScale.X * actualDistance, initLocalScale.Y, initLocalScale.Z);
        laserTF.TweenScale(to, flySpeed > 0 ? actualDistance / flySpeed : 0);
    }
}
