namespace QDRuna.Utils;

/// <summary>Shuffles and picks with the per-thread random generator.</summary>
public static partial class QDExtension
{
    sealed class Counter
    {
        public int _flag;
    }

    static readonly RuntimeScoped<Counter> counter = new(() => new Counter());

    /// <summary>Shuffles a whole list in place, from the end (Fisher-Yates).</summary>
    public static void RandomShuffle<T>(this IList<T> list)
    {
        var random = ThreadSafeRandom.ThisThreadsRandom;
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
        return ThreadSafeRandom.ThisThreadsRandom.Next(c._flag);
    }
}
