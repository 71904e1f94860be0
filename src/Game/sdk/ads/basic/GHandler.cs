using Platform.Threading;
using QDRuna;

namespace LAdModule.Basic;

/// <summary>The ad module's waits: a one-shot worker timer whose only work, when it fires, is to queue the action on the main-thread queue.</summary>
public static class GHandler
{
    sealed class Source
    {
        public IWorkerTimers timers = new ThreadPoolWorkerTimers();
    }

    static readonly RuntimeScoped<Source> source = new(() => new Source());

    /// <summary>The timers the waits run on; tests install timers that follow their own clock.</summary>
    public static IWorkerTimers Timers
    {
        get => source.Value.timers;
        set => source.Value.timers = value;
    }

    public static IWorkerTimer WaitForMillSeconds(long milliseconds, Action? action)
    {
        return Timers.Start(milliseconds, () =>
        {
            if (action != null) Handler.ExecuteOnMainThread(action);
        });
    }
}
