namespace QDRuna.Actions;

/// <summary>
/// The random draws of what only shows: shakes, idle animations, flight bends, effect delays and other presentation.
/// They come from a source of their own, one per runtime, never from the board's shared source
/// (<see cref="QDRandom"/>), so a seed plays the same board with the views as without them.
/// </summary>
public static class ViewRandom
{
    /// <summary>The seed of every runtime's presentation source: the looks repeat from run to run.</summary>
    const int Seed = 0x5EED;

    static readonly RuntimeScoped<Random> source = new(() => new Random(Seed));

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int GetRandomInt(int min, int max) => max < min ? min : (int)source.Value.NextInt64(min, (long)max + 1);

    /// <summary>An integer from 0 up to, not including, <paramref name="max"/>.</summary>
    public static int Next(int max) => source.Value.Next(max);

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : source.Value.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (float)NextDouble() * (maxInclusive - minInclusive);

    public static double NextDouble() => source.Value.NextDouble();
}
