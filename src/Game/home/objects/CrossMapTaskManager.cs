using System.Runtime.CompilerServices;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Deferred work that must run on a given home map. As a map-entry action it runs the next task queued for the
/// map the player is on, or, when only other maps have tasks, takes the player to the first of them; the tasks
/// stay queued and run once that map is current. One manager for the whole run; its queue is not saved.
/// </summary>
public sealed class CrossMapTaskManager : IOrderAction
{
    static readonly RuntimeScoped<StrongBox<CrossMapTaskManager?>> instance = new(() => new StrongBox<CrossMapTaskManager?>());

    readonly List<KeyValuePair<MapType, List<Func<bool>>>> _tasks = [];

    public static CrossMapTaskManager Instance => instance.Value.Value ??= new CrossMapTaskManager();

    /// <summary>The maps with queued tasks, in the order their first task was queued.</summary>
    public IEnumerable<MapType> QueuedMaps => _tasks.Select(entry => entry.Key);

    public IOrderActionType CurrOrderActionType() => IOrderActionType.CrossMapTask;

    /// <summary>Queues a task for the map; its answer true ends the pass it runs in.</summary>
    public void AddTask(MapType map, Func<bool> task)
    {
        if (Tasks(map) is { } list) list.Add(task);
        else _tasks.Add(new(map, [task]));
    }

    public bool Execute()
    {
        if (_tasks.Count == 0) return false;
        var current = GameManager.Instance?.User?.CurrentMap ?? MapType.House;
        if (Tasks(current) is { } list)
        {
            var task = list[0];
            list.RemoveAt(0);
            if (list.Count == 0) _tasks.RemoveAll(entry => entry.Key == current);
            return task();
        }
        KelEnvController.Current?.GotoMapWithLoadingAnim(null, _tasks[0].Key, KelEnvStatus.None, KelEnvStatus.None);
        return true;
    }

    List<Func<bool>>? Tasks(MapType map) => _tasks.Find(entry => entry.Key == map).Value;
}
