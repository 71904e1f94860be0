using Platform;
using QDRuna;
using static QDRuna.GameObjectPoolManager;

namespace Game.Tests.Framework.Services;

/// <summary>A runtime with a pool manager and templates registered by path; every template carries a pooled component of its place.</summary>
public sealed class PoolFixture : IDisposable
{
    public FrameworkRuntime Fw { get; } = new();
    public GameObjectPoolManager Manager { get; private set; } = null!;

    public Runtime Runtime => Fw.Runtime;

    public PoolFixture() => Runtime.Scenes.Register("Other", _ => new GameObject("Other scene root"));

    /// <summary>Registers a template at the path; with a place it carries a pooled component of that place, else none.</summary>
    public void Template(string path, PoolPlace? place)
        => Runtime.Templates.Register(path, () =>
        {
            var go = new GameObject(path.Replace('/', '_'));
            if (place is { } p) go.AddComponent<PooledObj>().place = (int)p;
            return go;
        });

    public static PoolObjConfig Entry(string path, int count) => new() { path = path, countConfig = count, countReal = count };

    /// <summary>Creates the manager with these Global entries pooled at once.</summary>
    public GameObjectPoolManager CreateManager(params PoolObjConfig[] global)
    {
        var holder = new GameObject("PoolManager");
        holder.SetActive(false);
        Manager = holder.AddComponent<GameObjectPoolManager>();
        Manager.AddPoolConfig(PoolPlace.Global, global);
        holder.SetActive(true);
        return Manager;
    }

    public GameObjectPool Pool(string path) => Manager.pools[path];

    public void Dispose() => Fw.Dispose();
}
