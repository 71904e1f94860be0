namespace QDRuna.Utils;

/// <summary>One pseudo-random generator per thread, so the framework's shuffles need no lock.</summary>
public static class ThreadSafeRandom
{
    [ThreadStatic] static Random? local;

    /// <summary>The calling thread's generator, seeded on first use from the tick count and the thread id.</summary>
    public static Random ThisThreadsRandom
        => local ??= new Random(unchecked(Environment.TickCount * 31 + Environment.CurrentManagedThreadId));

    /// <summary>Replaces the calling thread's generator (tests seed it).</summary>
    public static void SetThisThreadsRandom(Random generator) => local = generator;
}
