/*
 * Makes the build kind reachable through a static accessor: Awake stores the component in the
 * runtime-scoped holder, so Instance is null until then, and the last to wake wins.
 */
using Platform;

namespace QDRuna.Utils;

/// <summary>Holds the kind of build, set on its template.</summary>
public sealed class GameVersionManager : Behaviour
{
    static readonly RuntimeScoped<Holder> current = new(() => new Holder());

    sealed class Holder { public GameVersionManager? instance; }

    public GameVersionType gameVersion = GameVersionType.GP;

    public static GameVersionManager? Instance => current.Value.instance;

    protected override void Awake() => current.Value.instance = this;
}
