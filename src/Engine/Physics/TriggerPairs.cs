using System.Buffers;

namespace Platform.Physics;

/// <summary>
/// The overlapping pairs of one kind of collider (3D or 2D) in which at least one is a trigger, found once a frame
/// and told to both objects' handlers: Enter for a new pair, Stay while it lasts, Exit when it ends or one of the
/// two goes away. The sets and the shapes of a frame are kept from frame to frame, so a frame allocates nothing.
/// </summary>
internal sealed class TriggerPairs<T, TShape, THandler>(
    Func<T, TShape> shapeOf, Func<T, bool> isTrigger, TriggerPairs<T, TShape, THandler>.OverlapTest overlap,
    Action<THandler, T> enter, Action<THandler, T> stay, Action<THandler, T> exit)
    where T : Behaviour where THandler : class
{
    public delegate bool OverlapTest(in TShape a, in TShape b);

    HashSet<(T, T)> touching = [];
    HashSet<(T, T)> found = [];
    TShape[] shapes = [];

    public void Update(List<T> colliders)
    {
        if (touching.Count == 0 && !AnyTrigger(colliders)) return;
        FindPairs(colliders);
        foreach (var pair in touching)
            if (!found.Contains(pair)) Tell(pair, exit);
        foreach (var pair in found)
            Tell(pair, touching.Contains(pair) ? stay : enter);
        (touching, found) = (found, touching);
        // The pairs of the frame before are told; kept, they would hold colliders of a scene gone once no trigger is left.
        found.Clear();
    }

    bool AnyTrigger(List<T> colliders)
    {
        foreach (var c in colliders)
            if (isTrigger(c)) return true;
        return false;
    }

    void FindPairs(List<T> list)
    {
        found.Clear();
        if (shapes.Length < list.Count) shapes = new TShape[Math.Max(list.Count, 2 * shapes.Length)];
        for (int i = 0; i < list.Count; i++) shapes[i] = shapeOf(list[i]);
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
            {
                if (!isTrigger(list[i]) && !isTrigger(list[j])) continue;
                if (list[i].GameObject == list[j].GameObject) continue;
                if (overlap(shapes[i], shapes[j])) found.Add(Ordered(list[i], list[j]));
            }
    }

    static (T, T) Ordered(T a, T b) => a.InstanceId < b.InstanceId ? (a, b) : (b, a);

    static void Tell((T A, T B) pair, Action<THandler, T> notice)
    {
        TellObject(pair.A, pair.B, notice);
        TellObject(pair.B, pair.A, notice);
    }

    /// <summary>
    /// Every active handler of the object hears of the other; the handlers are those of its components as the
    /// notice began (a lent copy), so a handler may add or remove components.
    /// </summary>
    static void TellObject(T self, T other, Action<THandler, T> notice)
    {
        if (self.IsDestroyed || !self.GameObject.ActiveInHierarchy) return;
        var components = self.GameObject.Components;
        int count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        for (int i = 0; i < count; i++) snapshot[i] = components[i];
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is not THandler handler || snapshot[i] is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
                try { notice(handler, other); }
                catch (Exception e) { Log.Error($"[Physics] {behaviour.Name}: trigger handler failed: {e}"); }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }
}
