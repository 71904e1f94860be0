using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Tweens;
using QDRuna.Actions;
using QDRuna.Board;

namespace QDRuna.UI;

/// <summary>The colour bomb's laser: flies from the bomb to one target piece at a fixed speed and answers the flight time.</summary>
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
    public List<LaserColor> laserColors = [];

    /// <summary>Moves the laser from the local origin to the vector's end; answers the flight time (0, at the end at once, without a speed).</summary>
    public float StartFly(Vector2 vec, ElementColor colorType)
    {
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
        return duration;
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
