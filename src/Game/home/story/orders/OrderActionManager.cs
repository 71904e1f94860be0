using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The map-entry queue: one registered action per type number, asked in ascending type order, at most one of which
/// may put something on screen per pass. The game manager runs a pass at the end of every idle frame and clears the
/// registry on every scene exit; the map's initialisation fills it again.
/// </summary>
public static class OrderActionManager
{
    /// <summary>The lowest type number a pass looks up.</summary>
    public const int FirstAskedType = (int)IOrderActionType.Start;
    /// <summary>The highest type number a pass looks up; <see cref="IOrderActionType.End"/> is never asked.</summary>
    public const int LastAskedType = (int)IOrderActionType.End - 1;

    static readonly RuntimeScoped<Dictionary<int, IOrderAction>> registry = new(() => []);

    static Dictionary<int, IOrderAction> Actions => registry.Value;

    sealed class Shown { public IOrderActionType type = IOrderActionType.Start; }

    static readonly RuntimeScoped<Shown> lastShown = new(() => new Shown());

    /// <summary>The type of the action whose true answer ended the latest pass, the one that put something on screen last; <see cref="IOrderActionType.Start"/> before any.</summary>
    public static IOrderActionType LastShown => lastShown.Value.type;

    /// <summary>Stores the action under its type number, replacing (and releasing) any action stored there; a null action is ignored.</summary>
    public static void RegisterAction(IOrderAction? action)
    {
        if (action == null) return;
        int type = (int)action.CurrOrderActionType();
        if (Actions.TryGetValue(type, out var earlier) && !ReferenceEquals(earlier, action)) Release(earlier);
        Actions[type] = action;
    }

    /// <summary>Removes the action's entry, but only when the stored action is this very object.</summary>
    public static void UnRegisterAction(IOrderAction? action)
    {
        if (!HasRegister(action)) return;
        Actions.Remove((int)action!.CurrOrderActionType());
    }

    /// <summary>Whether this very object is the action stored under its own type number.</summary>
    public static bool HasRegister(IOrderAction? action)
    {
        if (action == null) return false;
        return Actions.TryGetValue((int)action.CurrOrderActionType(), out var stored) && ReferenceEquals(stored, action);
    }

    public static IOrderAction? GetRegisterAction(IOrderActionType type) => GetRegisterAction((int)type);

    public static IOrderAction? GetRegisterAction(int type) => Actions.GetValueOrDefault(type);

    /// <summary>
    /// One pass: each type number from -1 to 38 is looked up anew (an action may unregister itself or register
    /// another while it runs) and its action asked; the first that answers true ends the pass. An action that throws
    /// is logged and counts as a false answer, so one faulty action cannot stop the queue for every frame after it.
    /// </summary>
    public static void ExecuteActions()
    {
        for (int type = FirstAskedType; type <= LastAskedType; type++)
        {
            if (!Actions.TryGetValue(type, out var action)) continue;
            if (!Run(action)) continue;
            lastShown.Value.type = (IOrderActionType)type;
            return;
        }
    }

    /// <summary>Empties the registry, releasing every action; called on every scene exit.</summary>
    public static void ClearActions()
    {
        foreach (var action in Actions.Values) Release(action);
        Actions.Clear();
    }

    /// <summary>An action that holds listeners lets them go when the queue drops it.</summary>
    static void Release(IOrderAction action) => (action as IDisposable)?.Dispose();

    static bool Run(IOrderAction action)
    {
        try { return action.Execute(); }
        catch (Exception e)
        {
            GameBaseInit.LogError($"[OrderActionManager]ExecuteActions: {action.GetType().Name} failed: {e}");
            return false;
        }
    }
}
