/*
 * Runs two overlapping punches of CilckButtonEffect on one object to show which scale the second
 * one returns to.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>The click punch: a second punch stops the first where it stands and returns to the scale of that moment.</summary>
public sealed class ClickPunchTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void A_second_punch_starts_from_the_target_scale_and_ends_at_the_scale_the_first_had_reached()
    {
        var button = new GameObject("button");
        var punch = button.AddComponent<CilckButtonEffect>();
        punch.time = 0.2f;
        punch.ShowEffect(button.Transform);
        // The scale jumps to 0.8 within the call and then grows back over the time set above.
        Assert.Equal(new Vector3(0.8f), button.Transform.LocalScale);
        // Three steps make 0.15 of the 0.2 seconds, so the first punch is cut off before it
        // reaches 1.
        for (int i = 0; i < 3; i++) fw.Runtime.Step(0.05f);
        var midway = button.Transform.LocalScale;
        Assert.InRange(midway.X, 0.81f, 0.99f);

        punch.ShowEffect(button);
        Assert.Equal(new Vector3(0.8f), button.Transform.LocalScale);
        for (int i = 0; i < 10; i++) fw.Runtime.Step(0.05f);

        // The second punch has had 0.5 seconds and is over; it ends at the interrupted scale, not
        // at 1.
        Assert.Equal(midway.X, button.Transform.LocalScale.X, 1e-4);
    }
}
