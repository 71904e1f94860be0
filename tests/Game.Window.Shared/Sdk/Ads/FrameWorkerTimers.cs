using LAdModule.Basic;
using Platform;
using Platform.Threading;

namespace Game.Tests.Sdk.Ads;

/// <summary>
/// The ad module's worker timers on the runtime's own clock: each frame fires, in due order, the timers whose time
/// has come, so that a wait of the ad module lasts as many frames on any machine.
/// </summary>
public sealed class FrameWorkerTimers : IWorkerTimers, IFrameSystem
{
    readonly ManualWorkerTimers timers = new();

    /// <summary>Makes the ad module of the runtime wait on its frames.</summary>
    public static void Install(Runtime runtime)
    {
        var frames = new FrameWorkerTimers();
        GHandler.Timers = frames;
        runtime.AddLateSystem(frames);
    }

    public IWorkerTimer Start(long milliseconds, Action fire) => timers.Start(milliseconds, fire);

    public void Tick(TimeState time) => timers.Advance((long)Math.Round(time.UnscaledDeltaTimeAsDouble * 1000));
}
