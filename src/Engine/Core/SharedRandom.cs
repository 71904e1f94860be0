using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// The engine's shared random source, one generator per runtime. It starts seeded from the runtime's clock,
/// so a run under a manual clock draws the same numbers every time; <see cref="InitState"/> reseeds it and
/// <see cref="Use"/> puts another generator in its place. Every random draw of a game goes through this one
/// source, so the same seed plays the same game.
/// </summary>
public static class SharedRandom
{
    static readonly ConditionalWeakTable<Runtime, StrongBox<Random>> generators = new();

    static Random Generator => SourceOf(Runtime.Current);

    /// <summary>The running runtime's generator, or none outside a runtime.</summary>
    public static Random? SourceOrNull => Runtime.CurrentOrNull is { } runtime ? SourceOf(runtime) : null;

    static Random SourceOf(Runtime runtime)
        => generators.GetValue(runtime, r => new StrongBox<Random>(new Random(unchecked((int)r.Time.Clock.UtcNow.Ticks)))).Value!;

    public static void InitState(int seed) => Use(new Random(seed));

    /// <summary>Makes <paramref name="generator"/> the running runtime's source.</summary>
    public static void Use(Random generator) => generators.AddOrUpdate(Runtime.Current, new StrongBox<Random>(generator));

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : Generator.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>.</summary>
    public static float Range(float minInclusive, float maxInclusive)
        => minInclusive + (float)Generator.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)Generator.NextDouble();

    /// <summary>A point inside the sphere of radius 1 about the origin, uniformly spread.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            var random = Generator;
            var direction = new System.Numerics.Vector3(Gaussian(random), Gaussian(random), Gaussian(random));
            float length = direction.Length();
            if (length < 1e-6f) return System.Numerics.Vector3.Zero;
            return direction / length * MathF.Cbrt((float)random.NextDouble());
        }
    }

    static float Gaussian(Random random)
    {
        double u = 1.0 - random.NextDouble(), v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
