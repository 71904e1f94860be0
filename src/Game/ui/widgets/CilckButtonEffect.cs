using System.Numerics;
using Platform;
using Platform.Tweens;

namespace QDRuna.UI;

/// <summary>A short punch of scale on a clicked button: from <see cref="taget"/> back to the scale it has, in <see cref="time"/> seconds.</summary>
public sealed class CilckButtonEffect : Behaviour
{
    public float time;
    public float taget = 0.8f;

    protected override void Awake() => Tweening.Init();

    /// <summary>Stops a punch still running on the object where it stands, then punches from <see cref="taget"/> to the scale it has now.</summary>
    public void ShowEffect(object trans)
    {
        var target = trans switch
        {
            Transform t => t,
            GameObject go => go.Transform,
            Component c => c.Transform,
            _ => null,
        };
        if (target == null) return;
        Tweening.Kill(target, false);
        var scale = target.LocalScale;
        target.LocalScale = new Vector3(taget);
        target.TweenScale(scale, time);
    }
}
