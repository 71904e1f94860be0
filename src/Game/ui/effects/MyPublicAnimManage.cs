using System.Runtime.CompilerServices;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// The bounce every tappable gift box plays when tapped: a hop up and back with three shrinking echoes and a tilt
/// that settles with them, 0.567 s in all. Each box keeps its own resting height, and a new tap restarts its bounce
/// from there, so repeated taps and other boxes' bounces never move where it comes to rest.
/// </summary>
public sealed class MyPublicAnimManage : MSingleton<MyPublicAnimManage>
{
    public static readonly float[] StepTimes = [0.13f, 0.07f, 0.1f, 0.067f, 0.083f, 0.033f, 0.05f, 0.034f];
    static readonly float[] Heights = [-15f, 0f, -8f, 0f, -4f, 0f, -1f, 0f];
    static readonly float[] Turns = [-8f, 0f, 3f, 0f, -2f, 0f, 1f, 0f];

    public float zoom = 1f;
    public float localPosX;
    /// <summary>The resting y of the box whose bounce started last.</summary>
    public float localPoxY;

    readonly ConditionalWeakTable<GObject, StrongBox<float>> restingY = new();

    /// <summary>Starts the box's bounce and returns at once.</summary>
    public void PlayGiftBoxAnim(GObject? element)
    {
        if (element == null) return;
        var rest = restingY.GetValue(element, e => new StrongBox<float>(e.Y));
        if (!GTween.IsTweening(element, TweenPropType.Y)) rest.Value = element.Y;
        GTween.Kill(element, TweenPropType.Y);
        GTween.Kill(element, TweenPropType.Rotation);
        localPoxY = rest.Value;
        HeightStep(element, rest.Value, 0);
        TurnStep(element, 0);
    }

    static void HeightStep(GObject element, float rest, int step)
    {
        if (step == StepTimes.Length) return;
        element.TweenMoveY(rest + Heights[step], StepTimes[step]).OnComplete(() => HeightStep(element, rest, step + 1));
    }

    static void TurnStep(GObject element, int step)
    {
        if (step == StepTimes.Length) return;
        element.TweenRotate(Turns[step], StepTimes[step]).OnComplete(() => TurnStep(element, step + 1));
    }
}
