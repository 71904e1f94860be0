using Platform;

namespace QDRuna.Actions;

/// <summary>
/// The game's draws of random numbers. They come from the running runtime's one source
/// (<see cref="SharedRandom"/>), seeded with the low 32 bits of the clock in ticks; <see cref="Randomize"/>
/// reseeds it. Code that runs without a runtime draws from the calling thread's own generator.
/// </summary>
public static class QDRandom
{
    static Random Generator => SharedRandom.SourceOrNull ?? QDRuna.Utils.ThreadSafeRandom.ThisThreadsRandom;

    public static void Randomize(int seed) => SharedRandom.InitState(seed);

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int GetRandomInt(int min, int max) => max < min ? min : (int)Generator.NextInt64(min, (long)max + 1);

    /// <summary>A non-negative integer below 2^31 - 1.</summary>
    public static int Next() => Generator.Next();

    public static int Next(int max) => Generator.Next(max);

    public static int Next(int min, int max) => Generator.Next(min, max);

    public static double NextDouble() => Generator.NextDouble();

    public static float GetRandomFloat(float min, float max) => (float)NextDouble() * (max - min) + min;

    public static float Float_0_1() => Next() * (1f / 2147483648f);

    public static float Float_Minus1_1() => (float)(NextDouble() * 2.0 - 1.0);

    /// <summary>Puts the array's elements in random order, in place, and answers the array.</summary>
    public static T[]? GetRandomArray<T>(T[]? array)
    {
        if (array == null || array.Length == 0) return array;
        var working = new List<T>(array);
        for (int i = 0; i < array.Length; i++)
        {
            int k = GetRandomInt(0, working.Count - 1);
            array[i] = working[k];
            working.RemoveAt(k);
        }
        return array;
    }

    /// <summary>A new list holding the list's elements in random order; the list itself is not changed.</summary>
    public static List<T> GetRandomList<T>(List<T> list) => [.. GetRandomArray(list.ToArray())!];
}
