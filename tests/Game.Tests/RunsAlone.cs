namespace Game.Tests;

/// <summary>
/// Tests that read process-wide state (all allocations, every log line, shared picture caches) run in this
/// collection, after the parallel ones and one at a time, so other tests' work cannot show up in them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
