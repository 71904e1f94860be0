using Platform;

namespace QDRuna.Utils;

/// <summary>Shuffles and picks with the running game's random source.</summary>
public static partial class QDExtension
{
    sealed class Counter
    {
        public int _flag;
    }

    static readonly RuntimeScoped<Counter> counter = new(() => new Counter());

    /// <summary>The running game's random source; the calling thread's own generator outside a game.</summary>
    static Random Random => SharedRandom.SourceOrNull ?? ThreadSafeRandom.ThisThreadsRandom;

    /// <summary>Shuffles a whole list in place, from the end (Fisher-Yates).</summary>
    public static void RandomShuffle<T>(this IList<T> list)
    {
        var random = Random;
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A random integer from 0 up to, not including, the number of calls made so far (the first call gives 0).</summary>
    public static int GetRandomInt()
    {
        var c = counter.Value;
        c._flag = c._flag == int.MaxValue - 1 ? 1 : c._flag + 1;
        return Random.Next(c._flag);
    }
}
