using Platform;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>Sets the engine's frame rate to the start-up component's <see cref="GameBaseInit.targetFrameRate"/> on its first frame.</summary>
public sealed class FameTarge : Behaviour
{
    protected override void Start()
    {
        if (GameBaseInit.Instance is { } init) Time.TargetFrameRate = init.targetFrameRate;
    }
}
