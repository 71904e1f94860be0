using System.Runtime.CompilerServices;

namespace Platform.Physics;

/// <summary>
/// The live colliders of one runtime. Once a frame, after LateUpdate, it finds the overlapping pairs in which at
/// least one collider is a trigger and tells both objects' <see cref="ITriggerHandler"/> behaviours: Enter for a
/// new pair, Stay while it lasts, Exit when it ends or one of the two goes away.
/// </summary>
internal sealed class PhysicsWorld : IFrameSystem
{
    static readonly ConditionalWeakTable<Runtime, PhysicsWorld> worlds = new();

    readonly List<Collider> colliders = [];
    readonly List<Collider2D> colliders2D = [];
    HashSet<(Collider, Collider)> touching = [];
    HashSet<(Collider2D, Collider2D)> touching2D = [];

    public static PhysicsWorld Of(Runtime runtime) => worlds.GetValue(runtime, static r =>
    {
        var world = new PhysicsWorld();
        r.AddLateSystem(world);
        return world;
    });

    public IReadOnlyList<Collider> Colliders => colliders;
    public IReadOnlyList<Collider2D> Colliders2D => colliders2D;

    public void Add(Collider c) { if (!colliders.Contains(c)) colliders.Add(c); }
    public void Remove(Collider c) => colliders.Remove(c);
    public void Add(Collider2D c) { if (!colliders2D.Contains(c)) colliders2D.Add(c); }
    public void Remove(Collider2D c) => colliders2D.Remove(c);

    public void Tick(TimeState time)
    {
        if (touching.Count == 0 && touching2D.Count == 0 && !colliders.Any(c => c.IsTrigger) && !colliders2D.Any(c => c.IsTrigger)) return;
        touching = Notify<Collider, ITriggerHandler>(touching, FindPairs(colliders, static c => c.WorldShape(), static c => c.IsTrigger, ConvexShape.Overlap),
            static (h, other) => h.OnTriggerEnter(other), static (h, other) => h.OnTriggerStay(other), static (h, other) => h.OnTriggerExit(other));
        touching2D = Notify<Collider2D, ITriggerHandler2D>(touching2D, FindPairs(colliders2D, static c => c.WorldShape(), static c => c.IsTrigger, Shape2D.Overlap),
            static (h, other) => h.OnTriggerEnter2D(other), static (h, other) => h.OnTriggerStay2D(other), static (h, other) => h.OnTriggerExit2D(other));
    }

    delegate bool OverlapTest<TShape>(in TShape a, in TShape b);

    static HashSet<(T, T)> FindPairs<T, TShape>(List<T> list, Func<T, TShape> shapeOf, Func<T, bool> isTrigger, OverlapTest<TShape> overlap)
        where T : Behaviour
    {
        var pairs = new HashSet<(T, T)>();
        var shapes = new TShape[list.Count];
        for (int i = 0; i < list.Count; i++) shapes[i] = shapeOf(list[i]);
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
            {
                if (!isTrigger(list[i]) && !isTrigger(list[j])) continue;
                if (list[i].GameObject == list[j].GameObject) continue;
                if (overlap(shapes[i], shapes[j])) pairs.Add(Ordered(list[i], list[j]));
            }
        return pairs;
    }

    static (T, T) Ordered<T>(T a, T b) where T : Behaviour => a.InstanceId < b.InstanceId ? (a, b) : (b, a);

    static HashSet<(T, T)> Notify<T, THandler>(HashSet<(T, T)> before, HashSet<(T, T)> now,
        Action<THandler, T> enter, Action<THandler, T> stay, Action<THandler, T> exit) where T : Behaviour where THandler : class
    {
        foreach (var pair in before)
            if (!now.Contains(pair)) Tell(pair, exit);
        foreach (var pair in now)
            Tell(pair, before.Contains(pair) ? stay : enter);
        return now;
    }

    static void Tell<T, THandler>((T A, T B) pair, Action<THandler, T> notice) where T : Behaviour where THandler : class
    {
        TellObject(pair.A, pair.B, notice);
        TellObject(pair.B, pair.A, notice);
    }

    static void TellObject<T, THandler>(T self, T other, Action<THandler, T> notice) where T : Behaviour where THandler : class
    {
        if (self.IsDestroyed || !self.GameObject.ActiveInHierarchy) return;
        foreach (var component in self.GameObject.Components.ToArray())
        {
            if (component is not THandler handler || component is not Behaviour { IsActiveAndEnabled: true } behaviour) continue;
            try { notice(handler, other); }
            catch (Exception e) { Log.Error($"[Physics] {behaviour.Name}: trigger handler failed: {e}"); }
        }
    }
}
