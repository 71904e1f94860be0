using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>Holds back every active particle emitter on its object and below by <see cref="delayTime"/>, once per lifetime.</summary>
public sealed class Delay : Behaviour
{
    public float delayTime = 1f;
    public bool isInit;

    protected override void OnEnable()
    {
        if (isInit) return;
        isInit = true;
        foreach (var emitter in GameObject.GetComponentsInChildren<ParticleSystem>()) emitter.StartDelay += delayTime;
    }
}
