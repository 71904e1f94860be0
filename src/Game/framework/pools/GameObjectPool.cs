using Platform;

namespace QDRuna;

/// <summary>
/// One pool: copies of a template under the pool's own scene object, the idle ones on a stack (the last
/// returned on top). There is no upper bound; taking from an empty pool makes a new copy.
/// </summary>
public sealed class GameObjectPool : Behaviour
{
    /// <summary>Instances this pool has created; never decreased.</summary>
    public int countAll;
    public readonly Stack<PooledObj> m_Stack = new();
    /// <summary>The pool's place (a <see cref="PoolPlace"/> value), taken from its template.</summary>
    public int place;
    public PoolGroup pGroup;
    public PooledObj? template;
    public string path = "";

    public int countInactive => m_Stack.Count;
    public int countActive => countAll - countInactive;

    /// <summary>An idle instance made ready, skipping destroyed ones; a new copy when none is left.</summary>
    public PooledObj? Get()
    {
        while (m_Stack.Count > 0)
        {
            var idle = m_Stack.Pop();
            if (!idle) continue;
            idle.Get();
            return idle;
        }
        return CreateInstance();
    }

    /// <summary>Returns an instance; a missing, destroyed or already returned one is refused with a log line.</summary>
    public void Release(PooledObj? element)
    {
        if (element is null)
        {
            QDDebug.LogError("pool you want to release is null");
            return;
        }
        if (element.isInPool)
        {
            QDDebug.LogError("GameObject Pool Error. Trying to destroy object that is already released to pool(This means you released the same pooled object more than one time!):" + element.Name);
            return;
        }
        if (!element)
        {
            QDDebug.LogError("pool gameobject you want to release is null:" + element.Name);
            return;
        }
        element.GameObject.SetActive(false);
        element.Transform.SetParent(Transform, false);
        element.Release();
        m_Stack.Push(element);
    }

    /// <summary>Adds that many new idle instances.</summary>
    public void PreLoad(int count)
    {
        for (int i = 0; i < count; i++)
            if (CreateInstance() is { } created) Release(created);
    }

    /// <summary>Destroys idle instances down to <paramref name="count"/>; below 1 the pool's own object goes as well.</summary>
    public void CutOff(int count)
    {
        if (count < 1) Destroy(GameObject);
        int keep = Math.Max(count, 0);
        while (m_Stack.Count > keep)
        {
            var idle = m_Stack.Pop();
            if (idle) Destroy(idle.GameObject);
        }
    }

    /// <summary>Returns every active direct child of the pool object.</summary>
    public void RecycleActiveChild()
    {
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf && child.GetComponent<PooledObj>() is { } pooled) Release(pooled);
    }

    PooledObj? CreateInstance()
    {
        if (!template) return null;
        var copy = Instantiate(template!.GameObject, Transform);
        if (template.scriptIsDynamicAdded && !copy.ActiveSelf) copy.SetActive(true);
        var pooled = copy.GetComponent<PooledObj>()!;
        pooled.pool = this;
        countAll++;
        return pooled;
    }
}
