namespace Tarrow;

/// <summary>A fade of the screen colour's alpha from <see cref="from"/> (clear) to <see cref="to"/> (covered).</summary>
public sealed class TarrowCameraFadeAlpha : TarrowCameraFadeAction
{
    public float to = 1f;
    public float from;

    public override void OnUpdate(float progressVal) => alpha = from + (to - from) * progressVal;
}
