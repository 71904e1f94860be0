/*
 * Measures ExecuteEvent on a name that Setup registers twice with int handlers, once with a
 * matching argument and once with a string. Both benchmarks make the runtime from Setup current
 * first, and that call is part of the measured time.
 */
using BenchmarkDotNet.Attributes;
using Platform;
using QDRuna;

namespace Framework.Bench;

/// <summary>Firing on the event bus: one table look-up, one type test and the calls, with no allocation.</summary>
[MemoryDiagnoser]
public class EventBusBenchmarks
{
    const string Name = "Bench.EVENT_FIRED";
    Runtime? runtime;
    int received;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bus-bench") });
        EventManager.RegisterEvent<int>(Name, OnFired);
        EventManager.RegisterEvent<int>(Name, OnFiredAgain);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime?.Dispose();

    void OnFired(int value) => received += value;
    /// <summary>
    /// Undoes OnFired, so firing 1 to both handlers leaves the total where it was, however many
    /// iterations run.
    /// </summary>
    void OnFiredAgain(int value) => received -= value;

    [Benchmark(Description = "fire: two handlers, one int")]
    public int Fire()
    {
        runtime!.MakeCurrent();
        EventManager.ExecuteEvent(Name, 1);
        return received;
    }

    [Benchmark(Description = "fire: type mismatch (silent)")]
    public int FireMismatch()
    {
        runtime!.MakeCurrent();
        EventManager.ExecuteEvent(Name, "text");
        return received;
    }
}
