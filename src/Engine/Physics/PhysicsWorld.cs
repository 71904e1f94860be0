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
    readonly TriggerPairs<Collider, ConvexShape, ITriggerHandler> pairs = new(static c => c.WorldShape(), static c => c.IsTrigger, ConvexShape.Overlap,
        static (h, other) => h.OnTriggerEnter(other), static (h, other) => h.OnTriggerStay(other), static (h, other) => h.OnTriggerExit(other));
    readonly TriggerPairs<Collider2D, Shape2D, ITriggerHandler2D> pairs2D = new(static c => c.WorldShape(), static c => c.IsTrigger, Shape2D.Overlap,
        static (h, other) => h.OnTriggerEnter2D(other), static (h, other) => h.OnTriggerStay2D(other), static (h, other) => h.OnTriggerExit2D(other));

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
        pairs.Update(colliders);
        pairs2D.Update(colliders2D);
    }
}
